using Raylib_cs;
using ShoeAtelier.Desktop.Windowing;

namespace ShoeAtelier.Desktop.Input;

/// <summary>
/// Reads raylib's input once per frame. Keys come from the pressed-key queue, which keeps every
/// press even when several arrive within one frame (polling single keys lost some under fast input).
/// </summary>
public static class RaylibInput
{
    public static DesktopInputFrame Read(LetterBox letterBox)
    {
        bool back = false, fullscreen = false;
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (key is (int)KeyboardKey.Escape or (int)KeyboardKey.Backspace) back = true;
            else if (key == (int)KeyboardKey.F11) fullscreen = true;
        }
        return new DesktopInputFrame(
            letterBox.WindowToCanvas(Raylib.GetMousePosition()),
            Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonReleased(MouseButton.Left),
            back,
            Raylib.GetMouseWheelMove(),
            fullscreen);
    }
}
