namespace Game.Player;

/// <summary>
/// How far the player has come: the current stage of the ladder, the best level of each resource dungeon,
/// the bounty targets, the trial-tower levels, the world-boss suppression states and the snapshot the
/// offline reward is computed from.
/// </summary>
public sealed partial class G_UserGameStatusData
{
    /// <summary>The first stage of the ladder, where a new player stands.</summary>
    public const int m_iFirstStageContentsID = 101001;

    public int m_iStageContentsID;
    public int m_iMineLevel;
    public int m_iTempleLevel;
    public int m_iSlimeLevel;
    public int m_iMinoLevel;
    public int m_iMimicLevel;
    public int m_iSoulLevel;
    public List<G_SimpleBountyInfo> m_vBountyTargetList = new();
    public Dictionary<GT_TowerOfTestType, int> m_dicTowerOfTestLevel = new();
    /// <summary>State per world-boss suppression boss.</summary>
    public Dictionary<int, int> m_dicBossSuppressionInfo = new();
    public int m_iOfflineFixedStageID;
    public int m_iOfflineFixedKillPerMin;
    // The snapshot's gain rates are reals despite their names; the column keeps them as decimal texts.
    public float m_iOfflineFixedGainGold;
    public float m_iOfflineFixedGainExp;
    public float m_iOfflineFixedGainItem;
    public float m_iOfflineFixedGainWog;
    public string m_strInDate = "";

    public G_UserGameStatusData() => Claer();

    /// <summary>The current stage; setting it never moves the player back.</summary>
    public int a_iStageContentsID { get => m_iStageContentsID; set => SetStageContentsID(value); }
    public int a_iMineLevel { get => m_iMineLevel; set => m_iMineLevel = value; }
    public int a_iTempleLevel { get => m_iTempleLevel; set => m_iTempleLevel = value; }
    public int a_iSlimeLevel { get => m_iSlimeLevel; set => m_iSlimeLevel = value; }
    public int a_iMinoLevel { get => m_iMinoLevel; set => m_iMinoLevel = value; }
    public int a_iMimicLevel { get => m_iMimicLevel; set => m_iMimicLevel = value; }
    public int a_iSoulLevel { get => m_iSoulLevel; set => m_iSoulLevel = value; }
    public List<G_SimpleBountyInfo> a_vBountyTargetList { get => m_vBountyTargetList; set => m_vBountyTargetList = value; }
    public Dictionary<GT_TowerOfTestType, int> a_dicTowerOfTestLevel { get => m_dicTowerOfTestLevel; set => m_dicTowerOfTestLevel = value; }
    public Dictionary<int, int> a_dicBossSuppressionInfo { get => m_dicBossSuppressionInfo; set => m_dicBossSuppressionInfo = value; }
    public int a_iOfflineFixedStageID { get => m_iOfflineFixedStageID; set => m_iOfflineFixedStageID = value; }
    public int a_iOfflineFixedKillPerMin { get => m_iOfflineFixedKillPerMin; set => m_iOfflineFixedKillPerMin = value; }
    public float a_iOfflineFixedGainGold { get => m_iOfflineFixedGainGold; set => m_iOfflineFixedGainGold = value; }
    public float a_iOfflineFixedGainExp { get => m_iOfflineFixedGainExp; set => m_iOfflineFixedGainExp = value; }
    public float a_iOfflineFixedGainItem { get => m_iOfflineFixedGainItem; set => m_iOfflineFixedGainItem = value; }
    public float a_iOfflineFixedGainWog { get => m_iOfflineFixedGainWog; set => m_iOfflineFixedGainWog = value; }
    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }

    public void Claer()
    {
        m_iStageContentsID = m_iFirstStageContentsID;
        m_iMineLevel = 0;
        m_iTempleLevel = 0;
        m_iSlimeLevel = 0;
        m_iMinoLevel = 0;
        m_iMimicLevel = 0;
        m_iSoulLevel = 0;
        m_vBountyTargetList = new();
        m_dicTowerOfTestLevel = new();
        // A row read from the store may carry no map at all.
        m_dicBossSuppressionInfo ??= new();
        m_dicBossSuppressionInfo.Clear();
        m_iOfflineFixedStageID = 0;
        m_iOfflineFixedKillPerMin = 0;
        m_iOfflineFixedGainGold = 0f;
        m_iOfflineFixedGainExp = 0f;
        m_iOfflineFixedGainItem = 0f;
        m_iOfflineFixedGainWog = 0f;
        m_strInDate = "";
    }

    /// <summary>Stores the stage unless it lies below the current one; an equal id is stored again.</summary>
    public void SetStageContentsID(int iStageContentsID)
    {
        if (iStageContentsID < m_iStageContentsID) return;
        m_iStageContentsID = iStageContentsID;
    }

    public int GetDungeonHighLevel(GT_DungeonType eType) => eType switch
    {
        GT_DungeonType.Mine => m_iMineLevel,
        GT_DungeonType.Temple => m_iTempleLevel,
        GT_DungeonType.Slime => m_iSlimeLevel,
        GT_DungeonType.Mino => m_iMinoLevel,
        GT_DungeonType.Mimic => m_iMimicLevel,
        GT_DungeonType.Soul => m_iSoulLevel,
        _ => 0,
    };

    public void UpdateTowerOfTestLevel(GT_TowerOfTestType eType, int iLevel)
    {
        m_dicTowerOfTestLevel ??= new();
        m_dicTowerOfTestLevel[eType] = iLevel;
    }

    /// <summary>The tower's level; a tower never played is added at level 0, so the next upload names it.</summary>
    public int GetTowerOfTestLevel(GT_TowerOfTestType eType)
    {
        m_dicTowerOfTestLevel ??= new();
        if (m_dicTowerOfTestLevel.TryGetValue(eType, out int iLevel)) return iLevel;
        m_dicTowerOfTestLevel[eType] = 0;
        return 0;
    }

    public void UpdateWorldBossSuppressionState(int iBossIndex, int iState)
    {
        m_dicBossSuppressionInfo ??= new();
        m_dicBossSuppressionInfo[iBossIndex] = iState;
    }

    /// <summary>The boss's state; a boss never met is added with state 0.</summary>
    public int GetworldBossSuppressionState(int iBossIndex)
    {
        m_dicBossSuppressionInfo ??= new();
        if (m_dicBossSuppressionInfo.TryGetValue(iBossIndex, out int iState)) return iState;
        m_dicBossSuppressionInfo[iBossIndex] = 0;
        return 0;
    }

    public void SetOfflineRewardStageInfo(int iStageID, int iKillPerMin, float fGainGold, float fGainExp, float fGainItem, float fGainWog)
    {
        m_iOfflineFixedStageID = iStageID;
        m_iOfflineFixedKillPerMin = iKillPerMin;
        m_iOfflineFixedGainGold = fGainGold;
        m_iOfflineFixedGainExp = fGainExp;
        m_iOfflineFixedGainItem = fGainItem;
        m_iOfflineFixedGainWog = fGainWog;
    }

    /// <summary>bountyInfo: id_state entries joined by '^'.</summary>
    public string GetBountyInfo() =>
        StringFormatter.FromList(m_vBountyTargetList ?? new(), static b => G_ColumnText.Int(b.m_iBountyID) + "_" + G_ColumnText.Int(b.m_iState), '^');

    /// <summary>towerInfo: type_level entries joined by '^', in map order.</summary>
    public string GetTowerOfTestInfo() =>
        StringFormatter.FromDictionary(m_dicTowerOfTestLevel ?? new(), static (t, l) => G_ColumnText.Int((int)t) + "_" + G_ColumnText.Int(l), '^');

    /// <summary>worldBossState: index_state entries joined by '^', in map order.</summary>
    public string GetWorldBossSuppressionInfo() =>
        StringFormatter.FromDictionary(m_dicBossSuppressionInfo ?? new(), static (i, s) => G_ColumnText.Int(i) + "_" + G_ColumnText.Int(s), '^');

    /// <summary>offlineRewardInfo: stage, kills per minute and the four gain rates, joined by '_'.</summary>
    public string GetOfflineRewardStageInfo() => string.Join('_',
        G_ColumnText.Int(m_iOfflineFixedStageID), G_ColumnText.Int(m_iOfflineFixedKillPerMin),
        G_ColumnText.Float(m_iOfflineFixedGainGold), G_ColumnText.Float(m_iOfflineFixedGainExp),
        G_ColumnText.Float(m_iOfflineFixedGainItem), G_ColumnText.Float(m_iOfflineFixedGainWog));
}
