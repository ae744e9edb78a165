/*
 * Turns design rows into buffs that can be looked up by skill ID. Each Load reads one row and
 * files it in the shared dictionary that both static lookups read, so they find nothing until rows
 * are loaded. The static constructor registers the callback that empties the dictionary.
 */
namespace Game.Data;

/// <summary>The buff a buff skill gives, with its value by skill level; found by skill ID.</summary>
public sealed class G_SkillBuffDataClass : G_GlobalDataClass
{
    public const string m_strSKILL_ID = "SKILL_ID";
    public const string m_strTYPE = "TYPE";
    public const string m_strTIME = "TIME";
    public const string m_strINIT_VALUE = "INIT_VALUE";
    public const string m_strINC_VALUE = "INC_VALUE";

    private static readonly G_DesignIndex<Dictionary<int, G_SkillBuffDataClass>> s_vIdxdicSkillBuff = new();
    private static Dictionary<int, G_SkillBuffDataClass> s_dicSkillBuff => s_vIdxdicSkillBuff.Value;

    private int m_iSkillID;
    private GT_SkillBuffType m_eType;
    private float m_fTime;
    private float m_fInitValue;
    private float m_fIncValue;

    static G_SkillBuffDataClass() => G_GlobalDataMGR.RegisterStaticIndex(static () => s_dicSkillBuff.Clear());

    public int a_iSkillID => m_iSkillID;

    public GT_SkillBuffType a_eType => m_eType;

    /// <summary>Seconds.</summary>
    public float a_fTime => m_fTime;

    /// <summary>
    /// The value at level 1, because GetBuffValue multiplies the increment by the level minus 1.
    /// </summary>
    public float a_fInitValue => m_fInitValue;

    /// <summary>
    /// Added once per level above 1: an initial value of 10 with 2 here gives 10 + 2 * 4 = 18 at
    /// level 5.
    /// </summary>
    public float a_fIncValue => m_fIncValue;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_iSkillID = G_JSONCtrl.GetINT(node, m_strSKILL_ID, 0);
        m_eType = (GT_SkillBuffType)G_JSONCtrl.GetINT(node, m_strTYPE, 0);
        m_fTime = G_JSONCtrl.GetFLOAT(node, m_strTIME, 0f);
        m_fInitValue = G_JSONCtrl.GetFLOAT(node, m_strINIT_VALUE, 0f);
        m_fIncValue = G_JSONCtrl.GetFLOAT(node, m_strINC_VALUE, 0f);
        // The indexer overwrites, so a second row with the same skill ID replaces the first
        // instead of throwing.
        s_dicSkillBuff[m_iSkillID] = this;
    }

    public static G_SkillBuffDataClass? GetSkillBuffData(int iSkillID) => s_dicSkillBuff.GetValueOrDefault(iSkillID);

    /// <summary>The buff's value at a skill level; 0 for a skill without a buff row.</summary>
    public static float GetBuffValue(int iLevel, int iSkillID) =>
        s_dicSkillBuff.TryGetValue(iSkillID, out var row) ? row.m_fInitValue + row.m_fIncValue * (iLevel - 1) : 0f;
}
