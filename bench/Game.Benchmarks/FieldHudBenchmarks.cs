using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>
/// The field HUD's steady frame: five drop notices on screen (their fades stretched so they stay), the drop
/// feed's clock with an empty queue, and the kills-per-minute clock at a steady kill rate (2 kills and 100 gold
/// every second, so the shown rates stay the same). One 0.02 s frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FieldHudFrameBenchmark
{
    private HeadlessHost _host = null!;
    private G_UIFieldPublicCtrl _public = null!;
    private G_UIMinutePerInfoCtrl _box = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new RuntimeSettings { InMemoryStore = true, DeviceId = "bench", RandomSeed = 5 });
        var scene = G_SceneUIBuilder.Build<G_UIGameSceneCtrl>();
        var app = G_GameMGR.a_instance;
        app.m_vGameSceneCtrl = scene;
        app.m_eGameMode = GT_GameMode.NormalStage;
        _public = G_FieldPublicTemplate.Build(scene.m_vUIRoot!.transform);
        scene.m_vFieldPublicUI = _public;
        _public.InitCtrl();
        var hudObject = new GameObject("NormalModeUI");
        hudObject.transform.SetParent(scene.m_vUIRoot.transform, false);
        var hud = hudObject.AddComponent<G_UIFieldNormalModeCtrl>();
        _box = G_FieldHudBoxTemplate.BuildMinutePerBox(hud);
        _box.ResetCtrl();
        for (int i = 0; i < G_UIFieldPublicCtrl.m_iMaxDropNotices; i++)
            _public.ShowDropInfoItem(new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Gold, 100 + i));
        // Past the slide and the hold, into fades that last for the whole run.
        foreach (var go in _public.m_vDropInfoList) go.GetComponent<G_UIFieldDropInfoCtrl>()!.m_vTweenAlpha!.duration = 1e7f;
        for (int i = 0; i < 200; i++) Frame();
        // The frame measured is the one described: five notices up and the clock counting a steady rate.
        if (_public.m_vDropInfoList.Count != G_UIFieldPublicCtrl.m_iMaxDropNotices || _box.a_iKillPerMin != 120 || _box.a_iTotalTimer < 3)
            throw new InvalidOperationException("The field HUD benchmark did not reach its steady state");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        // The kills of a second land just before the clock's whole second, so the rates stay 120 and 6,000.
        if (_box.m_fTimer + Time.fixedDeltaTime >= 1f)
        {
            _box.m_iKillCount += 2;
            _box.m_iGoldCount += 100;
        }
        _host.Step(0.02);
    }
}
