namespace Game.Stats;

/// <summary>
/// The one equipment effect running on this character, and the enemy aura values that weaken it. The character
/// unit writes the two aura values itself while an enemy aura holds; activating an effect clears them too.
/// </summary>
public sealed class G_EquipEffect
{
    public float m_fFireSkillPower;
    public float m_fWaterSkillPower;
    public float m_fNatureSkillPower;
    public float m_fVoidSkillPower;
    public float m_fDefense;
    public float m_fDefensePenetration;
    public float m_fAttackSpeedDown;
    public float m_fDefenseDown;

    public void Clear()
    {
        m_fFireSkillPower = m_fWaterSkillPower = m_fNatureSkillPower = m_fVoidSkillPower = 0f;
        m_fDefense = m_fDefensePenetration = m_fAttackSpeedDown = m_fDefenseDown = 0f;
    }

    /// <summary>Replaces whatever ran before with this effect; the heal and the enemy types set no value.</summary>
    public void ActiveEquipEffect(GT_EquipEffectType eType, float fValue)
    {
        Clear();
        switch (eType)
        {
            case GT_EquipEffectType.FireSkillPowerUp: m_fFireSkillPower = fValue; break;
            case GT_EquipEffectType.WaterSkillPowerUp: m_fWaterSkillPower = fValue; break;
            case GT_EquipEffectType.NatureSkillPowerUp: m_fNatureSkillPower = fValue; break;
            case GT_EquipEffectType.VoidSkillPowerUp: m_fVoidSkillPower = fValue; break;
            case GT_EquipEffectType.DefenseUp: m_fDefense = fValue; break;
            case GT_EquipEffectType.DefensePenetrationUp: m_fDefensePenetration = fValue; break;
        }
    }
}
