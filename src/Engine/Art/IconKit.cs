namespace Engine.Art;

/// <summary>
/// The house style of painted objects: a soft drop shadow, a body shaded from light to dark, a glossy
/// highlight and a dark outline, like a sticker.
/// </summary>
public static class IconKit
{
    public const float OutlineWidth = 2.4f;

    /// <summary>Paints a shape in the house style with the given base colour.</summary>
    public static void Object(Canvas c, Shape shape, Color color, float outline = OutlineWidth, bool gloss = true)
    {
        var b = shape.Bounds;
        c.Soft(shape.Offset(new Vector2(0, 2.5f)), 4f, Palette.Shadow);
        c.Fill(shape, Paint.Vertical(b.y, Palette.Lighten(color, 0.35f), b.yMax, Palette.Darken(color, 0.28f)));
        if (gloss)
        {
            var hl = new EllipseShape(new Vector2(b.x + b.width * 0.36f, b.y + b.height * 0.28f), b.width * 0.3f, b.height * 0.16f, -25);
            c.FillInside(hl, Palette.Highlight);
        }
        if (outline > 0) c.Stroke(shape, outline, Palette.Outline, 0.95f);
    }

    /// <summary>Paints a detail on an object: flat colour with a thin outline.</summary>
    public static void Detail(Canvas c, Shape shape, Color color, float outline = 1.6f)
    {
        var b = shape.Bounds;
        c.Fill(shape, Paint.Vertical(b.y, Palette.Lighten(color, 0.2f), b.yMax, Palette.Darken(color, 0.15f)));
        if (outline > 0) c.Stroke(shape, outline, Palette.Outline, 0.9f);
    }

    /// <summary>A little four-pointed sparkle.</summary>
    public static void Sparkle(Canvas c, Vector2 at, float size, float opacity = 0.9f)
    {
        c.Fill(PolygonShape.Star(at, size, size * 0.22f, 4, 0), new Color(1, 1, 1, opacity));
    }

    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Points of a polygon given as x, y pairs, scaled and moved (authoring at 100 units, painting at any size).</summary>
    public static PolygonShape Poly(float scale, Vector2 offset, params float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = offset + new Vector2(xy[i * 2], xy[i * 2 + 1]) * scale;
        return new PolygonShape(pts);
    }
}
