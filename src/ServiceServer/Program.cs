namespace ServiceServer;

/// <summary>Runs the service alone: <c>--data-dir DIR [--urls URL] [--operator-key KEY] [--bad-words FILE]</c>; loopback by default.</summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        string? dataDir = null, badWords = null, urls = "http://127.0.0.1:5080", operatorKey = Environment.GetEnvironmentVariable("SERVICE_OPERATOR_KEY");
        for (int i = 0; i < args.Length; i++)
        {
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--data-dir" when value is not null: dataDir = value; i++; break;
                case "--urls" when value is not null: urls = value; i++; break;
                case "--operator-key" when value is not null: operatorKey = value; i++; break;
                case "--bad-words" when value is not null: badWords = value; i++; break;
                default:
                    Console.Error.WriteLine("usage: ServiceServer --data-dir DIR [--urls URL] [--operator-key KEY] [--bad-words FILE]");
                    return 64;
            }
        }
        if (dataDir is null)
        {
            Console.Error.WriteLine("usage: ServiceServer --data-dir DIR [--urls URL] [--operator-key KEY] [--bad-words FILE]");
            return 64;
        }
        await using var host = await ServiceHost.StartAsync(new ServiceServerOptions
        {
            DataDirectory = dataDir, Urls = urls, OperatorKey = operatorKey, BadWordFile = badWords,
        });
        Console.WriteLine("Service listening on " + host.BaseAddress);
        await host.WaitForShutdownAsync();
        return 0;
    }
}
