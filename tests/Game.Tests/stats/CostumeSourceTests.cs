/*
 * Checks what costumes give a player through holdings, potentials and enchants, and how the full
 * refresh differs from the refresh of a single type. Tests fill the player's costume map through
 * Own, refresh a status object and read its fields. Holding amounts come from the design rows, but
 * potential amounts come from the player's own costume entry. The two refreshes agree on types
 * that a bought costume has and part ways on types that none has.
 */
namespace Game.Tests.Stats;

public sealed class CostumeSourceTests
{
    // Costumes 1 and 2 give power while owned, 3 gives gold; potentials: crit power (1, 2) and skill power (3).
    private static StatSourceFixture Costumes() => new(
        ("Character", "Costume", StatSourceFixture.Rows(
            new { ID = 1, HOLDINGS_TYPE = 1, HOLDINGS_VALUE = 10f, POTENTIAL_TYPE = 2, BUY_COST = "0", GLOBAL_BUY_COST = "0", POTENTIAL_BUY_COST = "0" },
            new { ID = 2, HOLDINGS_TYPE = 1, HOLDINGS_VALUE = 5f, POTENTIAL_TYPE = 2, BUY_COST = "0", GLOBAL_BUY_COST = "0", POTENTIAL_BUY_COST = "0" },
            new { ID = 3, HOLDINGS_TYPE = 8, HOLDINGS_VALUE = 2f, POTENTIAL_TYPE = 3, BUY_COST = "0", GLOBAL_BUY_COST = "0", POTENTIAL_BUY_COST = "0" })),
        ("Character", "CostumeEnchant", StatSourceFixture.Rows(
            new { ID = 5, TYPE = 1, VALUE = 0.1f },
            new { ID = 7, TYPE = 1, VALUE = 0.2f },
            new { ID = 8, TYPE = 7, VALUE = 1.5f })));

    /// <summary>
    /// Writes one map entry and replaces any entry with the same id. Buy state 0 keeps the costume
    /// in the map without it counting, and an enchant id of 0 leaves that slot empty.
    /// </summary>
    private static void Own(G_UserCharData vChar, int iID, int iBuyState, float fPotential, int e1 = 0, int e2 = 0, int e3 = 0) =>
        vChar.m_dicCostumeStatus[iID] = new G_SimpleCostumeData
        {
            m_iID = iID, m_iBuyState = iBuyState, m_fPotentialValue = fPotential,
            m_iEnchantID1 = e1, m_iEnchantID2 = e2, m_iEnchantID3 = e3,
        };

    /// <summary>
    /// Costumes 1 and 2 add up to 10 + 5 = 15 power and 0.5 + 0.25 = 0.75 crit power.
    /// </summary>
    [Fact]
    public void Holdings_and_potentials_sum_every_bought_costume_of_the_type_and_a_second_refresh_changes_nothing()
    {
        using var fx = Costumes();
        fx.Char.m_dicCostumeStatus.Clear();
        Own(fx.Char, 1, 1, 0.5f);
        Own(fx.Char, 2, 1, 0.25f);
        // Not bought, so neither its gold holding of 2 nor this potential of 9 may show up in the
        // sums.
        Own(fx.Char, 3, 0, 9f);
        var source = new G_CostumeStatus();
        for (int pass = 0; pass < 2; pass++)
        {
            source.UpdateCostumeStatus();
            Assert.Equal(15f, source.m_fHoldingsPower);
            Assert.Equal(0f, source.m_fHoldingsGainGold);
            Assert.Equal(0.75f, source.m_fPotentialCritPower);
            Assert.Equal(0f, source.m_fPotentialSkillPower);
        }
        // Run on top of the full refresh, the per-type calls must arrive at the same sums and not
        // double them.
        source.UpdateHoldingsStatus(GT_CostumeHoldingsStatType.Power);
        source.UpdatePotentialStatus(GT_CostumePotentialStatType.CritPower);
        Assert.Equal(15f, source.m_fHoldingsPower);
        Assert.Equal(0.75f, source.m_fPotentialCritPower);
    }

    /// <summary>
    /// The seeded gold value of 3 outlives the full refresh, since costume 1 gives only power. A
    /// caller that needs a stale type back at 0 has to refresh that type by name or call Clear.
    /// </summary>
    [Fact]
    public void The_full_refresh_leaves_types_no_owned_costume_has_while_the_per_type_refresh_writes_zero()
    {
        using var fx = Costumes();
        fx.Char.m_dicCostumeStatus.Clear();
        Own(fx.Char, 1, 1, 0.5f);
        var source = new G_CostumeStatus();
        source.UpdateHoldingsStatusValue(GT_CostumeHoldingsStatType.GainGold, 3f);
        // Count is no real stat. Nothing is asserted for it, so this line checks only that the
        // call does not throw.
        source.UpdateHoldingsStatusValue(GT_CostumeHoldingsStatType.Count, 7f);
        source.UpdateCostumeStatus();
        Assert.Equal(3f, source.m_fHoldingsGainGold);
        source.UpdateHoldingsStatus(GT_CostumeHoldingsStatType.GainGold);
        Assert.Equal(0f, source.m_fHoldingsGainGold);
        source.Clear();
        Assert.Equal(0f, source.m_fHoldingsPower);
        Assert.Equal(0f, source.m_fPotentialCritPower);
    }

    /// <summary>
    /// Only costume 2 qualifies: 0.1 + 0.1 = 0.2 power and 1.5 skill power. Costume 1 has two
    /// filled slots and would raise power to 0.5 if it counted, while costume 3 is full but not
    /// bought.
    /// </summary>
    [Fact]
    public void A_costume_counts_its_enchants_once_all_three_slots_are_filled_on_either_refresh()
    {
        using var fx = Costumes();
        fx.Char.m_dicCostumeStatus.Clear();
        Own(fx.Char, 1, 1, 0f, 5, 7, 0);
        Own(fx.Char, 2, 1, 0f, 5, 5, 8);
        Own(fx.Char, 3, 0, 0f, 8, 8, 8);
        var source = new G_CostumeEnchantStatus();
        for (int pass = 0; pass < 2; pass++)
        {
            source.UpdateEnchantStatus();
            Assert.Equal(0.2f, source.m_fPower, 5);
            Assert.Equal(1.5d, source.m_fSkillPower, 5);
        }
        source.UpdateEnchantStatus(GT_CostumeEnchantType.Power);
        Assert.Equal(0.2f, source.m_fPower, 5);
        Assert.Equal(0.2f, source.CalcEnchantStat(GT_CostumeEnchantType.Power), 5);
        Assert.Equal(1.5f, source.CalcEnchantStat(GT_CostumeEnchantType.SkillPower), 5);
        Assert.Equal(0f, source.CalcEnchantStat(GT_CostumeEnchantType.Count));
    }

    /// <summary>
    /// The seeds 4 and 2 show which refresh writes: they survive the full one and become 0 after
    /// the per-type ones. The enchant source follows the same per-type rule.
    /// </summary>
    [Fact]
    public void Without_a_costume_map_the_per_type_refreshes_write_zero_and_the_full_refresh_writes_nothing()
    {
        using var fx = Costumes();
        // The null-forgiving mark only silences the compiler, so the refreshes really do meet a
        // null map.
        fx.Char.m_dicCostumeStatus = null!;
        var source = new G_CostumeStatus();
        source.UpdateHoldingsStatusValue(GT_CostumeHoldingsStatType.Power, 4f);
        source.UpdatePotentialStatusValue(GT_CostumePotentialStatType.CritPower, 2f);
        source.UpdateCostumeStatus();
        Assert.Equal((4f, 2f), (source.m_fHoldingsPower, source.m_fPotentialCritPower));
        source.UpdateHoldingsStatus(GT_CostumeHoldingsStatType.Power);
        source.UpdatePotentialStatus(GT_CostumePotentialStatType.CritPower);
        Assert.Equal((0f, 0f), (source.m_fHoldingsPower, source.m_fPotentialCritPower));

        var enchant = new G_CostumeEnchantStatus { m_fPower = 1f };
        enchant.UpdateEnchantStatus(GT_CostumeEnchantType.Power);
        Assert.Equal(0f, enchant.m_fPower);
    }
}
