/*
 * Shows and edits the operator settings, and holds the key check that OperatorContentRoutes uses
 * as well. An edit is laid over the JSON form of the current settings, turned back into a settings
 * object, checked with Problem and only then put in use by Replace. A refusal at an earlier step
 * therefore leaves the current settings in force.
 */
namespace OwnServer.Routes;

/// <summary>
/// Reading and replacing the operator settings, for an "operator-key" header equal to the key the server
/// was started with. Without a key the routes answer 404.
/// </summary>
internal static class OperatorRoutes
{
    public static void Map(WebApplication app, ServerState state)
    {
        // Allowed answers null when the key is right, so ?? goes on to the settings only then.
        app.MapGet("/operator/settings", (HttpContext c) =>
            Allowed(c, state) ?? Results.Json(OperatorSettingsStore.ToJson(state.Settings.Current)));
        app.MapPut("/operator/settings", (Delegate)(async (HttpContext c) =>
        {
            if (Allowed(c, state) is { } refusal) return refusal;
            // A partial edit changes only the members it names; the rest keep their current values.
            var (body, bad) = await JsonBody.ReadObject(c);
            if (bad is not null) return bad;
            if (OperatorSettingsStore.ToJson(state.Settings.Current) is not JsonObject merged) return ServerState.Message(500, "The settings cannot be read.");
            foreach (var (name, value) in body!)
            {
                // An unknown name is refused rather than ignored, so a misspelt setting does not
                // look saved. Members merged before it are dropped with the request.
                if (!merged.ContainsKey(name)) return ServerState.Message(400, $"There is no setting \"{name}\".");
                if (value is null) return ServerState.Message(400, $"The setting \"{name}\" cannot be null.");
                // A JsonNode can have only one parent and this value still belongs to the body, so
                // assigning it without a clone would throw.
                merged[name] = value.DeepClone();
            }
            try
            {
                var settings = merged.Deserialize<OperatorSettings>(OperatorSettings.m_vJson);
                // For a null result settings?.Problem() is null too, so the second test is what
                // catches it, and the message then says "empty".
                if (settings?.Problem() is not null || settings is null)
                    return ServerState.Message(400, "The settings are invalid: " + (settings?.Problem() ?? "empty") + ".");
                state.Settings.Replace(settings);
                return Results.Json(OperatorSettingsStore.ToJson(settings));
            }
            catch (JsonException)
            {
                // A member whose JSON type does not fit its setting, such as text for a number,
                // ends up here.
                return ServerState.Message(400, "The settings are invalid.");
            }
        }));
    }

    /// <summary>
    /// Null means the request may go on, and a caller must return anything else at once. Whether a
    /// key is set is tested first, so Matches only runs against a configured key. A missing header
    /// is compared as an empty string.
    /// </summary>
    internal static IResult? Allowed(HttpContext context, ServerState state)
    {
        string? key = state.Options.OperatorKey;
        if (!OperatorKey.IsSet(key)) return ServerState.Message(404, "Not found.");
        return OperatorKey.Matches(key, context.Request.Headers["operator-key"].ToString()) ? null : ServerState.Message(403, "The operator key is wrong.");
    }
}
