namespace Game.Player;

/// <summary>The growth of one equipment type: level, experience toward the next, and the new-equipment mark.</summary>
public sealed class G_EquipGrowthLevelData
{
    public GT_EquipmentType m_eType;
    public int m_iLevel = 1;
    public int m_iExp;
    public bool m_bNewEquipOpen;

    public G_EquipGrowthLevelData()
    {
    }

    public G_EquipGrowthLevelData(GT_EquipmentType eType, int iLevel, int iExp, bool bNewEquipOpen)
    {
        m_eType = eType;
        m_iLevel = iLevel;
        m_iExp = iExp;
        m_bNewEquipOpen = bNewEquipOpen;
    }
}
