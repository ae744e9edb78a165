/*
 * Checks the product detail popup: the unit count controls, the purchase condition text, the
 * costume previews and the buy button. Most tests call Open, which builds a ShopScope, sets the
 * rubies and opens the popup through a cell's own buy button, so the popup carries the callbacks
 * that cell gave it. When a test changes player data after that, it calls ResetPopup before
 * reading the popup again.
 */
using static Game.Tests.UI.Commerce.ShopScope;

namespace Game.Tests.UI.Commerce;

public sealed class ShopProductDetailTests
{
    private const int Product = 1;

    /// <summary>
    /// The default 100000 rubies cover 99 units at the default price of 100, so money does not hold
    /// the count down unless a test passes fewer. The caller owns the returned scope and must
    /// dispose it.
    /// </summary>
    private static (ShopScope, G_UIShopProductDetailPopup) Open(string product, int rubies = 100000, string rewards = "[]",
        string items = "[]", string costumes = "[]", string equipCostumes = "[]", string missions = "[]", string stages = "[]")
    {
        var s = new ShopScope(products: Rows(product), rewards: rewards, items: items, costumes: costumes, equipCostumes: equipCostumes,
            missions: missions, stages: stages);
        s.SetAmount(GT_CurrencyType.Ruby, rubies);
        return (s, s.OpenDetail(s.Cell(Product)));
    }

    [Fact]
    public void With_three_allowed_and_one_bought_plus_stops_at_two_and_max_gives_two()
    {
        var (s, popup) = Open(ProductJson(Product, limitType: 1, limitCount: 3, multiple: true));
        using var _ = s;
        s.Player.a_vUserShopData.UpdatePurchaseBuyInfo(Product, true);
        // The purchase was recorded after the popup opened, so the popup is reset to take in 3 - 1
        // = 2 units left. Null keeps the product, and the popup's own callbacks are handed back to
        // it.
        popup.ResetPopup(null, popup.m_vOnBuy, popup.m_vOnClose);
        for (int i = 0; i < 5; i++) popup.OnBtnMultiplePlus();
        Assert.Equal(2, popup.a_iMultipleCount);
        // Min takes the count down first, so the 2 checked below is the work of Max and not left
        // over from the plus presses.
        popup.OnBtnMultipleMin();
        popup.OnBtnMultipleMax();
        Assert.Equal(2, popup.a_iMultipleCount);
        Assert.Equal("2", popup.m_vMultipleCountLabel!.text);
    }

    [Fact]
    public void Without_a_limit_plus_climbs_to_99_and_stays()
    {
        var (s, popup) = Open(ProductJson(Product, multiple: true));
        using var _ = s;
        for (int i = 0; i < 120; i++) popup.OnBtnMultiplePlus();
        Assert.Equal(G_UIShopProductDetailPopup.m_iMaxMultipleCount, popup.a_iMultipleCount);
    }

    [Fact]
    public void Max_without_the_price_of_one_unit_gives_one_and_buying_it_toasts()
    {
        var (s, popup) = Open(ProductJson(Product, multiple: true, amount: "100"), rubies: 50);
        using var _ = s;
        // 50 rubies buy 0 units at 100 each, but the count does not go below 1. The lack of money
        // shows only when buying.
        popup.OnBtnMultipleMax();
        Assert.Equal(1, popup.a_iMultipleCount);
        popup.OnBtnBuy();
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), s.LastToast);
        Assert.Equal(50, (int)s.Amount(GT_CurrencyType.Ruby));
    }

    [Theory]
    [InlineData("0", 0, 99)]
    [InlineData("0", 4, 4)]
    [InlineData("100", 0, 99)]
    public void Max_of_a_free_product_gives_what_the_limit_leaves_or_99(string cost, int limit, int expected)
    {
        // In the third case 1,000,000 rubies would pay for 10,000 units at 100, so the 99 comes
        // from the cap and not from the money. A limit of 0 is written as limit type 0, meaning no
        // limit.
        var (s, popup) = Open(ProductJson(Product, multiple: true, amount: cost, limitType: limit > 0 ? 1 : 0, limitCount: limit), rubies: 1_000_000);
        using var _ = s;
        popup.OnBtnMultipleMax();
        Assert.Equal(expected, popup.a_iMultipleCount);
    }

    [Fact]
    public void A_product_that_is_not_multi_buy_hides_the_count_controls()
    {
        var (s, popup) = Open(ProductJson(Product));
        using var _ = s;
        Assert.False(popup.m_vMultipleGroup!.activeSelf);
    }

    [Fact]
    public void A_stage_and_a_mission_condition_are_joined_stage_first()
    {
        var (s, popup) = Open(ProductJson(Product, reqStage: 101002, reqMission: 7, reqMissionCount: 5),
            missions: Rows(Game.Tests.Data.ShopMissionScope.MissionJson(7, GT_MissionCategory.Condition, GT_MissionType.ShowAdvertisement, 5, name: "text_key_mission_total_summon")),
            stages: Rows(StageJson(101001, 1, 1, 1), StageJson(101002, 1, 1, 2)));
        using var _ = s;
        s.Player.a_vUserGameStatusData.m_iStageContentsID = 101001;
        // The player's stage was set after the popup opened, and the condition text names both the
        // needed and the current stage.
        popup.ResetPopup(null, popup.m_vOnBuy, popup.m_vOnClose);
        var stage = G_ShopProductDetailTestsText.Stage(101002, 101001);
        var text = popup.m_vBuyConditionLabel!.text;
        Assert.True(popup.m_vBuyConditionLabel.gameObject.activeSelf);
        Assert.StartsWith(stage + " & ", text);
        Assert.Contains("[FFCA00]", text);
    }

    [Fact]
    public void A_costume_product_shows_its_preview_and_one_costume_preview_icon_an_equipment_costume_no_icon()
    {
        // Reward 70 has two rows, costume item 500005 and 10 rubies. The equipment costume rows
        // are loaded but no row of this reward names them, so they add nothing to the grids.
        var (s, popup) = Open(ProductJson(Product, reward: 70),
            rewards: Rows(RewardJson(700, 70, 2, 500005, "1"), RewardJson(701, 70, 1, 2, "10")),
            items: Rows(ItemJson(500005, GT_ItemType.Costume, 5), ItemJson(700001, GT_ItemType.EquipmentCostume, 1)),
            costumes: Rows(CostumeJson(5)), equipCostumes: Rows(EquipCostumeJson(1)));
        using var _ = s;
        Assert.True(popup.m_vCostumeGroup!.activeSelf);
        Assert.Single(popup.m_vCostumeUIGrid!.GetComponentsInChildren<G_UIShopCostumeInfoCtrl>());
        var icons = popup.m_vItemUIGrid!.GetComponentsInChildren<G_UIItemCtrl>();
        Assert.Equal(2, icons.Length);
        // The ruby row and the one costume-preview icon; the costume row itself has no icon.
        Assert.Single(icons, i => i.m_bCurrency && i.m_iCount == 1);
    }

    [Fact]
    public void An_equipment_costume_product_shows_preview_cells_without_the_icon()
    {
        var (s, popup) = Open(ProductJson(Product, reward: 71),
            rewards: Rows(RewardJson(710, 71, 2, 700001, "1")),
            items: Rows(ItemJson(700001, GT_ItemType.EquipmentCostume, 1)),
            equipCostumes: Rows(EquipCostumeJson(1)));
        using var _ = s;
        Assert.True(popup.m_vCostumeGroup!.activeSelf);
        Assert.Single(popup.m_vCostumeUIGrid!.GetComponentsInChildren<G_UIShopCostumeInfoCtrl>());
        // The reward has one row and the grid one icon; a preview icon added beside it would make
        // this fail.
        Assert.Single(popup.m_vItemUIGrid!.GetComponentsInChildren<G_UIItemCtrl>());
    }

    [Fact]
    public void The_buy_button_buys_the_chosen_count_and_the_popup_closes()
    {
        using var s = new ShopScope(products: Rows(ProductJson(Product, multiple: true, amount: "10")));
        s.SetAmount(GT_CurrencyType.Ruby, 100);
        var cell = s.Cell(Product);
        var popup = s.OpenDetail(cell);
        popup.OnBtnMultiplePlus();
        popup.OnBtnMultiplePlus();
        // The count starts at 1, so two plus presses make 3: 3 x 10 rubies and 3 x 1000 gold.
        // Clicking the button object also tests its wiring, and the step lets the close finish
        // before the cell's reference is read.
        s.Host.Click(popup.transform.Find("BtnBuy")!.gameObject);
        s.Host.Step();
        Assert.Equal(70, (int)s.Amount(GT_CurrencyType.Ruby));
        Assert.Equal(3000, (int)s.Amount(GT_CurrencyType.Gold));
        Assert.Null(cell.m_vDetailPopup);
    }
}

internal static class G_ShopProductDetailTestsText
{
    /// <summary>
    /// Builds the expected text with the game's own text and formatter, needed stage first, so the
    /// test checks the order and joining of conditions and not the wording.
    /// </summary>
    public static string Stage(int need, int now) =>
        Game.Core.StringFormatter.Format(G_Text.Get("text_key_need_stage_reach_to_buy"), Game.Core.G_Calculator.GetStageText(need), Game.Core.G_Calculator.GetStageText(now));
}
