namespace Game.Net.Service;

// Start-up of the service connection: the client, server time, status and the required client version.
public sealed partial class G_BackendMGR
{
    /// <summary>The start-up sequence; the loading scene runs it after <see cref="Init"/> on the service connection and waits for it.</summary>
    public IEnumerator ProcessBackendInit()
    {
        float until = Time.realtimeSinceStartup + 15f;
        while (G_ServiceSettings.m_bStarting && Time.realtimeSinceStartup < until) yield return null;
        var init = CreateClient(out string? refusal);
        if (refusal is not null || !init!.IsSuccess)
        {
            if (init is not null) CheckErrorStatus(init);
            m_bInitComplete = false;
            m_bSyncEnable = false;
            ShowQuitBox("text_key_server_error_title", "text_key_server_error_server_info_access_denine",
                "\n" + (refusal ?? init!.Message));
            yield return null;
            yield break;
        }

        m_bInitComplete = true;
        m_bSyncEnable = true;
        GetServerTime();
        GetServerStatus();

        if (m_eServerStatus != GT_ServerStatus.Online)
        {
            m_bSyncEnable = false;
            m_bInitComplete = false;
            var box = ShowBox("text_key_server_notice", "text_key_server_error_offline", "", bTwoButtons: true,
                vConfirm: OnShowServiceNotice, vIgnore: SystemExtensions.Quit);
            yield return null;
            box.Relabel("text_key_ok", "text_key_backend_notice", "text_key_close");
            yield break;
        }

        if (!GetLatestVersion())
        {
            m_bInitComplete = false;
            m_bSyncEnable = false;
            var box = ShowBox("text_key_server_notice", "text_keydate_available", "", bTwoButtons: false,
                vConfirm: () =>
                {
                    Application.OpenURL(G_ServiceSettings.m_strStoreUrl);
                    SystemExtensions.Quit();
                }, vIgnore: null);
            yield return null;
            box.Relabel("text_key_ok", "text_key_confirm", "text_key_ignore");
            yield break;
        }
        yield return null;
    }

    /// <summary>What the offline box's confirmation opens: the service's notice screen of the loading scene.</summary>
    private static readonly Engine.RuntimeLocal<Action?> m_vShowServiceNoticeLocal = new();
    public static Action? m_vShowServiceNotice
    {
        get => m_vShowServiceNoticeLocal.Value;
        set => m_vShowServiceNoticeLocal.Value = value;
    }

    private static void OnShowServiceNotice()
    {
        // The box's notice is the operator's temporary notice, read now.
        a_instance.GetNoticeList(true, null);
        if (m_vShowServiceNotice is not null) m_vShowServiceNotice();
        else if (FindObjectOfType<Game.App.G_UILoadingSceneCtrl>() is { } loading) loading.OnShowNotice();
        else SystemExtensions.Quit();
    }

    // Makes the client for the configured address; a refused address (plain http off this machine) is a failed start.
    private ServiceResult? CreateClient(out string? strRefusal)
    {
        strRefusal = null;
        var address = G_ServiceSettings.m_vAddress;
        if (address is null)
        {
            strRefusal = "no service address";
            return null;
        }
        if (!ServiceClient.IsAllowedAddress(address))
        {
            strRefusal = "plain http is allowed only to this machine";
            return null;
        }
        m_vClient?.Dispose();
        m_vClient = new ServiceClient(new ServiceClientOptions
        {
            BaseAddress = address,
            Timeout = G_ServiceSettings.m_vTimeout,
            TokenStore = new G_ServiceTokenStore(),
            Handler = G_ServiceSettings.m_vHandler,
        });
        return m_vClient.Initialize();
    }

    /// <summary>Refreshes the server clock; at most one request per second.</summary>
    public bool GetServerTime()
    {
        if (G_Object.IsGlobalConnection())
        {
            StartCoroutine(G_QorBackendMGR.a_instance.GetServerTime(null));
            return true;
        }
        var now = Clock.Now;
        if (now - m_vGetServerRequsetTime <= TimeSpan.FromSeconds(1)) return false;
        if (m_vClient is null) return false;
        var result = m_vClient.GetServerTime();
        if (!result.IsSuccess)
        {
            CheckErrorStatus(result);
            return false;
        }
        string? text = result.Json?["utcTime"] is { } node && node.GetValueKind() == System.Text.Json.JsonValueKind.String ? node.GetValue<string>() : null;
        if (text is null || !DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var serverUtc))
        {
            Log.Warning("The service's time reply holds no time; the server clock is kept");
            return false;
        }
        m_vServerClockSkew = serverUtc.UtcDateTime - Clock.UtcNow;
        m_vGetServerRequsetTime = now;
        OnServerTimeRead();
        return true;
    }

    /// <summary>Sets the server clock as the own-server client read it (UTC plus 9 hours).</summary>
    public void SetServerTime(DateTime vServerTime)
    {
        m_vServerClockSkew = DateTime.SpecifyKind(vServerTime, DateTimeKind.Utc) - m_vServerTimeOffset - Clock.UtcNow;
        OnServerTimeRead();
    }

    /// <summary>Reads the server status; a failed read leaves it as it was.</summary>
    public void GetServerStatus()
    {
        if (m_vClient is null) return;
        var result = m_vClient.GetServerStatus();
        if (!result.IsSuccess)
        {
            CheckErrorStatus(result);
            return;
        }
        if (result.Json?["serverStatus"] is { } node && node.GetValueKind() == System.Text.Json.JsonValueKind.Number
            && node.AsValue().TryGetValue(out int status) && Enum.IsDefined((GT_ServerStatus)status))
            m_eServerStatus = (GT_ServerStatus)status;
        else
            Log.Warning("The service's status reply holds no known status; it is kept");
    }

    /// <summary>False only when the service requires a newer client (update type "2").</summary>
    public bool GetLatestVersion()
    {
        if (m_vClient is null) return true;
        var result = m_vClient.GetLatestVersion();
        if (!result.IsSuccess)
        {
            CheckErrorStatus(result);
            return true;
        }
        string? latest = Text(result.Json?["version"]);
        string? type = Text(result.Json?["type"]);
        // A reply without a readable version asks nothing of the player.
        if (!G_ServiceVersion.IsVersion(latest)) return true;
        if (G_ServiceVersion.Compare(Application.version, latest) >= 0) return true;
        return type != "2";
    }

    private static string? Text(System.Text.Json.Nodes.JsonNode? node) => node is System.Text.Json.Nodes.JsonValue v
        ? v.GetValueKind() == System.Text.Json.JsonValueKind.String ? v.GetValue<string>() : v.ToJsonString()
        : null;
}
