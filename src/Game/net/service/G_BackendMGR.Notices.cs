namespace Game.Net.Service;

// The operator's notices for the notice screen, from the connection in use.
public sealed partial class G_BackendMGR
{
    /// <summary>Title of the maintenance notice.</summary>
    public const string m_strMaintenanceNoticeTitle = "점검 안내";

    /// <summary>Notices the service list gives at most.</summary>
    public const int m_iNoticeLimit = 5;

    /// <summary>
    /// Refills the notice list. The maintenance notice (<paramref name="bLoading"/>) and the service's list are
    /// complete on return and the callback is not called; the own server's list arrives later, then the callback runs.
    /// </summary>
    public void GetNoticeList(bool bLoading, Action? vCallback)
    {
        m_vNoticeList.Clear();
        if (bLoading)
        {
            m_vNoticeList.Add(new G_SimpleNoticeInfo(m_strMaintenanceNoticeTitle, TemporaryNoticeContents(),
                Clock.Now.ToString("d", CultureInfo.InvariantCulture)));
            return;
        }
        if (G_Object.IsGlobalConnection())
        {
            StartCoroutine(GetOwnServerNotices(vCallback));
            return;
        }
        var result = m_vClient?.GetNotices(m_iNoticeLimit);
        if (result is not { IsSuccess: true, Rows: { } rows }) return;
        foreach (var row in rows)
            m_vNoticeList.Add(new G_SimpleNoticeInfo(NoticeText(row, "title"), NoticeText(row, "content"), NoticeText(row, "postingDate")));
    }

    /// <summary>The notice's body when the service's temporary notice cannot be read (no address, no answer).</summary>
    public const string m_strNoticeUnreadableKey = "text_key_maintenance_notice_unreadable";

    // The temporary notice is JSON with "contents"; any other text gives an empty notice. One that cannot be
    // read at all says so, so the player does not take an empty body for "nothing to know".
    private string TemporaryNoticeContents()
    {
        var result = m_vClient is { } client ? client.GetTemporaryNotice() : ReadTemporaryNoticeAlone();
        if (result is not { IsSuccess: true }) return G_Text.Get(m_strNoticeUnreadableKey);
        string text = Text(GetData(result.Json, "notice")) ?? "";
        try
        {
            return Text(GetData(JsonNode.Parse(text), "contents")) ?? "";
        }
        catch (JsonException)
        {
            return "";
        }
    }

    // The own-server connection never starts the service client: it signs in to no service and asks it for no
    // status or version. The notice is read by a client made for this read alone, with no sign-in; null when the
    // service has no usable address.
    private static ServiceResult? ReadTemporaryNoticeAlone()
    {
        var address = G_ServiceSettings.m_vAddress;
        if (address is null || !ServiceClient.IsAllowedAddress(address)) return null;
        using var client = new ServiceClient(new ServiceClientOptions { BaseAddress = address, Timeout = G_ServiceSettings.m_vTimeout });
        return client.GetTemporaryNotice();
    }

    private IEnumerator GetOwnServerNotices(Action? vCallback)
    {
        if (G_OwnServerForwarding.m_vGetNotices is { } request)
        {
            yield return request((success, notices) =>
            {
                if (!success || notices is null) return;
                foreach (var notice in notices)
                {
                    // Read strictly: an element that is not a notice with text fields is skipped.
                    if (notice is not JsonObject || !IsText(notice["title"]) || !IsText(notice["content"])) continue;
                    string date = TryInt64(GetData(notice, "publishedAt"), out long ms) && ms >= 0 && ms <= 253402300799999
                        ? DateTimeOffset.FromUnixTimeMilliseconds(ms).UtcDateTime.ToString(CultureInfo.InvariantCulture)
                        : "";
                    m_vNoticeList.Add(new G_SimpleNoticeInfo(NoticeText(notice, "title"), NoticeText(notice, "content"), date));
                }
            });
        }
        vCallback?.Invoke();
    }

    private static bool IsText(JsonNode? vNode) => vNode is JsonValue v && v.TryGetValue(out string? _);

    private static string NoticeText(JsonNode? vNotice, string strKey) => Text(GetData(vNotice, strKey)) ?? "";

    private static bool TryInt64(JsonNode? node, out long value)
    {
        value = 0;
        return node is JsonValue v && (v.TryGetValue(out value) || (v.TryGetValue(out string? s) && long.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out value)));
    }
}
