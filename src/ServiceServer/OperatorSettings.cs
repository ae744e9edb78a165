using System.Text.Json;
using System.Text.Json.Nodes;

namespace ServiceServer;

/// <summary>
/// What the operator sets: server status, latest client version and its update type, notices and testers.
/// Read from "service-settings.json" in the data folder (written with defaults when missing) and changed by
/// the operator routes, which write the file back.
/// </summary>
internal sealed class OperatorSettings
{
    public const string FileName = "service-settings.json";

    private readonly string _path;
    private readonly object _gate = new();
    private JsonObject _values;

    public OperatorSettings(string dataDirectory)
    {
        _path = Path.Combine(dataDirectory, FileName);
        _values = Defaults();
        if (File.Exists(_path))
        {
            try
            {
                if (JsonNode.Parse(File.ReadAllText(_path)) is JsonObject read)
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
    }

    /// <summary>0 online, 1 offline, 2 maintenance.</summary>
    public int ServerStatus => Read("serverStatus", 0);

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
            Write();
            return true;
        }
    }

    private static bool SameKind(JsonNode? value, JsonNode? fallback)
    {
        if (value is null || fallback is null || value.GetValueKind() != fallback.GetValueKind()) return false;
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
        // The maintenance box's notice: any text, usually JSON with a "contents" member.
        ["temporaryNotice"] = "",
        ["testers"] = new JsonArray(),
    };

    private void Write()
    {
        try
        {
            File.WriteAllText(_path, _values.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"{FileName} could not be written: {e.Message}");
        }
    }
}
