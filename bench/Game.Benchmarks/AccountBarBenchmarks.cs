using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>
/// The hero's per-step reports to the account bar: HP changing every step (a hit or a heal) and three buffs
/// whose seconds run down, with their labels rewritten as the seconds change. One 0.02 s frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class AccountBarStepBenchmark
{
    private HeadlessHost _host = null!;
    private G_UIAccountSystemCtrl _bar = null!;
    private readonly List<G_SkillBuffCtrl> _buffs = new()
    {
        new((int)GT_SkillBuffType.IncreasePower, 0.2f, 30f),
        new((int)GT_SkillBuffType.IncreaseAttackSpeed, 0.2f, 20f),
        new((int)GT_SkillBuffType.IncreaseFireResistance, 0.2f, 10f),
    };
    private readonly BigInteger _maxHp = new(1_250_000_000_000L);
    // HP values above 32 bits made in advance: stepping a big integer in the frame would itself allocate.
    private BigInteger[] _hps = null!;
    private int _hpIndex;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new RuntimeSettings { InMemoryStore = true, DeviceId = "bench", RandomSeed = 5 });
        var scene = G_SceneUIBuilder.Build<G_UIGameSceneCtrl>();
        G_GameMGR.a_instance.m_vGameSceneCtrl = scene;
        _bar = G_HudSetup.AddAccountBar(scene);
        _hps = Enumerable.Range(0, 1000).Select(i => _maxHp - new BigInteger(i) * 1_234_567_891).ToArray();
        _bar.UpdateSkillBuff(_buffs);
        // Warm up: every label has shown its texts once and the layout has settled.
        for (int i = 0; i < 600; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        _hpIndex = (_hpIndex + 1) % _hps.Length;
        _bar.UpdateHp(_hps[_hpIndex], _maxHp);
        for (int i = 0; i < _buffs.Count; i++)
        {
            var b = _buffs[i];
            b.m_fTime -= 0.02f;
            if (b.m_fTime <= 0f) b.m_fTime = 30f - i * 10f;
        }
        _bar.UpdateSkillBuffTime(_buffs);
        _host.Step(0.02);
    }
}
