using System.Collections;
using Engine;
using Game.Core;
using Game.Net.OwnServer;
using Game.Player;

namespace Game.Net.Service;

// What the loading scene and the application manager ask of the client beyond its connection: the day and
// offline checks and the referrer check. Until the title-screen logins land every
// login is local.
public sealed partial class G_BackendMGR
{
    /// <summary>Set when a new player was created at this start: no last-quit time was ever recorded.</summary>
    public bool m_bNewPlayerThisRun;

    /// <summary>
    /// The day-rollover check; the live rules come with the commerce screens. It reads the server's time first,
    /// which corrects the game's clock.
    /// </summary>
    public IEnumerator CheckDailyRefresh()
    {
        a_iDailyRefreshCount++;
        GetServerTime();
        yield break;
    }

    /// <summary>Day-rollover checks started in this run.</summary>
    public int a_iDailyRefreshCount { get; private set; }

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

    /// <summary>Which client a pause uploads through, for the tests of the application manager.</summary>
    internal static (int Instance, int Ad) PendingOwnServerUploads() =>
        (G_QorBackendMGR.a_instance.a_iPendingInstanceUploads, G_QorBackendMGR.a_instance.a_iPendingAdUploads);
}
