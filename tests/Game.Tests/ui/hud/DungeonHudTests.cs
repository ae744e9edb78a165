/*
 * Drives the dungeon HUD through button clicks and direct update calls and reads back labels,
 * colours, toasts and active panels. Most tests start a dungeon of a given kind and level in a new
 * battle fixture and then reach the HUD through Hud; the number formats are checked without a
 * dungeon running. The exit tests follow control from the button through the confirm box to the
 * field's result coroutine, which later opens the result panel. The speed test also depends on two
 * global states, Time.timeScale and a stored preference, and sets both itself.
 */
namespace Game.Tests.UI.Hud;

/// <summary>The dungeon HUD: the kind's panel, the two exclusive toggles, the exit box and the panels' texts.</summary>
public sealed class DungeonHudTests
{
    private static G_UIFieldDungeonModeCtrl Hud(NormalStageFixture f) => f.Battle.Scene.m_vDungeonModeUI!;

    /// <summary>
    /// The order is the contract with the kind test: index 0 is mine, then temple, slime, mino,
    /// mimic and soul, matching iPanel in its rows.
    /// </summary>
    private static GameObject?[] Panels(G_UIFieldDungeonModeCtrl h) =>
        new GameObject?[] { h.m_vMineUI?.gameObject, h.m_vTempleUI?.gameObject, h.m_vSlimeUI?.gameObject, h.m_vMinoUI?.gameObject, h.m_vMimicUI?.gameObject, h.m_vSoulUI?.gameObject };

    [Theory]
    [InlineData("BtnUpdateAutoNextStageState", "BtnUpdateAutoRetryStageState")]
    [InlineData("BtnUpdateAutoRetryStageState", "BtnUpdateAutoNextStageState")]
    public void Turning_one_toggle_on_while_the_other_is_on_leaves_only_the_last_on_with_a_2_s_toast(string strFirst, string strSecond)
    {
        using var f = new NormalStageFixture();
        ModeFixture.Start(f, GT_GameMode.Dungeon, (int)GT_DungeonType.Mine, 1);
        var hud = Hud(f);
        f.Battle.Host.Click(strFirst);
        // Exactly one toggle must be on after the first click; otherwise the second click would
        // not meet the conflict that the test is about.
        Assert.True(hud.m_bAutoNextStage ^ hud.m_bAutoRetryStage);
        f.Battle.Host.Click(strSecond);
        bool nextLast = strSecond == "BtnUpdateAutoNextStageState";
        Assert.Equal(nextLast, hud.m_bAutoNextStage);
        Assert.Equal(!nextLast, hud.m_bAutoRetryStage);
        // Element 0 of the state array is the face for on and element 1 the face for off, so the
        // two must be opposite.
        Assert.Equal(hud.m_bAutoNextStage, hud.m_arrayAutoNextStageState[0]!.activeSelf);
        Assert.Equal(!hud.m_bAutoNextStage, hud.m_arrayAutoNextStageState[1]!.activeSelf);
        Assert.Equal(hud.m_bAutoRetryStage, hud.m_arrayAutoRetryState[0]!.activeSelf);
        Assert.Equal("Auto Next and Auto Retry cannot both be on.", f.Battle.Scene.a_strLastToast);
        Assert.Equal(2f, f.Battle.Scene.a_fLastToastDuration);
    }

    [Theory]
    [InlineData(GT_DungeonType.Mine, 0)]
    [InlineData(GT_DungeonType.Temple, 1)]
    [InlineData(GT_DungeonType.Slime, 2)]
    [InlineData(GT_DungeonType.Mino, 3)]
    [InlineData(GT_DungeonType.Mimic, 4)]
    [InlineData(GT_DungeonType.Soul, 5)]
    public void A_dungeon_start_shows_exactly_the_panel_of_its_kind(GT_DungeonType eType, int iPanel)
    {
        using var f = new NormalStageFixture();
        ModeFixture.Start(f, GT_GameMode.Dungeon, (int)eType, 1);
        var shown = Panels(Hud(f)).Select(p => p!.activeSelf).ToArray();
        // Builds six expected flags with a single true one: for Temple, iPanel 1 gives false,
        // true, false, false, false, false.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => i == iPanel).ToArray(), shown);
        Assert.Equal("Stage 1", Hud(f).m_vStageInfoLabel!.text);

        // An unknown kind shows nothing new.
        Hud(f).ResetDungeonContents((GT_DungeonType)9);
        // The panel that the start had shown must be hidden too, so all six are off after a kind
        // without a panel.
        Assert.All(Panels(Hud(f)), p => Assert.False(p!.activeSelf));
    }

    [Fact]
    public void The_exit_asks_first_and_a_level_that_has_ended_only_says_so()
    {
        using var f = new NormalStageFixture();
        ModeFixture.Start(f, GT_GameMode.Dungeon, (int)GT_DungeonType.Mine, 2);
        var d = f.Battle.Field.a_vFieldDungeonCtrl!;
        f.Battle.Host.Click("BtnExitDungeon");
        // The first click opens the question and must not end the level; the confirm click does
        // that.
        Assert.False(d.a_bStageEnd);
        f.Battle.Host.Click(UIDriver.Find("BtnConfirm"));
        Assert.True(d.a_bStageEnd);

        // Until the result panel opens, the exit only says that the level has ended.
        f.Battle.Host.Click("BtnExitDungeon");
        Assert.Equal(G_Text.Get("text_key_already_dungeon_end"), f.Battle.Scene.a_strLastToast);
        Assert.Equal(1.5f, f.Battle.Scene.a_fLastToastDuration);
        // No confirm button means that the second click opened no new box and the toast was its
        // whole answer.
        Assert.Null(GameObject.Find("BtnConfirm"));
        Assert.True(f.Battle.RunUntil(() => Hud(f).m_vResultCtrl is { m_bUpdate: true }, 5));
        // A level left through the exit counts as lost.
        Assert.False(Hud(f).m_vResultCtrl!.a_bResult);
    }

    [Fact]
    public void Confirming_the_exit_after_the_level_ended_meanwhile_starts_no_second_result()
    {
        using var f = new NormalStageFixture();
        ModeFixture.Start(f, GT_GameMode.Dungeon, (int)GT_DungeonType.Mine, 2);
        var d = f.Battle.Field.a_vFieldDungeonCtrl!;
        f.Battle.Host.Click("BtnExitDungeon");
        // The level is won while the question is still open, so the confirm handler has to look at
        // the state again and not rely on what held when the box was opened.
        d.StartCoroutine(d.ProcessDungeonResult(true));
        f.Battle.Host.Click(UIDriver.Find("BtnConfirm"));
        Assert.Equal(G_Text.Get("text_key_already_dungeon_end"), f.Battle.Scene.a_strLastToast);
        Assert.True(f.Battle.RunUntil(() => Hud(f).m_vResultCtrl is { m_bUpdate: true }, 5));
        // Still a win: a second result started by the exit would have reported a loss, as in the
        // test above.
        Assert.True(Hud(f).m_vResultCtrl!.a_bResult);
    }

    [Fact]
    public void The_panels_write_their_numbers_in_the_shown_forms_and_colours()
    {
        using var f = new NormalStageFixture();
        var hud = Hud(f);
        // Seconds with a decimal are rounded, so 7.46 gives 7.5, while percentages are cut off, so
        // 0.379 gives 37% and 0.999 further down gives 99%. A bar therefore does not read 100% too
        // early.
        hud.UpdateMinoDungeonInfo(7.46f, 0.379f);
        Assert.Equal(("7.5s", "37%"), (hud.m_vMinoUI!.m_vRemainTimeLabel!.text, hud.m_vMinoUI.m_vProgressLabel!.text));
        Assert.Equal(0.379f, hud.m_vMinoUI.m_vProgressBar!.value, 3);
        hud.UpdateMimicDungeonTimer(0f);
        Assert.Equal("0.0s", hud.m_vMimicUI!.m_vRemainTimeLabel!.text);
        hud.UpdateMimicDungeonTimer(29.98f);
        Assert.Equal("30.0s", hud.m_vMimicUI.m_vRemainTimeLabel.text);
        hud.UpdateMineDungeonInfo(0.999f, 3, 4, 5);
        Assert.Equal("99%", hud.m_vMineUI!.m_vProgressLabel!.text);

        // The slime and temple times drop their fraction, 12.9 to 12 and 4.7 to 4, unlike the mino
        // and mimic times.
        hud.UpdateSlimeDungeonInfo(12.9f, 4, 20, 0, 0);
        Assert.Equal(("12s", "Kills 4/20"), (hud.m_vSlimeUI!.m_vRemainTimeLabel!.text, hud.m_vSlimeUI.m_vKillCountLabel!.text));
        Assert.Equal(G_UIDungeonSlimeCtrl.m_vBelowColor, hud.m_vSlimeUI.m_vKillCountLabel.color);
        hud.UpdateSlimeDungeonInfo(3f, 20, 20, 0, 0);
        Assert.Equal(G_UIDungeonSlimeCtrl.m_vReachedColor, hud.m_vSlimeUI.m_vKillCountLabel.color);

        hud.UpdateTempleDungeonInfo(4.7f);
        Assert.Equal("Boss rages in 4s", hud.m_vTempleUI!.m_vAngryRemainTimeLabel!.text);
        Assert.Equal(G_UIDungeonTempleCtrl.m_vCalmColor, hud.m_vTempleUI.m_vAngryRemainTimeLabel.color);
        // Just below zero is enough for the angry colour.
        hud.UpdateTempleDungeonInfo(-0.02f);
        Assert.Equal(G_UIDungeonTempleCtrl.m_vAngryColor, hud.m_vTempleUI.m_vAngryRemainTimeLabel.color);
        hud.UpdateTempleDungeonBossHp(42);
        Assert.Equal("42%", hud.m_vTempleUI.m_vBossHpLabel!.text);
    }

    [Fact]
    public void The_slime_speed_toggle_is_stored_and_read_back_at_the_next_slime_start()
    {
        using var f = new NormalStageFixture();
        // Without a stored value the first start must come up at x1, whatever an earlier test
        // saved.
        Prefs.DeleteKey(G_UIDungeonSlimeCtrl.m_strSpeedKey);
        ModeFixture.Start(f, GT_GameMode.Dungeon, (int)GT_DungeonType.Slime, 1);
        var slime = Hud(f).m_vSlimeUI!;
        Assert.Equal(("x1", 1f), (slime.m_vSpeedUpLabel!.text, Time.timeScale));
        f.Battle.Host.Click("BtnSpeed");
        Assert.Equal(("x3", 3f, 1), (slime.m_vSpeedUpLabel.text, Time.timeScale, Prefs.GetInt(G_UIDungeonSlimeCtrl.m_strSpeedKey, 0)));

        G_GameMGR.a_instance.BackToNormalStage();
        Assert.True(f.Battle.RunUntil(() => G_GameMGR.a_instance.m_eGameMode == GT_GameMode.NormalStage && f.Normal.a_bStageReady, 10));
        // Put back by hand, so the x3 seen after the second start must come from the stored
        // preference and not from a time scale left over.
        Time.timeScale = 1f;
        ModeFixture.Start(f, GT_GameMode.Dungeon, (int)GT_DungeonType.Slime, 1);
        Assert.Equal(("x3", 3f), (slime.m_vSpeedUpLabel.text, Time.timeScale));
        slime.OnBtnSpeed();
        Assert.Equal(("x1", 1f, 0), (slime.m_vSpeedUpLabel.text, Time.timeScale, Prefs.GetInt(G_UIDungeonSlimeCtrl.m_strSpeedKey, 0)));
    }
}
