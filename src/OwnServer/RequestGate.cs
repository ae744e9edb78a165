/*
 * Passes each HTTP request on to the routes or answers it itself, in which case the next delegate
 * is not called. InvokeAsync first lets PlayFaults record and disturb the request when a fault set
 * is configured, then lets operator paths through, and then checks the server header, maintenance
 * and the token in that order. What it learns goes into one RequestInfo kept in the context's
 * Items. Authenticate later fills in the account on that same object, so whoever reads it from
 * there sees the signed-in user.
 */
using System.Text;

namespace OwnServer;

/// <summary>
/// Runs before every route: test faults, the "server" header, maintenance with its bypass, and the
/// "auth-token" of the routes that need one.
/// </summary>
internal sealed class RequestGate
{
    private readonly RequestDelegate m_vNext;
    private readonly ServerState m_vState;

    public RequestGate(RequestDelegate next, ServerState state)
    {
        m_vNext = next;
        m_vState = state;
    }

    /// <summary>Routes that act for a signed-in user and so need "auth-token".</summary>
    public static bool NeedsToken(string strPath) =>
        strPath.StartsWith("/custom-tables/", StringComparison.Ordinal)
        || strPath.StartsWith("/logs/", StringComparison.Ordinal)
        || strPath.StartsWith("/posts/", StringComparison.Ordinal)
        || strPath.StartsWith("/coupons/", StringComparison.Ordinal)
        || strPath.StartsWith("/cloud-messages/", StringComparison.Ordinal)
        || strPath.StartsWith("/store/", StringComparison.Ordinal)
        || (strPath.StartsWith("/guilds/", StringComparison.Ordinal) && strPath != "/guilds/fetch-guild-info")
        || (strPath.StartsWith("/users/", StringComparison.Ordinal)
            && (strPath.EndsWith("/update-one", StringComparison.Ordinal) || strPath.EndsWith("/delete-one", StringComparison.Ordinal)
                ));

    public async Task InvokeAsync(HttpContext context)
    {
        string path = context.Request.Path.Value ?? "/";
        // Comes first, so operator requests are recorded and can be hit by faults too. With no
        // fault set configured the body is left unread here.
        if (m_vState.Options.Faults is { } faults && !await PlayFaults(context, faults)) return;
        // Operator paths skip the checks below, so they still answer during maintenance and can be
        // used to end it; no RequestInfo is stored for them.
        if (path.StartsWith("/operator/", StringComparison.Ordinal))
        {
            await m_vNext(context);
            return;
        }

        // Stays -1 when the header is absent, which is not refused here.
        int server = -1;
        if (context.Request.Headers.TryGetValue("server", out var header))
        {
            // NumberStyles.None takes digits only, so "0" to "6" pass while "-1", " 3", "7" and an
            // empty value get 400.
            if (!int.TryParse(header.ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out server) || server > 6)
            {
                await Write(context, ServerState.Message(400, "The server header is invalid."));
                return;
            }
        }
        bool bypass = context.Request.Headers.TryGetValue("maintenance-bypass", out var b) && b.ToString() == "1";
        var info = new RequestInfo { Server = server, Bypass = bypass };
        context.Items[RequestInfo.Key] = info;

        var settings = m_vState.Settings.Current;
        bool needsToken = NeedsToken(path);
        // Without the bypass, maintenance answers before the token is looked up, so no token is
        // touched or deleted by such a request.
        if (settings.maintenance && !bypass)
        {
            await Write(context, Maintenance(settings));
            return;
        }
        if (needsToken)
        {
            // A null refusal means Authenticate has set info.Account, which the tester check below
            // relies on.
            var refusal = Authenticate(context, info);
            if (refusal is not null)
            {
                await Write(context, refusal);
                return;
            }
            // On signed-in routes the bypass is only a tester's.
            if (settings.maintenance && !(settings.IsListed(settings.testers, server, info.Account!.Id)
                                          || settings.IsListed(settings.testers, server, info.Account.Name)))
            {
                await Write(context, Maintenance(settings));
                return;
            }
        }
        await m_vNext(context);
    }

    private static IResult Maintenance(OperatorSettings settings)
    {
        var urgent = new JsonObject();
        foreach (var (language, text) in settings.urgentMessage) urgent[language] = text;
        return Results.Json(new JsonObject { ["message"] = "The service is under maintenance.", ["urgentMessage"] = urgent }, statusCode: 503);
    }

    /// <summary>
    /// Gives the refusal to send, or null once info.Account is set. An unknown token, one of
    /// another server and a deleted account share one 401 text, while the operator's lists answer
    /// 403.
    /// </summary>
    private IResult? Authenticate(HttpContext context, RequestInfo info)
    {
        string token = context.Request.Headers["auth-token"].ToString();
        if (token.Length == 0) return ServerState.Message(401, "The authentication token was not entered.");
        long now = m_vState.NowMs;
        var record = m_vState.Database.FindToken(token, now);
        // A token is only good on the game server it was issued for.
        if (record is null || record.Server != info.Server) return ServerState.Message(401, "Invalid authentication token.");
        if (record.Expired)
        {
            m_vState.Database.DeleteToken(record);
            return ServerState.Message(401, "Expired authentication token.");
        }
        var account = m_vState.Database.GetAccount(info.Server, record.AccountId);
        if (account is null || account.Deleted) return ServerState.Message(401, "Invalid authentication token.");
        var settings = m_vState.Settings.Current;
        if (settings.IsListed(settings.deleted, info.Server, account.Id)) return ServerState.Message(403, "The user has been deleted.");
        if (settings.IsListed(settings.kicked, info.Server, account.Id)) return ServerState.Message(403, "The user is kicked.");
        if (settings.IsListed(settings.blocked, info.Server, account.Id)) return ServerState.Message(403, "The user is blocked.");
        // Reached only after every check has passed, so a refused request does not count as a use
        // of the token.
        m_vState.Database.TouchToken(record, now);
        info.Account = account;
        return null;
    }

    /// <summary>Records the request and plays a matching fault; false when the fault answered it.</summary>
    private static async Task<bool> PlayFaults(HttpContext context, OwnServerFaults faults)
    {
        // Buffering lets the body be read here for the log and again by the route. The reader must
        // leave the stream open and the position must go back to 0, or the route would find it
        // closed or at its end.
        context.Request.EnableBuffering();
        string body;
        using (var reader = new StreamReader(context.Request.Body, Encoding.UTF8, false, 4096, leaveOpen: true))
            body = await reader.ReadToEndAsync();
        context.Request.Body.Position = 0;
        string pathAndQuery = (context.Request.Path.Value ?? "/") + context.Request.QueryString.Value;
        // Names are lowered and compared ordinally, so a test looks up "auth-token", not
        // "Auth-Token".
        var headers = context.Request.Headers.ToDictionary(h => h.Key.ToLowerInvariant(), h => h.Value.ToString(), StringComparer.Ordinal);
        faults.Record(new RecordedRequest(context.Request.Method, pathAndQuery, headers, body));

        // Taken after recording, so a request that a fault drops still shows up in the log.
        var fault = faults.Take(pathAndQuery);
        if (fault is null) return true;
        switch (fault.Kind)
        {
            case OwnServerFaultKind.Refuse:
                FaultReplies.Refuse(context);
                return false;
            case OwnServerFaultKind.Slow:
                // A client that gave up meanwhile still reaches the route; its answer goes nowhere.
                await FaultReplies.Delay(context, fault.Delay);
                return true;
            default:
                // With an empty body only the status is set, and the fault's ContentType goes
                // unused.
                if (fault.Body.Length > 0) await FaultReplies.Write(context, fault.Status, fault.ContentType, fault.Body);
                else context.Response.StatusCode = fault.Status;
                return false;
        }
    }

    private static Task Write(HttpContext context, IResult result) => result.ExecuteAsync(context);
}
