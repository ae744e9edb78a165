/*
 * Covers the world boss entry popup in its two forms: the weekly boss paid with tickets, and the
 * numbered suppression steps paid with exchange tokens. Each test sets balances in a
 * WorldBossScope, opens the entry with 0 for weekly or a step number, and presses a button or
 * calls its handler. Starting a raid only checks the balance, whereas a skip through the count
 * picker spends tickets and pays the reward of the player's score. The remaining tests cover the
 * season countdown, the expected rank and the pooled reward cells.
 */
namespace Game.Tests.UI.Content.WorldBoss;

public sealed class WorldBossEntryTests
{
    /// <summary>
    /// The first two rows fall on a Monday: at 02:00 the season still has 2 hours, while at 10:00
    /// it runs to the following Monday, 6 days 18 hours away. The third is a Wednesday noon, 4 days
    /// 16 hours before the end.
    /// </summary>
    [Theory]
    [InlineData(2027, 1, 4, 2, 0, 2)]
    [InlineData(2027, 1, 4, 10, 6, 18)]
    [InlineData(2027, 1, 6, 12, 4, 16)]
    public void The_season_ends_on_the_next_monday_at_four(int iYear, int iMonth, int iDay, int iHour, int iDays, int iHours)
    {
        Assert.Equal((iDays, iHours), G_UIWorldBossEntryPopup.GetSeasonRemain(new DateTime(iYear, iMonth, iDay, iHour, 0, 0)));
    }

    [Fact]
    public void The_weekly_entry_starts_the_raid_without_taking_a_ticket()
    {
        using var s = new WorldBossScope();
        s.Set(GT_CurrencyType.WorldBossTicket, 2);
        var entry = s.Open(0)!;
        Assert.Equal(GT_WorldBossType.WorldBoss, entry.m_eType);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, G_Text.Get("text_key_entry_remain_count"), 2), entry.m_vTicketCountLabel!.text);
        s.Host.Click("BtnWorldBossEntry");

        Assert.Equal(GT_GameMode.BossRaid, s.Mode);
        // The raid kind is passed on through the game manager's subtype: 1 for the weekly boss
        // here, 2 for suppression below.
        Assert.Equal(1, Game.App.G_GameMGR.a_instance.m_iSubType);
        // The start only needs a ticket to be present; both are still there once the raid is
        // running.
        Assert.Equal(2, s.Amount(GT_CurrencyType.WorldBossTicket));
        Assert.Null(s.Entry);
    }

    [Fact]
    public void The_weekly_entry_is_refused_without_a_ticket_and_in_the_ranking_window()
    {
        using var s = new WorldBossScope();
        s.Set(GT_CurrencyType.WorldBossTicket, 0);
        var entry = s.Open(0)!;
        entry.OnBtnWorldBossEntry();
        Assert.Equal(G_Text.Get("text_key_not_enough_ticket"), s.LastToast);
        Assert.Equal(GT_GameMode.NormalStage, s.Mode);

        s.Set(GT_CurrencyType.WorldBossTicket, 1);
        // The player now has a ticket, so only the time, half past four in the morning, can cause
        // this refusal.
        G_BackendMGR.a_instance.m_vServerTime = new DateTime(2027, 1, 6, 4, 30, 0);
        entry.OnBtnWorldBossEntry();
        Assert.Equal(GT_GameMode.NormalStage, s.Mode);
        Assert.NotNull(s.Entry);
    }

    /// <summary>
    /// Step 4 reads the fourth cost, 25000, so 24999 is one token short and 25000 just enough.
    /// </summary>
    [Theory]
    [InlineData(24999, false)]
    [InlineData(25000, true)]
    public void Suppression_4_needs_25000_tokens_and_takes_none_at_the_start(int iTokens, bool bStarts)
    {
        using var s = new WorldBossScope(160051);
        s.Set(GT_CurrencyType.ExchangeToken, iTokens);
        var entry = s.Open(4)!;
        Assert.Equal(GT_WorldBossType.NormalBoss, entry.m_eType);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, G_Text.Get("text_key_step_format"), 4), entry.m_vStepLabel!.text);
        s.Host.Click("BtnNormalEntry");

        Assert.Equal(bStarts ? GT_GameMode.BossRaid : GT_GameMode.NormalStage, s.Mode);
        if (bStarts) Assert.Equal(2, Game.App.G_GameMGR.a_instance.m_iSubType);
        else Assert.Equal(G_Text.Get("text_key_not_enough_ticket"), s.LastToast);
        // The tokens are unchanged in both cases, whether the raid started or was refused.
        Assert.Equal(iTokens, s.Amount(GT_CurrencyType.ExchangeToken));
    }

    [Fact]
    public void The_suppression_costs_are_the_table_the_mode_reads()
    {
        // The order matters as much as the amounts, since a step picks its cost by position.
        Assert.Equal([10000, 15000, 20000, 25000, 30000, 35000], G_UIWorldBossEntryPopup.m_arrayNormalEntryCost);
    }

    [Fact]
    public void A_weekly_skip_of_3_takes_3_tickets_pays_the_grade_three_times_and_counts_3_clears()
    {
        using var s = new WorldBossScope();
        s.Set(GT_CurrencyType.WorldBossTicket, 5);
        var entry = s.Open(0)!;
        // The score of this season, as the entry's read left it.
        s.F.Users.a_vUserRankingData.m_vWolrdBossWeeklyRanking.m_iScore = 100000000;
        // The expected pay comes from the same score-to-grade table, so the test holds when the
        // table's amounts change.
        var grade = G_WorldBossRankRewardData.GetRankData(100000000)!;
        var before1 = s.Amount(grade.a_eCurrencyType1);
        var before2 = s.Amount(grade.a_eCurrencyType2);
        long clears = s.MissionProgress(GT_MissionType.ClearDungeon);
        s.Host.Click("BtnSkipDungeon");
        var picker = entry.m_vSkipCountPopup!;
        // The picker starts at 1, so two presses give the 3 runs.
        s.Host.Click("BtnPlus");
        s.Host.Click("BtnPlus");
        Assert.Equal(3, picker.a_iGoldKeyCount);
        s.Host.Click("BtnConfirm");

        Assert.Equal(2, s.Amount(GT_CurrencyType.WorldBossTicket));
        // When both rewards of the grade share one currency, a single balance receives both
        // amounts, so checking them apart would fail.
        if (grade.a_eCurrencyType1 == grade.a_eCurrencyType2)
            Assert.Equal(before1 + (grade.a_iCount1 + grade.a_iCount2) * 3, s.Amount(grade.a_eCurrencyType1));
        else
        {
            Assert.Equal(before1 + grade.a_iCount1 * 3, s.Amount(grade.a_eCurrencyType1));
            Assert.Equal(before2 + grade.a_iCount2 * 3, s.Amount(grade.a_eCurrencyType2));
        }
        // The flag marks the changed currencies as due for saving.
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB);
        // Every counting mission that is still open takes the 3 runs in one report.
        if (G_MissionData.GetMissionTypeList(GT_MissionType.ClearDungeon) is { Count: > 0 })
            Assert.True(s.MissionProgress(GT_MissionType.ClearDungeon) >= clears + 3);
        Assert.Null(entry.m_vSkipCountPopup);
    }

    [Fact]
    public void A_weekly_skip_without_a_score_this_season_asks_for_one_play_and_takes_no_ticket()
    {
        using var s = new WorldBossScope();
        s.Set(GT_CurrencyType.WorldBossTicket, 5);
        var entry = s.Open(0)!;
        // The score is cleared after the entry has opened, as a value set earlier could be
        // replaced by what the opening reads.
        s.F.Users.a_vUserRankingData.m_vWolrdBossWeeklyRanking.m_iScore = 0;
        entry.OnBtnSkipDungeon();
        // The picker still opens without a score; the refusal comes on confirming.
        s.Host.Click("BtnConfirm");
        Assert.Equal(G_Text.Get("text_key_need_play_once"), s.LastToast);
        Assert.Equal(5, s.Amount(GT_CurrencyType.WorldBossTicket));
    }

    [Fact]
    public void A_skip_of_0_does_nothing_and_one_whose_pay_would_overflow_takes_no_ticket()
    {
        using var s = new WorldBossScope();
        s.Set(GT_CurrencyType.WorldBossTicket, 0);
        var entry = s.Open(0)!;
        s.F.Users.a_vUserRankingData.m_vWolrdBossWeeklyRanking.m_iScore = 100000000;
        entry.OnBtnSkipDungeon();
        // Without tickets max gives 0, and confirming 0 must show no reward popup.
        s.Host.Click("BtnMax");
        Assert.Equal(0, entry.m_vSkipCountPopup!.a_iGoldKeyCount);
        s.Host.Click("BtnConfirm");
        Assert.Null(s.F.Battle.Scene.GetComponentInChildren<G_UIPublicRewardPopup>());
        Assert.Equal(0, s.Amount(GT_CurrencyType.WorldBossTicket));

        var grade = G_WorldBossRankRewardData.GetRankData(100000000)!;
        s.Set(GT_CurrencyType.WorldBossTicket, 3);
        // This leaves room for one more unit, so the pay for 3 runs no longer fits in an int.
        s.Set(grade.a_eCurrencyType1, int.MaxValue - 1);
        entry.OnBtnSkipDungeon();
        s.Host.Click("BtnMax");
        s.Host.Click("BtnConfirm");
        // The refusal is all or nothing: tickets and reward currency both keep their values, and
        // the player gets a toast.
        Assert.Equal(3, s.Amount(GT_CurrencyType.WorldBossTicket));
        Assert.Equal(int.MaxValue - 1, s.Amount(grade.a_eCurrencyType1));
        Assert.Equal(G_Text.Get(G_GrantFit.m_strRefusedKey), s.F.Battle.Scene.a_strLastToast);
    }

    /// <summary>
    /// Rank 7 lies in the band from 4 to 10, whose reward is 1000. Rank 500 lies in no numbered
    /// band and falls to the one for all participants, with 100.
    /// </summary>
    [Theory]
    [InlineData(7, "#.4 - 10", 1000)]
    [InlineData(500, "", 100)]
    public void The_expected_rank_is_the_band_holding_the_rank_or_every_participant(int iRank, string strLabel, int iRuby)
    {
        using var s = new WorldBossScope();
        var record = s.F.Users.a_vUserRankingData.m_vWolrdBossWeeklyRanking;
        var entry = s.Open(0)!;
        record.m_iRank = iRank;
        record.m_iScore = 1000;
        // The record is changed after the opening, so the labels have to be drawn again.
        entry.ShowRecord();

        Assert.Equal(strLabel.Length > 0 ? strLabel : G_Text.Get("text_key_all_entry_members"), entry.m_vExpectedRankLabel!.text);
        Assert.True(entry.m_vExpectedRewardItem!.gameObject.activeSelf);
        Assert.Equal(new BigInteger(iRuby), entry.m_vExpectedRewardItem.m_iCount);
        Assert.StartsWith("1,000 (", entry.m_vBestScoreLabel!.text);
    }

    [Fact]
    public void The_weekly_raid_shows_its_display_reward_in_pooled_cells()
    {
        using var s = new WorldBossScope();
        var entry = s.Open(0)!;
        Assert.Equal(2, entry.m_vRewardItemList.Count);
        // A second fill must reuse the cells: the count stays at 2 instead of doubling, and the
        // empty queue shows that no returned cell was left over.
        entry.ResetItemList();
        Assert.Equal(2, entry.m_vRewardItemList.Count);
        Assert.Empty(entry.m_vItemPoolQueue);
    }
}
