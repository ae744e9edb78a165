/*
 * Checks the ad column, a text of eleven values joined by ^: three remaining times, then eight
 * dates. The connection decides how dates are written, as date text for Service and as
 * milliseconds since 1970 for Global, so a text must be read with the connection it was written
 * for. SetAdInfo accepts shorter texts and gives the missing fields their defaults, but refuses a
 * text with an unreadable value and leaves the row as it was. The second class tests the float
 * parser alone and then through the same column.
 */
namespace Game.Tests.player;

public sealed class UserAdDataTests
{
    /// <summary>
    /// The default date of an ad in a new or cleared row, DateTime.MinValue plus three days.
    /// </summary>
    private static readonly DateTime Available = new(1, 1, 4);

    [Fact]
    public void A_new_row_writes_eleven_values_with_every_ad_available()
    {
        var row = new G_UserADData();
        Assert.Equal("0^0^0^01/04/0001 00:00:00^01/04/0001 00:00:00^01/04/0001 00:00:00^01/04/0001 00:00:00^01/04/0001 00:00:00"
                     + "^01/04/0001 00:00:00^01/04/0001 00:00:00^01/04/0001 00:00:00", row.GetAdInfo(GT_BackendConnection.Service));
        // Three days past the earliest date is before 1970: the makers' server gets negative milliseconds.
        var global = row.GetAdInfo(GT_BackendConnection.Global).Split('^');
        Assert.Equal(11, global.Length);
        // The earliest date is -62135596800000 milliseconds from 1970; three days add 259200000,
        // which gives this number.
        Assert.Equal("-62135337600000", global[3]);
    }

    [Theory]
    [InlineData(GT_BackendConnection.Service)]
    [InlineData(GT_BackendConnection.Global)]
    public void The_column_carries_its_values_both_ways(GT_BackendConnection connection)
    {
        var row = new G_UserADData();
        row.m_arrayAdRemainTime[0] = 7200f;
        row.m_arrayAdRemainTime[1] = 12.5f;
        row.m_arrayAdRemainTime[2] = 0.1f;
        // Five different days would show up slots that were swapped. The times are whole seconds
        // because the Service text carries nothing smaller.
        for (int i = 0; i < 5; i++) row.m_arraySummonAdTime[i] = new DateTime(2025, 3, 1 + i, 10, 20, 30);
        row.m_vFreeProductADTime = new DateTime(2025, 4, 2, 6, 0, 0);
        row.m_vNecklessSummonAdTime = new DateTime(2025, 4, 3, 7, 0, 1);
        // This differs from the default date, so it shows that even the earliest date is read from
        // the text and not replaced.
        row.m_vJinnySummonAdTime = DateTime.MinValue;

        string text = row.GetAdInfo(connection);
        Assert.StartsWith("7200^12.5^0.1^", text);
        var copy = new G_UserADData();
        Assert.True(copy.SetAdInfo(text, connection));
        Assert.Equal(row.m_arrayAdRemainTime, copy.m_arrayAdRemainTime);
        Assert.Equal(row.m_arraySummonAdTime, copy.m_arraySummonAdTime);
        Assert.Equal(row.m_vFreeProductADTime, copy.m_vFreeProductADTime);
        Assert.Equal(row.m_vNecklessSummonAdTime, copy.m_vNecklessSummonAdTime);
        Assert.Equal(DateTime.MinValue, copy.m_vJinnySummonAdTime);
        Assert.Equal(text, copy.GetAdInfo(connection));
    }

    [Fact]
    public void Shorter_texts_of_older_versions_leave_the_later_fields_at_their_defaults()
    {
        var row = new G_UserADData();
        // Set beforehand to show that a field missing from the text is reset to its default, not
        // left at its old value.
        row.m_vJinnySummonAdTime = new DateTime(2030, 1, 1);
        Assert.True(row.SetAdInfo("1^2^3", GT_BackendConnection.Service));
        Assert.Equal([1f, 2f, 3f], row.m_arrayAdRemainTime);
        Assert.All(row.m_arraySummonAdTime, t => Assert.Equal(Available, t));
        Assert.Equal(Available, row.m_vJinnySummonAdTime);

        // Eight values cover the three times and the five summon dates; the last, 5000
        // milliseconds, is five seconds after the epoch.
        Assert.True(row.SetAdInfo("4^5^6^1000^2000^3000^4000^5000", GT_BackendConnection.Global));
        Assert.Equal(DateTime.UnixEpoch.AddSeconds(5), row.m_arraySummonAdTime[4]);
        Assert.Equal(Available, row.m_vFreeProductADTime);
        Assert.Equal(Available, row.m_vNecklessSummonAdTime);
        Assert.Equal(Available, row.m_vJinnySummonAdTime);
    }

    /// <summary>
    /// Besides plain non-numbers, the cases hold a millisecond count past the range of DateTime
    /// and, in the very last field, a fraction where a whole number is needed.
    /// </summary>
    [Theory]
    [InlineData("1^x^3", GT_BackendConnection.Service)]
    [InlineData("1^2^3^not a date^2^3^4^5", GT_BackendConnection.Service)]
    [InlineData("1^2^3^1^2^3^4^99999999999999999", GT_BackendConnection.Global)]
    [InlineData("1^2^3^1^2^3^4^5^6^7^1.5", GT_BackendConnection.Global)]
    public void A_value_that_does_not_read_refuses_the_column(string text, GT_BackendConnection connection)
    {
        var row = new G_UserADData();
        // The texts start with a readable 1, so finding 99 afterwards shows that nothing is stored
        // until the whole text has been read.
        row.m_arrayAdRemainTime[0] = 99f;
        Assert.False(row.SetAdInfo(text, connection));
        Assert.False(row.SetAdInfo(null, connection));
        Assert.Equal(99f, row.m_arrayAdRemainTime[0]);
    }

    [Fact]
    public void Clear_makes_every_ad_available_with_new_arrays()
    {
        var row = new G_UserADData();
        var buffs = row.m_arrayAdRemainTime;
        buffs[1] = 5f;
        row.m_vFreeProductADTime = DateTime.MaxValue;
        row.Clear();
        // Clear puts a new array in place and doesn't zero the old one, so code that holds the old
        // array no longer sees the row's values.
        Assert.NotSame(buffs, row.m_arrayAdRemainTime);
        Assert.Equal(new float[3], row.m_arrayAdRemainTime);
        Assert.Equal(Available, row.m_vFreeProductADTime);
    }
}

public sealed class ColumnFieldsTests
{
    /// <summary>
    /// 1e39 is past the largest float, about 3.4e38, and .NET parses it to infinity without
    /// failing, so the parser must check the result as well as the parse.
    /// </summary>
    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    [InlineData("∞")]
    [InlineData("1e39")]
    public void A_float_field_that_is_not_a_finite_number_is_refused(string text)
    {
        Assert.False(G_ColumnFields.TryFloat(text, out _));
        var row = new G_UserADData();
        Assert.True(row.SetAdInfo("1^2^3", GT_BackendConnection.Service));
        string before = row.GetAdInfo(GT_BackendConnection.Service);
        Assert.False(row.SetAdInfo("1^" + text + "^3", GT_BackendConnection.Service));
        Assert.Equal(before, row.GetAdInfo(GT_BackendConnection.Service));
    }
}
