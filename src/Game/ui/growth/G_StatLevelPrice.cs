namespace Game.UI;

/// <summary>
/// The stat page's price of one level: what raising a stat from level L to L + 1 costs in the row's currency,
/// by the stat type. The stat cell's GetCost and the balance tools share it, so a tuning of the curves shows in both.
/// </summary>
public static class G_StatLevelPrice
{
    /// <summary>The price of raising a stat of the type from <paramref name="iLevel"/> to the next level; 0 for a type outside 1 to 72.</summary>
    public static BigInteger GetCost(GT_StatType eType, int iLevel)
    {
        int type = (int)eType;
        double b = iLevel + 1d, c = b / 10d;
        if (type >= 31 && type <= 72)
        {
            // The third series comes in threes: gold, soul and stone prices.
            return ((type - 31) % 3) switch
            {
                0 => Big(Math.Pow(b, b * 0.0001027 + 1) * Math.Pow(10, Math.Floor(b * 0.0002))),
                1 => new BigInteger(Math.Floor(Math.Log10(b)) + 1 + Math.Floor(b / 30)),
                _ => new BigInteger((Math.Floor(b * 0.05) + 1) * (Math.Floor(Math.Log10(b)) + 1)),
            };
        }
        return Big(type switch
        {
            1 or 7 => Math.Pow(b, 3.058),
            2 => c * 10 + Math.Pow(c, b * 0.00003 + 2) + Math.Pow(c, 3.5) * 100,
            3 or 8 => Math.Pow(b, 4.23) + Math.Pow(b, 3) * 249,
            4 or 11 => b * 9 + Math.Pow(b, b * 0.000075 + 4),
            5 or 9 => Math.Pow(b, 6.02) + Math.Pow(b, 4) * 499 + Math.Pow(iLevel, 3) * 250,
            6 or 12 => b * 99 + Math.Pow(b, b * 0.000182 + 5),
            10 => c * 10 + Math.Pow(c, b * 0.00135 + 2) + c * c * 50 + Math.Pow(c, 3.5) * 100,
            13 => b * 99 + Math.Pow(b, b * 0.00056 + 5),
            14 => c * 10 + Math.Pow(c, b * 0.00003 + 2.5) + Math.Pow(c, 3.5) * 100 + c * c * 50,
            15 or 17 => Math.Pow(b, 8.02) + Math.Pow(10, b * 0.0133 + 16),
            16 or 18 => Math.Pow(b, 8.02) + Math.Pow(10, b * 0.0025 + 16),
            19 or 26 => Math.Pow(b, 7.5) + Math.Pow(b, 5) * 15,
            20 or 27 => b * 15.432 + b * b,
            21 => b * 1.5432 + Math.Pow(b, 1.5),
            22 => b * 154.32 + Math.Pow(b, 2.15),
            23 or 28 => b * 1543.2 + Math.Pow(b, 2.3),
            24 or 29 => b * 15432 + Math.Pow(b, 3.1),
            25 or 30 => b * 15432 + Math.Pow(b, 2.85),
            _ => 0,
        });
    }

    /// <summary>The sum of the prices of the next <paramref name="iCount"/> levels from <paramref name="iLevel"/>.</summary>
    public static BigInteger GetCost(GT_StatType eType, int iLevel, int iCount)
    {
        BigInteger sum = 0;
        for (int i = 0; i < iCount; i++) sum += GetCost(eType, iLevel + i);
        return sum;
    }

    // Fractions are dropped; a price beyond the double range stays the largest finite value.
    private static BigInteger Big(double value) =>
        double.IsFinite(value) ? new BigInteger(Math.Truncate(value)) : new BigInteger(double.MaxValue);
}
