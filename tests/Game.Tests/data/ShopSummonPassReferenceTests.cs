/*
 * Loads the real tables from the repository's assets folder and follows the references of the
 * summon and pass rows to their targets. Broken references are collected as text by NeedText,
 * NeedReward and the direct checks, and one assertion at the end reports them together, so a
 * single run shows the whole list. The summon tabs come first, then the tab groups, the passes and
 * the pass steps; the last need the set of stage passes built just before them.
 */
using TableBuilder;

namespace Game.Tests.Data;

/// <summary>
/// The committed summon and pass rows point only at rows that exist: rewards, tab groups, steps and stages, and
/// every name they show has a text.
/// </summary>
public sealed class ShopSummonPassReferenceTests
{
    /// <summary>
    /// The root is searched upwards from the test's output folder, so the test does not depend on
    /// the current directory.
    /// </summary>
    private static readonly string AssetsRoot =
        Path.Combine(TableAssembler.FindRepositoryRoot(AppContext.BaseDirectory), "assets");

    [Fact]
    public void Every_reference_of_the_summon_and_pass_tables_lands_on_a_row()
    {
        using var scope = new DesignDataScope(assetsRoot: AssetsRoot);
        // The lookups below read the loaded tables, so a failed load has to stop the test here;
        // otherwise it would show up as a long list of missing rows.
        Assert.True(scope.LoadAll());
        var mgr = scope.Manager;
        var failures = new List<string>();
        var texts = mgr.GetTableData(GT_DataTable.Text)!;
        // Adds to the list instead of asserting, so the check goes on after a miss. A null key is
        // looked up as well and reported if no text is found.
        void NeedText(string where, string? key)
        {
            if (texts.GetData<G_LocalizeText>(key) is null) failures.Add($"{where}: text key '{key}' has no text");
        }
        void NeedReward(string where, int id)
        {
            if (G_RewardDataClass.GetAllRewardList(id) is null) failures.Add($"{where}: reward {id} has no rows");
        }

        // Count is the end mark of the enum and not a tab, so it is left out. A tab without rows
        // has the top level 0 and passes through without a check.
        for (var tab = GT_SummonTabType.EquipmentWeapon; tab < GT_SummonTabType.Count; tab++)
        {
            int max = G_ShopSummonData.GetSummonMaxLevel(tab);
            for (int level = 1; level <= max; level++)
            {
                var row = G_ShopSummonData.GetSummonLevelData(tab, level);
                // The top level is the highest level found and not the number of rows, so gaps are
                // possible: rows for 1 and 3 give a top level of 3 with nothing at 2.
                if (row is null)
                {
                    failures.Add($"Summon tab {tab}: level {level} below the top level {max} has no row");
                    continue;
                }
                NeedReward($"Summon {row.a_iID}", row.a_iRewardID);
                // A level reward ID of 0 means that the level has none, so it is not looked up.
                if (row.a_iLvUpRewardID != 0) NeedReward($"Summon {row.a_iID} level reward", row.a_iLvUpRewardID);
                // The top level may have 0, since no further level has to be reached from it.
                if (level < max && row.a_iExp <= 0) failures.Add($"Summon {row.a_iID}: a level below the top needs draws");
            }
        }

        foreach (G_ShopPassTabGroupData group in mgr.GetTableData(GT_DataTable.ShopPassTabGroup)!.GetTable().Values)
            NeedText($"PassTapGroup {group.a_iID}", group.a_strNameKey);

        foreach (G_ShopPassData pass in mgr.GetTableData(GT_DataTable.ShopPass)!.GetTable().Values)
        {
            string where = $"Pass {pass.a_iID}";
            NeedText(where, pass.a_strNameKey);
            NeedText(where, pass.a_strContentsOpenNameKey);
            NeedText(where, pass.a_strContentsOpenDescKey);
            // Tab group 0 means that the pass belongs to no group, so it needs no row.
            if (pass.a_iTabGroup != 0 && mgr.GetData<G_ShopPassTabGroupData>(GT_DataTable.ShopPassTabGroup, pass.a_iTabGroup) is null)
                failures.Add($"{where}: tab group {pass.a_iTabGroup} has no row");
            // A missing list counts as a failure even if the pass expects 0 steps; the message
            // then shows 0 found.
            var steps = G_ShopPassProductData.GetProductList(pass.a_iProductGroupID, 0);
            if (steps is null || steps.Count != pass.a_iLevelCount)
                failures.Add($"{where}: {pass.a_iLevelCount} steps expected in group {pass.a_iProductGroupID}, found {steps?.Count ?? 0}");
            // The mission value is a stage ID only for this mission type. For other types it is
            // left unchecked.
            if (pass.a_ePassMissionType == GT_PassMissionType.FieldStageLevel
                && G_FieldContentsDataClass.GetFieldStageData(pass.a_iPassMissionValue).vData is null)
                failures.Add($"{where}: stage {pass.a_iPassMissionValue} has no row");
            // Equal times are reported too, because such a window would have no length.
            if (pass.a_bTimeLimit && pass.a_vEndTime <= pass.a_vStartTime) failures.Add($"{where}: its window ends before it starts");
        }

        // A step does not carry the mission type of its pass. The product group links the two, so
        // the groups of stage passes are gathered first, and only their steps have the target
        // value read as a stage.
        var stagePassGroups = mgr.GetTableData(GT_DataTable.ShopPass)!.GetTable().Values.Cast<G_ShopPassData>()
            .Where(p => p.a_ePassMissionType == GT_PassMissionType.FieldStageLevel).Select(p => p.a_iProductGroupID).ToHashSet();
        foreach (G_ShopPassProductData step in mgr.GetTableData(GT_DataTable.ShopPassProduct)!.GetTable().Values)
        {
            NeedReward($"PassProduct {step.a_iID}", step.a_iRewardID);
            if (stagePassGroups.Contains(step.a_iGroupID) && G_FieldContentsDataClass.GetFieldStageData(step.a_iTargetValue).vData is null)
                failures.Add($"PassProduct {step.a_iID}: target stage {step.a_iTargetValue} has no row");
        }

        Assert.True(failures.Count == 0, "Summon and pass references:\n" + string.Join("\n", failures));
    }
}
