/*
 * Runs complete starts of the title against a loopback service and checks what one start leaves
 * for the next. Starts share a temporary data folder, so the saved backend choice, the sign-in and
 * the local rows carry over, while the service keeps the accounts and uploaded rows for the whole
 * test. Two tests cover the normal path, from the first choice of backend through the save loop to
 * a silent login. The other two change the backend or the device language and check that the
 * user's rows are copied under a second key before the live ones go.
 */
using Servers.Tests.service;

namespace Servers.Tests.app;

/// <summary>
/// The loading scene of a Korean device on the backend-service tab, against the service running on loopback:
/// the choice box, the guest sign-in, the save loop and the next start's silent login.
/// </summary>
public sealed class ServiceShellTests : IAsyncLifetime
{
    private ServiceTestServer _server = null!;

    public async ValueTask InitializeAsync()
    {
        _server = await ServiceTestServer.StartAsync();
        // Reset first, then set: the settings are static and may still hold values from an earlier
        // test.
        G_ServiceSettings.ResetForTests();
        G_ServiceSettings.m_vAddress = _server.Address;
        G_ServiceSettings.m_vTimeout = TimeSpan.FromSeconds(5);
        G_ServiceSettings.m_fGuardBackoffSeconds = 0.05f;
    }

    public async ValueTask DisposeAsync()
    {
        G_ServiceSettings.ResetForTests();
        await _server.DisposeAsync();
    }

    /// <summary>
    /// Counted afresh on each read, so a test that compares two moments has to store the earlier
    /// number.
    /// </summary>
    private int GuestSignUps => _server.Faults.Count("POST", "/v1/accounts/guest");

    /// <summary>
    /// For a start that shows the choice box. BtnTab1 must be clicked before the confirm button,
    /// because on a first start the global tab is the selected one.
    /// </summary>
    private static void ChooseServiceTab(ShellScope s)
    {
        Assert.True(s.Host.RunUntil(() => s.Status == "Select server...", 3000), "Stuck at: " + s.Status);
        s.Host.Click("BtnTab1");
        s.Host.Click("BtnSelectBackend");
    }

    [Fact]
    public void A_korean_device_waits_in_the_backend_choice_box_until_a_tab_is_confirmed_then_signs_in_as_a_new_guest()
    {
        using var folder = new TempDataFolder();
        using var s = new ShellScope(folder.Path, SystemLanguage.Korean, autoGuest: true);
        Assert.True(s.Host.RunUntil(() => s.Status == "Select server...", 3000), "Stuck at: " + s.Status);
        // Sixty idle frames show that the title really waits here: no connection is made and no
        // guest is created until a tab is confirmed, even with autoGuest on.
        s.Host.RunFrames(60);
        var loading = s.Loading!;
        Assert.False(loading.m_bBackendConencted);
        Assert.True(loading.m_vBackendSelectionGroup!.activeSelf);
        Assert.Equal(G_UILoadingSceneCtrl.m_iTabGlobal, loading.a_iSelectedBackendTab);
        Assert.Equal(0, GuestSignUps);

        s.Host.Click("BtnTab1");
        s.Host.Click("BtnSelectBackend");

        Assert.True(s.RunToTouchToStart(), "Stuck at: " + s.Status);
        Assert.False(loading.m_vBackendSelectionGroup.activeSelf);
        Assert.Equal((int)GT_BackendConnection.Service, Prefs.GetInt(G_Constant.m_StrSAVE_KEY_Check_Backend));
        // The stored index and the label are checked apart because they differ: the index is KR2
        // while the player reads "KR1".
        Assert.Equal((int)GT_ServerList.KR2, Prefs.GetInt(G_Constant.m_strSAVE_KEY_ServerIndex));
        Assert.Equal("KR1", loading.m_vServerLabel!.text);
        Assert.Equal("Ko - 2.3.4", loading.m_vPlatformInfoLabel!.text);

        // The guest is the service's: its nickname was set there and its starting rows were inserted.
        Assert.Equal(1, GuestSignUps);
        var info = G_UserDataMGR.a_instance.a_vUserInfoData;
        // The pattern has no end anchor, so Guest1234 passes and so does a longer name that starts
        // that way.
        Assert.Matches("^Guest[0-9]{4}", info.m_strNickname);
        Assert.Equal("GUEST", info.m_strPlatform);
        Assert.True(G_UserDataMGR.a_instance.a_vUserLocalData.m_bNeverEntered);
        Assert.True(G_BackendMGR.a_instance.a_vClient!.IsSignedIn);
        // Asks the service again instead of trusting the local row, which proves the nickname was
        // stored on both sides.
        Assert.Equal(info.m_strNickname, G_BackendMGR.a_instance.a_vClient.GetUserInfo().Json!["row"]!["nickname"]!.GetValue<string>());
        Assert.Equal(G_Constant.m_iFirstWeaponID, G_UserDataMGR.a_instance.a_vUserCharData.m_iEquippedWeaponID);
        Assert.Equal("android.permission.POST_NOTIFICATIONS", Prefs.GetString(PermissionAuthorizer.m_strSAVE_KEY_PermissionRequested));

        Assert.True(s.TouchAndEnterGame());
        Assert.Equal("GameScene", SceneManager.GetActiveScene().Name);
    }

    /// <summary>
    /// Stage 101007 is the traced value: set locally in the first start, read from the service
    /// after the save, then expected again after the next login.
    /// </summary>
    [Fact]
    public void A_first_start_plays_as_a_new_guest_the_save_loop_uploads_and_the_next_start_signs_in_silently()
    {
        using var folder = new TempDataFolder();
        string nickname;
        using (var s = new ShellScope(folder.Path, SystemLanguage.Korean, autoGuest: true))
        {
            ChooseServiceTab(s);
            Assert.True(s.RunToTouchToStart(), "Stuck at: " + s.Status);
            Assert.True(s.TouchAndEnterGame());
            nickname = G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname;
            var backend = G_BackendMGR.a_instance;
            G_UserDataMGR.a_instance.a_vUserGameStatusData.m_iStageContentsID = 101007;
            G_UserDataMGR.a_instance.SaveUserGameStatusData();
            // The stage is written to the local row before the flags go up, so the save run has
            // the new value to send. This flag marks the game row as waiting for upload.
            backend.FLAG_UPDATE_USER_GAME_DB = true;
            backend.a_bForceSaveFlag = true;
            s.Host.Step(1.1);
            backend.a_bSaveFlag = true;
            // Checking only a_bSaveProtocolState could pass before the run has begun. The update
            // flag was raised above, so the wait cannot end until the run has lowered it.
            Assert.True(s.Host.RunUntil(() => !backend.a_bSaveProtocolState && !backend.FLAG_UPDATE_USER_GAME_DB, 3000), "the save run did not end");
            Assert.Equal(101007, ServiceLocalLoginTests.ServerStage(_server));
            Assert.Empty(s.Errors);
            Prefs.Save();
        }
        // The second start also has autoGuest on, so an unchanged count is what shows that it used
        // the kept sign-in instead of making another guest.
        int signUps = GuestSignUps;
        using (var again = new ShellScope(folder.Path, SystemLanguage.Korean, autoGuest: true))
        {
            Assert.True(again.RunToTouchToStart(), "Stuck at: " + again.Status);
            Assert.Equal(signUps, GuestSignUps);
            Assert.Equal(nickname, G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname);
            Assert.Equal(101007, G_UserDataMGR.a_instance.a_vUserGameStatusData.m_iStageContentsID);
            Assert.False(G_UserDataMGR.a_instance.a_vUserLocalData.m_bNeverEntered);
        }
    }

    /// <summary>
    /// Switching backend takes two steps: confirming the other tab only opens a question, and the
    /// user's rows stay in place until that question is confirmed too.
    /// </summary>
    [Fact]
    public void With_a_nickname_the_other_tab_asks_first_and_empties_the_store_only_on_confirm_keeping_a_copy()
    {
        using var folder = new TempDataFolder();
        string first;
        using (var s = new ShellScope(folder.Path, SystemLanguage.Korean, autoGuest: true))
        {
            ChooseServiceTab(s);
            Assert.True(s.RunToTouchToStart(), "Stuck at: " + s.Status);
            first = G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname;
            // Without this request the next start would go straight to the saved backend, as the
            // silent login does; with it, the choice box opens again.
            G_UserDataMGR.a_instance.SaveUserReconnectionRequest(true);
        }
        using (var s = new ShellScope(folder.Path, SystemLanguage.Korean, autoGuest: true))
        {
            Assert.True(s.Host.RunUntil(() => s.Status == "Select server...", 3000));
            var tabs = s.Loading!.m_vBackendSelectionTab!;
            Assert.Equal(G_UILoadingSceneCtrl.m_iTabService, s.Loading!.a_iSelectedBackendTab);
            // Caption 0 belongs to the service tab and shows whose account is there; caption 1,
            // the global tab, has none and stays empty.
            Assert.Contains(first, s.Loading!.m_vBackendTabCaptions[0].text);
            Assert.Equal("", s.Loading!.m_vBackendTabCaptions[1].text);

            s.Host.Click("BtnTab2");
            s.Host.Click("BtnSelectBackend");
            var ask = Assert.Single(s.Loading.m_vStaticTopGroupUI!.GetComponentsInChildren<G_UIMessageBoxCtrl>());
            Assert.Equal(G_UILoadingSceneCtrl.m_strSwitchBackendAsk, ask.a_vDescLabel!.text);
            // Still before the answer: the live row exists and nothing is connected, so backing
            // out at this point would lose nothing.
            Assert.True(Prefs.HasKey(G_Constant.m_strSAVE_KEY_UserInfoData));
            Assert.False(s.Loading.m_bBackendConencted);

            s.Host.Click("BtnConfirm");
            // The copy sits under the same key with a suffix added, which keeps it apart from the
            // row the new backend writes.
            Assert.True(Prefs.HasKey(G_Constant.m_strSAVE_KEY_UserInfoData + G_UserDataMGR.m_strDamagedRowKeySuffix));
            Assert.True(s.RunToTouchToStart());
            Assert.Equal((int)GT_BackendConnection.Global, Prefs.GetInt(G_Constant.m_StrSAVE_KEY_Check_Backend));
            Assert.True(G_UserDataMGR.a_instance.a_vUserLocalData.m_bNeverEntered);
        }
    }

    /// <summary>
    /// The first start stores a service account under Korean; the second opens the same folder in
    /// English and must stop at a kickout popup.
    /// </summary>
    [Fact]
    public void A_device_whose_language_moved_from_korean_is_put_out_after_its_rows_are_copied()
    {
        using var folder = new TempDataFolder();
        using (var s = new ShellScope(folder.Path, SystemLanguage.Korean, autoGuest: true))
        {
            ChooseServiceTab(s);
            Assert.True(s.RunToTouchToStart(), "Stuck at: " + s.Status);
        }
        using (var s = new ShellScope(folder.Path, SystemLanguage.English))
        {
            Assert.True(s.Host.RunUntil(() => s.Loading!.a_listKickoutPopups.Count > 0, 3000));
            var popup = s.Loading!.a_listKickoutPopups[0];
            Assert.Equal(G_UILoadingSceneCtrl.m_strLanguageException, popup.m_vDescLabel!.text);
            // The live key is gone and the suffixed one exists, so the rows were moved aside and
            // not simply deleted.
            Assert.False(Prefs.HasKey(G_Constant.m_strSAVE_KEY_UserInfoData));
            Assert.True(Prefs.HasKey(G_Constant.m_strSAVE_KEY_UserInfoData + G_UserDataMGR.m_strDamagedRowKeySuffix));
            // No scene load may have started, or the game could open behind the popup.
            Assert.Null(s.Loading.m_vSceneLoadSyncOper);
        }
    }
}
