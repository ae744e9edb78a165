using static Game.Tests.UI.Commerce.ShopScope;

namespace Game.Tests.UI.Commerce;

/// <summary>
/// Shop products paid from the wallet or by an advert, and the free product: the whole grant is checked before
/// anything is paid, so a wallet at its edge keeps its price, its advert and its claim.
/// </summary>
public sealed class ShopGrantFitTests
{
    private const int GoldPriced = 1;
    private const int AdvertPriced = 2;
    private const int RubyPriced = 3;
    private const int Edge = int.MaxValue;

    private static ShopScope Scope() => new(products: Rows(
        ProductJson(GoldPriced, cost: GT_CurrencyType.Gold, amount: "100", limitType: 2, limitCount: 1, reward: RubyReward),
        ProductJson(AdvertPriced, cost: GT_CurrencyType.Advertisement, amount: "0", limitType: 2, limitCount: 1, reward: RubyReward),
        ProductJson(RubyPriced, cost: GT_CurrencyType.Ruby, amount: "300", reward: RubyReward)));

    public static TheoryData<string> Paths => new() { "the cell", "the purchase call", "the cell's advert" };

    private static void Buy(ShopScope s, string strPath)
    {
        switch (strPath)
        {
            case "the cell":
                s.Cell(GoldPriced).OnBuy(1);
                break;
            case "the purchase call":
                G_ShopPurchase.RequestPurchase(s.Product(GoldPriced), 1, true);
                break;
            default:
                s.Cell(AdvertPriced).OnBuy(1);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_product_whose_grant_the_wallet_cannot_hold_takes_nothing_and_stays_open(string strPath)
    {
        using var s = Scope();
        s.SetAmount(GT_CurrencyType.Gold, 1000);
        s.SetAmount(GT_CurrencyType.Ruby, Edge - 299);
        G_PluginMGR.a_instance.ScriptAdvertisement(G_PluginMGR.AdState.Success, bHold: true);

        Buy(s, strPath);

        Assert.Equal(G_Text.Get(G_GrantFit.m_strRefusedKey), s.LastToast);
        Assert.Equal((1000, Edge - 299), ((int)s.Amount(GT_CurrencyType.Gold), (int)s.Amount(GT_CurrencyType.Ruby)));
        Assert.Equal((0, 0), (s.BuyCount(GoldPriced), s.BuyCount(AdvertPriced)));
        Assert.False(G_PluginMGR.a_instance.a_bAdvertisementShowing);
        Assert.Empty(s.Scene.a_vShownRewardPopups);

        // With room made, the same purchase goes through.
        s.SetAmount(GT_CurrencyType.Ruby, Edge - 300);
        G_PluginMGR.a_instance.ScriptAdvertisement(G_PluginMGR.AdState.Success);
        Buy(s, strPath);
        Assert.Equal(Edge, (int)s.Amount(GT_CurrencyType.Ruby));
        Assert.Equal(1, s.BuyCount(strPath == "the cell's advert" ? AdvertPriced : GoldPriced));
    }

    [Fact]
    public void A_price_in_the_currency_the_product_gives_is_counted_as_paid_first()
    {
        using var s = Scope();
        s.SetAmount(GT_CurrencyType.Ruby, Edge - 100);

        s.Cell(RubyPriced).OnBuy(1);

        // 300 paid, 300 given: the wallet ends where it was, and nothing of the price is lost.
        Assert.Equal(Edge - 100, (int)s.Amount(GT_CurrencyType.Ruby));
        Assert.Single(s.Scene.a_vShownRewardPopups);
    }
}
