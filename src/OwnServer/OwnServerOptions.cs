namespace OwnServer;

/// <summary>How one server process runs: its data folder, address, clock and limits.</summary>
public sealed class OwnServerOptions
{
    public const string Usage =
        "usage: OwnServer --data-dir DIR [--urls URL] [--operator-key KEY] [--bad-words FILE]\n" +
        "  --data-dir DIR      folder of the database and of the operator settings (operator.json)\n" +
        "  --urls URL          address to listen on (default http://127.0.0.1:5180; port 0 picks a free one)\n" +
        "  --operator-key KEY  enables the operator routes; also read from OWNSERVER_OPERATOR_KEY\n" +
        "  --bad-words FILE    the nickname word list (default: the list the game ships, built in)";

    public const string DefaultUrl = "http://127.0.0.1:5180";

    public string DataDirectory { get; set; } = "";

    public string Url { get; set; } = DefaultUrl;

    /// <summary>The key the operator routes ask for; none leaves them closed.</summary>
    public string? OperatorKey { get; set; }

    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The nickname word list (a relative path from the working folder); none takes the list the game ships.</summary>
    public string? BadWordFile { get; set; }

    /// <summary>Faults to play on requests. Only a test host sets this; the command line never does.</summary>
    public OwnServerFaults? Faults { get; set; }

    /// <summary>Checks the sign-in tokens of outside login providers; none accepts no provider token.</summary>
    public IPlatformTokenVerifier? PlatformVerifier { get; set; }

    /// <summary>A login token unused this long stops working.</summary>
    public TimeSpan TokenIdleLifetime { get; set; } = TimeSpan.FromDays(30);

    /// <summary>Failed sign-ins of one identity within the window before it is refused for the rest of it.</summary>
    public int MaxFailuresPerIdentity { get; set; } = 5;

    /// <summary>Sign-in, sign-up and link attempts one address may make within the window.</summary>
    public int MaxAttemptsPerAddress { get; set; } = 300;

    public TimeSpan RateWindow { get; set; } = TimeSpan.FromMinutes(5);

    /// <summary>Coupon codes one account may try within the window.</summary>
    public int MaxCouponAttempts { get; set; } = 10;

    /// <summary>Sandbox store purchases one account may make per rate window.</summary>
    public int MaxStorePurchases { get; set; } = 30;

    /// <summary>Game logs one account may post within the window.</summary>
    public int MaxLogsPerWindow { get; set; } = 600;

    /// <summary>Game logs kept per account; older ones are dropped.</summary>
    public int MaxLogsPerAccount { get; set; } = 5000;

    /// <summary>The longest guild name, in UTF-16 units.</summary>
    public int MaxGuildNameLength { get; set; } = 16;

    /// <summary>The most guild points one call may add: six guild missions of 100, the largest single contribution.</summary>
    public int MaxGuildPointsPerCall { get; set; } = 600;

    /// <summary>The largest request body taken, in bytes.</summary>
    public int MaxBodyBytes { get; set; } = 256 * 1024;

    /// <summary>Iterations of the password hash (PBKDF2-SHA256).</summary>
    public int PasswordIterations { get; set; } = 100_000;

    public static bool TryParse(string[] args, out OwnServerOptions options, out string error)
    {
        options = new OwnServerOptions { OperatorKey = Environment.GetEnvironmentVariable("OWNSERVER_OPERATOR_KEY") };
        error = "";
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            if (name is not ("--data-dir" or "--urls" or "--operator-key" or "--bad-words"))
            {
                error = $"unknown argument '{name}'";
                return false;
            }
            if (i + 1 >= args.Length || string.IsNullOrWhiteSpace(args[i + 1]))
            {
                error = $"{name} needs a value";
                return false;
            }
            string value = args[++i];
            switch (name)
            {
                case "--data-dir": options.DataDirectory = value; break;
                case "--urls": options.Url = value; break;
                case "--bad-words": options.BadWordFile = value; break;
                default: options.OperatorKey = value; break;
            }
        }
        if (options.DataDirectory.Length == 0)
        {
            error = "--data-dir is required";
            return false;
        }
        if (!Uri.TryCreate(options.Url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            error = $"--urls needs an http:// or https:// address, not '{options.Url}'";
            return false;
        }
        return true;
    }
}

/// <summary>Answers whether a provider's sign-in token is genuine and, when it is, the account key it names.</summary>
public interface IPlatformTokenVerifier
{
    /// <summary>The provider's stable user key for the token, or null when the token cannot be verified.</summary>
    string? Verify(int iPlatform, string strToken);
}
