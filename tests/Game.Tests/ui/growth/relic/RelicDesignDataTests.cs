/*
 * Checks the design tables themselves rather than any screen: the rewards that relic merges and
 * relic summons point to must consist of relics. Both tests walk their table from 1 to its top,
 * flatten the reward groups with Rows and judge each row with IsRelic. The failure message is the
 * offending item id.
 */
namespace Game.Tests.UI.Relic;

public sealed class RelicDesignDataTests
{
    private static IEnumerable<G_RewardDataClass> Rows(int iRewardID) =>
        G_RewardDataClass.GetGroupedRewardList(iRewardID)!.SelectMany(g => g.Value);

    /// <summary>
    /// A row counts as a relic when it is an item whose data class is relic data with a group above
    /// 0. A missing item row gives null, which fails the pattern and so counts as no relic.
    /// </summary>
    private static bool IsRelic(G_RewardDataClass vRow) =>
        vRow.a_iType == G_SimpleRewardInfo.m_iTypeItem
        && G_GlobalDataMGR.a_instance.GetData<G_ItemDataClass>(GT_DataTable.Item, vRow.a_iValue)?.GetDataClass<G_CharacterRelicData>() is { a_iGroup: > 0 };

    [Fact]
    public void Every_merge_reward_yields_relics_only_so_a_merge_is_saved_through_the_relic_grant()
    {
        using var f = new NormalStageFixture();
        for (int grade = 1; grade <= 5; grade++)
        {
            var row = G_GlobalDataMGR.a_instance.GetData<G_CharacterRelicGradeData>(GT_DataTable.CharacterRelicGrade, grade)!;
            // Assert.All passes on an empty list, so a grade without any reward has to be caught
            // here.
            Assert.NotEmpty(Rows(row.a_iMergeRewardID));
            Assert.All(Rows(row.a_iMergeRewardID), r => Assert.True(IsRelic(r), r.a_iValue.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
    }

    [Fact]
    public void The_relic_summon_draws_only_relics_the_screen_lists()
    {
        using var f = new NormalStageFixture();
        for (int level = 1; level <= G_ShopSummonData.GetSummonMaxLevel(GT_SummonTabType.Relic); level++)
        {
            var row = G_ShopSummonData.GetSummonLevelData(GT_SummonTabType.Relic, level)!;
            Assert.All(Rows(row.a_iRewardID), r => Assert.True(IsRelic(r), r.a_iValue.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
    }
}
