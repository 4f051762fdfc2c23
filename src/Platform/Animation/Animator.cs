using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Platform.Animation;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on its own object and the objects
/// below it, in game time, during the frame's animation phase (after behaviours and routines,
/// before layout and drawing, so a pose set this frame is the one drawn).
/// Each frame: transitions are tried, the current clip advances by the frame's game time, the
/// pose at the new time is applied, and then the events whose time the step crossed are fired,
/// in time order, through <see cref="Engine.SendMessage"/>. A state entered this frame counts
/// this frame's time too, and its events at time 0 fire. Once a clip that holds its last pose
/// has reached its end, the animator stops writing that pose, so code may change those
/// properties afterwards.
/// Deactivating the animator returns it to the default state with default parameter values,
/// as a panel that is shown again should start from its closed pose; changes made while it is
/// inactive (a <see cref="Play"/>, a parameter) are kept for when it wakes.
/// </summary>
public sealed class Animator : Behaviour
{
    private AnimatorController? _controller;
    private bool[] _values = Array.Empty<bool>();
    private int _state = -1;
    private double _time;
    private bool _fresh;     // entered and no time has passed: events at 0 are still due
    private bool _settled;   // a held clip reached its end and its last pose is on the objects
    private int _entries;    // counts state entries, so an event that switches state ends the old state's events
    private ClipBinding? _binding;
    private readonly Dictionary<AnimationClip, ClipBinding> _bindings = new();
    private readonly Dictionary<GameObject, System.Numerics.Vector2> _restPositions = new();
    internal int runningSlot = -1;

    public AnimatorController? controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            if (value is not null) value.inUse = true;
            _values = value is null ? Array.Empty<bool>() : new bool[value.ParameterCount];
            _bindings.Clear();
            ResetToDefaults();
        }
    }

    /// <summary>The state playing, or "" without a controller.</summary>
    public string currentStateName => _state >= 0 ? _controller!.states[_state].name : "";

    /// <summary>Seconds of game time since the current state was entered.</summary>
    public float currentStateTime => (float)_time;

    public bool IsInState(string stateName) => currentStateName == stateName;

    /// <summary>The parameter's value; false, with a log line, for a parameter the controller lacks.</summary>
    public bool GetBool(string parameter)
    {
        int i = ParameterIndex(parameter);
        return i >= 0 && _values[i];
    }

    public void SetBool(string parameter, bool value)
    {
        int i = ParameterIndex(parameter);
        if (i >= 0) _values[i] = value;
    }

    /// <summary>
    /// Switches to the state at once and plays it from its start (also when it is already
    /// playing). An unknown state writes one log line and changes nothing.
    /// </summary>
    public void Play(string stateName)
    {
        int i = _controller?.IndexOfState(stateName) ?? -1;
        if (i < 0)
        {
            Log.Write(_controller is null
                ? $"Animator on \"{gameObject.GetPath()}\" has no controller; cannot play {stateName}"
                : $"Animator on \"{gameObject.GetPath()}\" has no state \"{stateName}\"");
            return;
        }
        Enter(i);
    }

    protected override void OnEnable() => engine.Animators.Add(this);

    protected override void OnDisable()
    {
        engine.Animators.Remove(this);
        ResetToDefaults();
    }

    /// <summary>One frame: transitions, then the clip's advance, pose and events.</summary>
    internal void Step(float delta)
    {
        var c = _controller;
        if (c is null || _state < 0) return;
        var clip = c.states[_state].clip;
        bool ended = !_fresh && (clip is null || (!clip.loop && _time >= clip.length));
        int next = c.NextState(_state, _values, ended);
        if (next >= 0)
        {
            Enter(next);
            clip = c.states[_state].clip;
        }
        if (clip is null) { _fresh = false; return; }
        if (_settled) return;

        double from = _time;
        bool fresh = _fresh;
        _fresh = false;
        _time += delta;
        float length = clip.length;
        int entry = _entries;
        _binding ??= BindingFor(clip);
        _binding.Apply(clip.loop && length > 0 ? (float)(_time % length) : (float)Math.Min(_time, length));
        if (entry == _entries) FireEvents(clip, from, _time, fresh, entry);
        if (entry == _entries && !clip.loop && _time >= length) _settled = true;
    }

    private void FireEvents(AnimationClip clip, double from, double to, bool fresh, int entry)
    {
        var events = clip.events;
        if (events.Count == 0) return;
        double length = clip.length;
        bool loops = clip.loop && length > 0;
        long first = loops ? (long)Math.Floor(from / length) : 0;
        long last = loops ? (long)Math.Floor(to / length) : 0;
        // A huge frame on a short looping clip would fire its events many times in one go; a few cycles are enough.
        if (last - first > 4) first = last - 4;
        for (long cycle = first; cycle <= last; cycle++)
        {
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                double at = cycle * length + e.time;
                if (at > to || at < from || (at == from && !fresh)) continue;
                engine.SendMessage(gameObject, e.functionName, e.argument);
                if (entry != _entries || !isActiveAndEnabled) return;
            }
        }
    }

    private void Enter(int state)
    {
        _state = state;
        _time = 0;
        _fresh = true;
        _settled = false;
        _binding = null;
        _entries++;
    }

    private void ResetToDefaults()
    {
        var c = _controller;
        for (int i = 0; i < _values.Length; i++) _values[i] = c!.DefaultOf(i);
        if (c is null) { _state = -1; _entries++; return; }
        Enter(c.DefaultStateIndex);
    }

    private ClipBinding BindingFor(AnimationClip clip)
    {
        if (!_bindings.TryGetValue(clip, out var binding))
        {
            binding = new ClipBinding(clip, gameObject, _restPositions);
            _bindings[clip] = binding;
        }
        return binding;
    }

    private int ParameterIndex(string parameter)
    {
        int i = _controller?.IndexOfParameter(parameter) ?? -1;
        if (i < 0) Log.Write($"Animator on \"{gameObject.GetPath()}\" has no parameter \"{parameter}\"");
        return i;
    }
}
