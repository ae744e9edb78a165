/*
 * Checks G_Calculator.GetLargeValue against a plain model that slices the full decimal string, in
 * both the global and the Korean form. FromText is the model, and the single test compares the two
 * on four values for each length from 1 to 2220 digits. The model only cuts text, so the tested
 * method must truncate and not round.
 */
namespace Game.Tests.Core;

/// <summary>The display text, taken from leading digits, against slices of the whole decimal text.</summary>
public sealed class LargeValueAgreementTests
{
    /// <summary>
    /// Enum.GetNames sorts by value, so dropping the last name leaves index 0 as the smallest unit
    /// and ^1 as the largest.
    /// </summary>
    private static readonly string[] s_arrGlobal = Enum.GetNames<G_Calculator.GT_DigitGlobal>()[..^1];
    private static readonly string[] s_arrKorean = Enum.GetNames<G_Calculator.GT_DigitKorean>()[..^1];

    private static string FromText(BigInteger value, bool bKorean)
    {
        string s = value.ToString(CultureInfo.InvariantCulture);
        if (value < (bKorean ? 10000 : 1000)) return s;
        int d = s.Length - 1;
        if (!bKorean)
        {
            if (d >= 3 * s_arrGlobal.Length) return s[..(s.Length - 3 * s_arrGlobal.Length)] + s_arrGlobal[^1];
            // One to three digits lead: 12345 has d = 4, so lead = 2 and the text is "12.34" plus
            // the unit at index 0.
            int lead = d % 3 + 1;
            return s[..lead] + "." + s.Substring(lead, 2) + s_arrGlobal[d / 3 - 1];
        }
        if (d >= 4 * s_arrKorean.Length) return s[..(s.Length - 4 * s_arrKorean.Length)] + s_arrKorean[^1];
        int e = d / 4, iLead = d % 4 + 1;
        // Leading zeros of the second group go, and an all-zero group vanishes: 10005 gives 1, a
        // unit, then " 5".
        string next = s.Substring(iLead, 4).TrimStart('0');
        return s[..iLead] + s_arrKorean[e - 1] + (next.Length == 0 ? "" : " " + next + (e >= 2 ? s_arrKorean[e - 2] : ""));
    }

    [Fact]
    public void Leading_digits_give_the_same_text_as_the_whole_number_at_every_length()
    {
        var random = new Random(5);
        for (int digits = 1; digits <= 2220; digits++)
        {
            foreach (var value in new[]
            {
                BigInteger.Pow(10, digits - 1),
                BigInteger.Pow(10, digits) - 1,
                BigInteger.Parse(string.Concat(Enumerable.Range(0, digits).Select(i => (char)('1' + random.Next(9)))), CultureInfo.InvariantCulture),
                BigInteger.Pow(10, digits - 1) + random.Next(10_000),
            })
            {
                Assert.Equal(FromText(value, false), G_Calculator.GetLargeValue(value, false));
                Assert.Equal(FromText(value, true), G_Calculator.GetLargeValue(value, true));
            }
        }
    }
}
