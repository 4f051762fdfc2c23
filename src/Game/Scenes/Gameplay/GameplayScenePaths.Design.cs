using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Shared;

namespace ShoeAtelier.Game.Scenes.Gameplay;

/// <summary>The design mode's names: its side buttons, the item lists with their cells and locks, the finished panel and the tutorial's hand.</summary>
public static partial class GameplayScenePaths
{
    /// <summary>
    /// Under the design menu's holder: the eight side buttons, each with its icon (and the palette
    /// buttons a badge). A list's button is <see cref="SideButtonPrefix"/> + the list type; the
    /// eighth, after the lists' seven, finishes the design.
    /// </summary>
    public const string SideButtonPrefix = "Button";
    public const string FinishButton = "ButtonFinish";
    public const string SideIcon = "Icon";
    public const string SideBadge = "Badge";

    /// <summary>Under the design menu's holder: undo and redo, by the shoe.</summary>
    public const string ButtonUndo = "ButtonUndo";
    public const string ButtonRedo = "ButtonRedo";

    /// <summary>One holder per item list under <see cref="ScrollMenus"/>: <see cref="ScrollHolderPrefix"/> + the list type.</summary>
    public const string ScrollHolderPrefix = "ScrollHolder";
    public const string ItemSelection = "ItemSelection";
    public const string ListTitle = "Title";
    public const string ScrollView = "ScrollView";
    public const string ListContent = ScrollList.ContentName;

    /// <summary>A palette cell's colour spot, and every cell's ring that marks the item chosen.</summary>
    public const string SwatchPicture = "Swatch";
    public const string SelectionRing = "Ring";

    /// <summary>A list's cells under its content: <see cref="CellPrefix"/> + the cell's number, from 1.</summary>
    public const string CellPrefix = "Cell";

    /// <summary>A cell's lock overlay (the item's child 0) and the overlay's lock picture (its child 0).</summary>
    public const string Lock = "Lock";
    public const string LockPicture = "Picture";

    /// <summary>The finished design's panel under "Menus", in the space of the lists.</summary>
    public const string MenuDesignFinished = "MenuDesignFinished";
    public const string FinishedTitle = "Title";
    public const string FinishedKeptNote = "TextKept";
    public const string ButtonSavePicture = "ButtonSavePicture";
    public const string ButtonKeepDesigning = "ButtonKeepDesigning";

    /// <summary>The tutorial's hand under "Canvas", its picture on child 0, and the camera that places it.</summary>
    public const string TutorialHand = "TutorialHand";
    public const string HandPicture = "Picture";
    public const string Camera = "Camera";

    /// <summary>From a list holder to its view, which scrolls, and to the view's content, where the cells are.</summary>
    public const string HolderToScrollView = UiKit.AnimationHolder + "/" + ItemSelection + "/" + ScrollView;
    public const string HolderToContent = HolderToScrollView + "/" + ListContent;

    public const string ButtonUndoPath = MenuDesignHolderPath + "/" + ButtonUndo;
    public const string ButtonRedoPath = MenuDesignHolderPath + "/" + ButtonRedo;
    public const string ScrollMenusPath = SharedScenePaths.MenusPath + "/" + ScrollMenus;
    public const string MenuDesignFinishedPath = SharedScenePaths.MenusPath + "/" + MenuDesignFinished;
    public const string FinishedCardPath = MenuDesignFinishedPath + "/" + UiKit.AnimationHolder + "/" + Card;
    public const string ButtonSavePicturePath = FinishedCardPath + "/" + ButtonSavePicture;
    public const string FinishedKeptNotePath = FinishedCardPath + "/" + FinishedKeptNote;
    public const string ButtonKeepDesigningPath = FinishedCardPath + "/" + ButtonKeepDesigning;
    public const string ButtonHomePath = FinishedCardPath + "/" + ButtonHome;
    public const string TutorialHandPath = SharedScenePaths.CanvasPath + "/" + TutorialHand;
    public const string HandPicturePath = TutorialHandPath + "/" + HandPicture;
    public const string CameraPath = Camera;

    /// <summary>The lists whose items the saved locks can lock, in the order they are checked.</summary>
    public static readonly IReadOnlyList<string> LockedListTypes = ["Heels", "Tops", "Decos", "Socks"];

    public static string ScrollHolder(string listType) => ScrollHolderPrefix + listType;

    public static string ScrollHolderPathOf(string listType) => ScrollMenusPath + "/" + ScrollHolder(listType);

    public static string ContentPathOf(string listType) => ScrollHolderPathOf(listType) + "/" + HolderToContent;

    public static string Cell(int number) => CellPrefix + number;

    public static string CellPathOf(string listType, int number) => ContentPathOf(listType) + "/" + Cell(number);

    public static string SideButtonOf(string listType) => SideButtonPrefix + listType;

    public static string SideButtonPathOf(string button) => MenuDesignHolderPath + "/" + button;

    public static string ShoePartPathOf(ShoePartKind kind) => MenuDesignShoePath + "/" + kind;
}
