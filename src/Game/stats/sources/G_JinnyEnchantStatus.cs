/*
 * Totals what the player's jinnies contribute through enchant options and through unlocked
 * specials, one stat type per call. The Calc methods read the jinny map of the character record
 * held by G_UserDataMGR and return a sum without touching the fields; the Update methods store
 * that sum through SetEnchant or SetSpecial. A full refresh therefore takes one Update call per
 * enum member, and a type that is not refreshed keeps its earlier value. Stored values are
 * replaced, not added to, so repeating a call is harmless.
 */
namespace Game.Stats;

/// <summary>
/// The enchant options of the equipped jinnies and the special stat of every owned jinny whose special is unlocked.
/// </summary>
public sealed class G_JinnyEnchantStatus
{
    /// <summary>
    /// Enchant totals, written through SetEnchant and counting equipped jinnies only.
    /// </summary>
    public float m_fSuperCritPower;
    public float m_fUltraCritPower;
    public float m_fSoulCritPower;
    public float m_fNormalAttackPower;
    public float m_fDefensePenetration;
    public float m_fVeteranGuardDefense;
    public float m_fPerfectGuardDefense;
    public float m_fSoulGuardDefense;
    public float m_fMaxHpAndRegen;
    public float m_fFireResistance;
    public float m_fWaterResistance;
    public float m_fNatureResistance;
    /// <summary>
    /// Wider than its neighbours, but it is filled from a float sum, so it carries float precision.
    /// </summary>
    public double m_fSkillPower;
    public float m_fGainGold;
    public float m_fGainExp;

    /// <summary>
    /// Special totals, written through SetSpecial; being equipped plays no part in them.
    /// </summary>
    public float m_fHoldingSoulCritRate;
    public float m_fHoldingSoulGuardRate;
    public float m_fHoldingAuraRate;
    public float m_fHoldingSoulCritPower;
    public float m_fHoldingSoulGuardDefense;

    /// <summary>
    /// Resets by walking both enums up to Count, so a new stat is covered once it lies inside that
    /// range and has a case in the matching setter.
    /// </summary>
    public void Clear()
    {
        for (var e = GT_JinnyEnchantStatType.SuperCritPower; e < GT_JinnyEnchantStatType.Count; e++) SetEnchant(e, 0f);
        for (var e = GT_JinnySpecialStatType.SoulCritRate; e < GT_JinnySpecialStatType.Count; e++) SetSpecial(e, 0f);
    }

    /// <summary>
    /// Stores 0 when there is no character record or jinny map, so old totals do not survive a
    /// missing record.
    /// </summary>
    public void UpdateEnchantStatus(GT_JinnyEnchantStatType eType) => SetEnchant(eType, CalcEnchantStat(eType));

    /// <summary>
    /// The sum of one option type over the equipped jinnies. Slots count from the first up only as far as they
    /// are filled without a gap, and only once three are filled: ids 1, 2, 3 count three slots, 1 to 4 four,
    /// all five five; a jinny with an empty first, second or third slot counts nothing.
    /// </summary>
    public float CalcEnchantStat(GT_JinnyEnchantStatType eType)
    {
        G_UserCharData? vChar = G_UserDataMGR.a_instance.a_vUserCharData;
        var vJinnies = vChar?.m_dicJinnyInfo;
        if (vChar is null || vJinnies is null) return 0f;
        float fSum = 0f;
        foreach (var vJinny in vJinnies.Values)
        {
            // The first two slots are tested here because CountedSlots looks at the third slot
            // onwards only.
            if (vJinny is null || vJinny.m_iEnchantID1 == 0 || vJinny.m_iEnchantID2 == 0) continue;
            int iSlots = CountedSlots(vJinny);
            // The slot count is tested first, so the equipped check runs only for a jinny that
            // could add something.
            if (iSlots == 0 || !vChar.IsEquippedJinny(vJinny.m_iID)) continue;
            // Slot orders start at 1, not 0, and run up to and including the count.
            for (int iOrder = 1; iOrder <= iSlots; iOrder++)
            {
                // Slots of other types are passed over: with three slots worth 0.1, 0.2 and 0.4,
                // of which the first and third match, the jinny adds 0.5. Two slots of the same
                // type both count.
                var vRow = GetEnchantRow(vJinny.GetEnchantInfo(iOrder).iID);
                if (vRow is not null && vRow.a_eType == eType) fSum += vRow.a_fValue;
            }
        }
        return fSum;
    }

    /// <summary>
    /// Same pattern as the enchant update: the fresh sum replaces the stored one, and a missing map
    /// gives 0.
    /// </summary>
    public void UpdateSpecialEnchantStatus(GT_JinnySpecialStatType eType) => SetSpecial(eType, CalcSpecialEnchantStat(eType));

    /// <summary>The special value of every owned jinny of the type whose special is not locked, equipped or not.</summary>
    public float CalcSpecialEnchantStat(GT_JinnySpecialStatType eType)
    {
        G_UserCharData? vChar = G_UserDataMGR.a_instance.a_vUserCharData;
        var vJinnies = vChar?.m_dicJinnyInfo;
        if (vJinnies is null) return 0f;
        float fSum = 0f;
        foreach (var vJinny in vJinnies.Values)
        {
            // Only state 1 shuts a special out; other states let it count. The record keeps the
            // type as a plain number, hence the cast before comparing.
            if (vJinny is null || vJinny.m_iSpecialLockState == 1 || vJinny.m_iSpecialStatType != (int)eType) continue;
            // The value comes from the design row, not from the owned record, so a jinny without a
            // row adds nothing.
            var vRow = G_SimpleJinnyData.GetJinnyData(vJinny.m_iID);
            if (vRow is not null) fSum += vRow.a_fSpecialStatValue;
        }
        return fSum;
    }

    /// <summary>
    /// Expects the caller to have ruled out an empty first or second slot. The result is 0, 3, 4 or
    /// 5, never 1 or 2.
    /// </summary>
    private static int CountedSlots(G_SimpleJinnyData vJinny)
    {
        if (vJinny.m_iEnchantID3 == 0) return 0;
        // A filled fifth slot behind an empty fourth is ignored: ids 7, 8, 9, 0, 5 count three
        // slots.
        if (vJinny.m_iEnchantID4 == 0) return 3;
        return vJinny.m_iEnchantID5 == 0 ? 4 : 5;
    }

    /// <summary>
    /// Id 0 marks an empty slot and gives null without a table lookup; callers must also expect
    /// null for other ids.
    /// </summary>
    private static G_CharacterJinnyEnchantData? GetEnchantRow(int iID) =>
        iID == 0 ? null : G_GlobalDataMGR.a_instance.GetData<G_CharacterJinnyEnchantData>(GT_DataTable.CharacterJinnyEnchant, iID);

    /// <summary>
    /// The single place that ties an enchant type to its field. A type without a case is dropped
    /// silently, so a new type needs a case here or both its update and its reset do nothing.
    /// </summary>
    private void SetEnchant(GT_JinnyEnchantStatType eType, float fValue)
    {
        switch (eType)
        {
            case GT_JinnyEnchantStatType.SuperCritPower: m_fSuperCritPower = fValue; break;
            case GT_JinnyEnchantStatType.UltraCritPower: m_fUltraCritPower = fValue; break;
            case GT_JinnyEnchantStatType.SoulCritPower: m_fSoulCritPower = fValue; break;
            case GT_JinnyEnchantStatType.NormalAttackPower: m_fNormalAttackPower = fValue; break;
            case GT_JinnyEnchantStatType.DefensePenetration: m_fDefensePenetration = fValue; break;
            case GT_JinnyEnchantStatType.VeteranGuardDefense: m_fVeteranGuardDefense = fValue; break;
            case GT_JinnyEnchantStatType.PerfectGuardDefense: m_fPerfectGuardDefense = fValue; break;
            case GT_JinnyEnchantStatType.SoulGuardDefense: m_fSoulGuardDefense = fValue; break;
            case GT_JinnyEnchantStatType.MaxHpAndRegen: m_fMaxHpAndRegen = fValue; break;
            case GT_JinnyEnchantStatType.FireResistance: m_fFireResistance = fValue; break;
            case GT_JinnyEnchantStatType.WaterResistance: m_fWaterResistance = fValue; break;
            case GT_JinnyEnchantStatType.NatureResistance: m_fNatureResistance = fValue; break;
            case GT_JinnyEnchantStatType.SkillPower: m_fSkillPower = fValue; break;
            case GT_JinnyEnchantStatType.GainGold: m_fGainGold = fValue; break;
            case GT_JinnyEnchantStatType.GainExp: m_fGainExp = fValue; break;
        }
    }

    private void SetSpecial(GT_JinnySpecialStatType eType, float fValue)
    {
        switch (eType)
        {
            case GT_JinnySpecialStatType.SoulCritRate: m_fHoldingSoulCritRate = fValue; break;
            case GT_JinnySpecialStatType.SoulGuardRate: m_fHoldingSoulGuardRate = fValue; break;
            case GT_JinnySpecialStatType.AuraRate: m_fHoldingAuraRate = fValue; break;
            case GT_JinnySpecialStatType.SoulCritPower: m_fHoldingSoulCritPower = fValue; break;
            case GT_JinnySpecialStatType.SoulGuardDefense: m_fHoldingSoulGuardDefense = fValue; break;
        }
    }
}
