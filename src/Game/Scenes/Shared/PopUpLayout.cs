/*
 * Gives each piece an anchor on its parent, an offset from there to the piece's centre (y up) and
 * a size, so resizing a piece usually means moving its offset too.
 */
using System.Numerics;
using ShoeAtelier.Game.Scenes.Kit;

namespace ShoeAtelier.Game.Scenes.Shared;

/// <summary>Where the pop-ups' pieces sit, inside their body (the white card in the middle of the screen).</summary>
internal static class PopUpLayout
{
    public static readonly Place Body = new(UiKit.Centre, new Vector2(0f, 24f), new Vector2(464f, 448f));
    public static readonly Place RateBody = new(UiKit.Centre, new Vector2(0f, 24f), new Vector2(464f, 480f));
    public static readonly Place Header = new(UiKit.TopCentre, new Vector2(0f, -64f), new Vector2(416f, 80f));
    public static readonly Place Content = new(UiKit.Centre, new Vector2(0f, 16f), new Vector2(384f, 176f));
    /// <summary>
    /// Centred 20 in from the corner with a half side of 32, so it overhangs the card by 12 on both
    /// edges.
    /// </summary>
    public static readonly Place Exit = new(UiKit.TopRight, new Vector2(-20f, -20f), new Vector2(64f, 64f));
    public static readonly Vector2 ExitIconSize = new(36f, 36f);
    public static readonly Place BottomButton = new(UiKit.BottomCentre, new Vector2(0f, 72f), UiKit.PrimaryButtonSize);
    public static readonly Place AnswerButtons = new(UiKit.BottomCentre, new Vector2(0f, 72f), new Vector2(400f, 80f));
    /// <summary>
    /// Placed within the 400-wide answer row: No covers 0 to 188 and Yes 212 to 400, leaving a gap
    /// of 24.
    /// </summary>
    public static readonly Place AnswerNo = new(UiKit.MiddleLeft, new Vector2(94f, 0f), new Vector2(188f, 80f));
    public static readonly Place AnswerYes = new(UiKit.MiddleRight, new Vector2(-94f, 0f), new Vector2(188f, 80f));

    public static readonly Place RateText = new(UiKit.TopCentre, new Vector2(0f, -40f), new Vector2(400f, 64f));
    public static readonly Place Stars = new(UiKit.BottomCentre, new Vector2(0f, 44f), new Vector2(400f, 72f));
    /// <summary>
    /// Centre to centre; 72-wide stars therefore stand 8 apart.
    /// </summary>
    public const float StarPitch = 80f;
    public static readonly Vector2 StarSize = new(72f, 72f);
}
