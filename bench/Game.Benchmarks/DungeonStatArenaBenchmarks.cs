/*
 * Times single frames with one of four popups open, plus three pieces of menu arithmetic, all on
 * one battle that Setup starts and Cleanup disposes. Setup also opens the levels popup and the
 * stat page once, to keep the mine row and the stat cell that the non-frame benchmarks use
 * directly. Before an iteration of a frame benchmark, its own setup method calls CloseAll, opens
 * one popup and runs the battle on, so the measured step finds that popup already open.
 */
using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>
/// The dungeon menu, the dungeon levels, the stat page and the arena over a wave the hero cannot lose: a 0.02 s
/// frame with each open; skip all with 10,000 temple tickets (70,000 aura rolls) and 10,000 mine tickets (1,000,000
/// stone rolls); a max-mode sum over 10,000 levels; one held stat repeat.
/// </summary>
[MemoryDiagnoser]
public class DungeonStatArenaBenchmarks
{
    private G_HeadlessBattle _battle = null!;
    private G_UIFieldNormalModeCtrl _hub = null!;
    private G_UIStageChangePopup _levels = null!;
    private G_UIStatItemCtrl _statCell = null!;
    private G_FieldContentsDataClass _mineRow = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.Start(9);
        foreach (var unit in _battle.Field.a_vEnemyList) unit.m_iHP = unit.m_iInitHp = int.MaxValue;
        _battle.Hero.m_iHP = _battle.Hero.m_iInitHp = int.MaxValue;
        _hub = _battle.Scene.m_vNormalModeUI!;
        var users = G_UserDataMGR.a_instance;
        users.a_vUserGameStatusData.m_iMineLevel = 100;
        users.a_vUserCurrencyData.SetGold(BigInteger.Pow(10, 300));
        // The flag is on only around the open call and is cleared at once, so later calls on the
        // hub run without it unless they set it again.
        _hub.a_bPassLauncherGates = true;
        _hub.OnBtnShowStageChangePopup(GT_StageType.Dungeon, (int)GT_DungeonType.Mine, null);
        _hub.a_bPassLauncherGates = false;
        _levels = _hub.m_vStageChangePopup!;
        // Taken from the cell the popup has selected, so the mine level must be set before the
        // popup opens. SkipAllMine10000 builds its rewards from this row.
        _mineRow = _levels.m_vCurSelectedCell!.a_vData!;
        _hub.OnBtnShowGrowthPopup((int)G_UIGrowthPopup.GT_GrowthTab.Stat, null);
        _statCell = _hub.a_vGrowthPopup!.m_vPageStat!.a_vCells[0];
        _battle.Run(20);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    /// <summary>
    /// BenchmarkDotNet runs this before each MenuFrame iteration and outside the measured time, so
    /// the cost of opening the popup is not counted.
    /// </summary>
    [IterationSetup(Target = nameof(MenuFrame))]
    public void OpenMenu()
    {
        CloseAll();
        _hub.OnBtnShowDungeonPopup(0, null);
        _battle.Run(5);
    }

    [Benchmark]
    public void MenuFrame() => _battle.Host.Step(0.02);

    [IterationSetup(Target = nameof(LevelsFrame))]
    public void OpenLevels()
    {
        CloseAll();
        _hub.a_bPassLauncherGates = true;
        _hub.OnBtnShowStageChangePopup(GT_StageType.Dungeon, (int)GT_DungeonType.Mine, null);
        _hub.a_bPassLauncherGates = false;
        _battle.Run(5);
    }

    [Benchmark]
    public void LevelsFrame() => _battle.Host.Step(0.02);

    [IterationSetup(Target = nameof(StatPageFrame))]
    public void OpenStat()
    {
        CloseAll();
        _hub.OnBtnShowGrowthPopup((int)G_UIGrowthPopup.GT_GrowthTab.Stat, null);
        _battle.Run(5);
    }

    [Benchmark]
    public void StatPageFrame() => _battle.Host.Step(0.02);

    [IterationSetup(Target = nameof(ArenaFrame))]
    public void OpenArena()
    {
        CloseAll();
        G_UserDataMGR.a_instance.a_vUserRankingData.m_vArenaAllTimeRanking.m_iRank = 3;
        G_UserDataMGR.a_instance.a_vUserLocalData.m_vArenaPageUpdateTime = Engine.Clock.UtcNow;
        _hub.a_bPassLauncherGates = true;
        _hub.OnBtnShowArenaPopup(null);
        _hub.a_bPassLauncherGates = false;
        _battle.Run(5);
    }

    [Benchmark]
    public void ArenaFrame() => _battle.Host.Step(0.02);

    /// <summary>The rewards of 10,000 mine skips: one WOG entry and 1,000,000 stone rolls.</summary>
    [Benchmark]
    public int SkipAllMine10000() =>
        G_DungeonSkipReward.Build(GT_DungeonType.Mine, _mineRow, 10_000, default, Data.G_DesignRandom.RandomValue).Count;

    /// <summary>What max mode sums over 10,000 levels of the critical power's price.</summary>
    [Benchmark]
    public BigInteger MaxModeSum10000() => G_StatLevelPrice.GetCost(GT_StatType.CritPower, 0, 10_000);

    [Benchmark]
    public void HeldStatRepeat()
    {
        // The level is tested before the step: 998 is left alone, 999 goes back to 0, so the
        // benchmark can repeat without end.
        var stats = G_UserDataMGR.a_instance.a_vUserCharStatData;
        if (stats.GetStatLevel(GT_StatType.CritRate) >= 999) stats.SetStatLevel(GT_StatType.CritRate, 0);
        _statCell.LevelUp(true);
    }

    private void CloseAll()
    {
        // Popups that no benchmark has opened yet are still null and are skipped; the levels popup
        // needs no such test because Setup stored it.
        _hub.m_vDungeonPopup?.OnBtnClose();
        _levels.OnBtnClose(-1);
        _hub.a_vGrowthPopup?.OnBtnCancel();
        _hub.m_vArenaPopup?.OnBtnClose();
        _battle.Run(2);
    }
}
