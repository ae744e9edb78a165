namespace ServiceServer;

/// <summary>
/// Each operator setting of the service with its kind, its range and its default: the one check of both the
/// settings file read at start and the operator's PUT, so neither takes what the other refuses.
/// </summary>
internal static class OperatorSettingRules
{
    private sealed record Rule(string Name, string Expected, Func<JsonNode?, bool> Fits, Func<JsonNode> Default);

    private static readonly string[] SandboxCatalogue =
    [
        "daily_growth_package", "daily_ruby_package", "event_pass_1", "event_pass_2027", "event_pass_2028", "event_pass_2029",
        "global_package", "growth_pass_1", "monthly_gold_package", "points_ruby_large", "points_ruby_small", "remove_ad", "ruby_pack_1",
        "ruby_pack_2", "ruby_pack_3", "ruby_pack_4", "ruby_pack_5", "ruby_pack_6", "stage_pass", "starter_package", "step_up_1",
        "step_up_2", "step_up_3", "step_up_arena_1", "step_up_arena_2", "step_up_stage_1", "step_up_stage_2", "weekly_gold_package",
        "year_end_package",
    ];

    private static readonly Rule[] Rules =
    [
        new("serverStatus", "0 (online), 1 (offline) or 2 (maintenance)", v => IsInt(v, 0, 2), () => JsonValue.Create(0)),
        new("latestVersion", "a text", IsText, () => JsonValue.Create("0.0.0")),
        new("versionType", "\"1\" (optional) or \"2\" (forced)", v => TextOf(v) is "1" or "2", () => JsonValue.Create("1")),
        new("notices", "an array", v => v is JsonArray, () => new JsonArray()),
        // The maintenance box's notice: any text, usually JSON with a "contents" member, which the game shows.
        // Empty until the operator writes one; the service then answers the notice of its status.
        new("temporaryNotice", "a text", IsText, () => JsonValue.Create("")),
        new("testers", "an array", v => v is JsonArray, () => new JsonArray()),
        // The test store's product keys (the shipped cash products' purchase ids) and its failure switch.
        new("sandboxCatalogue", "an array", v => v is JsonArray, () => new JsonArray(SandboxCatalogue.Select(k => (JsonNode?)JsonValue.Create(k)).ToArray())),
        new("sandboxStoreFails", "true or false", v => v is JsonValue b && b.GetValueKind() is JsonValueKind.True or JsonValueKind.False, () => JsonValue.Create(false)),
    ];

    public static JsonObject Defaults()
    {
        var values = new JsonObject();
        foreach (var rule in Rules) values[rule.Name] = rule.Default();
        return values;
    }

    public static bool IsSetting(string name) => Array.Exists(Rules, r => r.Name == name);

    /// <summary>What is wrong with the value as the named setting, or null when the setting takes it.</summary>
    public static string? Problem(string name, JsonNode? value)
    {
        var rule = Array.Find(Rules, r => r.Name == name);
        if (rule is null) return $"there is no setting \"{name}\"";
        return rule.Fits(value) ? null : $"\"{name}\" must be {rule.Expected}";
    }

    private static bool IsInt(JsonNode? node, int min, int max) =>
        node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out int i) && i >= min && i <= max;

    private static bool IsText(JsonNode? node) => TextOf(node) is not null;

    private static string? TextOf(JsonNode? node) =>
        node is JsonValue v && v.GetValueKind() == JsonValueKind.String && v.TryGetValue(out string? text) ? text : null;
}
