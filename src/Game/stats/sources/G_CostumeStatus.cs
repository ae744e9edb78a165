/*
 * Turns the player's owned costumes into flat stat fields that can be read without another lookup.
 * Two independent groups are kept: holding values, whose amounts come from the design row, and
 * potential values, whose amounts come from the owned costume's own record while the row only
 * names the type. A refresh runs per type or over all types at once, and both ways end in the two
 * switch methods that write the fields. Nothing here notices a change of ownership or potential,
 * so a refresh has to be called after one, and the fields show the last refresh until then.
 */
namespace Game.Stats;

/// <summary>
/// What the owned costumes give: a holding stat per costume (counted while owned, worn or not) and the rolled
/// potential of each owned costume under its potential type.
/// </summary>
public sealed class G_CostumeStatus
{
    /// <summary>
    /// Holding group: each field is written only by its case in UpdateHoldingsStatusValue and holds
    /// a finished sum, not a running one, so repeating a refresh with unchanged data doesn't double
    /// it.
    /// </summary>
    public float m_fHoldingsPower;
    public float m_fHoldingsCritPower;
    public float m_fHoldingsCritRate;
    public float m_fHoldingsGuardRate;
    public float m_fHoldingsAttackSpeed;
    public float m_fHoldingsMoveSpeed;
    public float m_fHoldingsMaxHp;
    public float m_fHoldingsGainGold;
    public float m_fHoldingsGainItem;
    /// <summary>
    /// Filled by the DefensePenetration case. The spelling here differs from the enum member and
    /// from m_fPotentialDefensePenetration, so a text search for one misses the other.
    /// </summary>
    public float m_fHoldingsDefensePenetragion;
    public float m_fHoldingsDefense;
    public float m_fHoldingsHpRegen;
    public float m_fHoldingsBossAttackPower;
    public float m_fHoldingsSkillPower;
    public float m_fHoldingsGainExp;
    public float m_fHoldingsVeteranGuardDefense;
    public float m_fHoldingsSuperCritPower;
    public float m_fHoldingsWaterResistance;
    public float m_fHoldingsNatureResistance;
    public float m_fHoldingsGainWog;
    public float m_fHoldingsVoidResistance;
    public float m_fHoldingsNormalAttackPower;
    public float m_fHoldingsCooltimeReduce;

    /// <summary>
    /// Potential group, written through UpdatePotentialStatusValue. Several stats, such as Power
    /// and GainGold, exist in both groups and are never added together here; a reader that wants
    /// the total has to take both fields.
    /// </summary>
    public float m_fPotentialPower;
    public float m_fPotentialCritPower;
    public float m_fPotentialSkillPower;
    public float m_fPotentialFireSkillPower;
    public float m_fPotentialWaterSkillPower;
    public float m_fPotentialNatureSkillPower;
    public float m_fPotentialFireResistance;
    public float m_fPotentialWaterResistance;
    public float m_fPotentialNatureResistance;
    public float m_fPotentialDefensePenetration;
    public float m_fPotentialHpRegen;
    public float m_fPotentialMaxHp;
    public float m_fPotentialDefense;
    public float m_fPotentialSoulCritRate;
    public float m_fPotentialSoulGuardRate;
    public float m_fPotentialGuardDefense;
    public float m_fPotentialVeteranGuardDefense;
    public float m_fPotentialBossAttackPower;
    public float m_fPotentialGainGold;
    public float m_fPotentialWaterFriendly;
    public float m_fPotentialNatureFriendly;
    public float m_fPotentialGainWog;
    public float m_fPotentialFireFriendly;
    public float m_fPotentialVoidFriendly;
    public float m_fPotentialSoulCritPower;
    public float m_fPotentialSuperCritPower;
    public float m_fPotentialAllFriendly;
    public float m_fPotentialAllResistance;
    public float m_fPotentialAscendGuardRate;
    public float m_fPotentialAscendCritRate;
    public float m_fPotentialAscendCritPower;

    // Sums of the full refresh, kept so that a refresh allocates nothing.
    private readonly float[] m_arrayHoldingsSum = new float[(int)GT_CostumeHoldingsStatType.Count];
    /// <summary>
    /// Marks the types that at least one owned costume contributed to. The sum alone can't tell
    /// this, because a type whose costumes add up to 0 must still be written while an absent type
    /// must not.
    /// </summary>
    private readonly bool[] m_arrayHoldingsSeen = new bool[(int)GT_CostumeHoldingsStatType.Count];
    /// <summary>
    /// Indexed by the enum's integer value like the holding arrays. These buffers belong to the
    /// instance, so two full refreshes of the same instance must not overlap or their sums would
    /// mix.
    /// </summary>
    private readonly float[] m_arrayPotentialSum = new float[(int)GT_CostumePotentialStatType.Count];
    private readonly bool[] m_arrayPotentialSeen = new bool[(int)GT_CostumePotentialStatType.Count];

    /// <summary>
    /// Zeroes both groups by sending 0 through the same switches that store real values. The loops
    /// walk the integer values from Power up to but not including Count, so a new type is reset
    /// only if it lies in that range and has a case in its switch.
    /// </summary>
    public void Clear()
    {
        for (var e = GT_CostumeHoldingsStatType.Power; e < GT_CostumeHoldingsStatType.Count; e++) UpdateHoldingsStatusValue(e, 0f);
        for (var e = GT_CostumePotentialStatType.Power; e < GT_CostumePotentialStatType.Count; e++) UpdatePotentialStatusValue(e, 0f);
    }

    /// <summary>The holding value of one type: the design value of every owned costume of that type.</summary>
    public void UpdateHoldingsStatus(GT_CostumeHoldingsStatType eType)
    {
        // The sum starts at 0 and is stored even when nothing matches, so a type whose last
        // costume is gone drops back to 0 through this method, unlike in the full refresh.
        float fSum = 0f;
        var vCostumes = GetCostumes();
        if (vCostumes is not null)
        {
            foreach (var vCostume in vCostumes.Values)
            {
                // A buy state of 0 means not owned here; any other value counts. The dictionary
                // can therefore hold entries for costumes that give nothing.
                if (vCostume is null || vCostume.m_iBuyState == 0) continue;
                var vRow = GetRow(vCostume.m_iID);
                // A costume without a design row has no known type or amount and is passed over.
                // The type is compared on the row because the owned record isn't asked for it.
                if (vRow is null || vRow.a_eHoldingsStatType != eType) continue;
                // Matching costumes add up plainly: two owned ones of the same type with 0.5 and
                // 0.25 give 0.75. The amount is the same for everyone owning the costume.
                fSum += vRow.a_fHoldingsValue;
            }
        }
        // Also reached when there is no costume dictionary, so missing user data stores 0 for this
        // type.
        UpdateHoldingsStatusValue(eType, fSum);
    }

    /// <summary>The potential value of one type: the rolled potential of every owned costume of that type.</summary>
    public void UpdatePotentialStatus(GT_CostumePotentialStatType eType)
    {
        float fSum = 0f;
        var vCostumes = GetCostumes();
        if (vCostumes is not null)
        {
            foreach (var vCostume in vCostumes.Values)
            {
                if (vCostume is null || vCostume.m_iBuyState == 0) continue;
                var vRow = GetRow(vCostume.m_iID);
                if (vRow is null || vRow.a_ePotentialStatType != eType) continue;
                // The row picked the type, but the amount is read from the owned costume. Two
                // costumes sharing a potential type can thus add different amounts, say 1.5 and 2
                // for a total of 3.5.
                fSum += vCostume.m_fPotentialValue;
            }
        }
        UpdatePotentialStatusValue(eType, fSum);
    }

    /// <summary>
    /// Every holding and potential type in one pass. Only the types some owned costume has are written; the
    /// others keep what they held.
    /// </summary>
    public void UpdateCostumeStatus()
    {
        var vCostumes = GetCostumes();
        // Without user data the method leaves before touching buffers or fields, so earlier values
        // stay, whereas the single-type updates would store 0.
        if (vCostumes is null) return;
        // The buffers still hold the previous refresh. Without clearing all four, sums would grow
        // on each call and old seen marks would write types that no longer have a costume.
        Array.Clear(m_arrayHoldingsSum);
        Array.Clear(m_arrayHoldingsSeen);
        Array.Clear(m_arrayPotentialSum);
        Array.Clear(m_arrayPotentialSeen);
        foreach (var vCostume in vCostumes.Values)
        {
            if (vCostume is null || vCostume.m_iBuyState == 0) continue;
            var vRow = GetRow(vCostume.m_iID);
            if (vRow is null) continue;
            int h = (int)vRow.a_eHoldingsStatType;
            // The unsigned comparison does two checks in one: a negative value turns into a very
            // large number, so it fails just as a value at or above the length does. Such a row is
            // skipped for this group but can still count for the other.
            if ((uint)h < (uint)m_arrayHoldingsSum.Length)
            {
                m_arrayHoldingsSum[h] += vRow.a_fHoldingsValue;
                m_arrayHoldingsSeen[h] = true;
            }
            int p = (int)vRow.a_ePotentialStatType;
            if ((uint)p < (uint)m_arrayPotentialSum.Length)
            {
                m_arrayPotentialSum[p] += vCostume.m_fPotentialValue;
                m_arrayPotentialSeen[p] = true;
            }
        }
        // Slot 0 can collect a sum but is never written out. A seen type gets its new total in one
        // assignment, so its field goes straight from the old total to the new one without passing
        // through partial sums. Types left unseen need Clear or a single-type update to return to
        // 0.
        for (int h = 1; h < m_arrayHoldingsSum.Length; h++)
            if (m_arrayHoldingsSeen[h]) UpdateHoldingsStatusValue((GT_CostumeHoldingsStatType)h, m_arrayHoldingsSum[h]);
        for (int p = 1; p < m_arrayPotentialSum.Length; p++)
            if (m_arrayPotentialSeen[p]) UpdatePotentialStatusValue((GT_CostumePotentialStatType)p, m_arrayPotentialSum[p]);
    }

    /// <summary>
    /// Replaces the field of one type and adds nothing to the old value, so the caller must pass
    /// the whole total. A value without a case is ignored silently: a new holding type needs its
    /// enum member, a field and a case here, or its sum is computed and then dropped.
    /// </summary>
    public void UpdateHoldingsStatusValue(GT_CostumeHoldingsStatType eType, float fValue)
    {
        switch (eType)
        {
            case GT_CostumeHoldingsStatType.Power: m_fHoldingsPower = fValue; break;
            case GT_CostumeHoldingsStatType.CritPower: m_fHoldingsCritPower = fValue; break;
            case GT_CostumeHoldingsStatType.CritRate: m_fHoldingsCritRate = fValue; break;
            case GT_CostumeHoldingsStatType.GuardRate: m_fHoldingsGuardRate = fValue; break;
            case GT_CostumeHoldingsStatType.AttackSpeed: m_fHoldingsAttackSpeed = fValue; break;
            case GT_CostumeHoldingsStatType.MoveSpeed: m_fHoldingsMoveSpeed = fValue; break;
            case GT_CostumeHoldingsStatType.MaxHP: m_fHoldingsMaxHp = fValue; break;
            case GT_CostumeHoldingsStatType.GainGold: m_fHoldingsGainGold = fValue; break;
            case GT_CostumeHoldingsStatType.GainItem: m_fHoldingsGainItem = fValue; break;
            case GT_CostumeHoldingsStatType.DefensePenetration: m_fHoldingsDefensePenetragion = fValue; break;
            case GT_CostumeHoldingsStatType.Defense: m_fHoldingsDefense = fValue; break;
            case GT_CostumeHoldingsStatType.HpRegen: m_fHoldingsHpRegen = fValue; break;
            case GT_CostumeHoldingsStatType.BossAttackPower: m_fHoldingsBossAttackPower = fValue; break;
            case GT_CostumeHoldingsStatType.SkillPower: m_fHoldingsSkillPower = fValue; break;
            case GT_CostumeHoldingsStatType.GainExp: m_fHoldingsGainExp = fValue; break;
            case GT_CostumeHoldingsStatType.VeteranGuardDefense: m_fHoldingsVeteranGuardDefense = fValue; break;
            case GT_CostumeHoldingsStatType.SuperCritPower: m_fHoldingsSuperCritPower = fValue; break;
            case GT_CostumeHoldingsStatType.WaterResistance: m_fHoldingsWaterResistance = fValue; break;
            case GT_CostumeHoldingsStatType.NatureResistance: m_fHoldingsNatureResistance = fValue; break;
            case GT_CostumeHoldingsStatType.GainWog: m_fHoldingsGainWog = fValue; break;
            case GT_CostumeHoldingsStatType.VoidResistance: m_fHoldingsVoidResistance = fValue; break;
            case GT_CostumeHoldingsStatType.NormalAttackPower: m_fHoldingsNormalAttackPower = fValue; break;
            case GT_CostumeHoldingsStatType.CooltimeReduce: m_fHoldingsCooltimeReduce = fValue; break;
        }
    }

    /// <summary>
    /// Same contract as the holding switch: the total is assigned, and an unlisted type changes
    /// nothing. It takes its own enum, so a number cast from the holding enum would land on an
    /// unrelated stat.
    /// </summary>
    public void UpdatePotentialStatusValue(GT_CostumePotentialStatType eType, float fValue)
    {
        switch (eType)
        {
            case GT_CostumePotentialStatType.Power: m_fPotentialPower = fValue; break;
            case GT_CostumePotentialStatType.CritPower: m_fPotentialCritPower = fValue; break;
            case GT_CostumePotentialStatType.SkillPower: m_fPotentialSkillPower = fValue; break;
            case GT_CostumePotentialStatType.FireSkillPower: m_fPotentialFireSkillPower = fValue; break;
            case GT_CostumePotentialStatType.WaterSkillPower: m_fPotentialWaterSkillPower = fValue; break;
            case GT_CostumePotentialStatType.NatureSkillPower: m_fPotentialNatureSkillPower = fValue; break;
            case GT_CostumePotentialStatType.FireResistance: m_fPotentialFireResistance = fValue; break;
            case GT_CostumePotentialStatType.WaterResistance: m_fPotentialWaterResistance = fValue; break;
            case GT_CostumePotentialStatType.NatureResistance: m_fPotentialNatureResistance = fValue; break;
            case GT_CostumePotentialStatType.DefensePenetration: m_fPotentialDefensePenetration = fValue; break;
            case GT_CostumePotentialStatType.HpRegen: m_fPotentialHpRegen = fValue; break;
            case GT_CostumePotentialStatType.MaxHP: m_fPotentialMaxHp = fValue; break;
            case GT_CostumePotentialStatType.Defense: m_fPotentialDefense = fValue; break;
            case GT_CostumePotentialStatType.SoulCritRate: m_fPotentialSoulCritRate = fValue; break;
            case GT_CostumePotentialStatType.SoulGuardRate: m_fPotentialSoulGuardRate = fValue; break;
            case GT_CostumePotentialStatType.GuardDefense: m_fPotentialGuardDefense = fValue; break;
            case GT_CostumePotentialStatType.VeteranGuardDefense: m_fPotentialVeteranGuardDefense = fValue; break;
            case GT_CostumePotentialStatType.BossAttackPower: m_fPotentialBossAttackPower = fValue; break;
            case GT_CostumePotentialStatType.GainGold: m_fPotentialGainGold = fValue; break;
            case GT_CostumePotentialStatType.WaterFriendly: m_fPotentialWaterFriendly = fValue; break;
            case GT_CostumePotentialStatType.NatureFriendly: m_fPotentialNatureFriendly = fValue; break;
            case GT_CostumePotentialStatType.GainWog: m_fPotentialGainWog = fValue; break;
            case GT_CostumePotentialStatType.FireFriendly: m_fPotentialFireFriendly = fValue; break;
            case GT_CostumePotentialStatType.VoidFriendly: m_fPotentialVoidFriendly = fValue; break;
            case GT_CostumePotentialStatType.SoulCritPower: m_fPotentialSoulCritPower = fValue; break;
            case GT_CostumePotentialStatType.SuperCritPower: m_fPotentialSuperCritPower = fValue; break;
            case GT_CostumePotentialStatType.AllFriendly: m_fPotentialAllFriendly = fValue; break;
            case GT_CostumePotentialStatType.AllResistance: m_fPotentialAllResistance = fValue; break;
            case GT_CostumePotentialStatType.AscendGuardRate: m_fPotentialAscendGuardRate = fValue; break;
            case GT_CostumePotentialStatType.AscendCritRate: m_fPotentialAscendCritRate = fValue; break;
            case GT_CostumePotentialStatType.AscendCritPower: m_fPotentialAscendCritPower = fValue; break;
        }
    }

    /// <summary>
    /// Looked up again for each update and not cached, so a replaced user record is picked up by
    /// the next refresh. No character record yields null, which callers treat as no costumes.
    /// </summary>
    private static Dictionary<int, G_SimpleCostumeData>? GetCostumes()
    {
        G_UserCharData? vChar = G_UserDataMGR.a_instance.a_vUserCharData;
        return vChar?.m_dicCostumeStatus;
    }

    /// <summary>
    /// Finds the design row by the costume's own m_iID, not by the dictionary key. Callers check
    /// for null and skip the costume.
    /// </summary>
    private static G_CharacterCostumeData? GetRow(int iID) =>
        G_GlobalDataMGR.a_instance.GetData<G_CharacterCostumeData>(GT_DataTable.CharacterCostume, iID);
}
