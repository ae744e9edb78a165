/*
 * Checks the badge rules that need no screen: prices, weighted draws, the choice of reward table,
 * over-growth cost and the order of the list. The tests hand plain numbers or small badges
 * straight to the rule and compare the result. For the order, B builds the badges and Order sorts
 * them and returns their keys.
 */
namespace Game.Tests.UI.Badge;

public sealed class BadgeRulesTests
{
    /// <summary>
    /// The price is 200 x (locks + 1), so five slots with four locks cost 1000. Locking all slots
    /// gives 0, and so do the slot counts 0 and 9.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 200)]
    [InlineData(3, 1, 400)]
    [InlineData(3, 2, 600)]
    [InlineData(3, 3, 0)]
    [InlineData(5, 4, 1000)]
    [InlineData(0, 0, 0)]
    [InlineData(9, 0, 0)]
    public void The_enchant_price_grows_with_the_locks_and_is_nothing_with_every_slot_locked(int slots, int locks, int price) =>
        Assert.Equal(price, G_BadgeRules.EnchantPrice(slots, locks));

    /// <summary>
    /// 50 x (locks + 1) for up to two locks; the third lock drops the price to 0 instead of raising
    /// it to 200.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(1, 100)]
    [InlineData(2, 150)]
    [InlineData(3, 0)]
    public void The_hidden_reroll_price_is_50_per_lock_plus_50(int locks, int price) => Assert.Equal(price, G_BadgeRules.HiddenPrice(locks));

    private sealed record Row(int Ratio, string Name);

    [Theory]
    [InlineData(0, "a")]
    [InlineData(10, "a")]
    [InlineData(11, "c")]
    [InlineData(14, "c")]
    public void A_draw_takes_the_first_row_whose_running_sum_reaches_r_and_never_a_row_of_no_weight(int r, string name)
    {
        // The running sums are 10, 10 and 15. r = 10 still stops at a; r = 11 passes b, whose sum
        // is also 10, and lands on c.
        var rows = new[] { new Row(10, "a"), new Row(0, "b"), new Row(5, "c") };
        Assert.Equal(name, G_BadgeRules.PickByRatio(rows, x => x.Ratio, r)!.Name);
    }

    /// <summary>
    /// Stage 140051 is where the normal tab changes its table, and at stage 1000101 the two tabs
    /// still differ.
    /// </summary>
    [Theory]
    [InlineData(GT_BadgeSummonTabType.Normal, 140050, 1000237)]
    [InlineData(GT_BadgeSummonTabType.Normal, 140051, 1000239)]
    [InlineData(GT_BadgeSummonTabType.Special, 160051, 1000242)]
    [InlineData(GT_BadgeSummonTabType.Normal, 1000101, 1000243)]
    [InlineData(GT_BadgeSummonTabType.Special, 1000101, 1000244)]
    public void The_summon_reward_follows_the_tab_and_the_best_stage(GT_BadgeSummonTabType tab, int stage, int reward) =>
        Assert.Equal(reward, G_BadgeRules.SummonRewardID(tab, stage));

    /// <summary>
    /// With grade 0 Adventurer badges, r = 70 is the last value for the first table and 71 goes to
    /// the next. Grade 6 has no table, which is reported as 0.
    /// </summary>
    [Theory]
    [InlineData(GT_BadgeType.Adventurer, 0, 70, 1000245)]
    [InlineData(GT_BadgeType.Adventurer, 0, 71, 1000246)]
    [InlineData(GT_BadgeType.Adventurer, 2, 90, 1000248)]
    [InlineData(GT_BadgeType.Adventurer, 5, 99, 1000251)]
    [InlineData(GT_BadgeType.Honor, 0, 70, 1000252)]
    [InlineData(GT_BadgeType.Honor, 1, 81, 1000252)]
    [InlineData(GT_BadgeType.Honor, 3, 0, 1000256)]
    [InlineData(GT_BadgeType.Adventurer, 6, 0, 0)]
    public void Synthesis_all_draws_the_table_of_its_material_grade(GT_BadgeType type, int grade, int r, int reward) =>
        Assert.Equal(reward, G_BadgeRules.SynthesisRewardID(type, grade, r));

    /// <summary>
    /// The two ends of the range: the lowest grade at its first step, and grade 6 at over level 4,
    /// the last step before the maximum of 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4)]
    [InlineData(6, 4, 201)]
    public void Over_growth_costs_by_grade_and_over_level(int grade, int over, int cost) =>
        Assert.Equal(cost, (int)new G_SimpleBadgeInfo(1, 53100, 1, grade, 5, over).GetOverGrowthCost());

    /// <summary>
    /// One mark on any page is enough to make a preset badge; page 3 is used here and nothing needs
    /// to be equipped.
    /// </summary>
    private static G_SimpleBadgeInfo B(int pk, int grade, bool preset = false, int level = 0)
    {
        var b = new G_SimpleBadgeInfo(pk, 53100 + grade, 1, grade, level, 0);
        if (preset) b.m_arrayEquipPresetState[3] = 1;
        return b;
    }

    /// <summary>
    /// ApplySortOption rearranges and filters the list it is given, so it works on a copy and the
    /// same badges can be sorted again with another option.
    /// </summary>
    private static int[] Order(G_UIBadgeSortCtrl.Option option, params G_SimpleBadgeInfo[] badges)
    {
        var list = badges.ToList();
        G_BadgeRules.ApplySortOption(list, option, new List<G_SimpleBadgeInfo>());
        return list.Select(b => b.m_iPK).ToArray();
    }

    [Fact]
    public void With_the_grade_switch_off_lower_grades_come_first_but_preset_badges_still_lead()
    {
        var option = new G_UIBadgeSortCtrl.Option { bDescendingGrade = false };
        // Badge 4 has the highest grade and would come last by grade alone; its preset mark puts
        // it first, and the rest follow as grades 0, 2, 5.
        Assert.Equal(new[] { 4, 1, 3, 2 }, Order(option, B(1, 0), B(2, 5), B(3, 2), B(4, 6, preset: true)));
    }

    [Fact]
    public void Acquisition_order_puts_the_newest_first_and_does_not_lift_preset_badges()
    {
        var option = new G_UIBadgeSortCtrl.Option { bSortAcquisition = true };
        // The highest key counts as the newest, so badge 1 stays last despite its preset mark.
        Assert.Equal(new[] { 3, 2, 1 }, Order(option, B(1, 0, preset: true), B(2, 5), B(3, 2)));
    }

    [Fact]
    public void A_filter_grade_moves_its_badges_forward_and_one_nobody_has_keeps_the_order()
    {
        var badges = new[] { B(1, 0), B(2, 5), B(3, 2), B(4, 2, level: 3) };
        // Badges 3 and 4 share grade 2, and 4 with its higher level comes first. Filter grade 6
        // matches none and changes nothing, while filter grade 0 lifts badge 1 and leaves the
        // others in their order.
        Assert.Equal(new[] { 2, 4, 3, 1 }, Order(new G_UIBadgeSortCtrl.Option(), badges));
        Assert.Equal(new[] { 2, 4, 3, 1 }, Order(new G_UIBadgeSortCtrl.Option { iFilterGrade = 6 }, badges));
        Assert.Equal(new[] { 1, 2, 4, 3 }, Order(new G_UIBadgeSortCtrl.Option { iFilterGrade = 0 }, badges));
    }

    [Fact]
    public void The_lock_filter_lists_only_locked_badges()
    {
        var locked = B(2, 1);
        locked.m_iLockState = 1;
        Assert.Equal(new[] { 2 }, Order(new G_UIBadgeSortCtrl.Option { bShowOnlyLocked = true }, B(1, 0), locked));
    }
}
