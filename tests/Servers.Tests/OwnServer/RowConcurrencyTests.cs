/*
 * Signs one guest up and in over plain HTTP, inserts a single row, then sends sixteen updates of
 * it together, each with a different column. Reading the row back tells a merge into the stored
 * row from an overwrite by the last writer.
 */
namespace Servers.Tests.OwnServer;

/// <summary>Row writes that meet at once: each merges into the row as stored, so none is lost.</summary>
public sealed class RowConcurrencyTests
{
    [Fact]
    public async Task Sixteen_column_writes_to_one_row_at_once_all_stay()
    {
        await using var f = await OwnServerFixture.StartAsync();
        var secret = new { signinPlatform = 1, signinToken = "concurrent-guest-secret-0123456789abcdef" };
        Assert.Equal(200, (await f.Call(HttpMethod.Post, "/users/signup", secret)).iStatus);
        var (_, signIn) = await f.Call(HttpMethod.Post, "/users/signin", secret);
        string uid = signIn!["userId"]!.GetValue<string>(), token = signIn["authToken"]!.GetValue<string>();
        var (_, inserted) = await f.Call(HttpMethod.Post, $"/custom-tables/user-char/{uid}/insert-one", new { level = 1 }, token);
        string rowId = inserted!["_id"]!.GetValue<string>();

        // Select is lazy, so the calls start when Task.WhenAll enumerates them, and all are
        // started before any is awaited.
        var writes = Enumerable.Range(0, 16).Select(i =>
            f.Call(HttpMethod.Post, $"/custom-tables/user-char/{uid}/update-one", new Dictionary<string, object> { ["_id"] = rowId, ["c" + i] = i }, token));
        Assert.All(await Task.WhenAll(writes), r => Assert.Equal(200, r.iStatus));

        var (_, row) = await f.Call(HttpMethod.Get, $"/custom-tables/user-char/{uid}/fetch-one", null, token);
        Assert.All(Enumerable.Range(0, 16), i => Assert.Equal(i, row!["c" + i]!.GetValue<int>()));
        // The column from the insert must survive as well, since no update sent it.
        Assert.Equal(1, row!["level"]!.GetValue<int>());
    }
}
