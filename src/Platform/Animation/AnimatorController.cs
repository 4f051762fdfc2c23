namespace ShoeAtelier.Platform.Animation;

/// <summary>
/// The states, boolean parameters and transitions of an animator: scene data, built once and
/// shared by every animator that uses it. The first state added is the default unless
/// <see cref="defaultState"/> names another.
/// Transitions are tried once per frame before the clip advances: transitions from any state
/// first, then those of the current state, each in the order added; the first whose condition
/// holds is taken. A transition never leads to the state that is already playing.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<string> _parameterNames = new();
    private readonly List<bool> _parameterDefaults = new();
    private readonly List<AnimatorTransition> _transitions = new();
    private string? _defaultState;

    public AnimatorController(string name) => this.name = name;

    public string name { get; }
    public IReadOnlyList<AnimatorState> states => _states;
    public IReadOnlyList<string> parameters => _parameterNames;

    public string defaultState
    {
        get => _defaultState ?? (_states.Count > 0 ? _states[0].name : "");
        set
        {
            ThrowIfInUse();
            if (IndexOfState(value) < 0) throw new ArgumentException($"{name} has no state \"{value}\"", nameof(value));
            _defaultState = value;
        }
    }

    /// <summary>Set once an animator runs on it; from then on its shape cannot change under that animator.</summary>
    internal bool inUse { get; set; }

    public AnimatorController AddBool(string parameter, bool defaultValue = false)
    {
        ThrowIfInUse();
        if (_parameterNames.Contains(parameter)) throw new ArgumentException($"{name} already has a parameter \"{parameter}\"", nameof(parameter));
        _parameterNames.Add(parameter);
        _parameterDefaults.Add(defaultValue);
        return this;
    }

    public AnimatorController AddState(string state, AnimationClip? clip)
    {
        ThrowIfInUse();
        if (IndexOfState(state) >= 0) throw new ArgumentException($"{name} already has a state \"{state}\"", nameof(state));
        _states.Add(new AnimatorState(state, clip, _states.Count));
        return this;
    }

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> while the parameter has that value.</summary>
    public AnimatorController AddTransition(string from, string to, string parameter, bool value) =>
        Add(new AnimatorTransition(RequireState(from), RequireState(to), RequireParameter(parameter), value));

    /// <summary>From whatever state is playing to <paramref name="to"/> while the parameter has that value.</summary>
    public AnimatorController AddAnyStateTransition(string to, string parameter, bool value) =>
        Add(new AnimatorTransition(AnimatorTransition.AnyState, RequireState(to), RequireParameter(parameter), value));

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> once the clip of <paramref name="from"/> has played through.</summary>
    public AnimatorController AddTransitionAtEnd(string from, string to) =>
        Add(new AnimatorTransition(RequireState(from), RequireState(to), AnimatorTransition.AtClipEnd, true));

    public int IndexOfState(string state)
    {
        for (int i = 0; i < _states.Count; i++)
            if (_states[i].name == state) return i;
        return -1;
    }

    public int IndexOfParameter(string parameter) => _parameterNames.IndexOf(parameter);

    internal int DefaultStateIndex => _states.Count == 0 ? -1 : Math.Max(IndexOfState(defaultState), 0);

    internal int ParameterCount => _parameterNames.Count;

    internal bool DefaultOf(int parameter) => _parameterDefaults[parameter];

    /// <summary>The state to move to from <paramref name="current"/>, or -1 to stay.</summary>
    internal int NextState(int current, bool[] values, bool clipEnded)
    {
        int next = Find(AnimatorTransition.AnyState, current, values, clipEnded);
        return next >= 0 ? next : Find(current, current, values, clipEnded);
    }

    private int Find(int from, int current, bool[] values, bool clipEnded)
    {
        for (int i = 0; i < _transitions.Count; i++)
        {
            var t = _transitions[i];
            if (t.from != from || t.to == current) continue;
            bool holds = t.parameter == AnimatorTransition.AtClipEnd ? clipEnded : values[t.parameter] == t.value;
            if (holds) return t.to;
        }
        return -1;
    }

    private void ThrowIfInUse()
    {
        if (inUse) throw new InvalidOperationException($"{name} is already used by an animator; add states and parameters before assigning it");
    }

    private AnimatorController Add(AnimatorTransition transition)
    {
        _transitions.Add(transition);
        return this;
    }

    private int RequireState(string state)
    {
        int i = IndexOfState(state);
        return i >= 0 ? i : throw new ArgumentException($"{name} has no state \"{state}\"", nameof(state));
    }

    private int RequireParameter(string parameter)
    {
        int i = IndexOfParameter(parameter);
        return i >= 0 ? i : throw new ArgumentException($"{name} has no parameter \"{parameter}\"", nameof(parameter));
    }

    public override string ToString() => $"AnimatorController({name})";
}
