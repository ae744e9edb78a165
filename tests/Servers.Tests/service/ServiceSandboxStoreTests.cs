/*
 * Buys from the service's sandbox store through a client, then counts the rows in the server's
 * database file, so the reply and the stored record are checked apart. Each test starts its own
 * server, which lets the expected counts be absolute.
 */
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using ServiceServer;

namespace Servers.Tests.service;

/// <summary>The service's test store: what it sells, what it refuses, and what it records.</summary>
public sealed class ServiceSandboxStoreTests
{
    /// <summary>
    /// Opens the database file beside the running server. The connection is read-only, so the check
    /// cannot alter what it counts, and unpooled, so disposing it closes the file.
    /// </summary>
    private static int Recorded(ServiceTestServer server)
    {
        using var connection = new SqliteConnection("Data Source=" + Path.Combine(server.Folder, "service.db") + ";Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM sandbox_purchases";
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public async Task A_catalogue_key_completes_and_is_recorded_once_per_purchase()
    {
        await using var server = await ServiceTestServer.StartAsync();
        var client = server.SignedInClient();
        var first = client.SandboxPurchase("ruby_pack_1", 2);
        Assert.True(first.IsSuccess, first.ToString());
        Assert.Equal("completed", first.Json!["state"]!.GetValue<string>());
        // The same key again must get a new purchase id. Counts of 2 and 1 leave two rows, not
        // three: a row stands for a purchase, not for a unit.
        var second = client.SandboxPurchase("ruby_pack_1", 1);
        Assert.NotEqual(first.Json["purchaseId"]!.GetValue<string>(), second.Json!["purchaseId"]!.GetValue<string>());
        Assert.Equal(2, Recorded(server));
    }

    /// <summary>
    /// Covers an unknown key, an empty key and a count on either side of the accepted range.
    /// </summary>
    [Theory]
    [InlineData("not_a_product", 1)]
    [InlineData("", 1)]
    [InlineData("ruby_pack_1", 0)]
    [InlineData("ruby_pack_1", 100)]
    public async Task A_key_outside_the_catalogue_or_a_count_out_of_range_is_refused_and_nothing_is_recorded(string strKey, int iCount)
    {
        await using var server = await ServiceTestServer.StartAsync();
        var result = server.SignedInClient().SandboxPurchase(strKey, iCount);
        Assert.False(result.IsSuccess);
        Assert.Equal("400", result.StatusCode);
        Assert.Equal(0, Recorded(server));
    }

    [Fact]
    public async Task The_operator_failure_switch_refuses_every_purchase_and_a_call_without_a_token_is_unauthorised()
    {
        await using var server = await ServiceTestServer.StartAsync();
        Assert.True(server.Host.Services.GetRequiredService<OperatorSettings>().Apply(new JsonObject { ["sandboxStoreFails"] = true }));
        Assert.False(server.SignedInClient().SandboxPurchase("ruby_pack_1", 1).IsSuccess);
        // Still 401 with the failure switch on: the missing token decides the answer, not the
        // store.
        Assert.Equal("401", server.NewClient().SandboxPurchase("ruby_pack_1", 1).StatusCode);
        Assert.Equal(0, Recorded(server));
    }
}
