/*
 * Checks crafts whose reward would run past the end of the token counter, where Max, the craft
 * button and the purchase record must agree. AtTheEdge prepares a wallet that can pay for a given
 * number of crafts but has room for only two tokens, and Held reads the three balances together so
 * that a partial payment shows up. The last test uses a limited product to show that a refusal
 * leaves no purchase behind.
 */
namespace Game.Tests.UI.Smithy;

/// <summary>
/// A craft whose reward the wallet cannot hold takes nothing: row 2001 turns 100 equip dust and a fee of 100 rubies
/// into 1 exchange token, and the tokens stand 2 short of a 32-bit counter's end.
/// </summary>
public sealed class SmithyCraftWalletEdgeTests
{
    private const GT_CurrencyType m_eDust = (GT_CurrencyType)78;
    private const GT_CurrencyType m_eToken = (GT_CurrencyType)36;

    /// <summary>
    /// Dust and rubies are set to the exact price of iCrafts crafts, so after the call only the
    /// token room can stop a smaller count.
    /// </summary>
    private static SmithyScreen AtTheEdge(int iCrafts)
    {
        var s = new SmithyScreen();
        s.Popup.OnBtnTabCurrency();
        s.Select(2001);
        s.SetAmount(m_eDust, 100 * iCrafts);
        s.SetAmount(GT_CurrencyType.Ruby, 100 * iCrafts);
        s.SetAmount(m_eToken, int.MaxValue - 2);
        return s;
    }

    private static (BigInteger Dust, BigInteger Ruby, BigInteger Tokens) Held(SmithyScreen s) =>
        (s.Amount(m_eDust), s.Amount(GT_CurrencyType.Ruby), s.Amount(m_eToken));

    [Fact]
    public void Max_counts_only_the_crafts_whose_tokens_fit_and_those_are_paid_and_granted()
    {
        using var s = AtTheEdge(3);
        s.Popup.OnBtnCraftMax();
        // The wallet pays for three crafts but two tokens fit, so the smaller number wins.
        Assert.Equal(2, s.Popup.m_iCraftCount);
        s.Popup.OnBtnCraft();
        Assert.Equal((100, 100, int.MaxValue), Held(s));
        // Both crafts are reported in one popup with a single entry of 2.
        Assert.Equal(2, s.F.Battle.Scene.a_vShownRewardPopups.Single().vRewards.Single().m_iCount);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void A_craft_past_the_counters_end_is_refused_with_the_toast_and_takes_nothing(int iCount)
    {
        using var s = AtTheEdge(iCount);
        // The right button does not look at the token room, so the count does reach 3 or 4 and the
        // refusal has to come from the craft itself.
        for (int i = 1; i < iCount; i++) s.Popup.OnBtnCraftRight();
        Assert.Equal(iCount, s.Popup.m_iCraftCount);
        var before = Held(s);
        s.Popup.OnBtnCraft();
        Assert.Equal(before, Held(s));
        Assert.Equal(G_Text.Get(G_GrantFit.m_strRefusedKey), s.F.Battle.Scene.a_strLastToast);
        Assert.Empty(s.F.Battle.Scene.a_vShownRewardPopups);
    }

    [Fact]
    public void With_no_room_for_one_token_Max_stays_1_and_that_craft_is_refused()
    {
        using var s = AtTheEdge(3);
        s.SetAmount(m_eToken, int.MaxValue);
        s.Popup.OnBtnCraftMax();
        Assert.Equal(1, s.Popup.m_iCraftCount);
        s.Popup.OnBtnCraft();
        Assert.Equal((300, 300, int.MaxValue), Held(s));
        Assert.Equal(G_Text.Get(G_GrantFit.m_strRefusedKey), s.F.Battle.Scene.a_strLastToast);
    }

    [Fact]
    public void A_refused_limited_craft_leaves_its_purchases_uncounted()
    {
        using var s = new SmithyScreen(true, () => SmithyScreen.ReplaceProduct(3000204, 3, 5));
        s.Popup.OnBtnTabCurrency();
        s.Select(2001);
        s.SetAmount(m_eDust, 300);
        s.SetAmount(GT_CurrencyType.Ruby, 300);
        s.SetAmount(m_eToken, int.MaxValue);
        s.Popup.OnBtnCraft();
        // Null means that no purchase record was created at all, not one with a count of zero.
        Assert.Null(s.F.Users.a_vUserShopData.GetPurchaseInfo(3000204));
        Assert.Equal((300, 300, int.MaxValue), Held(s));
        Assert.Equal(G_Text.Get(G_GrantFit.m_strRefusedKey), s.F.Battle.Scene.a_strLastToast);
        // Making room is the only change, so the same selection now goes through and is counted
        // once.
        s.SetAmount(m_eToken, 0);
        s.Popup.OnBtnCraft();
        Assert.Equal(1, s.F.Users.a_vUserShopData.GetPurchaseInfo(3000204)!.m_iBuyCount);
        Assert.Equal((200, 200, 1), Held(s));
    }
}
