namespace Game.Stats;

/// <summary>
/// The fixed-point scaling of <see cref="G_CharacterStatus.GetRatio(System.Numerics.BigInteger, double)"/> done on
/// 128-bit values with a few stack limbs, so a hit whose numbers fit 128 bits allocates nothing. The result is
/// exactly what the big-integer form gives: target × trunc(scaled), divided by 10^7 (and by 10^20 more for the
/// skill scale), each division truncating toward zero.
/// </summary>
internal static class G_WideRatio
{
    private const int c_iLimbs = 6;
    private const double c_dTwoTo64 = 18446744073709551616d;

    /// <summary>False when the scaled factor is not finite or the result does not fit 127 bits; then use the big form.</summary>
    public static bool TryScale(Int128 target, double scaled, bool bSkillScale, out Int128 result)
    {
        result = 0;
        if (!double.IsFinite(scaled)) return false;
        double whole = Math.Truncate(Math.Abs(scaled));
        if (whole == 0d || target == 0) return true;

        // trunc(scaled) = mantissa × 2^shift exactly; below 2^64 it is its own mantissa.
        ulong mantissa;
        int shift = 0;
        if (whole < c_dTwoTo64)
        {
            mantissa = (ulong)whole;
        }
        else
        {
            long bits = BitConverter.DoubleToInt64Bits(whole);
            mantissa = (ulong)(bits & 0xF_FFFF_FFFF_FFFF) | (1UL << 52);
            shift = (int)((bits >> 52) & 0x7FF) - 1075;
        }

        Span<ulong> n = stackalloc ulong[c_iLimbs];
        n.Clear();
        UInt128 a = Game.Core.G_DecimalDigits.Magnitude(target);
        ulong hi0 = Math.BigMul((ulong)a, mantissa, out n[0]);
        ulong hi1 = Math.BigMul((ulong)(a >> 64), mantissa, out ulong lo1);
        UInt128 mid = (UInt128)hi0 + lo1;
        n[1] = (ulong)mid;
        n[2] = hi1 + (ulong)(mid >> 64);
        if (shift > 0 && !ShiftLeft(n, shift)) return false;

        // 10^7, and 10^20 as 10^9 · 10^9 · 10^2: each divisor below 2^32 keeps every step in 64 bits, and
        // truncating divisions of a non-negative number compose.
        DivideBy(n, 10_000_000);
        if (bSkillScale)
        {
            DivideBy(n, 1_000_000_000);
            DivideBy(n, 1_000_000_000);
            DivideBy(n, 100);
        }

        if ((n[2] | n[3] | n[4] | n[5]) != 0 || (n[1] >> 63) != 0) return false;
        var q = (Int128)new UInt128(n[1], n[0]);
        result = (target < 0) != (scaled < 0) ? -q : q;
        return true;
    }

    private static bool ShiftLeft(Span<ulong> n, int shift)
    {
        int used = 0;
        for (int i = c_iLimbs - 1; i >= 0; i--)
        {
            if (n[i] == 0) continue;
            used = i * 64 + 64 - System.Numerics.BitOperations.LeadingZeroCount(n[i]);
            break;
        }
        if (used + shift > c_iLimbs * 64) return false;
        int limbs = shift / 64, bitShift = shift % 64;
        for (int i = c_iLimbs - 1; i >= 0; i--)
        {
            int from = i - limbs;
            ulong lo = from >= 0 ? n[from] : 0;
            ulong below = from - 1 >= 0 ? n[from - 1] : 0;
            n[i] = bitShift == 0 ? lo : (lo << bitShift) | (below >> (64 - bitShift));
        }
        return true;
    }

    private static void DivideBy(Span<ulong> n, uint divisor)
    {
        ulong rem = 0;
        for (int i = c_iLimbs - 1; i >= 0; i--)
        {
            ulong limb = n[i];
            if (limb == 0 && rem == 0) continue;
            ulong hi = (rem << 32) | (limb >> 32);
            ulong qHi = hi / divisor;
            rem = hi - qHi * divisor;
            ulong lo = (rem << 32) | (limb & 0xFFFF_FFFF);
            ulong qLo = lo / divisor;
            rem = lo - qLo * divisor;
            n[i] = (qHi << 32) | qLo;
        }
    }
}
