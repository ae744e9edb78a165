namespace ServiceServer;

/// <summary>
/// What the operator sets: server status, latest client version and its update type, notices and testers.
/// Read from "service-settings.json" in the data folder (written with defaults when missing) and changed by
/// the operator routes, which write the file back. Both take a setting only by <see cref="OperatorSettingRules"/>.
/// </summary>
internal sealed class OperatorSettings
{
    public const string FileName = "service-settings.json";

    /// <summary>The notice while the operator has written none, in maintenance: one line in English, one in Korean.</summary>
    public static readonly string MaintenanceNotice =
        Contents("The server is under maintenance. Please try again later.\n서버 점검 중입니다. 잠시 후 다시 접속해 주세요.");

    /// <summary>The notice while the operator has written none, in any other status.</summary>
    public static readonly string NoMaintenanceNotice = Contents("No maintenance is scheduled.\n예정된 점검이 없습니다.");

    /// <summary>
    /// The maintenance text the service once wrote into every new settings file as the notice; a file holding it
    /// holds no notice of the operator's.
    /// </summary>
    public const string EarlierDefaultNotice =
        "{\"contents\":\"The server is under maintenance. Please try again later.\\n서버 점검 중입니다. 잠시 후 다시 접속해 주세요.\"}";

    private readonly SettingsFile _file;
    private readonly TextWriter _log;
    private readonly object _gate = new();
    private readonly JsonObject _values;

    // Every player call asks for the status: kept apart so that asking takes no lock.
    private volatile int _serverStatus;

    public OperatorSettings(string dataDirectory, TextWriter? log = null)
    {
        _file = new SettingsFile(dataDirectory, FileName);
        _log = log ?? Console.Error;
        _values = OperatorSettingRules.Defaults();
        if (_file.Exists) Load();
        else Write();
        _serverStatus = Read("serverStatus", 0);
    }

    /// <summary>0 online, 1 offline, 2 maintenance.</summary>
    public int ServerStatus => _serverStatus;

    public bool InMaintenance => ServerStatus == 2;

    /// <summary>The operator's temporary notice; until one is written, the notice of the current status.</summary>
    public string TemporaryNotice
    {
        get
        {
            string text;
            lock (_gate) text = _values["temporaryNotice"] is JsonValue v && v.TryGetValue(out string? s) ? s : "";
            if (text.Length > 0) return text;
            return InMaintenance ? MaintenanceNotice : NoMaintenanceNotice;
        }
    }

    public JsonObject Snapshot()
    {
        lock (_gate) return (JsonObject)_values.DeepClone();
    }

    /// <summary>Sets the named members; false, changing nothing, when one is not an operator setting or its value is outside its kind or range.</summary>
    public bool Apply(JsonObject changes) => Apply(changes, out _);

    /// <inheritdoc cref="Apply(JsonObject)"/>
    public bool Apply(JsonObject changes, out string? problem)
    {
        lock (_gate)
        {
            foreach (var (name, value) in changes)
            {
                problem = OperatorSettingRules.Problem(name, value);
                if (problem is not null) return false;
            }
            foreach (var (name, value) in changes) _values[name] = value?.DeepClone();
            _serverStatus = Read("serverStatus", 0);
            Write();
            problem = null;
            return true;
        }
    }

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

    // The service keeps no last good settings and the next PUT writes these over the file, so a bad member costs
    // only itself: it takes its default and the others stay. Only a file that is no readable object is set aside whole.
    private void Load()
    {
        var read = _file.ReadMembers(_log, (name, value) => OperatorSettingRules.Problem(name, value) is { } problem
            ? problem + (OperatorSettingRules.IsSetting(name) ? "; its default is used" : "; it is left out")
            : null, "the defaults are used");
        if (read is null) return;
        foreach (var (name, value) in read) _values[name] = value?.DeepClone();
        if (_values["temporaryNotice"] is JsonValue notice && notice.TryGetValue(out string? text) && text == EarlierDefaultNotice)
            _values["temporaryNotice"] = "";
    }

    private int Read(string name, int fallback)
    {
        lock (_gate)
        {
            return _values[name] is JsonValue v && v.TryGetValue(out int i) ? i : fallback;
        }
    }

    private static string Contents(string text) => new JsonObject { ["contents"] = text }
        .ToJsonString(new JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });

    private void Write()
    {
        try
        {
            _file.Write(_values.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (IOException e)
        {
            _log.WriteLine($"{FileName} could not be written: {e.Message}");
        }
    }
}
