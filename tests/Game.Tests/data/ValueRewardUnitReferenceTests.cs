/*
 * Loads the committed design files once and walks the tables in turn: currencies, items, rewards,
 * the users of rewards, score-rank tiers and monsters. Each broken reference adds a line to one
 * shared list instead of stopping the test, so a single run shows them together in the final
 * assertion. The local helpers NeedText and RewardExists serve the table loops, and CheckTiers
 * applies the same rules to each score-rank sheet.
 */
using TableBuilder;

namespace Game.Tests.Data;

/// <summary>
/// The committed currency, item, reward, rank-reward and unit rows point only at rows that exist, and every
/// name they show has a text.
/// </summary>
public sealed class ValueRewardUnitReferenceTests
{
    /// <summary>
    /// Found by searching upwards from the test binaries, so the test reads the repository's own
    /// assets whatever the working directory is.
    /// </summary>
    private static readonly string AssetsRoot =
        Path.Combine(TableAssembler.FindRepositoryRoot(AppContext.BaseDirectory), "assets");

    // Reward IDs the game names in its constants, which the reward table must hold.
    private static readonly int[] NamedRewardIDs =
    [
        G_Constant.m_iEquipmentCostumeRewardID, G_Constant.m_iEquipmentCostumeTradeRewardID, G_Constant.m_iBountyRewardID,
        G_Constant.m_iFreeProductRewardID, G_Constant.m_iDemensionRewardID, G_Constant.m_iMagicBookNormalRewardID,
        G_Constant.m_iMagicBookSpecialRewardID, G_Constant.m_iMagicBookSpecialTradeRewardID, G_Constant.m_iMagicBookMysticRewardID,
        G_Constant.m_iJinnySynthesisNormalRewardID, G_Constant.m_iJinnySynthesisAncientRewardID,
        G_Constant.m_iSkillCardSynthesisLowRewardID, G_Constant.m_iSkillCardSynthesisVeryHighVoidRewardID,
        G_Constant.m_iBadgeAdventureSynthesisNormalRewardID, G_Constant.m_iBadgeHonorSummonRewardIDDemonWorld,
    ];

    [Fact]
    public void Every_reference_of_the_value_reward_and_unit_tables_lands_on_a_row()
    {
        // The static lookups used below, such as GetAllRewardList, GetItem and the RankList
        // members, read what this scope loads, so LoadAll has to succeed before any of them is
        // called.
        using var scope = new DesignDataScope(assetsRoot: AssetsRoot);
        Assert.True(scope.LoadAll());
        var mgr = scope.Manager;
        var failures = new List<string>();
        var texts = mgr.GetTableData(GT_DataTable.Text)!;
        // Reports a missing text and carries on; the where argument names the row that asked for
        // it.
        void NeedText(string where, string? key)
        {
            if (texts.GetData<G_LocalizeText>(key) is null) failures.Add($"{where}: text key '{key}' has no text");
        }
        // A null list means that no reward row carries this ID.
        bool RewardExists(int id) => G_RewardDataClass.GetAllRewardList(id) is not null;

        // Walks the enum rather than the table, so a currency that was added to the enum without a
        // row is found. Count is the exclusive end.
        for (var type = GT_CurrencyType.Gold; type < GT_CurrencyType.Count; type++)
        {
            var row = mgr.GetData<G_CurrencyDataClass>(GT_DataTable.Currency, (int)type);
            if (row is null)
            {
                failures.Add($"Currency {type}: no row");
                // Without a row there are no keys to check, and reading them would throw.
                continue;
            }
            NeedText($"Currency {type}", row.a_strNameKey);
            NeedText($"Currency {type}", row.a_strDescKey);
            // Zero means that the currency rolls no reward, so only other values must lead to
            // reward rows.
            if (row.a_iGachaRewardID != 0 && !RewardExists(row.a_iGachaRewardID))
                failures.Add($"Currency {type}: rolls reward {row.a_iGachaRewardID}, which has no rows");
        }

        foreach (G_ItemDataClass item in mgr.GetTableData(GT_DataTable.Item)!.GetTable().Values)
        {
            NeedText($"Item {item.a_iItemID}", item.a_strNameKey);
            NeedText($"Item {item.a_iItemID}", item.a_strDescKey);
            // None and Count are bounds, not kinds, so a value equal to either is reported too.
            if (item.a_iType is <= (int)GT_ItemType.None or >= (int)GT_ItemType.Count)
                failures.Add($"Item {item.a_iItemID}: unknown kind {item.a_iType}");
            // A kind's table that nobody has filled yet is not checked; once it has rows, the item's row must be one.
            var slot = G_ItemDataClass.GetTableOfType((GT_ItemType)item.a_iType);
            // The base class is asked for because the row's class differs by kind; only its
            // presence matters here. A null slot means the kind has no table of its own, and then
            // a_iValue is not checked.
            if (slot is not null && mgr.GetTableData(slot.Value)!.GetTable().Count > 0 && item.GetDataClass<G_GlobalDataClass>() is null)
                failures.Add($"Item {item.a_iItemID}: {slot} has no row {item.a_iValue}");
        }

        foreach (G_RewardDataClass row in mgr.GetTableData(GT_DataTable.Reward)!.GetTable().Values)
        {
            var where = $"Reward {row.a_iRewardID} row {row.a_iID}";
            // The type decides which table a_iValue points into: the same number can be a currency
            // ID in one row and an item ID in another.
            if (row.a_iType == G_RewardDataClass.m_iTypeCurrency)
            {
                if (mgr.GetData<G_CurrencyDataClass>(GT_DataTable.Currency, row.a_iValue) is null) failures.Add($"{where}: no currency {row.a_iValue}");
            }
            else if (row.a_iType == G_RewardDataClass.m_iTypeItem)
            {
                if (G_ItemDataClass.GetItem(row.a_iValue) is null) failures.Add($"{where}: no item {row.a_iValue}");
            }
            else
            {
                failures.Add($"{where}: type {row.a_iType} is neither a currency nor an item");
            }
            // Zero and negative counts both fail.
            if (row.a_iCount.Sign <= 0) failures.Add($"{where}: gives nothing");
        }

        // These IDs come from constants in code, so no table row would reveal that one of them had
        // lost its reward.
        foreach (int id in NamedRewardIDs.Where(id => !RewardExists(id))) failures.Add($"Reward {id}: named by the game but has no rows");
        foreach (G_RankRewardData row in mgr.GetTableData(GT_DataTable.RewardRank)!.GetTable().Values)
            if (!RewardExists(row.a_iRewardID)) failures.Add($"Rank {row.a_iID}: reward {row.a_iRewardID} has no rows");
        foreach (G_AttendanceDataClass row in mgr.GetTableData(GT_DataTable.Attendance)!.GetTable().Values)
            if (!RewardExists(row.a_iRewardID)) failures.Add($"Attendance {row.a_iID}: reward {row.a_iRewardID} has no rows");

        // The lambda hands CheckTiers the currency columns of a sheet, since their number differs:
        // one here, two for the world boss and four for the spirit maze.
        CheckTiers("DragonNestRank", G_DragonNestRankRewardData.RankList, r => [r.a_eCurrencyType], failures, mgr);
        CheckTiers("GuildDungeonRank", G_GuildDungeonRankRewardData.RankList, r => [r.a_eCurrencyType], failures, mgr);
        CheckTiers("AncientDungeonRank", G_AncientDungeonRankRewardData.RankList, r => [r.a_eCurrencyType], failures, mgr);
        CheckTiers("SpiritMazeRank", G_SpiritMazeRankRewardData.RankList,
            r => [r.a_eCurrencyType1, r.a_eCurrencyType2, r.a_eCurrencyType3, r.a_eCurrencyType4], failures, mgr);
        CheckTiers("FloatingIslandRank", G_FloatingIslandRankRewardData.RankList, r => [r.a_eCurrencyType], failures, mgr);
        CheckTiers("WorldBossRank", G_WorldBossRankRewardData.RankList, r => [r.a_eCurrencyType1, r.a_eCurrencyType2], failures, mgr);

        var monsters = mgr.GetTableData(GT_DataTable.UnitMonster)!.GetTable();
        foreach (G_UnitMonsterDataClass monster in monsters.Values)
        {
            // A monster's status is a separate row found by a_iStatusID, and several monsters may
            // share one.
            if (mgr.GetData<G_UnitStatusDataClass>(GT_DataTable.UnitStatus, monster.a_iStatusID) is null)
                failures.Add($"Monster {monster.a_iID}: no status row {monster.a_iStatusID}");
            if (string.IsNullOrEmpty(monster.a_strShapeID)) failures.Add($"Monster {monster.a_iID}: no shape");
            if (monster.a_fHp <= 0) failures.Add($"Monster {monster.a_iID}: no HP");
        }
        // Stages name monsters 1 to 40 and bosses 101 to 110; the game names three bosses by ID.
        foreach (int id in Enumerable.Range(1, 40))
            if ((monsters.GetValueOrDefault(id) as G_UnitMonsterDataClass)?.a_eType != GT_MonsterType.Normal) failures.Add($"Monster {id}: not a normal monster");
        // The second argument of Range is a count, so this covers 101 to 110 and then the three
        // named IDs. A missing monster gives null, which differs from Boss, so it is reported as
        // well.
        foreach (int id in Enumerable.Range(101, 10).Append(G_Constant.m_iMonsterRedDragonID).Append(G_Constant.m_IMonsterDemensionGateID).Append(G_Constant.m_iMonsterBigDragonID))
            if ((monsters.GetValueOrDefault(id) as G_UnitMonsterDataClass)?.a_eType != GT_MonsterType.Boss) failures.Add($"Monster {id}: not a boss");

        // The message lists the collected failures, one per line.
        Assert.True(failures.Count == 0, "Reference check failed:\n" + string.Join("\n", failures));
    }

    /// <summary>
    /// Checks one sheet's tiers in list order. The constraint on T gives access to a_iID and
    /// a_iScore, which the sheets share, while the currencies function covers the columns in which
    /// they differ.
    /// </summary>
    private static void CheckTiers<T>(string sheet, IReadOnlyList<T> tiers, Func<T, GT_CurrencyType[]> currencies, List<string> failures,
        G_GlobalDataMGR mgr) where T : G_ScoreRankRewardData<T>
    {
        // An empty sheet would pass the loop below unseen, so it is a failure of its own.
        if (tiers.Count == 0) failures.Add($"{sheet}: no tiers");
        for (int i = 0; i < tiers.Count; i++)
        {
            // IDs must equal position plus one: with IDs 1, 3 the entry at index 1 is reported, as
            // 2 was expected.
            if (tiers[i].a_iID != i + 1) failures.Add($"{sheet}: tier {i} has ID {tiers[i].a_iID}; IDs run 1, 2, 3 in sheet order");
            // Scores must rise strictly, so 100 followed by 100 is reported. The first tier has
            // nothing to compare with.
            if (i > 0 && tiers[i].a_iScore <= tiers[i - 1].a_iScore) failures.Add($"{sheet}: tier {tiers[i].a_iID} does not raise the score");
            foreach (var type in currencies(tiers[i]))
                if (mgr.GetData<G_CurrencyDataClass>(GT_DataTable.Currency, (int)type) is null || type == GT_CurrencyType.None)
                    failures.Add($"{sheet}: tier {tiers[i].a_iID} grants unknown currency {type}");
        }
    }
}
