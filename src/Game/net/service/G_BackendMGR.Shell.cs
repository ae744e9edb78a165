using System.Collections;
using Engine;
using Game.Core;
using Game.Net.OwnServer;
using Game.Player;

namespace Game.Net.Service;

// What the loading scene and the application manager ask of the client before the service connection
// exists: the login state, the client's progress flags, the server clock, the quit routine, the day and
// offline checks and the queued instance and ad uploads. Until the connection lands every login is local.
public sealed partial class G_BackendMGR
{
    private bool m_bLoginState;

    /// <summary>The client finished its start-up (service initialisation, time, status, version).</summary>
    public bool m_bInitComplete;

    /// <summary>The silent login with the stored token was asked for at this start.</summary>
    public bool m_bSlienceLoginState;

    /// <summary>A download of the player's rows is running.</summary>
    public bool m_bWaitUserInfo;

    /// <summary>Set when a new player was created at this start: no last-quit time was ever recorded.</summary>
    public bool m_bNewPlayerThisRun;

    private int m_iPendingInstanceUploads;
    private int m_iPendingAdUploads;

    /// <summary>True once the player is logged in and every row is downloaded.</summary>
    public bool a_bLoginState { get => m_bLoginState; set => m_bLoginState = value; }

    /// <summary>Instance-row and ad-row uploads asked for and not sent yet.</summary>
    internal int a_iPendingInstanceUploads => m_iPendingInstanceUploads;

    internal int a_iPendingAdUploads => m_iPendingAdUploads;

    /// <summary>Starts the client: service initialisation, then the one-frame init routine.</summary>
    public void Init() => m_bInitComplete = false;

    /// <summary>The client's start-up routine; the local stand-in succeeds at once and allows uploads.</summary>
    public IEnumerator ProcessBackendInit()
    {
        m_bInitComplete = true;
        m_bSyncEnable = true;
        yield return null;
    }

    /// <summary>Prepares the federated sign-in; nothing to prepare on the desktop.</summary>
    public void InitFacebook() { }

    /// <summary>
    /// The server clock: UTC + 9 h on the backend service and on server KR2 of the makers' server, plain UTC
    /// on the other servers of the makers' server.
    /// </summary>
    public DateTime GetServerTime()
    {
        var users = G_UserDataMGR.a_instance;
        bool bKorea = users.a_eBackendConnection != GT_BackendConnection.Global || users.a_eServerIndex == GT_ServerList.KR2;
        var utc = Clock.UtcNow;
        return DateTime.SpecifyKind(bKorea ? utc + m_vServerTimeOffset : utc, DateTimeKind.Unspecified);
    }

    /// <summary>
    /// Saves and quits. Nothing waits on a server here: the store is written at once and the completion runs,
    /// so quitting never hangs.
    /// </summary>
    public IEnumerator StartQuitGame(Action? vOnComplete)
    {
        Prefs.Save();
        vOnComplete?.Invoke();
        yield break;
    }

    /// <summary>The day-rollover check; the live rules come with the commerce screens.</summary>
    public IEnumerator CheckDailyRefresh()
    {
        yield break;
    }

    /// <summary>
    /// The offline reward. No reward is granted yet; the completion runs at once when a last-quit time was
    /// recorded, and never on a player's very first start.
    /// </summary>
    public void CheckOfflineReward(Action? vOnComplete)
    {
        if (m_bNewPlayerThisRun) return;
        if (G_UserDataMGR.a_instance.a_vUserLocalData is not { } local || local.m_vLastQuitTime == DateTime.MinValue) return;
        vOnComplete?.Invoke();
    }

    /// <summary>Registers a referrer the player entered before logging in; nothing is pending on the desktop.</summary>
    public void CheckInviteUnregisteredReferrer() { }

    /// <summary>Uploads the instance row to the backend service; kept until the real client sends it.</summary>
    public void UpdateUserInstanceInfo() => m_iPendingInstanceUploads++;

    /// <summary>Uploads the ad row to the backend service; kept until the real client sends it.</summary>
    public void UpdateUserAdInfo() => m_iPendingAdUploads++;

    /// <summary>Which client a pause uploads through, for the tests of the application manager.</summary>
    internal static (int Instance, int Ad) PendingOwnServerUploads() =>
        (G_QorBackendMGR.a_instance.a_iPendingInstanceUploads, G_QorBackendMGR.a_instance.a_iPendingAdUploads);
}
