/*
 * Calculates the training-room bonuses, two for each of five equipment kinds. UpdateTraningStat
 * reads the training level and the growth level of the matching equipment from the shared user
 * data, passes them to CalcValue and stores the result through SetValue. GetTrainingStatValue
 * returns the stored result without recalculating, so a stat must be updated after either level
 * changes.
 */
namespace Game.Stats;

/// <summary>The training-room stats; each grows with its training level and the growth level of its equipment.</summary>
public sealed class G_TrainingRoom : G_Object
{
    public float m_fWeaponNormalAttackPower;
    public float m_fWeaponDefensePenetration;
    public float m_fShieldMaxHpAndRegen;
    public float m_fShieldDefense;
    public float m_fRingMaxHpAndRegen;
    public float m_fRingAttackSpeed;
    public float m_fNecklessPower;
    public float m_fNecklessMaxHpAndRegen;
    public float m_fAuraSkillPower;
    public float m_fAuraMoveSpeed;

    public void Clear()
    {
        m_fWeaponNormalAttackPower = m_fWeaponDefensePenetration = m_fShieldMaxHpAndRegen = m_fShieldDefense = 0f;
        m_fRingMaxHpAndRegen = m_fRingAttackSpeed = m_fNecklessPower = m_fNecklessMaxHpAndRegen = 0f;
        m_fAuraSkillPower = m_fAuraMoveSpeed = 0f;
    }

    public void UpdateTraningStat(GT_TrainingStatType eType)
    {
        // Rejects the end markers before any user data is asked for a level of a type that is no
        // stat.
        if (eType <= GT_TrainingStatType.None || eType >= GT_TrainingStatType.Count) return;
        var mgr = G_UserDataMGR.a_instance;
        var character = mgr.a_vUserCharData;
        // Without character data the stored value stays as it was.
        if (character is null) return;
        int level = character.GetTrainingLevel(eType);
        var equip = mgr.a_vUserCharEquipData;
        // Without equipment data growth counts as 1, not 0, so the growth term shrinks to a small
        // share but does not vanish.
        int growth = equip is null ? 1 : equip.GetEquipGrowthLevel(GetEquipmentType(eType));
        SetValue(eType, CalcValue(eType, level, growth));
    }

    public float GetTrainingStatValue(GT_TrainingStatType eType) => eType switch
    {
        GT_TrainingStatType.Weapon_NormalAttackPower => m_fWeaponNormalAttackPower,
        GT_TrainingStatType.Weapon_DefensePenetration => m_fWeaponDefensePenetration,
        GT_TrainingStatType.Shield_MaxHpAndRegen => m_fShieldMaxHpAndRegen,
        GT_TrainingStatType.Shield_Defense => m_fShieldDefense,
        GT_TrainingStatType.Ring_MaxHpAndRegen => m_fRingMaxHpAndRegen,
        GT_TrainingStatType.Ring_AttackSpeed => m_fRingAttackSpeed,
        GT_TrainingStatType.Neckless_Power => m_fNecklessPower,
        GT_TrainingStatType.Neckless_MaxHPAndRegen => m_fNecklessMaxHpAndRegen,
        GT_TrainingStatType.Aura_SkillPower => m_fAuraSkillPower,
        GT_TrainingStatType.Aura_MoveSpeed => m_fAuraMoveSpeed,
        _ => 0f,
    };

    /// <summary>
    /// Pairs each stat with the equipment whose growth level feeds it; CalcValue also uses it to
    /// choose the growth divisor.
    /// </summary>
    internal static GT_EquipmentType GetEquipmentType(GT_TrainingStatType eType) => eType switch
    {
        GT_TrainingStatType.Weapon_NormalAttackPower or GT_TrainingStatType.Weapon_DefensePenetration => GT_EquipmentType.Weapon,
        GT_TrainingStatType.Shield_MaxHpAndRegen or GT_TrainingStatType.Shield_Defense => GT_EquipmentType.Shield,
        GT_TrainingStatType.Ring_MaxHpAndRegen or GT_TrainingStatType.Ring_AttackSpeed => GT_EquipmentType.Ring,
        GT_TrainingStatType.Neckless_Power or GT_TrainingStatType.Neckless_MaxHPAndRegen => GT_EquipmentType.Neckless,
        GT_TrainingStatType.Aura_SkillPower or GT_TrainingStatType.Aura_MoveSpeed => GT_EquipmentType.Aura,
        _ => GT_EquipmentType.None,
    };

    /// <summary>(a × L + T × (G / d) × b) × (K × c + 1) with the coefficients of the stat type.</summary>
    internal static float CalcValue(GT_TrainingStatType eType, int iLevel, int iGrowthLevel)
    {
        // a is the gain per level, b the gain per full 100 levels at a growth ratio of 1, and c
        // the extra multiplier per step of k.
        float a, b, c;
        switch (eType)
        {
            case GT_TrainingStatType.Weapon_DefensePenetration:
            case GT_TrainingStatType.Shield_Defense:
                a = 0.001f; b = 0.1f; c = 0.025f; break;
            case GT_TrainingStatType.Ring_AttackSpeed:
            case GT_TrainingStatType.Aura_MoveSpeed:
                // With c at 0 the closing multiplier stays 1, so these two speed stats get no
                // boost at high levels.
                a = 0.0002f; b = 0.03f; c = 0f; break;
            case GT_TrainingStatType.None:
            case GT_TrainingStatType.Count:
                return 0f;
            default:
                // Covers the power and health stats, and would also catch a newly added stat type
                // that has no case of its own.
                a = 0.005f; b = 0.5f; c = 0.4f; break;
        }
        // Growth equal to the divisor makes the ratio exactly 1. The float type also keeps the
        // division below from truncating to 0.
        float d = GetEquipmentType(eType) == GT_EquipmentType.Aura ? 200f : 195f;
        // Stays 0 up to level 10999 and becomes 1 at 11000, then rises by 1 per 1000 levels; Max
        // stops lower levels from giving a negative multiplier step.
        int k = Math.Max(iLevel / 1000 - 10, 0);
        // The cast drops the fraction, so level 250 counts as 2 full hundreds.
        float t = (int)(iLevel / 100f);
        // Weapon_NormalAttackPower at level 12000 and growth 195: 0.005 * 12000 = 60, plus 120 * 1
        // * 0.5 = 60, times 2 * 0.4 + 1 = 1.8, gives about 216.
        return (a * iLevel + t * (iGrowthLevel / d) * b) * (k * c + 1f);
    }

    /// <summary>
    /// Must match the switch in GetTrainingStatValue: a stat present in only one of them would be
    /// stored but read as 0, or never be filled.
    /// </summary>
    private void SetValue(GT_TrainingStatType eType, float fValue)
    {
        switch (eType)
        {
            case GT_TrainingStatType.Weapon_NormalAttackPower: m_fWeaponNormalAttackPower = fValue; break;
            case GT_TrainingStatType.Weapon_DefensePenetration: m_fWeaponDefensePenetration = fValue; break;
            case GT_TrainingStatType.Shield_MaxHpAndRegen: m_fShieldMaxHpAndRegen = fValue; break;
            case GT_TrainingStatType.Shield_Defense: m_fShieldDefense = fValue; break;
            case GT_TrainingStatType.Ring_MaxHpAndRegen: m_fRingMaxHpAndRegen = fValue; break;
            case GT_TrainingStatType.Ring_AttackSpeed: m_fRingAttackSpeed = fValue; break;
            case GT_TrainingStatType.Neckless_Power: m_fNecklessPower = fValue; break;
            case GT_TrainingStatType.Neckless_MaxHPAndRegen: m_fNecklessMaxHpAndRegen = fValue; break;
            case GT_TrainingStatType.Aura_SkillPower: m_fAuraSkillPower = fValue; break;
            case GT_TrainingStatType.Aura_MoveSpeed: m_fAuraMoveSpeed = fValue; break;
        }
    }
}
