/*
 * Checks which products the event exchange shop lists, in what order, and that a purchase updates
 * the open popup. Scope builds a shop with one running event and a product for each reason to be
 * listed or left out, and Open reaches the popup through the hub's button handler.
 */
using static Game.Tests.UI.Event.EventRows;

namespace Game.Tests.UI.Event;

public sealed class EventExchangeShopPopupTests
{
    /// <summary>
    /// SoldOut comes first in the product table, so finding it last in the popup shows that it was
    /// moved.
    /// </summary>
    private const int Tied = 900, SoldOut = 901, InDate = 902, Past = 903, OwnServerOnly = 904, ServiceOnly = 905, Untimed = 906, Later = 907;

    private static ShopScope Scope(GT_BackendConnection eConnection)
    {
        var s = new ShopScope(
            events: ShopScope.Rows(EventJson(2, GT_EventType.EventShop, GT_UIType.EventShop, currency: GT_CurrencyType.EventShopTicket1, shopProduct: Tied)),
            products: ShopScope.Rows(
                ExchangeJson(SoldOut, limitCount: 1),
                ExchangeJson(Tied),
                ExchangeJson(InDate),
                ExchangeJson(Past, start: "2025-01-01 00:00", end: "2025-02-01 00:00"),
                ExchangeJson(OwnServerOnly, GT_ShopGlobalType.Global),
                ExchangeJson(ServiceOnly, GT_ShopGlobalType.Domestic),
                ExchangeJson(Untimed, start: "0"),
                ExchangeJson(Later, start: "2027-01-10 00:00", end: "2027-01-31 23:59")));
        s.Player.SaveUserBackendConnectionInfo(eConnection, false);
        // One purchase against a limit of 1 uses the product up.
        s.Player.a_vUserShopData.UpdatePurchaseBuyInfo(SoldOut, true, 1);
        StartEvents(s);
        return s;
    }

    private static G_UIEventExchangeShopPopup Open(ShopScope s)
    {
        var hub = s.Scene.m_vNormalModeUI!;
        hub.OnBtnShowEventShopPopup();
        Assert.NotNull(hub.m_vEventExchageShopPopup);
        s.Host.Step();
        return hub.m_vEventExchageShopPopup!;
    }

    /// <summary>
    /// Left out on both connections are Tied, which the event row itself names, and Past and Later,
    /// which are out of date. Untimed, with a start of "0", is listed. OwnServerOnly and
    /// ServiceOnly swap places with the connection.
    /// </summary>
    [Theory]
    [InlineData(GT_BackendConnection.Service, new[] { InDate, ServiceOnly, Untimed, SoldOut })]
    [InlineData(GT_BackendConnection.Global, new[] { InDate, OwnServerOnly, Untimed, SoldOut })]
    public void The_shop_lists_its_products_in_date_on_this_connection_and_sold_out_ones_last(GT_BackendConnection eConnection, int[] arrayListed)
    {
        using var s = Scope(eConnection);
        var popup = Open(s);
        Assert.Equal(arrayListed, popup.m_vShopProductItemList.Select(c => c.a_vData!.a_iID));
        var grid = popup.m_vUIGrid!.transform;
        // The grid's children are compared too, because the drawn order could differ from the
        // list's.
        Assert.Equal(arrayListed, Enumerable.Range(0, grid.childCount).Select(i => grid.GetChild(i).GetComponent<G_UIShopProductItemCtrl>()!.a_vData!.a_iID));
        Assert.Equal(GT_CurrencyType.EventShopTicket1, popup.m_eTicketType);
        Assert.Equal(G_Text.Get("text_key_event_currency_reset_warning").Replace("{0}", G_Text.Get("ticket")), popup.m_vEventNoticeLabel!.text);
    }

    [Fact]
    public void A_purchase_spends_the_ticket_and_redraws_the_cells_and_the_held_amount()
    {
        using var s = Scope(GT_BackendConnection.Service);
        s.SetAmount(GT_CurrencyType.EventShopTicket1, 25);
        var popup = Open(s);
        Assert.Equal("x25", popup.m_vMyTicketCurrencyCtrl!.m_vAmountLabel!.text);
        var cell = popup.m_vShopProductItemList.First(c => c.a_vData!.a_iID == InDate);
        s.OpenDetail(cell).OnBtnBuy();

        // The product costs 10 tickets, so 25 becomes 15.
        Assert.Equal(15, (int)s.Amount(GT_CurrencyType.EventShopTicket1));
        Assert.Equal("x15", popup.m_vMyTicketCurrencyCtrl.m_vAmountLabel.text);
        // The cell fetched before the purchase still shows the same product, so the redraw kept it
        // in place.
        Assert.Same(s.Product(InDate), cell.a_vData);
    }
}
