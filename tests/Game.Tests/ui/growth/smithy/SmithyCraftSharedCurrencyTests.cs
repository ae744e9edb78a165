namespace Game.Tests.UI.Smithy;

/// <summary>
/// A craft row whose material and fee are one currency: what one craft takes is their sum, for the craft and for
/// Max, and a spend the wallet refuses grants nothing.
/// </summary>
public sealed class SmithyCraftSharedCurrencyTests
{
    private const int RowID = 2001;
    private const GT_CurrencyType Dust = (GT_CurrencyType)78;

    // Row 2001 with its fee put on a currency of the test's choice (the shipped row: 100 dust, fee 100 ruby).
    private static void ReplaceRow(GT_CurrencyType eFeeType, string strFee)
    {
        var row = new G_CharacterSmithyData();
        row.Load(JsonNode.Parse($$"""
            {"ID": {{RowID}}, "TYPE": 2, "IS_GLOBAL": 1, "SUB_TYPE": 0, "ORDER": 1, "NAME_KEY": "text_key_smithy_exchange_token", "SHOP_ID": 3000204,
             "COST_TYPE": {{(int)eFeeType}}, "COST_AMOUNT": {{strFee}}, "MAT_TYPE_1": 78, "MAT_TYPE_2": 0, "MAT_TYPE_3": 0, "MAT_TYPE_4": 0, "MAT_TYPE_5": 0,
             "MAT_TYPE_6": 0, "MAT_COUNT_1": 100, "MAT_COUNT_2": 0, "MAT_COUNT_3": 0, "MAT_COUNT_4": 0, "MAT_COUNT_5": 0, "MAT_COUNT_6": 0, "SUB_TYPE_1": 0}
            """)!);
        G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.CharacterSmithy)!.GetTable()[RowID] = row;
    }

    private static SmithyScreen Open(GT_CurrencyType eFeeType, string strFee)
    {
        var s = new SmithyScreen(true, () => ReplaceRow(eFeeType, strFee));
        s.Popup.OnBtnTabCurrency();
        return s;
    }

    [Theory]
    [InlineData(150, 0)]
    [InlineData(199, 0)]
    [InlineData(200, 1)]
    [InlineData(1000, 5)]
    public void Material_and_fee_of_one_currency_are_tested_and_maxed_by_their_sum(int iHeld, int iCrafts)
    {
        using var s = Open(Dust, "100");
        s.SetAmount(Dust, iHeld);
        var cell = s.Select(RowID);
        var gained = (GT_CurrencyType)cell.a_vRewardData!.a_iValue;
        var before = s.Amount(gained);

        s.Popup.OnBtnCraftMax();
        Assert.Equal(Math.Max(1, iCrafts), s.Popup.m_iCraftCount);
        s.Popup.OnBtnCraft();

        Assert.Equal(iHeld - 200 * iCrafts, (int)s.Amount(Dust));
        Assert.Equal(before + cell.a_vRewardData.a_iCount * iCrafts, s.Amount(gained));
        if (iCrafts == 0) Assert.Equal(G_Text.Get("text_key_not_enough_currency"), s.F.Battle.Scene.a_strLastToast);
    }

    [Fact]
    public void A_spend_the_wallet_refuses_puts_back_what_was_taken_and_grants_nothing()
    {
        // A fee of -1 ruby would add to a full counter: that change is refused.
        using var s = Open(GT_CurrencyType.Ruby, "-1");
        s.SetAmount(Dust, 500);
        s.SetAmount(GT_CurrencyType.Ruby, int.MaxValue);
        var cell = s.Select(RowID);
        var gained = (GT_CurrencyType)cell.a_vRewardData!.a_iValue;
        var before = s.Amount(gained);
        s.Popup.OnBtnCraft();
        Assert.Equal((500, (BigInteger)int.MaxValue, before), ((int)s.Amount(Dust), s.Amount(GT_CurrencyType.Ruby), s.Amount(gained)));
        Assert.Equal(G_Text.Get("text_key_something_worng_pls_try_after"), s.F.Battle.Scene.a_strLastToast);
    }
}
