/*
 * Checks over HTTP how many attendance rows a player can store and in what shape, and how the
 * server takes partial edits of the operator's settings. Attendance tests sign up a player, insert
 * rows by type and list them with fetch-all. Settings tests send a PUT through PutSettings and
 * then look at the server's OperatorSettings and its public routes. Refusals are checked twice, by
 * the reply and by the stored state staying as it was.
 */
namespace Servers.Tests.OwnServer;

/// <summary>The bound on a player's attendance rows and the operator's partial settings edits.</summary>
public sealed class AttendanceAndSettingsEditTests
{
    /// <summary>
    /// Signing up does not supply the credentials used here; the user id and token come from the
    /// sign-in that follows, so both calls must use the same id and password.
    /// </summary>
    private static async Task<(string Uid, string Token)> Player(OwnServerFixture f, string strId)
    {
        Assert.Equal(200, (await f.Call(HttpMethod.Post, "/users/signup", new { signinPlatform = 1, signinToken = strId, password = "password-" + strId })).iStatus);
        var (_, s) = await f.Call(HttpMethod.Post, "/users/signin", new { signinPlatform = 1, signinToken = strId, password = "password-" + strId });
        return (s!["userId"]!.GetValue<string>(), s["authToken"]!.GetValue<string>());
    }

    /// <summary>
    /// The user id in the path and the token belong to the same player.
    /// </summary>
    private static Task<(int iStatus, JsonNode? vBody)> InsertAttendance(OwnServerFixture f, (string Uid, string Token) p, object body) =>
        f.Call(HttpMethod.Post, $"/custom-tables/user-attendance/{p.Uid}/insert-one", body, p.Token);

    [Fact]
    public async Task A_player_keeps_at_most_sixteen_attendance_rows_and_every_stored_one_stays_readable()
    {
        await using var f = await OwnServerFixture.StartAsync();
        var p = await Player(f, "attend-bound");
        for (int type = 1; type <= 16; type++)
            Assert.Equal(200, (await InsertAttendance(f, p, new { type, progress = 1 })).iStatus);

        // Sixteen types are stored, so a seventeenth new one is refused with 403 and a message.
        var (status, reply) = await InsertAttendance(f, p, new { type = 17, progress = 1 });
        Assert.Equal(403, status);
        Assert.False(string.IsNullOrEmpty(reply!["message"]!.GetValue<string>()));
        // A stored type is still replaced in place when the rows are full.
        Assert.Equal(200, (await InsertAttendance(f, p, new { type = "3", progress = 9 })).iStatus);

        var (_, all) = await f.Call(HttpMethod.Get, $"/custom-tables/user-attendance/{p.Uid}/fetch-all", null, p.Token);
        var rows = all!.AsArray();
        Assert.Equal(16, rows.Count);
        // Type was first stored as the number 3 and then sent as the text "3". Both count as the
        // same type, and the row comes back with the text, so the newer body took the older one's
        // place. The other rows have progress 1, which makes 9 unique.
        Assert.Equal("3", Assert.Single(rows, r => r!["progress"]!.GetValue<int>() == 9)!["type"]!.GetValue<string>());
    }

    [Theory]
    [InlineData("""{"progress":1}""")]
    [InlineData("""{"type":"one","progress":1}""")]
    [InlineData("""{"type":1.5,"progress":1}""")]
    [InlineData("""{"type":null}""")]
    public async Task An_attendance_row_without_an_integer_type_is_refused(string body)
    {
        await using var f = await OwnServerFixture.StartAsync();
        var p = await Player(f, "attend-untyped");
        // Built by hand so that the case's JSON text reaches the server exactly as written, with
        // the player's headers added below.
        using var request = new HttpRequestMessage(HttpMethod.Post, f.BaseUrl + $"/custom-tables/user-attendance/{p.Uid}/insert-one")
        {
            Content = new StringContent(body, Encoding.UTF8, "application/json"),
        };
        request.Headers.Add("auth-token", p.Token);
        request.Headers.Add("server", "0");
        var response = await f.Http.SendAsync(request, TestContext.Current.CancellationToken);
        Assert.Equal(403, (int)response.StatusCode);
        Assert.NotNull(JsonNode.Parse(await response.Content.ReadAsStringAsync(TestContext.Current.CancellationToken))!["message"]);
        var (_, all) = await f.Call(HttpMethod.Get, $"/custom-tables/user-attendance/{p.Uid}/fetch-all", null, p.Token);
        // The refusal must also leave nothing stored.
        Assert.Empty(all!.AsArray());
    }

    /// <summary>
    /// Sends the body as raw text, so a case can hold nulls, wrong types or unknown names. An empty
    /// reply gives a null body, because parsing empty text would throw.
    /// </summary>
    private static async Task<(int Status, JsonNode? Body)> PutSettings(OwnServerFixture f, string body)
    {
        using var put = new HttpRequestMessage(HttpMethod.Put, f.BaseUrl + "/operator/settings")
        {
            Content = new StringContent(body, Encoding.UTF8, "application/json"),
        };
        put.Headers.Add("operator-key", "operator-key-for-tests");
        var response = await f.Http.SendAsync(put, TestContext.Current.CancellationToken);
        string text = await response.Content.ReadAsStringAsync(TestContext.Current.CancellationToken);
        return ((int)response.StatusCode, text.Length == 0 ? null : JsonNode.Parse(text));
    }

    [Fact]
    public async Task A_partial_settings_edit_changes_only_what_it_names()
    {
        await using var f = await OwnServerFixture.StartAsync();
        // Gives a setting that the edit does not name a recognisable value, so a reset to a
        // default would show.
        f.EditSettings(s => s.versionNumber = 321);
        var before = f.Server.OperatorSettings;

        Assert.Equal(200, (await PutSettings(f, """{"status":2}""")).Status);

        var after = f.Server.OperatorSettings;
        Assert.Equal(2, after.status);
        Assert.Equal(321, after.versionNumber);
        Assert.Equal(before.serverList.Select(e => e.name), after.serverList.Select(e => e.name));
        // The edit must also reach the public status route, not only the settings object.
        Assert.Equal(2, (await f.Call(HttpMethod.Get, "/status")).vBody!["status"]!.GetValue<int>());
    }

    /// <summary>
    /// The cases put nulls at several depths, use text for a number and a number for text, and
    /// misspell a name. The last shows that an unknown setting is an error and is not skipped.
    /// </summary>
    [Theory]
    [InlineData("""{"serverList":null}""")]
    [InlineData("""{"serverList":[null]}""")]
    [InlineData("""{"serverList":[{"index":0,"name":null,"status":1}]}""")]
    [InlineData("""{"latestVersion":null}""")]
    [InlineData("""{"latestNecessaryVersion":{"versionString":null,"versionNumber":1}}""")]
    [InlineData("""{"status":"1"}""")]
    [InlineData("""{"versionString":5}""")]
    [InlineData("""{"urgentMessage":{"EN":null}}""")]
    [InlineData("""{"testers":{"0":null}}""")]
    [InlineData("""{"statuz":1}""")]
    public async Task A_null_or_mistyped_setting_is_refused_and_the_public_routes_keep_answering(string body)
    {
        await using var f = await OwnServerFixture.StartAsync();
        // Kept as text, so a later change to the settings object cannot alter the copy it is
        // compared with.
        string before = System.Text.Json.JsonSerializer.Serialize(f.Server.OperatorSettings);

        var (status, reply) = await PutSettings(f, body);

        Assert.Equal(400, status);
        Assert.NotNull(reply!["message"]);
        // Compares the settings as a whole, so a refused edit that was applied in part would be
        // noticed.
        Assert.Equal(before, System.Text.Json.JsonSerializer.Serialize(f.Server.OperatorSettings));
        foreach (var path in new[] { "/", "/status", "/server-list", "/fetch-latest-client-version/1" })
            Assert.Equal(200, (await f.Call(HttpMethod.Get, path)).iStatus);
    }
}
