using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;

namespace Game.Benchmarks;

/// <summary>
/// Both servers under load: eight clients on loopback, one account and one row each, read or update that row
/// as fast as replies come. One operation is one request, so the mean's inverse (the "Requests/s" column) is the
/// requests per second of all clients together; the latency percentiles of every request of the measured runs
/// are printed when the case ends ("// server load OwnUpdates: ... p99 ...").
/// </summary>
[Config(typeof(Config))]
public class ServerLoadBenchmarks
{
    private sealed class Config : ManualConfig
    {
        public Config() => AddColumn(new RequestsPerSecondColumn());
    }

    private const int PerClient = 400;

    private ServerLoad _load = null!;
    private readonly List<ServerLoadResult> _runs = [];

    [Params(ServerLoadKind.ServiceReads, ServerLoadKind.ServiceUpdates, ServerLoadKind.OwnReads, ServerLoadKind.OwnUpdates)]
    public ServerLoadKind Kind { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _load = ServerLoad.Start(Kind);
        _load.Run(Kind, 50);
    }

    [Benchmark(OperationsPerInvoke = ServerLoad.Clients * PerClient)]
    public void EightClients() => _runs.Add(_load.Run(Kind, PerClient));

    [GlobalCleanup]
    public void Cleanup()
    {
        _load.DisposeAsync().AsTask().GetAwaiter().GetResult();
        // The last runs are the measured ones; the first are the pilot and the warm-up.
        var measured = _runs.Skip(Math.Max(0, _runs.Count - 3)).ToArray();
        foreach (var run in measured) Console.WriteLine("// server load " + run);
    }
}
