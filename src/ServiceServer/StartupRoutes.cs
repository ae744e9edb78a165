/*
 * Maps the start-up calls, which answer from the clock and the operator settings without asking
 * for a player, and then the operator routes. Map registers the open routes first and returns
 * early when no operator key is set. The operator routes read and change the same OperatorSettings
 * that the status, version and notice routes report.
 */
namespace ServiceServer;

/// <summary>
/// The calls a client makes before it signs in (answered in maintenance too), and the operator's routes,
/// which exist only when the server was started with an operator key.
/// </summary>
internal static class StartupRoutes
{
    private const int MaxNotices = 50;

    public static void Map(WebApplication app)
    {
        app.MapGet("/v1/init", () => Results.Json(new JsonObject { ["service"] = "ready" }));

        // The invariant culture keeps the separators fixed whatever the machine's locale, and
        // milliseconds always take three digits.
        app.MapGet("/v1/time", (TimeProvider clock) => Results.Json(new JsonObject
        {
            ["utcTime"] = clock.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture),
        }));

        app.MapGet("/v1/status", (OperatorSettings settings) => Results.Json(new JsonObject { ["serverStatus"] = settings.ServerStatus }));

        app.MapGet("/v1/version", (OperatorSettings settings) =>
        {
            // One snapshot serves both values, and a missing setting is answered as null.
            var values = settings.Snapshot();
            return Results.Json(new JsonObject { ["version"] = values["latestVersion"]?.DeepClone(), ["type"] = values["versionType"]?.DeepClone() });
        });

        app.MapGet("/v1/notices", (int? limit, OperatorSettings settings) =>
        {
            var rows = new JsonArray();
            // A missing or non-array setting gives an empty list. Without a limit the first 10
            // notices are sent; 0 is raised to 1 and 200 is cut to 50.
            if (settings.Snapshot()["notices"] is JsonArray notices)
                foreach (var notice in notices.Take(Math.Clamp(limit ?? 10, 1, MaxNotices))) rows.Add(notice?.DeepClone());
            return Results.Json(new JsonObject { ["rows"] = rows });
        });

        // Answered in maintenance too: the maintenance box shows it.
        app.MapGet("/v1/notices/temporary", (OperatorSettings settings) => Results.Json(new JsonObject { ["notice"] = settings.TemporaryNotice }));

        var key = app.Services.GetRequiredService<ServiceServerOptions>().OperatorKey;
        // Leaves Map altogether, so a route added below this line exists only when a key is set.
        if (!OperatorKey.IsSet(key)) return;
        app.MapGet("/v1/operator/settings", (HttpContext context, OperatorSettings settings) =>
            ServiceApp.OperatorRefusal(context, key) ?? Results.Json(settings.Snapshot()));
        app.MapPut("/v1/operator/settings", async (HttpContext context, OperatorSettings settings) =>
        {
            // The key is checked before the body is read, so a refused caller changes nothing.
            if (ServiceApp.OperatorRefusal(context, key) is { } refusal) return refusal;
            var body = await ServiceApp.ReadBody(context.Request);
            // A failed Apply supplies the message for the 400 reply; a successful one is answered
            // with the settings as they now stand.
            return settings.Apply(body, out string? problem)
                ? Results.Json(settings.Snapshot())
                : new ServiceError(400, ServiceError.BadBody.ErrorCode, problem!).ToResult();
        });
    }
}
