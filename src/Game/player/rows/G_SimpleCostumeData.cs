namespace Game.Player;

/// <summary>One costume the hero has: whether it is owned, its rolled potential and its three enchant options.</summary>
public sealed class G_SimpleCostumeData
{
    public int m_iID;
    /// <summary>1 = owned; any other value is not owned.</summary>
    public int m_iBuyState;
    /// <summary>1 once a potential has been rolled.</summary>
    public int m_iPotentialState;
    public float m_fPotentialValue;
    public int m_iEnchantID1;
    public int m_iEnchantID2;
    public int m_iEnchantID3;
    public int m_iEnchantLockState1;
    public int m_iEnchantLockState2;
    public int m_iEnchantLockState3;

    public G_SimpleCostumeData()
    {
    }

    /// <summary>An owned costume of the design row; without a row every field stays 0.</summary>
    public G_SimpleCostumeData(G_CharacterCostumeData? vData)
    {
        if (vData is null) return;
        m_iID = vData.a_iID;
        m_iBuyState = 1;
    }

    /// <summary>(enchant id, lock state) of option 1 to 3; (0, 0) for any other order.</summary>
    public (int iID, int iLockState) GetEnchantInfo(int iOrder) => iOrder switch
    {
        1 => (m_iEnchantID1, m_iEnchantLockState1),
        2 => (m_iEnchantID2, m_iEnchantLockState2),
        3 => (m_iEnchantID3, m_iEnchantLockState3),
        _ => (0, 0),
    };

    public void SetEnchantInfo(int iOrder, int iID)
    {
        switch (iOrder)
        {
            case 1: m_iEnchantID1 = iID; break;
            case 2: m_iEnchantID2 = iID; break;
            case 3: m_iEnchantID3 = iID; break;
        }
    }

    public void SetEnchantLockState(int iOrder, int iState)
    {
        switch (iOrder)
        {
            case 1: m_iEnchantLockState1 = iState; break;
            case 2: m_iEnchantLockState2 = iState; break;
            case 3: m_iEnchantLockState3 = iState; break;
        }
    }

    public void Claer()
    {
        m_iID = 0;
        m_iBuyState = 0;
        m_iPotentialState = 0;
        m_fPotentialValue = 0f;
        m_iEnchantID1 = 0;
        m_iEnchantID2 = 0;
        m_iEnchantID3 = 0;
        m_iEnchantLockState1 = 0;
        m_iEnchantLockState2 = 0;
        m_iEnchantLockState3 = 0;
    }
}
