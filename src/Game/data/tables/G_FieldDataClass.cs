/*
 * Holds what a battle needs to know about its field, read once from a JSON row and then exposed
 * through read-only properties. A stage row points here through its stage ID, which keeps the
 * battle set-up apart from the stage's place in the stage tree and its rewards. Load stores the
 * numbers as read, without clamping them or comparing them with each other. Monsters and the boss
 * are kept as IDs, to be resolved by whoever uses the row.
 */
namespace Game.Data;

/// <summary>The battle set-up of a stage: its map, points, time limit, spawning, monsters and boss.</summary>
public sealed class G_FieldDataClass : G_GlobalDataClass
{
    public const string m_strTYPE = "TYPE";
    public const string m_strLEVEL = "LEVEL";
    public const string m_strFIELD_NAME = "FIELD_NAME";
    public const string m_strKILL_POINT = "KILL_POINT";
    public const string m_strGOAL_POINT = "GOAL_POINT";
    public const string m_strTIME_LIMIT = "TIME_LIMIT";
    public const string m_strSPAWN_DELAY = "SPAWN_DELAY";
    public const string m_strSPAWN_MIN = "SPAWN_MIN";
    public const string m_strSPAWN_MAX = "SPAWN_MAX";
    public const string m_strMAX_SPAWN_COUNT = "MAX_SPAWN_COUNT";
    public const string m_strMONSTER_ID_1 = "MONSTER_ID_1";
    public const string m_strMONSTER_ID_2 = "MONSTER_ID_2";
    public const string m_strMONSTER_ID_3 = "MONSTER_ID_3";
    public const string m_strBOSS_ID = "BOSS_ID";

    /// <summary>
    /// Starts at Count rather than at the enum's zero value; Load then overwrites it with the
    /// sheet's type.
    /// </summary>
    private GT_StageType m_eStageType = GT_StageType.Count;
    private int m_iLevel;
    private string? m_strFieldName = string.Empty;
    private int m_iKillPoint;
    private int m_iGoalPoint;
    private float m_fTimeLimit;
    private float m_fSpawnDelay;
    /// <summary>
    /// Nothing here enforces that the minimum is at most the maximum, so the order of the two rests
    /// on the sheet.
    /// </summary>
    private int m_iSpawnMin;
    private int m_iSpawnMax;
    private int m_iMaxSpawnCount;
    /// <summary>
    /// Three fixed columns instead of a list: a fourth monster would need its own key, field,
    /// property and read in Load.
    /// </summary>
    private int m_iMonsterID_1;
    private int m_iMonsterID_2;
    private int m_iMonsterID_3;
    private int m_iBossID;

    public GT_StageType a_eStageType => m_eStageType;

    public int a_iLevel => m_iLevel;

    /// <summary>The map the battle field switches to.</summary>
    public string? a_strFieldName => m_strFieldName;

    public int a_iKillPoint => m_iKillPoint;

    public int a_iGoalPoint => m_iGoalPoint;

    /// <summary>Seconds.</summary>
    public float a_fTimeLimit => m_fTimeLimit;

    /// <summary>Seconds between spawns.</summary>
    public float a_fSpawnDelay => m_fSpawnDelay;

    public int a_iSpawnMin => m_iSpawnMin;

    public int a_iSpawnMax => m_iSpawnMax;

    public int a_iMaxSpawnCount => m_iMaxSpawnCount;

    public int a_iMonsterID_1 => m_iMonsterID_1;

    public int a_iMonsterID_2 => m_iMonsterID_2;

    public int a_iMonsterID_3 => m_iMonsterID_3;

    public int a_iBossID => m_iBossID;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        // A cast from int to an enum accepts any number, even one without a named member, so code
        // that switches on the type needs a default case.
        m_eStageType = (GT_StageType)G_JSONCtrl.GetINT(node, m_strTYPE, 0);
        m_iLevel = G_JSONCtrl.GetINT(node, m_strLEVEL, 0);
        m_strFieldName = G_JSONCtrl.GetString(node, m_strFIELD_NAME);
        m_iKillPoint = G_JSONCtrl.GetINT(node, m_strKILL_POINT, 0);
        m_iGoalPoint = G_JSONCtrl.GetINT(node, m_strGOAL_POINT, 0);
        // The two times are read as floats, so the sheet can give fractions of a second such as
        // 0.5.
        m_fTimeLimit = G_JSONCtrl.GetFLOAT(node, m_strTIME_LIMIT, 0f);
        m_fSpawnDelay = G_JSONCtrl.GetFLOAT(node, m_strSPAWN_DELAY, 0f);
        m_iSpawnMin = G_JSONCtrl.GetINT(node, m_strSPAWN_MIN, 0);
        m_iSpawnMax = G_JSONCtrl.GetINT(node, m_strSPAWN_MAX, 0);
        m_iMaxSpawnCount = G_JSONCtrl.GetINT(node, m_strMAX_SPAWN_COUNT, 0);
        m_iMonsterID_1 = G_JSONCtrl.GetINT(node, m_strMONSTER_ID_1, 0);
        m_iMonsterID_2 = G_JSONCtrl.GetINT(node, m_strMONSTER_ID_2, 0);
        m_iMonsterID_3 = G_JSONCtrl.GetINT(node, m_strMONSTER_ID_3, 0);
        m_iBossID = G_JSONCtrl.GetINT(node, m_strBOSS_ID, 0);
    }
}
