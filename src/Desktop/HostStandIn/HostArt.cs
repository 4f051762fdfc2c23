using ShoeAtelier.Game.Content;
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

    /// <summary>Ads for shoe parts, on the game's white card (tinted per use) and in its font.</summary>
    public static HostArt From(GameContent content)
    {
        var pictures = new List<Sprite>();
        var tops = content.ShoeParts(ShoePartKind.Top);
        var heels = content.ShoeParts(ShoePartKind.Heel);
        for (int i = 0; i < Math.Max(tops.Count, heels.Count); i++)
        {
            if (i < tops.Count) pictures.Add(tops[i]);
            if (i < heels.Count) pictures.Add(heels[i]);
        }
        var card = content.Sprite(UiSprites.Panel);
        return new HostArt { Font = content.Font, AdPictures = pictures, PanelFrame = card, ButtonFrame = card };
    }

    /// <summary>The ad picture for the <paramref name="n"/>-th ad of a kind, cycling through those there are.</summary>
    public Sprite? Picture(int n) => AdPictures.Count == 0 ? null : AdPictures[(int)((uint)n % (uint)AdPictures.Count)];
}
