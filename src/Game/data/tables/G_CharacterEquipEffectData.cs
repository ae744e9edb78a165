/*
 * Loads equipment effect rows and makes each one findable by its group and level. Load fills the
 * fields first and then enters the row in a static two-level index, which GetEquipEffect reads, so
 * a lookup finds only rows loaded before it. A group and level pair may occur once; a second row
 * with the same pair makes Load throw. The static constructor registers a callback that empties
 * the index.
 */
namespace Game.Data;

/// <summary>One level of an equipment effect: what triggers it, how likely, what it does, how strongly and how long.</summary>
public sealed class G_CharacterEquipEffectData : G_GlobalDataClass
{
    public const string m_strGROUP_ID = "GROUP_ID";
    public const string m_strLEVEL = "LEVEL";
    public const string m_strDESC_KEY = "DESC_KEY";
    public const string m_strACTIVE_CONTITION = "ACTIVE_CONDITION";
    public const string m_strACTIVE_RATIO = "ACTIVE_RATIO";
    public const string m_strEFFECT_TYPE = "EFFECT_TYPE";
    public const string m_strACTIVE_VALUE = "ACTIVE_VALUE";
    public const string m_strTIME = "TIME";

    /// <summary>Group, then level, to the row.</summary>
    private static readonly G_DesignIndex<Dictionary<int, Dictionary<int, G_CharacterEquipEffectData>>> s_vIdxdicEquipEffect = new();
    private static Dictionary<int, Dictionary<int, G_CharacterEquipEffectData>> m_dicEquipEffect => s_vIdxdicEquipEffect.Value;

    private int m_iGroupID;
    private int m_iLevel;
    private string? m_strDescKey = string.Empty;
    private GT_EquipEffectActiveCondition m_eActiveCondition;
    private float m_fActiveRatio;
    private GT_EquipEffectType m_eEffectType;
    private float m_fActiveValue;
    private float m_fTime;

    /// <summary>
    /// Runs before the first row is created or looked up, so the callback is registered before the
    /// index holds anything. Rows left in the index would make a second load of the same table fail
    /// as duplicates.
    /// </summary>
    static G_CharacterEquipEffectData() => G_GlobalDataMGR.RegisterStaticIndex(static () => m_dicEquipEffect.Clear());

    public int a_iGroupID => m_iGroupID;

    public int a_iLevel => m_iLevel;

    public string? a_strDescKey => m_strDescKey;

    public GT_EquipEffectActiveCondition a_eActiveCondition => m_eActiveCondition;

    public float a_fActiveRatio => m_fActiveRatio;

    public GT_EquipEffectType a_eEffectType => m_eEffectType;

    public float a_fActiveValue => m_fActiveValue;

    /// <summary>Seconds.</summary>
    public float a_fTime => m_fTime;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_iGroupID = G_JSONCtrl.GetINT(node, m_strGROUP_ID, 0);
        m_iLevel = G_JSONCtrl.GetINT(node, m_strLEVEL, 0);
        m_strDescKey = G_JSONCtrl.GetString(node, m_strDESC_KEY);
        m_eActiveCondition = (GT_EquipEffectActiveCondition)G_JSONCtrl.GetINT(node, m_strACTIVE_CONTITION, 0);
        m_fActiveRatio = G_JSONCtrl.GetFLOAT(node, m_strACTIVE_RATIO, 0f);
        m_eEffectType = (GT_EquipEffectType)G_JSONCtrl.GetINT(node, m_strEFFECT_TYPE, 0);
        m_fActiveValue = G_JSONCtrl.GetFLOAT(node, m_strACTIVE_VALUE, 0f);
        m_fTime = G_JSONCtrl.GetFLOAT(node, m_strTIME, 0f);

        // The first row of a group creates its level dictionary. This has to follow the reads
        // above, since group and level are the keys.
        if (!m_dicEquipEffect.TryGetValue(m_iGroupID, out var levels)) m_dicEquipEffect[m_iGroupID] = levels = new();
        // TryAdd leaves the earlier row in place and returns false only when the level exists, so
        // the lookup in the message finds that row.
        if (!levels.TryAdd(m_iLevel, this))
            throw new InvalidOperationException($"Equipment effect group {m_iGroupID} level {m_iLevel} is already given by ID {levels[m_iLevel].a_iID}");
    }

    /// <summary>
    /// Null for an unknown group as well as for a missing level. Levels are matched exactly: a
    /// group with levels 1 and 2 gives null for level 3, not the row of level 2.
    /// </summary>
    public static G_CharacterEquipEffectData? GetEquipEffect(int iGroupID, int iLevel) =>
        m_dicEquipEffect.TryGetValue(iGroupID, out var levels) ? levels.GetValueOrDefault(iLevel) : null;
}
