using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Desktop.HostStandIn;

/// <summary>
/// The pictures, colours and the font the stand-in's ads are drawn with, all from the game's own
/// content: the stand-in never fetches anything. Missing pictures leave plain coloured panels.
/// </summary>
public sealed class HostArt
{
    /// <summary>Opaque: the card sprite brings the look's slight translucency itself.</summary>
    public static readonly Color Panel = Color.White;
    public static readonly Color Veil = Color.FromHex("#1A0F1FB3");
    public static readonly Color VideoBlack = Color.FromHex("#120A16");

    private static readonly Color[] PictureTints = [LookColours.Raspberry, LookColours.Plum, LookColours.Gold];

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

    /// <summary>An ad picture's frame on <paramref name="go"/>: kept in proportion, empty until an ad shows in it.</summary>
    public static Image AdFrame(GameObject go)
    {
        var image = UiKit.Picture(go, null);
        image.preserveAspect = true;
        ShowPicture(image, null);
        return image;
    }

    /// <summary>
    /// The shoe parts are drawn pale so the player's palette can tint them; ads tint them in the
    /// game's own colours, a different one each time. Without a picture the frame stays a soft plum block.
    /// </summary>
    public static void ShowPicture(Image image, Sprite? sprite, int n = 0)
    {
        image.sprite = sprite;
        image.color = sprite is null ? LookColours.Plum.WithAlpha(0.25f) : PictureTints[(int)((uint)n % (uint)PictureTints.Length)];
    }

    /// <summary>A button of the host's on <paramref name="go"/>: the card tinted <paramref name="fill"/>, its label ink on white and white otherwise.</summary>
    public Button Button(GameObject go, string text, Color fill, Action onClick, int fontSize = UiKit.ButtonTextSize) =>
        UiKit.TextButton(go, ButtonFrame, onClick, text, Font, fontSize, fill == Color.White ? LookColours.Ink : Color.White, fill);
}
