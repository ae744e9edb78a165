/*
 * Sends the sample bodies of BodyRoute to a started server while varying the content type. The
 * first theory goes through the routes with types that are not plain JSON and compares database
 * dumps around each request. The second checks which spellings of JSON's type are accepted, using
 * sign-ups. The third shows that refused sign-ins do not count towards the limit on attempts.
 */
namespace Servers.Tests.Kit;

/// <summary>
/// A body is read only when it comes as JSON: a web page may send a form or plain text to a loopback server
/// without asking first, so such a request is refused before the route reads or counts anything.
/// </summary>
public sealed class ContentTypeTests
{
    /// <summary>What a page's form or script sends without a preflight, no type at all, and near misses of JSON's.</summary>
    private static readonly string?[] OtherTypes =
    [
        null, "text/plain", "text/plain;charset=UTF-8", "application/x-www-form-urlencoded", "multipart/form-data; boundary=x",
        "application/problem+json", "application/jsonx", "json", "application/json, text/plain",
    ];

    /// <summary>
    /// The route list is borrowed from HostileBodyTests, so a row added to BodyRoute.All is tested
    /// here too.
    /// </summary>
    [Theory]
    [MemberData(nameof(HostileBodyTests.Routes), MemberType = typeof(HostileBodyTests))]
    public async Task A_body_of_another_media_type_is_refused_with_415_and_writes_nothing(string server, string route)
    {
        var r = BodyRoute.Find(server, route);
        await using var s = await RawServer.StartAsync(r.Server);
        // The player must exist before the first dump is taken, or its own sign-up would look like
        // a write by the refused request.
        var player = r.Sender == Sender.Player ? await s.NewPlayerAsync("typed-" + Guid.NewGuid().ToString("N")[..8]) : null;
        string body = r.Body.ToJsonString();
        foreach (var type in OtherTypes)
        {
            // Taken again for each type, so a write is blamed on the type that caused it.
            string before = s.DatabaseDump();
            var reply = await s.SendAsync(r.HttpMethod, r.PathFor(player), body, player, r.Sender == Sender.Operator, type);
            string shown = type ?? "(no type)";
            Assert.True(reply.Status == 415, $"{r} sent as {shown} answered {reply.Status} {reply.Text}");
            Assert.False(string.IsNullOrEmpty(reply.Json?["message"]?.GetValue<string>()), $"{r} sent as {shown}: {reply.Text}");
            // The indexer returns null for an absent member, which is how the own server's reply
            // is shown to carry no code.
            if (s.Kind == RawServer.Service) Assert.Equal("UnsupportedMediaTypeException", reply.Json!["errorCode"]?.GetValue<string>());
            else Assert.Null(reply.Json!["errorCode"]);
            string after = s.DatabaseDump();
            Assert.True(before == after, $"{r} sent as {shown} wrote: {RawServer.FirstDifference(before, after)}");
        }
    }

    /// <summary>
    /// The number goes into the account name, giving "typed-0", "typed-1" and so on, so each
    /// accepted request signs up a new account and none collides with an earlier one.
    /// </summary>
    private static (string Path, Func<int, string> Body) SignUp(string server) => server == RawServer.Service
        ? ("/v1/accounts/custom/signup", i => new JsonObject { ["id"] = "typed-" + i, ["password"] = "password-1" }.ToJsonString())
        : ("/users/signup", i => new JsonObject { ["signinPlatform"] = 1, ["signinToken"] = "typed-" + i, ["password"] = "password-1" }.ToJsonString());

    [Theory]
    [InlineData(RawServer.Service)]
    [InlineData(RawServer.Own)]
    public async Task Json_is_taken_whatever_its_letter_case_and_parameters(string server)
    {
        await using var s = await RawServer.StartAsync(server);
        var (path, body) = SignUp(server);
        string[] types = ["application/json", "application/json; charset=utf-8", "Application/JSON", "APPLICATION/JSON;Charset=UTF-8", " application/json "];
        for (int i = 0; i < types.Length; i++)
        {
            var reply = await s.SendAsync(HttpMethod.Post, path, body(i), contentType: types[i]);
            Assert.True(reply.Status == 200, $"{types[i]}: {reply.Status} {reply.Text}");
        }
    }

    [Theory]
    [InlineData(RawServer.Service, "/v1/accounts/custom/login")]
    [InlineData(RawServer.Own, "/users/signin")]
    public async Task Plain_text_sign_ins_use_up_none_of_the_address_allowance(string server, string path)
    {
        await using var s = await RawServer.StartAsync(server);
        var player = await s.NewPlayerAsync("allowance");
        // The password has to be the one NewPlayerAsync gave this account, because the last
        // request must really sign in.
        string login = server == RawServer.Service
            ? new JsonObject { ["id"] = "allowance", ["password"] = "password-allowance" }.ToJsonString()
            : new JsonObject { ["signinPlatform"] = 1, ["signinToken"] = "allowance", ["password"] = "password-allowance" }.ToJsonString();

        // More than either server lets one address try in its window.
        for (int i = 0; i < 320; i++)
            Assert.Equal(415, (await s.SendAsync(HttpMethod.Post, path, login, contentType: "text/plain")).Status);

        // The body and path are the same as in the loop and only the content type differs. Had the
        // 320 refusals been counted, this attempt would be over the limit and not answer 200. The
        // player's id in the reply shows that the right account was signed in.
        var reply = await s.SendAsync(HttpMethod.Post, path, login);
        Assert.True(reply.Status == 200, $"{reply.Status} {reply.Text}");
        Assert.Contains(player.Id, reply.Text, StringComparison.Ordinal);
    }
}
