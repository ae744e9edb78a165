using Game.Core;
using Game.Data;

namespace Game.Player;

// Readers of the server columns. Each checks the whole column first and applies it only when every entry
// reads; a refused column leaves the row as it was and returns false.
public sealed partial class G_UserGameStatusData
{
    /// <summary>stageLevel: raises the stage, never lowers it; a missing column reads as 1 and so changes nothing.</summary>
    public bool DB_SetStageLevel(string? strData)
    {
        int iStage = 1;
        if (!G_ColumnText.IsEmpty(strData) && !G_ColumnText.TryInt(strData, out iStage))
            return G_ColumnText.Refuse(G_Constant.m_strBColumn_StageLevel, strData, "not an integer");
        SetStageContentsID(iStage);
        return true;
    }

    /// <summary>mineLevel ... soulLevel: the dungeon's best level; a missing column reads as 0.</summary>
    public bool DB_SetDungeonLevel(GT_DungeonType eType, string? strData)
    {
        string strColumn = eType switch
        {
            GT_DungeonType.Mine => G_Constant.m_strBColumn_MineLevel,
            GT_DungeonType.Temple => G_Constant.m_strBColumn_TempleLevel,
            GT_DungeonType.Slime => G_Constant.m_strBColumn_SlimeLevel,
            GT_DungeonType.Mino => G_Constant.m_strBColumn_MinoLevel,
            GT_DungeonType.Mimic => G_Constant.m_strBColumn_MimicLevel,
            GT_DungeonType.Soul => G_Constant.m_strBColumn_SoulLevel,
            _ => "",
        };
        if (strColumn.Length == 0) return G_ColumnText.Refuse(eType.ToString(), strData, "no dungeon of that type");
        int iLevel = 0;
        if (!G_ColumnText.IsEmpty(strData) && !G_ColumnText.TryInt(strData, out iLevel))
            return G_ColumnText.Refuse(strColumn, strData, "not an integer");
        switch (eType)
        {
            case GT_DungeonType.Mine: m_iMineLevel = iLevel; break;
            case GT_DungeonType.Temple: m_iTempleLevel = iLevel; break;
            case GT_DungeonType.Slime: m_iSlimeLevel = iLevel; break;
            case GT_DungeonType.Mino: m_iMinoLevel = iLevel; break;
            case GT_DungeonType.Mimic: m_iMimicLevel = iLevel; break;
            default: m_iSoulLevel = iLevel; break;
        }
        return true;
    }

    /// <summary>bountyInfo: replaces the target list (an empty text gives an empty list); missing changes nothing.</summary>
    public bool SetBountyInfo(string? strData)
    {
        if (strData is null) return true;
        var vList = new List<G_SimpleBountyInfo>();
        if (strData.Length > 0)
        {
            if (!TryReadPairs(strData, out var pairs))
                return G_ColumnText.Refuse(G_Constant.m_strBColumn_BountyInfo, strData, "an entry is not two integers");
            foreach (var (iID, iState) in pairs) vList.Add(new G_SimpleBountyInfo(iID, iState));
        }
        m_vBountyTargetList = vList;
        return true;
    }

    /// <summary>towerInfo: replaces the tower map (an empty text gives an empty map); missing changes nothing.</summary>
    public bool SetTowerOfTestInfo(string? strData)
    {
        if (strData is null) return true;
        var pairs = new List<(int, int)>();
        if (strData.Length > 0 && !TryReadPairs(strData, out pairs))
            return G_ColumnText.Refuse(G_Constant.m_strBColumn_TowerInfo, strData, "an entry is not two integers");
        foreach (var (iType, _) in pairs)
        {
            if (iType < (int)GT_TowerOfTestType.Tower1 || iType >= (int)GT_TowerOfTestType.Count)
                return G_ColumnText.Refuse(G_Constant.m_strBColumn_TowerInfo, strData, "no tower of type " + G_ColumnText.Int(iType));
        }
        m_dicTowerOfTestLevel = new();
        foreach (var (iType, iLevel) in pairs) UpdateTowerOfTestLevel((GT_TowerOfTestType)iType, iLevel);
        return true;
    }

    /// <summary>worldBossState: merges into the boss map (not emptied first); null, empty or "0" changes nothing.</summary>
    public bool SetWorldBossSuppressionInfo(string? strData)
    {
        if (strData.InvalidDataString()) return true;
        if (!TryReadPairs(strData, out var pairs))
            return G_ColumnText.Refuse(G_Constant.m_strBColumn_WorldBossState, strData, "an entry is not two integers");
        foreach (var (iBoss, iState) in pairs) UpdateWorldBossSuppressionState(iBoss, iState);
        return true;
    }

    /// <summary>
    /// offlineRewardInfo: six fields set the whole snapshot; two fields (older rows) set the stage and kills per
    /// minute with the four rates 0; missing changes nothing.
    /// </summary>
    public bool DB_SetOfflineRewardStageInfo(string? strData)
    {
        if (G_ColumnText.IsEmpty(strData)) return true;
        var parts = G_ColumnText.Split(strData, '_');
        if (parts.Length != 6 && parts.Length != 2)
            return G_ColumnText.Refuse(G_Constant.m_strBColumn_OfflineRewardInfo, strData, "not six or two fields");
        if (!G_ColumnText.TryInt(parts[0], out int iStage) || !G_ColumnText.TryInt(parts[1], out int iKills))
            return G_ColumnText.Refuse(G_Constant.m_strBColumn_OfflineRewardInfo, strData, "stage or kills not an integer");
        var rates = new float[4];
        for (int i = 0; i < rates.Length && parts.Length == 6; i++)
        {
            if (!G_ColumnText.TryFloat(parts[2 + i], out rates[i]))
                return G_ColumnText.Refuse(G_Constant.m_strBColumn_OfflineRewardInfo, strData, "a rate is not a number");
        }
        SetOfflineRewardStageInfo(iStage, iKills, rates[0], rates[1], rates[2], rates[3]);
        return true;
    }

    /// <summary>'^' entries of exactly two integer fields.</summary>
    private static bool TryReadPairs(string strData, out List<(int, int)> pairs)
    {
        pairs = new();
        foreach (string strEntry in G_ColumnText.Split(strData, '^'))
        {
            var fields = G_ColumnText.Split(strEntry, '_');
            if (fields.Length != 2 || !G_ColumnText.TryInt(fields[0], out int a) || !G_ColumnText.TryInt(fields[1], out int b))
                return false;
            pairs.Add((a, b));
        }
        return true;
    }
}
