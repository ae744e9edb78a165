/*
 * Keeps the level rows of skills and answers questions about them by skill id. Load copies one
 * JSON row into private fields and, as its last step, enters the object in a shared dictionary
 * keyed by SKILL_ID. The static methods read only that dictionary, so a skill is unknown to them
 * until its row has loaded, and again after the registered callback has cleared the index. Each
 * handles an unknown skill in its own way: null for the row, true for the level cap, 0 for damage.
 */
namespace Game.Data;

/// <summary>The level curve and behaviour of one skill: damage, targets, timing, summons, buff and debuff.</summary>
public sealed class G_SkillLevelDataClass : G_GlobalDataClass
{
    public const string m_strSKILL_ID = "SKILL_ID";
    public const string m_strSKILL_TYPE = "SKILL_TYPE";
    public const string m_strMAX_LEVEL = "MAX_LEVEL";
    public const string m_strINIT_DMG = "INIT_DMG";
    public const string m_strINC_DMG = "INC_DMG";
    public const string m_strMAX_TARGET_COUNT = "MAX_TARGET_COUNT";
    public const string m_strHIT_COUNT = "HIT_COUNT";
    public const string m_strDETECT_COUNT = "DETECT_COUNT";
    public const string m_strCOOL_TIME = "COOL_TIME";
    public const string m_strSPEED = "SPEED";
    public const string m_strLIFE_TIME = "LIFE_TIME";
    public const string m_strSUMMON_COUNT = "SUMMON_COUNT";
    public const string m_strSUMMON_TYPE = "SUMMON_TYPE";
    public const string m_strSUMMON_AI_TYPE = "SUMMON_AI_TYPE";
    public const string m_strSUMMON_DES_TYPE = "SUMMON_DES_TYPE";
    public const string m_strUNIT_STATUS_ID = "UNIT_STATUS_ID";
    public const string m_strBUFF_ID = "BUFF_ID";
    public const string m_strDEBUFF_ID = "DEBUFF_ID";
    public const string m_strDESC_KEY = "DESC_KEY";

    private static readonly G_DesignIndex<Dictionary<int, G_SkillLevelDataClass>> s_vIdxdicSkillLevel = new();
    /// <summary>
    /// Goes through the holder's Value at each use instead of keeping a reference, so loading,
    /// lookups and clearing work on whichever dictionary the holder gives at that moment.
    /// </summary>
    private static Dictionary<int, G_SkillLevelDataClass> s_dicSkillLevel => s_vIdxdicSkillLevel.Value;

    private int m_iSkillID;
    /// <summary>
    /// Count stands here only until Load runs. Load falls back to 0, so a loaded row without the
    /// column holds the enum's value 0, not Count.
    /// </summary>
    private GT_SkillType m_eSKillType = GT_SkillType.Count;
    private int m_iMaxLevel;
    private float m_fInitDamage;
    private float m_fIncDamage;
    private int m_iMaxTargetCount;
    private int m_iHitCount;
    private int m_iDetectCount;
    private float m_fCoolTime;
    private float m_fSpeed;
    private float m_fLifeTime;
    private int m_iSummonCount;
    private int m_iSummonType;
    private int m_iSummonAIType;
    private int m_iSummonDestroyType;
    private int m_iUnitStatusID;
    private int m_iBuffID;
    private int m_iDebuffID;
    private string? m_strDescKey = string.Empty;

    /// <summary>
    /// A static constructor runs before the first instance is created or static method is called,
    /// so the clear callback is registered before any row can enter the index. The lambda looks the
    /// dictionary up when it is called, not when it is registered.
    /// </summary>
    static G_SkillLevelDataClass() => G_GlobalDataMGR.RegisterStaticIndex(static () => s_dicSkillLevel.Clear());

    public int a_iSkillID => m_iSkillID;

    public GT_SkillType a_eSKillType => m_eSKillType;

    public int a_iMaxLevel => m_iMaxLevel;

    public float a_fInitDamage => m_fInitDamage;

    public float a_fIncDamage => m_fIncDamage;

    public int a_iMaxTargetCount => m_iMaxTargetCount;

    public int a_iHitCount => m_iHitCount;

    public int a_iDetectCount => m_iDetectCount;

    /// <summary>Seconds.</summary>
    public float a_fCoolTime => m_fCoolTime;

    public float a_fSpeed => m_fSpeed;

    /// <summary>Seconds.</summary>
    public float a_fLifeTime => m_fLifeTime;

    public int a_iSummonCount => m_iSummonCount;

    public int a_iSummonType => m_iSummonType;

    public int a_iSummonAIType => m_iSummonAIType;

    public int a_iSummonDestroyType => m_iSummonDestroyType;

    public int a_iUnitStatusID => m_iUnitStatusID;

    public int a_iBuffID => m_iBuffID;

    public int a_iDebuffID => m_iDebuffID;

    public string? a_strDescKey => m_strDescKey;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_iSkillID = G_JSONCtrl.GetINT(node, m_strSKILL_ID, 0);
        // The cast checks nothing: a number outside the enum's named members is kept as it is.
        m_eSKillType = (GT_SkillType)G_JSONCtrl.GetINT(node, m_strSKILL_TYPE, 0);
        m_iMaxLevel = G_JSONCtrl.GetINT(node, m_strMAX_LEVEL, 0);
        m_fInitDamage = G_JSONCtrl.GetFLOAT(node, m_strINIT_DMG, 0f);
        m_fIncDamage = G_JSONCtrl.GetFLOAT(node, m_strINC_DMG, 0f);
        m_iMaxTargetCount = G_JSONCtrl.GetINT(node, m_strMAX_TARGET_COUNT, 0);
        m_iHitCount = G_JSONCtrl.GetINT(node, m_strHIT_COUNT, 0);
        m_iDetectCount = G_JSONCtrl.GetINT(node, m_strDETECT_COUNT, 0);
        m_fCoolTime = G_JSONCtrl.GetFLOAT(node, m_strCOOL_TIME, 0f);
        m_fSpeed = G_JSONCtrl.GetFLOAT(node, m_strSPEED, 0f);
        m_fLifeTime = G_JSONCtrl.GetFLOAT(node, m_strLIFE_TIME, 0f);
        m_iSummonCount = G_JSONCtrl.GetINT(node, m_strSUMMON_COUNT, 0);
        m_iSummonType = G_JSONCtrl.GetINT(node, m_strSUMMON_TYPE, 0);
        m_iSummonAIType = G_JSONCtrl.GetINT(node, m_strSUMMON_AI_TYPE, 0);
        m_iSummonDestroyType = G_JSONCtrl.GetINT(node, m_strSUMMON_DES_TYPE, 0);
        m_iUnitStatusID = G_JSONCtrl.GetINT(node, m_strUNIT_STATUS_ID, 0);
        m_iBuffID = G_JSONCtrl.GetINT(node, m_strBUFF_ID, 0);
        m_iDebuffID = G_JSONCtrl.GetINT(node, m_strDEBUFF_ID, 0);
        // No fallback is passed here, unlike for the numbers, and the field is nullable, so
        // readers must be ready for null even though the field starts as an empty string.
        m_strDescKey = G_JSONCtrl.GetString(node, m_strDESC_KEY);
        // Comes last, so lookups find the row with its columns filled. The indexer overwrites: a
        // second row with the same SKILL_ID replaces the first without an error, and rows that
        // lack the column share key 0.
        s_dicSkillLevel[m_iSkillID] = this;
    }

    /// <summary>
    /// Null when no row with this id has loaded.
    /// </summary>
    public static G_SkillLevelDataClass? GetSkillLevelData(int iSkillID) => s_dicSkillLevel.GetValueOrDefault(iSkillID);

    /// <summary>True at or above the skill's highest level, and for a skill without a level row.</summary>
    public static bool IsMaxLevel(int iSkillID, int iLevel) =>
        !s_dicSkillLevel.TryGetValue(iSkillID, out var row) || iLevel >= row.m_iMaxLevel;

    /// <summary>
    /// The damage factor of one hit at a skill level: the base grows with the square of the level in steps of
    /// 25 levels, past level 200 it is boosted by 20 % a level, and it is shared by the skill's hits.
    /// </summary>
    public static float GetSkillDamage(int iSkillID, int iLevel)
    {
        // An unknown skill deals no damage, while a known one is calculated for the level given,
        // without capping it at MAX_LEVEL.
        if (!s_dicSkillLevel.TryGetValue(iSkillID, out var row)) return 0f;
        // Integer division makes the steps: levels 1 to 25 give 1, levels 26 to 50 give 2, and
        // level 201 gives 200 / 25 + 1 = 9.
        int g = (iLevel - 1) / 25 + 1;
        // Level 1 adds nothing, because iLevel - 1 is 0. With INC_DMG 2, level 26 gives 2 * 25 * 2
        // * 26 = 2600 before the division by the ratio. The float stands first, so the whole
        // product is worked out in floating point; moving the integers to the front would let them
        // overflow at high levels.
        float growth = row.m_fIncDamage * (iLevel - 1) * g * iLevel / G_Constant.m_iSkillDMGRatio;
        // The boost is linear, not compounded: 1 up to level 200, 1.2 at level 201 and 2 at level
        // 205.
        float boost = 1f + 0.2f * Math.Max(iLevel - 200, 0);
        // A row without hits would divide by zero and poison every damage number; it deals its damage in one hit.
        int hits = Math.Max(row.m_iHitCount, 1);
        // The boost covers the base damage as well as the growth. At level 1 with INIT_DMG 100 and
        // 4 hits, this gives (100 + 0) * 1 / 4 = 25 a hit.
        return (row.m_fInitDamage + growth) * boost / hits;
    }
}
