using System.Numerics;

namespace ShoeAtelier.Platform.Input;

/// <summary>
/// What the host saw of the player since the last frame. The desktop fills one each frame from
/// the window; tests fill them by hand. The pointer position is in canvas units (origin at the
/// canvas's bottom-left corner, y up), already mapped through the letter-box.
/// </summary>
public struct InputSnapshot
{
    public Vector2 PointerPosition;

    /// <summary>The primary button or touch is down at the end of the host's frame.</summary>
    public bool PointerHeld;

    /// <summary>It went down since the last snapshot.</summary>
    public bool PointerPressed;

    /// <summary>It went up since the last snapshot.</summary>
    public bool PointerReleased;

    /// <summary>Wheel notches since the last snapshot; positive y scrolls away from the player.</summary>
    public Vector2 Wheel;

    /// <summary>The back (cancel) key went down since the last snapshot: Escape or Backspace on the desktop.</summary>
    public bool BackPressed;

    /// <summary>Keys that went down since the last snapshot, in order; Escape and Backspace also count as the back key.</summary>
    public KeyPresses Keys;

    /// <summary>Gamepad buttons that went down since the last snapshot; B also counts as the back key.</summary>
    public GamepadButtons GamepadPressed;
}
