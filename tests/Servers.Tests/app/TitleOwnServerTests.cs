/*
 * Drives the title screen through a headless game shell against a game server on loopback, from
 * the first connection choice to "TOUCH TO START", plus the refusals, server changes and log-out
 * on the way. Each test gets its own server, data folder and fault list, then opens a `ShellScope`
 * on a temporary folder that stands for one device; opening the same folder again is a restart of
 * that device. The private helpers click and type as a player would and step frames until the
 * title shows the next stage. `_faults` works both ways: it makes the server fail or delay chosen
 * paths, and its request log shows what the game really sent. The game's settings, preferences and
 * managers are static, so the server must be started before a shell opens, and assertions on them
 * concern the shell opened last.
 */
using OwnServer;
using Servers.Tests.OwnServer;

namespace Servers.Tests.app;

/// <summary>The title screen on the makers' server: a game server on loopback with the test provider and three servers listed.</summary>
public sealed class TitleOwnServerTests : IAsyncLifetime
{
    /// <summary>
    /// Set by `InitializeAsync`, which the test framework runs before the test body; the class is
    /// built anew for each test, so no server is shared between tests.
    /// </summary>
    private OwnServerHost _server = null!;
    /// <summary>
    /// Handed to the server at its start and kept here, so a test can add a fault halfway through,
    /// after the steps that must still succeed.
    /// </summary>
    private readonly OwnServerFaults _faults = new();
    /// <summary>
    /// The random part keeps the data of two tests apart, so an account such as "ranger77" can be
    /// signed up in more than one of them.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "title-ownserver-" + Guid.NewGuid().ToString("N"));

    public async ValueTask InitializeAsync()
    {
        // This also points the game's static client settings at the new server's address, which is
        // why it has to finish before any shell is opened.
        _server = await TitleOwnServer.StartAsync(_folder, _faults);
    }

    public async ValueTask DisposeAsync()
    {
        // The notice test changes the service's settings and the server's start turns sign-in on;
        // both are static and would otherwise reach the tests that run later in this process.
        G_ServiceSettings.ResetForTests();
        G_QorSettings.m_bSignInEnabled = false;
        G_BackendMGR.m_vPlatformTokenProvider = static (_, _) => null;
        await _server.DisposeAsync();
        // Deleted after the server has stopped, as it works in this folder. A file still in use
        // leaves the folder behind without failing the test.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    /// <summary>
    /// Steps frames with a short sleep between them, because the server answers on other threads
    /// and needs real time, not just frames. The condition is tested first, so one that already
    /// holds costs no frame. Running out of time gives false instead of throwing: callers assert on
    /// it, or pass a condition that is never true to let a fixed time go by.
    /// </summary>
    private static bool RealTime(ShellScope s, Func<bool> condition, double seconds = 20)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > until) return false;
            Thread.Sleep(1);
            s.Host.Step();
        }
        return true;
    }

    /// <summary>
    /// The popup is created once the server's list has arrived, so it has to be waited for before
    /// it can be read or clicked.
    /// </summary>
    private static G_UIServerListPopup WaitForServerList(ShellScope s)
    {
        Assert.True(RealTime(s, () => s.Loading!.m_vServerListPopup is not null), "Stuck at: " + s.Status);
        return s.Loading!.m_vServerListPopup!;
    }

    /// <summary>
    /// Looks at the whole hierarchy, so the group counts as shown only when its parents are active
    /// too.
    /// </summary>
    private static void WaitForLoginChoices(ShellScope s) =>
        Assert.True(RealTime(s, () => s.Loading!.m_vNewAccountGroup!.activeInHierarchy), "Stuck at: " + s.Status);

    // Guest, warning box, terms (when asked), a typed nickname, then the download to "TOUCH TO START".
    private static void SignUpAsGuest(ShellScope s)
    {
        // Waits for the login choices itself, so it can follow directly on a click in the server
        // list. It is for a guest the server does not know yet: without a nickname popup it fails.
        var loading = s.Loading!;
        WaitForLoginChoices(s);
        s.Host.Click("BtnGuestLogin");
        s.Host.ClickUnder(TitleDriver.Box(loading)!.gameObject, "BtnConfirm");
        Assert.True(RealTime(s, () => loading.m_vNicknamePopup is not null), "no nickname popup");
        // The terms are looked at after the nickname popup is there, since both can stand at once,
        // and are confirmed before the nickname is typed. When they were agreed earlier the popup
        // is inactive and the click is left out.
        if (loading.m_vAgreeOfTermsPopup!.gameObject.activeSelf) s.Host.ClickUnder(loading.m_vAgreeOfTermsPopup.gameObject, "BtnConfirm");
        s.Host.TypeInto(TitleDriver.Under(loading.m_vNicknamePopup!.gameObject, "Input_Nickname"), "Guest0042");
        s.Host.ClickUnder(loading.m_vNicknamePopup!.gameObject, "BtnConfirmNickname");
        Assert.True(RealTime(s, () => loading.a_bReadyToStart), "Stuck at: " + s.Status);
    }

    /// <summary>
    /// Two window scales times two languages, four runs; the language also decides which way the
    /// title takes to the login choices.
    /// </summary>
    public static TheoryData<float, SystemLanguage> Windows => new()
    {
        { 0.5f, SystemLanguage.English },
        { 0.5f, SystemLanguage.Korean },
        { 0.75f, SystemLanguage.English },
        { 0.75f, SystemLanguage.Korean },
    };

    /// <summary>
    /// Walks the whole first sign-up and surveys the labels of each screen it meets. It repeats the
    /// steps of `SignUpAsGuest` by hand because a survey has to fall between them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void The_title_reads_at_both_window_sizes_in_the_devices_language_from_the_server_list_to_touch_to_start(float fDisplayScale, SystemLanguage eLanguage)
    {
        using var folder = new TempDataFolder();
        using var s = new ShellScope(folder.Path, eLanguage, displayScale: fDisplayScale);
        // The UI orders and culls what it draws as for a window, so "shown" means drawn.
        ((Engine.Rendering.NullRenderer)s.Host.Runtime.Renderer).DrawsPixels = true;
        // Gathers the findings of all screens and is asserted once at the end, so one bad label
        // does not hide those on later screens.
        var faults = new List<string>();
        void Survey(string strScreen)
        {
            // Thirty frames let the screen settle before its labels are measured. The top screen
            // is looked up afterwards, on each call, because popups come and go between surveys.
            s.Host.RunFrames(30);
            var screen = Game.Tests.UI.Hud.LabelSurvey.TopScreen(s.Loading!.m_vUIRoot!.transform);
            Game.Tests.UI.Hud.LabelSurvey.Survey(strScreen, Game.Tests.UI.Hud.LabelSurvey.ShownUnder(screen, fDisplayScale), fDisplayScale, faults, screen);
        }
        // A Korean device picks the makers' server on its first box and meets the server list on a server change;
        // any other device meets the list first.
        bool korean = eLanguage == SystemLanguage.Korean;
        // The Korean way goes through the backend choice box and never sees the server list here,
        // so "Title server list" is surveyed in the English runs alone.
        if (korean)
        {
            s.Host.Click(WaitForTab(s));
            s.Host.Click("BtnSelectBackend");
        }
        else
        {
            var list = WaitForServerList(s);
            Survey("Title server list");
            s.Host.ClickUnder(list.gameObject, "BtnServer_US");
        }
        var loading = s.Loading!;
        WaitForLoginChoices(s);
        Survey("Title login choices");
        s.Host.Click("BtnGuestLogin");
        s.Host.ClickUnder(TitleDriver.Box(loading)!.gameObject, "BtnConfirm");
        Assert.True(RealTime(s, () => loading.m_vNicknamePopup is not null), "no nickname popup");
        // Surveyed only if it is really up; a hidden popup would leave another screen on top under
        // the wrong name.
        if (loading.m_vAgreeOfTermsPopup!.gameObject.activeSelf)
        {
            Survey("Title terms");
            s.Host.ClickUnder(loading.m_vAgreeOfTermsPopup.gameObject, "BtnConfirm");
        }
        Survey("Title nickname");
        s.Host.TypeInto(TitleDriver.Under(loading.m_vNicknamePopup!.gameObject, "Input_Nickname"), "Guest0042");
        s.Host.ClickUnder(loading.m_vNicknamePopup!.gameObject, "BtnConfirmNickname");
        Assert.True(RealTime(s, () => loading.a_bReadyToStart), "Stuck at: " + s.Status);
        Survey("Title touch to start");
        // The server button: a Korean device is asked to choose its connection again, any other gets the list.
        s.Host.Click("BtnServer");
        // The two languages wait for different things: a message box for Korean, the server list
        // popup for English.
        if (korean) Assert.True(RealTime(s, () => TitleDriver.Box(loading) is not null), "no box");
        else WaitForServerList(s);
        s.Host.RunFrames(30);
        // For Korean the box itself is surveyed, for the others the topmost screen. Either is
        // fetched after the frames above, when it has settled.
        var change = korean ? TitleDriver.Box(loading)!.transform : LabelSurveyTop();
        Game.Tests.UI.Hud.LabelSurvey.Survey("Title server change", Game.Tests.UI.Hud.LabelSurvey.ShownUnder(change, fDisplayScale), fDisplayScale, faults, change);
        Transform LabelSurveyTop() => Game.Tests.UI.Hud.LabelSurvey.TopScreen(loading.m_vUIRoot!.transform);
        // The joined findings become the failure message, one per line.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_non_korean_first_start_lists_the_servers_without_a_close_button_and_a_later_start_connects_without_asking()
    {
        using var folder = new TempDataFolder();
        string nickname;
        // The block closes this shell before the next one opens on the same folder, which makes
        // the second one a restart with the preferences and credentials of the first.
        using (var s = new ShellScope(folder.Path))
        {
            var list = WaitForServerList(s);
            Assert.Equal("Select Server ...", s.Status);
            // With no server chosen yet there is nothing to go back to; the server-change test
            // finds the button shown once a server is in use.
            Assert.False(list.m_vCloseButton!.activeSelf);
            // The server lists four entries, KR2 among them, and this device is offered three: KR2
            // is left out of the popup.
            Assert.Equal(new[] { GT_ServerList.Global, GT_ServerList.US, GT_ServerList.JP }, list.a_vListed);
            s.Host.Click("BtnServer_US");
            Assert.True(list.IsDestroyed);
            // The choice is stored at the click, before any sign-up, and is what the later start
            // reads instead of asking.
            Assert.Equal((int)GT_ServerList.US, Prefs.GetInt(G_Constant.m_strSAVE_KEY_ServerIndex));

            SignUpAsGuest(s);
            nickname = G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname;
            Assert.Equal("US", s.Loading!.m_vServerLabel!.text);
            Assert.Equal(G_UILoadingSceneCtrl.m_strTouchToStart, s.Status);
            Assert.True(s.TouchAndEnterGame());
            // The kept server info starts with the index of the chosen server; US is listed under
            // 1, hence "1_".
            Assert.StartsWith("1_", Prefs.GetString(G_Constant.m_strSAVE_KEY_SelectServerInfo), StringComparison.Ordinal);
        }
        // Counted between the two starts: an equal count after the second one shows that it signed
        // in with the kept login and created no second account.
        int signUps = _faults.Requests.Count(r => r.PathAndQuery.StartsWith("/users/signup", StringComparison.Ordinal));
        using (var again = new ShellScope(folder.Path))
        {
            // Nothing is clicked in this start; it has to reach the end by itself, and the two
            // popups checked next must not have been opened on the way.
            Assert.True(RealTime(again, () => again.Loading!.a_bReadyToStart), "Stuck at: " + again.Status);
            Assert.Null(again.Loading!.m_vServerListPopup);
            Assert.Null(again.Loading.m_vNicknamePopup);
            Assert.Equal(nickname, G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname);
            Assert.Equal(signUps, _faults.Requests.Count(r => r.PathAndQuery.StartsWith("/users/signup", StringComparison.Ordinal)));
            Assert.Equal(GT_ServerList.US, G_UserDataMGR.a_instance.a_eServerIndex);
        }
    }

    [Fact]
    public void A_server_change_keeps_the_agreed_terms_and_the_sign_in_and_starts_the_new_server_with_its_own_player()
    {
        using var folder = new TempDataFolder();
        using var s = new ShellScope(folder.Path);
        s.Host.ClickUnder(WaitForServerList(s).gameObject, "BtnServer_US");
        SignUpAsGuest(s);
        var loading = s.Loading!;
        // The token and the user id are read now, because the server change replaces both and the
        // old values are needed for the comparisons below.
        string credential = Credentials.Get(G_QorBackendMGR.m_strCredentialKey_PlatformAuthToken)!;
        string? firstUser = G_QorBackendMGR.a_instance.m_strUserID;

        s.Host.Click("BtnServer");
        var list = loading.m_vServerListPopup!;
        // Now the list can be closed without a choice, unlike on the first start.
        Assert.True(list.m_vCloseButton!.activeSelf);
        Assert.Equal(GT_ServerList.None, list.a_eLastServer);
        s.Host.Click("BtnServer_JP");

        // The nickname popup is the sign that JP has no player for this guest yet: each server
        // keeps its own, so the change leads to a new user id and not to the US one.
        Assert.True(RealTime(s, () => loading.m_vNicknamePopup is not null), "Stuck at: " + s.Status);
        Assert.False(loading.m_vAgreeOfTermsPopup!.gameObject.activeSelf, "the agreed terms were kept");
        Assert.Equal(1, Prefs.GetInt(G_Constant.m_strSAVE_KEY_AgreeOfTerms));
        Assert.Equal((int)GT_ServerList.JP, Prefs.GetInt(G_Constant.m_strSAVE_KEY_ServerIndex));
        Assert.NotEqual(firstUser, G_QorBackendMGR.a_instance.m_strUserID);
        // The kind of sign-in is carried over, so the guest is signed up on JP without pressing
        // the guest button again.
        Assert.Equal(nameof(GT_PlatformCode.Guest), G_UserDataMGR.a_instance.a_vUserInfoData.m_strPlatform);
        // The rows of the old server were kept aside before the store was emptied.
        Assert.True(Prefs.HasKey(G_Constant.m_strSAVE_KEY_UserInfoData + G_UserDataMGR.m_strDamagedRowKeySuffix));

        s.Host.TypeInto(TitleDriver.Under(loading.m_vNicknamePopup!.gameObject, "Input_Nickname"), "Guest0042");
        s.Host.ClickUnder(loading.m_vNicknamePopup!.gameObject, "BtnConfirmNickname");
        Assert.True(RealTime(s, () => loading.a_bReadyToStart), "Stuck at: " + s.Status);
        Assert.Equal("JP", loading.m_vServerLabel!.text);
        // The token belongs to the account on one server, so the one kept for US must have been
        // replaced by that of JP.
        Assert.NotEqual(credential, Credentials.Get(G_QorBackendMGR.m_strCredentialKey_PlatformAuthToken));
    }

    [Fact]
    public void A_server_change_whose_sign_in_is_refused_ends_in_the_auto_login_box()
    {
        using var folder = new TempDataFolder();
        using var s = new ShellScope(folder.Path);
        s.Host.ClickUnder(WaitForServerList(s).gameObject, "BtnServer_US");
        SignUpAsGuest(s);
        var loading = s.Loading!;
        // The prefix covers both "/users/signin" and "/users/signup", so whichever the change
        // tries is refused. It is added after the first sign-up, which has to succeed.
        _faults.Add(new OwnServerFault { PathPrefix = "/users/sign", Status = 400, Body = "{\"message\":\"The user is blocked.\"}", Times = 0 });

        s.Host.Click("BtnServer");
        s.Host.Click("BtnServer_JP");
        // Searches every message box under the top group for the expected text, so another box
        // standing there neither passes nor breaks the check.
        Assert.True(RealTime(s, () => loading.m_vStaticTopGroupUI!.GetComponentsInChildren<Game.UI.G_UIMessageBoxCtrl>().Any(b => b.a_vDescLabel!.text == G_UILoadingSceneCtrl.m_strAutoLoginFailed)),
            "Stuck at: " + s.Status);
        // The failure must also release the network wait, or the title would stay blocked behind
        // the box, and it must leave nobody signed in.
        Assert.False(loading.CheckNetworkWait());
        Assert.False(G_BackendMGR.a_instance.a_bLoginState);
    }

    /// <summary>
    /// Each message is the server's own English wording, and the key names the text the player must
    /// see for it. The expected label is looked up through the key, so a change of the translation
    /// does not break the test.
    /// </summary>
    [Theory]
    [InlineData("Already registered tokens.", "text_key_error_already_registred_tokens")]
    [InlineData("The platform code is incorrect.", "text_key_error_platform_code_id_incorrect")]
    [InlineData("The signin token was not entered.", "text_key_error_signin_token_was_not_entered")]
    public void A_refused_custom_sign_up_shows_the_key_of_its_error_and_the_popup_stays(string serverMessage, string key)
    {
        using var folder = new TempDataFolder();
        using var s = new ShellScope(folder.Path, SystemLanguage.Korean);
        ChooseGameServerTab(s);
        var loading = s.Loading!;
        s.Host.Click("BtnCustomLogin");
        var popup = loading.m_vAccountCreatePopup!.gameObject;

        // An empty id (or password) sends nothing.
        s.Host.TypeInto(TitleDriver.Under(popup, "Input_PW"), "long enough pw");
        // The password alone is filled in here, so both buttons are tried with an empty id and the
        // request log must show neither a sign-up nor a sign-in.
        s.Host.ClickUnder(popup, "BtnSingUp");
        s.Host.ClickUnder(popup, "BtnLogin");
        s.Host.RunFrames(5);
        Assert.DoesNotContain(_faults.Requests, r => r.PathAndQuery.StartsWith("/users/signup", StringComparison.Ordinal) || r.PathAndQuery.StartsWith("/users/signin", StringComparison.Ordinal));

        // Added after the check above; from here on the sign-up is answered with this refusal and
        // no account is made.
        _faults.Add(new OwnServerFault { PathPrefix = "/users/signup", Status = 400, Body = "{\"message\":\"" + serverMessage + "\"}" });
        // The password typed earlier is still in its field, so the id is all that is missing.
        s.Host.TypeInto(TitleDriver.Under(popup, "Input_ID"), "ranger77");
        s.Host.ClickUnder(popup, "BtnSingUp");
        Assert.True(RealTime(s, () => TitleDriver.Box(loading) is not null), "no box");
        Assert.Equal(G_Text.Get(key), TitleDriver.Box(loading)!.a_vDescLabel!.text);
        // The popup has to outlive the refusal, so the player can correct the entry and try again.
        Assert.False(popup.IsDestroyed);
    }

    // A Korean device picks the makers' server and waits at the login choices.
    private static void ChooseGameServerTab(ShellScope s)
    {
        s.Host.Click(WaitForTab(s));
        s.Host.Click("BtnSelectBackend");
        WaitForLoginChoices(s);
    }

    private static GameObject WaitForTab(ShellScope s)
    {
        // The first box of a Korean device. Its status text differs in case and spacing from the
        // "Select Server ..." of the server list, so the two cannot be mistaken for each other.
        Assert.True(s.Host.RunUntil(() => s.Status == "Select server...", 3000), "Stuck at: " + s.Status);
        // The second tab is the makers' server; the first is the backend service, as the
        // guest-switch test uses it.
        return GameObject.Find("BtnTab2")!;
    }

    // The account login's sign-up with a password, the terms when asked, a nickname, then "TOUCH TO START".
    private static void SignUpWithAccount(ShellScope s, string strId, string strNickname)
    {
        // Unlike `SignUpAsGuest` this does not wait for the login choices; the caller must have
        // reached them, for example through `ChooseGameServerTab`.
        var loading = s.Loading!;
        s.Host.Click("BtnCustomLogin");
        var popup = loading.m_vAccountCreatePopup!.gameObject;
        s.Host.TypeInto(TitleDriver.Under(popup, "Input_ID"), strId);
        // The sign-in test types this same password on its second device, so the two texts have to
        // change together.
        s.Host.TypeInto(TitleDriver.Under(popup, "Input_PW"), "long enough pw");
        s.Host.ClickUnder(popup, "BtnSingUp");
        Assert.True(RealTime(s, () => loading.m_vNicknamePopup is not null), "no nickname popup");
        if (loading.m_vAgreeOfTermsPopup!.gameObject.activeSelf) s.Host.ClickUnder(loading.m_vAgreeOfTermsPopup.gameObject, "BtnConfirm");
        s.Host.TypeInto(TitleDriver.Under(loading.m_vNicknamePopup!.gameObject, "Input_Nickname"), strNickname);
        s.Host.ClickUnder(loading.m_vNicknamePopup!.gameObject, "BtnConfirmNickname");
        Assert.True(RealTime(s, () => loading.a_bReadyToStart), "Stuck at: " + s.Status);
    }

    /// <summary>
    /// Two folders stand for two devices: the second has no kept login or rows, so whatever it
    /// knows of the account after signing in came from the server.
    /// </summary>
    [Fact]
    public void A_custom_account_signs_in_only_with_its_password_on_another_device()
    {
        using var first = new TempDataFolder();
        using (var s = new ShellScope(first.Path, SystemLanguage.Korean))
        {
            ChooseGameServerTab(s);
            SignUpWithAccount(s, "ranger77", "Ranger");
        }
        using var second = new TempDataFolder();
        using (var s = new ShellScope(second.Path, SystemLanguage.Korean))
        {
            ChooseGameServerTab(s);
            var loading = s.Loading!;
            s.Host.Click("BtnCustomLogin");
            var popup = loading.m_vAccountCreatePopup!.gameObject;
            s.Host.TypeInto(TitleDriver.Under(popup, "Input_ID"), "ranger77");
            s.Host.TypeInto(TitleDriver.Under(popup, "Input_PW"), "a wrong guess");
            s.Host.ClickUnder(popup, "BtnLogin");
            // Makes sure the wrong password was really sent; without it, the checks below could
            // pass because nothing had happened yet.
            Assert.True(RealTime(s, () => _faults.Requests.Any(r => r.PathAndQuery.StartsWith("/users/signin", StringComparison.Ordinal))));
            s.Host.RunFrames(30);
            // The condition never holds, so this is a plain half-second wait with its result
            // dropped. It gives the refusal time to arrive before the test asserts that it changed
            // nothing.
            RealTime(s, () => false, 0.5);
            Assert.False(popup.IsDestroyed);
            Assert.False(G_BackendMGR.a_instance.a_bLoginState);

            // The popup and its id are still there after the refusal, so a new password is enough.
            s.Host.TypeInto(TitleDriver.Under(popup, "Input_PW"), "long enough pw");
            s.Host.ClickUnder(popup, "BtnLogin");
            Assert.True(RealTime(s, () => loading.a_bReadyToStart), "Stuck at: " + s.Status);
            // The nickname was typed on the first device only, so finding it here shows that the
            // player's data was downloaded. For the same reason no nickname popup may appear.
            Assert.Equal("Ranger", G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname);
            Assert.Null(loading.m_vNicknamePopup);
        }
    }

    /// <summary>
    /// The token comes from the provider set at the server's start, which answers "valid:" and the
    /// subject, and the server checks it with its test verifier. No real Google account is
    /// involved.
    /// </summary>
    [Fact]
    public void Google_on_the_makers_server_signs_in_through_the_provider_and_asks_a_new_account_for_its_nickname()
    {
        using var folder = new TempDataFolder();
        using var s = new ShellScope(folder.Path, SystemLanguage.Korean);
        ChooseGameServerTab(s);
        var loading = s.Loading!;
        s.Host.Click("BtnGoogleLogin");
        Assert.True(RealTime(s, () => loading.m_vNicknamePopup is not null), "no nickname popup");
        // The platform must be recorded in two places, the player's own row and the client's
        // sign-in state.
        Assert.Equal(nameof(GT_PlatformCode.Google), G_UserDataMGR.a_instance.a_vUserInfoData.m_strPlatform);
        Assert.Equal(GT_PlatformCode.Google, G_QorBackendMGR.a_instance.m_eSignInPlatformCode);
    }

    [Fact]
    public void A_server_list_that_cannot_be_loaded_ends_in_its_box_whose_button_quits()
    {
        // Added before the shell opens, because a device that is not Korean asks for the list as
        // soon as it starts.
        _faults.Add(new OwnServerFault { PathPrefix = "/server-list", Status = 500, Body = "{}", Times = 0 });
        using var folder = new TempDataFolder();
        using var s = new ShellScope(folder.Path);
        var loading = s.Loading!;
        Assert.True(RealTime(s, () => TitleDriver.Box(loading) is not null), "Stuck at: " + s.Status);
        var box = TitleDriver.Box(loading)!;
        Assert.Equal(G_UILoadingSceneCtrl.m_strServerListFailed, box.a_vDescLabel!.text);
        Assert.Null(loading.m_vServerListPopup);
        // Without a list there is no server to connect to, so confirming the box ends the game
        // instead of going on to the login choices.
        s.Host.ClickUnder(box.gameObject, "BtnConfirm");
        Assert.True(Application.isQuitting);
    }

    [Fact]
    public void A_failed_player_fetch_after_the_nickname_shows_a_box_and_lets_the_player_sign_in_again()
    {
        using var folder = new TempDataFolder();
        using var s = new ShellScope(folder.Path, SystemLanguage.Korean);
        ChooseGameServerTab(s);
        var loading = s.Loading!;
        // Marks the terms as agreed beforehand, so the nickname popup is the one popup to deal
        // with after the guest login.
        Prefs.SetInt(G_Constant.m_strSAVE_KEY_AgreeOfTerms, 1);
        s.Host.Click("BtnGuestLogin");
        s.Host.ClickUnder(TitleDriver.Box(loading)!.gameObject, "BtnConfirm");
        Assert.True(RealTime(s, () => loading.m_vNicknamePopup is not null), "no nickname popup");

        // The path contains the user id, which exists only once the guest has signed up. The fault
        // is therefore added between the nickname popup and its confirmation, and hits the fetch
        // that follows.
        _faults.Add(new OwnServerFault { PathPrefix = "/users/" + G_QorBackendMGR.a_instance.m_strUserID + "/fetch-one", Status = 500, Body = "{}", Times = 0 });
        s.Host.TypeInto(TitleDriver.Under(loading.m_vNicknamePopup!.gameObject, "Input_Nickname"), "Guest0042");
        s.Host.ClickUnder(loading.m_vNicknamePopup!.gameObject, "BtnConfirmNickname");
        // Waits for the text and not just for a box; the null checks cover the frames in which no
        // box is up.
        Assert.True(RealTime(s, () => TitleDriver.Box(loading)?.a_vDescLabel?.text == G_UILoadingSceneCtrl.m_strNicknameStepFailed), "Stuck at: " + s.Status);
        // Three things let the player try again: no network wait left over, nobody counted as
        // signed in, and the login choices back on screen.
        Assert.False(loading.CheckNetworkWait());
        Assert.False(G_BackendMGR.a_instance.a_bLoginState);
        Assert.True(loading.m_vNewAccountGroup!.activeInHierarchy);
    }

    [Fact]
    public void A_guest_of_the_game_server_cannot_move_to_the_backend_service()
    {
        using var folder = new TempDataFolder();
        using (var s = new ShellScope(folder.Path, SystemLanguage.Korean))
        {
            ChooseGameServerTab(s);
            SignUpAsGuest(s);
            // Makes the next start ask for the connection again. A guest's normal restart would go
            // on with the kept server and never show the tabs.
            G_UserDataMGR.a_instance.SaveUserReconnectionRequest(true);
        }
        using (var s = new ShellScope(folder.Path, SystemLanguage.Korean))
        {
            WaitForTab(s);
            s.Host.Click("BtnTab1");
            s.Host.Click("BtnSelectBackend");
            var box = TitleDriver.Box(s.Loading!)!;
            Assert.Equal(G_UILoadingSceneCtrl.m_strGuestCannotSwitch, box.a_vDescLabel!.text);
            // The switch must be refused before anything is changed: no connection made, the kept
            // backend still the old one, and the player's rows still stored.
            Assert.False(s.Loading!.m_bBackendConencted);
            Assert.Equal((int)GT_BackendConnection.Global, Prefs.GetInt(G_Constant.m_StrSAVE_KEY_Check_Backend));
            Assert.True(Prefs.HasKey(G_Constant.m_strSAVE_KEY_UserInfoData));
        }
    }

    /// <summary>
    /// The third case is the counterpart of the first two: its message is one the client knows, so
    /// it does bring a box. That shows the others stay silent because of their content and not
    /// because replies are ignored.
    /// </summary>
    [Theory]
    [InlineData("{\"message\":\"A refusal this client has never seen.\"}", false)]
    [InlineData("not json at all", false)]
    [InlineData("{\"message\":\"An invalid token.\"}", true)]
    public void A_custom_sign_in_refused_with_an_unknown_or_malformed_reply_shows_nothing_and_the_popup_stays(string body, bool invalidTokenBox)
    {
        using var folder = new TempDataFolder();
        using var s = new ShellScope(folder.Path, SystemLanguage.Korean);
        ChooseGameServerTab(s);
        var loading = s.Loading!;
        _faults.Add(new OwnServerFault { PathPrefix = "/users/signin", Status = 400, Body = body, Times = 0 });
        s.Host.Click("BtnCustomLogin");
        var popup = loading.m_vAccountCreatePopup!.gameObject;
        s.Host.TypeInto(TitleDriver.Under(popup, "Input_ID"), "ranger77");
        s.Host.TypeInto(TitleDriver.Under(popup, "Input_PW"), "long enough pw");
        s.Host.ClickUnder(popup, "BtnLogin");
        Assert.True(RealTime(s, () => _faults.Requests.Any(r => r.PathAndQuery.StartsWith("/users/signin", StringComparison.Ordinal))));
        // Waits up to a second for a box and drops the result, since either outcome can be right.
        // In the first two cases the whole second passes; in the third it ends when the box
        // appears.
        RealTime(s, () => TitleDriver.Box(loading) is not null, 1);
        // With no box the right side is null, as is the expected value of the silent cases, so one
        // line checks both outcomes.
        Assert.Equal(invalidTokenBox ? G_Text.Get("text_key_error_invailed_token") : null, TitleDriver.Box(loading)?.a_vDescLabel?.text);
        Assert.False(popup.IsDestroyed);
        Assert.False(G_BackendMGR.a_instance.a_bLoginState);
        // The body that is not JSON must be handled as a refusal; an exception caught and logged
        // on the way would show up here.
        Assert.DoesNotContain(s.Errors, e => e.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void A_log_out_on_the_title_forgets_the_sign_in_and_the_same_guest_signs_in_again_to_touch_to_start()
    {
        using var folder = new TempDataFolder();
        using var s = new ShellScope(folder.Path, SystemLanguage.Korean);
        ChooseGameServerTab(s);
        SignUpAsGuest(s);
        var loading = s.Loading!;
        // Kept from before the log-out, to prove that the second guest login returns to the same
        // account.
        string user = G_QorBackendMGR.a_instance.m_strUserID;
        string nickname = G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname;

        s.Host.Click("BtnLogOut");
        Assert.True(RealTime(s, () => loading.m_vUserInfoLabel!.text == G_UILoadingSceneCtrl.m_strUserLogout), "label: " + loading.m_vUserInfoLabel!.text);
        Assert.True(loading.m_vNewAccountGroup!.activeInHierarchy);
        Assert.False(loading.a_bReadyToStart);
        // The log-out drops the sign-in token but keeps the guest secret. A guest has no id or
        // password to type, so losing the secret as well would mean a new account at the next
        // guest login.
        Assert.False(Credentials.Has(G_QorBackendMGR.m_strCredentialKey_PlatformAuthToken));
        Assert.True(Credentials.Has(G_QorBackendMGR.m_strCredentialKey_GuestSecret));

        int signUps = _faults.Requests.Count(r => r.PathAndQuery.StartsWith("/users/signup", StringComparison.Ordinal));
        s.Host.Click("BtnGuestLogin");
        s.Host.ClickUnder(TitleDriver.Box(loading)!.gameObject, "BtnConfirm");
        // Goes straight to the end with no nickname step, because the account already has its
        // name.
        Assert.True(RealTime(s, () => loading.a_bReadyToStart), "Stuck at: " + s.Status);
        Assert.Equal(G_UILoadingSceneCtrl.m_strTouchToStart, s.Status);
        Assert.Equal((user, nickname), (G_QorBackendMGR.a_instance.m_strUserID, G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname));
        // An unchanged sign-up count shows that the guest was signed in again, not registered a
        // second time under the same name.
        Assert.Equal(signUps, _faults.Requests.Count(r => r.PathAndQuery.StartsWith("/users/signup", StringComparison.Ordinal)));
        Assert.True(G_BackendMGR.a_instance.m_bSyncEnable);
    }

    /// <summary>
    /// Labels for the notice cases, shared by the test data and the code that prepares the service
    /// for each case.
    /// </summary>
    private const string OperatorNotice = "operator";
    private const string DefaultNotice = "default";
    private const string NoAddress = "no address";
    private const string DeadAddress = "nothing listening";
    private const string FailedReply = "failed reply";

    /// <summary>
    /// The last three Korean cases expect one and the same text: no address, an address nobody
    /// answers at and a 503 all look alike to the player. The English cases show that the
    /// operator's text is not translated, while the failure text is.
    /// </summary>
    [Theory]
    [InlineData(OperatorNotice, SystemLanguage.Korean, "Back at six")]
    [InlineData(DefaultNotice, SystemLanguage.Korean, "No maintenance is scheduled.\n예정된 점검이 없습니다.")]
    [InlineData(NoAddress, SystemLanguage.Korean, "점검 안내를 불러오지 못했습니다.\n잠시 후 다시 확인해 주세요.")]
    [InlineData(DeadAddress, SystemLanguage.Korean, "점검 안내를 불러오지 못했습니다.\n잠시 후 다시 확인해 주세요.")]
    [InlineData(FailedReply, SystemLanguage.Korean, "점검 안내를 불러오지 못했습니다.\n잠시 후 다시 확인해 주세요.")]
    [InlineData(OperatorNotice, SystemLanguage.English, "Back at six")]
    [InlineData(NoAddress, SystemLanguage.English, "The maintenance notice could not be loaded.\nPlease check again later.")]
    public async Task The_titles_notice_on_the_game_server_reads_the_services_temporary_notice_or_says_it_could_not(
        string service, SystemLanguage language, string body)
    {
        // Started in every case, even where the game is not given its address; its request log is
        // then empty and the check on it further down holds without an entry.
        await using var serviceServer = await Servers.Tests.service.ServiceTestServer.StartAsync();
        if (service == OperatorNotice)
        {
            var settings = Microsoft.Extensions.DependencyInjection.ServiceProviderServiceExtensions
                .GetRequiredService<ServiceServer.OperatorSettings>(serviceServer.Host.Services);
            // The notice is JSON inside a JSON string, and the popup must show the inner
            // "contents", not the raw value.
            Assert.True(settings.Apply(new JsonObject { ["temporaryNotice"] = "{\"contents\":\"Back at six\"}" }));
        }
        if (service == FailedReply)
            serviceServer.Faults.Add("/v1/notices/temporary", new ServiceServer.Fault(ServiceServer.FaultKind.Status, 503, "ServiceUnavailable", "down"));
        // Reset first, then set: the other way round the reset would undo the timeout and address.
        // All of it comes before the shell opens.
        G_ServiceSettings.ResetForTests();
        G_ServiceSettings.m_vTimeout = TimeSpan.FromSeconds(5);
        G_ServiceSettings.m_vAddress = service switch
        {
            NoAddress => null,
            DeadAddress => new Uri("http://127.0.0.1:1/"),
            _ => serviceServer.Address,
        };
        using var folder = new TempDataFolder();
        using var s = new ShellScope(folder.Path, language);
        if (language == SystemLanguage.Korean)
        {
            ChooseGameServerTab(s);
        }
        else
        {
            s.Host.ClickUnder(WaitForServerList(s).gameObject, "BtnServer_US");
            WaitForLoginChoices(s);
        }

        s.Host.Click("BtnShowNotice");

        var popup = s.Loading!.m_vNoticePopup?.GetComponent<G_UINoticePopup>();
        Assert.NotNull(popup);
        // Exactly one notice is listed under the same title in every case, failures included; the
        // detail text alone tells them apart.
        var cell = Assert.Single(popup.a_vCells);
        Assert.Equal(G_BackendMGR.m_strMaintenanceNoticeTitle, cell.m_vTitleLabel!.text);
        Assert.Equal(body, popup.m_vDetailLabel!.text);
        // The game server's connection asks the service for this notice only: no sign-in, no status or version.
        Assert.All(serviceServer.Faults.Requests(), r => Assert.Equal("GET /v1/notices/temporary", r));
        // Read to be shown, not as the maintenance box: closing it goes back to the title.
        s.Host.ClickUnder(popup.gameObject, "BtnClose");
        Assert.False(Application.isQuitting);
    }

    /// <summary>
    /// Name the answer that is held up: that of the sign-in itself, or that of the first row
    /// fetched after it. They cover the two stretches in which the login buttons could still be
    /// pressed.
    /// </summary>
    public const string HeldSignIn = "the sign-in";
    public const string HeldDownload = "the download's first row";

    [Theory]
    [InlineData(HeldSignIn)]
    [InlineData(HeldDownload)]
    public void The_account_login_pressed_while_the_saved_login_signs_in_takes_no_press_and_the_saved_account_alone_reaches_touch_to_start(string held)
    {
        using var folder = new TempDataFolder();
        string firstUser;
        // A Korean device signs up with an account and plays it.
        using (var s = new ShellScope(folder.Path, SystemLanguage.Korean))
        {
            ChooseGameServerTab(s);
            SignUpWithAccount(s, "ranger77", "Ranger");
            // The id is needed in the third start, both to build the held download path and to
            // check who is signed in at the end.
            firstUser = G_QorBackendMGR.a_instance.m_strUserID;
        }
        // Started in English: the language guard empties the store; the credentials file keeps the saved login.
        using (var s = new ShellScope(folder.Path, SystemLanguage.English))
        {
            // Starting in another language empties the preferences but not the credentials. That
            // yields the state this test needs: a device that shows the first box again and still
            // has a saved login.
            Assert.True(s.Host.RunUntil(() => !Prefs.HasKey(G_Constant.m_strSAVE_KEY_UserInfoData), 3000), "the language guard kept the store");
            s.Host.RunFrames(30);
        }

        // In Korean again: the box, then the saved login signs the account in by itself. Its answer is held up so
        // the login buttons stand on screen while it runs, as the download keeps them there in the window.
        using (var s = new ShellScope(folder.Path, SystemLanguage.Korean))
        {
            Assert.True(Credentials.Has(G_QorBackendMGR.m_strCredentialKey_PlatformAuthToken), "the saved login survives the wipe");
            // The download path carries the player's id, so it matches the saved account's row and
            // no other player's.
            string heldPath = held == HeldSignIn ? "/users/signin" : "/custom-tables/user-info/" + firstUser + "/fetch-one";
            // The log still holds the same paths from the earlier starts; without clearing it the
            // wait below would end at once, before the saved login has sent anything.
            _faults.ClearRequests();
            // Added before the tab is chosen, because the saved login starts by itself right after
            // that. The one-second delay is the time window for the press.
            _faults.Add(new OwnServerFault { PathPrefix = heldPath, Kind = OwnServerFaultKind.Slow, Delay = TimeSpan.FromSeconds(1) });
            ChooseGameServerTab(s);
            var loading = s.Loading!;
            // From here the held request has reached the server and its answer is still
            // outstanding, so the press below falls into the middle of the sign-in.
            Assert.True(RealTime(s, () => _faults.Requests.Any(r => r.PathAndQuery.StartsWith(heldPath, StringComparison.Ordinal))), "Stuck at: " + s.Status);
            Assert.True(loading.m_vNewAccountGroup!.activeInHierarchy, "the login buttons stand while the saved login runs");
            // No network wait is up, so it is not the wait that would keep the press from having
            // an effect.
            Assert.False(loading.CheckNetworkWait());

            s.Host.Click("BtnCustomLogin");
            var player = new PressDuringSignIn(s);
            Assert.True(player.PlayToTouchToStart(), "Stuck at: " + s.Status);
            // Late answers of anything still under way land before the account is looked at.
            RealTime(s, () => false, 2.5);

            player.AssertSignedInAlone(firstUser, "Ranger");
            Assert.Equal(firstUser, G_QorBackendMGR.a_instance.m_strUserID);
        }
    }
}
