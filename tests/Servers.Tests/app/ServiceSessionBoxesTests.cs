/*
 * Checks message boxes by running the real title and game scenes against a loopback service and
 * clicking the boxes' own buttons. Each test brings the shell to a known state, makes the service
 * refuse, fail or slow down through its fault list, then waits for the box and checks both its
 * text and what stays on hold behind it. Faults go in only after the sign-in or title step they
 * must not disturb. OpenBox treats stacked boxes as a failure, so the one test that expects two
 * reads OpenBoxes directly.
 */
using Servers.Tests.service;
using ServiceServer;

namespace Servers.Tests.app;

/// <summary>
/// The boxes of a session on the service as the player sees them: a kept sign-in another device ended, a refused
/// federation, a logout whose final save could not send every row, and the save box while quitting.
/// </summary>
public sealed class ServiceSessionBoxesTests : IAsyncLifetime
{
    private ServiceTestServer _server = null!;

    public async ValueTask InitializeAsync()
    {
        _server = await ServiceTestServer.StartAsync();
        // Static settings outlive a test, so they are cleared before this server's address is set
        // and again in DisposeAsync.
        G_ServiceSettings.ResetForTests();
        G_ServiceSettings.m_vAddress = _server.Address;
        G_ServiceSettings.m_vTimeout = TimeSpan.FromSeconds(2);
    }

    public async ValueTask DisposeAsync()
    {
        G_ServiceSettings.ResetForTests();
        await _server.DisposeAsync();
    }

    /// <summary>
    /// A closed box may still be found by the search, so destroyed and inactive ones are filtered
    /// out; the rest are what the player sees.
    /// </summary>
    private static List<G_UIMessageBoxCtrl> OpenBoxes() =>
        EngineObject.FindObjectsOfType<G_UIMessageBoxCtrl>().Where(b => !b.IsDestroyed && b.gameObject.activeInHierarchy).ToList();

    /// <summary>
    /// Gives null when no box is open and fails when two or more are, so a wait that polls it also
    /// catches boxes stacked on any polled frame.
    /// </summary>
    private static G_UIMessageBoxCtrl? OpenBox()
    {
        var open = OpenBoxes();
        Assert.True(open.Count <= 1, "boxes on top of each other: " + string.Join(" | ", open.Select(b => b.a_vDescLabel?.text)));
        return open.SingleOrDefault();
    }

    /// <summary>
    /// The failure text is built after the wait has ended, so it reports the status and boxes at
    /// the time of giving up. Two more frames run before the box is handed back, and callers click
    /// it only then.
    /// </summary>
    private static G_UIMessageBoxCtrl WaitForBox(ShellScope s, string what)
    {
        G_UIMessageBoxCtrl? box = null;
        Assert.True(s.Host.RunUntil(() => (box = OpenBox()) is not null, 6000), "no " + what + " box; stuck at: " + s.Status + "; shown: " + string.Join(",", G_BackendMGR.a_instance.a_vShownBoxes.Select(b => b.m_strTextKey)));
        s.Host.RunFrames(2);
        return box!;
    }

    /// <summary>
    /// The click on BtnTab1 picks the service; the wait comes first because the choice box is only
    /// ready at this status.
    /// </summary>
    private static void ChooseServiceTab(ShellScope s)
    {
        Assert.True(s.Host.RunUntil(() => s.Status == "Select server...", 3000), "Stuck at: " + s.Status);
        s.Host.Click("BtnTab1");
        s.Host.Click("BtnSelectBackend");
    }

    /// <summary>A guest signed in on the service and playing in the game scene.</summary>
    private static ShellScope InGame(TempDataFolder folder)
    {
        var s = new ShellScope(folder.Path, SystemLanguage.Korean, autoGuest: true);
        ChooseServiceTab(s);
        Assert.True(s.RunToTouchToStart(), "Stuck at: " + s.Status);
        Assert.True(s.TouchAndEnterGame());
        // The day check right after the login waits for the service's 1 s spacing behind the input-blocking overlay.
        Assert.True(s.Host.RunUntil(() => !s.Game!.CheckNetworkWait(), 3000), "the network wait stays");
        return s;
    }

    /// <summary>
    /// The refresh token kept by the first start is revoked before the second start tries it. The
    /// second start picks no tab, as the choice is already in the folder, and must end at the
    /// title, signed out but still running.
    /// </summary>
    [Fact]
    public void A_kept_sign_in_ended_by_another_device_shows_the_token_box_and_the_title_waits_for_a_login()
    {
        using var folder = new TempDataFolder();
        string secret;
        using (var first = new ShellScope(folder.Path, SystemLanguage.Korean, autoGuest: true))
        {
            ChooseServiceTab(first);
            Assert.True(first.RunToTouchToStart(), "Stuck at: " + first.Status);
            // Read while the first shell is still alive; this secret is what lets another client
            // sign in as the same guest.
            secret = Credentials.Get(G_BackendMGR.m_strGuestSecretKey)!;
        }
        // The same guest signs in on another device: the kept refresh token of this one is revoked.
        Assert.True(_server.NewClient().GuestLogin(secret).IsSuccess);

        using var again = new ShellScope(folder.Path, SystemLanguage.Korean);
        var box = WaitForBox(again, "token");
        Assert.True(box.m_bSingle);
        Assert.Equal(G_Text.Get("text_key_server_error_title"), box.m_vTitleLabel!.text);
        Assert.Equal(G_Text.Get("text_key_bad_accesstoken"), box.a_vDescLabel!.text);
        Assert.False(G_BackendMGR.a_instance.a_bLoginState);

        // Confirming must only close the box. The 30 frames afterwards give a wrong quit or a
        // wrong automatic login time to show up in the checks below.
        again.Host.ClickUnder(box.gameObject, "BtnConfirm");
        again.Host.RunFrames(30);
        Assert.True(box.IsDestroyed);
        Assert.False(Application.isQuitting);
        Assert.False(again.Loading!.a_bReadyToStart);
        Assert.False(G_BackendMGR.a_instance.a_bLoginState);
        // The local rows stay for the next login of the same account.
        Assert.False(string.IsNullOrEmpty(G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname));
    }

    [Fact]
    public void A_refused_federation_shows_the_service_message_and_leaves_the_player_signed_out()
    {
        using var folder = new TempDataFolder();
        using var s = new ShellScope(folder.Path, SystemLanguage.Korean);
        ChooseServiceTab(s);
        var loading = s.Loading!;
        Assert.True(s.Host.RunUntil(() => loading.m_vNewAccountGroup!.activeInHierarchy, 3000), "Stuck at: " + s.Status);
        // Added once the login buttons are showing, so the press below is the call that meets it.
        // The message text is distinctive because it must reach the player's box unchanged.
        _server.Faults.Add("/v1/accounts/federation", new Fault(FaultKind.Status, 400, "BadParameterException", "this federation is not allowed"));

        s.Host.Click("BtnFacebookLogin");
        // The service's reason, and over it the title's own "login failed": both one-button notices.
        List<G_UIMessageBoxCtrl> boxes = [];
        // OpenBox would fail here, since two boxes at once are the expected result.
        Assert.True(s.Host.RunUntil(() => (boxes = OpenBoxes()).Count == 2, 3000), "boxes: " + boxes.Count);
        Assert.All(boxes, b => Assert.True(b.m_bSingle));
        Assert.All(boxes, b => Assert.Equal(G_Text.Get("text_key_notice"), b.m_vTitleLabel!.text));
        // Both sides are sorted because the search for boxes promises no order.
        Assert.Equal(new[] { "this federation is not allowed", G_Text.Get("text_key_facebook_login_error") }.Order(),
            boxes.Select(b => b.a_vDescLabel!.text).Order());

        // Closes whichever box is found first, then looks again: two boxes, one, none. The limit
        // of two passes keeps a box that refuses to close from looping forever; the check after
        // the loop then fails.
        for (int i = 0; i < 2 && OpenBoxes() is [var top, ..]; i++)
        {
            s.Host.ClickUnder(top.gameObject, "BtnConfirm");
            s.Host.RunFrames(5);
        }
        Assert.Empty(OpenBoxes());
        Assert.False(G_BackendMGR.a_instance.a_bLoginState);
        Assert.Null(loading.m_vNicknamePopup);
        // A network wait left on would block the login buttons, so the player could not try again.
        Assert.False(loading.CheckNetworkWait());
        Assert.True(loading.m_vNewAccountGroup!.activeInHierarchy);
    }

    /// <summary>
    /// Both answers finish the logout, and they differ in the local rows: BtnConfirm (bClear true)
    /// empties them, BtnIgnore (false) keeps them. The nickname stands for the rows, ending as ""
    /// or as the value read before the logout.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_logout_that_could_not_send_every_row_asks_first_and_the_title_goes_on_only_after_the_answer(bool bClear)
    {
        using var folder = new TempDataFolder();
        using var s = new ShellScope(folder.Path, SystemLanguage.Korean, autoGuest: true);
        ChooseServiceTab(s);
        Assert.True(s.RunToTouchToStart(), "Stuck at: " + s.Status);
        var loading = s.Loading!;
        string nickname = G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname;
        // Added after the sign-in, so the login's own table calls succeed and the final save of
        // the logout is what fails.
        _server.Faults.Add("/v1/tables", new Fault(FaultKind.Status, 500, "InternalError", "down"));

        s.Host.Click("BtnLogOut");
        var box = WaitForBox(s, "unsent rows");
        Assert.False(box.m_bSingle);
        Assert.Equal(G_Text.Get("text_key_notice"), box.m_vTitleLabel!.text);
        Assert.Equal(G_Text.Get("text_key_server_error_server_status_fail"), box.a_vDescLabel!.text);
        // Leaves the box unanswered for 30 frames: neither the logout label nor the cleared
        // nickname may appear before the player chooses.
        s.Host.RunFrames(30);
        Assert.NotEqual(G_UILoadingSceneCtrl.m_strUserLogout, loading.m_vUserInfoLabel!.text);
        Assert.Equal(nickname, G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname);

        s.Host.ClickUnder(box.gameObject, bClear ? "BtnConfirm" : "BtnIgnore");
        Assert.True(s.Host.RunUntil(() => loading.m_vUserInfoLabel.text == G_UILoadingSceneCtrl.m_strUserLogout, 600),
            "the logout never finished: " + loading.m_vUserInfoLabel.text);
        Assert.True(box.IsDestroyed);
        Assert.False(G_BackendMGR.a_instance.a_bLoginState);
        Assert.Equal(bClear ? "" : nickname, G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname);
    }

    [Fact]
    public void Quitting_from_the_game_shows_the_save_box_while_the_final_save_runs_then_quits()
    {
        using var folder = new TempDataFolder();
        using var s = InGame(folder);
        // Slows a single table call by 300 ms, which keeps the final save running long enough for
        // its box to be seen; later calls run at normal speed.
        _server.Faults.Add("/v1/tables", new Fault(FaultKind.Slow, Delay: TimeSpan.FromMilliseconds(300)), calls: 1);
        // Sign-in and play may already have sent PUTs, so the count is taken here and only a rise
        // above it proves that quitting saved something.
        int puts = _server.Faults.Count("PUT", "/v1/tables");

        s.Host.PressKey(KeyCode.Escape);
        s.Host.ClickUnder(G_GameMGR.a_instance.m_vGameCloseMessageBox!.gameObject, "BtnConfirm");
        var box = WaitForBox(s, "save");
        Assert.True(box.m_bSingle);
        Assert.Equal(G_Text.Get("text_key_save_title"), box.m_vTitleLabel!.text);
        Assert.Equal(G_Text.Get("text_key_save_desc"), box.a_vDescLabel!.text);
        // The quit has to wait for the save: requested while this box is up, it could cut the
        // upload short.
        Assert.False(s.Host.Runtime.QuitRequested);

        Assert.True(s.Host.RunUntil(() => s.Host.Runtime.QuitRequested, 20000), "the quit never came: saving " + G_BackendMGR.a_instance.a_bSaveProtocolState + ", quitting " + Application.isQuitting + ", boxes " + OpenBoxes().Count + ", requests " + string.Join(",", _server.Faults.Requests().TakeLast(5)));
        Assert.True(_server.Faults.Count("PUT", "/v1/tables") > puts, "nothing was saved before quitting: " + string.Join(",", _server.Faults.Requests().TakeLast(12)));
    }
}
