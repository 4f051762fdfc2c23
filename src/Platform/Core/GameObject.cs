namespace ShoeAtelier.Platform.Core;

/// <summary>
/// A node of a scene: a name, an active flag, a transform and components. Objects are made by
/// <see cref="Scene.CreateRoot"/>, <see cref="CreateChild"/> or <see cref="Engine.CreateObject"/>.
/// </summary>
public sealed class GameObject : EngineObject
{
    private string _name;
    internal readonly List<Component> _components = new(4);
    internal bool _activeSelf = true;
    internal bool _activeInHierarchy;
    internal Scene _scene;

    internal GameObject(Engine engine, string name, Scene scene)
    {
        this.engine = engine;
        _name = name;
        _scene = scene;
        transform = new Transform();
        transform.Attach(this);
        _components.Add(transform);
    }

    public Engine engine { get; }
    public override string name { get => _name; set => _name = value ?? ""; }
    public Transform transform { get; private set; }

    /// <summary>The scene this object belongs to (its root's scene).</summary>
    public Scene scene => _scene;

    public bool activeSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active, in a scene that has been activated.</summary>
    public bool activeInHierarchy => _activeInHierarchy;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || isDestroyed) return;
        _activeSelf = value;
        engine.Hierarchy.RefreshActivation(this);
    }

    public GameObject CreateChild(string childName)
    {
        var child = new GameObject(engine, childName, _scene);
        engine.Hierarchy.AttachNew(child, this);
        return child;
    }

    /// <summary>
    /// Adds a component. A <see cref="Transform"/> subtype replaces the object's transform
    /// (a UI object swaps its plain transform for a rectangle one).
    /// </summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        if (c is Transform t) { ReplaceTransform(t); return c; }
        _components.Add(c);
        c.Attach(this);
        c.OnAttached();
        if (c is Behaviour b) engine.Lifecycle.OnBehaviourAdded(b);
        return c;
    }

    private void ReplaceTransform(Transform t)
    {
        t.CopyFrom(transform);
        _components[0] = t;
        t.Attach(this);
        transform.isDestroyed = true;
        transform = t;
        t.OnAttached();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.isDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Appends the object's components of type T to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.isDestroyed) results.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>This object first, then its descendants depth-first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform._children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        GetComponents(results);
        foreach (var child in transform._children)
            child.gameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>This object first, then its ancestors up to the root.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transform; t is not null; t = t._parent)
        {
            var go = t.gameObject;
            if (!includeInactive && !go._activeInHierarchy) continue;
            var found = go.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public string GetPath() => transform.GetPath();

    public override string ToString() => GetPath();
}
