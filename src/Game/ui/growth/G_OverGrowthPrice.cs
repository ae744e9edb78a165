namespace Game.UI;

/// <summary>
/// The two prices of one over-growth level: stones on a curve that flattens at level 150 (then a tenth per level
/// and one more at every multiple of 150) and WOG growing by 116,000 per level.
/// </summary>
public static class G_OverGrowthPrice
{
    public const int m_iMaxLevel = 300;
    public const int m_iCurveLevel = 150;
    public const int m_iWOGPerLevel = 116000;

    /// <summary>The stone price of the next level at <paramref name="iLevel"/>, the fraction dropped.</summary>
    public static BigInteger GetStoneCost(int iLevel)
    {
        double a = Math.Min(iLevel, m_iCurveLevel);
        double p = (a + 1) * (a + 1);
        double b = Math.Max(iLevel - m_iCurveLevel, 0);
        double c = Math.Max(iLevel / m_iCurveLevel, 0);
        double value = p / 30 + a + 1 + (b * 0.1 + c);
        // A negative level (a damaged row) must not give a negative price, which paying would turn into a gain.
        return value > 0 ? new BigInteger(value) : BigInteger.Zero;
    }

    /// <summary>The WOG price of the next level at <paramref name="iLevel"/>.</summary>
    public static BigInteger GetWOGCost(int iLevel) => iLevel < 0 ? BigInteger.Zero : new BigInteger(iLevel + 1) * m_iWOGPerLevel;
}
