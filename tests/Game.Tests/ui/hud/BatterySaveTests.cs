/*
 * Drives the battery-save screen inside a headless normal-stage battle and checks when it opens,
 * what it switches off and how it closes. Each test that needs the screen makes its own fixture,
 * takes the screen from the scene, and then either lets the idle timer run out through Battle.Run
 * or switches the mode by hand. Results are read partly from the screen's own fields and partly
 * from static engine state such as the frame rate, the requested resolution and the time scale.
 * Closing happens in two stages, the state at once and the picture a second later, so the order of
 * clicks, runs and assertions matters.
 */
namespace Game.Tests.UI.Hud;

public sealed class BatterySaveTests
{
    private static G_UIBatterySaveSystemCtrl Screen(NormalStageFixture f) => f.Battle.Scene.m_vBatterySaveModeCtrl!;

    [Fact]
    public void Idle_frame_time_of_120_s_opens_the_screen_at_15_fps_and_480_lines_and_the_smith_brings_back_60_fps()
    {
        using var f = new NormalStageFixture();
        var screen = Screen(f);
        // The run length is worked out from the timer, because starting the stage may already have
        // used some idle time. With the timer at 2 it runs 117.5 s and stops at 119.5, half a
        // second before the limit.
        f.Battle.Run(119.5 - screen.m_fBatterySaveTimer);
        Assert.False(screen.a_bBatterySaveModeState);
        // Carries the timer from 119.5 to about 120.5, so the limit of 120 falls inside this run.
        f.Battle.Run(1);
        Assert.True(screen.a_bBatterySaveModeState);
        Assert.True(f.Battle.Scene.a_bBatterySaveMode);
        Assert.True(screen.m_vSaveUI!.activeSelf);
        Assert.Equal(15, Application.targetFrameRate);
        Assert.Equal(4, QualitySettings.vSyncCount);
        Assert.Equal((270, 480, true), Engine.Screen.requestedResolution);
        Assert.False(f.Battle.Scene.m_vCurrencySystemUI!.gameObject.activeSelf);
        // A culling mask of 0 leaves the camera no layer to draw, so the field costs no rendering
        // while the battle goes on.
        Assert.Equal(0, f.Battle.Scene.m_vMainCamera!.cullingMask);
        // Read through the hierarchy, so it holds whether the object itself or one of its parents
        // was switched off.
        Assert.False(f.Battle.Scene.m_vNormalModeUI!.gameObject.activeInHierarchy);
        Assert.False(f.Battle.Scene.m_vFieldPublicUI!.gameObject.activeInHierarchy);

        // No time runs between this click and the next checks, so the state and the frame rate
        // must change within the click itself.
        f.Battle.Host.Click("BtnTouchSmith");
        Assert.False(screen.a_bBatterySaveModeState);
        Assert.Equal(60, Application.targetFrameRate);
        // The cover, the field and the resolution come back after one second of game time.
        Assert.True(screen.m_vSaveUI.activeSelf);
        // The extra 0.1 s carries the run past the one-second wait.
        f.Battle.Run(1.1);
        Assert.False(screen.m_vSaveUI.activeSelf);
        Assert.Equal(1080, Engine.Screen.requestedResolution.Height);
        Assert.True(f.Battle.Scene.m_vCurrencySystemUI.gameObject.activeSelf);
        Assert.NotEqual(0, f.Battle.Scene.m_vMainCamera.cullingMask);
        Assert.True(f.Battle.Scene.m_vNormalModeUI.gameObject.activeInHierarchy);
        Assert.True(f.Battle.Scene.m_vFieldPublicUI.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_touch_within_every_120_s_keeps_it_off_and_the_arena_holds_the_idle_time()
    {
        using var f = new NormalStageFixture();
        var screen = Screen(f);
        f.Battle.Run(100);
        // The pointer is placed before the button goes down, and one step runs while it is held;
        // pressing and releasing without a step between would give no frame that sees the touch.
        f.Battle.Host.MovePointer(new Vector2(360, 640));
        f.Battle.Host.Input.SetButton(0, true);
        f.Battle.Host.Step(0.02);
        f.Battle.Host.Input.SetButton(0, false);
        // A small range instead of exactly 0, since the step that resets the timer may also add
        // its own 0.02 s.
        Assert.InRange(screen.m_fBatterySaveTimer, 0f, 0.05f);
        f.Battle.Run(100);
        // 200 s have passed in all, well over the limit, but only about 100 of them since the
        // touch.
        Assert.False(screen.a_bBatterySaveModeState);

        // In the arena the idle time neither grows nor resets; back outside it goes on from where it was.
        float before = screen.m_fBatterySaveTimer;
        G_GameMGR.a_instance.m_eGameMode = GT_GameMode.Arena;
        f.Battle.Run(200);
        Assert.False(screen.a_bBatterySaveModeState);
        // Exact equality rules out both growth and a reset during the 200 s in the arena.
        Assert.Equal(before, screen.m_fBatterySaveTimer);
        G_GameMGR.a_instance.m_eGameMode = GT_GameMode.NormalStage;
        // With 100 s held this runs 20.1 s, which opens the screen only if the held time still
        // counts.
        f.Battle.Run(120 - before + 0.1);
        Assert.True(screen.a_bBatterySaveModeState);
    }

    [Fact]
    public void With_the_option_off_it_never_opens_by_itself()
    {
        using var f = new NormalStageFixture();
        // Set before any time is run; the 150 s that follow exceed the limit even if the timer
        // starts at 0.
        f.Users.a_vUserOptionData.m_bAutoBatterySaveState = false;
        f.Battle.Run(150);
        Assert.False(Screen(f).a_bBatterySaveModeState);
    }

    [Fact]
    public void At_triple_speed_the_idle_watch_opens_after_40_s_of_real_time()
    {
        using var f = new NormalStageFixture();
        var screen = Screen(f);
        // A known start makes the sum exact: 39.8 s at triple speed count as 119.4, and 0.4 s more
        // bring it to 120.6.
        screen.m_fBatterySaveTimer = 0f;
        Time.timeScale = 3f;
        // The time scale is static and would leak into later tests if a failing assertion skipped
        // the reset.
        try
        {
            f.Battle.Run(39.8);
            Assert.False(screen.a_bBatterySaveModeState);
            f.Battle.Run(0.4);
            Assert.True(screen.a_bBatterySaveModeState);
        }
        finally { Time.timeScale = 1f; }
    }

    [Fact]
    public void Switched_on_by_the_idle_watch_over_an_open_popup_it_is_drawn_above_it_and_only_its_cover_takes_a_touch()
    {
        using var f = new NormalStageFixture();
        ((Engine.Rendering.NullRenderer)f.Battle.Host.Runtime.Renderer).DrawsPixels = true;
        var screen = Screen(f);
        // Counts the popup's closing callback, which shows whether a click really reached its
        // button.
        int closed = 0;
        f.Battle.Scene.OnShowOfflineRewardPopup(() => closed++, [new(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Gold, 2000)], 3, 200);
        var popup = EngineObject.FindObjectsOfType<G_UIOfflineRewardPopup>().Single();
        var confirm = popup.transform.Find("BtnClose")!.gameObject;
        f.Battle.Run(120.5 - screen.m_fBatterySaveTimer);
        Assert.True(screen.a_bBatterySaveModeState);
        f.Battle.Run(0.1);

        var cover = screen.m_vSaveUI!.transform.Find("Cover")!.GetComponent<Engine.UI.UISprite>()!;
        // Hidden widgets are left out since they cover nothing. The check for a non-empty list is
        // needed because Assert.All passes on an empty one.
        var under = popup.GetComponentsInChildren<Engine.UI.UIWidget>().Where(w => w.isVisible).ToList();
        Assert.NotEmpty(under);
        Assert.All(under, w => Assert.True(w.drawDepth < cover.drawDepth, w.gameObject.Name + " of the popup is drawn over the battery-save screen"));
        // Draw depth alone does not prove who gets the touch, so the ray is cast at the very point
        // where the popup's button stands.
        Assert.Same(cover.gameObject, Engine.UI.UICamera.Raycast(UIDriver.ScreenPointOf(confirm)));
        // The click lands at the button's place on screen, where the cover takes it: no callback
        // comes and the popup lives on.
        f.Battle.Host.Click(confirm);
        Assert.Equal(0, closed);
        Assert.False(popup.IsDestroyed);

        // Awake again, the popup is where it was and answers.
        f.Battle.Host.Click("BtnTouchSmith");
        f.Battle.Run(1.1);
        Assert.False(screen.m_vSaveUI.activeSelf);
        f.Battle.Host.Click(confirm);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void Opening_again_during_the_closing_wait_keeps_the_screen_and_its_resolution()
    {
        using var f = new NormalStageFixture();
        var screen = Screen(f);
        f.Battle.Host.Click("BtnForceBatterySaveMode");
        Assert.True(screen.a_bBatterySaveModeState);
        f.Battle.Host.Click("BtnTouchSmith");
        Assert.True(screen.a_bClosing);
        f.Battle.Run(0.5);
        // Half a second into the one-second closing wait, so the removal of the cover is still
        // pending when the mode is switched on again.
        screen.ChangeBatterySaveModeState(true);
        // Runs well past the moment the first closing would have ended; a wait left running would
        // take the cover off and restore the resolution here.
        f.Battle.Run(2);
        Assert.True(screen.m_vSaveUI!.activeSelf);
        Assert.Equal(480, Engine.Screen.requestedResolution.Height);
        Assert.Equal(15, Application.targetFrameRate);
    }

    [Fact]
    public void The_summary_shows_the_per_minute_rates_and_the_late_currencies_only_past_stage_120050()
    {
        using var f = new NormalStageFixture();
        var screen = Screen(f);
        var box = f.Battle.Scene.m_vNormalModeUI!.m_vMinutePerCtrl;
        screen.ChangeBatterySaveModeState(true);
        // 45 kills and 1000 gold in 30 s make 90 kills and 2000 gold a minute, the figures
        // expected below.
        box.m_iKillCount = 45;
        box.m_iGoldCount = 1000;
        box.m_iTotalTimer = 30;
        var status = f.Users.a_vUserGameStatusData;
        // The highest stage ID that still hides the late currencies; 120051 below is the first
        // that shows them.
        status.m_iStageContentsID = 120050;
        screen.RefreshSummary();
        Assert.True(screen.m_vNormalModeInfoObj!.activeSelf);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, Game.Data.G_Text.Get("text_key_kill_per_min"), 90), screen.m_vKillPerMinLabel!.text);
        Assert.Contains(Game.Core.G_Calculator.GetLargeValue(2000), screen.m_vGoldPerMinLabel!.text);
        // The order of the array matters: the first eight items do not depend on the stage, the
        // rest are the late currencies.
        Assert.All(screen.m_arrayItems.Take(8), i => Assert.True(i!.gameObject.activeSelf));
        Assert.All(screen.m_arrayItems.Skip(8), i => Assert.False(i!.gameObject.activeSelf));
        status.m_iStageContentsID = 120051;
        screen.RefreshSummary();
        Assert.All(screen.m_arrayItems, i => Assert.True(i!.gameObject.activeSelf));
        // The headless device, like a desktop without battery, does not know its level.
        Assert.Equal("--%", screen.m_vBatteryLabel!.text);
        f.Battle.Host.Runtime.Settings.BatteryLevel = 0.426f;
        screen.RefreshSummary();
        // 0.426 is 42.6 per cent and reads 42, so the level is cut off and not rounded.
        Assert.Equal("42%", screen.m_vBatteryLabel.text);
        Assert.False(string.IsNullOrEmpty(screen.m_vTimeLabel!.text));

        // The rates belong to the normal stage, so a refresh in another mode has to hide their
        // block.
        G_GameMGR.a_instance.m_eGameMode = GT_GameMode.Dungeon;
        screen.RefreshSummary();
        Assert.False(screen.m_vNormalModeInfoObj.activeSelf);
    }

    /// <summary>
    /// The rows cover a plain case (45 / 30 * 60 = 90), zero and negative seconds, both counted as
    /// 1 s (2 * 60 = 120, 7 * 60 = 420), and a fraction that is cut off (100 / 7 * 60 = 857.14
    /// gives 857).
    /// </summary>
    [Theory]
    [InlineData(45, 30, 90)]
    [InlineData(2, 0, 120)]
    [InlineData(7, -5, 420)]
    [InlineData(100, 7, 857)]
    public void Per_minute_rates_count_against_the_measured_seconds_or_1_s(long iKills, long iSeconds, int iExpected)
    {
        var (kills, gold) = G_UIBatterySaveSystemCtrl.PerMinute(iKills, iKills * 10, iSeconds);
        Assert.Equal(iExpected, kills);
        // Gold goes in as ten times the kills and is cut only after the multiplication: 1000 / 7 *
        // 60 = 8571.4 gives 8571.
        Assert.Equal(new BigInteger(Math.Truncate(iKills * 10 / (double)Math.Max(1, iSeconds) * 60)), gold);
    }

    [Fact]
    public void Memory_is_reclaimed_every_30_refreshes_while_on()
    {
        using var f = new NormalStageFixture();
        var screen = Screen(f);
        screen.ChangeBatterySaveModeState(true);
        // Taken after the switch, so a collection made while opening would not be counted.
        int before = Runtime.Current.FullCollectCount;
        // At one refresh a second the 30th falls between 29.5 s and 30.5 s, which the two runs
        // enclose.
        f.Battle.Run(29.5);
        Assert.Equal(before, Runtime.Current.FullCollectCount);
        f.Battle.Run(1);
        Assert.Equal(before + 1, Runtime.Current.FullCollectCount);
        // The counter starts over after a collection, and at most one refresh can have followed.
        Assert.True(screen.m_iGCCounter < 2);
    }

    [Fact]
    public void The_burn_in_overlay_toggles_and_a_switch_turns_it_off()
    {
        using var f = new NormalStageFixture();
        var screen = Screen(f);
        screen.ChangeBatterySaveModeState(true);
        screen.OnBtnBurnInDefense();
        Assert.True(screen.m_vBurnInDefObj!.activeSelf);
        screen.OnBtnBurnInDefense();
        Assert.False(screen.m_vBurnInDefObj.activeSelf);
        // Switched on a third time so that leaving the mode has an overlay to clear; both the
        // object and its flag must go.
        screen.OnBtnBurnInDefense();
        screen.ChangeBatterySaveModeState(false);
        Assert.False(screen.m_vBurnInDefObj.activeSelf);
        Assert.False(screen.m_bDefenseStage);
    }

    [Fact]
    public void The_currency_names_and_amounts_are_light_on_the_cover_and_the_amounts_stand_beside_their_pictures()
    {
        using var f = new NormalStageFixture();
        var screen = Screen(f);
        screen.ChangeBatterySaveModeState(true);
        // Past stage 120050 the late currencies show too, so the loop measures real layouts for
        // each item. The run after it gives the screen time to refresh by itself.
        f.Users.a_vUserGameStatusData.m_iStageContentsID = 120051;
        f.Battle.Run(1.5);
        var cover = screen.m_vSaveUI!.transform.Find("Cover")!.GetComponent<Engine.UI.UISprite>()!.color;
        foreach (var item in screen.m_arrayItems)
        {
            foreach (var label in new[] { item!.m_vNameLabel!, item.m_vCountLabel! })
            {
                // 4.5 to 1 is the usual minimum contrast for readable body text.
                Assert.True(Engine.Art.Palette.Contrast(label.color, cover) >= 4.5, label.text + " reads " + Engine.Art.Palette.Contrast(label.color, cover).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + ":1");
                Assert.Equal(Engine.UI.UILabel.Effect.None, label.effectStyle);
            }
            // The printed region measures the letters themselves and not the label's whole area.
            // The amount's left edge may touch the picture's right edge but not lie before it.
            var count = WidgetBoxes.WorldBox(item.m_vCountLabel!, item.m_vCountLabel!.printedRegion);
            var icon = WidgetBoxes.WorldBox(item.m_vIconSprite!, item.m_vIconSprite!.drawingDimensions);
            Assert.True(count.X >= icon.Z, item.m_vCountLabel.text + " starts over its picture");
        }
    }
}
