/*
 * Builds the skeletons of companions in code: four-legged pets, birds, floating spirits and wings.
 * Each public method opens a SkeletonBuilder, declares bones with parents before children, then
 * slots, shapes and animations that refer to them by name, and returns the built data. The four
 * rigs share one set of eleven animation names, so a caller can ask any of them for the same play;
 * for a name a rig lacks, AnimationState logs a warning and plays an empty animation. The "hit"
 * event sits in "atk", "crit" and "skill", and its time must follow the pose keys when they are
 * retimed.
 */
using static Engine.Animation.FigureKit;

namespace Engine.Animation;

/// <summary>Pets (four-legged and birds), jinnies (floating spirits with colour skins) and wings.</summary>
internal static class CompanionRigs
{
    /// <summary>A chibi four-legged pet. Kind 0 cat, 1 fox, 2 dog, 3 bear.</summary>
    public static SkeletonData Quadruped(string name, Color color, int kind)
    {
        var b = new SkeletonBuilder(name);
        // Child positions are relative to the parent. A near leg starts at 32 - 10 = 22, runs down
        // 16 and ends in a radius of 6, so the foot touches y 0; raising the body or shortening a
        // leg lifts the pet off the ground.
        b.Bone("root", null, 0, 0).Bone("body", "root", 0, 32)
         .Bone("leg_bb", "body", -18, -10).Bone("leg_fb", "body", 10, -10).Bone("tail", "body", -28, 6)
         .Bone("leg_bf", "body", -12, -10).Bone("leg_ff", "body", 16, -10).Bone("head", "body", 28, 16);
        // Slots run from far to near: the far legs and tail come before the body, the near legs
        // and head after it. The far legs are also darker and slightly thinner, which keeps the
        // two pairs apart.
        b.Slot("leg_bb", "leg_bb").Slot("leg_fb", "leg_fb").Slot("tail", "tail").Slot("body", "body")
         .Slot("leg_bf", "leg_bf").Slot("leg_ff", "leg_ff").Slot("head", "head");
        var light = Lighter(color, 0.55f);
        b.Shape("leg_bb", Cap("leg_bb", 0, 0, 0, -16, 5.5f, Darker(color, 0.2f)));
        b.Shape("leg_fb", Cap("leg_fb", 0, 0, 0, -16, 5.5f, Darker(color, 0.2f)));
        b.Shape("leg_bf", Cap("leg_bf", 0, 0, 0, -16, 6, color));
        b.Shape("leg_ff", Cap("leg_ff", 0, 0, 0, -16, 6, color));
        // Kind 1 gets a bushy ellipse with a white tip; other kinds get a capsule, thicker for
        // kind 3.
        b.Shape("tail", kind == 1
            ? E("tail", -14, 14, 10, 20, color, 40).WithDetails(E("tip", -22, 26, 6, 8, Color.white, 40).Flat())
            : Cap("tail", 0, 0, -16, 22, kind == 3 ? 6 : 4.5f, color));
        b.Shape("body", E("body", 0, 0, 30, 18, color).WithDetails(E("belly", 6, -6, 16, 9, light).Flat()));
        var head = E("head", 4, 8, 23, 21, color);
        // Kinds 0 and 1 have pointed ears, 1 the taller, and kind 2 has darker hanging ones. Any
        // other value falls to the round ears, so kind 7 would get the ears of kind 3 but the thin
        // tail of kind 0.
        var ears = kind switch
        {
            0 => new[] { P("ear", color, -14, 20, -12, 42, 2, 26), P("ear", color, 8, 26, 20, 44, 22, 22) },
            1 => new[] { P("ear", color, -14, 20, -10, 46, 4, 26), P("ear", color, 8, 26, 22, 48, 24, 20) },
            2 => new[] { E("ear", -14, 14, 7, 14, Darker(color, 0.25f), -20), E("ear", 20, 16, 7, 13, Darker(color, 0.25f), 20) },
            _ => new[] { E("ear", -12, 26, 8, 8, color), E("ear", 18, 28, 8, 8, color) },
        };
        // The ears go behind the head: an empty base shape named for the slot carries them and the face in order.
        b.Shape("head", E("head", 4, 8, 1, 1, Color.clear).Flat().WithDetails(ears).WithDetails(head).WithDetails(
            E("muzzle", 14, 0, 11, 8, light).Flat()).WithDetails(Eyes(4, 18, 10, 4, C(0x1B1530))).WithDetails(
            E("nose", 22, 4, 3.4f, 2.6f, C(0x1B1530)).Flat(), E("blush", 24, -2, 3.5f, 2.2f, C(0xFF8A8A) with { a = 0.55f }).Flat()));
        b.Size(110, 90);
        // Keys are a time followed by an angle, or by x and y. The last key repeats the first
        // (tail -10 at 0 and at 1) because a looping entry wraps its time to 0, and a difference
        // would show as a jump.
        b.Animation("idle", 1f).Rotate("tail", 0, -10, 0.5f, 18, 1, -10).Rotate("head", 0, 0, 0.5f, 4, 1, 0)
            .Scale("body", 0, 1, 1, 0.5f, 1.02f, 0.97f, 1, 1, 1).Done();
        b.Animation("Idle_2", 1.4f).Rotate("tail", 0, -20, 0.7f, 24, 1.4f, -20).Rotate("head", 0, -6, 0.7f, 8, 1.4f, -6).Done();
        // Both run names get the same trot: leg_ff swings with leg_bb, and leg_fb with leg_bf in
        // the opposite phase. The body rises twice per cycle, at 0.11 and 0.33, once for each
        // diagonal pair. Two equal tail keys hold it at 20 throughout.
        foreach (var run in new[] { "run", "Run_NoHand" })
            b.Animation(run, 0.45f).Rotate("leg_ff", 0, 34, 0.22f, -34, 0.45f, 34).Rotate("leg_fb", 0, -34, 0.22f, 34, 0.45f, -34)
                .Rotate("leg_bf", 0, -34, 0.22f, 34, 0.45f, -34).Rotate("leg_bb", 0, 34, 0.22f, -34, 0.45f, 34)
                .Translate("body", 0, 0, 0, 0.11f, 0, 6, 0.22f, 0, 0, 0.33f, 0, 6, 0.45f, 0, 0).Rotate("tail", 0, 20, 0.45f, 20).Done();
        // The body draws back to -8, then lunges to 24 at 0.3, the moment "hit" fires, so the blow
        // lands at full reach.
        b.Animation("atk", 0.5f).Translate("body", 0, 0, 0, 0.2f, -8, 2, 0.3f, 24, 14, 0.5f, 0, 0).Rotate("body", 0, 0, 0.2f, 8, 0.3f, -14, 0.5f, 0)
            .Rotate("leg_ff", 0, 0, 0.3f, 60, 0.5f, 0).Event("hit", 0.3f).Done();
        b.Animation("crit", 0.6f).Translate("body", 0, 0, 0, 0.25f, -10, 4, 0.36f, 34, 22, 0.6f, 0, 0).Rotate("body", 0, 0, 0.36f, -20, 0.6f, 0).Event("hit", 0.36f).Done();
        // Turning the root topples the whole figure about the ground point. It ends at 86 without
        // returning, so a one-shot play stays lying down.
        b.Animation("die", 0.8f).Rotate("root", 0, 0, 0.5f, 90, 0.8f, 86).Rotate("head", 0, 0, 0.8f, 14).Done();
        b.Animation("casting", 1f).Rotate("head", 0, 10, 0.5f, 16, 1, 10).Translate("body", 0, 0, 0, 0.5f, 0, 4, 1, 0, 0).Done();
        b.Animation("skill", 0.8f).Translate("body", 0, 0, 0, 0.3f, 0, 30, 0.5f, 20, 0, 0.8f, 0, 0).Event("hit", 0.5f).Done();
        // The last pose here (body -12, legs 70 and -70) is the first pose of "down_idle". Change
        // both together, or the pet jumps when one follows the other.
        b.Animation("into_down", 0.5f).Translate("body", 0, 0, 0, 0.5f, 0, -12).Rotate("leg_ff", 0, 0, 0.5f, 70).Rotate("leg_bf", 0, 0, 0.5f, -70).Done();
        b.Animation("down_idle", 1f).Translate("body", 0, 0, -12, 0.5f, 0, -13, 1, 0, -12).Rotate("leg_ff", 0, 70, 1, 70).Rotate("leg_bf", 0, -70, 1, -70).Done();
        return b.Build();
    }

    /// <summary>
    /// The body hangs at y 56 with no legs beneath it, so the bird hovers. Flap adds the wing beat
    /// to the moving animations; "die", "into_down" and "down_idle" leave it out.
    /// </summary>
    public static SkeletonData Bird(string name, Color color)
    {
        var b = new SkeletonBuilder(name);
        b.Bone("root", null, 0, 0).Bone("body", "root", 0, 56).Bone("wing_b", "body", -2, 8).Bone("tail", "body", -22, -2)
         .Bone("head", "body", 14, 18).Bone("wing_f", "body", 2, 6);
        b.Slot("wing_b", "wing_b").Slot("tail", "tail").Slot("body", "body").Slot("head", "head").Slot("wing_f", "wing_f");
        // The ellipse is centred away from the bone's origin, so turning the bone swings the wing
        // from near its shoulder instead of spinning it about its middle.
        b.Shape("wing_b", E("wing_b", -12, 6, 20, 9, Darker(color, 0.25f), 30));
        b.Shape("wing_f", E("wing_f", -10, 4, 20, 9, Lighter(color, 0.1f), 25));
        b.Shape("tail", P("tail", Darker(color, 0.15f), 0, 4, -24, 14, -26, -4, 0, -4));
        b.Shape("body", E("body", 0, 0, 22, 18, color).WithDetails(E("belly", 6, -6, 13, 10, Lighter(color, 0.6f)).Flat()));
        b.Shape("head", E("head", 4, 6, 16, 15, color).WithDetails(P("beak", C(0xFFB84A), 16, 8, 30, 3, 16, -1).With(outline: 1.6f)).WithDetails(
            Eyes(6, 14, 10, 3.4f, C(0x1B1530))).WithDetails(P("crest", Lighter(color, 0.2f), -4, 18, -2, 32, 6, 20).With(outline: 1.6f)));
        b.Size(90, 90);
        // Keys one beat on a still open animation, which is why callers keep the builder in a
        // variable and call Done afterwards. The far wing turns the opposite way at 0.8 of the
        // swing: amp 26 gives 26, -26, 26 in front and -20.8, 20.8, -20.8 behind.
        void Flap(AnimationBuilder a, float period, float amp) =>
            a.Rotate("wing_f", 0, amp, period * 0.5f, -amp, period, amp).Rotate("wing_b", 0, -amp * 0.8f, period * 0.5f, amp * 0.8f, period, -amp * 0.8f);
        var idle = b.Animation("idle", 0.8f).Translate("body", 0, 0, 0, 0.4f, 0, 5, 0.8f, 0, 0);
        Flap(idle, 0.4f, 26);
        idle.Done();
        var idle2 = b.Animation("Idle_2", 1.2f).Translate("body", 0, 0, 0, 0.6f, 0, 8, 1.2f, 0, 0);
        Flap(idle2, 0.6f, 20);
        idle2.Done();
        foreach (var run in new[] { "run", "Run_NoHand" })
        {
            var r = b.Animation(run, 0.4f).Rotate("body", 0, -8, 0.4f, -8);
            Flap(r, 0.2f, 34);
            r.Done();
        }
        var atk = b.Animation("atk", 0.5f).Translate("body", 0, 0, 0, 0.2f, -6, 8, 0.3f, 26, -8, 0.5f, 0, 0).Event("hit", 0.3f);
        Flap(atk, 0.25f, 30);
        atk.Done();
        var crit = b.Animation("crit", 0.6f).Translate("body", 0, 0, 0, 0.25f, -8, 14, 0.36f, 36, -12, 0.6f, 0, 0).Event("hit", 0.36f);
        Flap(crit, 0.3f, 32);
        crit.Done();
        b.Animation("die", 0.8f).Translate("body", 0, 0, 0, 0.8f, 0, -40).Rotate("body", 0, 0, 0.8f, 120).Done();
        var cast = b.Animation("casting", 1f).Translate("body", 0, 0, 6, 0.5f, 0, 12, 1, 0, 6);
        Flap(cast, 0.5f, 24);
        cast.Done();
        var skill = b.Animation("skill", 0.8f).Translate("body", 0, 0, 0, 0.3f, 0, 30, 0.5f, 24, -6, 0.8f, 0, 0).Event("hit", 0.5f);
        Flap(skill, 0.3f, 30);
        skill.Done();
        // Ends 30 below the rest height, where "down_idle" starts and ends.
        b.Animation("into_down", 0.5f).Translate("body", 0, 0, 0, 0.5f, 0, -30).Done();
        b.Animation("down_idle", 1f).Translate("body", 0, 0, -30, 0.5f, 0, -28, 1, 0, -30).Done();
        return b.Build();
    }

    /// <summary>
    /// Row order is part of the skin names: row i is also reachable as "skin_" plus i + 1, so "red"
    /// is "skin_2" and "white" is "skin_7". Inserting or moving a row renumbers the skins after it.
    /// </summary>
    private static readonly (string Name, int Rgb)[] JinnySkins =
    {
        ("default", 0x6FD6FF), ("red", 0xFF6A5A), ("blue", 0x5A8CFF), ("green", 0x5BD45B), ("purple", 0xB46BFF), ("gold", 0xFFD24A), ("white", 0xE8F0FF),
    };

    /// <summary>A floating spirit. Colour skins "red", "blue", "green", "purple", "gold", "white" and "skin_1".."skin_7" restyle it.</summary>
    public static SkeletonData Jinny(string name, Color tint, bool horns = false)
    {
        var b = new SkeletonBuilder(name);
        b.Bone("root", null, 0, 0).Bone("body", "root", 0, 70).Bone("tail", "body", 0, -14).Bone("arm_b", "body", -17, 8)
         .Bone("head", "body", 0, 30).Bone("crown", "head", 0, 24).Bone("arm_f", "body", 17, 8);
        b.Slot("tail", "tail").Slot("arm_b", "arm_b").Slot("body", "body").Slot("head", "head").Slot("crown", "crown").Slot("arm_f", "arm_f");
        // Seven rows under two names each make 14 passes, and each pass builds its own six shapes.
        for (int i = 0; i < JinnySkins.Length; i++)
        {
            var (skinName, rgb) = JinnySkins[i];
            // The first row takes the caller's tint, so the default look follows the argument and
            // the other rows keep their table colours.
            var c = i == 0 ? tint : C(rgb);
            foreach (var skin in new[] { skinName, "skin_" + (i + 1) })
            {
                // "default" is registered with null in place of a skin name, while "skin_1" holds
                // the same tinted look under its own name.
                string? s = skin == "default" ? null : skin;
                b.Shape("tail", P("tail", c with { a = 0.85f }, -12, 0, 12, 0, 6, -26, -6, -44, -2, -22), s);
                b.Shape("arm_b", Cap("arm_b", 0, 0, -8, -12, 5, Darker(c, 0.2f)), s);
                b.Shape("arm_f", Cap("arm_f", 0, 0, 8, -12, 5, c), s);
                b.Shape("body", E("body", 0, 0, 16, 20, c).WithDetails(E("glow", 0, 2, 7, 7, Lighter(c, 0.7f)).Flat()), s);
                var head = E("head", 0, 0, 25, 23, Lighter(c, 0.25f)).WithDetails(Eyes(2, 14, 0, 5, C(0x1B1530))).WithDetails(
                    Cap("smile", 6, -10, 12, -10, 1.6f, C(0x7A2E2E)).Flat(), E("blush", 18, -7, 4, 2.4f, C(0xFF8A8A) with { a = 0.55f }).Flat());
                // WithDetails adds to this same head and returns it, so the result needs no
                // assignment. Being added last, the horns come after the face in the detail order.
                if (horns) head.WithDetails(P("horn", C(0x2A1F3D), -14, 16, -22, 34, -6, 20).With(outline: 2f), P("horn", C(0x2A1F3D), 8, 20, 16, 36, 18, 16).With(outline: 2f));
                b.Shape("head", head, s);
                // The crown's colour does not depend on the skin.
                b.Shape("crown", P("crown", C(0xFFD65C), -12, 0, 12, 0, 14, 12, 6, 6, 0, 16, -6, 6, -14, 12), s);
            }
        }
        b.Size(90, 130);
        b.Animation("Idle_2", 1.6f).Translate("body", 0, 0, 0, 0.8f, 0, 8, 1.6f, 0, 0).Rotate("arm_f", 0, -10, 0.8f, 20, 1.6f, -10)
            .Rotate("arm_b", 0, 10, 0.8f, -16, 1.6f, 10).Rotate("tail", 0, -8, 0.8f, 10, 1.6f, -8).Rotate("head", 0, 0, 0.8f, 4, 1.6f, 0).Done();
        b.Animation("idle", 1.2f).Translate("body", 0, 0, 0, 0.6f, 0, 6, 1.2f, 0, 0).Rotate("tail", 0, -6, 0.6f, 8, 1.2f, -6).Done();
        // Unlike the pets, the two runs differ here: this one trails both arms at a fixed 30,
        // while "run" swings them in opposite directions.
        b.Animation("Run_NoHand", 0.8f).Rotate("body", 0, -14, 0.8f, -14).Rotate("tail", 0, 30, 0.4f, 40, 0.8f, 30)
            .Translate("body", 0, 0, 0, 0.4f, 0, 4, 0.8f, 0, 0).Rotate("arm_f", 0, 30, 0.8f, 30).Rotate("arm_b", 0, 30, 0.8f, 30).Done();
        b.Animation("run", 0.6f).Rotate("body", 0, -10, 0.6f, -10).Rotate("arm_f", 0, -30, 0.3f, 30, 0.6f, -30).Rotate("arm_b", 0, 30, 0.3f, -30, 0.6f, 30)
            .Rotate("tail", 0, 24, 0.6f, 24).Done();
        b.Animation("atk", 0.5f).Rotate("arm_f", 0, 0, 0.2f, -60, 0.3f, 80, 0.5f, 0).Translate("body", 0, 0, 0, 0.3f, 10, 2, 0.5f, 0, 0).Event("hit", 0.3f).Done();
        b.Animation("crit", 0.6f).Rotate("arm_f", 0, 0, 0.25f, -80, 0.36f, 100, 0.6f, 0).Rotate("arm_b", 0, 0, 0.25f, 60, 0.36f, -80, 0.6f, 0)
            .Translate("body", 0, 0, 0, 0.36f, 14, 6, 0.6f, 0, 0).Event("hit", 0.36f).Done();
        // Scaling the body bone shrinks the parts attached below it too, whereas the fade is keyed
        // slot by slot.
        b.Animation("die", 0.8f).Translate("body", 0, 0, 0, 0.8f, 0, -40).Scale("body", 0, 1, 1, 0.8f, 0.6f, 0.6f)
            .Tint("head", (0, Color.white), (0.8f, Color.white with { a = 0.2f })).Tint("body", (0, Color.white), (0.8f, Color.white with { a = 0.2f })).Done();
        b.Animation("casting", 1f).Rotate("arm_f", 0, 140, 0.5f, 150, 1, 140).Rotate("arm_b", 0, -140, 0.5f, -150, 1, -140).Translate("body", 0, 0, 6, 0.5f, 0, 10, 1, 0, 6).Done();
        b.Animation("skill", 0.8f).Translate("body", 0, 0, 0, 0.3f, 0, 24, 0.5f, 12, 0, 0.8f, 0, 0).Rotate("arm_f", 0, 0, 0.3f, 150, 0.5f, 60, 0.8f, 0).Event("hit", 0.5f).Done();
        // The -40 reached here must match the first key of "down_idle".
        b.Animation("into_down", 0.5f).Translate("body", 0, 0, 0, 0.5f, 0, -40).Done();
        b.Animation("down_idle", 1f).Translate("body", 0, 0, -40, 0.5f, 0, -36, 1, 0, -40).Done();
        return b.Build();
    }

    /// <summary>A pair of wings worn on the back. Style 0 feathered, 1 bat-like, 2 butterfly, 3 crystal.</summary>
    public static SkeletonData Wing(string name, Color color, int style)
    {
        var b = new SkeletonBuilder(name);
        b.Bone("root", null, 0, 0).Bone("wing_b", "root", -4, 0).Bone("wing_f", "root", 4, 2);
        b.Slot("wing_b", "wing_b").Slot("wing_f", "wing_f");
        // Side -1 mirrors the far wing across the root, so one outline serves both wings.
        b.Shape("wing_b", Shape("wing_b", Darker(color, 0.2f), style, -1));
        b.Shape("wing_f", Shape("wing_f", color, style, 1));
        b.Size(150, 110);
        // Adds a complete animation whose length is one beat, starting and ending at the rest
        // angle. "hit" falls at 0.6 of the period: 0.3 for "atk" and 0.36 for "crit", the same
        // times as in the pets' attacks, and 0.48 for "skill".
        void Flap(string anim, float period, float amp)
        {
            var a = b.Animation(anim, period).Rotate("wing_f", 0, 0, period * 0.5f, -amp, period, 0).Rotate("wing_b", 0, 0, period * 0.5f, amp * 0.8f, period, 0);
            if (anim is "atk" or "crit" or "skill") a.Event("hit", period * 0.6f);
            a.Done();
        }
        Flap("idle", 1.2f, 9);
        Flap("Idle_2", 1.6f, 12);
        Flap("run", 0.5f, 16);
        Flap("Run_NoHand", 0.5f, 16);
        Flap("atk", 0.5f, 22);
        Flap("crit", 0.6f, 28);
        Flap("casting", 1f, 18);
        Flap("skill", 0.8f, 30);
        b.Animation("die", 0.8f).Rotate("wing_f", 0, 0, 0.8f, 40).Rotate("wing_b", 0, 0, 0.8f, -30).Done();
        Flap("into_down", 0.5f, 6);
        Flap("down_idle", 1f, 5);
        return b.Build();
    }

    /// <summary>
    /// Draws one wing from the root outwards. Side multiplies x positions and angles but not
    /// heights: a point at -20 stays there for side 1 and moves to 20 for side -1. A new style must
    /// apply it to both, or the pair will not mirror.
    /// </summary>
    private static ShapeAttachment Shape(string name, Color c, int style, int side)
    {
        float s = side;
        // Styles past 3 wrap round, so 5 draws like 1. A negative style leaves a negative or zero
        // remainder and gets the feathered default.
        switch (style % 4)
        {
            case 1:
                return P(name, c, 0, 0, -20 * s, 50, -60 * s, 70, -52 * s, 34, -76 * s, 26, -46 * s, 8, -58 * s, -12, -18 * s, -6);
            case 2:
                return E(name, -34 * s, 34, 34, 24, c, 20 * s).WithDetails(E("lower", -28 * s, -6, 22, 16, Lighter(c, 0.15f), -25 * s),
                    E("eye", -40 * s, 36, 9, 7, Lighter(c, 0.6f)).With(outline: 1.6f));
            case 3:
                return P(name, c with { a = 0.85f }, 0, 0, -18 * s, 70, -46 * s, 56, -40 * s, 28, -70 * s, 20, -30 * s, -8).WithDetails(
                    P("facet", Lighter(c, 0.55f) with { a = 0.7f }, -6 * s, 6, -18 * s, 56, -32 * s, 40).Flat());
            default:
                var wing = E(name, -36 * s, 30, 38, 18, c, 25 * s);
                // Four feathers fan outwards, each lower, shorter, lighter and more tilted than
                // the last: for side 1 the first is at (-20, 12) with angle -30, the fourth at
                // (-62, -6) with angle -60.
                for (int i = 0; i < 4; i++)
                    wing.WithDetails(E("feather", (-20 - i * 14) * s, (12 - i * 6), 10, 22 - i * 2, Lighter(c, 0.15f + i * 0.08f), (-30 - i * 10) * s).With(outline: 2f));
                return wing;
        }
    }
}
