using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>
/// The emblem tab's chaos-stone composition over a full wave: a composition of 1000 tries that all fail (its log
/// listed from the pool, 40 cells made at the first result and the rest once), and a frame with the log open.
/// </summary>
[MemoryDiagnoser]
public class EmblemCompositeBenchmark
{
    private const int m_iTries = 1000;
    private G_HeadlessBattle _battle = null!;
    private G_UISkillEmblemCompositePopup _popup = null!;
    private G_UISkillEmblemCompositeRewardPopup _result = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.Start(9);
        StageBench.FullWave(_battle);
        var data = G_GlobalDataMGR.a_instance;
        G_MissionData? last = null;
        for (int id = 1; id < 5000; id++)
            if (data.GetData<G_MissionData>(GT_DataTable.Mission, id) is { a_eCategory: GT_MissionCategory.Quest } row && (last is null || row.a_iOrder > last.a_iOrder))
                last = row;
        var users = G_UserDataMGR.a_instance;
        users.a_vUserMissionData.m_vCurrentQuestData = last;
        // Main level 2000: the chance is at its floor of 0.3, and every try of the sequence fails.
        var skill = users.a_vUserCharSkillData;
        for (int id = 1; id <= 8; id++) skill.UpdateEmblemLevel(id, 2001);
        skill.UpdateEmblemLevel(9, 2000);
        Refill();
        var hub = _battle.Scene.m_vNormalModeUI!;
        hub.a_bPassLauncherGates = true;
        hub.OnBtnShowSkillCardPopup(null);
        var popup = hub.m_vSkillCardPopup ?? throw new InvalidOperationException("the skill popup did not open");
        popup.OnBtnTabEmblemInfo();
        popup.m_vEmblemInfo!.OnBtnShowCompositePopup();
        _popup = popup.m_vEmblemInfo.a_vCompositePopup is { gameObject.activeSelf: true } shown ? shown : throw new InvalidOperationException("the composition did not open");
        _result = _popup.m_vCompositeRewardPopup!;
        _popup.m_vRandomValue = static () => 1f;
        _popup.m_iCompositeCount = m_iTries;
        Composite();
        for (int i = 0; i < 200; i++) _battle.Host.Step(0.02);
    }

    // Stones are 32-bit counts: topped up whenever fewer than a composition's worth are left.
    private static void Refill()
    {
        var wallet = G_UserDataMGR.a_instance.a_vUserCurrencyData;
        foreach (var stone in G_UISkillEmblemCompositePopup.m_arrayStones)
            if (wallet.GetCurrencyAmount(stone) < 3_000_000) wallet.UpdateCurrency(stone, 2_000_000_000 - wallet.GetCurrencyAmount(stone), null, false);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    /// <summary>The tries, the save, the result popup and the frame that lists the log.</summary>
    [Benchmark]
    public void Composite()
    {
        Refill();
        int fills = _result.a_iFillCount;
        _popup.OnBtnComposite();
        _battle.Host.Step(0.02);
        if (_popup.a_iLastTryCount != m_iTries || _result.a_iFillCount != fills + 1 || _result.m_vLogList.Count != m_iTries)
            throw new InvalidOperationException("the composition did not list its tries");
    }

    [Benchmark]
    public void Frame() => _battle.Host.Step(0.02);
}

/// <summary>Names the types that the open composition log's frames, a held jinny enchant roll or a batch synthesis allocate.</summary>
internal static class GrowthRepeatTypeProbe
{
    public static void Run(string strWhat, int iCount)
    {
        Action step;
        Action cleanup;
        if (strWhat is "enchant" or "synthesis")
        {
            var bench = new JinnyBatchBenchmark();
            bench.Setup();
            step = strWhat == "enchant" ? bench.HeldEnchantRoll : () =>
            {
                bench.Give();
                bench.BatchSynthesis();
            };
            cleanup = bench.Cleanup;
        }
        else
        {
            var bench = new EmblemCompositeBenchmark();
            bench.Setup();
            step = strWhat == "composite" ? bench.Composite : bench.Frame;
            cleanup = bench.Cleanup;
        }
        using var listener = new AllocationTypeListener();
        long before = GC.GetAllocatedBytesForCurrentThread();
        listener.Start();
        for (int i = 0; i < iCount; i++) step();
        Thread.Sleep(500);
        Console.WriteLine($"{strWhat}: {(GC.GetAllocatedBytesForCurrentThread() - before) / (double)iCount:0.0} B per step over {iCount} steps");
        listener.Report();
        cleanup();
    }
}
