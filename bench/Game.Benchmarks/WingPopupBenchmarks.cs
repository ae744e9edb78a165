using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>The wing screen over a wave the hero cannot lose: a 0.02 s frame of each tab, a held wing level-up step and a held sub-stat step.</summary>
[MemoryDiagnoser]
public class WingPopupBenchmarks
{
    private G_HeadlessBattle _battle = null!;
    private G_UIWingPopup _popup = null!;
    private G_UIWingCellItemCtrl _cell = null!;
    private G_UserCharEquipData _equip = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.StartFullWave(9);
        var users = G_UserDataMGR.a_instance;
        users.a_vUserGameStatusData.m_iStageContentsID = 180101;
        users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.FloatingFeather, 2_000_000_000, null, false);
        _equip = users.a_vUserCharEquipData;
        _equip.UpdateEquipInfo(GT_EquipmentType.Wing, 49001, 1_000_000_000, 10, 0, 0);
        var hub = _battle.Scene.m_vNormalModeUI!;
        hub.OnBtnShowWingPopup(1, null);
        _popup = hub.m_vWingPopup ?? throw new InvalidOperationException("the wing screen did not open");
        _cell = _popup.GetItemCell(49001)!;
        _cell.m_vRoll = static () => 1f;
        _popup.m_vPromotionCtrl!.ResetCtrl();
        _battle.Run(20);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void IdleWingTab() => _battle.Host.Step(0.02);

    /// <summary>A failing roll: the copies go, the level stays, so every step costs the same.</summary>
    [Benchmark]
    public void HeldLevelUpStep() => _cell.Step(true);

    [Benchmark]
    public void HeldSubStatStep()
    {
        _equip.UpdatePromotionSubStatLevel(GT_WingPromotionStatType.Power, 0);
        _popup.m_vPromotionCtrl!.m_arraySubStatItems[0]!.OnLevelUp(true);
    }
}
