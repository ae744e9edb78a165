/*
 * Holds the descriptive fields of a skill, copied from one design row by Load and then exposed
 * through read-only properties. The class adds no lookup index of its own. IsHiddenSkill stands
 * apart from the rows: it compares an ID with four fixed constants, so it works before anything is
 * loaded, and a new hidden skill needs a change there.
 */
namespace Game.Data;

/// <summary>One skill: its name, icon, element, kind and the shape row that gives its look and sound.</summary>
public sealed class G_SkillDataClass : G_GlobalDataClass
{
    public const string m_strNAME_KEY = "NAME_KEY";
    public const string m_strICON_SPRITE_KEY = "ICON_SPRITE_KEY";
    public const string m_strELEMENT = "ELEMENT";
    public const string m_strTYPE = "TYPE";
    public const string m_strIS_SINGLE = "IS_SINGLE";
    public const string m_strSHAPE_ID = "SHAPE_ID";

    private string? m_strNameKey = string.Empty;
    private string? m_strIconSpriteKey = string.Empty;
    private GT_Element m_eElement;
    /// <summary>
    /// Starts as Count until Load runs; Load passes 0 as the default, so a loaded row without a
    /// type does not keep this value.
    /// </summary>
    private GT_SkillType m_eType = GT_SkillType.Count;
    private bool m_bIsSIngle;
    private int m_iShapeID;

    public string? a_strNameKey => m_strNameKey;

    public string? a_strIconSpriteKey => m_strIconSpriteKey;

    public GT_Element a_eElement => m_eElement;

    public GT_SkillType a_eType => m_eType;

    public bool a_bIsSIngle => m_bIsSIngle;

    public int a_iShapeID => m_iShapeID;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_strNameKey = G_JSONCtrl.GetString(node, m_strNAME_KEY);
        m_strIconSpriteKey = G_JSONCtrl.GetString(node, m_strICON_SPRITE_KEY);
        m_eElement = (GT_Element)G_JSONCtrl.GetINT(node, m_strELEMENT, 0);
        m_eType = (GT_SkillType)G_JSONCtrl.GetINT(node, m_strTYPE, 0);
        // The sheet stores the flag as a number, and any value other than 0 means true.
        m_bIsSIngle = G_JSONCtrl.GetINT(node, m_strIS_SINGLE, 0) != 0;
        m_iShapeID = G_JSONCtrl.GetINT(node, m_strSHAPE_ID, 0);
    }

    /// <summary>The hidden skills of the four very-high cards.</summary>
    public static bool IsHiddenSkill(int iSkillID) =>
        iSkillID is G_Constant.m_iVeryHighFireHiddenSkillID or G_Constant.m_iVeryHighWaterHiddenSkillID
            or G_Constant.m_iVeryHighNatureHiddenSkillID or G_Constant.m_iVeryHighVoidHiddenSkillID;
}
