using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>
/// The shop widgets over a running stage: a 0.02 s frame with 20 product cells shown, with the detail popup
/// open over them, and while a 40-result summon reveal runs. Each frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class ShopFrameBenchmark
{
    private G_HeadlessBattle _battle = null!;
    private G_UISummonRewardPopup _summon = null!;
    private readonly List<G_SimpleRewardInfo> _results = new();

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.StartFullWave(9);
        var hud = _battle.Scene.m_vNormalModeUI!.gameObject;
        var products = G_ShopProductData.GetProductList(GT_ShopTabType.Normal) ?? G_ShopProductData.GetProductList(GT_ShopTabType.Ruby)!;
        G_UIShopProductItemCtrl? first = null;
        for (int i = 0; i < 20; i++)
        {
            var cell = G_UIBase.CreateUI<G_UIShopProductItemCtrl>(G_UIShopProductItemCtrl.m_strTemplateNormal, hud)!;
            cell.ResetCtrl(products[i % products.Count], false, 10, () => { }, 1f);
            first ??= cell;
        }
        first!.OnBtnBuy();
        _summon = G_UIBase.CreateUI<G_UISummonRewardPopup>(G_UISummonRewardPopup.m_strTemplatePath, hud)!;
        foreach (var row in G_ItemDataClass_Equipment()) _results.Add(new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeItem, row, 1));
        _summon.ResetPopup(GT_SummonTabType.EquipmentWeapon, false, _results, null);
        // Every cell still waiting for its turn: the frames below are those of a reveal in progress.
        foreach (var cell in _summon.m_vItemPool!.GetActiveItemList()) cell.ProcessVFX(0, 1e6f);
        _battle.Run(20);
        for (int i = 0; i < 300; i++) _battle.Host.Step(0.02);
    }

    private static IEnumerable<int> G_ItemDataClass_Equipment()
    {
        G_GlobalDataMGR.a_instance.GetTable<G_GlobalDataTable>(GT_DataTable.Item, out var rows);
        return rows!.Values.OfType<G_ItemDataClass>().Where(i => i.a_iType == (int)GT_ItemType.Equipment).Select(i => i.a_iItemID).Take(40).ToList();
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    /// <summary>Twenty cells and the detail popup open.</summary>
    [Benchmark]
    public void CellsAndDetail() => _battle.Host.Step(0.02);

    /// <summary>The same frame with a 40-result summon reveal running on top.</summary>
    [Benchmark]
    public void Reveal() => _battle.Host.Step(0.02);
}

/// <summary>The largest draws of the summon buttons: roll, grant and merged cells.</summary>
[MemoryDiagnoser]
public class SummonDrawBenchmark
{
    private G_HeadlessBattle _battle = null!;
    private G_UISummonRewardPopup? _popup;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.Start(9);
        _battle.Run(5);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    private void Draw(GT_SummonTabType eTab, int iCount)
    {
        var hud = _battle.Scene.m_vNormalModeUI!.gameObject;
        if (_popup is not null) { _popup.OnFinish(); _popup.m_fDeltaTime = 0f; }
        G_UISummonRewardPopup.SummonItems(ref _popup, hud, eTab, 0, iCount, false, null);
    }

    [Benchmark]
    public void Equipment9900() => Draw(GT_SummonTabType.EquipmentWeapon, 9900);

    [Benchmark]
    public void Relic30000() => Draw(GT_SummonTabType.Relic, 30000);
}
