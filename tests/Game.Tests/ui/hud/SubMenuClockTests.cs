/*
 * Tests the sub-menu bar, whose AlwaysUpdate advances the server clock and does the work due at
 * second, minute, daily and network intervals. Many tests put the bar's timers just below a limit,
 * set m_vServerTime on the shared G_BackendMGR instance and call AlwaysUpdate once, so a single
 * step shows which work ran. Others run the battle and let the scene drive the bar. The remaining
 * tests cover the text formatters, the registration on the scene's update list and the attendance
 * dot with its quest lock.
 */
namespace Game.Tests.UI.Hud;

public sealed class SubMenuClockTests
{
    private static G_UISubMenuSystemCtrl Bar(NormalStageFixture f) => f.Battle.Scene.a_vSubMenuSystemUI!;

    /// <summary>
    /// Noon is far from midnight, so the short runs that start here cross no day boundary.
    /// </summary>
    private static readonly DateTime m_vNoon = new(2026, 3, 14, 12, 0, 0);

    [Fact]
    public void The_first_step_of_a_new_clock_does_the_minute_work_and_the_rollover_check_at_once()
    {
        using var f = new NormalStageFixture();
        // A bar built here has not been stepped yet, which the exact counts of 1 below depend on;
        // the scene's own bar may already have ticked.
        var bar = G_SubMenuBarTemplate.Build(f.Battle.Scene.transform);
        var local = f.Users.a_vUserLocalData;
        int playTime = local.m_iPlayTime;
        var backend = G_BackendMGR.a_instance;
        // Cleared first, so that finding it true afterwards proves this step asked for the upload.
        backend.FLAG_UPDATE_USER_INSTANCE_DB = false;
        backend.m_vServerTime = m_vNoon;

        bar.AlwaysUpdate();

        Assert.Equal(1, bar.a_iMinuteUpdateCount);
        Assert.Equal(1, bar.a_iDailyRefreshCount);
        Assert.Equal(playTime + 1, local.m_iPlayTime);
        Assert.Equal(m_vNoon, local.m_vLastQuitTime);
        Assert.True(backend.FLAG_UPDATE_USER_INSTANCE_DB);
        Assert.Equal("V" + Application.version + "(" + f.Users.a_strDisplayServerName + ")", bar.m_vVersionLabel!.text);
        Assert.Equal("WIFI", bar.m_vNetworkLabel!.text);
        Assert.Equal(Clock.Now.ToString("HH:mm", System.Globalization.CultureInfo.InvariantCulture), bar.m_vTimeLabel!.text);
        // The first step does the minute and daily work but adds no second to the server clock.
        Assert.Equal(m_vNoon, backend.m_vServerTime);
    }

    [Theory]
    [InlineData(GT_BackendConnection.Service)]
    [InlineData(GT_BackendConnection.Global)]
    public void The_status_line_names_the_version_and_the_server_of_either_connection(GT_BackendConnection eConnection)
    {
        using var f = new Game.Tests.net.LiveRulesFixture(eConnection);
        var bar = G_SubMenuBarTemplate.Build(f.BuildScene().transform);
        f.Users.a_eServerIndex = Game.Net.OwnServer.GT_ServerList.US;

        bar.UpdateStatusLine();

        // The server index is set to US in both cases, yet the Service connection still shows KR1;
        // only Global follows the index.
        string server = eConnection == GT_BackendConnection.Service ? "KR1" : "US";
        Assert.Equal(server, f.Users.a_strDisplayServerName);
        Assert.Equal("V" + Application.version + "(" + server + ")", bar.m_vVersionLabel!.text);
        Assert.Matches("^[0-9]{2}:[0-9]{2}$", bar.m_vTimeLabel!.text);
    }

    /// <summary>
    /// 30 s at scale 1 and 10 s at scale 3 both make 30 s of game time, and scale 0 makes none. The
    /// lower bound is 29 because the last second may still be incomplete in the float timer when
    /// the run ends.
    /// </summary>
    [Theory]
    [InlineData(1f, 30, 29, 30)]
    [InlineData(3f, 10, 29, 30)]
    [InlineData(0f, 10, 0, 0)]
    public void The_server_clock_gains_whole_seconds_of_game_time_not_of_wall_time(float fScale, int iWallSeconds, int iMin, int iMax)
    {
        using var f = new NormalStageFixture();
        var backend = G_BackendMGR.a_instance;
        Assert.True(backend.a_bGameClockRunning);
        backend.m_vServerTime = m_vNoon;
        // Starts from an empty fraction, so no part of a second left from the fixture's start
        // counts towards the gain.
        Bar(f).m_fSecondTimer = 0;
        Time.timeScale = fScale;
        f.Battle.Run(iWallSeconds);
        // Restored before the assertions, because timeScale is static and a failed assertion would
        // otherwise leave it changed for later tests.
        Time.timeScale = 1;

        var gained = backend.a_vServerTime - m_vNoon;
        Assert.InRange(gained.TotalSeconds, iMin, iMax);
        // The clock moves in steps of one second from an exact noon, so any fraction in the gain
        // would leave a remainder here.
        Assert.Equal(0, gained.Ticks % TimeSpan.TicksPerSecond);
    }

    /// <summary>
    /// Hot time covers the server hours 20, 21 and 22 in full: 22:59:59 is still inside, while
    /// 23:00:00 and 19:59:59 are outside.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 0, true)]
    [InlineData(21, 0, 0, true)]
    [InlineData(22, 59, 59, true)]
    [InlineData(23, 0, 0, false)]
    [InlineData(19, 59, 59, false)]
    [InlineData(19, 0, 0, false)]
    public void Hot_time_follows_the_server_hour_at_a_minute_tick(int iHour, int iMinute, int iSecond, bool bHot)
    {
        using var f = new NormalStageFixture();
        var bar = Bar(f);
        var backend = G_BackendMGR.a_instance;
        // Starts from the opposite state, so the test passes only if the tick really writes the
        // new one.
        f.Normal.a_bHotTimeState = !bHot;
        backend.m_vServerTime = new DateTime(2026, 3, 14, iHour, iMinute, iSecond);
        // With the second timer at 0 this step adds no second, so 19:59:59 stays in hour 19 and
        // 22:59:59 in hour 22.
        bar.m_fSecondTimer = 0;
        // One step of 0.02 s takes 59.99 past 60, which makes this single update a minute tick.
        bar.m_fMinuteTimer = 59.99f;

        bar.AlwaysUpdate();

        Assert.Equal(bHot, f.Normal.m_bHotTimeState);
        Assert.Equal(bHot, f.Battle.Scene.m_vNormalModeUI!.m_vHotTimeObj!.activeSelf);
    }

    [Fact]
    public void Hot_time_changes_only_at_the_minute_tick()
    {
        using var f = new NormalStageFixture();
        var bar = Bar(f);
        f.Normal.a_bHotTimeState = false;
        G_BackendMGR.a_instance.m_vServerTime = new DateTime(2026, 3, 14, 20, 0, 0);
        // The server hour is already 20, but with the minute timer at 0 the tick is a full 60 s
        // away: nothing may change after 30 s, and the change must be there after 61 s.
        bar.m_fMinuteTimer = 0;
        f.Battle.Run(30);
        Assert.False(f.Normal.m_bHotTimeState);
        f.Battle.Run(31);
        Assert.True(f.Normal.m_bHotTimeState);
    }

    [Fact]
    public void Midnight_at_a_second_tick_rolls_the_day_once_even_when_the_600_s_check_falls_in_the_same_step()
    {
        using var f = new NormalStageFixture();
        var bar = Bar(f);
        var backend = G_BackendMGR.a_instance;
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        backend.m_vServerTime = new DateTime(2026, 3, 14, 23, 59, 59);
        // One step of 0.02 s brings this timer to 1.01 and the daily timer to 600.01, so the date
        // change and the periodic check fall due together. The minute timer stays at 0 because a
        // minute tick this late in the day would roll the day by itself.
        bar.m_fSecondTimer = 0.99f;
        bar.m_fMinuteTimer = 0;
        bar.m_fDailyUpdateTimer = 599.99f;
        int rolls = bar.a_iDailyRefreshCount, hubRolls = hub.a_iDailyRefreshCount, checks = backend.a_iDailyRefreshCount;

        bar.AlwaysUpdate();

        Assert.Equal(new DateTime(2026, 3, 15, 0, 0, 0), backend.m_vServerTime);
        Assert.Equal(rolls + 1, bar.a_iDailyRefreshCount);
        Assert.Equal(hubRolls + 1, hub.a_iDailyRefreshCount);
        // The rollover also restarts the 600 s timer, which keeps the periodic check from rolling
        // the day a second time.
        Assert.Equal(0f, bar.m_fDailyUpdateTimer);
        f.Battle.Host.Step(0.02);
        // The backend's counter is read after one more host step and must have risen by one,
        // although two causes met in the same update.
        Assert.Equal(checks + 1, backend.a_iDailyRefreshCount);
    }

    [Fact]
    public void A_minute_tick_in_the_last_minute_of_the_day_already_rolls_the_day()
    {
        using var f = new NormalStageFixture();
        var bar = Bar(f);
        G_BackendMGR.a_instance.m_vServerTime = new DateTime(2026, 3, 14, 23, 59, 10);
        // Holds the clock at 23:59:10, 50 s before midnight, so the roll can come only from the
        // minute tick and not from a changed date.
        bar.m_fSecondTimer = 0;
        bar.m_fMinuteTimer = 59.99f;
        int rolls = bar.a_iDailyRefreshCount;
        bar.AlwaysUpdate();
        Assert.Equal(rolls + 1, bar.a_iDailyRefreshCount);
    }

    /// <summary>
    /// The Service connection is checked every 0.1 s and has its sync switched off on a loss;
    /// Global is checked every 0.5 s and keeps syncing.
    /// </summary>
    [Theory]
    [InlineData(GT_BackendConnection.Service, 0.1f, false)]
    [InlineData(GT_BackendConnection.Global, 0.5f, true)]
    public void A_lost_network_shows_one_box_in_its_interval_and_stops_uploads_only_on_the_service(GT_BackendConnection eConnection, float fInterval, bool bSyncAfter)
    {
        using var f = new NormalStageFixture(vPrepare: u => u.SaveUserBackendConnectionInfo(eConnection, true));
        var bar = Bar(f);
        var backend = G_BackendMGR.a_instance;
        backend.m_bSyncEnable = true;
        // Destroyed boxes can still be found under the group, so they are left out of the count.
        int Boxes() => f.Battle.Scene.m_vStaticTopGroupUI!.GetComponentsInChildren<G_UIMessageBoxCtrl>().Count(b => !b.IsDestroyed);
        int before = Boxes();
        bar.m_fPoolTimer = 0;
        Runtime.Current.Settings.Reachability = NetworkReachability.NotReachable;

        // The check counts fixed steps of 0.02 s in a float, so it comes at the interval or one step after it.
        int steps = 0;
        // The limit of 100 steps is 2 s, well above either interval. If the loss is never noticed,
        // the loop ends and the range check below fails instead of the test hanging.
        while (!bar.m_bNetworkError && steps < 100)
        {
            bar.AlwaysUpdate();
            steps++;
        }
        // For 0.1 s this accepts 5 or 6 steps, and for 0.5 s it accepts 25 or 26.
        Assert.InRange(steps * 0.02f, fInterval - 0.001f, fInterval + 0.021f);
        Assert.Equal(before + 1, Boxes());
        Assert.Equal(bSyncAfter, backend.m_bSyncEnable);

        // Two more seconds without a network must not open a second box.
        for (int i = 0; i < 100; i++) bar.AlwaysUpdate();
        Assert.Equal(before + 1, Boxes());
        Runtime.Current.Settings.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
    }

    /// <summary>
    /// The percentage is cut, not rounded, so 0.999 reads 99% and only a full 1 reads 100%. A
    /// negative level means the charge is unknown and shows dashes.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "50%")]
    [InlineData(0.999f, "99%")]
    [InlineData(1f, "100%")]
    [InlineData(0f, "0%")]
    [InlineData(-1f, "--%")]
    public void The_battery_reads_a_whole_percentage(float fLevel, string strExpected) =>
        Assert.Equal(strExpected, G_UISubMenuSystemCtrl.FormatBattery(fLevel));

    [Theory]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, "3G/LTE")]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, "WIFI")]
    [InlineData(NetworkReachability.NotReachable, "-")]
    public void The_network_kind_is_named(NetworkReachability eReachability, string strExpected) =>
        Assert.Equal(strExpected, G_UISubMenuSystemCtrl.FormatNetwork(eReachability));

    [Fact]
    public void The_clock_is_on_the_tick_list_once_and_the_chat_box_stays_hidden()
    {
        using var f = new NormalStageFixture();
        var bar = Bar(f);
        var scene = f.Battle.Scene;
        int count = scene.a_vAlwaysUpdateList.Count;
        // Initialising again must not add the callback a second time, since a bar listed twice
        // would be updated twice per step and its clock would run at double speed.
        bar.InitCtrl();
        Assert.Equal(count, scene.a_vAlwaysUpdateList.Count);
        Assert.Contains(bar.m_vAlwaysUpdate, scene.a_vAlwaysUpdateList);
        Assert.False(bar.m_vChattingGroupObj!.activeSelf);
        Assert.True(bar.HideChatting);
    }

    [Fact]
    public void The_attendance_dot_follows_the_local_flag_and_opens_the_menu_refresh()
    {
        using var f = new NormalStageFixture();
        var bar = Bar(f);
        // The quest lock hides the dot whatever the flag says, so it has to be cleared before the
        // flag can be tested.
        ClearAttendanceLockQuest(f);
        f.Users.a_vUserLocalData.m_bAttendanceNotice = true;
        f.Battle.Host.Click("BtnMenuOpen");
        Assert.True(bar.m_vAttendanceNotice!.activeSelf);
        Assert.True(f.Battle.Scene.m_vNormalModeUI!.m_vMenuNotice!.activeSelf);
        f.Users.a_vUserLocalData.m_bAttendanceNotice = false;
        // Changing the flag does not redraw anything here; this call reads it again and updates
        // the dot.
        bar.CheckAttendanceBtnNotice();
        Assert.False(bar.m_vAttendanceNotice.activeSelf);
    }

    [Fact]
    public void No_attendance_dot_shows_while_the_button_is_locked_and_it_shows_once_the_lock_goes()
    {
        using var f = new NormalStageFixture();
        var bar = Bar(f);
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        f.Users.a_vUserLocalData.m_bAttendanceNotice = true;
        f.Battle.Host.Click("BtnMenuOpen");
        Assert.True(bar.m_vAttendanceLockMark!.activeSelf, "a new profile has the attendance button locked");
        Assert.False(bar.m_vAttendanceNotice!.activeSelf);
        Assert.True(f.Users.a_vUserLocalData.m_bAttendanceNotice, "the flag itself stays");

        ClearAttendanceLockQuest(f);
        // Re-evaluating the lock also brings back the dot from the flag that was kept, without the
        // menu being opened again.
        hub.UpdateMenuContentsLockState();
        Assert.False(bar.m_vAttendanceLockMark.activeSelf);
        Assert.True(bar.m_vAttendanceNotice.activeSelf);
    }

    private static void ClearAttendanceLockQuest(NormalStageFixture f)
    {
        // The quest line past quest 42.
        var mission = f.Users.a_vUserMissionData;
        mission.m_vCurrentQuestData = Game.Data.G_MissionData.GetQuestByOrder(60);
        mission.m_vCurrentQuestInfo = null;
        // Checks the setup itself, so a lock that is still closed fails here and not in a later
        // assertion about the dot.
        Assert.True(mission.IsClearQuest(G_UIFieldNormalModeCtrl.m_iQuestLock_Basic));
    }
}
