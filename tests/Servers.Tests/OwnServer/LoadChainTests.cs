/*
 * Follows the player's rows through creation, the download after a sign-in and the periodic save,
 * judging them by the requests the server receives. Tables turns the recorded requests into a list
 * of table names in sending order, so tests clear the record right before the step they examine.
 * NewPlayer gives a signed-in player with its rows created. A save run depends on three things the
 * tests set by hand: the connection state, the time of the last save and one flag per row.
 */
using OwnServer;
using Xunit;

namespace Servers.Tests.OwnServer;

/// <summary>The new player's rows, the download after a sign-in and the save run, against the running server.</summary>
public sealed class LoadChainTests
{
    /// <summary>
    /// The expected order of the inserts, compared element by element. Its length of 19 also tells
    /// where the ranking rows begin in the list of requests.
    /// </summary>
    private static readonly string[] m_arrayInsertOrder =
    [
        "user-info", "user-account", "user-currency", "user-char", "user-char-stat", "user-char-equipment", "user-char-pet",
        "user-game", "user-mission", "user-shop", "user-char-skill-data", "user-skill-inven-data", "user-skill-passive",
        "user-char-ability", "user-instance", "user-ad", "user-char-relic", "user-badge-custom", "user-invite",
    ];

    /// <summary>
    /// Splitting "/custom-tables/user-shop/insert-one" at the slashes gives an empty first part, so
    /// the table name is at index 2. Requests answered by a fault are listed too, and a retried row
    /// appears once per attempt.
    /// </summary>
    private static List<string> Tables(OwnServerFixture f, string strVerb) =>
        f.Faults.Requests.Where(r => r.PathAndQuery.StartsWith("/custom-tables/", StringComparison.Ordinal) && r.PathAndQuery.Contains("/" + strVerb, StringComparison.Ordinal))
            .Select(r => r.PathAndQuery.Split('/')[2]).ToList();

    /// <summary>
    /// Clears the row flags so that a following save run sends just the rows a test raises
    /// afterwards. A row flag missing from this list could add a table to the exact lists compared
    /// below.
    /// </summary>
    private static void LowerAllFlags(G_BackendMGR backend)
    {
        foreach (var flag in new[] { "FLAG_UPDATE_USER_INFO_DB", "FLAG_UPDATE_ACCOUNT_DB", "FLAG_UPDATE_USER_CURRENCY_DB", "FLAG_UPDATE_USER_CHAR_DB",
                     "FLAG_UPDATE_USER_CHAR_STAT_DB", "FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB", "FLAG_UPDATE_USER_CHAR_PET_DB", "FLAG_UPDATE_USER_GAME_DB",
                     "FLAG_UPDATE_USER_MISSION_DB", "FLAG_UPDATE_USER_SHOP_DB", "FLAG_UPDATE_USER_CHAR_SKILL_DB", "FLAG_UPDATE_SKILL_INVEN_DB",
                     "FLAG_UPDATE_SKILL_PASSIVE_DB", "FLAG_UPDATE_USER_CHAR_ABILITY_DB", "FLAG_UPDATE_USER_INSTANCE_DB", "FLAG_UPDATE_USER_DISPLAY_INFO_DB",
                     "FLAG_UPDATE_USER_RELIC_DB", "FLAG_UPDATE_USER_BADGE_CUSTOM_DB" })
            backend.SetFlag(flag, false);
    }

    private static void NewPlayer(OwnServerFixture f, string strNickname = "Hero")
    {
        f.SignInGuest(strNickname);
        bool finished = false;
        f.Run(f.Qor.CreateNewUserDB(strNickname, "Guest", "device-1", () => finished = true));
        // The callback proves that the creation ran to its end and did not merely stop part of the
        // way.
        Assert.True(finished);
    }

    [Fact]
    public async Task A_new_player_inserts_every_row_in_order_then_its_ranking_rows_and_a_failing_insert_does_not_stop_it()
    {
        await using var f = await OwnServerFixture.StartAsync();
        // The shop insert is answered with 500. It still has its place in the expected order, and
        // the rows after it must follow.
        f.Faults.Add(new OwnServerFault { PathPrefix = "/custom-tables/user-shop/", Status = 500, Body = "{\"message\":\"boom\"}" });
        NewPlayer(f);
        Assert.Equal(m_arrayInsertOrder, Tables(f, "insert-one").Where(t => !t.StartsWith("game-rank-", StringComparison.Ordinal)));
        // CreateNewUserDB can finish before the ranking inserts have reached the server, so the
        // test waits until it has seen seven of them.
        f.Pump(() => Tables(f, "insert-one").Count(t => t.StartsWith("game-rank-", StringComparison.Ordinal)) == 7);
        // The ranking rows go out together after the last row's answer, so they arrive in any order.
        Assert.Equal(["game-rank-arena-alltime", "game-rank-arena-weekly", "game-rank-dragon-nest-alltime", "game-rank-dragon-nest-weekly",
            "game-rank-gold-dungeon", "game-rank-gold-dungeon-weekly", "game-rank-stage"], Tables(f, "insert-one").Skip(m_arrayInsertOrder.Length).Order());
    }

    /// <summary>
    /// The three repairs end at different versions: the first applies up to 2.0.31, the second up
    /// to 2.0.32 and the third up to 3.0.0. The case 2.0.100 shows that parts are compared as
    /// numbers: as text it would sort before 2.0.31 and ask for all three.
    /// </summary>
    [Theory]
    [InlineData("2.0.31", true, true, true)]
    [InlineData("1.9.9", true, true, true)]
    [InlineData("2.0.32", false, true, true)]
    [InlineData("2.0.33", false, false, true)]
    [InlineData("3.0.0", false, false, true)]
    [InlineData("3.0.1", false, false, false)]
    [InlineData("2.0.100", false, false, true)]
    [InlineData("2.10.0", false, false, true)]
    public void Repairs_follow_the_recorded_version_part_by_part(string strVersion, bool bOffline, bool bBadge, bool bTree) =>
        Assert.Equal((bOffline, bBadge, bTree), G_QorBackendMGR.RepairsFor(strVersion));

    [Fact]
    public async Task A_missing_user_info_row_is_inserted_and_counts_as_loaded_without_other_rows()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        f.Faults.ClearRequests();
        f.Qor.LoadUserInfo();
        f.Pump(() => f.Qor.a_bFirstUserDataLoadState);
        // The load can count as done before the insert has been recorded, so the request gets a
        // wait of its own.
        f.Pump(() => Tables(f, "insert-one").Count == 1);
        Assert.Equal(["user-info"], Tables(f, "insert-one"));
        Assert.DoesNotContain(Tables(f, "fetch-one"), t => t != "user-info");
    }

    [Fact]
    public async Task A_row_written_by_a_newer_client_stops_the_download_with_the_version_box()
    {
        await using var f = await OwnServerFixture.StartAsync();
        NewPlayer(f);
        // The high version is uploaded with the row, so the following load finds it on the server
        // as if a newer client had written it.
        G_UserDataMGR.a_instance.a_vUserInfoData.m_strLastVersion = "99.0.0";
        Assert.Equal(Code.Success, f.Do(f.Qor.UpdateUserInfo));
        f.Faults.ClearRequests();
        f.Qor.LoadUserInfo();
        f.Pump(() => f.Qor.a_listShownBoxes.Any(b => b.a_strText == Game.Data.G_Text.Get("text_key_last_version_bigger_than_client_version")));
        // The download must end at the version box: it does not count as loaded, and no older row
        // is written over the newer one.
        Assert.False(f.Qor.a_bFirstUserDataLoadState);
        Assert.Empty(Tables(f, "update-one"));
    }

    [Fact]
    public async Task A_user_info_fetch_failing_with_another_code_ends_in_the_data_load_kick_out()
    {
        await using var f = await OwnServerFixture.StartAsync();
        NewPlayer(f);
        // Added after NewPlayer, so that the creation succeeds and just the later fetch meets the
        // error. Unlike a missing row, a 500 must not lead to an insert and a normal start.
        f.Faults.Add(new OwnServerFault { PathPrefix = "/custom-tables/user-info/", Status = 500, Body = "{\"message\":\"boom\"}" });
        f.Qor.LoadUserInfo();
        var scene = f.Qor.GetCurrentSceneCtrl<Game.UI.G_UISceneBase>()!;
        f.Pump(() => scene.a_listKickoutPopups.Count > 0);
        Assert.Equal(Game.Data.G_Text.Get("text_key_server_error_data_load_fail"), scene.a_listKickoutPopups[0].m_vDescLabel?.text);
        Assert.False(f.Qor.a_bFirstUserDataLoadState);
        // The failed load also switches the connection state off, and a save run sends nothing
        // while it is off.
        Assert.False(f.Qor.m_bConnectionState);
    }

    [Fact]
    public async Task A_server_account_ahead_is_downloaded_and_an_equal_one_keeps_the_local_copy()
    {
        await using var f = await OwnServerFixture.StartAsync();
        NewPlayer(f);
        var users = G_UserDataMGR.a_instance;
        // Equal level and experience: the download takes nothing.
        f.Faults.ClearRequests();
        f.Run(f.Qor.CheckAndLoadData(false, false, false));
        Assert.True(f.Qor.a_bFirstUserDataLoadState);
        Assert.DoesNotContain("user-char", Tables(f, "fetch-one"));

        // The server ahead by one level: every row comes down and is stored.
        users.a_vUserAccountData.m_iAccountLevel = 12;
        Assert.Equal(Code.Success, f.Do(f.Qor.UpdateUserAccount));
        users.a_vUserAccountData.m_iAccountLevel = 10;
        users.SaveUserAccountData();
        f.Faults.ClearRequests();
        // The first check left this true. Lowered here, it shows that the second check finished
        // its own download.
        f.Qor.a_bFirstUserDataLoadState = false;
        f.Run(f.Qor.CheckAndLoadData(false, false, false));
        Assert.True(f.Qor.a_bFirstUserDataLoadState);
        Assert.Contains("user-char", Tables(f, "fetch-one"));
        Assert.Contains("user-mission", Tables(f, "fetch-one"));
        Assert.Equal(12, G_UserDataMGR.a_instance.a_vUserAccountData.m_iAccountLevel);
    }

    [Fact]
    public async Task The_save_run_sends_only_flagged_rows_keeps_the_one_second_gate_and_keeps_a_failing_rows_flag()
    {
        await using var f = await OwnServerFixture.StartAsync();
        NewPlayer(f);
        var backend = G_BackendMGR.a_instance;
        LowerAllFlags(backend);
        backend.FLAG_UPDATE_USER_MISSION_DB = true;
        // The oldest possible time opens the one-second gate, so the run depends on the flags
        // alone.
        f.Qor.m_vLastAllSaveTime = DateTime.MinValue;
        f.Faults.ClearRequests();
        f.Run(f.Qor.UpdateAllDataProcess());
        Assert.Equal(["user-mission"], Tables(f, "update-one"));
        // A row that was sent has its flag lowered, and the completed run records its time for the
        // gate.
        Assert.False(backend.FLAG_UPDATE_USER_MISSION_DB);
        Assert.NotEqual(DateTime.MinValue, f.Qor.m_vLastAllSaveTime);
        // The log entry may reach the server after the run has ended, so it is waited for.
        f.Pump(() => f.Faults.Requests.Any(r => r.PathAndQuery.StartsWith("/logs/", StringComparison.Ordinal) && r.Body.Contains("last-auto-save-data", StringComparison.Ordinal)));

        // Within a second of the last run nothing is sent and the flag stays raised.
        backend.FLAG_UPDATE_USER_SHOP_DB = true;
        f.Qor.m_vLastAllSaveTime = Clock.UtcNow;
        f.Faults.ClearRequests();
        f.Run(f.Qor.UpdateAllDataProcess());
        Assert.Empty(Tables(f, "update-one"));
        Assert.True(backend.FLAG_UPDATE_USER_SHOP_DB);

        // The engrave pass skips the gate and adds the wallet, missions and skill inventory.
        backend.a_bPassSaveEngraveFlag = true;
        // The shop flag was still raised from the gated run. With it lowered, the three tables
        // below are sent by the engrave pass alone, although the last save time is still recent.
        backend.FLAG_UPDATE_USER_SHOP_DB = false;
        f.Run(f.Qor.UpdateAllDataProcess());
        Assert.Equal(["user-currency", "user-mission", "user-skill-inven-data"], Tables(f, "update-one"));

        // A row failing every attempt keeps its flag, and the run records no completed save.
        backend.FLAG_UPDATE_USER_SHOP_DB = true;
        f.Qor.m_vLastAllSaveTime = DateTime.MinValue;
        // Times = 0 keeps the fault in place for every attempt, so the retries cannot succeed.
        f.Faults.Add(new OwnServerFault { PathPrefix = "/custom-tables/user-shop/", Status = 500, Body = "{\"message\":\"boom\"}", Times = 0 });
        RunWithTime(f, f.Qor.UpdateAllDataProcess());
        Assert.True(backend.FLAG_UPDATE_USER_SHOP_DB);
        // The time is left unset after a failure, so the gate does not hold back the next try. The
        // running state is lowered as well.
        Assert.Equal(DateTime.MinValue, f.Qor.m_vLastAllSaveTime);
        Assert.False(backend.a_bSaveProtocolState);
    }

    // The retried steps wait 0.5 s of real time between tries: frames that move time.
    private static void RunWithTime(OwnServerFixture f, System.Collections.IEnumerator routine)
    {
        var run = f.Qor.StartCoroutine(routine)!;
        // The limit uses the real clock, so a routine that never ends fails the assertion below
        // instead of hanging the test. Each step moves the host by 0.05 s, so ten of them cover
        // one wait of 0.5 s.
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!run.IsDone && DateTime.UtcNow < until)
        {
            Thread.Sleep(2);
            f.Host.Step(0.05);
        }
        Assert.True(run.IsDone);
    }

    [Fact]
    public async Task A_run_stopped_while_its_update_is_in_flight_leaves_the_row_for_the_next_run()
    {
        await using var f = await OwnServerFixture.StartAsync();
        NewPlayer(f);
        var backend = G_BackendMGR.a_instance;
        LowerAllFlags(backend);
        backend.FLAG_UPDATE_USER_MISSION_DB = true;
        f.Qor.m_vLastAllSaveTime = DateTime.MinValue;
        f.Faults.ClearRequests();
        // The answer is held back for a second, which leaves time to stop the run after its
        // request has gone out and before the reply is handled.
        f.Faults.Add(new OwnServerFault { PathPrefix = "/custom-tables/user-mission/", Kind = OwnServerFaultKind.Slow, Delay = TimeSpan.FromSeconds(1) });
        var first = f.Qor.StartCoroutine(f.Qor.UpdateAllDataProcess())!;
        f.Pump(() => Tables(f, "update-one").Count == 1);
        f.Qor.StopCoroutine(first);
        f.Run(f.Qor.UpdateAllDataProcess());
        // The stopped run neither lowered the flag nor recorded a save time, so the second run
        // sends the mission row again. Lowering the flag at sending time would lose the change
        // here.
        Assert.Equal(["user-mission", "user-mission"], Tables(f, "update-one"));
    }

    [Fact]
    public async Task With_the_connection_off_the_save_run_sends_nothing_and_keeps_every_flag()
    {
        await using var f = await OwnServerFixture.StartAsync();
        NewPlayer(f);
        var backend = G_BackendMGR.a_instance;
        backend.FLAG_UPDATE_USER_CHAR_DB = true;
        // The flag is raised and the gate is open, so the missing connection is the one thing that
        // holds the save back.
        f.Qor.m_bConnectionState = false;
        f.Qor.m_vLastAllSaveTime = DateTime.MinValue;
        f.Faults.ClearRequests();
        f.Run(f.Qor.UpdateAllDataProcess());
        Assert.Empty(Tables(f, "update-one"));
        // The flag has to survive, since it is what makes a later run send the row once the
        // connection is back.
        Assert.True(backend.FLAG_UPDATE_USER_CHAR_DB);
    }
}
