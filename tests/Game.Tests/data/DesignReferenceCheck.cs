/*
 * Looks up each reference in the loaded game tables and turns a broken one into a line of text, so
 * that one run collects the problems of many rows instead of stopping at the first. Run creates a
 * single report and hands its lists to one check after another; the checks append to them and hand
 * nothing to each other. The exception is the ladder walk, which also returns its stage counts for
 * the summary built at the end. Rows feeds the loops over whole tables, and NeedMonster is shared
 * by the field check and the demon world check. Several lookups are static and take no manager, so
 * they must reflect the same loaded tables as the manager passed in.
 */
namespace Game.Tests.Data;

/// <summary>What the reference check found: failures, rows that no draw can pick, and a short summary.</summary>
internal sealed record DesignReferenceReport(List<string> Failures, List<string> NeverDrawn, List<string> Summary);

/// <summary>
/// Follows the references of the loaded stage, unit and reward tables: every stage reaches its field row, its
/// monsters (with their status rows) and its drop groups; drops name currencies or rewards that exist; reward
/// rows name currencies and items that exist; the normal ladder runs from the first stage through every
/// difficulty into the demon world, as the normal stage mode advances; the stage IDs the game names exist. The
/// content half (another file) follows the rest: rewards, products, missions, items, skills and text keys.
/// </summary>
internal static partial class DesignReferenceCheck
{
    // Currency granted by each drop kind that grants a currency.
    private static readonly Dictionary<GT_FieldRewardType, int> DropCurrency = new()
    {
        [GT_FieldRewardType.Exp] = 22, [GT_FieldRewardType.Gold] = 1, [GT_FieldRewardType.WOG] = 3,
        [GT_FieldRewardType.OverStone] = 4, [GT_FieldRewardType.Crystal] = 11, [GT_FieldRewardType.SlimePiece] = 24,
        [GT_FieldRewardType.SkillEngraveTicket] = 21, [GT_FieldRewardType.GoldDungeonKey] = 31,
        [GT_FieldRewardType.PsivSkillStone_1] = 32, [GT_FieldRewardType.PsivSkillStone_2] = 33,
        [GT_FieldRewardType.PsivSkillStone_3] = 34, [GT_FieldRewardType.PsivSkillStone_4] = 35,
        [GT_FieldRewardType.PsivSkillStone_5] = 43, [GT_FieldRewardType.CraftMat] = 70, [GT_FieldRewardType.EquipDust] = 77,
        [GT_FieldRewardType.SkillDust] = 78, [GT_FieldRewardType.MinoReward1] = 81, [GT_FieldRewardType.MinoReward2] = 82,
        [GT_FieldRewardType.MinoReward3] = 83, [GT_FieldRewardType.MinoReward4] = 84,
        [GT_FieldRewardType.DemonWorldStone] = 99, [GT_FieldRewardType.WorldBossTicket] = 107,
        [GT_FieldRewardType.AwakeningStone] = 132,
    };

    // Drop kinds whose REWARD_ID is a reward ID of the reward table.
    private static readonly GT_FieldRewardType[] DropRewardKinds =
        [GT_FieldRewardType.Equipment, GT_FieldRewardType.Aura, GT_FieldRewardType.Relic];

    /// <summary>
    /// Each constant is paired with its own name, so that a failure says which constant points at a
    /// missing stage and not just the bare ID. Run looks each one up through GetFieldStageData.
    /// </summary>
    private static readonly (string Name, int Id)[] NamedStages =
    [
        (nameof(G_Constant.m_iFieldNormalContentsID), G_Constant.m_iFieldNormalContentsID),
        (nameof(G_Constant.m_iStageNormalLastContentsID), G_Constant.m_iStageNormalLastContentsID),
        (nameof(G_Constant.m_iStageHardLastContentsID), G_Constant.m_iStageHardLastContentsID),
        (nameof(G_Constant.m_iStageVeryHardLastContentsID), G_Constant.m_iStageVeryHardLastContentsID),
        (nameof(G_Constant.m_iStageNightmareLastContentsID), G_Constant.m_iStageNightmareLastContentsID),
        (nameof(G_Constant.m_iStageDemonWorldStartID), G_Constant.m_iStageDemonWorldStartID),
        (nameof(G_Constant.m_iStageWingRefiningEnableID), G_Constant.m_iStageWingRefiningEnableID),
        (nameof(G_Constant.m_iContentUnlockStageID_Jinny), G_Constant.m_iContentUnlockStageID_Jinny),
        (nameof(G_Constant.m_iContentUnlockStageID_Dungeon_Mino), G_Constant.m_iContentUnlockStageID_Dungeon_Mino),
        (nameof(G_Constant.m_iContentUnlockStageID_Evil_Resistance), G_Constant.m_iContentUnlockStageID_Evil_Resistance),
        (nameof(G_Constant.m_iContentUnlockStageID_TowerOfTest), G_Constant.m_iContentUnlockStageID_TowerOfTest),
        (nameof(G_Constant.m_iContentUnlockStageID_Wing), G_Constant.m_iContentUnlockStageID_Wing),
        (nameof(G_Constant.m_iContentUnlockStageID_World_Boss), G_Constant.m_iContentUnlockStageID_World_Boss),
        (nameof(G_Constant.m_iWorldBossNormalOpen1), G_Constant.m_iWorldBossNormalOpen1),
        (nameof(G_Constant.m_iWorldBossNormalOpen3), G_Constant.m_iWorldBossNormalOpen3),
        (nameof(G_Constant.m_iWorldBossNormalOpen5), G_Constant.m_iWorldBossNormalOpen5),
    ];

    /// <summary>
    /// The a_iSubType value at which the ladder walk stops. Stages of this difficulty are neither
    /// counted per difficulty nor reported as unreached.
    /// </summary>
    private const int DemonWorldDifficulty = 5;

    /// <summary>
    /// Returns the filled report and leaves the judgement to the caller: a bad reference adds to
    /// Failures and does not throw. Rows that no draw can pick go to NeverDrawn, apart from the
    /// failures.
    /// </summary>
    public static DesignReferenceReport Run(G_GlobalDataMGR mgr)
    {
        var report = new DesignReferenceReport(new(), new(), new());
        CheckStages(mgr, report.Failures);
        CheckDrops(mgr, report.Failures);
        CheckRewards(mgr, report.Failures, report.NeverDrawn);
        // The counts come from the stages actually walked, not from the table, so a ladder that
        // breaks early also shows low numbers in the summary.
        var perDifficulty = CheckLadder(mgr, report.Failures);
        CheckDemonWorldMonsters(mgr, report.Failures);
        CheckBounties(mgr, report.Failures);
        CheckModes(mgr, report.Failures);
        CheckContentRewards(mgr, report.Failures);
        CheckShopAndMissions(mgr, report.Failures);
        CheckItems(mgr, report.Failures);
        CheckSkills(mgr, report.Failures);
        CheckTextKeys(mgr, report.Failures);
        CheckEquipment(mgr, report.Failures);
        CheckSummonDraws(mgr, report.Failures);
        CheckNamedConstants(mgr, report.Failures);
        CheckSupply(mgr, report.Failures);
        CheckSeams(mgr, report.Failures);
        CheckNames(mgr, report.Failures);
        CheckCalendar(mgr, report.Failures);
        foreach (var (name, id) in NamedStages)
            if (G_FieldContentsDataClass.GetFieldStageData(id).vData is null) report.Failures.Add($"{name}: stage {id} has no content row");
        Summarise(mgr, perDifficulty, report.Summary);
        report.Summary.Add("First source of each currency: " + string.Join("; ", Sources));
        return report;
    }

    /// <summary>
    /// A table that is not loaded gives an empty sequence, and rows of another type are skipped, so
    /// a loop over such a table runs zero times and reports nothing by itself.
    /// </summary>
    private static IEnumerable<T> Rows<T>(G_GlobalDataMGR mgr, GT_DataTable slot) =>
        mgr.GetTableData(slot)?.GetTable().Values.OfType<T>() ?? [];

    private static void CheckStages(G_GlobalDataMGR mgr, List<string> failures)
    {
        // The text table has to be loaded before this point: unlike Rows, the null-forgiving
        // operator only quiets the compiler and supplies no empty fallback.
        var texts = mgr.GetTableData(GT_DataTable.Text)!;
        foreach (var content in Rows<G_FieldContentsDataClass>(mgr, GT_DataTable.FieldContents))
        {
            var where = $"Stage {content.a_iID}";
            if (texts.GetData<G_LocalizeText>(content.a_strNameKey) is null) failures.Add($"{where}: name key '{content.a_strNameKey}' has no text");
            // The content row and the field row have separate IDs: a_iID names the stage in the
            // messages, while a_iStageID is the key into the field table.
            if (mgr.GetData<G_FieldDataClass>(GT_DataTable.Field, content.a_iStageID) is null)
                failures.Add($"{where}: no field row {content.a_iStageID}");
            // The column name serves twice: it goes into the failure text, and the DISPLAY_REWARD
            // test below compares against it, so the two spellings must stay the same.
            foreach (var (column, group) in new[] { ("NORMAL_REWARD", content.a_iNormalReward), ("CLEAR_REWARD", content.a_iClearReward), ("DISPLAY_REWARD", content.a_iDisplayReward) })
            {
                // Group 0 means the stage has no reward in this column, which is allowed.
                if (group == 0) continue;
                // The towers and the boss suppressions roll the reward table; every other mode drops from the field-reward sheet.
                // The world-boss entry shows its display reward from the reward table, for the weekly raid too.
                if (RollsRewardTable(content) || (column == "DISPLAY_REWARD" && content.a_eType == GT_StageType.WorldBoss)) NeedReward(where, column, group, failures);
                else if (G_FieldRewardDataClass.GetRewardList(group) is null) failures.Add($"{where}: {column} names drop group {group}, which has no rows");
            }
        }
        foreach (var field in Rows<G_FieldDataClass>(mgr, GT_DataTable.Field))
        {
            // A monster slot or boss of 0 is empty and is skipped. Any other ID must exist with
            // the matching type, so a boss placed in a normal slot is a failure too.
            foreach (var id in new[] { field.a_iMonsterID_1, field.a_iMonsterID_2, field.a_iMonsterID_3 })
                if (id != 0) NeedMonster(mgr, $"Field {field.a_iID}", id, GT_MonsterType.Normal, failures);
            if (field.a_iBossID != 0) NeedMonster(mgr, $"Field {field.a_iID}", field.a_iBossID, GT_MonsterType.Boss, failures);
        }
    }

    /// <summary>
    /// Decides which table a stage's reward number is looked up in, since the same number can mean
    /// a reward ID or a drop group. A WorldBoss stage of subtype 1, for example, gives false here,
    /// so its normal and clear rewards are sought among the drop groups, and only its display
    /// reward in the reward table.
    /// </summary>
    private static bool RollsRewardTable(G_FieldContentsDataClass content) =>
        content.a_eType == GT_StageType.TowerOfTest || (content.a_eType == GT_StageType.WorldBoss && content.a_iSubType == 2);

    /// <summary>
    /// Follows the chain from monster to type to status row and reports only the first broken link,
    /// because the later tests need the monster row and would say little once an earlier one has
    /// failed.
    /// </summary>
    private static void NeedMonster(G_GlobalDataMGR mgr, string where, int id, GT_MonsterType type, List<string> failures)
    {
        var monster = mgr.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, id);
        if (monster is null) failures.Add($"{where}: no monster {id}");
        else if (monster.a_eType != type) failures.Add($"{where}: monster {id} is a {monster.a_eType}, not a {type}");
        else if (mgr.GetData<G_UnitStatusDataClass>(GT_DataTable.UnitStatus, monster.a_iStatusID) is null)
            failures.Add($"{where}: monster {id} names unit status {monster.a_iStatusID}, which has no row");
    }

    private static void CheckDrops(G_GlobalDataMGR mgr, List<string> failures)
    {
        foreach (var drop in Rows<G_FieldRewardDataClass>(mgr, GT_DataTable.FieldReward))
        {
            var where = $"Drop {drop.a_iID} (group {drop.a_iGroupID}, {drop.a_eType})";
            // A drop kind must be in DropCurrency or in DropRewardKinds; the two share no kind, so
            // the order of the tests does not matter. A new kind that is added to neither ends in
            // the last branch as a failure.
            if (DropCurrency.TryGetValue(drop.a_eType, out int currency))
            {
                if (mgr.GetData<G_CurrencyDataClass>(GT_DataTable.Currency, currency) is null) failures.Add($"{where}: no currency {currency}");
                // The game grants the kind's currency; the sheets name it in REWARD_ID too, which the stage screens show.
                if (drop.a_iRewardID != currency) failures.Add($"{where}: REWARD_ID {drop.a_iRewardID} is not the currency {currency} it grants");
            }
            else if (DropRewardKinds.Contains(drop.a_eType))
            {
                if (G_RewardDataClass.GetAllRewardList(drop.a_iRewardID) is null) failures.Add($"{where}: reward {drop.a_iRewardID} has no rows");
            }
            else
            {
                failures.Add($"{where}: a kind that grants nothing");
            }
            // These two tests apply to every kind of drop. A chance of exactly 1 passes, while 0
            // fails because such a row could never drop.
            if (drop.a_fRatio is <= 0 or > 1) failures.Add($"{where}: drop chance {drop.a_fRatio} is outside (0, 1]");
            if (drop.a_iAmount.Sign <= 0) failures.Add($"{where}: amount {drop.a_iAmount} gives nothing");
        }
    }

    private static void CheckRewards(G_GlobalDataMGR mgr, List<string> failures, List<string> neverDrawn)
    {
        var rewards = Rows<G_RewardDataClass>(mgr, GT_DataTable.Reward).ToList();
        foreach (var row in rewards)
        {
            var where = $"Reward {row.a_iRewardID} row {row.a_iID}";
            // What a_iValue points to depends on a_iType: a currency ID or an item ID. Valid rows
            // fall through both lookups, which is why the last branch has to test both types again
            // before it calls the type unknown.
            if (row.a_iType == G_RewardDataClass.m_iTypeCurrency && mgr.GetData<G_CurrencyDataClass>(GT_DataTable.Currency, row.a_iValue) is null)
                failures.Add($"{where}: no currency {row.a_iValue}");
            else if (row.a_iType == G_RewardDataClass.m_iTypeItem && G_ItemDataClass.GetItem(row.a_iValue) is null)
                failures.Add($"{where}: no item {row.a_iValue}");
            else if (row.a_iType != G_RewardDataClass.m_iTypeCurrency && row.a_iType != G_RewardDataClass.m_iTypeItem)
                failures.Add($"{where}: type {row.a_iType} is neither a currency nor an item");
        }
        // Each reward ID is examined once, however many rows it has, and in ascending order so
        // that the output stays stable between runs. Group 0 is left out of the search for
        // undrawable rows.
        foreach (int rewardId in rewards.Select(r => r.a_iRewardID).Distinct().Order())
            foreach (var (group, rows) in G_RewardDataClass.GetGroupedRewardList(rewardId) ?? [])
                if (group != 0)
                    foreach (var row in UndrawableRows(rows))
                        neverDrawn.Add($"Reward {rewardId} group {group} row {row.a_iID} (weight {row.a_iRatio} of {rows.Sum(r => r.a_iRatio)}) is never drawn");
    }

    /// <summary>
    /// The rows of a weighted group that no draw picks. A draw r runs from 0 to the total weight minus 1 and takes
    /// the first row with running sum s &lt;= r &lt;= s + weight; so a later row never wins the draw equal to its s
    /// (the row before took it), a row of weight 0 after the first is never drawn, and the last row loses its top draw.
    /// </summary>
    public static List<G_RewardDataClass> UndrawableRows(IReadOnlyList<G_RewardDataClass> rows)
    {
        var result = new List<G_RewardDataClass>();
        // The weights are added as long so that large ones cannot overflow an int. Here sum is the
        // total weight of the rows before the current one, and nextFree is the lowest draw that no
        // earlier row has taken.
        long total = rows.Sum(r => (long)r.a_iRatio), sum = 0, nextFree = 0;
        foreach (var row in rows)
        {
            // The row can win the draws from low to high; an empty range means it is never drawn.
            // With weights 1 and 1 the draws are 0 and 1: the first row gets 0 to 1 and nextFree
            // becomes 2, so the second has low 2 and high 1 and is reported. With weights 3, 0 and
            // 2 the first row takes 0 to 3, the second has low 4 and high 3 and is reported, and
            // the third keeps draw 4. If all weights are 0, the top draw is held at 0 and the
            // first row takes it.
            long low = Math.Max(sum, nextFree), high = Math.Min(sum + row.a_iRatio, Math.Max(total - 1, 0));
            if (low <= high) nextFree = high + 1;
            else result.Add(row);
            // The sum grows for undrawable rows as well, because their weight still shifts the
            // ranges of the rows after them.
            sum += row.a_iRatio;
        }
        return result;
    }

    // Walks the ladder as a cleared stage advances: next level, next world, next difficulty, then the demon world.
    private static SortedDictionary<int, int> CheckLadder(G_GlobalDataMGR mgr, List<string> failures)
    {
        var perDifficulty = new SortedDictionary<int, int>();
        var tree = G_FieldContentsDataClass.GetTypeFieldList(GT_StageType.Normal);
        // Gives null when the difficulty, the world or the level is missing, which lets the search
        // for the next stage chain its attempts with the ?? operator.
        G_FieldContentsDataClass? Get(int d, int w, int l) =>
            tree is not null && tree.TryGetValue(d, out var worlds) && worlds.TryGetValue(w, out var levels) && levels.TryGetValue(l, out var row) ? row : null;

        var current = mgr.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, G_Constant.m_iFieldNormalContentsID);
        // Without a starting row there is nothing to walk, so one failure is recorded and the
        // empty counts are returned, which the summary can still print.
        if (current is null || tree is null)
        {
            failures.Add($"Ladder: no first stage {G_Constant.m_iFieldNormalContentsID}");
            return perDifficulty;
        }
        var visited = new HashSet<int>();
        var lastOfDifficulty = new Dictionary<int, int>();
        while (current.a_iSubType != DemonWorldDifficulty)
        {
            // The walk must end even on bad data, so a stage ID met a second time stops it.
            if (!visited.Add(current.a_iID))
            {
                failures.Add($"Ladder: stage {current.a_iID} leads back to itself");
                break;
            }
            perDifficulty[current.a_iSubType] = perDifficulty.GetValueOrDefault(current.a_iSubType) + 1;
            lastOfDifficulty[current.a_iSubType] = current.a_iID;
            int d = current.a_iSubType, w = current.a_iGroup, l = current.a_iLevel;
            // The order of the attempts is the rule of the ladder. From difficulty 1, world 3,
            // level 10 it tries (1, 3, 11), then (1, 4, 1), (2, 1, 1) and (2, 0, 0). A missing
            // level in the middle of a world therefore does not stop the walk if the next world
            // exists: it jumps there, and the skipped levels turn up as unreached below.
            var next = Get(d, w, l + 1) ?? Get(d, w + 1, 1) ?? Get(d + 1, 1, 1) ?? Get(d + 1, 0, 0);
            if (next is null)
            {
                failures.Add($"Ladder: stage {current.a_iID} (difficulty {d}, world {w}, level {l}) has no next stage");
                break;
            }
            current = next;
        }
        // Tested only when the walk got as far as the demon world; a walk that broke off has
        // already recorded its own failure.
        if (current.a_iSubType == DemonWorldDifficulty && current.a_iID != G_Constant.m_iStageDemonWorldStartID)
            failures.Add($"Ladder: ends in stage {current.a_iID}, not the demon world {G_Constant.m_iStageDemonWorldStartID}");
        int[] lastIds = [G_Constant.m_iStageNormalLastContentsID, G_Constant.m_iStageHardLastContentsID,
            G_Constant.m_iStageVeryHardLastContentsID, G_Constant.m_iStageNightmareLastContentsID];
        // Difficulties count from 1 and the array from 0, hence d - 1. A difficulty the walk never
        // entered has no last stage and is reported as ending at stage 0.
        for (int d = 1; d <= lastIds.Length; d++)
            if (lastOfDifficulty.GetValueOrDefault(d) != lastIds[d - 1])
                failures.Add($"Ladder: difficulty {d} ends at stage {lastOfDifficulty.GetValueOrDefault(d)}, not at {lastIds[d - 1]}");
        // Lists the stages the walk passed by. If the walk broke off early, all the stages beyond
        // that point appear here too, so the failure about the missing next stage is the one to
        // look at first.
        foreach (var difficulty in tree.Keys.Where(k => k != DemonWorldDifficulty).Order())
            foreach (var row in tree[difficulty].Values.SelectMany(levels => levels.Values).Where(r => !visited.Contains(r.a_iID)).OrderBy(r => r.a_iID))
                failures.Add($"Ladder: stage {row.a_iID} (difficulty {difficulty}, world {row.a_iGroup}, level {row.a_iLevel}) is never reached from {G_Constant.m_iFieldNormalContentsID}");
        return perDifficulty;
    }

    // The demon world shifts its monster and boss IDs with the level (bands of 200 levels, repeating every 800).
    private static void CheckDemonWorldMonsters(G_GlobalDataMGR mgr, List<string> failures)
    {
        var content = mgr.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, G_Constant.m_iStageDemonWorldStartID);
        var field = content is null ? null : mgr.GetData<G_FieldDataClass>(GT_DataTable.Field, content.a_iStageID);
        if (field is null)
        {
            failures.Add($"Demon world: no content or field row for {G_Constant.m_iStageDemonWorldStartID}");
            return;
        }
        var monsterOffsets = new SortedSet<int>();
        var bossOffsets = new SortedSet<int>();
        // Each band of 200 levels runs through every remainder of 5 and of 3, so 800 levels are
        // enough to collect all the offsets. The sets keep each offset once: 20 for monsters and
        // 12 for bosses.
        for (int level = 1; level <= 800; level++)
        {
            // Level 201 gives band 1, monster offset 7 + 0 = 7 and boss offset 3 + 2 = 5. Level
            // 450 gives band 2, monster offset 14 + 4 = 18 and boss offset 6 + 2 = 8.
            int band = (level - 1) / 200 % 4;
            monsterOffsets.Add(band * 7 + (level - 1) % 5);
            bossOffsets.Add(band * 3 + (level - 1) % 3);
        }
        // The ranges of the three monster slots can overlap once the offsets are added, so each
        // resulting ID is checked and reported only once. The boss has a single base ID and
        // distinct offsets, so it needs no such set.
        var seen = new HashSet<int>();
        foreach (var id in new[] { field.a_iMonsterID_1, field.a_iMonsterID_2, field.a_iMonsterID_3 }.Where(i => i != 0))
            foreach (var offset in monsterOffsets)
                if (seen.Add(id + offset)) NeedMonster(mgr, "Demon world", id + offset, GT_MonsterType.Normal, failures);
        if (field.a_iBossID != 0)
            foreach (var offset in bossOffsets) NeedMonster(mgr, "Demon world", field.a_iBossID + offset, GT_MonsterType.Boss, failures);
    }

    private static void CheckBounties(G_GlobalDataMGR mgr, List<string> failures)
    {
        foreach (var bounty in Rows<G_FieldBountyHuntDataClass>(mgr, GT_DataTable.FieldBountyHunt))
        {
            // Only the existence of the monster is checked here, not its type or its status row as
            // NeedMonster does.
            if (mgr.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, bounty.a_iMonsterID) is null)
                failures.Add($"Bounty {bounty.a_iID}: no monster {bounty.a_iMonsterID}");
            if (G_FieldContentsDataClass.GetFieldStageData(bounty.a_iReqContentsID).vData is null)
                failures.Add($"Bounty {bounty.a_iID}: unlocking stage {bounty.a_iReqContentsID} has no content row");
        }
    }

    private static void Summarise(G_GlobalDataMGR mgr, SortedDictionary<int, int> perDifficulty, List<string> summary)
    {
        // Text rows are counted through GetTextTable and the rest through GetTable. A missing
        // table counts as 0, and tables without rows are left out of the line.
        var counts = Enum.GetValues<GT_DataTable>()
            .Select(slot => (slot, count: slot == GT_DataTable.Text ? mgr.GetTableData(slot)?.GetTextTable().Count ?? 0 : mgr.GetTableData(slot)?.GetTable().Count ?? 0))
            .Where(x => x.count > 0)
            .Select(x => $"{x.slot} {x.count}");
        summary.Add("Rows per table: " + string.Join(", ", counts));
        // The empty first entry lets the difficulty number serve directly as the index, so 1 gives
        // Normal. A difficulty past the end of the array is printed as its number.
        string[] names = ["", "Normal", "Hard", "VeryHard", "Nightmare"];
        summary.Add("Stages per difficulty: " + string.Join(", ", perDifficulty.Select(p => $"{(p.Key < names.Length ? names[p.Key] : p.Key.ToString())} {p.Value}"))
            + $", then the demon world ({G_Constant.m_iStageDemonWorldStartID} + level)");
    }
}
