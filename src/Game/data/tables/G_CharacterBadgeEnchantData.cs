namespace Game.Data;

/// <summary>One rollable badge enchant option; the enchant screen draws over all rows by weight.</summary>
public sealed class G_CharacterBadgeEnchantData : G_GlobalDataClass
{
    public const string m_strGRADE = "GRADE";
    public const string m_strRATIO = "RATIO";
    public const string m_strTYPE = "TYPE";
    public const string m_strVALUE = "VALUE";

    private GT_CostumeEnchantGrade m_eGrade;
    private int m_iRatio;
    private GT_BadgeEnchantType m_eType;
    private float m_fValue;

    /// <summary>One of the costume-enchant grades E to L.</summary>
    public GT_CostumeEnchantGrade a_eGrade => m_eGrade;
    /// <summary>Roll weight.</summary>
    public int a_iRatio => m_iRatio;
    public GT_BadgeEnchantType a_eType => m_eType;
    /// <summary>A fraction.</summary>
    public float a_fValue => m_fValue;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_eGrade = (GT_CostumeEnchantGrade)G_JSONCtrl.GetINT(node, m_strGRADE, 0);
        m_iRatio = G_JSONCtrl.GetINT(node, m_strRATIO, 0);
        m_eType = (GT_BadgeEnchantType)G_JSONCtrl.GetINT(node, m_strTYPE, 0);
        m_fValue = G_JSONCtrl.GetFLOAT(node, m_strVALUE, 0f);
    }
}
