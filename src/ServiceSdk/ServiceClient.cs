using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace ServiceSdk;

/// <summary>
/// The game's client of the backend service over HTTP/JSON. Blocking calls return their result at once;
/// asynchronous calls hand theirs to a completion that runs only inside <see cref="Poll"/>, on the caller's
/// thread. Every call, blocking or not, ends within <see cref="ServiceClientOptions.Timeout"/>. Tokens are held
/// in memory and never logged; the refresh token goes to the token store only.
/// </summary>
public sealed partial class ServiceClient : IDisposable
{
    private readonly HttpClient _http;
    private readonly ServiceClientOptions _options;
    private readonly ConcurrentQueue<(Action<ServiceResult> Completion, ServiceResult Result)> _completions = new();
    private int _inFlight;

    public ServiceClient(ServiceClientOptions options)
    {
        if (!IsAllowedAddress(options.BaseAddress))
            throw new ArgumentException("Plain http is allowed only to this machine; use https for " + options.BaseAddress.Host, nameof(options));
        _options = options;
        _http = options.Handler is null ? new HttpClient() : new HttpClient(options.Handler, disposeHandler: false);
        _http.BaseAddress = options.BaseAddress;
        // Each call carries its own time-out; the client-wide one would only race it.
        _http.Timeout = System.Threading.Timeout.InfiniteTimeSpan;
    }

    public TimeSpan Timeout => _options.Timeout;

    /// <summary>Asynchronous calls sent whose completion has not run yet.</summary>
    public int PendingCount => Volatile.Read(ref _inFlight);

    /// <summary>https anywhere; http only to a loopback address.</summary>
    public static bool IsAllowedAddress(Uri address)
    {
        if (!address.IsAbsoluteUri) return false;
        if (address.Scheme == Uri.UriSchemeHttps) return true;
        if (address.Scheme != Uri.UriSchemeHttp) return false;
        if (address.IsLoopback) return true;
        return IPAddress.TryParse(address.DnsSafeHost, out var ip) && IPAddress.IsLoopback(ip);
    }

    /// <summary>Runs the completions that arrived since the last poll. With none waiting it allocates nothing.</summary>
    public void Poll()
    {
        while (_completions.TryDequeue(out var done))
        {
            Interlocked.Decrement(ref _inFlight);
            done.Completion(done.Result);
        }
    }

    /// <summary>Checks that the service answers at all.</summary>
    public ServiceResult Initialize() => Send(HttpMethod.Get, "v1/init", null, auth: false);

    public ServiceResult GetServerTime() => Send(HttpMethod.Get, "v1/time", null, auth: false);

    public ServiceResult GetServerStatus() => Send(HttpMethod.Get, "v1/status", null, auth: false);

    public ServiceResult GetLatestVersion() => Send(HttpMethod.Get, "v1/version", null, auth: false);

    public ServiceResult GetNotices(int limit = 10) =>
        Send(HttpMethod.Get, "v1/notices?limit=" + limit.ToString(System.Globalization.CultureInfo.InvariantCulture), null, auth: false);

    /// <summary>The operator's temporary notice text, in the reply's "notice".</summary>
    public ServiceResult GetTemporaryNotice() => Send(HttpMethod.Get, "v1/notices/temporary", null, auth: false);

    /// <summary>The signed-in player's rows of the table (empty filter).</summary>
    public ServiceResult GetMyRows(string table) => Send(HttpMethod.Get, "v1/tables/" + Uri.EscapeDataString(table) + "/mine", null, auth: true);

    /// <summary>Creates the player's row; the result's <see cref="ServiceResult.InDate"/> is its key.</summary>
    public ServiceResult Insert(string table, JsonObject columns) =>
        Send(HttpMethod.Post, "v1/tables/" + Uri.EscapeDataString(table), new JsonObject { ["columns"] = columns }, auth: true);

    public ServiceResult Update(string table, string inDate, string ownerInDate, JsonObject columns) =>
        Send(HttpMethod.Put, RowPath(table, inDate), UpdateBody(ownerInDate, columns), auth: true);

    /// <summary>Writes the row; the result comes to the completion inside a later <see cref="Poll"/>.</summary>
    public void UpdateAsync(string table, string inDate, string ownerInDate, JsonObject columns, Action<ServiceResult> completion) =>
        SendAsync(HttpMethod.Put, RowPath(table, inDate), UpdateBody(ownerInDate, columns), completion);

    public void InsertLogAsync(string type, IReadOnlyDictionary<string, string> parameters, Action<ServiceResult>? completion = null)
    {
        var values = new JsonObject();
        foreach (var (name, value) in parameters) values[name] = value;
        SendAsync(HttpMethod.Post, "v1/logs", new JsonObject { ["type"] = type, ["params"] = values }, completion ?? (static _ => { }));
    }

    public ServiceResult RegisterPushToken(string token) => Send(HttpMethod.Put, "v1/push-token", new JsonObject { ["token"] = token }, auth: true);

    public ServiceResult DeletePushToken() => Send(HttpMethod.Delete, "v1/push-token", null, auth: true);

    /// <summary>Writes the columns into the player's row of the ranking's table, which updates the ranking.</summary>
    public ServiceResult UpdateRankingScore(string rankingId, string table, string inDate, JsonObject columns) =>
        Send(HttpMethod.Put, RankingRowPath(rankingId, inDate), new JsonObject { ["table"] = table, ["columns"] = columns }, auth: true);

    public void UpdateRankingScoreAsync(string rankingId, string table, string inDate, JsonObject columns, Action<ServiceResult> completion) =>
        SendAsync(HttpMethod.Put, RankingRowPath(rankingId, inDate), new JsonObject { ["table"] = table, ["columns"] = columns }, completion);

    /// <summary>The top of the ranking, highest first.</summary>
    public ServiceResult GetRankingList(string rankingId, int limit) =>
        Send(HttpMethod.Get, "v1/rankings/" + Uri.EscapeDataString(rankingId) + "?limit=" + limit.ToString(System.Globalization.CultureInfo.InvariantCulture), null, auth: true);

    /// <summary>A page of the ranking, highest first: <paramref name="limit"/> rows from place <paramref name="offset"/> (0 = the top).</summary>
    public ServiceResult GetRankingPage(string rankingId, int offset, int limit) =>
        Send(HttpMethod.Get, "v1/rankings/" + Uri.EscapeDataString(rankingId) + "?offset=" + Math.Max(offset, 0).ToString(System.Globalization.CultureInfo.InvariantCulture)
            + "&limit=" + limit.ToString(System.Globalization.CultureInfo.InvariantCulture), null, auth: true);

    /// <summary>The player's entry ("rows" with "score" and "rank"); "404" when unranked.</summary>
    public ServiceResult GetMyRank(string rankingId) => Send(HttpMethod.Get, "v1/rankings/" + Uri.EscapeDataString(rankingId) + "/mine", null, auth: true);

    /// <summary>Another player's account key by nickname, in the reply's "row"."inDate".</summary>
    public ServiceResult GetUserByNickname(string nickname) =>
        Send(HttpMethod.Get, "v1/accounts/by-nickname/" + Uri.EscapeDataString(nickname), null, auth: true);

    /// <summary>Rows of a public table whose owner is the given account key.</summary>
    public ServiceResult GetRowsByOwner(string table, string ownerInDate, int limit) =>
        Send(HttpMethod.Get, "v1/tables/" + Uri.EscapeDataString(table) + "/owner/" + Uri.EscapeDataString(ownerInDate) + "?limit="
            + limit.ToString(System.Globalization.CultureInfo.InvariantCulture), null, auth: true);

    /// <summary>Registers the referrer and raises its invite count in one server operation.</summary>
    public ServiceResult RegisterReferrer(string referrerInDate) =>
        Send(HttpMethod.Post, "v1/invites/referrer", new JsonObject { ["referrer"] = referrerInDate }, auth: true);

    private static string RankingRowPath(string rankingId, string inDate) =>
        "v1/rankings/" + Uri.EscapeDataString(rankingId) + "/rows/" + Uri.EscapeDataString(inDate);

    private static string RowPath(string table, string inDate) => "v1/tables/" + Uri.EscapeDataString(table) + "/" + Uri.EscapeDataString(inDate);

    private static JsonObject UpdateBody(string ownerInDate, JsonObject columns) => new() { ["owner_inDate"] = ownerInDate, ["columns"] = columns };

    private HttpRequestMessage Request(HttpMethod method, string path, JsonNode? body, bool auth)
    {
        var request = new HttpRequestMessage(method, path);
        if (body is not null) request.Content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json");
        if (auth && AccessToken is not null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", AccessToken);
        return request;
    }

    /// <summary>A blocking call.</summary>
    internal ServiceResult Send(HttpMethod method, string path, JsonNode? body, bool auth)
    {
        if (auth && AccessToken is null) return ServiceResult.NotSent("401", "BadUnauthorizedException", "not signed in: no accessToken");
        using var request = Request(method, path, body, auth);
        using var timeout = new CancellationTokenSource(_options.Timeout);
        try
        {
            using var response = _http.Send(request, HttpCompletionOption.ResponseContentRead, timeout.Token);
            using var stream = response.Content.ReadAsStream(timeout.Token);
            return Read(response.StatusCode, stream);
        }
        catch (Exception e) when (e is OperationCanceledException or HttpRequestException or IOException)
        {
            return Fail(e, timeout.IsCancellationRequested);
        }
    }

    private void SendAsync(HttpMethod method, string path, JsonNode? body, Action<ServiceResult> completion)
    {
        Interlocked.Increment(ref _inFlight);
        if (AccessToken is null)
        {
            _completions.Enqueue((completion, ServiceResult.NotSent("401", "BadUnauthorizedException", "not signed in: no accessToken")));
            return;
        }
        var request = Request(method, path, body, auth: true);
        _ = RunAsync(request, completion);
    }

    private async Task RunAsync(HttpRequestMessage request, Action<ServiceResult> completion)
    {
        ServiceResult result;
        using var timeout = new CancellationTokenSource(_options.Timeout);
        try
        {
            using var response = await _http.SendAsync(request, HttpCompletionOption.ResponseContentRead, timeout.Token).ConfigureAwait(false);
            await using var stream = await response.Content.ReadAsStreamAsync(timeout.Token).ConfigureAwait(false);
            result = Read(response.StatusCode, stream);
        }
        catch (Exception e) when (e is OperationCanceledException or HttpRequestException or IOException)
        {
            result = Fail(e, timeout.IsCancellationRequested);
        }
        finally
        {
            request.Dispose();
        }
        _completions.Enqueue((completion, result));
    }

    private ServiceResult Fail(Exception e, bool timedOut) =>
        timedOut || e is OperationCanceledException ? ServiceResult.Timeout(_options.Timeout) : ServiceResult.NoConnection(e);

    /// <summary>Turns a reply into a result; a reply that is not the JSON it should be is a failure, never half-read.</summary>
    private static ServiceResult Read(HttpStatusCode status, Stream stream)
    {
        JsonNode? json;
        try
        {
            json = JsonNode.Parse(stream);
        }
        catch (JsonException e)
        {
            if ((int)status is >= 200 and < 300) return ServiceResult.Malformed(e.Message);
            return ServiceResult.Failure(((int)status).ToString(System.Globalization.CultureInfo.InvariantCulture), "", status.ToString());
        }
        string code = ((int)status).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if ((int)status is >= 200 and < 300)
            return json is JsonObject ? ServiceResult.Success(code, json) : ServiceResult.Malformed("the reply is not an object");
        string errorCode = json is JsonObject o && o["errorCode"] is JsonValue ec && ec.TryGetValue(out string? e1) ? e1 : "";
        string message = json is JsonObject m && m["message"] is JsonValue mv && mv.TryGetValue(out string? m1) ? m1 : status.ToString();
        return ServiceResult.Failure(code, errorCode, message);
    }

    public void Dispose() => _http.Dispose();
}
