/*
 * Checks the start-up coroutine with its status and version gates, the server list, and the server
 * clock that advances with the host's frames. The server tests change the operator settings or
 * fake a reply, run a coroutine and then read the boxes, requests and manager state. A start-up
 * that waits for good is begun with StartCoroutine and pumped until its box appears, because it
 * has no end to run to. The version comparison and the date conversion are static functions and
 * need no server.
 */
using OwnServer;

namespace Servers.Tests.OwnServer;

/// <summary>The start-up checks, the server list, the server clock and the 60-second loop.</summary>
public sealed class StartupAndClockTests
{
    [Fact]
    public async Task An_online_server_completes_the_start_up_in_order()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.Run(f.Qor.ProcessBackendInit());
        Assert.True(f.Qor.a_bInitComplete);
        Assert.True(G_BackendMGR.a_instance.a_bInitComplete);
        Assert.Equal(100, f.Qor.m_iServerVersion);
        // The order matters: the status is asked before the time and the version, so a server that
        // is not online ends the start-up before either is requested.
        Assert.Equal(new[] { "/", "/status", "/server-time", "/fetch-latest-client-version/1" }, f.Faults.Requests.Select(r => r.PathAndQuery));
        Assert.Empty(f.Qor.a_listShownBoxes);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public async Task A_server_not_online_stops_the_start_up_with_the_offline_box(int iStatus)
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.EditSettings(s => s.status = iStatus);
        // The coroutine ends by itself here, so Run can be used. The version gate in the next test
        // keeps it waiting instead.
        f.Run(f.Qor.ProcessBackendInit());
        Assert.False(f.Qor.a_bInitComplete);
        Assert.False(f.Qor.m_bConnectionState);
        Assert.Equal(G_Text.Get("text_key_server_error_offline"), Assert.Single(f.Qor.a_listShownBoxes).a_strText);
        Assert.Equal(0, f.Requests("/server-time"));
    }

    [Fact]
    public async Task A_newer_required_version_opens_the_store_box_and_waits_for_good()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.EditSettings(s => s.latestNecessaryVersion = new OperatorSettings.VersionInfo { versionString = "2.10.0", versionNumber = 2100 });
        var routine = f.Qor.StartCoroutine(f.Qor.ProcessBackendInit());
        f.Pump(() => f.Qor.a_listShownBoxes.Count > 0);
        // Ten more frames give the coroutine the chance to go on or to open a second box; it must
        // do neither.
        for (int i = 0; i < 10; i++) f.Host.Step(0);
        Assert.False(routine!.IsDone);
        var box = Assert.Single(f.Qor.a_listShownBoxes);
        Assert.Equal(G_Text.Get("text_keydate_available"), box.a_strText);
        // Confirming opens the store page and asks the game to quit, but does not complete the
        // start-up.
        box.OnBtnConfirm();
        Assert.Contains(G_QorSettings.m_strStorePageAddress, f.Host.Runtime.OpenedUrlList);
        Assert.True(f.Host.Runtime.QuitRequested);
        Assert.False(f.Qor.a_bInitComplete);
    }

    /// <summary>
    /// With a version text the parts compare as numbers: 1.10.0 is above 1.9.9, though plain text
    /// order says the opposite, and the number 99999 beside it is ignored. A missing part counts as
    /// lower, so 2.3 needs 2.3.1. Without a text the number decides: 2.0.32 is below 2033 but not
    /// below 2032. Equal versions need no update.
    /// </summary>
    [Theory]
    [InlineData("2.0.32", 2033, "", true)]
    [InlineData("2.0.32", 2032, "", false)]
    [InlineData("1.9.9", 0, "1.10.0", true)]
    [InlineData("1.10.0", 99999, "1.9.9", false)]
    [InlineData("2.3.4", 0, "2.3.4", false)]
    [InlineData("2.3", 0, "2.3.1", true)]
    public void The_required_version_compares_its_text_part_by_part_else_its_number(string strClient, int iNumber, string strRequired, bool bUpdate) =>
        Assert.Equal(bUpdate, G_QorBackendMGR.IsUpdateNeeded(strClient, new JsonObject { ["versionNumber"] = iNumber, ["versionString"] = strRequired }));

    [Fact]
    public async Task A_start_up_reply_missing_its_field_ends_in_the_network_error_box()
    {
        await using var f = await OwnServerFixture.StartAsync();
        // Both replies have status 200 and valid JSON, so only the missing fields can raise the
        // box. The start-up must not read them as time zero or as "no update needed".
        f.Faults.Add(new OwnServerFault { PathPrefix = "/server-time", Status = 200, Body = "{}" });
        f.Faults.Add(new OwnServerFault { PathPrefix = "/fetch-latest-client-version", Status = 200, Body = "{\"latestVersion\":{}}" });
        var routine = f.Qor.StartCoroutine(f.Qor.ProcessBackendInit());
        f.Pump(() => f.Qor.a_listShownBoxes.Count >= 2);
        Assert.All(f.Qor.a_listShownBoxes, b => Assert.Equal(G_Text.Get("Wrong Http Request or Network Error...!\nCheck Web Request URL."), b.a_strText));
        Assert.False(f.Qor.a_bInitComplete);
        Assert.False(routine!.IsDone);
    }

    [Fact]
    public async Task The_server_list_keeps_named_servers_with_a_status_and_an_index()
    {
        await using var f = await OwnServerFixture.StartAsync();
        // Five entries, two kept: status 0, a negative index and an empty name each drop one.
        // Status 2 keeps US in the list but marks it as not available.
        f.EditSettings(s => s.serverList = new()
        {
            new() { index = 0, name = "Global", status = 1 },
            new() { index = 1, name = "US", status = 2 },
            new() { index = 2, name = "JP", status = 0 },
            new() { index = -1, name = "Nowhere", status = 1 },
            new() { index = 4, name = "", status = 1 },
        });
        bool? ok = null;
        f.Run(f.Qor.GetServerList(b => ok = b));
        Assert.True(ok);
        Assert.Equal(new[] { GT_ServerList.Global, GT_ServerList.US }, f.Qor.a_dicServerList.Keys.OrderBy(k => k));
        Assert.True(f.Qor.a_dicServerList[GT_ServerList.Global].a_bAvailable);
        Assert.False(f.Qor.a_dicServerList[GT_ServerList.US].a_bAvailable);

        f.Faults.Add(new OwnServerFault { PathPrefix = "/server-list", Status = 500 });
        f.Run(f.Qor.GetServerList(b => ok = b));
        Assert.False(ok);
        // A failed request also empties the list from the earlier success, so no stale server can
        // be picked. It shows no box; the caller learns of it from the flag alone.
        Assert.Empty(f.Qor.a_dicServerList);
        Assert.Empty(f.Qor.a_listShownBoxes);
    }

    [Theory]
    [InlineData(GT_ServerList.KR2, 9)]
    [InlineData(GT_ServerList.Global, 0)]
    public async Task The_server_clock_is_utc_and_nine_hours_ahead_only_on_KR2(GT_ServerList eServer, int iHour)
    {
        await using var f = await OwnServerFixture.StartAsync();
        // Set before the time is fetched, since the chosen server decides the offset. With
        // timestamp 0 the clock reads the offset itself: 09:00:00 on KR2 and 00:00:00 on Global.
        G_UserDataMGR.a_instance.a_eServerIndex = eServer;
        f.Qor.m_bConnectionState = true;
        f.Faults.Add(new OwnServerFault { PathPrefix = "/server-time", Status = 200, Body = "{\"timestamp\":0}" });
        bool? ok = null;
        f.Run(f.Qor.GetServerTime(b => ok = b));
        Assert.True(ok);
        Assert.Equal(new DateTime(1970, 1, 1, iHour, 0, 0), G_BackendMGR.a_instance.a_vServerTime);
        // Between fetches the clock follows the host's time, so a step of two seconds moves it by
        // exactly two.
        f.Host.Step(2.0);
        Assert.Equal(new DateTime(1970, 1, 1, iHour, 0, 2), G_BackendMGR.a_instance.a_vServerTime);
    }

    [Fact]
    public async Task At_noon_the_server_day_has_eleven_hours_fifty_nine_minutes_and_fifty_nine_seconds_left()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.Qor.m_bConnectionState = true;
        long noon = new DateTimeOffset(2026, 12, 1, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        f.Faults.Add(new OwnServerFault { PathPrefix = "/server-time", Status = 200, Body = "{\"timestamp\":" + noon + "}" });
        f.Run(f.Qor.GetServerTime(null));
        // The day is taken to end at 23:59:59, not at midnight: 23:59:59 less 12:00:00 leaves
        // 11:59:59.
        Assert.Equal(new TimeSpan(11, 59, 59), f.Qor.GetRemainTimeOfDayReset());
    }

    [Fact]
    public void Dates_travel_as_unix_milliseconds()
    {
        // DateTime.MinValue lies far before 1970 and would give a large negative number; it is
        // sent as 0 instead. Reading 0 back gives 1970, so this one value does not survive the
        // round trip.
        Assert.Equal(0, G_QorBackendMGR.DateTimeToUnixTimeStamp(DateTime.MinValue));
        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc), G_QorBackendMGR.UnixTimeToDateTime(0));
        Assert.Equal(DateTimeKind.Utc, G_QorBackendMGR.UnixTimeToDateTime(0).Kind);
        // The 678 milliseconds show that the conversion does not round to whole seconds.
        var date = new DateTime(2026, 12, 1, 3, 4, 5, 678, DateTimeKind.Utc);
        Assert.Equal(date, G_QorBackendMGR.UnixTimeToDateTime(G_QorBackendMGR.DateTimeToUnixTimeStamp(date)));
    }

    [Fact]
    public async Task Every_sixty_seconds_the_clock_refreshes_and_a_kicked_player_is_told_and_cut_off()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        f.Qor.Init();
        // The player is kicked only after signing in, because a kicked account is refused at
        // sign-in and would never reach the loop. Clearing the requests then lets the counts below
        // start from zero.
        f.EditSettings(s => s.kicked["0"] = new List<string> { f.Qor.m_strUserID });
        f.Faults.ClearRequests();
        f.Host.Step(59);
        // A request that must not happen cannot be waited for. Twenty short sleeps with frames of
        // zero length give a wrongly sent one time to be recorded while game time stays at 59
        // seconds.
        for (int i = 0; i < 20; i++) { Thread.Sleep(2); f.Host.Step(0); }
        Assert.Equal(0, f.Requests("/server-time"));

        // 59 and 1.5 seconds make 60.5, just past the first round of the loop.
        f.Host.Step(1.5);
        f.Pump(() => f.Qor.a_listShownBoxes.Count > 0);
        Assert.Equal(1, f.Requests("/server-time"));
        Assert.Equal(1, f.Requests("/check-kicked"));
        Assert.Equal("The game is currently unavailable. please try after a while.", Assert.Single(f.Qor.a_listShownBoxes).a_strText);
        Assert.False(f.Qor.m_bConnectionState);

        // Cut off, the loop sends nothing more.
        f.Host.Step(61);
        // More than another full round has passed, so a loop still sending would bring the count
        // to 2.
        for (int i = 0; i < 20; i++) { Thread.Sleep(2); f.Host.Step(0); }
        Assert.Equal(1, f.Requests("/server-time"));
    }
}
