/*
 * Checks cash purchases whose answer comes later than the press. Scope installs a HoldingStore,
 * which keeps each request until the test calls Answer, so a test can press again, use up the
 * limit or close the screen in between. A purchase starts from a cell's OnBuy or the pass popup's
 * OnPurchaseSelectPass and leaves a mark in the player's local data. The answer then decides
 * whether the product is granted and whether the mark is cleared.
 */
using static Game.Tests.UI.Commerce.ShopScope;

namespace Game.Tests.UI.Commerce;

/// <summary>
/// A once-only cash product and a cash pass bought through a store that answers late: one purchase out at a time,
/// a paid answer granted even when the limit was used up meanwhile, a grant that needs no open screen, and the pending
/// mark until it is stored.
/// </summary>
public sealed class StorePurchaseOnceTests
{
    private const int Once = 1;
    /// <summary>
    /// Must equal the PRODUCT_ID written in PassRow, which is plain text and does not follow this
    /// constant.
    /// </summary>
    private const int PassProduct = 10;

    /// <summary>
    /// The pass is tied to the other rows by id: product 10, tab group 1, and product group 1,
    /// which the step rows carry as GROUP_ID.
    /// </summary>
    private static string PassRow() =>
        """{"ID":1,"TYPE":3,"TAP_GROUP":1,"ORDER":1,"PRODUCT_ID":10,"LEVEL_COUNT":1,"PRODUCT_GROUP_ID":1,"PASS_MISSION_TYPE":3,"PASS_MISSION_VALUE":0,"START_TIME":"0","END_TIME":"0","NAME_KEY":"text_key_pass_growth"}""";

    private static ShopScope Scope(out HoldingStore vStore)
    {
        var s = new ShopScope(
            products: Rows(ProductJson(Once, cost: GT_CurrencyType.Cash, amount: "1100", limitType: 1, limitCount: 1, reward: RubyReward),
                ProductJson(PassProduct, cost: GT_CurrencyType.Cash, tab: GT_ShopTabType.Pass, amount: "5500", limitType: 1, limitCount: 1, mileage: 7)),
            passes: Rows(PassRow()),
            passGroups: Rows("""{"ID":1,"ORDER":1,"NAME_KEY":"text_key_pass_tab_growth"}"""),
            passSteps: Rows("""{"ID":1,"GROUP_ID":1,"LEVEL":1,"TARGET_VALUE":1,"TYPE":0,"REWARD_ID":10}""",
                """{"ID":2,"GROUP_ID":1,"LEVEL":1,"TARGET_VALUE":1,"TYPE":1,"REWARD_ID":11}"""));
        // Set after the ShopScope is built, because its constructor installs a sandbox store, and
        // before anything is bought.
        vStore = new HoldingStore();
        G_ShopPurchase.a_vStore = vStore;
        return s;
    }

    /// <summary>
    /// The mark as held in memory. LoadUserLocalData reads the stored copy, and the tests look at
    /// both, since the stored one is what the next start finds.
    /// </summary>
    private static G_UserLocalData Mark(ShopScope s) => s.Player.a_vUserLocalData;

    private static G_UIRenewPassShopPopup OpenPass(ShopScope s)
    {
        var hub = s.Scene.m_vNormalModeUI!;
        // The popup is taken from the hub after one step. A call after a close opens a new popup,
        // which the reopening test relies on.
        hub.OnBtnShowNewPassShop(0);
        s.Host.Step();
        return hub.m_vRenewPassShopPopup!;
    }

    [Fact]
    public void A_second_press_while_the_store_holds_its_answer_does_nothing_and_the_product_is_granted_once()
    {
        using var s = Scope(out var store);
        var cell = s.Cell(Once);
        cell.OnBuy(1);
        cell.OnBuy(1);
        var request = Assert.Single(store.Requests);
        // The id the store was given is the one the device keeps until the grant is stored.
        Assert.Equal((Once, request.strPurchaseId, 1), (Mark(s).a_iLastPurchaseShopID, Mark(s).a_strLastPurchaseID, Mark(s).a_iLastPurchaseCount));
        Assert.Matches("^[0-9a-f]{32}$", request.strPurchaseId);

        store.Answer(GT_StorePurchaseState.Completed);
        // This press meets a limit of 1 already used up, so it is refused before the store is
        // asked and no new request appears.
        cell.OnBuy(1);

        Assert.Empty(store.Requests);
        Assert.Equal((1, 300), (s.BuyCount(Once), (int)s.Amount(GT_CurrencyType.Ruby)));
        Assert.Equal((0, ""), (Mark(s).a_iLastPurchaseShopID, Mark(s).a_strLastPurchaseID));
        Assert.Equal((0, ""), (s.Player.LoadUserLocalData().a_iLastPurchaseShopID, s.Player.LoadUserLocalData().a_strLastPurchaseID));
    }

    [Fact]
    public void A_product_sold_out_while_the_store_was_asked_is_granted_once_on_the_answer_with_its_count_at_the_limit_and_a_log_line()
    {
        using var s = Scope(out var store);
        var cell = s.Cell(Once);
        cell.OnBuy(1);
        // Bought meanwhile by another path (the mail, another device's download).
        s.Player.a_vUserShopData.UpdatePurchaseBuyInfo(Once, true, 1);

        store.Answer(GT_StorePurchaseState.Completed);

        // Paid, so granted; the count stays at the limit, so the cell shows none left rather than one less than none.
        Assert.Equal((1, 300), (s.BuyCount(Once), (int)s.Amount(GT_CurrencyType.Ruby)));
        Assert.Contains(s.Design.Warnings, w => w.Contains("passes its limit", StringComparison.Ordinal) && w.Contains("granted as paid", StringComparison.Ordinal));
        Assert.NotEqual(G_Text.Get("text_key_not_remain_product_count"), s.LastToast);
        Assert.Equal("", Mark(s).a_strLastPurchaseID);
        // Read from the stored shop data, so the count of 1 is shown to be saved and not only held
        // in memory.
        Assert.Equal(1, s.Player.LoadUserShopData().GetPurchaseInfo(Once)?.m_iBuyCount);
        cell.ResetCtrl(null, false, 10, null, 1f);
        Assert.Equal("Limit 0/1", cell.m_vLimitLabel!.text);
        // A second purchase is still refused before the store is asked.
        cell.OnBuy(1);
        Assert.Empty(store.Requests);
        Assert.Equal(G_Text.Get("text_key_not_remain_product_count"), s.LastToast);
    }

    [Fact]
    public void A_cash_pass_bought_meanwhile_is_granted_again_as_paid_and_its_count_stays_at_the_limit()
    {
        using var s = Scope(out var store);
        OpenPass(s).OnPurchaseSelectPass();
        // This raises only the count and grants nothing, so the 7 mileage checked below comes from
        // the store's answer alone.
        s.Player.a_vUserShopData.UpdatePurchaseBuyInfo(PassProduct, true, 1);

        store.Answer(GT_StorePurchaseState.Completed);

        Assert.Equal((1, 7), (s.BuyCount(PassProduct), (int)s.Amount(GT_CurrencyType.Mileage)));
        Assert.Contains(s.Design.Warnings, w => w.Contains("passes its limit", StringComparison.Ordinal));
        Assert.Equal("", Mark(s).a_strLastPurchaseID);
    }

    [Fact]
    public void A_cash_pass_confirmed_before_its_shop_closed_is_granted_once_when_the_answer_comes()
    {
        using var s = Scope(out var store);
        var popup = OpenPass(s);
        popup.OnPurchaseSelectPass();
        popup.OnPurchaseSelectPass();
        Assert.Single(store.Requests);
        // The popup is closed and destroyed before the answer arrives, so the grant cannot depend
        // on it. The two presses before made one request, hence 7 mileage and not 14.
        popup.OnClose();
        s.Host.Step();
        Assert.True(popup.IsDestroyed);

        store.Answer(GT_StorePurchaseState.Completed);

        Assert.Equal((1, 7), (s.BuyCount(PassProduct), (int)s.Amount(GT_CurrencyType.Mileage)));
        var pass = G_GlobalDataMGR.a_instance.GetData<G_ShopPassData>(GT_DataTable.ShopPass, 1)!;
        Assert.True(G_UIRenewPassShopPopup.LoadUserPassData(pass).bBought);
        Assert.Equal("", Mark(s).a_strLastPurchaseID);
        // Reopened, the pass shows bought: no buy button, no preview.
        var again = OpenPass(s);
        Assert.False(again.m_vBuyButton!.activeSelf);
        again.OnPurchaseSelectPass();
        Assert.Empty(store.Requests);
        Assert.Equal(1, s.BuyCount(PassProduct));
    }

    [Theory]
    [InlineData(GT_StorePurchaseState.Canceled, false)]
    [InlineData(GT_StorePurchaseState.Failed, false)]
    [InlineData(GT_StorePurchaseState.Unanswered, true)]
    public void Only_an_answer_that_never_came_keeps_the_mark_for_the_next_start(GT_StorePurchaseState eState, bool bKept)
    {
        using var s = Scope(out var store);
        s.Cell(Once).OnBuy(1);
        // The id is read before the answer, because answering takes the request off the list.
        string id = store.Requests[0].strPurchaseId;
        store.Answer(eState);
        Assert.Equal(0, s.BuyCount(Once));
        // Canceled and Failed settle the purchase, so its mark is cleared. Unanswered leaves the
        // outcome open, so the id and product stay stored although nothing was granted.
        Assert.Equal(bKept ? id : "", s.Player.LoadUserLocalData().a_strLastPurchaseID);
        Assert.Equal(bKept ? Once : 0, s.Player.LoadUserLocalData().a_iLastPurchaseShopID);
    }
}
