using System.Numerics;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Scenes.Kit;

namespace ShoeAtelier.Game.Scenes.Main;

/// <summary>Where the pieces of "My shoes" sit: the grid's card nearly fills the screen above the banner strip.</summary>
internal static partial class MainSceneLayout
{
    public static readonly Place GalleryBody = new(UiKit.Centre, new Vector2(0f, 40f), new Vector2(492f, 808f));

    /// <summary>Three designs a row, each cell an item cell holding the shoe at <see cref="GalleryShoeScale"/>.</summary>
    public const int GalleryColumns = 3;
    public static readonly Vector2 GalleryCellSize = new(144f, 128f);
    public const float GalleryCellSpacing = 12f;
    public const float GalleryShoeScale = 0.36f;
    public const float GridHeight = 660f;

    /// <summary>The grid's top edge, below the card's title ribbon.</summary>
    public const float GridTop = -124f;
    public static readonly Place Grid = new(UiKit.TopCentre, new Vector2(0f, GridTop - GridHeight / 2),
        new Vector2(GalleryColumns * (GalleryCellSize.X + GalleryCellSpacing) - GalleryCellSpacing, GridHeight));

    /// <summary>
    /// Enough reused cells for every row the view can touch (those in view and one part in view at
    /// each edge) and one row more beyond each edge, where the keyboard's focus goes next.
    /// </summary>
    public static readonly int GalleryCellCount = GalleryColumns * ((int)(GridHeight / (GalleryCellSize.Y + GalleryCellSpacing)) + 4);

    public static readonly Place GalleryNote = new(UiKit.Centre, new Vector2(0f, -40f), new Vector2(420f, 240f));

    public static readonly Place GalleryDesignBody = new(UiKit.Centre, new Vector2(0f, 40f), new Vector2(492f, 760f));
    public const float GalleryDesignShoeScale = 1.1f;
    public static readonly Vector2 GalleryDesignShoeOffset = new(0f, -60f - ShoeLayout.FrameHeight * GalleryDesignShoeScale / 2);
    public static readonly Place ButtonEdit = new(UiKit.BottomCentre, new Vector2(0f, 272f), UiKit.PrimaryButtonSize);
    public static readonly Place ButtonSaveDesignPicture = new(UiKit.BottomCentre, new Vector2(0f, 172f), UiKit.PrimaryButtonSize);
    public static readonly Place ButtonDeleteDesign = new(UiKit.BottomCentre, new Vector2(0f, 72f), UiKit.PrimaryButtonSize);
}
