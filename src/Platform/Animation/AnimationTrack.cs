using System.Numerics;
using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Platform.Animation;

/// <summary>
/// The keys of one property of one object, found from the animator's object by
/// <see cref="path"/> ("" for the animator's own object, "AnimationHolder/Body" for a descendant).
/// Between keys values are blended with the arriving key's easing; before the first key and after
/// the last the nearest key holds. An active-flag track only switches at its keys, and leaves the
/// flag alone before its first key.
/// </summary>
public sealed class AnimationTrack
{
    private readonly List<Keyframe> _keys = new();
    private readonly AnimationClip _clip;

    internal AnimationTrack(AnimatedProperty property, string path, AnimationClip clip)
    {
        this.property = property;
        this.path = path;
        _clip = clip;
    }

    public AnimatedProperty property { get; }
    public string path { get; }
    public IReadOnlyList<Keyframe> keys => _keys;

    /// <summary>Time of the last key.</summary>
    public float length => _keys.Count == 0 ? 0f : _keys[^1].time;

    /// <summary>A uniform scale (z stays 1), or an alpha.</summary>
    public AnimationTrack Key(float time, float value, Ease ease = Ease.Linear) => property switch
    {
        AnimatedProperty.Scale => Add(time, new Vector4(value, value, 1f, 0f), ease),
        AnimatedProperty.Alpha => Add(time, new Vector4(value, 0f, 0f, 0f), ease),
        _ => throw WrongValue("a single number"),
    };

    public AnimationTrack Key(float time, Vector2 value, Ease ease = Ease.Linear) => property switch
    {
        AnimatedProperty.AnchoredPosition or AnimatedProperty.AnchoredOffset => Add(time, new Vector4(value, 0f, 0f), ease),
        _ => throw WrongValue("a 2D vector"),
    };

    public AnimationTrack Key(float time, Color value, Ease ease = Ease.Linear) => property switch
    {
        AnimatedProperty.Color => Add(time, new Vector4(value.R, value.G, value.B, value.A), ease),
        _ => throw WrongValue("a colour"),
    };

    public AnimationTrack Key(float time, Vector3 value, Ease ease = Ease.Linear) => property switch
    {
        AnimatedProperty.Scale => Add(time, new Vector4(value, 0f), ease),
        _ => throw WrongValue("a 3D vector"),
    };

    public AnimationTrack Key(float time, bool active) => property switch
    {
        AnimatedProperty.Active => Add(time, new Vector4(active ? 1f : 0f, 0f, 0f, 0f), Ease.Linear),
        _ => throw WrongValue("an on/off value"),
    };

    private ArgumentException WrongValue(string what) =>
        new($"a {property} track cannot take {what} as a key", "value");

    private AnimationTrack Add(float time, Vector4 value, Ease ease)
    {
        if (time < 0 || float.IsNaN(time)) throw new ArgumentOutOfRangeException(nameof(time), "key times start at 0");
        int at = _keys.Count;
        while (at > 0 && _keys[at - 1].time > time) at--;
        _keys.Insert(at, new Keyframe(time, value, ease));
        _clip.Reach(time);
        return this;
    }

    /// <summary>The blended value at <paramref name="time"/>; false only for a switch track before its first key.</summary>
    internal bool TrySample(float time, out Vector4 value)
    {
        value = default;
        if (_keys.Count == 0) return false;
        if (property == AnimatedProperty.Active) return TrySampleStep(time, out value);
        if (time <= _keys[0].time) { value = _keys[0].value; return true; }
        for (int i = 1; i < _keys.Count; i++)
        {
            var to = _keys[i];
            if (time >= to.time) continue;
            var from = _keys[i - 1];
            float span = to.time - from.time;
            float t = Easing.Apply(to.ease, span <= 0 ? 1f : (time - from.time) / span);
            value = from.value + (to.value - from.value) * t;
            return true;
        }
        value = _keys[^1].value;
        return true;
    }

    private bool TrySampleStep(float time, out Vector4 value)
    {
        value = default;
        for (int i = _keys.Count - 1; i >= 0; i--)
            if (_keys[i].time <= time) { value = _keys[i].value; return true; }
        return false;
    }
}
