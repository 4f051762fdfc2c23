using System.Numerics;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Input;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Platform.Testing;

/// <summary>
/// Acting as the player: pointer, keys, gamepad and back key go through the same snapshot the desktop fills,
/// so the real dispatch runs. Positions are canvas units (y up). Each call runs the frames it
/// describes.
/// </summary>
public sealed partial class HeadlessHost
{
    private Vector2 _pointer;
    private bool _held;

    /// <summary>The draw list of the last frame.</summary>
    public DrawList DrawList => Engine.Ui.DrawList;

    public void PointerDown(Vector2 at) { _pointer = at; _held = true; Send(pressed: true); }

    public void PointerMove(Vector2 to) { _pointer = to; Send(); }

    public void PointerUp() { _held = false; Send(released: true); }

    /// <summary>Down in one frame, up in the next, at the same place.</summary>
    public void Tap(Vector2 at)
    {
        PointerDown(at);
        PointerUp();
    }

    /// <summary>Taps the centre of the object's rectangle (it need not be the one hit: what is on top there takes it).</summary>
    public void Tap(GameObject target)
    {
        var r = ((RectTransform)target.transform).worldRect;
        Tap(new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f));
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> even frames to <paramref name="to"/>, releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps)
    {
        PointerDown(from);
        for (int i = 1; i <= steps; i++) PointerMove(Vector2.Lerp(from, to, i / (float)steps));
        PointerUp();
    }

    public void Wheel(Vector2 at, Vector2 notches)
    {
        _pointer = at;
        Send(wheel: notches);
    }

    public void PressBack() => Send(back: true);

    /// <summary>One key going down, as the keyboard gives it.</summary>
    public void PressKey(KeyCode key, KeyModifiers modifiers = KeyModifiers.None)
    {
        var keys = new KeyPresses();
        keys.Add(new KeyPress(key, modifiers));
        Send(keys: keys);
    }

    /// <summary>Gamepad buttons going down together.</summary>
    public void PressGamepad(GamepadButtons buttons) => Send(gamepad: buttons);

    private void Send(bool pressed = false, bool released = false, bool back = false, Vector2 wheel = default,
        KeyPresses keys = default, GamepadButtons gamepad = GamepadButtons.None)
    {
        Engine.Input.Submit(new InputSnapshot
        {
            Keys = keys,
            GamepadPressed = gamepad,
            PointerPosition = _pointer,
            PointerHeld = _held,
            PointerPressed = pressed,
            PointerReleased = released,
            BackPressed = back,
            Wheel = wheel,
        });
        Frames(1);
    }
}
