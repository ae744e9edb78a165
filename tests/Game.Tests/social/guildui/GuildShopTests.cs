/*
 * Drives the guild shop form through a GuildScreen whose guild points decide the guild's grade,
 * and checks what each grade page lists and lets the player buy. A test opens the shop with Shop,
 * turns pages by clicking BtnNext and BtnPrev, and reads the cells again through Cells after each
 * click, since the list follows the current page. Buying goes through a cell's OnBuy, and the
 * result is read from the toast, the saved purchase data and the cell's own label.
 */
namespace Game.Tests.Social.GuildUI;

public sealed class GuildShopTests
{
    private static GuildScreen Shop(int iGuildPoint)
    {
        var s = new GuildScreen(m =>
        {
            m.InGuild();
            m.m_vMyGuildData.m_iGuildPoint = iGuildPoint;
        });
        s.Click("BtnTabShop");
        return s;
    }

    private static G_UIGuildShopFormCtrl Form(GuildScreen s) => s.Form<G_UIGuildShopFormCtrl>();

    private static List<G_UIShopProductItemCtrl> Cells(GuildScreen s) => Form(s).m_vShopProductItemList;

    [Fact]
    public void Grade_four_sells_its_nine_and_shows_grade_five_unbuyable()
    {
        using var s = Shop(150000);
        Assert.Equal((4, 4), (Form(s).m_iInitGrade, Form(s).m_iCurGrade));
        Assert.Equal(9, Cells(s).Count);
        Assert.All(Cells(s), c => Assert.True(c.a_bGuildBuyableProduct));
        Assert.Equal(string.Format(G_Text.Get("text_key_guild_shop_grade_text"), 4), Form(s).m_vGuildGradeLabel!.text);
        s.Click("BtnNext");
        Assert.Equal(12, Cells(s).Count);
        // Page 5 lies one above the own grade 4, so its twelve products are listed but not for
        // sale.
        Assert.All(Cells(s), c => Assert.False(c.a_bGuildBuyableProduct));
        Assert.Equal(G_Constant.m_arrayGuildShopProduct5, Cells(s).Select(c => c.a_vData!.a_iID).ToArray());
    }

    [Fact]
    public void Prev_stops_at_grade_one()
    {
        using var s = Shop(0);
        Assert.Equal(1, Form(s).m_iCurGrade);
        // ToList takes a copy, so the later comparison is with the cells from before the click and
        // not with the same list object.
        var cells = Cells(s).ToList();
        s.Click("BtnPrev");
        Assert.Equal(1, Form(s).m_iCurGrade);
        Assert.Equal(cells, Cells(s));
    }

    [Fact]
    public void A_grade_above_ten_shops_at_ten_and_next_stops_there()
    {
        using var s = Shop(13000001);
        Assert.Equal((10, 10), (Form(s).m_iInitGrade, Form(s).m_iCurGrade));
        Assert.All(Cells(s), c => Assert.True(c.a_bGuildBuyableProduct));
        s.Click("BtnNext");
        Assert.Equal(10, Form(s).m_iCurGrade);
    }

    [Fact]
    public void The_product_of_every_list_is_buyable_only_on_the_own_grade_and_shows_its_new_limit_in_place()
    {
        using var s = Shop(50001); // grade 3
        var wallet = s.F.Users.a_vUserCurrencyData;
        wallet.UpdateCurrency(GT_CurrencyType.GuildCoin, 10000, null, false);
        s.Click("BtnNext");
        // Product 130000 is on the pages of both grade 3 and grade 4, so the same ID can be tried
        // on each.
        var other = Cells(s).Single(c => c.a_vData!.a_iID == 130000);
        other.OnBuy(1);
        Assert.Equal(G_ShopProductData.m_strGuildGradeToast, s.LastToast);
        // The refused purchase must leave no record, otherwise the count of 1 below would prove
        // nothing.
        Assert.Null(s.F.Users.a_vUserShopData.GetPurchaseInfo(130000));
        s.Click("BtnPrev");
        var own = Cells(s).Single(c => c.a_vData!.a_iID == 130000);
        Assert.True(own.a_bGuildBuyableProduct);
        string before = own.m_vLimitLabel!.text;
        own.OnBuy(1);
        s.CloseBoxes();
        Assert.Equal(1, s.F.Users.a_vUserShopData.GetPurchaseInfo(130000)!.m_iBuyCount);
        // The same cell object has to survive the purchase: its label is rewritten and the list is
        // not rebuilt.
        Assert.Same(own, Cells(s).Single(c => c.a_vData!.a_iID == 130000));
        Assert.NotEqual(before, own.m_vLimitLabel.text);
        Assert.Equal(G_UIShopProductItemCtrl.GetLimitText(own.a_vData!, 1), own.m_vLimitLabel.text);
    }
}
