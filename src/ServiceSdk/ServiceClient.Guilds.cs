using System.Globalization;

namespace ServiceSdk;

// Guilds and guild rankings. Guild and player ids are the service's keys ("inDate"); every path value is
// percent-encoded. The few calls the game makes while waiting for the answer are blocking; the rest answer
// inside a later Poll.
public sealed partial class ServiceClient
{
    private static string Esc(string? value) => Uri.EscapeDataString(value ?? "");

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Founds a guild with the player as master: "409" for a taken name, "412" for a bad name ("guildName") or a player in a guild.</summary>
    public void CreateGuildAsync(string name, int goodsCount, JsonObject metadata, string countryCode, Action<ServiceResult> completion) =>
        SendAsync(HttpMethod.Post, "v1/guilds", new JsonObject
        {
            ["guildName"] = name,
            ["goodsCount"] = goodsCount,
            ["metadata"] = metadata,
            ["countryCode"] = countryCode,
        }, completion);

    /// <summary>The player's guild in "guild"; "404" without one.</summary>
    public void GetMyGuildAsync(Action<ServiceResult> completion) => SendAsync(HttpMethod.Get, "v1/guilds/mine", null, completion);

    /// <summary>The player's guild's goods in "goods" ("totalGoods1Amount", "totalGoods2Amount").</summary>
    public void GetMyGuildGoodsAsync(Action<ServiceResult> completion) => SendAsync(HttpMethod.Get, "v1/guilds/mine/goods", null, completion);

    /// <summary>Up to <paramref name="limit"/> guilds in random order, in "rows".</summary>
    public void GetRandomGuildsAsync(int limit, Action<ServiceResult> completion) =>
        SendAsync(HttpMethod.Get, "v1/guilds/random?limit=" + Num(limit), null, completion);

    /// <summary>The guild id of a name, as the typed value "S" of "guildInDate".</summary>
    public ServiceResult GetGuildIdByName(string name) => Send(HttpMethod.Get, "v1/guilds/by-name/" + Esc(name), null, auth: true);

    public void GetGuildIdByNameAsync(string name, Action<ServiceResult> completion) =>
        SendAsync(HttpMethod.Get, "v1/guilds/by-name/" + Esc(name), null, completion);

    /// <summary>A guild by id, in "guild".</summary>
    public ServiceResult GetGuildById(string guildInDate) => Send(HttpMethod.Get, "v1/guilds/" + Esc(guildInDate), null, auth: true);

    public void GetGuildByIdAsync(string guildInDate, Action<ServiceResult> completion) =>
        SendAsync(HttpMethod.Get, "v1/guilds/" + Esc(guildInDate), null, completion);

    /// <summary>A guild's goods by id, in "goods".</summary>
    public ServiceResult GetGuildGoodsById(string guildInDate) => Send(HttpMethod.Get, "v1/guilds/" + Esc(guildInDate) + "/goods", null, auth: true);

    public void GetGuildGoodsByIdAsync(string guildInDate, Action<ServiceResult> completion) =>
        SendAsync(HttpMethod.Get, "v1/guilds/" + Esc(guildInDate) + "/goods", null, completion);

    /// <summary>Asks to join; an immediate guild takes the player at once.</summary>
    public void ApplyGuildAsync(string guildInDate, Action<ServiceResult> completion) =>
        SendAsync(HttpMethod.Post, "v1/guilds/" + Esc(guildInDate) + "/applications", new JsonObject(), completion);

    /// <summary>Changes the player's guild's "notice" or "intro" (master only).</summary>
    public void ModifyGuildAsync(JsonObject values, Action<ServiceResult> completion) =>
        SendAsync(HttpMethod.Put, "v1/guilds/mine", values, completion);

    /// <summary>A guild's members in "rows"; "404" for a guild the player is not in.</summary>
    public ServiceResult GetGuildMembers(string guildInDate) => Send(HttpMethod.Get, "v1/guilds/" + Esc(guildInDate) + "/members", null, auth: true);

    public void GetGuildMembersAsync(string guildInDate, Action<ServiceResult> completion) =>
        SendAsync(HttpMethod.Get, "v1/guilds/" + Esc(guildInDate) + "/members", null, completion);

    /// <summary>The join requests to the player's guild in "rows" (empty for a player without a guild).</summary>
    public void GetApplicantsAsync(Action<ServiceResult> completion) => SendAsync(HttpMethod.Get, "v1/guilds/mine/applications", null, completion);

    public void NominateMasterAsync(string gamerInDate, Action<ServiceResult> completion) =>
        SendAsync(HttpMethod.Put, "v1/guilds/mine/master", new JsonObject { ["gamerInDate"] = gamerInDate }, completion);

    public void NominateViceMasterAsync(string gamerInDate, Action<ServiceResult> completion) =>
        SendAsync(HttpMethod.Post, "v1/guilds/mine/vice-masters/" + Esc(gamerInDate), new JsonObject(), completion);

    public void ReleaseViceMasterAsync(string gamerInDate, Action<ServiceResult> completion) =>
        SendAsync(HttpMethod.Delete, "v1/guilds/mine/vice-masters/" + Esc(gamerInDate), null, completion);

    public void ExpelMemberAsync(string gamerInDate, Action<ServiceResult> completion) =>
        SendAsync(HttpMethod.Delete, "v1/guilds/mine/members/" + Esc(gamerInDate), null, completion);

    public void ApproveApplicantAsync(string gamerInDate, Action<ServiceResult> completion) =>
        SendAsync(HttpMethod.Post, "v1/guilds/mine/applications/" + Esc(gamerInDate) + "/approve", new JsonObject(), completion);

    public void RejectApplicantAsync(string gamerInDate, Action<ServiceResult> completion) =>
        SendAsync(HttpMethod.Delete, "v1/guilds/mine/applications/" + Esc(gamerInDate), null, completion);

    public void WithdrawGuildAsync(Action<ServiceResult> completion) => SendAsync(HttpMethod.Post, "v1/guilds/mine/withdraw", new JsonObject(), completion);

    public void SetRegistrationValueAsync(bool immediate, Action<ServiceResult> completion) =>
        SendAsync(HttpMethod.Put, "v1/guilds/mine/registration", new JsonObject { ["immediateRegistration"] = immediate }, completion);

    /// <summary>
    /// Adds goods to the player's guild and to the guild ranking in one call. A repeated contribution id counts
    /// once, so a retry after a lost reply adds nothing twice.
    /// </summary>
    public ServiceResult ContributeGuildGoods(string rankingId, int goodsType, int amount, string contributionId) =>
        Send(HttpMethod.Post, "v1/guild-rankings/" + Esc(rankingId) + "/contributions", new JsonObject
        {
            ["goods"] = goodsType,
            ["amount"] = amount,
            ["contributionId"] = contributionId,
        }, auth: true);

    /// <summary>The top of a guild ranking in "rows" ("guildName", "score", "rank").</summary>
    public void GetGuildRankListAsync(string rankingId, int limit, Action<ServiceResult> completion) =>
        SendAsync(HttpMethod.Get, "v1/guild-rankings/" + Esc(rankingId) + "?limit=" + Num(limit), null, completion);

    /// <summary>The player's guild's row of a guild ranking; "404" naming the rank when there is none.</summary>
    public ServiceResult GetMyGuildRank(string rankingId) => Send(HttpMethod.Get, "v1/guild-rankings/" + Esc(rankingId) + "/mine", null, auth: true);

    public void GetMyGuildRankAsync(string rankingId, Action<ServiceResult> completion) =>
        SendAsync(HttpMethod.Get, "v1/guild-rankings/" + Esc(rankingId) + "/mine", null, completion);

    /// <summary>A guild's row of a guild ranking by the guild's id.</summary>
    public ServiceResult GetGuildRankById(string rankingId, string guildInDate) =>
        Send(HttpMethod.Get, "v1/guild-rankings/" + Esc(rankingId) + "/guilds/" + Esc(guildInDate), null, auth: true);
}
