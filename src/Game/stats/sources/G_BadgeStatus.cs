/*
 * Gathers two sets of totals from the worn badges: m_fEquip fields for the status stats and
 * m_fHidden fields for the hidden options. UpdateBadgeStatus rebuilds both in one pass, while
 * CalcEquipStat and CalcHiddenStat work out a single total and return it without storing it. All
 * three share IsCounted to choose the badges, and the hidden sums share GetOpenHidden to choose
 * the slots. GetHidden and SetHidden link a hidden type to its field.
 */
namespace Game.Stats;

/// <summary>
/// What the worn badges give: their four status stats grown by level and over level, and the rolled values of
/// the hidden options that the over level has opened (slot 1 past over level 0, slot 2 past 2, slot 3 past 4).
/// </summary>
public sealed class G_BadgeStatus
{
    /// <summary>
    /// Indexed by hidden slot, and the over level must be greater than the entry. Over level 0
    /// opens nothing, 1 opens the first slot, 3 the first two, and 5 all three. The array's length
    /// also sets how many slots the loops visit.
    /// </summary>
    private static readonly int[] s_arrayHiddenOpenOverLevel = { 0, 2, 4 };

    /// <summary>
    /// Sums of GetStatusValue, which is asked once per badge and status type; any growth by level
    /// is already in the returned number.
    /// </summary>
    public float m_fEquipPower;
    public float m_fEquipHpAndRegen;
    public float m_fEquipDefensePenetration;
    public float m_fEquipDefense;

    /// <summary>
    /// The hidden totals stay separate from the m_fEquip ones, so Power, for example, has one total
    /// here and another in m_fEquipPower.
    /// </summary>
    public float m_fHiddenPower;
    public float m_fHiddenCritPower;
    public float m_fHiddenSuperCritPower;
    public float m_fHiddenUltraCritPower;
    public float m_fHiddenSoulCritPower;
    public float m_fHiddenAscendCritPower;
    public float m_fHiddenSkillPower;
    public float m_fHiddenBossAttackPower;
    public float m_fHiddenDefensePenetration;
    public float m_fHiddenDefense;
    public float m_fHiddenGainExp;
    public float m_fHiddenGainGold;
    public float m_fHiddenGainWog;
    public float m_fHiddenFireSkillPower;
    public float m_fHiddenWaterSkillPower;
    public float m_fHiddenNatureSkillPower;
    public float m_fHiddenVoidSkillPower;
    public float m_fHiddenFireFriendly;
    public float m_fHiddenWaterFriendly;
    public float m_fHiddenNatureFriendly;
    public float m_fHiddenVoidFriendly;
    public float m_fHiddenFireResistance;
    public float m_fHiddenWaterResistance;
    public float m_fHiddenNatureResistance;
    public float m_fHiddenVoidResistance;

    public void Clear()
    {
        m_fEquipPower = m_fEquipHpAndRegen = m_fEquipDefensePenetration = m_fEquipDefense = 0f;
        // The hidden fields are reset by enum range, from Power up to but not including Count. A
        // new hidden type needs a place in that range and an entry in both GetHidden and
        // SetHidden.
        for (var e = GT_BadgeHiddenStatusType.Power; e < GT_BadgeHiddenStatusType.Count; e++) SetHidden(e, 0f);
    }

    public void UpdateBadgeStatus()
    {
        // The loops below add to the fields, so a refresh without this would double the totals.
        // Coming before the null check, it also leaves zeros when there is no badge map.
        Clear();
        G_UserCharEquipData? vEquip = G_UserDataMGR.a_instance.a_vUserCharEquipData;
        if (vEquip?.m_dicBadgeInfo is null) return;
        // Walks the badge types from Adventurer to Guild, both included; a type with no entry in
        // the map is skipped.
        for (var eBadge = GT_BadgeType.Adventurer; eBadge <= GT_BadgeType.Guild; eBadge++)
        {
            if (!vEquip.m_dicBadgeInfo.TryGetValue(eBadge, out var vBadges) || vBadges is null) continue;
            foreach (var vBadge in vBadges.Values)
            {
                // Must come first, since the lines after it use the badge without another null
                // check.
                if (!IsCounted(vEquip, eBadge, vBadge)) continue;
                m_fEquipPower += vBadge.GetStatusValue(GT_BadgeStatusType.Power);
                m_fEquipHpAndRegen += vBadge.GetStatusValue(GT_BadgeStatusType.HpAndRegen);
                m_fEquipDefensePenetration += vBadge.GetStatusValue(GT_BadgeStatusType.DefensePenetration);
                m_fEquipDefense += vBadge.GetStatusValue(GT_BadgeStatusType.Defense);
                for (int i = 0; i < s_arrayHiddenOpenOverLevel.Length; i++)
                {
                    // Null covers a slot still closed by over level, an empty slot and an ID
                    // without a table row; none of them adds anything.
                    var vHidden = GetOpenHidden(vBadge, i);
                    if (vHidden is null) continue;
                    var eType = vHidden.a_eType;
                    // Keeps out a table row whose type is None, Count or beyond, so only real
                    // option types reach the fields.
                    if (eType <= GT_BadgeHiddenStatusType.None || eType >= GT_BadgeHiddenStatusType.Count) continue;
                    // The table row supplies only the type; the amount is the badge's own rolled
                    // value from the same slot. Two badges with Power rolls of 4 and 6 give
                    // m_fHiddenPower 10.
                    SetHidden(eType, GetHidden(eType) + vBadge.m_arrayHiddenValue[i]);
                }
            }
        }
    }

    /// <summary>The sum of one status type over the worn badges, as the full refresh counts it.</summary>
    public float CalcEquipStat(GT_BadgeStatusType eType)
    {
        // Reads the live equipment data and not the fields, so the result can differ from them
        // until UpdateBadgeStatus runs again.
        G_UserCharEquipData? vEquip = G_UserDataMGR.a_instance.a_vUserCharEquipData;
        if (vEquip?.m_dicBadgeInfo is null) return 0f;
        float fSum = 0f;
        for (var eBadge = GT_BadgeType.Adventurer; eBadge <= GT_BadgeType.Guild; eBadge++)
        {
            if (!vEquip.m_dicBadgeInfo.TryGetValue(eBadge, out var vBadges) || vBadges is null) continue;
            foreach (var vBadge in vBadges.Values)
                if (IsCounted(vEquip, eBadge, vBadge)) fSum += vBadge.GetStatusValue(eType);
        }
        return fSum;
    }

    /// <summary>The sum of one hidden type over the open hidden slots of the worn badges.</summary>
    public float CalcHiddenStat(GT_BadgeHiddenStatusType eType)
    {
        G_UserCharEquipData? vEquip = G_UserDataMGR.a_instance.a_vUserCharEquipData;
        // The range check matches the one in the full refresh; asking for None, Count or a type
        // outside them gives 0 without walking the badges.
        if (vEquip?.m_dicBadgeInfo is null || eType <= GT_BadgeHiddenStatusType.None || eType >= GT_BadgeHiddenStatusType.Count) return 0f;
        float fSum = 0f;
        for (var eBadge = GT_BadgeType.Adventurer; eBadge <= GT_BadgeType.Guild; eBadge++)
        {
            if (!vEquip.m_dicBadgeInfo.TryGetValue(eBadge, out var vBadges) || vBadges is null) continue;
            foreach (var vBadge in vBadges.Values)
            {
                // An unworn badge is skipped whole, whatever its over level.
                if (!IsCounted(vEquip, eBadge, vBadge)) continue;
                for (int i = 0; i < s_arrayHiddenOpenOverLevel.Length; i++)
                {
                    var vHidden = GetOpenHidden(vBadge, i);
                    // Indexing the value array needs no check here, because GetOpenHidden returns
                    // a row only when the slot lies inside both arrays.
                    if (vHidden is not null && vHidden.a_eType == eType) fSum += vBadge.m_arrayHiddenValue[i];
                }
            }
        }
        return fSum;
    }

    /// <summary>
    /// A badge counts when it exists, has its table data and is worn. The data check applies to
    /// hidden options too, so a badge without data gives neither kind of bonus;
    /// G_BadgeEnchantStatus does not make that check.
    /// </summary>
    private static bool IsCounted(G_UserCharEquipData vEquip, GT_BadgeType eBadge, G_SimpleBadgeInfo? vBadge) =>
        vBadge is not null && vBadge.GetBadgeData() is not null && vEquip.IsEquippedBadge(eBadge, vBadge.m_iPK);

    /// <summary>
    /// Precondition: iSlot is a valid index of s_arrayHiddenOpenOverLevel, which the callers ensure
    /// by looping over its length.
    /// </summary>
    private static G_CharacterBadgeHiddenData? GetOpenHidden(G_SimpleBadgeInfo vBadge, int iSlot)
    {
        // Strictly greater: at over level 2 the second slot is still closed, and at 3 it opens.
        if (vBadge.m_iOverLevel <= s_arrayHiddenOpenOverLevel[iSlot]) return null;
        if (vBadge.m_arrayHiddenID is null || vBadge.m_arrayHiddenValue is null) return null;
        // The ID and value arrays run in parallel, so a slot missing from either one is treated as
        // having no option.
        if (iSlot >= vBadge.m_arrayHiddenID.Length || iSlot >= vBadge.m_arrayHiddenValue.Length) return null;
        int iID = vBadge.m_arrayHiddenID[iSlot];
        // ID 0 means no option in the slot and needs no lookup.
        return iID == 0 ? null : G_GlobalDataMGR.a_instance.GetData<G_CharacterBadgeHiddenData>(GT_DataTable.CharacterBadgeHidden, iID);
    }

    /// <summary>
    /// Has to pair types and fields exactly as SetHidden does, because the refresh reads through
    /// one and writes through the other; a mismatch would mix two totals.
    /// </summary>
    private float GetHidden(GT_BadgeHiddenStatusType eType) => eType switch
    {
        GT_BadgeHiddenStatusType.Power => m_fHiddenPower,
        GT_BadgeHiddenStatusType.CritPower => m_fHiddenCritPower,
        GT_BadgeHiddenStatusType.SuperCritPower => m_fHiddenSuperCritPower,
        GT_BadgeHiddenStatusType.UltraCritPower => m_fHiddenUltraCritPower,
        GT_BadgeHiddenStatusType.SoulCritPower => m_fHiddenSoulCritPower,
        GT_BadgeHiddenStatusType.AscendCritPower => m_fHiddenAscendCritPower,
        GT_BadgeHiddenStatusType.SkillPower => m_fHiddenSkillPower,
        GT_BadgeHiddenStatusType.BossAttackPower => m_fHiddenBossAttackPower,
        GT_BadgeHiddenStatusType.DefensePenetration => m_fHiddenDefensePenetration,
        GT_BadgeHiddenStatusType.Defense => m_fHiddenDefense,
        GT_BadgeHiddenStatusType.GainExp => m_fHiddenGainExp,
        GT_BadgeHiddenStatusType.GainGold => m_fHiddenGainGold,
        GT_BadgeHiddenStatusType.GainWog => m_fHiddenGainWog,
        GT_BadgeHiddenStatusType.FireSkillPower => m_fHiddenFireSkillPower,
        GT_BadgeHiddenStatusType.WaterSkillPower => m_fHiddenWaterSkillPower,
        GT_BadgeHiddenStatusType.NatureSkillPower => m_fHiddenNatureSkillPower,
        GT_BadgeHiddenStatusType.VoidSkillPower => m_fHiddenVoidSkillPower,
        GT_BadgeHiddenStatusType.FireFriendly => m_fHiddenFireFriendly,
        GT_BadgeHiddenStatusType.WaterFriendly => m_fHiddenWaterFriendly,
        GT_BadgeHiddenStatusType.NatureFriendly => m_fHiddenNatureFriendly,
        GT_BadgeHiddenStatusType.VoidFriendly => m_fHiddenVoidFriendly,
        GT_BadgeHiddenStatusType.FireResitance => m_fHiddenFireResistance,
        GT_BadgeHiddenStatusType.WaterResistance => m_fHiddenWaterResistance,
        GT_BadgeHiddenStatusType.NatureResistance => m_fHiddenNatureResistance,
        GT_BadgeHiddenStatusType.VoidResistance => m_fHiddenVoidResistance,
        _ => 0f,
    };

    /// <summary>
    /// Replaces the stored value; the refresh passes in the old total plus the new roll. Types
    /// without a case change nothing.
    /// </summary>
    private void SetHidden(GT_BadgeHiddenStatusType eType, float fValue)
    {
        switch (eType)
        {
            case GT_BadgeHiddenStatusType.Power: m_fHiddenPower = fValue; break;
            case GT_BadgeHiddenStatusType.CritPower: m_fHiddenCritPower = fValue; break;
            case GT_BadgeHiddenStatusType.SuperCritPower: m_fHiddenSuperCritPower = fValue; break;
            case GT_BadgeHiddenStatusType.UltraCritPower: m_fHiddenUltraCritPower = fValue; break;
            case GT_BadgeHiddenStatusType.SoulCritPower: m_fHiddenSoulCritPower = fValue; break;
            case GT_BadgeHiddenStatusType.AscendCritPower: m_fHiddenAscendCritPower = fValue; break;
            case GT_BadgeHiddenStatusType.SkillPower: m_fHiddenSkillPower = fValue; break;
            case GT_BadgeHiddenStatusType.BossAttackPower: m_fHiddenBossAttackPower = fValue; break;
            case GT_BadgeHiddenStatusType.DefensePenetration: m_fHiddenDefensePenetration = fValue; break;
            case GT_BadgeHiddenStatusType.Defense: m_fHiddenDefense = fValue; break;
            case GT_BadgeHiddenStatusType.GainExp: m_fHiddenGainExp = fValue; break;
            case GT_BadgeHiddenStatusType.GainGold: m_fHiddenGainGold = fValue; break;
            case GT_BadgeHiddenStatusType.GainWog: m_fHiddenGainWog = fValue; break;
            case GT_BadgeHiddenStatusType.FireSkillPower: m_fHiddenFireSkillPower = fValue; break;
            case GT_BadgeHiddenStatusType.WaterSkillPower: m_fHiddenWaterSkillPower = fValue; break;
            case GT_BadgeHiddenStatusType.NatureSkillPower: m_fHiddenNatureSkillPower = fValue; break;
            case GT_BadgeHiddenStatusType.VoidSkillPower: m_fHiddenVoidSkillPower = fValue; break;
            case GT_BadgeHiddenStatusType.FireFriendly: m_fHiddenFireFriendly = fValue; break;
            case GT_BadgeHiddenStatusType.WaterFriendly: m_fHiddenWaterFriendly = fValue; break;
            case GT_BadgeHiddenStatusType.NatureFriendly: m_fHiddenNatureFriendly = fValue; break;
            case GT_BadgeHiddenStatusType.VoidFriendly: m_fHiddenVoidFriendly = fValue; break;
            case GT_BadgeHiddenStatusType.FireResitance: m_fHiddenFireResistance = fValue; break;
            case GT_BadgeHiddenStatusType.WaterResistance: m_fHiddenWaterResistance = fValue; break;
            case GT_BadgeHiddenStatusType.NatureResistance: m_fHiddenNatureResistance = fValue; break;
            case GT_BadgeHiddenStatusType.VoidResistance: m_fHiddenVoidResistance = fValue; break;
        }
    }
}
