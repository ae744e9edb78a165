/*
 * Loads the table files of the repository's assets folder through the manager and checks relations
 * between their rows. Each test begins with LoadShipped and disposes the scope it returns. After
 * that the rows are reached through Rows, through the manager or through the static indexes that
 * the data classes fill while loading. Few expected values are written out, so a failure points to
 * an edited sheet or to the code that indexes it.
 */
using TableBuilder;

namespace Game.Tests.Data;

/// <summary>
/// The shipped growth sheets keep the layouts their formulas rely on: emblem rows in stat order from the emblem ID,
/// awakening levels without gaps, a rule row for every relic grade, every promotion grade, reachable hidden options.
/// </summary>
public sealed class GrowthDesignDataTests
{
    /// <summary>
    /// The root is searched for from the test's output folder, so the result does not depend on the
    /// working directory.
    /// </summary>
    private static readonly string AssetsRoot =
        Path.Combine(TableAssembler.FindRepositoryRoot(AppContext.BaseDirectory), "assets");

    private static DesignDataScope LoadShipped()
    {
        var scope = new DesignDataScope(assetsRoot: AssetsRoot);
        // Stops the test at once if loading halted, before half-filled tables cause misleading
        // failures. The caller owns the scope and disposes it.
        Assert.True(scope.LoadAll());
        return scope;
    }

    /// <summary>
    /// Cast is lazy and throws when a row is not a T, so the slot and the class must belong
    /// together, and the rows should be read while the scope is open.
    /// </summary>
    private static IEnumerable<T> Rows<T>(DesignDataScope scope, GT_DataTable slot) where T : G_GlobalDataClass =>
        scope.Manager.GetTableData(slot)!.GetTable().Values.Cast<T>();

    [Fact]
    public void Emblems_hold_their_stats_in_order_from_the_emblem_id_and_cover_every_stat()
    {
        using var scope = LoadShipped();
        Assert.Equal(Enumerable.Range(1, 9), G_SkillEmblemData.a_vEmblemIDs);
        foreach (var id in G_SkillEmblemData.a_vEmblemIDs)
        {
            var rows = G_SkillEmblemData.a_dicEmblemData[id];
            // Row i must hold stat id + i. Emblem 9 with its four rows therefore holds stats 9,
            // 10, 11 and 12.
            for (int i = 0; i < rows.Count; i++) Assert.Equal(id + i, (int)rows[i].a_eStatType);
        }
        // An emblem ID of 0 means that no emblem carries the stat.
        for (int t = 1; t <= 12; t++) Assert.NotEqual(0, G_SkillEmblemData.GetEmblemID((GT_EmblemStatType)t));
        // The main emblem shows one sprite per element.
        Assert.Equal(4, G_SkillEmblemData.a_dicEmblemData[9].Count);
    }

    [Fact]
    public void Awakening_levels_run_from_one_without_gaps()
    {
        using var scope = LoadShipped();
        var levels = G_CharacterAwakeningData.a_vLevelData.Select(r => r.a_iLevel).ToList();
        // Without this check an empty sheet would pass, because a range of 0 numbers equals an
        // empty list.
        Assert.NotEmpty(levels);
        Assert.Equal(Enumerable.Range(1, levels.Count), levels);
        Assert.Equal(levels.Count, G_CharacterAwakeningData.MaxLevel);
    }

    [Fact]
    public void Every_relic_has_its_grade_rule_and_every_grade_covers_every_group()
    {
        using var scope = LoadShipped();
        Assert.NotNull(G_CharacterRelicData.a_vRelicGrowthData);
        foreach (var relic in Rows<G_CharacterRelicData>(scope, GT_DataTable.CharacterRelic).Where(r => r.a_iGroup != 0))
        {
            // The grade sheet is keyed by the grade number itself, so a_iGrade serves directly as
            // the row id.
            var grade = scope.Manager.GetData<G_CharacterRelicGradeData>(GT_DataTable.CharacterRelicGrade, relic.a_iGrade);
            Assert.NotNull(grade);
            // An upgrade must stay possible up to the relic's last level.
            Assert.True(grade.CalcUpgradeSuccessRate(relic.a_iMaxLevel - 1) > 0, $"relic {relic.a_iID} cannot reach its last level");
        }
        // Every pairing of grade and group needs a relic, so a new group has to be filled in for
        // all grades from F up.
        for (int g = (int)GT_RelicGrade.F; g < (int)GT_RelicGrade.Count; g++)
            foreach (var group in G_CharacterRelicData.a_vRelicGroup)
                Assert.NotNull(G_CharacterRelicData.GetRelicData(g, group));
    }

    [Fact]
    public void Every_promotion_grade_has_its_row_and_wings_have_a_level_step()
    {
        using var scope = LoadShipped();
        for (int g = 1; g < (int)GT_PromotionGrade.Count; g++) Assert.True(G_CharacterPromotionData.a_dicPromotionGradeData.ContainsKey(g), $"grade {g}");
        Assert.All(Rows<G_CharacterWingData>(scope, GT_DataTable.CharacterWing), w => Assert.True(w.a_fNeedLevelWing > 0));
    }

    [Fact]
    public void Badge_groups_exist_and_every_tier_bound_names_its_own_tier()
    {
        using var scope = LoadShipped();
        // A hidden group of 0 marks an unused entry and is skipped; any other number must lead to
        // at least one option.
        foreach (var badge in Rows<G_CharacterBadgeData>(scope, GT_DataTable.CharacterBadge))
            foreach (var group in badge.a_arrayHiddenGroup.Where(g => g != 0))
                Assert.NotEmpty(G_CharacterBadgeHiddenData.GetBadgeHiddenList(group)!);
        // Feeding a tier's own maximum back must return that tier, so the upper bounds are
        // inclusive. Two tiers with the same maximum would fail, since one value cannot name both.
        foreach (var option in Rows<G_CharacterBadgeHiddenData>(scope, GT_DataTable.CharacterBadgeHidden))
            for (int t = 0; t < G_CharacterBadgeHiddenData.m_iTierCount; t++)
                Assert.Equal(t, option.GetHiddenGrade(option.a_arrayMaxValue[t]).iTier);
    }

    [Fact]
    public void Talent_requirements_name_a_talent_of_the_same_tree_and_decomposition_kinds_are_known()
    {
        using var scope = LoadShipped();
        // ToDictionary throws on a repeated id, and the indexer used below throws when a required
        // talent does not exist, so both mistakes fail the test. A requirement of 0 means none.
        var talents = Rows<G_CharacterTalentData>(scope, GT_DataTable.CharacterTalent).ToDictionary(t => t.a_iID);
        foreach (var talent in talents.Values.Where(t => t.a_iReqID != 0))
            Assert.Equal(talent.a_eType, talents[talent.a_iReqID].a_eType);
        Assert.All(Rows<G_CharacterSmithyData>(scope, GT_DataTable.CharacterSmithy).Where(s => s.a_iType == 3),
            s => Assert.InRange(s.a_iSubType, 1, 4));
    }
}
