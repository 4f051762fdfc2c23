using Raylib_cs;
using ShoeAtelier.Platform.Input;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Desktop.Input;

/// <summary>
/// Reads raylib's input once per frame into the engine's snapshot, in canvas units. Keys come
/// from the pressed-key queue, which keeps every press even when several arrive within one frame
/// (polling single keys lost some under fast input); a held arrow or Tab repeats. The first
/// gamepad connected plays too.
/// </summary>
public sealed class RaylibInput
{
    const int MaxGamepads = 4;

    static readonly (GamepadButton Pad, GamepadButtons Game)[] PadButtons =
    [
        (GamepadButton.LeftFaceUp, GamepadButtons.DpadUp),
        (GamepadButton.LeftFaceDown, GamepadButtons.DpadDown),
        (GamepadButton.LeftFaceLeft, GamepadButtons.DpadLeft),
        (GamepadButton.LeftFaceRight, GamepadButtons.DpadRight),
        (GamepadButton.RightFaceDown, GamepadButtons.A),
        (GamepadButton.RightFaceRight, GamepadButtons.B),
        (GamepadButton.MiddleRight, GamepadButtons.Start),
    ];

    readonly StickToDpad _stick = new();

    public InputSnapshot Read(CanvasViewport viewport)
    {
        var snapshot = new InputSnapshot
        {
            PointerPosition = viewport.WindowToCanvas(Raylib.GetMousePosition()),
            PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left),
            PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left),
            PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left),
            Wheel = Raylib.GetMouseWheelMoveV(),
            GamepadPressed = ReadGamepad(),
        };
        var modifiers = RaylibKeys.HeldModifiers();
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            var code = RaylibKeys.ToKeyCode(key);
            if (code != KeyCode.None) snapshot.Keys.Add(new KeyPress(code, modifiers));
        }
        foreach (var key in RaylibKeys.Repeating)
            if (Raylib.IsKeyPressedRepeat(key)) snapshot.Keys.Add(new KeyPress(RaylibKeys.ToKeyCode((int)key), modifiers));
        return snapshot;
    }

    GamepadButtons ReadGamepad()
    {
        for (int pad = 0; pad < MaxGamepads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad)) continue;
            var pressed = _stick.Step(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
            foreach (var (button, game) in PadButtons)
                if (Raylib.IsGamepadButtonPressed(pad, button)) pressed |= game;
            return pressed;
        }
        return GamepadButtons.None;
    }
}
