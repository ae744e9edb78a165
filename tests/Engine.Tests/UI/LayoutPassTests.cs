/*
 * Checks that changes made to a settled UI reach the layout on the next frame, for grids, labels
 * and anchored widgets. The usual course is to build a scene, run frames until it settles, change
 * it, then run one frame and compare sizes or positions. Parts taken out of the UI must keep their
 * pending work until they return. The last test counts the tree walks, so that the pass does not
 * meet the other checks simply by walking in each frame.
 */
namespace Engine.Tests.UI;

/// <summary>
/// The layout pass keeps what its last walk of the tree found; these change the tree in each way the game does
/// and check that the next frame lays out as a fresh walk would.
/// </summary>
public sealed class LayoutPassTests
{
    /// <summary>
    /// The width of such a label follows its text, so the width alone tells whether the label has
    /// been laid out since the text changed.
    /// </summary>
    private static UILabel FreeLabel(string name, Transform parent, string text)
    {
        var label = UIScene.Make<UILabel>(name, parent);
        label.overflowMethod = UILabel.Overflow.ResizeFreely;
        label.text = text;
        return label;
    }

    /// <summary>
    /// Ways to take a part out of the layout: its holder goes inactive, the component is disabled,
    /// the holder leaves the tree of the root, or the root itself is disabled.
    /// </summary>
    public enum Hide
    {
        Deactivate,
        Disable,
        MoveOut,
        DisableRoot,
    }

    // A second root keeps the layout pass running while the scene's root is off.
    private static UIScene SceneWithTwoRoots()
    {
        var s = new UIScene();
        new GameObject("Other Root").AddComponent<UIRoot>();
        return s;
    }

    /// <summary>
    /// Hides and shows by the same route, so a test must pass the same way both times. MoveOut
    /// leaves the holder without a parent and later puts it back under the scene's panel.
    /// </summary>
    private static void Apply(UIScene s, Hide how, Transform holder, Behaviour part, bool hide)
    {
        switch (how)
        {
            case Hide.Deactivate: holder.gameObject.SetActive(!hide); break;
            case Hide.Disable: part.enabled = !hide; break;
            case Hide.MoveOut: holder.SetParent(hide ? null : s.Panel.transform, false); break;
            case Hide.DisableRoot: s.Root.enabled = !hide; break;
        }
    }

    [Theory]
    [InlineData(Hide.Deactivate)]
    [InlineData(Hide.Disable)]
    [InlineData(Hide.MoveOut)]
    [InlineData(Hide.DisableRoot)]
    public void A_grid_asked_to_lay_out_while_out_of_the_ui_does_so_once_it_is_back(Hide how)
    {
        using var s = SceneWithTwoRoots();
        var holder = new GameObject("Holder").transform;
        holder.SetParent(s.Panel.transform, false);
        var grid = UIScene.Make<UIGrid>("Grid", holder);
        var cells = new[] { UIScene.Make<UIWidget>("A", grid.transform), UIScene.Make<UIWidget>("B", grid.transform) };
        s.Frame(2);
        Assert.Equal(new Vector3(grid.cellWidth, 0, 0), cells[1].transform.localPosition);

        Apply(s, how, holder, grid, hide: true);
        s.Frame(2);
        // The cell is moved off its place by hand, so finding it at cellWidth again at the end
        // proves that a new layout ran.
        cells[1].transform.localPosition = Vector3.Zero;
        grid.repositionNow = true;
        s.Frame();
        // The request must stay pending while the grid is out of the UI. Were the flag cleared
        // here, nothing would ask for the layout on return.
        Assert.True(grid.repositionNow);

        Apply(s, how, holder, grid, hide: false);
        s.Frame();
        Assert.False(grid.repositionNow);
        Assert.Equal(new Vector3(grid.cellWidth, 0, 0), cells[1].transform.localPosition);
    }

    [Theory]
    [InlineData(Hide.Deactivate)]
    [InlineData(Hide.Disable)]
    [InlineData(Hide.MoveOut)]
    [InlineData(Hide.DisableRoot)]
    public void A_label_changed_while_out_of_the_ui_lays_out_once_it_is_back(Hide how)
    {
        using var s = SceneWithTwoRoots();
        // Holds the same text and never leaves the UI, so its width is the one the hidden label
        // must reach on return.
        var reference = FreeLabel("Reference", s.Panel.transform, "Rewards of the day");
        var holder = new GameObject("Holder").transform;
        holder.SetParent(s.Panel.transform, false);
        var label = FreeLabel("Label", holder, "x");
        s.Frame(2);
        int narrow = label.width;
        Assert.True(reference.width > narrow);

        Apply(s, how, holder, label, hide: true);
        label.text = "Rewards of the day";
        s.Frame(2);
        // The width still fits "x" although the text has changed and frames have passed, so the
        // layout was put off and not done while hidden.
        Assert.Equal(narrow, label.width);

        Apply(s, how, holder, label, hide: false);
        s.Frame();
        Assert.Equal(reference.width, label.width);
    }

    /// <summary>
    /// Ways to attach a widget to a target. Each of them has to be noticed by the layout pass,
    /// whether it changes an anchor point in place, swaps in another point, or sets all the sides
    /// in one call.
    /// </summary>
    public enum AnchorWay
    {
        Set,
        Target,
        NewPoint,
        SetAnchor,
    }

    [Theory]
    [InlineData(AnchorWay.Set)]
    [InlineData(AnchorWay.Target)]
    [InlineData(AnchorWay.NewPoint)]
    [InlineData(AnchorWay.SetAnchor)]
    public void A_widget_anchored_after_the_ui_settled_follows_its_target(AnchorWay way)
    {
        using var s = new UIScene();
        var frame = UIScene.Make<UIWidget>("Frame", s.Panel.transform);
        frame.SetDimensions(400, 300);
        var fill = UIScene.Make<UIWidget>("Fill", s.Panel.transform);
        // These points already have their target, but the fill widget has no anchor until they are
        // assigned in the NewPoint case. Relative 0 is the left edge of the target and 1 its right
        // edge.
        var left = new UIRect.AnchorPoint(0f) { target = frame.transform };
        var right = new UIRect.AnchorPoint(1f) { target = frame.transform };
        s.Frame(3);

        switch (way)
        {
            case AnchorWay.Set:
                fill.leftAnchor.Set(frame.transform, 0, 0);
                fill.rightAnchor.Set(frame.transform, 1, 0);
                break;
            case AnchorWay.Target:
                fill.leftAnchor.target = frame.transform;
                fill.rightAnchor.target = frame.transform;
                break;
            case AnchorWay.NewPoint:
                fill.leftAnchor = left;
                fill.rightAnchor = right;
                break;
            case AnchorWay.SetAnchor:
                fill.SetAnchor(frame.transform, 0, 0, 0, 0);
                break;
        }
        s.Frame();
        Assert.Equal(400, fill.width);

        // A second change shows that the link lasts and was not applied just once.
        frame.SetDimensions(500, 300);
        s.Frame();
        Assert.Equal(500, fill.width);

        // Let go, it keeps its last size however its old target changes.
        fill.leftAnchor.target = null;
        fill.rightAnchor.target = null;
        fill.bottomAnchor.target = null;
        fill.topAnchor.target = null;
        frame.SetDimensions(200, 300);
        s.Frame();
        Assert.Equal(500, fill.width);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Anchors_are_applied_in_the_tree_order_of_this_frame(bool reparent)
    {
        using var s = new UIScene();
        var frame = UIScene.Make<UIWidget>("Frame", s.Panel.transform);
        frame.SetDimensions(400, 300);
        var early = new GameObject("Early").transform;
        early.SetParent(s.Panel.transform, false);
        // The inner widget follows the outer one, which follows the frame; the inner one comes first in the tree.
        var inner = UIScene.Make<UIWidget>("Inner", s.Panel.transform);
        var late = new GameObject("Late").transform;
        late.SetParent(s.Panel.transform, false);
        var outer = UIScene.Make<UIWidget>("Outer", reparent ? late : s.Panel.transform);
        outer.SetAnchor(frame.transform, 10, 10, -10, -10);
        inner.SetAnchor(outer.transform, 10, 10, -10, -10);
        // The inner widget is handled before the outer one it follows and so lags a frame behind
        // it. Several frames let the chain settle: 400 less 10 on each side is 380, and again 360.
        s.Frame(3);
        Assert.Equal(360, inner.width);

        // Once the outer widget comes first, the inner one follows it in the same frame.
        if (reparent) outer.transform.SetParent(early, false);
        else outer.transform.SetSiblingIndex(inner.transform.GetSiblingIndex());
        // The tree order and the frame size change before the same frame. In the old order the
        // inner widget would still see the outer one at 380 and stay at 360 instead of reaching
        // 560.
        frame.SetDimensions(600, 300);
        s.Frame();

        Assert.Equal(580, outer.width);
        Assert.Equal(560, inner.width);
    }

    [Fact]
    public void Labels_changed_before_the_ui_had_a_root_lay_out_once_it_has_one()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        var top = new GameObject("UI Root");
        var label = FreeLabel("Label", top.transform, "Rewards of the day");
        host.RunFrames(2);
        label.text = "Rewards of the week";
        host.RunFrames(1);
        // Without a root no layout runs, so the label keeps the width of 100 it started with,
        // through two texts and three frames.
        Assert.Equal(100, label.width);

        top.AddComponent<UIRoot>();
        host.RunFrames(1);
        // The width is taken before printedSize is read, because reading that property can itself
        // bring the layout up to date. This way the number is what the frame left behind.
        int laidOut = label.width;
        Assert.Equal((int)MathF.Ceiling(label.printedSize.X), laidOut);
        Assert.NotEqual(100, laidOut);
    }

    [Fact]
    public void Frames_that_only_change_texts_and_positions_do_not_walk_the_tree()
    {
        using var s = new UIScene();
        var counter = FreeLabel("Counter", s.Panel.transform, "0");
        var box = UIScene.Box("Box", s.Panel.transform, 0, 0, 100, 100);
        s.Frame(2);
        var ui = UISystem.Current;
        int walks = ui.LayoutWalks;
        for (int i = 1; i <= 10; i++)
        {
            counter.text = new string('9', i);
            box.transform.localPosition = new Vector3(i, 0, 0);
            // Switching a box on and off belongs to the changes that must not cost a walk, just
            // like the new text and position.
            box.gameObject.SetActive(i % 2 == 0);
            s.Frame();
            int laidOut = counter.width;
            Assert.Equal((int)MathF.Ceiling(counter.printedSize.X), laidOut);
        }
        // The labels were laid out correctly in each round above, so an unchanged count shows that
        // this was done from what the earlier walk had found.
        Assert.Equal(walks, ui.LayoutWalks);

        // A new grid is one only a walk finds.
        UIScene.Make<UIGrid>("Grid", s.Panel.transform);
        s.Frame();
        Assert.True(ui.LayoutWalks > walks);
    }
}
