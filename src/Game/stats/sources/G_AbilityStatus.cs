/*
 * Sums the lines of one ability page into a float total per stat, which readers take from the
 * public fields. UpdateStatus fetches the user's ability record, zeroes the totals through Claer,
 * then hands the lines of the selected page to Add, which picks the field by type. The totals are
 * a snapshot, so a changed page or line shows only after UpdateStatus runs again.
 */
namespace Game.Stats;

/// <summary>The ability lines of the selected ability page, summed per stat.</summary>
public sealed class G_AbilityStatus : G_Object
{
    public float m_fPower;
    public float m_fMaxHp;
    public float m_fFireSkillPower;
    public float m_fWaterSkillPower;
    public float m_fNatureSkillPower;
    public float m_fFireResistance;
    public float m_fWaterResistance;
    public float m_fNatureResistance;
    public float m_fGainExp;
    public float m_fGainGold;
    public float m_fGainItem;
    public float m_fDefensePenetration;
    public float m_fDefense;
    public float m_fHpRegen;
    public float m_fNormalAttackPower;
    public float m_fBossAttackPower;
    public float m_fSkillPower;
    /// <summary>
    /// Held apart from m_fMaxHp and m_fHpRegen: a line of this type is not spread over those two
    /// totals.
    /// </summary>
    public float m_fMaxHpAndRegen;

    /// <summary>
    /// Add only accumulates, so a field missing here would grow with each refresh. A new stat needs
    /// its field, a reset here and a case in Add.
    /// </summary>
    public void Claer()
    {
        m_fPower = m_fMaxHp = m_fFireSkillPower = m_fWaterSkillPower = m_fNatureSkillPower = 0f;
        m_fFireResistance = m_fWaterResistance = m_fNatureResistance = 0f;
        m_fGainExp = m_fGainGold = m_fGainItem = m_fDefensePenetration = m_fDefense = m_fHpRegen = 0f;
        m_fNormalAttackPower = m_fBossAttackPower = m_fSkillPower = m_fMaxHpAndRegen = 0f;
    }

    /// <summary>Recomputes from the selected page; without an ability record the values stay as they were.</summary>
    public void UpdateStatus()
    {
        var ability = G_UserDataMGR.a_instance.a_vUserCharAbilityData;
        if (ability is null) return;
        // Runs before the page lookup, so a selected page that is missing or null leaves zeros,
        // not the totals of the previous page.
        Claer();
        if (ability.m_dicAbilityList is null || !ability.m_dicAbilityList.TryGetValue(ability.m_iSelectPage, out var lines) || lines is null) return;
        foreach (var line in lines)
        {
            // The cast from the stored number is unchecked; a number without a case in Add
            // contributes nothing.
            if (line is not null) Add((GT_AbilityStatType)line.m_iType, line.m_fValue);
        }
    }

    /// <summary>
    /// Lines of the same type stack: Power lines of 3 and 4.5 leave m_fPower at 7.5.
    /// </summary>
    private void Add(GT_AbilityStatType eType, float fValue)
    {
        switch (eType)
        {
            case GT_AbilityStatType.Power: m_fPower += fValue; break;
            case GT_AbilityStatType.MaxHp: m_fMaxHp += fValue; break;
            case GT_AbilityStatType.FireSkillPower: m_fFireSkillPower += fValue; break;
            case GT_AbilityStatType.WaterSkillPower: m_fWaterSkillPower += fValue; break;
            case GT_AbilityStatType.NatureSkillPower: m_fNatureSkillPower += fValue; break;
            case GT_AbilityStatType.FireResistance: m_fFireResistance += fValue; break;
            case GT_AbilityStatType.WaterResistance: m_fWaterResistance += fValue; break;
            case GT_AbilityStatType.NatureResistance: m_fNatureResistance += fValue; break;
            case GT_AbilityStatType.GainExp: m_fGainExp += fValue; break;
            case GT_AbilityStatType.GainGold: m_fGainGold += fValue; break;
            case GT_AbilityStatType.GainItemRate: m_fGainItem += fValue; break;
            case GT_AbilityStatType.DefensePenetration: m_fDefensePenetration += fValue; break;
            case GT_AbilityStatType.Defense: m_fDefense += fValue; break;
            case GT_AbilityStatType.HpRegen: m_fHpRegen += fValue; break;
            case GT_AbilityStatType.NormalAttackPower: m_fNormalAttackPower += fValue; break;
            case GT_AbilityStatType.BossAttackPower: m_fBossAttackPower += fValue; break;
            case GT_AbilityStatType.SkillPower: m_fSkillPower += fValue; break;
            case GT_AbilityStatType.MaxHpAndRegen: m_fMaxHpAndRegen += fValue; break;
        }
    }
}
