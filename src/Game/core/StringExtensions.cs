using System.Diagnostics.CodeAnalysis;

namespace Game.Core;

public static class StringExtensions
{
    /// <summary>The text without its last character when that is <paramref name="character"/>; one character only.</summary>
    public static string RemoveLastCharacter(this string text, char character) =>
        text.Length > 0 && text[^1] == character ? text[..^1] : text;

    public static string RemoveLastString(this string text, string suffix) =>
        suffix.Length > 0 && text.EndsWith(suffix, StringComparison.Ordinal) ? text[..^suffix.Length] : text;

    /// <summary>
    /// True for a column that holds nothing: missing, empty, or the "0" that some writers put for an
    /// empty value. Only exactly "0": "00" or " " are data.
    /// </summary>
    public static bool InvalidDataString([NotNullWhen(false)] this string? text) =>
        string.IsNullOrEmpty(text) || text == "0";

    public static string EncodeBase64String(this string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <summary>Throws <see cref="FormatException"/> when the text is not valid Base64.</summary>
    public static string DecodeBase64String(this string text) => Encoding.UTF8.GetString(Convert.FromBase64String(text));
}
