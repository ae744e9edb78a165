/*
 * Feeds small JSON tables through the design-data loader and checks the talent rows, smithy rows
 * and grade names that come back, along with the fixed colour and stat-key lookups. Load builds a
 * new scope from the three tables below, and a test that reads rows or localised text holds that
 * scope in a using while it asks. The colour and stat-key tests load nothing, because those
 * lookups answer without any table. Some rows hold missing or unreadable cells on purpose, to show
 * whether a bad cell costs the whole row or just its own value.
 */
namespace Game.Tests.Data;

public sealed class JinnyTalentSmithyTableTests
{
    /// <summary>
    /// Grades 1 and 6 have a text and grade 3 has none, so the name test can show that a key
    /// without a row comes back as the key itself.
    /// </summary>
    private const string Texts = """
        [{"ID":1,"TEXT":"text_key_grade_normal","KR":"일반","EN":"Normal"},
         {"ID":2,"TEXT":"text_key_grade_mystic","KR":"신화","EN":"Mystic"}]
        """;

    /// <summary>
    /// Row 1 is complete, row 2 leaves out TYPE, and row 3 has a COST_AMOUNT that is not a number.
    /// The row test relies on each of these differences.
    /// </summary>
    private const string Talents = """
        [{"ID":1,"TYPE":1,"STAT_TYPE":19,"STAT_VALUE":0.02,"NAME_KEY":"t","ICON_KEY":"i","MAX_LEVEL":100,"ADD_OVER_LEVEL":10,"REQ_ID":0,"REQ_LEVEL":0,"COST_TYPE":75,"COST_AMOUNT":"3"},
         {"ID":2,"STAT_TYPE":2,"STAT_VALUE":0.02,"NAME_KEY":"t","ICON_KEY":"i","MAX_LEVEL":10,"ADD_OVER_LEVEL":2,"REQ_ID":1,"REQ_LEVEL":5,"COST_TYPE":74,"COST_AMOUNT":"1"},
         {"ID":3,"TYPE":0,"STAT_TYPE":2,"STAT_VALUE":0.02,"NAME_KEY":"t","ICON_KEY":"i","MAX_LEVEL":10,"ADD_OVER_LEVEL":2,"REQ_ID":0,"REQ_LEVEL":0,"COST_TYPE":74,"COST_AMOUNT":"x"}]
        """;

    /// <summary>
    /// The cost is pasted in as raw JSON, so the caller decides between a number (5000) and a
    /// quoted string ("abc"). With two dollar signs the holes are written in double braces and
    /// single braces stay literal.
    /// </summary>
    private static string Smithy(int id, string isGlobal, string cost) =>
        $$"""
        {"ID":{{id}},"TYPE":4,"IS_GLOBAL":{{isGlobal}},"SUB_TYPE":0,"ORDER":2,"NAME_KEY":"s","SHOP_ID":3000201,"COST_TYPE":1,"COST_AMOUNT":{{cost}},
         "MAT_TYPE_1":70,"MAT_TYPE_2":-3,"MAT_TYPE_3":0,"MAT_TYPE_4":0,"MAT_TYPE_5":0,"MAT_TYPE_6":24,
         "MAT_COUNT_1":20,"MAT_COUNT_2":1,"MAT_COUNT_3":0,"MAT_COUNT_4":0,"MAT_COUNT_5":0,"MAT_COUNT_6":7,"SUB_TYPE_1":501}
        """;

    private static DesignDataScope Load() => GrowthTableFixture.Load(
        ("LocalizeText", "Text", Texts),
        ("Character", "Talent", Talents),
        ("Character", "Smithy", "[" + Smithy(1, "1", "5000") + "," + Smithy(2, "2", "\"abc\"") + "]"));

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "Normal")]
    [InlineData(3, "text_key_grade_unique")]
    [InlineData(6, "Mystic")]
    [InlineData(7, "")]
    public void Grade_names_are_localised_for_grades_one_to_six(int grade, string name)
    {
        using var scope = Load();
        Assert.Equal(name, G_CharacterJinnyData.GetGradeName(grade));
    }

    [Theory]
    [InlineData(1, 164, 141, 100)]
    [InlineData(2, 46, 163, 215)]
    [InlineData(3, 147, 45, 214)]
    [InlineData(4, 255, 202, 0)]
    [InlineData(5, 255, 0, 219)]
    [InlineData(6, 0, 255, 14)]
    [InlineData(0, 255, 255, 255)]
    [InlineData(7, 255, 255, 255)]
    public void Grade_colours_are_opaque_and_unknown_grades_are_white(int grade, int r, int g, int b)
    {
        var colour = G_CharacterJinnyData.GetGradeColor(grade);
        // The channels are floats from 0 to 1, so they are scaled by 255 and rounded before
        // comparing: 0.7921569 x 255 gives 202.
        Assert.Equal((r, g, b), ((int)MathF.Round(colour.r * 255), (int)MathF.Round(colour.g * 255), (int)MathF.Round(colour.b * 255)));
        Assert.Equal(1f, colour.a);
        // Rounding to whole steps hides small float differences, so one colour is also compared
        // exactly.
        if (grade == 4) Assert.Equal(new Color(1.0f, 0.7921569f, 0.0f, 1f), colour);
    }

    [Theory]
    [InlineData(1, "text_key_defense_penetration", 1, "text_key_super_crit_power")]
    [InlineData(5, "text_key_hp_and_regen", 8, "text_key_soul_defense")]
    [InlineData(0, "", 15, "text_key_gain_exp")]
    [InlineData(6, "", 16, "")]
    public void Stat_names_are_keys_that_the_caller_localises(int stat, string statKey, int enchant, string enchantKey)
    {
        // Two separate lookups share each data row to save cases. Values outside the named range,
        // such as stat 6 or enchant 16, give an empty string rather than a key.
        Assert.Equal(statKey, G_CharacterJinnyData.GetJinnyStatName((GT_JinnyStatType)stat));
        Assert.Equal(enchantKey, G_CharacterJinnyEnchantData.GetJinnyEnchantStatName((GT_JinnyEnchantStatType)enchant));
    }

    [Theory]
    [InlineData(1, 0, 100)]
    [InlineData(1, 49, 100)]
    [InlineData(1, 50, 110)]
    [InlineData(1, 149, 120)]
    [InlineData(2, 49, 10)]
    [InlineData(2, 50, 12)]
    [InlineData(2, 1000, 50)]
    public void Talent_cap_rises_by_its_over_level_every_fifty_tree_levels(int id, int treeLevel, int cap)
    {
        using var scope = Load();
        var talent = scope.Manager.GetData<G_CharacterTalentData>(GT_DataTable.CharacterTalent, id)!;
        // The cap is MAX_LEVEL plus ADD_OVER_LEVEL for each full fifty tree levels. For talent 1
        // at 149 that is 100 + 10 x 2 = 120, and for talent 2 at 1000 it is 10 + 2 x 20 = 50.
        Assert.Equal(cap, talent.GetMaxLevel(treeLevel));
    }

    [Fact]
    public void Talent_rows_read_type_requirement_and_price_and_a_bad_price_drops_the_row()
    {
        using var scope = Load();
        var mgr = scope.Manager;
        var weapon = mgr.GetData<G_CharacterTalentData>(GT_DataTable.CharacterTalent, 1)!;
        Assert.Equal((GT_TalentType.Equipment, GT_TalentStatType.EquipWeaponPower, 75, new BigInteger(3)),
            (weapon.a_eType, weapon.a_eStatType, (int)weapon.a_eCostType, weapon.a_iCostAmount));

        var growth = mgr.GetData<G_CharacterTalentData>(GT_DataTable.CharacterTalent, 2)!;
        Assert.Equal(GT_TalentType.Growth, growth.a_eType);   // a missing TYPE reads 0
        Assert.Equal((1, 5), (growth.a_iReqID, growth.a_iReqLevel));
        // The price "x" of row 3 cannot be read, and that removes the whole row.
        Assert.Null(mgr.GetData<G_CharacterTalentData>(GT_DataTable.CharacterTalent, 3));
        Assert.Contains("JSON Data Parse Warning ... GetINT [TYPE]", scope.Warnings);

        // A row that was never loaded holds Count, so the Growth seen above was set by loading and
        // is not the default.
        Assert.Equal(GT_TalentType.Count, new G_CharacterTalentData().a_eType);
    }

    [Fact]
    public void Smithy_flag_is_set_only_by_one_and_a_bad_fee_reads_zero()
    {
        using var scope = Load();
        var mgr = scope.Manager;
        var global = mgr.GetData<G_CharacterSmithyData>(GT_DataTable.CharacterSmithy, 1)!;
        var local = mgr.GetData<G_CharacterSmithyData>(GT_DataTable.CharacterSmithy, 2)!;

        Assert.True(global.a_bIsGlobal);
        // Row 2 carries the flag 2, so a non-zero value is not enough to make a row global.
        Assert.False(local.a_bIsGlobal);
        Assert.Equal(new BigInteger(5000), global.a_iCostAmount);
        // Unlike the talent price, an unreadable smithy fee keeps the row, reads as zero and
        // leaves a warning.
        Assert.Equal(BigInteger.Zero, local.a_iCostAmount);
        Assert.Contains("JSON Data Parse Warning ... GetINT [COST_AMOUNT]", scope.Warnings);

        // The six numbered columns land in the arrays by position, column 1 at index 0. Zero and
        // negative types are kept, so type and count stay paired by index.
        Assert.Equal(new[] { 70, -3, 0, 0, 0, 24 }, global.a_arrayMatType);
        Assert.Equal(new[] { 20, 1, 0, 0, 0, 7 }, global.a_arrayMatCount);
        Assert.Equal((4, 2, 3000201, 1, 501), (global.a_iType, global.a_iOrder, global.a_iShopID, global.a_iCostType, global.a_iSubType1));
    }
}
