using System.Diagnostics.Tracing;

namespace Game.Benchmarks;

/// <summary>
/// Names the types a steady frame allocates: the runtime reports one allocation in about every 100 KB, so
/// many frames give a fair picture of which types (closures, enumerators, boxes, strings) make up the bytes.
/// </summary>
internal sealed class AllocationTypeListener : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, long> _bytesByType = [];
    private bool _enabled;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_enabled || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
        int iType = e.PayloadNames!.IndexOf("TypeName");
        int iAmount = e.PayloadNames.IndexOf("AllocationAmount64");
        string name = iType >= 0 ? e.Payload[iType]?.ToString() ?? "?" : "?";
        long amount = iAmount >= 0 ? Convert.ToInt64(e.Payload[iAmount], System.Globalization.CultureInfo.InvariantCulture) : 0;
        lock (_bytesByType) _bytesByType[name] = _bytesByType.GetValueOrDefault(name) + amount;
    }

    public void Start() => _enabled = true;

    public void Report()
    {
        _enabled = false;
        lock (_bytesByType)
            foreach (var (name, bytes) in _bytesByType.OrderByDescending(p => p.Value))
                Console.WriteLine($"  {bytes / 1024,8} KB  {name}");
    }
}

internal static class AllocationTypeProbe
{
    /// <summary>Runs the boss frame long enough for a few hundred samples, with automatic skills on or off.</summary>
    public static void Run(bool bAutoSkill, int frames)
    {
        var bench = new NormalBossFrameBenchmark { AutoSkill = bAutoSkill };
        bench.Setup();
        using var listener = new AllocationTypeListener();
        // The player rows the frames store, with the first caller of each: a row stored per cast allocates its text.
        var stores = new Dictionary<string, int>();
        Action<string> onStored = key =>
        {
            if (stores.TryAdd(key, 1)) Console.WriteLine($"row '{key}' stored from:{Environment.NewLine}{Environment.StackTrace}");
            else stores[key]++;
        };
        Game.Player.G_UserDataMGR.RowStored += onStored;
        long before = GC.GetAllocatedBytesForCurrentThread();
        listener.Start();
        for (int i = 0; i < frames; i++) bench.Frame();
        Thread.Sleep(500);
        Console.WriteLine($"auto skills {bAutoSkill}: {(GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames:0.0} B per frame over {frames} frames");
        Game.Player.G_UserDataMGR.RowStored -= onStored;
        foreach (var (key, count) in stores) Console.WriteLine($"  row '{key}' stored {count} times");
        listener.Report();
        bench.Cleanup();
    }
}

internal static class EquipmentFrameTypeProbe
{
    /// <summary>Runs the open equipment screen's idle frame long enough for a few hundred samples.</summary>
    public static void Run(int frames)
    {
        var bench = new EquipmentPopupFrameBenchmark();
        bench.Setup();
        using var listener = new AllocationTypeListener();
        long before = GC.GetAllocatedBytesForCurrentThread();
        listener.Start();
        for (int i = 0; i < frames; i++) bench.Idle();
        Thread.Sleep(500);
        Console.WriteLine($"equipment screen: {(GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames:0.0} B per frame over {frames} frames");
        listener.Report();
        bench.Cleanup();
    }
}

internal static class WaveFrameTypeProbe
{
    /// <summary>
    /// Runs the wave benchmark's frame (or the window's frame: "window") long enough for a few hundred samples:
    /// "--wave-frame-types 400000 [window]".
    /// </summary>
    public static void Run(int frames, bool bWindow)
    {
        Action frame, cleanup;
        if (bWindow)
        {
            var window = new WindowFrameBenchmark();
            window.Setup();
            (frame, cleanup) = (window.Frame, window.Cleanup);
        }
        else
        {
            var wave = new StageWaveBenchmark();
            wave.Setup();
            (frame, cleanup) = (wave.Frame, wave.Cleanup);
        }
        for (int i = 0; i < 1000; i++) frame();
        using var listener = new AllocationTypeListener();
        long before = GC.GetAllocatedBytesForCurrentThread();
        listener.Start();
        for (int i = 0; i < frames; i++) frame();
        Thread.Sleep(500);
        Console.WriteLine($"{(bWindow ? "window" : "wave")} frame: {(GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames:0.00} B per frame over {frames} frames");
        listener.Report();
        cleanup();
    }
}
