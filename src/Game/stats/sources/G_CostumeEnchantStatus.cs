/*
 * Totals the enchant options of owned costumes into one field per type, whether or not a costume
 * is being worn. Both UpdateEnchantStatus overloads get their numbers from CalcEnchantStat, which
 * filters the costumes and asks SlotValue about each of the three slots, and store them through
 * SetValue. The fields are snapshots and need a new update after a costume is bought or its
 * options change.
 */
namespace Game.Stats;

/// <summary>The enchant options rolled on the owned costumes' three slots, summed per option type.</summary>
public sealed class G_CostumeEnchantStatus
{
    public float m_fPower;
    public float m_fCritPower;
    public float m_fSuperCritPower;
    public float m_fUltraCritPower;
    public float m_fNormalAttackPower;
    public float m_fBossAttackPower;
    public double m_fSkillPower;
    public float m_fMaxHP;
    public float m_fHpRegen;
    public float m_fFireSkillPower;
    public float m_fWaterSkillPower;
    public float m_fNatureSkillPower;
    public float m_fDefensePenetration;
    public float m_fDefense;
    public float m_fAttackSpeed;
    public float m_fMoveSpeed;
    public float m_fMaxHpAndRegen;

    public void Clear()
    {
        // Resets by enum range, Count excluded, so a field returns to zero only if its type has a
        // case in SetValue.
        for (var e = GT_CostumeEnchantType.Power; e < GT_CostumeEnchantType.Count; e++) SetValue(e, 0d);
    }

    /// <summary>
    /// Every type at once, by the same rule as one type (<see cref="CalcEnchantStat"/>): a costume counts once
    /// its three slots are filled, so a full and a per-type refresh never give one stat two values.
    /// </summary>
    public void UpdateEnchantStatus()
    {
        // No Clear is needed, since each total is computed from scratch and overwrites the field.
        // The price is one walk over the costumes per type.
        for (var e = GT_CostumeEnchantType.Power; e < GT_CostumeEnchantType.Count; e++) SetValue(e, CalcEnchantStat(e));
    }

    /// <summary>
    /// Enough when one type has changed; rerolling a slot can change two, the type it lost and the
    /// type it gained, and each needs its own call.
    /// </summary>
    public void UpdateEnchantStatus(GT_CostumeEnchantType eType) => SetValue(eType, CalcEnchantStat(eType));

    /// <summary>The sum of one type over the owned costumes whose three slots are all filled.</summary>
    public float CalcEnchantStat(GT_CostumeEnchantType eType)
    {
        var vCostumes = GetCostumes();
        // Without character data or a costume list the sum is 0, so an update then writes zeros
        // and does not keep old values.
        if (vCostumes is null) return 0f;
        float fSum = 0f;
        foreach (var vCostume in vCostumes.Values)
        {
            // m_iBuyState 0 is taken as not owned; any other value counts.
            if (vCostume is null || vCostume.m_iBuyState == 0) continue;
            // One empty slot voids the whole costume: IDs 5, 0 and 9 add nothing, even if 5 and 9
            // have valid rows.
            if (vCostume.m_iEnchantID1 == 0 || vCostume.m_iEnchantID2 == 0 || vCostume.m_iEnchantID3 == 0) continue;
            // Slots are added independently, so equal types stack: Power 2, Power 3 and Defense 4
            // give 5 for Power and 4 for Defense.
            fSum += SlotValue(vCostume.m_iEnchantID1, eType);
            fSum += SlotValue(vCostume.m_iEnchantID2, eType);
            fSum += SlotValue(vCostume.m_iEnchantID3, eType);
        }
        return fSum;
    }

    private static float SlotValue(int iEnchantID, GT_CostumeEnchantType eType)
    {
        var vRow = GetRow(iEnchantID);
        // A filled slot of another type, or an ID without a table row, counts as 0 and does not
        // affect the costume's other slots.
        return vRow is not null && vRow.a_eType == eType ? vRow.a_fValue : 0f;
    }

    // Single-precision values are narrowed on the write, so each sum steps in its own width.
    private void SetValue(GT_CostumeEnchantType eType, double fValue)
    {
        switch (eType)
        {
            case GT_CostumeEnchantType.Power: m_fPower = (float)fValue; break;
            case GT_CostumeEnchantType.CritPower: m_fCritPower = (float)fValue; break;
            case GT_CostumeEnchantType.SuperCritPower: m_fSuperCritPower = (float)fValue; break;
            case GT_CostumeEnchantType.UltraCritPower: m_fUltraCritPower = (float)fValue; break;
            case GT_CostumeEnchantType.NormalAttackPower: m_fNormalAttackPower = (float)fValue; break;
            case GT_CostumeEnchantType.BossAttackPower: m_fBossAttackPower = (float)fValue; break;
            case GT_CostumeEnchantType.SkillPower: m_fSkillPower = fValue; break;
            case GT_CostumeEnchantType.MaxHp: m_fMaxHP = (float)fValue; break;
            case GT_CostumeEnchantType.HpRegen: m_fHpRegen = (float)fValue; break;
            case GT_CostumeEnchantType.FireSkillPower: m_fFireSkillPower = (float)fValue; break;
            case GT_CostumeEnchantType.WaterSkillPower: m_fWaterSkillPower = (float)fValue; break;
            case GT_CostumeEnchantType.NatureSkillPower: m_fNatureSkillPower = (float)fValue; break;
            case GT_CostumeEnchantType.DefensePenetration: m_fDefensePenetration = (float)fValue; break;
            case GT_CostumeEnchantType.Defense: m_fDefense = (float)fValue; break;
            case GT_CostumeEnchantType.AttackSpeed: m_fAttackSpeed = (float)fValue; break;
            case GT_CostumeEnchantType.MoveSpeed: m_fMoveSpeed = (float)fValue; break;
            case GT_CostumeEnchantType.MaxHpAndRegen: m_fMaxHpAndRegen = (float)fValue; break;
        }
    }

    /// <summary>
    /// Hands out the character's own dictionary, not a copy, so it is only to be read here.
    /// </summary>
    private static Dictionary<int, G_SimpleCostumeData>? GetCostumes()
    {
        G_UserCharData? vChar = G_UserDataMGR.a_instance.a_vUserCharData;
        return vChar?.m_dicCostumeStatus;
    }

    /// <summary>
    /// ID 0 is an empty slot and gives null without a lookup.
    /// </summary>
    private static G_CharacterCostumeEnchantData? GetRow(int iID) =>
        iID == 0 ? null : G_GlobalDataMGR.a_instance.GetData<G_CharacterCostumeEnchantData>(GT_DataTable.CharacterCostumeEnchant, iID);
}
