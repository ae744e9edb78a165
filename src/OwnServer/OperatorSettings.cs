using System.Text.Json.Serialization;

namespace OwnServer;

/// <summary>
/// What the operator sets: versions, status, the server list, maintenance and the per-server lists of
/// testers, kicked, blocked and deleted users. Kept in operator.json of the data folder; edited there or
/// through the operator routes. Per-server lists are keyed by the server index as text ("0", "6").
/// </summary>
public sealed class OperatorSettings
{
    public string versionString { get; set; } = "1.0.0";

    public int versionNumber { get; set; } = 100;

    /// <summary>1 online; anything else keeps clients at the start.</summary>
    public int status { get; set; } = 1;

    public VersionInfo latestVersion { get; set; } = new();

    public VersionInfo latestNecessaryVersion { get; set; } = new();

    public List<ServerEntry> serverList { get; set; } = new()
    {
        new ServerEntry { index = 0, name = "Global", status = 1 },
        new ServerEntry { index = 6, name = "KR2", status = 1 },
    };

    public bool maintenance { get; set; }

    /// <summary>The weekly rankings reset on this day of the server clock ...</summary>
    public DayOfWeek weeklyResetDay { get; set; } = DayOfWeek.Sunday;

    /// <summary>... this many minutes after midnight; kept inside the game's closed window (00:00 to 00:10).</summary>
    public int weeklyResetMinute { get; set; } = 5;

    /// <summary>The maintenance text per language key ("EN", "KR", "JP", "CN", "ID").</summary>
    public Dictionary<string, string> urgentMessage { get; set; } = new() { ["EN"] = "The server is under maintenance." };

    /// <summary>Nicknames or user ids whose "maintenance-bypass" counts on signed-in routes.</summary>
    public Dictionary<string, List<string>> testers { get; set; } = new();

    public Dictionary<string, List<string>> kicked { get; set; } = new();

    public Dictionary<string, List<string>> blocked { get; set; } = new();

    public Dictionary<string, List<string>> deleted { get; set; } = new();

    /// <summary>The product keys the sandbox store sells: the shipped cash products' purchase ids.</summary>
    public List<string> sandboxCatalogue { get; set; } =
    [
        "daily_growth_package", "daily_ruby_package", "event_pass_1", "event_pass_2027", "event_pass_2028", "event_pass_2029",
        "global_package", "growth_pass_1", "monthly_gold_package", "points_ruby_large", "points_ruby_small", "remove_ad", "ruby_pack_1",
        "ruby_pack_2", "ruby_pack_3", "ruby_pack_4", "ruby_pack_5", "ruby_pack_6", "stage_pass", "starter_package", "step_up_1",
        "step_up_2", "step_up_3", "step_up_arena_1", "step_up_arena_2", "step_up_stage_1", "step_up_stage_2", "weekly_gold_package",
        "year_end_package",
    ];

    /// <summary>Makes every sandbox purchase fail, to try the client's failure path.</summary>
    public bool sandboxStoreFails { get; set; }

    public bool IsListed(Dictionary<string, List<string>> lists, int iServer, string? strValue) =>
        strValue is { Length: > 0 }
        && lists.TryGetValue(iServer.ToString(System.Globalization.CultureInfo.InvariantCulture), out var list)
        && list.Contains(strValue, StringComparer.Ordinal);

    /// <summary>
    /// What makes the settings unusable (a null where the routes read a value, a value outside its range), or
    /// null when they are sound. An edit of the file or through the operator route with such a value keeps the
    /// last good settings.
    /// </summary>
    public string? Problem()
    {
        if (versionString is null || latestVersion?.versionString is null || latestNecessaryVersion?.versionString is null)
            return "a version is null";
        if (serverList is null || serverList.Any(e => e?.name is null)) return "the server list holds a null";
        if (serverList.Count == 0) return "the server list is empty";
        if (serverList.Select(e => e.index).Distinct().Count() != serverList.Count) return "two servers have the same index";
        if (!Enum.IsDefined(weeklyResetDay)) return "the weekly reset day is not 0 (Sunday) to 6 (Saturday)";
        if (urgentMessage is null || urgentMessage.Values.Any(v => v is null)) return "an urgent message is null";
        foreach (var lists in new[] { testers, kicked, blocked, deleted })
            if (lists is null || lists.Values.Any(l => l is null || l.Any(v => v is null))) return "a user list holds a null";
        if (sandboxCatalogue is null || sandboxCatalogue.Any(k => k is null)) return "the sandbox catalogue holds a null";
        return null;
    }

    public sealed class VersionInfo
    {
        public string versionString { get; set; } = "1.0.0";

        public int versionNumber { get; set; } = 100;
    }

    public sealed class ServerEntry
    {
        public int index { get; set; }

        public string name { get; set; } = "";

        public int status { get; set; }
    }

    internal static readonly JsonSerializerOptions m_vJson = new()
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };
}

/// <summary>Holds the settings in memory and follows edits of the file.</summary>
internal sealed class OperatorSettingsStore
{
    public const string FileName = "operator.json";

    private readonly SettingsFile m_vFile;
    private readonly object m_vGate = new();
    private OperatorSettings m_vCurrent;
    private DateTime m_vFileTime;
    private long m_lNextCheck;

    public OperatorSettingsStore(string strDataDirectory)
    {
        m_vFile = new SettingsFile(strDataDirectory, FileName);
        if (!m_vFile.Exists) Write(new OperatorSettings());
        m_vCurrent = Read() ?? new OperatorSettings();
    }

    /// <summary>The settings; the file is looked at again at most once a second.</summary>
    public OperatorSettings Current
    {
        get
        {
            long now = Environment.TickCount64;
            if (now < Volatile.Read(ref m_lNextCheck)) return m_vCurrent;
            lock (m_vGate)
            {
                m_lNextCheck = now + 1000;
                var time = m_vFile.LastWriteUtc;
                if (time != m_vFileTime)
                {
                    var read = Read();
                    if (read is not null) m_vCurrent = read;
                }
                return m_vCurrent;
            }
        }
    }

    /// <summary>The write time of the file as last read, usable or not: a test waits for an edit to be looked at.</summary>
    internal DateTime FileTimeRead
    {
        get
        {
            lock (m_vGate) return m_vFileTime;
        }
    }

    public string FilePath => m_vFile.FilePath;

    public void Replace(OperatorSettings settings)
    {
        lock (m_vGate)
        {
            Write(settings);
            m_vCurrent = settings;
        }
    }

    public static JsonNode ToJson(OperatorSettings settings) => JsonSerializer.SerializeToNode(settings, OperatorSettings.m_vJson)!;

    private OperatorSettings? Read()
    {
        try
        {
            var text = m_vFile.ReadText();
            m_vFileTime = m_vFile.LastWriteUtc;
            var read = JsonSerializer.Deserialize<OperatorSettings>(text, OperatorSettings.m_vJson);
            if (read?.Problem() is { } problem)
            {
                Console.Error.WriteLine($"operator.json is not usable ({problem}); keeping the last settings.");
                return null;
            }
            return read;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            // A half-edited file keeps the last good settings.
            Console.Error.WriteLine($"operator.json could not be read ({e.GetType().Name}); keeping the last settings.");
            return null;
        }
    }

    private void Write(OperatorSettings settings)
    {
        m_vFile.Write(JsonSerializer.Serialize(settings, OperatorSettings.m_vJson));
        m_vFileTime = m_vFile.LastWriteUtc;
    }
}
