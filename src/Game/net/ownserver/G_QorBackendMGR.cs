namespace Game.Net.OwnServer;

/// <summary>
/// The client of the makers' own server: requests and their result codes, the start-up checks and clocks,
/// the player rows in the server's custom tables, sign-in and the user record. Every operation is a
/// resumable routine on the main thread.
/// </summary>
public sealed partial class G_QorBackendMGR : G_SimpleMGR<G_QorBackendMGR>
{
    public enum GT_WebRequsetType
    {
        GET = 0,
        POST = 1,
    }

    public enum GT_QorServerResultCode
    {
        Success = 0,
        AccountSettingFailed = 1,
        Maintenance = 2,
        HttpOrNetworkError = 3,
        EmptyDownloadText = 4,
        Error400 = 5,
        Error401 = 6,
        Error404 = 7,
        TooManyRequest = 8,
        TimedOut = 9,
        Error_Empty_InDate = 10,
        Error403 = 11,
        Error500 = 12,
    }

    public enum GT_ProtocolState
    {
        None = 0,
        Wait = 1,
        Success = 2,
        Fail = 3,
    }

    public G_QorShownBox? m_vMaintenanceInfoPopup;
    public bool m_bInitComplete;
    public bool m_bConnectionState;
    public GT_ProtocolState m_eProtocolState = GT_ProtocolState.None;
    public DateTime m_vLastAllSaveTime = DateTime.MinValue;
    public bool m_bFirstUserDataLoadState;
    public int m_iServerVersion;
    public string m_strUserID = "";
    public string m_strAuthToken = "";
    public GT_PlatformCode m_eSignInPlatformCode = GT_PlatformCode.None;
    public string m_strSignInAuthToken = "";
    public string m_strPushNofiticationToken = "";
    public Dictionary<GT_ServerList, G_ServerDataClass> m_dicServerList = new();

    private readonly List<(string strCollection, string strContent)> m_vPendingLogs = new();
    private const int m_iMaxKeptLogs = 100;
    private Engine.Routine? m_vServerTimeLoop;

    public bool a_bInitComplete { get => m_bInitComplete; set => m_bInitComplete = value; }

    public bool a_bConnectionState { get => m_bConnectionState; set => m_bConnectionState = value; }

    public bool a_bFirstUserDataLoadState { get => m_bFirstUserDataLoadState; set => m_bFirstUserDataLoadState = value; }

    public Dictionary<GT_ServerList, G_ServerDataClass> a_dicServerList => m_dicServerList;

    /// <summary>Game logs that could not be sent (no signed-in user), newest last; a bounded list.</summary>
    internal IReadOnlyList<(string strCollection, string strContent)> a_vPendingLogs => m_vPendingLogs;

    /// <summary>Starts the manager once: runs its initialisation and the 60-second clock loop.</summary>
    public void Init()
    {
        RegisterForwarding();
        if (m_bInitComplete) return;
        Initalize();
        // One clock loop per manager, however often the start-up runs before it completes.
        if (m_vServerTimeLoop is null || m_vServerTimeLoop.IsDone) m_vServerTimeLoop = StartCoroutine(UpdateServerTimes());
    }

    /// <summary>
    /// The facade hands the download, the save run, the notices and the push switch of this connection to
    /// this client; through the current manager, so a replaced manager never receives them.
    /// </summary>
    public static void RegisterForwarding()
    {
        G_OwnServerForwarding.m_vLoadUserInfo = static () => a_instance.LoadUserInfo();
        G_OwnServerForwarding.m_vUpdateAllDataProcess = static () => a_instance.UpdateAllDataProcess();
        G_OwnServerForwarding.m_vGetNotices = static vOnResult => a_instance.ForwardNotices(vOnResult);
        G_OwnServerForwarding.m_vPushNotification = static bOn => a_instance.OnPushOption(bOn);
    }

    /// <summary>Forgets the signed-in account (a server change, a log-out); a sign-in still under way is replaced.</summary>
    public void ClearUserData()
    {
        BeginSignInSession();
        m_strUserID = "";
        m_strAuthToken = "";
        m_strSignInAuthToken = "";
        m_eSignInPlatformCode = GT_PlatformCode.None;
    }

    /// <summary>Posts one game log of the signed-in player; fire and forget. Without a user the log is dropped.</summary>
    public IEnumerator InsertLog(string strCollection, string strContent)
    {
        if (string.IsNullOrEmpty(m_strUserID))
        {
            if (m_vPendingLogs.Count >= m_iMaxKeptLogs) m_vPendingLogs.RemoveAt(0);
            m_vPendingLogs.Add((strCollection, strContent));
            yield break;
        }
        var parameters = new G_QorParams().Add("collection", strCollection).Add("content", strContent);
        yield return SendWebRequest(GT_WebRequsetType.POST, "/logs/insert-one", G_QorParams.ToText(parameters), null);
    }
}
