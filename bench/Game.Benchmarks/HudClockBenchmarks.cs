using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>
/// A normal-stage frame in a boss fight: the game's clock ticking on the tick list, the boss timer and HP
/// labels written every step, and the showcase player's three skill slots cooling down. One 0.02 s frame must
/// allocate nothing (the once-a-minute local save is outside the measured frames: the clock's minute timer is
/// held back).
/// </summary>
[MemoryDiagnoser]
public class NormalBossFrameBenchmark
{
    private G_HeadlessBattle _battle = null!;
    private G_UIFieldNormalModeCtrl _hud = null!;
    private G_UISubMenuSystemCtrl _clock = null!;
    private float _time = 130.25f;
    private int _hp = 100;

    /// <summary>The skill bar's automatic use on (the showcase player's skills fire when cooled) or off.</summary>
    [Params(true, false)]
    public bool AutoSkill { get; set; } = true;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.Start(11, skills: true);
        var normal = _battle.Normal;
        _hud = _battle.Scene.m_vNormalModeUI!;
        _clock = _battle.Scene.a_vSubMenuSystemUI!;
        _battle.Hero.m_iHP = _battle.Hero.m_iInitHp = int.MaxValue;
        _hud.OnBtnSummonBoss();
        _battle.RunUntil(() => normal.a_vBossUnit is not null, 30);
        if (normal.a_vBossUnit is { } boss) boss.m_iHP = boss.m_iInitHp = int.MaxValue;
        foreach (var unit in _battle.Field.a_vEnemyList) unit.m_iHP = unit.m_iInitHp = int.MaxValue;
        normal.m_fBossTimer = 1_000_000;
        _battle.Scene.a_vSkillSystemUI!.m_bAutoSkill = AutoSkill;
        // A player watching the fight: the battery-save screen would take over after its idle time otherwise.
        if (Game.Player.G_UserDataMGR.a_instance.a_vUserOptionData is { } options) options.m_bAutoBatterySaveState = false;
        _battle.Run(20);
        for (int i = 0; i < 500; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Frame()
    {
        _clock.m_fMinuteTimer = 0;
        _battle.Normal.m_fBossTimer = 1_000_000;
        _time = _time <= 1 ? 130.25f : _time - 0.02f;
        _hp = _hp <= 1 ? 100 : _hp - 1;
        _hud.UpdateBossRemainTime(_time, 180);
        _hud.UpdateBossHp(_hp, true, 100);
        _battle.Host.Step(0.02);
    }

    /// <summary>Whether the frame really was a boss fight with three cooling slots (printed by the probe).</summary>
    public string Describe() =>
        $"boss fight {_battle.Normal.a_bBossFight}, boss {(_battle.Normal.a_vBossUnit is not null)}, cooling skills {_battle.Hero.m_vSkillUseList.Count}, clock running {Game.Net.Service.G_BackendMGR.a_instance.a_bGameClockRunning}";
}

/// <summary>Allocation of the boss frame, measured directly (a quick check beside the BenchmarkDotNet run).</summary>
internal static class BossFrameProbe
{
    public static void Run()
    {
        var bench = new NormalBossFrameBenchmark();
        bench.Setup();
        Console.WriteLine(bench.Describe());
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 3000; i++) bench.Frame();
        Console.WriteLine("bytes per frame over 3000 frames: " + (GC.GetAllocatedBytesForCurrentThread() - before) / 3000.0);
        Console.WriteLine(bench.Describe());
        var battle = (G_HeadlessBattle)typeof(NormalBossFrameBenchmark).GetField("_battle", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(bench)!;
        var hud = battle.Scene.m_vNormalModeUI!;
        long Measure(Action a, int n = 3000)
        {
            a();
            long b = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < n; i++) a();
            return (GC.GetAllocatedBytesForCurrentThread() - b) / n;
        }
        float t = 100;
        Console.WriteLine("labels only " + Measure(() => { t -= 0.02f; hud.UpdateBossRemainTime(t, 180); hud.UpdateBossHp((int)t, true, 100); }));
        Console.WriteLine("clock only " + Measure(() => battle.Scene.a_vSubMenuSystemUI!.AlwaysUpdate()));
        // The pieces of an automatic cast that are not per frame: a transformation and back, a card switch.
        var hero = battle.Hero;
        Console.WriteLine("transformation on and off " + Measure(() => { hero.ProcessSkillTransform(true, 1); hero.ProcessSkillTransform(false, 0); }, 300));
        var bar = battle.Scene.a_vSkillSystemUI!;
        var equipped = Game.Player.G_UserDataMGR.a_instance.a_vUserCharSkillData?.m_arrayEquipCard ?? [];
        int turn = 0;
        if (equipped.Length > 1) Console.WriteLine("card switch " + Measure(() => bar.NotifySkillCardBtnSelect(equipped[turn++ % 2]), 300));
        battle.Scene.a_vSkillSystemUI!.m_bAutoSkill = false;
        for (int i = 0; i < 1000; i++) bench.Frame();
        Console.WriteLine("frame, auto skills off " + Measure(bench.Frame));
        bench.Cleanup();
    }
}
