using System.Buffers;

namespace Game.Core;

/// <summary>Display and game-formula helpers shared by every screen.</summary>
public static partial class G_Calculator
{
    public const int m_iAnchorDigitValue = 1000;
    public const int m_iAnchorDigit = 3;
    public const int m_iAnchorDecimalCount = 2;
    public const int m_iKORAnchorDigitValue = 10000;
    public const int m_iKORAnchorDigit = 4;
    public const int m_iKORAnchorDecimalCount = 4;

    /// <summary>
    /// Whether the player's language is Korean (language number 23). The player-data manager sets this
    /// once it exists; until then every number is shown with the letter units.
    /// </summary>
    public static Func<bool> IsKoreanLanguage
    {
        get => s_vIsKoreanLanguage.Value;
        set => s_vIsKoreanLanguage.Value = value;
    }

    private static readonly Engine.RuntimeLocal<Func<bool>> s_vIsKoreanLanguage = new(() => static () => false);

    // Decimal digits above which the last unit is kept and the whole quotient shown.
    private const int c_iKoreanLastUnitDigits = m_iKORAnchorDigit * (int)GT_DigitKorean.Count;
    private const int c_iGlobalLastUnitDigits = m_iAnchorDigit * (int)GT_DigitGlobal.Count;

    // Digit text up to this length is formatted on the stack; longer values rent a buffer.
    private const int c_iStackDigits = 256;

    private static readonly string[] s_arrKoreanUnits = UnitNames<GT_DigitKorean>();
    private static readonly string[] s_arrGlobalUnits = UnitNames<GT_DigitGlobal>();

    /// <summary>The short display text of a big number, in the player's language.</summary>
    public static string GetLargeValue(BigInteger value) => GetLargeValue(value, IsKoreanLanguage());

    /// <summary>
    /// The short display text of a big number: Korean groups of four digits with Korean unit words, or
    /// groups of three with two cut (never rounded) decimals and letter units.
    /// </summary>
    public static string GetLargeValue(BigInteger value, bool bKorean)
    {
        // Plain digits below the first unit; negative values always land here.
        if (value < (bKorean ? m_iKORAnchorDigitValue : m_iAnchorDigitValue))
            return value.ToString(CultureInfo.InvariantCulture);

        // Below the last unit only the leading digits are shown: they come from one division by a power of
        // ten, so the value is never formatted whole.
        int iDigits = G_DecimalDigits.Count(value);
        int d = iDigits - 1;
        if (bKorean && d < c_iKoreanLastUnitDigits) return FormatKorean(value, iDigits);
        if (!bKorean && d < c_iGlobalLastUnitDigits) return FormatGlobal(value, iDigits);

        int iMaxDigits = iDigits + 1;
        char[]? arrRented = null;
        Span<char> digits = iMaxDigits <= c_iStackDigits
            ? stackalloc char[c_iStackDigits]
            : (arrRented = ArrayPool<char>.Shared.Rent(iMaxDigits));
        try
        {
            if (!value.TryFormat(digits, out int iLength, default, CultureInfo.InvariantCulture))
                return value.ToString(CultureInfo.InvariantCulture);

            ReadOnlySpan<char> s = digits[..iLength];
            return bKorean ? FormatKorean(s) : FormatGlobal(s);
        }
        finally
        {
            if (arrRented != null)
                ArrayPool<char>.Shared.Return(arrRented);
        }
    }

    /// <summary>The first <paramref name="iCount"/> decimal digits of a positive value of <paramref name="iDigits"/> digits.</summary>
    private static long LeadingDigits(BigInteger value, int iDigits, int iCount)
    {
        int iDrop = iDigits - iCount;
        if (value.GetBitLength() < 127) return (long)((UInt128)value / G_DecimalDigits.PowerOfTen128(iDrop));
        return (long)BigInteger.Divide(value, G_DecimalDigits.PowerOfTen(iDrop));
    }

    // The lead group with its unit and, when not all zeros, the next group of four.
    private static string FormatKorean(BigInteger value, int iDigits)
    {
        int d = iDigits - 1;
        int e = d / m_iKORAnchorDigit;
        int iLead = d % m_iKORAnchorDigit + 1;
        long top = LeadingDigits(value, iDigits, iLead + m_iKORAnchorDigit);
        long next = top % m_iKORAnchorDigitValue;

        Span<char> text = stackalloc char[32];
        int i = AppendNumber(text, 0, top / m_iKORAnchorDigitValue);
        i = Append(text, i, s_arrKoreanUnits[e - 1]);
        if (next != 0)
        {
            text[i++] = ' ';
            i = AppendNumber(text, i, next);
            // Below 10^8 the second group has no unit of its own (1만 2345).
            if (e >= 2)
                i = Append(text, i, s_arrKoreanUnits[e - 2]);
        }
        return new string(text[..i]);
    }

    // The lead group, two cut decimals and the letter unit.
    private static string FormatGlobal(BigInteger value, int iDigits)
    {
        int d = iDigits - 1;
        int k = d / m_iAnchorDigit;
        int iLead = d % m_iAnchorDigit + 1;
        long top = LeadingDigits(value, iDigits, iLead + m_iAnchorDecimalCount);

        Span<char> text = stackalloc char[16];
        int i = AppendNumber(text, 0, top / 100);
        text[i++] = '.';
        long decimals = top % 100;
        text[i++] = (char)('0' + decimals / 10);
        text[i++] = (char)('0' + decimals % 10);
        i = Append(text, i, s_arrGlobalUnits[k - 1]);
        return new string(text[..i]);
    }

    private static int AppendNumber(Span<char> target, int iAt, long number)
    {
        number.TryFormat(target[iAt..], out int iWritten, default, CultureInfo.InvariantCulture);
        return iAt + iWritten;
    }

    private static string FormatKorean(ReadOnlySpan<char> s)
    {
        int d = s.Length - 1;
        if (d >= c_iKoreanLastUnitDigits)
            return string.Concat(s[..(s.Length - c_iKoreanLastUnitDigits)], s_arrKoreanUnits[^1]);

        int e = d / m_iKORAnchorDigit;
        int iLead = d % m_iKORAnchorDigit + 1;
        ReadOnlySpan<char> next = s.Slice(iLead, m_iKORAnchorDigit).TrimStart('0');

        Span<char> text = stackalloc char[32];
        int i = Append(text, 0, s[..iLead]);
        i = Append(text, i, s_arrKoreanUnits[e - 1]);
        if (!next.IsEmpty)
        {
            text[i++] = ' ';
            i = Append(text, i, next);
            // Below 10^8 the second group has no unit of its own (1만 2345).
            if (e >= 2)
                i = Append(text, i, s_arrKoreanUnits[e - 2]);
        }
        // Groups after the second are never shown.
        return new string(text[..i]);
    }

    private static string FormatGlobal(ReadOnlySpan<char> s)
    {
        int d = s.Length - 1;
        if (d >= c_iGlobalLastUnitDigits)
            return string.Concat(s[..(s.Length - c_iGlobalLastUnitDigits)], s_arrGlobalUnits[^1]);

        int k = d / m_iAnchorDigit;
        int iLead = d % m_iAnchorDigit + 1;

        Span<char> text = stackalloc char[16];
        int i = Append(text, 0, s[..iLead]);
        text[i++] = '.';
        i = Append(text, i, s.Slice(iLead, m_iAnchorDecimalCount));
        i = Append(text, i, s_arrGlobalUnits[k - 1]);
        return new string(text[..i]);
    }

    private static int Append(Span<char> target, int iAt, ReadOnlySpan<char> part)
    {
        part.CopyTo(target[iAt..]);
        return iAt + part.Length;
    }

    // Unit texts by unit value, without the trailing Count member.
    private static string[] UnitNames<T>() where T : struct, Enum
    {
        string[] arrNames = Enum.GetNames<T>();
        return arrNames[..^1];
    }
}
