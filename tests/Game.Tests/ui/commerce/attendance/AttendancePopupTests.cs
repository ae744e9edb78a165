/*
 * Drives the attendance popup on a headless stage and checks which day a player may claim, by the
 * plain button or by advert, and what is saved and drawn afterwards. Most tests build a Screen,
 * which sets the server clock and a 7-day repeating kind, then write a record with SetRecord, call
 * Open, click buttons and compare the record with the group's cells and buttons. The record has to
 * be set before Open, because the groups are drawn from it there. The clock and the design tables
 * are reached through shared manager instances, so each test disposes its fixture.
 */
namespace Game.Tests.UI.Attendance;

public sealed class AttendancePopupTests
{
    // The shipped kinds: 1 daily (made a 7-day repeating kind here), 2 newcomer (7 days once), 6 event (to the end of 2030).
    private const int Daily = 1;
    private const int Newcomer = 2;
    private const int Event = 6;
    /// <summary>
    /// Tests place the last claim relative to this moment: one day earlier makes the next day
    /// claimable, the same moment counts as claimed today.
    /// </summary>
    private static readonly DateTime m_vToday = new(2027, 4, 5, 10, 0, 0);

    /// <summary>A new player on the stage, the daily kind cut to 7 days, the server clock at the day given.</summary>
    private sealed class Screen : IDisposable
    {
        public Screen(DateTime vNow)
        {
            // The next lines replace one table row and delete others in place, so the fixture is
            // asked for design data of its own.
            F = new NormalStageFixture(bOwnDesignData: true);
            var row = new G_AttendanceTypeDataClass();
            row.Load(JsonNode.Parse("""
                {"ID": 1, "TYPE": 1, "IS_REPEAT": 1, "MAX_DAY": 7, "NAME_KEY": "text_key_attendance_normal", "SPRITE_KEY": "attendance_normal",
                 "IS_DATE_LIMIT": 0, "START_DATE": "2020-01-01 00:00", "END_DATE": "2099-12-31 23:59"}
                """)!);
            G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.AttendanceType)!.GetTable()[Daily] = row;
            // The day rows must agree with MAX_DAY 7 in the row above; the shipped daily kind has
            // ten days, so days 8 to 10 are removed.
            G_AttendanceDataClass.GetAttendanceList(Daily)!.RemoveAll(d => d.a_iDay > 7);
            Now = vNow;
        }

        public NormalStageFixture F { get; }

        public HeadlessHost Host => F.Battle.Host;

        public DateTime Now
        {
            // Writes straight to the backend singleton, so a test can move to the next day while
            // the same player and records stay in place.
            set => G_BackendMGR.a_instance.m_vServerTime = value;
        }

        public G_UISubMenuSystemCtrl Bar => (G_UISubMenuSystemCtrl)F.Battle.Scene.m_vSubMenuSystemUI!;

        /// <summary>
        /// Gives the live record, not a snapshot: a test that holds it across a claim reads the new
        /// values from the same object.
        /// </summary>
        public G_UserAttendanceData Record(int iType) => F.Users.GetAttendanceData(iType, true)!;

        /// <summary>
        /// Progress is the number of days already claimed. For example, progress 3 with a claim
        /// yesterday makes day 4 claimable when the popup opens.
        /// </summary>
        public void SetRecord(int iType, int iProgress, DateTime vLastClaim, int iAdRewarded)
        {
            var record = Record(iType);
            (record.m_iProgress, record.m_vLastAccessTime, record.m_bAdRewarded) = (iProgress, vLastClaim, iAdRewarded);
        }

        /// <summary>The sub-menu bar's attendance button, its quest gate passed; waits until every group is built.</summary>
        public G_UIMultiAttendancePopup Open()
        {
            var hub = F.Battle.Scene.m_vNormalModeUI!;
            // The gates are passed for this one click only; the flag is put back straight
            // afterwards so that later actions meet the normal gates.
            hub.a_bPassLauncherGates = true;
            Host.Click(UIDriver.Find("BtnMultiAttendance"));
            hub.a_bPassLauncherGates = false;
            var popup = Bar.m_vAttendanceMultiPopup;
            Assert.NotNull(popup);
            // The groups are not ready as soon as the button is clicked, so frames are run until
            // the popup reports them built, and the test fails if that never happens.
            Assert.True(F.Battle.RunUntil(() => popup!.a_bBuilt, 10), "the groups were not built");
            return popup!;
        }

        public void CloseRewardPopup()
        {
            // Does nothing when no reward popup is up. The step afterwards lets the close take
            // effect before the next click.
            F.Battle.Scene.m_vPublicRewardPopup?.OnBtnClose();
            Host.Step();
        }

        public void Dispose() => F.Dispose();
    }

    /// <summary>
    /// Throws if the kind is not listed or is listed twice, so each lookup also checks that there
    /// is exactly one group of it.
    /// </summary>
    private static G_UIAttendanceGroupCtrl Group(G_UIMultiAttendancePopup vPopup, int iType) =>
        vPopup.a_vGroups.Single(g => g.m_vData!.a_iType == iType);

    private static (bool Plain, bool Advert, bool Claimed) Buttons(G_UIAttendanceGroupCtrl vGroup) =>
        (vGroup.m_vNormalButtonGroup!.activeSelf, vGroup.m_vAdButtonGroup!.activeSelf, vGroup.m_vReceived!.activeSelf);

    /// <summary>
    /// Searches the scrolling cells only. The kind's last day sits apart in m_vLastReward, so
    /// asking for day 7 of a 7-day kind throws.
    /// </summary>
    private static G_UIAttendanceRewardItemCtrl Day(G_UIAttendanceGroupCtrl vGroup, int iDay) =>
        vGroup.a_vDayCells.Single(c => c.a_iDay == iDay);

    // How far the cell's centre lies from the centre of its group's day view.
    private static float OffCentre(G_UIAttendanceGroupCtrl vGroup, G_UIAttendanceRewardItemCtrl vCell)
    {
        // The cell's position is brought into the scroll view's space, where the clip region's X
        // is the view's centre. A negative result means the cell lies left of the centre.
        var view = vGroup.m_vScrollView!;
        var local = view.transform.InverseTransformPoint(vCell.transform.position);
        return local.X - view.panel.finalClipRegion.X;
    }

    [Fact]
    public void A_repeating_kind_at_day_3_claims_day_4_plainly_then_once_more_by_advert_and_then_shows_only_the_claimed_mark()
    {
        using var s = new Screen(m_vToday);
        // Three days claimed, the last one yesterday with its advert also used, so nothing is left
        // over from day 3 and day 4 is the next claim.
        s.SetRecord(Daily, 3, m_vToday.AddDays(-1), 1);
        var popup = s.Open();
        var group = Group(popup, Daily);

        Assert.Equal([1, 2, 3, 4, 5, 6], group.a_vDayCells.Select(c => c.a_iDay));
        Assert.Equal(7, group.m_vLastReward!.a_iDay);
        Assert.Equal([true, true, true, false, false, false], group.a_vDayCells.Select(c => c.a_bCompleted));
        Assert.Equal([false, false, false, true, false, false], group.a_vDayCells.Select(c => c.a_bReceive));
        Assert.True(Day(group, 4).m_vReceiveBtn!.activeSelf);
        Assert.True(Day(group, 3).m_vCompleteObj!.activeSelf);
        Assert.Same(Day(group, 3), group.a_vProgressCell);
        Assert.True(group.m_vScrollView!.IsVisible(Day(group, 3).m_vBackground!.transform, true));
        Assert.Equal("3/7", group.m_vLastProgressLabel!.text);
        Assert.Equal((true, false, false), Buttons(group));
        Assert.Equal(G_Text.Get("text_key_day_reward").Replace("{0}", "4"), Day(group, 4).m_vDayLabel!.text);

        var backend = G_BackendMGR.a_instance;
        // Cleared first, so that finding it set after the click proves that the claim itself asked
        // for a save.
        backend.a_bSaveFlag = false;
        s.Host.Click(group.m_vNormalButton!.gameObject);
        var record = s.Record(Daily);
        // The claim moves progress from 3 to 4 and turns the advert flag from 1 back to 0, which
        // is what opens the advert claim for the new day.
        Assert.Equal((4, 0), (record.m_iProgress, record.m_bAdRewarded));
        // Read back through the load path, so this checks the stored copy as well as the live
        // record.
        Assert.Equal(4, s.F.Users.LoadUserAttendanceData(Daily).m_iProgress);
        Assert.True(backend.a_bSaveFlag);
        // Both counts are added, so one claim must cause exactly one attendance write, whichever
        // of the two it is counted under.
        Assert.Equal(1, backend.GetLiveRowWrites(GT_LiveRow.Attendance, true) + backend.GetLiveRowWrites(GT_LiveRow.Attendance, false));
        Assert.NotNull(s.F.Battle.Scene.m_vPublicRewardPopup);
        // Day 5 stays closed although day 4 is now complete, because today's claim has been used.
        Assert.False(Day(group, 5).a_bReceive);
        Assert.True(Day(group, 4).a_bCompleted);
        Assert.Equal("4/7", group.m_vLastProgressLabel.text);
        Assert.Equal((false, true, false), Buttons(group));

        s.CloseRewardPopup();
        s.Host.Click(group.m_vAdButton!.gameObject);
        // The advert claim repeats the reward of day 4: progress stays at 4 and only the flag
        // changes.
        Assert.Equal((4, 1), (record.m_iProgress, record.m_bAdRewarded));
        Assert.Equal((false, false, true), Buttons(group));
        Assert.Equal(2, backend.GetLiveRowWrites(GT_LiveRow.Attendance, true) + backend.GetLiveRowWrites(GT_LiveRow.Attendance, false));
    }

    [Fact]
    public void The_day_after_the_last_day_a_repeating_kind_starts_over_its_view_at_the_start_and_the_last_day_in_the_fixed_cell()
    {
        using var s = new Screen(m_vToday);
        s.SetRecord(Daily, 7, m_vToday.AddDays(-1), 1);
        var group = Group(s.Open(), Daily);

        // Opening the popup is what resets the record: 7 of 7 claimed yesterday becomes 0, with no
        // click in between.
        Assert.Equal(0, s.Record(Daily).m_iProgress);
        Assert.Null(group.a_vProgressCell);
        var first = Day(group, 1);
        Assert.True(first.a_bReceive);
        Assert.True(group.m_vScrollView!.IsVisible(first.m_vBackground!.transform, true));
        // This is the gap between the left edges of the view and the cell. With a view 600 wide
        // and a cell 100 wide centred at -245, it is -245 + 300 - 50 = 5, inside the 0 to 8
        // allowed.
        Assert.InRange(OffCentre(group, first) + group.m_vScrollView.panel.finalClipRegion.Z / 2f - first.m_vBackground.width / 2f, 0f, 8f);
        Assert.Equal(7, group.m_vLastReward!.a_iDay);
        Assert.False(group.m_vLastReward.a_bCompleted);
        Assert.DoesNotContain(group.a_vDayCells, c => c.a_iDay == 7);
        Assert.Equal("0/7", group.m_vLastProgressLabel!.text);
        Assert.Equal((true, false, false), Buttons(group));
    }

    [Fact]
    public void A_kind_that_ends_offers_the_advert_on_the_day_of_its_last_claim_and_only_the_claimed_mark_from_the_next_day()
    {
        using var s = new Screen(m_vToday);
        // Six of seven days are claimed, so the next claim is the last day, which is drawn in the
        // fixed cell.
        s.SetRecord(Newcomer, 6, m_vToday.AddDays(-1), 1);
        var popup = s.Open();
        var group = Group(popup, Newcomer);
        Assert.True(group.m_vLastReward!.a_bReceive);

        // The second kind starts below the popup's view: the player scrolls to its button first.
        popup.m_vScrollView!.HighlightWidget(group.m_vNormalButton!.transform, Engine.UI.UIWidget.Pivot.Center);
        // One frame lets the scroll move the button into view before it is clicked.
        s.Host.Step();
        s.Host.Click(group.m_vNormalButton!.gameObject);
        Assert.Equal(7, s.Record(Newcomer).m_iProgress);
        Assert.True(group.m_vLastReward.a_bCompleted);
        Assert.Equal("7/7", group.m_vLastProgressLabel!.text);
        Assert.Equal((false, true, false), Buttons(group));

        s.CloseRewardPopup();
        // The popup is closed before the clock moves, so the next Open draws a new one from the
        // new date.
        popup.OnBtnClose();
        s.Host.Step();
        s.Now = m_vToday.AddDays(1);
        group = Group(s.Open(), Newcomer);
        // The advert was never used, yet the flag is 1 after reopening: the unused offer lapses
        // with its day. Progress stays at 7, where a repeating kind would return to 0.
        Assert.Equal((7, 1), (s.Record(Newcomer).m_iProgress, s.Record(Newcomer).m_bAdRewarded));
        Assert.True(group.m_vLastReward!.a_bCompleted);
        Assert.False(group.m_vLastReward.a_bReceive);
        Assert.All(group.a_vDayCells, c => Assert.True(c.a_bCompleted));
        Assert.Equal((false, false, true), Buttons(group));
    }

    /// <summary>
    /// The two dates fall either side of the event kind's end. The other two kinds must be listed
    /// on both, so only the event entry may differ.
    /// </summary>
    [Theory]
    [InlineData(2027, 4, 5, true)]
    [InlineData(2031, 1, 15, false)]
    public void A_date_limited_kind_is_listed_only_inside_its_window(int iYear, int iMonth, int iDay, bool bListed)
    {
        using var s = new Screen(new DateTime(iYear, iMonth, iDay, 10, 0, 0));
        var popup = s.Open();
        int[] expected = bListed ? [Daily, Newcomer, Event] : [Daily, Newcomer];
        Assert.Equal(expected, popup.a_vGroups.Select(g => g.m_vData!.a_iType));
        if (bListed)
        {
            // The end on the server clock, month first, with seconds.
            var end = Group(popup, Event).m_vData!.a_vEndDate;
            // The data's own value is held to a range around the end of 2030, and the label is
            // then compared with that exact value. An end of 2030-12-31 23:59:00 would read "~
            // 12/31/2030 23:59:00".
            Assert.InRange(end, new DateTime(2030, 12, 30), new DateTime(2031, 1, 2));
            Assert.Equal("~ " + end.ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture), Group(popup, Event).m_vDateLabel!.text);
        }
        // The daily row has IS_DATE_LIMIT 0, so its date label is hidden.
        Assert.False(Group(popup, Daily).m_vDateLabel!.gameObject.activeSelf);
    }

    [Fact]
    public void A_refused_claim_toasts_that_today_is_already_claimed_and_grants_nothing()
    {
        using var s = new Screen(m_vToday);
        // Claimed today without the advert, so the group opens with the advert button only.
        s.SetRecord(Daily, 2, m_vToday, 0);
        var group = Group(s.Open(), Daily);
        Assert.Equal((false, true, false), Buttons(group));

        // Claimed with the advert elsewhere since the group was drawn.
        s.Record(Daily).m_bAdRewarded = 1;
        // Taken after the record was changed behind the drawn group, so the click must be refused
        // by the record and not by what the button shows.
        var gold = s.F.Gold;
        s.Host.Click(group.m_vAdButton!.gameObject);
        Assert.Equal(G_Text.Get("text_key_already_receive_attedance_reward"), s.F.Battle.Scene.a_strLastToast);
        Assert.Equal(gold, s.F.Gold);
        Assert.Null(s.F.Battle.Scene.m_vPublicRewardPopup);
    }

    [Fact]
    public void A_held_advert_locks_both_claims_until_its_outcome_arrives_and_then_the_group_redraws()
    {
        using var s = new Screen(m_vToday);
        s.SetRecord(Daily, 2, m_vToday, 0);
        var group = Group(s.Open(), Daily);
        var plugins = G_PluginMGR.a_instance;
        // With the hold set, the scripted success is kept back until ReleaseAdvertisement, which
        // leaves time to test the waiting state.
        plugins.ScriptAdvertisement(G_PluginMGR.AdState.Success, bHold: true);

        s.Host.Click(group.m_vAdButton!.gameObject);
        Assert.True(group.a_bAdvertOut);
        Assert.False(group.m_vAdButton.isEnabled);
        Assert.False(group.m_vNormalButton!.isEnabled);
        // Still drawn as before the advert: nothing is claimed yet.
        Assert.Equal((false, true, false), Buttons(group));
        string toast = s.F.Battle.Scene.a_strLastToast;
        s.Host.Click(group.m_vAdButton.gameObject);
        // Calling the handlers directly goes round the disabled buttons, so they must themselves
        // ignore a claim while an advert is out, without even a toast.
        group.OnBtnAttendance();
        group.OnBtnAttendanceWithAds();
        Assert.Equal(toast, s.F.Battle.Scene.a_strLastToast);
        Assert.Equal(0, s.Record(Daily).m_bAdRewarded);

        plugins.ReleaseAdvertisement();
        Assert.True(s.F.Battle.RunUntil(() => !group.a_bAdvertOut, 5));
        // Progress stays at 2, so the ignored calls made during the wait have left no claim
        // behind.
        Assert.Equal((2, 1), (s.Record(Daily).m_iProgress, s.Record(Daily).m_bAdRewarded));
        Assert.Equal((false, false, true), Buttons(group));
        Assert.True(group.m_vAdButton.isEnabled);
        Assert.True(group.m_vNormalButton.isEnabled);
    }

    [Fact]
    public void A_day_is_as_wide_as_its_rewards_and_a_day_without_reward_rows_keeps_the_rewards_it_showed()
    {
        using var f = new NormalStageFixture();
        var cell = G_UIBase.CreateUI<G_UIAttendanceRewardItemCtrl>(G_Constant.m_strUIAttendanceMultiRewardItem, f.Battle.Scene.gameObject)!;
        cell.ResetItem(300, 1, false, 10101, false);
        Assert.Single(cell.a_vRewardItems);
        int single = cell.m_vBackground!.width;

        cell.ResetItem(300, 2, true, 10601, true);
        Assert.Equal(2, cell.a_vRewardItems.Count);
        int wide = cell.m_vBackground.width;
        Assert.True(wide > single, $"{wide} <= {single}");
        // The reward's panel lies one above the depth of 300 given to the cell.
        Assert.Equal(301, cell.a_vRewardItems[0].m_vPanel!.depth);

        // Reward id 0 has no rows: the day label and marks change to day 3, while the two reward
        // items and the width remain from day 2.
        cell.ResetItem(300, 3, false, 0, false);
        Assert.Equal(2, cell.a_vRewardItems.Count);
        Assert.Equal(wide, cell.m_vBackground.width);
        Assert.False(cell.m_vCompleteObj!.activeSelf);
        Assert.False(cell.m_vReceiveBtn!.activeSelf);
        Assert.Equal(G_Text.Get("text_key_day_reward").Replace("{0}", "3"), cell.m_vDayLabel!.text);
    }

    [Fact]
    public void The_close_button_and_the_back_key_close_the_screen_and_recompute_the_attendance_dot()
    {
        using var s = new Screen(m_vToday);
        var popup = s.Open();
        // Cleared by hand while day 1 is still unclaimed, so only a recount on closing can set it
        // again.
        s.F.Users.a_vUserLocalData.m_bAttendanceNotice = false;
        s.Host.Click(popup.transform.Find("BtnClose")!.gameObject);
        s.Host.Step();
        Assert.Null(s.Bar.m_vAttendanceMultiPopup);
        Assert.True(s.F.Users.a_vUserLocalData.m_bAttendanceNotice);

        s.Open();
        s.Host.PressKey(Engine.KeyCode.Escape);
        s.Host.Step();
        Assert.Null(s.Bar.m_vAttendanceMultiPopup);
    }
}
