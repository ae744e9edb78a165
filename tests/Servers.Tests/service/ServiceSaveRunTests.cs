/*
 * Runs the game's save cycle against a test server and checks it from both ends: flags, boxes and
 * save time on the client, recorded requests on the server. A test raises table flags, starts a
 * run through SaveAndWait or a_bSaveFlag, then looks at which tables were written and which flags
 * remain. Before writing, a run reads the account row back from the service; the tests call this
 * read the guard. A run too soon after a completed one is skipped and some tables have a
 * ten-second gate, so the clock is stepped between saves.
 */
using ServiceServer;

namespace Servers.Tests.service;

/// <summary>
/// The rule behind these tests is that a flag stands for a change the service does not have yet. It
/// comes down once its table is written, and stays up, or is raised again, when the run is skipped,
/// refused, replaced or fails.
/// </summary>
public sealed class ServiceSaveRunTests
{
    /// <summary>A signed-in new player whose first rows are on the service; no flag raised.</summary>
    private static ServiceGameHost NewPlayer(ServiceTestServer server)
    {
        var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        game.Backend.CreateNewUserDB("saver", "Custom", "device-under-test");
        // The new account's stage-ranking upload ends before the test's own requests start.
        Assert.True(game.Pump(() => game.Backend.a_vClient!.PendingCount == 0));
        // Lowered last, after the set-up requests have ended, so a run writes for the flags its
        // own test raises.
        ClearFlags(game.Backend);
        return game;
    }

    /// <summary>
    /// Walks the upload order instead of naming flags, so a table added to that list is cleared as
    /// well.
    /// </summary>
    private static void ClearFlags(G_BackendMGR backend)
    {
        foreach (var table in G_ServiceTable.a_vUploadOrder) backend.SetFlag(table.m_strFlagKey!, false);
    }

    /// <summary>
    /// Lists the table of each row write in the order recorded, repeats included. "PUT
    /// /v1/tables/USER_GAME/x" split at the slashes gives "PUT ", "v1", "tables", "USER_GAME", "x",
    /// so index 3 is the table.
    /// </summary>
    private static List<string> Writes(ServiceTestServer server) => server.Faults.Requests()
        .Where(r => r.StartsWith("PUT /v1/tables/", StringComparison.Ordinal) || r.StartsWith("POST /v1/tables/", StringComparison.Ordinal))
        .Select(r => r.Split('/')[3]).ToList();

    [Fact]
    public async Task After_every_flag_is_raised_a_forced_run_writes_all_eighteen_tables_in_order_and_clears_the_flags()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = NewPlayer(server);
        game.Host.Step(2);
        // Creating the player has already written rows; this count lets the check below skip them.
        int before = Writes(server).Count;

        game.Backend.DoActiveAllFLAG();
        game.SaveAndWait();

        // Distinct keeps the first occurrence of each name, so the order is checked whatever the
        // number of requests a table takes.
        Assert.Equal(
            ["USER_INFO", "USER_ACCOUNT", "USER_CURRENCY", "USER_CHAR", "USER_CHAR_STAT", "USER_CHAR_EQUIPMENT", "USER_GAME", "USER_CHAR_PET",
             "USER_CHAR_ABILITY", "USER_CHAR_SKILL_DATA", "USER_SKILL_INVEN_DATA", "USER_SKILL_PASSIVE", "USER_MISSION", "USER_SHOP",
             "USER_INSTANCE", "USER_DISPLAY_INFO", "USER_RELIC", "USER_BADGE_CUSTOM"],
            Writes(server).Skip(before).Distinct());
        Assert.Empty(G_ServiceTable.a_vUploadOrder.Where(t => game.Backend.GetFlag(t.m_strFlagKey!)).Select(t => t.m_strFlagKey));
        Assert.False(game.Backend.a_bForceSaveFlag);
        Assert.NotEqual(DateTime.MinValue, game.Backend.a_vLastAllSaveTime);
        // The save's log is sent on its own: wait for it to arrive rather than for a frame.
        Assert.True(game.Pump(() => server.Faults.Count("POST", "/v1/logs") >= 1), "the save run's log never arrived");
        Assert.Equal(1, server.Faults.Count("POST", "/v1/logs"));
        // Loads the stored flags, because a flag cleared in memory alone would come back with the
        // next load.
        Assert.False(game.Data.LoadUserBackendFlagData().FLAG_UPDATE_USER_SHOP_DB);
    }

    [Fact]
    public async Task A_run_half_a_second_after_a_completed_one_is_skipped_and_keeps_its_flags()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = NewPlayer(server);
        var scene = ServiceGameHostScenes.CreateGameScene();
        game.Backend.FLAG_UPDATE_USER_GAME_DB = true;
        game.SaveAndWait();
        Assert.False(game.Backend.FLAG_UPDATE_USER_GAME_DB);

        game.Backend.FLAG_UPDATE_USER_GAME_DB = true;
        scene.OnShowSaveWaiting(true);
        // Set directly and checked without a frame in between: the setter itself turns the run
        // down, closes the waiting display and leaves the table's flag up.
        game.Backend.a_bSaveFlag = true;
        Assert.False(game.Backend.a_bSaveProtocolState);
        Assert.False(scene.a_bSaveWaitingShown);
        Assert.True(game.Backend.FLAG_UPDATE_USER_GAME_DB);

        // One more second passes the spacing, so the flag kept above is now written.
        game.Host.Step(1.0);
        game.SaveAndWait();
        Assert.False(game.Backend.FLAG_UPDATE_USER_GAME_DB);
    }

    [Fact]
    public async Task A_gated_table_is_written_at_most_once_per_ten_seconds()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = NewPlayer(server);
        // The first two looks at a gate are open; a write opens the count.
        for (int i = 0; i < 2; i++)
        {
            // 1.1 seconds passes the spacing between runs, which leaves the gate as the thing
            // under test.
            game.Host.Step(1.1);
            game.Backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
            game.SaveAndWait();
        }
        int written = server.Faults.Count("PUT", "/v1/tables/USER_CURRENCY");
        Assert.Equal(2, written);

        // Timeline since the last write: the runs at about 5 and 7 seconds find the gate shut and
        // keep the flag, and the 4 seconds further down bring it to about 11, where the table is
        // written once.
        game.Host.Step(5);
        game.Backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
        game.SaveAndWait();
        game.Host.Step(2);
        game.SaveAndWait();
        Assert.True(game.Backend.FLAG_UPDATE_USER_CURRENCY_DB);
        Assert.Equal(written, server.Faults.Count("PUT", "/v1/tables/USER_CURRENCY"));

        game.Host.Step(4);
        game.SaveAndWait();
        Assert.False(game.Backend.FLAG_UPDATE_USER_CURRENCY_DB);
        Assert.Equal(written + 1, server.Faults.Count("PUT", "/v1/tables/USER_CURRENCY"));
    }

    [Fact]
    public async Task The_engrave_flag_passes_the_spacing_and_reopens_three_gates()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = NewPlayer(server);
        game.Host.Step(1.1);
        game.Backend.DoActiveAllFLAG();
        game.SaveAndWait();
        game.Host.Step(1.1);
        // This second run uses up the currency gate's open looks, so a plain run soon after it
        // would leave the table unwritten.
        game.Backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
        game.SaveAndWait();
        int currency = server.Faults.Count("PUT", "/v1/tables/USER_CURRENCY");
        int mission = server.Faults.Count("PUT", "/v1/tables/USER_MISSION");

        // 0.2 seconds is too short for the run spacing and for the gates. No table flag is raised
        // here either, so the extra writes counted below come from the engrave flag alone.
        game.Host.Step(0.2);
        game.Backend.a_bPassSaveEngraveFlag = true;
        game.SaveAndWait();
        Assert.False(game.Backend.a_bPassSaveEngraveFlag);
        Assert.Equal(currency + 1, server.Faults.Count("PUT", "/v1/tables/USER_CURRENCY"));
        Assert.Equal(mission + 1, server.Faults.Count("PUT", "/v1/tables/USER_MISSION"));
        Assert.False(game.Backend.FLAG_UPDATE_SKILL_INVEN_DB);
    }

    /// <summary>
    /// The level decides first and experience only breaks a tie. With both at level 30, "101" on
    /// the server against a local "100" is refused and equal values pass; a local level 31 with "0"
    /// passes against level 30 with "999999".
    /// </summary>
    [Theory]
    [InlineData(30, "0", 31, "0", true)]
    [InlineData(30, "100", 30, "101", true)]
    [InlineData(30, "100", 30, "100", false)]
    [InlineData(31, "0", 30, "999999", false)]
    public async Task The_guard_refuses_a_save_when_the_servers_account_is_ahead(int localLevel, string localExp, int serverLevel, string serverExp, bool refused)
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = NewPlayer(server);
        ServiceGameHostScenes.CreateGameScene();
        var client = game.Backend.a_vClient!;
        // Goes straight through the client, past the save run, so the server's account can be set
        // apart from the local values assigned next.
        client.Update("USER_ACCOUNT", game.Data.a_vUserAccountData.m_strInDate, client.OwnerInDate!,
            new JsonObject { ["accountLevel"] = serverLevel, ["accountExp"] = serverExp });
        game.Data.a_vUserAccountData.m_iAccountLevel = localLevel;
        game.Data.a_vUserAccountData.m_strAccountExp = localExp;
        game.Host.Step(1.1);
        game.Backend.FLAG_UPDATE_USER_GAME_DB = true;

        game.SaveAndWait();
        // A refusal switches synchronisation off and keeps the flag; an allowed run does neither,
        // so one expected value serves both checks.
        Assert.Equal(refused, !game.Backend.a_bSyncEnable);
        Assert.Equal(refused, game.Backend.FLAG_UPDATE_USER_GAME_DB);
        if (refused)
            Assert.Equal("text_key_server_error_server_info_access_denine", Assert.Single(game.Backend.a_vShownBoxes).m_strTextKey);
    }

    [Fact]
    public async Task Without_an_account_row_on_the_service_the_save_is_refused()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        // CreateNewUserDB is left out on purpose: the player is signed in, but the guard finds no
        // account row to compare with.
        game.StartSignedIn();
        game.Backend.FLAG_UPDATE_USER_GAME_DB = true;
        game.SaveAndWait();
        Assert.False(game.Backend.a_bSyncEnable);
        Assert.True(game.Backend.FLAG_UPDATE_USER_GAME_DB);
        Assert.Equal(0, server.Faults.Count("PUT", "/v1/tables"));
    }

    [Fact]
    public async Task In_maintenance_the_guard_stops_the_run_with_the_offline_box()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = NewPlayer(server);
        game.Host.Step(1.1);
        // Switched on after the player is set up, since sign-in and the first rows need a service
        // that answers.
        server.Faults.Maintenance = true;
        game.Backend.FLAG_UPDATE_USER_GAME_DB = true;
        game.SaveAndWait();
        Assert.False(game.Backend.a_bSyncEnable);
        Assert.Equal("text_key_server_error_offline", Assert.Single(game.Backend.a_vShownBoxes).m_strTextKey);
        Assert.True(game.Backend.FLAG_UPDATE_USER_GAME_DB);
    }

    [Fact]
    public async Task A_guard_that_keeps_failing_ends_the_run_as_failed_after_its_bounded_tries()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = NewPlayer(server);
        game.Host.Step(1.1);
        // No call limit is given, so each of the guard's reads fails.
        server.Faults.Add("/v1/tables/USER_ACCOUNT", new Fault(FaultKind.Status, 502, "", "bad gateway"));
        game.Backend.FLAG_UPDATE_USER_GAME_DB = true;
        var lastSave = game.Backend.a_vLastAllSaveTime;

        game.SaveAndWait();
        // The expected number comes from the setting, so the test follows a change to it.
        Assert.Equal(G_ServiceSettings.m_iGuardReadTries, server.Faults.Count("GET", "/v1/tables/USER_ACCOUNT/mine"));
        Assert.True(game.Backend.FLAG_UPDATE_USER_GAME_DB);
        // An unchanged time shows that the failed run was not counted as a save.
        Assert.Equal(lastSave, game.Backend.a_vLastAllSaveTime);
    }

    [Fact]
    public async Task A_table_failing_twice_then_succeeding_is_sent_three_times_and_ends_cleared()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = NewPlayer(server);
        game.Host.Step(1.1);
        // The fault covers two calls, so the third PUT gets through: 2 failed + 1 stored = 3
        // within one run.
        server.Faults.Add("/v1/tables/USER_GAME/", new Fault(FaultKind.Status, 502, "", "bad gateway"), calls: 2);
        game.Backend.FLAG_UPDATE_USER_GAME_DB = true;

        game.SaveAndWait();
        Assert.Equal(3, server.Faults.Count("PUT", "/v1/tables/USER_GAME/"));
        Assert.False(game.Backend.FLAG_UPDATE_USER_GAME_DB);
        Assert.False(game.Data.LoadUserBackendFlagData().FLAG_UPDATE_USER_GAME_DB);
        // The save's log is sent on its own: wait for it to arrive rather than for a frame.
        Assert.True(game.Pump(() => server.Faults.Count("POST", "/v1/logs") >= 1), "the save run's log never arrived");
        Assert.Equal(1, server.Faults.Count("POST", "/v1/logs"));
    }

    [Fact]
    public async Task A_table_that_always_fails_keeps_its_flag_and_the_run_is_not_reported_as_a_save()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = NewPlayer(server);
        var scene = ServiceGameHostScenes.CreateGameScene();
        game.Host.Step(1.1);
        server.Faults.Add("/v1/tables/USER_GAME/", new Fault(FaultKind.Status, 502, "", "bad gateway"));
        game.Backend.FLAG_UPDATE_USER_GAME_DB = true;
        // USER_CHAR_PET comes after USER_GAME in the upload order, so its cleared flag shows that
        // a failing table does not hold up the ones behind it.
        game.Backend.FLAG_UPDATE_USER_CHAR_PET_DB = true;
        game.Backend.a_bForceSaveEnable = true;
        scene.OnShowSaveWaiting(true);

        // The larger limit gives the run room to use up its retries, which end after twelve PUTs
        // to the failing table.
        game.SaveAndWait(20000);
        Assert.Equal(12, server.Faults.Count("PUT", "/v1/tables/USER_GAME/"));
        Assert.True(game.Backend.FLAG_UPDATE_USER_GAME_DB);
        Assert.True(game.Data.LoadUserBackendFlagData().FLAG_UPDATE_USER_GAME_DB);
        Assert.False(game.Backend.FLAG_UPDATE_USER_CHAR_PET_DB);
        Assert.Equal(0, server.Faults.Count("POST", "/v1/logs"));
        // The player has not saved before, so MinValue means that no save was recorded; the
        // missing log and the empty toast agree with that.
        Assert.Equal(DateTime.MinValue, game.Backend.a_vLastAllSaveTime);
        Assert.False(scene.a_bSaveWaitingShown);
        Assert.Equal("", scene.a_strLastToast);
        Assert.Contains(game.Backend.a_vShownBoxes, b => b.m_strTextKey == "text_key_server_error_server_status_fail");
    }

    [Fact]
    public async Task A_change_made_while_its_write_is_in_flight_is_sent_by_the_next_run()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = NewPlayer(server);
        game.Host.Step(1.1);
        // The slow reply keeps the first write open for 300 ms, long enough to raise the flag
        // again before it ends.
        server.Faults.Add("/v1/tables/USER_GAME/", new Fault(FaultKind.Slow, Delay: TimeSpan.FromMilliseconds(300)), calls: 1);
        game.Backend.FLAG_UPDATE_USER_GAME_DB = true;
        game.Backend.a_bSaveFlag = true;
        // Waits until the server has the PUT, so the flag below is raised after the row was sent.
        Assert.True(game.Pump(() => server.Faults.Count("PUT", "/v1/tables/USER_GAME/") == 1));

        game.Backend.FLAG_UPDATE_USER_GAME_DB = true;
        Assert.True(game.Pump(() => !game.Backend.a_bSaveProtocolState));
        // The first write's success must not lower a flag raised during it, or the newer change
        // would never be sent.
        Assert.True(game.Backend.FLAG_UPDATE_USER_GAME_DB);
        game.Host.Step(1.1);
        game.SaveAndWait();
        Assert.False(game.Backend.FLAG_UPDATE_USER_GAME_DB);
        Assert.Equal(2, server.Faults.Count("PUT", "/v1/tables/USER_GAME/"));
    }

    [Fact]
    public async Task A_run_replaced_while_a_write_is_in_flight_raises_that_flag_again()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = NewPlayer(server);
        game.Host.Step(1.1);
        server.Faults.Add("/v1/tables/USER_GAME/", new Fault(FaultKind.Slow, Delay: TimeSpan.FromMilliseconds(400)), calls: 1);
        game.Backend.FLAG_UPDATE_USER_GAME_DB = true;
        game.Backend.a_bSaveFlag = true;
        Assert.True(game.Pump(() => server.Faults.Count("PUT", "/v1/tables/USER_GAME/") == 1));

        // Starts a second run while the first PUT still waits for its reply. The replaced run
        // cannot confirm that write, so the table is sent again, which makes two PUTs.
        game.SaveAndWait();
        Assert.False(game.Backend.FLAG_UPDATE_USER_GAME_DB);
        Assert.Equal(2, server.Faults.Count("PUT", "/v1/tables/USER_GAME/"));
    }

    [Fact]
    public async Task Synchronisation_switched_off_while_a_write_waits_ends_the_run_with_the_flag_raised()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = NewPlayer(server);
        game.Host.Step(1.1);
        server.Faults.Add("/v1/tables/USER_GAME/", new Fault(FaultKind.Status, 502, "", "bad gateway"));
        game.Backend.FLAG_UPDATE_USER_GAME_DB = true;
        game.Backend.a_bSaveFlag = true;
        // Two recorded attempts place the run in the middle of its retries, where it has to notice
        // the switch.
        Assert.True(game.Pump(() => server.Faults.Count("PUT", "/v1/tables/USER_GAME/") == 2));

        game.Backend.a_bSyncEnable = false;
        Assert.True(game.Pump(() => !game.Backend.a_bSaveProtocolState, 600));
        Assert.True(game.Backend.FLAG_UPDATE_USER_GAME_DB);
        // Still two: no retry went out after synchronisation was switched off.
        Assert.Equal(2, server.Faults.Count("PUT", "/v1/tables/USER_GAME/"));
    }

    [Fact]
    public async Task Setting_the_save_flag_before_login_only_stores_it_and_the_run_starts_after_login()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartUp();
        // Without a login the setter only keeps the value; a fixed step after the login picks it
        // up.
        game.Backend.a_bSaveFlag = true;
        Assert.False(game.Backend.a_bSaveProtocolState);
        Assert.True(game.Backend.a_bSaveFlag);
        Assert.True(game.Backend.a_vClient!.CustomSignUp("late", "pass word").IsSuccess);
        game.Backend.CreateNewUserDB("late", "Custom", "device");
        game.Backend.a_bLoginState = true;
        Assert.True(game.Pump(() => game.Backend.a_bLoginState));
        // A frame long enough to hold a fixed step, whatever the phase of the fixed-step clock.
        game.Host.Step(0.05);
        // The fixed step has taken the flag, so it is down even if the run it started is still
        // going.
        Assert.False(game.Backend.a_bSaveFlag);
        Assert.True(game.Pump(() => !game.Backend.a_bSaveProtocolState));
        Assert.Contains(server.Faults.Requests(), r => r.StartsWith("PUT /v1/tables/", StringComparison.Ordinal));
    }
}

/// <summary>
/// Separates an expired token from the guard's other failures: it is recovered within the run, so
/// synchronisation stays on and no box is shown.
/// </summary>
public sealed class ServiceGuardTokenTests
{
    [Fact]
    public async Task An_expired_access_token_at_the_guard_is_refreshed_and_the_run_goes_on()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        game.Backend.CreateNewUserDB("Sleeper", "Custom", Engine.Application.deviceUniqueIdentifier);
        // The new account's stage-ranking upload lands before the clock jumps.
        Assert.True(game.Pump(() => game.Backend.a_vClient!.PendingCount == 0));
        // 25 hours outlasts the access token but not the refresh token, as the single refresh and
        // the completed save show. This moves the server's clock; the game's own is stepped on the
        // next line.
        server.Clock.Advance(TimeSpan.FromHours(25));
        game.Host.Step(1.1);
        game.Backend.FLAG_UPDATE_USER_GAME_DB = true;

        game.SaveAndWait();
        Assert.Equal(1, server.Faults.Count("POST", "/v1/tokens/refresh"));
        Assert.False(game.Backend.FLAG_UPDATE_USER_GAME_DB);
        Assert.True(game.Backend.a_bSyncEnable);
        Assert.Empty(game.Backend.a_vShownBoxes);
    }
}
