/*
 * Carries a change in one item source through to the final stats. The methods share one pattern:
 * inside a callback given to Reported(), the source object is refreshed first, and then the final
 * stats that read it are derived again. Updates for a single type find their stat by name through
 * RunByType(), while updates of a whole source list the stats by hand. The order matters, because
 * the final formulas read the fields the source has just written. When a final stat starts to read
 * another source, the hand-written list for that source has to grow with it.
 */
namespace Game.Stats;

// The per-source updates of what the hero owns and wears: equipment, costumes, badges, wings and relics.
public sealed partial class G_CharacterStatus
{
    /// <summary>
    /// The training room stats tied to the slot are renewed after the equipment and before the
    /// final stats, which read both. A type without a case only has its equipment status refreshed.
    /// </summary>
    public void UpdateEquipmentStatus(GT_EquipmentType eType) => Reported(s =>
    {
        s.m_vEquipment.UpdateEquippedStatus(eType);
        switch (eType)
        {
            case GT_EquipmentType.Weapon:
                s.m_vTrainingRoom.UpdateTraningStat(GT_TrainingStatType.Weapon_DefensePenetration);
                s.m_vTrainingRoom.UpdateTraningStat(GT_TrainingStatType.Weapon_NormalAttackPower);
                s.UpdatePower();
                s.UpdateDefensePenetration();
                s.UpdateNormalAttackPower();
                break;
            case GT_EquipmentType.Shield:
                s.m_vTrainingRoom.UpdateTraningStat(GT_TrainingStatType.Shield_Defense);
                s.m_vTrainingRoom.UpdateTraningStat(GT_TrainingStatType.Shield_MaxHpAndRegen);
                s.UpdateMaxHP();
                s.UpdateHPRegen();
                // Also renews the five guard tiers, since UpdateDefense() runs the chain.
                s.UpdateDefense();
                break;
            case GT_EquipmentType.Ring:
                s.m_vTrainingRoom.UpdateTraningStat(GT_TrainingStatType.Ring_AttackSpeed);
                s.m_vTrainingRoom.UpdateTraningStat(GT_TrainingStatType.Ring_MaxHpAndRegen);
                s.UpdateMaxHP();
                s.UpdateHPRegen();
                s.UpdateAttackSpeed();
                break;
            case GT_EquipmentType.Aura:
                s.m_vTrainingRoom.UpdateTraningStat(GT_TrainingStatType.Aura_MoveSpeed);
                s.m_vTrainingRoom.UpdateTraningStat(GT_TrainingStatType.Aura_SkillPower);
                s.UpdateSkillPower();
                s.UpdateMoveSpeed();
                // The item gain contains the aura's growth level bonus, so it belongs to this
                // slot.
                s.UpdateGainItemRate();
                break;
            case GT_EquipmentType.Neckless:
                s.m_vTrainingRoom.UpdateTraningStat(GT_TrainingStatType.Neckless_MaxHPAndRegen);
                s.m_vTrainingRoom.UpdateTraningStat(GT_TrainingStatType.Neckless_Power);
                s.UpdatePower();
                s.UpdateMaxHP();
                s.UpdateHPRegen();
                // Necklace holdings and smelting feed the gold gain, so this slot touches more
                // than power and HP.
                s.UpdateGainGold();
                break;
            // The wing has no training room stats to renew here and goes straight to the five crit
            // powers.
            case GT_EquipmentType.Wing:
                s.UpdateCritPower();
                s.UpdateSuperCritPower();
                s.UpdateUltraCritPower();
                s.UpdateSoulCritPower();
                s.UpdateAscendCritPower();
                break;
        }
    });

    /// <summary>
    /// The type serves twice: it selects the source field to refresh, and its member name selects
    /// the final stat. A name missing from the dispatch table still refreshes the source.
    /// </summary>
    public void UpdateCostumeHoldingsStatus(GT_CostumeHoldingsStatType eType) => Reported(s =>
    {
        s.m_vCostume.UpdateHoldingsStatus(eType);
        s.RunByType(eType);
    });

    public void UpdateCostumePotentialStatus(GT_CostumePotentialStatType eType) => Reported(s =>
    {
        s.m_vCostume.UpdatePotentialStatus(eType);
        s.RunByType(eType);
    });

    public void UpdateCostumeEnchantStatus() => Reported(static s =>
    {
        // Starts at 1 and stops before Count, so a type added in between is refreshed without a
        // change here. The final stat it feeds still has to be added to the calls below.
        for (var type = (GT_CostumeEnchantType)1; type < GT_CostumeEnchantType.Count; type++) s.m_vCostumeEnchant.UpdateEnchantStatus(type);
        s.UpdatePower();
        s.UpdateCritPower();
        s.UpdateSuperCritPower();
        s.UpdateUltraCritPower();
        s.UpdateNormalAttackPower();
        s.UpdateBossAttackPower();
        s.UpdateSkillPower();
        s.UpdateMaxHP();
        s.UpdateHPRegen();
        s.UpdateFireSkillPower();
        s.UpdateWaterSkillPower();
        s.UpdateNatureSkillPower();
        s.UpdateDefensePenetration();
        s.UpdateDefense();
        s.UpdateAttackSpeed();
        s.UpdateMoveSpeed();
        s.UpdateMaxHP();
        s.UpdateHPRegen();
    });

    /// <summary>
    /// Handles one enchant type and derives only the stat of that name, where the overload without
    /// a parameter refreshes them all.
    /// </summary>
    public void UpdateCostumeEnchantStatus(GT_CostumeEnchantType eType) => Reported(s =>
    {
        s.m_vCostumeEnchant.UpdateEnchantStatus(eType);
        s.RunByType(eType);
    });

    public void UpdateEquipmentCostumeHoldingsStatus(GT_EquipmentCostumeHoldingStat eType) => Reported(s =>
    {
        s.m_vEquipmentCostumeStatus.UpdateHoldingsStatus(eType);
        s.RunByType(eType);
    });

    /// <summary>
    /// The list mirrors what this source feeds: its HP and regeneration share a factor slot, its
    /// defense terms enter the defense sum, and its all-element resistance sits in the four
    /// resistances.
    /// </summary>
    public void UpdateWingPromotionHoldingsStatus() => Reported(static s =>
    {
        s.m_vWingPromotionStatus.UpdatePromotionHoldingsStatus();
        s.UpdatePower();
        s.UpdateMaxHP();
        s.UpdateHPRegen();
        s.UpdateDefensePenetration();
        s.UpdateDefense();
        s.UpdateFriendly();
        s.UpdateResistance();
    });

    /// <summary>
    /// Badges reach stats through equipped and hidden bonuses. The hidden ones are why gold,
    /// experience, wog and the resistances are derived here along with the combat stats.
    /// </summary>
    public void UpdateBadgeStatus() => Reported(static s =>
    {
        s.m_vBadgeStatus.UpdateBadgeStatus();
        s.UpdatePower();
        s.UpdateHPRegen();
        s.UpdateMaxHP();
        s.UpdateDefense();
        s.UpdateDefensePenetration();
        s.UpdateCritPower();
        s.UpdateSuperCritPower();
        s.UpdateUltraCritPower();
        s.UpdateSoulCritPower();
        s.UpdateAscendCritPower();
        s.UpdateSkillPower();
        s.UpdateBossAttackPower();
        s.UpdateGainExp();
        s.UpdateGainGold();
        s.UpdateGainWog();
        s.UpdateFireSkillPower();
        s.UpdateWaterSkillPower();
        s.UpdateNatureSkillPower();
        s.UpdateVoidSkillPower();
        s.UpdateFriendly();
        s.UpdateResistance();
    });

    public void UpdateBadgeEnchantStatus() => Reported(static s =>
    {
        s.m_vBadgeEnchantStatus.UpdateEnchantStatus();
        s.UpdatePower();
        s.UpdateFireSkillPower();
        s.UpdateWaterSkillPower();
        s.UpdateNatureSkillPower();
        s.UpdateVoidSkillPower();
        s.UpdateGainGold();
        s.UpdateGainExp();
        s.UpdateDefensePenetration();
        s.UpdateDefense();
        s.UpdateResistance();
        s.UpdateSkillPower();
        s.UpdateHPRegen();
        s.UpdateMaxHP();
    });

    public void UpdateBadgeEnchantStatus(GT_BadgeEnchantType eType) => Reported(s =>
    {
        s.m_vBadgeEnchantStatus.UpdateEnchantStatus(eType);
        // Returns before RunByType(), whose entry for HpAndRegen runs maximum HP first.
        // UpdateHPRegen() does not read m_iMaxHP, so the order matters to the attached unit: it is
        // notified by UpdateMaxHP() when the new regeneration is already stored.
        if (eType == GT_BadgeEnchantType.HpAndRegen)
        {
            // The badge enchant's combined type re-derives regeneration first.
            s.UpdateHPRegen();
            s.UpdateMaxHP();
            return;
        }
        s.RunByType(eType);
    });

    /// <summary>Refreshes every relic; with a relic row only the stat it gives, with none all six relic stats.</summary>
    public void UpdateRelicStatus(G_CharacterRelicData? vRelicData) => Reported(s =>
    {
        s.m_vRelicStatus.UpdateRelicStatus();
        // Without a row the type is null and the six tests below all pass. With a row of type Hp,
        // only UpdateMaxHP() runs out of the six.
        var type = vRelicData?.a_eEquipStatType;
        if (type is null or GT_RelicStatType.Power) s.UpdatePower();
        if (type is null or GT_RelicStatType.CritPower) s.UpdateCritPower();
        if (type is null or GT_RelicStatType.SkillPower) s.UpdateSkillPower();
        if (type is null or GT_RelicStatType.Hp) s.UpdateMaxHP();
        if (type is null or GT_RelicStatType.HpRegen) s.UpdateHPRegen();
        if (type is null or GT_RelicStatType.Defense) s.UpdateDefense();
        // These three run whatever the relic's type is. For the resistances the reason is
        // m_fAllElementResistance, a relic term that AllResistance() adds to the four elements and
        // that the six types do not cover.
        s.UpdateNormalAttackPower();
        s.UpdateFriendly();
        s.UpdateResistance();
    });
}
