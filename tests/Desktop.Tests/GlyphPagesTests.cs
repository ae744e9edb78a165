using Engine.Raylib;

namespace Desktop.Tests;

/// <summary>
/// Which pixel sizes of text get a page of their own. Only the choice is tested here: a page makes textures
/// when glyphs are put on it, which these tests never do.
/// </summary>
public sealed class GlyphPagesTests
{
    private sealed class NoGlyphs : IGlyphSource
    {
        public int CodepointAt(int index) => throw new InvalidOperationException("no glyph is rasterised here");

        public bool IsFallbackAt(int index) => false;

        public (byte[] File, int PixelSize, int ShiftY) FaceFor(bool fallback, int mainPixels) => (Array.Empty<byte>(), mainPixels, 0);
    }

    /// <summary>Draws text of the given pixel sizes, one list a frame, and returns the page sizes there are after it.</summary>
    private static List<int> Play(GlyphPages pages, IEnumerable<float[]> frames, ref int frame)
    {
        foreach (var sizes in frames)
        {
            pages.BeginFrame(++frame);
            foreach (float s in sizes) pages.Use(s);
        }
        return Enumerable.Range(0, GlyphPages.MaxPixels + 1).Where(s => pages.Find(s) is not null).ToList();
    }

    private static IEnumerable<float[]> Hold(int frames, params float[] sizes) => Enumerable.Repeat(sizes, frames);

    [Fact]
    public void ASizeGetsItsPageOnlyOnceItHasBeenDrawnForTheSteadyFramesInARow()
    {
        using var pages = new GlyphPages(new NoGlyphs());
        int frame = 0;
        Assert.Empty(Play(pages, Hold(GlyphPages.SteadyFrames - 1, 10.63f), ref frame));
        // A frame without it breaks the run.
        Play(pages, Hold(1), ref frame);
        Assert.Empty(Play(pages, Hold(GlyphPages.SteadyFrames - 1, 10.63f), ref frame));
        Assert.Equal(new[] { 11 }, Play(pages, Hold(1, 10.63f), ref frame));
        // Any size that rounds to it is drawn from that page.
        Assert.Equal(11, pages.Find(10.51f)?.PixelSize);
        Assert.Equal(11, pages.Find(11.49f)?.PixelSize);
    }

    public static TheoryData<string, float[][]> PassingSizes()
    {
        // A popup opening: 22-unit text at half scale grows from 0.6 to 1 of its size over 18 frames, easing out.
        var opening = Enumerable.Range(0, 18).Select(i =>
        {
            float t = 1f - MathF.Pow(1f - (i + 1) / 18f, 2f);
            return new[] { 11f * (0.6f + 0.4f * t) };
        }).ToArray();
        // A button tapped for a few frames at a time: 0.95 of 20 units at 0.75 scale, between its normal frames.
        var taps = Enumerable.Range(0, 60).Select(i => new[] { i % 8 < 4 ? 15f * 0.95f : 15f }).ToArray();
        return new TheoryData<string, float[][]>
        {
            { "opening popup", opening },
            { "tapped button", taps },
        };
    }

    [Theory]
    [MemberData(nameof(PassingSizes))]
    public void SizesThatOnlyPassByMakeNoPage(string what, float[][] frames)
    {
        using var pages = new GlyphPages(new NoGlyphs());
        int frame = 0;
        var made = Play(pages, frames, ref frame);
        // The size the tapped button rests at most of the time gets its page; no size it only passes through does.
        Assert.True(made.Count == 0 || made.SequenceEqual(new[] { 15 }), $"{what}: pages for {string.Join(", ", made)} px");
        Assert.Null(pages.Find(14));
    }

    [Fact]
    public void AHeldButtonGetsThePageOfItsPressedSize()
    {
        using var pages = new GlyphPages(new NoGlyphs());
        int frame = 0;
        Play(pages, Hold(30, 15f), ref frame);
        Assert.Equal(new[] { 14, 15 }, Play(pages, Hold(30, 15f * 0.95f), ref frame));
    }

    [Theory]
    [InlineData(GlyphPages.MinPixels - 1)]
    [InlineData(GlyphPages.MaxPixels + 1)]
    [InlineData(60f)]
    public void SizesTheLargeAtlasDrawsAsWellGetNoPage(float pixels)
    {
        using var pages = new GlyphPages(new NoGlyphs());
        int frame = 0;
        Assert.Empty(Play(pages, Hold(100, pixels), ref frame));
    }

    [Fact]
    public void PagesAreBoundedAndABusyPageIsNeverTakenForAnotherSize()
    {
        using var pages = new GlyphPages(new NoGlyphs());
        int frame = 0;
        var many = Enumerable.Range(GlyphPages.MinPixels, GlyphPages.MaxPages + 4).Select(s => (float)s).ToArray();
        var held = Play(pages, Hold(200, many), ref frame);
        // Every size is drawn every frame: the first to be steady keep their pages, the rest stay with the large atlas.
        Assert.Equal(GlyphPages.MaxPages, held.Count);
        Assert.Equal(GlyphPages.MaxPages, pages.PagesMade);
        Assert.Equal(0, pages.PagesEvicted);
    }

    [Fact]
    public void ANewSizeTakesThePlaceOfTheSizeDrawnLeastLately()
    {
        using var pages = new GlyphPages(new NoGlyphs());
        int frame = 0;
        // One screen after another, each with sizes of its own.
        for (int s = GlyphPages.MinPixels; s < GlyphPages.MinPixels + GlyphPages.MaxPages; s++) Play(pages, Hold(20, s), ref frame);
        int newest = GlyphPages.MinPixels + GlyphPages.MaxPages;
        var after = Play(pages, Hold(20, newest), ref frame);
        Assert.Equal(GlyphPages.MaxPages, after.Count);
        Assert.DoesNotContain(GlyphPages.MinPixels, after);
        Assert.Contains(newest, after);
        Assert.Equal(1, pages.PagesEvicted);
    }
}
