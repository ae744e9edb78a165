namespace Game.Player;

// The server columns. Each reader parses its whole column first and applies it only when every entry reads;
// a refused column leaves the row as it was and returns false.
public sealed partial class G_UserGameStatusData
{
    private static readonly (GT_DungeonType eType, string strColumn)[] s_arrayDungeonColumns =
    [
        (GT_DungeonType.Mine, G_Constant.m_strBColumn_MineLevel),
        (GT_DungeonType.Temple, G_Constant.m_strBColumn_TempleLevel),
        (GT_DungeonType.Slime, G_Constant.m_strBColumn_SlimeLevel),
        (GT_DungeonType.Mino, G_Constant.m_strBColumn_MinoLevel),
        (GT_DungeonType.Mimic, G_Constant.m_strBColumn_MimicLevel),
        (GT_DungeonType.Soul, G_Constant.m_strBColumn_SoulLevel),
    ];

    /// <summary>Every column in the order the clients send them; the levels as numbers.</summary>
    public JsonObject GetServerColumns()
    {
        var vRow = new JsonObject { [G_Constant.m_strBColumn_StageLevel] = m_iStageContentsID };
        foreach (var (eType, strColumn) in s_arrayDungeonColumns) vRow[strColumn] = GetDungeonHighLevel(eType);
        vRow[G_Constant.m_strBColumn_BountyInfo] = GetBountyInfo();
        vRow[G_Constant.m_strBColumn_TowerInfo] = GetTowerOfTestInfo();
        vRow[G_Constant.m_strBColumn_WorldBossState] = GetWorldBossSuppressionInfo();
        vRow[G_Constant.m_strBColumn_OfflineRewardInfo] = GetOfflineRewardStageInfo();
        return vRow;
    }

    /// <summary>
    /// Applies a downloaded row. Every column is parsed first; when any is malformed nothing changes, the column
    /// is reported to the log and the result is false. The stage never moves back; missing levels read 0.
    /// </summary>
    public bool SetServerColumns(JsonNode? vRow, GT_BackendConnection eConnection)
    {
        if (!G_ColumnText.TryReadKey(vRow, eConnection, out var strKey, G_Constant.m_strBTable_UserGame)
            || !G_ColumnText.TryReadInt(vRow, G_Constant.m_strBColumn_StageLevel, 1, out int iStage, G_Constant.m_strBTable_UserGame))
            return false;
        var arrayLevels = new int[s_arrayDungeonColumns.Length];
        for (int i = 0; i < arrayLevels.Length; i++)
        {
            if (!G_ColumnText.TryReadInt(vRow, s_arrayDungeonColumns[i].strColumn, 0, out arrayLevels[i], G_Constant.m_strBTable_UserGame)) return false;
        }
        if (!G_ColumnText.Parse<List<G_SimpleBountyInfo>?>(G_Constant.m_strBTable_UserGame, vRow, G_Constant.m_strBColumn_BountyInfo, TryParseBountyInfo, out var vBounties)
            || !G_ColumnText.Parse<List<(int, int)>?>(G_Constant.m_strBTable_UserGame, vRow, G_Constant.m_strBColumn_TowerInfo, TryParseTowerOfTestInfo, out var vTowers)
            || !G_ColumnText.Parse<List<(int, int)>?>(G_Constant.m_strBTable_UserGame, vRow, G_Constant.m_strBColumn_WorldBossState, TryParseWorldBossSuppressionInfo, out var vBosses)
            || !G_ColumnText.Parse<OfflineSnapshot?>(G_Constant.m_strBTable_UserGame, vRow, G_Constant.m_strBColumn_OfflineRewardInfo, TryParseOfflineRewardStageInfo, out var vOffline))
            return false;

        SetStageContentsID(iStage);
        for (int i = 0; i < arrayLevels.Length; i++) SetDungeonLevel(s_arrayDungeonColumns[i].eType, arrayLevels[i]);
        ApplyBountyInfo(vBounties);
        ApplyTowerOfTestInfo(vTowers);
        ApplyWorldBossSuppressionInfo(vBosses);
        ApplyOfflineRewardStageInfo(vOffline);
        if (strKey is not null) m_strInDate = strKey;
        return true;
    }

    /// <summary>stageLevel: raises the stage, never lowers it; a missing column reads as 1 and so changes nothing.</summary>
    public bool DB_SetStageLevel(string? strData)
    {
        int iStage = 1;
        if (!G_ColumnText.IsEmpty(strData) && !G_ColumnText.TryInt(strData, out iStage))
            return G_ColumnText.Refuse(G_Constant.m_strBTable_UserGame, G_Constant.m_strBColumn_StageLevel, strData, "not an integer");
        SetStageContentsID(iStage);
        return true;
    }

    /// <summary>mineLevel ... soulLevel: the dungeon's best level; a missing column reads as 0.</summary>
    public bool DB_SetDungeonLevel(GT_DungeonType eType, string? strData)
    {
        int iIndex = Array.FindIndex(s_arrayDungeonColumns, c => c.eType == eType);
        if (iIndex < 0) return G_ColumnText.Refuse(G_Constant.m_strBTable_UserGame, eType.ToString(), strData, "no dungeon of that type");
        int iLevel = 0;
        if (!G_ColumnText.IsEmpty(strData) && !G_ColumnText.TryInt(strData, out iLevel))
            return G_ColumnText.Refuse(G_Constant.m_strBTable_UserGame, s_arrayDungeonColumns[iIndex].strColumn, strData, "not an integer");
        SetDungeonLevel(eType, iLevel);
        return true;
    }

    public void SetDungeonLevel(GT_DungeonType eType, int iLevel)
    {
        switch (eType)
        {
            case GT_DungeonType.Mine: m_iMineLevel = iLevel; break;
            case GT_DungeonType.Temple: m_iTempleLevel = iLevel; break;
            case GT_DungeonType.Slime: m_iSlimeLevel = iLevel; break;
            case GT_DungeonType.Mino: m_iMinoLevel = iLevel; break;
            case GT_DungeonType.Mimic: m_iMimicLevel = iLevel; break;
            case GT_DungeonType.Soul: m_iSoulLevel = iLevel; break;
        }
    }

    /// <summary>bountyInfo: replaces the target list (an empty text gives an empty list); missing changes nothing.</summary>
    public bool SetBountyInfo(string? strData) =>
        G_ColumnText.Read<List<G_SimpleBountyInfo>?>(G_Constant.m_strBTable_UserGame, G_Constant.m_strBColumn_BountyInfo, strData, TryParseBountyInfo, ApplyBountyInfo);

    /// <summary>towerInfo: replaces the tower map (an empty text gives an empty map); missing changes nothing.</summary>
    public bool SetTowerOfTestInfo(string? strData) =>
        G_ColumnText.Read<List<(int, int)>?>(G_Constant.m_strBTable_UserGame, G_Constant.m_strBColumn_TowerInfo, strData, TryParseTowerOfTestInfo, ApplyTowerOfTestInfo);

    /// <summary>worldBossState: merges into the boss map (not emptied first); null, empty or "0" changes nothing.</summary>
    public bool SetWorldBossSuppressionInfo(string? strData) =>
        G_ColumnText.Read<List<(int, int)>?>(G_Constant.m_strBTable_UserGame, G_Constant.m_strBColumn_WorldBossState, strData, TryParseWorldBossSuppressionInfo, ApplyWorldBossSuppressionInfo);

    /// <summary>
    /// offlineRewardInfo: six fields set the whole snapshot; two fields (older rows) set the stage and kills per
    /// minute with the four rates 0; missing changes nothing.
    /// </summary>
    public bool DB_SetOfflineRewardStageInfo(string? strData) =>
        G_ColumnText.Read<OfflineSnapshot?>(G_Constant.m_strBTable_UserGame, G_Constant.m_strBColumn_OfflineRewardInfo, strData, TryParseOfflineRewardStageInfo, ApplyOfflineRewardStageInfo);

    private static string? TryParseBountyInfo(string? strData, out List<G_SimpleBountyInfo>? vList)
    {
        vList = null;
        if (strData is null) return null;
        vList = new();
        if (strData.Length == 0) return null;
        if (!TryReadPairs(strData, out var pairs)) return "a field is not an integer";
        foreach (var (iID, iState) in pairs) vList.Add(new G_SimpleBountyInfo(iID, iState));
        return null;
    }

    private void ApplyBountyInfo(List<G_SimpleBountyInfo>? vList)
    {
        if (vList is not null) m_vBountyTargetList = vList;
    }

    private static string? TryParseTowerOfTestInfo(string? strData, out List<(int, int)>? vTowers)
    {
        vTowers = null;
        if (strData is null) return null;
        vTowers = new();
        if (strData.Length == 0) return null;
        if (!TryReadPairs(strData, out vTowers)) return "a field is not an integer";
        foreach (var (iType, _) in vTowers)
        {
            if (iType < (int)GT_TowerOfTestType.Tower1 || iType >= (int)GT_TowerOfTestType.Count)
                return "no tower of type " + G_ColumnText.Int(iType);
        }
        return null;
    }

    private void ApplyTowerOfTestInfo(List<(int, int)>? vTowers)
    {
        if (vTowers is null) return;
        m_dicTowerOfTestLevel = new();
        foreach (var (iType, iLevel) in vTowers) UpdateTowerOfTestLevel((GT_TowerOfTestType)iType, iLevel);
    }

    private static string? TryParseWorldBossSuppressionInfo(string? strData, out List<(int, int)>? vBosses)
    {
        vBosses = null;
        if (strData.InvalidDataString()) return null;
        return TryReadPairs(strData, out vBosses) ? null : "a field is not an integer";
    }

    private void ApplyWorldBossSuppressionInfo(List<(int, int)>? vBosses)
    {
        if (vBosses is null) return;
        foreach (var (iBoss, iState) in vBosses) UpdateWorldBossSuppressionState(iBoss, iState);
    }

    private sealed record OfflineSnapshot(int iStage, int iKills, float[] arrayRates);

    private static string? TryParseOfflineRewardStageInfo(string? strData, out OfflineSnapshot? vSnapshot)
    {
        vSnapshot = null;
        if (G_ColumnText.IsEmpty(strData)) return null;
        var parts = G_ColumnText.Split(strData, '_');
        // Another field count is no snapshot this client knows: it changes nothing and the row still loads.
        if (parts.Length != 6 && parts.Length != 2) return null;
        if (!G_ColumnText.TryInt(parts[0], out int iStage) || !G_ColumnText.TryInt(parts[1], out int iKills))
            return "stage or kills not an integer";
        var arrayRates = new float[4];
        for (int i = 0; i < arrayRates.Length && parts.Length == 6; i++)
        {
            if (!G_ColumnText.TryFloat(parts[2 + i], out arrayRates[i])) return "a rate is not a number";
        }
        vSnapshot = new OfflineSnapshot(iStage, iKills, arrayRates);
        return null;
    }

    private void ApplyOfflineRewardStageInfo(OfflineSnapshot? v)
    {
        if (v is null) return;
        SetOfflineRewardStageInfo(v.iStage, v.iKills, v.arrayRates[0], v.arrayRates[1], v.arrayRates[2], v.arrayRates[3]);
    }

    /// <summary>
    /// '^' entries of two integer fields; an entry of another field count is skipped, a field that is not an
    /// integer refuses the text.
    /// </summary>
    private static bool TryReadPairs(string strData, out List<(int, int)> pairs)
    {
        pairs = new();
        foreach (string strEntry in G_ColumnText.Split(strData, '^'))
        {
            var fields = G_ColumnText.Split(strEntry, '_');
            if (fields.Length != 2) continue;
            if (!G_ColumnText.TryInt(fields[0], out int a) || !G_ColumnText.TryInt(fields[1], out int b))
                return false;
            pairs.Add((a, b));
        }
        return true;
    }
}
