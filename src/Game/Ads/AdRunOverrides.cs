using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Ads;

/// <summary>
/// Replacements for the ad manager's scene settings that hold for one run, set by the program
/// (the command line) before the first scene is built.
/// </summary>
public sealed class AdRunOverrides
{
    /// <summary>Replaces <c>Locale_area</c> when set.</summary>
    public gnhw? Market { get; set; }

    public static AdRunOverrides Of(Engine engine) => engine.Subsystem(static _ => new AdRunOverrides());

    internal void ApplyTo(ADManager ads)
    {
        if (Market is gnhw market) ads.Locale_area = market;
    }
}
