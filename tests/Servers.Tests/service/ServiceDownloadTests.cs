/*
 * Runs a headless game against a local test service and checks what the download after a login
 * does to the player's data. A test signs a game in, creates its rows with CreateNewUserDB, then
 * changes rows on the service or fields in game.Data so that the two sides differ. The login
 * follows, through LogInAndDownload or by raising a_bLoginState, and the outcome is read from
 * game.Data, from the stored copy, or from the service's request log. Rows have to exist before
 * they can be updated, because their keys are the m_strInDate values held in game.Data. Tests with
 * two devices use one server and two data folders.
 */
namespace Servers.Tests.service;

public sealed class ServiceDownloadTests
{
    /// <summary>A logged-in player whose rows are on the service, with the server account set to the level and experience.</summary>
    private static ServiceGameHost PlayerWithServerAccount(ServiceTestServer server, int serverLevel, string serverExp, int stage)
    {
        // The caller owns the returned host and has to dispose it.
        var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        game.Backend.CreateNewUserDB("Loader", "Custom", Application.deviceUniqueIdentifier);
        var client = game.Backend.a_vClient!;
        // Both updates go straight through the client, so game.Data keeps its own level,
        // experience and stage until a download brings the new values in.
        client.Update("USER_ACCOUNT", game.Data.a_vUserAccountData.m_strInDate, client.OwnerInDate!,
            new JsonObject { ["accountLevel"] = serverLevel, ["accountExp"] = serverExp });
        client.Update("USER_GAME", game.Data.a_vUserGameStatusData.m_strInDate, client.OwnerInDate!, new JsonObject { ["stageLevel"] = stage });
        return game;
    }

    /// <summary>
    /// The level is compared first and the experience only breaks a tie. Level 41 with "0" is ahead
    /// of 40 with "999", 40 with "50" is ahead of 40 with "10", and an exact tie counts as not
    /// ahead, so the local tables stay.
    /// </summary>
    [Theory]
    [InlineData(40, "50", 40, "10", true)]
    [InlineData(41, "0", 40, "999", true)]
    [InlineData(40, "50", 40, "50", false)]
    [InlineData(39, "999", 40, "0", false)]
    public async Task The_other_tables_are_taken_only_when_the_servers_account_is_ahead(int serverLevel, string serverExp, int localLevel, string localExp, bool taken)
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = PlayerWithServerAccount(server, serverLevel, serverExp, 101005);
        game.Data.a_vUserAccountData.m_iAccountLevel = localLevel;
        game.Data.a_vUserAccountData.m_strAccountExp = localExp;
        game.Data.SaveUserAccountData();
        // Read before the login, because this is the value that has to survive when the other
        // tables are not taken.
        int localStage = game.Data.a_vUserGameStatusData.m_iStageContentsID;

        game.LogInAndDownload();
        // The account row is read either way and replaces the local level and experience.
        Assert.Equal((serverLevel, serverExp), (game.Data.a_vUserAccountData.m_iAccountLevel, game.Data.a_vUserAccountData.m_strAccountExp));
        Assert.Equal(taken ? 101005 : localStage, game.Data.a_vUserGameStatusData.m_iStageContentsID);
        // This reads the stored copy, which shows that the download saved the account row and did
        // not only change it in memory.
        Assert.Equal(serverLevel, game.Data.LoadUserAccountData().m_iAccountLevel);
        Assert.True(game.Backend.a_bSyncEnable);
    }

    [Fact]
    public async Task A_client_older_than_the_rows_version_stops_with_the_version_box_and_stays_logged_out()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = PlayerWithServerAccount(server, 1, "0", 101001);
        var client = game.Backend.a_vClient!;
        // The minor part 10 puts this row above the 3.1.0 that the migration test finds written
        // back by this client.
        client.Update("USER_INFO", game.Data.a_vUserInfoData.m_strInDate, client.OwnerInDate!, new JsonObject { ["lastVersion"] = "3.10.0" });

        // Raising the state only asks for a login. It starts the download, and the state reads
        // true once that download has ended well, so it can still read false after the assignment
        // below.
        game.Backend.a_bLoginState = false;
        game.Backend.a_bLoginState = true;
        Assert.True(game.Pump(() => game.Backend.a_vShownBoxes.Count > 0));
        Assert.Equal("text_key_last_version_bigger_than_client_version", game.Backend.a_vShownBoxes[0].m_strTextKey);
        // The extra frames give a late login the chance to show itself before the state is
        // checked.
        game.Host.RunFrames(10);
        Assert.False(game.Backend.a_bLoginState);
    }

    [Fact]
    public async Task A_failing_table_read_fails_the_download_whole_and_saves_nothing_of_it()
    {
        await using var server = await ServiceTestServer.StartAsync();
        // Level 50 puts the server's account ahead, so the other tables are wanted and the failing
        // pet table is among those read.
        using var game = PlayerWithServerAccount(server, 50, "0", 101009);
        // The baseline comes from storage and not from memory, since the test is about what gets
        // saved.
        int storedStage = game.Data.LoadUserGameStatusData().m_iStageContentsID;
        server.Faults.Add("/v1/tables/USER_CHAR_PET", new ServiceServer.Fault(ServiceServer.FaultKind.Status, 502, "", "bad gateway"));

        game.Backend.a_bLoginState = false;
        game.Backend.a_bLoginState = true;
        Assert.True(game.Pump(() => game.Backend.a_vShownBoxes.Any(b => b.m_strTextKey == "text_key_server_error_data_load_fail")));
        Assert.False(game.Backend.a_bLoginState);
        Assert.False(game.Backend.a_bSyncEnable);
        Assert.Equal(storedStage, game.Data.LoadUserGameStatusData().m_iStageContentsID);
        // The account row is covered by the same rule: level 50 must not reach storage although
        // the failure belongs to another table.
        Assert.NotEqual(50, game.Data.LoadUserAccountData().m_iAccountLevel);
    }

    [Fact]
    public async Task Two_profiles_of_one_custom_account_share_the_progress_and_keep_no_secret_in_clear()
    {
        await using var server = await ServiceTestServer.StartAsync();
        // Each device has its own folder, so the second one can get the progress only from the
        // service.
        string folderA = Path.Combine(server.Folder, "profile-a"), folderB = Path.Combine(server.Folder, "profile-b");
        const string id = "two-devices", password = "a long pass phrase";
        int level;
        using (var a = new ServiceGameHost(server.Address, dataDirectory: folderA))
        {
            a.StartUp();
            Assert.True(a.Backend.a_vClient!.CustomSignUp(id, password).IsSuccess);
            a.Backend.CreateNickname("Twin", null);
            a.Backend.CreateNewUserDB("Twin", "Custom", Application.deviceUniqueIdentifier);
            a.LogInAndDownload();
            a.Data.a_vUserAccountData.m_iAccountLevel += 5;
            level = a.Data.a_vUserAccountData.m_iAccountLevel;
            a.Data.a_vUserGameStatusData.m_iStageContentsID = 101012;
            // The flags mark the tables with unsent changes. Quitting uploads them before it calls
            // back, and a cleared account flag is the sign that the upload took place.
            a.Backend.FLAG_UPDATE_ACCOUNT_DB = true;
            a.Backend.FLAG_UPDATE_USER_GAME_DB = true;
            bool quit = false;
            a.Backend.StartCoroutine(a.Backend.StartQuitGame(() => quit = true));
            Assert.True(a.Pump(() => quit));
            Assert.False(a.Backend.FLAG_UPDATE_ACCOUNT_DB);
            // The stored values must be on disk before the host goes, or the file scan at the end
            // would have nothing to look at.
            a.Host.Runtime.Prefs.Flush();
        }
        using (var b = new ServiceGameHost(server.Address, dataDirectory: folderB))
        {
            b.StartUp();
            Assert.True(b.Backend.a_vClient!.CustomLogin(id, password).IsSuccess);
            // The login went through the client directly, so the backend has to be handed the
            // account's info before the download starts.
            b.Backend.UpdateUserAccountInfo(b.Backend.a_vClient.GetUserInfo());
            b.LogInAndDownload();
            Assert.Equal(level, b.Data.a_vUserAccountData.m_iAccountLevel);
            Assert.Equal(101012, b.Data.a_vUserGameStatusData.m_iStageContentsID);
            Assert.Equal("Twin", b.Data.a_vUserInfoData.m_strNickname);
            b.Host.Runtime.Prefs.Flush();
        }
        foreach (var folder in new[] { folderA, folderB })
        {
            // The bytes of the profile's files are joined into one text, so a single search covers
            // them whatever file a value landed in.
            string all = Encoding.UTF8.GetString(Directory.GetFiles(folder, "*", SearchOption.AllDirectories).SelectMany(File.ReadAllBytes).ToArray());
            Assert.DoesNotContain(password, all);
            Assert.DoesNotContain("accessToken", all);
        }
    }

    [Fact]
    public async Task A_login_during_another_logins_download_stops_that_download_and_only_its_own_end_reports_the_login()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        // One client gets two accounts with rows of their own. Bravo's sign-up also switches the
        // client over to bravo, so the second CreateNewUserDB writes bravo's rows.
        game.StartSignedIn("alpha01", "pass word 1");
        game.Backend.CreateNewUserDB("Alpha", "CUSTOM ACCOUNT", Application.deviceUniqueIdentifier);
        var client = game.Backend.a_vClient!;
        Assert.True(client.CustomSignUp("bravo01", "pass word 2").IsSuccess);
        game.Backend.CreateNewUserDB("Bravo", "CUSTOM ACCOUNT", Application.deviceUniqueIdentifier);
        game.Backend.a_bLoginState = false;
        // The local copy is emptied so that the nickname found at the end can only come from a
        // download.
        game.Data.ClearAllData(true);
        game.Data.Init();

        Assert.True(client.CustomLogin("alpha01", "pass word 1").IsSuccess);
        game.Backend.a_bLoginState = true;
        // Three frames are enough to start alpha's download and too few to finish it; the next
        // check guards that assumption.
        game.Host.RunFrames(3);
        Assert.True(game.Backend.a_bDownloadRunning);
        Assert.True(client.CustomLogin("bravo01", "pass word 2").IsSuccess);
        // Counted after bravo's login and before the second raise, so requests that alpha's
        // download has already made are left out.
        int before = server.Faults.Requests().Count;
        game.Backend.a_bLoginState = true;

        Assert.True(game.Pump(() => game.Backend.a_bLoginState), "the login never came");
        int atLogin = server.Faults.Requests().Count;
        Assert.False(game.Backend.a_bDownloadRunning);
        // A stopped download that was still alive would send more requests during these frames and
        // push the count past atLogin.
        game.Host.RunFrames(60);
        // Nothing of a download runs once the login is reported, and one download wrote the info row back.
        var after = server.Faults.Requests().Skip(before).ToList();
        // Each download that runs to its end writes the info row once, so two PUTs here would mean
        // that alpha's download had also finished.
        Assert.Equal((atLogin, 1), (server.Faults.Requests().Count, after.Count(r => r.StartsWith("PUT /v1/tables/USER_INFO/", StringComparison.Ordinal))));
        Assert.Equal("Bravo", game.Data.a_vUserInfoData.m_strNickname);
        Assert.True(game.Backend.a_bLoginState);
    }
}

public sealed class ServiceMigrationTests
{
    /// <summary>
    /// An expected reset of either kind sets the offline stage to 0. Version 2.0.32 has only the
    /// badge reset and still expects 0, while 2.0.33 is the first listed version that keeps 101003.
    /// </summary>
    [Theory]
    [InlineData("2.0.31", true, true)]
    [InlineData("2.0.32", false, true)]
    [InlineData("2.0.33", false, false)]
    [InlineData("3.0.3", false, false)]
    public async Task Rows_of_older_clients_get_their_migrations_by_version(string lastVersion, bool offlineReset, bool badgeReset)
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        game.Backend.CreateNewUserDB("Old", "Custom", Application.deviceUniqueIdentifier);
        var client = game.Backend.a_vClient!;
        client.Update("USER_INFO", game.Data.a_vUserInfoData.m_strInDate, client.OwnerInDate!, new JsonObject { ["lastVersion"] = lastVersion });
        // The value has to be other than 0, or a reset could not be told from no change.
        game.Data.a_vUserGameStatusData.m_iOfflineFixedStageID = 101003;
        game.Data.SaveUserGameStatusData();

        game.LogInAndDownload();
        Assert.Equal(offlineReset || badgeReset ? 0 : 101003, game.Data.a_vUserGameStatusData.m_iOfflineFixedStageID);
        // The new version is written back asynchronously, so the row is read only after the client
        // has nothing pending.
        Assert.True(game.Pump(() => client.PendingCount == 0));
        Assert.Equal("3.1.0", client.GetMyRows("USER_INFO").Rows![0]!["lastVersion"]!.GetValue<string>());
    }
}

public sealed class ServiceDamagedProfileTests
{
    [Fact]
    public async Task A_damaged_profile_takes_every_table_the_service_has_and_then_clears_the_mark()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        game.Backend.CreateNewUserDB("Damaged", "Custom", Application.deviceUniqueIdentifier);
        var client = game.Backend.a_vClient!;
        client.Update("USER_GAME", game.Data.a_vUserGameStatusData.m_strInDate, client.OwnerInDate!, new JsonObject { ["stageLevel"] = 101011 });
        // Level 30 is ahead of the server's 1, so by the usual comparison the local tables would
        // stay. The damage mark has to overrule that, which is why level 1 and stage 101011 are
        // expected below.
        game.Data.a_vUserAccountData.m_iAccountLevel = 30;
        game.Data.SaveUserAccountData();
        Prefs.SetInt(Game.Player.G_UserDataMGR.m_strSAVE_KEY_LocalDataDamaged, 1);

        game.LogInAndDownload();
        Assert.Equal(101011, game.Data.a_vUserGameStatusData.m_iStageContentsID);
        Assert.Equal(1, game.Data.a_vUserAccountData.m_iAccountLevel);
        Assert.False(Prefs.HasKey(Game.Player.G_UserDataMGR.m_strSAVE_KEY_LocalDataDamaged));
    }
}

public sealed class ServiceRoundTripTests
{
    [Fact]
    public async Task Every_uploaded_row_comes_back_whole_on_another_device()
    {
        await using var server = await ServiceTestServer.StartAsync();
        const string id = "round-trip", password = "round trip pass";
        // Maps a table name to the JSON text of its columns as the first device sent them.
        var sent = new Dictionary<string, string>();
        using (var a = new ServiceGameHost(server.Address, dataDirectory: Path.Combine(server.Folder, "a")))
        {
            a.StartUp();
            Assert.True(a.Backend.a_vClient!.CustomSignUp(id, password).IsSuccess);
            a.Backend.CreateNickname("Roundy", null);
            a.Backend.CreateNewUserDB("Roundy", "Custom", Application.deviceUniqueIdentifier);
            a.LogInAndDownload();
            a.Data.a_vUserAccountData.m_iAccountLevel = 9;
            a.Data.a_vUserGameStatusData.m_iStageContentsID = 101020;
            a.Data.a_vUserLocalData.m_iPlayTime = 4321;
            a.Host.Step(1.1);
            // Raising all flags makes the save upload the tables whether or not this test changed
            // them.
            a.Backend.DoActiveAllFLAG();
            a.SaveAndWait();
            // The table objects are shared and build their columns from the game that is running.
            // The first device's text must therefore be taken inside this block; the same call
            // further down describes the second device.
            foreach (var table in G_ServiceTable.a_vUploadOrder)
                if (table != G_ServiceTable.UserDisplayInfo) sent[table.m_strTableName] = table.m_vColumns().ToJsonString();
        }
        using var b = new ServiceGameHost(server.Address, dataDirectory: Path.Combine(server.Folder, "b"));
        b.StartUp();
        Assert.True(b.Backend.a_vClient!.CustomLogin(id, password).IsSuccess);
        b.Backend.UpdateUserAccountInfo(b.Backend.a_vClient.GetUserInfo());
        b.LogInAndDownload();
        foreach (var table in G_ServiceTable.a_vUploadOrder)
        {
            if (table == G_ServiceTable.UserDisplayInfo) continue;
            // The info row carries this device's token; the character row's reader keeps only costumes the design
            // tables know, and this headless fixture loads none. The rest is the other device's row as it was sent.
            if (table == G_ServiceTable.UserInfo || table == G_ServiceTable.UserChar) continue;
            // The JSON is compared as text, so a lost column, a changed value or a different
            // column order fails here.
            Assert.Equal(sent[table.m_strTableName], table.m_vColumns().ToJsonString());
        }
        Assert.Equal(9, b.Data.a_vUserAccountData.m_iAccountLevel);
    }
}

public sealed class ServiceLoginWipeTests
{
    [Fact]
    public async Task A_login_that_replaces_the_local_copy_keeps_unsent_rows_and_the_language()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        game.Backend.CreateNewUserDB("Owner", "Custom", Application.deviceUniqueIdentifier);
        // This device holds another player's unsent progress: a different nickname means a wipe.
        game.Data.a_vUserInfoData.m_strNickname = "SomeoneElse";
        game.Data.SaveUserInfo();
        game.Data.a_vUserGameStatusData.m_iStageContentsID = 101015;
        game.Data.SaveUserGameStatusData();
        // The flag marks the stage as not yet uploaded, which makes the row worth keeping when the
        // login wipes the local copy.
        game.Backend.FLAG_UPDATE_USER_GAME_DB = true;
        Prefs.SetString(Game.Data.G_Constant.m_StrSAVE_KEY_Language, "Korean");
        // Taken after the save, as raw text, so the kept row can be compared character for
        // character.
        string stored = Prefs.GetString(Game.Data.G_Constant.m_strSAVE_KEY_UserGameStatus);

        game.LogInAndDownload();
        Assert.Equal("Owner", game.Data.a_vUserInfoData.m_strNickname);
        // The unsent row moves to its usual key plus a suffix, which leaves the usual key free for
        // the new owner's row.
        Assert.Equal(stored, Prefs.GetString(Game.Data.G_Constant.m_strSAVE_KEY_UserGameStatus + G_BackendMGR.m_strUnsentRowKeySuffix));
        Assert.Equal("Korean", Prefs.GetString(Game.Data.G_Constant.m_StrSAVE_KEY_Language));
    }
}
