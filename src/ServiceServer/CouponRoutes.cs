/*
 * Maps the coupon and account withdrawal endpoints, creating their tables at startup. Handlers
 * take the account from ServiceApp.Owner, check the body, then do their SQL inside a db.Run
 * callback; refusals in the player routes are thrown as ServiceErrorException. The operator route
 * writes a coupon row, Redeem later reads it, and the used counter and the coupon_uses rows tie
 * the two together. The operator route is mapped last and exists when an operator key is set.
 */
using Microsoft.Data.Sqlite;

namespace ServiceServer;

/// <summary>
/// Coupons made by the operator (items, expiry, a total use count) and redeemed once per account, and the
/// account withdrawal with its reason. Redemption is rate-limited per account, so codes cannot be guessed.
/// </summary>
internal static class CouponRoutes
{
    /// <summary>
    /// Passed to the limiter for each attempt, so wrong or expired codes count towards it as much
    /// as successful ones.
    /// </summary>
    public const int RedeemsPerMinute = 10;

    /// <summary>
    /// Call once at startup: it creates the tables and the limiter that the redeem handler
    /// captures. A limiter made per request would start empty and refuse nobody.
    /// </summary>
    public static void Map(WebApplication app)
    {
        var database = app.Services.GetRequiredService<ServiceDatabase>();
        // IF NOT EXISTS keeps existing tables as they are, so a column added to this text does not
        // reach a database that already has the table. The key (code, owner) is what limits a
        // coupon to one use per account.
        database.CreateTables("""
            CREATE TABLE IF NOT EXISTS coupons (
                code TEXT PRIMARY KEY, items TEXT NOT NULL, expires INTEGER NOT NULL, use_limit INTEGER NOT NULL, used INTEGER NOT NULL DEFAULT 0);
            CREATE TABLE IF NOT EXISTS coupon_uses (
                code TEXT NOT NULL, owner TEXT NOT NULL, created TEXT NOT NULL, PRIMARY KEY(code, owner));
            CREATE TABLE IF NOT EXISTS withdrawals (
                owner TEXT PRIMARY KEY, reason TEXT NOT NULL, created TEXT NOT NULL);
            """);
        // At most this many attempts per account in any minute.
        var limiter = new SlidingWindowLimiter(app.Services.GetRequiredService<TimeProvider>(), TimeSpan.FromMinutes(1));

        app.MapPost("/v1/coupons/redeem", async (HttpContext context, ServiceDatabase db, TimeProvider clock) =>
        {
            string owner = ServiceApp.Owner(context);
            string? code = ServiceApp.Text(await ServiceApp.ReadBody(context.Request), "code");
            // Checked before the limiter, so a blank or overlong code uses up no attempt.
            if (string.IsNullOrWhiteSpace(code) || code.Length > 64)
                throw new ServiceErrorException(new ServiceError(400, "BadParameterException", "bad coupon code"));
            var now = clock.GetUtcNow();
            if (!limiter.TryAdd(owner, RedeemsPerMinute)) throw new ServiceErrorException(new ServiceError(429, "TooManyRequestException", "too many coupon attempts"));
            var items = db.Run(connection => Redeem(connection, code, owner, now));
            return Results.Json(new JsonObject { ["itemObject"] = items });
        });

        app.MapPost("/v1/accounts/withdraw", async (HttpContext context, ServiceDatabase db, GuildStore guilds, AccountStore accounts, TimeProvider clock) =>
        {
            string owner = ServiceApp.Owner(context);
            string reason = ServiceApp.Text(await ServiceApp.ReadBody(context.Request), "reason") ?? "";
            // Withdraw below deletes no guild rows, so a member has to leave the guild first;
            // otherwise the guild would keep a member whose account is gone.
            if (guilds.Run(c => GuildStore.Member(c, owner)) is not null)
                throw new ServiceErrorException(new ServiceError(400, "BadParameterException", "a guild member cannot withdraw"));
            // A long reason is cut to its first 200 characters, not refused, and a missing one is
            // stored as "".
            db.Run(connection => Withdraw(connection, owner, reason.Length > 200 ? reason[..200] : reason, now: clock.GetUtcNow()));
            // Reached once the database work has succeeded; if Withdraw throws, the tokens are not
            // forgotten.
            accounts.ForgetTokens(owner);
            return Results.Json(new JsonObject());
        });

        var key = app.Services.GetRequiredService<ServiceServerOptions>().OperatorKey;
        // Returns out of Map, so a player route added below this line would vanish on a server
        // without an operator key.
        if (!OperatorKey.IsSet(key)) return;
        app.MapPut("/v1/operator/coupons", async (HttpContext context, ServiceDatabase db) =>
        {
            if (ServiceApp.OperatorRefusal(context, key) is { } refusal) return refusal;
            var body = await ServiceApp.ReadBody(context.Request);
            string? code = ServiceApp.Text(body, "code");
            // The expiry must fit a long and the limit an int. The entries inside items are not
            // looked at here; Redeem skips those that are not objects.
            if (string.IsNullOrWhiteSpace(code) || body["items"] is not JsonArray items || body["expiresAt"] is not JsonValue expires
                || !expires.TryGetValue(out long expiresMs) || body["limit"] is not JsonValue limitValue || !limitValue.TryGetValue(out int limit))
                return ServiceError.BadBody.ToResult();
            db.Run(connection =>
            {
                // An existing code gets new items, expiry and limit but keeps its used count and
                // its coupon_uses rows. A coupon used 40 times and put again with limit 50 has 10
                // uses left, and accounts that redeemed it stay refused.
                using var upsert = ServiceDatabase.Command(connection,
                    "INSERT INTO coupons (code, items, expires, use_limit) VALUES ($c, $i, $e, $l) ON CONFLICT(code) DO UPDATE SET items = $i, expires = $e, use_limit = $l",
                    ("$c", code), ("$i", items.ToJsonString()), ("$e", expiresMs), ("$l", limit));
                upsert.ExecuteNonQuery();
            });
            return Results.Json(new JsonObject());
        });
    }

    // The coupon's items in the reply form: {"item": {"CHART_TYPE", "TYPE", "VALUE"}, "itemCount"}.
    private static JsonArray Redeem(SqliteConnection connection, string code, string owner, DateTimeOffset now)
    {
        // The column order matters: the reader below takes items, expires, use_limit and used as 0
        // to 3.
        using var find = ServiceDatabase.Command(connection, "SELECT items, expires, use_limit, used FROM coupons WHERE code = $c", ("$c", code));
        string items;
        using (var reader = find.ExecuteReader())
        {
            if (!reader.Read()) throw new ServiceErrorException(new ServiceError(404, "NotFoundException", "coupon not found"));
            items = reader.GetString(0);
            // Expiry is in Unix milliseconds, and a coupon is already expired in the very
            // millisecond it names.
            if (reader.GetInt64(1) <= now.ToUnixTimeMilliseconds()) throw new ServiceErrorException(new ServiceError(410, "GoneResourceException", "coupon expired"));
            if (reader.GetInt64(3) >= reader.GetInt64(2)) throw new ServiceErrorException(new ServiceError(412, "PreconditionFailed", "coupon exhausted"));
        }
        // Comes after the exhausted check, so an account that used a coupon which has since run
        // out is told 412, not 409.
        using var mine = ServiceDatabase.Command(connection, "SELECT 1 FROM coupon_uses WHERE code = $c AND owner = $o", ("$c", code), ("$o", owner));
        if (mine.ExecuteScalar() is not null) throw new ServiceErrorException(new ServiceError(409, "DuplicatedParameterException", "coupon already used"));
        using var use = ServiceDatabase.Command(connection, "INSERT INTO coupon_uses (code, owner, created) VALUES ($c, $o, $t)",
            ("$c", code), ("$o", owner), ("$t", now.UtcDateTime.ToString("O", CultureInfo.InvariantCulture)));
        use.ExecuteNonQuery();
        // Keeps the counter in step with the row just inserted; the exhausted check reads this
        // counter and does not count coupon_uses.
        using var count = ServiceDatabase.Command(connection, "UPDATE coupons SET used = used + 1 WHERE code = $c", ("$c", code));
        count.ExecuteNonQuery();

        var reply = new JsonArray();
        if (JsonNode.Parse(items) is not JsonArray stored) return reply;
        foreach (var entry in stored)
        {
            if (entry is not JsonObject e) continue;
            // The stored "count" becomes "itemCount" beside the item, so a stored count of 3 is
            // sent as itemCount 3; a missing field is sent as null. DeepClone is needed because a
            // JsonNode can have only one parent, and these still belong to the parsed array.
            reply.Add(new JsonObject
            {
                ["item"] = new JsonObject { ["CHART_TYPE"] = e["CHART_TYPE"]?.DeepClone(), ["TYPE"] = e["TYPE"]?.DeepClone(), ["VALUE"] = e["VALUE"]?.DeepClone() },
                ["itemCount"] = e["count"]?.DeepClone(),
            });
        }
        return reply;
    }

    /// <summary>
    /// Replaces the account's rows with one withdrawal record. A repeated withdrawal by the same
    /// owner overwrites the earlier reason and time.
    /// </summary>
    private static void Withdraw(SqliteConnection connection, string owner, string reason, DateTimeOffset now)
    {
        foreach (var sql in new[]
        {
            "INSERT OR REPLACE INTO withdrawals (owner, reason, created) VALUES ($o, $r, $t)",
            "DELETE FROM player_rows WHERE owner = $o",
            "DELETE FROM tokens WHERE owner = $o",
            "DELETE FROM push_tokens WHERE owner = $o",
            "DELETE FROM account_countries WHERE owner = $o",
            "DELETE FROM accounts WHERE owner = $o",
        })
        {
            // The same three values are passed with every statement, though the DELETEs use just
            // $o.
            using var command = ServiceDatabase.Command(connection, sql, ("$o", owner), ("$r", reason), ("$t", now.UtcDateTime.ToString("O", CultureInfo.InvariantCulture)));
            command.ExecuteNonQuery();
        }
    }
}
