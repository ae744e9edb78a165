using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>
/// One frame of a skeleton battle field under a scene's UI (root, top group, toast, banner, overlay,
/// battle-power display) with the toast fading and started again every second.
/// </summary>
[MemoryDiagnoser]
public class SceneUIToastBenchmark
{
    private Runtime _runtime = null!;
    private G_UISceneBase _scene = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(new RuntimeSettings { InMemoryStore = true, DeviceId = "bench" }, new DiscardingRenderer());
        SkeletonFieldBenchmark.BuildField();
        _scene = G_SceneUIBuilder.Build<G_UISceneBase>();
        for (int i = 0; i < 120; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void Frame()
    {
        if (++_frame % 60 == 1) _scene.m_vToastMessage!.ResetToastMessage("Not enough Ruby.", 1.5f);
        _runtime.Step(1.0 / 60.0);
    }
}
