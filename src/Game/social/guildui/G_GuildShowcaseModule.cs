/*
 * Stands in for a real guild module with made-up data, so the member screens can be opened without
 * a server. Install creates the object, fills the guild, members and applicants, and only then
 * makes it the instance in G_GuildManager; from there on the screens reach it through the usual
 * overrides. Those answer at once, inside the call, and leave the sample as it is. Most report
 * Success, but both guild searches, the duplicate-name check and leaving the guild report a
 * failure.
 */
namespace Game.Social;

/// <summary>
/// A developer aid for checking the member screens by eye in the window ("--open Guild,3"): a guild module
/// that holds a sample guild in memory, with the player as its master and three players asking to join. It
/// sends nothing and writes no row; every answer is Success and changes nothing. It stays the module for the
/// rest of that run, so use it only for a look.
/// </summary>
public sealed class G_GuildShowcaseModule : G_GuildShape
{
    /// <summary>
    /// Reads the server time and the player's nickname, so both managers have to be ready first.
    /// Each call makes another lasting object and puts it in place of the current module.
    /// </summary>
    public static void Install()
    {
        var go = new GameObject(nameof(G_GuildShowcaseModule));
        var module = go.AddComponent<G_GuildShowcaseModule>();
        // Keeps the object through scene changes; otherwise the manager would be left holding a
        // destroyed module.
        EngineObject.DontDestroyOnLoad(go);
        var g = module.m_vMyGuildData;
        g.m_strInDate = "showcase";
        g.m_strGuildName = "Silver Lanterns";
        // Set by hand and not counted from the rows: the list below adds only seven members.
        g.m_iMemberCount = 18;
        g.m_iGuildPoint = 152340;
        // The player's own name, in line with the first member row and with IsGuildMaster, which
        // is always true here.
        g.m_vGuildMaster.m_strName = MyNickname();
        g.m_vGuildMetaData.m_iEmblem = 104;
        // Worked out from the points, so m_iGuildPoint has to be set before this line.
        g.m_vGuildMetaData.m_iGrade = G_GuildManager.GetGuildGrade(g.m_iGuildPoint);
        g.m_vGuildMetaData.m_iTotalRank = 27;
        g.m_vGuildMetaData.m_strNotice = "Dimension dungeon every evening at nine. Spend your tickets before the weekly reset!";
        g.m_vGuildMetaData.m_strIntro = "A friendly guild for steady climbers.";
        // Login and join dates are counted back from the server's clock and not from the local
        // one.
        var now = Net.Service.G_BackendMGR.a_instance.a_vServerTime;
        (string Name, string Position, int Score, int Days)[] members =
        [
            (MyNickname(), G_GuildMember.m_strPositionMaster, 48210, 0), ("Quillion", G_GuildMember.m_strPositionManager, 31555, 1),
            ("Bramble", G_GuildMember.m_strPositionManager, 22040, 0), ("Nightjar", G_GuildMember.m_strPositionMember, 18760, 3),
            ("Sorrel", G_GuildMember.m_strPositionMember, 9120, 12), ("Tamsin", G_GuildMember.m_strPositionMember, 4405, 0),
            ("[00FF00]Wren", G_GuildMember.m_strPositionMember, 150, 30),
        ];
        // The index gives each member an id and a join date, the Days value the last login.
        // Quillion, at index 1 with 1 day, becomes "member-1", last seen 26 hours ago and joined
        // 35 days ago.
        for (int i = 0; i < members.Length; i++)
        {
            var (name, position, score, days) = members[i];
            module.m_vMyGuildMembers.Add(new G_GuildMember
            {
                m_strNickname = name, m_strGuildPosition = position, m_iGuildScore = score, m_strInDate = "member-" + i,
                m_vLastLogin = now.AddDays(-days).AddHours(-2), m_vJoinInDate = now.AddDays(-40 + i * 5),
            });
            // Managers are also listed in the guild's summary, with the same id as their member
            // row so that the two can be matched.
            if (position == G_GuildMember.m_strPositionManager) g.m_vSubGuildMasters.Add(new G_SummaryGuildManager { m_strName = name, m_strInDate = "member-" + i });
        }
        // The player id and the request id differ on purpose of use: accepting or rejecting takes
        // the request id. The name in brackets looks like a label's colour tag, so a label that
        // does not escape it would show coloured text.
        foreach (var name in new[] { "Moonrider", "Kestrel", "[FF0000]Ember" })
            module.m_vGuildApplicants.Add(new G_GuildApplicant { m_strNickname = name, m_strInDate = "in-" + name, m_strRequestId = "req-" + name });
        // Comes last, so that nothing reaches a half-filled guild through the manager.
        G_GuildManager.a_instance = module;
    }

    /// <summary>A sample profile of another player: every section filled, the equipment in its 20-field form.</summary>
    public static G_DisplayInfo SampleProfile(DateTime vNow) => new()
    {
        strDetailInfo = "Moonrider_Silver Lanterns_3.25B_87_12_1002051_1450^0_1_0_1_0_1^10_120_20_95_30_101_40_80_1_61_3_0_0_0_0_0_1_0_40_0",
        strGuildAdditiveInfo = "12_5_31",
        vLastUpdateTime = vNow.AddHours(-36),
    };

    /// <summary>
    /// Runs the callback before returning, unlike a real request, whose answer comes later; a null
    /// callback is allowed.
    /// </summary>
    private static void Ok(Action<GT_ResultGuildRequest>? vCallback) => vCallback?.Invoke(GT_ResultGuildRequest.Success);

    public override void GetMyGuildInfo(Action<GT_ResultGuildRequest>? vCallback) => Ok(vCallback);
    public override void CreateGuild(string strGuildName, int iGuildEmblem, Action<GT_ResultGuildRequest>? vCallback) => Ok(vCallback);
    public override void LoadRandomGuildList(int iLimitCount, Action<GT_ResultGuildRequest>? vCallback) => Ok(vCallback);
    public override void FindGuild(string strGuildName, Action<GT_ResultGuildRequest>? vCallback) => vCallback?.Invoke(GT_ResultGuildRequest.Fail_GuildNotFound);
    public override void FindGuildByIndate(string strGuildIndate, Action<GT_ResultGuildRequest>? vCallback) => vCallback?.Invoke(GT_ResultGuildRequest.Fail_GuildNotFound);
    public override void ApplyGuild(string strGuildIndate, Action<GT_ResultGuildRequest>? vCallback) => Ok(vCallback);
    /// <summary>
    /// The same answer the own-server module gives, which has no name lookup either.
    /// </summary>
    public override void CheckDuplicateGuildName(string strGuildName, Action<GT_ResultGuildRequest>? vCallback) => vCallback?.Invoke(GT_ResultGuildRequest.Fail);
    public override void ChangeGuildNotice(string strContent, Action<GT_ResultGuildRequest>? vCallback) => Ok(vCallback);
    public override void ChangeGuildIntroduce(string strContent, Action<GT_ResultGuildRequest>? vCallback) => Ok(vCallback);
    public override void GetMyGuildMemberList(Action<GT_ResultGuildRequest>? vCallback) => Ok(vCallback);
    public override DateTime GetMyGuildJoinInDate() => DateTime.MinValue;
    public override void GetApplicants(Action<GT_ResultGuildRequest>? vCallback) => Ok(vCallback);
    public override void NominateGuildMaster(string strGamerIndate, Action<GT_ResultGuildRequest>? vCallback) => Ok(vCallback);
    public override void NominateGuildManager(string strGamerIndate, Action<GT_ResultGuildRequest>? vCallback) => Ok(vCallback);
    public override void ReleaseGuildManager(string strGamerIndate, Action<GT_ResultGuildRequest>? vCallback) => Ok(vCallback);
    public override void ExpelMember(string strGamerIndate, Action<GT_ResultGuildRequest>? vCallback) => Ok(vCallback);
    public override void AcceptGuildJoin(string strApplicantId, Action<GT_ResultGuildRequest>? vCallback) => Ok(vCallback);
    public override void RejectGuildJoin(string strApplicantId, Action<GT_ResultGuildRequest>? vCallback) => Ok(vCallback);
    /// <summary>
    /// Fits the sample, where the player is the master of a guild that still has other members.
    /// </summary>
    public override void WithdrawGuild(Action<GT_ResultGuildRequest>? vCallback) => vCallback?.Invoke(GT_ResultGuildRequest.Fail_MasterBeLastOne);
    public override void SetRegistrationValue(Action<GT_ResultGuildRequest>? vCallback) => Ok(vCallback);
    public override void ContributeGuildPoint(int iAmount, Action<GT_ResultGuildRequest>? vCallback) => Ok(vCallback);
    public override void ContributeGuildDungeonRankGoods(int iAmount) { }
    /// <summary>
    /// The number is the score of the first place; the dungeon ranking below uses the same made-up
    /// guilds with a lower one.
    /// </summary>
    public override void GetGuildPointRanking(Action<GT_ResultGuildRequest, List<G_GuildRankingData>?>? vCallback) => vCallback?.Invoke(GT_ResultGuildRequest.Success, SampleRanking(3200000));
    public override void GetDimensionDungeonRanking(Action<GT_ResultGuildRequest, List<G_GuildRankingData>?>? vCallback) => vCallback?.Invoke(GT_ResultGuildRequest.Success, SampleRanking(880000));
    /// <summary>
    /// A fixed row, not looked up in SampleRanking; its rank of 27 agrees with m_iTotalRank set in
    /// Install.
    /// </summary>
    public override void GetMyDimensionDungeonRanking(Action<GT_ResultGuildRequest, G_GuildRankingData>? vCallback) =>
        vCallback?.Invoke(GT_ResultGuildRequest.Success, new G_GuildRankingData(m_vMyGuildData.m_strGuildName, 412500, 27));
    /// <summary>
    /// Compares nicknames because the sample ids, such as "member-0", are not the player's real id.
    /// The row must not be null.
    /// </summary>
    public override bool IsMyMemberInfo(G_GuildMember vMemberData) => vMemberData.m_strNickname == MyNickname();

    private static readonly string[] m_arraySampleGuilds = ["Iron Wolves", "Aurora", "Silver Lanterns", "Deep Roots", "Starfall", "Red Tide", "Emberhold", "Frostgard"];

    /// <summary>
    /// Makes 100 rows from eight names, numbering them from the second round on, with the score
    /// falling by a 120th of iTop per row. For 3200000 the step is 26666: row 0 is "Iron Wolves"
    /// with 3200000, row 8 is "Iron Wolves 2" with 2986672 at rank 9, and the last row still has
    /// 560066.
    /// </summary>
    private static List<G_GuildRankingData> SampleRanking(int iTop)
    {
        var list = new List<G_GuildRankingData>();
        for (int i = 0; i < 100; i++)
            list.Add(new G_GuildRankingData(m_arraySampleGuilds[i % m_arraySampleGuilds.Length] + (i < 8 ? "" : " " + (i / 8 + 1)), iTop - i * (iTop / 120), i + 1));
        return list;
    }
    /// <summary>
    /// These three fixed answers give the player the master's rights, whatever the member list
    /// says.
    /// </summary>
    public override bool IsGuildManagement() => true;
    public override bool IsGuildMaster() => true;
    public override bool IsGuildManager() => false;
    /// <summary>
    /// Expects a nickname, while the own-server module expects a user id in the same parameter.
    /// </summary>
    public override bool CheckGuildManagement(string strNickname) => strNickname == MyNickname();
    public override bool CheckGuildMaster(string strNickname) => strNickname == MyNickname();
    public override bool CheckGuildManager(string strNickname) => false;
}
