/*
 * Compares two ways of refreshing number labels whose values stay the same. Setup builds ten
 * labels in a headless runtime and gives each a refreshing component, chosen by the parameter: one
 * formats its number every frame, the other hands the value to a label wrapper. Each benchmark
 * call steps the runtime by a sixtieth of a second, which runs the ten updates.
 */
using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>
/// One frame of a HUD whose ten number labels are refreshed every frame with values that do not change (a
/// 300-digit battle power among them): formatted anew each frame, or through <see cref="G_NumberLabel"/>.
/// </summary>
[MemoryDiagnoser]
public class NumberLabelBenchmark
{
    private Runtime _runtime = null!;

    [Params(false, true)]
    public bool KeepText { get; set; }

    private sealed class FormatEachFrame : Behaviour, IUpdate
    {
        public UILabel Label = null!;
        public BigInteger Value;

        public void Update() => Label.text = G_Calculator.GetLargeValue(Value);
    }

    private sealed class SetEachFrame : Behaviour, IUpdate
    {
        public G_NumberLabel Label = null!;
        public BigInteger Value;

        public void Update() => Label.SetValue(Value);
    }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(new RuntimeSettings { InMemoryStore = true, DeviceId = "bench" }, new DiscardingRenderer());
        var root = new GameObject("UI Root").AddComponent<UIRoot>();
        var panel = UIFactory.Panel(root.transform, "Hud", 0);
        for (int i = 0; i < 10; i++)
        {
            var label = UIFactory.Label(panel.transform, "Number" + i, "", 0, 400 - i * 60, 24);
            // The values grow by 33 digits per label: label 0 shows 4321, label 1 shows 4321 times
            // 10^33 plus 1, and label 9 has 301 digits.
            var value = BigInteger.Pow(10, i * 33) * 4321 + i;
            var go = new GameObject("Refresh" + i);
            if (KeepText)
            {
                // The component's fields are filled after it is added, but before the first step
                // calls its update, which needs the label.
                var refresh = go.AddComponent<SetEachFrame>();
                refresh.Label = new G_NumberLabel(label);
                refresh.Value = value;
            }
            else
            {
                var refresh = go.AddComponent<FormatEachFrame>();
                refresh.Label = label;
                refresh.Value = value;
            }
        }
        // Two simulated seconds pass first, so first-time work stays out of the measurement.
        for (int i = 0; i < 120; i++) _runtime.Step(1.0 / 60.0);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void Frame() => _runtime.Step(1.0 / 60.0);
}
