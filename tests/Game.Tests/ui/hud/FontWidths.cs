/*
 * Measures text by reading glyph advances straight from the bundled TrueType files. The first call
 * to Line triggers Load through the lazy field, which reads both fonts and keeps them for later
 * calls. Read turns one file into a Face, using the two cmap readers to map code points to glyph
 * indexes. Line then walks the text rune by rune, takes the first face that knows the rune, and
 * multiplies the summed advances by the font size at the end.
 */
using System.Buffers.Binary;
using Engine.Rendering;

namespace Game.Tests.UI.Hud;

/// <summary>
/// How wide the window draws a line of text: the advances of the bundled fonts' glyphs, scaled as the window's
/// glyph atlas scales them (the main font's ascent-to-descent span is the font size; the fallback font is matched
/// to the main font's em). Headless layout measures with an estimate; this reads the fonts themselves.
/// </summary>
internal static class FontWidths
{
    /// <summary>
    /// Scale turns font units into fractions of the font size: with a main span of 1200, an advance
    /// of 600 counts as 0.5, so 10 at size 20.
    /// </summary>
    private sealed record Face(Dictionary<int, int> Glyphs, ushort[] Advances, float Scale);

    private static readonly Lazy<Face?[]> s_faces = new(Load);

    /// <summary>The width of one line at a font size, in the same units as the size.</summary>
    public static float Line(ReadOnlySpan<char> line, float fFontSize)
    {
        var faces = s_faces.Value;
        float w = 0;
        while (!line.IsEmpty)
        {
            // A lone surrogate decodes to U+FFFD and consumes one char, so the loop moves forward
            // on malformed text too.
            Rune.DecodeFromUtf16(line, out var rune, out int used);
            line = line[used..];
            // Control characters, line breaks included, take no width, so text with several lines
            // would be summed as one.
            if (rune.Value < 32) continue;
            // Order matters: the main face comes first, and the fallback is asked only for runes
            // the main one lacks. A rune in neither adds nothing.
            foreach (var face in faces)
            {
                if (face is null || !face.Glyphs.TryGetValue(rune.Value, out int glyph)) continue;
                // Glyphs past the last horizontal metric share that metric's advance, as the hmtx
                // layout defines.
                w += face.Advances[Math.Min(glyph, face.Advances.Length - 1)] * face.Scale;
                break;
            }
        }
        return w * fFontSize;
    }

    private static Face?[] Load()
    {
        var root = AssetLocator.FindAssetsRoot();
        var main = File.ReadAllBytes(System.IO.Path.Combine(root, BundledFonts.Main));
        var fallback = File.ReadAllBytes(System.IO.Path.Combine(root, BundledFonts.Fallback));
        var mainV = TrueTypeTables.ReadVerticalMetrics(main)!.Value;
        int mainUnits = TrueTypeTables.ReadUnitsPerEm(main) ?? 1000, fallUnits = TrueTypeTables.ReadUnitsPerEm(fallback) ?? 1000;
        float mainScale = 1f / mainV.Span;
        // One fallback em gets the length of one main em. With 1000 main units, a span of 1250 and
        // 2048 fallback units, an advance of 2048 becomes 1000 / 1250 = 0.8 of the font size.
        return [Read(main, mainScale), Read(fallback, mainUnits * mainScale / fallUnits)];
    }

    private static Face? Read(byte[] file, float fScale)
    {
        var hhea = TrueTypeTables.FindTable(file, "hhea"u8);
        var hmtx = TrueTypeTables.FindTable(file, "hmtx"u8);
        var cmap = TrueTypeTables.FindTable(file, "cmap"u8);
        if (hhea.Length < 36 || hmtx.Length < 4 || cmap.Length < 4) return null;
        int metrics = BinaryPrimitives.ReadUInt16BigEndian(hhea[34..]);
        var advances = new ushort[metrics];
        // Each hmtx record is four bytes, the advance first. Advances beyond the end of a short
        // table stay zero.
        for (int i = 0; i < metrics && i * 4 + 2 <= hmtx.Length; i++) advances[i] = BinaryPrimitives.ReadUInt16BigEndian(hmtx[(i * 4)..]);
        var glyphs = new Dictionary<int, int>();
        int count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        for (int i = 0; i < count; i++)
        {
            int entry = 4 + i * 8;
            int platform = BinaryPrimitives.ReadUInt16BigEndian(cmap[entry..]);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(cmap[(entry + 2)..]);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(cmap[(entry + 4)..]);
            // Keeps the Unicode platform and the Windows Unicode encodings, whose keys are code
            // points; other encodings would put foreign character codes in the same dictionary.
            if (!(platform == 0 || (platform == 3 && encoding is 1 or 10))) continue;
            var sub = cmap[offset..];
            int format = BinaryPrimitives.ReadUInt16BigEndian(sub);
            if (format == 4) ReadFormat4(sub, glyphs);
            else if (format == 12) ReadFormat12(sub, glyphs);
        }
        return new Face(glyphs, advances, fScale);
    }

    private static void ReadFormat4(ReadOnlySpan<byte> sub, Dictionary<int, int> glyphs)
    {
        int segments = BinaryPrimitives.ReadUInt16BigEndian(sub[6..]) / 2;
        // The four arrays follow each other, with two padding bytes after the end codes. Three
        // segments give 14, 22, 28 and 34.
        int ends = 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(sub[(ends + s * 2)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(sub[(starts + s * 2)..]);
            int delta = BinaryPrimitives.ReadInt16BigEndian(sub[(deltas + s * 2)..]);
            int rangeAt = ranges + s * 2;
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(sub[rangeAt..]);
            // Stops before 0xFFFF, the code of the closing segment, which stands for no character.
            for (int cp = start; cp <= end && cp != 0xFFFF; cp++)
            {
                // A zero range offset means code plus delta: code 65 with delta -36 gives glyph
                // 29. Otherwise the offset counts from the position of its own entry.
                int glyph = rangeOffset == 0 ? (cp + delta) & 0xFFFF : BinaryPrimitives.ReadUInt16BigEndian(sub[(rangeAt + rangeOffset + (cp - start) * 2)..]);
                if (rangeOffset != 0 && glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                // Glyph 0 is the missing glyph; leaving it out lets Line go on to the fallback.
                // TryAdd keeps the mapping of the earlier subtable.
                if (glyph != 0) glyphs.TryAdd(cp, glyph);
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> sub, Dictionary<int, int> glyphs)
    {
        long groups = BinaryPrimitives.ReadUInt32BigEndian(sub[12..]);
        for (long g = 0; g < groups; g++)
        {
            int at = (int)(16 + g * 12);
            long start = BinaryPrimitives.ReadUInt32BigEndian(sub[at..]);
            // Capped at the last Unicode code point, which also bounds the loop below.
            long end = Math.Min(BinaryPrimitives.ReadUInt32BigEndian(sub[(at + 4)..]), 0x10FFFF);
            long glyph = BinaryPrimitives.ReadUInt32BigEndian(sub[(at + 8)..]);
            for (long cp = start; cp <= end; cp++) glyphs.TryAdd((int)cp, (int)(glyph + cp - start));
        }
    }
}
