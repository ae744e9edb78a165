namespace Game.Core;

/// <summary>
/// Decimal digit counts and powers of ten for the big numbers of battle and display, taken from the bit
/// length and a table of powers instead of from the decimal text, so counting allocates nothing.
/// </summary>
public static class G_DecimalDigits
{
    private const double c_dLog10Of2 = 0.30102999566398119521;

    // 10^0 .. 10^38: every power of ten below 2^128.
    private static readonly UInt128[] s_arrPow128 = BuildPow128();

    // Published whole and never changed after, so readers on any thread need no lock.
    private static BigInteger[] s_arrPowBig = BuildPowBig(64);
    private static readonly object s_vGrowLock = new();

    /// <summary>Number of decimal digits of |value|; 1 for 0.</summary>
    public static int Count(BigInteger value)
    {
        if (value.GetBitLength() < 127) return Count(Magnitude((Int128)value));
        var abs = BigInteger.Abs(value);
        long bits = (long)abs.GetBitLength();
        int d = (int)((bits - 1) * c_dLog10Of2) + 1;
        // The estimate is off by at most one; the comparisons make it exact.
        while (abs >= PowerOfTen(d)) d++;
        while (d > 1 && abs < PowerOfTen(d - 1)) d--;
        return d;
    }

    /// <summary>Number of decimal digits of the value; 1 for 0.</summary>
    public static int Count(UInt128 value)
    {
        if (value < 10) return 1;
        int bits = 128 - (int)UInt128.LeadingZeroCount(value);
        int d = (int)((bits - 1) * c_dLog10Of2) + 1;
        while (d < s_arrPow128.Length && value >= s_arrPow128[d]) d++;
        while (d > 1 && value < s_arrPow128[d - 1]) d--;
        return d;
    }

    /// <summary>
    /// The decimal logarithm with an exact integer part: the library's logarithm falls a hair short at some powers
    /// of ten (2.9999999999999996 for 1000), which a score cut toward zero would lose a whole point to. The digit
    /// count fixes the integer part; the library's value gives the fraction. 0 gives minus infinity, a negative
    /// value NaN, as the library does.
    /// </summary>
    public static double Log10(BigInteger value)
    {
        double log = BigInteger.Log10(value);
        if (value.Sign <= 0) return log;
        double whole = Count(value) - 1;
        if (log < whole) return whole;
        double next = whole + 1;
        return log >= next ? Math.BitDecrement(next) : log;
    }

    /// <summary>Characters of the value's invariant decimal text: its digits, plus one for a minus sign.</summary>
    public static int TextLength(BigInteger value) => Count(value) + (value.Sign < 0 ? 1 : 0);

    /// <summary>Characters of the value's invariant decimal text.</summary>
    public static int TextLength(Int128 value) => Count(Magnitude(value)) + (value < 0 ? 1 : 0);

    /// <summary>10^k for 0 ≤ k ≤ 38.</summary>
    public static UInt128 PowerOfTen128(int k) => s_arrPow128[k];

    /// <summary>10^k as a big integer, computed once per k.</summary>
    public static BigInteger PowerOfTen(int k)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(k);
        var table = Volatile.Read(ref s_arrPowBig);
        if (k < table.Length) return table[k];
        lock (s_vGrowLock)
        {
            table = s_arrPowBig;
            if (k >= table.Length)
            {
                var grown = new BigInteger[Math.Max(k + 1, table.Length + table.Length / 2)];
                table.CopyTo(grown, 0);
                for (int i = table.Length; i < grown.Length; i++) grown[i] = grown[i - 1] * 10;
                Volatile.Write(ref s_arrPowBig, grown);
                table = grown;
            }
        }
        return table[k];
    }

    /// <summary>|value| without overflow at <see cref="Int128.MinValue"/>.</summary>
    public static UInt128 Magnitude(Int128 value) => value < 0 ? (UInt128)(-(value + 1)) + 1 : (UInt128)value;

    private static UInt128[] BuildPow128()
    {
        var table = new UInt128[39];
        table[0] = 1;
        for (int i = 1; i < table.Length; i++) table[i] = table[i - 1] * 10;
        return table;
    }

    private static BigInteger[] BuildPowBig(int count)
    {
        var table = new BigInteger[count];
        table[0] = BigInteger.One;
        for (int i = 1; i < count; i++) table[i] = table[i - 1] * 10;
        return table;
    }
}
