using Microsoft.Extensions.Time.Testing;
using OwnServer;
using Servers.Tests.OwnServer;
using Servers.Tests.service;

namespace Servers.Tests.app;

/// <summary>
/// A player made by a sign-up has never been away: however long the sign-up takes and however often the game is
/// left at the title, no start pays an offline reward until the first entry into the game. A player who signs in
/// on a new device is paid as usual. The game server, the service and the device share one clock.
/// </summary>
public sealed class NewPlayerOfflineRewardTests : IAsyncLifetime
{
    private sealed class HandClock(DateTimeOffset start) : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = start;

        public override DateTimeOffset GetUtcNow() => Now;
    }

    private static readonly DateTime Start = new(2027, 3, 1, 3, 0, 0, DateTimeKind.Utc);
    private static readonly TimeSpan Away = TimeSpan.FromHours(3);
    private readonly HandClock _serverClock = new(new DateTimeOffset(Start));
    private OwnServerHost _server = null!;
    private ServiceTestServer _service = null!;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "newplayer-offline-" + Guid.NewGuid().ToString("N"));

    // The device's clock at the end of the last run; the next run starts from it.
    private DateTime _deviceNow = Start;

    public async ValueTask InitializeAsync()
    {
        _server = await OwnServerHost.StartAsync(new OwnServerOptions
        {
            DataDirectory = _folder,
            Url = "http://127.0.0.1:0",
            PlatformVerifier = new TestVerifier(),
            PasswordIterations = 1000,
            Clock = _serverClock,
        });
        var settings = _server.OperatorSettings;
        settings.serverList = new() { new OperatorSettings.ServerEntry { index = 1, name = "US", status = 1 } };
        _server.SetOperatorSettings(settings);
        G_QorSettings.m_strBaseAddress = _server.BaseUrl;
        G_QorSettings.m_vTransport = G_QorHttpTransport.Instance;
        G_QorSettings.m_vRequestTimeout = TimeSpan.FromSeconds(10);
        G_QorSettings.m_bSignInEnabled = true;

        _service = await ServiceTestServer.StartAsync();
        _service.Clock.SetUtcNow(new DateTimeOffset(Start));
        G_ServiceSettings.ResetForTests();
        G_ServiceSettings.m_vAddress = _service.Address;
        G_ServiceSettings.m_vTimeout = TimeSpan.FromSeconds(5);
    }

    public async ValueTask DisposeAsync()
    {
        G_QorSettings.m_bSignInEnabled = false;
        G_ServiceSettings.ResetForTests();
        await _service.DisposeAsync();
        await _server.DisposeAsync();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    // One start on the profile: a Korean device may pick the service, every other device plays on the game server.
    private ShellScope Run(string strProfile, bool bService) =>
        new(strProfile, bService ? SystemLanguage.Korean : SystemLanguage.English, _deviceNow, autoGuest: bService);

    // The player is away: every clock moves on while the game is not running.
    private void LeaveFor(TimeSpan vAway)
    {
        _deviceNow += vAway;
        SyncServers(_deviceNow);
    }

    private void SyncServers(DateTime vUtcNow)
    {
        _serverClock.Now = new DateTimeOffset(vUtcNow);
        if (_service.Clock.GetUtcNow() < vUtcNow) _service.Clock.SetUtcNow(new DateTimeOffset(vUtcNow));
    }

    // Steps the game while the loopback servers answer, all clocks moving with the frames.
    private bool Until(ShellScope s, Func<bool> vCondition, double fSeconds = 20)
    {
        var until = DateTime.UtcNow.AddSeconds(fSeconds);
        while (!vCondition())
        {
            if (DateTime.UtcNow > until) return false;
            Thread.Sleep(1);
            Step(s, 1.0 / 60.0);
        }
        return true;
    }

    private void Step(ShellScope s, double fSeconds)
    {
        s.Host.Step(fSeconds);
        _deviceNow = s.Clock.UtcNow;
        SyncServers(_deviceNow);
    }

    private static G_UserLocalData Local => G_UserDataMGR.a_instance.a_vUserLocalData;

    private static G_UIOfflineRewardPopup? OfflinePopup => EngineObject.FindObjectOfType<G_UIOfflineRewardPopup>();

    // The game server's list, its one server, then the login choices.
    private void ChooseGameServer(ShellScope s)
    {
        var loading = s.Loading!;
        Assert.True(Until(s, () => loading.m_vServerListPopup is not null), "Stuck at: " + s.Status);
        s.Host.Click("BtnServer_US");
        Assert.True(Until(s, () => loading.m_vNewAccountGroup!.activeInHierarchy), "Stuck at: " + s.Status);
    }

    // The custom account form: its id and password, then sign-up or sign-in.
    private static void SubmitCustomAccount(ShellScope s, string strButton)
    {
        s.Host.Click("BtnCustomLogin");
        var popup = s.Loading!.m_vAccountCreatePopup!.gameObject;
        s.Host.TypeInto(TitleDriver.Under(popup, "Input_ID"), "walker42");
        s.Host.TypeInto(TitleDriver.Under(popup, "Input_PW"), "long enough pw");
        s.Host.ClickUnder(popup, strButton);
    }

    // The terms (when asked) and the nickname, after the player took the given seconds over the name.
    private void GiveNickname(ShellScope s, int iSecondsTaken = 0)
    {
        var loading = s.Loading!;
        Assert.True(Until(s, () => loading.m_vNicknamePopup is not null), "no nickname popup");
        if (loading.m_vAgreeOfTermsPopup!.gameObject.activeSelf) s.Host.ClickUnder(loading.m_vAgreeOfTermsPopup.gameObject, "BtnConfirm");
        for (int i = 0; i < iSecondsTaken; i++) Step(s, 1.0);
        s.Host.TypeInto(TitleDriver.Under(loading.m_vNicknamePopup!.gameObject, "Input_Nickname"), "Walker");
        s.Host.ClickUnder(loading.m_vNicknamePopup!.gameObject, "BtnConfirmNickname");
        Assert.True(Until(s, () => loading.a_bReadyToStart), "Stuck at: " + s.Status);
    }

    private void SignUpAsGuest(ShellScope s, bool bService)
    {
        if (bService)
        {
            // The automatic guest start presses the guest button, accepts the terms and keeps the suggested name.
            Assert.True(Until(s, () => s.Status == "Select server..."), "Stuck at: " + s.Status);
            s.Host.Click("BtnTab1");
            s.Host.Click("BtnSelectBackend");
            Assert.True(Until(s, () => s.Loading!.a_bReadyToStart), "Stuck at: " + s.Status);
            return;
        }
        ChooseGameServer(s);
        s.Host.Click("BtnGuestLogin");
        s.Host.ClickUnder(TitleDriver.Box(s.Loading!)!.gameObject, "BtnConfirm");
        GiveNickname(s);
    }

    private void EnterGame(ShellScope s)
    {
        s.Host.Click("BtnTouchToStart");
        Assert.True(Until(s, () => s.Game is { a_bStarted: true }), "the game did not start");
        for (int i = 0; i < 60; i++) Step(s, 1.0 / 60.0);
    }

    [Theory]
    [InlineData("guest")]
    [InlineData("custom")]
    public void A_sign_up_by_hand_over_a_minute_long_pays_no_offline_reward_at_the_first_entry(string strWay)
    {
        using var data = new TempDataFolder();
        using var s = Run(data.Path, false);
        ChooseGameServer(s);
        if (strWay == "guest")
        {
            s.Host.Click("BtnGuestLogin");
            s.Host.ClickUnder(TitleDriver.Box(s.Loading!)!.gameObject, "BtnConfirm");
        }
        else SubmitCustomAccount(s, "BtnSingUp");
        // The player takes his time over the name.
        GiveNickname(s, 40);
        Assert.True(Local.m_bNeverEntered);
        // And over a minute more at TOUCH TO START.
        for (int i = 0; i < 70; i++) Step(s, 1.0);
        s.Host.Click("BtnTouchToStart");
        Assert.True(Until(s, () => s.Game is { a_bStarted: true }), "the game did not start");
        for (int i = 0; i < 120; i++) Step(s, 1.0 / 60.0);

        Assert.False(Local.m_bNeverEntered);
        Assert.Null(OfflinePopup);
        Assert.Equal(1, G_UserDataMGR.a_instance.a_vUserAccountData.m_iAccountLevel);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_player_who_leaves_at_the_title_is_paid_nothing_at_any_start_until_the_first_entry(bool bService)
    {
        using var profile = new TempDataFolder();
        using (var s = Run(profile.Path, bService))
        {
            SignUpAsGuest(s, bService);
            Assert.True(Local.m_bNeverEntered);
        }
        // Back three hours later, and gone again at TOUCH TO START.
        LeaveFor(Away);
        using (var s = Run(profile.Path, bService))
        {
            Assert.True(Until(s, () => s.Loading is { a_bReadyToStart: true }), "Stuck at: " + s.Status);
            Assert.True(Local.m_bNeverEntered);
        }
        LeaveFor(Away);
        using (var s = Run(profile.Path, bService))
        {
            Assert.True(Until(s, () => s.Loading is { a_bReadyToStart: true }), "Stuck at: " + s.Status);
            EnterGame(s);
            Assert.Null(OfflinePopup);
            Assert.Equal(1, G_UserDataMGR.a_instance.a_vUserAccountData.m_iAccountLevel);
            Assert.False(Local.m_bNeverEntered);
            Assert.Empty(s.Errors);
        }
        // Once the player has played, time away is paid from the last time in the game.
        LeaveFor(Away);
        using (var s = Run(profile.Path, bService))
        {
            Assert.True(Until(s, () => s.Loading is { a_bReadyToStart: true }), "Stuck at: " + s.Status);
            EnterGame(s);
            var popup = OfflinePopup;
            Assert.NotNull(popup);
            Assert.Equal((int)Away.TotalMinutes, popup.a_vShown.iMinutes);
        }
    }

    [Fact]
    public void A_player_who_signs_in_on_a_new_device_is_paid_for_the_time_away()
    {
        using var first = new TempDataFolder();
        using (var s = Run(first.Path, false))
        {
            ChooseGameServer(s);
            SubmitCustomAccount(s, "BtnSingUp");
            GiveNickname(s);
            EnterGame(s);

            // The player earns a little and the save run sends the account and the time of play up. The field holds
            // meanwhile, so no kill raises the account's flag again before the run is seen to end.
            Time.timeScale = 0f;
            var backend = G_BackendMGR.a_instance;
            G_UserDataMGR.a_instance.a_vUserAccountData.m_strAccountExp = "50";
            Local.m_vLastQuitTime = backend.a_vServerTime;
            G_UserDataMGR.a_instance.SaveUserAccountData();
            G_UserDataMGR.a_instance.SaveUserLocalData();
            backend.FLAG_UPDATE_ACCOUNT_DB = true;
            backend.FLAG_UPDATE_USER_INSTANCE_DB = true;
            backend.a_bSaveFlag = true;
            Assert.True(Until(s, () => !backend.FLAG_UPDATE_ACCOUNT_DB && !backend.FLAG_UPDATE_USER_INSTANCE_DB && !backend.a_bSaveProtocolState),
                "the save run did not end");
        }
        LeaveFor(Away);
        using var second = new TempDataFolder();
        using (var s = Run(second.Path, false))
        {
            ChooseGameServer(s);
            SubmitCustomAccount(s, "BtnLogin");
            Assert.True(Until(s, () => s.Loading!.a_bReadyToStart), "Stuck at: " + s.Status);
            Assert.False(Local.m_bNeverEntered);
            EnterGame(s);
            var reward = OfflinePopup;
            Assert.NotNull(reward);
            Assert.Equal((int)Away.TotalMinutes, reward.a_vShown.iMinutes);
        }
    }
}
