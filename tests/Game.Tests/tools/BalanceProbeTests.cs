/*
 * Tests the balance probe from its command line to its written report. The parsing tests check
 * that a bad flag gives a reason and no options, and that good flags give options and no error.
 * The play test runs a seeded session on the repository's assets, checks early progress against
 * time limits, then writes the CSV and charts to a temporary folder. That session uses
 * process-wide game state, so the state is reset before and after it.
 */
using BalanceProbe;
using TableBuilder;

namespace Game.Tests.Tools;

public sealed class BalanceProbeTests
{
    [Theory]
    [InlineData(new[] { "--fast" }, "unknown flag '--fast'")]
    [InlineData(new[] { "--hours", "-1" }, "--hours must be a duration of 0 or more hours, not '-1'")]
    [InlineData(new[] { "--hours", "NaN" }, "--hours must be a duration of 0 or more hours, not 'NaN'")]
    [InlineData(new[] { "--hours" }, "--hours needs a value")]
    [InlineData(new[] { "--sample", "0" }, "--sample must be a number of seconds above 0, not '0'")]
    [InlineData(new[] { "--seed", "x" }, "--seed must be a whole number, not 'x'")]
    public void A_bad_command_line_is_refused_with_its_reason(string[] args, string reason)
    {
        // A NaN parses as a number and is not below 0, so a plain check for negative hours would
        // let it through. That is why it has its own case.
        var (options, error) = ProbeOptions.Parse(args);

        Assert.Null(options);
        Assert.Equal(reason, error);
    }

    [Fact]
    public void Flags_set_the_run()
    {
        var (options, error) = ProbeOptions.Parse(["--hours", "0.5", "--out", "x", "--seed", "7", "--sample", "30"]);

        Assert.Null(error);
        Assert.Equal(new ProbeOptions(0.5, "x", 7, 30), options);
        // An empty command line is valid and gives the defaults.
        Assert.Equal(ProbeOptions.Default, ProbeOptions.Parse([]).Options);
    }

    // The first minutes of the probe on the committed design data: the first boss falls and the hero keeps climbing.
    [Fact]
    public void A_new_player_clears_the_first_stage_within_minutes_and_the_report_is_written()
    {
        string assets = Path.Combine(TableAssembler.FindRepositoryRoot(AppContext.BaseDirectory), "assets");
        // The random name keeps runs at the same time out of each other's folder.
        string folder = Path.Combine(Path.GetTempPath(), "probe-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // The probe plays a fresh new player on the committed data, as its own process would.
        ResetGameState();
        try
        {
            using (var session = new ProbeSession(assets, seed: 1))
            {
                session.Start();
                session.Play(5 * 60, 10);

                // Stage ids past this constant count as progress beyond the first stage, so this
                // finds the earliest sample at which it had been cleared.
                var first = session.Samples.FirstOrDefault(s => s.BestStageId > G_Constant.m_iFieldNormalContentsID);
                Assert.NotNull(first);
                Assert.True(first.Seconds <= 3 * 60, $"101001 fell after {first.Seconds} s");
                Assert.True(session.Samples[^1].BestStageLevel >= 10, $"after 5 minutes the best stage is {session.Samples[^1].BestStageId}");
                Assert.True(session.Samples[^1].Purchases > 0 && session.Samples[^1].BattlePower > session.Samples[0].BattlePower);
                // 300 seconds sampled every 10 give 30 samples, plus the one at the start.
                Assert.Equal(31, session.Samples.Count);

                ProbeReport.WriteCsv(Path.Combine(folder, ProbeReport.CsvName), session.Samples);
                ProbeReport.WriteCharts(folder, session.Samples);
            }
            // One line for each of the 31 samples and one header line.
            Assert.Equal(32, File.ReadAllLines(Path.Combine(folder, ProbeReport.CsvName)).Length);
            foreach (var chart in ProbeReport.ChartNames)
                Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, File.ReadAllBytes(Path.Combine(folder, chart)).Take(4));
        }
        finally
        {
            Directory.Delete(folder, true);
            ResetGameState();
        }
    }

    /// <summary>
    /// Clears the loaded design data, its static indexes and the player data. Leaving one out would
    /// let this test inherit state from another or hand its own on.
    /// </summary>
    private static void ResetGameState()
    {
        G_GlobalDataMGR.ResetInstanceForTests();
        G_GlobalDataMGR.ClearStaticIndexesForTests();
        Game.Player.G_UserDataMGR.ResetForTests();
    }
}
