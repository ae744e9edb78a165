/*
 * Measures a frame with the ranking screen open, after setup has filled the ranking cache and
 * checked that the screen lists its entries.
 */
using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>A 0.02 s frame with the ranking screen open on a cached arena list of 100 entries and the own cell.</summary>
[MemoryDiagnoser]
public class RankingPopupFrameBenchmark
{
    private G_HeadlessBattle _battle = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.StartFullWave(9);
        var rows = new JsonArray();
        // Ranks go from 1 to 100 while scores fall by 10, from 5000 to 4010.
        for (int i = 0; i < 100; i++) rows.Add(new JsonObject { ["nickname"] = "Player" + i, ["rank"] = i + 1, ["score"] = 5000 - i * 10, ["detailInfo"] = "0" });
        var backend = G_BackendMGR.a_instance;
        // The time stamp and the rows share one key and must both be in place before the screen
        // opens, so that the list counts as fresh and comes from the cache.
        backend.a_dicCommonRankingUpdateTimeFlag["ArenaAllTime"] = Clock.UtcNow;
        backend.a_dicCommonRankingData["ArenaAllTime"] = rows;
        G_UIRankingPopup.OpenFromField(1, 0);
        if (_battle.Scene.m_vFieldPublicUI?.m_vRankingPopup is not { } popup || popup.m_vRankingList.Count == 0)
            throw new InvalidOperationException("the ranking screen did not open on its list");
        _battle.Run(20);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Frame() => _battle.Host.Step(0.02);
}
