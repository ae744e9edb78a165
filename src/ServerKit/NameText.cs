namespace ServerKit;

/// <summary>
/// What no player-chosen name may hold: space at either end (two names that look the same), control or format
/// characters (invisible joiners and direction marks that make a copy of a name look like the original), the
/// filler letters that draw as nothing, and nothing visible at all (combining marks alone, or a variation
/// selector that has no symbol to change).
/// </summary>
public static class NameText
{
    public static bool IsClean(string name)
    {
        if (name.Length == 0 || char.IsWhiteSpace(name[0]) || char.IsWhiteSpace(name[^1])) return false;
        if (!JsonBodyReader.IsWellFormedText(name)) return false;
        bool visible = false;
        var previous = UnicodeCategory.OtherNotAssigned;
        foreach (var rune in name.EnumerateRunes())
        {
            if (IsFiller(rune)) return false;
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format
                or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator) return false;
            // An emoji selector belongs to the symbol before it ("❤️"); anywhere else it only hides a copy.
            if (IsVariationSelector(rune) && !IsSymbol(previous)) return false;
            visible |= IsVisible(category);
            previous = category;
        }
        return visible;
    }

    /// <summary>
    /// Letters and a blank pattern that draw as empty space although they are not spaces: the Hangul choseong,
    /// jungseong, compatibility and halfwidth fillers, and the braille blank.
    /// </summary>
    private static bool IsFiller(Rune rune) => rune.Value is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800;

    private static bool IsVariationSelector(Rune rune) => rune.Value is >= 0xFE00 and <= 0xFE0F;

    private static bool IsSymbol(UnicodeCategory category) => category is UnicodeCategory.MathSymbol or UnicodeCategory.CurrencySymbol
        or UnicodeCategory.ModifierSymbol or UnicodeCategory.OtherSymbol;

    /// <summary>A letter, a number, a symbol or punctuation: something that draws by itself.</summary>
    private static bool IsVisible(UnicodeCategory category) => category switch
    {
        UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
            or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter => true,
        UnicodeCategory.DecimalDigitNumber or UnicodeCategory.LetterNumber or UnicodeCategory.OtherNumber => true,
        UnicodeCategory.ConnectorPunctuation or UnicodeCategory.DashPunctuation or UnicodeCategory.OpenPunctuation
            or UnicodeCategory.ClosePunctuation or UnicodeCategory.InitialQuotePunctuation
            or UnicodeCategory.FinalQuotePunctuation or UnicodeCategory.OtherPunctuation => true,
        _ => IsSymbol(category),
    };
}
