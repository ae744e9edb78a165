/*
 * Checks the account bar of the battle HUD inside a running normal stage: its labels, progress
 * bars, buff icons, save button and visibility. Each test builds its own NormalStageFixture and
 * takes the bar from the scene through Bar. Some tests call the bar's update methods directly,
 * others click a button by name through the host. Battle.Run moves the game forward, so fades and
 * cool-downs can only be checked after it. Data tables, backend and game mode are reached through
 * static instances, and the time scale is static too, so a changed value outlives the fixture
 * unless it is put back.
 */
namespace Game.Tests.UI.Hud;

public sealed class AccountBarTests
{
    private static G_UIAccountSystemCtrl Bar(NormalStageFixture f) => f.Battle.Scene.m_vAccountSystemUI!;

    /// <summary>
    /// Sorting by id makes First the lowest and Last the highest id for the callers. A missing
    /// table fails here, while rows of another type are silently dropped.
    /// </summary>
    private static List<T> Rows<T>(GT_DataTable eTable) where T : G_GlobalDataClass
    {
        Assert.True(G_GlobalDataMGR.a_instance.GetTable<G_GlobalDataTable>(eTable, out var rows));
        return rows!.Values.OfType<T>().OrderBy(r => r.a_iID).ToList();
    }

    /// <summary>
    /// The ratio is cut to whole ten-thousandths first, and only then is the percent rounded up. So
    /// 100 of 1000000 is one ten-thousandth and reads 1%, while 1 of 1000000 is cut to zero and
    /// reads 0%. 9999 of 10000 reads 100% although the bar stays at 0.9999. Health above the
    /// maximum is held at 100%, and a maximum of 0 gives 0% instead of a division error.
    /// </summary>
    [Theory]
    [InlineData(500, 2000, "25%", 0.25f)]
    [InlineData(100, 1000000, "1%", 0.0001f)]
    [InlineData(1, 1000000, "0%", 0f)]
    [InlineData(9999, 10000, "100%", 0.9999f)]
    [InlineData(3000, 2000, "100%", 1f)]
    [InlineData(0, 2000, "0%", 0f)]
    [InlineData(5, 0, "0%", 0f)]
    public void Hp_shows_its_percent_rounded_up_and_the_bar_in_ten_thousandths(long iHp, long iMax, string strText, float fBar)
    {
        using var f = new NormalStageFixture();
        var bar = Bar(f);
        bar.UpdateHp(iHp, iMax);
        Assert.Equal(strText, bar.m_vHpLabel!.text);
        // Four decimals are needed to tell the 0.0001 case from an empty bar.
        Assert.Equal(fBar, bar.m_vHpProgress!.value, 4);
    }

    [Fact]
    public void Hp_beyond_64_bit_arithmetic_gives_the_same_percent()
    {
        // 10^30 is far above the largest long, about 9.2 * 10^18, so the ratio has to be worked
        // out in BigInteger. A quarter gives 2500, and double the maximum is capped at 10000.
        var max = BigInteger.Pow(10, 30);
        Assert.Equal(2500, G_UIAccountSystemCtrl.HpRatio(max / 4, max));
        Assert.Equal(10000, G_UIAccountSystemCtrl.HpRatio(max * 2, max));
    }

    [Fact]
    public void A_battle_power_rise_shows_the_notice_in_green_with_the_up_mark_and_a_fall_in_red()
    {
        using var f = new NormalStageFixture();
        var bar = Bar(f);
        var notice = f.Battle.Scene.m_vBattlePowerChangeCtrl!;
        // The new value comes first and the previous one second, so this is a rise of 2000. The
        // notice shows the difference in its change label and the new total in its main label.
        bar.UpdateBattlePower(12000, 10000);
        Assert.Equal(G_Calculator.GetLargeValue(12000), bar.m_vBattlePowerLabel!.text);
        Assert.Equal("▲ " + G_Calculator.GetLargeValue(2000), notice.m_vChangeLabel!.text);
        Assert.Equal(G_UIBattlePowerChangeCtrl.m_vIncreaseColor, notice.m_vChangeLabel.color);
        Assert.Equal(G_Calculator.GetLargeValue(12000), notice.m_vMainLabel!.text);
        // The notice starts its fade when the game runs, so a tenth of a second must pass before
        // its alpha means anything.
        f.Battle.Run(0.1);
        Assert.True(notice.GetComponent<Engine.UI.UIPanel>()!.alpha > 0.5f, "the notice fades in");

        // A fall is shown as a positive amount, 1000 here; only the mark and the colour tell it
        // from a rise.
        bar.UpdateBattlePower(11000, 12000);
        Assert.Equal("▼ " + G_Calculator.GetLargeValue(1000), notice.m_vChangeLabel.text);
        Assert.Equal(G_UIBattlePowerChangeCtrl.m_vDecreaseColor, notice.m_vChangeLabel.color);
    }

    /// <summary>
    /// A previous value of 0 means there is nothing to compare with, so going from 0 to 5000 is not
    /// announced as a rise. The label still takes the new value in both cases.
    /// </summary>
    [Theory]
    [InlineData(5000, 0)]
    [InlineData(5000, 5000)]
    public void A_first_battle_power_or_an_unchanged_one_shows_no_notice(long iNew, long iPrev)
    {
        using var f = new NormalStageFixture();
        // Comparing with the value held before the call keeps the test independent of what the
        // stage start left there.
        var before = f.Battle.Scene.a_vLastBattlePowerChange;
        Bar(f).UpdateBattlePower(iNew, iPrev);
        Assert.Equal(before, f.Battle.Scene.a_vLastBattlePowerChange);
        Assert.Equal(G_Calculator.GetLargeValue(iNew), Bar(f).m_vBattlePowerLabel!.text);
    }

    [Fact]
    public void Experience_shows_the_amounts_and_percent_and_the_last_level_reads_max()
    {
        using var f = new NormalStageFixture();
        var bar = Bar(f);
        var account = f.Users.a_vUserAccountData;
        var data = G_GlobalDataMGR.a_instance;
        var need = data.GetData<G_ExpAccountDataClass>(GT_DataTable.ExpAccount, account.m_iAccountLevel)!.a_iExp;
        // A quarter of the need keeps a fresh account below the next level, so the row read above
        // still applies to the text.
        account.AddEXP(need / 4);
        bar.UpdateExpInfo();
        // The expected text is built from what the account now holds, because it may have had
        // experience before the addition.
        var exp = account.GetExp();
        string percent = Math.Round((double)exp / (double)need * 100).ToString("n0", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal($"{G_Calculator.GetLargeValue(exp)} / {G_Calculator.GetLargeValue(need)} ({percent}%)", bar.m_vExpLabel!.text);
        // The bar takes the exact fraction, while the label's percent is rounded to a whole
        // number.
        Assert.Equal((float)((double)exp / (double)need), bar.m_vExpProgress!.value, 3);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, G_Text.Get("text_key_level_format"), account.m_iAccountLevel), bar.m_vLevelLabel!.text);

        // The last level needs nothing more; a level without a row leaves the labels as they were.
        int last = Rows<G_ExpAccountDataClass>(GT_DataTable.ExpAccount).Where(r => r.a_iExp.IsZero).Select(r => r.a_iID).First();
        // The level is set directly instead of being earned, so the label can only change through
        // UpdateExpInfo. A row whose experience is zero is what marks the last level.
        account.m_iAccountLevel = last;
        bar.UpdateExpInfo();
        Assert.Equal("MAX", bar.m_vExpLabel.text);
        Assert.Equal(1f, bar.m_vExpProgress.value);
        account.m_iAccountLevel = 987654;
        bar.UpdateExpInfo();
        Assert.Equal("MAX", bar.m_vExpLabel.text);
    }

    [Fact]
    public void The_face_follows_the_worn_costume_and_a_costume_without_a_row_keeps_it()
    {
        using var f = new NormalStageFixture();
        var bar = Bar(f);
        var chr = f.Users.a_vUserCharData;
        var costume = Rows<G_CharacterCostumeData>(GT_DataTable.CharacterCostume).Last();
        chr.m_iEquippedCostumeID = costume.a_iID;
        bar.UpdateCharIcon();
        Assert.Equal("face_icon_" + costume.a_strSpriteKey, bar.m_vCharIconSprite!.spriteName);
        // Resolving the name proves that art exists for it; a matching string alone would also
        // pass for a sprite that cannot be drawn.
        Assert.NotNull(Engine.Art.SpriteArt.Resolve(bar.m_vCharIconSprite.spriteName));
        // No costume row is expected under this id, so the lookup finds nothing and the face set
        // above must remain.
        chr.m_iEquippedCostumeID = 99999;
        bar.UpdateCharIcon();
        Assert.Equal("face_icon_" + costume.a_strSpriteKey, bar.m_vCharIconSprite.spriteName);
    }

    [Fact]
    public void The_three_ad_buffs_are_always_on_with_no_end_and_the_nickname_is_shown()
    {
        using var f = new NormalStageFixture();
        var bar = Bar(f);
        // The nickname holds a colour tag of the label markup, so the label must show the escaped
        // text and not the raw name.
        f.Users.a_vUserInfoData.m_strNickname = "[ff0000]Smith";
        bar.ResetCtrl();
        Assert.Equal(G_UIBase.EscapeUserText("[ff0000]Smith"), bar.m_vNicknameLabel!.text);
        // The buff type doubles as the index into the bar's array, so the types must run from 0 to
        // Count without gaps.
        for (int i = 0; i < (int)GT_AdBuffType.Count; i++)
        {
            var ad = bar.m_arrayAdCtrl[i]!;
            Assert.Equal((GT_AdBuffType)i, ad.m_eType);
            Assert.Equal("∞", ad.m_vRemainTimeLabel!.text);
            Assert.True(ad.m_vOnObj!.activeSelf);
            Assert.False(ad.m_vOffObj!.activeSelf);
        }
    }

    [Fact]
    public void Buff_icons_show_buffs_with_time_left_and_their_whole_seconds()
    {
        using var f = new NormalStageFixture();
        var buffs = Bar(f).m_vSkillBuffCtrl!;
        // The last argument is the time left. The first buff has 12.7 s and gets an icon; the
        // second is in the list too but has no time left, so its icon stays hidden.
        var list = new List<G_SkillBuffCtrl>
        {
            new((int)GT_SkillBuffType.IncreasePower, 0.2f, 12.7f),
            new((int)GT_SkillBuffType.IncreaseDefense, 0.2f, 0f),
        };
        Bar(f).UpdateSkillBuff(list);
        Assert.True(buffs.m_arrayBuffItems[0]!.activeSelf);
        // A buff's slot is its type number minus one, and the power buff is therefore expected in
        // slot 0.
        Assert.False(buffs.m_arrayBuffItems[(int)GT_SkillBuffType.IncreaseDefense - 1]!.activeSelf);
        // Showing icons and writing times are separate calls. The time is cut, not rounded, so
        // 12.7 reads 12, and the hidden buff's label is still written as 0.
        Bar(f).UpdateSkillBuffTime(list);
        Assert.Equal("12", buffs.m_arrayBuffTimeLabel[0]!.text);
        Assert.Equal("0", buffs.m_arrayBuffTimeLabel[(int)GT_SkillBuffType.IncreaseDefense - 1]!.text);
        // A null list counts as no buffs and must clear the icon shown above.
        Bar(f).UpdateSkillBuff(null);
        Assert.All(buffs.m_arrayBuffItems, item => Assert.False(item!.activeSelf));
    }

    [Fact]
    public void The_save_button_cools_for_10_s_of_game_time_and_a_press_meanwhile_saves_nothing()
    {
        using var f = new NormalStageFixture();
        var bar = Bar(f);
        var backend = G_BackendMGR.a_instance;
        // One accepted press does everything at once: it locks the button, raises the backend's
        // save flags, shows the waiting overlay and counts the mission.
        f.Battle.Host.Click("BtnForceSave");
        Assert.False(bar.m_bSaveable);
        Assert.True(backend.a_bForceSaveEnable);
        Assert.True(backend.FLAG_UPDATE_USER_INFO_DB && backend.FLAG_UPDATE_USER_BADGE_CUSTOM_DB);
        Assert.True(f.Battle.Scene.a_bSaveWaitingShown);
        Assert.Equal(GT_MissionType.ForceSave, bar.a_eLastUpdatedType);
        Assert.Equal(1f, bar.m_vSaveCoolTime!.fillAmount, 1);

        // Meanwhile: the toast, and nothing flagged or counted again.
        backend.FLAG_UPDATE_USER_INFO_DB = false;
        // Half of the 10 s passes, so the cover should be about half full; the range leaves room
        // for the frame step.
        f.Battle.Run(5);
        Assert.InRange(bar.m_vSaveCoolTime.fillAmount, 0.4f, 0.6f);
        // Overwriting the last counted mission makes a second ForceSave count visible, just as the
        // cleared flag above would reveal a second save.
        bar.UpdateMissionQuset(GT_MissionType.None);
        f.Battle.Host.Click("BtnForceSave");
        Assert.Equal(G_Text.Get("text_key_not_ready"), f.Battle.Scene.a_strLastToast);
        Assert.False(backend.FLAG_UPDATE_USER_INFO_DB);
        Assert.Equal(GT_MissionType.None, bar.a_eLastUpdatedType);

        // Together with the 5 s above this makes 9.8 s, just short of the end; the next 0.3 s
        // carries it past 10.
        f.Battle.Run(4.8);
        Assert.False(bar.m_bSaveable);
        f.Battle.Run(0.3);
        Assert.True(bar.m_bSaveable);
        Assert.Equal(0f, bar.m_fSaveTimer);
        Assert.Equal(0f, bar.m_vSaveCoolTime.fillAmount);
    }

    [Fact]
    public void At_triple_speed_the_save_cool_down_takes_a_third_of_the_real_time()
    {
        using var f = new NormalStageFixture();
        var bar = Bar(f);
        // The time scale is static and would speed up later tests, so it is reset in the finally
        // block even when an assertion fails.
        Time.timeScale = 3f;
        try
        {
            bar.OnBtnForceSave();
            // 3.2 s at triple speed are 9.6 s of game time, still cooling; another 0.2 s brings it
            // to 10.2 s.
            f.Battle.Run(3.2);
            Assert.False(bar.m_bSaveable);
            f.Battle.Run(0.2);
            Assert.True(bar.m_bSaveable);
        }
        finally { Time.timeScale = 1f; }
    }

    [Fact]
    public void A_mode_start_makes_the_save_button_ready_again()
    {
        using var f = new NormalStageFixture();
        var bar = Bar(f);
        bar.OnBtnForceSave();
        // One second leaves the cool-down well under way, so the button can only become ready
        // through the mode start.
        f.Battle.Run(1);
        Game.App.G_GameMGR.a_instance.BackToNormalStage();
        f.Battle.Run(0.1);
        Assert.True(bar.m_bSaveable);
        Assert.Equal(0f, bar.m_vSaveCoolTime!.fillAmount);
        // The old cool-down runs out without taking the button back.
        f.Battle.Run(10);
        Assert.True(bar.m_bSaveable);
    }

    [Fact]
    public void A_save_run_that_writes_nothing_hides_the_overlay_without_the_saved_toast()
    {
        using var f = new NormalStageFixture();
        var backend = G_BackendMGR.a_instance;
        var scene = f.Battle.Scene;
        // With syncing off the run has nothing to write. The force flag and the overlay are set by
        // hand, as a press on the save button would leave them.
        backend.a_bSyncEnable = false;
        backend.a_bForceSaveEnable = true;
        scene.OnShowSaveWaiting(true);
        var run = backend.StartCoroutine(backend.UpdateAllDataProcess());
        // The run must still clean up after itself by closing the overlay and lowering the force
        // flag. Only the saved toast depends on something having been written.
        f.Battle.Run(0.1);
        Assert.False(scene.a_bSaveWaitingShown);
        Assert.False(backend.a_bForceSaveEnable);
        Assert.NotEqual(G_Text.Get("text_key_save_data"), scene.a_strLastToast);
        _ = run;
    }

    [Fact]
    public void The_face_opens_the_status_popup_once()
    {
        using var f = new NormalStageFixture();
        f.Battle.Host.Click("BtnAccountInfo");
        var popup = f.Battle.Scene.m_vStatusInfoPopup;
        Assert.NotNull(popup);
        // The second opening calls the handler directly while the popup exists; the same instance
        // must remain instead of a new one.
        Bar(f).OnBtnAccountInfo();
        Assert.Same(popup, f.Battle.Scene.m_vStatusInfoPopup);
    }

    [Fact]
    public void The_bar_is_hidden_in_the_arena_and_shown_again_on_the_normal_stage()
    {
        using var f = new NormalStageFixture();
        var scene = f.Battle.Scene;
        Assert.True(scene.IsHudPartShown(Bar(f)));
        // Only the mode value is changed and no arena fight is started, so the bar's visibility is
        // decided by the scene's reset methods reading that value.
        Game.App.G_GameMGR.a_instance.m_eGameMode = Game.App.GT_GameMode.Arena;
        scene.ResetCtrl();
        scene.ResetGameSystemUIState();
        Assert.False(scene.IsHudPartShown(Bar(f)));
        // Besides testing the way back, this returns the shared game manager to the normal mode.
        Game.App.G_GameMGR.a_instance.m_eGameMode = Game.App.GT_GameMode.NormalStage;
        scene.ResetGameSystemUIState();
        Assert.True(scene.IsHudPartShown(Bar(f)));
    }
}
