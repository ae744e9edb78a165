/*
 * Stores guilds, memberships, join requests and exit times in SQLite and wraps the outcome of a
 * request as a status with a JSON body. A caller passes a function to Run for changes or to Read
 * for lookups, and that function calls the static methods with the connection it is given. Those
 * methods are single steps: they neither open a transaction nor check permissions, limits or
 * waiting times, so checks and the writes that depend on them belong in one Run. Grades and point
 * types are plain integers, and the SQL relies on their values.
 */
using Microsoft.Data.Sqlite;

namespace OwnServer.Guilds;

/// <summary>A guild route's answer: a status and a body (a message for refusals).</summary>
internal sealed record GuildReply(int Status, JsonNode? Body)
{
    /// <summary>
    /// A missing body becomes an empty object, so the client gets {} instead of null. The status
    /// 200 is also what makes GuildStore.Run commit.
    /// </summary>
    public static GuildReply Ok(JsonNode? body = null) => new(200, body ?? new JsonObject());

    /// <summary>
    /// The status must not be 200, because Run looks at nothing else to tell a refusal from a
    /// success and would commit whatever was written before it.
    /// </summary>
    public static GuildReply Refuse(int status, string message) => new(status, new JsonObject { ["message"] = message });

    public IResult ToResult() => Results.Json(Body, statusCode: Status);
}

/// <summary>A guild row as stored.</summary>
internal sealed record GuildRow(string Id, string Name, bool AutoJoin, string Meta, long Point0, long Point1, long CreatedMs);

/// <summary>A player's membership as stored.</summary>
internal sealed record MemberRow(string AccountId, string GuildId, int Grade, long JoinedMs, long Contribution0, long Contribution1);

/// <summary>
/// The guilds of every game server in the server's SQLite file. Each request runs in one write transaction
/// (BEGIN IMMEDIATE), so concurrent requests are applied one after another and no count or limit is raced.
/// Every statement is parameterised.
/// </summary>
internal sealed class GuildStore
{
    /// <summary>
    /// IF NOT EXISTS lets this run at each start, but it also means that editing a CREATE TABLE
    /// here does not change a table that already exists. The keys carry rules: (server, account_id)
    /// allows one guild per player and server, guilds_name one guild per name and server, and the
    /// UNIQUE pair one open request per player and guild. No foreign keys are declared, so
    /// RemoveGuild has to clear the dependent rows itself.
    /// </summary>
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS guilds(
            id TEXT PRIMARY KEY, server INTEGER NOT NULL, name TEXT NOT NULL, auto_join INTEGER NOT NULL, meta TEXT NOT NULL,
            point0 INTEGER NOT NULL DEFAULT 0, point1 INTEGER NOT NULL DEFAULT 0, created_ms INTEGER NOT NULL);
        CREATE UNIQUE INDEX IF NOT EXISTS guilds_name ON guilds(server, name);
        CREATE TABLE IF NOT EXISTS guild_members(
            server INTEGER NOT NULL, account_id TEXT NOT NULL, guild_id TEXT NOT NULL, grade INTEGER NOT NULL, joined_ms INTEGER NOT NULL,
            contribution0 INTEGER NOT NULL DEFAULT 0, contribution1 INTEGER NOT NULL DEFAULT 0, PRIMARY KEY(server, account_id));
        CREATE INDEX IF NOT EXISTS guild_members_guild ON guild_members(guild_id);
        CREATE TABLE IF NOT EXISTS guild_join_requests(
            id TEXT PRIMARY KEY, server INTEGER NOT NULL, guild_id TEXT NOT NULL, account_id TEXT NOT NULL, created_ms INTEGER NOT NULL,
            UNIQUE(guild_id, account_id));
        CREATE INDEX IF NOT EXISTS guild_join_requests_account ON guild_join_requests(server, account_id);
        CREATE TABLE IF NOT EXISTS guild_exits(
            server INTEGER NOT NULL, account_id TEXT NOT NULL, guild_id TEXT NOT NULL, left_ms INTEGER NOT NULL,
            PRIMARY KEY(server, account_id, guild_id));
        """;

    private readonly OwnServerDatabase m_vDatabase;

    /// <summary>
    /// Creates the tables before any other method can be reached through the instance, so the
    /// queries need not test for them.
    /// </summary>
    public GuildStore(OwnServerDatabase database)
    {
        m_vDatabase = database;
        using var writer = database.OpenWriter();
        OwnServerDatabase.Execute(writer.Connection, Schema);
    }

    /// <summary>
    /// Runs the work in one write transaction; it commits only when the work answers success. Writers of this
    /// process queue on the database's gate instead of in SQLite's busy wait, whose sleeps made 25 members
    /// contributing at once take a second.
    /// </summary>
    public GuildReply Run(Func<SqliteConnection, GuildReply> work)
    {
        using var transaction = m_vDatabase.BeginWrite();
        var reply = work(transaction.Connection);
        // Only exactly 200 commits; another success code such as 201 would lose the writes. A
        // refusal or an exception leaves the scope without Commit, so work may refuse even after
        // it has written something.
        if (reply.Status == 200) transaction.Commit();
        return reply;
    }

    /// <summary>Reads without a transaction of its own.</summary>
    public T Read<T>(Func<SqliteConnection, T> work)
    {
        // The connection is released when this method returns, so work must return finished values
        // such as a filled list; a lazy sequence would query after the release.
        using var reader = m_vDatabase.OpenReader();
        return work(reader.Connection);
    }

    /// <summary>
    /// Looks up by id when one is given and otherwise by name; with both given, the name is
    /// ignored. Only the fixed condition text is concatenated, while the value itself stays a
    /// parameter.
    /// </summary>
    public static GuildRow? Guild(SqliteConnection c, int server, string? id, string? name)
    {
        using var command = OwnServerDatabase.Command(c,
            "SELECT id, name, auto_join, meta, point0, point1, created_ms FROM guilds WHERE server = $s AND " + (id is not null ? "id = $k" : "name = $k"),
            ("$s", server), ("$k", id ?? name));
        using var reader = command.ExecuteReader();
        return reader.Read() ? ReadGuild(reader) : null;
    }

    /// <summary>
    /// Columns are read by position, so the SELECT lists in Guild, RandomGuilds and Ranked must
    /// keep this same order.
    /// </summary>
    private static GuildRow ReadGuild(SqliteDataReader r) =>
        new(r.GetString(0), r.GetString(1), r.GetInt64(2) != 0, r.GetString(3), r.GetInt64(4), r.GetInt64(5), r.GetInt64(6));

    /// <summary>
    /// Returns distinct guilds, fewer than count when the server has fewer. SQLite treats a
    /// negative LIMIT as no limit, so count should not be negative.
    /// </summary>
    public static List<GuildRow> RandomGuilds(SqliteConnection c, int server, int count)
    {
        var list = new List<GuildRow>();
        using var command = OwnServerDatabase.Command(c,
            "SELECT id, name, auto_join, meta, point0, point1, created_ms FROM guilds WHERE server = $s ORDER BY random() LIMIT $n", ("$s", server), ("$n", count));
        using var reader = command.ExecuteReader();
        while (reader.Read()) list.Add(ReadGuild(reader));
        return list;
    }

    /// <summary>Guilds ranked by a point type: more points first, the older guild first on a tie.</summary>
    public static List<GuildRow> Ranked(SqliteConnection c, int server, int pointType, int offset, int count)
    {
        var list = new List<GuildRow>();
        // A column name cannot be an SQL parameter, so it is picked from two constants. Every
        // pointType other than 0 means point1, here as in Ranking and AddPoints.
        string column = pointType == 0 ? "point0" : "point1";
        // The id as last sort key makes the order total, so pages taken by offset neither repeat
        // nor skip a guild while the points stand still. Ranking counts by the same order; change
        // both together.
        using var command = OwnServerDatabase.Command(c,
            "SELECT id, name, auto_join, meta, point0, point1, created_ms FROM guilds WHERE server = $s ORDER BY " + column + " DESC, created_ms, id LIMIT $n OFFSET $o",
            ("$s", server), ("$n", count), ("$o", offset));
        using var reader = command.ExecuteReader();
        while (reader.Read()) list.Add(ReadGuild(reader));
        return list;
    }

    /// <summary>The guild's place by a point type, 1 for the first.</summary>
    public static int Ranking(SqliteConnection c, int server, GuildRow guild, int pointType)
    {
        // The points come from the row passed in, not from the table, so a row read before
        // AddPoints gives the place for the old points.
        long point = pointType == 0 ? guild.Point0 : guild.Point1;
        string column = pointType == 0 ? "point0" : "point1";
        // Counts the guilds that Ranked would list before this one. For 500 points created at
        // 2000, against guilds with 700 points, 500 created at 1000 and 500 created at 3000, the
        // first two are ahead, so the place is 3.
        long ahead = (long)OwnServerDatabase.Scalar(c,
            "SELECT COUNT(*) FROM guilds WHERE server = $s AND (" + column + " > $p OR (" + column + " = $p AND (created_ms < $c OR (created_ms = $c AND id < $i))))",
            ("$s", server), ("$p", point), ("$c", guild.CreatedMs), ("$i", guild.Id))!;
        return (int)ahead + 1;
    }

    /// <summary>
    /// Null means the player is in no guild on this server; the primary key rules out a second row.
    /// </summary>
    public static MemberRow? Member(SqliteConnection c, int server, string accountId)
    {
        using var command = OwnServerDatabase.Command(c,
            "SELECT account_id, guild_id, grade, joined_ms, contribution0, contribution1 FROM guild_members WHERE server = $s AND account_id = $a",
            ("$s", server), ("$a", accountId));
        using var reader = command.ExecuteReader();
        return reader.Read() ? ReadMember(reader) : null;
    }

    /// <summary>
    /// Reads by position too: the SELECT lists in Member and Members must match this order.
    /// </summary>
    private static MemberRow ReadMember(SqliteDataReader r) =>
        new(r.GetString(0), r.GetString(1), (int)r.GetInt64(2), r.GetInt64(3), r.GetInt64(4), r.GetInt64(5));

    /// <summary>The guild's members, master first, then managers, then by join time.</summary>
    public static List<MemberRow> Members(SqliteConnection c, string guildId)
    {
        var list = new List<MemberRow>();
        // Sorting by grade puts the master first only because GuildRules gives higher ranks lower
        // numbers (1, 2, 3). No server filter is needed, since a guild id is unique across
        // servers.
        using var command = OwnServerDatabase.Command(c,
            "SELECT account_id, guild_id, grade, joined_ms, contribution0, contribution1 FROM guild_members WHERE guild_id = $g ORDER BY grade, joined_ms, account_id",
            ("$g", guildId));
        using var reader = command.ExecuteReader();
        while (reader.Read()) list.Add(ReadMember(reader));
        return list;
    }

    /// <summary>
    /// The count holds for a following AddMember only if both happen in the same Run.
    /// </summary>
    public static int MemberCount(SqliteConnection c, string guildId) =>
        Convert.ToInt32(OwnServerDatabase.Scalar(c, "SELECT COUNT(*) FROM guild_members WHERE guild_id = $g", ("$g", guildId)), CultureInfo.InvariantCulture);

    /// <summary>
    /// The 2 in the SQL is GuildRules.GradeManager written out, so the two must change together.
    /// The master is not counted.
    /// </summary>
    public static int ManagerCount(SqliteConnection c, string guildId) =>
        Convert.ToInt32(OwnServerDatabase.Scalar(c, "SELECT COUNT(*) FROM guild_members WHERE guild_id = $g AND grade = 2", ("$g", guildId)), CultureInfo.InvariantCulture);

    /// <summary>
    /// Gives an empty string when the account is not on this server.
    /// </summary>
    public static string UserName(SqliteConnection c, int server, string accountId) =>
        OwnServerDatabase.Scalar(c, "SELECT name FROM accounts WHERE id = $a AND server = $s", ("$a", accountId), ("$s", server)) as string ?? "";

    /// <summary>The user's last access: the latest use of any of its login tokens, else the given time.</summary>
    public static long AccessedMs(SqliteConnection c, string accountId, long fallbackMs) =>
        OwnServerDatabase.Scalar(c, "SELECT MAX(last_used_ms) FROM auth_tokens WHERE account_id = $a", ("$a", accountId)) is long ms ? ms : fallbackMs;

    /// <summary>
    /// Inserts without checking the member limit or an earlier exit, and throws on the primary key
    /// if the player already has a guild on this server. Contributions start at 0 through the
    /// column defaults.
    /// </summary>
    public static void AddMember(SqliteConnection c, int server, string guildId, string accountId, int grade, long nowMs)
    {
        OwnServerDatabase.Execute(c, "INSERT INTO guild_members(server, account_id, guild_id, grade, joined_ms) VALUES($s, $a, $g, $r, $n)",
            ("$s", server), ("$a", accountId), ("$g", guildId), ("$r", grade), ("$n", nowMs));
        // One guild per player: joining drops every other request of the player.
        OwnServerDatabase.Execute(c, "DELETE FROM guild_join_requests WHERE server = $s AND account_id = $a", ("$s", server), ("$a", accountId));
    }

    /// <summary>
    /// Adds the guild only, with no members; the caller uses the returned id to add the master, in
    /// the same Run so that no guild is left without one. A name already used on the server
    /// violates the unique index and throws, hence NameTaken beforehand.
    /// </summary>
    public static string CreateGuild(SqliteConnection c, int server, string name, bool autoJoin, string meta, long nowMs)
    {
        string id = Secrets.NewId();
        OwnServerDatabase.Execute(c, "INSERT INTO guilds(id, server, name, auto_join, meta, created_ms) VALUES($i, $s, $n, $j, $m, $c)",
            ("$i", id), ("$s", server), ("$n", name), ("$j", autoJoin ? 1 : 0), ("$m", meta), ("$c", nowMs));
        return id;
    }

    /// <summary>
    /// Compares with SQLite's default collation, as the unique index does, so "Abc" and "abc" are
    /// different names.
    /// </summary>
    public static bool NameTaken(SqliteConnection c, int server, string name) =>
        OwnServerDatabase.Scalar(c, "SELECT 1 FROM guilds WHERE server = $s AND name = $n", ("$s", server), ("$n", name)) is not null;

    /// <summary>
    /// Null when no exit from this particular guild is recorded; exits from other guilds do not
    /// count.
    /// </summary>
    public static long? ExitMs(SqliteConnection c, int server, string accountId, string guildId) =>
        OwnServerDatabase.Scalar(c, "SELECT left_ms FROM guild_exits WHERE server = $s AND account_id = $a AND guild_id = $g",
            ("$s", server), ("$a", accountId), ("$g", guildId)) as long?;

    /// <summary>
    /// Keeps one row per player and guild with the latest exit: leaving at 1000 and again at 5000
    /// leaves only 5000. A plain INSERT would throw the second time.
    /// </summary>
    public static void RecordExit(SqliteConnection c, int server, string accountId, string guildId, long nowMs) =>
        OwnServerDatabase.Execute(c, "INSERT INTO guild_exits(server, account_id, guild_id, left_ms) VALUES($s, $a, $g, $n) " +
                                     "ON CONFLICT(server, account_id, guild_id) DO UPDATE SET left_ms = $n",
            ("$s", server), ("$a", accountId), ("$g", guildId), ("$n", nowMs));

    /// <summary>Adds points to the guild and to the member's contribution at once, each capped at 2^31 - 1.</summary>
    public static void AddPoints(SqliteConnection c, int server, string guildId, string accountId, int pointType, int amount)
    {
        string guildColumn = pointType == 0 ? "point0" : "point1";
        string memberColumn = pointType == 0 ? "contribution0" : "contribution1";
        // SQLite adds in 64 bits, so the sum cannot wrap before MIN caps it: 2147483600 + 100 is
        // stored as 2147483647.
        OwnServerDatabase.Execute(c, "UPDATE guilds SET " + guildColumn + " = MIN(" + guildColumn + " + $p, 2147483647) WHERE id = $g", ("$p", amount), ("$g", guildId));
        // The member is found by server and account, not by guild, so the caller must pass an
        // account that belongs to guildId, or another guild's member is credited.
        OwnServerDatabase.Execute(c, "UPDATE guild_members SET " + memberColumn + " = MIN(" + memberColumn + " + $p, 2147483647) WHERE server = $s AND account_id = $a",
            ("$p", amount), ("$s", server), ("$a", accountId));
    }

    /// <summary>
    /// Does not keep the number of masters or managers in order; handing over the master grade
    /// takes two calls within one Run.
    /// </summary>
    public static void SetGrade(SqliteConnection c, int server, string accountId, int grade) =>
        OwnServerDatabase.Execute(c, "UPDATE guild_members SET grade = $r WHERE server = $s AND account_id = $a", ("$r", grade), ("$s", server), ("$a", accountId));

    /// <summary>
    /// The contribution is lost with the row. The exit is not recorded here; that takes a separate
    /// RecordExit.
    /// </summary>
    public static void RemoveMember(SqliteConnection c, int server, string accountId) =>
        OwnServerDatabase.Execute(c, "DELETE FROM guild_members WHERE server = $s AND account_id = $a", ("$s", server), ("$a", accountId));

    /// <summary>
    /// Members must go too: a leftover row would tie its player to a missing guild and, through the
    /// primary key, block joining another. Rows in guild_exits stay.
    /// </summary>
    public static void RemoveGuild(SqliteConnection c, string guildId)
    {
        OwnServerDatabase.Execute(c, "DELETE FROM guild_join_requests WHERE guild_id = $g", ("$g", guildId));
        OwnServerDatabase.Execute(c, "DELETE FROM guild_members WHERE guild_id = $g", ("$g", guildId));
        OwnServerDatabase.Execute(c, "DELETE FROM guilds WHERE id = $g", ("$g", guildId));
    }

    /// <summary>
    /// Replaces the whole text as given, so a change to one key needs the other keys passed along.
    /// </summary>
    public static void SetMeta(SqliteConnection c, string guildId, string meta) =>
        OwnServerDatabase.Execute(c, "UPDATE guilds SET meta = $m WHERE id = $g", ("$m", meta), ("$g", guildId));

    public static void SetAutoJoin(SqliteConnection c, string guildId, bool autoJoin) =>
        OwnServerDatabase.Execute(c, "UPDATE guilds SET auto_join = $j WHERE id = $g", ("$j", autoJoin ? 1 : 0), ("$g", guildId));

    public static bool HasRequest(SqliteConnection c, string guildId, string accountId) =>
        OwnServerDatabase.Scalar(c, "SELECT 1 FROM guild_join_requests WHERE guild_id = $g AND account_id = $a", ("$g", guildId), ("$a", accountId)) is not null;

    /// <summary>
    /// A second request by the same player to the same guild throws on the UNIQUE pair, so
    /// HasRequest comes first in the same Run.
    /// </summary>
    public static void AddRequest(SqliteConnection c, int server, string guildId, string accountId, long nowMs) =>
        OwnServerDatabase.Execute(c, "INSERT INTO guild_join_requests(id, server, guild_id, account_id, created_ms) VALUES($i, $s, $g, $a, $n)",
            ("$i", Secrets.NewId()), ("$s", server), ("$g", guildId), ("$a", accountId), ("$n", nowMs));

    /// <summary>A request by id: its guild and its applicant.</summary>
    public static (string GuildId, string AccountId)? Request(SqliteConnection c, int server, string requestId)
    {
        // An id from another server yields null. The guild is returned, not checked, so the caller
        // has to compare it with the guild it acts for.
        using var command = OwnServerDatabase.Command(c, "SELECT guild_id, account_id FROM guild_join_requests WHERE id = $i AND server = $s",
            ("$i", requestId), ("$s", server));
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetString(0), reader.GetString(1)) : null;
    }

    /// <summary>
    /// Oldest request first, with the id settling equal times so that the order is stable.
    /// </summary>
    public static List<(string Id, string AccountId)> Requests(SqliteConnection c, string guildId)
    {
        var list = new List<(string, string)>();
        using var command = OwnServerDatabase.Command(c, "SELECT id, account_id FROM guild_join_requests WHERE guild_id = $g ORDER BY created_ms, id", ("$g", guildId));
        using var reader = command.ExecuteReader();
        while (reader.Read()) list.Add((reader.GetString(0), reader.GetString(1)));
        return list;
    }

    /// <summary>
    /// An unknown id deletes nothing and raises no error. After AddMember the player's requests on
    /// that server are already gone.
    /// </summary>
    public static void RemoveRequest(SqliteConnection c, string requestId) =>
        OwnServerDatabase.Execute(c, "DELETE FROM guild_join_requests WHERE id = $i", ("$i", requestId));
}
