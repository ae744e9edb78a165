/*
 * Checks how a clipped, draggable panel scrolls: which recycled rows are live, how content springs
 * back or coasts after a drag, and where a reset puts it. WrapList builds the arrangement most
 * tests share and returns a map, filled by the grid's callback, from each row object to the item
 * index it stands for now. ActiveIndices reads that map, so a test steps the scene first and
 * compares afterwards. The reset test lays out plain rows instead, without the recycling grid.
 */
namespace Engine.Tests.UI;

public sealed class ScrollViewTests
{
    /// <summary>A vertical list 400 high of 100-high rows, built the way list screens build theirs.</summary>
    private static (UIScene Scene, UIPanel Panel, UIScrollView Scroll, UIWrapGrid Wrap, Dictionary<GameObject, int> Shown) WrapList(int items, int rows = 6)
    {
        var s = new UIScene();
        var panel = UIScene.ChildPanel("List", s.Root.transform, 1, new Vector4(0, 0, 300, 400));
        var scroll = panel.gameObject.AddComponent<UIScrollView>();
        scroll.movement = UIScrollView.Movement.Vertical;
        var content = UIScene.Make<UIWidget>("Content", panel.transform, new Vector3(0, 150, 0));
        // The clip's top edge is at 200, so content at 150 centres the first row 50 below it. The
        // rows all start at the same spot and the grid spaces them by itemSize. Six are enough, as
        // no more than five can reach into the view at once.
        for (int i = 0; i < rows; i++) UIScene.Box("row_" + i, content.transform, 0, 0, 280, 90);
        var wrap = content.gameObject.AddComponent<UIWrapGrid>();
        wrap.itemSize = 100;
        wrap.minIndex = 0;
        wrap.maxIndex = items - 1;
        var shown = new Dictionary<GameObject, int>();
        wrap.onInitializeItem = (go, _, index) => shown[go] = index;
        return (s, panel, scroll, wrap, shown);
    }

    /// <summary>
    /// Sorted because recycled rows need not sit among the children in index order. An active row
    /// that was never given an item has no entry in the map and makes the lookup throw.
    /// </summary>
    private static List<int> ActiveIndices(UIWrapGrid wrap, Dictionary<GameObject, int> shown)
    {
        var list = new List<int>();
        var t = wrap.transform;
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i).gameObject.activeSelf) list.Add(shown[t.GetChild(i).gameObject]);
        list.Sort();
        return list;
    }

    [Fact]
    public void Only_rows_inside_the_view_are_active_and_they_follow_the_scroll()
    {
        var (s, _, scroll, wrap, shown) = WrapList(50);
        using var _s = s;
        s.Frame(2);
        // The view (400 high, rows 100 apart, first row centred 50 below its top) shows rows 0 to 3.
        Assert.Equal(new[] { 0, 1, 2, 3 }, ActiveIndices(wrap, shown));

        // Row i now has its centre at 150 - 100i + 1030: row 10 at 180 and row 14 at -220 still
        // reach into the view (-200 to 200), while row 9 at 280 is clear above it.
        scroll.MoveRelative(new Vector3(0, 1030, 0));
        s.Frame();
        Assert.Equal(new[] { 10, 11, 12, 13, 14 }, ActiveIndices(wrap, shown));
        foreach (var (go, index) in shown)
            if (go.activeSelf) Assert.Equal(-index * 100, go.transform.localPosition.Y);
    }

    [Fact]
    public void A_short_list_shows_only_its_items_and_springs_back_when_dragged_past_its_end()
    {
        var (s, panel, scroll, wrap, shown) = WrapList(3);
        using var _s = s;
        s.Frame(2);
        Assert.Equal(new[] { 0, 1, 2 }, ActiveIndices(wrap, shown));
        float rest = panel.transform.localPosition.Y;
        // Three rows fill 300 of the 400-high view, so a drag of 150 upwards can only pull the
        // list past its end. The 120 idle frames then give it time to return to rest.
        s.Host.Drag(UIScene.Screen(0, 150), UIScene.Screen(0, 300), frames: 5);
        Assert.True(panel.transform.localPosition.Y > rest + 40);
        s.Frame(120);
        Assert.Equal(rest, panel.transform.localPosition.Y, 1);
        Assert.Equal(new[] { 0, 1, 2 }, ActiveIndices(wrap, shown));
    }

    [Fact]
    public void Momentum_carries_a_flick_on_and_dies_out()
    {
        var (s, panel, scroll, _, _) = WrapList(200);
        using var _s = s;
        s.Frame(2);
        s.Host.Drag(UIScene.Screen(0, -50), UIScene.Screen(0, 150), frames: 4);
        float atRelease = panel.transform.localPosition.Y;
        s.Frame(10);
        float later = panel.transform.localPosition.Y;
        Assert.True(later > atRelease + 10, "the content keeps moving after release");
        s.Frame(240);
        float stopped = panel.transform.localPosition.Y;
        s.Frame(10);
        Assert.Equal(stopped, panel.transform.localPosition.Y, 2);
        // The comparison is exact, so momentum has to end at zero and not merely become too small
        // to see.
        Assert.Equal(Vector3.Zero, scroll.currentMomentum);
    }

    [Fact]
    public void Reset_position_brings_plain_content_to_its_top_left()
    {
        using var s = new UIScene();
        var panel = UIScene.ChildPanel("List", s.Root.transform, 1, new Vector4(0, 0, 300, 400));
        var scroll = panel.gameObject.AddComponent<UIScrollView>();
        for (int i = 0; i < 10; i++) UIScene.Box("r" + i, panel.transform, 0, -100 * i, 280, 100);
        s.Frame();
        scroll.MoveRelative(new Vector3(0, 333, 0));
        scroll.ResetPosition();
        // The first row's top (50 above its centre) meets the view's top (200 above the clip centre).
        var b = scroll.bounds;
        var clip = panel.finalClipRegion;
        Assert.Equal(clip.Y + clip.W / 2, b.max.Y, 2);
        // Ten rows of 100 are 1000 high in a 400-high view, but only 280 wide in a 300-wide one,
        // so just the vertical axis has anything to scroll.
        Assert.True(scroll.shouldMoveVertically);
        Assert.False(scroll.shouldMoveHorizontally);
    }
}
