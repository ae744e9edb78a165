/*
 * Runs the loading scene from its first frame to touch-to-start and on into the game, and checks
 * what it stores, shows and refuses on the way. Most tests wait on the status text or on a
 * condition with RunUntil, since the load takes a varying number of frames. A Korean device stops
 * at the server choice first, which the tests answer by clicking a tab and then the select button.
 * The failure tests end in the kickout popup with the scene unchanged.
 */
namespace Game.Tests.App;

public sealed class LoadingSceneTests
{
    [Fact]
    public void A_first_start_reaches_touch_to_start_and_the_game_scene_then_a_second_start_logs_in_without_creating_a_player()
    {
        using var folder = new TempDataFolder();
        string nickname;
        // The first game is disposed at the end of this block before the second opens the same
        // folder, so the second can learn of the player only through what was stored.
        using (var s = new ShellScope(folder.Path))
        {
            // The status goes into the message because a start that never arrives is best
            // explained by the step it stopped at.
            Assert.True(s.RunToTouchToStart(), "Stuck at: " + s.Status);
            Assert.Equal(G_UILoadingSceneCtrl.m_strTouchToStart, s.Status);
            nickname = G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname;
            Assert.Matches("^Guest[0-9]{4}$", nickname);
            Assert.Equal("GUEST", G_UserDataMGR.a_instance.a_vUserInfoData.m_strPlatform);
            // The label follows the sign-in on the loading screen's fixed step, which a single frame may not hold.
            Assert.True(s.Host.RunUntil(() => s.Loading!.m_vUserInfoLabel!.text == "*" + nickname + "*", 10),
                "The user label reads " + s.Loading!.m_vUserInfoLabel!.text);
            Assert.Equal("GL - 2.3.4", s.Loading.m_vPlatformInfoLabel!.text);
            Assert.Equal((int)GT_BackendConnection.Global, Prefs.GetInt(G_Constant.m_StrSAVE_KEY_Check_Backend));
            Assert.Equal(0, Prefs.GetInt(G_Constant.m_strSAVE_KEY_Check_Reconnection));
            Assert.Equal(-1, Prefs.GetInt(G_Constant.m_strSAVE_KEY_ServerIndex));
            Assert.False(Prefs.HasKey(G_Constant.m_strSAVE_KEY_AgreeOfTerms));
            Assert.Equal("android.permission.POST_NOTIFICATIONS", Prefs.GetString(PermissionAuthorizer.m_strSAVE_KEY_PermissionRequested));
            Assert.Equal((607, 1080, true), Screen.requestedResolution);

            Assert.True(s.TouchAndEnterGame());
            Assert.Equal("GameScene", SceneManager.GetActiveScene().Name);
            Assert.Equal(GT_GameMode.NormalStage, G_GameMGR.a_instance.m_eGameMode);
            Assert.Same(s.Game, G_GameMGR.a_instance.a_vGameSceneCtrl);
            Assert.True(G_GameMGR.a_instance.m_bInitComplete);
            s.Host.RunFrames(120);
            // After 120 frames the field must have enemies, which shows that the battle runs and
            // that the scene change was more than a change of name.
            Assert.NotEmpty(Battle.G_GameFieldMGR.a_instance.a_vEnemyList);
            Assert.Empty(s.Errors);
        }
        using (var again = new ShellScope(folder.Path))
        {
            Assert.True(again.RunToTouchToStart(), "Stuck at: " + again.Status);
            // The nickname carries random-looking digits, so finding the same one again shows that
            // the stored player was logged in and no new guest was made.
            Assert.Equal(nickname, G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname);
            Assert.False(G_UserDataMGR.a_instance.a_vUserLocalData.m_bNeverEntered);
        }
    }

    [Theory]
    [MemberData(nameof(Game.Tests.UI.Hud.ReadableScreensTests.Windows), MemberType = typeof(Game.Tests.UI.Hud.ReadableScreensTests))]
    public void The_title_reads_at_both_window_sizes_in_the_devices_language_from_the_server_choice_to_touch_to_start(float fDisplayScale,
        SystemLanguage eLanguage)
    {
        using var folder = new TempDataFolder();
        G_ServiceSettings.ResetForTests();
        using var s = new ShellScope(folder.Path, eLanguage, autoGuest: true, displayScale: fDisplayScale);
        // The UI orders and culls what it draws as for a window, so "shown" means drawn.
        ((Engine.Rendering.NullRenderer)s.Host.Runtime.Renderer).DrawsPixels = true;
        // Faults are collected over all the surveyed screens and asserted once at the end, so one
        // failing run lists them together.
        var faults = new List<string>();
        // Surveys the labels of the topmost screen under the UI root as it stands now, so the
        // caller must first run enough frames for that screen to settle.
        void Survey(string strScreen)
        {
            var screen = Game.Tests.UI.Hud.LabelSurvey.TopScreen(s.Loading!.m_vUIRoot!.transform);
            Game.Tests.UI.Hud.LabelSurvey.Survey(strScreen, Game.Tests.UI.Hud.LabelSurvey.ShownUnder(screen, fDisplayScale), fDisplayScale, faults, screen);
        }
        // The text table must be loaded first, or the labels would not yet hold the texts of the
        // device's language.
        Assert.True(s.Host.RunUntil(() => G_GlobalDataMGR.a_instance.a_bLoadTextComplete, 3000));
        s.Host.RunFrames(5);
        Survey("Title loading");
        if (eLanguage == SystemLanguage.Korean)
        {
            // A Korean device picks its connection first; the makers' server is the one a test reaches.
            Assert.True(s.Host.RunUntil(() => s.Status == "Select server...", 3000), "Stuck at: " + s.Status);
            s.Host.RunFrames(30);
            Survey("Title server choice");
            // The tab only marks a choice; the select button confirms it and lets the start go on.
            s.Host.Click("BtnTab2");
            s.Host.Click("BtnSelectBackend");
        }
        Assert.True(s.RunToTouchToStart(), "Stuck at: " + s.Status);
        s.Host.RunFrames(30);
        Survey("Title touch to start");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_touch_records_the_server_index_and_the_local_date_and_time()
    {
        using var folder = new TempDataFolder();
        using var s = new ShellScope(folder.Path);
        Assert.True(s.RunToTouchToStart());
        // The clock is stopped before it is set, otherwise the frames run on the way into the game
        // would move the recorded time past the expected second.
        s.Host.AdvanceWallClock = false;
        s.Clock.UtcNow = new DateTime(2027, 3, 1, 9, 7, 3, DateTimeKind.Utc);

        Assert.True(s.TouchAndEnterGame());

        Assert.Equal("-1_03/01/2027 09:07:03", Prefs.GetString(G_Constant.m_strSAVE_KEY_SelectServerInfo));
        // Day 18 cannot be a month, so this case pins the order month, day, year, while the one
        // above pins the leading zeros.
        Assert.Equal("3_12/18/2026 11:05:08", G_UILoadingSceneCtrl.FormatSelectServerInfo(3, new DateTime(2026, 12, 18, 11, 5, 8)));
    }

    [Fact]
    public void A_touch_before_touch_to_start_does_nothing()
    {
        using var folder = new TempDataFolder();
        using var s = new ShellScope(folder.Path);
        s.Host.RunFrames(5);
        // Called directly on the controller, so it is the handler's own check that must refuse the
        // early touch.
        s.Loading!.OnBtnTouchToStart();
        s.Host.RunFrames(5);
        Assert.Equal("LoadingScene", SceneManager.GetActiveScene().Name);
        // The refused touch must leave no trace that keeps the normal start from finishing.
        Assert.True(s.RunToTouchToStart());
    }

    [Fact]
    public void The_loading_screen_is_still_loading_at_frame_40_however_long_the_frames_take()
    {
        // The window smoke test screenshots frame 40 and relies on nothing having followed the load by then.
        using var folder = new TempDataFolder();
        using var s = new ShellScope(folder.Path, shareDesignFiles: false);
        // Forty steps of half a second make 20 seconds of game time. The load must still be
        // unfinished, so its pace has to follow frames and not elapsed time.
        for (int frame = 0; frame < 40; frame++) s.Host.Step(0.5);
        Assert.False(s.Loading!.m_bLoadComplete);
        Assert.Null(s.Loading.m_vSceneLoadSyncOper);
        Assert.EndsWith("%", s.Status, StringComparison.Ordinal);
    }

    [Fact]
    public void A_korean_first_start_shows_only_the_preselected_backend_tab_as_selected()
    {
        using var folder = new TempDataFolder();
        G_ServiceSettings.ResetForTests();
        using var s = new ShellScope(folder.Path, SystemLanguage.Korean);
        Assert.True(s.Host.RunUntil(() => s.Status == "Select server...", 3000), "Stuck at: " + s.Status);
        var faces = s.Loading!.m_vBackendSelectionTab!.a_vTabList.Select(t => t!.m_vEnableObj!.activeSelf).ToArray();
        // Index 0 belongs to BtnTab1 and index 1 to BtnTab2, so the second tab starts selected.
        // The click below must turn one face on and the other off.
        Assert.Equal(new[] { false, true }, faces);
        s.Host.Click("BtnTab1");
        faces = s.Loading.m_vBackendSelectionTab.a_vTabList.Select(t => t!.m_vEnableObj!.activeSelf).ToArray();
        Assert.Equal(new[] { true, false }, faces);
    }

    [Fact]
    public void The_backend_choice_names_each_server_for_a_player_and_its_chosen_box_reads_clearly()
    {
        using var folder = new TempDataFolder();
        G_ServiceSettings.ResetForTests();
        using var s = new ShellScope(folder.Path, SystemLanguage.Korean);
        Assert.True(s.Host.RunUntil(() => s.Status == "Select server...", 3000), "Stuck at: " + s.Status);
        var tabs = s.Loading!.m_vBackendSelectionTab!.a_vTabList;
        for (int i = 0; i < 2; i++)
        {
            // Keyed by object name, so two labels of the same name within one tab would throw
            // here.
            var labels = tabs[i]!.GetComponentsInChildren<Engine.UI.UILabel>(true).ToDictionary(l => l.gameObject.Name, l => l);
            Assert.Equal(G_LoadingSceneBuilder.m_arrayBackendNames[i], labels["TabName"].text);
            Assert.Equal(G_LoadingSceneBuilder.m_arrayBackendDescs[i], labels["TabDesc"].text);
            // The white words and the caption's gold on the chosen box's face.
            var face = G_LoadingSceneBuilder.m_vBackendChosenFace;
            // 4.5 to 1 is the least contrast that the WCAG accessibility guidelines (level AA) ask
            // for normal-sized text.
            Assert.True(Contrast(labels["TabName"].color, face) >= 4.5, "the name is pale on the chosen box");
            Assert.True(Contrast(labels["TabDesc"].color, face) >= 4.5, "the description is pale on the chosen box");
            Assert.True(Contrast(Color.FromRgb(0xFFC700), face) >= 4.5, "the caption's gold is pale on the chosen box");
        }
    }

    /// <summary>
    /// Computes the WCAG contrast ratio, from 1 for equal colours to 21 for black on white. The
    /// order of the arguments does not matter, and alpha is ignored.
    /// </summary>
    private static double Contrast(Color a, Color b)
    {
        // Undoes the sRGB curve for a channel between 0 and 1, with the straight piece for the
        // darkest values, because luminance must be summed from linear light.
        static double Channel(float c) => c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        static double Luminance(Color c) => 0.2126 * Channel(c.r) + 0.7152 * Channel(c.g) + 0.0722 * Channel(c.b);
        double la = Luminance(a), lb = Luminance(b);
        // The lighter colour goes on top. White on black gives (1 + 0.05) / (0 + 0.05) = 21, and
        // the added 0.05 also keeps a black background from dividing by zero.
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    [Theory]
    [InlineData(SystemLanguage.Korean, G_LoadingSceneBuilder.m_strSubTitle, "끝 모를 용의 꿈")]
    [InlineData(SystemLanguage.English, "", "The Dragon's Endless Dream")]
    public void The_subtitle_is_a_text_of_the_table_in_the_devices_language(SystemLanguage device, string beforeTexts, string afterTexts)
    {
        using var folder = new TempDataFolder();
        G_ServiceSettings.ResetForTests();
        using var s = new ShellScope(folder.Path, device, shareDesignFiles: false);
        // One frame builds the screen while the text table is still loading; the check on
        // a_bLoadTextComplete guards that, as the first expectation holds only before the table
        // arrives.
        s.Host.RunFrames(1);
        var subtitle = s.Loading!.m_vUIRoot!.GetComponentsInChildren<Engine.UI.UILabel>(true).Single(l => l.gameObject.Name == "SubTitleLabel");
        Assert.False(G_GlobalDataMGR.a_instance.a_bLoadTextComplete);
        Assert.Equal(beforeTexts, subtitle.text);

        Assert.True(s.Host.RunUntil(() => G_GlobalDataMGR.a_instance.a_bLoadTextComplete, 3000));
        // The label follows the table a little later, so it gets up to the given limit to change.
        Assert.True(s.Host.RunUntil(() => subtitle.text == afterTexts, 10), "The subtitle reads " + subtitle.text);
    }

    [Fact]
    public void A_korean_device_choosing_the_service_while_it_is_unreachable_sees_the_start_up_failure_box()
    {
        // The rest of the service tab (sign-in, the choice box asking first, the language guard) runs against
        // a live service in the server tests.
        using var folder = new TempDataFolder();
        G_ServiceSettings.ResetForTests();
        using var s = new ShellScope(folder.Path, SystemLanguage.Korean);
        Assert.True(s.Host.RunUntil(() => s.Status == "Select server...", 3000), "Stuck at: " + s.Status);
        s.Host.Click("BtnTab1");
        s.Host.Click("BtnSelectBackend");

        Assert.True(s.Host.RunUntil(() => s.Loading!.a_listKickoutPopups.Count > 0, 3000), "Stuck at: " + s.Status);
        var popup = s.Loading!.a_listKickoutPopups[0];
        Assert.Contains("no service address", popup.m_vDescLabel!.text, StringComparison.Ordinal);
        // The extra frames give a login or a scene change that wrongly went on behind the box time
        // to show itself.
        s.Host.RunFrames(60);
        Assert.False(G_BackendMGR.a_instance.a_bLoginState);
        Assert.False(s.Loading.a_bReadyToStart);
        Assert.Equal("LoadingScene", SceneManager.GetActiveScene().Name);
    }

    [Theory]
    [InlineData("9999")]
    [InlineData("-5")]
    public void An_odd_stored_language_falls_back_to_the_device_language(string stored)
    {
        using var folder = new TempDataFolder();
        using (var s = new ShellScope(folder.Path))
        {
            Assert.True(s.RunToTouchToStart());
            // Written after the first start has finished and flushed with Save, so the second
            // start is the one that meets the odd values.
            Prefs.SetInt(G_Constant.m_StrSAVE_KEY_Language, int.Parse(stored, System.Globalization.CultureInfo.InvariantCulture));
            // An unreadable permission record is stored along with the language; the second start
            // must still reach touch-to-start.
            Prefs.SetString(PermissionAuthorizer.m_strSAVE_KEY_PermissionRequested, "^^odd");
            Prefs.Save();
        }
        using (var s = new ShellScope(folder.Path))
        {
            Assert.True(s.RunToTouchToStart());
            Assert.Equal(SystemLanguage.English, G_UserDataMGR.a_instance.a_eLanguage);
            Assert.Equal("English", s.Loading!.m_vLangLabel!.text);
        }
    }

    [Fact]
    public void A_design_file_that_fails_to_load_ends_in_the_kickout_popup()
    {
        using var folder = new TempDataFolder();
        var assets = Path.Combine(folder.Path, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "TableDatas"));
        // Copies the tables without the ones whose names end in Shop.json, so the load meets a
        // missing design file while the rest is present.
        foreach (var file in Directory.GetFiles(Path.Combine(ShellScope.AssetsRoot, "TableDatas")))
            if (!file.EndsWith("Shop.json", StringComparison.Ordinal)) File.Copy(file, Path.Combine(assets, "TableDatas", Path.GetFileName(file)));
        ShellScope.ForgetProcess();
        using var host = new HeadlessHost(new RuntimeSettings { AssetsRoot = assets, DataDirectory = folder.Path, SystemLanguage = SystemLanguage.English, DeviceId = "d" });
        using var log = new LogCapture();
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.m_strFirstScene);
        // The controller does not exist until the scene has loaded, so the condition must accept a
        // null search result and keep waiting.
        Assert.True(host.RunUntil(() => EngineObject.FindObjectOfType<G_UILoadingSceneCtrl>() is { } c && c.a_listKickoutPopups.Count > 0, 3000));
        var popup = EngineObject.FindObjectOfType<G_UILoadingSceneCtrl>()!.a_listKickoutPopups[0];
        Assert.Equal(G_UILoadingSceneCtrl.m_strDesignDataFailed, popup.m_vDescLabel!.text);
        ShellScope.ForgetProcess();
    }
}
