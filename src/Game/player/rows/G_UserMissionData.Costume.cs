using Game.Data;

namespace Game.Player;

// The costume a quest gives.
public sealed partial class G_UserMissionData
{
    /// <summary>The costume that one quest of the chain gives; its buy cost names that quest.</summary>
    public const int m_iQuestRewardCostumeID = 4;

    private static void GrantQuestCostume(G_MissionData vQuest)
    {
    }
}
