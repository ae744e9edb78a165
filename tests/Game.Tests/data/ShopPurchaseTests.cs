/*
 * Drives G_ShopPurchase.RequestPurchase over a shop of two products and checks what reaches the
 * wallet, the shop record, the mission and the log. Scope builds the data and then puts a new
 * sandbox into the static store. A cash request only opens a test box, which OpenBox finds under
 * the scene, and OnBtnConfirm or OnBtnCancel on that box settles the purchase. A wallet request is
 * settled within the call itself. Ruby balances are compared with the amount read beforehand, not
 * with a fixed number.
 */
using static Game.Tests.Data.ShopMissionScope;

namespace Game.Tests.Data;

/// <summary>A purchase from check to grant, with the test store standing in for the platform store.</summary>
public sealed class ShopPurchaseTests
{
    private const int RubyReward = 77;

    /// <summary>
    /// Builds one product row as JSON. With two dollar signs on the raw string, single braces are
    /// plain text and double braces insert a value. The currency goes in as the number of its enum
    /// member, the amount as a string. The reward is fixed to RubyReward, so products differ in
    /// price, limit and mileage but not in what they give.
    /// </summary>
    private static string Product(int id, GT_CurrencyType cost, string amount, int limitType, int limitCount, int mileage = 0) =>
        $$"""{"ID":{{id}},"TYPE":3,"SUB_TYPE":0,"ORDER":0,"IS_GLOBAL":1,"REQ_STAGE_ID":0,"REQ_PRODUCT_ID":0,"REQ_MISSION_ID":0,"REQ_MISSION_COUNT":0,"IS_RANDOM":0,"IS_MULTIPLE":1,"REWARD_ID":{{RubyReward}},"COUNT":"1","MILEAGE_COUNT":{{mileage}},"COST_CURRENCY_TYPE":{{(int)cost}},"COST_AMOUNT":"{{amount}}","LIMIT_TYPE":{{limitType}},"LIMIT_COUNT":{{limitCount}},"NAME_KEY":"text_key_product_ruby_pack","DESC_KEY":"d","SPRITE_KEY":"s","START_TIME":"0","END_TIME":"0","PURCHASE_ID":"ruby_{{id}}"}""";

    /// <summary>
    /// Product 1 costs cash and has a limit count of 1; product 2 costs 500 gold and has limit type
    /// and count 0. One unit of either gives 300 rubies through the shared reward row.
    /// </summary>
    private static ShopMissionScope Scope()
    {
        var s = new ShopMissionScope(
            missions: Rows(MissionJson(100006, GT_MissionCategory.Condition, GT_MissionType.BuyCashProduct, 1)),
            products: Rows(Product(1, GT_CurrencyType.Cash, "1100", 1, 1, mileage: 11), Product(2, GT_CurrencyType.Gold, "500", 0, 0, mileage: 2)),
            rewards: $$"""[{"ID":7700,"REWARD_ID":{{RubyReward}},"RATIO_GROUP":0,"RATIO":0,"TYPE":1,"VALUE":2,"COUNT":"300"}]""",
            currencies: """[{"ID":2,"NAME_TEXT_ID":"ruby","DESC_TEXT_ID":"d","ICON_SPRITE":"s","INITIAL_AMOUNT":0,"MAX_ACOUNT":0,"RIFILL_TYPE":0,"RIFILL_VALUE":0,"REFILL_AMOUNT":0,"REFILL_MAXIMUM":0,"CACHA_REWARD_ID":0}]""");
        // The store is static and outlives a single test, so a new sandbox is set here instead of
        // going on with the one a former test used.
        G_ShopPurchase.a_vStore = new G_StoreSandbox();
        return s;
    }

    private static G_UIPopupStoreTestPurchase OpenBox(ShopMissionScope s)
    {
        var box = s.Scene.gameObject.GetComponentInChildren<G_UIPopupStoreTestPurchase>();
        Assert.NotNull(box);
        return box!;
    }

    private static BigInteger Ruby(ShopMissionScope s) => s.Player.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.Ruby);

    [Fact]
    public void A_canceled_store_purchase_grants_nothing_and_says_so()
    {
        using var s = Scope();
        var before = Ruby(s);

        // Request_Cash means the request went to the store and is still open; it is not a success,
        // and the outcome comes only with the button press.
        Assert.Equal(GT_PurchaseResult.Request_Cash, G_ShopPurchase.RequestPurchase(s.Product(1), 1, true));
        var box = OpenBox(s);
        Assert.Equal("TEST PURCHASE — no money is charged", box.m_strTitle);
        // The product ID is kept while the purchase is open and goes back to 0 once it is settled,
        // after a cancel as well as after a grant.
        Assert.Equal(1, s.Player.a_vUserLocalData.a_iLastPurchaseShopID);
        // Nothing is granted while the store has not answered.
        Assert.Equal(before, Ruby(s));

        box.OnBtnCancel();
        Assert.Equal("The purchase was canceled.", s.Scene.a_strLastToast);
        Assert.Equal(before, Ruby(s));
        // A null record, not one with a count of 0, shows that the cancel left the purchase limit
        // untouched.
        Assert.Null(s.Player.a_vUserShopData.GetPurchaseInfo(1));
        Assert.Equal(BigInteger.Zero, s.Player.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.Mileage));
        Assert.Null(s.Mission.GetMissionInfo(100006));
        Assert.Equal(0, s.Player.a_vUserLocalData.a_iLastPurchaseShopID);
        Assert.Empty(s.Scene.a_vShownRewardPopups);
    }

    [Fact]
    public void A_completed_store_purchase_grants_the_product_once()
    {
        using var s = Scope();
        var before = Ruby(s);
        bool? finished = null;

        // The callback is stored in a nullable bool, so null stands for "not called yet" and can
        // be told from a call with false.
        G_ShopPurchase.RequestPurchase(s.Product(1), 1, true, ok => finished = ok);
        Assert.Null(finished);
        OpenBox(s).OnBtnConfirm();

        Assert.True(finished);
        // One unit brings 300 rubies and 11 mileage, both taken from the rows in Scope.
        Assert.Equal(before + 300, Ruby(s));
        Assert.Equal(1, s.Player.a_vUserShopData.GetPurchaseInfo(1)!.m_iBuyCount);
        Assert.Equal(new BigInteger(11), s.Player.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.Mileage));
        Assert.Equal(1, s.Mission.GetMissionInfo(100006)!.m_iValue);
        Assert.True(G_BackendMGR.a_instance.a_bSaveFlag);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_SHOP_DB);
        Assert.Equal(0, s.Player.a_vUserLocalData.a_iLastPurchaseShopID);
        Assert.Single(s.Scene.a_vShownRewardPopups);
        // Other log types may be pending too, so the filter picks the purchase entries and Single
        // fails if the grant was logged twice. The parameters are compared as strings.
        var log = Assert.Single(G_BackendMGR.a_instance.a_vPendingLogs, l => l.strType == "BUY PRODUCT");
        Assert.Equal("1", log.vParams["ID"]);
        Assert.Equal("1100", log.vParams["PRICE"]);
        Assert.Equal("GOOGLE", log.vParams["STORE"]);

        // Sold out now: the check refuses before the store is asked again.
        Assert.Equal(GT_PurchaseResult.Fail_LimitCount, G_ShopPurchase.RequestPurchase(s.Product(1), 1, true));
        // The host runs one step before the search, so the confirmed box has to be gone by then
        // and the refused request must not have brought up another.
        s.Design.Host.Step();
        Assert.Null(s.Scene.gameObject.GetComponentInChildren<G_UIPopupStoreTestPurchase>());
    }

    [Fact]
    public void A_second_request_while_the_store_is_open_opens_no_second_box_and_the_product_is_granted_once()
    {
        using var s = Scope();
        var before = Ruby(s);
        bool? second = null;
        G_ShopPurchase.RequestPurchase(s.Product(1), 1, false);
        // The second request is answered with false during the call, while the first stays open
        // and can still be confirmed.
        G_ShopPurchase.RequestPurchase(s.Product(1), 1, false, ok => second = ok);
        Assert.False(second);
        var boxes = s.Scene.gameObject.GetComponentsInChildren<G_UIPopupStoreTestPurchase>();
        // Searching for all boxes matters here, because a search for one component would not
        // reveal a second box.
        Assert.Single(boxes);

        boxes[0].OnBtnConfirm();
        Assert.Equal(before + 300, Ruby(s));
        Assert.Equal(1, s.Player.a_vUserShopData.GetPurchaseInfo(1)!.m_iBuyCount);
    }

    [Fact]
    public void Without_a_screen_to_confirm_on_the_store_cancels()
    {
        using var s = Scope();
        // The box needs a scene to hang under. Without a scene controller nobody could press a
        // button, so the request has to end with false at once instead of staying open.
        Game.App.G_GameMGR.a_instance.m_vGameSceneCtrl = null;
        bool? finished = null;
        G_ShopPurchase.RequestPurchase(s.Product(1), 1, true, ok => finished = ok);
        Assert.False(finished);
        Assert.Null(s.Player.a_vUserShopData.GetPurchaseInfo(1));
    }

    [Fact]
    public void A_wallet_product_is_paid_and_granted_at_once()
    {
        using var s = Scope();
        // The 1200 gold cover two units at 500 and leave 200, which is too little for a third.
        s.Player.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.Gold, 1200, null, false);
        var rubyBefore = Ruby(s);

        // The count of 2 multiplies price and yield alike: 1000 gold paid, 2 x 300 rubies and 2 x
        // 2 mileage received.
        Assert.Equal(GT_PurchaseResult.Success, G_ShopPurchase.RequestPurchase(s.Product(2), 2, true));
        Assert.Equal(new BigInteger(200), s.Player.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.Gold));
        Assert.Equal(rubyBefore + 600, Ruby(s));
        Assert.Equal(new BigInteger(4), s.Player.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.Mileage));

        // Only 200 of the 500 gold are left, so the cost check refuses and the player sees a
        // toast.
        Assert.Equal(GT_PurchaseResult.Fail_PurchaseCost, G_ShopPurchase.RequestPurchase(s.Product(2), 1, true));
        Assert.Equal("Not enough currency.", s.Scene.a_strLastToast);
    }
}
