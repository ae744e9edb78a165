using System.Text.Json;

namespace Game.DevTools;

/// <summary>
/// The developer test server's address and token. They are local settings of a developer's machine, never
/// part of the repository: the environment variables below, or "devtools.local.json" in the data folder
/// ({"testServer": "...", "testToken": "..."}).
/// </summary>
public static class G_DevToolSettings
{
    public const string m_strServerVariable = "IDLEHERO_DEV_TEST_SERVER";
    public const string m_strTokenVariable = "IDLEHERO_DEV_TEST_TOKEN";
    public const string m_strFileName = "devtools.local.json";

    /// <summary>Set by a test or a tool; when empty the local settings are read.</summary>
    public static string m_strTestServer = "";
    public static string m_strTestToken = "";

    public static string TestServer() => m_strTestServer.Length > 0 ? m_strTestServer : Read(m_strServerVariable, "testServer").TrimEnd('/');

    public static string TestToken() => m_strTestToken.Length > 0 ? m_strTestToken : Read(m_strTokenVariable, "testToken");

    private static string Read(string strVariable, string strMember)
    {
        if (Environment.GetEnvironmentVariable(strVariable) is { Length: > 0 } value) return value;
        try
        {
            string path = Path.Combine(Application.persistentDataPath, m_strFileName);
            if (!File.Exists(path)) return "";
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            return doc.RootElement.TryGetProperty(strMember, out var member) && member.ValueKind == JsonValueKind.String ? member.GetString() ?? "" : "";
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error("Developer settings unreadable: " + e.Message);
            return "";
        }
    }
}
