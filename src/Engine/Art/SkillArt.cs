/*
 * Turns a card id, element, glyph or grade number into drawing calls on a Canvas. SpriteArt parses
 * the number from a sprite name and wraps one of the public painters in a SpriteDefinition, so
 * painting happens later, when Render runs it. For cards, the id's digits settle element, grade
 * and spell or spirit kind, while a hash of the id varies the details. Nothing is kept between
 * calls; within a painter the order of calls matters, because later shapes cover earlier ones.
 * Apart from CardFrame, the painters scale a design 100 units wide by the canvas width.
 */
using static Engine.Art.IconKit;

namespace Engine.Art;

/// <summary>
/// Skill cards (a spell card shows its element's creature, a spirit card the crowned spirit of its element), skill icons, element marks, grade marks and the
/// frames that surround cards by grade.
/// </summary>
internal static class SkillArt
{
    /// <summary>
    /// Both axes take the same width-based scale, so shapes keep their proportions on a canvas that
    /// isn't square.
    /// </summary>
    private static Vector2 P(float s, float x, float y) => new(x * s, y * s);

    /// <summary>Element of a card or skill id: its leading digit for six-digit ids (1 fire, 2 water, 3 nature, 4 void).</summary>
    public static int ElementOf(int id)
    {
        // 230145 / 100000 is 2, so water. The % 10 keeps one digit of longer ids (1230004 gives
        // 12, then 2), and the clamp folds digits 5 to 9 into 4, the last element.
        if (id >= 100000) return Math.Clamp(id / 100000 % 10, 0, 4);
        // Shorter ids cycle through the five elements: 7 gives 2. Ids must not be negative, since
        // the remainder would be negative too; SpriteArt's parser accepts digits alone.
        return id % 5;
    }

    /// <summary>A card picture: a fairy of the card's element on a glowing ground; no border (frames are separate).</summary>
    public static void CardArt(Canvas c, int id)
    {
        // The scale comes from the width alone: a width of 160 gives 1.6. Positions that must
        // follow the card's height use h instead.
        float w = c.LogicalWidth, h = c.LogicalHeight, s = w / 100f;
        int element = ElementOf(id);
        var col = Palette.Element(element);
        // The invariant culture keeps the hashed text, and so the picture, independent of the
        // machine's language settings.
        int v = Palette.Hash(id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var card = RoundRectShape.FromRect(1, 1, w - 2, h - 2, 10 * s);
        c.Fill(card, Paint.Radial(new Vector2(w * 0.5f, h * 0.42f), h * 0.75f, Palette.Lighten(col, 0.35f), Palette.Darken(col, 0.65f)));
        for (int i = 0; i < 9; i++)
        {
            // Overlapping four-bit windows of the hash place each sparkle, kept within 10 to 90%
            // of the width and 8 to 78% of the height. With i = 0 and v = 0xA6, x takes bits worth
            // 6 (6 / 15 * 0.8 + 0.1 = 0.42) and y takes 4 (about 0.27).
            var at = new Vector2(w * ((v >> (i * 2) & 15) / 15f * 0.8f + 0.1f), h * (((v >> (i + 3)) & 15) / 15f * 0.7f + 0.08f));
            Sparkle(c, at, (3 + (i % 3) * 2) * s, 0.55f);
        }
        var centre = new Vector2(w * 0.5f, h * 0.5f);
        c.Soft(new CircleShape(centre, 26 * s), 30 * s, Palette.Lighten(col, 0.6f).WithAlpha(0.5f));
        // A spell card shows its element's creature, grown by the card's grade; a spirit card (the ids
        // ending in 4 or more) the crowned spirit of its element.
        if (IsSpiritCard(id))
        {
            Fairy(c, centre, s, col, v);
            Crown(c, centre + new Vector2(0, -34 * s), s);
        }
        else
        {
            // The grade is the id's second digit, so 230145 passes 3; ids below 100000 pass 1.
            CreatureIcons.ElementCreature(c, centre, s, element, GradeOf(id), col);
        }
        // The dark band is cut to the card's shape, otherwise its square corners would show
        // outside the rounded ones.
        c.Fill(RoundRectShape.FromRect(0, h * 0.78f, w, h * 0.22f, 0).And(card), Color.black.WithAlpha(0.28f));
        c.Stroke(card, 1.5f * s, Color.black.WithAlpha(0.5f));
    }

    /// <summary>A card id's grade: its second digit for six-digit ids.</summary>
    public static int GradeOf(int id) => id >= 100000 ? id / 10000 % 10 : 1;

    /// <summary>
    /// 230145 ends in 5 and is a spirit card; 230143 is a spell card. Ids below 100000 are never
    /// spirit cards, whatever their last digit.
    /// </summary>
    public static bool IsSpiritCard(int id) => id >= 100000 && id % 10 >= 4;

    /// <summary>
    /// Indexed by ElementOf, so the order must follow the element numbers 0 to 4.
    /// </summary>
    private static readonly string[] ElementWords = { "none", "fire", "water", "nature", "void" };

    /// <summary>What a card's picture shows: "card:spirit" or the spell card's element creature ("card:fire").</summary>
    public static string CardFigure(int id) => IsSpiritCard(id) ? "card:spirit" : "card:" + ElementWords[ElementOf(id)];

    private static void Crown(Canvas c, Vector2 at, float s)
    {
        // Points run from the lower left over three peaks to the lower right, and the closing edge
        // forms the base. Negative y is up.
        var crown = new PolygonShape(at + new Vector2(-11 * s, 5 * s), at + new Vector2(-12 * s, -5 * s), at + new Vector2(-6 * s, 0),
            at + new Vector2(0, -8 * s), at + new Vector2(6 * s, 0), at + new Vector2(12 * s, -5 * s), at + new Vector2(11 * s, 5 * s));
        Object(c, crown, Palette.Gold, 1.4f * s);
    }

    /// <summary>
    /// Painted from back to front: wings, dress, hair, face, wand. Different parts of v drive the
    /// wing spread, dress hue and hair hue, so they vary separately.
    /// </summary>
    private static void Fairy(Canvas c, Vector2 at, float s, Color col, int v)
    {
        var wingCol = Palette.Lighten(col, 0.65f).WithAlpha(0.75f);
        float spread = 1f + (v % 3) * 0.15f;
        // Multiplying both the x offset and the tilt by side mirrors the right wings to the left.
        for (int side = -1; side <= 1; side += 2)
        {
            var upper = new EllipseShape(at + new Vector2(side * 20 * s * spread, -14 * s), 17 * s, 10 * s, side * -35);
            var lower = new EllipseShape(at + new Vector2(side * 15 * s * spread, 6 * s), 11 * s, 7 * s, side * 30);
            c.Fill(upper, wingCol);
            c.Stroke(upper, 1.2f * s, Color.white.WithAlpha(0.8f));
            c.Fill(lower, wingCol);
            c.Stroke(lower, 1.2f * s, Color.white.WithAlpha(0.8f));
        }
        var dress = new PolygonShape(at + new Vector2(0, -8 * s), at + new Vector2(15 * s, 26 * s), at + new Vector2(-15 * s, 26 * s));
        Object(c, dress, Palette.ShiftHue(col, ((v >> 4) % 5 - 2) * 0.04f), 1.8f * s);
        var head = new CircleShape(at + new Vector2(0, -17 * s), 11 * s);
        var hairCol = Palette.ShiftHue(Palette.Darken(col, 0.2f), 0.08f * ((v >> 7) % 4));
        // Larger and set higher than the head, this circle must be painted first so that a rim of
        // it remains as hair.
        Object(c, new CircleShape(at + new Vector2(0, -20 * s), 13 * s), hairCol, 1.8f * s);
        Object(c, head, Color.FromRgb(0xFFE0C8), 1.6f * s, gloss: false);
        c.Fill(new CircleShape(at + new Vector2(-4 * s, -16 * s), 1.8f * s), Palette.Outline);
        c.Fill(new CircleShape(at + new Vector2(4 * s, -16 * s), 1.8f * s), Palette.Outline);
        c.Fill(new CircleShape(at + new Vector2(-7 * s, -12 * s), 2.2f * s), Palette.ButtonRed.WithAlpha(0.35f));
        c.Fill(new CircleShape(at + new Vector2(7 * s, -12 * s), 2.2f * s), Palette.ButtonRed.WithAlpha(0.35f));
        var wandTip = at + new Vector2(22 * s, -2 * s);
        c.Fill(new CapsuleShape(at + new Vector2(9 * s, 10 * s), wandTip, 1.2f * s), Palette.GoldLight);
        c.Soft(new CircleShape(wandTip, 3 * s), 6 * s, Color.white.WithAlpha(0.8f));
        Sparkle(c, wandTip, 6 * s);
    }

    /// <summary>The frame of a card by grade: 1 bronze, 2 silver, 3 gold, 4 prism.</summary>
    public static void CardFrame(Canvas c, int grade)
    {
        // Frame measures are plain logical units, not scaled by width, so the border keeps its
        // thickness at any canvas size.
        float w = c.LogicalWidth, h = c.LogicalHeight;
        var (top, bottom) = grade switch
        {
            1 => (Color.FromRgb(0xE3A46B), Color.FromRgb(0x7A4620)),
            2 => (Color.FromRgb(0xF2F5FF), Color.FromRgb(0x7C86A3)),
            3 => (Palette.GoldLight, Palette.GoldDark),
            _ => (Color.FromRgb(0xFF9CF2), Color.FromRgb(0x5B3CF0)),
        };
        var outer = RoundRectShape.FromRect(1.5f, 1.5f, w - 3, h - 3, 11);
        // Cutting out the middle leaves it unpainted, so a picture beneath the frame stays
        // visible.
        var ring = outer.Minus(RoundRectShape.FromRect(8, 8, w - 16, h - 16, 6));
        c.Fill(ring, grade >= 4 ? Paint.Linear(Vector2.Zero, top, new Vector2(w, h), Color.FromRgb(0x5BE3FF)) : Paint.Vertical(0, top, h, bottom));
        c.Stroke(outer, 1.6f, Palette.Outline);
        c.Stroke(RoundRectShape.FromRect(8, 8, w - 16, h - 16, 6), 1.2f, Palette.Outline.WithAlpha(0.8f));
        // Sparkles sit 9 units apart around the centre: grade 3 on a width of 100 puts them at 41,
        // 50 and 59.
        for (int i = 0; i < grade; i++) Sparkle(c, new Vector2(w * 0.5f + (i - (grade - 1) * 0.5f) * 9, 4.5f), 4);
    }

    /// <summary>A round skill icon in the element's colour with a glyph picked by the id.</summary>
    public static void SkillIcon(Canvas c, int element, int glyph)
    {
        float s = c.LogicalWidth / 100f;
        var col = Palette.Element(element);
        var disc = RoundRectShape.FromRect(6 * s, 6 * s, 88 * s, 88 * s, 20 * s);
        c.Fill(disc, Paint.Radial(P(s, 50, 38), 70 * s, Palette.Lighten(col, 0.3f), Palette.Darken(col, 0.6f)));
        c.Stroke(RoundRectShape.FromRect(11 * s, 11 * s, 78 * s, 78 * s, 15 * s), 1.5f * s, Palette.Lighten(col, 0.5f), 0.5f);
        // The remainder lets any non-negative number pick one of eight glyphs: 19 gives 3, the cut
        // ring.
        Glyph(c, s, glyph % 8, Color.white);
        c.Stroke(disc, 2.4f * s, Palette.Outline);
    }

    private static void Glyph(Canvas c, float s, int glyph, Color col)
    {
        // Signs are built by joining or cutting simple shapes. In case 0 the triangle's base is as
        // wide as the circle, 33 to 67, so the two merge into a pointed drop.
        Shape g = glyph switch
        {
            0 => new CircleShape(P(s, 50, 60), 17 * s).Or(Poly(s, Vector2.Zero, 33, 56, 50, 18, 67, 56)),
            1 => new CircleShape(P(s, 50, 62), 16 * s).Or(Poly(s, Vector2.Zero, 35, 58, 50, 24, 65, 58)),
            2 => new EllipseShape(P(s, 50, 50), 14 * s, 28 * s, 40),
            3 => new RingShape(P(s, 50, 50), 20 * s, 7 * s).Minus(Poly(s, Vector2.Zero, 50, 50, 90, 30, 90, 50)),
            4 => Poly(s, Vector2.Zero, 56, 14, 30, 54, 48, 54, 40, 86, 70, 42, 52, 42),
            5 => Poly(s, Vector2.Zero, 46, 16, 54, 16, 56, 66, 50, 74, 44, 66).Or(RoundRectShape.FromRect(32 * s, 66 * s, 36 * s, 7 * s, 3 * s)),
            6 => PolygonShape.Star(P(s, 50, 52), 30 * s, 12 * s, 8),
            _ => Poly(s, Vector2.Zero, 26, 24, 50, 16, 74, 24, 72, 54, 50, 84, 28, 54),
        };
        c.Soft(g, 6 * s, Color.white.WithAlpha(0.5f));
        c.Fill(g, col);
        c.Stroke(g, 1.8f * s, Palette.Outline, 0.8f);
    }

    /// <summary>The mark of an element: a gem with the element's sign.</summary>
    public static void ElementIcon(Canvas c, int element)
    {
        float s = c.LogicalWidth / 100f;
        var col = Palette.Element(element);
        // Equal radii leave the star without notches, which turns it into a plain polygon.
        Object(c, PolygonShape.Star(P(s, 50, 50), 44 * s, 44 * s, 6, -90), col);
        Shape sign = element switch
        {
            1 => new CircleShape(P(s, 50, 60), 13 * s).Or(Poly(s, Vector2.Zero, 37, 57, 50, 24, 63, 57)),
            2 => new CircleShape(P(s, 50, 60), 13 * s).Or(Poly(s, Vector2.Zero, 38, 56, 50, 26, 62, 56)),
            3 => new EllipseShape(P(s, 50, 50), 11 * s, 22 * s, 40),
            4 => new RingShape(P(s, 50, 50), 15 * s, 6 * s).Minus(Poly(s, Vector2.Zero, 50, 50, 80, 36, 80, 50)),
            _ => PolygonShape.Star(P(s, 50, 50), 16 * s, 16 * s, 4, 0),
        };
        c.Fill(sign, Color.white);
        c.Stroke(sign, 1.6f * s, Palette.Outline, 0.8f);
    }

    /// <summary>A grade mark: a faceted jewel in the grade's colour with one pip per grade.</summary>
    public static void GradeIcon(Canvas c, int grade)
    {
        float s = c.LogicalWidth / 100f;
        var col = Palette.Grade(grade);
        ObjectIcons.Gem(c, s, col);
        for (int i = 0; i < Math.Clamp(grade, 1, 7); i++)
        {
            // Centres the row of pips at x = 50: grade 3 gives 39, 50 and 61, and grade 7 spans 17
            // to 83.
            float x = 50 + (i - (Math.Clamp(grade, 1, 7) - 1) * 0.5f) * 11;
            Detail(c, PolygonShape.Star(P(s, x, 8), 5 * s, 2.2f * s, 5), Palette.GoldLight, 1 * s);
        }
    }

    /// <summary>A decorative ring pattern (badge grades), tinted by the grade.</summary>
    public static void Pattern(Canvas c, int grade)
    {
        float s = c.LogicalWidth / 100f;
        var col = Palette.Grade(grade);
        c.Stroke(new CircleShape(P(s, 50, 50), 42 * s), 3 * s, col);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            // The radius of 42 matches the circle stroked above; change both together or the eight
            // marks leave the ring.
            var at = P(s, 50, 50) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 42 * s;
            Detail(c, PolygonShape.Star(at, 6 * s, 6 * s, 4, 45), Palette.Lighten(col, 0.3f), 1 * s);
        }
    }
}
