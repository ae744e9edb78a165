using System.Globalization;

namespace Servers.Tests.Kit;

/// <summary>The one name rule of the game and both servers, character by character.</summary>
public sealed class NameTextTests
{
    /// <summary>Unicode's Default_Ignorable_Code_Point, as its data file lists it.</summary>
    private static readonly (int First, int Last)[] DefaultIgnorable =
    [
        (0x00AD, 0x00AD), (0x034F, 0x034F), (0x061C, 0x061C), (0x115F, 0x1160), (0x17B4, 0x17B5), (0x180B, 0x180F),
        (0x200B, 0x200F), (0x202A, 0x202E), (0x2060, 0x206F), (0x3164, 0x3164), (0xFE00, 0xFE0F), (0xFEFF, 0xFEFF),
        (0xFFA0, 0xFFA0), (0xFFF0, 0xFFF8), (0x1BCA0, 0x1BCA3), (0x1D173, 0x1D17A), (0xE0000, 0xE0FFF),
    ];

    private static IEnumerable<int> DefaultIgnorableCodePoints() =>
        DefaultIgnorable.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1));

    private static string Hex(string text) => string.Join(' ', text.EnumerateRunes().Select(r => "U+" + r.Value.ToString("X4", CultureInfo.InvariantCulture)));

    [Fact]
    public void Every_default_ignorable_character_is_refused_after_a_letter_and_alone()
    {
        var points = DefaultIgnorableCodePoints().ToList();
        Assert.Equal(4174, points.Count);

        var passed = new List<string>();
        foreach (int point in points)
        {
            string character = char.ConvertFromUtf32(point);
            foreach (string name in new[] { "GuildDup" + character, character })
                if (NameText.IsClean(name)) passed.Add(Hex(name));
        }
        Assert.True(passed.Count == 0, $"{passed.Count} names passed:\n" + string.Join("\n", passed));
    }

    /// <summary>Names that look like another or like nothing, besides the default-ignorable table above.</summary>
    public static TheoryData<string> Refused => new()
    {
        "\u2764\uFE00Guild",         // a selector other than text or emoji after a symbol
        "\u2764\uFE0F\uFE0F",        // a second emoji selector
        "Guild\uFE0F",               // an emoji selector after a letter
        "\u845B\U000E0100",          // an ideographic variation selector after a kanji
        "\u1820\u180B",              // a Mongolian variation selector after its letter
        "\u2800",                    // the braille blank
        "Guild\u2800",
        "\u0301\u0302",              // marks with nothing to sit on
        " Guild",
        "Guild ",
        "",
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_name_that_draws_like_another_or_like_nothing_is_refused(string name) =>
        Assert.False(NameText.IsClean(name), Hex(name));

    // Built here, not passed as test data: a lone surrogate does not survive the runner's case names.
    [Fact]
    public void Half_of_a_surrogate_pair_is_refused()
    {
        Assert.False(NameText.IsClean("Guild\uD800"));
        Assert.False(NameText.IsClean("\uDC00Guild"));
        Assert.False(NameText.IsClean("Guild\uDE00\uD83D"));
    }

    public static TheoryData<string> Allowed => new()
    {
        "길드하나",
        "강철의기사단",
        "龍之騎士",
        "ひかりの騎士団",
        "カタカナギルド",
        "Knights",
        "Ärger Café",
        "e\u0301te\u0301",
        "\uD83D\uDC4D\uD83C\uDFFD\uD83D\uDC4B\uD83C\uDFFF", // thumbs up and a wave, with skin tones
        "\u2764\uFE0FGuild",
        "\u2764\uFE0EGuild",
        "\uD83D\uDE00\uFE0F",
        "\u2605\u2605",
        "Guild 7",
    };

    [Theory]
    [MemberData(nameof(Allowed))]
    public void Names_in_the_games_languages_and_emoji_stay_allowed(string name) =>
        Assert.True(NameText.IsClean(name), Hex(name));
}
