using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Platform.UI;

/// <summary>
/// The engine's user interface: canvases, the frame's pointer dispatch, layout and draw list.
/// Made on first use (<see cref="Engine.Ui"/>) and hooked into the frame: Pointer phase —
/// presses, clicks, drags, wheel, and the state every button shows; Layout phase — scroll rects move on (after the behaviours, like
/// a late update), grids arrange, changed rectangles are brought up to date, changed texts are
/// laid out; Draw phase — <see cref="DrawList"/> is rebuilt.
/// The host sets <see cref="TextMeasurer"/> and calls <see cref="SetWindowSize"/>.
/// </summary>
public sealed class UiSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _sorted = new();
    private bool _canvasOrderStale;
    private long _canvasSequence;
    private readonly ActiveList<GridLayoutGroup> _grids = new(static g => ref g.layoutSlot);
    private readonly ActiveList<ScrollRect> _scrollRects = new(static s => ref s.layoutSlot);
    private readonly ActiveList<Button> _buttons = new(static b => ref b.shownSlot);
    private readonly ActiveList<FocusRow> _focusRows = new(static r => ref r.focusSlot);
    private readonly List<RectTransform> _dirtyRoots = new();
    private readonly List<Text> _queuedTexts = new();

    internal UiSystem(Engine engine)
    {
        Engine = engine;
        MissingGlyphs = new MissingGlyphLog(engine.Log);
        TextMeasurer = new ApproximateTextMeasurer(MissingGlyphs);
        Viewport = CanvasViewport.Fit(Canvas.ReferenceSize.X, Canvas.ReferenceSize.Y);
        Walk = new CanvasWalk(this);
        Pointer = new PointerDispatch(this, engine.Input);
        Focus = new FocusNavigator(this, Pointer);
        engine.AddFrameStep(FramePhase.Pointer, DispatchPointer);
        engine.AddFrameStep(FramePhase.Layout, RunLayout);
        engine.AddFrameStep(FramePhase.Draw, () => Walk.BuildDrawList(DrawList));
    }

    internal Engine Engine { get; }
    internal CanvasWalk Walk { get; }
    internal PointerDispatch Pointer { get; }

    /// <summary>Keyboard and gamepad focus over what a tap could reach.</summary>
    public FocusNavigator Focus { get; }

    internal ActiveList<Button> Buttons => _buttons;
    internal ActiveList<FocusRow> FocusRows => _focusRows;

    /// <summary>This frame's pictures and texts in draw order, rebuilt in every Draw phase.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>How text is measured; the host puts the renderer's fonts here. Deterministic widths by default.</summary>
    public ITextMeasurer TextMeasurer { get; set; }

    /// <summary>Where measurers report codepoints their font lacks (one log line per codepoint).</summary>
    public MissingGlyphLog MissingGlyphs { get; }

    /// <summary>How the canvas sits in the window; 540 × 960 pixels at scale 1 until the host says otherwise.</summary>
    public CanvasViewport Viewport { get; private set; }

    /// <summary>The window's size in pixels; the host calls this when it changes.</summary>
    public void SetWindowSize(float width, float height) => Viewport = CanvasViewport.Fit(width, height);

    /// <summary>A click where the pointer is would press a button: the desktop shows its hand cursor then.</summary>
    public bool PointerTakesClick => Pointer.UnderPointer is { isDestroyed: false } b && b.IsInteractable();

    /// <summary>The topmost graphic the pointer would hit at <paramref name="canvasPoint"/>, as a press would find it.</summary>
    public Graphic? RaycastAt(System.Numerics.Vector2 canvasPoint) => Pointer.HitTest(canvasPoint, fresh: true);

    // --- registries -------------------------------------------------------------------------

    internal void AddCanvas(Canvas c)
    {
        if (_canvases.Contains(c)) return;
        c.enableSequence = ++_canvasSequence;
        _canvases.Add(c);
        _canvasOrderStale = true;
    }

    internal void RemoveCanvas(Canvas c)
    {
        if (_canvases.Remove(c)) _canvasOrderStale = true;
    }

    internal void CanvasOrderChanged() => _canvasOrderStale = true;

    /// <summary>Root canvases by sorting order, then by when they were enabled; the overlay's last.</summary>
    internal List<Canvas> SortedCanvases()
    {
        if (!_canvasOrderStale) return _sorted;
        _canvasOrderStale = false;
        _sorted.Clear();
        _sorted.AddRange(_canvases);
        for (int i = 1; i < _sorted.Count; i++)
        {
            var c = _sorted[i];
            int j = i - 1;
            while (j >= 0 && Before(c, _sorted[j])) { _sorted[j + 1] = _sorted[j]; j--; }
            _sorted[j + 1] = c;
        }
        return _sorted;
    }

    private bool Before(Canvas a, Canvas b)
    {
        bool aOver = InOverlay(a), bOver = InOverlay(b);
        if (aOver != bOver) return bOver;
        return a.sortingOrder != b.sortingOrder ? a.sortingOrder < b.sortingOrder : a.enableSequence < b.enableSequence;
    }

    /// <summary>The overlay's canvases come after every scene's, whatever their sorting orders.</summary>
    private bool InOverlay(Canvas c) => c.gameObject.scene == Engine.Scenes.overlayScene;

    internal void AddButton(Button b) => _buttons.Add(b);
    internal void RemoveButton(Button b) => _buttons.Remove(b);
    internal void AddFocusRow(FocusRow r) => _focusRows.Add(r);
    internal void RemoveFocusRow(FocusRow r) => _focusRows.Remove(r);
    internal void AddGrid(GridLayoutGroup g) => _grids.Add(g);
    internal void RemoveGrid(GridLayoutGroup g) => _grids.Remove(g);
    internal void AddScrollRect(ScrollRect s) => _scrollRects.Add(s);
    internal void RemoveScrollRect(ScrollRect s) => _scrollRects.Remove(s);
    internal void AddDirtyRoot(RectTransform rt) => _dirtyRoots.Add(rt);

    /// <summary>
    /// Counts the changes that can alter which canvas groups lock a button: a group's switch, a
    /// group waking or sleeping, a rectangle moving to another parent. The draw walk hands each
    /// button its groups' answer stamped with this count; the next pointer phase trusts the
    /// answer while the count is the same and asks the parents again otherwise.
    /// </summary>
    internal int interactionVersion { get; private set; }

    internal void InteractionChanged() => interactionVersion++;

    internal void QueueText(Text t)
    {
        if (t.queued) return;
        t.queued = true;
        _queuedTexts.Add(t);
    }

    /// <summary>
    /// Measures every styled piece of the texts waiting for the next layout, laying none out: a
    /// measurer that learns glyphs as it measures (the desktop's font atlases) learns the next
    /// frame's ahead of it, on whatever thread prepares the run while nothing ticks.
    /// </summary>
    public void MeasureWaitingTexts()
    {
        foreach (var t in _queuedTexts)
        {
            if (t.isDestroyed) continue;
            var visible = t.visibleText;
            foreach (var span in t.spans)
                TextMeasurer.MeasureWidth(t.font, span.SizeOr(t.fontSize), span.Style, visible.AsSpan(span.Start, span.Length));
        }
    }

    // --- pointer ---------------------------------------------------------------------------------

    /// <summary>The frame's presses and clicks, then what every button shows: the draw sees this frame's press.</summary>
    private void DispatchPointer()
    {
        if (!Engine.IsPaused)
        {
            Pointer.Dispatch();
            Focus.Step(Engine.Time.unscaledDeltaTime);
        }
        foreach (var b in _buttons)
        {
            var state = !b.IsInteractableNow(interactionVersion) ? SelectionState.Disabled
                : Pointer.IsPressedInside(b) ? SelectionState.Pressed
                : Pointer.IsHovered(b) ? SelectionState.Highlighted
                : SelectionState.Normal;
            b.ShowState(state);
        }
    }

    /// <summary>The application paused: a press or a drag in progress ends here, without a click.</summary>
    internal void CancelPointer() => Pointer.Cancel();

    // --- layout ---------------------------------------------------------------------------------

    private void RunLayout()
    {
        // lists glide in real time (a menu that stops the time scale still scrolls), but not while paused
        float dt = Engine.IsPaused ? 0f : Engine.Time.unscaledDeltaTime;
        foreach (var scroll in _scrollRects) scroll.Step(dt);

        // a grid that arranges moves its children, and a rectangle that changed size can make a
        // grid arrange again; a few rounds settle any tree this game builds
        for (int round = 0; round < 4; round++)
        {
            bool arranged = false;
            foreach (var grid in _grids) arranged |= grid.ArrangeIfNeeded();
            if (!arranged && _dirtyRoots.Count == 0) break;
            for (int i = 0; i < _dirtyRoots.Count; i++) Refresh(_dirtyRoots[i]);
            _dirtyRoots.Clear();
        }

        for (int i = 0; i < _queuedTexts.Count; i++)
        {
            var t = _queuedTexts[i];
            t.queued = false;
            if (!t.isDestroyed) t.EnsureLayout();
        }
        _queuedTexts.Clear();
    }

    /// <summary>Brings a changed subtree up to date and tells size-dependent widgets about new sizes.</summary>
    private static void Refresh(Transform t)
    {
        if (t is RectTransform rt)
        {
            if (!rt.layoutDirty) return;
            rt.layoutDirty = false;
            var size = rt.rect.Size();
            if (size != rt.notifiedSize)
            {
                rt.notifiedSize = size;
                if (rt.graphic is Text text && !text.isDestroyed) text.RectChanged();
                rt.layoutGroup?.SetDirty();
            }
        }
        var children = t._children;
        for (int i = 0; i < children.Count; i++) Refresh(children[i]);
    }
}
