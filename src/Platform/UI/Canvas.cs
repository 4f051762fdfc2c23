using System.Numerics;
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Platform.UI;

/// <summary>
/// A screen-overlay canvas: the root of a tree of rectangles that is drawn over the window.
/// Its own rectangle is always <see cref="ReferenceSize"/> (540 × 960 units) with world corners
/// (0, 0) and (540, 960); the window shows it scaled to fit and letter-boxed
/// (<see cref="UiSystem.Viewport"/>). Canvases are drawn in ascending <see cref="sortingOrder"/>
/// (equal orders in the order they were enabled), so a higher order is on top and takes the
/// pointer first. A canvas below another canvas is part of that canvas's tree and adds nothing.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 ReferenceSize = new(540f, 960f);

    private int _sortingOrder;
    internal long enableSequence;

    public RectTransform rectTransform => (RectTransform)transform;

    public int sortingOrder
    {
        get => _sortingOrder;
        set { _sortingOrder = value; engine.Ui.CanvasOrderChanged(); }
    }

    /// <summary>True when no ancestor carries a canvas, so this one is drawn as a tree of its own.</summary>
    public bool isRootCanvas => transform.parent?.gameObject.GetComponentInParent<Canvas>(includeInactive: true) is null;

    /// <summary>Window pixels per canvas unit.</summary>
    public float scaleFactor => engine.Ui.Viewport.Scale;

    protected internal override void OnAttached() => UiElement.EnsureRect(gameObject);

    protected override void OnEnable()
    {
        if (!isRootCanvas) return;
        var rt = rectTransform;
        rt.rootCanvas = this;
        rt.MarkDirty();
        engine.Ui.AddCanvas(this);
    }

    protected override void OnDisable()
    {
        var rt = rectTransform;
        if (rt.rootCanvas != this) return;
        engine.Ui.RemoveCanvas(this);
        rt.rootCanvas = null;
        rt.MarkDirty();
    }
}
