/*
 * Times the smithy popup in two states, crafting on the currency tab and decomposing, each with an
 * idle frame as a companion figure. Both classes follow the same path: start a full wave, open the
 * smithy through the hub, choose a tab, press one cell and run 20 s before measuring. The
 * consuming benchmarks have an iteration setup that supplies currency first, so that work stays
 * out of their time.
 */
using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>The smithy open on its currency tab: a 0.02 s frame, and a craft of 99.</summary>
[MemoryDiagnoser]
public class SmithyBenchmark
{
    private G_HeadlessBattle _battle = null!;
    private G_UISmithyPopup _popup = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.StartFullWave(9);
        var hub = _battle.Scene.m_vNormalModeUI!;
        hub.a_bPassLauncherGates = true;
        hub.OnBtnShowSmithy();
        _popup = hub.m_vSmithyPopup ?? throw new InvalidOperationException("the smithy did not open");
        _popup.OnBtnTabCurrency();
        // Single throws unless exactly one cell carries id 2002, so a changed craft table stops
        // the setup instead of measuring another item.
        _popup.m_vCraftItemList.Single(c => c.a_vData!.a_iID == 2002).OnBtnCell();
        _battle.Run(20);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Idle() => _battle.Host.Step(0.02);

    /// <summary>
    /// With an iteration setup the benchmark library by default calls the target once per
    /// iteration, so every craft is preceded by its own refill. Idle is not the target and runs
    /// without it.
    /// </summary>
    [IterationSetup(Target = nameof(Craft99))]
    public void Refill() => G_UserDataMGR.a_instance.a_vUserCurrencyData.UpdateCurrency((GT_CurrencyType)36, new BigInteger(1_000_000), null, false);

    [Benchmark]
    public int Craft99()
    {
        _popup.OnBtnCraftMax();
        _popup.OnBtnCraft();
        return _popup.m_iCraftCount;
    }
}

/// <summary>The smithy's decomposition area on talent souls: a 0.02 s frame, and auto select with a full decomposition.</summary>
[MemoryDiagnoser]
public class SmithyDecompositionBenchmark
{
    private G_HeadlessBattle _battle = null!;
    private G_UISmithyPopup _popup = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.StartFullWave(9);
        var hub = _battle.Scene.m_vNormalModeUI!;
        hub.a_bPassLauncherGates = true;
        hub.OnBtnShowSmithy();
        _popup = hub.m_vSmithyPopup ?? throw new InvalidOperationException("the smithy did not open");
        _popup.OnBtnTabDecomposition();
        _popup.m_vCraftItemList.Single(c => c.a_vData!.a_iID == 3003).OnBtnCell();
        _battle.Run(20);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Idle() => _battle.Host.Step(0.02);

    [IterationSetup(Target = nameof(AutoSelectAndDecompose))]
    public void Refill()
    {
        var wallet = G_UserDataMGR.a_instance.a_vUserCurrencyData;
        for (int type = 71; type <= 73; type++) wallet.UpdateCurrency((GT_CurrencyType)type, new BigInteger(1000), null, false);
        // Comes after the three wallet updates, so the group is reset with the new amounts of
        // types 71, 72 and 73 in place.
        _popup.ResetDecompositionGroup();
    }

    [Benchmark]
    public int AutoSelectAndDecompose()
    {
        // Auto select has to come first, because it makes the selection that the decomposition
        // then works on.
        _popup.OnBtnAutoSelect();
        _popup.OnBtnDecomposition();
        return _popup.m_vCurrencyTargetCardList.Count;
    }
}
