/*
 * Runs headless games to check how the game manager answers the back key, focus loss, pauses and
 * returned pool objects, how the game scene's update list treats its entries, and how the title
 * logo plays. Most tests go through the real start with ShellScope, touch-to-start first and then
 * the game scene, because they read managers that this start fills. Each game keeps its data in a
 * temporary folder declared before the scope, so the game is disposed before its folder. The logo
 * tests need just a bare host with one object.
 */
namespace Game.Tests.App;

public sealed class ApplicationManagerTests
{
    /// <summary>
    /// Asserts both start steps in order, since entering the game needs a title that has reached
    /// touch-to-start. The caller owns the returned scope and must dispose it before the folder it
    /// writes to.
    /// </summary>
    private static ShellScope InGame(TempDataFolder folder)
    {
        var s = new ShellScope(folder.Path);
        Assert.True(s.RunToTouchToStart());
        Assert.True(s.TouchAndEnterGame());
        return s;
    }

    [Fact]
    public void Back_with_a_dead_top_screen_pops_it_and_closes_the_next_live_one_and_a_mode_start_empties_both_stacks()
    {
        using var folder = new TempDataFolder();
        using var s = InGame(folder);
        var second = TestScreen.Open("Second");
        var top = TestScreen.Open("Top");
        // Deactivating the top screen leaves it on the stack but dead. One Escape must then drop
        // it without calling its close (0) and go on to close the screen below (1).
        top.gameObject.SetActive(false);

        s.Host.PressKey(KeyCode.Escape);
        Assert.Equal((0, 1), (top.Closed, second.Closed));

        // Two fresh screens give the mode start something to clear; without them the empty-list
        // checks could pass on lists the back key had already drained.
        TestScreen.Open("A");
        TestScreen.Open("B");
        G_GameMGR.a_instance.BackToNormalStage();
        Assert.Empty(G_UIBase.m_vPopupInvokeList);
        Assert.Empty(G_UIBase.m_vPopupList);
    }

    [Fact]
    public void Back_twice_with_no_screen_open_shows_one_exit_dialog_whose_confirm_saves_and_quits()
    {
        using var folder = new TempDataFolder();
        using var s = InGame(folder);
        var app = G_GameMGR.a_instance;

        s.Host.PressKey(KeyCode.Escape);
        var box = app.m_vGameCloseMessageBox;
        Assert.NotNull(box);
        // Both flags are already up while the dialog is open, before a button is clicked, so the
        // save does not wait for the confirm.
        Assert.True(G_BackendMGR.a_instance.a_bSaveFlag);
        Assert.True(G_UserDataMGR.a_instance.a_vUserBackendFlagData.FLAG_UPDATE_USER_CURRENCY_DB);
        // While the dialog is open the back key does nothing: it stays, and no second one opens.
        s.Host.PressKey(KeyCode.Escape);
        Assert.Same(box, app.m_vGameCloseMessageBox);
        Assert.Single(s.Game!.m_vStaticTopGroupUI!.GetComponentsInChildren<G_UIMessageBoxCtrl>());
        // Its own ignore button closes it; the next back key opens it again.
        s.Host.Click("BtnIgnore");
        // The step after the click lets the box's removal take effect before the reference and the
        // hierarchy are read.
        s.Host.Step();
        Assert.Null(app.m_vGameCloseMessageBox);
        Assert.Empty(s.Game.m_vStaticTopGroupUI.GetComponentsInChildren<G_UIMessageBoxCtrl>());
        s.Host.PressKey(KeyCode.Escape);
        Assert.Single(s.Game.m_vStaticTopGroupUI.GetComponentsInChildren<G_UIMessageBoxCtrl>());

        s.Host.Click("BtnConfirm");
        s.Host.Step();
        // The quit shows as a request on the runtime, which lets the test read it while the test
        // process goes on.
        Assert.True(s.Host.Runtime.QuitRequested);
    }

    /// <summary>
    /// Reads the mission row back from the store, not from the live dictionary. The value is base64
    /// over UTF-8 text, so it must be decoded before a search for a mission id can find anything.
    /// </summary>
    private static string StoredMissions() =>
        System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(Prefs.GetString(G_Constant.m_strSAVE_KEY_UserMission)));

    [Fact]
    public void Losing_the_focus_saves_the_mission_row_and_flushes_the_store()
    {
        using var folder = new TempDataFolder();
        using var s = InGame(folder);
        var users = G_UserDataMGR.a_instance;
        // Changing the dictionary alone writes nothing: the next check proves that the id is still
        // absent from the store, so its later appearance must come from the focus loss.
        users.a_vUserMissionData.m_dicMissionInfo[987654] = new G_SimpleMissionInfo(987654, 42, 0);
        Assert.DoesNotContain("987654", StoredMissions(), StringComparison.Ordinal);
        // Gaining the focus must not save. It also makes the following false a real change of
        // state.
        s.Host.Runtime.SetFocused(true);
        Assert.DoesNotContain("987654", StoredMissions(), StringComparison.Ordinal);
        s.Host.Runtime.SetFocused(false);
        Assert.Contains("987654", StoredMissions(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_pooled_object_returned_twice_is_queued_once()
    {
        using var folder = new TempDataFolder();
        using var s = InGame(folder);
        var app = G_GameMGR.a_instance;
        var go = new GameObject("Pooled");
        // A kind no part of the game scene fills (the drop feed now starts its pool with five notices).
        app.ReturnPoolingObject(GT_PoolType.UIChatMessgae, go);
        // The second return of the same object must be ignored. With two entries in the queue, two
        // later takers would be handed one object and fight over it.
        app.ReturnPoolingObject(GT_PoolType.UIChatMessgae, go);
        Assert.Single(app.a_vObjectPools[GT_PoolType.UIChatMessgae]);
        Assert.Same(go, app.GetPoolingObject(GT_PoolType.UIChatMessgae, null));
        Assert.Empty(app.a_vObjectPools[GT_PoolType.UIChatMessgae]);
    }

    /// <summary>
    /// The two rows stand on either side of the limit: exactly 600 seconds away is still allowed,
    /// 600.1 is not, so the comparison is strict.
    /// </summary>
    [Theory]
    [InlineData(600.0, false)]
    [InlineData(600.1, true)]
    public void A_resume_after_more_than_ten_minutes_puts_the_player_out(double seconds, bool kicked)
    {
        using var folder = new TempDataFolder();
        using var s = InGame(folder);
        // Switched on by hand so that the last check means something: a kicked player must have it
        // turned off again, and one who stays must keep it.
        G_BackendMGR.a_instance.m_bSyncEnable = true;
        s.Host.Runtime.SetPaused(true);
        // Moves the clock without running frames, so the time away is exactly the row's value.
        s.Clock.Advance(TimeSpan.FromSeconds(seconds));
        s.Host.Runtime.SetPaused(false);
        s.Host.Step();
        Assert.Equal(kicked, s.Game!.a_listKickoutPopups.Count == 1);
        Assert.Equal(!kicked, G_BackendMGR.a_instance.m_bSyncEnable);
    }

    /// <summary>
    /// The limit is inclusive here: a quit time 59 seconds old stays local, one of 60 seconds is
    /// uploaded.
    /// </summary>
    [Theory]
    [InlineData(59, false)]
    [InlineData(60, true)]
    public void A_pause_uploads_the_last_quit_time_once_it_is_a_minute_old(int seconds, bool uploads)
    {
        using var folder = new TempDataFolder();
        using var s = InGame(folder);
        var local = G_UserDataMGR.a_instance.a_vUserLocalData!;
        // The age is counted back from the backend's server time, which may differ from the device
        // clock.
        local.m_vLastQuitTime = G_BackendMGR.a_instance.a_vServerTime.AddSeconds(-seconds);
        // Cleared first so that the final check shows the pause itself raised it, which it must do
        // in both rows, upload or not.
        G_BackendMGR.a_instance.a_bSaveFlag = false;
        // Uploads may already be pending from the start, so the test compares the counters before
        // and after the pause and not their absolute values.
        var before = G_BackendMGR.PendingOwnServerUploads();

        s.Host.Runtime.SetPaused(true);

        var after = G_BackendMGR.PendingOwnServerUploads();
        Assert.Equal(uploads ? 1 : 0, after.Instance - before.Instance);
        Assert.Equal(uploads ? 1 : 0, after.Ad - before.Ad);
        Assert.True(G_BackendMGR.a_instance.a_bSaveFlag);
    }
}

public sealed class GameSceneTickListTests
{
    /// <summary>
    /// Covers three rules of the update list: an exception stays within its entry, registering the
    /// same entry again adds nothing, and an entry whose owner is destroyed no longer runs.
    /// </summary>
    [Fact]
    public void A_throwing_entry_leaves_the_others_running_and_a_part_reset_again_keeps_one_entry()
    {
        using var folder = new TempDataFolder();
        using var s = new ShellScope(folder.Path);
        Assert.True(s.RunToTouchToStart());
        Assert.True(s.TouchAndEnterGame());
        var scene = s.Game!;
        int before = 0, after = 0;
        var first = new G_AlwaysUpdateEntry(scene, () => before++);
        var failing = new G_AlwaysUpdateEntry(scene, () => throw new InvalidOperationException("broken part"));
        var last = new G_AlwaysUpdateEntry(scene, () => after++);
        // The scene's own parts (the sub-menu bar's clock, the kills-per-minute box, the skill bar) are on the list already.
        int existing = scene.a_vAlwaysUpdateList.Count;
        // Fifteen registrations of three entries must lengthen the list by three.
        for (int i = 0; i < 5; i++)
        {
            scene.RegistAlwaysUpdate(first);
            scene.RegistAlwaysUpdate(failing);
            scene.RegistAlwaysUpdate(last);
        }
        Assert.Equal(existing + 3, scene.a_vAlwaysUpdateList.Count);

        // The failing entry sits between the two counters, so a count of 2 for the last one shows
        // that the run goes on past the exception. It also shows that the repeated registrations
        // do not run an entry twice in one pass.
        scene.RunAlwaysUpdateList();
        scene.RunAlwaysUpdateList();
        Assert.Equal((2, 2), (before, after));

        var gone = new GameObject("Gone");
        int goneRuns = 0;
        scene.RegistAlwaysUpdate(new G_AlwaysUpdateEntry(gone, () => goneRuns++));
        EngineObject.Destroy(gone);
        s.Host.Step();
        // The step may have run the list before the destruction took effect, so the count starts
        // again from zero here.
        goneRuns = 0;
        scene.RunAlwaysUpdateList();
        Assert.Equal(0, goneRuns);
    }

    [Fact]
    public void A_last_stage_without_a_row_starts_the_first_stage_and_rewrites_the_last_stage()
    {
        using var folder = new TempDataFolder();
        using (var s = new ShellScope(folder.Path))
        {
            Assert.True(s.RunToTouchToStart());
            G_UserDataMGR.a_instance.a_vUserLocalData!.m_iLastStageContentsID = 999;
            // The bad stage id is saved after the title is ready and before the touch, so entering
            // the game meets it and has to fall back to the first stage.
            G_UserDataMGR.a_instance.SaveUserLocalData();
            Assert.True(s.TouchAndEnterGame());
            Assert.Equal(G_Constant.m_iFieldNormalContentsID, G_UserDataMGR.a_instance.a_vUserLocalData!.m_iLastStageContentsID);
            Assert.Equal(GT_GameMode.NormalStage, G_GameMGR.a_instance.m_eGameMode);
            Assert.Equal(1, G_GameMGR.a_instance.m_iSubType);
            Assert.True(s.Game!.a_bAccountBarShown && s.Game.a_bCurrencyBarShown);
        }
    }

    [Fact]
    public void The_game_scene_on_its_own_sends_the_player_back_to_the_loading_scene()
    {
        using var folder = new TempDataFolder();
        // This test builds its host without ShellScope, so it calls ForgetProcess itself, before
        // the host is made and again at the end.
        ShellScope.ForgetProcess();
        using var host = new HeadlessHost(new RuntimeSettings { AssetsRoot = ShellScope.AssetsRoot, DataDirectory = folder.Path, SystemLanguage = SystemLanguage.English, DeviceId = "d" });
        GameScenes.Register();
        SceneManager.LoadScene(G_GameSceneBuilder.m_strSceneName);
        host.RunFrames(5);
        Assert.Equal("LoadingScene", SceneManager.GetActiveScene().Name);
        Assert.False(G_GameMGR.a_instance.m_bInitComplete);
        ShellScope.ForgetProcess();
    }
}

public sealed class TitleLogoTests
{
    /// <summary>
    /// Row one is 2 x 1 x 0.3 = 0.6. An end time of zero or NaN counts as 1, which gives 1 x 1 x
    /// 0.3 = 0.3 and 1 x 2 x 0.5 = 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 0.3f, 0.6f)]
    [InlineData(0f, 1f, 0.3f, 0.3f)]
    [InlineData(float.NaN, 2f, 0.5f, 1f)]
    public void The_time_scale_is_end_times_speed_times_acceleration_and_never_nan(float end, float speed, float accel, float expected) =>
        Assert.Equal(expected, G_TitleObj.TimeScaleFor(end, speed, accel), 4);

    [Fact]
    public void The_intro_plays_once_beside_the_idle_loop_and_the_same_state_does_not_restart_it()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Logo");
        var spine = go.AddComponent<SkeletonAnimation>();
        spine.skeletonDataAsset = G_TitleLogoArt.Data;
        // The skeleton is initialised and handed to the title object before the first frame, so
        // its animation state exists when the title starts the intro.
        spine.Initialize(true);
        var title = go.AddComponent<G_TitleObj>();
        title.m_vSpine = spine;
        host.RunFrames(2);

        var state = spine.AnimationState!;
        Assert.Equal(G_TitleObj.GT_STATE.INTRO, title.m_eState);
        Assert.Equal("intro", state.GetCurrent(0)!.Animation.Name);
        Assert.False(state.GetCurrent(0)!.Loop);
        Assert.Equal("idle", state.GetCurrent(1)!.Animation.Name);
        Assert.Equal(0.6f, state.TimeScale, 4);

        host.RunFrames(30);
        var entry = state.GetCurrent(0);
        float time = entry!.TrackTime;
        // No frame runs between reading the time and comparing it, so the same entry with the same
        // track time proves that the repeated state left the animation alone.
        title.SetState(G_TitleObj.GT_STATE.INTRO);
        Assert.Same(entry, state.GetCurrent(0));
        Assert.Equal(time, state.GetCurrent(0)!.TrackTime);

        title.SetState(G_TitleObj.GT_STATE.IDLE);
        Assert.Equal("idle", state.GetCurrent(0)!.Animation.Name);
        // Idle uses an end time of 3, so the scale becomes 3 x 1 x 0.3 = 0.9 where the intro had
        // 0.6.
        Assert.Equal(3f * 1f * 0.3f, state.TimeScale, 4);
    }
}
