using System.Text.RegularExpressions;

namespace OwnServer;

/// <summary>What every route shares: options, database, operator settings, limiter and clock.</summary>
internal sealed partial class ServerState
{
    public ServerState(OwnServerOptions options)
    {
        Options = options;
        Database = new OwnServerDatabase(options.DataDirectory, options.TokenIdleLifetime);
        Settings = new OperatorSettingsStore(options.DataDirectory);
        BadWords = BadWordList.Load(options.BadWordFile);
        // Sign-in attempts of an address, failures of an identity, and a few per-account actions, in fixed windows.
        Limiter = new FixedWindowCounter(options.Clock, options.RateWindow, sweepAbove: 100_000);
    }

    public OwnServerOptions Options { get; }

    public OwnServerDatabase Database { get; }

    public OperatorSettingsStore Settings { get; }

    public FixedWindowCounter Limiter { get; }

    public BadWordList BadWords { get; }

    public long NowMs => Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>User and row ids are 24 lower-case hex digits.</summary>
    [GeneratedRegex("^[0-9a-f]{24}$")]
    public static partial Regex IdPattern();

    public static IResult Message(int iStatus, string strMessage) => JsonErrorReply.Result(iStatus, strMessage);
}

/// <summary>What the gate learnt about a request: its game server, its signed-in user and the bypass header.</summary>
internal sealed class RequestInfo
{
    public const string Key = "ownserver.request";

    public int Server { get; init; } = -1;

    public bool Bypass { get; init; }

    public AccountRecord? Account { get; set; }

    public static RequestInfo Of(HttpContext context) => (RequestInfo)context.Items[Key]!;
}
