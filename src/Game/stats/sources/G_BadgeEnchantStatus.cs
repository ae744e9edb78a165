/*
 * Totals the enchant options of equipped badges into one field per option type. The full
 * UpdateEnchantStatus clears the fields and fills them in a single pass over the badges, while the
 * overload with a type recomputes one field through CalcEnchantStat. Both follow the same path:
 * badge map, equipped check, enchant ID, table row. GetValue and SetValue tie the option types to
 * the fields and must list the same pairs.
 */
namespace Game.Stats;

/// <summary>The enchant options on the five slots of every worn badge, summed per option type.</summary>
public sealed class G_BadgeEnchantStatus
{
    public float m_fEquipPower;
    public float m_fEquipFireSkillPower;
    public float m_fEquipWaterSkillPower;
    public float m_fEquipNatureSkillPower;
    public float m_fEquipVoidSkillPower;
    public float m_fEquipGainGold;
    public float m_fEquipGainExp;
    public float m_fEquipDefensePenetration;
    public float m_fEquipDefense;
    public float m_fEquipFireResistance;
    public float m_fEquipWaterResistance;
    public float m_fEquipNatureResistance;
    public float m_fEquipVoidResistance;
    public float m_fEquipSkillPower;
    public float m_fEquipHpAndRegen;

    public void Clear()
    {
        // Goes from Power up to but not including Count, so a field is reset only if its type lies
        // in that range and has a case in SetValue.
        for (var e = GT_BadgeEnchantType.Power; e < GT_BadgeEnchantType.Count; e++) SetValue(e, 0f);
    }

    public void UpdateEnchantStatus()
    {
        // Done before the null check, so a missing equipment record or badge map leaves zeros. It
        // is also needed because the loop below adds to what the fields hold.
        Clear();
        G_UserCharEquipData? vEquip = G_UserDataMGR.a_instance.a_vUserCharEquipData;
        if (vEquip?.m_dicBadgeInfo is null) return;
        // Guild is the last badge type read, as the bound is inclusive; a type ordered after it
        // would not be counted.
        for (var eBadge = GT_BadgeType.Adventurer; eBadge <= GT_BadgeType.Guild; eBadge++)
        {
            if (!vEquip.m_dicBadgeInfo.TryGetValue(eBadge, out var vBadges) || vBadges is null) continue;
            foreach (var vBadge in vBadges.Values)
            {
                // The map also holds badges that are not worn, so each one is checked by its badge
                // type and its own key, m_iPK.
                if (vBadge?.m_arrayEnchantID is null || !vEquip.IsEquippedBadge(eBadge, vBadge.m_iPK)) continue;
                // The array's length decides how many slots are read, so a shorter array needs no
                // special case.
                for (int i = 0; i < vBadge.m_arrayEnchantID.Length; i++)
                {
                    var vRow = GetRow(vBadge.m_arrayEnchantID[i]);
                    if (vRow is null) continue;
                    // Read, add and write back makes equal options stack: 2 on one badge and 3 on
                    // another end as 5.
                    SetValue(vRow.a_eType, GetValue(vRow.a_eType) + vRow.a_fValue);
                }
            }
        }
    }

    /// <summary>
    /// Refreshes a single field and leaves the others as they are. After a change that touches
    /// several types, such as swapping a badge, use the full refresh.
    /// </summary>
    public void UpdateEnchantStatus(GT_BadgeEnchantType eType) => SetValue(eType, CalcEnchantStat(eType));

    /// <summary>The sum of one option type over the worn badges; 0 without the badge map.</summary>
    public float CalcEnchantStat(GT_BadgeEnchantType eType)
    {
        G_UserCharEquipData? vEquip = G_UserDataMGR.a_instance.a_vUserCharEquipData;
        if (vEquip?.m_dicBadgeInfo is null) return 0f;
        float fSum = 0f;
        // Keep these filters in step with the full refresh, or the two ways of updating would give
        // different values for one stat.
        for (var eBadge = GT_BadgeType.Adventurer; eBadge <= GT_BadgeType.Guild; eBadge++)
        {
            if (!vEquip.m_dicBadgeInfo.TryGetValue(eBadge, out var vBadges) || vBadges is null) continue;
            foreach (var vBadge in vBadges.Values)
            {
                if (vBadge?.m_arrayEnchantID is null || !vEquip.IsEquippedBadge(eBadge, vBadge.m_iPK)) continue;
                for (int i = 0; i < vBadge.m_arrayEnchantID.Length; i++)
                {
                    var vRow = GetRow(vBadge.m_arrayEnchantID[i]);
                    // Options of other types are passed over here, so the cost is a full walk of
                    // the badges for one type.
                    if (vRow is not null && vRow.a_eType == eType) fSum += vRow.a_fValue;
                }
            }
        }
        return fSum;
    }

    /// <summary>
    /// Must mirror SetValue: if a type were missing here, it would read as 0 and the full refresh
    /// would keep only its last option instead of the sum.
    /// </summary>
    private float GetValue(GT_BadgeEnchantType eType) => eType switch
    {
        GT_BadgeEnchantType.Power => m_fEquipPower,
        GT_BadgeEnchantType.FireSkillPower => m_fEquipFireSkillPower,
        GT_BadgeEnchantType.WaterSkillPower => m_fEquipWaterSkillPower,
        GT_BadgeEnchantType.NatureSkillPower => m_fEquipNatureSkillPower,
        GT_BadgeEnchantType.VoidSkillPower => m_fEquipVoidSkillPower,
        GT_BadgeEnchantType.GainGold => m_fEquipGainGold,
        GT_BadgeEnchantType.GainExp => m_fEquipGainExp,
        GT_BadgeEnchantType.DefensePenetration => m_fEquipDefensePenetration,
        GT_BadgeEnchantType.Defense => m_fEquipDefense,
        GT_BadgeEnchantType.FireResistance => m_fEquipFireResistance,
        GT_BadgeEnchantType.WaterResistance => m_fEquipWaterResistance,
        GT_BadgeEnchantType.NatureResistance => m_fEquipNatureResistance,
        GT_BadgeEnchantType.VoidResistance => m_fEquipVoidResistance,
        GT_BadgeEnchantType.SkillPower => m_fEquipSkillPower,
        GT_BadgeEnchantType.HpAndRegen => m_fEquipHpAndRegen,
        _ => 0f,
    };

    /// <summary>
    /// Overwrites and does not add; summing is left to the callers. A type without a case is
    /// ignored.
    /// </summary>
    private void SetValue(GT_BadgeEnchantType eType, float fValue)
    {
        switch (eType)
        {
            case GT_BadgeEnchantType.Power: m_fEquipPower = fValue; break;
            case GT_BadgeEnchantType.FireSkillPower: m_fEquipFireSkillPower = fValue; break;
            case GT_BadgeEnchantType.WaterSkillPower: m_fEquipWaterSkillPower = fValue; break;
            case GT_BadgeEnchantType.NatureSkillPower: m_fEquipNatureSkillPower = fValue; break;
            case GT_BadgeEnchantType.VoidSkillPower: m_fEquipVoidSkillPower = fValue; break;
            case GT_BadgeEnchantType.GainGold: m_fEquipGainGold = fValue; break;
            case GT_BadgeEnchantType.GainExp: m_fEquipGainExp = fValue; break;
            case GT_BadgeEnchantType.DefensePenetration: m_fEquipDefensePenetration = fValue; break;
            case GT_BadgeEnchantType.Defense: m_fEquipDefense = fValue; break;
            case GT_BadgeEnchantType.FireResistance: m_fEquipFireResistance = fValue; break;
            case GT_BadgeEnchantType.WaterResistance: m_fEquipWaterResistance = fValue; break;
            case GT_BadgeEnchantType.NatureResistance: m_fEquipNatureResistance = fValue; break;
            case GT_BadgeEnchantType.VoidResistance: m_fEquipVoidResistance = fValue; break;
            case GT_BadgeEnchantType.SkillPower: m_fEquipSkillPower = fValue; break;
            case GT_BadgeEnchantType.HpAndRegen: m_fEquipHpAndRegen = fValue; break;
        }
    }

    /// <summary>
    /// An ID of 0 marks a slot without an option and skips the table lookup; callers treat a null
    /// row as no bonus.
    /// </summary>
    private static G_CharacterBadgeEnchantData? GetRow(int iID) =>
        iID == 0 ? null : G_GlobalDataMGR.a_instance.GetData<G_CharacterBadgeEnchantData>(GT_DataTable.CharacterBadgeEnchant, iID);
}
