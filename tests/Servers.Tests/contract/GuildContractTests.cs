/*
 * Runs one guild scenario against two different servers and expects the same answers from the
 * client's guild module on both. The abstract class holds the scenario and reaches the server
 * through IGuildWorld and IGuildPeer; each sealed subclass supplies a world through StartAsync, so
 * xUnit runs the inherited test once for each. Do turns the module's callbacks into return values,
 * NewPlayer adds the other players, and Later moves the clock past waiting times. The scenario is
 * one sequence on one module, so a step relies on the guild state and the loaded lists left by the
 * steps before it.
 */
using Servers.Tests.OwnServer;
using Servers.Tests.service;

namespace Servers.Tests.contract;

/// <summary>Another player of the world, acting on its own connection.</summary>
public interface IGuildPeer
{
    /// <summary>
    /// A Uid on one server and an OwnerInDate on the other, so its form should not be relied on.
    /// </summary>
    string Id { get; }

    /// <summary>Founds a guild and answers its id.</summary>
    Task<string> CreateGuild(string strName, bool bImmediate);

    /// <summary>
    /// Sends a join request. In a guild with immediate joining the request is already the join;
    /// otherwise the player waits among the applicants.
    /// </summary>
    Task Apply(string strGuildId);
}

/// <summary>A running server of one connection, the player's guild module on it, and other players.</summary>
public interface IGuildWorld : IAsyncDisposable
{
    /// <summary>
    /// Typed as the base that both modules share, so the scenario cannot use what only one of them
    /// has.
    /// </summary>
    G_GuildShape Module { get; }

    /// <summary>
    /// Starts an operation that reports through a callback and returns the result it reported. A
    /// method that takes only the callback is passed as it is, such as m.GetApplicants; one with
    /// more arguments is wrapped, as in cb =&gt; m.ApplyGuild(open, cb).
    /// </summary>
    GT_ResultGuildRequest Do(Action<Action<GT_ResultGuildRequest>> operation);

    Task<IGuildPeer> NewPlayer(string strName);

    /// <summary>Moves the server's clock on (tokens kept alive).</summary>
    void Later(TimeSpan by);

    /// <summary>The id the accept and reject calls of this connection take.</summary>
    string ApplicantId(G_GuildApplicant vApplicant);
}

/// <summary>One contract on both connections: whatever the service, the module's answers mean the same.</summary>
public abstract class GuildContractTests
{
    protected abstract Task<IGuildWorld> StartAsync();

    /// <summary>
    /// Reads the list already loaded, so GetMyGuildMemberList has to run first. Single throws when
    /// the name is missing or occurs twice.
    /// </summary>
    private static G_GuildMember MemberNamed(G_GuildShape m, string strName) => m.a_vMyGuildMembers.Single(x => x.m_strNickname == strName);

    private static GT_ResultGuildRequest Reload(IGuildWorld w)
    {
        // Sets the last update as far back as possible, so that the guild data held by the module
        // counts as outdated and is fetched again.
        w.Module.a_vMyGuildDataUpdateTime = DateTime.MinValue;
        return w.Do(w.Module.GetMyGuildInfo);
    }

    [Fact]
    public async Task A_guilds_life_reads_the_same_on_either_connection()
    {
        await using var w = await StartAsync();
        var m = w.Module;
        var host = await w.NewPlayer("Host");
        string open = await host.CreateGuild("Open", bImmediate: true);

        // Immediate: the request is the join.
        Assert.Equal(GT_ResultGuildRequest.Success, w.Do(cb => m.ApplyGuild(open, cb)));
        Assert.Equal(GT_ResultGuildRequest.Success, Reload(w));
        // The own server counts the members with the member list, the service with the guild.
        Assert.Equal(GT_ResultGuildRequest.Success, w.Do(m.GetMyGuildMemberList));
        // Host, who founded the guild, and the player make two, in the count as well as in the
        // list.
        Assert.Equal(("Open", 2, 2), (m.a_vMyGuildData.m_strGuildName, m.a_vMyGuildData.m_iMemberCount, m.a_vMyGuildMembers.Count));
        // The player has only just joined; 25 hours take the clock past the first day before the
        // player leaves.
        w.Later(TimeSpan.FromHours(25));
        Assert.Equal(GT_ResultGuildRequest.Success, w.Do(m.WithdrawGuild));
        // The contract asks only that this fails, not with which code.
        Assert.NotEqual(GT_ResultGuildRequest.Success, w.Do(m.GetMyGuildInfo));

        // Founding, and requests that need approval.
        Assert.Equal(GT_ResultGuildRequest.Success, w.Do(cb => m.CreateGuild("Alpha", 3, cb)));
        Assert.Equal(GT_ResultGuildRequest.Success, Reload(w));
        Assert.True(m.IsGuildMaster());
        // A new guild has 100 points, the base for the 200 expected after 100 are contributed.
        Assert.Equal(100, m.a_vMyGuildData.m_iGuildPoint);
        string alpha = m.a_vMyGuildData.m_strInDate;
        var pal = await w.NewPlayer("Pal");
        var other = await w.NewPlayer("Other");
        var turned = await w.NewPlayer("Turned");
        foreach (var p in new[] { pal, other, turned }) await p.Apply(alpha);
        Assert.Equal(GT_ResultGuildRequest.Success, w.Do(m.GetApplicants));
        // Sorted, because the order in which a server lists the applicants is not part of the
        // contract.
        Assert.Equal(["Other", "Pal", "Turned"], m.a_vGuildApplicants.Select(a => a.m_strNickname).Order());
        // Loops over a copy, since accepting or rejecting may change the module's own list, and
        // changing a list while it is enumerated throws.
        foreach (var a in m.a_vGuildApplicants.ToList())
        {
            // The cast gives the conditional a type to convert both methods to. Turned is
            // rejected, Pal and Other are accepted.
            var expected = w.Do(cb => (a.m_strNickname == "Turned" ? (Action<string, Action<GT_ResultGuildRequest>>)m.RejectGuildJoin : m.AcceptGuildJoin)(w.ApplicantId(a), cb));
            Assert.Equal(GT_ResultGuildRequest.Success, expected);
        }
        Assert.Equal(GT_ResultGuildRequest.Success, w.Do(m.GetApplicants));
        Assert.Empty(m.a_vGuildApplicants);
        Assert.Equal(GT_ResultGuildRequest.Success, w.Do(m.GetMyGuildMemberList));
        // The player, Pal and Other; Turned was rejected.
        Assert.Equal(3, m.a_vMyGuildMembers.Count);

        // Roles.
        string palId = MemberNamed(m, "Pal").m_strInDate;
        // A role change is read from the member list, so the list is loaded again after each
        // change before the role is checked.
        Assert.Equal(GT_ResultGuildRequest.Success, w.Do(cb => m.NominateGuildManager(palId, cb)));
        Assert.Equal(GT_ResultGuildRequest.Success, w.Do(m.GetMyGuildMemberList));
        Assert.True(MemberNamed(m, "Pal").IsGuildManager);
        Assert.Equal(GT_ResultGuildRequest.Success, w.Do(cb => m.ReleaseGuildManager(palId, cb)));
        Assert.Equal(GT_ResultGuildRequest.Success, w.Do(m.GetMyGuildMemberList));
        Assert.Equal("member", MemberNamed(m, "Pal").m_strGuildPosition);

        // Expel after the first day, points, both rankings.
        w.Later(TimeSpan.FromHours(25));
        Assert.Equal(GT_ResultGuildRequest.Success, w.Do(cb => m.ExpelMember(MemberNamed(m, "Other").m_strInDate, cb)));
        Assert.Equal(GT_ResultGuildRequest.Success, w.Do(cb => m.ContributeGuildPoint(100, cb)));
        m.ContributeGuildDungeonRankGoods(500);
        // Filled by callbacks that take the list themselves and pass only the result on, so Do
        // still gets its answer. The loop below runs at least once: while damage is null,
        // damage?.Exists gives null, and null != true holds.
        List<G_GuildRankingData>? points = null, damage = null;
        // The own server's damage contribution answers nobody: ask until it has landed.
        for (int i = 0; i < 100 && damage?.Exists(e => e.score == 500) != true; i++)
            Assert.Equal(GT_ResultGuildRequest.Success, w.Do(cb => m.GetDimensionDungeonRanking((r, l) => { damage = l; cb(r); })));
        Assert.Equal(GT_ResultGuildRequest.Success, w.Do(cb => m.GetGuildPointRanking((r, l) => { points = l; cb(r); })));
        // 200 is the 100 from founding plus the 100 contributed.
        Assert.Contains(points!, e => e.guildName == "Alpha" && e.score == 200 && e.ranking == 1);
        Assert.Contains(damage!, e => e.guildName == "Alpha" && e.score == 500 && e.ranking == 1);
        Assert.Equal(GT_ResultGuildRequest.Success, Reload(w));
        Assert.Equal(200, m.a_vMyGuildData.m_iGuildPoint);

        // The master role passes on; the former master is a member and may leave.
        Assert.Equal(GT_ResultGuildRequest.Fail_MasterBeLastOne, w.Do(m.WithdrawGuild));
        Assert.Equal(GT_ResultGuildRequest.Success, w.Do(cb => m.NominateGuildMaster(palId, cb)));
        Assert.Equal(GT_ResultGuildRequest.Success, Reload(w));
        Assert.Equal(GT_ResultGuildRequest.Success, w.Do(m.GetMyGuildMemberList));
        Assert.False(m.IsGuildMaster());
        Assert.True(MemberNamed(m, "Pal").IsGuildMaster);
        Assert.Equal(GT_ResultGuildRequest.Success, w.Do(m.WithdrawGuild));
        Assert.NotEqual(GT_ResultGuildRequest.Success, w.Do(m.GetMyGuildInfo));
        Assert.False(m.CheckGuildExists());
    }
}

public sealed class OwnServerGuildContractTests : GuildContractTests
{
    private sealed class World(OwnServerFixture f, G_QorGuildModule m) : IGuildWorld
    {
        public G_GuildShape Module => m;

        public GT_ResultGuildRequest Do(Action<Action<GT_ResultGuildRequest>> operation) => OwnServerGuildModuleTests.Do(f, operation);

        /// <summary>
        /// The guest is signed in before the peer is made, so the peer can act at once.
        /// </summary>
        public async Task<IGuildPeer> NewPlayer(string strName) => new Peer(f, await GuildServerTests.Guest(f, strName));

        /// <summary>
        /// Moving the fixture's clock is all that is needed here; the other world also has to
        /// refresh its peers' tokens.
        /// </summary>
        public void Later(TimeSpan by) => f.ServerClock.Advance(by);

        /// <summary>
        /// This server identifies a join request by its request id, while the service goes by the
        /// applicant's m_strInDate.
        /// </summary>
        public string ApplicantId(G_GuildApplicant vApplicant) => vApplicant.m_strRequestId;

        public ValueTask DisposeAsync() => f.DisposeAsync();
    }

    private sealed class Peer(OwnServerFixture f, GuildServerTests.Player p) : IGuildPeer
    {
        public string Id => p.Uid;

        public Task<string> CreateGuild(string strName, bool bImmediate) => GuildServerTests.Create(f, p, strName, bImmediate);

        public async Task Apply(string strGuildId) => await GuildServerTests.RequestJoin(f, p, strGuildId);
    }

    protected override async Task<IGuildWorld> StartAsync()
    {
        var f = await OwnServerFixture.StartAsync();
        f.SignInGuest("Me");
        var module = new G_QorGuildModule();
        // The module under test also becomes the manager's shared instance, so code that goes
        // through G_GuildManager meets the same one.
        G_GuildManager.a_instance = module;
        return new World(f, module);
    }
}

public sealed class ServiceGuildContractTests : GuildContractTests
{
    private sealed class World(ServiceTestServer server, ServiceGameHost game, G_GuildModule m) : IGuildWorld
    {
        /// <summary>
        /// Kept so that Later can refresh the token of each peer.
        /// </summary>
        private readonly List<ServiceClient> m_listPeers = new();

        public G_GuildShape Module => m;

        public GT_ResultGuildRequest Do(Action<Action<GT_ResultGuildRequest>> operation) => ServiceGuildModuleTests.Do(game, operation);

        public Task<IGuildPeer> NewPlayer(string strName)
        {
            var client = ServiceGuildModuleTests.Other(server, strName);
            m_listPeers.Add(client);
            // The type argument is needed because Task is not covariant: a Task of Peer does not
            // convert to a Task of IGuildPeer.
            return Task.FromResult<IGuildPeer>(new Peer(client));
        }

        public void Later(TimeSpan by)
        {
            ServiceGuildModuleTests.LaterBy(server, game, by);
            // A jump such as 25 hours can outlast a token. The refresh follows the move of the
            // clock, so the new tokens count from the new time.
            foreach (var peer in m_listPeers) Assert.True(peer.RefreshToken().IsSuccess);
        }

        public string ApplicantId(G_GuildApplicant vApplicant) => vApplicant.m_strInDate;

        public async ValueTask DisposeAsync()
        {
            // The game is a client of the server, so it is closed while the server still runs.
            game.Dispose();
            await server.DisposeAsync();
        }
    }

    private sealed class Peer(ServiceClient client) : IGuildPeer
    {
        public string Id => client.OwnerInDate!;

        public Task<string> CreateGuild(string strName, bool bImmediate)
        {
            string id = ServiceGuildModuleTests.CreateAs(client, strName);
            // Immediate joining is switched on by a second call after founding. Both are waited
            // for, so the guild is open to join when its id is returned.
            if (bImmediate) Assert.True(ServiceGuildModuleTests.Wait(client, done => client.SetRegistrationValueAsync(true, done)).IsSuccess);
            return Task.FromResult(id);
        }

        public Task Apply(string strGuildId)
        {
            // Waits for the service's answer and fails the test on a refusal, so the finished task
            // means that the request was accepted.
            Assert.True(ServiceGuildModuleTests.Wait(client, done => client.ApplyGuildAsync(strGuildId, done)).IsSuccess);
            return Task.CompletedTask;
        }
    }

    protected override async Task<IGuildWorld> StartAsync()
    {
        var server = await ServiceTestServer.StartAsync();
        // Signs the player in against the running server and hands out the guild module that
        // belongs to that game.
        var game = ServiceGuildModuleTests.Player(server, "Me", out var module);
        return new World(server, game, module);
    }
}
