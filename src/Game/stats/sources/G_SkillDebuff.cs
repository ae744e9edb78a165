/*
 * Keeps one current strength per kind of skill debuff, written by UpdateDubuffStatus and reset
 * together by Clear; nothing here times a debuff out, so a value stays until it is overwritten or
 * cleared.
 */
namespace Game.Stats;

/// <summary>The running skill debuffs on this character; the derived stats subtract them. A value replaces the previous one.</summary>
public sealed class G_SkillDebuff
{
    public float m_fPower;
    public float m_fMoveSpeed;
    public float m_fAttackSpeed;
    public float m_fDefense;
    public float m_fElementResistance;
    public float m_fFrozen;

    public void Clear()
    {
        m_fPower = m_fMoveSpeed = m_fAttackSpeed = m_fDefense = m_fElementResistance = m_fFrozen = 0f;
    }

    /// <summary>
    /// Ending one debuff means passing 0 for its type, which leaves the other five untouched. A
    /// type without a case changes nothing.
    /// </summary>
    public void UpdateDubuffStatus(GT_SkillDebuffType eType, float fValue)
    {
        switch (eType)
        {
            case GT_SkillDebuffType.DecreasePower: m_fPower = fValue; break;
            case GT_SkillDebuffType.DecreaseMoveSpeed: m_fMoveSpeed = fValue; break;
            case GT_SkillDebuffType.DecreaseAttackSpeed: m_fAttackSpeed = fValue; break;
            case GT_SkillDebuffType.DecreaseDefense: m_fDefense = fValue; break;
            case GT_SkillDebuffType.DecreaseElementResistance: m_fElementResistance = fValue; break;
            case GT_SkillDebuffType.Frozen: m_fFrozen = fValue; break;
        }
    }
}
