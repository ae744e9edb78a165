namespace Game.App;

// The title screen's ways in: guest, Google, Facebook and a custom account; nickname creation with the terms;
// log-out and guest deletion. Every path ends either logged in (the download then runs and the connection
// routine shows "TOUCH TO START") or back at the login choices with the network wait hidden.
public sealed partial class G_UILoadingSceneCtrl
{
    public const string m_strPlatformGuest = "GUEST";
    public const string m_strPlatformCustom = "CUSTOM ACCOUNT";
    public const string m_strUserLogout = "User Logout";
    public const string m_strUserInfoDeleted = "User Info Deleted";
    public const string m_strNicknameStepFailed = "Login failed...\nPlease try again.";

    /// <summary>
    /// A testing switch (--auto-start): a start that finds nobody signed in presses the guest button, accepts
    /// the terms and takes the suggested nickname, so an unattended run reaches the game.
    /// </summary>
    private static readonly Engine.RuntimeLocal<bool> m_bAutoGuestLoginLocal = new();
    public static bool m_bAutoGuestLogin
    {
        get => m_bAutoGuestLoginLocal.Value;
        set => m_bAutoGuestLoginLocal.Value = value;
    }

    public G_UIAgreeofTermsPopup? m_vAgreeOfTermsPopup;

    /// <summary>The notice button, shown once the game connects.</summary>
    public GameObject? m_vNoticeButton;

    /// <summary>What the user label says instead of "NOT LOGIN" after a log-out or a guest deletion.</summary>
    private string? m_strUserLabelOverride;

    /// <summary>The custom-account popup while it is open.</summary>
    public G_UIAccountCreatePopup? m_vAccountCreatePopup;

    /// <summary>The nickname popup while it is open.</summary>
    public G_UINicknamePopup? m_vNicknamePopup;

    /// <summary>
    /// True while a sign-in runs: the automatic one, a login button's, the nickname step's, or the download of the
    /// player's rows after one. The login buttons may stand meanwhile, but take no press: a second sign-in would
    /// replace the first one's account under its download.
    /// </summary>
    public bool a_bSignInRunning => m_bSignInRunning || G_BackendMGR.a_instance.a_bDownloadRunning;

    private bool m_bSignInRunning;

    /// <summary>True while the terms or the nickname box waits for the player's answer.</summary>
    public bool a_bAccountBoxOpen =>
        m_vNicknamePopup is { IsDestroyed: false } || m_vAgreeOfTermsPopup is { IsDestroyed: false } terms && terms.gameObject.activeSelf;

    /// <summary>A login button's sign-in begins, unless one runs already.</summary>
    internal bool TryBeginSignIn()
    {
        if (a_bSignInRunning) return false;
        m_bSignInRunning = true;
        return true;
    }

    /// <summary>The sign-in has its answer: logged in (its download runs next), at the nickname step, or failed.</summary>
    internal void EndSignIn() => m_bSignInRunning = false;

    /// <summary>Shows the login choices while nobody is logged in, the account group once someone is.</summary>
    public void UpdateDisplayInfoGroup()
    {
        bool bLogin = G_BackendMGR.a_instance.a_bLoginState;
        m_vAOSLoginGroup?.SetActive(true);
        m_vIOSLoginGroup?.SetActive(false);
        m_vNewAccountGroup?.SetActive(!bLogin && m_bLoadComplete);
        m_vAccountExistGroup?.SetActive(bLogin);
    }

    // The clients open the nickname creation when a sign-in finds an account without one.
    private void HookNicknamePopup()
    {
        G_BackendMGR.m_vShowNicknamePopup = OnShowNicknamePopup;
        G_QorBackendMGR.m_vOnShowNicknamePopup = OnShowNicknamePopup;
    }

    protected override void OnDestroy()
    {
        Action<string> mine = OnShowNicknamePopup;
        if (G_BackendMGR.m_vShowNicknamePopup == mine) G_BackendMGR.m_vShowNicknamePopup = null;
        if (G_QorBackendMGR.m_vOnShowNicknamePopup == mine) G_QorBackendMGR.m_vOnShowNicknamePopup = null;
        base.OnDestroy();
    }

    /// <summary>The guest button: a warning first, then the guest sign-in.</summary>
    public void OnBtnGuestLogin()
    {
        if (a_bSignInRunning) return;
        CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get("text_key_guest_login_warning"), () => StartCoroutine(ProcessGuestLogin()), null);
    }

    public IEnumerator ProcessGuestLogin()
    {
        if (!TryBeginSignIn()) yield break;
        OnShowNetworkWait(true);
        yield return null;
        var backend = G_BackendMGR.a_instance;
        if (!backend.a_bInitComplete)
        {
            // The start-up has not passed; the sign-in would answer nothing.
            LoginEnded();
            yield break;
        }
        backend.GuestLogin(isNew =>
        {
            if (isNew) OnShowNicknamePopup(m_strPlatformGuest);
            LoginEnded();
        }, LoginEnded);
    }

    /// <summary>The Google button.</summary>
    public void OnBtnGoogleLogin() => StartCoroutine(ProcessGoogleLogin());

    public IEnumerator ProcessGoogleLogin()
    {
        if (!TryBeginSignIn()) yield break;
        OnShowNetworkWait(true);
        yield return null;
        G_BackendMGR.a_instance.GPGSLogin(true, isNew => OnExistingAccount(isNew, nameof(GT_PlatformCode.Google), false), () =>
        {
            CreateMessageBox(true, G_Text.Get("text_key_notice"), G_Text.Get("text_key_gpgs_login_fail"), null, null);
            LoginEnded();
        });
    }

    /// <summary>The Facebook button: a guest is warned first that the guest's data stays behind.</summary>
    public void OnBtnFacebookLogin()
    {
        if (a_bSignInRunning) return;
        if (G_UserDataMGR.a_instance.a_vUserInfoData.CheckGuestPlatform())
            CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get("text_key_exist_guest_data_warning"), FacebookLogin, null);
        else FacebookLogin();
    }

    private void FacebookLogin()
    {
        if (!TryBeginSignIn()) return;
        OnShowNetworkWait(true);
        G_BackendMGR.a_instance.facebookLogin(false, isNew =>
        {
            OnExistingAccount(isNew, nameof(GT_PlatformCode.Facebook), false);
            OnShowNetworkWait(false);
        }, () =>
        {
            CreateMessageBox(true, G_Text.Get("text_key_notice"), G_Text.Get("text_key_facebook_login_error"), null, null);
            LoginEnded();
        });
    }

    /// <summary>The Apple button of the always-hidden group: it starts no sign-in.</summary>
    public void OnBtnAppleLogin()
    {
        if (G_UserDataMGR.a_instance.a_vUserInfoData.m_strPlatform == nameof(GT_PlatformCode.Guest))
            CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get("text_key_exist_guest_data_warning"), null, null);
    }

    /// <summary>The custom-account button.</summary>
    public void OnBtnCustomLogin() => OnShowAccountCreatePopup();

    public void OnShowAccountCreatePopup()
    {
        if (m_vAccountCreatePopup is { IsDestroyed: false } || a_bSignInRunning) return;
        G_TitleTemplates.EnsureRegistered();
        m_vAccountCreatePopup = CreateUI<G_UIAccountCreatePopup>(G_Constant.m_strUIAccountCreatePopup, m_vUIRoot?.gameObject);
        m_vAccountCreatePopup?.ResetPopup(isNew => OnExistingAccount(isNew, m_strPlatformCustom, true));
    }

    /// <summary>
    /// A sign-in succeeded: a known account with a nickname is logged in (its rows download next); an
    /// account without one goes to the nickname creation.
    /// </summary>
    private void OnExistingAccount(bool bNew, string strPlatform, bool bCustom)
    {
        EndSignIn();
        var backend = G_BackendMGR.a_instance;
        var users = G_UserDataMGR.a_instance;
        if (!bNew && !IsGlobalConnection())
        {
            var info = backend.a_vClient?.GetUserInfo();
            if (info is not { IsSuccess: true })
            {
                CreateMessageBox(true, G_Text.Get("text_key_notice"), info?.Message ?? "", null, null);
                LoginEnded();
                return;
            }
            backend.UpdateUserAccountInfo(info);
            // An account whose nickname is still empty is led to the nickname creation by the account info.
            if (!string.IsNullOrEmpty(users.a_vUserInfoData.m_strNickname)) backend.a_bLoginState = true;
            UpdateDisplayInfoGroup();
            return;
        }
        if (!bNew && !string.IsNullOrEmpty(users.a_vUserInfoData.m_strNickname))
        {
            // The makers'-server sign-in has set the login state; the custom account sets it here.
            if (bCustom) backend.a_bLoginState = true;
            UpdateDisplayInfoGroup();
            return;
        }
        if (!bNew) backend.a_bLoginState = false;
        OnShowNicknamePopup(strPlatform);
    }

    private void LoginEnded()
    {
        EndSignIn();
        UpdateDisplayInfoGroup();
        OnShowNetworkWait(false);
    }

    /// <summary>
    /// The nickname creation for a signed-in account that has none: the terms first when not accepted, the
    /// platform text stored, then the nickname popup; its accepted name creates the player's rows.
    /// </summary>
    public void OnShowNicknamePopup(string strPlatform)
    {
        // The sign-in waits for the player here; the box covers the login buttons until it is answered or closed.
        EndSignIn();
        OnShowNetworkWait(false);
        CheckAgreeOfTerms();
        // "TOUCH TO START" never stands under the box: it comes back once the box is answered and the account is in.
        if (m_bConnectDone) RestartLoginWait();
        var users = G_UserDataMGR.a_instance;
        users.a_vUserInfoData.m_strPlatform = strPlatform;
        users.SaveUserInfo();
        if (m_vNicknamePopup is { IsDestroyed: false }) return;
        G_TitleTemplates.EnsureRegistered();
        m_vNicknamePopup = CreateUI<G_UINicknamePopup>(G_Constant.m_strUINicknamePopup, m_vUIRoot?.gameObject);
        if (m_vNicknamePopup is null) return;
        m_vNicknamePopup.m_vOnComplete = nickname =>
        {
            m_vNicknamePopup = null;
            StartCoroutine(CreatePlayer(nickname));
        };
        if (m_bAutoGuestLogin)
        {
            // The automatic guest start types a guest name and confirms it.
            m_vAgreeOfTermsPopup?.OnBtnConfirm();
            if (m_vNicknamePopup.m_vInputField is not null) m_vNicknamePopup.m_vInputField.value = GenerateGuestNickname();
            m_vNicknamePopup.OnBtnConfirmNickname();
        }
    }

    // The accepted nickname: the new player's rows on the active backend, then the login state starts the download.
    private IEnumerator CreatePlayer(string strNickname)
    {
        m_bSignInRunning = true;
        yield return CreatePlayerRows(strNickname);
        EndSignIn();
    }

    private IEnumerator CreatePlayerRows(string strNickname)
    {
        var backend = G_BackendMGR.a_instance;
        var users = G_UserDataMGR.a_instance;
        if (!IsGlobalConnection())
        {
            var client = backend.a_vClient;
            if (client is null) yield break;
            // A player this device made before it had an account is copied aside before the new player's wipe.
            if (!string.IsNullOrEmpty(users.a_vUserInfoData.m_strNickname)) users.KeepRowsBeforeWipe();
            using (KeepPermissionsOverWipe())
                backend.CreateNewUserDB(strNickname, users.a_vUserInfoData.m_strPlatform, Application.deviceUniqueIdentifier);
            // After the insert: the new rows start from a wipe, the account's id comes back from the service.
            var info = client.GetUserInfo();
            if (info.IsSuccess) backend.UpdateUserAccountInfo(info);
            backend.a_bLoginState = true;
            UpdateDisplayInfoGroup();
            yield break;
        }

        OnShowNetworkWait(true);
        var qor = G_QorBackendMGR.a_instance;
        G_QorBackendMGR.GT_QorServerResultCode? fetched = null;
        yield return qor.GetUserInfo(c => fetched = c);
        if (fetched != G_QorBackendMGR.GT_QorServerResultCode.Success)
        {
            // Not left behind the wait overlay: the player is told and may sign in again.
            EditorLog("player fetch after the nickname failed: " + fetched, 2);
            CreateMessageBox(true, G_Text.Get("text_key_notice"), m_strNicknameStepFailed, null, null);
            LoginEnded();
            yield break;
        }
        bool finished = false;
        using (KeepPermissionsOverWipe())
        {
            yield return qor.CreateNewUserDB(strNickname, users.a_vUserInfoData.m_strPlatform, Application.deviceUniqueIdentifier, () => finished = true);
            while (!finished) yield return null;
        }
        // The fresh rows replaced the record fetched above; the account id stays this sign-in's.
        users.a_vUserInfoData.m_strUUID = qor.m_strUserID;
        users.SaveUserInfo();
        // The fresh rows are this account's: the download that follows must not wipe them as a first start.
        users.a_vUserLocalData.m_bFirstStart = false;
        users.SaveUserLocalData();
        OnShowNetworkWait(false);
        backend.a_bLoginState = true;
        UpdateDisplayInfoGroup();
    }

    /// <summary>Log-out: saves, signs out and empties the local data, then shows the login choices.</summary>
    public void OnBtnLogOut() => G_BackendMGR.a_instance.LogOut(() =>
    {
        m_strUserLabelOverride = m_strUserLogout;
        // The title's log-out is no failure: the next login here uploads again.
        G_BackendMGR.a_instance.m_bSyncEnable = true;
        if (IsGlobalConnection()) G_QorBackendMGR.a_instance.m_bConnectionState = true;
        RestartLoginWait();
    });

    public const string m_strDeleteGuestQuestionKey = "text_key_delete_guest_question";

    /// <summary>
    /// Deletes this install's guest identity and empties the local store, once the player confirms: a guest's
    /// progress lives nowhere else, so one stray tap must not lose it.
    /// </summary>
    public void OnBtnDeleteGuest() =>
        CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get(m_strDeleteGuestQuestionKey), DeleteGuest, null);

    private void DeleteGuest() => StartCoroutine(DeleteGuestRoutine());

    // A pending store purchase is read back while the guest is still signed in; after the deletion nobody can read
    // the guest's purchases back, so what is left of them goes with it.
    private IEnumerator DeleteGuestRoutine()
    {
        string? account = G_ShopPurchase.SignedInAccount();
        yield return G_ShopPurchase.SettleBeforeWipe();
        G_BackendMGR.a_instance.DeleteGuest();
        G_ShopPurchase.DropWithAccount(account);
        G_UserDataMGR.a_instance.ClearAllData(true);
        m_strUserLabelOverride = m_strUserInfoDeleted;
        RestartLoginWait();
    }
}
