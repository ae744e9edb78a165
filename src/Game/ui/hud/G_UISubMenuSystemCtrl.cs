namespace Game.UI;

/// <summary>
/// The small bar of the field HUD with the device status line, the attendance buttons and the (switched-off)
/// chat box. Its tick-list entry <see cref="AlwaysUpdate"/> is the game's clock for the whole run: network
/// watch, the server time's one-second steps, the daily rollover, and once a minute the status line, the play
/// minute, the local save, the last-quit time and the evening hot time. Every period counts fixed steps, so
/// the clock runs with the game's time scale.
/// </summary>
public sealed partial class G_UISubMenuSystemCtrl : G_UIBase
{
    public const float m_fPoolTimeInterval = 0.1f;
    public const float m_fPoolTimeIntervalGlobal = 0.5f;
    public const float m_fSecondInterval = 1f;
    public const float m_fMinuteInterval = 60f;
    public const float m_fDailyUpdateInterval = 600f;
    public const string m_strChatGroupName = "Normal";
    public const char m_cSplitSymbol = '√';
    public const string m_strSplitSymbol = "√";
    public const string m_strSystemCheckSymbol = "ㅿ";
    public const string m_strCraftCheckSymbol = "▲";
    public const string m_strMinuteErrorPrefix = "Sub Menu 1min Update exception : ";

    /// <summary>Server hours of the evening hot time: 20:00:00 to 22:59:59.</summary>
    public const int m_iHotTimeStartHour = 20, m_iHotTimeEndHour = 23;

    public G_UIMultiAttendancePopup? m_vAttendanceMultiPopup;
    public float m_fPoolTimer;
    public float m_fMailTimer;
    public bool m_bChatConnected, m_bChatBoxOpen, m_bConnectedGuildChat;
    public string m_strLastMessageResult = "";
    public readonly List<G_UIChatMessageItemCtrl> m_vChatList = new();
    public float m_fMinuteTimer = m_fMinuteInterval;
    public float m_fSecondTimer;
    public float m_fDailyUpdateTimer = m_fDailyUpdateInterval;
    public float m_fChatTipTimer;
    public int m_iCurChatChannel;
    public DateTime m_vSendSummonResultChatTime = DateTime.MinValue, m_vSendCraftResultChatTime = DateTime.MinValue;
    public bool m_bNetworkError;
    public G_AlwaysUpdateEntry? m_vAlwaysUpdate;
    public GameObject? m_vChattingGroupObj, m_vChatGroupOpend, m_vChatGroupClosed;
    public UIScrollView? m_vChatScrollView;
    public UITable? m_vChatTable;
    public UIInput? m_vChatInputField;
    public GameObject? m_vChatMessgaePool;
    public UIProgressBar? m_vChatAlphaProgress;
    public UILabel? m_vChatChannelLabel;
    public GameObject? m_vChatClosedCtrl;
    public GameObject? m_vAttendanceNotice, m_vFirstAttendanceNotice;

    /// <summary>The attendance button's lock mark (shown by the hub's content locks), which hides the red dot.</summary>
    public GameObject? m_vAttendanceLockMark;
    public UILabel? m_vBatteryLabel, m_vTimeLabel, m_vVersionLabel, m_vNetworkLabel;

    /// <summary>Daily rollovers this bar started (the clock's own count, for the tests).</summary>
    public int a_iDailyRefreshCount { get; private set; }

    /// <summary>Sixty-second runs of the bar.</summary>
    public int a_iMinuteUpdateCount { get; private set; }

    /// <summary>Always true: the chat box is switched off.</summary>
    public bool HideChatting => true;

    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    public override void OnCreated()
    {
        base.OnCreated();
        m_vChattingGroupObj?.SetActive(false);
    }

    /// <summary>Game start: chat box closed, attendance dot, the clock's entry on the tick list (once).</summary>
    public void InitCtrl()
    {
        m_vChattingGroupObj?.SetActive(false);
        m_bChatBoxOpen = true;
        OnBtnChatIcon();
        CheckAttendanceBtnNotice();
        m_vAlwaysUpdate ??= new G_AlwaysUpdateEntry(this, AlwaysUpdate);
        Scene?.RegistAlwaysUpdate(m_vAlwaysUpdate);
        G_BackendMGR.a_instance.StartGameClock();
    }

    public void ResetCtrl() => ResetChatGroup();

    /// <summary>The clock step, once per fixed step from the tick list.</summary>
    public void AlwaysUpdate()
    {
        float step = Time.fixedDeltaTime;
        if (!CheckNetwork(step)) return;
        var backend = G_BackendMGR.a_instance;
        bool rolled = false;

        m_fSecondTimer += step;
        if (m_fSecondTimer >= m_fSecondInterval)
        {
            // The excess over the second is dropped; the 600 s server read corrects the drift.
            m_fSecondTimer = 0;
            var now = backend.m_vServerTime;
            if (now.AddSeconds(1).Date != now.Date)
            {
                DailyRefresh();
                rolled = true;
            }
            backend.m_vServerTime = now.AddSeconds(1);
        }

        m_fMinuteTimer += step;
        if (m_fMinuteTimer >= m_fMinuteInterval)
        {
            m_fMinuteTimer = 0;
            rolled |= MinuteUpdate();
        }

        m_fDailyUpdateTimer += step;
        if (m_fDailyUpdateTimer >= m_fDailyUpdateInterval)
        {
            m_fDailyUpdateTimer = 0;
            if (!rolled) DailyRefresh();
        }
    }

    // Step 1: false when the lost-network box opened in this step (the rest of the step is skipped).
    private bool CheckNetwork(float fStep)
    {
        m_fPoolTimer += fStep;
        bool own = IsGlobalConnection();
        if (m_fPoolTimer < (own ? m_fPoolTimeIntervalGlobal : m_fPoolTimeInterval)) return true;
        if (m_bNetworkError || Application.internetReachability != NetworkReachability.NotReachable)
        {
            m_fPoolTimer = 0;
            return true;
        }
        Scene?.CreateMessageBox(true, G_Text.Get("text_key_notice"), G_Text.Get("text_key_network_not_reachable"), Application.Quit, null);
        m_bNetworkError = true;
        if (!own) G_BackendMGR.a_instance.m_bSyncEnable = false;
        return false;
    }

    // The sixty-second work; true when it ran the daily rollover.
    private bool MinuteUpdate()
    {
        a_iMinuteUpdateCount++;
        UpdateStatusLine();
        bool rolled = false;
        try
        {
            var backend = G_BackendMGR.a_instance;
            var now = backend.m_vServerTime;
            if (now.AddMinutes(1).Date != now.Date)
            {
                DailyRefresh();
                rolled = true;
            }
            var users = G_UserDataMGR.a_instance;
            users.a_vUserMissionData.UpdateMission(GT_MissionType.PlayTime, 1, 0, true);
            var local = users.a_vUserLocalData;
            local.m_iPlayTime++;
            backend.FLAG_UPDATE_USER_INSTANCE_DB = true;
            local.m_vLastQuitTime = backend.m_vServerTime;
            // One save holds both changes: nothing reads the stored row between them.
            users.SaveUserLocalData();
            Prefs.Save();
            int hour = backend.m_vServerTime.Hour;
            bool hot = hour >= m_iHotTimeStartHour && hour < m_iHotTimeEndHour;
            if (G_GameFieldMGR.HasInstance && G_GameFieldMGR.a_instance.a_vFieldNormalCtrl is { } normal) normal.a_bHotTimeState = hot;
        }
        catch (Exception e)
        {
            Log.Error(m_strMinuteErrorPrefix + e);
        }
        return rolled;
    }

    /// <summary>
    /// The day and week rollover on the application manager's object (it outlives any screen), and at once the
    /// hub's daily refresh.
    /// </summary>
    private void DailyRefresh()
    {
        a_iDailyRefreshCount++;
        var app = G_GameMGR.a_instance;
        app.StartCoroutine(G_BackendMGR.a_instance.CheckDailyRefresh());
        Scene?.m_vNormalModeUI?.OnUpdateDailyRefresh();
    }

    protected override void OnDestroy()
    {
        // The game scene is ending: the server clock follows the device again until the next start.
        if (G_BackendMGR.HasInstance) G_BackendMGR.a_instance.StopGameClock();
        base.OnDestroy();
    }
}
