/*
 * Adds up the holding stats of the owned equipment costumes and keeps one total per stat type in a
 * field. CalcHoldingsValue does the scan and only returns the sum, while UpdateHoldingsStatus
 * stores that sum through the private switch. There is no refresh of all types at once: after a
 * costume is gained or changes level, the update has to be called for the type it affects. Clear
 * resets the totals without looking at the user data.
 */
namespace Game.Stats;

/// <summary>What the owned equipment costumes give, worn or not: each one's holding stat at its level, summed per type.</summary>
public sealed class G_EquipmentCostumeStatus
{
    /// <summary>
    /// Each field holds the last stored total of one type. CalcHoldingsValue doesn't touch them, so
    /// a field can differ from a fresh calculation until UpdateHoldingsStatus is called for its
    /// type.
    /// </summary>
    public float m_fHoldingsPower;
    public float m_fHoldingsCritPower;
    public float m_fHoldingsSuperCritPower;
    public float m_fHoldingsUltraCritPower;
    public float m_fHoldingsSoulCritPower;
    public float m_fHoldingsAscendCritPower;
    public float m_fHoldingsSkillPower;
    public float m_fHoldingsNormalAttackPower;
    public float m_fHoldingsBossAttackPower;
    public float m_fHoldingsDefensePenetration;
    public float m_fHoldingsAttackSpeed;
    /// <summary>
    /// Kept as a single total under one stat type, with no separate maximum HP and regeneration
    /// fields in this class.
    /// </summary>
    public float m_fHoldingsMaxHpAndRegen;
    public float m_fHoldingsDefense;
    public float m_fHoldingsVeteranGuardDefense;
    public float m_fHoldingsPerfectGuardDefense;
    public float m_fHoldingsSoulGuardDefense;
    public float m_fHoldingsAscendGuardDefense;
    public float m_fHoldingsFireFriendly;
    public float m_fHoldingsWaterFriendly;
    public float m_fHoldingsNatureFriendly;
    public float m_fHoldingsVoidFriendly;
    public float m_fHoldingsFireResistance;
    public float m_fHoldingsWaterResistance;
    public float m_fHoldingsNatureResistance;
    public float m_fHoldingsVoidResistance;
    public float m_fHoldingsMoveSpeed;
    public float m_fHoldingsSoulCritRate;
    public float m_fHoldingsSoulGuardRate;
    public float m_fHoldingsAscendCritRate;
    public float m_fHoldingsAscendGuardRate;
    public float m_fHoldingsGainGold;
    public float m_fHoldingsGainWog;
    public float m_fHoldingsGainExp;

    /// <summary>
    /// Steps through the enum's integer values from Power to just before Count. A new type is reset
    /// only if it sits inside that range and SetValue has a case for it.
    /// </summary>
    public void Clear()
    {
        for (var e = GT_EquipmentCostumeHoldingStat.Power; e < GT_EquipmentCostumeHoldingStat.Count; e++) SetValue(e, 0f);
    }

    /// <summary>
    /// Overwrites the stored total, so calling it twice gives the same result. Since the
    /// calculation returns 0 when nothing matches, a type that lost its last costume is brought
    /// back to 0. Each call walks all the equipment costumes, so refreshing many types repeats that
    /// walk for each one.
    /// </summary>
    public void UpdateHoldingsStatus(GT_EquipmentCostumeHoldingStat eType) => SetValue(eType, CalcHoldingsValue(eType));

    /// <summary>The holding value of one type over every owned equipment costume; 0 without the equipment record.</summary>
    public float CalcHoldingsValue(GT_EquipmentCostumeHoldingStat eType)
    {
        G_UserCharEquipData? vEquip = G_UserDataMGR.a_instance.a_vUserCharEquipData;
        var vCostumes = vEquip?.m_dicCostumeInfo;
        // Covers both a missing equipment record and a record without a costume dictionary.
        if (vCostumes is null) return 0f;
        float fSum = 0f;
        foreach (var vCostume in vCostumes.Values)
        {
            // Entries with a buy state of 0 are present but not owned and must add nothing; any
            // other state counts.
            if (vCostume is null || vCostume.m_iBuyState == 0) continue;
            var vRow = G_GlobalDataMGR.a_instance.GetData<G_CharacterEquipmentCostumeData>(GT_DataTable.CharacterEquipmentCostume, vCostume.m_iID);
            // The design row decides the type. A costume whose row is missing can't be assigned to
            // a stat, so it is left out and doesn't stop the others.
            if (vRow is null || vRow.a_eHoldingsStatType != eType) continue;
            // The amount depends on the costume's level, so a level change alters the total even
            // if the set of owned costumes stays the same. If two costumes of this type give 1.5
            // and 2 at their levels, the sum is 3.5.
            fSum += vRow.GetHoldingStatValue(vCostume.m_iLevel);
        }
        return fSum;
    }

    /// <summary>
    /// The one place where the fields are written, for both Clear and the update. A type without a
    /// case is dropped without an error, so a new stat needs its enum member, its field and a line
    /// here together.
    /// </summary>
    private void SetValue(GT_EquipmentCostumeHoldingStat eType, float fValue)
    {
        switch (eType)
        {
            case GT_EquipmentCostumeHoldingStat.Power: m_fHoldingsPower = fValue; break;
            case GT_EquipmentCostumeHoldingStat.CritPower: m_fHoldingsCritPower = fValue; break;
            case GT_EquipmentCostumeHoldingStat.SuperCritPower: m_fHoldingsSuperCritPower = fValue; break;
            case GT_EquipmentCostumeHoldingStat.UltraCritPower: m_fHoldingsUltraCritPower = fValue; break;
            case GT_EquipmentCostumeHoldingStat.SoulCritPower: m_fHoldingsSoulCritPower = fValue; break;
            case GT_EquipmentCostumeHoldingStat.AscendCritPower: m_fHoldingsAscendCritPower = fValue; break;
            case GT_EquipmentCostumeHoldingStat.SkillPower: m_fHoldingsSkillPower = fValue; break;
            case GT_EquipmentCostumeHoldingStat.NormalAttackPower: m_fHoldingsNormalAttackPower = fValue; break;
            case GT_EquipmentCostumeHoldingStat.BossAttackPower: m_fHoldingsBossAttackPower = fValue; break;
            case GT_EquipmentCostumeHoldingStat.DefensePenetration: m_fHoldingsDefensePenetration = fValue; break;
            case GT_EquipmentCostumeHoldingStat.AttackSpeed: m_fHoldingsAttackSpeed = fValue; break;
            case GT_EquipmentCostumeHoldingStat.MaxHpAndRegen: m_fHoldingsMaxHpAndRegen = fValue; break;
            case GT_EquipmentCostumeHoldingStat.Defense: m_fHoldingsDefense = fValue; break;
            case GT_EquipmentCostumeHoldingStat.VeteranGuardDefense: m_fHoldingsVeteranGuardDefense = fValue; break;
            case GT_EquipmentCostumeHoldingStat.PerfectGuardDefense: m_fHoldingsPerfectGuardDefense = fValue; break;
            case GT_EquipmentCostumeHoldingStat.SoulGuardDefense: m_fHoldingsSoulGuardDefense = fValue; break;
            case GT_EquipmentCostumeHoldingStat.AscendGuardDefense: m_fHoldingsAscendGuardDefense = fValue; break;
            case GT_EquipmentCostumeHoldingStat.FireFriendly: m_fHoldingsFireFriendly = fValue; break;
            case GT_EquipmentCostumeHoldingStat.WaterFriendly: m_fHoldingsWaterFriendly = fValue; break;
            case GT_EquipmentCostumeHoldingStat.NatureFriendly: m_fHoldingsNatureFriendly = fValue; break;
            case GT_EquipmentCostumeHoldingStat.VoidFriendly: m_fHoldingsVoidFriendly = fValue; break;
            case GT_EquipmentCostumeHoldingStat.FireResistance: m_fHoldingsFireResistance = fValue; break;
            case GT_EquipmentCostumeHoldingStat.WaterResistance: m_fHoldingsWaterResistance = fValue; break;
            case GT_EquipmentCostumeHoldingStat.NatureResistance: m_fHoldingsNatureResistance = fValue; break;
            case GT_EquipmentCostumeHoldingStat.VoidResistance: m_fHoldingsVoidResistance = fValue; break;
            case GT_EquipmentCostumeHoldingStat.MoveSpeed: m_fHoldingsMoveSpeed = fValue; break;
            case GT_EquipmentCostumeHoldingStat.SoulCritRate: m_fHoldingsSoulCritRate = fValue; break;
            case GT_EquipmentCostumeHoldingStat.SoulGuardRate: m_fHoldingsSoulGuardRate = fValue; break;
            case GT_EquipmentCostumeHoldingStat.AscendCritRate: m_fHoldingsAscendCritRate = fValue; break;
            case GT_EquipmentCostumeHoldingStat.AscendGuardRate: m_fHoldingsAscendGuardRate = fValue; break;
            case GT_EquipmentCostumeHoldingStat.GainGold: m_fHoldingsGainGold = fValue; break;
            case GT_EquipmentCostumeHoldingStat.GainWog: m_fHoldingsGainWog = fValue; break;
            case GT_EquipmentCostumeHoldingStat.GainExp: m_fHoldingsGainExp = fValue; break;
        }
    }
}
