using System.Buffers;
using System.Globalization;
using System.Text;

namespace NameRules;

/// <summary>
/// What no player-chosen name (a guild name, a nickname) may hold: space at either end (two names that look the
/// same), a surrogate without its partner, control or format characters, any character Unicode names default
/// ignorable (joiners, direction marks, fillers, variation selectors, tags and the code points reserved for
/// more of them: each draws as nothing, so a name holding one is a copy of the name without it), the braille
/// blank, and nothing visible at all (combining marks alone). The one exception is the text or emoji selector
/// right after a symbol ("❤️"), which picks how the symbol draws.
/// </summary>
public static class NameText
{
    public static bool IsClean(string name)
    {
        if (name.Length == 0 || char.IsWhiteSpace(name[0]) || char.IsWhiteSpace(name[^1])) return false;
        bool visible = false;
        var previous = UnicodeCategory.OtherNotAssigned;
        var rest = name.AsSpan();
        while (!rest.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(rest, out var rune, out int used) != OperationStatus.Done) return false;
            rest = rest[used..];
            var category = Rune.GetUnicodeCategory(rune);
            if (IsHidden(rune, category, previous)) return false;
            visible |= IsVisible(category);
            previous = category;
        }
        return visible;
    }

    private static bool IsHidden(Rune rune, UnicodeCategory category, UnicodeCategory previous)
    {
        if (rune.Value is 0xFE0E or 0xFE0F) return !IsSymbol(previous);
        if (IsDefaultIgnorable(rune.Value) || rune.Value == 0x2800) return true;
        return category is UnicodeCategory.Control or UnicodeCategory.Format
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
    }

    /// <summary>
    /// Unicode's Default_Ignorable_Code_Point: what a renderer draws as nothing unless it gives it a meaning. The
    /// set holds unassigned code points too, reserved for more such characters: a font of a later Unicode
    /// draws them as nothing as well.
    /// </summary>
    public static bool IsDefaultIgnorable(int codePoint) => codePoint is 0x00AD or 0x034F or 0x061C
        or (>= 0x115F and <= 0x1160) or (>= 0x17B4 and <= 0x17B5) or (>= 0x180B and <= 0x180F)
        or (>= 0x200B and <= 0x200F) or (>= 0x202A and <= 0x202E) or (>= 0x2060 and <= 0x206F)
        or 0x3164 or (>= 0xFE00 and <= 0xFE0F) or 0xFEFF or 0xFFA0 or (>= 0xFFF0 and <= 0xFFF8)
        or (>= 0x1BCA0 and <= 0x1BCA3) or (>= 0x1D173 and <= 0x1D17A) or (>= 0xE0000 and <= 0xE0FFF);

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
