/*
 * Turns the mean time of a benchmark case into a rate for the BenchmarkDotNet summary table, with
 * the style-less lookup passing through the one that takes a style.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Game.Benchmarks;

/// <summary>The inverse of a per-request mean: requests per second of all clients together.</summary>
public sealed class RequestsPerSecondColumn : IColumn
{
    public string Id => nameof(RequestsPerSecondColumn);
    public string ColumnName => "Requests/s";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => "Requests answered per second by the server, all clients together (1 / Mean)";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    /// <summary>
    /// The style is ignored, so the number format stays the same whatever style the summary uses.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        var statistics = summary[benchmarkCase]?.ResultStatistics;
        // Mean is in nanoseconds per operation, so a mean of 50,000 gives 1e9 / 50,000 = "20,000";
        // a case without statistics or with a non-positive mean shows a dash instead of dividing.
        return statistics is null || statistics.Mean <= 0 ? "-" : (1e9 / statistics.Mean).ToString("N0", CultureInfo.InvariantCulture);
    }

    public bool IsAvailable(Summary summary) => true;

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
}
