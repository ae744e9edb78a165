namespace Game.Player;

/// <summary>One ability slot: the page it belongs to and its rolled stat option.</summary>
public sealed class G_SimpleAbilityInfo
{
    public int m_iPage;
    public int m_iGrade;
    public int m_iType;
    public float m_fValue;

    public G_SimpleAbilityInfo()
    {
    }

    public G_SimpleAbilityInfo(int iPage, int iGrade, int iType, float fValue)
    {
        m_iPage = iPage;
        m_iGrade = iGrade;
        m_iType = iType;
        m_fValue = fValue;
    }

    public void Clear()
    {
        m_iPage = 0;
        m_iGrade = 0;
        m_iType = 0;
        m_fValue = 0f;
    }
}
