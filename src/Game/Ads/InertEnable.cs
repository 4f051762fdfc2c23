using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Ads;

/// <summary>A simpler appearance trigger with a count of its own, apart from that of <see cref="showinertad"/>.</summary>
public sealed class InertEnable : Behaviour
{
    public static int intime;

    public bool isdelay;

    internal static void ResetForTests() => intime = 0;

    protected override void OnEnable()
    {
        intime++;
        if (isdelay) Invoke(nameof(Check), 0.01f);
        else Check();
    }

    private void Check() => AppearanceCheck.Run(this, intime);
}
