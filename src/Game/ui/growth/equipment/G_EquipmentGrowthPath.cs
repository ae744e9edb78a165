namespace Game.UI;

/// <summary>
/// The growth path of one piece of equipment: level-up (0 to 99), over-growth (100 to 114), then smelting for
/// grades 25 and up (0 to 200 smelts); the aura's own level-up path (0 to 199) and its refund. Costs are worked
/// out in double precision and cut toward zero; a stored value beyond its path gives no step (never a negative cost).
/// </summary>
public static class G_EquipmentGrowthPath
{
    public const int m_iOverGrowthLevel = 100;
    public const int m_iMaxLevel = 115;
    public const int m_iAuraMaxLevel = 199;
    public const int m_iMaxSmelt = 200;
    public const int m_iSmeltPity = 10;
    public const int m_iLastSynthesisGrade = 24;
    public const int m_iLastNecklessSynthesisGrade = 30;
    public const int m_iSynthesisCost = 5;

    /// <summary>Where a piece stands on its path.</summary>
    public enum Stage
    {
        LevelUp,
        OverGrowth,
        Smelt,
        Max,
    }

    public static Stage GetStage(int iLevel, int iGrade, int iSmelt)
    {
        if (iLevel < 0) return Stage.Max;
        if (iLevel < m_iOverGrowthLevel) return Stage.LevelUp;
        if (iLevel < m_iMaxLevel) return Stage.OverGrowth;
        if (iLevel == m_iMaxLevel && iGrade > m_iLastSynthesisGrade && iSmelt is >= 0 and < m_iMaxSmelt) return Stage.Smelt;
        return Stage.Max;
    }

    /// <summary>WOG for the level-up step from L: (L+1)² g + 5 g² (L+1) + 10 (L+1) g.</summary>
    public static BigInteger LevelUpCost(int iLevel, int iGrade)
    {
        double n = iLevel + 1.0, g = iGrade;
        return new BigInteger(n * n * g + 5.0 * g * g * n + 10.0 * n * g);
    }

    /// <summary>The level-up chance from L: 100 % at 0 to 9, 10 % less for every further ten levels.</summary>
    public static double LevelUpChance(int iLevel) => 1.0 - (iLevel / 10) * 0.1;

    /// <summary>The chance as the ratio label shows it, in whole percent.</summary>
    public static int ChancePercent(double fChance) => (int)Math.Floor((fChance + 0.000001) * 100.0);

    /// <summary>Over-growth stones for the step from L: 0.1 g n + 0.5 n + 0.5 g n with n = L − 99.</summary>
    public static BigInteger OverGrowthCost(int iLevel, int iGrade)
    {
        double n = iLevel - 99.0, g = iGrade;
        return new BigInteger(0.1 * g * n + 0.5 * n + 0.5 * g * n);
    }

    /// <summary>Whether over-growth also takes a spare copy (grades 24 and lower).</summary>
    public static bool OverGrowthNeedsCopy(int iGrade) => iGrade <= m_iLastSynthesisGrade;

    /// <summary>Glintium for the smelt from s: ⌊s / 20⌋ + ⌊(g − 24) × 0.4⌋ + 1.</summary>
    public static BigInteger SmeltCost(int iSmelt, int iGrade) => iSmelt / 20 + (int)Math.Floor((iGrade - 24) * 0.4) + 1;

    /// <summary>The smelt chance: sure after ten failures, else 1 − 0.05 (s mod 20), at least 20 %.</summary>
    public static double SmeltChance(int iSmelt, int iFailCount)
    {
        if (iFailCount >= m_iSmeltPity) return 1.0;
        return Math.Max(1.0 - 0.05 * iSmelt + iSmelt / 20, 0.2);
    }

    /// <summary>The smelt fail count after a roll: a failure adds one; only a success after the pity resets it.</summary>
    public static int SmeltFailCountAfter(bool bSuccess, int iFailCount) =>
        bSuccess ? (iFailCount >= m_iSmeltPity ? 0 : iFailCount) : iFailCount + 1;

    /// <summary>Aura stones for the aura level-up from L.</summary>
    public static BigInteger AuraCost(int iLevel) => iLevel / 5 + 1;

    /// <summary>What resetting an aura at level L gives back: the sum of what its level-ups cost.</summary>
    public static long AuraRefund(int iLevel)
    {
        long sum = 0;
        int top = Math.Min(iLevel, m_iAuraMaxLevel);
        for (int v = 1; v <= top; v++) sum += (v - 1) / 5 + 1;
        return sum;
    }

    /// <summary>The highest grade a piece of the type can be synthesized into.</summary>
    public static int LastSynthesisGrade(GT_EquipmentType eType) =>
        eType == GT_EquipmentType.Neckless ? m_iLastNecklessSynthesisGrade : m_iLastSynthesisGrade;

    /// <summary>Whether the piece's grade still synthesizes into a next one (shows the synthesis area).</summary>
    public static bool CanSynthesizeFrom(GT_EquipmentType eType, int iGrade) => iGrade < LastSynthesisGrade(eType);

    /// <summary>
    /// The copies batch synthesis keeps back for over-growth: with the option on and a grade of 24 or lower,
    /// 15 up to level 100 and 115 − L above it; 0 otherwise.
    /// </summary>
    public static int BatchReserve(bool bOverGrowthOption, int iGrade, int iLevel)
    {
        if (!bOverGrowthOption || iGrade > m_iLastSynthesisGrade) return 0;
        if (iLevel <= m_iOverGrowthLevel) return m_iMaxLevel - m_iOverGrowthLevel;
        return Math.Max(m_iMaxLevel - iLevel, 0);
    }

    /// <summary>How many next-grade copies a batch pass makes from the spares (0 when it makes none).</summary>
    public static int BatchMakes(bool bOverGrowthOption, int iGrade, int iLevel, int iSpare)
    {
        int reserve = BatchReserve(bOverGrowthOption, iGrade, iLevel);
        if (bOverGrowthOption && (reserve >= iSpare || iSpare - reserve < m_iSynthesisCost)) return 0;
        return Math.Max(iSpare - reserve, 0) / m_iSynthesisCost;
    }
}
