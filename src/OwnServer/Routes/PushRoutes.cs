/*
 * Stores and removes push tokens for the signed-in account. Each route reads the body, checks it
 * and makes one database call. The server and account come from RequestInfo and not from the body,
 * so a client cannot name another user's account. Both routes rely on the request already having
 * an account.
 */
namespace OwnServer.Routes;

/// <summary>The devices' push tokens, kept per user. Nothing is pushed from this server.</summary>
internal static class PushRoutes
{
    private const int MaxTokenLength = 4096;

    public static void Map(WebApplication app, ServerState state)
    {
        app.MapPost("/cloud-messages/register-token", (Delegate)(async (HttpContext c) =>
        {
            var info = RequestInfo.Of(c);
            var (body, bad) = await JsonBody.ReadObject(c);
            if (bad is not null) return bad;
            string token = JsonBody.Text(body!, "token");
            int? platform = JsonBody.Int(body!, "cloudMessagePlatform");
            // A missing platform is null and fails this pattern like 0 or 3 does, so
            // platform.Value can be read below.
            if (platform is not (1 or 2)) return ServerState.Message(400, "The platform is invalid.");
            if (token.Length is 0 or > MaxTokenLength) return ServerState.Message(400, "The token is invalid.");
            state.Database.RegisterPushToken(info.Server, info.Account!.Id, platform.Value, token, state.NowMs);
            return Results.Json(new JsonObject());
        }));
        app.MapPost("/cloud-messages/unregister-token", (Delegate)(async (HttpContext c) =>
        {
            var info = RequestInfo.Of(c);
            var (body, bad) = await JsonBody.ReadObject(c);
            if (bad is not null) return bad;
            string token = JsonBody.Text(body!, "token");
            if (token.Length is 0 or > MaxTokenLength) return ServerState.Message(400, "The token is invalid.");
            // The answer is the same empty object whether or not the token was registered, so a
            // client can repeat the call.
            state.Database.UnregisterPushToken(info.Server, info.Account!.Id, token);
            return Results.Json(new JsonObject());
        }));
    }
}
