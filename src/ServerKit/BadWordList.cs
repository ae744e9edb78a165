using System.Collections.Immutable;
using System.Text.RegularExpressions;

namespace ServerKit;

/// <summary>
/// The words no nickname may hold, one a line, the same file the game ships and checks on its screen: a request
/// that did not come through that screen meets the same list here.
/// </summary>
public sealed partial class BadWordList
{
    // The game's assets/TableDatas/BadWord.txt, built into this library: a server published or run anywhere
    // checks the list the game ships, and there is still one file to edit.
    private const string ShippedResource = "ServerKit.BadWord.txt";

    [GeneratedRegex("\r\n|\n\r|\n|\r")]
    private static partial Regex LineBreak();

    public BadWordList(IEnumerable<string> words) =>
        Words = words.Where(w => w.Length > 0).Distinct(StringComparer.Ordinal).ToImmutableArray();

    public static BadWordList Empty { get; } = new([]);

    private static readonly Lazy<BadWordList> m_vShipped = new(() =>
    {
        using var stream = typeof(BadWordList).Assembly.GetManifestResourceStream(ShippedResource)
            ?? throw new InvalidOperationException($"The word list {ShippedResource} is not built into the server.");
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    });

    /// <summary>The list the game ships.</summary>
    public static BadWordList Shipped => m_vShipped.Value;

    public ImmutableArray<string> Words { get; }

    /// <summary>A word of the list inside the name, compared as the game does (plain, case-sensitive).</summary>
    public bool Matches(string name)
    {
        foreach (var word in Words)
            if (name.Contains(word, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>An empty line is no word: it would be in every name.</summary>
    public static BadWordList Parse(string text) => new(LineBreak().Split(text));

    /// <summary>
    /// Reads the list at start: the file given (a relative path from the working folder), or the shipped list when
    /// none is. A given file that cannot be read leaves the shipped list in force, and says so once.
    /// </summary>
    public static BadWordList Load(string? path, TextWriter? log = null)
    {
        if (path is null) return Shipped;
        try
        {
            return Parse(File.ReadAllText(Path.GetFullPath(path)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            (log ?? Console.Error).WriteLine($"The nickname word list {path} could not be read ({e.GetType().Name}); the shipped list is used.");
            return Shipped;
        }
    }
}
