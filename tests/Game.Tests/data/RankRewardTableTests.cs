/*
 * Checks the reward tables in which a score picks a tier, and one table that ranks by place. Load
 * writes the given sheets into the Reward file over an otherwise empty data set, loads everything
 * and returns the scope. GetRankData and RankList are static and answer from the loaded rows, so
 * each test loads before asking and keeps its scope until the end.
 */
namespace Game.Tests.Data;

public sealed class RankRewardTableTests
{
    /// <summary>
    /// The caller must dispose of the scope. LoadAll has to succeed even when a sheet holds an
    /// unreadable row, since such a row is dropped without failing the load.
    /// </summary>
    private static DesignDataScope Load(params (string Sheet, string Rows)[] sheets)
    {
        var scope = new DesignDataScope();
        scope.WriteEmptyFiles();
        scope.WriteFile("Reward", sheets);
        Assert.True(scope.LoadAll());
        return scope;
    }

    /// <summary>
    /// The thresholds rise in row order: 0, 100, 1000. The unreadable row sits between B and A, so
    /// dropping it must not disturb the tiers around it.
    /// </summary>
    private const string DragonNest = """
        [{"ID":1,"RANK":"C","SCORE":"0","CURRENCY_TYPE":11,"COUNT":"10"},
         {"ID":2,"RANK":"B","SCORE":"100","CURRENCY_TYPE":11,"COUNT":"20"},
         {"ID":9,"RANK":"X","SCORE":"bad","CURRENCY_TYPE":11,"COUNT":"1"},
         {"ID":3,"RANK":"A","SCORE":"1000","CURRENCY_TYPE":11,"COUNT":"30"}]
        """;

    /// <summary>
    /// A threshold counts as reached when the score equals it: 99 is still tier 1 and 100 is tier
    /// 2. A score of -5 falls below them all and gets the first tier, and the longest one is far
    /// beyond 64 bits.
    /// </summary>
    [Theory]
    [InlineData("0", 1)]
    [InlineData("99", 1)]
    [InlineData("100", 2)]
    [InlineData("999", 2)]
    [InlineData("1000", 3)]
    [InlineData("5000", 3)]
    [InlineData("-5", 1)]
    [InlineData("100000000000000000000000000", 3)]
    public void A_score_earns_the_last_tier_whose_threshold_it_reaches(string score, int tier)
    {
        using var scope = Load(("DragonNestRank", DragonNest));

        var row = G_DragonNestRankRewardData.GetRankData(BigInteger.Parse(score, System.Globalization.CultureInfo.InvariantCulture))!;

        Assert.Equal(tier, row.a_iID);
        // The row with a bad score never entered the tier list.
        Assert.Equal(new[] { 1, 2, 3 }, G_DragonNestRankRewardData.RankList.Select(r => r.a_iID));
    }

    [Fact]
    public void A_score_below_every_threshold_earns_the_first_tier_and_an_empty_table_none()
    {
        using var scope = Load(("FloatingIslandRank", """
            [{"ID":1,"RANK":"B","SCORE":"50","CURRENCY_TYPE":98,"COUNT":"5"},
             {"ID":2,"RANK":"A","SCORE":"100","CURRENCY_TYPE":98,"COUNT":"9"}]
            """));

        Assert.Equal(1, G_FloatingIslandRankRewardData.GetRankData(10)!.a_iID);
        Assert.Equal(new BigInteger(9), G_FloatingIslandRankRewardData.GetRankData(100)!.a_iCount);
        // This sheet has no rows, so there is no first tier to fall back on and the answer is
        // null.
        Assert.Null(G_AncientDungeonRankRewardData.GetRankData(10));
    }

    [Fact]
    public void Each_tier_table_reads_its_own_rewards()
    {
        using var scope = Load(
            ("GuildDungeonRank", """[{"ID":1,"RANK":"S","SCORE":"7","CURRENCY_TYPE":38,"COUNT":"40","GUILD_AMOUNT":60}]"""),
            ("SpiritMazeRank", """
                [{"ID":1,"RANK":"A","SCORE":"3","CURRENCY_TYPE_1":87,"CURRENCY_TYPE_2":88,"CURRENCY_TYPE_3":89,"CURRENCY_TYPE_4":90,"COUNT":"5","ADDITIVE_CURRENCY_COUNT":"8"},
                 {"ID":2,"RANK":"S","SCORE":"9","CURRENCY_TYPE_1":87,"CURRENCY_TYPE_2":88,"CURRENCY_TYPE_3":89,"CURRENCY_TYPE_4":90,"COUNT":"5"}]
                """),
            ("WorldBossRank", """[{"ID":1,"RANK":"D","SCORE":"1000000000000000000000","CURRENCY_TYPE_1":108,"TYPE_1_COUNT":"2","CURRENCY_TYPE_2":109,"TYPE_2_COUNT":"1"}]"""),
            ("AncientDungeonRank", """[{"ID":1,"RANK":"F","SCORE":"0","CURRENCY_TYPE":44,"COUNT":""}]"""),
            ("Rank", """[{"ID":4,"CONTENTS_ID":1,"TYPE":1,"BEGIN_RANK":4,"END_RANK":10,"REWARD_ID":4003}]"""));

        var guild = G_GuildDungeonRankRewardData.GetRankData(100)!;
        Assert.Equal((GT_CurrencyType.GuildCoin, new BigInteger(40), 60, "S"), (guild.a_eCurrencyType, guild.a_iCount, guild.a_iGuildAmount, guild.a_strRank));

        // The second maze tier lacks its additive count and is dropped.
        var maze = Assert.Single(G_SpiritMazeRankRewardData.RankList);
        Assert.Equal(new[] { GT_CurrencyType.FireStone, GT_CurrencyType.WaterStone, GT_CurrencyType.NatureStone, GT_CurrencyType.VoidStone },
            new[] { maze.a_eCurrencyType1, maze.a_eCurrencyType2, maze.a_eCurrencyType3, maze.a_eCurrencyType4 });
        // The surviving tier reads "8" from its own column, apart from the COUNT of "5".
        Assert.Equal(new BigInteger(8), maze.a_iAdditiveCount);

        // Score 0 is far below the threshold, yet the lone tier is returned as the fallback.
        var boss = G_WorldBossRankRewardData.GetRankData(0)!;
        Assert.Equal((GT_CurrencyType.WorldBossReward1, new BigInteger(2), GT_CurrencyType.WorldBossReward2, new BigInteger(1)),
            (boss.a_eCurrencyType1, boss.a_iCount1, boss.a_eCurrencyType2, boss.a_iCount2));
        // The threshold of 10^21 does not fit in 64 bits, so it has to stay a BigInteger.
        Assert.Equal(BigInteger.Pow(10, 21), boss.a_iScore);

        // The empty COUNT cannot be read, which drops the table's one row and leaves the list
        // empty.
        Assert.Empty(G_AncientDungeonRankRewardData.RankList);

        // These rows cover a span of places instead of a score, so the row is fetched by its ID
        // through the manager.
        var place = scope.Manager.GetData<G_RankRewardData>(GT_DataTable.RewardRank, 4)!;
        Assert.Equal((1, 4, 10, 4003), (place.a_iContentsID, place.a_iBeginRank, place.a_iEndRank, place.a_iRewardID));
    }
}
