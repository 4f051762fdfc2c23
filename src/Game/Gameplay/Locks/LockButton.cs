using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Gameplay.Wallet;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Sound;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Gameplay.Locks;

/// <summary>
/// The lock overlay over a design item (the overlay is the item's child 0). A tap buys the item
/// for <see cref="CoinPrice"/> coins or asks for a rewarded video; once earned, the item is
/// unlocked for good and put on the shoe at once by a click of its cell on the player's behalf.
/// </summary>
public sealed class LockButton : Behaviour
{
    public const int CoinPrice = 30;

    // One callback shared by every overlay for the whole run: the relay finds the tapped overlay again by its path.
    private static Action? _videoWatched;

    /// <summary>The lock pictures by lock state: element 1 for coins, element 2 for a video.</summary>
    public Sprite?[] sprites = new Sprite?[3];

    /// <summary>1 locked for coins, 2 locked for a video.</summary>
    public int state;

    internal static void ResetForTests() => _videoWatched = null;

    private static Action VideoWatched => _videoWatched ??= static () =>
    {
        SoundManager.Instance?.Play_LockedItem();
        AdsManager.Instance?.VideoRewarded();
    };

    /// <summary>Shows the lock of state 1 or 2; any other state is logged and shows nothing new.</summary>
    public void UpdateByState(int st)
    {
        if (st is GlobalVariables.LockedForCoins or GlobalVariables.LockedForVideo)
        {
            gameObject.SetActive(true);
            var picture = transform.childCount > 0 ? transform.GetChild(0).gameObject.GetComponent<Image>() : null;
            if (picture is not null) picture.sprite = st < sprites.Length ? sprites[st] : null;
        }
        else Log.Write($"Invalid lock state {st} on \"{gameObject.GetPath()}\"");
        state = st;
    }

    /// <summary>The overlay's tap: a video for a video lock; for a coin lock the purchase, or the too-few-coins dialog.</summary>
    public void CheckForRequirements()
    {
        SetUnlockPath();
        switch (state)
        {
            case GlobalVariables.LockedForVideo:
                if (ADManager._instance.Exists()) ADManager._instance.showVideo(VideoWatched, null);
                else Log.Write("No ad manager to show a video; the item stays locked");
                break;
            case GlobalVariables.LockedForCoins:
                BuyWithCoins();
                break;
            default:
                Log.Write($"Invalid lock state {state} on \"{gameObject.GetPath()}\"");
                break;
        }
    }

    private void BuyWithCoins()
    {
        if (engine.Preferences.GetInt(PreferenceKeys.PlayerCoins) < CoinPrice)
        {
            SoundManager.Instance?.Play_NoCoins();
            var menus = MenuManager.InScene(engine);
            if (menus is null) Log.Write("No menu manager to offer the dream mode's coins");
            else menus.OfferDreamModeForCoins();
            return;
        }
        // The coins and the unlock reach the disk in one save (the unlock's), never one without the other.
        CoinsScript.ChangeCoins(engine, -CoinPrice);
        unlockThisItem();
        SoundManager.Instance?.Play_Coins();
    }

    /// <summary>Stores the overlay's full scene path, root first, for the relay to find it again.</summary>
    public void SetUnlockPath()
    {
        GlobalVariables.unlockPath = gameObject.GetPath();
        Log.Write(GlobalVariables.unlockPath);
    }

    /// <summary>
    /// Unlocks the item for good: hides the overlay, removes the item's name from the saved text
    /// and saves at once, then lets the cell work and clicks it so the item goes on the shoe.
    /// </summary>
    public void unlockThisItem()
    {
        gameObject.SetActive(false);
        var item = transform.parent!.gameObject;
        var store = engine.Preferences;
        GlobalVariables.lockedItems = LockedItemsText.WithoutName(GlobalVariables.ReadableLockedItems(engine), item.name);
        store.SetString(PreferenceKeys.LockedItems, GlobalVariables.lockedItems);
        store.Save();
        GlobalVariables.LoadLockedItems(engine);
        var cell = item.transform.parent?.gameObject.GetComponent<Button>();
        if (cell is null)
        {
            Log.Write($"\"{item.GetPath()}\" has no cell button to put it on the shoe");
            return;
        }
        cell.interactable = true;
        cell.onClick.Invoke();
    }
}
