using System.Collections.Concurrent;

namespace ServerKit;

/// <summary>
/// Live tokens a server has just checked, so a client's next requests skip the hash and the lookup. An entry
/// answers only while its token is live: never past the token's own end, and never after a revocation was
/// forgotten here. Revocations change the stored tokens inside a transaction; the caller forgets the owner once
/// that transaction is over, and a lookup that ran across it cannot put its older answer back (each forget moves
/// a generation that a later insert must match). Entries also age out after <see cref="MaxAge"/>, so a change
/// made to the file by another process reaches requests within that time.
/// </summary>
public sealed class TokenCache
{
    public const int DefaultCapacity = 4096;

    /// <summary>How long an entry is trusted without reading the store again.</summary>
    public static readonly TimeSpan MaxAge = TimeSpan.FromSeconds(60);

    private sealed record Entry(string Owner, DateTimeOffset Until);

    private readonly ConcurrentDictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly object _gate = new();
    private readonly int _capacity;
    private long _generation;

    public TokenCache(int capacity = DefaultCapacity) => _capacity = capacity;

    /// <summary>Taken before reading the store; <see cref="Add"/> stores the answer only if nothing was forgotten since.</summary>
    public long Generation => Interlocked.Read(ref _generation);

    /// <summary>The owner of a cached live token, or null (not cached, or past its end or its age).</summary>
    public string? Find(string clearToken, DateTimeOffset now) =>
        _entries.TryGetValue(clearToken, out var entry) && now < entry.Until ? entry.Owner : null;

    /// <summary>Keeps a live token read at <paramref name="generation"/> until its end or the age limit.</summary>
    public void Add(string clearToken, string owner, DateTimeOffset end, DateTimeOffset now, long generation)
    {
        var until = end < now + MaxAge ? end : now + MaxAge;
        lock (_gate)
        {
            if (_generation != generation) return;
            // Bounded: when full, start over; the next request of each client reads the store once.
            if (_entries.Count >= _capacity) _entries.Clear();
            _entries[clearToken] = new Entry(owner, until);
        }
    }

    /// <summary>Drops every cached token of the owner; call it after each change that revokes any of them.</summary>
    public void Forget(string owner)
    {
        lock (_gate)
        {
            _generation++;
            foreach (var (token, entry) in _entries)
                if (entry.Owner == owner) _entries.TryRemove(token, out _);
        }
    }

    /// <summary>Drops the token and every other cached token of its owner.</summary>
    public void ForgetToken(string clearToken)
    {
        lock (_gate)
        {
            _generation++;
            if (_entries.TryRemove(clearToken, out var entry)) Forget(entry.Owner);
        }
    }
}
