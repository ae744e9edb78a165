/*
 * Checks which UI object UICamera.Raycast picks for a screen point when panels, widgets, clip
 * regions, fading and transforms compete for it. The tests build boxes in a scene, step a frame so
 * that the changes take effect, then cast at points given from the centre of the screen. A test
 * that changes depth, alpha or activity has to step another frame before it casts again. The last
 * test compares the pick with the captured draw commands, which ties hit order to draw order.
 */
namespace Engine.Tests.UI;

public sealed class HitTestingTests
{
    /// <summary>
    /// Panel depth is compared before widget depth: 5 beats 1 although the widgets stand at 0
    /// against 50. Dropping the high panel to 0 puts it below the other panel's 1, and the answer
    /// turns round.
    /// </summary>
    [Fact]
    public void Higher_panel_depth_wins_over_widget_depth_and_hierarchy_order()
    {
        using var s = new UIScene();
        var low = UIScene.ChildPanel("Low", s.Root.transform, depth: 1);
        var high = UIScene.ChildPanel("High", s.Root.transform, depth: 5);
        // Made later and with a higher widget depth, yet under the lower panel.
        UIScene.Box("InHigh", high.transform, 0, 0, 200, 200, depth: 0);
        UIScene.Box("InLow", low.transform, 0, 0, 200, 200, depth: 50);
        s.Frame();
        Assert.Equal("InHigh", UICamera.Raycast(UIScene.Screen(0, 0))?.Name);

        high.depth = 0;
        s.Frame();
        Assert.Equal("InLow", UICamera.Raycast(UIScene.Screen(0, 0))?.Name);
    }

    [Fact]
    public void Inside_a_panel_widget_depth_decides_then_later_siblings()
    {
        using var s = new UIScene();
        var a = UIScene.Box("A", s.Panel.transform, 0, 0, 100, 100, depth: 3);
        UIScene.Box("B", s.Panel.transform, 0, 0, 100, 100, depth: 1);
        s.Frame();
        Assert.Equal("A", UICamera.Raycast(UIScene.Screen(0, 0))?.Name);
        // With both boxes at depth 1 the tie falls to sibling order, so B, made second, wins.
        a.depth = 1;
        s.Frame();
        Assert.Equal("B", UICamera.Raycast(UIScene.Screen(0, 0))?.Name);
    }

    [Fact]
    public void Clipped_part_of_a_widget_is_not_hit_and_what_lies_below_is()
    {
        using var s = new UIScene();
        UIScene.Box("Back", s.Panel.transform, 0, 0, 600, 600);
        // The clip vector holds centre x, centre y, width and height, so this region runs from
        // -100 to 100 on both axes.
        var list = UIScene.ChildPanel("List", s.Root.transform, depth: 2, clip: new Vector4(0, 0, 200, 200));
        UIScene.Box("Row", list.transform, 0, 0, 400, 50);
        s.Frame();
        // The row itself reaches from -200 to 200. Point 90 is inside row and clip, 150 is inside
        // the row but past the clip edge, and 330 is also past the back box, which ends at 300.
        Assert.Equal("Row", UICamera.Raycast(UIScene.Screen(90, 0))?.Name);
        // Outside the clip region the row is not there for the pointer.
        Assert.Equal("Back", UICamera.Raycast(UIScene.Screen(150, 0))?.Name);
        Assert.Null(UICamera.Raycast(UIScene.Screen(330, 0)));
    }

    [Fact]
    public void Nested_clipping_panels_intersect_their_regions()
    {
        using var s = new UIScene();
        var outer = UIScene.ChildPanel("Outer", s.Root.transform, 1, new Vector4(0, 0, 300, 300));
        // The outer region covers x from -150 to 150 and the inner one from -50 to 250, so the
        // cell can be hit from -50 to 150, though it is 600 wide itself.
        var inner = UIScene.ChildPanel("Inner", outer.transform, 2, new Vector4(100, 0, 300, 300));
        UIScene.Box("Cell", inner.transform, 0, 0, 600, 100);
        s.Frame();
        Assert.Equal("Cell", UICamera.Raycast(UIScene.Screen(120, 0))?.Name);
        Assert.Null(UICamera.Raycast(UIScene.Screen(-100, 0)));  // outside the inner region
        Assert.Null(UICamera.Raycast(UIScene.Screen(200, 0)));   // inside the inner region but outside the outer one
    }

    [Fact]
    public void Inactive_invisible_and_disabled_colliders_are_passed_through()
    {
        using var s = new UIScene();
        UIScene.Box("Back", s.Panel.transform, 0, 0, 400, 400, depth: 0);
        var front = UIScene.Box("Front", s.Panel.transform, 0, 0, 400, 400, depth: 10);
        s.Frame();
        Assert.Equal("Front", UICamera.Raycast(UIScene.Screen(0, 0))?.Name);

        front.alpha = 0;
        s.Frame();
        Assert.Equal("Back", UICamera.Raycast(UIScene.Screen(0, 0))?.Name);

        // The alpha goes back to 1 before the collider is switched off, and the collider comes
        // back before the object is deactivated, so one cause at a time explains why the front box
        // is passed through.
        front.alpha = 1;
        front.GetComponent<BoxCollider>()!.enabled = false;
        s.Frame();
        Assert.Equal("Back", UICamera.Raycast(UIScene.Screen(0, 0))?.Name);

        front.GetComponent<BoxCollider>()!.enabled = true;
        front.gameObject.SetActive(false);
        s.Frame();
        Assert.Equal("Back", UICamera.Raycast(UIScene.Screen(0, 0))?.Name);
    }

    [Fact]
    public void A_faded_parent_group_hides_its_children_from_the_pointer()
    {
        using var s = new UIScene();
        UIScene.Box("Back", s.Panel.transform, 0, 0, 400, 400, depth: 0);
        var group = UIScene.Make<UIWidget>("Group", s.Panel.transform);
        UIScene.Box("Child", group.transform, 0, 0, 100, 100, depth: 5);
        s.Frame();
        Assert.Equal("Child", UICamera.Raycast(UIScene.Screen(0, 0))?.Name);
        // The child keeps its own alpha and its depth of 5. It drops out of the pick because the
        // alpha of its parent counts as well.
        group.alpha = 0;
        s.Frame();
        Assert.Equal("Back", UICamera.Raycast(UIScene.Screen(0, 0))?.Name);
    }

    [Fact]
    public void Rotated_and_scaled_widgets_are_hit_in_their_own_shape()
    {
        using var s = new UIScene();
        var bar = UIScene.Box("Bar", s.Panel.transform, 0, 0, 200, 20);
        // Scaled to 300 long and turned upright, the bar covers x from -10 to 10 and y from -150
        // to 150. Point (0, 140) is hit only if both rotation and scale count, since unscaled it
        // would end at 100. Point (100, 0) would lie on the bar if the rotation were ignored.
        bar.transform.localRotation = 90;
        bar.transform.localScale = new Vector3(1.5f, 1, 1);
        s.Frame();
        Assert.Equal("Bar", UICamera.Raycast(UIScene.Screen(0, 140))?.Name);
        Assert.Null(UICamera.Raycast(UIScene.Screen(100, 0)));
    }

    [Fact]
    public void The_widget_hit_is_the_one_drawn_on_top()
    {
        var renderer = new CapturingRenderer();
        // The runtime is made directly here so that it draws into the capturing renderer, whose
        // last frame is read below.
        using var runtime = new Runtime(new RuntimeSettings { InMemoryStore = true, DeviceId = "t" }, renderer);
        var root = new GameObject("Root").AddComponent<UIRoot>();
        var p1 = UIScene.ChildPanel("P1", root.transform, 3);
        var p2 = UIScene.ChildPanel("P2", root.transform, 1);
        var names = new[] { "A", "B", "C", "D" };
        // From top to bottom the order is B, A, C, D, as panel depth 3 beats 1 and C's depth of 99
        // counts only inside its own panel. The six points below then give D, A, B, B, B and C, so
        // each box is on top at least once.
        UIScene.Box("A", p1.transform, 0, 0, 300, 300, 0).color = Color.red;
        UIScene.Box("B", p1.transform, 40, 0, 300, 300, 9).color = Color.green;
        UIScene.Box("C", p2.transform, 80, 0, 300, 300, 99).color = Color.blue;
        UIScene.Box("D", p2.transform, -60, 0, 300, 300, 0).color = Color.yellow;
        runtime.Step(1 / 60.0);
        foreach (var x in new[] { -200f, -120f, -40f, 60f, 120f, 200f })
        {
            var hit = UICamera.Raycast(UIScene.Screen(x, 0));
            // The command drawn last over this point (the list is sorted in draw order).
            var point = new Vector2(UIRoot.VirtualWidth / 2f + x, UIRoot.VirtualHeight / 2f);
            Color? top = null;
            foreach (var c in renderer.Last)
                if (c.Kind == DrawKind.Texture && c.Rect.Contains(point)) top = c.Color;
            // The colour of the topmost rectangle stands for its box, which is why the four
            // colours must differ. Yellow is the case left over.
            string? drawn = top switch
            {
                null => null,
                { } c when c == Color.red => "A",
                { } c when c == Color.green => "B",
                { } c when c == Color.blue => "C",
                _ => "D",
            };
            Assert.Equal(drawn, hit?.Name);
            Assert.Contains(hit?.Name ?? "A", names);
        }
    }
}
