namespace Game.Net.Service;

// The public profile row: what other players see of this player, the guilds the player left and when, and the
// three guild counters that must survive a guild change.
public sealed partial class G_BackendMGR
{
    /// <summary>Date-time form inside the guild-exit list, e.g. 03/05/2024 21:07:09.</summary>
    public const string m_strGuildExitTimeFormat = "MM/dd/yyyy HH:mm:ss";

    private const string m_strDisplayFlag = nameof(FLAG_UPDATE_USER_DISPLAY_INFO_DB);

    // Only a step the save run waits for has its key in the map; anything else records nothing.
    private void RecordDisplayInfo(int iState)
    {
        if (m_vProtocolState.ContainsKey(m_strDisplayFlag)) m_vProtocolState[m_strDisplayFlag] = iState;
    }

    /// <summary>Creates the player's profile row: detail, the server clock, and the earliest exit time.</summary>
    public void InsertUserDisplayInfo()
    {
        if (!m_bSyncEnable || m_vClient is null) return;
        var columns = new JsonObject
        {
            [G_Constant.m_strBColumn_DetailInfo] = Users.GetUserDisplayDataInfo(),
            [G_Constant.m_strBColumn_LastUpdateTime] = G_ServerColumns.WriteDateTime(a_vServerTime, GT_BackendConnection.Service),
            [G_Constant.m_strBColumn_GuildExitTime] = G_ServerColumns.WriteDateTime(DateTime.MinValue, GT_BackendConnection.Service),
        };
        var result = m_vClient.Insert(G_Constant.m_strBTable_UserDisplayInfo, columns);
        if (result.IsSuccess)
        {
            m_strDisplayInfoInDate = result.InDate ?? "";
            RecordDisplayInfo(1);
            return;
        }
        RecordDisplayInfo(2);
        CheckErrorStatus(result);
    }

    /// <summary>
    /// Finds a player by nickname and hands that player's profile row to the completion (found, owner key, row).
    /// False when the look-up or the read failed; then the completion is not called.
    /// </summary>
    public bool LoadUserDisplayInfo(string strNickname, Action<bool, string, G_DisplayInfo?>? vComplete)
    {
        if (m_vClient is null) return false;
        var user = m_vClient.GetUserByNickname(strNickname);
        if (!user.IsSuccess)
        {
            CheckErrorStatus(user);
            return false;
        }
        return LoadDisplayInfoOf(Text(GetData(GetData(user.Json, "row"), "inDate")) ?? "", vComplete);
    }

    // The player's own row is read by the own account key: the same row the own nickname leads to, without a
    // look-up that a nickname changed elsewhere could send to another player.
    private bool LoadMyDisplayInfoRow(Action<bool, string, G_DisplayInfo?> vComplete) =>
        m_vClient?.OwnerInDate is { Length: > 0 } owner && LoadDisplayInfoOf(owner, vComplete);

    private bool LoadDisplayInfoOf(string owner, Action<bool, string, G_DisplayInfo?>? vComplete)
    {
        var read = m_vClient!.GetRowsByOwner(G_Constant.m_strBTable_UserDisplayInfo, owner, 1);
        if (read.IsSuccess)
        {
            if (read.Rows is not { } rows) return true;
            // A malformed row counts as none.
            var info = rows.Count > 0 ? ReadDisplayInfo(rows[0]) : null;
            vComplete?.Invoke(info is not null, owner, info);
            return true;
        }
        if (read.StatusCode == "404")
        {
            vComplete?.Invoke(false, owner, null);
            return true;
        }
        CheckErrorStatus(read);
        return false;
    }

    // Strict: besides the record's own checks, the three columns every write of this client carries must be there.
    private G_DisplayInfo? ReadDisplayInfo(JsonNode? vRow)
    {
        if (vRow is not JsonObject row || row[G_Constant.m_strBColumn_DetailInfo] is null || row[G_Constant.m_strBColumn_LastUpdateTime] is null
            || row[G_Constant.m_strBColumn_GuildExitTime] is null || !G_DisplayInfo.TryCreate(row, a_vServerTime, out var info)
            || !G_ServerColumns.TryReadKey(row, GT_BackendConnection.Service, out var key))
            return null;
        // The service's rows carry their key as "inDate".
        if (info!.strColumnID.Length == 0) info.strColumnID = key ?? "";
        return info;
    }

    /// <summary>Writes the player's own profile row (inserting it when missing); a withdraw resets the guild counters.</summary>
    public void UpdateUserDisplayInfo(bool bIsWithdraw)
    {
        bool completed = false;
        if (m_bSyncEnable && m_vClient is not null)
        {
            LoadMyDisplayInfoRow((found, owner, info) =>
            {
                completed = true;
                if (!found)
                {
                    InsertUserDisplayInfo();
                    return;
                }
                WriteDisplayInfo(owner, info!, bIsWithdraw);
            });
        }
        // Every other end counts as a failed write, so a save run waiting for this step retries and then gives up.
        if (!completed) RecordDisplayInfo(2);
    }

    private void WriteDisplayInfo(string strOwner, G_DisplayInfo vInfo, bool bIsWithdraw)
    {
        // Only the player's own row is ever written.
        if (strOwner != m_vClient!.OwnerInDate || vInfo.strColumnID.Length == 0)
        {
            RecordDisplayInfo(2);
            return;
        }
        m_strDisplayInfoInDate = vInfo.strColumnID;
        var guild = G_GuildManager.a_instance;
        var exits = ParseGuildExits(vInfo.strGuildExitInfo);
        SetGuildExit(exits, guild.m_vMyGuildData.m_strGuildName ?? "", guild.m_vGuildExitTime);
        string exitInfo = string.Join("^", exits.Select(e => e.strName + "_" + e.vTime.ToString(m_strGuildExitTimeFormat, CultureInfo.InvariantCulture)));

        var local = Users.a_vUserLocalData;
        string additive;
        if (bIsWithdraw)
        {
            local.m_iUsedDemensionTicket = local.m_iUsedBountyHuntTicket = local.m_iAccumulateGuildMissionClear = BigInteger.Zero;
            Users.SaveUserLocalData();
            additive = "0_0_0";
            guild.m_vMyGuildData.m_strGuildName = "";
            FLAG_UPDATE_USER_DISPLAY_INFO_DB = false;
        }
        else
        {
            additive = string.Join("_", local.m_iUsedDemensionTicket.ToString(CultureInfo.InvariantCulture),
                local.m_iUsedBountyHuntTicket.ToString(CultureInfo.InvariantCulture), local.m_iAccumulateGuildMissionClear.ToString(CultureInfo.InvariantCulture));
        }
        var columns = new JsonObject
        {
            [G_Constant.m_strBColumn_DetailInfo] = Users.GetUserDisplayDataInfo(),
            [G_Constant.m_strBColumn_LastUpdateTime] = G_ServerColumns.WriteDateTime(a_vServerTime, GT_BackendConnection.Service),
            [G_Constant.m_strBColumn_GuildExitTime] = G_ServerColumns.WriteDateTime(guild.m_vGuildExitTime, GT_BackendConnection.Service),
            [G_Constant.m_strBColumn_GuildExitInfo] = exitInfo,
            [G_Constant.m_strBColumn_GuildAddtiveInfo] = additive,
        };
        var result = m_vClient.Update(G_Constant.m_strBTable_UserDisplayInfo, vInfo.strColumnID, strOwner, columns);
        if (result.IsSuccess)
        {
            RecordDisplayInfo(1);
            return;
        }
        RecordDisplayInfo(2);
        CheckErrorStatus(result);
    }

    /// <summary>The guild-exit list in first-seen order; entries that are not name '_' date-time are dropped.</summary>
    public static List<(string strName, DateTime vTime)> ParseGuildExits(string? strExitInfo)
    {
        var exits = new List<(string strName, DateTime vTime)>();
        if (string.IsNullOrEmpty(strExitInfo) || strExitInfo == "0") return exits;
        foreach (var entry in strExitInfo.Split('^'))
        {
            var parts = entry.Split('_');
            if (parts.Length != 2 || !DateTime.TryParseExact(parts[1], m_strGuildExitTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
                continue;
            SetGuildExit(exits, parts[0], time);
        }
        return exits;
    }

    private static void SetGuildExit(List<(string strName, DateTime vTime)> vExits, string strName, DateTime vTime)
    {
        int at = vExits.FindIndex(e => e.strName == strName);
        if (at >= 0) vExits[at] = (strName, vTime);
        else vExits.Add((strName, vTime));
    }

    /// <summary>Takes the stored guild counters back at login; a counter never goes down here.</summary>
    public void LoadMyDisplayInfo()
    {
        if (!m_bSyncEnable || m_vClient is null) return;
        LoadMyDisplayInfoRow((found, _, info) =>
        {
            var local = Users.a_vUserLocalData;
            string additive = found ? info!.strGuildAdditiveInfo : "";
            if (additive.Length == 0 || additive == "0")
            {
                local.m_iUsedDemensionTicket = local.m_iUsedBountyHuntTicket = local.m_iAccumulateGuildMissionClear = BigInteger.Zero;
                return;
            }
            var parts = additive.Split('_');
            if (parts.Length != 3) return;
            local.m_iUsedDemensionTicket = NotLower(parts[0], local.m_iUsedDemensionTicket);
            local.m_iUsedBountyHuntTicket = NotLower(parts[1], local.m_iUsedBountyHuntTicket);
            local.m_iAccumulateGuildMissionClear = NotLower(parts[2], local.m_iAccumulateGuildMissionClear);
        });
    }

    private static BigInteger NotLower(string strStored, BigInteger vLocal) =>
        BigInteger.TryParse(strStored, NumberStyles.None, CultureInfo.InvariantCulture, out var stored) && stored >= vLocal ? stored : vLocal;
}
