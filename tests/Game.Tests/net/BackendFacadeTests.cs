/*
 * Checks where a log entry ends up for each connection and how the server clock reads. The tests
 * create a host first, because the manager singletons they query work on its state, and then
 * inspect the pending-log lists.
 */
namespace Game.Tests.net;

public sealed class BackendFacadeTests
{
    /// <summary>
    /// Names and values alternate in the array. A last name without a value is dropped, so "A",
    /// "1", "B" gives "A : 1", while a lone "A" or no pairs at all still queue one entry.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Badge Info", "3_120" }, "Badge Info : 3_120")]
    [InlineData(new[] { "A", "1", "B", "2" }, "A : 1, B : 2")]
    [InlineData(new[] { "A", "1", "B" }, "A : 1")]
    [InlineData(new[] { "A" }, "")]
    [InlineData(new string[0], "")]
    public void On_the_own_server_a_log_goes_to_its_collection_as_joined_pairs(string[] pairs, string content)
    {
        using var host = PlayerDataHost.Create();
        PlayerDataHost.Init();
        G_BackendMGR.a_instance.InsertLog("LAST SAVE HIGHER BADGE", pairs);

        var (collection, text) = Assert.Single(G_QorBackendMGR.a_instance.a_vPendingLogs);
        Assert.Equal("last-save-higher-badge", collection);
        Assert.Equal(content, text);
        Assert.Empty(G_BackendMGR.a_instance.a_vPendingLogs);
    }

    [Fact]
    public void On_the_backend_service_a_log_carries_its_pairs_as_parameters()
    {
        using var host = PlayerDataHost.Create();
        var mgr = PlayerDataHost.Init();
        mgr.SaveUserBackendConnectionInfo(GT_BackendConnection.Service, false);
        G_BackendMGR.a_instance.InsertLog("BUY PRODUCT", "Product", "501", "Count", "2", "Dangling");

        var (type, parameters) = Assert.Single(G_BackendMGR.a_instance.a_vPendingLogs);
        Assert.Equal("BUY PRODUCT", type);
        Assert.Equal(new Dictionary<string, string> { ["Product"] = "501", ["Count"] = "2" }, parameters);
    }

    [Fact]
    public void The_server_clock_runs_nine_hours_ahead_of_utc_and_time_ranges_include_the_start_only()
    {
        using var host = PlayerDataHost.Create();
        var backend = G_BackendMGR.a_instance;
        var now = backend.a_vServerTime;
        // SpecifyKind only relabels the value and shifts no ticks, so the nine-hour difference is
        // compared as it stands.
        Assert.Equal(host.Clock.UtcNow.AddHours(9), DateTime.SpecifyKind(now, DateTimeKind.Utc));

        Assert.True(backend.IsInTimeRange(now, now.AddSeconds(1)));
        // The range ends exactly at now and is refused, which makes the end exclusive.
        Assert.False(backend.IsInTimeRange(now.AddSeconds(-1), now));
        Assert.False(backend.IsInTimeRange(now.AddSeconds(1), now.AddDays(1)));

        host.Step(0.5);
        Assert.Equal(now.AddSeconds(0.5), backend.a_vServerTime);
    }
}
