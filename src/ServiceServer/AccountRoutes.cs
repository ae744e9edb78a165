/*
 * Maps the account endpoints of the HTTP API onto AccountStore, which holds the accounts and
 * sessions. A handler checks the shape of its input, calls the store and answers with JSON;
 * refusals leave as a thrown ServiceErrorException, not as a returned result. Endpoints that hand
 * out a session end in Reply, so a client reads the same fields after a sign-up, a login or a
 * refresh. Endpoints that act for a signed-in account call ServiceApp.Owner first and use the key
 * it returns, never an owner named in the body.
 */
namespace ServiceServer;

/// <summary>Sign-up, logins, token refresh, the token test and logout.</summary>
internal static class AccountRoutes
{
    /// <summary>
    /// Bounds are inclusive and count UTF-16 units: an id of 64 passes, one of 65 does not.
    /// AccountStore relies on custom ids being shorter than federated login ids, which share a
    /// column with them, so raising MaxIdLength could let the two collide.
    /// </summary>
    private const int MaxIdLength = 64, MinPasswordLength = 4, MaxPasswordLength = 128, MinGuestSecretLength = 22;

    /// <summary>
    /// The store, limiter, identity provider and word list parameters are filled from the app's
    /// services, so they must be registered there for these handlers to work.
    /// </summary>
    public static void Map(WebApplication app)
    {
        app.MapPost("/v1/accounts/guest", async (HttpContext context, AccountStore accounts, LoginRateLimiter limiter) =>
        {
            ServiceApp.RefuseInMaintenance(context);
            var body = await ServiceApp.ReadBody(context.Request);
            string? secret = ServiceApp.Text(body, "secret");
            // A guest secret is a per-install random value; a short one could be guessed.
            if (secret is null || secret.Length < MinGuestSecretLength || secret.Length > 256) throw new ServiceErrorException(ServiceError.BadBody);
            // The limiter gets no id, because a guest has only the secret. A malformed secret is
            // refused above and never reaches it.
            if (!limiter.TryBegin(Address(context), null)) throw new ServiceErrorException(ServiceError.TooManyLogins);
            // An unknown secret is not an error: the store creates an account for it and isNew
            // comes back true.
            return Reply(accounts.LoginGuest(secret));
        });

        app.MapPost("/v1/accounts/custom/signup", async (HttpContext context, AccountStore accounts, LoginRateLimiter limiter) =>
        {
            ServiceApp.RefuseInMaintenance(context);
            var (id, password) = ReadCredentials(await ServiceApp.ReadBody(context.Request));
            if (!limiter.TryBegin(Address(context), null)) throw new ServiceErrorException(ServiceError.TooManyLogins);
            // A taken id needs no check here, since SignUpCustom throws DuplicatedId itself.
            return Reply(accounts.SignUpCustom(id, password));
        });

        app.MapPost("/v1/accounts/custom/login", async (HttpContext context, AccountStore accounts, LoginRateLimiter limiter) =>
        {
            ServiceApp.RefuseInMaintenance(context);
            var (id, password) = ReadCredentials(await ServiceApp.ReadBody(context.Request));
            // Asked before LoginCustom, which runs the slow password hash even for an unknown id.
            // The id goes along with the address, and a wrong login is reported against that id
            // below.
            if (!limiter.TryBegin(Address(context), id)) throw new ServiceErrorException(ServiceError.TooManyLogins);
            var session = accounts.LoginCustom(id, password);
            // Null means an unknown id or a wrong password; both count as a failure and give the
            // same answer.
            if (session is null)
            {
                limiter.Failed(id);
                throw new ServiceErrorException(ServiceError.BadLogin);
            }
            return Reply(session);
        });

        // The providers' sign-in, standing in for their SDKs on the device: it hands out a signed identity token.
        app.MapPost("/v1/identity/{provider}/sign-in", async (string provider, HttpContext context, IdentityProvider identity) =>
        {
            if (!IdentityProvider.Providers.Contains(provider)) throw new ServiceErrorException(ServiceError.BadBody);
            string? subject = ServiceApp.Text(await ServiceApp.ReadBody(context.Request), "subject");
            if (string.IsNullOrEmpty(subject) || subject.Length > 128 || subject.Contains('|')) throw new ServiceErrorException(ServiceError.BadBody);
            return Results.Json(new JsonObject { ["token"] = identity.Issue(provider, subject) });
        });

        app.MapPost("/v1/accounts/federation/{provider}", async (string provider, HttpContext context, AccountStore accounts, IdentityProvider identity, LoginRateLimiter limiter) =>
        {
            ServiceApp.RefuseInMaintenance(context);
            string? token = ServiceApp.Text(await ServiceApp.ReadBody(context.Request), "token");
            if (!limiter.TryBegin(Address(context), null)) throw new ServiceErrorException(ServiceError.TooManyLogins);
            // The provider is free text from the path, so it is matched against the known list
            // before Verify. An unknown provider and a bad token both end as a null subject and
            // the same 401.
            string? subject = IdentityProvider.Providers.Contains(provider) ? identity.Verify(provider, token) : null;
            if (subject is null) throw new ServiceErrorException(new ServiceError(401, "BadUnauthorizedException", "bad federation token"));
            return Reply(accounts.LoginFederated(provider, subject));
        });

        app.MapPost("/v1/accounts/federation/{provider}/link", async (string provider, HttpContext context, AccountStore accounts, IdentityProvider identity) =>
        {
            string owner = ServiceApp.Owner(context);
            string? token = ServiceApp.Text(await ServiceApp.ReadBody(context.Request), "token");
            string? subject = IdentityProvider.Providers.Contains(provider) ? identity.Verify(provider, token) : null;
            // A 400 here, unlike the 401 at sign-in: the caller's session has already been
            // accepted and only the argument is bad.
            if (subject is null) throw new ServiceErrorException(new ServiceError(400, "BadParameterException", "bad federation token"));
            // Null means linked, also when the account already had this identity, so repeating the
            // call succeeds.
            if (accounts.LinkFederated(owner, provider, subject) is { } refusal) throw new ServiceErrorException(refusal);
            return Results.Json(new JsonObject());
        });

        app.MapPost("/v1/tokens/refresh", async (HttpContext context, AccountStore accounts) =>
        {
            ServiceApp.RefuseInMaintenance(context);
            string? token = ServiceApp.Text(await ServiceApp.ReadBody(context.Request), "refreshToken");
            if (string.IsNullOrEmpty(token)) throw new ServiceErrorException(ServiceError.BadRefreshToken);
            // Refresh revokes the session's current tokens, so the client must keep the new
            // refresh token; sending the old one again is refused.
            return Reply(accounts.Refresh(token));
        });

        app.MapGet("/v1/tokens/alive", (HttpContext context) =>
        {
            // Called only for its check of the access token; the returned key is not needed.
            ServiceApp.Owner(context);
            return Results.Json(new JsonObject { ["alive"] = true });
        });

        app.MapGet("/v1/accounts/me", (HttpContext context, AccountStore accounts) =>
        {
            string owner = ServiceApp.Owner(context);
            var row = new JsonObject { ["gamerId"] = owner, ["inDate"] = owner };
            // A new account has no nickname column at all until one is set.
            if (accounts.Nickname(owner) is { } nickname) row["nickname"] = nickname;
            return Results.Json(new JsonObject { ["row"] = row });
        });

        app.MapPut("/v1/accounts/nickname", async (HttpContext context, AccountStore accounts, BadWordList badWords) =>
        {
            string owner = ServiceApp.Owner(context);
            string? nickname = ServiceApp.Text(await ServiceApp.ReadBody(context.Request), "nickname");
            if (string.IsNullOrWhiteSpace(nickname))
                throw new ServiceErrorException(new ServiceError(400, "UndefinedParameterException", "nickname is empty"));
            // The account's own name, kept from before a rule was added, stays usable; a new name meets the rules.
            if (nickname == accounts.Nickname(owner)) return Results.Json(new JsonObject());
            if (!NameText.IsClean(nickname) || !NicknameRules.IsAcceptable(nickname, badWords))
                throw new ServiceErrorException(new ServiceError(400, "BadParameterException", "bad nickname"));
            // The store tests for another holder and writes the name in one database run; false
            // means the name is taken and nothing changed.
            if (!accounts.SetNickname(owner, nickname))
                throw new ServiceErrorException(new ServiceError(409, "DuplicatedParameterException", "duplicated nickname"));
            return Results.Json(new JsonObject());
        });

        app.MapPut("/v1/accounts/country", async (HttpContext context, AccountStore accounts) =>
        {
            string owner = ServiceApp.Owner(context);
            string? country = ServiceApp.Text(await ServiceApp.ReadBody(context.Request), "country");
            // Checks the form only: "KR" passes, "kr" and "KOR" do not, and an unassigned pair
            // such as "XX" is accepted.
            if (country is null || country.Length != 2 || !country.All(char.IsAsciiLetterUpper))
                throw new ServiceErrorException(new ServiceError(400, "BadParameterException", "bad country"));
            accounts.SetCountry(owner, country);
            return Results.Json(new JsonObject());
        });

        app.MapPost("/v1/accounts/logout", (HttpContext context, AccountStore accounts) =>
        {
            // Must come before the slice below, which cuts the 7 characters of "Bearer " and would
            // throw on a shorter header.
            ServiceApp.Owner(context);
            accounts.Logout(context.Request.Headers.Authorization.ToString()["Bearer ".Length..]);
            return Results.Json(new JsonObject());
        });
    }

    /// <summary>
    /// Shared by sign-up and login, so tightening a limit also locks out existing accounts whose id
    /// or password no longer fits. The id may not be blank but is returned untrimmed; the password
    /// is checked for length alone.
    /// </summary>
    private static (string Id, string Password) ReadCredentials(JsonObject body)
    {
        string? id = ServiceApp.Text(body, "id"), password = ServiceApp.Text(body, "password");
        if (string.IsNullOrWhiteSpace(id) || id.Length > MaxIdLength || password is null
            || password.Length < MinPasswordLength || password.Length > MaxPasswordLength)
            throw new ServiceErrorException(ServiceError.BadBody);
        return (id, password);
    }

    /// <summary>
    /// A connection without an IP address, such as an in-memory test transport, has a null here;
    /// such callers all share the key "local".
    /// </summary>
    private static string Address(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "local";

    /// <summary>
    /// These names are what clients parse, so renaming one breaks them. isNew is true only when
    /// this call created the account; a refresh always sends false.
    /// </summary>
    private static IResult Reply(ServiceSession session) => Results.Json(new JsonObject
    {
        ["owner_inDate"] = session.Owner,
        ["accessToken"] = session.AccessToken,
        ["refreshToken"] = session.RefreshToken,
        ["isNew"] = session.IsNew,
    });
}
