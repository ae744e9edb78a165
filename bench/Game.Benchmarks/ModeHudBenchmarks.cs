using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>
/// The dragon-nest panel as the challenge controller drives it: the timer label every 0.02 s step and the
/// damage, score and ladder every 0.5 s (values held, as between hits). One step must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class ChallengeHudStepBenchmark
{
    private G_HeadlessBattle _battle = null!;
    private G_UIChallengeDragonNestCtrl _nest = null!;
    private float _time = G_UIChallengeDragonNestCtrl.m_fRunTime;
    private int _step;
    private readonly BigInteger _damage = BigInteger.Pow(10, 12);

    [GlobalSetup]
    public void Setup()
    {
        _battle = ModeBench.Start(GT_GameMode.Challenge, (int)GT_ChallengeType.DragonNest, 0);
        // The controller stands still; the benchmark drives the panel alone.
        _battle.Field.a_vFieldChallengeCtrl!.m_bStageEnd = true;
        _nest = _battle.Scene.m_vChallengeModeUI!.a_vDragonNestGroup!;
        for (int i = 0; i < 3000; i++) Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Step()
    {
        _time -= 0.02f;
        if (_time < 0) _time += G_UIChallengeDragonNestCtrl.m_fRunTime;
        _nest.UpdateRemainTime(_time);
        if (++_step % 25 == 0) _nest.UpdateTotalDamage(_damage, 12000);
    }
}

/// <summary>
/// The tick entries of this branch's result panels as the game scene's list runs them each step: the
/// challenge result open and counting in its mode, the tower result stale in another mode. One step must
/// allocate nothing. <see cref="Whole"/> runs the scene's whole list (every HUD part's entry) for comparison.
/// </summary>
[MemoryDiagnoser]
public class ResultTickListBenchmark
{
    private G_HeadlessBattle _battle = null!;
    private G_UIChallengeResultCtrl _result = null!;
    private G_AlwaysUpdateEntry _challengeTick = null!;
    private G_AlwaysUpdateEntry _towerTick = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = ModeBench.Start(GT_GameMode.Challenge, (int)GT_ChallengeType.DragonNest, 0);
        var scene = _battle.Scene;
        _battle.Field.a_vFieldChallengeCtrl!.m_bStageEnd = true;
        scene.m_vTowerModeUI!.m_vResultCtrl!.ResetCtrl(true, new List<Game.Player.G_SimpleRewardInfo>());
        _result = scene.m_vChallengeModeUI!.a_vDragonNestGroup!.m_vResultCtrl!;
        _result.ResetCtrl(GT_ChallengeType.DragonNest, false, null, null);
        _challengeTick = _result.m_vAlwaysUpdate!;
        _towerTick = scene.m_vTowerModeUI.m_vResultCtrl.m_vAlwaysUpdate!;
        for (int i = 0; i < 500; i++) Whole();
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Tick()
    {
        // Kept inside the countdown so the panel never takes its automatic choice.
        if (_result.m_fExitTimer > 2.5f) _result.m_fExitTimer = 0f;
        _challengeTick.Invoke();
        _towerTick.Invoke();
    }

    [Benchmark]
    public void Whole()
    {
        if (_result.m_fExitTimer > 2.5f) _result.m_fExitTimer = 0f;
        _battle.Scene.RunAlwaysUpdateList();
    }
}
