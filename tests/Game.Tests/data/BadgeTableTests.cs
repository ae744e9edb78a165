/*
 * Checks badge stats, hidden option rolls, the grade of a rolled value and dismantle rewards
 * against a small hand-made table. Methods that draw take a random function, so the tests pass
 * ScriptedRandom.Next, which hands out prepared draws and records the upper bound of each request.
 * Checking those bounds as well as the results pins down both the chances and the order of draws.
 */
namespace Game.Tests.Data;

public sealed class BadgeTableTests
{
    /// <summary>
    /// Slot 3 repeats type 1 with the value 99, which must not count while slot 1 holds the same
    /// type.
    /// </summary>
    private static string Badge(int id, int grade, int g1, int g2, int g3, int t1 = 1, float v1 = 10, int t2 = 2, float v2 = 4) =>
        $$"""
        {"ID":{{id}},"TYPE":1,"TAG_TYPE":2,"NAME_KEY":"b","SPRITE_KEY":"s","GRADE":{{grade}},"MAX_LEVEL":30,
         "HIDDEN_GROUP_1":{{g1}},"HIDDEN_GROUP_2":{{g2}},"HIDDEN_GROUP_3":{{g3}},
         "STATUS_TYPE_1":{{t1}},"STATUS_VALUE_1":{{v1}},"STATUS_TYPE_2":{{t2}},"STATUS_VALUE_2":{{v2}},
         "STATUS_TYPE_3":1,"STATUS_VALUE_3":99,"STATUS_TYPE_4":0,"STATUS_VALUE_4":0}
        """;

    // Badges 1-8 have grades 0 to 7 and one hidden slot of group 3; badge 20 has groups 3, 0 and 7.
    private static readonly string Badges = "[" + string.Join(",",
        Enumerable.Range(0, 8).Select(g => Badge(1 + g, g, 3, 0, 0)).Append(Badge(20, 0, 3, 0, 7))) + "]";

    // Group 3: two options whose tier t spans 10(2t+1) to 10(2t+2); option 31 with tiers that overlap. Group 7 holds
    // one option of ID 0.
    private const string Hidden = """
        [{"ID":30,"TYPE":1,"GROUP":3,"MIN_VALUE_1":10,"MAX_VALUE_1":20,"MIN_VALUE_2":30,"MAX_VALUE_2":40,"MIN_VALUE_3":50,"MAX_VALUE_3":60,"MIN_VALUE_4":70,"MAX_VALUE_4":80,"MIN_VALUE_5":90,"MAX_VALUE_5":100,"MIN_VALUE_6":110,"MAX_VALUE_6":120},
         {"ID":31,"TYPE":9,"GROUP":3,"MIN_VALUE_1":1,"MAX_VALUE_1":5,"MIN_VALUE_2":4,"MAX_VALUE_2":8,"MIN_VALUE_3":8,"MAX_VALUE_3":9,"MIN_VALUE_4":9,"MAX_VALUE_4":10,"MIN_VALUE_5":10,"MAX_VALUE_5":11,"MIN_VALUE_6":11,"MAX_VALUE_6":12},
         {"ID":0,"TYPE":2,"GROUP":7,"MIN_VALUE_1":1,"MAX_VALUE_1":2,"MIN_VALUE_2":3,"MAX_VALUE_2":4,"MIN_VALUE_3":5,"MAX_VALUE_3":6,"MIN_VALUE_4":7,"MAX_VALUE_4":8,"MIN_VALUE_5":9,"MAX_VALUE_5":10,"MIN_VALUE_6":11,"MAX_VALUE_6":12}]
        """;

    /// <summary>
    /// Only the two lowest grades have a text, so a higher tier's name comes back as its key.
    /// </summary>
    private const string Texts = """
        [{"ID":1,"TEXT":"text_key_grade_normal","KR":"일반","EN":"Normal"},
         {"ID":2,"TEXT":"text_key_grade_rare","KR":"희귀","EN":"Rare"}]
        """;

    private static DesignDataScope Load() => GrowthTableFixture.Load(
        ("Character", "Badge", Badges), ("Character", "BadgeHidden", Hidden), ("LocalizeText", "Text", Texts));

    /// <summary>
    /// The row must exist: the null warning is silenced here, and an unknown ID would fail only
    /// where the result is used.
    /// </summary>
    private static G_CharacterBadgeData Row(DesignDataScope scope, int id) =>
        scope.Manager.GetData<G_CharacterBadgeData>(GT_DataTable.CharacterBadge, id)!;

    [Theory]
    [InlineData(1, 5, 0, 15f)]    // 10 + (10 / 10 x 1) x 5
    [InlineData(1, 5, 1, 20f)]    // 10 + (10 / 10 x 2) x 5
    [InlineData(1, 0, 3, 10f)]
    [InlineData(2, 5, 0, 6f)]     // 4 + 0.4 x 5
    [InlineData(3, 5, 0, 0f)]     // no slot holds penetration
    public void Base_stat_grows_with_level_and_over_growth_and_the_first_slot_of_a_type_counts(int type, int level, int over, float expected)
    {
        using var scope = Load();
        // The growth per level is a tenth of the base times over-growth plus one. Taking slot 3
        // instead of slot 1 would give 99 + 9.9 x 5 = 148.5 in the first case, not 15. Four
        // decimals absorb float rounding.
        Assert.Equal(expected, Row(scope, 1).GetStatusValue((GT_BadgeStatusType)type, level, over), 4);
    }

    [Theory]
    [InlineData(0, 0, 0)]      // Normal and Rare draw 0-119: tiers 0 to 5
    [InlineData(0, 119, 5)]
    [InlineData(1, 39, 1)]
    [InlineData(2, 0, 1)]      // Unique and Legend draw 0-99: tiers 1 to 5
    [InlineData(3, 99, 5)]
    [InlineData(4, 0, 2)]      // Ancient and Mystic draw 0-79: tiers 2 to 5
    [InlineData(5, 79, 5)]
    [InlineData(6, 0, 3)]      // Undead draws 0-59: tiers 3 to 5
    [InlineData(6, 59, 5)]
    public void Hidden_roll_gives_the_upper_bound_of_a_tier_the_grade_allows(int grade, int draw, int tier)
    {
        using var scope = Load();
        // The first draw picks one of the two options in group 3, here ID 30, and the second picks
        // the tier.
        var random = new ScriptedRandom(0, draw);
        // One array starts as null and the other with the wrong length; both must come back with
        // one entry per hidden slot, which is three.
        int[]? ids = null;
        float[]? values = new float[5];

        Row(scope, 1 + grade).GetHiddenStatus(ref ids, ref values, random.Next);

        // The second bound shrinks by 20 with each tier the grade rules out: 120 for six tiers,
        // 100 for five, 80 for four, 60 for three.
        Assert.Equal(new[] { 2, new[] { 120, 120, 100, 100, 80, 80, 60 }[grade] }, random.Bounds);
        Assert.Equal(new[] { 30, 0, 0 }, ids);
        // Tier 2 of option 30 spans 50 to 60, and 10 x (2 x 2 + 2) gives its upper bound of 60.
        Assert.Equal(new[] { 10f * (2 * tier + 2), 0f, 0f }, values);
    }

    [Fact]
    public void Hidden_roll_of_an_unknown_grade_keeps_the_option_without_a_value_and_empty_groups_stay_empty()
    {
        using var scope = Load();
        // One draw is enough: badge 8 has grade 7, for which no tier is drawn. The nines in the
        // arrays show that old contents are overwritten.
        var random = new ScriptedRandom(1);
        int[]? ids = { 9, 9, 9 };
        float[]? values = { 9, 9, 9 };

        Row(scope, 8).GetHiddenStatus(ref ids, ref values, random.Next);

        Assert.Equal(new[] { 31, 0, 0 }, ids);
        Assert.Equal(new[] { 0f, 0f, 0f }, values);
        Assert.Equal(new[] { 2 }, random.Bounds);

        // Slot 3 of badge 20 draws from group 7, whose only option has ID 0: the slot stays empty.
        var second = new ScriptedRandom(1, 60, 0);
        // Draws in slot order: 1 picks option 31, 60 of 120 picks tier 3, and 0 picks the only
        // option of group 7. Slot 2 has group 0 and draws nothing.
        Row(scope, 20).GetHiddenStatus(ref ids, ref values, second.Next);
        Assert.Equal(new[] { 31, 0, 0 }, ids);
        Assert.Equal(new[] { 10f, 0f, 0f }, values);   // tier 3 of option 31
        // The count goes by slots that name a group, not by rolled results, so slot 3 counts
        // although it stayed empty.
        Assert.Equal(2, Row(scope, 20).GetHiddenStatusCount());
        Assert.Equal(1, Row(scope, 1).GetHiddenStatusCount());
    }

    [Theory]
    [InlineData(30, 5f, "", 0)]            // below every tier: no name, tier 0
    [InlineData(30, 10f, "Normal", 0)]
    [InlineData(30, 20f, "Normal", 0)]
    [InlineData(30, 25f, "", 0)]           // between two tiers
    [InlineData(30, 30f, "Rare", 1)]
    [InlineData(30, 120f, "text_key_grade_mystic", 5)]
    [InlineData(31, 4.5f, "Normal", 0)]    // overlapping tiers resolve to the lowest
    [InlineData(31, 8f, "Rare", 1)]
    public void Hidden_grade_of_a_value_is_the_lowest_tier_that_holds_it(int id, float value, string name, int tier)
    {
        using var scope = Load();
        var option = scope.Manager.GetData<G_CharacterBadgeHiddenData>(GT_DataTable.CharacterBadgeHidden, id)!;
        // Both ends of a tier belong to it. For option 31 the value 8 ends tier 1 and starts tier
        // 2, and the lower one wins. Tier 0 is also the answer when no tier fits, so only the
        // empty name tells the two apart.
        Assert.Equal((name, tier), option.GetHiddenGrade(value));
    }

    [Fact]
    public void Hidden_options_are_listed_by_group_in_load_order()
    {
        using var scope = Load();
        Assert.Equal(new[] { 30, 31 }, G_CharacterBadgeHiddenData.GetBadgeHiddenList(3)!.Select(o => o.a_iID));
        Assert.Single(G_CharacterBadgeHiddenData.GetBadgeHiddenList(7)!);
        // Group 0 marks an unused slot in a badge and has no list.
        Assert.Null(G_CharacterBadgeHiddenData.GetBadgeHiddenList(0));
    }

    /// <summary>
    /// The first draw of 100 sets the base, and the second is added to it: 5 from 0, 9 from 50, 14
    /// from 90, 19 from 95 and 24 from 98. Draw 99 with a second draw of 6 gives 24 + 6 = 30.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5)]
    [InlineData(49, 3, 8)]
    [InlineData(50, 0, 9)]
    [InlineData(89, 4, 13)]
    [InlineData(90, 0, 14)]
    [InlineData(94, 4, 18)]
    [InlineData(95, 0, 19)]
    [InlineData(97, 4, 23)]
    [InlineData(98, 0, 24)]
    [InlineData(99, 6, 30)]
    public void Dismantle_reward_of_one_badge_follows_the_band_of_its_first_draw(int band, int second, int reward)
    {
        var random = new ScriptedRandom(band, second);
        Assert.Equal(reward, G_CharacterBadgeData.CalcBadgeDismantleReward(1, random.Next));
        Assert.Equal(100, random.Bounds[0]);
    }

    [Fact]
    public void Dismantle_reward_adds_up_per_badge_and_no_badges_give_nothing()
    {
        // Two draws per badge, used in pairs: (0, 0) gives 5, (99, 6) gives 30 and (60, 2) gives 9
        // + 2 = 11. The bound of the second draw depends on the band, hence 4, 7 and 5.
        var random = new ScriptedRandom(0, 0, 99, 6, 60, 2);
        Assert.Equal(5 + 30 + 11, G_CharacterBadgeData.CalcBadgeDismantleReward(3, random.Next));
        Assert.Equal(new[] { 100, 4, 100, 7, 100, 5 }, random.Bounds);
        Assert.Equal(0, G_CharacterBadgeData.CalcBadgeDismantleReward(0, new ScriptedRandom().Next));
        Assert.Equal(0, G_CharacterBadgeData.CalcBadgeDismantleReward(-3, new ScriptedRandom().Next));
        // Without a random function the method uses its own source, so only the lowest and highest
        // possible rewards can be checked.
        for (int i = 0; i < 200; i++) Assert.InRange(G_CharacterBadgeData.CalcBadgeDismantleReward(1), 5, 30);
    }

    /// <summary>
    /// Zero and the numbers just past the named values give an empty key instead of an error.
    /// </summary>
    [Theory]
    [InlineData(1, "text_key_power", 1, "text_key_badge_tag_monster")]
    [InlineData(4, "text_key_defense", 3, "text_key_badge_tag_spirit")]
    [InlineData(0, "", 0, "")]
    [InlineData(5, "", 4, "")]
    public void Stat_and_tag_names_are_text_keys(int stat, string statKey, int tag, string tagKey)
    {
        Assert.Equal(statKey, G_CharacterBadgeData.GetStatusTypeText((GT_BadgeStatusType)stat));
        Assert.Equal(tagKey, G_CharacterBadgeData.GetTagTypeText((GT_BadgeTagType)tag));
    }
}
