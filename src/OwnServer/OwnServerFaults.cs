namespace OwnServer;

/// <summary>
/// Fault injection and a request log for tests. Only code that builds the host in-process can hand one over
/// (<see cref="OwnServerOptions.Faults"/>); no route or argument reaches it.
/// </summary>
public sealed class OwnServerFaults
{
    private readonly FaultRules<OwnServerFault> m_vRules = new();
    private readonly RequestLog<RecordedRequest> m_vRequests = new();

    /// <summary>Every request the server saw, oldest first (path with its query, headers, body).</summary>
    public IReadOnlyList<RecordedRequest> Requests => m_vRequests.ToArray();

    /// <summary>Adds a rule for <see cref="OwnServerFault.Times"/> requests (every one when 0 or less).</summary>
    public void Add(OwnServerFault fault) => m_vRules.Add(fault.PathPrefix, fault, fault.Times > 0 ? fault.Times : int.MaxValue);

    public void Clear() => m_vRules.Clear();

    public void ClearRequests() => m_vRequests.Clear();

    /// <summary>
    /// Runs for every request as it arrives, on the server's thread and before any route answers it; <see cref="Clear"/>
    /// keeps it.
    /// </summary>
    public Action<RecordedRequest>? OnArrival { get; set; }

    internal void Record(RecordedRequest request)
    {
        m_vRequests.Record(request);
        OnArrival?.Invoke(request);
    }

    /// <summary>The first rule for the path that still has uses left, taking one use.</summary>
    internal OwnServerFault? Take(string strPathAndQuery) => m_vRules.Take(strPathAndQuery);
}

public enum OwnServerFaultKind
{
    /// <summary>The connection is dropped without an answer.</summary>
    Refuse,

    /// <summary>The answer comes after <see cref="OwnServerFault.Delay"/>.</summary>
    Slow,

    /// <summary>The given status, body and content type instead of the real answer.</summary>
    Reply,
}

public sealed class OwnServerFault
{
    /// <summary>Requests whose path and query start with this; "" matches all.</summary>
    public string PathPrefix { get; init; } = "";

    public OwnServerFaultKind Kind { get; init; } = OwnServerFaultKind.Reply;

    /// <summary>How many requests it hits; 0 or less hits every one until cleared.</summary>
    public int Times { get; init; } = 1;

    public TimeSpan Delay { get; init; }

    public int Status { get; init; } = 500;

    public string Body { get; init; } = "";

    public string ContentType { get; init; } = "application/json";
}

public sealed record RecordedRequest(string Method, string PathAndQuery, IReadOnlyDictionary<string, string> Headers, string Body);
