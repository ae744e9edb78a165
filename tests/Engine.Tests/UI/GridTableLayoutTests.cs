/*
 * Checks where UIGrid and UITable put their children, either at once through Reposition or in the
 * next frame after repositionNow is set. Each test builds a small tree under a UIScene panel,
 * triggers the layout and compares local positions. Columns run to the right and rows downwards,
 * so y values become negative.
 */
namespace Engine.Tests.UI;

public sealed class GridTableLayoutTests
{
    /// <summary>
    /// The expected array holds x and y in pairs, one pair for each child. With 3 per line the
    /// fourth child (index 3) starts a new line: at (0, -50) when filling rows, at (100, 0) when
    /// filling columns. A maximum of 0 means no wrapping, so it stays in the first row at x = 300.
    /// </summary>
    [Theory]
    [InlineData(UIGrid.Arrangement.Horizontal, 3, 4, new float[] { 0, 0, 100, 0, 200, 0, 0, -50 })]
    [InlineData(UIGrid.Arrangement.Vertical, 3, 4, new float[] { 0, 0, 0, -50, 0, -100, 100, 0 })]
    [InlineData(UIGrid.Arrangement.Horizontal, 0, 4, new float[] { 0, 0, 100, 0, 200, 0, 300, 0 })]
    public void Grid_places_children_on_cells_and_wraps_after_max_per_line(UIGrid.Arrangement arrangement, int maxPerLine, int count, float[] expected)
    {
        using var s = new UIScene();
        var grid = UIScene.Make<UIGrid>("Grid", s.Panel.transform);
        grid.arrangement = arrangement;
        grid.maxPerLine = maxPerLine;
        grid.cellWidth = 100;
        grid.cellHeight = 50;
        var cells = new List<UISprite>();
        // The children start at 999, far from any cell, so one the grid fails to move cannot pass
        // by chance.
        for (int i = 0; i < count; i++) cells.Add(UIScene.Box("c" + i, grid.transform, 999, 999, 80, 40));
        grid.Reposition();
        for (int i = 0; i < count; i++)
            Assert.Equal(new Vector3(expected[i * 2], expected[i * 2 + 1], 0), cells[i].transform.localPosition);
    }

    [Fact]
    public void Grid_skips_inactive_children_and_sorts_by_name_and_centres_on_pivot()
    {
        using var s = new UIScene();
        var grid = UIScene.Make<UIGrid>("Grid", s.Panel.transform);
        grid.cellWidth = 100;
        grid.sorting = UILayoutGroup.Sorting.Alphabetic;
        grid.pivot = UIWidget.Pivot.Center;
        // Created as b, a_hidden, a, c, so sibling order differs from name order. If the inactive
        // child took a cell, the row would have four cells and the centred positions would shift.
        var b = UIScene.Box("b", grid.transform, 0, 0, 10, 10);
        var hidden = UIScene.Box("a_hidden", grid.transform, 0, 0, 10, 10);
        var a = UIScene.Box("a", grid.transform, 0, 0, 10, 10);
        var c = UIScene.Box("c", grid.transform, 0, 0, 10, 10);
        hidden.gameObject.SetActive(false);
        grid.Reposition();
        // Three visible cells in one row, centred: -100, 0, 100 in name order.
        Assert.Equal(-100, a.transform.localPosition.X);
        Assert.Equal(0, b.transform.localPosition.X);
        Assert.Equal(100, c.transform.localPosition.X);
        Assert.Equal(3, grid.GetChildList().Count);
    }

    [Fact]
    public void Reposition_now_is_applied_in_the_frames_layout_pass()
    {
        using var s = new UIScene();
        var grid = UIScene.Make<UIGrid>("Grid", s.Panel.transform);
        grid.cellWidth = 60;
        // This frame runs before the children exist, so their placement below comes from the
        // repositionNow request.
        s.Frame();
        var late = UIScene.Box("late", grid.transform, 500, 500, 10, 10);
        // Moved ahead of "late", which therefore takes the second cell at x = 60. With no sorting
        // set, the grid follows sibling order.
        UIScene.Box("first", grid.transform, 500, 500, 10, 10).transform.SetAsFirstSibling();
        grid.repositionNow = true;
        s.Frame();
        Assert.Equal(60, late.transform.localPosition.X);
        // The layout pass clears the flag, so one request causes one layout.
        Assert.False(grid.repositionNow);
    }

    [Fact]
    public void Table_sizes_columns_and_rows_by_their_largest_child_with_padding()
    {
        using var s = new UIScene();
        var table = UIScene.Make<UITable>("Table", s.Panel.transform);
        table.columns = 2;
        table.padding = new Vector2(5, 10);
        // Two columns split these into rows of two. Column 0 takes the wider of 100 and 120, and
        // row 0 the taller of 40 and 80.
        var sizes = new (int W, int H)[] { (100, 40), (60, 80), (120, 20), (30, 30) };
        var cells = new List<UISprite>();
        for (int i = 0; i < sizes.Length; i++)
        {
            var cell = UIScene.Box("t" + i, table.transform, 0, 0, sizes[i].W, sizes[i].H);
            // With a top-left pivot the local position is the cell's corner, so the expected
            // values need no half sizes.
            cell.pivot = UIWidget.Pivot.TopLeft;
            cells.Add(cell);
        }
        table.Reposition();
        // Column widths 120 and 60, row heights 80 and 30; each cell is inset by the padding.
        Assert.Equal(new Vector3(5, -10, 0), cells[0].transform.localPosition);
        // Padding counts on both sides of a cell: the second column begins at 120 + 2 * 5 = 130
        // and its content at 135. Likewise the second row begins at -(80 + 2 * 10) = -100 and its
        // content at -110.
        Assert.Equal(new Vector3(5 + 120 + 10, -10, 0), cells[1].transform.localPosition);
        Assert.Equal(new Vector3(5, -10 - 80 - 20, 0), cells[2].transform.localPosition);
        Assert.Equal(new Vector3(135, -110, 0), cells[3].transform.localPosition);
    }

    [Fact]
    public void Table_measures_nested_content_laid_out_by_an_inner_grid()
    {
        using var s = new UIScene();
        var table = UIScene.Make<UITable>("Table", s.Panel.transform);
        table.columns = 1;
        var row = UIScene.Make<UIGrid>("Row", table.transform);
        row.cellWidth = 50;
        row.pivot = UIWidget.Pivot.TopLeft;
        for (int i = 0; i < 3; i++) UIScene.Box("r" + i, row.transform, 0, 0, 40, 40).pivot = UIWidget.Pivot.TopLeft;
        // Both the inner grid and the table ask for layout, and a single frame must settle both.
        row.repositionNow = true;
        var below = UIScene.Box("below", table.transform, 0, 0, 10, 10);
        below.pivot = UIWidget.Pivot.TopLeft;
        table.repositionNow = true;
        s.Frame();
        // The third box sits at 2 * 50 = 100. The row is 40 high and no padding is set, so the
        // next table row starts at -40.
        Assert.Equal(100, row.transform.GetChild(2).localPosition.X);
        Assert.Equal(-40, below.transform.localPosition.Y);
    }
}
