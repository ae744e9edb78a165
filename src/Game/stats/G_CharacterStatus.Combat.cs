namespace Game.Stats;

// Fixed-point arithmetic, the critical rate factors, battle power, the rolls and the three damage formulas.
public sealed partial class G_CharacterStatus
{
    /// <summary>Fixed point of the real factors applied to big integers: seven decimals.</summary>
    private static readonly BigInteger s_biFixedPoint = new(10_000_000);

    /// <summary>Fixed point of the real divisors: eight decimals.</summary>
    private static readonly BigInteger s_biDivideFixedPoint = new(100_000_000);

    /// <summary>Keeps 27 decimals of a skill's element factor, so a large negative exponent still leaves a fraction.</summary>
    private static readonly BigInteger s_biSkillScale = BigInteger.Pow(10, 20);
    private const double c_dSkillScale = 1e20;

    /// <summary>Where the rolls and the damage spread are drawn; tests put their own source here.</summary>
    public IStatRandom m_vRandom = G_EngineStatRandom.s_vInstance;

    /// <summary>
    /// target x ratio with the ratio cut to seven decimals, truncated toward zero. A ratio too large for the
    /// fixed point falls back to its whole part; a ratio that is not a number throws
    /// <see cref="OverflowException"/> to the caller.
    /// </summary>
    public static BigInteger GetRatio(BigInteger target, double ratio)
    {
        double scaled = ratio * 10_000_000d;
        if (double.IsFinite(scaled))
        {
            if (target.GetBitLength() < 127 && G_WideRatio.TryScale((Int128)target, scaled, false, out var wide)) return wide;
            return BigInteger.Divide(target * new BigInteger(scaled), s_biFixedPoint);
        }
        return target * new BigInteger(ratio);
    }

    public static BigInteger GetRatio(BigInteger target, BigInteger ratio) => target * ratio;

    /// <summary>
    /// target ÷ divisor with the divisor cut to eight decimals. A divisor too large for the fixed point, or one
    /// that cuts to 0, falls back to its whole part; a whole part of 0 throws to the caller.
    /// </summary>
    public static BigInteger GetDivide(BigInteger target, double divide)
    {
        double scaled = divide * 100_000_000d;
        if (double.IsFinite(scaled))
        {
            var divisor = new BigInteger(scaled);
            if (!divisor.IsZero) return BigInteger.Divide(target * s_biDivideFixedPoint, divisor);
        }
        return BigInteger.Divide(target, new BigInteger(divide));
    }

    public double GetCritPowerRate() =>
        (1d + m_vStat.m_fCritPower) * (1d + m_vCostume.m_fPotentialCritPower) * (1d + m_vArena.m_fCritPower)
        * (1d + m_vSkillCard.m_fCollectionCritPower)
        * (1d + (m_vCostume.m_fHoldingsCritPower + m_vSkillCard.m_fEquipCirtPower + m_vEquipment.m_fWingHoldingsCritPower))
        * (1d + m_vCostumeEnchant.m_fCritPower) * (1d + m_vSkillBuff.m_fCirtPower) * (1d + m_vMagicBook.m_fCritPower)
        * (1d + m_vEquipmentCostumeStatus.m_fHoldingsCritPower) * (1d + m_vEquipment.m_fWingCritPower)
        * (1d + m_vBadgeStatus.m_fHiddenCritPower) * (1d + m_vRelicStatus.m_fCritPower) * (1d + m_vAwakeningStatus.m_fCritPower);

    public double GetSuperCritPowerRate() =>
        (1d + m_vAwakeningStatus.m_fSuperCritPower) * (1d + m_vStat.m_fSuperCritPower)
        * (1d + m_vSkillCard.m_fCollectionSuperCritPower) * (1d + m_vSkillCard.m_fEquipSuperCirtPower)
        * (1d + m_vArena.m_fSuperCritPower) * (1d + m_vCostumeEnchant.m_fSuperCritPower) * (1d + m_vMagicBook.m_fSuperCritPower)
        * (1d + (m_vCostume.m_fHoldingsSuperCritPower + m_vEquipment.m_fWingGrowthLevelSuperCritPower))
        * (1d + m_vJinnyEnchantStatus.m_fSuperCritPower) * (1d + m_vEquipmentCostumeStatus.m_fHoldingsSuperCritPower)
        * (1d + m_vEquipment.m_fWingSuperCritPower) * (1d + m_vCostume.m_fPotentialSuperCritPower)
        * (1d + m_vBadgeStatus.m_fHiddenSuperCritPower);

    public double GetUltraCritRate() =>
        (1d + m_vAwakeningStatus.m_fUltraCritPower) * (1d + m_vStat.m_fUltraCritPower)
        * (1d + m_vSkillCard.m_fCollectionUltraCritPower) * (1d + m_vSkillCard.m_fEquipUltraCritPower)
        * (1d + m_vCostumeEnchant.m_fUltraCritPower) * (1d + m_vArena.m_fUltraCirtPower) * (1d + m_vMagicBook.m_fUltraCritPower)
        * (1d + m_vJinnyEnchantStatus.m_fUltraCritPower) * (1d + m_vEquipmentCostumeStatus.m_fHoldingsUltraCritPower)
        * (1d + m_vEquipment.m_fWingUltraCritPower) * (1d + m_vEquipment.m_fWingGrowthLevelUltraCritPower)
        * (1d + m_vBadgeStatus.m_fHiddenUltraCritPower);

    public double GetSoulCritRate() =>
        (1f + m_vStat.m_fSoulCritPower) * (1f + m_vMagicBook.m_fSoulCritPower) * (1f + m_vArena.m_fSoulCirtPower)
        * (1f + m_vJinnyEnchantStatus.m_fSoulCritPower) * (1f + m_vJinnyEnchantStatus.m_fHoldingSoulCritPower)
        * (1f + m_vEquipmentCostumeStatus.m_fHoldingsSoulCritPower) * (1f + m_vEquipment.m_fWingGrowthLevelSoulCritPower)
        * (1f + m_vCostume.m_fPotentialSoulCritPower) * (1f + m_vBadgeStatus.m_fHiddenSoulCritPower);

    public double GetAscendCritRatio() =>
        (1f + m_vStat.m_fAscendCritPower) * (1f + m_vArena.m_fAscendCritPower)
        * (1f + m_vEquipmentCostumeStatus.m_fHoldingsAscendCritPower) * (1f + m_vEquipment.m_fWingSmeltAscendCritPower)
        * (1f + m_vBadgeStatus.m_fHiddenAscendCritPower) * (1f + m_vMagicBook.m_fAscendCritPower)
        * (1f + m_vCostume.m_fPotentialAscendCritPower);

    /// <summary>Attack expectation plus life and regeneration weighted by the guards and resistances.</summary>
    public BigInteger GetBattlePower()
    {
        double crit = (GetCritPowerRate() * m_fCritRate + 1d) * (GetSuperCritPowerRate() * m_fSuperCritRate + 1d)
            * (GetUltraCritRate() * m_fUltraCritRate + 1d) * (GetSoulCritRate() * m_fSoulCritRate + 1d)
            * (GetAscendCritRatio() * m_fAscendCritRate + 1d);
        float element = m_fFireSkillPower / m_fBuffFireSkillPower + 1f + m_fWaterSkillPower / m_fBuffWaterSkillPower
            + m_fNatureSkillPower / m_fBuffNatureSkillPower + m_fVoidSkillPower / m_fBuffVoidSkillPower;
        double skill = m_fSkillPower / m_fBuffSkillPower * element;
        var attack = GetRatio(m_iPower, crit * skill);
        float friendly = m_fFireFriendly + m_fWaterFriendly + m_fNatureFriendly + m_fVoidFriendly;
        attack *= G_Calculator.Pow(10d, friendly);
        float penetration = m_fDefensePenetration + 1f - m_fBuffDefensePenetration;
        attack = GetRatio(attack, (m_fBossAttackPower + 1d) * (m_fNormalAttackPower * 0.00001 + 1d) * m_fAttackSpeed * penetration);

        float guard = m_fDefense + 1f + m_fGuardRate * m_fGuardDefense + m_fVeteranGuardRate * m_fVeteranGuardDefense
            + m_fPerfectGuardRate * m_fPerfectGuardDefense + m_fSoulGuardRate * m_fSoulGuardDefense
            + m_fAscendGuardRate * m_fAscendGuardDefense;
        float resistance = m_fFireResistance + m_fWaterResistance + m_fNatureResistance + m_fVoidResistance;
        var resist = G_Calculator.Pow(10d, resistance);
        var life = GetRatio(m_iMaxHP, guard) * resist;
        var regen = GetRatio(m_iHpRegen, guard) * resist;
        return attack + life + regen;
    }

    /// <summary>One roll against the nested critical thresholds; each tier needs the roll inside every lower tier's rate.</summary>
    public GT_DamageType GetCriticalType()
    {
        float r = m_vRandom.Roll();
        if (r > m_fCritRate) return GT_DamageType.Normal;
        if (r > m_fSuperCritRate) return GT_DamageType.Critical;
        if (r > m_fUltraCritRate) return GT_DamageType.SuperCritical;
        if (r > m_fSoulCritRate) return GT_DamageType.UltraCritical;
        if (r > m_fAscendCritRate) return GT_DamageType.SoulCritical;
        return GT_DamageType.AscendCritical;
    }

    public GT_GuardType GetGuardType()
    {
        float r = m_vRandom.Roll();
        if (r > m_fGuardRate) return GT_GuardType.None;
        if (r > m_fVeteranGuardRate) return GT_GuardType.Normal;
        if (r > m_fPerfectGuardRate) return GT_GuardType.Veteran;
        if (r > m_fSoulGuardRate) return GT_GuardType.Perfect;
        if (r > m_fAscendGuardRate) return GT_GuardType.Soul;
        return GT_GuardType.Ascend;
    }

    public BigInteger GetFinalHp() => m_iMaxHP;

    /// <summary>One hit of the character: the rolled tier's power, ±10 %, through the target's defense; at least 1.</summary>
    public BigInteger GetFinalDamage(out GT_DamageType eType, float fEnemyDefense) =>
        RollHit(out eType, fEnemyDefense, out var wide, out var big) ? wide : big;

    /// <summary>
    /// The hit of <see cref="GetFinalDamage"/>, in 128-bit arithmetic while the tier's power fits (true, result
    /// in <paramref name="wide"/>), else in big integers (false, result in <paramref name="big"/>). Either way
    /// the random spread is drawn once and the value is the same.
    /// </summary>
    private bool RollHit(out GT_DamageType eType, float fEnemyDefense, out Int128 wide, out BigInteger big)
    {
        eType = GetCriticalType();
        var power = eType switch
        {
            GT_DamageType.Critical => m_iCritPower,
            GT_DamageType.SuperCritical => m_iSuperCritPower,
            GT_DamageType.UltraCritical => m_iUltraCritPower,
            GT_DamageType.SoulCritical => m_iSoulCritPower,
            GT_DamageType.AscendCritical => m_iAscendCritPower,
            _ => m_iPower,
        };
        double factor = FiniteFactor(1f - fEnemyDefense + m_fDefensePenetration);
        BigInteger spread;
        wide = 0;
        if (power.GetBitLength() < 125)
        {
            var p = (Int128)power;
            if (m_vRandom.SpreadWide(-p / 10, p / 10, out var s, out var bigSpread))
            {
                // A spread source of our own keeps within ±10 %; a foreign one may not, so the sum is checked.
                if (s > -(Int128.One << 125) && s < (Int128.One << 125)
                    && G_WideRatio.TryScale(p + s, factor * 10_000_000d, false, out var hit))
                {
                    wide = hit <= 1 ? 1 : hit;
                    big = default;
                    return true;
                }
                spread = (BigInteger)s;
            }
            else
            {
                spread = bigSpread;
            }
        }
        else
        {
            spread = m_vRandom.Spread(BigInteger.Divide(-power, 10), BigInteger.Divide(power, 10));
        }
        var result = GetRatio(power + spread, factor);
        big = result <= BigInteger.One ? BigInteger.One : result;
        return false;
    }

    /// <summary>One skill hit of the character: the hit, the skill's power, the element factor and the difficulty's exponent.</summary>
    public BigInteger GetFinalSkillDamage(out GT_DamageType eType, GT_Element eAttackerElement, GT_Element eDefenderElement,
        float fSkillPower, float fEnemyDefense, float fEnemyElementResistance)
    {
        bool bWideHit = RollHit(out eType, fEnemyDefense, out var wideHit, out var bigHit);
        double skillFactor = FiniteFactor(m_fSkillPower * fSkillPower);
        float skill = GetElementSkillPower(eAttackerElement);
        float friendly = GetElementFriendly(eAttackerElement);
        int advantage = GetAdvantage(eAttackerElement, eDefenderElement);
        float advantageTerm = advantage > 0 ? 1f : advantage < 0 ? -0.3f : 0f;
        float elementFactor = advantageTerm + (skill + 1f);

        GetModeFlags(out bool bVeryHard, out bool bNightmare, out bool bDemonWorld, out var eMode, out int iSubType);
        float exponent = 0f;
        bool scaled = true;
        if (bVeryHard || bNightmare || bDemonWorld)
        {
            exponent = advantage > 0 ? 3f : advantage < 0 ? -10f : 0f;
            scaled = bNightmare || bDemonWorld;
        }
        else if (eMode == GT_GameMode.Challenge && iSubType == 5)
        {
            exponent = GetSpiritMazeExponent(eAttackerElement, eDefenderElement);
        }
        else if (eMode == GT_GameMode.Tower && iSubType == 0)
        {
            exponent = advantage > 0 ? 3f : advantage < 0 ? -10f : 0f;
        }

        float x = friendly + exponent - fEnemyElementResistance;
        double ratio = FiniteFactor(scaled ? Math.Pow(10d, x) * elementFactor * c_dSkillScale : Math.Pow(10d, x) * elementFactor);
        if (bWideHit
            && G_WideRatio.TryScale(wideHit, skillFactor * 10_000_000d, false, out var wideDamage)
            && G_WideRatio.TryScale(wideDamage, ratio * 10_000_000d, scaled, out var wideResult))
            return wideResult < 1 ? BigInteger.One : wideResult;

        var damage = GetRatio(bWideHit ? wideHit : bigHit, skillFactor);
        BigInteger result = scaled ? BigInteger.Divide(GetRatio(damage, ratio), s_biSkillScale) : GetRatio(damage, ratio);
        return result < BigInteger.One ? BigInteger.One : result;
    }

    /// <summary>One monster hit on the character: the rolled guard tier's defense, then the resistance; at least 1.</summary>
    public BigInteger GetFinalHitDamage(out GT_GuardType eType, BigInteger iPower, GT_Element eAttackerElement, float fDefensePenetration, float fReinforce)
    {
        eType = GetGuardType();
        float defense = eType switch
        {
            GT_GuardType.Normal => m_fGuardDefense,
            GT_GuardType.Veteran => m_fVeteranGuardDefense,
            GT_GuardType.Perfect => m_fPerfectGuardDefense,
            GT_GuardType.Soul => m_fSoulGuardDefense,
            GT_GuardType.Ascend => m_fAscendGuardDefense,
            _ => m_fDefense,
        };
        double defenseFactor = FiniteFactor(1f - defense + fDefensePenetration);
        float resistance = GetElementResistance(eAttackerElement);

        GetModeFlags(out bool bVeryHard, out bool bNightmare, out bool bDemonWorld, out var eMode, out int iSubType);
        bool bReinforced = bVeryHard || bNightmare || bDemonWorld || (eMode == GT_GameMode.BossRaid && iSubType == 1);
        double reinforceFactor = bReinforced ? FiniteFactor(Math.Pow(10d, fReinforce - resistance)) : 0d;
        double keptFactor = bReinforced ? 0d : FiniteFactor(1f - resistance);

        if (iPower.GetBitLength() < 127 && G_WideRatio.TryScale((Int128)iPower, defenseFactor * 10_000_000d, false, out var wideTaken))
        {
            if (wideTaken < 0) wideTaken = 0;
            if (bReinforced)
            {
                if (G_WideRatio.TryScale(wideTaken, reinforceFactor * 10_000_000d, false, out var wideResult))
                    return wideResult <= 1 ? BigInteger.One : wideResult;
            }
            else
            {
                var wideHalf = wideTaken / 2;
                // A negative resistance can make the kept part larger than the half, so the sum is checked.
                if (G_WideRatio.TryScale(wideHalf, keptFactor * 10_000_000d, false, out var wideKept)
                    && wideKept <= Int128.MaxValue - wideHalf)
                {
                    if (wideKept < 0) wideKept = 0;
                    var wideResult = wideHalf + wideKept;
                    return wideResult <= 1 ? BigInteger.One : wideResult;
                }
            }
        }

        var taken = GetRatio(iPower, defenseFactor);
        if (taken.Sign < 0) taken = BigInteger.Zero;
        BigInteger result;
        if (bReinforced)
        {
            result = GetRatio(taken, reinforceFactor);
        }
        else
        {
            // Resistance acts on half of the hit only.
            var half = BigInteger.Divide(taken, 2);
            var kept = GetRatio(half, keptFactor);
            if (kept.Sign < 0) kept = BigInteger.Zero;
            result = half + kept;
        }
        return result <= BigInteger.One ? BigInteger.One : result;
    }

    /// <summary>
    /// A damage factor made finite, so that no value a stat can reach makes a hit throw: not a number counts
    /// as 0 (the hit deals its minimum), an infinite factor as the largest finite one of its sign.
    /// </summary>
    private static double FiniteFactor(double factor) =>
        double.IsNaN(factor) ? 0d : Math.Clamp(factor, -double.MaxValue, double.MaxValue);

    /// <summary>The field's difficulty flags and the running mode, read without creating either manager.</summary>
    private static void GetModeFlags(out bool bVeryHard, out bool bNightmare, out bool bDemonWorld, out GT_GameMode eMode, out int iSubType)
    {
        var field = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance : null;
        bVeryHard = field is not null && field.m_bVeryHard;
        bNightmare = field is not null && field.m_bNightmare;
        bDemonWorld = field is not null && field.m_bDemonWorld;
        var game = G_GameMGR.HasInstance ? G_GameMGR.a_instance : null;
        eMode = game is null ? GT_GameMode.NormalStage : game.m_eGameMode;
        iSubType = game is null ? 0 : game.m_iSubType;
    }

    /// <summary>The exponent term of the spirit maze, by attacker and defender element; 0 outside Fire..Void.</summary>
    public static float GetSpiritMazeExponent(GT_Element eAttacker, GT_Element eDefender)
    {
        if (eAttacker < GT_Element.Fire || eAttacker > GT_Element.Void || eDefender < GT_Element.Fire || eDefender > GT_Element.Void) return 0f;
        return s_fSpiritMazeExponents[(int)eAttacker - 1, (int)eDefender - 1];
    }

    private static readonly float[,] s_fSpiritMazeExponents =
    {
        { -10f, -30f, 5f, -5f },
        { 5f, -10f, -30f, -5f },
        { -30f, 5f, -10f, -5f },
        { -5f, -5f, -5f, -10f },
    };

    /// <summary>+1 when the attacker beats the defender (Water over Fire, Fire over Nature, Nature over Water), −1 when it loses, else 0.</summary>
    public static int GetAdvantage(GT_Element eAttacker, GT_Element eDefender) => (eAttacker, eDefender) switch
    {
        (GT_Element.Water, GT_Element.Fire) or (GT_Element.Fire, GT_Element.Nature) or (GT_Element.Nature, GT_Element.Water) => 1,
        (GT_Element.Fire, GT_Element.Water) or (GT_Element.Water, GT_Element.Nature) or (GT_Element.Nature, GT_Element.Fire) => -1,
        _ => 0,
    };

    private float GetElementSkillPower(GT_Element eElement) => eElement switch
    {
        GT_Element.Fire => m_fFireSkillPower,
        GT_Element.Water => m_fWaterSkillPower,
        GT_Element.Nature => m_fNatureSkillPower,
        GT_Element.Void => m_fVoidSkillPower,
        _ => 0f,
    };

    private float GetElementFriendly(GT_Element eElement) => eElement switch
    {
        GT_Element.Fire => m_fFireFriendly,
        GT_Element.Water => m_fWaterFriendly,
        GT_Element.Nature => m_fNatureFriendly,
        GT_Element.Void => m_fVoidFriendly,
        _ => 0f,
    };

    private float GetElementResistance(GT_Element eElement) => eElement switch
    {
        GT_Element.Fire => m_fFireResistance,
        GT_Element.Water => m_fWaterResistance,
        GT_Element.Nature => m_fNatureResistance,
        GT_Element.Void => m_fVoidResistance,
        _ => 0f,
    };
}
