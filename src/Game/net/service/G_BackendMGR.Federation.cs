using System.Security.Cryptography;

namespace Game.Net.Service;

// Google and Facebook sign-in on the service connection. Their sign-in is a stand-in provider in the service
// process; the client only relays the provider's token and never keeps or logs it.
public sealed partial class G_BackendMGR
{
    /// <summary>
    /// The account the player picks in a provider's sign-in, by provider ("google", "facebook"); null means the
    /// player cancelled. By default each install has its own account per provider.
    /// </summary>
    private static readonly Engine.RuntimeLocal<Func<string, string?>> m_vProviderAccountLocal = new(() => DefaultProviderAccount);
    public static Func<string, string?> m_vProviderAccount
    {
        get => m_vProviderAccountLocal.Value;
        set => m_vProviderAccountLocal.Value = value;
    }

    private bool m_bFacebook_FederationRequset;
    private Action<bool>? m_vFacebook_OnLoginSuccess;
    private Action? m_vFacebook_OnLoginFail;

    /// <summary>
    /// The sign-in of an outside provider on the makers'-server connection: the provider's id token for the
    /// account the player picks, or null when the player cancelled or no provider is there. The executable
    /// points it at the stand-in identity provider the game server verifies.
    /// </summary>
    public static Func<Game.Net.OwnServer.GT_PlatformCode, string, string?> m_vPlatformTokenProvider
    {
        get => s_vPlatformTokenProvider.Value;
        set => s_vPlatformTokenProvider.Value = value;
    }

    private static readonly Engine.RuntimeLocal<Func<Game.Net.OwnServer.GT_PlatformCode, string, string?>> s_vPlatformTokenProvider =
        new(() => static (_, _) => null);

    /// <summary>Google sign-in; the success callback hears whether the account is new (no nickname column).</summary>
    public void GPGSLogin(bool bIgnored, Action<bool>? vOnSuccess, Action? vOnFail)
    {
        _ = bIgnored;
        if (G_Object.IsGlobalConnection()) StartCoroutine(OwnServerProviderLogin(Game.Net.OwnServer.GT_PlatformCode.Google, "google", vOnSuccess, vOnFail));
        else StartCoroutine(FederatedLogin("google", bEmptyIsNew: false, vOnSuccess, vOnFail));
    }

    // The provider's answer comes on a later frame, as its SDK's continuation would; its token goes to the
    // game server's sign-in (which signs an unknown account up) and is never kept or logged here.
    private IEnumerator OwnServerProviderLogin(Game.Net.OwnServer.GT_PlatformCode eCode, string strProvider, Action<bool>? vOnSuccess, Action? vOnFail)
    {
        string? subject = m_vProviderAccount(strProvider);
        string? token = subject is null ? null : m_vPlatformTokenProvider(eCode, subject);
        yield return null;
        if (string.IsNullOrEmpty(token))
        {
            vOnFail?.Invoke();
            yield break;
        }
        Game.Net.OwnServer.G_QorBackendMGR.a_instance.OnRequsetSignIn(eCode, token, vOnSuccess, vOnFail);
    }

    /// <summary>Makes the Facebook sign-in ready; the stand-in needs nothing.</summary>
    public void InitFacebook() { }

    /// <summary>Facebook sign-in or federation; an empty nickname also counts as a new account.</summary>
    public void facebookLogin(bool bFederation, Action<bool>? vOnSuccess, Action? vOnFail)
    {
        m_bFacebook_FederationRequset = bFederation;
        m_vFacebook_OnLoginSuccess = vOnSuccess;
        m_vFacebook_OnLoginFail = vOnFail;
        if (G_Object.IsGlobalConnection() && !bFederation)
        {
            StartCoroutine(OwnServerProviderLogin(Game.Net.OwnServer.GT_PlatformCode.Facebook, "facebook", m_vFacebook_OnLoginSuccess, m_vFacebook_OnLoginFail));
            return;
        }
        StartCoroutine(FederatedLogin("facebook", bEmptyIsNew: true, m_vFacebook_OnLoginSuccess, m_vFacebook_OnLoginFail));
    }

    /// <summary>
    /// The Facebook sign-in of an account link: the provider's token for the account the player picks, on a later
    /// frame; null when the player cancelled or the provider gave none. The token is handed on, never kept.
    /// </summary>
    public void LinkFacebook(Action<string?> vOnToken) => StartCoroutine(FacebookToken(vOnToken));

    private IEnumerator FacebookToken(Action<string?> vOnToken)
    {
        string? subject = m_vProviderAccount("facebook");
        string? token = null;
        if (subject is not null)
        {
            if (G_Object.IsGlobalConnection()) token = m_vPlatformTokenProvider(Game.Net.OwnServer.GT_PlatformCode.Facebook, subject);
            else if (m_vClient?.ProviderSignIn("facebook", subject) is { IsSuccess: true } signIn
                     && signIn.Json?["token"] is System.Text.Json.Nodes.JsonValue t && t.TryGetValue(out string? s)) token = s;
        }
        yield return null;
        vOnToken(string.IsNullOrEmpty(token) ? null : token);
    }

    public void GoogleLogout() { }

    public void IosLogout() { }

    public void SimpleAuth() { }

    // The provider's answer is handled on the next frame, as its SDK's callback would be.
    private IEnumerator FederatedLogin(string strProvider, bool bEmptyIsNew, Action<bool>? vOnSuccess, Action? vOnFail)
    {
        if (m_vClient is null)
        {
            vOnFail?.Invoke();
            yield break;
        }
        string? subject = m_vProviderAccount(strProvider);
        ServiceResult? signIn = subject is null ? null : m_vClient.ProviderSignIn(strProvider, subject);
        yield return null;
        string? token = signIn is { IsSuccess: true } && signIn.Json?["token"] is System.Text.Json.Nodes.JsonValue t && t.TryGetValue(out string? s) ? s : null;
        if (token is null)
        {
            vOnFail?.Invoke();
            yield break;
        }
        var login = m_vClient.FederationLogin(strProvider, token);
        var info = login.IsSuccess ? m_vClient.GetUserInfo() : login;
        if (!login.IsSuccess || !info.IsSuccess)
        {
            // A refused federation is a failed login: nothing of the session stays.
            if (login.IsSuccess) m_vClient.ForgetTokens();
            m_bLoginState = false;
            ShowBox("text_key_notice", info.Message, "", false, null, null);
            vOnFail?.Invoke();
            yield break;
        }
        string? nickname = Nickname(info);
        vOnSuccess?.Invoke(nickname is null || (bEmptyIsNew && nickname.Length == 0));
    }

    private static string? DefaultProviderAccount(string strProvider)
    {
        string key = "ServiceProviderAccount-" + strProvider;
        string? subject = Credentials.Get(key);
        if (string.IsNullOrEmpty(subject))
        {
            subject = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
            Credentials.Set(key, subject);
        }
        return subject;
    }
}
