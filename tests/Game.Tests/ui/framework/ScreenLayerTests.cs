/*
 * Checks stacking by asking the pointer: a ray is cast at the screen point of a widget and the
 * object it hits must belong to the screen expected on top. Most tests open screens on the running
 * hub through G_HubScreenOpener, run a few frames so that layout and depth settle, and probe
 * buttons with HitOf, Named and Inside. The tooltip test compares draw depths instead, and the
 * menu test also compares widget rectangles. The order in which screens are opened is what each
 * test is about, so the calls must not be rearranged.
 */
namespace Game.Tests.UI;

/// <summary>On the running hub: what opens last lies on top of what was open, for the pointer as on screen.</summary>
public sealed class ScreenLayerTests
{
    /// <summary>
    /// Gives the object the pointer would meet at go's position, or null when nothing is hit. If go
    /// is covered, the result is whatever covers it.
    /// </summary>
    private static GameObject? HitOf(GameObject go) => UICamera.Raycast(UIDriver.ScreenPointOf(go));

    /// <summary>
    /// Skips inactive buttons, since a screen may hold hidden ones of the same name. First throws
    /// when none is visible, which fails the test at once.
    /// </summary>
    private static GameObject Named(Component vRoot, string strName) =>
        vRoot.GetComponentsInChildren<UIButton>().First(b => b.gameObject.Name == strName && b.gameObject.activeInHierarchy).gameObject;

    /// <summary>
    /// Compares the rectangles spanned by corners 0 and 2, which are diagonal to each other. The
    /// comparisons are strict, so edges that only touch do not overlap: x ranges 0 to 10 and 10 to
    /// 20 fail the test q[0].X &lt; ax1.
    /// </summary>
    private static bool Overlap(UIWidget a, UIWidget b)
    {
        var p = a.worldCorners;
        float ax0 = p[0].X, ay0 = p[0].Y, ax1 = p[2].X, ay1 = p[2].Y;
        var q = b.worldCorners;
        return ax0 < q[2].X && q[0].X < ax1 && ay0 < q[2].Y && q[0].Y < ay1;
    }

    /// <summary>
    /// The point must lie strictly within the virtual screen. Cells scrolled out of view have no
    /// place the pointer could reach, so they are left out.
    /// </summary>
    private static bool OnScreen(GameObject go)
    {
        var p = UIDriver.ScreenPointOf(go);
        return p.X is > 0 and < UIRoot.VirtualWidth && p.Y is > 0 and < UIRoot.VirtualHeight;
    }

    /// <summary>
    /// A miss counts as outside. A hit on the root itself counts as inside, because IsChildOf is
    /// also true for the same transform.
    /// </summary>
    private static bool Inside(GameObject? vHit, Component vRoot) => vHit is not null && vHit.transform.IsChildOf(vRoot.transform);

    [Fact]
    public void The_shop_detail_popup_lies_over_the_product_cells_and_the_reward_popup_over_both()
    {
        using var f = new NormalStageFixture();
        var host = f.Battle.Host;
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        Assert.True(Game.UI.G_HubScreenOpener.Open(hub, "Shop", 0, 0));
        host.RunFrames(3);
        var shop = hub.m_vShopPopup!;
        var cell = shop.m_vItemList.First(c => c.gameObject.activeInHierarchy);
        var buy = Named(cell, "BtnBuy");
        // Taken before the popup opens: the buy button can be hit now, so a different hit later is
        // due to the popup.
        Assert.Same(buy, HitOf(buy));

        host.Click(buy);
        var detail = Assert.IsType<Game.UI.G_UIShopProductDetailPopup>(cell.m_vDetailPopup);
        host.Step();
        foreach (var name in new[] { "BtnBuy", "BtnClose" })
            Assert.Same(Named(detail, name), HitOf(Named(detail, name)));
        // Where the shop's cells lie, the pointer meets the detail popup.
        var seen = shop.m_vItemList.Where(c => c.gameObject.activeInHierarchy).Select(c => Named(c, "BtnBuy")).Where(OnScreen).ToList();
        // Without a visible cell the loop below would pass without checking anything.
        Assert.NotEmpty(seen);
        foreach (var other in seen) Assert.True(Inside(HitOf(other), detail), "a product cell lies over the detail popup");

        f.Battle.Scene.OnShowPublicRewardPopup(null, [new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Ruby, 50)]);
        host.Step();
        // The search covers the whole scene, and Single also asserts that exactly one reward popup
        // is showing.
        var reward = EngineObject.FindObjectsOfType<Game.UI.G_UIPublicRewardPopup>().Single(p => !p.IsDestroyed && p.gameObject.activeInHierarchy);
        var ok = Named(reward, "BtnClose");
        Assert.Same(ok, HitOf(ok));
        // Probes the spot where the detail popup's buy button lies; the hit must now fall in the
        // reward popup.
        Assert.True(Inside(HitOf(Named(detail, "BtnBuy")), reward), "the detail popup lies over the reward popup");
    }

    [Fact]
    public void The_first_purchase_opened_over_a_screen_lies_whole_above_it_and_a_screen_opened_later_lies_above_it()
    {
        using var f = new NormalStageFixture();
        var host = f.Battle.Host;
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        // Opens an ordinary screen first, so that the purchase popup has something below it that
        // could show through.
        Assert.True(Game.UI.G_HubScreenOpener.Open(hub, "Growth", 0, 0));
        host.RunFrames(2);
        Assert.True(Game.UI.G_HubScreenOpener.Open(hub, "FirstPurchaseReward", 0, 0));
        host.RunFrames(2);
        var first = hub.m_vFirstPurchaseRewardPopup!;
        var close = Named(first, "BtnClose");
        Assert.Same(close, HitOf(close));
        var cells = first.GetComponentsInChildren<Game.UI.G_UIItemCtrl>();
        Assert.NotEmpty(cells);
        // Cells are tested one by one because a popup's background can lie on top while its cells,
        // with depths of their own, stay under the screen below.
        foreach (var cell in cells) Assert.True(Inside(HitOf(cell.gameObject), first), "a reward cell lies under the screen below");

        // Opened after it, the options lie over all of it, its reward cells too.
        Assert.True(Game.UI.G_HubScreenOpener.Open(hub, "Option", 0, 0));
        host.RunFrames(2);
        var options = hub.a_vOptionPopup!;
        // The same cells and points as before, with the answer reversed: a cell that kept too high
        // a depth would still catch the pointer through the options.
        foreach (var cell in cells) Assert.False(Inside(HitOf(cell.gameObject), first), "a reward cell floats over the screen opened later");
        // The back key's order has to agree with what is seen: the options on top are also the
        // next to close.
        Assert.Same(options, G_UIBaseTop());
    }

    [Fact]
    public void An_item_tool_tip_shows_above_the_screen_whose_cell_asked_for_it()
    {
        using var f = new NormalStageFixture();
        var host = f.Battle.Host;
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        Assert.True(Game.UI.G_HubScreenOpener.Open(hub, "FirstPurchaseReward", 0, 0));
        host.RunFrames(2);
        var first = hub.m_vFirstPurchaseRewardPopup!;
        var cell = first.GetComponentsInChildren<Game.UI.G_UIItemCtrl>().First();
        cell.m_bExistToolTipEvent = true;
        // A second screen opened after the tool tip was first made: the tip still comes out on top.
        cell.OnShowToolTip();
        f.Battle.Scene.OnHideToolTip();
        Assert.True(Game.UI.G_HubScreenOpener.Open(hub, "Option", 0, 0));
        host.RunFrames(2);
        var options = hub.a_vOptionPopup!;
        cell.OnShowToolTip();
        // Refreshes the UI directly instead of running a frame, before the draw depths are read.
        UIRoot.RefreshNow();
        var tip = f.Battle.Scene.m_vItemToolTip!;
        Assert.True(tip.gameObject.activeInHierarchy);
        // The highest depth in the options is the bar that each tooltip widget must exceed. This
        // is stricter than one ray, which would test a single point.
        int below = options.GetComponentsInChildren<UIWidget>().Max(w => w.drawDepth);
        Assert.All(tip.GetComponentsInChildren<UIWidget>(), w => Assert.True(w.drawDepth > below, w.gameObject.Name + " lies under the screen"));
    }

    [Fact]
    public void Boxes_lie_above_screens_opened_after_them_and_the_kick_out_above_every_box()
    {
        using var f = new NormalStageFixture();
        var host = f.Battle.Host;
        var scene = f.Battle.Scene;
        // The kick-out popup is made first and the box second, with a screen and an information
        // box after them, so opening order alone would put the kick-out at the bottom.
        var kick = scene.CreateKickoutPopup("Title", "Text", null)!;
        var box = scene.CreateMessageBox(false, "Title", "Text", null, null)!;
        // A screen a box's action opens stays under the boxes still open.
        Assert.True(Game.UI.G_HubScreenOpener.Open(scene.m_vNormalModeUI!, "Option", 0, 0));
        var info = scene.CreateInformationBox("text_key_notice", [], null)!;
        host.RunFrames(2);
        var quit = Named(kick, "QuitGame");
        Assert.Same(quit, HitOf(quit));
        // Takes the layers off from the top: with the kick-out gone the information box must be
        // reachable, and once that is closed the message box, although the options were opened
        // after it.
        EngineObject.Destroy(kick.gameObject);
        host.Step();
        Assert.Same(Named(info, "BtnClose"), HitOf(Named(info, "BtnClose")));
        info.OnBtnClose();
        host.Step();
        Assert.Same(Named(box, "BtnConfirm"), HitOf(Named(box, "BtnConfirm")));
    }

    /// <summary>
    /// Tests the count first because Peek throws on an empty stack.
    /// </summary>
    private static Game.UI.G_UIBase? G_UIBaseTop() => Game.UI.G_UIBase.m_vPopupList.Count > 0 ? Game.UI.G_UIBase.m_vPopupList.Peek() : null;

    [Fact]
    public void The_opened_menu_lies_above_the_launchers_clear_of_the_right_column_and_back_offers_to_quit_above_it()
    {
        using var f = new NormalStageFixture();
        var host = f.Battle.Host;
        host.Click("BtnMenuOpen");
        var battle = UIDriver.Find("BtnBattleContents");
        Assert.Same(battle, HitOf(battle));
        host.Click(battle);
        // Checks the visible buttons alone; a hit on any part of the group is enough, since the
        // question is whether something outside the group covers it.
        foreach (var button in f.Battle.Scene.m_vNormalModeUI!.m_vBattleContentsGroup!.GetComponentsInChildren<UIButton>())
            if (button.gameObject.activeInHierarchy) Assert.True(Inside(HitOf(button.gameObject), f.Battle.Scene.m_vNormalModeUI.m_vBattleContentsGroup.transform));

        // The right-hand column stays in reach and uncovered while the menu is open; the groups lie above the
        // left column's launchers.
        var menu = f.Battle.Scene.m_vNormalModeUI.m_vOpenMenuGroup!.transform.Find("OpenMenuBack")!.GetComponent<UIWidget>()!;
        foreach (var name in new[] { "BtnMultiAttendance", "BtnRanking", "BtnMenuOpen" })
        {
            // Two conditions for each button: the pointer reaches it, and its rectangle is clear
            // of the menu's background. The second also catches an overlap at a place the single
            // ray does not touch.
            var go = UIDriver.Find(name);
            Assert.Same(go, HitOf(go));
            Assert.False(Overlap(menu, go.GetComponent<UIWidget>()!), name + " lies under the opened menu");
        }
        var first = UIDriver.Find("BtnShowFirstPurchaseRewardPopup");
        var group = f.Battle.Scene.m_vNormalModeUI.m_vBattleContentsGroup.transform.Find("BattleContentsGroupBack")!.GetComponent<UIWidget>()!;
        Assert.False(Overlap(menu, group), "the battle group lies under the opened menu");
        // The group may or may not reach this launcher, depending on the layout. Where the two
        // overlap, the launcher must not be what the pointer hits.
        if (Overlap(group, first.GetComponent<UIWidget>()!)) Assert.NotSame(first, HitOf(first));

        // Pressed while the menu is still open. The exit box must appear, and both its buttons
        // must be hit directly, so neither the menu nor the group may cover them.
        host.PressKey(KeyCode.Escape);
        var quit = G_GameMGR.a_instance.m_vGameCloseMessageBox;
        Assert.NotNull(quit);
        var cancel = Named(quit!, "BtnIgnore");
        Assert.Same(cancel, HitOf(cancel));
        var confirm = Named(quit!, "BtnConfirm");
        Assert.Same(confirm, HitOf(confirm));
    }
}
