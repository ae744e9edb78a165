using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>
/// The skill popup open (a 0.02 s frame with a skill line held, its 0.2 s tooltip timer running) and a rebuild
/// of the card grid from its pooled cells.
/// </summary>
[MemoryDiagnoser]
public class StageSkillScreenBenchmark
{
    private G_HeadlessBattle _skill = null!;
    private G_UISkillInfoPageCtrl _page = null!;
    private G_UISkillCardSkillInfoCtrl _line = null!;

    [GlobalSetup]
    public void Setup()
    {
        _skill = StageBench.StartFullWave(9);
        var hub = _skill.Scene.m_vNormalModeUI!;
        hub.a_bPassLauncherGates = true;
        hub.OnBtnShowSkillCardPopup(null);
        _page = hub.m_vSkillCardPopup?.m_vSkillInfo ?? throw new InvalidOperationException("the skill popup did not open");
        var go = new GameObject("HeldLine");
        go.transform.SetParent(_page.transform, false);
        _line = go.AddComponent<G_UISkillCardSkillInfoCtrl>();
        _line.OnBtnPress();
        for (int i = 0; i < 200; i++) _skill.Host.Step(0.02);
    }

    [GlobalCleanup]
    public void Cleanup() => _skill.Dispose();

    [Benchmark]
    public void SkillPopupIdle()
    {
        // Keep the hold timer counting: a fresh press each frame, as a finger held on the line.
        _line.m_bHold = false;
        _skill.Host.Step(0.02);
    }

    [Benchmark]
    public void CardGridRebuild() => _page.UpdateSkillInvenInfo();
}

/// <summary>The stage selection open over the field, and its dungeon form filling the mine's 100 cells.</summary>
[MemoryDiagnoser]
public class StageChangeScreenBenchmark
{
    private G_HeadlessBattle _battle = null!;
    private G_UIFieldNormalModeCtrl _hub = null!;
    private G_UIStageChangePopup _popup = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.StartFullWave(9);
        _hub = _battle.Scene.m_vNormalModeUI!;
        _hub.OnBtnShowStageChangePopup(GT_StageType.Normal, 0, null);
        _popup = _hub.m_vStageChangePopup ?? throw new InvalidOperationException("the stage selection did not open");
        for (int i = 0; i < 200; i++) _battle.Host.Step(0.02);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void StageSelectionIdle() => _battle.Host.Step(0.02);

    [Benchmark]
    public int HundredDungeonCells()
    {
        _popup.ResetPopup(GT_StageType.Dungeon, 1, null);
        return _popup.a_vStageCells.Count;
    }
}
