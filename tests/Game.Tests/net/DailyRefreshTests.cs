/*
 * Covers CheckDailyRefresh, the coroutine that carries a player over to a new server date. Start
 * builds a fixture with the design rows declared here; a test then sets the last-access time and
 * the server clock, runs the coroutine, and compares records, stored copies, write counters and
 * pending logs. Those two times decide what is due, so both must be set before the run. A
 * completed rollover moves the last-access time up to the server time, which lets a test run
 * several days in a row. If the server time cannot be read, the records must stay untouched.
 */
namespace Game.Tests.net;

public sealed class DailyRefreshTests
{
    // Arena tickets refill daily to 5, world-boss tickets weekly to 3; the ruby row refills daily but is no ticket.
    private const string CurrencyRows = """
        [{"ID":7,"RIFILL_TYPE":2,"REFILL_AMOUNT":5},{"ID":107,"RIFILL_TYPE":3,"REFILL_AMOUNT":3},{"ID":2,"RIFILL_TYPE":2,"REFILL_AMOUNT":50}]
        """;

    // Products limited per day (501), week (502), month (503), once (504) and without a limit (505).
    private static string ShopRows() => "[" + string.Join(",", new[] { (501, 2), (502, 3), (503, 4), (504, 1), (505, 0) }.Select(p =>
        "{\"ID\":" + p.Item1 + ",\"LIMIT_TYPE\":" + p.Item2 + ",\"LIMIT_COUNT\":5,\"COUNT\":\"1\",\"COST_AMOUNT\":\"10\",\"START_TIME\":\"0\"}")) + "]";

    private static readonly int[] m_arrayProducts = [501, 502, 503, 504, 505, 599];

    /// <summary>
    /// The rows are added in a callback because the fixture calls it after clearing the design data
    /// and before initialising the player. Rows added earlier would be wiped.
    /// </summary>
    private static LiveRulesFixture Start(GT_BackendConnection eConnection = GT_BackendConnection.Service, string strEventRows = "[]") =>
        new(eConnection, () =>
        {
            RowColumnFixture.AddRows(GT_DataTable.Currency, CurrencyRows);
            RowColumnFixture.AddRows(GT_DataTable.Shop, ShopRows());
            RowColumnFixture.AddRows(GT_DataTable.Event, strEventRows);
        });

    // Every product bought twice (599 has no product row), three towers and three suppressed bosses.
    private static void FillRecords(LiveRulesFixture f)
    {
        var shop = f.Users.a_vUserShopData;
        foreach (int id in m_arrayProducts) shop.m_dicPurchaseInfo[id] = new G_SimplePurchaseInfo(id, 2);
        var status = f.Users.a_vUserGameStatusData;
        status.m_dicTowerOfTestLevel = new() { [GT_TowerOfTestType.Tower1] = 12, [GT_TowerOfTestType.Tower2] = 7, [GT_TowerOfTestType.Tower4] = 4 };
        status.m_dicBossSuppressionInfo = new() { [1] = 2, [2] = 1, [5] = 2 };
        var wallet = f.Users.a_vUserCurrencyData;
        // UpdateCurrency takes a difference, not a target, so the held amount is subtracted to
        // land on exactly 2 arena tickets and 1 world-boss ticket. Both lie below their refill
        // amounts of 5 and 3, so a refill is visible.
        wallet.UpdateCurrency(GT_CurrencyType.ArenaTicket, 2 - f.Amount(GT_CurrencyType.ArenaTicket), null, false);
        wallet.UpdateCurrency(GT_CurrencyType.WorldBossTicket, 1 - f.Amount(GT_CurrencyType.WorldBossTicket), null, false);
    }

    private static int Bought(LiveRulesFixture f, int iID) => f.Users.a_vUserShopData.m_dicPurchaseInfo[iID].m_iBuyCount;

    /// <summary>
    /// The dates separate the three rules. 3 to 4 January 2027 is Sunday to Monday, so the week
    /// changes but the month does not. 31 December 2025 to 1 January 2026 is Wednesday to Thursday,
    /// a new month and year within one week. 31 January to 1 February 2027 changes both, and 27 to
    /// 28 February, Saturday to Sunday, changes only the day. Two times on one date, or a server
    /// date before the last access, trigger nothing.
    /// </summary>
    [Theory]
    [InlineData("2027-01-03 12:00", "2027-01-04 08:00", true, true, false)]
    [InlineData("2025-12-31 12:00", "2026-01-01 08:00", true, false, true)]
    [InlineData("2027-01-31 12:00", "2027-02-01 08:00", true, true, true)]
    [InlineData("2027-02-27 12:00", "2027-02-28 08:00", true, false, false)]
    [InlineData("2027-01-04 00:10", "2027-01-04 23:50", false, false, false)]
    [InlineData("2027-01-05 09:00", "2027-01-04 09:00", false, false, false)]
    public void The_day_week_and_month_rules_decide_what_the_rollover_resets(string strLastAccess, string strServer, bool bDaily, bool bWeekly, bool bMonthly)
    {
        var last = DateTime.Parse(strLastAccess, System.Globalization.CultureInfo.InvariantCulture);
        var server = DateTime.Parse(strServer, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(bDaily, G_BackendMGR.IsDailyRefreshDue(last, server));
        // The week and month helpers are compared only when the day is due, since without a new
        // day neither reset may happen.
        if (bDaily) Assert.Equal((bWeekly, bMonthly), (!G_BackendMGR.IsSameWeek(last, server), G_BackendMGR.IsMonthChanged(last, server)));

        // The same dates now drive a whole rollover, so the effects on the records are held to the
        // same table as the bare date rules.
        using var f = Start();
        FillRecords(f);
        f.Users.a_vUserAccountData.m_vLastAccessTime = last;
        f.Now = server;
        f.RunRollover();

        Assert.Equal(bDaily ? 5 : 2, f.Amount(GT_CurrencyType.ArenaTicket));
        Assert.Equal(bWeekly ? 3 : 1, f.Amount(GT_CurrencyType.WorldBossTicket));
        Assert.Equal(bDaily ? 0 : 2, Bought(f, 501));
        Assert.Equal(bWeekly ? 0 : 2, Bought(f, 502));
        Assert.Equal(bMonthly ? 0 : 2, Bought(f, 503));
        // The once-only limit, the missing limit and the missing product row all keep their count
        // of 2, whatever period has turned.
        Assert.Equal((2, 2, 2), (Bought(f, 504), Bought(f, 505), Bought(f, 599)));
        var status = f.Users.a_vUserGameStatusData;
        var towers = status.m_dicTowerOfTestLevel;
        // The weekly reset spares Tower1, which stays at 12, and sets Tower2 and Tower4 to 0.
        Assert.Equal(bWeekly ? (12, 0, 0) : (12, 7, 4), (towers[GT_TowerOfTestType.Tower1], towers[GT_TowerOfTestType.Tower2], towers[GT_TowerOfTestType.Tower4]));
        // The boss entries are set to 0 but not removed, so three values remain after the reset.
        Assert.Equal(bWeekly ? [0, 0, 0] : new[] { 2, 1, 2 }, status.m_dicBossSuppressionInfo.Values.ToArray());
        // The last-access time moves only when a rollover was due. With a server date in the past
        // it keeps the later value.
        Assert.Equal(bDaily ? server : last, f.Users.a_vUserAccountData.m_vLastAccessTime);
        Assert.Equal(bDaily ? 1 : 0, f.Backend.a_iDailyRolloverCount);
        if (!bDaily) return;
        // What the rollover changed is what the next start reads.
        Assert.Equal(0, f.Users.LoadUserShopData().m_dicPurchaseInfo[501].m_iBuyCount);
        Assert.Equal(5, f.Users.LoadUserCurrencyData().GetCurrencyAmount(GT_CurrencyType.ArenaTicket));
        Assert.Equal(server, f.Users.LoadUserAccountData().m_vLastAccessTime);
        Assert.Equal(bWeekly ? 0 : 7, f.Users.LoadUserGameStatusData().m_dicTowerOfTestLevel[GT_TowerOfTestType.Tower2]);
    }

    /// <summary>
    /// Arena tickets refill to 5: 2 held become 5, while 9 held stay 9 because a refill never
    /// lowers the amount. The third case holds 10 rubies, so a refill to the row's 50 would show.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 0)]
    [InlineData(9, 9, 0)]
    [InlineData(5, 5, 10)]
    public void A_ticket_is_raised_to_its_refill_amount_and_one_above_it_keeps_its_amount(int iHeld, int iAfter, int iRuby)
    {
        using var f = Start();
        var wallet = f.Users.a_vUserCurrencyData;
        wallet.UpdateCurrency(GT_CurrencyType.ArenaTicket, iHeld - f.Amount(GT_CurrencyType.ArenaTicket), null, false);
        wallet.UpdateCurrency(GT_CurrencyType.Ruby, iRuby - f.Amount(GT_CurrencyType.Ruby), null, false);
        f.Users.a_vUserAccountData.m_vLastAccessTime = new DateTime(2027, 3, 9, 10, 0, 0);
        f.Now = new DateTime(2027, 3, 10, 1, 0, 0);
        f.RunRollover();

        Assert.Equal(iAfter, f.Amount(GT_CurrencyType.ArenaTicket));
        // The ruby row refills daily in the table, but rubies are not among the day's tickets.
        Assert.Equal(iRuby, f.Amount(GT_CurrencyType.Ruby));
    }

    [Theory]
    [InlineData(GT_BackendConnection.Service)]
    [InlineData(GT_BackendConnection.Global)]
    public void A_weekly_rollover_writes_each_changed_row_through_the_active_connection_only(GT_BackendConnection eConnection)
    {
        using var f = Start(eConnection);
        FillRecords(f);
        var ranking = f.Users.a_vUserRankingData;
        ranking.m_vArenaWeeklyEnemyInDateList.Add("enemy-1");
        ranking.m_vArenaWeeklyBattleEndEnemyList.Add("enemy-2");
        // Sunday noon to Monday morning makes the weekly resets due as well, which is what brings
        // in the game-status writes and the clearing of the opponents.
        f.Users.a_vUserAccountData.m_vLastAccessTime = new DateTime(2027, 1, 3, 12, 0, 0);
        f.Now = new DateTime(2027, 1, 4, 8, 0, 0);
        f.RunRollover();

        // Two towers and three bosses: one game-status upload each.
        var expected = new[] { (GT_LiveRow.Currency, 1), (GT_LiveRow.GameStatus, 5), (GT_LiveRow.Shop, 1), (GT_LiveRow.Mission, 1), (GT_LiveRow.Account, 1) };
        foreach (var (row, count) in expected)
        {
            // The second argument picks whose write counter is read, the own server's or the
            // service's. The active one must show the exact count and the other one must stay at
            // 0.
            Assert.Equal(count, f.Backend.GetLiveRowWrites(row, f.OwnServer));
            Assert.Equal(0, f.Backend.GetLiveRowWrites(row, !f.OwnServer));
        }
        // The week's arena opponents live on the service only.
        bool service = eConnection == GT_BackendConnection.Service;
        Assert.Equal(service ? 0 : 1, ranking.m_vArenaWeeklyEnemyInDateList.Count);
        Assert.Equal(service ? 0 : 1, ranking.m_vArenaWeeklyBattleEndEnemyList.Count);
    }

    [Theory]
    [InlineData(GT_BackendConnection.Service)]
    [InlineData(GT_BackendConnection.Global)]
    public void After_the_frame_every_table_is_flagged_and_a_save_run_starts_and_the_badges_and_arena_score_are_logged(GT_BackendConnection eConnection)
    {
        using var f = Start(eConnection);
        var equip = f.Users.a_vUserCharEquipData;
        equip.UpdateBadgeCommonInfo(GT_BadgeType.Adventurer, 1, 31, 3, 4, 0, 0, null, null, 0, null, null, null);
        f.Users.a_vUserRankingData.m_vArenaAllTimeRanking.m_iScore = 1234;
        f.Users.a_vUserAccountData.m_vLastAccessTime = new DateTime(2027, 3, 9, 10, 0, 0);
        f.Now = new DateTime(2027, 3, 10, 1, 0, 0);
        // Lowered beforehand, so that finding it raised later proves the coroutine did it.
        f.Backend.FLAG_UPDATE_USER_CHAR_DB = false;
        f.Backend.a_bSaveFlag = false;
        // Taken before the rollover, as the text the badge log is expected to carry.
        string badges = equip.GetBadgeInfo(false);

        // The coroutine is stepped by hand to look at the state in between. The first MoveNext
        // changes the records and stops at the end-of-frame wait; the second raises the flags and
        // finishes.
        var routine = f.Backend.CheckDailyRefresh();
        Assert.True(routine.MoveNext());
        // The records changed within the frame; the flags wait for its end.
        Assert.Equal(f.Now, f.Users.a_vUserAccountData.m_vLastAccessTime);
        Assert.False(f.Backend.FLAG_UPDATE_USER_CHAR_DB);
        Assert.IsType<WaitForEndOfFrame>(routine.Current);
        Assert.False(routine.MoveNext());
        Assert.True(f.Backend.FLAG_UPDATE_USER_CHAR_DB);
        Assert.True(f.Backend.FLAG_UPDATE_USER_CURRENCY_DB);

        // The two connections queue logs in different shapes, parameters on the service and
        // ready-made text on the own server. Both are turned into pairs of name and text so the
        // same checks serve either one.
        var logs = eConnection == GT_BackendConnection.Service
            ? f.Backend.a_vPendingLogs.Select(l => (l.strType, string.Join(",", l.vParams.Select(p => p.Key + "=" + p.Value)))).ToList()
            : G_QorBackendMGR.a_instance.a_vPendingLogs.Select(l => (l.Item1, l.Item2)).ToList();
        var scoreLog = eConnection == GT_BackendConnection.Service ? ("LAST SAVE ARENA SCORE", "Score=1234") : ("last-save-arena-score", "Score : 1234");
        Assert.Contains(scoreLog, logs);
        // Guards the next check: with an empty badge text, the log comparison would say nothing
        // about the badges.
        Assert.NotEmpty(badges);
        var badgeLog = eConnection == GT_BackendConnection.Service ? ("LAST SAVE ALL BADGE", "Badge Info=" + badges) : ("last-save-all-badge", "Badge Info : " + badges);
        Assert.Contains(badgeLog, logs);
    }

    [Fact]
    public void A_zero_arena_score_is_not_logged()
    {
        // No score is set here, unlike in the test above, and the date change still makes the
        // rollover due. The missing entry is thus down to the score and not to a skipped rollover.
        using var f = Start();
        f.Users.a_vUserAccountData.m_vLastAccessTime = new DateTime(2027, 3, 9, 10, 0, 0);
        f.Now = new DateTime(2027, 3, 10, 1, 0, 0);
        f.RunRollover();
        Assert.DoesNotContain(f.Backend.a_vPendingLogs, l => l.strType == "LAST SAVE ARENA SCORE");
    }

    [Fact]
    public void Eleven_failed_time_reads_in_real_time_end_in_the_quitting_box_and_change_nothing()
    {
        using var f = Start();
        FillRecords(f);
        PlayerDataHost.CreateGameSceneCtrl();
        var last = new DateTime(2027, 1, 3, 12, 0, 0);
        f.Users.a_vUserAccountData.m_vLastAccessTime = last;
        f.Now = new DateTime(2027, 1, 4, 8, 0, 0);
        // Each read is still counted but answers false, so the coroutine has to go through its
        // retries.
        f.TimeAnswers = false;
        // A kick-out holds game time still; the waits count real time.
        Time.timeScale = 0;
        try
        {
            float start = Time.realtimeSinceStartup;
            f.RunRollover();
            float waited = Time.realtimeSinceStartup - start;
            // One first read and ten retries make eleven reads with ten waits between them. The
            // elapsed time must therefore be at least ten waits, with half a second allowed on top
            // for the frames.
            Assert.Equal(11, f.TimeFetches);
            Assert.InRange(waited, 10 * G_BackendMGR.m_fServerTimeRetryWait, 10 * G_BackendMGR.m_fServerTimeRetryWait + 0.5f);
        }
        finally
        {
            // The time scale is shared by the whole process, so it is restored even when an
            // assertion throws.
            Time.timeScale = 1;
        }

        var box = Assert.Single(f.Backend.a_vShownBoxes);
        Assert.Equal(("text_key_notice", "text_key_server_error_server_status_fail"), (box.m_strTitleKey, box.m_strTextKey));
        // With the last-access time unchanged, the day rule still counts this rollover as due on a
        // later attempt.
        Assert.Equal(last, f.Users.a_vUserAccountData.m_vLastAccessTime);
        Assert.Equal(2, f.Amount(GT_CurrencyType.ArenaTicket));
        Assert.Equal(2, Bought(f, 501));
        Assert.Equal(7, f.Users.a_vUserGameStatusData.m_dicTowerOfTestLevel[GT_TowerOfTestType.Tower2]);
        Assert.Equal(0, f.Writes(GT_LiveRow.Currency));
    }

    [Fact]
    public void A_late_time_read_lets_the_rollover_go_on()
    {
        using var f = Start();
        f.Users.a_vUserAccountData.m_vLastAccessTime = new DateTime(2027, 1, 3, 12, 0, 0);
        f.Now = new DateTime(2027, 1, 4, 8, 0, 0);
        f.TimeAnswers = false;
        var routine = f.Backend.CheckDailyRefresh();
        bool done = false;
        // RunRollover would block until the end, but here the answer has to change halfway. The
        // coroutine is started directly and the frames are run in two stretches.
        f.Backend.StartCoroutine(Run(routine, () => done = true));
        f.Host.RunUntil(() => f.TimeFetches >= 3, 600);
        f.TimeAnswers = true;
        Assert.True(f.Host.RunUntil(() => done, 600));

        // Three reads fail before the answer is switched, and the fourth succeeds and ends the
        // retries.
        Assert.Equal(4, f.TimeFetches);
        Assert.Equal(f.Now, f.Users.a_vUserAccountData.m_vLastAccessTime);
        Assert.Empty(f.Backend.a_vShownBoxes);
    }

    /// <summary>
    /// Yielding the inner coroutine makes the engine run it to its end first, so vDone is called
    /// only after the rollover has finished.
    /// </summary>
    private static System.Collections.IEnumerator Run(System.Collections.IEnumerator vRoutine, Action vDone)
    {
        yield return vRoutine;
        vDone();
    }

    // A mission event running from 2027-01-04 00:00 to 2027-01-20 00:00 on the server clock (device time is UTC).
    private const string MissionEvent = """
        [{"ID":900,"EVENT_TYPE":1,"COST_CURRENCY_TYPE":0,"SHOP_PRODUCT_ID":0,"START_TIME":"2027-01-03 15:00","END_TIME":"2027-01-19 15:00"}]
        """;

    [Fact]
    public void A_mission_event_gets_order_zero_on_its_first_day_and_one_more_each_later_rollover()
    {
        using var f = Start(strEventRows: MissionEvent);
        var missions = f.Users.a_vUserMissionData;
        // Event 800 has no design row, so it cannot be running. The rollover must set its state
        // from 0 to 1, the value for an ended event.
        missions.UpdateEventOrder(800, 3, 0);
        f.Users.a_vUserAccountData.m_vLastAccessTime = new DateTime(2027, 1, 3, 12, 0, 0);
        f.Now = new DateTime(2027, 1, 4, 8, 0, 0);
        f.RunRollover();

        Assert.Equal((0, 0), (missions.GetEventOrder(900), missions.GetEventState(900)));
        Assert.Equal(1, missions.GetEventState(800));
        Assert.Equal(0, f.Users.a_vUserLocalData.m_iEventDayOrder);

        // Each pass is one date later, and the previous run has already moved the last-access
        // time, so every pass is due once. 5 January gives order 1 and 6 January gives order 2.
        for (int day = 1; day <= 2; day++)
        {
            f.Now = new DateTime(2027, 1, 4 + day, 8, 0, 0);
            f.RunRollover();
            Assert.Equal(day, missions.GetEventOrder(900));
            Assert.Equal(day, f.Users.a_vUserLocalData.m_iEventDayOrder);
        }
        // Loading again shows that the counter and the order were stored, not just changed in
        // memory.
        Assert.Equal(2, f.Users.LoadUserLocalData().m_iEventDayOrder);
        Assert.Equal(2, f.Users.LoadUserMissionData().GetEventOrder(900));
    }

    [Fact]
    public void Without_a_mission_event_every_event_ends_and_the_day_is_zero()
    {
        using var f = Start(strEventRows: MissionEvent);
        var missions = f.Users.a_vUserMissionData;
        missions.UpdateEventOrder(900, 5, 0);
        f.Users.a_vUserLocalData.m_iEventDayOrder = 5;
        // Both times lie after the event's end at 00:00 on 20 January, so its row exists but it no
        // longer runs. The stored order of 5 must not keep the day counter alive.
        f.Users.a_vUserAccountData.m_vLastAccessTime = new DateTime(2027, 1, 20, 12, 0, 0);
        f.Now = new DateTime(2027, 1, 21, 8, 0, 0);
        f.RunRollover();

        Assert.Equal(1, missions.GetEventState(900));
        Assert.Equal(0, f.Users.a_vUserLocalData.m_iEventDayOrder);
    }

    [Fact]
    public void On_the_same_date_only_the_day_counter_follows_the_active_event_map()
    {
        using var f = Start(strEventRows: MissionEvent);
        var missions = f.Users.a_vUserMissionData;
        f.Now = new DateTime(2027, 1, 6, 8, 0, 0);
        // The fixture built the running-event map before the clock was set to 6 January. It has to
        // be rebuilt, or event 900 might not count as running.
        G_EventData.UpdateEventStatus();
        // The order is 4 and the local counter 1, so the run shows which one follows the other:
        // the counter becomes 4 and the order stays.
        missions.UpdateEventOrder(900, 4, 0);
        // Ten past midnight on the same date as the server clock, so no daily reset is due.
        f.Users.a_vUserAccountData.m_vLastAccessTime = new DateTime(2027, 1, 6, 0, 10, 0);
        f.Users.a_vUserLocalData.m_iEventDayOrder = 1;
        f.Backend.a_bSaveFlag = false;
        f.RunRollover();

        Assert.Equal(4, f.Users.a_vUserLocalData.m_iEventDayOrder);
        Assert.Equal(4, missions.GetEventOrder(900));
        Assert.Equal(0, f.Writes(GT_LiveRow.Mission));
        Assert.False(f.Backend.a_bSaveFlag);

        // An event the player has no order for yet starts at 0 and is saved at once.
        missions.m_dicEventInfo.Remove(900);
        f.RunRollover();
        // The local counter drops from 4 to 0 along with the new order, still without a date
        // change.
        Assert.Equal((0, 0), (missions.GetEventOrder(900), f.Users.a_vUserLocalData.m_iEventDayOrder));
        Assert.True(f.Backend.FLAG_UPDATE_USER_MISSION_DB);
        Assert.True(f.Backend.a_bSaveFlag);
        Assert.Equal(0, f.Users.LoadUserMissionData().GetEventOrder(900));
    }
}
