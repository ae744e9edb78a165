namespace Game.Tests.UI.Hud;

/// <summary>The result panels of the score modes pay the tier the score reached, once, on the real tables.</summary>
public sealed class ModeResultRewardTests
{
    /// <summary>The tier thresholds and what each tier pays, read straight from the table rows.</summary>
    private static List<(BigInteger Score, (GT_CurrencyType, BigInteger)[] Pays)> Tiers(string kind) => kind switch
    {
        "DragonNest" => G_DragonNestRankRewardData.RankList.Select(r => (r.a_iScore, new[] { (r.a_eCurrencyType, r.a_iCount) })).ToList(),
        "AncientDungeon" => G_AncientDungeonRankRewardData.RankList.Select(r => (r.a_iScore, new[] { (r.a_eCurrencyType, r.a_iCount) })).ToList(),
        // The island also pays the feathers of the best stage, in the tier's currency.
        "FloatingIsland" => G_FloatingIslandRankRewardData.RankList.Select(r => (r.a_iScore, new[]
        {
            (r.a_eCurrencyType, r.a_iCount),
            (r.a_eCurrencyType, (BigInteger)G_UIChallengeFloatingIslandCtrl.GetAdditiveCount(G_UserDataMGR.a_instance.a_vUserGameStatusData.m_iStageContentsID)),
        })).ToList(),
        "SpiritMaze" => G_SpiritMazeRankRewardData.RankList.Select(r => (r.a_iScore, new[]
        {
            (r.a_eCurrencyType1, r.a_iCount), (r.a_eCurrencyType2, r.a_iCount), (r.a_eCurrencyType3, r.a_iCount), (r.a_eCurrencyType4, r.a_iCount),
            // No maze element chosen: the additive count goes to the fire stone.
            (GT_CurrencyType.FireStone, r.a_iAdditiveCount),
        })).ToList(),
        "WorldBoss" => G_WorldBossRankRewardData.RankList.Select(r => (r.a_iScore, new[] { (r.a_eCurrencyType1, r.a_iCount1), (r.a_eCurrencyType2, r.a_iCount2) })).ToList(),
        "Dimension" => G_GuildDungeonRankRewardData.RankList.Select(r => (r.a_iScore, new[] { (r.a_eCurrencyType, r.a_iCount) })).ToList(),
        _ => throw new ArgumentException(kind),
    };

    private static void ShowResult(NormalStageFixture f, string kind, int iScore)
    {
        var challenge = f.Battle.Scene.m_vChallengeModeUI!;
        switch (kind)
        {
            case "DragonNest": challenge.a_vDragonNestGroup!.OnShowDragonNestResult(1, iScore, () => { }, () => { }); break;
            case "AncientDungeon": challenge.a_vAncientDungeonGroup!.OnShowAncientDungeonResult(1, iScore, () => { }, () => { }); break;
            case "SpiritMaze": challenge.a_vSpiritMazeGroup!.OnShowSpiritMazeResult(1, iScore, () => { }, () => { }); break;
            case "FloatingIsland": challenge.a_vFloatingIslandGroup!.OnShowFloatingIslandResult(1, iScore, () => { }, () => { }); break;
            case "WorldBoss": f.Battle.Scene.m_vWorldBossModeUI!.m_vWorldBossGroup.OnShowWorldBossRaidResult(iScore, 0, () => { }, () => { }); break;
            case "Dimension": f.Battle.Scene.m_vDemensionModeUI!.OnShowDemensionResult(iScore); break;
        }
    }

    [Theory]
    [InlineData("DragonNest")]
    [InlineData("AncientDungeon")]
    [InlineData("SpiritMaze")]
    [InlineData("FloatingIsland")]
    [InlineData("WorldBoss")]
    [InlineData("Dimension")]
    public void A_score_in_a_tier_pays_that_tier_once_and_a_score_below_the_first_pays_what_its_lookup_gives(string kind)
    {
        using var f = new NormalStageFixture();
        f.Users.a_vUserLocalData.m_eMazeElement = GT_Element.None;
        var tiers = Tiers(kind);
        Assert.NotEmpty(tiers);
        var wallet = f.Users.a_vUserCurrencyData;
        var watched = tiers.SelectMany(t => t.Pays).Select(p => p.Item1).Where(c => c != GT_CurrencyType.None).Distinct().ToArray();
        BigInteger[] Amounts() => watched.Select(wallet.GetCurrencyAmount).ToArray();

        // Below the first threshold: nothing (only when a score below it exists). The world-boss and dimension
        // results pay the tier their lookup answers, which is the first one below every threshold.
        var first = tiers[0].Score;
        if (first > int.MinValue)
        {
            var before = Amounts();
            ShowResult(f, kind, (int)BigInteger.Max(first - 1, int.MinValue));
            var paid = Amounts().Zip(before, (a, b) => a - b).ToArray();
            if (kind is "WorldBoss" or "Dimension")
                Assert.Equal(watched.Select(c => tiers[0].Pays.Where(p => p.Item1 == c).Aggregate(BigInteger.Zero, (t, p) => t + p.Item2)).ToArray(), paid);
            else
                Assert.All(paid, p => Assert.Equal(BigInteger.Zero, p));
        }

        // A score inside the last tier that an int can reach pays exactly that tier, once per result.
        var reachable = tiers.Last(t => t.Score <= int.MaxValue);
        var start = Amounts();
        ShowResult(f, kind, (int)reachable.Score);
        var expected = watched.Select(c => reachable.Pays.Where(p => p.Item1 == c).Aggregate(BigInteger.Zero, (s, p) => s + p.Item2)).ToArray();
        Assert.Contains(expected, e => e > 0);
        Assert.Equal(expected, Amounts().Zip(start, (a, b) => a - b).ToArray());
    }
}
