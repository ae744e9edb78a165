/*
 * Compares the damage, skill damage, damage taken, ratio and random spread calculations with
 * Reference, a slower big-integer form of the same formulas. Both sides draw from the same engine
 * random generator, so it is reseeded before each call, and Reference must consume draws in the
 * same order as the code under test. Inputs come from seeded generators that favour values beside
 * integer width limits, so a failing case comes back on the next run. The remaining tests feed in
 * infinite, not-a-number and huge factors, where the rule is that a hit is at least 1 and nothing
 * throws.
 */
namespace Game.Tests.Stats;

/// <summary>
/// The damage formulas compute in 128-bit integers while their numbers fit and in big integers beyond. These
/// tests hold them to a plain big-integer form of the same formulas, draw for draw, around the 64- and
/// 128-bit edges, and check that no factor, however wild, makes a hit throw.
/// </summary>
public sealed class WideDamageAgreementTests
{
    private const int c_iCases = 10_000;

    [Fact]
    public void The_three_damage_formulas_agree_with_the_big_integer_form_around_the_64_and_128_bit_edges()
    {
        using var host = PlayerDataHost.Create();
        // The formulas take the game mode from these two shared managers and not from an argument,
        // so SetMode must run before both sides compute.
        var field = G_GameFieldMGR.a_instance;
        var game = G_GameMGR.a_instance;
        var cases = new System.Random(20261227);
        int wideHits = 0;
        for (int i = 0; i < c_iCases; i++)
        {
            var status = RandomStatus(cases, out var monsterPower);
            SetMode(field, game, i % 6);
            // Modes repeat every 6 cases and attacker and defender pairs every 25, so all 150
            // combinations come round within 150 cases.
            var attacker = (GT_Element)(i % 5);
            var defender = (GT_Element)(i / 5 % 5);
            float skillPower = (float)(cases.NextDouble() * 50);
            // Ranges from -0.3 to 1.3. A defense above 1 can turn the damage factor negative,
            // which exercises the minimum of 1.
            float defense = (float)(cases.NextDouble() * 1.6 - 0.3);
            float resistance = (float)(cases.NextDouble() * 40 - 20);
            float penetration = (float)(cases.NextDouble() * 0.5);
            float reinforce = (float)(cases.NextDouble() * 30 - 10);
            string at = $"case {i}: power {status.m_iPower}, defense {defense}, mode {i % 6}";

            // Seeding with the case number right before each call gives both sides the same draws.
            // Without the second seeding the reference would roll another critical type and
            // spread.
            EngineRandom.InitState(i);
            var hit = status.GetFinalDamage(out var eType, defense);
            EngineRandom.InitState(i);
            Assert.True(Reference.FinalDamage(status, out var eRefType, defense) == hit, at + " hit " + hit);
            Assert.Equal(eRefType, eType);
            // Counts results narrow enough for a signed 128-bit integer, as a sign that the faster
            // form was in use.
            if (hit.GetBitLength() < 127) wideHits++;

            EngineRandom.InitState(i);
            var skill = status.GetFinalSkillDamage(out eType, attacker, defender, skillPower, defense, resistance);
            EngineRandom.InitState(i);
            var refSkill = Reference.FinalSkillDamage(status, out eRefType, attacker, defender, skillPower, defense, resistance);
            Assert.True(refSkill == skill, at + " skill " + skill + " vs " + refSkill);
            Assert.Equal(eRefType, eType);

            EngineRandom.InitState(i);
            // Here the monster's power is the input, and the status only supplies guard, defense
            // and resistance.
            var taken = status.GetFinalHitDamage(out var eGuard, monsterPower, attacker, penetration, reinforce);
            EngineRandom.InitState(i);
            var refTaken = Reference.FinalHitDamage(status, out var eRefGuard, monsterPower, attacker, penetration, reinforce);
            Assert.True(refTaken == taken, at + " taken " + taken + " vs " + refTaken);
            Assert.Equal(eRefGuard, eGuard);
        }
        // Most cases must have gone through the 128-bit form, or the test compares the big form with itself.
        Assert.InRange(wideHits, c_iCases / 2, c_iCases);
    }

    [Fact]
    public void The_fixed_point_ratio_agrees_with_the_big_integer_form()
    {
        var cases = new System.Random(7);
        for (int i = 0; i < c_iCases; i++)
        {
            var target = EdgeValue(cases);
            // The four shapes are ordinary ratios from -2 to 2, magnitudes from 10^-20 to 10^40 of
            // either sign, the very large ratios that come from scaling by 10^20, and whole
            // numbers moved by up to five steps of 10^-7, the smallest step the fixed point can
            // hold.
            double ratio = cases.Next(4) switch
            {
                0 => cases.NextDouble() * 4 - 2,
                1 => Math.Pow(10, cases.NextDouble() * 60 - 20) * (cases.Next(2) == 0 ? 1 : -1),
                2 => Math.Pow(10, cases.NextDouble() * 30 - 7) * 1e20,
                _ => cases.Next(-3, 4) + 1e-7 * cases.Next(-5, 6),
            };
            Assert.True(Reference.Ratio(target, ratio) == G_CharacterStatus.GetRatio(target, ratio), $"{target} × {ratio.ToString("R", CultureInfo.InvariantCulture)}");
        }
    }

    [Fact]
    public void The_random_spread_agrees_with_the_digit_count_of_its_text()
    {
        using var host = PlayerDataHost.Create();
        var cases = new System.Random(11);
        for (int i = 0; i < c_iCases; i++)
        {
            var max = BigInteger.Abs(EdgeValue(cases)) / 10;
            // One case in three has a positive lower bound. Its text has no minus sign, which
            // shifts the length at which the scaled draw begins.
            var min = cases.Next(3) == 0 ? max / 3 : -max;
            EngineRandom.InitState(i);
            var drawn = G_Object.RandomWIthBigInteger(min, max);
            EngineRandom.InitState(i);
            Assert.Equal(Reference.Random(min, max), drawn);
        }
        // Ten characters (a minus sign and nine digits) switch to the scaled draw, whose result ends in a zero.
        EngineRandom.InitState(3);
        // The lower bound has ten characters, so both bounds are divided by 10, a number between
        // -99,999,999 and 99,999,999 is drawn, and the result is multiplied by 10 again.
        Assert.Equal(BigInteger.Zero, G_Object.RandomWIthBigInteger(-999_999_999, 999_999_999) % 10);
    }

    /// <summary>
    /// Each row spoils one factor and leaves the others neutral: 0 for the factors that are added
    /// and 1 for skill power, which multiplies. The first column only labels the case.
    /// </summary>
    public static TheoryData<string, float, float, double, float> NonFiniteStats => new()
    {
        { "friendliness 1e30", 1e30f, 0f, 1d, 0f },
        { "friendliness -1e30", -1e30f, 0f, 1d, 0f },
        { "friendliness NaN", float.NaN, 0f, 1d, 0f },
        { "penetration NaN", 0f, float.NaN, 1d, 0f },
        { "penetration infinite", 0f, float.PositiveInfinity, 1d, 0f },
        { "skill power infinite", 0f, 0f, double.PositiveInfinity, 0f },
        { "skill power NaN", 0f, 0f, double.NaN, 0f },
        { "element resistance -1e30", 0f, 0f, 1d, -1e30f },
        { "element resistance NaN", 0f, 0f, 1d, float.NaN },
    };

    [Theory]
    [MemberData(nameof(NonFiniteStats))]
    public void No_factor_makes_a_hit_throw(string strCase, float friendly, float penetration, double skillPower, float resistance)
    {
        using var host = PlayerDataHost.Create();
        foreach (int mode in new[] { 0, 1, 2 })
        {
            SetMode(G_GameFieldMGR.a_instance, G_GameMGR.a_instance, mode);
            Assert.NotEmpty(strCase);
            // The three powers need about 9, 100 and 1,000 bits, so they fall within 64 bits,
            // within 128 bits and far beyond both.
            foreach (var power in new[] { new BigInteger(500), BigInteger.Pow(10, 30), BigInteger.Pow(10, 300) })
            {
                // All critical powers are equal, so the outcome does not hang on which critical
                // type the roll picks.
                var status = new G_CharacterStatus
                {
                    m_iPower = power, m_iCritPower = power, m_iSuperCritPower = power, m_iUltraCritPower = power,
                    m_iSoulCritPower = power, m_iAscendCritPower = power,
                    m_fFireFriendly = friendly, m_fDefensePenetration = penetration, m_fSkillPower = skillPower,
                    m_fFireResistance = resistance,
                };
                Assert.True(status.GetFinalDamage(out _, 0f) >= BigInteger.One);
                Assert.True(status.GetFinalSkillDamage(out _, GT_Element.Fire, GT_Element.Nature, 1f, 0f, resistance) >= BigInteger.One);
                // The same penetration and friendliness go in as the monster's penetration and
                // reinforcement, so this formula meets the spoiled values as well.
                Assert.True(status.GetFinalHitDamage(out _, power, GT_Element.Fire, penetration, friendly) >= BigInteger.One);
            }
        }
    }

    [Fact]
    public void A_finite_factor_keeps_its_result_and_a_not_a_number_factor_deals_the_minimum()
    {
        using var host = PlayerDataHost.Create();
        var status = new G_CharacterStatus { m_vRandom = new ScriptedStatRandom(1f, 1f, 1f, 1f), m_iPower = 1000, m_fSkillPower = 1d };
        Assert.Equal(new BigInteger(1000), status.GetFinalDamage(out _, 0f));
        // The factor is 1 - 0 + NaN, which is NaN and has no integer form, so the hit must fall to
        // the minimum of 1.
        status.m_fDefensePenetration = float.NaN;
        Assert.Equal(BigInteger.One, status.GetFinalDamage(out _, 0f));
        // An infinite factor is the largest finite one: a hit far beyond any monster's life, not a failure.
        status.m_fDefensePenetration = float.PositiveInfinity;
        // The bound tells the two floating-point limits apart. Power 1000 times the largest
        // double, about 1.8 × 10^308, passes it, while the largest float, about 3.4 × 10^38, would
        // give only about 3.4 × 10^41.
        Assert.True(status.GetFinalDamage(out _, 0f) > BigInteger.Pow(10, 300));
    }

    /// <summary>
    /// Sets one of six modes: 0 normal stage, 1 very hard, 2 nightmare with very hard also on, 3
    /// challenge of subtype 5, 4 tower of subtype 0, 5 boss raid of subtype 1. Every flag is
    /// written on each call, because the managers are shared and would otherwise carry a flag from
    /// one case into the next.
    /// </summary>
    private static void SetMode(G_GameFieldMGR field, G_GameMGR game, int mode)
    {
        field.m_bVeryHard = mode == 1 || mode == 2;
        field.m_bNightmare = mode == 2;
        field.m_bDemonWorld = false;
        game.m_eGameMode = mode switch { 3 => GT_GameMode.Challenge, 4 => GT_GameMode.Tower, 5 => GT_GameMode.BossRaid, _ => GT_GameMode.NormalStage };
        game.m_iSubType = mode switch { 3 => 5, 5 => 1, _ => 0 };
    }

    // Values near the 32-, 64-, 124- to 128-bit edges, sometimes far beyond, of either sign.
    private static BigInteger EdgeValue(System.Random r)
    {
        // Exponents of two. Most sit at or next to a width where a sum or product changes its
        // integer form, and 200 and 1000 lie far past the last one.
        int[] edges = { 8, 31, 32, 53, 62, 63, 64, 65, 96, 120, 123, 124, 125, 126, 127, 128, 129, 200, 1000 };
        int bits = edges[r.Next(edges.Length)];
        var value = BigInteger.One << bits;
        // Moves off the exact power of two: not at all, one below, a random distance above or
        // below, or to about one and a half times the value. The remainder keeps the distance
        // smaller than the value, so the result is still positive here.
        value += r.Next(5) switch
        {
            0 => BigInteger.Zero,
            1 => -BigInteger.One,
            2 => new BigInteger(r.NextInt64()) % value,
            3 => -(new BigInteger(r.NextInt64()) % value),
            _ => (value >> 1) + r.Next(),
        };
        // One value in six is negative. Callers that need a power take the absolute value.
        return r.Next(6) == 0 ? -value : value;
    }

    private static G_CharacterStatus RandomStatus(System.Random r, out BigInteger monsterPower)
    {
        // Power and monster power are drawn separately, so a narrow one can meet a wide one.
        var power = BigInteger.Abs(EdgeValue(r));
        monsterPower = BigInteger.Abs(EdgeValue(r));
        // The members draw from the generator in the order written, so moving or adding a line
        // changes the numbers of all later cases. Some ranges go below 0 or above 1 on purpose, to
        // reach negative factors and the limits that catch them.
        return new G_CharacterStatus
        {
            m_iPower = power,
            m_iCritPower = power * 2 + r.Next(1000),
            m_iSuperCritPower = power * 3,
            m_iUltraCritPower = BigInteger.Abs(EdgeValue(r)),
            m_iSoulCritPower = power * 7 / 2,
            m_iAscendCritPower = BigInteger.Abs(EdgeValue(r)),
            m_fCritRate = (float)r.NextDouble(),
            m_fSuperCritRate = (float)r.NextDouble() * 0.6f,
            m_fUltraCritRate = (float)r.NextDouble() * 0.4f,
            m_fSoulCritRate = (float)r.NextDouble() * 0.2f,
            m_fAscendCritRate = (float)r.NextDouble() * 0.1f,
            m_fGuardRate = (float)r.NextDouble(),
            m_fVeteranGuardRate = (float)r.NextDouble() * 0.5f,
            m_fPerfectGuardRate = (float)r.NextDouble() * 0.3f,
            m_fDefense = (float)(r.NextDouble() * 1.5 - 0.2),
            m_fGuardDefense = (float)r.NextDouble(),
            m_fVeteranGuardDefense = (float)r.NextDouble(),
            m_fPerfectGuardDefense = (float)r.NextDouble(),
            m_fDefensePenetration = (float)(r.NextDouble() * 0.6 - 0.1),
            m_fSkillPower = r.Next(3) == 0 ? r.NextDouble() * 1e9 : r.NextDouble() * 20,
            m_fFireSkillPower = (float)(r.NextDouble() * 3),
            m_fWaterSkillPower = (float)(r.NextDouble() * 3),
            m_fNatureSkillPower = (float)(r.NextDouble() * 3),
            m_fVoidSkillPower = (float)(r.NextDouble() * 3),
            m_fFireFriendly = (float)(r.NextDouble() * 20 - 5),
            m_fWaterFriendly = (float)(r.NextDouble() * 4),
            m_fNatureFriendly = (float)(r.NextDouble() * 40 - 20),
            m_fVoidFriendly = (float)(r.NextDouble() * 2),
            m_fFireResistance = (float)(r.NextDouble() * 3 - 1),
            m_fWaterResistance = (float)r.NextDouble(),
            m_fNatureResistance = (float)(r.NextDouble() * 8 - 4),
            m_fVoidResistance = (float)r.NextDouble(),
        };
    }

    /// <summary>The formulas as plain big-integer arithmetic, with the spread's digits counted from its text.</summary>
    private static class Reference
    {
        private static readonly BigInteger s_biFixedPoint = new(10_000_000);
        private static readonly BigInteger s_biSkillScale = BigInteger.Pow(10, 20);

        /// <summary>
        /// Multiplies by a ratio cut to seven decimals, rounding toward zero: 250 × 0.5 becomes 250
        /// × 5,000,000 / 10,000,000 = 125. If scaling overflows a finite ratio, its whole-number
        /// value is used directly. A NaN or infinite ratio would throw here, so the tests with such
        /// factors do not call Reference.
        /// </summary>
        public static BigInteger Ratio(BigInteger target, double ratio)
        {
            double scaled = ratio * 10_000_000d;
            if (double.IsFinite(scaled)) return BigInteger.Divide(target * new BigInteger(scaled), s_biFixedPoint);
            return target * new BigInteger(ratio);
        }

        /// <summary>
        /// Draws between the bounds, keeping about nine leading characters when the lower bound's
        /// text is longer. The length counts the minus sign and is taken from the lower bound
        /// alone. For -5,000,000,000, with 11 characters, the scale is 100 and the draw starts at
        /// -50,000,000.
        /// </summary>
        public static BigInteger Random(BigInteger biMin, BigInteger biMax)
        {
            int length = biMin.ToString(CultureInfo.InvariantCulture).Length;
            if (length < 10) return new BigInteger(EngineRandom.Range((float)biMin, (float)biMax));
            var scale = BigInteger.Pow(10, length - 9);
            var lo = BigInteger.Divide(biMin, scale);
            var hi = BigInteger.Divide(biMax, scale);
            return new BigInteger(EngineRandom.Range((float)lo, (float)hi)) * scale;
        }

        /// <summary>
        /// Power 1000 spreads to between 900 and 1100. A spread of 1050 against defense 0.25
        /// without penetration gives 787.5, cut to 787. A zero or negative product becomes 1.
        /// </summary>
        public static BigInteger FinalDamage(G_CharacterStatus s, out GT_DamageType eType, float fEnemyDefense)
        {
            // The critical roll has to come before the spread, because both use up draws and
            // swapping them would change both results.
            eType = s.GetCriticalType();
            var power = eType switch
            {
                GT_DamageType.Critical => s.m_iCritPower,
                GT_DamageType.SuperCritical => s.m_iSuperCritPower,
                GT_DamageType.UltraCritical => s.m_iUltraCritPower,
                GT_DamageType.SoulCritical => s.m_iSoulCritPower,
                GT_DamageType.AscendCritical => s.m_iAscendCritPower,
                _ => s.m_iPower,
            };
            // Division rounds toward zero, so a power below 10 has no spread at all.
            var spread = power + Random(BigInteger.Divide(-power, 10), BigInteger.Divide(power, 10));
            var hit = Ratio(spread, 1f - fEnemyDefense + s.m_fDefensePenetration);
            return hit <= BigInteger.One ? BigInteger.One : hit;
        }

        public static BigInteger FinalSkillDamage(G_CharacterStatus s, out GT_DamageType eType, GT_Element eAttacker, GT_Element eDefender,
            float fSkillPower, float fEnemyDefense, float fEnemyElementResistance)
        {
            var hit = FinalDamage(s, out eType, fEnemyDefense);
            // The skill factor applies to a hit already raised to at least 1, and the product is
            // raised again only at the end.
            var damage = Ratio(hit, s.m_fSkillPower * fSkillPower);
            float skill = eAttacker switch
            {
                GT_Element.Fire => s.m_fFireSkillPower, GT_Element.Water => s.m_fWaterSkillPower,
                GT_Element.Nature => s.m_fNatureSkillPower, GT_Element.Void => s.m_fVoidSkillPower, _ => 0f,
            };
            float friendly = eAttacker switch
            {
                GT_Element.Fire => s.m_fFireFriendly, GT_Element.Water => s.m_fWaterFriendly,
                GT_Element.Nature => s.m_fNatureFriendly, GT_Element.Void => s.m_fVoidFriendly, _ => 0f,
            };
            int advantage = G_CharacterStatus.GetAdvantage(eAttacker, eDefender);
            // With an element skill power of 0.5 the factor is 2.5 at an advantage, 1.5 when
            // neutral and 1.2 at a disadvantage.
            float elementFactor = (advantage > 0 ? 1f : advantage < 0 ? -0.3f : 0f) + (skill + 1f);
            var field = G_GameFieldMGR.a_instance;
            var game = G_GameMGR.a_instance;
            float exponent = 0f;
            bool scaled = true;
            if (field.m_bVeryHard || field.m_bNightmare || field.m_bDemonWorld)
            {
                exponent = advantage > 0 ? 3f : advantage < 0 ? -10f : 0f;
                // Very hard on its own is the one mode that goes without the extra 10^20
                // precision.
                scaled = field.m_bNightmare || field.m_bDemonWorld;
            }
            else if (game.m_eGameMode == GT_GameMode.Challenge && game.m_iSubType == 5)
            {
                exponent = G_CharacterStatus.GetSpiritMazeExponent(eAttacker, eDefender);
            }
            else if (game.m_eGameMode == GT_GameMode.Tower && game.m_iSubType == 0)
            {
                exponent = advantage > 0 ? 3f : advantage < 0 ? -10f : 0f;
            }
            // The sum is a power of ten, so one point of friendliness multiplies damage by 10 and
            // one point of enemy resistance divides it by 10. Both count in every mode, even where
            // the mode adds no exponent.
            float x = friendly + exponent - fEnemyElementResistance;
            // The scaled form multiplies by 10^20 before the cut to seven decimals and divides it
            // out afterwards. With a total factor of 10^-10, a damage of 10^12 becomes 100, while
            // the unscaled form cuts the factor to 0 and ends at the minimum of 1.
            var result = scaled
                ? BigInteger.Divide(Ratio(damage, Math.Pow(10d, x) * elementFactor * 1e20), s_biSkillScale)
                : Ratio(damage, Math.Pow(10d, x) * elementFactor);
            return result < BigInteger.One ? BigInteger.One : result;
        }

        public static BigInteger FinalHitDamage(G_CharacterStatus s, out GT_GuardType eType, BigInteger iPower, GT_Element eAttacker,
            float fDefensePenetration, float fReinforce)
        {
            // The guard type selects a defense that replaces the plain one; the two are not added.
            eType = s.GetGuardType();
            float defense = eType switch
            {
                GT_GuardType.Normal => s.m_fGuardDefense, GT_GuardType.Veteran => s.m_fVeteranGuardDefense,
                GT_GuardType.Perfect => s.m_fPerfectGuardDefense, GT_GuardType.Soul => s.m_fSoulGuardDefense,
                GT_GuardType.Ascend => s.m_fAscendGuardDefense, _ => s.m_fDefense,
            };
            var taken = Ratio(iPower, 1f - defense + fDefensePenetration);
            // Defense above 1 plus penetration gives a negative amount, which is held at 0 before
            // resistance is applied.
            if (taken.Sign < 0) taken = BigInteger.Zero;
            float resistance = eAttacker switch
            {
                GT_Element.Fire => s.m_fFireResistance, GT_Element.Water => s.m_fWaterResistance,
                GT_Element.Nature => s.m_fNatureResistance, GT_Element.Void => s.m_fVoidResistance, _ => 0f,
            };
            var field = G_GameFieldMGR.a_instance;
            var game = G_GameMGR.a_instance;
            BigInteger result;
            if (field.m_bVeryHard || field.m_bNightmare || field.m_bDemonWorld || (game.m_eGameMode == GT_GameMode.BossRaid && game.m_iSubType == 1))
            {
                // In these modes resistance works as a power of ten: reinforcement 3 against
                // resistance 1 takes 100 times the damage.
                result = Ratio(taken, Math.Pow(10d, fReinforce - resistance));
            }
            else
            {
                // Elsewhere resistance touches only half of the damage. For 1001 taken at
                // resistance 0.25, half is 500, 375 of the other half is kept, and the result is
                // 875. Resistance above 1 removes that other half and no more.
                var half = BigInteger.Divide(taken, 2);
                var kept = Ratio(half, 1f - resistance);
                if (kept.Sign < 0) kept = BigInteger.Zero;
                result = half + kept;
            }
            return result <= BigInteger.One ? BigInteger.One : result;
        }
    }
}
