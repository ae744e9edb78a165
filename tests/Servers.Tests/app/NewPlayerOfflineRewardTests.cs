using OwnServer;
using Servers.Tests.OwnServer;

namespace Servers.Tests.app;

/// <summary>
/// A player made in this run has never been away: however long the sign-up takes, the first entry pays no
/// offline reward. The game server and the device share one hand-moved clock.
/// </summary>
public sealed class NewPlayerOfflineRewardTests : IAsyncLifetime
{
    private sealed class HandClock(DateTimeOffset start) : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = start;

        public override DateTimeOffset GetUtcNow() => Now;
    }

    private static readonly DateTime Start = new(2027, 3, 1, 3, 0, 0, DateTimeKind.Utc);
    private readonly HandClock _serverClock = new(new DateTimeOffset(Start));
    private OwnServerHost _server = null!;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "newplayer-offline-" + Guid.NewGuid().ToString("N"));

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
    }

    public async ValueTask DisposeAsync()
    {
        G_QorSettings.m_bSignInEnabled = false;
        await _server.DisposeAsync();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    // Steps the game while the loopback server answers, both clocks moving with the frames.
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
        _serverClock.Now += TimeSpan.FromSeconds(fSeconds);
        s.Host.Step(fSeconds);
    }

    [Theory]
    [InlineData("guest")]
    [InlineData("custom")]
    public void A_sign_up_by_hand_over_a_minute_long_pays_no_offline_reward_at_the_first_entry(string strWay)
    {
        using var data = new TempDataFolder();
        using var s = new ShellScope(data.Path, SystemLanguage.English, Start);
        Assert.True(Until(s, () => s.Loading!.m_vServerListPopup is not null), "Stuck at: " + s.Status);
        s.Host.Click("BtnServer_US");
        var loading = s.Loading!;
        Assert.True(Until(s, () => loading.m_vNewAccountGroup!.activeInHierarchy), "Stuck at: " + s.Status);
        if (strWay == "guest")
        {
            s.Host.Click("BtnGuestLogin");
            s.Host.ClickUnder(TitleDriver.Box(loading)!.gameObject, "BtnConfirm");
        }
        else
        {
            s.Host.Click("BtnCustomLogin");
            var popup = loading.m_vAccountCreatePopup!.gameObject;
            s.Host.TypeInto(TitleDriver.Under(popup, "Input_ID"), "walker42");
            s.Host.TypeInto(TitleDriver.Under(popup, "Input_PW"), "long enough pw");
            s.Host.ClickUnder(popup, "BtnSingUp");
        }
        Assert.True(Until(s, () => loading.m_vNicknamePopup is not null), "no nickname popup");
        if (loading.m_vAgreeOfTermsPopup!.gameObject.activeSelf) s.Host.ClickUnder(loading.m_vAgreeOfTermsPopup.gameObject, "BtnConfirm");
        // The player takes his time over the name.
        for (int i = 0; i < 40; i++) Step(s, 1.0);
        s.Host.TypeInto(TitleDriver.Under(loading.m_vNicknamePopup!.gameObject, "Input_Nickname"), "Walker");
        s.Host.ClickUnder(loading.m_vNicknamePopup!.gameObject, "BtnConfirmNickname");
        Assert.True(Until(s, () => loading.a_bReadyToStart), "Stuck at: " + s.Status);
        // And over a minute more at TOUCH TO START.
        for (int i = 0; i < 70; i++) Step(s, 1.0);
        s.Host.Click("BtnTouchToStart");
        Assert.True(Until(s, () => s.Game is { a_bStarted: true }), "the game did not start");
        for (int i = 0; i < 120; i++) Step(s, 1.0 / 60.0);

        Assert.True(G_BackendMGR.a_instance.m_bNewPlayerThisRun);
        Assert.Null(EngineObject.FindObjectOfType<G_UIOfflineRewardPopup>());
        Assert.Equal(1, G_UserDataMGR.a_instance.a_vUserAccountData.m_iAccountLevel);
    }
}
