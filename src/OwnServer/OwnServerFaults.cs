using System.Collections.Concurrent;

namespace OwnServer;

/// <summary>
/// Fault injection and a request log for tests. Only code that builds the host in-process can hand one over
/// (<see cref="OwnServerOptions.Faults"/>); no route or argument reaches it.
/// </summary>
public sealed class OwnServerFaults
{
    private readonly List<OwnServerFault> m_vRules = new();
    private readonly ConcurrentQueue<RecordedRequest> m_vRequests = new();
    private readonly object m_vGate = new();

    /// <summary>Every request the server saw, oldest first (path with its query, headers, body).</summary>
    public IReadOnlyList<RecordedRequest> Requests => m_vRequests.ToArray();

    public void Add(OwnServerFault fault)
    {
        lock (m_vGate) m_vRules.Add(fault);
    }

    public void Clear()
    {
        lock (m_vGate) m_vRules.Clear();
    }

    public void ClearRequests() => m_vRequests.Clear();

    internal void Record(RecordedRequest request) => m_vRequests.Enqueue(request);

    /// <summary>The first rule for the path that still has uses left, taking one use.</summary>
    internal OwnServerFault? Take(string strPathAndQuery)
    {
        lock (m_vGate)
        {
            for (int i = 0; i < m_vRules.Count; i++)
            {
                var rule = m_vRules[i];
                if (!strPathAndQuery.StartsWith(rule.PathPrefix, StringComparison.Ordinal)) continue;
                if (rule.Times > 0 && --rule.Times == 0) m_vRules.RemoveAt(i);
                return rule;
            }
            return null;
        }
    }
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
    public int Times { get; set; } = 1;

    public TimeSpan Delay { get; init; }

    public int Status { get; init; } = 500;

    public string Body { get; init; } = "";

    public string ContentType { get; init; } = "application/json";
}

public sealed record RecordedRequest(string Method, string PathAndQuery, IReadOnlyDictionary<string, string> Headers, string Body);
