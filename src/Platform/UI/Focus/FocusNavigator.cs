using System.Numerics;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.Input;

namespace ShoeAtelier.Platform.UI;

/// <summary>
/// Keyboard and gamepad play: a focus that Tab and Shift+Tab move in the order the screen is
/// built, the arrows move to the nearest element that way, and Enter, Space or the pad's A press
/// as a tap at the element's middle does, so whatever covers it or has locked it stops the press
/// too. Only what a tap could reach holds the focus: the open pop-up's buttons over its veil, else
/// the open menus' and the canvas's; an element in a list is reachable when the list is, and the
/// list scrolls to show it. The focus is shown from the first key or pad button used and hidden
/// again at the next move of the mouse; runs in the Pointer phase after the pointer's dispatch.
/// </summary>
public sealed class FocusNavigator
{
    /// <summary>The ring moves to a new element with the same ease as a press.</summary>
    public const float RingEaseSeconds = 0.12f;

    /// <summary>Between the element's edge and the ring, and the ring's own width.</summary>
    public const float RingGap = 4f;
    public const float RingWidth = 4f;

    /// <summary>The elements focused before, so the focus goes back to one when a pop-up over them closes.</summary>
    const int HistoryLength = 8;

    private readonly UiSystem _ui;
    private readonly PointerDispatch _pointer;
    private readonly List<Behaviour> _history = new();
    private readonly List<Behaviour> _candidates = new();
    private readonly List<Rect> _rects = new();
    private readonly List<Button> _inside = new();
    private readonly List<Behaviour> _within = new();
    private readonly List<Behaviour> _notFirst = new();
    private Behaviour? _focused;
    private GameObject? _preferredWithin;
    private bool _preferNow;
    private double _preferredSince;

    /// <summary>How long a preferred panel's first element is waited for (a panel opens in 0.25 s) before any of its elements will do.</summary>
    const double PreferPatienceSeconds = 1;
    private Vector2 _lastPointer = new(float.NaN, float.NaN);
    private Rect _ringFrom;
    private float _ringAge = RingEaseSeconds;
    private bool _ringPlaced;

    /// <summary>This step's hit tests share one walk of the tree, until a list scrolls under them.</summary>
    private bool _targetsTaken;

    internal FocusNavigator(UiSystem ui, PointerDispatch pointer)
    {
        _ui = ui;
        _pointer = pointer;
    }

    /// <summary>A key or a pad button was used since the mouse last moved: the focus is shown.</summary>
    public bool IsShown { get; private set; }

    /// <summary>The element holding the focus (a button or a <see cref="FocusRow"/>), shown or not.</summary>
    public Behaviour? focused => _focused is { isDestroyed: false } f ? f : null;

    /// <summary>Where the ring is drawn this frame, in canvas units; meaningful while <see cref="RingShown"/>.</summary>
    public Rect RingRect { get; private set; }

    public bool RingShown => IsShown && focused is not null && _ringPlaced;

    /// <summary>What the pad's Start presses: the screen's first button, set by the scene that has one.</summary>
    public Button? startButton { get; set; }

    /// <summary>
    /// Where the focus goes the next time it has to be placed (a panel opened): the first element
    /// inside <paramref name="within"/>. With <paramref name="now"/> it moves there as soon as that
    /// element can be reached, as a tutorial's step wants it.
    /// </summary>
    public void Prefer(GameObject? within, bool now = false)
    {
        _preferredWithin = within;
        _preferNow = now && within is not null;
        _preferredSince = _ui.Engine.Time.realtimeSinceStartup;
    }

    internal void Step(float realDeltaTime)
    {
        ForgetDestroyed();
        ref readonly var frame = ref _ui.Engine.Input.Frame;
        bool pointerMoved = frame.PointerPosition != _lastPointer && !float.IsNaN(_lastPointer.X);
        _lastPointer = frame.PointerPosition;
        // the wheel is the mouse too: a list it turns can carry the focused element out of view
        if (pointerMoved || frame.PointerPressed || frame.Wheel != Vector2.Zero) IsShown = false;

        for (int i = 0; i < frame.Keys.Count; i++) Handle(NavigationKeys.Of(frame.Keys[i]));
        if (frame.GamepadPressed != GamepadButtons.None)
            foreach (var button in NavigationKeys.PadButtons)
                if ((frame.GamepadPressed & button) != 0) Handle(NavigationKeys.Of(button));

        if (IsShown)
        {
            if (_preferNow && FirstWithin(_preferredWithin) is { } wanted)
            {
                _preferNow = false;
                MoveTo(wanted);
            }
            else if (focused is not { } f || !Reachable(f)) Place();
        }
        if (_targetsTaken) _pointer.ForgetTargets();
        _targetsTaken = false;
        MoveRing(realDeltaTime);
    }

    /// <summary>Drops what a scene left since holds, so a reference kept here does not keep the scene.</summary>
    private void ForgetDestroyed()
    {
        if (_focused is { isDestroyed: true }) _focused = null;
        if (_preferredWithin is { isDestroyed: true }) _preferredWithin = null;
        if (startButton is { isDestroyed: true }) startButton = null;
        for (int i = _history.Count - 1; i >= 0; i--)
            if (_history[i].isDestroyed) _history.RemoveAt(i);
    }

    private void Handle(Navigation command)
    {
        if (command == Navigation.None) return;
        if (command == Navigation.Start)
        {
            if (startButton is { isDestroyed: false } start && Reachable(start)) PressButton(start);
            return;
        }
        if (!IsShown)
        {
            // the first key shows where the focus is; it does not move it yet, unless the mouse has
            // scrolled it out of sight meanwhile
            IsShown = true;
            if (focused is not { } f || !Reachable(f) || !WhollyInView(f)) Place();
            return;
        }
        if (focused is not { } current || !Reachable(current))
        {
            Place();
            return;
        }
        switch (command)
        {
            case Navigation.Next or Navigation.Previous:
                Gather();
                if (_candidates.Count == 0) return;
                int at = _candidates.IndexOf(current);
                int step = command == Navigation.Next ? 1 : -1;
                MoveTo(_candidates[((at < 0 ? (step > 0 ? -1 : 0) : at) + step + _candidates.Count) % _candidates.Count]);
                break;
            case Navigation.Left or Navigation.Right when current is FocusRow row:
                var side = command == Navigation.Left ? row.previous : row.next;
                if (side is { isDestroyed: false } && Reachable(side)) PressButton(side);
                break;
            case Navigation.Up or Navigation.Down or Navigation.Left or Navigation.Right:
                Gather();
                _rects.Clear();
                foreach (var c in _candidates) _rects.Add(RectOf(c));
                int nearest = FocusGeometry.Nearest(RectOf(current), command, _rects);
                if (nearest >= 0) MoveTo(_candidates[nearest]);
                break;
            case Navigation.Press:
                if (current is Button button) PressButton(button);
                break;
        }
    }

    private void PressButton(Button button)
    {
        var rect = RectOf(button);
        _pointer.PressByKey(FocusGeometry.Centre(rect));
    }

    /// <summary>Puts the focus where it should go when it has none: the panel preferred, else where it was before, else the first element.</summary>
    private void Place()
    {
        if (FirstWithin(_preferredWithin) is { } preferred)
        {
            MoveTo(preferred);
            return;
        }
        Gather();
        for (int i = _history.Count - 1; i >= 0; i--)
            if (_candidates.Contains(_history[i]))
            {
                MoveTo(_history[i]);
                return;
            }
        if (_candidates.Count > 0) MoveTo(_candidates.Find(WhollyInView) ?? _candidates[0]);
        else _focused = null;
    }

    /// <summary>Seen whole without scrolling: outside any list, or whole inside its list's view.</summary>
    private static bool WhollyInView(Behaviour element) =>
        element is not Button button || ListOf(button) is not { } list || list.ViewRect.worldRect.Contains(RectOf(button));

    /// <summary>
    /// The first element inside <paramref name="within"/> in build order that is not locked, once
    /// a tap could reach it: while the panel is still sliding in, or the one it replaces still
    /// fading out over it, there is none yet. Past <see cref="PreferPatienceSeconds"/> the first
    /// reachable one will do.
    /// </summary>
    private Behaviour? FirstWithin(GameObject? within)
    {
        if (within is not { isDestroyed: false } || !within.activeInHierarchy) return null;
        _inside.Clear();
        within.GetComponentsInChildren(_inside);
        _within.Clear();
        foreach (var button in _inside)
        {
            if (!button.IsInteractable()) continue;
            Behaviour element = RowOf(button) is { } row ? row : button;
            if (!_within.Contains(element)) _within.Add(element);
        }
        TreeOrder.Sort(_within, _ui.SortedCanvases());
        // a corner close button goes last: the panel's own buttons come first
        int first = 0;
        for (int i = 0; i < _within.Count; i++)
            if (_within[i].GetComponent<FocusNotFirst>() is not { enabled: true }) _within[first++] = _within[i];
            else _notFirst.Add(_within[i]);
        _within.RemoveRange(first, _within.Count - first);
        _within.AddRange(_notFirst);
        _notFirst.Clear();
        bool patient = _ui.Engine.Time.realtimeSinceStartup < _preferredSince + PreferPatienceSeconds;
        Behaviour? reachable = null;
        foreach (var element in _within)
        {
            if (Reachable(element))
            {
                // in a list scrolled away from its start, the first element the player sees beats the list's first
                if (WhollyInView(element)) return element;
                reachable ??= element;
            }
            else if (patient && reachable is null) return null;
        }
        return reachable;
    }

    private FocusRow? RowOf(Button button)
    {
        foreach (var row in _ui.FocusRows)
            if (button.transform.IsChildOf(row.transform)) return row;
        return null;
    }

    private void MoveTo(Behaviour element)
    {
        if (ReferenceEquals(element, _focused))
        {
            // placed again where it was, after the mouse scrolled it away: it is shown whole all the same
            ScrollIntoView(element);
            return;
        }
        if (_focused is { isDestroyed: false } old)
        {
            _history.Remove(old);
            _history.Add(old);
            if (_history.Count > HistoryLength) _history.RemoveAt(0);
        }
        _focused = element;
        _ringFrom = RingRect;
        _ringAge = _ringPlaced && IsShown ? 0f : RingEaseSeconds;
        ScrollIntoView(element);
    }

    private void MoveRing(float dt)
    {
        if (focused is not { } f || !IsShown)
        {
            _ringPlaced = false;
            return;
        }
        var target = FocusGeometry.Inflate(RectOf(f), RingGap + RingWidth);
        _ringAge = MathF.Min(RingEaseSeconds, _ringAge + MathF.Max(0f, dt));
        float t = _ringAge / RingEaseSeconds;
        float eased = 1f - (1f - t) * (1f - t);
        RingRect = _ringPlaced ? FocusGeometry.Lerp(_ringFrom, target, eased) : target;
        _ringPlaced = true;
    }

    /// <summary>The reachable elements in the order the screen is built (draw order), rows in place of their buttons.</summary>
    private void Gather()
    {
        _candidates.Clear();
        foreach (var row in _ui.FocusRows)
            if (Reachable(row)) _candidates.Add(row);
        foreach (var button in _ui.Buttons)
        {
            if (RowOf(button) is not null) continue;
            if (Reachable(button)) _candidates.Add(button);
        }
        TreeOrder.Sort(_candidates, _ui.SortedCanvases());
    }

    private bool Reachable(Behaviour element) => element switch
    {
        Button b => Reachable(b),
        FocusRow row => row.isActiveAndEnabled
            && ((row.previous is { isDestroyed: false } p && Reachable(p)) || (row.next is { isDestroyed: false } n && Reachable(n))),
        _ => false,
    };

    /// <summary>
    /// A tap at its middle would press it; or it sits in a list, out of the list's view, the list
    /// itself can be reached, and no button of its own covers its middle.
    /// </summary>
    private bool Reachable(Button button)
    {
        if (button.isDestroyed || !button.IsInteractable()) return false;
        var rect = RectOf(button);
        if (rect.Width <= 0 || rect.Height <= 0) return false;
        var middle = FocusGeometry.Centre(rect);
        var list = ListOf(button);
        if (list is null || list.ViewRect.worldRect.Contains(middle.X, middle.Y))
            return ReferenceEquals(PointerDispatch.FindUp<Button>(HitTest(middle)), button);
        var view = list.ViewRect.worldRect;
        if (!ReferenceEquals(PointerDispatch.FindUp<ScrollRect>(HitTest(FocusGeometry.Centre(view))), list)) return false;
        _inside.Clear();
        button.gameObject.GetComponentsInChildren(_inside);
        foreach (var inner in _inside)
            if (!ReferenceEquals(inner, button) && inner.isActiveAndEnabled && RectOf(inner).Contains(middle.X, middle.Y)) return false;
        return true;
    }

    private Graphic? HitTest(Vector2 at)
    {
        var hit = _pointer.HitTest(at, fresh: !_targetsTaken);
        _targetsTaken = true;
        return hit;
    }

    /// <summary>The list whose content holds <paramref name="button"/>, if any.</summary>
    private static ScrollRect? ListOf(Button button)
    {
        for (var t = button.transform.parent; t is not null; t = t.parent)
            if (t is RectTransform { scrollRect: { } list } && list.isActiveAndEnabled && list.content is { } content && button.transform.IsChildOf(content))
                return list;
        return null;
    }

    private void ScrollIntoView(Behaviour element)
    {
        if (element is Button button && ListOf(button) is { } list && list.ScrollToShow(RectOf(button))) _targetsTaken = false;
    }

    private static Rect RectOf(Behaviour element) => ((RectTransform)element.transform).worldRect;
}
