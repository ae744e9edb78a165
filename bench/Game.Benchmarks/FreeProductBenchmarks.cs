/*
 * Measures a frame with one of two popups open, chosen by Screen. The review popup only has to be
 * shown, while the free product popup must have its reward claimed first, because the claim starts
 * the cool-down.
 */
using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>The free product popup counting its cool-down down, or the review popup's star animation: a 0.02 s frame.</summary>
[MemoryDiagnoser]
public class FreeProductBenchmark
{
    /// <summary>"FreeProduct" or "Review".</summary>
    [Params("FreeProduct", "Review")]
    public string Screen { get; set; } = "FreeProduct";

    private G_HeadlessBattle _battle = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.StartFullWave(9);
        var hub = _battle.Scene.m_vNormalModeUI!;
        if (Screen == "Review")
        {
            hub.OnShowReviewRequest();
            _battle.Run(2);
            return;
        }
        hub.a_bPassLauncherGates = true;
        hub.OnBtnShowFreeReward();
        var popup = hub.m_vFreeProductPopup ?? throw new InvalidOperationException("the free product popup did not open");
        popup.OnBtnReward();
        _battle.Run(3);
        // The claim may leave a reward popup open; closing it leaves the free product popup to be
        // measured.
        _battle.Scene.m_vPublicRewardPopup?.OnBtnClose();
        _battle.Run(1);
        // Without a running cool-down the frame would skip the countdown this case is meant to
        // time.
        if (!popup.m_bCoolTime) throw new InvalidOperationException("no cool-down");
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Frame() => _battle.Host.Step(0.02);
}
