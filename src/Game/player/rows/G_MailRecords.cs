namespace Game.Player;

/// <summary>One mail of the player's mailbox with its attached reward. Never stored locally.</summary>
public sealed class G_SimpleMailInfo
{
    /// <summary>Key of the mail on the server, used to receive it.</summary>
    public string m_strInDate = "";
    public string m_strTitle = "";
    public string m_strContent = "";
    /// <summary>Time after which the mail is gone.</summary>
    public DateTime m_vExpireDate = DateTime.MinValue;
    /// <summary>Amount of the attached item.</summary>
    public BigInteger m_iItemCount;
    /// <summary>The attached reward entry, built from the mail's item and count; none for a mail without one.</summary>
    public G_SimpleRewardInfo? m_vRewardItem;
}

/// <summary>One operator notice.</summary>
public sealed class G_SimpleNoticeInfo
{
    public string m_strTitle = "";
    public string m_strContent = "";
    public string m_strDate = "";

    public G_SimpleNoticeInfo()
    {
    }

    public G_SimpleNoticeInfo(string strTitle, string strContent, string strDate)
    {
        m_strTitle = strTitle;
        m_strContent = strContent;
        m_strDate = strDate;
    }
}
