using Engine.Rendering;

namespace Game.Tests.Data;

/// <summary>The characters the bundled fonts draw (main or fallback), read once from their character maps.</summary>
internal static class BundledFontCheck
{
    private static readonly Lazy<HashSet<int>> Drawn = new(() =>
    {
        var all = new HashSet<int>();
        foreach (var font in BundledFonts.InOrder)
        {
            var path = Path.Combine(AssetLocator.FindAssetsRoot(), font);
            var codepoints = TrueTypeTables.ReadCodepoints(File.ReadAllBytes(path));
            Assert.True(codepoints.Count > 0, "No character map read from " + path);
            all.UnionWith(codepoints);
        }
        return all;
    });

    /// <summary>The characters of the texts that neither font draws, each once, with a text that shows it.</summary>
    public static List<string> Missing(IEnumerable<string> texts)
    {
        var seen = new HashSet<int>();
        var missing = new List<string>();
        foreach (var text in texts)
            foreach (var rune in text.EnumerateRunes())
                if (rune.Value >= 32 && !Drawn.Value.Contains(rune.Value) && seen.Add(rune.Value))
                    missing.Add($"'{rune}' (U+{rune.Value:X4}) in \"{text}\"");
        return missing;
    }

    public const string HowToFix = "Cut the fallback font again with these characters: tools/Fonts/cut-fallback-font.sh";
}
