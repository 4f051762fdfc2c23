using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Platform.UI;

/// <summary>
/// The listeners of a button's click. <see cref="Invoke"/> calls them in the order they were
/// added, as a tap does; a listener that throws is logged and the others still run. Listeners
/// added or removed during a click take effect from the next click.
/// </summary>
public sealed class ButtonClickedEvent
{
    private readonly Button _owner;
    private readonly List<Action> _listeners = new();
    private Action[] _snapshot = Array.Empty<Action>();
    private bool _snapshotStale;

    internal ButtonClickedEvent(Button owner) => _owner = owner;

    public int listenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _snapshotStale = true;
    }

    public void RemoveListener(Action listener)
    {
        if (_listeners.Remove(listener)) _snapshotStale = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _snapshotStale = true;
    }

    /// <summary>Fires the click from code, whether or not the button is interactable.</summary>
    public void Invoke()
    {
        if (_snapshotStale)
        {
            _snapshot = _listeners.ToArray();
            _snapshotStale = false;
        }
        foreach (var listener in _snapshot)
        {
            try { listener(); }
            catch (Exception e) { _owner.engine.Log.Exception($"Click of \"{_owner.gameObject.GetPath()}\" failed", e); }
        }
    }
}
