/*
 * Times single frames with one of several screens open, plus two direct calculations. Setup
 * prepares one battle and the player data that the screens and the preset switch need. Each screen
 * benchmark has an iteration setup that opens its popup and runs a few frames, after which the
 * benchmark only steps the battle. The bodies of those frame benchmarks are therefore identical,
 * and the setup named by Target is what tells them apart.
 */
using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>
/// The tower floor list, the talent page, the dragon nest and the gold dungeon open over the field (a 0.02 s frame
/// each), a gold-dungeon skip at best wave 100,000, and a talent preset switch that buys 1000 levels back.
/// </summary>
[MemoryDiagnoser]
public class TowerTalentChallengeBenchmark
{
    private G_HeadlessBattle _battle = null!;
    private G_UIFieldNormalModeCtrl _hub = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.StartFullWave(9);
        _hub = _battle.Scene.m_vNormalModeUI!;
        _hub.a_bPassLauncherGates = true;
        var users = G_UserDataMGR.a_instance;
        users.a_vUserGameStatusData.m_iStageContentsID = 180101;
        // The preset to switch to: talent 101 at 1000 levels (its maximum at type level 1000 is 300).
        var character = users.a_vUserCharData;
        // The type level is raised before the presets are written, so the Growth talents are
        // unlocked to that level when a preset is applied.
        character.UpdateTalentTypeLevel(Game.Data.GT_TalentType.Growth, 1000);
        character.m_vTalentPreset[1][101] = 1000;
        character.m_vTalentPreset[1][107] = 1000;
        // Points for buying the preset's levels back; without them the switch would have nothing
        // to spend.
        users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.TalentCharacterPoint, 100_000, null, false);
        users.a_vUserRankingData.m_vGoldDungeonAllTimeRanking.m_iBestWave = 100_000;
        for (int i = 0; i < 100; i++) _battle.Host.Step(0.02);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    /// <summary>
    /// Runs before each iteration of its target only. The library by default then makes one call
    /// per iteration, so each sample is a single frame taken shortly after opening.
    /// </summary>
    [IterationSetup(Target = nameof(TowerFloorListFrame))]
    public void OpenTower()
    {
        _hub.OnBtnShowTowerOfTest(false);
        _hub.a_vTowerOfTestPopup?.OnSelectTower(GT_TowerOfTestType.Tower1);
        // Ten frames, 0.2 s of game time, keep the cost of opening out of the measured frame; the
        // other openers do the same.
        for (int i = 0; i < 10; i++) _battle.Host.Step(0.02);
    }

    [Benchmark]
    public void TowerFloorListFrame() => _battle.Host.Step(0.02);

    [IterationSetup(Target = nameof(TalentPageFrame))]
    public void OpenTalent()
    {
        // The hub takes the tab as a plain number, so the enum value is cast.
        _hub.OnBtnShowGrowthPopup((int)G_UIGrowthPopup.GT_GrowthTab.Talent, null);
        for (int i = 0; i < 10; i++) _battle.Host.Step(0.02);
    }

    [Benchmark]
    public void TalentPageFrame() => _battle.Host.Step(0.02);

    [IterationSetup(Target = nameof(GoldDungeonFrame))]
    public void OpenGold()
    {
        _hub.OnBtnShowGoldDungeonPopup(null);
        for (int i = 0; i < 10; i++) _battle.Host.Step(0.02);
    }

    [Benchmark]
    public void GoldDungeonFrame() => _battle.Host.Step(0.02);

    [IterationSetup(Target = nameof(DragonNestFrame))]
    public void OpenNest()
    {
        _hub.OnBtnShowDragonNestPopup(null);
        for (int i = 0; i < 10; i++) _battle.Host.Step(0.02);
    }

    [Benchmark]
    public void DragonNestFrame() => _battle.Host.Step(0.02);

    [IterationSetup(Target = nameof(TrainingRoomFrame))]
    public void OpenTraining()
    {
        _hub.OnBtnShowTrainingRoomPopup();
        for (int i = 0; i < 10; i++) _battle.Host.Step(0.02);
    }

    [Benchmark]
    public void TrainingRoomFrame() => _battle.Host.Step(0.02);

    [IterationSetup(Target = nameof(EvilResistanceFrame))]
    public void OpenEvil()
    {
        _hub.OnBtnShowEvilResistancePopup(0, null);
        for (int i = 0; i < 10; i++) _battle.Host.Step(0.02);
    }

    [Benchmark]
    public void EvilResistanceFrame() => _battle.Host.Step(0.02);

    [IterationSetup(Target = nameof(StatusInfoFrame))]
    public void OpenStatus()
    {
        // This popup is opened by the scene itself, while the others go through the hub.
        _battle.Scene.OnShowStatusInfoPopup();
        for (int i = 0; i < 10; i++) _battle.Host.Step(0.02);
    }

    [Benchmark]
    public void StatusInfoFrame() => _battle.Host.Step(0.02);

    /// <summary>
    /// The wave is passed in directly, so this needs no open popup and does not step the battle.
    /// </summary>
    [Benchmark]
    public System.Numerics.BigInteger GoldSkipAtWave100000() => G_UIGoldDungeonPopup.GetSkipGold(100_000, 0f, 0.15f);

    /// <summary>
    /// Index 1 is the preset that Setup filled with 1000 levels each for talents 101 and 107.
    /// </summary>
    [Benchmark]
    public void PresetRebuy1000Levels() => G_UITalentPageCtrl.ChangePreset(1);
}
