/*
 * Runs the game's start-up against the service and checks where it ends: initialised with
 * synchronisation on, or stopped with a single message box. Operator sets status and version in
 * the running server before ServiceGameHost starts the game's side. The outcome is read from the
 * backend's flags and the boxes it showed; a test presses a button by calling OnConfirm or
 * OnIgnore and then counts the quits.
 */
using Microsoft.Extensions.DependencyInjection;
using ServiceServer;

namespace Servers.Tests.service;

public sealed class ServiceStartupTests
{
    /// <summary>
    /// Changes the settings inside the running service and not over HTTP, so no operator key is
    /// needed. The assertion stops a test whose settings were refused before it can blame the
    /// start-up.
    /// </summary>
    private static void Operator(ServiceTestServer server, JsonObject settings) =>
        Assert.True(server.Host.Services.GetRequiredService<OperatorSettings>().Apply(settings));

    [Fact]
    public async Task Online_start_up_reads_the_clock_and_enables_synchronisation()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartUp();

        Assert.True(game.Backend.a_bInitComplete);
        Assert.True(game.Backend.a_bSyncEnable);
        Assert.Equal(GT_ServerStatus.Online, game.Backend.a_eServerStatus);
        Assert.Empty(game.Backend.a_vShownBoxes);
        // The server clock follows the service's clock (2026-03-01 03:00 UTC), nine hours ahead.
        var expected = server.Clock.GetUtcNow().UtcDateTime.AddHours(9);
        Assert.InRange(game.Backend.a_vServerTime, expected.AddSeconds(-5), expected.AddSeconds(5));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public async Task Offline_and_maintenance_stop_with_the_notice_box(int status)
    {
        await using var server = await ServiceTestServer.StartAsync();
        Operator(server, new JsonObject { ["serverStatus"] = status });
        using var game = new ServiceGameHost(server.Address);
        game.StartUp();

        Assert.False(game.Backend.a_bInitComplete);
        Assert.False(game.Backend.a_bSyncEnable);
        var box = Assert.Single(game.Backend.a_vShownBoxes);
        Assert.Equal(("text_key_server_notice", "text_key_server_error_offline", true), (box.m_strTitleKey, box.m_strTextKey, box.m_bTwoButtons));
        Assert.Equal(("text_key_ok", "text_key_backend_notice", "text_key_close"), box.m_vLabels);
        // Presses the second of the two buttons: it must quit the game as well, so a player cannot
        // ignore the box and go on.
        box.OnIgnore();
        Assert.Equal(1, game.QuitCount);
    }

    [Fact]
    public async Task A_server_that_is_down_fails_start_up_with_the_access_box_and_the_connection_error()
    {
        Uri address;
        // The server is started just to obtain a real local address. It is disposed before the
        // game runs, so nothing listens there and the connection fails.
        await using (var server = await ServiceTestServer.StartAsync()) address = server.Address;
        using var game = new ServiceGameHost(address, TimeSpan.FromSeconds(2));
        game.StartUp();

        Assert.False(game.Backend.a_bInitComplete);
        Assert.False(game.Backend.a_bSyncEnable);
        var box = Assert.Single(game.Backend.a_vShownBoxes);
        Assert.Equal("text_key_server_error_server_info_access_denine", box.m_strTextKey);
        Assert.Contains("HttpRequestException", box.m_strExtra);
        box.OnConfirm();
        Assert.Equal(1, game.QuitCount);
    }

    [Fact]
    public async Task Plain_http_to_another_machine_is_refused_before_anything_is_sent()
    {
        // No server is started, because the address alone must cause the refusal. That the client
        // is still null below shows that nothing could have been sent.
        using var game = new ServiceGameHost(new Uri("http://service.example.com/"));
        game.StartUp();
        Assert.False(game.Backend.a_bInitComplete);
        Assert.Null(game.Backend.a_vClient);
        Assert.Contains("plain http", Assert.Single(game.Backend.a_vShownBoxes).m_strExtra);
    }

    /// <summary>
    /// The app runs as 1.2.10. Parts compare as numbers, so 1.2.9 is older although it sorts later
    /// as text, and 1.10.0 is newer because 10 exceeds 2 in the middle part. A newer version stops
    /// the start-up with type 2 and lets it pass with type 1; a text that is no version lets it
    /// pass.
    /// </summary>
    [Theory]
    [InlineData("1.3.0", "2", false)]
    [InlineData("1.3.0", "1", true)]
    [InlineData("1.2.10", "2", true)]
    [InlineData("1.2.9", "2", true)]
    [InlineData("1.2.11", "2", false)]
    [InlineData("1.10.0", "2", false)]
    [InlineData("garbage", "2", true)]
    public async Task The_required_version_compares_part_by_part(string latest, string type, bool ready)
    {
        await using var server = await ServiceTestServer.StartAsync();
        Operator(server, new JsonObject { ["latestVersion"] = latest, ["versionType"] = type });
        using var game = new ServiceGameHost(server.Address, appVersion: "1.2.10");
        game.StartUp();

        Assert.Equal(ready, game.Backend.a_bInitComplete);
        Assert.Equal(ready, game.Backend.a_bSyncEnable);
        if (ready)
        {
            Assert.Empty(game.Backend.a_vShownBoxes);
            return;
        }
        var box = Assert.Single(game.Backend.a_vShownBoxes);
        Assert.Equal("text_keydate_available", box.m_strTextKey);
        Assert.Equal(("text_key_ok", "text_key_confirm", "text_key_ignore"), box.m_vLabels);
        box.OnConfirm();
        Assert.Equal(1, game.QuitCount);
    }

    [Fact]
    public async Task Two_clock_reads_within_a_second_ask_once()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartUp();
        // Start-up has already read the clock, so 1.5 seconds must pass before another read is
        // sent. The count is taken after that, which leaves the start-up's own requests out of it.
        game.Host.Step(1.5);
        int before = server.Faults.Count("GET", "/v1/time");

        // No time passes between the two calls, so the second returns false and sends nothing: the
        // count rises by 1 and not by 2.
        Assert.True(game.Backend.GetServerTime());
        Assert.False(game.Backend.GetServerTime());
        Assert.Equal(before + 1, server.Faults.Count("GET", "/v1/time"));
    }
}
