namespace Game.Net.Service;

// The save run: the account guard, then every flagged table in the fixed order, one write at a time.
// A flag is lowered when its table is sent and raised again when that write fails or its run is replaced,
// so a change made while a write is in flight, or a write that never arrived, is sent by a later run.
public sealed partial class G_BackendMGR
{
    private const int m_iMaxWriteRetries = 10;
    private static readonly TimeSpan m_vGateSpan = TimeSpan.FromSeconds(10);

    // The table whose write the running run waits for, and whether any table of the run failed all its sends.
    private string? m_strInFlightKey;
    private bool m_bRunFailed;
    // Counts save runs: a completion of an earlier run's write never counts for the run that replaced it.
    private int m_iRunId;
    // A logout's or quit's final save is not held back by the 1 s spacing.
    private bool m_bFinalSaveRequested;

    /// <summary>Creates the save routine; only the per-step routine starts it.</summary>
    public IEnumerator UpdateAllDataProcess()
    {
        m_iRunId++;
        m_bRunFailed = false;
        m_strInFlightKey = null;
        bool finalSave = m_bFinalSaveRequested;
        m_bFinalSaveRequested = false;
        if (Clock.UtcNow - m_vLastAllSaveTime < TimeSpan.FromSeconds(1) && !m_bPassSaveEngraveFlag && !finalSave)
        {
            // Nothing is written: the overlay goes without the saved toast.
            m_bForceSaveEnable = false;
            HideSaveWaiting();
            m_bSaveProtocolState = false;
            yield break;
        }
        if (!m_bSyncEnable)
        {
            m_bPassSaveEngraveFlag = false;
            m_bForceSaveEnable = false;
            HideSaveWaiting();
            m_bSaveProtocolState = false;
            yield break;
        }
        // A damaged profile sends nothing until the download has replaced its rows: the flags wait for that run.
        if (!G_UserDataMGR.a_instance.TryBeginUpload(G_Constant.m_strBTable_UserAccount))
        {
            m_bPassSaveEngraveFlag = false;
            EndFailedRun();
            yield break;
        }

        // The guard: the server's account must not be ahead of this device's.
        bool guardPassed = false;
        float backoff = G_ServiceSettings.m_fGuardBackoffSeconds;
        for (int attempt = 0; attempt < G_ServiceSettings.m_iGuardReadTries && !guardPassed; attempt++)
        {
            if (!m_bSyncEnable || m_vClient is null) break;
            var read = m_vClient.GetMyRows(G_Constant.m_strBTable_UserAccount);
            // The service answers "404" for a player without an account row: nothing proves the server is not ahead.
            if (read.IsSuccess || read.StatusCode == "404")
            {
                if (read.IsSuccess && !IsServerAccountAhead(read.Rows))
                {
                    guardPassed = true;
                    break;
                }
                m_bSyncEnable = false;
                if (IsGameSceneCurrent()) ShowQuitBox("text_key_notice", "text_key_server_error_server_info_access_denine");
                m_bPassSaveEngraveFlag = false;
                m_bSaveProtocolState = false;
                yield break;
            }
            if (read.StatusCode == "401" && read.Message.Contains("accessToken", StringComparison.Ordinal))
            {
                yield return RefreshToken();
                yield return null;
                continue;
            }
            if (read.StatusCode == "401" && read.Message.Contains("maintenance", StringComparison.Ordinal))
            {
                m_bSyncEnable = false;
                ShowQuitBox("text_key_server_error_title", "text_key_server_error_offline");
                m_bPassSaveEngraveFlag = false;
                m_bSaveProtocolState = false;
                yield break;
            }
            // Any other failure is tried again after a growing pause, a bounded number of times.
            yield return new WaitForSecondsRealtime(backoff);
            backoff = Math.Min(backoff * 2f, 4f);
        }
        if (!guardPassed)
        {
            m_bPassSaveEngraveFlag = false;
            EndFailedRun();
            yield break;
        }

        if (m_bPassSaveEngraveFlag)
        {
            m_bPassSaveEngraveFlag = false;
            FLAG_UPDATE_USER_CURRENCY_DB = true;
            FLAG_UPDATE_USER_MISSION_DB = true;
            FLAG_UPDATE_SKILL_INVEN_DB = true;
            foreach (var key in new[] { "FLAG_UPDATE_USER_CURRENCY_DB", "FLAG_UPDATE_USER_MISSION_DB", "FLAG_UPDATE_SKILL_INVEN_DB" })
                if (m_dicDBUpdateTimeFlag.ContainsKey(key)) m_dicDBUpdateTimeFlag[key] = DateTime.MinValue.AddDays(1);
        }

        m_vProtocolState.Clear();
        foreach (var table in G_ServiceTable.a_vUploadOrder)
        {
            if (table.m_bGated && !IsGateOpen(table.m_strFlagKey!)) continue;
            if (!GetFlag(table.m_strFlagKey!)) continue;
            string key = table.m_strFlagKey!;
            m_vProtocolState.TryAdd(key, 0);
            m_strInFlightKey = key;
            SetFlag(key, false);
            table.m_vUpdate(this);
            yield return WaitForProtocolResult(key, table.m_vUpdate);
            m_strInFlightKey = null;
            if (table.m_strTableName == G_Constant.m_strBTable_UserCharEquipment) SendHigherBadgeLog();
        }

        if (m_bRunFailed)
        {
            EndFailedRun();
            yield break;
        }
        var data = G_UserDataMGR.a_instance;
        data.SaveUserBackendFlagData();
        m_bForceSaveFlag = false;
        InsertLog("LAST AUTO SAVE DATA", "USER_CURRENCY [currency info]", data.a_vUserCurrencyData.GetCurrencyInfo());
        m_vLastAllSaveTime = Clock.UtcNow;
        if (IsGameSceneCurrent())
        {
            HideSaveWaiting();
            m_vSaveCompleted?.Invoke();
            Game.Social.G_UIOptionPopup.NotifySaveAllFinished();
        }
        m_bSaveProtocolState = false;
    }

    /// <summary>Called at the end of a completed run while the game scene is current (the nickname change waits for it).</summary>
    private static readonly Engine.RuntimeLocal<Action?> m_vSaveCompletedLocal = new();
    public static Action? m_vSaveCompleted
    {
        get => m_vSaveCompletedLocal.Value;
        set => m_vSaveCompletedLocal.Value = value;
    }

    /// <summary>Waits for one table's write, re-sending a failed one every second, 11 times at most.</summary>
    public IEnumerator WaitForProtocolResult(string strKey, Action<G_BackendMGR> vUpdate)
    {
        int retry = 0;
        while (true)
        {
            if (!m_vProtocolState.TryGetValue(strKey, out int state)) yield break;
            if (state == 1) yield break;
            if (state == 0)
            {
                // With synchronisation off nothing more is sent, and nothing answers a write that was never sent.
                if (!m_bSyncEnable && (m_vClient is null || m_vClient.PendingCount == 0))
                {
                    SetFlag(strKey, true);
                    m_bRunFailed = true;
                    yield break;
                }
                yield return null;
                continue;
            }
            // The write failed: its flag stands again until a send of it succeeds.
            SetFlag(strKey, true);
            if (retry > m_iMaxWriteRetries || !m_bSyncEnable)
            {
                if (IsGameSceneCurrent() && m_bSyncEnable) ShowQuitBox("text_key_notice", "text_key_server_error_server_status_fail");
                m_bRunFailed = true;
                yield break;
            }
            yield return new WaitForSecondsRealtime(1f);
            retry++;
            if (!m_vProtocolState.ContainsKey(strKey)) yield break;
            m_vProtocolState[strKey] = 0;
            SetFlag(strKey, false);
            vUpdate(this);
        }
    }

    /// <summary>The gate of one table: open at most once per 10 s, always open for a forced save.</summary>
    private bool IsGateOpen(string strKey)
    {
        if (m_bForceSaveFlag) return true;
        var now = Clock.UtcNow;
        if (!m_dicDBUpdateTimeFlag.TryGetValue(strKey, out var last))
        {
            m_dicDBUpdateTimeFlag[strKey] = DateTime.MinValue;
            return true;
        }
        if (now - last < m_vGateSpan) return false;
        m_dicDBUpdateTimeFlag[strKey] = now;
        return true;
    }

    // A new run stops the old one where it is: the write it waited for may never be confirmed, so its flag stands again.
    private void ReplaceRun()
    {
        if (m_strInFlightKey is not null) SetFlag(m_strInFlightKey, true);
        m_strInFlightKey = null;
        m_vProtocolState.Clear();
    }

    // A run that could not send everything is not reported as a save: no save log, no toast, flags kept.
    private void EndFailedRun()
    {
        G_UserDataMGR.a_instance.SaveUserBackendFlagData();
        m_bForceSaveEnable = false;
        HideSaveWaiting();
        m_vProtocolState.Clear();
        m_strInFlightKey = null;
        m_bSaveProtocolState = false;
    }

    /// <summary>True when the server's account is ahead of this device's, or when the server has no account row.</summary>
    private static bool IsServerAccountAhead(System.Text.Json.Nodes.JsonArray? vRows)
    {
        if (vRows is null || vRows.Count == 0) return true;
        var row = vRows[0] as System.Text.Json.Nodes.JsonObject;
        var account = G_UserDataMGR.a_instance.a_vUserAccountData;
        if (row is null) return true;
        if (!row.ContainsKey(G_Constant.m_strBColumn_AccountLevel) || !row.ContainsKey(G_Constant.m_strBColumn_AccountExp)) return false;
        if (!G_ServerColumns.TryReadInt(row, G_Constant.m_strBColumn_AccountLevel, 0, out int level)
            || !G_ServerColumns.TryReadBigIntegerText(row, G_Constant.m_strBColumn_AccountExp, out var expText))
            return true;
        if (level != account.m_iAccountLevel) return level > account.m_iAccountLevel;
        var serverExp = expText is null ? BigInteger.Zero : BigInteger.Parse(expText, CultureInfo.InvariantCulture);
        return serverExp > account.GetExp();
    }

    internal void SendHigherBadgeLog()
    {
        var data = G_UserDataMGR.a_instance;
        if (!data.a_vUserLocalData.m_bBadgeFlag) return;
        string badges = data.a_vUserCharEquipData.GetBadgeInfo(true);
        if (!string.IsNullOrEmpty(badges) && badges != "*") InsertLog("LAST SAVE HIGHER BADGE", "Badge Info", badges);
        data.a_vUserLocalData.m_bBadgeFlag = false;
    }

    internal static void HideSaveWaiting()
    {
        if (IsGameSceneCurrent()) G_GameMGR.a_instance.m_vGameSceneCtrl!.OnShowSaveWaiting(false);
    }
}
