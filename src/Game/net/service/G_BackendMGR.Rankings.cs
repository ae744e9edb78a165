namespace Game.Net.Service;

// Ranking posts the battle makes. This first form records them until the ranking tables land.
public sealed partial class G_BackendMGR
{
    private readonly List<int> m_vPostedStageScores = new();

    /// <summary>Stage ids posted to the stage ranking, oldest first.</summary>
    public IReadOnlyList<int> a_vPostedStageScores => m_vPostedStageScores;

    /// <summary>Posts the stage ranking score on the backend service.</summary>
    public void UpdateRankStageScore(int iStageContentsID) => m_vPostedStageScores.Add(iStageContentsID);
}
