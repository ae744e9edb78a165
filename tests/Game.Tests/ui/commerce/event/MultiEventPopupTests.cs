/*
 * Checks the event list popup on a small shop scope whose event rows each test writes itself. Open
 * starts the events through EventRows, calls the hub's launcher and returns the popup the hub now
 * holds. The tests then follow that popup through listing, reuse, closing by button, back key or
 * banner, and the time after the events are over.
 */
using static Game.Tests.UI.Event.EventRows;

namespace Game.Tests.UI.Event;

public sealed class MultiEventPopupTests
{
    private static G_UIMultiEventPopup Open(ShopScope s)
    {
        // The events must be running before the launcher is called, as it opens no list without
        // one.
        StartEvents(s);
        var hub = s.Scene.m_vNormalModeUI!;
        hub.OnBtnShowEventPopup();
        Assert.NotNull(hub.m_vEventPopup);
        s.Host.Step();
        return hub.m_vEventPopup!;
    }

    [Theory]
    [InlineData(false, new[] { 1, 2, 5, 6 })]
    [InlineData(true, new[] { 2, 5, 6 })]
    public void A_mission_event_the_player_has_ended_is_not_listed_but_the_other_types_are(bool bEnded, int[] arrayListed)
    {
        // Rows out of type order: the list is in type order, Mission to Shop.
        using var s = new ShopScope(events: ShopScope.Rows(
            EventJson(6, GT_EventType.Shop, GT_UIType.Shop, 100),
            EventJson(2, GT_EventType.EventShop, GT_UIType.EventShop, currency: GT_CurrencyType.EventShopTicket1),
            EventJson(MissionEventId, GT_EventType.Mission, GT_UIType.EventMission),
            EventJson(5, GT_EventType.Pass, GT_UIType.NewPassShop, 1)));
        // Recorded before Open, so the list is already built without the ended event.
        if (bEnded) s.Player.a_vUserMissionData.UpdateEventOrder(MissionEventId, 3, 1);
        var popup = Open(s);

        // The rows went in as 6, 2, 1, 5, so the expected 1, 2, 5, 6 can't come from table order.
        Assert.Equal(arrayListed, popup.a_vItemList.Select(c => c.a_vData!.a_iID));
        Assert.All(popup.a_vItemList, c => Assert.Same(popup.m_vUIGrid!.transform, c.transform.parent));
        Assert.Equal(G_Text.Get("text_key_event_mission"), popup.a_vItemList[^1].m_vBannerTitleLabel!.text);
        // The running shop's ticket shows its icon.
        Assert.True(popup.m_vEventCurrencyIcon!.gameObject.activeSelf);
        Assert.Equal("ticket_1", popup.m_vEventCurrencyIcon.spriteName);
    }

    [Fact]
    public void Reopening_the_list_reuses_its_banners()
    {
        using var s = new ShopScope(events: ShopScope.Rows(EventJson(MissionEventId, GT_EventType.Mission, GT_UIType.EventMission),
            EventJson(3, GT_EventType.Dungeon, GT_UIType.Dungeon)));
        var popup = Open(s);
        // Copied to an array, so a refill of the popup's own list on reopening can't change what
        // is compared.
        var first = popup.a_vItemList.ToArray();
        popup.OnBtnClose();
        Assert.False(popup.gameObject.activeSelf);
        s.Scene.m_vNormalModeUI!.OnBtnShowEventPopup();
        Assert.Same(popup, s.Scene.m_vNormalModeUI.m_vEventPopup);
        Assert.Equal(first.Select(c => c.a_vData!.a_iID), popup.a_vItemList.Select(c => c.a_vData!.a_iID));
        // Sets ignore order: a banner may show another event after reopening, but none may be
        // added or replaced.
        Assert.Equal(first.ToHashSet(), popup.a_vItemList.ToHashSet());
        // Without an event shop among the running events there is no ticket to show.
        Assert.False(popup.m_vEventCurrencyIcon!.gameObject.activeSelf);
    }

    [Fact]
    public void The_back_key_closes_the_list_each_time_it_is_opened()
    {
        using var s = new ShopScope(events: ShopScope.Rows(EventJson(MissionEventId, GT_EventType.Mission, GT_UIType.EventMission)));
        var popup = Open(s);
        // The second round shows that a reopened list answers the back key again; each round ends
        // with the list open, ready for the next.
        for (int i = 0; i < 2; i++)
        {
            Assert.False(G_UIBase.ProcessBackKey());
            Assert.False(popup.gameObject.activeSelf);
            s.Scene.m_vNormalModeUI!.OnBtnShowEventPopup();
            Assert.True(popup.gameObject.activeSelf);
        }
        // Closed by its button, the list keeps its one entry for the next opening.
        popup.OnBtnClose();
        s.Scene.m_vNormalModeUI!.OnBtnShowEventPopup();
        // The popup list is searched by reference, and a second entry for the same popup would
        // fail as surely as none.
        Assert.Single(G_UIBase.m_vPopupList, p => ReferenceEquals(p, popup));
    }

    [Theory]
    [InlineData(GT_GameMode.NormalStage, true)]
    [InlineData(GT_GameMode.Dungeon, false)]
    public void A_banner_closes_the_list_and_opens_its_screen_only_on_the_normal_stage(GT_GameMode eMode, bool bOpens)
    {
        using var s = new ShopScope(events: ShopScope.Rows(EventJson(MissionEventId, GT_EventType.Mission, GT_UIType.EventMission),
            EventJson(2, GT_EventType.EventShop, GT_UIType.EventShop, currency: GT_CurrencyType.EventShopTicket1)));
        var popup = Open(s);
        // The mode changes only after the list is open, so it bears on the banner click alone.
        G_GameMGR.a_instance.m_eGameMode = eMode;
        var mission = popup.a_vItemList.Single(c => c.a_vData!.a_eEventType == GT_EventType.Mission);
        s.Host.Click(mission.transform.Find("BtnClick")!.gameObject);

        var hub = s.Scene.m_vNormalModeUI!;
        Assert.False(popup.gameObject.activeSelf);
        // The pattern is false both for a popup never made and for one already destroyed.
        Assert.Equal(bOpens, hub.m_vEventMissionPopup is { IsDestroyed: false });
        Assert.Null(hub.m_vEventExchageShopPopup);
    }

    [Fact]
    public void After_the_events_the_list_and_shop_launchers_toast_and_the_event_button_hides()
    {
        using var s = new ShopScope(events: ShopScope.Rows(
            EventJson(2, GT_EventType.EventShop, GT_UIType.EventShop, currency: GT_CurrencyType.EventShopTicket1)));
        StartEvents(s);
        // June 2027 lies past End, and the status has to be updated again before the launchers see
        // that nothing is running.
        Game.Net.Service.G_BackendMGR.a_instance.m_vServerTime = new DateTime(2027, 6, 1);
        G_EventData.UpdateEventStatus();
        var hub = s.Scene.m_vNormalModeUI!;
        hub.OnBtnShowEventShopPopup();
        Assert.Null(hub.m_vEventExchageShopPopup);
        Assert.Equal(G_Text.Get("text_key_no_ongoing_events"), s.LastToast);
        hub.OnBtnShowEventPopup();
        Assert.Null(hub.m_vEventPopup);
        Assert.True(hub.a_bEventButtonHidden);
    }
}
