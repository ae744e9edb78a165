namespace Game.Net.OwnServer;

/// <summary>
/// The account's identity row and the head of the download after every sign-in: the version check, the
/// device check, the write-back with this device and version, the repairs of older versions and the
/// hand-over to the check-and-load.
/// </summary>
public sealed partial class G_QorBackendMGR
{
    private const string m_strUserInfoTable = "user-info";

    private static G_QorRowBinding UserInfoRow()
    {
        var row = Users.a_vUserInfoData;
        return new G_QorRowBinding(m_strUserInfoTable, () => row.m_strInDate, id => row.m_strInDate = id,
            () => G_QorParams.FromJson(row.GetServerColumns(m_eGlobal)), json => row.SetServerColumns(json, m_eGlobal),
            Users.SaveUserInfo);
    }

    public void InsertUserInfo(Action<Code>? vOnResult) => InsertRow(UserInfoRow(), vOnResult);

    public void UpdateUserInfo(Action<Code>? vOnResult) => UpdateRow(UserInfoRow(), vOnResult);

    /// <summary>Which repairs a row last written by the version needs: (offline reward, hidden badge options, world-tree cost).</summary>
    public static (bool bResetOffline, bool bResetBadgeHidden, bool bResetTreeCost) RepairsFor(string strLastVersion)
    {
        // Versions compare part by part, so 2.0.100 is after 2.0.32 and 3.0.1 after 3.0.0.
        if (G_ServiceVersion.Compare(strLastVersion, "2.0.31") <= 0) return (true, true, true);
        if (G_ServiceVersion.Compare(strLastVersion, "2.0.32") <= 0) return (false, true, true);
        if (G_ServiceVersion.Compare(strLastVersion, "3.0.0") <= 0) return (false, false, true);
        return (false, false, false);
    }

    /// <summary>
    /// The download after a sign-in; its end is <see cref="a_bFirstUserDataLoadState"/> or a box. A download whose
    /// sign-in another one replaced stops where it is, with neither.
    /// </summary>
    public void LoadUserInfo()
    {
        var backend = G_BackendMGR.a_instance;
        backend.a_iLoadInfoProgress = 0;
        backend.a_iLoginLoadStep = 0;
        m_bFirstUserDataLoadState = false;
        // Nobody is signed in on this server (the device-only login): there is nothing to fetch, the local copy stands.
        if (!CheckCommonRequestCondition())
        {
            m_bFirstUserDataLoadState = true;
            return;
        }
        int session = m_iSignInSession;
        LoadUserTableData(m_strUserInfoTable, null, (code, json) =>
        {
            if (!Replaced(session, "download")) OnUserInfoFetched(session, code, json);
        }, false);
    }

    private void OnUserInfoFetched(int iSession, Code eCode, JsonNode? vJson)
    {
        // The server answers a missing row with 404 or with an empty object.
        if (eCode == Code.Error404 || (eCode == Code.Success && vJson is JsonObject { Count: 0 }))
        {
            InsertUserInfo(null);
            m_bFirstUserDataLoadState = true;
            return;
        }
        if (eCode != Code.Success)
        {
            // The common handling ends the game with its own box for these; any other code would leave the
            // login waiting for good, so it ends like a failed download.
            if (eCode is not (Code.Maintenance or Code.HttpOrNetworkError or Code.Error401 or Code.Error_Empty_InDate))
                FailDataLoad();
            return;
        }
        bool resetOffline = false, resetBadgeHidden = false, resetTreeCost = false;
        if (vJson is not JsonObject row)
        {
            StartCoroutine(CheckAndLoad(iSession, false, false, false));
            return;
        }
        var data = Users;
        var info = data.a_vUserInfoData;
        string? lastVersion = TextMember(row, "lastVersion");
        if (lastVersion is not null)
        {
            Log.Info("Last Version : " + lastVersion + " Client Version : " + Application.version);
            if (G_ServiceVersion.IsVersion(lastVersion))
            {
                if (G_ServiceVersion.Compare(Application.version, lastVersion) < 0)
                {
                    OpenMessageBox(1, G_Text.Get("text_key_notice"), G_Text.Get("text_key_last_version_bigger_than_client_version"), Application.Quit);
                    return;
                }
                (resetOffline, resetBadgeHidden, resetTreeCost) = RepairsFor(lastVersion);
            }
        }

        string? deviceToken = TextMember(row, "deviceToken");
        if (deviceToken is not null)
        {
            G_BackendMGR.a_instance.a_bWaitUserInfo = true;
            string nickname = TextMember(row, "nickname") ?? "";
            if (data.a_vUserLocalData.m_bFirstStart || info.m_strDeviceToken != deviceToken || nickname != info.m_strNickname)
            {
                // Rows with unsent changes, the language and the credentials file survive the wipe.
                G_BackendMGR.a_instance.WipeKeepingUnsentRows(data);
                data.a_vUserLocalData.m_bFirstStart = false;
                data.SaveUserLocalData();
                info = data.a_vUserInfoData;
            }
            info.m_strNickname = nickname;
            info.m_strInDate = TextMember(row, "_id") ?? info.m_strInDate;
            if (TextMember(row, "email") is { } email) info.m_strEmail = email;
            data.SaveUserInfo();
            info.m_strPlatform = TextMember(row, "platform") ?? info.m_strPlatform;
        }
        else if (TextMember(row, "_id") is { Length: > 0 } id)
        {
            info.m_strInDate = id;
        }
        info.m_strDeviceToken = Application.deviceUniqueIdentifier;
        info.m_strLastVersion = Application.version;
        UpdateUserInfo(null);

        if (resetOffline || resetTreeCost)
        {
            bool offline = resetOffline;
            LoadUserGameStatus(code =>
            {
                if (Replaced(iSession, "download")) return;
                if (code != Code.Success)
                {
                    StartCoroutine(CheckAndLoad(iSession, resetOffline, resetBadgeHidden, resetTreeCost));
                    return;
                }
                if (offline) ResetOfflineReward(data);
                else data.a_vUserSkillInvenData.RecoveryWorldTreeCost();
                UpdateUserGameStatus(_ =>
                {
                    if (!Replaced(iSession, "download")) StartCoroutine(CheckAndLoad(iSession, resetOffline, resetBadgeHidden, resetTreeCost));
                });
            });
            return;
        }
        StartCoroutine(CheckAndLoad(iSession, false, resetBadgeHidden, false));
    }

    private static string? TextMember(JsonObject vRow, string strKey) =>
        vRow.TryGetPropertyValue(strKey, out var node) && node is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    private static void ResetOfflineReward(G_UserDataMGR data) => G_BackendMGR.ClearOfflineSnapshot(data.a_vUserGameStatusData);

    // A failed download: the connection goes off and the kick-out popup says the data could not be loaded.
    private void FailDataLoad()
    {
        m_bConnectionState = false;
        G_BackendMGR.a_instance.a_bWaitUserInfo = false;
        string title = G_Text.Get("text_key_server_error_title"), text = G_Text.Get("text_key_server_error_data_load_fail");
        Log.Error("Own-server download failed: " + text);
        if (GetCurrentSceneCtrl<G_UISceneBase>() is { } scene) scene.CreateKickoutPopup(title, text, null);
        else OpenMessageBox(1, title, text, Application.Quit);
    }
}
