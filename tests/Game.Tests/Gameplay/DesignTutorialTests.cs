/*
 * Plays the design tutorial through a DesignRig with taps and simulated seconds, and checks which
 * buttons stay usable, where the hand stands and when the tutorial counts as finished. For each of
 * seven lists the player presses a side button and then that list's second cell; side button 7
 * ends it. Progress is read from static members of TutorialController, so the class belongs to the
 * "Game statics" collection, whose tests xUnit runs one after another. The last test builds a
 * small scene of its own, because it is about the order in which behaviours start.
 */
using System.Numerics;
using ShoeAtelier.Game.Core;
using ShoeAtelier.Game.Gameplay.Tutorials;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Tests.Gameplay;

[Collection("Game statics")]
public sealed class DesignTutorialTests
{
    /// <summary>
    /// The optional action writes preferences for the rig, so a test can mark one tutorial as done
    /// while the other is still pending.
    /// </summary>
    private static DesignRig FirstVisit(Action<Platform.Storage.PreferenceStore>? saved = null) => new(saved, tutorialsDone: false);

    /// <summary>
    /// Inactive objects count too, so a button inside a closed menu is still reported. Only
    /// Canvas/Menus is searched, which is why the coins button is checked on its own. The tests
    /// compare the result with ordered lists, so the order of the search matters.
    /// </summary>
    private static List<Button> Interactable(DesignRig w) =>
        w.Engine.FindByPath("Canvas/Menus")!.GetComponentsInChildren<Button>(includeInactive: true).Where(b => b.interactable).ToList();

    /// <summary>
    /// Z is dropped so that the position can be compared with the flat centre of a button.
    /// </summary>
    private static Vector2 HandPosition(DesignRig w) => new(w.Tutorial.transform.position.X, w.Tutorial.transform.position.Y);

    /// <summary>
    /// Adds half the size to the rectangle's origin: X 100 with width 40 gives 120. The hand is
    /// expected exactly there.
    /// </summary>
    private static Vector2 Centre(Button b)
    {
        var r = ((RectTransform)b.transform).worldRect;
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    [Fact]
    public void A_first_visit_locks_all_but_the_first_step_and_shows_the_hand_on_it_a_second_later()
    {
        using var w = FirstVisit();

        Assert.Equal([w.SideButtons[0], w.SecondCell(0)], Interactable(w));
        Assert.False(w.Engine.FindByPath("Canvas/Coins")!.GetComponent<Button>()!.interactable);
        Assert.All(Enumerable.Range(0, 7), list => Assert.False(w.Scroll(list).enabled));
        // The hand is still hidden at this point; it appears only once the move delay has run.
        Assert.False(w.Tutorial.img!.enabled);

        w.Host.Seconds(TutorialController.HandMoveDelaySeconds);
        Assert.True(w.Tutorial.img.enabled);
        Assert.Equal(Centre(w.SideButtons[0]), HandPosition(w));
    }

    [Fact]
    public void Fifteen_taps_lead_through_the_design_menu_and_finish_the_tutorial_for_good()
    {
        using var w = FirstVisit();
        // Seven rounds of two taps make fourteen, and the tap on side button 7 after the loop is
        // the fifteenth.
        for (int step = 0; step < 7; step++)
        {
            w.Tap(w.SideButtons[step]);
            // Buttons directly under a "Content" parent are list cells, so this says that one cell
            // in all the lists can be pressed. The side buttons are judged separately.
            Assert.Equal([w.SecondCell(step)], Interactable(w).Where(b => b != w.SideButtons[step]).Where(b => b.transform.parent!.name == "Content"));
            Assert.False(w.SideButtons[step].interactable);
            w.Host.Seconds(TutorialController.HandMoveDelaySeconds);
            Assert.Equal(Centre(w.SecondCell(step)), HandPosition(w));

            w.Tap(w.SecondCell(step));
            // Only the item taps are counted: 1 after the first round, 7 after the last.
            Assert.Equal(step + 1, TutorialController.clickCount);
            // In the last round, step 6, this expects side button 7, which has no list to follow
            // it.
            Assert.Equal([w.SideButtons[step + 1]], Interactable(w).Where(b => b.transform.parent!.name != "Content"));
            w.Host.Seconds(TutorialController.HandMoveDelaySeconds);
            Assert.Equal(Centre(w.SideButtons[step + 1]), HandPosition(w));
        }
        w.Tap(w.SideButtons[7]);

        Assert.True(TutorialController.designTutorialCompleted);
        Assert.False(w.Tutorial.img!.enabled);
        Assert.Equal(new Vector3(150, 150, 0), w.Tutorial.transform.position);
        Assert.All(w.Engine.FindByPath("Canvas/Menus")!.GetComponentsInChildren<Button>(includeInactive: true), b => Assert.True(b.interactable));
        Assert.All(Enumerable.Range(0, 7), list => Assert.True(w.Scroll(list).enabled));
        Assert.True(w.Engine.FindByPath("Canvas/Coins")!.GetComponent<Button>()!.interactable);
        // One applied item for each round; the side buttons add nothing.
        Assert.Equal(7, w.Applied.Count);

        // Pressed again, the buttons do only their own work; a later visit runs no tutorial.
        w.Tap(w.SideButtons[0]);
        w.Tap(w.SecondCell(0));
        Assert.Equal(7, TutorialController.clickCount);
        using var later = w.Restart();
        Assert.True(later.Tutorial.gameObject.activeSelf); // the dream tutorial is still to come
        Assert.Equal(Interactable(later).Count, later.Engine.FindByPath("Canvas/Menus")!.GetComponentsInChildren<Button>(true).Count(b => b.interactable));
        Assert.Contains(later.SideButtons[3], Interactable(later));
    }

    [Fact]
    public void An_item_pressed_before_its_side_button_still_moves_on_and_leaves_that_side_button_working()
    {
        using var w = FirstVisit();

        w.Tap(w.SecondCell(0));

        Assert.Equal(1, TutorialController.clickCount);
        // Side button 0 was never pressed, so it stays usable beside the next pair. In the usual
        // order its own press would have locked it.
        Assert.Equal([w.SideButtons[0], w.SideButtons[1], w.SecondCell(1)], Interactable(w));
    }

    [Fact]
    public void The_hand_stays_hidden_after_the_end_even_when_the_last_presses_came_quickly()
    {
        using var w = FirstVisit();
        // No time passes between these taps, so hand moves that were delayed by earlier presses
        // can still be waiting when the tutorial ends.
        for (int step = 0; step < 7; step++)
        {
            w.Tap(w.SideButtons[step]);
            w.Tap(w.SecondCell(step));
        }
        w.Tap(w.SideButtons[7]);

        // Twice the delay gives a waiting move time to run, and it must not bring the hand back.
        w.Host.Seconds(2 * TutorialController.HandMoveDelaySeconds);
        Assert.False(w.Tutorial.img!.enabled);
        Assert.Equal(new Vector3(150, 150, 0), w.Tutorial.transform.position);
    }

    [Fact]
    public void With_both_tutorials_done_the_hand_is_inactive_and_nothing_is_locked()
    {
        using var w = new DesignRig(tutorialsDone: true);

        Assert.False(w.Tutorial.gameObject.activeSelf);
        Assert.Equal(0, TutorialController.clickCount);
        Assert.Contains(w.SideButtons[5], Interactable(w));
    }

    [Fact]
    public void With_only_the_dream_tutorial_pending_the_design_mode_shows_no_hand_and_locks_nothing()
    {
        using var w = FirstVisit(s => s.SetInt(PreferenceKeys.DesignTutorialCompleted, 1));

        Assert.True(w.Tutorial.gameObject.activeSelf);
        // Waits half a second beyond the delay, so that a hand which was merely late would be
        // noticed.
        w.Host.Seconds(TutorialController.HandMoveDelaySeconds + 0.5);
        Assert.False(w.Tutorial.img!.enabled);
        Assert.Contains(w.SideButtons[5], Interactable(w));
        Assert.True(w.Scroll(2).enabled);
    }

    private sealed class FlagReader : Platform.Core.Behaviour
    {
        /// <summary>
        /// Stays null if Start never ran, and Assert.True fails on null as well as on false.
        /// </summary>
        public bool? seen;
        protected override void Start() => seen = TutorialController.designTutorialCompleted;
    }

    [Fact]
    public void The_flags_are_read_from_the_store_before_the_scene_s_other_behaviours_start()
    {
        // The flag is static, so a value left by an earlier test could otherwise make this one
        // pass.
        GameStatics.Reset();
        var host = new Platform.Testing.HeadlessHost();
        host.Preferences.SetInt(PreferenceKeys.DesignTutorialCompleted, 1);
        FlagReader? reader = null;
        host.Open("GameplayScene", s =>
        {
            reader = s.CreateRoot("Canvas").AddComponent<FlagReader>(); // built first, as the menu manager is
            s.CreateRoot("Hand").AddComponent<TutorialController>();
        });
        host.Frames(1);

        Assert.True(reader!.seen);
    }
}
