/*
 * Measures the engine's own cost per frame: 1000 objects each carry one Ticker, whose update,
 * fixed update and draw do almost nothing. Ten frames run in Setup so start-up work is not
 * measured.
 */
using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>One frame of 1,000 active objects with per-frame and per-step behaviours: must allocate nothing.</summary>
[MemoryDiagnoser]
public class EngineTickBenchmark
{
    private HeadlessHost _host = null!;

    private sealed class Ticker : Behaviour, IUpdate, IFixedUpdate, Engine.Rendering.IDrawable
    {
        public float Value;
        public void Update() => Value += Time.deltaTime;
        public void FixedUpdate() => transform.localPosition += new System.Numerics.Vector3(Time.deltaTime, 0, 0);

        /// <summary>
        /// Both values wrap, so they stay bounded on long runs: a Value of 1.25 gives 12 % 7 = 5.
        /// </summary>
        public void Draw(Engine.Rendering.DrawList list) =>
            list.Rect(new RectF(transform.localPosition.X % 700, 10, 4, 4), Color.white, (int)(Value * 10) % 7);
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (int i = 0; i < 1000; i++) new GameObject("unit" + i).AddComponent<Ticker>();
        _host.RunFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step(1.0 / 60.0);
}
