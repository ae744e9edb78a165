/*
 * Stands in for the guild service by answering requests inside the call itself, with no network or
 * waiting. A test first sets the state with InGuild, Members, Applicants or Found, and scripts
 * outcomes in a_dicResults and a_dicBefore. Most overrides then go through Answer, which records
 * the call, runs the hook and invokes the callback. GetMyGuildInfo, held rejections and the
 * ranking requests take their own paths with different rules. Afterwards the test reads
 * a_listCalls or Count to see what was sent.
 */
using Game.Social;

namespace Game.Tests.Social.GuildUI;

/// <summary>
/// A guild module that answers at once with what the test sets (Success unless told otherwise) and records
/// every request it is sent. Rejections can be held back and answered one at a time. The guild tests and the
/// guild screen benchmarks both drive it (this one source is linked into both projects).
/// </summary>
public sealed class ScriptedGuildModule : G_GuildShape
{
    /// <summary>
    /// Keyed by the bare method name without arguments, such as "ApplyGuild", so one entry decides
    /// the answer for every guild applied to.
    /// </summary>
    public Dictionary<string, GT_ResultGuildRequest> a_dicResults { get; } = new();
    /// <summary>
    /// Holds calls in the order sent, as the method name followed by any arguments after colons:
    /// CreateGuild("Lions", 3) is stored as "CreateGuild:Lions:3".
    /// </summary>
    public List<string> a_listCalls { get; } = new();
    /// <summary>
    /// The test dequeues an action and invokes it to deliver that answer; nothing here runs them by
    /// itself.
    /// </summary>
    public Queue<Action> a_queueHeldRejects { get; } = new();
    /// <summary>
    /// Read at each RejectGuildJoin call. Switching it off lets later rejections answer at once but
    /// leaves the queued ones waiting.
    /// </summary>
    public bool m_bHoldRejects;
    public bool m_bMaster;
    public bool m_bManager;
    public DateTime m_vJoinDate = DateTime.MinValue;
    /// <summary>Run before a request answers, to change the module's state as the service would.</summary>
    public Dictionary<string, Action> a_dicBefore { get; } = new();

    /// <summary>
    /// The colon in the prefix keeps names apart: Count("FindGuild") matches "FindGuild:Lions" but
    /// not "FindGuildByIndate:g-Lions".
    /// </summary>
    public int Count(string strOperation) => a_listCalls.Count(c => c == strOperation || c.StartsWith(strOperation + ":", StringComparison.Ordinal));

    /// <summary>
    /// Fills the player's own guild data and returns the module so that setup can be chained.
    /// iMembers sets only the displayed count; the member rows come from Members, and the two are
    /// not kept equal.
    /// </summary>
    public ScriptedGuildModule InGuild(string strName = "Guild", int iMembers = 5, bool bImmediate = false)
    {
        m_vMyGuildData.m_strInDate = "guild-1";
        m_vMyGuildData.m_strGuildName = strName;
        m_vMyGuildData.m_iMemberCount = iMembers;
        m_vMyGuildData.m_bImmediateRegistration = bImmediate;
        m_vMyGuildData.m_vGuildMaster.m_strName = "Boss";
        return this;
    }

    /// <summary>
    /// Replaces the member rows: Members(2) gives m0 with id u0 and m1 with id u1. A count of 0
    /// leaves the list empty.
    /// </summary>
    public void Members(int iCount)
    {
        m_vMyGuildMembers.Clear();
        for (int i = 0; i < iCount; i++) m_vMyGuildMembers.Add(new G_GuildMember { m_strNickname = "m" + i, m_strInDate = "u" + i });
    }

    /// <summary>
    /// Replaces the applicant list. The two ids differ on purpose, so the recorded call shows which
    /// one was sent: "Ann" gets "in-Ann" and "req-Ann".
    /// </summary>
    public void Applicants(params string[] arrayNames)
    {
        m_vGuildApplicants.Clear();
        foreach (var name in arrayNames)
            m_vGuildApplicants.Add(new G_GuildApplicant { m_strNickname = name, m_strInDate = "in-" + name, m_strRequestId = "req-" + name });
    }

    /// <summary>
    /// Only builds an entry; the caller has to put it in whichever list the test needs.
    /// </summary>
    public static G_GuildRecommandInfo Recommended(string strName, int iMembers = 3) => new()
    {
        m_strGuildName = strName,
        m_strInDate = "g-" + strName,
        m_iMemberCount = iMembers,
        m_vGuildMaster = new G_SummaryGuildManager { m_strName = "M-" + strName },
    };

    /// <summary>
    /// Sets the search result that FindGuild itself does not fill, so call it before the search or
    /// from the FindGuild hook. Clearing first keeps fields of an earlier result from showing
    /// through.
    /// </summary>
    public void Found(string strName, int iMembers, bool bImmediate = false)
    {
        m_vFindGuildData.Clear();
        m_vFindGuildData.m_strGuildName = strName;
        m_vFindGuildData.m_strInDate = "g-" + strName;
        m_vFindGuildData.m_iMemberCount = iMembers;
        m_vFindGuildData.m_bImmediateRegistration = bImmediate;
    }

    /// <summary>
    /// The order matters: the call is recorded first, so it counts even with a null callback, and
    /// the hook runs before the callback, so the callback sees the changed state. strOperation
    /// looks up the hook and the result, while strCall is the text stored with its arguments.
    /// </summary>
    private void Answer(string strOperation, string strCall, Action<GT_ResultGuildRequest>? vCallback, GT_ResultGuildRequest eDefault = GT_ResultGuildRequest.Success)
    {
        a_listCalls.Add(strCall);
        if (a_dicBefore.TryGetValue(strOperation, out var before)) before();
        vCallback?.Invoke(a_dicResults.TryGetValue(strOperation, out var result) ? result : eDefault);
    }

    /// <summary>
    /// Does not use Answer because its default depends on the state after the hook has run. A hook
    /// that calls InGuild can thus turn the answer from Fail_GuildNotExists to Success, whereas a
    /// default passed to Answer would be worked out before the hook. An entry in a_dicResults still
    /// wins over both.
    /// </summary>
    public override void GetMyGuildInfo(Action<GT_ResultGuildRequest>? vCallback)
    {
        a_listCalls.Add(nameof(GetMyGuildInfo));
        if (a_dicBefore.TryGetValue(nameof(GetMyGuildInfo), out var before)) before();
        vCallback?.Invoke(a_dicResults.TryGetValue(nameof(GetMyGuildInfo), out var r) ? r
            : CheckGuildExists() ? GT_ResultGuildRequest.Success : GT_ResultGuildRequest.Fail_GuildNotExists);
    }

    public override void CreateGuild(string strGuildName, int iGuildEmblem, Action<GT_ResultGuildRequest>? vCallback) =>
        Answer(nameof(CreateGuild), $"{nameof(CreateGuild)}:{strGuildName}:{iGuildEmblem}", vCallback);
    public override void LoadRandomGuildList(int iLimitCount, Action<GT_ResultGuildRequest>? vCallback) =>
        Answer(nameof(LoadRandomGuildList), $"{nameof(LoadRandomGuildList)}:{iLimitCount}", vCallback);
    public override void FindGuild(string strGuildName, Action<GT_ResultGuildRequest>? vCallback) =>
        Answer(nameof(FindGuild), $"{nameof(FindGuild)}:{strGuildName}", vCallback);
    public override void FindGuildByIndate(string strGuildIndate, Action<GT_ResultGuildRequest>? vCallback) =>
        Answer(nameof(FindGuildByIndate), $"{nameof(FindGuildByIndate)}:{strGuildIndate}", vCallback);
    public override void ApplyGuild(string strGuildIndate, Action<GT_ResultGuildRequest>? vCallback) =>
        Answer(nameof(ApplyGuild), $"{nameof(ApplyGuild)}:{strGuildIndate}", vCallback);
    /// <summary>
    /// Unlike the other requests, this one answers Fail when no result is set, so a test that needs
    /// Success must put it in a_dicResults.
    /// </summary>
    public override void CheckDuplicateGuildName(string strGuildName, Action<GT_ResultGuildRequest>? vCallback) =>
        Answer(nameof(CheckDuplicateGuildName), $"{nameof(CheckDuplicateGuildName)}:{strGuildName}", vCallback, GT_ResultGuildRequest.Fail);
    /// <summary>
    /// Records the length and not the text, so "Hello" is stored as "ChangeGuildNotice:5".
    /// ChangeGuildIntroduce does the same.
    /// </summary>
    public override void ChangeGuildNotice(string strContent, Action<GT_ResultGuildRequest>? vCallback) =>
        Answer(nameof(ChangeGuildNotice), $"{nameof(ChangeGuildNotice)}:{strContent.Length}", vCallback);
    public override void ChangeGuildIntroduce(string strContent, Action<GT_ResultGuildRequest>? vCallback) =>
        Answer(nameof(ChangeGuildIntroduce), $"{nameof(ChangeGuildIntroduce)}:{strContent.Length}", vCallback);
    public override void GetMyGuildMemberList(Action<GT_ResultGuildRequest>? vCallback) =>
        Answer(nameof(GetMyGuildMemberList), nameof(GetMyGuildMemberList), vCallback);
    public override DateTime GetMyGuildJoinInDate() => m_vJoinDate;
    public override void GetApplicants(Action<GT_ResultGuildRequest>? vCallback) =>
        Answer(nameof(GetApplicants), nameof(GetApplicants), vCallback);
    /// <summary>
    /// Leaves the applicant and member lists as they are; a test that expects them to change does
    /// so in the hook.
    /// </summary>
    public override void AcceptGuildJoin(string strApplicantId, Action<GT_ResultGuildRequest>? vCallback) =>
        Answer(nameof(AcceptGuildJoin), $"{nameof(AcceptGuildJoin)}:{strApplicantId}", vCallback);

    /// <summary>
    /// An immediate rejection goes through Answer and removes no applicant unless a hook does. A
    /// held one is recorded now, but its removal and its answer wait in the queue, and it uses
    /// neither a_dicResults nor a_dicBefore.
    /// </summary>
    public override void RejectGuildJoin(string strApplicantId, Action<GT_ResultGuildRequest>? vCallback)
    {
        if (!m_bHoldRejects)
        {
            Answer(nameof(RejectGuildJoin), $"{nameof(RejectGuildJoin)}:{strApplicantId}", vCallback);
            return;
        }
        a_listCalls.Add($"{nameof(RejectGuildJoin)}:{strApplicantId}");
        a_queueHeldRejects.Enqueue(() =>
        {
            // Matches either id, since the caller may send the applicant's or the request's. The
            // removal comes before the callback so that a screen redrawn there no longer finds the
            // row.
            m_vGuildApplicants.RemoveAll(a => a.m_strInDate == strApplicantId || a.m_strRequestId == strApplicantId);
            vCallback?.Invoke(GT_ResultGuildRequest.Success);
        });
    }

    public override void WithdrawGuild(Action<GT_ResultGuildRequest>? vCallback) => Answer(nameof(WithdrawGuild), nameof(WithdrawGuild), vCallback);
    public override void SetRegistrationValue(Action<GT_ResultGuildRequest>? vCallback) => Answer(nameof(SetRegistrationValue), nameof(SetRegistrationValue), vCallback);
    public override void NominateGuildMaster(string strGamerIndate, Action<GT_ResultGuildRequest>? vCallback) =>
        Answer(nameof(NominateGuildMaster), $"{nameof(NominateGuildMaster)}:{strGamerIndate}", vCallback);
    public override void NominateGuildManager(string strGamerIndate, Action<GT_ResultGuildRequest>? vCallback) =>
        Answer(nameof(NominateGuildManager), $"{nameof(NominateGuildManager)}:{strGamerIndate}", vCallback);
    public override void ReleaseGuildManager(string strGamerIndate, Action<GT_ResultGuildRequest>? vCallback) =>
        Answer(nameof(ReleaseGuildManager), $"{nameof(ReleaseGuildManager)}:{strGamerIndate}", vCallback);
    public override void ExpelMember(string strGamerIndate, Action<GT_ResultGuildRequest>? vCallback) =>
        Answer(nameof(ExpelMember), $"{nameof(ExpelMember)}:{strGamerIndate}", vCallback);
    public override void ContributeGuildPoint(int iAmount, Action<GT_ResultGuildRequest>? vCallback) =>
        Answer(nameof(ContributeGuildPoint), $"{nameof(ContributeGuildPoint)}:{iAmount}", vCallback);
    /// <summary>
    /// Does nothing and records nothing, so Count stays at 0 for it.
    /// </summary>
    public override void ContributeGuildDungeonRankGoods(int iAmount) { }

    /// <summary>The lists the ranking requests answer with; null answers Fail.</summary>
    public List<G_GuildRankingData>? m_vPointRanking;
    public List<G_GuildRankingData>? m_vDungeonRanking;
    public G_GuildRankingData? m_vMyDungeonRanking;
    /// <summary>The row id of the player's own member entry.</summary>
    public string m_strMyInDate = "";

    /// <summary>
    /// The ranking callbacks carry data as well as a result, so these requests skip Answer: the
    /// ranking field alone decides the outcome, and a_dicResults and a_dicBefore have no effect. An
    /// empty list is still Success.
    /// </summary>
    public override void GetGuildPointRanking(Action<GT_ResultGuildRequest, List<G_GuildRankingData>?>? vCallback)
    {
        a_listCalls.Add(nameof(GetGuildPointRanking));
        vCallback?.Invoke(m_vPointRanking is null ? GT_ResultGuildRequest.Fail : GT_ResultGuildRequest.Success, m_vPointRanking);
    }

    public override void GetDimensionDungeonRanking(Action<GT_ResultGuildRequest, List<G_GuildRankingData>?>? vCallback)
    {
        a_listCalls.Add(nameof(GetDimensionDungeonRanking));
        vCallback?.Invoke(m_vDungeonRanking is null ? GT_ResultGuildRequest.Fail : GT_ResultGuildRequest.Success, m_vDungeonRanking);
    }

    public override void GetMyDimensionDungeonRanking(Action<GT_ResultGuildRequest, G_GuildRankingData>? vCallback)
    {
        a_listCalls.Add(nameof(GetMyDimensionDungeonRanking));
        // The callback takes a non-null entry, so Fail comes with G_GuildRankingData.Empty.
        vCallback?.Invoke(m_vMyDungeonRanking is null ? GT_ResultGuildRequest.Fail : GT_ResultGuildRequest.Success, m_vMyDungeonRanking ?? G_GuildRankingData.Empty);
    }

    /// <summary>
    /// The length check keeps an unset player id from matching a member row whose id is blank too.
    /// </summary>
    public override bool IsMyMemberInfo(G_GuildMember vMemberData) => m_strMyInDate.Length > 0 && vMemberData.m_strInDate == m_strMyInDate;
    public override bool IsGuildManagement() => m_bMaster || m_bManager;
    public override bool IsGuildMaster() => m_bMaster;
    public override bool IsGuildManager() => m_bManager;
    /// <summary>
    /// The checks by nickname answer false whatever m_bMaster and m_bManager say; those flags
    /// describe only the player.
    /// </summary>
    public override bool CheckGuildManagement(string strNickname) => false;
    public override bool CheckGuildMaster(string strNickname) => false;
    public override bool CheckGuildManager(string strNickname) => false;
}
