namespace ShoeAtelier.Platform.Input;

/// <summary>What a key or a pad button asks of the focus.</summary>
public enum Navigation
{
    None,
    Next,
    Previous,
    Up,
    Down,
    Left,
    Right,
    Press,

    /// <summary>The pad's Start: the screen's first button (the main menu's).</summary>
    Start,
}

/// <summary>
/// Which keys and pad buttons move or press the focus: Tab and Shift+Tab, the arrows, Enter and
/// Space; the D-pad (and the stick, read as the D-pad), A and Start. The back key (Escape,
/// Backspace, the pad's B) is not here: it stays the phone's back key.
/// </summary>
public static class NavigationKeys
{
    public static Navigation Of(KeyPress press) => press.Key switch
    {
        KeyCode.Tab => (press.Modifiers & KeyModifiers.Shift) != 0 ? Navigation.Previous : Navigation.Next,
        // a shortcut (Ctrl+Enter, Alt+Left) is somebody else's
        _ when (press.Modifiers & (KeyModifiers.Control | KeyModifiers.Alt)) != 0 => Navigation.None,
        KeyCode.UpArrow => Navigation.Up,
        KeyCode.DownArrow => Navigation.Down,
        KeyCode.LeftArrow => Navigation.Left,
        KeyCode.RightArrow => Navigation.Right,
        KeyCode.Return or KeyCode.KeypadEnter or KeyCode.Space => Navigation.Press,
        _ => Navigation.None,
    };

    public static Navigation Of(GamepadButtons button) => button switch
    {
        GamepadButtons.DpadUp => Navigation.Up,
        GamepadButtons.DpadDown => Navigation.Down,
        GamepadButtons.DpadLeft => Navigation.Left,
        GamepadButtons.DpadRight => Navigation.Right,
        GamepadButtons.A => Navigation.Press,
        GamepadButtons.Start => Navigation.Start,
        _ => Navigation.None,
    };

    /// <summary>The pad's buttons one at a time, in the order the flags run.</summary>
    public static readonly GamepadButtons[] PadButtons =
    [
        GamepadButtons.DpadUp, GamepadButtons.DpadDown, GamepadButtons.DpadLeft, GamepadButtons.DpadRight,
        GamepadButtons.A, GamepadButtons.B, GamepadButtons.Start,
    ];
}
