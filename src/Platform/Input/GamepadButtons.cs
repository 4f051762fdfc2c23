namespace ShoeAtelier.Platform.Input;

/// <summary>
/// The buttons of a gamepad the game reads, named by where they sit (A is the lower face button,
/// B the right one, whatever the pad prints on them). The left stick pushed past its dead zone
/// counts as the D-pad button of its direction.
/// </summary>
[Flags]
public enum GamepadButtons
{
    None = 0,
    DpadUp = 1,
    DpadDown = 2,
    DpadLeft = 4,
    DpadRight = 8,
    A = 16,
    B = 32,
    Start = 64,
}
