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
}
