/*
 * Lets the operator store notices, posts and coupons, and dismiss a post. The routes that take a
 * body run in the same order: OperatorRoutes.Allowed, reading the body, checking the fields, then
 * a single database write, so a refused request stores nothing. Item text and times are read
 * through the MailRoutes helpers, which keeps the stored form the same as the one the player
 * routes parse back.
 */
namespace OwnServer.Routes;

/// <summary>
/// What only the operator creates: notices, posts with reward items (and their withdrawal) and coupons.
/// Every route asks for the operator key, as the settings routes do.
/// </summary>
internal static class OperatorContentRoutes
{
    private const int MaxTextLength = 4000;

    public static void Map(WebApplication app, ServerState state)
    {
        app.MapPost("/operator/notices", (Delegate)(async (HttpContext c) =>
        {
            // The key is checked before the body is read, so a caller without it is turned away
            // whatever was sent.
            if (OperatorRoutes.Allowed(c, state) is { } refusal) return refusal;
            var (body, bad) = await JsonBody.ReadObject(c);
            if (bad is not null) return bad;
            string country = JsonBody.Text(body!, "country"), title = JsonBody.Text(body!, "title"), content = JsonBody.Text(body!, "content");
            if (country.Length != 2 || !Texts(title, content)) return Invalid();
            // A publishedAt that is absent or not a whole number becomes the current time.
            state.Database.InsertNotice(country, title, content, MailRoutes.Milliseconds(body!, "publishedAt") ?? state.NowMs);
            return Results.Json(new JsonObject());
        }));
        app.MapPost("/operator/posts", (Delegate)(async (HttpContext c) =>
        {
            if (OperatorRoutes.Allowed(c, state) is { } refusal) return refusal;
            var (body, bad) = await JsonBody.ReadObject(c);
            if (bad is not null) return bad;
            string account = JsonBody.Text(body!, "accountId"), title = JsonBody.Text(body!, "title"), content = JsonBody.Text(body!, "content");
            string? items = MailRoutes.ItemsText(body!);
            long? expired = MailRoutes.Milliseconds(body!, "expiredAt");
            // The order matters: ItemsText has returned null unless "items" is an array, and ||
            // stops there, so the AsArray call in the last test only runs on a real array. A null
            // expiry is also ruled out here, which is what allows expired.Value below.
            if (!ServerState.IdPattern().IsMatch(account) || !Texts(title, content) || items is null || expired is null
                || !ValidPostItems(body!["items"]!.AsArray())) return Invalid();
            // The returned id is the one the dismiss route takes in its path.
            string id = state.Database.InsertPost(account, title, content, items, expired.Value, state.NowMs);
            return Results.Json(new JsonObject { ["_id"] = id });
        }));
        app.MapPost("/operator/posts/{id}/dismiss", (HttpContext c, string id) =>
        {
            if (OperatorRoutes.Allowed(c, state) is { } refusal) return refusal;
            return state.Database.DismissPost(id) ? Results.Json(new JsonObject()) : ServerState.Message(404, "The post does not exist.");
        });
        app.MapPost("/operator/coupons", (Delegate)(async (HttpContext c) =>
        {
            if (OperatorRoutes.Allowed(c, state) is { } refusal) return refusal;
            var (body, bad) = await JsonBody.ReadObject(c);
            if (bad is not null) return bad;
            string code = JsonBody.Text(body!, "couponCode").Trim();
            string? items = MailRoutes.ItemsText(body!);
            long? expired = MailRoutes.Milliseconds(body!, "expiredAt");
            int? limit = JsonBody.Int(body!, "totalLimit");
            // "is not > 0" is also true for null, so a missing totalLimit is refused along with 0
            // and -1, and limit.Value can be read below. The 64 matches MaxCouponLength in
            // MailRoutes: a longer code could be stored but not redeemed, so change both together.
            if (code.Length is 0 or > 64 || items is null || expired is null || limit is not > 0) return Invalid();
            state.Database.UpsertCoupon(code, items, expired.Value, limit.Value, state.NowMs);
            return Results.Json(new JsonObject());
        }));
    }

    // Each reward item of a post, with its "amount" as the count, as the game can grant it.
    private static bool ValidPostItems(JsonArray items)
    {
        // One bad entry refuses the whole post. CountText must turn "amount" into a count before
        // IsValid can judge the item with it. An empty array has nothing to fail and passes.
        foreach (var item in items)
            if (item is not JsonObject o || PostItemRules.CountText(o["amount"]) is not { } count || !PostItemRules.IsValid(o, count)) return false;
        return true;
    }

    /// <summary>
    /// The title needs 1 to 4000 characters, while the content may be empty.
    /// </summary>
    private static bool Texts(string strTitle, string strContent) =>
        strTitle.Length is > 0 and <= MaxTextLength && strContent.Length <= MaxTextLength;

    private static IResult Invalid() => ServerState.Message(400, "The request is invalid.");
}
