using System.Globalization;
using ShoeAtelier.Game.Gameplay.Locks;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Core;

/// <summary>Reading the saved locked-items text and locking the design mode's items by it.</summary>
public sealed partial class GlobalVariables
{
    public const int LockedForCoins = 1;
    public const int LockedForVideo = 2;

    /// <summary>Parses the saved text into <see cref="lfCoins"/> and <see cref="lfVideos"/>.</summary>
    public static void LoadLockedItems(Engine engine)
    {
        LockedItemsText.TryRead(ReadableLockedItems(engine), out var coins, out var videos);
        lfCoins = coins;
        lfVideos = videos;
    }

    /// <summary>
    /// The saved text, or the default when the saved value cannot say what is locked (a number, or
    /// a text of fewer than three sections). A damaged value then locks what a first run locks,
    /// rather than handing out every item, and the default takes its place in the store, so the
    /// next save writes the locked items the game is using instead of keeping the damage.
    /// </summary>
    internal static string ReadableLockedItems(Engine engine)
    {
        var store = engine.Preferences;
        if (!store.HasKey(PreferenceKeys.LockedItems)) return DefaultLockedItems;
        string found;
        if (store.IsText(PreferenceKeys.LockedItems))
        {
            var saved = store.GetString(PreferenceKeys.LockedItems);
            if (LockedItemsText.TryRead(saved, out _, out _)) return saved;
            found = $"{LogText.Echo(saved, LogText.Quoting.Always)}, a text of fewer than three sections";
        }
        else found = $"{store.GetInt(PreferenceKeys.LockedItems).ToString(CultureInfo.InvariantCulture)}, a number where text was expected";
        engine.Log.Write($"The saved locked items are damaged: found {found}; items lock as on a first run");
        store.SetString(PreferenceKeys.LockedItems, DefaultLockedItems);
        return DefaultLockedItems;
    }

    /// <summary>Appends the item of every cell of the list <paramref name="type"/> ("Heels", "Tops", …) to <see cref="gameObjectsToCheck"/>.</summary>
    public static void ObjectsToCheck(Engine engine, string type)
    {
        var path = GameplayScenePaths.ContentPathOf(type);
        var content = engine.FindByPath(path, logMissing: false)?.transform;
        if (content is null)
        {
            engine.Log.Write($"No item list content at \"{path}\"; its items are not checked");
            return;
        }
        for (int i = 0; i < content.childCount; i++)
        {
            var cell = content.GetChild(i);
            if (cell.childCount > 0) gameObjectsToCheck.Add(cell.GetChild(0).gameObject);
        }
    }

    /// <summary>
    /// Locks every item named in the coin section, then in the video section: its cell's button
    /// stops working and its overlay shows the lock. A name in both sections ends locked for video.
    /// </summary>
    public static void LockItems(List<GameObject> goList)
    {
        foreach (var item in goList)
        {
            LockWhereNamed(item, lfCoins, LockedForCoins);
            LockWhereNamed(item, lfVideos, LockedForVideo);
        }
    }

    private static void LockWhereNamed(GameObject item, string[]? names, int state)
    {
        if (names is null) return;
        foreach (var name in names)
        {
            if (name != item.name) continue;
            var cell = item.transform.parent?.gameObject.GetComponent<Button>();
            var overlay = item.transform.childCount > 0 ? item.transform.GetChild(0).gameObject.GetComponent<LockButton>() : null;
            if (cell is null || overlay is null)
            {
                item.engine.Log.Write($"\"{item.GetPath()}\" has no cell button or no lock overlay; it cannot be locked");
                return;
            }
            cell.interactable = false;
            overlay.UpdateByState(state);
        }
    }
}
