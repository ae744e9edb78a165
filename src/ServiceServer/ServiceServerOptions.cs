namespace ServiceServer;

/// <summary>How one service instance runs.</summary>
public sealed class ServiceServerOptions
{
    /// <summary>Folder of the database file and the operator settings.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>Where it listens; loopback on a free port unless told otherwise.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>Key of the operator routes; without one those routes do not exist.</summary>
    public string? OperatorKey { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Longer than the client's 10-hour token age test, so the test finds a live token to refresh.</summary>
    public TimeSpan AccessTokenLifetime { get; init; } = TimeSpan.FromHours(24);

    public TimeSpan RefreshTokenLifetime { get; init; } = TimeSpan.FromDays(30);

    /// <summary>Failed logins of one id (or attempts from one address) allowed per window.</summary>
    public int LoginFailuresPerWindow { get; init; } = 10;

    public int LoginAttemptsPerAddressPerWindow { get; init; } = 120;

    public TimeSpan LoginWindow { get; init; } = TimeSpan.FromMinutes(5);

    /// <summary>The rankings this instance keeps; null uses the game's deployment (<see cref="RankingConfig.Defaults"/>).</summary>
    public IReadOnlyList<RankingDefinition>? Rankings { get; init; }

    /// <summary>Game logs one account may send per minute; more are refused.</summary>
    public int GameLogsPerMinute { get; init; } = 120;

    /// <summary>The longest guild name, in UTF-16 units.</summary>
    public int MaxGuildNameLength { get; init; } = 16;

    /// <summary>The most guild points one contribution may add: six guild missions of 100, the largest single one.</summary>
    public int MaxGuildPointsPerCall { get; init; } = 600;

    /// <summary>The nickname word list (a relative path from the working folder); none takes the list the game ships.</summary>
    public string? BadWordFile { get; init; }

    /// <summary>Built by tests only: lets them make the server misbehave on purpose.</summary>
    internal FaultInjector? Faults { get; init; }
}
