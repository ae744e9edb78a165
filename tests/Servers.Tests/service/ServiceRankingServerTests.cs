/*
 * Exercises the service's rankings and row access through signed-in clients, with no game host
 * except in the arena page test. A player first inserts a row into the ranking's table and then
 * updates the score by that row's key, so each test follows that order. The server's clock is
 * moved by hand to cross the weekly reset. Refusals are compared by status code, and a later read
 * checks the state that remains.
 */
using ServiceServer;

namespace Servers.Tests.service;

public sealed class ServiceRankingServerTests
{
    /// <summary>
    /// The definitions are found by table name in the service's own defaults, so ids are not
    /// repeated here. A table missing from the defaults throws while the class is initialised and
    /// fails all its tests.
    /// </summary>
    private static readonly RankingDefinition s_arenaWeekly = RankingConfig.Defaults.First(r => r.Table == "GAME_RANK_ARENA_WEEKLY");
    private static readonly RankingDefinition s_stage = RankingConfig.Defaults.First(r => r.Table == "GAME_RANK_STAGE");

    /// <summary>
    /// Inserts an empty row for the client and returns its key, which a score update must name. The
    /// insert is asserted here so that a failure is reported with the service's answer.
    /// </summary>
    private static string Row(ServiceSdk.ServiceClient client, string table)
    {
        var insert = client.Insert(table, new JsonObject());
        Assert.True(insert.IsSuccess, insert.ToString());
        return insert.InDate!;
    }

    [Fact]
    public async Task The_weekly_reset_zeroes_the_ranking_and_keeps_every_row_and_key()
    {
        await using var server = await ServiceTestServer.StartAsync();
        // Sunday 2026-03-01 03:00 UTC; the next reset is Monday 04:00 on the game's clock (Sunday 19:00 UTC).
        var a = server.SignedInClient();
        var b = server.SignedInClient();
        string keyA = Row(a, s_arenaWeekly.Table), keyB = Row(b, s_arenaWeekly.Table);
        Assert.True(a.UpdateRankingScore(s_arenaWeekly.Id, s_arenaWeekly.Table, keyA, new JsonObject { ["score"] = 30 }).IsSuccess);
        Assert.True(b.UpdateRankingScore(s_arenaWeekly.Id, s_arenaWeekly.Table, keyB, new JsonObject { ["score"] = 20 }).IsSuccess);
        // Player a has 30 against 20 for b, so a holds first place before the reset.
        Assert.Equal(1, a.GetMyRank(s_arenaWeekly.Id).Rows![0]!["rank"]!.GetValue<int>());
        string stageKey = Row(a, s_stage.Table);
        // The stage ranking takes its score from the "stage" column, yet the rank reply at the end
        // of this test returns it as "score".
        Assert.True(a.UpdateRankingScore(s_stage.Id, s_stage.Table, stageKey, new JsonObject { ["stage"] = 5 }).IsSuccess);

        // From 03:00 UTC this reaches 18:59, one minute before the reset, and the score must still
        // be 30. The next minute lands exactly on 19:00, so the reset has to apply at the boundary
        // itself and not after it.
        server.Clock.Advance(TimeSpan.FromHours(15) + TimeSpan.FromMinutes(59));
        Assert.Equal(30, a.GetMyRank(s_arenaWeekly.Id).Rows![0]!["score"]!.GetValue<long>());
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        // The zeroed rows stay, with their keys, and hold no place until a new score comes.
        Assert.Equal("404", a.GetMyRank(s_arenaWeekly.Id).StatusCode);
        var mine = a.GetMyRows(s_arenaWeekly.Table).Rows![0]!;
        Assert.Equal(0, mine["score"]!.GetValue<long>());
        Assert.Equal(keyA, mine["inDate"]!.GetValue<string>());
        Assert.Equal(keyB, b.GetMyRows(s_arenaWeekly.Table).Rows![0]!["inDate"]!.GetValue<string>());

        // The all-time stage ranking does not reset.
        Assert.Equal(5, a.GetMyRank(s_stage.Id).Rows![0]!["score"]!.GetValue<long>());
    }

    /// <summary>
    /// The four cases are text in a number column, a fraction, an object in a text column, and an
    /// attempt to set the row key itself. The last two carry a valid score, so the other column
    /// alone causes the 400.
    /// </summary>
    [Theory]
    [InlineData("{\"score\":\"ten\"}")]
    [InlineData("{\"score\":1.5}")]
    [InlineData("{\"score\":1,\"detailInfo\":{\"a\":1}}")]
    [InlineData("{\"score\":1,\"inDate\":\"x\"}")]
    public async Task Ranking_columns_are_type_checked(string strColumns)
    {
        await using var server = await ServiceTestServer.StartAsync();
        var a = server.SignedInClient();
        string key = Row(a, s_arenaWeekly.Table);
        var result = a.UpdateRankingScore(s_arenaWeekly.Id, s_arenaWeekly.Table, key, (JsonObject)JsonNode.Parse(strColumns)!);
        Assert.Equal("400", result.StatusCode);
    }

    [Fact]
    public async Task A_ranking_update_reaches_only_the_callers_row_and_a_long_column_is_refused()
    {
        await using var server = await ServiceTestServer.StartAsync();
        var a = server.SignedInClient();
        var b = server.SignedInClient();
        string keyA = Row(a, s_arenaWeekly.Table);
        // Each refusal has its own code: 403 for another player's row, 400 for a table that does
        // not belong to the ranking, and 404 for an unknown ranking id.
        Assert.Equal("403", b.UpdateRankingScore(s_arenaWeekly.Id, s_arenaWeekly.Table, keyA, new JsonObject { ["score"] = 99 }).StatusCode);
        Assert.Equal("400", a.UpdateRankingScore(s_arenaWeekly.Id, "GAME_RANK_STAGE", keyA, new JsonObject { ["score"] = 1 }).StatusCode);
        Assert.Equal("404", a.UpdateRankingScore("no-such-ranking", s_arenaWeekly.Table, keyA, new JsonObject { ["score"] = 1 }).StatusCode);
        // One character over the limit is the smallest text that must be refused, and taking the
        // limit from the store keeps the test right if it changes.
        var tooLong = new JsonObject { ["score"] = 1, ["detailInfo"] = new string('d', RankingStore.MaxColumnText + 1) };
        Assert.Equal("400", a.UpdateRankingScore(s_arenaWeekly.Id, s_arenaWeekly.Table, keyA, tooLong).StatusCode);
        // After four refused updates the player is still unranked, which proves that none of them
        // wrote a score in part.
        Assert.Equal("404", a.GetMyRank(s_arenaWeekly.Id).StatusCode);
        // Reading one's own rows of a ranking table without one answers the empty list.
        var none = b.GetMyRows(s_arenaWeekly.Table);
        Assert.True(none.IsSuccess);
        Assert.Empty(none.Rows!);
    }

    [Fact]
    public async Task The_look_up_by_nickname_answers_only_the_account_key_and_only_public_rows_of_others_are_readable()
    {
        await using var server = await ServiceTestServer.StartAsync();
        var a = server.SignedInClient();
        var b = server.SignedInClient();
        Assert.True(a.CreateNickname("Alpha").IsSuccess);
        Row(a, "USER_GAME");
        Row(a, "USER_INVITE");

        var found = b.GetUserByNickname("Alpha");
        Assert.True(found.IsSuccess);
        var row = (JsonObject)found.Json!["row"]!;
        Assert.Equal(a.OwnerInDate, row["inDate"]!.GetValue<string>());
        // The reply row must have a single property, the account key, so adding any field to the
        // look-up fails here.
        Assert.Single(row);
        Assert.Equal("404", b.GetUserByNickname("Nobody").StatusCode);

        // Three answers for another player's rows: 403 for a table that is not public, 404 for a
        // public table where the owner has no row, and the row itself for a public table that has
        // one. The owner does have a USER_GAME row, so the 403 does not come from a missing row.
        Assert.Equal("403", b.GetRowsByOwner("USER_GAME", a.OwnerInDate!, 1).StatusCode);
        Assert.Equal("404", b.GetRowsByOwner("USER_DISPLAY_INFO", a.OwnerInDate!, 1).StatusCode);
        Assert.Single(b.GetRowsByOwner("USER_INVITE", a.OwnerInDate!, 1).Rows!);
    }
}

/// <summary>
/// Covers what a ranked row carries when it is listed: its place, its owner's key and a nickname.
/// </summary>
public sealed class ServiceArenaPageTests
{
    private static readonly RankingDefinition s_arenaAllTime = RankingConfig.Defaults.First(r => r.Table == "GAME_RANK_ARENA_ALLTIME");

    [Fact]
    public async Task The_rematch_page_is_read_from_the_service_from_the_asked_place_with_the_owners_key()
    {
        await using var server = await ServiceTestServer.StartAsync();
        // Twelve players get scores from 1000 down to 989, so player p0 is first and the
        // nickname's number is always the rank minus one.
        for (int i = 0; i < 12; i++)
        {
            var client = server.SignedInClient();
            var insert = client.Insert(s_arenaAllTime.Table, new JsonObject { ["nickname"] = "p" + i });
            Assert.True(insert.IsSuccess, insert.ToString());
            Assert.True(client.UpdateRankingScore(s_arenaAllTime.Id, s_arenaAllTime.Table, insert.InDate!, new JsonObject { ["score"] = 1000 - i }).IsSuccess);
        }
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();

        // The first argument is how many places to skip and the second the page size. Skipping 3
        // of 12 leaves 9 rows, ranks 4 to 12, starting with p3; asking for 50 shows that a short
        // page is no error.
        Assert.True(game.Backend.GetArenaAllTimeRankPage(3, 50, out var rows));
        Assert.Equal(9, rows!.Count);
        Assert.Equal(Enumerable.Range(4, 9), rows.Select(r => r!["rank"]!.GetValue<int>()));
        Assert.Equal("p3", rows[0]!["nickname"]!.GetValue<string>());
        // The owner's key must appear under both names with the same value.
        Assert.All(rows, r => Assert.Equal(r!["owner_inDate"]!.GetValue<string>(), r["gamerInDate"]!.GetValue<string>()));
        Assert.Equal((3, 50), game.Backend.a_vLastArenaPageRequest);
    }

    /// <summary>
    /// Neither row is given a nickname of its own. The first player's account has one, which fills
    /// the gap, while the second has none and reads as an empty string, not as null. Scores of 70
    /// and 5 fix the order of the two.
    /// </summary>
    [Fact]
    public async Task A_ranked_row_without_its_own_nickname_carries_its_owners()
    {
        await using var server = await ServiceTestServer.StartAsync();
        var client = server.SignedInClient();
        Assert.True(client.CreateNickname("Ranker").IsSuccess);
        var insert = client.Insert(s_arenaAllTime.Table, new JsonObject());
        Assert.True(client.UpdateRankingScore(s_arenaAllTime.Id, s_arenaAllTime.Table, insert.InDate!, new JsonObject { ["score"] = 70 }).IsSuccess);
        var nameless = server.SignedInClient();
        var other = nameless.Insert(s_arenaAllTime.Table, new JsonObject());
        Assert.True(nameless.UpdateRankingScore(s_arenaAllTime.Id, s_arenaAllTime.Table, other.InDate!, new JsonObject { ["score"] = 5 }).IsSuccess);
        var rows = client.GetRankingList(s_arenaAllTime.Id, 10).Rows!;
        Assert.Equal(["Ranker", ""], rows.Select(r => r!["nickname"]!.GetValue<string>()).ToArray());
        // A player's own rank goes through another call than the list, so the filled-in nickname
        // is checked there too.
        Assert.Equal("Ranker", client.GetMyRank(s_arenaAllTime.Id).Rows![0]!["nickname"]!.GetValue<string>());
    }
}
