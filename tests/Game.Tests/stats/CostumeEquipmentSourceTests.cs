/*
 * Checks the totals that equipment, equipment costumes, wing promotion and badges give a player.
 * Each test builds a fixture from small design tables, writes the player's items into the
 * fixture's data, refreshes a status object and compares its fields with sums worked out by hand.
 * The status objects are handed neither tables nor player, so the fixture must exist before they
 * refresh. Several tests refresh twice, because a refresh has to replace its totals and not add to
 * them.
 */
namespace Game.Tests.Stats;

public sealed class CostumeEquipmentSourceTests
{
    /// <summary>
    /// Only the grade 3 Promotion row sets MAIN_ATK_VALUE and MAIN_AFRI_VALUE, so the main values
    /// read in the promotion test can come from no other row.
    /// </summary>
    private static StatSourceFixture Equipment() => new(
        ("Character", "Equipment", StatSourceFixture.Rows(
            new { ID = 101, TYPE = 1, GRADE = 3, EFFECT_VALUE_1 = 10f, EFFECT_VALUE_2 = 0.1f, HOLDINGS_VALUE = 2f },
            new { ID = 102, TYPE = 1, GRADE = 4, EFFECT_VALUE_1 = 20f, EFFECT_VALUE_2 = 0.2f, HOLDINGS_VALUE = 4f })),
        ("Character", "Wing", StatSourceFixture.Rows(
            new { ID = 201, GRADE = 1, EFFECT_VALUE_1 = 1f, EFFECT_VALUE_2 = 2f, EFFECT_VALUE_3 = 3f, HOLDINGS_VALUE = 0.5f })),
        ("Character", "EquipmentCostume", StatSourceFixture.Rows(
            new { ID = 301, TYPE = 1, HOLDINGS_TYPE = 1, INCR_STAT = 1f, JUMPING_LEVEL = 10, BUY_COST = "0", GLOBAL_BUY_COST = "0" },
            new { ID = 302, TYPE = 1, HOLDINGS_TYPE = 1, INCR_STAT = 2f, JUMPING_LEVEL = 0, BUY_COST = "0", GLOBAL_BUY_COST = "0" },
            new { ID = 303, TYPE = 1, HOLDINGS_TYPE = 1, INCR_STAT = 50f, JUMPING_LEVEL = 0, BUY_COST = "0", GLOBAL_BUY_COST = "0" })),
        ("Character", "Promotion", StatSourceFixture.Rows(
            new { ID = 1, GRADE = 1, SUB_ATK_VALUE = 1f },
            new { ID = 2, GRADE = 2, SUB_ATK_VALUE = 2f },
            new { ID = 3, GRADE = 3, SUB_ATK_VALUE = 3f, MAIN_ATK_VALUE = 7f, MAIN_AFRI_VALUE = 0.5f })));

    /// <summary>
    /// Empties the equipment, growth and costume maps, so that a total holds just what the test
    /// adds afterwards. Promotion and badge data are left as the fixture made them.
    /// </summary>
    private static G_UserCharEquipData Fresh(StatSourceFixture fx)
    {
        var vEquip = fx.Mgr.a_vUserCharEquipData;
        vEquip.m_dicEquipmentList.Clear();
        vEquip.m_dicEquipmentGrowthLevel.Clear();
        vEquip.m_dicCostumeInfo.Clear();
        return vEquip;
    }

    /// <summary>
    /// Level 10 lifts a value by a tenth: worn weapon 101 gives 10 × 1.1 = 11, and its holding 2 ×
    /// 1.1 = 2.2 joins the 4 of weapon 102 at level 0. The penetration of 0.1 comes through without
    /// that lift.
    /// </summary>
    [Fact]
    public void The_weapon_gives_its_worn_effect_holdings_of_every_owned_weapon_growth_and_smelt()
    {
        using var fx = Equipment();
        var vEquip = Fresh(fx);
        vEquip.UpdateEquipInfo(GT_EquipmentType.Weapon, 101, 1, 10, 0, 0);
        // Weapon 102 is never worn, yet its 3 smelt levels supply the whole 0.03 expected below,
        // since 101 has none.
        vEquip.UpdateEquipInfo(GT_EquipmentType.Weapon, 102, 1, 0, 3, 0);
        vEquip.UpdateEquipLevelInfo(GT_EquipmentType.Weapon, 3, 0, false);
        fx.Char.m_iEquippedWeaponID = 101;
        var source = new G_EquipmentStatus();
        for (int pass = 0; pass < 2; pass++)
        {
            source.UpdateEquippedStatus(GT_EquipmentType.Weapon);
            Assert.Equal(11f, source.m_fWeaponPower, 4);
            Assert.Equal(0.1f, source.m_fWeaponDefensePenetration, 5);
            Assert.Equal(2.2f + 4f, source.m_fWeaponHoldingsPower, 4);
            Assert.Equal(100f, source.m_fWeaponGrowthLevelPower);
            Assert.Equal(0.004f, source.m_fWeaponGrowthLevelDefensePeneteration, 6);
            Assert.Equal(0.03f, source.m_fWeaponSmeltPower, 5);
        }

        // A worn id without a design row, or one not owned, leaves no worn effect behind.
        fx.Char.m_iEquippedWeaponID = 999;
        source.UpdateEquippedStatus(GT_EquipmentType.Weapon);
        Assert.Equal((0f, 0f), (source.m_fWeaponPower, source.m_fWeaponDefensePenetration));
        // Holdings depend on ownership alone, so 2.2 + 4 survives a worn id that matches nothing.
        Assert.Equal(6.2f, source.CalcHoldingsValue(GT_EquipmentType.Weapon), 4);
        Assert.Equal(0f, source.CalcHoldingsValue(GT_EquipmentType.Shield));
        // The last refresh already left 0 here. Without this seeded 11 the final check would pass
        // even if the refresh wrote nothing.
        source.m_fWeaponPower = 11f;
        vEquip.m_dicEquipmentList[GT_EquipmentType.Weapon].Remove(101);
        fx.Char.m_iEquippedWeaponID = 101;
        source.UpdateEquippedStatus(GT_EquipmentType.Weapon);
        Assert.Equal(0f, source.m_fWeaponPower);
    }

    /// <summary>
    /// At level 10 and smelt level 20 the first effect is 1 × 1.1 plus 20 × 51, or 1021.1. The
    /// holding follows another rule than the weapon's: 0.5 × 10 = 5, not 0.5 × 1.1. No growth level
    /// is set, so the soul crit field stays 0.
    /// </summary>
    [Fact]
    public void The_worn_wing_gives_its_three_effects_and_every_owned_wing_its_holding_and_refining()
    {
        using var fx = Equipment();
        var vEquip = Fresh(fx);
        vEquip.UpdateEquipInfo(GT_EquipmentType.Wing, 201, 1, 10, 20, 0);
        fx.Char.m_iEquippedWingID = 201;
        var source = new G_EquipmentStatus();
        source.UpdateEquippedStatus(GT_EquipmentType.Wing);
        Assert.Equal(1.1f + 20f * 51f, source.m_fWingCritPower, 3);
        Assert.Equal(2f, source.m_fWingSuperCritPower);
        Assert.Equal(12f + 3f + 150f, source.m_fWingUltraCritPower, 4);
        Assert.Equal(5f, source.m_fWingHoldingsCritPower);
        Assert.Equal(0.2f, source.m_fWingSmeltAscendCritPower, 5);
        Assert.Equal(0f, source.m_fWingGrowthLevelSoulCritPower);

        // Taking the wing off must zero its three worn effects, while the holding of 5 stays
        // because the wing is still owned.
        fx.Char.m_iEquippedWingID = 0;
        source.UpdateEquippedStatus(GT_EquipmentType.Wing);
        Assert.Equal((0f, 0f, 0f), (source.m_fWingCritPower, source.m_fWingSuperCritPower, source.m_fWingUltraCritPower));
        Assert.Equal(5f, source.m_fWingHoldingsCritPower);
    }

    /// <summary>
    /// Aura level 5 lies four steps above level 1 and gives 1, while level 1 itself gives 0. Pet
    /// has a growth level here too, but its refresh must leave the equipment fields alone.
    /// </summary>
    [Theory]
    [InlineData(GT_EquipmentType.Aura, 1, 0f)]
    [InlineData(GT_EquipmentType.Aura, 5, 1f)]
    [InlineData(GT_EquipmentType.Pet, 5, 0f)]
    public void Growth_level_one_gives_nothing_and_types_without_equipment_values_change_nothing(GT_EquipmentType eType, int iLevel, float fSkillPower)
    {
        using var fx = Equipment();
        var vEquip = Fresh(fx);
        vEquip.UpdateEquipLevelInfo(eType, iLevel, 0, false);
        var source = new G_EquipmentStatus();
        source.UpdateEquippedStatus(eType);
        Assert.Equal(fSkillPower, source.m_fAuraGrowthLevelSkillPower);
        // Holds for each case, so refreshing one type must not spill into the weapon's growth
        // value.
        Assert.Equal(0f, source.m_fWeaponGrowthLevelPower);
    }

    /// <summary>
    /// Costume 301 stands at level 10, equal to its JUMPING_LEVEL, and its 1 × 10 counts double as
    /// 20. Costume 302 has JUMPING_LEVEL 0 and gets no doubling: 2 × 3 = 6.
    /// </summary>
    [Fact]
    public void Equipment_costumes_sum_the_bought_ones_of_a_type_at_their_level()
    {
        using var fx = Equipment();
        var vEquip = Fresh(fx);
        vEquip.UpdateCostumeInfo(301, 1, 10, 1);
        vEquip.UpdateCostumeInfo(302, 1, 3, 1);
        // Costume 303 is in the map but not bought. Counting it would add at least 50 × 9 = 450 to
        // the expected 26.
        vEquip.UpdateCostumeInfo(303, 0, 9, 0);
        var source = new G_EquipmentCostumeStatus();
        source.UpdateHoldingsStatus(GT_EquipmentCostumeHoldingStat.Power);
        source.UpdateHoldingsStatus(GT_EquipmentCostumeHoldingStat.Power);
        Assert.Equal(20f + 6f, source.m_fHoldingsPower);
        // No row has this holding type, so the sum is empty and the field reads 0.
        source.UpdateHoldingsStatus(GT_EquipmentCostumeHoldingStat.GainExp);
        Assert.Equal(0f, source.m_fHoldingsGainExp);
    }

    /// <summary>
    /// Each hundred sub levels is paid at the rate of its own grade row: 100 × 1 + 100 × 2 + 50 × 3
    /// = 450. Paying all 250 at the grade 3 rate would give 750 instead.
    /// </summary>
    [Fact]
    public void Wing_promotion_sub_level_250_at_grade_3_counts_two_finished_hundreds_and_half_of_the_current()
    {
        using var fx = Equipment();
        var vEquip = Fresh(fx);
        vEquip.m_ePromotionGrade = GT_PromotionGrade.F3;
        vEquip.UpdatePromotionSubStatLevel(GT_WingPromotionStatType.Power, 250);
        var source = new G_WingPromotionStatus();
        source.UpdatePromotionHoldingsStatus();
        Assert.Equal(100f * 1f + 100f * 2f + 50f * 3f, source.m_fSubHoldingsPower);
        Assert.Equal(0f, source.m_fSubHoldingsDefense);
        Assert.Equal(7f, source.m_fMainHoldingsPower);
        Assert.Equal(0.5f, source.m_fMainHoldingsAllFriendly);
    }

    /// <summary>
    /// As the tests read them, hidden types 1, 9 and 22 land in power, defense penetration and fire
    /// resistance, and enchant types 1 and 15 in power and HP with regen.
    /// </summary>
    private static StatSourceFixture Badges() => new(
        ("Character", "Badge", StatSourceFixture.Rows(
            new { ID = 401, TYPE = 1, GRADE = 0, STATUS_TYPE_1 = 1, STATUS_VALUE_1 = 10f, STATUS_TYPE_2 = 4, STATUS_VALUE_2 = 0.01f })),
        ("Character", "BadgeHidden", StatSourceFixture.Rows(
            new { ID = 501, TYPE = 1, GROUP = 1 },
            new { ID = 502, TYPE = 9, GROUP = 1 },
            new { ID = 503, TYPE = 22, GROUP = 1 })),
        ("Character", "BadgeEnchant", StatSourceFixture.Rows(
            new { ID = 601, TYPE = 1, VALUE = 0.5f },
            new { ID = 602, TYPE = 15, VALUE = 0.25f })));

    /// <summary>
    /// Stores a badge of design row 401 under its own key iPK, so several copies of one design can
    /// be owned side by side. Keys must differ, or the later badge replaces the earlier one.
    /// </summary>
    private static G_SimpleBadgeInfo AddBadge(G_UserCharEquipData vEquip, int iPK, int iLevel, int iOverLevel, bool bWorn)
    {
        var vBadge = new G_SimpleBadgeInfo(iPK, 401, (int)GT_BadgeType.Adventurer, 0, iLevel, iOverLevel)
        {
            m_arrayHiddenID = new[] { 501, 502, 503 },
            m_arrayHiddenValue = new[] { 1f, 2f, 3f },
            m_arrayEnchantID = new[] { 601, 602, 0, 0, 0 },
        };
        if (!vEquip.m_dicBadgeInfo.TryGetValue(GT_BadgeType.Adventurer, out var vBadges))
            vEquip.m_dicBadgeInfo[GT_BadgeType.Adventurer] = vBadges = new();
        vBadges[iPK] = vBadge;
        if (bWorn)
        {
            // A slot holding 0 is free. With no free slot IndexOf returns -1 and the write throws,
            // so a test can wear only as many badges as there are slots.
            var arraySlots = vEquip.m_dicEquippedBadge[GT_BadgeType.Adventurer];
            arraySlots[Array.IndexOf(arraySlots, 0)] = iPK;
        }
        return vBadge;
    }

    /// <summary>
    /// The worn power is 10 + (over level + 1) × 2 for a level 2 badge: 12 at over level 0 and 22
    /// at 5. The hidden values 1, 2 and 3 are all open at over level 5, two of them at 3 and one at
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f, 0f)]
    [InlineData(1, 1f, 0f, 0f)]
    [InlineData(3, 1f, 2f, 0f)]
    [InlineData(5, 1f, 2f, 3f)]
    public void A_worn_badge_opens_its_hidden_slots_with_its_over_level(int iOverLevel, float fPower, float fPenetration, float fFireResistance)
    {
        using var fx = Badges();
        var vEquip = fx.Mgr.a_vUserCharEquipData;
        AddBadge(vEquip, 1, 2, iOverLevel, bWorn: true);
        var source = new G_BadgeStatus();
        source.UpdateBadgeStatus();
        source.UpdateBadgeStatus();
        Assert.Equal(10f + 1f * (iOverLevel + 1) * 2, source.m_fEquipPower, 4);
        Assert.Equal((fPower, fPenetration, fFireResistance), (source.m_fHiddenPower, source.m_fHiddenDefensePenetration, source.m_fHiddenFireResistance));
        Assert.Equal(fPenetration, source.CalcHiddenStat(GT_BadgeHiddenStatusType.DefensePenetration));
        Assert.Equal(source.m_fEquipDefense, source.CalcEquipStat(GT_BadgeStatusType.Defense));
    }

    /// <summary>
    /// Badge 1 has open hidden slots and filled enchants, so zeros here can come only from its not
    /// being worn.
    /// </summary>
    [Fact]
    public void A_badge_owned_but_not_worn_gives_neither_stats_hidden_values_nor_enchants()
    {
        using var fx = Badges();
        var vEquip = fx.Mgr.a_vUserCharEquipData;
        AddBadge(vEquip, 1, 2, 5, bWorn: false);
        var badge = new G_BadgeStatus();
        badge.UpdateBadgeStatus();
        var enchant = new G_BadgeEnchantStatus();
        enchant.UpdateEnchantStatus();
        Assert.Equal((0f, 0f, 0f), (badge.m_fEquipPower, badge.m_fHiddenPower, badge.m_fHiddenFireResistance));
        Assert.Equal((0f, 0f), (enchant.m_fEquipPower, enchant.m_fEquipHpAndRegen));

        // Two worn badges each bring enchants 0.5 and 0.25, giving 1 and 0.5. Over level 0 does
        // not hold enchants back, and the slots with id 0 add nothing.
        AddBadge(vEquip, 2, 0, 0, bWorn: true);
        AddBadge(vEquip, 3, 0, 0, bWorn: true);
        for (int pass = 0; pass < 2; pass++)
        {
            enchant.UpdateEnchantStatus();
            Assert.Equal((1f, 0.5f), (enchant.m_fEquipPower, enchant.m_fEquipHpAndRegen));
        }
        enchant.UpdateEnchantStatus(GT_BadgeEnchantType.Power);
        Assert.Equal(1f, enchant.m_fEquipPower);
        badge.UpdateBadgeStatus();
        // Both worn badges are at level 0 and give a plain 10 each. Badge 1 is still owned and
        // still adds nothing.
        Assert.Equal(20f, badge.m_fEquipPower);
    }
}
