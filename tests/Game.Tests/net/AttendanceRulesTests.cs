/*
 * Runs the daily attendance rules against a fixture whose clock the test sets through f.Now. A
 * test arranges a record, calls CheckAttendance (true asks for the advert claim) or
 * CheckRefreshAttendance, and then reads the progress, advert flag, gold, mission counts and row
 * writes. IsAttendance answers whether nothing is left to claim today. Adverts are scripted on the
 * shared plugin manager, so an outcome has to be set before the claim that shows it.
 */
namespace Game.Tests.net;

public sealed class AttendanceRulesTests
{
    /// <summary>
    /// These two values are the TYPE numbers of the rows that Start adds.
    /// </summary>
    private const int Repeating = 1;
    private const int Once = 2;
    /// <summary>
    /// These are the IDs of the mission rows in Start: the first counts advert views, the second
    /// counts claims.
    /// </summary>
    private const int AdMissionID = 1;
    private const int ClaimMissionID = 2;

    // Type 1 repeats every 7 days, type 2 runs 7 days once; every day's reward is 10 gold, except that type 2
    // has no reward row for day 5.
    private static LiveRulesFixture Start(GT_BackendConnection eConnection = GT_BackendConnection.Service) =>
        new(eConnection, () =>
        {
            RowColumnFixture.AddRows(GT_DataTable.AttendanceType, """
                [{"ID":1,"TYPE":1,"IS_REPEAT":1,"MAX_DAY":7,"START_DATE":"2020-01-01 00:00","END_DATE":"2099-12-31 23:59"},
                 {"ID":2,"TYPE":2,"IS_REPEAT":0,"MAX_DAY":7,"START_DATE":"2020-01-01 00:00","END_DATE":"2099-12-31 23:59"}]
                """);
            var days = new List<string>();
            var rewards = new List<string>();
            foreach (int type in new[] { Repeating, Once })
            {
                for (int day = 1; day <= 7; day++)
                {
                    // Leaves a hole in the one-time type, which the test of a day without a reward
                    // row claims into.
                    if (type == Once && day == 5) continue;
                    // Keeps reward IDs apart by type and day: type 2, day 3 gives 10203, with
                    // reward row 1020300 and attendance row 203.
                    int reward = 10000 + type * 100 + day;
                    days.Add($$"""{"ID":{{type * 100 + day}},"TYPE":{{type}},"DAY":{{day}},"REWARD_ID":{{reward}}}""");
                    // TYPE 1 with VALUE 1 pays currency 1, whose row is added below, so each grant
                    // shows as 10 more gold.
                    rewards.Add($$"""{"ID":{{reward * 100}},"REWARD_ID":{{reward}},"RATIO_GROUP":0,"RATIO":0,"TYPE":1,"VALUE":1,"COUNT":"10"}""");
                }
            }
            RowColumnFixture.AddRows(GT_DataTable.Attendance, "[" + string.Join(",", days) + "]");
            RowColumnFixture.AddRows(GT_DataTable.Reward, "[" + string.Join(",", rewards) + "]");
            RowColumnFixture.AddRows(GT_DataTable.Currency, """[{"ID":1}]""");
            // The targets of 1000 lie far above what any test reaches, so the counters simply keep
            // rising.
            RowColumnFixture.AddRows(GT_DataTable.Mission, """
                [{"ID":1,"CATEGORY":3,"TYPE":16,"CONDITION_VALUE":0,"TARGET_VALUE":1000},
                 {"ID":2,"CATEGORY":3,"TYPE":32,"CONDITION_VALUE":0,"TARGET_VALUE":1000}]
                """);
        });

    private static readonly DateTime m_vDay1 = new(2027, 4, 5, 10, 0, 0);

    /// <summary>
    /// Reads the gold balance, the currency that the fixture's rewards pay.
    /// </summary>
    private static int Rubies(LiveRulesFixture f) => (int)f.Amount(GT_CurrencyType.Gold);

    /// <summary>
    /// A mission without an entry has not been counted yet and reads as 0.
    /// </summary>
    private static int MissionValue(LiveRulesFixture f, int iID) =>
        f.Users.a_vUserMissionData.m_dicMissionInfo.TryGetValue(iID, out var info) ? info.m_iValue : 0;

    /// <summary>
    /// With false a missing record is not created, so this is only for types that already have one.
    /// </summary>
    private static G_UserAttendanceData Record(LiveRulesFixture f, int iType) => f.Users.GetAttendanceData(iType, false)!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Seven_daily_claims_count_one_to_seven_and_the_eighth_day_starts_the_repeating_cycle_again(bool bRefreshFirst)
    {
        using var f = Start();
        for (int day = 1; day <= 7; day++)
        {
            f.Now = m_vDay1.AddDays(day - 1);
            // From the second day on, a new date must have reopened the type. On day 1 the answer
            // is ignored.
            Assert.False(f.Backend.IsAttendance(Repeating) && day > 1);
            Assert.True(f.Backend.CheckAttendance(Repeating, false));
            Assert.Equal(day, Record(f, Repeating).m_iProgress);
            Assert.True(f.Backend.IsAttendance(Repeating));
            // A second claim on the same date is refused, so the total below stays at 7 x 10.
            Assert.False(f.Backend.CheckAttendance(Repeating, false));
        }
        Assert.Equal(70, Rubies(f));

        f.Now = m_vDay1.AddDays(7);
        Assert.False(f.Backend.IsAttendance(Repeating));
        // The cycle can restart in two ways: a refresh sets the finished progress to 0, or the
        // claim itself goes from 7 to 1. Both must end at day 1.
        if (bRefreshFirst)
        {
            f.Backend.CheckRefreshAttendance(Repeating);
            Assert.Equal(0, Record(f, Repeating).m_iProgress);
        }
        Assert.True(f.Backend.CheckAttendance(Repeating, false));
        Assert.Equal(1, Record(f, Repeating).m_iProgress);
        Assert.Equal(80, Rubies(f));
        // The mission counts claims over both cycles, so it reads 8 while the progress is back at
        // 1.
        Assert.Equal(8, MissionValue(f, ClaimMissionID));
    }

    [Fact]
    public void A_finished_type_needs_no_claim_its_refresh_closes_the_advert_and_both_claims_are_refused()
    {
        using var f = Start();
        var record = f.Users.GetAttendanceData(Once, true)!;
        // Seven equals MAX_DAY, and this type does not repeat, so the record is finished.
        record.m_iProgress = 7;
        record.m_bAdRewarded = 0;
        record.m_vLastAccessTime = m_vDay1;
        f.Now = m_vDay1.AddDays(2);

        // Two days have passed since the last claim, yet a finished type still reports nothing to
        // claim.
        Assert.True(f.Backend.IsAttendance(Once));
        f.Backend.CheckRefreshAttendance(Once);
        // Setting the advert flag closes the second half of the day, which would otherwise look
        // open.
        Assert.Equal(1, record.m_bAdRewarded);
        Assert.False(f.Backend.CheckAttendance(Once, false));
        Assert.False(f.Backend.CheckAttendance(Once, true));
        Assert.Equal((7, 0), (record.m_iProgress, Rubies(f)));
    }

    [Fact]
    public void A_plain_claim_then_an_advert_claim_give_the_day_twice_and_nothing_more_that_day()
    {
        using var f = Start();
        var record = f.Users.GetAttendanceData(Repeating, true)!;
        // Two days done and the last claim yesterday, so the next claim is day 3.
        record.m_iProgress = 2;
        record.m_vLastAccessTime = m_vDay1;
        f.Now = m_vDay1.AddDays(1);

        Assert.True(f.Backend.CheckAttendance(Repeating, false));
        Assert.Equal((3, 0, 10), (record.m_iProgress, record.m_bAdRewarded, Rubies(f)));
        Assert.True(f.Backend.CheckAttendance(Repeating, true));
        // After a plain claim the advert adds only the second 10 gold; the progress stays at 3.
        Assert.Equal((3, 1, 20), (record.m_iProgress, record.m_bAdRewarded, Rubies(f)));
        Assert.False(f.Backend.CheckAttendance(Repeating, true));
        Assert.False(f.Backend.CheckAttendance(Repeating, false));
        Assert.Equal(20, Rubies(f));
        // The refused second advert was not counted as a view.
        Assert.Equal(1, MissionValue(f, AdMissionID));
    }

    [Theory]
    [InlineData(GT_BackendConnection.Service)]
    [InlineData(GT_BackendConnection.Global)]
    public void An_advert_claim_on_a_fresh_day_rolls_the_reward_twice_and_is_saved_and_written(GT_BackendConnection eConnection)
    {
        using var f = Start(eConnection);
        f.Now = m_vDay1;
        // Cleared first, so that the true found below must come from the claim.
        f.Backend.a_bSaveFlag = false;
        Assert.True(f.Backend.CheckAttendance(Once, true));

        var record = Record(f, Once);
        // With nothing claimed yet, one advert claim covers both halves: the day advances by one
        // and the reward is paid twice.
        Assert.Equal((1, 1, 20), (record.m_iProgress, record.m_bAdRewarded, Rubies(f)));
        Assert.Equal(m_vDay1, record.m_vLastAccessTime);
        // Reads the stored copy, which shows that the claim was saved and not only changed in
        // memory.
        Assert.Equal(1, f.Users.LoadUserAttendanceData(Once).m_iProgress);
        Assert.Equal(1, f.Writes(GT_LiveRow.Attendance));
        // The negated flag asks for the other server's count, so the row must go to one side only,
        // whichever connection is used.
        Assert.Equal(0, f.Backend.GetLiveRowWrites(GT_LiveRow.Attendance, !f.OwnServer));
        Assert.True(f.Backend.a_bSaveFlag);
        Assert.Equal((1, 1), (MissionValue(f, AdMissionID), MissionValue(f, ClaimMissionID)));
    }

    [Theory]
    [InlineData(G_PluginMGR.AdState.Canceled, "text_key_show_ad_canceled", 0)]
    [InlineData(G_PluginMGR.AdState.NoFill, "text_key_not_load_to_show_ad", 0)]
    [InlineData(G_PluginMGR.AdState.Failed, "text_key_show_ad_error_case", 1)]
    public void An_unsuccessful_advert_claims_nothing_and_only_a_failure_counts_its_view(G_PluginMGR.AdState eOutcome, string strText, int iViews)
    {
        using var f = Start();
        // The scene has to exist before the claim so that the message box can open and be read at
        // the end.
        f.BuildScene();
        f.Now = m_vDay1;
        G_PluginMGR.a_instance.ScriptAdvertisement(eOutcome);

        // True only says that the advert was started; whether anything is paid depends on its
        // outcome.
        Assert.True(f.Backend.CheckAttendance(Repeating, true));

        var record = Record(f, Repeating);
        Assert.Equal((0, 0, 0), (record.m_iProgress, record.m_bAdRewarded, Rubies(f)));
        // This is the time a new record starts with, so the failed claim left it untouched and the
        // day is still open.
        Assert.Equal(DateTime.MinValue.AddDays(1), record.m_vLastAccessTime);
        Assert.Equal(0, f.Writes(GT_LiveRow.Attendance));
        Assert.Equal(iViews, MissionValue(f, AdMissionID));
        Assert.Equal(0, MissionValue(f, ClaimMissionID));
        Assert.Equal([strText], f.OpenBoxTexts());
    }

    [Fact]
    public void A_claim_on_a_new_day_before_any_refresh_takes_the_next_day_and_clears_yesterdays_advert_flag()
    {
        using var f = Start();
        var record = f.Users.GetAttendanceData(Repeating, true)!;
        record.m_iProgress = 3;
        // Yesterday's advert was used. If the flag outlived the new claim, today's advert half
        // would be closed.
        record.m_bAdRewarded = 1;
        record.m_vLastAccessTime = m_vDay1;
        f.Now = m_vDay1.AddDays(1);

        Assert.True(f.Backend.CheckAttendance(Repeating, false));
        Assert.Equal((4, 0), (record.m_iProgress, record.m_bAdRewarded));
        // The cleared flag must reach the stored copy too, or it would return with the next load.
        var stored = f.Users.LoadUserAttendanceData(Repeating);
        Assert.Equal((4, 0), (stored.m_iProgress, stored.m_bAdRewarded));
    }

    [Fact]
    public void A_clock_that_goes_back_a_day_and_forward_again_reopens_no_day()
    {
        // The game clock runs ahead at a high game speed and each server read pulls it back.
        using var f = Start();
        f.Now = m_vDay1.AddDays(1);
        Assert.True(f.Backend.CheckAttendance(Repeating, false));

        f.Now = m_vDay1;
        // The last claim now lies one day ahead, and that still counts as claimed, so going back
        // opens nothing.
        Assert.True(f.Backend.IsAttendance(Repeating));
        Assert.False(f.Backend.CheckAttendance(Repeating, false));
        f.Backend.CheckRefreshAttendance(Repeating);
        // The refresh leaves the flag as the plain claim set it.
        Assert.Equal(0, Record(f, Repeating).m_bAdRewarded);

        f.Now = m_vDay1.AddDays(1);
        // The clock is back on the date already claimed, so there is neither a second reward nor a
        // step in progress.
        Assert.False(f.Backend.CheckAttendance(Repeating, false));
        Assert.Equal((1, 10), (Record(f, Repeating).m_iProgress, Rubies(f)));

        f.Now = m_vDay1.AddDays(2);
        Assert.True(f.Backend.CheckAttendance(Repeating, false));
        Assert.Equal((2, 20), (Record(f, Repeating).m_iProgress, Rubies(f)));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(31)]
    [InlineData(400)]
    public void A_claim_made_while_the_clock_ran_ahead_costs_no_real_day_once_the_clock_is_back(int iDaysAhead)
    {
        using var f = Start();
        int claims = 0;
        // Thirty real days; on every tenth the game clock runs ahead, a claim is made there, and the clock is
        // pulled back to the real day before the player tries again.
        for (int day = 0; day < 30; day++)
        {
            var real = m_vDay1.AddDays(day);
            bool ahead = day % 10 == 0;
            int before = claims;
            if (ahead)
            {
                // On days 0, 10 and 20 the claim is stamped iDaysAhead days in the future.
                f.Now = real.AddDays(iDaysAhead);
                Assert.True(f.Backend.CheckAttendance(Repeating, false));
                claims++;
            }
            f.Now = real;
            // No refresh is called here, so the claim itself has to bring the future stamp back.
            // It is refused today but leaves the next real day open; otherwise a jump of 400 days
            // would block the rest of the loop.
            bool claimed = f.Backend.CheckAttendance(Repeating, false);
            if (claimed) claims++;
            // Exactly one of the two attempts succeeds each day: the early one when the clock ran
            // ahead, otherwise this one.
            Assert.True(claimed != ahead, $"day {day}: claimed {claimed} after running ahead {ahead}");
            Assert.Equal(1, claims - before);
        }
        Assert.Equal(30, claims);
        Assert.Equal(300, Rubies(f));
    }

    /// <summary>
    /// The limit is tomorrow: 0 and 1 days ahead are left alone, 2 and 31 are moved.
    /// </summary>
    [Theory]
    [InlineData(0, false, GT_BackendConnection.Service)]
    [InlineData(1, false, GT_BackendConnection.Service)]
    [InlineData(2, true, GT_BackendConnection.Service)]
    [InlineData(31, true, GT_BackendConnection.Service)]
    [InlineData(1, false, GT_BackendConnection.Global)]
    [InlineData(31, true, GT_BackendConnection.Global)]
    public void A_last_claim_past_tomorrow_is_moved_to_now_stored_and_written_with_progress_and_advert_kept(int iDaysAhead, bool bMoved,
        GT_BackendConnection eConnection)
    {
        using var log = new LogCapture();
        using var f = Start(eConnection);
        var record = f.Users.GetAttendanceData(Repeating, true)!;
        record.m_iProgress = 4;
        record.m_bAdRewarded = 1;
        // Three hours past the clock's time of day, so one day ahead means 27 hours and still
        // stays. The rule goes by calendar days, not by 24-hour spans.
        var claimed = m_vDay1.AddDays(iDaysAhead).AddHours(3);
        record.m_vLastAccessTime = claimed;
        f.Backend.a_bSaveFlag = false;
        f.Now = m_vDay1;

        f.Backend.CheckRefreshAttendance(Repeating);

        var expected = bMoved ? m_vDay1 : claimed;
        Assert.Equal((4, 1, expected), (record.m_iProgress, record.m_bAdRewarded, record.m_vLastAccessTime));
        Assert.True(f.Backend.IsAttendance(Repeating));
        // Moved or not, the last claim is not before today, so today stays closed.
        Assert.False(f.Backend.CheckAttendance(Repeating, false));
        if (bMoved)
        {
            var stored = f.Users.LoadUserAttendanceData(Repeating);
            Assert.Equal((4, 1, m_vDay1), (stored.m_iProgress, stored.m_bAdRewarded, stored.m_vLastAccessTime));
        }
        // The refused claim above writes nothing, so a write or a raised save flag can only come
        // from the move.
        Assert.Equal(bMoved ? 1 : 0, f.Writes(GT_LiveRow.Attendance));
        Assert.Equal(bMoved, f.Backend.a_bSaveFlag);
        var warnings = log.Lines.Where(l => l.Level == LogLevel.Warning && l.Text.StartsWith("Attendance type 1:", StringComparison.Ordinal)).ToList();
        Assert.Equal(bMoved ? 1 : 0, warnings.Count);
        // The warning must name the old date, and the line below looks for the current date in
        // brackets.
        if (bMoved) Assert.Contains(claimed.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + " ", warnings[0].Text);
        if (bMoved) Assert.Contains("(" + m_vDay1.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + ")", warnings[0].Text);

        // The next real day opens.
        f.Now = m_vDay1.AddDays(1);
        // An unmoved claim dated tomorrow has already used up that day, so the case of 1 day is
        // refused. A claim of today or a moved one leaves it open.
        Assert.Equal(iDaysAhead <= 0 || bMoved, f.Backend.CheckAttendance(Repeating, false));
    }

    [Fact]
    public void While_an_advert_shows_a_plain_claim_is_refused_and_the_released_advert_gives_the_day_twice()
    {
        using var f = Start();
        f.Now = m_vDay1;
        var plugins = G_PluginMGR.a_instance;
        // Holding keeps the advert open until ReleaseAdvertisement, which lets the test act while
        // it shows.
        plugins.ScriptAdvertisement(G_PluginMGR.AdState.Success, bHold: true);

        Assert.True(f.Backend.CheckAttendance(Repeating, true));
        Assert.True(f.Backend.IsAttendanceAdPending(Repeating));
        // Were this claim accepted, the day would be paid once here and again when the advert
        // ends.
        Assert.False(f.Backend.CheckAttendance(Repeating, false));
        Assert.False(f.Backend.CheckAttendance(Repeating, true));
        Assert.Equal(0, Rubies(f));

        plugins.ReleaseAdvertisement();
        // The reward is paid on release, both halves at once, as for an advert claim on a fresh
        // day.
        Assert.Equal((1, 1, 20), (Record(f, Repeating).m_iProgress, Record(f, Repeating).m_bAdRewarded, Rubies(f)));
        Assert.False(f.Backend.CheckAttendance(Repeating, false));
        Assert.Equal(20, Rubies(f));
    }

    [Fact]
    public void A_second_advert_while_one_shows_gets_no_fill()
    {
        using var f = Start();
        var plugins = G_PluginMGR.a_instance;
        plugins.ScriptAdvertisement(G_PluginMGR.AdState.Success, bHold: true);
        var answers = new List<G_PluginMGR.AdState>();
        plugins.OnShowAdvertisement(answers.Add);
        plugins.OnShowAdvertisement(answers.Add);
        Assert.True(plugins.a_bAdvertisementShowing);
        plugins.ReleaseAdvertisement();
        // The second request is answered at once and so comes first in the list; the first gets
        // its result only on release.
        Assert.Equal([G_PluginMGR.AdState.NoFill, G_PluginMGR.AdState.Success], answers);
        Assert.False(plugins.a_bAdvertisementShowing);
    }

    [Fact]
    public void A_type_without_its_row_is_finished_and_refused_before_a_record_is_made()
    {
        using var f = Start();
        f.Now = m_vDay1;
        Assert.False(f.Backend.CheckAttendance(9, false));
        Assert.False(f.Backend.CheckAttendance(9, true));
        // The refusal comes before a record is created, so an unknown type leaves no trace in the
        // user data.
        Assert.Null(f.Users.GetAttendanceData(9, false));
        Assert.False(f.Backend.IsAttendance(9));

        f.Users.GetAttendanceData(9, true);
        // The answer depends on the record: without one the type is not reported as done, but a
        // record whose type has no row counts as finished.
        Assert.True(f.Backend.IsAttendance(9));
    }

    [Fact]
    public void A_day_without_a_reward_row_grants_nothing_and_the_record_still_advances()
    {
        using var f = Start();
        var record = f.Users.GetAttendanceData(Once, true)!;
        // Progress 4 makes the next claim day 5, the day without a reward row.
        record.m_iProgress = 4;
        record.m_vLastAccessTime = m_vDay1;
        f.Now = m_vDay1.AddDays(1);

        Assert.True(f.Backend.CheckAttendance(Once, false));
        // The claim still succeeds and moves to day 5 without gold, so a hole in the table cannot
        // hold the player on one day.
        Assert.Equal((5, 0), (record.m_iProgress, Rubies(f)));
        Assert.Equal(1, MissionValue(f, ClaimMissionID));
    }

    [Fact]
    public void The_attendance_dot_follows_whether_a_type_on_offer_waits_for_its_claim()
    {
        using var f = Start();
        f.Now = m_vDay1;
        var local = f.Users.a_vUserLocalData;
        f.Users.GetAttendanceData(Repeating, true);
        // A finished one-time type must not light the dot, so only the repeating type can do so
        // here.
        f.Users.GetAttendanceData(Once, true)!.m_iProgress = 7;
        local.UpdateAttendanceNotice();
        Assert.True(local.m_bAttendanceNotice);

        f.Backend.CheckAttendance(Repeating, false);
        // The flag is worked out when this is called, so it has to run again after the claim.
        local.UpdateAttendanceNotice();
        Assert.False(local.m_bAttendanceNotice);
    }
}
