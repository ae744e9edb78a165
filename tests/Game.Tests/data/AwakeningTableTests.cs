/*
 * Checks how awakening levels are ordered, looked up, rejected and shown as text. Each test builds
 * its rows with Level and loads them through GrowthTableFixture together with two localized texts.
 * The results are read through static members of G_CharacterAwakeningData, so each test keeps its
 * scope open until its last assert.
 */
namespace Game.Tests.Data;

public sealed class AwakeningTableTests
{
    /// <summary>
    /// Costs and stat values are JSON strings, which lets a test pass text that does not parse. The
    /// non-zero missions sit in the first and last column and stat 7 differs from its neighbours,
    /// so a shifted column shows up.
    /// </summary>
    private static string Level(int id, int level, int grade = 0, int step = 1, string cost = "10", string stat1 = "0.5") =>
        $$"""
        {"ID":{{id}},"GRADE":{{grade}},"STEP":{{step}},"LEVEL":{{level}},"COST_TYPE_1":132,"COST_VALUE_1":"{{cost}}",
         "REQ_MISSION_ID_1":7,"REQ_MISSION_ID_2":0,"REQ_MISSION_ID_3":0,"REQ_MISSION_ID_4":0,"REQ_MISSION_ID_5":9,
         "STAT_TYPE_1":1,"STAT_VALUE_1":"{{stat1}}","STAT_TYPE_2":5,"STAT_VALUE_2":"0.25","STAT_TYPE_3":0,"STAT_VALUE_3":"0",
         "STAT_TYPE_4":0,"STAT_VALUE_4":"0","STAT_TYPE_5":0,"STAT_VALUE_5":"0","STAT_TYPE_6":0,"STAT_VALUE_6":"0",
         "STAT_TYPE_7":9,"STAT_VALUE_7":"1.5"}
        """;

    private const string Texts = """
        [{"ID":1,"TEXT":"text_key_grade_legend","KR":"전설","EN":"Legend"},
         {"ID":2,"TEXT":"text_key_step_format","KR":"{0}단계","EN":"Step {0}"}]
        """;

    /// <summary>
    /// Without arguments the table is "[]", which is a valid table with no rows.
    /// </summary>
    private static DesignDataScope Load(params string[] rows) => GrowthTableFixture.Load(
        ("Character", "Awakening", "[" + string.Join(",", rows) + "]"), ("LocalizeText", "Text", Texts));

    [Fact]
    public void Levels_loaded_out_of_order_are_listed_by_level()
    {
        // Level 2 comes last and has its own grade, step and cost, so reading a neighbouring row
        // would fail the asserts below.
        using var scope = Load(Level(103, 3), Level(101, 1), Level(102, 2, grade: 3, step: 2, cost: "250"));

        Assert.Equal(new[] { 1, 2, 3 }, G_CharacterAwakeningData.a_vLevelData.Select(r => r.a_iLevel));
        var two = G_CharacterAwakeningData.GetData(2)!;
        Assert.Equal(102, two.a_iID);
        Assert.Equal(new BigInteger(250), two.a_iCostAmount);
        Assert.Equal(132, (int)two.a_eCostType);
        Assert.Equal(new[] { 7, 0, 0, 0, 9 }, two.a_iMissionIDs);
        // Index 6 is column STAT_TYPE_7, as the arrays count from zero.
        Assert.Equal(GT_AwakeningStatType.Defense, two.a_eStatTypes[6]);
        Assert.Equal(1.5, two.a_fStatValues[6]);

        // A level below 1 gives the row of the first level, but a level above the highest gives
        // null.
        Assert.Equal(101, G_CharacterAwakeningData.GetData(0)!.a_iID);
        Assert.Equal(101, G_CharacterAwakeningData.GetData(-5)!.a_iID);
        Assert.Equal(103, G_CharacterAwakeningData.GetData(3)!.a_iID);
        Assert.Null(G_CharacterAwakeningData.GetData(4));
        Assert.Equal(3, G_CharacterAwakeningData.MaxLevel);
    }

    [Fact]
    public void A_later_row_of_an_equal_level_goes_in_front_of_the_earlier_one()
    {
        // IDs 21 and 22 share level 2. The later one is listed first, so ties come out in reverse
        // load order.
        using var scope = Load(Level(1, 1), Level(21, 2), Level(22, 2), Level(3, 3));
        Assert.Equal(new[] { 1, 22, 21, 3 }, G_CharacterAwakeningData.a_vLevelData.Select(r => r.a_iID));
    }

    [Fact]
    public void A_row_with_a_bad_cost_or_stat_value_is_dropped_and_stays_out_of_the_list()
    {
        // "many" is no number, an empty stat does not parse, and "1.5" is no whole number as a
        // cost needs. Each costs its row, both in the table and in the level list.
        using var scope = Load(Level(1, 1), Level(2, 2, cost: "many"), Level(3, 3, stat1: ""), Level(4, 4, cost: "1.5"));
        Assert.Equal(new[] { 1 }, G_CharacterAwakeningData.a_vLevelData.Select(r => r.a_iID));
        Assert.Null(scope.Manager.GetData<G_CharacterAwakeningData>(GT_DataTable.CharacterAwakening, 2));
        Assert.Null(G_CharacterAwakeningData.GetData(2));
    }

    [Fact]
    public void No_levels_give_no_row_and_max_level_zero()
    {
        using var scope = Load();
        Assert.Null(G_CharacterAwakeningData.GetData(1));
        Assert.Equal(0, G_CharacterAwakeningData.MaxLevel);
    }

    [Fact]
    public void Level_text_shows_the_grade_name_in_its_colour_and_the_step()
    {
        // Grade 3 resolves to the Legend text and its colour, and the step fills the {0} of the
        // step format.
        using var scope = Load(Level(1, 1, grade: 3, step: 2), Level(2, 2, grade: 9, step: 4));
        Assert.Equal("[FFCA00][Legend][-] Step 2", G_CharacterAwakeningData.GetData(1)!.GetLevelText());
        // A grade outside the grade list has neither colour nor name.
        Assert.Equal("[][][-] Step 4", G_CharacterAwakeningData.GetData(2)!.GetLevelText());
    }
}
