/*
 * Turns the samples of a probe run into one CSV file and three PNG charts. WriteCsv writes a row
 * per sample, and WriteCharts draws the same samples against play time, passing each chart's
 * series to Chart. Both write into a folder that must already exist.
 */
using System.Text;

namespace BalanceProbe;

/// <summary>Writes the probe's record as probe.csv and three charts: stage reached, battle power, gold against growth cost.</summary>
public static class ProbeReport
{
    public const string CsvName = "probe.csv";
    /// <summary>
    /// WriteCharts picks these by index, so the order must match its three calls.
    /// </summary>
    public static readonly string[] ChartNames = ["stage.png", "battle_power.png", "gold_vs_growth.png"];

    public static void WriteCsv(string path, IReadOnlyList<ProbeSample> samples)
    {
        // The header names must stay in the order of the values joined below. Seconds is formatted
        // with the invariant culture because a decimal comma would split the column.
        var sb = new StringBuilder("seconds,stage_id,best_stage_id,best_stage_level,battle_power,gold,gold_earned,next_growth_cost,purchases,boss_wins,boss_losses\n");
        foreach (var s in samples)
            sb.Append(string.Join(",", s.Seconds.ToString("0.##", CultureInfo.InvariantCulture), s.StageId, s.BestStageId, s.BestStageLevel,
                s.BattlePower, s.Gold, s.GoldEarned, s.NextGrowthCost, s.Purchases, s.BossWins, s.BossLosses)).Append('\n');
        // Passing false leaves out the byte order mark, which some readers would take as part of
        // the first column name.
        File.WriteAllText(path, sb.ToString(), new UTF8Encoding(false));
    }

    // Numbers that grow by powers of ten read best as their logarithm.
    private static double Log10(BigInteger value) => value <= 0 ? 0 : BigInteger.Log10(value);

    public static void WriteCharts(string folder, IReadOnlyList<ProbeSample> samples)
    {
        double[] hours = samples.Select(s => s.Seconds / 3600).ToArray();
        double[] Of(Func<ProbeSample, double> value) => samples.Select(value).ToArray();
        Chart(Path.Combine(folder, ChartNames[0]), "Stage reached against play time", "stage (1 = 101001, 1000 = end of Normal)", hours,
            ("best stage (position in the ladder)", Of(s => s.BestStageLevel)));
        // Log10 turns 1,000,000 into 6 and draws zero or less as 0, where a logarithm has no
        // value.
        Chart(Path.Combine(folder, ChartNames[1]), "Battle power against play time", "log10 battle power", hours,
            ("battle power", Of(s => Log10(s.BattlePower))));
        Chart(Path.Combine(folder, ChartNames[2]), "Gold earned against the cost of the next growth", "log10 gold", hours,
            ("gold earned so far", Of(s => Log10(s.GoldEarned))), ("price of the next gold growth", Of(s => Log10(s.NextGrowthCost))));
    }

    private static void Chart(string path, string title, string yLabel, double[] hours, params (string Name, double[] Values)[] series)
    {
        var plot = new ScottPlot.Plot();
        // Every series needs one value per entry in hours; both come from the same samples, so the
        // lengths agree.
        foreach (var (name, values) in series) plot.Add.ScatterLine(hours, values).LegendText = name;
        plot.ShowLegend();
        plot.Title(title);
        plot.XLabel("play time (hours)");
        plot.YLabel(yLabel);
        plot.SavePng(path, 900, 520);
    }
}
