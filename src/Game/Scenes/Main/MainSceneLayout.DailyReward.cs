/*
 * Fixes the geometry of the daily reward's card in canvas units, y up, each offset running from
 * the anchor to the box's centre. The numbers lean on one another, so a changed size means
 * checking its neighbours.
 */
using System.Numerics;
using ShoeAtelier.Game.Scenes.Kit;

namespace ShoeAtelier.Game.Scenes.Main;

/// <summary>Where the daily reward's pieces sit inside its card.</summary>
internal static partial class MainSceneLayout
{
    public static readonly Place DailyRewardBody = new(UiKit.Centre, new Vector2(0f, 16f), new Vector2(464f, 624f));
    /// <summary>
    /// Fits three columns and two rows of cells exactly: 3 × 120 + 2 × 24 = 408 wide, 2 × 136 + 16
    /// = 288 high.
    /// </summary>
    public static readonly Place Days = new(UiKit.TopCentre, new Vector2(0f, -264f), new Vector2(408f, 288f));
    public static readonly Vector2 DayCellSize = new(120f, 136f);
    public static readonly Vector2 DaySpacing = new(24f, 16f);
    public static readonly Place DayLabel = new(UiKit.TopCentre, new Vector2(0f, -22f), new Vector2(112f, 32f));
    public static readonly Place DayCoin = new(UiKit.Centre, new Vector2(0f, 0f), new Vector2(44f, 44f));
    public static readonly Place DayAmount = new(UiKit.BottomCentre, new Vector2(0f, 26f), new Vector2(112f, 32f));
    public static readonly Place DayStar = new(UiKit.Centre, new Vector2(0f, -12f), new Vector2(64f, 64f));
    /// <summary>
    /// Centred 4 above the cell's top edge, so 20 of its 32 units stick out.
    /// </summary>
    public static readonly Place DayOneBadge = new(UiKit.TopCentre, new Vector2(0f, 4f), new Vector2(112f, 32f));
    public static readonly Place CoinsHolder = new(UiKit.BottomCentre, new Vector2(0f, 168f), new Vector2(240f, 72f));
    public static readonly Place CoinsHolderCoin = new(UiKit.MiddleLeft, new Vector2(32f, 0f), new Vector2(48f, 48f));
    /// <summary>
    /// Spans 64 to 224 of a 240-wide holder, 8 clear of the coin, which ends at 56.
    /// </summary>
    public static readonly Place CoinsHolderText = new(UiKit.Centre, new Vector2(24f, 0f), new Vector2(160f, 72f));
    public static readonly Place Collect = new(UiKit.BottomCentre, new Vector2(0f, 72f), UiKit.PrimaryButtonSize);
}
