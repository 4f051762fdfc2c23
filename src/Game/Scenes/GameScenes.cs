using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Scenes;

/// <summary>
/// The game's scenes in build order. A host registers them all and opens the first one, so the
/// scene a run starts with is decided here and nowhere else.
/// </summary>
public static class GameScenes
{
    public static void RegisterAll(Engine engine)
    {
        engine.Scenes.Register(SamplerScene.Name, SamplerScene.Build);
    }

    /// <summary>Registers the scenes and opens the first of them.</summary>
    public static void Start(Engine engine)
    {
        RegisterAll(engine);
        engine.StartWith(engine.Scenes.NameOf(0));
    }
}
