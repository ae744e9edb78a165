/*
 * Checks the same purchase rules on two test stores, each with its own server, calls and database.
 * A theory case names the store, Start wraps it in an IStoreWorld, and the test works through that
 * interface only. Purchases go in through client calls, while Recorded counts rows in the database
 * file, so a repeat or a refusal that still left a record is noticed. A world owns its server and
 * stops it when disposed.
 */
using Microsoft.Data.Sqlite;
using Servers.Tests.OwnServer;
using Servers.Tests.service;

namespace Servers.Tests.contract;

/// <summary>
/// The purchase id on both test stores: a purchase named by the client, a repeat of that name, and the owner-only
/// read-back that tells a client whose answer was lost whether the purchase was recorded.
/// </summary>
public sealed class SandboxPurchaseIdTests
{
    /// <summary>A running test store of one connection and its signed-in players.</summary>
    private interface IStoreWorld : IAsyncDisposable
    {
        /// <summary>
        /// The two stores have no common player type, so a player travels as object: a
        /// ServiceClient in one world, a Player in the other. It may only go back to the world that
        /// made it, since the other one's cast would throw.
        /// </summary>
        Task<object> NewPlayer();

        /// <summary>The status and the purchase id answered.</summary>
        Task<(int iStatus, string? strId)> Buy(object vPlayer, string strKey, int iCount, string? strId);

        /// <summary>
        /// The body is null unless the read succeeded, so the status should be looked at first.
        /// </summary>
        Task<(int iStatus, JsonNode? vBody)> Read(object vPlayer, string strId);

        /// <summary>The whole answer of a purchase.</summary>
        Task<JsonNode?> BuyReply(object vPlayer, string strKey, int iCount, string? strId);

        /// <summary>
        /// Counts the purchases of all players together, which is why each test starts a store of
        /// its own.
        /// </summary>
        int Recorded();
    }

    /// <summary>
    /// The calls of ServiceClient used here return their answer directly, so the tasks are already
    /// complete when handed out.
    /// </summary>
    private sealed class ServiceWorld(ServiceTestServer server) : IStoreWorld
    {
        public Task<object> NewPlayer() => Task.FromResult<object>(server.SignedInClient());

        public Task<(int, string?)> Buy(object vPlayer, string strKey, int iCount, string? strId) =>
            Task.FromResult(Of(((ServiceClient)vPlayer).SandboxPurchase(strKey, iCount, strId)));

        public Task<(int, JsonNode?)> Read(object vPlayer, string strId)
        {
            var answer = ((ServiceClient)vPlayer).GetSandboxPurchase(strId);
            // The status comes as text and is parsed, "404" to 404, so that both stores can be
            // compared by number.
            return Task.FromResult((int.Parse(answer.StatusCode, System.Globalization.CultureInfo.InvariantCulture), answer.IsSuccess ? answer.Json : null));
        }

        /// <summary>
        /// Hands out the body whatever the status, where Buy keeps only the status and the id.
        /// </summary>
        public Task<JsonNode?> BuyReply(object vPlayer, string strKey, int iCount, string? strId) =>
            Task.FromResult(((ServiceClient)vPlayer).SandboxPurchase(strKey, iCount, strId).Json);

        /// <summary>
        /// A refused purchase gives a null id, and its body is not looked at.
        /// </summary>
        private static (int, string?) Of(ServiceResult answer) =>
            (int.Parse(answer.StatusCode, System.Globalization.CultureInfo.InvariantCulture), answer.IsSuccess ? answer.Json?["purchaseId"]?.GetValue<string>() : null);

        public int Recorded() => Count("Data Source=" + Path.Combine(server.Folder, "service.db") + ";Mode=ReadOnly;Pooling=False");

        public ValueTask DisposeAsync() => server.DisposeAsync();
    }

    private sealed class OwnWorld(OwnServerFixture f) : IStoreWorld
    {
        public async Task<object> NewPlayer() => await GuildServerTests.Guest(f);

        public async Task<(int, string?)> Buy(object vPlayer, string strKey, int iCount, string? strId)
        {
            var token = ((GuildServerTests.Player)vPlayer).Token;
            // Without an id the field is left out of the request altogether, not sent as null. An
            // empty string is not null and is therefore sent, which the malformed case with ""
            // depends on.
            var (status, body) = strId is null
                ? await f.Call(HttpMethod.Post, "/store/sandbox-purchase", new { productKey = strKey, count = iCount }, token)
                : await f.Call(HttpMethod.Post, "/store/sandbox-purchase", new { productKey = strKey, count = iCount, purchaseId = strId }, token);
            return (status, status == 200 ? body?["purchaseId"]?.GetValue<string>() : null);
        }

        public async Task<JsonNode?> BuyReply(object vPlayer, string strKey, int iCount, string? strId)
        {
            var token = ((GuildServerTests.Player)vPlayer).Token;
            // Sends the same two forms of request as Buy but drops the status, so a refusal shows
            // only in the body.
            var (_, body) = strId is null
                ? await f.Call(HttpMethod.Post, "/store/sandbox-purchase", new { productKey = strKey, count = iCount }, token)
                : await f.Call(HttpMethod.Post, "/store/sandbox-purchase", new { productKey = strKey, count = iCount, purchaseId = strId }, token);
            return body;
        }

        public async Task<(int, JsonNode?)> Read(object vPlayer, string strId)
        {
            // Escaping keeps an id with a space or a slash inside one path segment; unescaped, a
            // slash would change the route.
            var (status, body) = await f.Call(HttpMethod.Get, "/store/sandbox-purchase/" + Uri.EscapeDataString(strId), null, ((GuildServerTests.Player)vPlayer).Token);
            return (status, status == 200 ? body : null);
        }

        public int Recorded() => Count("Data Source=" + f.Server.DatabasePath + ";Pooling=False");

        public ValueTask DisposeAsync() => f.DisposeAsync();
    }

    /// <summary>
    /// Both stores keep their purchases in a table of the same name, so the connection string is
    /// all that differs.
    /// </summary>
    private static int Count(string strConnection)
    {
        using var connection = new SqliteConnection(strConnection);
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM sandbox_purchases";
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The name "service" starts the service, and any other value starts the own server.
    /// </summary>
    private static async Task<IStoreWorld> Start(string strServer) => strServer == "service"
        ? new ServiceWorld(await ServiceTestServer.StartAsync())
        : new OwnWorld(await OwnServerFixture.StartAsync());

    [Theory]
    [InlineData("service")]
    [InlineData("own")]
    public async Task A_purchase_named_by_the_client_is_read_back_by_its_owner_and_a_repeat_answers_it_without_a_second_record(string strServer)
    {
        await using var w = await Start(strServer);
        var player = await w.NewPlayer();
        // A new id for each run, as 32 hex digits without hyphens, a form that both stores accept.
        string id = Guid.NewGuid().ToString("N");

        Assert.Equal((200, id), await w.Buy(player, "ruby_pack_1", 2, id));
        // The repeat answers the recorded purchase, whatever it asks now.
        Assert.Equal((200, id), await w.Buy(player, "ruby_pack_2", 5, id));
        // Two calls, one row: a client whose answer was lost can send the purchase again without
        // buying twice.
        Assert.Equal(1, w.Recorded());

        var (status, body) = await w.Read(player, id);
        Assert.Equal(200, status);
        // Product and count are those of the first call, so the repeat for five of ruby_pack_2 has
        // not overwritten them.
        Assert.Equal((id, "ruby_pack_1", 2, "completed"),
            (body!["purchaseId"]!.GetValue<string>(), body["productKey"]!.GetValue<string>(), body["count"]!.GetValue<int>(), body["state"]!.GetValue<string>()));

        // Without an id the server still makes one.
        var (plain, made) = await w.Buy(player, "ruby_pack_1", 1, null);
        Assert.Equal(200, plain);
        Assert.NotEqual(id, made);
        // An id made by the server can be read back in the same way as one named by the client.
        Assert.Equal(200, (await w.Read(player, made!)).iStatus);
    }

    /// <summary>
    /// Puts the four fields in a tuple, so one assertion compares them all. A missing field throws
    /// here.
    /// </summary>
    private static (string, string, int, string) Fields(JsonNode? vBody) =>
        (vBody!["purchaseId"]!.GetValue<string>(), vBody["productKey"]!.GetValue<string>(), vBody["count"]!.GetValue<int>(), vBody["state"]!.GetValue<string>());

    /// <summary>
    /// Looks at the bodies answered to the purchases themselves, where the test above reads the
    /// purchase back.
    /// </summary>
    [Theory]
    [InlineData("service")]
    [InlineData("own")]
    public async Task Both_answers_of_a_purchase_name_the_product_key_and_count_recorded_under_its_id(string strServer)
    {
        await using var w = await Start(strServer);
        var player = await w.NewPlayer();
        string id = Guid.NewGuid().ToString("N");

        Assert.Equal((id, "ruby_pack_1", 2, "completed"), Fields(await w.BuyReply(player, "ruby_pack_1", 2, id)));
        // The repeat names what was recorded the first time, not what it asks for now.
        Assert.Equal((id, "ruby_pack_1", 2, "completed"), Fields(await w.BuyReply(player, "ruby_pack_2", 5, id)));
        // A purchase the server names itself says what it recorded as well.
        var made = await w.BuyReply(player, "ruby_pack_2", 3, null);
        // The purchase id is left out of the comparison because the server chose it.
        Assert.Equal(("ruby_pack_2", 3), (made!["productKey"]!.GetValue<string>(), made["count"]!.GetValue<int>()));
        // Three calls leave two rows: the first purchase and the one named by the server. The
        // repeat adds none.
        Assert.Equal(2, w.Recorded());
    }

    /// <summary>
    /// In one case nobody has bought under the id, in the other a second player has. Both read as
    /// 404, so the answer does not tell whether another account holds the id.
    /// </summary>
    [Theory]
    [InlineData("service", "unknown")]
    [InlineData("service", "another's")]
    [InlineData("own", "unknown")]
    [InlineData("own", "another's")]
    public async Task An_unknown_id_or_another_accounts_reads_back_as_not_found(string strServer, string strCase)
    {
        await using var w = await Start(strServer);
        var player = await w.NewPlayer();
        var other = await w.NewPlayer();
        string id = Guid.NewGuid().ToString("N");
        if (strCase == "another's") Assert.Equal(200, (await w.Buy(other, "ruby_pack_1", 1, id)).iStatus);

        Assert.Equal(404, (await w.Read(player, id)).iStatus);
        // Nor can the other account's id be taken over by buying under it.
        if (strCase == "another's") Assert.Equal(400, (await w.Buy(player, "ruby_pack_1", 1, id)).iStatus);
        // In the second case the one row is the other player's own purchase; the refused attempt
        // to buy under its id added nothing.
        Assert.Equal(strCase == "another's" ? 1 : 0, w.Recorded());
    }

    /// <summary>
    /// Covers an empty id, a space, path characters and a long run of digits. The empty one must be
    /// refused and not treated like a missing id, for which the server would make one.
    /// </summary>
    [Theory]
    [InlineData("service", "")]
    [InlineData("service", "has space")]
    [InlineData("service", "x/../y")]
    [InlineData("own", "")]
    [InlineData("own", "has space")]
    [InlineData("own", "0123456789012345678901234567890123456789012345678901234567890123456789")]
    public async Task A_malformed_purchase_id_is_refused_and_records_nothing(string strServer, string strId)
    {
        await using var w = await Start(strServer);
        var player = await w.NewPlayer();
        Assert.Equal(400, (await w.Buy(player, "ruby_pack_1", 1, strId)).iStatus);
        // The status alone would not show a purchase that was stored before being refused, so the
        // rows are counted too.
        Assert.Equal(0, w.Recorded());
    }
}
