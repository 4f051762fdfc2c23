/*
 * Plays the design mode end to end in a launched game: buying and wearing items, scrolling lists,
 * the tutorial, saving the picture and the pop-ups. Design launches a world on the test's data
 * folder and enters the mode, the path helpers name scene objects, and the tests tap them and then
 * read components, preferences, sound counts, log lines or files. Host time moves only when a test
 * asks for seconds or frames, so the waits between taps let panels and pop-ups finish moving.
 * Launches within one test share the data folder, which is how a restart is played.
 */
using System.Buffers.Binary;
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Content.Art;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Gameplay.Design;
using ShoeAtelier.Game.Gameplay.Locks;
using ShoeAtelier.Game.Gameplay.Palette;
using ShoeAtelier.Game.Gameplay.Tutorials;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Main;
using ShoeAtelier.Game.Scenes.Persistent;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Game.Tests.Scenes;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Tests.Gameplay;

/// <summary>The design mode of the real gameplay scene, entered from the main menu as a player does.</summary>
[Collection("Game statics")]
public sealed class DesignModeSceneTests : IDisposable
{
    private readonly TemporaryFolder _data = new();
    /// <summary>
    /// A list, since the restart test launches twice. That test also disposes its first world
    /// itself, so GameWorld.Dispose has to bear a second call.
    /// </summary>
    private readonly List<GameWorld> _worlds = new();

    public void Dispose()
    {
        // Worlds go before the folder they were launched on.
        foreach (var world in _worlds) world.Dispose();
        _data.Dispose();
    }

    /// <summary>A launch on the test's data folder, brought into the design mode.</summary>
    private GameWorld Design(int? coins = null, bool tutorialsDone = true, gnhw market = gnhw.EN)
    {
        var world = new GameWorld(_data.Path, market, tutorialsDone);
        _worlds.Add(world);
        // With null the stored balance is left alone, which a second launch needs in order to show
        // what the first one saved.
        if (coins is int c) world.Host.Preferences.SetInt(PreferenceKeys.PlayerCoins, c);
        world.ToMainMenu();
        if (market != gnhw.EN) world.Host.Seconds(3); // past the domestic start-up logo
        world.Tap(MainScenePaths.ButtonDesignPath);
        world.RunUntilScene(GameSceneNames.GameplayScene);
        world.Host.Seconds(0.5);
        return world;
    }

    private static string CellPath(string list, int number, string item) => GameplayScenePaths.CellPathOf(list, number) + "/" + item;

    private static string LockPath(string list, int number, string item) => CellPath(list, number, item) + "/" + GameplayScenePaths.Lock;

    private static string Text(GameWorld w, string path) => w.Engine.FindByPath(path)!.GetComponent<Text>()!.text;

    private static DesignShoe Shoe(GameWorld w) => w.Engine.FindByPath(GameplayScenePaths.MenuDesignShoePath)!.GetComponent<DesignShoe>()!;

    /// <summary>Frames until the picture, made beside the game, is done; its thread runs in real time, not in frames.</summary>
    private static void UntilSaved(GameWorld w, Func<bool> condition)
    {
        // The limit is wall-clock time because the picture's thread does not follow the host's
        // simulated seconds. Running out throws, so a save that never ends fails the test instead
        // of hanging it.
        var giveUp = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (!condition())
        {
            if (DateTime.UtcNow > giveUp) throw new TimeoutException("the picture was not done within 20 s");
            // The sleep gives the picture's thread real time to work; the frame after it lets the
            // game act on the result.
            Thread.Sleep(5);
            w.Host.Frames(1);
        }
    }

    private static void OpenList(GameWorld w, string list)
    {
        w.Tap(GameplayScenePaths.SideButtonPathOf(GameplayScenePaths.SideButtonOf(list)));
        w.Host.Seconds(0.4);
    }

    [Fact]
    public void A_coin_item_bought_in_the_design_mode_is_on_the_shoe_at_once_and_still_unlocked_after_a_restart()
    {
        // Heel_9 takes 30 of the 40 coins, so 10 must be shown here and again after the restart.
        var first = Design(coins: 40);
        Assert.True(first.Engine.FindByPath(LockPath("Heels", 9, "Heel_9"))!.activeSelf);

        first.Tap(LockPath("Heels", 9, "Heel_9"));

        // Read straight after the tap with no added wait, which is what holds the purchase to
        // taking effect at once. The heel brings its platform of the same number with it.
        Assert.Equal(9, Shoe(first).Worn(ShoePartKind.Heel));
        Assert.Equal("Heel_9", Shoe(first).Part(ShoePartKind.Heel)!.sprite!.Name);
        Assert.Equal("Platform_9", Shoe(first).Part(ShoePartKind.Platform)!.sprite!.Name);
        Assert.Equal("10", Text(first, SharedScenePaths.CoinsTextPath));
        first.Dispose(); // no quit: only what the purchase saved reaches the next launch

        // No coins are passed, as setting them would overwrite the saved 10. Heel_8, still locked,
        // shows that only the bought item was opened.
        var second = Design();
        Assert.False(second.Engine.FindByPath(LockPath("Heels", 9, "Heel_9"))!.activeSelf);
        Assert.True(second.Engine.FindByPath(LockPath("Heels", 8, "Heel_8"))!.activeSelf);
        Assert.Equal("10", Text(second, SharedScenePaths.CoinsTextPath));
    }

    [Fact]
    public void Every_item_the_default_locks_name_is_in_its_list_under_its_lock_and_every_list_keeps_free_items()
    {
        var w = Design();

        var items = GlobalVariables.gameObjectsToCheck;
        // The default text is read into two lists of names, one for coins and one for videos, and
        // each is paired below with the lock state its items must have. Empty names are skipped.
        Assert.True(LockedItemsText.TryRead(GlobalVariables.DefaultLockedItems, out var coins, out var videos));
        foreach (var (names, state) in new[] { (coins, GlobalVariables.LockedForCoins), (videos, GlobalVariables.LockedForVideo) })
            foreach (var name in names.Where(n => n.Length > 0))
            {
                // Exactly one item may bear the name: a missing item and a duplicate both fail
                // here.
                var item = Assert.Single(items, i => i.name == name);
                // The lock is found as the item's first child, so the order of an item's children
                // matters to this test.
                Assert.Equal(state, item.transform.GetChild(0).gameObject.GetComponent<LockButton>()!.state);
            }
        // An item's parent is its cell and the cell's parent is the list's content, so the
        // grandparent's path tells which list it belongs to. A free item is one whose lock is
        // inactive.
        foreach (var type in GameplayScenePaths.LockedListTypes)
            Assert.Contains(items, i => i.transform.parent!.parent!.gameObject.GetPath() == GameplayScenePaths.ContentPathOf(type)
                && !i.transform.GetChild(0).gameObject.activeSelf);
    }

    [Fact]
    public void Tapping_a_free_item_puts_it_on_the_shoe_with_the_item_select_sound_and_rings_its_cell()
    {
        var w = Design();
        OpenList(w, "Tops");
        // Counted before the tap and compared as a difference, so sounds played on the way here do
        // not matter.
        var selects = w.Host.Audio.PlayCount("itemSelect");

        w.Tap(CellPath("Tops", 3, "Top_3"));

        Assert.Equal("Top_3", Shoe(w).Part(ShoePartKind.Top)!.sprite!.Name);
        Assert.Equal(selects + 1, w.Host.Audio.PlayCount("itemSelect"));
        var rings = w.Engine.FindByPath(GameplayScenePaths.ContentPathOf("Tops"))!.GetComponent<ItemChoice>()!;
        // Cell 3 has index 2, and its ring must be on while the first cell's is off.
        Assert.Equal(2, rings.chosen);
        Assert.True(rings.rings[2].enabled);
        Assert.False(rings.rings[0].enabled);
    }

    [Fact]
    public void The_design_menu_closed_by_the_manager_ends_inactive_and_a_tap_where_its_button_was_opens_nothing()
    {
        var w = Design();
        var menu = w.Engine.FindByPath(GameplayScenePaths.MenuDesignPath)!;
        var topsButton = w.Engine.FindByPath(GameplayScenePaths.SideButtonPathOf(GameplayScenePaths.SideButtonOf("Tops")))!;
        // The button's place is taken while the menu is still open, because the later tap goes to
        // bare screen coordinates and not to an object's path.
        var where = ((RectTransform)topsButton.transform).worldRect;
        var tops = w.Engine.FindByPath(GameplayScenePaths.ScrollHolderPathOf("Tops"))!;
        Assert.False(tops.activeSelf);

        MenuManager.InScene(w.Engine)!.CloseMenu(menu);
        // A tenth of a second beyond the closing motion, so that its end has been reached when the
        // menu is checked.
        w.Host.Seconds(PanelMotion.CloseSeconds + 0.1);
        Assert.False(menu.activeSelf);

        w.Host.Tap(new System.Numerics.Vector2(where.X + where.Width / 2, where.Y + where.Height / 2));
        w.Host.Seconds(0.3);
        Assert.False(tops.activeSelf);
    }

    /// <summary>Whether a cell lies wholly inside the view (true), wholly outside it (false), or is cut (null).</summary>
    private static bool? Inside(GameObject cell, Rect view)
    {
        var r = ((RectTransform)cell.transform).worldRect;
        // Allows for float rounding at the edges.
        const float slack = 0.01f;
        bool whole = r.X >= view.X - slack && r.XMax <= view.XMax + slack && r.Y >= view.Y - slack && r.YMax <= view.YMax + slack;
        // Only the vertical is compared, as the lists scroll that way. With a view from 0 to 300,
        // a cell from 200 to 300 is whole, one from 300 to 400 is apart, and one from 250 to 350
        // is neither and gives null.
        bool apart = r.Y >= view.YMax - slack || r.YMax <= view.Y + slack;
        return whole ? true : apart ? false : null;
    }

    [Theory]
    [InlineData("Heels")]
    [InlineData("Tops")]
    [InlineData("Decos")]
    [InlineData("TopColours")]
    public void A_list_rests_on_whole_rows_and_the_wheel_and_a_drag_between_cells_reach_its_last_row_whole(string list)
    {
        var w = Design();
        OpenList(w, list);
        var view = w.Engine.FindByPath(GameplayScenePaths.ScrollHolderPathOf(list) + "/" + UiKit.AnimationHolder + "/"
            + GameplayScenePaths.ItemSelection + "/" + GameplayScenePaths.ScrollView)!;
        var viewRect = ((RectTransform)view.transform).worldRect;
        var cells = w.Engine.FindByPath(GameplayScenePaths.ContentPathOf(list))!.transform;
        var all = Enumerable.Range(0, cells.childCount).Select(i => cells.GetChild(i).gameObject).ToList();
        // Null means a cut row, so at rest each cell must be either wholly shown or wholly hidden.
        Assert.All(all, cell => Assert.NotNull(Inside(cell, viewRect)));

        // Between the first two cells of the first row, where no cell takes the pointer.
        var first = ((RectTransform)all[0].transform).worldRect;
        // Half the cell spacing to the right of the first cell, at half its height.
        var gap = new System.Numerics.Vector2(first.XMax + GameplaySceneLayout.CellSpacing / 2, first.Y + first.Height / 2);
        float top = ((RectTransform)cells).worldRect.YMax;
        // Y grows upwards here, so dragging by +60 pulls the content up and raises its top edge.
        w.Host.Drag(gap, gap + new System.Numerics.Vector2(0f, 60f), steps: 6);
        w.Host.Seconds(1);
        // A list that fits in the shown rows has nowhere to go, so movement is asked only of
        // longer ones.
        if (all.Count > GameplaySceneLayout.RowsShown * GameplaySceneLayout.CellColumns)
            Assert.True(((RectTransform)cells).worldRect.YMax > top + 1, "a drag between cells did not move the list");

        // Thirty notches are meant to overrun the end, where the list must stop on whole rows. The
        // last cell then has to be true: null, a cut cell, fails as well as false.
        for (int notch = 0; notch < 30; notch++) w.Host.Wheel(gap, new System.Numerics.Vector2(0f, -1f));
        w.Host.Seconds(1);
        Assert.True(Inside(all[^1], viewRect), $"the last cell of {list} is not shown whole at the end");
    }

    [Fact]
    public void A_player_short_of_coins_is_asked_to_win_some_and_yes_opens_the_dream_mode()
    {
        // 29 coins do not cover Heel_7, so the tap must open the dialog and leave the balance
        // untouched.
        var w = Design(coins: 29);

        w.Tap(LockPath("Heels", 7, "Heel_7"));
        Assert.Equal(MenuManager.NotEnoughCoinsTitle, Text(w, PopUpPaths.DialogHeaderPath));
        Assert.True(w.Engine.FindByPath(PopUpPaths.PopUpDialogPath)!.activeSelf);
        Assert.Equal(29, w.Host.Preferences.GetInt(PreferenceKeys.PlayerCoins));
        w.Host.Seconds(0.4);

        w.Tap(PopUpPaths.DialogYesPath);
        // Waits for both the mode and the dream menu's object, since the change of mode alone
        // would not prove that the menu is there.
        w.Host.RunUntil(() => GlobalVariables.gameMode == GameplayScenePaths.MenuDream && w.Engine.Find(GameplayScenePaths.MenuDreamPath) is not null);
    }

    [Fact]
    public void The_design_tutorial_is_finished_by_fifteen_taps_in_the_real_scene()
    {
        var w = Design(tutorialsDone: false);
        Assert.Equal(MenuManager.TutorialNoticeTitle, Text(w, PopUpPaths.MessageHeaderPath));
        w.Tap(PopUpPaths.MessageOkPath);
        w.Host.Seconds(1.3);

        var lists = GameplaySceneTables.DesignLists;
        // Seven lists with two taps each, the side button and then the second cell, make fourteen;
        // the finish button is the fifteenth. The click count is expected to rise once per pair,
        // so it is 1 after the first list and 7 after the last.
        for (int step = 0; step < 7; step++)
        {
            w.Tap(GameplayScenePaths.SideButtonPathOf(lists[step].SideButton));
            w.Host.Seconds(1.1);
            w.Tap(GameplayScenePaths.CellPathOf(lists[step].Type, 2));
            w.Host.Seconds(1.1);
            Assert.Equal(step + 1, TutorialController.clickCount);
        }
        w.Tap(GameplayScenePaths.SideButtonPathOf(GameplayScenePaths.FinishButton));

        Assert.Equal(1, w.Host.Preferences.GetInt(PreferenceKeys.DesignTutorialCompleted));
        Assert.Equal(TutorialController.CompletedTitle, Text(w, PopUpPaths.MessageHeaderPath));
        Assert.Equal(TutorialController.DesignCompletedText, Text(w, PopUpPaths.MessageTextPath));
        Assert.True(w.Engine.FindByPath(GameplayScenePaths.MenuDesignFinishedPath)!.activeSelf);
        Assert.Equal("Heel_2", Shoe(w).Part(ShoePartKind.Heel)!.sprite!.Name);
        // The second cell of a colour list is index 1 of the palette.
        Assert.Equal(Polish.Colours[1].Color, Shoe(w).Part(ShoePartKind.Deco)!.color);
    }

    [Fact]
    public void The_finished_design_is_saved_as_a_picture_and_a_second_save_never_overwrites_the_first()
    {
        var w = Design();
        w.Tap(GameplayScenePaths.SideButtonPathOf(GameplayScenePaths.FinishButton));
        w.Host.Seconds(0.4);

        var saved = new List<string>();
        for (int i = 0; i < 2; i++)
        {
            w.Tap(GameplayScenePaths.ButtonSavePicturePath);
            // Counting the log lines up to i + 1 waits for this save; looking for just any such
            // line would be satisfied at once in the second round by the first save's.
            UntilSaved(w, () => w.Host.LogLines.Count(l => l.StartsWith("Design saved as ", StringComparison.Ordinal)) == i + 1);
            // What follows the prefix in the newest line is the full path of the picture.
            saved.Add(w.Host.LogLines.Last(l => l.StartsWith("Design saved as ", StringComparison.Ordinal))["Design saved as ".Length..]);
            Assert.Equal(DesignPicture.SavedTitle, Text(w, PopUpPaths.MessageHeaderPath));
            // the folder, then the file name on a line of its own
            var told = Text(w, PopUpPaths.MessageTextPath).Split('\n');
            Assert.Equal([Path.GetDirectoryName(saved[i]) + Path.DirectorySeparatorChar, Path.GetFileName(saved[i])], told);
            // The message has to be closed and gone before the save button can be tapped again.
            w.Tap(PopUpPaths.MessageOkPath);
            w.Host.Seconds(1.3);
        }

        var folder = Path.Combine(w.Engine.Application.PicturesFolder, DesignPicture.FolderName);
        Assert.Equal(2, Directory.GetFiles(folder).Length);
        // The second name is the first with "-2" before the extension, so shoe.png would be
        // followed by shoe-2.png.
        Assert.Equal(Path.GetFileNameWithoutExtension(saved[0]) + "-2.png", Path.GetFileName(saved[1]));
        var png = File.ReadAllBytes(saved[0]);
        // A PNG starts with these four bytes. Its width and height are big-endian integers at
        // bytes 16 and 20, after the eight-byte signature and the header chunk's length and type.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        Assert.Equal((ShoePicture.Width, ShoePicture.Height),
            (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));
        Assert.True(ShoePicture.Height >= 1024);
    }

    [Theory]
    [InlineData(0.05, false)] // still fading: the dialog, still seen, takes the tap
    [InlineData(0.3, true)] // faded out but active until its hide: the tap reaches the side button
    public void A_tap_after_a_pop_up_has_faded_out_reaches_what_lies_under_it(double after, bool reaches)
    {
        var w = Design();
        w.Tap(SharedScenePaths.CoinsPath);
        w.Host.Seconds(0.5);
        w.Tap(PopUpPaths.DialogNoPath);
        w.Host.Seconds(after);

        // The dialog is still active in both cases, so being active cannot be what decides who
        // gets the tap. At 0.05 s the list stays shut; at 0.3 s it opens.
        Assert.True(w.Engine.FindByPath(PopUpPaths.PopUpDialogPath)!.activeSelf);
        OpenList(w, "Tops");
        Assert.Equal(reaches, w.Engine.FindByPath(GameplayScenePaths.ScrollHolderPathOf("Tops"))!.activeSelf);
    }

    [Theory]
    [InlineData(gnhw.EN, DesignPicture.NotSavedTitle, DesignPicture.FolderNotWrittenText)]
    [InlineData(gnhw.CN, "图片未保存", "无法写入这个文件夹：")]
    public void A_pictures_folder_that_cannot_be_written_is_said_plainly_in_the_player_s_language_and_the_game_goes_on(
        gnhw market, string title, string sentence)
    {
        var w = Design(market: market);
        Directory.CreateDirectory(w.Engine.Application.PicturesFolder);
        // An ordinary file under the folder's name keeps the folder from being created, with no
        // need to change permissions. The parent is created first so that the file can be written.
        File.WriteAllText(Path.Combine(w.Engine.Application.PicturesFolder, DesignPicture.FolderName), "a file where the folder goes");
        w.Tap(GameplayScenePaths.SideButtonPathOf(GameplayScenePaths.FinishButton));
        w.Host.Seconds(0.4);

        w.Tap(GameplayScenePaths.ButtonSavePicturePath);
        // This save ends in a message and not in a "Design saved as" line, so the pop-up is what
        // is waited for.
        UntilSaved(w, () => w.Engine.FindByPath(PopUpPaths.PopUpMessagePath)!.activeSelf);

        var folder = Path.Combine(w.Engine.Application.PicturesFolder, DesignPicture.FolderName) + Path.DirectorySeparatorChar;
        Assert.Equal(title, Text(w, PopUpPaths.MessageHeaderPath));
        // Only the sentence and the folder's line are compared; the text after them is left open.
        Assert.StartsWith(sentence + "\n" + folder + "\n", Text(w, PopUpPaths.MessageTextPath), StringComparison.Ordinal);
        w.Tap(PopUpPaths.MessageOkPath);
        w.Host.Seconds(1.3);
        // Goes back from the finished design to the lists, where wearing a sock shows that the
        // failed save did not stop play.
        w.Tap(GameplayScenePaths.ButtonKeepDesigningPath);
        w.Host.Seconds(0.4);
        OpenList(w, "Socks");
        w.Tap(CellPath("Socks", 2, "Sock_2"));
        Assert.Equal("Sock_2", Shoe(w).Part(ShoePartKind.Sock)!.sprite!.Name);
    }

    [Fact]
    public void The_palette_colours_its_parts_fully_opaque_and_a_colour_chosen_twice_stays()
    {
        var w = Design();
        var heel = Shoe(w).Part(ShoePartKind.Heel)!;
        // Made see-through first, so that the opaque colour expected below can only come from the
        // palette.
        heel.color = heel.color with { A = 0.4f };
        OpenList(w, "HeelColours");

        w.Tap(CellPath("HeelColours", 4, "Blue"));
        // A second tap on the same colour must not switch it off.
        w.Tap(CellPath("HeelColours", 4, "Blue"));

        // Cell 4 is index 3. The heel's colour is worn by the platform too, while the top keeps
        // its own.
        var blue = Polish.Colours[3].Color;
        Assert.Equal((0f, 0.12f, 0.98f, 1f), (blue.R, blue.G, blue.B, blue.A));
        Assert.Equal(blue, heel.color);
        Assert.Equal(blue, Shoe(w).Part(ShoePartKind.Platform)!.color);
        Assert.NotEqual(blue, Shoe(w).Part(ShoePartKind.Top)!.color);
    }

    [Fact]
    public void The_main_menu_shows_the_balance()
    {
        // Launched without Design because this test stays in the main menu, so the world is added
        // to the list by hand for Dispose. The coins are set before the menu is entered.
        var w = new GameWorld(_data.Path);
        _worlds.Add(w);
        w.Host.Preferences.SetInt(PreferenceKeys.PlayerCoins, 75);
        w.ToMainMenu();

        Assert.Equal("75", Text(w, SharedScenePaths.CoinsTextPath));
    }

    [Fact]
    public void A_video_network_without_a_video_says_so_in_the_message()
    {
        var w = Design();

        // Called directly, so no video has to be requested; the message and the log line are both
        // expected from this one call.
        AdsManager.Instance!.VideoRewardNotReady();

        Assert.Equal(AdsManager.NotReadyTitle, Text(w, PopUpPaths.MessageHeaderPath));
        Assert.Equal(AdsManager.NotReadyText, Text(w, PopUpPaths.MessageTextPath));
        Assert.Contains("VIDEO IS NOT READY", w.Host.LogLines);
    }
}
