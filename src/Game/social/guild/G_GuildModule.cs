/*
 * Carries out guild actions against the service, such as founding, joining, managing members,
 * giving points and reading rankings, and checks roles on the guild record already held. An action
 * takes the client through Call or tests Client itself, sends its request, and turns the status
 * code, sometimes with a word from the message, into a GT_ResultGuildRequest. Role checks send
 * nothing, so they are only as fresh as the last guild load. The actions here leave the fields of
 * the held record alone; leaving a guild resets just its load time. The small JSON readers at the
 * end also serve the loads and give a default for missing or unreadable values.
 */
namespace Game.Social;

/// <summary>
/// The guild module of the backend-service connection: the service's guild API and its guild ranking API.
/// Answers of asynchronous calls arrive through the backend client's poll; a few calls block until answered.
/// </summary>
public sealed partial class G_GuildModule : G_GuildShape
{
    /// <summary>Goods 1 are the guild points, goods 2 the dimension-dungeon damage.</summary>
    public const int m_iGoodsGuildPoint = 1;
    public const int m_iGoodsDimensionDamage = 2;
    /// <summary>
    /// Passed to the service when a guild is founded; it has to cover the goods numbers above,
    /// which contributions name.
    /// </summary>
    public const int m_iGoodsKindCount = 2;
    public const int m_iRankingRows = 100;
    /// <summary>
    /// Tries are blocking calls, so this also bounds how long ContributeGuildPoint can hold up its
    /// caller.
    /// </summary>
    public const int m_iContributionTries = 3;

    /// <summary>The ranking table the guild points feed; a setting of the deployment.</summary>
    public string m_strGuildPointRankingId = G_Constant.m_strBUUID_GuildRank_TotalAllTime;
    /// <summary>The ranking table the dimension damage feeds.</summary>
    public string m_strDimensionRankingId = G_Constant.m_strBUUID_GuildRank_DemensionDungeon;

    /// <summary>
    /// Read anew for each operation and null when there is no client. Users test it once and keep
    /// the result in a local, so one operation works with one client throughout.
    /// </summary>
    private static ServiceClient? Client => G_BackendMGR.a_instance.a_vClient;

    /// <summary>
    /// Hands a failure to the backend manager's common check. Refusals that have their own answer,
    /// such as a full guild, skip it; where it is used along with a callback, it runs before the
    /// callback.
    /// </summary>
    private static void CheckError(ServiceResult vResult) => G_BackendMGR.a_instance.CheckErrorStatus(vResult);

    /// <summary>Runs the asynchronous call, or answers at once when there is no service client.</summary>
    private static void Call(Action<GT_ResultGuildRequest>? vCallback, Action<ServiceClient> vSend)
    {
        if (Client is not { } client)
        {
            vCallback?.Invoke(GT_ResultGuildRequest.Fail);
            return;
        }
        vSend(client);
    }

    /// <summary>
    /// For operations where the caller needs no reason: each failure becomes a plain Fail, whatever
    /// its status code.
    /// </summary>
    private static GT_ResultGuildRequest Simple(ServiceResult vResult) => vResult.IsSuccess ? GT_ResultGuildRequest.Success : GT_ResultGuildRequest.Fail;

    /// <summary>
    /// The language decides both country values together: "GLOBAL" with "US", or "KOR" with "KR".
    /// The grade and rank sent here are only starting values, since the loads work out the grade
    /// from the goods and take the rank from the ranking table.
    /// </summary>
    public override void CreateGuild(string strGuildName, int iGuildEmblem, Action<GT_ResultGuildRequest>? vCallback)
    {
        bool global = IsGlobalLanguage();
        var metadata = new JsonObject
        {
            ["emblem"] = iGuildEmblem,
            ["grade"] = 0,
            ["totalRank"] = 0,
            ["intro"] = "",
            ["notice"] = "",
            ["country"] = global ? "GLOBAL" : "KOR",
        };
        Call(vCallback, client => client.CreateGuildAsync(strGuildName ?? "", m_iGoodsKindCount, metadata, global ? "US" : "KR", result =>
        {
            if (result.IsSuccess)
            {
                // Only counts while a guild record is held; a new founder's first load gives the 100 points instead.
                if (CheckGuildExists()) ContributeGuildPoint(100, null);
                vCallback?.Invoke(GT_ResultGuildRequest.Success);
                return;
            }
            // The service uses "412" for two refusals, told apart by "guildName" in the message.
            // The case with the condition must stand before the plain "412", which would otherwise
            // take both. The search is case-sensitive.
            vCallback?.Invoke(result.StatusCode switch
            {
                "409" => GT_ResultGuildRequest.Fail_DuplicateGuildName,
                "412" when result.Message.Contains("guildName", StringComparison.Ordinal) => GT_ResultGuildRequest.Fail_UnavailableGuildName,
                "412" => GT_ResultGuildRequest.Fail_AlreadyJoinedGuild,
                _ => GT_ResultGuildRequest.Fail,
            });
        }));
    }

    /// <summary>
    /// "409" means a request is already waiting, "412" that the player is already in a guild;
    /// anything else is a plain Fail.
    /// </summary>
    public override void ApplyGuild(string strGuildIndate, Action<GT_ResultGuildRequest>? vCallback) =>
        Call(vCallback, client => client.ApplyGuildAsync(strGuildIndate ?? "", result => vCallback?.Invoke(result.IsSuccess ? GT_ResultGuildRequest.Success
            : result.StatusCode switch
            {
                "409" => GT_ResultGuildRequest.Fail_AlreadyJoinRequested,
                "412" => GT_ResultGuildRequest.Fail_AlreadyJoinInGuild,
                _ => GT_ResultGuildRequest.Fail,
            })));

    /// <summary>
    /// Success means the name is taken, as the lookup found a guild. Fail covers a lookup that
    /// found none and also a missing client or any other failed request.
    /// </summary>
    public override void CheckDuplicateGuildName(string strGuildName, Action<GT_ResultGuildRequest>? vCallback) =>
        Call(vCallback, client => client.GetGuildIdByNameAsync(strGuildName ?? "", result => vCallback?.Invoke(Simple(result))));

    /// <summary>
    /// Sends only the "notice" key; null is sent as empty text. The held record keeps its old
    /// notice, so new text shows there only after a caller sets it or the guild is loaded again.
    /// </summary>
    public override void ChangeGuildNotice(string strContent, Action<GT_ResultGuildRequest>? vCallback) =>
        Call(vCallback, client => client.ModifyGuildAsync(new JsonObject { ["notice"] = strContent ?? "" }, result => vCallback?.Invoke(Simple(result))));

    public override void ChangeGuildIntroduce(string strContent, Action<GT_ResultGuildRequest>? vCallback) =>
        Call(vCallback, client => client.ModifyGuildAsync(new JsonObject { ["intro"] = strContent ?? "" }, result => vCallback?.Invoke(Simple(result))));

    public override void NominateGuildMaster(string strGamerIndate, Action<GT_ResultGuildRequest>? vCallback) =>
        Call(vCallback, client => client.NominateMasterAsync(strGamerIndate ?? "", result => vCallback?.Invoke(MemberResult(result, false))));

    /// <summary>
    /// The only caller that passes true to MemberResult, because "409" has a meaning of its own
    /// just for this nomination.
    /// </summary>
    public override void NominateGuildManager(string strGamerIndate, Action<GT_ResultGuildRequest>? vCallback) =>
        Call(vCallback, client => client.NominateViceMasterAsync(strGamerIndate ?? "", result => vCallback?.Invoke(MemberResult(result, true))));

    public override void ExpelMember(string strGamerIndate, Action<GT_ResultGuildRequest>? vCallback) =>
        Call(vCallback, client => client.ExpelMemberAsync(strGamerIndate ?? "", result => vCallback?.Invoke(MemberResult(result, false))));

    /// <summary>
    /// Common answers for nominating and expelling. "409" becomes Fail_DuplicateSetManager only
    /// when a manager is being nominated; for a new master or an expelled member it falls through
    /// to Fail.
    /// </summary>
    private static GT_ResultGuildRequest MemberResult(ServiceResult vResult, bool bNominateManager) => vResult.IsSuccess ? GT_ResultGuildRequest.Success
        : vResult.StatusCode switch
        {
            "403" => GT_ResultGuildRequest.Fail_NoPermission,
            "404" => GT_ResultGuildRequest.Fail_NotGuildMember,
            "409" when bNominateManager => GT_ResultGuildRequest.Fail_DuplicateSetManager,
            _ => GT_ResultGuildRequest.Fail,
        };

    /// <summary>
    /// Does not use MemberResult because "404" has two meanings here: with "viceMaster" in the
    /// message the player is not a manager, otherwise not a member. The narrower case has to come
    /// first.
    /// </summary>
    public override void ReleaseGuildManager(string strGamerIndate, Action<GT_ResultGuildRequest>? vCallback) =>
        Call(vCallback, client => client.ReleaseViceMasterAsync(strGamerIndate ?? "", result => vCallback?.Invoke(result.IsSuccess ? GT_ResultGuildRequest.Success
            : result.StatusCode switch
            {
                "403" => GT_ResultGuildRequest.Fail_NoPermission,
                "404" when result.Message.Contains("viceMaster", StringComparison.Ordinal) => GT_ResultGuildRequest.Fail_ManagerNotFound,
                "404" => GT_ResultGuildRequest.Fail_NotGuildMember,
                _ => GT_ResultGuildRequest.Fail,
            })));

    public override void AcceptGuildJoin(string strApplicantId, Action<GT_ResultGuildRequest>? vCallback) =>
        Call(vCallback, client => client.ApproveApplicantAsync(strApplicantId ?? "", result =>
        {
            // Success is tested first and ignores the code. The refusals below return directly, so
            // only an unexpected failure gets past the switch to CheckError and the plain Fail.
            switch (result.StatusCode)
            {
                case var _ when result.IsSuccess: vCallback?.Invoke(GT_ResultGuildRequest.Success); return;
                case "412": vCallback?.Invoke(GT_ResultGuildRequest.Fail_AlreadyJoinInGuild); return;
                case "429": vCallback?.Invoke(GT_ResultGuildRequest.Fail_MaxGuildMember); return;
                // A player no longer master or manager: a plain refusal, not a reason to leave the game.
                case "403": vCallback?.Invoke(GT_ResultGuildRequest.Fail_NoPermission); return;
            }
            CheckError(result);
            vCallback?.Invoke(GT_ResultGuildRequest.Fail);
        }));

    public override void RejectGuildJoin(string strApplicantId, Action<GT_ResultGuildRequest>? vCallback) =>
        Call(vCallback, client => client.RejectApplicantAsync(strApplicantId ?? "", result =>
        {
            // Same pattern as AcceptGuildJoin, but "404" is expected here, for an applicant who
            // can't be found, and is answered without CheckError.
            switch (result.StatusCode)
            {
                case var _ when result.IsSuccess: vCallback?.Invoke(GT_ResultGuildRequest.Success); return;
                case "404": vCallback?.Invoke(GT_ResultGuildRequest.Fail_NotFoundUser); return;
                case "403": vCallback?.Invoke(GT_ResultGuildRequest.Fail_NoPermission); return;
            }
            CheckError(result);
            vCallback?.Invoke(GT_ResultGuildRequest.Fail);
        }));

    public override void WithdrawGuild(Action<GT_ResultGuildRequest>? vCallback) =>
        Call(vCallback, client => client.WithdrawGuildAsync(result =>
        {
            if (result.IsSuccess)
            {
                // Takes back the load time OnMyGuild set, so the guild just left does not count as
                // freshly loaded. The record itself is not cleared here.
                m_vMyGuildDataUpdateTime = DateTime.MinValue;
                vCallback?.Invoke(GT_ResultGuildRequest.Success);
                return;
            }
            // A "412" with "memberExist" in the message means a master can't leave while others
            // remain; a plain "412" means there is no guild to leave. The order of the two cases
            // matters.
            vCallback?.Invoke(result.StatusCode switch
            {
                "412" when result.Message.Contains("memberExist", StringComparison.Ordinal) => GT_ResultGuildRequest.Fail_MasterBeLastOne,
                "412" => GT_ResultGuildRequest.Fail_GuildNotExists,
                _ => GT_ResultGuildRequest.Fail,
            });
        }));

    /// <summary>
    /// Works as a switch: the opposite of the held flag is sent, so false asks for true. It needs a
    /// loaded guild record, and since the held flag is not changed here, a second call before a
    /// reload sends the same value again.
    /// </summary>
    public override void SetRegistrationValue(Action<GT_ResultGuildRequest>? vCallback) =>
        Call(vCallback, client => client.SetRegistrationValueAsync(!m_vMyGuildData.m_bImmediateRegistration, result => vCallback?.Invoke(Simple(result))));

    /// <summary>
    /// Up to three blocking tries with one contribution id, so a try whose reply was lost counts once. The answer
    /// comes before the call returns.
    /// </summary>
    public override void ContributeGuildPoint(int iAmount, Action<GT_ResultGuildRequest>? vCallback)
    {
        if (!CheckGuildExists() || Client is not { } client)
        {
            // Two conditions lead here, so the guild is checked again to tell them apart: no guild
            // gives Fail_GuildNotExists, a guild without a client gives Fail.
            vCallback?.Invoke(CheckGuildExists() ? GT_ResultGuildRequest.Fail : GT_ResultGuildRequest.Fail_GuildNotExists);
            return;
        }
        // Made once, outside the loop. An id made for each try would let the same points count
        // twice when a reply is lost.
        string contribution = Guid.NewGuid().ToString("N");
        ServiceResult? last = null;
        for (int i = 0; i < m_iContributionTries; i++)
        {
            last = client.ContributeGuildGoods(m_strGuildPointRankingId, m_iGoodsGuildPoint, iAmount, contribution);
            if (last.IsSuccess)
            {
                vCallback?.Invoke(GT_ResultGuildRequest.Success);
                return;
            }
        }
        // Only the last try is judged; failures before it are dropped. A final "400" is answered
        // with Fail but not passed to CheckError.
        if (last is not null && last.StatusCode != "400") CheckError(last);
        vCallback?.Invoke(GT_ResultGuildRequest.Fail);
    }

    /// <summary>
    /// A single blocking try with an id of its own. The caller gets no result: without a client
    /// nothing is sent, and a failure goes only to CheckError.
    /// </summary>
    public override void ContributeGuildDungeonRankGoods(int iAmount)
    {
        if (Client is not { } client) return;
        var result = client.ContributeGuildGoods(m_strDimensionRankingId, m_iGoodsDimensionDamage, iAmount, Guid.NewGuid().ToString("N"));
        if (!result.IsSuccess) CheckError(result);
    }

    public override void GetGuildPointRanking(Action<GT_ResultGuildRequest, List<G_GuildRankingData>?>? vCallback) => GetRanking(m_strGuildPointRankingId, vCallback);

    public override void GetDimensionDungeonRanking(Action<GT_ResultGuildRequest, List<G_GuildRankingData>?>? vCallback) => GetRanking(m_strDimensionRankingId, vCallback);

    /// <summary>
    /// Serves both rankings, which differ only in the table id. The list is null on failure, while
    /// a successful reply without rows gives an empty list, so callers must check the result before
    /// using it. At most m_iRankingRows rows are asked for.
    /// </summary>
    private static void GetRanking(string strRankingId, Action<GT_ResultGuildRequest, List<G_GuildRankingData>?>? vCallback)
    {
        if (Client is not { } client)
        {
            vCallback?.Invoke(GT_ResultGuildRequest.Fail, null);
            return;
        }
        client.GetGuildRankListAsync(strRankingId, m_iRankingRows, result =>
        {
            if (!result.IsSuccess)
            {
                CheckError(result);
                vCallback?.Invoke(GT_ResultGuildRequest.Fail, null);
                return;
            }
            var list = new List<G_GuildRankingData>();
            if (result.Rows is { } rows)
                foreach (var row in rows) list.Add(RankingRow(row));
            vCallback?.Invoke(GT_ResultGuildRequest.Success, list);
        });
    }

    public override void GetMyDimensionDungeonRanking(Action<GT_ResultGuildRequest, G_GuildRankingData>? vCallback)
    {
        if (Client is not { } client)
        {
            vCallback?.Invoke(GT_ResultGuildRequest.Fail, G_GuildRankingData.Empty);
            return;
        }
        client.GetMyGuildRankAsync(m_strDimensionRankingId, result =>
        {
            if (!result.IsSuccess)
            {
                CheckError(result);
                vCallback?.Invoke(GT_ResultGuildRequest.Fail, G_GuildRankingData.Empty);
                return;
            }
            // A successful reply without a row means there is no rank to show; it is answered as
            // Fail with the empty entry, but not passed to CheckError as a failed request is.
            if (result.Rows is { Count: > 0 } rows) vCallback?.Invoke(GT_ResultGuildRequest.Success, RankingRow(rows[0]));
            else vCallback?.Invoke(GT_ResultGuildRequest.Fail, G_GuildRankingData.Empty);
        });
    }

    /// <summary>
    /// Missing values do not drop the row: the name becomes empty text, score and rank become 0.
    /// </summary>
    private static G_GuildRankingData RankingRow(JsonNode? vRow) =>
        new(vRow.GetStringData("guildName", "") ?? "", Number(vRow, "score"), Number(vRow, "rank"));

    // By nickname on this connection.
    public override bool IsMyMemberInfo(G_GuildMember vMemberData) => vMemberData is not null && vMemberData.m_strNickname == MyNickname();

    public override bool IsGuildManagement() => CheckGuildManagement(MyNickname());

    public override bool IsGuildMaster() => CheckGuildMaster(MyNickname());

    public override bool IsGuildManager() => CheckGuildManager(MyNickname());

    /// <summary>
    /// True for either role. Names are compared with those from the last guild load, so a role
    /// changed on the service shows only after the next one.
    /// </summary>
    public override bool CheckGuildManagement(string strNickname) => CheckGuildMaster(strNickname) || CheckGuildManager(strNickname);

    public override bool CheckGuildMaster(string strNickname) => m_vMyGuildData?.m_vGuildMaster?.m_strName == strNickname;

    /// <summary>
    /// Without a record or a manager list nobody is a manager. The master is not in this list's
    /// check; CheckGuildManagement joins the two.
    /// </summary>
    public override bool CheckGuildManager(string strNickname)
    {
        if (m_vMyGuildData?.m_vSubGuildMasters is not { } managers) return false;
        foreach (var manager in managers)
            if (manager is not null && manager.m_strName == strNickname) return true;
        return false;
    }

    /// <summary>A decimal 32-bit integer given as text or number; 0 for anything else.</summary>
    private static int Number(JsonNode? vParent, string strKey)
    {
        // Text is tried before a number, as the service may send either. "-5" gives -5, while
        // "1,000", " 5" and "3000000000" give 0, because only a leading sign is allowed and the
        // value must fit 32 bits. A 0 can therefore also mean a missing or unreadable value.
        if (vParent.GetJsonData(strKey) is not JsonValue value) return 0;
        if (value.TryGetValue(out string? text)) return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int parsed) ? parsed : 0;
        return value.TryGetValue(out int number) ? number : 0;
    }

    private static string Text(JsonNode? vParent, string strKey) => vParent.GetStringData(strKey, "") ?? "";

    /// <summary>
    /// Lets a caller tell a missing key from an empty or zero value, which Text and Number can't
    /// show, and so keep what a record already holds.
    /// </summary>
    private static bool Has(JsonNode? vParent, string strKey) => vParent.GetJsonData(strKey) is not null;

    /// <summary>A date-time text as UTC (the service writes UTC); the minimum when unreadable.</summary>
    private static DateTime Date(JsonNode? vParent, string strKey) =>
        DateTime.TryParse(Text(vParent, strKey), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var date)
            ? date
            : DateTime.MinValue;

    /// <summary>
    /// Takes a JSON boolean or its text in any letter case, so "True" gives true. A missing key, a
    /// number such as 1 and the text "1" give false.
    /// </summary>
    private static bool Flag(JsonNode? vParent, string strKey)
    {
        if (vParent.GetJsonData(strKey) is not JsonValue value) return false;
        if (value.TryGetValue(out bool b)) return b;
        return value.TryGetValue(out string? text) && bool.TryParse(text, out b) && b;
    }
}
