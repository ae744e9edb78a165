namespace Game.UI;

/// <summary>
/// The gold price of growth levels. One level costs a curve of the level that climbs by powers of ten, with a
/// steeper climb past level 200000; the +100 step is charged at the current level's price for each level it
/// gives, and near the maximum it gives only the levels that are left.
/// </summary>
public static class G_GrowthLevelPrice
{
    public const int m_iMaxLevel = 300000;
    public const int m_iCurveSwitchLevel = 200000;
    public const int m_iBigStep = 100;

    /// <summary>The price of one level at <paramref name="iLevel"/>: the formula in double precision, the fraction dropped.</summary>
    public static BigInteger GetLevelUpCost(int iLevel)
    {
        double m = Math.Min(iLevel, m_iCurveSwitchLevel);
        double e = Math.Max(iLevel - m_iCurveSwitchLevel, 0);
        double x = iLevel * 0.01;
        double a = Math.Pow(10d, m * 0.0001 + e * 0.00003);
        double b = Math.Pow(10d, e * 0.00002 * 2);
        double x3 = x * x * x;
        double c = a * b * (x3 * x) + (x * 250 + x3 * 100) * 0.5;
        // A negative level (a damaged row) would give a negative price, and paying it would add gold.
        if (!(c > 0)) return BigInteger.Zero;
        return new BigInteger(c);
    }

    /// <summary>The levels a step of <paramref name="iStep"/> gives at the level: never past the maximum; the whole step at or above it.</summary>
    public static int GetStepLevels(int iLevel, int iStep) =>
        iLevel >= m_iMaxLevel ? iStep : Math.Clamp(m_iMaxLevel - iLevel, 0, iStep);

    /// <summary>The price of a step: the current level's price for each level the step gives.</summary>
    public static BigInteger GetStepCost(int iLevel, int iStep) => GetLevelUpCost(iLevel) * GetStepLevels(iLevel, iStep);

    /// <summary>The price of a step when the one-level price at the level is already known.</summary>
    public static BigInteger GetStepCost(BigInteger iLevelCost, int iLevel, int iStep) => iLevelCost * GetStepLevels(iLevel, iStep);
}
