/*
 * Builds the skeleton data of a humanoid figure from a HumanLook, gathering bones, slots, shapes
 * and animations in one SkeletonBuilder. Build lays the same bones for whichever Part is asked,
 * adds the slots that part shows, then adds the same animations, so a weapon played in step with a
 * body stays in its hand. Order matters: slots and animation keys look bones up by name, and
 * shapes look up slots. AddBody draws the figure with the help of Head and Hair, while weapon and
 * shield shapes are made later, on first lookup.
 */
using static Engine.Animation.FigureKit;

namespace Engine.Animation;

/// <summary>The look of a two-legged figure: colours, hair and extras.</summary>
internal sealed record HumanLook(
    Color Skin, Color Hair, int HairStyle, Color Top, Color Trim, Color Pants, Color Boots, Color Eye,
    int Extra = 0, float Size = 1f, Color? Cape = null)
{
    /// <summary>
    /// Extra holds one of these values and is compared with ==, so they don't combine as flags: 3
    /// is the skull, not ears plus tusks.
    /// </summary>
    public const int ExtraNone = 0, ExtraEars = 1, ExtraTusks = 2, ExtraSkull = 3, ExtraHorns = 4, ExtraStone = 5, ExtraHood = 6, ExtraFlame = 7;
}

/// <summary>
/// The two-legged rig: the hero and every costume, its equipment pieces (weapon, shield, back, which are
/// separate skeletons with the same bones and animations so they move together), and the goblins, orcs,
/// skeletons, golems and demons. Faces right; feet at y = 0.
/// </summary>
internal static class HumanoidRig
{
    public enum Part
    {
        Body,
        Weapon,
        Shield,
        Back,
    }

    public static SkeletonData Build(string name, HumanLook look, Part part = Part.Body)
    {
        var b = new SkeletonBuilder(name);
        float s = look.Size;
        // Size scales the root only, and the other bones inherit it through their parent's matrix:
        // with Size 1.5 the hip stands at 44 * 1.5 = 66. A parent must come before its child, as
        // Bone throws when the parent isn't found and Skeleton updates bones in list order.
        b.Bone("root", null, 0, 0, scaleX: s, scaleY: s)
         .Bone("hip", "root", 0, 44)
         .Bone("leg_b", "hip", -9, 0).Bone("foot_b", "leg_b", 0, -34)
         .Bone("leg_f", "hip", 9, 0).Bone("foot_f", "leg_f", 0, -34)
         .Bone("torso", "hip", 0, 4)
         .Bone("chest", "torso", 0, 30)
         .Bone("cape", "chest", -6, 4)
         .Bone("arm_b", "chest", -14, -2).Bone("hand_b", "arm_b", 0, -26).Bone("shield", "hand_b", 0, 0)
         .Bone("head", "chest", 0, 12)
         .Bone("arm_f", "chest", 16, -2).Bone("hand_f", "arm_f", 0, -26).Bone("weapon", "hand_f", 2, 0, -32);
        b.Size(160 * s, 165 * s);
        switch (part)
        {
            case Part.Body:
                AddBody(b, look);
                break;
            case Part.Weapon:
                b.Slot("weapon", "weapon", "weapon_1");
                // No skin holds a weapon_1 shape at first, so Skeleton.GetAttachment falls through
                // to this factory and stores a non-null result in the default skin, where other
                // skeletons on the same data find it too.
                b.Data.AttachmentFactory = EquipmentShapes.Make;
                break;
            case Part.Shield:
                b.Slot("shield", "shield", "shield_1");
                b.Data.AttachmentFactory = EquipmentShapes.Make;
                break;
            case Part.Back:
                b.Slot("cape", "cape");
                // The shape must carry the name the slot shows, or the lookup finds nothing. A
                // look without its own cape colour uses Trim.
                b.Shape("cape", Cape("cape", look.Cape ?? look.Trim));
                break;
        }
        // Keys for an unknown bone are dropped without an error, so the bones must be there by
        // now.
        AddAnimations(b);
        return b.Build();
    }

    private static ShapeAttachment Cape(string name, Color c) =>
        P(name, c, 0, 2, 14, 0, 10, -46, -12, -54, -26, -40, -18, 0);

    private static void AddBody(SkeletonBuilder b, HumanLook l)
    {
        // Slot order is draw order, back to front: the back arm lies behind legs and torso, the
        // front arm over everything else. Hair sits on the head bone, so it turns with the head
        // without keys of its own.
        b.Slot("arm_b", "arm_b").Slot("hand_b", "hand_b")
         .Slot("leg_b", "leg_b").Slot("foot_b", "foot_b")
         .Slot("leg_f", "leg_f").Slot("foot_f", "foot_f")
         .Slot("torso", "torso")
         .Slot("head", "head").Slot("hair", "head")
         .Slot("arm_f", "arm_f").Slot("hand_f", "hand_f");
        var sleeve = Darker(l.Top, 0.1f);
        b.Shape("arm_b", Cap("arm_b", 0, 0, 0, -22, 6.5f, Darker(sleeve, 0.2f)));
        b.Shape("hand_b", E("hand_b", 0, 0, 7, 7, Darker(l.Skin, 0.15f)));
        b.Shape("arm_f", Cap("arm_f", 0, 0, 0, -22, 6.5f, sleeve));
        b.Shape("hand_f", E("hand_f", 0, 0, 7, 7, l.Skin));
        b.Shape("leg_b", Cap("leg_b", 0, 0, 0, -30, 7.5f, Darker(l.Pants, 0.2f)));
        b.Shape("leg_f", Cap("leg_f", 0, 0, 0, -30, 7.5f, l.Pants));
        // The foot bone rests at 44 - 34 = 10; a centre 3 lower and a vertical radius of 7 bring
        // the sole to 0, the ground line.
        b.Shape("foot_b", E("foot_b", 4, -3, 11, 7, Darker(l.Boots, 0.2f)));
        b.Shape("foot_f", E("foot_f", 4, -3, 11, 7, l.Boots));
        var torso = B("torso", 0, 17, 40, 40, 13, l.Top).WithDetails(
            B("belt", 0, 4, 42, 8, 3, l.Trim).With(outline: 2f),
            B("buckle", 6, 4, 9, 9, 2, C(0xFFD65C)).With(outline: 1.6f),
            P("collar", Lighter(l.Trim, 0.2f), -10, 36, 10, 36, 0, 24).With(outline: 1.6f));
        // The skull and stone torsos replace the shape above together with its belt, buckle and
        // collar, but keep the name torso that the slot looks up.
        if (l.Extra == HumanLook.ExtraSkull)
            torso = B("torso", 0, 17, 30, 38, 10, l.Top).WithDetails(
                B("rib", 0, 24, 26, 4, 2, Darker(l.Top, 0.35f)).Flat(), B("rib", 0, 16, 24, 4, 2, Darker(l.Top, 0.35f)).Flat(),
                B("rib", 0, 8, 20, 4, 2, Darker(l.Top, 0.35f)).Flat());
        if (l.Extra == HumanLook.ExtraStone)
            torso = B("torso", 0, 18, 50, 44, 8, l.Top).WithDetails(E("crack", -8, 22, 3, 9, Darker(l.Top, 0.4f), 20).Flat(), E("core", 6, 18, 6, 6, C(0x5BD8FF)).With(outline: 1.5f));
        b.Shape("torso", torso);
        b.Shape("head", Head(l));
        b.Shape("hair", Hair(l));
    }

    private static ShapeAttachment Head(HumanLook l)
    {
        var head = E("head", 4, 30, 29, 27, l.Skin);
        var eyes = l.Extra == HumanLook.ExtraSkull
            ? new[] { E("socket", 8, 30, 6, 7, C(0x1B1530)).Flat(), E("socket", 22, 30, 6, 7, C(0x1B1530)).Flat(), E("spark", 9, 30, 2, 2, C(0xFF4A4A)).Flat(), E("spark", 23, 30, 2, 2, C(0xFF4A4A)).Flat() }
            : Eyes(10, 22, 29, 4.8f, l.Eye);
        head.WithDetails(eyes);
        if (l.Extra != HumanLook.ExtraSkull) head.WithDetails(E("blush", 26, 21, 4, 2.5f, C(0xFF8A8A) with { a = 0.5f }).Flat());
        if (l.Extra == HumanLook.ExtraTusks) head.WithDetails(P("tusk", C(0xFFF5DC), 18, 16, 22, 16, 20, 24).With(outline: 1.4f), P("tusk", C(0xFFF5DC), 26, 16, 30, 16, 28, 23).With(outline: 1.4f));
        if (l.Extra == HumanLook.ExtraSkull) head.WithDetails(B("teeth", 16, 14, 16, 5, 1, C(0xFFFFFF)).With(outline: 1.2f));
        else head.WithDetails(Cap("mouth", 17, 17, 22, 17, 1.3f, C(0x7A2E2E)).Flat());
        // Stone and flame heads start over, so the eyes, blush and mouth added above go with the
        // discarded shape; a detail for these two belongs on the new one.
        if (l.Extra == HumanLook.ExtraStone) head = B("head", 4, 30, 54, 46, 10, l.Skin).WithDetails(E("eye", 12, 32, 5, 3, C(0x5BD8FF)).Flat(), E("eye", 24, 32, 5, 3, C(0x5BD8FF)).Flat());
        if (l.Extra == HumanLook.ExtraFlame) head = E("head", 4, 30, 29, 27, l.Skin).WithDetails(E("eye", 12, 31, 6, 3, C(0xFFE27A), -10).Flat(), E("eye", 24, 31, 6, 3, C(0xFFE27A), 10).Flat());
        return head;
    }

    /// <summary>
    /// Extra wins over HairStyle: of the named extras, only none and tusks reach the style switch.
    /// Each branch names its outer shape hair, since the slot shows that name and the body has no
    /// factory to fall back on.
    /// </summary>
    private static ShapeAttachment Hair(HumanLook l)
    {
        var hc = l.Hair;
        switch (l.Extra)
        {
            case HumanLook.ExtraEars:
                return P("hair", l.Skin, -20, 32, -44, 46, -22, 44).WithDetails(P("ear", l.Skin, 26, 36, 50, 50, 30, 46), E("cap", 0, 50, 24, 10, hc));
            case HumanLook.ExtraHorns:
                return P("hair", C(0xF3E6D0), -12, 50, -26, 76, -2, 56).WithDetails(P("horn", C(0xF3E6D0), 14, 54, 26, 80, 22, 52), E("mane", -8, 44, 24, 14, hc));
            case HumanLook.ExtraSkull:
            case HumanLook.ExtraStone:
                return E("hair", -2, 52, 10, 5, Darker(l.Skin, 0.2f)).With(outline: 2f);
            case HumanLook.ExtraHood:
                return P("hair", hc, -28, 20, -30, 46, -14, 62, 12, 64, 30, 48, 34, 36, 22, 46, 0, 50, -14, 40, -18, 20);
            case HumanLook.ExtraFlame:
                return P("hair", C(0xFF6A3D), -26, 36, -30, 70, -12, 56, -4, 86, 8, 58, 22, 76, 26, 44);
        }
        return l.HairStyle switch
        {
            1 => P("hair", hc, -26, 40, -30, 58, -18, 58, -16, 70, -4, 60, 4, 74, 12, 60, 24, 68, 24, 54, 34, 46, 22, 48, 8, 50, -10, 46, -20, 22),
            2 => E("hair", -2, 42, 30, 20, hc).WithDetails(P("tail", hc, -26, 42, -46, 30, -40, 8, -28, 24)),
            3 => P("hair", hc, -28, 8, -32, 44, -16, 60, 12, 60, 30, 46, 32, 38, 16, 44, -8, 46, -18, 30, -20, 4),
            _ => E("hair", -3, 44, 30, 17, hc).WithDetails(P("fringe", hc, 4, 48, 30, 44, 26, 34, 16, 40, 6, 36)),
        };
    }

    /// <summary>The eleven animations every figure of the game answers to.</summary>
    private static void AddAnimations(SkeletonBuilder b)
    {
        // Positive angles turn counter-clockwise with y up, so a hanging arm swings forward. The
        // last key repeats the first (arm_f goes 4, 9, 4), so a loop has no jump.
        b.Animation("idle", 1f)
            .Translate("torso", 0, 0, 0, 0.5f, 0, -2, 1, 0, 0).Rotate("head", 0, 0, 0.5f, -2.5f, 1, 0)
            .Rotate("arm_f", 0, 4, 0.5f, 9, 1, 4).Rotate("arm_b", 0, -4, 0.5f, -9, 1, -4).Rotate("cape", 0, 0, 0.5f, -4, 1, 0).Done();
        b.Animation("Idle_2", 1.2f)
            .Translate("hip", 0, 0, 0, 0.6f, 0, 3, 1.2f, 0, 0).Rotate("head", 0, 0, 0.6f, 5, 1.2f, 0)
            .Rotate("arm_f", 0, 10, 0.6f, 20, 1.2f, 10).Rotate("arm_b", 0, -10, 0.6f, -18, 1.2f, -10).Done();
        Run(b, "run", true);
        Run(b, "Run_NoHand", false);
        // The arm goes from -150 at 0.22 to 70 at 0.3, and the hit event sits on that second key.
        // Move the two together, or the hit drifts off the swing; crit (0.36) and skill (0.5) are
        // tied the same way.
        b.Animation("atk", 0.5f)
            .Rotate("arm_f", 0, 0, 0.22f, -150, 0.3f, 70, 0.5f, 0).Rotate("torso", 0, 0, 0.22f, 8, 0.3f, -10, 0.5f, 0)
            .Rotate("arm_b", 0, 0, 0.22f, 20, 0.3f, -30, 0.5f, 0).Translate("hip", 0, 0, 0, 0.3f, 6, -2, 0.5f, 0, 0)
            .Event("hit", 0.3f).Done();
        b.Animation("crit", 0.6f)
            .Rotate("arm_f", 0, 0, 0.25f, -200, 0.36f, 100, 0.6f, 0).Rotate("torso", 0, 0, 0.25f, 15, 0.36f, -18, 0.6f, 0)
            .Translate("hip", 0, 0, 0, 0.25f, -4, 14, 0.36f, 10, 0, 0.6f, 0, 0).Rotate("arm_b", 0, 0, 0.25f, 40, 0.36f, -50, 0.6f, 0)
            .Event("hit", 0.36f).Done();
        // The fall overshoots to 95, rebounds to 86 and ends at 90, on the back, without returning
        // to the setup pose. The root's own scale doesn't touch its position, so the shift of -14
        // is the same for each Size.
        b.Animation("die", 0.8f)
            .Rotate("root", 0, 0, 0.45f, 95, 0.6f, 86, 0.8f, 90).Translate("root", 0, 0, 0, 0.45f, -12, 4, 0.8f, -14, 0)
            .Rotate("arm_f", 0, 0, 0.4f, -120, 0.8f, -150).Rotate("arm_b", 0, 0, 0.4f, 60, 0.8f, 100).Rotate("head", 0, 0, 0.8f, 12).Done();
        // The arms are raised from the first key (160 and -160) and the last key matches it, so
        // they stay up through a loop.
        b.Animation("casting", 1f)
            .Rotate("arm_f", 0, 160, 0.5f, 172, 1, 160).Rotate("arm_b", 0, -160, 0.5f, -172, 1, -160)
            .Translate("hip", 0, 0, 2, 0.5f, 0, 6, 1, 0, 2).Rotate("head", 0, 6, 0.5f, 8, 1, 6).Done();
        b.Animation("skill", 0.8f)
            .Translate("hip", 0, 0, 0, 0.3f, 0, 30, 0.5f, 8, -4, 0.8f, 0, 0).Rotate("arm_f", 0, 0, 0.3f, -170, 0.5f, 80, 0.8f, 0)
            .Rotate("arm_b", 0, 0, 0.3f, -150, 0.5f, 60, 0.8f, 0).Rotate("torso", 0, 0, 0.3f, 10, 0.5f, -14, 0.8f, 0)
            .Event("hit", 0.5f).Done();
        // The end values of into_down are the start values of down_idle (hip -20, leg_f 80, torso
        // -16), so one can follow the other without a jump; change them in pairs.
        Down(b, "into_down", 0.5f, true);
        Down(b, "down_idle", 1f, false);
    }

    private static void Run(SkeletonBuilder b, string name, bool arms)
    {
        var a = b.Animation(name, 0.6f)
            .Rotate("leg_f", 0, 32, 0.3f, -32, 0.6f, 32).Rotate("leg_b", 0, -32, 0.3f, 32, 0.6f, -32)
            .Rotate("foot_f", 0, -10, 0.3f, 20, 0.6f, -10).Rotate("foot_b", 0, 20, 0.3f, -10, 0.6f, 20)
            .Translate("hip", 0, 0, 0, 0.15f, 0, 5, 0.3f, 0, 0, 0.45f, 0, 5, 0.6f, 0, 0)
            .Rotate("torso", 0, -7, 0.6f, -7).Rotate("cape", 0, 20, 0.3f, 28, 0.6f, 20);
        // Each arm swings against the leg on its side. Without arms, two equal keys hold each one
        // at a fixed angle.
        if (arms) a.Rotate("arm_f", 0, -38, 0.3f, 38, 0.6f, -38).Rotate("arm_b", 0, 38, 0.3f, -38, 0.6f, 38);
        else a.Rotate("arm_f", 0, 24, 0.6f, 24).Rotate("arm_b", 0, -20, 0.6f, -20);
        a.Done();
    }

    private static void Down(SkeletonBuilder b, string name, float duration, bool into)
    {
        var a = b.Animation(name, duration);
        if (into)
        {
            // The foot_f angle of -80 cancels the leg's 80, which keeps that foot level while the
            // leg stretches forward.
            a.Translate("hip", 0, 0, 0, duration, 0, -20).Rotate("leg_f", 0, 0, duration, 80).Rotate("foot_f", 0, 0, duration, -80)
             .Rotate("leg_b", 0, 0, duration, -10).Rotate("foot_b", 0, 0, duration, -40).Rotate("torso", 0, 0, duration, -16)
             .Rotate("head", 0, 0, duration, 12).Rotate("arm_f", 0, 0, duration, 30).Rotate("arm_b", 0, 0, duration, -10);
        }
        else
        {
            // These key times are fixed at 0, 0.5 and 1 and don't follow duration, so they fit the
            // length of 1 that the caller passes.
            a.Translate("hip", 0, 0, -20, 0.5f, 0, -22, 1, 0, -20).Rotate("leg_f", 0, 80, 1, 80).Rotate("foot_f", 0, -80, 1, -80)
             .Rotate("leg_b", 0, -10, 1, -10).Rotate("foot_b", 0, -40, 1, -40).Rotate("torso", 0, -16, 0.5f, -19, 1, -16)
             .Rotate("head", 0, 12, 0.5f, 16, 1, 12).Rotate("arm_f", 0, 30, 0.5f, 34, 1, 30).Rotate("arm_b", 0, -10, 1, -10);
        }
        a.Done();
    }
}
