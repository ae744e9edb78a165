/*
 * Checks what the arena, tower, world-boss and challenge HUDs display and what their buttons do.
 * The scene tests build a NormalStageFixture, start a mode through ModeFixture.Start where they
 * need it running, and then read labels, active flags and the time scale. Buttons are pressed by
 * name through the battle host, a question box is picked up with OpenBox, and effects that need
 * simulated time are awaited with RunUntil. The card-level and countdown theories call static
 * helpers directly and need no scene.
 */
namespace Game.Tests.UI.Hud;

/// <summary>The mode HUD protocol and the arena, tower and world-boss HUDs, driven as their controllers drive them.</summary>
public sealed class ModeHudTests
{
    /// <summary>
    /// Builds the expected text from the same text table the game uses, so rewording an entry does
    /// not break a test. The invariant culture keeps the machine's number format out of it.
    /// </summary>
    private static string Format(string strKey, object vValue) => string.Format(CultureInfo.InvariantCulture, G_Text.Get(strKey), vValue);

    /// <summary>
    /// Inactive boxes are filtered out, so null means that no box is showing.
    /// </summary>
    private static G_UIMessageBoxCtrl? OpenBox() => EngineObject.FindObjectsOfType<G_UIMessageBoxCtrl>().FirstOrDefault(b => b.gameObject.activeInHierarchy);

    /// <summary>
    /// Each side is truncated by itself, so the two numbers need not add up to 100: 62.5 gives 62
    /// for the player, and the remaining 37.5 gives 37 for the enemy.
    /// </summary>
    [Theory]
    [InlineData(62.5f, 62, 37)]
    [InlineData(37.8f, 37, 62)]
    [InlineData(50f, 50, 50)]
    [InlineData(100f, 100, 0)]
    public void Arena_progress_shows_the_whole_part_of_each_side_taken_separately(float fRatio, int iPlayer, int iEnemy)
    {
        using var f = new NormalStageFixture();
        var hud = f.Battle.Scene.m_vArenaModeUI!;
        hud.UpdateBattleProgress(fRatio);
        Assert.Equal(Format("text_key_my_damage_per", iPlayer), hud.m_vPlayerRatioLabel!.text);
        Assert.Equal(Format("text_key_enemy_damage_per", iEnemy), hud.m_vEnemyRatioLabel!.text);
        // The bar takes the untruncated ratio, so 62.5 must give 0.625 and not 0.62.
        Assert.Equal(fRatio / 100f, hud.m_vBattleProgress!.value, 4);
    }

    /// <summary>
    /// Rank 0 stands for unranked and becomes a dash in both languages, while a real rank takes the
    /// wording of the fixture's language.
    /// </summary>
    [Theory]
    [InlineData(0, 0, Engine.SystemLanguage.Korean, "-", "-")]
    [InlineData(0, 0, Engine.SystemLanguage.English, "-", "-")]
    [InlineData(3, 0, Engine.SystemLanguage.Korean, "3위", "-")]
    [InlineData(0, 41, Engine.SystemLanguage.English, "-", "Rank 41")]
    public void The_match_card_shows_a_dash_for_an_unranked_side(int iMine, int iEnemy, Engine.SystemLanguage eLanguage, string strMine, string strEnemy)
    {
        using var f = new NormalStageFixture(eLanguage: eLanguage);
        f.Users.a_vUserRankingData.m_vArenaAllTimeRanking.m_iRank = iMine;
        ModeFixture.Start(f, GT_GameMode.Arena, 0, 0);
        var hud = f.Battle.Scene.m_vArenaModeUI!;
        // The opponent's rank sits on the arena controller, which is read from the field once the
        // mode has started. UpdateBattleInfo then has to pick up the changed value.
        f.Battle.Field.a_vFieldArenaCtrl!.m_vEnemyData.m_iRank = iEnemy;
        hud.UpdateBattleInfo();
        Assert.Equal((strMine, strEnemy), (hud.m_vMyRankLabel!.text, hud.m_vEnemyRankLabel!.text));
    }

    [Fact]
    public void The_match_card_escapes_nicknames_skips_empty_slots_and_fills_only_the_cells_it_has()
    {
        using var f = new NormalStageFixture();
        ModeFixture.Start(f, GT_GameMode.Arena, 0, 0);
        var hud = f.Battle.Scene.m_vArenaModeUI!;
        var arena = f.Battle.Field.a_vFieldArenaCtrl!;
        Assert.True(G_GlobalDataMGR.a_instance.GetTable<G_GlobalDataTable>(GT_DataTable.SkillCard, out var rows));
        // The grade matters here: a High card counts all three skill levels, which the expected
        // level further down relies on.
        var card = rows!.Values.OfType<G_SkillCardDataClass>().First(c => c.a_eGrade == GT_SkillGrade.High);
        arena.m_vEnemyData.m_strNickname = "[FF0000]Red";
        for (int i = 0; i < arena.m_arrayEnemySkillIDList.Length; i++)
        {
            arena.m_arrayEnemySkillIDList[i] = card.a_iID;
            // A different level per slot shows that each cell reads its own slot: cell 1 must read
            // 7 + 1 = 8.
            arena.m_arrayEnemySkillLevelList[i] = 7 + i;
        }
        var skills = f.Users.a_vUserCharSkillData;
        // With all slots cleared and only slot 1 filled, cells 0 and 2 must hide while cell 1
        // stays in place and does not move up to the front.
        Array.Clear(skills.m_arrayEquipCard);
        skills.m_arrayEquipCard[1] = card.a_iID;
        // The player's card level is worked out from the skill levels of the owned card, so the
        // inventory needs an entry under the same id as the equipped slot.
        f.Users.a_vUserSkillInvenData.m_dicCardData[card.a_iID] = new G_SimpleSkillCardData(card.a_iID, 1, 0, 0, null, 0, null, new[] { 2, 3, 4 });
        // The opponent has more cards than the HUD has cells: only the cells are filled.
        hud.m_arrayEnemySkillItemList = hud.m_arrayEnemySkillItemList.Take(2).ToArray();
        // The cards, the nickname and the cell array were changed after the mode started, so the
        // HUD is reset and filled again from the new data.
        hud.ResetCtrl();
        hud.UpdateBattleInfo();

        Assert.Equal(G_UIBase.EscapeUserText("[FF0000]Red"), hud.m_vEnemyNicknameLabel!.text);
        // The previous check would also pass if escaping returned its input unchanged; this one
        // proves that the colour tag was really altered.
        Assert.NotEqual("[FF0000]Red", hud.m_vEnemyNicknameLabel.text);
        Assert.False(hud.m_arrayMySkillItemList[0]!.gameObject.activeSelf);
        Assert.True(hud.m_arrayMySkillItemList[1]!.gameObject.activeSelf);
        Assert.False(hud.m_arrayMySkillItemList[2]!.gameObject.activeSelf);
        // For the High grade this is 2 + 3 + 4 = 9.
        int expected = G_UIFieldArenaModeCtrl.GetCardLevel(card.a_eGrade, new[] { 2, 3, 4 });
        Assert.Equal("Lv. " + expected.ToString(CultureInfo.InvariantCulture), hud.m_arrayMySkillItemList[1]!.m_vCountLabel!.text);
        Assert.All(hud.m_arrayEnemySkillItemList, c => Assert.True(c!.gameObject.activeSelf));
        Assert.Equal("Lv. 8", hud.m_arrayEnemySkillItemList[1]!.m_vCountLabel!.text);
    }

    /// <summary>
    /// The grade decides how many leading levels are added up from 2, 3, 4: Low takes 2, Mid 2 + 3
    /// = 5, High and VeryHigh all three for 9, and None takes nothing.
    /// </summary>
    [Theory]
    [InlineData(GT_SkillGrade.Low, 2)]
    [InlineData(GT_SkillGrade.Mid, 5)]
    [InlineData(GT_SkillGrade.High, 9)]
    [InlineData(GT_SkillGrade.VeryHigh, 9)]
    [InlineData(GT_SkillGrade.None, 0)]
    public void A_card_level_sums_the_first_skill_levels_by_grade(GT_SkillGrade eGrade, int iLevel) =>
        Assert.Equal(iLevel, G_UIFieldArenaModeCtrl.GetCardLevel(eGrade, new[] { 2, 3, 4 }));

    [Fact]
    public void Only_the_running_mode_shows_its_HUD_and_the_arena_speed_button_stores_its_choice()
    {
        using var f = new NormalStageFixture();
        var scene = f.Battle.Scene;
        // The speed choice is kept in the preferences, so a value left there could change the x1
        // label expected at the start.
        Prefs.DeleteKey(G_UIFieldArenaModeCtrl.m_strSpeedKey);
        ModeFixture.Start(f, GT_GameMode.Arena, 0, 0);
        Assert.True(scene.m_vArenaModeUI!.gameObject.activeSelf);
        Assert.False(scene.m_vTowerModeUI!.gameObject.activeSelf);
        Assert.False(scene.m_vChallengeModeUI!.gameObject.activeSelf);
        Assert.False(scene.m_vNormalModeUI!.gameObject.activeSelf);
        Assert.Equal("x1", scene.m_vArenaModeUI.m_vSpeedUpLabel!.text);
        f.Battle.Host.Click("BtnSpeedUp");
        // The default of -1 tells a missing key apart from a stored choice; the x3 speed is stored
        // as 1.
        Assert.Equal(("x3", 3f, 1), (scene.m_vArenaModeUI.m_vSpeedUpLabel.text, Time.timeScale, Prefs.GetInt(G_UIFieldArenaModeCtrl.m_strSpeedKey, -1)));

        f.Battle.Host.Click("BtnGiveUp");
        var box = OpenBox();
        Assert.NotNull(box);
        Assert.Equal(G_Text.Get("text_key_arena_give_up_qusetion"), box!.m_vDescLabel!.text);
        box.OnBtnConfirm();
        Assert.True(f.Battle.RunUntil(() => f.Battle.Field.a_vFieldArenaCtrl!.a_bStageEnd, 2));
        // Ending the arena has to undo the x3 speed chosen above, or the next mode would inherit
        // it.
        Assert.Equal(1f, Time.timeScale);

        // Home from a sped-up mode always lands at x1.
        Time.timeScale = 3f;
        G_GameMGR.a_instance.BackToNormalStage();
        // Checked before the mode switch has completed, and again after it, so neither the request
        // nor the switch may leave the game sped up.
        Assert.Equal(1f, Time.timeScale);
        Assert.True(f.Battle.RunUntil(() => f.Battle.Field.a_eGameMode == GT_GameMode.NormalStage, 5));
        Assert.False(scene.m_vArenaModeUI.gameObject.activeSelf);
        Assert.True(scene.m_vNormalModeUI.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Tower_give_up_after_the_floor_ended_only_toasts_and_a_higher_tower_kind_ignores_the_speed_button()
    {
        using var f = new NormalStageFixture();
        ModeFixture.Start(f, GT_GameMode.Tower, 0, 1);
        var hud = f.Battle.Scene.m_vTowerModeUI!;
        var tower = f.Battle.Field.a_vFieldTowerCtrl!;
        // The exclusive or demands exactly one of the two panels; both or neither fails.
        Assert.True(hud.m_vNormalInfo!.activeSelf ^ hud.m_vBossInfo!.activeSelf);

        // Confirming after the floor ended meanwhile starts nothing.
        f.Battle.Host.Click("BtnGiveUp");
        var box = OpenBox();
        Assert.NotNull(box);
        // The flag is set by hand while the box is open, which imitates a floor that ends between
        // the question and the answer.
        tower.m_bStageEnd = true;
        box!.OnBtnConfirm();
        // Gives a result that would arrive late the time to appear before its absence is checked.
        f.Battle.Run(1);
        Assert.Null(hud.a_vResult);
        // Tapping after the end: no new box.
        f.Battle.Host.Click("BtnGiveUp");
        Assert.Null(OpenBox());

        hud.OnBtnAutoNextStage();
        Assert.True(hud.m_vAutoNextBtnEnable!.activeSelf);
        Assert.False(hud.m_vAutoNextBtnDisable!.activeSelf);
        Assert.True(hud.a_bAutoNextStage);

        // Kind 2 has no preference key for the speed, while kind 1 has one.
        Assert.Null(G_UIFieldTowerModeCtrl.SpeedKey(2));
        Assert.Equal("TowerOfRelicSpeedUp", G_UIFieldTowerModeCtrl.SpeedKey(1));
    }

    [Fact]
    public void World_boss_HUD_shows_the_panel_of_its_kind_and_nothing_new_for_another()
    {
        using var f = new NormalStageFixture();
        var hud = f.Battle.Scene.m_vWorldBossModeUI!;
        hud.InitCtrl(GT_WorldBossType.NormalBoss);
        Assert.True(hud.m_vSuppressionFrame!.activeSelf);
        Assert.False(hud.m_vRaidFrame!.activeSelf);
        // The value 9 matches neither panel used here, so the suppression frame from the call
        // before must stay. This check depends on that earlier call.
        hud.InitCtrl((GT_WorldBossType)9);
        Assert.True(hud.m_vSuppressionFrame.activeSelf);
        hud.InitCtrl(GT_WorldBossType.WorldBoss);
        Assert.True(hud.m_vRaidFrame.activeSelf);
        Assert.False(hud.m_vSuppressionFrame.activeSelf);
    }

    [Fact]
    public void The_world_boss_exit_button_asks_first_and_confirming_ends_the_fight_as_a_loss()
    {
        using var f = new NormalStageFixture();
        ModeFixture.Start(f, GT_GameMode.BossRaid, (int)GT_WorldBossType.WorldBoss, 0);
        var boss = f.Battle.Field.a_vFieldWorldBossCtrl!;
        f.Battle.Host.Click("BtnExitWorldBoss");
        var box = OpenBox();
        Assert.NotNull(box);
        // Opening the question alone must not end the fight; only the confirmation below does.
        Assert.False(boss.a_bStageEnd);
        box!.OnBtnConfirm();
        Assert.True(f.Battle.RunUntil(() => boss.a_bStageEnd, 2));
    }

    [Fact]
    public void Retry_on_the_challenge_result_switches_the_automatic_starts_off_and_runs_the_retry_action()
    {
        using var f = new NormalStageFixture();
        var local = f.Users.a_vUserLocalData;
        // Both flags start switched on, so the check at the end shows that the retry cleared each
        // of them.
        local.m_bAutoMazeStartState = local.m_bAutoFloatingIslandStartState = true;
        ModeFixture.SetCurrency(f, GT_CurrencyType.AncientDungeonTicket, 1);
        ModeFixture.Start(f, GT_GameMode.Challenge, (int)GT_ChallengeType.AncientDungeon, 0);
        var panel = f.Battle.Scene.m_vChallengeModeUI!.a_vAncientDungeonGroup!;
        int retries = 0;
        // The retry action only counts its calls, so a double call would show up as 2. The last
        // action is null because this test presses nothing but retry.
        panel.OnShowAncientDungeonResult(1000, 2500, () => retries++, null);
        // The label shows the price of a retry as a deduction, not the number of tickets held.
        Assert.Equal("-1", panel.m_vResultCtrl!.m_vRetryCostCtrl!.m_vAmountLabel!.text);
        f.Battle.Host.Click("BtnRetry");
        Assert.Equal(1, retries);
        Assert.False(local.m_bAutoMazeStartState || local.m_bAutoFloatingIslandStartState);
        Assert.False(panel.m_vResultCtrl.m_bUpdate);
    }

    /// <summary>
    /// The rows give the time left out of 3 seconds. A half rounds up, so 0.5 leaves 2.5 and shows
    /// 3s, where rounding to even would show 2s; 0.6 leaves 2.4 and shows 2s, and 2.9 leaves 0.1
    /// and shows 0s.
    /// </summary>
    [Theory]
    [InlineData(0f, "... 3s")]
    [InlineData(0.4f, "... 3s")]
    [InlineData(0.5f, "... 3s")]
    [InlineData(0.6f, "... 2s")]
    [InlineData(2.9f, "... 0s")]
    public void The_countdown_rounds_the_seconds_left_like_the_number_format(float fExitTimer, string strText) =>
        Assert.Equal(strText, G_UIPanelShared.GetCountdownText(G_UIPanelShared.m_fAutoActionTime - fExitTimer));
}
