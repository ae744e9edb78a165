using System.Collections.Immutable;
using System.Text.RegularExpressions;

namespace ServerKit;

/// <summary>
/// The words no nickname may hold, one a line, the same file the game ships and checks on its screen: a request
/// that did not come through that screen meets the same list here.
/// </summary>
public sealed partial class BadWordList
{
    /// <summary>Where the list is when no other path is given: beside the server, as the build copies it.</summary>
    public const string DefaultPath = "assets/TableDatas/BadWord.txt";

    [GeneratedRegex("\r\n|\n\r|\n|\r")]
    private static partial Regex LineBreak();

    public BadWordList(IEnumerable<string> words) =>
        Words = words.Where(w => w.Length > 0).Distinct(StringComparer.Ordinal).ToImmutableArray();

    public static BadWordList Empty { get; } = new([]);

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
    /// Reads the list at start. A relative path is looked for in the working folder, then beside the server. A
    /// missing file forbids no word, as on the game's screen, and says so once.
    /// </summary>
    public static BadWordList Load(string? path, TextWriter? log = null)
    {
        path ??= DefaultPath;
        string? found = Path.IsPathRooted(path) ? path : new[] { Path.GetFullPath(path), Path.Combine(AppContext.BaseDirectory, path) }.FirstOrDefault(File.Exists);
        if (found is null || !File.Exists(found))
        {
            (log ?? Console.Error).WriteLine($"The nickname word list {path} was not found; no word is refused.");
            return Empty;
        }
        return Parse(File.ReadAllText(found));
    }
}
