using ShoeAtelier.Game.Scenes.Shared;

namespace ShoeAtelier.Game.Gameplay.Locks;

/// <summary>
/// Where the design mode's item lists hang: under <see cref="ScrollMenus"/>, one holder per list
/// ("ScrollHolder" + the list type), and in each the chain down to the content whose children are
/// the cells. A cell's child 0 is the item, named as in the locked-items text; the item's child 0
/// is its lock overlay, whose child 0 shows the lock picture.
/// </summary>
public static class ItemListPaths
{
    public const string ScrollMenus = SharedScenePaths.MenusPath + "/ScrollMenus";
    public const string HolderPrefix = "ScrollHolder";
    public const string AnimationHolder = "AnimationHolder";
    public const string ItemSelection = "ItemSelection";
    public const string ScrollView = "ScrollView";
    public const string Content = "Content";

    /// <summary>From a holder to its content.</summary>
    public const string HolderToContent = AnimationHolder + "/" + ItemSelection + "/" + ScrollView + "/" + Content;

    /// <summary>The four lists that carry locks, in the order they are checked.</summary>
    public static readonly IReadOnlyList<string> LockedListTypes = ["Heels", "Tops", "Decos", "Socks"];

    public static string Holder(string listType) => HolderPrefix + listType;
}
