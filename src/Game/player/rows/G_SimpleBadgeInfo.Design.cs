namespace Game.Player;

// What a badge takes from its design row: the first roll of its enchant slots and hidden options, and its stats.
public sealed partial class G_SimpleBadgeInfo
{
    public G_CharacterBadgeData? GetBadgeData() =>
        G_GlobalDataMGR.a_instance.GetData<G_CharacterBadgeData>(GT_DataTable.CharacterBadge, m_iID);

    /// <summary>
    /// Run once when the badge is granted: rolls its enchant slot count by grade (higher grades open more)
    /// and its hidden options.
    /// </summary>
    public void InitializeGetFirst()
    {
        var vRow = GetBadgeData();
        if (vRow is null) return;
        int r = ListExtensions.RandomIndex(100);
        switch ((GT_BasicGrade)vRow.a_eGrade)
        {
            case GT_BasicGrade.Normal:
                m_iEnchantSlotCount = r < 24 ? 2 : 1;
                break;
            case GT_BasicGrade.Rare:
                m_iEnchantSlotCount = r < 12 ? 3 : r >= 36 ? 1 : 2;
                break;
            case GT_BasicGrade.Unique:
                m_iEnchantSlotCount = r < 8 ? 4 : r < 20 ? 3 : r >= 44 ? 1 : 2;
                break;
            case GT_BasicGrade.Legend:
            case GT_BasicGrade.Ancient:
            case GT_BasicGrade.Mystic:
            case GT_BasicGrade.Undead:
                m_iEnchantSlotCount = r < 4 ? 5 : r < 12 ? 4 : r < 24 ? 3 : r >= 48 ? 1 : 2;
                break;
        }
        int[]? arrayID = m_arrayHiddenID;
        float[]? arrayValue = m_arrayHiddenValue;
        vRow.GetHiddenStatus(ref arrayID, ref arrayValue);
        m_arrayHiddenID = arrayID!;
        m_arrayHiddenValue = arrayValue!;
    }

    /// <summary>The badge's base stat of the type at its level and over-growth; when several slots hold the type the last counts.</summary>
    public float GetStatusValue(GT_BadgeStatusType eType)
    {
        var vRow = GetBadgeData();
        if (vRow is null) return 0f;
        float fResult = 0f;
        for (int i = 0; i < vRow.a_arrayType.Count && i < vRow.a_arrayValue.Count; i++)
        {
            if (vRow.a_arrayType[i] != eType) continue;
            float v = vRow.a_arrayValue[i];
            fResult = v + v / 10f * (m_iOverLevel + 1) * m_iLevel;
        }
        return fResult;
    }
}
