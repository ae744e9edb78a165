/*
 * Accumulates awakening bonuses over the level table. UpdateAwakeningStatus clears the totals,
 * reads the character's awakening level and walks the rows up to it, passing each type and value
 * pair to Add. GetStatusValue then gives the same totals by type, for callers that hold an enum
 * value instead of a field.
 */
namespace Game.Stats;

/// <summary>The awakening bonus: the sum of every awakening row up to the player's awakening level.</summary>
public sealed class G_AwakeningStatus : G_Object
{
    public double m_fPower;
    public double m_fCritPower;
    public double m_fSuperCritPower;
    public double m_fUltraCritPower;
    public double m_fHpAndRegen;
    public double m_fNormalAttackPower;
    public double m_fSkillPower;
    public float m_fDefensePenetration;
    public float m_fDefense;

    public void Clear()
    {
        m_fPower = m_fCritPower = m_fSuperCritPower = m_fUltraCritPower = 0d;
        m_fHpAndRegen = m_fNormalAttackPower = m_fSkillPower = 0d;
        m_fDefensePenetration = m_fDefense = 0f;
    }

    public void UpdateAwakeningStatus()
    {
        // Clears before the null check, so a missing character record gives zeros instead of the
        // old totals.
        Clear();
        var character = G_UserDataMGR.a_instance.a_vUserCharData;
        if (character is null) return;
        int level = character.m_iAwakeningLevel;
        // The rows are in ascending level order; the first row above the player's level ends the walk.
        foreach (var row in G_CharacterAwakeningData.a_vLevelData)
        {
            // The player's own level is included: at level 3, rows 1, 2 and 3 count and row 4
            // stops the loop.
            if (row.a_iLevel > level) break;
            var types = row.a_eStatTypes;
            var values = row.a_fStatValues;
            // Types and values are paired by index; if the lists differ in length, the surplus
            // entries are ignored.
            for (int i = 0; i < types.Count && i < values.Count; i++) Add(types[i], values[i]);
        }
    }

    /// <summary>
    /// The two float totals widen to double here, and a type without an arm gives 0.
    /// </summary>
    public double GetStatusValue(GT_AwakeningStatType eStatType) => eStatType switch
    {
        GT_AwakeningStatType.Power => m_fPower,
        GT_AwakeningStatType.CritPower => m_fCritPower,
        GT_AwakeningStatType.SuperCritPower => m_fSuperCritPower,
        GT_AwakeningStatType.UltraCritPower => m_fUltraCritPower,
        GT_AwakeningStatType.HpAndRegen => m_fHpAndRegen,
        GT_AwakeningStatType.NormalAttacKPower => m_fNormalAttackPower,
        GT_AwakeningStatType.SkillPower => m_fSkillPower,
        GT_AwakeningStatType.DefensePenetration => m_fDefensePenetration,
        GT_AwakeningStatType.Defense => m_fDefense,
        _ => 0d,
    };

    /// <summary>
    /// Repeated types stack across rows and within one row; a type without a case is dropped.
    /// </summary>
    private void Add(GT_AwakeningStatType eType, double dValue)
    {
        switch (eType)
        {
            case GT_AwakeningStatType.Power: m_fPower += dValue; break;
            case GT_AwakeningStatType.CritPower: m_fCritPower += dValue; break;
            case GT_AwakeningStatType.SuperCritPower: m_fSuperCritPower += dValue; break;
            case GT_AwakeningStatType.UltraCritPower: m_fUltraCritPower += dValue; break;
            case GT_AwakeningStatType.HpAndRegen: m_fHpAndRegen += dValue; break;
            case GT_AwakeningStatType.NormalAttacKPower: m_fNormalAttackPower += dValue; break;
            case GT_AwakeningStatType.SkillPower: m_fSkillPower += dValue; break;
            // Defense and penetration are float totals, so each value is narrowed before it is
            // added, unlike the double totals above.
            case GT_AwakeningStatType.DefensePenetration: m_fDefensePenetration += (float)dValue; break;
            case GT_AwakeningStatType.Defense: m_fDefense += (float)dValue; break;
        }
    }
}
