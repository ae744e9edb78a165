namespace Game.Benchmarks;

/// <summary>
/// The frames that allocate, one line per size: "--boss-frame-spikes [off] [FRAMES]" (the boss frame, automatic
/// skills on unless "off") and "--wave-frame-spikes [window] [FRAMES]" (the wave frame, or the window's frame).
/// Each frame's bytes are measured alone, with the player rows it stored, so a rare allocation (a cast's save,
/// a transformation's end, the minute's save) shows apart from the steady frames.
/// </summary>
internal static class FrameSpikeProbe
{
    public static void RunBoss(bool bAutoSkill, int frames)
    {
        var bench = new NormalBossFrameBenchmark { AutoSkill = bAutoSkill };
        bench.Setup();
        Run($"auto skills {bAutoSkill}", bench.Frame, frames);
        bench.Cleanup();
    }

    public static void RunWave(bool bWindow, int frames)
    {
        if (bWindow)
        {
            var window = new WindowFrameBenchmark();
            window.Setup();
            Run("window frame", window.Frame, frames);
            window.Cleanup();
            return;
        }
        var wave = new StageWaveBenchmark();
        wave.Setup();
        Run("wave frame", wave.Frame, frames);
        wave.Cleanup();
    }

    private static void Run(string strName, Action frame, int frames)
    {
        var stored = new List<string>();
        Action<string> onStored = stored.Add;
        Game.Player.G_UserDataMGR.RowStored += onStored;
        var spikes = new Dictionary<string, (int Count, long Bytes)>();
        long total = 0;
        for (int i = 0; i < frames; i++)
        {
            stored.Clear();
            long before = GC.GetAllocatedBytesForCurrentThread();
            frame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes == 0) continue;
            total += bytes;
            string key = $"{bytes,7} B  rows [{string.Join(", ", stored)}]";
            var (count, sum) = spikes.GetValueOrDefault(key);
            spikes[key] = (count + 1, sum + bytes);
        }
        Game.Player.G_UserDataMGR.RowStored -= onStored;
        Console.WriteLine($"{strName}: {total / (double)frames:0.00} B per frame over {frames} frames");
        foreach (var (key, (count, sum)) in spikes.OrderByDescending(p => p.Value.Bytes))
            Console.WriteLine($"  {count,5} x {key}");
    }
}
