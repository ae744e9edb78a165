using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>
/// The raid panel's per-step updates as the world-boss controller makes them (time, HP, break gauge, cast and
/// down bars, element and skill fills), with changing values: one step must allocate nothing once the shown
/// labels have their texts.
/// </summary>
[MemoryDiagnoser]
public class RaidPanelUpdateBenchmark
{
    private G_HeadlessBattle _battle = null!;
    private G_UIWorldBossRaidCtrl _panel = null!;
    private readonly BigInteger _initHP = BigInteger.Pow(10, 30);
    private BigInteger[] _hps = Array.Empty<BigInteger>();
    private float _time = 120f;
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        _battle = ModeBench.Start(GT_GameMode.BossRaid, (int)GT_WorldBossType.WorldBoss, 0);
        _panel = _battle.Scene.m_vWorldBossModeUI!.m_vWorldBossGroup;
        // The HP values are made before the measure: the controller's own subtraction is not the panel's cost.
        _hps = new BigInteger[2000];
        for (int i = 0; i < _hps.Length; i++) _hps[i] = _initHP - _initHP / 2000 * i;
        for (int i = 0; i < 3000; i++) Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Step()
    {
        _step++;
        _time = _time <= 0.02f ? 120f : _time - 0.02f;
        float cycle = _step % 500 * 0.02f;
        _panel.UpdateRemainTime(_time);
        _panel.UpdateBossHP(_hps[_step % _hps.Length], _initHP, 1 + _step / 2000 % 3);
        _panel.UpdateBreakGage(_step % 2000, 2000);
        _panel.UpdateRemainCastingTime(10f - cycle, 10f);
        _panel.UpdateRemainDownTime(5f - cycle / 2, 5f);
        _panel.UpdateElementCooltime(5f - cycle / 2, 5f);
        _panel.UpdateSkillCooltime(cycle, 10f);
    }
}

/// <summary>Allocation of the raid panel's step and of an open result panel's countdown, measured directly.</summary>
internal static class ResultPanelProbe
{
    public static void Run()
    {
        var bench = new RaidPanelUpdateBenchmark();
        bench.Setup();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10000; i++) bench.Step();
        Console.WriteLine("raid panel: bytes per step over 10000 steps: " + (GC.GetAllocatedBytesForCurrentThread() - before) / 10000.0);

        var battle = (G_HeadlessBattle)typeof(RaidPanelUpdateBenchmark).GetField("_battle", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(bench)!;
        var result = battle.Scene.m_vWorldBossModeUI!.m_vWorldBossGroup.m_vResultCtrl!;
        result.ResetCtrl(GT_WorldBossType.WorldBoss, false, null, null);
        // Counting but never acting: the timer is held below 3 s.
        for (int i = 0; i < 200; i++) result.AlwaysUpdate();
        before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10000; i++)
        {
            if (result.m_fExitTimer > 2.5f) result.m_fExitTimer = 0f;
            result.AlwaysUpdate();
        }
        Console.WriteLine("result countdown: bytes per step over 10000 steps: " + (GC.GetAllocatedBytesForCurrentThread() - before) / 10000.0);
        bench.Cleanup();
    }
}
