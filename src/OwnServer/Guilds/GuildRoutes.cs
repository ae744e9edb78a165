/*
 * Maps the guild endpoints and holds the rules behind them, while GuildStore does the reading and
 * writing. Reads go through store.Read, and changes go through Post, which parses the body, takes
 * the time once and runs the handler inside store.Run. Each handler looks up the caller's
 * membership afresh, checks rights and limits, and writes only after its last check has passed.
 * Handlers return a GuildReply, which the route turns into the HTTP result. A constraint error
 * raised by the database in a change is turned into a refusal in Post.
 */
using Microsoft.Data.Sqlite;
using R = OwnServer.Guilds.GuildReply;

namespace OwnServer.Guilds;

/// <summary>
/// The "/guilds/" routes. Every decision is made here from the token's account: roles, the member and manager
/// limits, one guild per player, the rejoin and expel waits and the text limits. Refusals use 400, 403 and 404
/// only, whose answers the client's common handling shows no quit box for.
/// </summary>
internal static class GuildRoutes
{
    /// <summary>
    /// Used both by the checks in the handlers and by Post when a constraint error shows that a
    /// concurrent request got there first, so the client reads the same text either way.
    /// </summary>
    public const string AlreadyJoined = "You have already joined a guild.";
    public const string DuplicateName = "Guild name that already exists.";
    public const string NoGuild = "There is no guild to join.";
    /// <summary>
    /// Serves as both the default and the ceiling of a requested list length.
    /// </summary>
    private const int MaxListCount = 100;

    /// <summary>
    /// One store is shared by all the routes; the lambdas capture it together with the state.
    /// </summary>
    public static void Map(WebApplication app, ServerState state)
    {
        var store = new GuildStore(state.Database);
        app.MapPost("/guilds/create", (HttpContext c, ServerState _) => Post(c, store, (db, me, body, now) => Create(db, state, me, body, now)));
        app.MapGet("/guilds/fetch-my-guild-info", (HttpContext c) => Get(c, store, (db, me) => MyGuild(db, me)));
        app.MapGet("/guilds/fetch-random-guild-list", (HttpContext c) =>
        {
            // A missing count gives 100, a count of 0 gives 1 and a count of 500 gives 100.
            int count = Query(c, "count", MaxListCount, 1, MaxListCount);
            int server = RequestInfo.Of(c).Server;
            return store.Read(db =>
            {
                var list = new JsonArray();
                foreach (var guild in GuildStore.RandomGuilds(db, server, count)) list.Add(PublicGuild(db, server, guild, true));
                return R.Ok(list);
            }).ToResult();
        });
        app.MapGet("/guilds/fetch-guild-info", (HttpContext c) =>
        {
            // The id wins when both values are sent. A malformed id is refused before the database
            // is opened, and a request with neither value gets the same 404 as an unknown guild.
            string id = c.Request.Query["guildId"].ToString(), name = c.Request.Query["guildName"].ToString();
            int server = RequestInfo.Of(c).Server;
            if (id.Length > 0 && !ServerState.IdPattern().IsMatch(id)) return R.Refuse(404, "The guild does not exist.").ToResult();
            return store.Read(db =>
            {
                var guild = id.Length > 0 ? GuildStore.Guild(db, server, id, null) : name.Length > 0 ? GuildStore.Guild(db, server, null, name) : null;
                return guild is null ? R.Refuse(404, "The guild does not exist.") : R.Ok(PublicGuild(db, server, guild, false));
            }).ToResult();
        });
        app.MapPost("/guilds/join-request", (HttpContext c, ServerState _) => Post(c, store, (db, me, body, now) => JoinRequest(db, me, JsonBody.Text(body, "guildId"), now)));
        app.MapPost("/guilds/set-metadata", (HttpContext c, ServerState _) => Post(c, store, (db, me, body, _) => SetMeta(db, me, JsonBody.Text(body, "metaData"))));
        app.MapGet("/guilds/fetch-my-guild-users", (HttpContext c) => Get(c, store, (db, me) => MyMembers(db, me)));
        app.MapGet("/guilds/fetch-join-request", (HttpContext c) => Get(c, store, (db, me) => MyRequests(db, me)));
        app.MapPost("/guilds/set-grade", (HttpContext c, ServerState _) => Post(c, store, (db, me, body, _) =>
            SetGrade(db, me, JsonBody.Int(body, "grade"), JsonBody.Text(body, "targetUserId"))));
        app.MapPost("/guilds/kick-out", (HttpContext c, ServerState _) => Post(c, store, (db, me, body, now) => KickOut(db, me, JsonBody.Text(body, "targetUserId"), now)));
        app.MapPost("/guilds/accept-join-request", (HttpContext c, ServerState _) => Post(c, store, (db, me, body, now) =>
            AnswerRequest(db, me, JsonBody.Text(body, "joinRequestId"), true, now)));
        app.MapPost("/guilds/reject-join-request", (HttpContext c, ServerState _) => Post(c, store, (db, me, body, now) =>
            AnswerRequest(db, me, JsonBody.Text(body, "joinRequestId"), false, now)));
        app.MapPost("/guilds/leave", (HttpContext c, ServerState _) => Post(c, store, (db, me, _, now) => Leave(db, me, now)));
        app.MapPost("/guilds/set-auto-join", (HttpContext c, ServerState _) => Post(c, store, (db, me, body, _) => SetAutoJoin(db, me, JsonBody.Text(body, "autoJoin"))));
        app.MapPost("/guilds/add-guild-point", (HttpContext c, ServerState _) => Post(c, store, (db, me, body, _) =>
            AddPoint(db, state, me, JsonBody.Int(body, "point"), JsonBody.Int(body, "pointType"))));
        app.MapGet("/guilds/fetch-guild-point-ranking", (HttpContext c) =>
        {
            // Only the two kinds of points exist; another number is refused rather than read as one of them.
            int type = Query(c, "pointType", -1, int.MinValue, int.MaxValue);
            // A missing or unreadable type arrives as the fallback -1 and is refused here. The
            // full int range in the query call keeps a 7 from being clamped into a valid 1.
            if (type is not (0 or 1)) return R.Refuse(400, "The point type is invalid.").ToResult();
            // The page limit also keeps the offset within an int: 99,999 * 100 is 9,999,900.
            int page = Query(c, "page", 1, 1, 100000), count = Query(c, "count", MaxListCount, 1, MaxListCount);
            int server = RequestInfo.Of(c).Server;
            return store.Read(db =>
            {
                var list = new JsonArray();
                // Places count on from the offset: page 3 with a count of 20 skips 40 guilds, and
                // its first entry gets ranking 41. Guilds with equal points still get different
                // places in this list.
                int offset = (page - 1) * count, place = offset;
                foreach (var guild in GuildStore.Ranked(db, server, type, offset, count))
                    list.Add(new JsonObject
                    {
                        ["guild"] = new JsonObject { ["_id"] = guild.Id, ["name"] = guild.Name },
                        ["point"] = type == 0 ? guild.Point0 : guild.Point1,
                        ["ranking"] = ++place,
                    });
                return R.Ok(list);
            }).ToResult();
        });
    }

    /// <summary>The signed-in caller: its game server and account id.</summary>
    internal readonly record struct Caller(int Server, string Id);

    /// <summary>
    /// Needs a request whose account has already been resolved, since a null account would throw
    /// here. Routes that use only the server number read RequestInfo directly instead.
    /// </summary>
    private static Caller Me(HttpContext c)
    {
        var info = RequestInfo.Of(c);
        return new Caller(info.Server, info.Account!.Id);
    }

    /// <summary>
    /// Takes the caller from the request and not from a parameter, so a reading handler can only be
    /// asked on behalf of the signed-in account.
    /// </summary>
    private static IResult Get(HttpContext c, GuildStore store, Func<SqliteConnection, Caller, R> work)
    {
        var me = Me(c);
        return store.Read(db => work(db, me)).ToResult();
    }

    /// <summary>
    /// The body is awaited before store.Run, so the work itself is synchronous and does no network
    /// reading while it uses the connection. A refusal from the body reader ends the request before
    /// any guild code runs.
    /// </summary>
    private static async Task<IResult> Post(HttpContext c, GuildStore store, Func<SqliteConnection, Caller, JsonObject, long, R> work)
    {
        var (body, refusal) = await JsonBody.ReadObject(c);
        if (refusal is not null) return refusal;
        var me = Me(c);
        var state = c.RequestServices.GetRequiredService<ServerState>();
        // Read once, so every wait check and every stored time in one request uses the same
        // moment.
        long now = state.NowMs;
        // Only SQLite's constraint error, code 19, becomes a refusal; other exceptions leave this
        // method.
        try
        {
            return store.Run(db => work(db, me, body!, now)).ToResult();
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 19)
        {
            // A unique key met by a request that raced another: the name or the membership is taken.
            return R.Refuse(400, c.Request.Path.Value == "/guilds/create" ? DuplicateName : AlreadyJoined).ToResult();
        }
    }

    /// <summary>
    /// Only digits with an optional leading sign are read. Text such as "abc", or a number too
    /// large for an int, gives the fallback, which is returned without clamping; the point type
    /// depends on that for its -1.
    /// </summary>
    private static int Query(HttpContext c, string name, int fallback, int min, int max) =>
        int.TryParse(c.Request.Query[name].ToString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
            ? Math.Clamp(value, min, max)
            : fallback;

    /// <summary>
    /// Lets only text of the id pattern reach a query; anything else becomes empty, and the lookup
    /// then decides the refusal.
    /// </summary>
    private static string Id(string text) => ServerState.IdPattern().IsMatch(text) ? text : "";

    /// <summary>
    /// The checks run from the caller's membership through the name to the metadata, and the first
    /// failure decides the answer. Name and membership can still be taken by a racing request,
    /// which Post's catch answers.
    /// </summary>
    private static R Create(SqliteConnection db, ServerState state, Caller me, JsonObject body, long now)
    {
        string name = JsonBody.Text(body, "name");
        if (GuildStore.Member(db, me.Server, me.Id) is not null) return R.Refuse(400, AlreadyJoined);
        // NameProblem gives null for an acceptable name, and otherwise the text that is sent to
        // the player.
        if (GuildRules.NameProblem(name, state.Options.MaxGuildNameLength) is { } problem) return R.Refuse(400, problem);
        if (GuildStore.NameTaken(db, me.Server, name)) return R.Refuse(400, DuplicateName);
        if (GuildRules.ParseMeta(JsonBody.Text(body, "metaData")) is not { } meta) return R.Refuse(400, "The metadata is invalid.");
        // Every value other than exactly "GLOBAL", a missing one included, founds the guild as
        // "KOR".
        string country = GuildRules.Text(meta, "country") == "GLOBAL" ? "GLOBAL" : "KOR";
        if (GuildRules.OptionalText(meta, "intro") is not { } intro || GuildRules.OptionalText(meta, "notice") is not { } notice)
            return R.Refuse(400, "The introduction and the notice must be texts.");
        if (intro.Length > GuildRules.MaxIntroLength || notice.Length > GuildRules.MaxNoticeLength) return R.Refuse(400, "The text is too long.");
        bool autoJoin = JsonBody.Text(body, "autoJoin") == "1";
        // The metadata is rebuilt from the four known fields, so anything else the client put into
        // it is not stored.
        string id = GuildStore.CreateGuild(db, me.Server, name, autoJoin, GuildRules.MetaText(country, GuildRules.Int(meta, "emblem"), intro, notice), now);
        // Needs the id just created. The founder enters as master here, which is what later lets
        // the account edit the guild.
        GuildStore.AddMember(db, me.Server, id, me.Id, GuildRules.GradeMaster, now);
        return R.Ok(new JsonObject { ["_id"] = id });
    }

    /// <summary>
    /// The position in the array is the point type, 0 then 1; Ranks keeps the same order.
    /// </summary>
    private static JsonArray Points(GuildRow guild) => new(guild.Point0, guild.Point1);

    /// <summary>
    /// Builds a new object on each call, so a caller may add fields to it, as MyMembers does. The
    /// name and the last access are looked up separately for each member.
    /// </summary>
    private static JsonObject MemberEntry(SqliteConnection db, int server, MemberRow member) => new()
    {
        ["_id"] = member.AccountId,
        ["userId"] = member.AccountId,
        ["userName"] = GuildStore.UserName(db, server, member.AccountId),
        ["joinedAt"] = member.JoinedMs,
        ["accessedAt"] = GuildStore.AccessedMs(db, member.AccountId, member.JoinedMs),
        ["grade"] = member.Grade,
    };

    private static JsonArray Ranks(SqliteConnection db, int server, GuildRow guild) => new(
        new JsonObject { ["point"] = guild.Point0, ["ranking"] = GuildStore.Ranking(db, server, guild, 0) },
        new JsonObject { ["point"] = guild.Point1, ["ranking"] = GuildStore.Ranking(db, server, guild, 1) });

    /// <summary>What anyone may see of a guild; the random list names its master apart.</summary>
    private static JsonObject PublicGuild(SqliteConnection db, int server, GuildRow guild, bool withMaster)
    {
        // The member count and the manager list come from this one read, so they agree with each
        // other.
        var members = GuildStore.Members(db, guild.Id);
        var managers = new JsonArray();
        JsonObject? master = null;
        foreach (var member in members)
        {
            // A lower grade means more rights, so this skips plain members only. The master passes
            // too and is therefore listed among the managers.
            if (member.Grade > GuildRules.GradeManager) continue;
            var entry = MemberEntry(db, server, member);
            managers.Add(entry);
            // The name is copied out as a string because a JSON node can have only one parent;
            // assigning the entry's own node here would throw.
            if (member.Grade == GuildRules.GradeMaster) master = new JsonObject { ["_id"] = member.AccountId, ["userName"] = entry["userName"]!.GetValue<string>() };
        }
        var result = new JsonObject
        {
            ["_id"] = guild.Id,
            ["name"] = guild.Name,
            ["autoJoin"] = guild.AutoJoin,
            ["guildUserCount"] = members.Count,
            ["guildManagers"] = managers,
            ["metaData"] = guild.Meta,
            ["guildPoints"] = Points(guild),
            ["guildPointRanks"] = Ranks(db, server, guild),
        };
        // The field is present whenever it is asked for, with empty texts if no master was found,
        // so a reader need not handle its absence.
        if (withMaster) result["guildMaster"] = master ?? new JsonObject { ["_id"] = "", ["userName"] = "" };
        return result;
    }

    /// <summary>
    /// Having no guild is a normal answer here, marked by dataType 0, and not a refusal. A
    /// membership whose guild cannot be found is answered the same way.
    /// </summary>
    private static R MyGuild(SqliteConnection db, Caller me)
    {
        var user = new JsonObject { ["userId"] = me.Id };
        if (GuildStore.Member(db, me.Server, me.Id) is not { } mine || GuildStore.Guild(db, me.Server, mine.GuildId, null) is not { } guild)
            return R.Ok(new JsonObject { ["dataType"] = 0, ["guildUser"] = user });
        return R.Ok(new JsonObject { ["dataType"] = 1, ["guild"] = PublicGuild(db, me.Server, guild, false), ["guildUser"] = user });
    }

    private static R MyMembers(SqliteConnection db, Caller me)
    {
        if (GuildStore.Member(db, me.Server, me.Id) is not { } mine) return R.Refuse(400, NoGuild);
        var list = new JsonArray();
        foreach (var member in GuildStore.Members(db, mine.GuildId))
        {
            var entry = MemberEntry(db, me.Server, member);
            // Each member's own share by point type, in the order of Points. PublicGuild leaves it
            // out, so only fellow members see it.
            entry["guildPointContributions"] = new JsonArray(member.Contribution0, member.Contribution1);
            list.Add(entry);
        }
        return R.Ok(list);
    }

    private static R MyRequests(SqliteConnection db, Caller me)
    {
        if (GuildStore.Member(db, me.Server, me.Id) is not { } mine) return R.Refuse(400, NoGuild);
        // Plain members are turned away before any applicant's name is read.
        if (mine.Grade > GuildRules.GradeManager) return R.Refuse(403, "Only the master and the managers see join requests.");
        var list = new JsonArray();
        foreach (var (id, account) in GuildStore.Requests(db, mine.GuildId))
            list.Add(new JsonObject { ["_id"] = id, ["userId"] = account, ["userName"] = GuildStore.UserName(db, me.Server, account) });
        return R.Ok(list);
    }

    private static R JoinRequest(SqliteConnection db, Caller me, string guildId, long now)
    {
        // A malformed id is replaced by "-", so the lookup still gets a non-empty id and goes by
        // id, not by name.
        if (GuildStore.Guild(db, me.Server, Id(guildId) is { Length: > 0 } id ? id : "-", null) is not { } guild) return R.Refuse(404, "The guild does not exist.");
        if (GuildStore.Member(db, me.Server, me.Id) is not null) return R.Refuse(403, AlreadyJoined);
        if (GuildStore.HasRequest(db, guild.Id, me.Id)) return R.Refuse(400, "The join request already exists.");
        // ExitMs gives null when no exit is recorded, and the check is then skipped. The wait is
        // tied to this one guild, so leaving it does not block joining another. Once exactly
        // RejoinWait has passed, joining is allowed.
        if (GuildStore.ExitMs(db, me.Server, me.Id, guild.Id) is long left && now - left < (long)GuildRules.RejoinWait.TotalMilliseconds)
            return R.Refuse(403, "The guild cannot be joined again so soon after leaving it.");
        if (guild.AutoJoin)
        {
            // Room matters only when the player enters at once. A request to a full guild is still
            // filed, and AnswerRequest checks the limit when it is accepted.
            if (GuildStore.MemberCount(db, guild.Id) >= GuildRules.MaxMembers) return R.Refuse(403, "The guild is full.");
            GuildStore.AddMember(db, me.Server, guild.Id, me.Id, GuildRules.GradeMember, now);
            return R.Ok(new JsonObject { ["joined"] = true });
        }
        // Without auto-join nothing changes in the membership yet; "joined" being false tells the
        // client that the request awaits an answer.
        GuildStore.AddRequest(db, me.Server, guild.Id, me.Id, now);
        return R.Ok(new JsonObject { ["joined"] = false });
    }

    private static R SetMeta(SqliteConnection db, Caller me, string text)
    {
        if (GuildStore.Member(db, me.Server, me.Id) is not { } mine || GuildStore.Guild(db, me.Server, mine.GuildId, null) is not { } guild)
            return R.Refuse(400, NoGuild);
        if (mine.Grade != GuildRules.GradeMaster) return R.Refuse(403, "Only the master changes the notice and the introduction.");
        // A refusal that answers Fail on the client: neither "no guild" (400) nor "no right" (403) would be true.
        if (GuildRules.ParseMeta(text) is not { } meta) return R.Refuse(404, "The metadata is invalid.");
        if (GuildRules.OptionalText(meta, "intro") is not { } intro || GuildRules.OptionalText(meta, "notice") is not { } notice)
            return R.Refuse(404, "The introduction and the notice must be texts.");
        if (intro.Length > GuildRules.MaxIntroLength || notice.Length > GuildRules.MaxNoticeLength) return R.Refuse(404, "The text is too long.");
        // The emblem and the country stay as they were founded, whatever the client sends.
        var stored = GuildRules.ParseMeta(guild.Meta) ?? new JsonObject();
        // Stored metadata that cannot be parsed counts as an empty object, so the master can still
        // save new texts.
        GuildStore.SetMeta(db, guild.Id, GuildRules.MetaText(GuildRules.Text(stored, "country"), GuildRules.Int(stored, "emblem"), intro, notice));
        return R.Ok();
    }

    /// <summary>
    /// Handles promotion, demotion and handing over the guild. A missing grade matches no case and
    /// ends in the default refusal.
    /// </summary>
    private static R SetGrade(SqliteConnection db, Caller me, int? grade, string target)
    {
        if (GuildStore.Member(db, me.Server, me.Id) is not { } mine) return R.Refuse(400, NoGuild);
        if (GuildStore.Member(db, me.Server, Id(target)) is not { } other || other.GuildId != mine.GuildId)
            return R.Refuse(400, "The user is not a member of the guild.");
        if (mine.Grade != GuildRules.GradeMaster) return R.Refuse(403, "Only the master sets roles.");
        // This must come before the switch. A master naming itself for GradeMaster would be set to
        // master and then to plain member by the two writes below, leaving the guild without a
        // master.
        if (other.AccountId == me.Id) return R.Refuse(403, "The master cannot change the own role.");
        switch (grade)
        {
            case GuildRules.GradeMaster:
                // The two writes belong together, since they keep the guild at one master. The old
                // master becomes a plain member, not a manager, so no manager place has to be
                // free.
                GuildStore.SetGrade(db, me.Server, other.AccountId, GuildRules.GradeMaster);
                GuildStore.SetGrade(db, me.Server, me.Id, GuildRules.GradeMember);
                return R.Ok();
            case GuildRules.GradeManager:
                // Checked before the count, so that a present manager gets this answer even when
                // every place is filled.
                if (other.Grade == GuildRules.GradeManager) return R.Refuse(403, "The member already is a manager.");
                if (GuildStore.ManagerCount(db, mine.GuildId) >= GuildRules.MaxManagers) return R.Refuse(403, "No manager place is left.");
                GuildStore.SetGrade(db, me.Server, other.AccountId, GuildRules.GradeManager);
                return R.Ok();
            case GuildRules.GradeMember:
                // Only a manager can be demoted; a plain member would gain nothing from the write
                // and is refused.
                if (other.Grade != GuildRules.GradeManager) return R.Refuse(403, "The member is not a manager.");
                GuildStore.SetGrade(db, me.Server, other.AccountId, GuildRules.GradeMember);
                return R.Ok();
            default:
                return R.Refuse(404, "The grade is invalid.");
        }
    }

    /// <summary>
    /// The target must be in the caller's own guild; a stranger and a malformed id get the same
    /// answer.
    /// </summary>
    private static R KickOut(SqliteConnection db, Caller me, string target, long now)
    {
        if (GuildStore.Member(db, me.Server, me.Id) is not { } mine) return R.Refuse(400, NoGuild);
        if (GuildStore.Member(db, me.Server, Id(target)) is not { } other || other.GuildId != mine.GuildId)
            return R.Refuse(400, "The user is not a member of the guild.");
        if (mine.Grade > GuildRules.GradeManager) return R.Refuse(403, "Only the master and the managers expel members.");
        // Nobody expels the master or a manager, nor the player itself.
        if (other.Grade != GuildRules.GradeMember) return R.Refuse(403, "The master and the managers cannot be expelled.");
        // Counted from the time AddMember was given on joining. A member who has been in for
        // exactly ExpelWait can be expelled.
        if (now - other.JoinedMs < (long)GuildRules.ExpelWait.TotalMilliseconds) return R.Refuse(403, "A member cannot be expelled within a day of joining.");
        GuildStore.RemoveMember(db, me.Server, other.AccountId);
        return R.Ok();
    }

    /// <summary>
    /// Accepting and rejecting share the checks on rights and on the request, and part only after
    /// them.
    /// </summary>
    private static R AnswerRequest(SqliteConnection db, Caller me, string requestId, bool accept, long now)
    {
        if (GuildStore.Member(db, me.Server, me.Id) is not { } mine) return R.Refuse(400, NoGuild);
        if (mine.Grade > GuildRules.GradeManager) return R.Refuse(400, "Only the master and the managers answer join requests.");
        // A request made to another guild is answered as if it did not exist, so managers cannot
        // act on it or learn of it.
        if (GuildStore.Request(db, me.Server, Id(requestId)) is not { } request || request.GuildId != mine.GuildId)
            return R.Refuse(404, "The join request does not exist.");
        if (!accept)
        {
            // Rejecting needs neither the applicant's membership nor a free place, so it works in
            // a full guild too.
            GuildStore.RemoveRequest(db, Id(requestId));
            return R.Ok();
        }
        // Joining drops a player's other requests, so this only meets a request raced by a join elsewhere.
        if (GuildStore.Member(db, me.Server, request.AccountId) is not null) return R.Refuse(404, "The user has already joined a guild.");
        // This returns before any write, so the request stays and can be accepted once a place is
        // free.
        if (GuildStore.MemberCount(db, mine.GuildId) >= GuildRules.MaxMembers) return R.Refuse(403, "The guild is full.");
        // The account comes from the stored request, not from the caller, who is only the one
        // answering.
        GuildStore.AddMember(db, me.Server, mine.GuildId, request.AccountId, GuildRules.GradeMember, now);
        return R.Ok();
    }

    /// <summary>
    /// A master with other members must first hand over through SetGrade, which makes it a plain
    /// member who may leave.
    /// </summary>
    private static R Leave(SqliteConnection db, Caller me, long now)
    {
        if (GuildStore.Member(db, me.Server, me.Id) is not { } mine) return R.Refuse(400, NoGuild);
        if (mine.Grade == GuildRules.GradeMaster)
        {
            // The count includes the master, so 1 means it is alone, and leaving then dissolves
            // the guild.
            if (GuildStore.MemberCount(db, mine.GuildId) > 1) return R.Refuse(400, "The master can leave only as the last member.");
            GuildStore.RemoveGuild(db, mine.GuildId);
        }
        else
        {
            GuildStore.RemoveMember(db, me.Server, me.Id);
        }
        // Starts the wait that JoinRequest checks. The guild id comes from the row read at the
        // top, as the membership is already gone from the store.
        GuildStore.RecordExit(db, me.Server, me.Id, mine.GuildId, now);
        return R.Ok();
    }

    private static R SetAutoJoin(SqliteConnection db, Caller me, string value)
    {
        if (GuildStore.Member(db, me.Server, me.Id) is not { } mine) return R.Refuse(400, NoGuild);
        if (mine.Grade != GuildRules.GradeMaster) return R.Refuse(403, "Only the master sets the join mode.");
        // Stricter than Create, which takes everything except "1" as off; here an unknown value
        // leaves the setting as it was.
        if (value is not ("0" or "1")) return R.Refuse(404, "The join mode is invalid.");
        GuildStore.SetAutoJoin(db, mine.GuildId, value == "1");
        return R.Ok();
    }

    private static R AddPoint(SqliteConnection db, ServerState state, Caller me, int? point, int? pointType)
    {
        if (GuildStore.Member(db, me.Server, me.Id) is not { } mine) return R.Refuse(400, NoGuild);
        // Null matches neither 0 nor 1, so a missing type is refused here and reading
        // pointType.Value below cannot throw.
        if (pointType is not (0 or 1) || point is not int amount) return R.Refuse(400, "The point is invalid.");
        // Type 0 takes 1 up to MaxGuildPointsPerCall, while type 1 takes zero or more: an amount
        // of 0 is refused for type 0 and accepted for type 1. Negative amounts fail for both, so a
        // call cannot lower the points.
        bool valid = pointType == 0 ? amount >= 1 && amount <= state.Options.MaxGuildPointsPerCall : amount >= 0;
        if (!valid) return R.Refuse(400, "The point is out of range.");
        GuildStore.AddPoints(db, me.Server, mine.GuildId, me.Id, pointType.Value, amount);
        return R.Ok();
    }
}
