/*
 * Checks the relic table: the stat formulas, the indexes by group and grade, and the chance rolls
 * for upgrading and merging. Load writes the relic and grade rows into a new scope, and the Relic
 * and Grade lookups fetch one kept row from it for the test to compute with. The rolls take their
 * random source as a delegate, so ScriptedRandom can supply a fixed draw and record the bound it
 * was asked for.
 */
namespace Game.Tests.Data;

public sealed class RelicTableTests
{
    /// <summary>
    /// This overload writes the JSON of one row, while the one taking a scope reads a loaded row.
    /// Unless told otherwise, a relic's owned stat starts at 1 and grows by 0.5.
    /// </summary>
    private static string Relic(int id, int group, int grade, int equipType, string init, string inc, int multiple,
        int holdType = 1, string holdInit = "1", string holdInc = "0.5") =>
        $$"""
        {"ID":{{id}},"GROUP":{{group}},"GRADE_ID":{{grade}},"NAME_KEY":"n","ICON_KEY":"i","EQUIP_STAT_TYPE":{{equipType}},
         "EQUIP_STAT_INIT":"{{init}}","EQUIP_STAT_INCRECE_VALUE":"{{inc}}","STAT_MULTIPLE_VALUE":{{multiple}},
         "HOLDING_STAT_TYPE":{{holdType}},"HOLDING_STAT_INIT":"{{holdInit}}","HOLDING_STAT_INCRECE_VALUE":"{{holdInc}}","MAX_LEVEL":100}
        """;

    // Groups appear in the order 2, 1, 3; 100 is an earlier growth row, 101 the last one; 102 has a bad double
    // cell; 13 repeats grade 1 of group 1.
    private static readonly string Relics = "[" + string.Join(",",
        Relic(100, 0, 0, 7, "0", "0.001", 0),
        Relic(21, 2, 1, 1, "10", "2", 5),
        Relic(11, 1, 1, 1, "10", "2", 0),
        Relic(12, 1, 2, 6, "10", "2", 5),
        Relic(101, 0, 0, 8, "0", "0.002", 0),
        Relic(102, 0, 0, 8, "zero", "0.002", 0),
        Relic(31, 3, 4, 9, "0", "1", 0),
        Relic(13, 1, 1, 2, "0", "0", 0),
        Relic(22, 2, 2, 4, "1", "1", 10)) + "]";

    /// <summary>
    /// The merge ratios of grades 1 and 2 fall exactly between two whole chances once scaled by
    /// 10000, to test the rounding. Grade 4 has an empty UPGRADE_RATIO.
    /// </summary>
    private const string Grades = """
        [{"ID":1,"UPGRADE_RATIO":"1","UPGRADE_RATIO_DECREASE":"0.01","UPGRADE_COST_VALUE":1,"MERGE_RATIO":0.00005,"MERGE_COST_VALUE":5,"MERGE_REWARD_ID":1},
         {"ID":2,"UPGRADE_RATIO":"0.8","UPGRADE_RATIO_DECREASE":"0.005","UPGRADE_COST_VALUE":2,"MERGE_RATIO":0.00015,"MERGE_COST_VALUE":5,"MERGE_REWARD_ID":2},
         {"ID":3,"UPGRADE_RATIO":"0.5","UPGRADE_RATIO_DECREASE":"0.001","UPGRADE_COST_VALUE":3,"MERGE_RATIO":1,"MERGE_COST_VALUE":5,"MERGE_REWARD_ID":3},
         {"ID":4,"UPGRADE_RATIO":"","UPGRADE_RATIO_DECREASE":"0","UPGRADE_COST_VALUE":3,"MERGE_RATIO":1,"MERGE_COST_VALUE":5,"MERGE_REWARD_ID":4}]
        """;

    private static DesignDataScope Load() =>
        GrowthTableFixture.Load(("Character", "Relics", Relics), ("Character", "RelicGrade", Grades));

    /// <summary>
    /// The null is waved through, so ask for kept rows here; the tests for dropped rows call
    /// GetData themselves.
    /// </summary>
    private static G_CharacterRelicData Relic(DesignDataScope scope, int id) =>
        scope.Manager.GetData<G_CharacterRelicData>(GT_DataTable.CharacterRelic, id)!;

    private static G_CharacterRelicGradeData Grade(DesignDataScope scope, int id) =>
        scope.Manager.GetData<G_CharacterRelicGradeData>(GT_DataTable.CharacterRelicGrade, id)!;

    /// <summary>
    /// With a multiple, the growth part is scaled by ten to the power of level divided by multiple,
    /// in whole numbers. For relic 21 with multiple 5, level 4 gives 10^0, level 5 gives 10^1 and
    /// level 10 gives 10^2. Relic 12 also has multiple 5, but its stat type ignores it.
    /// </summary>
    [Theory]
    [InlineData(11, 1, 10.0)]      // power, no multiple: init at level 1
    [InlineData(11, 10, 28.0)]     // 10 + 2 x 9
    [InlineData(21, 1, 10.0)]      // multiple 5: 10 + 2 x 0 x 10^0
    [InlineData(21, 4, 16.0)]
    [InlineData(21, 5, 90.0)]      // 10 + 2 x 4 x 10
    [InlineData(21, 10, 1810.0)]   // 10 + 2 x 9 x 100
    [InlineData(12, 1, 12.0)]      // defense: init + inc x level, no jump
    [InlineData(12, 10, 30.0)]
    [InlineData(22, 20, 1901.0)]   // HP jumps too: 1 + 19 x 100
    public void Equipped_stat_with_and_without_the_multiple(int id, int level, double expected)
    {
        using var scope = Load();
        Assert.Equal(expected, Relic(scope, id).CalcEquipStat(level), 9);
    }

    [Fact]
    public void Owned_stat_and_grade_curve()
    {
        using var scope = Load();
        var relic = Relic(scope, 22);
        Assert.Equal(1.0, relic.CalcHoldingStat(0), 9);
        // The owned stat multiplies by the full level, not by level - 1: 1 + 0.5 x 10 = 6.
        Assert.Equal(6.0, relic.CalcHoldingStat(10), 9);

        Assert.Equal(1.0, relic.CalcStat(GT_RelicStatType.NormalAttackPower, 100), 9);
        Assert.Equal(2000.0, relic.CalcStat(GT_RelicStatType.AllElementFriendly, 20000), 9);
        Assert.Equal(0.0, relic.CalcStat(GT_RelicStatType.None, 100), 9);
        // Level 1: 1.58416 x (0.01 x grade 2 x 10^-5).
        Assert.Equal(1.58416 * 0.02 * 1e-5, relic.CalcStat(GT_RelicStatType.Power, 1), 15);
        // Level 5000: a = 2, p = 10^(4999 x 0.0002 x 2 - 5).
        double p = Math.Pow(10, 4999 * 0.0002 * 2 - 5);
        // The first factor is 0.79208 and p is about 0.000999, so the result is near 0.00318.
        Assert.Equal((2 * -0.39604 + 1.58416) * (2.01 * 2 * p), relic.CalcStat(GT_RelicStatType.Defense, 5000), 12);
    }

    [Fact]
    public void Growth_row_group_list_and_grade_index()
    {
        using var scope = Load();
        // Rows of group 0 are growth rows and the last readable one wins. Row 102 comes later but
        // has a bad cell, so it does not replace 101.
        Assert.Equal(101, G_CharacterRelicData.a_vRelicGrowthData!.a_iID);
        Assert.Null(scope.Manager.GetData<G_CharacterRelicData>(GT_DataTable.CharacterRelic, 102));
        // Groups are listed in the order they first appear, without sorting, and group 0 is left
        // out.
        Assert.Equal(new[] { 2, 1, 3 }, G_CharacterRelicData.a_vRelicGroup);

        Assert.Equal(11, G_CharacterRelicData.GetRelicData(1, 1)!.a_iID);
        // The arguments are grade first, then group, so (1, 2) finds relic 21 and not relic 12.
        Assert.Equal(21, G_CharacterRelicData.GetRelicData(1, 2)!.a_iID);
        // Group 3 exists but holds just a grade 4 relic, and the missing grade gives null the same
        // way as the missing group below.
        Assert.Null(G_CharacterRelicData.GetRelicData(1, 3));
        Assert.Null(G_CharacterRelicData.GetRelicData(5, 1));
        Assert.Equal(new[] { 1, 2 }, G_CharacterRelicData.GetRelicGradeData(2)!.Keys.OrderBy(k => k));
        // Growth rows stay out of the group index, so group 0 gives null although its rows were
        // loaded.
        Assert.Null(G_CharacterRelicData.GetRelicGradeData(0));

        // The second relic of grade 1 and group 1 is dropped from the table; the first keeps its place.
        Assert.Null(scope.Manager.GetData<G_CharacterRelicData>(GT_DataTable.CharacterRelic, 13));
        Assert.NotNull(Relic(scope, 11));
    }

    /// <summary>
    /// The rate is (ratio - decrease x level) x 10^9: grade 3 at level 7 gives 0.5 - 0.007 = 0.493.
    /// It is not held at zero, so grade 1 at level 150 goes down to -0.5.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1_000_000_000)]
    [InlineData(1, 10, 900_000_000)]
    [InlineData(1, 100, 0)]
    [InlineData(1, 150, -500_000_000)]
    [InlineData(2, 20, 700_000_000)]
    [InlineData(3, 7, 493_000_000)]
    public void Upgrade_rate_falls_with_the_level_in_parts_per_billion(int grade, int level, int rate)
    {
        using var scope = Load();
        Assert.Equal(rate, Grade(scope, grade).CalcUpgradeSuccessRate(level));
    }

    [Theory]
    [InlineData(0, 999_999_999, true)]     // certain at level 0
    [InlineData(10, 899_999_999, true)]
    [InlineData(10, 900_000_000, false)]
    [InlineData(100, 0, false)]            // never at level 100
    [InlineData(150, 0, false)]
    public void Upgrade_roll_succeeds_below_the_rate(int level, int draw, bool success)
    {
        using var scope = Load();
        var random = new ScriptedRandom(draw);
        // A draw succeeds when it is strictly below the rate, so a draw equal to the rate fails,
        // and a rate of zero or less fails even on a draw of 0.
        Assert.Equal(success, Grade(scope, 1).GetRandomUpgradeResult(level, random.Next));
        // One number is drawn in each case, even when the outcome is already certain.
        Assert.Equal(new[] { 1_000_000_000 }, random.Bounds);
    }

    [Theory]
    [InlineData(1, 0, false)]      // 0.00005 x 10000 = 0.5 rounds to even 0: never
    [InlineData(2, 1, true)]       // 0.00015 x 10000 = 1.5 rounds to 2
    [InlineData(2, 2, false)]
    [InlineData(3, 9999, true)]
    public void Merge_roll_rounds_its_chance_half_to_even(int grade, int draw, bool success)
    {
        using var scope = Load();
        var random = new ScriptedRandom(draw);
        Assert.Equal(success, Grade(scope, grade).GetRandomCombineResult(random.Next));
        // Merging draws from 10000 and not from the billion used for upgrades, so a merge chance
        // is much coarser.
        Assert.Equal(new[] { 10_000 }, random.Bounds);
    }

    [Fact]
    public void A_grade_with_a_bad_chance_cell_is_dropped_and_the_others_keep_their_costs()
    {
        using var scope = Load();
        // The empty ratio costs grade 4 its row, but the load still succeeds and the other grades
        // remain.
        Assert.Null(scope.Manager.GetData<G_CharacterRelicGradeData>(GT_DataTable.CharacterRelicGrade, 4));
        Assert.Equal((2, 5, 2), (Grade(scope, 2).a_iUpgradeCostValue, Grade(scope, 2).a_iMergeCostValue, Grade(scope, 2).a_iMergeRewardID));
    }
}
