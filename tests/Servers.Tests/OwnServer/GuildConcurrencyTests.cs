/*
 * Sends guild requests at the same moment and checks that the limits and totals still hold. The
 * accounts, guilds and calls come from the static helpers of GuildServerTests. Each test prepares
 * its state one call at a time, starts the competing requests together with Task.WhenAll, and then
 * checks both the replies and what the server stored.
 */
using static Servers.Tests.OwnServer.GuildServerTests;

namespace Servers.Tests.OwnServer;

/// <summary>Requests that meet at once: each is one transaction, so no count or limit is raced.</summary>
public sealed class GuildConcurrencyTests
{
    [Fact]
    public async Task Twenty_five_members_adding_ten_at_once_add_exactly_250()
    {
        await using var f = await OwnServerFixture.StartAsync();
        var master = await Guest(f);
        string guild = await Create(f, master, "Busy", bAutoJoin: true);
        var members = new List<Player> { master };
        // With the master, 24 joins make 25 members, which is a full guild. Each adds 10, so a
        // lost update would leave less than 250.
        for (int i = 0; i < 24; i++)
        {
            var p = await Guest(f);
            Assert.Equal(200, (await Post(f, p, "join-request", new { guildId = guild })).iStatus);
            members.Add(p);
        }
        var results = await Task.WhenAll(members.Select(p => Post(f, p, "add-guild-point", new { point = 10, pointType = 0 })));
        Assert.All(results, r => Assert.Equal(200, r.iStatus));
        var (_, mine) = await Get(f, master, "fetch-my-guild-info");
        // Index 0 of guildPoints is the total for pointType 0.
        Assert.Equal(250, mine!["guild"]!["guildPoints"]![0]!.GetValue<long>());
    }

    [Fact]
    public async Task Two_accepts_for_the_last_place_let_one_applicant_in()
    {
        await using var f = await OwnServerFixture.StartAsync();
        var master = await Guest(f);
        string guild = await Create(f, master, "AlmostFull", bAutoJoin: true);
        // The master and 23 others make 24 members, which leaves one place.
        for (int i = 0; i < 23; i++) Assert.Equal(200, (await Post(f, await Guest(f), "join-request", new { guildId = guild })).iStatus);
        // With automatic joining off, the next two requests stay pending and can be accepted
        // later.
        Assert.Equal(200, (await Post(f, master, "set-auto-join", new { autoJoin = "0" })).iStatus);
        var a = await Guest(f);
        var b = await Guest(f);
        await RequestJoin(f, a, guild);
        await RequestJoin(f, b, guild);
        // Both ids are read before the race, so that only the two accepts overlap.
        string ra = await RequestId(f, master, a), rb = await RequestId(f, master, b);
        var results = await Task.WhenAll(Post(f, master, "accept-join-request", new { joinRequestId = ra }), Post(f, master, "accept-join-request", new { joinRequestId = rb }));
        // Which applicant wins is left open; the test asks only that exactly one does and that the
        // guild ends at 25.
        Assert.Single(results, r => r.iStatus == 200);
        Assert.Equal(25, (await Get(f, master, "fetch-my-guild-users")).vBody!.AsArray().Count);
    }

    [Fact]
    public async Task One_player_joining_two_immediate_guilds_at_once_ends_in_one()
    {
        await using var f = await OwnServerFixture.StartAsync();
        // Both guilds admit at once, so each join request would by itself make the player a
        // member.
        string one = await Create(f, await Guest(f), "One", bAutoJoin: true);
        string two = await Create(f, await Guest(f), "Two", bAutoJoin: true);
        var p = await Guest(f);
        var results = await Task.WhenAll(Post(f, p, "join-request", new { guildId = one }), Post(f, p, "join-request", new { guildId = two }));
        Assert.Single(results, r => r.iStatus == 200);
        // A dataType of 1 means the player is in a guild; a player without one gets 0.
        Assert.Equal(1, (await Get(f, p, "fetch-my-guild-info")).vBody!["dataType"]!.GetValue<int>());
    }

    [Fact]
    public async Task Two_creates_of_one_name_make_one_guild()
    {
        await using var f = await OwnServerFixture.StartAsync();
        var a = await Guest(f);
        var b = await Guest(f);
        const string meta = "{\"country\":\"KOR\",\"emblem\":1,\"intro\":\"\",\"notice\":\"\"}";
        var results = await Task.WhenAll(Post(f, a, "create", new { name = "Twin", autoJoin = "0", metaData = meta }),
            Post(f, b, "create", new { name = "Twin", autoJoin = "0", metaData = meta }));
        Assert.Single(results, r => r.iStatus == 200);
        // The loser must get the ordinary answer for a taken name, not some other error caused by
        // the collision.
        var refused = results.Single(r => r.iStatus != 200);
        Assert.Equal((400, "Guild name that already exists."), (refused.iStatus, refused.vBody!["message"]!.GetValue<string>()));
    }
}
