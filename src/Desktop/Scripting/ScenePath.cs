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

    /// <summary>Whether any object of the open scenes, active or not, is called <paramref name="name"/>.</summary>
    public static bool AnyNamed(Engine engine, string name)
    {
        foreach (var scene in OpenScenes(engine))
            foreach (var root in scene.GetRootGameObjects())
                if (Named(root.transform, name)) return true;
        return false;
    }

    static bool Named(Transform node, string name)
    {
        if (node.gameObject.name == name) return true;
        for (int i = 0; i < node.childCount; i++)
            if (Named(node.GetChild(i), name)) return true;
        return false;
    }

    /// <summary>
    /// Every scene drawn: the one the player is in, the objects kept across scene loads, and the
    /// engine's overlay above them (the frame-rate label, the host stand-in's ads and dialogs).
    /// </summary>
    public static IEnumerable<Scene> OpenScenes(Engine engine)
    {
        if (engine.Scenes.activeScene is { } active) yield return active;
        yield return engine.Scenes.persistentScene;
        yield return engine.Scenes.overlayScene;
    }
}
