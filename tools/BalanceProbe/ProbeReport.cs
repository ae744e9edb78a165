using System.Globalization;
using System.Numerics;
using System.Text;

namespace BalanceProbe;

/// <summary>Writes the probe's record as probe.csv and three charts: stage reached, battle power, gold against growth cost.</summary>
public static class ProbeReport
{
    public const string CsvName = "probe.csv";
    public static readonly string[] ChartNames = ["stage.png", "battle_power.png", "gold_vs_growth.png"];

    public static void WriteCsv(string path, IReadOnlyList<ProbeSample> samples)
    {
        var sb = new StringBuilder("seconds,stage_id,best_stage_id,best_stage_level,battle_power,gold,gold_earned,next_growth_cost,purchases,boss_wins,boss_losses\n");
        foreach (var s in samples)
            sb.Append(string.Join(",", s.Seconds.ToString("0.##", CultureInfo.InvariantCulture), s.StageId, s.BestStageId, s.BestStageLevel,
                s.BattlePower, s.Gold, s.GoldEarned, s.NextGrowthCost, s.Purchases, s.BossWins, s.BossLosses)).Append('\n');
        File.WriteAllText(path, sb.ToString(), new UTF8Encoding(false));
    }

    // Numbers that grow by powers of ten read best as their logarithm.
    private static double Log10(BigInteger value) => value <= 0 ? 0 : BigInteger.Log10(value);

    public static void WriteCharts(string folder, IReadOnlyList<ProbeSample> samples)
    {
        double[] hours = samples.Select(s => s.Seconds / 3600).ToArray();

        var stage = new ScottPlot.Plot();
        stage.Add.ScatterLine(hours, samples.Select(s => (double)s.BestStageLevel).ToArray()).LegendText = "best stage (position in the ladder)";
        stage.Title("Stage reached against play time");
        stage.XLabel("play time (hours)");
        stage.YLabel("stage (1 = 101001, 1000 = end of Normal)");
        stage.SavePng(Path.Combine(folder, ChartNames[0]), 900, 520);

        var power = new ScottPlot.Plot();
        power.Add.ScatterLine(hours, samples.Select(s => Log10(s.BattlePower)).ToArray()).LegendText = "battle power";
        power.Title("Battle power against play time");
        power.XLabel("play time (hours)");
        power.YLabel("log10 battle power");
        power.SavePng(Path.Combine(folder, ChartNames[1]), 900, 520);

        var gold = new ScottPlot.Plot();
        gold.Add.ScatterLine(hours, samples.Select(s => Log10(s.GoldEarned)).ToArray()).LegendText = "gold earned so far";
        gold.Add.ScatterLine(hours, samples.Select(s => Log10(s.NextGrowthCost)).ToArray()).LegendText = "price of the next gold growth";
        gold.ShowLegend();
        gold.Title("Gold earned against the cost of the next growth");
        gold.XLabel("play time (hours)");
        gold.YLabel("log10 gold");
        gold.SavePng(Path.Combine(folder, ChartNames[2]), 900, 520);
    }
}
