namespace ShoeAtelier.Platform.Core;

/// <summary>A loaded scene: its name, its place in the build list and its root objects.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();
    private readonly Engine _engine;

    internal Scene(Engine engine, string name, int buildIndex)
    {
        _engine = engine;
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }

    /// <summary>Index in the build list; -1 for the scene that holds objects kept across loads.</summary>
    public int buildIndex { get; }

    /// <summary>False while its builder runs; objects wake only once their scene is activated.</summary>
    public bool isActivated { get; internal set; }

    public bool isLoaded { get; internal set; } = true;

    public int rootCount => roots.Count;

    public GameObject CreateRoot(string rootName)
    {
        var go = new GameObject(_engine, rootName, this);
        _engine.Hierarchy.AddRoot(go);
        return go;
    }

    public GameObject[] GetRootGameObjects() => roots.ToArray();

    internal void AddRoot(GameObject go) => roots.Add(go);
    internal void RemoveRoot(GameObject go) => roots.Remove(go);
    internal int IndexOfRoot(GameObject go) => roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    public override string ToString() => $"Scene({name}, {buildIndex})";
}
