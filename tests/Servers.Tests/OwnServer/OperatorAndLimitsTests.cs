/*
 * Sends real HTTP requests to a server that OwnServerFixture starts afresh for each server test,
 * and checks the status code, the JSON reply and sometimes the file on disk. Options such as the
 * operator key or the attempt limit are changed in the callback given to StartAsync, before the
 * server runs. Settings are changed later, through the operator route or EditSettings. The address
 * theory needs no server and calls the client's static check directly.
 */
using System.Net.Http.Json;

namespace Servers.Tests.OwnServer;

/// <summary>The operator routes, the address rule of the client and the limits on sign-in routes.</summary>
public sealed class OperatorAndLimitsTests
{
    [Fact]
    public async Task Operator_routes_need_the_key_and_their_settings_take_effect()
    {
        await using var f = await OwnServerFixture.StartAsync();
        using var wrong = new HttpRequestMessage(HttpMethod.Get, f.BaseUrl + "/operator/settings");
        wrong.Headers.Add("operator-key", "guess");
        Assert.Equal(403, (int)(await f.Http.SendAsync(wrong, TestContext.Current.CancellationToken)).StatusCode);
        // Call adds no operator-key header, so this covers a missing key beside the wrong one
        // above.
        Assert.Equal(403, (await f.Call(HttpMethod.Get, "/operator/settings")).iStatus);

        var settings = f.Server.OperatorSettings;
        settings.status = 2;
        using var put = new HttpRequestMessage(HttpMethod.Put, f.BaseUrl + "/operator/settings") { Content = JsonContent.Create(settings) };
        // Must equal the OperatorKey the fixture puts in its options, or the PUT is refused with
        // 403.
        put.Headers.Add("operator-key", "operator-key-for-tests");
        Assert.Equal(200, (int)(await f.Http.SendAsync(put, TestContext.Current.CancellationToken)).StatusCode);
        Assert.Equal(2, (await f.Call(HttpMethod.Get, "/status")).vBody!["status"]!.GetValue<int>());
        // The text has a space after the colon, so this also depends on the file being written as
        // indented JSON. The file lies in the same folder as the database.
        Assert.Contains("\"status\": 2", File.ReadAllText(Path.Combine(Path.GetDirectoryName(f.Server.DatabasePath)!, "operator.json")));
    }

    [Fact]
    public async Task Without_an_operator_key_the_routes_are_not_there()
    {
        await using var f = await OwnServerFixture.StartAsync(o => o.OperatorKey = null);
        using var request = new HttpRequestMessage(HttpMethod.Get, f.BaseUrl + "/operator/settings");
        request.Headers.Add("operator-key", "");
        Assert.Equal(404, (int)(await f.Http.SendAsync(request, TestContext.Current.CancellationToken)).StatusCode);
    }

    [Fact]
    public async Task Sign_up_and_the_guest_link_count_against_the_address_limit()
    {
        await using var f = await OwnServerFixture.StartAsync(o => o.MaxAttemptsPerAddress = 3);
        for (int i = 0; i < 2; i++)
            Assert.Equal(200, (await f.Call(HttpMethod.Post, "/users/signup", new { signinPlatform = 1, signinToken = "id" + i, password = "password-" + i })).iStatus);
        // The third attempt: refused with 400, yet it still counts. With a limit of 3, two
        // sign-ups and this link use it up, so the fourth request gets 429.
        Assert.Equal(400, (await f.Call(HttpMethod.Post, "/users/change-guest-to-platform", new { guestToken = "g", platformToken = "valid:x", signinPlatform = 2 })).iStatus);
        var (status, reply) = await f.Call(HttpMethod.Post, "/users/signup", new { signinPlatform = 1, signinToken = "id9", password = "password-9" });
        Assert.Equal(429, status);
        Assert.Equal("Too many attempts. Try again later.", reply!["message"]!.GetValue<string>());
    }

    [Fact]
    public async Task A_kicked_players_token_reaches_no_row()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        // The key "0" is the server index that Call sends in its server header by default. The
        // kick comes after sign-in, so the token was issued before it.
        f.EditSettings(s => s.kicked["0"] = new List<string> { f.Qor.m_strUserID });
        var (status, reply) = await f.Call(HttpMethod.Get, $"/custom-tables/user-info/{f.Qor.m_strUserID}/fetch-all", null, f.Qor.m_strAuthToken);
        Assert.Equal((403, "The user is kicked."), (status, reply!["message"]!.GetValue<string>()));
    }

    [Theory]
    [InlineData("http://127.0.0.1:5180/status", true)]
    [InlineData("http://localhost:5180/status", true)]
    [InlineData("http://[::1]:5180/status", true)]
    [InlineData("https://game.example.com/status", true)]
    [InlineData("http://game.example.com/status", false)]
    [InlineData("http://10.0.0.2/status", false)]
    [InlineData("ftp://127.0.0.1/status", false)]
    [InlineData("not a url", false)]
    public void Plain_http_goes_only_to_this_machine(string strUrl, bool bAllowed) =>
        Assert.Equal(bAllowed, G_QorHttpTransport.IsAllowedAddress(strUrl));
}
