/*
 * Turns a sprite name that begins with the face prefix into a 100 by 100 sprite definition, and
 * answers null for other names. Resolve reads the number at the end of the name as a zero-based
 * variant, which the paint callback keeps until it is given a canvas. Paint then draws in 100-unit
 * coordinates, scaled through P, with later shapes covering earlier ones.
 */
namespace Engine.Art;

/// <summary>
/// The hero's face icons ("face_icon_{costume sprite key}"): the head with its hair and the costume's collar.
/// The number at the end of the key picks the hair and collar colours, so each costume has a face of its own.
/// </summary>
public static class FaceArt
{
    public const string Prefix = "face_icon_";

    private static readonly Color Skin = Color.FromRgb(0xFFD9B8);
    /// <summary>
    /// Indexed by the variant modulo the length, as is Collar. Both hold six colours, so the pairs
    /// repeat after six: names ending in 1 and 7 give the same face.
    /// </summary>
    private static readonly Color[] Hair = { Color.FromRgb(0xF2C94C), Color.FromRgb(0x5B3A29), Color.FromRgb(0xE0E6F0), Color.FromRgb(0xD9534F), Color.FromRgb(0x3C4A8F), Color.FromRgb(0x2E2A33) };
    private static readonly Color[] Collar = { Color.FromRgb(0xD8453B), Color.FromRgb(0x3E7BD6), Color.FromRgb(0x43A55B), Color.FromRgb(0x8E55D8), Color.FromRgb(0xE39A2D), Color.FromRgb(0x2D2F3A) };

    public static SpriteDefinition? Resolve(string name)
    {
        if (!name.StartsWith(Prefix, StringComparison.Ordinal)) return null;
        int variant = TrailingNumber(name);
        return new SpriteDefinition(name, 100, 100, c => Paint(c, c.LogicalWidth / 100f, variant), Hair[variant % Hair.Length]);
    }

    /// <summary>
    /// Walks back over the ASCII digits at the end and subtracts one, so "face_icon_x_3" gives 2.
    /// No digits, or more than six, give 0, which keeps int.Parse from overflowing. An ending of 0
    /// is raised from -1 to 0, because a negative variant would index outside the colour arrays.
    /// </summary>
    private static int TrailingNumber(string name)
    {
        int end = name.Length, start = end;
        while (start > 0 && char.IsAsciiDigit(name[start - 1])) start--;
        if (start == end || end - start > 6) return 0;
        return Math.Max(0, int.Parse(name.AsSpan(start, end - start), System.Globalization.CultureInfo.InvariantCulture) - 1);
    }

    private static Vector2 P(float s, float x, float y) => new(x * s, y * s);

    private static void Paint(Canvas c, float s, int variant)
    {
        var hair = Hair[variant % Hair.Length];
        var collar = Collar[variant % Collar.Length];
        // Background disc, then shoulders with the collar, the head, the hair and the face.
        c.Fill(new CircleShape(P(s, 50, 50), 48 * s), Engine.Art.Paint.Radial(P(s, 50, 40), 55 * s, Color.FromRgb(0x4A5A8C), Color.FromRgb(0x1E2440)));
        var shoulders = new EllipseShape(P(s, 50, 98), 40 * s, 24 * s);
        c.Fill(shoulders, collar);
        c.Stroke(shoulders, 2.4f * s, Palette.Outline, 0.9f);
        c.Fill(PolygonShape.Star(P(s, 50, 80), 9 * s, 9 * s, 3, 90), Palette.Lighten(collar, 0.45f));
        var head = new CircleShape(P(s, 50, 50), 25 * s);
        c.Fill(head, Skin);
        c.Stroke(head, 2.4f * s, Palette.Outline, 0.9f);
        // Spans y 18 to 48: over the head's top at 25, but clear of the eyes, which begin at 49.6.
        var fringe = new EllipseShape(P(s, 50, 33), 28 * s, 15 * s);
        c.Fill(fringe, hair);
        c.Stroke(fringe, 2f * s, Palette.Darken(hair, 0.45f), 0.9f);
        c.Fill(new EllipseShape(P(s, 27, 47), 6 * s, 12 * s), hair);
        c.Fill(new EllipseShape(P(s, 73, 47), 6 * s, 12 * s), hair);
        c.Fill(new EllipseShape(P(s, 41, 54), 3.2f * s, 4.4f * s), Palette.Ink);
        c.Fill(new EllipseShape(P(s, 59, 54), 3.2f * s, 4.4f * s), Palette.Ink);
        c.Fill(new CircleShape(P(s, 42, 52.5f), 1.2f * s), Color.white);
        c.Fill(new CircleShape(P(s, 60, 52.5f), 1.2f * s), Color.white);
        c.Fill(new EllipseShape(P(s, 34, 62), 4 * s, 2.4f * s), Color.FromRgb(0xFF9E9E), 0.6f);
        c.Fill(new EllipseShape(P(s, 66, 62), 4 * s, 2.4f * s), Color.FromRgb(0xFF9E9E), 0.6f);
        c.Stroke(new EllipseShape(P(s, 50, 64), 4.5f * s, 2f * s), 1.6f * s, Palette.Darken(Skin, 0.5f), 0.9f);
        c.Fill(new EllipseShape(P(s, 44, 27), 10 * s, 4 * s, -15), Palette.Highlight, 0.8f);
    }
}
