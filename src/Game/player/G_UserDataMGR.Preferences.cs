/*
 * Mirrors the backend, reconnection and server choices between fields and store keys: a save sets
 * the field before the key, a load overwrites the field. A forced ClearAllData deletes these keys
 * but leaves the fields, so a choice must be saved again afterwards to survive a restart.
 */
namespace Game.Player;

// Device preferences: plain values in the local store, each flushed to disk as soon as it is written.
public sealed partial class G_UserDataMGR
{
    public void SaveUserBackendConnectionInfo(GT_BackendConnection eConnection, bool bSave)
    {
        m_eBackendConnection = eConnection;
        // Without bSave the choice lasts only in memory, and the key keeps its earlier value.
        if (!bSave) return;
        Prefs.SetInt(G_Constant.m_StrSAVE_KEY_Check_Backend, (int)eConnection);
        Prefs.Save();
    }

    public void SaveUserReconnectionRequest(bool bRequested)
    {
        m_eReconnectionRequested = bRequested;
        Prefs.SetInt(G_Constant.m_strSAVE_KEY_Check_Reconnection, bRequested ? 1 : 0);
        Prefs.Save();
    }

    /// <summary>
    /// HasKey tells a server never stored, which gives None, from a stored number.
    /// </summary>
    public void LoadUserServerIndexData() =>
        m_eServerIndex = Prefs.HasKey(G_Constant.m_strSAVE_KEY_ServerIndex)
            ? (GT_ServerList)Prefs.GetInt(G_Constant.m_strSAVE_KEY_ServerIndex)
            : GT_ServerList.None;

    public void SaveUserServerIndexData(GT_ServerList eIndex)
    {
        m_eServerIndex = eIndex;
        Prefs.SetInt(G_Constant.m_strSAVE_KEY_ServerIndex, (int)eIndex);
        Prefs.Save();
    }

    public void LoadUserSelectServerInfo() =>
        m_strSelectServerInfo = Prefs.GetString(G_Constant.m_strSAVE_KEY_SelectServerInfo, "");

    public void SaveUserSelectServerInfo(string strInfo)
    {
        m_strSelectServerInfo = strInfo;
        Prefs.SetString(G_Constant.m_strSAVE_KEY_SelectServerInfo, strInfo);
        Prefs.Save();
    }
}
