/*
 * Times frames under two different popups and one bulk card synthesis. Setup builds two separate
 * battles, one holding the pet popup and one holding the synthesis popup, so each idle benchmark
 * steps a battle with only its own screen opened. The synthesis benchmark drives the second
 * battle's popup through its button handlers.
 */
using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>
/// Frames of the pet popup and of the card synthesis over the skill popup, each open over a full wave, and a
/// synthesis of 10,000 low-grade copies.
/// </summary>
[MemoryDiagnoser]
public class SkillPetScreenBenchmark
{
    private const int LowCard = 110001;
    private G_HeadlessBattle _pet = null!;
    private G_HeadlessBattle _synthesis = null!;
    private G_UISkillCardSynthesisPopup _popup = null!;

    private static G_HeadlessBattle FullWave()
    {
        var battle = StageBench.StartFullWave(9);
        battle.Scene.m_vNormalModeUI!.a_bPassLauncherGates = true;
        return battle;
    }

    [GlobalSetup]
    public void Setup()
    {
        _pet = FullWave();
        _pet.Scene.m_vNormalModeUI!.OnBtnShowPetPopup(null);
        if (_pet.Scene.m_vNormalModeUI.m_vPetPopup is null) throw new InvalidOperationException("the pet popup did not open");
        for (int i = 0; i < 200; i++) _pet.Host.Step(0.02);

        _synthesis = FullWave();
        var hub = _synthesis.Scene.m_vNormalModeUI!;
        hub.OnBtnShowSkillCardPopup(null);
        // The synthesis popup is reached through the skill popup's info page, so that page must
        // exist before its tab is pressed.
        var page = hub.m_vSkillCardPopup?.m_vSkillInfo ?? throw new InvalidOperationException("the skill popup did not open");
        page.OnBtnTabSynthesis();
        _popup = page.m_vSynthesisPopup ?? throw new InvalidOperationException("the synthesis did not open");
        for (int i = 0; i < 200; i++) _synthesis.Host.Step(0.02);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _pet.Dispose();
        _synthesis.Dispose();
    }

    [Benchmark]
    public void PetPopupIdle() => _pet.Host.Step(0.02);

    [Benchmark]
    public void SynthesisPopupIdle() => _synthesis.Host.Step(0.02);

    /// <summary>Moves 10,000 spare copies to the materials and turns them into 2,000 rolls.</summary>
    [Benchmark]
    public void Synthesis10000Copies()
    {
        // Written anew on every call, so each run starts from the same stock whatever the last one
        // used up. Of the 10,001 copies one stays behind and 10,000 are spare; 2,000 rolls from
        // them means five copies a roll.
        G_UserDataMGR.a_instance.a_vUserSkillInvenData.m_dicCardData[LowCard] = new G_SimpleSkillCardData(LowCard, 10001, 0, 0, null, 0, null, [1, 1, 1]);
        _popup.OnBtnTabLow();
        _popup.OnBtnAutoSelect();
        _popup.OnConfirmSynthesis();
    }
}
