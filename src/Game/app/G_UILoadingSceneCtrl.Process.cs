namespace Game.App;

// The start-up routine: tables, the player's rows, the language guard, the held game scene, the backend
// choice and the connection. Any failure ends in the kick-out popup with a plain message, never a stalled bar.
public sealed partial class G_UILoadingSceneCtrl
{
    public const string m_strLanguageException = "System Language Exception !\nPlease restart the game.";
    public const string m_strStartUpFailed = "The game could not start.\nPlease restart the game.";
    public const string m_strDesignDataFailed = "The game data could not be loaded.\nPlease reinstall or restart the game.";

    public IEnumerator LoadingProcess()
    {
        yield return new WaitForSeconds(0.1f);
        m_vAccountExistGroup?.SetActive(false);
        m_vNewAccountGroup?.SetActive(false);

        yield return ClientInit();
        if (!G_GlobalDataMGR.a_instance.a_bLoadTextComplete)
        {
            FailStartUp(m_strDesignDataFailed);
            yield break;
        }
        // The title was built before its texts were there.
        if (m_vUIRoot is not null)
            foreach (var text in m_vUIRoot.GetComponentsInChildren<G_UILocalize>(true)) text.RefreshText();

        var users = G_UserDataMGR.a_instance;
        users.a_eLanguage = G_UserDataMGR.ReadStoredLanguage();
        users.LoadUserServerIndexData();
        yield return LoadGlobalData();
        if (!G_GlobalDataMGR.a_instance.a_bLoadComplete)
        {
            FailStartUp(m_strDesignDataFailed);
            yield break;
        }

        bool loaded = false;
        yield return LoadUserData(ok => loaded = ok);
        if (!loaded) yield break;

        if (CheckLanguageChanged()) yield break;

        m_vSceneLoadSyncOper = SceneManager.LoadSceneAsync(G_GameSceneBuilder.m_strSceneName);
        m_vSceneLoadSyncOper.allowSceneActivation = false;
        while (m_vSceneLoadSyncOper.progress < 0.9f) yield return null;
        m_bLoadComplete = true;

        if (!IsGlobalLanguageOfFirstStart())
        {
            m_bBackendConencted = !users.a_bReconnectionRequested && users.a_eBackendConnection != GT_BackendConnection.None;
            if (!m_bBackendConencted)
            {
                SetText(m_vLoadingStatusLabel, "Select server...");
                OnShowBackendSelection();
                while (!m_bBackendConencted) yield return null;
            }
        }
        else
        {
            m_bBackendConencted = true;
            users.SaveUserReconnectionRequest(false);
            users.SaveUserBackendConnectionInfo(GT_BackendConnection.Global, true);
            if (users.a_eServerIndex == GT_ServerList.KR2) users.SaveUserServerIndexData(GT_ServerList.None);
        }

        SetText(m_vLoadingStatusLabel, "Connecting to server...");
        G_BackendMGR.a_instance.InitFacebook();
        yield return ServerConnectProcess(false);
        G_BackendMGR.a_instance.PushNotificationInit();
    }

    private static bool IsGlobalLanguageOfFirstStart() => G_UserDataMGR.a_instance.a_eSystemLanguage != SystemLanguage.Korean;

    private IEnumerator ClientInit()
    {
        var data = G_GlobalDataMGR.a_instance;
        data.Init();
        while (!data.a_bLoadTextComplete && !data.a_bLoadFailed) yield return null;
    }

    private IEnumerator LoadGlobalData()
    {
        var data = G_GlobalDataMGR.a_instance;
        data.LoadClientData();
        while (!data.a_bLoadComplete && !data.a_bLoadFailed)
        {
            // File by file, and inside a large file by how much of it is read, so the bar never stands still long.
            if (data.a_iTotalTableCount > 0) m_fTableLoadingPercent = (data.a_iCurLoadedTableCount + data.a_fCurFileFraction) / data.a_iTotalTableCount;
            yield return null;
        }
        if (data.a_bLoadComplete) m_fTableLoadingPercent = 1f;
    }

    private IEnumerator LoadUserData(Action<bool> vDone)
    {
        try
        {
            G_UserDataMGR.a_instance.Init();
        }
        catch (Exception e)
        {
            Log.Error("Player data could not be loaded: " + e);
            FailStartUp(m_strStartUpFailed);
            vDone(false);
            yield break;
        }
        yield return null;
        vDone(true);
    }

    /// <summary>
    /// The device moved between Korean and another language since its first start: the store is emptied
    /// (after a copy of every row is kept) and the player is asked to restart.
    /// </summary>
    private bool CheckLanguageChanged()
    {
        var users = G_UserDataMGR.a_instance;
        var first = users.a_eSystemLanguage;
        var now = Application.systemLanguage;
        if (first == SystemLanguage.Unknown) return false;
        if ((first == SystemLanguage.Korean) == (now == SystemLanguage.Korean)) return false;
        users.KeepRowsBeforeWipe();
        users.ClearAllData(true);
        G_BackendMGR.a_instance.a_bLoginState = false;
        UpdateDisplayInfoGroup();
        CreateKickoutPopup(G_Text.Get("text_key_notice"), m_strLanguageException, null);
        return true;
    }

    /// <summary>Tells the player plainly and lets them quit; the store is left as it is.</summary>
    private void FailStartUp(string strMessage)
    {
        SetText(m_vLoadingStatusLabel, "");
        CreateKickoutPopup("Notice", strMessage, null);
    }
}
