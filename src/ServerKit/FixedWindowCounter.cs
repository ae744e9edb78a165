namespace ServerKit;

/// <summary>
/// Counts events per key in fixed windows on the given clock. A key's window starts at its first event, or with
/// <c>alignToWindow</c> at the whole window the clock is in (every minute on the minute), and its count starts
/// again when the window has passed. Keys of past windows are swept out once more than <c>sweepAbove</c> are kept.
/// </summary>
public sealed class FixedWindowCounter(TimeProvider clock, TimeSpan window, bool alignToWindow = false, int sweepAbove = 10_000)
{
    private readonly Dictionary<string, (long StartMs, int Count)> _counts = new(StringComparer.Ordinal);
    private readonly List<string> _expired = new();
    private readonly long _windowMs = (long)window.TotalMilliseconds;
    private readonly object _gate = new();

    /// <summary>The key's count in its current window.</summary>
    public int Count(string key)
    {
        lock (_gate) return Current(key, NowMs());
    }

    /// <summary>Counts one more event against the key and answers its count now.</summary>
    public int Add(string key)
    {
        lock (_gate)
        {
            long now = NowMs();
            int count = Current(key, now) + 1;
            long start = alignToWindow ? now - now % _windowMs
                : _counts.TryGetValue(key, out var entry) && count > 1 ? entry.StartMs : now;
            _counts[key] = (start, count);
            if (_counts.Count > sweepAbove) Sweep(now);
            return count;
        }
    }

    private long NowMs() => clock.GetUtcNow().ToUnixTimeMilliseconds();

    private bool InWindow(long startMs, long now) =>
        alignToWindow ? now - now % _windowMs == startMs : now - startMs < _windowMs;

    private int Current(string key, long now)
    {
        if (!_counts.TryGetValue(key, out var entry)) return 0;
        if (InWindow(entry.StartMs, now)) return entry.Count;
        _counts.Remove(key);
        return 0;
    }

    private void Sweep(long now)
    {
        foreach (var (key, entry) in _counts)
            if (!InWindow(entry.StartMs, now)) _expired.Add(key);
        foreach (var key in _expired) _counts.Remove(key);
        _expired.Clear();
    }
}
