namespace Engine.UI;

/// <summary>
/// The label markup: "[RRGGBB]" (or "[RRGGBBAA]") starts a colour and "[-]" returns to the previous one,
/// nesting freely; "[AA]" sets the opacity; "[b]", "[i]", "[u]", "[s]", "[sub]", "[sup]", "[c]", "[url=...]"
/// and their closing forms are style codes; "[[]" stands for a plain "[" (see <see cref="EscapeSymbols"/>).
/// Symbols are recognised only where they are complete.
/// </summary>
public static class UIText
{
    public enum SymbolKind
    {
        None,
        Color,
        PopColor,
        Alpha,
        Style,
        /// <summary>An escaped "[": drawn as the bracket itself.</summary>
        Literal,
    }

    /// <summary>True when a markup symbol starts at the index; gives its length in characters.</summary>
    public static bool ParseSymbol(string text, int index, out int length) => ParseSymbol(text, index, out length, out _, out _);

    /// <summary>Recognises a symbol at the index: its length, kind and (for colours and opacity) its colour.</summary>
    public static bool ParseSymbol(string text, int index, out int length, out SymbolKind kind, out Color color)
    {
        if (text is not null) return ParseSymbol(text.AsSpan(), index, out length, out kind, out color);
        length = 0;
        kind = SymbolKind.None;
        color = Color.white;
        return false;
    }

    /// <summary>The same on characters that are not a string (a label's reused text buffer).</summary>
    public static bool ParseSymbol(ReadOnlySpan<char> text, int index, out int length, out SymbolKind kind, out Color color)
    {
        length = 0;
        kind = SymbolKind.None;
        color = Color.white;
        if (index < 0 || index + 2 >= text.Length || text[index] != '[') return false;
        if (text[index + 1] == '[' && text[index + 2] == ']')
        {
            length = 3;
            kind = SymbolKind.Literal;
            return true;
        }
        if (text[index + 1] == '-' && text[index + 2] == ']')
        {
            length = 3;
            kind = SymbolKind.PopColor;
            return true;
        }
        int close = text[(index + 1)..].IndexOf(']');
        if (close < 0) return false;
        var inner = text.Slice(index + 1, close);
        switch (inner.Length)
        {
            case 1 when inner[0] is 'b' or 'i' or 'u' or 's' or 'c':
            case 2 when inner[0] == '/' && inner[1] is 'b' or 'i' or 'u' or 's' or 'c':
                length = inner.Length + 2;
                kind = SymbolKind.Style;
                return true;
            case 2 when IsHex(inner):
                length = 4;
                kind = SymbolKind.Alpha;
                color = new Color(1, 1, 1, ParseByte(inner) / 255f);
                return true;
            case 3 when inner.SequenceEqual("sub") || inner.SequenceEqual("sup"):
            case 4 when inner.SequenceEqual("/sub") || inner.SequenceEqual("/sup") || inner.SequenceEqual("/url"):
                length = inner.Length + 2;
                kind = SymbolKind.Style;
                return true;
            case 6 when IsHex(inner):
            case 8 when IsHex(inner):
                length = inner.Length + 2;
                kind = SymbolKind.Color;
                color = inner.Length == 6
                    ? new Color(ParseByte(inner[..2]) / 255f, ParseByte(inner.Slice(2, 2)) / 255f, ParseByte(inner.Slice(4, 2)) / 255f)
                    : new Color(ParseByte(inner[..2]) / 255f, ParseByte(inner.Slice(2, 2)) / 255f, ParseByte(inner.Slice(4, 2)) / 255f, ParseByte(inner.Slice(6, 2)) / 255f);
                return true;
        }
        if (inner.Length > 4 && inner.StartsWith("url="))
        {
            length = inner.Length + 2;
            kind = SymbolKind.Style;
            return true;
        }
        return false;
    }

    /// <summary>The text without its markup symbols.</summary>
    public static string StripSymbols(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.IndexOf('[') < 0) return text ?? "";
        var sb = new System.Text.StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '[' && ParseSymbol(text, i, out int len, out var kind, out _))
            {
                if (kind == SymbolKind.Literal) sb.Append('[');
                i += len - 1;
                continue;
            }
            sb.Append(text[i]);
        }
        return sb.ToString();
    }

    /// <summary>
    /// The text with every "[" escaped, so that a label shows it as typed: other players' names and
    /// messages can never colour or style a label.
    /// </summary>
    public static string EscapeSymbols(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.IndexOf('[') < 0) return text ?? "";
        return text.Replace("[", "[[]", StringComparison.Ordinal);
    }

    /// <summary>The six-digit markup colour of a colour ("FFCA00").</summary>
    public static string EncodeColor(Color c) => c.ToHexRgb();

    private static bool IsHex(ReadOnlySpan<char> s)
    {
        foreach (var ch in s)
            if (!char.IsAsciiHexDigit(ch)) return false;
        return true;
    }

    private static int ParseByte(ReadOnlySpan<char> s) => int.Parse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
}
