/*
 * Opens the magic-book popup once in Setup and keeps it open for both benchmarks. The frame
 * benchmark steps the whole host, while the trade runs the popup's routine directly after its
 * pieces are refilled.
 */
using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>A 0.02 s frame with the magic-book popup open over the field, and a mystic trade-all of 300,000 pieces.</summary>
[MemoryDiagnoser]
public class MagicBookBenchmark
{
    private G_HeadlessBattle _battle = null!;
    private G_UIFieldNormalModeCtrl _hub = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.StartFullWave(9);
        _hub = _battle.Scene.m_vNormalModeUI!;
        _hub.a_bPassLauncherGates = true;
        _hub.OnBtnShowMagicBookPopup();
        for (int i = 0; i < 100; i++) _battle.Host.Step(0.02);
    }

    [Benchmark]
    public void MagicBookFrame() => _battle.Host.Step(0.02);

    /// <summary>
    /// Adds only the difference to 300,000: with 120 pieces left it adds 299,880, so each iteration
    /// starts from the same balance.
    /// </summary>
    [IterationSetup(Target = nameof(MysticTradeAll))]
    public void FillPieces()
    {
        var wallet = G_UserDataMGR.a_instance.a_vUserCurrencyData;
        wallet.UpdateCurrency(GT_CurrencyType.AncientPiece, 300_000 - wallet.GetCurrencyAmount(GT_CurrencyType.AncientPiece), null, false);
        var popup = _hub.m_vMagicBookPopup!;
        if (!popup.m_bMysticTradeAllState) popup.OnBtnMysticTradeAllState();
    }

    [Benchmark]
    public void MysticTradeAll()
    {
        var routine = _hub.m_vMagicBookPopup!.OnSummonReward(8);
        // Drains the routine without stepping the host, so whatever it yields costs no frames.
        while (routine.MoveNext()) { }
    }
}
