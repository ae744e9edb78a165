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

    /// <summary>The whole sign-in: sign in, sign up an unregistered token and sign in again, then fetch the user.</summary>
    public void OnRequsetSignIn(GT_PlatformCode eCode, string strToken, Action<bool>? vOnSuccess, Action? vOnFail, string strPassword = "") =>
        StartCoroutine(SignInFlow(eCode, strToken, vOnSuccess, vOnFail, strPassword));

    private IEnumerator SignInFlow(GT_PlatformCode eCode, string strToken, Action<bool>? vOnSuccess, Action? vOnFail, string strPassword)
    {
        bool signedIn = false;
        int error = -1;
        yield return ProcessSignIn(eCode, strToken, (ok, code) => (signedIn, error) = (ok, code), strPassword);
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
        yield return GetUserInfo(code => fetched = code);
        while (fetched is null) yield return null;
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
    /// Reports (signed in, error code): 0 on success or an unknown message, -1 when nothing was sent or readable.
    /// </summary>
    public IEnumerator ProcessSignIn(GT_PlatformCode eCode, string strAuthKey, Action<bool, int>? vResult, string strPassword = "")
    {
        if (eCode == GT_PlatformCode.None || string.IsNullOrEmpty(strAuthKey))
        {
            vResult?.Invoke(false, -1);
            yield break;
        }
        var parameters = new G_QorParams().Add("signinPlatform", (int)eCode).Add("signinToken", strAuthKey);
        if (!string.IsNullOrEmpty(strPassword)) parameters.Add("password", strPassword);
        yield return SendWebRequest(GT_WebRequsetType.POST, "/users/signin", G_QorParams.ToText(parameters), (code, json) =>
        {
            if (code == GT_QorServerResultCode.Success)
            {
                string userId = json.GetStringData("userId", ""), authToken = json.GetStringData("authToken", "");
                if (userId.Length == 0 || authToken.Length == 0)
                {
                    vResult?.Invoke(false, -1);
                    return;
                }
                m_strUserID = userId;
                m_strAuthToken = authToken;
                m_eSignInPlatformCode = eCode;
                // The server's revocable sign-in credential stands in for the provider token from now on.
                m_strSignInAuthToken = json.GetStringData("signinCredential", "") is { Length: > 0 } credential ? credential : strAuthKey;
                vResult?.Invoke(true, 0);
                return;
            }
            if (ErrorMessage(json) is not { } message)
            {
                vResult?.Invoke(false, -1);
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
            vResult?.Invoke(false, error);
        });
    }

    /// <summary>One sign-up with its boxes; success and failure each end in their callback.</summary>
    public void OnRequestSignUp(GT_PlatformCode eCode, string strToken, Action? vOnSuccess, Action? vOnFail, string strPassword = "") =>
        StartCoroutine(SignUpFlow(eCode, strToken, vOnSuccess, vOnFail, strPassword));

    private IEnumerator SignUpFlow(GT_PlatformCode eCode, string strToken, Action? vOnSuccess, Action? vOnFail, string strPassword)
    {
        bool ok = false;
        int error = -1;
        yield return ProcessSignUp(eCode, strToken, (b, code) => (ok, error) = (b, code), strPassword);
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
    public IEnumerator ProcessSignUp(GT_PlatformCode eCode, string strAuthKey, Action<bool, int>? vResult, string strPassword = "")
    {
        if (eCode == GT_PlatformCode.None)
        {
            vResult?.Invoke(false, -1);
            yield break;
        }
        var parameters = new G_QorParams().Add("signinPlatform", (int)eCode).Add("signinToken", strAuthKey ?? "");
        if (!string.IsNullOrEmpty(strPassword)) parameters.Add("password", strPassword);
        yield return SendWebRequest(GT_WebRequsetType.POST, "/users/signup", G_QorParams.ToText(parameters), (code, json) =>
        {
            if (code == GT_QorServerResultCode.Success && json.GetStringData("_id", "") is { Length: > 0 } id)
            {
                m_strUserID = id;
                vResult?.Invoke(true, 0);
                return;
            }
            if (code != GT_QorServerResultCode.Success && ErrorMessage(json) is { } message)
            {
                Log.Error(message);
                vResult?.Invoke(false, m_dicSignUpErrors.GetValueOrDefault(message));
                return;
            }
            vResult?.Invoke(false, -1);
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
        int error = -1;
        yield return ProcessSignIn((GT_PlatformCode)code, token, (ok, e) => (signedIn, error) = (ok, e));
        if (!signedIn)
        {
            if (error == 1) OpenNoticeBox(G_Text.Get("text_key_error_invailed_token"));
            yield break;
        }
        GT_QorServerResultCode? fetched = null;
        yield return GetUserInfo(c => fetched = c);
        while (fetched is null) yield return null;
        if (fetched != GT_QorServerResultCode.Success) yield break;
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
