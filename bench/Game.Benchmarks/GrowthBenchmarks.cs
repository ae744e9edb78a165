using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>
/// The growth popup open on its growth page over the first stage's immortal wave, nothing pressed: one 0.02 s
/// frame must allocate nothing (prices and labels change only on a level-up).
/// </summary>
[MemoryDiagnoser]
public class GrowthPopupFrameBenchmark
{
    private G_HeadlessBattle _battle = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.Start(9);
        // Opened first: its redraw recomputes the hero's HP, which the wave below then makes endless.
        _battle.Scene.m_vNormalModeUI!.OnBtnGrowthContents();
        StageBench.FullWave(_battle);
        if (_battle.Scene.m_vNormalModeUI.a_vGrowthPopup?.a_vShownPage is not G_UIGrowthPageCtrl)
            throw new InvalidOperationException("The growth page did not open");
        _battle.Run(20);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Frame() => _battle.Host.Step(0.02);
}

/// <summary>
/// One repeat of a held +1 button: gold test, level, payment in memory, the growth source three times, the
/// battle power twice and the page's redraw. It must take well under one fixed step (20 ms).
/// </summary>
[MemoryDiagnoser]
public class GrowthHoldRepeatBenchmark
{
    private static readonly BigInteger m_iGold = BigInteger.Pow(10, 200);
    private G_HeadlessBattle _battle = null!;
    private G_UIGrowthPageCtrl _page = null!;
    private G_UserCharData _character = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.Start(9);
        var users = G_UserDataMGR.a_instance;
        _character = users.a_vUserCharData;
        _character.m_iLevel = 1000;
        users.a_vUserCurrencyData.SetGold(m_iGold);
        _battle.Scene.m_vNormalModeUI!.OnBtnGrowthContents();
        _page = _battle.Scene.m_vNormalModeUI.a_vGrowthPopup!.m_vPageGrowth!;
        _battle.Host.Step(0.02);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Repeat()
    {
        // Kept in the long middle of the range, with gold for every step.
        if (_character.m_iLevel >= 250000)
        {
            _character.m_iLevel = 1000;
            G_UserDataMGR.a_instance.a_vUserCurrencyData.SetGold(m_iGold);
        }
        _page.LevelUp(1, true);
    }
}
