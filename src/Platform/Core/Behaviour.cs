using System.Collections;
using System.Diagnostics.CodeAnalysis;
using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Platform.Core;

/// <summary>
/// A component with a lifecycle. The engine calls, in this order:
/// <see cref="Awake"/> once when its object is first active in an activated scene;
/// <see cref="OnEnable"/> each time it becomes active and enabled;
/// <see cref="Start"/> once, before its first frame step;
/// <see cref="Update"/> every frame while active and enabled;
/// <see cref="OnDisable"/> each time it stops being active and enabled;
/// <see cref="OnDestroy"/> once, at the end of the frame in which its object was destroyed
/// (only if it was ever awoken). <see cref="OnApplicationPause"/> and
/// <see cref="OnApplicationQuit"/> reach every awoken behaviour of an active object.
/// Public operations can be called by name (animation events, host messages, delayed calls).
/// </summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool awoken;
    internal bool enabledActive; // OnEnable ran and OnDisable has not since
    internal bool started;
    internal bool startQueued;
    internal int updateSlot = -1;
    internal long sequence;
    internal int routineCount;
    private BehaviourType? _type;

    internal BehaviourType Type => _type ??= BehaviourType.Of(this);

    /// <summary>The component's own switch; it runs only while enabled and its object is active.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            engine.Lifecycle.OnEnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => enabledActive;

    protected Time Time => engine.Time;
    protected Log Log => engine.Log;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallPause(bool paused) => OnApplicationPause(paused);
    internal void CallQuit() => OnApplicationQuit();

    // --- routines -------------------------------------------------------------------------

    /// <summary>
    /// Starts a routine; its first step runs now. A routine yields <c>null</c> (next frame),
    /// a <see cref="Wait"/>, another routine (runs nested) or a <see cref="Routine"/> handle
    /// (waits for it). Routines end when this object is deactivated or destroyed.
    /// </summary>
    public Routine? StartCoroutine(IEnumerator routine) => engine.Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine) { if (routine is not null) engine.Routines.Stop(routine); }

    public void StopAllCoroutines() => engine.Routines.StopAll(this);

    // --- delayed calls ----------------------------------------------------------------------

    /// <summary>Calls the operation named <paramref name="methodName"/> after that many seconds of game time.</summary>
    public void Invoke(string methodName, float seconds) => engine.Routines.Invoke(this, methodName, null, seconds);

    /// <summary>Calls <paramref name="action"/> after that many seconds of game time.</summary>
    public void Invoke(Action action, float seconds) => engine.Routines.Invoke(this, null, action, seconds);

    public void CancelInvoke() => engine.Routines.CancelInvokes(this, null);
    public void CancelInvoke(string methodName) => engine.Routines.CancelInvokes(this, methodName);
    public bool IsInvoking(string methodName) => engine.Routines.IsInvoking(this, methodName);

    // --- look-ups -----------------------------------------------------------------------------

    /// <summary>The first active object with that name, or at that slash path, in the loaded scenes.</summary>
    protected GameObject? Find(string nameOrPath) => engine.Find(nameOrPath);

    protected T? FindObjectOfType<T>(bool includeInactive = false) where T : class => engine.FindObjectOfType<T>(includeInactive);

    protected void Destroy(EngineObject target) => engine.Destroy(target);

    protected void DontDestroyOnLoad(GameObject target) => engine.Scenes.DontDestroyOnLoad(target);
}
