namespace Game.Player;

/// <summary>
/// One owned badge. Badges are individual (not stacks): each has its own key within its type, level,
/// over-growth, lock, hidden and enchant options and a mark for each of the eight presets of its type.
/// </summary>
public sealed partial class G_SimpleBadgeInfo
{
    public const int m_iHiddenCount = 3;
    public const int m_iEnchantCount = 5;
    public const int m_iPresetCount = 8;

    public int m_iPK;
    public int m_iID;
    public int m_iType;
    public int m_iGrade;
    public int m_iLevel;
    public int m_iOverLevel;
    /// <summary>1 = locked (protected from use as material).</summary>
    public int m_iLockState;
    public int[] m_arrayHiddenID = new int[m_iHiddenCount];
    public float[] m_arrayHiddenValue = new float[m_iHiddenCount];
    /// <summary>Usable enchant slots, 1 to 5.</summary>
    public int m_iEnchantSlotCount = 1;
    public int[] m_arrayEnchantID = new int[m_iEnchantCount];
    public int[] m_arrayEnchantLockState = new int[m_iEnchantCount];
    /// <summary>1 where the badge sits in that preset page of its type.</summary>
    public int[] m_arrayEquipPresetState = new int[m_iPresetCount];

    public G_SimpleBadgeInfo()
    {
    }

    public G_SimpleBadgeInfo(int iPK, int iID, int iType, int iGrade, int iLevel, int iOverLevel)
    {
        m_iPK = iPK;
        m_iID = iID;
        m_iType = iType;
        m_iGrade = iGrade;
        m_iLevel = iLevel;
        m_iOverLevel = iOverLevel;
    }

    public void SetHiddenInfo(int iOrder, int iID, float fValue)
    {
        if (iOrder is < 0 or >= m_iHiddenCount) return;
        m_arrayHiddenID[iOrder] = iID;
        m_arrayHiddenValue[iOrder] = fValue;
    }

    /// <summary>Only slots the badge has opened take an enchant.</summary>
    public void SetEnchantInfo(int iOrder, int iID, int iState)
    {
        if (iOrder < 0 || iOrder >= m_iEnchantCount || iOrder >= m_iEnchantSlotCount) return;
        m_arrayEnchantID[iOrder] = iID;
        m_arrayEnchantLockState[iOrder] = iState;
    }

    public bool IsEquipAnyPreset() => Array.IndexOf(m_arrayEquipPresetState, 1) >= 0;

    /// <summary>Unlocked and in no preset: the badge may be spent as material.</summary>
    public bool IsAbleToUseMaterial() => m_iLockState != 1 && !IsEquipAnyPreset();

    /// <summary>Material badges the next upgrade consumes: 1, 1, 2, 2, 3 through each five levels.</summary>
    public int GetUpgradeCost() => (m_iLevel % 5 + 2) / 2;

    public float GetUpgradeRate() => 0.75f - (m_iLevel % 5 + 1) * 0.05f - Math.Min(m_iLevel / 5, 6) * 0.05f;

    public BigInteger GetOverGrowthCost()
    {
        double dGrade = m_iGrade + 1;
        double dCost = (dGrade * 0.0345 + 0.333) * (dGrade * (m_iOverLevel + 1) * 10);
        return new BigInteger(Math.Round(dCost, MidpointRounding.ToEven));
    }

    /// <summary>Badges in a preset first, then higher grade, over-growth, level and enchant slots.</summary>
    public static int CompareBadgeForInventory(G_SimpleBadgeInfo vBadge1, G_SimpleBadgeInfo vBadge2)
    {
        bool b1 = vBadge1.IsEquipAnyPreset(), b2 = vBadge2.IsEquipAnyPreset();
        if (b1 != b2) return b1 ? -1 : 1;
        int iOrder = vBadge2.m_iGrade.CompareTo(vBadge1.m_iGrade);
        if (iOrder == 0) iOrder = vBadge2.m_iOverLevel.CompareTo(vBadge1.m_iOverLevel);
        if (iOrder == 0) iOrder = vBadge2.m_iLevel.CompareTo(vBadge1.m_iLevel);
        if (iOrder == 0) iOrder = vBadge2.m_iEnchantSlotCount.CompareTo(vBadge1.m_iEnchantSlotCount);
        return iOrder;
    }

    /// <summary>The best material first: higher grade, then the least grown.</summary>
    public static int CompareBadgeForMaterial(G_SimpleBadgeInfo vBadge1, G_SimpleBadgeInfo vBadge2)
    {
        int iOrder = vBadge2.m_iGrade.CompareTo(vBadge1.m_iGrade);
        if (iOrder == 0) iOrder = vBadge1.m_iOverLevel.CompareTo(vBadge2.m_iOverLevel);
        if (iOrder == 0) iOrder = vBadge1.m_iLevel.CompareTo(vBadge2.m_iLevel);
        if (iOrder == 0) iOrder = vBadge1.m_iEnchantSlotCount.CompareTo(vBadge2.m_iEnchantSlotCount);
        return iOrder;
    }

    /// <summary>
    /// The thirteen badgeInfo fields: PK, id, type, grade, level, over-growth, lock, hidden ids, hidden values,
    /// enchant slot count, enchant ids, enchant locks and preset states, the lists joined by '~'.
    /// </summary>
    public string GetInfoText() => string.Join('_',
        G_ColumnText.Int(m_iPK), G_ColumnText.Int(m_iID), G_ColumnText.Int(m_iType), G_ColumnText.Int(m_iGrade),
        G_ColumnText.Int(m_iLevel), G_ColumnText.Int(m_iOverLevel), G_ColumnText.Int(m_iLockState),
        StringFormatter.FromList(m_arrayHiddenID, '~'),
        StringFormatter.FromList(m_arrayHiddenValue, G_ColumnText.Float, '~'),
        G_ColumnText.Int(m_iEnchantSlotCount),
        StringFormatter.FromList(m_arrayEnchantID, '~'),
        StringFormatter.FromList(m_arrayEnchantLockState, '~'),
        StringFormatter.FromList(m_arrayEquipPresetState, '~'));
}
