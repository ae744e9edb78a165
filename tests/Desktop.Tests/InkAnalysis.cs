namespace Desktop.Tests;

/// <summary>One glyph-like mark found in a text line: its box in pixels and how its ink is spread.</summary>
public sealed record InkBlob(int X, int Y, int Width, int Height, double Fill, double CoreFill, bool[,] Mask)
{
    /// <summary>
    /// How alike two marks are: the share of pixels on which their ink agrees, aligned at the top left;
    /// 0 when their sizes differ by more than a pixel.
    /// </summary>
    public double Likeness(InkBlob other)
    {
        if (Math.Abs(Width - other.Width) > 1 || Math.Abs(Height - other.Height) > 1) return 0;
        int w = Math.Min(Width, other.Width), h = Math.Min(Height, other.Height), same = 0;
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
                if (Mask[x, y] == other.Mask[x, y]) same++;
        return same / (double)(w * h);
    }

    public override string ToString() =>
        FormattableString.Invariant($"[{X},{Y} {Width}x{Height} fill {Fill:0.00} core {CoreFill:0.00}]");
}

/// <summary>
/// Looks at the pixels of a drawn line of text. A pixel is ink when it is closer to the text colour than to
/// the background. Marks are split where a whole column has no ink, which separates the syllables of a
/// line of Korean text at the sizes the game uses.
/// </summary>
public static class InkAnalysis
{
    public static bool IsInk(PngImage image, int x, int y, (byte R, byte G, byte B) background, (byte R, byte G, byte B) text)
    {
        var p = image[x, y];
        double dr = text.R - background.R, dg = text.G - background.G, db = text.B - background.B;
        double along = (p.R - background.R) * dr + (p.G - background.G) * dg + (p.B - background.B) * db;
        return along > 0.5 * (dr * dr + dg * dg + db * db);
    }

    public static List<InkBlob> FindBlobs(PngImage image, (int X, int Y, int Width, int Height) region,
        (byte R, byte G, byte B) background, (byte R, byte G, byte B) text)
    {
        var (rx, ry, rw, rh) = Clamp(image, region);
        var ink = new bool[rw, rh];
        var columnHasInk = new bool[rw];
        for (int x = 0; x < rw; x++)
            for (int y = 0; y < rh; y++)
                if (IsInk(image, rx + x, ry + y, background, text)) ink[x, y] = columnHasInk[x] = true;

        var blobs = new List<InkBlob>();
        for (int x = 0; x < rw;)
        {
            if (!columnHasInk[x]) { x++; continue; }
            int start = x;
            while (x < rw && columnHasInk[x]) x++;
            blobs.Add(Measure(ink, start, x, rh, rx, ry));
        }
        return blobs;
    }

    private static InkBlob Measure(bool[,] ink, int x0, int x1, int rh, int rx, int ry)
    {
        int top = rh, bottom = -1;
        for (int x = x0; x < x1; x++)
            for (int y = 0; y < rh; y++)
                if (ink[x, y]) { top = Math.Min(top, y); bottom = Math.Max(bottom, y); }
        int w = x1 - x0, h = bottom - top + 1;
        int all = 0, core = 0, coreArea = 0;
        var mask = new bool[w, h];
        for (int x = x0; x < x1; x++)
            for (int y = top; y <= bottom; y++)
            {
                bool inCore = x >= x0 + w / 4 && x < x1 - w / 4 && y >= top + h / 4 && y <= bottom - h / 4;
                if (inCore) coreArea++;
                if (!ink[x, y]) continue;
                mask[x - x0, y - top] = true;
                all++;
                if (inCore) core++;
            }
        return new InkBlob(rx + x0, ry + top, w, h, all / (double)(w * h), coreArea == 0 ? 0 : core / (double)coreArea, mask);
    }

    /// <summary>
    /// Marks that look like drawn syllables: about as wide as tall and as tall as the font, partly inked
    /// (not a filled block), with strokes through the middle (not a hollow missing-glyph box), and wider
    /// than the narrow question mark that stands in for a missing glyph.
    /// </summary>
    public static List<InkBlob> SyllableLike(IEnumerable<InkBlob> blobs, double fontPixels) =>
        blobs.Where(b => b.Height >= 0.55 * fontPixels && b.Height <= 1.4 * fontPixels
                         && b.Width >= 0.7 * b.Height && b.Width <= 1.5 * b.Height
                         && b.Fill is >= 0.12 and <= 0.75
                         && b.CoreFill >= 0.08)
             .ToList();

    /// <summary>
    /// Why a line that should show <paramref name="syllables"/> different Korean syllables does not, or null
    /// when it does. Whatever stands in for a missing glyph (a box, a question mark) looks the same every
    /// time, so different syllables must also come out as different marks.
    /// </summary>
    public static string? WhyNotKorean(IReadOnlyList<InkBlob> blobs, int syllables, double fontPixels)
    {
        var marks = SyllableLike(blobs, fontPixels);
        if (marks.Count != syllables)
            return $"expected {syllables} syllable-shaped marks, found {marks.Count}";
        for (int i = 0; i < marks.Count; i++)
            for (int j = i + 1; j < marks.Count; j++)
            {
                double likeness = marks[i].Likeness(marks[j]);
                if (likeness >= 0.9)
                    return FormattableString.Invariant($"marks {i + 1} and {j + 1} are the same picture ({likeness:P0} alike): a stand-in for missing glyphs");
            }
        return null;
    }

    /// <summary>
    /// How a text reads as drawn: its letters' most telling pixel (the darkest of dark letters, the lightest of
    /// light ones) against the median pixel of the box, which the face around the letters fills for the most part.
    /// </summary>
    public static double StrokeContrast(PngImage image, (int X, int Y, int Width, int Height) region, bool lightLetters)
    {
        var (rx, ry, rw, rh) = Clamp(image, region);
        if (rw * rh == 0) throw new ArgumentException($"The box {region} lies outside the {image.Width}x{image.Height} picture");
        var values = new List<double>(rw * rh);
        for (int y = ry; y < ry + rh; y++)
            for (int x = rx; x < rx + rw; x++)
            {
                var p = image[x, y];
                values.Add(Palette.Luminance(new Color(p.R / 255f, p.G / 255f, p.B / 255f)));
            }
        values.Sort();
        double face = values[values.Count / 2], letters = lightLetters ? values[^1] : values[0];
        return (Math.Max(face, letters) + 0.05) / (Math.Min(face, letters) + 0.05);
    }

    public static int CountPixels(PngImage image, (int X, int Y, int Width, int Height) region, Func<(byte R, byte G, byte B, byte A), bool> match)
    {
        var (rx, ry, rw, rh) = Clamp(image, region);
        int n = 0;
        for (int y = ry; y < ry + rh; y++)
            for (int x = rx; x < rx + rw; x++)
                if (match(image[x, y])) n++;
        return n;
    }

    private static (int, int, int, int) Clamp(PngImage image, (int X, int Y, int Width, int Height) r)
    {
        int x0 = Math.Clamp(r.X, 0, image.Width), y0 = Math.Clamp(r.Y, 0, image.Height);
        int x1 = Math.Clamp(r.X + r.Width, 0, image.Width), y1 = Math.Clamp(r.Y + r.Height, 0, image.Height);
        return (x0, y0, x1 - x0, y1 - y0);
    }
}
