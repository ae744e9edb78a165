namespace OwnServer;

/// <summary>Runs the game server alone: <c>--data-dir DIR [--urls URL] [--operator-key KEY]</c>, loopback by default.</summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        if (!OwnServerOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(OwnServerOptions.Usage);
            return 64;
        }
        await using var server = await OwnServerHost.StartAsync(options, bConsoleLog: true);
        Console.WriteLine("Game server listening on " + server.BaseUrl);
        await server.WaitForShutdownAsync();
        return 0;
    }
}
