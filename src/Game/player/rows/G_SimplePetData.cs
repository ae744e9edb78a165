namespace Game.Player;

/// <summary>One owned pet: level, copies, the level-ups taken with each currency and whether it evolved.</summary>
public sealed class G_SimplePetData
{
    public int m_iID;
    public int m_iLevel;
    public int m_iCount;
    public int m_iLevelUpCount1;
    public int m_iLevelUpCount2;
    public int m_iLevelUpCount3;
    /// <summary>0 = not evolved, 1 = evolved.</summary>
    public int m_iEvolveLevel;

    public G_SimplePetData()
    {
    }

    public G_SimplePetData(int iID, int iLevel, int iCount, int iLevelUpCount1, int iLevelUpCount2, int iLevelUpCount3, int iOverLevel)
    {
        m_iID = iID;
        m_iLevel = iLevel;
        m_iCount = iCount;
        m_iLevelUpCount1 = iLevelUpCount1;
        m_iLevelUpCount2 = iLevelUpCount2;
        m_iLevelUpCount3 = iLevelUpCount3;
        m_iEvolveLevel = iOverLevel;
    }

    public int a_iID => m_iID;
    public int a_iLevel => m_iLevel;
    public int a_iCount => m_iCount;
    public int a_iLevelUpCount1 => m_iLevelUpCount1;
    public int a_iLevelUpCount2 => m_iLevelUpCount2;
    public int a_iLevelUpCount3 => m_iLevelUpCount3;
    public int a_iEvolveLevel => m_iEvolveLevel;

    public bool IsEvolved() => m_iEvolveLevel != 0;
}
