/*
 * Paints synthetic marks into a blank picture and runs them through InkAnalysis, so each rejection
 * rule can be checked without a real font. Draw supplies the canvas and a pixel setter, Box lays
 * down bars and frames through that setter, and the tests pass the picture to FindBlobs and then
 * to SyllableLike or WhyNotKorean. Back and Ink must be both the colours painted and the colours
 * given to FindBlobs, since ink is judged by its position between the two.
 */
namespace Desktop.Tests;

/// <summary>The syllable check must reject what a broken font draws instead of Korean text.</summary>
public sealed class InkAnalysisTests
{
    private static readonly (byte, byte, byte) Back = (20, 23, 33);
    private static readonly (byte, byte, byte) Ink = (232, 236, 244);
    private const int Size = 32;

    private static (PngImage Image, (int, int, int, int) Region) Draw(Action<Action<int, int>> paint)
    {
        // The setter below does no range check: an x of 200 or more would land on the next row, so
        // shapes must stay inside 200x50.
        int w = 200, h = 50;
        var rgba = new byte[w * h * 4];
        for (int i = 0; i < rgba.Length; i += 4) (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (Back.Item1, Back.Item2, Back.Item3, 255);
        paint((x, y) =>
        {
            int i = (y * w + x) * 4;
            (rgba[i], rgba[i + 1], rgba[i + 2]) = Ink;
        });
        return (PngImage.FromRgba(w, h, rgba), (0, 0, w, h));
    }

    private static void Box(Action<int, int> set, int x0, int y0, int w, int h, bool hollow, int stroke = 3)
    {
        for (int x = x0; x < x0 + w; x++)
            for (int y = y0; y < y0 + h; y++)
                if (!hollow || x < x0 + stroke || x >= x0 + w - stroke || y < y0 + stroke || y >= y0 + h - stroke) set(x, y);
    }

    [Fact]
    public void HollowMissingGlyphBoxesAreNotSyllables()
    {
        var (image, region) = Draw(set =>
        {
            // The boxes are 26 wide at a step of 40, which leaves 14 empty columns, so FindBlobs
            // sees three marks. About 40% of each is inked, which passes the fill test; only the
            // empty core rejects them.
            for (int i = 0; i < 3; i++) Box(set, 10 + i * 40, 10, 26, 28, hollow: true);
        });
        var blobs = InkAnalysis.FindBlobs(image, region, Back, Ink);
        Assert.Equal(3, blobs.Count);
        Assert.Empty(InkAnalysis.SyllableLike(blobs, Size));
    }

    [Fact]
    public void NarrowQuestionMarksAndFilledBlocksAreNotSyllables()
    {
        var (image, region) = Draw(set =>
        {
            // 12/28 is about 0.43, below the 0.7 width-to-height limit; the square on the next
            // line has a good shape but a fill of 1.0, above 0.75.
            Box(set, 10, 10, 12, 28, hollow: false, stroke: 3);
            Box(set, 40, 10, 28, 28, hollow: false);
        });
        Assert.Empty(InkAnalysis.SyllableLike(InkAnalysis.FindBlobs(image, region, Back, Ink), Size));
    }

    [Fact]
    public void RepeatedIdenticalMarksAreAStandInNotText()
    {
        // Square, partly filled marks with a stroke through the middle, the same three times: what a
        // fallback font draws for every glyph it lacks.
        var (image, region) = Draw(set =>
        {
            for (int i = 0; i < 3; i++)
            {
                Box(set, 10 + i * 40, 10, 26, 28, hollow: true);
                // The bar covers 3 of the 14 core rows, a core fill of about 0.21, so the marks
                // now pass SyllableLike and only the likeness comparison can refuse them.
                Box(set, 10 + i * 40, 22, 26, 3, hollow: false);
            }
        });
        var blobs = InkAnalysis.FindBlobs(image, region, Back, Ink);
        Assert.Equal(3, InkAnalysis.SyllableLike(blobs, Size).Count);
        Assert.Contains("same picture", InkAnalysis.WhyNotKorean(blobs, 3, Size));
    }

    [Fact]
    public void StrokesThroughTheMiddleCountAsASyllable()
    {
        // A rough "중": a top bar, a middle bar with a stem, and a ring below.
        var (image, region) = Draw(set =>
        {
            Box(set, 20, 8, 24, 3, hollow: false);
            // This bar spans the columns of all the other strokes, which joins them into one 36x30
            // mark.
            Box(set, 14, 20, 36, 3, hollow: false);
            Box(set, 31, 20, 3, 8, hollow: false);
            Box(set, 22, 28, 20, 10, hollow: true, stroke: 3);
        });
        var blobs = InkAnalysis.FindBlobs(image, region, Back, Ink);
        Assert.Single(InkAnalysis.SyllableLike(blobs, Size));
    }
}
