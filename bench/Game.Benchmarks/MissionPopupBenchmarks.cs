using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>The mission popup open on a tab with claimable, running and claimed missions: a 0.02 s frame.</summary>
[MemoryDiagnoser]
public class MissionPopupBenchmark
{
    /// <summary>"Daily" or "Repeat".</summary>
    [Params("Daily", "Repeat")]
    public string Tab { get; set; } = "Daily";

    private G_HeadlessBattle _battle = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.StartFullWave(9);
        var records = G_UserDataMGR.a_instance.a_vUserMissionData.m_dicMissionInfo;
        records[100002] = new G_SimpleMissionInfo { m_iID = 100002, m_iValue = 3, m_iState = 1 };
        records[100003] = new G_SimpleMissionInfo { m_iID = 100003, m_iValue = 30, m_iState = 2 };
        records[200002] = new G_SimpleMissionInfo { m_iID = 200002, m_iValue = 12, m_iState = 1 };
        records[200003] = new G_SimpleMissionInfo { m_iID = 200003, m_iValue = 40, m_iState = 0 };
        var hub = _battle.Scene.m_vNormalModeUI!;
        hub.OnBtnShowMissionPopup();
        var popup = hub.m_vMissionPopup ?? throw new InvalidOperationException("the mission popup did not open");
        if (Tab == "Repeat") popup.OnBtnTabRepeat();
        // The list's fade and the end-of-frame scroll reset are over.
        _battle.Run(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Frame() => _battle.Host.Step(0.02);
}
