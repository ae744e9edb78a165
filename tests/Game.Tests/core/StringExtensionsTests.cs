/*
 * Pins down the string extensions used on delimited data: the empty-column check, the removal of
 * one trailing character or suffix, and Base64 over UTF-8. Each theory feeds literal inputs to one
 * extension, and the cases sit on the edges where a looser rule would give a different answer.
 */
namespace Game.Tests.Core;

public sealed class StringExtensionsTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData("0", true)]
    [InlineData("00", false)]
    [InlineData(" ", false)]
    [InlineData("0 ", false)]
    [InlineData("1", false)]
    [InlineData("1_3", false)]
    public void Empty_column_is_missing_empty_or_exactly_zero(string? text, bool expected)
    {
        // Extensions can be called on null, so a missing column gives true instead of throwing.
        // "00" and "0 " show that the match is exact, without trimming or number parsing.
        Assert.Equal(expected, text.InvalidDataString());
    }

    [Theory]
    [InlineData("1^2^^", '^', "1^2^")]
    [InlineData("1^2", '^', "1^2")]
    [InlineData("^", '^', "")]
    [InlineData("", '^', "")]
    public void RemoveLastCharacter_removes_one_character_only(string text, char character, string expected)
    {
        Assert.Equal(expected, text.RemoveLastCharacter(character));
    }

    [Theory]
    [InlineData("name_end", "_end", "name")]
    [InlineData("name_end_end", "_end", "name_end")]
    [InlineData("name", "_end", "name")]
    [InlineData("name", "", "name")]
    public void RemoveLastString_removes_a_matching_suffix(string text, string suffix, string expected)
    {
        // Only one suffix goes, and an empty suffix leaves the text as it is.
        Assert.Equal(expected, text.RemoveLastString(suffix));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("hello", "aGVsbG8=")]
    [InlineData("1만 2345", "MeunjCAyMzQ1")]
    public void Base64_is_standard_over_utf8(string text, string base64)
    {
        Assert.Equal(base64, text.EncodeBase64String());
        // The Korean letter takes three UTF-8 bytes, so that text is 9 bytes and encodes to 12
        // characters without padding.
        Assert.Equal(text, base64.DecodeBase64String());
    }

    [Theory]
    [InlineData("not base64!")]
    [InlineData("aGVsbG8")]
    public void Decoding_invalid_base64_is_a_format_error(string text)
    {
        // The second case is valid but for its missing "=": 7 characters are not a multiple of 4.
        Assert.Throws<FormatException>(() => text.DecodeBase64String());
    }
}
