using ShoeAtelier.Game.Scenes.Shared;

namespace ShoeAtelier.Game.Scenes.Main;

/// <summary>
/// "My shoes": its button on the main menu and its three pop-ups, the grid of kept designs, one
/// design shown large, and the question before a delete. The grid's cells are a few reused ones,
/// "Cell1" the top-left of the rows in view.
/// </summary>
public static partial class MainScenePaths
{
    public const string ButtonMyShoes = "ButtonMyShoes";
    public const string PopUpGallery = "PopUpGallery";
    public const string PopUpGalleryDesign = "PopUpGalleryDesign";
    public const string PopUpDeleteDesign = "PopUpDeleteDesign";

    /// <summary>The scene root that carries the gallery's behaviour.</summary>
    public const string GalleryObject = "MyShoes";
    public const string Grid = "Grid";
    public const string GridContent = "Content";
    public const string GalleryNote = "TextNote";
    public const string GalleryCellPrefix = "Cell";
    public const string GalleryShoe = "Shoe";
    public const string ButtonEdit = "ButtonEdit";
    public const string ButtonSavePicture = "ButtonSavePicture";
    public const string ButtonDelete = "ButtonDelete";

    public const string ButtonMyShoesPath = MenuMainHolderPath + "/" + ButtonMyShoes;
    public const string PopUpGalleryPath = PopUpPaths.PopUpsPath + "/" + PopUpGallery;
    public const string GalleryBodyPath = PopUpGalleryPath + "/" + PopUpPaths.BodyInPopUp;
    public const string GalleryExitPath = PopUpGalleryPath + "/" + PopUpPaths.ButtonExitInPopUp;
    public const string GridPath = GalleryBodyPath + "/" + Grid;
    public const string GridContentPath = GridPath + "/" + GridContent;
    public const string GalleryNotePath = GalleryBodyPath + "/" + GalleryNote;
    public const string PopUpGalleryDesignPath = PopUpPaths.PopUpsPath + "/" + PopUpGalleryDesign;
    public const string GalleryDesignBodyPath = PopUpGalleryDesignPath + "/" + PopUpPaths.BodyInPopUp;
    public const string GalleryShoePath = GalleryDesignBodyPath + "/" + GalleryShoe;
    public const string ButtonEditPath = GalleryDesignBodyPath + "/" + ButtonEdit;
    public const string ButtonSavePicturePath = GalleryDesignBodyPath + "/" + ButtonSavePicture;
    public const string ButtonDeletePath = GalleryDesignBodyPath + "/" + ButtonDelete;
    public const string GalleryDesignExitPath = PopUpGalleryDesignPath + "/" + PopUpPaths.ButtonExitInPopUp;
    public const string PopUpDeleteDesignPath = PopUpPaths.PopUpsPath + "/" + PopUpDeleteDesign;
    public const string DeleteYesPath = PopUpDeleteDesignPath + "/" + PopUpPaths.ButtonYesInPopUp;
    public const string DeleteNoPath = PopUpDeleteDesignPath + "/" + PopUpPaths.ButtonNoInPopUp;

    /// <summary>Cell <paramref name="number"/> (from 1) of the grid, counted from the top-left of the rows in view.</summary>
    public static string GalleryCell(int number) => GalleryCellPrefix + number;

    public static string GalleryCellPath(int number) => GridContentPath + "/" + GalleryCell(number);
}
