/*
 * Draws weapon and shield shapes on demand from an attachment name. Make splits the name into a
 * variant and a frame number, derives an accent colour from both, and passes them to Weapon or
 * Shield according to the slot. The result depends only on the slot and the name, and nothing is
 * stored between calls.
 */
using static Engine.Animation.FigureKit;

namespace Engine.Animation;

/// <summary>
/// Weapon and shield shapes made from the names the items give the "weapon" and "shield" slots: the first
/// number picks the form and colour, a second number (an animated item's frame, "weapon_12_2") the glow.
/// Weapons point up from the hand; shields are centred on it.
/// </summary>
internal static class EquipmentShapes
{
    private static readonly Color Steel = C(0xC9D3E6);
    private static readonly Color Wood = C(0x8B5A2B);

    /// <summary>
    /// Returns null for a slot other than "weapon" or "shield", so callers must expect a missing
    /// shape.
    /// </summary>
    public static Attachment? Make(SlotData slot, string name)
    {
        // For "weapon_12_2" this gives variant 12 and frame 2: the accent hue turns by 12 * 0.137
        // and is lightened by 0.24. Frame 4 looks like frame 0 again.
        Numbers(name, out int variant, out int frame);
        // An animated item's frames pulse its accent colour.
        var accent = Lighter(Hue(C(0xFF4F4F), variant * 0.137f), (frame % 4) * 0.12f);
        return slot.Name switch
        {
            "weapon" => Weapon(name, FormOf(name, variant), accent, frame),
            "shield" => Shield(name, variant, accent, frame),
            _ => null,
        };
    }

    /// <summary>
    /// A known word at the start of the name, matched by exact case, overrides the number.
    /// Otherwise the variant cycles through the five forms, so "weapon_12" becomes form 2, the
    /// staff.
    /// </summary>
    private static int FormOf(string name, int variant)
    {
        if (name.StartsWith("sword", StringComparison.Ordinal)) return 0;
        if (name.StartsWith("axe", StringComparison.Ordinal)) return 1;
        if (name.StartsWith("staff", StringComparison.Ordinal)) return 2;
        if (name.StartsWith("spear", StringComparison.Ordinal)) return 3;
        if (name.StartsWith("hammer", StringComparison.Ordinal)) return 4;
        return variant % 5;
    }

    private static ShapeAttachment Weapon(string name, int form, Color accent, int frame)
    {
        ShapeAttachment shape;
        switch (form)
        {
            case 1:
                shape = Cap(name, 0, -12, 0, 62, 3.6f, Wood).WithDetails(
                    P("head", Steel, 2, 40, 28, 58, 32, 34, 2, 48), E("gem", 6, 45, 4, 4, accent).With(outline: 1.4f));
                break;
            case 2:
                shape = Cap(name, 0, -14, 0, 58, 3.2f, Wood).WithDetails(
                    E("orb", 0, 68, 10, 10, accent), P("claw", C(0xFFD65C), -10, 58, 0, 62, 10, 58, 8, 72, 0, 64, -8, 72).With(outline: 1.6f));
                break;
            case 3:
                shape = Cap(name, 0, -14, 0, 68, 2.8f, Wood).WithDetails(
                    P("tip", Steel, 0, 94, 7, 72, 0, 66, -7, 72), P("ribbon", accent, 2, 64, 14, 58, 10, 50, 2, 58).With(outline: 1.4f));
                break;
            case 4:
                shape = Cap(name, 0, -10, 0, 50, 3.6f, Wood).WithDetails(
                    B("head", 0, 58, 36, 22, 5, Steel), B("band", 0, 58, 8, 22, 2, accent).With(outline: 1.4f));
                break;
            // Takes form 0, the sword. The guard at y 8 covers the joint between blade and grip,
            // so it must come after the blade.
            default:
                shape = P(name, Steel, -5.5f, 8, 5.5f, 8, 4.5f, 70, 0, 82, -4.5f, 70).WithDetails(
                    P("edge", Lighter(Steel, 0.5f), 0, 10, 3, 10, 2.4f, 70, 0, 78).Flat(),
                    B("guard", 0, 8, 28, 6, 3, accent).With(outline: 2f),
                    Cap("grip", 0, -10, 0, 5, 3.4f, Wood).With(outline: 2f),
                    E("pommel", 0, -14, 5, 5, accent).With(outline: 2f));
                break;
        }
        return shape;
    }

    /// <summary>
    /// Odd variants are round and wooden with the accent on the rim; even ones, 0 included, are
    /// pointed and filled with the accent.
    /// </summary>
    private static ShapeAttachment Shield(string name, int variant, Color accent, int frame)
    {
        ShapeAttachment shape = variant % 2 == 1
            ? E(name, 0, 0, 22, 22, C(0x9C6B3C)).WithDetails(E("rim", 0, 0, 15, 15, accent).With(outline: 2f), E("boss", 0, 0, 6, 6, Steel).With(outline: 1.6f))
            : P(name, accent, -22, 22, 0, 28, 22, 22, 20, -6, 0, -28, -20, -6).WithDetails(
                P("inner", Lighter(accent, 0.35f), -14, 16, 0, 20, 14, 16, 12, -4, 0, -18, -12, -4).With(outline: 1.6f),
                P("star", C(0xFFD65C), 0, 12, 3, 3, 11, 3, 4, -2, 7, -10, 0, -5, -7, -10, -4, -2, -11, 3, -3, 3).With(outline: 1.2f));
        return shape;
    }

    private static void Numbers(string name, out int first, out int second)
    {
        first = 0;
        second = 0;
        int found = 0;
        for (int i = 0; i < name.Length && found < 2;)
        {
            if (!char.IsAsciiDigit(name[i])) { i++; continue; }
            // A run of digits is cut at 8, which keeps int.Parse within range. The remaining
            // digits count as the next number: "weapon_123456789" gives 12345678 and 9.
            int j = i;
            while (j < name.Length && char.IsAsciiDigit(name[j]) && j - i < 8) j++;
            int v = int.Parse(name.AsSpan(i, j - i), NumberStyles.None, CultureInfo.InvariantCulture);
            if (found == 0) first = v;
            else second = v;
            found++;
            i = j;
        }
        // A name without digits still gets a variant from 16 possible ones through its hash, while
        // the second number stays 0.
        if (found == 0) first = Art.Palette.Hash(name) % 16;
    }
}
