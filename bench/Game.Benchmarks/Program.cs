using BenchmarkDotNet.Running;

namespace Game.Benchmarks;

public static class Program
{
    public static void Main(string[] args)
    {
        // The frame probe times single frames of one load, which BenchmarkDotNet's statistics would hide.
        if (args.Length > 0 && args[0] == "--load-probe")
        {
            DesignDataLoadProbe.Run();
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
