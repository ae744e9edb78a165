using System.Buffers.Binary;

namespace Engine.Raylib;

/// <summary>
/// The vertical metrics of a TrueType file (its hhea table). The glyph rasteriser scales a font so that
/// ascent minus descent equals the pixel size; the line gap on top gives the distance between lines.
/// </summary>
internal static class FontFileMetrics
{
    public const float DefaultLineHeightFactor = 1.2f;

    /// <summary>Line height divided by font size, or the default when the file has no readable hhea table.</summary>
    public static float LineHeightFactor(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12) return DefaultLineHeightFactor;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file.Slice(4));
        for (int i = 0; i < tables; i++)
        {
            int entry = 12 + i * 16;
            if (entry + 16 > file.Length) break;
            if (!file.Slice(entry, 4).SequenceEqual("hhea"u8)) continue;
            long offset = BinaryPrimitives.ReadUInt32BigEndian(file.Slice(entry + 8));
            if (offset + 10 > file.Length) break;
            var hhea = file.Slice((int)offset);
            int ascent = BinaryPrimitives.ReadInt16BigEndian(hhea.Slice(4));
            int descent = BinaryPrimitives.ReadInt16BigEndian(hhea.Slice(6));
            int gap = BinaryPrimitives.ReadInt16BigEndian(hhea.Slice(8));
            int span = ascent - descent;
            return span > 0 ? (span + Math.Max(0, gap)) / (float)span : DefaultLineHeightFactor;
        }
        return DefaultLineHeightFactor;
    }
}
