namespace OwnServer.Security;

/// <summary>
/// Counts sign-in attempts in fixed windows on the server clock: every attempt of an address, and the
/// failures of one identity. A key over its limit is refused until its window ends.
/// </summary>
internal sealed class AttemptLimiter
{
    private readonly Dictionary<string, (long lWindowStart, int iCount)> m_dicCounts = new(StringComparer.Ordinal);
    private readonly TimeProvider m_vClock;
    private readonly long m_lWindowMs;
    private readonly object m_vGate = new();

    public AttemptLimiter(TimeProvider clock, TimeSpan window)
    {
        m_vClock = clock;
        m_lWindowMs = (long)window.TotalMilliseconds;
    }

    public bool IsOver(string strKey, int iLimit)
    {
        lock (m_vGate) return Count(strKey) >= iLimit;
    }

    /// <summary>Counts one more against the key; true when the key is now over its limit.</summary>
    public bool Add(string strKey, int iLimit)
    {
        lock (m_vGate)
        {
            int count = Count(strKey) + 1;
            long now = m_vClock.GetUtcNow().ToUnixTimeMilliseconds();
            long start = m_dicCounts.TryGetValue(strKey, out var entry) && now - entry.lWindowStart < m_lWindowMs ? entry.lWindowStart : now;
            m_dicCounts[strKey] = (start, count);
            if (m_dicCounts.Count > 100_000) Sweep(now);
            return count > iLimit;
        }
    }

    private int Count(string strKey)
    {
        if (!m_dicCounts.TryGetValue(strKey, out var entry)) return 0;
        long now = m_vClock.GetUtcNow().ToUnixTimeMilliseconds();
        if (now - entry.lWindowStart < m_lWindowMs) return entry.iCount;
        m_dicCounts.Remove(strKey);
        return 0;
    }

    private void Sweep(long now)
    {
        foreach (var key in m_dicCounts.Where(p => now - p.Value.lWindowStart >= m_lWindowMs).Select(p => p.Key).ToList())
            m_dicCounts.Remove(key);
    }
}
