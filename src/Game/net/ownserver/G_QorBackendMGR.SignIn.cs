using System.Security.Cryptography;

namespace Game.Net.OwnServer;

/// <summary>Sign-in, sign-up, the silent login from the stored credentials and the guest link.</summary>
public sealed partial class G_QorBackendMGR
{
    /// <summary>Keys of the protected credentials file.</summary>
    public const string m_strCredentialKey_PlatformCode = "QorBackendPlatformCode";
    public const string m_strCredentialKey_PlatformAuthToken = "QorBackendPlatformAuthToken";
    public const string m_strCredentialKey_GuestSecret = "QorBackendGuestSecret";

    private static readonly Dictionary<string, int> m_dicSignInErrors = new(StringComparer.Ordinal)
    {
        ["An invalid token."] = 1,
        ["The user has been deleted."] = 2,
        ["The user is kicked."] = 3,
        ["The user is blocked."] = 4,
    };

    private static readonly Dictionary<string, int> m_dicSignUpErrors = new(StringComparer.Ordinal)
    {
        ["Already registered tokens."] = 1,
        ["The platform code is incorrect."] = 2,
        ["The signin token was not entered."] = 3,
    };

    private static readonly Dictionary<string, int> m_dicGuestLinkErrors = new(StringComparer.Ordinal)
    {
        ["Invalid guest token."] = 1,
        ["Already registered tokens."] = 2,
        ["The platform code is incorrect."] = 3,
        ["The signin token was not entered."] = 4,
        ["Failed to verify platform token."] = 5,
    };

    /// <summary>Where the loading scene's nickname creation opens; kept until the loading scene's own exists.</summary>
    private static readonly Engine.RuntimeLocal<Action<string>?> m_vOnShowNicknamePopupLocal = new();
    public static Action<string>? m_vOnShowNicknamePopup
    {
        get => m_vOnShowNicknamePopupLocal.Value;
        set => m_vOnShowNicknamePopupLocal.Value = value;
    }

    /// <summary>The platform text the nickname creation was last opened with ("" before).</summary>
    public string a_strNicknamePopupPlatform { get; private set; } = "";

    /// <summary>
    /// This install's guest secret: random, made on first use and kept in the credentials file. It is what a
    /// guest signs up and in with, and what the guest link proves the guest account by.
    /// </summary>
    public static string GetGuestToken()
    {
        string? secret = Credentials.Get(m_strCredentialKey_GuestSecret);
        if (!string.IsNullOrEmpty(secret)) return secret;
        secret = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        Credentials.Set(m_strCredentialKey_GuestSecret, secret);
        return secret;
    }

    /// <summary>
    /// Which sign-in the signed-in fields belong to. Every sign-in and sign-up request takes the next number, and
    /// forgetting the account does too. An answer that comes back under an older number belongs to a sign-in that
    /// another one replaced while it ran: it is dropped, writes nothing, and its flow ends without a report, since
    /// the sign-in that replaced it reports to its own caller.
    /// </summary>
    private int m_iSignInSession;

    public int a_iSignInSession => m_iSignInSession;

    public bool IsCurrentSignIn(int iSession) => iSession == m_iSignInSession;

    private int BeginSignInSession() => ++m_iSignInSession;

    private bool Replaced(int iSession, string strWhat)
    {
        if (IsCurrentSignIn(iSession)) return false;
        Log.Info("A " + strWhat + " answered after another sign-in replaced it; its answer is dropped");
        return true;
    }

    /// <summary>
    /// The whole sign-in: sign in, sign up an unregistered token and sign in again, then fetch the user. One that
    /// another sign-in replaced while it ran calls neither callback.
    /// </summary>
    public void OnRequsetSignIn(GT_PlatformCode eCode, string strToken, Action<bool>? vOnSuccess, Action? vOnFail, string strPassword = "") =>
        StartCoroutine(SignInFlow(eCode, strToken, vOnSuccess, vOnFail, strPassword));

    private IEnumerator SignInFlow(GT_PlatformCode eCode, string strToken, Action<bool>? vOnSuccess, Action? vOnFail, string strPassword)
    {
        bool signedIn = false;
        int error = -1, session = 0;
        yield return SignInRequest(eCode, strToken, strPassword, (ok, code, s) => (signedIn, error, session) = (ok, code, s));
        if (session != 0 && !IsCurrentSignIn(session)) yield break;
        if (!signedIn)
        {
            G_BackendMGR.a_instance.a_bLoginState = false;
            if (error == 1)
                OnRequestSignUp(eCode, strToken, () => OnRequsetSignIn(eCode, strToken, vOnSuccess, vOnFail, strPassword), vOnFail, strPassword);
            else
                vOnFail?.Invoke();
            yield break;
        }
        GT_QorServerResultCode? fetched = null;
        yield return FetchUser(session, code => fetched = code);
        while (fetched is null) yield return null;
        if (!IsCurrentSignIn(session)) yield break;
        if (fetched != GT_QorServerResultCode.Success)
        {
            G_BackendMGR.a_instance.a_bLoginState = false;
            vOnFail?.Invoke();
            yield break;
        }
        bool newGuest = string.IsNullOrEmpty(Player.G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname);
        if (!newGuest) G_BackendMGR.a_instance.a_bLoginState = true;
        vOnSuccess?.Invoke(newGuest);
    }

    /// <summary>
    /// One sign-in request. A custom account (a typed id on the guest platform) also sends its password.
    /// Reports (signed in, error code): 0 on success or an unknown message, -1 when nothing was sent or readable,
    /// or when another sign-in replaced this one before its answer came.
    /// </summary>
    public IEnumerator ProcessSignIn(GT_PlatformCode eCode, string strAuthKey, Action<bool, int>? vResult, string strPassword = "") =>
        SignInRequest(eCode, strAuthKey, strPassword, (ok, code, _) => vResult?.Invoke(ok, code));

    // The request with the sign-in number it took (0 when nothing was sent), so a flow can tell a replaced answer.
    private IEnumerator SignInRequest(GT_PlatformCode eCode, string strAuthKey, string strPassword, Action<bool, int, int> vResult)
    {
        if (eCode == GT_PlatformCode.None || string.IsNullOrEmpty(strAuthKey))
        {
            vResult(false, -1, 0);
            yield break;
        }
        var parameters = new G_QorParams().Add("signinPlatform", (int)eCode).Add("signinToken", strAuthKey);
        if (!string.IsNullOrEmpty(strPassword)) parameters.Add("password", strPassword);
        int session = BeginSignInSession();
        yield return SendWebRequest(GT_WebRequsetType.POST, "/users/signin", G_QorParams.ToText(parameters), (code, json) =>
        {
            if (Replaced(session, "sign-in"))
            {
                vResult(false, -1, session);
                return;
            }
            if (code == GT_QorServerResultCode.Success)
            {
                string userId = json.GetStringData("userId", ""), authToken = json.GetStringData("authToken", "");
                if (userId.Length == 0 || authToken.Length == 0)
                {
                    vResult(false, -1, session);
                    return;
                }
                m_strUserID = userId;
                m_strAuthToken = authToken;
                m_eSignInPlatformCode = eCode;
                // The server's revocable sign-in credential stands in for the provider token from now on.
                m_strSignInAuthToken = json.GetStringData("signinCredential", "") is { Length: > 0 } credential ? credential : strAuthKey;
                vResult(true, 0, session);
                return;
            }
            if (ErrorMessage(json) is not { } message)
            {
                vResult(false, -1, session);
                return;
            }
            int error = m_dicSignInErrors.GetValueOrDefault(message);
            switch (error)
            {
                case 2: OpenNoticeBox(G_Text.Get("text_key_error_user_already_deleted")); break;
                case 3: OpenNoticeBox("Your account is currently unavailable"); break;
                case 4: OpenNoticeBox("The user is blocked."); break;
            }
            Log.Error(message);
            vResult(false, error, session);
        });
    }

    /// <summary>One sign-up with its boxes; success and failure each end in their callback.</summary>
    public void OnRequestSignUp(GT_PlatformCode eCode, string strToken, Action? vOnSuccess, Action? vOnFail, string strPassword = "") =>
        StartCoroutine(SignUpFlow(eCode, strToken, vOnSuccess, vOnFail, strPassword));

    private IEnumerator SignUpFlow(GT_PlatformCode eCode, string strToken, Action? vOnSuccess, Action? vOnFail, string strPassword)
    {
        bool ok = false;
        int error = -1, session = 0;
        yield return SignUpRequest(eCode, strToken, strPassword, (b, code, s) => (ok, error, session) = (b, code, s));
        if (session != 0 && !IsCurrentSignIn(session)) yield break;
        if (ok)
        {
            vOnSuccess?.Invoke();
            yield break;
        }
        string? key = error switch
        {
            1 => "text_key_error_already_registred_tokens",
            2 => "text_key_error_platform_code_id_incorrect",
            3 => "text_key_error_signin_token_was_not_entered",
            _ => null,
        };
        if (key is not null) OpenNoticeBox(G_Text.Get(key));
        vOnFail?.Invoke();
    }

    /// <summary>One sign-up request; it issues no login token, so the caller signs in next.</summary>
    public IEnumerator ProcessSignUp(GT_PlatformCode eCode, string strAuthKey, Action<bool, int>? vResult, string strPassword = "") =>
        SignUpRequest(eCode, strAuthKey, strPassword, (ok, code, _) => vResult?.Invoke(ok, code));

    private IEnumerator SignUpRequest(GT_PlatformCode eCode, string strAuthKey, string strPassword, Action<bool, int, int> vResult)
    {
        if (eCode == GT_PlatformCode.None)
        {
            vResult(false, -1, 0);
            yield break;
        }
        var parameters = new G_QorParams().Add("signinPlatform", (int)eCode).Add("signinToken", strAuthKey ?? "");
        if (!string.IsNullOrEmpty(strPassword)) parameters.Add("password", strPassword);
        // The sign-up writes the user id, so it replaces a sign-in that runs, as a sign-in does.
        int session = BeginSignInSession();
        yield return SendWebRequest(GT_WebRequsetType.POST, "/users/signup", G_QorParams.ToText(parameters), (code, json) =>
        {
            if (Replaced(session, "sign-up"))
            {
                vResult(false, -1, session);
                return;
            }
            if (code == GT_QorServerResultCode.Success && json.GetStringData("_id", "") is { Length: > 0 } id)
            {
                m_strUserID = id;
                vResult(true, 0, session);
                return;
            }
            if (code != GT_QorServerResultCode.Success && ErrorMessage(json) is { } message)
            {
                Log.Error(message);
                vResult(false, m_dicSignUpErrors.GetValueOrDefault(message), session);
                return;
            }
            vResult(false, -1, session);
        });
    }

    /// <summary>
    /// Signs in with the stored credentials, if any, and fetches the user; the result is the facade's login
    /// state, a box or the nickname creation.
    /// </summary>
    public IEnumerator ProcessSlienceLogin()
    {
        if (!Credentials.Has(m_strCredentialKey_PlatformCode) || !Credentials.Has(m_strCredentialKey_PlatformAuthToken)) yield break;
        int.TryParse(Credentials.Get(m_strCredentialKey_PlatformCode), NumberStyles.Integer, CultureInfo.InvariantCulture, out int code);
        string token = Credentials.Get(m_strCredentialKey_PlatformAuthToken) ?? "";

        bool signedIn = false;
        int error = -1, session = 0;
        yield return SignInRequest((GT_PlatformCode)code, token, "", (ok, e, s) => (signedIn, error, session) = (ok, e, s));
        if (session != 0 && !IsCurrentSignIn(session)) yield break;
        if (!signedIn)
        {
            if (error == 1) OpenNoticeBox(G_Text.Get("text_key_error_invailed_token"));
            yield break;
        }
        GT_QorServerResultCode? fetched = null;
        yield return FetchUser(session, c => fetched = c);
        while (fetched is null) yield return null;
        if (fetched != GT_QorServerResultCode.Success || !IsCurrentSignIn(session)) yield break;
        var info = Player.G_UserDataMGR.a_instance.a_vUserInfoData;
        if (string.IsNullOrEmpty(info.m_strNickname))
        {
            G_BackendMGR.a_instance.a_bLoginState = false;
            a_strNicknamePopupPlatform = info.m_strPlatform;
            m_vOnShowNicknamePopup?.Invoke(info.m_strPlatform);
        }
        else
        {
            G_BackendMGR.a_instance.a_bLoginState = true;
        }
    }

    /// <summary>
    /// Links the signed-in guest account to a platform account. The guest secret proves the guest; once
    /// linked it signs in nothing more and is forgotten here.
    /// </summary>
    public IEnumerator ProcessChangeGuestToPlatform(GT_PlatformCode eCode, string strPlatformToken, Action<bool, int>? vResult)
    {
        if (!m_bConnectionState || string.IsNullOrEmpty(m_strUserID))
        {
            vResult?.Invoke(false, -1);
            yield break;
        }
        var parameters = new G_QorParams()
            .Add("guestToken", GetGuestToken())
            .Add("platformToken", strPlatformToken ?? "")
            .Add("signinPlatform", (int)eCode);
        yield return SendWebRequest(GT_WebRequsetType.POST, "/users/change-guest-to-platform", G_QorParams.ToText(parameters), (code, json) =>
        {
            if (code == GT_QorServerResultCode.Success && json.GetStringData("_id", "") is { Length: > 0 } id)
            {
                m_strUserID = id;
                m_eSignInPlatformCode = eCode;
                Credentials.Remove(m_strCredentialKey_GuestSecret);
                vResult?.Invoke(true, 0);
                return;
            }
            if (code != GT_QorServerResultCode.Success && ErrorMessage(json) is { } message)
            {
                OpenNoticeBox(message);
                vResult?.Invoke(false, m_dicGuestLinkErrors.GetValueOrDefault(message));
                return;
            }
            vResult?.Invoke(false, -1);
        });
    }

    /// <summary>The non-empty "message" of an error reply, or null.</summary>
    private static string? ErrorMessage(JsonNode? json) => json.GetStringData("message", "") is { Length: > 0 } m ? m : null;

    private void OpenNoticeBox(string strText) => OpenMessageBox(1, G_Text.Get("text_key_notice"), strText, null);
}
