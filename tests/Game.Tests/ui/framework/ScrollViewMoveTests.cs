/*
 * Checks how a scroll view over a grid moves to a child, judges visibility, returns from an
 * overshoot and stops, and how a UI particle takes its draw order from a widget. List builds the
 * shared scene, ten rows in a view that holds six, and leaves it at its start position. The tests
 * then move the content and read the panel's local y, where a larger value means that the content
 * went up. The particle test stands apart and wires its own objects.
 */
namespace Game.Tests.UI;

public sealed class ScrollViewMoveTests
{
    /// <summary>A vertical view 400 × 600 over a grid of ten rows 100 high, top-aligned.</summary>
    private static (G_UIScrollView Scroll, UIGrid Grid) List(HeadlessHost host)
    {
        var root = new GameObject("UI Root").AddComponent<UIRoot>();
        var panel = UIFactory.Panel(root.transform, "List", 5, new Vector4(0, 0, 400, 600));
        var scroll = panel.gameObject.AddComponent<G_UIScrollView>();
        scroll.movement = UIScrollView.Movement.Vertical;
        scroll.contentPivot = UIWidget.Pivot.Top;
        // With cells 100 high, the first row centred at 250 reaches the upper edge of the 600 high
        // view at 300.
        var grid = UIFactory.Child(panel.transform, "Grid", 0, 250).AddComponent<UIGrid>();
        grid.arrangement = UIGrid.Arrangement.Vertical;
        grid.cellWidth = 400;
        grid.cellHeight = 100;
        for (int i = 0; i < 10; i++) UIFactory.Widget(grid.transform, "Row" + i, 0, 0, 380, 96);
        grid.Reposition();
        // The grid is laid out and one frame has run before ResetPosition, so the reset measures
        // the rows in their final places.
        host.Step();
        scroll.ResetPosition();
        return (scroll, grid);
    }

    [Fact]
    public void Highlighting_a_grid_child_at_the_top_brings_it_to_the_views_top()
    {
        using var host = new HeadlessHost();
        var (scroll, grid) = List(host);
        var row3 = grid.transform.GetChild(3);
        var before = scroll.transform.localPosition.Y;

        scroll.HighlightWidget(grid, 3, UIWidget.Pivot.Top);

        // Rows are 100 apart: the content moved up by three rows, so row 3 leads and row 2 is above the view.
        Assert.Equal(before + 300, scroll.transform.localPosition.Y, 1);
        Assert.True(scroll.IsVisible(row3, false));
        Assert.False(scroll.IsVisible(grid.transform.GetChild(2), false));
        // A goal past the content's end stops at the end: row 6 at the top would show empty space below.
        scroll.HighlightWidget(grid, 6, UIWidget.Pivot.Top);
        // The content can move by about 1000 - 600 = 400, four rows, so the view ends on row 9.
        // Row 5 is still visible, which it would not be if row 6 led.
        Assert.True(scroll.IsVisible(grid.transform.GetChild(9), true));
        Assert.True(scroll.IsVisible(grid.transform.GetChild(5), false));
        // Orders past the end are clamped to the last child, which then sits at the bottom of the content.
        scroll.HighlightWidget(grid, 99, UIWidget.Pivot.Bottom);
        Assert.True(scroll.IsVisible(grid.transform.GetChild(9), true));
    }

    [Fact]
    public void A_widget_half_outside_is_visible_by_its_pivot_but_not_perfectly()
    {
        using var host = new HeadlessHost();
        var (scroll, grid) = List(host);
        var row = grid.transform.GetChild(0);
        // A row is 96 high and 40 is less than half of that: its upper edge leaves the view while
        // its pivot stays inside.
        scroll.MoveRelative(new Vector3(0, 40, 0));

        Assert.True(scroll.IsVisible(row, false));
        Assert.False(scroll.IsVisible(row, true));
    }

    [Fact]
    public void Fit_brings_content_dragged_past_its_start_back()
    {
        using var host = new HeadlessHost();
        var (scroll, grid) = List(host);
        var row0 = grid.transform.GetChild(0);
        var start = scroll.transform.localPosition;

        // The content is pulled down, leaving 150 of empty space above row 0. Fit has to close it
        // without a frame passing.
        scroll.MoveRelative(new Vector3(0, -150, 0));
        scroll.Fit();

        Assert.Equal(start.Y, scroll.transform.localPosition.Y, 1);
        Assert.True(scroll.IsVisible(row0, true));
    }

    [Fact]
    public void Stop_ends_the_motion_and_tells_the_listener()
    {
        using var host = new HeadlessHost();
        var (scroll, _) = List(host);
        int told = 0;
        // The view is at rest here, yet Stop still has to call the listener, and exactly once.
        scroll.onStoppedMoving = () => told++;
        scroll.Stop();
        Assert.Equal(1, told);
        Assert.Equal(Vector3.Zero, scroll.currentMomentum);
    }

    [Fact]
    public void The_ui_particle_joins_its_widgets_draw_order_once_and_starts()
    {
        using var host = new HeadlessHost();
        var widget = new GameObject("Icon").AddComponent<UISprite>();
        var go = new GameObject("Particle");
        // The object stays inactive until widget, particle and offset are assigned, so activation
        // finds them all.
        go.SetActive(false);
        var fx = go.AddComponent<G_PlayParticle>();
        fx.m_vParticle = go.AddComponent<Engine.Effects.ParticleSystem>();
        // With playOnAwake off, isPlaying can only become true because the UI particle starts the
        // effect.
        fx.m_vParticle.playOnAwake = false;
        var ui = go.AddComponent<G_UIParticle>();
        ui.m_vWidget = widget;
        ui.m_vParticle = fx;
        ui.m_iOffset = 2;
        go.SetActive(true);
        host.Step();

        Assert.Same(widget, fx.a_vRenderQueueWidget);
        Assert.True(fx.m_vParticle.isPlaying);
        // Calling onRender by hand plays the part of the widget being drawn: its queue 40 plus the
        // offset 2 gives 42 for the particle.
        widget.onRender!(new Engine.Effects.Material("w") { renderQueue = 40 });
        Assert.Equal(42, fx.m_vParticle.material.renderQueue);
        // A second activation must not subscribe again, so the widget's event still holds a single
        // handler.
        go.SetActive(false);
        go.SetActive(true);
        host.Step();
        Assert.Single(widget.onRender!.GetInvocationList());
    }
}
