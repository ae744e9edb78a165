/*
 * Asks the server directly over HTTP, without the client's row or sign-in calls, and checks the
 * status codes and messages it answers with. Guest supplies a signed-up user with a token and a
 * credential, which the tests then use on their own or on foreign paths, after time has passed or
 * under changed settings. Time moves only through the fixture's server clock, so idle limits and
 * locks are tested without waiting. The settings are edited while the server is running.
 */
using OwnServer;

namespace Servers.Tests.OwnServer;

/// <summary>What the game server enforces, asked over plain HTTP.</summary>
public sealed class ServerRulesTests
{
    private const string Secret = "guest-secret-0123456789-0123456789-abcdef";

    /// <summary>
    /// Signs up and then in with the same secret, and checks that both replies name the same user.
    /// A later sign-in to this account ends the returned session, so a test that signs in again has
    /// to go on with the newer token.
    /// </summary>
    private static async Task<(string strUid, string strToken, string strCredential)> Guest(OwnServerFixture f, string strSecret = Secret, int iServer = 0)
    {
        var (status, up) = await f.Call(HttpMethod.Post, "/users/signup", new { signinPlatform = 1, signinToken = strSecret }, iServer: iServer);
        Assert.Equal(200, status);
        var (_, signin) = await f.Call(HttpMethod.Post, "/users/signin", new { signinPlatform = 1, signinToken = strSecret }, iServer: iServer);
        Assert.Equal(up!["_id"]!.GetValue<string>(), signin!["userId"]!.GetValue<string>());
        return (signin["userId"]!.GetValue<string>(), signin["authToken"]!.GetValue<string>(), signin["signinCredential"]!.GetValue<string>());
    }

    [Fact]
    public async Task A_token_reaches_only_its_own_users_rows_and_record()
    {
        await using var f = await OwnServerFixture.StartAsync();
        var a = await Guest(f);
        // A different secret gives a different user, so b is a stranger to a.
        var b = await Guest(f, Secret + "-b");
        Assert.Equal(200, (await f.Call(HttpMethod.Post, $"/custom-tables/user-account/{b.strUid}/insert-one", new { level = 3 }, b.strToken)).iStatus);

        // Each request names b in its path but carries a's token: two reads, a row insert, a
        // change of the user record and its deletion. All must give 403 with a message that is not
        // empty.
        foreach (var (method, path, body) in new (HttpMethod, string, object?)[]
                 {
                     (HttpMethod.Get, $"/custom-tables/user-account/{b.strUid}/fetch-one", null),
                     (HttpMethod.Get, $"/custom-tables/user-account/{b.strUid}/fetch-all", null),
                     (HttpMethod.Post, $"/custom-tables/user-account/{b.strUid}/insert-one", new { level = 99 }),
                     (HttpMethod.Post, $"/users/{b.strUid}/update-one", new { name = "Thief", country = "EN", language = "EN" }),
                     (HttpMethod.Post, $"/users/{b.strUid}/delete-one", new { }),
                 })
        {
            var (status, reply) = await f.Call(method, path, body, a.strToken);
            Assert.Equal(403, status);
            Assert.False(string.IsNullOrEmpty(reply!["message"]?.GetValue<string>()));
        }
        // Updating one's own table with another user's row id is refused too, and nothing changed.
        var (_, row) = await f.Call(HttpMethod.Get, $"/custom-tables/user-account/{b.strUid}/fetch-one", null, b.strToken);
        Assert.Equal(200, (await f.Call(HttpMethod.Post, $"/custom-tables/user-account/{a.strUid}/insert-one", new { level = 1 }, a.strToken)).iStatus);
        // The path and token are both a's, so a check of the path alone would let this through.
        // Only the row id belongs to b, which means the server must also compare the row's owner.
        var (wrong, _) = await f.Call(HttpMethod.Post, $"/custom-tables/user-account/{a.strUid}/update-one", new { _id = row!["_id"]!.GetValue<string>(), level = 7 }, a.strToken);
        Assert.Equal(403, wrong);
        var (_, after) = await f.Call(HttpMethod.Get, $"/custom-tables/user-account/{b.strUid}/fetch-one", null, b.strToken);
        // The level is still the 3 that b stored, neither the 99 nor the 7 that a tried to write.
        Assert.Equal(3, after!["level"]!.GetValue<int>());
    }

    /// <summary>
    /// The names cover another route's word, a real table in the wrong case, SQLite's own schema
    /// table, SQL text and an encoded path. Each must miss the list of allowed tables.
    /// </summary>
    [Theory]
    [InlineData("users")]
    [InlineData("USER-INFO")]
    [InlineData("sqlite_master")]
    [InlineData("user-info'; DROP TABLE rows; --")]
    [InlineData("user-info%2F..%2F..")]
    [InlineData("rows")]
    public async Task A_table_outside_the_games_list_is_not_found_and_touches_nothing(string strTable)
    {
        await using var f = await OwnServerFixture.StartAsync();
        var a = await Guest(f);
        // This row exists first so that the read at the end can show it was neither changed nor
        // removed.
        Assert.Equal(200, (await f.Call(HttpMethod.Post, $"/custom-tables/user-info/{a.strUid}/insert-one", new { x = 1 }, a.strToken)).iStatus);
        // Escaping keeps the name in one path segment. A "%2F" in it is sent as "%252F", so the
        // server decodes it to the literal text and not to a slash.
        string table = Uri.EscapeDataString(strTable);
        Assert.Equal(404, (await f.Call(HttpMethod.Post, $"/custom-tables/{table}/{a.strUid}/insert-one", new { x = 2 }, a.strToken)).iStatus);
        Assert.Equal(404, (await f.Call(HttpMethod.Get, $"/custom-tables/{table}/{a.strUid}/fetch-one", null, a.strToken)).iStatus);
        var (status, row) = await f.Call(HttpMethod.Get, $"/custom-tables/user-info/{a.strUid}/fetch-one", null, a.strToken);
        Assert.Equal(200, status);
        Assert.Equal(1, row!["x"]!.GetValue<int>());
    }

    [Fact]
    public async Task A_token_expires_after_a_long_idle_time_is_renewed_by_use_and_is_bound_to_its_server()
    {
        await using var f = await OwnServerFixture.StartAsync();
        var a = await Guest(f);
        string path = $"/custom-tables/user-game/{a.strUid}/fetch-all";
        f.ServerClock.Advance(TimeSpan.FromDays(20));
        Assert.Equal(200, (await f.Call(HttpMethod.Get, path, null, a.strToken)).iStatus);
        // Now 40 days have passed since sign-in but only 20 since the last use, so the token is
        // accepted only because that use renewed it.
        f.ServerClock.Advance(TimeSpan.FromDays(20));
        Assert.Equal(200, (await f.Call(HttpMethod.Get, path, null, a.strToken)).iStatus);
        // The same token sent to another server number is refused while it still works on its own.
        Assert.Equal(401, (await f.Call(HttpMethod.Get, path, null, a.strToken, iServer: 6)).iStatus);

        // Counted from the last accepted use, 31 idle days are too many, whereas 20 were not.
        f.ServerClock.Advance(TimeSpan.FromDays(31));
        var (status, reply) = await f.Call(HttpMethod.Get, path, null, a.strToken);
        Assert.Equal(401, status);
        Assert.Equal("Expired authentication token.", reply!["message"]!.GetValue<string>());
    }

    [Fact]
    public async Task A_new_sign_in_ends_the_older_session_and_its_credential()
    {
        await using var f = await OwnServerFixture.StartAsync();
        var first = await Guest(f);
        // Signs in with the credential from the first sign-in in place of the secret, and must
        // reach the same user.
        var (_, second) = await f.Call(HttpMethod.Post, "/users/signin", new { signinPlatform = 1, signinToken = first.strCredential });
        Assert.Equal(first.strUid, second!["userId"]!.GetValue<string>());
        string path = $"/custom-tables/user-game/{first.strUid}/fetch-all";
        Assert.Equal(401, (await f.Call(HttpMethod.Get, path, null, first.strToken)).iStatus);
        Assert.Equal(200, (await f.Call(HttpMethod.Get, path, null, second["authToken"]!.GetValue<string>())).iStatus);
        // The credential was replaced by the sign-in above, so using it a second time fails.
        Assert.Equal(400, (await f.Call(HttpMethod.Post, "/users/signin", new { signinPlatform = 1, signinToken = first.strCredential })).iStatus);
    }

    [Fact]
    public async Task In_maintenance_the_bypass_counts_before_sign_in_for_anyone_and_after_it_only_for_testers()
    {
        await using var f = await OwnServerFixture.StartAsync();
        var a = await Guest(f);
        // The tester list further down holds names, so the user needs one before maintenance
        // starts.
        Assert.Equal(200, (await f.Call(HttpMethod.Post, $"/users/{a.strUid}/update-one", new { name = "Tester", country = "EN", language = "EN" }, a.strToken)).iStatus);
        f.EditSettings(s => s.maintenance = true);

        var (status, reply) = await f.Call(HttpMethod.Get, "/status");
        Assert.Equal(503, status);
        Assert.Equal("The service is under maintenance.", reply!["message"]!.GetValue<string>());
        Assert.NotNull(reply["urgentMessage"]!["EN"]);
        // No token is sent here, so the bypass alone is enough.
        Assert.Equal(200, (await f.Call(HttpMethod.Get, "/status", bBypass: true)).iStatus);
        Assert.Equal(200, (await f.Call(HttpMethod.Post, "/users/signin", new { signinPlatform = 1, signinToken = a.strCredential }, bBypass: true)).iStatus);
        // That sign-in ended the older session: go on with the new token.
        var (_, again) = await f.Call(HttpMethod.Post, "/users/signin", new { signinPlatform = 1, signinToken = Secret }, bBypass: true);
        string token = again!["authToken"]!.GetValue<string>();
        string path = $"/custom-tables/user-game/{a.strUid}/fetch-all";
        // With a user's token the bypass no longer suffices, because this user is not on the
        // tester list yet.
        Assert.Equal(503, (await f.Call(HttpMethod.Get, path, null, token, bBypass: true)).iStatus);

        // The key is the server number as text. The token stays the same, so being listed takes
        // effect without another sign-in.
        f.EditSettings(s => s.testers["0"] = new List<string> { "Tester" });
        Assert.Equal(200, (await f.Call(HttpMethod.Get, path, null, token, bBypass: true)).iStatus);
        // A tester still needs the bypass; the name alone does not open the server.
        Assert.Equal(503, (await f.Call(HttpMethod.Get, path, null, token)).iStatus);
    }

    [Fact]
    public async Task A_wrong_custom_password_is_refused_and_repeated_failures_lock_the_id_for_a_while()
    {
        await using var f = await OwnServerFixture.StartAsync();
        Assert.Equal(200, (await f.Call(HttpMethod.Post, "/users/signup", new { signinPlatform = 1, signinToken = "hero77", password = "correct horse" })).iStatus);
        // All five wrong passwords get the ordinary 400, so the lock shows only on the attempt
        // after them.
        for (int i = 0; i < 5; i++)
        {
            var (status, reply) = await f.Call(HttpMethod.Post, "/users/signin", new { signinPlatform = 1, signinToken = "hero77", password = "wrong" + i });
            Assert.Equal(400, status);
            Assert.Equal("The password is incorrect.", reply!["message"]!.GetValue<string>());
        }
        // Even the right password gets 429 now, since the lock is on the id and not on the
        // password tried.
        Assert.Equal(429, (await f.Call(HttpMethod.Post, "/users/signin", new { signinPlatform = 1, signinToken = "hero77", password = "correct horse" })).iStatus);
        // Six minutes on the server clock are enough for the lock to lapse.
        f.ServerClock.Advance(TimeSpan.FromMinutes(6));
        Assert.Equal(200, (await f.Call(HttpMethod.Post, "/users/signin", new { signinPlatform = 1, signinToken = "hero77", password = "correct horse" })).iStatus);
    }

    [Fact]
    public async Task A_bare_custom_id_signs_up_and_in_to_nothing()
    {
        await using var f = await OwnServerFixture.StartAsync();
        // Guest signs up on this same platform with a long secret and no password, but this short
        // id is turned down without one.
        var (status, reply) = await f.Call(HttpMethod.Post, "/users/signup", new { signinPlatform = 1, signinToken = "hero77" });
        Assert.Equal(400, status);
        Assert.Equal("The password was not entered.", reply!["message"]!.GetValue<string>());
        // The refused sign-up must not have claimed the id, or this one could not succeed.
        Assert.Equal(200, (await f.Call(HttpMethod.Post, "/users/signup", new { signinPlatform = 1, signinToken = "hero77", password = "correct horse" })).iStatus);
        // At sign-in a missing password gets the same message as a wrong one, unlike at sign-up.
        var (refused, message) = await f.Call(HttpMethod.Post, "/users/signin", new { signinPlatform = 1, signinToken = "hero77" });
        Assert.Equal(400, refused);
        Assert.Equal("The password is incorrect.", message!["message"]!.GetValue<string>());
        // A provider token the server cannot verify proves nothing either.
        Assert.Equal("Failed to verify platform token.",
            (await f.Call(HttpMethod.Post, "/users/signup", new { signinPlatform = 2, signinToken = "forged" })).vBody!["message"]!.GetValue<string>());
    }

    [Fact]
    public async Task No_secret_is_kept_in_clear_in_the_database()
    {
        await using var f = await OwnServerFixture.StartAsync();
        var a = await Guest(f);
        Assert.Equal(200, (await f.Call(HttpMethod.Post, "/users/signup", new { signinPlatform = 1, signinToken = "hero77", password = "correct horse" })).iStatus);
        var (_, custom) = await f.Call(HttpMethod.Post, "/users/signin", new { signinPlatform = 1, signinToken = "hero77", password = "correct horse" });
        var text = new StringBuilder();
        // The pattern also takes in files SQLite keeps beside the database, such as a write-ahead
        // log, where recent writes may still be.
        foreach (var file in Directory.GetFiles(Path.GetDirectoryName(f.Server.DatabasePath)!, "ownserver.db*"))
        {
            // The server still has these files open, so they must be opened with shared read and
            // write access.
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            // Latin1 turns every byte into one character, so a plain ASCII secret is found even
            // between binary data.
            using var reader = new StreamReader(stream, Encoding.Latin1);
            text.Append(reader.ReadToEnd());
        }
        foreach (var secret in new[] { Secret, a.strToken, a.strCredential, "correct horse", custom!["authToken"]!.GetValue<string>(), custom["signinCredential"]!.GetValue<string>() })
            Assert.DoesNotContain(secret, text.ToString());
    }

    [Fact]
    public async Task The_user_record_shows_only_public_fields_without_a_token()
    {
        await using var f = await OwnServerFixture.StartAsync();
        var a = await Guest(f);
        var (status, record) = await f.Call(HttpMethod.Get, $"/users/{a.strUid}/fetch-one");
        Assert.Equal(200, status);
        // The full list of keys is compared, so any additional field fails the test. Ordinal order
        // puts "_id" first because the underscore sorts before lower-case letters.
        Assert.Equal(new[] { "_id", "name", "signinPlatform" }, record!.AsObject().Select(p => p.Key).OrderBy(k => k, StringComparer.Ordinal));
        Assert.Equal(404, (await f.Call(HttpMethod.Get, "/users/not-an-id/fetch-one")).iStatus);
        // The user was created on server 0, so the same id is unknown on server 6.
        Assert.Equal(404, (await f.Call(HttpMethod.Get, $"/users/{a.strUid}/fetch-one", iServer: 6)).iStatus);
    }
}
