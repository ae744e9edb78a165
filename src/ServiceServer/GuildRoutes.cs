/*
 * Turns guild requests into checks and SQL on the guilds, guild_members, guild_applications and
 * guild_exits tables. A handler takes the account from ServiceApp.Owner, reads the body if there
 * is one, and runs a worker inside store.Run; Act and Mine wrap this for routes without a body.
 * Workers first establish the caller's role through Management or Master, find the other player
 * through Target, and only then write. A refusal is thrown, which leaves the worker before its
 * later steps. The master is held twice, in guilds.master and as a member's position, and the two
 * must change together.
 */
using Microsoft.Data.Sqlite;

namespace ServiceServer;

/// <summary>
/// The guild API. Every decision is made here from the token's account: roles, the member and manager limits,
/// one guild per player, the rejoin and join waits, the names and text limits. The statuses and message words are
/// the ones the game tells apart ("guildName", "viceMaster", "memberExist"); no refusal a player can meet is a
/// status the game treats as a broken connection.
/// </summary>
internal static class GuildRoutes
{
    /// <summary>
    /// Each guild listed costs further queries for its members and nicknames, so the list length is
    /// bounded.
    /// </summary>
    private const int MaxRandom = 100;

    /// <summary>
    /// Bodies are read before store.Run is entered, because the callback is synchronous and cannot
    /// await.
    /// </summary>
    public static void Map(WebApplication app)
    {
        app.MapPost("/v1/guilds", async (HttpContext c, GuildStore store, ServiceServerOptions options, TimeProvider clock) =>
        {
            string owner = ServiceApp.Owner(c);
            var body = await ServiceApp.ReadBody(c.Request);
            return Results.Json(store.Run(db => Create(db, owner, body, options, clock.GetUtcNow())));
        });
        app.MapGet("/v1/guilds/mine", (HttpContext c, GuildStore store) => Mine(c, store, (db, _, guild) => new JsonObject { ["guild"] = Document(db, guild) }));
        app.MapGet("/v1/guilds/mine/goods", (HttpContext c, GuildStore store) => Mine(c, store, (_, _, guild) => Goods(guild)));
        app.MapGet("/v1/guilds/random", (int? limit, HttpContext c, GuildStore store) =>
        {
            ServiceApp.Owner(c);
            // No limit gives 10 guilds, 0 or less gives 1, and anything above 100 gives 100.
            int take = Math.Clamp(limit ?? 10, 1, MaxRandom);
            return Results.Json(store.Run(db =>
            {
                var rows = new JsonArray();
                foreach (var guild in GuildStore.Guilds(db, "ORDER BY random() LIMIT $n", ("$n", take))) rows.Add(Document(db, guild));
                return new JsonObject { ["rows"] = rows };
            }));
        });
        app.MapGet("/v1/guilds/by-name/{name}", (string name, HttpContext c, GuildStore store) =>
        {
            ServiceApp.Owner(c);
            var guild = store.Run(db => GuildStore.GuildByName(db, name)) ?? throw Refused(404, "NotFoundException", "guild not found");
            // The id is wrapped in an object under "S", unlike the plain inDate text in the other
            // replies.
            return Results.Json(new JsonObject { ["guildInDate"] = new JsonObject { ["S"] = guild.InDate } });
        });
        app.MapGet("/v1/guilds/{id}", (string id, HttpContext c, GuildStore store) =>
        {
            ServiceApp.Owner(c);
            return Results.Json(store.Run(db => new JsonObject { ["guild"] = Document(db, GuildStore.GuildById(db, id) ?? throw Refused(404, "NotFoundException", "guild not found")) }));
        });
        app.MapGet("/v1/guilds/{id}/goods", (string id, HttpContext c, GuildStore store) =>
        {
            ServiceApp.Owner(c);
            // Worded with "Rank": a guild gone since it was listed is an ordinary answer, not a connection fault.
            return Results.Json(store.Run(db => Goods(GuildStore.GuildById(db, id) ?? throw Refused(404, "NotFoundException", "guildRank goods not found: no such guild"))));
        });
        app.MapPost("/v1/guilds/{id}/applications", (string id, HttpContext c, GuildStore store, TimeProvider clock) =>
            Act(c, store, (db, owner) => Apply(db, owner, id, clock.GetUtcNow())));
        app.MapPut("/v1/guilds/mine", async (HttpContext c, GuildStore store) =>
        {
            string owner = ServiceApp.Owner(c);
            var body = await ServiceApp.ReadBody(c.Request);
            return Results.Json(store.Run(db => Modify(db, owner, body)));
        });
        app.MapGet("/v1/guilds/{id}/members", (string id, HttpContext c, GuildStore store) => Act(c, store, (db, owner) =>
        {
            // Members can list their own guild alone; the id of any other guild gets the same 404
            // as having no guild.
            if (GuildStore.Member(db, owner) is not { } mine || mine.GuildInDate != id) throw Refused(404, "NotFoundException", "guild member list not found");
            var rows = new JsonArray();
            foreach (var member in GuildStore.Members(db, id))
                rows.Add(new JsonObject
                {
                    ["gamerInDate"] = member.Owner,
                    ["inDate"] = member.Joined,
                    ["nickname"] = GuildStore.Nickname(db, member.Owner),
                    ["totalGoods1Amount"] = member.Goods1.ToString(CultureInfo.InvariantCulture),
                    ["position"] = member.Position,
                    ["lastLogin"] = member.LastSeen,
                });
            return new JsonObject { ["rows"] = rows };
        }));
        app.MapGet("/v1/guilds/mine/applications", (HttpContext c, GuildStore store) => Act(c, store, (db, owner) =>
        {
            // Stays empty for a plain member or a player without a guild, so such a caller gets an
            // empty list and no refusal.
            var rows = new JsonArray();
            // Everyone gets a list; only the master and the managers see what is in it.
            if (GuildStore.Member(db, owner) is { Position: "master" or "viceMaster" } mine)
            {
                using var command = ServiceDatabase.Command(db, "SELECT owner FROM guild_applications WHERE guild = $g ORDER BY created, owner", ("$g", mine.GuildInDate));
                // The ids are read to the end and the reader closed before the nickname lookups
                // run on the same connection.
                var applicants = new List<string>();
                using (var reader = command.ExecuteReader())
                    while (reader.Read()) applicants.Add(reader.GetString(0));
                foreach (var applicant in applicants) rows.Add(new JsonObject { ["inDate"] = applicant, ["nickname"] = GuildStore.Nickname(db, applicant) });
            }
            return new JsonObject { ["rows"] = rows };
        }));
        app.MapPut("/v1/guilds/mine/master", async (HttpContext c, GuildStore store) =>
        {
            string owner = ServiceApp.Owner(c);
            // A missing id becomes "" and goes through the same Target lookup as any other.
            string target = ServiceApp.Text(await ServiceApp.ReadBody(c.Request), "gamerInDate") ?? "";
            return Results.Json(store.Run(db => NominateMaster(db, owner, target)));
        });
        app.MapPost("/v1/guilds/mine/vice-masters/{gamer}", (string gamer, HttpContext c, GuildStore store) => Act(c, store, (db, owner) => NominateVice(db, owner, gamer)));
        app.MapDelete("/v1/guilds/mine/vice-masters/{gamer}", (string gamer, HttpContext c, GuildStore store) => Act(c, store, (db, owner) => ReleaseVice(db, owner, gamer)));
        app.MapDelete("/v1/guilds/mine/members/{gamer}", (string gamer, HttpContext c, GuildStore store, TimeProvider clock) =>
            Act(c, store, (db, owner) => Expel(db, owner, gamer, clock.GetUtcNow())));
        app.MapPost("/v1/guilds/mine/applications/{gamer}/approve", (string gamer, HttpContext c, GuildStore store, TimeProvider clock) =>
            Act(c, store, (db, owner) => Approve(db, owner, gamer, clock.GetUtcNow())));
        app.MapDelete("/v1/guilds/mine/applications/{gamer}", (string gamer, HttpContext c, GuildStore store) => Act(c, store, (db, owner) =>
        {
            var mine = Management(db, owner);
            // A DELETE that matches nothing succeeds quietly, so the row is counted first to tell
            // the manager that the applicant is gone.
            if (GuildStore.Count(db, "SELECT COUNT(*) FROM guild_applications WHERE guild = $g AND owner = $o", ("$g", mine.GuildInDate), ("$o", gamer)) == 0)
                throw Refused(404, "NotFoundException", "applicant not found");
            GuildStore.Execute(db, "DELETE FROM guild_applications WHERE guild = $g AND owner = $o", ("$g", mine.GuildInDate), ("$o", gamer));
            return new JsonObject();
        }));
        app.MapPost("/v1/guilds/mine/withdraw", (HttpContext c, GuildStore store, TimeProvider clock) => Act(c, store, (db, owner) => Withdraw(db, owner, clock.GetUtcNow())));
        app.MapPut("/v1/guilds/mine/registration", async (HttpContext c, GuildStore store) =>
        {
            string owner = ServiceApp.Owner(c);
            var body = await ServiceApp.ReadBody(c.Request);
            // Must be a JSON true or false; the text "true" or the number 1 is refused as a bad
            // body.
            if (body["immediateRegistration"] is not JsonValue v || !v.TryGetValue(out bool immediate)) throw new ServiceErrorException(ServiceError.BadBody);
            return Results.Json(store.Run(db =>
            {
                // Managers may approve applicants, but switching immediate joining on or off is
                // left to the master.
                var mine = Master(db, owner);
                GuildStore.Execute(db, "UPDATE guilds SET immediate = $i WHERE in_date = $g", ("$i", immediate ? 1 : 0), ("$g", mine.GuildInDate));
                return new JsonObject();
            }));
        });
    }

    /// <summary>
    /// Builds the exception without throwing it, so that callers can write "?? throw Refused(...)"
    /// and the compiler sees that the path ends there.
    /// </summary>
    internal static ServiceErrorException Refused(int status, string code, string message) => new(new ServiceError(status, code, message));

    /// <summary>
    /// Runs a worker for a route without a body and updates the caller's last login first, so a
    /// member list already shows this request. For a player without a guild that update matches no
    /// row and does nothing.
    /// </summary>
    private static IResult Act(HttpContext c, GuildStore store, Func<SqliteConnection, string, JsonObject> work)
    {
        string owner = ServiceApp.Owner(c);
        return Results.Json(store.Run(db =>
        {
            Seen(db, owner, c.RequestServices.GetRequiredService<TimeProvider>().GetUtcNow());
            return work(db, owner);
        }));
    }

    /// <summary>The member's last login is the last guild request it made.</summary>
    private static void Seen(SqliteConnection db, string owner, DateTimeOffset now) =>
        GuildStore.Execute(db, "UPDATE guild_members SET last_seen = $n WHERE owner = $o", ("$n", GuildStore.Stamp(now)), ("$o", owner));

    /// <summary>
    /// Act for routes about the caller's own guild. Having no membership and having one whose guild
    /// row is missing give the same 404, so the worker gets both values non-null.
    /// </summary>
    private static IResult Mine(HttpContext c, GuildStore store, Func<SqliteConnection, ServiceMember, ServiceGuild, JsonObject> work) => Act(c, store, (db, owner) =>
    {
        if (GuildStore.Member(db, owner) is not { } mine || GuildStore.GuildById(db, mine.GuildInDate) is not { } guild)
            throw Refused(404, "NotFoundException", "guild not found");
        return work(db, mine, guild);
    });

    /// <summary>
    /// Returns the caller's membership if it may handle applicants and expel members. Callers use
    /// its GuildInDate, not an id from the request, which confines managers to their own guild.
    /// </summary>
    private static ServiceMember Management(SqliteConnection db, string owner)
    {
        var mine = GuildStore.Member(db, owner) ?? throw Refused(403, "ForbiddenException", "not in a guild");
        if (mine.Position is not ("master" or "viceMaster")) throw Refused(403, "ForbiddenException", "only the master and the viceMasters may do this");
        return mine;
    }

    /// <summary>
    /// Returns the caller's membership if it is the master. Having no guild is 412 here, but 403 in
    /// Management; the wrong role is 403 in both.
    /// </summary>
    private static ServiceMember Master(SqliteConnection db, string owner)
    {
        var mine = GuildStore.Member(db, owner) ?? throw Refused(412, "PreconditionFailed", "not in a guild");
        if (mine.Position != "master") throw Refused(403, "ForbiddenException", "only the master may do this");
        return mine;
    }

    /// <summary>
    /// Both totals go out as decimal texts, like the numbers in Document.
    /// </summary>
    private static JsonObject Goods(ServiceGuild guild) => new()
    {
        ["goods"] = new JsonObject
        {
            ["totalGoods1Amount"] = guild.Goods1.ToString(CultureInfo.InvariantCulture),
            ["totalGoods2Amount"] = guild.Goods2.ToString(CultureInfo.InvariantCulture),
        },
    };

    /// <summary>The guild document; numbers as decimal texts, as the service gives them.</summary>
    private static JsonObject Document(SqliteConnection db, ServiceGuild guild)
    {
        // One read of the members serves both the count and the list of managers.
        var members = GuildStore.Members(db, guild.InDate);
        var vices = new JsonArray();
        foreach (var member in members)
            if (member.Position == "viceMaster") vices.Add(new JsonObject { ["inDate"] = member.Owner, ["nickname"] = GuildStore.Nickname(db, member.Owner) });
        return new JsonObject
        {
            ["inDate"] = guild.InDate,
            ["guildName"] = guild.Name,
            ["memberCount"] = members.Count.ToString(CultureInfo.InvariantCulture),
            ["emblem"] = GuildStore.MetaText(guild.Meta, "emblem"),
            ["grade"] = GuildStore.MetaText(guild.Meta, "grade"),
            ["totalRank"] = GuildStore.MetaText(guild.Meta, "totalRank"),
            ["intro"] = GuildStore.MetaText(guild.Meta, "intro"),
            ["notice"] = GuildStore.MetaText(guild.Meta, "notice"),
            ["country"] = GuildStore.MetaText(guild.Meta, "country"),
            ["viceMasterList"] = vices,
            ["masterInDate"] = guild.Master,
            ["masterNickname"] = GuildStore.Nickname(db, guild.Master),
            ["goodsCount"] = guild.GoodsCount.ToString(CultureInfo.InvariantCulture),
            ["_immediateRegistration"] = guild.Immediate ? "true" : "false",
            ["_countryCode"] = guild.CountryCode,
        };
    }

    /// <summary>
    /// Checks everything before the first write, and creates the guild together with its first
    /// member. The order decides which refusal a player sees when several apply: membership, then
    /// name, then duplicate, then the rest of the body.
    /// </summary>
    private static JsonObject Create(SqliteConnection db, string owner, JsonObject body, ServiceServerOptions options, DateTimeOffset now)
    {
        string name = ServiceApp.Text(body, "guildName") ?? "";
        if (GuildStore.Member(db, owner) is not null) throw Refused(412, "PreconditionFailed", "already in a guild");
        // The word "guildName" has to stay in this message and the next, since the game tells the
        // refusals apart by it.
        if (GuildNames.Problem(name, options.MaxGuildNameLength) is { } problem) throw Refused(412, "PreconditionFailed", "bad guildName: " + problem);
        if (GuildStore.GuildByName(db, name) is not null) throw Refused(409, "DuplicatedParameterException", "duplicated guildName");
        // A missing or non-integer count becomes 0, which the range of 1 to 10 on the next line
        // refuses.
        int goodsCount = body["goodsCount"] is JsonValue g && g.TryGetValue(out int count) ? count : 0;
        if (goodsCount is < 1 or > 10 || body["metadata"] is not JsonObject metadata) throw new ServiceErrorException(ServiceError.BadBody);
        var meta = NewMeta(metadata) ?? throw new ServiceErrorException(ServiceError.BadBody);
        string countryCode = ServiceApp.Text(body, "countryCode") ?? "";
        if (countryCode.Length > 8) throw new ServiceErrorException(ServiceError.BadBody);
        // The guild and its master's membership share one time, so the master's join wait starts
        // at the guild's creation.
        string inDate = ServiceKeys.NewInDate(now), stamp = GuildStore.Stamp(now);
        // Immediate joining starts off (the 0), so players have to apply until the master turns it
        // on.
        GuildStore.Execute(db, "INSERT INTO guilds (in_date, name, master, goods_count, meta, country_code, immediate, created) VALUES ($k, $n, $m, $g, $d, $c, 0, $t)",
            ("$k", inDate), ("$n", name), ("$m", owner), ("$g", goodsCount), ("$d", meta.ToJsonString()), ("$c", countryCode), ("$t", stamp));
        // The owner is already in guilds.master; this adds the matching member row, without which
        // Member would not find the new guild.
        GuildStore.AddMember(db, inDate, owner, "master", stamp);
        return new JsonObject { ["inDate"] = inDate };
    }

    /// <summary>
    /// The stored metadata of a new guild, or null when a member is not of the kind the game sends: the emblem,
    /// grade and total rank whole numbers (0 when left out), the country "GLOBAL" or "KOR", the introduction and
    /// notice bounded texts (each "" when left out, as stored before). Every other player's guild list carries
    /// this document, so nothing in it may grow without bound.
    /// </summary>
    private static JsonObject? NewMeta(JsonObject metadata)
    {
        // Filled with the known keys alone, so anything else the client sends is dropped.
        var meta = new JsonObject();
        foreach (var key in new[] { "emblem", "grade", "totalRank" })
        {
            int number = 0;
            // A left-out key and a JSON null both read as null here and keep the 0. The number 7
            // is stored as "7", while the text "7" or 7.5 makes the whole metadata invalid.
            if (metadata[key] is not null && (metadata[key] is not JsonValue v || !v.TryGetValue(out number))) return null;
            meta[key] = number.ToString(CultureInfo.InvariantCulture);
        }
        foreach (var (key, limit) in new[] { ("intro", GuildStore.MaxIntroLength), ("notice", GuildStore.MaxNoticeLength) })
        {
            string text = "";
            // TryGetValue may write null to text when it fails, but that path returns at once, so
            // the length check below has a real text.
            if (metadata[key] is not null && (metadata[key] is not JsonValue v || !v.TryGetValue(out text!))) return null;
            if (text.Length > limit) return null;
            meta[key] = text;
        }
        string country = "";
        if (metadata["country"] is not null && (metadata["country"] is not JsonValue c || !c.TryGetValue(out country!) || country is not ("GLOBAL" or "KOR")))
            return null;
        meta["country"] = country;
        // The limits above count characters, this one the stored JSON. The default encoder writes
        // a Korean letter as a six-character escape, so 100 of them take 600 characters here.
        return meta.ToJsonString().Length <= GuildStore.MaxMetaText ? meta : null;
    }

    /// <summary>
    /// Joins the guild at once or files an application, depending on its immediate setting;
    /// "joined" in the reply tells which.
    /// </summary>
    private static JsonObject Apply(SqliteConnection db, string owner, string id, DateTimeOffset now)
    {
        var guild = GuildStore.GuildById(db, id) ?? throw Refused(404, "NotFoundException", "guild not found");
        if (GuildStore.Member(db, owner) is not null) throw Refused(412, "PreconditionFailed", "already in a guild");
        // A waiting application is refused as a duplicate before the guild's setting is looked at,
        // so it also blocks an immediate join to that guild.
        if (GuildStore.Count(db, "SELECT COUNT(*) FROM guild_applications WHERE guild = $g AND owner = $o", ("$g", id), ("$o", owner)) > 0)
            throw Refused(409, "DuplicatedParameterException", "already applied");
        // The wait is kept per guild: leaving one guild does not delay joining another. Once
        // exactly RejoinWait has passed, the player may return.
        using (var exit = ServiceDatabase.Command(db, "SELECT left_at FROM guild_exits WHERE guild = $g AND owner = $o", ("$g", id), ("$o", owner)))
            if (exit.ExecuteScalar() is string left && now - GuildStore.Parse(left) < GuildStore.RejoinWait)
                throw Refused(403, "ForbiddenException", "the guild was left less than 14 days ago");
        string stamp = GuildStore.Stamp(now);
        if (guild.Immediate)
        {
            // Room matters here because the player joins now. A filed application takes no place,
            // and Approve makes the same check when it is accepted.
            if (GuildStore.Count(db, "SELECT COUNT(*) FROM guild_members WHERE guild = $g", ("$g", id)) >= GuildStore.MaxMembers)
                throw Refused(429, "ExceedLimitException", "the guild is full");
            GuildStore.AddMember(db, id, owner, "member", stamp);
            return new JsonObject { ["joined"] = true };
        }
        GuildStore.Execute(db, "INSERT INTO guild_applications (guild, owner, created) VALUES ($g, $o, $c)", ("$g", id), ("$o", owner), ("$c", stamp));
        return new JsonObject { ["joined"] = false };
    }

    /// <summary>
    /// Changes the notice and the introduction, for the master. Keys not sent keep their stored
    /// values, because the edits are made on the guild's existing metadata.
    /// </summary>
    private static JsonObject Modify(SqliteConnection db, string owner, JsonObject body)
    {
        var mine = Master(db, owner);
        var guild = GuildStore.GuildById(db, mine.GuildInDate)!;
        foreach (var (key, value) in body)
        {
            // The -1 marks a key that may not be changed, such as "emblem", and the next line
            // refuses the whole body for it.
            int limit = key switch { "notice" => GuildStore.MaxNoticeLength, "intro" => GuildStore.MaxIntroLength, _ => -1 };
            if (limit < 0 || value is not JsonValue v || !v.TryGetValue(out string? text) || text.Length > limit) throw new ServiceErrorException(ServiceError.BadBody);
            guild.Meta[key] = text;
        }
        // Written after the loop, so a bad second key leaves the first one unsaved too.
        GuildStore.Execute(db, "UPDATE guilds SET meta = $m WHERE in_date = $g", ("$m", guild.Meta.ToJsonString()), ("$g", guild.InDate));
        return new JsonObject();
    }

    /// <summary>
    /// Finds the other player within the caller's guild. A player in another guild gets the same
    /// 404 as one in none, so no action reaches across guilds.
    /// </summary>
    private static ServiceMember Target(SqliteConnection db, ServiceMember mine, string gamer) =>
        GuildStore.Member(db, gamer) is { } target && target.GuildInDate == mine.GuildInDate ? target : throw Refused(404, "NotFoundException", "guild member not found");

    /// <summary>
    /// Hands the guild to another member, who may be a manager; the old master becomes a plain
    /// member, not a manager.
    /// </summary>
    private static JsonObject NominateMaster(SqliteConnection db, string owner, string gamer)
    {
        var mine = Master(db, owner);
        var target = Target(db, mine, gamer);
        // Without this, a master naming itself would be set to master and then to member by the
        // updates below, leaving the guild with no member in the master position.
        if (target.Owner == owner) throw Refused(403, "ForbiddenException", "already the master");
        GuildStore.Execute(db, "UPDATE guild_members SET position = 'master' WHERE owner = $o", ("$o", target.Owner));
        GuildStore.Execute(db, "UPDATE guild_members SET position = 'member' WHERE owner = $o", ("$o", owner));
        // The guild document takes its master from this column and the role checks use the
        // member's position, so all three updates belong together.
        GuildStore.Execute(db, "UPDATE guilds SET master = $m WHERE in_date = $g", ("$m", target.Owner), ("$g", mine.GuildInDate));
        return new JsonObject();
    }

    /// <summary>
    /// Makes a plain member a manager, within the limit of MaxManagers per guild.
    /// </summary>
    private static JsonObject NominateVice(SqliteConnection db, string owner, string gamer)
    {
        var mine = Master(db, owner);
        var target = Target(db, mine, gamer);
        // Managers and the master both fail this, so the master cannot name itself a manager and
        // lose its own position.
        if (target.Position != "member") throw Refused(409, "DuplicatedParameterException", "already a viceMaster or the master");
        // Counted from the member rows, so a place is free again as soon as a manager is released,
        // leaves or becomes master.
        if (GuildStore.Count(db, "SELECT COUNT(*) FROM guild_members WHERE guild = $g AND position = 'viceMaster'", ("$g", mine.GuildInDate)) >= GuildStore.MaxManagers)
            throw Refused(409, "DuplicatedParameterException", "no viceMaster place is left");
        GuildStore.Execute(db, "UPDATE guild_members SET position = 'viceMaster' WHERE owner = $o", ("$o", target.Owner));
        return new JsonObject();
    }

    /// <summary>
    /// Puts a manager back to plain member; the player stays in the guild. Naming the master or a
    /// plain member is a 404.
    /// </summary>
    private static JsonObject ReleaseVice(SqliteConnection db, string owner, string gamer)
    {
        var mine = Master(db, owner);
        var target = Target(db, mine, gamer);
        if (target.Position != "viceMaster") throw Refused(404, "NotFoundException", "viceMaster not found");
        GuildStore.Execute(db, "UPDATE guild_members SET position = 'member' WHERE owner = $o", ("$o", target.Owner));
        return new JsonObject();
    }

    /// <summary>
    /// Open to the master and the managers. It writes no guild_exits row, so the rejoin wait in
    /// Apply is not started by an expulsion.
    /// </summary>
    private static JsonObject Expel(SqliteConnection db, string owner, string gamer, DateTimeOffset now)
    {
        var mine = Management(db, owner);
        var target = Target(db, mine, gamer);
        // Nobody expels the master or a manager, nor the player itself.
        if (target.Position != "member") throw Refused(403, "ForbiddenException", "the master and the viceMasters cannot be expelled");
        // Measured from the join time; once exactly JoinWait has passed, the member can be
        // expelled.
        if (now - GuildStore.Parse(target.Joined) < GuildStore.JoinWait) throw Refused(403, "ForbiddenException", "a member cannot be expelled within a day of joining");
        GuildStore.Execute(db, "DELETE FROM guild_members WHERE owner = $o", ("$o", target.Owner));
        return new JsonObject();
    }

    /// <summary>
    /// Accepts an applicant into the caller's own guild with the position "member".
    /// </summary>
    private static JsonObject Approve(SqliteConnection db, string owner, string gamer, DateTimeOffset now)
    {
        var mine = Management(db, owner);
        // A player can have applications at several guilds, so it may have joined another one
        // since; checking membership again keeps a player to one guild.
        if (GuildStore.Count(db, "SELECT COUNT(*) FROM guild_applications WHERE guild = $g AND owner = $o", ("$g", mine.GuildInDate), ("$o", gamer)) == 0
            || GuildStore.Member(db, gamer) is not null)
            throw Refused(412, "PreconditionFailed", "the applicant is gone or already in a guild");
        // Applications are taken without regard to room, so a full guild is noticed here.
        if (GuildStore.Count(db, "SELECT COUNT(*) FROM guild_members WHERE guild = $g", ("$g", mine.GuildInDate)) >= GuildStore.MaxMembers)
            throw Refused(429, "ExceedLimitException", "the guild is full");
        GuildStore.AddMember(db, mine.GuildInDate, gamer, "member", GuildStore.Stamp(now));
        return new JsonObject();
    }

    /// <summary>
    /// The caller leaves its guild; a master who is the last member takes the guild with it.
    /// </summary>
    private static JsonObject Withdraw(SqliteConnection db, string owner, DateTimeOffset now)
    {
        var mine = GuildStore.Member(db, owner) ?? throw Refused(412, "PreconditionFailed", "guild not found");
        // Holds for the master as well, so a new guild cannot be given up within its first
        // JoinWait.
        if (now - GuildStore.Parse(mine.Joined) < GuildStore.JoinWait) throw Refused(403, "ForbiddenException", "a guild cannot be left within a day of joining");
        // Includes the caller, so 1 means that nobody else is left.
        long count = GuildStore.Count(db, "SELECT COUNT(*) FROM guild_members WHERE guild = $g", ("$g", mine.GuildInDate));
        if (mine.Position == "master")
        {
            // With others present, the master has to hand over through NominateMaster first, or
            // the guild would be left without one. The game looks for the word "memberExist".
            if (count > 1) throw Refused(412, "PreconditionFailed", "memberExist: the master leaves only as the last member");
            GuildStore.RemoveGuild(db, mine.GuildInDate);
        }
        else
        {
            GuildStore.Execute(db, "DELETE FROM guild_members WHERE owner = $o", ("$o", owner));
        }
        // One row per guild and player: leaving again moves left_at forward, so the rejoin wait in
        // Apply runs from the latest exit.
        GuildStore.Execute(db, "INSERT INTO guild_exits (guild, owner, left_at) VALUES ($g, $o, $t) ON CONFLICT(guild, owner) DO UPDATE SET left_at = $t",
            ("$g", mine.GuildInDate), ("$o", owner), ("$t", GuildStore.Stamp(now)));
        return new JsonObject();
    }
}
