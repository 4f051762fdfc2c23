namespace ShoeAtelier.Platform.Animation;

/// <summary>
/// A move from one state (or from any state) to another, taken when a boolean parameter has a
/// value, or when the source state's clip has played to its end.
/// </summary>
internal readonly struct AnimatorTransition
{
    public const int AnyState = -1;
    public const int AtClipEnd = -1;

    public AnimatorTransition(int from, int to, int parameter, bool value)
    {
        this.from = from;
        this.to = to;
        this.parameter = parameter;
        this.value = value;
    }

    public readonly int from;
    public readonly int to;
    public readonly int parameter;
    public readonly bool value;
}
