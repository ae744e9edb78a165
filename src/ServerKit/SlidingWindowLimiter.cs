namespace ServerKit;

/// <summary>
/// Counts events per key over the last <c>window</c> (a sliding window of their times) on the given clock.
/// Keys whose window has emptied are dropped now and then, so many distinct keys cannot grow it for good.
/// </summary>
public sealed class SlidingWindowLimiter(TimeProvider clock, TimeSpan window)
{
    private const int PruneAbove = 10_000;

    private readonly Dictionary<string, Queue<DateTimeOffset>> _events = new(StringComparer.Ordinal);
    private readonly List<string> _emptied = new();
    private readonly object _gate = new();

    /// <summary>How many events of the key fall in the window now.</summary>
    public int Count(string key)
    {
        lock (_gate) return Window(key, clock.GetUtcNow()).Count;
    }

    public void Add(string key)
    {
        lock (_gate)
        {
            var now = clock.GetUtcNow();
            Window(key, now).Enqueue(now);
        }
    }

    /// <summary>Counts one more event when the key is under the limit; false, counting nothing, when it is not.</summary>
    public bool TryAdd(string key, int limit)
    {
        lock (_gate)
        {
            var now = clock.GetUtcNow();
            var events = Window(key, now);
            if (events.Count >= limit) return false;
            events.Enqueue(now);
            return true;
        }
    }

    private Queue<DateTimeOffset> Window(string key, DateTimeOffset now)
    {
        if (_events.Count > PruneAbove)
        {
            foreach (var (k, q) in _events)
            {
                Expire(q, now);
                if (q.Count == 0) _emptied.Add(k);
            }
            foreach (var k in _emptied) _events.Remove(k);
            _emptied.Clear();
        }
        if (!_events.TryGetValue(key, out var queue)) _events[key] = queue = new Queue<DateTimeOffset>();
        Expire(queue, now);
        return queue;
    }

    private void Expire(Queue<DateTimeOffset> queue, DateTimeOffset now)
    {
        while (queue.Count > 0 && now - queue.Peek() >= window) queue.Dequeue();
    }
}
