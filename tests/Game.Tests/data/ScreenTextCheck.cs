using System.Text.RegularExpressions;

namespace Game.Tests.Data;

/// <summary>
/// The "text_key_" literals of a screen's source files and those of them that lack an English or a Korean
/// text in the text sheets of tools/DataSheets.
/// </summary>
internal static class ScreenTextCheck
{
    private static readonly Regex Key = new("\"(text_key_[a-z0-9_]+)\"", RegexOptions.CultureInvariant);

    /// <param name="sources">Folders (every .cs file in them) or files, relative to the repository root.</param>
    /// <returns>Null when the tests do not run from inside the repository.</returns>
    public static (List<string> Keys, List<string> Missing)? Run(params string[] sources)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) dir = dir.Parent;
        if (dir is null) return null;
        string root = dir.FullName;

        var texts = new Dictionary<string, (string En, string Kr)>();
        foreach (var file in Directory.GetFiles(Path.Combine(root, "tools", "DataSheets", "LocalizeText"), "*.json", SearchOption.AllDirectories))
        {
            var json = string.Join('\n', File.ReadAllLines(file).Where(l => !l.TrimStart().StartsWith("//", StringComparison.Ordinal)));
            foreach (var row in JsonDocument.Parse(json).RootElement.EnumerateArray())
            {
                if (!row.TryGetProperty("TEXT", out var key)) continue;
                string Text(string column) => row.TryGetProperty(column, out var v) ? v.GetString() ?? "" : "";
                texts[key.GetString()!] = (Text("EN"), Text("KR"));
            }
        }
        var files = sources.Select(s => Path.Combine(root, s))
            .SelectMany(p => Directory.Exists(p) ? Directory.GetFiles(p, "*.cs") : [p]);
        var keys = files.SelectMany(f => Key.Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value)).Distinct().Order().ToList();
        var missing = keys.Where(k => !texts.TryGetValue(k, out var t) || t.En.Length == 0 || t.Kr.Length == 0).ToList();
        return (keys, missing);
    }
}
