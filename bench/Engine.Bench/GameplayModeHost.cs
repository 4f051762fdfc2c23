using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Scenes;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Bench;

/// <summary>A headless run of the real game brought into a play mode, as a returning player (both tutorials done) enters it.</summary>
internal static class GameplayModeHost
{
    public static HeadlessHost Enter(GameContent content, float step, string mode)
    {
        var host = new HeadlessHost(step: step);
        host.Host.SetAnswer("getGGtype", 1);
        host.Preferences.SetInt(PreferenceKeys.DesignTutorialCompleted, 1);
        host.Preferences.SetInt(PreferenceKeys.DreamTutorialCompleted, 1);
        GameScenes.Register(host.Engine.Scenes, new GameSetup(content));
        host.Engine.StartWith(GameSceneNames.Splash);
        host.RunUntil(() => host.Engine.Scenes.activeScene!.name == GameSceneNames.MainScene, maxFrames: 300);
        host.Frames(2); // the main menu's start clears the play mode; choose it after
        GlobalVariables.gameMode = mode;
        host.Engine.Scenes.LoadScene(GameSceneNames.GameplayScene);
        host.RunUntil(() => host.Engine.Scenes.activeScene!.name == GameSceneNames.GameplayScene, maxFrames: 120);
        host.Seconds(1);
        if (host.Engine.Find(SharedScenePaths.MenusPath + "/" + mode) is null)
            throw new InvalidOperationException($"the bench did not reach the mode {mode}");
        return host;
    }
}
