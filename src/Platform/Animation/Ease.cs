namespace ShoeAtelier.Platform.Animation;

/// <summary>How a keyframe is approached from the one before it.</summary>
public enum Ease
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,
    /// <summary>Runs slightly past the target and settles back: the panels' "pop".</summary>
    BackOut,
}

public static class Easing
{
    // The classic overshoot constant: about 10 % past the target at its peak.
    private const float Overshoot = 1.70158f;

    /// <summary>Maps linear progress 0..1 to eased progress (which BackOut lets exceed 1 briefly).</summary>
    public static float Apply(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.EaseIn: return t * t;
            case Ease.EaseOut: return 1f - (1f - t) * (1f - t);
            case Ease.EaseInOut: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.BackOut:
                float u = t - 1f;
                return 1f + u * u * ((Overshoot + 1f) * u + Overshoot);
            default: return t;
        }
    }
}
