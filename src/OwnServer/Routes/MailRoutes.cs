/*
 * Serves stored notices, the player's posts and coupon codes as JSON. The mailbox routes first ask
 * UserRoutes.Owner whether the request may act for the uid and hand back its refusal unchanged.
 * The claim itself is one database call, whose outcome is then mapped to an answer. Reward items
 * are kept as JSON text: ItemsText checks and serialises them when the operator sends them, and
 * the routes here parse that text back into nodes. OperatorContentRoutes shares ItemsText and
 * Milliseconds, so a change to either alters what operators can store.
 */
using System.Text.RegularExpressions;

namespace OwnServer.Routes;

/// <summary>Operator notices per country, the player's mailbox with its claims, and coupon codes.</summary>
internal static partial class MailRoutes
{
    private const int MaxNotices = 50;
    private const int MaxCouponLength = 64;

    /// <summary>
    /// Exactly two uppercase ASCII letters: "KR" passes, while "kr" and "KOR" are answered with 400
    /// before the database is asked.
    /// </summary>
    [GeneratedRegex("^[A-Z]{2}$")]
    private static partial Regex CountryPattern();

    public static void Map(WebApplication app, ServerState state)
    {
        app.MapGet("/notices/{country}/fetch-all", (string country) =>
        {
            if (!CountryPattern().IsMatch(country)) return ServerState.Message(400, "The country code is invalid.");
            var list = new JsonArray();
            foreach (var notice in state.Database.Notices(country, state.NowMs, MaxNotices))
                list.Add(new JsonObject { ["title"] = notice.Title, ["content"] = notice.Content, ["publishedAt"] = notice.PublishedMs });
            return Results.Json(list);
        });
        app.MapGet("/posts/{uid}/fetch-all", (HttpContext c, string uid) =>
        {
            if (UserRoutes.Owner(RequestInfo.Of(c), uid) is { } refusal) return refusal;
            var list = new JsonArray();
            foreach (var post in state.Database.Mailbox(uid, state.NowMs))
            {
                // The items are stored as text, so they are parsed here to appear as a nested
                // array. Adding the string itself would send the client quoted JSON.
                list.Add(new JsonObject
                {
                    ["_id"] = post.Id, ["title"] = post.Title, ["content"] = post.Content,
                    ["expiredAt"] = post.ExpiredMs, ["items"] = JsonNode.Parse(post.Items),
                });
            }
            return Results.Json(list);
        });
        app.MapPost("/posts/{uid}/{mailId}/consume-one", (HttpContext c, string uid, string mailId) =>
        {
            if (UserRoutes.Owner(RequestInfo.Of(c), uid) is { } refusal) return refusal;
            // A malformed id gets the same 404 as an unknown post, and the database is not queried
            // for it.
            if (!ServerState.IdPattern().IsMatch(mailId)) return NoPost();
            // The outcome and the items come from the same call, and the items are parsed only
            // when the outcome is Claimed.
            var (outcome, items) = state.Database.ClaimPost(uid, mailId, state.NowMs);
            return outcome switch
            {
                ClaimOutcome.Claimed => Results.Json(JsonNode.Parse(items)),
                ClaimOutcome.Dismissed => ServerState.Message(400, "The post is dismissed."),
                _ => NoPost(),
            };
        });
        app.MapPost("/posts/{uid}/consume-all", (HttpContext c, string uid) =>
        {
            if (UserRoutes.Owner(RequestInfo.Of(c), uid) is { } refusal) return refusal;
            var claimed = state.Database.ClaimAllPosts(uid, state.NowMs);
            // Nothing left to claim is an empty grant, not a fault: a list the player still shows may be stale.
            var list = new JsonArray();
            // Each post contributes its own array, so the answer is nested by post: one post with
            // items a and b and another with c give [[a,b],[c]], not a flat list.
            foreach (string items in claimed) list.Add(JsonNode.Parse(items));
            return Results.Json(list);
        });
        app.MapPost("/coupons/consume-one", (Delegate)(async (HttpContext c) =>
        {
            var info = RequestInfo.Of(c);
            var (body, bad) = await JsonBody.ReadObject(c);
            if (bad is not null) return bad;
            // The attempt is counted per account before the code is looked at, so empty, overlong
            // and wrong codes use up the allowance too. A body that could not be read has already
            // returned and is not counted.
            if (state.Limiter.Add("coupon:" + info.Account!.Id) > state.Options.MaxCouponAttempts) return SignInRoutes.TooMany();
            string code = JsonBody.Text(body!, "couponCode").Trim();
            // Trimming comes first, so a code of spaces counts as empty. A length of 64 still goes
            // to the database, while 65 gets the same answer as an unknown code.
            if (code.Length is 0 or > MaxCouponLength) return ServerState.Message(404, "Coupon does not exist.");
            var (outcome, items) = state.Database.UseCoupon(code, info.Account.Id, state.NowMs);
            return outcome switch
            {
                CouponOutcome.Used => Results.Json(new JsonObject { ["items"] = JsonNode.Parse(items) }),
                CouponOutcome.NotFound => ServerState.Message(404, "Coupon does not exist."),
                CouponOutcome.Expired => ServerState.Message(400, "This coupon has expired."),
                CouponOutcome.AlreadyUsed => ServerState.Message(400, "This coupon has already been used."),
                _ => ServerState.Message(400, "This coupon has exceeded."),
            };
        }));
    }

    private static IResult NoPost() => ServerState.Message(404, "The post does not exist.");

    /// <summary>Reward items as the operator sends them: an array of objects, stored as given.</summary>
    internal static string? ItemsText(JsonObject body)
    {
        // Null means refused: "items" is absent, is not an array, or holds something other than an
        // object, a JSON null included. An empty array passes and is returned as "[]".
        if (body["items"] is not JsonArray items) return null;
        foreach (var item in items)
            if (item is not JsonObject) return null;
        return items.ToJsonString();
    }

    /// <summary>
    /// Reads a whole number that fits a long, or null. 1700000000000 is returned as it is, while
    /// 1.5, a quoted "1700", a JSON null and an absent member all give null. The callers decide
    /// what null means: a notice falls back to the current time, posts and coupons are refused.
    /// </summary>
    internal static long? Milliseconds(JsonObject body, string strKey)
    {
        if (body[strKey] is not JsonValue v) return null;
        if (v.TryGetValue(out long l)) return l;
        return v.TryGetValue(out JsonElement e) && e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out l) ? l : null;
    }
}
