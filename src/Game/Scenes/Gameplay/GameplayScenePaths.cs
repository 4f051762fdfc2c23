using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Shared;

namespace ShoeAtelier.Game.Scenes.Gameplay;

/// <summary>
/// Every name of the gameplay scene that a builder creates and a behaviour or a test looks up, beside
/// those in <see cref="SharedScenePaths"/>. Bare names are segments; names ending in "Path" are full paths.
/// </summary>
public static partial class GameplayScenePaths
{
    /// <summary>The design mode's menu; also the play-mode name the main menu stores for it.</summary>
    public const string MenuDesign = "MenuDesign_1";

    /// <summary>The dream mode's menu; also the play-mode name the main menu stores for it.</summary>
    public const string MenuDream = "MenuDream_1";

    /// <summary>The dream mode's second menu, where the player rebuilds the target.</summary>
    public const string MenuDream2 = "MenuDream_2";

    /// <summary>The dream mode's target preview, shown over the mode's menus.</summary>
    public const string MenuPreview = "MenuPreview";

    /// <summary>The holder of the design mode's item lists, below the menus.</summary>
    public const string ScrollMenus = "ScrollMenus";

    public const string Title = "Title";
    public const string Shoe = "Shoe";
    public const string ButtonBack = "ButtonBack";
    public const string BackIcon = "Icon";

    /// <summary>A mode menu's own back button, from the menu.</summary>
    public const string ButtonBackInMenu = UiKit.AnimationHolder + "/" + ButtonBack;

    public const string MenuDesignPath = SharedScenePaths.MenusPath + "/" + MenuDesign;
    public const string MenuDesignHolderPath = MenuDesignPath + "/" + UiKit.AnimationHolder;
    public const string MenuDesignTitlePath = MenuDesignHolderPath + "/" + Title;
    public const string MenuDesignShoePath = MenuDesignHolderPath + "/" + Shoe;
    public const string MenuDreamPath = SharedScenePaths.MenusPath + "/" + MenuDream;
    public const string MenuDreamHolderPath = MenuDreamPath + "/" + UiKit.AnimationHolder;
    public const string MenuDreamTitlePath = MenuDreamHolderPath + "/" + Title;
    public const string ButtonBackPath = SharedScenePaths.CanvasPath + "/" + ButtonBack;
    public const string BackIconPath = ButtonBackPath + "/" + BackIcon;
}
