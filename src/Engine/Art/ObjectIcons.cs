/*
 * Builds each icon from simple shapes painted back to front, so a later call covers what an
 * earlier one laid down. The painters share one signature and keep no state: coordinates and
 * widths are written in design units and multiplied by s. A painter forms a silhouette, joining or
 * cutting parts with Or and Minus where they must share one outline, hands it to Object, then adds
 * facets, emblems and glints on top. Tones are derived from the given colour, beside fixed ones
 * for materials such as paper, glass and wood.
 */
using static Engine.Art.IconKit;

namespace Engine.Art;

/// <summary>
/// Painters of the things the wallet holds: coins, gems, keys, tickets, stones, books, potions and the like.
/// Each paints into a square canvas in a 100-unit design box, in the house style, in the given colour.
/// </summary>
internal static class ObjectIcons
{
    /// <summary>
    /// The signature the painters below share, so that any of them can be stored or passed as a
    /// value; s is canvas units per design unit, 0.64 for a canvas 64 units wide.
    /// </summary>
    public delegate void Painter(Canvas c, float s, Color color);

    /// <summary>
    /// Scales a design pair to canvas units without shifting it, so it serves for sizes as well as
    /// positions, as the half sizes in Card show.
    /// </summary>
    private static Vector2 P(float s, float x, float y) => new(x * s, y * s);

    public static void Coin(Canvas c, float s, Color col)
    {
        var body = new CircleShape(P(s, 50, 52), 40 * s);
        Object(c, body, col);
        c.Stroke(new CircleShape(P(s, 50, 52), 31 * s), 2.2f * s, Palette.Darken(col, 0.35f), 0.8f);
        var star = PolygonShape.Star(P(s, 50, 53), 19 * s, 8.5f * s, 5);
        c.Fill(star, Palette.Lighten(col, 0.45f));
        c.Stroke(star, 1.6f * s, Palette.Darken(col, 0.4f), 0.8f);
        Sparkle(c, P(s, 73, 25), 9 * s);
    }

    public static void HexToken(Canvas c, float s, Color col)
    {
        // Equal radii make Star return a plain hexagon, and rotation 0 puts its first corner at
        // the right, (90, 52), which leaves the top and bottom edges flat.
        var hex = PolygonShape.Star(P(s, 50, 52), 40 * s, 40 * s, 6, 0);
        Object(c, hex, col);
        c.Stroke(PolygonShape.Star(P(s, 50, 52), 30 * s, 30 * s, 6, 0), 2 * s, Palette.Darken(col, 0.35f), 0.8f);
        Detail(c, new CircleShape(P(s, 50, 52), 11 * s), Palette.Lighten(col, 0.4f), 1.4f * s);
    }

    public static void Gem(Canvas c, float s, Color col)
    {
        // The top facet runs along the gem's own upper edge, so the outline is stroked again after
        // the facets; without that their light fill would lie over it.
        var gem = Poly(s, Vector2.Zero, 28, 18, 72, 18, 92, 40, 50, 90, 8, 40);
        Object(c, gem, col, gloss: false);
        c.Fill(Poly(s, Vector2.Zero, 28, 18, 72, 18, 80, 40, 20, 40), Palette.Lighten(col, 0.4f), 0.85f);
        c.Fill(Poly(s, Vector2.Zero, 20, 40, 50, 40, 50, 86), Palette.Lighten(col, 0.15f), 0.5f);
        // Only two corners, (20, 40) and (80, 40): the outline encloses nothing, so its stroke is
        // a single line across the widest part of the top.
        c.Stroke(Poly(s, Vector2.Zero, 20, 40, 80, 40), 1.2f * s, Palette.Darken(col, 0.4f), 0.6f);
        c.Stroke(gem, IconKit.OutlineWidth * s, Palette.Outline);
        Sparkle(c, P(s, 36, 28), 10 * s);
    }

    public static void Crystal(Canvas c, float s, Color col)
    {
        // The side shards go first and reach under the main one: they end at x 42 and start at x
        // 58, while the main shard spans 36 to 64 and hides those edges.
        Object(c, Poly(s, Vector2.Zero, 22, 50, 32, 34, 42, 50, 40, 88, 24, 88), Palette.Darken(col, 0.15f), 2 * s);
        Object(c, Poly(s, Vector2.Zero, 58, 46, 70, 30, 82, 46, 78, 88, 62, 88), Palette.Darken(col, 0.1f), 2 * s);
        var main = Poly(s, Vector2.Zero, 36, 30, 50, 8, 64, 30, 60, 90, 40, 90);
        Object(c, main, col, 2.2f * s);
        c.Fill(Poly(s, Vector2.Zero, 50, 12, 58, 30, 54, 84, 50, 84), Palette.Lighten(col, 0.5f), 0.55f);
        Sparkle(c, P(s, 64, 20), 9 * s);
    }

    public static void Key(Canvas c, float s, Color col)
    {
        // A ring of radius 15 and thickness 10 covers 10 to 20 units from its centre. The shaft
        // starts about 14 units out, inside that band, so the two join without a gap.
        var head = new RingShape(P(s, 33, 33), 15 * s, 10 * s);
        var shaft = new CapsuleShape(P(s, 43, 43), P(s, 82, 82), 6 * s);
        var teeth = new CapsuleShape(P(s, 66, 66), P(s, 56, 76), 5 * s).Or(new CapsuleShape(P(s, 76, 76), P(s, 68, 86), 5 * s));
        // Painted as one union so that a single outline runs round the whole key; separate Object
        // calls would treat each part as a shape of its own. The red stone of radius 5 then sits
        // in the hole of radius 10.
        Object(c, head.Or(shaft).Or(teeth), col);
        Detail(c, new CircleShape(P(s, 33, 33), 5 * s), Palette.ButtonRed, 1.2f * s);
    }

    public static void Ticket(Canvas c, float s, Color col)
    {
        // The notches are centred on the left and right edges at y 51, half way down a body from
        // 26 to 76, so only half of each circle bites into it.
        var body = RoundRectShape.FromRect(10 * s, 26 * s, 80 * s, 50 * s, 8 * s)
            .Minus(new CircleShape(P(s, 10, 51), 9 * s)).Minus(new CircleShape(P(s, 90, 51), 9 * s));
        Object(c, body, col);
        // Perforation marks start at y 31, 40, 49, 58 and 67; the last ends at 72, still inside
        // the body.
        for (int i = 0; i < 5; i++) c.Fill(RoundRectShape.FromRect(67 * s, (31 + i * 9) * s, 2.4f * s, 5 * s, 1 * s), Palette.Darken(col, 0.45f), 0.8f);
        var star = PolygonShape.Star(P(s, 39, 51), 14 * s, 6 * s, 5);
        Detail(c, star, Palette.Lighten(col, 0.55f), 1.4f * s);
    }

    public static void Scroll(Canvas c, float s, Color col)
    {
        var paper = RoundRectShape.FromRect(22 * s, 20 * s, 56 * s, 62 * s, 4 * s);
        Object(c, paper, Palette.Parchment, 2 * s);
        // Lines of writing at y 34, 44, 54 and 64. The last is 24 wide instead of 40 and ends at x
        // 54, just short of the seal, whose left edge is at 55.
        for (int i = 0; i < 4; i++) c.Fill(RoundRectShape.FromRect(30 * s, (34 + i * 10) * s, (i == 3 ? 24 : 40) * s, 3 * s, 1.5f * s), Palette.Darken(Palette.Parchment, 0.45f));
        // The rollers come after the paper because they cover its top and bottom edges, at y 20
        // and 82.
        Object(c, new CapsuleShape(P(s, 16, 20), P(s, 84, 20), 7 * s), col, 2 * s);
        Object(c, new CapsuleShape(P(s, 16, 82), P(s, 84, 82), 7 * s), col, 2 * s);
        Detail(c, new CircleShape(P(s, 62, 66), 7 * s), Palette.ButtonRed, 1.4f * s);
    }

    public static void Stone(Canvas c, float s, Color col)
    {
        // The two facets reuse corners of this outline, so they touch its edge; the outline is
        // stroked once more after them to stay unbroken.
        var rock = Poly(s, Vector2.Zero, 22, 36, 44, 16, 74, 22, 90, 50, 76, 82, 40, 88, 12, 66);
        Object(c, rock, col, gloss: false);
        c.Fill(Poly(s, Vector2.Zero, 44, 16, 74, 22, 66, 44, 40, 40), Palette.Lighten(col, 0.4f), 0.75f);
        c.Fill(Poly(s, Vector2.Zero, 22, 36, 40, 40, 34, 70, 12, 66), Palette.Lighten(col, 0.15f), 0.55f);
        c.Stroke(rock, IconKit.OutlineWidth * s, Palette.Outline);
        Sparkle(c, P(s, 58, 30), 8 * s);
    }

    public static void Book(Canvas c, float s, Color col)
    {
        // The cover, painted next, spans x 18 to 76 and y 14 to 82, so of these pages only a strip
        // 6 units wide shows at the right and the bottom.
        var pages = RoundRectShape.FromRect(26 * s, 22 * s, 56 * s, 66 * s, 5 * s);
        Object(c, pages, Color.FromRgb(0xF6EEDC), 2 * s, gloss: false);
        var cover = RoundRectShape.FromRect(18 * s, 14 * s, 58 * s, 68 * s, 6 * s);
        Object(c, cover, col);
        Object(c, RoundRectShape.FromRect(18 * s, 14 * s, 12 * s, 68 * s, 4 * s), Palette.Darken(col, 0.3f), 1.6f * s, gloss: false);
        var gem = PolygonShape.Star(P(s, 52, 46), 12 * s, 12 * s, 4, 0);
        Detail(c, gem, Palette.GoldLight, 1.4f * s);
        c.Stroke(RoundRectShape.FromRect(36 * s, 22 * s, 34 * s, 52 * s, 3 * s), 1.2f * s, Palette.GoldLight, 0.7f);
    }

    public static void Card(Canvas c, float s, Color col)
    {
        // The second pair is half the size, so the card is 48 by 68. A negative turn leans it left
        // and the front card's positive one leans right, which fans the two out.
        var back = new RoundRectShape(P(s, 42, 52), P(s, 24, 34), 6 * s, -10);
        Object(c, back, Palette.Darken(col, 0.3f), 2 * s, gloss: false);
        var front = new RoundRectShape(P(s, 58, 50), P(s, 24, 34), 6 * s, 8);
        Object(c, front, col);
        Detail(c, PolygonShape.Star(P(s, 58, 50), 13 * s, 6 * s, 5), Palette.GoldLight, 1.4f * s);
    }

    public static void Flask(Canvas c, float s, Color col)
    {
        // The neck ends at y 44, below the bulb's top at 34, so the union has no seam.
        var glass = new CircleShape(P(s, 50, 62), 28 * s).Or(RoundRectShape.FromRect(40 * s, 14 * s, 20 * s, 30 * s, 3 * s));
        Object(c, glass, Color.FromRgb(0xD8F0FF), gloss: false);
        // Spans the whole box from y 52 down, wider than the bulb (x 22 to 78): the flat top edge
        // is the liquid's surface, and FillInside, not this shape, has to keep it within the
        // glass. The glass is outlined again afterwards because the liquid reaches its edge.
        c.FillInside(RoundRectShape.FromRect(0, 52 * s, 100 * s, 48 * s, 0), col);
        c.FillInside(new EllipseShape(P(s, 40, 54), 9 * s, 12 * s, -20), Palette.Highlight);
        c.Stroke(glass, IconKit.OutlineWidth * s, Palette.Outline);
        Object(c, RoundRectShape.FromRect(37 * s, 8 * s, 26 * s, 10 * s, 3 * s), Color.FromRgb(0xB07A45), 1.8f * s, gloss: false);
    }

    public static void Shield(Canvas c, float s, Color col)
    {
        // The paler border inside repeats these six corners, each moved inward by hand, so a
        // change to this outline needs the same change there.
        var shield = Poly(s, Vector2.Zero, 14, 16, 50, 8, 86, 16, 84, 52, 50, 92, 16, 52);
        Object(c, shield, col);
        c.Stroke(Poly(s, Vector2.Zero, 22, 22, 50, 16, 78, 22, 76, 50, 50, 82, 24, 50), 2 * s, Palette.Lighten(col, 0.5f), 0.7f);
        Detail(c, PolygonShape.Star(P(s, 50, 46), 16 * s, 7 * s, 5), Palette.GoldLight, 1.4f * s);
    }

    public static void Tablet(Canvas c, float s, Color col)
    {
        // The first rectangle rounds all its corners by 20; the second covers the lower part with
        // corners of only 4, so the top stays arched while the foot is nearly square.
        var t = RoundRectShape.FromRect(22 * s, 14 * s, 56 * s, 76 * s, 20 * s).Or(RoundRectShape.FromRect(22 * s, 50 * s, 56 * s, 40 * s, 4 * s));
        Object(c, t, col);
        c.Stroke(new CircleShape(P(s, 50, 42), 13 * s), 3 * s, Palette.Lighten(col, 0.55f), 0.8f);
        c.Fill(new CapsuleShape(P(s, 50, 60), P(s, 50, 78), 2.2f * s), Palette.Lighten(col, 0.55f), 0.8f);
        c.Fill(new CapsuleShape(P(s, 40, 70), P(s, 60, 70), 2.2f * s), Palette.Lighten(col, 0.55f), 0.8f);
    }

    public static void Chest(Canvas c, float s, Color col)
    {
        // The given colour goes only to the band and the lock, while the wood keeps fixed browns.
        // The lid overlaps the box from y 42 to 50, and the band and lock must follow both to
        // cover that joint.
        var box = RoundRectShape.FromRect(12 * s, 42 * s, 76 * s, 44 * s, 6 * s);
        Object(c, box, Color.FromRgb(0xA8642E));
        var lid = RoundRectShape.FromRect(10 * s, 20 * s, 80 * s, 30 * s, 14 * s);
        Object(c, lid, Color.FromRgb(0xC27A3A));
        Object(c, RoundRectShape.FromRect(12 * s, 44 * s, 76 * s, 6 * s, 2 * s), col, 1.5f * s, gloss: false);
        Object(c, RoundRectShape.FromRect(42 * s, 40 * s, 16 * s, 20 * s, 4 * s), col, 1.8f * s);
        c.Fill(new CircleShape(P(s, 50, 49), 3 * s), Palette.Outline);
    }

    public static void Feather(Canvas c, float s, Color col)
    {
        var f = new EllipseShape(P(s, 54, 44), 17 * s, 38 * s, 35);
        Object(c, f, col);
        c.Fill(new CapsuleShape(P(s, 26, 86), P(s, 70, 18), 2 * s), Palette.Darken(col, 0.45f));
        // Each barb starts 7 right and 11 up from the one before, about the slope of the quill (44
        // across, 68 up), so the row stays just beside it from (44, 60) to (65, 27).
        for (int i = 0; i < 4; i++)
        {
            var a = P(s, 44 + i * 7, 60 - i * 11);
            c.Fill(new CapsuleShape(a, a + P(s, 10, 4), 1 * s), Palette.Darken(col, 0.3f), 0.7f);
        }
    }

    public static void Flame(Canvas c, float s, Color col)
    {
        // At y 56 the circle is about 50.6 wide and the triangle's base 48, so the base's corners
        // fall inside the circle and the tip grows out without a step. The inner flame is built
        // the same way.
        var drop = new CircleShape(P(s, 50, 62), 26 * s).Or(Poly(s, Vector2.Zero, 26, 56, 50, 8, 74, 56));
        Object(c, drop, col);
        var inner = new CircleShape(P(s, 50, 68), 13 * s).Or(Poly(s, Vector2.Zero, 38, 66, 50, 38, 62, 66));
        c.Fill(inner, Palette.Lighten(col, 0.6f), 0.9f);
        c.Fill(new CircleShape(P(s, 44, 64), 3 * s), Palette.Outline);
        c.Fill(new CircleShape(P(s, 56, 64), 3 * s), Palette.Outline);
    }

    public static void Ingot(Canvas c, float s, Color col)
    {
        // The lighter top face shares the bar's upper edge, hence the second outline stroke once
        // it is filled.
        var bar = Poly(s, Vector2.Zero, 8, 74, 22, 42, 78, 42, 92, 74);
        Object(c, bar, col);
        c.Fill(Poly(s, Vector2.Zero, 22, 42, 78, 42, 70, 54, 30, 54), Palette.Lighten(col, 0.45f), 0.8f);
        c.Stroke(bar, IconKit.OutlineWidth * s, Palette.Outline);
        Sparkle(c, P(s, 70, 34), 8 * s);
    }

    public static void Dust(Canvas c, float s, Color col)
    {
        // The pile comes first so that the two crystals stand in front of it; with four equal
        // radii and rotation 0, Star gives them a diamond shape.
        var pile = new EllipseShape(P(s, 50, 72), 36 * s, 16 * s);
        Object(c, pile, col, gloss: false);
        Object(c, PolygonShape.Star(P(s, 36, 56), 12 * s, 12 * s, 4, 0), Palette.Lighten(col, 0.3f), 1.6f * s);
        Object(c, PolygonShape.Star(P(s, 62, 50), 14 * s, 14 * s, 4, 0), Palette.Lighten(col, 0.5f), 1.6f * s);
        Sparkle(c, P(s, 48, 30), 11 * s);
        Sparkle(c, P(s, 74, 26), 7 * s);
    }

    public static void StarIcon(Canvas c, float s, Color col)
    {
        // Centred at y 54, not 50: the top tip rises 42 units but the lower tips drop only about
        // 34, so the star spans 12 to 88 and looks centred.
        var star = PolygonShape.Star(P(s, 50, 54), 42 * s, 19 * s, 5);
        Object(c, star, col);
        Detail(c, new CircleShape(P(s, 50, 54), 9 * s), Palette.Lighten(col, 0.5f), 1.2f * s);
    }

    public static void Piece(Canvas c, float s, Color col)
    {
        // Two knobs of radius 11 stand on the top and right sides and a socket of radius 9 is cut
        // into the left. Combining them before painting gives the piece one continuous outline.
        var piece = RoundRectShape.FromRect(20 * s, 30 * s, 50 * s, 50 * s, 8 * s)
            .Or(new CircleShape(P(s, 45, 24), 11 * s)).Or(new CircleShape(P(s, 76, 55), 11 * s))
            .Minus(new CircleShape(P(s, 20, 55), 9 * s));
        Object(c, piece, col);
    }

    public static void Orb(Canvas c, float s, Color col)
    {
        Object(c, RoundRectShape.FromRect(30 * s, 72 * s, 40 * s, 16 * s, 4 * s), Palette.GoldDark, 2 * s);
        var orb = new CircleShape(P(s, 50, 44), 30 * s);
        // Laid down before the orb, which then covers its middle and leaves just the glow around
        // the rim.
        c.Soft(orb, 10 * s, col.WithAlpha(0.5f));
        Object(c, orb, col);
        c.Stroke(new EllipseShape(P(s, 50, 44), 22 * s, 9 * s, -20), 2 * s, Palette.Lighten(col, 0.6f), 0.7f);
    }

    public static void Advertisement(Canvas c, float s, Color col)
    {
        var screen = RoundRectShape.FromRect(10 * s, 20 * s, 80 * s, 60 * s, 12 * s);
        Object(c, screen, col);
        // The triangle's corners average to x 48.7, close to the screen's middle at 50, so it
        // looks centred though its box runs from 40 to 66.
        var play = Poly(s, Vector2.Zero, 40, 34, 66, 50, 40, 66);
        c.Fill(play, Color.white);
        c.Stroke(play, 1.6f * s, Palette.Outline);
    }

    public static void Empty(Canvas c, float s, Color col)
    {
        // Drawn with translucent fills and without Object, so it stays fainter than a real item.
        // The slash's ends lie 31 units from the centre, and its radius of 3 carries them to the
        // circle's edge at 34.
        var ring = new CircleShape(P(s, 50, 50), 34 * s);
        c.Fill(ring, col.WithAlpha(0.25f));
        c.Stroke(ring, 3 * s, col.WithAlpha(0.6f));
        c.Fill(new CapsuleShape(P(s, 28, 72), P(s, 72, 28), 3 * s), col.WithAlpha(0.6f));
    }

    public static void Exp(Canvas c, float s, Color col)
    {
        // Twelve outer and twelve inner corners; radii as close as 44 and 30 give short, blunt
        // rays that leave room for the star in the middle.
        var burst = PolygonShape.Star(P(s, 50, 52), 44 * s, 30 * s, 12);
        Object(c, burst, col);
        Detail(c, PolygonShape.Star(P(s, 50, 52), 20 * s, 9 * s, 5), Palette.Lighten(col, 0.6f), 1.4f * s);
        Sparkle(c, P(s, 76, 22), 9 * s);
    }
}
