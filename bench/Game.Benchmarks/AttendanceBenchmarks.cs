using BenchmarkDotNet.Attributes;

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
        _battle = StageBench.StartFullWave(9);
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
