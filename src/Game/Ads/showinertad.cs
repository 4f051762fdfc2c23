#pragma warning disable CS8981 // scenes attach this class by its lower-case name
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Ads;

/// <summary>
/// Every appearance of its object is a chance for an interstitial. Appearances of all these
/// objects add to one count; interstitials are asked for once it reaches the ad manager's <c>startAdtime</c>.
/// </summary>
public sealed class showinertad : Behaviour
{
    public static int intime;

    public bool isdelay = true;
    public float incd = 1;

    /// <summary>With <see cref="isdelay"/>: let the scene's ad timing wait in real time, whatever the count.</summary>
    public bool istime;

    internal static void ResetForTests() => intime = 0;

    protected override void OnEnable()
    {
        intime++;
        if (!isdelay) Check();
        else if (!istime) Invoke(nameof(Check), incd);
        else myadmanager._instance!.insertdelay1 = incd;
    }

    private void Check() => AppearanceCheck.Run(this, intime);
}
