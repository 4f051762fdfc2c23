namespace ShoeAtelier.Platform.Animation;

/// <summary>A named state of a controller; it plays its clip, or holds still when it has none.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip, int index)
    {
        this.name = name;
        this.clip = clip;
        this.index = index;
    }

    public string name { get; }
    public AnimationClip? clip { get; }
    internal int index { get; }

    public override string ToString() => name;
}
