using Microsoft.Data.Sqlite;

namespace ServiceServer;

/// <summary>A guild as stored.</summary>
internal sealed record ServiceGuild(string InDate, string Name, string Master, int GoodsCount, JsonObject Meta, string CountryCode, bool Immediate,
    long Goods1, long Goods2, bool Ranked1, bool Ranked2, string Created);

/// <summary>A membership as stored.</summary>
internal sealed record ServiceMember(string Owner, string GuildInDate, string Position, string Joined, long Goods1, string LastSeen);

/// <summary>
/// The guilds, their members, join requests, exits and contributions. Every request's work runs as one write
/// transaction, so concurrent requests are applied one after another. Every statement is parameterised.
/// </summary>
internal sealed class GuildStore
{
    public const int MaxMembers = 25;
    public const int MaxManagers = 2;
    public const int MaxNoticeLength = 300;
    public const int MaxIntroLength = 50;

    /// <summary>The longest stored metadata document: the bounded texts, each unit escaped at worst, and the numbers.</summary>
    public const int MaxMetaText = 4096;
    public static readonly TimeSpan RejoinWait = TimeSpan.FromDays(14);
    public static readonly TimeSpan JoinWait = TimeSpan.FromHours(24);

    private readonly ServiceDatabase _database;

    public GuildStore(ServiceDatabase database)
    {
        _database = database;
        database.CreateTables("""
            CREATE TABLE IF NOT EXISTS guilds (
                in_date TEXT PRIMARY KEY, name TEXT NOT NULL UNIQUE, master TEXT NOT NULL, goods_count INTEGER NOT NULL,
                meta TEXT NOT NULL, country_code TEXT NOT NULL, immediate INTEGER NOT NULL,
                goods1 INTEGER NOT NULL DEFAULT 0, goods2 INTEGER NOT NULL DEFAULT 0,
                ranked1 INTEGER NOT NULL DEFAULT 0, ranked2 INTEGER NOT NULL DEFAULT 0, created TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS guild_members (
                owner TEXT PRIMARY KEY, guild TEXT NOT NULL, position TEXT NOT NULL, joined TEXT NOT NULL,
                goods1 INTEGER NOT NULL DEFAULT 0, last_seen TEXT NOT NULL);
            CREATE INDEX IF NOT EXISTS guild_members_guild ON guild_members(guild);
            CREATE TABLE IF NOT EXISTS guild_applications (
                guild TEXT NOT NULL, owner TEXT NOT NULL, created TEXT NOT NULL, PRIMARY KEY(guild, owner));
            CREATE INDEX IF NOT EXISTS guild_applications_owner ON guild_applications(owner);
            CREATE TABLE IF NOT EXISTS guild_exits (
                guild TEXT NOT NULL, owner TEXT NOT NULL, left_at TEXT NOT NULL, PRIMARY KEY(guild, owner));
            CREATE TABLE IF NOT EXISTS guild_contributions (
                contribution TEXT NOT NULL, owner TEXT NOT NULL, created TEXT NOT NULL, PRIMARY KEY(owner, contribution));
            """);
    }

    /// <summary>Runs the work as one write transaction; a refusal thrown inside rolls it back.</summary>
    public T Run<T>(Func<SqliteConnection, T> work) => _database.Run(work);

    public static string Stamp(DateTimeOffset at) => at.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    public static DateTimeOffset Parse(string stamp) =>
        DateTimeOffset.Parse(stamp, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);

    private const string GuildColumns = "in_date, name, master, goods_count, meta, country_code, immediate, goods1, goods2, ranked1, ranked2, created";

    private static ServiceGuild ReadGuild(SqliteDataReader r) => new(r.GetString(0), r.GetString(1), r.GetString(2), (int)r.GetInt64(3),
        JsonNode.Parse(r.GetString(4)) as JsonObject ?? new JsonObject(), r.GetString(5), r.GetInt64(6) != 0, r.GetInt64(7), r.GetInt64(8),
        r.GetInt64(9) != 0, r.GetInt64(10) != 0, r.GetString(11));

    public static ServiceGuild? GuildById(SqliteConnection c, string inDate) => OneGuild(c, "SELECT " + GuildColumns + " FROM guilds WHERE in_date = $k", inDate);

    public static ServiceGuild? GuildByName(SqliteConnection c, string name) => OneGuild(c, "SELECT " + GuildColumns + " FROM guilds WHERE name = $k", name);

    private static ServiceGuild? OneGuild(SqliteConnection c, string sql, string key)
    {
        using var command = ServiceDatabase.Command(c, sql, ("$k", key));
        using var reader = command.ExecuteReader();
        return reader.Read() ? ReadGuild(reader) : null;
    }

    public static List<ServiceGuild> Guilds(SqliteConnection c, string sql, params (string, object?)[] args)
    {
        var list = new List<ServiceGuild>();
        using var command = ServiceDatabase.Command(c, "SELECT " + GuildColumns + " FROM guilds " + sql, args);
        using var reader = command.ExecuteReader();
        while (reader.Read()) list.Add(ReadGuild(reader));
        return list;
    }

    private const string MemberColumns = "owner, guild, position, joined, goods1, last_seen";

    private static ServiceMember ReadMember(SqliteDataReader r) =>
        new(r.GetString(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetInt64(4), r.GetString(5));

    public static ServiceMember? Member(SqliteConnection c, string owner)
    {
        using var command = ServiceDatabase.Command(c, "SELECT " + MemberColumns + " FROM guild_members WHERE owner = $o", ("$o", owner));
        using var reader = command.ExecuteReader();
        return reader.Read() ? ReadMember(reader) : null;
    }

    /// <summary>Master first, then the managers, then the members, each by join time.</summary>
    public static List<ServiceMember> Members(SqliteConnection c, string guild)
    {
        var list = new List<ServiceMember>();
        using var command = ServiceDatabase.Command(c, "SELECT " + MemberColumns + " FROM guild_members WHERE guild = $g " +
                                                       "ORDER BY CASE position WHEN 'master' THEN 0 WHEN 'viceMaster' THEN 1 ELSE 2 END, joined, owner", ("$g", guild));
        using var reader = command.ExecuteReader();
        while (reader.Read()) list.Add(ReadMember(reader));
        return list;
    }

    public static long Count(SqliteConnection c, string sql, params (string, object?)[] args)
    {
        using var command = ServiceDatabase.Command(c, sql, args);
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    public static void Execute(SqliteConnection c, string sql, params (string, object?)[] args)
    {
        using var command = ServiceDatabase.Command(c, sql, args);
        command.ExecuteNonQuery();
    }

    public static string Nickname(SqliteConnection c, string owner)
    {
        using var command = ServiceDatabase.Command(c, "SELECT nickname FROM accounts WHERE owner = $o", ("$o", owner));
        return command.ExecuteScalar() as string ?? "";
    }

    public static void AddMember(SqliteConnection c, string guild, string owner, string position, string now)
    {
        Execute(c, "INSERT INTO guild_members (owner, guild, position, joined, last_seen) VALUES ($o, $g, $p, $n, $n)",
            ("$o", owner), ("$g", guild), ("$p", position), ("$n", now));
        // One guild per player: joining drops the player's other requests.
        Execute(c, "DELETE FROM guild_applications WHERE owner = $o", ("$o", owner));
    }

    public static void RemoveGuild(SqliteConnection c, string guild)
    {
        Execute(c, "DELETE FROM guild_applications WHERE guild = $g", ("$g", guild));
        Execute(c, "DELETE FROM guild_members WHERE guild = $g", ("$g", guild));
        Execute(c, "DELETE FROM guilds WHERE in_date = $g", ("$g", guild));
    }

    /// <summary>The guild's place in a ranking among the guilds that have a row there; 0 without a row.</summary>
    public static int Rank(SqliteConnection c, ServiceGuild guild, int goods)
    {
        bool ranked = goods == 1 ? guild.Ranked1 : guild.Ranked2;
        if (!ranked) return 0;
        string column = goods == 1 ? "goods1" : "goods2", flag = goods == 1 ? "ranked1" : "ranked2";
        long score = goods == 1 ? guild.Goods1 : guild.Goods2;
        return (int)Count(c, "SELECT COUNT(*) FROM guilds WHERE " + flag + " = 1 AND (" + column + " > $s OR (" + column + " = $s AND (created < $c OR (created = $c AND in_date < $k))))",
            ("$s", score), ("$c", guild.Created), ("$k", guild.InDate)) + 1;
    }

    public static string MetaText(JsonObject meta, string key) => meta[key] is JsonValue v && v.TryGetValue(out string? s) ? s : meta[key]?.ToJsonString() ?? "";
}
