/*
 * Drives a real service host through the service client and checks the status codes, error codes
 * and stored rows that a caller gets back. A test starts its own ServiceTestServer, so accounts,
 * rows and settings do not carry over from one test to the next, and await using disposes the
 * server at the end. Clients come from SignedInClient or NewClient and report the status as text;
 * requests sent through a plain HttpClient are compared by number. Tests that depend on time move
 * server.Clock forward and do not wait.
 */
using ServiceServer;

namespace Servers.Tests.service;

public sealed class ServiceServerTests
{
    [Fact]
    public async Task A_row_is_inserted_read_back_with_its_keys_and_updated_column_by_column()
    {
        await using var server = await ServiceTestServer.StartAsync();
        var client = server.SignedInClient();

        // Read before any insert: a player without a row gets 404 and not an empty list, so the
        // row found later must come from the insert below.
        var missing = client.GetMyRows("USER_ACCOUNT");
        Assert.Equal("404", missing.StatusCode);

        var insert = client.Insert("USER_ACCOUNT", new JsonObject { ["accountLevel"] = 3, ["accountExp"] = "120" });
        Assert.True(insert.IsSuccess, insert.ToString());
        Assert.False(string.IsNullOrEmpty(insert.InDate));

        var update = client.Update("USER_ACCOUNT", insert.InDate!, client.OwnerInDate!, new JsonObject { ["accountExp"] = "999" });
        Assert.True(update.IsSuccess, update.ToString());

        // accountLevel was not part of the update, so the 3 standing next to the new 999 shows
        // that an update merges the columns it is given and does not replace the row.
        var row = Assert.Single(client.GetMyRows("USER_ACCOUNT").Rows!)!.AsObject();
        Assert.Equal(3, row["accountLevel"]!.GetValue<int>());
        Assert.Equal("999", row["accountExp"]!.GetValue<string>());
        Assert.Equal(insert.InDate, row["inDate"]!.GetValue<string>());
        Assert.Equal(client.OwnerInDate, row["owner_inDate"]!.GetValue<string>());

        // The table holds one row per player: a second insert is refused, and the count is read
        // again to show that nothing was added.
        var second = client.Insert("USER_ACCOUNT", new JsonObject { ["accountLevel"] = 1 });
        Assert.False(second.IsSuccess);
        Assert.Single(client.GetMyRows("USER_ACCOUNT").Rows!);
    }

    [Fact]
    public async Task Another_accounts_row_is_refused_and_stays_unchanged()
    {
        await using var server = await ServiceTestServer.StartAsync();
        var owner = server.SignedInClient();
        var intruder = server.SignedInClient();
        // The second account is handed the real row key, so the refusals below must rest on who is
        // signed in and not on an unknown key.
        string key = owner.Insert("USER_CURRENCY", new JsonObject { ["currencyInfo"] = "1_100" }).InDate!;

        // Neither the row key alone nor a forged owner field reaches the row.
        var byKey = intruder.Update("USER_CURRENCY", key, intruder.OwnerInDate!, new JsonObject { ["currencyInfo"] = "1_999999" });
        var forged = intruder.Update("USER_CURRENCY", key, owner.OwnerInDate!, new JsonObject { ["currencyInfo"] = "1_999999" });
        // Both attempts must look alike to the caller, with the same status and error code,
        // whichever owner was claimed.
        foreach (var refused in new[] { byKey, forged })
        {
            Assert.Equal("403", refused.StatusCode);
            Assert.Equal("ForbiddenException", refused.ErrorCode);
        }
        // A refused status alone does not prove that nothing was written, so the owner's row is
        // read again. The 404 for the other account shows that no row was created for it instead.
        Assert.Equal("1_100", owner.GetMyRows("USER_CURRENCY").Rows![0]!["currencyInfo"]!.GetValue<string>());
        Assert.Equal("404", intruder.GetMyRows("USER_CURRENCY").StatusCode);
    }

    /// <summary>
    /// The cases include SQL text behind a valid name, a path, and user_info, which differs from
    /// USER_INFO in case alone, so names are matched case-sensitively. The answer is 400, a refused
    /// name, and not 404, which stands for a known table without a row.
    /// </summary>
    [Theory]
    [InlineData("USER_INFO; DROP TABLE player_rows")]
    [InlineData("player_rows")]
    [InlineData("../service.db")]
    [InlineData("user_info")]
    [InlineData("accounts")]
    public async Task Hostile_table_names_reach_nothing(string table)
    {
        await using var server = await ServiceTestServer.StartAsync();
        var client = server.SignedInClient();
        // This row is the witness: it must read back unchanged after the refused calls.
        client.Insert("USER_INFO", new JsonObject { ["nickname"] = "kept" });

        var insert = client.Insert(table, new JsonObject { ["x"] = 1 });
        var read = client.GetMyRows(table);
        Assert.Equal("400", insert.StatusCode);
        Assert.Equal("400", read.StatusCode);
        Assert.Equal("kept", client.GetMyRows("USER_INFO").Rows![0]!["nickname"]!.GetValue<string>());
    }

    /// <summary>
    /// The first two names are the key columns that the service itself puts into a row. A name with
    /// a space and an empty name end in the same 400.
    /// </summary>
    [Theory]
    [InlineData("inDate")]
    [InlineData("owner_inDate")]
    [InlineData("bad name")]
    [InlineData("")]
    public async Task Columns_that_would_overwrite_the_keys_or_are_no_names_are_refused(string column)
    {
        await using var server = await ServiceTestServer.StartAsync();
        var client = server.SignedInClient();
        var result = client.Insert("USER_GAME", new JsonObject { [column] = "x" });
        Assert.Equal("400", result.StatusCode);
    }

    [Fact]
    public async Task A_row_over_the_size_cap_is_refused_with_429()
    {
        await using var server = await ServiceTestServer.StartAsync();
        var client = server.SignedInClient();
        // The text alone takes MaxRowBytes bytes, one per digit in UTF-8, so the column name and
        // the JSON punctuation carry the row over the cap.
        var result = client.Insert("USER_CHAR_EQUIPMENT", new JsonObject { ["equipInfo"] = new string('1', ServiceTables.MaxRowBytes) });
        Assert.Equal("429", result.StatusCode);
        Assert.Equal("404", client.GetMyRows("USER_CHAR_EQUIPMENT").StatusCode);
    }

    [Fact]
    public async Task A_wrong_password_fails_and_repeated_failures_are_rate_limited()
    {
        await using var server = await ServiceTestServer.StartAsync();
        // Creates the account. The returned client is dropped, because the attempts below must
        // come from a client that has not signed in.
        server.SignedInClient("alice", "right password");
        var client = server.NewClient();

        var wrong = client.CustomLogin("alice", "wrong password");
        Assert.Equal("401", wrong.StatusCode);
        // A 401 that mentions accessToken marks an expired token, as the expiry test shows; a
        // wrong password must not carry that word, or the two could not be told apart.
        Assert.DoesNotContain("accessToken", wrong.Message);
        Assert.False(client.IsSignedIn);
        // Together with the attempt above this makes 1 + 9 = 10 failures. Their results are not
        // looked at, since the count they leave behind is what matters.
        for (int i = 0; i < 9; i++) client.CustomLogin("alice", "guess " + i);

        // The password is right this time, so the 403 comes from the limit. Its error code must
        // differ from ForbiddenException, which is the answer for touching another account's row.
        var limited = client.CustomLogin("alice", "right password");
        Assert.Equal("403", limited.StatusCode);
        Assert.NotEqual("ForbiddenException", limited.ErrorCode);

        // Six minutes on the test clock outlast the limit, and the same password is then accepted.
        server.Clock.Advance(TimeSpan.FromMinutes(6));
        Assert.True(client.CustomLogin("alice", "right password").IsSuccess);
    }

    [Fact]
    public async Task An_expired_access_token_is_refused_with_an_accessToken_message_and_refresh_mends_it()
    {
        await using var server = await ServiceTestServer.StartAsync();
        var client = server.SignedInClient();
        client.Insert("USER_GAME", new JsonObject { ["stageLevel"] = 5 });

        // The clock moves in two steps: the token is alive after 10 hours and expired after 10 +
        // 15 = 25.
        server.Clock.Advance(TimeSpan.FromHours(10));
        Assert.True(client.IsAccessTokenAlive().IsSuccess);
        server.Clock.Advance(TimeSpan.FromHours(15));
        var expired = client.GetMyRows("USER_GAME");
        Assert.Equal("401", expired.StatusCode);
        Assert.Contains("accessToken", expired.Message);

        // The refresh comes 25 hours after sign-in, so the refresh token must outlive the access
        // token. The read after it shows that the client has taken over the new access token.
        Assert.True(client.RefreshToken().IsSuccess);
        Assert.True(client.GetMyRows("USER_GAME").IsSuccess);
    }

    [Fact]
    public async Task A_login_elsewhere_revokes_the_older_refresh_token_and_logout_revokes_the_access_token()
    {
        await using var server = await ServiceTestServer.StartAsync();
        var first = server.SignedInClient("bob", "pass word");
        var second = server.NewClient();
        // This second sign-in to the same account is what makes the first client's refresh token
        // stale.
        Assert.True(second.CustomLogin("bob", "pass word").IsSuccess);

        var stale = first.RefreshToken();
        Assert.Equal("401", stale.StatusCode);
        Assert.Contains("bad refreshToken", stale.Message);
        Assert.True(second.RefreshToken().IsSuccess);

        // Copied before Logout, because the old token is needed afterwards to show that the
        // service refuses it, and not just that the client has forgotten it.
        string oldAccess = second.AccessToken!;
        Assert.True(second.Logout().IsSuccess);
        Assert.False(second.IsSignedIn);
        using var http = new HttpClient { BaseAddress = server.Address };
        var request = new HttpRequestMessage(HttpMethod.Get, "v1/tokens/alive");
        request.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", oldAccess);
        Assert.Equal(401, (int)(await http.SendAsync(request, TestContext.Current.CancellationToken)).StatusCode);
        // Logout ends the session and not the account: the same password signs in again, and that
        // session can be ended in turn.
        var third = server.NewClient();
        Assert.True(third.CustomLogin("bob", "pass word").IsSuccess);
        Assert.True(third.Logout().IsSuccess);
    }

    [Fact]
    public async Task The_database_holds_no_password_guest_secret_or_token_in_clear()
    {
        // The test keeps hold of the store it gives to the client, so that it can read the saved
        // token and search the files for it.
        var tokens = new MemoryTokenStore();
        string folder;
        const string password = "open sesame 42", guestSecret = "guest-secret-abcdefghijklmnopqrstuvwxyz";
        await using (var server = await ServiceTestServer.StartAsync())
        {
            folder = server.Folder;
            var custom = server.NewClient(tokens: tokens);
            Assert.True(custom.CustomSignUp("carol", password).IsSuccess);
            custom.Insert("USER_INFO", new JsonObject { ["nickname"] = "carol" });
            var guest = server.NewClient();
            Assert.True(guest.GuestLogin(guestSecret).IsSuccess);

            // Reads the files while the service is still running, since disposal removes the
            // folder. Taking all files in it covers whatever the database keeps beside its main
            // file.
            var bytes = Directory.GetFiles(server.Folder).SelectMany(File.ReadAllBytes).ToArray();
            string all = Encoding.UTF8.GetString(bytes);
            // The control for the searches below: finding the name proves that stored data is
            // being read, so the absence of the secrets means something.
            Assert.Contains("carol", all);
            Assert.DoesNotContain(password, all);
            Assert.DoesNotContain(guestSecret, all);
            Assert.DoesNotContain(tokens.Token!, all);
        }
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public async Task In_maintenance_player_calls_get_401_with_maintenance_and_start_up_calls_are_spared()
    {
        await using var server = await ServiceTestServer.StartAsync();
        var client = server.SignedInClient();
        // Set after the sign-in, so the 401 below comes from the maintenance and not from a
        // missing session.
        server.Faults.Maintenance = true;

        var read = client.GetMyRows("USER_INFO");
        Assert.Equal("401", read.StatusCode);
        Assert.Contains("maintenance", read.Message);
        Assert.Contains("maintenance", server.NewClient().GuestLogin(new string('g', 30)).Message);
        Assert.True(client.GetServerTime().IsSuccess);
        Assert.True(client.GetServerStatus().IsSuccess);
        Assert.True(client.GetLatestVersion().IsSuccess);
    }

    [Fact]
    public async Task A_ranking_without_rows_answers_success_with_an_empty_list()
    {
        await using var server = await ServiceTestServer.StartAsync();
        var client = server.SignedInClient();
        // The id is looked up by its table and not written out, so the test keeps working when the
        // id changes. First throws if no default ranking uses that table.
        string stage = ServiceServer.RankingConfig.Defaults.First(r => r.Table == "GAME_RANK_STAGE").Id;
        var list = client.GetRankingList(stage, 10);
        Assert.True(list.IsSuccess);
        Assert.Empty(list.Rows!);

        // An empty board is a success, whereas a player without an entry on it gets 404, so
        // callers must handle the two differently.
        var mine = client.GetMyRank(stage);
        Assert.Equal("404", mine.StatusCode);
        Assert.Contains("Rank", mine.Message);
    }

    [Fact]
    public async Task Operator_settings_need_the_operator_key()
    {
        await using var server = await ServiceTestServer.StartAsync(operatorKey: "op-key-1234");
        using var http = new HttpClient { BaseAddress = server.Address };
        var body = new StringContent("{\"serverStatus\":2,\"latestVersion\":\"1.3.0\",\"versionType\":\"2\"}", Encoding.UTF8, "application/json");

        var refused = await http.PutAsync("v1/operator/settings", body, TestContext.Current.CancellationToken);
        Assert.Equal(403, (int)refused.StatusCode);
        // The same body is sent a second time. This works because the content is held in memory
        // and HttpClient does not dispose it after sending.
        var request = new HttpRequestMessage(HttpMethod.Put, "v1/operator/settings") { Content = body };
        request.Headers.Add("X-Operator-Key", "op-key-1234");
        Assert.True((await http.SendAsync(request, TestContext.Current.CancellationToken)).IsSuccessStatusCode);

        // Reads the values through calls made without signing in or naming the key, which shows
        // that the change reaches players. The file check then shows that it was also written to
        // disk.
        var client = server.NewClient();
        Assert.Equal(2, client.GetServerStatus().Json!["serverStatus"]!.GetValue<int>());
        Assert.Equal("1.3.0", client.GetLatestVersion().Json!["version"]!.GetValue<string>());
        Assert.True(File.Exists(Path.Combine(server.Folder, OperatorSettings.FileName)));
    }

    [Fact]
    public async Task Without_an_operator_key_the_operator_routes_do_not_exist()
    {
        // Started without an operatorKey, so the route answers 404, where a service that has a key
        // answers 403 to a request without it.
        await using var server = await ServiceTestServer.StartAsync();
        using var http = new HttpClient { BaseAddress = server.Address };
        Assert.Equal(404, (int)(await http.GetAsync("v1/operator/settings", TestContext.Current.CancellationToken)).StatusCode);
    }
}
