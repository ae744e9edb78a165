namespace Game.UI;

/// <summary>Grades of a jinny (the design row's 1 to 6).</summary>
public enum GT_JinnyGrade
{
    None = 0,
    E = 1,
    D = 2,
    C = 3,
    B = 4,
    A = 5,
    S = 6,
    Count = 7,
}

/// <summary>
/// The numbers of a jinny's growth: the level-up price and chance, the over-growth gate every 50 levels, the
/// copies the next over-growth asks for and the enchant lines a grade opens.
/// </summary>
public static class G_JinnyLevelRules
{
    public const int m_iMaxLevel = G_SimpleJinnyData.m_iMaxLevel;
    public const int m_iMaxOverLevel = 13;
    public const int m_iLevelStep = 50;
    public const GT_CurrencyType m_eLevelUpCurrency = GT_CurrencyType.SkillEngraveTicket;

    /// <summary>The extra per hundred levels by grade: G² ÷ 36 × 50 × G, truncated.</summary>
    public static int GetGradeFactor(int iGrade) => (int)((double)iGrade * iGrade / 36.0 * 50.0 * iGrade);

    /// <summary>The price of one attempt at a level: L × G + (L ÷ 100) × F(G).</summary>
    public static BigInteger GetLevelUpPrice(int iLevel, int iGrade) =>
        new BigInteger((double)iLevel * iGrade + (double)(iLevel / 100) * GetGradeFactor(iGrade));

    /// <summary>The chance of one attempt: 5 points less every 50 levels, in single precision, to two decimals.</summary>
    public static float GetSuccessRatio(int iLevel)
    {
        float ratio = 1f + (iLevel / m_iLevelStep) * -0.05f;
        return MathF.Round(ratio, 2, MidpointRounding.ToEven);
    }

    /// <summary>The chance as the panel shows it: the single-precision chance times 100, truncated.</summary>
    public static int GetShownPercent(int iLevel)
    {
        // Kept in single precision on purpose: widened to double first, 0.95 would read 94.
        float percent = GetSuccessRatio(iLevel) * 100f;
        return (int)percent;
    }

    /// <summary>True when an attempt at the level waits for another over-growth step.</summary>
    public static bool NeedsOverGrowth(int iLevel, int iOverLevel) =>
        iLevel != 0 && iLevel % m_iLevelStep == 0 && iLevel < m_iMaxLevel && iOverLevel < iLevel / m_iLevelStep;

    /// <summary>Copies the next over-growth step asks for; 0 at the top over-level (no next step).</summary>
    public static int GetOverGrowthRequirement(G_CharacterJinnyData vData, int iOverLevel) =>
        iOverLevel >= m_iMaxOverLevel ? 0 : vData.a_iCostInitValue + vData.a_iCostIncreaseValue * (iOverLevel / 2);

    /// <summary>Enchant lines open by grade: 3 for grades 1-2, 4 for 3-4, 5 for 5-6.</summary>
    public static int GetOpenEnchantLines(int iGrade) => iGrade switch
    {
        <= 2 => 3,
        <= 4 => 4,
        _ => 5,
    };
}
