using System.Numerics;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Desktop.HostStandIn;

/// <summary>
/// An ad's picture: a whole shoe composed from the game's parts, as the main menu's shoe is,
/// tinted in the look's colours, scaled to fit its frame and centred in it. Each ad shows another
/// shoe. Without the game's content the frame stays a soft plum block.
/// </summary>
internal sealed class AdShoe
{
    /// <summary>How the look's colours dress the n-th ad's shoe, in turn: top, heel with platform, decoration.</summary>
    private static readonly (Color Top, Color Sole, Color Deco)[] Schemes =
    [
        (LookColours.Raspberry, LookColours.Plum, LookColours.Gold),
        (LookColours.Plum, LookColours.Raspberry, LookColours.Gold),
        (LookColours.Gold, LookColours.Plum, LookColours.Raspberry),
    ];

    private readonly RectTransform _frame;
    private readonly HostArt _art;
    private readonly GameObject? _shoe;

    private AdShoe(RectTransform frame, HostArt art, GameObject? shoe)
    {
        _frame = frame;
        _art = art;
        _shoe = shoe;
    }

    public static AdShoe Build(GameObject frame, HostArt art)
    {
        if (art.Content is not { } content)
        {
            UiKit.Picture(frame, null, LookColours.Plum.WithAlpha(0.25f));
            return new AdShoe(UiKit.Rect(frame), art, null);
        }
        var shoe = ShoeFigure.Build(frame, "Shoe", UiKit.Centre, Vector2.Zero, content, item: 0);
        return new AdShoe(UiKit.Rect(frame), art, shoe);
    }

    /// <summary>The shoe on show, for tests and for code that looks at an ad.</summary>
    public GameObject? Shoe => _shoe;

    /// <summary>Dresses the frame with the next ad's shoe.</summary>
    public void ShowNext()
    {
        if (_shoe is null || _art.Content is not { } content) return;
        int n = _art.NextShoe();
        var frame = _frame.rect;
        float scale = MathF.Min(frame.Width / ShoeFigure.Size.X, frame.Height / ShoeFigure.Size.Y);
        _shoe.transform.localScale = new Vector3(scale, scale, 1);
        var scheme = Schemes[(int)((uint)n % (uint)Schemes.Length)];
        foreach (var kind in ShoeLayout.DrawOrder)
        {
            var parts = content.ShoeParts(kind);
            var image = ShoeFigure.Part(_shoe, kind);
            image.sprite = parts[(int)((uint)Item(kind, n) % (uint)parts.Count)];
            image.color = kind switch
            {
                ShoePartKind.Top => scheme.Top,
                ShoePartKind.Heel or ShoePartKind.Platform => scheme.Sole,
                ShoePartKind.Deco => scheme.Deco,
                _ => Color.White,
            };
        }
    }

    /// <summary>
    /// Which part of a kind the n-th ad shows. The steps share no factor with the counts of their
    /// kinds, so ads run through every part before one comes back; a heel keeps its own platform.
    /// </summary>
    private static int Item(ShoePartKind kind, int n) => kind switch
    {
        ShoePartKind.Heel or ShoePartKind.Platform => n * 5,
        ShoePartKind.Top => n * 7 + 4,
        ShoePartKind.Deco => n * 3 + 5,
        _ => n * 3 + 1,
    };
}
