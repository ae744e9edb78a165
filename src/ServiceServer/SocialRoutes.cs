/*
 * Serves lookups of other players and the referrer registration. The two GET routes only read: one
 * turns a nickname into an account key, and the other takes such a key and returns rows of the
 * public tables. The POST route checks its body, then runs Register as one write transaction.
 * Register reads both players' invite rows through InviteRow, changes them in memory and stores
 * them with Write, so its checks and its updates see the same state.
 */
using Microsoft.Data.Sqlite;

namespace ServiceServer;

/// <summary>
/// What a player may learn of another: the account key behind a nickname, and the public profile and invite
/// rows by their owner; and the referrer registration, the one write that reaches another player's row.
/// </summary>
internal static class SocialRoutes
{
    private const int MaxOwnerRows = 10;

    public static void Map(WebApplication app)
    {
        app.MapGet("/v1/accounts/by-nickname/{nickname}", (string nickname, HttpContext context, ServiceDatabase database) =>
        {
            // The returned key is dropped because the answer does not depend on who asks.
            ServiceApp.Owner(context);
            string? owner = database.Read(connection =>
            {
                using var find = ServiceDatabase.Command(connection, "SELECT owner FROM accounts WHERE nickname = $n", ("$n", nickname));
                // No match gives null, which becomes the 404 below. Nicknames are unique, so at
                // most one row can match.
                return find.ExecuteScalar() as string;
            });
            if (owner is null) throw new ServiceErrorException(new ServiceError(404, "NotFoundException", "user not found"));
            // Only the account key: nothing else of the account leaves the server.
            return Results.Json(new JsonObject { ["row"] = new JsonObject { ["inDate"] = owner } });
        });

        app.MapGet("/v1/tables/{table}/owner/{ownerInDate}", (string table, string ownerInDate, int? limit, HttpContext context, RowStore rows) =>
        {
            ServiceApp.Owner(context);
            // Tested before any row is read. A table name the service does not know is refused
            // here too, with 403 and not as an unknown table.
            if (!ServiceTables.IsPublicTable(table)) throw new ServiceErrorException(ServiceError.Forbidden);
            var found = rows.GetMine(table, ownerInDate);
            if (found.Count == 0) throw new ServiceErrorException(ServiceError.NoRow(table));
            // No limit means one row; 0 or -3 is raised to 1, and 50 is cut to 10.
            int take = Math.Clamp(limit ?? 1, 1, MaxOwnerRows);
            var list = new JsonArray();
            // A JSON node can have only one parent, so each row is cloned out of the found array
            // before it joins the new one.
            for (int i = 0; i < found.Count && i < take; i++) list.Add(found[i]!.DeepClone());
            return Results.Json(new JsonObject { ["rows"] = list });
        });

        app.MapPost("/v1/invites/referrer", async (HttpContext context, ServiceDatabase database, TimeProvider clock) =>
        {
            string owner = ServiceApp.Owner(context);
            string? referrer = ServiceApp.Text(await ServiceApp.ReadBody(context.Request), "referrer");
            if (string.IsNullOrEmpty(referrer) || referrer.Length > 128) throw new ServiceErrorException(ServiceError.BadBody);
            // A refusal thrown in Register passes out through Run, which rolls the transaction
            // back, and then on to the caller as the error reply.
            long count = database.Run(connection => Register(connection, owner, referrer, clock.GetUtcNow()));
            return Results.Json(new JsonObject { ["inviteCount"] = count });
        });
    }

    // One write transaction: concurrent registrations for one referrer are applied one after
    // another, so none of their increments is lost, and a refused one changes nothing.
    private static long Register(SqliteConnection connection, string owner, string referrer, DateTimeOffset now)
    {
        // The refusals all come before the first write. Their order decides which error a caller
        // sees when several apply.
        if (referrer == owner) throw Refused(400, "BadParameterException", "an account cannot be its own referrer");
        if (Scalar(connection, "SELECT kind FROM accounts WHERE owner = $o", owner) is "guest")
            throw Refused(403, "ForbiddenException", "a guest account cannot register a referrer");
        // The parameter is called $o in each query given to Scalar, but here it is bound to the
        // referrer.
        if (Scalar(connection, "SELECT owner FROM accounts WHERE owner = $o", referrer) is null)
            throw Refused(404, "NotFoundException", "referrer not found");
        // Registration is recorded in two places: this table and the player's own invite row.
        // Either one is enough to refuse, and the table also covers players who have no invite
        // row.
        if (Scalar(connection, "SELECT referrer FROM referrer_registrations WHERE registrant = $o", owner) is not null)
            throw Refused(409, "DuplicatedParameterException", "a referrer is already registered");
        var mine = InviteRow(connection, owner);
        if (mine is { } own && InviteRules.IsRegistered(own.Row))
            throw Refused(409, "DuplicatedParameterException", "a referrer is already registered");
        // The count lives in the referrer's invite row, so a referrer without one is refused with
        // 404 and no row is created for them.
        var theirs = InviteRow(connection, referrer) ?? throw new ServiceErrorException(ServiceError.NoRow(InviteRules.Table));

        // A stored count of 4 is written back as 5, and 5 is also what the route returns.
        long count = InviteRules.Count(theirs.Row) + 1;
        theirs.Row["inviteCount"] = count;
        Write(connection, theirs.Key, theirs.Row, now);
        // A registrant without an invite row skips this step, and the insert below is then the
        // only record of the registration.
        if (mine is { } self)
        {
            self.Row["referrer"] = referrer;
            self.Row["referrerRegisted"] = 1;
            Write(connection, self.Key, self.Row, now);
        }
        using (var record = ServiceDatabase.Command(connection,
                   "INSERT INTO referrer_registrations (registrant, referrer, created) VALUES ($o, $r, $c)",
                   ("$o", owner), ("$r", referrer), ("$c", now.ToString("O"))))
            record.ExecuteNonQuery();
        return count;
    }

    /// <summary>
    /// Takes the row with the lowest key, which is the oldest because keys begin with the creation
    /// time. Gives null when there is no row, and an empty object when the stored JSON is not an
    /// object. The result is a copy in memory, so changes last only if passed to Write.
    /// </summary>
    private static (string Key, JsonObject Row)? InviteRow(SqliteConnection connection, string owner)
    {
        using var select = ServiceDatabase.Command(connection,
            "SELECT in_date, data FROM player_rows WHERE table_name = $t AND owner = $o ORDER BY in_date LIMIT 1",
            ("$t", InviteRules.Table), ("$o", owner));
        using var reader = select.ExecuteReader();
        if (!reader.Read()) return null;
        return (reader.GetString(0), JsonNode.Parse(reader.GetString(1)) as JsonObject ?? new JsonObject());
    }

    /// <summary>
    /// Replaces the whole stored JSON, so pass the complete row and not just the changed columns.
    /// The key alone picks the row because in_date is unique across all tables.
    /// </summary>
    private static void Write(SqliteConnection connection, string key, JsonObject row, DateTimeOffset now)
    {
        using var update = ServiceDatabase.Command(connection, "UPDATE player_rows SET data = $d, updated = $u WHERE in_date = $k",
            ("$d", row.ToJsonString()), ("$u", now.ToString("O")), ("$k", key));
        update.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql, string owner)
    {
        using var command = ServiceDatabase.Command(connection, sql, ("$o", owner));
        return command.ExecuteScalar();
    }

    private static ServiceErrorException Refused(int status, string code, string message) => new(new ServiceError(status, code, message));
}
