/*
 * Tests the way from key, gamepad and stick input to what a behaviour hears and to focus
 * navigation. Presses go into the engine through the HeadlessHost or as submitted InputSnapshots,
 * and the Reader behaviour notes in its Update what it finds. The last three tests need no frames:
 * they call NavigationKeys and StickToDpad directly.
 */
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Input;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Platform.Tests.Input;

public sealed class KeyAndGamepadInputTests : IDisposable
{
    private sealed class Reader : Behaviour
    {
        public readonly List<string> Heard = new();

        protected override void Update()
        {
            var input = engine.Input;
            // Heard follows the order of these checks, not the order of the presses, so expected
            // texts begin with "back" even if its press came last.
            if (input.GetKeyDown(KeyCode.Escape)) Heard.Add("back");
            if (input.GetKeyDown(KeyCode.Tab)) Heard.Add("tab");
            if (input.GetKeyDown(KeyCode.Tab, KeyModifiers.Shift)) Heard.Add("shift+tab");
            if ((input.gamepadPressed & GamepadButtons.A) != 0) Heard.Add("pad A");
        }
    }

    private readonly HeadlessHost _host = new();
    private readonly Reader _reader;

    public KeyAndGamepadInputTests()
    {
        Reader reader = null!;
        _host.Open("S", s => reader = s.CreateRoot("Reader").AddComponent<Reader>());
        _reader = reader;
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("Escape", "back")]
    [InlineData("Backspace", "back")]
    [InlineData("Tab", "tab")]
    [InlineData("Return", "")]
    public void A_key_press_is_seen_for_one_frame_and_escape_and_backspace_are_the_back_key(string key, string heard)
    {
        // The press must be gone again in the later frames run here; if it lasted, the word would
        // be heard twice.
        _host.PressKey(Enum.Parse<KeyCode>(key));
        _host.Frames(2);
        Assert.Equal(heard, string.Join(",", _reader.Heard));
    }

    [Fact]
    public void A_shortcut_needs_exactly_its_modifiers()
    {
        // Without a modifiers argument GetKeyDown accepts the key whatever is held, so both
        // presses give "tab". With Shift asked for, Shift alone matches and Shift with Control
        // does not, which leaves one "shift+tab".
        _host.PressKey(KeyCode.Tab, KeyModifiers.Shift);
        _host.PressKey(KeyCode.Tab, KeyModifiers.Shift | KeyModifiers.Control);
        Assert.Equal("tab,shift+tab,tab", string.Join(",", _reader.Heard));
    }

    [Fact]
    public void Presses_submitted_twice_before_a_frame_are_all_kept_and_the_pad_s_b_is_the_back_key()
    {
        var first = new InputSnapshot();
        first.Keys.Add(new KeyPress(KeyCode.Tab));
        var second = new InputSnapshot { GamepadPressed = GamepadButtons.A | GamepadButtons.B };
        second.Keys.Add(new KeyPress(KeyCode.Tab, KeyModifiers.Shift));
        // Two snapshots before one frame must add up. If the second replaced the first, one key
        // press would be left instead of two.
        _host.Engine.Input.Submit(first);
        _host.Engine.Input.Submit(second);
        _host.Frames(1);

        Assert.Equal(2, _host.Engine.Input.keyPresses.Count);
        Assert.Equal("back,tab,shift+tab,pad A", string.Join(",", _reader.Heard));
    }

    [Fact]
    public void Nothing_is_heard_while_the_application_is_paused()
    {
        // The presses are made after the pause begins, and the Reader must note neither the key
        // nor the pad's back button.
        _host.Engine.Pause(true);
        _host.PressKey(KeyCode.Tab);
        _host.PressGamepad(GamepadButtons.B);
        Assert.Empty(_reader.Heard);
    }

    /// <summary>
    /// Shift turns Tab around but leaves Space a press, while Control or Alt takes the key out of
    /// navigation: Return with Control gives None.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Tab, KeyModifiers.None, Navigation.Next)]
    [InlineData(KeyCode.Tab, KeyModifiers.Shift, Navigation.Previous)]
    [InlineData(KeyCode.Return, KeyModifiers.None, Navigation.Press)]
    [InlineData(KeyCode.KeypadEnter, KeyModifiers.None, Navigation.Press)]
    [InlineData(KeyCode.Space, KeyModifiers.Shift, Navigation.Press)]
    [InlineData(KeyCode.Return, KeyModifiers.Control, Navigation.None)]   // a shortcut, not a press
    [InlineData(KeyCode.LeftArrow, KeyModifiers.Alt, Navigation.None)]
    [InlineData(KeyCode.UpArrow, KeyModifiers.None, Navigation.Up)]
    [InlineData(KeyCode.Escape, KeyModifiers.None, Navigation.None)]     // the back key stays the back key
    public void Keys_map_to_what_they_ask_of_the_focus(KeyCode key, KeyModifiers modifiers, Navigation expected) =>
        Assert.Equal(expected, NavigationKeys.Of(new KeyPress(key, modifiers)));

    [Theory]
    [InlineData(GamepadButtons.DpadLeft, Navigation.Left)]
    [InlineData(GamepadButtons.DpadDown, Navigation.Down)]
    [InlineData(GamepadButtons.A, Navigation.Press)]
    [InlineData(GamepadButtons.Start, Navigation.Start)]
    [InlineData(GamepadButtons.B, Navigation.None)]                      // B is the back key, seen above
    public void Pad_buttons_map_as_the_keys_do(GamepadButtons button, Navigation expected) =>
        Assert.Equal(expected, NavigationKeys.Of(button));

    /// <summary>Stick positions one frame each (x,y); the directions each frame newly presses.</summary>
    [Theory]
    [InlineData("0,0 0.6,0 0.9,0 0.4,0 0.6,0", "None DpadRight None None None")]   // must come back inside 0.3 first
    [InlineData("0.6,0 0.1,0 0.7,0", "DpadRight None DpadRight")]
    [InlineData("0,-0.8 -0.8,0.8", "DpadUp DpadDown, DpadLeft")]
    [InlineData("NaN,0 0.2,0.2", "None None")]
    public void The_stick_presses_a_direction_once_per_push(string positions, string pressed)
    {
        // One instance serves all positions of a row, because it remembers which directions are
        // held. In the first row 0.6 presses right, 0.9 and 0.4 keep it held, and the second 0.6
        // is no new press since 0.4 did not release it. Negative y is up, and NaN presses nothing.
        var stick = new StickToDpad();
        // Select is lazy, so the steps run when Join walks the sequence, in order and once.
        // Walking it a second time would push the stick again from its last state.
        var seen = positions.Split(' ').Select(p =>
        {
            // The invariant culture makes "0.6" read the same on machines whose decimal sign is a
            // comma.
            var xy = p.Split(',').Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            return stick.Step(xy[0], xy[1]).ToString();
        });
        Assert.Equal(pressed, string.Join(" ", seen));
    }
}
