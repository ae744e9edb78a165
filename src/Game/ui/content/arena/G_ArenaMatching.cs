namespace Game.UI;

/// <summary>
/// Reading an arena opponent from either connection, and the start of a match. An opponent is taken only when
/// every field it needs is there and of its kind; otherwise nothing starts and no ticket is taken.
/// </summary>
public static class G_ArenaMatching
{
    /// <summary>Rows of the all-time arena page around the player that the service is asked for.</summary>
    public const int m_iEnemyPageSize = 50;

    /// <summary>An opponent as read from a reply or a ranking row.</summary>
    public readonly record struct G_ArenaEnemy(string strOwnerInDate, string strNickname, int iScore, int iRank, string? strDetailInfo);

    /// <summary>The first row of the service page: ten places above the player's all-time rank, never below 0.</summary>
    public static int GetEnemyPageOffset(int iAllTimeRank) => Math.Max(iAllTimeRank - 10, 0);

    /// <summary>The own server's match reply: "userId", "userName", "target" (score), "ranking" (rank) and "note" (the snapshot).</summary>
    public static bool TryReadOwnServerEnemy(JsonNode? vReply, out G_ArenaEnemy vEnemy)
    {
        vEnemy = default;
        if (vReply is not JsonObject o || !TryText(o, "userId", out var id) || !TryText(o, "userName", out var name)
            || !TryInt(o, "target", out int score) || !TryInt(o, "ranking", out int rank) || !TryText(o, "note", out var note)) return false;
        vEnemy = new G_ArenaEnemy(id, name, score, rank, note);
        return true;
    }

    /// <summary>A row of the service's ranking page: "gamerInDate", "nickname", "score" and "rank".</summary>
    public static bool TryReadServiceEnemy(JsonNode? vRow, out G_ArenaEnemy vEnemy)
    {
        vEnemy = default;
        if (vRow is not JsonObject o || !TryText(o, "gamerInDate", out var id) || !TryText(o, "nickname", out var name)
            || !TryInt(o, "score", out int score) || !TryInt(o, "rank", out int rank)) return false;
        vEnemy = new G_ArenaEnemy(id, name, score, rank, null);
        return true;
    }

    /// <summary>
    /// One opponent of a service page, uniformly among the readable rows once the player's own row is out;
    /// false for a page with nobody else.
    /// </summary>
    public static bool TryPickServiceEnemy(JsonArray vRows, out G_ArenaEnemy vEnemy)
    {
        vEnemy = default;
        G_UIArenaPopup.RemovePlayerInEnemyList(vRows);
        var candidates = new List<G_ArenaEnemy>(vRows.Count);
        foreach (var row in vRows)
            if (TryReadServiceEnemy(row, out var enemy)) candidates.Add(enemy);
        if (candidates.Count == 0) return false;
        vEnemy = candidates[EngineRandom.Range(0, candidates.Count)];
        return true;
    }

    /// <summary>Reads the service page around the player's stored all-time rank and picks from it.</summary>
    public static bool TryFindServiceEnemy(out G_ArenaEnemy vEnemy)
    {
        vEnemy = default;
        int offset = GetEnemyPageOffset(G_UserDataMGR.a_instance.a_vUserRankingData.m_vArenaAllTimeRanking.m_iRank);
        return G_BackendMGR.a_instance.GetArenaAllTimeRankPage(offset, m_iEnemyPageSize, out var rows) && rows is not null
            && TryPickServiceEnemy(rows, out vEnemy);
    }

    /// <summary>Writes the opponent into the arena mode controller (its snapshot only when the reply carried one).</summary>
    public static void SetEnemy(in G_ArenaEnemy vEnemy)
    {
        if (!G_GameFieldMGR.HasInstance || G_GameFieldMGR.a_instance.a_vFieldArenaCtrl is not { } arena) return;
        arena.m_vEnemyData.m_strOwnerInDate = vEnemy.strOwnerInDate;
        arena.m_vEnemyData.m_strNickname = vEnemy.strNickname;
        arena.m_vEnemyData.m_iScore = vEnemy.iScore;
        arena.m_vEnemyData.m_iRank = vEnemy.iRank;
        if (vEnemy.strDetailInfo is { } note) arena.m_strCurEnemyDetailInfo = note;
    }

    /// <summary>Takes one ticket, hands the player's display powers to the arena and starts it.</summary>
    public static void StartMatch(string strSkillPower, string strNormalPower)
    {
        var users = G_UserDataMGR.a_instance;
        users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.ArenaTicket, -1, null, true);
        users.SaveUserCurrencyData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = true;
        if (G_GameFieldMGR.HasInstance && G_GameFieldMGR.a_instance.a_vFieldArenaCtrl is { } arena)
        {
            arena.m_strMySkillPower = strSkillPower;
            arena.m_strMyNormalPower = strNormalPower;
        }
        G_GameMGR.a_instance.StartGameMode(GT_GameMode.Arena, 0, 0, 0);
    }

    internal static bool TryText(JsonObject o, string strKey, out string strValue)
    {
        strValue = "";
        if (o[strKey] is not JsonValue v || !v.TryGetValue(out string? s) || s is null) return false;
        strValue = s;
        return true;
    }

    /// <summary>A whole number that fits 32 bits, written as an integer or a whole real.</summary>
    internal static bool TryInt(JsonObject o, string strKey, out int iValue)
    {
        iValue = 0;
        if (o[strKey] is not JsonValue v) return false;
        if (v.TryGetValue(out int i))
        {
            iValue = i;
            return true;
        }
        if (v.TryGetValue(out long l) && l is >= int.MinValue and <= int.MaxValue)
        {
            iValue = (int)l;
            return true;
        }
        return v.TryGetValue(out double f) && double.IsFinite(f) && f == Math.Floor(f) && f is >= int.MinValue and <= int.MaxValue
            && (iValue = (int)f) == iValue;
    }
}
