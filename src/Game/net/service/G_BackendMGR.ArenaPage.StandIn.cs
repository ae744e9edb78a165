using System.Text.Json.Nodes;

namespace Game.Net.Service;

// The page of the arena all-time ranking that the arena result's re-matching reads. The service client has no
// paged ranking read yet, so the page comes from a local list: empty in the game (automatic matching then waits
// and OK leaves), filled by tests.
public sealed partial class G_BackendMGR
{
    /// <summary>The rows the stand-in page answers, each a ranking row with "gamerInDate", "nickname", "score" and "rank".</summary>
    private static readonly Engine.RuntimeLocal<List<JsonObject>> m_vArenaAllTimePageStandInLocal = new(() => new());
    public static List<JsonObject> m_vArenaAllTimePageStandIn => m_vArenaAllTimePageStandInLocal.Value;

    /// <summary>The offset and size of the last page asked for.</summary>
    public (int iOffset, int iLimit) a_vLastArenaPageRequest { get; private set; }

    /// <summary>Reads one page (copies of the rows); true on success, with the page's rows.</summary>
    public bool GetArenaAllTimeRankPage(int iOffset, int iLimit, out JsonArray? vRows)
    {
        a_vLastArenaPageRequest = (iOffset, iLimit);
        vRows = new JsonArray();
        foreach (var row in m_vArenaAllTimePageStandIn.Take(Math.Max(iLimit, 0))) vRows.Add(row.DeepClone());
        return true;
    }
}
