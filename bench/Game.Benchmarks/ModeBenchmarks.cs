using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

internal static class ModeBench
{
    /// <summary>The first stage, then the mode started through the application manager and stepped until it runs.</summary>
    public static G_HeadlessBattle Start(GT_GameMode eMode, int iSubType, int iLevel)
    {
        var battle = StageBench.Start(9);
        G_GameMGR.a_instance.StartGameMode(eMode, iSubType, 0, iLevel);
        var mode = battle.Field.GetModeCtrl(eMode)!;
        if (!battle.RunUntil(() => battle.Field.a_bFieldSettingComplete && mode.a_vCurrentStageData is not null && battle.Field.a_vEnemyList.Count > 0, 10))
            throw new InvalidOperationException("the mode did not start");
        return battle;
    }
}

/// <summary>A dragon-nest attempt under the hero's steady hits: one 0.02 s frame must allocate nothing.</summary>
[MemoryDiagnoser]
public class DragonNestFrameBenchmark
{
    private G_HeadlessBattle _battle = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = ModeBench.Start(GT_GameMode.Challenge, (int)GT_ChallengeType.DragonNest, 0);
        // The attempt never times out while measured.
        _battle.Field.a_vFieldChallengeCtrl!.m_fTimer = float.MaxValue;
        _battle.Run(5);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Frame() => _battle.Host.Step(0.02);
}

/// <summary>
/// One hit on the raid boss's big-integer HP bar of about 10^100: the subtraction makes a new big integer,
/// so its bytes per hit are measured; the damage score's logarithm allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class RaidHitBenchmark
{
    private G_HeadlessBattle _battle = null!;
    private G_FieldWorldBossModeCtrl _raid = null!;
    private readonly BigInteger _hit = BigInteger.Pow(10, 90);

    [GlobalSetup]
    public void Setup()
    {
        _battle = ModeBench.Start(GT_GameMode.BossRaid, (int)GT_WorldBossType.WorldBoss, 0);
        _raid = _battle.Field.a_vFieldWorldBossCtrl!;
    }

    [IterationSetup]
    public void Refill()
    {
        _raid.m_iWorldBossHP = _raid.m_iWorldBossInitHP = BigInteger.Pow(10, 100);
        _raid.m_iTotalDamage = 0;
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Hit() => _raid.OnAddTotalDamage(_hit);
}
