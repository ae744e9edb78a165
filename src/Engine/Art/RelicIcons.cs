using static Engine.Art.IconKit;

namespace Engine.Art;

/// <summary>
/// The relics drawn as what they name: a blade, an eye, a grail, a shield. Their sprite keys name the kind by a word
/// ("relic_shield_2") or by the relic rows' group number ("relic_4_u" is the fourth kind), and the grade by the
/// rows' grade letter after it. Authored at 100 units.
/// </summary>
internal static class RelicIcons
{
    /// <summary>The relic kinds in the order the relic rows number their groups ("relic_1_f" is the blade).</summary>
    public static readonly string[] Kinds = { "blade", "eye", "grail", "shield" };

    // Other words a name may use for a kind.
    private static readonly (string Word, int Kind)[] m_arrayWords = { ("sword", 0), ("cup", 2), ("chalice", 2) };

    // The grade letters of the relic rows' keys, lowest first.
    private const string GradeLetters = "fasluim";

    private static Vector2 P(float s, float x, float y) => new(x * s, y * s);

    /// <summary>The kind a relic's key names, by a word or by its group number; null for a key that names none.</summary>
    public static int? Kind(string name)
    {
        for (int i = 0; i < Kinds.Length; i++)
            if (name.Contains(Kinds[i], StringComparison.OrdinalIgnoreCase)) return i;
        foreach (var (word, kind) in m_arrayWords)
            if (name.Contains(word, StringComparison.OrdinalIgnoreCase)) return kind;
        // "relic_{group}_{grade}": the group's digits right after the prefix.
        var rest = name.AsSpan(name.IndexOf('_') + 1);
        int end = 0;
        while (end < rest.Length && char.IsAsciiDigit(rest[end])) end++;
        if (end == 0 || !int.TryParse(rest[..end], NumberStyles.None, CultureInfo.InvariantCulture, out int group)) return null;
        return group >= 1 && group <= Kinds.Length ? group - 1 : null;
    }

    /// <summary>The grade (1 lowest) the key's last letter names, or 0 when it names none.</summary>
    public static int Grade(string name)
    {
        int cut = name.LastIndexOf('_');
        if (cut < 0 || cut != name.Length - 2) return 0;
        int i = GradeLetters.IndexOf(char.ToLowerInvariant(name[^1]));
        return i + 1;
    }

    /// <summary>Paints the kind in the colour of its grade.</summary>
    public static void Paint(Canvas c, float s, Color col, int kind)
    {
        switch (kind)
        {
            case 0:
                CreatureIcons.Sword(c, s, col, 0);
                break;
            case 1:
                Eye(c, s, col);
                break;
            case 2:
                Grail(c, s, col);
                break;
            default:
                ItemIcons.Shield(c, s, col, 0);
                break;
        }
    }

    // An open eye in a gold setting: the white, the iris in the grade's colour, the pupil and a glint.
    private static void Eye(Canvas c, float s, Color col)
    {
        var setting = new EllipseShape(P(s, 50, 50), 44 * s, 28 * s);
        Object(c, setting, Palette.Gold);
        var white = new EllipseShape(P(s, 50, 50), 36 * s, 20 * s).And(new CircleShape(P(s, 50, 50), 30 * s));
        Detail(c, white, Color.FromRgb(0xF4F1E8), 1.6f * s);
        var iris = new CircleShape(P(s, 50, 50), 15 * s);
        c.Soft(iris, 6 * s, col.WithAlpha(0.5f));
        Detail(c, iris, col, 1.6f * s);
        c.Fill(new CircleShape(P(s, 50, 50), 6 * s), Palette.Outline);
        c.Fill(new CircleShape(P(s, 45, 45), 3 * s), Color.white);
    }

    // A chalice: the cup in the grade's colour on a gold stem and foot, a gem on the cup.
    private static void Grail(Canvas c, float s, Color col)
    {
        Object(c, RoundRectShape.FromRect(28 * s, 80 * s, 44 * s, 10 * s, 4 * s), Palette.GoldDark, 2 * s);
        Object(c, new CapsuleShape(P(s, 50, 56), P(s, 50, 82), 6 * s), Palette.Gold, 2 * s);
        var cup = Poly(s, Vector2.Zero, 18, 14, 82, 14, 76, 40, 62, 56, 38, 56, 24, 40);
        Object(c, cup, col);
        c.Stroke(Poly(s, Vector2.Zero, 18, 14, 82, 14), 3 * s, Palette.Lighten(col, 0.5f), 0.8f);
        Detail(c, PolygonShape.Star(P(s, 50, 34), 8 * s, 8 * s, 4, 0), Palette.ButtonRed, 1.2f * s);
        Sparkle(c, P(s, 72, 22), 8 * s);
    }
}
