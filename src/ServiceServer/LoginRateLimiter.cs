namespace ServiceServer;

/// <summary>
/// Counts login attempts in a sliding window: failures per login id, and all attempts per client address,
/// so neither guessing one password nor spraying many ids gets far.
/// </summary>
internal sealed class LoginRateLimiter(TimeProvider clock, ServiceServerOptions options)
{
    private readonly Dictionary<string, Queue<DateTimeOffset>> _failures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Queue<DateTimeOffset>> _attempts = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    /// <summary>Counts an attempt from the address; false when the address or the id is over its limit.</summary>
    public bool TryBegin(string address, string? loginId)
    {
        lock (_gate)
        {
            var now = clock.GetUtcNow();
            var attempts = Window(_attempts, "addr:" + address, now);
            if (attempts.Count >= options.LoginAttemptsPerAddressPerWindow) return false;
            attempts.Enqueue(now);
            return loginId is null || Window(_failures, "id:" + loginId, now).Count < options.LoginFailuresPerWindow;
        }
    }

    public void Failed(string loginId)
    {
        lock (_gate)
        {
            var now = clock.GetUtcNow();
            Window(_failures, "id:" + loginId, now).Enqueue(now);
        }
    }

    private const int PruneAbove = 10_000;

    private Queue<DateTimeOffset> Window(Dictionary<string, Queue<DateTimeOffset>> map, string key, DateTimeOffset now)
    {
        // Keys whose window has emptied are dropped now and then, so many distinct ids cannot grow the map for good.
        if (map.Count > PruneAbove)
        {
            foreach (var (k, q) in map.ToList())
            {
                while (q.Count > 0 && now - q.Peek() >= options.LoginWindow) q.Dequeue();
                if (q.Count == 0) map.Remove(k);
            }
        }
        if (!map.TryGetValue(key, out var queue)) map[key] = queue = new Queue<DateTimeOffset>();
        while (queue.Count > 0 && now - queue.Peek() >= options.LoginWindow) queue.Dequeue();
        return queue;
    }
}
