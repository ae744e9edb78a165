/*
 * Checks the operator's posts from creation to receipt, over HTTP for the operator and through the
 * service client for the player. One helper sends a post with a chosen key, bearer token and
 * expiry, and another builds the item it carries. The tests use them to probe which items are
 * accepted, that a player's token cannot stand in for the operator key, and that a post reaches
 * its owner once. Expiry is measured on the server's test clock, not on the machine's.
 */
namespace Servers.Tests.service;

/// <summary>The operator's posts on the service: who may make them, what they may carry, and receiving them once.</summary>
public sealed class ServicePostTests
{
    private const string OperatorKey = "op-key-posts";

    /// <summary>
    /// Returns the status with the new post's key, or a null key when the service refuses, so
    /// refusals can be compared without an exception. Passing null for the operator key leaves the
    /// header out altogether, which is different from sending a wrong one.
    /// </summary>
    internal static async Task<(int Status, string? InDate)> SendPost(ServiceTestServer server, string owner, JsonObject item, JsonNode? count,
        string? key = OperatorKey, DateTimeOffset? expires = null, string? bearer = null)
    {
        using var http = new HttpClient { BaseAddress = server.Address };
        var body = new JsonObject
        {
            ["owner"] = owner, ["title"] = "Gift", ["content"] = "For you",
            ["expirationDate"] = (expires ?? server.Clock.GetUtcNow().AddDays(7)).UtcDateTime.ToString("O"),
            ["item"] = item.DeepClone(), ["itemCount"] = count?.DeepClone(),
        };
        var request = new HttpRequestMessage(HttpMethod.Post, "v1/operator/posts") { Content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json") };
        if (key is not null) request.Headers.Add("X-Operator-Key", key);
        if (bearer is not null) request.Headers.Add("Authorization", "Bearer " + bearer);
        var response = await http.SendAsync(request, TestContext.Current.CancellationToken);
        string text = await response.Content.ReadAsStringAsync(TestContext.Current.CancellationToken);
        return ((int)response.StatusCode, response.IsSuccessStatusCode ? JsonNode.Parse(text)!["inDate"]!.GetValue<string>() : null);
    }

    /// <summary>
    /// The chart type is written as a JSON number, while type and value keep whatever kind the
    /// caller passes, strings in these tests.
    /// </summary>
    internal static JsonObject Item(int kind, object type, object value) =>
        new() { ["CHART_TYPE"] = kind, ["TYPE"] = JsonValue.Create(type), ["VALUE"] = JsonValue.Create(value) };

    /// <summary>
    /// Kinds 1 to 4 are accepted and their neighbours 0 and 5 refused. Type, value and count must
    /// be plain whole numbers in text, so "two", "1.5", "-1" and "1e3" all give 400. For kind 4 the
    /// value 6 passes while 0 and 7 do not, and the count may reach 2147483647, the largest 32-bit
    /// integer, but not one more.
    /// </summary>
    [Theory]
    [InlineData(1, "2", "0", "100", 200)]
    [InlineData(2, "0", "100001", "1", 200)]
    [InlineData(3, "0", "10", "1", 200)]
    [InlineData(4, "0", "6", "2147483647", 200)]
    [InlineData(0, "0", "1", "1", 400)]
    [InlineData(5, "0", "1", "1", 400)]
    [InlineData(1, "two", "0", "1", 400)]
    [InlineData(2, "0", "1.5", "1", 400)]
    [InlineData(1, "2", "0", "-1", 400)]
    [InlineData(1, "2", "0", "1e3", 400)]
    [InlineData(4, "0", "7", "1", 400)]
    [InlineData(4, "0", "0", "1", 400)]
    [InlineData(4, "0", "2", "2147483648", 400)]
    public async Task Posts_carry_only_items_the_game_can_grant(int kind, string type, string value, string count, int status)
    {
        await using var server = await ServiceTestServer.StartAsync(OperatorKey);
        var player = server.SignedInClient();
        Assert.Equal(status, (await SendPost(server, player.OwnerInDate!, Item(kind, type, value), count)).Status);
    }

    [Fact]
    public async Task A_player_token_never_creates_a_post()
    {
        await using var server = await ServiceTestServer.StartAsync(OperatorKey);
        var player = server.SignedInClient();
        // The token is not public on the client, so it is read by property name through
        // reflection.
        string token = typeof(ServiceClient).GetProperty("AccessToken", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .GetValue(player) as string ?? "";
        // The token is tried first as a bearer alone and then also in the operator key header.
        // Both must give 403, and the empty post list confirms that neither attempt left a post
        // behind.
        Assert.Equal(403, (await SendPost(server, player.OwnerInDate!, Item(1, "2", "0"), "5", key: null, bearer: token)).Status);
        Assert.Equal(403, (await SendPost(server, player.OwnerInDate!, Item(1, "2", "0"), "5", key: token, bearer: token)).Status);
        Assert.Empty(player.GetPostList().Json!["fromAdmin"]!.AsArray());
    }

    [Fact]
    public async Task Posts_are_listed_for_their_owner_and_received_once()
    {
        await using var server = await ServiceTestServer.StartAsync(OperatorKey);
        var player = server.SignedInClient();
        var other = server.SignedInClient();
        // Three posts are made: one with its count as text, one with its count as a number, and
        // one that expired a second ago. The list below therefore holds two.
        string first = (await SendPost(server, player.OwnerInDate!, Item(1, "2", "0"), "100")).InDate!;
        await SendPost(server, player.OwnerInDate!, Item(2, "0", "100001"), 2);
        await SendPost(server, player.OwnerInDate!, Item(1, "2", "0"), "7", expires: server.Clock.GetUtcNow().AddSeconds(-1));

        var list = player.GetPostList().Json!["fromAdmin"]!.AsArray();
        Assert.Equal(2, list.Count);
        // The count comes back as text, while the chart type is still a JSON number, as its raw
        // form "1" without quotes shows.
        Assert.Equal(("Gift", "100", "1"), (list[0]!["title"]!.GetValue<string>(), list[0]!["itemCount"]!.GetValue<string>(), list[0]!["item"]!["CHART_TYPE"]!.ToJsonString()));
        // Another player gets 404, the answer for a post that does not exist. This runs before the
        // owner's claims, so the post is still unclaimed and the refusal is due to the caller.
        Assert.Equal("404", other.ReceivePost(first).StatusCode);

        // Two claims of the same post at once: it is handed out once.
        var twice = await Task.WhenAll(Task.Run(() => player.ReceivePost(first)), Task.Run(() => player.ReceivePost(first)));
        Assert.Single(twice, r => r.IsSuccess);
        Assert.Equal("100", twice.Single(r => r.IsSuccess).Json!["itemCount"]!.GetValue<string>());

        // The first post is already taken and the third has expired, so receiving all yields just
        // the second. Asking again succeeds with an empty list instead of an error.
        var all = player.ReceiveAllPosts();
        Assert.Equal("100001", Assert.Single(all.Json!["items"]!.AsArray())!["item"]!["VALUE"]!.GetValue<string>());
        Assert.Empty(player.ReceiveAllPosts().Json!["items"]!.AsArray());
        Assert.Empty(player.GetPostList().Json!["fromAdmin"]!.AsArray());
    }
}
