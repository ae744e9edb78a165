using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>A unit that strikes its target for one point per hit; targets have HP for the whole run.</summary>
public sealed class BenchUnit : G_UnitBase
{
    public override void ProcessAttack() => m_vTarget?.Hit(BigInteger.One);
}

/// <summary>200 units chasing and attacking each other on a loaded field: one 0.02 s frame must allocate nothing.</summary>
[MemoryDiagnoser]
public class BattleUnitsBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new RuntimeSettings { InMemoryStore = true, DeviceId = "bench", RandomSeed = 5 });
        G_FieldScenes.Build("field_forest");
        var field = G_GameFieldMGR.a_instance;
        var data = Resources.Load<SkeletonData>(FigureLibrary.MonsterPath("goblin"));
        var units = new List<BenchUnit>();
        for (int i = 0; i < 200; i++)
        {
            var go = new GameObject("unit" + i);
            go.transform.position = new Vector3((i % 20) * 0.7f - 7, 0, (i / 20) * 0.9f + (i % 2 == 0 ? 0 : 6));
            var body = new GameObject("Spine");
            body.transform.SetParent(go.transform, false);
            var unit = go.AddComponent<BenchUnit>();
            unit.m_vUnitAnchor = body;
            unit.m_vSpine = body.AddComponent<SkeletonAnimation>();
            unit.m_vSpine.skeletonDataAsset = data;
            unit.m_vSpine.Initialize(true);
            unit.Init(i % 2 == 0 ? GT_TeamType.Alliance : GT_TeamType.Enemy, GT_UnitType.Monster);
            unit.m_iHP = unit.m_iInitHp = int.MaxValue;
            unit.m_fMoveSpeed = 1.5f;
            unit.UpdateAttackSpeed(2f);
            (i % 2 == 0 ? field.a_vAllianceList : field.a_vEnemyList).Add(unit);
            units.Add(unit);
        }
        for (int i = 0; i < units.Count; i++)
            units[i].m_vTarget = field.GetTargetEnemy(units[i].transform.position, units[i].GetTargetUnitType(), false);
        // Warm up: every unit reaches its target and has attacked a few times.
        _host.RunFrames(600, 0.02);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step(0.02);
}

/// <summary>A new player's first stage on the real design data, headless.</summary>
internal static class StageBench
{
    /// <param name="ownDesignData">True when the benchmark adds design rows: it reads its own tables.</param>
    public static G_HeadlessBattle Start(int seed, bool skills = false, bool batterySave = false, bool ownDesignData = false,
        bool sceneChangeCollect = false)
    {
        Game.Player.G_UserDataMGR.ResetForTests();
        Game.Data.G_GlobalDataMGR.ClearStaticIndexesForTests();
        Game.Data.G_GlobalDataMGR.ResetInstanceForTests();
        var battle = new G_HeadlessBattle(seed, vBeforeStart: skills ? () => G_SkillShowcaseProfile.Apply(Game.Player.G_UserDataMGR.a_instance) : null,
            bShareDesignFiles: !ownDesignData, bBatterySave: batterySave, bSceneChangeCollect: sceneChangeCollect);
        if (!battle.WaitUntilReady()) throw new InvalidOperationException("the stage did not start");
        return battle;
    }

    /// <summary>As <see cref="Start"/>, then <see cref="FullWave"/>.</summary>
    public static G_HeadlessBattle StartFullWave(int seed, bool skills = false, bool batterySave = false, bool ownDesignData = false)
    {
        var battle = Start(seed, skills, batterySave, ownDesignData);
        FullWave(battle);
        return battle;
    }

    /// <summary>
    /// A full wave of the stage's monsters and a hero that nobody can kill: with the field at its most no more
    /// waves come, so the frames measure what is on top, not kills and drops.
    /// </summary>
    public static void FullWave(G_HeadlessBattle battle)
    {
        var normal = battle.Normal;
        var stage = normal.a_vCurrentStageData!;
        for (int i = normal.m_iCurSpawnCount; i < stage.a_iMaxSpawnCount; i++)
            normal.SpawnMonster(normal.m_vSpawnMonsterList[i % normal.m_vSpawnMonsterList.Count], normal.GetNormalSpawnPosition(), null, 0);
        foreach (var unit in battle.Field.a_vEnemyList) unit.m_iHP = unit.m_iInitHp = int.MaxValue;
        battle.Hero.m_iHP = battle.Hero.m_iInitHp = int.MaxValue;
    }
}

/// <summary>A full wave of the first stage against the hero, nobody able to die: one 0.02 s frame must allocate nothing.</summary>
[MemoryDiagnoser]
public class StageWaveBenchmark
{
    private G_HeadlessBattle _battle = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.StartFullWave(9);
        _battle.Run(20);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Frame() => _battle.Host.Step(0.02);

    private int _frame;

    /// <summary>The same frame with a toast over the battle, started again every second and fading between.</summary>
    [Benchmark]
    public void FrameWithToast()
    {
        if (++_frame % 50 == 1) _battle.Scene.OnShowToastMessgae("Not enough Ruby.", 1.5f);
        _battle.Host.Step(0.02);
    }
}

/// <summary>One hour of game time on the first stage in frames of 1/3 s: kills, rewards and saves (target under 1 s).</summary>
public class StageHourBenchmark
{
    private G_HeadlessBattle? _battle;

    [IterationSetup]
    public void Setup() => _battle = StageBench.Start(13);

    [IterationCleanup]
    public void Cleanup() => _battle?.Dispose();

    [Benchmark]
    public void OneHour() => _battle!.Run(3600, 1.0 / 3.0);
}

/// <summary>The same hour in frames of 0.02 s, one fixed step each (target 2 s).</summary>
public class StageHourFineFramesBenchmark
{
    private G_HeadlessBattle? _battle;

    [IterationSetup]
    public void Setup() => _battle = StageBench.Start(13);

    [IterationCleanup]
    public void Cleanup() => _battle?.Dispose();

    [Benchmark]
    public void OneHour() => _battle!.Run(3600, 0.02);
}

/// <summary>The same hour for the showcase player (three cards, pet, jinnies), automatic skills off and on: on stays within 1.5 times off.</summary>
public class SkillStageHourBenchmark
{
    private G_HeadlessBattle? _battle;

    [Params(false, true)]
    public bool AutoSkills { get; set; }

    [IterationSetup]
    public void Setup()
    {
        _battle = StageBench.Start(13, true);
        // The stored setting too: every redraw of the bar (a boss fight, a new stage) takes it again.
        Game.Player.G_UserDataMGR.a_instance.a_vUserLocalData.m_bSkillAutoState = AutoSkills;
        _battle.Scene.a_vSkillSystemUI!.m_bAutoSkill = AutoSkills;
    }

    [IterationCleanup]
    public void Cleanup() => _battle?.Dispose();

    [Benchmark]
    public void OneHour() => _battle!.Run(3600, 1.0 / 3.0);
}
