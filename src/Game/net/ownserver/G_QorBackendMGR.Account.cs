namespace Game.Net.OwnServer;

/// <summary>The user record: fetch after sign-in, nickname check and change, deletion, lookup by nickname, sign-out.</summary>
public sealed partial class G_QorBackendMGR
{
    /// <summary>
    /// Fetches the user record into the info row and stores the credentials of this sign-in. An answer that comes
    /// after another sign-in replaced the one it was asked for fills nothing and reports AccountSettingFailed.
    /// </summary>
    public IEnumerator GetUserInfo(Action<GT_QorServerResultCode>? vOnResult) => FetchUser(m_iSignInSession, vOnResult);

    private IEnumerator FetchUser(int iSession, Action<GT_QorServerResultCode>? vOnResult)
    {
        if (string.IsNullOrEmpty(m_strUserID))
        {
            OpenMessageBox(1, G_Text.Get("text_key_notice"), G_Text.Get("text_key_error_user_id_is_null_or_empty"), Application.Quit);
            yield break;
        }
        yield return SendWebRequest(GT_WebRequsetType.GET, "/users/" + PathValue(m_strUserID) + "/fetch-one", "", (code, json) =>
        {
            if (Replaced(iSession, "user fetch"))
            {
                vOnResult?.Invoke(GT_QorServerResultCode.AccountSettingFailed);
                return;
            }
            if (code == GT_QorServerResultCode.Success && json.GetStringData("_id", "") is { Length: > 0 } id)
            {
                int platform = json.GetIntegerData("signinPlatform", 0);
                string platformText = Enum.IsDefined((GT_PlatformCode)platform) ? ((GT_PlatformCode)platform).ToString() : nameof(GT_PlatformCode.None);
                G_UserDataMGR.a_instance.UpdateAccountData(id, json.GetStringData("name", ""), platformText);
                // The credentials come from this sign-in, never from the reply.
                Credentials.Set(m_strCredentialKey_PlatformCode, ((int)m_eSignInPlatformCode).ToString(CultureInfo.InvariantCulture));
                Credentials.Set(m_strCredentialKey_PlatformAuthToken, m_strSignInAuthToken);
            }
            vOnResult?.Invoke(code);
        });
    }

    /// <summary>Whether the nickname is taken; on failure the flag is false, so look at the code first.</summary>
    public IEnumerator CheckNicknameExist(string strNickname, Action<GT_QorServerResultCode, bool>? vOnResult)
    {
        if (string.IsNullOrEmpty(strNickname)) yield break;
        yield return SendWebRequest(GT_WebRequsetType.GET, "/users/check-name-existence?name=" + PathValue(strNickname), "", (code, json) =>
            vOnResult?.Invoke(code, code == GT_QorServerResultCode.Success && json.GetBooleanData("existence", false)));
    }

    /// <summary>Sets the account's nickname, country and language; on success also the local nickname.</summary>
    public IEnumerator UpdateUserAccountInfo(string strNickname, Action<GT_QorServerResultCode>? vOnResult)
    {
        if (string.IsNullOrEmpty(m_strUserID) || string.IsNullOrEmpty(strNickname)) yield break;
        string country = GetCountryISOCode();
        var parameters = new G_QorParams().Add("country", country).Add("language", country).Add("name", strNickname);
        yield return SendWebRequest(GT_WebRequsetType.POST, "/users/" + PathValue(m_strUserID) + "/update-one", G_QorParams.ToText(parameters), (code, _) =>
        {
            if (code == GT_QorServerResultCode.Success)
            {
                G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname = strNickname;
                G_UserDataMGR.a_instance.SaveUserInfo();
            }
            vOnResult?.Invoke(code);
        });
    }

    /// <summary>Deletes the account on the server; a deleted account's stored credentials are forgotten too.</summary>
    public IEnumerator WithrowUserAccount(Action<GT_QorServerResultCode>? vOnResult)
    {
        if (string.IsNullOrEmpty(m_strUserID)) yield break;
        yield return SendWebRequest(GT_WebRequsetType.POST, "/users/" + PathValue(m_strUserID) + "/delete-one", "", (code, _) =>
        {
            if (code == GT_QorServerResultCode.Success) ForgetCredentials();
            vOnResult?.Invoke(code);
        });
    }

    /// <summary>The user id of a nickname ("" on failure).</summary>
    public IEnumerator GetUserIDByNickname(string strNickname, Action<GT_QorServerResultCode, string>? vOnResult)
    {
        if (string.IsNullOrEmpty(strNickname)) yield break;
        yield return SendWebRequest(GT_WebRequsetType.GET, "/users/fetch-id-by-name?name=" + PathValue(strNickname), "", (code, json) =>
            vOnResult?.Invoke(code, code == GT_QorServerResultCode.Success ? json.GetStringData("_id", "") : ""));
    }

    /// <summary>
    /// Logout: the server ends every session of the account, and this install forgets the stored
    /// credentials and the signed-in state, whatever the server answered.
    /// </summary>
    public IEnumerator SignOut(Action<GT_QorServerResultCode>? vOnResult)
    {
        if (string.IsNullOrEmpty(m_strUserID) || string.IsNullOrEmpty(m_strAuthToken))
        {
            ForgetCredentials();
            ClearUserData();
            vOnResult?.Invoke(GT_QorServerResultCode.AccountSettingFailed);
            yield break;
        }
        yield return SendWebRequest(GT_WebRequsetType.POST, "/users/" + PathValue(m_strUserID) + "/tokens/delete-one", "", (code, _) =>
        {
            ForgetCredentials();
            ClearUserData();
            vOnResult?.Invoke(code);
        });
    }

    private static void ForgetCredentials()
    {
        Credentials.Remove(m_strCredentialKey_PlatformCode);
        Credentials.Remove(m_strCredentialKey_PlatformAuthToken);
        Credentials.Remove(m_strCredentialKey_GuestSecret);
    }
}
