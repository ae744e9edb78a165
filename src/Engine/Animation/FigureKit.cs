/*
 * Wraps the ShapeAttachment factories and some colour arithmetic in short functions that the rig
 * and equipment code calls through a static using.
 */
namespace Engine.Animation;

/// <summary>Short hands for authoring figure shapes (skeleton units, y up).</summary>
internal static class FigureKit
{
    public static Color C(int rgb) => Color.FromRgb(rgb);

    public static ShapeAttachment E(string name, float cx, float cy, float rx, float ry, Color fill, float rot = 0) =>
        ShapeAttachment.Ellipse(name, cx, cy, rx, ry, fill, rot);

    public static ShapeAttachment B(string name, float cx, float cy, float w, float h, float r, Color fill, float rot = 0) =>
        ShapeAttachment.Box(name, cx, cy, w, h, r, fill, rot);

    public static ShapeAttachment Cap(string name, float ax, float ay, float bx, float by, float r, Color fill) =>
        ShapeAttachment.Capsule(name, ax, ay, bx, by, r, fill);

    /// <summary>
    /// The numbers are x, y pairs in outline order; an odd value left at the end is dropped by the
    /// integer division.
    /// </summary>
    public static ShapeAttachment P(string name, Color fill, params float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[i * 2], xy[i * 2 + 1]);
        return ShapeAttachment.Polygon(name, fill, pts);
    }

    /// <summary>A pair of cartoon eyes looking right: dark ovals with a glint.</summary>
    public static ShapeAttachment[] Eyes(float x1, float x2, float y, float size, Color iris)
    {
        // Everything scales with size: at 5, each oval has radii 3.5 and 5 and its glint sits 1
        // right and 1.75 up.
        return new[]
        {
            E("eye", x1, y, size * 0.7f, size, iris).Flat(),
            E("eye", x2, y, size * 0.7f, size, iris).Flat(),
            E("glint", x1 + size * 0.2f, y + size * 0.35f, size * 0.28f, size * 0.28f, Color.white).Flat(),
            E("glint", x2 + size * 0.2f, y + size * 0.35f, size * 0.28f, size * 0.28f, Color.white).Flat(),
        };
    }

    /// <summary>
    /// Moves each channel the fraction k of the way to 1, so 0.4 with k 0.5 becomes 0.7; alpha is
    /// kept.
    /// </summary>
    public static Color Lighter(Color c, float k) => new(c.r + (1 - c.r) * k, c.g + (1 - c.g) * k, c.b + (1 - c.b) * k, c.a);

    /// <summary>
    /// Scales the channels towards 0, so 0.8 with k 0.25 becomes 0.6; alpha is kept.
    /// </summary>
    public static Color Darker(Color c, float k) => new(c.r * (1 - k), c.g * (1 - k), c.b * (1 - k), c.a);

    public static Color Hue(Color c, float turn) => Art.Palette.ShiftHue(c, turn);
}
