/*
 * Links a component to its owning game object and forwards transform, engine, name and component
 * searches to that owner. GameObject calls Attach before OnAttached, and until then the forwarded
 * members throw.
 */
namespace ShoeAtelier.Platform.Core;

/// <summary>Something attached to a game object. Every component has exactly one owner.</summary>
public abstract class Component : EngineObject
{
    /// <summary>
    /// Destruction leaves this set: Lifecycle still reads gameObject after marking a component
    /// destroyed, to remove it from the owner's list.
    /// </summary>
    private GameObject? _gameObject;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object");

    public Transform transform => gameObject.transform;

    public Engine engine => gameObject.engine;

    /// <summary>
    /// A component has no name of its own, so setting this renames the owner.
    /// </summary>
    public override string name { get => gameObject.name; set => gameObject.name = value; }

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>Called once, right after the component was attached (before any lifecycle call).</summary>
    protected internal virtual void OnAttached() { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>
    /// Reads the field, not the property, so printing an unattached component gives "(none)"
    /// instead of throwing.
    /// </summary>
    public override string ToString() => $"{GetType().Name} on {(_gameObject is null ? "(none)" : _gameObject.GetPath())}";
}
