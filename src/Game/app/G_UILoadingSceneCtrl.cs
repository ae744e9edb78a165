namespace Game.App;

/// <summary>
/// The loading scene's controller: screen set-up, title music, the start-up routine that loads the tables
/// and the player's rows, holds the game scene at 90 %, settles the backend and logs in, then "TOUCH TO
/// START" releases the game scene.
/// </summary>
public sealed partial class G_UILoadingSceneCtrl : G_UISceneBase, IFixedUpdate
{
    public const string m_strSceneName = "LoadingScene";
    public const string m_strTouchToStart = "TOUCH TO START";
    public const string m_strNotLogin = "NOT LOGIN";

    /// <summary>A testing switch: press "TOUCH TO START" as soon as it shows.</summary>
    private static readonly Engine.RuntimeLocal<bool> m_bAutoStartLocal = new();
    public static bool m_bAutoStart
    {
        get => m_bAutoStartLocal.Value;
        set => m_bAutoStartLocal.Value = value;
    }

    /// <summary>A testing switch: answer the backend choice box with this tab as soon as it opens; 0 waits for the player.</summary>
    private static readonly Engine.RuntimeLocal<int> m_iAutoBackendTabLocal = new();
    public static int m_iAutoBackendTab
    {
        get => m_iAutoBackendTabLocal.Value;
        set => m_iAutoBackendTabLocal.Value = value;
    }

    public bool m_bBackendConencted;
    public bool m_bLoadComplete;
    public float m_fTableLoadingPercent;
    public float m_fSceneLoadingPercent;
    public GameObject? m_vNoticePopup;
    public SceneLoadOperation? m_vSceneLoadSyncOper;
    public UILabel? m_vLoadingStatusLabel;
    public UILabel? m_vUserInfoLabel;
    public UILabel? m_vPlatformInfoLabel;
    public GameObject? m_vAOSLoginGroup;
    public GameObject? m_vIOSLoginGroup;
    public GameObject? m_vNewAccountGroup;
    public GameObject? m_vAccountExistGroup;
    public AudioSource? m_vTitleBGM;
    public GameObject? m_vServerObj;
    public UILabel? m_vLangLabel;
    public UILabel? m_vServerLabel;
    public GameObject? m_vBackendSelectionGroup;
    public G_UITabGroup? m_vBackendSelectionTab;

    /// <summary>The caption under each backend tab (who is logged in there).</summary>
    public readonly List<UILabel> m_vBackendTabCaptions = new();
    public UIProgressBar? m_vLoadingBar;

    private bool m_bTouched;
    private float m_fShownPercent = -1f;

    /// <summary>The routine's phase for tests and the window: true once "TOUCH TO START" shows.</summary>
    public bool a_bReadyToStart => m_bLoadComplete && G_BackendMGR.a_instance.a_bLoginState && m_bConnectDone;

    private bool m_bConnectDone;

    /// <summary>Screen set-up: the resolution by the aspect ratio, no sleep, invariant culture, 60 frames a second.</summary>
    public override void OnCreated()
    {
        base.OnCreated();
        float r = (float)Screen.width / Screen.height;
        int w = (int)(r * 720);
        if (w > 1000) Screen.SetResolution(w, 720, true);
        else Screen.SetResolution((int)(r * 1080), 1080, true);
        Application.sleepTimeoutNever = true;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        Application.targetFrameRate = 60;
        m_vServerObj?.SetActive(false);
        m_vBackendSelectionGroup?.SetActive(false);
        ResetFont();
        HookNicknamePopup();
        // The application manager answers the back key from the very first scene on.
        _ = G_GameMGR.a_instance;
        SetText(m_vPlatformInfoLabel, (Application.systemLanguage == SystemLanguage.Korean ? "Ko - " : "GL - ") + Application.version);
    }

    protected override void Start()
    {
        base.Start();
        m_bLoadComplete = false;
        try
        {
            var option = G_UserDataMGR.a_instance.LoadUserOptionData();
            if (option.m_bBGMState)
            {
                m_vTitleBGM?.Play();
                G_SoundManager.a_instance.Play("BGM_Title", null, false, false, false);
            }
        }
        catch (Exception e)
        {
            Log.Error("Title music skipped: " + e.Message);
        }
        PermissionAuthorizer.RequestPermissions();
        ResetUI();
    }

    public void ResetUI()
    {
        Application.sleepTimeoutNever = true;
        StartCoroutine(LoadingProcess());
    }

    /// <summary>The loading bar and the user label, once per fixed step.</summary>
    public void FixedUpdate()
    {
        if (!m_bLoadComplete && m_vLoadingStatusLabel is not null)
        {
            if (m_vSceneLoadSyncOper is not null) m_fSceneLoadingPercent = m_vSceneLoadSyncOper.progress + 0.1f;
            float percent = (m_fTableLoadingPercent + m_fSceneLoadingPercent) * 50f;
            // The text is only rebuilt when the number changes, so the bar costs nothing between changes.
            if (percent != m_fShownPercent)
            {
                m_fShownPercent = percent;
                m_vLoadingStatusLabel.text = percent.ToString(CultureInfo.InvariantCulture) + "%";
                if (m_vLoadingBar is not null) m_vLoadingBar.value = Math.Clamp(percent / 100f, 0f, 1f);
            }
        }
        if (m_vUserInfoLabel is not null)
        {
            bool login = G_BackendMGR.a_instance.a_bLoginState;
            if (login) m_strUserLabelOverride = null;
            var text = login ? UserLabelText() : m_strUserLabelOverride ?? m_strNotLogin;
            if (m_vUserInfoLabel.text != text) m_vUserInfoLabel.text = text;
        }
    }

    private string? m_strUserLabelFor;
    private string m_strUserLabel = "";

    private string UserLabelText()
    {
        var nickname = G_UserDataMGR.a_instance.a_vUserInfoData?.m_strNickname ?? "";
        if (!ReferenceEquals(nickname, m_strUserLabelFor))
        {
            m_strUserLabelFor = nickname;
            m_strUserLabel = "*" + EscapeUserText(nickname) + "*";
        }
        return m_strUserLabel;
    }

    /// <summary>
    /// The touch area: once "TOUCH TO START" shows (loaded, logged in, no sign-in or box under way), records the
    /// server and releases the game scene. The area stands whenever someone is logged in, also while a sign-in
    /// that follows is still under way, so the login state alone does not let it start.
    /// </summary>
    public void OnBtnTouchToStart()
    {
        if (!a_bReadyToStart || m_bTouched) return;
        m_bTouched = true;
        StartCoroutine(AccountSyncProcess(() =>
        {
            var users = G_UserDataMGR.a_instance;
            users.SaveUserSelectServerInfo(FormatSelectServerInfo((int)users.a_eServerIndex, Clock.Now));
            if (m_vSceneLoadSyncOper is not null) m_vSceneLoadSyncOper.allowSceneActivation = true;
        }));
    }

    /// <summary>"{index}_{local date and time}" in the invariant general form: 3_12/18/2026 11:05:08.</summary>
    public static string FormatSelectServerInfo(int iServerIndex, DateTime vLocalNow) =>
        iServerIndex.ToString(CultureInfo.InvariantCulture) + "_" + vLocalNow.ToString(CultureInfo.InvariantCulture);

    public IEnumerator AccountSyncProcess(Action? vOnComplete)
    {
        yield return null;
        vOnComplete?.Invoke();
    }

    private static void SetText(UILabel? vLabel, string strText)
    {
        if (vLabel is not null) vLabel.text = strText;
    }
}
