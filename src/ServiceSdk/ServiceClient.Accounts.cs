namespace ServiceSdk;

// Sign-in and tokens. The access token lives in memory only; the refresh token also in the token store, so
// the next start can sign in silently.
public sealed partial class ServiceClient
{
    internal string? AccessToken { get; private set; }

    /// <summary>The signed-in account's key (the owner key every update sends), or null.</summary>
    public string? OwnerInDate { get; private set; }

    public bool IsSignedIn => AccessToken is not null;

    /// <summary>Whether a refresh token from an earlier run is kept.</summary>
    public bool HasKeptLogin => !string.IsNullOrEmpty(_options.TokenStore?.LoadRefreshToken());

    /// <summary>Signs in with the install's guest secret (creating the account on first use). "isNew" tells which.</summary>
    public ServiceResult GuestLogin(string secret) => SignIn("v1/accounts/guest", new JsonObject { ["secret"] = secret });

    public ServiceResult CustomSignUp(string id, string password) =>
        SignIn("v1/accounts/custom/signup", new JsonObject { ["id"] = id, ["password"] = password });

    public ServiceResult CustomLogin(string id, string password) =>
        SignIn("v1/accounts/custom/login", new JsonObject { ["id"] = id, ["password"] = password });

    /// <summary>The provider's sign-in (its SDK's part): a signed identity token for the subject, in "token".</summary>
    public ServiceResult ProviderSignIn(string provider, string subject) =>
        Send(HttpMethod.Post, "v1/identity/" + Uri.EscapeDataString(provider) + "/sign-in", new JsonObject { ["subject"] = subject }, auth: false);

    /// <summary>Signs in with a provider's identity token, relayed as it came.</summary>
    public ServiceResult FederationLogin(string provider, string token) =>
        SignIn("v1/accounts/federation/" + Uri.EscapeDataString(provider), new JsonObject { ["token"] = token });

    /// <summary>
    /// Moves the signed-in account onto a provider's identity token; "DuplicatedParameterException" when that
    /// account is linked to another one, "BadParameterException" for a token the service does not accept.
    /// </summary>
    public ServiceResult ChangeCustomToFederation(string provider, string token) =>
        Send(HttpMethod.Post, "v1/accounts/federation/" + Uri.EscapeDataString(provider) + "/link", new JsonObject { ["token"] = token }, auth: true);

    /// <summary>Signs in with the kept refresh token (silent login).</summary>
    public ServiceResult LoginWithKeptToken()
    {
        string? kept = _options.TokenStore?.LoadRefreshToken();
        if (string.IsNullOrEmpty(kept)) return ServiceResult.NotSent("401", "BadUnauthorizedException", "bad refreshToken: none kept");
        return SignIn("v1/tokens/refresh", new JsonObject { ["refreshToken"] = kept });
    }

    /// <summary>Trades the refresh token for new tokens; "bad refreshToken" when it was revoked by a login elsewhere.</summary>
    public ServiceResult RefreshToken()
    {
        string? refresh = _refreshToken ?? _options.TokenStore?.LoadRefreshToken();
        if (string.IsNullOrEmpty(refresh)) return ServiceResult.NotSent("401", "BadUnauthorizedException", "bad refreshToken: not signed in");
        return SignIn("v1/tokens/refresh", new JsonObject { ["refreshToken"] = refresh });
    }

    /// <summary>The signed-in account: "row" with "gamerId", "inDate" and, once set, "nickname".</summary>
    public ServiceResult GetUserInfo() => Send(HttpMethod.Get, "v1/accounts/me", null, auth: true);

    /// <summary>Sets the account's nickname: "UndefinedParameterException", "BadParameterException" or "DuplicatedParameterException" on refusal.</summary>
    public ServiceResult CreateNickname(string nickname) => Send(HttpMethod.Put, "v1/accounts/nickname", new JsonObject { ["nickname"] = nickname }, auth: true);

    /// <summary>Changes the account's nickname, with the refusals of <see cref="CreateNickname"/>.</summary>
    public ServiceResult UpdateNickname(string nickname) => Send(HttpMethod.Put, "v1/accounts/nickname", new JsonObject { ["nickname"] = nickname }, auth: true);

    /// <summary>Sets the account's country (ISO 3166 alpha-2, e.g. "US").</summary>
    public ServiceResult UpdateCountryCode(string country) => Send(HttpMethod.Put, "v1/accounts/country", new JsonObject { ["country"] = country }, auth: true);

    /// <summary>Redeems a coupon: "itemObject" lists {"item": {"CHART_TYPE", "TYPE", "VALUE"}, "itemCount"}.</summary>
    public ServiceResult UseCoupon(string code) => Send(HttpMethod.Post, "v1/coupons/redeem", new JsonObject { ["code"] = code }, auth: true);

    /// <summary>
    /// A purchase at the service's test store: {"purchaseId", "state": "completed"}, or a refusal. A given purchase
    /// id names it (a repeat answers the purchase recorded under it); without one the service makes one.
    /// </summary>
    public ServiceResult SandboxPurchase(string productKey, int count, string? purchaseId = null)
    {
        var body = new JsonObject { ["productKey"] = productKey, ["count"] = count };
        if (purchaseId is not null) body["purchaseId"] = purchaseId;
        return Send(HttpMethod.Post, "v1/store/sandbox-purchases", body, auth: true);
    }

    /// <summary>The signed-in account's test-store purchase by id: {"purchaseId", "productKey", "count", "state"}; 404 when it has none.</summary>
    public ServiceResult GetSandboxPurchase(string purchaseId) =>
        Send(HttpMethod.Get, "v1/store/sandbox-purchases/" + Uri.EscapeDataString(purchaseId), null, auth: true);

    /// <summary>Deletes the signed-in account and its rows, keeping the reason; refused while it is in a guild.</summary>
    public ServiceResult WithdrawAccount(string reason) => Send(HttpMethod.Post, "v1/accounts/withdraw", new JsonObject { ["reason"] = reason }, auth: true);

    /// <summary>Succeeds while the access token is alive.</summary>
    public ServiceResult IsAccessTokenAlive() => Send(HttpMethod.Get, "v1/tokens/alive", null, auth: true);

    /// <summary>Ends the session on the service and forgets every token here, also when the service cannot be reached.</summary>
    public ServiceResult Logout()
    {
        var result = IsSignedIn ? Send(HttpMethod.Post, "v1/accounts/logout", new JsonObject(), auth: true) : ServiceResult.Success("200", new JsonObject());
        ForgetTokens();
        return result;
    }

    public void ForgetTokens()
    {
        AccessToken = null;
        _refreshToken = null;
        OwnerInDate = null;
        _options.TokenStore?.SaveRefreshToken(null);
    }

    private string? _refreshToken;

    /// <summary>Drops the session held in memory but keeps the stored refresh token, as a restart does.</summary>
    internal void ForgetTokensInMemoryForTests()
    {
        AccessToken = null;
        _refreshToken = null;
        OwnerInDate = null;
    }

    private ServiceResult SignIn(string path, JsonObject body)
    {
        var result = Send(HttpMethod.Post, path, body, auth: false);
        if (!result.IsSuccess) return result;
        var reply = (JsonObject)result.Json!;
        string? access = Text(reply, "accessToken"), refresh = Text(reply, "refreshToken"), owner = Text(reply, "owner_inDate");
        if (access is null || refresh is null || owner is null) return ServiceResult.Malformed("the sign-in reply lacks its tokens");
        AccessToken = access;
        _refreshToken = refresh;
        OwnerInDate = owner;
        _options.TokenStore?.SaveRefreshToken(refresh);
        // The caller sees whether the account is new and its key, never the tokens.
        return ServiceResult.Success(result.StatusCode, new JsonObject { ["owner_inDate"] = owner, ["isNew"] = reply["isNew"]?.DeepClone() ?? false });
    }

    private static string? Text(JsonObject o, string name) => o[name] is JsonValue v && v.TryGetValue(out string? s) ? s : null;
}
