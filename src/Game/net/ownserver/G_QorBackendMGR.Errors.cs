namespace Game.Net.OwnServer;

/// <summary>The "Server Error" game log, the retried step and the common reaction to codes that end the connection.</summary>
public sealed partial class G_QorBackendMGR
{
    public const string m_strMask = "******";

    /// <summary>Keys whose values never reach a log: tokens, passwords and sign-in secrets.</summary>
    private static readonly HashSet<string> m_setSecretKeys = new(StringComparer.Ordinal)
    {
        "signinToken", "guestToken", "platformToken", "token", "velloMarkToken", "authToken", "password", "signinCredential",
    };

    private const float m_fRetryWaitSeconds = 0.5f;
    private const int m_iMaxRetry = 5;

    private void WriteServerErrorLog(int iStatus, GT_WebRequsetType eType, string strPath, string strParamText, string strBody)
    {
        // A failing log request must not log itself: that would post logs for as long as logging fails.
        if (strPath.StartsWith("/logs/", StringComparison.Ordinal)) return;
        G_BackendMGR.a_instance.InsertLog("Server Error",
            "Response Code", iStatus.ToString(CultureInfo.InvariantCulture),
            "Request Type", eType == GT_WebRequsetType.POST ? "POST" : "GET",
            "URI", strPath,
            "Params", MaskSecrets(strParamText),
            "Request Result", MaskSecrets(strBody));
    }

    /// <summary>The JSON text with the value of every secret key, at any depth, replaced by the mask.</summary>
    public static string MaskSecrets(string strText)
    {
        if (string.IsNullOrEmpty(strText)) return strText ?? "";
        JsonNode? node;
        try { node = JsonNode.Parse(strText); }
        catch (JsonException) { return strText; }
        if (node is null || !Mask(node)) return strText;
        return node.ToJsonString();
    }

    private static bool Mask(JsonNode node)
    {
        bool changed = false;
        if (node is JsonObject obj)
        {
            foreach (var key in obj.Select(p => p.Key).ToList())
            {
                if (m_setSecretKeys.Contains(key))
                {
                    obj[key] = m_strMask;
                    changed = true;
                }
                else if (obj[key] is { } child) changed |= Mask(child);
            }
        }
        else if (node is JsonArray array)
        {
            foreach (var child in array)
                if (child is not null) changed |= Mask(child);
        }
        return changed;
    }

    /// <summary>
    /// Runs one retried step: the step starts a request whose completion sets <see cref="m_eProtocolState"/>.
    /// Five failed tries 0.5 s apart (real time: a kick-out popup stops game time) open the kick-out popup.
    /// A failure that arrives while the step is waiting counts like one that arrives at once, so a step
    /// that always fails ends after its five tries. The caller reads <see cref="m_eProtocolState"/> afterwards.
    /// </summary>
    public IEnumerator WaitForRequest(Action vStep)
    {
        int retry = 0;
        m_eProtocolState = GT_ProtocolState.None;
        while (true)
        {
            if (!m_bConnectionState)
            {
                m_eProtocolState = GT_ProtocolState.Fail;
                vStep();
                yield break;
            }
            if (retry >= m_iMaxRetry)
            {
                GetCurrentSceneCtrl<G_UISceneBase>()?.CreateKickoutPopup(G_Text.Get("text_key_notice"),
                    G_Text.Get("text_key_server_error_server_status_fail"), null);
                yield break;
            }
            m_eProtocolState = GT_ProtocolState.Wait;
            vStep();
            while (m_eProtocolState == GT_ProtocolState.Wait) yield return null;
            if (m_eProtocolState == GT_ProtocolState.Success) yield break;
            yield return new WaitForSecondsRealtime(m_fRetryWaitSeconds);
            retry++;
        }
    }

    /// <summary>The boxes of the codes that end the player's connection; confirming quits.</summary>
    public void OnCommonErrorProcess(GT_QorServerResultCode eCode)
    {
        EditorLog(eCode.ToString(), 2);
        string text;
        switch (eCode)
        {
            case GT_QorServerResultCode.Maintenance:
                m_bConnectionState = false;
                text = G_Text.Get("text_key_server_error_offline");
                break;
            case GT_QorServerResultCode.HttpOrNetworkError:
                text = G_Text.Get("Wrong Http Request or Network Error...!\nCheck Web Request URL.");
                break;
            case GT_QorServerResultCode.Error401:
            case GT_QorServerResultCode.Error_Empty_InDate:
                m_bConnectionState = false;
                text = G_Text.Get("text_key_server_error_server_info_access_denine");
                break;
            default:
                return;
        }
        OpenMessageBox(1, G_Text.Get("text_key_server_error_title"), text, Application.Quit);
    }
}
