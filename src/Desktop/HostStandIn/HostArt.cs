using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Desktop.HostStandIn;

/// <summary>
/// The pictures, colours and the font the stand-in's ads are drawn with, all from the game's own
/// content: the stand-in never fetches anything. Without content the ads are plain coloured panels.
/// </summary>
public sealed class HostArt
{
    /// <summary>The card's own white: cards are opaque.</summary>
    public static readonly Color Panel = Color.White;
    public static readonly Color Veil = Color.FromHex("#1A0F1FB3");
    public static readonly Color VideoBlack = Color.FromHex("#120A16");

    public FontHandle? Font { get; init; }

    /// <summary>The game's content, whose shoe parts the ads compose their shoes from.</summary>
    public GameContent? Content { get; init; }

    public Sprite? PanelFrame { get; init; }
    public Sprite? ButtonFrame { get; init; }

    private int _shoesShown;

    /// <summary>The number of the next ad's shoe: every ad, of whatever kind, shows another shoe.</summary>
    public int NextShoe() => _shoesShown++;

    /// <summary>Ads for the game's shoes, on the game's white card (tinted per use) and in its font.</summary>
    public static HostArt From(GameContent content)
    {
        var card = content.Sprite(UiSprites.Panel);
        return new HostArt { Font = content.Font, Content = content, PanelFrame = card, ButtonFrame = card };
    }

    /// <summary>A button of the host's on <paramref name="go"/>: the card tinted <paramref name="fill"/>, its label ink on white and white otherwise.</summary>
    public Button Button(GameObject go, string text, Color fill, Action onClick) =>
        UiKit.TextButton(go, ButtonFrame, onClick, text, Font, textColor: fill == Color.White ? LookColours.Ink : Color.White, color: fill);
}
