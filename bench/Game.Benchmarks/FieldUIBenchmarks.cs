using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>
/// A field with 41 live damage numbers and 10 HP bars: every frame a hit of three numbers lands on the warm
/// pools (pushing out the oldest) and every bar is updated. One 0.02 s frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FieldDamageNumbersBenchmark
{
    private HeadlessHost _host = null!;
    private G_UIGameSceneCtrl _scene = null!;
    private BenchUnit _unit = null!;
    private readonly List<GT_DamageType> _types = new() { GT_DamageType.Normal, GT_DamageType.Critical, GT_DamageType.SoulCritical };
    private readonly List<BigInteger> _damages = new() { 1234, 56789, 987654321 };
    private readonly List<G_UIHpBarCtrl> _bars = new();
    private float _fill = 1f;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new RuntimeSettings { InMemoryStore = true, DeviceId = "bench", RandomSeed = 5 });
        _scene = G_SceneUIBuilder.Build<G_UIGameSceneCtrl>();
        G_GameMGR.a_instance.m_vGameSceneCtrl = _scene;
        _scene.CreateFieldUIPools();
        var go = new GameObject("target");
        _unit = go.AddComponent<BenchUnit>();
        _unit.Init(GT_TeamType.Enemy, GT_UnitType.Monster);
        for (int i = 0; i < 10; i++) _bars.Add(_scene.OnShowHpBar(new GameObject("monster" + i), i % 5)!);
        // Warm up: the list reaches its cap and every pooled cell has shown a number.
        for (int i = 0; i < 200; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        _scene.OnShowDamage(_types, _unit, _damages, false);
        _fill = _fill <= 0.05f ? 1f : _fill - 0.01f;
        for (int i = 0; i < _bars.Count; i++) _bars[i].UpdateHpBar(_fill);
        _host.Step(0.02);
    }
}

/// <summary>A sound effect played by id on warm caches (asset loaded, speaker pooled) allocates nothing.</summary>
[MemoryDiagnoser]
public class SoundPlayBenchmark
{
    private HeadlessHost _host = null!;
    private G_SoundManager _sound = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new RuntimeSettings { InMemoryStore = true, DeviceId = "bench", RandomSeed = 5 });
        _sound = G_SoundManager.a_instance;
        G_SoundManager.muteSFX = true;
        for (int i = 0; i < 50; i++) PlayAndEnd();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void PlayAndEnd()
    {
        _sound.Play("alarm");
        _host.Step(0.2);
    }
}
