/*
 * Checks how reward rows become reward entries, by fixed rows, weighted random groups and summon
 * levels. Each test builds a player from the design tables below, scripts the random draws where
 * the outcome depends on them, and calls one of the create methods on a list. That list is then
 * compared entry by entry in order, so both merging and ordering are part of what is checked. The
 * summon tests also read the shop record, since drawing moves its level and experience.
 */
namespace Game.Tests.player;

public sealed class SimpleRewardInfoTests
{
    // Reward 11: one random group of gold (weight 3) and ruby (weight 1). Reward 12: a fixed crystal and a
    // random group that gives gold from either of two rows. Reward 13 and 14 give one currency each.
    private const string Rewards = """
        [{"ID":1100,"REWARD_ID":11,"RATIO_GROUP":1,"RATIO":3,"TYPE":1,"VALUE":1,"COUNT":"100"},
         {"ID":1101,"REWARD_ID":11,"RATIO_GROUP":1,"RATIO":1,"TYPE":1,"VALUE":2,"COUNT":"5"},
         {"ID":1200,"REWARD_ID":12,"RATIO_GROUP":0,"RATIO":0,"TYPE":1,"VALUE":11,"COUNT":"7"},
         {"ID":1201,"REWARD_ID":12,"RATIO_GROUP":1,"RATIO":5,"TYPE":1,"VALUE":1,"COUNT":"10"},
         {"ID":1202,"REWARD_ID":12,"RATIO_GROUP":1,"RATIO":5,"TYPE":1,"VALUE":1,"COUNT":"20"},
         {"ID":1203,"REWARD_ID":12,"RATIO_GROUP":2,"RATIO":1,"TYPE":1,"VALUE":11,"COUNT":"1"},
         {"ID":1300,"REWARD_ID":13,"RATIO_GROUP":1,"RATIO":1,"TYPE":1,"VALUE":3,"COUNT":"1"},
         {"ID":1400,"REWARD_ID":14,"RATIO_GROUP":1,"RATIO":1,"TYPE":1,"VALUE":4,"COUNT":"1"}]
        """;

    // Tab 1: level 1 needs 100 draws and draws reward 13, level 2 needs 100 and draws reward 14, level 3 is the top.
    private const string Summons = """
        [{"ID":101,"TAB_TYPE":1,"LEVEL":1,"EXP":100,"REWARD_ID":13},
         {"ID":102,"TAB_TYPE":1,"LEVEL":2,"EXP":100,"REWARD_ID":14},
         {"ID":103,"TAB_TYPE":1,"LEVEL":3,"EXP":100,"REWARD_ID":13}]
        """;

    private static DesignedPlayer Player() => new(("Reward", [("Reward", Rewards)]), ("Shop", [("Summon", Summons)]));

    /// <summary>
    /// Flattens entries to tuples so a whole list compares in one assertion. Counts are narrowed to
    /// int, which the small sample amounts fit.
    /// </summary>
    private static (int Type, int Value, int Count)[] Entries(List<G_SimpleRewardInfo> list) =>
        list.Select(e => (e.m_iType, e.m_iValue, (int)e.m_iCount)).ToArray();

    [Fact]
    public void Reward_zero_is_no_list_and_a_reward_without_rows_an_empty_one()
    {
        using var player = Player();
        Assert.Null(G_SimpleRewardInfo.CreateSimpleRewardData(0));
        Assert.Empty(G_SimpleRewardInfo.CreateSimpleRewardData(77)!);
        // Two draws are enough: group 0 is fixed and takes none, groups 1 and 2 take one each. The
        // two crystal entries, 7 and 1, stay apart in this form.
        player.ScriptDraws(0, 0);
        Assert.Equal([(1, 11, 7), (1, 1, 10), (1, 11, 1)], Entries(G_SimpleRewardInfo.CreateSimpleRewardData(12)!));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(2, 1)]
    public void A_draw_takes_the_first_row_whose_running_weight_reaches_it(int draw, int value)
    {
        // Weights 3 and 1 draw from 0 to 3; the running weight of the first row already reaches 3.
        using var player = Player();
        player.ScriptDraws(draw);
        // All three cases expect gold (value 1), as even the highest draw, 3, is reached by the
        // first row's weight.
        var list = new List<G_SimpleRewardInfo>();
        G_SimpleRewardInfo.CreateSingleRewardData(list, 11, 1);
        Assert.Equal(value, Assert.Single(list).m_iValue);
    }

    [Fact]
    public void Rolls_merge_equal_rewards_across_rows_groups_and_earlier_entries()
    {
        using var player = Player();
        var list = new List<G_SimpleRewardInfo> { new(1, 11, 1000) };
        // Group 1 draws: 2 picks the first gold row, 7 the second, 9 the second again.
        player.ScriptDraws(2, 7, 9, 0, 0, 0);
        // Group 1 has weights 5 and 5, so its running weights are 5 and 10: draws 2, 7 and 9 give
        // 10 + 20 + 20 = 50 gold. All three rolls of a group use up their draws before the next
        // group starts. The fixed crystal adds 3 × 7 = 21 and group 2 adds 3 × 1 = 3.
        G_SimpleRewardInfo.CreateSimpleRewardData(list, 12, 3);
        // The fixed crystal and the drawn crystal join the entry the list already had.
        Assert.Equal([(1, 11, 1000 + 21 + 3), (1, 1, 50)], Entries(list));
    }

    [Fact]
    public void Single_rolls_show_every_draw_and_a_count_of_zero_adds_nothing()
    {
        using var player = Player();
        var list = new List<G_SimpleRewardInfo>();
        // Draws 0 and 3 both lie within the first gold row's weight of 5, so both rolls give 10.
        // The entries stay grouped by row group, not by roll.
        player.ScriptDraws(0, 3, 0);
        G_SimpleRewardInfo.CreateSingleRewardData(list, 12, 2);
        Assert.Equal([(1, 11, 7), (1, 11, 7), (1, 1, 10), (1, 1, 10), (1, 11, 1), (1, 11, 1)], Entries(list));

        G_SimpleRewardInfo.CreateSimpleRewardData(list, 12, 0);
        G_SimpleRewardInfo.CreateSingleRewardData(list, 12, 0);
        G_SimpleRewardInfo.CreateSimpleRewardData(list, 12, -4);
        // Six is the length before the three calls, so counts of zero and below leave the list
        // untouched.
        Assert.Equal(6, list.Count);
    }

    [Fact]
    public void Ten_draws_at_95_of_100_take_five_from_level_one_and_five_from_level_two()
    {
        using var player = Player();
        var shop = player.Mgr.a_vUserShopData;
        // The text sets tab 1 to level 1 with 95 experience.
        Assert.True(shop.SetSummonInfo("1_1_95_1"));

        var list = new List<G_SimpleRewardInfo>();
        G_SimpleRewardInfo.CreateSummonRewardData(list, GT_SummonTabType.EquipmentWeapon, 10);

        // Each draw adds one experience. The fifth reaches 100, which moves the record to level 2
        // with 0 left, so the other five come from reward 14 and leave 5. The level must therefore
        // be checked between draws, not once per call.
        Assert.Equal(Enumerable.Repeat((1, 3, 1), 5).Concat(Enumerable.Repeat((1, 4, 1), 5)), Entries(list));
        var record = shop.GetSummonInfo(GT_SummonTabType.EquipmentWeapon);
        Assert.Equal((2, 5), (record.m_iLevel, record.m_iExp));
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_SHOP_DB);
    }

    [Theory]
    [InlineData(40, 40)]
    [InlineData(41, 1)]
    public void Summons_above_forty_draws_give_merged_entries(int draws, int entries)
    {
        using var player = Player();
        var list = new List<G_SimpleRewardInfo>();
        // Both counts stay below the 100 that level 1 needs, so reward 13 alone is drawn and
        // merging can leave a single entry.
        G_SimpleRewardInfo.CreateSummonRewardData(list, GT_SummonTabType.EquipmentWeapon, draws);
        Assert.Equal(entries, list.Count);
        // The sum shows that merging changes the number of entries but loses no draw.
        Assert.Equal(draws, (int)list.Aggregate(BigInteger.Zero, (sum, e) => sum + e.m_iCount));
    }

    [Fact]
    public void At_the_top_level_draws_only_gather_experience()
    {
        using var player = Player();
        var shop = player.Mgr.a_vUserShopData;
        Assert.True(shop.SetSummonInfo("1_3_0_1"));
        var list = new List<G_SimpleRewardInfo>();
        G_SimpleRewardInfo.CreateSummonRewardData(list, GT_SummonTabType.EquipmentWeapon, 250);
        Assert.Equal([(1, 3, 250)], Entries(list));
        var record = shop.GetSummonInfo(GT_SummonTabType.EquipmentWeapon);
        // The top row also has an EXP of 100, but 250 draws neither raise the level nor reduce the
        // gathered experience.
        Assert.Equal((3, 250), (record.m_iLevel, record.m_iExp));
    }

    [Fact]
    public void A_tab_without_level_rows_draws_nothing_and_still_counts_no_levels()
    {
        using var player = Player();
        var list = new List<G_SimpleRewardInfo>();
        // Summons has rows for tab 1 only, so this tab finds no level row; its record must still
        // start at level 1.
        G_SimpleRewardInfo.CreateSummonRewardData(list, GT_SummonTabType.Relic, 5);
        Assert.Empty(list);
        Assert.Equal(1, player.Mgr.a_vUserShopData.GetSummonInfo(GT_SummonTabType.Relic).m_iLevel);
    }
}
