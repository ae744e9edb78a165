/*
 * Checks stage lookups and reward drop rolls of the field tables. A test opens a TablesTestScope
 * over the real data or over a small fixture sheet, calls the static lookups of the data classes,
 * and disposes the scope when it ends. The drop tests also place a hero and script the random
 * draws before they call GetFixedReward, because the roll depends on both. Its result is null when
 * the roll cannot be made, and an empty list when it was made and nothing dropped.
 */
namespace Game.Tests.Data;

public sealed class FieldTablesTests
{
    /// <summary>
    /// The cases sit on both sides of the first demon id, 1000000. The level is the distance from
    /// that id, so 1000250 gives 250, and an id outside the demon world gives -1, because 0 is
    /// already a valid level.
    /// </summary>
    [Theory]
    [InlineData(999999, false, -1)]
    [InlineData(1000000, true, 0)]
    [InlineData(1000001, true, 1)]
    [InlineData(1000250, true, 250)]
    public void Demon_world_ids(int stageId, bool demon, int level)
    {
        Assert.Equal(demon, G_FieldContentsDataClass.IsDemonWorld(stageId));
        Assert.Equal(level, G_FieldContentsDataClass.GetDemonWorldStageLevel(stageId));
    }

    [Fact]
    public void Stage_data_of_normal_and_demon_world_ids()
    {
        using var scope = TablesTestScope.RealData();
        var (first, firstLevel) = G_FieldContentsDataClass.GetFieldStageData(G_Constant.m_iFieldNormalContentsID);
        Assert.Equal(101001, first?.a_iID);
        Assert.Equal(1, firstLevel);
        // Demon ids have no row of their own: 1000250 returns the row 1000000, and the level 250
        // comes from the id.
        var (demon, demonLevel) = G_FieldContentsDataClass.GetFieldStageData(1000250);
        Assert.Equal(1000000, demon?.a_iID);
        Assert.Equal(250, demonLevel);
        // An id without a row gives a null row and level 0 instead of throwing.
        Assert.Equal((null, 0), G_FieldContentsDataClass.GetFieldStageData(109999));
    }

    [Fact]
    public void The_first_stage_chain_is_complete()
    {
        using var scope = TablesTestScope.RealData();
        foreach (int world in new[] { 1, 2 })
        {
            // The list is keyed by level. Comparing the keys with 1 to 50 in order fails on a gap,
            // on an extra level and on keys that come out unsorted.
            var levels = G_FieldContentsDataClass.GetFieldList(GT_StageType.Normal, 1, world);
            Assert.NotNull(levels);
            Assert.Equal(Enumerable.Range(1, 50), levels.Keys);
            foreach (var row in levels.Values)
            {
                // a_iStageID, not the row's own id, leads from a contents row to its field row.
                var field = scope.Manager.GetData<G_FieldDataClass>(GT_DataTable.Field, row.a_iStageID);
                Assert.True(field is not null, $"stage {row.a_iID} has no field row");
                Assert.InRange(field.a_iMonsterID_1, 1, 40);
                Assert.InRange(field.a_iBossID, 101, 110);
                Assert.NotNull(G_FieldRewardDataClass.GetRewardList(row.a_iNormalReward));
                Assert.NotNull(G_FieldRewardDataClass.GetRewardList(row.a_iClearReward));
                Assert.NotNull(G_FieldRewardDataClass.GetRewardList(row.a_iDisplayReward));
            }
        }
        // Assert.Same asks for the identical object, so the list must hold the row stored in the
        // table and not a copy. The demon world row sits under key 0.
        Assert.Same(scope.Manager.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, 1000000),
            G_FieldContentsDataClass.GetFieldList(GT_StageType.Normal, 5, 0)?[0]);
        Assert.NotNull(G_FieldContentsDataClass.GetGroupFieldList(GT_StageType.Normal, 1));
        Assert.NotNull(G_FieldContentsDataClass.GetFieldList(GT_StageType.WorldBoss, 1, 0)?.GetValueOrDefault(0));
    }

    [Fact]
    public void A_second_row_for_a_taken_stage_place_is_dropped()
    {
        // Rows 101001 and 101002 agree in everything but ID and STAGE_ID, so they claim the same
        // place; 101003 differs in LEVEL and must still load after the rejected row.
        using var scope = TablesTestScope.Fixture(("Field", "Contents", """
            [{"ID":101001,"TYPE":0,"SUB_TYPE":1,"GROUP":1,"LEVEL":1,"STAGE_ID":1},
             {"ID":101002,"TYPE":0,"SUB_TYPE":1,"GROUP":1,"LEVEL":1,"STAGE_ID":2},
             {"ID":101003,"TYPE":0,"SUB_TYPE":1,"GROUP":1,"LEVEL":2,"STAGE_ID":3}]
            """));
        Assert.Equal(101001, G_FieldContentsDataClass.GetFieldList(GT_StageType.Normal, 1, 1)?[1].a_iID);
        // The loser is missing from the main table too, so a lookup by id cannot find a stage that
        // the list does not know.
        Assert.Null(scope.Manager.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, 101002));
        Assert.NotNull(scope.Manager.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, 101003));
    }

    // Group 1: Equipment 0.1, Gold 1, Gold 0, Exp 0.5, gold-dungeon key 0.3. Group 2: equipment and skill dust 0.1.
    private const string RewardRows = """
        [{"ID":1,"GROUP_ID":1,"TYPE":5,"RATIO":0.1,"REWARD_ID":3001,"AMOUNT":"1"},
         {"ID":2,"GROUP_ID":1,"TYPE":2,"RATIO":1,"REWARD_ID":1,"AMOUNT":"100"},
         {"ID":3,"GROUP_ID":1,"TYPE":2,"RATIO":0,"REWARD_ID":1,"AMOUNT":"100"},
         {"ID":4,"GROUP_ID":1,"TYPE":1,"RATIO":0.5,"REWARD_ID":22,"AMOUNT":"10"},
         {"ID":5,"GROUP_ID":1,"TYPE":10,"RATIO":0.3,"REWARD_ID":31,"AMOUNT":"1"},
         {"ID":6,"GROUP_ID":2,"TYPE":17,"RATIO":0.1,"REWARD_ID":77,"AMOUNT":"1"},
         {"ID":7,"GROUP_ID":2,"TYPE":18,"RATIO":0.1,"REWARD_ID":78,"AMOUNT":"1"},
         {"ID":8,"GROUP_ID":3,"TYPE":2,"RATIO":1,"REWARD_ID":1,"AMOUNT":"12x"},
         {"ID":9,"GROUP_ID":3,"TYPE":2,"RATIO":1,"REWARD_ID":1,"AMOUNT":"5"}]
        """;

    /// <summary>
    /// A row drops when its adjusted draw is at or below its ratio, which is why a draw of 0 lets
    /// even ratio 0 drop and a draw of 1 leaves only ratio 1. For equipment and the key, the gain
    /// first takes ratio x gain off the draw. At hot time a draw of 0.6 becomes 0.3 for the key and
    /// drops, while 0.61 becomes 0.305 and does not.
    /// </summary>
    [Theory]
    // draw, gain, hot time: which rows of group 1 drop
    [InlineData(0f, 0f, false, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(0.149f, 0.5f, false, new[] { 1, 2, 4, 5 })] // 0.149 - 0.05 is below 0.1: the equipment drops
    [InlineData(0.151f, 0.5f, false, new[] { 2, 4, 5 })]
    [InlineData(0.1f, 0f, false, new[] { 1, 2, 4, 5 })]
    [InlineData(0.5f, 0.5f, false, new[] { 2, 4 })] // the key: 0.5 - 0.15 = 0.35 is above 0.3
    [InlineData(0.45f, 0.5f, false, new[] { 2, 4, 5 })]
    [InlineData(0.46f, 0.5f, false, new[] { 2, 4 })]
    [InlineData(0.6f, 0f, true, new[] { 2, 5 })] // hot time halves the key's draw
    [InlineData(0.61f, 0f, true, new[] { 2 })]
    [InlineData(1f, 0f, false, new[] { 2 })]
    public void Drop_roll_by_draw_gain_and_hot_time(float draw, float gain, bool hotTime, int[] dropped)
    {
        using var scope = TablesTestScope.Fixture(("Field", "Reward", RewardRows));
        scope.PlaceHero(gain);
        // One scripted value serves as the draw of all five rows.
        scope.ValueDraws(draw);
        var rows = G_FieldRewardDataClass.GetFixedReward(1, hotTime, false);
        Assert.Equal(dropped, rows!.Select(r => r.a_iID));
    }

    [Fact]
    public void Each_row_takes_its_own_draw_in_group_order()
    {
        using var scope = TablesTestScope.Fixture(("Field", "Reward", RewardRows));
        scope.PlaceHero(0f);
        // Compared with ratios 0.1, 1, 0, 0.5 and 0.3 in turn, rows 1, 2 and 5 pass. A shared draw
        // or another order would give a different set.
        scope.ValueDraws(0.05f, 0.99f, 0.01f, 0.9f, 0.2f);
        Assert.Equal(new[] { 1, 2, 5 }, G_FieldRewardDataClass.GetFixedReward(1, false, false)!.Select(r => r.a_iID));
    }

    [Fact]
    public void Dust_uses_the_demon_world_ratio_of_the_last_stage_played()
    {
        using var scope = TablesTestScope.Fixture(("Field", "Reward", RewardRows));
        scope.PlaceHero(1f);
        G_UserDataMGR.a_instance.Init();
        // Demon level 400: ratio 0.1 + 2 x 0.000014 = 0.100028, so a draw of 0.2 minus that is just below 0.1.
        G_UserDataMGR.a_instance.a_vUserLocalData.m_iLastStageContentsID = 1000400;
        // The draw lies just above 0.2, where the plain ratio with gain 1 stops dropping, so this
        // one value separates the demon world ratio from the plain one.
        scope.ValueDraws(0.20002f);
        Assert.Equal(new[] { 6, 7 }, G_FieldRewardDataClass.GetFixedReward(2, false, true)!.Select(r => r.a_iID));
        // Outside the demon world the plain ratio applies: 0.20002 - 0.1 is above 0.1.
        Assert.Empty(G_FieldRewardDataClass.GetFixedReward(2, false, false)!);
    }

    [Fact]
    public void Drop_roll_needs_a_hero_and_a_group()
    {
        using var scope = TablesTestScope.Fixture(("Field", "Reward", RewardRows));
        // No hero has been placed yet, so the result is null although group 1 exists.
        Assert.Null(G_FieldRewardDataClass.GetFixedReward(1, false, false));
        var hero = scope.PlaceHero(0f);
        // With the hero in place, only the unknown group 42 can be the cause of the null.
        Assert.Null(G_FieldRewardDataClass.GetFixedReward(42, false, false));
        // A row with a bad amount is missing from its table and its group.
        Assert.Equal(new[] { 9 }, G_FieldRewardDataClass.GetRewardList(3)!.Select(r => r.a_iID));
        Assert.Null(scope.Manager.GetData<G_FieldRewardDataClass>(GT_DataTable.FieldReward, 8));
        // The unit stays on the field and only its status goes, which shows that the roll needs
        // the status as well as the unit.
        Game.Battle.G_GameFieldMGR.a_instance.m_vCharUnit!.m_vStatus = null;
        Assert.Null(G_FieldRewardDataClass.GetFixedReward(1, false, false));
        Assert.NotNull(hero);
    }
}
