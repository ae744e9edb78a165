using System.Security.Cryptography;

namespace Game.Net.Service;

// Logins, nickname, logout and quit on the service connection. Tokens and the guest secret are passed on,
// kept only in the sealed credentials file, and never logged.
public sealed partial class G_BackendMGR
{
    /// <summary>Key of the install's guest secret in the sealed credentials file.</summary>
    public const string m_strGuestSecretKey = "ServiceGuestSecret";

    /// <summary>Longest a logout or quit waits for its final save before it goes on (real seconds).</summary>
    public const float m_fFinalSaveWaitSeconds = 60f;

    /// <summary>Signs in with the kept token; nothing happens for a player without a local nickname.</summary>
    public void SilenceLogin()
    {
        if (string.IsNullOrEmpty(G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname) || m_vClient is null) return;
        var login = m_vClient.LoginWithKeptToken();
        if (!login.IsSuccess)
        {
            if (login.Message.Contains("refreshToken", StringComparison.Ordinal) || login.Message.Contains("accessToken", StringComparison.Ordinal))
            {
                ShowBox("text_key_server_error_title", "text_key_bad_accesstoken", "", false, null, null);
                m_bLoginState = false;
            }
            return;
        }
        var info = m_vClient.GetUserInfo();
        if (info.IsSuccess) UpdateUserAccountInfo(info);
        else CheckErrorStatus(info);
        if (!string.IsNullOrEmpty(G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname)) SetLoginState(true);
    }

    /// <summary>Guest login with this install's secret; the success callback hears whether the account is new (has no nickname).</summary>
    public void GuestLogin(Action<bool>? vOnSuccess, Action? vOnFail)
    {
        if (!m_bInitComplete) return;
        if (G_Object.IsGlobalConnection())
        {
            // The makers' server: this install's random guest secret, never the device id.
            Game.Net.OwnServer.G_QorBackendMGR.a_instance.OnRequsetSignIn(Game.Net.OwnServer.GT_PlatformCode.Guest,
                Game.Net.OwnServer.G_QorBackendMGR.GetGuestToken(), vOnSuccess, vOnFail);
            return;
        }
        if (m_vClient is null) return;
        var login = m_vClient.GuestLogin(GetGuestSecret());
        var info = login.IsSuccess ? m_vClient.GetUserInfo() : login;
        if (!login.IsSuccess || !info.IsSuccess)
        {
            CheckErrorStatus(info);
            m_bLoginState = false;
            vOnFail?.Invoke();
            return;
        }
        bool isNew = Nickname(info) is null;
        if (!isNew)
        {
            SetLoginState(true);
            UpdateUserAccountInfo(info);
        }
        vOnSuccess?.Invoke(isNew);
    }

    /// <summary>The install's guest secret (128 random bits), made on first use; never the device id.</summary>
    public static string GetGuestSecret()
    {
        string? secret = Credentials.Get(m_strGuestSecretKey);
        if (!string.IsNullOrEmpty(secret)) return secret;
        secret = Convert.ToBase64String(RandomNumberGenerator.GetBytes(24)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        Credentials.Set(m_strGuestSecretKey, secret);
        return secret;
    }

    /// <summary>Whether this install has a guest identity.</summary>
    public string GetGusetID() => Credentials.Has(m_strGuestSecretKey) ? "guest" : "";

    /// <summary>Logs out and forgets this install's guest identity.</summary>
    public void DeleteGuest()
    {
        m_vClient?.Logout();
        Credentials.Remove(m_strGuestSecretKey);
        // On the makers' server the guest is this install's secret and its kept sign-in: both are forgotten,
        // so the next start does not sign the deleted guest in again.
        var qor = Game.Net.OwnServer.G_QorBackendMGR.a_instance;
        qor.ClearUserData();
        Credentials.Remove(Game.Net.OwnServer.G_QorBackendMGR.m_strCredentialKey_PlatformCode);
        Credentials.Remove(Game.Net.OwnServer.G_QorBackendMGR.m_strCredentialKey_PlatformAuthToken);
        Credentials.Remove(Game.Net.OwnServer.G_QorBackendMGR.m_strCredentialKey_GuestSecret);
        m_bLoginState = false;
    }

    /// <summary>Asks the service to set the nickname; the callback gets the result.</summary>
    public void CreateNickname(string strNickname, Action<ServiceResult>? vCallback)
    {
        var result = m_vClient is null
            ? ServiceResult.Failure("0", "NetworkError", "HttpRequestException: the service is not started")
            : m_vClient.CreateNickname(strNickname);
        vCallback?.Invoke(result);
    }

    /// <summary>Asks the service to change the nickname; the callback gets the result.</summary>
    public void UpdateNickname(string strNickname, Action<ServiceResult>? vCallback) =>
        vCallback?.Invoke(m_vClient is null
            ? ServiceResult.Failure("0", "NetworkError", "HttpRequestException: the service is not started")
            : m_vClient.UpdateNickname(strNickname));

    /// <summary>True when no account has the nickname; false when one has it or the service could not tell.</summary>
    public bool IsNicknameFree(string strNickname)
    {
        if (m_vClient is null) return false;
        var found = m_vClient.GetUserByNickname(strNickname);
        return !found.IsSuccess && found.StatusCode == "404";
    }

    /// <summary>Sets the account's country code on the service; a failure changes nothing here.</summary>
    public void UpdateCountryCode(string strCountry) => m_vClient?.UpdateCountryCode(strCountry);

    /// <summary>Takes the account identity from the user info: id and nickname into the info row, or the nickname screen when there is none.</summary>
    public void UpdateUserAccountInfo(ServiceResult vUserInfoBro)
    {
        var row = vUserInfoBro.Json?["row"] as JsonObject;
        string? nickname = Nickname(vUserInfoBro);
        string gamerId = row?["gamerId"] is JsonValue g && g.TryGetValue(out string? id) ? id : "";
        var data = G_UserDataMGR.a_instance;
        if (nickname is not null)
        {
            data.UpdateAccountData(gamerId, nickname, data.a_vUserInfoData.m_strPlatform);
            return;
        }
        m_bLoginState = false;
        m_vShowNicknamePopup?.Invoke(data.a_vUserInfoData.m_strPlatform);
    }

    /// <summary>The loading scene's nickname popup, for the platform text.</summary>
    private static readonly Engine.RuntimeLocal<Action<string>?> m_vShowNicknamePopupLocal = new();
    public static Action<string>? m_vShowNicknamePopup
    {
        get => m_vShowNicknamePopupLocal.Value;
        set => m_vShowNicknamePopupLocal.Value = value;
    }

    private static string? Nickname(ServiceResult vInfo) =>
        vInfo.Json?["row"] is JsonObject row && row["nickname"] is JsonValue n && n.TryGetValue(out string? s) ? s : null;

    /// <summary>Runs the logout routine.</summary>
    public void LogOut(Action? vFinish) => StartCoroutine(StartLogout(vFinish));

    /// <summary>
    /// Saves everything, logs out and clears the local data. A pending store purchase is read back first, so one
    /// the store recorded is granted and goes up with the final save (one without an answer is kept apart by the
    /// wipe for this account's next sign-in). The final save passes the 1 s spacing and ends in bounded time; when
    /// it left a flag raised (the service could not take every row) the local data is kept until the player
    /// confirms the box that says so.
    /// </summary>
    /// <param name="bAwaitAnswer">False when the finish quits anyway (a refused row): nothing waits for the question.</param>
    public IEnumerator StartLogout(Action? vFinish, bool bAwaitAnswer = true)
    {
        // The field holds from here on, as the restart box that ends a log-out holds it: a kill after the final save
        // would raise a row's flag again and the log-out would take the data as unsent.
        if (IsGameSceneCurrent()) Time.timeScale = 0f;
        ShowWaiting(true);
        yield return Game.UI.G_ShopPurchase.SettleBeforeWipe();
        yield return FinalSave();
        bool allSent = !AnyFlagRaised();
        if (!G_Object.IsGlobalConnection()) m_vClient?.Logout();
        else
        {
            // On the makers' server the kept sign-in is ended and forgotten too, or the next start would sign
            // the logged-out account in again. The install's guest secret stays, as the service's does: a
            // guest who logs out gets the same guest back, only guest deletion forgets it.
            string? guest = Credentials.Get(Game.Net.OwnServer.G_QorBackendMGR.m_strCredentialKey_GuestSecret);
            yield return Game.Net.OwnServer.G_QorBackendMGR.a_instance.SignOut(null);
            if (!string.IsNullOrEmpty(guest)) Credentials.Set(Game.Net.OwnServer.G_QorBackendMGR.m_strCredentialKey_GuestSecret, guest);
        }
        SetLoginState(false);
        m_bSyncEnable = false;
        if (G_Object.IsGlobalConnection()) Game.Net.OwnServer.G_QorBackendMGR.a_instance.m_bConnectionState = false;
        if (allSent)
        {
            G_UserDataMGR.a_instance.ClearAllData(true);
        }
        else
        {
            bool answered = false;
            ShowBox("text_key_notice", "text_key_server_error_server_status_fail", "", true,
                () => { G_UserDataMGR.a_instance.ClearAllData(true); answered = true; },
                () => answered = true);
            // The local data waits for the player's answer; nothing of it is lost by a failed final save. What
            // follows the logout (the restart box of the options) waits too, or it would cover the question.
            ShowWaiting(false);
            while (bAwaitAnswer && !answered) yield return null;
        }
        ShowWaiting(false);
        vFinish?.Invoke();
    }

    /// <summary>Saves everything before a federation; the waiting indicator stays for the caller to hide.</summary>
    public IEnumerator AccountFederation(Action? vCallback)
    {
        ShowWaiting(true);
        yield return FinalSave();
        vCallback?.Invoke();
    }

    public void AccountFederationFailProcess()
    {
        m_vClient?.Logout();
        m_bLoginState = false;
        m_bSyncEnable = false;
    }

    /// <summary>Saves everything before the application ends; the callback runs in bounded time, saved or not.</summary>
    public IEnumerator StartQuitGame(Action? vFinish)
    {
        if (IsGameSceneCurrent())
        {
            ShowBox("text_key_save_title", "text_key_save_desc", "", false, null, null);
            App.G_GameMGR.a_instance.m_vGameSceneCtrl!.OnShowSaveWaiting(true);
        }
        yield return FinalSave();
        vFinish?.Invoke();
    }

    // Every flag raised and a run started past the 1 s spacing; waits for it, but never longer than the bound.
    internal IEnumerator FinalSave()
    {
        DoActiveAllFLAG();
        m_bFinalSaveRequested = true;
        a_bSaveFlag = true;
        float until = Time.realtimeSinceStartup + m_fFinalSaveWaitSeconds;
        while (m_bSaveProtocolState && Time.realtimeSinceStartup < until) yield return null;
        if (!m_bSaveProtocolState) yield break;
        if (m_vUpdateAllSaveEnumerator is not null) StopCoroutine(m_vUpdateAllSaveEnumerator);
        ReplaceRun();
        m_bSaveProtocolState = false;
    }

    private bool AnyFlagRaised()
    {
        foreach (var table in G_ServiceTable.a_vUploadOrder)
            if (GetFlag(table.m_strFlagKey!)) return true;
        return false;
    }

    private static void ShowWaiting(bool bShow)
    {
        if (IsGameSceneCurrent()) App.G_GameMGR.a_instance.m_vGameSceneCtrl!.OnShowSaveWaiting(bShow);
    }
}
