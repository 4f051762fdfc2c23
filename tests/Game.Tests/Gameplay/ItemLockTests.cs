/*
 * Checks how the saved lock text puts locks on the design items, and how coins or a watched video
 * take them off again. The text has sections parted by '!' and names parted by '#': names in the
 * second section cost coins (state 1), names in the third need a video (state 2). Tests write
 * preferences through DesignRig, tap an overlay and then look at the cell, the coins, the sounds
 * and the text saved. Restart opens a new rig on what the last one stored, which shows what
 * survives.
 */
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Gameplay.Locks;
using ShoeAtelier.Game.Content.Audio;

namespace ShoeAtelier.Game.Tests.Gameplay;

[Collection("Game statics")]
public sealed class ItemLockTests
{
    /// <summary>
    /// The full scene path of the lock on Heel_9, which the purchase test expects to find in
    /// GlobalVariables.unlockPath.
    /// </summary>
    private const string OverlayPath =
        "Canvas/Menus/ScrollMenus/ScrollHolderHeels/AnimationHolder/ItemSelection/ScrollView/Content/Cell9/Heel_9/Lock";

    /// <summary>
    /// A null text saves nothing, so those rows test the default locks. State 0 means open. In
    /// "!Heel_2#Top_3!Top_3" the sections are empty, "Heel_2#Top_3" and "Top_3", so Top_3 stands in
    /// both lists and gets state 2.
    /// </summary>
    [Theory]
    [InlineData(null, "Heel_9", 1)]                // coins
    [InlineData(null, "Heel_6", 2)]                // video
    [InlineData(null, "Heel_1", 0)]                // in neither section
    [InlineData(null, "Deco_23", 2)]               // named twice
    [InlineData("!Heel_2#Top_3!Top_3", "Top_3", 2)] // in both sections: the video lock wins
    [InlineData("Heel_1!Heel_2!", "Heel_1", 0)]    // the reserved first section locks nothing
    [InlineData("!Heel_2!!Heel_3", "Heel_3", 0)]   // nor anything after a third '!'
    [InlineData("!heel_2!", "Heel_2", 0)]          // names match case and all
    public void An_item_locks_as_the_saved_text_says(string? saved, string item, int state)
    {
        using var w = new DesignRig(saved is null ? null : s => s.SetString(PreferenceKeys.LockedItems, saved));

        var overlay = w.Overlay(item);
        Assert.Equal(state != 0, overlay.gameObject.activeSelf);
        Assert.Equal(state == 0, w.Cell(item).interactable);
        // An open item has its overlay switched off, so its state and picture are not examined.
        if (state == 0) return;
        Assert.Equal(state, overlay.state);
        // The lock's picture sits on the overlay's first child, not on the overlay itself.
        var picture = overlay.transform.GetChild(0).gameObject.GetComponent<Platform.UI.Image>()!;
        Assert.Same(state == 1 ? DesignRig.CoinLock : DesignRig.VideoLock, picture.sprite);
    }

    [Fact]
    public void Every_item_of_the_four_lists_is_checked_in_list_order()
    {
        using var w = new DesignRig();

        var names = GlobalVariables.gameObjectsToCheck.Select(i => i.name).ToList();
        // Heels, tops, decorations and socks, 66 in all.
        Assert.Equal(12 + 19 + 28 + 7, names.Count);
        // Each list starts where the ones before it end: 12, then 12 + 19 = 31, then 31 + 28 = 59.
        Assert.Equal(["Heel_1", "Top_1", "Deco_1", "Sock_1"], new[] { names[0], names[12], names[31], names[59] });
        Assert.DoesNotContain(names, n => n.Contains("Swatch"));
        // Checking the locks must not put any item on the shoe.
        Assert.Empty(w.Applied);
    }

    /// <summary>
    /// The three rows stand around the price: one coin short, exactly enough, and one left over.
    /// </summary>
    [Theory]
    [InlineData(29, false, 29)]
    [InlineData(30, true, 0)]
    [InlineData(31, true, 1)]
    public void A_coin_item_is_bought_for_thirty_coins(int coins, bool bought, int left)
    {
        using var w = new DesignRig(s => s.SetInt(PreferenceKeys.PlayerCoins, coins));

        w.Tap(w.Overlay("Heel_9"));

        Assert.Equal(left, w.Coins);
        Assert.Equal(!bought, w.Overlay("Heel_9").gameObject.activeSelf);
        Assert.Equal(bought, w.Cell("Heel_9").interactable);
        // A purchase also applies the item straight away; a refused one applies nothing.
        Assert.Equal(bought ? ["Heel_9"] : [], w.Applied);
        Assert.Equal(bought ? 1 : 0, w.Played(SoundNames.Coins));
        Assert.Equal(bought ? 0 : 1, w.Played(SoundNames.NoCoins));
        // Splitting at both separators compares whole names, so a longer name that contains this
        // one cannot match.
        Assert.Equal(bought, !w.SavedLocks.Split('!', '#').Contains("Heel_9"));
        // The path is recorded on the tap, whether or not the coins were enough.
        Assert.Equal(OverlayPath, GlobalVariables.unlockPath);
    }

    [Fact]
    public void A_purchase_survives_a_crash_right_after_it_and_later_unlocks_keep_it()
    {
        // Enough for two purchases: 75 - 30 = 45 after the first and 45 - 30 = 15 after the
        // second.
        using var first = new DesignRig(s => s.SetInt(PreferenceKeys.PlayerCoins, 75));
        first.Tap(first.Overlay("Heel_9"));

        // No quit and no further save: only what the purchase itself saved is on disk.
        using var second = first.Restart();
        Assert.Equal(45, second.Coins);
        Assert.False(second.Overlay("Heel_9").gameObject.activeSelf);
        Assert.True(second.Overlay("Heel_8").gameObject.activeSelf);
        second.Tap(second.Overlay("Heel_8"));

        // The second purchase must save a text that still lacks the first item, or Heel_9 would be
        // locked again here. Heel_7 shows that the items not bought keep their locks.
        using var third = second.Restart();
        Assert.Equal(15, third.Coins);
        Assert.False(third.Overlay("Heel_9").gameObject.activeSelf);
        Assert.False(third.Overlay("Heel_8").gameObject.activeSelf);
        Assert.True(third.Overlay("Heel_7").gameObject.activeSelf);
    }

    /// <summary>
    /// Three sections need at least two '!'. The first text splits into two sections, the other two
    /// into one.
    /// </summary>
    [Theory]
    [InlineData("!Heel_9#Heel_8")]
    [InlineData("Heel_9")]
    [InlineData("")]
    public void A_damaged_saved_text_locks_as_a_first_run_and_the_next_unlock_mends_it(string damaged)
    {
        using var w = new DesignRig(s =>
        {
            s.SetString(PreferenceKeys.LockedItems, damaged);
            s.SetInt(PreferenceKeys.PlayerCoins, 30);
        });

        Assert.Contains(w.Host.LogLines, l => l.Contains($"are damaged: found \"{damaged}\", a text of fewer than three sections"));
        Assert.Equal(1, w.Overlay("Heel_9").state);
        Assert.Equal(2, w.Overlay("Sock_7").state);
        // The default text has already taken the place of the damaged one before anything is
        // unlocked.
        Assert.Equal(GlobalVariables.DefaultLockedItems, w.SavedLocks);

        w.Tap(w.Overlay("Top_15"));
        // The result is the whole default list less one name, so nothing of the damaged text lives
        // on in it.
        Assert.Equal(LockedItemsText.WithoutName(GlobalVariables.DefaultLockedItems, "Top_15"), w.SavedLocks);
    }

    [Fact]
    public void A_saved_number_instead_of_text_is_said_as_found_locks_as_a_first_run_and_is_not_saved_again()
    {
        using var w = new DesignRig(s => s.SetInt(PreferenceKeys.LockedItems, 7));

        Assert.Equal(1, w.Overlay("Deco_28").state);
        Assert.Equal(2, w.Overlay("Heel_12").state);
        // The filter is wide on purpose: Assert.Single fails if a second message about the locked
        // items turns up, and otherwise returns the one found.
        var said = Assert.Single(w.Host.LogLines, l => l.Contains("locked items", StringComparison.OrdinalIgnoreCase) || l.Contains("LockedItems"));
        Assert.Equal("The saved locked items are damaged: found 7, a number where text was expected; items lock as on a first run", said);
        // Save and Flush come before the read because the check is on the file itself, which must
        // hold the default text and not the number 7.
        w.Host.Preferences.Save();
        w.Host.Preferences.Flush();
        Assert.Contains($"\"{PreferenceKeys.LockedItems}\": \"{GlobalVariables.DefaultLockedItems}\"",
            File.ReadAllText(Path.Combine(w.Host.DataFolder, "preferences.json")));
    }

    [Fact]
    public void A_video_item_unlocks_once_the_video_is_watched_to_the_end_and_only_once()
    {
        // With adType 1 the tap only asks the host for a video; the item stays locked until the
        // host answers.
        using var w = new DesignRig(adType: 1);
        w.Tap(w.Overlay("Deco_23"));
        Assert.Contains(w.Host.Host.Calls, c => c.Method == "showVideo");
        Assert.True(w.Overlay("Deco_23").gameObject.activeSelf);

        // The test plays the host's part here, and runs a frame before it looks at the result.
        w.Host.PostHostMessage("ADManager", "onVideoComplete");
        w.Host.Frames(1);
        Assert.False(w.Overlay("Deco_23").gameObject.activeSelf);
        Assert.Equal(["Deco_23"], w.Applied);
        Assert.DoesNotContain("Deco_23", w.SavedLocks.Split('!', '#'));
        var order = w.Host.Audio.Records.Where(r => r.Kind == Platform.Audio.AudioRecordKind.Played).Select(r => r.ClipName).ToList();
        Assert.True(order.IndexOf(SoundNames.LockedItem) < order.IndexOf(SoundNames.ItemUnlocked));

        // The host reports the same video again: a sound and the log line, nothing unlocked twice.
        w.Host.ClearLog();
        w.Host.PostHostMessage("ADManager", "onVideoComplete");
        w.Host.Frames(1);
        Assert.Equal(2, w.Played(SoundNames.LockedItem));
        Assert.Equal(1, w.Played(SoundNames.ItemUnlocked));
        // The log was cleared just before the second report, so this line belongs to that report.
        Assert.Contains("REWARDED ", w.Host.LogLines);
        Assert.Equal(["Deco_23"], w.Applied);
    }

    /// <summary>
    /// Closing the video early and failing to show it must end alike: no unlock, no item applied
    /// and no sound of success.
    /// </summary>
    [Theory]
    [InlineData("onVideoClose")]
    [InlineData("onVideoFailed")]
    public void A_video_not_watched_to_the_end_leaves_the_item_locked(string answer)
    {
        using var w = new DesignRig(adType: 1);
        w.Tap(w.Overlay("Heel_6"));

        w.Host.PostHostMessage("ADManager", answer);
        w.Host.Frames(1);

        Assert.True(w.Overlay("Heel_6").gameObject.activeSelf);
        Assert.Empty(w.Applied);
        Assert.Equal(0, w.Played(SoundNames.ItemUnlocked));
    }

    [Fact]
    public void With_ads_off_a_video_item_unlocks_within_the_tap()
    {
        // With adType 0 no host message and no extra frame are needed; the checks follow the tap
        // directly.
        using var w = new DesignRig(adType: 0);

        w.Tap(w.Overlay("Heel_6"));

        Assert.False(w.Overlay("Heel_6").gameObject.activeSelf);
        Assert.Equal(["Heel_6"], w.Applied);
        Assert.Equal(1, w.Played(SoundNames.ItemUnlocked));
    }

    [Fact]
    public void An_invalid_lock_state_is_logged_and_shows_nothing()
    {
        using var w = new DesignRig();
        var overlay = w.Overlay("Heel_1");

        overlay.UpdateByState(3);
        overlay.CheckForRequirements();

        Assert.False(overlay.gameObject.activeSelf);
        // Both calls meet the unknown state 3, and the log holds one line for each.
        Assert.Equal(2, w.Host.LogLines.Count(l => l.StartsWith("Invalid lock state 3", StringComparison.Ordinal)));
        Assert.Equal(0, w.Played(SoundNames.NoCoins));
    }
}
