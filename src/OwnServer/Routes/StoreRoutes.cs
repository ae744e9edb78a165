namespace OwnServer.Routes;

/// <summary>
/// The sandbox store: a test purchase of a product key of the operator's catalogue, recorded per account and
/// server. No money moves anywhere; the client grants the product only once this answers completed.
/// </summary>
internal static class StoreRoutes
{
    public const int MaxCount = 99;
    public const int MaxKeyLength = 128;
    public const string Failed = "The purchase failed.";

    public static void Map(WebApplication app, ServerState state)
    {
        app.MapPost("/store/sandbox-purchase", (Delegate)(async (HttpContext c) =>
        {
            var info = RequestInfo.Of(c);
            var (body, bad) = await JsonBody.ReadObject(c);
            if (bad is not null) return bad;
            if (state.Limiter.Add("store:" + info.Account!.Id) > state.Options.MaxStorePurchases) return SignInRoutes.TooMany();
            string key = JsonBody.Text(body!, "productKey");
            int? count = JsonBody.Int(body!, "count");
            // The client may name the purchase before it asks, so that an answer lost on the way can be read back.
            string? given = body!["purchaseId"] is null ? null : JsonBody.Text(body, "purchaseId");
            if (given is not null && !SandboxPurchaseReadBack.IsPurchaseId(given)) return ServerState.Message(400, Failed);
            // A repeated id answers the purchase already recorded under it, whatever the body asks now.
            if (given is not null && state.Database.FindSandboxPurchase(info.Server, info.Account.Id, given) is { } earlier)
                return Completed(given, earlier.Key, earlier.Count);
            var settings = state.Settings.Current;
            // A key outside the catalogue, a count out of range or the operator's failure switch all refuse alike.
            if (settings.sandboxStoreFails || key.Length is 0 or > MaxKeyLength || count is not (>= 1 and <= MaxCount)
                || !settings.sandboxCatalogue.Contains(key, StringComparer.Ordinal))
                return ServerState.Message(400, Failed);
            string? id = state.Database.RecordSandboxPurchase(info.Server, info.Account.Id, key, count.Value, state.NowMs, given);
            // The same id sent twice at once: the first recorded it; another account's id is refused.
            if (id is not null) return Completed(id, key, count.Value);
            return state.Database.FindSandboxPurchase(info.Server, info.Account.Id, given!) is { } first
                ? Completed(given!, first.Key, first.Count)
                : ServerState.Message(400, Failed);
        }));
        SandboxPurchaseReadBack.Map(app, state);
    }

    // The answer names what was recorded under the id, so the client grants that and not what it asked for.
    private static IResult Completed(string strId, string strKey, int iCount) =>
        Results.Json(new JsonObject { ["purchaseId"] = strId, ["productKey"] = strKey, ["count"] = iCount, ["state"] = "completed" });
}
