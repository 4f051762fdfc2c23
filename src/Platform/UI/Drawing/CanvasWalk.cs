using System.Numerics;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Platform.UI;

/// <summary>A graphic the pointer can hit, with the part of its rectangle left inside its clips.</summary>
internal readonly record struct RaycastTarget(Graphic Graphic, Rect Rect);

/// <summary>
/// Walks the active canvases depth first, in draw order, carrying what ancestors impose: group
/// alpha, the interaction and raycast switches, the clip, and the press dip of a held button. One
/// walk either fills the draw list or collects the raycast targets; both see the same tree
/// the same way, so what the player taps is what they see.
/// </summary>
internal sealed class CanvasWalk
{
    private readonly UiSystem _ui;
    private DrawList? _list;
    private List<RaycastTarget>? _targets;

    private struct State
    {
        public float Alpha;
        public bool Interactable;
        public bool BlocksRaycasts;
        public bool HasClip;
        public Rect Clip;
        public float DipScale;     // drawn point = world point * DipScale + DipOffset
        public Vector2 DipOffset;
    }

    public CanvasWalk(UiSystem ui) => _ui = ui;

    public void BuildDrawList(DrawList list)
    {
        list.Clear();
        _list = list;
        _targets = null;
        WalkCanvases();
        _list = null;
    }

    public void CollectRaycastTargets(List<RaycastTarget> targets)
    {
        targets.Clear();
        _targets = targets;
        _list = null;
        WalkCanvases();
        _targets = null;
    }

    private void WalkCanvases()
    {
        var canvases = _ui.SortedCanvases();
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.isActiveAndEnabled || canvas.isDestroyed) continue;
            // a root canvas may still sit under a group of its own parents
            var state = new State { Alpha = 1f, Interactable = Button.GroupsAllow(canvas.transform.parent), BlocksRaycasts = true, DipScale = 1f };
            Visit(canvas.transform, state);
        }
    }

    private void Visit(Transform t, State state)
    {
        if (t.isDestroyed || !t.gameObject.activeSelf) return;
        if (t is RectTransform rt)
        {
            if (rt.group is { } g && g.enabled && !g.isDestroyed)
            {
                state.Alpha *= g.alpha;
                state.Interactable &= g.interactable;
                state.BlocksRaycasts &= g.blocksRaycasts;
            }
            if (rt.button is { } b && b.enabled && !b.isDestroyed)
            {
                if (_list is not null) HandDown(b, state.Interactable);
                DipPressed(b, rt, ref state);
            }
            if (rt.graphic is { } gr && gr.enabled && !gr.isDestroyed) Emit(gr, rt, state);
            if (rt.clipRequests > 0) { VisitClipped(rt, state); return; }
        }
        VisitChildren(t, state);
    }

    private void VisitChildren(Transform t, State state)
    {
        var children = t._children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], state);
    }

    private void VisitClipped(RectTransform rt, State state)
    {
        var outer = state;
        var rect = Dip(rt.worldRect, state);
        state.Clip = state.HasClip ? state.Clip.Intersect(rect) : rect;
        state.HasClip = true;
        if (_list is not null) AddClip(DrawKind.PushClip, state.Clip, true);
        VisitChildren(rt, state);
        // The pop item carries the enclosing clip, or HasClip false when there is none, so it
        // states which clip applies from here on.
        if (_list is not null) AddClip(DrawKind.PopClip, outer.Clip, outer.HasClip);
    }

    private void AddClip(DrawKind kind, Rect rect, bool hasClip)
    {
        ref var item = ref _list!.Add();
        item.Kind = kind;
        item.Rect = rect;
        item.HasClip = hasClip;
    }

    /// <summary>Gives the button its groups' answer, for the next pointer phase.</summary>
    private void HandDown(Button b, bool groupsAllow)
    {
        b.groupsAllowedInWalk = groupsAllow;
        b.walkedVersion = _ui.interactionVersion;
    }

    private static void DipPressed(Button b, RectTransform rt, ref State state)
    {
        if (b.currentState == SelectionState.Pressed)
        {
            // the dip shrinks the drawn button about its centre; hit testing keeps the full size
            var r = rt.worldRect;
            var centre = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f) * state.DipScale + state.DipOffset;
            state.DipScale *= Button.PressedScale;
            // Scaling about the centre by k maps p to p * k + centre * (1 - k), applied here on
            // top of any dip already inherited. With k = 0.9, no earlier dip and a centre at 100,
            // the offset is 10: 100 stays at 100 and an edge at 50 moves to 55.
            state.DipOffset = state.DipOffset * Button.PressedScale + centre * (1f - Button.PressedScale);
        }
    }

    private static Rect Dip(Rect r, in State s) =>
        s.DipScale == 1f && s.DipOffset == Vector2.Zero ? r
            : new Rect(r.X * s.DipScale + s.DipOffset.X, r.Y * s.DipScale + s.DipOffset.Y, r.Width * s.DipScale, r.Height * s.DipScale);

    private void Emit(Graphic graphic, RectTransform rt, in State state)
    {
        if (_targets is not null)
        {
            if (!graphic.raycastTarget || !state.BlocksRaycasts) return;
            var r = rt.worldRect;
            if (state.HasClip) r = r.Intersect(state.Clip);
            // A graphic clipped away entirely has no area left and cannot be hit. Alpha is not
            // tested, so a fully faded graphic still takes the pointer unless its group lets it
            // through.
            if (r.Width > 0 && r.Height > 0) _targets.Add(new RaycastTarget(graphic, r));
            return;
        }
        var world = Dip(rt.worldRect, state);
        if (state.HasClip && !Overlaps(world, state.Clip)) return;
        switch (graphic)
        {
            case Image image: QuadEmitter.EmitImage(_list!, image, world, state.Alpha); break;
            case RawImage raw: QuadEmitter.EmitRawImage(_list!, raw, world, state.Alpha); break;
            case Text text: EmitText(text, rt, state); break;
        }
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap and the
    /// graphic is skipped.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && a.XMax > b.X && a.Y < b.YMax && a.YMax > b.Y;

    private void EmitText(Text text, RectTransform rt, in State state)
    {
        var layout = text.currentLayout;
        if (layout.Runs.Count == 0) return;
        rt.GetWorldPlacement(out var pivotWorld, out var scale);
        var local = rt.rect;
        var spans = text.currentSpans;
        var chars = text.currentVisibleText;
        var baseColor = text.color * text.transitionTint;
        float lineSpacing = text.lineSpacing;
        for (int i = 0; i < layout.Runs.Count; i++)
        {
            var run = layout.Runs[i];
            var line = layout.Lines[run.Line];
            var span = spans[run.Span];
            float size = span.SizeOr(text.fontSize);
            // runs of a line share its bottom, so a larger run raises the line instead of overlapping the next
            float bottom = local.YMax - line.Top - line.Height;
            float left = local.X + run.X;
            var min = pivotWorld + scale * new Vector2(left, bottom);
            var max = pivotWorld + scale * new Vector2(left + run.Width, bottom + size * lineSpacing);
            var box = Dip(new Rect(MathF.Min(min.X, max.X), MathF.Min(min.Y, max.Y), MathF.Abs(max.X - min.X), MathF.Abs(max.Y - min.Y)), state);
            if (state.HasClip && !Overlaps(box, state.Clip)) continue;
            var color = span.Color is { } c ? new Color(c.R, c.G, c.B, c.A * text.color.A) * text.transitionTint : baseColor;
            color = color with { A = color.A * state.Alpha };
            if (color.A <= 0) continue;
            ref var item = ref _list!.Add();
            item.Kind = DrawKind.Text;
            item.Rect = box;
            item.Color = color;
            item.Font = text.font;
            item.FontSize = size * MathF.Abs(scale.Y) * state.DipScale;
            item.Style = span.Style;
            item.chars = chars;
            item.charStart = run.Start;
            item.charLength = run.Length;
            item.Graphic = text;
        }
    }
}
