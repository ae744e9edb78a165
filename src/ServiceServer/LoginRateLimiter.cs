namespace ServiceServer;

/// <summary>
/// Counts login attempts in a sliding window: failures per login id, and all attempts per client address,
/// so neither guessing one password nor spraying many ids gets far.
/// </summary>
internal sealed class LoginRateLimiter(TimeProvider clock, ServiceServerOptions options)
{
    private readonly SlidingWindowLimiter _failures = new(clock, options.LoginWindow);
    private readonly SlidingWindowLimiter _attempts = new(clock, options.LoginWindow);

    /// <summary>Counts an attempt from the address; false when the address or the id is over its limit.</summary>
    public bool TryBegin(string address, string? loginId) =>
        _attempts.TryAdd(address, options.LoginAttemptsPerAddressPerWindow)
        && (loginId is null || _failures.Count(loginId) < options.LoginFailuresPerWindow);

    public void Failed(string loginId) => _failures.Add(loginId);
}
