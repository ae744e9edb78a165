/*
 * Runs a stage without the extra full wave and opens the bounty hunt popup through the hub before
 * each measured iteration. Open prepares the frame benchmark and Fill prepares the sweep, so each
 * benchmark has its own starting state on the shared battle.
 */
using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>The bounty hunt open over the field (a 0.02 s frame) and a sweep of 10,000 tickets.</summary>
[MemoryDiagnoser]
public class BountyHuntBenchmark
{
    private G_HeadlessBattle _battle = null!;
    private G_UIFieldNormalModeCtrl _hub = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.Start(9);
        _hub = _battle.Scene.m_vNormalModeUI!;
        _hub.a_bPassLauncherGates = true;
        // Grade 40 of the committed grades: fifteen candidates.
        G_UserDataMGR.a_instance.a_vUserGameStatusData.m_iStageContentsID = 119040;
        for (int i = 0; i < 100; i++) _battle.Host.Step(0.02);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [IterationSetup(Target = nameof(BountyHuntFrame))]
    public void Open()
    {
        _hub.OnBtnShowBountyHuntDungeonPopup(null);
        // Ten steps, 0.2 s of game time, keep the popup's first frames out of the measurement.
        for (int i = 0; i < 10; i++) _battle.Host.Step(0.02);
    }

    [Benchmark]
    public void BountyHuntFrame() => _battle.Host.Step(0.02);

    [IterationSetup(Target = nameof(Sweep10000))]
    public void Fill()
    {
        _hub.OnBtnShowBountyHuntDungeonPopup(null);
        var wallet = G_UserDataMGR.a_instance.a_vUserCurrencyData;
        // Adds just the difference, so each iteration starts at 10,000 tickets: with 2,500 held it
        // adds 7,500.
        wallet.UpdateCurrency(GT_CurrencyType.BountyHuntTicket, 10_000 - wallet.GetCurrencyAmount(GT_CurrencyType.BountyHuntTicket), null, false);
    }

    [Benchmark]
    public void Sweep10000() => _hub.m_vBountyDungeonPopup!.Sweep(10_000);
}
