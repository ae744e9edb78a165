/*
 * Draws equipment and collectible icons in a 100-unit design space, which s scales to the canvas
 * through P and Poly. The painters take a base colour and a variant, whose remainder usually picks
 * a shape or an accent, and they hold no state between calls. Object, Detail, Sparkle and Poly
 * come from IconKit through the static import, while a few forms are handed on to ObjectIcons.
 * Parts are painted from back to front, so moving a call changes what covers what.
 */
using static Engine.Art.IconKit;

namespace Engine.Art;

/// <summary>
/// Painters of equipment and collectibles: weapons in five forms, shields, rings, necklaces, auras, armour,
/// helmets, wings, pets, jinnies, badges, relics and runes. The variant number picks the form and tints.
/// </summary>
internal static class ItemIcons
{
    private static Vector2 P(float s, float x, float y) => new(x * s, y * s);

    /// <summary>
    /// Turns a polygon about a pivot that must already be scaled, like the polygon's own points.
    /// With y downwards, positive degrees turn clockwise: at scale 1, (50, 8) turned by 45 about
    /// (50, 50) lands near (79.7, 20.3).
    /// </summary>
    private static PolygonShape Rotate(PolygonShape poly, Vector2 pivot, float degrees) => poly.Transformed(p =>
    {
        var d = p - pivot;
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    });

    /// <summary>
    /// The remainder by five picks the form, so variants 0 and 5 are both swords, though their
    /// steel differs in hue. The variant is expected not to be negative: a negative remainder
    /// matches no case and falls through to the bow.
    /// </summary>
    public static void Weapon(Canvas c, float s, Color col, int variant)
    {
        var steel = Palette.Lighten(Palette.ShiftHue(Color.FromRgb(0xB8C4D8), variant * 0.07f), 0.1f);
        var pivot = P(s, 50, 50);
        switch (variant % 5)
        {
            case 0: // sword
                // The sword is laid out upright around x 50 and its parts are turned by the same
                // 45 degrees, so they stay in line.
                Object(c, Rotate(Poly(s, Vector2.Zero, 46, 8, 54, 8, 56, 62, 50, 70, 44, 62), pivot, 45), steel);
                Object(c, Rotate(Poly(s, Vector2.Zero, 30, 62, 70, 62, 70, 70, 30, 70), pivot, 45), col);
                // A capsule is defined by its end points, so turning those turns the grip.
                Object(c, new CapsuleShape(Rotated(s, 50, 72, pivot), Rotated(s, 50, 86, pivot), 4.5f * s), Color.FromRgb(0x6B4226), 1.8f * s);
                Object(c, new CircleShape(Rotated(s, 50, 91, pivot), 6 * s), col, 1.8f * s);
                break;
            case 1: // axe
                Object(c, new CapsuleShape(P(s, 30, 84), P(s, 66, 22), 4.5f * s), Color.FromRgb(0x7A4B2A), 2 * s);
                Object(c, Poly(s, Vector2.Zero, 56, 18, 88, 10, 92, 46, 64, 44), steel);
                Object(c, new CircleShape(P(s, 62, 28), 6 * s), col, 1.8f * s);
                break;
            case 2: // staff
                Object(c, new CapsuleShape(P(s, 28, 88), P(s, 62, 30), 4 * s), Color.FromRgb(0x7A4B2A), 2 * s);
                // The glow goes down before the orb, which then covers its middle and leaves a
                // halo.
                c.Soft(new CircleShape(P(s, 66, 24), 14 * s), 10 * s, col.WithAlpha(0.55f));
                Object(c, new CircleShape(P(s, 66, 24), 14 * s), col);
                c.Stroke(new RingShape(P(s, 66, 24), 17 * s, 3 * s), 1.5f * s, Palette.Gold);
                break;
            case 3: // spear
                Object(c, new CapsuleShape(P(s, 20, 88), P(s, 68, 32), 3.6f * s), Color.FromRgb(0x7A4B2A), 1.8f * s);
                // The 40 degrees match the lean of the shaft, which runs 48 across and 56 up.
                // Turning comes before moving, so the pivot still lies inside the head. At scale 1
                // the tip (50, 4) turns to about (66.7, 10.1) and ends near (88.7, 14.1).
                Object(c, Rotate(Poly(s, Vector2.Zero, 50, 4, 60, 26, 50, 40, 40, 26), P(s, 50, 30), 40).Transformed(p => p + P(s, 22, 4)), steel);
                Object(c, new CircleShape(P(s, 64, 38), 5 * s), col, 1.6f * s);
                break;
            default: // bow
                // The ring is cut to x 30 and beyond, which leaves the half that bulges to the
                // right.
                var arc = new RingShape(P(s, 28, 50), 44 * s, 6 * s).And(RoundRectShape.FromRect(30 * s, 0, 70 * s, 100 * s, 0));
                Object(c, arc, col);
                c.Fill(new CapsuleShape(P(s, 34, 12), P(s, 34, 88), 1.2f * s), Color.white);
                Object(c, new CapsuleShape(P(s, 14, 50), P(s, 84, 50), 2.4f * s), Color.FromRgb(0x8B5A2B), 1.4f * s);
                Object(c, Poly(s, Vector2.Zero, 84, 42, 96, 50, 84, 58), steel, 1.6f * s);
                break;
        }
    }

    /// <summary>
    /// Does for a single point what Rotate does for a polygon, but scales x and y itself while the
    /// pivot comes in scaled. Its fixed 45 degrees must equal the angle of the sword's blade and
    /// guard, or the grip and pommel would come away.
    /// </summary>
    private static Vector2 Rotated(float s, float x, float y, Vector2 pivot)
    {
        var d = P(s, x, y) - pivot;
        var (sin, cos) = MathF.SinCos(45 * MathF.PI / 180f);
        return pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    }

    public static void Shield(Canvas c, float s, Color col, int variant)
    {
        // Odd variants get the round wooden shield, even ones the form from ObjectIcons.
        if (variant % 2 == 1)
        {
            var round = new CircleShape(P(s, 50, 50), 40 * s);
            Object(c, round, Color.FromRgb(0x9C6B3C));
            c.Stroke(new CircleShape(P(s, 50, 50), 34 * s), 4 * s, col);
            Object(c, new CircleShape(P(s, 50, 50), 12 * s), Palette.Lighten(col, 0.2f), 1.8f * s);
            return;
        }
        ObjectIcons.Shield(c, s, col);
    }

    public static void Ring(Canvas c, float s, Color col, int variant)
    {
        var band = new RingShape(P(s, 50, 60), 26 * s, 9 * s);
        Object(c, band, Palette.Gold);
        // The cast gives the two branches a common type, which a polygon and a circle lack on
        // their own. The gem is painted after the band to cover its top.
        var gem = variant % 2 == 0 ? (Shape)PolygonShape.Star(P(s, 50, 30), 15 * s, 15 * s, 6, 0) : new CircleShape(P(s, 50, 30), 14 * s);
        Object(c, gem, col);
        Sparkle(c, P(s, 44, 24), 6 * s);
    }

    public static void Necklace(Canvas c, float s, Color col, int variant)
    {
        // Keeps the lower half of the ring, whose lowest point is y 64. The pendant starts at 56
        // and so overlaps the chain.
        var chain = new RingShape(P(s, 50, 36), 28 * s, 3 * s).And(RoundRectShape.FromRect(0, 36 * s, 100 * s, 64 * s, 0));
        // The outline goes first so that the gold fill covers the part of it lying inside the
        // chain.
        c.Stroke(new RingShape(P(s, 50, 36), 28 * s, 3 * s).And(RoundRectShape.FromRect(0, 36 * s, 100 * s, 64 * s, 0)), 1.2f * s, Palette.Outline);
        c.Fill(chain, Palette.Gold);
        var pendant = Poly(s, Vector2.Zero, 50, 56, 64, 70, 50, 92, 36, 70);
        Object(c, pendant, col);
        Object(c, new CircleShape(P(s, 50, 60), 5 * s), variant % 2 == 0 ? Palette.Gold : Palette.Lighten(col, 0.5f), 1.4f * s);
    }

    public static void Aura(Canvas c, float s, Color col, int variant)
    {
        var centre = P(s, 50, 52);
        c.Soft(new CircleShape(centre, 18 * s), 26 * s, col.WithAlpha(0.6f));
        for (int i = 0; i < 3; i++)
        {
            // The rings shrink and turn as i grows: 38 by 20 at -20 degrees, 29 by 16 at 15, then
            // 20 by 12 at 50. The variant adds 12 degrees to each, and since an ellipse repeats
            // after half a turn, variant 15 looks like 0.
            var ring = new EllipseShape(centre, (38 - i * 9) * s, (20 - i * 4) * s, -20 + i * 35 + variant * 12);
            c.Stroke(ring, (4 - i) * s, Palette.Lighten(col, 0.3f + i * 0.2f), 0.9f);
        }
        Object(c, new CircleShape(centre, 10 * s), Palette.Lighten(col, 0.5f), 1.6f * s);
        Sparkle(c, P(s, 76, 26), 8 * s);
        Sparkle(c, P(s, 24, 74), 6 * s);
    }

    public static void Armor(Canvas c, float s, Color col, int variant)
    {
        var body = Poly(s, Vector2.Zero, 30, 14, 42, 20, 58, 20, 70, 14, 90, 30, 80, 46, 74, 42, 74, 88, 26, 88, 26, 42, 20, 46, 10, 30);
        Object(c, body, col);
        Object(c, RoundRectShape.FromRect(26 * s, 60 * s, 48 * s, 9 * s, 2 * s), Color.FromRgb(0x6B4226), 1.6f * s, gloss: false);
        Object(c, RoundRectShape.FromRect(44 * s, 58 * s, 12 * s, 13 * s, 2 * s), Palette.Gold, 1.4f * s);
        // Starts and ends on the neckline points of the body, (42, 20) and (58, 20), so both must
        // move together.
        if (variant % 2 == 1) c.Fill(Poly(s, Vector2.Zero, 42, 20, 50, 36, 58, 20), Palette.Lighten(col, 0.5f), 0.8f);
    }

    public static void Helmet(Canvas c, float s, Color col, int variant)
    {
        // The order matters: the cut at y 66 applies to the circle alone, and the brim is added
        // afterwards. Cutting last would remove the brim's lower part, which reaches 84.
        var dome = new CircleShape(P(s, 50, 54), 36 * s).And(RoundRectShape.FromRect(0, 0, 100 * s, 66 * s, 0))
            .Or(RoundRectShape.FromRect(12 * s, 58 * s, 76 * s, 26 * s, 6 * s));
        Object(c, dome, col);
        c.Fill(RoundRectShape.FromRect(22 * s, 62 * s, 56 * s, 8 * s, 3 * s), Palette.Outline, 0.85f);
        if (variant % 2 == 0) Object(c, Poly(s, Vector2.Zero, 46, 6, 54, 6, 58, 24, 42, 24), Palette.ButtonRed, 1.6f * s);
        else Object(c, PolygonShape.Star(P(s, 50, 34), 9 * s, 4 * s, 5), Palette.Gold, 1.4f * s);
    }

    public static void Wing(Canvas c, float s, Color col, int variant)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            // Counts down so that the largest, uppermost feather is painted last and overlaps the
            // others. The side factor mirrors both position and angle: feather 0 is centred at x
            // 30 or 70, feather 2 at 18 or 82.
            for (int i = 2; i >= 0; i--)
            {
                var f = new EllipseShape(P(s, 50 + side * (20 + i * 6), 40 + i * 12), (24 - i * 4) * s, (9 - i) * s, side * (30 + i * 18));
                Object(c, f, Palette.Lighten(col, i * 0.15f), 1.8f * s, gloss: i == 0);
            }
        }
        Object(c, new CircleShape(P(s, 50, 48), 7 * s), variant % 2 == 0 ? Palette.Gold : Palette.Lighten(col, 0.5f), 1.6f * s);
    }

    public static void Pet(Canvas c, float s, Color col, int variant)
    {
        var head = new CircleShape(P(s, 50, 56), 32 * s);
        Shape ears = (variant % 3) switch
        {
            0 => Poly(s, Vector2.Zero, 22, 40, 26, 12, 44, 28).Or(Poly(s, Vector2.Zero, 78, 40, 74, 12, 56, 28)),
            1 => new CircleShape(P(s, 26, 30), 11 * s).Or(new CircleShape(P(s, 74, 30), 11 * s)),
            _ => new EllipseShape(P(s, 30, 22), 7 * s, 18 * s, -15).Or(new EllipseShape(P(s, 70, 22), 7 * s, 18 * s, 15)),
        };
        // Joined before painting, so ears and head share one gradient and no outline separates
        // them.
        Object(c, ears.Or(head), col);
        c.Fill(new EllipseShape(P(s, 50, 68), 16 * s, 11 * s), Palette.Lighten(col, 0.6f));
        c.Fill(new CircleShape(P(s, 38, 52), 5 * s), Palette.Outline);
        c.Fill(new CircleShape(P(s, 62, 52), 5 * s), Palette.Outline);
        c.Fill(new CircleShape(P(s, 39.5f, 50.5f), 1.8f * s), Color.white);
        c.Fill(new CircleShape(P(s, 63.5f, 50.5f), 1.8f * s), Color.white);
        c.Fill(new EllipseShape(P(s, 50, 64), 4 * s, 3 * s), Palette.Outline);
        c.Fill(new CircleShape(P(s, 30, 64), 5 * s), Palette.ButtonRed.WithAlpha(0.35f));
        c.Fill(new CircleShape(P(s, 70, 64), 5 * s), Palette.ButtonRed.WithAlpha(0.35f));
    }

    public static void Jinny(Canvas c, float s, Color col, int variant)
    {
        c.Soft(new CircleShape(P(s, 50, 50), 26 * s), 18 * s, col.WithAlpha(0.45f));
        // The tail's top edge, x 28 to 72 at y 54, lies inside the circle, so no corners stick
        // out. Its tip swings to x 60 for even variants and 40 for odd ones.
        var body = new CircleShape(P(s, 50, 46), 26 * s).Or(Poly(s, Vector2.Zero, 28, 54, 72, 54, 50 + (variant % 2 == 0 ? 10 : -10), 94));
        Object(c, body, col);
        c.Fill(new EllipseShape(P(s, 41, 44), 4.5f * s, 6.5f * s), Palette.Outline);
        c.Fill(new EllipseShape(P(s, 59, 44), 4.5f * s, 6.5f * s), Palette.Outline);
        c.Fill(new CircleShape(P(s, 42.5f, 42), 1.8f * s), Color.white);
        c.Fill(new CircleShape(P(s, 60.5f, 42), 1.8f * s), Color.white);
        Object(c, PolygonShape.Star(P(s, 50, 18), 8 * s, 3.5f * s, 5), Palette.Gold, 1.4f * s);
    }

    public static void Badge(Canvas c, float s, Color col, int variant)
    {
        Object(c, Poly(s, Vector2.Zero, 30, 56, 44, 60, 36, 94, 26, 86), Palette.ButtonRed, 1.8f * s);
        Object(c, Poly(s, Vector2.Zero, 70, 56, 56, 60, 64, 94, 74, 86), Palette.ButtonRed, 1.8f * s);
        // Painted after the two ribbons, whose upper ends it hides.
        var medal = PolygonShape.Star(P(s, 50, 44), 34 * s, 28 * s, 12);
        Object(c, medal, col);
        var inner = variant % 2 == 0 ? (Shape)PolygonShape.Star(P(s, 50, 45), 16 * s, 7 * s, 5) : PolygonShape.Star(P(s, 50, 45), 14 * s, 14 * s, 4, 0);
        Detail(c, inner, Palette.Lighten(col, 0.55f), 1.4f * s);
    }

    public static void Relic(Canvas c, float s, Color col, int variant)
    {
        switch (variant % 3)
        {
            case 0:
                ObjectIcons.Orb(c, s, col);
                break;
            case 1:
                // The parts overlap, with the neck reaching y 42 inside a belly that starts at 32
                // and the foot starting at 80 above its end at 84, so the union is one closed
                // outline.
                var urn = new CircleShape(P(s, 50, 58), 26 * s).Or(RoundRectShape.FromRect(38 * s, 18 * s, 24 * s, 24 * s, 4 * s))
                    .Or(RoundRectShape.FromRect(30 * s, 14 * s, 40 * s, 8 * s, 3 * s)).Or(RoundRectShape.FromRect(34 * s, 80 * s, 32 * s, 10 * s, 3 * s));
                Object(c, urn, col);
                c.Stroke(new EllipseShape(P(s, 50, 58), 20 * s, 6 * s), 2 * s, Palette.Gold, 0.9f);
                break;
            default:
                ObjectIcons.Tablet(c, s, col);
                break;
        }
    }

    public static void Rune(Canvas c, float s, Color col, int variant)
    {
        var stone = new RoundRectShape(P(s, 50, 52), P(s, 30, 38), 14 * s, variant % 2 == 0 ? -6 : 6);
        Object(c, stone, Color.FromRgb(0x7C8296));
        var glyph = new CapsuleShape(P(s, 50, 28), P(s, 50, 76), 3 * s)
            .Or(new CapsuleShape(P(s, 50, 44), P(s, 66, 32), 3 * s))
            .Or(new CapsuleShape(P(s, 50, 58), P(s, 34, 46), 3 * s));
        // The glow lies between stone and glyph, so it lights the stone without blurring the sign.
        c.Soft(glyph, 6 * s, col.WithAlpha(0.6f));
        c.Fill(glyph, Palette.Lighten(col, 0.4f));
    }

    public static void Potion(Canvas c, float s, Color col, int variant)
    {
        // The form stays the same, and the variant shifts only the hue.
        ObjectIcons.Flask(c, s, Palette.ShiftHue(col, variant * 0.1f));
    }
}
