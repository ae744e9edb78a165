/*
 * Turns the server's status codes and decoded JSON into the guild records the module keeps. Each
 * reply handler empties its main record or list before it looks at the status code, then fills it
 * from the JSON and returns a result code. The strict readers for objects, arrays and metadata
 * throw one private exception, which the handlers that call them turn into Fail, while text,
 * number and date fields fall back to empty or zero values. The own-guild handler and the
 * member-list handler write to the same guild record and member list, and both assign roles
 * through one shared step. Ranking replies are read into a fresh list that leaves the module's
 * state alone.
 */
namespace Game.Social;

// Reading the own server's guild replies. A reply or entry that lacks a part it must have is unreadable: the
// operation answers Fail and keeps what it filled before.
public sealed partial class G_QorGuildModule
{
    /// <summary>
    /// Thrown and caught only inside this class. The member-list, applicant and ranking readers
    /// have no catch for it, so a call to Object, Array or MetaData added there needs one.
    /// </summary>
    private sealed class UnreadableReplyException : Exception
    {
    }

    /// <summary>
    /// The cast gives null for a value of any other JSON kind, so a string or array under the key
    /// is rejected just as a null is.
    /// </summary>
    private static JsonObject Object(JsonNode? vParent, string strKey) =>
        vParent.GetJsonData(strKey) as JsonObject ?? throw new UnreadableReplyException();

    private static JsonArray Array(JsonNode? vParent, string strKey) =>
        vParent.GetJsonData(strKey) as JsonArray ?? throw new UnreadableReplyException();

    /// <summary>
    /// The final fallback keeps null out of the record strings, which start as empty text and are
    /// compared and tested as such.
    /// </summary>
    private static string Text(JsonNode? vParent, string strKey) => vParent.GetStringData(strKey, "") ?? "";

    /// <summary>
    /// A date is optional: the fallback of 0 goes through the same conversion, and the reply stays
    /// readable.
    /// </summary>
    private static DateTime UnixDate(JsonNode? vParent, string strKey) => G_QorBackendMGR.UnixTimeToDateTime(vParent.GetLongData(strKey, 0));

    /// <summary>The element at the point type's index, only when it is a 32-bit integer; anything else is 0.</summary>
    public static int PointAt(JsonNode? vArray, GT_GuildPointType eType)
    {
        // The enum's numeric value is the position in the server's array, so renumbering the enum
        // changes which points are read.
        int at = (int)eType;
        // A short array is not an error. With index 1, the array [40] has Count 1, which is not
        // above the index, so the answer is 0.
        if (vArray is not JsonArray array || array.Count <= at || array[at] is not JsonValue value) return 0;
        if (value.GetValueKind() != JsonValueKind.Number) return 0;
        // A number beyond the int range is not clamped: 3000000000 gives 0.
        return value.TryGetValue(out int point) ? point : 0;
    }

    /// <summary>The metadata object inside the "metaData" text.</summary>
    private static JsonObject MetaData(JsonNode? vParent)
    {
        // The metadata is JSON stored as a string inside the JSON reply, so it is parsed a second
        // time; a nested object here counts as unreadable.
        string text = vParent.GetJsonData("metaData") is JsonValue v && v.TryGetValue(out string? s) ? s : throw new UnreadableReplyException();
        try
        {
            // Text such as "[]" or "null" parses without a JsonException but is no object, hence
            // the second check.
            return JsonNode.Parse(text) as JsonObject ?? throw new UnreadableReplyException();
        }
        catch (JsonException)
        {
            // Converted so that callers have a single exception type to catch.
            throw new UnreadableReplyException();
        }
    }

    /// <summary>
    /// Grade and total rank are left alone here, as they come from the points and the ranking rows;
    /// the callers set them.
    /// </summary>
    private static void ReadMetaData(JsonObject vMeta, G_GuildMetaData vInto)
    {
        vInto.m_iEmblem = vMeta.GetIntegerData(Metadata_GuildEmblem, 0);
        vInto.m_strIntro = Text(vMeta, Metadata_GuildIntro);
        vInto.m_strNotice = Text(vMeta, Metadata_GuildNotice);
        vInto.m_strCountry = Text(vMeta, Metadata_GuildCountry);
    }

    /// <summary>
    /// Takes the first row whatever its point type. An empty array gives 0, but a missing one
    /// throws.
    /// </summary>
    private static int FirstRanking(JsonNode? vGuild)
    {
        var ranks = Array(vGuild, "guildPointRanks");
        return ranks.Count > 0 ? ranks[0].GetIntegerData("ranking", 0) : 0;
    }

    /// <summary>A member's role from its entry; master and managers also go into the guild record.</summary>
    private void TakeRole(JsonNode? vEntry, G_GuildMember vMember)
    {
        // Call this only after the member's id and nickname are set, since both are copied into
        // the guild record. Managers are appended without a duplicate check, so the caller must
        // have emptied the manager list first.
        int grade = vEntry.GetIntegerData("grade", 0);
        vMember.m_strGuildPosition = G_GuildMember.PositionOfGrade(grade);
        if (grade == (int)GT_GuildGrade.Master)
        {
            m_vMyGuildData.m_vGuildMaster.m_strInDate = vMember.m_strInDate;
            m_vMyGuildData.m_vGuildMaster.m_strName = vMember.m_strNickname;
        }
        else if (grade == (int)GT_GuildGrade.SubMaster)
        {
            m_vMyGuildData.m_vSubGuildMasters.Add(new G_SummaryGuildManager { m_strInDate = vMember.m_strInDate, m_strName = vMember.m_strNickname });
        }
    }

    private GT_ResultGuildRequest OnMyGuildInfo(Code eCode, JsonNode? vJson)
    {
        m_vMyGuildData ??= new G_GuildData();
        // Cleared before the checks, so a reply that reports no guild or an error leaves no id or
        // name and CheckGuildExists turns false. Clearing also empties the manager list that
        // TakeRole appends to.
        m_vMyGuildData.Clear();
        if (eCode == Code.Error404) return GT_ResultGuildRequest.Fail_GuildNotExists;
        if (eCode != Code.Success) return GT_ResultGuildRequest.Fail;
        // A successful reply can still mean "no guild"; a missing dataType reads as 0 and ends
        // here too.
        if (vJson.GetIntegerData("dataType", 0) != 1) return GT_ResultGuildRequest.Fail_GuildNotExists;
        try
        {
            var guild = Object(vJson, "guild");
            var record = m_vMyGuildData;
            record.m_strInDate = Text(guild, "_id");
            record.m_strGuildName = Text(guild, "name");
            record.m_bImmediateRegistration = guild.GetBooleanData("autoJoin", false);
            record.m_iGuildPoint = PointAt(guild.GetJsonData("guildPoints"), GT_GuildPointType.GuildPoint);
            // Needs the points from the line before; the grade is computed, not read from the
            // reply.
            record.m_vGuildMetaData.m_iGrade = G_GuildManager.GetGuildGrade(record.m_iGuildPoint);
            ReadMetaData(MetaData(guild), record.m_vGuildMetaData);

            m_vMyGuildMembers ??= new List<G_GuildMember>();
            foreach (var entry in Array(guild, "guildManagers"))
            {
                if (entry is not JsonObject) throw new UnreadableReplyException();
                string id = Text(entry, "userId");
                // The member list is merged into, not cleared: a member already loaded keeps the
                // contributed score, which this reply does not fill, and only an unknown id adds a
                // new object.
                var member = m_vMyGuildMembers.Find(m => m is not null && m.m_strInDate == id);
                if (member is null)
                {
                    member = new G_GuildMember { m_strInDate = id };
                    m_vMyGuildMembers.Add(member);
                }
                member.m_strNickname = Text(entry, "userName");
                member.m_vJoinInDate = UnixDate(entry, "joinedAt");
                member.m_vLastLogin = UnixDate(entry, "accessedAt");
                TakeRole(entry, member);
            }

            m_liGuildPointRanking ??= new List<G_GuildRankingData>();
            m_liGuildPointRanking.Clear();
            // Rows keep the order of the reply because the rank below is picked by position.
            foreach (var entry in Array(guild, "guildPointRanks"))
                m_liGuildPointRanking.Add(new G_GuildRankingData(record.m_strGuildName, entry.GetIntegerData("point", 0), entry.GetIntegerData("ranking", 0)));
            int at = (int)GT_GuildPointType.GuildPoint;
            // With index 1 and a single row, Count 1 is not above 1, so the rank is 0.
            record.m_vGuildMetaData.m_iTotalRank = m_liGuildPointRanking.Count > at ? m_liGuildPointRanking[at].ranking : 0;

            m_strUserId = Text(Object(vJson, "guildUser"), "userId");
            // Stamped only once every part has been read, so a half-read reply does not restart
            // the cache time.
            m_vMyGuildDataUpdateTime = Engine.Clock.UtcNow;
            return GT_ResultGuildRequest.Success;
        }
        catch (UnreadableReplyException)
        {
            return GT_ResultGuildRequest.Fail;
        }
    }

    private GT_ResultGuildRequest OnFindGuild(Code eCode, JsonNode? vJson)
    {
        m_vFindGuildData ??= new G_GuildData();
        var record = m_vFindGuildData;
        record.Clear();
        if (eCode == Code.Error404) return GT_ResultGuildRequest.Fail_GuildNotFound;
        if (eCode != Code.Success) return GT_ResultGuildRequest.Fail;
        try
        {
            if (vJson is not JsonObject guild) throw new UnreadableReplyException();
            record.m_strInDate = Text(guild, "_id");
            record.m_strGuildName = Text(guild, "name");
            record.m_bImmediateRegistration = guild.GetBooleanData("autoJoin", false);
            // A missing count becomes 0 here, replacing the 1 that Clear sets.
            record.m_iMemberCount = guild.GetIntegerData("guildUserCount", 0);
            foreach (var entry in Array(guild, "guildManagers"))
            {
                // Only the master is taken from a looked-up guild; its managers are skipped and
                // the manager list stays empty.
                if (entry.GetIntegerData("grade", 0) != (int)GT_GuildGrade.Master) continue;
                record.m_vGuildMaster.m_strInDate = Text(entry, "_id");
                record.m_vGuildMaster.m_strName = Text(entry, "userName");
            }
            ReadMetaData(MetaData(guild), record.m_vGuildMetaData);
            record.m_iGuildPoint = PointAt(guild.GetJsonData("guildPoints"), GT_GuildPointType.GuildPoint);
            record.m_vGuildMetaData.m_iGrade = G_GuildManager.GetGuildGrade(record.m_iGuildPoint);
            record.m_vGuildMetaData.m_iTotalRank = FirstRanking(guild);
            return GT_ResultGuildRequest.Success;
        }
        catch (UnreadableReplyException)
        {
            return GT_ResultGuildRequest.Fail;
        }
    }

    private GT_ResultGuildRequest OnRandomGuildList(Code eCode, JsonNode? vJson)
    {
        m_vGuildRecommandList ??= new List<G_GuildRecommandInfo>();
        m_vGuildRecommandList.Clear();
        if (eCode != Code.Success) return GT_ResultGuildRequest.Fail;
        if (vJson is not JsonArray entries) return GT_ResultGuildRequest.Fail;
        foreach (var entry in entries)
        {
            // The entry is added as the last step of the try, so no half-read guild enters the
            // list. If the third of five is unreadable, the first two stay and the answer is Fail.
            try
            {
                if (entry is not JsonObject) throw new UnreadableReplyException();
                var info = new G_GuildRecommandInfo
                {
                    m_strInDate = Text(entry, "_id"),
                    m_strGuildName = Text(entry, "name"),
                    m_iMemberCount = entry.GetIntegerData("guildUserCount", 0),
                };
                var master = Object(entry, "guildMaster");
                info.m_vGuildMaster.m_strName = Text(master, "userName");
                info.m_vGuildMaster.m_strInDate = Text(master, "_id");
                ReadMetaData(MetaData(entry), info.m_vGuildMetaData);
                info.m_vGuildMetaData.m_iGrade = G_GuildManager.GetGuildGrade(PointAt(entry.GetJsonData("guildPoints"), GT_GuildPointType.GuildPoint));
                info.m_vGuildMetaData.m_iTotalRank = FirstRanking(entry);
                m_vGuildRecommandList.Add(info);
            }
            catch (UnreadableReplyException)
            {
                return GT_ResultGuildRequest.Fail;
            }
        }
        return GT_ResultGuildRequest.Success;
    }

    private GT_ResultGuildRequest OnMemberList(Code eCode, JsonNode? vJson)
    {
        m_vMyGuildData ??= new G_GuildData();
        // Counts the raw reply before its entries are checked. With ten entries of which the
        // fourth is not an object, the count is 10 while the list holds three members.
        if (vJson is JsonArray counted) m_vMyGuildData.m_iMemberCount = counted.Count;
        // Only the role holders are reset, since TakeRole refills them below; the guild's id, name
        // and metadata come from another reply and must survive.
        m_vMyGuildData.m_vGuildMaster.Clear();
        m_vMyGuildData.m_vSubGuildMasters.Clear();
        m_vMyGuildMembers ??= new List<G_GuildMember>();
        m_vMyGuildMembers.Clear();
        // For this request, code 400 is the one that reports no guild, where the own-guild request
        // uses 404.
        if (eCode == Code.Error400) return GT_ResultGuildRequest.Fail_GuildNotExists;
        if (eCode != Code.Success || vJson is not JsonArray entries) return GT_ResultGuildRequest.Fail;
        foreach (var entry in entries)
        {
            if (entry is not JsonObject) return GT_ResultGuildRequest.Fail;
            var member = new G_GuildMember
            {
                m_strInDate = Text(entry, "userId"),
                m_strNickname = Text(entry, "userName"),
                m_vJoinInDate = UnixDate(entry, "joinedAt"),
                m_vLastLogin = UnixDate(entry, "accessedAt"),
                m_iGuildScore = PointAt(entry.GetJsonData("guildPointContributions"), GT_GuildPointType.GuildPoint),
            };
            TakeRole(entry, member);
            m_vMyGuildMembers.Add(member);
        }
        return GT_ResultGuildRequest.Success;
    }

    private GT_ResultGuildRequest OnApplicants(Code eCode, JsonNode? vJson)
    {
        m_vGuildApplicants ??= new List<G_GuildApplicant>();
        m_vGuildApplicants.Clear();
        if (eCode != Code.Success || vJson is not JsonArray entries) return GT_ResultGuildRequest.Fail;
        foreach (var entry in entries)
        {
            if (entry is not JsonObject) return GT_ResultGuildRequest.Fail;
            // Both ids are kept apart: "_id" names the request, "userId" the player who made it.
            m_vGuildApplicants.Add(new G_GuildApplicant
            {
                m_strRequestId = Text(entry, "_id"),
                m_strInDate = Text(entry, "userId"),
                m_strNickname = Text(entry, "userName"),
            });
        }
        return GT_ResultGuildRequest.Success;
    }

    /// <summary>The ranking list, or null when the reply or an entry cannot be read.</summary>
    private static List<G_GuildRankingData>? ReadRanking(JsonNode? vJson)
    {
        if (vJson is not JsonArray entries) return null;
        var list = new List<G_GuildRankingData>(entries.Count);
        foreach (var entry in entries)
        {
            // One bad row discards the whole list, so null means unreadable while an empty list
            // means a valid ranking without rows.
            if (entry is not JsonObject || entry.GetJsonData("guild") is not JsonObject guild) return null;
            list.Add(new G_GuildRankingData(Text(guild, "name"), entry.GetIntegerData("point", 0), entry.GetIntegerData("ranking", 0)));
        }
        return list;
    }
}
