namespace Game.Stats;

/// <summary>
/// The running skill buffs of a fight. The character unit passes the value that holds while a buff lasts and
/// 0 when it ends; a value replaces the previous one, it is never added.
/// </summary>
public sealed class G_SkillBuff
{
    public float m_fPower;
    public float m_fCirtPower;
    public float m_fDefensePenetration;
    public float m_fAttackSpeed;
    public float m_fDefense;
    public float m_fMoveSpeed;
    public float m_fHpRegen;
    public float m_fAllFriendly;
    public float m_fFireFriendly;
    public float m_fWaterFriendly;
    public float m_fNatureFriendly;
    public float m_fVoidFriendly;
    public float m_fAllResistance;
    public float m_fFireResistance;
    public float m_fWaterResistance;
    public float m_fNatureResistance;
    public float m_fVoidResistance;

    public void Clear()
    {
        for (var e = GT_SkillBuffType.IncreasePower; e < GT_SkillBuffType.Count; e++) UpdateBuffStatus(e, 0f);
    }

    /// <summary>Sets the value of one buff; the heal and aggro buffs carry no value and change nothing.</summary>
    public void UpdateBuffStatus(GT_SkillBuffType eType, float fValue)
    {
        switch (eType)
        {
            case GT_SkillBuffType.IncreasePower: m_fPower = fValue; break;
            case GT_SkillBuffType.IncreaseCirtPower: m_fCirtPower = fValue; break;
            case GT_SkillBuffType.IncreaseDefensePenetration: m_fDefensePenetration = fValue; break;
            case GT_SkillBuffType.IncreaseAttackSpeed: m_fAttackSpeed = fValue; break;
            case GT_SkillBuffType.IncreaseDefense: m_fDefense = fValue; break;
            case GT_SkillBuffType.IncreaseMoveSpeed: m_fMoveSpeed = fValue; break;
            case GT_SkillBuffType.IncreaseHpRegen: m_fHpRegen = fValue; break;
            case GT_SkillBuffType.IncreaseAllFriendly: m_fAllFriendly = fValue; break;
            case GT_SkillBuffType.IncreaseFireFriendly: m_fFireFriendly = fValue; break;
            case GT_SkillBuffType.IncreaseWaterFriendly: m_fWaterFriendly = fValue; break;
            case GT_SkillBuffType.IncreaseNatureFriendly: m_fNatureFriendly = fValue; break;
            case GT_SkillBuffType.IncreaseVoidFriendly: m_fVoidFriendly = fValue; break;
            case GT_SkillBuffType.IncreaseAllResistance: m_fAllResistance = fValue; break;
            case GT_SkillBuffType.IncreaseFireResistance: m_fFireResistance = fValue; break;
            case GT_SkillBuffType.IncreaseWaterResistance: m_fWaterResistance = fValue; break;
            case GT_SkillBuffType.IncreaseNatureResistance: m_fNatureResistance = fValue; break;
            case GT_SkillBuffType.IncreaseVoidResistance: m_fVoidResistance = fValue; break;
        }
    }
}
