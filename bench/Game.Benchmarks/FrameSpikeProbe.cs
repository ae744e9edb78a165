namespace Game.Benchmarks;

/// <summary>
/// The boss frames that allocate, one line per size: "--boss-frame-spikes [off] [FRAMES]". Each frame's bytes
/// are measured alone, with the player rows it stored, so a rare allocation (a cast's save, a transformation's
/// end) shows apart from the steady frames.
/// </summary>
internal static class FrameSpikeProbe
{
    public static void Run(bool bAutoSkill, int frames)
    {
        var bench = new NormalBossFrameBenchmark { AutoSkill = bAutoSkill };
        bench.Setup();
        var stored = new List<string>();
        Action<string> onStored = stored.Add;
        Game.Player.G_UserDataMGR.RowStored += onStored;
        var spikes = new Dictionary<string, (int Count, long Bytes)>();
        long total = 0;
        for (int i = 0; i < frames; i++)
        {
            stored.Clear();
            long before = GC.GetAllocatedBytesForCurrentThread();
            bench.Frame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes == 0) continue;
            total += bytes;
            string key = $"{bytes,7} B  rows [{string.Join(", ", stored)}]";
            var (count, sum) = spikes.GetValueOrDefault(key);
            spikes[key] = (count + 1, sum + bytes);
        }
        Game.Player.G_UserDataMGR.RowStored -= onStored;
        Console.WriteLine($"auto skills {bAutoSkill}: {total / (double)frames:0.00} B per frame over {frames} frames");
        foreach (var (key, (count, sum)) in spikes.OrderByDescending(p => p.Value.Bytes))
            Console.WriteLine($"  {count,5} x {key}");
        bench.Cleanup();
    }
}
