/*
 * Runs the client's guild module against a real server and checks its result codes, the guild
 * record it fills, and the number of requests it sends. Start signs in a guest and installs a new
 * module as the current guild manager; the local Do then runs one operation and waits for its
 * single answer. Other players are played over plain HTTP with helpers from GuildServerTests, such
 * as Guest, Create and Post. Time limits are tested by moving the client's clock, and odd replies
 * by adding a fault to the server. Most tests end by checking that no message box was opened.
 */
using OwnServer;
using static Servers.Tests.OwnServer.GuildServerTests;
using G_QorBackendMGRCode = Game.Net.OwnServer.G_QorBackendMGR.GT_QorServerResultCode;

namespace Servers.Tests.OwnServer;

/// <summary>The own server's guild module against the running server: what it sends and how it reads the answers.</summary>
public sealed class OwnServerGuildModuleTests
{
    /// <summary>
    /// The caller has to dispose the fixture, which is why the tests follow this with an await
    /// using on f.
    /// </summary>
    private static async Task<(OwnServerFixture f, G_QorGuildModule m)> Start()
    {
        var f = await OwnServerFixture.StartAsync();
        f.SignInGuest("Hero");
        var module = new G_QorGuildModule();
        // The module is also made the shared instance, so that static calls such as
        // G_GuildManager.UpdateDisplayInfo work with the same object the test holds.
        G_GuildManager.a_instance = module;
        return (f, module);
    }

    /// <summary>
    /// Turns a callback operation into a plain return value by stepping frames until the callback
    /// has run. It counts the calls too, because a second answer would otherwise just overwrite the
    /// first unnoticed.
    /// </summary>
    internal static GT_ResultGuildRequest Do(OwnServerFixture f, Action<Action<GT_ResultGuildRequest>> operation)
    {
        GT_ResultGuildRequest? result = null;
        int answers = 0;
        operation(r =>
        {
            result = r;
            answers++;
        });
        f.Pump(() => result is not null);
        // One answer per request, never a second.
        f.Host.Step(0);
        Assert.Equal(1, answers);
        return result!.Value;
    }

    /// <summary>
    /// Wraps the client's own account in the type the HTTP helpers take, for example to find the
    /// join request that the client itself sent.
    /// </summary>
    private static Player Me(OwnServerFixture f) => new(f.Qor.m_strUserID, f.Qor.m_strAuthToken);

    [Fact]
    public async Task Without_a_guild_the_load_answers_no_guild_and_leaves_the_record_cleared()
    {
        var (f, m) = await Start();
        await using var _ = f;
        // Old values are planted first, so that an empty name afterwards proves the load cleared
        // the record and did not merely leave it unset.
        m.m_vMyGuildData.m_strGuildName = "Old";
        m.m_vMyGuildData.m_strInDate = "0123456789abcdef01234567";
        Assert.Equal(GT_ResultGuildRequest.Fail_GuildNotExists, Do(f, m.GetMyGuildInfo));
        Assert.False(m.CheckGuildExists());
        Assert.Equal("", m.m_vMyGuildData.m_strGuildName);
        Assert.Empty(f.Qor.a_listShownBoxes);
    }

    [Fact]
    public async Task A_new_guild_loads_with_its_first_hundred_points_and_the_cache_holds_until_a_withdrawal()
    {
        var (f, m) = await Start();
        await using var _ = f;
        Assert.Equal(GT_ResultGuildRequest.Success, Do(f, cb => m.CreateGuild("Knights", 4, cb)));
        // The module sends this contribution itself as part of creating the guild, and it is where
        // the 100 points below come from.
        Assert.Equal(1, f.Requests("/guilds/add-guild-point"));
        Assert.Equal(GT_ResultGuildRequest.Success, Do(f, m.GetMyGuildInfo));
        var g = m.m_vMyGuildData;
        // In order: name, points, grade, total rank, emblem and master's name. The 4 is the emblem
        // passed to CreateGuild.
        Assert.Equal(("Knights", 100, 1, 1, 4, "Hero"), (g.m_strGuildName, g.m_iGuildPoint, g.m_vGuildMetaData.m_iGrade, g.m_vGuildMetaData.m_iTotalRank,
            g.m_vGuildMetaData.m_iEmblem, g.m_vGuildMaster.m_strName));
        Assert.Equal(f.Qor.m_strUserID, m.m_strUserId);
        Assert.True(m.IsGuildMaster());
        Assert.True(m.CheckGuildExists());

        // After 299 seconds the load still answers from the record, so the count of fetches stays
        // at 1.
        f.Host.Clock.Advance(TimeSpan.FromSeconds(299));
        Assert.Equal(GT_ResultGuildRequest.Success, Do(f, m.GetMyGuildInfo));
        Assert.Equal(1, f.Requests("/guilds/fetch-my-guild-info"));
        Assert.Equal(GT_ResultGuildRequest.Success, Do(f, m.WithdrawGuild));
        Assert.Equal(GT_ResultGuildRequest.Fail_GuildNotExists, Do(f, m.GetMyGuildInfo));
        // The clock has not moved since the cached load, so the second fetch shows that
        // withdrawing dropped the cache.
        Assert.Equal(2, f.Requests("/guilds/fetch-my-guild-info"));
    }

    [Fact]
    public async Task A_name_the_server_refuses_for_a_character_answers_the_unavailable_name()
    {
        var (f, m) = await Start();
        await using var _ = f;
        await Create(f, await Guest(f), "GuildDup");
        // U+034F is an invisible character: the name looks like the existing GuildDup but is a
        // different string. The expected answer is an unavailable name, not a duplicate one.
        Assert.Equal(GT_ResultGuildRequest.Fail_UnavailableGuildName, Do(f, cb => m.CreateGuild("GuildDup\u034F", 1, cb)));
        Assert.Equal(GT_ResultGuildRequest.Fail_UnavailableGuildName, Do(f, cb => m.CreateGuild("Bad_Name", 1, cb)));
        Assert.Empty(f.Qor.a_listShownBoxes);
    }

    [Fact]
    public async Task A_create_whose_first_contribution_fails_still_answers_success()
    {
        var (f, m) = await Start();
        await using var _ = f;
        await Create(f, await Guest(f), "Taken");
        // A plain duplicate has its own result, unlike a name refused for one of its characters.
        // The failed attempt also leaves the client free to create a guild below.
        Assert.Equal(GT_ResultGuildRequest.Fail_DuplicateGuildName, Do(f, cb => m.CreateGuild("Taken", 1, cb)));
        // Makes just the contribution after the creation fail; the create request itself still
        // reaches the server.
        f.Faults.Add(new OwnServerFault { PathPrefix = "/guilds/add-guild-point", Status = 400, Body = "{\"message\":\"no\"}" });
        Assert.Equal(GT_ResultGuildRequest.Success, Do(f, cb => m.CreateGuild("Knights", 1, cb)));
        // Being refused as already joined proves that the guild was made on the server although
        // its first points were not added.
        Assert.Equal(GT_ResultGuildRequest.Fail_AlreadyJoinedGuild, Do(f, cb => m.CreateGuild("Second", 1, cb)));
        Assert.Empty(f.Qor.a_listShownBoxes);
    }

    [Fact]
    public async Task The_name_check_sends_nothing_and_the_random_list_always_asks_for_a_hundred()
    {
        var (f, m) = await Start();
        await using var _ = f;
        int before = f.Faults.Requests.Count;
        // The check answers Fail even for a free name, and the unchanged request count shows that
        // the server was not asked.
        Assert.Equal(GT_ResultGuildRequest.Fail, Do(f, cb => m.CheckDuplicateGuildName("Knights", cb)));
        Assert.Equal(before, f.Faults.Requests.Count);
        var other = await Guest(f, "Other");
        await Create(f, other, "Listed");
        // Asks for 10, while the request checked below carries count=100: the argument does not
        // reach the server.
        Assert.Equal(GT_ResultGuildRequest.Success, Do(f, cb => m.LoadRandomGuildList(10, cb)));
        Assert.Contains(f.Faults.Requests, r => r.PathAndQuery == "/guilds/fetch-random-guild-list?count=100");
        var listed = Assert.Single(m.a_vGuildRecommandList);
        Assert.Equal(("Listed", "Other", 1), (listed.m_strGuildName, listed.m_vGuildMaster.m_strName, listed.m_iMemberCount));
        Assert.Equal(GT_ResultGuildRequest.Success, Do(f, cb => m.FindGuild("Listed", cb)));
        Assert.Equal(("Listed", other.Uid), (m.a_vFindGuildData.m_strGuildName, m.a_vFindGuildData.m_vGuildMaster.m_strInDate));
        // The space, ampersand, slash and dots have a meaning in a URL. Such a name must still end
        // as a guild that was not found, not as some other failure.
        Assert.Equal(GT_ResultGuildRequest.Fail_GuildNotFound, Do(f, cb => m.FindGuild("Nobody & Co/..", cb)));
    }

    [Fact]
    public async Task A_released_manager_reads_as_a_member_and_the_master_cannot_leave_a_guild_with_members()
    {
        var (f, m) = await Start();
        await using var _ = f;
        Assert.Equal(GT_ResultGuildRequest.Success, Do(f, cb => m.CreateGuild("Knights", 1, cb)));
        Assert.Equal(GT_ResultGuildRequest.Success, Do(f, m.GetMyGuildInfo));
        var p = await Guest(f, "Pal");
        // Pal asks to join over HTTP, since the module under test can act just for the client's
        // own account.
        await RequestJoin(f, p, m.m_vMyGuildData.m_strInDate);
        Assert.Equal(GT_ResultGuildRequest.Success, Do(f, m.GetApplicants));
        var applicant = Assert.Single(m.a_vGuildApplicants);
        Assert.Equal((p.Uid, "Pal"), (applicant.m_strInDate, applicant.m_strNickname));
        Assert.Equal(GT_ResultGuildRequest.Success, Do(f, cb => m.AcceptGuildJoin(applicant.m_strRequestId, cb)));
        Assert.Equal(GT_ResultGuildRequest.Success, Do(f, cb => m.NominateGuildManager(p.Uid, cb)));
        // Makes the record look old, so the next load asks the server and sees the new position
        // instead of answering from the cache.
        m.a_vMyGuildDataUpdateTime = DateTime.MinValue;
        Assert.Equal(GT_ResultGuildRequest.Success, Do(f, m.GetMyGuildInfo));
        Assert.Equal("viceMaster", m.a_vMyGuildMembers.Single(x => x.m_strInDate == p.Uid).m_strGuildPosition);
        Assert.Equal(GT_ResultGuildRequest.Success, Do(f, cb => m.ReleaseGuildManager(p.Uid, cb)));
        // The member list is fetched again after the release. Pal's position changes from
        // "viceMaster" to "member", and the list of sub-masters has to become empty with it.
        Assert.Equal(GT_ResultGuildRequest.Success, Do(f, m.GetMyGuildMemberList));
        Assert.Equal("member", m.a_vMyGuildMembers.Single(x => x.m_strInDate == p.Uid).m_strGuildPosition);
        // The master and Pal.
        Assert.Equal(2, m.m_vMyGuildData.m_iMemberCount);
        Assert.Empty(m.m_vMyGuildData.m_vSubGuildMasters);

        // Pal is still a member, so the master may not leave. In the cache test above, a master
        // who was alone could withdraw.
        Assert.Equal(GT_ResultGuildRequest.Fail_MasterBeLastOne, Do(f, m.WithdrawGuild));
        Assert.Equal(GT_ResultGuildRequest.Fail_NoPermission, Do(f, cb => m.ExpelMember(p.Uid, cb)));
        Assert.Equal(GT_ResultGuildRequest.Success, Do(f, cb => m.ChangeGuildNotice("Welcome", cb)));
        Assert.Equal(GT_ResultGuildRequest.Success, Do(f, m.SetRegistrationValue));
        Assert.Empty(f.Qor.a_listShownBoxes);
    }

    [Fact]
    public async Task Refusals_of_a_player_without_rights_answer_their_results_and_open_no_box()
    {
        var (f, m) = await Start();
        await using var _ = f;
        // Here another player owns the guild, so the client meets the refusals first as an
        // outsider and then as an ordinary member.
        var boss = await Guest(f, "Boss");
        string guild = await Create(f, boss, "Keep");
        Assert.Equal(GT_ResultGuildRequest.Success, Do(f, cb => m.ApplyGuild(guild, cb)));
        // The same request twice: the first is still waiting for the master, so the second is
        // refused.
        Assert.Equal(GT_ResultGuildRequest.Fail_AlreadyJoinRequested, Do(f, cb => m.ApplyGuild(guild, cb)));
        // The id has 24 hexadecimal digits like a real one but belongs to no guild, so the answer
        // is about the guild and not about the form of the id.
        Assert.Equal(GT_ResultGuildRequest.Fail_GuildNotExists, Do(f, cb => m.ApplyGuild("0123456789abcdef01234567", cb)));
        // The master accepts the client's own request over HTTP. The load that follows is needed
        // for the module to know that it is now a member.
        await Post(f, boss, "accept-join-request", new { joinRequestId = await RequestId(f, boss, Me(f)) });
        Assert.Equal(GT_ResultGuildRequest.Success, Do(f, m.GetMyGuildInfo));
        Assert.False(m.IsGuildManagement());
        Assert.Equal(GT_ResultGuildRequest.Fail_NoPermission, Do(f, cb => m.ChangeGuildNotice("Mine now", cb)));
        Assert.Equal(GT_ResultGuildRequest.Fail_NoPermission, Do(f, cb => m.NominateGuildMaster(boss.Uid, cb)));
        Assert.Equal(GT_ResultGuildRequest.Fail_NoPermission, Do(f, m.SetRegistrationValue));
        Assert.Equal(GT_ResultGuildRequest.Fail, Do(f, m.GetApplicants));
        Assert.Equal(GT_ResultGuildRequest.Fail_NoPermission, Do(f, cb => m.AcceptGuildJoin("0123456789abcdef01234567", cb)));
        Assert.Equal(GT_ResultGuildRequest.Fail_NotGuildMember, Do(f, cb => m.ExpelMember("0123456789abcdef01234567", cb)));
        Assert.Equal(GT_ResultGuildRequest.Success, Do(f, cb => m.ContributeGuildPoint(600, cb)));
        Assert.Equal(GT_ResultGuildRequest.Fail, Do(f, cb => m.ContributeGuildPoint(601, cb)));
        Assert.Empty(f.Qor.a_listShownBoxes);
        // A refusal must also end the waiting state, or the game would go on waiting for the
        // network.
        Assert.False(m.NetworkWaitState);
    }

    [Fact]
    public async Task Both_rankings_list_guilds_by_their_points_and_the_own_dimension_row_comes_from_the_guild_load()
    {
        var (f, m) = await Start();
        await using var _ = f;
        Assert.Equal(GT_ResultGuildRequest.Success, Do(f, cb => m.CreateGuild("Knights", 1, cb)));
        Assert.Equal(GT_ResultGuildRequest.Success, Do(f, m.GetMyGuildInfo));
        var rival = await Guest(f);
        await Create(f, rival, "Rivals");
        await Post(f, rival, "add-guild-point", new { point = 500, pointType = 0 });
        m.ContributeGuildDungeonRankGoods(777);
        // This contribution has no callback, so the test waits for its request and for the waiting
        // state to end. The three requests are the 100 points from creating Knights, the 500 for
        // Rivals and this 777.
        f.Pump(() => f.Requests("/guilds/add-guild-point") == 3 && !m.NetworkWaitState);
        List<G_GuildRankingData>? points = null, damage = null;
        // The list is stored before cb is called, because Do stops waiting once it has the result.
        Assert.Equal(GT_ResultGuildRequest.Success, Do(f, cb => m.GetGuildPointRanking((r, l) => { points = l; cb(r); })));
        Assert.Equal(GT_ResultGuildRequest.Success, Do(f, cb => m.GetDimensionDungeonRanking((r, l) => { damage = l; cb(r); })));
        // Rivals lead with 500 against 100. Knights stay at 100, so the 777 dungeon points do not
        // count in this ranking.
        Assert.Equal(["Rivals:500:1", "Knights:100:2"], points!.Select(e => $"{e.guildName}:{e.score}:{e.ranking}"));
        Assert.Equal("Knights:777:1", $"{damage![0].guildName}:{damage[0].score}:{damage[0].ranking}");
        // The record was loaded before the 777 points were given, and the own row is read from it,
        // so it has to be fetched anew.
        m.a_vMyGuildDataUpdateTime = DateTime.MinValue;
        G_GuildRankingData mine = default;
        Assert.Equal(GT_ResultGuildRequest.Success, Do(f, cb => m.GetMyDimensionDungeonRanking((r, e) => { mine = e; cb(r); })));
        Assert.Equal((777, 1), (mine.score, mine.ranking));
    }

    /// <summary>
    /// The first four replies each lack something the load needs: the guild, readable metaData,
    /// guildManagers or guildUser. The fifth has every part but with values of the wrong kind, and
    /// still loads. The last is no object at all and reads as having no guild.
    /// </summary>
    [Theory]
    [InlineData("{\"dataType\":1,\"guildUser\":{\"userId\":\"u\"}}", GT_ResultGuildRequest.Fail)]
    [InlineData("{\"dataType\":1,\"guild\":{\"_id\":\"g\",\"name\":\"N\",\"metaData\":\"not json\",\"guildManagers\":[],\"guildPointRanks\":[]},\"guildUser\":{}}", GT_ResultGuildRequest.Fail)]
    [InlineData("{\"dataType\":1,\"guild\":{\"_id\":\"g\",\"name\":\"N\",\"metaData\":\"{}\",\"guildPointRanks\":[]},\"guildUser\":{}}", GT_ResultGuildRequest.Fail)]
    [InlineData("{\"dataType\":1,\"guild\":{\"_id\":\"g\",\"name\":\"N\",\"metaData\":\"{}\",\"guildManagers\":[],\"guildPointRanks\":[]}}", GT_ResultGuildRequest.Fail)]
    [InlineData("{\"dataType\":1,\"guild\":{\"_id\":\"g\",\"name\":\"N\",\"guildPoints\":\"many\",\"metaData\":\"{\\\"emblem\\\":\\\"x\\\"}\",\"guildManagers\":[],\"guildPointRanks\":[]},\"guildUser\":{\"userId\":\"u\"}}", GT_ResultGuildRequest.Success)]
    [InlineData("[1,2]", GT_ResultGuildRequest.Fail_GuildNotExists)]
    public async Task A_my_guild_reply_that_lacks_a_part_answers_fail_and_values_of_the_wrong_kind_read_as_defaults(string body, GT_ResultGuildRequest expected)
    {
        var (f, m) = await Start();
        await using var _ = f;
        // The fault answers in place of the route with status 200, so the module has to judge the
        // reply by its body alone.
        f.Faults.Add(new OwnServerFault { PathPrefix = "/guilds/fetch-my-guild-info", Status = 200, Body = body });
        Assert.Equal(expected, Do(f, m.GetMyGuildInfo));
        // The points "many" and the emblem "x" are no numbers and read as 0, while the valid name
        // is kept.
        if (expected == GT_ResultGuildRequest.Success) Assert.Equal((0, 0, "N"), (m.m_vMyGuildData.m_iGuildPoint, m.m_vMyGuildData.m_vGuildMetaData.m_iEmblem, m.m_vMyGuildData.m_strGuildName));
        Assert.Empty(f.Qor.a_listShownBoxes);
    }

    [Fact]
    public async Task Without_a_guild_record_the_notice_and_a_contribution_answer_at_once_and_send_nothing()
    {
        var (f, m) = await Start();
        await using var _ = f;
        int before = f.Faults.Requests.Count;
        // No frames are stepped in this test, so the answers must be in the list by the time each
        // call returns. There are three answers to four calls because the dungeon contribution
        // takes no callback.
        var answers = new List<GT_ResultGuildRequest>();
        m.ChangeGuildNotice("x", answers.Add);
        m.ChangeGuildIntroduce("x", answers.Add);
        m.ContributeGuildPoint(10, answers.Add);
        m.ContributeGuildDungeonRankGoods(10);
        Assert.Equal(Enumerable.Repeat(GT_ResultGuildRequest.Fail_GuildNotExists, 3), answers);
        Assert.Equal(before, f.Faults.Requests.Count);
        Assert.False(m.NetworkWaitState);
    }

    /// <summary>
    /// The limits lie on either side of the boundary: after 599 seconds the second call sends
    /// nothing, and at 600 it fetches again.
    /// </summary>
    [Theory]
    [InlineData(599, 1)]
    [InlineData(600, 2)]
    public async Task The_profile_refresh_runs_at_most_once_in_600_seconds(int iSecondsApart, int iRefreshes)
    {
        var (f, _) = await Start();
        await using var __ = f;
        // Matches the end of the path with the client's own id, so fetches of other players'
        // profiles are not counted.
        int Fetches() => f.Faults.Requests.Count(r => r.PathAndQuery.EndsWith("user-display-info/" + f.Qor.m_strUserID + "/fetch-one", StringComparison.Ordinal));
        G_GuildManager.UpdateDisplayInfo();
        // The first fetch has to be seen before the clock moves, so that the second call is
        // measured against a refresh that has really gone out.
        f.Pump(() => Fetches() == 1);
        f.Host.Clock.Advance(TimeSpan.FromSeconds(iSecondsApart));
        G_GuildManager.UpdateDisplayInfo();
        f.Pump(() => Fetches() == iRefreshes);
        // In the 599 case the wait above ends at once, since the count is already 1. This extra
        // frame gives an unwanted second request a chance to show.
        f.Host.Step(0);
        Assert.Equal(iRefreshes, Fetches());
    }

    [Fact]
    public async Task A_player_without_a_profile_row_may_join_and_one_who_just_left_may_not()
    {
        var (f, m) = await Start();
        await using var _ = f;
        bool? joinable = null;
        // Sets the guild to be joined directly in the module's search result, without sending a
        // search.
        m.m_vFindGuildData.m_strGuildName = "Knights";
        G_GuildManager.CheckJoinableGuild(b => joinable = b);
        f.Pump(() => joinable is not null);
        Assert.True(joinable);

        Assert.Equal(GT_ResultGuildRequest.Success, Do(f, cb => m.CreateGuild("Knights", 1, cb)));
        Assert.Equal(GT_ResultGuildRequest.Success, Do(f, m.GetMyGuildInfo));
        // Sets the time of leaving to now, before the profile row is written, so that the stored
        // row describes a player who has only just left.
        m.a_vGuildExitTime = Game.Net.Service.G_BackendMGR.a_instance.a_vServerTime;
        // The row is inserted first and updated next. Until here the player had none, which is the
        // case the first half of the test covers.
        Assert.Equal(G_QorBackendMGRCode.Success, f.Do(f.Qor.InsertUserDisplayInfo));
        Assert.Equal(G_QorBackendMGRCode.Success, f.Do(cb => f.Qor.UpdateUserDisplayInfo(true, cb)));
        // Reset so that the wait below needs a new answer; the earlier true would end it at once.
        joinable = null;
        G_GuildManager.CheckJoinableGuild(b => joinable = b);
        f.Pump(() => joinable is not null);
        Assert.False(joinable);
    }

    /// <summary>
    /// An index past the end gives 0, as with [5] at 1, while [5, 6] at 1 gives 6. 4294967296 is
    /// too large for 32 bits, 1.5 is not cut to 1, the text "7" is not parsed, and an object is not
    /// an array, so these give 0 as well.
    /// </summary>
    [Theory]
    [InlineData("[5]", 1, 0)]
    [InlineData("[5, 6]", 1, 6)]
    [InlineData("[4294967296, 3]", 0, 0)]
    [InlineData("[1.5]", 0, 0)]
    [InlineData("[\"7\"]", 0, 0)]
    [InlineData("{}", 0, 0)]
    public void A_points_value_is_a_32_bit_integer_at_its_index_or_nothing(string json, int index, int expected) =>
        Assert.Equal(expected, G_QorGuildModule.PointAt(JsonNode.Parse(json), (GT_GuildPointType)index));
}
