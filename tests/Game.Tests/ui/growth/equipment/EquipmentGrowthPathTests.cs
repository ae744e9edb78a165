/*
 * Pins the pure arithmetic behind equipment growth: prices, chances, fail counts, refunds, batch
 * sizes and which stage a record is in. Each theory calls static functions of
 * G_EquipmentGrowthPath with plain numbers, so no screen or user data is needed and the order of
 * tests does not matter. The cell tests rely on the same figures, such as 610 for the first level
 * at grade 10.
 */
namespace Game.Tests.UI.Equipment;

public sealed class EquipmentGrowthPathTests
{
    [Theory]
    [InlineData(0, 10, 610, 100)]
    [InlineData(45, 10, 48760, 60)]
    [InlineData(9, 1, 250, 100)]
    [InlineData(99, 1, 11500, 10)]
    public void A_level_up_costs_wog_by_level_and_grade_and_shows_its_chance(int level, int grade, long cost, int percent)
    {
        Assert.Equal(cost, (long)G_EquipmentGrowthPath.LevelUpCost(level, grade));
        Assert.Equal(percent, G_EquipmentGrowthPath.ChancePercent(G_EquipmentGrowthPath.LevelUpChance(level)));
    }

    /// <summary>
    /// Over-growth covers levels 100 to 114, and 114 is the last that still has a step. From grade
    /// 25 on, stones alone are enough.
    /// </summary>
    [Theory]
    [InlineData(100, 10, 6, true)]
    [InlineData(114, 10, 97, true)]
    [InlineData(100, 25, 15, false)]
    public void Over_growth_costs_stones_and_below_grade_25_a_spare_copy(int level, int grade, long stones, bool copy)
    {
        Assert.Equal(stones, (long)G_EquipmentGrowthPath.OverGrowthCost(level, grade));
        Assert.Equal(copy, G_EquipmentGrowthPath.OverGrowthNeedsCopy(grade));
    }

    /// <summary>
    /// Within each twenty smelt levels the chance falls, reaching 20 % at 16 to 19, and returns to
    /// 100 % at 20, where the price rises from 3 to 4. Ten failures give 100 % at any step.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 0, 3, 100)]
    [InlineData(16, 30, 0, 3, 20)]
    [InlineData(19, 30, 0, 3, 20)]
    [InlineData(20, 30, 0, 4, 100)]
    [InlineData(5, 30, 10, 3, 100)]
    [InlineData(199, 25, 0, 10, 20)]
    public void Smelting_costs_glintium_with_a_chance_that_falls_in_steps_of_twenty(int smelt, int grade, int fails, long cost, int percent)
    {
        Assert.Equal(cost, (long)G_EquipmentGrowthPath.SmeltCost(smelt, grade));
        Assert.Equal(percent, G_EquipmentGrowthPath.ChancePercent(G_EquipmentGrowthPath.SmeltChance(smelt, fails)));
    }

    /// <summary>
    /// An ordinary success keeps the count, so 3 stays 3; only the sure success at 10 sets it to 0.
    /// </summary>
    [Theory]
    [InlineData(true, 10, 0)]
    [InlineData(true, 3, 3)]
    [InlineData(false, 3, 4)]
    [InlineData(false, 9, 10)]
    public void Only_a_success_after_ten_failures_resets_the_fail_count(bool success, int before, int after) =>
        Assert.Equal(after, G_EquipmentGrowthPath.SmeltFailCountAfter(success, before));

    /// <summary>
    /// The price is the level divided by five, rounded down, plus one: 12 gives 2 + 1 = 3, and 198
    /// gives 39 + 1 = 40.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(12, 3)]
    [InlineData(198, 40)]
    public void An_aura_level_up_costs_a_stone_more_every_five_levels(int level, long stones) =>
        Assert.Equal(stones, (long)G_EquipmentGrowthPath.AuraCost(level));

    /// <summary>
    /// The refund sums the prices of the steps already made: five steps at 1 give 5, and the sixth
    /// and seventh at 2 give 7 and 9.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    [InlineData(6, 7)]
    [InlineData(7, 9)]
    public void An_aura_refunds_what_its_level_ups_cost(int level, long refund) =>
        Assert.Equal(refund, G_EquipmentGrowthPath.AuraRefund(level));

    /// <summary>
    /// With the option on, one copy is reserved for each level still missing up to 115. At level 0
    /// that is 15, so 22 spares leave 7 and make one; at level 110 it is 5, so 9 leave 4 and make
    /// none. Grade 25 reserves nothing, and with the option off all 22 count, making four.
    /// </summary>
    [Theory]
    [InlineData(true, 10, 0, 22, 1)]
    [InlineData(true, 10, 110, 9, 0)]
    [InlineData(true, 10, 100, 19, 0)]
    [InlineData(true, 25, 0, 10, 2)]
    [InlineData(false, 10, 0, 22, 4)]
    [InlineData(false, 10, 0, 4, 0)]
    public void Batch_synthesis_keeps_back_the_copies_over_growth_still_needs(bool option, int grade, int level, int spare, int makes) =>
        Assert.Equal(makes, G_EquipmentGrowthPath.BatchMakes(option, grade, level, spare));

    /// <summary>
    /// Only exactly level 115 with a smelt level below 200 can smelt, and only at a high enough
    /// grade. Values outside the path give Max, so no step is offered for them.
    /// </summary>
    [Theory]
    [InlineData(115, 10, 0, G_EquipmentGrowthPath.Stage.Max)]
    [InlineData(115, 30, 0, G_EquipmentGrowthPath.Stage.Smelt)]
    [InlineData(115, 30, 200, G_EquipmentGrowthPath.Stage.Max)]
    [InlineData(116, 30, 0, G_EquipmentGrowthPath.Stage.Max)]
    [InlineData(115, 30, 250, G_EquipmentGrowthPath.Stage.Max)]
    [InlineData(-1, 10, 0, G_EquipmentGrowthPath.Stage.Max)]
    [InlineData(100, 10, 0, G_EquipmentGrowthPath.Stage.OverGrowth)]
    public void A_stored_value_beyond_its_path_gives_no_step(int level, int grade, int smelt, G_EquipmentGrowthPath.Stage stage) =>
        Assert.Equal(stage, G_EquipmentGrowthPath.GetStage(level, grade, smelt));

    [Theory]
    [InlineData(GT_EquipmentType.Weapon, 23, true)]
    [InlineData(GT_EquipmentType.Weapon, 24, false)]
    [InlineData(GT_EquipmentType.Neckless, 29, true)]
    [InlineData(GT_EquipmentType.Neckless, 30, false)]
    public void Synthesis_ends_at_grade_24_or_30_for_the_necklace(GT_EquipmentType type, int grade, bool can) =>
        Assert.Equal(can, G_EquipmentGrowthPath.CanSynthesizeFrom(type, grade));
}
