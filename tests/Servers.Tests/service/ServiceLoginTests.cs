/*
 * Follows an account through guest sign-up, nickname choice, silent login, logout and quit, with
 * the service both up and down. The tests call the game's backend and then pump the host until the
 * login state, a callback or a message box shows that the work has ended. A new account needs a
 * nickname and its rows before the download that completes the login. The outage tests dispose the
 * server midway and check that unsaved local data survives.
 */
namespace Servers.Tests.service;

public sealed class ServiceLoginTests
{
    [Fact]
    public async Task A_new_guest_creates_a_nickname_and_rows_and_the_same_install_signs_in_again_as_an_existing_player()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartUp();

        bool? isNew = null;
        game.Backend.GuestLogin(n => isNew = n, () => Assert.Fail("guest login failed"));
        Assert.True(isNew);
        // A new guest is not logged in yet: the nickname and the rows have to be created first,
        // and LogInAndDownload then completes the login.
        Assert.False(game.Backend.a_bLoginState);
        ServiceResult? named = null;
        game.Backend.CreateNickname("Hero01", r => named = r);
        Assert.True(named!.IsSuccess, named.ToString());
        game.Backend.CreateNewUserDB("Hero01", "GUEST", Application.deviceUniqueIdentifier);
        game.LogInAndDownload();
        Assert.Equal("Hero01", game.Data.a_vUserInfoData.m_strNickname);
        Assert.Equal(1, game.Data.a_vUserCharEquipData.GetServerColumns().Count > 0 ? 1 : 0);

        // Drops the tokens but not the guest secret, so the second GuestLogin has to find the same
        // account through that secret and report it as not new.
        game.Backend.a_vClient!.ForgetTokens();
        game.Backend.a_bLoginState = false;
        isNew = null;
        game.Backend.GuestLogin(n => isNew = n, () => Assert.Fail("guest login failed"));
        Assert.False(isNew);
        // For an existing player GuestLogin goes on to the download by itself, so the test only
        // waits until the user info has arrived.
        Assert.True(game.Pump(() => game.Backend.a_bLoginState && !game.Backend.a_bWaitUserInfo));
        Assert.Equal("Hero01", game.Data.a_vUserInfoData.m_strNickname);
        // The guest credential is this install's own secret, not the device id.
        Assert.NotEqual(Application.deviceUniqueIdentifier, Credentials.Get(G_BackendMGR.m_strGuestSecretKey));
        Assert.True(Credentials.Get(G_BackendMGR.m_strGuestSecretKey)!.Length >= 22);
    }

    [Fact]
    public async Task A_guest_login_before_start_up_ended_calls_neither_callback()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        bool called = false;
        // StartUp was not called on this host. Both callbacks set the same flag, and the request
        // count confirms that no sign-up reached the server either.
        game.Backend.GuestLogin(_ => called = true, () => called = true);
        Assert.False(called);
        Assert.Equal(0, server.Faults.Count("POST", "/v1/accounts"));
    }

    /// <summary>
    /// Empty and blank names count as missing, the 29-character name and the one with a leading
    /// space as malformed, and Taken as a duplicate because another account registers it first.
    /// </summary>
    [Theory]
    [InlineData("", "UndefinedParameterException")]
    [InlineData("   ", "UndefinedParameterException")]
    [InlineData("a name far longer than twenty", "BadParameterException")]
    [InlineData(" edge", "BadParameterException")]
    [InlineData("Taken", "DuplicatedParameterException")]
    public async Task Nickname_refusals_carry_the_three_error_codes_the_nickname_screen_tells_apart(string nickname, string code)
    {
        await using var server = await ServiceTestServer.StartAsync();
        Assert.True(server.SignedInClient().CreateNickname("Taken").IsSuccess);
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        ServiceResult? result = null;
        game.Backend.CreateNickname(nickname, r => result = r);
        Assert.False(result!.IsSuccess);
        Assert.Equal(code, result.ErrorCode);
    }

    [Fact]
    public async Task Silent_login_needs_a_local_nickname_and_a_kept_token_and_a_login_elsewhere_ends_it_with_the_token_box()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn("silent", "pass word 1");
        game.Backend.CreateNickname("Silent", null);
        game.Backend.CreateNewUserDB("Silent", "Custom", Application.deviceUniqueIdentifier);
        // The new stage ranking row posts its first score on its own; the count below starts after it.
        Assert.True(game.Pump(() => server.Faults.Count("PUT", "/v1/rankings/") > 0));
        game.Backend.a_vClient!.ForgetTokens();

        // Without a local nickname SilenceLogin must stop before sending anything, which the
        // unchanged request count shows.
        game.Data.a_vUserInfoData.m_strNickname = "";
        int before = server.Faults.Requests().Count;
        game.Backend.SilenceLogin();
        Assert.Equal(before, server.Faults.Requests().Count);

        game.Data.a_vUserInfoData.m_strNickname = "Silent";
        Assert.True(game.Backend.a_vClient.CustomLogin("silent", "pass word 1").IsSuccess);
        // Clears only the tokens in memory, so the silent login that follows can succeed only with
        // the token kept in storage.
        game.Backend.a_vClient.ForgetTokensInMemoryForTests();
        game.Backend.SilenceLogin();
        Assert.True(game.Pump(() => game.Backend.a_bLoginState && !game.Backend.a_bWaitUserInfo));

        // A login to the same account from another client makes the game's kept token unusable.
        // The login state is reset first, because it is still true from the previous step and
        // would hide the outcome.
        Assert.True(server.NewClient().CustomLogin("silent", "pass word 1").IsSuccess);
        game.Backend.a_bLoginState = false;
        game.Backend.SilenceLogin();
        Assert.False(game.Backend.a_bLoginState);
        Assert.Equal("text_key_bad_accesstoken", Assert.Single(game.Backend.a_vShownBoxes).m_strTextKey);
    }

    [Fact]
    public async Task Logout_saves_everything_forgets_the_kept_token_and_clears_the_local_rows()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        game.Backend.CreateNewUserDB("Leaver", "Custom", Application.deviceUniqueIdentifier);
        game.LogInAndDownload();
        // Changed only in local data and not saved here, so the value 4 can reach the server only
        // through the save that LogOut makes.
        game.Data.a_vUserAccountData.m_iAccountLevel = 4;

        bool finished = false;
        Assert.True(game.Backend.a_bSyncEnable, "sync off before logout");
        game.Backend.LogOut(() => finished = true);
        Assert.True(game.Pump(() => finished, 6000));
        // Read straight from the service database, because the game has no session left to ask
        // with. The request log becomes the failure message.
        Assert.True(4 == LevelOfLastAccountRow(server), string.Join("\n", server.Faults.Requests()));
        Assert.Null(Credentials.Get(G_ServiceSettings.m_strRefreshTokenKey));
        Assert.False(game.Backend.a_bLoginState);
        Assert.Equal("", game.Data.a_vUserInfoData.m_strNickname);
        Assert.Empty(game.Backend.a_vShownBoxes);
    }

    [Fact]
    public async Task Logout_with_the_service_down_ends_in_bounded_time_and_asks_before_clearing_anything()
    {
        // Not declared with await using, because the test disposes the server itself halfway
        // through to simulate the outage.
        var server = await ServiceTestServer.StartAsync();
        // The short timeout keeps each failed request brief, so the bounded wait below covers the
        // whole logout attempt.
        using var game = new ServiceGameHost(server.Address, TimeSpan.FromMilliseconds(500));
        game.StartSignedIn();
        game.Backend.CreateNewUserDB("Offline", "Custom", Application.deviceUniqueIdentifier);
        game.LogInAndDownload();
        await server.DisposeAsync();

        bool finished = false;
        game.Backend.LogOut(() => finished = true);
        Assert.True(game.Pump(() => game.Backend.a_vShownBoxes.Any(b => b.m_bTwoButtons), 20000));
        // While the question is open nothing has been cleared: the nickname is still there and the
        // game data is still flagged for upload.
        Assert.Equal("Offline", game.Data.a_vUserInfoData.m_strNickname);
        Assert.True(game.Backend.FLAG_UPDATE_USER_GAME_DB);
        var ask = Assert.Single(game.Backend.a_vShownBoxes, b => b.m_bTwoButtons);
        // Answering with ignore ends the logout and runs the callback, yet the local nickname
        // stays because the save did not succeed.
        ask.OnIgnore();
        Assert.True(game.Pump(() => finished, 600));
        Assert.Equal("Offline", game.Data.a_vUserInfoData.m_strNickname);
    }

    [Fact]
    public async Task Quit_with_the_service_down_ends_in_bounded_time()
    {
        var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address, TimeSpan.FromMilliseconds(500));
        game.StartSignedIn();
        game.Backend.CreateNewUserDB("Quitter", "Custom", Application.deviceUniqueIdentifier);
        game.LogInAndDownload();
        await server.DisposeAsync();

        bool finished = false;
        game.Backend.StartCoroutine(game.Backend.StartQuitGame(() => finished = true));
        Assert.True(game.Pump(() => finished, 20000));
        // The flag is loaded from local storage and not from memory, so the upload that failed is
        // still on record after the quit.
        Assert.True(game.Data.LoadUserBackendFlagData().FLAG_UPDATE_USER_INFO_DB);
    }

    /// <summary>
    /// Takes the most recently updated account row, whichever player owns it. With no such row the
    /// scalar is null and the parse throws, which also fails the test.
    /// </summary>
    private static int LevelOfLastAccountRow(ServiceTestServer server)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + Path.Combine(server.Folder, "service.db") + ";Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT data FROM player_rows WHERE table_name = 'USER_ACCOUNT' ORDER BY updated DESC LIMIT 1";
        var row = JsonNode.Parse((string)command.ExecuteScalar()!)!;
        return row["accountLevel"]!.GetValue<int>();
    }
}
