/*
 * Reads guild data from the service into the records and lists the module holds, and answers each
 * caller through a result callback. Loads other than the join date go through Call and map the
 * reply inside its callback; the player's guild and a looked-up guild chain further reads for rank
 * and goods, and the goods give points and grade. The player's guild has to be loaded first, since
 * the member list and the join date take the guild id from the record it fills. Some follow-up
 * reads block inside a reply, so the order of the steps decides what is already stored when one
 * fails.
 */
namespace Game.Social;

// The loads: the player's guild, a looked-up guild, the recommended guilds, members and applicants.
public sealed partial class G_GuildModule
{
    /// <summary>
    /// A cached guild is answered before the call returns, without a request. Otherwise the record
    /// is cleared before the client is even checked, so a failed load does not leave the previous
    /// guild in it.
    /// </summary>
    public override void GetMyGuildInfo(Action<GT_ResultGuildRequest>? vCallback)
    {
        if (IsMyGuildCached())
        {
            vCallback?.Invoke(GT_ResultGuildRequest.Success);
            return;
        }
        m_vMyGuildData ??= new G_GuildData();
        m_vMyGuildData.Clear();
        Call(vCallback, client => client.GetMyGuildAsync(result => OnMyGuild(client, result, vCallback)));
    }

    /// <summary>
    /// Fills the record in three steps: guild fields from the reply, rank by a blocking read, goods
    /// by an asynchronous one. Success comes only after the third; a failure on the way leaves the
    /// fields of the earlier steps written.
    /// </summary>
    private void OnMyGuild(ServiceClient vClient, ServiceResult vResult, Action<GT_ResultGuildRequest>? vCallback)
    {
        // A reply without the guild is as good as none: the player counts as having no guild.
        if (!vResult.IsSuccess || vResult.Json.GetJsonData("guild") is not JsonObject guild)
        {
            vCallback?.Invoke(GT_ResultGuildRequest.Fail);
            return;
        }
        // Kept in a local so that the goods callback below writes to the same object as these
        // lines, even if m_vMyGuildData is replaced in between.
        var record = m_vMyGuildData;
        record.m_strInDate = Text(guild, "inDate");
        record.m_iMemberCount = Number(guild, "memberCount");
        record.m_vGuildMetaData.m_iEmblem = Number(guild, "emblem");
        record.m_vGuildMetaData.m_strIntro = Text(guild, "intro");
        record.m_vGuildMetaData.m_strNotice = Text(guild, "notice");
        // A missing country leaves the record's value alone; reading it without the check would
        // overwrite it with empty text. The registration flag below is guarded for the same
        // reason, as Flag would give false.
        if (Has(guild, "country")) record.m_vGuildMetaData.m_strCountry = Text(guild, "country");
        // Only adds, so it relies on the Clear made before the request to keep managers from being
        // listed twice.
        if (guild.GetJsonData("viceMasterList") is JsonArray managers)
            foreach (var manager in managers)
                record.m_vSubGuildMasters.Add(new G_SummaryGuildManager { m_strInDate = Text(manager, "inDate"), m_strName = Text(manager, "nickname") });
        record.m_vGuildMaster.m_strInDate = Text(guild, "masterInDate");
        record.m_vGuildMaster.m_strName = Text(guild, "masterNickname");
        record.m_strGuildName = Text(guild, "guildName");
        record.m_iGuildGoodsCount = Number(guild, "goodsCount");
        if (Has(guild, "_immediateRegistration")) record.m_bImmediateRegistration = Flag(guild, "_immediateRegistration");
        record.m_strCountryCode = Text(guild, "_countryCode");

        // Blocks until answered, while still inside the guild reply.
        var rank = vClient.GetMyGuildRank(m_strGuildPointRankingId);
        if (rank.IsSuccess)
        {
            if (rank.Rows is { Count: > 0 } rows && Has(rows[0], "rank")) record.m_vGuildMetaData.m_iTotalRank = Number(rows[0], "rank");
        }
        else if (rank.StatusCode == "404")
        {
            // A guild without a ranking row has never been given points: its first 100 come now.
            record.m_vGuildMetaData.m_iTotalRank = 0;
            // Comes after the guild fields are stored, because ContributeGuildPoint refuses when
            // no guild is held. It blocks, so the points have been sent before the goods are read
            // below; with no callback its result is not looked at.
            ContributeGuildPoint(100, null);
        }
        else
        {
            vCallback?.Invoke(GT_ResultGuildRequest.Fail);
            return;
        }

        // Reached only when the guild and rank reads went through. WithdrawGuild sets it back to
        // DateTime.MinValue.
        m_vMyGuildDataUpdateTime = Engine.Clock.UtcNow;
        vClient.GetMyGuildGoodsAsync(goods =>
        {
            if (!goods.IsSuccess)
            {
                vCallback?.Invoke(GT_ResultGuildRequest.Fail);
                return;
            }
            TakeGoods(goods, record);
            vCallback?.Invoke(GT_ResultGuildRequest.Success);
        });
    }

    /// <summary>
    /// The grade is worked out from the points, not read: 60000 lies in the band 50001 to 100000
    /// and gives grade 3. A goods object without the amount counts as 0 points, so grade 1; a reply
    /// without a goods object leaves points and grade as they were.
    /// </summary>
    private static void TakeGoods(ServiceResult vGoods, G_GuildData vRecord)
    {
        if (vGoods.Json.GetJsonData("goods") is not JsonObject goods) return;
        vRecord.m_iGuildPoint = Number(goods, "totalGoods1Amount");
        vRecord.m_vGuildMetaData.m_iGrade = G_GuildManager.GetGuildGrade(vRecord.m_iGuildPoint);
    }

    /// <summary>
    /// One request brings the rows, then each row costs a blocking goods read for its grade, so the
    /// wait grows with the number of rows. The old list is emptied when the reply arrives, not when
    /// the call is made, and stays if there is no client.
    /// </summary>
    public override void LoadRandomGuildList(int iLimitCount, Action<GT_ResultGuildRequest>? vCallback) =>
        Call(vCallback, client => client.GetRandomGuildsAsync(iLimitCount, result =>
        {
            m_vGuildRecommandList ??= new List<G_GuildRecommandInfo>();
            m_vGuildRecommandList.Clear();
            if (!result.IsSuccess)
            {
                CheckError(result);
                vCallback?.Invoke(GT_ResultGuildRequest.Fail);
                return;
            }
            // A successful reply without rows ends in Success with an empty list.
            foreach (var row in result.Rows ?? new JsonArray())
            {
                var info = new G_GuildRecommandInfo
                {
                    m_strInDate = Text(row, "inDate"),
                    m_iMemberCount = Number(row, "memberCount"),
                    m_strGuildName = Text(row, "guildName"),
                };
                info.m_vGuildMetaData.m_iEmblem = Number(row, "emblem");
                info.m_vGuildMetaData.m_strIntro = Text(row, "intro");
                info.m_vGuildMaster.m_strName = Text(row, "masterNickname");
                info.m_vGuildMaster.m_strInDate = Text(row, "masterInDate");
                if (Has(row, "country")) info.m_vGuildMetaData.m_strCountry = Text(row, "country");
                // One failed goods read ends the whole load with Fail; the guilds added before it
                // stay in the list.
                var goods = client.GetGuildGoodsById(info.m_strInDate);
                if (!goods.IsSuccess)
                {
                    CheckError(goods);
                    vCallback?.Invoke(GT_ResultGuildRequest.Fail);
                    return;
                }
                if (goods.Json.GetJsonData("goods") is JsonObject amounts)
                    info.m_vGuildMetaData.m_iGrade = G_GuildManager.GetGuildGrade(Number(amounts, "totalGoods1Amount"));
                m_vGuildRecommandList.Add(info);
            }
            vCallback?.Invoke(GT_ResultGuildRequest.Success);
        }));

    /// <summary>
    /// Shared by the reads of a lookup, so the caller gets the same answer whichever of them
    /// reports "404" or "412".
    /// </summary>
    private static GT_ResultGuildRequest LookupFailure(ServiceResult vResult) =>
        vResult.StatusCode is "404" or "412" ? GT_ResultGuildRequest.Fail_GuildNotFound : GT_ResultGuildRequest.Fail;

    /// <summary>
    /// The details are read by id, so a name takes two requests: name to id, then LookUp with that
    /// id. Clearing first keeps an earlier guild out of the record when the name is not found.
    /// G_GuildManager.IsJoinable compares exit entries with the name in this record, so the lookup
    /// must have finished before that check.
    /// </summary>
    public override void FindGuild(string strGuildName, Action<GT_ResultGuildRequest>? vCallback)
    {
        m_vFindGuildData ??= new G_GuildData();
        m_vFindGuildData.Clear();
        Call(vCallback, client => client.GetGuildIdByNameAsync(strGuildName ?? "", result =>
        {
            if (!result.IsSuccess)
            {
                vCallback?.Invoke(LookupFailure(result));
                return;
            }
            // The id sits one level down, under "S" of "guildInDate"; a missing one becomes empty
            // text and is answered as no guild.
            string id = Text(result.Json.GetJsonData("guildInDate"), "S");
            if (id.Length == 0)
            {
                vCallback?.Invoke(GT_ResultGuildRequest.Fail_GuildNotFound);
                return;
            }
            LookUp(client, id, true, vCallback);
        }));
    }

    public override void FindGuildByIndate(string strGuildIndate, Action<GT_ResultGuildRequest>? vCallback) =>
        Call(vCallback, client => LookUp(client, strGuildIndate ?? "", false, vCallback));

    /// <summary>
    /// Reads guild, rank and goods one after the other into one record and gives Success only after
    /// the goods. bByName affects nothing but the handling of a missing country.
    /// </summary>
    private void LookUp(ServiceClient vClient, string strId, bool bByName, Action<GT_ResultGuildRequest>? vCallback)
    {
        m_vFindGuildData ??= new G_GuildData();
        var record = m_vFindGuildData;
        vClient.GetGuildByIdAsync(strId, result =>
        {
            if (!result.IsSuccess)
            {
                vCallback?.Invoke(LookupFailure(result));
                return;
            }
            if (result.Json.GetJsonData("guild") is not JsonObject guild)
            {
                vCallback?.Invoke(GT_ResultGuildRequest.Fail_GuildNotFound);
                return;
            }
            record.m_strInDate = Text(guild, "inDate");
            record.m_iMemberCount = Number(guild, "memberCount");
            record.m_vGuildMetaData.m_iEmblem = Number(guild, "emblem");
            // After a search by name a missing country is stored as empty text; after a search by
            // id it leaves the record's value.
            if (bByName || Has(guild, "country")) record.m_vGuildMetaData.m_strCountry = Text(guild, "country");

            // Blocks inside the guild reply. A failure here ends the lookup, and "404" is answered
            // as guild not found, whereas OnMyGuild takes it as rank 0.
            var rank = vClient.GetGuildRankById(m_strGuildPointRankingId, record.m_strInDate);
            if (!rank.IsSuccess)
            {
                vCallback?.Invoke(LookupFailure(rank));
                return;
            }
            if (rank.Rows is { Count: > 0 } rows) record.m_vGuildMetaData.m_iTotalRank = Number(rows[0], "rank");

            record.m_vGuildMetaData.m_strIntro = Text(guild, "intro");
            record.m_vGuildMaster.m_strName = Text(guild, "masterNickname");
            record.m_vGuildMaster.m_strInDate = Text(guild, "masterInDate");
            record.m_strGuildName = Text(guild, "guildName");
            if (Has(guild, "_immediateRegistration")) record.m_bImmediateRegistration = Flag(guild, "_immediateRegistration");
            record.m_strCountryCode = Text(guild, "_countryCode");

            vClient.GetGuildGoodsByIdAsync(record.m_strInDate, goods =>
            {
                if (!goods.IsSuccess)
                {
                    vCallback?.Invoke(LookupFailure(goods));
                    return;
                }
                TakeGoods(goods, record);
                vCallback?.Invoke(GT_ResultGuildRequest.Success);
            });
        });
    }

    /// <summary>
    /// Needs the id from a finished GetMyGuildInfo; without one it answers Fail_GuildNotExists and
    /// sends nothing. The list is emptied in either case.
    /// </summary>
    public override void GetMyGuildMemberList(Action<GT_ResultGuildRequest>? vCallback)
    {
        m_vMyGuildMembers ??= new List<G_GuildMember>();
        m_vMyGuildMembers.Clear();
        string id = m_vMyGuildData?.m_strInDate ?? "";
        if (id.Length == 0)
        {
            vCallback?.Invoke(GT_ResultGuildRequest.Fail_GuildNotExists);
            return;
        }
        Call(vCallback, client => client.GetGuildMembersAsync(id, result =>
        {
            if (!result.IsSuccess)
            {
                // A guild that is gone has its own answer and is not passed to CheckError; other
                // failures are.
                if (result.StatusCode == "404")
                {
                    vCallback?.Invoke(GT_ResultGuildRequest.Fail_GuildNotExists);
                    return;
                }
                CheckError(result);
                vCallback?.Invoke(GT_ResultGuildRequest.Fail);
                return;
            }
            foreach (var row in result.Rows ?? new JsonArray())
            {
                // Two ids are easy to mix up here: the member's own comes from "gamerInDate",
                // while the row's "inDate" is read as the time of joining.
                m_vMyGuildMembers.Add(new G_GuildMember
                {
                    m_strInDate = Text(row, "gamerInDate"),
                    m_vJoinInDate = Date(row, "inDate"),
                    m_strNickname = Text(row, "nickname"),
                    m_iGuildScore = Number(row, "totalGoods1Amount"),
                    m_strGuildPosition = Text(row, "position"),
                    m_vLastLogin = Date(row, "lastLogin"),
                });
            }
            vCallback?.Invoke(GT_ResultGuildRequest.Success);
        }));
    }

    /// <summary>When the player joined the guild, asked of the service while the caller waits; the maximum when unknown.</summary>
    public override DateTime GetMyGuildJoinInDate()
    {
        if (!CheckGuildExists() || Client is not { } client) return DateTime.MaxValue;
        var result = client.GetGuildMembers(m_vMyGuildData.m_strInDate);
        if (!result.IsSuccess || result.Rows is not { } rows) return DateTime.MaxValue;
        string nickname = MyNickname();
        // The player's row is found by nickname. A row whose date can't be read gives
        // DateTime.MinValue from Date, not the maximum used for an unknown date.
        foreach (var row in rows)
            if (Text(row, "nickname") == nickname) return Date(row, "inDate");
        return DateTime.MaxValue;
    }

    public override void GetApplicants(Action<GT_ResultGuildRequest>? vCallback)
    {
        m_vGuildApplicants ??= new List<G_GuildApplicant>();
        m_vGuildApplicants.Clear();
        Call(vCallback, client => client.GetApplicantsAsync(result =>
        {
            if (!result.IsSuccess)
            {
                CheckError(result);
                vCallback?.Invoke(GT_ResultGuildRequest.Fail);
                return;
            }
            // Unlike the member list, a reply without rows is a failure here; an empty array of
            // rows is a Success with no applicants.
            if (result.Rows is not { } rows)
            {
                vCallback?.Invoke(GT_ResultGuildRequest.Fail);
                return;
            }
            foreach (var row in rows)
                m_vGuildApplicants.Add(new G_GuildApplicant { m_strInDate = Text(row, "inDate"), m_strNickname = Text(row, "nickname") });
            vCallback?.Invoke(GT_ResultGuildRequest.Success);
        }));
    }
}
