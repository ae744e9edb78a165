namespace Engine.Tests.UI;

public sealed class PanelLayerTests
{
    private static string? HitAtCentre() => UICamera.Raycast(UIScene.Screen(0, 0))?.Name;

    // A screen: a root heading a layer of the band, with a cell panel one above it and a deep inner panel.
    private static UIPanel Screen(UIScene s, string name, int band, int rootDepth, int cellDepth)
    {
        var root = UIScene.ChildPanel(name, s.Root.transform, rootDepth);
        UIScene.Box(name + "Back", root.transform, 0, 0, 600, 600);
        var cells = UIScene.ChildPanel(name + "Cells", root.transform, cellDepth);
        UIScene.Box(name + "Cell", cells.transform, 0, 0, 100, 100);
        root.orderBand = band;
        root.BringToFront();
        return root;
    }

    [Fact]
    public void What_opens_last_is_hit_on_top_whatever_the_depths_and_its_inner_panels_keep_their_order()
    {
        using var s = new UIScene();
        // The first screen's cells lie far above the second screen's root depth.
        Screen(s, "First", 1, 200, 250);
        var second = Screen(s, "Second", 1, 190, 191);
        s.Frame();
        Assert.Equal("SecondCell", HitAtCentre());

        // Inside one layer, depths still decide: the cells under the back are not hit.
        second.transform.Find("SecondCells")!.GetComponent<UIPanel>()!.depth = 100;
        s.Frame();
        Assert.Equal("SecondBack", HitAtCentre());
    }

    [Fact]
    public void A_higher_band_stays_above_screens_opened_after_it_and_the_hud_lies_below_every_layer()
    {
        using var s = new UIScene();
        var hud = UIScene.ChildPanel("Hud", s.Root.transform, 5000);
        UIScene.Box("HudButton", hud.transform, 0, 0, 100, 100);
        Screen(s, "Box", 2, 100, 101);
        Screen(s, "Later", 1, 900, 901);
        s.Frame();
        Assert.Equal("BoxCell", HitAtCentre());
    }

    [Fact]
    public void A_layer_that_hid_itself_comes_to_the_front_when_shown_but_not_when_its_parent_comes_back()
    {
        using var s = new UIScene();
        var holder = UIScene.Make<UIPanel>("Holder", s.Root.transform).gameObject;
        var a = UIScene.ChildPanel("A", holder.transform, 10);
        UIScene.Box("ACell", a.transform, 0, 0, 100, 100);
        a.orderBand = 1;
        var b = Screen(s, "B", 1, 10, 11);
        s.Frame();
        Assert.Equal("BCell", HitAtCentre());

        // A parent switched off and on (a language switch) changes no order.
        holder.SetActive(false);
        holder.SetActive(true);
        s.Frame();
        Assert.Equal("BCell", HitAtCentre());

        a.gameObject.SetActive(false);
        a.gameObject.SetActive(true);
        s.Frame();
        Assert.Equal("ACell", HitAtCentre());
        Assert.True(a.openOrder > b.openOrder);
    }
}
