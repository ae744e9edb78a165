/*
 * Maps the player-facing user endpoints onto the account queries of the database. Each handler
 * that needs the game server or the signed-in account takes it from RequestInfo, which must
 * already sit in the request's Items when the handler runs. Lookups of other players by id pass
 * through PublicAccount, so malformed, unknown and deleted ids end in the same 404. The three POST
 * routes call Owner before anything else and stop with 403 when the path id is not the signed-in
 * account or nobody is signed in.
 */
namespace OwnServer.Routes;

/// <summary>
/// The user record: public fetch, name checks, the kick check, and the owner's name change, deletion and
/// sign-out.
/// </summary>
internal static class UserRoutes
{
    /// <summary>
    /// One set serves both the country and the language of a profile, so a language is also given
    /// as "KR" or "JP". The comparison is ordinal: "kr" is refused.
    /// </summary>
    private static readonly HashSet<string> m_setCountries = new(StringComparer.Ordinal) { "CN", "ID", "JP", "KR", "EN" };

    public static void Map(WebApplication app, ServerState state)
    {
        app.MapGet("/users/{uid}/fetch-one", (HttpContext c, string uid) =>
        {
            var account = PublicAccount(state, c, uid);
            if (account is null) return ServerState.Message(404, "The user does not exist.");
            // Only what any player may see of another.
            return Results.Json(new JsonObject { ["_id"] = account.Id, ["name"] = account.Name ?? "", ["signinPlatform"] = account.Platform });
        });
        app.MapGet("/users/{uid}/check-kicked", (HttpContext c, string uid) =>
        {
            var account = PublicAccount(state, c, uid);
            if (account is null) return ServerState.Message(404, "The user does not exist.");
            // Current is read once, so the kicked list and the object that searches it come from
            // the same settings.
            var s = state.Settings.Current;
            return Results.Json(new JsonObject { ["isKicked"] = s.IsListed(s.kicked, RequestInfo.Of(c).Server, account.Id) });
        });
        app.MapGet("/users/check-name-existence", (HttpContext c) =>
        {
            // A missing query parameter reads as an empty string, so missing and empty both get
            // the 400 below.
            string name = c.Request.Query["name"].ToString();
            if (name.Length == 0) return ServerState.Message(400, "The name was not entered.");
            // The answer holds only for this moment. Another player can take the name before
            // update-one runs, and there the write itself decides.
            return Results.Json(new JsonObject { ["existence"] = state.Database.FindIdByName(RequestInfo.Of(c).Server, name) is not null });
        });
        app.MapGet("/users/fetch-id-by-name", (HttpContext c) =>
        {
            string name = c.Request.Query["name"].ToString();
            if (name.Length == 0) return ServerState.Message(400, "The name was not entered.");
            string? id = state.Database.FindIdByName(RequestInfo.Of(c).Server, name);
            return id is null ? ServerState.Message(404, "The user does not exist.") : Results.Json(new JsonObject { ["_id"] = id });
        });
        app.MapPost("/users/{uid}/update-one", async (HttpContext c, string uid) =>
        {
            var info = RequestInfo.Of(c);
            // Comes before the body is read, and also proves that info.Account is set, which the
            // name comparison below relies on.
            if (Owner(info, uid) is { } refusal) return refusal;
            var (body, bad) = await JsonBody.ReadObject(c);
            if (bad is not null) return bad;
            string name = JsonBody.Text(body!, "name"), country = JsonBody.Text(body!, "country"), language = JsonBody.Text(body!, "language");
            // A name kept from before a rule was added stays usable: only a new name meets the rules.
            bool kept = name.Length > 0 && name == info.Account!.Name;
            if (!kept && (!NameText.IsClean(name) || !NicknameRules.IsAcceptable(name, state.BadWords))) return ServerState.Message(400, "The name is invalid.");
            if (!m_setCountries.Contains(country) || !m_setCountries.Contains(language))
                return ServerState.Message(400, "The country or language is invalid.");
            // A taken name shows up as a constraint error of the UPDATE, which SetProfile turns
            // into false. No lookup beforehand is needed.
            return state.Database.SetProfile(info.Server, uid, name, country, language)
                ? Results.Json(new JsonObject { ["_id"] = uid })
                : ServerState.Message(400, "The name already exists.");
        });
        app.MapPost("/users/{uid}/delete-one", (HttpContext c, string uid) =>
        {
            var info = RequestInfo.Of(c);
            if (Owner(info, uid) is { } refusal) return refusal;
            // A guild member leaves the guild first, or the guild would keep a member nobody can play.
            using (var reader = state.Database.OpenReader())
                if (Guilds.GuildStore.Member(reader.Connection, info.Server, uid) is not null) return ServerState.Message(400, "A guild member cannot be deleted.");
            // The row stays, marked as deleted and without its name, so the name becomes free
            // while the id still exists for GetAccount.
            state.Database.DeleteAccount(info.Server, uid);
            return Results.Json(new JsonObject());
        });
        app.MapPost("/users/{uid}/tokens/delete-one", (HttpContext c, string uid) =>
        {
            var info = RequestInfo.Of(c);
            if (Owner(info, uid) is { } refusal) return refusal;
            // Works by account, not by the token of this request: all login tokens and sign-in
            // credentials of the user go, so other devices are signed out too.
            state.Database.RevokeAll(uid);
            return Results.Json(new JsonObject());
        });
    }

    /// <summary>A live account of the request's server by a well-formed id, or null.</summary>
    private static Storage.AccountRecord? PublicAccount(ServerState state, HttpContext context, string strUid)
    {
        // An id of the wrong shape, such as one with upper-case digits, is answered without a
        // database query.
        if (!ServerState.IdPattern().IsMatch(strUid)) return null;
        var account = state.Database.GetAccount(RequestInfo.Of(context).Server, strUid);
        // GetAccount also returns deleted accounts, so they are filtered here; FindIdByName does
        // the same in its SQL.
        return account is null || account.Deleted ? null : account;
    }

    /// <summary>Refuses a signed-in route whose {uid} is not the token's user.</summary>
    public static IResult? Owner(RequestInfo info, string strUid) =>
        info.Account is { } account && account.Id == strUid
            ? null
            : ServerState.Message(403, "Access to another user's data is not allowed.");
}
