/*
 * Buys through the sandbox store route, either by plain HTTP or by the client's own calls, and
 * compares the answer with what was stored. The stored side is read straight from the server's
 * database file, so a wrong reply and a wrong record show up separately. Each test has its own
 * fixture, so the recorded purchases are those of that test alone.
 */
using Microsoft.Data.Sqlite;

namespace Servers.Tests.OwnServer;

/// <summary>The sandbox store route of the game server: test purchases of the operator's catalogue only.</summary>
public sealed class SandboxStoreTests
{
    /// <summary>
    /// A null token sends the purchase without authentication.
    /// </summary>
    private static Task<(int iStatus, JsonNode? vBody)> Buy(OwnServerFixture f, string strKey, int iCount, string? strToken, int iServer = 0) =>
        f.Call(HttpMethod.Post, "/store/sandbox-purchase", new { productKey = strKey, count = iCount }, strToken, iServer);

    /// <summary>
    /// Opens its own connection to the database while the server is running, and returns the
    /// purchases in order of creation.
    /// </summary>
    private static List<(int Server, string Account, string Key, int Count)> Recorded(OwnServerFixture f)
    {
        using var connection = new SqliteConnection("Data Source=" + f.Server.DatabasePath);
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT server, account_id, product_key, count FROM sandbox_purchases ORDER BY created_ms";
        using var reader = command.ExecuteReader();
        var rows = new List<(int, string, string, int)>();
        while (reader.Read()) rows.Add((reader.GetInt32(0), reader.GetString(1), reader.GetString(2), reader.GetInt32(3)));
        return rows;
    }

    [Fact]
    public async Task A_catalogue_product_completes_and_is_recorded_for_the_account_and_server()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        var (status, body) = await Buy(f, "ruby_pack_1", 3, f.Qor.m_strAuthToken);
        Assert.Equal(200, status);
        Assert.Equal("completed", body!["state"]!.GetValue<string>());
        Assert.False(string.IsNullOrEmpty(body["purchaseId"]!.GetValue<string>()));
        // The leading 0 is the server number, which Buy uses when none is given.
        Assert.Equal([(0, f.Qor.m_strUserID, "ruby_pack_1", 3)], Recorded(f));
    }

    /// <summary>
    /// The cases are an unknown key, a count of 0, a count of 100 and an empty key. All of them get
    /// the same status and message, so the reply does not tell which check failed.
    /// </summary>
    [Theory]
    [InlineData("no_such_product", 1)]
    [InlineData("ruby_pack_1", 0)]
    [InlineData("ruby_pack_1", 100)]
    [InlineData("", 1)]
    public async Task A_key_outside_the_catalogue_or_a_count_out_of_range_fails_and_records_nothing(string strKey, int iCount)
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        var (status, body) = await Buy(f, strKey, iCount, f.Qor.m_strAuthToken);
        Assert.Equal(400, status);
        Assert.Equal("The purchase failed.", body!["message"]!.GetValue<string>());
        Assert.Empty(Recorded(f));
    }

    [Fact]
    public async Task The_operator_switch_fails_every_purchase_and_a_call_without_a_token_is_refused()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        // The setting is changed while the server runs and must hold for the very next purchase.
        f.EditSettings(s => s.sandboxStoreFails = true);
        Assert.Equal(400, (await Buy(f, "ruby_pack_1", 1, f.Qor.m_strAuthToken)).iStatus);
        f.EditSettings(s => s.sandboxStoreFails = false);
        Assert.NotEqual(200, (await Buy(f, "ruby_pack_1", 1, null)).iStatus);
        Assert.Empty(Recorded(f));
        // The same purchase now goes through, which shows that the switch and the missing token
        // caused the failures before it.
        Assert.Equal(200, (await Buy(f, "ruby_pack_1", 1, f.Qor.m_strAuthToken)).iStatus);
    }

    [Fact]
    public async Task Purchases_are_rate_limited_per_account()
    {
        // With the limit lowered to 2, the third purchase gets 429 and must leave no record, so
        // two rows remain.
        await using var f = await OwnServerFixture.StartAsync(o => o.MaxStorePurchases = 2);
        f.SignInGuest();
        Assert.Equal(200, (await Buy(f, "ruby_pack_1", 1, f.Qor.m_strAuthToken)).iStatus);
        Assert.Equal(200, (await Buy(f, "ruby_pack_1", 1, f.Qor.m_strAuthToken)).iStatus);
        Assert.Equal(429, (await Buy(f, "ruby_pack_1", 1, f.Qor.m_strAuthToken)).iStatus);
        Assert.Equal(2, Recorded(f).Count);
    }

    /// <summary>
    /// The answer stays null if the callback never runs, and both Assert.True and Assert.False fail
    /// on null, so a lost callback cannot pass as a refusal.
    /// </summary>
    private static bool? Ask(OwnServerFixture f, string strKey, int iCount)
    {
        bool? answer = null;
        f.Run(f.Qor.SandboxPurchase(strKey, iCount, ok => answer = ok));
        return answer;
    }

    [Fact]
    public async Task The_clients_call_is_true_only_for_a_completed_purchase()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        Assert.True(Ask(f, "ruby_pack_2", 2));
        Assert.False(Ask(f, "no_such_product", 1));
        // The fault replaces the server's reply with a 500, which the client must report as false.
        // Only the first purchase of this test is then on record.
        f.Faults.Add(new global::OwnServer.OwnServerFault { PathPrefix = "/store/", Status = 500, Body = "{}" });
        Assert.False(Ask(f, "ruby_pack_2", 1));
        Assert.Single(Recorded(f));
    }

    [Fact]
    public async Task The_clients_purchase_under_its_id_is_read_back_completed_and_an_unknown_id_answers_404()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        // The caller picks the purchase id, 32 hex digits without hyphens, so it can ask for the
        // same purchase again later.
        string id = Guid.NewGuid().ToString("N");
        (G_QorBackendMGR.GT_QorServerResultCode, bool)? bought = null, known = null, unknown = null;
        f.Run(f.Qor.SandboxPurchase("ruby_pack_2", 1, id, (code, reply) => bought = (code, G_StoreSandbox.IsCompleted(code, reply))));
        f.Run(f.Qor.GetSandboxPurchase(id, (code, reply) => known = (code, G_StoreSandbox.IsCompleted(code, reply))));
        // A fresh id was never used for a purchase, so the lookup must give Error404 and not count
        // as completed.
        f.Run(f.Qor.GetSandboxPurchase(Guid.NewGuid().ToString("N"), (code, reply) => unknown = (code, G_StoreSandbox.IsCompleted(code, reply))));
        Assert.Equal((G_QorBackendMGR.GT_QorServerResultCode.Success, true), bought);
        Assert.Equal((G_QorBackendMGR.GT_QorServerResultCode.Success, true), known);
        Assert.Equal((G_QorBackendMGR.GT_QorServerResultCode.Error404, false), unknown);
    }
}
