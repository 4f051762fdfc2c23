using System.Runtime.CompilerServices;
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

    private static readonly ConditionalWeakTable<Engine, AdRunOverrides> ByEngine = new();

    public static AdRunOverrides Of(Engine engine) => ByEngine.GetValue(engine, static _ => new AdRunOverrides());

    /// <summary>Writes the run's replacements into <paramref name="settings"/>, so whatever is built from them agrees.</summary>
    public AdManagerSettings ApplyTo(AdManagerSettings settings)
    {
        if (Market is gnhw market) settings.Locale_area = market;
        return settings;
    }
}
