/*
 * Runs cash purchases from a shop cell to the store's answer and checks the wallet, buy count,
 * mission and last-purchase id afterwards. The first test goes through the test purchase box and
 * confirms it by a click; the second puts AnsweringStore in its place to give a canceled or failed
 * answer. Each starts from a fresh ShopScope with one cash product and one mission.
 */
using static Game.Tests.UI.Commerce.ShopScope;

namespace Game.Tests.UI.Commerce;

public sealed class ShopCashPurchaseTests
{
    private const int Cash = 1;
    private const int CashMission = 5;

    /// <summary>
    /// Answers inside RequestPurchase itself, before it returns, so a test can check the outcome
    /// right after OnBuy without stepping the host.
    /// </summary>
    private sealed class AnsweringStore(GT_StorePurchaseState eState) : IStoreSandbox
    {
        public int Requests;

        public void RequestPurchase(G_ShopProductData vProduct, int iCount, string strPurchaseId, Action<G_StoreAnswer> onResult)
        {
            Requests++;
            onResult(eState);
        }
    }

    /// <summary>
    /// The product can be bought once and carries 11 mileage. The mission counts cash purchases, so
    /// a grant shows in it as well as in the wallet.
    /// </summary>
    private static ShopScope Scope() => new(
        products: Rows(ProductJson(Cash, cost: GT_CurrencyType.Cash, amount: "1100", limitType: 1, limitCount: 1, mileage: 11, reward: RubyReward)),
        missions: Rows(Game.Tests.Data.ShopMissionScope.MissionJson(CashMission, GT_MissionCategory.Condition, GT_MissionType.BuyCashProduct, 10)));

    [Fact]
    public void A_confirmed_test_purchase_grants_once_and_takes_no_currency()
    {
        using var s = Scope();
        // Cleared first, so that finding it true at the end proves the purchase itself asked for a
        // save.
        G_BackendMGR.a_instance.a_bSaveFlag = false;
        var cell = s.Cell(Cash);
        cell.OnBuy(1);
        var box = Engine.EngineObject.FindObjectsOfType<G_UIPopupStoreTestPurchase>().Single(b => !b.IsDestroyed);
        // Nothing is granted while the store is open.
        Assert.Equal(0, (int)s.Amount(GT_CurrencyType.Ruby));
        // The product id is held while the store has not answered, and goes back to 0 once it has,
        // whether the purchase was confirmed, canceled or failed.
        Assert.Equal(Cash, s.Player.a_vUserLocalData.a_iLastPurchaseShopID);

        // The box is the template's: it names the product and says that nothing is charged.
        Assert.Equal(G_Text.Get(G_UIPopupStoreTestPurchase.m_strTitleKey), box.m_vTitleLabel!.text);
        Assert.Contains(G_Text.Get("text_key_product_ruby_pack"), box.m_vDescLabel!.text);
        s.Host.Click("BtnConfirm");

        Assert.Equal(300, (int)s.Amount(GT_CurrencyType.Ruby));
        Assert.Equal(11, (int)s.Amount(GT_CurrencyType.Mileage));
        Assert.Equal(1, s.BuyCount(Cash));
        Assert.Equal(1, s.MissionValue(CashMission));
        Assert.True(G_BackendMGR.a_instance.a_bSaveFlag);
        Assert.Equal(0, s.Player.a_vUserLocalData.a_iLastPurchaseShopID);
        Assert.Contains(s.Logs(), l => l.Type == "BUY PRODUCT" && l.Pairs.Contains("PRICE=1100"));
    }

    [Theory]
    [InlineData(GT_StorePurchaseState.Canceled, false)]
    [InlineData(GT_StorePurchaseState.Failed, true)]
    public void A_canceled_or_failed_store_purchase_grants_and_takes_nothing(GT_StorePurchaseState eState, bool bBox)
    {
        using var s = Scope();
        var store = new AnsweringStore(eState);
        // The store is a static property, so it has to be replaced before OnBuy sends the request.
        G_ShopPurchase.a_vStore = store;
        s.Cell(Cash).OnBuy(1);
        Assert.Equal(1, store.Requests);
        Assert.Equal(0, (int)s.Amount(GT_CurrencyType.Ruby));
        Assert.Equal(0, (int)s.Amount(GT_CurrencyType.Mileage));
        Assert.Equal(0, s.BuyCount(Cash));
        Assert.Equal(0, s.MissionValue(CashMission));
        Assert.Equal(0, s.Player.a_vUserLocalData.a_iLastPurchaseShopID);
        // A cancel closes silently, while a failure leaves exactly one box with the failed text.
        Assert.Equal(bBox ? [G_Text.Get("text_key_purchase_failed")] : new List<string>(), s.OpenBoxTexts());
    }
}
