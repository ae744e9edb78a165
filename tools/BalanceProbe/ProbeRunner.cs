/*
 * Runs a whole probe: it starts a ProbeSession, plays it in chunks until the requested game time
 * is reached, then hands the samples to ProbeReport and prints a summary. The session's Seconds
 * drives the loop, and its last sample feeds both the progress text and the closing lines.
 */
using System.Diagnostics;
using TableBuilder;

namespace BalanceProbe;

/// <summary>Plays the options' hours with a progress bar, then writes the CSV and the charts and reports the speed.</summary>
public static class ProbeRunner
{
    public static int Run(ProbeOptions options, TextWriter console)
    {
        string assets = Path.Combine(TableAssembler.FindRepositoryRoot(AppContext.BaseDirectory), "assets");
        Directory.CreateDirectory(options.OutDir);
        var clock = Stopwatch.StartNew();
        using var session = new ProbeSession(assets, options.Seed);
        session.Start();
        var bar = new ProgressBar(console);
        // A chunk is at least 60 game seconds, so sampling every 10 seconds does not redraw the
        // bar for each sample.
        double total = options.Hours * 3600, chunk = Math.Max(options.SampleSeconds, 60);
        bar.Report(total <= 0 ? 1 : 0, "");
        // The small margin absorbs rounding in the summed seconds, which could otherwise cause one
        // more, tiny chunk.
        while (session.Seconds < total - 1e-9)
        {
            session.Play(Math.Min(chunk, total - session.Seconds), options.SampleSeconds);
            var last = session.Samples[^1];
            bar.Report(session.Seconds / total, $"{session.Seconds / 3600:0.00} h, stage {last.BestStageId}");
        }
        // Read before the files are written, so the reported speed leaves out the charts but
        // includes the session's start.
        double played = clock.Elapsed.TotalSeconds;
        ProbeReport.WriteCsv(Path.Combine(options.OutDir, ProbeReport.CsvName), session.Samples);
        ProbeReport.WriteCharts(options.OutDir, session.Samples);
        // With 0 hours the loop never runs, so this needs a sample to exist once Start returns.
        var end = session.Samples[^1];
        console.WriteLine(FormattableString.Invariant(
            $"Best stage {end.BestStageId} (ladder position {end.BestStageLevel}), battle power {end.BattlePower}, {end.Purchases} growth levels bought, {end.BossWins} bosses won, {end.BossLosses} lost."));
        console.WriteLine("Stat levels bought: " + string.Join(", ", session.StatLevels().Select(x => FormattableString.Invariant($"{x.Type} {x.Level}"))));
        console.WriteLine(FormattableString.Invariant($"Wrote {Path.Combine(options.OutDir, ProbeReport.CsvName)} and {string.Join(", ", ProbeReport.ChartNames)}."));
        double perHour = options.Hours > 0 ? played / options.Hours : 0;
        console.WriteLine(FormattableString.Invariant($"Played {options.Hours:0.##} h of game time in {played:0.0} s ({perHour:0.0} s per game hour)."));
        return 0;
    }
}
