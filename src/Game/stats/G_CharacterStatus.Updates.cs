/*
 * Each update method calls its source object first and then runs the parameterless derivations of
 * the final stats that source feeds, so a derivation placed before the refresh would work from the
 * old source. Methods wrapped in Reported also take the battle power before and after that work
 * and pass both numbers to ShowBattlePower, which drops them unless a_bReportsToAccountBar holds.
 * The account, growth, over-growth, stat and evil-resistance updates run outside that wrapper. The
 * source objects and the final stat fields are the shared state, and a source that starts feeding
 * another stat needs that derivation added to its method here.
 */
namespace Game.Stats;

// The per-source updates: refresh one source from the player data, re-derive exactly the stats it feeds, and
// for most sources show the battle-power change on the account bar. This file: the character-growth sources.
public sealed partial class G_CharacterStatus
{
    /// <summary>
    /// Shows the battle power on the game scene's account bar, the change display only with a known previous
    /// value. The bar is the hero's: an arena opponent or another unit's aggregate (a dimension ally) keeps
    /// its number to itself.
    /// </summary>
    private void ShowBattlePower(BigInteger iBattlePower, BigInteger iPrevBattlePower)
    {
        // HasInstance is tested before a_instance is read, so updates also run where no game
        // manager exists, and then nothing is shown.
        if (!a_bReportsToAccountBar || !G_GameMGR.HasInstance) return;
        // Without a scene controller or account UI the numbers are dropped, not kept for later.
        // The new value goes first, the previous one second.
        G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vAccountSystemUI?.UpdateBattlePower(iBattlePower, iPrevBattlePower);
    }

    /// <summary>
    /// Whether this is the hero's aggregate: never an arena bot; with a unit, only the battle field's hero
    /// unit. An aggregate without a unit, or before the field has a hero, is taken for the hero's.
    /// </summary>
    public bool a_bReportsToAccountBar
    {
        // The order of the tests matters: a bot aggregate without a unit has to be stopped by the
        // first line, because the second would take it for the hero's.
        get
        {
            if (m_bArenaBot) return false;
            if (m_vCharUnit is null || !G_GameFieldMGR.HasInstance) return true;
            var hero = G_GameFieldMGR.a_instance.m_vCharUnit;
            // Compares identity, so a different unit object with equal data still does not count
            // as the hero.
            return hero is null || ReferenceEquals(hero, m_vCharUnit);
        }
    }

    /// <summary>Battle power before, the refresh and the derived operations, battle power after, then the report.</summary>
    private void Reported(Action<G_CharacterStatus> vUpdate)
    {
        // Has to be read before vUpdate runs, since the update overwrites the stats the number is
        // built from.
        var before = GetBattlePower();
        vUpdate(this);
        // The second GetBattlePower runs only after the whole update, so however many stats were
        // re-derived the bar gets one change. If vUpdate throws, nothing is reported.
        ShowBattlePower(GetBattlePower(), before);
    }

    /// <summary>As <see cref="Reported(Action{G_CharacterStatus})"/> with a value handed to a static update, so no closure is made.</summary>
    private void Reported<TState>(TState vState, Action<G_CharacterStatus, TState> vUpdate)
    {
        var before = GetBattlePower();
        // The state travels as an argument, so the lambda needs to capture neither it nor the
        // aggregate.
        vUpdate(this, vState);
        ShowBattlePower(GetBattlePower(), before);
    }

    /// <summary>
    /// Runs outside Reported, so this method itself neither computes battle power nor touches the
    /// bar.
    /// </summary>
    public void UpdateAccountStatus()
    {
        m_vAccount.UpdateStat();
        UpdateGainGold();
        UpdateMaxHP();
        UpdateHPRegen();
    }

    /// <summary>0 is the player's level; another level previews that level until the next call with 0.</summary>
    public void UpdateGrowthStatus(int iSpecificLevel)
    {
        // The level goes only to the source; the derivations below take no argument and see it
        // through m_vGrowth. A preview therefore replaces the aggregate's own stats instead of
        // filling a copy, and a call with 0 is needed to bring the player's values back.
        m_vGrowth.UpdateStat(iSpecificLevel);
        UpdatePower();
        UpdateMaxHP();
        UpdateHPRegen();
        UpdateDefense();
        UpdateDefensePenetration();
    }

    /// <summary>
    /// Same flow as the growth update, but this source feeds attack speed, skill power and item
    /// rate where growth feeds defense and defense penetration.
    /// </summary>
    public void UpdateOverGrowhStatus(int iSpecificLevel)
    {
        m_vOverGrowth.UpdateStat(iSpecificLevel);
        UpdatePower();
        UpdateMaxHP();
        UpdateHPRegen();
        UpdateAttackSpeed();
        UpdateSkillPower();
        UpdateGainItemRate();
    }

    public void UpdateStatStatus(G_CharacterStatData vStatData, int iSpecificLevel)
    {
        m_vStat.UpdateStat(vStatData, iSpecificLevel);
        // The calc type picks the derivation by name. None and Count stand for no stat and give
        // null, as does a value the enum does not define, because Enum.GetName returns null for
        // it. Other types pass their member name, so renaming a member changes the string
        // RunByName receives.
        RunByName(vStatData.a_eCalcType switch
        {
            GT_StatCalcType.Power => "Power",
            GT_StatCalcType.MaxHpAndRegen => "MaxHpAndRegen",
            GT_StatCalcType.None or GT_StatCalcType.Count => null,
            _ => Enum.GetName(vStatData.a_eCalcType),
        });
    }

    /// <summary>
    /// The refresh does not tell which ability changed, so the full set of stats fed by abilities
    /// is re-derived each time.
    /// </summary>
    public void UpdateAbilityStatus() => Reported(static s =>
    {
        s.m_vAbility.UpdateStatus();
        s.UpdatePower();
        s.UpdateMaxHP();
        s.UpdateFireSkillPower();
        s.UpdateWaterSkillPower();
        s.UpdateNatureSkillPower();
        s.UpdateFireResistance();
        s.UpdateWaterResistance();
        s.UpdateNatureResistance();
        s.UpdateGainExp();
        s.UpdateGainGold();
        s.UpdateGainItemRate();
        s.UpdateDefensePenetration();
        s.UpdateDefense();
        s.UpdateHPRegen();
        s.UpdateNormalAttackPower();
        s.UpdateBossAttackPower();
        s.UpdateSkillPower();
    });

    public void UpdateTalentTypeStatus(GT_TalentType eType) => Reported(s =>
    {
        s.m_vTalent.UpdateTypeStatus(eType);
        // A type without a case still has its source refreshed and the battle power reported, but
        // re-derives nothing.
        switch (eType)
        {
            case GT_TalentType.Skill: s.UpdateSkillPower(); break;
            case GT_TalentType.Equipment: s.UpdatePower(); break;
            case GT_TalentType.Growth: s.UpdateMaxHP(); s.UpdateHPRegen(); break;
        }
    });

    /// <summary>Re-derives by the stat type the talent row turns out to have.</summary>
    public void UpdateTalentStatStatus(int iID) => Reported(s => s.RunTalentType(s.m_vTalent.UpdateStatStatus(iID)));

    /// <summary>
    /// Expects m_vTalent to be refreshed already and does no reporting itself:
    /// UpdateTalentStatStatus calls it inside Reported with the type that refresh returned.
    /// </summary>
    private void RunTalentType(GT_TalentStatType eType)
    {
        // Cases are grouped by the final stat they end in, not by where the bonus comes from:
        // GrowthDefense, AccountDefense and EquipShieldDefense all lead to UpdateDefense. A type
        // without a case re-derives nothing, so a new talent type needs an entry here.
        switch (eType)
        {
            case GT_TalentStatType.HpAndRegen:
            case GT_TalentStatType.GrowthHpAndRegen:
            case GT_TalentStatType.OverHpAndRegen:
            case GT_TalentStatType.AccountHpAndRegen:
                UpdateHPRegen();
                UpdateMaxHP();
                break;
            case GT_TalentStatType.GrowthDefense:
            case GT_TalentStatType.AccountDefense:
            case GT_TalentStatType.EquipShieldDefense:
                UpdateDefense();
                break;
            case GT_TalentStatType.GrowthDefensePenetration:
            case GT_TalentStatType.AccountDefensePenetration:
            case GT_TalentStatType.EquipWeaponDefensePenetration:
                UpdateDefensePenetration();
                break;
            // The same five stats as UpdateGrowthStatus; keep the two lists in step.
            case GT_TalentStatType.GrowthAllStat:
            case GT_TalentStatType.AccountAllStat:
                UpdatePower();
                UpdateHPRegen();
                UpdateMaxHP();
                UpdateDefense();
                UpdateDefensePenetration();
                break;
            case GT_TalentStatType.OverAttackSpeed:
            case GT_TalentStatType.EquipRingAttackSeepd:
                UpdateAttackSpeed();
                break;
            // The stats of UpdateOverGrowhStatus except the item rate.
            case GT_TalentStatType.OverAllStat:
                UpdatePower();
                UpdateHPRegen();
                UpdateMaxHP();
                UpdateAttackSpeed();
                UpdateSkillPower();
                break;
            case GT_TalentStatType.OverSkillPower:
            case GT_TalentStatType.SkillPower:
                UpdateSkillPower();
                break;
            case GT_TalentStatType.EquipShieldHpAndRegen:
            case GT_TalentStatType.HoldingsShieldHpAndRegen:
                UpdateMaxHP();
                UpdateHPRegen();
                break;
            case GT_TalentStatType.EquipRingNormalAttackPower:
            case GT_TalentStatType.NormalAttackPower:
            case GT_TalentStatType.HoldingsRingNormalAttackPower:
                UpdateNormalAttackPower();
                break;
            case GT_TalentStatType.BossAttackPower:
                UpdateBossAttackPower();
                break;
            case GT_TalentStatType.VoidSkillPower:
                UpdateVoidSkillPower();
                break;
            // The numbered types share one final stat, so FireSkillPower3 re-derives the whole
            // fire skill power, not a part of it.
            case GT_TalentStatType.FireSkillPower1:
            case GT_TalentStatType.FireSkillPower2:
            case GT_TalentStatType.FireSkillPower3:
            case GT_TalentStatType.FireSkillPower4:
            case GT_TalentStatType.FireSkillPower5:
                UpdateFireSkillPower();
                break;
            case GT_TalentStatType.WaterSkillPower1:
            case GT_TalentStatType.WaterSkillPower2:
            case GT_TalentStatType.WaterSkillPower3:
            case GT_TalentStatType.WaterSkillPower4:
            case GT_TalentStatType.WaterSkillPower5:
                UpdateWaterSkillPower();
                break;
            case GT_TalentStatType.NatureSkillPower1:
            case GT_TalentStatType.NatureSkillPower2:
            case GT_TalentStatType.NatureSkillPower3:
            case GT_TalentStatType.NatureSkillPower4:
            case GT_TalentStatType.NatureSkillPower5:
                UpdateNatureSkillPower();
                break;
            case GT_TalentStatType.GrowthPower:
            case GT_TalentStatType.OverPower:
            case GT_TalentStatType.AccountPower:
            case GT_TalentStatType.Power:
            case GT_TalentStatType.EquipWeaponPower:
            case GT_TalentStatType.HoldingsWeaponPower:
                UpdatePower();
                break;
        }
    }

    public void UpdateTrainingRoomStatStatus(GT_TrainingStatType eType) => Reported(s =>
    {
        s.m_vTrainingRoom.UpdateTraningStat(eType);
        // The part after the underscore decides the derivation: Shield_MaxHpAndRegen and
        // Ring_MaxHpAndRegen run the same code. A new training type needs a case, or its refreshed
        // value does not reach the final stats through this call.
        switch (eType)
        {
            case GT_TrainingStatType.Weapon_NormalAttackPower: s.UpdateNormalAttackPower(); break;
            case GT_TrainingStatType.Weapon_DefensePenetration: s.UpdateDefensePenetration(); break;
            case GT_TrainingStatType.Shield_Defense: s.UpdateDefense(); break;
            case GT_TrainingStatType.Ring_AttackSpeed: s.UpdateAttackSpeed(); break;
            case GT_TrainingStatType.Neckless_Power: s.UpdatePower(); break;
            case GT_TrainingStatType.Aura_SkillPower: s.UpdateSkillPower(); break;
            case GT_TrainingStatType.Aura_MoveSpeed: s.UpdateMoveSpeed(); break;
            // One training value feeds two final stats, so both derivations have to run.
            case GT_TrainingStatType.Shield_MaxHpAndRegen:
            case GT_TrainingStatType.Ring_MaxHpAndRegen:
            case GT_TrainingStatType.Neckless_MaxHPAndRegen:
                s.UpdateMaxHP();
                s.UpdateHPRegen();
                break;
        }
    });

    /// <summary>
    /// Refreshes no source and reports nothing, so whatever the derivation reads must be current
    /// before this call.
    /// </summary>
    public void UpdateEvilResistanceStatus() => UpdateEvilResistance();

    /// <summary>
    /// Unlike the ability update, this one re-derives the three crit powers, and it leaves out boss
    /// attack power, the elemental powers and resistances, and the gain stats.
    /// </summary>
    public void UpdateAwakeningStatus() => Reported(static s =>
    {
        s.m_vAwakeningStatus.UpdateAwakeningStatus();
        s.UpdatePower();
        s.UpdateCritPower();
        s.UpdateSuperCritPower();
        s.UpdateUltraCritPower();
        s.UpdateSkillPower();
        s.UpdateNormalAttackPower();
        s.UpdateMaxHP();
        s.UpdateHPRegen();
        s.UpdateDefensePenetration();
        s.UpdateDefense();
    });
}
