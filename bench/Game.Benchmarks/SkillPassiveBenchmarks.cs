/*
 * Times one idle game frame while the skill popup shows its passive tab. Setup starts a full wave,
 * moves the player's current quest to the end of the quest list, opens the popup through the hub
 * and lets the page settle before anything is measured. The measured method then only steps that
 * same battle, and Cleanup disposes it.
 */
using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>A frame of the skill popup's passive tab, open over a full wave, with every quest gate behind the player.</summary>
[MemoryDiagnoser]
public class SkillPassiveBenchmark
{
    private G_HeadlessBattle _battle = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.StartFullWave(9);
        var data = G_GlobalDataMGR.a_instance;
        G_MissionData? last = null;
        // Scans ids 1 to 4999 for the Quest row with the highest a_iOrder. Ids without a row fail
        // the pattern, and on equal orders the lower id stays.
        for (int id = 1; id < 5000; id++)
            if (data.GetData<G_MissionData>(GT_DataTable.Mission, id) is { a_eCategory: GT_MissionCategory.Quest } row && (last is null || row.a_iOrder > last.a_iOrder))
                last = row;
        G_UserDataMGR.a_instance.a_vUserMissionData.m_vCurrentQuestData = last;
        var hub = _battle.Scene.m_vNormalModeUI!;
        hub.a_bPassLauncherGates = true;
        hub.OnBtnShowSkillCardPopup(null);
        var popup = hub.m_vSkillCardPopup ?? throw new InvalidOperationException("the skill popup did not open");
        popup.OnBtnTabPassiveInfo();
        if (popup.m_vPassiveInfo is not { a_vItemList.Count: 8 }) throw new InvalidOperationException("the passive tab did not open");
        // 200 steps of 0.02 s give 4 s of game time for the opening work to finish outside the
        // measurement.
        for (int i = 0; i < 200; i++) _battle.Host.Step(0.02);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void PassivePageIdle() => _battle.Host.Step(0.02);
}
