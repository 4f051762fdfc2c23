/*
 * Checks how a grid group places and sizes its child rectangles. Each test gets a grid from Grid,
 * sets its layout properties, runs a frame so that the layout happens, then reads the cells'
 * positions relative to the content's centre, with y pointing up. The scenes made on the way are
 * kept in a list and disposed after the test.
 */
using System.Numerics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Platform.Tests.UI;

public class GridLayoutTests : IDisposable
{
    private readonly List<UiScene> _scenes = new();

    public void Dispose() => _scenes.ForEach(s => s.Dispose());

    /// <summary>
    /// Cells start 1 by 1, so a cell that later measures 200 by 100 got that size from the grid.
    /// </summary>
    private (UiScene, GridLayoutGroup, RectTransform[]) Grid(int count, Vector2 contentSize)
    {
        var ui = new UiScene();
        _scenes.Add(ui);
        var content = ui.Root.Rect("content", contentSize.X, contentSize.Y);
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        var cells = new RectTransform[count];
        for (int i = 0; i < count; i++) cells[i] = content.gameObject.Rect($"c{i}", 1, 1);
        return (ui, grid, cells);
    }

    [Fact]
    public void A_single_row_puts_the_first_cell_at_the_left_and_a_single_column_at_the_top()
    {
        var (ui, grid, cells) = Grid(3, new Vector2(640, 100));
        grid.cellSize = new Vector2(200, 100);
        grid.spacing = new Vector2(20, 0);
        grid.startAxis = GridLayoutGroup.Axis.Vertical;
        grid.constraint = GridLayoutGroup.Constraint.FixedRowCount;
        grid.constraintCount = 1;
        ui.Frame();

        // Three cells of 200 and two gaps of 20 fill the 640 exactly, so the centres lie 220 apart
        // around 0.
        Assert.Equal(new[] { -220f, 0f, 220f }, cells.Select(c => c.localPosition.X));
        Assert.All(cells, c => Assert.Equal(new Vector2(200, 100), c.rect.Size()));

        var parent = (RectTransform)grid.transform;
        parent.sizeDelta = new Vector2(100, 640);
        grid.cellSize = new Vector2(100, 200);
        grid.spacing = new Vector2(0, 20);
        grid.startAxis = GridLayoutGroup.Axis.Horizontal;
        // constraintCount is still 1 from above, which now means one column.
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        ui.Frame();

        Assert.Equal(new[] { 220f, 0f, -220f }, cells.Select(c => c.localPosition.Y));
        Assert.All(cells, c => Assert.Equal(0, c.localPosition.X));
    }

    [Fact]
    public void A_flexible_grid_fills_rows_to_its_width_and_skips_inactive_children_until_they_return()
    {
        var (ui, grid, cells) = Grid(5, new Vector2(320, 300));
        grid.cellSize = new Vector2(100, 100);
        grid.spacing = new Vector2(10, 10);
        ui.Frame();

        // 3 * 100 + 2 * 10 = 320, so three cells fit a row; the top row's centre is at 150 - 50 =
        // 100 and the next row's 110 lower.
        Assert.Equal(new Vector2(-110, 100), Pos(cells[0]));
        Assert.Equal(new Vector2(110, 100), Pos(cells[2]));
        Assert.Equal(new Vector2(-110, -10), Pos(cells[3]));

        cells[1].gameObject.SetActive(false);
        ui.Frame();
        // With cell 1 inactive, cell 2 moves up into the middle column.
        Assert.Equal(new Vector2(0, 100), Pos(cells[2]));

        cells[1].gameObject.SetActive(true);
        ui.Frame();
        Assert.Equal(new Vector2(110, 100), Pos(cells[2]));
    }

    private static Vector2 Pos(RectTransform rt) => new(rt.localPosition.X, rt.localPosition.Y);
}
