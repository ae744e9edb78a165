namespace Game.Net.Service;

// The page of the arena all-time ranking that the arena result's re-matching reads from the service.
public sealed partial class G_BackendMGR
{
    /// <summary>
    /// Where the page comes from instead of the service, when set (a test's list of ranking rows, each with
    /// "gamerInDate", "nickname", "score" and "rank"); null reads the service.
    /// </summary>
    public Func<int, int, JsonArray?>? m_vArenaPageSource;

    /// <summary>The offset and size of the last page asked for.</summary>
    public (int iOffset, int iLimit) a_vLastArenaPageRequest { get; private set; }

    /// <summary>Reads one page of the ranking from the place <paramref name="iOffset"/>; true on success, with the page's rows.</summary>
    public bool GetArenaAllTimeRankPage(int iOffset, int iLimit, out JsonArray? vRows)
    {
        a_vLastArenaPageRequest = (iOffset, iLimit);
        vRows = null;
        if (m_vArenaPageSource is { } source)
        {
            vRows = source(iOffset, iLimit);
            return vRows is not null;
        }
        if (m_vClient is null || iLimit <= 0) return false;
        var result = m_vClient.GetRankingPage(RankingId(GT_RankingType.ArenaAllTime), iOffset, iLimit);
        if (!result.IsSuccess)
        {
            CheckErrorStatus(result);
            return false;
        }
        vRows = result.Rows ?? new JsonArray();
        return true;
    }
}
