/*
 * Holds the bonuses of the talent tree in two independent groups. UpdateTypeStatus derives the
 * three type bonuses from the level of a whole talent branch, while UpdateStatStatus derives a
 * single stat value from one talent row, its level and, for some types, the account level.
 * SetValue is the one place that maps a stat type to its field, and Clear uses it too. Nothing
 * refreshes by itself: the matching update has to be called after a talent level changes, and the
 * account-scaled rows also need it after the account level changes. GetStatValue only calculates
 * and leaves the fields alone.
 */
namespace Game.Stats;

/// <summary>The talent tree: one bonus per talent type and one value per talent stat type.</summary>
public sealed class G_Talent : G_Object
{
    /// <summary>
    /// These three are filled by UpdateTypeStatus from branch levels; the fields after them come
    /// from talent rows through SetValue.
    /// </summary>
    public float m_fTypeMaxHpAndRegen;
    public float m_fTypePower;
    public float m_fTypeSkillPower;

    public float m_fHpAndRegen;
    public float m_fGrowthPower;
    public float m_fGrowthHpAndRegen;
    public float m_fGrowthDefense;
    public float m_fGrowthDefensePenetration;
    public float m_fGrowthAllStat;
    public float m_fOverPower;
    public float m_fOverHpAndRegen;
    public float m_fOverAttackSpeed;
    public float m_fOverSkillPower;
    public float m_fOverAllStat;
    public float m_fAccountPower;
    public float m_fAccountHpAndRegen;
    public float m_fAccountDefense;
    public float m_fAccountDefensePenetration;
    public float m_fAccountAllStat;
    public float m_fPower;
    public float m_fEquipShieldHpAndRegen;
    public float m_fEquipWeaponPower;
    public float m_fEquipRingNormalAttackPower;
    public float m_fNormalAttackPower;
    public float m_fEquipShieldDefense;
    public float m_fEquipWeaponDefensePenetration;
    public float m_fEquipRingAttackSeepd;
    public float m_fBossAttackPower;
    public float m_fHoldingsShieldHpAndRegen;
    public float m_fHoldingsWeaponPower;
    public float m_fHoldingsRingNormalAttackPower;
    public float m_fVoidSkillPower;
    /// <summary>
    /// Double, though SetValue hands it a float, so a refreshed value carries float precision only.
    /// </summary>
    public double m_fSkillPower;
    public float m_fFireSkillPower1;
    public float m_fFireSkillPower2;
    public float m_fFireSkillPower3;
    public float m_fWaterSkillPower1;
    public float m_fWaterSkillPower2;
    public float m_fWaterSkillPower3;
    public float m_fNatureSkillPower1;
    public float m_fNatureSkillPower2;
    public float m_fNatureSkillPower3;
    public float m_fFireSkillPower4;
    public float m_fFireSkillPower5;
    public float m_fWaterSkillPower4;
    public float m_fWaterSkillPower5;
    public float m_fNatureSkillPower4;
    public float m_fNatureSkillPower5;

    public void Clear()
    {
        m_fTypeMaxHpAndRegen = m_fTypePower = m_fTypeSkillPower = 0f;
        m_fSkillPower = 0d;
        // The loop reaches the fields through SetValue, so a new stat type is cleared as well once
        // it has a case there and lies between HpAndRegen and Count. The three type bonuses have
        // no stat type and are therefore reset by hand above.
        for (var type = GT_TalentStatType.HpAndRegen; type < GT_TalentStatType.Count; type++) SetValue(type, 0f);
    }

    public void UpdateTypeStatus(GT_TalentType eType)
    {
        var character = G_UserDataMGR.a_instance.a_vUserCharData;
        // Without character data the bonus keeps its last value, whereas UpdateStatStatus treats
        // the same situation as level 0 and overwrites.
        if (character is null) return;
        switch (eType)
        {
            // Each branch level is worth 0.1, so level 7 gives 0.7. Each branch feeds a different
            // field, and a talent type without a case leaves all three as they are.
            case GT_TalentType.Growth: m_fTypeMaxHpAndRegen = character.GetTalentTypeLevel(eType) * 0.1f; break;
            case GT_TalentType.Equipment: m_fTypePower = character.GetTalentTypeLevel(eType) * 0.1f; break;
            case GT_TalentType.Skill: m_fTypeSkillPower = character.GetTalentTypeLevel(eType) * 0.1f; break;
        }
    }

    /// <summary>Recomputes the value of talent row <paramref name="iID"/>; returns its stat type, None without a row.</summary>
    public GT_TalentStatType UpdateStatStatus(int iID)
    {
        var mgr = G_UserDataMGR.a_instance;
        var character = mgr.a_vUserCharData;
        // The level is looked up by row id, but the result is stored by the row's stat type, so
        // the row is needed to know which field to write.
        int level = character is null ? 0 : character.GetTalentStatLevel(iID);
        var row = G_GlobalDataMGR.a_instance.GetData<G_CharacterTalentData>(GT_DataTable.CharacterTalent, iID);
        // Leaves before SetValue, so an unknown id changes no field. The caller can tell this from
        // the None it gets back.
        if (row is null) return GT_TalentStatType.None;
        var account = mgr.a_vUserAccountData;
        // Missing account data counts as account level 0, which turns the account-scaled values
        // into 0 whatever the talent level is.
        int accountLevel = account is null ? 0 : account.m_iAccountLevel;
        var type = row.a_eStatType;
        // With a row value of 0.5, talent level 3 and account level 20, a scaled type gives 0.5 *
        // 20 * 3 = 30, any other type 0.5 * 3 = 1.5.
        float value = IsAccountScaled(type) ? row.a_fStatValue * accountLevel * level : row.a_fStatValue * level;
        // Assigned, not added: of two rows with one stat type the one refreshed last wins.
        SetValue(type, value);
        // Tells the caller which stat has just changed, so that it need not look up the row again.
        return type;
    }

    /// <summary>The talent screen's value of row <paramref name="iID"/> at <paramref name="iLevel"/>, without the account factor.</summary>
    public float GetStatValue(int iID, int iLevel)
    {
        var row = G_GlobalDataMGR.a_instance.GetData<G_CharacterTalentData>(GT_DataTable.CharacterTalent, iID);
        // Both bounds are excluded: None and Count mark the ends of the range and are not stats. A
        // missing row also yields 0.
        if (row is null || row.a_eStatType <= GT_TalentStatType.None || row.a_eStatType >= GT_TalentStatType.Count) return 0f;
        // For an account-scaled type this differs from the stored field: the row above would show
        // 1.5 at level 3, while its field holds 30 at account level 20.
        return row.a_fStatValue * iLevel;
    }

    /// <summary>
    /// Decides whether UpdateStatStatus multiplies by the account level. AccountAllStat is not in
    /// the list and grows with its talent level alone, despite the shared prefix.
    /// </summary>
    private static bool IsAccountScaled(GT_TalentStatType eType) =>
        eType is GT_TalentStatType.AccountPower or GT_TalentStatType.AccountHpAndRegen
            or GT_TalentStatType.AccountDefense or GT_TalentStatType.AccountDefensePenetration;

    /// <summary>
    /// Overwrites the field of one stat type. A type without a case is dropped silently, so a new
    /// stat type needs a field and a case here before a refresh has any effect.
    /// </summary>
    private void SetValue(GT_TalentStatType eType, float fValue)
    {
        switch (eType)
        {
            case GT_TalentStatType.HpAndRegen: m_fHpAndRegen = fValue; break;
            case GT_TalentStatType.GrowthPower: m_fGrowthPower = fValue; break;
            case GT_TalentStatType.GrowthHpAndRegen: m_fGrowthHpAndRegen = fValue; break;
            case GT_TalentStatType.GrowthDefense: m_fGrowthDefense = fValue; break;
            case GT_TalentStatType.GrowthDefensePenetration: m_fGrowthDefensePenetration = fValue; break;
            case GT_TalentStatType.GrowthAllStat: m_fGrowthAllStat = fValue; break;
            case GT_TalentStatType.OverPower: m_fOverPower = fValue; break;
            case GT_TalentStatType.OverHpAndRegen: m_fOverHpAndRegen = fValue; break;
            case GT_TalentStatType.OverAttackSpeed: m_fOverAttackSpeed = fValue; break;
            case GT_TalentStatType.OverSkillPower: m_fOverSkillPower = fValue; break;
            case GT_TalentStatType.OverAllStat: m_fOverAllStat = fValue; break;
            case GT_TalentStatType.AccountPower: m_fAccountPower = fValue; break;
            case GT_TalentStatType.AccountHpAndRegen: m_fAccountHpAndRegen = fValue; break;
            case GT_TalentStatType.AccountDefense: m_fAccountDefense = fValue; break;
            case GT_TalentStatType.AccountDefensePenetration: m_fAccountDefensePenetration = fValue; break;
            case GT_TalentStatType.AccountAllStat: m_fAccountAllStat = fValue; break;
            case GT_TalentStatType.Power: m_fPower = fValue; break;
            case GT_TalentStatType.EquipShieldHpAndRegen: m_fEquipShieldHpAndRegen = fValue; break;
            case GT_TalentStatType.EquipWeaponPower: m_fEquipWeaponPower = fValue; break;
            case GT_TalentStatType.EquipRingNormalAttackPower: m_fEquipRingNormalAttackPower = fValue; break;
            case GT_TalentStatType.NormalAttackPower: m_fNormalAttackPower = fValue; break;
            case GT_TalentStatType.EquipShieldDefense: m_fEquipShieldDefense = fValue; break;
            case GT_TalentStatType.EquipWeaponDefensePenetration: m_fEquipWeaponDefensePenetration = fValue; break;
            case GT_TalentStatType.EquipRingAttackSeepd: m_fEquipRingAttackSeepd = fValue; break;
            case GT_TalentStatType.BossAttackPower: m_fBossAttackPower = fValue; break;
            case GT_TalentStatType.HoldingsShieldHpAndRegen: m_fHoldingsShieldHpAndRegen = fValue; break;
            case GT_TalentStatType.HoldingsWeaponPower: m_fHoldingsWeaponPower = fValue; break;
            case GT_TalentStatType.HoldingsRingNormalAttackPower: m_fHoldingsRingNormalAttackPower = fValue; break;
            case GT_TalentStatType.VoidSkillPower: m_fVoidSkillPower = fValue; break;
            // The float widens to double here without a cast; the other cases store it unchanged.
            case GT_TalentStatType.SkillPower: m_fSkillPower = fValue; break;
            case GT_TalentStatType.FireSkillPower1: m_fFireSkillPower1 = fValue; break;
            case GT_TalentStatType.FireSkillPower2: m_fFireSkillPower2 = fValue; break;
            case GT_TalentStatType.FireSkillPower3: m_fFireSkillPower3 = fValue; break;
            case GT_TalentStatType.WaterSkillPower1: m_fWaterSkillPower1 = fValue; break;
            case GT_TalentStatType.WaterSkillPower2: m_fWaterSkillPower2 = fValue; break;
            case GT_TalentStatType.WaterSkillPower3: m_fWaterSkillPower3 = fValue; break;
            case GT_TalentStatType.NatureSkillPower1: m_fNatureSkillPower1 = fValue; break;
            case GT_TalentStatType.NatureSkillPower2: m_fNatureSkillPower2 = fValue; break;
            case GT_TalentStatType.NatureSkillPower3: m_fNatureSkillPower3 = fValue; break;
            case GT_TalentStatType.FireSkillPower4: m_fFireSkillPower4 = fValue; break;
            case GT_TalentStatType.FireSkillPower5: m_fFireSkillPower5 = fValue; break;
            case GT_TalentStatType.WaterSkillPower4: m_fWaterSkillPower4 = fValue; break;
            case GT_TalentStatType.WaterSkillPower5: m_fWaterSkillPower5 = fValue; break;
            case GT_TalentStatType.NatureSkillPower4: m_fNatureSkillPower4 = fValue; break;
            case GT_TalentStatType.NatureSkillPower5: m_fNatureSkillPower5 = fValue; break;
        }
    }
}
