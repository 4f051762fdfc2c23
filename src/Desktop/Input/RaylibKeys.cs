/*
 * Translates raylib's key numbers and modifier state into the engine's values, holding no state
 * between calls. RaylibInput passes each queued press through ToKeyCode and drops those that give
 * None, then polls the Repeating keys and maps them without that check, so a key added to
 * Repeating needs a case in ToKeyCode too. One HeldModifiers result is attached to every key press
 * of the frame.
 */
using Raylib_cs;
using ShoeAtelier.Platform.Input;

namespace ShoeAtelier.Desktop.Input;

/// <summary>raylib's key numbers as the engine's keys.</summary>
public static class RaylibKeys
{
    /// <summary>
    /// The three ranges map by offset, so both enums must keep these runs contiguous and in the
    /// same order: C is A + 2 in raylib and becomes KeyCode.A + 2.
    /// </summary>
    public static KeyCode ToKeyCode(int key) => key switch
    {
        >= (int)KeyboardKey.A and <= (int)KeyboardKey.Z => KeyCode.A + (key - (int)KeyboardKey.A),
        >= (int)KeyboardKey.Zero and <= (int)KeyboardKey.Nine => KeyCode.Alpha0 + (key - (int)KeyboardKey.Zero),
        >= (int)KeyboardKey.F1 and <= (int)KeyboardKey.F12 => KeyCode.F1 + (key - (int)KeyboardKey.F1),
        (int)KeyboardKey.Escape => KeyCode.Escape,
        (int)KeyboardKey.Backspace => KeyCode.Backspace,
        (int)KeyboardKey.Tab => KeyCode.Tab,
        (int)KeyboardKey.Enter => KeyCode.Return,
        (int)KeyboardKey.KpEnter => KeyCode.KeypadEnter,
        (int)KeyboardKey.Space => KeyCode.Space,
        (int)KeyboardKey.Left => KeyCode.LeftArrow,
        (int)KeyboardKey.Right => KeyCode.RightArrow,
        (int)KeyboardKey.Up => KeyCode.UpArrow,
        (int)KeyboardKey.Down => KeyCode.DownArrow,
        (int)KeyboardKey.Home => KeyCode.Home,
        (int)KeyboardKey.End => KeyCode.End,
        (int)KeyboardKey.PageUp => KeyCode.PageUp,
        (int)KeyboardKey.PageDown => KeyCode.PageDown,
        (int)KeyboardKey.Insert => KeyCode.Insert,
        (int)KeyboardKey.Delete => KeyCode.Delete,
        _ => KeyCode.None,
    };

    /// <summary>Keys whose held repeat moves the focus again, as a held arrow does in any list.</summary>
    public static readonly KeyboardKey[] Repeating =
        [KeyboardKey.Tab, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down];

    /// <summary>
    /// Samples the keys as they are at the call, with left and right counting alike; flags combine,
    /// so Control with Shift gives both.
    /// </summary>
    public static KeyModifiers HeldModifiers()
    {
        var held = KeyModifiers.None;
        if (Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift)) held |= KeyModifiers.Shift;
        if (Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)) held |= KeyModifiers.Control;
        if (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)) held |= KeyModifiers.Alt;
        return held;
    }
}
