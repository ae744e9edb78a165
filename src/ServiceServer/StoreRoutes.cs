namespace ServiceServer;

/// <summary>
/// The test store: a purchase of a product key of the operator's catalogue, recorded per account. No money moves
/// anywhere; the client grants the product only once this answers completed.
/// </summary>
internal static class StoreRoutes
{
    public const int MaxCount = 99;
    public const int MaxKeyLength = 128;
    public const int PurchasesPerMinute = 30;

    public static void Map(WebApplication app)
    {
        var database = app.Services.GetRequiredService<ServiceDatabase>();
        database.CreateTables("""
            CREATE TABLE IF NOT EXISTS sandbox_purchases (
                purchase_id TEXT PRIMARY KEY, owner TEXT NOT NULL, product_key TEXT NOT NULL, count INTEGER NOT NULL, created TEXT NOT NULL);
            CREATE INDEX IF NOT EXISTS sandbox_purchases_owner ON sandbox_purchases(owner);
            """);
        // At most this many attempts per account in any minute.
        var limiter = new SlidingWindowLimiter(app.Services.GetRequiredService<TimeProvider>(), TimeSpan.FromMinutes(1));

        app.MapPost("/v1/store/sandbox-purchases", async (HttpContext context, ServiceDatabase db, OperatorSettings settings, TimeProvider clock) =>
        {
            string owner = ServiceApp.Owner(context);
            var body = await ServiceApp.ReadBody(context.Request);
            string key = ServiceApp.Text(body, "productKey") ?? "";
            int count = body["count"] is JsonValue c && c.TryGetValue(out int n) ? n : 0;
            // The client may name the purchase before it asks, so that an answer lost on the way can be read back.
            string? given = body["purchaseId"] is null ? null : ServiceApp.Text(body, "purchaseId") ?? "";
            var now = clock.GetUtcNow();
            if (!limiter.TryAdd(owner, PurchasesPerMinute)) throw new ServiceErrorException(new ServiceError(429, "TooManyRequestException", "too many purchases"));
            if (given is not null && !SandboxPurchaseReadBack.IsPurchaseId(given)) throw Refused();
            // A repeated id answers the purchase already recorded under it, whatever the body asks now.
            if (given is not null && SandboxPurchaseReadBack.Find(db, owner, given) is { } earlier) return Completed(given, earlier.Key, earlier.Count);
            // A key outside the catalogue, a count out of range or the operator's failure switch all refuse alike.
            if (key.Length is 0 or > MaxKeyLength || count is < 1 or > MaxCount || !settings.SandboxSells(key)) throw Refused();
            string id = given ?? Guid.NewGuid().ToString("N");
            bool recorded = db.Run(connection =>
            {
                using var insert = ServiceDatabase.Command(connection,
                    "INSERT OR IGNORE INTO sandbox_purchases (purchase_id, owner, product_key, count, created) VALUES ($i, $o, $k, $c, $t)",
                    ("$i", id), ("$o", owner), ("$k", key), ("$c", count), ("$t", now.UtcDateTime.ToString("O", CultureInfo.InvariantCulture)));
                return insert.ExecuteNonQuery() == 1;
            });
            // The same id sent twice at once: the first recorded it; another account's id is refused.
            if (recorded) return Completed(id, key, count);
            return SandboxPurchaseReadBack.Find(db, owner, id) is { } first ? Completed(id, first.Key, first.Count) : throw Refused();
        });
        SandboxPurchaseReadBack.Map(app);
    }

    // The answer names what was recorded under the id, so the client grants that and not what it asked for.
    private static IResult Completed(string id, string key, int count) =>
        Results.Json(new JsonObject { ["purchaseId"] = id, ["productKey"] = key, ["count"] = count, ["state"] = "completed" });

    private static ServiceErrorException Refused() => new(new ServiceError(400, "BadParameterException", "The purchase failed."));
}
