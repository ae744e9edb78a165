namespace Game.UI;

/// <summary>
/// What a result panel pays for a score from the score-tier tables. A score below the first tier's threshold
/// earns nothing here, although the table lookup itself falls back to the first tier for showing a rank.
/// </summary>
public static class G_ScoreTierRewards
{
    public static List<G_SimpleRewardInfo> ForChallenge(GT_ChallengeType eType, BigInteger iScore) => eType switch
    {
        GT_ChallengeType.DragonNest => Single(Reached(G_DragonNestRankRewardData.GetRankData(iScore), iScore), r => (r.a_eCurrencyType, r.a_iCount)),
        GT_ChallengeType.AncientDungeon => Single(Reached(G_AncientDungeonRankRewardData.GetRankData(iScore), iScore), r => (r.a_eCurrencyType, r.a_iCount)),
        GT_ChallengeType.FloatingIsland => Single(Reached(G_FloatingIslandRankRewardData.GetRankData(iScore), iScore), r => (r.a_eCurrencyType, r.a_iCount)),
        GT_ChallengeType.SpiritMaze => SpiritMaze(Reached(G_SpiritMazeRankRewardData.GetRankData(iScore), iScore)),
        _ => new List<G_SimpleRewardInfo>(),
    };

    public static List<G_SimpleRewardInfo> ForWorldBoss(BigInteger iScore)
    {
        var list = new List<G_SimpleRewardInfo>();
        var tier = Reached(G_WorldBossRankRewardData.GetRankData(iScore), iScore);
        if (tier is null) return list;
        Add(list, tier.a_eCurrencyType1, tier.a_iCount1);
        Add(list, tier.a_eCurrencyType2, tier.a_iCount2);
        return list;
    }

    public static List<G_SimpleRewardInfo> ForDimension(BigInteger iScore) =>
        Single(Reached(G_GuildDungeonRankRewardData.GetRankData(iScore), iScore), r => (r.a_eCurrencyType, r.a_iCount));

    /// <summary>Grants the list (nothing when empty) and hands it back for the panel to show.</summary>
    public static List<G_SimpleRewardInfo> Grant(List<G_SimpleRewardInfo> vList)
    {
        if (vList.Count > 0) G_UserDataMGR.a_instance.OnGiveReward(vList);
        return vList;
    }

    private static T? Reached<T>(T? vTier, BigInteger iScore) where T : G_ScoreRankRewardData<T> =>
        vTier is not null && vTier.a_iScore <= iScore ? vTier : null;

    private static List<G_SimpleRewardInfo> Single<T>(T? vTier, Func<T, (GT_CurrencyType, BigInteger)> vPick) where T : class
    {
        var list = new List<G_SimpleRewardInfo>();
        if (vTier is null) return list;
        var (eType, iCount) = vPick(vTier);
        Add(list, eType, iCount);
        return list;
    }

    /// <summary>All four element stones with the count, and the chosen element's stone again with the additive count.</summary>
    private static List<G_SimpleRewardInfo> SpiritMaze(G_SpiritMazeRankRewardData? vTier)
    {
        var list = new List<G_SimpleRewardInfo>();
        if (vTier is null) return list;
        Add(list, vTier.a_eCurrencyType1, vTier.a_iCount);
        Add(list, vTier.a_eCurrencyType2, vTier.a_iCount);
        Add(list, vTier.a_eCurrencyType3, vTier.a_iCount);
        Add(list, vTier.a_eCurrencyType4, vTier.a_iCount);
        var element = G_UserDataMGR.a_instance.a_vUserLocalData.m_eMazeElement switch
        {
            GT_Element.Fire => vTier.a_eCurrencyType1,
            GT_Element.Water => vTier.a_eCurrencyType2,
            GT_Element.Nature => vTier.a_eCurrencyType3,
            GT_Element.Void => vTier.a_eCurrencyType4,
            _ => GT_CurrencyType.None,
        };
        Add(list, element, vTier.a_iAdditiveCount);
        return list;
    }

    private static void Add(List<G_SimpleRewardInfo> vList, GT_CurrencyType eType, BigInteger iCount)
    {
        if (eType == GT_CurrencyType.None || iCount <= 0) return;
        vList.Add(new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, (int)eType, iCount));
    }
}
