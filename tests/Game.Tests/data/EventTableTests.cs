/*
 * Tests how G_EventData chooses the running events, clears old event tickets and limits what an
 * event row lets the player gain. Each test loads its own event and product rows through
 * ShopMissionScope and then calls UpdateEventStatus, which works out the shared static state from
 * the clock and the player's purchases. Queries and GainEventCurrency use that state, so after a
 * change of clock or purchases it has to be recomputed before they are asked again.
 */
using static Game.Tests.Data.ShopMissionScope;

namespace Game.Tests.Data;

public sealed class EventTableTests
{
    /// <summary>
    /// Builds one event row. A currency of 0 names no ticket, and a capProduct of 0 means no
    /// product limits the gain.
    /// </summary>
    private static string EventJson(int id, GT_EventType type, string start, string end, int currency = 0, int capProduct = 0) =>
        $$"""{"ID":{{id}},"EVENT_TYPE":{{(int)type}},"SHORTCUT_UI_TYPE":0,"SHORTCUT_UI_VALUE":0,"COST_CURRENCY_TYPE":{{currency}},"SHOP_PRODUCT_ID":{{capProduct}},"NAME_KEY":"e{{id}}","DESC_KEY":"d","SPRITE_KEY":"s","START_TIME":"{{start}}","END_TIME":"{{end}}"}""";

    /// <summary>
    /// Builds one product row with no time window, since both dates are "0". A limitType of 0
    /// leaves the product without a purchase limit. The two dates must stay side by side in this
    /// form, because a test below replaces them as text.
    /// </summary>
    internal static string ProductJson(int id, GT_ShopTabType tab, int limitType, int limitCount, int costType = 2, string cost = "10") =>
        $$"""{"ID":{{id}},"TYPE":{{(int)tab}},"SUB_TYPE":0,"ORDER":0,"IS_GLOBAL":1,"REQ_STAGE_ID":0,"REQ_PRODUCT_ID":0,"REQ_MISSION_ID":0,"REQ_MISSION_COUNT":0,"IS_RANDOM":0,"IS_MULTIPLE":1,"REWARD_ID":0,"COUNT":"1","MILEAGE_COUNT":0,"COST_CURRENCY_TYPE":{{costType}},"COST_AMOUNT":"{{cost}}","LIMIT_TYPE":{{limitType}},"LIMIT_COUNT":{{limitCount}},"NAME_KEY":"p","DESC_KEY":"d","SPRITE_KEY":"s","START_TIME":"0","END_TIME":"0","PURCHASE_ID":"0"}""";

    /// <summary>
    /// Events from Now to Later are expected to run as soon as the scope is built, so its starting
    /// clock must lie in that window.
    /// </summary>
    private const string Now = "2026-12-01 00:00";
    private const string Later = "2027-01-31 00:00";

    [Fact]
    public void The_first_active_event_of_each_kind_wins_and_an_event_without_a_window_never_runs()
    {
        // Event 1 is already over, and 2 and 3 share one window, so 2 wins by coming first. Event
        // 4 has no dates, and event 5 is the only one to use a ticket.
        using var s = new ShopMissionScope(events: Rows(
            EventJson(1, GT_EventType.Mission, "2026-09-01 00:00", "2026-10-01 00:00"),
            EventJson(2, GT_EventType.Mission, Now, Later),
            EventJson(3, GT_EventType.Mission, Now, Later),
            EventJson(4, GT_EventType.Minigame, "0", "0"),
            EventJson(5, GT_EventType.EventShop, Now, Later, currency: (int)GT_CurrencyType.EventShopTicket2)));
        G_EventData.UpdateEventStatus();

        Assert.Equal(2, G_EventData.GetEventTypeData(GT_EventType.Mission)!.a_iID);
        Assert.Equal(2, G_EventData.GetActiveEventData(GT_EventType.Mission)!.a_iID);
        Assert.Null(G_EventData.GetEventTypeData(GT_EventType.Minigame));
        Assert.False(G_EventData.CheckEventData(GT_EventType.Minigame));
        // A start and end of "0" set no time limit and leave the end at the smallest date. That
        // does not mean an endless event: the checks above show it as not running.
        Assert.False(s.Event(4).a_bTimeLimit);
        Assert.Equal(DateTime.MinValue, s.Event(4).a_vEndTime);
        Assert.Equal(5, G_EventData.a_dicUsingEventCurrency[GT_CurrencyType.EventShopTicket2].a_iID);
        Assert.True(G_EventData.CheckEventExists());

        // The state follows the clock only when recomputed; the table scan reads the clock each time.
        s.Clock.UtcNow = new DateTime(2027, 2, 1, 0, 0, 0, DateTimeKind.Utc);
        Assert.Equal(2, G_EventData.GetEventTypeData(GT_EventType.Mission)!.a_iID);
        Assert.Null(G_EventData.GetActiveEventData(GT_EventType.Mission));
        G_EventData.UpdateEventStatus();
        Assert.False(G_EventData.CheckEventExists());
    }

    [Fact]
    public void One_leftover_ticket_currency_is_emptied_per_run_and_a_ticket_in_use_is_kept()
    {
        using var s = new ShopMissionScope(events: Rows(
            EventJson(1, GT_EventType.EventShop, Now, Later, currency: (int)GT_CurrencyType.EventShopTicket3)));
        var wallet = s.Player.a_vUserCurrencyData;
        wallet.UpdateCurrency(GT_CurrencyType.EventShopTicket1, 3, null, true);
        wallet.UpdateCurrency(GT_CurrencyType.EventShopTicket2, 5, null, true);
        wallet.UpdateCurrency(GT_CurrencyType.EventShopTicket3, 7, null, true);
        // Filling the wallet may itself have raised the flag. Lowering it here means the True
        // asserted below comes from UpdateEventStatus.
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = false;

        // Tickets 1 and 2 belong to no running event, yet one run empties only the first. Ticket 2
        // keeps its 5 until the second run, and the third run has nothing left to clear and keeps
        // the 7 of ticket 3.
        G_EventData.UpdateEventStatus();
        Assert.Equal(BigInteger.Zero, wallet.GetCurrencyAmount(GT_CurrencyType.EventShopTicket1));
        Assert.Equal(new BigInteger(5), wallet.GetCurrencyAmount(GT_CurrencyType.EventShopTicket2));
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB);
        // Read through LoadUserCurrencyData and not from the wallet object, to show that the zero
        // was stored too.
        Assert.Equal(BigInteger.Zero, s.Player.LoadUserCurrencyData().GetCurrencyAmount(GT_CurrencyType.EventShopTicket1));

        G_EventData.UpdateEventStatus();
        Assert.Equal(BigInteger.Zero, wallet.GetCurrencyAmount(GT_CurrencyType.EventShopTicket2));
        G_EventData.UpdateEventStatus();
        Assert.Equal(new BigInteger(7), wallet.GetCurrencyAmount(GT_CurrencyType.EventShopTicket3));
    }

    [Fact]
    public void The_cap_product_lets_a_gain_through_only_up_to_its_limit()
    {
        // Product 900 is the cap and sits on no tab, so it is not stock itself. Product 901 is in
        // the event shop without a limit and keeps it stocked, which a gain requires.
        using var s = new ShopMissionScope(
            events: Rows(EventJson(1, GT_EventType.EventShop, Now, Later, currency: (int)GT_CurrencyType.EventShopTicket1, capProduct: 900)),
            products: Rows(ProductJson(900, GT_ShopTabType.None, 2, 100), ProductJson(901, GT_ShopTabType.EventShop, 0, 0)));
        G_EventData.UpdateEventStatus();
        Assert.True(G_EventData.a_bIsRemainEventShopProduct);
        var shop = s.Player.a_vUserShopData;
        shop.UpdatePurchaseBuyInfo(900, true, 95);

        var ev = s.Event(1);
        // The cap is 100 and 95 are used, so a gain of 10 is cut to 5 and the count rises to 100.
        // The next gain gives 0. A negative amount also gives 0 and must not lower the count.
        Assert.Equal(5, ev.GainEventCurrency(10));
        Assert.Equal(100, shop.GetPurchaseInfo(900)!.m_iBuyCount);
        Assert.Equal(0, ev.GainEventCurrency(10));
        Assert.Equal(0, ev.GainEventCurrency(-3));
        Assert.Equal(100, shop.GetPurchaseInfo(900)!.m_iBuyCount);
    }

    [Fact]
    public void Nothing_is_gained_while_the_event_shop_has_nothing_left_to_buy()
    {
        using var s = new ShopMissionScope(
            events: Rows(EventJson(1, GT_EventType.EventShop, Now, Later, currency: (int)GT_CurrencyType.EventShopTicket1)),
            products: Rows(ProductJson(901, GT_ShopTabType.EventShop, 1, 2), ProductJson(902, GT_ShopTabType.EventShop, 3, 1)));
        // Both products are bought up to their limits, 2 and 1, so the shop has nothing to offer
        // and the gain of 10 becomes 0.
        s.Player.a_vUserShopData.UpdatePurchaseBuyInfo(901, true, 2);
        s.Player.a_vUserShopData.UpdatePurchaseBuyInfo(902, true, 1);
        G_EventData.UpdateEventStatus();
        Assert.False(G_EventData.a_bIsRemainEventShopProduct);
        Assert.Equal(0, s.Event(1).GainEventCurrency(10));

        // Passing false takes a purchase back, which leaves room under the limit of 901. The stock
        // flag is then recomputed before the next gain.
        s.Player.a_vUserShopData.UpdatePurchaseBuyInfo(901, false);
        G_EventData.UpdateEventShopProductRemain();
        // Without a cap product the whole gain is kept.
        Assert.Equal(10, s.Event(1).GainEventCurrency(10));
    }

    [Fact]
    public void A_product_out_of_its_window_does_not_keep_the_event_shop_stocked()
    {
        // Sets the dates by replacing exact text in the row from ProductJson. If that text changed
        // there, Replace would find nothing and the product would silently stay undated.
        string Dated(int id, string start, string end) =>
            ProductJson(id, GT_ShopTabType.EventShop, 0, 0).Replace("\"START_TIME\":\"0\",\"END_TIME\":\"0\"", $"\"START_TIME\":\"{start}\",\"END_TIME\":\"{end}\"");
        using var s = new ShopMissionScope(
            events: Rows(EventJson(1, GT_EventType.EventShop, Now, Later, currency: (int)GT_CurrencyType.EventShopTicket1)),
            products: Rows(ProductJson(901, GT_ShopTabType.EventShop, 1, 1), Dated(902, "2025-01-01 00:00", "2025-02-01 00:00")));
        // With 901 sold out, only 902 could keep the shop stocked. It has no limit, but its window
        // closed in February 2025, so it must not count.
        s.Player.a_vUserShopData.UpdatePurchaseBuyInfo(901, true, 1);
        G_EventData.UpdateEventStatus();
        Assert.False(G_EventData.a_bIsRemainEventShopProduct);
    }
}
