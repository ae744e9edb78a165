/*
 * Measures the growth and world-boss screens in four ways: idle frames with a screen open,
 * repeated over-growth level-ups, one large ability craft, and building ranking cells. Each
 * benchmark class starts its own battle, opens its page through the normal-mode UI as a button
 * would, and keeps what it needs for the measured call. Where a call spends currency, a refill
 * step restores the wallet so that later calls meet the same conditions.
 */
using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>Frames with the over-growth page, the ability page or a world-boss screen open over an endless wave: 0 B each.</summary>
[MemoryDiagnoser]
public class OverGrowthBossFrameBenchmark
{
    [Params("OverGrowth", "Ability", "AbilitySetting", "AbilitySynthesis", "WorldBoss", "WorldBossEntry", "WorldBossRanking")]
    public string Screen { get; set; } = "";

    private G_HeadlessBattle _battle = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.Start(9);
        var hub = _battle.Scene.m_vNormalModeUI!;
        // The stage progress is set before any screen opens, so the screens are built with it in
        // place.
        G_UserDataMGR.a_instance.a_vUserGameStatusData.m_iStageContentsID = 140050;
        switch (Screen)
        {
            case "OverGrowth": hub.OnBtnShowGrowthPopup((int)G_UIGrowthPopup.GT_GrowthTab.OverGrowth, null); break;
            case "Ability": hub.OnBtnShowGrowthPopup((int)G_UIGrowthPopup.GT_GrowthTab.Ability, null); break;
            // Both screens are reached through the ability page, so that page opens first; then
            // either the synthesis view or the tab with index 2 is chosen.
            case "AbilitySetting" or "AbilitySynthesis":
                hub.OnBtnShowGrowthPopup((int)G_UIGrowthPopup.GT_GrowthTab.Ability, null);
                var ability = hub.a_vGrowthPopup!.m_vPageAbility!;
                if (Screen == "AbilitySynthesis") ability.OnBtnSynthesis();
                else ability.m_vTabGroup!.OnSelectTab(ability.m_vTabGroup.FindTabByIndex(2));
                break;
            // The three world-boss screens are nested: "WorldBoss" stops at the popup,
            // "WorldBossEntry" adds the entry popup, and "WorldBossRanking" passes both conditions
            // and opens the ranking from that entry popup.
            default:
                hub.OnBtnShowWorldBossPopup(null);
                if (Screen != "WorldBoss") hub.m_vWorldBossPopup!.ShowEntryPopup(0);
                if (Screen == "WorldBossRanking") hub.m_vWorldBossPopup!.m_vEntryPopup!.OnBtnRanking();
                break;
        }
        // The wave is filled only after the screen is open, and the run that follows lets both
        // settle before frames are measured.
        StageBench.FullWave(_battle);
        _battle.Run(20);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Frame() => _battle.Host.Step(0.02);
}

/// <summary>One repeat of the held over-growth button: both prices in memory, the source three times, the power twice, the redraw.</summary>
[MemoryDiagnoser]
public class OverGrowthHoldRepeatBenchmark
{
    private G_HeadlessBattle _battle = null!;
    private G_UIOverGrowthPageCtrl _page = null!;
    private G_UserCharData _character = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.Start(9);
        _character = G_UserDataMGR.a_instance.a_vUserCharData;
        Refill();
        _battle.Scene.m_vNormalModeUI!.OnBtnShowGrowthPopup((int)G_UIGrowthPopup.GT_GrowthTab.OverGrowth, null);
        _page = _battle.Scene.m_vNormalModeUI.a_vGrowthPopup!.m_vPageOverGrowth!;
        _battle.Host.Step(0.02);
    }

    /// <summary>
    /// Puts the level back to 0 and the stones back to exactly 1,000,000,000 by adding the
    /// difference: with 400 held, 999,999,600 are added. The other currency simply gains 10^40 each
    /// time, so it grows from refill to refill.
    /// </summary>
    private void Refill()
    {
        _character.m_iOverLevel = 0;
        var wallet = G_UserDataMGR.a_instance.a_vUserCurrencyData;
        wallet.UpdateCurrency(GT_CurrencyType.OverGrowthStone, 1_000_000_000 - wallet.GetCurrencyAmount(GT_CurrencyType.OverGrowthStone), null, false);
        wallet.UpdateCurrency(GT_CurrencyType.WOG, BigInteger.Pow(10, 40), null, false);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Repeat()
    {
        // The level is reset before it can pass 299, so a repeat starts from 298 at most. The
        // occasional refill is part of the measured time, spread over the calls between two
        // resets.
        if (_character.m_iOverLevel >= 299) Refill();
        _page.OnLevelUp(true);
    }
}

/// <summary>A batch craft of 100,000: both prices, every roll through one counted list, the grant and the stores.</summary>
[MemoryDiagnoser]
public class AbilityBatchCraftBenchmark
{
    private G_HeadlessBattle _battle = null!;
    private G_UIAbilityPageCtrl _page = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.Start(9);
        _battle.Scene.m_vNormalModeUI!.OnBtnShowGrowthPopup((int)G_UIGrowthPopup.GT_GrowthTab.Ability, null);
        _page = _battle.Scene.m_vNormalModeUI.a_vGrowthPopup!.m_vPageAbility!;
        // The craft level matches the craft data of level 5 that the benchmark asks for.
        G_UserDataMGR.a_instance.a_vUserCharAbilityData.m_iCraftLevel = 5;
        _battle.Host.Step(0.02);
    }

    /// <summary>
    /// BenchmarkDotNet runs this before each iteration and, by default, then calls the benchmark
    /// once per iteration. Every craft thus starts with 1,000,000 ability stones and none of the
    /// seven magic stones, whose amounts are removed by adding their negatives, so results do not
    /// pile up between crafts.
    /// </summary>
    [IterationSetup]
    public void Fill()
    {
        var wallet = G_UserDataMGR.a_instance.a_vUserCurrencyData;
        wallet.UpdateCurrency(GT_CurrencyType.WOG, BigInteger.Pow(10, 12), null, false);
        wallet.UpdateCurrency(GT_CurrencyType.AbilityStone, 1_000_000 - wallet.GetCurrencyAmount(GT_CurrencyType.AbilityStone), null, false);
        for (int i = 0; i < 7; i++)
        {
            var stone = G_UIAbilityPageCtrl.GetMagicStoneID(i);
            wallet.UpdateCurrency(stone, -wallet.GetCurrencyAmount(stone), null, false);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Craft100000() => _page.CraftAllProcess(G_UIAbilityPageCtrl.GetCraftData(5)!, 100_000);
}

/// <summary>The ranking's 100 cells made in one go.</summary>
[MemoryDiagnoser]
public class WorldBossRankingCellsBenchmark
{
    private G_HeadlessBattle _battle = null!;
    private G_UIWorldBossRankingPopup _ranking = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.Start(9);
        var hub = _battle.Scene.m_vNormalModeUI!;
        G_UserDataMGR.a_instance.a_vUserGameStatusData.m_iStageContentsID = 140050;
        hub.OnBtnShowWorldBossPopup(null);
        hub.m_vWorldBossPopup!.ShowEntryPopup(0);
        // The ranking popup is reached through the entry popup, so the calls must keep this order.
        hub.m_vWorldBossPopup.m_vEntryPopup!.OnBtnRanking();
        _ranking = hub.m_vWorldBossPopup.m_vEntryPopup.m_vRankingPopup!;
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Build100()
    {
        // Ranks run from 1 to 100 with scores from 999 down to 900.
        for (int i = 1; i <= 100; i++) _ranking.CreateRankCell("player", 1000 - i, i);
        var grid = _ranking.m_vGrid!.transform;
        // Counting down keeps the remaining indices valid whether a destroyed child leaves at once
        // or later. The step after it lets the frame's work finish, so the measured figure
        // includes one frame besides the cells.
        for (int i = grid.childCount - 1; i >= 0; i--) Engine.EngineObject.Destroy(grid.GetChild(i).gameObject);
        _battle.Host.Step(0.02);
    }
}
