/*
 * Launches the game on a temporary data folder, enters the design mode through the main menu, and
 * works undo and redo with taps and key presses as a player would. Design brings the world there,
 * Act turns a short text command into input, and the tests then read the worn look from the shoe
 * and the interactable state of the two buttons. The world is kept in _world so that Dispose can
 * close it before the folder is removed.
 */
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Gallery;
using ShoeAtelier.Game.Gameplay.Design;
using ShoeAtelier.Game.Scenes.Gameplay;
using ShoeAtelier.Game.Scenes.Main;
using ShoeAtelier.Game.Scenes.Shared;
using ShoeAtelier.Game.Tests.Scenes;
using ShoeAtelier.Platform.Input;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Tests.Gameplay;

/// <summary>Undo and redo in the real design mode, by its buttons and by the keyboard.</summary>
[Collection("Game statics")]
public sealed class DesignHistoryTests : IDisposable
{
    /// <summary>
    /// The look a test starts from. Items count from 1 as their cells do, while colours count from
    /// 0, so tapping TopColours cell 5 gives TopColour 4.
    /// </summary>
    private static readonly ShoeLook First = new(1, 1, 1, 1, HeelColour: 0, TopColour: 2, DecoColour: 7);

    private readonly TemporaryFolder _data = new();
    private GameWorld? _world;

    public void Dispose()
    {
        _world?.Dispose();
        _data.Dispose();
    }

    private GameWorld Design(bool tutorialsDone = true)
    {
        // Kept in the field as well as returned, so Dispose reaches it; a second call in one test
        // would lose the first world. The 40 coins cover the one purchase, which leaves 10.
        var world = _world = new GameWorld(_data.Path, tutorialsDone: tutorialsDone);
        world.Host.Preferences.SetInt(PreferenceKeys.PlayerCoins, 40);
        world.ToMainMenu();
        world.Tap(MainScenePaths.ButtonDesignPath);
        world.RunUntilScene(GameSceneNames.GameplayScene);
        world.Host.Seconds(0.5);
        return world;
    }

    private static DesignShoe Shoe(GameWorld w) => w.Engine.FindByPath(GameplayScenePaths.MenuDesignShoePath)!.GetComponent<DesignShoe>()!;

    private static Button ButtonAt(GameWorld w, string path) => w.Engine.FindByPath(path)!.GetComponent<Button>()!;

    /// <summary>"tap LIST N" a cell (opening its list first), "buy LIST N ITEM" a coin lock, "undo"/"redo" by button, or a shortcut.</summary>
    private static void Act(GameWorld w, string act)
    {
        // Read by position: "buy Heels 9 Heel_9" gives the list, the cell number and the item, and
        // the tap goes to the lock under that item. A "tap" needs only the first three words.
        var words = act.Split(' ');
        switch (words[0])
        {
            case "tap" or "buy":
                w.Tap(GameplayScenePaths.SideButtonPathOf(GameplayScenePaths.SideButtonOf(words[1])));
                w.Host.Seconds(0.4);
                var cell = GameplayScenePaths.CellPathOf(words[1], int.Parse(words[2]));
                w.Tap(words[0] == "tap" ? cell : $"{cell}/{words[3]}/{GameplayScenePaths.Lock}");
                break;
            case "undo": w.Tap(GameplayScenePaths.ButtonUndoPath); break;
            case "redo": w.Tap(GameplayScenePaths.ButtonRedoPath); break;
            case "ctrl+z": w.Host.PressKey(KeyCode.Z, KeyModifiers.Control); break;
            case "ctrl+y": w.Host.PressKey(KeyCode.Y, KeyModifiers.Control); break;
            case "ctrl+shift+z": w.Host.PressKey(KeyCode.Z, KeyModifiers.Control | KeyModifiers.Shift); break;
            case "ctrl+alt+z": w.Host.PressKey(KeyCode.Z, KeyModifiers.Control | KeyModifiers.Alt); break;
            case "z": w.Host.PressKey(KeyCode.Z); break;
            // A mistyped command fails the test instead of passing as a step that changes nothing.
            default: throw new ArgumentException(act);
        }
        w.Host.Frames(2);
    }

    [Fact]
    public void Undo_and_redo_walk_the_steps_of_items_and_colours_and_never_take_back_an_unlock()
    {
        // Each row builds on the rows before it. The second ctrl+z, the bare Z and Ctrl+Alt+Z must
        // change nothing. The repeated "tap Tops 2" must add no step: after the purchase two undos
        // reach Top 1, where a recorded repeat would still show Top 2.
        var w = Design();
        (string Act, ShoeLook Look, bool Undo, bool Redo)[] steps =
        [
            ("tap Heels 3", First with { Heel = 3 }, true, false),
            ("tap TopColours 5", First with { Heel = 3, TopColour = 4 }, true, false),
            ("undo", First with { Heel = 3 }, true, true),
            ("ctrl+z", First, false, true),
            ("ctrl+z", First, false, true),
            ("z", First, false, true),
            ("ctrl+alt+z", First, false, true),
            ("ctrl+y", First with { Heel = 3 }, true, true),
            ("ctrl+shift+z", First with { Heel = 3, TopColour = 4 }, true, false),
            ("redo", First with { Heel = 3, TopColour = 4 }, true, false),
            ("undo", First with { Heel = 3 }, true, true),
            // a new step drops what was undone
            ("tap Tops 2", First with { Heel = 3, Top = 2 }, true, false),
            ("tap Tops 2", First with { Heel = 3, Top = 2 }, true, false),
            ("buy Heels 9 Heel_9", First with { Heel = 9, Top = 2 }, true, false),
            ("undo", First with { Heel = 3, Top = 2 }, true, true),
            ("undo", First with { Heel = 3 }, true, true),
            ("redo", First with { Heel = 3, Top = 2 }, true, true),
            ("redo", First with { Heel = 9, Top = 2 }, true, false),
        ];
        Assert.Equal(First, Shoe(w).Look);
        Assert.False(ButtonAt(w, GameplayScenePaths.ButtonUndoPath).interactable);

        foreach (var (act, look, undo, redo) in steps)
        {
            Act(w, act);
            Assert.True(look == Shoe(w).Look, $"after {act}: {Shoe(w).Look}");
            Assert.True(undo == ButtonAt(w, GameplayScenePaths.ButtonUndoPath).interactable, $"undo after {act}");
            Assert.True(redo == ButtonAt(w, GameplayScenePaths.ButtonRedoPath).interactable, $"redo after {act}");
            // Matches only the first undo after the purchase; the later redo to the same look is
            // kept out by the act.
            if (act == "undo" && look.Heel == 3 && look.Top == 2)
            {
                // the unlock stays: coins spent, the lock gone, the heels' ring back on the third heel
                Assert.Equal(10, w.Host.Preferences.GetInt(PreferenceKeys.PlayerCoins));
                Assert.False(w.Engine.FindByPath(GameplayScenePaths.CellPathOf("Heels", 9) + "/Heel_9/" + GameplayScenePaths.Lock)!.activeSelf);
                // The index counts from 0, so 2 is cell 3.
                Assert.Equal(2, w.Engine.FindByPath(GameplayScenePaths.ContentPathOf("Heels"))!.GetComponent<ItemChoice>()!.chosen);
            }
        }
        Assert.Equal("Heel_9", Shoe(w).Part(ShoePartKind.Heel)!.sprite!.Name);
        Assert.Equal("Platform_9", Shoe(w).Part(ShoePartKind.Platform)!.sprite!.Name);
    }

    [Fact]
    public void The_design_tutorial_s_steps_are_not_undoable_while_it_runs_and_shortcuts_wait_for_the_pop_up_to_close()
    {
        var w = Design(tutorialsDone: false);
        // the tutorial's notice is open over the design
        Act(w, "ctrl+z");
        w.Tap(PopUpPaths.MessageOkPath);
        w.Host.Seconds(1.3);
        w.Tap(GameplayScenePaths.SideButtonPathOf(GameplaySceneTables.DesignLists[0].SideButton));
        w.Host.Seconds(1.1);
        w.Tap(GameplayScenePaths.CellPathOf("Heels", 2));
        w.Host.Seconds(1.1);

        // The pop-up is closed by now, but the tutorial has had only its first item chosen, so the
        // shortcut must leave heel 2 on and the undo button disabled.
        Act(w, "ctrl+z");

        Assert.Equal(First with { Heel = 2 }, Shoe(w).Look);
        Assert.False(ButtonAt(w, GameplayScenePaths.ButtonUndoPath).interactable);
    }
}
