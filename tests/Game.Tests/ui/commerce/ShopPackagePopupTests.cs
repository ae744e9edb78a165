/*
 * Opens the package popup through the normal-mode hub with numeric tab, sub tab and focus values
 * and checks which packages it lists, in what order and how far it scrolls. Open waits until the
 * focus is settled, so the tests read a finished listing. Further sub tabs are reached by clicking
 * their buttons, which shows when the list is rebuilt and when it is left alone. Purchases are
 * written straight to the user's shop data before the listing that should reflect them.
 */
using static Game.Tests.UI.Commerce.ShopScope;

namespace Game.Tests.UI.Commerce;

public sealed class ShopPackagePopupTests
{
    /// <summary>
    /// Sub tab and order are set by replacing text in the product's JSON. Replace does nothing when
    /// the text is not found, so ProductJson has to write both fields as 0, without a space after
    /// the colon, or the package silently keeps its defaults.
    /// </summary>
    private static string Package(int id, GT_ShopTabType tab, GT_ShopSubTabType sub, int limitType = 0, int limitCount = 0, int order = 0) =>
        ProductJson(id, tab: tab, limitType: limitType, limitCount: limitCount)
            .Replace("\"SUB_TYPE\":0", "\"SUB_TYPE\":" + (int)sub)
            .Replace("\"ORDER\":0", "\"ORDER\":" + order);

    private static G_UIShopPackagePopup Open(ShopScope s, int tab, int sub, int focus = 0)
    {
        var hub = s.Scene.m_vNormalModeUI!;
        hub.OnBtnShowShopPackagePopup(null, tab, sub, focus);
        var popup = hub.m_vShopPackagePopup;
        Assert.NotNull(popup);
        // The popup settles its focus over later steps, so lists and scroll positions are read
        // only once the pending flag is down. The flag must also drop when there is nothing to
        // list, as with the unknown tab values.
        Assert.True(s.Host.RunUntil(() => !popup!.a_bFocusPending, 60));
        return popup!;
    }

    private static int[] Listed(G_UIShopPackagePopup popup) => popup.m_vItemList.Select(c => c.a_vData!.a_iID).ToArray();

    [Fact]
    public void Tab_one_with_sub_tab_zero_opens_the_event_packages()
    {
        using var s = new ShopScope(products: Rows(Package(1, GT_ShopTabType.NormalPackage, GT_ShopSubTabType.Event),
            Package(2, GT_ShopTabType.NormalPackage, GT_ShopSubTabType.Limit)));
        var popup = Open(s, 1, 0);
        Assert.Equal(GT_ShopTabType.NormalPackage, popup.m_eCurTabType);
        Assert.Equal(GT_ShopSubTabType.Event, popup.m_eCurSubTabType);
        Assert.Equal([1], Listed(popup));
        Assert.True(popup.m_vNormalPackageGroup!.activeSelf);
        Assert.False(popup.m_vStepUpPackageGruop!.activeSelf);
        Assert.All(popup.m_vItemList, c => Assert.Equal(G_UIShopPackagePopup.m_fCellScale, c.m_vScaleObject!.transform.localScale.X));
    }

    [Fact]
    public void Tab_two_with_sub_tab_eight_opens_arena_and_scrolls_the_focus_package_into_view()
    {
        // Packages 201 to 208 fill the Arena sub tab, enough for the list to need scrolling.
        // Package 300 belongs to KillMonster and must stay out, which is why 8 cells are expected
        // from 9 rows.
        var rows = Enumerable.Range(1, 8).Select(i => Package(200 + i, GT_ShopTabType.StepUpPackage, GT_ShopSubTabType.Arena))
            .Append(Package(300, GT_ShopTabType.StepUpPackage, GT_ShopSubTabType.KillMonster)).ToArray();
        using var s = new ShopScope(products: Rows(rows));
        var popup = Open(s, 2, 8, 207);
        Assert.Equal(GT_ShopSubTabType.Arena, popup.m_eCurSubTabType);
        Assert.Equal(8, popup.m_vItemList.Count);
        // Package 207 is the seventh of 201 to 208, so its order counted from 0 is 6.
        Assert.Equal(6, popup.m_iChildFocusOrder);
        // The focus id is used once and then cleared, so a later listing does not scroll to it
        // again.
        Assert.Equal(0, popup.m_iFocusProductID);
        var panel = popup.m_vScrollView!.GetComponent<UIPanel>()!;
        var focused = popup.m_vItemList.Single(c => c.a_vData!.a_iID == 207);
        Assert.True(panel.IsVisible(focused.transform.position), "the focus package is out of view");
        Assert.False(panel.IsVisible(popup.m_vItemList[0].transform.position), "the list did not scroll");
    }

    /// <summary>
    /// One case has an unknown tab, the other an unknown sub tab. In both the popup itself still
    /// opens, but no listing is built at all, so the listing count stays 0.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(0, 9)]
    public void Unknown_tab_or_sub_tab_values_open_nothing(int tab, int sub)
    {
        using var s = new ShopScope(products: Rows(Package(1, GT_ShopTabType.NormalPackage, GT_ShopSubTabType.Event)));
        var popup = Open(s, tab, sub);
        Assert.Equal(GT_ShopSubTabType.None, popup.m_eCurSubTabType);
        Assert.Empty(popup.m_vItemList);
        Assert.Equal(0, popup.a_iListingCount);
    }

    [Fact]
    public void An_empty_sub_tab_shows_the_empty_mark()
    {
        using var s = new ShopScope(products: Rows(Package(1, GT_ShopTabType.NormalPackage, GT_ShopSubTabType.Event)));
        var popup = Open(s, 1, 0);
        Assert.False(popup.m_vEmptyProduct!.activeSelf);
        s.Host.Click("BtnSubTabWeekly");
        Assert.Equal(GT_ShopSubTabType.Weekly, popup.m_eCurSubTabType);
        Assert.True(popup.m_vEmptyProduct.activeSelf);
        Assert.Empty(popup.m_vItemList);
        // The cell that showed the Event package is not destroyed when the list empties; it waits
        // in the pool queue for the next listing.
        Assert.Single(popup.m_vItemPoolQueue);
    }

    [Fact]
    public void A_sold_out_monthly_package_is_last_until_the_month_changes_and_the_current_sub_tab_does_not_rebuild()
    {
        // A higher ORDER is listed first, so package 1 with 9 would lead package 2 with 1. Its
        // limit of one a month is used up by the purchase below, which moves it behind: [2, 1].
        using var s = new ShopScope(products: Rows(Package(1, GT_ShopTabType.NormalPackage, GT_ShopSubTabType.Monthly, 4, 1, order: 9),
            Package(2, GT_ShopTabType.NormalPackage, GT_ShopSubTabType.Monthly, order: 1)));
        s.Player.a_vUserShopData.UpdatePurchaseBuyInfo(1, true);
        var popup = Open(s, 1, 5);
        Assert.Equal([2, 1], Listed(popup));
        Assert.True(popup.m_vItemList[1].m_bNotRemainProduct);

        // Clicking the sub tab that is already shown must not list again, so the count taken
        // before the click has to be unchanged after it.
        int listings = popup.a_iListingCount;
        s.Host.Click("BtnSubTabMonthly");
        Assert.Equal(listings, popup.a_iListingCount);

        // The monthly count goes back to 0 when the month changes.
        s.Player.a_vUserShopData.GetPurchaseInfo(1)!.m_iBuyCount = 0;
        // A detour over Event is needed because the Monthly button does nothing while Monthly is
        // shown. The new listing finds the count at 0 and puts package 1 back in front.
        s.Host.Click("BtnSubTabEvent");
        s.Host.Click("BtnSubTabMonthly");
        Assert.Equal([1, 2], Listed(popup));
    }

    [Fact]
    public void The_step_up_tab_button_shows_its_own_row_and_first_sub_tab()
    {
        // No sub tab is named for the click, so the popup has to pick KillMonster by itself when
        // the step-up tab opens.
        using var s = new ShopScope(products: Rows(Package(1, GT_ShopTabType.NormalPackage, GT_ShopSubTabType.Event),
            Package(7, GT_ShopTabType.StepUpPackage, GT_ShopSubTabType.KillMonster)));
        var popup = Open(s, 1, 0);
        s.Host.Click("BtnTabStepUp");
        Assert.Equal(GT_ShopTabType.StepUpPackage, popup.m_eCurTabType);
        Assert.Equal(GT_ShopSubTabType.KillMonster, popup.m_eCurSubTabType);
        Assert.True(popup.m_vStepUpPackageGruop!.activeSelf);
        Assert.False(popup.m_vNormalPackageGroup!.activeSelf);
        Assert.Equal([7], Listed(popup));
    }
}
