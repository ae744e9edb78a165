namespace Game.Net.Service;

// Service failures turned into the player's next step, and the access-token rules.
public sealed partial class G_BackendMGR
{
    /// <summary>The box of the fourth gateway error in a chain: a fixed text, not a key.</summary>
    public const string m_strUnstableNetworkText = "네트워크 환경이 불안정합니다. 재접속 후 다시 시도해주세요\n(증상이 반복되면 문의 바랍니다)";

    private static readonly TimeSpan m_vTokenAge = TimeSpan.FromHours(10);
    private const int m_iMaxTokenRetries = 10;

    /// <summary>Classifies a failed service result: a box, and for most failures synchronisation off. A success does nothing.</summary>
    public void CheckErrorStatus(ServiceResult? vResult)
    {
        if (vResult is null || vResult.IsSuccess) return;
        try
        {
            string status = vResult.StatusCode ?? "", code = vResult.ErrorCode ?? "", message = vResult.Message ?? "";
            const string title = "text_key_server_error_title";
            switch (status)
            {
                case "401" when message.Contains("maintenance", StringComparison.Ordinal):
                    Fatal(title, "text_key_server_error_offline");
                    return;
                case "401" when message.Contains("refreshToken", StringComparison.Ordinal) || message.Contains("accessToken", StringComparison.Ordinal):
                    Fatal(title, "text_key_bad_accesstoken");
                    return;
                case "401":
                    Fatal(title, "text_key_server_error_server_info_access_denine", "\n" + message);
                    return;
                case "403" when code == "ForbiddenException":
                    m_bSyncEnable = false;
                    // The logout runs to its end (bounded), then the application quits.
                    ShowBox(title, "text_key_server_error_forbidden_private_table", "", false,
                        () => StartCoroutine(StartLogout(SystemExtensions.Quit, bAwaitAnswer: false)), null);
                    return;
                case "403":
                    Fatal(title, "text_key_server_error_too_much_requset");
                    return;
                case "503":
                    Fatal(title, "text_key_server_error_server_status_fail");
                    return;
                case "408":
                    Fatal(title, "text_key_server_error_time_out");
                    return;
                case "429":
                    Fatal(title, "text_key_server_error_database_size_over");
                    return;
            }
            if (status.Contains("502", StringComparison.Ordinal) || message.Contains("HttpRequestException", StringComparison.Ordinal))
            {
                var now = Clock.UtcNow;
                var since = now - m_vLastError502Time;
                m_vLastError502Time = now;
                if (since <= TimeSpan.FromSeconds(60))
                {
                    m_iError502Count++;
                    if (m_iError502Count >= 4) ShowQuitBox(title, m_strUnstableNetworkText);
                }
                else
                {
                    m_iError502Count = 1;
                }
                return;
            }
            if (status == "404" && message.Contains("Rank", StringComparison.Ordinal)) return;
            ShowQuitBox(title, "Unknown Error ... / " + status + " / " + code + " / " + message);
        }
        catch (Exception e)
        {
            Log.Error("CheckBackendErrorStatus : " + e.Message);
        }
    }

    private void Fatal(string strTitle, string strText, string strExtra = "")
    {
        m_bSyncEnable = false;
        ShowQuitBox(strTitle, strText, strExtra);
    }

    /// <summary>The token age test before a save run: 10 hours after login, test the token and refresh it while it lives.</summary>
    private void CheckAccessTokenAge()
    {
        if (m_vClient is null || Clock.Now - m_vLoginTime <= m_vTokenAge) return;
        var alive = m_vClient.IsAccessTokenAlive();
        if (alive.IsSuccess)
        {
            RefreshAccessToken();
            return;
        }
        ShowQuitBox("text_key_server_error_title", "text_key_server_error_server_status_fail");
        m_vLoginTime = Clock.Now;
    }

    /// <summary>The blocking refresh: up to 10 tries in all, counted across calls until one succeeds.</summary>
    public void RefreshAccessToken()
    {
        while (m_iRetryCount < m_iMaxTokenRetries && m_vClient is not null)
        {
            var result = m_vClient.RefreshToken();
            if (result.IsSuccess)
            {
                m_iRetryCount = 0;
                m_vLoginTime = Clock.Now;
                return;
            }
            if (result.Message.Contains("bad refresh", StringComparison.Ordinal)) break;
            m_iRetryCount++;
        }
        ShowQuitBox("text_key_server_error_title", "text_key_server_error_server_status_fail");
        m_vLoginTime = Clock.Now;
    }

    /// <summary>The refresh of the save guard: up to 3 tries, 3 s apart; a login elsewhere ends it with both boxes.</summary>
    public IEnumerator RefreshToken()
    {
        for (int attempt = 0; attempt < 3; attempt++)
        {
            if (m_vClient is null) break;
            var result = m_vClient.RefreshToken();
            if (result.IsSuccess)
            {
                m_vLoginTime = Clock.Now;
                yield break;
            }
            if (result.Message.Contains("bad refreshToken", StringComparison.Ordinal))
            {
                // Signed in elsewhere: this device's session is over, so nothing more is uploaded from it.
                m_bSyncEnable = false;
                if (IsGameSceneCurrent()) ShowQuitBox("text_key_notice", "text_key_override_login");
                break;
            }
            if (attempt < 2) yield return new WaitForSecondsRealtime(3f);
        }
        if (IsGameSceneCurrent()) ShowQuitBox("text_key_notice", "text_key_access_token_refresh_fail");
    }

    /// <summary>Refreshes the service token once, whatever the outcome (the option screen's federation flows).</summary>
    public void UpdateSlienceLoginToken()
    {
        if (m_vClient is null) return;
        if (m_vClient.RefreshToken().IsSuccess) m_vLoginTime = Clock.Now;
    }
}
