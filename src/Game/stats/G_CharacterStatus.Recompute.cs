/*
 * Binds the status aggregate to a unit and rebuilds it from the player's data. ResetStatus empties
 * the sources, UpdateAllStatus refills them and then calls InitStatus, which derives the final
 * stats and shows the battle power. InitStatus can also run alone when the sources already hold
 * their values. A source added to the aggregate needs a place in both ResetStatus and
 * UpdateAllStatus, or old values survive a reset or new ones are not loaded.
 */
namespace Game.Stats;

// Binding to a unit and the full recomputation: every source from the player data, then every final stat.
public sealed partial class G_CharacterStatus
{
    /// <summary>Binds the aggregate to its unit and empties every source; the final stats keep their values.</summary>
    public void ResetStatus(G_CharacterUnit? vUnit)
    {
        // A null unit is accepted, and the speed updates then skip their notification to it.
        // Nothing is derived here, so the final stats go on reflecting the old sources until
        // InitStatus runs.
        m_vCharUnit = vUnit;
        m_vGrowth.Clear();
        m_vOverGrowth.Clear();
        m_vStat.Claer();
        m_vAbility.Claer();
        m_vCostume.Clear();
        m_vCostumeEnchant.Clear();
        m_vEquipment.Claer();
        m_vSkillCard.Claer();
        m_vSkillPassive.Clear();
        m_vPet.Claer();
        m_vAdvertisement.Clear();
        m_vAccount.Claer();
        m_vArena.Claer();
        m_vSkillBuff.Clear();
        m_vSkillDebuff.Clear();
        m_vEquipEffect.Clear();
        m_vMagicBook.Clear();
        m_vTalent.Clear();
        m_vTrainingRoom.Clear();
        m_vJinnyStatus.Clear();
        m_vJinnyEnchantStatus.Clear();
        m_vSkillEmblemStatus.Clear();
        m_vEquipmentCostumeStatus.Clear();
        m_vWingPromotionStatus.Clear();
        m_vBadgeStatus.Clear();
        m_vBadgeEnchantStatus.Clear();
        m_vRelicStatus.Clear();
        m_vAwakeningStatus.Clear();
    }

    /// <summary>Recomputes every source from the local player's data, then every final stat.</summary>
    public void UpdateAllStatus()
    {
        m_vAccount.UpdateStat();
        m_vGrowth.UpdateStat(0);
        m_vOverGrowth.UpdateStat(0);
        m_vArena.UpdateStat();
        m_vPet.UpdatePetStatus();
        m_vAbility.UpdateStatus();
        m_vSkillCard.UpdateSkillEngraveStatus();
        // Has to follow the engrave refresh, which clears the growth value along with its own.
        m_vSkillCard.UpdateSkillGrowthStatus();
        m_vSkillCard.UpdateSkillWorldTreeStatus();
        m_vSkillCard.UpdateHiddenSKillStatus();
        m_vSkillPassive.UpdatePassiveStatus();
        // The upper bound is inclusive here, whereas the loops below stop before Count. An
        // equipment type whose value lies outside Weapon to Wing is not refreshed.
        for (var type = GT_EquipmentType.Weapon; type <= GT_EquipmentType.Wing; type++) m_vEquipment.UpdateEquippedStatus(type);
        m_vStat.UpdateStat();
        m_vCostume.UpdateCostumeStatus();
        // Starting at 1 leaves out the enum's zero value, as do the loops below that start the
        // same way.
        for (var type = (GT_CostumeEnchantType)1; type < GT_CostumeEnchantType.Count; type++) m_vCostumeEnchant.UpdateEnchantStatus(type);
        // A full recomputation switches every ad buff on and ends every temporary buff, debuff and effect.
        m_vAdvertisement.ChangeAdvertiseStatus(GT_AdBuffType.Speed, true);
        m_vAdvertisement.ChangeAdvertiseStatus(GT_AdBuffType.Power, true);
        m_vAdvertisement.ChangeAdvertiseStatus(GT_AdBuffType.Drop, true);
        // A value of 0 ends the buff. The source is called directly rather than through
        // UpdateSkillBuffStatus, so no stat is derived and no battle power shown for each type;
        // InitStatus does both at the end.
        for (var type = (GT_SkillBuffType)1; type < GT_SkillBuffType.Count; type++) m_vSkillBuff.UpdateBuffStatus(type, 0f);
        for (var type = (GT_SkillDebuffType)1; type < GT_SkillDebuffType.Count; type++) m_vSkillDebuff.UpdateDubuffStatus(type, 0f);
        for (var type = (GT_EquipEffectType)1; type < GT_EquipEffectType.Count; type++) m_vEquipEffect.ActiveEquipEffect(type, 0f);
        for (var type = (GT_MagicBookStatType)1; type < GT_MagicBookStatType.Count; type++) m_vMagicBook.UpdateStatus(type);
        m_vTalent.UpdateTypeStatus(GT_TalentType.Growth);
        m_vTalent.UpdateTypeStatus(GT_TalentType.Equipment);
        m_vTalent.UpdateTypeStatus(GT_TalentType.Skill);
        var talents = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.CharacterTalent);
        // Without the talent table only the type totals above are refreshed.
        if (talents is not null)
        {
            foreach (int id in talents.GetTable().Keys) m_vTalent.UpdateStatStatus(id);
        }
        for (var type = GT_TrainingStatType.Weapon_NormalAttackPower; type < GT_TrainingStatType.Count; type++) m_vTrainingRoom.UpdateTraningStat(type);
        m_vJinnyStatus.UpdateEquippedStatus();
        for (var type = (GT_JinnyEnchantStatType)1; type < GT_JinnyEnchantStatType.Count; type++) m_vJinnyEnchantStatus.UpdateEnchantStatus(type);
        for (var type = (GT_JinnySpecialStatType)1; type < GT_JinnySpecialStatType.Count; type++) m_vJinnyEnchantStatus.UpdateSpecialEnchantStatus(type);
        m_vSkillEmblemStatus.UpdateEmblemStatus();
        for (var type = (GT_EquipmentCostumeHoldingStat)1; type < GT_EquipmentCostumeHoldingStat.Count; type++) m_vEquipmentCostumeStatus.UpdateHoldingsStatus(type);
        m_vWingPromotionStatus.UpdatePromotionHoldingsStatus();
        m_vBadgeStatus.UpdateBadgeStatus();
        m_vBadgeEnchantStatus.UpdateEnchantStatus();
        m_vRelicStatus.UpdateRelicStatus();
        m_vAwakeningStatus.UpdateAwakeningStatus();
        // Runs after the last source refresh; deriving stats earlier would mix new values with old
        // ones.
        InitStatus();
    }

    /// <summary>Recomputes every final stat in the fixed order (speeds before power, which reads them).</summary>
    public void InitStatus()
    {
        UpdateAttackSpeed();
        UpdateMoveSpeed();
        UpdateDefensePenetration();

        // UpdatePower runs the critical chain by itself. The calls below walk it again from the
        // lowest tier up, with no source changed in between.
        UpdatePower();
        UpdateCritPower();
        UpdateSuperCritPower();
        UpdateUltraCritPower();
        UpdateSoulCritPower();
        UpdateAscendCritPower();

        UpdateSkillPower();
        UpdateFireSkillPower();
        UpdateWaterSkillPower();
        UpdateNatureSkillPower();
        UpdateVoidSkillPower();
        UpdateNormalAttackPower();
        UpdateBossAttackPower();

        UpdateFriendly();
        UpdateMaxHP();

        UpdateDefense();
        UpdateGuardDefense();
        UpdateVeteranGuardDefense();
        UpdatePerfectGuardDefense();
        UpdateSoulGuardDefense();
        UpdateAscendGuardDefense();

        UpdateResistance();
        UpdateHPRegen();

        UpdateCritRate();
        UpdateSuperCritRate();
        UpdateUltraCritRate();
        UpdateSoulCritRate();
        UpdateAscendCritRate();
        UpdateGuardRate();
        UpdateVeteranGuardRate();
        UpdatePerfectGuardRate();
        UpdateSoulGuardRate();
        UpdateAscendGuardRate();
        UpdateAuraRate();

        UpdateGainItemRate();
        UpdateGainGold();
        UpdateGainExp();
        UpdateOfflineGainGold();
        UpdateOfflineGainExp();
        UpdateGainWog();

        UpdateNormalMobHpDebuff();
        UpdateBossMobHpDebuff();
        UpdateBossPowerDebuff();
        UpdateBossBattleTimeIncrease();
        UpdateCooltimeReduce();
        UpdateEvilResistance();

        // Taken after the last stat, so the figure reflects the whole pass. Zero as the earlier
        // power shows the new value without the change display, as in UpdateSkillBuffStatus.
        ShowBattlePower(GetBattlePower(), System.Numerics.BigInteger.Zero);
    }
}
