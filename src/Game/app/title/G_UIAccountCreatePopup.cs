/*
 * Signs a player in or up with an id and a password on one of two paths picked by
 * IsGlobalConnection: coroutines on G_QorBackendMGR, or direct calls on the G_BackendMGR client.
 * An attempt first claims the title's single sign-in through BeginSignIn, and each way out has to
 * give it back through EndSignIn, destruction of the popup included. A successful sign-up goes on
 * into OnBtnLogin with the same input, so only a login reaches Finish, which closes the popup and
 * reports to m_vResult.
 */
namespace Game.App;

/// <summary>
/// The custom account: an id and a password, signed in or signed up on the active backend. The server checks
/// the password (it keeps only its hash); the popup stays open on every failure.
/// </summary>
public sealed class G_UIAccountCreatePopup : G_UIBase
{
    /// <summary>Hears whether the signed-in account is new (has no nickname yet).</summary>
    public Action<bool>? m_vResult;
    public UIInput? m_vIDLabel;
    public UIInput? m_vPWLabel;

    /// <summary>
    /// True while a G_QorBackendMGR request runs across frames, to ignore further presses. The
    /// client path does not set it, as its calls return their results directly.
    /// </summary>
    private bool m_bBusy;

    public void ResetPopup(Action<bool>? vResult) => m_vResult = vResult;

    /// <summary>
    /// The id loses its outer spaces, so one made of blanks counts as empty; the password is taken
    /// exactly as typed.
    /// </summary>
    private string a_strID => (m_vIDLabel?.value ?? "").Trim();

    private string a_strPassword => m_vPWLabel?.value ?? "";

    public void OnBtnLogin()
    {
        // BeginSignIn comes last because it claims the title's sign-in; tested earlier, a later
        // condition could return with the claim still held.
        if (a_strID.Length == 0 || a_strPassword.Length == 0 || m_bBusy || !BeginSignIn()) return;
        if (IsGlobalConnection()) StartCoroutine(OwnServerLogin());
        else ServiceLogin();
    }

    public void OnBtnSingUp()
    {
        if (a_strID.Length == 0 || a_strPassword.Length == 0 || m_bBusy) return;
        var client = G_BackendMGR.a_instance.a_vClient;
        // Checked before the claim, so this return has nothing to give back.
        if (!IsGlobalConnection() && client is null) return;
        if (!BeginSignIn()) return;
        if (IsGlobalConnection())
        {
            StartCoroutine(OwnServerSignUp());
            return;
        }
        var result = client!.CustomSignUp(a_strID, a_strPassword);
        // Given back before OnBtnLogin, which makes a claim of its own.
        EndSignIn();
        if (result.IsSuccess) OnBtnLogin();
        else Notice(result.Message);
    }

    public void OnBtnClose() => Destroy(gameObject);

    // The title's rule: one sign-in at a time. A popup with no title around signs in freely.
    private bool m_bSignInBegun;

    private bool BeginSignIn()
    {
        // A refusal returns before the flag is set, so this popup does not later end a sign-in it
        // never began.
        if (FindObjectOfType<G_UILoadingSceneCtrl>() is { } scene && !scene.TryBeginSignIn()) return false;
        m_bSignInBegun = true;
        return true;
    }

    private void EndSignIn()
    {
        // Makes a second call harmless: Finish ends the sign-in, and the OnDestroy that follows
        // finds the flag cleared.
        if (!m_bSignInBegun) return;
        m_bSignInBegun = false;
        FindObjectOfType<G_UILoadingSceneCtrl>()?.EndSignIn();
    }

    // Closed while its sign-in was under way: the title takes presses again.
    protected override void OnDestroy()
    {
        EndSignIn();
        base.OnDestroy();
    }

    private IEnumerator OwnServerLogin()
    {
        m_bBusy = true;
        var qor = G_QorBackendMGR.a_instance;
        bool signedIn = false;
        int error = -1;
        yield return qor.ProcessSignIn(GT_PlatformCode.Guest, a_strID, (ok, code) => (signedIn, error) = (ok, code), a_strPassword);
        if (!signedIn)
        {
            m_bBusy = false;
            EndSignIn();
            // Only code 1 has a message; other codes, and the initial -1, end the attempt without
            // one.
            if (error == 1) Notice(G_Text.Get("text_key_error_invailed_token"));
            yield break;
        }
        // Stays null if the callback is not called, which the check below treats as a failure.
        G_QorBackendMGR.GT_QorServerResultCode? fetched = null;
        yield return qor.GetUserInfo(c => fetched = c);
        m_bBusy = false;
        if (fetched != G_QorBackendMGR.GT_QorServerResultCode.Success)
        {
            EndSignIn();
            EditorLog("custom account fetch failed: " + fetched, 2);
            yield break;
        }
        Finish(string.IsNullOrEmpty(Player.G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname));
    }

    private IEnumerator OwnServerSignUp()
    {
        m_bBusy = true;
        bool ok = false;
        int error = -1;
        yield return G_QorBackendMGR.a_instance.ProcessSignUp(GT_PlatformCode.Guest, a_strID, (b, code) => (ok, error) = (b, code), a_strPassword);
        // Both are cleared before OnBtnLogin, which returns at once while m_bBusy is set and has
        // to claim the sign-in itself.
        m_bBusy = false;
        EndSignIn();
        if (ok)
        {
            OnBtnLogin();
            yield break;
        }
        if (SignUpErrorKey(error) is { } key) Notice(G_Text.Get(key));
    }

    /// <summary>The text key of a makers'-server sign-up refusal; null for a code that shows nothing.</summary>
    public static string? SignUpErrorKey(int iErrorCode) => iErrorCode switch
    {
        1 => "text_key_error_already_registred_tokens",
        2 => "text_key_error_platform_code_id_incorrect",
        3 => "text_key_error_signin_token_was_not_entered",
        _ => null,
    };

    private void ServiceLogin()
    {
        var client = G_BackendMGR.a_instance.a_vClient;
        // OnBtnLogin has already claimed the sign-in without looking at the client, so it is given
        // back here.
        if (client is null)
        {
            EndSignIn();
            return;
        }
        var login = client.CustomLogin(a_strID, a_strPassword);
        // A failed login stands in for the user info, so one check covers both steps and the
        // message comes from the step that failed.
        var info = login.IsSuccess ? client.GetUserInfo() : login;
        if (!info.IsSuccess)
        {
            EndSignIn();
            // The login went through but its user info did not, so its tokens are dropped along
            // with the attempt.
            if (login.IsSuccess) client.ForgetTokens();
            Notice(info.Message);
            return;
        }
        // New when the nickname is missing, null, not a string or empty: {"row":{"nickname":null}}
        // gives true, and a nickname of "abc" gives false.
        bool isNew = info.Json?["row"]?["nickname"] is not System.Text.Json.Nodes.JsonValue n || !n.TryGetValue(out string? s) || s.Length == 0;
        Finish(isNew);
    }

    private void Finish(bool bNew)
    {
        EndSignIn();
        // The sign-in is ended and the popup marked for destruction before the callback runs, so
        // the callback can open the next step at once.
        var result = m_vResult;
        Destroy(gameObject);
        result?.Invoke(bNew);
    }

    /// <summary>
    /// Needs the title scene for its message box; without one the text is dropped.
    /// </summary>
    private static void Notice(string strText)
    {
        if (FindObjectOfType<G_UILoadingSceneCtrl>() is { } scene) scene.CreateMessageBox(true, G_Text.Get("text_key_notice"), strText, null, null);
    }
}
