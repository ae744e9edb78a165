namespace Game.Data;

/// <summary>A debuff a skill puts on its targets, read by ID from the skill's level row.</summary>
public sealed class G_SkillDebuffDataClass : G_GlobalDataClass
{
    public const string m_strTYPE = "TYPE";
    public const string m_strTIME = "TIME";
    public const string m_strVALUE = "VALUE";

    private GT_SkillDebuffType m_eType;
    private float m_fTime;
    private float m_fValue;

    public GT_SkillDebuffType a_eType => m_eType;

    /// <summary>Seconds.</summary>
    public float a_fTime => m_fTime;

    public float a_fValue => m_fValue;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_eType = (GT_SkillDebuffType)G_JSONCtrl.GetINT(node, m_strTYPE, 0);
        m_fTime = G_JSONCtrl.GetFLOAT(node, m_strTIME, 0f);
        m_fValue = G_JSONCtrl.GetFLOAT(node, m_strVALUE, 0f);
    }
}
