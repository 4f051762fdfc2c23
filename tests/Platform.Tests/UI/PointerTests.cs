/*
 * Checks how taps, drags and button states behave, by building small scenes, sending pointer input
 * through the host and reading clicks, states and the draw list. Each test owns its scene and
 * disposes it, and runs a frame after building wherever it goes on to send pointer input.
 * Positions follow from a root centred at (270, 480) with y growing upwards, so an object built at
 * x: -200 is tapped at x 70. HorizontalList builds the scrolling row used here and by the focus
 * tests, which rely on its cell width of 200.
 */
using System.Numerics;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.Input;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Platform.Tests.UI;

public class PointerTests
{
    [Fact]
    public void The_topmost_target_takes_the_tap_even_when_its_button_is_not_interactable()
    {
        using var ui = new UiScene();
        var clicks = new List<string>();
        var cell = ui.Root.Rect("cell", 100, 100);
        var cellButton = cell.Button(() => clicks.Add("cell"));
        var overlay = cell.gameObject.Rect("overlay", 100, 100);
        var overlayButton = overlay.Button(() => clicks.Add("overlay"));
        ui.Frame();

        // Four taps on one point give two clicks. The first goes to the overlay. The second is
        // swallowed by the locked overlay and does not fall through to the cell. The third finds
        // the overlay inactive but the cell locked, and only the fourth reaches the cell.
        ui.Host.Tap(cell.Centre());
        overlayButton.interactable = false;
        ui.Host.Tap(cell.Centre());
        overlay.gameObject.SetActive(false);
        cellButton.interactable = false;
        ui.Host.Tap(cell.Centre());
        cellButton.interactable = true;
        ui.Host.Tap(cell.Centre());

        Assert.Equal(new[] { "overlay", "cell" }, clicks);
    }

    [Fact]
    public void Later_siblings_and_higher_canvases_are_on_top_and_clips_hide_what_they_cut_off()
    {
        using var ui = new UiScene();
        var clicks = new List<string>();
        ui.Root.Rect("first", 100, 100).Button(() => clicks.Add("first"));
        ui.Root.Rect("second", 100, 100, x: 50).Button(() => clicks.Add("second"));
        // The view spans x 220 to 320 and the clipped button 270 to 370, so only its strip from
        // 270 to 320 can be hit: the tap at 300 counts, the one at 350 does not.
        var view = ui.Root.Rect("view", 100, 100, y: 200);
        view.gameObject.AddComponent<RectMask2D>();
        view.gameObject.Rect("clipped", 100, 100, x: 50).Button(() => clicks.Add("clipped"));
        var popupCanvas = ui.Host.Engine.Scenes.activeScene!.CreateRoot("Popups").AddComponent<Canvas>();
        popupCanvas.sortingOrder = 1;
        popupCanvas.gameObject.Rect("popup", 50, 50, x: -200).Button(() => clicks.Add("popup"));
        // Built after the popup and at the same place, yet on the root canvas, so the tap at x 70
        // shows that a canvas's sorting order outranks the order of building.
        ui.Root.Rect("under popup", 50, 50, x: -200).Button(() => clicks.Add("under popup"));
        ui.Frame();

        ui.Host.Tap(new Vector2(300, 480));   // where first and second overlap
        ui.Host.Tap(new Vector2(240, 480));   // first alone
        ui.Host.Tap(new Vector2(300, 680));   // inside the view: the clipped button's visible part
        ui.Host.Tap(new Vector2(350, 680));   // the clipped button's hidden part
        ui.Host.Tap(new Vector2(70, 480));

        Assert.Equal(new[] { "second", "first", "clipped", "popup" }, clicks);
    }

    [Fact]
    public void A_click_needs_press_and_release_on_the_same_button()
    {
        using var ui = new UiScene();
        int a = 0, b = 0;
        var left = ui.Root.Rect("left", 100, 100, x: -60);
        left.Button(() => a++);
        var right = ui.Root.Rect("right", 100, 100, x: 60);
        right.Button(() => b++);
        ui.Frame();

        // The first gesture is released over the other button and clicks neither. The second also
        // strays there but comes back before the release, and counts as the single click on left.
        ui.Host.PointerDown(left.Centre());
        ui.Host.PointerMove(right.Centre());
        ui.Host.PointerUp();
        ui.Host.PointerDown(left.Centre());
        ui.Host.PointerMove(right.Centre());
        ui.Host.PointerMove(left.Centre());
        ui.Host.PointerUp();

        Assert.Equal((1, 0), (a, b));
    }

    [Fact]
    public void Dragging_past_the_threshold_scrolls_the_list_and_cancels_the_click()
    {
        using var ui = new UiScene();
        var (scroll, content, cells) = HorizontalList(ui, 5);
        int clicks = 0;
        cells[0].onClick.AddListener(() => clicks++);
        ui.Frame();
        var start = cells[0].GetComponent<RectTransform>()!.Centre();

        ui.Host.Drag(start, start + new Vector2(8, 0), steps: 2);      // within the threshold: still a tap
        Assert.Equal(1, clicks);
        Assert.Equal(0, content.anchoredPosition.X);

        // The drag covers 120 to the left in six moves of 20. The check below asks only that the
        // content followed by more than half of that, so it does not depend on how much the
        // threshold takes off. The click count stays at 1 although a cell was pressed.
        ui.Host.Drag(start, start - new Vector2(120, 0), steps: 6);

        Assert.Equal(1, clicks);
        Assert.True(content.anchoredPosition.X < -60, $"content at {content.anchoredPosition.X}");
        Assert.False(scroll.isDragging);
    }

    [Fact]
    public void Without_a_scroll_rect_a_press_that_wanders_is_still_a_tap_and_a_disabled_list_does_not_take_drags()
    {
        using var ui = new UiScene();
        var (scroll, content, cells) = HorizontalList(ui, 3);
        int clicks = 0;
        cells[0].onClick.AddListener(() => clicks++);
        scroll.enabled = false;
        ui.Frame();
        var start = cells[0].GetComponent<RectTransform>()!.Centre();

        // A cell is 100 high, so 30 up from its centre is still on the same button when the
        // pointer is released.
        ui.Host.Drag(start, start + new Vector2(0, 30), steps: 3);

        Assert.Equal(1, clicks);
        Assert.Equal(Vector2.Zero, content.anchoredPosition);
    }

    [Fact]
    public void A_pressed_button_dips_and_shows_its_pressed_state_and_groups_switch_off_interaction_and_raycasts()
    {
        using var ui = new UiScene();
        var panel = ui.Root.Rect("panel", 200, 200);
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        var rt = panel.gameObject.Rect("button", 100, 100);
        int clicks = 0;
        var button = rt.Button(() => clicks++);
        var pressedSprite = Sprite.Create(UiBuild.Texture("pressed", 4, 4), new Rect(0, 0, 4, 4), Vector2.Zero);
        button.transition = Transition.SpriteSwap;
        button.spriteState = new SpriteState(null, pressedSprite, null);
        ui.Frame();

        ui.Host.PointerDown(rt.Centre());
        // The draw list must be read while the pointer is down, because the release puts the
        // button back. The panel has a group but no image, so the button is the first item drawn.
        var held = ui.Host.DrawList[0];
        ui.Host.PointerUp();

        // Pressed, the button shrinks to 95 of its 100 units around its centre: 2.5 comes off each
        // side, so the left edge moves from 220 to 222.5 and the lower one from 430 to 432.5.
        Assert.Equal(new Rect(222.5f, 432.5f, 95, 95), held.Rect);
        Assert.Same(pressedSprite, held.Sprite);
        Assert.Null(ui.Host.DrawList[0].Sprite);
        Assert.Equal(1, clicks);

        // The two group switches are tried one after the other. Switching interaction off shows
        // the button as disabled, while switching raycasts off leaves nothing at that point for a
        // ray to find. Neither tap adds a click.
        group.interactable = false;
        ui.Host.Tap(rt.Centre());
        Assert.Equal(SelectionState.Disabled, button.currentState);
        group.interactable = true;
        group.blocksRaycasts = false;
        ui.Host.Tap(rt.Centre());
        Assert.Equal(1, clicks);
        Assert.Null(ui.Host.Engine.Ui.RaycastAt(rt.Centre()));
    }

    /// <summary>
    /// Each text is also the key for the switch in the test below. A text that matches no case
    /// there runs the default branch, so a new row needs a case of its own with exactly the same
    /// wording.
    /// </summary>
    public static TheoryData<string, bool> LockChanges => new()
    {
        { "its parent's group switches off", false },
        { "the canvas's group switches off", false },
        { "it moves under the locked group", false },
        { "the locked group sleeps after it moved there", true },
    };

    [Theory]
    [MemberData(nameof(LockChanges))]
    public void A_change_of_the_groups_above_a_button_shows_and_counts_in_the_very_next_frame(string change, bool pressable)
    {
        // a button under "free", whose group allows, beside "locked", whose group does not
        using var ui = new UiScene();
        var canvasGroup = ui.Root.AddComponent<CanvasGroup>();
        var free = ui.Root.Rect("free", 300, 300);
        var freeGroup = free.gameObject.AddComponent<CanvasGroup>();
        var locked = ui.Root.Rect("locked", 300, 300);
        var lockedGroup = locked.gameObject.AddComponent<CanvasGroup>();
        lockedGroup.interactable = false;
        var rt = free.gameObject.Rect("button", 100, 100);
        int clicks = 0;
        var button = rt.Button(() => clicks++);
        ui.Frame();
        // The starting state is checked first, so that a Disabled seen later can only come from
        // the change under test.
        Assert.Equal(SelectionState.Normal, button.currentState);

        switch (change)
        {
            case "its parent's group switches off": freeGroup.interactable = false; break;
            case "the canvas's group switches off": canvasGroup.interactable = false; break;
            case "it moves under the locked group": rt.SetParent(locked, false); break;
            default:
                // The frame between the two steps lets the button take on the lock before the
                // group is disabled, so this case tests the release of a lock and not merely a
                // move. A disabled group no longer counts, even with interactable still false.
                rt.SetParent(locked, false);
                ui.Frame();
                lockedGroup.enabled = false;
                break;
        }
        ui.Frame();
        // The state is read before the tap, so that it shows what the single frame after the
        // change has made of it.
        var shown = button.currentState;
        ui.Host.Tap(rt.Centre());

        Assert.Equal(pressable ? SelectionState.Normal : SelectionState.Disabled, shown);
        Assert.Equal(pressable ? 1 : 0, clicks);
    }

    [Fact]
    public void Code_can_click_any_button_and_a_failing_listener_does_not_stop_the_others()
    {
        using var ui = new UiScene();
        var calls = new List<int>();
        var button = ui.Root.Rect("b", 10, 10).Button();
        button.interactable = false;
        button.onClick.AddListener(() => calls.Add(1));
        button.onClick.AddListener(() => throw new InvalidOperationException("broken listener"));
        button.onClick.AddListener(() => calls.Add(3));

        // Invoking the event goes past the interactable check that stops taps: the button is
        // locked, yet its listeners run. The exception of the second one ends up in the host's log
        // and the third is still called.
        button.onClick.Invoke();

        Assert.Equal(new[] { 1, 3 }, calls);
        Assert.Contains(ui.Host.LogLines, l => l.Contains("broken listener"));
    }

    [Fact]
    public void Behaviours_read_pointer_and_back_key_of_the_frame_once()
    {
        using var ui = new UiScene();
        var input = ui.Host.Engine.Input;
        var seen = new List<string>();
        // Each sample reads down, held, up and Escape, in that order. Each host call is followed
        // by one sample, so the five strings show that down, up and Escape hold for one frame,
        // while held lasts from press to release.
        void Sample() => seen.Add($"{input.GetMouseButtonDown(0)}/{input.GetMouseButton(0)}/{input.GetMouseButtonUp(0)}/{input.GetKeyDown(KeyCode.Escape)}");

        ui.Host.PointerDown(new Vector2(5, 6)); Sample();
        ui.Host.PointerMove(new Vector2(7, 8)); Sample();
        ui.Host.PointerUp(); Sample();
        ui.Host.PressBack(); Sample();
        ui.Host.Frames(1); Sample();

        Assert.Equal(new[] { "True/True/False/False", "False/True/False/False", "False/False/True/False", "False/False/False/True", "False/False/False/False" }, seen);
        // The position stays where the pointer last moved, even after the release and the frames
        // that follow.
        Assert.Equal(new Vector3(7, 8, 0), input.mousePosition);
    }

    /// <summary>
    /// Records the button's state as a behaviour sees it in its own Update, one entry per frame,
    /// which the draw list alone could not show.
    /// </summary>
    private sealed class StateWatcher : ShoeAtelier.Platform.Core.Behaviour
    {
        /// <summary>
        /// Must be set before the first frame after the component is added, since Update reads it
        /// without a check.
        /// </summary>
        public Button Button = null!;
        public readonly List<SelectionState> Seen = new();
        protected override void Update() => Seen.Add(Button.currentState);
    }

    [Fact]
    public void By_default_a_press_shows_as_the_dip_alone_and_the_frame_of_the_press_already_knows_it()
    {
        using var ui = new UiScene();
        var rt = ui.Root.Rect("round", 100, 100);
        var button = rt.Button();
        var watcher = rt.gameObject.AddComponent<StateWatcher>();
        watcher.Button = button;
        ui.Frame();

        ui.Host.PointerDown(rt.Centre());
        var held = ui.Host.DrawList[0];
        ui.Host.PointerUp();
        button.interactable = false;
        ui.Frame();

        // The colour stays white while the button is held, so by default the 95 percent dip is the
        // only sign of a press.
        Assert.Equal((95f, Color.White), (held.Rect.Width, held.Color));
        // the behaviours' step of a frame sees the state that frame draws
        Assert.Equal(new[] { SelectionState.Normal, SelectionState.Pressed, SelectionState.Normal, SelectionState.Disabled }, watcher.Seen);
        Assert.Equal(ColorBlock.defaultColorBlock.disabledColor, ui.Host.DrawList[0].Color);
    }

    /// <summary>A 200-wide viewport with a row of 200-wide cells, each a button, laid out by a grid.</summary>
    internal static (ScrollRect, RectTransform, Button[]) HorizontalList(UiScene ui, int count)
    {
        // The content is anchored and pivoted at its left edge, so position 0 lines it up with the
        // viewport's left edge, and bringing cell i there means moving to -200 * i. With 4 cells
        // the content is 800 wide and can scroll by 600.
        var view = ui.Root.Rect("view", 200, 100);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.vertical = false;
        var content = view.gameObject.Rect("content", 200 * count, 100);
        content.pivot = new Vector2(0, 0.5f);
        content.anchorMin = content.anchorMax = new Vector2(0, 0.5f);
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        // The grid overrides the size of 10 by 10 the cells are created with. That happens in
        // layout, so a caller must run a frame before it asks for a cell's centre.
        grid.cellSize = new Vector2(200, 100);
        grid.constraint = GridLayoutGroup.Constraint.FixedRowCount;
        grid.constraintCount = 1;
        grid.startAxis = GridLayoutGroup.Axis.Vertical;
        scroll.content = content;
        var cells = new Button[count];
        for (int i = 0; i < count; i++) cells[i] = content.gameObject.Rect($"cell{i}", 10, 10).Button();
        return (scroll, content, cells);
    }
}
