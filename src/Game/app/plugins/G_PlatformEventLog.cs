namespace Game.App;

/// <summary>
/// Where the analytics and attribution stand-ins send their events: one line each, appended to
/// "platform-events.log" in the player's data folder (time, service, name, parameters). A write that fails is
/// written to the error log and the game goes on.
/// </summary>
public static class G_PlatformEventLog
{
    public const string m_strFileName = "platform-events.log";

    /// <summary>One sent event.</summary>
    public readonly record struct Entry(string Service, string Name, string Parameters);

    private static readonly Engine.RuntimeLocal<List<Entry>> m_vSentLocal = new(() => new());
    private static List<Entry> m_vSent => m_vSentLocal.Value;

    /// <summary>The events sent in this process, oldest first (for tests and the developer screens).</summary>
    public static IReadOnlyList<Entry> a_vSent => m_vSent;

    public static string a_strPath => Path.Combine(Application.persistentDataPath, m_strFileName);

    public static void Append(string strService, string strName, IReadOnlyDictionary<string, string>? vParameters = null)
    {
        string parameters = vParameters is null ? "" : string.Join("&", vParameters.Select(p => Uri.EscapeDataString(p.Key) + "=" + Uri.EscapeDataString(p.Value)));
        m_vSent.Add(new Entry(strService, strName, parameters));
        try
        {
            string line = Clock.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture) + "\t" + strService + "\t" + strName + "\t" + parameters + "\n";
            File.AppendAllText(a_strPath, line, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error("Platform event not written: " + e.Message);
        }
    }

    /// <summary>Forgets the events of this process (a new test).</summary>
    public static void ClearForTests() => m_vSent.Clear();
}
