using BenchmarkDotNet.Attributes;
using Game.Battle;
using Game.UI;

namespace Game.Benchmarks;

/// <summary>
/// A 0.02 s stage frame with the attendance screen open (every kind on offer built, one claimed with its reward
/// popup closed), against the same frame without it.
/// </summary>
[MemoryDiagnoser]
public class AttendanceBenchmark
{
    /// <summary>"Attendance" with the screen open, "Stage" without.</summary>
    [Params("Stage", "Attendance")]
    public string Screen { get; set; } = "Attendance";

    private G_HeadlessBattle _battle = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.Start(9);
        // A full wave that never dies: the frames measure the screen, not the stage's kills and drops.
        var stage = _battle.Normal.a_vCurrentStageData!;
        var normal = _battle.Normal;
        for (int i = normal.m_iCurSpawnCount; i < stage.a_iMaxSpawnCount; i++)
            normal.SpawnMonster(normal.m_vSpawnMonsterList[i % normal.m_vSpawnMonsterList.Count], normal.GetNormalSpawnPosition(), null, 0);
        foreach (var unit in _battle.Field.a_vEnemyList) unit.m_iHP = unit.m_iInitHp = int.MaxValue;
        _battle.Hero.m_iHP = _battle.Hero.m_iInitHp = int.MaxValue;
        if (Screen != "Attendance") return;

        var hub = _battle.Scene.m_vNormalModeUI!;
        var bar = (G_UISubMenuSystemCtrl)_battle.Scene.m_vSubMenuSystemUI!;
        hub.a_bPassLauncherGates = true;
        bar.OnBtnMultiAttendance();
        hub.a_bPassLauncherGates = false;
        var popup = bar.m_vAttendanceMultiPopup ?? throw new InvalidOperationException("the attendance screen did not open");
        if (!_battle.RunUntil(() => popup.a_bBuilt, 10)) throw new InvalidOperationException("the groups were not built");
        popup.a_vGroups[0].OnBtnAttendance();
        _battle.Run(1);
        _battle.Scene.m_vPublicRewardPopup?.OnBtnClose();
        _battle.Run(1);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Frame() => _battle.Host.Step(0.02);
}
