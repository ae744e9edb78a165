/*
 * Checks the request layer under the client's server calls: which headers and body go out, how a
 * reply becomes a Code, and what failures do to the log, the connection flag and the screen. Send
 * runs one request to its end and collects its callbacks, while f.Transport.Sent and
 * f.Faults.Requests show what left the client and what arrived. Faults stand in for server
 * replies; one with Times = 0 keeps applying, the others are used up. Tests set m_bConnectionState
 * to true first where they need to see whether a failure turns it off.
 */
using OwnServer;
using Kind = Game.Net.OwnServer.G_QorBackendMGR.GT_WebRequsetType;

namespace Servers.Tests.OwnServer;

/// <summary>How requests are built and replies classified, against the running game server.</summary>
public sealed class RequestMachineryTests
{
    /// <summary>
    /// Returns a list and not a single result, so a test can tell one callback from none or
    /// several. A maintenance notice, for example, gives an empty list.
    /// </summary>
    private static List<(Code, JsonNode?)> Send(OwnServerFixture f, Kind eKind, string strPath, string strParams = "")
    {
        var calls = new List<(Code, JsonNode?)>();
        f.Run(f.Qor.SendWebRequest(eKind, strPath, strParams, (c, j) => calls.Add((c, j))));
        return calls;
    }

    [Fact]
    public async Task Bodies_and_headers_follow_the_path_and_the_players_state()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.Qor.m_strAuthToken = "token-value";

        // With no parameters a POST still sends "{}" as its body. The sign-in path gets no
        // auth-token header even though a token is set.
        Send(f, Kind.POST, "/users/signin");
        var post = f.Transport.Sent[^1];
        Assert.Equal("{}", Encoding.UTF8.GetString(post.Body!));
        Assert.Equal(new[] { "content-type", "server" }, post.Headers.Select(h => h.Key));
        Assert.Equal("application/json", post.Headers[0].Value);
        Assert.Equal("0", post.Headers[1].Value);

        // With no server chosen and a path that needs no token, not even the content type is sent.
        G_UserDataMGR.a_instance.a_eServerIndex = GT_ServerList.None;
        Send(f, Kind.GET, "/status");
        Assert.Empty(f.Transport.Sent[^1].Headers);
        Assert.Null(f.Transport.Sent[^1].Body);

        // A chosen server adds its number as a header, and a nickname on that server's tester list
        // adds the maintenance bypass. The list is kept per server, so the entry must be under KR2
        // to count.
        G_UserDataMGR.a_instance.a_eServerIndex = GT_ServerList.KR2;
        G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname = "Tester";
        G_BackendMGR.m_dicTesterList[GT_ServerList.KR2] = new HashSet<string> { "Tester" };
        Send(f, Kind.GET, "/custom-tables/user-info/abc/fetch-one", "{\"a\":1}");
        Assert.Equal(new[] { "content-type", "server", "maintenance-bypass", "auth-token" }, f.Transport.Sent[^1].Headers.Select(h => h.Key));
        Assert.Equal(new[] { "application/json", "6", "1", "token-value" }, f.Transport.Sent[^1].Headers.Select(h => h.Value));
        // A GET never sends its parameter text.
        Assert.Equal("", f.Faults.Requests[^1].Body);
    }

    /// <summary>
    /// The match is case-sensitive and finer than the first path segment: under /users, update and
    /// delete need the token but fetch-one does not, and only the player's own guild is protected.
    /// </summary>
    [Theory]
    [InlineData("/custom-tables/user-info/u/fetch-one", true)]
    [InlineData("/users/u/update-one", true)]
    [InlineData("/users/u/delete-one", true)]
    [InlineData("/posts/u/fetch-all", true)]
    [InlineData("/coupons/consume-one", true)]
    [InlineData("/logs/insert-one", true)]
    [InlineData("/cloud-messages/register-token", true)]
    [InlineData("/store/sandbox-purchase", true)]
    [InlineData("/guilds/fetch-my-guild-info", true)]
    [InlineData("/guilds/fetch-guild-info?guildId=1", false)]
    [InlineData("/users/signin", false)]
    [InlineData("/users/u/fetch-one", false)]
    [InlineData("/rankings/arena/fetch-top?count=100", false)]
    [InlineData("/Custom-Tables/x", false)]
    public void The_login_token_goes_only_to_the_paths_that_need_it(string strPath, bool bExpected) =>
        Assert.Equal(bExpected, G_QorBackendMGR.NeedsAuthHeader(strPath));

    [Fact]
    public void Parameters_are_written_in_the_servers_key_order_with_their_json_kinds()
    {
        // The keys are added out of order on purpose. Case is ignored at first, so selectedPage
        // comes before selectID (e before i), where a plain ordinal sort would reverse them. Lower
        // case wins a tie, so ab precedes aB, and the nested object is sorted as well.
        var p = new G_QorParams()
            .Add("selectID", 1).Add("selectedPage", 2).Add("Zeta", "z").Add("alpha", true).Add("_id", "r1")
            .Add("ab", 1L << 40).Add("aB", (string?)null).Add("a1", new G_QorParams().Add("y", 1).Add("x", 2));
        Assert.Equal("{\"_id\":\"r1\",\"a1\":{\"x\":2,\"y\":1},\"ab\":1099511627776,\"aB\":null,\"alpha\":true,\"selectedPage\":2,\"selectID\":1,\"Zeta\":\"z\"}",
            G_QorParams.ToText(p));
        // Empty and null parameters both give empty text, not "{}" or "null".
        Assert.Equal("", G_QorParams.ToText(new G_QorParams()));
        Assert.Equal("", G_QorParams.ToText(null));
    }

    /// <summary>
    /// A success status without usable JSON, including the literal null, counts as
    /// EmptyDownloadText. A 403 needs a JSON body to become Error403, and without one it is a
    /// network error, while 404 is recognised with any body. A body that parses reaches the
    /// callback even on failure.
    /// </summary>
    [Theory]
    [InlineData(200, "{\"a\":1}", Code.Success, true, false)]
    [InlineData(201, "[1,2]", Code.Success, true, false)]
    [InlineData(200, "", Code.EmptyDownloadText, false, true)]
    [InlineData(200, "not json", Code.EmptyDownloadText, false, true)]
    [InlineData(200, "null", Code.EmptyDownloadText, false, true)]
    [InlineData(204, "", Code.EmptyDownloadText, false, true)]
    [InlineData(400, "", Code.Error400, false, true)]
    [InlineData(400, "{\"message\":\"x\"}", Code.Error400, true, true)]
    [InlineData(401, "{\"message\":\"other\"}", Code.Error401, true, true)]
    [InlineData(402, "{\"message\":\"x\"}", Code.HttpOrNetworkError, true, true)]
    [InlineData(403, "", Code.HttpOrNetworkError, false, true)]
    [InlineData(403, "{}", Code.Error403, true, true)]
    [InlineData(403, "{\"message\":\"no\"}", Code.Error403, true, true)]
    [InlineData(404, "", Code.Error404, false, true)]
    [InlineData(404, "oops", Code.Error404, false, true)]
    [InlineData(500, "", Code.Error500, false, true)]
    [InlineData(503, "", Code.Maintenance, false, true)]
    [InlineData(503, "{\"message\":\"other\"}", Code.Maintenance, true, true)]
    [InlineData(503, "{\"message\":\"The service is under maintenance.\"}", Code.Maintenance, true, true)]
    [InlineData(429, "{\"message\":\"slow down\"}", Code.HttpOrNetworkError, true, true)]
    [InlineData(418, "teapot", Code.HttpOrNetworkError, false, true)]
    public async Task Each_reply_gives_one_callback_with_its_code_and_failures_are_logged(int iStatus, string strBody, Code eExpected, bool bJson, bool bLogged)
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.Qor.m_bConnectionState = true;
        f.Faults.Add(new OwnServerFault { PathPrefix = "/status", Status = iStatus, Body = strBody });
        var (code, json) = Assert.Single(Send(f, Kind.GET, "/status"));
        Assert.Equal(eExpected, code);
        Assert.Equal(bJson, json is not null);
        Assert.Equal(bLogged, f.Qor.a_vPendingLogs.Any(l => l.strCollection == "server-error"));
        // Only the exact maintenance message turns the connection off. A 503 with another message
        // also maps to Maintenance but leaves it on.
        Assert.Equal(!strBody.Contains("The service is under maintenance.", StringComparison.Ordinal), f.Qor.m_bConnectionState);
    }

    [Fact]
    public async Task No_reply_and_an_expired_token_are_told_apart_from_other_failures()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.Qor.m_bConnectionState = true;
        // A refused connection has no HTTP status, so the log records response code 0.
        f.Faults.Add(new OwnServerFault { PathPrefix = "/status", Kind = OwnServerFaultKind.Refuse });
        Assert.Equal(Code.HttpOrNetworkError, Assert.Single(Send(f, Kind.GET, "/status")).Item1);
        Assert.Contains("Response Code : 0", f.Qor.a_vPendingLogs[^1].strContent);

        // The client gives up after 200 ms against a reply held for three seconds; the timeout
        // gives the same code as a refusal.
        G_QorSettings.m_vRequestTimeout = TimeSpan.FromMilliseconds(200);
        f.Faults.Add(new OwnServerFault { PathPrefix = "/status", Kind = OwnServerFaultKind.Slow, Delay = TimeSpan.FromSeconds(3) });
        Assert.Equal(Code.HttpOrNetworkError, Assert.Single(Send(f, Kind.GET, "/status")).Item1);

        // The message decides here: a 401 with other text gives the same code, but only this
        // expired-token text ends the connection.
        f.Faults.Add(new OwnServerFault { PathPrefix = "/status", Status = 401, Body = "{\"message\":\"Expired authentication token.\"}" });
        Assert.Equal(Code.Error401, Assert.Single(Send(f, Kind.GET, "/status")).Item1);
        Assert.False(f.Qor.m_bConnectionState);
    }

    [Fact]
    public async Task A_missing_ranking_row_ends_silently_but_a_missing_player_row_is_logged()
    {
        await using var f = await OwnServerFixture.StartAsync();
        // The prefix "/" matches every path, so both requests below get the same 404 and differ
        // only in the table they ask for.
        f.Faults.Add(new OwnServerFault { PathPrefix = "/", Status = 404, Body = "{\"message\":\"none\"}", Times = 0 });
        Assert.Equal(Code.Error404, Assert.Single(Send(f, Kind.GET, "/custom-tables/game-rank-stage/u/fetch-one")).Item1);
        Assert.Empty(f.Qor.a_vPendingLogs);
        Assert.Equal(Code.Error404, Assert.Single(Send(f, Kind.GET, "/custom-tables/user-info/u/fetch-one")).Item1);
        Assert.Single(f.Qor.a_vPendingLogs);
    }

    [Fact]
    public async Task The_error_log_masks_every_secret_and_never_holds_the_login_token()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.Qor.m_strAuthToken = "header-token-value";
        // Secrets are planted on both sides: the typed id and password go out in the parameters,
        // and two credentials come back in the reply, one of them nested. Masking must reach both
        // levels.
        f.Faults.Add(new OwnServerFault
        {
            PathPrefix = "/users/signin", Status = 500,
            Body = "{\"message\":\"boom\",\"authToken\":\"leak-1\",\"nested\":{\"signinCredential\":\"leak-2\"}}",
        });
        f.Run(f.Qor.ProcessSignIn(GT_PlatformCode.Guest, "typed-id", null, "pass-word-secret"));
        var (collection, content) = Assert.Single(f.Qor.a_vPendingLogs);
        Assert.Equal("server-error", collection);
        Assert.StartsWith("Response Code : 500, Request Type : POST, URI : /users/signin, Params : ", content);
        foreach (var secret in new[] { "typed-id", "pass-word-secret", "leak-1", "leak-2", "header-token-value" })
            Assert.DoesNotContain(secret, content);
        Assert.Contains(G_QorBackendMGR.m_strMask, content);
        // Masking must leave the ordinary message readable, or the log would be no help in finding
        // the failure.
        Assert.Contains("boom", content);
    }

    [Fact]
    public async Task A_failing_log_request_does_not_log_itself()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        // The failing /status call produces a log entry, and sending that entry fails too. If that
        // failure were logged in turn, the two would feed each other without end.
        f.Faults.Add(new OwnServerFault { PathPrefix = "/logs/insert-one", Status = 500, Times = 0 });
        f.Faults.Add(new OwnServerFault { PathPrefix = "/status", Status = 500 });
        Send(f, Kind.GET, "/status");
        f.Pump(() => f.Requests("/logs/insert-one") >= 1);
        // Thirty more frames over at least 150 ms give a second log request the chance to appear
        // before the count is checked.
        for (int i = 0; i < 30; i++) { Thread.Sleep(5); f.Host.Step(0); }
        Assert.Equal(1, f.Requests("/logs/insert-one"));
    }

    [Fact]
    public async Task A_maintenance_notice_opens_one_box_in_the_players_language_and_answers_no_callback()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.Qor.m_bConnectionState = true;
        G_UserDataMGR.a_instance.a_eLanguage = SystemLanguage.Korean;
        f.EditSettings(s =>
        {
            s.maintenance = true;
            // Two languages are set so that the Korean text proves the choice follows the player's
            // language.
            s.urgentMessage = new Dictionary<string, string> { ["EN"] = "Back soon", ["KR"] = "곧 돌아옵니다" };
        });
        Assert.Empty(Send(f, Kind.GET, "/status"));
        var box = Assert.Single(f.Qor.a_listShownBoxes);
        Assert.Same(box, f.Qor.m_vMaintenanceInfoPopup);
        Assert.Equal("곧 돌아옵니다", box.a_strText);
        Assert.False(f.Qor.m_bConnectionState);

        // A second notice while the box is open must not stack another one on top.
        Assert.Empty(Send(f, Kind.GET, "/status"));
        Assert.Single(f.Qor.a_listShownBoxes);
        box.OnBtnConfirm();
        Assert.True(f.Host.Runtime.QuitRequested);
    }

    [Fact]
    public async Task A_retried_step_tries_five_times_in_real_time_even_with_game_time_stopped_then_kicks_out()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.Qor.m_bConnectionState = true;
        f.Faults.Add(new OwnServerFault { PathPrefix = "/status", Status = 500, Times = 0 });
        int attempts = 0;
        // With the time scale at zero, a wait measured in game time would never end, so the
        // retries must be paced by real time.
        Time.timeScale = 0f;
        // The step reports back only through m_eProtocolState: each attempt's callback sets it,
        // and WaitForRequest decides from it whether to try again. A step that never set it would
        // leave the routine without an outcome.
        var routine = f.Qor.StartCoroutine(f.Qor.WaitForRequest(() =>
        {
            attempts++;
            f.Qor.StartCoroutine(f.Qor.SendWebRequest(Kind.GET, "/status", "", (c, _) =>
                f.Qor.m_eProtocolState = c == Code.Success ? G_QorBackendMGR.GT_ProtocolState.Success : G_QorBackendMGR.GT_ProtocolState.Fail));
        }));
        // The limit is wall-clock time, so a routine that never finishes fails the assert and does
        // not block the run.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!routine!.IsDone && DateTime.UtcNow < until)
        {
            Thread.Sleep(2);
            f.Host.Step(0.05);
        }
        Assert.True(routine.IsDone);
        Assert.Equal(5, attempts);
        var scene = f.Qor.GetCurrentSceneCtrl<Game.UI.G_UISceneBase>()!;
        var popup = Assert.Single(scene.a_listKickoutPopups);
        Assert.Equal(G_Text.Get("text_key_server_error_server_status_fail"), popup.m_vDescLabel?.text);

        // With the connection off the step starts once and the routine ends at once.
        attempts = 0;
        // Without a connection the outcome is Fail after one call and no frames; this step never
        // sets the state itself, so the routine must.
        f.Qor.m_bConnectionState = false;
        var once = f.Qor.StartCoroutine(f.Qor.WaitForRequest(() => attempts++));
        Assert.True(once!.IsDone);
        Assert.Equal(1, attempts);
        Assert.Equal(G_QorBackendMGR.GT_ProtocolState.Fail, f.Qor.m_eProtocolState);
        // The time scale is static and would otherwise stay at zero for whatever runs next.
        Time.timeScale = 1f;
    }

    /// <summary>
    /// The last column is the connection flag afterwards. A network error shows a box but keeps the
    /// connection, while 403 and 404 show no box and change nothing.
    /// </summary>
    [Theory]
    [InlineData(Code.Maintenance, "text_key_server_error_offline", false)]
    [InlineData(Code.HttpOrNetworkError, "Wrong Http Request or Network Error...!\nCheck Web Request URL.", true)]
    [InlineData(Code.Error401, "text_key_server_error_server_info_access_denine", false)]
    [InlineData(Code.Error_Empty_InDate, "text_key_server_error_server_info_access_denine", false)]
    [InlineData(Code.Error404, null, true)]
    [InlineData(Code.Error403, null, true)]
    public async Task The_common_boxes_end_the_connection_and_quit_on_confirm(Code eCode, string? strTextKey, bool bConnected)
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.Qor.m_bConnectionState = true;
        f.Qor.OnCommonErrorProcess(eCode);
        Assert.Equal(bConnected, f.Qor.m_bConnectionState);
        if (strTextKey is null)
        {
            // With no box there is nothing to confirm, so the quit check below does not apply.
            Assert.Empty(f.Qor.a_listShownBoxes);
            return;
        }
        var box = Assert.Single(f.Qor.a_listShownBoxes);
        Assert.Equal(1, box.m_iKind);
        Assert.Equal(G_Text.Get("text_key_server_error_title"), box.m_strTitle);
        Assert.Equal(G_Text.Get(strTextKey), box.a_strText);
        box.OnBtnConfirm();
        Assert.True(f.Host.Runtime.QuitRequested);
    }
}
