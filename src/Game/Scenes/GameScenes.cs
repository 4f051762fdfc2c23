using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Scenes.AdTestScene;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Game.Scenes.Main;
using ShoeAtelier.Game.Scenes.Splash;
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Scenes;

/// <summary>
/// The game's scenes in build order. A host registers them all and opens the first one, so the
/// scene a run starts with is decided here and nowhere else.
/// </summary>
public static class GameScenes
{
    public static void Register(SceneManager scenes, GameSetup setup)
    {
        scenes.Register(GameSceneNames.Splash, s => SplashSceneBuilder.Build(s, setup));
        scenes.Register(GameSceneNames.MainScene, s => MainSceneBuilder.Build(s, setup));
        scenes.Register(GameSceneNames.GameplayScene, s => GameplaySceneBuilder.Build(s, setup));
        scenes.Register(GameSceneNames.AdTest, s => AdTestSceneBuilder.Build(s, setup));
    }

    /// <summary>
    /// Registers the scenes and opens <paramref name="firstScene"/>: the splash, or the ad test scene,
    /// the only two that carry the run's kept objects. Each scene that opens says so in the log.
    /// </summary>
    public static void Start(Engine engine, GameSetup setup, string firstScene = GameSceneNames.Splash)
    {
        if (firstScene is not (GameSceneNames.Splash or GameSceneNames.AdTest))
            throw new ArgumentException($"a run starts with the splash or the ad test scene, not \"{firstScene}\"", nameof(firstScene));
        Register(engine.Scenes, setup);
        engine.Scenes.sceneLoaded += scene => engine.Log.Write($"Scene {scene.name} opened");
        engine.StartWith(firstScene);
    }
}
