using OwnServer;
using Servers.Tests.service;

namespace Servers.Tests.app;

/// <summary>
/// A player who presses the account login while the title signs the saved account in by itself, then answers
/// whatever opens as a player would, a moment after it opens: the account popup with a new account's sign-up,
/// the terms, the nickname.
/// </summary>
internal sealed class PressDuringSignIn(ShellScope s)
{
    public const string SecondId = "ranger88";
    public const string SecondNickname = "Ranger88";
    private const double AnswerAfterSeconds = 1.5;

    public bool AccountPopupOpened { get; private set; }
    public int TermsShown { get; private set; }
    public List<string> Faults { get; } = new();

    private G_UILoadingSceneCtrl Loading => s.Loading!;

    private bool AccountPopupOpen => Loading.m_vAccountCreatePopup is { IsDestroyed: false };

    private bool NicknameOpen => Loading.m_vNicknamePopup is { IsDestroyed: false };

    private bool TermsOpen => Loading.m_vAgreeOfTermsPopup!.gameObject.activeSelf;

    /// <summary>Runs in real time until "TOUCH TO START" shows with no box open, answering the boxes on the way.</summary>
    public bool PlayToTouchToStart(double seconds = 30)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        DateTime? popupSince = null, termsSince = null, nicknameSince = null;
        bool signedUp = false, termsWasOpen = false;
        object? answeredNickname = null;
        while (DateTime.UtcNow < until)
        {
            Observe();
            var now = DateTime.UtcNow;
            if (TermsOpen && !termsWasOpen) TermsShown++;
            termsWasOpen = TermsOpen;
            if (AccountPopupOpen)
            {
                AccountPopupOpened = true;
                popupSince ??= now;
                if (!signedUp && (now - popupSince.Value).TotalSeconds > AnswerAfterSeconds)
                {
                    signedUp = true;
                    var popup = Loading.m_vAccountCreatePopup!.gameObject;
                    s.Host.TypeInto(TitleDriver.Under(popup, "Input_ID"), SecondId);
                    s.Host.TypeInto(TitleDriver.Under(popup, "Input_PW"), "long enough pw");
                    s.Host.ClickUnder(popup, "BtnSingUp");
                }
            }
            else if (TermsOpen)
            {
                termsSince ??= now;
                if ((now - termsSince.Value).TotalSeconds > AnswerAfterSeconds)
                {
                    s.Host.ClickUnder(Loading.m_vAgreeOfTermsPopup!.gameObject, "BtnConfirm");
                    termsSince = null;
                }
            }
            else if (NicknameOpen && !ReferenceEquals(answeredNickname, Loading.m_vNicknamePopup))
            {
                nicknameSince ??= now;
                if ((now - nicknameSince.Value).TotalSeconds > AnswerAfterSeconds)
                {
                    answeredNickname = Loading.m_vNicknamePopup;
                    nicknameSince = null;
                    var nickname = Loading.m_vNicknamePopup!.gameObject;
                    s.Host.TypeInto(TitleDriver.Under(nickname, "Input_Nickname"), SecondNickname);
                    s.Host.ClickUnder(nickname, "BtnConfirmNickname");
                }
            }
            else if (Loading.a_bReadyToStart)
            {
                return true;
            }
            Thread.Sleep(1);
            s.Host.Step();
        }
        return false;
    }

    /// <summary>The press was refused, the saved account alone is signed in, and no box was left under "TOUCH TO START".</summary>
    public void AssertSignedInAlone(string strUser, string strNickname)
    {
        var info = G_UserDataMGR.a_instance.a_vUserInfoData;
        Assert.Equal((false, "", true, true, strUser, strNickname),
            (AccountPopupOpened, string.Join(", ", Faults), TermsShown <= 1, Loading.a_bReadyToStart, info.m_strUUID, info.m_strNickname));
    }

    // "TOUCH TO START" is for the account that is signed in, and never under a box that waits for an answer.
    private void Observe()
    {
        bool touch = s.Status == G_UILoadingSceneCtrl.m_strTouchToStart || Loading.a_bReadyToStart;
        if (!touch) return;
        string? open = AccountPopupOpen ? "the account popup" : TermsOpen ? "the terms" : NicknameOpen ? "the nickname popup" : null;
        if (open is not null && !Faults.Contains(open)) Faults.Add(open);
    }
}

/// <summary>A second sign-in pressed while the game server's automatic one runs.</summary>
public sealed class TitleSecondSignInOwnServerTests : IAsyncLifetime
{
    private OwnServerHost _server = null!;
    private readonly OwnServerFaults _faults = new();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "title-second-signin-" + Guid.NewGuid().ToString("N"));

    public async ValueTask InitializeAsync() => _server = await TitleOwnServer.StartAsync(_folder, _faults);

    public async ValueTask DisposeAsync()
    {
        G_ServiceSettings.ResetForTests();
        G_QorSettings.m_bSignInEnabled = false;
        G_BackendMGR.m_vPlatformTokenProvider = static (_, _) => null;
        await _server.DisposeAsync();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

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

    private static void ChooseGameServerTab(ShellScope s)
    {
        Assert.True(s.Host.RunUntil(() => s.Status == "Select server...", 3000), "Stuck at: " + s.Status);
        s.Host.Click("BtnTab2");
        s.Host.Click("BtnSelectBackend");
    }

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
            var loading = s.Loading!;
            Assert.True(RealTime(s, () => loading.m_vNewAccountGroup!.activeInHierarchy), "Stuck at: " + s.Status);
            s.Host.Click("BtnCustomLogin");
            var popup = loading.m_vAccountCreatePopup!.gameObject;
            s.Host.TypeInto(TitleDriver.Under(popup, "Input_ID"), "ranger77");
            s.Host.TypeInto(TitleDriver.Under(popup, "Input_PW"), "long enough pw");
            s.Host.ClickUnder(popup, "BtnSingUp");
            Assert.True(RealTime(s, () => loading.m_vNicknamePopup is not null), "no nickname popup");
            s.Host.ClickUnder(loading.m_vAgreeOfTermsPopup!.gameObject, "BtnConfirm");
            s.Host.TypeInto(TitleDriver.Under(loading.m_vNicknamePopup!.gameObject, "Input_Nickname"), "Ranger");
            s.Host.ClickUnder(loading.m_vNicknamePopup!.gameObject, "BtnConfirmNickname");
            Assert.True(RealTime(s, () => loading.a_bReadyToStart), "Stuck at: " + s.Status);
            firstUser = G_QorBackendMGR.a_instance.m_strUserID;
        }
        // Started in English: the language guard empties the store; the credentials file keeps the saved login.
        using (var s = new ShellScope(folder.Path, SystemLanguage.English))
        {
            Assert.True(s.Host.RunUntil(() => !Prefs.HasKey(G_Constant.m_strSAVE_KEY_UserInfoData) && s.Loading!.m_vNewAccountGroup is not null, 3000));
            s.Host.RunFrames(30);
        }

        // In Korean again: the box, then the saved login signs the account in by itself. Its answer is held up so
        // the login buttons stand on screen while it runs, as the download keeps them there in the window.
        using (var s = new ShellScope(folder.Path, SystemLanguage.Korean))
        {
            Assert.True(Credentials.Has(G_QorBackendMGR.m_strCredentialKey_PlatformAuthToken), "the saved login survives the wipe");
            string heldPath = held == HeldSignIn ? "/users/signin" : "/custom-tables/user-info/" + firstUser + "/fetch-one";
            _faults.ClearRequests();
            _faults.Add(new OwnServerFault { PathPrefix = heldPath, Kind = OwnServerFaultKind.Slow, Delay = TimeSpan.FromSeconds(1) });
            ChooseGameServerTab(s);
            var loading = s.Loading!;
            Assert.True(RealTime(s, () => _faults.Requests.Any(r => r.PathAndQuery.StartsWith(heldPath, StringComparison.Ordinal))), "Stuck at: " + s.Status);
            Assert.True(loading.m_vNewAccountGroup!.activeInHierarchy, "the login buttons stand while the saved login runs");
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

/// <summary>A second sign-in pressed while the backend service's automatic one runs.</summary>
public sealed class TitleSecondSignInServiceTests : IAsyncLifetime
{
    private ServiceTestServer _server = null!;

    public async ValueTask InitializeAsync()
    {
        _server = await ServiceTestServer.StartAsync();
        G_ServiceSettings.ResetForTests();
        G_ServiceSettings.m_vAddress = _server.Address;
        G_ServiceSettings.m_vTimeout = TimeSpan.FromSeconds(5);
    }

    public async ValueTask DisposeAsync()
    {
        G_ServiceSettings.ResetForTests();
        await _server.DisposeAsync();
    }

    [Fact]
    public void The_account_login_pressed_while_the_kept_login_signs_in_takes_no_press_and_the_kept_account_alone_reaches_touch_to_start()
    {
        using var folder = new TempDataFolder();
        string firstUser;
        using (var s = new ShellScope(folder.Path, SystemLanguage.Korean))
        {
            Assert.True(s.Host.RunUntil(() => s.Status == "Select server...", 3000), "Stuck at: " + s.Status);
            s.Host.Click("BtnTab1");
            s.Host.Click("BtnSelectBackend");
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
        // The next start signs the kept login in by itself. The service answers the sign-in within its frame and the
        // network wait rises over the buttons on the frame after, so a pointer cannot reach them in time here; the
        // press is the button's own handler, as a press that came through would call it.
        using (var s = new ShellScope(folder.Path, SystemLanguage.Korean))
        {
            var loading = s.Loading!;
            Assert.True(s.Host.RunUntil(() => loading.m_bLoadComplete && loading.m_vNewAccountGroup!.activeInHierarchy, 3000), "Stuck at: " + s.Status);
            Assert.True(G_BackendMGR.a_instance.a_bDownloadRunning, "the kept login's download runs");
            loading.OnBtnCustomLogin();
            var player = new PressDuringSignIn(s);
            Assert.True(player.PlayToTouchToStart(), "Stuck at: " + s.Status);
            player.AssertSignedInAlone(firstUser, "Knight");
        }
    }
}
