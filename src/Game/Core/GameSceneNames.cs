namespace ShoeAtelier.Game.Core;

/// <summary>The game's scenes, in build order.</summary>
public static class GameSceneNames
{
    public const string Splash = "Splash";
    public const string MainScene = "MainScene";
    public const string GameplayScene = "GameplayScene";

    /// <summary>The developer's ad test panel; a first scene of its own, opened with --ad-test.</summary>
    public const string AdTest = "AdTest";
}
