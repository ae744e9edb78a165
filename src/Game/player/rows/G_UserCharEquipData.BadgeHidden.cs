namespace Game.Player;

public sealed partial class G_UserCharEquipData
{
    /// <summary>Tier whose upper bound a hidden value outside every tier takes.</summary>
    private const int m_iHiddenFallbackTier = 4;

    /// <summary>
    /// Snaps the stored hidden-option values onto the tiers of the design data: each value becomes the upper
    /// bound of the tier that holds it (of tier 4 when none does). Run once for players saved by old clients.
    /// </summary>
    public void ResetBadgeHidden()
    {
        var global = G_GlobalDataMGR.a_instance;
        for (var eType = GT_BadgeType.Adventurer; eType < GT_BadgeType.Count; eType++)
        {
            if (!m_dicBadgeInfo.TryGetValue(eType, out var vBadges)) continue;
            foreach (var b in vBadges.Values)
            {
                var arrayID = b.m_arrayHiddenID;
                var arrayValue = (float[])b.m_arrayHiddenValue.Clone();
                for (int j = 0; j < G_SimpleBadgeInfo.m_iHiddenCount; j++)
                {
                    if (arrayValue[j] <= 0f || arrayID[j] == 0) break;
                    var vHidden = global.GetData<G_CharacterBadgeHiddenData>(GT_DataTable.CharacterBadgeHidden, arrayID[j]);
                    if (vHidden is null) continue;
                    arrayValue[j] = SnapToTier(vHidden, arrayValue[j]);
                }
                UpdateBadgeCommonInfo(eType, b.m_iPK, b.m_iID, b.m_iGrade, b.m_iLevel, b.m_iOverLevel, b.m_iLockState,
                    arrayID, arrayValue, b.m_iEnchantSlotCount, b.m_arrayEnchantID, b.m_arrayEnchantLockState, b.m_arrayEquipPresetState);
            }
        }
    }

    private static float SnapToTier(G_CharacterBadgeHiddenData vHidden, float fValue)
    {
        var arrayMin = vHidden.a_arrayMinValue;
        var arrayMax = vHidden.a_arrayMaxValue;
        for (int t = 0; t < G_CharacterBadgeHiddenData.m_iTierCount; t++)
        {
            if (arrayMin[t] <= fValue && arrayMax[t] >= fValue) return arrayMax[t];
        }
        return arrayMax[m_iHiddenFallbackTier];
    }
}
