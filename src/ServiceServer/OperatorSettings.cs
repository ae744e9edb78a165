namespace ServiceServer;

/// <summary>
/// What the operator sets: server status, latest client version and its update type, notices and testers.
/// Read from "service-settings.json" in the data folder (written with defaults when missing) and changed by
/// the operator routes, which write the file back.
/// </summary>
internal sealed class OperatorSettings
{
    public const string FileName = "service-settings.json";

    /// <summary>Until the operator writes one: a short notice in English and in Korean, one line each.</summary>
    public static readonly string DefaultTemporaryNotice = new JsonObject
    {
        ["contents"] = "The server is under maintenance. Please try again later.\n서버 점검 중입니다. 잠시 후 다시 접속해 주세요.",
    }.ToJsonString(new JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });

    private readonly SettingsFile _file;
    private readonly object _gate = new();
    private JsonObject _values;

    // Every player call asks for the status: kept apart so that asking takes no lock.
    private volatile int _serverStatus;

    public OperatorSettings(string dataDirectory)
    {
        _file = new SettingsFile(dataDirectory, FileName);
        _values = Defaults();
        if (_file.Exists)
        {
            try
            {
                if (JsonNode.Parse(_file.ReadText()) is JsonObject read)
                    foreach (var (name, value) in read) _values[name] = value?.DeepClone();
            }
            catch (JsonException e)
            {
                Console.Error.WriteLine($"{FileName} is not valid JSON ({e.Message}); the defaults are used.");
            }
        }
        else
        {
            Write();
        }
        _serverStatus = Read("serverStatus", 0);
    }

    /// <summary>0 online, 1 offline, 2 maintenance.</summary>
    public int ServerStatus => _serverStatus;

    public bool InMaintenance => ServerStatus == 2;

    public JsonObject Snapshot()
    {
        lock (_gate) return (JsonObject)_values.DeepClone();
    }

    /// <summary>
    /// Sets the named members; false, changing nothing, when one is not an operator setting or its value is not
    /// of the setting's kind (a status given as text would otherwise be stored and read as online).
    /// </summary>
    public bool Apply(JsonObject changes)
    {
        lock (_gate)
        {
            var defaults = Defaults();
            foreach (var (name, value) in changes)
                if (!defaults.TryGetPropertyValue(name, out var fallback) || !SameKind(value, fallback)) return false;
            foreach (var (name, value) in changes) _values[name] = value?.DeepClone();
            _serverStatus = Read("serverStatus", 0);
            Write();
            return true;
        }
    }

    private static bool SameKind(JsonNode? value, JsonNode? fallback)
    {
        if (value is null || fallback is null) return false;
        // True and false are one kind: a switch may be turned either way.
        static JsonValueKind Kind(JsonNode n) => n.GetValueKind() is JsonValueKind.False ? JsonValueKind.True : n.GetValueKind();
        if (Kind(value) != Kind(fallback)) return false;
        return value.GetValueKind() != JsonValueKind.Number || (value is JsonValue number && number.TryGetValue(out int _));
    }

    private int Read(string name, int fallback)
    {
        lock (_gate)
        {
            return _values[name] is JsonValue v && v.TryGetValue(out int i) ? i : fallback;
        }
    }

    private static JsonObject Defaults() => new()
    {
        ["serverStatus"] = 0,
        ["latestVersion"] = "0.0.0",
        ["versionType"] = "1",
        ["notices"] = new JsonArray(),
        // The maintenance box's notice: any text, usually JSON with a "contents" member, which the game shows.
        ["temporaryNotice"] = DefaultTemporaryNotice,
        ["testers"] = new JsonArray(),
        // The test store's product keys (the shipped cash products' purchase ids) and its failure switch.
        ["sandboxCatalogue"] = new JsonArray(SandboxCatalogue.Select(k => (JsonNode?)JsonValue.Create(k)).ToArray()),
        ["sandboxStoreFails"] = false,
    };

    private static readonly string[] SandboxCatalogue =
    [
        "daily_growth_package", "daily_ruby_package", "event_pass_1", "event_pass_2027", "event_pass_2028", "event_pass_2029",
        "global_package", "growth_pass_1", "monthly_gold_package", "points_ruby_large", "points_ruby_small", "remove_ad", "ruby_pack_1",
        "ruby_pack_2", "ruby_pack_3", "ruby_pack_4", "ruby_pack_5", "ruby_pack_6", "stage_pass", "starter_package", "step_up_1",
        "step_up_2", "step_up_3", "step_up_arena_1", "step_up_arena_2", "step_up_stage_1", "step_up_stage_2", "weekly_gold_package",
        "year_end_package",
    ];

    /// <summary>Whether the test store sells the key now (in the catalogue, and the failure switch off).</summary>
    public bool SandboxSells(string key)
    {
        lock (_gate)
        {
            if (_values["sandboxStoreFails"] is JsonValue fails && fails.TryGetValue(out bool failing) && failing) return false;
            return _values["sandboxCatalogue"] is JsonArray list
                && list.Any(k => k is JsonValue v && v.TryGetValue(out string? s) && string.Equals(s, key, StringComparison.Ordinal));
        }
    }

    private void Write()
    {
        try
        {
            _file.Write(_values.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"{FileName} could not be written: {e.Message}");
        }
    }
}
