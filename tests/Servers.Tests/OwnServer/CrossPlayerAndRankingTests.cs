/*
 * Starts a server for each test through OwnServerFixture and checks, by status code and by reading
 * rows back, what one account may do to another's custom-table rows, how invite registrations are
 * counted, and how rankings and weekly resets behave. Custom makes a signed-in account and Insert
 * stores a row for it; the tests build on these two. In a request the Uid in the path says whose
 * row is meant, while the token says who is asking, so a cross-player call is one account's Uid
 * sent with another's token. Time moves only where a test advances the fixture's ServerClock.
 */
namespace Servers.Tests.OwnServer;

/// <summary>What one player may read and write of another, and the ranking views.</summary>
public sealed class CrossPlayerAndRankingTests
{
    private sealed record Player(string Uid, string Token);

    /// <summary>
    /// Signs up with a password and then signs in, because the user id and the token are taken from
    /// the sign-in reply. Both the sign-in token and the password are built from strId, so each
    /// account within a test needs its own strId. The name is sent last, since that update has to
    /// carry the player's own token; without strName the account stays unnamed.
    /// </summary>
    private static async Task<Player> Custom(OwnServerFixture f, string strId, string? strName = null)
    {
        Assert.Equal(200, (await f.Call(HttpMethod.Post, "/users/signup", new { signinPlatform = 1, signinToken = strId, password = "password-" + strId })).iStatus);
        var (_, s) = await f.Call(HttpMethod.Post, "/users/signin", new { signinPlatform = 1, signinToken = strId, password = "password-" + strId });
        var player = new Player(s!["userId"]!.GetValue<string>(), s["authToken"]!.GetValue<string>());
        if (strName is not null)
            Assert.Equal(200, (await f.Call(HttpMethod.Post, $"/users/{player.Uid}/update-one", new { name = strName, country = "EN", language = "EN" }, player.Token)).iStatus);
        return player;
    }

    /// <summary>
    /// Stores a row with the owner's own token and returns its _id, which update-one expects in its
    /// body. The id may belong to an older row: a second user-attendance insert of the same type
    /// returns the first id.
    /// </summary>
    private static async Task<string> Insert(OwnServerFixture f, Player p, string strTable, object body)
    {
        var (status, reply) = await f.Call(HttpMethod.Post, $"/custom-tables/{strTable}/{p.Uid}/insert-one", body, p.Token);
        Assert.Equal(200, status);
        return reply!["_id"]!.GetValue<string>();
    }

    /// <summary>
    /// A 200 is expected only for fetch-one on the display and invite tables. The same tables
    /// refuse fetch-all and both writes, and the account and stage-rank tables refuse even the
    /// single read.
    /// </summary>
    [Theory]
    [InlineData("user-display-info", "fetch-one", 200)]
    [InlineData("user-invite", "fetch-one", 200)]
    [InlineData("user-account", "fetch-one", 403)]
    [InlineData("game-rank-stage", "fetch-one", 403)]
    [InlineData("user-display-info", "fetch-all", 403)]
    [InlineData("user-invite", "fetch-all", 403)]
    [InlineData("user-display-info", "insert-one", 403)]
    [InlineData("user-invite", "insert-one", 403)]
    [InlineData("user-display-info", "update-one", 403)]
    [InlineData("user-account", "update-one", 403)]
    public async Task Of_another_player_only_the_profile_and_invite_rows_can_be_read(string strTable, string strVerb, int iStatus)
    {
        await using var f = await OwnServerFixture.StartAsync();
        var owner = await Custom(f, "owner1");
        var other = await Custom(f, "other1");
        // One body serves all the tables in the cases, so it carries the invite columns as well as
        // detailInfo, the column that is compared at the end.
        string rowId = await Insert(f, owner, strTable, new { detailInfo = "x", inviteCount = 0, referrer = "", referrerRegisted = 0, rewardOrder = 0 });
        var method = strVerb.StartsWith("fetch", StringComparison.Ordinal) ? HttpMethod.Get : HttpMethod.Post;
        // The write sends values that differ from the stored ones, so a refused call that still
        // changed the row would show in the read below.
        object? body = method == HttpMethod.Get ? null : new { _id = rowId, detailInfo = "changed", inviteCount = 5 };
        Assert.Equal(iStatus, (await f.Call(method, $"/custom-tables/{strTable}/{owner.Uid}/{strVerb}", body, other.Token)).iStatus);
        // Read with the owner's token, because for two of the tables the other account could not
        // see the row. Finding "x" proves that neither a read nor a refused write altered it.
        var (_, row) = await f.Call(HttpMethod.Get, $"/custom-tables/{strTable}/{owner.Uid}/fetch-one", null, owner.Token);
        Assert.Equal("x", row!["detailInfo"]!.GetValue<string>());
    }

    /// <summary>
    /// Follows one invite row through four kinds of caller: a new account, the same account again,
    /// an account whose body does not match the row, and a guest. The owner then updates the row,
    /// and the final count shows which calls were counted.
    /// </summary>
    [Fact]
    public async Task A_referrer_registration_counts_once_per_account_and_never_trusts_the_sent_count()
    {
        await using var f = await OwnServerFixture.StartAsync();
        var referrer = await Custom(f, "referrer");
        // The insert sends 40 but the row reads back 0, so even the owner cannot choose a starting
        // count.
        string rowId = await Insert(f, referrer, "user-invite", new { inviteCount = 40, referrer = "", referrerRegisted = 0, rewardOrder = 2 });
        var (_, fresh) = await f.Call(HttpMethod.Get, $"/custom-tables/user-invite/{referrer.Uid}/fetch-one", null, referrer.Token);
        Assert.Equal(0, fresh!["inviteCount"]!.GetValue<int>());

        var newcomer = await Custom(f, "newcomer");
        // Everything but inviteCount equals the stored row. The 99 is there to be ignored: this
        // call raises the count from 0 to 1.
        var register = new { _id = rowId, inviteCount = 99, referrer = "", referrerRegisted = 0, rewardOrder = 2 };
        string path = $"/custom-tables/user-invite/{referrer.Uid}/update-one";
        Assert.Equal(200, (await f.Call(HttpMethod.Post, path, register, newcomer.Token)).iStatus);
        Assert.Equal(403, (await f.Call(HttpMethod.Post, path, register, newcomer.Token)).iStatus);
        // Here referrer is "x" while the row holds an empty text. A fresh account sends it, so the
        // 403 cannot come from the once-per-account rule checked just above.
        Assert.Equal(403, (await f.Call(HttpMethod.Post, path, new { _id = rowId, inviteCount = 1, referrer = "x", referrerRegisted = 0, rewardOrder = 2 },
            (await Custom(f, "mismatch")).Token)).iStatus);

        // A guest may not register; the owner's own update keeps the server's count.
        var (_, guestUp) = await f.Call(HttpMethod.Post, "/users/signup", new { signinPlatform = 1, signinToken = "guest-secret-0123456789-0123456789-xyz" });
        // This account signed up without a password, unlike those made by Custom, and that makes
        // it a guest. It sends the same body that succeeded for the newcomer, so only the kind of
        // account differs.
        var (_, guest) = await f.Call(HttpMethod.Post, "/users/signin", new { signinPlatform = 1, signinToken = "guest-secret-0123456789-0123456789-xyz" });
        Assert.Equal(403, (await f.Call(HttpMethod.Post, path, register, guest!["authToken"]!.GetValue<string>())).iStatus);
        Assert.Equal(200, (await f.Call(HttpMethod.Post, path, new { _id = rowId, inviteCount = 1000, referrer = "", referrerRegisted = 0, rewardOrder = 3 }, referrer.Token)).iStatus);
        var (_, row) = await f.Call(HttpMethod.Get, $"/custom-tables/user-invite/{referrer.Uid}/fetch-one", null, referrer.Token);
        // The 1 is the newcomer's single registration, untouched by the owner's 1000. The 3 comes
        // from the owner's update, which shows that the other columns of that call were stored.
        Assert.Equal((1, 3), (row!["inviteCount"]!.GetValue<int>(), row["rewardOrder"]!.GetValue<int>()));
        Assert.NotNull(guestUp);
    }

    [Fact]
    public async Task Thirty_accounts_registering_one_referrer_at_once_are_all_counted()
    {
        await using var f = await OwnServerFixture.StartAsync();
        var referrer = await Custom(f, "popular");
        string rowId = await Insert(f, referrer, "user-invite", new { inviteCount = 0, referrer = "", referrerRegisted = 0, rewardOrder = 0 });
        var players = new List<Player>();
        // The accounts are made one after another, so that only the registrations overlap.
        for (int i = 0; i < 30; i++) players.Add(await Custom(f, "fan" + i));
        string path = $"/custom-tables/user-invite/{referrer.Uid}/update-one";
        // All the calls send inviteCount 1. Storing the sent value would leave 1 and a lost update
        // would leave fewer than 30, so a final 30 means the server added one for each call.
        var results = await Task.WhenAll(players.Select(p =>
            f.Call(HttpMethod.Post, path, new { _id = rowId, inviteCount = 1, referrer = "", referrerRegisted = 0, rewardOrder = 0 }, p.Token)));
        Assert.All(results, r => Assert.Equal(200, r.iStatus));
        var (_, row) = await f.Call(HttpMethod.Get, $"/custom-tables/user-invite/{referrer.Uid}/fetch-one", null, referrer.Token);
        Assert.Equal(30, row!["inviteCount"]!.GetValue<int>());
    }

    [Fact]
    public async Task Rankings_list_the_best_first_find_a_player_and_match_an_opponent_who_is_never_the_player()
    {
        await using var f = await OwnServerFixture.StartAsync();
        var a = await Custom(f, "alpha1", "Alpha");
        var b = await Custom(f, "bravo1", "Bravo");
        // Charlie gets no ranking row, which makes this account the case of an existing player who
        // is not ranked.
        var c = await Custom(f, "charlie1", "Charlie");
        await Insert(f, a, "game-rank-arena-alltime", new { score = 300, detailInfo = "snapshot-a" });
        await Insert(f, b, "game-rank-arena-alltime", new { score = 500, detailInfo = "snapshot-b" });

        var (status, top) = await f.Call(HttpMethod.Get, "/rankings/arena/fetch-top?count=100");
        Assert.Equal(200, status);
        // In a ranking entry, target carries the row's score and note its detailInfo. Bravo was
        // inserted second but comes first, because 500 beats 300; ranks start at 1.
        Assert.Equal(new[] { ("Bravo", 1, 500L, "snapshot-b"), ("Alpha", 2, 300L, "snapshot-a") },
            top!.AsArray().Select(e => (e!["userName"]!.GetValue<string>(), e["ranking"]!.GetValue<int>(), e["target"]!.GetValue<long>(), e["note"]!.GetValue<string>())));

        // With range=0 the first entry is the player asked for, with the rank from the whole list
        // (2 for Alpha) and not a position within the reply.
        var (_, around) = await f.Call(HttpMethod.Get, $"/rankings/arena/fetch-around-user/{a.Uid}?range=0");
        Assert.Equal((a.Uid, 2), (around![0]!["userId"]!.GetValue<string>(), around[0]!["ranking"]!.GetValue<int>()));
        Assert.Equal(404, (await f.Call(HttpMethod.Get, $"/rankings/arena/fetch-around-user/{c.Uid}?range=0")).iStatus);
        Assert.Equal(404, (await f.Call(HttpMethod.Get, "/rankings/unknown/fetch-top?count=100")).iStatus);

        // Only Alpha and Bravo are ranked, so Bravo is the only valid opponent for Alpha. The call
        // is repeated because one correct answer could be luck if the choice varies.
        for (int i = 0; i < 10; i++)
        {
            var (_, enemy) = await f.Call(HttpMethod.Get, $"/rankings/arena/match-one/{a.Uid}");
            Assert.Equal(b.Uid, enemy!["userId"]!.GetValue<string>());
        }
    }

    [Fact]
    public async Task Weekly_rankings_reset_on_the_server_clock_and_the_world_boss_keeps_its_rows_at_zero()
    {
        await using var f = await OwnServerFixture.StartAsync();
        // Tuesday 1 December 2026: the next reset is Sunday 6 December at 00:05 UTC on server 0.
        var a = await Custom(f, "weekly1", "Weekly");
        string arenaRow = await Insert(f, a, "game-rank-arena-weekly", new { score = 70 });
        await Insert(f, a, "game-rank-world-boss-raid-weekly", new { score = 900 });
        await Insert(f, a, "game-rank-arena-alltime", new { score = 70 });

        // Advancing by the difference puts the clock at exactly 00:04, one minute before the
        // reset, whatever time the fixture started at. The row must still be listed then.
        f.ServerClock.Advance(new DateTimeOffset(2026, 12, 6, 0, 4, 0, TimeSpan.Zero) - f.ServerClock.GetUtcNow());
        Assert.Single((await f.Call(HttpMethod.Get, "/rankings/arena-weekly/fetch-top?count=100")).vBody!.AsArray());
        // Now 00:06, one minute past the reset.
        f.ServerClock.Advance(TimeSpan.FromMinutes(2));
        Assert.Empty((await f.Call(HttpMethod.Get, "/rankings/arena-weekly/fetch-top?count=100")).vBody!.AsArray());
        // The id from before the reset no longer matches a row, so a late score update gets 404
        // and does not bring the old entry back.
        Assert.Equal(404, (await f.Call(HttpMethod.Post, $"/custom-tables/game-rank-arena-weekly/{a.Uid}/update-one", new { _id = arenaRow, score = 5 }, a.Token)).iStatus);
        // The world boss table is reset differently: the row survives and its score drops from 900
        // to 0.
        var (_, boss) = await f.Call(HttpMethod.Get, $"/custom-tables/game-rank-world-boss-raid-weekly/{a.Uid}/fetch-one", null, a.Token);
        Assert.Equal(0, boss!["score"]!.GetValue<int>());
        // The all-time table, read through the arena ranking, keeps its row through the weekly
        // reset.
        Assert.Single((await f.Call(HttpMethod.Get, "/rankings/arena/fetch-top?count=100")).vBody!.AsArray());
    }

    [Fact]
    public async Task Attendance_keeps_one_row_per_type()
    {
        await using var f = await OwnServerFixture.StartAsync();
        var a = await Custom(f, "attend1");
        string first = await Insert(f, a, "user-attendance", new { type = 1, progress = 1 });
        await Insert(f, a, "user-attendance", new { type = 2, progress = 1 });
        // A second insert of type 1 updates the existing row, so it returns the first id and
        // progress becomes 2.
        Assert.Equal(first, await Insert(f, a, "user-attendance", new { type = 1, progress = 2 }));
        var (_, all) = await f.Call(HttpMethod.Get, $"/custom-tables/user-attendance/{a.Uid}/fetch-all", null, a.Token);
        // Sorted before comparing, so the test does not depend on the order in which the server
        // returns rows.
        Assert.Equal(new[] { (1, 2), (2, 1) }, all!.AsArray().Select(r => (r!["type"]!.GetValue<int>(), r["progress"]!.GetValue<int>())).OrderBy(x => x));
    }
}
