using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>A 0.02 s frame of the stage with the preset screen open, and with the offline reward open over it.</summary>
[MemoryDiagnoser]
public class PresetOfflineFrameBenchmark
{
    private G_HeadlessBattle _battle = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.StartFullWave(9);
        var bar = _battle.Scene.a_vSkillSystemUI!;
        bar.OnBtnPreset();
        if (bar.m_vPresetPopup is null) throw new InvalidOperationException("the preset screen did not open");
        _battle.Scene.OnShowOfflineRewardPopup(null,
            [new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Gold, 1200)], 30, 120);
        _battle.Run(20);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Idle() => _battle.Host.Step(0.02);
}
