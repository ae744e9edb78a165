/*
 * Checks how a shop cell sells a product: limits, sold-out state, purchase conditions, prices,
 * rewards and adverts. Each test builds its own ShopScope from a few table rows, makes a cell and
 * calls OnBuy, or OnBtnBuy for the press that opens the detail popup. Results are read from the
 * player's counts and balances, the toast, the message boxes and the cell. Before its labels are
 * read again after a buy, the cell is rebound with ResetCtrl.
 */
using static Game.Tests.UI.Commerce.ShopScope;

namespace Game.Tests.UI.Commerce;

public sealed class ShopProductCellTests
{
    /// <summary>
    /// These are only row ids. Whether a product is daily, limited or multi-buy comes from the
    /// ProductJson arguments of each test, so Daily also names products without a limit.
    /// </summary>
    private const int Daily = 1;
    private const int Multi = 2;

    private static ShopScope Scope(params string[] products) => new(products: Rows(products));

    [Fact]
    public void A_daily_product_of_three_sells_out_after_three_buys_and_is_buyable_again_after_the_rollover()
    {
        // Limit type 2 is the one the label calls Daily and the rollover resets; type 1 is
        // labelled Limit. The label reads units left over units allowed, so 3/3 means nothing
        // bought.
        using var s = Scope(ProductJson(Daily, limitType: 2, limitCount: 3));
        s.SetAmount(GT_CurrencyType.Ruby, 1000);
        var cell = s.Cell(Daily);
        Assert.Equal("Daily 3/3", cell.m_vLimitLabel!.text);

        for (int i = 0; i < 3; i++)
        {
            cell.OnBuy(1);
            // A null product keeps the one already bound and refreshes the cell from the player's
            // data.
            cell.ResetCtrl(null, false, 10, null, 1f);
        }
        Assert.Equal(3, s.BuyCount(Daily));
        Assert.Equal("Daily 0/3", cell.m_vLimitLabel.text);
        Assert.True(cell.m_bNotRemainProduct);
        Assert.True(cell.m_vSoldOutObj!.activeSelf);

        // With units left this press opens the detail popup. Sold out, it only toasts, and the
        // rubies stay at 1000 - 3 x 100 = 700.
        cell.OnBtnBuy();
        Assert.Equal(G_Text.Get("text_key_not_remain_product_count"), s.LastToast);
        Assert.Null(cell.m_vDetailPopup);
        Assert.Equal(700, (int)s.Amount(GT_CurrencyType.Ruby));

        s.RunRollover();
        cell.ResetCtrl(null, false, 10, null, 1f);
        Assert.False(cell.m_bNotRemainProduct);
        // A count of 1 after this buy, not 4, shows that the rollover reset the stored count and
        // not just the cell's flag.
        cell.OnBuy(1);
        Assert.Equal(1, s.BuyCount(Daily));
    }

    [Fact]
    public void A_product_limited_to_five_purchases_shows_the_limit_on_its_cell_and_its_detail()
    {
        using var s = Scope(ProductJson(Multi, limitType: 1, limitCount: 5, multiple: true));
        s.SetAmount(GT_CurrencyType.Ruby, 1000);
        var cell = s.Cell(Multi);
        Assert.Equal("Limit 5/5", cell.m_vLimitLabel!.text);

        cell.OnBuy(2);
        cell.ResetCtrl(null, false, 10, null, 1f);
        Assert.Equal("Limit 3/5", cell.m_vLimitLabel.text);
        Assert.Equal("Limit 3/5", s.OpenDetail(cell).m_vBuyLimitLabel!.text);
    }

    [Fact]
    public void Five_units_of_a_limited_multi_buy_product_count_five_and_cost_five_times()
    {
        using var s = Scope(ProductJson(Multi, limitType: 1, limitCount: 10, multiple: true, mileage: 2, amount: "100"));
        s.SetAmount(GT_CurrencyType.Ruby, 1000);
        // The buy count counts units, not calls: one call for 5 takes 5 x 100 rubies and gives 5 x
        // 2 mileage and 5 x 1000 gold from the default reward.
        s.Cell(Multi).OnBuy(5);
        Assert.Equal(5, s.BuyCount(Multi));
        Assert.Equal(500, (int)s.Amount(GT_CurrencyType.Ruby));
        Assert.Equal(10, (int)s.Amount(GT_CurrencyType.Mileage));
        Assert.Equal(5000, (int)s.Amount(GT_CurrencyType.Gold));
    }

    [Theory]
    [InlineData("1", false, "")]
    [InlineData("10", true, "10")]
    public void The_count_label_shows_only_a_unit_count_other_than_one(string count, bool shown, string text)
    {
        using var s = Scope(ProductJson(Daily, count: count));
        var cell = s.Cell(Daily);
        Assert.Equal(shown, cell.m_vCountLabel!.gameObject.activeSelf);
        if (shown) Assert.Equal(text, cell.m_vCountLabel.text);
    }

    [Theory]
    [InlineData(GT_ShopTabType.ExchangeToken, true)]
    [InlineData(GT_ShopTabType.Guild, true)]
    [InlineData(GT_ShopTabType.Normal, false)]
    public void An_owned_costume_sells_out_an_exchange_or_guild_product_only(GT_ShopTabType tab, bool soldOut)
    {
        // The product reaches its costume through a chain of ids: reward 50, its row of type 2 (an
        // item), item 500005, and that item's value 5, the costume. The preview button shows on
        // all three tabs, while the sold-out flag depends on the tab.
        using var s = new ShopScope(
            products: Rows(ProductJson(Daily, tab: tab, reward: 50)),
            rewards: Rows(RewardJson(500, 50, 2, 500005, "1")),
            items: Rows(ItemJson(500005, GT_ItemType.Costume, 5)),
            costumes: Rows(CostumeJson(5)));
        s.Player.a_vUserCharData.UpdateCostumeInfo(5, 1, 0, 0f, 0, 0, 0, 0, 0, 0);
        var cell = s.Cell(Daily);
        Assert.True(cell.m_vCostumeRewardBtn!.activeSelf);
        Assert.Equal(soldOut, cell.m_bNotRemainProduct);
    }

    [Fact]
    public void Event_tickets_show_only_in_the_event_bonus_widget_the_last_one_winning()
    {
        // Reward 60 has two rows of currency 28, for 5 and 7 tickets, around one for 30 rubies.
        // The grid keeps only the rubies, and the widget shows the later ticket row, x7, not the
        // sum of 12.
        using var s = new ShopScope(
            products: Rows(ProductJson(Daily, reward: 60)),
            rewards: Rows(RewardJson(600, 60, 1, 28, "5"), RewardJson(601, 60, 1, 2, "30"), RewardJson(602, 60, 1, 28, "7")));
        var cell = s.Cell(Daily);
        Assert.Equal(1, cell.m_vItemGrid!.transform.childCount);
        Assert.True(cell.m_vEventBonusCtrl!.gameObject.activeSelf);
        Assert.Equal(GT_CurrencyType.EventShopTicket1, cell.m_vEventBonusCtrl.a_eType);
        Assert.Equal("x7", cell.m_vEventBonusCtrl.m_vAmountLabel!.text.Replace(" ", ""));
    }

    [Fact]
    public void A_required_product_whose_daily_count_went_back_to_zero_still_counts_as_bought()
    {
        using var s = Scope(ProductJson(Daily, limitType: 2, limitCount: 1), ProductJson(Multi, reqProduct: Daily));
        Assert.True(s.Cell(Multi).m_bNotReachedPurchaseCondition);
        // The first call raises the count and the second takes it back to 0, yet the condition
        // stays met, so it cannot rest on the current count alone.
        s.Player.a_vUserShopData.UpdatePurchaseBuyInfo(Daily, true);
        s.Player.a_vUserShopData.UpdatePurchaseBuyInfo(Daily, false);
        Assert.False(s.Cell(Multi).m_bNotReachedPurchaseCondition);
    }

    [Fact]
    public void A_guild_product_in_a_cell_without_the_guild_flag_gives_the_fixed_toast()
    {
        using var s = Scope(ProductJson(Daily, tab: GT_ShopTabType.Guild));
        s.SetAmount(GT_CurrencyType.Ruby, 1000);
        var cell = s.Cell(Daily);
        // The guild flag is off on a new cell. The 1000 rubies held would cover the price of 100,
        // so the flag alone causes the refusal.
        cell.OnBuy(1);
        Assert.Equal("현재 길드 등급에 해당하는 상품만 구매할 수 있습니다", s.LastToast);
        Assert.Equal(1000, (int)s.Amount(GT_CurrencyType.Ruby));
        cell.a_bGuildBuyableProduct = true;
        cell.OnBuy(1);
        Assert.Equal(900, (int)s.Amount(GT_CurrencyType.Ruby));
    }

    [Fact]
    public void A_condition_not_met_refuses_a_multi_buy_product_too()
    {
        using var s = Scope(ProductJson(Daily), ProductJson(Multi, multiple: true, reqProduct: Daily));
        // 1000 rubies cover 2 x 100, so the refusal can come only from the required product, which
        // has not been bought.
        s.SetAmount(GT_CurrencyType.Ruby, 1000);
        s.Cell(Multi).OnBuy(2);
        Assert.Equal(G_Text.Get("text_key_not_reached_purchase_condition"), s.LastToast);
        Assert.Equal(1000, (int)s.Amount(GT_CurrencyType.Ruby));
    }

    [Fact]
    public void A_purchase_counts_grants_gives_mileage_and_takes_the_price_before_the_owner_hears_and_logs_one_unit()
    {
        using var s = Scope(ProductJson(Multi, limitType: 1, limitCount: 5, multiple: true, mileage: 3, amount: "40", reward: RubyReward));
        s.SetAmount(GT_CurrencyType.Ruby, 200);
        (int Bought, int Ruby, int Mileage)? atCallback = null;
        // The callback records the state at the moment it runs. Had the grant, the mileage or the
        // price come after it, the tuple would differ; had it never run, the value would still be
        // null.
        var cell = s.Cell(Multi, onBuyComplete: () =>
            atCallback = (s.BuyCount(Multi), (int)s.Amount(GT_CurrencyType.Ruby), (int)s.Amount(GT_CurrencyType.Mileage)));

        cell.OnBuy(2);

        // 2 units: 2 x 300 rubies granted, 2 x 3 mileage, 2 x 40 rubies taken.
        Assert.Equal((2, 200 + 600 - 80, 6), atCallback);
        Assert.True(Backend.FLAG_UPDATE_USER_SHOP_DB);
        Assert.True(Backend.FLAG_UPDATE_USER_CURRENCY_DB);
        Assert.True(s.Scene.m_vPublicRewardPopup!.gameObject.activeSelf);
        Assert.Contains(G_UIShopProductItemCtrl.m_strPurchaseSound, G_SoundManager.a_instance.a_vPlayedSounds);
        // The log carries the price of one unit, 40, although 80 was paid for two.
        Assert.Contains(("BUY PRODUCT", $"ID={Multi},NAME={G_Text.Get("text_key_product_ruby_pack")},PRICE=40,STORE=GOOGLE"), s.Logs());
    }

    [Fact]
    public void Not_enough_currency_is_refused_with_its_toast_and_takes_nothing()
    {
        using var s = Scope(ProductJson(Multi, multiple: true, amount: "100"));
        s.SetAmount(GT_CurrencyType.Ruby, 250);
        // 250 rubies would pay for two units but not three. The order is refused whole, not cut
        // down to what is affordable.
        s.Cell(Multi).OnBuy(3);
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), s.LastToast);
        Assert.Equal(250, (int)s.Amount(GT_CurrencyType.Ruby));
        Assert.Equal(0, (int)s.Amount(GT_CurrencyType.Gold));
    }

    [Theory]
    [InlineData(G_PluginMGR.AdState.Canceled, "text_key_show_ad_canceled", 0)]
    [InlineData(G_PluginMGR.AdState.NoFill, "text_key_not_load_to_show_ad", 0)]
    [InlineData(G_PluginMGR.AdState.Failed, "text_key_show_ad_error_case", 1)]
    public void An_advert_that_does_not_succeed_grants_nothing_and_only_a_failure_counts_its_view(G_PluginMGR.AdState outcome, string text, int views)
    {
        using var s = new ShopScope(products: Rows(ProductJson(Daily, cost: GT_CurrencyType.Advertisement, limitType: 2, limitCount: 3)),
            missions: Rows(ShopMissionJson(1, GT_MissionType.ShowAdvertisement)));
        // The outcome must be scripted before OnBuy starts the advert. Mission 1 counts advert
        // views, which is what tells a failed advert from a canceled or unfilled one.
        G_PluginMGR.a_instance.ScriptAdvertisement(outcome);
        s.Cell(Daily).OnBuy(1);
        Assert.Equal([G_Text.Get(text)], s.OpenBoxTexts());
        Assert.Equal(0, s.BuyCount(Daily));
        Assert.Equal(0, (int)s.Amount(GT_CurrencyType.Gold));
        Assert.Equal(views, s.MissionValue(1));
    }

    [Fact]
    public void A_successful_advert_buys_the_product_it_was_started_for_and_locks_the_cell_while_it_is_out()
    {
        using var s = new ShopScope(products: Rows(ProductJson(Daily, cost: GT_CurrencyType.Advertisement, limitType: 2, limitCount: 1),
            ProductJson(Multi)), missions: Rows(ShopMissionJson(1, GT_MissionType.ShowAdvertisement)));
        var plugins = G_PluginMGR.a_instance;
        // bHold keeps the answer back until ReleaseAdvertisement, leaving room to press again and
        // rebind the cell in between.
        plugins.ScriptAdvertisement(G_PluginMGR.AdState.Success, bHold: true);
        var cell = s.Cell(Daily);
        cell.OnBuy(1);
        Assert.True(cell.a_bAdvertisementOut);
        cell.OnBuy(1);
        // A tab change rebinds the cell while the advert shows.
        cell.ResetCtrl(s.Product(Multi), false, 10, null, 1f);

        plugins.ReleaseAdvertisement();

        // The grant goes to Daily, bound when the advert began, not to Multi, bound now. One unit
        // and one mission view show that the second press started nothing.
        Assert.Equal(1, s.BuyCount(Daily));
        Assert.Equal(1000, (int)s.Amount(GT_CurrencyType.Gold));
        Assert.Equal(1, s.MissionValue(1));
        Assert.False(cell.a_bAdvertisementOut);
    }

    internal static string ShopMissionJson(int id, GT_MissionType type) =>
        Game.Tests.Data.ShopMissionScope.MissionJson(id, GT_MissionCategory.Condition, type, 1000);
}
