/*
 * Reads the bundled font files through TrueTypeTables and checks the character map, the vertical
 * metrics and the units per em. Font loads a whole file from the assets folder, and the readers
 * work on those bytes alone. The last test feeds them shortened and overwritten bytes, which must
 * not make them throw.
 */
namespace Engine.Tests.Rendering;

public sealed class TrueTypeTablesTests
{
    private static byte[] Font(string name) => File.ReadAllBytes(Path.Combine(AssetLocator.FindAssetsRoot(), name));

    /// <summary>
    /// The two fonts divide the characters between them: the main one has Latin and Hangul but not
    /// the simplified Chinese sample, and the fallback the reverse. The absent characters show that
    /// the map does not claim glyphs the font lacks.
    /// </summary>
    [Theory]
    [InlineData(BundledFonts.Main, "Aa0?한글뱃지휘장", "简")]
    [InlineData(BundledFonts.Fallback, "简体", "A한")]
    public void The_character_map_holds_what_the_font_draws_and_nothing_else(string font, string drawn, string notDrawn)
    {
        var map = TrueTypeTables.ReadCodepoints(Font(font));
        foreach (var ch in drawn) Assert.Contains(ch, map);
        foreach (var ch in notDrawn) Assert.DoesNotContain(ch, map);
    }

    [Fact]
    public void Both_fonts_give_metrics_to_share_one_baseline()
    {
        foreach (var font in BundledFonts.InOrder)
        {
            var file = Font(font);
            var metrics = TrueTypeTables.ReadVerticalMetrics(file);
            Assert.NotNull(metrics);
            Assert.True(metrics.Value.Ascent > 0 && metrics.Value.Descent < 0, font);
            // A missing value becomes 0, which falls below 16 and fails the check. The TrueType
            // format allows 16 to 16384 units per em.
            Assert.InRange(TrueTypeTables.ReadUnitsPerEm(file) ?? 0, 16, 16384);
        }
    }

    [Fact]
    public void A_cut_or_damaged_file_reads_as_empty_without_throwing()
    {
        var whole = Font(BundledFonts.Main);
        // The file header is 12 bytes long, so 11 ends inside it and 12 ends just before the table
        // directory. For these cuts only the absence of an exception is checked, as the results
        // are discarded.
        foreach (int length in new[] { 0, 11, 12, 200, whole.Length / 2 })
        {
            var cut = whole.AsSpan(0, length);
            _ = TrueTypeTables.ReadCodepoints(cut);
            _ = TrueTypeTables.ReadVerticalMetrics(cut);
        }
        var noisy = (byte[])whole.Clone();
        // The noise starts after the 12-byte header, so the file still looks like a font while its
        // table directory is garbage. The fixed seed gives the same bytes on each run.
        new Random(3).NextBytes(noisy.AsSpan(12, 400));
        _ = TrueTypeTables.ReadCodepoints(noisy);
        // The header announces 9 tables, but the data ends before the first directory record.
        Assert.Empty(TrueTypeTables.ReadCodepoints(new byte[] { 0, 1, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0 }));
    }
}
