/*
 * Opens the shop popup through the normal-mode hub and checks its tabs: which products each lists,
 * how sold-out ones are ordered, and how the focus, the advert mark and the package popup above it
 * behave. Open waits for the focus to settle before a test reads the list. Purchases, costumes and
 * guild state are set on the player or a fake guild module, and the shop shows them after a new
 * listing, a Refresh or the closing of the package popup. Start tabs are plain numbers, and one
 * that is not known lists nothing.
 */
using static Game.Tests.UI.Commerce.ShopScope;

namespace Game.Tests.UI.Commerce;

public sealed class ShopPopupTests
{
    /// <summary>
    /// Order, connection visibility and sub tab are put in by text replacement, which only works
    /// while ProductJson writes them as 0, 1 and 0 in exactly this form; otherwise the default
    /// stays without any error.
    /// </summary>
    private static string Product(int id, GT_ShopTabType tab, int limitType = 0, int limitCount = 0, int order = 0, int global = 1,
        GT_CurrencyType cost = GT_CurrencyType.Ruby, int reward = GoldReward, int sub = 0) =>
        ProductJson(id, cost: cost, tab: tab, limitType: limitType, limitCount: limitCount, reward: reward)
            .Replace("\"ORDER\":0", "\"ORDER\":" + order)
            .Replace("\"IS_GLOBAL\":1", "\"IS_GLOBAL\":" + global)
            .Replace("\"SUB_TYPE\":0", "\"SUB_TYPE\":" + sub);

    private static G_UIFieldNormalModeCtrl Hub(ShopScope s) => s.Scene.m_vNormalModeUI!;

    private static G_UIShopPopup Open(ShopScope s, int tab = 0, int focus = 0, int sub = 0)
    {
        // The hub takes the focus id before the sub tab here, while its call for the package popup
        // takes the sub tab first. Both are ints, so a swap would compile.
        Hub(s).OnBtnShowShopPopup(null, tab, focus, sub);
        var shop = Hub(s).a_vShopPopup;
        Assert.NotNull(shop);
        Assert.True(s.Host.RunUntil(() => !shop!.a_bFocusPending, 60));
        return shop!;
    }

    private static int[] Listed(G_UIShopPopup shop) => shop.m_vItemList.Select(c => c.a_vData!.a_iID).ToArray();

    [Fact]
    public void Start_tab_nine_with_a_mileage_id_shows_mileage_and_scrolls_its_row_into_view_then_forgets_it()
    {
        var rows = Enumerable.Range(1, 12).Select(i => Product(900 + i, GT_ShopTabType.Mileage)).ToArray();
        using var s = new ShopScope(products: Rows(rows));
        var shop = Open(s, 9, 911);

        Assert.Equal(GT_ShopTabType.Mileage, shop.m_eCurTabType);
        // Product 911 is the eleventh of 901 to 912, at index 10. The order counts rows, not
        // cells: with two cells to a row, 10 / 2 = 5.
        Assert.Equal(5, shop.m_iChildFocusOrder);
        Assert.Equal(0, shop.m_iFocusProductID);
        var focused = shop.m_vItemList.Single(c => c.a_vData!.a_iID == 911);
        var panel = shop.m_vScrollView!.GetComponent<Engine.UI.UIPanel>()!;
        Assert.True(panel.IsVisible(focused.transform.position), "the focus row is out of view");
        Assert.False(panel.IsVisible(shop.m_vItemList[0].transform.position), "the list did not scroll");
    }

    [Fact]
    public void Start_tab_one_shows_ruby_under_the_package_shop_and_its_close_refreshes_the_ruby_cells()
    {
        // Start tab 1 opens two popups: the shop on Ruby and the package shop above it on Event.
        // Each gets one product, so that both have something to list.
        using var s = new ShopScope(products: Rows(Product(1, GT_ShopTabType.Ruby, limitType: 1, limitCount: 1),
            Product(2, GT_ShopTabType.NormalPackage, sub: 1)));
        var shop = Open(s, 1);
        Assert.Equal(GT_ShopTabType.Ruby, shop.m_eCurTabType);
        var package = Hub(s).m_vShopPackagePopup;
        Assert.NotNull(package);
        Assert.Equal(GT_ShopSubTabType.Event, package!.m_eCurSubTabType);

        var cell = shop.m_vItemList.Single();
        // The cell is taken before the purchase and checked again after the close, so it must be
        // this same cell that is refreshed, not a new one from another listing.
        Assert.False(cell.m_bNotRemainProduct);
        s.Player.a_vUserShopData.UpdatePurchaseBuyInfo(1, true);
        // The button is looked up among the package popup's own children, so the click cannot land
        // on a button of the shop below.
        s.Host.Click(package.GetComponentsInChildren<Engine.UI.UIButton>().Single(b => b.gameObject.Name == "BtnClose").gameObject);
        s.Host.Step();
        Assert.True(package.IsDestroyed);
        Assert.True(cell.m_bNotRemainProduct);
        Assert.Same(shop, Hub(s).a_vShopPopup);
    }

    [Fact]
    public void A_sold_out_daily_product_is_listed_last_and_back_in_place_after_the_rollover_and_a_new_listing()
    {
        // A higher ORDER comes first, so the plain order is [1, 2, 3] from 9, 5 and 1. Product 1
        // has its single daily purchase used up and drops to the end: [2, 3, 1].
        using var s = new ShopScope(products: Rows(Product(1, GT_ShopTabType.Normal, limitType: 2, limitCount: 1, order: 9),
            Product(2, GT_ShopTabType.Normal, order: 5), Product(3, GT_ShopTabType.Normal, order: 1)));
        s.Player.a_vUserShopData.UpdatePurchaseBuyInfo(1, true);
        var shop = Open(s, (int)GT_ShopTabType.Normal);
        Assert.Equal([2, 3, 1], Listed(shop));

        s.RunRollover();
        // The rollover alone does not reorder the open list. Leaving for Ruby and coming back
        // makes the Normal tab list again with the reset count.
        shop.OnBtnTabRuby();
        shop.OnBtnTabNormal();
        Assert.Equal([1, 2, 3], Listed(shop));
    }

    [Theory]
    [InlineData(GT_BackendConnection.Service, 8)]
    [InlineData(GT_BackendConnection.Global, 7)]
    public void A_grade_three_guild_sees_the_products_of_list_three_visible_on_the_connection(GT_BackendConnection eConnection, int iCount)
    {
        // Ten guild products are offered, but two are not in list three, which leaves 8 on
        // Service. On Global 130003 is hidden too, which leaves 7.
        int[] all = [130000, 130019, 130001, 130012, 130014, 130002, 130003, 130004, 130005, 130011];
        // 130003 sells on the backend service's connection only.
        using var s = new ShopScope(products: Rows(all.Select(id => Product(id, GT_ShopTabType.Guild, global: id == 130003 ? 0 : 1)).ToArray()));
        // Connection and guild are both set before the shop opens, because the listing made on
        // opening already filters by them.
        s.Player.SaveUserBackendConnectionInfo(eConnection, false);
        FakeGuildModule.Install().InGuild(iPoints: 60000);
        var shop = Open(s, (int)GT_ShopTabType.Guild);

        var listed = Listed(shop);
        Assert.Equal(iCount, listed.Length);
        Assert.Subset(G_Constant.m_arrayGuildShopProduct3.ToHashSet(), listed.ToHashSet());
        Assert.All(shop.m_vItemList, c => Assert.True(c.a_bGuildBuyableProduct));
    }

    [Fact]
    public void Without_a_guild_the_guild_tab_only_toasts()
    {
        using var s = new ShopScope(products: Rows(Product(130000, GT_ShopTabType.Guild), Product(1, GT_ShopTabType.Ruby)));
        // The module is installed without InGuild, so the player has no guild. The click must then
        // leave the tab and the list as they were.
        FakeGuildModule.Install();
        var shop = Open(s);
        s.Host.Click(UIDriver.Find("BtnTabGuild"));
        Assert.Equal(G_Text.Get("text_key_not_contain_guild"), s.LastToast);
        Assert.Equal(GT_ShopTabType.Ruby, shop.m_eCurTabType);
        Assert.Equal([1], Listed(shop));
    }

    [Fact]
    public void The_advert_mark_goes_out_once_every_advert_product_is_taken()
    {
        // Both products cost Gold, so the mark goes by what is left to buy in the advert tab, not
        // by an advert price. Product 1 allows two purchases and product 2 one.
        using var s = new ShopScope(products: Rows(Product(1, GT_ShopTabType.AD, limitType: 2, limitCount: 2, cost: GT_CurrencyType.Gold),
            Product(2, GT_ShopTabType.AD, limitType: 2, limitCount: 1, cost: GT_CurrencyType.Gold)));
        var shop = Open(s, (int)GT_ShopTabType.AD);
        Assert.True(shop.m_vFreeNotice!.activeSelf);
        var shopRow = s.Player.a_vUserShopData;
        shopRow.UpdatePurchaseBuyInfo(1, true, 2);
        shop.Refresh();
        // Product 1 is used up with 2 of 2, but product 2 still has its one purchase, so the mark
        // stays lit.
        Assert.True(shop.m_vFreeNotice.activeSelf);
        shopRow.UpdatePurchaseBuyInfo(2, true);
        shop.Refresh();
        Assert.False(shop.m_vFreeNotice.activeSelf);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void An_owned_costume_sets_a_bounty_product_aside_only_with_a_limit_count_and_never_draws_it_sold_out(int iLimitCount, bool bLast)
    {
        // Ownership is found through a chain: product 1 gives reward group 50, whose row 500 gives
        // item 500005, a costume item pointing to costume 5. The player is given that costume
        // below, so every link has to match or the product counts as not owned.
        using var s = new ShopScope(
            products: Rows(Product(1, GT_ShopTabType.Bounty, limitType: iLimitCount == 0 ? 0 : 1, limitCount: iLimitCount, order: 9, reward: 50),
                Product(2, GT_ShopTabType.Bounty, order: 1)),
            rewards: Rows(RewardJson(500, 50, 2, 500005, "1")),
            items: Rows(ItemJson(500005, GT_ItemType.Costume, 5)),
            costumes: Rows(CostumeJson(5)));
        s.Player.a_vUserCharData.UpdateCostumeInfo(5, 1, 0, 0f, 0, 0, 0, 0, 0, 0);
        var shop = Open(s, (int)GT_ShopTabType.Bounty);
        // By ORDER alone product 1 leads with 9 against 1. With a limit count of 1 the owned
        // costume moves it last; with 0 it keeps its place.
        Assert.Equal(bLast ? [2, 1] : [1, 2], Listed(shop));
        var cell = shop.m_vItemList.Single(c => c.a_vData!.a_iID == 1);
        // No purchase was recorded, so the cell is not marked as sold out even when it is listed
        // last.
        Assert.False(cell.m_bNotRemainProduct);
    }

    [Fact]
    public void The_tabs_list_their_own_products_and_an_unknown_start_tab_lists_nothing()
    {
        using var s = new ShopScope(products: Rows(Product(1, GT_ShopTabType.Ruby), Product(2, GT_ShopTabType.Mileage)));
        // An unknown start tab leaves the popup open with no tab chosen, and the tab buttons still
        // work from there.
        var shop = Open(s, 42);
        Assert.Equal(GT_ShopTabType.None, shop.m_eCurTabType);
        Assert.Empty(shop.m_vItemList);
        s.Host.Click(UIDriver.Find("BtnTabMileage"));
        Assert.Equal([2], Listed(shop));
        var cell = shop.m_vItemList[0];
        s.Host.Click(UIDriver.Find("BtnTabRuby"));
        Assert.Equal([1], Listed(shop));
        // Switching tabs reuses the cell object with new product data, so state left from the
        // former product would show up on the next one.
        Assert.Same(cell, shop.m_vItemList[0]);
    }
}
