/*
 * Checks the combat arithmetic of G_CharacterStatus, from the fixed-point helpers up to finished
 * hits. ScriptedStatRandom replaces chance with prepared rolls; each tier decision takes the next
 * one, so a test must supply a roll for every hit it computes. Rates writes the final rates
 * straight into the fields, with no recomputation from sources. The damage tests also create a
 * PlayerDataHost, and for harder fields they set flags on the shared G_GameFieldMGR.
 */
namespace Game.Tests.Stats;

public sealed class CombatFormulaTests
{
    /// <summary>
    /// 7 × 1.5 = 10.5 is cut to 10, and -10.5 to -10, so the cut goes towards zero. A ratio of
    /// 0.00000001 is lost at seven decimals and gives 0, although the exact product would be about
    /// 1.23.
    /// </summary>
    [Theory]
    [InlineData(7, 1.5, 10)]
    [InlineData(-7, 1.5, -10)]
    [InlineData(123456789, 0.00000001, 0)]
    public void GetRatio_keeps_seven_decimals(long lTarget, double dRatio, long lExpected)
    {
        Assert.Equal(new BigInteger(lExpected), G_CharacterStatus.GetRatio(lTarget, dRatio));
    }

    /// <summary>
    /// 10 / 3 is cut to 3, and a divisor below one enlarges the value: 100 / 0.5 = 200.
    /// </summary>
    [Theory]
    [InlineData(10, 3.0, 3)]
    [InlineData(987654321, 1.0, 987654321)]
    [InlineData(100, 0.5, 200)]
    public void GetDivide_divides_in_eight_decimal_fixed_point(long lTarget, double dDivide, long lExpected) =>
        Assert.Equal(new BigInteger(lExpected), G_CharacterStatus.GetDivide(lTarget, dDivide));

    /// <summary>
    /// Critical and guard rates get the same five values, so one set of rolls can check both
    /// ladders. The rolls are handed out in the order given.
    /// </summary>
    private static G_CharacterStatus Rates(float crit, float super, float ultra, float soul, float ascend, params float[] rolls)
    {
        var status = new G_CharacterStatus { m_vRandom = new ScriptedStatRandom(rolls) };
        status.m_fCritRate = crit;
        status.m_fSuperCritRate = super;
        status.m_fUltraCritRate = ultra;
        status.m_fSoulCritRate = soul;
        status.m_fAscendCritRate = ascend;
        status.m_fGuardRate = crit;
        status.m_fVeteranGuardRate = super;
        status.m_fPerfectGuardRate = ultra;
        status.m_fSoulGuardRate = soul;
        status.m_fAscendGuardRate = ascend;
        return status;
    }

    /// <summary>
    /// A roll equal to the rate still succeeds. A roll of 0.3 passes 0.4 and 0.3 but fails at 0.2,
    /// so it stops at the super or veteran tier.
    /// </summary>
    [Theory]
    [InlineData(0.5f, GT_DamageType.Normal, GT_GuardType.None)]
    [InlineData(0.4f, GT_DamageType.Critical, GT_GuardType.Normal)]
    [InlineData(0.3f, GT_DamageType.SuperCritical, GT_GuardType.Veteran)]
    [InlineData(0.2f, GT_DamageType.UltraCritical, GT_GuardType.Perfect)]
    [InlineData(0.1f, GT_DamageType.SoulCritical, GT_GuardType.Soul)]
    [InlineData(0.05f, GT_DamageType.AscendCritical, GT_GuardType.Ascend)]
    public void One_roll_climbs_the_nested_tiers(float fRoll, GT_DamageType eDamage, GT_GuardType eGuard)
    {
        // The roll is listed twice because GetCriticalType and GetGuardType each take one.
        var status = Rates(0.4f, 0.3f, 0.2f, 0.1f, 0.05f, fRoll, fRoll);
        Assert.Equal(eDamage, status.GetCriticalType());
        Assert.Equal(eGuard, status.GetGuardType());
    }

    [Fact]
    public void A_roll_of_zero_with_all_rates_zero_reaches_the_top_and_a_higher_rate_above_a_lower_one_adds_nothing()
    {
        // Zero is not above a rate of zero, so the roll passes every tier up to the top.
        Assert.Equal(GT_DamageType.AscendCritical, Rates(0, 0, 0, 0, 0, 0f).GetCriticalType());
        Assert.Equal(GT_DamageType.Normal, Rates(0, 0, 0, 0, 0, 0.001f).GetCriticalType());
        // Critical rate 1: every hit is at least critical; a super rate above the critical rate changes nothing.
        Assert.Equal(GT_DamageType.Critical, Rates(1f, 0f, 0, 0, 0, 1f).GetCriticalType());
        // The roll of 0.5 already fails at the critical rate of 0.1, so the super rate of 0.9 is
        // not reached.
        Assert.Equal(GT_DamageType.Normal, Rates(0.1f, 0.9f, 0, 0, 0, 0.5f).GetCriticalType());
    }

    /// <summary>
    /// The order of the arguments matters: Fire against Nature gives 5, but Nature against Fire
    /// gives -30. None and Count are no real elements and give 0.
    /// </summary>
    [Theory]
    [InlineData(GT_Element.Fire, GT_Element.Fire, -10f)]
    [InlineData(GT_Element.Fire, GT_Element.Water, -30f)]
    [InlineData(GT_Element.Fire, GT_Element.Nature, 5f)]
    [InlineData(GT_Element.Water, GT_Element.Fire, 5f)]
    [InlineData(GT_Element.Nature, GT_Element.Fire, -30f)]
    [InlineData(GT_Element.Void, GT_Element.Water, -5f)]
    [InlineData(GT_Element.Void, GT_Element.Void, -10f)]
    [InlineData(GT_Element.None, GT_Element.Fire, 0f)]
    [InlineData(GT_Element.Water, GT_Element.Count, 0f)]
    public void Spirit_maze_exponents(GT_Element eAttacker, GT_Element eDefender, float fExpected) =>
        Assert.Equal(fExpected, G_CharacterStatus.GetSpiritMazeExponent(eAttacker, eDefender));

    /// <summary>
    /// Water beats Fire, Fire beats Nature and Nature beats Water; the reverse direction counts as
    /// -1, and Void stands outside the circle.
    /// </summary>
    [Theory]
    [InlineData(GT_Element.Water, GT_Element.Fire, 1)]
    [InlineData(GT_Element.Fire, GT_Element.Nature, 1)]
    [InlineData(GT_Element.Nature, GT_Element.Water, 1)]
    [InlineData(GT_Element.Fire, GT_Element.Water, -1)]
    [InlineData(GT_Element.Void, GT_Element.Fire, 0)]
    public void Element_advantage(GT_Element eAttacker, GT_Element eDefender, int iExpected) =>
        Assert.Equal(iExpected, G_CharacterStatus.GetAdvantage(eAttacker, eDefender));

    [Fact]
    public void A_hit_takes_the_rolled_tiers_power_and_its_spread_through_the_defense_and_is_at_least_one()
    {
        using var host = PlayerDataHost.Create();
        // One roll for each of the three hits. Against a critical rate of 0.5, the 1 gives a
        // normal hit and the 0.25 a critical one.
        var random = new ScriptedStatRandom(1f, 0.25f, 1f) { SpreadSide = 1 };
        var status = Rates(0.5f, 0f, 0f, 0f, 0f);
        status.m_vRandom = random;
        status.m_iPower = 1000;
        status.m_iCritPower = 3000;
        status.m_fDefensePenetration = 0.1f;

        // Normal tier, +10 % spread, factor 1 - 0.3 + 0.1.
        Assert.Equal(new BigInteger(880), status.GetFinalDamage(out var eType, 0.3f));
        Assert.Equal(GT_DamageType.Normal, eType);
        // The critical tier starts from its own power: 3000 × 1.1 × 0.8 = 2640.
        Assert.Equal(new BigInteger(2640), status.GetFinalDamage(out eType, 0.3f));
        Assert.Equal(GT_DamageType.Critical, eType);
        // A defense beyond one plus the penetration deals the minimum.
        Assert.Equal(BigInteger.One, status.GetFinalDamage(out _, 5f));
    }

    [Fact]
    public void A_monster_hit_keeps_half_outside_hard_fields_and_resistance_acts_on_the_other_half()
    {
        using var host = PlayerDataHost.Create();
        // Four hits follow, each taking one roll of 1, which is above the guard rates of 0 and so
        // gives no guard.
        var status = Rates(0f, 0f, 0f, 0f, 0f, 1f, 1f, 1f, 1f);
        status.m_fDefense = 0.2f;
        status.m_fFireResistance = 0.5f;
        // The defense of 0.2 and the penetration of 0.2 cancel out. Half of the 1000 stays whole,
        // and the other half loses 50 % to the resistance. The last argument, 7, has no effect
        // outside hard fields.
        Assert.Equal(new BigInteger(500 + 250), status.GetFinalHitDamage(out var eGuard, 1000, GT_Element.Fire, 0.2f, 7f));
        Assert.Equal(GT_GuardType.None, eGuard);

        status.m_fFireResistance = 3f;
        // A resistance of 3 can take no more than the second half, so 500 remains.
        Assert.Equal(new BigInteger(500), status.GetFinalHitDamage(out _, 1000, GT_Element.Fire, 0.2f, 0f));
        // A guard beyond one plus the penetration: the minimum.
        status.m_fDefense = 4f;
        Assert.Equal(BigInteger.One, status.GetFinalHitDamage(out _, 1000, GT_Element.Fire, 0f, 0f));

        // In a very hard field the reinforcement and the resistance act as an exponent on the whole hit.
        G_GameFieldMGR.a_instance.m_bVeryHard = true;
        status.m_fDefense = 0f;
        status.m_fFireResistance = 1f;
        // The exponent is 3 - 1 = 2, so the hit becomes 1000 × 10^2 = 100000.
        Assert.Equal(new BigInteger(100000), status.GetFinalHitDamage(out _, 1000, GT_Element.Fire, 0f, 3f));
    }

    [Fact]
    public void A_weak_skill_in_a_very_hard_field_deals_one_but_a_fraction_in_a_nightmare()
    {
        using var host = PlayerDataHost.Create();
        var status = Rates(0f, 0f, 0f, 0f, 0f, 1f, 1f);
        status.m_vRandom = new ScriptedStatRandom(1f, 1f);
        // The power is this large so that the tiny factor still leaves a visible amount: 10^15 ×
        // 10^-10 × 0.7 = 70,000.
        status.m_iPower = BigInteger.Pow(10, 15);
        status.m_fSkillPower = 1d;
        var field = G_GameFieldMGR.a_instance;

        field.m_bVeryHard = true;
        // Fire against Water: factor 10^-10 × 0.7, below the seven decimals of the plain form.
        Assert.Equal(BigInteger.One, status.GetFinalSkillDamage(out _, GT_Element.Fire, GT_Element.Water, 1f, 0f, 0f));

        // The nightmare flag is set on top of the very hard one, so it must win while both are
        // true.
        field.m_bNightmare = true;
        var damage = status.GetFinalSkillDamage(out _, GT_Element.Fire, GT_Element.Water, 1f, 0f, 0f);
        // A range is used because the factor passes through floating point and need not give
        // exactly 70,000.
        Assert.InRange((double)damage, 69_000, 70_001);
    }
}
