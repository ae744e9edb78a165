namespace Game.Data;

// How far a pass has come, whether the content behind it is open, and whether a step can be claimed.
public sealed partial class G_ShopPassData
{
    /// <summary>Quests that open the special-dungeon passes, by the mission's condition value (6: a stage instead).</summary>
    private static readonly int[] m_arraySpecialDungeonOpenQuest = [0, 205, 287, 401, 563, 671];

    /// <summary>The stage past which the wing promotion and the last special dungeon are open.</summary>
    private const int m_iWingPromotionOpenStageID = 117050;

    private const int m_iArenaOpenQuestID = 230;
    private const int m_iSpiritGrowthOpenQuestID = 42;
    private const int m_iMagicBookSpecialOpenQuestID = 320;

    private static G_UserDataMGR UserData => G_UserDataMGR.a_instance;

    private static DateTime ServerTime => G_BackendMGR.a_instance.a_vServerTime;

    private static int PlayerStageID => UserData.a_vUserGameStatusData.m_iStageContentsID;

    private static bool IsClearQuest(int iMissionID) => UserData.a_vUserMissionData.IsClearQuest(iMissionID);

    private static G_MissionData? GetMission(int iMissionID) =>
        G_GlobalDataMGR.a_instance.GetData<G_MissionData>(GT_DataTable.Mission, iMissionID);

    private bool IsInWindow() => G_BackendMGR.a_instance.IsInTimeRange(m_vStartTime, m_vEndTime);

    /// <summary>The pass's current progress value.</summary>
    public int GetPassMissionProgress()
    {
        var user = UserData;
        switch (m_ePassMissionType)
        {
            case GT_PassMissionType.UseMissionID:
                return user.a_vUserMissionData.GetMissionInfo(m_iPassMissionValue)?.m_iValue ?? 0;
            case GT_PassMissionType.ArenaHighScore:
                return user.a_vUserRankingData.m_vArenaAllTimeRanking.m_iScore;
            case GT_PassMissionType.AccountLevel:
                return user.a_vUserAccountData.m_iAccountLevel;
            case GT_PassMissionType.CharacterOverGrowthLevel:
                return user.a_vUserCharData.m_iOverLevel;
            case GT_PassMissionType.SpiritGrowthBonus:
                return user.a_vUserSkillInvenData.GetGrowthBonus();
            case GT_PassMissionType.WingPromotionLevel:
                return (int)user.a_vUserCharEquipData.m_ePromotionGrade;
            case GT_PassMissionType.MagicBookSpecialTotalLevel:
                return user.a_vUserCharData.GetTotalAncientMagicBookLevel();
            case GT_PassMissionType.FieldStageLevel:
                return GetFieldStageProgress(m_iPassMissionValue, PlayerStageID);
            default:
                return 0;
        }
    }

    /// <summary>Whether the content behind a pass measure is open.</summary>
    public static bool IsPassMissionContentsOpen(GT_PassMissionType eType, int iValue)
    {
        switch (eType)
        {
            case GT_PassMissionType.UseMissionID:
            {
                if (iValue == 0) return true;
                var mission = GetMission(iValue);
                if (mission is null) return false;
                if (mission.a_eType != GT_MissionType.SpecialDungeonHighScore) return true;
                int condition = mission.a_iConditionValue;
                if (condition >= 1 && condition < m_arraySpecialDungeonOpenQuest.Length)
                    return IsClearQuest(m_arraySpecialDungeonOpenQuest[condition]);
                if (condition == 6) return PlayerStageID > m_iWingPromotionOpenStageID;
                return true;
            }
            case GT_PassMissionType.ArenaHighScore:
                return IsClearQuest(m_iArenaOpenQuestID);
            case GT_PassMissionType.SpiritGrowthBonus:
                return IsClearQuest(m_iSpiritGrowthOpenQuestID);
            case GT_PassMissionType.WingPromotionLevel:
                return PlayerStageID > m_iWingPromotionOpenStageID;
            case GT_PassMissionType.MagicBookSpecialTotalLevel:
                return IsClearQuest(m_iMagicBookSpecialOpenQuestID);
            case GT_PassMissionType.FieldStageLevel:
            {
                int stage = PlayerStageID;
                if (G_FieldContentsDataClass.IsDemonWorld(iValue)) return G_FieldContentsDataClass.IsDemonWorld(stage);
                return IsSubTypeAtLeast(stage, iValue);
            }
            default:
                return true;
        }
    }

    /// <summary>
    /// Refreshes the player's pass records and the check lists: ended passes lose their record, passes not
    /// started yet too, running passes get one. A mission-measured pass that is seen for the first time
    /// starts its mission from zero. Run when the game scene starts and at each daily rollover.
    /// </summary>
    public static void CheckPassData()
    {
        if (!G_GlobalDataMGR.a_instance.GetTable<G_GlobalDataTable>(GT_DataTable.ShopPass, out var rows) || rows is null) return;
        var shop = UserData.a_vUserShopData;
        bool missionChanged = false;
        bool shopChanged = false;
        var now = ServerTime;
        foreach (var row in rows.Values)
        {
            if (row is not G_ShopPassData pass || pass.m_ePassMissionType == GT_PassMissionType.None) continue;
            if (pass.m_bTimeLimit)
            {
                if (pass.m_vEndTime <= now)
                {
                    shop.RemoveEndPassInfo(pass);
                    continue;
                }
                AddPassMissionCheckList(pass);
                if (pass.m_vStartTime > now)
                {
                    shop.RemoveEndPassInfo(pass);
                    shopChanged = true;
                    continue;
                }
            }
            else
            {
                AddPassMissionCheckList(pass);
            }
            missionChanged |= pass.StartPassRecord();
        }

        if (missionChanged) SaveAndUploadMissionRow();
        if (shopChanged)
        {
            UserData.SaveUserShopData();
            G_BackendMGR.a_instance.FLAG_UPDATE_USER_SHOP_DB = true;
        }
    }

    /// <summary>
    /// Takes the player's record of the pass, creating it when the pass runs. A record created now for a pass
    /// measured by a mission resets that mission's progress; true when it did.
    /// </summary>
    private bool StartPassRecord()
    {
        var (_, created) = UserData.a_vUserShopData.GetPassInfo(this);
        if (!created || m_ePassMissionType != GT_PassMissionType.UseMissionID) return false;
        var mission = GetMission(m_iID);
        if (mission is null || mission.a_eType == GT_MissionType.SpecialDungeonHighScore) return false;
        var progress = UserData.a_vUserMissionData.GetMissionInfo(m_iPassMissionValue);
        if (progress is null) return false;
        progress.m_iValue = 0;
        return true;
    }

    private static void SaveAndUploadMissionRow()
    {
        UserData.SaveUserMissionData();
        if (Game.Core.G_Object.IsGlobalConnection()) G_QorBackendMGR.a_instance.UpdateUserMission();
        else G_BackendMGR.a_instance.UpdateUserMissionInfo();
    }

    /// <summary>
    /// The check list of a measure after pruning it: ended passes leave it and lose their record, running
    /// passes get their record (with the mission reset of <see cref="CheckPassData"/>). Null when the measure
    /// has no list.
    /// </summary>
    public static List<G_ShopPassData?>? GetPassMissionCheckList(GT_PassMissionType eType)
    {
        if (!m_dicPassMissionCheckList.TryGetValue(eType, out var list)) return null;
        var shop = UserData.a_vUserShopData;
        var now = ServerTime;
        int i = 0;
        while (i < list.Count)
        {
            var pass = list[i];
            if (pass is null)
            {
                list.RemoveAt(i);
                continue;
            }
            if (pass.m_bTimeLimit)
            {
                if (pass.m_vEndTime <= now)
                {
                    shop.RemoveEndPassInfo(pass);
                    list.RemoveAt(i);
                    continue;
                }
                if (pass.m_vStartTime <= now && pass.StartPassRecord()) SaveAndUploadMissionRow();
            }
            i++;
        }
        return list;
    }

    /// <summary>
    /// Whether a pass measured this way has a step that can be claimed now: the red dot of the pass button. A
    /// value narrows the passes to those the value concerns (a stage's difficulty, a mission).
    /// </summary>
    public static bool IsPassMissionComplete(GT_PassMissionType eType, int iValue)
    {
        if (!IsPassMissionContentsOpen(eType, iValue)) return false;
        var list = GetPassMissionCheckList(eType);
        if (list is null) return false;
        var shop = UserData.a_vUserShopData;
        for (int i = 0; i < list.Count; i++)
        {
            var pass = list[i];
            if (pass is null || pass.m_iTabGroup == 0) continue;
            if (pass.m_bTimeLimit && !pass.IsInWindow()) continue;
            if (!pass.ConcernsValue(eType, iValue)) continue;

            int track = 0;
            int claimed = 0;
            if (shop.a_dicPassInfo.TryGetValue(pass.m_iID, out var record))
            {
                if (record.m_iSpecialRewardLevel < record.m_iNormalRewardLevel)
                {
                    track = 1;
                    claimed = record.m_iSpecialRewardLevel;
                }
                else
                {
                    claimed = record.m_iNormalRewardLevel;
                }
            }

            var steps = G_ShopPassProductData.GetProductList(pass.m_iProductGroupID, track);
            if (steps is null) continue;
            int progress = pass.GetPassMissionProgress();
            foreach (var step in steps)
                if (step.a_iLevel > claimed && step.IsPassMissionComplete(pass.m_ePassMissionType, progress)) return true;
        }
        return false;
    }

    private bool ConcernsValue(GT_PassMissionType eType, int iValue)
    {
        if (iValue != 0 && eType == GT_PassMissionType.FieldStageLevel)
        {
            if (G_FieldContentsDataClass.IsDemonWorld(m_iPassMissionValue)) return G_FieldContentsDataClass.IsDemonWorld(iValue);
            return IsSubTypeAtLeast(iValue, m_iPassMissionValue);
        }
        if (iValue != 0 && eType == GT_PassMissionType.UseMissionID)
        {
            var mission = GetMission(m_iPassMissionValue);
            return mission is not null && mission.a_iID == iValue;
        }
        if (iValue == 0 && eType == GT_PassMissionType.UseMissionID)
            return IsPassMissionContentsOpen(GT_PassMissionType.UseMissionID, m_iPassMissionValue);
        return true;
    }
}
