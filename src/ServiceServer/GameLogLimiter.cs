using System.Collections.Concurrent;

namespace ServiceServer;

/// <summary>At most a set number of game logs per account and minute (a fixed one-minute window).</summary>
internal sealed class GameLogLimiter(ServiceServerOptions options, TimeProvider clock)
{
    private readonly ConcurrentDictionary<string, (long Minute, int Count)> _windows = new(StringComparer.Ordinal);

    public bool TryTake(string owner)
    {
        long minute = clock.GetUtcNow().ToUnixTimeSeconds() / 60;
        var window = _windows.AddOrUpdate(owner, _ => (minute, 1), (_, w) => w.Minute == minute ? (minute, w.Count + 1) : (minute, 1));
        if (_windows.Count > 10_000)
            foreach (var (key, w) in _windows)
                if (w.Minute != minute) _windows.TryRemove(key, out _);
        return window.Count <= options.GameLogsPerMinute;
    }
}
