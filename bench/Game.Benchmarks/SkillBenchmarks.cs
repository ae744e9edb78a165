using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>
/// A detection step of a warm range detector over a crowd, and a hit effect from a warm pool: both once the
/// pools are full. Skill objects themselves are made per use and are not measured here.
/// </summary>
[MemoryDiagnoser]
public class SkillDetectorBenchmark
{
    private G_HeadlessBattle _battle = null!;
    private G_RangeDetector _detector = null!;
    private G_SkillBase _skill = null!;
    private G_MonsterUnit _target = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.Start(17);
        _battle.Normal.m_fSpawnTimer = -1e9f;
        var hero = _battle.Hero;
        hero.m_bAIUpdate = false;
        var row = G_GlobalDataMGR.a_instance.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, 9)!;
        for (int i = 0; i < 10; i++)
        {
            var m = _battle.Normal.SpawnMonster(row, hero.transform.position + new Vector3(i * 0.3f - 1.5f, 0, 0.5f), null, 0)!.GetComponent<G_MonsterUnit>()!;
            m.m_iHP = m.m_iInitHp = int.MaxValue;
            m.m_bAIUpdate = false;
            _target = m;
        }
        var go = EngineObject.Instantiate(Resources.Load<GameObject>(G_SkillBase.m_strRangePath + "range_circle")!);
        go.transform.position = hero.transform.position;
        _detector = go.GetComponent<G_RangeDetector>()!;
        _skill = new GameObject("BenchSkill").AddComponent<G_SkillBase>();
        _skill.m_vSkillData = G_GlobalDataMGR.a_instance.GetData<G_SkillDataClass>(GT_DataTable.Skill, 111001);
        _skill.m_vSkillShapeData = G_GlobalDataMGR.a_instance.GetData<G_SkillShapeDataCalss>(GT_DataTable.SkillShape, 10);
        _skill.m_vLevelData = G_SkillLevelDataClass.GetSkillLevelData(111001);
        _detector.ResetRange(hero, _skill, null);
        // Warm the hit-effect pool past its active limit and let the first returns come.
        for (int i = 0; i < 30; i++) _skill.CreateHitFX(_target);
        _battle.Run(3);
        for (int i = 0; i < 200; i++) HitEffectFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public int DetectionStep() => _detector.GetDetectedUnits(0).Count;

    /// <summary>
    /// A hit effect and a 0.02 s frame: the effects' 2 s returns come due while new hits arrive, as in a fight,
    /// so the pending waits reach their steady count (without frames they would only pile up).
    /// </summary>
    [Benchmark]
    public void HitEffectFrame()
    {
        _skill.CreateHitFX(_target);
        _battle.Host.Step(0.02);
    }

    /// <summary>The same frame without the hit effect, to tell the effect's share.</summary>
    [Benchmark(Baseline = true)]
    public void Frame() => _battle.Host.Step(0.02);
}

/// <summary>
/// The skill bar with the three slots of the selected card cooling (counters and radial fills changing every
/// step) over a quiet field: one 0.02 s frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SkillBarBenchmark
{
    private G_HeadlessBattle _battle = null!;

    /// <summary>Without cooling slots the frame tells the field's own share.</summary>
    [Params(false, true)]
    public bool Cooling { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.Start(19, true);
        _battle.Normal.m_fSpawnTimer = -1e9f;
        foreach (var unit in _battle.Field.a_vEnemyList.ToArray())
            if (unit is G_MonsterUnit m) { m.m_bAlive = false; m.gameObject.SetActive(false); }
        _battle.Field.a_vEnemyList.Clear();
        var bar = _battle.Scene.a_vSkillSystemUI!;
        bar.m_bAutoSkill = false;
        _battle.Run(1.5);
        foreach (var slot in bar.m_arraySkillSlots)
        {
            if (slot?.a_vSkillData is null || !Cooling) continue;
            // Long cool-downs: every label passes through many whole seconds during the measured frames.
            var entry = new G_SkillUseCtrl(slot.a_vSkillData.a_iID, 900f);
            _battle.Hero.m_vSkillUseList.Add(entry);
            slot.a_vSkillUserCtrl = entry;
            slot.OnPlayUseVFX(900f);
        }
        _battle.Run(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void CoolingFrame() => _battle.Host.Step(0.02);
}
