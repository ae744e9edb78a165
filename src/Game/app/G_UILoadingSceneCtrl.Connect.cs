namespace Game.App;

// The connection routine: the server list and choice on the makers' server, the start-up of the chosen
// client, the silent login, and the wait for the player's rows; the server change; the title's server,
// language and notice buttons.
public sealed partial class G_UILoadingSceneCtrl
{
    public const string m_strServerListFailed = "load server list failed...";
    public const string m_strAutoLoginFailed = "Auto Login failed...";

    /// <summary>Longest the sign-in of a server change may stay unanswered before it counts as failed (real seconds).</summary>
    public const float m_fServerChangeSignInTimeout = 30f;

    /// <summary>The server list popup while it is open.</summary>
    public G_UIServerListPopup? m_vServerListPopup;

    /// <summary>The language popup while it is open.</summary>
    public G_UILanguagePopup? m_vLanguagePopup;

    /// <summary>
    /// From "Connecting to server..." to "TOUCH TO START": on the makers' server the server list and, on a
    /// first start of a non-Korean device, the server choice; the chosen client's start-up; the silent login
    /// (or, after a server change, the sign-in kept over the change); then the wait until the player's rows
    /// are downloaded, which the login buttons end when nobody could be signed in silently.
    /// </summary>
    public IEnumerator ServerConnectProcess(bool bServerChange)
    {
        m_vServerObj?.SetActive(false);
        m_vNoticeButton?.SetActive(true);
        m_bConnectDone = false;
        var users = G_UserDataMGR.a_instance;
        var backend = G_BackendMGR.a_instance;
        bool global = IsGlobalConnection();
        if (global && !G_QorSettings.m_bSignInEnabled)
        {
            // A host without a game server (the headless game tests): the player of this device only.
            yield return DeviceOnlyConnect();
            yield break;
        }

        bool wait = true;
        if (global)
        {
            bool pass = false;
            var qor = G_QorBackendMGR.a_instance;
            yield return qor.GetServerList(ok => (pass, wait) = (ok, false));
            while (wait) yield return null;
            if (!pass)
            {
                CreateMessageBox(true, G_Text.Get("text_key_server_error_title"), m_strServerListFailed, Application.Quit, null);
                yield break;
            }
            if (!IsGlobalLanguageOfFirstStart())
            {
                users.a_eServerIndex = GT_ServerList.KR2;
            }
            else if (users.a_eServerIndex == GT_ServerList.None)
            {
                SetText(m_vLoadingStatusLabel, "Select Server ...");
                bool chosen = false;
                ShowServerList(index =>
                {
                    users.SaveUserServerIndexData((GT_ServerList)index);
                    chosen = true;
                });
                while (!chosen) yield return null;
            }
        }

        SetText(m_vLoadingStatusLabel, "Wait for login ...");
        if (global) yield return QorBackendInit();
        else yield return BackendInit();

        bool initDone = global ? G_QorBackendMGR.a_instance.m_bInitComplete : backend.a_bInitComplete;
        // The client has shown its own box (offline, update required, unreachable); the title stays.
        if (!initDone) yield break;
        yield return new WaitForSeconds(0.3f);
        UpdateDisplayInfoGroup();

        // The login buttons stand from here on, as they are refreshed above; while the automatic sign-in runs they
        // take no press.
        m_bSignInRunning = true;
        if (bServerChange) yield return ServerChangeSignIn();
        else
        {
            backend.a_bSlienceLoginState = true;
            if (global) yield return G_QorBackendMGR.a_instance.ProcessSlienceLogin();
            else backend.SilenceLogin();
            UpdateDisplayInfoGroup();
        }
        m_bSignInRunning = false;
        yield return LoginWait(true);
    }

    // Until the player's rows are downloaded after a login (silent, a button, or a later one after a log-out),
    // then "TOUCH TO START": only once no sign-in runs and no terms or nickname box waits for an answer, so the
    // touch is for the account that is signed in.
    private IEnumerator LoginWait(bool bAutoGuest)
    {
        var users = G_UserDataMGR.a_instance;
        var backend = G_BackendMGR.a_instance;
        m_bLoginWaitRunning = true;
        bool pressed = false;
        while (!backend.a_bLoginState || a_bSignInRunning || a_bAccountBoxOpen)
        {
            ShowLoginProgress(backend);
            // An unattended run presses the guest button once nothing else is under way.
            if (!pressed && bAutoGuest && m_bAutoGuestLogin && !backend.a_bLoginState && !a_bSignInRunning && !backend.a_bWaitUserInfo && m_vNicknamePopup is null)
            {
                pressed = true;
                StartCoroutine(ProcessGuestLogin());
            }
            yield return null;
        }
        m_bLoginWaitRunning = false;
        users.SaveUserServerIndexData(users.a_eServerIndex);
        Prefs.SetInt(G_Constant.m_strSAVE_KEY_AgreeOfTerms, 1);
        OnShowNetworkWait(false);
        UpdateDisplayInfoGroup();
        ShowTouchToStart();
        ResetServerLangInfo();
        m_bConnectDone = true;
        if (m_bAutoStart) OnBtnTouchToStart();
    }

    private bool m_bLoginWaitRunning;

    /// <summary>After a log-out or a guest deletion on the title: the login choices again, and a new wait for a login.</summary>
    private void RestartLoginWait()
    {
        m_bConnectDone = false;
        UpdateDisplayInfoGroup();
        if (m_bLoginWaitRunning) return;
        SetText(m_vLoadingStatusLabel, "Wait for login ...");
        StartCoroutine(LoginWait(false));
    }

    /// <summary>The backend service's start-up.</summary>
    public IEnumerator BackendInit()
    {
        var backend = G_BackendMGR.a_instance;
        backend.Init();
        yield return backend.ProcessBackendInit();
    }

    /// <summary>The makers' server's start-up (the service client is set up too: it is the facade of both).</summary>
    public IEnumerator QorBackendInit()
    {
        G_BackendMGR.a_instance.Init();
        var qor = G_QorBackendMGR.a_instance;
        qor.Init();
        yield return qor.ProcessBackendInit();
    }

    // After a server change: the sign-in kept over the emptied store, on the new server. No answer within the
    // bound (nothing stored, or a refusal the client does not report) counts as a failure.
    private IEnumerator ServerChangeSignIn()
    {
        var backend = G_BackendMGR.a_instance;
        var qor = G_QorBackendMGR.a_instance;
        int.TryParse(Credentials.Get(G_QorBackendMGR.m_strCredentialKey_PlatformCode), NumberStyles.Integer, CultureInfo.InvariantCulture, out int code);
        string token = Credentials.Get(G_QorBackendMGR.m_strCredentialKey_PlatformAuthToken) ?? "";
        var platform = (GT_PlatformCode)code;
        bool? result = null;
        bool isNew = false;
        qor.OnRequsetSignIn(platform, token, b => (isNew, result) = (b, true), () => result = false);
        float until = Time.realtimeSinceStartup + m_fServerChangeSignInTimeout;
        while (result is null && Time.realtimeSinceStartup < until) yield return null;
        if (result == true)
        {
            if (isNew)
            {
                backend.a_bLoginState = false;
                OnShowNicknamePopup(Enum.IsDefined(platform) ? platform.ToString() : nameof(GT_PlatformCode.None));
            }
        }
        else
        {
            OnShowNetworkWait(false);
            CreateMessageBox(true, G_Text.Get("text_key_notice"), m_strAutoLoginFailed, Application.Quit, null);
        }
        UpdateDisplayInfoGroup();
    }

    /// <summary>
    /// Moves this device to another server of the makers' server: the store is emptied (after a copy of every
    /// row is kept), keeping the agreed terms; the sign-in lives in the credentials file and survives as it is.
    /// A pending store purchase is read back on the server it was made on before the move, and what it grants is
    /// saved there; one without an answer is kept apart for the player's next sign-in on that server.
    /// </summary>
    public IEnumerator ChangeServerProcess(int iServerIndex)
    {
        var qor = G_QorBackendMGR.a_instance;
        var backend = G_BackendMGR.a_instance;
        bool granted = false;
        yield return G_ShopPurchase.SettleBeforeWipe(g => granted = g);
        if (granted) yield return backend.FinalSave();
        qor.m_bInitComplete = false;
        qor.m_bFirstUserDataLoadState = false;
        backend.a_bInitComplete = false;
        backend.a_bSlienceLoginState = false;
        backend.a_bWaitUserInfo = false;
        backend.a_bLoginState = false;
        UpdateDisplayInfoGroup();

        int agreed = Prefs.GetInt(G_Constant.m_strSAVE_KEY_AgreeOfTerms);
        var users = G_UserDataMGR.a_instance;
        users.KeepRowsBeforeWipe();
        users.ClearAllData(true);
        qor.ClearUserData();
        if (agreed != 0) Prefs.SetInt(G_Constant.m_strSAVE_KEY_AgreeOfTerms, agreed);
        Prefs.Save();
        users.SaveUserServerIndexData((GT_ServerList)iServerIndex);

        OnShowNetworkWait(true);
        yield return ServerConnectProcess(true);
    }

    /// <summary>The server list as a first choice (no close button); the completion hears the chosen index.</summary>
    public void ShowServerList(Action<int>? vOnComplete) => OnBtnServer(vOnComplete, true);

    /// <summary>The server button: a Korean device is asked whether to choose the backend again; others get the list.</summary>
    public void OnBtnServer() => OnBtnServer(null, false);

    public void OnBtnServer(Action<int>? vOnComplete, bool bFirst)
    {
        if (!IsGlobalLanguageOfFirstStart())
        {
            CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get("text_key_change_backend"), () =>
            {
                G_UserDataMGR.a_instance.SaveUserServerIndexData(GT_ServerList.None);
                G_UserDataMGR.a_instance.SaveUserReconnectionRequest(true);
                Prefs.Save();
                Application.Quit();
            }, null);
            return;
        }
        if (m_vServerListPopup is { IsDestroyed: false }) return;
        G_TitleTemplates.EnsureRegistered();
        m_vServerListPopup = CreateUI<G_UIServerListPopup>(G_Constant.m_strUIServerListPopup, m_vUIRoot?.gameObject);
        if (m_vServerListPopup is null) return;
        var popup = m_vServerListPopup;
        popup.ResetPopup(bFirst, index =>
        {
            Destroy(popup.gameObject);
            m_vServerListPopup = null;
            if (index == (int)GT_ServerList.None) return;
            vOnComplete?.Invoke(index);
            if (!bFirst) StartCoroutine(ChangeServerProcess(index));
        });
    }

    /// <summary>The language button: the language popup, destroyed when it closes.</summary>
    public void OnBtnLanguage()
    {
        if (m_vLanguagePopup is { IsDestroyed: false }) return;
        G_TitleTemplates.EnsureRegistered();
        m_vLanguagePopup = CreateUI<G_UILanguagePopup>(G_Constant.m_strUILanguagePopup, m_vUIRoot?.gameObject);
        var popup = m_vLanguagePopup;
        popup?.ResetPopup(() =>
        {
            Destroy(popup.gameObject);
            m_vLanguagePopup = null;
        });
    }

    /// <summary>
    /// The maintenance notice (the server is not online): the notice list in loading-scene mode, whose only way
    /// out quits the application.
    /// </summary>
    public void OnShowNotice() => ShowNoticePopup(true);

    /// <summary>
    /// The title's notice button: the same list above the loading scene, but a player who opened it to read the
    /// notices only closes it; the game goes on to its start.
    /// </summary>
    public void OnBtnShowNotice() => ShowNoticePopup(false);

    private void ShowNoticePopup(bool bQuitOnClose)
    {
        if (m_vNoticePopup is { IsDestroyed: false } open)
        {
            // Maintenance found while the player reads the notices: the board they have open becomes its notice.
            if (bQuitOnClose && open.GetComponent<G_UINoticePopup>() is { } shown) shown.m_bQuitOnClose = true;
            return;
        }
        var popup = CreateUI<G_UINoticePopup>(G_Constant.m_strUINoticePopup, m_vUIRoot?.gameObject);
        if (popup is null) return;
        m_vNoticePopup = popup.gameObject;
        popup.ResetPopup(() =>
        {
            Destroy(popup.gameObject);
            m_vNoticePopup = null;
        }, true, bQuitOnClose);
    }

    /// <summary>Shows the terms popup while the terms were not accepted on this device.</summary>
    public void CheckAgreeOfTerms()
    {
        if (Prefs.GetInt(G_Constant.m_strSAVE_KEY_AgreeOfTerms) != 0 || m_vAgreeOfTermsPopup is null) return;
        m_vAgreeOfTermsPopup.gameObject.SetActive(true);
        G_UIBase.OpenOnTop(m_vAgreeOfTermsPopup.gameObject);
    }

    // While the player's rows download the label counts the steps of the current phase.
    private void ShowLoginProgress(G_BackendMGR backend)
    {
        if (!backend.a_bWaitUserInfo) return;
        OnShowNetworkWait(true);
        if (backend.a_iLoginLoadStep == 0)
            SetText(m_vLoadingStatusLabel, string.Format(CultureInfo.InvariantCulture, "Load user data ... {0}/{1}", backend.a_iLoadInfoProgress, backend.a_iLoadInfoCount));
        else if (backend.a_iLoginLoadStep == 1)
            SetText(m_vLoadingStatusLabel, string.Format(CultureInfo.InvariantCulture, "Load ranking data ... {0}/{1}", backend.a_iLoadInfoProgress, 2));
    }

    /// <summary>"TOUCH TO START" on the status line; the log says when it came (start-up time is watched).</summary>
    private void ShowTouchToStart()
    {
        SetText(m_vLoadingStatusLabel, m_strTouchToStart);
        Engine.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{m_strTouchToStart} at frame {Time.frameCount}, {SecondsSinceLaunch():0.00} s after launch"));
    }

    private static double SecondsSinceLaunch()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalSeconds;
    }
}
