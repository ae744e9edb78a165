/*
 * Checks growth formulas mostly by passing levels straight to the status objects or to their
 * static CalcValue methods, so no fixture or player data is needed. Account, growth and over
 * growth levels go through an update or Compute call that fills fields, while trained and training
 * stats are also checked as pure functions. Much of the attention goes to the levels where a
 * formula changes shape and to results too large for 32-bit integers or doubles.
 */
namespace Game.Tests.Stats;

public sealed class GrowthSourceTests
{
    /// <summary>
    /// Level 1 is the zero point. Level 11 is ten steps above it and gives 0.1 gold gain and 30 HP,
    /// or 0.01 and 3 a step.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0f)]
    [InlineData(11, 0.1f, 30f)]
    public void Account_level_gives_gold_gain_and_hp(int iLevel, float fGold, float fHp)
    {
        var source = new G_AccountStatus();
        source.UpdateStat(iLevel);
        Assert.Equal(fGold, source.m_fGainGold, 6);
        Assert.Equal(fHp, source.m_fMaxHpAndRegen);
    }

    /// <summary>
    /// The power formula yields 2.496 + 0.006 + 8 = 10.502, and the conversion to BigInteger cuts
    /// off the fraction.
    /// </summary>
    [Fact]
    public void Growth_level_one_gives_power_10_hp_56_regen_1()
    {
        var source = new G_GrowthStatus();
        source.Compute(1);
        Assert.Equal(new BigInteger(10), source.m_iPower);
        Assert.Equal(new BigInteger(56), source.m_iHp);
        Assert.Equal(BigInteger.One, source.m_iHpRegen);
        Assert.Equal(0.00001f, source.m_fDefense);
        Assert.Equal(0.00001f, source.m_fDefensePenetration);
    }

    [Fact]
    public void Growth_power_climbs_by_a_power_of_ten_only_past_level_200000()
    {
        var source = new G_GrowthStatus();
        source.Compute(200000);
        // The square is taken in float before it is widened. That is exact here, but 300000
        // squared does not fit a float's precision, so the expected value below has to round the
        // same way.
        double square = (float)200000 * 200000;
        Assert.Equal(new BigInteger(200000 * 2.496 + square * 0.006 + 8), source.m_iPower);

        // 300000 × 0.000005 × 100000 × 0.00004 = 6: a factor of a million.
        source.Compute(300000);
        double plain = 300000 * 2.496 + (double)((float)300000 * 300000) * 0.006 + 8;
        double expected = plain * Math.Pow(10, 300000 * 0.000005 * 100000 * 0.00004);
        Assert.Equal((double)new BigInteger(expected), (double)source.m_iPower, 1e-9 * expected);
        // A lower bound close to the full million, which an unscaled power of about 540 million
        // would miss by far.
        Assert.True(source.m_iPower > new BigInteger(plain * 999_999));
    }

    /// <summary>
    /// The exponent is 10 × 1800000 × 0.00004 = 720, far beyond the double limit near 10^308, and
    /// BigInteger cannot be made from an infinite double. The plain part of about 2.4 × 10^10 adds
    /// 11 digits, so some 731 are expected.
    /// </summary>
    [Fact]
    public void Growth_power_past_the_double_range_stays_a_finite_big_integer()
    {
        var source = new G_GrowthStatus();
        source.Compute(2_000_000);
        double exponent = 2_000_000 * 0.000005 * 1_800_000 * 0.00004;
        Assert.InRange(source.m_iPower.ToString(System.Globalization.CultureInfo.InvariantCulture).Length, (int)exponent, (int)exponent + 20);
    }

    /// <summary>
    /// The defaults are not the level 1 values: Clear gives 30 HP and 0.001 defense, where
    /// Compute(1) gives 56 and 0.00001.
    /// </summary>
    [Fact]
    public void Growth_clear_restores_the_defaults()
    {
        var source = new G_GrowthStatus();
        source.Compute(5000);
        source.Clear();
        Assert.Equal(new BigInteger(10), source.m_iPower);
        Assert.Equal(new BigInteger(30), source.m_iHp);
        Assert.Equal(BigInteger.One, source.m_iHpRegen);
        Assert.Equal(0.001f, source.m_fDefense);
    }

    /// <summary>
    /// Level 150 still gives exactly 150 power. At 160 the factor is 20^1.2 / 10, about 3.64, which
    /// makes roughly 583 instead of 160.
    /// </summary>
    [Fact]
    public void Over_growth_is_linear_up_to_150_then_grows_faster()
    {
        var source = new G_OverGrowthStatus();
        source.Compute(150);
        Assert.Equal(150d, source.m_fPower);
        Assert.Equal(150d, source.m_fMaxHp);
        Assert.Equal(0.02f * 150, source.m_fSkillPower, 5);
        Assert.Equal(0.03f * 150, source.m_fAttackSeepd);

        source.Compute(160);
        Assert.Equal(Math.Pow(10, 1.2 * Math.Log10(20) - 1) * 160, source.m_fPower, 9);
    }

    /// <summary>
    /// Power3_Gold climbs in whole steps: 1500 / 100 + 1 = 16, and 1500 / 1000 + 1 = 2 after
    /// integer division, so the result is 1500 × 16 × 2 = 48000. CritRate is simply the row's
    /// increase times the level. Level 0 must give 0 for the soul and stone stats.
    /// </summary>
    [Theory]
    [InlineData(GT_StatType.Power_Gold, 250, 31520d)]
    [InlineData(GT_StatType.MaxHpAndRegen_Wog, 100, 100d * 100 + 100 + 25)]
    [InlineData(GT_StatType.Power3_Gold, 1500, 1500d * 16 * 2)]
    [InlineData(GT_StatType.CritRate, 40, 0.25f * 40)]
    [InlineData(GT_StatType.Power3_Soul, 0, 0d)]
    [InlineData(GT_StatType.Power3_Stone, 0, 0d)]
    public void Trained_stat_values_by_formula(GT_StatType eType, int iLevel, double dExpected)
    {
        Assert.Equal(dExpected, G_StatStauts.CalcValue(eType, 0.25f, iLevel), 6);
    }

    [Fact]
    public void Cubic_and_logarithmic_stats_stay_exact_past_the_32_bit_range()
    {
        // 100000 × 1001 × 101 overflows a 32-bit product; 500000 × 5000 + 10 overflows the stone argument.
        Assert.Equal(100000d * 1001 * 101, G_StatStauts.CalcValue(GT_StatType.Power3_Gold, 0f, 100000));
        double stone = G_StatStauts.CalcValue(GT_StatType.Power3_Stone, 0f, 5000);
        double expected = Math.Pow(Math.Log10(5010d), Math.Log10(500000d * 5000 + 10)) * 5000 * Math.Pow(10, Math.Log10(5010d)) + 5000;
        Assert.Equal(expected, stone, expected * 1e-12);
        // Level 4294 is the last one whose stone argument, 2147000010, fits a signed 32-bit
        // integer. A wrapped argument at level 5000 could not be relied on to stay above it.
        Assert.True(stone > G_StatStauts.CalcValue(GT_StatType.Power3_Stone, 0f, 4294));
    }

    /// <summary>
    /// Values are kept per stat type beneath their calculation type, so writing Power_Wog again
    /// swaps 100 for 5 and turns 31620 into 31525.
    /// </summary>
    [Fact]
    public void Trained_rows_of_one_calculation_type_add_up_and_a_row_refresh_replaces_its_value()
    {
        var source = new G_StatStauts();
        source.SetRowValue(GT_StatCalcType.Power, GT_StatType.Power_Gold, 31520d);
        source.SetRowValue(GT_StatCalcType.Power, GT_StatType.Power_Wog, 100d);
        Assert.Equal(31620d, source.m_fPower);
        source.SetRowValue(GT_StatCalcType.Power, GT_StatType.Power_Wog, 5d);
        Assert.Equal(31525d, source.m_fPower);

        source.Claer();
        Assert.Equal(0d, source.m_fPower);
        // Clearing zeroes the total but keeps both row entries in the map.
        Assert.Equal(2, source.m_dicStatValue[GT_StatCalcType.Power].Count);
    }

    /// <summary>
    /// The ring case expects 2.4 from its level plus a growth share of about 0.018. That share
    /// needs 1 / 195 as a float division, since integer division would make it 0. None gives 0
    /// whatever the levels are.
    /// </summary>
    [Theory]
    [InlineData(GT_TrainingStatType.Weapon_NormalAttackPower, 12000, 390, 324f)]
    [InlineData(GT_TrainingStatType.Ring_AttackSpeed, 12000, 1, 0.0002f * 12000 + 120 * (1 / 195f) * 0.03f)]
    [InlineData(GT_TrainingStatType.Aura_SkillPower, 100, 200, 0.5f + 1f * 0.5f)]
    [InlineData(GT_TrainingStatType.None, 100, 1, 0f)]
    public void Training_values(GT_TrainingStatType eType, int iLevel, int iGrowth, float fExpected)
    {
        Assert.Equal(fExpected, G_TrainingRoom.CalcValue(eType, iLevel, iGrowth), 3);
    }
}
