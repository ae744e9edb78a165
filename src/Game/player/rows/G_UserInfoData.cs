namespace Game.Player;

/// <summary>The account's identity: id, nickname, login platform, device, version of the last run, e-mail.</summary>
public sealed class G_UserInfoData
{
    public string m_strUUID = "";
    public string m_strNickname = "";
    public string m_strPlatform = "";
    public string m_strDeviceToken = "";
    public string m_strLastVersion = "";
    public string m_strEmail = "";
    public string m_strInDate = "";

    public G_UserInfoData() => Clear();

    public string a_strUUID { get => m_strUUID; set => m_strUUID = value; }
    public string a_strNickname { get => m_strNickname; set => m_strNickname = value; }
    public string a_strPlatform { get => m_strPlatform; set => m_strPlatform = value; }
    public string a_strDeviceToken { get => m_strDeviceToken; set => m_strDeviceToken = value; }
    public string a_strLastVersion { get => m_strLastVersion; set => m_strLastVersion = value; }
    public string a_strEmail { get => m_strEmail; set => m_strEmail = value; }
    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }

    public void Clear()
    {
        m_strUUID = "";
        m_strNickname = "";
        m_strPlatform = "";
        m_strDeviceToken = "";
        m_strLastVersion = "";
        m_strEmail = "";
        m_strInDate = "";
    }

    public string GetUUID() => m_strUUID;

    /// <summary>A guest account: the platform is exactly "Guest" or exactly "GUEST".</summary>
    public bool CheckGuestPlatform() => m_strPlatform is "Guest" or "GUEST";

    /// <summary>The columns of the info row to upload; the own server also keeps the e-mail address.</summary>
    public JsonObject GetServerColumns(GT_BackendConnection eConnection)
    {
        var row = new JsonObject
        {
            [G_Constant.m_strBColumn_Nickname] = m_strNickname,
            [G_Constant.m_strBColumn_Platform] = m_strPlatform,
            [G_Constant.m_strBColumn_DeviceToken] = m_strDeviceToken,
            [G_Constant.m_strBColumn_LastVersion] = m_strLastVersion,
        };
        if (eConnection == GT_BackendConnection.Global) row[G_Constant.m_strBColumn_Email] = m_strEmail;
        return row;
    }

    /// <summary>
    /// Reads a downloaded info row: nickname, platform, version and key, and on the own server the device and the
    /// e-mail address. Absent columns keep their values. False, with nothing changed, when a column is not text.
    /// </summary>
    public bool SetServerColumns(JsonNode? vRow, GT_BackendConnection eConnection)
    {
        bool global = eConnection == GT_BackendConnection.Global;
        string? device = null, email = null;
        if (!G_ServerColumns.TryReadKey(vRow, eConnection, out var key, G_Constant.m_strBTable_UserInfo)
            || !G_ServerColumns.TryReadText(vRow, G_Constant.m_strBColumn_Nickname, out var nickname, G_Constant.m_strBTable_UserInfo)
            || !G_ServerColumns.TryReadText(vRow, G_Constant.m_strBColumn_Platform, out var platform, G_Constant.m_strBTable_UserInfo)
            || !G_ServerColumns.TryReadText(vRow, G_Constant.m_strBColumn_LastVersion, out var version, G_Constant.m_strBTable_UserInfo)
            || (global && !G_ServerColumns.TryReadText(vRow, G_Constant.m_strBColumn_DeviceToken, out device, G_Constant.m_strBTable_UserInfo))
            || (global && !G_ServerColumns.TryReadText(vRow, G_Constant.m_strBColumn_Email, out email, G_Constant.m_strBTable_UserInfo)))
            return false;

        if (nickname is not null) m_strNickname = nickname;
        if (platform is not null) m_strPlatform = platform;
        if (version is not null) m_strLastVersion = version;
        if (device is not null) m_strDeviceToken = device;
        if (email is not null) m_strEmail = email;
        if (key is not null) m_strInDate = key;
        return true;
    }
}
