using System.Diagnostics;

namespace Game.Benchmarks;

/// <summary>Runs the start-up's design-data load (texts, then the ten other files) to its end on a headless engine.</summary>
internal static class DesignDataLoad
{
    public static string AssetsRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (File.Exists(Path.Combine(candidate, "TableDatas", "Field.json"))) return candidate;
        }
        throw new DirectoryNotFoundException("assets/TableDatas not found above " + AppContext.BaseDirectory);
    }

    public static HeadlessHost NewHost(string assetsRoot)
    {
        G_GlobalDataMGR.ResetInstanceForTests();
        Log.PrintToConsole = false;
        var host = new HeadlessHost(new RuntimeSettings { AssetsRoot = assetsRoot, InMemoryStore = true, DeviceId = "bench" });
        // Frames measured here are real frames: the load's frame clock runs as in the window.
        host.Runtime.LiveFrameClock = true;
        return host;
    }

    /// <summary>
    /// Both loads, frame by frame; each frame's duration goes to <paramref name="onFrame"/> when given. The
    /// two starting calls run the routines' first steps at once, as they do inside the loading scene's
    /// frame; their time goes to <paramref name="onStart"/>.
    /// </summary>
    public static int Run(HeadlessHost host, Action<double>? onFrame = null, Action<double>? onStart = null)
    {
        var mgr = G_GlobalDataMGR.a_instance;
        int frames = 0;
        var watch = Stopwatch.StartNew();
        mgr.Init();
        onStart?.Invoke(watch.Elapsed.TotalMilliseconds);
        while (!mgr.a_bLoadTextComplete) Step(host, watch, onFrame, ref frames);
        watch.Restart();
        mgr.LoadClientData();
        onStart?.Invoke(watch.Elapsed.TotalMilliseconds);
        while (!mgr.a_bLoadComplete) Step(host, watch, onFrame, ref frames);
        return frames;
    }

    private static void Step(HeadlessHost host, Stopwatch watch, Action<double>? onFrame, ref int frames)
    {
        if (frames > 100_000) throw new InvalidOperationException("the design-data load did not finish");
        watch.Restart();
        host.Step();
        onFrame?.Invoke(watch.Elapsed.TotalMilliseconds);
        frames++;
    }
}

/// <summary>
/// A frame probe of the first design-data load in this process (`-- --load-probe`): CPU, bytes, collections,
/// the slowest frame and the frames over 16.7 ms, then the same for a second load (warm code).
/// </summary>
internal static class DesignDataLoadProbe
{
    public static void Run()
    {
        var root = DesignDataLoad.AssetsRoot();
        for (int pass = 1; pass <= 3; pass++)
        {
            using var host = DesignDataLoad.NewHost(root);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            long bytes = GC.GetTotalAllocatedBytes(true);
            int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
            var cpu = Process.GetCurrentProcess().TotalProcessorTime;
            var wall = Stopwatch.StartNew();
            var times = new List<double>();
            var starts = new List<double>();
            var fullCollections = new List<int>();
            int lastGen2 = GC.CollectionCount(2);
            int frames = DesignDataLoad.Run(host, t =>
            {
                times.Add(t);
                int gen2Now = GC.CollectionCount(2);
                if (gen2Now != lastGen2) fullCollections.Add(times.Count - 1);
                lastGen2 = gen2Now;
            }, starts.Add);
            wall.Stop();
            cpu = Process.GetCurrentProcess().TotalProcessorTime - cpu;
            bytes = GC.GetTotalAllocatedBytes(true) - bytes;
            double slowest = times.Max();
            int over = times.Count(t => t > 16.7);
            int over8 = times.Count(t => t > 8.0);
            Console.WriteLine(
                $"load {pass}: {frames} frames, wall {wall.Elapsed.TotalMilliseconds:F0} ms, cpu {cpu.TotalMilliseconds:F0} ms, " +
                $"allocated {bytes / 1048576.0:F1} MiB, GC {GC.CollectionCount(0) - gen0}/{GC.CollectionCount(1) - gen1}/{GC.CollectionCount(2) - gen2} (gen0/1/2), " +
                $"slowest frame {slowest:F1} ms, frames > 16.7 ms: {over}, frames > 8 ms: {over8}");
            var top = times.Select((t, i) => (t, i)).OrderByDescending(x => x.t).Take(5);
            Console.WriteLine("  slowest frames: " + string.Join(", ", top.Select(x => $"#{x.i} {x.t:F1} ms"))
                + $"; Init {starts[0]:F1} ms, LoadClientData {starts[1]:F1} ms (first steps, inside the caller's frame)"
                + (fullCollections.Count > 0 ? "; full collections in frames " + string.Join(", ", fullCollections) : ""));
        }
    }
}
