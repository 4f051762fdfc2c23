namespace ShoeAtelier.Platform.Input;

/// <summary>
/// The keys of a keyboard the game can read. The back key of a phone is <see cref="Escape"/>
/// (Backspace counts as it too); Return and Space press the focused button.
/// </summary>
public enum KeyCode
{
    None,
    Escape,
    Backspace,
    Tab,
    Return,
    KeypadEnter,
    Space,
    LeftArrow,
    RightArrow,
    UpArrow,
    DownArrow,
    Home,
    End,
    PageUp,
    PageDown,
    Insert,
    Delete,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

/// <summary>Modifier keys held when a key went down.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}

/// <summary>One key going down, with the modifiers held at that moment.</summary>
public readonly record struct KeyPress(KeyCode Key, KeyModifiers Modifiers = KeyModifiers.None);
