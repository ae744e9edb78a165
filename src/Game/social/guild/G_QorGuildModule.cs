/*
 * Turns guild actions into requests on the own server's "/guilds/" routes and reports each outcome
 * to the caller's callback as a GT_ResultGuildRequest. Requests go through SendWebRequest, which
 * keeps the wait overlay in step and then runs the method's own answer handler. Actions that only
 * need a verdict map the status code, and sometimes the message text, right here; fetches pass the
 * body to an On... method and report what it returns. Role checks and the join date send nothing:
 * they search m_vMyGuildMembers, so the member list has to be loaded before they mean anything.
 */
using WebType = Game.Net.OwnServer.G_QorBackendMGR.GT_WebRequsetType;

namespace Game.Social;

/// <summary>The point type of the own server's guild protocol; also the index into every points array.</summary>
public enum GT_GuildPointType
{
    /// <summary>
    /// PointParams and GetRanking send these numbers as pointType through an int cast, so
    /// renumbering changes the requests as well as the row that is picked from
    /// m_liGuildPointRanking.
    /// </summary>
    GuildPoint = 0,
    DimensionDamage = 1,
}

/// <summary>A member's role in the own server's guild protocol.</summary>
public enum GT_GuildGrade
{
    /// <summary>
    /// SetGrade sends the number itself: making a player manager sends 2, and taking the post away
    /// sends 3.
    /// </summary>
    Master = 1,
    SubMaster = 2,
    Member = 3,
}

/// <summary>The guild module of the own-server connection: the server's "/guilds/" routes.</summary>
public sealed partial class G_QorGuildModule : G_GuildShape
{
    /// <summary>
    /// MetaDataText writes these four keys together, as the server is given the metadata as one
    /// JSON text and not field by field.
    /// </summary>
    public const string Metadata_GuildEmblem = "emblem";
    public const string Metadata_GuildIntro = "intro";
    public const string Metadata_GuildNotice = "notice";
    public const string Metadata_GuildCountry = "country";

    /// <summary>
    /// These texts are compared with the answer's "message" by exact equality, down to the full
    /// stop. If one no longer matches, the refusal falls to the other branch: Fail for a create,
    /// Fail_NoPermission for a join request, Fail_MasterBeLastOne for leaving.
    /// </summary>
    public const string m_strMessageAlreadyJoined = "You have already joined a guild.";
    public const string m_strMessageDuplicateName = "Guild name that already exists.";
    public const string m_strMessageNoGuild = "There is no guild to join.";
    public const string m_strMessageUnavailableName = "The guild name holds a character that is not allowed.";

    /// <summary>The own server is always asked for this many recommended guilds.</summary>
    public const int m_iRandomGuildCount = 100;

    // One flag for the module's requests (one module per run): the first answer of two overlapping requests
    // already hides the overlay.
    private bool m_bNetworkWaitState;

    /// <summary>The player's own-server user id, from the last good my-guild answer.</summary>
    public string m_strUserId = "";

    /// <summary>The player's guild's rows of the two guild rankings, by point type.</summary>
    public List<G_GuildRankingData>? m_liGuildPointRanking;

    /// <summary>Whether a guild request is under way; shows or hides the network-wait overlay.</summary>
    public bool NetworkWaitState
    {
        get => m_bNetworkWaitState;
        set
        {
            // The flag is kept even when there is no game manager or scene yet; only the overlay
            // call is skipped then.
            m_bNetworkWaitState = value;
            if (G_GameMGR.HasInstance) G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowNetworkWait(value);
        }
    }

    /// <summary>Sends through the own-server client; the overlay stays up until the answer.</summary>
    private void SendWebRequest(WebType eType, string strPath, G_QorParams? vParams, Action<Code, JsonNode?> vHandler)
    {
        // Raised before the send, since the answer handler is what lowers it again.
        NetworkWaitState = true;
        G_QorBackendMGR.a_instance.SendCustomWebRequest(eType, strPath, vParams, (code, json) =>
        {
            // Lowered before the handler runs, because a handler may send a follow-up request, as
            // CreateGuild does. In the other order this line would hide the overlay that the
            // second request had just raised.
            NetworkWaitState = false;
            vHandler(code, json);
        });
    }

    /// <summary>
    /// Used only when a guild is founded; later metadata changes send back the country the guild
    /// already holds.
    /// </summary>
    private static string Country() => IsGlobalLanguage() ? "GLOBAL" : "KOR";

    /// <summary>
    /// Builds the text through JsonObject so that quotes and line breaks typed by a player are
    /// escaped. The emblem goes in as a JSON number, the other three as strings.
    /// </summary>
    private static string MetaDataText(string strCountry, int iEmblem, string strIntro, string strNotice) => new JsonObject
    {
        [Metadata_GuildCountry] = strCountry,
        [Metadata_GuildEmblem] = iEmblem,
        [Metadata_GuildIntro] = strIntro,
        [Metadata_GuildNotice] = strNotice,
    }.ToJsonString();

    /// <summary>
    /// An answer without a message gives an empty text, which equals none of the message constants,
    /// so callers take their fallback result.
    /// </summary>
    private static string Message(JsonNode? vJson) => vJson.GetStringData("message", "") ?? "";

    /// <summary>
    /// Founding takes two requests in a row, and the callback runs once: after the second when the
    /// create succeeds, or straight after the first when it is refused.
    /// </summary>
    public override void CreateGuild(string strGuildName, int iGuildEmblem, Action<GT_ResultGuildRequest>? vCallback)
    {
        // autoJoin "0" is the value SetRegistrationValue sends to switch immediate registration
        // off, so a new guild starts with it off. Intro and notice start empty.
        var parameters = new G_QorParams()
            .Add("autoJoin", "0")
            .Add("metaData", MetaDataText(Country(), iGuildEmblem, "", ""))
            .Add("name", strGuildName ?? "");
        SendWebRequest(WebType.POST, "/guilds/create", parameters, (code, json) =>
        {
            switch (code)
            {
                case Code.Success:
                    // The guild exists from here on: the founder's first 100 points are sent, and the answer is
                    // Success whatever they meet, so the form takes the price of a guild that is real.
                    SendWebRequest(WebType.POST, "/guilds/add-guild-point", PointParams(100, GT_GuildPointType.GuildPoint),
                        (_, _) => vCallback?.Invoke(GT_ResultGuildRequest.Success));
                    return;
                case Code.Error400:
                    // Several refusals share status 400, so only the message can tell an existing
                    // membership, a taken name and a forbidden character apart.
                    string message = Message(json);
                    vCallback?.Invoke(message switch
                    {
                        m_strMessageAlreadyJoined => GT_ResultGuildRequest.Fail_AlreadyJoinedGuild,
                        m_strMessageDuplicateName => GT_ResultGuildRequest.Fail_DuplicateGuildName,
                        // The form names the refusal, as it does for the service's.
                        m_strMessageUnavailableName => GT_ResultGuildRequest.Fail_UnavailableGuildName,
                        _ => GT_ResultGuildRequest.Fail,
                    });
                    return;
                default:
                    vCallback?.Invoke(GT_ResultGuildRequest.Fail);
                    return;
            }
        });
    }

    /// <summary>
    /// Shared by the founding points, donations and dungeon damage, so they use the same field
    /// names. PointParams(100, GuildPoint) gives point 100 and pointType 0.
    /// </summary>
    private static G_QorParams PointParams(int iAmount, GT_GuildPointType eType) =>
        new G_QorParams().Add("point", iAmount).Add("pointType", (int)eType);

    /// <summary>
    /// With cached data the callback runs inside this call, before it returns; otherwise it runs
    /// when the answer arrives. Callers have to work with both orders.
    /// </summary>
    public override void GetMyGuildInfo(Action<GT_ResultGuildRequest>? vCallback)
    {
        if (IsMyGuildCached())
        {
            vCallback?.Invoke(GT_ResultGuildRequest.Success);
            return;
        }
        SendWebRequest(WebType.GET, "/guilds/fetch-my-guild-info", null, (code, json) => vCallback?.Invoke(OnMyGuildInfo(code, json)));
    }

    /// <summary>
    /// iLimitCount plays no part in the request: the path ends in "count=100" whatever the caller
    /// passes.
    /// </summary>
    public override void LoadRandomGuildList(int iLimitCount, Action<GT_ResultGuildRequest>? vCallback) =>
        SendWebRequest(WebType.GET, "/guilds/fetch-random-guild-list?count=" + m_iRandomGuildCount.ToString(CultureInfo.InvariantCulture), null,
            (code, json) => vCallback?.Invoke(OnRandomGuildList(code, json)));

    public override void FindGuild(string strGuildName, Action<GT_ResultGuildRequest>? vCallback) => FindGuildBy("", strGuildName, vCallback);

    public override void FindGuildByIndate(string strGuildIndate, Action<GT_ResultGuildRequest>? vCallback) => FindGuildBy(strGuildIndate, "", vCallback);

    /// <summary>
    /// One route serves both lookups, with the key that is not used sent as an empty value. Both
    /// values go through PathValue because a raw "&amp;" in a typed name would start a new query
    /// field.
    /// </summary>
    private void FindGuildBy(string strId, string strName, Action<GT_ResultGuildRequest>? vCallback) =>
        SendWebRequest(WebType.GET, "/guilds/fetch-guild-info?guildId=" + G_QorBackendMGR.PathValue(strId) + "&guildName=" + G_QorBackendMGR.PathValue(strName),
            null, (code, json) => vCallback?.Invoke(OnFindGuild(code, json)));

    /// <summary>
    /// The status alone decides the result: 400 is read as a request already made, 404 as a guild
    /// that is gone.
    /// </summary>
    public override void ApplyGuild(string strGuildIndate, Action<GT_ResultGuildRequest>? vCallback) =>
        SendWebRequest(WebType.POST, "/guilds/join-request", new G_QorParams().Add("guildId", strGuildIndate ?? ""), (code, _) => vCallback?.Invoke(code switch
        {
            Code.Success => GT_ResultGuildRequest.Success,
            Code.Error400 => GT_ResultGuildRequest.Fail_AlreadyJoinRequested,
            Code.Error404 => GT_ResultGuildRequest.Fail_GuildNotExists,
            _ => GT_ResultGuildRequest.Fail,
        }));

    /// <summary>The own server has no name lookup: the duplicate is caught by the create.</summary>
    public override void CheckDuplicateGuildName(string strGuildName, Action<GT_ResultGuildRequest>? vCallback) =>
        vCallback?.Invoke(GT_ResultGuildRequest.Fail);

    /// <summary>
    /// The null stands for the intro and means "leave it as it is"; ChangeGuildIntroduce does the
    /// same for the notice.
    /// </summary>
    public override void ChangeGuildNotice(string strContent, Action<GT_ResultGuildRequest>? vCallback) => SetMetaData(null, strContent, vCallback);

    public override void ChangeGuildIntroduce(string strContent, Action<GT_ResultGuildRequest>? vCallback) => SetMetaData(strContent, null, vCallback);

    /// <summary>
    /// Null keeps the stored text, while an empty string replaces it and so clears it. Without a
    /// guild nothing is sent, as there would be no metadata to carry over.
    /// </summary>
    private void SetMetaData(string? strIntro, string? strNotice, Action<GT_ResultGuildRequest>? vCallback)
    {
        if (!CheckGuildExists())
        {
            vCallback?.Invoke(GT_ResultGuildRequest.Fail_GuildNotExists);
            return;
        }
        var meta = m_vMyGuildData.m_vGuildMetaData;
        // The server receives the whole block, so the untouched fields are filled from the held
        // guild data. With intro "Old" and a new notice "Hi", the text sent holds intro "Old",
        // notice "Hi" and the present country and emblem. Leaving a field out here would drop it
        // from the metadata sent.
        string text = MetaDataText(meta.m_strCountry, meta.m_iEmblem, strIntro ?? meta.m_strIntro, strNotice ?? meta.m_strNotice);
        SendWebRequest(WebType.POST, "/guilds/set-metadata", new G_QorParams().Add("metaData", text), (code, _) => vCallback?.Invoke(code switch
        {
            Code.Success => GT_ResultGuildRequest.Success,
            Code.Error400 => GT_ResultGuildRequest.Fail_GuildNotExists,
            Code.Error403 => GT_ResultGuildRequest.Fail_NoPermission,
            _ => GT_ResultGuildRequest.Fail,
        }));
    }

    public override void GetMyGuildMemberList(Action<GT_ResultGuildRequest>? vCallback) =>
        SendWebRequest(WebType.GET, "/guilds/fetch-my-guild-users", null, (code, json) => vCallback?.Invoke(OnMemberList(code, json)));

    /// <summary>
    /// Finds the player by nickname, unlike the role checks below, which go by user id.
    /// DateTime.MinValue means the player is not in the list, which is also the case while the list
    /// is still empty, so callers should not treat it as a real date.
    /// </summary>
    public override DateTime GetMyGuildJoinInDate()
    {
        string nickname = MyNickname();
        foreach (var member in m_vMyGuildMembers)
            if (member is not null && member.m_strNickname == nickname) return member.m_vJoinInDate;
        return DateTime.MinValue;
    }

    public override void GetApplicants(Action<GT_ResultGuildRequest>? vCallback) =>
        SendWebRequest(WebType.GET, "/guilds/fetch-join-request", null, (code, json) => vCallback?.Invoke(OnApplicants(code, json)));

    /// <summary>
    /// This and the next two methods differ only in the grade they send; strGamerIndate has to hold
    /// the member's own-server user id, as it is sent as targetUserId.
    /// </summary>
    public override void NominateGuildMaster(string strGamerIndate, Action<GT_ResultGuildRequest>? vCallback) => SetGrade(GT_GuildGrade.Master, strGamerIndate, vCallback);

    public override void NominateGuildManager(string strGamerIndate, Action<GT_ResultGuildRequest>? vCallback) => SetGrade(GT_GuildGrade.SubMaster, strGamerIndate, vCallback);

    public override void ReleaseGuildManager(string strGamerIndate, Action<GT_ResultGuildRequest>? vCallback) => SetGrade(GT_GuildGrade.Member, strGamerIndate, vCallback);

    private void SetGrade(GT_GuildGrade eGrade, string strUserId, Action<GT_ResultGuildRequest>? vCallback) =>
        SendWebRequest(WebType.POST, "/guilds/set-grade", new G_QorParams().Add("grade", (int)eGrade).Add("targetUserId", strUserId ?? ""),
            (code, _) => vCallback?.Invoke(MemberOperationResult(code)));

    public override void ExpelMember(string strGamerIndate, Action<GT_ResultGuildRequest>? vCallback) =>
        SendWebRequest(WebType.POST, "/guilds/kick-out", new G_QorParams().Add("targetUserId", strGamerIndate ?? ""),
            (code, _) => vCallback?.Invoke(MemberOperationResult(code)));

    /// <summary>
    /// The common reading of the status for grade changes, expulsion and the registration switch.
    /// Changing a case here changes the result of all three.
    /// </summary>
    private static GT_ResultGuildRequest MemberOperationResult(Code eCode) => eCode switch
    {
        Code.Success => GT_ResultGuildRequest.Success,
        Code.Error400 => GT_ResultGuildRequest.Fail_NotGuildMember,
        Code.Error403 => GT_ResultGuildRequest.Fail_NoPermission,
        _ => GT_ResultGuildRequest.Fail,
    };

    /// <summary>
    /// Despite its name, strApplicantId is sent as joinRequestId, so it has to be the id of the
    /// join request and not that of the player.
    /// </summary>
    public override void AcceptGuildJoin(string strApplicantId, Action<GT_ResultGuildRequest>? vCallback) =>
        AnswerJoinRequest("/guilds/accept-join-request", strApplicantId, vCallback);

    public override void RejectGuildJoin(string strApplicantId, Action<GT_ResultGuildRequest>? vCallback) =>
        AnswerJoinRequest("/guilds/reject-join-request", strApplicantId, vCallback);

    /// <summary>
    /// Accepting and rejecting differ only in the path. A 400 has two readings: with the no-guild
    /// message the caller is not in a guild, with any other text the caller lacks the right to
    /// answer.
    /// </summary>
    private void AnswerJoinRequest(string strPath, string strRequestId, Action<GT_ResultGuildRequest>? vCallback) =>
        SendWebRequest(WebType.POST, strPath, new G_QorParams().Add("joinRequestId", strRequestId ?? ""), (code, json) => vCallback?.Invoke(code switch
        {
            Code.Success => GT_ResultGuildRequest.Success,
            Code.Error400 => Message(json) == m_strMessageNoGuild ? GT_ResultGuildRequest.Fail_NotGuildMember : GT_ResultGuildRequest.Fail_NoPermission,
            _ => GT_ResultGuildRequest.Fail,
        }));

    public override void WithdrawGuild(Action<GT_ResultGuildRequest>? vCallback) =>
        SendWebRequest(WebType.POST, "/guilds/leave", null, (code, json) =>
        {
            switch (code)
            {
                case Code.Success:
                    // Puts the update time of the held guild data back to the earliest date, so
                    // data of the guild just left does not pass as fresh. It is done before the
                    // callback, which may ask for the guild again at once.
                    m_vMyGuildDataUpdateTime = DateTime.MinValue;
                    vCallback?.Invoke(GT_ResultGuildRequest.Success);
                    return;
                case Code.Error400:
                    // Leaving is refused for two reasons under one status; any message but the
                    // no-guild one is reported as a master who cannot leave yet.
                    vCallback?.Invoke(Message(json) == m_strMessageNoGuild ? GT_ResultGuildRequest.Fail_NotGuildMember : GT_ResultGuildRequest.Fail_MasterBeLastOne);
                    return;
                default:
                    vCallback?.Invoke(GT_ResultGuildRequest.Fail);
                    return;
            }
        });

    /// <summary>
    /// A switch, not a setter: it sends the opposite of the held flag, "0" when immediate
    /// registration is on and "1" when it is off. The held flag therefore has to be current when
    /// this is called.
    /// </summary>
    public override void SetRegistrationValue(Action<GT_ResultGuildRequest>? vCallback) =>
        SendWebRequest(WebType.POST, "/guilds/set-auto-join", new G_QorParams().Add("autoJoin", m_vMyGuildData.m_bImmediateRegistration ? "0" : "1"),
            (code, _) => vCallback?.Invoke(MemberOperationResult(code)));

    public override void ContributeGuildPoint(int iAmount, Action<GT_ResultGuildRequest>? vCallback)
    {
        if (!CheckGuildExists())
        {
            vCallback?.Invoke(GT_ResultGuildRequest.Fail_GuildNotExists);
            return;
        }
        SendWebRequest(WebType.POST, "/guilds/add-guild-point", PointParams(iAmount, GT_GuildPointType.GuildPoint),
            (code, _) => vCallback?.Invoke(code == Code.Success ? GT_ResultGuildRequest.Success : GT_ResultGuildRequest.Fail));
    }

    /// <summary>
    /// The caller gets no result: without a guild the damage is dropped silently, and the server's
    /// answer is ignored. The wait overlay still shows while the request runs.
    /// </summary>
    public override void ContributeGuildDungeonRankGoods(int iAmount)
    {
        if (!CheckGuildExists()) return;
        SendWebRequest(WebType.POST, "/guilds/add-guild-point", PointParams(iAmount, GT_GuildPointType.DimensionDamage), static (_, _) => { });
    }

    public override void GetGuildPointRanking(Action<GT_ResultGuildRequest, List<G_GuildRankingData>?>? vCallback) =>
        GetRanking(GT_GuildPointType.GuildPoint, vCallback);

    public override void GetDimensionDungeonRanking(Action<GT_ResultGuildRequest, List<G_GuildRankingData>?>? vCallback) =>
        GetRanking(GT_GuildPointType.DimensionDamage, vCallback);

    /// <summary>
    /// Asks for page 1 with 100 rows, so a guild ranked lower is not in the list; the player's own
    /// row comes from GetMyDimensionDungeonRanking.
    /// </summary>
    private void GetRanking(GT_GuildPointType eType, Action<GT_ResultGuildRequest, List<G_GuildRankingData>?>? vCallback) =>
        SendWebRequest(WebType.GET, string.Format(CultureInfo.InvariantCulture, "/guilds/fetch-guild-point-ranking?pointType={0}&page={1}&count={2}", (int)eType, 1, 100),
            null, (code, json) =>
            {
                // A null list is the one sign of failure, whether the status was bad or the body
                // gave no list. An empty list still counts as Success.
                var list = code == Code.Success ? ReadRanking(json) : null;
                vCallback?.Invoke(list is null ? GT_ResultGuildRequest.Fail : GT_ResultGuildRequest.Success, list);
            });

    /// <summary>
    /// Sends no ranking request of its own: the row comes with the my-guild data, so a cached guild
    /// gives a cached rank. A failed load passes its result on with the Empty row.
    /// </summary>
    public override void GetMyDimensionDungeonRanking(Action<GT_ResultGuildRequest, G_GuildRankingData>? vCallback) =>
        GetMyGuildInfo(result =>
        {
            if (result != GT_ResultGuildRequest.Success)
            {
                vCallback?.Invoke(result, G_GuildRankingData.Empty);
                return;
            }
            int at = (int)GT_GuildPointType.DimensionDamage;
            // The row sits at index 1, so the list needs at least two entries. A missing or
            // shorter list gives Empty together with Success, which means "no rank yet" and not an
            // error.
            var row = m_liGuildPointRanking is { } rows && rows.Count > at ? rows[at] : G_GuildRankingData.Empty;
            vCallback?.Invoke(GT_ResultGuildRequest.Success, row);
        });

    public override bool IsMyMemberInfo(G_GuildMember vMemberData) => vMemberData is not null && vMemberData.m_strInDate == m_strUserId;

    public override bool IsGuildManagement() => CheckGuildManagement(m_strUserId);

    /// <summary>
    /// Needs two earlier answers: m_strUserId from the my-guild data and the role from the member
    /// list. Until both are there the player is not found as master.
    /// </summary>
    public override bool IsGuildMaster() => CheckGuildMaster(m_strUserId);

    public override bool IsGuildManager() => CheckGuildManager(m_strUserId);

    /// <summary>
    /// The parameter is called strNickname by the base class, but here it has to hold a user id; a
    /// real nickname would match no member.
    /// </summary>
    public override bool CheckGuildManagement(string strNickname) => CheckGuildMaster(strNickname) || CheckGuildManager(strNickname);

    public override bool CheckGuildMaster(string strNickname) => RoleOf(strNickname) == G_GuildMember.m_strPositionMaster;

    public override bool CheckGuildManager(string strNickname) => RoleOf(strNickname) == G_GuildMember.m_strPositionManager;

    // On this connection a player is named by user id.
    private string RoleOf(string strUserId)
    {
        // Null rows are skipped, and the first row with the id decides. A player who is not in the
        // list gets an empty role, not an exception.
        foreach (var member in m_vMyGuildMembers)
            if (member is not null && member.m_strInDate == strUserId) return member.m_strGuildPosition;
        return "";
    }
}
