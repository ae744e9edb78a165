/*
 * Tests the evil-resistance popup against the user's stats, the wallet and the hero's status. Open
 * sets the stage ID, asks the hub for the popup on a tab and returns it; the tests then call the
 * handlers of the page or of a cell directly. A purchase and a reset both have to agree in three
 * places: the stored level, the currency and the hero's resistance total.
 */
namespace Game.Tests.UI.Growth.Evil;

/// <summary>The evil-resistance popup: its tab values, a level bought and the reset of every level.</summary>
public sealed class EvilResistancePopupTests
{
    private static G_UIEvilResistancePopup Open(NormalStageFixture f, int iTab)
    {
        f.Users.a_vUserGameStatusData.m_iStageContentsID = 180101;
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        hub.OnBtnShowEvilResistancePopup(iTab, null);
        return hub.m_vEvilResistancePopup!;
    }

    /// <summary>
    /// Tab 2 still yields a popup object, but its page stays inactive, so the item count is checked
    /// just for the tabs that show it.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Only_tab_0_or_1_opens_the_page(int iTab, bool bShown)
    {
        using var f = new NormalStageFixture();
        var popup = Open(f, iTab);
        Assert.Equal(bShown, popup.m_vPageEvilResistance!.gameObject.activeSelf);
        if (bShown) Assert.Equal(3, popup.m_vPageEvilResistance.m_vItemList.Count);
    }

    /// <summary>
    /// The refund adds up the prices of the levels held: 20 levels of MinoPatience come to 2100. A
    /// type at level 0 still gets an entry with count 0, so an entry alone does not mean a payment.
    /// </summary>
    [Fact]
    public void A_reset_refunds_every_price_paid_in_each_types_currency_and_zero_levels_appear_too()
    {
        using var f = new NormalStageFixture();
        var stats = f.Users.a_vUserCharStatData;
        stats.SetEvilResistanceTypeLevel(GT_EvilResistanceType.MinoPatience, 20);
        var refund = G_UIEvilResistanceCtrl.GetRefund(stats);
        Assert.Equal(3, refund.Count);
        Assert.Equal(((int)GT_CurrencyType.MinoReward2, 2100), (refund[0].m_iValue, (int)refund[0].m_iCount));
        Assert.Equal(((int)GT_CurrencyType.MinoReward3, 0), (refund[1].m_iValue, (int)refund[1].m_iCount));
        Assert.Equal(((int)GT_CurrencyType.CraftMat, 0), (refund[2].m_iValue, (int)refund[2].m_iCount));

        var page = Open(f, 0).m_vPageEvilResistance!;
        // The wallet may not start empty, so the refund is checked as a difference from this
        // amount.
        var before = f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.MinoReward2);
        // No message box has to be confirmed here: the handler resets at once.
        page.OnBtnResetAll();
        Assert.Equal(0, stats.GetEvilResistanceTypeLevel(GT_EvilResistanceType.MinoPatience));
        Assert.Equal(before + 2100, f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.MinoReward2));
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_STAT_DB);
        Assert.Equal(0, f.Hero.m_vStatus!.m_iEvilResistance);
    }

    /// <summary>
    /// The first level costs 300: 299 is refused, while 300 is accepted and leaves 0, so a balance
    /// equal to the price is enough.
    /// </summary>
    [Fact]
    public void A_tap_buys_one_level_for_its_price_and_too_little_currency_is_refused()
    {
        using var f = new NormalStageFixture();
        var page = Open(f, 0).m_vPageEvilResistance!;
        // The cell is found by its type and the currency is read from its row, so the test does
        // not rest on the order of the list.
        var cell = page.m_vItemList.First(c => c.m_vData!.a_eType == GT_EvilResistanceType.PurificationEvilEnergy);
        var currency = cell.m_vData!.a_eCostType;
        ModeFixture.SetCurrency(f, currency, 299);
        cell.OnLevelUp(false);
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), f.Battle.Scene.a_strLastToast);
        ModeFixture.SetCurrency(f, currency, 300);
        cell.OnLevelUp(false);
        Assert.Equal(1, f.Users.a_vUserCharStatData.GetEvilResistanceTypeLevel(GT_EvilResistanceType.PurificationEvilEnergy));
        Assert.Equal(0, (int)f.Users.a_vUserCurrencyData.GetCurrencyAmount(currency));
        Assert.Equal(1, f.Hero.m_vStatus!.m_iEvilResistance);
        Assert.Equal("1", page.m_vTotalLabel!.text);
    }
}
