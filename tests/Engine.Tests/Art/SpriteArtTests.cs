/*
 * Pins which sprite names SpriteArt can resolve, which figure a name stands for, and what the
 * painted pixels and the default atlas give back. Resolve turns a name into a definition or null,
 * and Render paints a definition into a texture; the theories test the first step by name and the
 * icon fact follows "gold" through both. The last fact goes through UIAtlas.Default and checks
 * that repeated requests return the same objects.
 */
using Engine.Art;

namespace Engine.Tests.Art;

public sealed class SpriteArtTests
{
    [Theory]
    [InlineData("gold")]
    [InlineData("ruby")]
    [InlineData("magicstone7")]
    [InlineData("book_2_15")]
    [InlineData("relics_cacha_ticket_icon_5")]
    [InlineData("badge_legend")]
    [InlineData("Floating_Feather")]
    [InlineData("skill_b_240004")]
    [InlineData("skill_i_140004")]
    [InlineData("skill_c_440005")]
    [InlineData("frame_4")]
    [InlineData("skill_341004")]
    [InlineData("element_void")]
    [InlineData("grade_6")]
    [InlineData("weapon_12")]
    [InlineData("pet_3")]
    [InlineData("ticket_event_2")]
    [InlineData("panel_bg")]
    [InlineData("button_yellow")]
    [InlineData("btn_icon_star")]
    [InlineData("btn_icon_star_empty")]
    [InlineData("btn_icon_axe")]
    [InlineData("btn_icon_cyclone")]
    [InlineData("btn_icon_potion_1")]
    [InlineData("btn_icon_reload")]
    [InlineData("attendance_first")]
    [InlineData("badge_pattern_05")]
    [InlineData("wing_15")]
    [InlineData("none")]
    [InlineData("Background_grey")]
    [InlineData("event_banner_mission")]
    [InlineData("event_banner_minigame")]
    [InlineData("icon_currency_event_shop_ticket2")]
    public void Known_names_and_patterns_are_in_the_atlas(string name) => Assert.NotNull(SpriteArt.Resolve(name));

    /// <summary>
    /// The figure follows from the whole name, not just its prefix. A known number such as pet_3
    /// gives "pet:owl", while pet_12 falls back to plain "pet", as relic_growth does to "relic".
    /// For skills the first digit alone does not settle it: 110001 gives fire but 140004 gives
    /// spirit.
    /// </summary>
    [Theory]
    [InlineData("weapon_1", "sword")]
    [InlineData("weapon_4", "sword")]
    [InlineData("weapon_skin_3", "sword")]
    [InlineData("sword_7", "sword")]
    [InlineData("axe_2", "axe")]
    [InlineData("bow_1", "bow")]
    [InlineData("shield_3", "shield")]
    [InlineData("shield_skin_2", "shield")]
    [InlineData("pet_1", "pet:slime")]
    [InlineData("pet_3", "pet:owl")]
    [InlineData("pet_4", "pet:wolf")]
    [InlineData("pet_8", "pet:dragon")]
    [InlineData("pet_owl", "pet:owl")]
    [InlineData("pet_12", "pet")]
    [InlineData("skill_i_110001", "card:fire")]
    [InlineData("skill_i_230001", "card:water")]
    [InlineData("skill_b_310001", "card:nature")]
    [InlineData("skill_c_420001", "card:void")]
    [InlineData("skill_i_140004", "card:spirit")]
    [InlineData("evil_resistance_patience", "shield")]
    [InlineData("evil_resistance_power", "sword")]
    [InlineData("evil_resistance_purification", "crystal")]
    [InlineData("relic_1_f", "relic:blade")]
    [InlineData("relic_2_a", "relic:eye")]
    [InlineData("relic_3_s", "relic:grail")]
    [InlineData("relic_4_u", "relic:shield")]
    [InlineData("relic_shield_2", "relic:shield")]
    [InlineData("relic_sword", "relic:blade")]
    [InlineData("relic_growth", "relic")]
    public void A_name_draws_the_figure_of_its_kind(string name, string figure) => Assert.Equal(figure, SpriteArt.Resolve(name)?.Figure);

    /// <summary>
    /// These lie just past names that do resolve: frame_4 is known and frame_9 is not, grade_6 is
    /// and grade_0 is not. The space after "gold" is not trimmed, so names must match exactly.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not_a_kind_7")]
    [InlineData("frame_9")]
    [InlineData("grade_0")]
    [InlineData("gold ")]
    public void Other_names_are_not(string name) => Assert.Null(SpriteArt.Resolve(name));

    [Fact]
    public void Icons_paint_an_opaque_figure_inside_a_clear_margin()
    {
        var def = SpriteArt.Resolve("gold")!;
        var tex = SpriteArt.Render(def);
        // The picture is painted at twice the definition's size, so pixel positions must be worked
        // out from the texture and not from the definition.
        Assert.Equal(def.Width * 2, tex.Width);
        // Pixels holds four bytes for each pixel, row after row, with alpha last. In a 128 by 128
        // texture the middle pixel starts at (64 * 128 + 64) * 4 = 33024 and its alpha is at
        // 33027.
        int centre = ((tex.Height / 2) * tex.Width + tex.Width / 2) * 4;
        Assert.Equal(255, tex.Pixels[centre + 3]);
        // Index 3 is the alpha of the very first pixel, a corner, which the margin must leave
        // clear.
        Assert.Equal(0, tex.Pixels[3]);
        Assert.True(tex.Version > 0);
    }

    [Fact]
    public void The_default_atlas_caches_sprites_and_misses()
    {
        var atlas = UIAtlas.Default;
        Assert.Same(atlas.GetSprite("crystal"), atlas.GetSprite("crystal"));
        Assert.False(atlas.HasSprite("nothing_here_1"));
        var frame = atlas.GetSprite("panel_bg")!;
        Assert.True(frame.hasBorder);
        // The same texture object must come back, so a second request does not paint the sprite
        // again.
        Assert.Same(atlas.GetTexture(frame), atlas.GetTexture(frame));
    }
}
