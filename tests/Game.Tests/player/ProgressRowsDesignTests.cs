/*
 * Checks emblem prices, badge enchant slots, badge stats and hidden badge options against design
 * tables small enough to work out by hand. Load writes the given sheets as JSON, fills the other
 * sheets with empty lists and loads them, and the returned scope has to be disposed by the test.
 * The composite price test builds only a row and loads no tables. The badge roll test also
 * replaces the shared random source and must put it back.
 */
namespace Game.Tests.player;

/// <summary>The operations of the progress rows that read design rows, over small fixture tables.</summary>
public sealed class ProgressRowsDesignTests
{
    /// <summary>
    /// Stat types 1 to 12 belong to emblems 1, 5 and 9, four to each; stat 6, for example, leads to
    /// emblem 5.
    /// </summary>
    private const string Emblems = """
        [{"ID":1,"EMBLEM_ID":1,"STAT_TYPE":1},{"ID":2,"EMBLEM_ID":1,"STAT_TYPE":2},{"ID":3,"EMBLEM_ID":1,"STAT_TYPE":3},{"ID":4,"EMBLEM_ID":1,"STAT_TYPE":4},
         {"ID":5,"EMBLEM_ID":5,"STAT_TYPE":5},{"ID":6,"EMBLEM_ID":5,"STAT_TYPE":6},{"ID":7,"EMBLEM_ID":5,"STAT_TYPE":7},{"ID":8,"EMBLEM_ID":5,"STAT_TYPE":8},
         {"ID":9,"EMBLEM_ID":9,"STAT_TYPE":9},{"ID":10,"EMBLEM_ID":9,"STAT_TYPE":10},{"ID":11,"EMBLEM_ID":9,"STAT_TYPE":11},{"ID":12,"EMBLEM_ID":9,"STAT_TYPE":12}]
        """;

    /// <summary>
    /// Badge 1001 names status type 1 in two slots, with values 10 and 20, to show which one
    /// counts. The three badges differ in grade (0, 3 and 9), and 1009 also has another type.
    /// </summary>
    private const string Badges = """
        [{"ID":1001,"TYPE":1,"GRADE":0,"STATUS_TYPE_1":1,"STATUS_VALUE_1":10,"STATUS_TYPE_2":2,"STATUS_VALUE_2":4,"STATUS_TYPE_3":1,"STATUS_VALUE_3":20,"HIDDEN_GROUP_1":5},
         {"ID":1003,"TYPE":1,"GRADE":3,"HIDDEN_GROUP_1":5,"HIDDEN_GROUP_2":5},
         {"ID":1009,"TYPE":2,"GRADE":9,"HIDDEN_GROUP_1":5}]
        """;

    /// <summary>
    /// A single option, 51, in group 5 with six tiers: 1-2, 3-4, 5-6, 7-8, 9-10 and 11-12. There
    /// are gaps between the tiers, so 6.5 lies in none of them.
    /// </summary>
    private const string BadgeHidden = """
        [{"ID":51,"TYPE":1,"GROUP":5,"MIN_VALUE_1":1,"MAX_VALUE_1":2,"MIN_VALUE_2":3,"MAX_VALUE_2":4,"MIN_VALUE_3":5,"MAX_VALUE_3":6,
          "MIN_VALUE_4":7,"MAX_VALUE_4":8,"MIN_VALUE_5":9,"MAX_VALUE_5":10,"MIN_VALUE_6":11,"MAX_VALUE_6":12}]
        """;

    /// <summary>Every design file with all sheets empty but the given ones (cells left out read their defaults).</summary>
    private static DesignDataScope Load(params (string File, string Sheet, string Rows)[] sheets)
    {
        PlayerDataHost.ForgetProcessState();
        var scope = new DesignDataScope();
        foreach (var file in G_GlobalDataMGR.TextFileList.Concat(G_GlobalDataMGR.ClientFileList))
        {
            // A sheet that wasn't given makes FirstOrDefault return a default tuple whose Rows is
            // null, and that becomes an empty list. A given pair has to match the file and sheet
            // names exactly to be used at all.
            scope.WriteFile(file.a_strFileName, file.a_strTableNames.Select(sheet =>
                (sheet, sheets.FirstOrDefault(s => s.File == file.a_strFileName && s.Sheet == sheet).Rows ?? "[]")));
        }
        Assert.True(scope.LoadAll());
        return scope;
    }

    private static DesignDataScope LoadBadges() => Load(("Character", "Badge", Badges), ("Character", "BadgeHidden", BadgeHidden));

    /// <summary>
    /// Level 4999 still has a price while 5000 costs 0, which marks the level cap. None has no row
    /// in the table and costs 0 as well.
    /// </summary>
    [Theory]
    [InlineData(GT_EmblemStatType.FireFriendly, 0, 500)]
    [InlineData(GT_EmblemStatType.FireFriendly, 100, 708)]
    [InlineData(GT_EmblemStatType.FireFriendly, 5000, 0)]
    [InlineData(GT_EmblemStatType.VoidResistance, 4999, 10000)]
    [InlineData(GT_EmblemStatType.Power, 0, 1)]
    [InlineData(GT_EmblemStatType.Power, 1999, 5)]
    [InlineData(GT_EmblemStatType.Defense, 5000, 0)]
    [InlineData(GT_EmblemStatType.None, 10, 0)]
    public void Emblem_level_prices_follow_the_emblem_that_carries_the_stat(GT_EmblemStatType eType, int level, int cost)
    {
        using var scope = Load(("Skill", "SkillEmblem", Emblems));
        var row = new G_UserCharSkillData();
        // The level is stored under the emblem id found for the stat, while the price is asked for
        // by stat, so both calls depend on the same table lookup.
        row.UpdateEmblemLevel(G_SkillEmblemData.GetEmblemID(eType), level);
        Assert.Equal(new BigInteger(cost), row.GetEmblemLevelUpCost(eType));
    }

    /// <summary>
    /// The number of composites is kept as the level of emblem 9. At 40 the base price is 170 and
    /// the current element, fire, pays 170 x 1.5 = 255; at 41 water is current and at 43 void. At
    /// 100000 the fire price is 2250, or 1500 x 1.5. Gold is not a stone and costs 0.
    /// </summary>
    [Theory]
    [InlineData(40, GT_CurrencyType.WaterStone, 170)]
    [InlineData(40, GT_CurrencyType.FireStone, 255)]
    [InlineData(41, GT_CurrencyType.WaterStone, 255)]
    [InlineData(43, GT_CurrencyType.VoidStone, 255)]
    [InlineData(0, GT_CurrencyType.NatureStone, 150)]
    [InlineData(100000, GT_CurrencyType.FireStone, 2250)]
    [InlineData(40, GT_CurrencyType.Gold, 0)]
    public void A_composite_costs_every_stone_and_the_current_element_half_again(int composites, GT_CurrencyType eType, int cost)
    {
        var row = new G_UserCharSkillData();
        row.UpdateEmblemLevel(9, composites);
        Assert.Equal(new BigInteger(cost), row.GetEmblemCompositeCost(eType));
    }

    /// <summary>
    /// The same draw means different things by grade: 23 gives two slots to badge 1001 but three to
    /// badge 1003. The pairs 23/24 and 47/48 sit on either side of a limit, and badge 1009 gets one
    /// slot even for draw 0.
    /// </summary>
    [Theory]
    [InlineData(1001, 23, 2)]
    [InlineData(1001, 24, 1)]
    [InlineData(1003, 3, 5)]
    [InlineData(1003, 11, 4)]
    [InlineData(1003, 23, 3)]
    [InlineData(1003, 47, 2)]
    [InlineData(1003, 48, 1)]
    [InlineData(1009, 0, 1)]
    public void A_new_badge_rolls_its_enchant_slots_by_grade_and_its_hidden_options(int badgeID, int draw, int slots)
    {
        using var scope = LoadBadges();
        // RandomIndex is static, so the old delegate is kept and restored in the finally block.
        // Otherwise a failed assertion would leave this fixed draw in place for later tests.
        var previous = ListExtensions.RandomIndex;
        try
        {
            // The first draw is the slot roll; the hidden roll then picks the only option and the top tier it may.
            int calls = 0;
            ListExtensions.RandomIndex = max => calls++ == 0 ? draw : max - 1;
            var badge = new G_SimpleBadgeInfo(1, badgeID, 1, 0, 0, 0);
            badge.InitializeGetFirst();
            Assert.Equal(slots, badge.m_iEnchantSlotCount);
            Assert.Equal(51, badge.m_arrayHiddenID[0]);
            // Taking max - 1 reaches the sixth tier, whose top is 12. Badge 1009 also receives
            // option 51, but its value stays 0.
            Assert.Equal(badgeID == 1009 ? 0f : 12f, badge.m_arrayHiddenValue[0]);
        }
        finally
        {
            ListExtensions.RandomIndex = previous;
        }
    }

    /// <summary>
    /// Power appears in slots 1 and 3, and the base is 20 from the later one. Level 5 adds 2 x 5 =
    /// 10, and over-growth 2 multiplies that growth by 1 + 2, giving 50. A stat the badge doesn't
    /// carry, or a badge id without a design row, gives 0.
    /// </summary>
    [Fact]
    public void A_badge_stat_grows_with_level_and_over_growth_and_the_last_slot_of_the_type_counts()
    {
        using var scope = LoadBadges();
        Assert.Equal(20f + 2f * 1 * 5, new G_SimpleBadgeInfo(1, 1001, 1, 0, 5, 0).GetStatusValue(GT_BadgeStatusType.Power));
        Assert.Equal(20f + 2f * 3 * 5, new G_SimpleBadgeInfo(1, 1001, 1, 0, 5, 2).GetStatusValue(GT_BadgeStatusType.Power));
        Assert.Equal(4f, new G_SimpleBadgeInfo(1, 1001, 1, 0, 0, 0).GetStatusValue(GT_BadgeStatusType.HpAndRegen));
        Assert.Equal(0f, new G_SimpleBadgeInfo(1, 1001, 1, 0, 5, 0).GetStatusValue(GT_BadgeStatusType.Defense));
        Assert.Equal(0f, new G_SimpleBadgeInfo(1, 4242, 1, 0, 5, 0).GetStatusValue(GT_BadgeStatusType.Power));
    }

    [Fact]
    public void Hidden_values_snap_to_the_top_of_their_tier_and_stop_at_the_first_empty_slot()
    {
        using var scope = LoadBadges();
        var row = new G_UserCharEquipData();
        // The badges differ only in their key, hidden ids and hidden values, so each result below
        // can be traced to those two arrays.
        void Add(int pk, int[] ids, float[] values) =>
            row.UpdateBadgeCommonInfo(GT_BadgeType.Honor, pk, 1001, 0, 0, 0, 0, ids, values, 1, null, null, null);
        // 3.5 rises to 4, the top of its tier, and 2 is already at a top. 50 lies above the tiers
        // and becomes 10, as does 6.5 in badge 3, which falls in the gap between 6 and 7.
        Add(1, [51, 51, 51], [3.5f, 2f, 50f]);
        // The first slot has an option but the value 0, which already counts as empty. The pass
        // ends there and 5.5 is left as it is; in badge 4 the empty second slot likewise protects
        // 1.5.
        Add(2, [51, 51, 0], [0f, 5.5f, 0f]);
        Add(3, [99, 51, 51], [3.5f, 6.5f, 0f]);
        Add(4, [51, 0, 51], [9.5f, 0f, 1.5f]);
        row.ResetBadgeHidden();
        Assert.Equal([4f, 2f, 10f], row.GetBadge(GT_BadgeType.Honor, 1)!.m_arrayHiddenValue);
        Assert.Equal([0f, 5.5f, 0f], row.GetBadge(GT_BadgeType.Honor, 2)!.m_arrayHiddenValue);
        // An option without a design row keeps its value and the next slot is still snapped.
        Assert.Equal([3.5f, 10f, 0f], row.GetBadge(GT_BadgeType.Honor, 3)!.m_arrayHiddenValue);
        Assert.Equal([10f, 0f, 1.5f], row.GetBadge(GT_BadgeType.Honor, 4)!.m_arrayHiddenValue);
    }
}
