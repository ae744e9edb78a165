/*
 * Builds damaged variants of a valid column text for tests of code that parses such texts. Of
 * chains one to three random edits per copy, Sweep puts a fixed list of hard values in place of
 * the numbers without any randomness, and Megabyte repeats the text for size. The edits find their
 * targets through Where and NumberRuns and take their choices from one Random made from the seed.
 * The order and number of draws therefore decide the texts: adding a draw or moving a case in Once
 * changes what a known seed yields.
 */
namespace Game.Tests.core;

/// <summary>
/// Seeded damage to a valid column text, the way a bad server, a bad save or another player's client could
/// send it: separators dropped, doubled or swapped, cut short, letters for digits, huge and non-finite numbers,
/// empty parts, unicode, and one very long text. The same seed gives the same texts.
/// </summary>
internal static class TextMutations
{
    /// <summary>
    /// The dot is also the decimal point, so a separator edit can hit a number: dropping it turns
    /// "0.5" into "05".
    /// </summary>
    public const string Separators = "^_*~.$";

    /// <summary>
    /// 1e39 and 3.5e38 exceed the float range but fit a double, while 1e309 exceeds both.
    /// </summary>
    private static readonly string[] s_arrayNonFinite = ["NaN", "Infinity", "-Infinity", "∞", "1e39", "-1e39", "1e309", "3.5e38"];
    /// <summary>
    /// The Arabic-Indic and fullwidth digits pass char.IsDigit but not char.IsAsciiDigit, so
    /// NumberRuns does not see them. The emoji is a surrogate pair, which a later edit of the same
    /// copy can split.
    /// </summary>
    private static readonly string[] s_arrayUnicode = ["é", "\u0661\u0662", "１２", "\uD83D\uDE00", "\u200B", "\0", "\uFFFD", "\u00A0"];

    /// <summary>A one-megabyte text: the valid text repeated, entries joined by '^'.</summary>
    public static string Megabyte(string valid)
    {
        var sb = new StringBuilder(1 << 20);
        // An empty text would leave nothing but '^' signs, so a small two-part entry takes its
        // place.
        string piece = valid.Length == 0 ? "1_2" : valid;
        while (sb.Length < 1 << 20) sb.Append(piece).Append('^');
        // Whole pieces are appended until the limit is reached, so the result ends in '^' and can
        // pass 1,048,576 characters by part of a piece.
        return sb.ToString();
    }

    /// <summary><paramref name="count"/> damaged copies of the valid text.</summary>
    public static IEnumerable<string> Of(string valid, int seed, int count)
    {
        // Created inside the iterator, so enumerating the result a second time starts from the
        // seed again and gives the same texts.
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            string text = valid;
            // One to three edits, each applied to the result of the one before. Some edits can
            // leave the text as it was, so a copy may equal the valid text.
            int steps = 1 + random.Next(3);
            for (int s = 0; s < steps; s++) text = Once(text, random);
            yield return text;
        }
    }

    /// <summary>
    /// 2147483648 is one above int.MaxValue, 1.79e308 is finite only as a double, and the empty
    /// entry removes the number altogether.
    /// </summary>
    private static readonly string[] s_arraySweep =
        ["1000000", new string('9', 400), "-" + new string('7', 5000), "NaN", "1.79e308", "-0", "", "x", "2147483648", "0.5", "-1"];

    /// <summary>Each of the first <paramref name="maxRuns"/> numbers of the text replaced in turn by each hard value.</summary>
    public static IEnumerable<string> Sweep(string valid, int maxRuns)
    {
        // The ranges stay right for each value because the output is always cut from the undamaged
        // text. "1_20" with maxRuns 1 gives eleven texts, the first being "1000000_20".
        var runs = NumberRuns(valid);
        foreach (var (start, end) in runs.Take(maxRuns))
            foreach (string value in s_arraySweep)
                yield return valid[..start] + value + valid[end..];
    }

    /// <summary>
    /// Ranges are half-open and leave out a leading sign: "-12.5_3" gives (1, 5) and (6, 7). A dot
    /// belongs to the number only when a digit follows it.
    /// </summary>
    private static List<(int Start, int End)> NumberRuns(string text)
    {
        var runs = new List<(int, int)>();
        for (int i = 0; i < text.Length; i++)
        {
            if (!char.IsAsciiDigit(text[i]) || (i > 0 && char.IsAsciiDigit(text[i - 1]))) continue;
            int end = i;
            while (end < text.Length && (char.IsAsciiDigit(text[end]) || (text[end] == '.' && end + 1 < text.Length && char.IsAsciiDigit(text[end + 1])))) end++;
            runs.Add((i, end));
            // The loop's own step then skips the character at end, which cannot be a digit.
            i = end;
        }
        return runs;
    }

    private static string Once(string text, Random random)
    {
        switch (random.Next(13))
        {
            case 0: return DropSeparator(text, random);
            case 1: return DoubleSeparator(text, random);
            case 2: return SwapSeparator(text, random);
            // The kept length is at most Length - 1, so at least one character is lost.
            case 3: return text.Length == 0 ? text : text[..random.Next(text.Length)];
            case 4: return LetterForDigit(text, random);
            case 5: return ReplaceNumber(text, random, new string('9', 400));
            case 6: return ReplaceNumber(text, random, "-" + new string('7', 5000));
            case 7: return ReplaceNumber(text, random, s_arrayNonFinite[random.Next(s_arrayNonFinite.Length)]);
            case 8: return EmptyPart(text, random);
            case 9: return Insert(text, random, s_arrayUnicode[random.Next(s_arrayUnicode.Length)]);
            case 10: return ReplaceNumber(text, random, random.Next(5) switch { 0 => "-0", 1 => "2147483648", 2 => "-2147483649", 3 => "1000000", _ => "+1" });
            case 11: return ReplaceNumber(text, random, random.Next(100_000).ToString(System.Globalization.CultureInfo.InvariantCulture));
            default: return Noise(random);
        }
    }

    private static List<int> Where(string text, Func<char, bool> test)
    {
        var at = new List<int>();
        for (int i = 0; i < text.Length; i++) if (test(text[i])) at.Add(i);
        return at;
    }

    private static string DropSeparator(string text, Random random)
    {
        var at = Where(text, c => Separators.Contains(c));
        return at.Count == 0 ? text : text.Remove(at[random.Next(at.Count)], 1);
    }

    private static string DoubleSeparator(string text, Random random)
    {
        var at = Where(text, c => Separators.Contains(c));
        // Without a separator to double, one is added at the end so that the text still changes.
        if (at.Count == 0) return text + Separators[random.Next(Separators.Length)];
        int i = at[random.Next(at.Count)];
        return text.Insert(i, text[i].ToString());
    }

    private static string SwapSeparator(string text, Random random)
    {
        var at = Where(text, c => Separators.Contains(c));
        if (at.Count == 0) return text;
        int i = at[random.Next(at.Count)];
        var chars = text.ToCharArray();
        // A swap moves the separator past its neighbour, "1_2" to "12_". A separator in last place
        // has no neighbour and is replaced instead, possibly by the same character.
        if (random.Next(2) == 0 && i + 1 < chars.Length) (chars[i], chars[i + 1]) = (chars[i + 1], chars[i]);
        else chars[i] = Separators[random.Next(Separators.Length)];
        return new string(chars);
    }

    private static string LetterForDigit(string text, Random random)
    {
        var at = Where(text, char.IsAsciiDigit);
        if (at.Count == 0) return text + "x";
        var chars = text.ToCharArray();
        // An 'e' can leave a valid number of another size: "123" may become "1e3".
        chars[at[random.Next(at.Count)]] = "xOlEe-"[random.Next(6)];
        return new string(chars);
    }

    // One run of digits (with its decimals) becomes the replacement.
    private static string ReplaceNumber(string text, Random random, string replacement)
    {
        var runs = NumberRuns(text);
        if (runs.Count == 0) return text + replacement;
        var (start, end) = runs[random.Next(runs.Count)];
        return text[..start] + replacement + text[end..];
    }

    private static string EmptyPart(string text, Random random)
    {
        // The chosen separator stays and the part behind it goes, so "1_2^3" cut at '_' becomes
        // "1_^3". A text without separators is a single part and becomes empty.
        var at = Where(text, c => Separators.Contains(c));
        if (at.Count == 0) return "";
        int i = at[random.Next(at.Count)];
        int end = i + 1;
        while (end < text.Length && !Separators.Contains(text[end])) end++;
        return text[..(i + 1)] + text[end..];
    }

    private static string Insert(string text, Random random, string what) => text.Insert(random.Next(text.Length + 1), what);

    private static string Noise(Random random)
    {
        const string alphabet = "0123456789^_*~.$-eE ";
        var chars = new char[random.Next(40)];
        for (int i = 0; i < chars.Length; i++) chars[i] = alphabet[random.Next(alphabet.Length)];
        return new string(chars);
    }
}
