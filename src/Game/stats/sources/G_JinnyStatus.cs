/*
 * Computes the jinny bonuses from the character record in one pass, started by
 * UpdateEquippedStatus. It first adds up the effects of the equipped ids, then stores the holding
 * sums from CalcHoldingsValue, and last scales the total jinny level into two bonuses. The three
 * groups of fields stay separate, so a reader of the stats has to combine them itself.
 */
namespace Game.Stats;

/// <summary>
/// The jinnies: the equipped ones' effect under their stat type, every owned one's holding value, and two bonuses
/// of the total level of all owned jinnies.
/// </summary>
public sealed class G_JinnyStatus
{
    /// <summary>
    /// Sums over the equipped jinnies; several jinnies of one stat type add up.
    /// </summary>
    public float m_fJinnyDefensePenetration;
    public float m_fJinnyGainGold;
    public float m_fJinnyGainWog;
    public float m_fJinnySkillPower;
    public float m_fJinnyMaxHpAndRegen;

    public float m_fJinnyHoldingDefensePenetration;
    public float m_fJinnyHoldingGainGold;
    public float m_fJinnyHoldingGainWog;
    public float m_fJinnyHoldingSkillPower;
    public float m_fJinnyHoldingMaxHpAndRegen;

    /// <summary>
    /// Linear in the total jinny level and set by plain assignment, so they need no reset before an
    /// update.
    /// </summary>
    public float m_fJinnyTotalLevelDefensePeneteration;
    public float m_fJinnyTotalLevelGainWog;

    public void Clear()
    {
        m_fJinnyDefensePenetration = m_fJinnyGainGold = m_fJinnyGainWog = m_fJinnySkillPower = m_fJinnyMaxHpAndRegen = 0f;
        m_fJinnyHoldingDefensePenetration = m_fJinnyHoldingGainGold = m_fJinnyHoldingGainWog = 0f;
        m_fJinnyHoldingSkillPower = m_fJinnyHoldingMaxHpAndRegen = 0f;
        m_fJinnyTotalLevelDefensePeneteration = m_fJinnyTotalLevelGainWog = 0f;
    }

    /// <summary>
    /// Refreshes the holding and total-level values as well as the equipped ones, despite the
    /// narrower name.
    /// </summary>
    public void UpdateEquippedStatus()
    {
        G_UserCharData? vChar = G_UserDataMGR.a_instance.a_vUserCharData;
        // Without a character record the method leaves before the reset, so the earlier values
        // stay. A record without a jinny map, by contrast, ends with equipped and holding values
        // of 0.
        if (vChar is null) return;
        // Needed because the loop below adds to these fields; without it each refresh would pile
        // onto the last.
        m_fJinnyDefensePenetration = m_fJinnyGainGold = m_fJinnyGainWog = m_fJinnySkillPower = m_fJinnyMaxHpAndRegen = 0f;
        var arrayEquipped = vChar.m_arrayEquippedJinnyID;
        var vJinnies = vChar.m_dicJinnyInfo;
        if (arrayEquipped is not null && vJinnies is not null)
        {
            for (int i = 0; i < arrayEquipped.Length; i++)
            {
                var vRow = G_SimpleJinnyData.GetJinnyData(arrayEquipped[i]);
                // An equipped id adds nothing unless it has a design row and is also present in
                // the owned map.
                if (vRow is null || !vJinnies.TryGetValue(arrayEquipped[i], out var vJinny) || vJinny is null) continue;
                float fValue = vJinny.GetEffectValue(0);
                // The type is taken from the design row here, while CalcHoldingsValue compares the
                // type kept on the owned record.
                switch (vRow.a_eStatType)
                {
                    case GT_JinnyStatType.DefensePenetration: m_fJinnyDefensePenetration += fValue; break;
                    case GT_JinnyStatType.GainGold: m_fJinnyGainGold += fValue; break;
                    case GT_JinnyStatType.GainWog: m_fJinnyGainWog += fValue; break;
                    case GT_JinnyStatType.SkillPower: m_fJinnySkillPower += fValue; break;
                    case GT_JinnyStatType.MaxHPAndRegen: m_fJinnyMaxHpAndRegen += fValue; break;
                }
            }
        }
        m_fJinnyHoldingDefensePenetration = CalcHoldingsValue(GT_JinnyStatType.DefensePenetration);
        m_fJinnyHoldingGainGold = CalcHoldingsValue(GT_JinnyStatType.GainGold);
        m_fJinnyHoldingGainWog = CalcHoldingsValue(GT_JinnyStatType.GainWog);
        m_fJinnyHoldingSkillPower = CalcHoldingsValue(GT_JinnyStatType.SkillPower);
        m_fJinnyHoldingMaxHpAndRegen = CalcHoldingsValue(GT_JinnyStatType.MaxHPAndRegen);
        int iTotal = vChar.GetJinnyTotalLevel();
        // A total level of 200 gives 0.1 here and 0.02 for the next line.
        m_fJinnyTotalLevelDefensePeneteration = iTotal * 0.0005f;
        m_fJinnyTotalLevelGainWog = iTotal * 0.0001f;
    }

    /// <summary>The holding value of every owned jinny of the stat type, worn or not; 0 without the jinny map.</summary>
    public float CalcHoldingsValue(GT_JinnyStatType eType)
    {
        // Walks the whole map once per call, so a full refresh makes five passes over it.
        G_UserCharData? vChar = G_UserDataMGR.a_instance.a_vUserCharData;
        var vJinnies = vChar?.m_dicJinnyInfo;
        if (vJinnies is null) return 0f;
        float fSum = 0f;
        foreach (var vJinny in vJinnies.Values)
            if (vJinny is not null && vJinny.m_eStatType == eType) fSum += vJinny.GetHoldingsValue();
        return fSum;
    }
}
