/*
 * Answers ranking queries from the list Rankings.Entries gives for the request's server. The top
 * list and the view around a player keep only the entries that pass Rankings.IsRanked and rely on
 * the order they arrive in. The arena match uses the unfiltered list and sorts it by closeness to
 * the player's own value. Query reads the optional numbers and keeps them within bounds.
 */
namespace OwnServer.Routes;

/// <summary>The ranking views: the top list, the entries around a player and an arena opponent. Public; no token.</summary>
internal static class RankingRoutes
{
    private const int MaxCount = 100;
    private const int MaxRange = 50;

    public static void Map(WebApplication app, ServerState state)
    {
        app.MapGet("/rankings/{name}/fetch-top", (HttpContext c, string name) =>
        {
            if (Rankings.ByView(name) is not { } kind) return ServerState.Message(404, "The ranking does not exist.");
            // Without a usable count the full 100 are sent. A count of 0 becomes 1, and 500
            // becomes 100.
            int count = Query(c, "count", MaxCount, 1, MaxCount);
            var list = new JsonArray();
            foreach (var entry in Rankings.Entries(state, RequestInfo.Of(c).Server, kind).Where(Rankings.IsRanked).Take(count)) list.Add(entry);
            return Results.Json(list);
        });
        app.MapGet("/rankings/{name}/fetch-around-user/{uid}", (HttpContext c, string name, string uid) =>
        {
            if (Rankings.ByView(name) is not { } kind) return ServerState.Message(404, "The ranking does not exist.");
            if (!ServerState.IdPattern().IsMatch(uid)) return ServerState.Message(404, "The user is not ranked.");
            int range = Query(c, "range", 0, 0, MaxRange);
            var entries = Rankings.Entries(state, RequestInfo.Of(c).Server, kind).Where(Rankings.IsRanked).ToList();
            int at = entries.FindIndex(e => e["userId"]!.GetValue<string>() == uid);
            if (at < 0) return ServerState.Message(404, "The user is not ranked.");
            var list = new JsonArray();
            // The player's own entry first, then the neighbours above and below.
            list.Add(entries[at]);
            // Max and Min cut the window at the ends of the list. With 10 entries, the player at
            // index 1 and a range of 3, the loop runs from 0 to 4 and the answer holds entries 1,
            // 0, 2, 3, 4.
            for (int i = Math.Max(0, at - range); i <= Math.Min(entries.Count - 1, at + range); i++)
                if (i != at) list.Add(entries[i]);
            return Results.Json(list);
        });
        app.MapGet("/rankings/arena/match-one/{uid}", (HttpContext c, string uid) =>
        {
            if (!ServerState.IdPattern().IsMatch(uid)) return ServerState.Message(404, "No opponent was found.");
            var entries = Rankings.Entries(state, RequestInfo.Of(c).Server, Rankings.ByView("arena")!);
            // A player without an arena entry counts as 0 and so meets the opponents whose targets
            // lie nearest to 0.
            long mine = entries.FirstOrDefault(e => e["userId"]!.GetValue<string>() == uid)?["target"]?.GetValue<long>() ?? 0;
            // The player is left out, then the five smallest distances are kept: for 100 against
            // 90, 130 and 400 the distances are 10, 30 and 300. Fewer than five opponents is fine.
            var near = entries.Where(e => e["userId"]!.GetValue<string>() != uid)
                .OrderBy(e => Math.Abs(e["target"]!.GetValue<long>() - mine)).Take(5).ToList();
            if (near.Count == 0) return ServerState.Message(404, "No opponent was found.");
            // A random pick among the nearest, so repeated calls can give different opponents.
            return Results.Json(near[Random.Shared.Next(near.Count)]);
        });
    }

    /// <summary>
    /// NumberStyles.None accepts digits alone, so "-5", "+5" and a number too large for an int give
    /// the default instead of being clamped.
    /// </summary>
    private static int Query(HttpContext context, string strName, int iDefault, int iMin, int iMax) =>
        int.TryParse(context.Request.Query[strName].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out int value)
            ? Math.Clamp(value, iMin, iMax)
            : iDefault;
}
