using ShoeAtelier.Game.Core;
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
    }

    /// <summary>Registers the scenes and opens the first of them; each scene that opens says so in the log.</summary>
    public static void Start(Engine engine, GameSetup setup)
    {
        Register(engine.Scenes, setup);
        engine.Scenes.sceneLoaded += scene => engine.Log.Write($"Scene {scene.name} opened");
        engine.StartWith(engine.Scenes.NameOf(0));
    }
}
