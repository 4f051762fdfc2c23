using System.Numerics;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Scenes.Kit;

/// <summary>Which way a <see cref="ScrollList"/> runs.</summary>
internal enum ScrollAxis { Horizontal, Vertical }

/// <summary>
/// A list of equal cells that scrolls inside its viewport: rows (horizontal) or columns
/// (vertical) of cells laid out by a grid on the list's content strip, sized to hold them all.
/// A list is one line of cells deep unless it asks for more (a vertical list of four columns).
/// Cells are created in order under the strip "Content"; the caller dresses each one.
/// </summary>
internal static class ScrollList
{
    public const string ContentName = "Content";

    /// <summary>
    /// Makes <paramref name="view"/> the viewport of a list of <paramref name="cellNames"/>.Count cells
    /// of <paramref name="cellSize"/>, <paramref name="spacing"/> apart; <paramref name="dressCell"/> fills
    /// each new cell (given with its index). Cells fill <paramref name="lines"/> lines across the scrolling direction.
    /// </summary>
    public static ScrollRect Build(GameObject view, ScrollAxis axis, Vector2 cellSize, float spacing,
        IReadOnlyList<string> cellNames, Action<GameObject, int> dressCell, int lines = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(lines, 1);
        bool horizontal = axis == ScrollAxis.Horizontal;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.horizontal = horizontal;
        scroll.vertical = !horizontal;
        // A clear face over the whole view, so the wheel and a drag work between the cells too.
        UiKit.Picture(view, null, Color.Clear, raycastTarget: true);

        int count = cellNames.Count;
        int steps = (count + lines - 1) / lines;
        float length = Math.Max(0, steps * ((horizontal ? cellSize.X : cellSize.Y) + spacing) - spacing);
        float across = lines * (horizontal ? cellSize.Y : cellSize.X) + (lines - 1) * spacing;
        // The strip starts at the viewport's left edge (a row) or its top edge (a column).
        var start = horizontal ? UiKit.MiddleLeft : UiKit.TopCentre;
        var strip = UiKit.Box(view, ContentName, start, Vector2.Zero,
            horizontal ? new Vector2(length, across) : new Vector2(across, length)).GetComponent<RectTransform>()!;
        strip.pivot = start;

        var grid = strip.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = cellSize;
        grid.spacing = new Vector2(spacing, spacing);
        grid.constraint = horizontal ? GridLayoutGroup.Constraint.FixedRowCount : GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = lines;
        grid.startAxis = horizontal ? GridLayoutGroup.Axis.Vertical : GridLayoutGroup.Axis.Horizontal;
        scroll.content = strip;

        for (int i = 0; i < count; i++) dressCell(UiKit.Fill(strip.gameObject, cellNames[i]), i);
        return scroll;
    }
}
