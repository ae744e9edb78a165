using System.Collections;
using Game.Core;
using Game.Data;
using Game.Player;

namespace Game.Net.OwnServer;

/// <summary>
/// The client of the makers' own server. This first form takes the requests of the player-data layer and
/// keeps them until the real requests are sent from here.
/// </summary>
public sealed partial class G_QorBackendMGR : G_SimpleMGR<G_QorBackendMGR>
{
    private readonly List<(string strCollection, string strContent)> m_vPendingLogs = new();
    private readonly List<Action?> m_vPendingMissionUploads = new();

    /// <summary>Game logs handed over and not sent yet: collection name and content text.</summary>
    internal IReadOnlyList<(string strCollection, string strContent)> a_vPendingLogs => m_vPendingLogs;

    /// <summary>Completion callbacks of mission-row uploads asked for and not sent yet.</summary>
    internal IReadOnlyList<Action?> a_vPendingMissionUploads => m_vPendingMissionUploads;

    /// <summary>Sends one game log record; nothing waits for it.</summary>
    public IEnumerator InsertLog(string strCollection, string strContent)
    {
        m_vPendingLogs.Add((strCollection, strContent));
        yield break;
    }

    /// <summary>
    /// Uploads the mission row at once, inserting it when the server has none. Nothing goes, and the callback
    /// is not run, while the player data waits for the server copy.
    /// </summary>
    public void UpdateUserMission(Action? vCallback = null)
    {
        if (G_UserDataMGR.a_instance.TryBeginUpload(G_Constant.m_strQorTable_USER_MISSION)) m_vPendingMissionUploads.Add(vCallback);
    }
}
