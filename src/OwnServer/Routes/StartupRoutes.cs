/*
 * Answers the questions a client has before sign-in, without looking at an account. The handlers
 * read state.Settings.Current on each request, not once in Map, so settings replaced through the
 * operator routes show in the next answer without a restart.
 */
namespace OwnServer.Routes;

/// <summary>What a client asks before anyone signs in: version, status, time, required client version, server list.</summary>
internal static class StartupRoutes
{
    public static void Map(WebApplication app, ServerState state)
    {
        app.MapGet("/", () =>
        {
            // Held in a local so that both members come from the same settings object, even if the
            // settings are replaced meanwhile.
            var s = state.Settings.Current;
            return Results.Json(new JsonObject { ["versionString"] = s.versionString, ["versionNumber"] = s.versionNumber });
        });
        app.MapGet("/status", () => Results.Json(new JsonObject { ["status"] = state.Settings.Current.status }));
        app.MapGet("/server-time", () => Results.Json(new JsonObject { ["timestamp"] = state.NowMs }));
        // The int constraint is part of the route, so a path with a non-numeric platform does not
        // match and the handler is not run.
        app.MapGet("/fetch-latest-client-version/{platform:int}", (int platform) =>
        {
            var s = state.Settings.Current;
            return Results.Json(new JsonObject
            {
                ["latestVersion"] = Version(s.latestVersion),
                ["latestNecessaryVersion"] = Version(s.latestNecessaryVersion),
            });
        });
        app.MapGet("/server-list", () =>
        {
            var list = new JsonArray();
            foreach (var entry in state.Settings.Current.serverList)
                list.Add(new JsonObject { ["index"] = entry.index, ["name"] = entry.name, ["status"] = entry.status });
            return Results.Json(list);
        });
    }

    /// <summary>
    /// Builds a new object per call, because a JsonNode can sit under only one parent and the
    /// answer holds two of these.
    /// </summary>
    private static JsonObject Version(OperatorSettings.VersionInfo v) =>
        new() { ["versionNumber"] = v.versionNumber, ["versionString"] = v.versionString };
}
