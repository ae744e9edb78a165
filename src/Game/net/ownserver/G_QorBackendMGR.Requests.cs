namespace Game.Net.OwnServer;

/// <summary>Building, sending and classifying one own-server request.</summary>
public sealed partial class G_QorBackendMGR
{
    private const string m_strExpiredTokenMessage = "Expired authentication token.";
    private const string m_strMaintenanceMessage = "The service is under maintenance.";

    /// <summary>The path words whose requests carry "auth-token".</summary>
    private static readonly string[] m_arrayAuthPathWords =
        { "custom-tables", "update-one", "delete-one", "posts", "coupons", "logs", "cloud-messages", "/store/" };

    /// <summary>True when both the user id and the login token are known.</summary>
    public bool CheckCommonRequestCondition() => !string.IsNullOrEmpty(m_strUserID) && !string.IsNullOrEmpty(m_strAuthToken);

    /// <summary>The member under the key of a JSON object, or null when absent (or not an object).</summary>
    public static JsonNode? GetData(JsonNode? vJson, string strKey) => vJson.GetJsonData(strKey);

    /// <summary>Whether the path's request carries the login token (plain, case-sensitive substrings).</summary>
    public static bool NeedsAuthHeader(string strPath)
    {
        foreach (var word in m_arrayAuthPathWords)
            if (strPath.Contains(word, StringComparison.Ordinal)) return true;
        return strPath.Contains("guilds", StringComparison.Ordinal) && !strPath.Contains("/guilds/fetch-guild-info", StringComparison.Ordinal);
    }

    /// <summary>A value put into a path: percent-encoded, so no id can add path parts or a query.</summary>
    public static string PathValue(string? strValue) => Uri.EscapeDataString(strValue ?? "");

    /// <summary>The headers of a request, in the order they are sent.</summary>
    public List<KeyValuePair<string, string>> BuildHeaders(string strPath, string strParamText)
    {
        var headers = new List<KeyValuePair<string, string>>(4);
        if (strParamText.Length > 0) headers.Add(new("content-type", "application/json"));
        var server = G_UserDataMGR.HasInstance ? G_UserDataMGR.a_instance.a_eServerIndex : GT_ServerList.None;
        if (server != GT_ServerList.None) headers.Add(new("server", ((int)server).ToString(CultureInfo.InvariantCulture)));
        if (G_BackendMGR.a_instance.IsWhiteList()) headers.Add(new("maintenance-bypass", "1"));
        if (NeedsAuthHeader(strPath)) headers.Add(new("auth-token", m_strAuthToken));
        return headers;
    }

    /// <summary>
    /// Sends one request and calls the callback once with the classified reply (never, while a maintenance
    /// box is open, for a maintenance reply). The callback may be null.
    /// </summary>
    public IEnumerator SendWebRequest(GT_WebRequsetType eType, string strPath, string strParams, Action<GT_QorServerResultCode, JsonNode?>? vCallback)
    {
        if (G_QorSettings.m_bStarting)
        {
            float until = Engine.Time.realtimeSinceStartup + G_QorSettings.m_fStartWaitSeconds;
            while (G_QorSettings.m_bStarting && Engine.Time.realtimeSinceStartup < until) yield return null;
        }
        string paramText = strParams ?? "";
        byte[]? body = null;
        if (eType == GT_WebRequsetType.POST)
        {
            if (paramText.Length == 0) paramText = "{}";
            body = Encoding.UTF8.GetBytes(paramText);
        }
        var request = new G_QorHttpRequest(eType == GT_WebRequsetType.POST ? "POST" : "GET", G_QorSettings.m_strBaseAddress + strPath,
            BuildHeaders(strPath, paramText), body);
        var transfer = G_QorSettings.m_vTransport.SendAsync(request, G_QorSettings.m_vRequestTimeout);
        while (!transfer.IsCompleted) yield return null;
        var reply = transfer.IsCompletedSuccessfully ? transfer.Result : G_QorHttpReply.NoReply;
        HandleReply(eType, strPath, paramText, reply, vCallback);
    }

    /// <summary>
    /// The entry of the guild module: checks the signed-in state, sends, calls back and then runs the
    /// common error handling for anything but success.
    /// </summary>
    public void SendCustomWebRequest(GT_WebRequsetType eType, string strPath, G_QorParams? vParams, Action<GT_QorServerResultCode, JsonNode?>? vCallback)
    {
        if (!CheckCommonRequestCondition())
        {
            vCallback?.Invoke(GT_QorServerResultCode.AccountSettingFailed, null);
            return;
        }
        StartCoroutine(SendWebRequest(eType, strPath, G_QorParams.ToText(vParams), WithCommonErrors(vCallback)));
    }

    /// <summary>Calls the caller first, then the common error handling for any code but success.</summary>
    private Action<GT_QorServerResultCode, JsonNode?> WithCommonErrors(Action<GT_QorServerResultCode, JsonNode?>? vCallback) =>
        (code, json) =>
        {
            vCallback?.Invoke(code, json);
            if (code != GT_QorServerResultCode.Success) OnCommonErrorProcess(code);
        };

    private void HandleReply(GT_WebRequsetType eType, string strPath, string strParamText, G_QorHttpReply reply,
        Action<GT_QorServerResultCode, JsonNode?>? vCallback)
    {
        int status = reply.ConnectionError ? 0 : reply.Status;
        bool failed = reply.ConnectionError || status >= 400;
        var json = ParseReply(reply.Body);
        if (!failed)
        {
            // An empty, unreadable or null body is no answer, whatever the status says.
            if (json is not null)
            {
                EditorLog("web request success ... " + strPath);
                vCallback?.Invoke(GT_QorServerResultCode.Success, json);
                return;
            }
            EditorLog("web request response is empty...", 2);
            vCallback?.Invoke(GT_QorServerResultCode.EmptyDownloadText, null);
            WriteServerErrorLog(status, eType, strPath, strParamText, reply.Body);
            return;
        }

        EditorLog("URL : " + strPath, 2);
        if (vCallback is not null)
        {
            if (json is null)
            {
                vCallback(CodeOfStatus(status), null);
            }
            else
            {
                string message = json.GetStringData("message", "");
                EditorLog(message, 2);
                switch (status)
                {
                    case 401:
                        if (message == m_strExpiredTokenMessage) m_bConnectionState = false;
                        vCallback(GT_QorServerResultCode.Error401, json);
                        break;
                    case 402: vCallback(GT_QorServerResultCode.HttpOrNetworkError, json); break;
                    case 403: vCallback(GT_QorServerResultCode.Error403, json); break;
                    case 503: OnMaintenanceReply(json, message, vCallback); break;
                    default: vCallback(CodeOfStatus(status), json); break;
                }
            }
        }
        bool silent404 = status == 404 && (strPath.Contains("rank", StringComparison.Ordinal)
                                           || strPath.Contains("attendance", StringComparison.Ordinal)
                                           || strPath.Contains("coupons", StringComparison.Ordinal));
        if (!silent404) WriteServerErrorLog(status, eType, strPath, strParamText, reply.Body);
    }

    private static GT_QorServerResultCode CodeOfStatus(int iStatus) => iStatus switch
    {
        400 => GT_QorServerResultCode.Error400,
        401 => GT_QorServerResultCode.Error401,
        404 => GT_QorServerResultCode.Error404,
        500 => GT_QorServerResultCode.Error500,
        503 => GT_QorServerResultCode.Maintenance,
        _ => GT_QorServerResultCode.HttpOrNetworkError,
    };

    /// <summary>A JSON object or array, or null for an empty, unreadable or other body.</summary>
    private static JsonNode? ParseReply(string strBody)
    {
        if (string.IsNullOrWhiteSpace(strBody)) return null;
        try
        {
            var node = JsonNode.Parse(strBody);
            return node is JsonObject or JsonArray ? node : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void OnMaintenanceReply(JsonNode json, string strMessage, Action<GT_QorServerResultCode, JsonNode?> vCallback)
    {
        // One maintenance box per run; while it is open further maintenance replies end here.
        if (m_vMaintenanceInfoPopup is not null) return;
        if (strMessage == m_strMaintenanceMessage)
        {
            m_bConnectionState = false;
            if (GetData(json, "urgentMessage") is JsonObject urgent)
            {
                string text = UrgentText(urgent);
                m_vMaintenanceInfoPopup = OpenInformationBox("text_key_notice",
                    new List<(int, string)> { (1, text) }, Engine.Application.Quit);
                return;
            }
        }
        vCallback(GT_QorServerResultCode.Maintenance, json);
    }

    /// <summary>The maintenance text in the player's language; English, then any text, when that is missing.</summary>
    private static string UrgentText(JsonObject urgent)
    {
        string key = LanguageKey();
        foreach (var candidate in new[] { key, "EN" })
            if (urgent[candidate] is JsonValue v && v.TryGetValue(out string? s)) return s;
        foreach (var (_, value) in urgent)
            if (value is JsonValue v && v.TryGetValue(out string? s)) return s;
        return "";
    }

    private static string LanguageKey()
    {
        var language = G_UserDataMGR.HasInstance ? G_UserDataMGR.a_instance.a_eLanguage : Engine.Application.systemLanguage;
        return language switch
        {
            Engine.SystemLanguage.Chinese or Engine.SystemLanguage.ChineseSimplified or Engine.SystemLanguage.ChineseTraditional => "CN",
            Engine.SystemLanguage.Indonesian => "ID",
            Engine.SystemLanguage.Japanese => "JP",
            Engine.SystemLanguage.Korean => "KR",
            _ => "EN",
        };
    }
}
