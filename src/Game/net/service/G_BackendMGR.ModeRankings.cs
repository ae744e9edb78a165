namespace Game.Net.Service;

// Ranking posts of the challenge, world-boss and arena modes on the backend service. This first form records
// the kinds posted until those ranking tables land.
public sealed partial class G_BackendMGR
{
    private readonly List<GT_RankingType> m_vPostedModeRankings = new();

    /// <summary>Ranking kinds posted by the modes, oldest first.</summary>
    public IReadOnlyList<GT_RankingType> a_vPostedModeRankings => m_vPostedModeRankings;

    public void UpdateRankDragonNestScore(GT_RankingType eType) => m_vPostedModeRankings.Add(eType);

    public void UpdateRankGoldDungeonScore(GT_RankingType eType) => m_vPostedModeRankings.Add(eType);

    /// <summary>Posts the arena score; the all-time post carries the player's detail-info text.</summary>
    public void UpdateRankArenaScore(GT_RankingType eType, bool bReadBack) => m_vPostedModeRankings.Add(eType);

    public void UpdateRankWorldBossScore(GT_RankingType eType) => m_vPostedModeRankings.Add(eType);
}
