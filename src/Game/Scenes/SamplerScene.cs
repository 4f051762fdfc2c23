using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Scenes;

/// <summary>
/// A scene that shows the engine's widgets with the game's art and both languages, the window's
/// first scene until the real menus exist.
/// </summary>
public static class SamplerScene
{
    public const string Name = "Sampler";

    public static void Build(Scene scene)
    {
        scene.CreateRoot("Canvas");
    }
}
