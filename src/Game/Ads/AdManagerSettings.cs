using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Game.Ads;

/// <summary>
/// The ad manager's scene settings, as a scene builder hands them over. The market is not among
/// them: it is the run's, decided once by <see cref="Scenes.GameSetup"/>.
/// </summary>
public sealed record AdManagerSettings
{
    public string calssl { get; init; } = HostProtocol.ActivityClass;
    public bool hasMore { get; init; }
    public bool isApplication { get; init; }
    public bool hasInsert_Seconds { get; init; } = true;

    /// <summary>The ad type until the host answers; what stays when it cannot.</summary>
    public int ggtype { get; init; }

    public int startAdtime { get; init; }

    /// <summary>The start-up logo's picture, and what fills the screen behind it (blush when none).</summary>
    public Sprite? logo { get; init; }
    public Sprite? logoBackdrop { get; init; }

    internal void ApplyTo(ADManager ads, gnhw market)
    {
        ads.calssl = calssl;
        ads.hasMore = hasMore;
        ads.isApplication = isApplication;
        ads.hasInsert_Seconds = hasInsert_Seconds;
        ads.ggtype = ggtype;
        ads.startAdtime = startAdtime;
        ads.Locale_area = market;
    }
}
