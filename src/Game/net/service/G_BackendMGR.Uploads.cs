namespace Game.Net.Service;

// Rows sent at once rather than by the next save run: the shop row when a summon tab first gets its record,
// the mission row when a pass resets its mission, and the daily rollover.
public sealed partial class G_BackendMGR
{
    private int m_iPendingShopUploads;
    private int m_iPendingMissionUploads;

    /// <summary>Shop-row uploads asked for so far.</summary>
    internal int a_iPendingShopUploads => m_iPendingShopUploads;

    /// <summary>Mission-row uploads asked for so far.</summary>
    internal int a_iPendingMissionUploads => m_iPendingMissionUploads;

    /// <summary>Uploads the shop row, inserting it when the player has none yet.</summary>
    public void UpdateUserShopInfo()
    {
        if (!G_UserDataMGR.a_instance.TryBeginUpload(G_Constant.m_strBTable_UserShop)) return;
        m_iPendingShopUploads++;
        UpdateRow(G_ServiceTable.UserShop);
    }

    /// <summary>Uploads the mission row; a failure while sending counts as a failed write.</summary>
    public void UpdateUserMissionInfo()
    {
        if (!G_UserDataMGR.a_instance.TryBeginUpload(G_Constant.m_strBTable_UserMission)) return;
        m_iPendingMissionUploads++;
        UpdateRow(G_ServiceTable.UserMission);
    }
}
