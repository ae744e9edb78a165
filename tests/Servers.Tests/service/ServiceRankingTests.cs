/*
 * Tests the rankings from the game's side: the time windows around ranking updates, and how
 * scores, ranks and row keys travel between the device's records and the service. The window tests
 * set the game's clock to a given moment and ask the two period checks. The read-back tests sign
 * in, change the in-memory records, call the backend and compare the records afterwards. Request
 * counts taken by method and the start of a path show whether a call reached the service, and
 * canned one-time replies stand in for answers that are hard to provoke.
 */
using System.Globalization;
using System.Reflection;
using ServiceServer;

namespace Servers.Tests.service;

public sealed class ServiceRankingWindowTests
{
    /// <summary>
    /// The exact format makes a mistyped moment throw instead of being read as some other time.
    /// </summary>
    private static DateTime At(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    // 2026-03-01 is a Sunday, 2026-03-02 a Monday.
    [Theory]
    [InlineData("2026-03-01 03:58:59", false)]
    [InlineData("2026-03-01 03:59:00", true)]
    [InlineData("2026-03-01 05:00:59", true)]
    [InlineData("2026-03-01 05:01:00", false)]
    [InlineData("2026-03-04 04:30:00", true)]
    [InlineData("2026-03-04 00:05:00", false)]
    public async Task On_the_service_both_windows_are_the_daily_03_59_to_05_01(string strServerTime, bool bInside)
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartUp();
        // Time must stand still between setting the clock and the checks, because several cases
        // lie one second from a boundary.
        game.Host.AdvanceWallClock = false;
        // The game's clock is the service's UTC plus 9 hours; move this device's clock to the moment.
        game.Host.Clock.UtcNow += At(strServerTime) - game.Backend.a_vServerTime;
        // The server time is worked out from an offset, so a few milliseconds are allowed here,
        // far less than the second that separates the boundary cases.
        Assert.Equal(At(strServerTime), game.Backend.a_vServerTime, TimeSpan.FromMilliseconds(5));
        Assert.Equal(bInside, game.Backend.CheckRankingUpdatePeriod());
        Assert.Equal(bInside, game.Backend.CheckDimensionRankingUpdatePeriod());
    }

    /// <summary>
    /// The ranking window is Sunday from 00:00:00 up to, but not including, 00:10:00. The dimension
    /// window is on Monday and depends on the server: KR2 is inside at 09:30 but not at 08:59:59 or
    /// 10:00:00, while US is inside at 00:30 and JP until 00:59:59. The Tuesday row shows that the
    /// right hour on another day does not count.
    /// </summary>
    [Theory]
    [InlineData("2026-02-28 00:05:00", GT_ServerList.US, false, false)]
    [InlineData("2026-02-28 23:59:59", GT_ServerList.US, false, false)]
    [InlineData("2026-03-01 00:00:00", GT_ServerList.US, true, false)]
    [InlineData("2026-03-01 00:09:59", GT_ServerList.US, true, false)]
    [InlineData("2026-03-01 00:10:00", GT_ServerList.US, false, false)]
    [InlineData("2026-03-01 04:00:00", GT_ServerList.US, false, false)]
    [InlineData("2026-03-02 09:30:00", GT_ServerList.KR2, false, true)]
    [InlineData("2026-03-02 09:30:00", GT_ServerList.US, false, false)]
    [InlineData("2026-03-02 00:30:00", GT_ServerList.KR2, false, false)]
    [InlineData("2026-03-02 00:30:00", GT_ServerList.US, false, true)]
    [InlineData("2026-03-02 08:59:59", GT_ServerList.KR2, false, false)]
    [InlineData("2026-03-02 10:00:00", GT_ServerList.KR2, false, false)]
    [InlineData("2026-03-02 00:59:59", GT_ServerList.JP, false, true)]
    [InlineData("2026-03-02 01:00:00", GT_ServerList.JP, false, false)]
    [InlineData("2026-03-03 09:30:00", GT_ServerList.KR2, false, false)]
    public void On_the_own_server_the_windows_are_weekly_and_the_dimension_one_per_server(string strServerTime, GT_ServerList eServer, bool bRanking, bool bDimension)
    {
        using var game = new ServiceGameHost(null);
        game.Data.SaveUserBackendConnectionInfo(GT_BackendConnection.Global, false);
        game.Data.a_eServerIndex = eServer;
        game.Host.AdvanceWallClock = false;
        // There is no service to supply the time, so it is set through a private method found by
        // name. It is stored directly, which is why the check below can ask for exact equality.
        typeof(G_QorBackendMGR).GetMethod("SetServerClock", BindingFlags.NonPublic | BindingFlags.Instance)!
            .Invoke(G_QorBackendMGR.a_instance, [At(strServerTime)]);
        Assert.Equal(At(strServerTime), game.Backend.a_vServerTime);
        Assert.Equal(bRanking, game.Backend.CheckRankingUpdatePeriod());
        Assert.Equal(bDimension, game.Backend.CheckDimensionRankingUpdatePeriod());
    }

    [Fact]
    public async Task Inside_a_window_the_game_scene_shows_the_toast()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartUp();
        game.Host.AdvanceWallClock = false;
        // The scene has to exist before the period check, since the toast is shown on it as a side
        // effect of that check.
        var scene = ServiceGameHostScenes.CreateGameScene();
        game.Host.Clock.UtcNow += At("2026-03-01 04:00:00") - game.Backend.a_vServerTime;
        Assert.True(game.Backend.CheckRankingUpdatePeriod());
        Assert.NotNull(scene.a_strLastToast);
    }
}

/// <summary>
/// Follows the ranking records held in memory through creating rows, uploading and reading back.
/// Most tests also assert how many requests were sent, because skipping a request is often the
/// behaviour that matters.
/// </summary>
public sealed class ServiceRankingReadBackTests
{
    /// <summary>
    /// Builds a fault that answers with status 200 and the given body, so the game handles it as a
    /// normal reply from the service.
    /// </summary>
    private static Fault Reply(string body) => new(FaultKind.Reply, Status: 200, Body: body);

    private static G_UserRankingData Rankings(ServiceGameHost game) => game.Data.a_vUserRankingData;

    /// <summary>
    /// A reply without "rows" counts as success and leaves rank 7 and score 5 alone, whereas an
    /// empty "rows" list returns false and zeroes both. In neither case is the ranking itself
    /// asked, as the count of zero shows.
    /// </summary>
    [Theory]
    [InlineData("{}", true, 7, 5)]
    [InlineData("{\"rows\":[]}", false, 0, 0)]
    public async Task The_own_rows_read_decides_before_the_rank_is_asked(string strRowsReply, bool bResult, int iRank, int iScore)
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        var weekly = Rankings(game).m_vArenaWeeklyRanking;
        weekly.m_iRank = 7;
        weekly.m_iScore = 5;
        server.Faults.Add("/v1/tables/GAME_RANK_ARENA_WEEKLY/mine", Reply(strRowsReply), calls: 1);

        Assert.Equal(bResult, game.Backend.GetRankArenaMyData(GT_RankingType.ArenaWeekly));
        Assert.Equal((iRank, iScore), (weekly.m_iRank, weekly.m_iScore));
        Assert.Equal(0, server.Faults.Count("GET", "/v1/rankings/"));
        // A zero-row reply zeroes in memory only.
        Assert.Equal(0, game.Data.LoadUserRankingData().m_vArenaWeeklyRanking.m_iScore);
        Assert.Empty(game.Backend.a_vShownBoxes);
    }

    [Fact]
    public async Task Rows_are_created_only_with_synchronisation_on_and_an_empty_key()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        var arena = Rankings(game).m_vArenaAllTimeRanking;

        // With synchronisation off, neither init call may create a row, even though both keys are
        // still empty.
        game.Backend.a_bSyncEnable = false;
        game.Backend.InitRankArena(GT_RankingType.ArenaAllTime);
        game.Backend.InitRankStage();
        Assert.Equal(0, server.Faults.Count("POST", "/v1/tables/GAME_RANK"));

        game.Backend.a_bSyncEnable = true;
        // A ranking type that is not an arena one is ignored by the arena call, so the count stays
        // at zero with synchronisation on.
        game.Backend.InitRankArena(GT_RankingType.StageAllTime);
        Assert.Equal(0, server.Faults.Count("POST", "/v1/tables/GAME_RANK"));
        game.Backend.InitRankArena(GT_RankingType.ArenaAllTime);
        // Creating the row fills in the key and saves it to the device as well. The repeated call
        // below finds the key set and sends nothing, so the count for this table remains 1.
        Assert.NotEqual("", arena.m_strInDate);
        Assert.Equal(arena.m_strInDate, game.Data.LoadUserRankingData().m_vArenaAllTimeRanking.m_strInDate);
        game.Backend.InitRankArena(GT_RankingType.ArenaAllTime);
        Assert.Equal(1, server.Faults.Count("POST", "/v1/tables/GAME_RANK_ARENA_ALLTIME"));

        game.Backend.InitRankDragonNest(GT_RankingType.DragonNestWeekly);
        game.Backend.InitRankGoldDungeon(GT_RankingType.GoldDungeonAllTime);
        game.Backend.InitRankWorldBoss(GT_RankingType.WorldBossWeekly);
        game.Backend.InitRankPublic(GT_RankingType.LevelAllTime);
        // The shared beginning of the path counts all ranking tables together: one arena row from
        // above plus one each for dragon nest, gold dungeon, world boss and level.
        Assert.Equal(5, server.Faults.Count("POST", "/v1/tables/GAME_RANK"));
    }

    [Fact]
    public async Task Uploads_read_back_score_rank_and_the_extra_columns()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        var r = Rankings(game);

        // The weekly arena upload sends the all-time score, as it always has.
        r.m_vArenaAllTimeRanking.m_iScore = 40;
        r.m_vArenaWeeklyRanking.m_iScore = 3;
        // The weekly record held 3, but 40 comes back, because the upload takes the all-time
        // score. The rank of 1 is already there when the call returns, so no pumping is needed.
        game.Backend.UpdateRankArenaScore(GT_RankingType.ArenaWeekly, true);
        Assert.Equal((40, 1), (r.m_vArenaWeeklyRanking.m_iScore, r.m_vArenaWeeklyRanking.m_iRank));

        r.m_vDragonNestAllTimeRanking.m_iScore = 9;
        // Thirty digits do not fit a 64-bit integer, so this value survives only if best damage is
        // handled as text all the way.
        r.m_vDragonNestAllTimeRanking.m_strBestDamage = "123456789012345678901234567890";
        game.Backend.UpdateRankDragonNestScore(GT_RankingType.DragonNestAllTime);
        // Overwriting the local value first proves that the next read fetches it from the service
        // and does not just leave it in place.
        r.m_vDragonNestAllTimeRanking.m_strBestDamage = "stale";
        Assert.True(game.Backend.GetRankDragonNestData(GT_RankingType.DragonNestAllTime));
        Assert.Equal("123456789012345678901234567890", r.m_vDragonNestAllTimeRanking.m_strBestDamage);
        Assert.Equal(1, r.m_vDragonNestAllTimeRanking.m_iRank);

        // A best damage without the costume part keeps the damage known so far; a score of 0 makes it "0".
        string nestMine = "/v1/rankings/" + G_Constant.m_strBUUID_RankDragonNestAllTime + "/mine";
        // The reply says "777" with no "^", so the damage is kept while the rank still moves to 2.
        // The next reply has the "^" part but a score of 0, and that score forces the damage to
        // "0".
        server.Faults.Add(nestMine, Reply("{\"rows\":[{\"score\":9,\"rank\":2,\"bestDamage\":\"777\"}]}"), calls: 1);
        Assert.True(game.Backend.GetRankDragonNestData(GT_RankingType.DragonNestAllTime));
        Assert.Equal(("123456789012345678901234567890", 2), (r.m_vDragonNestAllTimeRanking.m_strBestDamage, r.m_vDragonNestAllTimeRanking.m_iRank));
        server.Faults.Add(nestMine, Reply("{\"rows\":[{\"score\":0,\"rank\":3,\"bestDamage\":\"1^777\"}]}"), calls: 1);
        Assert.True(game.Backend.GetRankDragonNestData(GT_RankingType.DragonNestAllTime));
        Assert.Equal("0", r.m_vDragonNestAllTimeRanking.m_strBestDamage);
        // Missing keys change nothing but still store the row key.
        server.Faults.Add(nestMine, Reply("{\"rows\":[{\"score\":5,\"rank\":1}]}"), calls: 1);
        Assert.True(game.Backend.GetRankDragonNestData(GT_RankingType.DragonNestAllTime));
        // The reply carried score 5 and rank 1 but no best damage. The record stays at score 0 and
        // rank 3 from the reply before, so an incomplete row is not applied in part, although the
        // call returns true.
        Assert.Equal((0, 3), (r.m_vDragonNestAllTimeRanking.m_iScore, r.m_vDragonNestAllTimeRanking.m_iRank));

        r.m_vGoldDungeonWeeklyRanking.m_iScore = 12;
        r.m_vGoldDungeonWeeklyRanking.m_iBestWave = 31;
        game.Backend.UpdateRankGoldDungeonScore(GT_RankingType.GoldDungeonWeekly);
        // The wave is cleared locally, so the 31 below must have come back from the service along
        // with score 12 and rank 1.
        r.m_vGoldDungeonWeeklyRanking.m_iBestWave = 0;
        Assert.True(game.Backend.GetRankGoldDungeonData(GT_RankingType.GoldDungeonWeekly));
        Assert.Equal((12, 1, 31), (r.m_vGoldDungeonWeeklyRanking.m_iScore, r.m_vGoldDungeonWeeklyRanking.m_iRank, r.m_vGoldDungeonWeeklyRanking.m_iBestWave));
        Assert.Empty(game.Backend.a_vShownBoxes);
    }

    /// <summary>
    /// Covers two ways to have nothing to read: no record on the device, and a row on the service
    /// that never got a score. Both return false, and no message box is shown.
    /// </summary>
    [Fact]
    public async Task A_missing_gold_dungeon_record_is_replaced_and_an_unranked_row_zeroes_silently()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        var r = Rankings(game);
        // The record is set to null to show that the read puts a new one in its place; code that
        // uses the record afterwards would otherwise fail on the null.
        r.m_vGoldDungeonAllTimeRanking = null!;
        Assert.False(game.Backend.GetRankGoldDungeonData(GT_RankingType.GoldDungeonAllTime));
        Assert.NotNull(r.m_vGoldDungeonAllTimeRanking);

        // A row without a score is not ranked: "404" with "Rank" zeroes and shows nothing.
        game.Backend.InitRankGoldDungeon(GT_RankingType.GoldDungeonAllTime);
        // Non-zero values are set so that the zeroes below can only come from the unranked answer.
        r.m_vGoldDungeonAllTimeRanking.m_iScore = 4;
        r.m_vGoldDungeonAllTimeRanking.m_iBestWave = 9;
        Assert.False(game.Backend.GetRankGoldDungeonData(GT_RankingType.GoldDungeonAllTime));
        Assert.Equal((0, 0), (r.m_vGoldDungeonAllTimeRanking.m_iScore, r.m_vGoldDungeonAllTimeRanking.m_iBestWave));
        Assert.Empty(game.Backend.a_vShownBoxes);
    }

    /// <summary>
    /// The service holds 10 while the device holds 50. Outside the game scene the read keeps the
    /// device's 50 and rank 9 and sends nothing; with the scene present the same read sends the
    /// score once more.
    /// </summary>
    [Fact]
    public async Task An_all_time_arena_behind_the_device_is_sent_again_only_from_the_game_scene()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        var allTime = Rankings(game).m_vArenaAllTimeRanking;
        allTime.m_iScore = 10;
        game.Backend.UpdateRankArenaScore(GT_RankingType.ArenaAllTime, false);
        // The count so far is the baseline, so the checks below measure just the resends and not
        // the first upload.
        int puts = server.Faults.Count("PUT", "/v1/rankings/");
        allTime.m_iScore = 50;
        allTime.m_iRank = 9;

        Assert.True(game.Backend.GetRankArenaMyData(GT_RankingType.ArenaAllTime));
        Assert.Equal((50, 9), (allTime.m_iScore, allTime.m_iRank));
        Assert.Equal(puts, server.Faults.Count("PUT", "/v1/rankings/"));

        ServiceGameHostScenes.CreateGameScene();
        Assert.True(game.Backend.GetRankArenaMyData(GT_RankingType.ArenaAllTime));
        Assert.Equal(puts + 1, server.Faults.Count("PUT", "/v1/rankings/"));
        // The upload made by the previous read brought the service up to 50, so this read finds
        // both sides equal and takes over the real rank, 1 in place of 9.
        Assert.True(game.Backend.GetRankArenaMyData(GT_RankingType.ArenaAllTime));
        Assert.Equal((50, 1), (allTime.m_iScore, allTime.m_iRank));
    }

    [Fact]
    public async Task The_stage_upload_completes_inside_the_poll_and_a_keyless_upload_only_creates_the_row()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        var stage = Rankings(game).m_vStageRanking;

        // The key is still empty, so this call creates the row and stops there: no score is sent,
        // and a second call is needed for that.
        game.Backend.UpdateRankStageScore(100);
        Assert.NotEqual("", stage.m_strInDate);
        Assert.Equal(0, server.Faults.Count("PUT", "/v1/rankings/"));

        stage.m_iStageID = 120;
        game.Backend.UpdateRankStageScore(120);
        // The upload runs in the background. Rank 0 right after the call shows that it has not
        // finished yet, and the record changes once frames are pumped.
        Assert.Equal(0, stage.m_iRank);
        Assert.True(game.Pump(() => stage.m_iRank == 1));
        Assert.Equal(120, stage.m_iStageID);
        // The rank is also saved to the device when the upload completes, not merely kept in
        // memory.
        Assert.Equal(1, game.Data.LoadUserRankingData().m_vStageRanking.m_iRank);
    }

    [Fact]
    public async Task A_stage_read_without_a_row_creates_it_at_stage_0_and_reads_once_more()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        // With true the missing row is accepted and nothing is created, though the call still
        // succeeds.
        Assert.True(game.Backend.GetRankStageMyData(true));
        Assert.Equal(0, server.Faults.Count("POST", "/v1/tables/GAME_RANK_STAGE"));

        Assert.True(game.Backend.GetRankStageMyData(false));
        Assert.Equal(1, server.Faults.Count("POST", "/v1/tables/GAME_RANK_STAGE"));
        // Three reads in all: one from the call with true, then one that finds no row and one
        // after the row was created. A higher count would mean that the retry repeats itself.
        Assert.Equal(3, server.Faults.Count("GET", "/v1/tables/GAME_RANK_STAGE/mine"));
        // A row at stage 0 holds no place: the player reads as unranked.
        Assert.True(game.Pump(() => game.Backend.a_vClient!.PendingCount == 0));
        Assert.Equal(0, game.Data.a_vUserRankingData.m_vStageRanking.m_iRank);
    }

    [Fact]
    public async Task A_new_account_gets_its_stage_row_at_0_and_the_download_reads_both_ranks()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        // Creating the account must also create the stage row, as the key checked next shows.
        // Pending requests are then drained so that they do not run into the login and download.
        game.Backend.CreateNewUserDB("Ranked", "Custom", Engine.Application.deviceUniqueIdentifier);
        Assert.NotEqual("", game.Data.a_vUserRankingData.m_vStageRanking.m_strInDate);
        Assert.True(game.Pump(() => game.Backend.a_vClient!.PendingCount == 0));

        game.LogInAndDownload();
        // Stage 0 is no score yet: no place, so the ranking screen shows the unranked dash.
        Assert.Equal(0, game.Data.a_vUserRankingData.m_vStageRanking.m_iRank);
        // The download must ask for the arena row too, not just the stage one. The count is a
        // minimum, as more reads than one do no harm here.
        Assert.True(server.Faults.Count("GET", "/v1/tables/GAME_RANK_ARENA_ALLTIME/mine") >= 1);
        Assert.Empty(game.Backend.a_vShownBoxes);
    }

    [Fact]
    public async Task The_level_ranking_finds_or_creates_its_row_before_it_posts()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        var level = game.Data.a_vUserRankingData.m_vLevelRanking;
        // The first call finds no key, so it obtains the row and sends no score. The identical
        // second call has the key and uploads the 12.
        game.Backend.UpdateRankPublicScore(GT_RankingType.LevelAllTime, 12, "");
        Assert.NotEqual("", level.m_strInDate);
        Assert.Equal(0, server.Faults.Count("PUT", "/v1/rankings/"));
        game.Backend.UpdateRankPublicScore(GT_RankingType.LevelAllTime, 12, "");
        Assert.True(game.Pump(() => game.Backend.a_vClient!.PendingCount == 0));
        // Reads the list from the service itself, so the 12 is checked where other players would
        // see it and not in the device's own record.
        var top = game.Backend.a_vClient!.GetRankingList(G_Constant.m_StrBUUID_RankLevelAllTimeAOS, 10);
        Assert.Equal(12, top.Rows![0]!["score"]!.GetValue<long>());
    }
}
