/*
 * Starts a fresh server of either kind and checks that a note column of a ranking row takes 16,000
 * characters and is refused with 400 at one more. The theory inserts past the bound, inserts at
 * it, then updates the row the same two ways, so its second half needs the key that the accepted
 * insert returned. TableOf picks the table for each column, and a database dump taken before each
 * refused request is compared with one taken after it.
 */
namespace Servers.Tests.Kit;

/// <summary>
/// A ranking row's note columns, which every player's ranking answer carries: both servers keep each at the same
/// bound, on the first write of the row and on every later one, and a refused write stores nothing.
/// </summary>
public sealed class RankingNoteBoundTests
{
    // The ranking tables of each server whose entries serve the column as their note, and the column they sort by.
    private static (string Table, string Score, string? RankingId) TableOf(RawServer s, string column) => (s.Kind, column) switch
    {
        (RawServer.Service, "bestDamage") => ("GAME_RANK_DRAGON_NEST_WEEKLY", "score", Id("GAME_RANK_DRAGON_NEST_WEEKLY")),
        (RawServer.Service, "detailInfo") => ("GAME_RANK_ARENA_ALLTIME", "score", Id("GAME_RANK_ARENA_ALLTIME")),
        (RawServer.Service, "simpleInfo") => ("GAME_RANK_STAGE", "stage", Id("GAME_RANK_STAGE")),
        (RawServer.Service, "bestWave") => ("GAME_RANK_GOLD_DUNGEON", "score", Id("GAME_RANK_GOLD_DUNGEON")),
        (_, "bestDamage") => ("game-rank-dragon-nest-weekly", "score", null),
        (_, "detailInfo") => ("game-rank-arena-alltime", "score", null),
        (_, "simpleInfo") => ("game-rank-stage", "stage", null),
        _ => ("game-rank-gold-dungeon-weekly", "score", null),
    };

    /// <summary>
    /// First throws when no default ranking reads the table, so a mismatch with the configuration
    /// stops the test before any request is sent.
    /// </summary>
    private static string Id(string table) => ServiceServer.RankingConfig.Defaults.First(r => r.Table == table).Id;

    /// <summary>
    /// The score stays 7, so only the note's length differs between requests. The letter n is one
    /// UTF-16 unit and one UTF-8 byte, so the bound is the same number in either measure.
    /// </summary>
    private static JsonObject Columns(string score, string column, int length) => new() { [score] = 7, [column] = new string('n', length) };

    private static async Task<(RawReply Reply, string? RowKey)> Insert(RawServer s, RawPlayer p, string column, int length)
    {
        var (table, score, _) = TableOf(s, column);
        var reply = s.Kind == RawServer.Service
            ? await s.SendAsync(HttpMethod.Post, $"/v1/tables/{table}", new JsonObject { ["columns"] = Columns(score, column, length) }.ToJsonString(), p)
            : await s.SendAsync(HttpMethod.Post, $"/custom-tables/{table}/{p.Id}/insert-one", Columns(score, column, length).ToJsonString(), p);
        // The key of the new row is inDate on the service and _id on the own server. An answer
        // without that field gives null, which the refused insert ignores.
        return (reply, reply.Json?[s.Kind == RawServer.Service ? "inDate" : "_id"]?.GetValue<string>());
    }

    private static Task<RawReply> Update(RawServer s, RawPlayer p, string rowKey, string column, int length)
    {
        var (table, score, rankingId) = TableOf(s, column);
        // The service updates a row through its ranking, with the key in the path and the table in
        // the body. The own server goes through the table and reads the key as _id beside the
        // columns.
        if (s.Kind == RawServer.Service)
            return s.SendAsync(HttpMethod.Put, $"/v1/rankings/{rankingId}/rows/{rowKey}",
                new JsonObject { ["table"] = table, ["columns"] = Columns(score, column, length) }.ToJsonString(), p);
        var body = Columns(score, column, length);
        body["_id"] = rowKey;
        return s.SendAsync(HttpMethod.Post, $"/custom-tables/{table}/{p.Id}/update-one", body.ToJsonString(), p);
    }

    /// <summary>
    /// The dump in before must be taken after the last accepted write, or that write would show up
    /// here as a difference.
    /// </summary>
    private static void AssertRefusedAndNothingStored(RawServer s, RawReply reply, string before)
    {
        Assert.True(reply.Status == 400, $"{reply.Status} {reply.Text}");
        Assert.False(string.IsNullOrEmpty(reply.Json?["message"]?.GetValue<string>()));
        string after = s.DatabaseDump();
        Assert.True(before == after, RawServer.FirstDifference(before, after));
    }

    [Theory]
    [InlineData(RawServer.Service, "bestDamage")]
    [InlineData(RawServer.Service, "detailInfo")]
    [InlineData(RawServer.Service, "simpleInfo")]
    [InlineData(RawServer.Service, "bestWave")]
    [InlineData(RawServer.Own, "bestDamage")]
    [InlineData(RawServer.Own, "detailInfo")]
    [InlineData(RawServer.Own, "simpleInfo")]
    [InlineData(RawServer.Own, "bestWave")]
    public async Task A_ranking_note_past_sixteen_thousand_characters_is_refused_on_insert_and_update_and_nothing_is_stored(string server, string column)
    {
        await using var s = await RawServer.StartAsync(server);
        var p = await s.NewPlayerAsync("noted");
        const int bound = 16_000;

        string before = s.DatabaseDump();
        AssertRefusedAndNothingStored(s, (await Insert(s, p, column, bound + 1)).Reply, before);

        var (inserted, rowKey) = await Insert(s, p, column, bound);
        Assert.True(inserted.Status == 200, inserted.Text);

        // The accepted insert changed the database, so the first dump no longer serves for
        // comparison.
        before = s.DatabaseDump();
        AssertRefusedAndNothingStored(s, await Update(s, p, rowKey!, column, bound + 1), before);
        Assert.Equal(200, (await Update(s, p, rowKey!, column, bound)).Status);
    }
}
