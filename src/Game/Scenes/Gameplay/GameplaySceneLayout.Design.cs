using System.Numerics;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Shared;

namespace ShoeAtelier.Game.Scenes.Gameplay;

/// <summary>Where the design mode's pieces sit.</summary>
internal static partial class GameplaySceneLayout
{
    /// <summary>The shoe, as large as the side columns leave room for, in the upper middle.</summary>
    public static readonly Vector2 DesignShoeOffset = new(0f, -270f);
    public const float DesignShoeScale = 0.85f;

    /// <summary>Four side buttons down each side of the shoe, left column first.</summary>
    public static readonly Vector2 SideButtonSize = new(72f, 72f);
    public static readonly Vector2 SideIconSize = new(52f, 52f);
    public static readonly Place SideBadge = new(UiKit.BottomRight, new Vector2(-10f, 10f), new Vector2(30f, 30f));
    public const float SideColumnInset = UiKit.Margin + 36f;
    public const float SideTopY = -164f;
    public const float SideStep = 84f;
    public const int SideButtonsPerColumn = 4;

    public static Place SideButton(int index)
    {
        bool left = index < SideButtonsPerColumn;
        var offset = new Vector2(left ? SideColumnInset : -SideColumnInset, SideTopY - SideStep * (index % SideButtonsPerColumn));
        return new Place(left ? UiKit.TopLeft : UiKit.TopRight, offset, SideButtonSize);
    }

    /// <summary>Undo and redo, side by side under the shoe's sole, just above the lists.</summary>
    public static readonly Vector2 StepButtonSize = new(64f, 64f);
    public static readonly Vector2 StepIconSize = new(40f, 40f);
    public const float StepButtonY = -422f;
    public const float StepButtonGap = 16f;
    public static readonly Place ButtonUndo = new(UiKit.TopCentre, new Vector2(-(StepButtonSize.X + StepButtonGap) / 2, StepButtonY), StepButtonSize);
    public static readonly Place ButtonRedo = new(UiKit.TopCentre, new Vector2((StepButtonSize.X + StepButtonGap) / 2, StepButtonY), StepButtonSize);

    /// <summary>
    /// The space below the shoe where one item list (or the finished panel) shows at a time, clear
    /// of the banner strip along the bottom edge.
    /// </summary>
    public static readonly Place ListPanel = new(UiKit.BottomCentre, new Vector2(0f, 298f), new Vector2(492f, 404f));
    public static readonly Place ListTitle = new(UiKit.TopCentre, new Vector2(0f, -26f), new Vector2(440f, 36f));
    public static readonly Vector2 CellSize = new(104f, 104f);
    public const float CellSpacing = 12f;
    public const int CellColumns = 4;

    /// <summary>The view holds whole rows, so no row rests cut at its foot; a longer list scrolls to show its last row whole.</summary>
    public const int RowsShown = 3;
    public static readonly Place ListView = new(UiKit.BottomCentre, new Vector2(0f, 182f),
        new Vector2(468f, RowsShown * CellSize.Y + (RowsShown - 1) * CellSpacing));

    /// <summary>The item fills the middle of its cell; its lock veil spreads back over the whole cell.</summary>
    public static readonly Vector2 ItemInsetMin = new(0.1f, 0.1f);
    public static readonly Vector2 ItemInsetMax = new(0.9f, 0.9f);
    public static readonly Vector2 VeilMin = new(-0.125f, -0.125f);
    public static readonly Vector2 VeilMax = new(1.125f, 1.125f);
    public static readonly Place LockBadge = new(UiKit.Centre, default, new Vector2(64f, 64f));
    public static readonly Vector2 SwatchSize = new(72f, 72f);

    public static readonly Place FinishedTitle = new(UiKit.TopCentre, new Vector2(0f, -44f), new Vector2(440f, 56f));
    public static readonly Place FinishedKeptNote = new(UiKit.TopCentre, new Vector2(0f, -88f), new Vector2(440f, 28f));
    public static readonly Place ButtonSavePicture = new(UiKit.Centre, new Vector2(0f, 52f), UiKit.PrimaryButtonSize);
    public static readonly Place ButtonKeepDesigning = new(UiKit.Centre, new Vector2(0f, -40f), UiKit.PrimaryButtonSize);
    public static readonly Place ButtonHome = new(UiKit.Centre, new Vector2(0f, -132f), UiKit.PrimaryButtonSize);

    public static readonly Place Wallet = new(UiKit.TopRight, new Vector2(-UiKit.Margin - WalletBuilder.Size.X / 2, UiKit.CornerButtonOffset(UiKit.TopRight).Y), WalletBuilder.Size);

    /// <summary>The hand's fingertip is its pivot; the picture bobs this far while it waits.</summary>
    public static readonly Vector2 HandSize = new(96f, 112f);
}
