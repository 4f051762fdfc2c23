using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Core;

/// <summary>Opens the splash from a scene that comes before it, for a button or an animation event.</summary>
public sealed class IntroLoading : Behaviour
{
    public void LoadSpashScreen() => engine.Scenes.LoadScene(GameSceneNames.Splash);
}
