using Raylib_cs;
using ShoeAtelier.Platform.Input;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Desktop.Input;

/// <summary>
/// Reads raylib's input once per frame into the engine's snapshot, in canvas units. Keys come
/// from the pressed-key queue, which keeps every press even when several arrive within one frame
/// (polling single keys lost some under fast input).
/// </summary>
public static class RaylibInput
{
    /// <summary>F3 shows or hides the frame-rate label.</summary>
    public const KeyboardKey FpsKey = KeyboardKey.F3;

    public static InputSnapshot Read(CanvasViewport viewport, out bool fullscreenToggled, out bool fpsToggled)
    {
        bool back = false;
        fullscreenToggled = false;
        fpsToggled = false;
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (key is (int)KeyboardKey.Escape or (int)KeyboardKey.Backspace) back = true;
            else if (key == (int)KeyboardKey.F11) fullscreenToggled = true;
            else if (key == (int)FpsKey) fpsToggled = !fpsToggled;
        }
        return new InputSnapshot
        {
            PointerPosition = viewport.WindowToCanvas(Raylib.GetMousePosition()),
            PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left),
            PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left),
            PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left),
            Wheel = Raylib.GetMouseWheelMoveV(),
            BackPressed = back,
        };
    }
}
