using System.Numerics;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.DevTools.Sampler;

/// <summary>Where the sampler's pieces sit, so a test can tap them.</summary>
public static class SamplerLayout
{
    public static readonly Place Logo = new(UiKit.TopCentre, new Vector2(0, -66), new Vector2(360, 84));
    public static readonly Place Subtitle = new(UiKit.TopCentre, new Vector2(0, -136), new Vector2(492, 36));
    public const float ListPitch = 150;
    public const float ListWidth = 492;
    public const float ListLabelHeight = 28;
    public const float ListHeight = 112;
    public const float CellSize = 104;
    public const float CellSpacing = 8;
    public static readonly Place Samples = new(UiKit.BottomCentre, new Vector2(0, 272), new Vector2(492, 80));
    public static readonly Place TapButton = new(UiKit.BottomCentre, new Vector2(-126, 168), new Vector2(240, 80));
    public static readonly Place PopUpButton = new(UiKit.BottomCentre, new Vector2(126, 168), new Vector2(240, 80));
    public static readonly Place Footer = new(UiKit.BottomCentre, new Vector2(0, 60), new Vector2(492, 40));
    public static readonly Place PopUpFrame = new(UiKit.Centre, new Vector2(0, 10), new Vector2(440, 400));
    public static readonly Place PopUpHeader = new(UiKit.TopCentre, new Vector2(0, -68), new Vector2(400, 64));
    public static readonly Place PopUpBody = new(UiKit.Centre, new Vector2(0, 10), new Vector2(368, 160));

    /// <summary>The pop-up's close button, inside its frame.</summary>
    public static readonly Place CloseButton = new(UiKit.BottomCentre, new Vector2(0, 72), new Vector2(240, 80));

    /// <summary>Where on the canvas a piece placed on the canvas sits, for tapping it.</summary>
    public static Vector2 OnCanvas(Place place) => place.CentreIn(Canvas.ReferenceSize);

    /// <summary>The close button's centre on the canvas.</summary>
    public static Vector2 CloseButtonOnCanvas => PopUpFrame.CentreOf(CloseButton, Canvas.ReferenceSize);

    /// <summary>List <paramref name="row"/> (0 at the top): its label, and its viewport below it.</summary>
    public static (Place Label, Place Viewport) List(int row)
    {
        float top = -190 - row * ListPitch;
        return (new Place(UiKit.TopCentre, new Vector2(0, top - ListLabelHeight / 2), new Vector2(ListWidth, ListLabelHeight)),
            new Place(UiKit.TopCentre, new Vector2(0, top - ListLabelHeight - ListHeight / 2), new Vector2(ListWidth, ListHeight)));
    }
}
