/*
 * Starts one stage with a full badge inventory and the upgrade popup open, then measures popup
 * work on it. The idle and auto-select benchmarks use the state that Setup leaves. The two
 * dismantle benchmarks need OpenDismantle before each iteration: it refills the inventory and,
 * when the dismantle popup is not up yet, closes the upgrade popup and opens it.
 */
using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>
/// The popups over the badge screen with 1000 adventurer badges: a 0.02 s frame with the upgrade popup open,
/// the upgrade's auto select, the dismantle's select-all over 1000 undead badges and a dismantle of all of them.
/// </summary>
[MemoryDiagnoser]
public class BadgeChildPopupBenchmarks
{
    private G_HeadlessBattle _battle = null!;
    private G_UIBadgePopup _popup = null!;
    private G_UserCharEquipData _equip = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.StartFullWave(9);
        var users = G_UserDataMGR.a_instance;
        users.a_vUserGameStatusData.m_iStageContentsID = 180101;
        _equip = users.a_vUserCharEquipData;
        Fill(6, 0);
        var hub = _battle.Scene.m_vNormalModeUI!;
        hub.OnBtnShowBadgePopup(null);
        _popup = hub.m_vBadgePopup ?? throw new InvalidOperationException("the badge screen did not open");
        _popup.OnUpdateBadgeList(false);
        _popup.SelectBadge(1);
        _popup.OnBtnUpgrade();
        _battle.Run(20);
    }

    /// <summary>
    /// Replaces the whole adventurer dictionary with keys from 1 to the capacity. Badge 1 gets
    /// level 3 whatever iLevel is, and the enchant slots cycle from 1 to 5: badge 4 has 5, badge 5
    /// has 1.
    /// </summary>
    private void Fill(int iGrade, int iLevel)
    {
        var badges = new Dictionary<int, G_SimpleBadgeInfo>();
        for (int i = 1; i <= G_BadgeRules.m_iInventoryCapacity; i++)
            badges[i] = new G_SimpleBadgeInfo(i, 53100 + iGrade, 1, iGrade, i == 1 ? 3 : iLevel, 0) { m_iEnchantSlotCount = 1 + i % 5 };
        _equip.m_dicBadgeInfo[GT_BadgeType.Adventurer] = badges;
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void IdleUpgradeOpen() => _battle.Host.Step(0.02);

    [Benchmark]
    public void UpgradeAutoSelect()
    {
        var upgrade = _popup.m_vUpgradePopup!;
        // Clicks the cell of each filled slot first, so that auto select does not start from the
        // picks of the previous call.
        for (int i = 0; i < G_UIBadgeUpgradePopup.m_iSlotCount; i++)
            if (upgrade.m_arraySelectPK[i] != 0) upgrade.OnClickCell(upgrade.m_arrayMaterial[i]!);
        upgrade.OnBtnAutoSelect();
    }

    private G_UIBadgeDismantlePopup _dismantle = null!;

    [IterationSetup(Targets = new[] { nameof(DismantleSelectAll), nameof(DismantleAll) })]
    public void OpenDismantle()
    {
        Fill(6, 0);
        if (_popup.m_vDismantlePopup is null)
        {
            _popup.m_vUpgradePopup?.OnBtnClose();
            _popup.OnBtnDismantle();
        }
        _dismantle = _popup.m_vDismantlePopup!;
        // Fill has put in a new dictionary, so a popup kept from an earlier iteration must rebuild
        // its list before anything is selected.
        _dismantle.UpdateBadgeList();
    }

    [Benchmark]
    public void DismantleSelectAll() => _dismantle.OnBtnSelectAll();

    [Benchmark]
    public void DismantleAll()
    {
        _dismantle.OnBtnSelectAll();
        _dismantle.Dismantle();
    }
}
