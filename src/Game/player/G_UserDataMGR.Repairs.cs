namespace Game.Player;

// Repairs of rows read from the store, so rows written by older versions meet what the game expects now.
public sealed partial class G_UserDataMGR
{
    private static G_UserInfoData NewUserInfoData() => new() { m_strLastVersion = Application.version };

    private static void RepairUserLocalData(G_UserLocalData row)
    {
        row.LocalPresetNameDataOldUserBugClear();
        const int count = G_UserLocalData.m_iPresetMaxCount;
        if (row.m_vAbilityPresetNameList.Count < count || row.m_vAuraPresetNameList.Count < count
            || row.m_vSkillPresetNameList.Count < count)
            row.NameListInitialize();
        if (row.m_vJinnyPresetNameList.Count < count || row.m_vTalentPresetNameList.Count < count)
            row.NameListInitialize2();
        if (row.m_vAdventurerBadgePresetNameList.Count < count || row.m_vHonorBadgePresetNameList.Count < count)
            row.NameListInitialize3();
    }

    private static void RepairUserCharData(G_UserCharData row)
    {
        // Rows from before costumes were kept: the first costume is owned and worn.
        if (row.m_dicCostumeStatus is null)
        {
            row.m_dicCostumeStatus = new();
            row.UpdateCostumeInfo(1, 1, 0, 0f, 0, 0, 0, 0, 0, 0);
            row.m_iEquippedCostumeID = 1;
        }
        row.CheckAndCreateFirstPreset();
        if (row.m_iLevel > G_UserCharData.m_iMaxLevel) row.m_iLevel = G_UserCharData.m_iMaxLevel;
        row.m_dicJinnyInfo ??= new();
        row.m_arrayEquippedJinnyID ??= new int[G_UserCharData.m_iEquippedJinnyCount];
        // Jinnies stored before they carried their stat type take it from the jinny table.
        foreach (var jinny in row.m_dicJinnyInfo.Values)
        {
            if (jinny is null || jinny.m_eStatType != GT_JinnyStatType.None) continue;
            var vData = G_SimpleJinnyData.GetJinnyData(jinny.m_iID);
            if (vData is not null) jinny.m_eStatType = vData.a_eStatType;
        }
    }

    private static void RepairUserCharStatData(G_UserCharStatData row)
    {
        if (row.m_dicEvilResistanceLevel is null)
        {
            row.m_dicEvilResistanceLevel = new();
            row.ResetEvilResistanceTypes();
        }
    }

    private static void RepairUserCharAbilityData(G_UserCharAbilityData row)
    {
        row.m_dicAbilityList ??= new();
        for (int page = 0; page < G_UserCharAbilityData.m_iPageCount; page++)
        {
            if (!row.m_dicAbilityList.TryGetValue(page, out var slots) || slots is null)
            {
                row.m_dicAbilityList[page] = G_UserCharAbilityData.NewPage(page, G_UserCharAbilityData.m_iSlotCount);
                continue;
            }
            // Pages grew from 4 to 6 to 9 to 11 slots; each load takes one step.
            int added = slots.Count switch
            {
                4 => 2,
                6 => 3,
                9 => 2,
                _ => 0,
            };
            slots.AddRange(G_UserCharAbilityData.NewPage(page, added));
        }
        row.m_dicAbilitySlotList ??= new();
    }

    private static void RepairUserCharEquipData(G_UserCharEquipData row)
    {
        // Costumes, wing sub-stats and badges came after the first equipment rows.
        row.m_dicCostumeInfo ??= new();
        row.m_dicWingSubStatLevel ??= new();
        row.m_dicBadgeInfo ??= new();
        row.m_dicBadgeSelectedPresetPage ??= new();
        row.BadgePresetPageInit();
        row.m_dicBadgePreset ??= new();
        row.BadgePresetInit();
        row.m_dicEquippedBadge ??= new();
        row.BadgeEquippedInit();
        row.CheckAndCreateFirstPreset();
    }

    private static void RepairUserCharSkillData(G_UserCharSkillData row)
    {
        // Five presets of older versions grow to eight; rows from before emblems get their levels.
        row.CheckAndCreateFirstPreset();
        row.ResetEmblemInfo();
    }

    private static void RepairUserSkillInvenData(G_UserSkillInvenData row) => row.ResetWorldTreeData();

    private static void RepairUserGameStatusData(G_UserGameStatusData row)
    {
        row.m_dicBossSuppressionInfo ??= new();
    }

    private static void RepairUserRankingData(G_UserRankingData row)
    {
        // Rows from before the world boss have no weekly world-boss entry.
        row.m_vWolrdBossWeeklyRanking ??= new G_UserRankingData.G_WorldBossRanking();
    }
}
