/*
 * Checks G_Calculator.GetLargeValue, which shortens a big integer with Korean units, one per four
 * digits, or with letter units, one per three. Fixed rows cover the known edges, and a sweep
 * compares values of every length up to 2112 digits with two reference formatters written here
 * with division. The references take unit names from the same enums as the calculator, so a wrong
 * name is caught only by the fixed rows and the two naming tests. The language hook is static and
 * is put back after use.
 */
using System.Text.RegularExpressions;

namespace Game.Tests.Core;

public sealed class G_CalculatorLargeValueTests
{
    // "10^n" for powers of ten, otherwise a plain (optionally signed) decimal.
    private static BigInteger Value(string text)
    {
        if (text.StartsWith("10^", StringComparison.Ordinal))
            return BigInteger.Pow(10, int.Parse(text[3..], CultureInfo.InvariantCulture));
        if (text.StartsWith("-10^", StringComparison.Ordinal))
            return -BigInteger.Pow(10, int.Parse(text[4..], CultureInfo.InvariantCulture));
        return BigInteger.Parse(text, CultureInfo.InvariantCulture);
    }

    // Expected texts may hold "{10^n}" for a one followed by n zeros.
    private static string Expand(string text) =>
        Regex.Replace(text, @"\{10\^(\d+)\}", m => "1" + new string('0', int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)));

    /// <summary>
    /// Digits are cut, never rounded: 1999 is 1.99A. Korean text shows two groups at most and drops
    /// an empty second one, so 100001234 loses its 1234. Negative values stay plain. Beyond the
    /// last unit the number in front simply grows, as in 100ZZ.
    /// </summary>
    [Theory]
    [InlineData("0", "0", "0")]
    [InlineData("7", "7", "7")]
    [InlineData("-5", "-5", "-5")]
    [InlineData("-123456789", "-123456789", "-123456789")]
    [InlineData("-10^40", "-{10^40}", "-{10^40}")]
    [InlineData("999", "999", "999")]
    [InlineData("1000", "1000", "1.00A")]
    [InlineData("1999", "1999", "1.99A")]
    [InlineData("9999", "9999", "9.99A")]
    [InlineData("10000", "1만", "10.00A")]
    [InlineData("12345", "1만 2345", "12.34A")]
    [InlineData("10000123", "1000만 123", "10.00B")]
    [InlineData("123456789", "1억 2345만", "123.45B")]
    [InlineData("100001234", "1억", "100.00B")]
    [InlineData("100010000", "1억 1만", "100.01B")]
    [InlineData("1234500000000", "1조 2345억", "1.23D")]
    [InlineData("10^39", "1000간", "1.00N")]
    [InlineData("10^42", "100정", "1.00M")]
    [InlineData("10^52", "1가만", "10.00Q")]
    [InlineData("10^2063", "1000나하재", "100.00ZK")]
    [InlineData("10^2064", "1나하극", "1.00ZL")]
    [InlineData("10^2105", "{10^41}나하극", "100.00ZY")]
    [InlineData("10^2106", "{10^42}나하극", "1ZZ")]
    [InlineData("10^2108", "{10^44}나하극", "100ZZ")]
    public void Shows_both_unit_systems(string value, string korean, string letters)
    {
        BigInteger v = Value(value);
        Assert.Equal(Expand(korean), G_Calculator.GetLargeValue(v, bKorean: true));
        Assert.Equal(Expand(letters), G_Calculator.GetLargeValue(v, bKorean: false));
    }

    [Fact]
    public void Language_comes_from_the_hook()
    {
        Func<bool> previous = G_Calculator.IsKoreanLanguage;
        try
        {
            // Without the second argument the hook decides; this line relies on its initial answer
            // being not Korean.
            Assert.Equal("12.34A", G_Calculator.GetLargeValue(12345));
            G_Calculator.IsKoreanLanguage = static () => true;
            Assert.Equal("1만 2345", G_Calculator.GetLargeValue(12345));
        }
        finally
        {
            G_Calculator.IsKoreanLanguage = previous;
        }
    }

    /// <summary>
    /// Unit n stands for 10^(4(n + 1)). Twelve words repeat under each prefix, and the prefixes
    /// count through 14 syllables, first single and then in pairs. Unit 515 is 42 * 12 + 11: the
    /// last word under prefix 42, which is 나하.
    /// </summary>
    [Theory]
    [InlineData(0, "만")]
    [InlineData(1, "억")]
    [InlineData(2, "조")]
    [InlineData(8, "간")]
    [InlineData(9, "정")]
    [InlineData(11, "극")]
    [InlineData(12, "가만")]
    [InlineData(179, "하극")]
    [InlineData(180, "가가만")]
    [InlineData(515, "나하극")]
    public void Korean_units_are_named_by_prefix_and_word(int unit, string name)
    {
        Assert.Equal(name, ((G_Calculator.GT_DigitKorean)unit).ToString());
        Assert.Equal(516, (int)G_Calculator.GT_DigitKorean.Count);
    }

    /// <summary>
    /// There are 26 single letters and 26 * 26 pairs, 702 in all. Unit 155 is 26 + 4 * 26 + 25, the
    /// fifth first letter with the last second one, EZ.
    /// </summary>
    [Theory]
    [InlineData(0, "A")]
    [InlineData(1, "B")]
    [InlineData(11, "L")]
    [InlineData(12, "N")]
    [InlineData(13, "M")]
    [InlineData(25, "Z")]
    [InlineData(26, "AA")]
    [InlineData(38, "AN")]
    [InlineData(39, "AM")]
    [InlineData(155, "EZ")]
    [InlineData(701, "ZZ")]
    public void Letter_units_put_N_before_M(int unit, string name)
    {
        Assert.Equal(name, ((G_Calculator.GT_DigitGlobal)unit).ToString());
        Assert.Equal(702, (int)G_Calculator.GT_DigitGlobal.Count);
    }

    // The formatter slices the decimal text; this checks it against the rules worked out with big-integer
    // division, over values of every length up to past the last unit.
    [Fact]
    public void Matches_the_division_rules_for_values_of_every_length()
    {
        // A fixed seed repeats the same values on each run, so a failure can be reproduced. The
        // lengths go past both last units, which start at 2065 and 2107 digits.
        var random = new Random(20240601);
        for (int iDigits = 1; iDigits <= 2112; iDigits++)
        {
            BigInteger value = RandomValue(random, iDigits);
            Assert.Equal(ReferenceKorean(value), G_Calculator.GetLargeValue(value, bKorean: true));
            Assert.Equal(ReferenceLetters(value), G_Calculator.GetLargeValue(value, bKorean: false));
        }
    }

    private static BigInteger RandomValue(Random random, int iDigits)
    {
        var digits = new char[iDigits];
        // The first digit is never zero, or the parsed value would be shorter than asked.
        for (int i = 0; i < iDigits; i++)
            digits[i] = (char)('0' + random.Next(i == 0 ? 1 : 0, 10));
        // Zero runs inside the digits exercise the vanishing second group.
        if (iDigits > 8 && random.Next(3) == 0)
            Array.Fill(digits, '0', 1, Math.Min(4, iDigits - 1));
        return BigInteger.Parse(new string(digits), CultureInfo.InvariantCulture);
    }

    private static string ReferenceKorean(BigInteger value)
    {
        string s = value.ToString(CultureInfo.InvariantCulture);
        // Negative values also end here, so the slicing below never meets a minus sign.
        if (value < 10000)
            return s;
        int d = s.Length - 1;
        string Unit(int k) => ((G_Calculator.GT_DigitKorean)k).ToString();
        // Unit k stands for 10000^(k + 1), so the last one, 515, divides by 10000^516 and the
        // quotient may have any length.
        if (d >= 2064)
            return (value / BigInteger.Pow(10000, 516)).ToString(CultureInfo.InvariantCulture) + Unit(515);
        // For 123456789, d is 8 and e is 2, so q is 1 and n is 2345, giving 1억 2345만.
        int e = d / 4;
        BigInteger q = value / BigInteger.Pow(10000, e);
        // The leading group has d % 4 + 1 digits, and the next four always exist since d is at
        // least 4. Parsing drops leading zeros: 0123 becomes 123.
        int n = int.Parse(s.Substring(d % 4 + 1, 4), CultureInfo.InvariantCulture);
        // Below 10^8 the second group is the ones, which have no unit name.
        if (d < 8)
            return n != 0 ? $"{q}{Unit(0)} {n}" : $"{q}{Unit(0)}";
        return n != 0 ? $"{q}{Unit(e - 1)} {n}{Unit(e - 2)}" : $"{q}{Unit(e - 1)}";
    }

    private static string ReferenceLetters(BigInteger value)
    {
        string s = value.ToString(CultureInfo.InvariantCulture);
        if (value < 1000)
            return s;
        int d = s.Length - 1;
        string Unit(int k) => ((G_Calculator.GT_DigitGlobal)k).ToString();
        if (d > 2105)
            return (value / BigInteger.Pow(1000, 702)).ToString(CultureInfo.InvariantCulture) + Unit(701);
        // For 12345, d is 4 and k is 1, so q is 12 and f is 34, giving 12.34A.
        int k = d / 3;
        BigInteger q = value / BigInteger.Pow(1000, k);
        // The two decimals stay text so that zeros survive, as in 1.00A.
        string f = s.Substring(d % 3 + 1, 2);
        return $"{q}.{f}{Unit(k - 1)}";
    }
}
