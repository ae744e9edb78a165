/*
 * Checks the emblem stat formulas and lookups of G_SkillEmblemData. Tests of table values load the
 * Emblems rows through Load and keep that scope open while they call the static methods. The extra
 * value of the elements and the names of the stats need no rows, so those tests run without a
 * scope.
 */
namespace Game.Tests.Data;

public sealed class SkillEmblemTableTests
{
    // Two sub emblems and the main emblem 9 with the stat types 9 to 12 in order.
    private const string Emblems = """
        [{"ID":1,"EMBLEM_ID":1,"SPRITE_KEY":"fire","STAT_TYPE":1,"INIT_VALUE":0.01,"INCR_VALUE":0.001},
         {"ID":2,"EMBLEM_ID":2,"SPRITE_KEY":"water","STAT_TYPE":2,"INIT_VALUE":0.02,"INCR_VALUE":0.002},
         {"ID":9,"EMBLEM_ID":9,"SPRITE_KEY":"main_fire","STAT_TYPE":9,"INIT_VALUE":10,"INCR_VALUE":1},
         {"ID":10,"EMBLEM_ID":9,"SPRITE_KEY":"main_water","STAT_TYPE":10,"INIT_VALUE":20,"INCR_VALUE":3},
         {"ID":11,"EMBLEM_ID":9,"SPRITE_KEY":"main_nature","STAT_TYPE":11,"INIT_VALUE":1,"INCR_VALUE":0.5},
         {"ID":12,"EMBLEM_ID":9,"SPRITE_KEY":"main_void","STAT_TYPE":12,"INIT_VALUE":1,"INCR_VALUE":0.5}]
        """;

    /// <summary>
    /// The rows go in as the SkillEmblem sheet of the Skill file; the caller disposes the scope.
    /// </summary>
    private static DesignDataScope Load() => GrowthTableFixture.Load(("Skill", "SkillEmblem", Emblems));

    /// <summary>
    /// The value is (initial + (level - 1) x increase) x (5 + full hundreds of the level) / 25. For
    /// Power at level 250 that is (10 + 249) x 7 / 25 = 72.52. The pair 99 and 100 holds the edge
    /// where the multiplier steps from 5 to 6.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]                          // level 0 gives nothing whatever the row holds
    [InlineData(1, 10f * 5 / 25)]                 // the initial value divided by 5
    [InlineData(2, (1f + 10f) * 5 / 25)]
    [InlineData(99, (98f + 10f) * 5 / 25)]        // still the multiplier 5/25
    [InlineData(100, (99f + 10f) * 6 / 25)]       // one twenty-fifth more per full hundred levels
    [InlineData(250, (249f + 10f) * 7 / 25)]
    public void Stat_value_grows_linearly_and_its_multiplier_steps_every_hundred_levels(int level, float expected)
    {
        using var scope = Load();
        Assert.Equal(expected, G_SkillEmblemData.GetStatValue(9, level, GT_EmblemStatType.Power), 4);
    }

    [Fact]
    public void A_stat_type_reads_the_row_at_its_offset_in_the_emblem_and_lookups_follow_the_sheet()
    {
        using var scope = Load();

        // MaxHpAndRegen is the second stat of the main emblem, so it reads row 10 with the initial
        // value 20 and gives 4.
        Assert.Equal(20f * 5 / 25, G_SkillEmblemData.GetStatValue(9, 1, GT_EmblemStatType.MaxHpAndRegen), 5);
        Assert.Equal(0.02f / 5, G_SkillEmblemData.GetStatValue(2, 1, GT_EmblemStatType.WaterFriendly), 6);
        // Emblem 5 has no rows. Emblem 1 in the next check has a single row, and the offset of
        // Defense points past it. Both give 0 instead of failing.
        Assert.Equal(0f, G_SkillEmblemData.GetStatValue(5, 40, GT_EmblemStatType.FireResistance));
        Assert.Equal(0f, G_SkillEmblemData.GetStatValue(1, 40, GT_EmblemStatType.Defense));

        Assert.Equal(9, G_SkillEmblemData.GetEmblemID(GT_EmblemStatType.MaxHpAndRegen));
        Assert.Equal(2, G_SkillEmblemData.GetEmblemID(GT_EmblemStatType.WaterFriendly));
        Assert.Equal(0, G_SkillEmblemData.GetEmblemID(GT_EmblemStatType.None));
        // The sheet has no row with this stat type, so the answer is 0, the same as for None.
        Assert.Equal(0, G_SkillEmblemData.GetEmblemID(GT_EmblemStatType.VoidResistance));
        Assert.Equal(GT_EmblemStatType.Power, G_SkillEmblemData.GetEmblemStatType(9));
        Assert.Equal(GT_EmblemStatType.None, G_SkillEmblemData.GetEmblemStatType(7));
        // The four rows of emblem 9 give one entry in the list.
        Assert.Equal(new[] { 1, 2, 9 }, G_SkillEmblemData.a_vEmblemIDs);

        Assert.Equal("main_nature", G_SkillEmblemData.GetSpriteKey(9, 2));
        // The index starts at 0, so 4 is the first one past the four rows of emblem 9.
        Assert.Equal("", G_SkillEmblemData.GetSpriteKey(9, 4));
        Assert.Equal("", G_SkillEmblemData.GetSpriteKey(3, 0));
    }

    /// <summary>
    /// The main levels go round fire, water, nature and void one at a time. At level 21 five full
    /// rounds give 5 each and the remaining level goes to fire. Water then has 25 / 250000 x 5 +
    /// 0.1 = 0.1005. With two levels, as fire has at main level 5, the step of 0.1 is not reached
    /// yet and only 4 / 50000 = 0.00008 remains. Stats without an element get 0 at any level tried
    /// here.
    /// </summary>
    [Theory]
    [InlineData(21, GT_EmblemStatType.FireFriendly, 0.10072f)]     // fire has 6 levels: 36 / 250000 x 5 + 0.1
    [InlineData(21, GT_EmblemStatType.WaterFriendly, 0.1005f)]     // water has 5
    [InlineData(21, GT_EmblemStatType.FireResistance, 0.05072f)]   // resistances step by 0.05
    [InlineData(17, GT_EmblemStatType.FireFriendly, 0.1005f)]
    [InlineData(5, GT_EmblemStatType.FireFriendly, 0.00008f)]
    [InlineData(1, GT_EmblemStatType.WaterFriendly, 0f)]
    [InlineData(2, GT_EmblemStatType.WaterFriendly, 0.00002f)]
    [InlineData(4, GT_EmblemStatType.VoidResistance, 0.00002f)]
    [InlineData(0, GT_EmblemStatType.FireFriendly, 0f)]
    [InlineData(500, GT_EmblemStatType.Power, 0f)]
    [InlineData(500, GT_EmblemStatType.Defense, 0f)]
    [InlineData(500, GT_EmblemStatType.None, 0f)]
    public void Element_extra_value_deals_the_main_levels_to_the_elements_in_turn(int level, GT_EmblemStatType type, float expected)
    {
        Assert.Equal(expected, G_SkillEmblemData.GetAddtiveValue(level, type), 6);
    }

    /// <summary>
    /// None and Count frame the real stat types in the enum, and both give an empty key instead of
    /// an error.
    /// </summary>
    [Theory]
    [InlineData(GT_EmblemStatType.FireFriendly, "text_key_fire_friendly")]
    [InlineData(GT_EmblemStatType.VoidResistance, "text_key_void_resistance")]
    [InlineData(GT_EmblemStatType.MaxHpAndRegen, "text_key_hp_and_regen")]
    [InlineData(GT_EmblemStatType.Defense, "text_key_defense")]
    [InlineData(GT_EmblemStatType.None, "")]
    [InlineData(GT_EmblemStatType.Count, "")]
    public void Stat_names_are_text_keys(GT_EmblemStatType type, string key) =>
        Assert.Equal(key, G_SkillEmblemData.GetEmblemStatName(type));
}
