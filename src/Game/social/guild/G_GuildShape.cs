namespace Game.Social;

/// <summary>
/// The guild module: one implementation per connection, the same object for the whole run. It keeps what the
/// service said about the player's guild, its members and applicants, the last looked-up guild and the
/// recommended guilds; every operation answers through its callback (which may be null) on the main thread.
/// </summary>
public abstract class G_GuildShape : G_Object
{
    /// <summary>How long a loaded guild is taken as it is.</summary>
    public static readonly TimeSpan m_vMyGuildCacheTime = TimeSpan.FromSeconds(300);

    /// <summary>When the player last left a guild, as the public profile keeps it.</summary>
    public DateTime m_vGuildExitTime = DateTime.MinValue;
    /// <summary>When the player's guild was last loaded (device clock, UTC); the minimum forces a reload.</summary>
    public DateTime m_vMyGuildDataUpdateTime = DateTime.MinValue;
    public G_GuildData m_vMyGuildData = new();
    public List<G_GuildMember> m_vMyGuildMembers = new();
    public G_GuildData m_vFindGuildData = new();
    public List<G_GuildRecommandInfo> m_vGuildRecommandList = new();
    public List<G_GuildApplicant> m_vGuildApplicants = new();
    /// <summary>
    /// The last refresh of the player's public profile (device clock, UTC). Kept on the module, which lives for the
    /// whole run, rather than on the static facade.
    /// </summary>
    public DateTime m_vLastDisplayInfoUpdateTime = DateTime.MinValue;

    public DateTime a_vGuildExitTime { get => m_vGuildExitTime; set => m_vGuildExitTime = value; }
    public DateTime a_vMyGuildDataUpdateTime { get => m_vMyGuildDataUpdateTime; set => m_vMyGuildDataUpdateTime = value; }
    public G_GuildData a_vMyGuildData => m_vMyGuildData;
    public List<G_GuildMember> a_vMyGuildMembers => m_vMyGuildMembers;
    public G_GuildData a_vFindGuildData => m_vFindGuildData;
    public List<G_GuildRecommandInfo> a_vGuildRecommandList => m_vGuildRecommandList;
    public List<G_GuildApplicant> a_vGuildApplicants => m_vGuildApplicants;

    /// <summary>The game-wide test of guild membership: the player's guild record has an id and a name.</summary>
    public bool CheckGuildExists() =>
        m_vMyGuildData is not null && !string.IsNullOrEmpty(m_vMyGuildData.m_strInDate) && !string.IsNullOrEmpty(m_vMyGuildData.m_strGuildName);

    /// <summary>True while the loaded guild is younger than the cache time.</summary>
    protected bool IsMyGuildCached() => Engine.Clock.UtcNow - m_vMyGuildDataUpdateTime < m_vMyGuildCacheTime && m_vMyGuildDataUpdateTime != DateTime.MinValue;

    /// <summary>The player's nickname, which the backend service's predicates compare.</summary>
    protected static string MyNickname() =>
        Game.Player.G_UserDataMGR.HasInstance ? Game.Player.G_UserDataMGR.a_instance.a_vUserInfoData?.m_strNickname ?? "" : "";

    public abstract void CreateGuild(string strGuildName, int iGuildEmblem, Action<GT_ResultGuildRequest>? vCallback);
    public abstract void GetMyGuildInfo(Action<GT_ResultGuildRequest>? vCallback);
    public abstract void LoadRandomGuildList(int iLimitCount, Action<GT_ResultGuildRequest>? vCallback);
    public abstract void FindGuild(string strGuildName, Action<GT_ResultGuildRequest>? vCallback);
    public abstract void FindGuildByIndate(string strGuildIndate, Action<GT_ResultGuildRequest>? vCallback);
    public abstract void ApplyGuild(string strGuildIndate, Action<GT_ResultGuildRequest>? vCallback);
    public abstract void CheckDuplicateGuildName(string strGuildName, Action<GT_ResultGuildRequest>? vCallback);
    public abstract void ChangeGuildNotice(string strContent, Action<GT_ResultGuildRequest>? vCallback);
    public abstract void ChangeGuildIntroduce(string strContent, Action<GT_ResultGuildRequest>? vCallback);
    public abstract void GetMyGuildMemberList(Action<GT_ResultGuildRequest>? vCallback);
    public abstract DateTime GetMyGuildJoinInDate();
    public abstract void GetApplicants(Action<GT_ResultGuildRequest>? vCallback);
    public abstract void NominateGuildMaster(string strGamerIndate, Action<GT_ResultGuildRequest>? vCallback);
    public abstract void NominateGuildManager(string strGamerIndate, Action<GT_ResultGuildRequest>? vCallback);
    public abstract void ReleaseGuildManager(string strGamerIndate, Action<GT_ResultGuildRequest>? vCallback);
    public abstract void ExpelMember(string strGamerIndate, Action<GT_ResultGuildRequest>? vCallback);
    public abstract void AcceptGuildJoin(string strApplicantId, Action<GT_ResultGuildRequest>? vCallback);
    public abstract void RejectGuildJoin(string strApplicantId, Action<GT_ResultGuildRequest>? vCallback);
    public abstract void WithdrawGuild(Action<GT_ResultGuildRequest>? vCallback);
    public abstract void SetRegistrationValue(Action<GT_ResultGuildRequest>? vCallback);
    public abstract void ContributeGuildPoint(int iAmount, Action<GT_ResultGuildRequest>? vCallback);
    public abstract void ContributeGuildDungeonRankGoods(int iAmount);
    public abstract void GetGuildPointRanking(Action<GT_ResultGuildRequest, List<G_GuildRankingData>?>? vCallback);
    public abstract void GetDimensionDungeonRanking(Action<GT_ResultGuildRequest, List<G_GuildRankingData>?>? vCallback);
    public abstract void GetMyDimensionDungeonRanking(Action<GT_ResultGuildRequest, G_GuildRankingData>? vCallback);
    public abstract bool IsMyMemberInfo(G_GuildMember vMemberData);
    public abstract bool IsGuildManagement();
    public abstract bool IsGuildMaster();
    public abstract bool IsGuildManager();
    public abstract bool CheckGuildManagement(string strNickname);
    public abstract bool CheckGuildMaster(string strNickname);
    public abstract bool CheckGuildManager(string strNickname);
}
