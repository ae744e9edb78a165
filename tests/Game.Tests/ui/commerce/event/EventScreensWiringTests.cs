/*
 * Runs the event screens inside a full normal stage, with the server clock moved to a chosen date
 * and the events taken from the shipped tables. PressEventButton sets the clock, refreshes the
 * event status and the hub, clicks the hub's event button and hands back the opened list. Each
 * test then clicks the banner of one event type and reads the resulting popup from the hub's
 * fields.
 */
namespace Game.Tests.UI.Event;

/// <summary>The event screens on the shipped calendar, reached from the hub's event button as a player does.</summary>
public sealed class EventScreensWiringTests
{
    private static G_UIMultiEventPopup PressEventButton(NormalStageFixture f) => PressEventButton(f, EventRows.Now);

    private static G_UIMultiEventPopup PressEventButton(NormalStageFixture f, DateTime vNow)
    {
        // The clock goes first because the event status is worked out from it, and the hub is
        // refreshed only after both, before its button is looked up and clicked.
        G_BackendMGR.a_instance.m_vServerTime = vNow;
        G_EventData.UpdateEventStatus();
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        hub.OnUpdateDailyRefresh();
        if (hub.m_vFirstPurchaseRewardPopup is { IsDestroyed: false } offer) offer.OnBtnClose();
        f.Battle.Host.Step();
        f.Battle.Host.Click(UIDriver.Find("BtnShowEventPopup"));
        Assert.NotNull(hub.m_vEventPopup);
        // The grid need not be active right after the click, so the stage runs until it is;
        // callers can then click banners at once.
        Assert.True(f.Battle.RunUntil(() => hub.m_vEventPopup!.m_vUIGrid!.gameObject.activeSelf, 2));
        return hub.m_vEventPopup!;
    }

    [Theory]
    [InlineData(GT_EventType.Mission)]
    [InlineData(GT_EventType.EventShop)]
    [InlineData(GT_EventType.Shop)]
    public void A_winter_banner_opens_its_screen(GT_EventType eType)
    {
        using var f = new NormalStageFixture();
        var list = PressEventButton(f);
        // An exact list in order: one more event running on this date in the tables, or one fewer,
        // fails here.
        Assert.Equal([GT_EventType.Mission, GT_EventType.EventShop, GT_EventType.Dungeon, GT_EventType.Pass, GT_EventType.Shop],
            list.a_vItemList.Select(c => c.a_vData!.a_eEventType));
        var banner = list.a_vItemList.Single(c => c.a_vData!.a_eEventType == eType);
        f.Battle.Host.Click(banner.transform.Find("BtnClick")!.gameObject);
        f.Battle.Host.Step();

        var hub = f.Battle.Scene.m_vNormalModeUI!;
        // Opening a screen also hides the list it was chosen from.
        Assert.False(list.gameObject.activeSelf);
        switch (eType)
        {
            case GT_EventType.Mission:
                Assert.NotNull(hub.m_vEventMissionPopup);
                Assert.NotEmpty(hub.m_vEventMissionPopup!.ShownCells());
                break;
            // Order() sorts the IDs, so this checks which products are sold and not their place on
            // the screen.
            case GT_EventType.EventShop:
                // The first winter's six, priced in its own ticket.
                Assert.Equal([140001, 140002, 140003, 140004, 140005, 140006],
                    hub.m_vEventExchageShopPopup!.m_vShopProductItemList.Select(c => c.a_vData!.a_iID).Order());
                break;
            case GT_EventType.Shop:
                Assert.NotNull(hub.a_vShopPopup);
                break;
        }
    }

    /// <summary>
    /// The ticket depends on the date alone: ticket 1 returns in January 2028 after December 2026,
    /// and ticket 2 in April 2029 after March 2027.
    /// </summary>
    [Theory]
    [InlineData(2026, 12, 20, GT_CurrencyType.EventShopTicket1)]
    [InlineData(2027, 3, 10, GT_CurrencyType.EventShopTicket2)]
    [InlineData(2028, 1, 20, GT_CurrencyType.EventShopTicket1)]
    [InlineData(2029, 4, 20, GT_CurrencyType.EventShopTicket2)]
    public void Each_season_s_exchange_shop_sells_its_six_products_for_its_own_ticket(int iYear, int iMonth, int iDay, GT_CurrencyType eTicket)
    {
        using var f = new NormalStageFixture();
        var list = PressEventButton(f, new DateTime(iYear, iMonth, iDay, 12, 0, 0));
        var banner = list.a_vItemList.Single(c => c.a_vData!.a_eEventType == GT_EventType.EventShop);
        f.Battle.Host.Click(banner.transform.Find("BtnClick")!.gameObject);

        var shop = f.Battle.Scene.m_vNormalModeUI!.m_vEventExchageShopPopup!;
        Assert.Equal(eTicket, shop.m_eTicketType);
        Assert.Equal(6, shop.m_vShopProductItemList.Count);
        Assert.All(shop.m_vShopProductItemList, c => Assert.Equal(eTicket, c.a_vData!.a_eCostType));
    }

    // The rows' rewards hang their names of two lines under their cells: each name stays whole inside its row.
    [Theory]
    [InlineData(0.5f, SystemLanguage.English)]
    [InlineData(0.5f, SystemLanguage.Korean)]
    [InlineData(0.75f, SystemLanguage.English)]
    [InlineData(0.75f, SystemLanguage.Korean)]
    public void The_mission_rows_keep_their_reward_names_inside_them(float fDisplayScale, SystemLanguage eLanguage)
    {
        using var f = new NormalStageFixture(eLanguage: eLanguage, fDisplayScale: fDisplayScale);
        ((Engine.Rendering.NullRenderer)f.Battle.Host.Runtime.Renderer).DrawsPixels = true;
        var list = PressEventButton(f);
        var banner = list.a_vItemList.Single(c => c.a_vData!.a_eEventType == GT_EventType.Mission);
        f.Battle.Host.Click(banner.transform.Find("BtnClick")!.gameObject);
        f.Battle.Run(1);

        var popup = f.Battle.Scene.m_vNormalModeUI!.m_vEventMissionPopup!;
        // The last item is kept apart from the shown cells, so it is added to be measured as well.
        var cells = popup.ShownCells().Append(popup.m_vLastItem!).ToList();
        Assert.NotEmpty(cells);
        var faults = new List<string>();
        foreach (var cell in cells)
        {
            var name = cell.m_vRewardItemCtrl!.m_vNameLabel!;
            var back = cell.transform.Find("Back")!.GetComponent<UIWidget>()!;
            var root = name.root!.transform;
            // The label's and the row's lower edges are each in their own local space; both go
            // through world space into the root's, where they can be compared.
            var r = name.printedRegion;
            float bottom = root.InverseTransformPoint(name.transform.TransformPoint(new Vector3(0, r.Y, 0))).Y;
            float rowBottom = root.InverseTransformPoint(back.transform.TransformPoint(new Vector3(0, back.drawingDimensions.Y, 0))).Y;
            // Y grows upwards, with one unit of tolerance: for a row ending at -200, a name ending
            // at -201 passes and one at -203 is reported as 3 below.
            if (name.isVisible && bottom < rowBottom - 1)
                faults.Add("\"" + name.text.Replace('\n', ' ') + "\" ends " + (rowBottom - bottom).ToString("0", CultureInfo.InvariantCulture) + " below its row");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
