namespace Game.Data;

/// <summary>
/// The shared layout of the score-tier tables of the single-player challenges: a rank text to show, a score
/// threshold, and the currencies the tier grants. Each table keeps its tiers in sheet order, which lists the
/// thresholds in ascending order.
/// </summary>
public abstract class G_ScoreRankRewardData<T> : G_GlobalDataClass where T : G_ScoreRankRewardData<T>
{
    public const string m_strKEY_RANK = "RANK";
    public const string m_strKEY_SCORE = "SCORE";

    private static readonly G_DesignIndex<List<T>> s_vIdxvRankList = new();
    private static List<T> m_vRankList => s_vIdxvRankList.Value;

    private string? m_strRank = string.Empty;
    private BigInteger m_iScore = BigInteger.Zero;

    static G_ScoreRankRewardData() => G_GlobalDataMGR.RegisterStaticIndex(static () => m_vRankList.Clear());

    public string? a_strRank => m_strRank;

    /// <summary>The lowest score of the tier.</summary>
    public BigInteger a_iScore => m_iScore;

    /// <summary>The tiers in sheet order.</summary>
    public static IReadOnlyList<T> RankList => m_vRankList;

    public sealed override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_strRank = G_JSONCtrl.GetString(node, m_strKEY_RANK);
        m_iScore = ReadBigInteger(node, m_strKEY_SCORE);
        LoadRewards(node);
        // Only a tier whose score and counts all read takes part in the lookup.
        m_vRankList.Add((T)this);
    }

    /// <summary>Reads the columns after "SCORE"; big-integer counts are strict and fail the row.</summary>
    protected abstract void LoadRewards(G_JsonRow node);

    protected static GT_CurrencyType ReadCurrencyType(G_JsonRow node, string strKey) =>
        (GT_CurrencyType)G_JSONCtrl.GetINT(node, strKey, 0);

    /// <summary>
    /// The tier a score earns: the last tier whose threshold it reaches. A score below every threshold still
    /// earns the first tier; null only when the table has no tier.
    /// </summary>
    public static T? GetRankData(BigInteger iScore)
    {
        var list = m_vRankList;
        if (list.Count == 0) return null;
        if (list[^1].m_iScore <= iScore) return list[^1];
        for (int i = 0; i < list.Count - 1; i++)
        {
            if (list[i].m_iScore <= iScore && list[i + 1].m_iScore > iScore) return list[i];
        }
        return list[0];
    }
}
