namespace Game.UI;

// The network-wait overlay with its watchdog, the shared fonts and the language switch.
public partial class G_UISceneBase
{
    /// <summary>Seconds of real time an unanswered request may keep the overlay up.</summary>
    public const int m_iNetworkWaitTimeOut = 20;

    public const string m_strNetworkTimeOutDesc = "계정 데이터 네트워크 연결 시간 초과...!\n재접속 후 다시 로그인 해주세요.\n\n게임을 종료합니다";

    public const string m_strKorFontPath = "Font/MapleBold";
    public const string m_strChineseFontPath = "Font/CN_MaoKenShiJinHei-2";
    public const string m_strJapaneseFontPath = "Font/JP_MochiyPopOne-Regular";

    /// <summary>
    /// Shows or hides the input-blocking overlay. On the backend-service connection showing also (re)starts
    /// the watchdog and hiding stops it.
    /// </summary>
    public void OnShowNetworkWait(bool bState)
    {
        if (m_vNetworkWating is null) return;
        if (!IsGlobalConnection())
        {
            StopNetworkWatchdog();
            if (bState) m_enumeratorNetworkWait = StartCoroutine(CheckNetworkWaitTime());
        }
        m_vNetworkWating.SetActive(bState);
    }

    private void StopNetworkWatchdog()
    {
        if (m_enumeratorNetworkWait is not null) StopCoroutine(m_enumeratorNetworkWait);
        m_enumeratorNetworkWait = null;
    }

    public bool CheckNetworkWait() => m_vNetworkWating is not null && m_vNetworkWating.activeSelf;

    /// <summary>
    /// Counts one-second ticks of real time (it must count while game time is frozen) and, when the answer
    /// has not come after 20, tells the player once and ends the session.
    /// </summary>
    public IEnumerator CheckNetworkWaitTime()
    {
        int count = 0;
        float start = Time.realtimeSinceStartup;
        while (count < m_iNetworkWaitTimeOut)
        {
            // Each tick ends a whole second after the start, so frame lengths never add up to a later time-out.
            yield return new WaitForSecondsRealtime(start + count + 1 - Time.realtimeSinceStartup);
            count++;
        }
        m_enumeratorNetworkWait = null;
        CreateMessageBox(true, G_Text.Get("text_key_notice"), m_strNetworkTimeOutDesc, OnNetworkTimeOutConfirm, null);
    }

    // Ends the session without wiping anything: rows whose upload flags are raised go up after the next login.
    private static void OnNetworkTimeOutConfirm()
    {
        G_BackendMGR.a_instance.m_bSyncEnable = false;
        if (IsGlobalConnection()) G_QorBackendMGR.a_instance.m_bConnectionState = false;
        Prefs.Save();
        Application.Quit();
    }

    /// <summary>Loads the shared font of the player's language into its empty slot.</summary>
    public void ResetFont()
    {
        SystemLanguage language;
        if (Prefs.HasKey(G_Constant.m_StrSAVE_KEY_Language))
        {
            language = G_UserDataMGR.ReadStoredLanguage();
            G_UserDataMGR.a_instance.a_eLanguage = language;
        }
        else
        {
            language = Application.systemLanguage;
        }
        if (UsesGlobalFont(language))
        {
            m_vGlobalFont ??= LoadResource<UIFont>(language == SystemLanguage.Japanese ? m_strJapaneseFontPath : m_strChineseFontPath);
        }
        else
        {
            m_vKorFont ??= LoadResource<UIFont>(m_strKorFontPath);
        }
    }

    private static bool UsesGlobalFont(SystemLanguage language) =>
        language is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional or SystemLanguage.Japanese;

    /// <summary>Every label takes the shared font of the player's language when it is activated.</summary>
    private static void ApplySharedFont(UILabel vLabel)
    {
        if (!G_UserDataMGR.HasInstance) return;
        if (UsesGlobalFont(G_UserDataMGR.a_instance.a_eLanguage))
        {
            if (m_vGlobalFont is not null && !ReferenceEquals(vLabel.trueTypeFont, m_vGlobalFont)) vLabel.trueTypeFont = m_vGlobalFont;
        }
        else if (m_vKorFont is not null && !ReferenceEquals(vLabel.bitmapFont, m_vKorFont))
        {
            vLabel.bitmapFont = m_vKorFont;
        }
    }

    public void OnLanguageChange() => StartCoroutine(ProcessLanguageChange());

    /// <summary>Reactivates the whole UI at the end of the frame, so every label re-reads its text and font.</summary>
    public IEnumerator ProcessLanguageChange()
    {
        var root = m_vUIRoot?.gameObject;
        if (root is null) yield break;
        root.SetActive(false);
        yield return WaitForEndOfFrame.Instance;
        root.SetActive(true);
    }
}
