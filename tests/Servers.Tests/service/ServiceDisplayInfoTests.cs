/*
 * Checks the display row that each player keeps on the service: how it is written, how the guild
 * exit list and counters build up in it, and how it is read at login or by another player. Player
 * prepares a signed-in game with a nickname and no guild. The tests then change local guild data,
 * call the backend and inspect the stored row or the recorded protocol state. Server faults
 * replace single replies to reach the failure paths.
 */
using ServiceServer;

namespace Servers.Tests.service;

public sealed class ServiceDisplayInfoTests
{
    private const string Table = "USER_DISPLAY_INFO";

    /// <summary>
    /// The nickname is created on the service and copied into the local data, so both sides agree.
    /// The guild manager is a shared instance, so its guild name and exit time are set to known
    /// start values here.
    /// </summary>
    private static ServiceGameHost Player(ServiceTestServer server, string strNickname)
    {
        var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        Assert.True(game.Backend.a_vClient!.CreateNickname(strNickname).IsSuccess);
        game.Data.a_vUserInfoData.m_strNickname = strNickname;
        G_GuildManager.a_instance.m_vMyGuildData.m_strGuildName = "";
        G_GuildManager.a_instance.m_vGuildExitTime = DateTime.MinValue;
        return game;
    }

    /// <summary>
    /// Gives write access to the recorded states. The tests set an entry to 0 before a call, so the
    /// 1 after a success or the 2 after a failure can come only from that call.
    /// </summary>
    private static Dictionary<string, int> States(ServiceGameHost game) => (Dictionary<string, int>)game.Backend.a_vProtocolState;

    private static JsonObject StoredRow(ServiceGameHost game) => (JsonObject)game.Backend.a_vClient!.GetMyRows(Table).Rows![0]!;

    private static string? Column(JsonObject row, string name) => row[name]?.GetValue<string>();

    [Fact]
    public async Task A_missing_row_is_inserted_without_the_exit_list_or_the_counters()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = Player(server, "Shown");
        States(game)["FLAG_UPDATE_USER_DISPLAY_INFO_DB"] = 0;
        game.Backend.UpdateUserDisplayInfo(false);

        Assert.Equal(1, States(game)["FLAG_UPDATE_USER_DISPLAY_INFO_DB"]);
        var row = StoredRow(game);
        Assert.NotNull(Column(row, "detailInfo"));
        Assert.NotNull(Column(row, "lastUpdateTime"));
        // The exit time was set to DateTime.MinValue, which is written as the first day of year 1.
        Assert.StartsWith("0001-01-01", Column(row, "guildExitTime"));
        Assert.False(row.ContainsKey("guildExitInfo"));
        Assert.False(row.ContainsKey("guildAdditiveInfo"));
    }

    [Fact]
    public async Task The_exit_list_keeps_first_seen_order_and_a_withdraw_resets_the_counters()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = Player(server, "Leaver");
        var guild = G_GuildManager.a_instance;
        var local = game.Data.a_vUserLocalData;
        local.m_iUsedDemensionTicket = 4;
        local.m_iUsedBountyHuntTicket = 2;
        local.m_iAccumulateGuildMissionClear = 9;
        game.Backend.UpdateUserDisplayInfo(false);
        // The first call inserts the row without an exit list, and the next two update it. The
        // list still has one entry, so repeating the same guild and time adds nothing. Its name
        // part is empty because the player has no guild.
        game.Backend.UpdateUserDisplayInfo(false);
        game.Backend.UpdateUserDisplayInfo(false);
        Assert.Equal("_01/01/0001 00:00:00", Column(StoredRow(game), "guildExitInfo"));
        // The three local counters are joined in the order dimension, bounty hunt, mission clear.
        Assert.Equal("4_2_9", Column(StoredRow(game), "guildAdditiveInfo"));

        guild.m_vMyGuildData.m_strGuildName = "Alpha";
        guild.m_vGuildExitTime = new DateTime(2024, 3, 5, 21, 7, 9);
        game.Backend.UpdateUserDisplayInfo(false);
        guild.m_vMyGuildData.m_strGuildName = "Beta";
        guild.m_vGuildExitTime = new DateTime(2024, 4, 1, 8, 0, 0);
        game.Backend.UpdateUserDisplayInfo(false);
        // Alpha is left a second time with a later date. Its entry keeps its place before Beta and
        // only the date changes, from March to May.
        guild.m_vMyGuildData.m_strGuildName = "Alpha";
        guild.m_vGuildExitTime = new DateTime(2024, 5, 2, 10, 30, 0);
        // Raised by hand so that the last assertion can see the update lower it again.
        game.Backend.FLAG_UPDATE_USER_DISPLAY_INFO_DB = true;
        game.Backend.UpdateUserDisplayInfo(true);

        var row = StoredRow(game);
        Assert.Equal("_01/01/0001 00:00:00^Alpha_05/02/2024 10:30:00^Beta_04/01/2024 08:00:00", Column(row, "guildExitInfo"));
        Assert.Equal("0_0_0", Column(row, "guildAdditiveInfo"));
        // Read through LoadUserLocalData and not from the object changed above, to see the
        // counters as the game would load them.
        Assert.Equal(BigInteger.Zero, game.Data.LoadUserLocalData().m_iAccumulateGuildMissionClear);
        Assert.Equal("", guild.m_vMyGuildData.m_strGuildName);
        Assert.False(game.Backend.FLAG_UPDATE_USER_DISPLAY_INFO_DB);
    }

    /// <summary>
    /// The local counters start at 7, 1 and 12. Stored "5_3_12" gives 7, 3 and 12, the larger of
    /// each pair. "5_3" has only two parts and changes nothing, and the unreadable x leaves 7 while
    /// 30 still replaces 1. A lone "0" sets all three to zero.
    /// </summary>
    [Theory]
    [InlineData("5_3_12", 7, 3, 12)]
    [InlineData("5_3", 7, 1, 12)]
    [InlineData("0", 0, 0, 0)]
    [InlineData("", 0, 0, 0)]
    [InlineData("x_30_12", 7, 30, 12)]
    public async Task At_login_the_stored_counters_never_lower_the_local_ones(string strStored, int iDimension, int iBounty, int iMission)
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = Player(server, "Counter");
        // Creates the row first, because the stored counters are then planted by updating it under
        // its own key.
        game.Backend.UpdateUserDisplayInfo(false);
        var row = StoredRow(game);
        Assert.True(game.Backend.a_vClient!.Update(Table, Column(row, "inDate")!, game.Backend.a_vClient.OwnerInDate!,
            new JsonObject { ["guildAdditiveInfo"] = strStored }).IsSuccess);
        var local = game.Data.a_vUserLocalData;
        local.m_iUsedDemensionTicket = 7;
        local.m_iUsedBountyHuntTicket = 1;
        local.m_iAccumulateGuildMissionClear = 12;

        game.Backend.LoadMyDisplayInfo();
        Assert.Equal((new BigInteger(iDimension), new BigInteger(iBounty), new BigInteger(iMission)),
            (local.m_iUsedDemensionTicket, local.m_iUsedBountyHuntTicket, local.m_iAccumulateGuildMissionClear));
    }

    /// <summary>
    /// In turn: a number as detail text, a date that cannot be parsed, a missing exit time, an exit
    /// list that is an array, and no row at all.
    /// </summary>
    [Theory]
    [InlineData("{\"rows\":[{\"inDate\":\"k\",\"detailInfo\":7,\"lastUpdateTime\":\"2024-01-01T00:00:00Z\",\"guildExitTime\":\"2024-01-01T00:00:00Z\"}]}")]
    [InlineData("{\"rows\":[{\"inDate\":\"k\",\"detailInfo\":\"d\",\"lastUpdateTime\":\"yesterday\",\"guildExitTime\":\"2024-01-01T00:00:00Z\"}]}")]
    [InlineData("{\"rows\":[{\"inDate\":\"k\",\"detailInfo\":\"d\",\"lastUpdateTime\":\"2024-01-01T00:00:00Z\"}]}")]
    [InlineData("{\"rows\":[{\"inDate\":\"k\",\"detailInfo\":\"d\",\"lastUpdateTime\":\"2024-01-01T00:00:00Z\",\"guildExitTime\":\"2024-01-01T00:00:00Z\",\"guildExitInfo\":[1]}]}")]
    [InlineData("{\"rows\":[]}")]
    public async Task Another_players_malformed_row_counts_as_not_found(string strReply)
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var other = Player(server, "Other");
        other.Backend.UpdateUserDisplayInfo(false);
        using var game = Player(server, "Reader");
        // Only the first look-up gets the planted reply. The second reaches the real row that the
        // other player has just stored.
        server.Faults.Add("/v1/tables/USER_DISPLAY_INFO/owner/", new Fault(FaultKind.Reply, Status: 200, Body: strReply), calls: 1);

        (bool, string, G_DisplayInfo?)? heard = null;
        Assert.True(game.Backend.LoadUserDisplayInfo("Other", (f, o, i) => heard = (f, o, i)));
        // The call itself returns true because the nickname was resolved. The completion then
        // hears "not found" together with the owner key and no info.
        Assert.Equal((false, other.Backend.a_vClient!.OwnerInDate!, (G_DisplayInfo?)null), heard);

        Assert.True(game.Backend.LoadUserDisplayInfo("Other", (f, o, i) => heard = (f, o, i)));
        Assert.True(heard!.Value.Item1);
        Assert.NotEqual("", heard.Value.Item3!.strDetailInfo);
    }

    [Fact]
    public async Task Every_early_end_records_a_failure_and_no_other_row_is_written()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = Player(server, "Early");
        States(game)["FLAG_UPDATE_USER_DISPLAY_INFO_DB"] = 0;
        // A failed look-up must not be taken for a missing row, which would lead to an insert. The
        // same holds for the reply without rows and for disabled sync below, and the POST count of
        // 0 proves it for all three.
        server.Faults.Add("/v1/tables/USER_DISPLAY_INFO/owner/", new Fault(FaultKind.Status, 500, "InternalError", "boom"), calls: 1);
        game.Backend.UpdateUserDisplayInfo(false);
        Assert.Equal(2, States(game)["FLAG_UPDATE_USER_DISPLAY_INFO_DB"]);

        States(game)["FLAG_UPDATE_USER_DISPLAY_INFO_DB"] = 0;
        server.Faults.Add("/v1/tables/USER_DISPLAY_INFO/owner/", new Fault(FaultKind.Reply, Status: 200, Body: "{}"), calls: 1);
        game.Backend.UpdateUserDisplayInfo(false);
        Assert.Equal(2, States(game)["FLAG_UPDATE_USER_DISPLAY_INFO_DB"]);

        game.Backend.a_bSyncEnable = false;
        States(game)["FLAG_UPDATE_USER_DISPLAY_INFO_DB"] = 0;
        game.Backend.UpdateUserDisplayInfo(false);
        Assert.Equal(2, States(game)["FLAG_UPDATE_USER_DISPLAY_INFO_DB"]);
        Assert.Equal(0, server.Faults.Count("POST", "/v1/tables/USER_DISPLAY_INFO"));
        // A nickname that is nobody's ends the look-up of another player without its completion.
        bool heard = false;
        Assert.False(game.Backend.LoadUserDisplayInfo("NoSuchPlayer", (_, _, _) => heard = true));
        Assert.False(heard);
    }
}
