namespace ShoeAtelier.Platform.Input;

/// <summary>
/// Turns an analogue stick into D-pad presses: pushing it past <see cref="PressAt"/> in a
/// direction is one press of that direction, and it must come back inside <see cref="ReleaseAt"/>
/// before that direction presses again, so a stick resting near the edge does not chatter.
/// </summary>
public sealed class StickToDpad
{
    public const float PressAt = 0.5f;
    public const float ReleaseAt = 0.3f;

    private GamepadButtons _held;

    /// <summary>The directions newly pushed, given the stick's position now (x right, y down, as pads report it).</summary>
    public GamepadButtons Step(float x, float y)
    {
        var pressed = GamepadButtons.None;
        pressed |= Axis(x, GamepadButtons.DpadRight, GamepadButtons.DpadLeft);
        pressed |= Axis(y, GamepadButtons.DpadDown, GamepadButtons.DpadUp);
        return pressed;
    }

    private GamepadButtons Axis(float value, GamepadButtons positive, GamepadButtons negative)
    {
        if (float.IsNaN(value)) value = 0f;
        var pressed = GamepadButtons.None;
        pressed |= Direction(value, positive);
        pressed |= Direction(-value, negative);
        return pressed;
    }

    private GamepadButtons Direction(float push, GamepadButtons button)
    {
        bool held = (_held & button) != 0;
        if (!held && push >= PressAt)
        {
            _held |= button;
            return button;
        }
        if (held && push < ReleaseAt) _held &= ~button;
        return GamepadButtons.None;
    }
}
