using BenchmarkDotNet.Attributes;
using Game.Data;
using Game.Net.Service;
using Game.Battle;
using Game.UI;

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
        _battle = StageBench.Start(9);
        // A full wave that never dies: the frames measure the screen, not the stage's spawns, kills and drops.
        var stage = _battle.Normal.a_vCurrentStageData!;
        var normal = _battle.Normal;
        for (int i = normal.m_iCurSpawnCount; i < stage.a_iMaxSpawnCount; i++)
            normal.SpawnMonster(normal.m_vSpawnMonsterList[i % normal.m_vSpawnMonsterList.Count], normal.GetNormalSpawnPosition(), null, 0);
        foreach (var unit in _battle.Field.a_vEnemyList) unit.m_iHP = unit.m_iInitHp = int.MaxValue;
        _battle.Hero.m_iHP = _battle.Hero.m_iInitHp = int.MaxValue;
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
