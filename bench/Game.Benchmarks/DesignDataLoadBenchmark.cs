using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>The whole design-data load of the eleven shipped files, frame by frame until both flags are set.</summary>
[MemoryDiagnoser]
public class DesignDataLoadBenchmark
{
    private string _root = null!;
    private HeadlessHost? _host;

    [GlobalSetup]
    public void Setup() => _root = DesignDataLoad.AssetsRoot();

    [IterationSetup]
    public void NewEngine() => _host = DesignDataLoad.NewHost(_root);

    [IterationCleanup]
    public void DisposeEngine() => _host?.Dispose();

    [Benchmark]
    public int Load() => DesignDataLoad.Run(_host!);
}
