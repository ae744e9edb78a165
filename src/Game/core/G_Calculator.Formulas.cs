namespace Game.Core;

public static partial class G_Calculator
{
    private const double c_dPowMaxPower = 999999999;
    private static readonly BigInteger s_biPowFixedPoint = new(10_000_000);

    // Longest result, and longest product on the way to it, that a power may build; past these the result is
    // far beyond anything the game can show or store, and building it would stall the game for minutes.
    private const double c_dPowMaxResultDigits = 10_000;
    private const double c_dPowMaxWorkDigits = 200_000;

    /// <summary>
    /// v^p as a big integer, rounded down: the whole part of the power is taken exactly on the value in seven
    /// fixed-point decimals, the fraction in double precision. Any failure (a power too large or with a
    /// negative whole part, a value that is not a number, a result too large to build) is logged and gives 0.
    /// </summary>
    public static BigInteger Pow(double fValue, double fPower)
    {
        try
        {
            double v = Math.Round(fValue, 6, MidpointRounding.ToEven);
            if (fPower > c_dPowMaxPower) throw new ArithmeticException("Power out of range : " + fPower.ToString(System.Globalization.CultureInfo.InvariantCulture));
            double whole = Math.Truncate(fPower);
            if (double.IsNaN(whole)) throw new ArithmeticException("Power is not a number");
            int n = (int)whole;
            if (n < 0) throw new ArithmeticException("Power below zero : " + fPower.ToString(System.Globalization.CultureInfo.InvariantCulture));
            double f = Math.Round(fPower - whole, 6, MidpointRounding.ToEven);

            var a = G_CharacterStatus.GetRatio(s_biPowFixedPoint, v);
            double w = Math.Round(Math.Pow(v, f), 6, MidpointRounding.ToEven);
            var b = G_CharacterStatus.GetRatio(s_biPowFixedPoint, w);
            return FixedPointPower(a, n, b);
        }
        catch (Exception e) when (e is ArithmeticException or ArgumentException)
        {
            Log.Info("ArithmeticException : " + e.Message);
            return BigInteger.Zero;
        }
    }

    // a^n x b / 10^(7 (n + 1)), truncated toward zero, in work bounded by the result's size: the powers of ten
    // in a are taken out before raising it, so 10^p costs what its digits cost.
    private static BigInteger FixedPointPower(BigInteger a, int n, BigInteger b)
    {
        // |a| < 10^7 is a value below 1, and |b| <= 10^7 then: the quotient is below 1 in size.
        if (n > 0 && BigInteger.Abs(a) < s_biPowFixedPoint) return BigInteger.Zero;
        if (b.IsZero) return BigInteger.Zero;

        long tens = 0;
        var rest = a;
        if (rest >= long.MinValue && rest <= long.MaxValue)
        {
            long small = (long)rest;
            while (small != 0 && small % 10 == 0)
            {
                small /= 10;
                tens++;
            }
            rest = small;
        }
        else
        {
            while (!rest.IsZero)
            {
                var quotient = BigInteger.DivRem(rest, 10, out var remainder);
                if (!remainder.IsZero) break;
                rest = quotient;
                tens++;
            }
        }
        long shift = tens * n - 7L * (n + 1);

        double restDigits = rest.IsZero ? 0 : BigInteger.Log10(BigInteger.Abs(rest)) * n;
        double workDigits = restDigits + BigInteger.Log10(BigInteger.Abs(b));
        double resultDigits = workDigits + shift;
        if (resultDigits > c_dPowMaxResultDigits)
            throw new ArithmeticException("Result too large : about " + Math.Floor(resultDigits + 1).ToString("F0", System.Globalization.CultureInfo.InvariantCulture) + " digits");
        if (workDigits > c_dPowMaxWorkDigits)
            throw new ArithmeticException("Power too costly : about " + Math.Floor(workDigits + 1).ToString("F0", System.Globalization.CultureInfo.InvariantCulture) + " digits on the way");

        var product = BigInteger.Pow(rest, n) * b;
        return shift >= 0
            ? product * BigInteger.Pow(10, (int)shift)
            : BigInteger.Divide(product, BigInteger.Pow(10, (int)Math.Min(-shift, (long)int.MaxValue)));
    }

    /// <summary>A stage drop scaled for demon-world level <paramref name="iLevel"/>.</summary>
    public static BigInteger GetDemonWorldDrop(GT_FieldRewardType eType, BigInteger iCount, int iLevel)
    {
        int b = iLevel / 200;
        switch (eType)
        {
            case GT_FieldRewardType.Exp:
                return new BigInteger((iLevel * 0.00005 + 1) * (double)iCount);
            case GT_FieldRewardType.Gold:
                return iCount + Pow(5.0 * iLevel + 4999, 0.003 * b + 5.7) + (25 * (BigInteger)iLevel + 125000);
            case GT_FieldRewardType.WOG:
                return iCount + new BigInteger((0.0005 * b + 0.1) * iLevel * (b + 80) + iLevel);
            case GT_FieldRewardType.CraftMat:
                return iCount + new BigInteger(3.5 * b);
            case GT_FieldRewardType.DemonWorldStone:
                return (iLevel - 1) / 200 * 2 + 2;
            default:
                return iCount;
        }
    }

    /// <summary>Dust drops grow a little more likely every 200 demon-world levels.</summary>
    public static float GetDemonWorldDropRatio(GT_FieldRewardType eType, float fRatio, int iLevel)
    {
        if (eType is GT_FieldRewardType.EquipDust or GT_FieldRewardType.SkillDust) return fRatio + iLevel / 200 * 0.000014f;
        return fRatio;
    }

    public static float GetDemonWorldReqDefPen(float fBase, int iStageLevel) => fBase + 17.28f + 0.025f * iStageLevel;

    /// <summary>The element of a stage level: Fire, Water, Nature and Void take turns every 200 levels.</summary>
    public static int GetStageElement(int iStageLevel) =>
        (iStageLevel - 1) / 200 - (iStageLevel - 1) / 800 * 4 + 1;

    public static int GetStageEvilResistance(int iStageLevel) =>
        (int)(0.2f * iStageLevel)
        + iStageLevel / 100 * 20
        + (int)(0.2f * Math.Max(iStageLevel - 10000, 0))
        + (int)(0.2f * Math.Max(iStageLevel - 20000, 0));

    /// <summary>
    /// The battle factor of the gap between the hero's and the stage's evil resistance: each full hundred of
    /// the gap adds a step, the rest is scaled by the factor of the hundred it lies in; past 400 it stays.
    /// </summary>
    public static float GetEvilResistancCalcValue(GT_EvilResistanceCalcType eType, int iOwn, int iStage)
    {
        float[] steps, tails;
        switch (eType)
        {
            case GT_EvilResistanceCalcType.FinalDamage:
            case GT_EvilResistanceCalcType.FinalHit:
                steps = s_arrEvilDamageSteps;
                tails = s_arrEvilDamageTailFactors;
                break;
            case GT_EvilResistanceCalcType.Defense:
            case GT_EvilResistanceCalcType.DefensePenetration:
                steps = s_arrEvilDefenseSteps;
                tails = s_arrEvilDefenseTailFactors;
                break;
            default:
                return 0f;
        }
        long d = (long)iOwn - iStage;
        long m = Math.Abs(d);
        int c = m < 400 ? (int)(m / 100) : 4;
        int r = m < 400 ? (int)(m % 100) : 0;
        float value = 0f;
        for (int i = 0; i < c; i++) value += steps[i];
        if (c < 4) value += r * tails[c];
        return d < 0 ? -value : value;
    }

    private static readonly float[] s_arrEvilDamageSteps = [1f, 100f, 10000f, 1000000f];
    private static readonly float[] s_arrEvilDefenseSteps = [1f, 10f, 50f, 100f];
    private static readonly float[] s_arrEvilDamageTailFactors = [0.01f, 1f, 100f, 10000f];

    // Each tail factor is the next step over a hundred, so the curve meets its step sum at every hundred
    // (a 299 gap gives 60.5, 300 gives 61) instead of dropping there.
    private static readonly float[] s_arrEvilDefenseTailFactors = [0.01f, 0.1f, 0.5f, 1f];
}
