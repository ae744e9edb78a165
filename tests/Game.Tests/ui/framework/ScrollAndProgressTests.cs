/*
 * Checks a culling scroll view, a scroll view that switches itself off, and a progress bar inside
 * a headless engine. CullingRig builds a view whose renderer logs each call, so a test sets
 * ItemCount, calls SetMaxItemCount, moves the content and then compares head index, row list and
 * log. The ScrollView and Bar helpers build the other two subjects. Each test opens its own
 * HeadlessHost before it creates any object, and time passes only through host.Step or RunFrames,
 * so checks made without a step prove that the effect comes at once.
 */
namespace Game.Tests.UI;

public sealed class ScrollAndProgressTests
{
    /// <summary>A vertical culling view 500 × 600 with 100 × 100 cells in five columns; the renderer shows the cells of existing items.</summary>
    internal sealed class CullingRig
    {
        public readonly G_UICullingScrollView View;
        public readonly UIScrollView Scroll;
        /// <summary>
        /// One entry for each renderer call, in call order. First is inclusive and End exclusive:
        /// the row of items 20 to 24 is logged as (20, 25).
        /// </summary>
        public readonly List<(int First, int End, bool[] Shown)> Calls = new();
        /// <summary>
        /// The renderer reads this at call time, not when it is registered, so set it before
        /// SetMaxItemCount; otherwise the logged flags belong to the old count.
        /// </summary>
        public int ItemCount;

        public CullingRig(float cellHeight = 100, int viewHeight = 600)
        {
            var root = new GameObject("UI Root").AddComponent<UIRoot>();
            var holder = new GameObject("Holder");
            // The holder stays inactive while the view's fields are filled, so the activation
            // further down finds the cell size, column count and template already set.
            holder.SetActive(false);
            holder.transform.SetParent(root.transform, false);
            var panel = UIFactory.Panel(holder.transform, "ScrollView", 10, new Vector4(0, 0, 500, viewHeight));
            Scroll = panel.gameObject.AddComponent<UIScrollView>();
            Scroll.movement = UIScrollView.Movement.Vertical;
            // Half the view height puts the container at the view's upper edge: 300 for a height
            // of 600, as the panel is centred on 0.
            var container = UIFactory.Widget(panel.transform, "Container", 0, viewHeight / 2f, 500, 2);
            container.pivot = UIWidget.Pivot.Top;
            var template = new GameObject("Cell");
            template.AddComponent<UIWidget>().SetDimensions(96, 96);
            template.SetActive(false);
            View = holder.AddComponent<G_UICullingScrollView>();
            View.m_vScrollView = Scroll;
            View.m_vContainer = container;
            View.m_vItem = template;
            View.m_vCellSize = new Vector2(100, cellHeight);
            View.m_iColumnCount = 5;
            holder.SetActive(true);
            View.RegistRowRenderer<UIWidget>((cells, first, end) =>
            {
                var shown = new bool[cells.Count];
                for (int k = 0; k < cells.Count; k++)
                {
                    // Example: first = 20 and ItemCount = 23 give true for k = 0 to 2 and false
                    // for k = 3 and 4, so the two spare cells are hidden.
                    shown[k] = first + k < ItemCount;
                    cells[k].gameObject?.SetActive(shown[k]);
                }
                Calls.Add((first, end, shown));
            });
        }
    }

    [Fact]
    public void A_view_600_high_with_100_high_cells_builds_7_rows_of_5_cells()
    {
        using var host = new HeadlessHost();
        var rig = new CullingRig();
        // 600 / 100 gives 6 rows that fill the view. One more is built, so a partly scrolled view
        // has no gap, and the names run from row_0 to row_6.
        Assert.Equal(6, rig.View.m_iRowCount);
        Assert.Equal(7, rig.View.m_vRowList.Count);
        Assert.All(rig.View.m_vRowList, r => Assert.Equal(5, r.vColumns.Count));
        Assert.Equal(new[] { "row_0", "row_6" }, new[] { rig.View.m_vRowList[0].vBody!.gameObject.Name, rig.View.m_vRowList[6].vBody!.gameObject.Name });
    }

    [Fact]
    public void Cells_of_no_length_build_no_rows()
    {
        using var host = new HeadlessHost();
        // A cell height of 0 would be a divisor in the row count. No rows are built, and the calls
        // after the check fail the test only if they throw.
        var rig = new CullingRig(cellHeight: 0);
        Assert.Empty(rig.View.m_vRowList);
        rig.View.SetMaxItemCount(100, true);
        rig.View.FocusItem(50);
        host.Step();
    }

    [Fact]
    public void Twenty_three_items_in_five_columns_make_five_rows_the_last_covering_20_to_24()
    {
        using var host = new HeadlessHost();
        // The initializer runs after the constructor, so the count is in place before
        // SetMaxItemCount renders the rows.
        var rig = new CullingRig { ItemCount = 23 };
        rig.View.SetMaxItemCount(23, true);

        // 23 items / 5 columns = 4.6, rounded up to 5 rows.
        Assert.Equal(5, rig.View.m_iMaxRow);
        // A row can be rendered more than once, so the latest call for it counts. Its End is 25
        // and not 23: the range covers the whole row, and the renderer has to hide cells without
        // an item.
        var last = rig.Calls.Last(c => c.First == 20);
        Assert.Equal(25, last.End);
        Assert.Equal(new[] { true, true, true, false, false }, last.Shown);
        // The list fits in the view: back at the top and no scrolling.
        Assert.False(rig.Scroll.enabled);
    }

    [Fact]
    public void Scrolling_moves_rows_along_and_a_shrunk_list_is_pulled_back_to_the_views_end()
    {
        using var host = new HeadlessHost();
        var rig = new CullingRig { ItemCount = 100 };
        rig.View.SetMaxItemCount(100, true);
        var start = rig.Scroll.transform.localPosition;
        Assert.True(rig.Scroll.enabled);

        // 1400 / 100 = 14 rows scrolled past, so row 14 leads and row 19 is the last one inside
        // the 600 high view.
        rig.Scroll.MoveRelative(new Vector3(0, 1400, 0));
        host.Step();
        Assert.Equal(14, rig.View.m_iHeadIndex);
        Assert.Contains(rig.View.m_vRowList, r => r.iRenderingRow == 19);
        // Only rows 0 to 13 are ruled out; a negative iRenderingRow passes this check.
        Assert.DoesNotContain(rig.View.m_vRowList, r => r.iRenderingRow is >= 0 and < 14);

        rig.ItemCount = 60;
        // 60 items make 12 rows, 1200 high, so the content may move at most 1200 - 600 = 600. The
        // view stood at 1400 and has to come back within this call, as no frame is stepped before
        // the check.
        rig.View.SetMaxItemCount(60, false);
        // This is start minus current, so it is negative after scrolling: -600 + 1200 = 600.
        float offset = start.Y - rig.Scroll.transform.localPosition.Y;
        Assert.Equal(600f, offset + 1200f, 2);
    }

    [Fact]
    public void Dragging_above_the_first_row_changes_nothing()
    {
        using var host = new HeadlessHost();
        var rig = new CullingRig { ItemCount = 100 };
        rig.View.SetMaxItemCount(100, true);
        int calls = rig.Calls.Count;
        // A negative y pulls the content down, 250 past its start. The head index has to stay at 0
        // instead of going below it, and an unchanged call count shows that no row was rendered
        // again.
        rig.Scroll.MoveRelative(new Vector3(0, -250, 0));
        host.Step();
        Assert.Equal(0, rig.View.m_iHeadIndex);
        Assert.Equal(calls, rig.Calls.Count);
    }

    [Fact]
    public void Focusing_an_item_below_the_view_puts_its_row_end_at_the_views_end()
    {
        using var host = new HeadlessHost();
        var rig = new CullingRig { ItemCount = 100 };
        rig.View.SetMaxItemCount(100, true);
        var start = rig.Scroll.transform.localPosition;

        // Item 52 is in row 52 / 5 = 10, which spans 1000 to 1100. With its end at the view's end
        // the content has moved by 1100 - 600 = 500.
        rig.View.FocusItem(52);

        Assert.Equal(start.Y + 1100 - 600, rig.Scroll.transform.localPosition.Y, 2);
        // Item 0 now lies above the view, so focusing it has to scroll the other way, exactly back
        // to the start.
        rig.View.FocusItem(0);
        host.Step();
        Assert.Equal(start.Y, rig.Scroll.transform.localPosition.Y, 2);
    }

    /// <summary>
    /// x runs from -1 (left) to 1 (right) and y from -1 (bottom) to 1 (top); a centred axis gives
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(UIWidget.Pivot.Bottom, 0, -1)]
    [InlineData(UIWidget.Pivot.Center, 0, 0)]
    [InlineData(UIWidget.Pivot.TopLeft, -1, 1)]
    [InlineData(UIWidget.Pivot.BottomRight, 1, -1)]
    public void Pivot_offsets_point_from_the_centre(UIWidget.Pivot pivot, float x, float y) =>
        Assert.Equal(new Vector2(x, y), G_UIScrollView.GetPivotOffset(pivot));

    private static G_UIScrollView ScrollView(int contentHeight)
    {
        var root = new GameObject("UI Root").AddComponent<UIRoot>();
        var panel = UIFactory.Panel(root.transform, "List", 5, new Vector4(0, 0, 400, 600));
        var scroll = panel.gameObject.AddComponent<G_UIScrollView>();
        scroll.movement = UIScrollView.Movement.Vertical;
        UIFactory.Widget(panel.transform, "Content", 0, 0, 400, contentHeight);
        return scroll;
    }

    /// <summary>
    /// The two heights sit on either side of the limit: content of exactly 600 still fits and turns
    /// scrolling off, one unit more keeps it on. The returned value is the opposite of enabled.
    /// </summary>
    [Theory]
    [InlineData(600, true)]
    [InlineData(601, false)]
    public void LimitScroll_switches_scrolling_off_when_the_content_is_no_taller_than_the_view(int height, bool off)
    {
        using var host = new HeadlessHost();
        var scroll = ScrollView(height);
        host.Step();
        Assert.Equal(off, scroll.LimitScroll());
        Assert.Equal(!off, scroll.enabled);
    }

    [Fact]
    public void A_locked_view_stays_off_whatever_its_content()
    {
        using var host = new HeadlessHost();
        // Content of 2000 would scroll in a 600 view, so only the lock can explain the disabled
        // state, and unlocking has to enable the view again.
        var scroll = ScrollView(2000);
        host.Step();
        scroll.SetScrollLocked(true);
        Assert.False(scroll.enabled);
        scroll.SetScrollLocked(false);
        Assert.True(scroll.enabled);
    }

    private static G_UIProgressBar Bar(bool active)
    {
        var go = new GameObject("Bar");
        go.SetActive(active);
        var bar = go.AddComponent<G_UIProgressBar>();
        bar.mValueLabel = UIFactory.Label(go.transform, "Value", "", 0, 0, 20);
        // The label gets the value as a percentage: 0.4 is formatted as 40 and shown as "40%".
        bar.mTextFormat = "{0:F0}%";
        return bar;
    }

    [Fact]
    public void A_timed_change_on_an_inactive_bar_is_set_at_once_and_shown()
    {
        using var host = new HeadlessHost();
        var bar = Bar(active: false);
        // The duration of 1 s is ignored here. Value and label are checked without a single frame
        // in between.
        bar.SetProgressValue(0.4f, 1f);
        Assert.Equal(0.4f, bar.value, 4);
        Assert.Equal("40%", bar.mValueLabel!.text);
        Assert.False(bar.IsPlayingAnimation);
    }

    [Fact]
    public void A_timed_change_runs_to_its_value_and_deactivation_jumps_there()
    {
        using var host = new HeadlessHost();
        var bar = Bar(active: true);
        bar.Set(0f);
        bar.SetProgressValue(1f, 0.5f);
        // 0.1 s of 0.5 s has passed, so the bar is under way. The wide range leaves the shape of
        // the curve open.
        host.Step(0.1);
        Assert.True(bar.IsPlayingAnimation);
        Assert.InRange(bar.value, 0.05f, 0.95f);
        // 40 frames of 0.02 s are 0.8 s, more than the 0.4 s that remain.
        host.RunFrames(40, 0.02);
        Assert.Equal(1f, bar.value, 4);
        Assert.False(bar.IsPlayingAnimation);

        bar.SetProgressValue(0.2f, 1f);
        host.Step(0.1);
        // The change has about 0.9 s to go. Deactivation has to put the bar on its target of 0.2,
        // not leave it in between.
        bar.gameObject.SetActive(false);
        Assert.Equal(0.2f, bar.value, 4);
    }

    /// <summary>
    /// "{1}" asks for an argument that is not supplied, and the failure is shown as text instead of
    /// being thrown. An empty format falls back to the bare percentage, 50.
    /// </summary>
    [Theory]
    [InlineData("{0:F0}%", "50%")]
    [InlineData("{1}", "format exception")]
    [InlineData("", "50")]
    public void The_value_label_follows_the_format_and_a_failing_format_says_so(string format, string text)
    {
        using var host = new HeadlessHost();
        var bar = Bar(active: true);
        bar.mTextFormat = format;
        bar.Set(0.5f);
        Assert.Equal(text, bar.mValueLabel!.text);
    }
}
