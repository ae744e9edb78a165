using System.Text.RegularExpressions;

namespace ServiceServer;

/// <summary>What a guild name may hold: '_' and '^' would break the profile's exit list, tags the labels.</summary>
internal static partial class GuildNames
{
    [GeneratedRegex(@"\[[0-9A-Fa-f]{6}\]|\[-\]|\[/?[a-zA-Z]+\]|<[^>]*>")]
    private static partial Regex Markup();

    public static string? Problem(string name, int maxLength)
    {
        if (name.Trim().Length == 0) return "empty";
        if (name.Length > maxLength) return "too long";
        if (!NameText.IsClean(name)) return "a character that is not allowed";
        foreach (char c in name)
            if (c == '_' || c == '^') return "a character that is not allowed";
        return Markup().IsMatch(name) ? "a markup tag" : null;
    }
}
