using System.Text.Json;
using System.Text.RegularExpressions;

namespace Game.Tests.UI.Relic;

public sealed class RelicTextTests
{
    private static readonly Regex Key = new("\"(text_key_[a-z0-9_]+)\"", RegexOptions.CultureInvariant);

    private static string? RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) dir = dir.Parent;
        return dir?.FullName;
    }

    [Fact]
    public void Every_text_key_of_the_relic_screen_has_an_english_and_a_korean_text()
    {
        var root = RepositoryRoot();
        if (root is null) Assert.Skip("Not run from inside the repository.");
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
        var files = Directory.GetFiles(Path.Combine(root, "src", "Game", "ui", "growth", "relic"), "*.cs")
            .Append(Path.Combine(root, "src", "Game", "ui", "commerce", "G_UISummonRewardPopup.cs"));
        var keys = files.SelectMany(f => Key.Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value)).Distinct().Order().ToList();
        Assert.NotEmpty(keys);
        var missing = keys.Where(k => !texts.TryGetValue(k, out var t) || t.En.Length == 0 || t.Kr.Length == 0).ToList();
        Assert.Empty(missing);
    }
}
