namespace Game.Data;

// The current progress of a mission, read from the player's state for the types that mirror a level or a
// record, and the mission's display name.
public sealed partial class G_MissionData
{
    /// <summary>Difficulty of the demon-world stages, whose label has no group.</summary>
    private const int m_iDemonWorldDifficulty = 5;

    /// <summary>The emblem whose level the emblem missions count.</summary>
    private const int m_iEmblemMissionID = 9;

    /// <summary>The mission's current progress: the player's state for the types that mirror one, else the record.</summary>
    public int GetMissionProgressValue() => GetLiveProgressValue() ?? GetRecordValue();

    /// <summary>
    /// The player's state for the types that mirror one (a level, a best stage, a first clear once passed);
    /// null where the progress is only what the record has counted.
    /// </summary>
    public int? GetLiveProgressValue()
    {
        var mgr = G_UserDataMGR.a_instance;
        int c = m_iConditionValue;
        switch (m_eType)
        {
            case GT_MissionType.CharLvUp:
                return mgr.a_vUserCharData.m_iLevel;
            case GT_MissionType.CharOverLvUp:
                return mgr.a_vUserCharData.m_iOverLevel;
            case GT_MissionType.FirstClearWorldStage:
                var (stage, _) = G_FieldContentsDataClass.GetFieldStageData(c);
                return stage is not null && stage.a_iID < mgr.a_vUserGameStatusData.m_iStageContentsID ? c : null;
            case GT_MissionType.FirstClearSlimeDungeon:
                return DungeonFirstClear(c, mgr.a_vUserGameStatusData.m_iSlimeLevel);
            case GT_MissionType.FirstClearMineDungeon:
                return DungeonFirstClear(c, mgr.a_vUserGameStatusData.m_iMineLevel);
            case GT_MissionType.FirstClearTempleDungeon:
                return DungeonFirstClear(c, mgr.a_vUserGameStatusData.m_iTempleLevel);
            case GT_MissionType.CirtRateLvUp:
                return mgr.a_vUserCharStatData.GetStatLevel(GT_StatType.CritRate);
            case GT_MissionType.CirtPowerLvUp:
                return mgr.a_vUserCharStatData.GetStatLevel(GT_StatType.CritPower);
            case GT_MissionType.GuardRateLvUp:
                return mgr.a_vUserCharStatData.GetStatLevel(GT_StatType.GuardRate);
            case GT_MissionType.GuardDefenseLvUp:
                return mgr.a_vUserCharStatData.GetStatLevel(GT_StatType.GuardDefense);
            case GT_MissionType.GrowthStat:
                return mgr.a_vUserCharStatData.GetStatLevel((GT_StatType)c);
            case GT_MissionType.GrowthTalent:
                return mgr.a_vUserCharData.GetTalentTypeLevel((GT_TalentType)c);
            case GT_MissionType.NormalDungeonStage:
                return mgr.a_vUserGameStatusData.GetDungeonHighLevel((GT_DungeonType)c);
            case GT_MissionType.FieldStage:
                return mgr.a_vUserGameStatusData.IsClearFieldStage(c) ? 1 : 0;
            case GT_MissionType.TowerOfTestStage:
                var towers = mgr.a_vUserGameStatusData.m_dicTowerOfTestLevel;
                return towers is not null && towers.TryGetValue((GT_TowerOfTestType)c, out var tower) ? tower : 0;
            case GT_MissionType.EquipmentGrowthLevel:
                return mgr.a_vUserCharEquipData.GetEquipGrowthLevel((GT_EquipmentType)c);
            case GT_MissionType.AbilityCraftLevel:
                return mgr.a_vUserCharAbilityData.m_iCraftLevel;
            case GT_MissionType.SkillEmblemLevel:
                return mgr.a_vUserCharSkillData.GetEmblemLevel(m_iEmblemMissionID);
            case GT_MissionType.MagicBookTotalLevel:
                var books = G_CharacterMagicBookData.GetMagicBookList((GT_MagicBookTab)c);
                if (books is null) return 0;
                int total = 0;
                foreach (var book in books) total += mgr.a_vUserCharData.GetMagicBookLevel(book);
                return total;
            case GT_MissionType.JinnyTotalLevel:
                return mgr.a_vUserCharData.GetJinnyTotalLevel();
            case GT_MissionType.RelicTotalLevel:
                return mgr.a_vUserRelicData.m_iTotalGrowthLevel;
            case GT_MissionType.SkillTotalLevel:
                return mgr.a_vUserSkillInvenData.GetGrowthBonus();
            case GT_MissionType.SummonLevel:
                return mgr.a_vUserShopData.GetSummonInfo((GT_SummonTabType)c).m_iLevel;
            case GT_MissionType.ArenaScore:
                return mgr.a_vUserRankingData.m_vArenaAllTimeRanking.m_iScore;
            case GT_MissionType.InviteFriend:
                return mgr.a_vUserInviteData.a_iInviteCount;
            default:
                return null;
        }
    }

    // A first clear of a dungeon level counts once the player's best level of that dungeon has reached it.
    private static int? DungeonFirstClear(int iContentsID, int iBestLevel)
    {
        var row = G_GlobalDataMGR.a_instance.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, iContentsID);
        return row is not null && iBestLevel >= row.a_iLevel ? iContentsID : null;
    }

    // The counted progress in the player's mission record. An awakening mission that names no mission to read
    // would ask back here without end: it has no progress, so it never reaches its target.
    private int GetRecordValue()
    {
        if (m_eCategory == GT_MissionCategory.Awakening && m_iReqMissionID == 0) return 0;
        return G_UserDataMGR.a_instance.a_vUserMissionData.GetMissionValue(this);
    }

    /// <summary>The localised name, formatted with the condition: a stage label, a dungeon level or the value itself.</summary>
    public string GetMissionName()
    {
        string name = G_Text.Get(m_strNameKey ?? string.Empty);
        int c = m_iConditionValue;
        if (c == 0) return name;
        switch (m_eType)
        {
            case GT_MissionType.FirstClearWorldStage:
            case GT_MissionType.FieldStage:
                var (stage, level) = G_FieldContentsDataClass.GetFieldStageData(c);
                if (stage is null) return name;
                string difficulty = G_Text.Get(G_UIBase.GetStageDifficultyText(stage.a_iSubType));
                string label = stage.a_iSubType == m_iDemonWorldDifficulty
                    ? StringFormatter.Format("[{0}] {1}", difficulty, level)
                    : StringFormatter.Format("[{0}] {1}-{2}", difficulty, stage.a_iGroup, level);
                return StringFormatter.Format(name, label);
            case GT_MissionType.FirstClearSlimeDungeon:
            case GT_MissionType.FirstClearMineDungeon:
            case GT_MissionType.FirstClearTempleDungeon:
                var dungeon = G_GlobalDataMGR.a_instance.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, c);
                return dungeon is null ? name : StringFormatter.Format(name, dungeon.a_iLevel);
            default:
                return StringFormatter.Format(name, c);
        }
    }
}
