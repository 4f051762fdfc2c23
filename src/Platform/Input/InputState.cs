using System.Numerics;
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Platform.Input;

/// <summary>
/// The frame's input as behaviours read it: <c>engine.Input.GetKeyDown(KeyCode.Escape)</c>,
/// <c>GetMouseButtonDown(0)</c>, <c>mousePosition</c>. The host hands in a snapshot with
/// <see cref="Submit"/> before each frame; it becomes this frame's input in the Input phase, so
/// every behaviour of one frame sees the same state. Press, release, wheel and back are one-shot:
/// a frame without a new snapshot keeps the position and the held flag and clears the rest.
/// </summary>
public sealed class InputState
{
    private readonly Engine _engine;
    private InputSnapshot _pending;
    private InputSnapshot _frame;
    private readonly List<(int Order, Func<bool> Take)> _backTakers = new();

    internal InputState(Engine engine)
    {
        _engine = engine;
        engine.AddFrameStep(FramePhase.Input, BeginFrame);
    }

    /// <summary>The snapshot for the next frame; a second call before that frame merges the one-shot events.</summary>
    public void Submit(in InputSnapshot snapshot)
    {
        var merged = snapshot;
        merged.PointerPressed |= _pending.PointerPressed;
        merged.PointerReleased |= _pending.PointerReleased;
        merged.BackPressed |= _pending.BackPressed;
        merged.Wheel += _pending.Wheel;
        merged.GamepadPressed |= _pending.GamepadPressed;
        var keys = _pending.Keys;
        keys.AddRange(snapshot.Keys);
        merged.Keys = keys;
        _pending = merged;
    }

    private void BeginFrame()
    {
        // a paused application handles no input: the frame knows where the pointer is, nothing more
        // (assigned in two branches: a conditional would copy the snapshot twice, through a temporary)
        if (_engine.IsPaused) _frame = new InputSnapshot { PointerPosition = _pending.PointerPosition };
        else _frame = _pending;
        // A press and its release inside one host frame still count as both; a release without a
        // press keeps the button up, a press without a release keeps it held.
        if (_frame.PointerPressed && !_frame.PointerReleased) _frame.PointerHeld = true;
        _pending.PointerPressed = false;
        _pending.PointerReleased = false;
        _pending.BackPressed = false;
        _pending.Wheel = Vector2.Zero;
        _pending.Keys.Clear();
        _pending.GamepadPressed = GamepadButtons.None;
        _frame.BackPressed |= IsBack(_frame);
        if (_frame.BackPressed) OfferBack();
    }

    private static bool IsBack(in InputSnapshot s) =>
        (s.Keys.Count > 0 && (s.Keys.Contains(KeyCode.Escape) || s.Keys.Contains(KeyCode.Backspace))) || (s.GamepadPressed & GamepadButtons.B) != 0;

    /// <summary>
    /// Asks <paramref name="take"/> first about every back press, before any behaviour reads the
    /// input: takers are asked lowest <paramref name="order"/> first (equal orders in the order they
    /// were added), and the first that answers true takes the press, so nobody after it sees one.
    /// What the host draws over the game (its ads and dialogs) takes the back key this way.
    /// </summary>
    public void AddBackTaker(int order, Func<bool> take)
    {
        int at = _backTakers.Count;
        while (at > 0 && _backTakers[at - 1].Order > order) at--;
        _backTakers.Insert(at, (order, take));
    }

    public void RemoveBackTaker(Func<bool> take)
    {
        for (int i = 0; i < _backTakers.Count; i++)
            if (_backTakers[i].Take == take) { _backTakers.RemoveAt(i); return; }
    }

    private void OfferBack()
    {
        for (int i = 0; i < _backTakers.Count; i++)
            if (_backTakers[i].Take()) { ConsumeBack(); return; }
    }

    /// <summary>This frame's snapshot.</summary>
    public ref readonly InputSnapshot Frame => ref _frame;

    /// <summary>The game may switch it off (several touches at once); the desktop has one pointer either way.</summary>
    public bool multiTouchEnabled { get; set; } = true;

    /// <summary>Pointer position in canvas units, z = 0.</summary>
    public Vector3 mousePosition => new(_frame.PointerPosition, 0f);

    public Vector2 mouseScrollDelta => _frame.Wheel;

    /// <summary>
    /// <paramref name="key"/> went down this frame, whatever modifiers were held. Escape is the back
    /// key: Escape, Backspace or the pad's B, and no longer seen once something has taken it.
    /// </summary>
    public bool GetKeyDown(KeyCode key) => key == KeyCode.Escape ? _frame.BackPressed : _frame.Keys.Contains(key);

    /// <summary><paramref name="key"/> went down this frame with exactly <paramref name="modifiers"/> held: a shortcut such as Ctrl+Z.</summary>
    public bool GetKeyDown(KeyCode key, KeyModifiers modifiers) => _frame.Keys.Contains(key, modifiers);

    /// <summary>This frame's key presses, in the order they came.</summary>
    public ref readonly KeyPresses keyPresses => ref _frame.Keys;

    /// <summary>Gamepad buttons that went down this frame.</summary>
    public GamepadButtons gamepadPressed => _frame.GamepadPressed;

    /// <summary>
    /// Takes this frame's back press for the caller: whoever reads the input after it sees none,
    /// as a phone's overlay (an ad, a dialog of the host) takes the back key before the game does.
    /// </summary>
    public void ConsumeBack() => _frame.BackPressed = false;

    /// <summary>Button 0 (the primary pointer) went down this frame.</summary>
    public bool GetMouseButtonDown(int button) => button == 0 && _frame.PointerPressed;

    /// <summary>Button 0 is down: the frame it went down and every frame it stays down.</summary>
    public bool GetMouseButton(int button) => button == 0 && (_frame.PointerHeld || _frame.PointerPressed);

    /// <summary>Button 0 went up this frame.</summary>
    public bool GetMouseButtonUp(int button) => button == 0 && _frame.PointerReleased;
}
