using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>A dimension run under the hero's hits with its clock held: one 0.02 s frame of the run and its HUD.</summary>
[MemoryDiagnoser]
public class DemensionRunFrameBenchmark
{
    private G_HeadlessBattle _battle = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = ModeBench.Start(GT_GameMode.DemensionDungeon, 0, 0);
        var d = _battle.Field.a_vFieldDemensionCtrl!;
        d.m_fTimer = 1e6f;
        _battle.Run(5);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Frame() => _battle.Host.Step(0.02);
}

/// <summary>
/// The mode HUDs' own per-step work: the dimension clock and energy, two name tags placed over their units, and
/// the minotaur clock with its goal bar, with the seconds running down as in a run.
/// </summary>
[MemoryDiagnoser]
public class ModeHudStepBenchmark
{
    private G_HeadlessBattle _battle = null!;
    private G_UIFieldDemensionModeCtrl _demension = null!;
    private G_UIFieldDungeonModeCtrl _dungeon = null!;
    private float _time = 30f;

    [GlobalSetup]
    public void Setup()
    {
        _battle = ModeBench.Start(GT_GameMode.DemensionDungeon, 0, 0);
        _demension = _battle.Scene.m_vDemensionModeUI!;
        _dungeon = _battle.Scene.m_vDungeonModeUI!;
        _demension.CreateNicknameInfo("Mate", _battle.Hero.gameObject);
        _demension.CreateNicknameInfo("Other", _battle.Hero.gameObject);
        for (int i = 0; i < 3000; i++) Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Step()
    {
        _time -= 0.02f;
        if (_time < 0) _time = 30f;
        _demension.UpdateRemainTime(_time);
        _demension.UpdateEnergyInfo(_time / 30f, 2);
        _demension.FixedUpdate();
        _dungeon.UpdateMinoDungeonInfo(_time, 1f - _time / 30f);
    }
}

/// <summary>
/// Back on the normal stage, the tick entries of the dungeon and dimension result panels (the game scene's tick
/// list runs them every step for the rest of the scene): nothing to do, nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class ModeResultTickListBenchmark
{
    private G_HeadlessBattle _battle = null!;
    private G_AlwaysUpdateEntry _dungeonTick = null!;
    private G_AlwaysUpdateEntry _demensionTick = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = ModeBench.Start(GT_GameMode.Dungeon, (int)GT_DungeonType.Mine, 1);
        var dungeon = _battle.Field.a_vFieldDungeonCtrl!;
        dungeon.StartCoroutine(dungeon.ProcessDungeonResult(false));
        var panel = _battle.Scene.m_vDungeonModeUI!.m_vResultCtrl!;
        if (!_battle.RunUntil(() => panel.m_bUpdate, 10)) throw new InvalidOperationException("no dungeon result");
        panel.OnBtnOk();
        if (!_battle.RunUntil(() => _battle.Field.a_bFieldSettingComplete && _battle.Normal.a_bStageReady, 10)) throw new InvalidOperationException("not home");
        var demension = _battle.Scene.m_vDemensionModeUI!.m_vResultCtrl!;
        demension.ResetCtrl(() => { }, 0);
        demension.m_bUpdate = false;
        _dungeonTick = panel.m_vAlwaysUpdate!;
        _demensionTick = demension.m_vAlwaysUpdate!;
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Tick()
    {
        _dungeonTick.Invoke();
        _demensionTick.Invoke();
    }
}
