using System.Numerics;
using Game.Data;
using Game.Player;

namespace Game.Battle;

// First forms of the other six mode controllers: they start (base set-up only) and keep the tallies and
// flags the hit routing reads, so the routing can be played before each mode lands.

/// <summary>The dungeon mode. This first form only records its kind and level.</summary>
public sealed class G_FieldDungeonModeCtrl : G_FieldModeBaseCtrl
{
    public GT_DungeonType m_eDungeonType;
    public int m_iLevel;

    public void StartMode(G_GameFieldMGR vMGR, int eType, int iLevel)
    {
        StartMode(vMGR);
        m_eDungeonType = (GT_DungeonType)eType;
        m_iLevel = iLevel;
    }
}

/// <summary>The challenge modes. This first form records its kind and the total damage of the counting kinds.</summary>
public sealed class G_FieldChallengeModeCtrl : G_FieldModeBaseCtrl
{
    public GT_ChallengeType m_eChallengeType;
    public int m_iGoldDungeonWave;
    public float m_fRankingBuff;
    public BigInteger m_iTotalDamage;

    public void StartMode(G_GameFieldMGR vMGR, int eType)
    {
        StartMode(vMGR);
        m_eChallengeType = (GT_ChallengeType)eType;
    }

    public void OnAddTotalDamage(BigInteger iDamage) => m_iTotalDamage += iDamage;
}

/// <summary>The arena. This first form keeps the two damage tallies.</summary>
public sealed class G_FieldArenaModeCtrl : G_FieldModeBaseCtrl
{
    public BigInteger m_iPlayerCharDamage;
    public BigInteger m_iEnemyCharDamage;

    public void AddPlayerCharDamage(BigInteger iDamage) => m_iPlayerCharDamage += iDamage;

    public void AddEnemyCharDamage(BigInteger iDamage) => m_iEnemyCharDamage += iDamage;

    /// <summary>The opponent's hidden-skill level of a card; the opponent's snapshot comes with the arena.</summary>
    public int GetEnemyHiddenSkillLevel(int iCardID) => 0;

    /// <summary>The opponent's skill list, once the arena gives it; without it skill levels are 0.</summary>
    public bool a_bEnemySkillListKnown => false;

    /// <summary>The opponent's level of the skill at an index of a card.</summary>
    public int GetEnemySkillLevel(int iSkillIndex, int iCardID) => 0;
}

/// <summary>The dimension dungeon. This first form keeps the two damage tallies.</summary>
public sealed class G_FieldDemensionModeCtrl : G_FieldModeBaseCtrl
{
    public BigInteger m_iMyDamage;
    public BigInteger m_iGuildDamage;

    public void AddMyDamage(BigInteger iDamage) => m_iMyDamage += iDamage;

    public void AddGuildDamage(BigInteger iDamage) => m_iGuildDamage += iDamage;

    /// <summary>Destroys the guild members' characters; this first form has none.</summary>
    public void ClearDemensionThings() { }
}

/// <summary>The towers. This first form records the tower and floor.</summary>
public sealed class G_FieldTowerModeCtrl : G_FieldModeBaseCtrl
{
    public int m_iTowerType;
    public int m_iLevel;
    public bool m_bBossFloor;

    public void StartMode(G_GameFieldMGR vMGR, int eType, int iLevel)
    {
        StartMode(vMGR);
        m_iTowerType = eType;
        m_iLevel = iLevel;
    }
}

/// <summary>The world boss and boss suppressions. This first form keeps the damage, break gauge and boss flags.</summary>
public sealed class G_FieldWorldBossModeCtrl : G_FieldModeBaseCtrl
{
    public GT_WorldBossType m_eWorldBossType;
    public int m_iBossIndex;
    public int m_iWorldBossStageLevel;
    public bool m_bDown;
    public bool m_bUseSkill;
    public Game.Data.GT_Element m_eElement;
    public BigInteger m_iTotalDamage;
    public int m_iBreakGage;

    public void StartMode(G_GameFieldMGR vMGR, int eType, int iBossIndex)
    {
        StartMode(vMGR);
        m_eWorldBossType = (GT_WorldBossType)eType;
        m_iBossIndex = iBossIndex;
    }

    public void OnAddTotalDamage(BigInteger iDamage) => m_iTotalDamage += iDamage;

    public void OnAddBreakGage(int iBreak) => m_iBreakGage += iBreak;
}
