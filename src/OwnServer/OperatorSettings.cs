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

    /// <summary>... this many minutes after midnight, 0 to 9: inside the game's closed window (00:00 to before 00:10).</summary>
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
        // The "server" header names 0 to 6 only: a server of another index is one no request reaches.
        if (serverList.Find(e => !IsServerIndex(e.index)) is { } unreachable) return $"the server index {unreachable.index} is not 0 to 6";
        if (!Enum.IsDefined(weeklyResetDay)) return "the weekly reset day is not 0 (Sunday) to 6 (Saturday)";
        if (weeklyResetMinute is < 0 or > MaxWeeklyResetMinute) return "the weekly reset minute is not 0 to 9";
        if (urgentMessage is null || urgentMessage.Values.Any(v => v is null)) return "an urgent message is null";
        foreach (var lists in new[] { testers, kicked, blocked, deleted })
            if (lists is null || lists.Values.Any(l => l is null || l.Any(v => v is null))) return "a user list holds a null";
        if (sandboxCatalogue is null || sandboxCatalogue.Any(k => k is null)) return "the sandbox catalogue holds a null";
        return null;
    }

    public const int MaxWeeklyResetMinute = 9;

    public static bool IsServerIndex(int iIndex) => iIndex is >= 0 and <= 6;

    /// <summary>
    /// Brings into range the two values a file written before their ranges were checked may hold, instead of
    /// losing the whole file over them: the reset minute is clamped as it was used, and a server no request can
    /// name is left out (the defaults' list when none is left). Says what it changed, one line each.
    /// </summary>
    internal List<string> BringEarlierValuesIntoRange()
    {
        var changes = new List<string>();
        if (weeklyResetMinute is < 0 or > MaxWeeklyResetMinute)
        {
            int clamped = Math.Clamp(weeklyResetMinute, 0, MaxWeeklyResetMinute);
            changes.Add($"the weekly reset minute {weeklyResetMinute} is not 0 to 9; {clamped} is used");
            weeklyResetMinute = clamped;
        }
        if (serverList is null) return changes;
        int before = serverList.Count;
        foreach (var entry in serverList.FindAll(e => e is not null && !IsServerIndex(e.index)))
        {
            changes.Add($"the server \"{entry.name}\" has the index {entry.index}, not 0 to 6; it is left out");
            serverList.Remove(entry);
        }
        if (serverList.Count == 0 && before > 0)
        {
            serverList = new OperatorSettings().serverList;
            changes.Add("no server is left; the default server list is used");
        }
        return changes;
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

    /// <summary>
    /// Where the file names a member that the settings read back do not have (a misspelt member of a server entry
    /// or a version, say), as a path such as "serverList[1].nmae": the reader skipped it.
    /// </summary>
    internal static IEnumerable<string> UnknownMembers(JsonNode? read, JsonNode? kept, string path)
    {
        switch (read, kept)
        {
            case (JsonObject r, JsonObject k):
                foreach (var (name, value) in r)
                {
                    string inner = path.Length == 0 ? name : path + "." + name;
                    if (!k.ContainsKey(name)) yield return inner;
                    else foreach (string found in UnknownMembers(value, k[name], inner)) yield return found;
                }
                break;
            case (JsonArray r, JsonArray k) when r.Count == k.Count:
                for (int i = 0; i < r.Count; i++)
                    foreach (string found in UnknownMembers(r[i], k[i], $"{path}[{i}]")) yield return found;
                break;
        }
    }

    /// <summary>An operator's hand edit may hold comments and a trailing comma.</summary>
    internal static readonly JsonDocumentOptions m_vDocument = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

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
    private readonly TextWriter m_vLog;
    private readonly object m_vGate = new();
    private OperatorSettings m_vCurrent;
    private DateTime m_vFileTime;
    private long m_lNextCheck;

    public OperatorSettingsStore(string strDataDirectory, TextWriter? vLog = null)
    {
        m_vFile = new SettingsFile(strDataDirectory, FileName);
        m_vLog = vLog ?? Console.Error;
        if (!m_vFile.Exists) Write(new OperatorSettings());
        m_vCurrent = Read(bAtStart: true) ?? new OperatorSettings();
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
                    var read = Read(bAtStart: false);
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

    // At start there are no last good settings, and the next PUT writes what is in memory over the file: a file
    // from before the ranges were checked is brought into range there rather than refused whole.
    private OperatorSettings? Read(bool bAtStart)
    {
        string instead = bAtStart ? "the defaults are used" : "keeping the last settings";
        try
        {
            m_vFileTime = m_vFile.LastWriteUtc;
            var members = m_vFile.ReadMembers(m_vLog, (name, _) => m_vMembers.Contains(name) ? null : $"there is no setting \"{name}\"; it is left out",
                instead, OperatorSettings.m_vDocument);
            if (members is null) return null;
            var read = members.Deserialize<OperatorSettings>(OperatorSettings.m_vJson);
            if (read is not null)
                foreach (string path in OperatorSettings.UnknownMembers(members, ToJson(read), ""))
                    m_vLog.WriteLine($"{FileName}: there is no member \"{path}\"; it is left out.");
            if (read is not null && bAtStart)
                foreach (string change in read.BringEarlierValuesIntoRange()) m_vLog.WriteLine($"{FileName}: {change}.");
            if ((read is null ? "it holds null" : read.Problem()) is { } problem)
            {
                m_vLog.WriteLine($"{FileName} is not usable ({problem}); {instead}.");
                return null;
            }
            return read;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            // A half-edited file keeps the last good settings.
            m_vLog.WriteLine($"{FileName} could not be read ({e.GetType().Name}); {instead}.");
            return null;
        }
    }

    /// <summary>The settings' own members, the names a file may hold (the operator's PUT takes the same ones).</summary>
    private static readonly HashSet<string> m_vMembers = ToJson(new OperatorSettings()).AsObject().Select(m => m.Key).ToHashSet(StringComparer.Ordinal);

    private void Write(OperatorSettings settings)
    {
        m_vFile.Write(JsonSerializer.Serialize(settings, OperatorSettings.m_vJson));
        m_vFileTime = m_vFile.LastWriteUtc;
    }
}
