using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Desktop.HostStandIn;

/// <summary>
/// The pictures and the font the stand-in's ads are drawn with, all from the game's own content:
/// the stand-in never fetches anything. Missing pictures leave plain coloured panels.
/// </summary>
public sealed class HostArt
{
    public FontHandle? Font { get; init; }

    /// <summary>Pictures that ads take turns to show (shoe parts make fine ad pictures).</summary>
    public IReadOnlyList<Sprite> AdPictures { get; init; } = [];

    public Sprite? PanelFrame { get; init; }
    public Sprite? ButtonFrame { get; init; }

    /// <summary>The ad picture for the <paramref name="n"/>-th ad of a kind, cycling through those there are.</summary>
    public Sprite? Picture(int n) => AdPictures.Count == 0 ? null : AdPictures[(int)((uint)n % (uint)AdPictures.Count)];
}
