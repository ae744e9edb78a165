/*
 * Checks that the bundled font yields a believable line height factor and that bytes which are no
 * usable font yield the default instead of an exception.
 */
namespace Desktop.Tests;

public sealed class FontFileMetricsTests
{
    [Fact]
    public void TheBundledFontGivesItsOwnLineSpacing()
    {
        var font = Path.Combine(AssetLocator.FindAssetsRoot(), RaylibRenderer.FontFile);
        Assert.True(File.Exists(font), "The bundled font is missing: " + font);
        float factor = FontFileMetrics.LineHeightFactor(File.ReadAllBytes(font));
        // A band, not an exact value: a different font passes while its factor stays within it.
        Assert.InRange(factor, 1.0f, 1.6f);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0 })] // claims nine tables, has none
    public void ABrokenFileFallsBackToTheUsualSpacing(byte[] file)
    {
        Assert.Equal(FontFileMetrics.DefaultLineHeightFactor, FontFileMetrics.LineHeightFactor(file));
    }
}
