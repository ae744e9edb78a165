/*
 * Checks the pass shop: which passes and tabs show, buying a pass, and claiming its steps on the
 * normal and the special track. The helpers at the top write design rows as JSON, and Scope loads
 * them into a ShopScope and sets the account level, which the passes here use as their progress.
 * Open goes through the hub and steps the host once, so tabs and rows are ready to read. A claim
 * raises the track's reward level in the pass record, and buying the pass's product opens the
 * special track.
 */
using static Game.Tests.UI.Commerce.ShopScope;

namespace Game.Tests.UI.Commerce;

public sealed class PassShopTests
{
    private const int PassProduct = 10;

    /// <summary>
    /// The defaults give a pass of step group 1 that is measured by account level and has no time
    /// window, which is what "0" for start and end means. Tests pass only the fields they are
    /// about.
    /// </summary>
    private static string Pass(int id, int group, int order = 1, int stepGroup = 1, int product = PassProduct, int missionType = 3, int missionValue = 0,
        string start = "0", string end = "0") =>
        $$"""{"ID":{{id}},"TYPE":3,"TAP_GROUP":{{group}},"ORDER":{{order}},"PRODUCT_ID":{{product}},"LEVEL_COUNT":3,"PRODUCT_GROUP_ID":{{stepGroup}},"PASS_MISSION_TYPE":{{missionType}},"PASS_MISSION_VALUE":{{missionValue}},"START_TIME":"{{start}}","END_TIME":"{{end}}","NAME_KEY":"text_key_pass_growth"}""";

    private static string Group(int id, int order) => $$"""{"ID":{{id}},"ORDER":{{order}},"NAME_KEY":"text_key_pass_tab_growth"}""";

    /// <summary>
    /// Type 0 puts the step on the normal track and type 1 on the special one. The target is
    /// compared with the player's progress, here the account level.
    /// </summary>
    private static string Step(int id, int group, int level, int target, int type, int reward) =>
        $$"""{"ID":{{id}},"GROUP_ID":{{group}},"LEVEL":{{level}},"TARGET_VALUE":{{target}},"TYPE":{{type}},"REWARD_ID":{{reward}}}""";

    /// <summary>Steps of group 1 at account levels 1, 5 and 10: 1000 gold on the normal track, 300 rubies on the special one.</summary>
    private static readonly string Steps = Rows(
        Step(1, 1, 1, 1, 0, GoldReward), Step(2, 1, 2, 5, 0, GoldReward), Step(3, 1, 3, 10, 0, GoldReward),
        Step(11, 1, 1, 1, 1, RubyReward), Step(12, 1, 2, 5, 1, RubyReward), Step(13, 1, 3, 10, 1, RubyReward),
        Step(21, 2, 1, 1, 0, GoldReward), Step(22, 2, 1, 1, 1, RubyReward));

    /// <summary>
    /// The pass costs 100 rubies, adds 7 mileage and may be bought once.
    /// </summary>
    private static string Product(int limitType = 1) =>
        ProductJson(PassProduct, tab: GT_ShopTabType.Pass, amount: "100", limitType: limitType, limitCount: 1, mileage: 7);

    /// <summary>
    /// The default account level of 5 reaches the steps with targets 1 and 5 but not the one with
    /// target 10, so two of three levels can be claimed at the start.
    /// </summary>
    private static ShopScope Scope(string passes, int accountLevel = 5, string? product = null, string? groups = null) =>
        Level(new ShopScope(products: Rows(product ?? Product()), passes: passes, passGroups: groups ?? Rows(Group(1, 1), Group(2, 2)), passSteps: Steps), accountLevel);

    private static ShopScope Level(ShopScope s, int level)
    {
        s.Player.a_vUserAccountData.m_iAccountLevel = level;
        return s;
    }

    /// <summary>
    /// The result may be null or a destroyed popup when there is no pass to show, so callers that
    /// expect one use "!".
    /// </summary>
    private static G_UIRenewPassShopPopup? Open(ShopScope s, int pass = 0)
    {
        var hub = s.Scene.m_vNormalModeUI!;
        hub.OnBtnShowNewPassShop(pass);
        s.Host.Step();
        return hub.m_vRenewPassShopPopup;
    }

    private static G_SimplePassShopInfo Record(ShopScope s, int pass) => s.Player.a_vUserShopData.a_dicPassInfo[pass];

    private static List<int> Tabs(G_UITabGroup? group) => group!.a_vTabList.Select(t => t!.a_iTabIndex).ToList();

    [Fact]
    public void A_pass_without_a_window_is_shown_one_not_yet_started_has_no_tab_and_one_pass_hides_the_sub_strip()
    {
        // Pass 2 shares the group of pass 1 but starts later than the scope's clock, so the group
        // is left with one pass and needs no strip to choose from.
        using var s = Scope(Rows(Pass(1, 1), Pass(2, 1, order: 2, start: "2027-01-01 00:00", end: "2027-02-01 00:00")));
        var popup = Open(s)!;
        Assert.Equal([1], Tabs(popup.m_vMainTabGroup));
        Assert.Equal([1], Tabs(popup.m_vUsingSubTabGroup));
        Assert.Same(popup.m_vSmallSubTabGroup, popup.m_vUsingSubTabGroup);
        Assert.False(popup.m_vSmallSubTabGroup!.gameObject.activeSelf);
        Assert.Equal(1, popup.a_vShownPass!.a_iID);
        // Two of the three levels sit in the pool, because the last one has a fixed row of its
        // own; see Row.
        Assert.Equal(2, popup.m_vPassRewardItemPool!.ActiveCount);
    }

    [Fact]
    public void Two_shown_passes_of_a_group_show_the_sub_strip_and_the_shortcut_selects_its_pass()
    {
        using var s = Scope(Rows(Pass(1, 1), Pass(2, 1, order: 2), Pass(3, 2)));
        // Opening with pass ID 2 must select its group and then the pass itself, instead of the
        // first pass of the first group.
        var popup = Open(s, 2)!;
        Assert.Equal([1, 2], Tabs(popup.m_vMainTabGroup));
        Assert.Equal(1, popup.GetSelectedTabGroup());
        Assert.Equal([1, 2], Tabs(popup.m_vUsingSubTabGroup));
        Assert.True(popup.m_vSmallSubTabGroup!.gameObject.activeSelf);
        Assert.Equal(2, popup.GetSelectedPassID());
    }

    [Fact]
    public void With_no_shown_pass_the_screen_closes()
    {
        // Both passes are ruled out for different reasons: the first has not started, and the
        // second belongs to group 0, which has no row among the groups.
        using var s = Scope(Rows(Pass(1, 1, start: "2027-01-01 00:00", end: "2027-02-01 00:00"), Pass(2, 0)));
        var popup = Open(s);
        Assert.True(popup is null || popup.IsDestroyed);
    }

    [Fact]
    public void Claim_all_before_buying_takes_the_normal_track_after_buying_both_and_with_nothing_left_nothing()
    {
        using var s = Scope(Rows(Pass(1, 1)));
        var popup = Open(s)!;
        // At level 5 the normal track pays two steps of 1000 gold. The special track stays at 0
        // because the pass is not bought.
        s.Host.Click("ReceiveAllReward");
        Assert.Equal(2000, (int)s.Amount(GT_CurrencyType.Gold));
        Assert.Equal((2, 0), (Record(s, 1).m_iNormalRewardLevel, Record(s, 1).m_iSpecialRewardLevel));

        // Exactly the price, so the purchase leaves 0 rubies and the 900 counted below come from
        // the three special steps of 300 alone. Level 10 also opens the third normal step, which
        // brings the gold from 2000 to 3000.
        s.SetAmount(GT_CurrencyType.Ruby, 100);
        popup.OnPurchaseSelectPass();
        Level(s, 10);
        popup.OnReceiveAllReward();
        Assert.Equal(3000, (int)s.Amount(GT_CurrencyType.Gold));
        Assert.Equal(900, (int)s.Amount(GT_CurrencyType.Ruby));
        Assert.Equal((3, 3), (Record(s, 1).m_iNormalRewardLevel, Record(s, 1).m_iSpecialRewardLevel));

        // Cleared by hand, so that finding it still false shows that a claim with nothing left
        // asks for no saving.
        ShopScope.Backend.FLAG_UPDATE_USER_SHOP_DB = false;
        popup.OnReceiveAllReward();
        Assert.False(ShopScope.Backend.FLAG_UPDATE_USER_SHOP_DB);
        Assert.Equal(3000, (int)s.Amount(GT_CurrencyType.Gold));
    }

    [Fact]
    public void Buying_takes_the_cost_once_adds_the_mileage_counts_one_purchase_and_hides_the_button_and_the_preview()
    {
        using var s = Scope(Rows(Pass(1, 1)));
        s.SetAmount(GT_CurrencyType.Ruby, 250);
        var popup = Open(s)!;
        Assert.True(popup.m_vBuyButton!.activeSelf);
        Assert.True(popup.m_vTotalRewardBody!.activeSelf);
        Assert.Equal(3, popup.m_vTotalRewardItemPool!.ActiveCount);

        s.Host.Click("PurchaseSelectPass");
        Assert.Equal(150, (int)s.Amount(GT_CurrencyType.Ruby));
        Assert.Equal(7, (int)s.Amount(GT_CurrencyType.Mileage));
        Assert.Equal(1, s.BuyCount(PassProduct));
        Assert.False(popup.m_vBuyButton.activeSelf);
        Assert.False(popup.m_vTotalRewardBody.activeSelf);
        // Called directly because the button is hidden by now; the handler itself must refuse a
        // second purchase and leave the 150 rubies alone.
        popup.OnPurchaseSelectPass();
        Assert.Equal(150, (int)s.Amount(GT_CurrencyType.Ruby));
        Assert.Equal(G_Text.Get("text_key_not_remain_product_count"), s.LastToast);
    }

    [Fact]
    public void A_pass_whose_product_has_no_limit_type_is_not_sold()
    {
        // Limit type 0 must block the sale in the handler too, not just hide the button, even
        // though 250 rubies would cover the price.
        using var s = Scope(Rows(Pass(1, 1)), product: Product(limitType: 0));
        s.SetAmount(GT_CurrencyType.Ruby, 250);
        var popup = Open(s)!;
        Assert.False(popup.m_vBuyButton!.activeSelf);
        popup.OnPurchaseSelectPass();
        Assert.Equal(250, (int)s.Amount(GT_CurrencyType.Ruby));
    }

    [Theory]
    [InlineData(GT_PassMissionType.FieldStageLevel, 101005, "1 - 5")]
    [InlineData(GT_PassMissionType.FieldStageLevel, 1000400, "400")]
    [InlineData(GT_PassMissionType.AccountLevel, 12345, "12,345")]
    [InlineData(GT_PassMissionType.FieldStageLevel, 424242, "424,242")]
    public void Progress_texts_read_a_stage_as_world_and_level_and_other_values_with_separators(GT_PassMissionType type, int value, string text)
    {
        // Only stage 101005 has a row here, with world 1 and level 5, which gives "1 - 5". The
        // value 424242 is also asked as a stage but has none, so it is shown as a plain number
        // with separators.
        using var s = new ShopScope(stages: Rows(StageJson(101005, 1, 1, 5)));
        Assert.Equal(text, G_UIRenewPassShopPopup.GetPassMissionProgressText(type, value));
    }

    [Fact]
    public void A_time_over_while_open_shows_its_box_and_drops_the_pass()
    {
        // Pass 1 is still running when the popup opens, and the two days added below carry the
        // clock past its end. Pass 2 has no window and is there to take its place.
        using var s = Scope(Rows(Pass(1, 1, start: "2026-12-01 00:00", end: "2026-12-21 00:00"), Pass(2, 2)));
        var popup = Open(s, 1)!;
        Assert.Equal(1, popup.a_vShownPass!.a_iID);
        s.Clock.Advance(TimeSpan.FromDays(2));
        // The claim finds the time over: it pays nothing, shows the box and rebuilds the tabs
        // without pass 1, so the popup moves to pass 2.
        popup.OnReceiveAllReward();
        Assert.Contains(G_Text.Get("text_key_pass_mission_timeover"), s.OpenBoxTexts());
        Assert.Equal([2], Tabs(popup.m_vMainTabGroup));
        Assert.Equal(2, popup.a_vShownPass!.a_iID);
        Assert.Equal(0, (int)s.Amount(GT_CurrencyType.Gold));
    }

    /// <summary>
    /// Levels count from 1 and the pool from 0. With two pooled rows, level 2 is at index 1, and
    /// level 3 falls through to the separate last row.
    /// </summary>
    private static G_UIRenewPassShopRewardItem Row(G_UIRenewPassShopPopup popup, int level) =>
        level <= popup.m_vPassRewardItemPool!.ActiveCount ? popup.m_vPassRewardItemPool.GetActiveItem(level - 1)! : popup.m_vPassLastRewardItem!;

    [Fact]
    public void Levels_are_claimed_in_order_once_each()
    {
        using var s = Scope(Rows(Pass(1, 1)));
        var popup = Open(s)!;
        // Level 2 has met its target, but level 1 is unclaimed, so the order rule alone refuses
        // it.
        Row(popup, 2).OnReceiveFreeReward();
        Assert.Equal(G_Text.Get("text_key_need_receive_prev_reward"), s.LastToast);
        Assert.Equal(0, Record(s, 1).m_iNormalRewardLevel);

        Row(popup, 1).OnReceiveFreeReward();
        Row(popup, 2).OnReceiveFreeReward();
        Assert.Equal(2, Record(s, 1).m_iNormalRewardLevel);
        Assert.Equal(2000, (int)s.Amount(GT_CurrencyType.Gold));
        Assert.True(Row(popup, 1).m_vFreeRewardReceived!.activeSelf);
        Assert.False(Row(popup, 1).m_vFreeRewardNotice!.activeSelf);

        // A second claim of a level already received must leave the gold at 2000.
        Row(popup, 1).OnReceiveFreeReward();
        Assert.Equal(2000, (int)s.Amount(GT_CurrencyType.Gold));

        // Level 3 asks account level 10: its claim does nothing.
        Row(popup, 3).OnReceiveFreeReward();
        Assert.Equal(2, Record(s, 1).m_iNormalRewardLevel);
    }

    [Fact]
    public void Before_buying_the_special_reward_is_locked_without_mark_or_dot_and_tells_its_condition()
    {
        using var s = Scope(Rows(Pass(1, 1)));
        var popup = Open(s)!;
        var row = Row(popup, 1);
        Assert.True(row.m_vPaidRewardLock!.activeSelf);
        Assert.False(row.m_vPaidRewardLockCostume!.activeSelf);
        Assert.False(row.m_vPaidRewardReceived!.activeSelf);
        Assert.False(row.m_vPaidRewardNotice!.activeSelf);
        Assert.True(row.m_vFreeRewardNotice!.activeSelf);
        // The special step of level 1 has met its target, so the missing purchase is what refuses
        // the claim; the toast names the condition and the record stays at 0.
        row.OnReceivePaidReward();
        Assert.Equal(G_Text.Get("text_key_pass_speical_reward_condition"), s.LastToast);
        Assert.Equal(0, Record(s, 1).m_iSpecialRewardLevel);
    }

    /// <summary>
    /// In the first case both steps belong to group 2 while the pass uses group 1. In the second
    /// the group is right but the tracks are swapped: step 11 is special and step 1 is normal.
    /// </summary>
    [Theory]
    [InlineData(21, 22)]
    [InlineData(11, 1)]
    public void A_row_of_another_step_group_or_of_the_wrong_track_stays_blank_and_inert(int freeStep, int paidStep)
    {
        using var s = Scope(Rows(Pass(1, 1)));
        var popup = Open(s)!;
        var pass = popup.a_vShownPass!;
        var row = popup.m_vPassLastRewardItem!;
        // Emptied first, because the row was already filled when the popup opened; a label still
        // empty after ResetItem shows that the mismatched steps were not drawn.
        row.m_vPassProgressLabel!.text = "";
        var free = s.Design.Manager.GetData<G_ShopPassProductData>(GT_DataTable.ShopPassProduct, freeStep);
        var paid = s.Design.Manager.GetData<G_ShopPassProductData>(GT_DataTable.ShopPassProduct, paidStep);
        row.ResetItem(0, true, Record(s, 1), pass.a_ePassMissionType, 5, pass, free, paid, null);
        Assert.False(row.VerifyLocalPassData());
        Assert.Equal("", row.m_vPassProgressLabel.text);
        // At account level 5 all four steps used here have met their targets, so nothing but the
        // failed check on the row keeps these claims from paying.
        row.OnReceiveFreeReward();
        row.OnReceivePaidReward();
        Assert.Equal(0, (int)s.Amount(GT_CurrencyType.Gold));
        Assert.Equal(0, (int)s.Amount(GT_CurrencyType.Ruby));
        Assert.Equal(0, Record(s, 1).m_iNormalRewardLevel);
    }
}
