using System.Buffers.Binary;

namespace Engine.Rendering;

/// <summary>
/// Reads the few tables of a TrueType file the game needs without a font library: the character map (which
/// codepoints the font draws, so text can pick the font that has a glyph) and the vertical metrics (so glyphs
/// of two fonts share one baseline and one size). A damaged or truncated file reads as empty, never throws.
/// </summary>
public static class TrueTypeTables
{
    /// <summary>The vertical metrics of the hhea table, in font units.</summary>
    public readonly record struct VerticalMetrics(int Ascent, int Descent, int LineGap)
    {
        /// <summary>Ascent minus descent: the height the rasteriser scales to the pixel size.</summary>
        public int Span => Ascent - Descent;
    }

    /// <summary>The hhea metrics, or null when the file has no readable hhea table.</summary>
    public static VerticalMetrics? ReadVerticalMetrics(ReadOnlySpan<byte> file)
    {
        var hhea = FindTable(file, "hhea"u8);
        if (hhea.Length < 10) return null;
        return new VerticalMetrics(
            BinaryPrimitives.ReadInt16BigEndian(hhea.Slice(4)),
            BinaryPrimitives.ReadInt16BigEndian(hhea.Slice(6)),
            BinaryPrimitives.ReadInt16BigEndian(hhea.Slice(8)));
    }

    /// <summary>The font units per em of the head table, or null when the file has none.</summary>
    public static int? ReadUnitsPerEm(ReadOnlySpan<byte> file)
    {
        var head = FindTable(file, "head"u8);
        if (head.Length < 20) return null;
        int units = BinaryPrimitives.ReadUInt16BigEndian(head.Slice(18));
        return units > 0 ? units : null;
    }

    /// <summary>
    /// Every codepoint the font maps to a glyph other than the missing-glyph box, from its Unicode cmap subtable
    /// (format 12 when present, else format 4). Empty when the file has no readable Unicode map.
    /// </summary>
    public static HashSet<int> ReadCodepoints(ReadOnlySpan<byte> file)
    {
        var result = new HashSet<int>();
        var cmap = FindTable(file, "cmap"u8);
        if (cmap.Length < 4) return result;
        int count = BinaryPrimitives.ReadUInt16BigEndian(cmap.Slice(2));
        ReadOnlySpan<byte> best = default;
        int bestFormat = 0;
        for (int i = 0; i < count; i++)
        {
            int entry = 4 + i * 8;
            if (entry + 8 > cmap.Length) break;
            int platform = BinaryPrimitives.ReadUInt16BigEndian(cmap.Slice(entry));
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(cmap.Slice(entry + 2));
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            long offset = BinaryPrimitives.ReadUInt32BigEndian(cmap.Slice(entry + 4));
            if (!unicode || offset + 4 > cmap.Length) continue;
            var sub = cmap.Slice((int)offset);
            int format = BinaryPrimitives.ReadUInt16BigEndian(sub);
            if ((format == 12 && bestFormat != 12) || (format == 4 && bestFormat == 0))
            {
                best = sub;
                bestFormat = format;
            }
        }
        if (bestFormat == 12) ReadFormat12(best, result);
        else if (bestFormat == 4) ReadFormat4(best, result);
        return result;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> sub, HashSet<int> result)
    {
        if (sub.Length < 14) return;
        int length = Math.Min(sub.Length, BinaryPrimitives.ReadUInt16BigEndian(sub.Slice(2)));
        sub = sub.Slice(0, length);
        int segments = BinaryPrimitives.ReadUInt16BigEndian(sub.Slice(6)) / 2;
        int ends = 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        if (ranges + segments * 2 > sub.Length) return;
        for (int s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(sub.Slice(ends + s * 2));
            int start = BinaryPrimitives.ReadUInt16BigEndian(sub.Slice(starts + s * 2));
            int delta = BinaryPrimitives.ReadInt16BigEndian(sub.Slice(deltas + s * 2));
            int rangeAt = ranges + s * 2;
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(sub.Slice(rangeAt));
            for (int cp = start; cp <= end && cp != 0xFFFF; cp++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (cp + delta) & 0xFFFF;
                else
                {
                    int at = rangeAt + rangeOffset + (cp - start) * 2;
                    if (at + 2 > sub.Length) break;
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(sub.Slice(at));
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) result.Add(cp);
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> sub, HashSet<int> result)
    {
        if (sub.Length < 16) return;
        long groups = BinaryPrimitives.ReadUInt32BigEndian(sub.Slice(12));
        for (long g = 0; g < groups; g++)
        {
            long at = 16 + g * 12;
            if (at + 12 > sub.Length) break;
            long start = BinaryPrimitives.ReadUInt32BigEndian(sub.Slice((int)at));
            long end = Math.Min(BinaryPrimitives.ReadUInt32BigEndian(sub.Slice((int)at + 4)), 0x10FFFF);
            long glyph = BinaryPrimitives.ReadUInt32BigEndian(sub.Slice((int)at + 8));
            for (long cp = start; cp <= end; cp++)
                if (glyph + (cp - start) != 0) result.Add((int)cp);
        }
    }

    /// <summary>The bytes of the named table, or empty when the directory does not hold it inside the file.</summary>
    public static ReadOnlySpan<byte> FindTable(ReadOnlySpan<byte> file, ReadOnlySpan<byte> tag)
    {
        if (file.Length < 12) return default;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file.Slice(4));
        for (int i = 0; i < tables; i++)
        {
            int entry = 12 + i * 16;
            if (entry + 16 > file.Length) break;
            if (!file.Slice(entry, 4).SequenceEqual(tag)) continue;
            long offset = BinaryPrimitives.ReadUInt32BigEndian(file.Slice(entry + 8));
            long length = BinaryPrimitives.ReadUInt32BigEndian(file.Slice(entry + 12));
            if (offset > file.Length) return default;
            return file.Slice((int)offset, (int)Math.Min(length, file.Length - offset));
        }
        return default;
    }
}
