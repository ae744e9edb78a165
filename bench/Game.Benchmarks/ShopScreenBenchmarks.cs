using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>
/// The shop screens over a running stage, each a 0.02 s frame: the main shop with 20 product cells listed, the
/// summon shop while its advert clock ticks (its label rebuilt once a second), and the pass shop. Each frame
/// must allocate nothing of the screen's own.
/// </summary>
[MemoryDiagnoser]
public class ShopScreenBenchmark
{
    private G_HeadlessBattle _battle = null!;

    [Params("Shop", "Summon", "Pass")]
    public string Screen { get; set; } = "Shop";

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.StartFullWave(9);
        var hud = _battle.Scene.m_vNormalModeUI!;
        hud.a_bPassLauncherGates = true;
        switch (Screen)
        {
            case "Shop":
                hud.OnBtnShowShopPopup(null, (int)GT_ShopTabType.Ruby, 0, 0);
                // Twenty cells: the Ruby tab's products, then more of them from the pool-less list.
                var shop = hud.a_vShopPopup!;
                var products = G_ShopProductData.GetProductList(GT_ShopTabType.Ruby)!;
                for (int i = shop.m_vItemList.Count; i < 20; i++)
                {
                    var cell = G_UIBase.CreateUI<G_UIShopProductItemCtrl>(G_UIShopProductItemCtrl.m_strTemplateNew, shop.m_vItemGrid!.gameObject)!;
                    cell.ResetCtrl(products[i % products.Count], false, 10, () => { }, 1f);
                }
                break;
            case "Summon":
                // The weapon tab's advert summon has just been taken: its clock runs.
                G_UISummonShopPopup.SetSummonAdTime(GT_SummonTabType.EquipmentWeapon, Game.Net.Service.G_BackendMGR.a_instance.a_vServerTime.AddHours(2));
                hud.OnBtnShowSummonPopup(GT_SummonTabType.EquipmentWeapon);
                break;
            default:
                hud.OnBtnShowNewPassShop(0);
                break;
        }
        hud.a_bPassLauncherGates = false;
        _battle.Run(20);
        for (int i = 0; i < 300; i++) _battle.Host.Step(0.02);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Frame() => _battle.Host.Step(0.02);
}
