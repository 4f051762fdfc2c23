using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Scenes;
using ShoeAtelier.Game.Scenes.Persistent;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Audio;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Game.Tests.Scenes;

/// <summary>The real game's scenes in a headless run, from a fresh process's statics.</summary>
internal sealed class GameWorld : IDisposable
{
    // Building the content takes a few hundred milliseconds; every world of the test run shares one.
    private static readonly Lazy<GameContent> SharedContent = new(GameContent.Build);

    /// <param name="tutorialsDone">Both tutorials saved as done, as for a player who has been here before: no
    /// tutorial notice covers the mode menus and no button is locked. A saved folder keeps what it holds.</param>
    public GameWorld(string? dataFolder = null, gnhw market = gnhw.EN, bool tutorialsDone = true)
    {
        GameStatics.Reset();
        Host = new HeadlessHost(dataFolder: dataFolder);
        Host.Host.SetAnswer(HostProtocol.Queries.GetGGType, 1);
        Host.Host.SetAnswer(HostProtocol.Queries.GetLanguageType, market == gnhw.EN ? 2 : 1);
        if (tutorialsDone && !Host.Preferences.HasKey(PreferenceKeys.DesignTutorialCompleted))
        {
            Host.Preferences.SetInt(PreferenceKeys.DesignTutorialCompleted, 1);
            Host.Preferences.SetInt(PreferenceKeys.DreamTutorialCompleted, 1);
        }
        GameScenes.Register(Host.Engine.Scenes, new GameSetup(SharedContent.Value, market));
    }

    public HeadlessHost Host { get; }

    public void Dispose() => Host.Dispose();

    public Engine Engine => Host.Engine;
    public string SceneName => Engine.Scenes.activeScene?.name ?? "";

    /// <summary>Starts at the splash and runs until the main menu is revealed and takes taps.</summary>
    public GameWorld ToMainMenu()
    {
        if (Engine.Scenes.activeScene is null) Engine.StartWith("Splash");
        Host.RunUntil(() => SceneName == "MainScene", maxFrames: 300);
        Host.Seconds(TransitionObject.FadeSeconds + 0.1f);
        return this;
    }

    /// <summary>Taps the object at that path as the player would, then lets the load it starts finish.</summary>
    public void Tap(string path) => Host.Tap(Engine.FindByPath(path) ?? throw new InvalidOperationException($"nothing at \"{path}\""));

    /// <summary>Runs until that scene is loaded and its objects have started.</summary>
    public void RunUntilScene(string name)
    {
        Host.RunUntil(() => SceneName == name, maxFrames: 120);
        Host.Frames(1);
    }

    /// <summary>The clip a source of the sound manager last started, or null.</summary>
    public bool IsPlaying(string source) =>
        Engine.FindByPath(PersistentPaths.SoundSourcePath(source))!.GetComponent<AudioSource>()!.isPlaying;
}
