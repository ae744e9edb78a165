/*
 * Applies a change in one source, such as the pet, a buff or the arena, without the full
 * recomputation. The usual order is to refresh the source and then re-run the stats that read it,
 * since a stat run first would take the old values. Many methods do this inside Reported, while
 * skill buffs and debuffs are handled directly and ignored by an arena bot. When a final stat
 * starts reading another source, its update belongs in that source's method here too.
 */
namespace Game.Stats;

// The per-source updates of skills, buffs, equipment effects, companions, the magic book, ads and the arena.
public sealed partial class G_CharacterStatus
{
    public void UpdateArenaStatus() => Reported(static s =>
    {
        // The arena bonus feeds power, skill power, penetration and the friendliness term that
        // every element shares, hence the long list of stats below.
        s.m_vArena.UpdateStat();
        s.UpdatePower();
        s.UpdateCritRate();
        s.UpdateSkillPower();
        s.UpdateSuperCritPower();
        s.UpdateUltraCritPower();
        s.UpdateSoulCritPower();
        s.UpdateDefense();
        s.UpdateMaxHP();
        s.UpdateHPRegen();
        s.UpdateDefensePenetration();
        s.UpdateAscendCritPower();
        s.UpdateFriendly();
        s.UpdateResistance();
    });

    public void UpdatePetStatus() => Reported(static s =>
    {
        s.m_vPet.UpdatePetStatus();
        s.UpdatePower();
        s.UpdateMaxHP();
        s.UpdateHPRegen();
        s.UpdateSkillPower();
    });

    /// <summary>Switches an ad buff; an endless buff (bInfinity) re-derives silently.</summary>
    public void UpdateAdvertisementStatus(GT_AdBuffType eType, bool bState, bool bInfinity)
    {
        // Must be read before the source changes, as it is the figure the new power is compared
        // with at the end.
        var before = GetBattlePower();
        m_vAdvertisement.ChangeAdvertiseStatus(eType, bState);
        switch (eType)
        {
            case GT_AdBuffType.Drop: UpdateGainGold(); break;
            case GT_AdBuffType.Power: UpdatePower(); break;
            case GT_AdBuffType.Speed: UpdateMoveSpeed(); break;
        }
        if (bInfinity) return;
        ShowBattlePower(GetBattlePower(), before);
    }

    public void UpdateSkillEngraveStatus() => Reported(static s =>
    {
        s.m_vSkillCard.UpdateSkillEngraveStatus();
        // The engrave refresh clears the growth value with its own; the growth refresh restores it.
        s.m_vSkillCard.UpdateSkillGrowthStatus();
        s.UpdatePower();
        s.UpdateCritPower();
        s.UpdateSuperCritPower();
        s.UpdateUltraCritPower();
        s.UpdateMaxHP();
        s.UpdateFireSkillPower();
        s.UpdateWaterSkillPower();
        s.UpdateNatureSkillPower();
        s.UpdateFireResistance();
        s.UpdateWaterResistance();
        s.UpdateNatureResistance();
        s.UpdateDefensePenetration();
        s.UpdateDefense();
        s.UpdateHPRegen();
        s.UpdateSkillPower();
    });

    public void UpdateSkillWorldTreeStatus() => Reported(static s =>
    {
        s.m_vSkillCard.UpdateSkillWorldTreeStatus();
        s.m_vSkillCard.UpdateSkillGrowthStatus();
        s.UpdatePower();
        s.UpdateDefense();
        s.UpdateMaxHP();
        s.UpdateHPRegen();
        s.UpdateDefensePenetration();
        s.UpdateFireSkillPower();
        s.UpdateWaterSkillPower();
        s.UpdateNatureSkillPower();
        s.UpdateVoidSkillPower();
    });

    /// <summary>The spirit-growth bonus feeds a pass mission, so the normal-stage HUD re-checks its notice afterwards.</summary>
    public void UpdateSkillGrowthStatus()
    {
        Reported(static s =>
        {
            s.m_vSkillCard.UpdateSkillGrowthStatus();
            s.UpdateSkillPower();
        });
        // Runs after the Reported call, outside its lambda. A missing scene controller or HUD
        // skips the notice.
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vNormalModeUI?.UpdateNewPassNotice(GT_PassMissionType.SpiritGrowthBonus, 0, 0);
    }

    public void UpdateSkillHiddenStatus()
    {
        // The battle power is taken and dropped: hidden skills never report.
        _ = GetBattlePower();
        m_vSkillCard.UpdateHiddenSKillStatus();
        // Hidden skills hold the bonuses for attack speed above 20 and move speed above 10, which
        // are two of the power factors, so power is re-derived although neither speed has changed.
        UpdatePower();
        UpdateDefense();
        UpdateDefensePenetration();
        UpdateCooltimeReduce();
        UpdateFriendly();
        UpdateResistance();
    }

    public void UpdateSkillPassiveStatus(GT_SkillPassiveType eType) => Reported(s =>
    {
        // The source refresh takes no type; eType only selects which stats RunByType derives
        // afterwards.
        s.m_vSkillPassive.UpdatePassiveStatus();
        s.RunByType(eType);
    });

    /// <summary>A skill buff shows the new battle power but never the change display; an arena bot ignores buffs.</summary>
    public void UpdateSkillBuffStatus(GT_SkillBuffType eType, float fValue)
    {
        // Returns before the source is touched, so a bot's sources and stats stay as they were.
        if (m_bArenaBot) return;
        m_vSkillBuff.UpdateBuffStatus(eType, fValue);
        switch (eType)
        {
            case GT_SkillBuffType.IncreasePower: UpdatePower(); break;
            // Enters the critical chain above plain power, which this buff does not feed, and
            // refreshes every tier from there up.
            case GT_SkillBuffType.IncreaseCirtPower: UpdateCritPower(); break;
            case GT_SkillBuffType.IncreaseDefensePenetration: UpdateDefensePenetration(); break;
            // Attack speed goes first: a rise from 20 to 23 with a hidden bonus of 0.05 lifts the
            // speed factor from 1 to 1.15, which UpdatePower sees only once the new speed is
            // stored.
            case GT_SkillBuffType.IncreaseAttackSpeed: UpdateAttackSpeed(); UpdatePower(); break;
            case GT_SkillBuffType.IncreaseDefense: UpdateDefense(); break;
            case GT_SkillBuffType.IncreaseMoveSpeed: UpdateMoveSpeed(); UpdatePower(); break;
            case GT_SkillBuffType.IncreaseHpRegen: UpdateHPRegen(); break;
            // All four elements read the shared buff value, while each of the four cases below
            // touches one element.
            case GT_SkillBuffType.IncreaseAllFriendly: UpdateFriendly(); break;
            case GT_SkillBuffType.IncreaseFireFriendly: UpdateFireFriendly(); break;
            case GT_SkillBuffType.IncreaseWaterFriendly: UpdateWaterFriendly(); break;
            case GT_SkillBuffType.IncreaseNatureFriendly: UpdateNatureFriendly(); break;
            case GT_SkillBuffType.IncreaseVoidFriendly: UpdateVoidFriendly(); break;
            case GT_SkillBuffType.IncreaseAllResistance: UpdateResistance(); break;
            case GT_SkillBuffType.IncreaseFireResistance: UpdateFireResistance(); break;
            case GT_SkillBuffType.IncreaseWaterResistance: UpdateWaterResistance(); break;
            case GT_SkillBuffType.IncreaseNatureResistance: UpdateNatureResistance(); break;
            case GT_SkillBuffType.IncreaseVoidResistance: UpdateVoidResistance(); break;
        }
        ShowBattlePower(GetBattlePower(), BigInteger.Zero);
    }

    public void UpdateSkillDebuffStatus(GT_SkillDebuffType eType, float fValue)
    {
        if (m_bArenaBot) return;
        m_vSkillDebuff.UpdateDubuffStatus(eType, fValue);
        switch (eType)
        {
            case GT_SkillDebuffType.DecreasePower: UpdatePower(); break;
            case GT_SkillDebuffType.DecreaseMoveSpeed: UpdateMoveSpeed(); break;
            case GT_SkillDebuffType.DecreaseAttackSpeed: UpdateAttackSpeed(); break;
            case GT_SkillDebuffType.DecreaseDefense: UpdateDefense(); break;
            case GT_SkillDebuffType.DecreaseElementResistance: UpdateResistance(); break;
            // The freeze value is subtracted from both speeds, each with its own floor: move speed
            // can reach 0, attack speed stops at 0.01 before the aura cut.
            case GT_SkillDebuffType.Frozen: UpdateMoveSpeed(); UpdateAttackSpeed(); break;
        }
    }

    public void ClearEquipEffect()
    {
        if (m_bArenaBot) return;
        // Emptied before the updates below, so that the element powers fall back to an effect
        // multiplier of 1.
        m_vEquipEffect.Clear();
        UpdateFireSkillPower();
        UpdateWaterSkillPower();
        UpdateNatureSkillPower();
        UpdateVoidSkillPower();
        UpdateSkillPower();
        UpdateDefense();
        // Passes a heal value of 0, the counterpart of the value ActiveEquipEffect sends for
        // ForceHpRegen.
        m_vCharUnit?.NotifyHealActive(0f);
        UpdateDefensePenetration();
        if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.m_vCharUnit?.AuraVFXState(false);
    }

    public void ActiveEquipEffect(GT_EquipEffectType eType, float fValue)
    {
        // The stats below are re-run whatever the type, so the same path serves the start of an
        // effect and its end with a value of 0.
        m_vEquipEffect.ActiveEquipEffect(eType, fValue);
        UpdateFireSkillPower();
        UpdateWaterSkillPower();
        UpdateNatureSkillPower();
        UpdateVoidSkillPower();
        UpdateSkillPower();
        UpdateDefense();
        UpdateDefensePenetration();
        if (eType == GT_EquipEffectType.ForceHpRegen) m_vCharUnit?.NotifyHealActive(fValue);
    }

    /// <summary>The unit has set the enemy aura's values; only the stat the aura lowers is re-derived.</summary>
    public void UpdateEnemyAuraDebuffStatus(GT_EquipEffectType eType)
    {
        // No source is written here, so the aura's values must be in place before the call; other
        // types change nothing.
        if (eType == GT_EquipEffectType.EnemyDefenseDown) UpdateDefense();
        else if (eType == GT_EquipEffectType.EnemyAttackSpeedDown) UpdateAttackSpeed();
    }

    public void UpdateMagicBookStatus(GT_MagicBookStatType eType) => Reported(s =>
    {
        s.m_vSkillPassive.UpdatePassiveStatus();
        s.m_vMagicBook.UpdateStatus(eType);
        s.RunMagicBookType(eType);
    });

    public void UpdateJinnyStatus() => Reported(static s =>
    {
        s.m_vJinnyStatus.UpdateEquippedStatus();
        s.UpdateDefensePenetration();
        s.UpdateMaxHP();
        s.UpdateHPRegen();
        s.UpdateGainWog();
        s.UpdateGainGold();
        s.UpdateSkillPower();
    });

    public void UpdateJinnyEnchantStatus(GT_JinnyEnchantStatType eType) => Reported(eType, static (s, t) =>
    {
        // The type arrives as an argument, so the lambda can be static and needs no closure,
        // unlike those above that capture eType.
        s.m_vJinnyEnchantStatus.UpdateEnchantStatus(t);
        s.RunByType(t);
    });

    public void UpdateJinnySpecialStatus(GT_JinnySpecialStatType eType) => Reported(eType, static (s, t) =>
    {
        s.m_vJinnyEnchantStatus.UpdateSpecialEnchantStatus(t);
        s.RunByType(t);
    });

    public void UpdateSkillEmblemStatus() => Reported(static s =>
    {
        s.m_vSkillEmblemStatus.UpdateEmblemStatus();
        // The emblem bonus is one of the power factors, so this call also refreshes the critical
        // tiers.
        s.UpdatePower();
        s.UpdateDefensePenetration();
        s.UpdateMaxHP();
        s.UpdateHPRegen();
        s.UpdateDefense();
        s.UpdateFriendly();
        s.UpdateResistance();
    });
}
