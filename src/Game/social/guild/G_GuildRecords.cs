namespace Game.Social;

/// <summary>A guild's descriptive data; the grade always follows from the guild points, never from a server.</summary>
public sealed class G_GuildMetaData
{
    public int m_iEmblem;
    public int m_iGrade = 1;
    public int m_iTotalRank;
    public string m_strIntro = "";
    public string m_strNotice = "";
    /// <summary>"KOR" or "GLOBAL", chosen at creation.</summary>
    public string m_strCountry = "";

    public int a_iEmblem { get => m_iEmblem; set => m_iEmblem = value; }
    public int a_iGrade { get => m_iGrade; set => m_iGrade = value; }
    public int a_iTotalRank { get => m_iTotalRank; set => m_iTotalRank = value; }
    public string a_strIntro { get => m_strIntro; set => m_strIntro = value; }
    public string a_strNotice { get => m_strNotice; set => m_strNotice = value; }
    public string a_strCountry { get => m_strCountry; set => m_strCountry = value; }

    public void Clear()
    {
        m_iEmblem = 0;
        m_iGrade = 1;
        m_iTotalRank = 0;
        m_strIntro = m_strNotice = m_strCountry = "";
    }
}

/// <summary>A guild master or manager as the guild record names them.</summary>
public sealed class G_SummaryGuildManager
{
    public string m_strName = "";
    /// <summary>The player's id on the active service.</summary>
    public string m_strInDate = "";

    public string a_strName { get => m_strName; set => m_strName = value; }
    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }

    public void Clear() => m_strName = m_strInDate = "";
}

/// <summary>One member of the player's guild.</summary>
public sealed class G_GuildMember
{
    public const string m_strPositionMaster = "master";
    public const string m_strPositionManager = "viceMaster";
    public const string m_strPositionMember = "member";

    public string m_strNickname = "";
    /// <summary>The guild points this member contributed.</summary>
    public int m_iGuildScore;
    /// <summary>Exactly "master", "viceMaster" or "member".</summary>
    public string m_strGuildPosition = "";
    public DateTime m_vLastLogin = DateTime.MinValue;
    /// <summary>The member's player id on the active service.</summary>
    public string m_strInDate = "";
    public DateTime m_vJoinInDate = DateTime.MinValue;

    public string a_strNickname { get => m_strNickname; set => m_strNickname = value; }
    public int a_iGuildScore { get => m_iGuildScore; set => m_iGuildScore = value; }
    public string a_strGuildPosition { get => m_strGuildPosition; set => m_strGuildPosition = value; }
    public DateTime a_vLastLogin { get => m_vLastLogin; set => m_vLastLogin = value; }
    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }
    public DateTime a_vJoinInDate { get => m_vJoinInDate; set => m_vJoinInDate = value; }

    public bool IsGuildManagement => IsGuildMaster || IsGuildManager;
    public bool IsGuildMaster => m_strGuildPosition == m_strPositionMaster;
    public bool IsGuildManager => m_strGuildPosition == m_strPositionManager;

    /// <summary>The role text of a protocol grade: 1 master, 2 manager, anything else member.</summary>
    public static string PositionOfGrade(int iGrade) => iGrade switch
    {
        1 => m_strPositionMaster,
        2 => m_strPositionManager,
        _ => m_strPositionMember,
    };

    public void Clear()
    {
        m_strNickname = m_strGuildPosition = m_strInDate = "";
        m_iGuildScore = 0;
        m_vLastLogin = m_vJoinInDate = DateTime.MinValue;
    }
}

/// <summary>One entry of the recommended-guild list.</summary>
public sealed class G_GuildRecommandInfo
{
    public int m_iMemberCount = 1;
    public G_SummaryGuildManager m_vGuildMaster = new();
    public string m_strGuildName = "";
    public G_GuildMetaData m_vGuildMetaData = new();
    public string m_strInDate = "";

    public int a_iMemberCount { get => m_iMemberCount; set => m_iMemberCount = value; }
    public G_SummaryGuildManager a_vGuildMaster { get => m_vGuildMaster; set => m_vGuildMaster = value; }
    public string a_strGuildName { get => m_strGuildName; set => m_strGuildName = value; }
    public G_GuildMetaData a_vGuildMetaData { get => m_vGuildMetaData; set => m_vGuildMetaData = value; }
    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }

    public void Clear()
    {
        m_iMemberCount = 1;
        // A missing part is made; a present one is cleared in place, so held references stay good.
        if (m_vGuildMaster is null) m_vGuildMaster = new G_SummaryGuildManager();
        else m_vGuildMaster.Clear();
        if (m_vGuildMetaData is null) m_vGuildMetaData = new G_GuildMetaData();
        else m_vGuildMetaData.Clear();
        m_strGuildName = m_strInDate = "";
    }
}

/// <summary>One pending join request to the player's guild.</summary>
public sealed class G_GuildApplicant
{
    public string m_strNickname = "";
    public string m_strInDate = "";
    /// <summary>The request's own id; only the own server gives one.</summary>
    public string m_strRequestId = "";

    public string a_strNickname { get => m_strNickname; set => m_strNickname = value; }
    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }
    public string a_strRequestId { get => m_strRequestId; set => m_strRequestId = value; }

    public void Clear() => m_strNickname = m_strInDate = m_strRequestId = "";
}

/// <summary>A whole guild: the player's own or a looked-up one.</summary>
public sealed class G_GuildData
{
    public int m_iMemberCount = 1;
    public List<G_SummaryGuildManager> m_vSubGuildMasters = new();
    public G_SummaryGuildManager m_vGuildMaster = new();
    public string m_strGuildName = "";
    public G_GuildMetaData m_vGuildMetaData = new();
    public int m_iGuildPoint;
    /// <summary>Goods kinds the backend service keeps for the guild (that connection only).</summary>
    public int m_iGuildGoodsCount;
    /// <summary>Join requests are taken at once, without a manager's approval.</summary>
    public bool m_bImmediateRegistration;
    /// <summary>The backend service's country code of the guild (that connection only).</summary>
    public string m_strCountryCode = "";
    public string m_strInDate = "";

    public int a_iMemberCount { get => m_iMemberCount; set => m_iMemberCount = value; }
    public List<G_SummaryGuildManager> a_vSubGuildMasters { get => m_vSubGuildMasters; set => m_vSubGuildMasters = value; }
    public G_SummaryGuildManager a_vGuildMaster { get => m_vGuildMaster; set => m_vGuildMaster = value; }
    public string a_strGuildName { get => m_strGuildName; set => m_strGuildName = value; }
    public G_GuildMetaData a_vGuildMetaData { get => m_vGuildMetaData; set => m_vGuildMetaData = value; }
    public int a_iGuildPoint { get => m_iGuildPoint; set => m_iGuildPoint = value; }
    public int a_iGuildGoodsCount { get => m_iGuildGoodsCount; set => m_iGuildGoodsCount = value; }
    public bool a_bImmediateRegistration { get => m_bImmediateRegistration; set => m_bImmediateRegistration = value; }
    public string a_strCountryCode { get => m_strCountryCode; set => m_strCountryCode = value; }
    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }

    /// <summary>Back to the constructed state, except the guild points, which every fill overwrites.</summary>
    public void Clear()
    {
        m_iMemberCount = 1;
        if (m_vSubGuildMasters is null) m_vSubGuildMasters = new List<G_SummaryGuildManager>();
        else m_vSubGuildMasters.Clear();
        if (m_vGuildMaster is null) m_vGuildMaster = new G_SummaryGuildManager();
        else m_vGuildMaster.Clear();
        if (m_vGuildMetaData is null) m_vGuildMetaData = new G_GuildMetaData();
        else m_vGuildMetaData.Clear();
        m_strGuildName = m_strCountryCode = m_strInDate = "";
        m_iGuildGoodsCount = 0;
        m_bImmediateRegistration = false;
    }
}

/// <summary>One row of a guild ranking: guild points or dimension damage, by ranking.</summary>
public struct G_GuildRankingData
{
    public string guildName;
    public int score;
    public int ranking;

    public G_GuildRankingData(string strGuildName, int iScore, int iRanking)
    {
        guildName = strGuildName;
        score = iScore;
        ranking = iRanking;
    }

    /// <summary>The answer where there is no row.</summary>
    public static G_GuildRankingData Empty => new("-", 0, 0);
}
