using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Game.Ads;

/// <summary>The ad manager's scene settings, as a scene builder hands them over.</summary>
public sealed class AdManagerSettings
{
    public string calssl { get; set; } = HostActivity.ActivityClass;
    public bool hasMore { get; set; }
    public bool isApplication { get; set; }
    public bool hasInsert_Seconds { get; set; } = true;

    /// <summary>The ad type until the host answers; what stays when it cannot.</summary>
    public int ggtype { get; set; }

    public int startAdtime { get; set; }
    public gnhw Locale_area { get; set; } = gnhw.EN;

    /// <summary>The start-up logo's picture, and what fills the screen behind it (blush when none).</summary>
    public Sprite? logo { get; set; }
    public Sprite? logoBackdrop { get; set; }

    internal void ApplyTo(ADManager ads)
    {
        ads.calssl = calssl;
        ads.hasMore = hasMore;
        ads.isApplication = isApplication;
        ads.hasInsert_Seconds = hasInsert_Seconds;
        ads.ggtype = ggtype;
        ads.startAdtime = startAdtime;
        ads.Locale_area = Locale_area;
    }
}
