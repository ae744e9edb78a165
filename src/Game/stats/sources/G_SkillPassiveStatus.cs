/*
 * Turns the levels of the player's passive skills into stat bonuses. UpdatePassiveStatus reads the
 * levels from the shared user data through Level and overwrites the fields, so it must run again
 * after a level changes.
 */
namespace Game.Stats;

/// <summary>The eight passive skills: each value is its passive's level times a fixed factor.</summary>
public sealed class G_SkillPassiveStatus
{
    public float m_fGainGold;
    public float m_fGainExp;
    public float m_fDefensePenetration;
    public float m_fNormalAttackPower;
    public float m_fPower;
    public float m_fDefense;
    public float m_fMaxHp;
    public float m_fHpRegen;

    public void Clear()
    {
        m_fGainGold = m_fGainExp = m_fDefensePenetration = m_fNormalAttackPower = 0f;
        m_fPower = m_fDefense = m_fMaxHp = m_fHpRegen = 0f;
    }

    public void UpdatePassiveStatus()
    {
        G_UserSkillPassiveData? vPassive = G_UserDataMGR.a_instance.a_vUserSkillPassiveData;
        // Without passive data the fields keep their last values instead of dropping to 0; only
        // Clear zeroes them.
        if (vPassive is null) return;
        // At level 10 this gives 10 * 0.05 = 0.5.
        m_fGainGold = Level(vPassive, GT_SkillPassiveType.Gold) * 0.05f;
        m_fGainExp = Level(vPassive, GT_SkillPassiveType.Exp) * 0.01f;
        m_fDefensePenetration = Level(vPassive, GT_SkillPassiveType.DefensePenetration) * 0.005f;
        m_fNormalAttackPower = Level(vPassive, GT_SkillPassiveType.NormalAttack) * 0.25f;
        m_fPower = Level(vPassive, GT_SkillPassiveType.Power) * 0.1f;
        m_fMaxHp = Level(vPassive, GT_SkillPassiveType.MaxHp) * 0.1f;
        m_fHpRegen = Level(vPassive, GT_SkillPassiveType.HpRegen) * 0.1f;
        m_fDefense = Level(vPassive, GT_SkillPassiveType.Defense) * 0.02f;
    }

    /// <summary>
    /// A passive with no entry counts as level 0, so its bonus becomes 0.
    /// </summary>
    private static float Level(G_UserSkillPassiveData vPassive, GT_SkillPassiveType eType) =>
        vPassive.GetSimplePassiveData(eType)?.m_iLevel ?? 0;
}
