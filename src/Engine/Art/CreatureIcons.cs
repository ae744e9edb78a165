/*
 * Paints small figures onto a Canvas from circles, ellipses, capsules and polygons. Pet picks a
 * creature by index, ElementCreature one by element and grade, and EvilResistance either calls
 * Sword or borrows a figure from ObjectIcons. Pets and swords use a 100-unit square with y growing
 * downwards, scaled by s, while ElementCreature measures outwards from a given point. The class
 * keeps no drawing state: the result is the canvas pixels, and since later shapes composite over
 * earlier ones, the order of the calls decides what lies in front.
 */
using static Engine.Art.IconKit;

namespace Engine.Art;

/// <summary>
/// Figures that must read as what they name: the pets by kind (a slime is a slime, an owl an owl), the
/// creatures of the skill cards by element, and the swords of the weapon rows. Authored at 100 units.
/// </summary>
internal static class CreatureIcons
{
    /// <summary>The pet kinds in the order the pet rows number them ("pet_1" is the slime).</summary>
    public static readonly string[] PetKinds = { "slime", "fox", "owl", "wolf", "griffin", "unicorn", "golem", "dragon" };

    /// <summary>
    /// Scales only, with no offset, because it serves for sizes as well as positions: the golem's
    /// head takes both its centre and its extents from here. With s = 0.64, (50, 50) becomes (32,
    /// 32).
    /// </summary>
    private static Vector2 P(float s, float x, float y) => new(x * s, y * s);

    /// <summary>
    /// Turns each vertex about the pivot. Because y grows downwards, positive degrees turn
    /// clockwise on screen: a longsword tip at (50, 4) turned 45° about (50, 50) lands near (82.5,
    /// 17.5), the upper right.
    /// </summary>
    private static PolygonShape Rotate(PolygonShape poly, Vector2 pivot, float degrees) => poly.Transformed(p =>
    {
        var d = p - pivot;
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    });

    /// <summary>
    /// The same rotation as Rotate, for single points. Circles and capsules are placed by turned
    /// centres and end points, so the two formulas must agree or the grip and pommel drift away
    /// from the blade.
    /// </summary>
    private static Vector2 Turn(Vector2 p, Vector2 pivot, float degrees)
    {
        var d = p - pivot;
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    }

    /// <summary>
    /// A sword, blade up and turned 45°: the variant picks a longsword, a broadsword, a sabre or a great sword;
    /// the colour tints the guard and the pommel.
    /// </summary>
    public static void Sword(Canvas c, float s, Color col, int variant)
    {
        // The hue shift takes the whole variant, not its remainder by 4, so variant 4 repeats the
        // longsword's outline but is given a shift of 0.2 instead of 0.
        var steel = Palette.Lighten(Palette.ShiftHue(Color.FromRgb(0xB8C4D8), variant * 0.05f), 0.12f);
        var pivot = P(s, 50, 50);
        const float turn = 45f;
        PolygonShape blade, guard;
        // The outlines are written upright around x = 50 and turned only when drawn. Variants
        // wrap, so 5 gives the broadsword again.
        switch (variant % 4)
        {
            case 0: // longsword
                blade = Poly(s, Vector2.Zero, 46, 12, 50, 4, 54, 12, 54, 64, 46, 64);
                guard = Poly(s, Vector2.Zero, 32, 63, 68, 63, 68, 70, 32, 70);
                break;
            case 1: // broadsword
                blade = Poly(s, Vector2.Zero, 41, 16, 50, 4, 59, 16, 58, 64, 42, 64);
                guard = Poly(s, Vector2.Zero, 30, 62, 40, 60, 60, 60, 70, 62, 70, 70, 30, 70);
                break;
            case 2: // sabre
                // Unlike the other blades this one is not mirrored about x = 50: its point leans
                // to x = 60, which gives the curve.
                blade = Poly(s, Vector2.Zero, 46, 64, 46, 34, 49, 18, 56, 6, 60, 4, 57, 16, 54, 34, 54, 64);
                guard = Poly(s, Vector2.Zero, 34, 66, 40, 62, 60, 62, 66, 66, 60, 70, 40, 70);
                break;
            default: // great sword
                blade = Poly(s, Vector2.Zero, 40, 12, 50, 0, 60, 12, 60, 64, 40, 64);
                guard = Poly(s, Vector2.Zero, 24, 60, 34, 64, 66, 64, 76, 60, 74, 70, 26, 70);
                break;
        }
        // Painted from the tip down so that each part hides the end of the one before: the
        // longsword's blade ends at y = 64 under a guard that starts at 63, and the pommel,
        // reaching from 85 to 97, covers the foot of the grip.
        Object(c, Rotate(blade, pivot, turn), steel);
        // The fuller: a bright line down the blade.
        c.Fill(new CapsuleShape(Turn(P(s, 50, 18), pivot, turn), Turn(P(s, 50, 58), pivot, turn), 1.1f * s), Color.white.WithAlpha(0.7f));
        Object(c, Rotate(guard, pivot, turn), col, 1.8f * s);
        Object(c, new CapsuleShape(Turn(P(s, 50, 72), pivot, turn), Turn(P(s, 50, 86), pivot, turn), 4.5f * s), Color.FromRgb(0x6B4226), 1.8f * s);
        Object(c, new CircleShape(Turn(P(s, 50, 91), pivot, turn), 6 * s), col, 1.8f * s);
        // A jewel for the great sword alone. It spans y 61.5 to 70.5, on the guard, so it has to
        // be painted after it.
        if (variant % 4 == 3) Object(c, new CircleShape(Turn(P(s, 50, 66), pivot, turn), 4.5f * s), Palette.ShiftHue(col, 0.5f), 1.4f * s);
    }

    /// <summary>A pet by its kind's index in <see cref="PetKinds"/>, each in its own colours.</summary>
    public static void Pet(Canvas c, float s, int kind)
    {
        // The cases must keep the order of PetKinds, whose indices start at 0. Index 7 has no case
        // of its own: it reaches the dragon through the default, as does an index outside the
        // list.
        switch (kind)
        {
            case 0: Slime(c, s, Color.FromRgb(0x7ED957)); break;
            case 1: Canine(c, s, Color.FromRgb(0xF28C3A), fox: true); break;
            case 2: Owl(c, s, Color.FromRgb(0xA7794B)); break;
            case 3: Canine(c, s, Color.FromRgb(0x8E9AAE), fox: false); break;
            case 4: Griffin(c, s, Color.FromRgb(0xE8B94A)); break;
            case 5: Unicorn(c, s, Color.FromRgb(0xF4F1FF)); break;
            case 6: Golem(c, s, Color.FromRgb(0x9C9486)); break;
            default: Dragon(c, s, Color.FromRgb(0xD9483B)); break;
        }
    }

    /// <summary>
    /// Two eyes at x - apart and x + apart, so apart is half the distance between them: 11 puts
    /// them at 39 and 61.
    /// </summary>
    private static void Eyes(Canvas c, float s, float y, float apart, float size, float x = 50)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            c.Fill(new CircleShape(P(s, x + side * apart, y), size * s), Palette.Outline);
            // The glint's offset is not multiplied by side, so it sits up and to the right in both
            // eyes, as if lit from one place.
            c.Fill(new CircleShape(P(s, x + side * apart + size * 0.3f, y - size * 0.3f), size * 0.36f * s), Color.white);
        }
    }

    private static void Slime(Canvas c, float s, Color col)
    {
        // The three parts overlap in height (42 to 90, 24 to 72 and 16 to 28), so the union is one
        // connected silhouette, drawn by a single Object call.
        var body = new EllipseShape(P(s, 50, 66), 38 * s, 24 * s).Or(new CircleShape(P(s, 50, 48), 24 * s))
            .Or(new CircleShape(P(s, 50, 22), 6 * s));
        Object(c, body, col);
        Eyes(c, s, 56, 11, 4.5f);
        // A stroke rather than a fill, so the body colour shows through the open mouth.
        c.Stroke(new EllipseShape(P(s, 50, 68), 7 * s, 3 * s), 1.6f * s, Palette.Outline);
    }

    /// <summary>
    /// Fox and wolf share one construction; the flag changes proportions and markings. The wolf
    /// gets taller ears (top at 6 against 10) and a broader snout.
    /// </summary>
    private static void Canine(Canvas c, float s, Color col, bool fox)
    {
        float earTop = fox ? 10 : 6;
        // The second ear mirrors the first about x = 50 (20 and 80, 24 and 76, 44 and 56), so a
        // change to one needs the same change to the other.
        var ears = Poly(s, Vector2.Zero, 20, 46, 24, earTop, 44, 30).Or(Poly(s, Vector2.Zero, 80, 46, 76, earTop, 56, 30));
        var head = new CircleShape(P(s, 50, 52), 28 * s);
        var snout = new EllipseShape(P(s, 50, fox ? 70 : 72), (fox ? 13 : 16) * s, (fox ? 11 : 13) * s);
        Object(c, ears.Or(head).Or(snout), col);
        // The inner ear's tip follows earTop, 10 units below it, and its base stays fixed, so it
        // keeps inside either ear height.
        c.Fill(Poly(s, Vector2.Zero, 26, 40, 27, earTop + 10, 38, 31), Palette.Darken(col, 0.35f));
        c.Fill(Poly(s, Vector2.Zero, 74, 40, 73, earTop + 10, 62, 31), Palette.Darken(col, 0.35f));
        // The fox has a white muzzle, the wolf a pale one and a grey mask.
        c.Fill(new EllipseShape(P(s, 50, fox ? 72 : 74), (fox ? 14 : 15) * s, (fox ? 9 : 10) * s), fox ? Color.white : Palette.Lighten(col, 0.55f));
        Eyes(c, s, 52, 11, 4);
        c.Fill(new EllipseShape(P(s, 50, fox ? 66 : 67), 4.5f * s, 3.2f * s), Palette.Outline);
        // Painted after the eyes but clear of them: the mask spans x 44 to 56, while the eyes'
        // inner edges are at 43 and 57.
        if (!fox) c.Fill(Poly(s, Vector2.Zero, 44, 36, 50, 46, 56, 36, 50, 30), Palette.Darken(col, 0.25f), 0.8f);
    }

    private static void Owl(Canvas c, float s, Color col)
    {
        var body = new EllipseShape(P(s, 50, 56), 32 * s, 36 * s)
            .Or(Poly(s, Vector2.Zero, 20, 34, 24, 10, 40, 26)).Or(Poly(s, Vector2.Zero, 80, 34, 76, 10, 60, 26));
        Object(c, body, col);
        c.Fill(new EllipseShape(P(s, 50, 70), 19 * s, 18 * s), Palette.Lighten(col, 0.5f));
        foreach (float side in new[] { -1f, 1f })
        {
            // The white discs leave a gap only from x 48 to 52, so the beak is painted after them
            // and overlaps their inner rims.
            Object(c, new CircleShape(P(s, 50 + side * 13, 42), 11 * s), Color.white, 1.6f * s, gloss: false);
            c.Fill(new CircleShape(P(s, 50 + side * 13, 43), 5.5f * s), Palette.Outline);
            c.Fill(new CircleShape(P(s, 50 + side * 13 + 1.6f, 41), 1.8f * s), Color.white);
        }
        Object(c, Poly(s, Vector2.Zero, 45, 50, 55, 50, 50, 62), Color.FromRgb(0xFFB23A), 1.4f * s);
        // Three breast feathers in a zigzag, at (42, 72), (50, 76) and (58, 72).
        for (int i = 0; i < 3; i++)
            c.Stroke(new EllipseShape(P(s, 42 + i * 8, 72 + (i % 2) * 4), 3 * s, 2 * s), 1.2f * s, Palette.Darken(col, 0.3f));
    }

    private static void Griffin(Canvas c, float s, Color col)
    {
        // Spread wings behind an eagle's head with a hooked beak and a crest.
        var wings = Poly(s, Vector2.Zero, 50, 56, 8, 30, 14, 56, 6, 66, 30, 72).Or(Poly(s, Vector2.Zero, 50, 56, 92, 30, 86, 56, 94, 66, 70, 72));
        // The wings meet at (50, 56), inside the head circle, so the head must come later to hide
        // the join.
        Object(c, wings, Palette.Lighten(col, 0.15f));
        var crest = Poly(s, Vector2.Zero, 36, 30, 40, 10, 48, 26, 54, 8, 60, 26, 66, 14, 64, 34);
        Object(c, crest.Or(new CircleShape(P(s, 50, 48), 22 * s)), Color.white);
        Object(c, Poly(s, Vector2.Zero, 42, 54, 62, 52, 66, 64, 58, 74, 56, 64, 44, 62), col, 1.8f * s);
        Eyes(c, s, 44, 9, 3.6f);
    }

    private static void Unicorn(Canvas c, float s, Color col)
    {
        var mane = new EllipseShape(P(s, 34, 48), 14 * s, 30 * s, 15);
        Object(c, mane, Color.FromRgb(0xFF8AD8));
        var head = new EllipseShape(P(s, 54, 52), 24 * s, 30 * s, -20).Or(new EllipseShape(P(s, 64, 74), 16 * s, 13 * s));
        var ear = Poly(s, Vector2.Zero, 40, 30, 42, 12, 52, 26);
        Object(c, head.Or(ear), col);
        Object(c, Poly(s, Vector2.Zero, 54, 26, 70, 2, 62, 30), Palette.Gold, 1.6f * s);
        // The capsule is so thin that both sides of its stroke merge into a single line across the
        // horn.
        c.Stroke(new CapsuleShape(P(s, 58, 22), P(s, 66, 16), 0.1f * s), 1.2f * s, Palette.GoldDark);
        // The head is turned to one side, so a single eye is painted here instead of the pair from
        // Eyes.
        c.Fill(new CircleShape(P(s, 54, 50), 4.5f * s), Palette.Outline);
        c.Fill(new CircleShape(P(s, 55.5f, 48.5f), 1.6f * s), Color.white);
        c.Fill(new EllipseShape(P(s, 68, 78), 2.5f * s, 2 * s), Palette.Darken(col, 0.4f));
    }

    private static void Golem(Canvas c, float s, Color col)
    {
        var head = new RoundRectShape(P(s, 50, 54), P(s, 32, 30), 10 * s, -4);
        Object(c, head, col);
        Object(c, new RoundRectShape(P(s, 50, 20), P(s, 16, 8), 4 * s, 6), Palette.Darken(col, 0.1f), 1.8f * s);
        c.Fill(new CapsuleShape(P(s, 30, 36), P(s, 40, 48), 1.2f * s), Palette.Darken(col, 0.45f));
        c.Fill(new CapsuleShape(P(s, 66, 62), P(s, 74, 74), 1.2f * s), Palette.Darken(col, 0.45f));
        foreach (float side in new[] { -1f, 1f })
        {
            // The glow goes down first so that the solid eye stays crisp on top of it.
            c.Soft(new CircleShape(P(s, 50 + side * 13, 50), 6 * s), 6 * s, Color.FromRgb(0x7FE8FF).WithAlpha(0.6f));
            c.Fill(new RoundRectShape(P(s, 50 + side * 13, 50), P(s, 6, 4), 2 * s), Color.FromRgb(0x7FE8FF));
        }
        c.Fill(RoundRectShape.FromRect(38 * s, 66 * s, 24 * s, 5 * s, 2 * s), Palette.Darken(col, 0.5f));
    }

    private static void Dragon(Canvas c, float s, Color col)
    {
        var horns = Poly(s, Vector2.Zero, 30, 34, 18, 6, 40, 26).Or(Poly(s, Vector2.Zero, 70, 34, 82, 6, 60, 26));
        Object(c, horns, Color.FromRgb(0xF2E3C2), 1.8f * s);
        var head = new CircleShape(P(s, 50, 46), 24 * s).Or(new RoundRectShape(P(s, 50, 70), P(s, 20, 14), 10 * s));
        Object(c, head, col);
        c.Fill(new RoundRectShape(P(s, 50, 74), P(s, 14, 8), 6 * s), Palette.Lighten(col, 0.45f));
        c.Fill(new EllipseShape(P(s, 43, 70), 2.4f * s, 1.8f * s), Palette.Outline);
        c.Fill(new EllipseShape(P(s, 57, 70), 2.4f * s, 1.8f * s), Palette.Outline);
        foreach (float side in new[] { -1f, 1f })
        {
            // Multiplying the angle by side tilts the eyes in opposite directions, which keeps the
            // face symmetrical; the narrow pupils stay upright.
            c.Fill(new EllipseShape(P(s, 50 + side * 11, 44), 5 * s, 4 * s, side * 20), Color.FromRgb(0xFFD84A));
            c.Fill(new EllipseShape(P(s, 50 + side * 11, 44), 1.4f * s, 3.6f * s), Palette.Outline);
        }
        // Each spike is 6 units wide and the step is also 6, so they stand edge to edge from x =
        // 44 to 62.
        for (int i = 0; i < 3; i++) Object(c, Poly(s, Vector2.Zero, 44 + i * 6, 24, 47 + i * 6, 14, 50 + i * 6, 24), Palette.Darken(col, 0.2f), 1.2f * s);
    }

    /// <summary>
    /// The creature of a spell card of an element, centred at the point with s per unit: a flame spirit
    /// (fire), a water drop (water), a sprout (nature), a shadow eye (void). Higher grades grow a halo of the
    /// element and more of its marks.
    /// </summary>
    public static void ElementCreature(Canvas c, Vector2 at, float s, int element, int grade, Color col)
    {
        // Offsets run from the creature's centre, so a negative y is above it.
        Vector2 Q(float x, float y) => at + new Vector2(x * s, y * s);
        // The body grows 12% a grade: 1 for grade 1 or less, 1.12, 1.24, then 1.36 from grade 4
        // up. Outline widths use s without k, so line weight does not grow with the body.
        float k = 1f + Math.Clamp(grade - 1, 0, 3) * 0.12f;
        // Grade 1 gets no ring and grade 4 or more gets three, at 15°, 45° and 75°. They come
        // before the creature, whose body then covers their middle.
        for (int i = 1; i < Math.Clamp(grade, 1, 4); i++)
            c.Stroke(new EllipseShape(at, (30 + i * 6) * s, (12 + i * 3) * s, -15 + i * 30), 1.6f * s, Palette.Lighten(col, 0.5f), 0.7f);
        // Elements 1 to 4 have fixed body colours, so col tints only their rings; another value
        // gives a plain ball in col.
        switch (element)
        {
            case 1:
            {
                // The tongues' lower corners at (±19, 4) lie just inside the ball, which is about
                // 19.6 wide on each side at that height, so no notch shows where they join.
                var flame = new CircleShape(Q(0, 8 * k), 20 * k * s)
                    .Or(new PolygonShape(Q(-19 * k, 4 * k), Q(-10 * k, -20 * k), Q(-4 * k, -8 * k), Q(0, -34 * k), Q(8 * k, -10 * k), Q(14 * k, -22 * k), Q(19 * k, 4 * k)));
                Object(c, flame, Color.FromRgb(0xFF6A2E), 1.8f * s);
                c.Fill(new CircleShape(Q(0, 12 * k), 11 * k * s).Or(new PolygonShape(Q(-10 * k, 10 * k), Q(0, -12 * k), Q(10 * k, 10 * k))), Color.FromRgb(0xFFD84A), 0.95f);
                Face(c, Q(0, 10 * k), s * k);
                break;
            }
            case 2:
            {
                var drop = new CircleShape(Q(0, 8 * k), 20 * k * s).Or(new PolygonShape(Q(-18 * k, 0), Q(0, -30 * k), Q(18 * k, 0)));
                Object(c, drop, Color.FromRgb(0x4CA8FF), 1.8f * s);
                // FillInside scales by the alpha already on the canvas and leaves that alpha as it
                // was, so the highlight cannot widen the picture's outline.
                c.FillInside(new EllipseShape(Q(-7 * k, -2 * k), 5 * k * s, 9 * k * s, 20), Color.white.WithAlpha(0.55f));
                Face(c, Q(0, 10 * k), s * k);
                // The ripple's upper edge is at 25k and the drop reaches down to 28k, so painting
                // it last carries it across the drop's foot.
                c.Stroke(new EllipseShape(Q(0, 30 * k), 26 * k * s, 5 * k * s), 1.8f * s, Color.FromRgb(0xBFE6FF), 0.9f);
                break;
            }
            case 3:
            {
                Object(c, new CapsuleShape(Q(0, 30 * k), Q(0, -2 * k), 3 * k * s), Color.FromRgb(0x5FA83A), 1.4f * s);
                Object(c, new EllipseShape(Q(-14 * k, -8 * k), 15 * k * s, 8 * k * s, -30), Color.FromRgb(0x6FD35A), 1.6f * s);
                Object(c, new EllipseShape(Q(14 * k, -8 * k), 15 * k * s, 8 * k * s, 30), Color.FromRgb(0x6FD35A), 1.6f * s);
                Object(c, new CircleShape(Q(0, 14 * k), 14 * k * s), Color.FromRgb(0xA8E06A), 1.6f * s);
                // The bulb's radius is 14 against 20 for the other bodies, hence the smaller face.
                Face(c, Q(0, 15 * k), s * k * 0.85f);
                if (grade >= 3) Object(c, new CircleShape(Q(0, -18 * k), 5 * k * s), Color.FromRgb(0xFF8AD8), 1.2f * s);
                break;
            }
            case 4:
            {
                c.Soft(new CircleShape(at, 26 * k * s), 12 * s, Color.FromRgb(0x9B5CF0).WithAlpha(0.6f));
                // Eight rays, 45° apart. They start at radius 20k, the rim of the body painted
                // next, which hides their inner ends.
                for (int i = 0; i < 8; i++)
                {
                    var (sin, cos) = MathF.SinCos(i * MathF.PI / 4);
                    c.Fill(new CapsuleShape(Q(cos * 20 * k, sin * 20 * k), Q(cos * 30 * k, sin * 30 * k), 1.8f * s), Color.FromRgb(0xC9A8FF), 0.8f);
                }
                Object(c, new CircleShape(at, 20 * k * s), Color.FromRgb(0x3A2466), 1.8f * s);
                Object(c, new EllipseShape(at, 12 * k * s, 7 * k * s), Color.white, 1.2f * s, gloss: false);
                c.Fill(new CircleShape(at, 5 * k * s), Color.FromRgb(0xB46BFF));
                c.Fill(new CircleShape(at, 2.4f * k * s), Palette.Outline);
                break;
            }
            default:
                Object(c, new CircleShape(at, 20 * k * s), col, 1.8f * s);
                Face(c, at, s * k);
                break;
        }
    }

    /// <summary>
    /// Callers pass s already multiplied by the grade's growth, so the features keep their
    /// proportion to the body.
    /// </summary>
    private static void Face(Canvas c, Vector2 at, float s)
    {
        c.Fill(new CircleShape(at + new Vector2(-6 * s, -2 * s), 2.6f * s), Palette.Outline);
        c.Fill(new CircleShape(at + new Vector2(6 * s, -2 * s), 2.6f * s), Palette.Outline);
        c.Fill(new CircleShape(at + new Vector2(-5.2f * s, -2.8f * s), 0.9f * s), Color.white);
        c.Fill(new CircleShape(at + new Vector2(6.8f * s, -2.8f * s), 0.9f * s), Color.white);
        c.Stroke(new EllipseShape(at + new Vector2(0, 4 * s), 3 * s, 1.2f * s), 1.2f * s, Palette.Outline);
    }

    /// <summary>
    /// Names the figure that EvilResistance paints for the same kind, so the two switches must
    /// change together. The match is case-sensitive, and an unknown or null kind gives the crystal
    /// in both.
    /// </summary>
    public static string EvilResistanceFigure(string kind) => kind switch
    {
        "patience" => "shield",
        "power" => "sword",
        _ => "crystal",
    };

    /// <summary>The evil-resistance marks: patience a shield, power a sword, purification a crystal of light.</summary>
    public static void EvilResistance(Canvas c, float s, string kind)
    {
        switch (kind)
        {
            case "patience":
                ObjectIcons.Shield(c, s, Color.FromRgb(0x4CCB5E));
                break;
            case "power":
                // Variant 1 selects the broadsword.
                Sword(c, s, Color.FromRgb(0xE0304A), 1);
                break;
            default:
                // Painted before the crystal so that the light lies behind it.
                c.Soft(new CircleShape(P(s, 50, 48), 30 * s), 14 * s, Color.FromRgb(0xFFF3B0).WithAlpha(0.7f));
                ObjectIcons.Crystal(c, s, Color.FromRgb(0xBFF0FF));
                break;
        }
    }
}
