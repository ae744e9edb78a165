/*
 * Builds the logo's skeleton on the first read of Data and hands the same instance to every later
 * reader. Build declares bones and slots first, then fills the slots with shapes, and finally adds
 * the two animations, which address bones and the gem by those names.
 */
namespace Game.App;

/// <summary>
/// The title logo as a skeleton built in code: a crest with crossed swords and a glowing gem over a banner.
/// "intro" drops it in, swings the swords and lights the gem; "idle" lets it float and the gem pulse.
/// Authored in the figures' units (about 200 units tall).
/// </summary>
public static class G_TitleLogoArt
{
    private static SkeletonData? s_vData;

    public static SkeletonData Data => s_vData ??= Build();

    /// <summary>
    /// Turns outline fractions into figure units, so P(0.55f, 0.55f) is (55, 55). Ellipses and
    /// boxes below take figure units directly.
    /// </summary>
    private static Vector2 P(float x, float y) => new(x * 100f, y * 100f);

    private static SkeletonData Build()
    {
        var gold = Color.FromRgb(0xF4C95D);
        var steel = Color.FromRgb(0xD8E0F0);
        // The gem and both swords hang on the crest and float with it, while the banner hangs on
        // the root and stays still. The mirrored 35 and -35 cross the swords.
        var b = new SkeletonBuilder("title_logo")
            .Bone("root", null, 0, 0)
            .Bone("crest", "root", 0, 0)
            .Bone("sword_l", "crest", -5, -10, 35)
            .Bone("sword_r", "crest", 5, -10, -35)
            .Bone("gem", "crest", 0, 12)
            .Bone("banner", "root", 0, -62)
            .Slot("sword_l", "sword_l").Slot("sword_r", "sword_r")
            .Slot("shield", "crest").Slot("gem", "gem").Slot("banner", "banner")
            .Size(220, 200);
        b.Shape("sword_l", Sword("sword_l", steel, gold));
        b.Shape("sword_r", Sword("sword_r", steel, gold));
        b.Shape("shield", ShapeAttachment.Polygon("shield", Color.FromRgb(0x3B5BC8), P(-0.55f, 0.55f), P(0.55f, 0.55f), P(0.5f, -0.15f), P(0, -0.6f), P(-0.5f, -0.15f))
            .WithDetails(ShapeAttachment.Polygon("shield_rim", gold, P(-0.42f, 0.44f), P(0.42f, 0.44f), P(0.38f, -0.1f), P(0, -0.46f), P(-0.38f, -0.1f)).With(outline: 1.5f)));
        b.Shape("gem", ShapeAttachment.Ellipse("gem", 0, 0, 20, 24, Color.FromRgb(0xFF4D7A)));
        b.Shape("banner", ShapeAttachment.Box("banner", 0, 0, 190, 42, 8, Color.FromRgb(0xB8323F)));
        // Keys are a time followed by its values. The root overshoots to 1.15 at 0.6 and settles
        // at 1 by 0.9; the swords wait until 0.8, pass their rest angle by 8 at 1.3 and settle at
        // 1.6.
        b.Animation("intro", 2f)
            .Scale("root", 0f, 0.1f, 0.1f, 0.6f, 1.15f, 1.15f, 0.9f, 1f, 1f)
            .Translate("root", 0f, 0f, 60f, 0.6f, 0f, -5f, 0.9f, 0f, 0f)
            .Rotate("sword_l", 0f, -60f, 0.8f, -60f, 1.3f, 8f, 1.6f, 0f)
            .Rotate("sword_r", 0f, 60f, 0.8f, 60f, 1.3f, -8f, 1.6f, 0f)
            .Tint("gem", (0f, Color.FromRgb(0x552233)), (1.5f, Color.FromRgb(0x552233)), (2f, Color.white))
            .Done();
        // Each track ends at 3 with the values it had at 0, so the loop closes without a jump.
        b.Animation("idle", 3f)
            .Translate("crest", 0f, 0f, 0f, 1.5f, 0f, 4f, 3f, 0f, 0f)
            .Scale("gem", 0f, 1f, 1f, 1.5f, 1.12f, 1.12f, 3f, 1f, 1f)
            .Rotate("banner", 0f, 0f, 1.5f, 1.5f, 3f, 0f)
            .Done();
        return b.Build();
    }

    /// <summary>
    /// The blade starts at the bone's origin and its tip is at 120, so turning the bone swings the
    /// sword about its guard. The name prefix keeps the parts of the two swords distinct.
    /// </summary>
    private static ShapeAttachment Sword(string name, Color blade, Color hilt) =>
        ShapeAttachment.Polygon(name, blade, P(-0.06f, 0f), P(0.06f, 0f), P(0.06f, 1.05f), P(0f, 1.2f), P(-0.06f, 1.05f))
            .WithDetails(ShapeAttachment.Box(name + "_guard", 0, 2, 36, 8, 3, hilt),
                ShapeAttachment.Box(name + "_grip", 0, -16, 8, 28, 3, Color.FromRgb(0x6B4A2B)));
}
