namespace Game.Stats;

/// <summary>
/// The skill emblems: each stat type takes the level of the emblem that carries it, and the eight element types
/// also take their share of the main emblem's levels.
/// </summary>
public sealed class G_SkillEmblemStatus
{
    /// <summary>The main emblem, whose levels are dealt to the four elements in turn.</summary>
    private const int m_iMainEmblemID = 9;

    public float m_fEmblemFireFriendly;
    public float m_fEmblemWaterFriendly;
    public float m_fEmblemNatureFriendly;
    public float m_fEmblemVoidFriendly;
    public float m_fEmblemFireResistance;
    public float m_fEmblemWaterResistance;
    public float m_fEmblemNatureResistance;
    public float m_fEmblemVoidResistance;
    public float m_fEmblemPower;
    public float m_fEmblemMaxHPAndRegen;
    public float m_fEmblemDefensePenetration;
    public float m_fEmblemDefense;

    public void Clear()
    {
        for (var e = GT_EmblemStatType.FireFriendly; e < GT_EmblemStatType.Count; e++) SetValue(e, 0f);
    }

    /// <summary>
    /// An emblem whose rows do not run in stat-type order from its id gives 0 for the types it cannot place
    /// (the element types still take the main emblem's share).
    /// </summary>
    public void UpdateEmblemStatus()
    {
        G_UserCharSkillData? vSkill = G_UserDataMGR.a_instance.a_vUserCharSkillData;
        if (vSkill is null) return;
        Clear();
        int iMainLevel = vSkill.GetEmblemLevel(m_iMainEmblemID);
        for (var e = GT_EmblemStatType.FireFriendly; e < GT_EmblemStatType.Count; e++)
        {
            int iEmblemID = G_SkillEmblemData.GetEmblemID(e);
            int iLevel = iEmblemID == 0 ? 0 : vSkill.GetEmblemLevel(iEmblemID);
            float fValue = G_SkillEmblemData.GetStatValue(iEmblemID, iLevel, e);
            if (e <= GT_EmblemStatType.VoidResistance) fValue += G_SkillEmblemData.GetAddtiveValue(iMainLevel, e);
            SetValue(e, fValue);
        }
    }

    private void SetValue(GT_EmblemStatType eType, float fValue)
    {
        switch (eType)
        {
            case GT_EmblemStatType.FireFriendly: m_fEmblemFireFriendly = fValue; break;
            case GT_EmblemStatType.WaterFriendly: m_fEmblemWaterFriendly = fValue; break;
            case GT_EmblemStatType.NatureFriendly: m_fEmblemNatureFriendly = fValue; break;
            case GT_EmblemStatType.VoidFriendly: m_fEmblemVoidFriendly = fValue; break;
            case GT_EmblemStatType.FireResistance: m_fEmblemFireResistance = fValue; break;
            case GT_EmblemStatType.WaterResistance: m_fEmblemWaterResistance = fValue; break;
            case GT_EmblemStatType.NatureResistance: m_fEmblemNatureResistance = fValue; break;
            case GT_EmblemStatType.VoidResistance: m_fEmblemVoidResistance = fValue; break;
            case GT_EmblemStatType.Power: m_fEmblemPower = fValue; break;
            case GT_EmblemStatType.MaxHpAndRegen: m_fEmblemMaxHPAndRegen = fValue; break;
            case GT_EmblemStatType.DefensePenetration: m_fEmblemDefensePenetration = fValue; break;
            case GT_EmblemStatType.Defense: m_fEmblemDefense = fValue; break;
        }
    }
}
