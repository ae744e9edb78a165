using System.Diagnostics;

namespace Game.Benchmarks;

/// <summary>
/// One hour of a new player's normal stage, timed once: "--hour-probe [FRAME_SECONDS] [battery] [skills] [types] [rows]".
/// For a profiler and for the figures BenchmarkDotNet's statistics would need many hours to give.
/// </summary>
internal static class HourProbe
{
    public static void Run(string[] args)
    {
        double frame = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 1.0 / 3.0;
        bool battery = args.Contains("battery");
        bool skills = args.Contains("skills");
        bool types = args.Contains("types");
        for (int round = 0; round < 2; round++)
        {
            using var battle = StageBench.Start(13, skills, battery);
            if (skills)
            {
                Game.Player.G_UserDataMGR.a_instance.a_vUserLocalData.m_bSkillAutoState = true;
                battle.Scene.a_vSkillSystemUI!.m_bAutoSkill = true;
            }
            int gen0 = GC.CollectionCount(0), gen2 = GC.CollectionCount(2);
            int walks = Engine.UI.UISystem.Current.LayoutWalks;
            long bytes = GC.GetTotalAllocatedBytes(true);
            // Rows stored and monsters killed, so a change of how often rows are saved shows in the figures.
            var stores = new Dictionary<string, int>();
            Action<string> onStored = key => stores[key] = stores.GetValueOrDefault(key) + 1;
            Game.Player.G_UserDataMGR.RowStored += onStored;
            using var listener = types && round == 1 ? new AllocationTypeListener() : null;
            listener?.Start();
            var cpu = Process.GetCurrentProcess().TotalProcessorTime;
            var watch = Stopwatch.StartNew();
            battle.Run(3600, frame);
            watch.Stop();
            cpu = Process.GetCurrentProcess().TotalProcessorTime - cpu;
            listener?.Report();
            Game.Player.G_UserDataMGR.RowStored -= onStored;
            if (args.Contains("rows"))
                Console.WriteLine("  rows stored: " + string.Join(", ", stores.OrderByDescending(p => p.Value).Select(p => p.Key + " " + p.Value)));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"hour in {frame:0.###} s frames (battery {(battery ? "on" : "off")}, skills {(skills ? "on" : "off")}): {watch.Elapsed.TotalMilliseconds:0} ms (cpu {cpu.TotalMilliseconds:0} ms), " +
                $"{(GC.GetTotalAllocatedBytes(true) - bytes) / 1e6:0.0} MB, gen0 {GC.CollectionCount(0) - gen0}, gen2 {GC.CollectionCount(2) - gen2}, " +
                $"stage {battle.Normal.a_vCurrentContentsData?.a_iID}, UI layout walks {Engine.UI.UISystem.Current.LayoutWalks - walks}"));
        }
    }
}
