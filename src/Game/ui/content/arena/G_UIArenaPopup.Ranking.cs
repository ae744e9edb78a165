namespace Game.UI;

// The ranking tab of the service connection: the top ten of the weekly and the all-time arena rankings.
public sealed partial class G_UIArenaPopup
{
    /// <summary>The entries of a service top list that carry a nickname, a score and a rank; numbers not 32-bit read 0.</summary>
    public static List<G_SImpleArenaRankingInfo> ReadRankingRows(JsonNode? vReply)
    {
        var list = new List<G_SImpleArenaRankingInfo>();
        if (G_BackendMGR.GetData(vReply, "rows") is not JsonArray rows) return list;
        foreach (var row in rows)
        {
            if (row is not JsonObject entry || entry["nickname"] is null || entry["score"] is null || entry["rank"] is null) continue;
            list.Add(new G_SImpleArenaRankingInfo
            {
                m_strNickname = Text(entry["nickname"]),
                m_iScore = Int(entry["score"]),
                m_iRank = Int(entry["rank"]),
                m_strInDate = Text(entry["gamerInDate"]),
            });
        }
        return list;
    }

    private static string Text(JsonNode? vNode) =>
        vNode is JsonValue v ? (v.TryGetValue(out string? s) ? s : v.ToJsonString()) : "";

    private static int Int(JsonNode? vNode)
    {
        if (vNode is not JsonValue v) return 0;
        if (v.TryGetValue(out int i)) return i;
        if (v.TryGetValue(out string? s) && int.TryParse(s, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out i)) return i;
        return 0;
    }

    public void ResetRankingInfo(GT_RankingType eType)
    {
        int index = eType == GT_RankingType.ArenaAllTime ? 1 : 0;
        var users = G_UserDataMGR.a_instance;
        var record = index == 1 ? users.a_vUserRankingData.m_vArenaAllTimeRanking : users.a_vUserRankingData.m_vArenaWeeklyRanking;
        var grid = m_arrayRankingGrids[index];
        ClearUIGrid(grid);
        a_vRankingCells[index].Clear();
        var backend = G_BackendMGR.a_instance;
        int shown = 0;
        if (backend.a_vClient is { } client)
        {
            a_iServerCalls++;
            var reply = client.GetRankingList(G_BackendMGR.RankingId(eType), m_iRankingListSize);
            if (reply.IsSuccess)
                foreach (var info in ReadRankingRows(reply.Json))
                    if (CreateUserRankingInfo(index, info)) shown++;
            else backend.CheckErrorStatus(reply);
        }
        users.SaveUserRankingData();
        // The cleared cells go at the end of the frame; the mark follows the cells made now.
        if (m_arrayEmptyMarks[index] is { } empty) empty.SetActive(shown == 0);
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(ResetScroll(m_arrayRankingScrollViews[index], grid, null, null, true));
        backend.GetRankArenaMyData(eType);
        m_arrayMyRankingCells[index]?.ResetItem(record.m_iRank, record.m_iScore, users.a_vUserInfoData.a_strNickname, record.m_strInDate, null, null);
    }

    /// <summary>A cell for the entry under list <paramref name="iType"/>; false when nothing was made.</summary>
    public bool CreateUserRankingInfo(int iType, G_SImpleArenaRankingInfo? vInfo)
    {
        if (vInfo is null || (uint)iType >= (uint)m_arrayRankingGrids.Length || m_arrayRankingGrids[iType] is not { } grid) return false;
        var cell = CreateUI<G_UIArenaRankingInfoItem>(G_UIArenaRankingInfoItem.m_strTemplatePath, grid.gameObject);
        if (cell is null) return false;
        // The entry's player as the opponent card reads it (its snapshot comes from the service on the press).
        var player = new Game.Battle.G_ArenaPlayerData { m_strOwnerInDate = vInfo.m_strInDate, m_strNickname = vInfo.m_strNickname, m_iRank = vInfo.m_iRank, m_iScore = vInfo.m_iScore };
        cell.ResetItem(vInfo.m_iRank, vInfo.m_iScore, vInfo.m_strNickname, vInfo.m_strInDate, () => NotifyShowInfo(player), null);
        a_vRankingCells[iType].Add(cell);
        return true;
    }

    /// <summary>The cells made for each list (0 weekly, 1 all-time) by the last fill.</summary>
    public List<G_UIArenaRankingInfoItem>[] a_vRankingCells { get; } = [new(), new()];

}
