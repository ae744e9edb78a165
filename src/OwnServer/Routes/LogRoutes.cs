/*
 * Maps the route that stores a player's log entry: the body is read, collection and content are
 * checked, the account's rate is counted, and only then is the row inserted. RequestGate has
 * already set the account, since "/logs/" paths need a token.
 */
using System.Text.RegularExpressions;

namespace OwnServer.Routes;

/// <summary>Game logs of signed-in players, filed by collection.</summary>
internal static partial class LogRoutes
{
    private const int MaxContentLength = 16 * 1024;

    [GeneratedRegex("^[a-z0-9-]{1,64}$")]
    private static partial Regex CollectionPattern();

    public static void Map(WebApplication app, ServerState state)
    {
        app.MapPost("/logs/insert-one", (Delegate)(async (HttpContext c) =>
        {
            var info = RequestInfo.Of(c);
            var (body, bad) = await JsonBody.ReadObject(c);
            if (bad is not null) return bad;
            string collection = JsonBody.Text(body!, "collection"), content = JsonBody.Text(body!, "content");
            if (!CollectionPattern().IsMatch(collection)) return ServerState.Message(400, "The collection is invalid.");
            if (content.Length > MaxContentLength) return ServerState.Message(400, "The content is too long.");
            // Counted after validation, so a malformed log uses up none of the quota; at the
            // default of 600 a count of 601 is refused.
            if (state.Limiter.Add("log:" + info.Account!.Id) > state.Options.MaxLogsPerWindow) return SignInRoutes.TooMany();
            state.Database.InsertLog(info.Server, info.Account.Id, collection, content, state.NowMs, state.Options.MaxLogsPerAccount);
            return Results.Json(new JsonObject());
        }));
    }
}
