/*
 * Takes the place of the static guild manager instance, so code that goes through G_GuildManager
 * reaches it unchanged. Install puts it there and InGuild fills the guild record, which the
 * inherited CheckGuildExists then judges. Profile, member list and contribution calls answer by
 * that check, while the remaining requests fail at once. The instance is static and outlives a
 * test, so a test that installs one should put a fresh one back.
 */
namespace Game.Tests.Social.Guild;

/// <summary>
/// A guild module without a service, for the screens and modes that read guild state: the player's guild is
/// whatever the test puts in the record; contributions are recorded; the member list answers on the next frame.
/// </summary>
public sealed class FakeGuildModule : G_GuildShape
{
    /// <summary>
    /// Amounts are added when the call is made, a frame before its success is answered. The guild's
    /// points are not raised.
    /// </summary>
    public List<int> a_listContributions { get; } = new();

    public List<int> a_listDungeonGoods { get; } = new();

    public static FakeGuildModule Install()
    {
        var module = new FakeGuildModule();
        G_GuildManager.a_instance = module;
        return module;
    }

    /// <summary>Puts the player into a guild of that name with those points.</summary>
    public FakeGuildModule InGuild(string strName = "Guild", int iPoints = 0)
    {
        // Points alone do not make a member, so the id and name are set with them. The tower bonus
        // test fills only the points and expects no bonus.
        m_vMyGuildData.m_strInDate = "guild-1";
        m_vMyGuildData.m_strGuildName = strName;
        m_vMyGuildData.m_iGuildPoint = iPoints;
        return this;
    }

    /// <summary>
    /// Runs on the game manager's coroutines, so that manager must exist, and the answer comes only
    /// if the test steps frames.
    /// </summary>
    private static void Later(Action vAnswer) => Game.App.G_GameMGR.a_instance.StartCoroutine(AnswerLater(vAnswer));

    private static System.Collections.IEnumerator AnswerLater(Action vAnswer)
    {
        yield return null;
        vAnswer();
    }

    /// <summary>
    /// Answers inside the call, unlike the member list, so a caller's callback runs before this
    /// returns.
    /// </summary>
    public override void GetMyGuildInfo(Action<GT_ResultGuildRequest>? vCallback) =>
        vCallback?.Invoke(CheckGuildExists() ? GT_ResultGuildRequest.Success : GT_ResultGuildRequest.Fail);

    /// <summary>
    /// Membership is checked inside the delayed answer, so a guild set after the call but before
    /// the next frame still gives success.
    /// </summary>
    public override void GetMyGuildMemberList(Action<GT_ResultGuildRequest>? vCallback) =>
        Later(() => vCallback?.Invoke(CheckGuildExists() ? GT_ResultGuildRequest.Success : GT_ResultGuildRequest.Fail_GuildNotExists));

    public override void ContributeGuildPoint(int iAmount, Action<GT_ResultGuildRequest>? vCallback)
    {
        // Here membership is checked at the time of the call. Without a guild the failure comes at
        // once and nothing is recorded.
        if (!CheckGuildExists())
        {
            vCallback?.Invoke(GT_ResultGuildRequest.Fail_GuildNotExists);
            return;
        }
        a_listContributions.Add(iAmount);
        Later(() => vCallback?.Invoke(GT_ResultGuildRequest.Success));
    }

    public override void ContributeGuildDungeonRankGoods(int iAmount)
    {
        // There is no callback, so an amount given without a guild is dropped silently.
        if (CheckGuildExists()) a_listDungeonGoods.Add(iAmount);
    }

    /// <summary>
    /// A test's member row stands for the player only if its id is "me".
    /// </summary>
    public override bool IsMyMemberInfo(G_GuildMember vMemberData) => vMemberData.m_strInDate == "me";

    /// <summary>
    /// Fails immediately, accepts a null callback and changes no state. A test that needs one of
    /// the requests below to succeed has to change this class, since it is sealed.
    /// </summary>
    private static void No(Action<GT_ResultGuildRequest>? vCallback) => vCallback?.Invoke(GT_ResultGuildRequest.Fail);

    public override void CreateGuild(string strGuildName, int iGuildEmblem, Action<GT_ResultGuildRequest>? vCallback) => No(vCallback);
    public override void LoadRandomGuildList(int iLimitCount, Action<GT_ResultGuildRequest>? vCallback) => No(vCallback);
    public override void FindGuild(string strGuildName, Action<GT_ResultGuildRequest>? vCallback) => No(vCallback);
    public override void FindGuildByIndate(string strGuildIndate, Action<GT_ResultGuildRequest>? vCallback) => No(vCallback);
    public override void ApplyGuild(string strGuildIndate, Action<GT_ResultGuildRequest>? vCallback) => No(vCallback);
    public override void CheckDuplicateGuildName(string strGuildName, Action<GT_ResultGuildRequest>? vCallback) => No(vCallback);
    public override void ChangeGuildNotice(string strContent, Action<GT_ResultGuildRequest>? vCallback) => No(vCallback);
    public override void ChangeGuildIntroduce(string strContent, Action<GT_ResultGuildRequest>? vCallback) => No(vCallback);
    public override DateTime GetMyGuildJoinInDate() => DateTime.MinValue;
    public override void GetApplicants(Action<GT_ResultGuildRequest>? vCallback) => No(vCallback);
    public override void NominateGuildMaster(string strGamerIndate, Action<GT_ResultGuildRequest>? vCallback) => No(vCallback);
    public override void NominateGuildManager(string strGamerIndate, Action<GT_ResultGuildRequest>? vCallback) => No(vCallback);
    public override void ReleaseGuildManager(string strGamerIndate, Action<GT_ResultGuildRequest>? vCallback) => No(vCallback);
    public override void ExpelMember(string strGamerIndate, Action<GT_ResultGuildRequest>? vCallback) => No(vCallback);
    public override void AcceptGuildJoin(string strApplicantId, Action<GT_ResultGuildRequest>? vCallback) => No(vCallback);
    public override void RejectGuildJoin(string strApplicantId, Action<GT_ResultGuildRequest>? vCallback) => No(vCallback);
    public override void WithdrawGuild(Action<GT_ResultGuildRequest>? vCallback) => No(vCallback);
    public override void SetRegistrationValue(Action<GT_ResultGuildRequest>? vCallback) => No(vCallback);
    /// <summary>
    /// The list is null on failure, so callers must look at the result first. The player's own
    /// ranking below cannot be null and gets the Empty value.
    /// </summary>
    public override void GetGuildPointRanking(Action<GT_ResultGuildRequest, List<G_GuildRankingData>?>? vCallback) => vCallback?.Invoke(GT_ResultGuildRequest.Fail, null);
    public override void GetDimensionDungeonRanking(Action<GT_ResultGuildRequest, List<G_GuildRankingData>?>? vCallback) => vCallback?.Invoke(GT_ResultGuildRequest.Fail, null);
    public override void GetMyDimensionDungeonRanking(Action<GT_ResultGuildRequest, G_GuildRankingData>? vCallback) => vCallback?.Invoke(GT_ResultGuildRequest.Fail, G_GuildRankingData.Empty);
    /// <summary>
    /// The player holds no office even inside a guild, so screens show what a plain member sees.
    /// </summary>
    public override bool IsGuildManagement() => false;
    public override bool IsGuildMaster() => false;
    public override bool IsGuildManager() => false;
    public override bool CheckGuildManagement(string strNickname) => false;
    public override bool CheckGuildMaster(string strNickname) => false;
    public override bool CheckGuildManager(string strNickname) => false;
}
