/*
 * Checks how the summon level table is indexed and how jinny levels are named. Load writes small
 * sheets into a scope of its own and loads them, after which the static lookups of
 * G_ShopSummonData answer from those rows. The caller disposes the scope.
 */
namespace Game.Tests.Data;

public sealed class ShopSummonTableTests
{
    private static DesignDataScope Load(string rows)
    {
        var scope = new DesignDataScope();
        // The empty files are written first, so that the Word sheet written next is not emptied
        // again.
        scope.WriteEmptyFiles("LocalizeText");
        scope.WriteFile("LocalizeText", ("Word", """
            [{"ID":1,"TEXT":"text_key_grade_rare","EN":"Rare","KR":"희귀"},
             {"ID":2,"TEXT":"text_key_grade_unique","EN":"Unique","KR":"유니크"},
             {"ID":3,"TEXT":"text_key_grade_legend","EN":"Legend","KR":"전설"},
             {"ID":4,"TEXT":"text_key_grade_ancient","EN":"Ancient","KR":"고대"}]
            """));
        scope.WriteFile("Shop", ("Summon", rows));
        Assert.True(scope.LoadAll());
        return scope;
    }

    [Fact]
    public void Levels_are_indexed_by_tab_and_a_later_row_of_the_same_level_replaces_the_earlier()
    {
        using var scope = Load("""
            [{"ID":1,"TAB_TYPE":7,"LEVEL":1,"EXP":10,"LV_UP_REWARD_ID":5,"LV_UP_REWARD_VALUE":3,"REWARD_ID":70},
             {"ID":2,"TAB_TYPE":7,"LEVEL":3,"EXP":30,"REWARD_ID":72},
             {"ID":3,"TAB_TYPE":7,"LEVEL":1,"EXP":11,"REWARD_ID":71}]
            """);
        // The top level is the highest one present, 3, although level 2 has no row and gives null
        // below.
        Assert.Equal(3, G_ShopSummonData.GetSummonMaxLevel(GT_SummonTabType.Jinny));
        Assert.Equal(0, G_ShopSummonData.GetSummonMaxLevel(GT_SummonTabType.Relic));
        var level1 = G_ShopSummonData.GetSummonLevelData(GT_SummonTabType.Jinny, 1)!;
        // Row 3 comes last for level 1 and replaces row 1 as a whole: ID, draws and reward are all
        // its own.
        Assert.Equal((3, 11, 71), (level1.a_iID, level1.a_iExp, level1.a_iRewardID));
        Assert.Null(G_ShopSummonData.GetSummonLevelData(GT_SummonTabType.Jinny, 2));
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "Rare")]
    [InlineData(3, "Rare")]
    [InlineData(4, "Unique")]
    [InlineData(9, "Legend")]
    [InlineData(10, "Ancient")]
    [InlineData(11, "")]
    public void Jinny_summon_levels_name_their_grade(int level, string name)
    {
        // The summon sheet is empty, so the grade follows from the level alone and just the word
        // comes from the texts. Levels 0 and 11 lie outside the graded range and give an empty
        // name.
        using var scope = Load("[]");
        Assert.Equal(name, G_ShopSummonData.GetJinnyGradeName(level));
    }
}
