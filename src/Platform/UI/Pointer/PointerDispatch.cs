using System.Numerics;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Input;

namespace ShoeAtelier.Platform.UI;

/// <summary>
/// Turns the frame's pointer into presses, clicks, drags and wheel scrolls, in the Pointer phase.
/// <list type="bullet">
/// <item>The pointer hits the topmost raycast target under it (reverse draw order, inside its
/// clips). The press belongs to the first button from that target up; the drag to the first
/// enabled scroll rect from there up. The top target takes the press even if its button is not
/// interactable, or if it has no button at all.</item>
/// <item>A release over the button that took the press clicks it (if interactable then).</item>
/// <item>Moving more than <see cref="DragThreshold"/> units from the press hands the pointer to
/// the scroll rect and cancels the click; with no scroll rect, the press stays a press.</item>
/// </list>
/// </summary>
internal sealed class PointerDispatch
{
    /// <summary>Canvas units the pointer may wander before a press becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly UiSystem _ui;
    private readonly InputState _input;
    private readonly List<RaycastTarget> _targets = new();
    private bool _targetsCurrent;

    private bool _down;
    private Vector2 _pressPosition;
    private Vector2 _lastPosition = new(float.NaN, float.NaN);
    private Button? _pressed;
    private bool _pressedInside;
    private ScrollRect? _dragCandidate;
    private ScrollRect? _dragging;
    private Button? _hovered;
    private int _framesSinceHoverLook;

    /// <summary>Frames between looks at what is under a pointer that has not moved: a quarter of a second, for a walk of the tree.</summary>
    public const int HoverLookFrames = 15;

    public PointerDispatch(UiSystem ui, InputState input)
    {
        _ui = ui;
        _input = input;
    }

    public bool IsPressedInside(Button b) => _pressedInside && ReferenceEquals(_pressed, b);
    public bool IsHovered(Button b) => ReferenceEquals(_hovered, b);

    /// <summary>The button a click would hit now: the one pressed while the pointer is down, else the one under it.</summary>
    public Button? UnderPointer => _down ? (_pressedInside ? _pressed : null) : _hovered;

    /// <summary>The scroll rect the pointer is dragging, if any.</summary>
    public ScrollRect? Dragging => _dragging;

    /// <summary>A press by key is held this long before its release, so the button dips as under a finger.</summary>
    public const float KeyPressSeconds = 0.1f;

    private bool _keyPressing;
    private Vector2 _keyPressAt;
    private double _keyReleaseAt;

    /// <summary>
    /// Presses at <paramref name="at"/> as a tap there would, held for <see cref="KeyPressSeconds"/>:
    /// the keyboard's and the pad's press of the focused button. The mouse is not heard meanwhile.
    /// </summary>
    public void PressByKey(Vector2 at)
    {
        if (_keyPressing) return;
        if (_down) Cancel();
        Press(at);
        _keyPressing = true;
        _keyPressAt = at;
        _keyReleaseAt = _ui.Engine.Time.realtimeSinceStartup + KeyPressSeconds;
    }

    /// <summary>Lets go of the targets a hit test outside the dispatch collected, so they do not hold a scene left since.</summary>
    public void ForgetTargets()
    {
        _targets.Clear();
        _targetsCurrent = false;
    }

    public void Dispatch()
    {
        ref readonly var frame = ref _input.Frame;
        _targetsCurrent = false; // one walk serves the whole dispatch, never a later one
        var position = frame.PointerPosition;
        bool moved = position != _lastPosition;
        if (_keyPressing)
        {
            if (_ui.Engine.Time.realtimeSinceStartup >= _keyReleaseAt)
            {
                _keyPressing = false;
                if (_down) Release(_keyPressAt);
            }
            _lastPosition = position;
            ForgetTargets();
            return;
        }

        if (frame.PointerPressed) Press(position);

        if (_down && (frame.PointerHeld || frame.PointerPressed) && moved) Move(position);

        if (frame.PointerReleased && _down) Release(position);

        if (frame.Wheel != Vector2.Zero)
        {
            var scroll = FindUp<ScrollRect>(HitTest(position));
            scroll?.Scroll(frame.Wheel);
        }

        // what lies under a still pointer changes too (a card slides over it): looked at again now and then
        if (!_down && (moved || ++_framesSinceHoverLook >= HoverLookFrames))
        {
            _hovered = FindUp<Button>(HitTest(position));
            _framesSinceHoverLook = 0;
        }
        _lastPosition = position;
        // the walk's targets are this dispatch's alone; kept, they would hold a scene left since
        ForgetTargets();
    }

    private void Press(Vector2 position)
    {
        var hit = HitTest(position);
        _down = true;
        _pressPosition = position;
        _pressed = FindUp<Button>(hit);
        _pressedInside = _pressed is not null;
        _dragCandidate = FindUp<ScrollRect>(hit);
        _dragCandidate?.PointerPressed();
        _dragging = null;
        _hovered = null;
    }

    private void Move(Vector2 position)
    {
        if (_dragging is null && _dragCandidate is not null && Vector2.Distance(position, _pressPosition) > DragThreshold
            && _dragCandidate.isActiveAndEnabled)
        {
            _dragging = _dragCandidate;
            _dragging.BeginDrag(position);
            _pressed = null;
            _pressedInside = false;
        }
        if (_dragging is not null)
        {
            if (_dragging.isActiveAndEnabled) _dragging.Drag(position);
            return;
        }
        if (_pressed is not null) _pressedInside = FindUp<Button>(HitTest(position)) == _pressed;
    }

    private void Release(Vector2 position)
    {
        _down = false;
        if (_dragging is not null)
        {
            _dragging.EndDrag();
            _dragging = null;
        }
        var pressed = _pressed;
        _pressed = null;
        _pressedInside = false;
        _dragCandidate = null;
        if (pressed is not null && !pressed.isDestroyed && FindUp<Button>(HitTest(position)) == pressed)
        {
            pressed.Tapped();
            _targetsCurrent = false; // the click may have opened or closed something
        }
    }

    /// <summary>Ends a press or a drag without a click, as if the pointer had never gone down.</summary>
    public void Cancel()
    {
        _keyPressing = false;
        _dragging?.EndDrag();
        _dragging = null;
        _dragCandidate = null;
        _pressed = null;
        _pressedInside = false;
        _hovered = null;
        _down = false;
    }

    /// <summary>The topmost raycast target under <paramref name="position"/>; <paramref name="fresh"/> walks the tree again.</summary>
    public Graphic? HitTest(Vector2 position, bool fresh = false)
    {
        if (fresh || !_targetsCurrent)
        {
            _ui.Walk.CollectRaycastTargets(_targets);
            _targetsCurrent = true;
        }
        for (int i = _targets.Count - 1; i >= 0; i--)
        {
            var t = _targets[i];
            if (t.Rect.Contains(position.X, position.Y) && !t.Graphic.isDestroyed) return t.Graphic;
        }
        return null;
    }

    /// <summary>The first enabled component of type T on the hit object or above it.</summary>
    internal static T? FindUp<T>(Graphic? hit) where T : Behaviour
    {
        for (Transform? t = hit?.transform; t is not null; t = t.parent)
        {
            if (t is not RectTransform rt) continue;
            Behaviour? candidate = typeof(T) == typeof(Button) ? rt.button : rt.scrollRect;
            if (candidate is T found && found.isActiveAndEnabled) return found;
        }
        return null;
    }
}
