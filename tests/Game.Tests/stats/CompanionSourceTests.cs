/*
 * Checks the stats that jinnies, their enchants and specials, and magic books add, using small
 * design tables and the player's owned companions. Own puts a jinny into the player's data; a
 * source object such as G_JinnyStatus then sums the matching stats into its fields when an Update
 * method is called. The Calc methods return a sum directly. Changing the player's data has no
 * effect on a source until its next update.
 */
namespace Game.Tests.Stats;

public sealed class CompanionSourceTests
{
    // Jinny 10 gives skill power (equip 100, holding 2), jinny 11 gold (equip 50, holding 1); both carry the
    // special soul-crit rate 0.01. Enchants 11 to 15 give skill power 1 each, 16 gold.
    private static StatSourceFixture Jinnies() => new(
        ("Character", "Jinny", StatSourceFixture.Rows(
            new { ID = 10, STAT_TYPE = 4, EQUIP_VALUE = 100f, HOLDING_VALUE = 2f, SPECIAL_STAT_TYPE = 1, SPECIAL_STAT_VALUE = 0.01f },
            new { ID = 11, STAT_TYPE = 2, EQUIP_VALUE = 50f, HOLDING_VALUE = 1f, SPECIAL_STAT_TYPE = 1, SPECIAL_STAT_VALUE = 0.01f })),
        ("Character", "JinnyEnchant", StatSourceFixture.Rows(
            new { ID = 11, TYPE = 13, VALUE = 1f },
            new { ID = 12, TYPE = 13, VALUE = 1f },
            new { ID = 13, TYPE = 13, VALUE = 1f },
            new { ID = 14, TYPE = 13, VALUE = 1f },
            new { ID = 15, TYPE = 13, VALUE = 1f },
            new { ID = 16, TYPE = 14, VALUE = 0.5f })),
        ("Character", "MagicBook", StatSourceFixture.Rows(
            new { ID = 7, STAT_TYPE = 7, STAT_INCREASE = 0.5f },
            new { ID = 13, STAT_TYPE = 13, STAT_INCREASE = 0.25f })));

    /// <summary>
    /// Registers a jinny and, if asked, puts it into the first equip slot holding 0. With no free
    /// slot, IndexOf returns -1 and the write throws. The returned object is the stored one, so
    /// callers can still change it.
    /// </summary>
    private static G_SimpleJinnyData Own(G_UserCharData vChar, int iID, int iLevel, int iOverLevel, bool bEquipped)
    {
        var vJinny = new G_SimpleJinnyData(iID, 1, 1, iLevel, iOverLevel, G_SimpleJinnyData.GetJinnyData(iID));
        vChar.m_dicJinnyInfo[iID] = vJinny;
        if (bEquipped) vChar.m_arrayEquippedJinnyID[Array.IndexOf(vChar.m_arrayEquippedJinnyID, 0)] = iID;
        return vJinny;
    }

    /// <summary>
    /// With an equip value of 100 the worn effect is 20 plus 0.1 for each level, and 19 over-levels
    /// add 80: at level 700 that makes 20 + 80 + 70 = 170. Level 701 is past the limit and gives
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(700, 19, 20f + 80f + 70f)]
    [InlineData(700, 0, 20f + 70f)]
    [InlineData(701, 19, 0f)]
    [InlineData(1, 0, 20f + 0.1f)]
    public void An_equipped_jinny_gives_its_effect_up_to_level_700(int iLevel, int iOverLevel, float fExpected)
    {
        using var fx = Jinnies();
        Own(fx.Char, 10, iLevel, iOverLevel, bEquipped: true);
        var source = new G_JinnyStatus();
        source.UpdateEquippedStatus();
        Assert.Equal(fExpected, source.m_fJinnySkillPower, 3);
        // The holding effect ignores the level limit, so it remains even at 701: 2 × (1 + 19) =
        // 40.
        Assert.Equal(2f * (1 + iOverLevel), source.m_fJinnyHoldingSkillPower, 4);
    }

    [Fact]
    public void Holdings_count_every_owned_jinny_equip_values_only_the_worn_ones_and_a_second_refresh_changes_nothing()
    {
        using var fx = Jinnies();
        Own(fx.Char, 10, 100, 0, bEquipped: true);
        Own(fx.Char, 11, 5, 3, bEquipped: false);
        var source = new G_JinnyStatus();
        // The second pass would show doubled values if an update added to the old sums without
        // clearing them first.
        for (int pass = 0; pass < 2; pass++)
        {
            source.UpdateEquippedStatus();
            Assert.Equal(20f + 10f, source.m_fJinnySkillPower, 4);
            Assert.Equal(0f, source.m_fJinnyGainGold);
            Assert.Equal(2f, source.m_fJinnyHoldingSkillPower);
            // Jinny 11 is not worn but still counts as owned: 1 × (1 + 3) = 4.
            Assert.Equal(4f, source.m_fJinnyHoldingGainGold);
            // 105 is the sum of the levels of both owned jinnies, 100 + 5, whether worn or not.
            Assert.Equal(105 * 0.0005f, source.m_fJinnyTotalLevelDefensePeneteration, 6);
            Assert.Equal(105 * 0.0001f, source.m_fJinnyTotalLevelGainWog, 6);
        }
        Assert.Equal(4f, source.CalcHoldingsValue(GT_JinnyStatType.GainGold));
        Assert.Equal(0f, source.CalcHoldingsValue(GT_JinnyStatType.GainWog));
    }

    /// <summary>
    /// Slots count from the first up to the first empty one, and only if at least three are filled.
    /// With slot 4 empty, slot 5 is ignored and the sum is 3; with slot 3 empty, nothing counts.
    /// Enchant 16 fills its slot but gives gold, so that row yields 4.
    /// </summary>
    [Theory]
    [InlineData(new[] { 11, 12, 13, 14, 15 }, true, 5f)]
    [InlineData(new[] { 11, 12, 13, 14, 0 }, true, 4f)]
    [InlineData(new[] { 11, 12, 13, 0, 15 }, true, 3f)]
    [InlineData(new[] { 11, 12, 0, 14, 15 }, true, 0f)]
    [InlineData(new[] { 11, 12, 0, 0, 0 }, true, 0f)]
    [InlineData(new[] { 0, 12, 13, 14, 15 }, true, 0f)]
    [InlineData(new[] { 11, 12, 13, 16, 15 }, true, 4f)]
    [InlineData(new[] { 11, 12, 13, 14, 15 }, false, 0f)]
    public void Jinny_enchants_count_the_filled_slots_of_equipped_jinnies(int[] arrayIDs, bool bEquipped, float fExpected)
    {
        using var fx = Jinnies();
        var vJinny = Own(fx.Char, 10, 1, 0, bEquipped);
        // Enchant slots are numbered from 1, hence the shift from the array index.
        for (int i = 0; i < arrayIDs.Length; i++) vJinny.SetEnchantInfo(i + 1, arrayIDs[i]);
        var source = new G_JinnyEnchantStatus();
        source.UpdateEnchantStatus(GT_JinnyEnchantStatType.SkillPower);
        Assert.Equal(fExpected, source.m_fSkillPower, 5);
        Assert.Equal(fExpected, source.CalcEnchantStat(GT_JinnyEnchantStatType.SkillPower), 5);
    }

    [Fact]
    public void Jinny_specials_count_every_unlocked_owned_jinny_whether_worn_or_not()
    {
        using var fx = Jinnies();
        // A lock state of 0 counts as unlocked and 1 as locked, so at first only the unworn jinny
        // 10 adds its 0.01.
        Own(fx.Char, 10, 1, 0, bEquipped: false).m_iSpecialLockState = 0;
        Own(fx.Char, 11, 1, 0, bEquipped: true).m_iSpecialLockState = 1;
        var source = new G_JinnyEnchantStatus();
        source.UpdateSpecialEnchantStatus(GT_JinnySpecialStatType.SoulCritRate);
        Assert.Equal(0.01f, source.m_fHoldingSoulCritRate);
        fx.Char.m_dicJinnyInfo[11].m_iSpecialLockState = 0;
        source.UpdateSpecialEnchantStatus(GT_JinnySpecialStatType.SoulCritRate);
        // The repeated call must leave 0.02, which shows that the sum is rebuilt and not added to.
        source.UpdateSpecialEnchantStatus(GT_JinnySpecialStatType.SoulCritRate);
        Assert.Equal(0.02f, source.m_fHoldingSoulCritRate);
        Assert.Equal(0f, source.CalcSpecialEnchantStat(GT_JinnySpecialStatType.AuraRate));
    }

    [Fact]
    public void A_book_stat_without_a_level_keeps_its_value_and_a_missing_level_map_is_created()
    {
        using var fx = Jinnies();
        // The value is level times increase: 4 × 0.5 = 2 for book 7, and 3 × 0.25 = 0.75 for book
        // 13.
        fx.Char.m_dicMagicBookInfo[7] = 4;
        fx.Char.m_dicMagicBookInfo[13] = 3;
        var source = new G_MagicBook();
        source.UpdateStatus(GT_MagicBookStatType.VoidSkillPower);
        source.UpdateStatus(GT_MagicBookStatType.SkillPower);
        Assert.Equal(2f, source.m_fVoidSkillPower);
        Assert.Equal(0.75d, source.m_fSkillPower);

        // Removing the level does not reset the stat at the next update. The old 2 stays until
        // Clear is called, so a caller that needs 0 must clear first.
        fx.Char.m_dicMagicBookInfo.Remove(7);
        source.UpdateStatus(GT_MagicBookStatType.VoidSkillPower);
        Assert.Equal(2f, source.m_fVoidSkillPower);
        source.Clear();
        source.UpdateStatus(GT_MagicBookStatType.VoidSkillPower);
        Assert.Equal(0f, source.m_fVoidSkillPower);

        // An update on a null map puts an empty one into the player's data itself, so later
        // readers find it there.
        fx.Char.m_dicMagicBookInfo = null!;
        source.UpdateStatus(GT_MagicBookStatType.Power);
        Assert.NotNull(fx.Char.m_dicMagicBookInfo);
        Assert.Empty(fx.Char.m_dicMagicBookInfo);
    }
}
