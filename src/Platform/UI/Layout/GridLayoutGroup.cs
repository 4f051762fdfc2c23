/*
 * Keeps child rectangles in a grid and repeats the calculation only when its inputs differ from
 * last time. Setters and RectTransform.OnChildrenChanged just raise a dirty flag; ArrangeIfNeeded
 * later weighs that flag, the group's size and its child list against what Arrange recorded.
 * Arrange first finds the cells per row and column, then the size and start of the block, and
 * finally calls Place for each child. Offsets are measured from the top-left corner with y down
 * until Place turns them into y-up anchored positions.
 */
using System.Numerics;
using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Platform.UI;

/// <summary>Inner margins of a layout group, in canvas units.</summary>
public record struct RectOffset(float left, float right, float top, float bottom)
{
    public readonly float horizontal => left + right;
    public readonly float vertical => top + bottom;
}

/// <summary>
/// Lays its active children out in cells of <see cref="cellSize"/>, <see cref="spacing"/> apart:
/// filling along <see cref="startAxis"/> first from <see cref="startCorner"/>, with as many cells
/// per row or column as <see cref="constraint"/> allows, the block aligned by
/// <see cref="childAlignment"/>. It sets each child's anchors, size and position; it does not
/// size its own rectangle. The layout pass re-arranges when a setting, the set of active children
/// or the group's own size changed.
/// </summary>
public sealed class GridLayoutGroup : Behaviour
{
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }
    public enum Axis { Horizontal, Vertical }
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private RectOffset _padding;
    private Corner _startCorner;
    private Axis _startAxis;
    private TextAnchor _childAlignment;
    private Constraint _constraint;
    private int _constraintCount = 2;

    private bool _dirty = true;
    /// <summary>
    /// NaN equals nothing, so the size test cannot pass before the first arrangement.
    /// </summary>
    private Vector2 _arrangedSize = new(float.NaN, float.NaN);
    /// <summary>
    /// The children placed last time, in sibling order; SameChildren compares against it.
    /// </summary>
    private readonly List<RectTransform> _arranged = new();

    /// <summary>
    /// Each setter ignores an equal value, so assigning the same setting again does not cause a new
    /// arrangement.
    /// </summary>
    public Vector2 cellSize { get => _cellSize; set { if (_cellSize != value) { _cellSize = value; SetDirty(); } } }
    public Vector2 spacing { get => _spacing; set { if (_spacing != value) { _spacing = value; SetDirty(); } } }
    public RectOffset padding { get => _padding; set { if (_padding != value) { _padding = value; SetDirty(); } } }
    public Corner startCorner { get => _startCorner; set { if (_startCorner != value) { _startCorner = value; SetDirty(); } } }
    public Axis startAxis { get => _startAxis; set { if (_startAxis != value) { _startAxis = value; SetDirty(); } } }
    public TextAnchor childAlignment { get => _childAlignment; set { if (_childAlignment != value) { _childAlignment = value; SetDirty(); } } }
    public Constraint constraint { get => _constraint; set { if (_constraint != value) { _constraint = value; SetDirty(); } } }

    /// <summary>Columns (fixed column count) or rows (fixed row count); at least 1.</summary>
    public int constraintCount { get => _constraintCount; set { value = Math.Max(1, value); if (_constraintCount != value) { _constraintCount = value; SetDirty(); } } }

    /// <summary>
    /// The cast relies on OnAttached having called EnsureRect for this object.
    /// </summary>
    private RectTransform rectTransform => (RectTransform)transform;

    internal int layoutSlot = -1;

    /// <summary>
    /// The link back from the rectangle lets its OnChildrenChanged mark this group dirty.
    /// </summary>
    protected internal override void OnAttached() => UiElement.EnsureRect(gameObject).layoutGroup = this;

    protected override void OnEnable()
    {
        // Settings and children may have changed while the group was disabled, so it starts from a
        // fresh arrangement.
        SetDirty();
        engine.Ui.AddGrid(this);
    }

    protected override void OnDisable() => engine.Ui.RemoveGrid(this);

    internal void SetDirty() => _dirty = true;

    /// <summary>Arranges the children now if anything they depend on changed; true if it did.</summary>
    internal bool ArrangeIfNeeded()
    {
        var size = rectTransform.rect.Size();
        // The flag covers settings and reported child changes. The size test catches a resize,
        // which calls no setter here, and SameChildren catches a child switched on or off.
        if (!_dirty && size == _arrangedSize && SameChildren()) return false;
        Arrange(size);
        return true;
    }

    private bool SameChildren()
    {
        int k = 0;
        var children = transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            // This filter must match the one in Arrange; otherwise the lists would differ on every
            // pass and the grid would be arranged each time.
            if (children[i] is not RectTransform rt || !rt.gameObject.activeSelf || rt.isDestroyed) continue;
            if (k >= _arranged.Count || _arranged[k] != rt) return false;
            k++;
        }
        // Catches children missing from the end of the list, which the loop alone does not notice.
        return k == _arranged.Count;
    }

    private void Arrange(Vector2 size)
    {
        // The inputs are recorded before the early return below, so an empty group also counts as
        // arranged.
        _dirty = false;
        _arrangedSize = size;
        _arranged.Clear();
        foreach (var child in transform._children)
            if (child is RectTransform rt && rt.gameObject.activeSelf && !rt.isDestroyed) _arranged.Add(rt);
        int count = _arranged.Count;
        if (count == 0) return;

        int cellCountX = 1, cellCountY = 1;
        if (_constraint == Constraint.FixedColumnCount)
        {
            cellCountX = _constraintCount;
            // Division rounding up: 7 children in 3 columns need (7 + 2) / 3 = 3 rows.
            if (count > cellCountX) cellCountY = (count + cellCountX - 1) / cellCountX;
        }
        else if (_constraint == Constraint.FixedRowCount)
        {
            cellCountY = _constraintCount;
            if (count > cellCountY) cellCountX = (count + cellCountY - 1) / cellCountY;
        }
        else
        {
            // Both counts come from the room inside the padding, but only the one along the start
            // axis decides where a line wraps.
            cellCountX = FitCount(size.X - _padding.horizontal, _cellSize.X, _spacing.X);
            cellCountY = FitCount(size.Y - _padding.vertical, _cellSize.Y, _spacing.Y);
        }

        int cellsPerMainAxis, actualX, actualY;
        if (_startAxis == Axis.Horizontal)
        {
            cellsPerMainAxis = cellCountX;
            // The block covers only cells in use, so alignment centres what is there: 2 children
            // in a row with room for 5 count as 2 wide.
            actualX = Math.Clamp(cellCountX, 1, count);
            actualY = Math.Clamp(cellCountY, 1, (count + cellsPerMainAxis - 1) / cellsPerMainAxis);
        }
        else
        {
            cellsPerMainAxis = cellCountY;
            actualY = Math.Clamp(cellCountY, 1, count);
            actualX = Math.Clamp(cellCountX, 1, (count + cellsPerMainAxis - 1) / cellsPerMainAxis);
        }

        // There is one gap fewer than there are cells: 3 cells of 100 with a spacing of 10 take
        // 320.
        float requiredX = actualX * _cellSize.X + (actualX - 1) * _spacing.X;
        float requiredY = actualY * _cellSize.Y + (actualY - 1) * _spacing.Y;
        // The alignment is read as a 3 x 3 table numbered row by row, so 4 is column 1, row 1.
        // Times 0.5, that gives none, half or all of the free space. With width 400, padding 10 +
        // 10 and a block of 320, column 1 starts at 10 + 30 = 40.
        int column = (int)_childAlignment % 3, row = (int)_childAlignment / 3;
        float startX = _padding.left + (size.X - requiredX - _padding.horizontal) * column * 0.5f;
        float startY = _padding.top + (size.Y - requiredY - _padding.vertical) * row * 0.5f;
        bool fromRight = _startCorner is Corner.UpperRight or Corner.LowerRight;
        bool fromBottom = _startCorner is Corner.LowerLeft or Corner.LowerRight;

        for (int i = 0; i < count; i++)
        {
            int x, y;
            if (_startAxis == Axis.Horizontal) { x = i % cellsPerMainAxis; y = i / cellsPerMainAxis; }
            else { x = i / cellsPerMainAxis; y = i % cellsPerMainAxis; }
            // Mirrors the index within the block: with 3 columns, the first child moves from
            // column 0 to 2. The fill order stays the same.
            if (fromRight) x = actualX - 1 - x;
            if (fromBottom) y = actualY - 1 - y;
            Place(_arranged[i], startX + (_cellSize.X + _spacing.X) * x, startY + (_cellSize.Y + _spacing.Y) * y);
        }
    }

    /// <summary>
    /// n cells need n * cell + (n - 1) * gap, so n is (available + gap) / (cell + gap) rounded
    /// down: 320 with cells of 100 and gaps of 10 gives 3. The 0.001 keeps rounding errors from
    /// losing a cell that just fits.
    /// </summary>
    private static int FitCount(float available, float cell, float gap) =>
        cell + gap <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((available + gap + 0.001f) / (cell + gap)));

    /// <summary>Hangs a cell from the parent's top-left corner, <paramref name="left"/> in and <paramref name="top"/> down.</summary>
    private void Place(RectTransform child, float left, float top)
    {
        var pivot = child.pivot;
        // Both anchors meet in one point, which makes sizeDelta the child's actual size whatever
        // the size of the parent.
        child.anchorMin = new Vector2(0f, 1f);
        child.anchorMax = new Vector2(0f, 1f);
        child.sizeDelta = _cellSize;
        // anchoredPosition places the pivot, not the corner. A 100 x 100 cell at left 10, top 20
        // with a centred pivot gets (60, -70).
        child.anchoredPosition = new Vector2(left + _cellSize.X * pivot.X, -(top + _cellSize.Y * (1f - pivot.Y)));
    }
}
