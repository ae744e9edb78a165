/*
 * Holds one sample request for each listed route, with the means to spoil a single field of it.
 * Tests look a row up through Find by its server and its "METHOD path" text, so those strings act
 * as the row's key and can travel as plain theory data. From the row they take the verb, the
 * address through PathFor, and the body either whole or through BodyWith. Field names from
 * TextFields and from Fields share the dotted form that SetPath resolves. The rows are static and
 * shared between tests, so a body is changed only on a copy.
 */
namespace Servers.Tests.Kit;

/// <summary>Who sends a request: nobody signed in, a signed-in player, or the operator.</summary>
internal enum Sender
{
    /// <summary>
    /// Tests send these requests with no player and without the operator switch.
    /// </summary>
    Anyone,
    /// <summary>
    /// Tests sign up a fresh player first and pass it along with the request; its id also fills
    /// "{uid}" in the path.
    /// </summary>
    Player,
    /// <summary>
    /// Sent with the operator switch on and no player.
    /// </summary>
    Operator,
}

/// <summary>
/// A route that takes a body, with a body of the fields it reads (as the game or the operator sends them) and the
/// fields of it that are texts. "{uid}" in the path becomes the sending player's id.
/// </summary>
internal sealed record BodyRoute(string Server, string Method, string Path, Sender Sender, JsonObject Body, params string[] TextFields)
{
    /// <summary>The body with one field's value replaced by a JSON fragment exactly as written.</summary>
    public string BodyWith(string field, string fragment)
    {
        // The marker includes the quotes around the placeholder, so the replacement removes them
        // too and the fragment can be a number, an array or null. With field "password" and
        // fragment null, {"id":"new-player","password":"password-1"} becomes
        // {"id":"new-player","password":null}.
        const string marker = "\"@@value@@\"";
        // Body belongs to a static row. Setting the field in place would leave it spoiled for the
        // tests that use the row later.
        var copy = (JsonObject)Body.DeepClone();
        SetPath(copy, field, "@@value@@");
        // The fragment goes in after serialization because a JSON node could not carry some of
        // them unchanged, such as half a surrogate pair or broken syntax. Nothing parses the
        // result here, so it may be invalid JSON on purpose.
        return copy.ToJsonString().Replace(marker, fragment, StringComparison.Ordinal);
    }

    /// <summary>Every field of the body, nested ones as "outer.inner".</summary>
    public IEnumerable<string> Fields()
    {
        // Goes one level deep and does not open arrays. A body of table and columns with score
        // inside gives "table", "columns" and "columns.score", while an "items" array gives just
        // "items". An empty body gives nothing.
        foreach (var (key, value) in Body)
        {
            // The outer name is returned even when its value is an object, so a test can replace
            // the whole object as well as a member inside it.
            yield return key;
            if (value is JsonObject inner)
                foreach (var (innerKey, _) in inner) yield return key + "." + innerKey;
        }
    }

    /// <summary>
    /// Walks the dotted name one part at a time. For "columns.nickname" the dot is at 7, so the
    /// call repeats on body["columns"] with "nickname". The outer part must exist and be an object,
    /// or the cast or the next step throws. A last part that is missing is added instead of
    /// replaced, so names in TextFields have to match the body exactly.
    /// </summary>
    private static void SetPath(JsonObject body, string field, string value)
    {
        int dot = field.IndexOf('.');
        if (dot < 0) body[field] = value;
        else SetPath((JsonObject)body[field[..dot]]!, field[(dot + 1)..], value);
    }

    /// <summary>
    /// Method stays a string in the row because Find and ToString join it with the path; the typed
    /// value is built at each read.
    /// </summary>
    public HttpMethod HttpMethod => new(Method);

    /// <summary>
    /// Without a player, a fixed id of 24 hex digits takes the place of "{uid}". The rows in All
    /// that contain "{uid}" are sent by a player, so tests that follow Sender pass a real id.
    /// </summary>
    public string PathFor(RawPlayer? player) => Path.Replace("{uid}", player?.Id ?? "0123456789abcdef01234567", StringComparison.Ordinal);

    /// <summary>
    /// Replaces the text a record generates, so that a failed assertion names the route without
    /// printing its body.
    /// </summary>
    public override string ToString() => Server + " " + Method + " " + Path;

    /// <summary>
    /// Members keep the order in which they are written, and a repeated key overwrites the earlier
    /// value. A JSON node can have only one parent, so nested objects and arrays must be built new
    /// for each row; putting one instance into two bodies throws.
    /// </summary>
    private static JsonObject O(params (string Key, JsonNode? Value)[] members)
    {
        var o = new JsonObject();
        foreach (var (key, value) in members) o[key] = value;
        return o;
    }

    /// <summary>
    /// Rows for the service. Nested names in texts are dotted, as in "columns.nickname". The first
    /// one matters most: it is the field HostileBodyTests.TextRoutes hands to the surrogate test.
    /// Leaving texts empty keeps the route out of that test.
    /// </summary>
    private static BodyRoute S(string method, string path, Sender sender, JsonObject body, params string[] texts) => new(RawServer.Service, method, path, sender, body, texts);

    /// <summary>
    /// The same for the own server. Both servers may use the same method and path, since Find
    /// compares the server as well.
    /// </summary>
    private static BodyRoute W(string method, string path, Sender sender, JsonObject body, params string[] texts) => new(RawServer.Own, method, path, sender, body, texts);

    /// <summary>
    /// The own server's guild routes take the metadata as JSON text inside a string, while the
    /// service's guild row sends a nested object. Fields therefore sees one text here and does not
    /// list "intro" or "notice".
    /// </summary>
    private const string GuildMeta = """{"country":"GLOBAL","emblem":3,"intro":"","notice":""}""";

    /// <summary>Every route of both servers that reads a body.</summary>
    public static readonly BodyRoute[] All =
    [
        S("POST", "/v1/accounts/guest", Sender.Anyone, O(("secret", "guest-secret-of-twenty-two-units")), "secret"),
        S("POST", "/v1/accounts/custom/signup", Sender.Anyone, O(("id", "new-player"), ("password", "password-1")), "id", "password"),
        S("POST", "/v1/accounts/custom/login", Sender.Anyone, O(("id", "new-player"), ("password", "password-1")), "id", "password"),
        S("POST", "/v1/identity/google/sign-in", Sender.Anyone, O(("subject", "subject-1")), "subject"),
        S("POST", "/v1/accounts/federation/google", Sender.Anyone, O(("token", "not-a-token")), "token"),
        S("POST", "/v1/accounts/federation/google/link", Sender.Player, O(("token", "not-a-token")), "token"),
        S("POST", "/v1/tokens/refresh", Sender.Anyone, O(("refreshToken", "not-a-token")), "refreshToken"),
        S("PUT", "/v1/accounts/nickname", Sender.Player, O(("nickname", "Hero")), "nickname"),
        S("PUT", "/v1/accounts/country", Sender.Player, O(("country", "KR")), "country"),
        S("POST", "/v1/tables/USER_INFO", Sender.Player, O(("columns", O(("nickname", "Hero"), ("level", 1)))), "columns.nickname"),
        S("PUT", "/v1/tables/USER_INFO/missing-row", Sender.Player, O(("owner_inDate", "x"), ("columns", O(("nickname", "Hero")))), "owner_inDate", "columns.nickname"),
        S("POST", "/v1/logs", Sender.Player, O(("type", "LOGIN"), ("params", O(("at", "now")))), "type", "params.at"),
        S("PUT", "/v1/push-token", Sender.Player, O(("token", "push-token-1")), "token"),
        S("PUT", "/v1/rankings/93596bdc-2c73-4e43-b736-7ce63400c7fd/rows/missing-row", Sender.Player,
            O(("table", "GAME_RANK_ARENA_WEEKLY"), ("columns", O(("score", 10)))), "table"),
        S("POST", "/v1/guild-rankings/" + ServiceServer.RankingConfig.GuildPointRankingId + "/contributions", Sender.Player, O(("amount", 100), ("contributionId", "c-1"), ("goods", 1)), "contributionId"),
        S("POST", "/v1/coupons/redeem", Sender.Player, O(("code", "COUPON")), "code"),
        S("POST", "/v1/accounts/withdraw", Sender.Player, O(("reason", "bye")), "reason"),
        S("POST", "/v1/invites/referrer", Sender.Player, O(("referrer", "someone")), "referrer"),
        S("POST", "/v1/store/sandbox-purchases", Sender.Player, O(("productKey", "ruby_pack_1"), ("count", 1)), "productKey"),
        S("POST", "/v1/guilds", Sender.Player, O(("guildName", "GuildOne"), ("goodsCount", 2),
            ("metadata", O(("emblem", 3), ("grade", 0), ("totalRank", 0), ("intro", ""), ("notice", ""), ("country", "GLOBAL"))), ("countryCode", "US")),
            "guildName", "countryCode", "metadata.intro", "metadata.country"),
        S("PUT", "/v1/guilds/mine", Sender.Player, O(("notice", "news")), "notice"),
        S("PUT", "/v1/guilds/mine/master", Sender.Player, O(("gamerInDate", "someone")), "gamerInDate"),
        S("PUT", "/v1/guilds/mine/registration", Sender.Player, O(("immediateRegistration", true))),
        S("POST", "/v1/operator/posts", Sender.Operator, O(("owner", "someone"), ("title", "Gift"), ("content", "c"), ("expirationDate", "2027-01-01T00:00:00Z"),
            ("item", O(("CHART_TYPE", 1), ("TYPE", "2"), ("VALUE", "0"))), ("itemCount", "100")), "owner", "title", "content", "expirationDate"),
        S("PUT", "/v1/operator/coupons", Sender.Operator, O(("code", "COUPON"), ("items", new JsonArray()), ("expiresAt", 1_900_000_000_000L), ("limit", 1)), "code"),
        S("PUT", "/v1/operator/settings", Sender.Operator, O(("serverStatus", 0)), "serverStatus"),

        W("POST", "/users/signup", Sender.Anyone, O(("signinPlatform", 1), ("signinToken", "new-player"), ("password", "password-1")), "signinToken", "password"),
        W("POST", "/users/signin", Sender.Anyone, O(("signinPlatform", 1), ("signinToken", "new-player"), ("password", "password-1")), "signinToken", "password"),
        W("POST", "/users/change-guest-to-platform", Sender.Anyone, O(("signinPlatform", 2), ("guestToken", "guest"), ("platformToken", "valid:key")), "guestToken", "platformToken"),
        W("POST", "/users/{uid}/update-one", Sender.Player, O(("name", "Hero"), ("country", "EN"), ("language", "EN")), "name", "country", "language"),
        W("POST", "/custom-tables/user-info/{uid}/insert-one", Sender.Player, O(("nickname", "Hero"), ("level", 1)), "nickname"),
        W("POST", "/custom-tables/user-info/{uid}/update-one", Sender.Player, O(("_id", "0123456789abcdef01234567"), ("nickname", "Hero")), "_id", "nickname"),
        W("POST", "/logs/insert-one", Sender.Player, O(("collection", "login"), ("content", "hello")), "collection", "content"),
        W("POST", "/cloud-messages/register-token", Sender.Player, O(("token", "push-token-1"), ("cloudMessagePlatform", 1)), "token"),
        W("POST", "/cloud-messages/unregister-token", Sender.Player, O(("token", "push-token-1")), "token"),
        W("POST", "/coupons/consume-one", Sender.Player, O(("couponCode", "COUPON")), "couponCode"),
        W("POST", "/store/sandbox-purchase", Sender.Player, O(("productKey", "ruby_pack_1"), ("count", 1)), "productKey"),
        W("POST", "/guilds/create", Sender.Player, O(("name", "GuildOne"), ("metaData", GuildMeta), ("autoJoin", "1")), "name", "metaData", "autoJoin"),
        W("POST", "/guilds/join-request", Sender.Player, O(("guildId", "0123456789abcdef01234567")), "guildId"),
        W("POST", "/guilds/set-metadata", Sender.Player, O(("metaData", GuildMeta)), "metaData"),
        W("POST", "/guilds/set-grade", Sender.Player, O(("grade", 2), ("targetUserId", "0123456789abcdef01234567")), "targetUserId"),
        W("POST", "/guilds/kick-out", Sender.Player, O(("targetUserId", "0123456789abcdef01234567")), "targetUserId"),
        W("POST", "/guilds/accept-join-request", Sender.Player, O(("joinRequestId", "0123456789abcdef01234567")), "joinRequestId"),
        W("POST", "/guilds/reject-join-request", Sender.Player, O(("joinRequestId", "0123456789abcdef01234567")), "joinRequestId"),
        W("POST", "/guilds/leave", Sender.Player, O()),
        W("POST", "/guilds/set-auto-join", Sender.Player, O(("autoJoin", "1")), "autoJoin"),
        W("POST", "/guilds/add-guild-point", Sender.Player, O(("point", 100), ("pointType", 0))),
        W("POST", "/operator/notices", Sender.Operator, O(("country", "EN"), ("title", "Patch"), ("content", "c"), ("publishedAt", 1_700_000_000_000L)), "country", "title", "content"),
        W("POST", "/operator/posts", Sender.Operator, O(("accountId", "0123456789abcdef01234567"), ("title", "Gift"), ("content", "c"),
            ("items", new JsonArray(O(("CHART_TYPE", 1), ("TYPE", 1), ("VALUE", 0), ("amount", "100")))), ("expiredAt", 1_900_000_000_000L)), "accountId", "title", "content"),
        W("POST", "/operator/coupons", Sender.Operator, O(("couponCode", "COUPON"), ("items", new JsonArray(O(("CHART_TYPE", 1), ("TYPE", 1), ("VALUE", 0), ("amount", "100")))),
            ("expiredAt", 1_900_000_000_000L), ("totalLimit", 5)), "couponCode"),
        W("PUT", "/operator/settings", Sender.Operator, O(("versionString", "1.0.1")), "versionString"),
    ];

    /// <summary>
    /// Expects the path as written in the row, with "{uid}" still in it, as in "POST
    /// /users/{uid}/update-one". Single throws on no match and on two, so a method and path may
    /// appear only once per server.
    /// </summary>
    public static BodyRoute Find(string server, string methodAndPath) => All.Single(r => r.Server == server && r.Method + " " + r.Path == methodAndPath);
}
