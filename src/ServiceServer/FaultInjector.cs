using System.Text;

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
    private sealed class Rule(string prefix, Fault fault, int calls, int skip)
    {
        public string Prefix { get; } = prefix;
        public int SkipLeft { get; set; } = skip;
        public Fault Fault { get; } = fault;
        public int CallsLeft { get; set; } = calls;
    }

    private readonly List<Rule> _rules = new();
    private readonly List<string> _requests = new();
    private readonly object _gate = new();

    /// <summary>When set, player calls are answered as in maintenance, whatever the operator settings say.</summary>
    public bool Maintenance { get; set; }

    /// <summary>
    /// Every request whose path starts with the prefix ("" for all) gets the fault, for the next N calls (or all),
    /// after the first <paramref name="skip"/> matching calls have passed untouched.
    /// </summary>
    public void Add(string pathPrefix, Fault fault, int calls = int.MaxValue, int skip = 0)
    {
        lock (_gate) _rules.Add(new Rule(pathPrefix, fault, calls, skip));
    }

    public void Clear()
    {
        lock (_gate) _rules.Clear();
        Maintenance = false;
    }

    /// <summary>Every request so far, "METHOD /path", oldest first.</summary>
    public List<string> Requests()
    {
        lock (_gate) return new List<string>(_requests);
    }

    /// <summary>How many requests of the method had a path starting with the prefix.</summary>
    public int Count(string method, string pathPrefix)
    {
        lock (_gate) return _requests.Count(r => r.StartsWith(method + " " + pathPrefix, StringComparison.Ordinal));
    }

    public Fault? Take(string method, string path)
    {
        lock (_gate)
        {
            _requests.Add(method + " " + path);
            foreach (var rule in _rules)
            {
                if (!path.StartsWith(rule.Prefix, StringComparison.Ordinal)) continue;
                if (rule.SkipLeft > 0)
                {
                    rule.SkipLeft--;
                    continue;
                }
                if (rule.CallsLeft != int.MaxValue) rule.CallsLeft--;
                if (rule.CallsLeft <= 0) _rules.Remove(rule);
                return rule.Fault;
            }
            return null;
        }
    }

    /// <summary>Plays the fault out; true when the request is answered by it.</summary>
    public static async Task<bool> Apply(HttpContext context, Fault fault)
    {
        switch (fault.Kind)
        {
            case FaultKind.Refuse:
                context.Abort();
                return true;
            case FaultKind.Slow:
                try { await Task.Delay(fault.Delay, context.RequestAborted); }
                catch (OperationCanceledException) { return true; }
                return false;
            case FaultKind.Status:
                context.Response.StatusCode = fault.Status;
                await ToError(fault).ToResult().ExecuteAsync(context);
                return true;
            case FaultKind.Malformed:
                context.Response.StatusCode = 200;
                context.Response.ContentType = "application/json";
                await context.Response.Body.WriteAsync(Encoding.UTF8.GetBytes("<html>not json</html>"));
                return true;
            case FaultKind.Reply:
                context.Response.StatusCode = fault.Status;
                context.Response.ContentType = "application/json";
                await context.Response.Body.WriteAsync(Encoding.UTF8.GetBytes(fault.Body));
                return true;
            default:
                context.Response.StatusCode = 200;
                context.Response.ContentType = "application/json";
                await context.Response.Body.WriteAsync(Encoding.UTF8.GetBytes("{\"rows\":[{\"inDate\":\"20"));
                return true;
        }
    }

    private static ServiceError ToError(Fault fault) => new(fault.Status, fault.ErrorCode, fault.Message);
}
