/*
 * Fixes the rules of StringFormatter, which joins lists and maps into separated text, splits such
 * text back, and formats strings without throwing on a bad format. Joining puts a separator
 * between entries and none after the last; splitting keeps empty parts, so texts survive a round
 * trip. Split methods fill a list or map passed by ref, creating it when null and replacing old
 * content, or return an array through an out parameter. Number parsing is strict, and a bad part
 * raises FormatException.
 */
namespace Game.Tests.Core;

public sealed class StringFormatterTests
{
    [Fact]
    public void Join_leaves_no_trailing_separator_and_keeps_empty_entries()
    {
        Assert.Equal("", StringFormatter.FromList(new List<int>(), '^'));
        Assert.Equal("7", StringFormatter.FromList(new List<int> { 7 }, '^'));
        Assert.Equal("1^2^3", StringFormatter.FromList(new[] { 1, 2, 3 }, '^'));
        Assert.Equal("-4^0", StringFormatter.FromList(new List<long> { -4, 0 }, '^'));
        // An empty last entry keeps exactly one separator before it, so it survives a round trip.
        Assert.Equal("a^", StringFormatter.FromList(new List<string> { "a", "" }, '^'));
        // Three empty entries need two separators, so the entry count can be recovered from the
        // text.
        Assert.Equal("^^", StringFormatter.FromList(new List<string> { "", "", "" }, '^'));
    }

    [Fact]
    public void Join_writes_big_integers_in_full_and_reals_with_a_point()
    {
        // Far beyond the range of long, so a shortened or rounded form would lose the final 1.
        BigInteger big = BigInteger.Pow(10, 30) + 1;
        Assert.Equal("1000000000000000000000000000001^-1", StringFormatter.FromList(new[] { big, BigInteger.MinusOne }, '^'));
        Assert.Equal("1.5~0.25", StringFormatter.FromList(new[] { 1.5f, 0.25f }, '~'));
        // This overload takes a function that formats each entry, here with four fixed decimals.
        Assert.Equal("1.5000_2.0000", StringFormatter.FromList(new[] { 1.5, 2.0 }, v => v.ToString("F4", CultureInfo.InvariantCulture), '_'));
    }

    [Fact]
    public void Join_of_a_map_follows_insertion_order()
    {
        var map = new Dictionary<int, int> { [3] = 5, [1] = 3 };
        // Key 3 was added first and stays first; sorting by key would give "1_3^3_5".
        Assert.Equal("3_5^1_3", StringFormatter.FromDictionary(map, (k, v) => $"{k}_{v}", '^'));
        Assert.Equal("", StringFormatter.FromDictionary(new Dictionary<int, int>(), (k, v) => $"{k}_{v}", '^'));
    }

    [Theory]
    [InlineData("1^2", new[] { "1", "2" })]
    [InlineData("1^^2", new[] { "1", "", "2" })]
    [InlineData("a^", new[] { "a", "" })]
    [InlineData("^a", new[] { "", "a" })]
    [InlineData("", new[] { "" })]
    [InlineData(" x ^ y", new[] { " x ", " y" })]
    public void Split_keeps_empty_parts_and_trims_nothing(string data, string[] expected)
    {
        // Starts as null to show that the split creates the list itself.
        List<string>? list = null;
        Assert.True(StringFormatter.ToList(ref list, data, '^'));
        Assert.Equal(expected, list);

        Assert.True(StringFormatter.ToArray(out string[] array, data, '^'));
        Assert.Equal(expected, array);
    }

    [Fact]
    public void Join_and_split_round_trip_texts_with_empty_entries()
    {
        var original = new List<string> { "", "a", "", "b", "" };
        List<string> back = ["stale"];
        // The joined text is "_a__b_": four separators for five entries. The stale entry must be
        // gone after the split.
        StringFormatter.ToList(ref back, StringFormatter.FromList(original, '_'), '_');
        Assert.Equal(original, back);
    }

    [Theory]
    [InlineData("1^2^3", new[] { 1, 2, 3 })]
    [InlineData("-7", new[] { -7 })]
    [InlineData(" 5 ^+6", new[] { 5, 6 })]
    [InlineData("2147483647^-2147483648", new[] { int.MaxValue, int.MinValue })]
    public void Integer_split_reads_each_part(string data, int[] expected)
    {
        // The old 42 must not remain: the list is replaced, not appended to.
        List<int> list = [42];
        StringFormatter.ToList(ref list, data, '^');
        // Spaces around a number and a leading plus sign are accepted, as are both ends of the int
        // range.
        Assert.Equal(expected, list);

        StringFormatter.ToArray(out int[] array, data, '^');
        Assert.Equal(expected, array);
    }

    [Theory]
    [InlineData("")]
    [InlineData("1^^2")]
    [InlineData("1^")]
    [InlineData("1.0")]
    [InlineData("1e3")]
    [InlineData("0x10")]
    [InlineData("1,000")]
    [InlineData("2147483648")]
    [InlineData("abc")]
    public void Integer_split_rejects_anything_but_an_integer(string data)
    {
        List<int>? list = null;
        // Assert.Throws wants this exact type. 2147483648 is one above the int maximum, where
        // int.Parse would raise OverflowException, so overflow has to be reported as a format
        // error too.
        Assert.Throws<FormatException>(() => StringFormatter.ToList(ref list, data, '^'));
        Assert.Throws<FormatException>(() => StringFormatter.ToArray(out int[] _, data, '^'));
    }

    [Fact]
    public void A_failed_split_leaves_the_list_emptied_with_the_parts_before_the_bad_one()
    {
        List<int> list = [9, 9, 9];
        Assert.Throws<FormatException>(() => StringFormatter.ToList(ref list, "1^2^x^3", '^'));
        // The list is cleared first and then filled part by part, so a caller who catches the
        // error holds 1 and 2; the old content is lost and the 3 after the bad part is not read.
        Assert.Equal([1, 2], list);
    }

    [Fact]
    public void A_missing_text_is_an_error_for_every_split()
    {
        List<int>? ints = null;
        List<string>? texts = null;
        Dictionary<int, int>? map = null;
        // A null target is allowed but a null text is not; the empty string, by contrast, is valid
        // for a text split and gives one empty part.
        Assert.Throws<ArgumentNullException>(() => StringFormatter.ToList(ref ints, null!, '^'));
        Assert.Throws<ArgumentNullException>(() => StringFormatter.ToList(ref texts, null!, '^'));
        Assert.Throws<ArgumentNullException>(() => StringFormatter.ToArray(out int[] _, null!, '^'));
        Assert.Throws<ArgumentNullException>(() => StringFormatter.ToArray(out string[] _, null!, '^'));
        Assert.Throws<ArgumentNullException>(() => StringFormatter.ToDictionary(ref map, null!, SlotLevel, '^'));
    }

    /// <summary>
    /// Turns one part into a pair: "1_3" becomes (1, 3). Any other number of fields gives (0, 0)
    /// instead of an error, while a field that is not an integer still throws from ParseInt.
    /// </summary>
    private static (int Key, int Value) SlotLevel(string part)
    {
        string[] fields = part.Split('_');
        return fields.Length == 2 ? (StringFormatter.ParseInt(fields[0]), StringFormatter.ParseInt(fields[1])) : (0, 0);
    }

    [Fact]
    public void Map_split_replaces_the_map_content_and_a_repeated_key_takes_the_later_value()
    {
        var map = new Dictionary<int, int> { [7] = 7 };
        // Key 7 disappears because the map is emptied first. The second "1" overwrites the value 3
        // with 4, where Dictionary.Add would throw.
        Assert.True(StringFormatter.ToDictionary(ref map, "1_3^1_4", SlotLevel, '^'));
        Assert.Equal(new Dictionary<int, int> { [1] = 4 }, map);

        Dictionary<int, int>? created = null;
        StringFormatter.ToDictionary(ref created, "1_3^2_5", SlotLevel, '^');
        Assert.Equal(new Dictionary<int, int> { [1] = 3, [2] = 5 }, created);
    }

    [Fact]
    public void Generic_array_split_uses_the_parser()
    {
        // 10000000000 does not fit an int, so the result shows that the given parser decides the
        // element type.
        long[] values = StringFormatter.ToArray("5~-9~10000000000", part => long.Parse(part, CultureInfo.InvariantCulture), '~');
        Assert.Equal([5L, -9L, 10000000000L], values);
    }

    [Theory]
    [InlineData("{0}-{1}", "1-2")]
    [InlineData("{1}", "2")]
    [InlineData("{2}", "{2}")]
    [InlineData("{0", "{0")]
    [InlineData("}{0}", "}{0}")]
    [InlineData("no placeholders", "no placeholders")]
    public void Format_gives_the_format_back_on_any_error(string format, string expected)
    {
        // With two arguments the valid indexes are 0 and 1, so "{2}" fails and comes back as
        // written, as do unbalanced braces. Leaving an argument unused, as "{1}" does, is no
        // error.
        Assert.Equal(expected, StringFormatter.Format(format, 1, 2));
    }

    [Fact]
    public void Format_with_a_placeholder_beyond_a_single_argument_is_unchanged()
    {
        // One argument fills index 0 only, so "{1}" has no value and the whole format is returned.
        Assert.Equal("Lv.{1}", StringFormatter.Format("Lv.{1}", 5));
        Assert.Equal("1.5", StringFormatter.Format("{0}", 1.5));
    }
}
