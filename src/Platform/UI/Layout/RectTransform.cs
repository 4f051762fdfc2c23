using System.Numerics;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Platform.UI;

/// <summary>
/// The rectangle of a user-interface object, placed in its parent's rectangle the way the
/// original engine does it. Units are canvas units, y up; a screen-overlay canvas spans world
/// (0, 0) to (540, 960), so world space is canvas space with its origin at the bottom-left.
/// <list type="bullet">
/// <item>Anchors (0..1 of the parent's rectangle): where the corners of this one hang.</item>
/// <item><see cref="offsetMin"/>/<see cref="offsetMax"/>: the lower-left and upper-right corners
/// relative to their anchors; <see cref="sizeDelta"/> is their difference.</item>
/// <item><see cref="pivot"/> (0..1 of this rectangle): the point that <see cref="anchoredPosition"/>
/// places relative to the anchors, and around which the rectangle scales.</item>
/// <item><see cref="Transform.localPosition"/> is the pivot in the parent's space (measured from
/// the parent's pivot); setting it moves <see cref="anchoredPosition"/>.</item>
/// </list>
/// Derived values (rectangle, world placement) are cached and recomputed only after something
/// they depend on changed; the frame's layout pass brings every changed rectangle up to date.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private float _z;

    // cache; valid while _cacheValid. Invariant: an invalid node has only invalid descendants.
    private bool _cacheValid;
    private Rect _rect;
    private Vector2 _anchorReference;
    private Vector2 _worldPosition;
    private Vector2 _worldScale;

    // set from the change until the layout pass saw this node; a dirty node has only dirty descendants.
    internal bool layoutDirty;
    internal Vector2 notifiedSize = new(float.NaN, float.NaN);

    internal UiSystem ui = null!;
    internal Canvas? rootCanvas;     // set while a screen-overlay canvas drives this rectangle
    internal Graphic? graphic;
    internal Button? button;
    internal ScrollRect? scrollRect;
    internal CanvasGroup? group;
    internal GridLayoutGroup? layoutGroup;
    internal int clipRequests;        // enabled clippers (masks, scroll viewports) on this rectangle

    protected internal override void OnAttached()
    {
        ui = engine.Ui;
        MarkDirty();
    }

    public Vector2 anchorMin { get => _anchorMin; set { if (_anchorMin != value) { _anchorMin = value; MarkDirty(); } } }
    public Vector2 anchorMax { get => _anchorMax; set { if (_anchorMax != value) { _anchorMax = value; MarkDirty(); } } }
    public Vector2 pivot { get => _pivot; set { if (_pivot != value) { _pivot = value; MarkDirty(); } } }

    public Vector2 anchoredPosition
    {
        get => _anchoredPosition;
        set { if (_anchoredPosition != value) { _anchoredPosition = value; MarkDirty(); } }
    }

    public Vector2 sizeDelta { get => _sizeDelta; set { if (_sizeDelta != value) { _sizeDelta = value; MarkDirty(); } } }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var delta = value - offsetMin;
            sizeDelta = _sizeDelta - delta;
            anchoredPosition = _anchoredPosition + delta * (Vector2.One - _pivot);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var delta = value - offsetMax;
            sizeDelta = _sizeDelta + delta;
            anchoredPosition = _anchoredPosition + delta * _pivot;
        }
    }

    /// <summary>The rectangle in its own space: x, y are the lower-left corner relative to the pivot.</summary>
    public Rect rect { get { Validate(); return _rect; } }

    public override Vector3 localPosition
    {
        get { Validate(); return new Vector3(_anchorReference + _anchoredPosition, _z); }
        set
        {
            Validate();
            _z = value.Z;
            anchoredPosition = new Vector2(value.X, value.Y) - _anchorReference;
        }
    }

    /// <summary>Sets the size along one axis (0 = x, 1 = y) whatever the anchors, as the layout of a grid does.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        Validate();
        var parentSize = ParentSize();
        var sd = _sizeDelta;
        if (axis == 0) sd.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else sd.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        sizeDelta = sd;
    }

    /// <summary>
    /// The four corners in world space: bottom-left, top-left, top-right, bottom-right.
    /// </summary>
    public void GetWorldCorners(Vector3[] corners) => WriteCorners(worldRect, corners);

    /// <summary>The four corners in the object's own space, in the same order as the world corners.</summary>
    public void GetLocalCorners(Vector3[] corners) => WriteCorners(rect, corners);

    private static void WriteCorners(Rect r, Vector3[] corners)
    {
        if (corners is null || corners.Length < 4)
            throw new ArgumentException("the corners need an array of at least 4 points", nameof(corners));
        corners[0] = new Vector3(r.X, r.Y, 0);
        corners[1] = new Vector3(r.X, r.YMax, 0);
        corners[2] = new Vector3(r.XMax, r.YMax, 0);
        corners[3] = new Vector3(r.XMax, r.Y, 0);
    }

    /// <summary>The rectangle in world (canvas) units, scale of every ancestor applied.</summary>
    public Rect worldRect
    {
        get
        {
            Validate();
            float x0 = _worldPosition.X + _worldScale.X * _rect.X, x1 = _worldPosition.X + _worldScale.X * _rect.XMax;
            float y0 = _worldPosition.Y + _worldScale.Y * _rect.Y, y1 = _worldPosition.Y + _worldScale.Y * _rect.YMax;
            return new Rect(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Abs(x1 - x0), MathF.Abs(y1 - y0));
        }
    }

    /// <summary>World position of the pivot and the world scale, from the cache.</summary>
    internal void GetWorldPlacement(out Vector2 pivotWorld, out Vector2 scale)
    {
        Validate();
        pivotWorld = _worldPosition;
        scale = _worldScale;
    }

    /// <summary>Maps a world point into this rectangle's own space (relative to its pivot).</summary>
    public Vector2 WorldToLocal(Vector2 world)
    {
        Validate();
        return new Vector2(
            _worldScale.X == 0 ? 0 : (world.X - _worldPosition.X) / _worldScale.X,
            _worldScale.Y == 0 ? 0 : (world.Y - _worldPosition.Y) / _worldScale.Y);
    }

    // --- change tracking ------------------------------------------------------------------

    protected internal override void OnTransformChanged() => MarkDirty();
    protected internal override void OnParentChanged()
    {
        MarkDirty();
        ui?.InteractionChanged(); // the groups above may be others now
    }
    protected internal override void OnChildrenChanged() => layoutGroup?.SetDirty();

    internal void MarkDirty()
    {
        if (!_cacheValid && layoutDirty) return;
        if (!(parent is RectTransform p && p.layoutDirty)) ui?.AddDirtyRoot(this);
        Invalidate(this);
    }

    private static void Invalidate(Transform t)
    {
        if (t is RectTransform rt)
        {
            rt._cacheValid = false;
            rt.layoutDirty = true;
        }
        var children = t._children;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c is RectTransform crt && !crt._cacheValid && crt.layoutDirty) continue;
            Invalidate(c);
        }
    }

    private Vector2 ParentSize() => parent is RectTransform p && rootCanvas is null ? p.rect.Size() : Vector2.Zero;

    private void Validate()
    {
        if (_cacheValid) return;
        if (rootCanvas is not null) ComputeAsCanvas();
        else Compute();
        _cacheValid = true;
    }

    private void ComputeAsCanvas()
    {
        var size = Canvas.ReferenceSize;
        _rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        _worldScale = Vector2.One;
        _worldPosition = size * _pivot;
        _anchorReference = _worldPosition - _anchoredPosition;
    }

    private void Compute()
    {
        Rect parentRect = parent is RectTransform pr ? pr.rect : default;
        var parentMin = new Vector2(parentRect.X, parentRect.Y);
        var parentSize = parentRect.Size();
        var anchorMinPos = parentMin + _anchorMin * parentSize;
        var anchorMaxPos = parentMin + _anchorMax * parentSize;
        var size = anchorMaxPos - anchorMinPos + _sizeDelta;
        _anchorReference = anchorMinPos + (anchorMaxPos - anchorMinPos) * _pivot;
        _rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);

        var local = _anchorReference + _anchoredPosition;
        var scale = new Vector2(localScale.X, localScale.Y);
        switch (parent)
        {
            case null:
                _worldPosition = local;
                _worldScale = scale;
                break;
            case RectTransform p:
                p.GetWorldPlacement(out var pw, out var ps);
                _worldPosition = pw + ps * local;
                _worldScale = ps * scale;
                break;
            default:
                var plainPosition = parent.position;
                var plainScale = parent.lossyScale;
                var s2 = new Vector2(plainScale.X, plainScale.Y);
                _worldPosition = new Vector2(plainPosition.X, plainPosition.Y) + s2 * local;
                _worldScale = s2 * scale;
                break;
        }
    }

    internal override void CopyFrom(Transform old)
    {
        base.CopyFrom(old);
        if (old is RectTransform o)
        {
            _anchorMin = o._anchorMin; _anchorMax = o._anchorMax; _pivot = o._pivot;
            _anchoredPosition = o._anchoredPosition; _sizeDelta = o._sizeDelta; _z = o._z;
            rootCanvas = o.rootCanvas; graphic = o.graphic; button = o.button; scrollRect = o.scrollRect;
            group = o.group; layoutGroup = o.layoutGroup; clipRequests = o.clipRequests;
        }
        else
        {
            // a plain transform's position becomes the anchored position under centred anchors
            var p = old.localPosition;
            _anchoredPosition = new Vector2(p.X, p.Y);
            _z = p.Z;
        }
    }
}

internal static class RectSizeExtensions
{
    public static Vector2 Size(this Rect r) => new(r.Width, r.Height);
}
