using System.Collections;
using System.Globalization;
using Engine;
using Game.Data;
using Game.Net.OwnServer;
using Game.Net.Service;
using Game.Player;

namespace Game.App;

// The backend choice box, the connection routine and the title screen's server and language line. Until the
// makers'-server sign-in lands its login is local: the player on this device, created at the first start.
public sealed partial class G_UILoadingSceneCtrl
{
    public const int m_iTabService = 1;
    public const int m_iTabGlobal = 2;
    public const string m_strGuestNicknamePrefix = "Guest";
    public const string m_strGuestPlatform = "GUEST";

    public const string m_strGuestCannotSwitch = "게스트 로그인 상태에서는 서버를 변경할 수 없습니다.\n\n계정을 연동해주세요.";
    public const string m_strSwitchBackendAsk = "다른 서버에 접속중입니다.\n새로운 서버에 접속하시겠습니까?\n\n[FF0000](접속중인 서버의 데이터를 저장해주세요.)";

    /// <summary>The backend tab now selected (1 the service, 2 the game server), 0 for none.</summary>
    public int a_iSelectedBackendTab => m_vBackendSelectionTab?.a_vSelectTab?.a_iTabIndex ?? 0;

    public void OnBtnTab1() => SelectBackendTab(m_iTabService);

    public void OnBtnTab2() => SelectBackendTab(m_iTabGlobal);

    private void SelectBackendTab(int iIndex)
    {
        if (m_vBackendSelectionTab?.FindTabByIndex(iIndex) is { } tab) m_vBackendSelectionTab.OnSelectTab(tab);
    }

    private void SetBackendTabCaption(int iIndex, string strText)
    {
        if (iIndex >= 1 && iIndex <= m_vBackendTabCaptions.Count) m_vBackendTabCaptions[iIndex - 1].text = strText;
    }

    /// <summary>Opens the backend choice box with the tab of the player's current connection preselected.</summary>
    public void OnShowBackendSelection()
    {
        m_vBackendSelectionGroup?.SetActive(true);
        var users = G_UserDataMGR.a_instance;
        var tabs = m_vBackendSelectionTab;
        var nickname = users.a_vUserInfoData?.m_strNickname ?? "";
        int preselect;
        if (nickname.Length == 0)
        {
            SetBackendTabCaption(m_iTabService, "");
            SetBackendTabCaption(m_iTabGlobal, "");
            preselect = m_iTabGlobal;
        }
        else
        {
            var caption = "[ffC700]접속중\n[-]" + EscapeUserText(nickname);
            preselect = users.a_eBackendConnection < GT_BackendConnection.Global ? m_iTabService : m_iTabGlobal;
            SetBackendTabCaption(m_iTabService, preselect == m_iTabService ? caption : "");
            SetBackendTabCaption(m_iTabGlobal, preselect == m_iTabGlobal ? caption : "");
            users.SaveUserBackendConnectionInfo((GT_BackendConnection)preselect, false);
        }
        tabs?.OnSelectTab(tabs.FindTabByIndex(preselect));
        if (m_iAutoBackendTab is m_iTabService or m_iTabGlobal)
        {
            tabs?.OnSelectTab(tabs.FindTabByIndex(m_iAutoBackendTab));
            OnBtnSelectBackend();
        }
    }

    /// <summary>
    /// Confirms the chosen tab. Choosing the other backend than the one in use asks first; confirming keeps a
    /// copy of every row, empties the store and then takes the new choice.
    /// </summary>
    public void OnBtnSelectBackend()
    {
        int e = a_iSelectedBackendTab;
        if (e is not (m_iTabService or m_iTabGlobal)) return;
        var users = G_UserDataMGR.a_instance;
        if (users.a_eBackendConnection != GT_BackendConnection.None && (int)users.a_eBackendConnection != e)
        {
            if (Prefs.GetInt(G_Constant.m_strSAVE_KEY_QorBackend_PlatformCode) == 1)
            {
                CreateMessageBox(true, G_Text.Get("text_key_notice"), m_strGuestCannotSwitch, null, null);
                return;
            }
            CreateMessageBox(false, G_Text.Get("text_key_notice"), m_strSwitchBackendAsk, () =>
            {
                users.KeepRowsBeforeWipe();
                users.ClearAllData(true);
                users.SaveUserBackendConnectionInfo(GT_BackendConnection.None, true);
                users.SaveUserServerIndexData(GT_ServerList.None);
                OnBtnSelectBackend();
            }, null);
            return;
        }
        m_vBackendSelectionGroup?.SetActive(false);
        users.SaveUserReconnectionRequest(false);
        users.SaveUserBackendConnectionInfo((GT_BackendConnection)e, true);
        users.a_eServerIndex = GT_ServerList.KR2;
        m_bBackendConencted = true;
    }

    /// <summary>
    /// Initialises the chosen client and logs in. On the backend service: start-up, then the kept login or a
    /// guest (a new guest gets this device's generated nickname), with the download's progress on the label.
    /// On the makers' server the login is still local: after "Wait for login ..." and 0.3 s the player of
    /// this device is logged in; a first start creates that player first.
    /// </summary>
    public IEnumerator ServerConnectProcess(bool bServerChange)
    {
        _ = bServerChange;
        m_vServerObj?.SetActive(false);
        var users = G_UserDataMGR.a_instance;
        var backend = G_BackendMGR.a_instance;
        if (IsGlobalConnection() && !IsGlobalLanguageOfFirstStart()) users.a_eServerIndex = GT_ServerList.KR2;

        SetText(m_vLoadingStatusLabel, "Wait for login ...");
        backend.Init();
        if (IsGlobalConnection() && G_QorSettings.m_bSignInEnabled)
        {
            bool? loggedIn = null;
            var qor = G_QorBackendMGR.a_instance;
            int boxesBefore = qor.a_listShownBoxes.Count;
            StartCoroutine(OwnServerLogin(r => loggedIn = r));
            while (loggedIn is null)
            {
                ShowLoginProgress(backend);
                yield return null;
            }
            UpdateDisplayInfoGroup();
            if (loggedIn == false)
            {
                // A failed step has shown its box (unreachable, offline, refused); one that did not never leaves a silent label.
                if (qor.a_listShownBoxes.Count == boxesBefore)
                    CreateKickoutPopup(G_Text.Get("text_key_notice"), m_strServiceLoginFailed, null);
                OnShowNetworkWait(false);
                yield break;
            }
        }
        else if (IsGlobalConnection())
        {
            // The local login needs no start-up; nothing is uploaded from this path, so the rows' upload
            // flags stay raised for the first real login.
            yield return new WaitForSeconds(0.3f);
            UpdateDisplayInfoGroup();
            backend.a_bSlienceLoginState = true;
            if ((users.a_vUserInfoData?.m_strNickname ?? "").Length == 0) CreateLocalPlayer();
            backend.a_bLoginState = (users.a_vUserInfoData?.m_strNickname ?? "").Length > 0;
            UpdateDisplayInfoGroup();
        }
        else
        {
            yield return backend.ProcessBackendInit();
            // A failed start-up has shown its own box (unreachable, offline, update required); the title stays.
            if (!backend.a_bInitComplete) yield break;
            yield return new WaitForSeconds(0.3f);
            UpdateDisplayInfoGroup();
            backend.a_bSlienceLoginState = true;
            bool? loggedIn = null;
            int boxesBefore = backend.a_vShownBoxes.Count;
            StartCoroutine(ServiceLogin(r => loggedIn = r));
            while (loggedIn is null)
            {
                ShowLoginProgress(backend);
                yield return null;
            }
            UpdateDisplayInfoGroup();
            if (loggedIn == false)
            {
                // Every failed login step shows its box; one that did not still never leaves a silent label.
                if (backend.a_vShownBoxes.Count == boxesBefore)
                    CreateKickoutPopup(G_Text.Get("text_key_notice"), m_strServiceLoginFailed, null);
                OnShowNetworkWait(false);
                yield break;
            }
        }

        while (!backend.a_bLoginState) yield return null;
        // The stored "AgreeOfTerms" waits for the terms screen: no terms were shown on this path.
        users.SaveUserServerIndexData(users.a_eServerIndex);
        OnShowNetworkWait(false);
        UpdateDisplayInfoGroup();
        SetText(m_vLoadingStatusLabel, m_strTouchToStart);
        ResetServerLangInfo();
        m_bConnectDone = true;
        if (m_bAutoStart) OnBtnTouchToStart();
    }

    // The makers'-server login: start-up, the stored sign-in or a guest; a new account gets a free nickname on
    // the server and its first rows, then the download runs. Reports whether the player ended logged in.
    private IEnumerator OwnServerLogin(Action<bool> vDone)
    {
        var qor = G_QorBackendMGR.a_instance;
        var backend = G_BackendMGR.a_instance;
        qor.Init();
        yield return qor.ProcessBackendInit();
        if (!qor.a_bInitComplete || !qor.a_bConnectionState)
        {
            vDone(false);
            yield break;
        }
        yield return new WaitForSeconds(0.3f);
        UpdateDisplayInfoGroup();
        backend.a_bSlienceLoginState = true;

        yield return qor.ProcessSlienceLogin();
        bool needsNickname;
        if (qor.CheckCommonRequestCondition())
        {
            needsNickname = !backend.a_bDownloadRunning && !backend.a_bLoginState;
        }
        else
        {
            bool? signedIn = null;
            bool newGuest = false;
            qor.OnRequsetSignIn(GT_PlatformCode.Guest, G_QorBackendMGR.GetGuestToken(), b => (newGuest, signedIn) = (b, true), () => signedIn = false);
            while (signedIn is null) yield return null;
            if (signedIn == false)
            {
                vDone(false);
                yield break;
            }
            needsNickname = newGuest;
        }

        if (needsNickname)
        {
            bool? made = null;
            yield return CreateOwnServerPlayer(r => made = r);
            if (made != true)
            {
                vDone(false);
                yield break;
            }
        }
        while (!backend.a_bLoginState)
        {
            // A failed download has switched the connection off and shown its kick-out popup.
            if (!qor.a_bConnectionState)
            {
                vDone(false);
                yield break;
            }
            yield return null;
        }
        vDone(true);
    }

    // A new account: a free guest nickname checked and set on the server, the user record fetched again, the
    // first rows inserted; then the login state starts the download.
    private static IEnumerator CreateOwnServerPlayer(Action<bool> vDone)
    {
        var qor = G_QorBackendMGR.a_instance;
        string nickname = "";
        for (int attempt = 0; attempt < 10 && nickname.Length == 0; attempt++)
        {
            string candidate = GenerateGuestNickname();
            G_QorBackendMGR.GT_QorServerResultCode? code = null;
            bool taken = true;
            yield return qor.CheckNicknameExist(candidate, (c, exists) => (code, taken) = (c, exists));
            if (code != G_QorBackendMGR.GT_QorServerResultCode.Success)
            {
                vDone(false);
                yield break;
            }
            if (!taken) nickname = candidate;
        }
        G_QorBackendMGR.GT_QorServerResultCode? set = null, fetched = null;
        if (nickname.Length > 0) yield return qor.UpdateUserAccountInfo(nickname, c => set = c);
        if (set == G_QorBackendMGR.GT_QorServerResultCode.Success) yield return qor.GetUserInfo(c => fetched = c);
        if (fetched != G_QorBackendMGR.GT_QorServerResultCode.Success)
        {
            vDone(false);
            yield break;
        }
        string asked = Prefs.GetString(PermissionAuthorizer.m_strSAVE_KEY_PermissionRequested, "");
        var users = G_UserDataMGR.a_instance;
        bool finished = false;
        yield return qor.CreateNewUserDB(nickname, users.a_vUserInfoData.m_strPlatform, Application.deviceUniqueIdentifier, () => finished = true);
        while (!finished) yield return null;
        // The fresh rows replaced the record fetched above; the account id stays this sign-in's.
        users.a_vUserInfoData.m_strUUID = qor.m_strUserID;
        users.SaveUserInfo();
        // The new player's wipe must not make the device ask for its permissions again.
        if (asked.Length > 0) Prefs.SetString(PermissionAuthorizer.m_strSAVE_KEY_PermissionRequested, asked);
        G_BackendMGR.a_instance.m_bNewPlayerThisRun = true;
        G_BackendMGR.a_instance.a_bLoginState = true;
        vDone(true);
    }

    /// <summary>Shown when a service login ends without being logged in and no box said why.</summary>
    public const string m_strServiceLoginFailed = "Login failed...\nPlease restart the game.";

    // The service login with the guest nickname this device would get; keeps the asked permissions over the
    // new guest's wipe, as the local path does.
    private IEnumerator ServiceLogin(Action<bool> vDone)
    {
        string asked = Prefs.GetString(PermissionAuthorizer.m_strSAVE_KEY_PermissionRequested, "");
        yield return G_BackendMGR.a_instance.ProcessServiceLogin(GenerateGuestNickname(), vDone);
        if (asked.Length > 0 && !Prefs.HasKey(PermissionAuthorizer.m_strSAVE_KEY_PermissionRequested))
            Prefs.SetString(PermissionAuthorizer.m_strSAVE_KEY_PermissionRequested, asked);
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

    private static string GenerateGuestNickname() =>
        m_strGuestNicknamePrefix + EngineRandom.Range(0, 10000).ToString("D4", CultureInfo.InvariantCulture);

    // The first start of this device: a guest player with four random digits, made and loaded again.
    private static void CreateLocalPlayer()
    {
        var users = G_UserDataMGR.a_instance;
        string asked = Prefs.GetString(PermissionAuthorizer.m_strSAVE_KEY_PermissionRequested, "");
        users.CreateNewUserData(GenerateGuestNickname(), m_strGuestPlatform, "");
        users.Init();
        // The new player's wipe must not make the device ask for its permissions again.
        if (asked.Length > 0) Prefs.SetString(PermissionAuthorizer.m_strSAVE_KEY_PermissionRequested, asked);
        G_BackendMGR.a_instance.m_bNewPlayerThisRun = true;
    }

    /// <summary>Shows the login choices while nobody is logged in, the touch area once someone is.</summary>
    public void UpdateDisplayInfoGroup()
    {
        bool bLogin = G_BackendMGR.a_instance.a_bLoginState;
        m_vAOSLoginGroup?.SetActive(true);
        m_vIOSLoginGroup?.SetActive(false);
        m_vNewAccountGroup?.SetActive(!bLogin && m_bLoadComplete);
        m_vAccountExistGroup?.SetActive(bLogin);
    }

    /// <summary>The server and language line of the title screen.</summary>
    public void ResetServerLangInfo()
    {
        m_vServerObj?.SetActive(true);
        SetText(m_vLangLabel, (int)G_UserDataMGR.a_instance.a_eLanguage switch
        {
            20 => "Indonesia",
            21 => "English",
            22 => "日本語",
            23 => "한국어",
            40 => "中國語(简体)",
            41 => "中國語(繁体)",
            _ => "English",
        });
        SetText(m_vServerLabel, G_UserDataMGR.a_instance.a_strDisplayServerName);
    }
}
