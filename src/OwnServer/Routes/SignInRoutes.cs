/*
 * Proves who a player is, creates accounts and moves a guest to a platform identity. The three
 * routes go through Handle, which limits attempts per address and parses the body before SignIn,
 * SignUp or LinkGuest runs. Accounts are found by Secrets.Hash of an identity: the sent token for
 * platform 1, the verifier's key for the others. Sign-up, sign-in and linking must hash the same
 * value, or existing accounts can no longer be found. Plain guests and custom accounts share
 * platform 1, and only PasswordHash tells them apart.
 */
namespace OwnServer.Routes;

/// <summary>
/// Sign-in, sign-up and the guest link. Platform 1 is a guest (a per-install random secret) or, with a
/// password, a custom account (an id and a password); platforms 2 to 7 need the provider's verifier. A
/// successful sign-in also answers "signinCredential", a revocable secret that later silent logins send
/// instead of the provider token.
/// </summary>
internal static class SignInRoutes
{
    public const int Guest = 1;
    private const int MinGuestSecretLength = 32;
    private const int MinPasswordLength = 8;
    private const int MaxTokenLength = 4096;

    public static void Map(WebApplication app, ServerState state)
    {
        app.MapPost("/users/signin", (Delegate)((HttpContext c) => Handle(c, state, SignIn)));
        app.MapPost("/users/signup", (Delegate)((HttpContext c) => Handle(c, state, SignUp)));
        app.MapPost("/users/change-guest-to-platform", (Delegate)((HttpContext c) => Handle(c, state, LinkGuest)));
    }

    /// <summary>
    /// Runs the checks shared by the three routes in a fixed order: media type, address allowance,
    /// body, then the handler. The handlers can therefore count on a parsed body.
    /// </summary>
    private static async Task<IResult> Handle(HttpContext context, ServerState state, Func<ServerState, RequestInfo, JsonObject, IResult> handler)
    {
        // A page's form post is no attempt: refused before it can use up the game's own allowance.
        if (JsonBody.MediaTypeRefusal(context) is { } notJson) return notJson;
        // Every attempt of an address counts, good or bad.
        string address = "addr:" + (context.Connection.RemoteIpAddress?.ToString() ?? "?");
        // Counted before the body is read, so broken JSON uses up an attempt as well. The three
        // routes draw on one allowance per address.
        if (state.Limiter.Add(address) > state.Options.MaxAttemptsPerAddress) return TooMany();
        var (body, refusal) = await JsonBody.ReadObject(context);
        return refusal ?? handler(state, RequestInfo.Of(context), body!);
    }

    internal static IResult TooMany() => ServerState.Message(429, "Too many attempts. Try again later.");

    private static IResult Fail(string strMessage) => ServerState.Message(400, strMessage);

    private static IResult SignIn(ServerState state, RequestInfo info, JsonObject body)
    {
        // A missing platform becomes 0, which the range check below refuses.
        int platform = JsonBody.Int(body, "signinPlatform") ?? 0;
        string token = JsonBody.Text(body, "signinToken");
        string password = JsonBody.Text(body, "password");
        if (token.Length == 0) return Fail("The signin token was not entered.");
        if (platform is < 1 or > 7 || token.Length > MaxTokenLength) return Fail("An invalid token.");

        // The password is not part of the key, so different wrong passwords for one id add up on
        // the same counter. Hashing keeps the token itself out of the limiter's keys.
        string failureKey = $"fail:{info.Server}:{platform}:{Secrets.Hash(token)}";
        int maxFailures = state.Options.MaxFailuresPerIdentity;
        // Count only looks, and a failure is added further down. Once the limit is reached, even
        // the right password is refused.
        if (state.Limiter.Count(failureKey) >= maxFailures) return TooMany();

        var account = FindAccount(state, info.Server, platform, token, password, out string? failure);
        if (account is null)
        {
            state.Limiter.Add(failureKey);
            // Only a password mismatch sets a message of its own. An unknown account or a failed
            // platform check gets the general one.
            return Fail(failure ?? "An invalid token.");
        }
        var settings = state.Settings.Current;
        // These tests come after the account is proven, so its state is told only to someone who
        // holds its token, and they do not count as failures. An account on several lists gets the
        // first message that applies.
        if (account.Deleted || settings.IsListed(settings.deleted, info.Server, account.Id)) return Fail("The user has been deleted.");
        if (settings.IsListed(settings.kicked, info.Server, account.Id)) return Fail("The user is kicked.");
        if (settings.IsListed(settings.blocked, info.Server, account.Id)) return Fail("The user is blocked.");

        // The credential is issued for the account's own platform, which may differ from the one
        // sent, since FindAccount also accepts a credential on the platform it was issued for.
        var (authToken, credential) = state.Database.IssueSignIn(account.Id, info.Server, account.Platform, state.NowMs);
        return Results.Json(new JsonObject { ["userId"] = account.Id, ["authToken"] = authToken, ["signinCredential"] = credential });
    }

    /// <summary>The account the sign-in proves, or null with the refusal's message.</summary>
    private static AccountRecord? FindAccount(ServerState state, int iServer, int iPlatform, string strToken, string strPassword, out string? strFailure)
    {
        strFailure = null;
        // A sign-in credential from an earlier sign-in, on the platform it was issued for or the account's current one.
        if (state.Database.FindCredential(iServer, strToken) is { } credential)
        {
            var owner = state.Database.GetAccount(iServer, credential.strAccountId);
            // If neither platform fits, the search goes on and the string is treated as an
            // ordinary token.
            if (owner is not null && (credential.iPlatform == iPlatform || owner.Platform == iPlatform)) return owner;
        }
        if (iPlatform == Guest)
        {
            var account = state.Database.FindAccountByIdentity(iServer, Guest, Secrets.Hash(strToken));
            if (account is null) return null;
            // A password sent for a plain guest is refused, just as a missing or wrong one is for
            // a custom account, so both kinds must be signed in to the way they were created.
            if (account.PasswordHash is null)
                return strPassword.Length == 0 ? account : Refused(out strFailure);
            return strPassword.Length > 0 && Secrets.VerifyPassword(strPassword, account.PasswordHash) ? account : Refused(out strFailure);
        }
        // Without a configured verifier the key is null, so platforms 2 to 7 cannot sign in by
        // token.
        string? key = state.Options.PlatformVerifier?.Verify(iPlatform, strToken);
        return key is null ? null : state.Database.FindAccountByIdentity(iServer, iPlatform, Secrets.Hash(key));
    }

    /// <summary>
    /// Sets the message and returns null in one expression, so the conditionals in FindAccount can
    /// use it as their refusing branch.
    /// </summary>
    private static AccountRecord? Refused(out string? strFailure)
    {
        strFailure = "The password is incorrect.";
        return null;
    }

    private static IResult SignUp(ServerState state, RequestInfo info, JsonObject body)
    {
        int platform = JsonBody.Int(body, "signinPlatform") ?? 0;
        string token = JsonBody.Text(body, "signinToken");
        string password = JsonBody.Text(body, "password");
        if (platform is < 1 or > 7) return Fail("The platform code is incorrect.");
        if (token.Length == 0) return Fail("The signin token was not entered.");
        if (token.Length > MaxTokenLength) return Fail("An invalid token.");

        string identity;
        string? passwordHash = null;
        if (platform == Guest)
        {
            // Platform 1 has four cases: a password of 3 characters is too short, one of 8 or more
            // makes a custom account, no password with a 20-character token is refused, and no
            // password with 32 or more makes a plain guest.
            if (password.Length > 0)
            {
                if (password.Length < MinPasswordLength) return Fail("The password is too short.");
                passwordHash = Secrets.HashPassword(password, state.Options.PasswordIterations);
            }
            else if (token.Length < MinGuestSecretLength)
            {
                // A typed id alone proves nothing: a custom account needs its password.
                return Fail("The password was not entered.");
            }
            identity = token;
        }
        else
        {
            string? key = state.Options.PlatformVerifier?.Verify(platform, token);
            if (key is null) return Fail("Failed to verify platform token.");
            identity = key;
        }
        // A null id means that the identity is already registered.
        string? id = state.Database.CreateAccount(info.Server, platform, Secrets.Hash(identity), passwordHash, state.NowMs);
        return id is null ? Fail("Already registered tokens.") : Results.Json(new JsonObject { ["_id"] = id });
    }

    private static IResult LinkGuest(ServerState state, RequestInfo info, JsonObject body)
    {
        int platform = JsonBody.Int(body, "signinPlatform") ?? 0;
        string guestToken = JsonBody.Text(body, "guestToken");
        string platformToken = JsonBody.Text(body, "platformToken");
        // The range starts at 2 because a guest cannot be linked to the guest platform.
        if (platform is < 2 or > 7) return Fail("The platform code is incorrect.");
        if (platformToken.Length == 0) return Fail("The signin token was not entered.");
        if (guestToken.Length == 0 || guestToken.Length > MaxTokenLength) return Fail("Invalid guest token.");

        string guestHash = Secrets.Hash(guestToken);
        // The same key SignIn builds for platform 1, so failed links and failed guest sign-ins
        // count together. Changing the format in one place would split the counter.
        string failureKey = $"fail:{info.Server}:{Guest}:{guestHash}";
        int maxFailures = state.Options.MaxFailuresPerIdentity;
        if (state.Limiter.Count(failureKey) >= maxFailures) return TooMany();
        var guest = state.Database.FindAccountByIdentity(info.Server, Guest, guestHash);
        // A password hash marks a custom account, which cannot be linked this way. It gets the
        // same answer as an unknown guest and counts as a failure.
        if (guest is null || guest.Deleted || guest.PasswordHash is not null)
        {
            state.Limiter.Add(failureKey);
            return Fail("Invalid guest token.");
        }
        // Asked only once the guest is proven. A refusal by the verifier is not added to the
        // guest's failures.
        string? key = state.Options.PlatformVerifier?.Verify(platform, platformToken);
        if (key is null) return Fail("Failed to verify platform token.");
        // The account keeps its id through the link, so the answer repeats guest.Id.
        return state.Database.LinkGuest(info.Server, guest.Id, guestHash, platform, Secrets.Hash(key)) switch
        {
            LinkOutcome.Linked => Results.Json(new JsonObject { ["_id"] = guest.Id }),
            LinkOutcome.AlreadyRegistered => Fail("Already registered tokens."),
            _ => Fail("Invalid guest token."),
        };
    }
}
