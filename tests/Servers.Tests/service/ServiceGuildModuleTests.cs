/*
 * Runs the guild module against a live test service and checks its result codes, its cached data
 * and the message boxes it opens. Player builds a signed-in game with a new module, while Other
 * builds a second player on a bare client. Do and Wait turn callback calls into returned values,
 * by stepping the game or by polling the client. InOwnGuild puts the player into a loaded guild,
 * which many of the tests need first. Faults planted in the server replace chosen replies, and the
 * tests for the service's own guild rules reuse Other, Wait and CreateAs.
 */
using ServiceServer;

namespace Servers.Tests.service;

/// <summary>The backend service's guild module against the running service.</summary>
public sealed class ServiceGuildModuleTests
{
    /// <summary>
    /// Signs in a new game and installs a new module as the current guild manager. The nickname is
    /// set at the service and again in the local player data, because this sign-in runs no download
    /// that could bring it over. The caller must dispose the returned host, and since the host
    /// resets static managers, only one can be in use at a time.
    /// </summary>
    internal static ServiceGameHost Player(ServiceTestServer server, string strNickname, out G_GuildModule vModule)
    {
        var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        Assert.True(game.Backend.a_vClient!.CreateNickname(strNickname).IsSuccess);
        game.Data.a_vUserInfoData.m_strNickname = strNickname;
        vModule = new G_GuildModule();
        G_GuildManager.a_instance = vModule;
        return game;
    }

    /// <summary>Another player, on a bare client.</summary>
    internal static ServiceClient Other(ServiceTestServer server, string strNickname)
    {
        var client = server.SignedInClient();
        Assert.True(client.CreateNickname(strNickname).IsSuccess);
        return client;
    }

    /// <summary>
    /// Starts a callback call and polls the client until the callback has stored a reply. The
    /// null-forgiving return relies on PollUntil not coming back before its condition holds.
    /// </summary>
    internal static ServiceResult Wait(ServiceClient client, Action<Action<ServiceResult>> call)
    {
        ServiceResult? result = null;
        call(r => result = r);
        ServiceTestServer.PollUntil(client, () => result is not null);
        return result!;
    }

    /// <summary>
    /// Creates a guild through the bare client and returns its id. No module load follows, so the
    /// guild has no starting points and no ranking row, and a search by name through the module
    /// does not find it.
    /// </summary>
    internal static string CreateAs(ServiceClient client, string strName)
    {
        var created = Wait(client, done => client.CreateGuildAsync(strName, 2, new JsonObject { ["emblem"] = 3, ["country"] = "KOR" }, "KR", done));
        Assert.True(created.IsSuccess, created.ToString());
        return created.InDate!;
    }

    /// <summary>
    /// Runs one module operation and steps the game until it answers. Pump tests its condition
    /// before the first step, so an answer given inside the call also counts. The extra step
    /// afterwards gives a second callback the chance to arrive, and the count of one then fails the
    /// test if it did.
    /// </summary>
    internal static GT_ResultGuildRequest Do(ServiceGameHost game, Action<Action<GT_ResultGuildRequest>> operation)
    {
        GT_ResultGuildRequest? result = null;
        int answers = 0;
        operation(r =>
        {
            result = r;
            answers++;
        });
        Assert.True(game.Pump(() => result is not null), "no answer");
        game.Host.Step();
        Assert.Equal(1, answers);
        return result!.Value;
    }

    /// <summary>Moves the service's clock on; the player's access token, which lives a day, is renewed as the game would.</summary>
    internal static void LaterBy(ServiceTestServer server, ServiceGameHost game, TimeSpan by)
    {
        // The clock moves before the renewal, so the new token is issued at the later time. The
        // other order would age it by the whole jump.
        server.Clock.Advance(by);
        Assert.True(game.Backend.a_vClient!.RefreshToken().IsSuccess);
    }

    /// <summary>
    /// Creates a guild and then loads it. The load is needed as well: it gives the guild its
    /// hundred points and fills the module's own guild data.
    /// </summary>
    private static void InOwnGuild(ServiceGameHost game, G_GuildModule module, string strName = "Knights")
    {
        Assert.Equal(GT_ResultGuildRequest.Success, Do(game, cb => module.CreateGuild(strName, 5, cb)));
        Assert.Equal(GT_ResultGuildRequest.Success, Do(game, module.GetMyGuildInfo));
    }

    [Fact]
    public async Task A_new_guild_gets_its_hundred_points_on_the_first_load_and_one_without_a_ranking_row_is_not_found()
    {
        await using var server = await ServiceTestServer.StartAsync();
        var other = Other(server, "Stranger");
        CreateAs(other, "Unranked");
        using var game = Player(server, "Hero", out var m);
        Assert.Equal(GT_ResultGuildRequest.Fail, Do(game, m.GetMyGuildInfo));
        Assert.False(m.CheckGuildExists());
        // The name is taken even though the guild that holds it cannot be found by a search, so
        // the two checks do not rest on the same data.
        Assert.Equal(GT_ResultGuildRequest.Fail_DuplicateGuildName, Do(game, cb => m.CreateGuild("Unranked", 1, cb)));
        Assert.Equal(GT_ResultGuildRequest.Fail_UnavailableGuildName, Do(game, cb => m.CreateGuild("Bad_Name", 1, cb)));
        InOwnGuild(game, m);
        var g = m.m_vMyGuildData;
        // The hundred points come from the load inside InOwnGuild. The total rank is still 0 in
        // the player's own guild data, while the lookup further down reports 1 for the same guild.
        Assert.Equal(("Knights", "Hero", 100, 1, 0, 5, 1, 2), (g.m_strGuildName, g.m_vGuildMaster.m_strName, g.m_iGuildPoint, g.m_vGuildMetaData.m_iGrade,
            g.m_vGuildMetaData.m_iTotalRank, g.m_vGuildMetaData.m_iEmblem, g.m_iMemberCount, g.m_iGuildGoodsCount));
        Assert.True(m.IsGuildMaster());
        Assert.Equal(GT_ResultGuildRequest.Fail_GuildNotFound, Do(game, cb => m.FindGuild("Unranked", cb)));
        Assert.Equal(GT_ResultGuildRequest.Fail_GuildNotFound, Do(game, cb => m.FindGuild("Nobody", cb)));
        Assert.Equal(GT_ResultGuildRequest.Success, Do(game, cb => m.FindGuild("Knights", cb)));
        Assert.Equal((1, 100), (m.a_vFindGuildData.m_vGuildMetaData.m_iTotalRank, m.a_vFindGuildData.m_iGuildPoint));
        // Knights exists at this point, and Success is the answer for a name that is in use.
        Assert.Equal(GT_ResultGuildRequest.Success, Do(game, cb => m.CheckDuplicateGuildName("Knights", cb)));
        Assert.Equal(GT_ResultGuildRequest.Fail_AlreadyJoinedGuild, Do(game, cb => m.CreateGuild("Second", 1, cb)));
        Assert.Empty(game.Backend.a_vShownBoxes);
    }

    [Fact]
    public async Task The_guild_stays_cached_for_300_seconds_and_a_withdrawal_forces_the_next_load()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = Player(server, "Hero", out var m);
        InOwnGuild(game, m);
        // Loads made so far. The later checks compare against this number, because InOwnGuild has
        // already asked the service.
        int loads = server.Faults.Count("GET", "/v1/guilds/mine");
        // The age of the cached guild is measured on the game's clock, so that one is moved and
        // not the service's. 299 seconds is one short of the limit, and the load must answer
        // without a request.
        game.Host.Clock.Advance(TimeSpan.FromSeconds(299));
        Assert.Equal(GT_ResultGuildRequest.Success, Do(game, m.GetMyGuildInfo));
        Assert.Equal(loads, server.Faults.Count("GET", "/v1/guilds/mine"));
        // The service refuses a withdrawal within a day of joining; the module answers Fail without a box.
        Assert.Equal(GT_ResultGuildRequest.Fail, Do(game, m.WithdrawGuild));
        LaterBy(server, game, TimeSpan.FromHours(24));
        Assert.Equal(GT_ResultGuildRequest.Success, Do(game, m.WithdrawGuild));
        // LaterBy moved the service's clock and not the game's, so the new request is put down to
        // the withdrawal. It answers Fail because the player has no guild any more.
        Assert.Equal(GT_ResultGuildRequest.Fail, Do(game, m.GetMyGuildInfo));
        Assert.True(server.Faults.Count("GET", "/v1/guilds/mine") > loads);
        Assert.Empty(game.Backend.a_vShownBoxes);
    }

    [Theory]
    [InlineData(400, false)]
    [InlineData(500, true)]
    public async Task Three_failed_contributions_answer_fail_and_only_a_status_other_than_400_is_checked_once(int iStatus, bool bChecked)
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = Player(server, "Hero", out var m);
        InOwnGuild(game, m);
        int before = server.Faults.Count("POST", "/v1/guild-rankings/");
        // Three faults cover the first try and both retries. With fewer, a retry would reach the
        // service and the contribution would succeed.
        server.Faults.Add("/v1/guild-rankings/", new Fault(FaultKind.Status, iStatus, "X", "refused"), 3);
        var answers = new List<GT_ResultGuildRequest>();
        m.ContributeGuildPoint(10, answers.Add);
        // The answer comes before the call returns.
        Assert.Equal([GT_ResultGuildRequest.Fail], answers);
        Assert.Equal(before + 3, server.Faults.Count("POST", "/v1/guild-rankings/"));
        // A 500 opens one box for the whole contribution, not one for each of the three tries. A
        // 400 opens none.
        Assert.Equal(bChecked ? 1 : 0, game.Backend.a_vShownBoxes.Count);
    }

    [Fact]
    public async Task A_lost_reply_counts_the_contribution_once()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = Player(server, "Hero", out var m);
        InOwnGuild(game, m);
        // The first try reaches the service, which counts it, but its reply is cut; the retry carries the same id.
        server.Faults.Add("/v1/guild-rankings/", new Fault(FaultKind.Malformed), 1);
        var answers = new List<GT_ResultGuildRequest>();
        m.ContributeGuildPoint(50, answers.Add);
        Assert.Equal([GT_ResultGuildRequest.Success], answers);
        // Makes the cached guild look long expired. Without this the load could answer from the
        // cache and would say nothing about what the service counted.
        m.a_vMyGuildDataUpdateTime = DateTime.MinValue;
        Assert.Equal(GT_ResultGuildRequest.Success, Do(game, m.GetMyGuildInfo));
        // 100 starting points plus 50. Counting both the first try and its retry would give 200.
        Assert.Equal(150, m.m_vMyGuildData.m_iGuildPoint);
    }

    [Fact]
    public async Task A_failed_goods_lookup_of_the_third_of_ten_guilds_keeps_two_and_answers_fail_once()
    {
        await using var server = await ServiceTestServer.StartAsync();
        // Each guild needs its own founder, because a player can be in only one guild.
        for (int i = 0; i < 10; i++) CreateAs(Other(server, "Master" + i), "Guild" + i);
        using var game = Player(server, "Hero", out var m);
        // The list itself, then two goods lookups pass; the third fails.
        server.Faults.Add("/v1/guilds/", new Fault(FaultKind.Status, 404, "NotFoundException", "guildRank goods not found"), 1, skip: 3);
        Assert.Equal(GT_ResultGuildRequest.Fail, Do(game, cb => m.LoadRandomGuildList(10, cb)));
        // The two guilds whose goods were read before the failure stay in the list, although the
        // operation as a whole answers Fail.
        Assert.Equal(2, m.a_vGuildRecommandList.Count);
        Assert.Empty(game.Backend.a_vShownBoxes);
        Assert.Equal(GT_ResultGuildRequest.Success, Do(game, cb => m.LoadRandomGuildList(10, cb)));
        // The single fault is used up, so this run completes. Ten entries and not twelve show that
        // the list is started anew and not added to the two kept before.
        Assert.Equal(10, m.a_vGuildRecommandList.Count);
        Assert.All(m.a_vGuildRecommandList, g => Assert.StartsWith("Master", g.m_vGuildMaster.m_strName));
    }

    [Theory]
    [InlineData("/v1/guilds/mine", "{\"guild\":5}", GT_ResultGuildRequest.Fail)]
    [InlineData("/v1/guilds/mine", "{}", GT_ResultGuildRequest.Fail)]
    [InlineData("/v1/guilds/by-name/", "{\"guildInDate\":{\"S\":\"\"}}", GT_ResultGuildRequest.Fail_GuildNotFound)]
    [InlineData("/v1/guilds/by-name/", "{\"guildInDate\":7}", GT_ResultGuildRequest.Fail_GuildNotFound)]
    public async Task Replies_without_usable_data_still_answer_once(string path, string body, GT_ResultGuildRequest expected)
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = Player(server, "Hero", out var m);
        // The reply carries status 200, so a check of the status alone lets it through and the
        // module has to cope with the body: a guild that is a number, a missing guild, an empty
        // id, or an id that is not wrapped as expected.
        server.Faults.Add(path, new Fault(FaultKind.Reply, 200, Body: body), 1);
        var result = path.Contains("by-name", StringComparison.Ordinal) ? Do(game, cb => m.FindGuild("Any", cb)) : Do(game, m.GetMyGuildInfo);
        Assert.Equal(expected, result);
        Assert.False(m.CheckGuildExists());
        Assert.Empty(game.Backend.a_vShownBoxes);
    }

    [Fact]
    public async Task A_lookup_by_id_after_a_lookup_by_name_keeps_the_earlier_notice()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = Player(server, "Hero", out var m);
        InOwnGuild(game, m);
        Assert.Equal(GT_ResultGuildRequest.Success, Do(game, cb => m.FindGuild("Knights", cb)));
        // This text exists only in the module's copy; the service never received it. Finding it
        // again after the lookup by id shows that this lookup leaves the notice as it was.
        m.a_vFindGuildData.m_vGuildMetaData.m_strNotice = "kept";
        Assert.Equal(GT_ResultGuildRequest.Success, Do(game, cb => m.FindGuildByIndate(m.m_vMyGuildData.m_strInDate, cb)));
        Assert.Equal(("kept", "Knights"), (m.a_vFindGuildData.m_vGuildMetaData.m_strNotice, m.a_vFindGuildData.m_strGuildName));
    }

    [Theory]
    [InlineData("404", "viceMaster not found", GT_ResultGuildRequest.Fail_ManagerNotFound)]
    [InlineData("404", "guild member not found", GT_ResultGuildRequest.Fail_NotGuildMember)]
    [InlineData("403", "only the master", GT_ResultGuildRequest.Fail_NoPermission)]
    public async Task A_release_maps_its_refusals(string strStatus, string strMessage, GT_ResultGuildRequest expected)
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = Player(server, "Hero", out var m);
        // Two of the cases share status 404 and differ only in the message, so the mapping has to
        // read the text too. The player needs no guild here, because the planted reply decides the
        // outcome.
        server.Faults.Add("/v1/guilds/mine/vice-masters/", new Fault(FaultKind.Status, int.Parse(strStatus, System.Globalization.CultureInfo.InvariantCulture), "X", strMessage), 1);
        Assert.Equal(expected, Do(game, cb => m.ReleaseGuildManager("someone", cb)));
    }

    [Fact]
    public async Task A_master_with_members_cannot_leave_and_a_lost_right_to_approve_opens_no_box()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = Player(server, "Hero", out var m);
        InOwnGuild(game, m);
        var pal = Other(server, "Pal");
        Assert.True(Wait(pal, done => pal.ApplyGuildAsync(m.m_vMyGuildData.m_strInDate, done)).IsSuccess);
        Assert.Equal(GT_ResultGuildRequest.Success, Do(game, m.GetApplicants));
        var applicant = Assert.Single(m.a_vGuildApplicants);
        // The request id stays empty; an applicant is identified by m_strInDate, which is what
        // accepting and rejecting take.
        Assert.Equal(("Pal", ""), (applicant.m_strNickname, applicant.m_strRequestId));
        Assert.Equal(GT_ResultGuildRequest.Success, Do(game, cb => m.AcceptGuildJoin(applicant.m_strInDate, cb)));
        // The first approval used up the request. A second approval reports that the player is
        // already in a guild, while a rejection finds no applicant.
        Assert.Equal(GT_ResultGuildRequest.Fail_AlreadyJoinInGuild, Do(game, cb => m.AcceptGuildJoin(applicant.m_strInDate, cb)));
        Assert.Equal(GT_ResultGuildRequest.Fail_NotFoundUser, Do(game, cb => m.RejectGuildJoin(applicant.m_strInDate, cb)));
        // Goes past the one-day wait after joining, so the refusal that follows comes from being a
        // master who still has members.
        LaterBy(server, game, TimeSpan.FromHours(25));
        Assert.Equal(GT_ResultGuildRequest.Fail_MasterBeLastOne, Do(game, m.WithdrawGuild));
        Assert.Equal(GT_ResultGuildRequest.Success, Do(game, m.GetMyGuildMemberList));
        Assert.Equal(["Hero:master", "Pal:member"], m.a_vMyGuildMembers.Select(x => x.m_strNickname + ":" + x.m_strGuildPosition));
        // Hands the role to Pal, which leaves this player a plain member. The calls below
        // therefore fail on permission although Late's request is really pending.
        Assert.Equal(GT_ResultGuildRequest.Success, Do(game, cb => m.NominateGuildMaster(applicant.m_strInDate, cb)));
        var late = Other(server, "Late");
        Assert.True(Wait(late, done => late.ApplyGuildAsync(m.m_vMyGuildData.m_strInDate, done)).IsSuccess);
        Assert.Equal(GT_ResultGuildRequest.Fail_NoPermission, Do(game, cb => m.AcceptGuildJoin(late.OwnerInDate!, cb)));
        Assert.Equal(GT_ResultGuildRequest.Fail_NoPermission, Do(game, cb => m.RejectGuildJoin(late.OwnerInDate!, cb)));
        Assert.Empty(game.Backend.a_vShownBoxes);
        Assert.Equal(0, game.QuitCount);
    }

    [Fact]
    public async Task Both_rankings_and_the_own_dimension_row()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = Player(server, "Hero", out var m);
        List<G_GuildRankingData>? list = null;
        // The ranking callbacks carry data next to the result code. The lambda keeps the data in a
        // local and passes only the code on, which lets Do count the answers.
        Assert.Equal(GT_ResultGuildRequest.Success, Do(game, cb => m.GetDimensionDungeonRanking((r, l) => { list = l; cb(r); })));
        Assert.Empty(list!);
        G_GuildRankingData mine = default;
        Assert.Equal(GT_ResultGuildRequest.Fail, Do(game, cb => m.GetMyDimensionDungeonRanking((r, e) => { mine = e; cb(r); })));
        // Without a guild the own row still comes back filled, with a dash for the name, so it can
        // be shown although the result is Fail.
        Assert.Equal("-", mine.guildName);
        InOwnGuild(game, m);
        // This contribution takes no callback to wait for; the lookup after it must already see
        // the score.
        m.ContributeGuildDungeonRankGoods(4321);
        Assert.Equal(GT_ResultGuildRequest.Success, Do(game, cb => m.GetMyDimensionDungeonRanking((r, e) => { mine = e; cb(r); })));
        Assert.Equal(("Knights", 4321, 1), (mine.guildName, mine.score, mine.ranking));
        Assert.Equal(GT_ResultGuildRequest.Success, Do(game, cb => m.GetGuildPointRanking((r, l) => { list = l; cb(r); })));
        Assert.Equal(("Knights", 100, 1), (list![0].guildName, list[0].score, list[0].ranking));
        Assert.Empty(game.Backend.a_vShownBoxes);
    }
}
