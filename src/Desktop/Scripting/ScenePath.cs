using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Desktop.Scripting;

/// <summary>
/// Finds the object a script names: a slash path from a scene root ("Canvas/PopUps/PopUpRate"),
/// active or not, or "**/NAME", the first active object of that name, depth first. Looking up
/// writes nothing to the log, so a script waiting for an object does not flood it.
/// </summary>
public static class ScenePath
{
    public static bool IsAnyDepth(string path) => path.StartsWith(ScriptParser.AnyDepthPrefix, StringComparison.Ordinal);

    public static GameObject? Resolve(Engine engine, string path) =>
        IsAnyDepth(path) ? engine.Find(path[ScriptParser.AnyDepthPrefix.Length..]) : engine.FindByPath(path, logMissing: false);

    /// <summary>The scene the player is in, then the objects kept across scene loads.</summary>
    public static IEnumerable<Scene> OpenScenes(Engine engine)
    {
        if (engine.Scenes.activeScene is { } active) yield return active;
        yield return engine.Scenes.persistentScene;
    }
}
