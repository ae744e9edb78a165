namespace Game.Player;

/// <summary>
/// The player's side of invitations: invited players credited to this player, who referred this player and
/// whether that referral is settled, and the invite-count rewards taken. It survives a wipe of the player data.
/// </summary>
public sealed class G_UserInviteData
{
    /// <summary>Referrer of an account that may not register one.</summary>
    public const string m_strNoReferrer = "NONE";

    public int m_iInviteCount;
    /// <summary>The referrer's user key as the invite link carried it, or "NONE".</summary>
    public string m_strReferrerID = "";
    /// <summary>1 when the referral is settled (credited, or blocked by "NONE"); 0 otherwise.</summary>
    public int m_iReferrerRegisted;
    /// <summary>Server time of the last update of the invite count or of the local data.</summary>
    public DateTime m_vLastAccessTime = DateTime.MinValue;
    /// <summary>Invite-count reward steps taken.</summary>
    public int m_iRewardOrder;
    /// <summary>The row's key on the server; empty until the row exists there.</summary>
    public string m_strInDate = "";

    public G_UserInviteData() => Clear();

    public int a_iInviteCount => m_iInviteCount;
    public string a_strReferrerID => m_strReferrerID;
    public int a_iReferrerRegisted => m_iReferrerRegisted;
    public DateTime a_vLastAccessTime => m_vLastAccessTime;
    public int a_iRewardOrder => m_iRewardOrder;
    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }

    /// <summary>Only the value 1 counts as settled.</summary>
    public bool IsReferrerRegisted => m_iReferrerRegisted == 1;

    public void Clear()
    {
        m_iInviteCount = 0;
        m_strReferrerID = "";
        m_iReferrerRegisted = 0;
        m_vLastAccessTime = DateTime.MinValue;
        m_iRewardOrder = 0;
        m_strInDate = "";
    }

    /// <summary>Sets the invite count and stamps the last access with the server time.</summary>
    public void UpdateInviteCount(int iCount)
    {
        m_iInviteCount = iCount;
        LocalDataUpdated();
    }

    public void LocalDataUpdated() => m_vLastAccessTime = G_BackendMGR.a_instance.a_vServerTime;

    public void UpdateReferrer(string strReferrerID, int iRegisted)
    {
        m_strReferrerID = strReferrerID;
        m_iReferrerRegisted = iRegisted;
    }

    public void UpdateRewardOrder(int iOrder) => m_iRewardOrder = iOrder;
}
