namespace Game.Player;

// The costume a quest gives.
public sealed partial class G_UserMissionData
{
    /// <summary>The costume that one quest of the chain gives; its buy cost names that quest.</summary>
    public const int m_iQuestRewardCostumeID = 4;

    private static void GrantQuestCostume(G_MissionData vQuest)
    {
        var costume = G_GlobalDataMGR.a_instance.GetData<G_CharacterCostumeData>(GT_DataTable.CharacterCostume, m_iQuestRewardCostumeID);
        if (costume is null || costume.a_iBuyCost != vQuest.a_iID) return;
        var mgr = G_UserDataMGR.a_instance;
        var character = mgr.a_vUserCharData;
        if (character.CheckHaveCostume(m_iQuestRewardCostumeID)) return;
        character.UpdateCostumeInfo(m_iQuestRewardCostumeID, 1, 0, 0f, 0, 0, 0, 0, 0, 0);
        mgr.SaveUserCharData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB = true;
    }
}
