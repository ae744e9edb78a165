namespace ServerKit;

/// <summary>
/// What no player-chosen name may hold: space at either end (two names that look the same) and control or format
/// characters (invisible joiners and direction marks that make a copy of a name look like the original).
/// </summary>
public static class NameText
{
    public static bool IsClean(string name)
    {
        if (name.Length == 0 || char.IsWhiteSpace(name[0]) || char.IsWhiteSpace(name[^1])) return false;
        if (!JsonBodyReader.IsWellFormedText(name)) return false;
        foreach (var rune in name.EnumerateRunes())
            if (Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format
                or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator) return false;
        return true;
    }
}
