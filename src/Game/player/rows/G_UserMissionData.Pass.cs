using Game.Data;

namespace Game.Player;

// Pass missions count only while a pass measured by that mission is open.
public sealed partial class G_UserMissionData
{
    private static readonly GT_PassMissionType m_iPassMissionType_UseMissionID = GT_PassMissionType.UseMissionID;

    // The pass table keeps no list of the open passes measured by a mission yet, so no pass counts one.
    private static bool IsCountedByOpenPass(G_MissionData vData) => false;
}
