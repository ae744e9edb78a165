using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>The fixed-point power as battle power and demon-world gold use it, and a power past its bound.</summary>
[MemoryDiagnoser]
public class PowBenchmarks
{
    [Benchmark]
    public BigInteger ElementBonus() => G_Calculator.Pow(10d, 3.25);

    [Benchmark]
    public BigInteger DemonWorldGold() => G_Calculator.Pow(5.0 * 2000 + 4999, 0.003 * 10 + 5.7);

    [Benchmark]
    public BigInteger LargeButBuilt() => G_Calculator.Pow(10d, 5000.5);

    [Benchmark]
    public BigInteger PastTheBound() => G_Calculator.Pow(10d, 1_000_000);
}
