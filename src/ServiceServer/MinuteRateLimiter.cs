namespace ServiceServer;

/// <summary>At most a number of attempts per account in any minute (coupon codes, test purchases).</summary>
internal sealed class MinuteRateLimiter(int perMinute)
{
    private readonly Dictionary<string, Queue<DateTimeOffset>> _attempts = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    public bool TryBegin(string owner, DateTimeOffset now)
    {
        lock (_gate)
        {
            if (_attempts.Count > 10_000) _attempts.Clear();
            if (!_attempts.TryGetValue(owner, out var queue)) _attempts[owner] = queue = new Queue<DateTimeOffset>();
            while (queue.Count > 0 && now - queue.Peek() >= TimeSpan.FromMinutes(1)) queue.Dequeue();
            if (queue.Count >= perMinute) return false;
            queue.Enqueue(now);
            return true;
        }
    }
}
