/*
 * Checks how the game's backend keeps its local data and the player's rows on the service in step.
 * Tests sign a ServiceGameHost in to their own server, force chosen replies through server.Faults,
 * and use the same object to count the requests that arrived. The row key decides the path: with
 * an empty one the game first has to find out whether a row exists, and one the service does not
 * know is forgotten so that a retry can insert. Results are read from the local data, the protocol
 * state and the boxes shown.
 */
using ServiceServer;

namespace Servers.Tests.service;

public sealed class ServiceTableRuleTests
{
    /// <summary>
    /// Answers with status 200 and a chosen body, so a test can vary the content while the call
    /// itself counts as a success.
    /// </summary>
    private static Fault Reply(string body) => new(FaultKind.Reply, Status: 200, Body: body);

    /// <summary>
    /// False comes from a 404 and also from a success with an empty rows list. A 500, or a success
    /// without any rows member, counts as existing, so an unclear answer is not taken for a missing
    /// row.
    /// </summary>
    [Fact]
    public async Task The_existence_check_answers_false_only_for_404()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();

        Assert.False(game.Backend.CheckExistRow(G_Constant.m_strBTable_UserGame));
        // calls: 1 limits the fault to one matching request, so the next check meets either the
        // service itself or the fault added after it.
        server.Faults.Add("/v1/tables/USER_GAME", new Fault(FaultKind.Status, 500, "InternalError", "boom"), calls: 1);
        Assert.True(game.Backend.CheckExistRow(G_Constant.m_strBTable_UserGame));
        server.Faults.Add("/v1/tables/USER_GAME", Reply("{\"rows\":[]}"), calls: 1);
        Assert.False(game.Backend.CheckExistRow(G_Constant.m_strBTable_UserGame));
        server.Faults.Add("/v1/tables/USER_GAME", Reply("{}"), calls: 1);
        Assert.True(game.Backend.CheckExistRow(G_Constant.m_strBTable_UserGame));
        game.Backend.InsertUserGameInfo();
        Assert.True(game.Backend.CheckExistRow(G_Constant.m_strBTable_UserGame));
    }

    [Fact]
    public async Task An_insert_stores_the_key_locally_and_with_synchronisation_off_nothing_is_inserted()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();

        // With synchronisation off the nickname still reaches the local data, but the key stays
        // empty and nothing is posted. The second half therefore starts from an account without
        // rows.
        game.Backend.a_bSyncEnable = false;
        game.Backend.CreateNewUserDB("nobody", "Custom", "device");
        Assert.Equal("nobody", game.Data.a_vUserInfoData.m_strNickname);
        Assert.Equal("", game.Data.a_vUserAccountData.m_strInDate);
        Assert.Equal(0, server.Faults.Count("POST", "/v1/tables"));

        game.Backend.a_bSyncEnable = true;
        game.Backend.CreateNewUserDB("somebody", "Custom", "device");
        Assert.NotEqual("", game.Data.a_vUserAccountData.m_strInDate);
        Assert.NotEqual("", game.Data.a_vUserLocalData.m_strUserIntanceInDate);
        // Sixteen first rows (the invite row last) and the stage-ranking row; the instance row is written once more
        // right after its insert.
        Assert.Equal(16, server.Faults.Count("POST", "/v1/tables/USER_"));
        Assert.Equal(1, server.Faults.Count("POST", "/v1/tables/USER_INVITE"));
        Assert.Equal(1, server.Faults.Count("POST", "/v1/tables/GAME_RANK_STAGE"));
        Assert.Equal(1, server.Faults.Count("PUT", "/v1/tables/USER_INSTANCE"));
        // Reads the saved copy back, which shows that the key was stored and not merely held in
        // memory.
        var saved = game.Data.LoadUserAccountData();
        Assert.Equal(game.Data.a_vUserAccountData.m_strInDate, saved.m_strInDate);
    }

    [Fact]
    public async Task Loads_follow_404_failures_and_empty_lists_by_table()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        // 7 is a marker in local memory: a load that finds no row reports success and must leave
        // it as it is.
        game.Data.a_vUserAccountData.m_iAccountLevel = 7;

        Assert.True(game.Backend.LoadUserAccountInfo(false));
        Assert.Equal(7, game.Data.a_vUserAccountData.m_iAccountLevel);

        // An empty list fails the load for the account table but not for the relic table, and a
        // reply without rows fails it too. These failures are silent, which the check for no boxes
        // confirms.
        server.Faults.Add("/v1/tables/USER_ACCOUNT", Reply("{\"rows\":[]}"), calls: 1);
        Assert.False(game.Backend.LoadUserAccountInfo(false));
        server.Faults.Add("/v1/tables/USER_RELIC", Reply("{\"rows\":[]}"), calls: 1);
        Assert.True(game.Backend.LoadUserRelicInfo(false));
        server.Faults.Add("/v1/tables/USER_ACCOUNT", Reply("{\"other\":1}"), calls: 1);
        Assert.False(game.Backend.LoadUserAccountInfo(false));
        Assert.Empty(game.Backend.a_vShownBoxes);

        // Unlike the failures above, a 503 is shown to the player. No box was open before it, so
        // the single one found must come from this call.
        server.Faults.Add("/v1/tables/USER_ACCOUNT", new Fault(FaultKind.Status, 503, "", "down"), calls: 1);
        Assert.False(game.Backend.LoadUserAccountInfo(false));
        Assert.Equal("text_key_server_error_server_status_fail", Assert.Single(game.Backend.a_vShownBoxes).m_strTextKey);
    }

    [Fact]
    public async Task A_loaded_row_replaces_the_local_values_and_a_refused_row_changes_nothing()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        var client = game.Backend.a_vClient!;
        // Inserted through the client and not through the backend, so the local data knows neither
        // the values nor the key until the load.
        string key = client.Insert("USER_ACCOUNT", new JsonObject { ["accountLevel"] = 12, ["accountExp"] = "345" }).InDate!;

        Assert.True(game.Backend.LoadUserAccountInfo(true));
        Assert.Equal((12, "345", key), (game.Data.a_vUserAccountData.m_iAccountLevel, game.Data.a_vUserAccountData.m_strAccountExp, game.Data.a_vUserAccountData.m_strInDate));
        Assert.Equal(12, game.Data.LoadUserAccountData().m_iAccountLevel);

        // The level 40 is valid and the experience is not. The row must be refused as a whole:
        // taking over the level before reaching the bad column would leave 40 beside 345.
        client.Update("USER_ACCOUNT", key, client.OwnerInDate!, new JsonObject { ["accountLevel"] = 40, ["accountExp"] = "not a number" });
        Assert.False(game.Backend.LoadUserAccountInfo(true));
        Assert.Equal((12, "345"), (game.Data.a_vUserAccountData.m_iAccountLevel, game.Data.a_vUserAccountData.m_strAccountExp));
    }

    [Fact]
    public async Task An_update_without_a_key_inserts_when_no_row_exists_and_loads_first_when_one_does()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        var backend = game.Backend;
        // The cast gives write access, because the test has to enter the pending updates itself.
        var state = (Dictionary<string, int>)backend.a_vProtocolState;

        // 0 stands for an update that is under way and 1 for one that is done. The entry must
        // exist beforehand, since a completion without one changes nothing.
        state["FLAG_UPDATE_USER_CHAR_STAT_DB"] = 0;
        backend.UpdateUserCharStatInfo();
        Assert.Equal(1, state["FLAG_UPDATE_USER_CHAR_STAT_DB"]);
        // No PUT was sent: without a row the update became an insert, and the key it returned is
        // now in the local data.
        Assert.Equal(0, server.Faults.Count("PUT", "/v1/tables"));
        Assert.NotEqual("", game.Data.a_vUserCharStatData.m_strInDate);

        // Another device created the account row; this one has no key for it yet.
        var client = backend.a_vClient!;
        client.Insert("USER_ACCOUNT", new JsonObject { ["accountLevel"] = 9, ["accountExp"] = "50" });
        // The local 2 differs from the stored 9 to show which side wins. The load runs first, 9
        // replaces 2, and the PUT then writes 9 back; sending the 2 would undo the other device's
        // progress.
        game.Data.a_vUserAccountData.m_iAccountLevel = 2;
        state["FLAG_UPDATE_ACCOUNT_DB"] = 0;
        backend.UpdateUserAccountInfo();
        Assert.Equal(9, game.Data.a_vUserAccountData.m_iAccountLevel);
        // This update completes after the call has returned, so Pump runs the game until the flag
        // turns 1.
        Assert.True(game.Pump(() => state["FLAG_UPDATE_ACCOUNT_DB"] == 1));
        Assert.Equal(1, server.Faults.Count("PUT", "/v1/tables/USER_ACCOUNT"));
        Assert.Equal(9, client.GetMyRows("USER_ACCOUNT").Rows![0]!["accountLevel"]!.GetValue<int>());
    }

    [Fact]
    public async Task A_completion_for_a_key_the_run_does_not_hold_changes_nothing()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        game.Backend.InsertUserGameInfo();

        // No protocol state entry is made for this update, so its completion finds nothing to mark
        // and must not add an entry.
        game.Backend.UpdateUserGameInfo();
        // Waits until the reply has been handled; otherwise the check for an empty state could
        // pass before the completion had its chance to change it.
        Assert.True(game.Pump(() => game.Backend.a_vClient!.PendingCount == 0));
        Assert.Empty(game.Backend.a_vProtocolState);
        Assert.Equal(1, server.Faults.Count("PUT", "/v1/tables/USER_GAME"));
    }

    [Fact]
    public async Task With_an_empty_info_key_and_a_server_row_the_info_update_stops_with_the_load_failure_box()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        // Inserted behind the backend's back, so the local key is empty while a row exists. An
        // account update loads the row in this position, but the info update stops with a box and
        // sends no PUT.
        game.Backend.a_vClient!.Insert("USER_INFO", new JsonObject { ["nickname"] = "elsewhere" });

        game.Backend.UpdateUserInfo();
        Assert.Equal("text_key_server_error_data_load_fail", Assert.Single(game.Backend.a_vShownBoxes).m_strTextKey);
        Assert.Equal(0, server.Faults.Count("PUT", "/v1/tables"));
    }
}

public sealed class ServiceStaleKeyTests
{
    [Fact]
    public async Task An_update_with_a_key_the_service_does_not_know_forgets_it_and_the_retry_inserts_the_row()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        game.Backend.a_vClient!.Insert("USER_ACCOUNT", new JsonObject { ["accountLevel"] = 1, ["accountExp"] = "0" });
        // The key is not empty, so the game tries an update, but the service holds no USER_GAME
        // row. The failure must clear the key, and the retry then inserts a row and stores its new
        // key.
        game.Data.a_vUserGameStatusData.m_strInDate = "2020-01-01T00:00:00.000Z-0000000000000000";
        game.Host.Step(1.1);
        game.Backend.FLAG_UPDATE_USER_GAME_DB = true;

        game.SaveAndWait();
        // The flag marks unsaved changes, so false means that the save went through in the end,
        // here without a box for the player.
        Assert.False(game.Backend.FLAG_UPDATE_USER_GAME_DB);
        Assert.Empty(game.Backend.a_vShownBoxes);
        Assert.Single(game.Backend.a_vClient!.GetMyRows("USER_GAME").Rows!);
        Assert.NotEqual("2020-01-01T00:00:00.000Z-0000000000000000", game.Data.a_vUserGameStatusData.m_strInDate);
    }
}

public sealed class ServiceEmptyRowListTests
{
    /// <summary>
    /// Pairs a table with the result LoadRow must give for an empty list. Three tables load in
    /// spite of it and the others fail; a table missing from this list is not checked here.
    /// </summary>
    public static TheoryData<string, bool> Tables => new()
    {
        { "USER_ACCOUNT", false }, { "USER_CURRENCY", false }, { "USER_CHAR", false }, { "USER_GAME", false },
        { "USER_MISSION", false }, { "USER_SHOP", false }, { "USER_AD", false },
        { "USER_RELIC", true }, { "USER_BADGE_CUSTOM", true }, { "USER_SKILL_PASSIVE", true },
    };

    /// <summary>
    /// The path of the fault ends in a slash, so the case USER_CHAR does not also catch tables
    /// whose names merely begin that way.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tables))]
    public async Task An_empty_row_list_fails_the_load_except_where_the_table_says_otherwise(string table, bool loads)
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        // Only the first read answers an empty list; the passive table's second look finds no row (404).
        server.Faults.Add("/v1/tables/" + table + "/", new ServiceServer.Fault(ServiceServer.FaultKind.Reply, Status: 200, Body: "{\"rows\":[]}"), calls: 1);
        // UserAd is appended to the upload order so that it can be looked up too. Single throws if
        // a name is missing or occurs twice, so a misspelt case fails and does not pass untested.
        var descriptor = G_ServiceTable.a_vUploadOrder.Append(G_ServiceTable.UserAd).Single(t => t.m_strTableName == table);
        Assert.Equal(loads, game.Backend.LoadRow(descriptor, false));
        Assert.Empty(game.Backend.a_vShownBoxes);
    }
}
