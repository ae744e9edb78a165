/*
 * Chooses between hand-written probes and the BenchmarkDotNet benchmarks from the command line.
 * The first argument is compared with each probe's name; a match runs that probe with its optional
 * arguments and returns. Any other command line, an empty one included, goes unchanged to
 * BenchmarkDotNet, which selects benchmarks from this assembly.
 */
using BenchmarkDotNet.Running;

namespace Game.Benchmarks;

/// <summary>
/// Probe arguments are positional unless noted below, and counts are parsed with the invariant
/// culture, so a command reads the same under any system locale.
/// </summary>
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
        if (args.Length > 0 && args[0] == "--alloc-probe")
        {
            AllocationProbe.Run();
            return;
        }
        if (args.Length > 0 && args[0] == "--boss-frame-probe")
        {
            BossFrameProbe.Run();
            return;
        }
        if (args.Length > 0 && args[0] == "--boss-frame-types")
        {
            // Which types the boss frame allocates: "--boss-frame-types off 200000".
            AllocationTypeProbe.Run(args.Length < 2 || args[1] != "off", args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 200_000);
            return;
        }
        // The switch is on unless the second argument is "off", and the count is read from the
        // third place. To change only the count, the switch must still be written:
        // "--boss-frame-spikes on 5000".
        if (args.Length > 0 && args[0] == "--boss-frame-spikes")
        {
            FrameSpikeProbe.RunBoss(args.Length < 2 || args[1] != "off", args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 50_000);
            return;
        }
        if (args.Length > 0 && args[0] == "--wave-frame-spikes")
        {
            bool window = args.Contains("window");
            // The count is the first argument that is not "window", so "window 5000" and "5000
            // window" mean the same; without a count it is 200,000.
            var count = args.Skip(1).FirstOrDefault(a => a != "window");
            FrameSpikeProbe.RunWave(window, count is null ? 200_000 : int.Parse(count, System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        if (args.Length > 0 && args[0] == "--equipment-frame-types")
        {
            EquipmentFrameTypeProbe.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 100_000);
            return;
        }
        if (args.Length > 0 && args[0] == "--wave-frame-types")
        {
            // Here the count must directly follow the probe's name, as in "--wave-frame-types 5000
            // window".
            WaveFrameTypeProbe.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 400_000, args.Contains("window"));
            return;
        }
        if (args.Length > 0 && args[0] == "--result-panel-probe")
        {
            ResultPanelProbe.Run();
            return;
        }
        if (args.Length > 0 && args[0] == "--growth-repeat-types")
        {
            // "--growth-repeat-types enchant 20000", "... frame 100000" or "... composite 200".
            GrowthRepeatTypeProbe.Run(args.Length > 1 ? args[1] : "frame", args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 20_000);
            return;
        }
        if (args.Length > 0 && args[0] == "--ui-pass-probe")
        {
            UiPassProbe.Run();
            return;
        }
        // This probe receives the whole command line, so its own options begin at index 1.
        if (args.Length > 0 && args[0] == "--ui-state-probe")
        {
            UiStateProbe.Run(args);
            return;
        }
        if (args.Length > 0 && args[0] == "--hour-probe")
        {
            HourProbe.Run(args);
            return;
        }
        if (args.Length > 0 && args[0] == "--stage-probe")
        {
            StageProbe.Run(args.Length > 1 && args[1] == "auto");
            return;
        }
        // The second argument has three outcomes: absent passes null, "on" passes true, and
        // anything else passes false.
        if (args.Length > 0 && args[0] == "--skill-hour-probe")
        {
            // Only the runs with automatic skills, for a profiler.
            SkillHourProbe.Run(args.Length > 1 ? args[1] == "on" : null);
            return;
        }
        if (args.Length > 0 && args[0] == "--skill-probe")
        {
            // Only the presence of a second argument matters, not its text: with one the skill-use
            // probe runs, without one the skill-hour probe with its defaults.
            if (args.Length > 1) SkillUseProbe.Run(); else SkillHourProbe.Run();
            return;
        }
        if (args.Length > 0 && args[0] == "--server-load")
        {
            ServerLoad.Probe(args);
            return;
        }
        // The arguments are BenchmarkDotNet's own here, for example "--filter *MailBenchmark*".
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
