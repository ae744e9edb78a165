/*
 * Exercises the badge side of the player's equipment row and the single badge record: upgrade cost
 * and rate, keys, equipping, synthesis lists, sort orders, rewriting and clearing. Most tests fill
 * their own row, through WithBadges or by calling UpdateBadgeCommonInfo directly, change it and
 * read the result back from the same row. The clearing test takes its filled row and its starting
 * column texts from EquipRowTests.
 */
namespace Game.Tests.player;

public sealed class BadgeTests
{
    /// <summary>
    /// The cost rows repeat by level modulo 5: level 14 leaves 4 and costs 3 like level 4, while 5
    /// and 30 leave 0 and cost 1. The rate loses 0.05 per level up to 4, is back at 0.65 for level
    /// 5, and is 0.40 for both 30 and 45.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0.70f)]
    [InlineData(1, 1, 0.65f)]
    [InlineData(2, 2, 0.60f)]
    [InlineData(3, 2, 0.55f)]
    [InlineData(4, 3, 0.50f)]
    [InlineData(5, 1, 0.65f)]
    [InlineData(14, 3, 0.40f)]
    [InlineData(30, 1, 0.40f)]
    [InlineData(45, 1, 0.40f)]
    public void Upgrade_cost_and_rate_follow_the_level(int level, int cost, float rate)
    {
        var badge = new G_SimpleBadgeInfo(1, 1, 1, 0, level, 0);
        Assert.Equal(cost, badge.GetUpgradeCost());
        Assert.Equal(rate, badge.GetUpgradeRate(), 5);
    }

    /// <summary>
    /// 3.675 becoming 4 rules out cutting off the fraction, and 7.35 becoming 7 rules out always
    /// rounding up.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4)]
    [InlineData(0, 1, 7)]
    [InlineData(6, 3, 161)]
    public void Over_growth_cost_rounds_to_the_nearest_whole(int grade, int overLevel, int cost)
    {
        // ((g + 1) * 0.0345 + 0.333) * ((g + 1) * (over + 1) * 10): 3.675, 7.35, 160.86.
        Assert.Equal(new BigInteger(cost), new G_SimpleBadgeInfo(1, 1, 1, grade, 0, overLevel).GetOverGrowthCost());
    }

    /// <summary>
    /// The key also sets the level, and the id is 2000 plus the key: (3, 2, 0) gives badge 2003
    /// with key 3, grade 2, level 3, unlocked, with one enchant slot.
    /// </summary>
    private static G_UserCharEquipData WithBadges(params (int PK, int Grade, int Lock)[] badges)
    {
        var row = new G_UserCharEquipData();
        foreach (var (pk, grade, lockState) in badges)
            row.UpdateBadgeCommonInfo(GT_BadgeType.Honor, pk, 2000 + pk, grade, pk, 0, lockState, null, null, 1, null, null, null);
        return row;
    }

    [Fact]
    public void The_next_key_is_one_above_the_highest_and_removal_of_an_absent_badge_fails()
    {
        var row = WithBadges((1, 0, 0), (2, 0, 0), (7, 0, 0));
        Assert.Equal(8, row.GetLastPK(GT_BadgeType.Honor));
        Assert.Equal(1, row.GetLastPK(GT_BadgeType.Adventurer));
        Assert.Equal(3, row.GetInventoryItemCount(GT_BadgeType.Honor));
        Assert.False(row.RemoveBadge(GT_BadgeType.Honor, 5));
        Assert.False(row.RemoveBadge(GT_BadgeType.Guild, 1));
        Assert.Equal(3, row.GetInventoryItemCount(GT_BadgeType.Honor));
        Assert.True(row.RemoveBadge(GT_BadgeType.Honor, 7));
        // The next key follows the highest one still held, so removing 7 brings it from 8 down to
        // 3, and a freed key can come back.
        Assert.Equal(3, row.GetLastPK(GT_BadgeType.Honor));
        Assert.True(row.IsUsedBadgePK(GT_BadgeType.Honor, 2));
        Assert.False(row.IsUsedBadgePK(GT_BadgeType.Honor, 7));
    }

    [Fact]
    public void Equipping_writes_the_slot_the_selected_page_and_the_badge_mark_and_unequipping_clears_them()
    {
        var row = WithBadges((3, 2, 0));
        // The arguments after the type are slot, badge key and preset page, while the preset map
        // is indexed by page and then slot.
        row.EquipBadge(GT_BadgeType.Honor, 4, 3, 6);
        Assert.True(row.IsEquippedBadge(GT_BadgeType.Honor, 3));
        Assert.Equal(3, row.m_dicBadgePreset[GT_BadgeType.Honor][6][4]);
        var badge = row.GetBadge(GT_BadgeType.Honor, 3)!;
        Assert.Equal(1, badge.m_arrayEquipPresetState[6]);
        Assert.False(badge.IsAbleToUseMaterial());

        // An absent badge, a slot or a page outside the layout changes nothing.
        string before = PlayerDataHost.RowJson(row);
        row.EquipBadge(GT_BadgeType.Honor, 1, 9, 0);
        row.EquipBadge(GT_BadgeType.Honor, 5, 3, 0);
        row.EquipBadge(GT_BadgeType.Honor, 1, 3, 8);
        Assert.Equal(before, PlayerDataHost.RowJson(row));

        row.UnEquipBadge(GT_BadgeType.Honor, 4, 3, 6);
        Assert.False(row.IsEquippedBadge(GT_BadgeType.Honor, 3));
        Assert.Equal(0, row.m_dicBadgePreset[GT_BadgeType.Honor][6][4]);
        Assert.True(badge.IsAbleToUseMaterial());
    }

    [Fact]
    public void Grade_inventory_for_synthesis_leaves_out_locked_and_preset_badges_when_asked()
    {
        var row = WithBadges((9, 1, 0), (2, 1, 1), (5, 1, 0), (4, 2, 0), (6, 1, 0));
        row.EquipBadge(GT_BadgeType.Honor, 0, 6, 0);
        Assert.Equal([2, 5, 6, 9], row.GetBadgeGradeInventory(GT_BadgeType.Honor, 1, false).Select(b => b.m_iPK));
        // Badge 2 drops out as locked and badge 6 as preset; badge 4 is in neither list because
        // its grade is 2.
        Assert.Equal([5, 9], row.GetBadgeGradeInventory(GT_BadgeType.Honor, 1, true).Select(b => b.m_iPK));
        Assert.Empty(row.GetBadgeGradeInventory(GT_BadgeType.Guild, 1, false));
    }

    [Fact]
    public void Inventory_order_puts_preset_badges_first_and_material_order_the_least_grown_first()
    {
        var row = new G_UserCharEquipData();
        void Add(int pk, int grade, int level, int over, int slots) =>
            row.UpdateBadgeCommonInfo(GT_BadgeType.Adventurer, pk, pk, grade, level, over, 0, null, null, slots, null, null, null);
        Add(1, 1, 5, 0, 1);
        Add(2, 3, 0, 0, 1);
        Add(3, 1, 5, 2, 1);
        Add(4, 1, 5, 0, 4);
        Add(5, 0, 0, 0, 1);
        row.EquipBadge(GT_BadgeType.Adventurer, 0, 5, 0);

        Assert.Equal([1, 2, 3, 4, 5], row.GetBadgeInventory(GT_BadgeType.Adventurer, null).Select(b => b.m_iPK));
        // Badge 5 leads despite grade 0 because a preset holds it. Then grade decides (2), and
        // among the badges of equal grade 1 and level 5, over level (3) comes before enchant slots
        // (4).
        Assert.Equal([5, 2, 3, 4, 1], row.GetBadgeInventory(GT_BadgeType.Adventurer, G_SimpleBadgeInfo.CompareBadgeForInventory).Select(b => b.m_iPK));
        // The preset badge goes last here. Badge 2 leads with level 0 although its grade is the
        // highest; over level and then slot count separate 1, 4 and 3.
        Assert.Equal([2, 1, 4, 3, 5], row.GetBadgeInventory(GT_BadgeType.Adventurer, G_SimpleBadgeInfo.CompareBadgeForMaterial).Select(b => b.m_iPK));
        Assert.Empty(row.GetBadgeInventory(GT_BadgeType.Honor, G_SimpleBadgeInfo.CompareBadgeForInventory));
    }

    [Fact]
    public void Rewriting_a_badge_keeps_its_grade_and_only_full_arrays_and_opened_enchant_slots_are_taken()
    {
        var row = new G_UserCharEquipData();
        row.UpdateBadgeCommonInfo(GT_BadgeType.Guild, 1, 10, 3, 1, 0, 0, [1, 2, 3], [1f, 2f, 3f], 2, [7, 8, 9, 9, 9], [1, 1, 1, 1, 1], null);
        var badge = row.GetBadge(GT_BadgeType.Guild, 1)!;
        Assert.Equal([7, 8, 0, 0, 0], badge.m_arrayEnchantID);
        Assert.Equal([1, 1, 0, 0, 0], badge.m_arrayEnchantLockState);
        Assert.Equal(new int[8], badge.m_arrayEquipPresetState);

        // The two-entry hidden arrays are refused, and the enchant ids, though five long, are
        // refused along with their four-entry lock array. Grade 6 is ignored; the eight preset
        // marks are taken.
        row.UpdateBadgeCommonInfo(GT_BadgeType.Guild, 1, 11, 6, 9, 2, 1, [4, 5], [4f, 5f], 3, [6, 6, 6, 6, 6], [0, 0, 0, 0], [1, 1, 1, 1, 1, 1, 1, 1]);
        Assert.Same(badge, row.GetBadge(GT_BadgeType.Guild, 1));
        Assert.Equal((11, 3, 9, 2, 1, 3), (badge.m_iID, badge.m_iGrade, badge.m_iLevel, badge.m_iOverLevel, badge.m_iLockState, badge.m_iEnchantSlotCount));
        Assert.Equal([1, 2, 3], badge.m_arrayHiddenID);
        Assert.Equal([7, 8, 0, 0, 0], badge.m_arrayEnchantID);
        Assert.True(badge.IsEquipAnyPreset());

        badge.SetHiddenInfo(3, 1, 1f);
        // Index 3 is past the three opened slots, 0 to 2, although the enchant array itself has
        // five places.
        badge.SetEnchantInfo(3, 1, 1);
        Assert.Equal([1, 2, 3], badge.m_arrayHiddenID);
        Assert.Equal([7, 8, 0, 0, 0], badge.m_arrayEnchantID);
    }

    [Fact]
    public void Clearing_resets_pages_presets_and_slots_of_all_three_types()
    {
        var row = EquipRowTests.Filled();
        row.Clear();
        Assert.Equal(EquipRowTests.Columns(EquipRowTests.NewPlayer())["badgePreset"], row.GetBadgePresetInfo());
        Assert.Equal("0_0_0", row.GetBadgePresetPageInfo());
        Assert.Equal("0_0_0_0_0^0_0_0_0_0^0_0_0_0_0", row.GetEquippedBadgeInfo());
        Assert.Equal(("", "", "", ""), (row.GetEquipInfoText(), row.GetEquipmentLevelText(), row.GetCostumeInfo(), row.GetBadgeInfo(false)));
        // The promotion grade goes back to 1, not 0.
        Assert.Equal("0_0_0_0_1", row.GetPromotionInfo());
    }
}
