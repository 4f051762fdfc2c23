/*
 * Checks how the keyboard and gamepad focus appears, moves, presses and hides, by sending input to
 * a scene's host and reading back the name of the focused object. The constructor builds a and b
 * side by side with c centred below them, then runs one frame before a test body starts. Clicks
 * land as names in one list, so their order and count are asserted together. xUnit makes a new
 * instance for each test, so neither scene nor list carries over. The last test calls
 * FocusGeometry directly and sends no input.
 */
using System.Numerics;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.Input;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Platform.Tests.UI;

public sealed class FocusTests : IDisposable
{
    readonly UiScene ui = new();
    readonly List<string> clicks = [];
    readonly Button a, b, c;

    FocusNavigator Focus => ui.Host.Engine.Ui.Focus;

    public FocusTests()
    {
        a = Named(ui.Root.Rect("a", 100, 60, x: -100, y: 300));
        b = Named(ui.Root.Rect("b", 100, 60, x: 100, y: 300));
        c = Named(ui.Root.Rect("c", 100, 60, y: 150));
        ui.Frame();
    }

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// The listener reads the object's name when the click comes, so the clicks list tells which
    /// button was pressed.
    /// </summary>
    Button Named(RectTransform rt) => rt.Button(() => clicks.Add(rt.gameObject.name));

    void Key(KeyCode key, KeyModifiers modifiers = KeyModifiers.None) => ui.Host.PressKey(key, modifiers);

    /// <summary>A key press is held a moment before its release, as a finger's would be.</summary>
    void Settle() => ui.Host.Seconds(PointerDispatch.KeyPressSeconds + 0.05);

    string? Focused => Focus.focused?.gameObject.name;

    [Fact]
    public void The_first_key_shows_the_focus_tab_moves_it_in_build_order_and_a_mouse_move_hides_it()
    {
        Assert.False(Focus.IsShown);
        Key(KeyCode.Tab);
        Assert.True(Focus.RingShown);
        // The first Tab only revealed the focus, so the list starts with a. Three more Tabs give
        // b, c and a again, the round having wrapped, and Shift+Tab steps back from a to c.
        var seen = new List<string?> { Focused };
        foreach (var (key, mods) in new[] { (KeyCode.Tab, KeyModifiers.None), (KeyCode.Tab, KeyModifiers.None), (KeyCode.Tab, KeyModifiers.None), (KeyCode.Tab, KeyModifiers.Shift) })
        {
            Key(key, mods);
            seen.Add(Focused);
        }
        Assert.Equal(["a", "b", "c", "a", "c"], seen);

        ui.Host.PointerMove(new Vector2(10, 10));
        Assert.False(Focus.RingShown);
        Key(KeyCode.DownArrow); // shows the focus where it was, without moving it
        Assert.Equal("c", Focused);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Enter_presses_the_focused_button_as_a_tap_does_and_a_locked_button_is_passed_over()
    {
        // With a locked, the first key shows the focus on b, the next button in build order.
        a.interactable = false;
        Key(KeyCode.Tab);
        Assert.Equal("b", Focused);
        Key(KeyCode.Return);
        Settle();
        Key(KeyCode.Space);
        Settle();
        Assert.Equal(["b", "b"], clicks);
        Assert.Equal("b", Focused);

        // what comes over it between the focus and the press takes the press, as it would a tap
        var cover = ui.Root.Rect("cover", 120, 80, x: 100, y: 300);
        // The cover is 120 by 80 around the same centre as b's 100 by 60, and as a later sibling
        // it lies on top. The Return press therefore ends on it and the list stays at two clicks.
        cover.Image();
        Key(KeyCode.Return);
        Settle();
        Assert.Equal(["b", "b"], clicks);
        Assert.Equal("c", Focused); // covered, b can no longer hold the focus
    }

    [Fact]
    public void Arrows_go_to_the_nearest_element_that_way()
    {
        Key(KeyCode.Tab);
        var path = new List<string?>();
        // The first Tab put the focus on a. From there Right reaches b and Down reaches c. c lies
        // midway between a and b, so Up from it is a tie, and a, the one built first, is expected
        // to win.
        foreach (var arrow in new[] { KeyCode.RightArrow, KeyCode.DownArrow, KeyCode.UpArrow, KeyCode.LeftArrow, KeyCode.LeftArrow, KeyCode.UpArrow })
        {
            Key(arrow);
            path.Add(Focused);
        }
        Assert.Equal(["b", "c", "a", "a", "a", "a"], path); // nothing lies left of a or above it: it stays
    }

    [Fact]
    public void A_pop_up_over_its_veil_holds_the_focus_alone_starting_on_its_own_button_and_gives_it_back_when_it_closes()
    {
        var layer = ui.Host.Engine.Scenes.activeScene!.CreateRoot("PopUps").AddComponent<Canvas>();
        layer.sortingOrder = 1;
        var popUp = layer.gameObject.Rect("popUp", 540, 960);
        // Transparent, yet 540 by 960 is the whole screen and this canvas sorts above the root
        // one, so a, b and c all lie covered and drop out of the Tab round.
        popUp.Image(Color.Clear);
        // its corner close button comes first in the build, but the focus starts on the card's own button
        Named(popUp.gameObject.Rect("close", 60, 60, x: 200, y: 400)).gameObject.AddComponent<FocusNotFirst>();
        var ok = Named(popUp.gameObject.Rect("ok", 120, 60, y: -200));
        // Hidden at first, so that the two Tabs walk the canvas below: one shows the focus on a,
        // the next moves it to b, the place it must return to later.
        popUp.gameObject.SetActive(false);
        Key(KeyCode.Tab);
        Key(KeyCode.Tab);
        Assert.Equal("b", Focused);

        popUp.gameObject.SetActive(true);
        Focus.Prefer(popUp.gameObject);
        ui.Frame();
        Assert.Equal("ok", Focused);
        Key(KeyCode.Tab);
        Assert.Equal("close", Focused);
        Key(KeyCode.Tab);
        Assert.Equal("ok", Focused);     // round again: nothing of the canvas below the veil takes the focus
        Key(KeyCode.Return);
        Settle();
        Assert.Equal(["ok"], clicks);

        popUp.gameObject.SetActive(false);
        ui.Frame();
        Assert.Equal("b", Focused);
        Assert.NotNull(ok);
    }

    [Fact]
    public void An_element_out_of_its_list_s_view_can_be_focused_and_the_list_scrolls_to_show_it()
    {
        var (_, content, cells) = PointerTests.HorizontalList(ui, 4);
        cells[1].onClick.AddListener(() => clicks.Add("cell1"));
        ui.Frame();
        // Without this the first Tab would show the focus on a, which was built before the list.
        Focus.Prefer(cells[0].gameObject, now: true);
        Key(KeyCode.Tab);
        Assert.Equal("cell0", Focused);

        Key(KeyCode.RightArrow);
        Assert.Equal("cell1", Focused);
        ui.Frame();
        // Cells are 200 wide in a viewport 200 wide, so cell1 is fully in view just when the
        // content has moved left by one cell.
        Assert.Equal(-200, content.anchoredPosition.X, 1);
        Key(KeyCode.Return);
        Settle();
        Assert.Equal(["cell1"], clicks);
    }

    [Fact]
    public void A_wheel_turn_hides_the_ring_and_the_next_key_shows_the_focus_on_what_the_list_now_shows()
    {
        var (list, content, cells) = PointerTests.HorizontalList(ui, 4);
        ui.Frame();
        Focus.Prefer(list.gameObject, now: true);
        Key(KeyCode.Tab);
        Assert.Equal("cell0", Focused);

        // A vertical wheel turn over a list that scrolls only sideways moves its content left,
        // here by at least one whole cell, which puts cell0 out of view.
        ui.Host.Wheel(cells[0].GetComponent<RectTransform>()!.Centre(), new Vector2(0, -5));
        ui.Frame();
        Assert.False(Focus.RingShown); // not left floating beside the list around a cell out of view
        var scrolled = content.anchoredPosition.X;
        Assert.True(scrolled <= -200, $"content at {scrolled}");

        Key(KeyCode.Tab);
        ui.Frame();
        Assert.True(Focus.RingShown);
        // Dividing the offset by the cell width gives the leftmost cell in view: an offset of -400
        // gives 2, so cell2.
        Assert.Equal($"cell{(int)(-scrolled / 200)}", Focused);
        // The focus came to the visible cell; the list did not scroll back to cell0, which held it
        // before.
        Assert.Equal(scrolled, content.anchoredPosition.X, 1);
    }

    [Fact]
    public void A_row_is_one_element_whose_left_and_right_press_its_own_buttons()
    {
        var row = ui.Root.Rect("row", 300, 80, y: -150);
        var previous = Named(row.gameObject.Rect("previous", 60, 60, x: -120));
        var next = Named(row.gameObject.Rect("next", 60, 60, x: 120));
        // This makes the row a single stop: the Tab order below holds "row" but neither "previous"
        // nor "next".
        var focusRow = row.gameObject.AddComponent<FocusRow>();
        focusRow.previous = previous;
        focusRow.next = next;
        ui.Frame();

        Key(KeyCode.Tab);
        var order = new List<string?>();
        for (int i = 0; i < 4; i++)
        {
            Key(KeyCode.Tab);
            order.Add(Focused);
        }
        Assert.Equal(["b", "c", "row", "a"], order);
        // Down from a goes to c at height 150, and Down again to the row at -150.
        Key(KeyCode.DownArrow);
        Key(KeyCode.DownArrow);
        Assert.Equal("row", Focused);
        Key(KeyCode.RightArrow);
        Settle();
        Key(KeyCode.LeftArrow);
        Settle();
        Assert.Equal(["next", "previous"], clicks);
        Assert.Equal("row", Focused);
    }

    [Fact]
    public void The_pad_moves_and_presses_as_the_keys_do_and_start_presses_the_screen_s_first_button()
    {
        // Start presses this button wherever the focus is: it stands on b, and hidden, when Start
        // is pressed below.
        Focus.startButton = c;
        ui.Host.PressGamepad(GamepadButtons.DpadRight);  // shows the focus
        ui.Host.PressGamepad(GamepadButtons.DpadRight);
        Assert.Equal("b", Focused);
        ui.Host.PressGamepad(GamepadButtons.A);
        Settle();
        ui.Host.PointerMove(new Vector2(5, 5));
        ui.Host.PressGamepad(GamepadButtons.Start);      // whether the focus shows or not
        Settle();
        Assert.Equal(["b", "c"], clicks);
    }

    /// <summary>Candidates as "x,y,w,h"; the arrow goes to the index given, -1 for none.</summary>
    [Theory]
    [InlineData(Navigation.Down, 1)]     // the cell below, not the nearer one below and beside it
    [InlineData(Navigation.Right, 2)]
    [InlineData(Navigation.Left, -1)]
    [InlineData(Navigation.Up, 3)]
    public void In_a_grid_an_arrow_goes_along_its_row_or_column(Navigation arrow, int expected)
    {
        var from = new Rect(0, 200, 100, 100);
        // Up is the direction of growing y, so from spans 200 to 300. Cell 0 is only 10 below it
        // but starts at x 110, past from's right edge at 100, so Down prefers cell 1, 100 below in
        // the same column. Cell 3 is shifted by 60 yet still overlaps from in x by 40, which is
        // enough for Up.
        Rect[] cells = [new(110, 90, 100, 100), new(0, 0, 100, 100), new(110, 200, 100, 100), new(60, 310, 100, 100)];
        Assert.Equal(expected, FocusGeometry.Nearest(from, arrow, cells));
    }
}
