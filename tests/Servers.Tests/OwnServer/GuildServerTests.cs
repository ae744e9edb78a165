/*
 * Checks the guild rules of the game server over HTTP: roles, member and text limits, waiting
 * times, names, points and the removal of a guild. Guest makes an account, Create a guild, and
 * Join takes a player through request and acceptance; MakeWorld combines them into a guild with
 * every role filled. Post and Get add the route prefix and the player's token, and iServer picks
 * the game server. Grades are 1 for master, 2 for manager and 3 for member. Waiting times are
 * reached by advancing the fixture's ServerClock, and the static helpers are also used by
 * GuildConcurrencyTests.
 */
namespace Servers.Tests.OwnServer;

/// <summary>What the game server enforces for guilds, asked over plain HTTP.</summary>
public sealed class GuildServerTests
{
    internal sealed record Player(string Uid, string Token);

    /// <summary>
    /// Signs up without a password, then signs in to get the id and token. The secret ends in a new
    /// GUID, so any number of guests can be made within one test. The iServer value has to be
    /// repeated in later calls for this player, since its default is 0.
    /// </summary>
    internal static async Task<Player> Guest(OwnServerFixture f, string? strName = null, int iServer = 0)
    {
        string secret = "guild-guest-secret-0123456789-abcdef-" + Guid.NewGuid().ToString("N");
        var (status, _) = await f.Call(HttpMethod.Post, "/users/signup", new { signinPlatform = 1, signinToken = secret }, iServer: iServer);
        Assert.Equal(200, status);
        var (_, signin) = await f.Call(HttpMethod.Post, "/users/signin", new { signinPlatform = 1, signinToken = secret }, iServer: iServer);
        var player = new Player(signin!["userId"]!.GetValue<string>(), signin["authToken"]!.GetValue<string>());
        if (strName is not null)
            Assert.Equal(200, (await f.Call(HttpMethod.Post, $"/users/{player.Uid}/update-one", new { name = strName, country = "EN", language = "EN" }, player.Token, iServer)).iStatus);
        return player;
    }

    /// <summary>
    /// A missing body is sent as an empty object, which is what routes without arguments, such as
    /// leave, receive.
    /// </summary>
    internal static Task<(int iStatus, JsonNode? vBody)> Post(OwnServerFixture f, Player p, string strRoute, object? body = null, int iServer = 0) =>
        f.Call(HttpMethod.Post, "/guilds/" + strRoute, body ?? new { }, p.Token, iServer);

    internal static Task<(int iStatus, JsonNode? vBody)> Get(OwnServerFixture f, Player p, string strRoute, int iServer = 0) =>
        f.Call(HttpMethod.Get, "/guilds/" + strRoute, null, p.Token, iServer);

    /// <summary>
    /// Founds a guild with p as its master and returns the guild's id. The emblem 7 and country
    /// GLOBAL set here are the values that the metadata test later expects to find unchanged.
    /// </summary>
    internal static async Task<string> Create(OwnServerFixture f, Player p, string strName, bool bAutoJoin = false)
    {
        var (status, body) = await Post(f, p, "create", new { name = strName, autoJoin = bAutoJoin ? "1" : "0", metaData = "{\"country\":\"GLOBAL\",\"emblem\":7,\"intro\":\"\",\"notice\":\"\"}" });
        Assert.Equal(200, status);
        return body!["_id"]!.GetValue<string>();
    }

    /// <summary>
    /// The returned text is always empty; the id of the request has to be looked up with RequestId.
    /// In a guild with automatic joining the same call makes the player a member at once and leaves
    /// nothing pending.
    /// </summary>
    internal static async Task<string> RequestJoin(OwnServerFixture f, Player p, string strGuild)
    {
        Assert.Equal(200, (await Post(f, p, "join-request", new { guildId = strGuild })).iStatus);
        return "";
    }

    /// <summary>The id of the player's pending request, as the guild's master sees it.</summary>
    internal static async Task<string> RequestId(OwnServerFixture f, Player master, Player applicant)
    {
        var (_, list) = await Get(f, master, "fetch-join-request");
        // First throws when the applicant has no pending request, so a missing request fails the
        // test here.
        return list!.AsArray().First(e => e!["userId"]!.GetValue<string>() == applicant.Uid)!["_id"]!.GetValue<string>();
    }

    /// <summary>
    /// Works only for a guild without automatic joining, because otherwise there is no pending
    /// request to accept. The master's token is used both to find the request and to accept it.
    /// </summary>
    internal static async Task Join(OwnServerFixture f, Player master, Player p, string strGuild)
    {
        await RequestJoin(f, p, strGuild);
        Assert.Equal(200, (await Post(f, master, "accept-join-request", new { joinRequestId = await RequestId(f, master, p) })).iStatus);
    }

    /// <summary>A guild of a master, a manager, two plain members and a pending applicant, all joined a day ago; and an outsider.</summary>
    internal sealed record World(string Guild, Player Master, Player Manager, Player Member, Player Target, Player Applicant, Player Outsider, string Request);

    /// <summary>
    /// Builds the guild in the order the server demands: players join before one is promoted, and
    /// the applicant asks last and is not accepted. Target stays a plain member whom the role tests
    /// can promote or expel.
    /// </summary>
    internal static async Task<World> MakeWorld(OwnServerFixture f)
    {
        var master = await Guest(f, "Master");
        string guild = await Create(f, master, "Knights");
        var manager = await Guest(f, "Manager");
        var member = await Guest(f, "Member");
        var target = await Guest(f, "Target");
        foreach (var p in new[] { manager, member, target }) await Join(f, master, p, guild);
        // Grade 2 makes the player a manager.
        Assert.Equal(200, (await Post(f, master, "set-grade", new { grade = 2, targetUserId = manager.Uid })).iStatus);
        var applicant = await Guest(f, "Applicant");
        await RequestJoin(f, applicant, guild);
        var outsider = await Guest(f, "Outsider");
        // Expelling is refused during the first 24 hours of membership. Moving 25 hours ahead
        // removes that reason, so a 403 in the role tests comes from the role alone.
        f.ServerClock.Advance(TimeSpan.FromHours(25));
        return new World(guild, master, manager, member, target, applicant, outsider, await RequestId(f, master, applicant));
    }

    /// <summary>
    /// Spreads the table into one case for each operation and role, 11 times 4, or 44 cases. An
    /// outsider always gets 400. A plain member gets 403, except for accept and reject, where the
    /// answer is 400.
    /// </summary>
    public static TheoryData<string, string, int> RoleCases()
    {
        var data = new TheoryData<string, string, int>();
        // operation: the statuses of master, manager, member, outsider
        var table = new (string, int[])[]
        {
            ("notice", [200, 403, 403, 400]),
            ("auto-join", [200, 403, 403, 400]),
            ("nominate-manager", [200, 403, 403, 400]),
            ("pass-master", [200, 403, 403, 400]),
            ("release-manager", [200, 403, 403, 400]),
            ("expel-member", [200, 200, 403, 400]),
            ("expel-manager", [403, 403, 403, 400]),
            ("expel-master", [403, 403, 403, 400]),
            ("accept", [200, 200, 400, 400]),
            ("reject", [200, 200, 400, 400]),
            ("list-requests", [200, 200, 403, 400]),
        };
        // The order must match the columns of the table, since the index of a role picks its
        // status.
        string[] roles = ["master", "manager", "member", "outsider"];
        foreach (var (operation, statuses) in table)
            for (int i = 0; i < roles.Length; i++) data.Add(operation, roles[i], statuses[i]);
        return data;
    }

    /// <summary>
    /// Each case builds its own world, so an operation that succeeds, such as passing the master
    /// role, cannot change the ground for the next case.
    /// </summary>
    [Theory]
    [MemberData(nameof(RoleCases))]
    public async Task Each_role_may_do_only_its_own_guild_operations(string operation, string role, int expected)
    {
        await using var f = await OwnServerFixture.StartAsync();
        var w = await MakeWorld(f);
        var actor = role switch { "master" => w.Master, "manager" => w.Manager, "member" => w.Member, _ => w.Outsider };
        // Only the arm that matches is evaluated, so exactly one request is sent. An unknown
        // operation name would fall through to listing the requests.
        var (status, body) = operation switch
        {
            "notice" => await Post(f, actor, "set-metadata", new { metaData = "{\"country\":\"KOR\",\"emblem\":1,\"intro\":\"hi\",\"notice\":\"news\"}" }),
            "auto-join" => await Post(f, actor, "set-auto-join", new { autoJoin = "1" }),
            "nominate-manager" => await Post(f, actor, "set-grade", new { grade = 2, targetUserId = w.Target.Uid }),
            "pass-master" => await Post(f, actor, "set-grade", new { grade = 1, targetUserId = w.Target.Uid }),
            "release-manager" => await Post(f, actor, "set-grade", new { grade = 3, targetUserId = w.Manager.Uid }),
            "expel-member" => await Post(f, actor, "kick-out", new { targetUserId = w.Target.Uid }),
            "expel-manager" => await Post(f, actor, "kick-out", new { targetUserId = w.Manager.Uid }),
            "expel-master" => await Post(f, actor, "kick-out", new { targetUserId = w.Master.Uid }),
            "accept" => await Post(f, actor, "accept-join-request", new { joinRequestId = w.Request }),
            "reject" => await Post(f, actor, "reject-join-request", new { joinRequestId = w.Request }),
            _ => await Get(f, actor, "fetch-join-request"),
        };
        Assert.Equal(expected, status);
        // A refusal must carry a text and not just a status.
        if (expected != 200) Assert.False(string.IsNullOrEmpty(body?["message"]?.GetValue<string>()));
        // An outsider is told that it has no guild; the module reads that message.
        if (role == "outsider") Assert.Equal("There is no guild to join.", body!["message"]!.GetValue<string>());
    }

    [Fact]
    public async Task Passing_the_master_role_makes_the_former_master_a_member_and_only_two_managers_fit()
    {
        await using var f = await OwnServerFixture.StartAsync();
        var w = await MakeWorld(f);
        // MakeWorld already made one manager, so this is the second and last place; the next
        // nomination is refused with 403.
        Assert.Equal(200, (await Post(f, w.Master, "set-grade", new { grade = 2, targetUserId = w.Member.Uid })).iStatus);
        Assert.Equal(403, (await Post(f, w.Master, "set-grade", new { grade = 2, targetUserId = w.Target.Uid })).iStatus);
        // Grade 1 hands over the master role. The former master drops to 3 and not to 2, even
        // though that role was the higher one.
        Assert.Equal(200, (await Post(f, w.Master, "set-grade", new { grade = 1, targetUserId = w.Target.Uid })).iStatus);
        // The former master's token still works for this list, because the player remains a
        // member.
        var (_, users) = await Get(f, w.Master, "fetch-my-guild-users");
        int GradeOf(Player p) => users!.AsArray().First(u => u!["userId"]!.GetValue<string>() == p.Uid)!["grade"]!.GetValue<int>();
        Assert.Equal((1, 3, 2, 2), (GradeOf(w.Target), GradeOf(w.Master), GradeOf(w.Manager), GradeOf(w.Member)));
    }

    [Fact]
    public async Task The_twenty_sixth_member_is_refused_both_ways_in()
    {
        await using var f = await OwnServerFixture.StartAsync();
        var master = await Guest(f);
        string open = await Create(f, master, "Open", bAutoJoin: true);
        // The master and 23 others make 24 members, one short of the limit.
        for (int i = 0; i < 23; i++) Assert.Equal(200, (await Post(f, await Guest(f), "join-request", new { guildId = open })).iStatus);
        var applicant = await Guest(f);
        // Automatic joining is switched off just long enough for one request to stay pending, then
        // on again. That leaves both ways in open for the check at the limit.
        Assert.Equal(200, (await Post(f, master, "set-auto-join", new { autoJoin = "0" })).iStatus);
        await RequestJoin(f, applicant, open);
        Assert.Equal(200, (await Post(f, master, "set-auto-join", new { autoJoin = "1" })).iStatus);
        // This guest becomes the 25th member. After that the direct join and the acceptance of the
        // older request are both refused with 403.
        Assert.Equal(200, (await Post(f, await Guest(f), "join-request", new { guildId = open })).iStatus);
        Assert.Equal(403, (await Post(f, await Guest(f), "join-request", new { guildId = open })).iStatus);
        Assert.Equal(403, (await Post(f, master, "accept-join-request", new { joinRequestId = await RequestId(f, master, applicant) })).iStatus);
        var (_, users) = await Get(f, master, "fetch-my-guild-users");
        Assert.Equal(25, users!.AsArray().Count);
    }

    [Fact]
    public async Task A_player_belongs_to_one_guild_and_asks_each_guild_once()
    {
        await using var f = await OwnServerFixture.StartAsync();
        var a = await Guest(f);
        var b = await Guest(f);
        string first = await Create(f, a, "First");
        string second = await Create(f, b, "Second");
        // The founder of the first guild is refused for being a member already; the message shows
        // that neither the name nor the bare metadata was the reason.
        var (status, body) = await Post(f, a, "create", new { name = "Third", autoJoin = "0", metaData = "{}" });
        Assert.Equal((400, "You have already joined a guild."), (status, body!["message"]!.GetValue<string>()));
        Assert.Equal(403, (await Post(f, a, "join-request", new { guildId = second })).iStatus);

        var c = await Guest(f);
        await RequestJoin(f, c, first);
        // Asking the same guild twice gives 400, while asking another guild at the same time is
        // allowed.
        Assert.Equal(400, (await Post(f, c, "join-request", new { guildId = first })).iStatus);
        await RequestJoin(f, c, second);
        Assert.Equal(200, (await Post(f, a, "accept-join-request", new { joinRequestId = await RequestId(f, a, c) })).iStatus);
        // Joining dropped the other request.
        Assert.Empty((await Get(f, b, "fetch-join-request")).vBody!.AsArray());
        // The id is well formed but belongs to no guild. The player is already in a guild and
        // still gets 404 where a real guild gave 403, so the lookup of the guild decides first.
        Assert.Equal(404, (await Post(f, a, "join-request", new { guildId = "0123456789abcdef01234567" })).iStatus);
    }

    /// <summary>
    /// Each limit is tried one millisecond early and then exactly on time. This shows that the wait
    /// is over at the full 24 hours or 14 days, not only after them.
    /// </summary>
    [Fact]
    public async Task The_rejoin_wait_is_fourteen_days_and_the_expel_wait_one_day_on_the_servers_clock()
    {
        await using var f = await OwnServerFixture.StartAsync();
        var master = await Guest(f);
        string guild = await Create(f, master, "Clocked");
        var p = await Guest(f);
        await Join(f, master, p, guild);
        f.ServerClock.Advance(TimeSpan.FromHours(24) - TimeSpan.FromMilliseconds(1));
        Assert.Equal(403, (await Post(f, master, "kick-out", new { targetUserId = p.Uid })).iStatus);
        f.ServerClock.Advance(TimeSpan.FromMilliseconds(1));
        // Leaving starts the 14-day wait before the player may join this guild again.
        Assert.Equal(200, (await Post(f, p, "leave")).iStatus);
        f.ServerClock.Advance(TimeSpan.FromDays(14) - TimeSpan.FromMilliseconds(1));
        Assert.Equal(403, (await Post(f, p, "join-request", new { guildId = guild })).iStatus);
        f.ServerClock.Advance(TimeSpan.FromMilliseconds(1));
        await Join(f, master, p, guild);
        // The rejoined player has to be a member for 24 hours again before being expelled.
        f.ServerClock.Advance(TimeSpan.FromHours(24));
        Assert.Equal(200, (await Post(f, master, "kick-out", new { targetUserId = p.Uid })).iStatus);
    }

    /// <summary>
    /// Both limits are inclusive: 300 and 50 pass, while one more in either text refuses the whole
    /// update with 404.
    /// </summary>
    [Theory]
    [InlineData(300, 50, 200)]
    [InlineData(301, 50, 404)]
    [InlineData(300, 51, 404)]
    public async Task The_notice_holds_300_units_and_the_introduction_50_and_the_emblem_and_country_stay(int iNotice, int iIntro, int expected)
    {
        await using var f = await OwnServerFixture.StartAsync();
        var master = await Guest(f);
        await Create(f, master, "Texts");
        // The country and emblem sent here differ from those given at creation, so the check below
        // can tell that the server kept the old ones.
        string meta = new JsonObject { ["country"] = "KOR", ["emblem"] = 99, ["intro"] = new string('i', iIntro), ["notice"] = new string('n', iNotice) }.ToJsonString();
        Assert.Equal(expected, (await Post(f, master, "set-metadata", new { metaData = meta })).iStatus);
        var (_, mine) = await Get(f, master, "fetch-my-guild-info");
        var stored = JsonNode.Parse(mine!["guild"]!["metaData"]!.GetValue<string>())!;
        Assert.Equal(("GLOBAL", 7), (stored["country"]!.GetValue<string>(), stored["emblem"]!.GetValue<int>()));
        // After a refusal the notice is still the empty one from Create, even in the case where
        // only the introduction was too long.
        Assert.Equal(expected == 200 ? iNotice : 0, stored["notice"]!.GetValue<string>().Length);
    }

    /// <summary>
    /// Sixteen characters are allowed and seventeen are not. The underscore and the caret are
    /// refused; the exit history of a profile uses both as separators around the guild name.
    /// Letters outside the Latin alphabet are accepted.
    /// </summary>
    [Theory]
    [InlineData("Under_score", false)]
    [InlineData("Hat^Name", false)]
    [InlineData("[ff0000]Red[-]", false)]
    [InlineData("<b>Bold</b>", false)]
    [InlineData("Tab\tName", false)]
    [InlineData("", false)]
    [InlineData("SixteenLetters16", true)]
    [InlineData("SeventeenLetters1", false)]
    [InlineData("기사단", true)]
    public async Task A_guild_name_is_refused_for_separators_tags_control_characters_and_length(string strName, bool bAllowed)
    {
        await using var f = await OwnServerFixture.StartAsync();
        var (status, body) = await Post(f, await Guest(f), "create", new { name = strName, autoJoin = "0", metaData = "{\"emblem\":1}" });
        Assert.Equal(bAllowed ? 200 : 400, status);
        // A refused name must not be reported as taken, since that would give the player the wrong
        // reason.
        if (!bAllowed) Assert.NotEqual("Guild name that already exists.", body!["message"]!.GetValue<string>());
    }

    [Fact]
    public async Task Names_are_unique_per_game_server()
    {
        await using var f = await OwnServerFixture.StartAsync();
        await Create(f, await Guest(f), "Same");
        var (status, body) = await Post(f, await Guest(f), "create", new { name = "Same", autoJoin = "0", metaData = "{}" });
        Assert.Equal((400, "Guild name that already exists."), (status, body!["message"]!.GetValue<string>()));
        // The account is made on game server 1 and its create call goes there too. The name that
        // was just refused on server 0 is free there.
        var other = await Guest(f, iServer: 1);
        Assert.Equal(200, (await Post(f, other, "create", new { name = "Same", autoJoin = "0", metaData = "{}" }, 1)).iStatus);
        // A guild of another game server is not found from this one.
        Assert.Equal(404, (await f.Call(HttpMethod.Get, "/guilds/fetch-guild-info?guildId=&guildName=Same", null, null, 2)).iStatus);
    }

    /// <summary>
    /// Type 0 takes 1 to 600 points per call. Type 1 also accepts 0 but nothing negative, and type
    /// 2 is refused even with a plausible amount.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 400)]
    [InlineData(0, 1, 200)]
    [InlineData(0, 600, 200)]
    [InlineData(0, 601, 400)]
    [InlineData(1, 0, 200)]
    [InlineData(1, -1, 400)]
    [InlineData(2, 5, 400)]
    public async Task Guild_points_are_added_only_within_the_per_call_bound(int iType, int iPoint, int expected)
    {
        await using var f = await OwnServerFixture.StartAsync();
        var master = await Guest(f);
        await Create(f, master, "Points");
        Assert.Equal(expected, (await Post(f, master, "add-guild-point", new { point = iPoint, pointType = iType })).iStatus);
        // The values are valid here, so the 400 comes from the player having no guild.
        Assert.Equal(400, (await Post(f, await Guest(f), "add-guild-point", new { point = 1, pointType = 0 })).iStatus);
    }

    [Fact]
    public async Task Damage_totals_saturate_at_the_largest_32_bit_value()
    {
        await using var f = await OwnServerFixture.StartAsync();
        var master = await Guest(f);
        await Create(f, master, "Huge");
        // Two additions of 2147483647 would make 4294967294, but the stored total stays at
        // 2147483647 and the second call still succeeds.
        for (int i = 0; i < 2; i++) Assert.Equal(200, (await Post(f, master, "add-guild-point", new { point = int.MaxValue, pointType = 1 })).iStatus);
        var (_, mine) = await Get(f, master, "fetch-my-guild-info");
        // Read as a 64-bit number, so that a larger total would show up as a wrong value and not
        // as a failed conversion. Index 1 holds the total for pointType 1.
        Assert.Equal(int.MaxValue, mine!["guild"]!["guildPoints"]![1]!.GetValue<long>());
    }

    [Fact]
    public async Task The_master_leaves_only_as_the_last_member_and_that_removes_the_guild()
    {
        await using var f = await OwnServerFixture.StartAsync();
        var w = await MakeWorld(f);
        var (status, body) = await Post(f, w.Master, "leave");
        Assert.Equal(400, status);
        // The client takes the no-guild message to mean that the player has no guild, so a master
        // who is refused must get a different one.
        Assert.NotEqual("There is no guild to join.", body!["message"]!.GetValue<string>());
        // Once these three have gone the master is the last member. The applicant's open request
        // does not count and does not block the leave that follows.
        foreach (var p in new[] { w.Manager, w.Member, w.Target }) Assert.Equal(200, (await Post(f, p, "leave")).iStatus);
        Assert.Equal(200, (await Post(f, w.Master, "leave")).iStatus);
        Assert.Equal(404, (await f.Call(HttpMethod.Get, $"/guilds/fetch-guild-info?guildId={w.Guild}&guildName=", null, null, 0)).iStatus);
        // A dataType of 0 means that the former master is now without a guild.
        Assert.Equal(0, (await Get(f, w.Master, "fetch-my-guild-info")).vBody!["dataType"]!.GetValue<int>());
    }

    [Fact]
    public async Task Guild_routes_but_the_guild_lookup_need_a_token_and_ids_are_checked_by_pattern()
    {
        await using var f = await OwnServerFixture.StartAsync();
        Assert.Equal(401, (await f.Call(HttpMethod.Get, "/guilds/fetch-my-guild-info", null, null, 0)).iStatus);
        Assert.Equal(401, (await f.Call(HttpMethod.Post, "/guilds/add-guild-point", new { point = 1, pointType = 0 }, null, 0)).iStatus);
        // The lookup carries no token and answers 404, not 401, so this route is open. An id that
        // does not fit the pattern gets the same answer as an unknown guild, here and in the join
        // request below.
        Assert.Equal(404, (await f.Call(HttpMethod.Get, "/guilds/fetch-guild-info?guildId=x'%20OR%201=1&guildName=", null, null, 0)).iStatus);
        var p = await Guest(f);
        Assert.Equal(404, (await Post(f, p, "join-request", new { guildId = "' OR 1=1 --" })).iStatus);
    }
}
