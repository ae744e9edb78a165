/*
 * Checks the digit counts, text lengths, powers of ten and logarithm of G_DecimalDigits against
 * BigInteger arithmetic and formatted text. The loops sit on powers of ten, where the digit count
 * changes, and on powers of two, where the bit length changes.
 */
namespace Game.Tests.Core;

public sealed class DecimalDigitsTests
{
    [Fact]
    public void Digit_counts_step_exactly_at_each_power_of_ten_up_to_400_digits()
    {
        Assert.Equal(1, G_DecimalDigits.Count(BigInteger.Zero));
        for (int k = 1; k <= 400; k++)
        {
            var power = BigInteger.Pow(10, k);
            // For k = 3, 999 has 3 digits and 1000 has 4. Count ignores the sign, so -999 also
            // gives 3, while TextLength includes it and gives 4.
            Assert.Equal(k, G_DecimalDigits.Count(power - 1));
            Assert.Equal(k + 1, G_DecimalDigits.Count(power));
            Assert.Equal(k, G_DecimalDigits.Count(1 - power));
            Assert.Equal(k + 1, G_DecimalDigits.Count(-power));
            Assert.Equal((1 - power).ToString(CultureInfo.InvariantCulture).Length, G_DecimalDigits.TextLength(1 - power));
            Assert.Equal(power.ToString(CultureInfo.InvariantCulture).Length, G_DecimalDigits.TextLength(power));
            Assert.Equal(power, G_DecimalDigits.PowerOfTen(k));
        }
    }

    [Fact]
    public void The_128_bit_count_matches_the_text_at_every_power_of_ten_and_at_the_bit_edges()
    {
        // 10^38 is the largest power of ten that fits in a UInt128.
        for (int k = 1; k <= 38; k++)
        {
            UInt128 power = G_DecimalDigits.PowerOfTen128(k);
            Assert.Equal(k, G_DecimalDigits.Count(power - 1));
            Assert.Equal(k + 1, G_DecimalDigits.Count(power));
            Assert.Equal(k + 1, G_DecimalDigits.Count(power + 1));
        }
        for (int bits = 1; bits < 128; bits++)
        {
            // The sum edge + (edge - 1) reaches 2^bits - 1, up to Int128.MaxValue, without
            // overflowing on the way.
            var edge = Int128.One << (bits - 1);
            foreach (var v in new[] { edge, edge - 1, -edge, 1 - edge, edge + (edge - 1) })
                Assert.Equal(v.ToString(CultureInfo.InvariantCulture).Length, G_DecimalDigits.TextLength(v));
        }
        // Int128.MinValue has no positive counterpart, so negating it to count digits would
        // overflow.
        Assert.Equal(Int128.MinValue.ToString(CultureInfo.InvariantCulture).Length, G_DecimalDigits.TextLength(Int128.MinValue));
        Assert.Equal(39, G_DecimalDigits.Count(UInt128.MaxValue));
    }

    [Fact]
    public void The_logarithm_is_exact_at_every_power_of_ten_and_stays_below_the_next_one()
    {
        for (int k = 0; k <= 400; k++)
        {
            // Powers beyond about 1.8e308 do not fit a double, so the upper part of this range
            // cannot be handed to Math.Log10 directly.
            var power = BigInteger.Pow(10, k);
            Assert.Equal(k, G_DecimalDigits.Log10(power));
            if (k > 0) Assert.True(G_DecimalDigits.Log10(power - 1) < k);
            // For large k the added one is lost in double precision, so equality has to be
            // allowed.
            Assert.True(G_DecimalDigits.Log10(power + 1) >= k);
        }
        Assert.Equal(Math.Log10(2), G_DecimalDigits.Log10(2), 12);
        Assert.Equal(double.NegativeInfinity, G_DecimalDigits.Log10(BigInteger.Zero));
    }
}
