/*
 * Serves two rankings that share the guilds table, each with its own total and flag column: goods1
 * and ranked1 for guild points, goods2 and ranked2 for dimension damage. Goods turns the ranking
 * id in the path into 1 or 2, and that number picks the columns, the limits and the refusal style.
 * Contributions raise the total and set the flag; the list sorts on them, while the single-guild
 * routes go through RowOf and GuildStore.Rank.
 */
using Microsoft.Data.Sqlite;

namespace ServiceServer;

/// <summary>
/// The two guild rankings: contributions add goods to the caller's guild and its ranking row at once (an atomic
/// increment, never a total from a client), and the lists. A guild has a row once it was given goods there.
/// </summary>
internal static class GuildRankingRoutes
{
    private const int MaxList = 100;

    public static void Map(WebApplication app)
    {
        app.MapPost("/v1/guild-rankings/{id}/contributions", async (string id, HttpContext c, GuildStore store, ServiceServerOptions options, TimeProvider clock) =>
        {
            string owner = ServiceApp.Owner(c);
            int goods = Goods(id);
            var body = await ServiceApp.ReadBody(c.Request);
            // A missing amount, or one that does not fit an int, becomes null. Both range checks
            // below fail on null, so the amount has a value by the time it is added.
            int? amount = body["amount"] is JsonValue a && a.TryGetValue(out int n) ? n : null;
            string contribution = ServiceApp.Text(body, "contributionId") ?? "";
            // Left out, this is 0, which matches neither goods kind and is refused. The client has
            // to name the same kind as the path does.
            int sent = body["goods"] is JsonValue g && g.TryGetValue(out int k) ? k : 0;
            // Guild points are refused with "400"; dimension damage with a "404" naming the rank, which the game takes quietly.
            ServiceErrorException Refuse(string why) => goods == 1
                ? GuildRoutes.Refused(400, "BadParameterException", why)
                : GuildRoutes.Refused(404, "NotFoundException", "guildRank contribution refused: " + why);
            if (sent != goods || contribution.Length is 0 or > 64) throw Refuse("bad goods or contributionId");
            // Points must be from 1 to the configured maximum per call. Damage may be 0, which
            // adds nothing but still puts the guild in the ranking.
            bool inRange = goods == 1 ? amount is >= 1 && amount <= options.MaxGuildPointsPerCall : amount is >= 0;
            if (!inRange) throw Refuse("amount out of range");
            return Results.Json(store.Run(db =>
            {
                // Checked before the contribution id is recorded, so a caller without a guild does
                // not use up the id.
                var mine = GuildStore.Member(db, owner) ?? throw Refuse("not in a guild");
                using (var seen = ServiceDatabase.Command(db, "INSERT OR IGNORE INTO guild_contributions (contribution, owner, created) VALUES ($c, $o, $t)",
                           ("$c", contribution), ("$o", owner), ("$t", GuildStore.Stamp(clock.GetUtcNow()))))
                    // A contribution id met before was counted already: a retry after a lost reply adds nothing.
                    if (seen.ExecuteNonQuery() == 0) return new JsonObject();
                // SQL parameters cannot stand for column names, so these are joined into the text;
                // they come from fixed literals, not from the request.
                string column = goods == 1 ? "goods1" : "goods2", flag = goods == 1 ? "ranked1" : "ranked2";
                // The sum is made in SQLite's 64-bit integers and capped at the largest int:
                // 2147483000 + 1000 is stored as 2147483647 and does not wrap.
                GuildStore.Execute(db, "UPDATE guilds SET " + column + " = MIN(" + column + " + $a, 2147483647), " + flag + " = 1 WHERE in_date = $g",
                    ("$a", amount!.Value), ("$g", mine.GuildInDate));
                // A member's own total is kept for guild points; damage is counted for the guild
                // alone.
                if (goods == 1)
                    GuildStore.Execute(db, "UPDATE guild_members SET goods1 = MIN(goods1 + $a, 2147483647) WHERE owner = $o", ("$a", amount.Value), ("$o", owner));
                return new JsonObject();
            }));
        });

        app.MapGet("/v1/guild-rankings/{id}", (string id, int? limit, HttpContext c, GuildStore store) =>
        {
            ServiceApp.Owner(c);
            // No limit gives 10 rows, 0 gives 1 and 500 gives 100.
            int goods = Goods(id), take = Math.Clamp(limit ?? 10, 1, MaxList);
            return Results.Json(store.Run(db =>
            {
                string column = goods == 1 ? "goods1" : "goods2", flag = goods == 1 ? "ranked1" : "ranked2";
                var rows = new JsonArray();
                int place = 0;
                // Equal totals are ordered by creation and then by inDate, and each guild gets its
                // own place: two guilds tied at the top are 1 and 2. The single-guild routes take
                // their place from GuildStore.Rank, so change the two orders together.
                foreach (var guild in GuildStore.Guilds(db, "WHERE " + flag + " = 1 ORDER BY " + column + " DESC, created, in_date LIMIT $n", ("$n", take)))
                    rows.Add(Row(guild, goods, ++place));
                return new JsonObject { ["rows"] = rows };
            }));
        });

        app.MapGet("/v1/guild-rankings/{id}/mine", (string id, HttpContext c, GuildStore store) =>
        {
            string owner = ServiceApp.Owner(c);
            int goods = Goods(id);
            return Results.Json(store.Run(db =>
            {
                // A caller without a guild gets the same answer as one whose guild is not ranked
                // yet.
                var mine = GuildStore.Member(db, owner) ?? throw NotRanked();
                return RowOf(db, GuildStore.GuildById(db, mine.GuildInDate), goods);
            }));
        });

        app.MapGet("/v1/guild-rankings/{id}/guilds/{guild}", (string id, string guild, HttpContext c, GuildStore store) =>
        {
            ServiceApp.Owner(c);
            int goods = Goods(id);
            return Results.Json(store.Run(db => RowOf(db, GuildStore.GuildById(db, guild), goods)));
        });
    }

    private static ServiceErrorException NotRanked() => GuildRoutes.Refused(404, "NotFoundException", "guildRank not found");

    /// <summary>The goods kind a ranking is fed with; an unknown ranking is "404" naming the rank.</summary>
    private static int Goods(string id) => id switch
    {
        RankingConfig.GuildPointRankingId => 1,
        RankingConfig.GuildDamageRankingId => 2,
        _ => throw GuildRoutes.Refused(404, "NotFoundException", "guildRank table not found"),
    };

    /// <summary>
    /// Gives one guild in the same "rows" shape as the list. A missing guild and a rank of 0,
    /// meaning not ranked, both end in the 404.
    /// </summary>
    private static JsonObject RowOf(SqliteConnection db, ServiceGuild? guild, int goods)
    {
        if (guild is null) throw NotRanked();
        int rank = GuildStore.Rank(db, guild, goods);
        if (rank == 0) throw NotRanked();
        return new JsonObject { ["rows"] = new JsonArray(Row(guild, goods, rank)) };
    }

    /// <summary>
    /// Score and rank are sent as decimal texts, in the invariant culture so that the server's
    /// locale cannot change them.
    /// </summary>
    private static JsonObject Row(ServiceGuild guild, int goods, int rank) => new()
    {
        ["guildInDate"] = guild.InDate,
        ["guildName"] = guild.Name,
        ["score"] = (goods == 1 ? guild.Goods1 : guild.Goods2).ToString(CultureInfo.InvariantCulture),
        ["rank"] = rank.ToString(CultureInfo.InvariantCulture),
    };
}
