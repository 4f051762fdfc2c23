using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Platform.Core;

/// <summary>
/// The build list of named scenes and the switching between them. A load takes effect at the end
/// of the frame: every object not kept across loads is destroyed, with its routines and delayed
/// calls, then the new scene is built by its builder and activated.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine _engine;
    private readonly Log _log;
    private readonly List<(string Name, Action<Scene> Build)> _buildList = new();
    private int _pendingIndex = -1;
    private SceneLoadOperation? _pendingAsync;

    internal SceneManager(Engine engine, Log log)
    {
        _engine = engine;
        _log = log;
        persistentScene = new Scene(engine, "DontDestroyOnLoad", -1) { isActivated = true };
        overlayScene = new Scene(engine, "Overlay", -2) { isActivated = true };
    }

    /// <summary>
    /// The host's layer over the game (a phone's ads and dialogs): its objects live and update as
    /// any others, and the UI draws and hit-tests its canvases above every scene's, but look-ups by
    /// name, path or type, host messages, application pause and quit, and scene loads never reach
    /// them. Only the host builds here; the game cannot see or keep anything in it.
    /// </summary>
    public Scene overlayScene { get; }

    /// <summary>The scene objects kept across loads live in.</summary>
    public Scene persistentScene { get; }

    /// <summary>The scene loaded last; null before the first load.</summary>
    public Scene? activeScene { get; private set; }

    public int sceneCountInBuildSettings => _buildList.Count;

    /// <summary>Raised after a scene has been built and activated.</summary>
    public event Action<Scene>? sceneLoaded;

    /// <summary>Adds a scene to the build list; its index is its place in the list.</summary>
    public int Register(string name, Action<Scene> builder)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"scene \"{name}\" is registered twice", nameof(name));
        _buildList.Add((name, builder));
        return _buildList.Count - 1;
    }

    public int IndexOf(string name)
    {
        for (int i = 0; i < _buildList.Count; i++) if (_buildList[i].Name == name) return i;
        return -1;
    }

    public string NameOf(int buildIndex) =>
        (uint)buildIndex < (uint)_buildList.Count ? _buildList[buildIndex].Name : throw new ArgumentOutOfRangeException(nameof(buildIndex));

    /// <summary>Loads the scene at the end of this frame. An unknown name is logged and ignored.</summary>
    public void LoadScene(string name)
    {
        int index = IndexOf(name);
        if (index < 0) { _log.Write($"Scene \"{name}\" is not in the build list; nothing loaded"); return; }
        Request(index);
    }

    public void LoadScene(int buildIndex)
    {
        if ((uint)buildIndex >= (uint)_buildList.Count)
        {
            _log.Write($"Scene index {buildIndex} is not in the build list ({_buildList.Count} scenes); nothing loaded");
            return;
        }
        Request(buildIndex);
    }

    /// <summary>
    /// Loads in the background and switches on a later frame.
    /// Throws <see cref="ArgumentException"/> when the scene is not in the build list.
    /// </summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        int index = IndexOf(name);
        if (index < 0) throw new ArgumentException($"Scene '{name}' couldn't be loaded because it is not in the build list");
        Request(index);
        _pendingAsync = new SceneLoadOperation(name);
        return _pendingAsync;
    }

    private void Request(int index)
    {
        _pendingIndex = index;
        if (_pendingAsync is not null) { _pendingAsync.progress = 0; _pendingAsync = null; }
    }

    public void DontDestroyOnLoad(GameObject go)
    {
        if (go.scene == overlayScene) return; // the overlay outlives every load already
        if (go.transform.parent is not null)
        {
            _log.Write($"\"{go.GetPath()}\" cannot be kept across scene loads: only root objects can");
            return;
        }
        _engine.Hierarchy.MoveRootToScene(go, persistentScene);
    }

    private readonly Scene[] _loaded = new Scene[2];

    /// <summary>The loaded scenes, the active one first; the overlay is not among them.</summary>
    internal ReadOnlySpan<Scene> LoadedScenes()
    {
        if (activeScene is null) { _loaded[0] = persistentScene; return _loaded.AsSpan(0, 1); }
        _loaded[0] = activeScene;
        _loaded[1] = persistentScene;
        return _loaded;
    }

    /// <summary>End of frame: switches if a load is due. A background load waits one frame end more.</summary>
    internal void ProcessPending()
    {
        if (_pendingIndex < 0) return;
        if (_pendingAsync is not null && _pendingAsync.progress < 0.9f)
        {
            _pendingAsync.progress = 0.9f; // loaded; the switch waits for the next frame's end
            return;
        }
        int index = _pendingIndex;
        var op = _pendingAsync;
        _pendingIndex = -1;
        _pendingAsync = null;
        Switch(index);
        if (op is not null) { op.progress = 1; op.IsDone = true; }
    }

    /// <summary>Unloads the current scene and builds the one at <paramref name="index"/> now.</summary>
    internal void Switch(int index)
    {
        if (activeScene is not null)
        {
            var old = activeScene;
            foreach (var root in old.GetRootGameObjects()) _engine.Lifecycle.DestroyNow(root, _engine.Hierarchy);
            _engine.Lifecycle.ProcessDestroys(_engine.Hierarchy);
            old.isLoaded = false;
        }
        var (name, build) = _buildList[index];
        var scene = new Scene(_engine, name, index);
        activeScene = scene;
        try { build(scene); }
        catch (Exception e) { _log.Exception($"Building scene \"{name}\" failed", e); }
        _engine.Hierarchy.ActivateScene(scene);
        sceneLoaded?.Invoke(scene);
    }
}
