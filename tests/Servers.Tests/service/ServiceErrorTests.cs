/*
 * Checks how failed service calls turn into results, and how the backend answers those results
 * with a message box, a stop of synchronisation or silence. The first tests hand made-up
 * ServiceResult values to CheckErrorStatus in a game without a server. The next ones make the test
 * server slow, refusing or garbled and look at the status the client reports. The last ones cover
 * token renewal, where the game's clock and the server's clock are moved separately. A fault has
 * to be added after the sign-in and any setup calls, or those could meet it first.
 */
namespace Servers.Tests.service;

public sealed class ServiceErrorTests
{
    /// <summary>
    /// The message matters as well as the status and code: a text with both "maintenance" and "bad
    /// accessToken" gets the maintenance box, so that test comes first. A null box means that a
    /// single such failure is only counted. A failure without a box of its own shows its three
    /// parts joined with slashes, as the 400 row does, and leaves synchronisation on.
    /// </summary>
    [Theory]
    [InlineData("401", "BadUnauthorizedException", "The server is under maintenance", "text_key_server_error_offline", false)]
    [InlineData("401", "BadUnauthorizedException", "maintenance and bad accessToken", "text_key_server_error_offline", false)]
    [InlineData("401", "BadUnauthorizedException", "bad accessToken", "text_key_bad_accesstoken", false)]
    [InlineData("401", "BadUnauthorizedException", "bad refreshToken", "text_key_bad_accesstoken", false)]
    [InlineData("401", "BadUnauthorizedException", "bad customId or password", "text_key_server_error_server_info_access_denine", false)]
    [InlineData("403", "ForbiddenException", "another player's row", "text_key_server_error_forbidden_private_table", false)]
    [InlineData("403", "TooManyRequestException", "slow down", "text_key_server_error_too_much_requset", false)]
    [InlineData("503", "", "down", "text_key_server_error_server_status_fail", false)]
    [InlineData("408", "RequestTimeout", "late", "text_key_server_error_time_out", false)]
    [InlineData("429", "ExceedLimitException", "row size over", "text_key_server_error_database_size_over", false)]
    [InlineData("404", "NotFoundException", "userRank not found", null, true)]
    [InlineData("404", "NotFoundException", "USER_GAME row not found", "Unknown Error ... / 404 / NotFoundException / USER_GAME row not found", true)]
    [InlineData("400", "BadParameterException", "bad body", "Unknown Error ... / 400 / BadParameterException / bad body", true)]
    [InlineData("502", "", "gateway", null, true)]
    [InlineData("0", "NetworkError", "HttpRequestException: Connection refused", null, true)]
    public void Every_failure_gets_its_box_and_synchronisation_rule(string status, string code, string message, string? box, bool syncStays)
    {
        using var game = new ServiceGameHost(null);
        // Switched on first, so that a failure which turns it off can be seen.
        game.Backend.a_bSyncEnable = true;
        game.Backend.CheckErrorStatus(ServiceResult.Failure(status, code, message));

        Assert.Equal(syncStays, game.Backend.a_bSyncEnable);
        if (box is null)
        {
            Assert.Empty(game.Backend.a_vShownBoxes);
            return;
        }
        var shown = Assert.Single(game.Backend.a_vShownBoxes);
        Assert.Equal("text_key_server_error_title", shown.m_strTitleKey);
        Assert.Equal(box, shown.m_strTextKey);
        // Confirming leads to one quit for each of these boxes, including the unknown errors that
        // leave synchronisation on.
        shown.OnConfirm();
        // The forbidden-table box logs out first (a routine), then quits.
        Assert.True(game.Pump(() => game.QuitCount == 1, 600));
    }

    [Fact]
    public void A_success_or_no_result_does_nothing()
    {
        using var game = new ServiceGameHost(null);
        game.Backend.a_bSyncEnable = true;
        game.Backend.CheckErrorStatus(null);
        game.Backend.CheckErrorStatus(ServiceResult.Success("200", null));
        Assert.True(game.Backend.a_bSyncEnable);
        Assert.Empty(game.Backend.a_vShownBoxes);
    }

    [Fact]
    public void The_fourth_gateway_error_of_a_chain_shows_the_network_box_and_a_quiet_minute_starts_a_new_chain()
    {
        using var game = new ServiceGameHost(null);
        var gateway = ServiceResult.Failure("502", "", "bad gateway");
        // The failures fall at 0, 30 and 60 seconds and the fourth at 90. The chain still holds
        // then, because the quiet minute is measured from the latest failure and not from the
        // first.
        for (int i = 0; i < 3; i++)
        {
            game.Backend.CheckErrorStatus(gateway);
            game.Host.Clock.Advance(TimeSpan.FromSeconds(30));
        }
        Assert.Empty(game.Backend.a_vShownBoxes);
        // A refused connection counts in the same chain as the 502 results before it.
        game.Backend.CheckErrorStatus(ServiceResult.Failure("0", "NetworkError", "HttpRequestException: refused"));
        Assert.Equal(G_BackendMGR.m_strUnstableNetworkText, Assert.Single(game.Backend.a_vShownBoxes).m_strTextKey);

        // With 61 seconds of quiet the next failure counts as the first again. The two after the
        // ten-second step are the second and third, so the box count stays at one until the fourth
        // raises it to two.
        game.Host.Clock.Advance(TimeSpan.FromSeconds(61));
        game.Backend.CheckErrorStatus(gateway);
        game.Host.Clock.Advance(TimeSpan.FromSeconds(10));
        game.Backend.CheckErrorStatus(gateway);
        game.Backend.CheckErrorStatus(gateway);
        Assert.Single(game.Backend.a_vShownBoxes);
        game.Backend.CheckErrorStatus(gateway);
        Assert.Equal(2, game.Backend.a_vShownBoxes.Count);
    }

    [Fact]
    public async Task Time_outs_and_refused_connections_become_the_results_the_table_reacts_to()
    {
        await using var server = await ServiceTestServer.StartAsync();
        var client = server.SignedInClient();
        var slow = server.NewClient(TimeSpan.FromMilliseconds(300));
        // The login happens before any fault is set, so it only has to beat the short time-out
        // itself.
        Assert.True(slow.GuestLogin(new string('s', 30)).IsSuccess);

        // A delay of 3 seconds is far beyond the 300 ms time-out. With calls set to 1 the fault is
        // used up by this request and does not touch the next one.
        server.Faults.Add("/v1/tables", new ServiceServer.Fault(ServiceServer.FaultKind.Slow, Delay: TimeSpan.FromSeconds(3)), calls: 1);
        var late = slow.GetMyRows("USER_GAME");
        Assert.Equal(("408", false), (late.StatusCode, late.IsSuccess));

        server.Faults.Add("/v1/tables", new ServiceServer.Fault(ServiceServer.FaultKind.Refuse), calls: 1);
        var refused = client.GetMyRows("USER_GAME");
        Assert.Contains("HttpRequestException", refused.Message);

        // A reply that can't be parsed and one that breaks off are both reported as 502, which
        // CheckErrorStatus treats as a gateway error and counts in the chain.
        foreach (var kind in new[] { ServiceServer.FaultKind.Malformed, ServiceServer.FaultKind.Cut })
        {
            server.Faults.Add("/v1/tables", new ServiceServer.Fault(kind), calls: 1);
            var bad = client.GetMyRows("USER_GAME");
            Assert.False(bad.IsSuccess);
            Assert.Equal("502", bad.StatusCode);
        }
        // With the faults used up the service answers normally again, and 404 is the plain answer
        // for a player without a row in this table.
        Assert.Equal("404", client.GetMyRows("USER_GAME").StatusCode);
    }

    [Fact]
    public async Task An_asynchronous_write_slower_than_the_time_out_completes_as_408_inside_poll_only()
    {
        await using var server = await ServiceTestServer.StartAsync();
        // A time-out long enough for the sign-in on a busy machine, and a write far slower than it.
        var client = server.NewClient(TimeSpan.FromSeconds(2));
        Assert.True(client.GuestLogin(new string('a', 30)).IsSuccess);
        // The insert waits for its reply and yields the row's key, so it has to come before the
        // slow fault.
        string key = client.Insert("USER_GAME", new System.Text.Json.Nodes.JsonObject { ["stageLevel"] = 1 }).InDate!;
        server.Faults.Add("/v1/tables", new ServiceServer.Fault(ServiceServer.FaultKind.Slow, Delay: TimeSpan.FromSeconds(12)), calls: 1);

        ServiceResult? done = null;
        client.UpdateAsync("USER_GAME", key, client.OwnerInDate!, new System.Text.Json.Nodes.JsonObject { ["stageLevel"] = 2 }, r => done = r);
        // However long the time-out takes on a busy machine, nothing completes outside a poll.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (done is null && DateTime.UtcNow < until)
        {
            Thread.Sleep(50);
            Assert.Null(done);
            Assert.Equal(1, client.PendingCount);
            client.Poll();
        }
        Assert.Equal("408", done!.StatusCode);
        Assert.Equal(0, client.PendingCount);
    }

    [Fact]
    public async Task Ten_hours_after_login_the_next_save_first_tests_and_refreshes_the_token()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        game.Backend.CreateNewUserDB("tester", "Custom", "device-under-test");

        // Nine hours is still under the limit, so this save must not test the token.
        game.Host.Clock.Advance(TimeSpan.FromHours(9));
        game.SaveAndWait();
        Assert.Equal(0, server.Faults.Count("GET", "/v1/tokens/alive"));

        // Nine hours plus one hour and one minute is just over ten since the login. The server
        // keeps its own clock, which has to be moved too for the token to age there.
        game.Host.Clock.Advance(TimeSpan.FromHours(1) + TimeSpan.FromMinutes(1));
        server.Clock.Advance(TimeSpan.FromHours(10));
        game.SaveAndWait();
        Assert.Equal(1, server.Faults.Count("GET", "/v1/tokens/alive"));
        Assert.Equal(1, server.Faults.Count("POST", "/v1/tokens/refresh"));
        Assert.Empty(game.Backend.a_vShownBoxes);
        Assert.True(game.Backend.a_bSyncEnable);
    }

    [Fact]
    public async Task After_a_login_elsewhere_both_refreshes_end_in_their_boxes()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn("shared-id", "pass word 1");
        Servers.Tests.service.ServiceGameHostScenes.CreateGameScene();

        // A refresh with the current tokens works and shows nothing, so the boxes below come from
        // the second login.
        game.Backend.RefreshAccessToken();
        Assert.Empty(game.Backend.a_vShownBoxes);

        Assert.True(server.NewClient().CustomLogin("shared-id", "pass word 1").IsSuccess);
        game.Backend.RefreshAccessToken();
        Assert.Equal("text_key_server_error_server_status_fail", Assert.Single(game.Backend.a_vShownBoxes).m_strTextKey);

        // The boxes add up in one list, so the expected sequence starts with the one from the
        // direct refresh and goes on with the two that the routine shows.
        var routine = game.Backend.StartCoroutine(game.Backend.RefreshToken());
        Assert.True(game.Pump(() => routine!.IsDone));
        Assert.Equal(["text_key_server_error_server_status_fail", "text_key_override_login", "text_key_access_token_refresh_fail"],
            game.Backend.a_vShownBoxes.Select(b => b.m_strTextKey));
    }
}

internal static class ServiceGameHostScenes
{
    /// <summary>The game scene with its controller, where some boxes show only.</summary>
    public static Game.App.G_UIGameSceneCtrl CreateGameScene()
    {
        var ctrl = new Engine.GameObject("SceneManager").AddComponent<Game.App.G_UIGameSceneCtrl>();
        // The controller is also set on the game manager's shared instance, so a test calls this
        // after its host is running.
        Game.App.G_GameMGR.a_instance.m_vGameSceneCtrl = ctrl;
        return ctrl;
    }
}
