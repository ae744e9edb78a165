using Game.Data;
using Game.Player;

namespace Game.Net.Service;

// Rows sent at once rather than by the next save run: the shop row when a summon tab first gets its record,
// the mission row when a pass resets its mission.
public sealed partial class G_BackendMGR
{
    private int m_iPendingShopUploads;
    private int m_iPendingMissionUploads;

    /// <summary>Shop-row uploads asked for and not sent yet.</summary>
    internal int a_iPendingShopUploads => m_iPendingShopUploads;

    /// <summary>Mission-row uploads asked for and not sent yet.</summary>
    internal int a_iPendingMissionUploads => m_iPendingMissionUploads;

    /// <summary>
    /// Uploads the shop row to the backend service at once; kept until the real client sends it. Nothing goes
    /// while the player data waits for the server copy.
    /// </summary>
    public void UpdateUserShopInfo()
    {
        if (G_UserDataMGR.a_instance.TryBeginUpload(G_Constant.m_strBTable_UserShop)) m_iPendingShopUploads++;
    }

    /// <summary>Uploads the mission row to the backend service at once, under the same rule.</summary>
    public void UpdateUserMissionInfo()
    {
        if (G_UserDataMGR.a_instance.TryBeginUpload(G_Constant.m_strBTable_UserMission)) m_iPendingMissionUploads++;
    }
}
