using System.Collections.Immutable;
using System.Text.RegularExpressions;

namespace ServerKit;

/// <summary>
/// The words no nickname may hold, one a line, the same file the game ships and checks on its screen: a request
/// that did not come through that screen meets the same list here.
/// </summary>
public sealed partial class BadWordList
{
    /// <summary>
    /// Where the list is when no other path is given: the game's assets folder, found from the working folder
    /// (a run from the repository) or from the server's own folder (a desktop run ships the folder beside it).
    /// </summary>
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
    /// Reads the list at start, from <see cref="Locate"/>. A missing file forbids no word, as on the game's
    /// screen, and says so once.
    /// </summary>
    public static BadWordList Load(string? path, TextWriter? log = null)
    {
        path ??= DefaultPath;
        string? found = Locate(path, Directory.GetCurrentDirectory(), AppContext.BaseDirectory);
        if (found is null)
        {
            (log ?? Console.Error).WriteLine($"The nickname word list {path} was not found; no word is refused.");
            return Empty;
        }
        return Parse(File.ReadAllText(found));
    }

    /// <summary>
    /// A rooted path as it is; a relative one in the working folder or the nearest folder above it that holds
    /// it, else beside the server or the nearest folder above that. Null when there is no such file.
    /// </summary>
    public static string? Locate(string path, string workingFolder, string serverFolder)
    {
        if (Path.IsPathRooted(path)) return File.Exists(path) ? path : null;
        foreach (var start in new[] { workingFolder, serverFolder })
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, path);
                if (File.Exists(candidate)) return candidate;
            }
        return null;
    }
}
