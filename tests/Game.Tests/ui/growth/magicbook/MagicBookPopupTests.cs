/*
 * Opens the magic-book popup from the normal-mode hub and checks summon prices, refusals, tab
 * locks and the sale of surplus books. Open gets past the hub's launcher gates, and
 * PassSpecialQuest moves the mission state on when a test needs the special tab. Summons run
 * either as a routine drained at once by Run or through real clicks with frames advancing. Wallet
 * amounts are set just before the step they decide, because the count and price of a trade-all
 * summon depend on them.
 */
namespace Game.Tests.UI.Growth.MagicBook;

/// <summary>The magic-book popup: summon counts and prices, the draw refused at max, the mystic lock and the book cells.</summary>
public sealed class MagicBookPopupTests
{
    /// <summary>
    /// The gates are passed only for the opening call and restored at once, so later presses meet
    /// the normal conditions. The popup is read from the hub afterwards, since opening is what sets
    /// it.
    /// </summary>
    private static G_UIMagicBookPopup Open(NormalStageFixture f)
    {
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        hub.a_bPassLauncherGates = true;
        hub.OnBtnShowMagicBookPopup();
        hub.a_bPassLauncherGates = false;
        return hub.m_vMagicBookPopup!;
    }

    // The special tab and summons open behind quest 563.
    private static void PassSpecialQuest(NormalStageFixture f)
    {
        // The quest counts as passed once the current one is the next in order, so the row's order
        // plus one is looked up. The cached quest info is cleared with it, or it would still
        // describe the earlier quest.
        var mission = f.Users.a_vUserMissionData;
        var row = G_GlobalDataMGR.a_instance.GetData<G_MissionData>(GT_DataTable.Mission, G_MagicBookRules.m_iSpecialQuestID)!;
        mission.m_vCurrentQuestData = G_MissionData.GetQuestByOrder(row.a_iOrder + 1);
        mission.m_vCurrentQuestInfo = null;
    }

    /// <summary>
    /// Drains the routine in one go and ignores what it yields, so waits take no time. A routine
    /// that waits for a later frame to change something would loop here without end.
    /// </summary>
    private static void Run(System.Collections.IEnumerator routine)
    {
        while (routine.MoveNext()) { }
    }

    private static BigInteger Amount(NormalStageFixture f, GT_CurrencyType eType) => f.Users.a_vUserCurrencyData.GetCurrencyAmount(eType);

    [Theory]
    [InlineData(1, true, 0, 10, 2000)]
    [InlineData(2, true, 0, 100, 20000)]
    [InlineData(1, false, 0, 1, 200)]
    [InlineData(5, true, 250, 2, 200)]
    [InlineData(5, true, 150, 1, 100)]
    [InlineData(5, true, 50, 1, 100)]
    [InlineData(8, true, 599, 1, 300)]
    [InlineData(8, true, 600, 2, 600)]
    [InlineData(8, false, 600, 10, 3000)]
    public void Modes_set_the_count_and_price_of_a_summon(int iKind, bool bMode, long iPieces, int iCount, int iPrice)
    {
        // Kinds 1 and 2 cost 200 a book, and the multiple mode takes ten times as many. Kind 5 in
        // trade-all mode divides the pieces by 100: 250 gives 2 for 200, while 50 still gives 1
        // for 100, so the count does not drop to zero. Kind 8 divides by 300, so 599 gives 1 and
        // 600 gives 2; without the mode it is 10 for 3000 whatever is held.
        using var f = new NormalStageFixture();
        var popup = Open(f);
        ModeFixture.SetCurrency(f, GT_CurrencyType.AncientPiece, iPieces);
        if (bMode)
        {
            if (iKind <= 2) popup.OnBtnMultipleSummonState();
            else if (iKind == 5) popup.OnBtnTradeAllState();
            else popup.OnBtnMysticTradeAllState();
        }
        var (count, price, _, _) = popup.GetSummon(iKind);
        Assert.Equal((iCount, iPrice), (count, (int)price));
    }

    [Fact]
    public void A_summon_takes_its_price_after_the_draw_grants_copies_and_too_little_is_refused()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f);
        // With 50 pieces the summon still asks for one draw at 100, so it must be refused and
        // leave the 50 untouched.
        ModeFixture.SetCurrency(f, GT_CurrencyType.AncientPiece, 50);
        popup.OnBtnTradeAllState();
        Run(popup.OnSummonReward(5));
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), f.Battle.Scene.a_strLastToast);
        Assert.Equal(50, (int)Amount(f, GT_CurrencyType.AncientPiece));

        // 2000 rubies pay exactly for the ten books of kind 2 in its plain mode, so the wallet
        // must end at 0.
        ModeFixture.SetCurrency(f, GT_CurrencyType.Ruby, 2000);
        var copiesBefore = BigInteger.Zero;
        // The draw may land on different books, so copies are summed over the sixteen normal ones
        // before and after, and only the difference is checked.
        for (var c = GT_CurrencyType.Book_0_1; c <= GT_CurrencyType.Book_0_16; c++) copiesBefore += Amount(f, c);
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = false;
        Run(popup.OnSummonReward(2));
        var copies = BigInteger.Zero;
        for (var c = GT_CurrencyType.Book_0_1; c <= GT_CurrencyType.Book_0_16; c++) copies += Amount(f, c);
        Assert.Equal(0, (int)Amount(f, GT_CurrencyType.Ruby));
        Assert.Equal(10, (int)(copies - copiesBefore));
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB);
    }

    [Fact]
    public void Every_book_of_the_group_maxed_refuses_the_summon_and_spends_nothing()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f);
        foreach (var stat in G_CharacterMagicBookData.GetMagicBookList(GT_MagicBookTab.Mystic)!)
        {
            // Each book is raised to the maximum of its own table row, so the refusal holds
            // whatever the limits are.
            var row = G_GlobalDataMGR.a_instance.GetData<G_CharacterMagicBookData>(GT_DataTable.CharacterMagicBook, (int)stat)!;
            f.Users.a_vUserCharData.UpdateMagicBookLevel(stat, row.a_iMaxLevel);
        }
        ModeFixture.SetCurrency(f, GT_CurrencyType.AncientPiece, 300);
        Run(popup.OnSummonReward(7));
        Assert.Equal(G_Text.Get("text_key_max_level_reached"), f.Battle.Scene.a_strLastToast);
        Assert.Equal(300, (int)Amount(f, GT_CurrencyType.AncientPiece));
    }

    [Theory]
    [InlineData(47199, false)]
    [InlineData(47200, true)]
    public void The_mystic_tab_opens_at_47200_special_levels(int iSum, bool bOpen)
    {
        using var f = new NormalStageFixture();
        PassSpecialQuest(f);
        var popup = Open(f);
        var special = G_CharacterMagicBookData.GetMagicBookList(GT_MagicBookTab.Special)!;
        // The sum is poured into the special books at up to 8000 each. For 47200, five books take
        // 40000 and the sixth 7200; for 47199 it takes 7199, one level short of opening the tab.
        int left = iSum;
        foreach (var stat in special)
        {
            int level = Math.Min(left, 8000);
            f.Users.a_vUserCharData.UpdateMagicBookLevel(stat, level);
            left -= level;
        }
        popup.OnBtnTabMystic();
        Assert.Equal(bOpen ? GT_MagicBookTab.Mystic : GT_MagicBookTab.Normal, popup.m_eCurTab);
        if (bOpen) Assert.Equal(15, popup.m_vMagicBookItemList.Count);
        else Assert.Equal(StringFormatter.Format(G_Text.Get("text_key_mystic_magic_book_open"), iSum), f.Battle.Scene.a_strLastToast);
    }

    [Fact]
    public void The_special_tab_waits_for_its_quest_and_sell_all_without_maxed_books_does_nothing()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f);
        Assert.Equal(16, popup.m_vMagicBookItemList.Count);
        popup.OnBtnTabSpecial();
        Assert.Equal(GT_MagicBookTab.Normal, popup.m_eCurTab);
        // Five copies of a book below its maximum are no surplus, so the sell-all amount stays 0.
        ModeFixture.SetCurrency(f, GT_CurrencyType.Book_0_1, 5);
        Assert.Equal(0, (int)popup.GetSellAll().iAmount);
        // The quest is passed while the popup is already open: the tab press reads the mission
        // state afresh, and no reopening is needed.
        PassSpecialQuest(f);
        popup.OnBtnTabSpecial();
        Assert.Equal(GT_MagicBookTab.Special, popup.m_eCurTab);
        Assert.Equal(6, popup.m_vMagicBookItemList.Count);
    }

    [Fact]
    public void The_real_buttons_switch_the_multiple_mode_refuse_the_locked_mystic_tab_and_summon()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f);
        var host = f.Battle.Host;
        host.RunFrames(3);
        host.Click("BtnMultipleSummonState");
        Assert.True(popup.m_bMultipleSummonState);
        host.Click("BtnTabMystic");
        Assert.Equal(GT_MagicBookTab.Normal, popup.m_eCurTab);
        // With the multiple mode on, the single button asks for ten draws at 200. The wallet
        // reaches 0 only if the mode counted, as one draw would leave 1800.
        ModeFixture.SetCurrency(f, GT_CurrencyType.Ruby, 2000);
        host.Click("BtnSummonNormalSingle");
        Assert.True(host.RunUntil(() => Amount(f, GT_CurrencyType.Ruby) == 0, 60));
    }
}
