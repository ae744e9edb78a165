namespace ServiceServer;

/// <summary>Ways the test host can make the service misbehave.</summary>
internal enum FaultKind
{
    /// <summary>The connection is dropped without a reply.</summary>
    Refuse,
    /// <summary>The reply comes after <see cref="Fault.Delay"/>.</summary>
    Slow,
    /// <summary>A reply with the given status, error code and message.</summary>
    Status,
    /// <summary>A reply that is not JSON.</summary>
    Malformed,
    /// <summary>A JSON reply cut off in the middle.</summary>
    Cut,
    /// <summary>A reply of the given status with <see cref="Fault.Body"/> as it stands.</summary>
    Reply,
}

internal sealed record Fault(FaultKind Kind, int Status = 500, string ErrorCode = "", string Message = "", TimeSpan Delay = default, string Body = "{}");

/// <summary>
/// Faults for tests. It has no route: only code holding the server's services (the test host) can reach it.
/// A rule matches a path prefix (or every path) and lasts for a number of calls or until cleared.
/// </summary>
internal sealed class FaultInjector
{
    private readonly FaultRules<Fault> _rules = new();
    private readonly RequestLog<string> _requests = new();

    /// <summary>When set, player calls are answered as in maintenance, whatever the operator settings say.</summary>
    public bool Maintenance { get; set; }

    /// <summary>
    /// Every request whose path starts with the prefix ("" for all) gets the fault, for the next N calls (or all),
    /// after the first <paramref name="skip"/> matching calls have passed untouched.
    /// </summary>
    public void Add(string pathPrefix, Fault fault, int calls = int.MaxValue, int skip = 0) => _rules.Add(pathPrefix, fault, calls, skip);

    public void Clear()
    {
        _rules.Clear();
        Maintenance = false;
    }

    /// <summary>Every request so far, "METHOD /path", oldest first.</summary>
    public List<string> Requests() => new(_requests.ToArray());

    /// <summary>How many requests of the method had a path starting with the prefix.</summary>
    public int Count(string method, string pathPrefix) =>
        _requests.ToArray().Count(r => r.StartsWith(method + " " + pathPrefix, StringComparison.Ordinal));

    /// <summary>
    /// Runs for every request ("METHOD /path") as it arrives, on the server's thread and before any route answers it;
    /// <see cref="Clear"/> keeps it.
    /// </summary>
    public Action<string>? OnArrival { get; set; }

    public Fault? Take(string method, string path)
    {
        string request = method + " " + path;
        _requests.Record(request);
        OnArrival?.Invoke(request);
        return _rules.Take(path);
    }

    /// <summary>Plays the fault out; true when the request is answered by it.</summary>
    public static async Task<bool> Apply(HttpContext context, Fault fault)
    {
        switch (fault.Kind)
        {
            case FaultKind.Refuse:
                FaultReplies.Refuse(context);
                return true;
            case FaultKind.Slow:
                return !await FaultReplies.Delay(context, fault.Delay);
            case FaultKind.Status:
                context.Response.StatusCode = fault.Status;
                await ToError(fault).ToResult().ExecuteAsync(context);
                return true;
            case FaultKind.Malformed:
                await FaultReplies.Write(context, 200, "application/json", "<html>not json</html>");
                return true;
            case FaultKind.Reply:
                await FaultReplies.Write(context, fault.Status, "application/json", fault.Body);
                return true;
            default:
                await FaultReplies.Write(context, 200, "application/json", "{\"rows\":[{\"inDate\":\"20");
                return true;
        }
    }

    private static ServiceError ToError(Fault fault) => new(fault.Status, fault.ErrorCode, fault.Message);
}
