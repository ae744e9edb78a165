/*
 * Measures a frame with one event popup open, once for each Screen value. Setup fixes the server
 * time, refreshes the event status, opens the screen by name and then checks that its popup
 * exists, so a screen that failed to open stops the run instead of timing a bare hub.
 */
using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>A 0.02 s frame under each event screen, opened from the hub inside the first winter's events.</summary>
[MemoryDiagnoser]
public class EventScreenBenchmark
{
    [Params("MultiEvent", "EventMission", "EventExchangeShop")]
    public string Screen { get; set; } = "MultiEvent";

    private G_HeadlessBattle _battle = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.StartFullWave(9);
        // Must precede UpdateEventStatus, so that the status is worked out for this date.
        G_BackendMGR.a_instance.m_vServerTime = new DateTime(2026, 12, 20, 12, 0, 0);
        G_EventData.UpdateEventStatus();
        if (!G_HubScreenOpener.Open(_battle.Scene.m_vNormalModeUI!, Screen, 0, 0)) throw new InvalidOperationException(Screen);
        _battle.Run(20);
        var hub = _battle.Scene.m_vNormalModeUI!;
        G_UIBase? shown = Screen switch
        {
            "MultiEvent" => hub.m_vEventPopup,
            "EventMission" => hub.m_vEventMissionPopup,
            _ => hub.m_vEventExchageShopPopup,
        };
        if (shown is null || shown.IsDestroyed) throw new InvalidOperationException(Screen + " did not open");
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Frame() => _battle.Host.Step(0.02);
}
