/*
 * Runs relic upgrades, merges, the choice of the equipped grade and the relic text column against
 * small design tables declared in the class. Each test builds its own player from those tables,
 * sets a relic's count and level through the row, and scripts the random draws before an upgrade
 * that reaches the roll. Copies are both stock and currency, and upgrades and merges leave the
 * last one in place. The last scripted draw keeps serving later tries, so one value can cover a
 * whole run.
 */
namespace Game.Tests.player;

public sealed class UserRelicDataTests
{
    // Group 1 holds an F relic (equip stat 0.01 per level) and an A relic (0.015 + 0.001 per level);
    // 57031 is an S relic of the same group with the F relic's curve, for ties. Every relic tops out at 5.
    private const string Relics = """
        [{"ID":57000,"GROUP":0,"GRADE_ID":0,"EQUIP_STAT_TYPE":7,"EQUIP_STAT_INIT":0,"EQUIP_STAT_INCRECE_VALUE":0,"HOLDING_STAT_TYPE":8,"HOLDING_STAT_INIT":0,"HOLDING_STAT_INCRECE_VALUE":0,"MAX_LEVEL":100},
         {"ID":57011,"GROUP":1,"GRADE_ID":1,"EQUIP_STAT_TYPE":7,"EQUIP_STAT_INIT":0,"EQUIP_STAT_INCRECE_VALUE":0.01,"HOLDING_STAT_TYPE":7,"HOLDING_STAT_INIT":0,"HOLDING_STAT_INCRECE_VALUE":0,"MAX_LEVEL":5},
         {"ID":57021,"GROUP":1,"GRADE_ID":2,"EQUIP_STAT_TYPE":7,"EQUIP_STAT_INIT":0.015,"EQUIP_STAT_INCRECE_VALUE":0.001,"HOLDING_STAT_TYPE":7,"HOLDING_STAT_INIT":0,"HOLDING_STAT_INCRECE_VALUE":0,"MAX_LEVEL":5},
         {"ID":57031,"GROUP":1,"GRADE_ID":3,"EQUIP_STAT_TYPE":7,"EQUIP_STAT_INIT":0,"EQUIP_STAT_INCRECE_VALUE":0.01,"HOLDING_STAT_TYPE":7,"HOLDING_STAT_INIT":0,"HOLDING_STAT_INCRECE_VALUE":0,"MAX_LEVEL":5},
         {"ID":57012,"GROUP":2,"GRADE_ID":1,"EQUIP_STAT_TYPE":7,"EQUIP_STAT_INIT":0,"EQUIP_STAT_INCRECE_VALUE":0.01,"HOLDING_STAT_TYPE":7,"HOLDING_STAT_INIT":0,"HOLDING_STAT_INCRECE_VALUE":0,"MAX_LEVEL":5}]
        """;

    // Grade 1 upgrades cost one copy at a 50 % chance; grade 3 upgrades are free and never succeed.
    private const string Grades = """
        [{"ID":1,"UPGRADE_RATIO":0.5,"UPGRADE_RATIO_DECREASE":0,"UPGRADE_COST_VALUE":1,"MERGE_RATIO":1,"MERGE_COST_VALUE":5,"MERGE_REWARD_ID":900},
         {"ID":2,"UPGRADE_RATIO":1,"UPGRADE_RATIO_DECREASE":0,"UPGRADE_COST_VALUE":2,"MERGE_RATIO":1,"MERGE_COST_VALUE":0,"MERGE_REWARD_ID":900},
         {"ID":3,"UPGRADE_RATIO":0,"UPGRADE_RATIO_DECREASE":0,"UPGRADE_COST_VALUE":0,"MERGE_RATIO":1,"MERGE_COST_VALUE":5,"MERGE_REWARD_ID":900}]
        """;

    /// <summary>
    /// MERGE_REWARD_ID 900 in the grades matches REWARD_ID here, not ID; one merge therefore yields
    /// a count of 10.
    /// </summary>
    private const string Rewards = """
        [{"ID":90000,"REWARD_ID":900,"RATIO_GROUP":0,"RATIO":0,"TYPE":1,"VALUE":2,"COUNT":"10"}]
        """;

    // Draws below half of 10^9 succeed, draws above fail.
    private const int Success = 0;
    /// <summary>
    /// At a ratio of 0.5 the limit is 500,000,000, so 0 passes and this value does not. At a ratio
    /// of 0 even a draw of 0 fails.
    /// </summary>
    private const int Failure = 999_999_999;

    private static DesignedPlayer Player() =>
        new(("Character", [("Relics", Relics), ("RelicGrade", Grades)]), ("Reward", [("Reward", Rewards)]));

    /// <summary>
    /// Sets count and level outright, without any cost or roll. The id must be a relic that can be
    /// owned: the growth row and unknown ids get no record, and the null-forgiving operator would
    /// let that null through to the caller.
    /// </summary>
    private static G_SimpleRelicInfo Own(DesignedPlayer player, int id, int count, int level)
    {
        player.Mgr.a_vUserRelicData.UpdateRelicInfo(id, count, level);
        return player.Mgr.a_vUserRelicData.GetRelicInfo(id)!;
    }

    [Fact]
    public void An_upgrade_pays_a_spare_copy_first_and_keeps_it_paid_when_the_roll_fails()
    {
        using var player = Player();
        var relic = Own(player, 57011, 3, 1);

        // The failed roll still costs a copy, 3 to 2, and the level stays at 1. The next roll
        // succeeds, taking the copies from 2 to 1 and the level from 1 to 2.
        player.ScriptDraws(Failure);
        Assert.Equal((int)GT_RelicUpgradeResult.Fail, relic.Upgrade());
        Assert.Equal((2, 1), (relic.a_iCount, relic.a_iLevel));

        player.ScriptDraws(Success);
        Assert.Equal((int)GT_RelicUpgradeResult.Success, relic.Upgrade());
        Assert.Equal((1, 2), (relic.a_iCount, relic.a_iLevel));

        // The last copy is never spent.
        Assert.Equal((int)GT_RelicUpgradeResult.Fail_NotEnoughCost, relic.Upgrade());
        Assert.Equal((1, 2), (relic.a_iCount, relic.a_iLevel));
    }

    [Fact]
    public void An_upgrade_at_the_top_level_fails_without_paying_and_an_unknown_relic_is_an_error()
    {
        using var player = Player();
        var relic = Own(player, 57011, 9, 5);
        // The level check comes before the payment, so the nine copies stay whole. The id 123
        // below has no table row, which gives Error instead of a Fail code.
        Assert.Equal((int)GT_RelicUpgradeResult.Fail_MaxLevel, relic.Upgrade());
        Assert.Equal(9, relic.a_iCount);
        Assert.Equal((int)GT_RelicUpgradeResult.Error, new G_SimpleRelicInfo(123, 9, 1).Upgrade());
    }

    [Fact]
    public void The_repeated_upgrade_tries_while_copies_last_and_reports_its_tries()
    {
        using var player = Player();
        var relic = Own(player, 57011, 6, 1);
        // Starting from 6 copies at level 1, the tries leave 5, 4, 3, 2 and 1 copies, and the two
        // successes lift the level to 3. The run then ends because no spare copy is left.
        player.ScriptDraws(Success, Failure, Success, Failure, Failure);
        var (tries, before, after) = relic.MaxUpgrade();
        Assert.Equal((5, 1, 3), (tries, before, after));
        Assert.Equal(1, relic.a_iCount);

        var top = Own(player, 57012, 50, 1);
        player.ScriptDraws(Success);
        // Here the level ends the run, not the copies: four successes go from 1 to 5, cost one
        // copy each and leave 46 of 50. The single scripted draw serves all four tries.
        Assert.Equal((4, 1, 5), top.MaxUpgrade());
        Assert.Equal(46, top.a_iCount);
    }

    [Fact]
    public void A_free_upgrade_that_never_succeeds_stops_after_a_bounded_number_of_tries()
    {
        using var player = Player();
        var relic = Own(player, 57031, 1, 1);
        // Grade 3 costs nothing and has a ratio of 0, so copies never run out and the level never
        // rises. Only the limit on tries can end this loop, and without it MaxUpgrade would not
        // return.
        player.ScriptDraws(Success);
        var (tries, before, after) = relic.MaxUpgrade();
        Assert.Equal(G_SimpleRelicInfo.m_iMaxUpgradeTries, tries);
        Assert.Equal((1, 1), (before, after));
    }

    [Fact]
    public void Merging_at_the_top_level_spends_whole_costs_and_keeps_the_last_copy()
    {
        using var player = Player();
        // Eleven copies at a cost of 5 allow two merges: 10 are spent and 1 stays. The rewards add
        // up in a single entry, 2 times 10 making 20.
        var relic = Own(player, 57011, 11, 5);
        List<G_SimpleRewardInfo>? rewards = null;
        Assert.Equal((int)GT_RelicUpgradeResult.Success, relic.MaxCombine(ref rewards));
        Assert.Equal(1, relic.a_iCount);
        var entry = Assert.Single(rewards!);
        Assert.Equal((1, 2, 20), (entry.m_iType, entry.m_iValue, (int)entry.m_iCount));

        // The codes differ by question: MaxCombine finds no merge to make and returns Fail, while
        // an explicit request for one merge reports the missing copies. A negative number is
        // refused before any cost is worked out, as a cost of -10 would add copies.
        Assert.Equal((int)GT_RelicUpgradeResult.Fail, relic.MaxCombine(ref rewards));
        Assert.Equal((int)GT_RelicUpgradeResult.Fail_NotEnoughCost, relic.Combine(1, ref rewards));
        Assert.Equal((int)GT_RelicUpgradeResult.Fail, relic.Combine(-2, ref rewards));
        Assert.Equal(1, relic.a_iCount);

        var low = Own(player, 57012, 30, 4);
        // For a merge, Fail_MaxLevel means that the top level is not reached yet (4 of 5), whereas
        // Upgrade returns the same code when it has been reached.
        Assert.Equal((int)GT_RelicUpgradeResult.Fail_MaxLevel, low.Combine(1, ref rewards));
        // A merge that costs nothing merges nothing.
        var free = Own(player, 57021, 30, 5);
        // Grade 2 has a merge cost of 0, so the number of merges cannot be found by dividing
        // copies by cost; the call fails and keeps all 30.
        Assert.Equal((int)GT_RelicUpgradeResult.Fail, free.MaxCombine(ref rewards));
        Assert.Equal(30, free.a_iCount);
    }

    [Fact]
    public void Each_group_shows_the_strongest_relic_and_on_a_tie_the_higher_grade()
    {
        using var player = Player();
        var relics = player.Mgr.a_vUserRelicData;
        relics.UpdateRelicInfo(57011, 1, 5);
        Assert.Equal(GT_RelicGrade.F, relics.a_dicEquippedInfo[1]);

        // The A relic at level 1 (0.016) is weaker than the F relic at level 5 (0.05).
        relics.UpdateRelicInfo(57021, 1, 1);
        Assert.Equal(GT_RelicGrade.F, relics.a_dicEquippedInfo[1]);

        // The S relic at level 5 ties with the F relic and wins by its grade.
        relics.UpdateRelicInfo(57031, 1, 5);
        Assert.Equal(GT_RelicGrade.S, relics.a_dicEquippedInfo[1]);

        // The growth row and unknown relics are never owned.
        relics.UpdateRelicInfo(57000, 1, 1);
        relics.UpdateRelicInfo(99, 1, 1);
        Assert.Equal([57011, 57021, 57031], relics.a_dicRelicInfo.Keys);
        // An unowned relic reports level 1 as well, so a level says nothing about ownership; check
        // the dictionary for that.
        Assert.Equal(1, relics.GetRelicLevel(57012));
    }

    [Fact]
    public void The_relic_column_round_trips_and_an_empty_one_keeps_the_equipped_grades()
    {
        using var player = Player();
        var relics = player.Mgr.a_vUserRelicData;
        relics.UpdateRelicInfo(57011, 3, 4);
        relics.UpdateRelicInfo(57012, 1, 2);
        // Each entry is id, count and level joined by underscores, and a caret separates entries.
        Assert.Equal("57011_3_4^57012_1_2", relics.DB_GetRelicInfo());

        var copy = new G_UserRelicData();
        // Two entries are skipped without failing the read: 99 has no table row and 57021_1 has
        // two fields instead of three.
        Assert.True(copy.DB_SetRelicInfo("57011_3_4^57012_1_2^99_1_1^57021_1"));
        Assert.Equal("57011_3_4^57012_1_2", copy.DB_GetRelicInfo());
        Assert.Equal(GT_RelicGrade.F, copy.a_dicEquippedInfo[2]);

        // The text "0" is a valid empty column. It clears the relics but leaves the equipped
        // grades of groups 1 and 2 from the read before, so an equipped grade can outlast the
        // relic behind it.
        Assert.True(copy.DB_SetRelicInfo("0"));
        Assert.Empty(copy.a_dicRelicInfo);
        Assert.Equal(2, copy.a_dicEquippedInfo.Count);
        Assert.Equal("", copy.DB_GetRelicInfo());

        // A field that is not a number refuses the whole text, unlike an entry with too few
        // fields, and the row keeps what it had.
        Assert.False(relics.DB_SetRelicInfo("57011_3_4^57012_x_2"));
        Assert.Equal("57011_3_4^57012_1_2", relics.DB_GetRelicInfo());
    }

    [Fact]
    public void The_row_survives_a_store_round_trip()
    {
        using var player = Player();
        var relics = player.Mgr.a_vUserRelicData;
        relics.UpdateRelicInfo(57011, 3, 4);
        // The growth level has no place in the relic column text, so this test compares the row as
        // JSON instead.
        relics.UpdateTotalGrowthLevel(12);
        string before = PlayerDataHost.RowJson(relics);
        player.Mgr.SaveUserRelicData();
        player.Mgr.Init();
        Assert.Equal(before, PlayerDataHost.RowJson(player.Mgr.a_vUserRelicData));
    }
}
