using System.Collections.Concurrent;

namespace ServerKit;

/// <summary>What a test host's server saw, oldest first; kept only when the host asked for faults.</summary>
public sealed class RequestLog<TRequest>
{
    private readonly ConcurrentQueue<TRequest> _requests = new();

    public void Record(TRequest request) => _requests.Enqueue(request);

    public TRequest[] ToArray() => _requests.ToArray();

    public void Clear() => _requests.Clear();
}
