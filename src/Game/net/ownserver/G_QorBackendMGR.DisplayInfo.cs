namespace Game.Net.OwnServer;

/// <summary>The public profile row: another player's, the player's own, its guild exit history and counters.</summary>
public sealed partial class G_QorBackendMGR
{
    private const string m_strDisplayInfoTable = "user-display-info";

    /// <summary>
    /// Fetches a player's profile. Not found: the profile callback hears false. Another failure runs the
    /// common error handling and skips the profile callback; the code callback hears every outcome.
    /// </summary>
    public void LoadUserDisplayInfo(string strUserID, Action<bool, string, G_DisplayInfo?>? vOnProfile, Action<Code>? vOnResult)
    {
        if (!CheckCommonRequestCondition())
        {
            vOnProfile?.Invoke(false, strUserID, null);
            return;
        }
        StartCoroutine(SendWebRequest(GT_WebRequsetType.GET, "/custom-tables/" + m_strDisplayInfoTable + "/" + PathValue(strUserID) + "/fetch-one", "",
            (code, json) =>
            {
                if (code == Code.Error404) vOnProfile?.Invoke(false, strUserID, null);
                else if (code != Code.Success) OnCommonErrorProcess(code);
                else if (G_DisplayInfo.TryCreate(json, G_BackendMGR.a_instance.a_vServerTime, out var info)) vOnProfile?.Invoke(true, strUserID, info);
                else vOnProfile?.Invoke(false, strUserID, null);
                vOnResult?.Invoke(code);
            }));
    }

    public void LoadMyDisplayInfo(Action<bool, string, G_DisplayInfo?>? vOnProfile) => LoadUserDisplayInfo(m_strUserID, vOnProfile, null);

    /// <summary>Loads the player's own profile and takes its guild counters where they are not lower than the local ones.</summary>
    public void LoadMyDisplayInfo(Action<Code>? vOnResult) => LoadUserDisplayInfo(m_strUserID, (found, _, info) =>
    {
        var local = Users.a_vUserLocalData;
        string text = found && info is not null ? info.strGuildAdditiveInfo : "";
        if (text.InvalidDataString())
        {
            SetGuildCounters(local, BigInteger.Zero, BigInteger.Zero, BigInteger.Zero);
            return;
        }
        var fields = text.Split('_');
        if (fields.Length != 3) return;
        var values = new BigInteger[3];
        for (int i = 0; i < 3; i++)
        {
            if (!BigInteger.TryParse(fields[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out values[i]))
            {
                SetGuildCounters(local, BigInteger.Zero, BigInteger.Zero, BigInteger.Zero);
                return;
            }
        }
        // A counter never goes down here.
        SetGuildCounters(local, BigInteger.Max(values[0], local.m_iUsedDemensionTicket), BigInteger.Max(values[1], local.m_iUsedBountyHuntTicket),
            BigInteger.Max(values[2], local.m_iAccumulateGuildMissionClear));
    }, vOnResult);

    private static void SetGuildCounters(G_UserLocalData local, BigInteger a, BigInteger b, BigInteger c) =>
        (local.m_iUsedDemensionTicket, local.m_iUsedBountyHuntTicket, local.m_iAccumulateGuildMissionClear) = (a, b, c);

    private static string GuildCounterText(G_UserLocalData local) => string.Join("_",
        local.m_iUsedDemensionTicket.ToString(CultureInfo.InvariantCulture), local.m_iUsedBountyHuntTicket.ToString(CultureInfo.InvariantCulture),
        local.m_iAccumulateGuildMissionClear.ToString(CultureInfo.InvariantCulture));

    /// <summary>Creates the player's profile row; its id is not kept (updates take it from the fetched row).</summary>
    public void InsertUserDisplayInfo(Action<Code>? vOnResult)
    {
        var parameters = new G_QorParams()
            .Add("detailInfo", Users.GetUserDisplayDataInfo())
            .Add("lastUpdateTime", DateTimeToUnixTimeStamp(DateTime.SpecifyKind(G_BackendMGR.a_instance.a_vServerTime, DateTimeKind.Utc)))
            .Add("guildExitTime", 0L);
        InsertUserTableData(m_strDisplayInfoTable, parameters, (code, _) => vOnResult?.Invoke(code));
    }

    /// <summary>
    /// Fetches the player's profile row and writes it back with the current detail text, the exit time of the
    /// current guild and the counters; inserts it when there is none. A withdraw zeroes the counters first.
    /// </summary>
    public void UpdateUserDisplayInfo(bool bIsWithdrawGuild, Action<Code>? vOnResult) => LoadUserDisplayInfo(m_strUserID, (found, _, info) =>
    {
        if (!found || info is null)
        {
            InsertUserDisplayInfo(null);
            return;
        }
        var guild = G_GuildManager.a_instance;
        var history = G_DisplayInfo.ReadExitHistory(info.strGuildExitInfo);
        history[guild.m_vMyGuildData?.m_strGuildName ?? ""] = guild.m_vGuildExitTime;
        var local = Users.a_vUserLocalData;
        if (bIsWithdrawGuild)
        {
            SetGuildCounters(local, BigInteger.Zero, BigInteger.Zero, BigInteger.Zero);
            Users.SaveUserLocalData();
            if (guild.m_vMyGuildData is not null) guild.m_vMyGuildData.m_strGuildName = "";
            G_BackendMGR.a_instance.FLAG_UPDATE_USER_DISPLAY_INFO_DB = false;
        }
        var parameters = new G_QorParams()
            .Add("_id", info.strColumnID)
            .Add("detailInfo", Users.GetUserDisplayDataInfo())
            .Add("lastUpdateTime", DateTimeToUnixTimeStamp(DateTime.SpecifyKind(G_BackendMGR.a_instance.a_vServerTime, DateTimeKind.Utc)))
            .Add("guildExitTime", DateTimeToUnixTimeStamp(DateTime.SpecifyKind(guild.m_vGuildExitTime, DateTimeKind.Utc)))
            .Add("guildExitInfo", G_DisplayInfo.WriteExitHistory(history))
            .Add("guildAdditiveInfo", GuildCounterText(local));
        UpdateUserTableData(m_strDisplayInfoTable, parameters, (code, _) => vOnResult?.Invoke(code));
    }, null);
}
