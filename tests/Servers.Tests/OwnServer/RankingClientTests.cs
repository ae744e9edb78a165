/*
 * Drives the client's ranking calls against a running server and compares three things: the shared
 * ranking record, the JSON handed to callbacks, and rows read straight from the server. A typical
 * test signs in a guest, sets a score in the record, posts it with UpdateUserRanking and pumps
 * frames until the row id arrives in m_strInDate. Later steps depend on that id, which tells the
 * client that a row exists. Injected faults replace server replies where a malformed answer is
 * needed, and the server clock is moved forward to end a week.
 */
using OwnServer;

namespace Servers.Tests.OwnServer;

/// <summary>The player's ranking rows and the ranking views, client against the running server.</summary>
public sealed class RankingClientTests
{

    /// <summary>
    /// Goes through the singleton on each access, so a test reads the current record and not a
    /// reference taken earlier.
    /// </summary>
    private static G_UserRankingData Ranking => G_UserDataMGR.a_instance.a_vUserRankingData;

    [Fact]
    public async Task The_servers_view_is_copied_into_the_record_by_kind()
    {
        await using var f = await OwnServerFixture.StartAsync();
        var q = f.Qor;
        var r = Ranking;
        // The server writes damage as a prefix, a caret and the number; the record keeps what
        // follows the caret, so "3^900" becomes "900".
        q.SetRankingData(GT_RankingType.DragonNestWeekly, "score", JsonNode.Parse("{\"_id\":\"r1\",\"score\":5,\"bestDamage\":\"3^900\"}"));
        Assert.Equal((5, "900", "r1"), (r.m_vDragonNestWeeklyRanking.m_iScore, r.m_vDragonNestWeeklyRanking.m_strBestDamage, r.m_vDragonNestWeeklyRanking.m_strInDate));
        // The score moves on to 6 here, but the lower damage of 700 does not replace the 900
        // already held.
        q.SetRankingData(GT_RankingType.DragonNestWeekly, "score", JsonNode.Parse("{\"_id\":\"r1\",\"score\":6,\"bestDamage\":\"700\"}"));
        Assert.Equal("900", r.m_vDragonNestWeeklyRanking.m_strBestDamage);
        // A score of 0 makes the damage "0", whatever the row says.
        q.SetRankingData(GT_RankingType.DragonNestAllTime, "score", JsonNode.Parse("{\"_id\":\"r2\",\"score\":0,\"bestDamage\":\"3^900\"}"));
        Assert.Equal("0", r.m_vDragonNestAllTimeRanking.m_strBestDamage);

        // Both records start at wave 6 and receive the same entry, whose note says 4. The all-time
        // record keeps its higher 6, while the weekly one takes the 4.
        r.m_vGoldDungeonAllTimeRanking.m_iBestWave = 6;
        r.m_vGoldDungeonWeeklyRanking.m_iBestWave = 6;
        var entry = JsonNode.Parse("{\"userId\":\"u\",\"userName\":\"A\",\"ranking\":3,\"target\":10,\"note\":\"4\"}");
        q.SetRankingData(GT_RankingType.GoldDungeonAllTime, "", entry);
        q.SetRankingData(GT_RankingType.GoldDungeonWeekly, "", entry);
        Assert.Equal((6, 3, 10), (r.m_vGoldDungeonAllTimeRanking.m_iBestWave, r.m_vGoldDungeonAllTimeRanking.m_iRank, r.m_vGoldDungeonAllTimeRanking.m_iScore));
        Assert.Equal(4, r.m_vGoldDungeonWeeklyRanking.m_iBestWave);

        // For stages the entry's target is a stage id, not a score, so 101005 lands in m_iStageID.
        q.SetRankingData(GT_RankingType.StageAllTime, "", JsonNode.Parse("{\"userId\":\"u\",\"ranking\":2,\"target\":101005,\"note\":\"1\"}"));
        Assert.Equal((101005, 2), (r.m_vStageRanking.m_iStageID, r.m_vStageRanking.m_iRank));
        Assert.Equal(("stage", "game-rank-stage"), (G_QorBackendMGR.GetRankName(GT_RankingType.StageAllTime), G_QorBackendMGR.GetRankTableName(GT_RankingType.StageAllTime)));
        // A value outside the enum gives an empty name and does not throw.
        Assert.Equal("", G_QorBackendMGR.GetRankName((GT_RankingType)7));
    }

    [Fact]
    public async Task Lists_come_best_first_the_players_entry_updates_the_record_and_the_opponent_is_another_player()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest("Rival");
        Ranking.m_vArenaAllTimeRanking.m_iScore = 900;
        Assert.Equal(Code.Success, f.Do(cb => f.Qor.UpdateUserRanking(GT_RankingType.ArenaAllTime, cb)));
        // The success callback is not enough to go on: the row id is awaited separately, by
        // running frames until it is filled in.
        f.Pump(() => Ranking.m_vArenaAllTimeRanking.m_strInDate.Length > 0);
        string rival = f.Qor.m_strUserID;

        // Hero has to be a second account, or there would be no other player to rank against or be
        // matched with.
        f.NewDevice();
        f.SignInGuest("Hero");
        Ranking.m_vArenaAllTimeRanking.m_iScore = 400;
        Assert.Equal(Code.Success, f.Do(cb => f.Qor.UpdateUserRanking(GT_RankingType.ArenaAllTime, cb)));
        f.Pump(() => Ranking.m_vArenaAllTimeRanking.m_strInDate.Length > 0);

        JsonNode? top = null;
        f.Run(f.Qor.GetTopRankings(GT_RankingType.ArenaAllTime, (_, j) => top = j));
        Assert.Equal(new[] { "Rival", "Hero" }, top!.AsArray().Select(e => e!["userName"]!.GetValue<string>()));

        // The callback ignores its arguments because the result under test is the side effect: the
        // player's own entry, rank 2 with 400, is written into the record.
        f.Run(f.Qor.GetAroundRankings(GT_RankingType.ArenaAllTime, 0, (_, _) => { }));
        Assert.Equal((2, 400), (Ranking.m_vArenaAllTimeRanking.m_iRank, Ranking.m_vArenaAllTimeRanking.m_iScore));

        JsonNode? enemy = null;
        f.Run(f.Qor.GetArenaEnemy((_, j) => enemy = j));
        Assert.Equal(rival, enemy!["userId"]!.GetValue<string>());

        (Code, JsonNode?) around = (Code.Success, null);
        // Nobody has posted a world boss score, so the server answers 404. The callback then gets
        // an empty JSON string, not null.
        f.Run(f.Qor.GetAroundRankings(GT_RankingType.WorldBossWeekly, 0, (c, j) => around = (c, j)));
        Assert.Equal(Code.Error404, around.Item1);
        Assert.Equal("\"\"", around.Item2!.ToJsonString());
        // A ranking's not-found is not an error worth a log.
        Assert.Equal(0, f.Requests("/logs/insert-one"));
    }

    [Fact]
    public async Task A_malformed_entry_of_another_player_is_left_out_whole()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        // The second entry has text where its rank should be a number. It is dropped as a whole,
        // so no half-filled row reaches the caller, and the valid first entry survives.
        f.Faults.Add(new OwnServerFault
        {
            PathPrefix = "/rankings/", Status = 200,
            Body = "[{\"userId\":\"a\",\"userName\":\"A\",\"ranking\":1,\"target\":9,\"note\":\"\"},{\"userId\":\"b\",\"ranking\":\"x\",\"target\":5}]",
        });
        JsonNode? top = null;
        f.Run(f.Qor.GetTopRankings(GT_RankingType.StageAllTime, (_, j) => top = j));
        Assert.Equal("a", Assert.Single(top!.AsArray())!["userId"]!.GetValue<string>());
        // A match is a single object, so there is nothing left to return once it is rejected; the
        // caller hears EmptyDownloadText even though the status was 200.
        f.Faults.Add(new OwnServerFault { PathPrefix = "/rankings/arena/match-one", Status = 200, Body = "{\"userId\":\"b\",\"target\":\"lots\"}" });
        Code? code = null;
        f.Run(f.Qor.GetArenaEnemy((c, _) => code = c));
        Assert.Equal(Code.EmptyDownloadText, code);
    }

    [Fact]
    public async Task A_weekly_row_the_server_removed_is_created_again_and_the_caller_hears_success()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        Ranking.m_vArenaWeeklyRanking.m_iScore = 30;
        Assert.Equal(Code.Success, f.Do(cb => f.Qor.UpdateUserRanking(GT_RankingType.ArenaWeekly, cb)));
        f.Pump(() => Ranking.m_vArenaWeeklyRanking.m_strInDate.Length > 0);
        string first = Ranking.m_vArenaWeeklyRanking.m_strInDate;

        // A week later the client still holds the id of a row that the server has removed. The
        // update has to recover from that without reporting a failure.
        f.ServerClock.Advance(TimeSpan.FromDays(7));
        Ranking.m_vArenaWeeklyRanking.m_iScore = 5;
        Assert.Equal(Code.Success, f.Do(cb => f.Qor.UpdateUserRanking(GT_RankingType.ArenaWeekly, cb)));
        // Waiting for an id other than the first proves that a new row was made; checking only for
        // a filled id could pass on the old one.
        f.Pump(() => Ranking.m_vArenaWeeklyRanking.m_strInDate.Length > 0 && Ranking.m_vArenaWeeklyRanking.m_strInDate != first);
        JsonNode? top = null;
        f.Run(f.Qor.GetTopRankings(GT_RankingType.ArenaWeekly, (_, j) => top = j));
        // The new score of 5 is below last week's 30, so a single row with 5 shows that nothing of
        // the old week was kept.
        Assert.Equal(5, Assert.Single(top!.AsArray())!["target"]!.GetValue<int>());
    }

    [Fact]
    public async Task A_tester_posts_nothing_and_a_best_made_before_the_row_id_was_known_is_not_lost()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest("Tester");
        G_BackendMGR.m_dicTesterList[GT_ServerList.Global] = new HashSet<string> { "Tester" };
        f.Faults.ClearRequests();
        // The cast picks the overload that takes a callback. Ten frames then give any request time
        // to show up before the list is checked for being empty.
        f.Qor.UpdateUserRanking(GT_RankingType.StageAllTime, (Action<Code>?)null);
        for (int i = 0; i < 10; i++) { Thread.Sleep(2); f.Host.Step(0); }
        Assert.Empty(f.Faults.Requests);
        // The nickname must leave the tester list, or the updates below would send nothing either.
        G_BackendMGR.m_dicTesterList.Clear();

        // The server holds an older, lower best; the record (without its row id) holds the new one.
        Ranking.m_vDragonNestAllTimeRanking.m_iScore = 50;
        Ranking.m_vDragonNestAllTimeRanking.m_strBestDamage = "1000";
        Assert.Equal(Code.Success, f.Do(cb => f.Qor.UpdateUserRanking(GT_RankingType.DragonNestAllTime, cb)));
        f.Pump(() => Ranking.m_vDragonNestAllTimeRanking.m_strInDate.Length > 0);
        // Blanking the id while raising the score and damage imitates a record that has a new best
        // but does not know its server row.
        Ranking.m_vDragonNestAllTimeRanking.m_strInDate = "";
        Ranking.m_vDragonNestAllTimeRanking.m_iScore = 80;
        // Twenty nines do not fit even an unsigned 64-bit integer, so the damage must travel as
        // text from end to end.
        Ranking.m_vDragonNestAllTimeRanking.m_strBestDamage = "99999999999999999999";
        Assert.Equal(Code.Success, f.Do(cb => f.Qor.UpdateUserRanking(GT_RankingType.DragonNestAllTime, cb)));

        // Reads the stored row with the player's token, past the client's record, which would show
        // 80 whether or not the server had it.
        var (_, row) = await f.Call(HttpMethod.Get, $"/custom-tables/game-rank-dragon-nest-alltime/{f.Qor.m_strUserID}/fetch-one", null, f.Qor.m_strAuthToken);
        Assert.Equal(80, row!["score"]!.GetValue<int>());
        Assert.EndsWith("^99999999999999999999", row["bestDamage"]!.GetValue<string>());
    }

    [Fact]
    public async Task An_all_time_arena_score_the_server_lost_is_posted_again()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        Ranking.m_vArenaAllTimeRanking.m_iScore = 10;
        Assert.Equal(Code.Success, f.Do(cb => f.Qor.UpdateUserRanking(GT_RankingType.ArenaAllTime, cb)));
        f.Pump(() => Ranking.m_vArenaAllTimeRanking.m_strInDate.Length > 0);
        // The server still holds 10 while the record says 70. Loading must keep the higher local
        // score and send it back, not overwrite it with the 10.
        Ranking.m_vArenaAllTimeRanking.m_iScore = 70;
        Assert.Equal(Code.Success, f.Do(cb => f.Qor.LoadUserRanking(GT_RankingType.ArenaAllTime, cb)));
        Assert.Equal(70, Ranking.m_vArenaAllTimeRanking.m_iScore);
        f.Pump(() => f.Faults.Requests.Count(r => r.PathAndQuery.EndsWith("game-rank-arena-alltime/" + f.Qor.m_strUserID + "/update-one")) == 1);
        // The request is logged as it arrives; its row is read once the server has stored it.
        int score = 0;
        // Reads the row again until it shows 70 or five seconds have passed, so a lost update
        // fails the assert below and does not hang the test.
        for (var until = DateTime.UtcNow.AddSeconds(5); score != 70 && DateTime.UtcNow < until; f.Pump(() => true))
        {
            var (_, row) = await f.Call(HttpMethod.Get, $"/custom-tables/game-rank-arena-alltime/{f.Qor.m_strUserID}/fetch-one", null, f.Qor.m_strAuthToken);
            score = row!["score"]!.GetValue<int>();
        }
        Assert.Equal(70, score);
    }
}
