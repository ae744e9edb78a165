/*
 * Checks the ranking screen by filling the backend manager's cached ranking lists, opening the
 * popup from the field and reading its labels, tabs and cells. Each test builds a GuildScreen
 * first, then takes the manager instance and seeds its caches, and only then opens the popup,
 * because opening already shows the chosen tab. The two connections are told apart by their row
 * fields, their platform and view buttons and their default costume. The static formatting methods
 * are called directly, with no popup open. Later tests cover what opening the popup does to the
 * saved record, its help box and whether its texts exist.
 */
using R = Game.Net.Service.GT_RankingType;

namespace Game.Tests.Social;

public sealed class RankingPopupTests
{
    private static string Me => G_UserDataMGR.a_instance.a_vUserInfoData.a_strNickname;

    /// <summary>
    /// Builds rows with the field names read on the service connection: nickname, rank and score.
    /// Rows for the own server use userName, ranking and target instead, so this helper does not
    /// suit tests with the Global connection.
    /// </summary>
    private static JsonArray Rows(params (string Name, int Rank, int Score)[] arrayRows)
    {
        var rows = new JsonArray();
        foreach (var (name, rank, score) in arrayRows) rows.Add(new JsonObject { ["nickname"] = name, ["rank"] = rank, ["score"] = score, ["simpleInfo"] = "1" });
        return rows;
    }

    /// <summary>
    /// Time and rows go in under the same key, the name of the enum value. The stamp is the current
    /// clock time, so the entry starts at age zero and the screen uses it instead of asking the
    /// backend.
    /// </summary>
    private static void Cache(Dictionary<string, DateTime> vTimes, Dictionary<string, JsonNode?> vRows, R eType, JsonNode vData)
    {
        vTimes[eType.ToString()] = Clock.UtcNow;
        vRows[eType.ToString()] = vData;
    }

    /// <summary>
    /// Tab 0 is the stage, 1 the arena and 2 the dragon nest; view 0 is the all-time list. One step
    /// runs before the popup is read from the field UI, so callers get a screen that has had a
    /// frame.
    /// </summary>
    private static G_UIRankingPopup Open(GuildScreen s, int iTab = 0, int iView = 0)
    {
        G_UIRankingPopup.OpenFromField(iTab, iView);
        s.Step();
        return s.F.Battle.Scene.m_vFieldPublicUI!.m_vRankingPopup!;
    }

    /// <summary>
    /// Reads the labels of the list cells in shown order. The player's own cell is a separate
    /// control and is not part of this result.
    /// </summary>
    private static string[] Names(G_UIRankingPopup p) => p.m_vRankingList.Select(c => c.m_vNicknameLabel!.text).ToArray();

    [Fact]
    public void On_the_service_the_stage_tab_shows_the_android_list_and_ios_hides_the_own_area()
    {
        using var s = new GuildScreen(bOpen: false);
        var b = G_BackendMGR.a_instance;
        // The platforms have separate caches, so different names prove which one is shown. The
        // player stands at rank 7 in the Android rows only: the own cell must read 7 there, and
        // the own area must go away on the iOS tab.
        Cache(b.a_dicAOSRankingUpdateTimeFlag, b.a_dicAOSRankingData, R.StageAllTime, Rows(("Droid", 1, 5), (Me, 7, 3)));
        Cache(b.a_dicIOSRankingUpdateTimeFlag, b.a_dicIOSRankingData, R.StageAllTime, Rows(("Apple", 1, 9)));
        var p = Open(s);
        Assert.True(p.m_vKORTab!.activeSelf);
        Assert.False(p.m_vGlobalTab!.activeSelf);
        Assert.Equal(["Droid", Me], Names(p));
        Assert.True(p.m_vMyInfoGroup!.activeSelf);
        Assert.Equal("7", p.m_vMyRankingCtrl!.m_vRankLabel!.text);
        s.ClickIn(p, "BtnTabIOS");
        Assert.Equal(["Apple"], Names(p));
        Assert.False(p.m_vMyInfoGroup.activeSelf);
        Assert.True(p.m_vKORPlatformBtnGroup!.activeSelf);
        Assert.False(p.m_vTabGroupObj!.activeSelf);
    }

    [Fact]
    public void A_rank_past_the_list_shows_only_in_the_own_cell()
    {
        using var s = new GuildScreen(bOpen: false);
        var b = G_BackendMGR.a_instance;
        // The row at rank 150 arrives in the same data as the top row, but it only feeds the own
        // cell and gets no list cell. The exact cut-off is not pinned here, only that 150 lies
        // past it.
        Cache(b.a_dicCommonRankingUpdateTimeFlag, b.a_dicCommonRankingData, R.ArenaAllTime, Rows(("Top", 1, 2000), (Me, 150, 10)));
        var p = Open(s, 1);
        Assert.Equal(["Top"], Names(p));
        Assert.Equal("150", p.m_vMyRankingCtrl!.m_vRankLabel!.text);
        Assert.False(p.m_vKORPlatformBtnGroup!.activeSelf);
    }

    [Fact]
    public void Without_a_rank_the_own_cell_reads_dashes_and_an_old_cache_is_asked_again()
    {
        using var s = new GuildScreen(bOpen: false);
        var b = G_BackendMGR.a_instance;
        // The player has no row in this list, so rank and score must read a dash while the name
        // still comes from the user data.
        Cache(b.a_dicCommonRankingUpdateTimeFlag, b.a_dicCommonRankingData, R.DragonNestAllTime, Rows(("Top", 1, 2000)));
        var p = Open(s, 2);
        Assert.Equal(["Top"], Names(p));
        Assert.Equal("-", p.m_vMyRankingCtrl!.m_vRankLabel!.text);
        Assert.Equal("-", p.m_vMyRankingCtrl.m_vScoreLabel!.text);
        Assert.Equal(Me, p.m_vMyRankingCtrl.m_vNicknameLabel!.text);
        // Within 1500 s the list comes from the cache; past it the screen asks again (and here gets nothing).
        s.F.Battle.Host.Clock.Advance(TimeSpan.FromSeconds(1400));
        p.OnBtnTabDragonNest();
        Assert.Equal(["Top"], Names(p));
        // The advances add up: 1400 + 200 = 1600 s since the cache was stamped, past the 1500 s
        // limit. This also proves that the press at 1400 s did not renew the stamp, since the
        // entry would then be only 200 s old and the list would still show.
        s.F.Battle.Host.Clock.Advance(TimeSpan.FromSeconds(200));
        p.OnBtnTabDragonNest();
        Assert.Empty(p.m_vRankingList);
    }

    [Fact]
    public void On_the_own_server_the_weekly_arena_reads_arena_weekly_and_stage_hides_the_views()
    {
        using var s = new GuildScreen(eConnection: GT_BackendConnection.Global, bOpen: false);
        var b = G_BackendMGR.a_instance;
        // Rows in the own server's shape. The weekly and all-time lists hold different names, so
        // the name on screen tells which cache was read.
        var weekly = new JsonArray(new JsonObject { ["userId"] = "u1", ["userName"] = "Weekly", ["ranking"] = 1, ["target"] = 300, ["note"] = "" });
        var allTime = new JsonArray(new JsonObject { ["userId"] = "u2", ["userName"] = "Ever", ["ranking"] = 1, ["target"] = 900, ["note"] = "" });
        Cache(b.a_dicCommonRankingUpdateTimeFlag, b.a_dicCommonRankingData, R.ArenaWeekly, weekly);
        Cache(b.a_dicCommonRankingUpdateTimeFlag, b.a_dicCommonRankingData, R.ArenaAllTime, allTime);
        // The popup opens on the stage tab, so that list is seeded too. An empty array is a cached
        // answer with no rows, which later leaves the own rank at a dash.
        Cache(b.a_dicCommonRankingUpdateTimeFlag, b.a_dicCommonRankingData, R.StageAllTime, new JsonArray());
        var p = Open(s);
        Assert.True(p.m_vGlobalTab!.activeSelf);
        Assert.False(p.m_vTabGroupObj!.activeSelf);
        s.ClickIn(p, "BtnTabArena");
        s.Step();
        Assert.True(p.m_vTabGroupObj.activeSelf);
        // The popup was opened with view 0, so the arena tab starts on the all-time list; the
        // weekly one appears only after its button is pressed.
        Assert.Equal(["Ever"], Names(p));
        s.ClickIn(p, "BtnWeeklyInfo");
        s.Step();
        Assert.Equal(["Weekly"], Names(p));
        Assert.True(p.m_vWeeklyRankBtnEnable!.activeSelf);
        Assert.False(p.m_vAllTimeRankBtnEnable!.activeSelf);
        s.ClickIn(p, "BtnTabStage");
        s.Step();
        Assert.False(p.m_vTabGroupObj.activeSelf);
        Assert.Equal("-", p.m_vMyRankingCtrl!.m_vRankLabel!.text);
    }

    [Fact]
    public void Closing_brings_the_field_back_and_destroys_the_screen()
    {
        using var s = new GuildScreen(bOpen: false);
        var p = Open(s);
        s.ClickIn(p, "BtnClose");
        Assert.True(p.IsDestroyed);
        // Destroying the object does not by itself clear a reference to it, so the field UI's
        // reference is checked separately.
        Assert.Null(s.F.Battle.Scene.m_vFieldPublicUI!.m_vRankingPopup);
    }

    /// <summary>
    /// Columns are kind, note, global connection and expected costume. The dragon nest takes the
    /// number before the caret: "7^123" gives 7. The arena takes the fourth dollar piece of the
    /// second caret piece: "a^1$2$3$44$5^c" gives 44. The stage note is the number itself. With too
    /// few pieces or a non-number the default applies, 1 on the service and 0 on global. The arena
    /// note "0" gives 1 even on global, unlike a null note. The gold dungeon's note is its wave, so
    /// "8" still gives the default.
    /// </summary>
    public static TheoryData<R, string?, bool, int> Costumes() => new()
    {
        { R.DragonNestAllTime, "7^123", false, 7 },
        { R.DragonNestAllTime, "123", false, 1 },
        { R.DragonNestAllTime, "123", true, 0 },
        { R.ArenaAllTime, "a^1$2$3$44$5^c", false, 44 },
        { R.ArenaAllTime, "a^1$2^c", false, 1 },
        { R.ArenaAllTime, "a^1$2^c", true, 0 },
        { R.ArenaAllTime, null, true, 0 },
        { R.ArenaAllTime, "0", true, 1 },
        { R.ArenaAllTime, "a^1$2$3$x^c", false, 1 },
        { R.StageAllTime, "12", false, 12 },
        { R.StageAllTime, "no", false, 1 },
        { R.LevelAllTime, null, true, 0 },
        { R.GoldDungeonAllTime, "8", false, 1 },
    };

    [Theory]
    [MemberData(nameof(Costumes))]
    public void Each_kind_reads_its_face_costume_with_the_connections_default(R eType, string? strNote, bool bGlobal, int iCostume)
    {
        using var s = new GuildScreen(bOpen: false);
        // The score stays at 10, so only the kind, the note and the connection can change the
        // costume.
        var (_, costume, _) = G_UIRankingPopup.GetFormattedRankInfo(eType, JsonValue.Create(10), strNote is null ? null : JsonValue.Create(strNote), bGlobal);
        Assert.Equal(iCostume, costume);
    }

    [Fact]
    public void The_info_lines_of_each_kind()
    {
        using var s = new GuildScreen(bOpen: false);
        string best = G_Text.Get("text_key_best_score");
        Assert.Equal($"[FFEE00]{best} : 40[-]", G_UIRankingPopup.GetFormattedRankInfo(R.ArenaWeekly, JsonValue.Create(40), null, true).Info);
        Assert.Equal("[FFEE00]Lv. 88[-]", G_UIRankingPopup.GetFormattedRankInfo(R.LevelAllTime, JsonValue.Create(88), null, false).Info);
        // The score gets thousands separators, 1234 becoming 1,234, and the note supplies the
        // wave.
        Assert.Equal($"[FFEE00]{best} : 1,234 / [{G_Text.Get("text_key_wave")} : 17][-]",
            G_UIRankingPopup.GetFormattedRankInfo(R.GoldDungeonWeekly, JsonValue.Create(1234), JsonValue.Create(17), true).Info);
        // The score of 5 is not the damage shown: with a note that cannot be read as a number, the
        // damage falls back to 0.
        Assert.Contains(G_Text.Get("text_key_best_damage") + " : 0", G_UIRankingPopup.GetFormattedRankInfo(R.DragonNestWeekly, JsonValue.Create(5), JsonValue.Create("x"), true).Info);
        // The service passes no stage score on to the cell; a missing score reads 0.
        Assert.Equal(0, G_UIRankingPopup.GetFormattedRankInfo(R.StageAllTime, JsonValue.Create(1001), null, false).Score);
        Assert.Equal(0, G_UIRankingPopup.GetFormattedRankInfo(R.LevelAllTime, null, null, true).Score);
    }

    /// <summary>
    /// The boundary is exclusive: 1000000 is still an ordinary stage, and 1000001 is floor 1 of the
    /// demon world, the id less one million. An id such as 77 gets the not-ranked line.
    /// </summary>
    [Fact]
    public void Stage_one_million_is_a_normal_row_and_above_it_the_demon_world_floor()
    {
        using var s = new GuildScreen(bOpen: false);
        string demon = G_UIRankingPopup.StageText(1000001);
        Assert.Contains(G_Text.Get("text_key_demon_world"), demon);
        Assert.Contains(string.Format(G_Text.Get("text_key_stage_format"), 1), demon);
        Assert.DoesNotContain(G_Text.Get("text_key_demon_world"), G_UIRankingPopup.StageText(1000000));
        Assert.Equal($"[FFEE00]{G_Text.Get("text_key_not_ranked")}[-]", G_UIRankingPopup.StageText(77));
    }
}

public sealed class RankingPopupOpeningTests
{
    [Fact]
    public void The_stage_tab_raises_the_stage_record_to_the_current_stage_and_saves_it()
    {
        using var s = new GuildScreen(bOpen: false);
        var users = G_UserDataMGR.a_instance;
        // The record starts behind the current stage, 1001 against 1003, so opening the stage tab
        // has something to raise.
        users.a_vUserGameStatusData.m_iStageContentsID = 1003;
        users.a_vUserRankingData.m_vStageRanking.m_iStageID = 1001;
        G_UIRankingPopup.OpenFromField(0, 0);
        s.Step();
        Assert.Equal(1003, users.a_vUserRankingData.m_vStageRanking.m_iStageID);
        // Reads the record back through the load method, so a raise made only in memory would pass
        // the line before and fail here.
        Assert.Equal(1003, users.LoadUserRankingData().m_vStageRanking.m_iStageID);
    }

    [Fact]
    public void The_help_opens_the_ranking_bonus_box()
    {
        using var s = new GuildScreen(bOpen: false);
        G_UIRankingPopup.OpenFromField(0, 0);
        s.Step();
        var popup = s.F.Battle.Scene.m_vFieldPublicUI!.m_vRankingPopup!;
        s.ClickIn(popup, "BtnBuffInfo");
        // The box hangs under the scene's static top group, not under the popup. Destroyed boxes
        // can still be found there and are filtered out; Single then fails if no box or more than
        // one is live.
        var box = s.F.Battle.Scene.m_vStaticTopGroupUI!.GetComponentsInChildren<G_UIInformationBoxCtrl>().Single(b => !b.IsDestroyed);
        Assert.Equal(G_Text.Get("text_key_ranking_buff_title"), box.m_vTitleLabel!.text);
    }
}

public sealed class RankingTextTests
{
    [Fact]
    public void Every_text_key_of_the_ranking_screen_and_the_mission_row_has_an_english_and_a_korean_text()
    {
        // The check returns null when the sources cannot be found, and the test is then skipped
        // rather than failed. The paths are fixed, so a moved or added source of this screen must
        // be changed here too.
        if (Game.Tests.Data.ScreenTextCheck.Run("src/Game/social/G_UIRankingPopup.cs", "src/Game/social/G_UIRankingPopup.Entries.cs",
                "src/Game/social/G_RankingTemplates.cs", "src/Game/ui/commerce/mission") is not { } check) { Assert.Skip("Not run from inside the repository."); return; }
        // Without this, a scan that found no keys would also find none missing and pass.
        Assert.NotEmpty(check.Keys);
        Assert.Empty(check.Missing);
    }
}
