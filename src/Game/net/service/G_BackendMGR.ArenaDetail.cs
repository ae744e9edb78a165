namespace Game.Net.Service;

// Another player's arena snapshot: the "detailInfo" column of that player's row of the all-time arena ranking.
public sealed partial class G_BackendMGR
{
    /// <summary>Answers the owner's stored snapshot, or the empty text when there is none or the read fails.</summary>
    public void QueryArenaDetailInfo(string strOwnerInDate, Action<string> vAnswer)
    {
        if (m_vClient is null || string.IsNullOrEmpty(strOwnerInDate))
        {
            vAnswer("");
            return;
        }
        var result = m_vClient.GetRowsByOwner(RankingTable(GT_RankingType.ArenaAllTime), strOwnerInDate, 1);
        if (!result.IsSuccess)
        {
            CheckErrorStatus(result);
            vAnswer("");
            return;
        }
        string detail = result.Rows is { Count: > 0 } rows && rows[0] is JsonObject row && row["detailInfo"] is JsonValue v
            && v.TryGetValue(out string? text) && text is not null ? text : "";
        vAnswer(detail);
    }
}
