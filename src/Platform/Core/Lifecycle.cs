using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Platform.Core;

/// <summary>
/// Calls the behaviours' lifecycle operations at the right moments and keeps the start queue and
/// the per-frame list. An exception in one behaviour is logged and never stops the others.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Log _log;
    private readonly ActiveList<Behaviour> _updates = new(static b => ref b.updateSlot, BehaviourType.Compare, hole: Hole.Instance);
    private List<Behaviour> _startQueue = new();
    private List<Behaviour> _starting = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<EngineObject> _destroying = new();
    private readonly BehaviourLists _lists;
    private long _sequence;
    private const int NotUpdating = -1;
    private int _updating = NotUpdating;
    private int _walkFrom;
    private Behaviour? _removedWhileUpdating;

    public Lifecycle(Log log, BehaviourLists lists)
    {
        _log = log;
        _lists = lists;
    }

    /// <summary>
    /// The engine sets this right after construction; deactivation and destruction both need it.
    /// </summary>
    internal RoutineScheduler Routines { get; set; } = null!;

    // --- activation ------------------------------------------------------------------

    /// <summary>Behaviours whose objects just became active: wake them all, then enable them all.</summary>
    public void Activate(List<Behaviour> woken)
    {
        if (woken.Count == 0) return;
        SortByOrder(woken);
        // The tests are repeated per behaviour because an earlier Awake may change a later one. If
        // A's Awake hides B's object, B is skipped here and wakes when its object is next
        // activated.
        foreach (var b in woken)
            if (!b.awoken && !b.isDestroyed && b.gameObject.activeInHierarchy) Wake(b);
        // A second pass, so the batch has been woken before this loop calls OnEnable. A behaviour
        // already enabled from within an Awake is not enabled twice.
        foreach (var b in woken)
            if (b.awoken && b.enabled && !b.enabledActive && !b.isDestroyed && b.gameObject.activeInHierarchy) Enable(b);
    }

    /// <summary>Behaviours whose objects just became inactive: disable them and end their routines.</summary>
    public void Deactivate(List<Behaviour> slept)
    {
        // Routines end even for a behaviour that was already disabled. Delayed calls are not
        // cancelled here, only on destruction.
        foreach (var b in slept)
        {
            if (b.enabledActive) Disable(b);
            Routines.StopAll(b);
        }
    }

    public void OnBehaviourAdded(Behaviour b)
    {
        // Numbered before anything else, because BehaviourType.Compare breaks ties with it.
        b.sequence = ++_sequence;
        // On an inactive object the behaviour stays asleep until Activate receives it; on an
        // active one Awake, and OnEnable if enabled, run before AddComponent returns.
        if (!b.gameObject.activeInHierarchy) return;
        Wake(b);
        if (b.enabled && !b.enabledActive && !b.isDestroyed && b.gameObject.activeInHierarchy) Enable(b);
    }

    public void OnEnabledChanged(Behaviour b)
    {
        // Before Awake a change only alters the stored value, which Activate reads later.
        if (!b.awoken || b.isDestroyed) return;
        if (b.enabled && !b.enabledActive && b.gameObject.activeInHierarchy) Enable(b);
        else if (!b.enabled && b.enabledActive) Disable(b);
    }

    private void Wake(Behaviour b)
    {
        // Set before the call, so an Awake that throws or re-enters activation is not run again.
        b.awoken = true;
        Call(b, Step.Awake);
    }

    private void Enable(Behaviour b)
    {
        b.enabledActive = true;
        // Only started behaviours are listed for the frame step, so its walk checks nothing.
        if (b.started) ListForUpdates(b);
        else if (!b.startQueued)
        {
            b.startQueued = true;
            _startQueue.Add(b);
        }
        Call(b, Step.OnEnable);
    }

    private void Disable(Behaviour b)
    {
        b.enabledActive = false;
        // a behaviour that disables itself in its frame step leaves a hole; a failure after it still names it
        if (b.updateSlot == UpdatingSlot && b.updateSlot != NotUpdating) _removedWhileUpdating = b;
        _updates.Remove(b);
        Call(b, Step.OnDisable);
    }

    // --- frame steps -----------------------------------------------------------------

    /// <summary>Starts every behaviour enabled since the last pass, including ones enabled by these starts.</summary>
    public void RunStarts()
    {
        while (_startQueue.Count > 0)
        {
            (_starting, _startQueue) = (_startQueue, _starting);
            SortByOrder(_starting);
            foreach (var b in _starting)
            {
                b.startQueued = false;
                if (b.started || !b.enabledActive || b.isDestroyed) continue;
                b.started = true;
                Call(b, Step.Start);
                if (b.enabledActive) ListForUpdates(b);
            }
            _starting.Clear();
        }
    }

    private void ListForUpdates(Behaviour b)
    {
        if (b.Type.HasUpdate) _updates.Add(b);
    }

    /// <summary>
    /// The frame step of every started, enabled behaviour that has one: a plain walk of the list,
    /// with one try around it that takes up the walk after a behaviour that threw.
    /// </summary>
    public void RunUpdates()
    {
        var items = _updates.BeginPass();
        try
        {
            for (_walkFrom = 0; _walkFrom < items.Length; _walkFrom += _updating + 1)
            {
                try
                {
                    StepAll(items[_walkFrom..]);
                    break;
                }
                catch (Exception e)
                {
                    var b = items[UpdatingSlot];
                    LogFailure(b == Hole.Instance ? _removedWhileUpdating! : b!, Step.Update, e);
                }
            }
        }
        finally
        {
            _updates.EndPass();
            _updating = NotUpdating;
            _removedWhileUpdating = null;
        }
    }

    /// <summary>The slot of the behaviour whose frame step runs, or <see cref="NotUpdating"/>.</summary>
    private int UpdatingSlot => _updating == NotUpdating ? NotUpdating : _walkFrom + _updating;

    // The index, counted from where the walk took up, is written to a field before each call, so a
    // failure still knows it and no handler keeps it in its frame; a removed behaviour's slot holds
    // the stand-in, so no slot is tested. Four behaviours a turn: the loop's own count, test and jump, a
    // good part of the cost of a step that does little, are paid once for the four.
    private void StepAll(ReadOnlySpan<Behaviour?> items)
    {
        int i = 0;
        for (; i < items.Length - 3; i += 4)
        {
            _updating = i;
            items[i]!.CallUpdate();
            _updating = i + 1;
            items[i + 1]!.CallUpdate();
            _updating = i + 2;
            items[i + 2]!.CallUpdate();
            _updating = i + 3;
            items[i + 3]!.CallUpdate();
        }
        for (; i < items.Length; i++)
        {
            _updating = i;
            items[i]!.CallUpdate();
        }
    }

    /// <summary>Stands in the frame-step list for a behaviour removed during the walk; its step does nothing.</summary>
    private sealed class Hole : Behaviour
    {
        public static readonly Hole Instance = new();
    }

    // --- destruction -----------------------------------------------------------------

    public void RequestDestroy(EngineObject o)
    {
        if (o.isDestroyed || o.isDestroyRequested) return;
        // GameObject keeps its transform as the first entry of its component list, so it cannot be
        // removed like other components.
        if (o is Transform) throw new InvalidOperationException("a transform cannot be destroyed on its own; destroy its game object");
        o.isDestroyRequested = true;
        _destroyQueue.Add(o);
    }

    /// <summary>Runs the destructions requested this frame, and those that they request in turn.</summary>
    public void ProcessDestroys(Hierarchy hierarchy)
    {
        while (_destroyQueue.Count > 0)
        {
            // Copied out first, so an OnDestroy that requests more destruction fills the emptied
            // queue, which the next pass handles in the same frame.
            _destroying.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var o in _destroying)
            {
                // Behaviour is tested before Component, its base, or OnDestroy and the routine
                // clean-up would be skipped.
                if (o is GameObject go) DestroyObject(go, hierarchy);
                else if (o is Behaviour b) DestroyBehaviour(b);
                else if (o is Component c) DestroyComponent(c);
            }
            _destroying.Clear();
        }
    }

    /// <summary>Destroys at once: used when a scene is unloaded.</summary>
    public void DestroyNow(GameObject go, Hierarchy hierarchy) => DestroyObject(go, hierarchy);

    private void DestroyObject(GameObject go, Hierarchy hierarchy)
    {
        // Reached when parent and child were both requested and the parent went first.
        if (go.isDestroyed) return;
        var parent = go.transform._parent;
        // Switching the object off first sends OnDisable through the whole active subtree before
        // any OnDestroy below.
        if (go._activeInHierarchy)
        {
            go._activeSelf = false;
            hierarchy.RefreshActivation(go);
        }
        var list = _lists.Rent();
        CollectSubtree(go, list);
        foreach (var b in list)
        {
            // A behaviour that never woke gets no OnDestroy. Routines are stopped after the call,
            // which also ends those it started.
            if (b.awoken) Call(b, Step.OnDestroy);
            Routines.StopAll(b);
            Routines.CancelInvokes(b, null);
            b.isDestroyed = true;
        }
        _lists.Return(list);
        // Marked after the callbacks, so the subtree's game objects still exist while OnDestroy
        // runs.
        MarkDestroyed(go);
        // Only the top object is unlinked; objects below keep their links to each other.
        if (parent is null) go._scene.RemoveRoot(go);
        else { parent._children.Remove(go.transform); parent.OnChildrenChanged(); }
        go.transform._parent = null;
    }

    private void DestroyBehaviour(Behaviour b)
    {
        if (b.isDestroyed) return;
        if (b.enabledActive) Disable(b);
        if (b.awoken) Call(b, Step.OnDestroy);
        Routines.StopAll(b);
        Routines.CancelInvokes(b, null);
        DestroyComponent(b);
    }

    private static void DestroyComponent(Component c)
    {
        c.isDestroyed = true;
        c.gameObject._components.Remove(c);
    }

    /// <summary>
    /// Takes behaviours of inactive objects too, parents before children, so callers must filter by
    /// state themselves.
    /// </summary>
    private static void CollectSubtree(GameObject go, List<Behaviour> into)
    {
        foreach (var c in go._components)
            if (c is Behaviour b && !b.isDestroyed) into.Add(b);
        foreach (var child in go.transform._children) CollectSubtree(child.gameObject, into);
    }

    private static void MarkDestroyed(GameObject go)
    {
        go.isDestroyed = true;
        foreach (var c in go._components) c.isDestroyed = true;
        foreach (var child in go.transform._children) MarkDestroyed(child.gameObject);
    }

    // --- application events ------------------------------------------------------------

    public void Broadcast(ReadOnlySpan<Scene> scenes, bool quit, bool paused)
    {
        var list = _lists.Rent();
        foreach (var scene in scenes)
            foreach (var root in scene.roots)
                if (root._activeInHierarchy) CollectSubtree(root, list);
        // Gathered first and tested at call time, since a callback may hide or destroy a later
        // one. Disabled behaviours are called too, as only awoken and an active object count.
        foreach (var b in list)
            if (b.awoken && !b.isDestroyed && b.gameObject._activeInHierarchy)
                Call(b, quit ? Step.Quit : paused ? Step.Pause : Step.Resume);
        _lists.Return(list);
    }

    // --- helpers -----------------------------------------------------------------------

    private enum Step { Awake, OnEnable, Start, Update, OnDisable, OnDestroy, Pause, Resume, Quit }

    private void Call(Behaviour b, Step step)
    {
        try
        {
            switch (step)
            {
                case Step.Awake: b.CallAwake(); break;
                case Step.OnEnable: b.CallOnEnable(); break;
                case Step.Start: b.CallStart(); break;
                case Step.Update: b.CallUpdate(); break;
                case Step.OnDisable: b.CallOnDisable(); break;
                case Step.OnDestroy: b.CallOnDestroy(); break;
                case Step.Pause: b.CallPause(true); break;
                case Step.Resume: b.CallPause(false); break;
                case Step.Quit: b.CallQuit(); break;
            }
        }
        catch (Exception e)
        {
            LogFailure(b, step, e);
        }
    }

    // apart from the walks, so they do not clear the stack the line is formatted in on every pass
    private void LogFailure(Behaviour b, Step step, Exception e) =>
        _log.Exception($"{b.GetType().Name}.{StepName(step)} on \"{b.gameObject.GetPath()}\" failed", e);

    /// <summary>
    /// Gives the callback's name for the log; Pause and Resume are one callback called with true or
    /// false.
    /// </summary>
    private static string StepName(Step s) => s switch
    {
        Step.Pause or Step.Resume => "OnApplicationPause",
        Step.Quit => "OnApplicationQuit",
        _ => s.ToString(),
    };

    private static readonly Comparison<Behaviour> ByOrder = BehaviourType.Compare;

    /// <summary>
    /// List.Sort is not stable, so the unique sequence number fixes the order of ties: orders 0,
    /// -10, 0 with sequences 1, 2, 3 come out as 2, 1, 3.
    /// </summary>
    private static void SortByOrder(List<Behaviour> list)
    {
        if (list.Count > 1) list.Sort(ByOrder);
    }
}
