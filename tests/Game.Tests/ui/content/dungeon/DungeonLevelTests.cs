/*
 * Exercises the level screen of a dungeon through the real hub: skipping one or all tickets'
 * worth, paging between kinds, charging Mino tickets and entering a level. Open prepares the
 * screen, fixes the chance rolls and clears the hero's gain bonuses, so that wallet differences
 * can be compared with exact amounts. Tests then press buttons by name through the host, or call
 * the handlers directly, and read the outcome from user data, the last toast, a message box or the
 * reward popup. A press through the host needs the screen uncovered, so boxes and reward popups
 * are closed first.
 */
namespace Game.Tests.UI.Content;

public sealed class DungeonLevelTests
{
    /// <summary>
    /// Mission whose value the skip tests read to count dungeon clears.
    /// </summary>
    private const int m_iDailyClearDungeonMission = 100004;

    private static G_UIFieldNormalModeCtrl Hub(NormalStageFixture f) => f.Battle.Scene.m_vNormalModeUI!;

    private static G_UserCurrencyData Wallet(NormalStageFixture f) => f.Users.a_vUserCurrencyData;

    // Opens the levels of a kind with the level selected; every roll succeeds unless the test says otherwise.
    private static G_UIStageChangePopup Open(NormalStageFixture f, GT_DungeonType eKind, int iLevel, float fRoll = 0f)
    {
        var hub = Hub(f);
        // The unlock gates are lifted only while the screen opens, so a test can reach the mine
        // without its quest. They are back in force afterwards, which the paging test relies on.
        hub.a_bPassLauncherGates = true;
        hub.OnBtnShowStageChangePopup(GT_StageType.Dungeon, (int)eKind, null);
        hub.a_bPassLauncherGates = false;
        var popup = hub.m_vStageChangePopup!;
        // A constant replaces the random roll. At the default 0 the chance rewards are won; tests
        // that need only the fixed part of the rewards pass 1.
        popup.m_vSkipRoll = () => fRoll;
        // Skip and enter act on the selected cell, so the wanted level is picked here. A level the
        // list does not hold makes First throw.
        popup.a_vStageCells.First(c => c.a_vData!.a_iLevel == iLevel).OnBtnCellSelect();
        var status = f.Hero.m_vStatus!;
        // With the gains at zero, payouts equal the plain reward rows. A test that wants a bonus
        // must set it after Open, or it would be wiped here.
        status.m_fGainItem = 0f;
        status.m_fGainWog = 0f;
        status.m_fGainGold = 0f;
        return popup;
    }

    /// <summary>
    /// Closed boxes can linger as destroyed or inactive objects, so both are filtered out; null
    /// means that no box is showing.
    /// </summary>
    private static G_UIMessageBoxCtrl? OpenBox() =>
        EngineObject.FindObjectsOfType<G_UIMessageBoxCtrl>().FirstOrDefault(b => !b.IsDestroyed && b.gameObject.activeInHierarchy);

    private static void CloseReward(NormalStageFixture f)
    {
        var reward = f.Battle.Scene.m_vPublicRewardPopup!;
        reward.OnBtnClose();
        // The popup may be destroyed or merely deactivated, and not necessarily at once, so the
        // host runs until either holds.
        Assert.True(f.Battle.Host.RunUntil(() => reward.IsDestroyed || !reward.gameObject.activeInHierarchy, 2));
    }

    private static BigInteger Held(NormalStageFixture f, GT_CurrencyType eType) => Wallet(f).GetCurrencyAmount(eType);

    [Fact]
    public void A_mine_skip_pays_a_ticket_for_101_times_the_wog_row_and_counts_the_clear()
    {
        using var f = new NormalStageFixture();
        // Level 1 counts as cleared, which is what makes it skippable.
        f.Users.a_vUserGameStatusData.m_iMineLevel = 1;
        Wallet(f).m_iMineDungeonTicket = 1;
        var popup = Open(f, GT_DungeonType.Mine, 1);
        // Read after opening and before the press, so the difference is the skip's payment alone.
        var wog = Held(f, GT_CurrencyType.WOG);
        f.Battle.Host.Click("BtnSkipStage");
        // 1010 is 101 times a row of 10, with no bonus because Open cleared the gains.
        Assert.Equal(wog + 1010, Held(f, GT_CurrencyType.WOG));
        Assert.Equal(0, Wallet(f).m_iMineDungeonTicket);
        Assert.Equal(1, f.Users.a_vUserMissionData.GetMissionInfo(m_iDailyClearDungeonMission)?.m_iValue);
        Assert.Contains(f.Battle.Scene.m_vPublicRewardPopup!.m_vRewardList!, r => r.m_iValue == (int)GT_CurrencyType.WOG && r.m_iCount == 1010);
        Assert.True(Game.Net.Service.G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB);
        // The best level is the field's to raise.
        Assert.Equal(1, f.Users.a_vUserGameStatusData.m_iMineLevel);
        // The price shown for skipping all must name the same ticket that the skip spends.
        Assert.Equal(GT_CurrencyType.MineDungeonTicket, popup.m_vSkipAllCost!.a_eType);
    }

    [Fact]
    public void Temple_tickets_are_sixteen_per_amount_per_skip_and_skip_all_spends_every_ticket()
    {
        using var f = new NormalStageFixture();
        f.Users.a_vUserGameStatusData.m_iTempleLevel = 11;
        // A roll of 1 keeps chance rewards out, leaving the fixed ticket amount to be measured.
        var popup = Open(f, GT_DungeonType.Temple, 11, 1f);
        Wallet(f).m_iTempleDungeonTicket = 1;
        int engrave = Wallet(f).m_iSkillEngraveTicket;
        popup.OnBtnSkipStage();
        // One skip pays 16 times the row's amount of 2, which makes 32.
        Assert.Equal(engrave + 32, Wallet(f).m_iSkillEngraveTicket);

        Wallet(f).m_iTempleDungeonTicket = 5;
        popup.OnBtnSkipAllStage();
        // Five tickets mean five skips of 32, so 160 come on top of the earlier 32.
        Assert.Equal(engrave + 32 + 160, Wallet(f).m_iSkillEngraveTicket);
        Assert.Equal(0, Wallet(f).m_iTempleDungeonTicket);
        // Skipping all counts one clear per ticket, not one per press: 1 from the single skip and
        // 5 from this one.
        Assert.Equal(1 + 5, f.Users.a_vUserMissionData.GetMissionInfo(m_iDailyClearDungeonMission)?.m_iValue);
    }

    [Fact]
    public void A_soul_skip_pays_the_gold_row_raised_by_the_gold_gain()
    {
        using var f = new NormalStageFixture();
        f.Users.a_vUserGameStatusData.m_iSoulLevel = 1;
        Wallet(f).m_iSoulDungeonTicket = 1;
        var popup = Open(f, GT_DungeonType.Soul, 1);
        // Set after Open, which resets the gains to zero.
        f.Hero.m_vStatus!.m_fGainGold = 0.5f;
        var row = popup.m_vCurSelectedCell!.a_vData!;
        // The expected gold is taken from the reward row of the selected cell, so the test follows
        // the data table. Single also demands that the row holds exactly one gold entry.
        var gold = G_FieldRewardDataClass.GetRewardList(row.a_iClearReward)!.Single(r => r.a_eType == GT_FieldRewardType.Gold).a_iAmount;
        var before = f.Gold;
        popup.OnBtnSkipStage();
        // A gain of 0.5 means one and a half times the row, written as times 3 over 2 to stay in
        // whole numbers: a row of 100 would pay 150.
        Assert.Equal(before + gold * 3 / 2, f.Gold);
        // Every roll succeeded: the stones of 26 rolls each.
        Assert.Contains(f.Battle.Scene.m_vPublicRewardPopup!.m_vRewardList!, r => r.m_iValue == (int)GT_CurrencyType.AwakeningStone && r.m_iCount == 26);
    }

    [Fact]
    public void A_level_above_the_best_is_not_skipped_and_keeps_the_ticket()
    {
        using var f = new NormalStageFixture();
        f.Users.a_vUserGameStatusData.m_iMineLevel = 3;
        Wallet(f).m_iMineDungeonTicket = 2;
        // Level 4 can be selected although the best is 3; the refusal comes only when a skip is
        // pressed.
        var popup = Open(f, GT_DungeonType.Mine, 4);
        f.Battle.Host.Click("BtnSkipStage");
        Assert.Equal(2, Wallet(f).m_iMineDungeonTicket);
        Assert.Equal(G_Text.Get("text_key_dungeon_skip_needs_clear"), OpenBox()!.m_vDescLabel!.text);
        OpenBox()!.OnBtnConfirm();
        // The single skip was refused above; skipping all must obey the same limit and also leave
        // both tickets.
        popup.OnBtnSkipAllStage();
        Assert.Equal(2, Wallet(f).m_iMineDungeonTicket);
        // The refusal's box lies over the screen until it is closed.
        OpenBox()?.OnBtnConfirm();

        // Level 3 equals the best level, so the same button now works and the tickets go from 2 to
        // 1. This shows that the earlier refusal was about the level.
        popup.a_vStageCells.First(c => c.a_vData!.a_iLevel == 3).OnBtnCellSelect();
        f.Battle.Host.Click("BtnSkipStage");
        Assert.Equal(1, Wallet(f).m_iMineDungeonTicket);
    }

    [Fact]
    public void Skip_all_with_one_ticket_pays_as_a_single_skip_and_with_none_shows_the_ticket_toast()
    {
        using var f = new NormalStageFixture();
        f.Users.a_vUserGameStatusData.m_iSlimeLevel = 5;
        // The same roll of 0.5 applies to both skips, so their payouts can be compared exactly.
        var popup = Open(f, GT_DungeonType.Slime, 5, 0.5f);
        Wallet(f).m_iSlimeDungeonTicket = 1;
        int piece = Wallet(f).m_iSlimePiece, crystal = Wallet(f).m_iCrystalAmount;
        popup.OnBtnSkipStage();
        // Keeps what one skip paid in pieces and crystals as the yardstick for the skip-all press
        // below.
        var single = (Wallet(f).m_iSlimePiece - piece, Wallet(f).m_iCrystalAmount - crystal);
        Assert.True(single.Item1 > 0);

        // The first skip used the only ticket, so one is given back and both baselines are taken
        // again.
        Wallet(f).m_iSlimeDungeonTicket = 1;
        piece = Wallet(f).m_iSlimePiece;
        crystal = Wallet(f).m_iCrystalAmount;
        // The reward popup of the first skip covers the screen; the buttons are pressed once it is gone.
        CloseReward(f);
        f.Battle.Host.Click("BtnSkipAllStage");
        Assert.Equal(single, (Wallet(f).m_iSlimePiece - piece, Wallet(f).m_iCrystalAmount - crystal));
        Assert.Equal(0, Wallet(f).m_iSlimeDungeonTicket);

        // The wallet has no ticket left now, so this last press must change nothing and only raise
        // the toast.
        piece = Wallet(f).m_iSlimePiece;
        CloseReward(f);
        f.Battle.Host.Click("BtnSkipAllStage");
        Assert.Equal(G_Text.Get("text_key_not_enough_ticket"), f.Battle.Scene.a_strLastToast);
        Assert.Equal(1f, f.Battle.Scene.a_fLastToastDuration);
        Assert.Equal(piece, Wallet(f).m_iSlimePiece);
    }

    [Fact]
    public void A_grant_the_wallet_cannot_hold_is_refused_before_any_ticket_is_spent()
    {
        using var f = new NormalStageFixture();
        f.Users.a_vUserGameStatusData.m_iTempleLevel = 1;
        var popup = Open(f, GT_DungeonType.Temple, 1, 1f);
        Wallet(f).m_iTempleDungeonTicket = 3;
        // Leaves room for 10 more, less than the 16 a temple skip pays per amount, so the grant
        // would overflow the int.
        Wallet(f).m_iSkillEngraveTicket = int.MaxValue - 10;
        popup.OnBtnSkipStage();
        popup.OnBtnSkipAllStage();
        // Both handlers were pressed, and neither took a ticket: the fit is checked before
        // payment, so a refused grant costs nothing.
        Assert.Equal(3, Wallet(f).m_iTempleDungeonTicket);
        Assert.Equal(int.MaxValue - 10, Wallet(f).m_iSkillEngraveTicket);
        Assert.Equal(G_Text.Get(G_GrantFit.m_strRefusedKey), f.Battle.Scene.a_strLastToast);
    }

    [Fact]
    public void Paging_wraps_from_the_first_kind_to_the_last_and_back()
    {
        // Kinds run from 1 to 6 and the second argument is the step: 1 with -1 wraps to 6, and 6
        // with 1 wraps to 1, so 0 and 7 are not reached.
        Assert.Equal(6, G_UIStageChangePopup.NextDungeonKind(1, -1));
        Assert.Equal(1, G_UIStageChangePopup.NextDungeonKind(6, 1));
        Assert.Equal(3, G_UIStageChangePopup.NextDungeonKind(2, 1));

        using var f = new NormalStageFixture();
        var popup = Open(f, GT_DungeonType.Mine, 1);
        // The gates apply again here. Going left from the mine wraps to the soul dungeon, which
        // has no unlock condition, so the page turns.
        f.Battle.Host.Click("BtnTabChangeLeft");
        Assert.Equal((int)GT_DungeonType.Soul, popup.m_iSubType);
        // Paging must also move the selection; a cell left over from the mine would make skip and
        // enter act on the wrong dungeon.
        Assert.Equal((int)GT_DungeonType.Soul, popup.m_vCurSelectedCell!.a_vData!.a_iSubType);
        Assert.Equal(G_Text.Get("text_key_soul_dungeon"), popup.m_vContentNameLabel!.text);
        Assert.Equal(GT_UIContents.Dungeon_Menu_Soul, f.Battle.Scene.a_eCurrencyContents);
        // The mine waits for its quest: the screen stays on the soul dungeon.
        f.Battle.Host.Click("BtnTabChangeRight");
        Assert.Equal((int)GT_DungeonType.Soul, popup.m_iSubType);
    }

    [Fact]
    public void The_mino_charge_sells_three_tickets_a_purchase_up_to_the_days_limit()
    {
        using var f = new NormalStageFixture();
        Wallet(f).m_iMinoTicket = 0;
        // At 3000 ruby a purchase, 7000 pays for two and leaves 1000.
        Wallet(f).m_iRubyAmount = 7000;
        // One purchase is already on record for the day, so two of the three allowed remain.
        f.Users.a_vUserShopData.UpdatePurchaseBuyInfo(G_UIStageChangePopup.m_iChargeLimitProductID, true, 1);
        var popup = Open(f, GT_DungeonType.Mino, 1);
        // With no ticket in the wallet the enter button gives way to the charge button; the
        // purchase below swaps them back.
        Assert.False(popup.m_vEnterBtn!.activeSelf);
        Assert.True(popup.m_vChargeBtn!.activeSelf);

        f.Battle.Host.Click("BtnCharge");
        var box = OpenBox()!;
        box.OnBtnMaxCount();
        // Two is the most that both the ruby and the remaining purchases allow, so the cost is 2
        // times 3000.
        Assert.Equal(2, box.a_iCurrencyCount);
        Assert.Equal(6000, box.a_iCurrencyCost);
        box.OnBtnConfirm();
        Assert.Equal(1000, Wallet(f).m_iRubyAmount);
        // Two purchases of three tickets each.
        Assert.Equal(6, Wallet(f).m_iMinoTicket);
        Assert.Equal(3, f.Users.a_vUserShopData.GetPurchaseInfo(G_UIStageChangePopup.m_iChargeLimitProductID)!.m_iBuyCount);
        Assert.True(Game.Net.Service.G_BackendMGR.a_instance.FLAG_UPDATE_USER_SHOP_DB);
        Assert.True(popup.m_vEnterBtn.activeSelf);
        Assert.False(popup.m_vChargeBtn.activeSelf);

        // The confirmed box takes a moment to go away. Without the wait, the final check for no
        // open box could find this one.
        Assert.True(f.Battle.Host.RunUntil(() => box.IsDestroyed, 2));
        // The limit is used up, so the press must answer with a toast and open no box.
        popup.OnBtnCharge();
        Assert.Equal(G_Text.Get("text_key_not_remain_product_count"), f.Battle.Scene.a_strLastToast);
        Assert.Null(OpenBox());
    }

    [Fact]
    public void A_charge_short_of_ruby_takes_nothing()
    {
        using var f = new NormalStageFixture();
        Wallet(f).m_iMinoTicket = 0;
        // One ruby short of a single purchase.
        Wallet(f).m_iRubyAmount = 2999;
        var popup = Open(f, GT_DungeonType.Mino, 1);
        popup.OnBtnCharge();
        // The box opens despite the missing ruby; the price is checked when it is confirmed.
        OpenBox()!.OnBtnConfirm();
        Assert.Equal(G_Text.Get("text_key_not_enough_ruby"), f.Battle.Scene.a_strLastToast);
        Assert.Equal((2999, 0), (Wallet(f).m_iRubyAmount, Wallet(f).m_iMinoTicket));
        // A failed purchase must not create a record, or it would count against the daily limit.
        Assert.Null(f.Users.a_vUserShopData.GetPurchaseInfo(G_UIStageChangePopup.m_iChargeLimitProductID));
    }

    [Fact]
    public void Entering_a_level_pays_one_ticket_and_starts_the_dungeon_at_that_level()
    {
        using var f = new NormalStageFixture();
        // Entering reaches one level past the best: with a best of 2, level 3 can be started,
        // though a skip would be refused.
        f.Users.a_vUserGameStatusData.m_iSoulLevel = 2;
        Wallet(f).m_iSoulDungeonTicket = 2;
        var popup = Open(f, GT_DungeonType.Soul, 3);
        f.Battle.Host.Click("BtnEnterStage");
        Assert.Equal(1, Wallet(f).m_iSoulDungeonTicket);
        var app = Game.App.G_GameMGR.a_instance;
        // The game manager must hold both the dungeon mode and the kind, since these tell which
        // dungeon was started.
        Assert.Equal((Game.App.GT_GameMode.Dungeon, (int)GT_DungeonType.Soul), (app.m_eGameMode, app.m_iSubType));
        Assert.False(popup.gameObject.activeSelf);
    }
}
