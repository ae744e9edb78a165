/*
 * Checks the gold dungeon popup's gold formula, skips, ruby charges and entry, together with the
 * dragon nest's entry, reward list and text helpers. The formula cases call static methods, and
 * the popup cases open the screen through the hub and then compare currencies, toasts and game
 * mode before and after an action. The tests set best wave, stage rank, tickets and rubies
 * straight in the user data, some before opening and some after it, as the actions read the
 * current values. Expected gold is built from GetWaveGold and GoldEntries, so it follows the
 * design table.
 */
namespace Game.Tests.UI.Content.Challenge;

/// <summary>The gold dungeon: the wave gold of skips, the ticket charges and the start, and the dragon nest's start and texts.</summary>
public sealed class GoldDungeonPopupTests
{
    private static G_UIFieldNormalModeCtrl Hub(NormalStageFixture f) => f.Battle.Scene.m_vNormalModeUI!;

    /// <summary>
    /// Selects the service connection before opening, since the screen is set up for the connection
    /// in force at that moment. The launcher gates are passed only during the opening call.
    /// </summary>
    private static G_UIGoldDungeonPopup OpenGold(NormalStageFixture f)
    {
        f.Users.SaveUserBackendConnectionInfo(GT_BackendConnection.Service, false);
        var hub = Hub(f);
        hub.a_bPassLauncherGates = true;
        hub.OnBtnShowGoldDungeonPopup(null);
        hub.a_bPassLauncherGates = false;
        return hub.m_vGoldDungeonPopup!;
    }

    /// <summary>
    /// Same order as OpenGold: connection first, then the opening with the gates passed, then the
    /// gates closed again.
    /// </summary>
    private static G_UIDragonNestPopup OpenNest(NormalStageFixture f)
    {
        f.Users.SaveUserBackendConnectionInfo(GT_BackendConnection.Service, false);
        var hub = Hub(f);
        hub.a_bPassLauncherGates = true;
        hub.OnBtnShowDragonNestPopup(null);
        hub.a_bPassLauncherGates = false;
        return hub.m_vDragonNestPopup!;
    }

    private static BigInteger Held(NormalStageFixture f, GT_CurrencyType eType) => f.Users.a_vUserCurrencyData.GetCurrencyAmount(eType);

    /// <summary>
    /// Takes the last message box that is neither destroyed nor hidden, so a box closed earlier is
    /// not picked up. Gives null when none is open.
    /// </summary>
    private static G_UIMessageBoxCtrl? OpenBox(NormalStageFixture f) =>
        f.Battle.Scene.m_vStaticTopGroupUI!.GetComponentsInChildren<G_UIMessageBoxCtrl>().LastOrDefault(b => !b.IsDestroyed && b.gameObject.activeInHierarchy);

    /// <summary>
    /// The amounts are strings because an attribute cannot hold a BigInteger, and the gold of wave
    /// 100 is already too large for an int. Both bonus arguments are 0, which leaves the bare
    /// formula.
    /// </summary>
    [Theory]
    [InlineData(1, "7701")]
    [InlineData(2, "32368")]
    [InlineData(10, "1430183")]
    [InlineData(100, "2129914670174")]
    public void A_wave_pays_its_gold_by_the_wave_formula(int iWave, string strGold) =>
        Assert.Equal(BigInteger.Parse(strGold, System.Globalization.CultureInfo.InvariantCulture), G_UIGoldDungeonPopup.GetWaveGold(iWave, 0f, 0f));

    [Fact]
    public void Waves_above_1000_pay_the_wave_1000_gold_and_rank_1_pays_a_sixth_and_a_bit_more()
    {
        Assert.Equal(G_UIGoldDungeonPopup.GetWaveGold(1000, 0f, 0f), G_UIGoldDungeonPopup.GetWaveGold(1500, 0f, 0f));
        using var f = new NormalStageFixture();
        var plain = G_UIGoldDungeonPopup.GetSkipGold(1200, 0f, 0f);
        var ranked = G_UIGoldDungeonPopup.GetSkipGold(1200, 0f, 0.15f);
        // A bonus of 0.15 multiplies the total by 1.15. The narrow range allows for 0.15f not
        // being exact and for rounding in the conversion to double.
        Assert.InRange((double)ranked / (double)plain, 1.1499999, 1.1500001);
        // 1199 paid waves: 1000 at their own gold, 199 at the wave-1000 gold.
        var byWave = BigInteger.Zero;
        // A best wave of 1200 pays the waves below it, 1 to 1199, each at ten times its wave gold.
        // The final comparison is exact, so rounding has to happen per wave and not on the sum.
        for (int i = 1; i <= 1199; i++) byWave += G_UIGoldDungeonPopup.GetWaveGold(i, 0f, 0f) * 10;
        Assert.Equal(byWave * GoldEntries(), plain);
    }

    /// <summary>
    /// Counts the gold entries in the dungeon's fixed normal reward. Each of them pays the wave
    /// gold, so expected totals are multiplied by this number instead of a constant that a table
    /// change would break.
    /// </summary>
    private static int GoldEntries()
    {
        var row = G_GlobalDataMGR.a_instance.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, G_UIGoldDungeonPopup.m_iGoldDungeonContentsID)!;
        return G_FieldRewardDataClass.GetFixedReward(row.a_iNormalReward, false, false)!.Count(e => e.a_eType == GT_FieldRewardType.Gold);
    }

    /// <summary>
    /// With a best wave of 1 there is no wave below it to pay, so the skip is refused and the 3
    /// tickets stay. With 2, each run pays wave 1 only.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_skip_needs_a_best_wave_above_1_and_pays_the_waves_below_it(int iBestWave, bool bPaid)
    {
        using var f = new NormalStageFixture();
        var popup = OpenGold(f);
        f.Users.a_vUserRankingData.m_vGoldDungeonAllTimeRanking.m_iBestWave = iBestWave;
        // Rank 0 means unranked and gives no rank bonus, which is why the expected gold below
        // passes 0f for it.
        f.Users.a_vUserRankingData.m_vStageRanking.m_iRank = 0;
        ModeFixture.SetCurrency(f, GT_CurrencyType.GoldDungeonTicket, 3);
        var gold = Held(f, GT_CurrencyType.Gold);
        var stones = Held(f, GT_CurrencyType.PsivSkillStone_1);
        // The hero's own gold gain enters the payout, so it is read here and put into the expected
        // formula.
        float gain = f.Hero.m_vStatus!.m_fGainGold;
        popup.SkipDungeon(2);
        if (!bPaid)
        {
            Assert.Equal(G_Text.Get("text_key_need_play_once"), f.Battle.Scene.a_strLastToast);
            Assert.Equal(3, (int)Held(f, GT_CurrencyType.GoldDungeonTicket));
            return;
        }
        Assert.Equal(1, (int)Held(f, GT_CurrencyType.GoldDungeonTicket));
        // One wave times ten, times the gold entries, times the two runs skipped.
        Assert.Equal(gold + G_UIGoldDungeonPopup.GetWaveGold(1, gain, 0f) * 10 * GoldEntries() * 2, Held(f, GT_CurrencyType.Gold));
        // Two runs at a best wave of 2 give 8 stones, which is 4 a run.
        Assert.Equal(stones + 2 * 2 * 2, Held(f, GT_CurrencyType.PsivSkillStone_1));
    }

    [Theory]
    [InlineData(0, Engine.SystemLanguage.Korean, "-")]
    [InlineData(0, Engine.SystemLanguage.English, "-")]
    [InlineData(12, Engine.SystemLanguage.Korean, "12위")]
    [InlineData(12, Engine.SystemLanguage.English, "Rank 12")]
    public void The_stage_rank_shows_a_dash_for_an_unranked_player(int iRank, Engine.SystemLanguage eLanguage, string strShown)
    {
        using var f = new NormalStageFixture(eLanguage: eLanguage);
        // Set before opening, so the popup's first display already sees this rank. Korean puts its
        // rank word after the number and English before it, while rank 0 is a dash in both.
        f.Users.a_vUserRankingData.m_vStageRanking.m_iRank = iRank;
        var popup = OpenGold(f);
        f.Battle.Host.RunFrames(2);
        Assert.Equal(strShown, popup.m_vStageRankLabel!.text);
    }

    [Fact]
    public void Rewards_opens_the_weekly_rank_reward_list_once_and_its_close_destroys_it()
    {
        using var f = new NormalStageFixture();
        var nest = OpenNest(f);
        nest.OnBtnRewardInfo();
        var list = Assert.IsType<G_UIDragonNestRewardInfoPopup>(nest.m_vRewardPopup);
        // A second press while the list is open must keep the same object rather than stack
        // another list on it.
        nest.OnBtnRewardInfo();
        Assert.Same(list, nest.m_vRewardPopup);
        Assert.Equal(G_UIArenaRewardInfoPopup.RowsOf(GT_ContentsType.DragonNest).Count(), list.a_vCells.Count);
        // Without this, the count check above would also pass with 0 rows and 0 cells.
        Assert.NotEmpty(list.a_vCells);
        list.OnCloseBtn();
        // Closing takes effect with the next frame, so one step has to run before the destroyed
        // state is read.
        f.Battle.Host.Step();
        Assert.True(list.IsDestroyed);
        // Looks at the plain reference: the nest must have cleared its field, or the button could
        // not open a new list.
        Assert.Null(nest.m_vRewardPopup);
    }

    [Fact]
    public void The_skip_button_opens_the_count_picker_whose_confirm_skips_that_many_runs_and_closes_it()
    {
        using var f = new NormalStageFixture();
        var popup = OpenGold(f);
        f.Users.a_vUserRankingData.m_vGoldDungeonAllTimeRanking.m_iBestWave = 2;
        ModeFixture.SetCurrency(f, GT_CurrencyType.GoldDungeonTicket, 3);
        f.Battle.Host.Click("BtnSkipDungeon");
        var picker = popup.m_vSkipCountPopup;
        Assert.NotNull(picker);
        // Searches inside the picker, hidden objects included, so a button of the same name
        // elsewhere cannot be hit. One press gives 2, so the picker starts at 1.
        f.Battle.Host.Click(picker!.GetComponentsInChildren<Engine.Transform>(true).First(t => t.gameObject.Name == "BtnPlus").gameObject);
        Assert.Equal(2, picker.a_iGoldKeyCount);
        f.Battle.Host.Click(picker.GetComponentsInChildren<Engine.Transform>(true).First(t => t.gameObject.Name == "BtnConfirm").gameObject);
        f.Battle.Host.Step();
        Assert.Equal(1, (int)Held(f, GT_CurrencyType.GoldDungeonTicket));
        Assert.True(picker.IsDestroyed);
        Assert.Null(popup.m_vSkipCountPopup);
    }

    [Fact]
    public void With_three_charges_left_confirming_two_costs_4000_rubies_for_6_tickets_and_leaves_one()
    {
        using var f = new NormalStageFixture();
        // With no tickets at opening, the charge button stands in place of the enter button; after
        // the purchase the enter button is back.
        ModeFixture.SetCurrency(f, GT_CurrencyType.GoldDungeonTicket, 0);
        ModeFixture.SetCurrency(f, GT_CurrencyType.Ruby, 5000);
        var popup = OpenGold(f);
        Assert.True(popup.m_vChargeBtn!.activeSelf);
        Assert.False(popup.m_vEnterBtn!.activeSelf);
        f.Battle.Host.Click("BtnCharge");
        var box = OpenBox(f)!;
        Assert.Equal(3, box.m_iLimitCount);
        // The box starts at a count of 1, so one press makes 2. Each charge costs 2000 rubies and
        // gives 3 tickets: 5000 - 2 * 2000 = 1000 rubies and 2 * 3 = 6 tickets.
        box.OnBtnPlusCount();
        box.OnBtnConfirm();
        Assert.Equal(1000, (int)Held(f, GT_CurrencyType.Ruby));
        Assert.Equal(6, (int)Held(f, GT_CurrencyType.GoldDungeonTicket));
        Assert.Equal(2, f.Users.a_vUserShopData.GetPurchaseInfo(G_UIGoldDungeonPopup.m_iChargeProductID)!.m_iBuyCount);
        Assert.Equal(Game.Core.StringFormatter.Format(G_Text.Get("text_key_daily_charge"), 1, 3), popup.m_vDailyChargeLabel!.text);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_SHOP_DB);
        Assert.True(popup.m_vEnterBtn.activeSelf);

        // Uses up the third and last charge directly in the shop data, so the next press must
        // report that none is left.
        f.Users.a_vUserShopData.UpdatePurchaseBuyInfo(G_UIGoldDungeonPopup.m_iChargeProductID, true, 1);
        f.Battle.Run(0.3);
        popup.OnBtnCharge();
        Assert.Equal(G_Text.Get("text_key_not_remain_product_count"), f.Battle.Scene.a_strLastToast);
    }

    [Fact]
    public void In_the_ranking_window_a_start_is_refused_but_a_skip_and_a_charge_are_not()
    {
        using var f = new NormalStageFixture();
        var popup = OpenGold(f);
        f.Users.a_vUserRankingData.m_vGoldDungeonAllTimeRanking.m_iBestWave = 5;
        ModeFixture.SetCurrency(f, GT_CurrencyType.GoldDungeonTicket, 3);
        ModeFixture.SetCurrency(f, GT_CurrencyType.Ruby, 2000);
        var backend = G_BackendMGR.a_instance;
        // Moves the server clock to 4 o'clock, inside the ranking window, after the popup is open.
        // The start therefore has to check the time when pressed.
        backend.m_vServerTime = backend.a_vServerTime.Date.AddHours(4);
        popup.OnBtnStart();
        Assert.Equal(G_Text.Get("text_key_not_available_time"), f.Battle.Scene.a_strLastToast);
        Assert.Equal(3, (int)Held(f, GT_CurrencyType.GoldDungeonTicket));
        popup.SkipDungeon(1);
        Assert.Equal(2, (int)Held(f, GT_CurrencyType.GoldDungeonTicket));
        // The 2000 rubies pay for exactly one charge, which lifts the 2 tickets left after the
        // skip to 5.
        popup.OnBtnCharge();
        OpenBox(f)!.OnBtnConfirm();
        Assert.Equal(5, (int)Held(f, GT_CurrencyType.GoldDungeonTicket));
    }

    [Fact]
    public void A_start_takes_one_ticket_and_closes_for_the_run()
    {
        using var f = new NormalStageFixture();
        ModeFixture.SetCurrency(f, GT_CurrencyType.GoldDungeonTicket, 1);
        var popup = OpenGold(f);
        f.Battle.Host.Click("BtnStart");
        // The gold dungeon takes its ticket at the start, unlike the dragon nest, where the count
        // is unchanged after entry.
        Assert.Equal(0, (int)Held(f, GT_CurrencyType.GoldDungeonTicket));
        Assert.Equal(GT_GameMode.Challenge, G_GameMGR.a_instance.m_eGameMode);
        Assert.False(popup.gameObject.activeSelf);
    }

    [Fact]
    public void The_dragon_nest_starts_with_one_ticket_and_leaves_it_to_the_run()
    {
        using var f = new NormalStageFixture();
        ModeFixture.SetCurrency(f, GT_CurrencyType.DragonNestTicket, 0);
        var popup = OpenNest(f);
        // On the service connection the second tab is shown.
        Assert.True(popup.m_arrayTabToggles[1]!.gameObject.activeSelf);
        popup.OnBtnStart();
        Assert.Equal(G_Text.Get("text_key_not_enough_ticket"), f.Battle.Scene.a_strLastToast);
        ModeFixture.SetCurrency(f, GT_CurrencyType.DragonNestTicket, 1);
        popup.OnBtnStart();
        Assert.Equal(GT_GameMode.Challenge, G_GameMGR.a_instance.m_eGameMode);
        Assert.Equal(1, (int)Held(f, GT_CurrencyType.DragonNestTicket));
    }

    /// <summary>
    /// Only a text of exactly two parts counts: "3^12345" gives 12345. No caret, two carets or a
    /// missing key all give "0" instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"bestDamage":"12345"}""", "0")]
    [InlineData("""{"bestDamage":"3^12345"}""", "12345")]
    [InlineData("""{"bestDamage":"1^2^3"}""", "0")]
    [InlineData("""{}""", "0")]
    public void A_list_entrys_best_damage_is_the_part_after_the_caret(string strEntry, string strDamage) =>
        Assert.Equal(strDamage, G_UIDragonNestPopup.EntryBestDamage((JsonObject)JsonNode.Parse(strEntry)!));

    [Fact]
    public void A_score_of_0_shows_the_first_grades_text()
    {
        using var f = new NormalStageFixture();
        var first = G_DragonNestRankRewardData.RankList[0];
        Assert.Equal(first.a_strRank, G_UIDragonNestRankingItem.GradeText(0));
    }
}
