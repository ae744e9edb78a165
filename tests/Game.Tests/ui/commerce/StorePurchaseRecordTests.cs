/*
 * Presses the buy button of cash product cells while a HoldingStore keeps each request until the
 * test calls Answer, so the state between asking and answering can be looked at. Each test gets
 * its own ShopScope and store from Scope, calls OnBuy on a cell, and then reads the wallet, the
 * buy count, the toast, the logged warnings or the stored user data. Scope puts the store into the
 * static G_ShopPurchase.a_vStore, so it has to run before the first OnBuy. Edges feeds the check
 * made before the store is asked, Records the grant made once it has answered.
 */
using static Game.Tests.UI.Commerce.ShopScope;

namespace Game.Tests.UI.Commerce;

/// <summary>
/// A cash product against a store that answers late: the mark names its account and is on disk before the store is
/// asked, a second product waits with a toast, the grant is what the store recorded, and a wallet at its edge is
/// never paid into.
/// </summary>
public sealed class StorePurchaseRecordTests
{
    private const int Once = 1;
    private const int GoldPack = 2;
    private const int Multi = 3;
    private const int TwinA = 4;
    private const int TwinB = 5;
    private const int Lucky = 6;
    private const int MileagePack = 7;
    private const int LuckyReward = 20;
    private const int CashMission = 9;
    /// <summary>
    /// Held amounts are written as Edge minus n, which leaves room for exactly n more of that
    /// currency.
    /// </summary>
    private const int Edge = int.MaxValue;

    /// <summary>
    /// The twins get one shared key by replacing the "p_4" and "p_5" that ProductJson derives from
    /// the id. If that key format changed, Replace would do nothing without complaint and the
    /// record named "twin" would match no product instead of two.
    /// </summary>
    private static ShopScope Scope(out HoldingStore vStore)
    {
        var s = new ShopScope(
            products: Rows(
                ProductJson(Once, cost: GT_CurrencyType.Cash, amount: "1100", limitType: 1, limitCount: 1, reward: RubyReward),
                ProductJson(GoldPack, cost: GT_CurrencyType.Cash, amount: "1100", reward: GoldReward),
                ProductJson(Multi, cost: GT_CurrencyType.Cash, amount: "1100", reward: RubyReward, multiple: true),
                ProductJson(TwinA, cost: GT_CurrencyType.Cash, amount: "1100", reward: RubyReward).Replace("\"p_4\"", "\"twin\""),
                ProductJson(TwinB, cost: GT_CurrencyType.Cash, amount: "1100", reward: GoldReward).Replace("\"p_5\"", "\"twin\""),
                ProductJson(Lucky, cost: GT_CurrencyType.Cash, amount: "1100", reward: LuckyReward),
                ProductJson(MileagePack, cost: GT_CurrencyType.Cash, amount: "1100", reward: GoldReward, mileage: 11)),
            // One weighted group: nearly always gold, once in ten thousand 300 rubies.
            rewards: Rows(RewardJson(20, LuckyReward, 1, 1, "1000", group: 1, ratio: 9999), RewardJson(21, LuckyReward, 1, 2, "300", group: 1, ratio: 1)),
            missions: Rows(Game.Tests.Data.ShopMissionScope.MissionJson(CashMission, GT_MissionCategory.Condition, GT_MissionType.BuyCashProduct, 10)));
        vStore = new HoldingStore();
        // The purchase code finds its store through this static field, so whatever an earlier test
        // put there must be replaced before a cell is pressed.
        G_ShopPurchase.a_vStore = vStore;
        return s;
    }

    /// <summary>
    /// Goes through the load path instead of a live object, so an assert on the result speaks for
    /// what was saved.
    /// </summary>
    private static G_UserLocalData Stored(ShopScope s) => s.Player.LoadUserLocalData();

    [Fact]
    public void The_mark_names_its_account_and_is_on_disk_before_the_store_is_asked()
    {
        using var s = Scope(out var store);
        s.Player.a_vUserInfoData.m_strUUID = "gamer-1";
        // Starts as null because Assert.True also fails on null: the test cannot pass when the
        // store was never asked.
        bool? flushed = null;
        // Taken inside the request itself. Checked after OnBuy returned, a flush that came too
        // late would look the same as one in time.
        store.OnRequest = () => flushed = !Runtime.Current.Prefs.HasUnflushedChanges;

        s.Cell(Once).OnBuy(1);

        Assert.True(flushed);
        var stored = Stored(s);
        // Comparing with the id in the request shows that the stored mark and the store speak of
        // the same purchase, which is what lets a later answer be matched to it.
        Assert.Equal((Once, store.Requests[0].strPurchaseId, 1, GT_BackendConnection.Service, GT_ServerList.None, "gamer-1"),
            (stored.a_iLastPurchaseShopID, stored.a_strLastPurchaseID, stored.a_iLastPurchaseCount, stored.m_eLastPurchaseConnection,
             stored.m_eLastPurchaseServer, stored.m_strLastPurchaseOwner));
    }

    [Fact]
    public void Another_cash_product_pressed_while_a_purchase_is_out_shows_the_in_progress_toast_and_asks_nothing()
    {
        using var s = Scope(out var store);
        s.Cell(Once).OnBuy(1);
        s.Cell(GoldPack).OnBuy(1);

        Assert.Equal(G_Text.Get(G_ShopPurchase.m_strInProgressKey), s.LastToast);
        // Pins the wording as well. The line above takes both sides from the same key, so a
        // missing or changed text could slip past it alone.
        Assert.Equal("A purchase is still in progress. Please try again in a moment.", s.LastToast);
        var request = Assert.Single(store.Requests);
        Assert.Equal(Once, request.iProductID);
        // The first purchase has not been answered yet, so neither product may have paid anything.
        Assert.Equal((0, 0), ((int)s.Amount(GT_CurrencyType.Ruby), (int)s.Amount(GT_CurrencyType.Gold)));
    }

    /// <summary>
    /// Once pays 300 rubies: with Edge - 299 held the sum would be Edge + 1 and is refused, with
    /// Edge - 300 it is exactly Edge and passes. The mileage row fails on 10 + 1 in the same way,
    /// since the pack adds 11. The weighted group is judged by its 300 rubies although they are
    /// drawn once in ten thousand. Two units of Multi need 600 where 599 fit, while one unit needs
    /// 300.
    /// </summary>
    public static TheoryData<string, int, GT_CurrencyType, int, int, bool> Edges => new()
    {
        // case, product, currency near its end, amount held, units, store asked
        { "300 rubies at 2,147,483,647 - 299", Once, GT_CurrencyType.Ruby, Edge - 299, 1, false },
        { "300 rubies one below that", Once, GT_CurrencyType.Ruby, Edge - 300, 1, true },
        { "the mileage counts too", MileagePack, GT_CurrencyType.Mileage, Edge - 10, 1, false },
        { "a weighted group at its largest", Lucky, GT_CurrencyType.Ruby, Edge - 299, 1, false },
        { "every unit counts", Multi, GT_CurrencyType.Ruby, Edge - 599, 2, false },
        { "one unit of those fits", Multi, GT_CurrencyType.Ruby, Edge - 599, 1, true },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void A_cash_product_whose_whole_grant_the_wallet_cannot_hold_is_refused_with_the_toast_before_the_store_is_asked(
        string strCase, int iProduct, GT_CurrencyType eNearEnd, int iHeld, int iUnits, bool bAsked)
    {
        using var s = Scope(out var store);
        s.SetAmount(eNearEnd, iHeld);

        s.Cell(iProduct).OnBuy(iUnits);

        Assert.True(bAsked == (store.Requests.Count == 1), strCase);
        // Holds for the asked rows too, because the store has not answered and nothing is paid or
        // counted before it does.
        Assert.Equal(iHeld, (int)s.Amount(eNearEnd));
        Assert.Equal(0, s.BuyCount(iProduct));
        if (bAsked) return;
        Assert.Equal(G_Text.Get(G_GrantFit.m_strRefusedKey), s.LastToast);
        // A refusal must leave neither a mark nor a product in flight, or the next purchase would
        // be held up by one that never started.
        Assert.Equal("", Stored(s).a_strLastPurchaseID);
        Assert.Equal(0, G_ShopPurchase.a_iInFlightProductID);
    }

    [Fact]
    public void A_grant_that_no_longer_fits_at_the_answer_grants_and_counts_nothing_keeps_the_mark_and_says_so()
    {
        using var s = Scope(out var store);
        // Room for 400 lets the 300 rubies through the check before the request. The later amount
        // leaves room for 299, so only a second check at the answer can stop this grant.
        s.SetAmount(GT_CurrencyType.Ruby, Edge - 400);
        s.Cell(Once).OnBuy(1);
        string id = store.Requests[0].strPurchaseId;
        // Rubies came in while the store was asked.
        s.SetAmount(GT_CurrencyType.Ruby, Edge - 299);

        store.Answer(GT_StorePurchaseState.Completed);

        Assert.Equal(Edge - 299, (int)s.Amount(GT_CurrencyType.Ruby));
        Assert.Equal((0, 0), (s.BuyCount(Once), s.MissionValue(CashMission)));
        Assert.Equal((id, Once), (Stored(s).a_strLastPurchaseID, Stored(s).a_iLastPurchaseShopID));
        Assert.Contains(G_Text.Get(G_ShopPurchase.m_strWalletFullKey), s.OpenBoxTexts());
        Assert.Contains(s.Design.Warnings, w => w.Contains("does not fit the wallet", StringComparison.Ordinal));

        // The kept mark is not overwritten by a new purchase.
        s.Cell(GoldPack).OnBuy(1);
        // Answer has taken the first request off the list, so an empty list means the gold pack
        // was not asked for.
        Assert.Empty(store.Requests);
        Assert.Equal(id, Stored(s).a_strLastPurchaseID);
    }

    /// <summary>
    /// The request is product 1 x1 in each row, and the wallet follows the record instead: p_3 x3
    /// pays 3 x 300 = 900 rubies. A key that names no product or two products pays nothing, yet its
    /// mark is cleared; the mark stays only when the answer carries no key.
    /// </summary>
    public static TheoryData<string, string?, int, int, int, int, bool, string> Records => new()
    {
        // case, recorded key, recorded count, rubies after, gold after, product counted, mark kept, log line
        { "as asked", "p_1", 1, 300, 0, Once, false, "" },
        { "another product than asked", "p_2", 1, 0, 1000, 0, false, "was asked as product 1 x1 and recorded as p_2 x1" },
        { "another count than asked", "p_3", 3, 900, 0, 0, false, "recorded as p_3 x3" },
        { "a key no product has", "p_99", 1, 0, 0, 0, false, "names no sold product" },
        { "a key two products have", "twin", 1, 0, 0, 0, false, "names 2 sold products" },
        { "no record in the answer", null, 0, 0, 0, 0, true, "completed without naming what was recorded" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void The_grant_is_what_the_store_recorded_under_the_purchase(string strCase, string? strKey, int iCount, int iRuby, int iGold,
        int iCounted, bool bKept, string strLog)
    {
        using var s = Scope(out var store);
        s.Cell(Once).OnBuy(1);
        string id = store.Requests[0].strPurchaseId;

        store.Answer(new G_StoreAnswer(GT_StorePurchaseState.Completed, strKey, iCount));

        Assert.True((iRuby, iGold) == ((int)s.Amount(GT_CurrencyType.Ruby), (int)s.Amount(GT_CurrencyType.Gold)), strCase);
        // Only the count of the product asked for is read, so a 0 in the row says that this
        // product was not counted and leaves open what happened to the recorded one.
        Assert.Equal(iCounted == Once ? 1 : 0, s.BuyCount(Once));
        Assert.Equal(bKept ? id : "", Stored(s).a_strLastPurchaseID);
        if (strLog.Length > 0) Assert.Contains(s.Design.Warnings, w => w.Contains(strLog, StringComparison.Ordinal));
        if (strKey is null) Assert.Contains(G_Text.Get("text_key_purchase_failed"), s.OpenBoxTexts());
    }
}
