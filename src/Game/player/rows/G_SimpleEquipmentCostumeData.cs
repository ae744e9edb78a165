/*
 * Keeps one equipment costume's id, buy state, level and copies as plain mutable values, stored
 * exactly as the caller passes them.
 */
namespace Game.Player;

/// <summary>One owned equipment costume.</summary>
public sealed class G_SimpleEquipmentCostumeData
{
    public int m_iID;
    /// <summary>1 = owned.</summary>
    public int m_iBuyState;
    public int m_iLevel;
    /// <summary>Copies held.</summary>
    public int m_iCount;

    public G_SimpleEquipmentCostumeData()
    {
    }

    public G_SimpleEquipmentCostumeData(int iID, int iBuyState, int iLevel, int iCount)
    {
        m_iID = iID;
        m_iBuyState = iBuyState;
        m_iLevel = iLevel;
        m_iCount = iCount;
    }

    /// <summary>
    /// Zeroes the four fields in place, matching a record from the parameterless constructor; buy
    /// state 0 is not owned.
    /// </summary>
    public void Clear()
    {
        m_iID = 0;
        m_iBuyState = 0;
        m_iLevel = 0;
        m_iCount = 0;
    }
}
