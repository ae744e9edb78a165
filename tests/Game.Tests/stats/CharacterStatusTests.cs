/*
 * Checks how G_CharacterStatus turns its sources, such as growth, abilities, ads and skill buffs,
 * into final stats, and what it passes on to the unit and the scene. Hero prepares the player's
 * data and a new scene controller; a test then refreshes a source through an Update method, or
 * writes its fields directly, and has the final stats derived again. UpdateAllStatus refreshes
 * everything, InitStatus derives from the source values as they stand, and methods such as
 * UpdatePower derive a single stat. Tests that read Scene need Hero to have run first.
 */
namespace Game.Tests.Stats;

public sealed class CharacterStatusTests
{
    /// <summary>A level-one hero on empty design tables, below the integer-form stage, with the account bar captured.</summary>
    private static StatSourceFixture Hero(int iStage = 101001)
    {
        var fx = new StatSourceFixture();
        fx.Char.m_iLevel = 1;
        fx.Char.m_iOverLevel = 0;
        fx.Mgr.a_vUserAccountData.m_iAccountLevel = 1;
        fx.Mgr.a_vUserGameStatusData.m_iStageContentsID = iStage;
        // The scene controller hangs on the shared game manager, so each hero gets a new one with
        // no battle power change recorded yet. The null checks on a_vLastBattlePowerChange rely on
        // that.
        G_GameMGR.a_instance.m_vGameSceneCtrl = new G_UIGameSceneCtrl { m_vAccountSystemUI = new G_UIAccountSystemCtrl() };
        return fx;
    }

    private static G_UIGameSceneCtrl Scene => G_GameMGR.a_instance.m_vGameSceneCtrl!;

    /// <summary>
    /// No fixture is needed here, because the values read are those the aggregate holds before any
    /// source has been applied.
    /// </summary>
    [Fact]
    public void A_fresh_aggregate_has_zero_powers_and_unit_factors()
    {
        var status = new G_CharacterStatus();
        Assert.Equal(BigInteger.Zero, status.a_iPower);
        Assert.Equal(BigInteger.Zero, status.a_iAscendCritPower);
        Assert.Equal(BigInteger.Zero, status.a_iMaxHP);
        Assert.Equal(BigInteger.Zero, status.a_iBattlePower);
        Assert.Equal(1f, status.a_fBuffSkillPower);
        Assert.Equal(1f, status.a_fBuffVoidSkillPower);
        Assert.Equal(1f, status.a_fSkillBuffChangeAttackSpeedPower);
        Assert.Equal(1f, status.a_fSkillBuffCritPower);
        Assert.Equal(0f, status.a_fCooltimeReduce);
        // The property hands out the source object itself, so writing through either name changes
        // the same growth values.
        Assert.Same(status.m_vGrowth, status.a_vGrowth);
    }

    [Fact]
    public void A_level_one_hero_with_empty_sources_has_the_base_stats_and_its_battle_power()
    {
        using var fx = Hero();
        var unit = new G_CharacterUnit();
        var status = new G_CharacterStatus();
        // The unit gets the status and the status gets the unit in ResetStatus; the second link is
        // what lets the recomputation push its results to the unit.
        unit.m_vStatus = status;
        status.ResetStatus(unit);
        status.UpdateAllStatus();
        // The full recomputation also writes the battle power to the account bar, with no separate
        // call for it.
        Assert.Equal(G_Calculator.GetLargeValue(status.GetBattlePower()), Scene.m_vAccountSystemUI!.a_strBattlePower);
        // The full recomputation has switched the speed ad on: base 3 plus 2 from the ad gives 5,
        // and the 3 comes back below once the ad is off.
        Assert.Equal(5f, status.a_fMoveSpeed);
        // The base values show with the ad buffs off.
        status.UpdateAdvertisementStatus(GT_AdBuffType.Speed, false, true);
        // The second argument switches the buff off, and the third keeps the update silent, so no
        // change display starts.
        status.UpdateAdvertisementStatus(GT_AdBuffType.Power, false, true);
        status.UpdateAdvertisementStatus(GT_AdBuffType.Drop, false, true);

        Assert.Equal(1.5f, status.a_fAttackSpeed);
        Assert.Equal(3f, status.a_fMoveSpeed);
        Assert.Equal(new BigInteger(10), status.a_iPower);
        // The real product form adds 1000 to the growth HP of 56.
        Assert.Equal(new BigInteger(1056), status.a_iMaxHP);
        Assert.Equal(BigInteger.One, status.a_iHpRegen);
        Assert.Equal(1d, status.a_fSkillPower);
        Assert.Equal(1d, status.a_fNormalAttackPower);
        Assert.Equal(1d, status.a_fBossAttackPower);
        Assert.Equal(0f, status.a_fFireSkillPower);
        Assert.Equal(0f, status.a_fFireFriendly);
        // This stat is 0 on a fresh aggregate and becomes 1 only through the recomputation, even
        // when the sources are empty.
        Assert.Equal(1f, status.a_fCooltimeReduce);
        // The small remainder is kept with empty sources and shows up in the battle power as the
        // factor 1.00001.
        Assert.Equal(0.00001f, status.a_fDefensePenetration);
        // Pushed to the unit.
        Assert.Equal(1.5f, unit.m_fAttackSpeed);
        Assert.Equal(new BigInteger(1056), unit.m_iInitHp);

        // Attack 10 × 2 × 1.00001 × 1.5 × 1.00001 = 30, life 1056 × 1.00001, regeneration 1.
        Assert.Equal(new BigInteger(30 + 1056 + 1), status.GetBattlePower());
        // Neither the full recomputation nor the silent ad updates may report a change, although
        // the battle power did change between them.
        Assert.Null(Scene.a_vLastBattlePowerChange);
    }

    [Fact]
    public void Full_recomputation_switches_the_ad_buffs_on_and_ends_skill_buffs_and_debuffs()
    {
        using var fx = Hero();
        var status = new G_CharacterStatus();
        status.UpdateAllStatus();
        // Measured with the ad buffs on and before any skill buff, so that equality at the end
        // shows the buff is gone.
        var power = status.a_iPower;
        status.UpdateSkillBuffStatus(GT_SkillBuffType.IncreasePower, 1f);
        status.UpdateSkillDebuffStatus(GT_SkillDebuffType.DecreaseMoveSpeed, 10f);
        status.UpdateAdvertisementStatus(GT_AdBuffType.Speed, false, true);
        // A debuff of 10 is far above the base move speed of 3, and the result stops at 0.
        Assert.Equal(0f, status.a_fMoveSpeed);
        Assert.True(status.a_iPower > power);

        // A status without a unit can be reset and recomputed as well, so null is passed here.
        status.ResetStatus(null);
        // The reset leaves the final stats alone until the recomputation.
        Assert.Equal(0f, status.a_fMoveSpeed);
        status.UpdateAllStatus();
        Assert.Equal(0f, status.m_vSkillBuff.m_fPower);
        Assert.Equal(0f, status.m_vSkillDebuff.m_fMoveSpeed);
        Assert.Equal(power, status.a_iPower);
        // The speed ad was switched off above, so finding its amount on top of the base 3 shows
        // that the recomputation switched it on again.
        Assert.Equal(3f + status.m_vAdvertisement.m_fMoveSpeed, status.a_fMoveSpeed);
    }

    [Fact]
    public void A_reporting_update_shows_the_change_and_a_buff_only_the_new_number()
    {
        using var fx = Hero();
        var status = new G_CharacterStatus();
        status.UpdateAllStatus();
        var before = status.GetBattlePower();

        // The ability goes on the page the player has selected. Writing it to the player's data
        // changes no stat yet; UpdateAbilityStatus has to read it first.
        fx.Mgr.a_vUserCharAbilityData.m_dicAbilityList[fx.Mgr.a_vUserCharAbilityData.m_iSelectPage] =
            [new G_SimpleAbilityInfo(0, 0, (int)GT_AbilityStatType.Power, 1f)];
        // The display must hang on the scene before the update, because the change is handed over
        // while the update runs.
        var display = new G_UIBattlePowerChangeCtrl();
        Scene.m_vBattlePowerChangeUI = display;
        status.UpdateAbilityStatus();
        var after = status.GetBattlePower();
        Assert.True(after > before);
        // The record begins with the new battle power, followed by the difference from the old
        // one.
        Assert.Equal((after, after - before, 1f), Scene.a_vLastBattlePowerChange);
        Assert.True(display.a_bIncrease);
        Assert.Equal("▲ " + G_Calculator.GetLargeValue(after - before), display.a_strChange);

        // Turning the power ad off shows a fall.
        status.UpdateAdvertisementStatus(GT_AdBuffType.Power, false, false);
        Assert.False(display.a_bIncrease);
        Assert.StartsWith("▼ ", display.a_strChange);
        after = status.GetBattlePower();

        // Keeps the record left by the ad update. The skill buff must leave it untouched and still
        // bring the account bar up to date.
        var shown = Scene.a_vLastBattlePowerChange;
        status.UpdateSkillBuffStatus(GT_SkillBuffType.IncreaseDefense, 0.5f);
        Assert.Equal(shown, Scene.a_vLastBattlePowerChange);
        // The bar is compared with the battle power after the buff, so a buff that skipped the bar
        // as well as the display would fail here.
        Assert.Equal(G_Calculator.GetLargeValue(status.GetBattlePower()), Scene.m_vAccountSystemUI!.a_strBattlePower);

        // No change, no display: the pet slot is no equipment the stats know.
        status.UpdateEquipmentStatus(GT_EquipmentType.Pet);
        Assert.Equal(shown, Scene.a_vLastBattlePowerChange);
    }

    [Fact]
    public void Silent_updates_never_start_the_change_display()
    {
        using var fx = Hero();
        var status = new G_CharacterStatus();
        status.UpdateAllStatus();
        // From level 1 to 500 the growth changes widely, so a growth update that did report would
        // leave a record.
        fx.Char.m_iLevel = 500;
        status.UpdateGrowthStatus(0);
        fx.Mgr.a_vUserAccountData.m_iAccountLevel = 20;
        status.UpdateAccountStatus();
        // With false as the last argument the same call would report the fall in battle power.
        status.UpdateAdvertisementStatus(GT_AdBuffType.Power, false, true);
        Assert.Null(Scene.a_vLastBattlePowerChange);
    }

    [Fact]
    public void A_growth_preview_stays_until_the_next_refresh_at_the_players_level()
    {
        using var fx = Hero();
        var status = new G_CharacterStatus();
        status.UpdateAllStatus();
        var current = status.a_iPower;
        // The preview is written into the real stats and not into a copy. It lasts until
        // UpdateGrowthStatus is called with 0, which takes the player's own level again.
        status.UpdateGrowthStatus(2);
        Assert.True(status.a_iPower > current);
        status.UpdateGrowthStatus(0);
        Assert.Equal(current, status.a_iPower);
    }

    /// <summary>
    /// Count and the undefined number 99 belong to no stat, so both speeds must stay as they were
    /// and the call must not throw.
    /// </summary>
    [Theory]
    [InlineData(GT_CostumeHoldingsStatType.AttackSpeed, true, false)]
    [InlineData(GT_CostumeHoldingsStatType.MoveSpeed, false, true)]
    [InlineData(GT_CostumeHoldingsStatType.Count, false, false)]
    [InlineData((GT_CostumeHoldingsStatType)99, false, false)]
    public void A_type_re_derives_the_stat_of_its_own_name(GT_CostumeHoldingsStatType eType, bool bAttack, bool bMove)
    {
        using var fx = Hero();
        var status = new G_CharacterStatus();
        status.UpdateAllStatus();
        float attack = status.a_fAttackSpeed;
        float move = status.a_fMoveSpeed;
        // Source values set behind the aggregate's back: only the re-derived stats pick them up.
        status.m_vCostume.m_fHoldingsAttackSpeed = 1f;
        status.m_vCostume.m_fHoldingsMoveSpeed = 1f;
        status.RunByType(eType);
        // Each case checks both speeds, so it fails if the named stat stays stale and also if the
        // other one is derived along with it.
        Assert.Equal(bAttack, status.a_fAttackSpeed != attack);
        Assert.Equal(bMove, status.a_fMoveSpeed != move);
    }

    [Theory]
    [InlineData(GT_MagicBookStatType.OfflineGoldGain)]
    [InlineData(GT_MagicBookStatType.BossHpDebuff)]
    public void Magic_book_types_map_to_their_derived_stats(GT_MagicBookStatType eType)
    {
        // The source fields are set directly, so this mapping needs no player data.
        var status = new G_CharacterStatus();
        status.m_vMagicBook.m_fOfflineGainGold = 0.5f;
        status.m_vMagicBook.m_fBossHpDebuff = 0.5f;
        status.RunMagicBookType(eType);
        // Both sources hold 0.5, but only the stat belonging to the type may take it over; the
        // other still has its initial 0.
        Assert.Equal(eType == GT_MagicBookStatType.OfflineGoldGain ? 0.5f : 0f, status.a_fOfflineGainGold);
        Assert.Equal(eType == GT_MagicBookStatType.BossHpDebuff ? 0.5f : 0f, status.a_fBossMobHpDebuff);
    }

    [Fact]
    public void An_arena_bot_ignores_buffs_and_debuffs()
    {
        using var fx = Hero();
        // The flag is set before the first recomputation, so it already holds while the stats are
        // derived for the first time.
        var status = new G_CharacterStatus { a_bArenaBot = true };
        status.UpdateAllStatus();
        status.UpdateSkillDebuffStatus(GT_SkillDebuffType.Frozen, 1f);
        status.UpdateSkillBuffStatus(GT_SkillBuffType.IncreaseMoveSpeed, 5f);
        // The debuff is turned away at its source, so a later derivation cannot pick it up either.
        Assert.Equal(0f, status.m_vSkillDebuff.m_fFrozen);
        // This is the same base value a level-one hero shows with the ad buffs off.
        Assert.Equal(1.5f, status.a_fAttackSpeed);
    }

    [Fact]
    public void Evil_resistance_is_the_sum_of_the_players_levels()
    {
        using var fx = Hero();
        var status = new G_CharacterStatus();
        status.UpdateEvilResistanceStatus();
        Assert.Equal(fx.Mgr.a_vUserCharStatData.GetEvilResistance(), status.a_iEvilResistance);
    }

    /// <summary>Sets a spread of power bonuses, with the relic and awakening factors left at 1.</summary>
    private static void SetPowerBonuses(G_CharacterStatus status)
    {
        // Values go straight into the sources and not through the player's data. Callers must
        // therefore follow with InitStatus, which derives from the sources as they stand.
        status.m_vGrowth.Compute(20000);
        status.m_vAbility.m_fPower = 0.5f;
        status.m_vCostumeEnchant.m_fPower = 0.37f;
        status.m_vOverGrowth.Compute(40);
        status.m_vMagicBook.m_fPower = 1.25f;
        status.m_vSkillBuff.m_fPower = 0.1f;
        status.m_vTrainingRoom.m_fNecklessPower = 0.333f;
        status.m_vStat.SetRowValue(GT_StatCalcType.Power, GT_StatType.Power_Gold, 31520d);
        status.m_vStat.SetRowValue(GT_StatCalcType.MaxHpAndRegen, GT_StatType.MaxHpAndRegen_Gold, 2000d);
        status.m_vAbility.m_fMaxHp = 0.4f;
        status.m_vAbility.m_fHpRegen = 0.3f;
        status.m_vJinnyEnchantStatus.m_fMaxHpAndRegen = 0.2f;
        status.m_vAccount.UpdateStat(30);
    }

    [Fact]
    public void The_integer_and_real_forms_agree_where_they_meet()
    {
        // The boundary belongs to the real form: the stage equal to m_iIntegerFormStage still uses
        // it, and the next stage is the first to use the integer form.
        using var fx = Hero(G_CharacterStatus.m_iIntegerFormStage);
        var status = new G_CharacterStatus();
        SetPowerBonuses(status);
        status.InitStatus();
        var realPower = status.a_iPower;
        // Only the real form adds the flat 1000 to the life, so it is taken off before the two
        // forms are compared.
        var realHp = status.a_iMaxHP - 1000;
        var realRegen = status.a_iHpRegen;

        // Only the stage changes between the two derivations. The sources keep their values, so
        // any difference comes from the form.
        fx.Mgr.a_vUserGameStatusData.m_iStageContentsID = G_CharacterStatus.m_iIntegerFormStage + 1;
        status.InitStatus();
        AssertClose(realPower, status.a_iPower);
        AssertClose(realHp, status.a_iMaxHP);
        AssertClose(realRegen, status.a_iHpRegen);
        // Shows that the bonuses took effect; two forms agreeing on the bare base power of 10
        // would say little.
        Assert.True(realPower > new BigInteger(10_000_000));
    }

    /// <summary>
    /// Allows a relative error below one in ten thousand: for an expected 10,000,000 the actual
    /// value must lie less than 1,000 away. The expected value must be positive, since it is the
    /// divisor.
    /// </summary>
    private static void AssertClose(BigInteger expected, BigInteger actual)
    {
        double relative = Math.Abs((double)(expected - actual)) / (double)expected;
        Assert.True(relative < 1e-4, $"{expected} against {actual}");
    }

    [Fact]
    public void In_the_integer_form_fractions_of_each_factor_survive()
    {
        using var fx = Hero(G_CharacterStatus.m_iIntegerFormStage + 1);
        var status = new G_CharacterStatus();
        // 990 and the base power of 10 make a round 1000 before the factors apply.
        status.m_vStat.SetRowValue(GT_StatCalcType.Power, GT_StatType.Power_Gold, 990d);
        status.m_vAbility.m_fPower = 0.5f;
        status.m_vCostumeEnchant.m_fPower = 0.5f;
        // If each factor of 1.5 were cut to a whole number, the result would stay at 1000.
        status.UpdatePower();
        // (990 + 10) × 1.5 × 1.5.
        Assert.Equal(new BigInteger(2250), status.a_iPower);
    }

    [Fact]
    public void The_slow_down_applies_after_the_floor_and_debuffs_never_make_move_speed_negative()
    {
        using var fx = Hero();
        var status = new G_CharacterStatus();
        // The debuff equals the base attack speed of 1.5, which drives the value down to its floor
        // of 0.01. The slow-down of 0.5 then halves it to 0.005; flooring last would give 0.01
        // again.
        status.m_vSkillDebuff.m_fAttackSpeed = 1.5f;
        status.m_vEquipEffect.m_fAttackSpeedDown = 0.5f;
        status.UpdateAttackSpeed();
        Assert.Equal(0.005f, status.a_fAttackSpeed);

        status.m_vSkillDebuff.m_fMoveSpeed = 10f;
        status.UpdateMoveSpeed();
        Assert.Equal(0f, status.a_fMoveSpeed);
    }

    /// <summary>
    /// With 0.1 for each step, 25 is five whole steps past 20 and gives 1 + 5 × 0.1 = 1.5. At 20.5
    /// the half step is dropped, and 3 lies below the threshold, so both give 1.
    /// </summary>
    [Theory]
    [InlineData(25f, 1.5f)]
    [InlineData(20.5f, 1f)]
    [InlineData(3f, 1f)]
    public void Attack_speed_past_20_raises_power_by_whole_steps(float fAttackSpeed, float fFactor)
    {
        using var fx = Hero();
        var status = new G_CharacterStatus();
        status.m_vSkillCard.m_fHiddenOverAttackSpeedPower = 0.1f;
        // UpdatePower reads the attack speed already derived, so it has to be in place before the
        // call. A later change of the speed needs the power derived again.
        status.m_fAttackSpeed = fAttackSpeed;
        status.UpdatePower();
        Assert.Equal(fFactor, status.a_fSkillBuffChangeAttackSpeedPower, 5);
    }

    [Fact]
    public void Negative_friendliness_leaves_the_battle_power_without_its_attack_term()
    {
        // GetBattlePower works on the final fields alone, so they are set here without any source
        // or recomputation.
        var status = new G_CharacterStatus { m_iPower = 1000, m_fAttackSpeed = 1f, m_fSkillPower = 1d, m_iMaxHP = 500, m_iHpRegen = 5 };
        status.m_fFireFriendly = -1f;
        // Only life and regeneration are left, 500 + 5; the power of 1000 adds nothing.
        Assert.Equal(new BigInteger(505), status.GetBattlePower());
    }

    [Fact]
    public void The_spirit_growth_refresh_has_the_normal_stage_hud_recheck_its_pass_notice()
    {
        using var fx = Hero();
        var hud = new G_UIFieldNormalModeCtrl();
        // The update reaches the HUD through the scene, so it has to be attached before the call.
        Scene.m_vNormalModeUI = hud;
        var status = new G_CharacterStatus();
        status.UpdateSkillGrowthStatus();
        Assert.Equal(1, hud.a_iPassNoticeCount);
    }

    [Fact]
    public void The_snapshot_of_a_level_one_hero()
    {
        using var fx = Hero();
        var status = new G_CharacterStatus();
        // The drop ad stays on from this recomputation; only the speed and power ads are switched
        // off afterwards.
        status.UpdateAllStatus();
        status.UpdateAdvertisementStatus(GT_AdBuffType.Speed, false, true);
        status.UpdateAdvertisementStatus(GT_AdBuffType.Power, false, true);
        // The stats are joined by $ in a fixed order, so adding, removing or moving one breaks the
        // match. Among them are the life 1056, the speeds 1.5 and 3, and the battle power 1087,
        // which is 30 + 1056 + 1.
        Assert.Equal(
            "1E-05$10$10$10$10$1$0$0$0$1056$1E-05$1E-05$1E-05$1E-05$1$0$0$0$0$0$0$0$0$0$1.5$3$1087$1$1$0$10$0$0$0$0$0$0$0$10$0$1E-05$1",
            status.GetOptiStatus());
    }
}
