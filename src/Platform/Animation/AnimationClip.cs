namespace ShoeAtelier.Platform.Animation;

/// <summary>
/// Keyframed tracks and timed events, built once in a scene builder and shared by any number of
/// animators. A clip either loops or holds its last pose. Its length is its last key or event,
/// unless set longer.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();
    private float _contentEnd;
    private float _minimumLength;

    public AnimationClip(string name, bool loop = false)
    {
        this.name = name;
        this.loop = loop;
    }

    public string name { get; }
    public bool loop { get; }
    public IReadOnlyList<AnimationTrack> tracks => _tracks;

    /// <summary>In time order.</summary>
    public IReadOnlyList<AnimationEvent> events => _events;

    public float length => Math.Max(_contentEnd, _minimumLength);

    /// <summary>Lets the clip run on after its last key or event, to at least <paramref name="seconds"/>.</summary>
    public AnimationClip Lasting(float seconds)
    {
        _minimumLength = seconds;
        return this;
    }

    /// <summary>The track for that property of that object, made on first ask.</summary>
    public AnimationTrack Track(AnimatedProperty property, string path = "")
    {
        foreach (var t in _tracks)
            if (t.property == property && t.path == path) return t;
        var track = new AnimationTrack(property, path, this);
        _tracks.Add(track);
        return track;
    }

    /// <summary>Adds an event; several at one time fire in the order they were added.</summary>
    public AnimationClip Event(float time, string functionName, string? argument = null)
    {
        if (time < 0 || float.IsNaN(time)) throw new ArgumentOutOfRangeException(nameof(time), "event times start at 0");
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        int at = _events.Count;
        while (at > 0 && _events[at - 1].time > time) at--;
        _events.Insert(at, new AnimationEvent(time, functionName, argument));
        Reach(time);
        return this;
    }

    internal void Reach(float time) => _contentEnd = Math.Max(_contentEnd, time);

    public override string ToString() => $"AnimationClip({name}, {length:0.###}s{(loop ? ", loops" : "")})";
}
