/*
 * Holds a passive skill type and its level as mutable fields; Clear resets the same instance in
 * place, so every holder of the reference sees it.
 */
namespace Game.Player;

/// <summary>One passive skill and its level.</summary>
public sealed class G_SimpleSkillPassiveData
{
    public GT_SkillPassiveType m_eType;
    public int m_iLevel;

    public G_SimpleSkillPassiveData()
    {
    }

    public G_SimpleSkillPassiveData(GT_SkillPassiveType eType, int iLevel)
    {
        m_eType = eType;
        m_iLevel = iLevel;
    }

    public void Clear()
    {
        m_eType = GT_SkillPassiveType.None;
        m_iLevel = 0;
    }
}
