namespace Game.Net.OwnServer;

/// <summary>The start-up checks: server version, status, time, required client version; and the server list.</summary>
public sealed partial class G_QorBackendMGR
{
    private const string m_strKickedText = "The game is currently unavailable. please try after a while.";

    /// <summary>
    /// Version, then status, then time, then the required client version. A status other than online shows
    /// the offline box and stops here; a newer required version shows the update box and waits for good.
    /// </summary>
    public IEnumerator ProcessBackendInit()
    {
        yield return GetServerVersion();

        bool? online = null;
        yield return GetServerStatus(b => online = b);
        while (online is null) yield return null;
        if (online == false) yield break;

        bool? time = null;
        yield return ServerTimeRequest(b => time = b, bStartUp: true);
        while (time is null) yield return null;

        bool? needsUpdate = null;
        yield return ClientVersionRequest(b => needsUpdate = b, bStartUp: true);
        while (needsUpdate != false)
        {
            if (needsUpdate == true)
            {
                var box = OpenMessageBox(1, G_Text.Get("text_key_server_notice"), G_Text.Get("text_keydate_available"), () =>
                {
                    Application.OpenURL(G_QorSettings.m_strStorePageAddress);
                    Application.Quit();
                });
                box.ResetButtonLabel(G_Text.Get("text_key_ok"), G_Text.Get("text_key_confirm"), G_Text.Get("text_key_ignore"));
                needsUpdate = null;
            }
            yield return null;
        }

        m_bInitComplete = true;
        G_BackendMGR.a_instance.a_bInitComplete = true;
    }

    /// <summary>GET the base address: the server's version number; a reply switches the connection on.</summary>
    public IEnumerator GetServerVersion()
    {
        yield return SendWebRequest(GT_WebRequsetType.GET, "", "", (code, json) =>
        {
            if (code != GT_QorServerResultCode.Success)
            {
                OnCommonErrorProcess(code);
                return;
            }
            m_iServerVersion = json.GetIntegerData("versionNumber", 0);
            m_bConnectionState = true;
        });
    }

    /// <summary>GET "/status": exactly 1 is online.</summary>
    public IEnumerator GetServerStatus(Action<bool>? vCallback)
    {
        yield return SendWebRequest(GT_WebRequsetType.GET, "/status", "", (code, json) =>
        {
            if (code != GT_QorServerResultCode.Success)
            {
                OnCommonErrorProcess(code);
                vCallback?.Invoke(false);
                return;
            }
            if (GetData(json, "status") is null)
            {
                OnCommonErrorProcess(GT_QorServerResultCode.HttpOrNetworkError);
                vCallback?.Invoke(false);
                return;
            }
            bool online = json.GetIntegerData("status", 0) == 1;
            m_bConnectionState = online;
            // Offline or closed: the player is told so, rather than left at a bar that never fills.
            if (!online) OnCommonErrorProcess(GT_QorServerResultCode.Maintenance);
            vCallback?.Invoke(online);
        });
    }

    /// <summary>GET "/server-time": sets the game's server clock (UTC, plus 9 hours on KR2).</summary>
    public IEnumerator GetServerTime(Action<bool>? vCallback) => ServerTimeRequest(vCallback, bStartUp: false);

    private IEnumerator ServerTimeRequest(Action<bool>? vCallback, bool bStartUp)
    {
        if (!m_bConnectionState) yield break;
        yield return SendWebRequest(GT_WebRequsetType.GET, "/server-time", "", (code, json) =>
        {
            if (code != GT_QorServerResultCode.Success)
            {
                OnCommonErrorProcess(code);
                vCallback?.Invoke(false);
                return;
            }
            if (GetData(json, "timestamp") is null)
            {
                if (!bStartUp) return;
                OnCommonErrorProcess(GT_QorServerResultCode.HttpOrNetworkError);
                vCallback?.Invoke(false);
                return;
            }
            var time = UnixTimeToDateTime(json.GetLongData("timestamp", 0));
            if (Player.G_UserDataMGR.HasInstance && Player.G_UserDataMGR.a_instance.a_eServerIndex == GT_ServerList.KR2) time = time.AddHours(9);
            SetServerClock(time);
            EditorLog("Server Time : " + time.ToString("O", CultureInfo.InvariantCulture));
            vCallback?.Invoke(true);
        });
    }

    /// <summary>GET the required client version; the callback gets true when this client must update.</summary>
    public IEnumerator GetClientVersion(Action<bool>? vCallback) => ClientVersionRequest(vCallback, bStartUp: false);

    private IEnumerator ClientVersionRequest(Action<bool>? vCallback, bool bStartUp)
    {
        yield return SendWebRequest(GT_WebRequsetType.GET, "/fetch-latest-client-version/1", "", (code, json) =>
        {
            if (code != GT_QorServerResultCode.Success)
            {
                OpenMessageBox(1, G_Text.Get("text_key_server_error_title"), "load version info failed...", Application.Quit);
                return;
            }
            var necessary = GetData(json, "latestNecessaryVersion");
            if (GetData(json, "latestVersion") is null || necessary is null)
            {
                if (bStartUp) OnCommonErrorProcess(GT_QorServerResultCode.HttpOrNetworkError);
                return;
            }
            vCallback?.Invoke(IsUpdateNeeded(Application.version, necessary));
        });
    }

    /// <summary>
    /// Compares the application version with the required one: by its version text part by part when the
    /// server sends one (so 1.10.0 is above 1.9.9), otherwise by the number made of the digits.
    /// </summary>
    public static bool IsUpdateNeeded(string strClientVersion, JsonNode? vNecessary)
    {
        string required = vNecessary.GetStringData("versionString", "");
        if (TryParseVersion(required, out var need) && TryParseVersion(strClientVersion, out var have))
        {
            for (int i = 0; i < Math.Max(need.Length, have.Length); i++)
            {
                long a = i < have.Length ? have[i] : 0, b = i < need.Length ? need[i] : 0;
                if (a != b) return a < b;
            }
            return false;
        }
        long.TryParse(strClientVersion.Replace(".", ""), NumberStyles.None, CultureInfo.InvariantCulture, out long number);
        return number < vNecessary.GetLongData("versionNumber", 0);
    }

    private static bool TryParseVersion(string strText, out long[] arrayParts)
    {
        arrayParts = Array.Empty<long>();
        if (string.IsNullOrEmpty(strText)) return false;
        var parts = strText.Split('.');
        var values = new long[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            if (!long.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out values[i])) return false;
        arrayParts = values;
        return true;
    }

    /// <summary>GET "/server-list": shown servers by index; status 1 available, 2 and above listed but closed.</summary>
    public IEnumerator GetServerList(Action<bool>? vCallback)
    {
        m_dicServerList ??= new();
        m_dicServerList.Clear();
        yield return SendWebRequest(GT_WebRequsetType.GET, "/server-list", "", (code, json) =>
        {
            if (code != GT_QorServerResultCode.Success || json is not JsonArray list)
            {
                vCallback?.Invoke(false);
                return;
            }
            foreach (var entry in list)
            {
                int index = entry.GetIntegerData("index", -1), status = entry.GetIntegerData("status", 0);
                string name = entry.GetStringData("name", "");
                // A repeated index keeps its first entry.
                if (index < 0 || status <= 0 || name.Length == 0 || m_dicServerList.ContainsKey((GT_ServerList)index)) continue;
                m_dicServerList[(GT_ServerList)index] = new G_ServerDataClass { a_strServerName = name, a_bAvailable = status < 2 };
            }
            vCallback?.Invoke(true);
        });
    }

    /// <summary>GET "/users/{0}/check-kicked": a kicked player is told and leaves on confirm.</summary>
    public IEnumerator CheckUserKickState(Action<bool>? vCallback)
    {
        if (!m_bConnectionState || string.IsNullOrEmpty(m_strUserID)) yield break;
        yield return SendWebRequest(GT_WebRequsetType.GET, "/users/" + PathValue(m_strUserID) + "/check-kicked", "", (code, json) =>
        {
            if (code != GT_QorServerResultCode.Success)
            {
                OnCommonErrorProcess(code);
                vCallback?.Invoke(false);
                return;
            }
            bool kicked = GetData(json, "isKicked") switch
            {
                JsonValue v when v.TryGetValue(out bool b) => b,
                JsonValue v when v.TryGetValue(out string? s) => string.Equals(s, "true", StringComparison.OrdinalIgnoreCase),
                _ => false,
            };
            vCallback?.Invoke(kicked);
            if (!kicked) return;
            m_bConnectionState = false;
            OpenMessageBox(1, G_Text.Get("text_key_notice"), m_strKickedText, Application.Quit);
        });
    }
}
