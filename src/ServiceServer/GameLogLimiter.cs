namespace ServiceServer;

/// <summary>At most a set number of game logs per account and minute (a fixed one-minute window, on the minute).</summary>
internal sealed class GameLogLimiter(ServiceServerOptions options, TimeProvider clock)
{
    private readonly FixedWindowCounter _logs = new(clock, TimeSpan.FromMinutes(1), alignToWindow: true);

    public bool TryTake(string owner) => _logs.Add(owner) <= options.GameLogsPerMinute;
}
