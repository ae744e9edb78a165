using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>The relic screen open with every relic owned: a 0.02 s frame, and one held upgrade step of the selected relic.</summary>
[MemoryDiagnoser]
public class RelicPopupFrameBenchmark
{
    private G_HeadlessBattle _battle = null!;
    private G_UIRelicPopup _popup = null!;
    private G_SimpleRelicInfo _record = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.StartFullWave(9);
        RelicBench.OwnAll(1_000_000_000);
        var hub = _battle.Scene.m_vNormalModeUI!;
        hub.a_bPassLauncherGates = true;
        hub.OnBtnShowRelicPopup(null);
        _popup = hub.a_vRelicPopup ?? throw new InvalidOperationException("the relic screen did not open");
        _popup.SelectRelic(57011);
        _popup.m_vPageTabGroup!.OnSelectTab(_popup.m_vPageTabGroup.FindTabByIndex(2));
        _record = G_UserDataMGR.a_instance.a_vUserRelicData.GetRelicInfo(57011)!;
        _battle.Run(20);
        for (int i = 0; i < 200; i++) HeldUpgradeStep();
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Idle() => _battle.Host.Step(0.02);

    [Benchmark]
    public bool HeldUpgradeStep()
    {
        if (_record.m_iLevel >= 90) _record.m_iLevel = 1;
        return _popup.m_vPageUpgrade!.ProcessUpgrade();
    }
}

/// <summary>
/// Upgrade-all's work over the 20 relics of 100 000 copies each (without its 0.05 s waits), and merge-all over the
/// 20 relics at their maximum with 1 000 copies each (200 merges, each a draw of its reward).
/// </summary>
[MemoryDiagnoser]
public class RelicBatchBenchmark
{
    private G_HeadlessBattle _battle = null!;

    [GlobalSetup]
    public void Setup() => _battle = StageBench.Start(9);

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [IterationSetup(Target = nameof(UpgradeAll))]
    public void Refill() => RelicBench.OwnAll(100_000);

    [IterationSetup(Target = nameof(MergeAll))]
    public void RefillForMerge() => RelicBench.OwnAll(1_000);

    [Benchmark]
    public int UpgradeAll()
    {
        int tries = 0;
        foreach (var record in G_UserDataMGR.a_instance.a_vUserRelicData.a_dicRelicInfo.Values) tries += record.MaxUpgrade().iTryCount;
        G_UserDataMGR.a_instance.SaveUserRelicData();
        _battle.Hero.a_vStatus?.UpdateRelicStatus(null);
        return tries;
    }

    [Benchmark]
    public int MergeAll()
    {
        List<G_SimpleRewardInfo>? rewards = null;
        foreach (var record in G_UserDataMGR.a_instance.a_vUserRelicData.a_dicRelicInfo.Values)
        {
            record.m_iLevel = 100;
            record.MaxCombine(ref rewards);
        }
        G_UserDataMGR.a_instance.OnGiveReward(rewards);
        return rewards?.Count ?? 0;
    }
}

internal static class RelicBench
{
    /// <summary>Every relic of the sheet at level 1 with the given copies.</summary>
    public static void OwnAll(int iCount)
    {
        var relics = G_UserDataMGR.a_instance.a_vUserRelicData;
        for (int grade = 1; grade <= 5; grade++)
            for (int group = 1; group <= 4; group++)
                relics.UpdateRelicInfo(57000 + grade * 10 + group, iCount, 1);
    }
}
