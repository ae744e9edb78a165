namespace Game.Net.OwnServer;

// Ranking posts the battle makes. This first form records them until the ranking routes land.
public sealed partial class G_QorBackendMGR
{
    /// <summary>The stage all-time ranking kind.</summary>
    public const int m_iRankingStageAllTime = 5;

    private readonly List<int> m_vPostedRankings = new();

    /// <summary>Ranking kinds posted, oldest first.</summary>
    public IReadOnlyList<int> a_vPostedRankings => m_vPostedRankings;

    /// <summary>Posts the player's ranking row of that kind.</summary>
    public void UpdateUserRanking(int eRankingType, Action? vDone)
    {
        m_vPostedRankings.Add(eRankingType);
        vDone?.Invoke();
    }
}
