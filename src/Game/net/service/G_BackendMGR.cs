using Engine;
using Game.Core;
using Game.Net.OwnServer;
using Game.Player;

namespace Game.Net.Service;

/// <summary>
/// The backend-service client and the facade of both network connections. This first form holds what the
/// player-data layer relies on: the upload flags, the save request, the server clock, game logs and the push
/// option; requests are kept here until the real client sends them.
/// </summary>
public sealed partial class G_BackendMGR : G_SimpleMGR<G_BackendMGR>
{
    /// <summary>The game's server clock runs this far ahead of UTC.</summary>
    public static readonly TimeSpan m_vServerTimeOffset = TimeSpan.FromHours(9);

    private bool m_bSaveFlag;
    private bool m_bForceSaveFlag;
    private bool m_bPushTokenRegistered;
    private readonly List<(string strType, Dictionary<string, string> vParams)> m_vPendingLogs = new();

    /// <summary>Asks for a save run of every flagged table on the active connection.</summary>
    public bool a_bSaveFlag { get => m_bSaveFlag; set => m_bSaveFlag = value; }

    /// <summary>The next save run ignores its gate.</summary>
    public bool a_bForceSaveFlag { get => m_bForceSaveFlag; set => m_bForceSaveFlag = value; }

    /// <summary>The game's server clock: UTC plus 9 hours.</summary>
    public DateTime a_vServerTime => G_QorBackendMGR.TryGetServerClock(out var vQor) ? vQor : DateTime.SpecifyKind(Clock.UtcNow + m_vServerTimeOffset, DateTimeKind.Unspecified);

    /// <summary>Whether the device's push token is registered with the service.</summary>
    public bool a_bPushTokenRegistered => m_bPushTokenRegistered;

    /// <summary>Game logs for the backend service not sent yet: type and parameters.</summary>
    internal IReadOnlyList<(string strType, Dictionary<string, string> vParams)> a_vPendingLogs => m_vPendingLogs;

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
        m_vPendingLogs.Add((strType, parameters));
    }

    /// <summary>Registers the device's push token when the option is on, removes it when off.</summary>
    public void PushNotificationInit() =>
        m_bPushTokenRegistered = G_UserDataMGR.a_instance.a_vUserOptionData.m_bEventPushNotiState;
}
