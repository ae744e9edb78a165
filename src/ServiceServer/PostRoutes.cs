using Microsoft.Data.Sqlite;

namespace ServiceServer;

/// <summary>
/// Posts from the operator to one account: listed for the account's own token, received once each (a
/// claim and its hand-out are one transaction, so two claims at once hand it out once). Expired and received
/// posts are left out; another account's post reads as missing.
/// </summary>
internal static class PostRoutes
{
    private const int MaxTextLength = 4000;
    private const int MaxListed = 100;

    public static void Map(WebApplication app)
    {
        var database = app.Services.GetRequiredService<ServiceDatabase>();
        database.CreateTables("""
            CREATE TABLE IF NOT EXISTS posts (
                in_date TEXT PRIMARY KEY, owner TEXT NOT NULL, title TEXT NOT NULL, content TEXT NOT NULL,
                expires INTEGER NOT NULL, item TEXT NOT NULL, item_count TEXT NOT NULL, received INTEGER NOT NULL DEFAULT 0);
            CREATE INDEX IF NOT EXISTS posts_owner ON posts(owner, received);
            """);

        app.MapGet("/v1/posts", (HttpContext context, ServiceDatabase db, TimeProvider clock) =>
        {
            string owner = ServiceApp.Owner(context);
            long now = clock.GetUtcNow().ToUnixTimeMilliseconds();
            return Results.Json(new JsonObject { ["fromAdmin"] = db.Read(connection => List(connection, owner, now)) });
        });
        app.MapPost("/v1/posts/receive-all", (HttpContext context, ServiceDatabase db, TimeProvider clock) =>
        {
            string owner = ServiceApp.Owner(context);
            long now = clock.GetUtcNow().ToUnixTimeMilliseconds();
            return Results.Json(new JsonObject { ["items"] = db.Run(connection => Receive(connection, owner, null, now)) });
        });
        app.MapPost("/v1/posts/{inDate}/receive", (HttpContext context, string inDate, ServiceDatabase db, TimeProvider clock) =>
        {
            string owner = ServiceApp.Owner(context);
            long now = clock.GetUtcNow().ToUnixTimeMilliseconds();
            var items = db.Run(connection => Receive(connection, owner, inDate, now));
            if (items.Count == 0) throw new ServiceErrorException(new ServiceError(404, "NotFoundException", "post not found"));
            return Results.Json(items[0]!.DeepClone());
        });

        var key = app.Services.GetRequiredService<ServiceServerOptions>().OperatorKey;
        if (!OperatorKey.IsSet(key)) return;
        app.MapPost("/v1/operator/posts", async (HttpContext context, ServiceDatabase db, TimeProvider clock) =>
        {
            if (ServiceApp.OperatorRefusal(context, key) is { } refusal) return refusal;
            var body = await ServiceApp.ReadBody(context.Request);
            string owner = ServiceApp.Text(body, "owner") ?? "", title = ServiceApp.Text(body, "title") ?? "", content = ServiceApp.Text(body, "content") ?? "";
            string? count = PostItemRules.CountText(body["itemCount"]);
            if (owner.Length is 0 or > 64 || title.Length is 0 or > MaxTextLength || content.Length > MaxTextLength
                || body["item"] is not JsonObject item || count is null || !PostItemRules.IsValid(item, count)
                || !DateTimeOffset.TryParse(ServiceApp.Text(body, "expirationDate"), CultureInfo.InvariantCulture,
                    DateTimeStyles.AssumeUniversal, out var expires))
                return ServiceError.BadBody.ToResult();
            var stored = new JsonObject { ["CHART_TYPE"] = item["CHART_TYPE"]!.DeepClone(), ["TYPE"] = item["TYPE"]!.DeepClone(), ["VALUE"] = item["VALUE"]!.DeepClone() };
            var now = clock.GetUtcNow();
            string inDate = ServiceKeys.NewInDate(now);
            db.Run(connection =>
            {
                using var insert = ServiceDatabase.Command(connection,
                    "INSERT INTO posts (in_date, owner, title, content, expires, item, item_count) VALUES ($k, $o, $t, $c, $e, $i, $n)",
                    ("$k", inDate), ("$o", owner), ("$t", title), ("$c", content), ("$e", expires.ToUnixTimeMilliseconds()),
                    ("$i", stored.ToJsonString()), ("$n", count));
                return insert.ExecuteNonQuery();
            });
            return Results.Json(new JsonObject { ["inDate"] = inDate });
        });
    }

    private static JsonArray List(SqliteConnection connection, string owner, long now)
    {
        using var select = ServiceDatabase.Command(connection,
            "SELECT in_date, title, content, expires, item, item_count FROM posts WHERE owner = $o AND received = 0 AND expires > $n ORDER BY rowid LIMIT $l",
            ("$o", owner), ("$n", now), ("$l", MaxListed));
        var list = new JsonArray();
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            list.Add(new JsonObject
            {
                ["inDate"] = reader.GetString(0), ["title"] = reader.GetString(1), ["content"] = reader.GetString(2),
                ["expirationDate"] = DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(3)).UtcDateTime.ToString("O", CultureInfo.InvariantCulture),
                ["itemCount"] = reader.GetString(5), ["item"] = JsonNode.Parse(reader.GetString(4)),
            });
        }
        return list;
    }

    // Marks the owner's open posts (one, or all when inDate is null) received and returns their items, in one transaction.
    private static JsonArray Receive(SqliteConnection connection, string owner, string? inDate, long now)
    {
        using var select = ServiceDatabase.Command(connection,
            "SELECT in_date, item, item_count FROM posts WHERE owner = $o AND received = 0 AND expires > $n AND ($k IS NULL OR in_date = $k) ORDER BY rowid",
            ("$o", owner), ("$n", now), ("$k", (object?)inDate ?? DBNull.Value));
        var items = new JsonArray();
        var keys = new List<string>();
        using (var reader = select.ExecuteReader())
        {
            while (reader.Read())
            {
                keys.Add(reader.GetString(0));
                items.Add(new JsonObject { ["item"] = JsonNode.Parse(reader.GetString(1)), ["itemCount"] = reader.GetString(2) });
            }
        }
        foreach (string k in keys)
        {
            using var mark = ServiceDatabase.Command(connection, "UPDATE posts SET received = 1 WHERE in_date = $k", ("$k", k));
            mark.ExecuteNonQuery();
        }
        return items;
    }
}
