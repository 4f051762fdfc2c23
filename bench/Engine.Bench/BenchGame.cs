using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Scenes;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Bench;

/// <summary>The real game in a headless host at 60 frames a second, brought to a menu scene the way a player gets there.</summary>
internal static class BenchGame
{
    public const float Step = 1f / 60f;

    private static readonly Lazy<GameContent> Content = new(GameContent.Build);

    /// <summary>From the splash to the main menu, revealed.</summary>
    /// <param name="tutorialsDone">Both tutorials saved as done, as for a returning player.</param>
    /// <param name="dataFolder">A data folder an earlier run left, such as one full of kept designs.</param>
    /// <param name="untilRevealed">Runs on through the menu's reveal; false returns at its first frame.</param>
    public static HeadlessHost AtMainMenu(bool tutorialsDone = false, string? dataFolder = null, bool untilRevealed = true)
    {
        var host = new HeadlessHost(step: Step, dataFolder: dataFolder);
        host.Host.SetAnswer("getGGtype", 1);
        if (tutorialsDone)
        {
            host.Preferences.SetInt(PreferenceKeys.DesignTutorialCompleted, 1);
            host.Preferences.SetInt(PreferenceKeys.DreamTutorialCompleted, 1);
        }
        GameScenes.Register(host.Engine.Scenes, new GameSetup(Content.Value));
        host.Engine.StartWith(GameSceneNames.Splash);
        host.RunUntil(() => host.Engine.Scenes.activeScene!.name == GameSceneNames.MainScene, maxFrames: 300);
        if (untilRevealed) host.Seconds(1);
        return host;
    }

    /// <summary>On to the gameplay scene in the play mode <paramref name="mode"/>, its menu open.</summary>
    /// <param name="tutorialsDone">Both tutorials saved as done, as for a returning player.</param>
    public static HeadlessHost InGameplay(string mode, bool tutorialsDone = false)
    {
        var host = AtMainMenu(tutorialsDone);
        // the main menu's start clears the play mode; it is chosen after
        GlobalVariables.gameMode = mode;
        host.Engine.Scenes.LoadScene(GameSceneNames.GameplayScene);
        host.Seconds(1);
        if (host.Engine.Find(SharedScenePaths.MenusPath + "/" + mode) is null)
            throw new InvalidOperationException($"the bench did not reach the mode {mode}");
        return host;
    }
}
