/*
 * Plays the gallery of kept designs through the real menu and gameplay scenes, by taps, keys and
 * the wheel on a headless host. Launch starts a world on the test's one data folder, so a later
 * launch sees what an earlier one left on disk. From the main menu, EnterDesign and FinishWith
 * make a design and return to the menu, where OpenGallery waits for the folder to be read before
 * it opens the pop-up. The waits between taps let scenes and pop-ups settle, so the steps depend
 * on their order.
 */
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Gallery;
using ShoeAtelier.Game.Gameplay.Design;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Game.Scenes.Main;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Game.Tests.Scenes;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Input;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Tests.Gallery;

/// <summary>"My shoes" in the real scenes: designs finished in the design mode, shown, reopened, deleted, across launches.</summary>
[Collection("Game statics")]
public sealed class MyShoesSceneTests : IDisposable
{
    private readonly TemporaryFolder _data = new();
    private readonly List<GameWorld> _worlds = new();

    public void Dispose()
    {
        // The worlds go before the folder they save into. A test may have disposed its world
        // already, so a second Dispose on it has to be harmless.
        foreach (var world in _worlds) world.Dispose();
        _data.Dispose();
    }

    private GameWorld Launch()
    {
        var world = new GameWorld(_data.Path);
        _worlds.Add(world);
        // no rate prompt over the menu on later entries
        world.Host.Preferences.SetInt(PreferenceKeys.AlreadyRated, 1);
        return world.ToMainMenu();
    }

    private static void EnterDesign(GameWorld w)
    {
        w.Tap(MainScenePaths.ButtonDesignPath);
        w.RunUntilScene(GameSceneNames.GameplayScene);
        w.Host.Seconds(0.5);
    }

    /// <summary>Puts item <paramref name="number"/> of the list on the shoe and finishes, then goes back to the main menu.</summary>
    private static void FinishWith(GameWorld w, string list, int number)
    {
        // Needs the design mode to be open. The side button opens the list first, because the cell
        // to tap lies in it.
        w.Tap(GameplayScenePaths.SideButtonPathOf(GameplayScenePaths.SideButtonOf(list)));
        w.Host.Seconds(0.4);
        w.Tap(GameplayScenePaths.CellPathOf(list, number));
        w.Tap(GameplayScenePaths.SideButtonPathOf(GameplayScenePaths.FinishButton));
        w.Host.Seconds(0.4);
        // This makes the helper fit only for a look that is new and can be saved; a finish that
        // keeps nothing has to be tapped out by hand, as the tests below do.
        Assert.Equal(DesignKeeper.KeptText, Text(w, GameplayScenePaths.FinishedKeptNotePath));
        w.Tap(GameplayScenePaths.ButtonHomePath);
        w.RunUntilScene(GameSceneNames.MainScene);
        // Waits out the scene fade, with a little to spare, before the caller goes on in the menu.
        w.Host.Seconds(TransitionObject.FadeSeconds + 0.1f);
    }

    private static MyShoes Gallery(GameWorld w) => w.Engine.FindByPath(MainScenePaths.GalleryObject)!.GetComponent<MyShoes>()!;

    private static GalleryGrid Grid(GameWorld w) => w.Engine.FindByPath(MainScenePaths.GridPath)!.GetComponent<GalleryGrid>()!;

    private static string Text(GameWorld w, string path) => w.Engine.FindByPath(path)!.GetComponent<Text>()!.text;

    private static string Note(GameWorld w) => Text(w, MainScenePaths.GalleryNotePath);

    /// <summary>Opens the gallery once the folder, read beside the game, is in.</summary>
    private static void OpenGallery(GameWorld w)
    {
        // The folder is read outside the game's frames, so the limit is real time. Each turn
        // sleeps to give the reader a chance and then runs one frame, in which the game can take
        // over the result.
        var giveUp = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (Note(w) == MyShoes.Opening)
        {
            if (DateTime.UtcNow > giveUp) throw new TimeoutException("the designs were not read within 20 s");
            Thread.Sleep(2);
            w.Host.Frames(1);
        }
        w.Tap(MainScenePaths.ButtonMyShoesPath);
        w.Host.Seconds(0.4);
        var holder = w.Engine.FindByPath(PopUpPaths.PopUpsPath)!.transform;
        // Gathers the names of the open pop-ups, so that a failure tells what stands in the
        // gallery's place.
        var open = string.Join(",", Enumerable.Range(0, holder.childCount).Select(holder.GetChild).Where(t => t.gameObject.activeSelf).Select(t => t.gameObject.name));
        Assert.True(w.Engine.FindByPath(MainScenePaths.PopUpGalleryPath)!.activeSelf, "the gallery did not open: " + open);
    }

    private static int Worn(GameWorld w, ShoePartKind kind) =>
        w.Engine.FindByPath(GameplayScenePaths.MenuDesignShoePath)!.GetComponent<DesignShoe>()!.Worn(kind);

    /// <summary>
    /// Counts the parents too: a cell that is itself active reads as false while its pop-up is
    /// closed.
    /// </summary>
    private static bool Active(GameWorld w, string path) => w.Engine.FindByPath(path)!.activeInHierarchy;

    [Fact]
    public void Finished_designs_are_shown_newest_first_reopened_on_the_shoe_and_a_deleted_one_stays_gone_after_a_restart()
    {
        var w = Launch();
        OpenGallery(w);
        Assert.Equal(MyShoes.EmptyNote, Note(w));
        Assert.False(Active(w, MainScenePaths.GalleryCellPath(1)));
        w.Host.PressBack();
        w.Host.Seconds(0.4);
        Assert.False(Active(w, MainScenePaths.PopUpGalleryPath));
        // Back must only close the pop-up here; on the bare menu it could be taken as a wish to
        // quit.
        Assert.False(w.Engine.Application.QuitRequested);

        EnterDesign(w);
        FinishWith(w, "Tops", 3);
        EnterDesign(w);
        FinishWith(w, "Heels", 4);
        OpenGallery(w);
        Assert.Equal("", Note(w));
        // A fresh design wears item 1 everywhere, so the first is heel 1 with top 3 and the second
        // heel 4 with top 1. Newest first, the heels read 4, 1 and the tops 1, 3.
        Assert.Equal([4, 1], Grid(w).Designs.Select(d => d.Look.Heel));
        Assert.Equal([1, 3], Grid(w).Designs.Select(d => d.Look.Top));
        Assert.True(Active(w, MainScenePaths.GalleryCellPath(2)));
        Assert.False(Active(w, MainScenePaths.GalleryCellPath(3)));

        w.Tap(MainScenePaths.GalleryCellPath(2));
        w.Host.Seconds(0.4);
        Assert.Equal(1, Gallery(w).Shown!.Look.Heel);
        Assert.Equal("Top_3", w.Engine.FindByPath(MainScenePaths.GalleryShoePath + "/Top")!.GetComponent<Image>()!.sprite!.Name);
        w.Tap(MainScenePaths.ButtonEditPath);
        w.RunUntilScene(GameSceneNames.GameplayScene);
        w.Host.Seconds(0.5);
        Assert.Equal((1, 3), (Worn(w, ShoePartKind.Heel), Worn(w, ShoePartKind.Top)));
        // finishing the reopened design unchanged keeps nothing twice; changed, it is kept beside the old one
        w.Tap(GameplayScenePaths.SideButtonPathOf(GameplayScenePaths.FinishButton));
        w.Host.Seconds(0.4);
        w.Tap(GameplayScenePaths.ButtonKeepDesigningPath);
        w.Host.Seconds(0.4);
        FinishWith(w, "Socks", 4);
        OpenGallery(w);
        // Three designs and not four: the unchanged finish added none. The pairs are heel and
        // sock: the changed copy, the heel 4 design, and the reopened original, still with sock 1.
        Assert.Equal([(1, 4), (4, 1), (1, 1)], Grid(w).Designs.Select(d => (d.Look.Heel, d.Look.Sock)));

        w.Tap(MainScenePaths.GalleryCellPath(2));
        w.Host.Seconds(0.4);
        w.Tap(MainScenePaths.ButtonDeletePath);
        w.Host.Seconds(0.4);
        Assert.True(Active(w, MainScenePaths.PopUpDeleteDesignPath));
        // Back answers the question with no and closes that alone. The design's own pop-up stays
        // open beneath, which is why Delete can be tapped again at once.
        w.Host.PressBack();
        w.Host.Seconds(0.4);
        Assert.False(Active(w, MainScenePaths.PopUpDeleteDesignPath));
        Assert.Equal(3, Grid(w).Designs.Count);
        w.Tap(MainScenePaths.ButtonDeletePath);
        w.Host.Seconds(0.4);
        w.Tap(MainScenePaths.DeleteYesPath);
        w.Host.Seconds(0.4);
        Assert.False(Active(w, MainScenePaths.PopUpGalleryDesignPath));
        // Cell 2 held the heel 4 design, so both that remain have heel 1 and the third cell is
        // switched off.
        Assert.Equal([1, 1], Grid(w).Designs.Select(d => d.Look.Heel));
        Assert.False(Active(w, MainScenePaths.GalleryCellPath(3)));
        // Ends the first run before the second starts on the same folder; what the gallery shows
        // next can only come from disk.
        w.Dispose();

        var later = Launch();
        OpenGallery(later);
        Assert.Equal([(1, 4), (1, 1)], Grid(later).Designs.Select(d => (d.Look.Heel, d.Look.Sock)));
    }

    [Fact]
    public void A_designs_folder_that_cannot_be_used_is_said_in_the_gallery_and_when_keeping_and_the_game_goes_on()
    {
        // Has to be in place before the launch, because the game reads the folder as it starts.
        File.WriteAllText(Path.Combine(_data.Path, DesignFolder.FolderName), "not a folder");
        var w = Launch();
        OpenGallery(w);
        Assert.StartsWith(MyShoes.UnreadableNote, Note(w));
        w.Host.PressBack();
        w.Host.Seconds(0.4);

        EnterDesign(w);
        w.Tap(GameplayScenePaths.SideButtonPathOf(GameplayScenePaths.FinishButton));
        w.Host.Seconds(0.4);

        Assert.Equal(DesignKeeper.NotKeptTitle, Text(w, PopUpPaths.MessageHeaderPath));
        // The failed save does not throw the player out: the finished menu stays open beside the
        // message, without the kept note, and the blocking file is left as it was.
        Assert.True(Active(w, GameplayScenePaths.MenuDesignFinishedPath));
        Assert.Equal("", Text(w, GameplayScenePaths.FinishedKeptNotePath));
        Assert.Equal("not a folder", File.ReadAllText(Path.Combine(_data.Path, DesignFolder.FolderName)));
    }

    [Fact]
    public void Tab_walks_a_gallery_scrolled_to_its_end_design_by_design_each_one_wholly_in_view_and_shift_tab_walks_back_to_the_first()
    {
        // eight rows, the last one not full: more than the grid's reused cells hold
        const int count = 22;
        var folder = DesignFolder.In(_data.Path, new Platform.Logging.Log());
        // The designs are a minute apart, so the last one kept is number 0 in the grid and the
        // first one kept is number 21.
        for (int i = 0; i < count; i++) folder.Keep(new ShoeLook(1 + i % 5, 1, 1, 1, 1, 1, 1), new DateTime(2026, 5, 1).AddMinutes(i));
        var w = Launch();
        OpenGallery(w);
        var view = ((RectTransform)Grid(w).transform).worldRect;
        w.Host.Wheel(new System.Numerics.Vector2(view.X + view.Width / 2, view.Y + view.Height / 2), new System.Numerics.Vector2(0, -40));
        w.Host.Seconds(1);

        // the design the focus is on (newest first, from 0) once the list has moved, and whether the list shows it whole
        (int Design, bool Whole) Press(KeyModifiers modifiers = KeyModifiers.None)
        {
            w.Host.PressKey(KeyCode.Tab, modifiers);
            var cell = w.Engine.Ui.Focus.focused!.transform;
            int before = Designed(cell);
            w.Host.Seconds(0.3);
            Assert.Equal(before, Designed(cell)); // the focused cell still shows the design it was focused on
            var r = ((RectTransform)cell).worldRect;
            // The hundredth allows for rounding when a cell lies exactly on the edge of the view.
            return (before, r.Y >= view.Y - 0.01f && r.YMax <= view.YMax + 0.01f);
        }
        // The grid reuses a few cells for many designs, so a cell's own index says nothing
        // lasting. This looks up which design the cell shows now and gives its place in the list,
        // or -1 if it shows none.
        int Designed(Transform cell) => Grid(w).DesignIn(Array.FindIndex(Grid(w).cells, c => ReferenceEquals(c, cell))) is { } d ? Grid(w).Designs.ToList().IndexOf(d) : -1;

        var scrolled = Grid(w).content!.anchoredPosition;
        var (first, whole) = Press();
        // the first key shows the focus on a design in view, without moving the list
        Assert.True(whole);
        Assert.Equal(scrolled.Y, Grid(w).content!.anchoredPosition.Y, 0.5f);
        var walked = new List<(int, bool)> { (first, true) };
        while (walked[^1].Item1 < count - 1 && walked.Count <= count) walked.Add(Press());
        // Expects every design from the first focused one to number 21, in turn and wholly in
        // view. The count limit in the loop above ends the walk if the focus gets stuck.
        Assert.Equal(Enumerable.Range(first, count - first).Select(d => (d, true)), walked);

        walked.Clear();
        // The focus stands on number 21, so the first Shift+Tab lands on 20 and the walk back has
        // 21 steps, down to 0.
        do walked.Add(Press(KeyModifiers.Shift)); while (walked[^1].Item1 > 0 && walked.Count < count);
        Assert.Equal(Enumerable.Range(0, count - 1).Reverse().Select(d => (d, true)), walked);
    }
}
