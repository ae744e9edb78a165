/*
 * Turns the levels of trained stats into values and keeps one running sum per calculation type.
 * UpdateStat picks a level for a design row, CalcValue applies the formula of its stat type, and
 * SetRowValue stores the result in the map and rebuilds the sum that SetSum copies into a field.
 * The map is the source and the fields are derived from it, so a sum written straight to a field
 * lasts only until the next refresh of a row of that calculation type.
 */
namespace Game.Stats;

/// <summary>The trained stats bought with currencies: one stored value per design row, summed per calculation type.</summary>
public sealed class G_StatStauts : G_Object
{
    /// <summary>Every refreshed row's value, by calculation type and stat type; never emptied.</summary>
    public readonly Dictionary<GT_StatCalcType, Dictionary<GT_StatType, double>> m_dicStatValue = new();

    public float m_fCritRate;
    public float m_fCritPower;
    public float m_fSuperCritRate;
    public float m_fSuperCritPower;
    public float m_fUltraCritRate;
    public float m_fUltraCritPower;
    public float m_fGuardRate;
    public float m_fVeteranGuardRate;
    public float m_fPerfectGuardRate;
    public float m_fGuardDefense;
    public float m_fVeteranGuardDefense;
    public float m_fPerfectGuardDefense;
    public float m_fDefensePenetration;
    public float m_fNormalAttackPower;
    public float m_fSoulCritRate;
    public float m_fSoulCritPower;
    public float m_fSoulGuardRate;
    public float m_fSoulGuardDefense;
    /// <summary>
    /// Held as double, like m_fMaxHpAndRegen, because the sums of these two are stored without the
    /// narrowing to float that the others get.
    /// </summary>
    public double m_fPower;
    public float m_fAscendCritRate;
    public float m_fAscendCritPower;
    public double m_fMaxHpAndRegen;
    public float m_fAscendGuardRate;
    public float m_fAscendGuardDefense;

    /// <summary>Sets the sums to 0; the per-row map is kept.</summary>
    public void Claer()
    {
        // As the map survives, refreshing a single row afterwards brings back the sum of all
        // stored rows of its calculation type, not just that row's value. The loop relies on
        // CritRate being the lowest calculation type and Count lying above the last.
        for (var type = GT_StatCalcType.CritRate; type < GT_StatCalcType.Count; type++) SetSum(type, 0d);
    }

    /// <summary>Refreshes every trained-stat row at the player's level of that row.</summary>
    public void UpdateStat()
    {
        var table = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.CharacterStat);
        if (table is null) return;
        foreach (var row in table.GetTable().Values)
        {
            // Sums are rebuilt after each row, so until the loop ends a sum can mix new values
            // with those of the previous refresh.
            if (row is G_CharacterStatData data) UpdateStat(data, 0);
        }
    }

    /// <summary>Refreshes one row at <paramref name="iSpecificLevel"/>, or at the player's level of it when 0.</summary>
    public void UpdateStat(G_CharacterStatData vStatData, int iSpecificLevel)
    {
        int level = iSpecificLevel;
        // 0 is the marker for "use the player's level", so a row cannot be asked for at level 0
        // explicitly. A non-zero level is stored just like the real one and stays in the sums
        // until the row is refreshed again.
        if (level == 0)
        {
            var stats = G_UserDataMGR.a_instance.a_vUserCharStatData;
            // Missing user data means level 0, where the formulas in CalcValue all come to 0.
            level = stats is null ? 0 : stats.GetStatLevel(vStatData.a_eType);
        }
        SetRowValue(vStatData.a_eCalcType, vStatData.a_eType, CalcValue(vStatData.a_eType, vStatData.a_fStatIncreaseValue, level));
    }

    /// <summary>The stored value of the row; 0 when it was never refreshed.</summary>
    public double GetStatValue(G_CharacterStatData vStatData) =>
        m_dicStatValue.TryGetValue(vStatData.a_eCalcType, out var rows) && rows.TryGetValue(vStatData.a_eType, out double value) ? value : 0d;

    internal void SetRowValue(GT_StatCalcType eCalcType, GT_StatType eType, double dValue)
    {
        if (!m_dicStatValue.TryGetValue(eCalcType, out var rows))
        {
            rows = new Dictionary<GT_StatType, double>();
            m_dicStatValue[eCalcType] = rows;
        }
        // Keyed by stat type, so a second row with the same calculation and stat type replaces the
        // first instead of adding to it.
        rows[eType] = dValue;
        // Summing afresh keeps repeated refreshes from piling up: with stored values 3 and 4,
        // changing the 4 to 6 gives 9, not 13.
        double sum = 0d;
        foreach (double value in rows.Values) sum += value;
        SetSum(eCalcType, sum);
    }

    /// <summary>
    /// The value of a row at a level. The level-cubed and logarithmic currency formulas are formed in 64-bit
    /// integers and doubles, so that they stay exact at every level a design row may allow.
    /// </summary>
    internal static double CalcValue(GT_StatType eType, float fStatIncreaseValue, int iLevel)
    {
        long level = iLevel;
        switch (eType)
        {
            case GT_StatType.Power_Gold:
            case GT_StatType.MaxHpAndRegen_Gold:
                // The integer division makes the last term a step that rises once per 100 levels.
                // Level 250 gives 31250 + 250 + 10 * 2 = 31520.
                return 0.5f * iLevel * iLevel + iLevel + 10f * (iLevel / 100);
            case GT_StatType.Power_Wog:
            case GT_StatType.MaxHpAndRegen_Wog:
                // Same shape with a full square and a larger step: level 250 gives 62500 + 250 +
                // 25 * 2 = 62800.
                return (float)iLevel * iLevel + iLevel + 25f * (iLevel / 100);
            case GT_StatType.Power3_Gold:
                // Both divisions drop the remainder, so the factors jump at each full 100 and 1000
                // levels: level 2500 gives 2500 * 26 * 3 = 195000. The long operand keeps the
                // product from overflowing int at high levels.
                return level * (level / 100 + 1) * (level / 1000 + 1);
            case GT_StatType.Power3_Soul:
                // Raising 10 to a Log10 gives back its argument, so that factor is 0.2 * level +
                // 10. Adding 10 inside the logarithms keeps them defined at level 0. Level 90
                // gives about 7.78 * 90 * 28 + 90, roughly 19700.
                return Math.Pow(Math.Log10(iLevel + 10d), Math.Log10(10d * iLevel + 10d)) * iLevel
                    * Math.Pow(10d, Math.Log10(0.2 * iLevel + 10d)) + iLevel;
            case GT_StatType.Power3_Stone:
                // The product inside the logarithm would pass the int range from level 4295 on,
                // hence the long constant. Level 90 gives about 201 * 90 * 100 + 90, roughly 1.81
                // million.
                return Math.Pow(Math.Log10(iLevel + 10d), Math.Log10(500000L * level + 10L)) * iLevel
                    * Math.Pow(10d, Math.Log10(iLevel + 10d)) + iLevel;
            default:
                return fStatIncreaseValue * iLevel;
        }
    }

    private void SetSum(GT_StatCalcType eCalcType, double dSum)
    {
        // Used by the float fields; Power and MaxHpAndRegen below take dSum itself and so keep the
        // full precision.
        float single = (float)dSum;
        switch (eCalcType)
        {
            case GT_StatCalcType.CritRate: m_fCritRate = single; break;
            case GT_StatCalcType.CritPower: m_fCritPower = single; break;
            case GT_StatCalcType.SuperCritRate: m_fSuperCritRate = single; break;
            case GT_StatCalcType.SuperCritPower: m_fSuperCritPower = single; break;
            case GT_StatCalcType.UltraCritRate: m_fUltraCritRate = single; break;
            case GT_StatCalcType.UltraCritPower: m_fUltraCritPower = single; break;
            case GT_StatCalcType.GuardRate: m_fGuardRate = single; break;
            case GT_StatCalcType.VeteranGuardRate: m_fVeteranGuardRate = single; break;
            case GT_StatCalcType.PerfectGuardRate: m_fPerfectGuardRate = single; break;
            case GT_StatCalcType.GuardDefense: m_fGuardDefense = single; break;
            case GT_StatCalcType.VeteranGuardDefense: m_fVeteranGuardDefense = single; break;
            case GT_StatCalcType.PerfectGuardDefense: m_fPerfectGuardDefense = single; break;
            case GT_StatCalcType.DefensePenetration: m_fDefensePenetration = single; break;
            case GT_StatCalcType.NormalAttackPower: m_fNormalAttackPower = single; break;
            case GT_StatCalcType.SoulCritRate: m_fSoulCritRate = single; break;
            case GT_StatCalcType.SoulCritPower: m_fSoulCritPower = single; break;
            case GT_StatCalcType.SoulGuardRate: m_fSoulGuardRate = single; break;
            case GT_StatCalcType.SoulGuardDefense: m_fSoulGuardDefense = single; break;
            case GT_StatCalcType.Power: m_fPower = dSum; break;
            case GT_StatCalcType.AscendCritRate: m_fAscendCritRate = single; break;
            case GT_StatCalcType.AscendCritPower: m_fAscendCritPower = single; break;
            case GT_StatCalcType.MaxHpAndRegen: m_fMaxHpAndRegen = dSum; break;
            case GT_StatCalcType.AscendGuardRate: m_fAscendGuardRate = single; break;
            case GT_StatCalcType.AscendGuardDefense: m_fAscendGuardDefense = single; break;
        }
    }
}
