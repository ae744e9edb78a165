/*
 * Drives the title screen of a Korean-language shell through a headless host and checks what it
 * shows, what it keeps locally and what reaches a backend service started on loopback for the
 * test. TitleDriver finds objects by name under a given panel, and the tests combine that with
 * frame stepping: choose the service tab, wait for a group or popup, press, then read the state.
 * Address and time-out of the service are static settings, so they are set before a ShellScope
 * starts and reset afterwards. Tests about a restart open a second ShellScope on the same
 * TempDataFolder once the first has been disposed.
 */
using Microsoft.Data.Sqlite;
using Servers.Tests.service;

namespace Servers.Tests.app;

/// <summary>Finding and pressing the title's buttons inside the panel that shows them.</summary>
internal static class TitleDriver
{
    /// <summary>
    /// Hidden objects are searched too, and a match that is active in the hierarchy sorts first,
    /// because true orders after false and the sort is descending. Of two objects named BtnConfirm,
    /// one hidden and one shown, the shown one is returned. A hidden one is still returned when
    /// nothing else matches, so a result does not prove that the button can be seen. No match
    /// throws with both names.
    /// </summary>
    public static GameObject Under(GameObject root, string name) =>
        root.GetComponentsInChildren<Transform>(true).Where(t => t.gameObject.Name == name).OrderByDescending(t => t.gameObject.activeInHierarchy).FirstOrDefault()?.gameObject
        ?? throw new InvalidOperationException($"No '{name}' under '{root.Name}'");

    /// <summary>
    /// The guest warning and the terms popup both have a BtnConfirm, so the panel passed in decides
    /// which one is pressed. A missing button throws in Under, before any press is made.
    /// </summary>
    public static void ClickUnder(this HeadlessHost host, GameObject root, string name) => host.Click(Under(root, name));

    /// <summary>The one open message box of the scene's top group.</summary>
    public static G_UIMessageBoxCtrl? Box(G_UILoadingSceneCtrl loading) =>
        loading.m_vStaticTopGroupUI!.GetComponentsInChildren<G_UIMessageBoxCtrl>().SingleOrDefault();

    /// <summary>Types into an input field: a click gives it the focus, then the text.</summary>
    public static void TypeInto(this HeadlessHost host, GameObject field, string text)
    {
        // Clearing first leaves only the new text in the field, not the old value with the text
        // added. The click has to come before Type, which takes no target and so depends on the
        // focus.
        field.GetComponent<UIInput>()!.value = "";
        host.Click(field);
        host.Type(text);
    }
}

/// <summary>The title screen of a Korean device on the backend-service tab, against the service on loopback.</summary>
public sealed class TitleServiceLoginTests : IAsyncLifetime
{
    /// <summary>
    /// Filled by InitializeAsync, which xUnit awaits before the test body. xUnit makes a new
    /// instance of the class for each test case, so cases share neither the server nor its
    /// database.
    /// </summary>
    private ServiceTestServer _server = null!;

    public async ValueTask InitializeAsync()
    {
        // The server comes first because its address is needed below. The reset comes before the
        // assignments, so that it cannot undo them.
        _server = await ServiceTestServer.StartAsync();
        G_ServiceSettings.ResetForTests();
        G_ServiceSettings.m_vAddress = _server.Address;
        G_ServiceSettings.m_vTimeout = TimeSpan.FromSeconds(5);
    }

    public async ValueTask DisposeAsync()
    {
        // Reset before the server is disposed, so that the static settings do not reach the next
        // test even if stopping the server throws.
        G_ServiceSettings.ResetForTests();
        await _server.DisposeAsync();
    }

    /// <summary>
    /// Counts the rows of one game table in the service's database file, so the answer is what was
    /// stored and not what the client believes. The rows of different game tables lie together in
    /// player_rows and are told apart by table_name, so USER_INFO is a value to match here, not the
    /// name of an SQL table. A name without rows gives 0.
    /// </summary>
    private int ServerRows(string table)
    {
        // Read-only mode keeps the check from creating or changing the database that the running
        // service uses. Without pooling the file is let go on dispose, where a pooled connection
        // would keep it open.
        using var connection = new SqliteConnection("Data Source=" + Path.Combine(_server.Folder, "service.db") + ";Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM player_rows WHERE table_name = $t";
        command.Parameters.AddWithValue("$t", table);
        // SQLite returns the count as a boxed long, so it is converted; a direct cast to int would
        // throw.
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Brings a fresh start past the choice of the backend. The wait comes first because the title
    /// has to be asking for the server before its tabs are pressed, and the tab comes before the
    /// button that confirms it. The limit makes a title that hangs fail with its last status.
    /// </summary>
    private static void ChooseServiceTab(ShellScope s)
    {
        Assert.True(s.Host.RunUntil(() => s.Status == "Select server...", 3000), "Stuck at: " + s.Status);
        s.Host.Click("BtnTab1");
        s.Host.Click("BtnSelectBackend");
    }

    /// <summary>
    /// Findings from all surveyed screens are collected and reported together at the end, so one
    /// run shows them all. The waits in between do stop the test, because a later screen cannot be
    /// surveyed when an earlier one was not left.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.75f)]
    public void The_title_on_the_service_reads_at_both_window_sizes_from_the_login_choices_to_touch_to_start(float fDisplayScale)
    {
        // Declared before the shell and therefore disposed after it: using declarations unwind in
        // reverse, and the folder has to outlive the shell that works in it.
        using var folder = new TempDataFolder();
        using var s = new ShellScope(folder.Path, SystemLanguage.Korean, displayScale: fDisplayScale);
        // The UI orders and culls what it draws as for a window, so "shown" means drawn.
        ((Engine.Rendering.NullRenderer)s.Host.Runtime.Renderer).DrawsPixels = true;
        var faults = new List<string>();
        // Lets the UI settle for 30 frames, then surveys the given box, or the top screen when
        // none is given. The guest warning is passed in by hand, so that the survey looks at the
        // box and not at the screen it belongs to.
        void Survey(string strScreen, Transform? vBox = null)
        {
            s.Host.RunFrames(30);
            var screen = vBox ?? Game.Tests.UI.Hud.LabelSurvey.TopScreen(s.Loading!.m_vUIRoot!.transform);
            Game.Tests.UI.Hud.LabelSurvey.Survey(strScreen, Game.Tests.UI.Hud.LabelSurvey.ShownUnder(screen, fDisplayScale), fDisplayScale, faults, screen);
        }
        Assert.True(s.Host.RunUntil(() => s.Status == "Select server...", 3000), "Stuck at: " + s.Status);
        // The tab steps are written out here and not left to ChooseServiceTab, because the server
        // choice has to be surveyed after it is ready and before the select button leaves it.
        Survey("Title server choice");
        s.Host.Click("BtnTab1");
        s.Host.Click("BtnSelectBackend");
        var loading = s.Loading!;
        Assert.True(s.Host.RunUntil(() => loading.m_vNewAccountGroup!.activeInHierarchy, 3000), "Stuck at: " + s.Status);
        Survey("Title login choices");
        s.Host.Click("BtnGuestLogin");
        var warning = TitleDriver.Box(loading)!;
        Survey("Title guest warning", warning.transform);
        s.Host.ClickUnder(warning.gameObject, "BtnConfirm");
        Assert.True(s.Host.RunUntil(() => loading.m_vNicknamePopup is not null, 600), "no nickname popup");
        // The terms and the nickname popup both exist by now. The terms have to be confirmed
        // before the nickname screen is surveyed and typed into.
        Survey("Title terms");
        s.Host.ClickUnder(loading.m_vAgreeOfTermsPopup!.gameObject, "BtnConfirm");
        Survey("Title nickname");
        s.Host.TypeInto(TitleDriver.Under(loading.m_vNicknamePopup!.gameObject, "Input_Nickname"), "Dawnblade");
        s.Host.ClickUnder(loading.m_vNicknamePopup!.gameObject, "BtnConfirmNickname");
        Assert.True(s.RunToTouchToStart(), "Stuck at: " + s.Status);
        Survey("Title touch to start");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The first start creates a guest and names it. The second has to sign in from what the first
    /// kept, with no nickname popup and no further guest sign-in request.
    /// </summary>
    [Fact]
    public void A_korean_first_start_on_the_service_goes_guest_warning_terms_nickname_and_the_next_start_needs_only_the_touch()
    {
        using var folder = new TempDataFolder();
        // This scope ends before the second begins, so the two starts do not overlap and the
        // second finds what the first left in the folder.
        using (var s = new ShellScope(folder.Path, SystemLanguage.Korean))
        {
            ChooseServiceTab(s);
            var loading = s.Loading!;
            Assert.True(s.Host.RunUntil(() => loading.m_vNewAccountGroup!.activeInHierarchy, 3000), "Stuck at: " + s.Status);
            Assert.Equal("Wait for login ...", s.Status);
            Assert.True(loading.m_vNoticeButton!.activeInHierarchy);
            // Frames without a press, to show that the title waits for a login choice and does not
            // become ready by itself.
            s.Host.RunFrames(30);
            Assert.False(loading.a_bReadyToStart);

            s.Host.Click("BtnGuestLogin");
            // Looked up right after the press, without a wait. Box gives null when no message box
            // is open and throws when there are two.
            var warning = TitleDriver.Box(loading)!;
            Assert.Equal(G_Text.Get("text_key_guest_login_warning"), warning.a_vDescLabel!.text);
            s.Host.ClickUnder(warning.gameObject, "BtnConfirm");

            Assert.True(s.Host.RunUntil(() => loading.m_vNicknamePopup is not null, 600), "no nickname popup");
            Assert.True(loading.m_vAgreeOfTermsPopup!.gameObject.activeSelf, "the terms come first");
            // The platform is set while the terms and the nickname are still open, so the guest
            // sign-in itself has set it.
            Assert.Equal("GUEST", G_UserDataMGR.a_instance.a_vUserInfoData.m_strPlatform);
            // A network wait left standing would lie over the buttons and take the presses that
            // follow.
            Assert.False(loading.CheckNetworkWait());
            s.Host.ClickUnder(loading.m_vAgreeOfTermsPopup.gameObject, "BtnConfirm");
            Assert.Equal(1, Prefs.GetInt(G_Constant.m_strSAVE_KEY_AgreeOfTerms));
            Assert.False(loading.m_vAgreeOfTermsPopup.gameObject.activeSelf);

            var nickname = loading.m_vNicknamePopup!;
            s.Host.TypeInto(TitleDriver.Under(nickname.gameObject, "Input_Nickname"), "Dawnblade");
            s.Host.ClickUnder(nickname.gameObject, "BtnConfirmNickname");

            Assert.True(s.RunToTouchToStart(), "Stuck at: " + s.Status);
            Assert.Equal(G_UILoadingSceneCtrl.m_strTouchToStart, s.Status);
            Assert.Equal("Dawnblade", G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname);
            // One row in each table after the first start. The USER_INFO count is taken again
            // after the second start and must not have grown.
            Assert.Equal(1, ServerRows("USER_INFO"));
            Assert.Equal(1, ServerRows("USER_CHAR"));
            Assert.True(loading.m_vAccountExistGroup!.activeSelf);
            // activeInHierarchy is false when either the group or one of its parents is off, while
            // activeSelf above reads only the object's own flag.
            Assert.False(loading.m_vNewAccountGroup!.activeInHierarchy);
            Assert.True(loading.m_vServerObj!.activeSelf);
            Assert.Equal(("KR1", "한국어"), (loading.m_vServerLabel!.text, loading.m_vLangLabel!.text));
            Assert.True(s.TouchAndEnterGame());
        }
        // Taken as the base for the second start. If the first start made one guest request, the
        // count must still be one afterwards, so only requests of the second start can fail the
        // check.
        int guestSignIns = _server.Faults.Count("POST", "/v1/accounts/guest");
        using (var again = new ShellScope(folder.Path, SystemLanguage.Korean))
        {
            Assert.True(again.RunToTouchToStart(), "Stuck at: " + again.Status);
            Assert.Equal(guestSignIns, _server.Faults.Count("POST", "/v1/accounts/guest"));
            Assert.Null(again.Loading!.m_vNicknamePopup);
            Assert.Equal("Dawnblade", G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname);
            Assert.Equal(1, ServerRows("USER_INFO"));
        }
    }

    /// <summary>
    /// Goes from an empty password, which both buttons ignore, through a sign-up that works to a
    /// second sign-up of the same id, which is refused.
    /// </summary>
    [Fact]
    public void A_custom_account_signs_up_and_in_with_its_password_and_an_empty_password_does_nothing()
    {
        using var folder = new TempDataFolder();
        using var s = new ShellScope(folder.Path, SystemLanguage.Korean);
        ChooseServiceTab(s);
        var loading = s.Loading!;
        Assert.True(s.Host.RunUntil(() => loading.m_vNewAccountGroup!.activeInHierarchy, 3000), "Stuck at: " + s.Status);
        // The agreement is stored by hand, so the steps below can go straight to the nickname
        // without confirming the terms.
        Prefs.SetInt(G_Constant.m_strSAVE_KEY_AgreeOfTerms, 1);

        s.Host.Click("BtnCustomLogin");
        var popup = loading.m_vAccountCreatePopup!.gameObject;
        // Only the id is filled in, so both buttons are pressed with an empty password. Neither a
        // message box nor a sign-up request may follow. The id stays in the field, which is why
        // the next attempt types only the password.
        s.Host.TypeInto(TitleDriver.Under(popup, "Input_ID"), "knight01");
        s.Host.ClickUnder(popup, "BtnSingUp");
        s.Host.ClickUnder(popup, "BtnLogin");
        Assert.Null(TitleDriver.Box(loading));
        Assert.Equal(0, _server.Faults.Count("POST", "/v1/accounts/custom/signup"));

        s.Host.TypeInto(TitleDriver.Under(popup, "Input_PW"), "correct horse");
        s.Host.ClickUnder(popup, "BtnSingUp");
        Assert.True(s.Host.RunUntil(() => loading.m_vNicknamePopup is not null, 600), "no nickname popup");
        // A sign-up that works destroys the popup, while the refused one at the end leaves it
        // open. The reference was taken before the press, so it can still be asked after the popup
        // has gone from the scene.
        Assert.True(popup.IsDestroyed);
        Assert.Equal(G_UILoadingSceneCtrl.m_strPlatformCustom, G_UserDataMGR.a_instance.a_vUserInfoData.m_strPlatform);
        s.Host.TypeInto(TitleDriver.Under(loading.m_vNicknamePopup!.gameObject, "Input_Nickname"), "Guest0042");
        s.Host.ClickUnder(loading.m_vNicknamePopup!.gameObject, "BtnConfirmNickname");
        Assert.True(s.RunToTouchToStart(), "Stuck at: " + s.Status);
        // Checks the form of the name, Guest and four digits, and not the digits themselves; the
        // typed Guest0042 fits it.
        Assert.Matches("^Guest[0-9]{4}$", G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname);

        // A second sign-up of the same id is refused with the service's message and the popup stays.
        s.Loading!.OnBtnCustomLogin();
        // With an account signed in the login choices are hidden, so the handler was called in
        // place of a press. It put a new popup in the same member, and the reference from the
        // first sign-up is a destroyed object, so a new one is taken.
        var again = loading.m_vAccountCreatePopup!.gameObject;
        s.Host.TypeInto(TitleDriver.Under(again, "Input_ID"), "knight01");
        s.Host.TypeInto(TitleDriver.Under(again, "Input_PW"), "correct horse");
        s.Host.ClickUnder(again, "BtnSingUp");
        var box = TitleDriver.Box(loading);
        Assert.NotNull(box);
        // Any text will do: the message comes from the service, and its wording is not part of
        // this test.
        Assert.False(string.IsNullOrEmpty(box!.a_vDescLabel!.text));
        Assert.False(again.IsDestroyed);
    }

    /// <summary>
    /// Cancelling is tried first, because confirming leaves nothing whose survival could be
    /// checked. Login state, saved user data and guest secret are read on both paths, present after
    /// the first and gone after the second.
    /// </summary>
    [Fact]
    public void Guest_deletion_asks_first_cancelling_keeps_everything_and_confirming_empties_the_store_and_shows_the_login_choices_again()
    {
        using var folder = new TempDataFolder();
        // With autoGuest the shell gets to touch to start without this test pressing a login
        // button or answering the nickname popup.
        using var s = new ShellScope(folder.Path, SystemLanguage.Korean, autoGuest: true);
        ChooseServiceTab(s);
        Assert.True(s.RunToTouchToStart(), "Stuck at: " + s.Status);
        var loading = s.Loading!;
        // The test does not choose this name, so it is read beforehand to compare with after
        // cancelling.
        string nickname = G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname;

        s.Host.Click("BtnDeleteGuest");
        var ask = TitleDriver.Box(loading)!;
        // A box that is not single offers a second button, the BtnIgnore pressed below to cancel.
        Assert.False(ask.m_bSingle);
        Assert.Equal((G_Text.Get("text_key_notice"), G_Text.Get(G_UILoadingSceneCtrl.m_strDeleteGuestQuestionKey)), (ask.m_vTitleLabel!.text, ask.a_vDescLabel!.text));
        // The comparison above would also hold if both sides gave the same wrong text. This one
        // needs the Korean sentence itself, which says that the deletion cannot be undone.
        Assert.Contains("되돌릴 수 없습니다", ask.a_vDescLabel.text);
        s.Host.ClickUnder(ask.gameObject, "BtnIgnore");
        s.Host.Step();
        Assert.True(G_BackendMGR.a_instance.a_bLoginState);
        Assert.True(Prefs.HasKey(G_Constant.m_strSAVE_KEY_UserInfoData));
        // The user data lies in Prefs and the guest secret in Credentials. Both are checked, since
        // losing just one of them would leave a guest half deleted.
        Assert.True(Credentials.Has(G_BackendMGR.m_strGuestSecretKey));
        Assert.Equal(nickname, G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname);
        Assert.True(loading.m_vAccountExistGroup!.activeInHierarchy);

        s.Host.Click("BtnDeleteGuest");
        // The box is looked up anew because the first one has been answered. If it were still open
        // beside the new one, Box would throw.
        s.Host.ClickUnder(TitleDriver.Box(loading)!.gameObject, "BtnConfirm");
        s.Host.Step();
        Assert.Equal(G_UILoadingSceneCtrl.m_strUserInfoDeleted, loading.m_vUserInfoLabel!.text);
        Assert.False(G_BackendMGR.a_instance.a_bLoginState);
        Assert.True(loading.m_vNewAccountGroup!.activeInHierarchy);
        Assert.False(loading.m_vAccountExistGroup!.activeSelf);
        Assert.False(Prefs.HasKey(G_Constant.m_strSAVE_KEY_UserInfoData));
        Assert.False(Credentials.Has(G_BackendMGR.m_strGuestSecretKey));
    }

    /// <summary>
    /// Closing the notices must take down the board alone: the application keeps running and the
    /// login choices are still there.
    /// </summary>
    [Fact]
    public void The_titles_notice_button_opens_the_notices_above_the_loading_scene_and_closing_them_only_closes_them()
    {
        using var folder = new TempDataFolder();
        using var s = new ShellScope(folder.Path, SystemLanguage.Korean);
        ChooseServiceTab(s);
        var loading = s.Loading!;
        Assert.True(s.Host.RunUntil(() => loading.m_vNewAccountGroup!.activeInHierarchy, 3000), "Stuck at: " + s.Status);

        s.Host.Click(loading.m_vNoticeButton!);
        var board = loading.m_vNoticePopup!.GetComponent<G_UINoticePopup>()!;
        Assert.Equal(G_UINoticePopup.m_iLoadingDepth, board.m_vPanel!.depth);
        // The scroll view has a panel of its own, which must lie one above the board's panel, or
        // the board could be drawn over its own list.
        Assert.Equal(G_UINoticePopup.m_iLoadingDepth + 1, board.m_vScrollView!.GetComponent<UIPanel>()!.depth);
        s.Host.ClickUnder(board.gameObject, "BtnClose");
        s.Host.Step();

        Assert.False(Application.isQuitting);
        Assert.True(board.IsDestroyed);
        // Assert.Null looks at the reference, and a destroyed object still is one, so this passes
        // only when the member itself gives null again.
        Assert.Null(loading.m_vNoticePopup);
        Assert.True(loading.m_vNewAccountGroup!.activeInHierarchy, "the title goes on");
    }

    /// <summary>
    /// Cancelling must send nothing, confirming sends one request and changes the platform, and
    /// refusing the terms after that quits without storing an agreement.
    /// </summary>
    [Fact]
    public void Facebook_asks_a_guest_first_cancelling_changes_nothing_and_refusing_the_terms_quits()
    {
        using var folder = new TempDataFolder();
        using var s = new ShellScope(folder.Path, SystemLanguage.Korean);
        ChooseServiceTab(s);
        var loading = s.Loading!;
        Assert.True(s.Host.RunUntil(() => loading.m_vNewAccountGroup!.activeInHierarchy, 3000), "Stuck at: " + s.Status);
        // Setting the platform by hand is enough to bring up the question about existing guest
        // data; no guest signs in here.
        G_UserDataMGR.a_instance.a_vUserInfoData.m_strPlatform = "GUEST";

        s.Host.Click("BtnFacebookLogin");
        var ask = TitleDriver.Box(loading)!;
        Assert.Equal(G_Text.Get("text_key_exist_guest_data_warning"), ask.a_vDescLabel!.text);
        s.Host.ClickUnder(ask.gameObject, "BtnIgnore");
        // A few frames are run so that a request sent late would still show in the count below.
        s.Host.RunFrames(5);
        Assert.Null(TitleDriver.Box(loading));
        Assert.False(loading.CheckNetworkWait());
        Assert.Equal(0, _server.Faults.Count("POST", "/v1/accounts/federation/facebook"));
        Assert.Equal("GUEST", G_UserDataMGR.a_instance.a_vUserInfoData.m_strPlatform);

        s.Host.Click("BtnFacebookLogin");
        s.Host.ClickUnder(TitleDriver.Box(loading)!.gameObject, "BtnConfirm");
        Assert.True(s.Host.RunUntil(() => loading.m_vNicknamePopup is not null, 600), "no nickname popup");
        Assert.Equal(1, _server.Faults.Count("POST", "/v1/accounts/federation/facebook"));
        Assert.Equal("Facebook", G_UserDataMGR.a_instance.a_vUserInfoData.m_strPlatform);
        Assert.False(loading.CheckNetworkWait());

        Assert.True(loading.m_vAgreeOfTermsPopup!.gameObject.activeSelf);
        s.Host.ClickUnder(loading.m_vAgreeOfTermsPopup.gameObject, "BtnIgnore");
        Assert.True(Application.isQuitting);
        // HasKey tells a missing key from a stored 0, which GetInt would report alike.
        Assert.False(Prefs.HasKey(G_Constant.m_strSAVE_KEY_AgreeOfTerms));
    }

    /// <summary>
    /// The change works across a restart: confirming stores two values and quits, and the next
    /// start on the same folder has to stop at the server choice.
    /// </summary>
    [Fact]
    public void The_server_button_of_a_korean_device_asks_to_choose_the_backend_again_at_the_next_start()
    {
        using var folder = new TempDataFolder();
        using (var s = new ShellScope(folder.Path, SystemLanguage.Korean, autoGuest: true))
        {
            ChooseServiceTab(s);
            Assert.True(s.RunToTouchToStart(), "Stuck at: " + s.Status);
            s.Host.Click("BtnServer");
            // On a Korean device the button opens a question about changing the backend in place
            // of the server list.
            Assert.Null(s.Loading!.m_vServerListPopup);
            var box = TitleDriver.Box(s.Loading)!;
            Assert.Equal(G_Text.Get("text_key_change_backend"), box.a_vDescLabel!.text);
            s.Host.ClickUnder(box.gameObject, "BtnConfirm");
            Assert.True(Application.isQuitting);
            // The stored server index goes to -1, and the start below then asks for the server
            // again.
            Assert.Equal(-1, Prefs.GetInt(G_Constant.m_strSAVE_KEY_ServerIndex));
            Assert.Equal(1, Prefs.GetInt(G_Constant.m_strSAVE_KEY_Check_Reconnection));
        }
        using (var again = new ShellScope(folder.Path, SystemLanguage.Korean))
        {
            // ChooseServiceTab would press the tab itself. Here nothing may be pressed before the
            // tab is read, so that the preselection is what gets tested.
            Assert.True(again.Host.RunUntil(() => again.Status == "Select server...", 3000), "Stuck at: " + again.Status);
            Assert.Equal(G_UILoadingSceneCtrl.m_iTabService, again.Loading!.a_iSelectedBackendTab);
        }
    }

    /// <summary>
    /// Constants, because attribute arguments must be. The text is passed as theory data and so
    /// shows in the name of the test case.
    /// </summary>
    public const string PressedAtStart = "from the first frame on";
    public const string PressedInDownload = "in the download";

    /// <summary>
    /// The first start creates an account and keeps its login. The second presses the account login
    /// while that kept login signs in, either by pointer or by a direct call of the handler, and
    /// must still end with the first account.
    /// </summary>
    [Theory]
    [InlineData(PressedAtStart)]
    [InlineData(PressedInDownload)]
    public void The_account_login_pressed_while_the_kept_login_signs_in_takes_no_press_and_the_kept_account_alone_reaches_touch_to_start(string when)
    {
        using var folder = new TempDataFolder();
        // Carries the first account's id over to the second start, where the signed-in account
        // must have the same one.
        string firstUser;
        using (var s = new ShellScope(folder.Path, SystemLanguage.Korean))
        {
            ChooseServiceTab(s);
            var loading = s.Loading!;
            Assert.True(s.Host.RunUntil(() => loading.m_vNewAccountGroup!.activeInHierarchy, 3000), "Stuck at: " + s.Status);
            s.Host.Click("BtnCustomLogin");
            var popup = loading.m_vAccountCreatePopup!.gameObject;
            s.Host.TypeInto(TitleDriver.Under(popup, "Input_ID"), "knight01");
            s.Host.TypeInto(TitleDriver.Under(popup, "Input_PW"), "correct horse");
            s.Host.ClickUnder(popup, "BtnSingUp");
            Assert.True(s.Host.RunUntil(() => loading.m_vNicknamePopup is not null, 600), "no nickname popup");
            s.Host.ClickUnder(loading.m_vAgreeOfTermsPopup!.gameObject, "BtnConfirm");
            s.Host.TypeInto(TitleDriver.Under(loading.m_vNicknamePopup!.gameObject, "Input_Nickname"), "Knight");
            s.Host.ClickUnder(loading.m_vNicknamePopup!.gameObject, "BtnConfirmNickname");
            Assert.True(s.RunToTouchToStart(), "Stuck at: " + s.Status);
            firstUser = G_UserDataMGR.a_instance.a_vUserInfoData.m_strUUID;
        }
        // The next start signs the kept login in by itself.
        using (var s = new ShellScope(folder.Path, SystemLanguage.Korean))
        {
            var loading = s.Loading!;
            if (when == PressedAtStart)
            {
                // A player taps where the account login stands, from the first frame until the connection shows it.
                var point = UIDriver.ScreenPointOf(TitleDriver.Under(loading.m_vNewAccountGroup!, "BtnCustomLogin"));
                // Ends once the login choices are shown with loading complete, or as soon as a
                // popup has opened. Stopping at the popup leaves a press that did get through
                // standing for the checks below. The point could be taken before the group is
                // shown, because Under also finds hidden objects.
                while (!(loading.m_bLoadComplete && loading.m_vNewAccountGroup!.activeInHierarchy) && loading.m_vAccountCreatePopup is null)
                {
                    // Each round is a whole tap: the button goes down, one frame runs so that the
                    // press is seen, then it is released. Without the release it would be one long
                    // hold.
                    s.Host.Input.PointerPosition = point;
                    s.Host.Input.SetButton(0, true);
                    s.Host.Step();
                    s.Host.Release();
                }
            }
            else
            {
                // The service answers the sign-in within its frame and the network wait rises over the buttons on the
                // frame after, so a pointer cannot reach them in its download here; the press is the button's own
                // handler, as a press that came through would call it.
                Assert.True(s.Host.RunUntil(() => loading.m_bLoadComplete && loading.m_vNewAccountGroup!.activeInHierarchy, 3000), "Stuck at: " + s.Status);
                // Makes sure that the handler call falls inside the download; once the download
                // had finished, the case would pass without testing the overlap.
                Assert.True(G_BackendMGR.a_instance.a_bDownloadRunning, "the kept login's download runs");
                loading.OnBtnCustomLogin();
            }
            var player = new PressDuringSignIn(s);
            Assert.True(player.PlayToTouchToStart(), "Stuck at: " + s.Status);
            // The id and the nickname must both be those of the first start, so a second account
            // created by the press would show here.
            player.AssertSignedInAlone(firstUser, "Knight");
        }
    }
}
