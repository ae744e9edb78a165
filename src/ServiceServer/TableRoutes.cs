/*
 * Handles a signed-in player's own data. Each route takes the owner key from ServiceApp.Owner and
 * uses that key for its reads and writes. Row routes check the table name against ServiceTables,
 * then hand the work to RowStore, with extra rules for ranking and invite tables. Log and push
 * token routes write directly through Execute inside a database transaction. Refusals are thrown
 * as ServiceErrorException.
 */
using Microsoft.Data.Sqlite;

namespace ServiceServer;

/// <summary>Player rows, rankings, game logs and the push token: every call needs a live access token.</summary>
internal static class TableRoutes
{
    private const int MaxLogBytes = 16_000, MaxPushTokenLength = 4096;

    public static void Map(WebApplication app)
    {
        app.MapGet("/v1/tables/{table}/mine", (string table, HttpContext context, RowStore rows) =>
        {
            string owner = ServiceApp.Owner(context);
            RequireRowTable(table);
            var mine = rows.GetMine(table, owner);
            // A player table without the player's row answers "404", as the client's rules expect; a ranking
            // table answers with the empty list.
            if (mine.Count == 0 && !ServiceTables.IsRankingTable(table)) throw new ServiceErrorException(ServiceError.NoRow(table));
            return Results.Json(new JsonObject { ["rows"] = mine });
        });

        app.MapPost("/v1/tables/{table}", async (string table, HttpContext context, RowStore rows) =>
        {
            string owner = ServiceApp.Owner(context);
            RequireRowTable(table);
            // The table name was checked first, so an unknown table is refused without reading the
            // body. ReadColumns gives null for columns it does not accept, which becomes a 400.
            var columns = RowStore.ReadColumns(await ServiceApp.ReadBody(context.Request)) ?? throw new ServiceErrorException(ServiceError.BadBody);
            // The definition is made only to carry the table name into the check; its other values
            // are blanks.
            if (ServiceTables.IsRankingTable(table) && !RankingStore.ValidColumns(new RankingDefinition("", table, "", false), columns))
                throw new ServiceErrorException(ServiceError.BadBody);
            // Must run before Insert, so that the invite rules are applied to the columns before
            // they are stored.
            if (table == InviteRules.Table) InviteRules.OnInsert(columns);
            // The returned key is what the client later puts in the PUT path to update this row.
            return Results.Json(new JsonObject { ["inDate"] = rows.Insert(table, owner, columns) });
        });

        app.MapPut("/v1/tables/{table}/{inDate}", async (string table, string inDate, HttpContext context, RowStore rows) =>
        {
            string owner = ServiceApp.Owner(context);
            // Stricter than the insert route: a ranking table can be inserted into and read, but
            // an update of one is refused here as an unknown table.
            RequirePlayerTable(table);
            var body = await ServiceApp.ReadBody(context.Request);
            // The owner key a client sends is checked against its token, never trusted on its own.
            string? claimed = ServiceApp.Text(body, "owner_inDate");
            // A body without the key passes. In both cases Update is given the token's owner, not
            // the claimed one.
            if (claimed is not null && claimed != owner) throw new ServiceErrorException(ServiceError.Forbidden);
            var columns = RowStore.ReadColumns(body) ?? throw new ServiceErrorException(ServiceError.BadBody);
            // The referrer registration also writes to invite rows, so a client's update of that
            // table goes through an InviteRules callback, while other tables are updated without
            // one.
            if (table == InviteRules.Table) rows.Update(table, inDate, owner, columns, InviteRules.KeepServerColumns);
            else rows.Update(table, inDate, owner, columns);
            return Results.Json(new JsonObject());
        });

        app.MapPost("/v1/logs", async (HttpContext context, ServiceDatabase database, TimeProvider clock, GameLogLimiter limiter) =>
        {
            string owner = ServiceApp.Owner(context);
            // Asked before the body is read, so a call over the limit costs no parsing.
            if (!limiter.TryTake(owner)) throw new ServiceErrorException(ServiceError.TooManyLogs);
            var body = await ServiceApp.ReadBody(context.Request);
            string? type = ServiceApp.Text(body, "type");
            // Params that are missing or not an object, such as an array, are logged as "{}" and
            // not refused.
            string data = (body["params"] as JsonObject)?.ToJsonString() ?? "{}";
            // The data limit is compared with the length of the JSON text, so its names, quotes
            // and braces count too. A type of 128 characters passes and one of 129 is refused.
            if (string.IsNullOrEmpty(type) || type.Length > 128 || data.Length > MaxLogBytes) throw new ServiceErrorException(ServiceError.BadBody);
            database.Run(connection => Execute(connection,
                "INSERT INTO game_logs (owner, log_type, data, created) VALUES ($o, $t, $d, $c)",
                ("$o", owner), ("$t", type), ("$d", data), ("$c", clock.GetUtcNow().ToString("O"))));
            return Results.Json(new JsonObject());
        });

        app.MapPut("/v1/push-token", async (HttpContext context, ServiceDatabase database) =>
        {
            string owner = ServiceApp.Owner(context);
            string? token = ServiceApp.Text(await ServiceApp.ReadBody(context.Request), "token");
            if (string.IsNullOrEmpty(token) || token.Length > MaxPushTokenLength) throw new ServiceErrorException(ServiceError.BadBody);
            // The owner is the table's primary key, so an account holds one token and a newer one
            // replaces it. A plain insert would fail on the second call.
            database.Run(connection => Execute(connection,
                "INSERT INTO push_tokens (owner, token) VALUES ($o, $t) ON CONFLICT (owner) DO UPDATE SET token = $t",
                ("$o", owner), ("$t", token)));
            return Results.Json(new JsonObject());
        });

        app.MapDelete("/v1/push-token", (HttpContext context, ServiceDatabase database) =>
        {
            string owner = ServiceApp.Owner(context);
            // Deleting when no token is stored changes nothing and gets the same reply, so a
            // client can repeat the call.
            database.Run(connection => Execute(connection, "DELETE FROM push_tokens WHERE owner = $o", ("$o", owner)));
            return Results.Json(new JsonObject());
        });
    }

    private static void RequirePlayerTable(string table)
    {
        if (!ServiceTables.IsPlayerTable(table)) throw new ServiceErrorException(ServiceError.UnknownTable);
    }

    private static void RequireRowTable(string table)
    {
        if (!ServiceTables.IsRowTable(table)) throw new ServiceErrorException(ServiceError.UnknownTable);
    }

    /// <summary>
    /// Call it inside database.Run, which supplies the connection and the transaction. The number
    /// of changed rows is dropped, so a caller that needs it must run its own command.
    /// </summary>
    private static void Execute(SqliteConnection connection, string sql, params (string, object?)[] parameters)
    {
        using var command = ServiceDatabase.Command(connection, sql, parameters);
        command.ExecuteNonQuery();
    }
}
