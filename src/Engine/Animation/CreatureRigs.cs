/*
 * Builds complete skeletons in code for a slime, a bat, a mushroom and a dragon, each from a name
 * and one base colour. The methods follow the same path: a SkeletonBuilder takes bones, then
 * slots, then the shapes those slots show, then the animations, and Build returns the result.
 * Shapes come from the FigureKit helpers and are placed relative to the bone of their slot. All
 * four methods register the same eleven animation names, so a caller can play them by name without
 * a case per creature. The methods share no state, and each animation chain is closed with Done
 * before Build runs.
 */
using static Engine.Animation.FigureKit;

namespace Engine.Animation;

/// <summary>Monsters that are not two-legged: slimes, bats, mushrooms, and the dragon boss. All face right.</summary>
internal static class CreatureRigs
{
    /// <summary>
    /// Almost all motion is squash and stretch of the single body bone; the face is its child at
    /// (14, 30) and rides along without keys of its own in most animations.
    /// </summary>
    public static SkeletonData Slime(string name, Color color)
    {
        var b = new SkeletonBuilder(name);
        b.Bone("root", null, 0, 0).Bone("body", "root", 0, 0).Bone("face", "body", 14, 30);
        b.Slot("body", "body").Slot("face", "face");
        // The ellipse has its centre at y 32 and a radius of 32, so its lowest point lies on the
        // bone's origin at y 0. Scaling the bone therefore flattens the slime onto the ground
        // instead of lifting it off; moving the centre would break that.
        b.Shape("body", E("body", 0, 32, 44, 32, color with { a = 0.92f }).WithDetails(
            E("shine", -16, 46, 10, 6, Lighter(color, 0.7f) with { a = 0.8f }, 20).Flat(),
            E("core", 4, 20, 12, 9, Darker(color, 0.25f) with { a = 0.6f }).Flat()));
        // The clear 1 by 1 ellipse draws nothing and only carries the eyes and mouth as details.
        // Having them in a slot of their own lets the death animation fade the face separately
        // from the body.
        b.Shape("face", E("face", 0, 0, 1, 1, Color.clear).Flat().WithDetails(Eyes(-6, 10, 2, 5, C(0x1B1530))).WithDetails(
            Cap("mouth", -2, -10, 6, -10, 2, C(0x7A2E2E)).Flat()));
        b.Size(100, 70);
        var body = "body";
        // Scale and Translate lists run in groups of three: time, x, y. Looping animations repeat
        // their first pose at the end time, here 1, 1 at 0 and at 1, so that the loop closes
        // without a jump.
        b.Animation("idle", 1f).Scale(body, 0, 1, 1, 0.5f, 1.07f, 0.93f, 1, 1, 1).Translate("face", 0, 0, 0, 0.5f, 0, -2, 1, 0, 0).Done();
        b.Animation("Idle_2", 1.2f).Scale(body, 0, 1, 1, 0.6f, 0.94f, 1.06f, 1.2f, 1, 1).Done();
        // Both run names get identical keys, since there is no hand to treat differently. The body
        // is squashed at 0 and 0.5, where the hop touches the ground, and stretched while it is in
        // the air.
        foreach (var run in new[] { "run", "Run_NoHand" })
            b.Animation(run, 0.5f).Translate(body, 0, 0, 0, 0.25f, 0, 22, 0.5f, 0, 0)
                .Scale(body, 0, 1.12f, 0.88f, 0.12f, 0.92f, 1.1f, 0.38f, 0.95f, 1.06f, 0.5f, 1.12f, 0.88f).Done();
        // The slime pulls back 8 units by 0.2, then lunges to 26 at 0.3. The hit event shares the
        // time of that furthest key, so the two have to be moved together.
        b.Animation("atk", 0.5f).Translate(body, 0, 0, 0, 0.2f, -8, 0, 0.3f, 26, 6, 0.5f, 0, 0)
            .Scale(body, 0, 1, 1, 0.2f, 1.15f, 0.85f, 0.3f, 0.9f, 1.1f, 0.5f, 1, 1).Event("hit", 0.3f).Done();
        b.Animation("crit", 0.6f).Translate(body, 0, 0, 0, 0.25f, -12, 0, 0.36f, 40, 14, 0.6f, 0, 0)
            .Scale(body, 0, 1, 1, 0.25f, 1.25f, 0.8f, 0.36f, 0.85f, 1.2f, 0.6f, 1, 1).Event("hit", 0.36f).Done();
        // The face is fully transparent by 0.3 while the body is still spreading, and the body
        // stops at 0.4 alpha as a flat puddle. The last keys do not return to rest.
        b.Animation("die", 0.8f).Scale(body, 0, 1, 1, 0.3f, 1.3f, 0.5f, 0.8f, 1.6f, 0.12f)
            .Tint("body", (0, Color.white), (0.8f, Color.white with { a = 0.4f })).Tint("face", (0, Color.white), (0.3f, Color.white with { a = 0 })).Done();
        b.Animation("casting", 1f).Scale(body, 0, 1, 1, 0.5f, 1.1f, 1.1f, 1, 1, 1).Done();
        // The jump peaks at 0.3 and lands at 0.5, where the widest squash and the hit event
        // coincide; the remaining 0.3 seconds only recover the shape.
        b.Animation("skill", 0.8f).Translate(body, 0, 0, 0, 0.3f, 0, 50, 0.5f, 0, 0, 0.8f, 0, 0)
            .Scale(body, 0, 1, 1, 0.3f, 0.85f, 1.2f, 0.5f, 1.3f, 0.7f, 0.8f, 1, 1).Event("hit", 0.5f).Done();
        b.Animation("into_down", 0.5f).Scale(body, 0, 1, 1, 0.5f, 1.25f, 0.6f).Done();
        // Starts and ends on 1.25 by 0.6, the pose in which into_down stops. Changing one without
        // the other makes the slime jump when the animations follow each other.
        b.Animation("down_idle", 1f).Scale(body, 0, 1.25f, 0.6f, 0.5f, 1.3f, 0.56f, 1, 1.25f, 0.6f).Done();
        return b.Build();
    }

    public static SkeletonData Bat(string name, Color color)
    {
        var b = new SkeletonBuilder(name);
        // The body hangs 80 units above the root, and translate keys are offsets from that rest
        // position: a key of -62 puts the body at height 18, not below the ground.
        b.Bone("root", null, 0, 0).Bone("body", "root", 0, 80).Bone("wing_b", "body", -10, 6).Bone("wing_f", "body", 10, 6);
        b.Slot("wing_b", "wing_b").Slot("body", "body").Slot("wing_f", "wing_f");
        var membrane = Darker(color, 0.25f);
        b.Shape("wing_b", P("wing_b", membrane, 0, 0, -26, 22, -58, 12, -50, -4, -38, 2, -30, -12, -16, -4));
        // The outline is that of wing_b with each x negated, so a change to one wing needs the
        // mirrored change in the other.
        b.Shape("wing_f", P("wing_f", Lighter(membrane, 0.1f), 0, 0, 26, 22, 58, 12, 50, -4, 38, 2, 30, -12, 16, -4));
        b.Shape("body", E("body", 0, 0, 19, 17, color).WithDetails(
            P("ear", color, -14, 8, -12, 30, -2, 14), P("ear", color, 14, 8, 12, 30, 2, 14)).WithDetails(Eyes(-5, 7, 3, 4, C(0xFFE27A)))
            .WithDetails(P("fang", Color.white, -2, -6, 2, -6, 0, -11).With(outline: 1f), P("fang", Color.white, 4, -6, 8, -6, 6, -11).With(outline: 1f)));
        b.Size(120, 110);
        // Adds one wing beat with keys at 0, half the period and the full period; a period of 0.6
        // with amp 28 gives 28, -28, 28. The wings point in opposite directions, so opposite
        // angles raise and lower them together. It only adds keys, and the caller still has to
        // call Done afterwards, which is why the builders below are held in variables.
        void Flap(AnimationBuilder a, float period, float amp)
        {
            a.Rotate("wing_f", 0, amp, period * 0.5f, -amp, period, amp).Rotate("wing_b", 0, -amp, period * 0.5f, amp, period, -amp);
        }
        var idle = b.Animation("idle", 0.6f).Translate("body", 0, 0, 0, 0.3f, 0, 6, 0.6f, 0, 0);
        Flap(idle, 0.6f, 28);
        idle.Done();
        var idle2 = b.Animation("Idle_2", 0.8f).Translate("body", 0, 0, 0, 0.4f, 0, 10, 0.8f, 0, 0);
        Flap(idle2, 0.8f, 22);
        idle2.Done();
        foreach (var run in new[] { "run", "Run_NoHand" })
        {
            // Two equal rotation keys hold a constant forward lean of 10 degrees for the whole run
            // while the wings and the bobbing supply the movement.
            var r = b.Animation(run, 0.4f).Rotate("body", 0, -10, 0.4f, -10).Translate("body", 0, 0, 0, 0.2f, 0, 4, 0.4f, 0, 0);
            Flap(r, 0.4f, 34);
            r.Done();
        }
        // Rises back to (-6, 12), then dives to (30, -22) with the nose turned down 25 degrees,
        // reaching both extremes at 0.3 together with the hit event.
        var atk = b.Animation("atk", 0.5f).Translate("body", 0, 0, 0, 0.2f, -6, 12, 0.3f, 30, -22, 0.5f, 0, 0).Rotate("body", 0, 0, 0.3f, -25, 0.5f, 0).Event("hit", 0.3f);
        Flap(atk, 0.25f, 30);
        atk.Done();
        var crit = b.Animation("crit", 0.6f).Translate("body", 0, 0, 0, 0.25f, -10, 20, 0.36f, 44, -30, 0.6f, 0, 0).Rotate("body", 0, 0, 0.36f, -40, 0.6f, 0).Event("hit", 0.36f);
        Flap(crit, 0.3f, 34);
        crit.Done();
        b.Animation("die", 0.8f).Translate("body", 0, 0, 0, 0.8f, 0, -70).Rotate("body", 0, 0, 0.8f, 160)
            .Rotate("wing_f", 0, 0, 0.5f, 60).Rotate("wing_b", 0, 0, 0.5f, -60).Done();
        // Hovers between 10 and 16 units above the rest height and never passes through 0, so the
        // first and last keys are both 10.
        var cast = b.Animation("casting", 1f).Translate("body", 0, 0, 10, 0.5f, 0, 16, 1, 0, 10);
        Flap(cast, 0.5f, 20);
        cast.Done();
        var skill = b.Animation("skill", 0.8f).Translate("body", 0, 0, 0, 0.3f, 0, 40, 0.5f, 30, -20, 0.8f, 0, 0).Event("hit", 0.5f);
        Flap(skill, 0.4f, 32);
        skill.Done();
        // Lowers the body by 62, from 80 to 18. With a vertical radius of 17 its underside ends
        // just above the ground, and the wings fold to -50 and 50, the angles from which down_idle
        // continues.
        b.Animation("into_down", 0.5f).Translate("body", 0, 0, 0, 0.5f, 0, -62).Rotate("wing_f", 0, 0, 0.5f, -50).Rotate("wing_b", 0, 0, 0.5f, 50).Done();
        b.Animation("down_idle", 1f).Translate("body", 0, 0, -62, 0.5f, 0, -60, 1, 0, -62).Rotate("wing_f", 0, -50, 0.5f, -44, 1, -50).Rotate("wing_b", 0, 50, 0.5f, 44, 1, 50).Done();
        return b.Build();
    }

    public static SkeletonData Mushroom(string name, Color color)
    {
        var b = new SkeletonBuilder(name);
        // The cap is a child of the stem, but the feet hang from the root. Moving or scaling the
        // stem thus carries the cap and leaves the feet where they are, so an animation that
        // should lift the feet must key them itself.
        b.Bone("root", null, 0, 0).Bone("foot_b", "root", -12, 6).Bone("foot_f", "root", 12, 6).Bone("stem", "root", 0, 2).Bone("cap", "stem", 0, 44);
        b.Slot("foot_b", "foot_b").Slot("stem", "stem").Slot("foot_f", "foot_f").Slot("cap", "cap");
        var cream = C(0xF6E7C8);
        b.Shape("foot_b", E("foot_b", 0, 0, 10, 7, Darker(cream, 0.2f)));
        b.Shape("foot_f", E("foot_f", 0, 0, 10, 7, cream));
        // The box is 42 high around y 22 and so reaches from 1 to 43, just below the cap bone at
        // 44. The cap outline dips to -6, which hides the joint when the cap tilts.
        b.Shape("stem", B("stem", 0, 22, 36, 42, 14, cream).WithDetails(Eyes(2, 14, 26, 4.5f, C(0x1B1530))).WithDetails(
            Cap("mouth", 5, 14, 11, 14, 1.6f, C(0x7A2E2E)).Flat()));
        b.Shape("cap", P("cap", color, -46, 0, -40, 18, -22, 32, 0, 36, 22, 32, 40, 18, 46, 0, 0, -6).WithDetails(
            E("spot", -20, 16, 7, 6, Color.white).With(outline: 1.5f), E("spot", 8, 24, 9, 7, Color.white).With(outline: 1.5f),
            E("spot", 30, 8, 6, 5, Color.white).With(outline: 1.5f)));
        b.Size(100, 90);
        b.Animation("idle", 1.2f).Rotate("cap", 0, -3, 0.6f, 4, 1.2f, -3).Scale("stem", 0, 1, 1, 0.6f, 1.04f, 0.97f, 1.2f, 1, 1).Done();
        b.Animation("Idle_2", 1.4f).Rotate("cap", 0, 4, 0.7f, -5, 1.4f, 4).Done();
        // The stem hops 12 units while the feet rise only 6 and spread apart by 6 each way, so the
        // body visibly leaves them at the top of the hop.
        foreach (var run in new[] { "run", "Run_NoHand" })
            b.Animation(run, 0.5f).Translate("stem", 0, 0, 0, 0.25f, 0, 12, 0.5f, 0, 0).Rotate("cap", 0, -6, 0.25f, 4, 0.5f, -6)
                .Translate("foot_f", 0, 0, 0, 0.25f, 6, 6, 0.5f, 0, 0).Translate("foot_b", 0, 0, 0, 0.25f, -6, 6, 0.5f, 0, 0).Done();
        // Leans back, then strikes forward at 0.3. Child rotation adds to the parent's, so the cap
        // is tilted by -26 plus -20, or -46 degrees, at the moment of the hit.
        b.Animation("atk", 0.5f).Rotate("stem", 0, 0, 0.2f, 14, 0.3f, -26, 0.5f, 0).Rotate("cap", 0, 0, 0.2f, 10, 0.3f, -20, 0.5f, 0).Event("hit", 0.3f).Done();
        b.Animation("crit", 0.6f).Translate("stem", 0, 0, 0, 0.25f, 0, 26, 0.36f, 10, 0, 0.6f, 0, 0).Rotate("stem", 0, 0, 0.25f, 18, 0.36f, -34, 0.6f, 0).Event("hit", 0.36f).Done();
        // Turns the root so that feet, stem and cap topple as one piece; it overshoots to 92
        // degrees and settles back to 88.
        b.Animation("die", 0.8f).Rotate("root", 0, 0, 0.5f, 92, 0.8f, 88).Rotate("cap", 0, 0, 0.8f, 20).Done();
        b.Animation("casting", 1f).Scale("cap", 0, 1, 1, 0.5f, 1.12f, 1.12f, 1, 1, 1).Done();
        b.Animation("skill", 0.8f).Translate("stem", 0, 0, 0, 0.3f, 0, 40, 0.5f, 0, 0, 0.8f, 0, 0).Scale("cap", 0, 1, 1, 0.5f, 1.3f, 0.8f, 0.8f, 1, 1).Event("hit", 0.5f).Done();
        b.Animation("into_down", 0.5f).Scale("stem", 0, 1, 1, 0.5f, 1.2f, 0.6f).Done();
        b.Animation("down_idle", 1f).Scale("stem", 0, 1.2f, 0.6f, 0.5f, 1.24f, 0.56f, 1, 1.2f, 0.6f).Done();
        return b.Build();
    }

    /// <summary>The boss: a winged dragon about three times the hero's size.</summary>
    public static SkeletonData Dragon(string name, Color color)
    {
        var b = new SkeletonBuilder(name);
        // Parents are declared before their children. The neck is turned by 30 and the head by
        // -30, which cancel and leave the head level at rest; changing one angle tilts the head
        // unless the other follows.
        b.Bone("root", null, 0, 0).Bone("body", "root", 0, 110)
         .Bone("wing_b", "body", -16, 40).Bone("tail1", "body", -58, -6).Bone("tail2", "tail1", -46, -8)
         .Bone("leg_b", "body", -36, -40).Bone("neck", "body", 44, 26, 30).Bone("head", "neck", 0, 38, -30).Bone("jaw", "head", 8, -8)
         .Bone("leg_f", "body", 36, -40).Bone("wing_f", "body", 10, 44);
        // Slots run from the far side to the near side: far wing and leg before the body, near leg
        // and wing after it. The jaw precedes the head so that the head covers its hinge.
        b.Slot("wing_b", "wing_b").Slot("tail2", "tail2").Slot("tail1", "tail1").Slot("leg_b", "leg_b").Slot("body", "body")
         .Slot("neck", "neck").Slot("jaw", "jaw").Slot("head", "head").Slot("leg_f", "leg_f").Slot("wing_f", "wing_f");
        var dark = Darker(color, 0.3f);
        var belly = C(0xF2C26B);
        var horn = C(0xF3E6D0);
        b.Shape("wing_b", P("wing_b", Darker(Hue(color, -0.05f), 0.4f), 0, 0, -36, 74, -92, 92, -70, 42, -102, 30, -62, 10, -82, -10, -28, -4));
        b.Shape("wing_f", P("wing_f", Hue(dark, -0.04f), 0, 0, 22, 84, 74, 104, 62, 54, 100, 48, 58, 22, 78, 0, 24, -4).WithDetails(
            Cap("bone", 0, 0, 74, 104, 3, Darker(dark, 0.3f)).Flat(), Cap("bone", 0, 0, 100, 48, 2.5f, Darker(dark, 0.3f)).Flat()));
        b.Shape("tail1", Cap("tail1", 0, 0, -50, -8, 17, color));
        // The tail2 bone sits at (-46, -8) in tail1, close to the end of the tail1 capsule at
        // (-50, -8), so the segments overlap and show no gap when they bend.
        b.Shape("tail2", Cap("tail2", 0, 0, -42, 10, 10, color).WithDetails(P("spike", horn, -40, 6, -66, 22, -46, 20).With(outline: 2f)));
        b.Shape("leg_b", Cap("leg_b", 0, 0, 0, -40, 14, dark).WithDetails(E("claw", 8, -46, 18, 9, Darker(dark, 0.2f))));
        b.Shape("leg_f", Cap("leg_f", 0, 0, 0, -40, 15, color).WithDetails(E("claw", 8, -46, 19, 10, dark)));
        b.Shape("body", E("body", 0, 0, 66, 46, color).WithDetails(
            E("belly", 14, -12, 42, 26, belly).With(outline: 2f),
            P("ridge", horn, -40, 40, -30, 58, -20, 44).With(outline: 2f), P("ridge", horn, -10, 46, 2, 64, 12, 46).With(outline: 2f)));
        b.Shape("neck", Cap("neck", 0, 0, 0, 40, 19, color).WithDetails(Cap("throat", 8, 2, 8, 36, 9, belly).Flat()));
        b.Shape("head", P("head", color, -22, -12, -22, 22, 8, 30, 48, 16, 58, 2, 42, -6, 0, -14).WithDetails(
            P("horn", horn, -14, 18, -42, 46, -4, 26).With(outline: 2f), P("horn", horn, 2, 24, -12, 54, 12, 28).With(outline: 2f),
            E("eye", 16, 12, 6, 5, C(0xFFE27A)).With(outline: 1.6f), E("pupil", 18, 12, 1.8f, 4, C(0x1B1530)).Flat(),
            E("nostril", 50, 6, 2.4f, 1.8f, C(0x1B1530)).Flat()));
        b.Shape("jaw", P("jaw", Lighter(color, 0.15f), -12, -2, 42, -6, 36, -18, -8, -16).WithDetails(
            P("tooth", Color.white, 10, -4, 16, -4, 13, -10).With(outline: 1f), P("tooth", Color.white, 26, -5, 32, -5, 29, -11).With(outline: 1f)));
        b.Size(320, 280);
        b.Animation("idle", 1.6f).Translate("body", 0, 0, 0, 0.8f, 0, -3, 1.6f, 0, 0).Rotate("wing_f", 0, 0, 0.8f, -6, 1.6f, 0)
            .Rotate("wing_b", 0, 0, 0.8f, 6, 1.6f, 0).Rotate("tail1", 0, 0, 0.8f, 6, 1.6f, 0).Rotate("tail2", 0, 0, 0.8f, -10, 1.6f, 0)
            .Rotate("neck", 0, 0, 0.8f, 3, 1.6f, 0).Rotate("jaw", 0, 0, 0.8f, -3, 1.6f, 0).Done();
        b.Animation("Idle_2", 2f).Translate("body", 0, 0, 0, 1, 0, 4, 2, 0, 0).Rotate("wing_f", 0, 0, 1, 10, 2, 0).Rotate("wing_b", 0, 0, 1, -10, 2, 0).Done();
        // The legs swing in opposition by 22 degrees, and the body rises twice per 0.9 second
        // cycle, at 0.22 and 0.67, once for each step.
        foreach (var run in new[] { "run", "Run_NoHand" })
            b.Animation(run, 0.9f).Rotate("leg_f", 0, 22, 0.45f, -22, 0.9f, 22).Rotate("leg_b", 0, -22, 0.45f, 22, 0.9f, -22)
                .Translate("body", 0, 0, 0, 0.22f, 0, 8, 0.45f, 0, 0, 0.67f, 0, 8, 0.9f, 0, 0).Rotate("wing_f", 0, -10, 0.45f, -16, 0.9f, -10)
                .Rotate("tail1", 0, 4, 0.45f, -6, 0.9f, 4).Done();
        // A bite: the neck draws back and the jaw opens to -30 at 0.3, then the neck snaps down
        // and the jaw closes to -4 at 0.48, when the hit event fires. Negative jaw angles open the
        // mouth.
        b.Animation("atk", 0.8f).Rotate("neck", 0, 0, 0.3f, 20, 0.48f, -28, 0.8f, 0).Rotate("head", 0, 0, 0.3f, 10, 0.48f, -12, 0.8f, 0)
            .Rotate("jaw", 0, 0, 0.3f, -30, 0.48f, -4, 0.8f, 0).Translate("body", 0, 0, 0, 0.48f, 16, -4, 0.8f, 0, 0).Event("hit", 0.48f).Done();
        b.Animation("crit", 1f).Rotate("neck", 0, 0, 0.4f, 30, 0.6f, -36, 1, 0).Rotate("jaw", 0, 0, 0.4f, -36, 0.6f, -2, 1, 0)
            .Rotate("wing_f", 0, 0, 0.4f, 24, 0.6f, -14, 1, 0).Translate("body", 0, 0, 0, 0.4f, -10, 10, 0.6f, 26, -6, 1, 0, 0).Event("hit", 0.6f).Done();
        b.Animation("die", 1.2f).Translate("body", 0, 0, 0, 0.8f, -10, -56, 1.2f, -12, -60).Rotate("body", 0, 0, 0.8f, 12, 1.2f, 10)
            .Rotate("neck", 0, 0, 0.8f, -70, 1.2f, -80).Rotate("wing_f", 0, 0, 0.8f, -40).Rotate("wing_b", 0, 0, 0.8f, 40)
            .Rotate("leg_f", 0, 0, 0.8f, 60).Rotate("leg_b", 0, 0, 0.8f, -60).Done();
        b.Animation("casting", 1.2f).Rotate("body", 0, 10, 0.6f, 14, 1.2f, 10).Rotate("wing_f", 0, 22, 0.6f, 30, 1.2f, 22)
            .Rotate("wing_b", 0, -22, 0.6f, -30, 1.2f, -22).Rotate("neck", 0, 20, 0.6f, 24, 1.2f, 20).Rotate("jaw", 0, -20, 0.6f, -26, 1.2f, -20).Done();
        // Neck and jaw repeat their values at 0.5 and 0.9 to hold the mouth open, and the hit
        // event at 0.72 falls inside that hold.
        b.Animation("skill", 1.2f).Rotate("neck", 0, 0, 0.3f, 26, 0.5f, -20, 0.9f, -20, 1.2f, 0).Rotate("jaw", 0, 0, 0.3f, -10, 0.5f, -34, 0.9f, -34, 1.2f, 0)
            .Rotate("wing_f", 0, 0, 0.3f, 30, 0.5f, -10, 1.2f, 0).Event("hit", 0.72f).Done();
        b.Animation("into_down", 0.6f).Translate("body", 0, 0, 0, 0.6f, 0, -30).Rotate("leg_f", 0, 0, 0.6f, 50).Rotate("leg_b", 0, 0, 0.6f, -50)
            .Rotate("neck", 0, 0, 0.6f, -40).Rotate("wing_f", 0, 0, 0.6f, -20).Done();
        // Begins with the final values of into_down: body -30, legs 50 and -50, neck -40, front
        // wing -20. Legs and wing repeat their angle to stay folded while only body and neck
        // breathe.
        b.Animation("down_idle", 1.4f).Translate("body", 0, 0, -30, 0.7f, 0, -33, 1.4f, 0, -30).Rotate("leg_f", 0, 50, 1.4f, 50)
            .Rotate("leg_b", 0, -50, 1.4f, -50).Rotate("neck", 0, -40, 0.7f, -36, 1.4f, -40).Rotate("wing_f", 0, -20, 1.4f, -20).Done();
        return b.Build();
    }
}
