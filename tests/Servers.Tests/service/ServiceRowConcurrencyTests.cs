/*
 * Signs in a guest over plain HTTP, inserts one USER_GAME row and sends sixteen PUTs to it
 * together, each with a different column. Reading the row back shows whether a write dropped a
 * column that another had stored.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;

namespace Servers.Tests.service;

/// <summary>Row writes that meet at once: each merges into the row as stored, so none is lost.</summary>
public sealed class ServiceRowConcurrencyTests
{
    [Fact]
    public async Task Sixteen_column_writes_to_one_row_at_once_all_stay()
    {
        var cancel = TestContext.Current.CancellationToken;
        await using var server = await ServiceTestServer.StartAsync();
        using var http = new HttpClient { BaseAddress = server.Address };
        using (var login = await http.PostAsJsonAsync("/v1/accounts/guest", new { secret = "concurrent-guest-secret-0123456789" }, cancel))
        {
            var session = JsonNode.Parse(await login.Content.ReadAsStringAsync(cancel))!;
            http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", session["accessToken"]!.GetValue<string>());
        }
        string inDate;
        using (var insert = await http.PostAsJsonAsync("/v1/tables/USER_GAME", new { columns = new { stageLevel = 1 } }, cancel))
            inDate = JsonNode.Parse(await insert.Content.ReadAsStringAsync(cancel))!["inDate"]!.GetValue<string>();

        // Select is lazy: the requests start when Task.WhenAll enumerates the sequence, and none
        // waits for another's reply.
        var writes = Enumerable.Range(0, 16).Select(async i =>
        {
            using var reply = await http.PutAsJsonAsync("/v1/tables/USER_GAME/" + inDate, new { columns = new Dictionary<string, int> { ["c" + i] = i } }, cancel);
            return (int)reply.StatusCode;
        });
        Assert.All(await Task.WhenAll(writes), status => Assert.Equal(200, status));

        var row = JsonNode.Parse(await http.GetStringAsync("/v1/tables/USER_GAME/mine", cancel))!["rows"]![0]!;
        // Each column holds its own index, so a lost or mixed-up write is named by its number: c7
        // must be 7.
        Assert.All(Enumerable.Range(0, 16), i => Assert.Equal(i, row["c" + i]!.GetValue<int>()));
        // The inserted column must survive too; a PUT that replaced the whole row would drop it.
        Assert.Equal(1, row["stageLevel"]!.GetValue<int>());
    }
}
