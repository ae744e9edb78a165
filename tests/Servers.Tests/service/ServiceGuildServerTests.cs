/*
 * Checks the guild rules that the service itself keeps: roles, member limits, waiting times, text
 * and name bounds, contributions and races between players. Every player here is a bare client, so
 * no game runs, and the helpers Other, Wait and CreateAs come from the module tests. Join takes a
 * player through request and approval, and Later moves the service's clock and renews tokens.
 * MakeWorld combines them into one guild with each role filled, which the role table then tries
 * operation by operation.
 */
using ServiceServer;
using static Servers.Tests.service.ServiceGuildModuleTests;

namespace Servers.Tests.service;

/// <summary>What the service enforces for guilds, asked through the SDK.</summary>
public sealed class ServiceGuildServerTests
{
    /// <summary>
    /// Guild is the guild's id. Target is a plain member for others to act on, Applicant has a
    /// request still pending, and Outsider has neither a guild nor a request.
    /// </summary>
    private sealed record World(string Guild, ServiceClient Master, ServiceClient Manager, ServiceClient Member, ServiceClient Target,
        ServiceClient Applicant, ServiceClient Outsider);

    /// <summary>
    /// Pass every client that will make a call afterwards. One left out keeps its old access token,
    /// which does not survive a jump of a day or more.
    /// </summary>
    private static void Later(ServiceTestServer server, TimeSpan by, params ServiceClient[] clients)
    {
        server.Clock.Advance(by);
        foreach (var client in clients) Assert.True(client.RefreshToken().IsSuccess);
    }

    /// <summary>
    /// The first client may be anyone allowed to approve, not only the master. The guild must not
    /// have immediate registration on, since the request alone would then join and leave nothing to
    /// approve.
    /// </summary>
    private static void Join(ServiceClient master, ServiceClient p, string guild)
    {
        Assert.True(Wait(p, done => p.ApplyGuildAsync(guild, done)).IsSuccess);
        Assert.True(Wait(master, done => master.ApproveApplicantAsync(p.OwnerInDate!, done)).IsSuccess);
    }

    private static World MakeWorld(ServiceTestServer server)
    {
        var master = Other(server, "Master");
        string guild = CreateAs(master, "Knights");
        var manager = Other(server, "Manager");
        var member = Other(server, "Member");
        var target = Other(server, "Target");
        foreach (var p in new[] { manager, member, target }) Join(master, p, guild);
        Assert.True(Wait(master, done => master.NominateViceMasterAsync(manager.OwnerInDate!, done)).IsSuccess);
        var applicant = Other(server, "Applicant");
        Assert.True(Wait(applicant, done => applicant.ApplyGuildAsync(guild, done)).IsSuccess);
        var outsider = Other(server, "Outsider");
        // 25 hours takes the members past the one-day wait before they can be expelled. Without it
        // the role cases would meet refusals caused by time and not by role.
        Later(server, TimeSpan.FromHours(25), master, manager, member, target, applicant, outsider);
        return new World(guild, master, manager, member, target, applicant, outsider);
    }

    public static TheoryData<string, string, string> RoleCases()
    {
        // Spreads the table into one case per operation and role, ten times four, so that each
        // failure names its own pair.
        var data = new TheoryData<string, string, string>();
        // The statuses in a row stand in the order of the roles array below. An outsider gets 412
        // for the operations on the guild and its offices, but 403 for expelling, approving and
        // rejecting. Not even the master can expel a manager.
        var table = new (string, string[])[]
        {
            ("notice", ["200", "403", "403", "412"]),
            ("registration", ["200", "403", "403", "412"]),
            ("nominate-manager", ["200", "403", "403", "412"]),
            ("pass-master", ["200", "403", "403", "412"]),
            ("release-manager", ["200", "403", "403", "412"]),
            ("expel-member", ["200", "200", "403", "403"]),
            ("expel-manager", ["403", "403", "403", "403"]),
            ("expel-master", ["403", "403", "403", "403"]),
            ("approve", ["200", "200", "403", "403"]),
            ("reject", ["200", "200", "403", "403"]),
        };
        string[] roles = ["master", "manager", "member", "outsider"];
        foreach (var (operation, statuses) in table)
            for (int i = 0; i < roles.Length; i++) data.Add(operation, roles[i], statuses[i]);
        return data;
    }

    [Theory]
    [MemberData(nameof(RoleCases))]
    public async Task Each_role_may_do_only_its_own_guild_operations(string operation, string role, string expected)
    {
        await using var server = await ServiceTestServer.StartAsync();
        var w = MakeWorld(server);
        var actor = role switch { "master" => w.Master, "manager" => w.Manager, "member" => w.Member, _ => w.Outsider };
        var result = Wait(actor, done =>
        {
            switch (operation)
            {
                case "notice": actor.ModifyGuildAsync(new JsonObject { ["notice"] = "news" }, done); break;
                case "registration": actor.SetRegistrationValueAsync(true, done); break;
                case "nominate-manager": actor.NominateViceMasterAsync(w.Target.OwnerInDate!, done); break;
                case "pass-master": actor.NominateMasterAsync(w.Target.OwnerInDate!, done); break;
                case "release-manager": actor.ReleaseViceMasterAsync(w.Manager.OwnerInDate!, done); break;
                case "expel-member": actor.ExpelMemberAsync(w.Target.OwnerInDate!, done); break;
                case "expel-manager": actor.ExpelMemberAsync(w.Manager.OwnerInDate!, done); break;
                case "expel-master": actor.ExpelMemberAsync(w.Master.OwnerInDate!, done); break;
                case "approve": actor.ApproveApplicantAsync(w.Applicant.OwnerInDate!, done); break;
                // Handles reject. An operation added to the table without a case of its own would
                // also end up here.
                default: actor.RejectApplicantAsync(w.Applicant.OwnerInDate!, done); break;
            }
        });
        Assert.Equal(expected, result.IsSuccess ? "200" : result.StatusCode);
        // Asked by the same actor after the operation. The call succeeds for every role, but only
        // a master or manager gets to see the pending request.
        var applicants = Wait(actor, actor.GetApplicantsAsync);
        Assert.True(applicants.IsSuccess);
        // The pattern covers both names before the && applies, so the request counts as gone only
        // after an approval or rejection that succeeded.
        bool stillPending = !(operation is "approve" or "reject" && expected == "200");
        // The former master is a plain member once the role is passed on.
        bool manages = role == "manager" || (role == "master" && !(operation == "pass-master" && expected == "200"));
        // Two examples: a manager refused the notice change still sees one request, while a master
        // who has just passed the role on sees none.
        Assert.Equal(manages && stillPending ? 1 : 0, applicants.Rows!.Count);
    }

    [Fact]
    public async Task The_twenty_sixth_member_and_a_third_manager_are_refused()
    {
        await using var server = await ServiceTestServer.StartAsync();
        var master = Other(server, "Boss");
        string guild = CreateAs(master, "Full");
        var members = new List<ServiceClient>();
        // 24 members and the master make 25, which fills the guild.
        for (int i = 0; i < 24; i++)
        {
            var p = Other(server, "M" + i);
            Join(master, p, guild);
            members.Add(p);
        }
        var late = Other(server, "Late");
        Assert.True(Wait(late, done => late.ApplyGuildAsync(guild, done)).IsSuccess);
        // Applying to a full guild is allowed; it is the approval that is refused.
        Assert.Equal("429", Wait(master, done => master.ApproveApplicantAsync(late.OwnerInDate!, done)).StatusCode);
        // With immediate registration the request itself would join, so the limit now has to stop
        // the applicant directly.
        Assert.True(Wait(master, done => master.SetRegistrationValueAsync(true, done)).IsSuccess);
        var eager = Other(server, "Eager");
        Assert.Equal("429", Wait(eager, done => eager.ApplyGuildAsync(guild, done)).StatusCode);
        Assert.True(Wait(master, done => master.NominateViceMasterAsync(members[0].OwnerInDate!, done)).IsSuccess);
        Assert.True(Wait(master, done => master.NominateViceMasterAsync(members[1].OwnerInDate!, done)).IsSuccess);
        Assert.Equal("409", Wait(master, done => master.NominateViceMasterAsync(members[2].OwnerInDate!, done)).StatusCode);
        Assert.Equal(25, master.GetGuildMembers(guild).Rows!.Count);
    }

    [Fact]
    public async Task A_player_has_one_guild_one_request_per_guild_and_a_join_drops_the_other_requests()
    {
        await using var server = await ServiceTestServer.StartAsync();
        var a = Other(server, "A1");
        var b = Other(server, "B1");
        string first = CreateAs(a, "First");
        string second = CreateAs(b, "Second");
        var again = Wait(a, done => a.CreateGuildAsync("Third", 2, new JsonObject(), "KR", done));
        Assert.Equal("412", again.StatusCode);
        // A refused name also gives 412, and its message contains guildName. This message must
        // not, or a caller could not tell an existing membership from a bad name.
        Assert.DoesNotContain("guildName", again.Message);
        Assert.Equal("412", Wait(a, done => a.ApplyGuildAsync(second, done)).StatusCode);
        var c = Other(server, "C1");
        Assert.True(Wait(c, done => c.ApplyGuildAsync(first, done)).IsSuccess);
        Assert.Equal("409", Wait(c, done => c.ApplyGuildAsync(first, done)).StatusCode);
        Assert.True(Wait(c, done => c.ApplyGuildAsync(second, done)).IsSuccess);
        Assert.True(Wait(a, done => a.ApproveApplicantAsync(c.OwnerInDate!, done)).IsSuccess);
        // Joining the first guild removed the request that was waiting at the second.
        Assert.Empty(Wait(b, b.GetApplicantsAsync).Rows!);
        // Approval fails because the player already has a guild, with 412. The rejection below
        // looks for the request itself, which is gone, and gives 404.
        Assert.Equal("412", Wait(b, done => b.ApproveApplicantAsync(c.OwnerInDate!, done)).StatusCode);
        Assert.Equal("404", Wait(b, done => b.RejectApplicantAsync(c.OwnerInDate!, done)).StatusCode);
    }

    [Fact]
    public async Task The_rejoin_wait_is_fourteen_days_and_expelling_and_leaving_wait_a_day()
    {
        await using var server = await ServiceTestServer.StartAsync();
        var master = Other(server, "Boss");
        string guild = CreateAs(master, "Clocked");
        var p = Other(server, "P1");
        Join(master, p, guild);
        // One second short of a day after joining, both expelling and leaving are still refused.
        // The single second added next reaches exactly 24 hours and is enough.
        Later(server, TimeSpan.FromHours(24) - TimeSpan.FromSeconds(1), master, p);
        Assert.Equal("403", Wait(master, done => master.ExpelMemberAsync(p.OwnerInDate!, done)).StatusCode);
        Assert.Equal("403", Wait(p, p.WithdrawGuildAsync).StatusCode);
        Later(server, TimeSpan.FromSeconds(1), master, p);
        Assert.True(Wait(p, p.WithdrawGuildAsync).IsSuccess);
        // The fourteen days count from the withdrawal just made, and again the last second
        // decides.
        Later(server, TimeSpan.FromDays(14) - TimeSpan.FromSeconds(1), master, p);
        Assert.Equal("403", Wait(p, done => p.ApplyGuildAsync(guild, done)).StatusCode);
        Later(server, TimeSpan.FromSeconds(1), master, p);
        Join(master, p, guild);
        // The second join starts a new one-day wait, so the time spent as a member before does not
        // count.
        Later(server, TimeSpan.FromHours(24), master, p);
        Assert.True(Wait(master, done => master.ExpelMemberAsync(p.OwnerInDate!, done)).IsSuccess);
    }

    [Theory]
    [InlineData("notice", 300, true)]
    [InlineData("notice", 301, false)]
    [InlineData("intro", 50, true)]
    [InlineData("intro", 51, false)]
    public async Task The_notice_holds_300_units_and_the_introduction_50(string key, int length, bool allowed)
    {
        await using var server = await ServiceTestServer.StartAsync();
        var master = Other(server, "Boss");
        string guild = CreateAs(master, "Texts");
        // Compares success with the expectation in both directions, so a text that is too long
        // must fail and one at the limit must pass.
        Assert.Equal(allowed, Wait(master, done => master.ModifyGuildAsync(new JsonObject { [key] = new string('x', length) }, done)).IsSuccess);
        var stored = master.GetGuildById(guild).Json!["guild"]![key]!.GetValue<string>();
        // A refused text leaves the stored one empty, as it was at creation, and is not cut to the
        // limit.
        Assert.Equal(allowed ? length : 0, stored.Length);
    }

    [Theory]
    [InlineData("Under_score", "412")]
    [InlineData("Hat^Name", "412")]
    [InlineData("[ff0000]Red[-]", "412")]
    [InlineData("Line\nBreak", "412")]
    [InlineData("SeventeenLetters1", "412")]
    [InlineData("SixteenLetters16", "200")]
    public async Task A_guild_name_is_refused_for_separators_tags_control_characters_and_length(string name, string expected)
    {
        await using var server = await ServiceTestServer.StartAsync();
        var p = Other(server, "P1");
        var result = Wait(p, done => p.CreateGuildAsync(name, 2, new JsonObject(), "KR", done));
        Assert.Equal(expected, result.IsSuccess ? "200" : result.StatusCode);
        // Ties the refusal to the name, since 412 is also the answer for a player who already has
        // a guild. The length limit lies between the last two names: 17 characters fail and 16
        // pass.
        if (!result.IsSuccess) Assert.Contains("guildName", result.Message);
    }

    [Theory]
    [InlineData(1, 0, "400")]
    [InlineData(1, 600, "200")]
    [InlineData(1, 601, "400")]
    [InlineData(2, -1, "404")]
    [InlineData(2, int.MaxValue, "200")]
    public async Task Contributions_stay_within_their_bounds_and_damage_refusals_name_the_rank(int goods, int amount, string expected)
    {
        await using var server = await ServiceTestServer.StartAsync();
        var p = Other(server, "P1");
        CreateAs(p, "Bounded");
        // Goods 1 belong to the point ranking and goods 2 to the damage ranking. Points are
        // refused at 0 and 601 but taken at 600, while damage is taken up to the largest int.
        string table = goods == 1 ? RankingConfig.GuildPointRankingId : RankingConfig.GuildDamageRankingId;
        var result = p.ContributeGuildGoods(table, goods, amount, Guid.NewGuid().ToString("N"));
        Assert.Equal(expected, result.IsSuccess ? "200" : result.StatusCode);
        if (expected == "404") Assert.Contains("Rank", result.Message);
        var outsider = Other(server, "Q1");
        var refused = outsider.ContributeGuildGoods(table, goods, 1, "x");
        // Without a guild each ranking answers with the same status it uses for a bad amount, so
        // the status alone does not tell the two apart.
        Assert.Equal(goods == 1 ? "400" : "404", refused.StatusCode);
    }

    [Fact]
    public async Task Totals_saturate_and_rows_asked_without_a_guild_or_a_row_are_404_naming_the_rank()
    {
        await using var server = await ServiceTestServer.StartAsync();
        var p = Other(server, "P1");
        string guild = CreateAs(p, "Huge");
        // Must come before the first contribution, because a guild gets its row in a ranking only
        // by contributing to it.
        Assert.Contains("Rank", p.GetMyGuildRank(RankingConfig.GuildDamageRankingId).Message);
        Assert.Contains("Rank", p.GetGuildRankById(RankingConfig.GuildPointRankingId, guild).Message);
        // The ids differ, so the second contribution is not taken for a repeat of the first. The
        // plain sum would be 4,294,967,294, which an int cannot hold, and the total stays at
        // 2,147,483,647.
        for (int i = 0; i < 2; i++) Assert.True(p.ContributeGuildGoods(RankingConfig.GuildDamageRankingId, 2, int.MaxValue, "c" + i).IsSuccess);
        Assert.Equal(int.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture), p.GetMyGuildRank(RankingConfig.GuildDamageRankingId).Rows![0]!["score"]!.GetValue<string>());
        var outsider = Other(server, "Q1");
        var none = outsider.GetMyGuildRank(RankingConfig.GuildPointRankingId);
        Assert.Equal("404", none.StatusCode);
        Assert.Contains("Rank", none.Message);
        // A list without rows is a success, unlike asking for one particular row that does not
        // exist.
        Assert.Empty(Wait(outsider, done => outsider.GetGuildRankListAsync(RankingConfig.GuildPointRankingId, 100, done)).Rows!);
        Assert.Equal("404", outsider.GetGuildMembers(guild).StatusCode);
    }

    [Fact]
    public async Task Twenty_five_members_contributing_ten_at_once_add_exactly_250()
    {
        await using var server = await ServiceTestServer.StartAsync();
        var master = Other(server, "Boss");
        string guild = CreateAs(master, "Busy");
        var members = new List<ServiceClient> { master };
        for (int i = 0; i < 24; i++)
        {
            var p = Other(server, "M" + i);
            Join(master, p, guild);
            members.Add(p);
        }
        // Task.Run lets the blocking calls overlap, and each has its own id so that none is
        // dropped as a repeat.
        var results = await Task.WhenAll(members.Select(c => Task.Run(() => c.ContributeGuildGoods(RankingConfig.GuildPointRankingId, 1, 10, Guid.NewGuid().ToString("N")))));
        Assert.All(results, r => Assert.True(r.IsSuccess, r.ToString()));
        // 25 times 10. A smaller total would mean that one update overwrote another. The starting
        // hundred is missing because the module adds it, and no module runs here.
        Assert.Equal("250", master.GetGuildGoodsById(guild).Json!["goods"]!["totalGoods1Amount"]!.GetValue<string>());
    }

    [Fact]
    public async Task Races_for_the_last_place_two_immediate_guilds_and_one_name_each_end_with_one_winner()
    {
        await using var server = await ServiceTestServer.StartAsync();
        var master = Other(server, "Boss");
        string guild = CreateAs(master, "AlmostFull");
        var vice = Other(server, "Vice");
        Join(master, vice, guild);
        Assert.True(Wait(master, done => master.NominateViceMasterAsync(vice.OwnerInDate!, done)).IsSuccess);
        // 22 members with the master and the vice master make 24, which leaves exactly one place.
        for (int i = 0; i < 22; i++) Join(master, Other(server, "M" + i), guild);
        var a = Other(server, "A1");
        var b = Other(server, "B1");
        Assert.True(Wait(a, done => a.ApplyGuildAsync(guild, done)).IsSuccess);
        Assert.True(Wait(b, done => b.ApplyGuildAsync(guild, done)).IsSuccess);
        // The two approvals come from different clients, so they can overlap. The query is lazy:
        // WhenAll starts the tasks by enumerating it, and enumerating it again would send the
        // approvals a second time.
        var approvals = new[] { (master, a), (vice, b) }.Select(x => Task.Run(() => Wait(x.Item1, done => x.Item1.ApproveApplicantAsync(x.Item2.OwnerInDate!, done))));
        Assert.Single(await Task.WhenAll(approvals), r => r.IsSuccess);
        Assert.Equal(25, master.GetGuildMembers(guild).Rows!.Count);

        var x1 = Other(server, "X1");
        var x2 = Other(server, "X2");
        string one = CreateAs(x1, "One"), two = CreateAs(x2, "Two");
        foreach (var owner in new[] { x1, x2 }) Assert.True(Wait(owner, done => owner.SetRegistrationValueAsync(true, done)).IsSuccess);
        var p = Other(server, "P1");
        // One player applies to two guilds that both accept at once, so the limit of one guild per
        // player has to hold between the two requests.
        var joins = await Task.WhenAll(new[] { one, two }.Select(g => Task.Run(() => Wait(p, done => p.ApplyGuildAsync(g, done)))));
        Assert.Single(joins, r => r.IsSuccess);

        var c1 = Other(server, "C1");
        var c2 = Other(server, "C2");
        var creates = await Task.WhenAll(new[] { c1, c2 }.Select(c => Task.Run(() => Wait(c, done => c.CreateGuildAsync("Twin", 2, new JsonObject(), "KR", done)))));
        Assert.Single(creates, r => r.IsSuccess);
        // The loser gets 409 for the taken name, so the race ends in the ordinary refusal and not
        // in a server error.
        Assert.Equal("409", creates.Single(r => !r.IsSuccess).StatusCode);
    }
}
