/*
 * Breaks the stats of each equipment type into separate fields, so that the worn effect, holding,
 * growth and smelt parts can be read one by one. UpdateEquippedStatus is the entry point: it takes
 * one type, reads the user's equipment and character records, and replaces the fields of that type
 * only. Most types share the equipment table and the common helpers, while the wing has its own
 * table and its own helpers, and the aura uses the growth level alone. The fields are a snapshot,
 * so a change of worn item, ownership, growth or smelt shows only after the type is updated again.
 */
namespace Game.Stats;

/// <summary>
/// Weapon, shield, ring, aura, necklace and wing: the effect of the worn item, the holding value of every owned
/// item of the type, the bonus of the type's growth level and the smelt (for the wing, refining) of the owned items.
/// </summary>
public sealed class G_EquipmentStatus
{
    /// <summary>
    /// Handed to GetEffectValue for the first worn effect only; the second effect gets the item
    /// type and the row's grade instead.
    /// </summary>
    private const int m_iEffectSplitLevel = 100;
    /// <summary>
    /// Handed to the first two wing effects; the third takes no split level.
    /// </summary>
    private const int m_iWingSplitLevel = 500;

    /// <summary>
    /// The parts of a type are stored side by side and not summed here, and the same pattern
    /// repeats for the types below.
    /// </summary>
    public float m_fWeaponPower;
    public float m_fWeaponDefensePenetration;
    public float m_fWeaponHoldingsPower;
    public float m_fWeaponGrowthLevelPower;
    public float m_fWeaponGrowthLevelDefensePeneteration;
    public float m_fWeaponSmeltPower;

    public float m_fShieldMaxHpAndRegen;
    public float m_fShieldDefense;
    public float m_fShieldHoldingsMaxHpAndRegen;
    public float m_fShieldGrowthLevelMaxHpAndRegen;
    public float m_fShieldGrowthLevelDefense;
    public float m_fShieldSmeltMaxHpAndRegen;

    /// <summary>
    /// The Acc fields belong to the Ring type. The normal attack parts are doubles, but they are
    /// assigned from float results, so they carry no more than float precision.
    /// </summary>
    public double m_dAccNormalAttackPower;
    public float m_fAccAttackSpeed;
    public double m_dAccHoldingsNormalAttackPower;
    public double m_dAccGrowthLevelNormalAttackPower;
    public float m_fAccGrowthLevelAttackSpeed;
    public double m_dAccSmeltNormalAttackPower;

    /// <summary>
    /// The aura has growth fields only: its worn item, holdings and smelt are not read in this
    /// class.
    /// </summary>
    public float m_fAuraGrowthLevelSkillPower;
    public float m_fAuraGrowthLevelMoveSpeed;
    public float m_fAuraGrowthLevelGainItem;

    public float m_fNecklessPower;
    public float m_fNecklessMaxHpAndRegen;
    public float m_fNecklessHoldingsGainGold;
    public float m_fNecklessGrowthLevelPower;
    public float m_fNecklessGrowthLevelMaxHpAndRegen;
    public float m_fNecklessSmeltGainGold;

    /// <summary>
    /// The wing differs from the other types: three worn effects, and a refining part that goes to
    /// a different stat than its holdings.
    /// </summary>
    public float m_fWingCritPower;
    public float m_fWingSuperCritPower;
    public float m_fWingUltraCritPower;
    public float m_fWingHoldingsCritPower;
    public float m_fWingGrowthLevelSuperCritPower;
    public float m_fWingGrowthLevelUltraCritPower;
    public float m_fWingGrowthLevelSoulCritPower;
    public float m_fWingSmeltAscendCritPower;

    /// <summary>
    /// Resets each field by name, so a newly added field must be added here too or it survives the
    /// reset. The user data isn't read; values return only when UpdateEquippedStatus runs for each
    /// type.
    /// </summary>
    public void Claer()
    {
        m_fWeaponPower = m_fWeaponDefensePenetration = m_fWeaponHoldingsPower = 0f;
        m_fWeaponGrowthLevelPower = m_fWeaponGrowthLevelDefensePeneteration = m_fWeaponSmeltPower = 0f;
        m_fShieldMaxHpAndRegen = m_fShieldDefense = m_fShieldHoldingsMaxHpAndRegen = 0f;
        m_fShieldGrowthLevelMaxHpAndRegen = m_fShieldGrowthLevelDefense = m_fShieldSmeltMaxHpAndRegen = 0f;
        m_dAccNormalAttackPower = m_dAccHoldingsNormalAttackPower = m_dAccGrowthLevelNormalAttackPower = m_dAccSmeltNormalAttackPower = 0d;
        m_fAccAttackSpeed = m_fAccGrowthLevelAttackSpeed = 0f;
        m_fAuraGrowthLevelSkillPower = m_fAuraGrowthLevelMoveSpeed = m_fAuraGrowthLevelGainItem = 0f;
        m_fNecklessPower = m_fNecklessMaxHpAndRegen = m_fNecklessHoldingsGainGold = 0f;
        m_fNecklessGrowthLevelPower = m_fNecklessGrowthLevelMaxHpAndRegen = m_fNecklessSmeltGainGold = 0f;
        m_fWingCritPower = m_fWingSuperCritPower = m_fWingUltraCritPower = m_fWingHoldingsCritPower = 0f;
        m_fWingGrowthLevelSuperCritPower = m_fWingGrowthLevelUltraCritPower = m_fWingGrowthLevelSoulCritPower = m_fWingSmeltAscendCritPower = 0f;
    }

    /// <summary>
    /// Recomputes one equipment type (weapon, shield, ring, aura, necklace, wing; other types change nothing).
    /// While the worn id has no design row or is not owned, the worn effect keeps its earlier value.
    /// </summary>
    public void UpdateEquippedStatus(GT_EquipmentType eType)
    {
        G_UserCharEquipData? vEquip = G_UserDataMGR.a_instance.a_vUserCharEquipData;
        // Without the equipment record nothing is recomputed and the previous values stay. A
        // missing character record doesn't stop the update: the worn id then falls back to 0, and
        // the other parts are still calculated.
        if (vEquip is null) return;
        G_UserCharData? vChar = G_UserDataMGR.a_instance.a_vUserCharData;
        // Growth bonuses are linear in the steps above level 1, so level 1 gives nothing. At level
        // 11, x is 10, and the weapon gets 50 * 10 = 500 power and 0.002 * 10 = 0.02 penetration.
        float x = vEquip.GetEquipGrowthLevel(eType) - 1;
        switch (eType)
        {
            case GT_EquipmentType.Weapon:
                // Both results go through locals because the helper sets them to 0 when there is
                // no usable worn item, and the assignments then replace the old bonus with that 0.
                EquippedEffect(vEquip, eType, vChar?.m_iEquippedWeaponID ?? 0, out float w1, out float w2);
                m_fWeaponPower = w1;
                m_fWeaponDefensePenetration = w2;
                // This helper fetches the equipment record again from the manager instead of
                // taking vEquip, so both reads must see the same record for the parts to agree.
                m_fWeaponHoldingsPower = CalcHoldingsValue(eType);
                m_fWeaponGrowthLevelPower = 50f * x;
                m_fWeaponGrowthLevelDefensePeneteration = 0.002f * x;
                m_fWeaponSmeltPower = CalcSmeltValue(eType);
                break;
            case GT_EquipmentType.Shield:
                EquippedEffect(vEquip, eType, vChar?.m_iEquippedShieldID ?? 0, out float s1, out float s2);
                m_fShieldMaxHpAndRegen = s1;
                m_fShieldDefense = s2;
                m_fShieldHoldingsMaxHpAndRegen = CalcHoldingsValue(eType);
                m_fShieldGrowthLevelMaxHpAndRegen = 50f * x;
                m_fShieldGrowthLevelDefense = 0.002f * x;
                m_fShieldSmeltMaxHpAndRegen = CalcSmeltValue(eType);
                break;
            case GT_EquipmentType.Ring:
                EquippedEffect(vEquip, eType, vChar?.m_iEquippiedRingID ?? 0, out float r1, out float r2);
                m_dAccNormalAttackPower = r1;
                m_fAccAttackSpeed = r2;
                m_dAccHoldingsNormalAttackPower = CalcHoldingsValue(eType);
                m_dAccGrowthLevelNormalAttackPower = 2f * x;
                m_fAccGrowthLevelAttackSpeed = 0.01f * x;
                m_dAccSmeltNormalAttackPower = CalcSmeltValue(eType);
                break;
            case GT_EquipmentType.Aura:
                // At growth level 5, x is 4, which gives 1 skill power, 0.1 move speed and 0.006
                // item gain.
                m_fAuraGrowthLevelSkillPower = 0.25f * x;
                m_fAuraGrowthLevelMoveSpeed = 0.025f * x;
                m_fAuraGrowthLevelGainItem = 0.0015f * x;
                break;
            case GT_EquipmentType.Neckless:
                EquippedEffect(vEquip, eType, vChar?.m_iEquipedNecklessID ?? 0, out float n1, out float n2);
                m_fNecklessPower = n1;
                m_fNecklessMaxHpAndRegen = n2;
                m_fNecklessHoldingsGainGold = CalcHoldingsValue(eType);
                m_fNecklessGrowthLevelPower = 5f * x;
                m_fNecklessGrowthLevelMaxHpAndRegen = 10f * x;
                m_fNecklessSmeltGainGold = CalcSmeltValue(eType);
                break;
            case GT_EquipmentType.Wing:
                // Writes the three worn fields itself, since wing ids have to be looked up in the
                // wing table and not in the equipment table.
                UpdateWornWing(vEquip, vChar?.m_iEquippedWingID ?? 0);
                m_fWingHoldingsCritPower = CalcWingHoldingsValue();
                // At growth level 5 these come to 0.04, 1 and 2.
                m_fWingGrowthLevelSuperCritPower = 0.01f * x;
                m_fWingGrowthLevelUltraCritPower = 0.25f * x;
                m_fWingGrowthLevelSoulCritPower = 0.5f * x;
                m_fWingSmeltAscendCritPower = CalcWingRefiningValue();
                break;
        }
    }

    /// <summary>The holding value of every owned item of the type (0 for the aura and for a type with nothing owned).</summary>
    public float CalcHoldingsValue(GT_EquipmentType eType)
    {
        // Returns before any lookup, so owned auras never count here, whatever their rows contain.
        if (eType == GT_EquipmentType.Aura) return 0f;
        var vItems = GetOwned(eType);
        if (vItems is null) return 0f;
        float fSum = 0f;
        foreach (var vItem in vItems.Values)
        {
            if (vItem is null) continue;
            var vRow = GetEquipmentRow(vItem.m_iID);
            if (vRow is null) continue;
            // The row supplies the base amount and the owned item turns it into its own value, so
            // items sharing a base can still add different amounts.
            fSum += vItem.GetHoldingsValue(vRow.a_fHoldingsValue);
        }
        return fSum;
    }

    /// <summary>
    /// Wing counterpart of CalcHoldingsValue. It must be used for wings because their rows come
    /// from another table and GetWingHoldingsValue does the conversion.
    /// </summary>
    public float CalcWingHoldingsValue()
    {
        var vItems = GetOwned(GT_EquipmentType.Wing);
        if (vItems is null) return 0f;
        float fSum = 0f;
        foreach (var vItem in vItems.Values)
        {
            if (vItem is null) continue;
            var vRow = GetWingRow(vItem.m_iID);
            if (vRow is null) continue;
            fSum += vItem.GetWingHoldingsValue(vRow.a_fHoldingsValue);
        }
        return fSum;
    }

    /// <summary>A hundredth of the smelt levels of every owned item of the type (0 for the aura).</summary>
    public float CalcSmeltValue(GT_EquipmentType eType)
    {
        if (eType == GT_EquipmentType.Aura) return 0f;
        var vItems = GetOwned(eType);
        if (vItems is null) return 0f;
        // Summed wide: many items smelted far must not wrap the total.
        long lSum = 0;
        foreach (var vItem in vItems.Values)
        {
            // An item without a design row adds no smelt, just as it adds no holding value, so
            // both totals cover the same set of items.
            if (vItem is null || GetEquipmentRow(vItem.m_iID) is null) continue;
            lSum += vItem.m_iSmelt;
        }
        // Smelts of 30, 45 and 5 sum to 80 and give 0.8. The sum turns into a float only here, so
        // precision is limited to that of a float once it passes 16777216.
        return 0.01f * lSum;
    }

    /// <summary>
    /// Follows CalcSmeltValue but checks the wing table, and reads the refining level from the same
    /// m_iSmelt field.
    /// </summary>
    public float CalcWingRefiningValue()
    {
        var vItems = GetOwned(GT_EquipmentType.Wing);
        if (vItems is null) return 0f;
        long lSum = 0;
        foreach (var vItem in vItems.Values)
        {
            if (vItem is null || GetWingRow(vItem.m_iID) is null) continue;
            lSum += vItem.m_iSmelt;
        }
        return 0.01f * lSum;
    }

    // Nothing worn, or a worn id without a row or not owned, gives no equip bonus: both values are 0.
    private static void EquippedEffect(G_UserCharEquipData vEquip, GT_EquipmentType eType, int iEquippedID, out float fEffect1, out float fEffect2)
    {
        // Set before the checks so that the early return leaves defined results.
        fEffect1 = fEffect2 = 0f;
        var vRow = GetEquipmentRow(iEquippedID);
        var vItem = vEquip.GetEquipData(eType, iEquippedID);
        if (vRow is null || vItem is null) return;
        fEffect1 = vItem.GetEffectValue(vRow.a_fEffectValue1, m_iEffectSplitLevel);
        fEffect2 = vItem.GetEffectValue2(vRow.a_fEffectValue2, eType, vRow.a_iGrade);
    }

    private void UpdateWornWing(G_UserCharEquipData vEquip, int iWingID)
    {
        var vRow = GetWingRow(iWingID);
        var vItem = vEquip.GetEquipData(GT_EquipmentType.Wing, iWingID);
        if (vRow is null || vItem is null)
        {
            // A wing taken off, or one without a row, leaves no bonus behind.
            m_fWingCritPower = m_fWingSuperCritPower = m_fWingUltraCritPower = 0f;
            return;
        }
        m_fWingCritPower = vItem.GetWingEffectValue1(vRow.a_fEffectValue1, m_iWingSplitLevel);
        m_fWingSuperCritPower = vItem.GetWingEffectValue2(vRow.a_fEffectValue2, m_iWingSplitLevel);
        m_fWingUltraCritPower = vItem.GetWingEffectValue3(vRow.a_fEffectValue3);
    }

    /// <summary>
    /// Null stands for no equipment record, no list, or no entry for this type; callers turn all
    /// three into a total of 0.
    /// </summary>
    private static Dictionary<int, G_SimpleEquipData>? GetOwned(GT_EquipmentType eType)
    {
        G_UserCharEquipData? vEquip = G_UserDataMGR.a_instance.a_vUserCharEquipData;
        if (vEquip?.m_dicEquipmentList is null) return null;
        return vEquip.m_dicEquipmentList.TryGetValue(eType, out var vItems) ? vItems : null;
    }

    private static G_CharacterEquipmentData? GetEquipmentRow(int iID) =>
        G_GlobalDataMGR.a_instance.GetData<G_CharacterEquipmentData>(GT_DataTable.CharacterEquipment, iID);

    private static G_CharacterWingData? GetWingRow(int iID) =>
        G_GlobalDataMGR.a_instance.GetData<G_CharacterWingData>(GT_DataTable.CharacterWing, iID);
}
