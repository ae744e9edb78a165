/*
 * Loads small Wing and Promotion sheets through GrowthTableFixture and pins the growth formulas
 * and grade indexes built on them. Wing costs are asked of a row object found by ID, while
 * promotion values come from static methods that look rows up by grade. Each test that reads rows
 * holds its own loaded scope until it ends; the sub-stat cost test needs none.
 */
namespace Game.Tests.Data;

public sealed class WingAndPromotionTableTests
{
    /// <summary>
    /// Wings 1 and 2 share grade 3 to test the grade index, and wing 3 has a level step of 0 to
    /// test the guard against dividing by it.
    /// </summary>
    private const string Wings = """
        [{"ID":1,"GRADE":3,"NAME_TEXT_KEY":"w1","SPRITE_KEY":"s1","ATTACHMENT_NAME":"a1","IS_ANI":2,"ANI_FRAME":8,"EFFECT_VALUE_1":0.1,"EFFECT_VALUE_2":0.2,"EFFECT_VALUE_3":0.3,"EFFECT_VALUE_4":0.4,"HOLDINGS_VALUE":0.05,"NEED_LEVEL_WING":10},
         {"ID":2,"GRADE":3,"NAME_TEXT_KEY":"w2","SPRITE_KEY":"s2","ATTACHMENT_NAME":"a2","IS_ANI":0,"ANI_FRAME":0,"EFFECT_VALUE_1":1,"EFFECT_VALUE_2":1,"EFFECT_VALUE_3":1,"EFFECT_VALUE_4":1,"HOLDINGS_VALUE":1,"NEED_LEVEL_WING":20},
         {"ID":3,"GRADE":10,"NAME_TEXT_KEY":"w3","SPRITE_KEY":"s3","ATTACHMENT_NAME":"a3","IS_ANI":0,"ANI_FRAME":0,"EFFECT_VALUE_1":1,"EFFECT_VALUE_2":1,"EFFECT_VALUE_3":1,"EFFECT_VALUE_4":1,"HOLDINGS_VALUE":1,"NEED_LEVEL_WING":0}]
        """;

    // Per-level sub values 1, 2 and 3 for grades 1 to 3; grade 4 has no row.
    private const string Promotions = """
        [{"ID":1,"GRADE":1,"SUB_ATK_VALUE":1,"SUB_HP_VALUE":10,"SUB_PEN_VALUE":0.1,"SUB_DEF_VALUE":0.01,"MAIN_ATK_VALUE":1,"MAIN_HP_VALUE":2,"MAIN_PEN_VALUE":3,"MAIN_DEF_VALUE":4,"MAIN_AFRI_VALUE":5,"MAIN_ARES_VALUE":6},
         {"ID":2,"GRADE":2,"SUB_ATK_VALUE":2,"SUB_HP_VALUE":20,"SUB_PEN_VALUE":0.2,"SUB_DEF_VALUE":0.02,"MAIN_ATK_VALUE":1,"MAIN_HP_VALUE":1,"MAIN_PEN_VALUE":1,"MAIN_DEF_VALUE":1,"MAIN_AFRI_VALUE":1,"MAIN_ARES_VALUE":1},
         {"ID":3,"GRADE":3,"SUB_ATK_VALUE":3,"SUB_HP_VALUE":30,"SUB_PEN_VALUE":0.3,"SUB_DEF_VALUE":0.03,"MAIN_ATK_VALUE":1,"MAIN_HP_VALUE":1,"MAIN_PEN_VALUE":1,"MAIN_DEF_VALUE":1,"MAIN_AFRI_VALUE":1,"MAIN_ARES_VALUE":1},
         {"ID":33,"GRADE":3,"SUB_ATK_VALUE":99,"SUB_HP_VALUE":99,"SUB_PEN_VALUE":99,"SUB_DEF_VALUE":99,"MAIN_ATK_VALUE":99,"MAIN_HP_VALUE":99,"MAIN_PEN_VALUE":99,"MAIN_DEF_VALUE":99,"MAIN_AFRI_VALUE":99,"MAIN_ARES_VALUE":99}]
        """;

    /// <summary>
    /// The promotion methods are static but read the rows loaded here, so a test has to call this
    /// before them and keep the scope alive.
    /// </summary>
    private static DesignDataScope Load() =>
        GrowthTableFixture.Load(("Character", "Wing", Wings), ("Character", "Promotion", Promotions));

    private static G_CharacterWingData Wing(DesignDataScope scope, int id) =>
        scope.Manager.GetData<G_CharacterWingData>(GT_DataTable.CharacterWing, id)!;

    /// <summary>
    /// Wing 1 has a step of 10, and the rows fit level / 10 + 1 in whole numbers: 25 gives 2 + 1 =
    /// 3, and 499 gives 49 + 1 = 50.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(19, 2)]
    [InlineData(25, 3)]
    [InlineData(499, 50)]
    public void Wing_copies_per_level_rise_by_one_every_need_level_levels(int level, int copies)
    {
        using var scope = Load();
        Assert.Equal(copies, Wing(scope, 1).GetLevelUpWingCost(level));
    }

    /// <summary>
    /// The rows fit n x 0.5 + n x grade x 0.32 with n = overLevel + 1, cut to a whole number, plus
    /// 1. For wing 1 (grade 3) at level 9, n is 10: 5 + 9.6 = 14.6, cut to 14, gives 15.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2)]    // trunc(0.5 + 0.96) + 1
    [InlineData(1, 9, 15)]   // trunc(5 + 9.6) + 1
    [InlineData(1, 49, 74)]  // trunc(25 + 48) + 1
    [InlineData(3, 0, 4)]    // grade 10: trunc(0.5 + 3.2) + 1
    [InlineData(3, 4, 19)]   // trunc(2.5 + 16) + 1
    public void Over_growth_currency_cost_grows_with_the_grade(int wingId, int overLevel, int cost)
    {
        using var scope = Load();
        Assert.Equal(cost, Wing(scope, wingId).GetOverGrowthCost(overLevel));
    }

    /// <summary>
    /// The rows fit overLevel / 10 x 50 + 1 with a whole division: 25 gives 2 x 50 + 1 = 101.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 51)]
    [InlineData(25, 101)]
    public void Over_growth_copies_jump_every_ten_levels(int overLevel, int copies)
    {
        using var scope = Load();
        Assert.Equal(copies, Wing(scope, 1).GetOverGrowthWingCost(overLevel));
    }

    [Fact]
    public void A_wing_without_a_positive_level_step_costs_one_copy_and_the_grade_index_keeps_the_first_wing()
    {
        using var scope = Load();
        var wing = Wing(scope, 3);
        Assert.Equal(1, wing.GetLevelUpWingCost(0));
        // With a step of 0 the level has no influence: 400 costs the same single copy as 0.
        Assert.Equal(1, wing.GetLevelUpWingCost(400));
        // Wing 1's pattern would give 151 at this level; without a step the price stays at one
        // copy.
        Assert.Equal(1, wing.GetOverGrowthWingCost(30));

        Assert.Equal(3, scope.Manager.GetTableData(GT_DataTable.CharacterWing)!.GetTable().Count);
        // Wing 2 has grade 3 as well but must not replace wing 1 in the index. It stays in the
        // table, hence three rows above but two grades below.
        Assert.Equal(1, G_CharacterWingData.a_dicWingGradeData[3].a_iID);
        Assert.Equal(2, G_CharacterWingData.a_dicWingGradeData.Count);
        // IS_ANI is 2 in this row, so the flag is not limited to the value 1.
        Assert.True(Wing(scope, 1).a_bIsAni);
        Assert.False(Wing(scope, 2).a_bIsAni);
        Assert.Equal(0.4f, Wing(scope, 1).a_fEffectValue4);
    }

    /// <summary>
    /// The SUB columns cover attack, HP, penetration and defense only, so AllFriendly and None give
    /// 0. The other rows apply one rule to different columns, for example HP: 100 x 10 + 100 x 20 +
    /// 50 x 30 = 4500.
    /// </summary>
    [Theory]
    [InlineData(3, GT_WingPromotionStatType.Power, 250, 450f)]          // 100 x 1 + 100 x 2 + 50 x 3
    [InlineData(3, GT_WingPromotionStatType.HpAndRegen, 250, 4500f)]
    [InlineData(3, GT_WingPromotionStatType.Defense, 250, 4.5f)]
    [InlineData(2, GT_WingPromotionStatType.Power, 199, 298f)]          // 100 x 1 + 99 x 2
    [InlineData(1, GT_WingPromotionStatType.DefensePenetration, 0, 0f)]
    [InlineData(4, GT_WingPromotionStatType.Power, 350, 600f)]          // grade 4 has no row: its levels add nothing
    [InlineData(3, GT_WingPromotionStatType.AllFriendly, 250, 0f)]
    [InlineData(3, GT_WingPromotionStatType.None, 250, 0f)]
    public void Sub_value_counts_each_finished_hundred_with_its_grade_and_the_rest_with_the_current_grade(
        int grade, GT_WingPromotionStatType type, int level, float expected)
    {
        using var scope = Load();
        // Compared to three decimals, because sums of floats such as 0.01 are not exact.
        Assert.Equal(expected, G_CharacterPromotionData.GetSubValue(grade, type, level), 3);
    }

    [Fact]
    public void Main_value_reads_the_grade_column_of_the_type_and_the_first_row_of_a_grade_wins()
    {
        using var scope = Load();
        // The fixture's MAIN columns hold 1 to 6 in the order of the enum values 1 to 6, so a
        // swapped column shows at once.
        float[] expected = { 1, 2, 3, 4, 5, 6 };
        for (int t = 1; t <= 6; t++)
            Assert.Equal(expected[t - 1], G_CharacterPromotionData.GetMainValue(1, (GT_WingPromotionStatType)t));
        // A type that is no stat and a grade without a row both give 0 instead of throwing.
        Assert.Equal(0f, G_CharacterPromotionData.GetMainValue(1, GT_WingPromotionStatType.Count));
        Assert.Equal(0f, G_CharacterPromotionData.GetMainValue(7, GT_WingPromotionStatType.Power));
        // Grade 3 has two rows. The first holds 1 and the later one, ID 33, holds 99, so 1 shows
        // that the first was kept.
        Assert.Equal(1f, G_CharacterPromotionData.GetMainValue(3, GT_WingPromotionStatType.Power));
        Assert.Equal(3, G_CharacterPromotionData.a_dicPromotionGradeData[3].a_iID);
    }

    /// <summary>
    /// Up to grade 100 the rows fit level / 125 x grade + 1, with the product capped at 8000: grade
    /// 3 at 250 gives 2 x 3 + 1 = 7. Above it they fit 8000 + (grade - 100) x ((level - 10000) /
    /// 250) + 1: grade 200 at 20000 gives 8000 + 100 x 40 + 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(1, 124, 1)]
    [InlineData(1, 125, 2)]
    [InlineData(3, 250, 7)]
    [InlineData(100, 125000, 8001)]   // capped
    [InlineData(101, 10250, 8002)]    // 8000 + 1 x 1 + 1
    [InlineData(200, 20000, 12001)]   // 8000 + 100 x 40 + 1
    public void Sub_stat_level_cost(int grade, int level, int cost)
    {
        // No scope is loaded, as the cost follows from grade and level alone.
        Assert.Equal(new BigInteger(cost), G_CharacterPromotionData.GetCost(grade, level));
    }
}
