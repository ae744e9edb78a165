/*
 * Checks the rules for a typed nickname without any UI. Check takes the name, whether the player
 * is on the service, and the list of bad words, and answers with the first refusal that applies,
 * plus the markup tag if there is one. The allowed characters differ by connection: the service
 * adds a fixed set of its own on top of the class that applies everywhere. ParseBadWords turns the
 * raw text of the word list into the words that Check looks for.
 */
namespace Game.Tests.Social;

public sealed class NicknameRulesTests
{
    /// <summary>
    /// Lower case matters: the word is found anywhere inside a name but with exact case, so
    /// "myadminX" is refused and "myAdminX" passes.
    /// </summary>
    private static readonly string[] m_arrayWords = ["admin"];

    /// <summary>
    /// The pairs show the order of the rules. "Hero_1" breaks the service set and the common class,
    /// and on the service the set answers first; elsewhere the class does. Brackets alone are
    /// allowed, as "[GM]Hero" shows, while a tag such as "[b]" is refused as markup.
    /// </summary>
    [Theory]
    // name, on the service, refusal
    [InlineData("a", true, GT_NicknameRefusal.TooShort)]
    [InlineData("a", false, GT_NicknameRefusal.TooShort)]
    [InlineData("ab", true, GT_NicknameRefusal.None)]
    [InlineData("ab", false, GT_NicknameRefusal.None)]
    [InlineData("용사", true, GT_NicknameRefusal.None)]
    // "!" is one of the service's characters, yet outside the class every connection allows.
    [InlineData("Hero!", true, GT_NicknameRefusal.Stripped)]
    [InlineData("Hero!", false, GT_NicknameRefusal.Stripped)]
    [InlineData("Hero^", true, GT_NicknameRefusal.Stripped)]
    // 히 is a KS X 1001 syllable but past the end of the allowed range.
    [InlineData("히어로", true, GT_NicknameRefusal.Stripped)]
    [InlineData("히어로", false, GT_NicknameRefusal.Stripped)]
    [InlineData("Hero_1", true, GT_NicknameRefusal.UnusableCharacter)]
    [InlineData("Hero_1", false, GT_NicknameRefusal.Stripped)]
    [InlineData("héro", true, GT_NicknameRefusal.UnusableCharacter)]
    [InlineData("ゆうしゃ", false, GT_NicknameRefusal.None)]
    [InlineData("ゆうしゃ", true, GT_NicknameRefusal.UnusableCharacter)]
    [InlineData("myadminX", true, GT_NicknameRefusal.BadWord)]
    [InlineData("myAdminX", true, GT_NicknameRefusal.None)]
    [InlineData("[b]Hero", true, GT_NicknameRefusal.Markup)]
    [InlineData("[ff0000]Red", false, GT_NicknameRefusal.Markup)]
    [InlineData("[GM]Hero", true, GT_NicknameRefusal.None)]
    public void A_typed_nickname_is_refused_by_the_first_rule_it_breaks(string strName, bool bService, GT_NicknameRefusal eExpected) =>
        Assert.Equal(eExpected, G_NicknameRules.Check(strName, bService, m_arrayWords, out _));

    [Fact]
    public void The_markup_refusal_names_the_tag_as_typed()
    {
        // An empty word list is valid input, and the markup rule works without it.
        Assert.Equal(GT_NicknameRefusal.Markup, G_NicknameRules.Check("[b]Hero", false, [], out string tag));
        Assert.Equal("[b]", tag);
    }

    [Fact]
    public void The_service_set_holds_the_digits_the_latin_letters_the_KS_X_1001_syllables_and_seven_symbols()
    {
        // 10 digits, 26 letters in two cases, 2350 syllables and 7 symbols make 2419. A doubled or
        // lost character changes the length.
        Assert.Equal(10 + 52 + 2350 + 7, G_NicknameRules.m_strUseableCharacters.Length);
        Assert.Contains('가', G_NicknameRules.m_strUseableCharacters);
        // Being in this set is not enough for a name: 히 is here, yet the common class still
        // refuses "히어로".
        Assert.Contains('히', G_NicknameRules.m_strUseableCharacters);
        // A modern syllable that KS X 1001 lacks.
        Assert.DoesNotContain('똠', G_NicknameRules.m_strUseableCharacters);
        Assert.EndsWith("[]*!@#^", G_NicknameRules.m_strUseableCharacters);
    }

    /// <summary>
    /// CR, LF and both of their pairs end a line, in any mixture. Null and empty text give an empty
    /// list, not an error.
    /// </summary>
    [Theory]
    [InlineData("admin\r\nbad\n\rworse\rworst\nend", new[] { "admin", "bad", "worse", "worst", "end" })]
    // An empty line is no word: it would be inside every nickname.
    [InlineData("admin\n\n\nbad\n", new[] { "admin", "bad" })]
    [InlineData("", new string[0])]
    [InlineData(null, new string[0])]
    public void The_word_list_has_one_word_a_line_and_no_empty_word(string? strText, string[] expected)
    {
        var words = G_NicknameRules.ParseBadWords(strText);
        Assert.Equal(expected, words.ToArray());
        // An accepted "Hero" proves the list harmless to ordinary names; an empty word left in it
        // would match every one of them.
        Assert.Equal(GT_NicknameRefusal.None, G_NicknameRules.Check("Hero", true, words, out _));
    }
}
