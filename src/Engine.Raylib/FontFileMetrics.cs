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
        if (TrueTypeTables.ReadVerticalMetrics(file) is not { } m) return DefaultLineHeightFactor;
        return m.Span > 0 ? (m.Span + Math.Max(0, m.LineGap)) / (float)m.Span : DefaultLineHeightFactor;
    }
}
