namespace Game.UI;

/// <summary>The training room's prices and caps at a training level L.</summary>
public static class G_TrainingPrice
{
    public const int m_iMaxLevel = 20000;
    public const int m_iSpeedMaxLevel = 10000;
    public const int m_iFirstPriceCap = 10000;

    /// <summary>The exponent of the WOG price, the single-precision 1.74 as the double it is.</summary>
    public const double m_dWogExponent = (double)1.74f;

    public static int GetMaxLevel(GT_TrainingStatType eType) =>
        eType is GT_TrainingStatType.Ring_AttackSpeed or GT_TrainingStatType.Aura_MoveSpeed ? m_iSpeedMaxLevel : m_iMaxLevel;

    /// <summary>The mimic-reward price: (L / 10) × 3 + (L / 100) × 40 + 1, at most 10000.</summary>
    public static int GetFirstPrice(int iLevel) => Math.Min(iLevel / 10 * 3 + iLevel / 100 * 40 + 1, m_iFirstPriceCap);

    public static GT_CurrencyType GetSecondCurrency(GT_TrainingStatType eType) =>
        eType is GT_TrainingStatType.Aura_SkillPower or GT_TrainingStatType.Aura_MoveSpeed ? GT_CurrencyType.AuraStone : GT_CurrencyType.WOG;

    /// <summary>WOG: (L + 1)^1.74 with the fraction dropped; aura stones: (L − 1) / 2500 + 1, at most 4.</summary>
    public static BigInteger GetSecondPrice(GT_TrainingStatType eType, int iLevel)
    {
        if (GetSecondCurrency(eType) == GT_CurrencyType.AuraStone)
            return Math.Min((int)((iLevel - 1) / 2500f) + 1, 4);
        return new BigInteger(Math.Pow(iLevel + 1, m_dWogExponent));
    }
}
