namespace Game.Net.Service;

/// <summary>
/// The backend-service client and the facade of both network connections: start-up of the service, the
/// per-step loop that polls it and runs the save pipeline, error handling and tokens, and the player tables.
/// On the makers' own server each operation with an own-server form hands its work to <see cref="G_QorBackendMGR"/>.
/// </summary>
public sealed partial class G_BackendMGR : G_SimpleMGR<G_BackendMGR>, IFixedUpdate, IUpdate
{
    /// <summary>The game's server clock runs this far ahead of UTC.</summary>
    public static readonly TimeSpan m_vServerTimeOffset = TimeSpan.FromHours(9);

    /// <summary>Number of table steps of the post-login download (the loading bar's total).</summary>
    public const int m_iLoadInfoCount = 20;

    private const float m_fForceSaveSeconds = 1800f;
    private const int m_iMaxPendingLogs = 200;

    private ServiceClient? m_vClient;

    private bool m_bSaveFlag;
    private bool m_bForceSaveFlag;
    private bool m_bPassSaveEngraveFlag;
    private bool m_bPushTokenRegistered;
    private bool m_bInitComplete;
    private bool m_bLoginState;
    private bool m_bSlienceLoginState;
    /// <summary>Uploads are allowed; cleared by every fatal error and by whatever ends the connection.</summary>
    public bool m_bSyncEnable;
    private bool m_bWaitUserInfo;
    private bool m_bSaveProtocolState;
    private bool m_bForceSaveEnable;
    private int m_iLoadInfoProgress;
    private int m_iLoginLoadStep;
    private int m_iRetryCount;
    private int m_iError502Count;
    private float m_fSaveTimer;
    private GT_ServerStatus m_eServerStatus = GT_ServerStatus.Offline;
    private DateTime m_vLastError502Time = DateTime.MinValue;
    private DateTime m_vGetServerRequsetTime = DateTime.MinValue;
    private DateTime m_vLoginTime = DateTime.MinValue;
    private DateTime m_vLastAllSaveTime = DateTime.MinValue;
    // The service clock minus this device's: the server clock is this device's UTC plus it, plus 9 hours.
    private TimeSpan m_vServerClockSkew;

    private readonly Dictionary<string, DateTime> m_dicDBUpdateTimeFlag = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> m_vProtocolState = new(StringComparer.Ordinal);
    private readonly List<G_SimpleNoticeInfo> m_vNoticeList = new();
    private readonly List<(string strType, Dictionary<string, string> vParams)> m_vPendingLogs = new();
    private Routine? m_vUpdateAllSaveEnumerator;

    /// <summary>Key of the player's public profile row on the service, once a write has found it.</summary>
    internal string m_strDisplayInfoInDate = "";

    /// <summary>
    /// Asks for a save run of every flagged table; setting it runs the per-step routine once at once, unless save runs
    /// are held (<see cref="HoldSaveRuns"/>): then the run starts when the hold ends.
    /// </summary>
    public bool a_bSaveFlag
    {
        get => m_bSaveFlag;
        set
        {
            m_bSaveFlag = value;
            if (m_iSaveRunHolds == 0) RunStep();
        }
    }

    /// <summary>The next save run ignores the 10 s gate.</summary>
    public bool a_bForceSaveFlag { get => m_bForceSaveFlag; set => m_bForceSaveFlag = value; }

    /// <summary>The next save run ignores the 1 s spacing and re-sends the currency, mission and skill-inventory rows.</summary>
    public bool a_bPassSaveEngraveFlag { get => m_bPassSaveEngraveFlag; set => m_bPassSaveEngraveFlag = value; }

    public bool a_bInitComplete { get => m_bInitComplete; set => m_bInitComplete = value; }

    public bool a_bSlienceLoginState { get => m_bSlienceLoginState; set => m_bSlienceLoginState = value; }

    /// <summary>Uploads are allowed; every fatal error clears it.</summary>
    public bool a_bSyncEnable { get => m_bSyncEnable; set => m_bSyncEnable = value; }

    public bool a_bWaitUserInfo { get => m_bWaitUserInfo; set => m_bWaitUserInfo = value; }

    public int a_iLoadInfoProgress { get => m_iLoadInfoProgress; set => m_iLoadInfoProgress = value; }

    public int a_iLoginLoadStep { get => m_iLoginLoadStep; set => m_iLoginLoadStep = value; }

    public int a_iLoadInfoCount => m_iLoadInfoCount;

    /// <summary>True while a save run is in progress; logout, quit and federation wait for it to fall.</summary>
    public bool a_bSaveProtocolState { get => m_bSaveProtocolState; set => m_bSaveProtocolState = value; }

    /// <summary>A save asked for by the player is running (the game scene toasts when its overlay hides).</summary>
    public bool a_bForceSaveEnable { get => m_bForceSaveEnable; set => m_bForceSaveEnable = value; }

    /// <summary>Logged in and the player's data downloaded.</summary>
    public bool a_bLoginState { get => m_bLoginState; set => SetLoginState(value); }

    public GT_ServerStatus a_eServerStatus => m_eServerStatus;

    public List<G_SimpleNoticeInfo> a_vNoticeList => m_vNoticeList;

    /// <summary>End of the last completed save run (UTC).</summary>
    public DateTime a_vLastAllSaveTime => m_vLastAllSaveTime;

    /// <summary>The service client, once start-up has made it.</summary>
    public ServiceClient? a_vClient => m_vClient;

    /// <summary>
    /// The game's server clock: the service's UTC (as last read) plus 9 hours, advancing with this device's clock
    /// (on the own-server connection its own clock answers), or with game time while the in-field clock runs.
    /// </summary>
    public DateTime a_vServerTime => m_bGameClockRunning ? m_vGameClockTime : ReadServerClock();

    /// <summary>Whether the device's push token is registered with the service.</summary>
    public bool a_bPushTokenRegistered => m_bPushTokenRegistered;

    /// <summary>Game logs for the backend service that wait for a signed-in session: type and parameters.</summary>
    internal IReadOnlyList<(string strType, Dictionary<string, string> vParams)> a_vPendingLogs => m_vPendingLogs;

    internal IReadOnlyDictionary<string, int> a_vProtocolState => m_vProtocolState;

    public override void Initalize() => base.Initalize();

    public void Init() => Initalize();

    /// <summary>True when start &lt;= server clock &lt; end.</summary>
    public bool IsInTimeRange(DateTime vStart, DateTime vEnd)
    {
        var now = a_vServerTime;
        return vStart <= now && now < vEnd;
    }

    /// <summary>
    /// Sends one game log of the type with the name-value pairs; fire and forget. A trailing name without a
    /// value is dropped. Callers never pass credentials.
    /// </summary>
    public void InsertLog(string strType, params string[] arrayParams)
    {
        arrayParams = WithoutCredentials(arrayParams);
        if (G_Object.IsGlobalConnection())
        {
            // The own server files logs by collection: "LAST AUTO SAVE DATA" goes to last-auto-save-data.
            string collection = strType.Replace(" ", "-").ToLowerInvariant();
            var pairs = new List<string>(arrayParams.Length / 2);
            for (int i = 0; i + 1 < arrayParams.Length; i += 2)
                pairs.Add(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} : {1}", arrayParams[i], arrayParams[i + 1]));
            StartCoroutine(G_QorBackendMGR.a_instance.InsertLog(collection, string.Join(", ", pairs)));
            return;
        }

        var parameters = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = 0; i + 1 < arrayParams.Length; i += 2) parameters[arrayParams[i]] = arrayParams[i + 1];
        if (m_vClient is { IsSignedIn: true })
        {
            m_vClient.InsertLogAsync(strType, parameters);
            return;
        }
        // Before sign-in the log waits (a bounded number of them) and goes out with the first signed-in step.
        if (m_vPendingLogs.Count >= m_iMaxPendingLogs) m_vPendingLogs.RemoveAt(0);
        m_vPendingLogs.Add((strType, parameters));
    }

    // A value under a credential's name never leaves the device, whatever a caller passes.
    private static string[] WithoutCredentials(string[] arrayParams)
    {
        string[]? cleaned = null;
        for (int i = 0; i + 1 < arrayParams.Length; i += 2)
        {
            string key = arrayParams[i] ?? "";
            if (!m_arrayCredentialNames.Any(n => key.Contains(n, StringComparison.OrdinalIgnoreCase))) continue;
            cleaned ??= (string[])arrayParams.Clone();
            cleaned[i + 1] = "(removed)";
        }
        return cleaned ?? arrayParams;
    }

    private static readonly string[] m_arrayCredentialNames = ["token", "password", "secret", "authorization", "credential"];

    private void FlushPendingLogs()
    {
        if (m_vPendingLogs.Count == 0 || m_vClient is not { IsSignedIn: true }) return;
        foreach (var (type, parameters) in m_vPendingLogs) m_vClient.InsertLogAsync(type, parameters);
        m_vPendingLogs.Clear();
    }

    /// <summary>Registers the device's push token when the option is on, removes it when off.</summary>
    public void PushNotificationInit()
    {
        bool on = G_UserDataMGR.a_instance.a_vUserOptionData.m_bEventPushNotiState;
        m_bPushTokenRegistered = on;
        // The own-server client registers its push token with its own server.
        if (G_Object.IsGlobalConnection())
        {
            G_OwnServerForwarding.m_vPushNotification?.Invoke(on);
            return;
        }
        if (m_vClient is not { IsSignedIn: true }) return;
        var result = on ? m_vClient.RegisterPushToken(Application.deviceUniqueIdentifier) : m_vClient.DeletePushToken();
        if (!result.IsSuccess) CheckErrorStatus(result);
    }

    protected override void OnDestroy()
    {
        m_vClient?.Dispose();
        m_vClient = null;
        base.OnDestroy();
    }
}
