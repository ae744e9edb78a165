/*
 * Drives the smithy popup's craft tabs in a headless normal stage and checks listing, craft
 * counts, payment, limits and refusals. SmithyScreen builds the stage, runs an optional hook,
 * opens the popup through the hub and steps the host; the tests then press the popup's buttons and
 * read back the wallet, the cells and the last toast. Changes to design or user data that the
 * popup must see from the start belong in the hook, which runs before the opening. A tab has to be
 * chosen before one of its rows can be selected, because Select searches the cells now listed.
 */
namespace Game.Tests.UI.Smithy;

/// <summary>A normal stage with the smithy opened through the hub (its stage gate passed).</summary>
internal sealed class SmithyScreen : IDisposable
{
    /// <summary>
    /// vBeforeOpen runs after the fixture exists and before the popup does, so it can replace table
    /// rows or user records that the cells will be built from. Pass bOwnDesignData as true when the
    /// hook changes a design table.
    /// </summary>
    public SmithyScreen(bool bOwnDesignData = false, Action? vBeforeOpen = null)
    {
        F = new NormalStageFixture(bOwnDesignData: bOwnDesignData);
        vBeforeOpen?.Invoke();
        // The gate pass is raised for this one call and lowered again, so whatever a test does
        // with the hub afterwards meets the normal gates.
        Hub.a_bPassLauncherGates = true;
        Hub.OnBtnShowSmithy();
        Hub.a_bPassLauncherGates = false;
        F.Battle.Host.Step();
    }

    public NormalStageFixture F { get; }

    public G_UIFieldNormalModeCtrl Hub => F.Battle.Scene.m_vNormalModeUI!;

    /// <summary>
    /// Read from the hub on each use, so it follows the hub's field and becomes null once the close
    /// button has cleared it.
    /// </summary>
    public G_UISmithyPopup Popup => Hub.m_vSmithyPopup!;

    public G_UserCurrencyData Wallet => F.Users.a_vUserCurrencyData;

    public BigInteger Amount(GT_CurrencyType eType) => Wallet.GetCurrencyAmount(eType);

    /// <summary>
    /// UpdateCurrency takes a change, not a total, so the amount held is subtracted first: 530
    /// wanted with 30 held passes 500, and a lower target passes a negative change.
    /// </summary>
    public void SetAmount(GT_CurrencyType eType, BigInteger iAmount) => Wallet.UpdateCurrency(eType, iAmount - Amount(eType), null, false);

    /// <summary>
    /// Single throws when the row is not among the listed cells, so a test that forgets to open the
    /// right tab fails here and not in a later assertion.
    /// </summary>
    public G_UISmithyCraftItemCtrl Select(int iRowID)
    {
        var cell = Popup.m_vCraftItemList.Single(c => c.a_vData!.a_iID == iRowID);
        cell.OnBtnCell();
        return cell;
    }

    /// <summary>Puts a copy of the product with other limit and reward columns in place of the shipped one (own design data only).</summary>
    public static void ReplaceProduct(int iID, int iLimitType, int iLimitCount, int iRewardID = 0)
    {
        // Read before the row is replaced, because a zero iRewardID means the shipped reward is
        // carried over into the copy.
        var shipped = G_GlobalDataMGR.a_instance.GetData<G_ShopProductData>(GT_DataTable.Shop, iID)!;
        var row = new G_ShopProductData();
        row.Load(JsonNode.Parse($$"""
            {"ID": {{iID}}, "TYPE": 8, "SUB_TYPE": 0, "ORDER": 1, "IS_GLOBAL": 1, "REQ_STAGE_ID": 0, "REQ_PRODUCT_ID": 0, "REQ_MISSION_ID": 0,
             "REQ_MISSION_COUNT": 0, "IS_RANDOM": 0, "IS_MULTIPLE": 1, "REWARD_ID": {{(iRewardID != 0 ? iRewardID : shipped.a_iRewardID)}}, "COUNT": "1",
             "MILEAGE_COUNT": 0, "COST_CURRENCY_TYPE": 2, "COST_AMOUNT": "100", "LIMIT_TYPE": {{iLimitType}}, "LIMIT_COUNT": {{iLimitCount}},
             "NAME_KEY": "text_key_smithy_exchange_token", "DESC_KEY": "text_key_product_smithy_desc", "SPRITE_KEY": "shop_3000204",
             "START_TIME": "0", "END_TIME": "0", "PURCHASE_ID": "0"}
            """)!);
        // The table hangs on the shared manager instance, so every later lookup of iID gets this
        // row. Callers therefore do this in the hook of a screen opened with its own design data.
        G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.Shop)!.GetTable()[iID] = row;
    }

    public void Dispose() => F.Dispose();
}

/// <summary>A chosen connection: 1 the backend service, 2 the own server.</summary>
internal sealed class SmithyConnection(int iConnection) : Game.Core.IPlayerContext
{
    public int Connection { get; } = iConnection;
    public int Language { get; } = 10;
    public int SystemLanguage { get; } = 10;
}

public sealed class SmithyCraftTests
{
    [Fact]
    public void The_material_tab_lists_its_rows_by_order_and_selects_the_first_with_its_craft_area()
    {
        using var s = new SmithyScreen();
        Assert.Equal(0, s.Popup.m_eCurTab);
        Assert.Equal([1001, 1002], s.Popup.m_vCraftItemList.Select(c => c.a_vData!.a_iID));
        Assert.Equal(1001, s.Popup.m_vSelectedSmithyItem!.a_vData!.a_iID);
        Assert.True(s.Popup.m_vCraftGroup!.activeSelf);
        // The decomposition tab reuses m_vCraftItemList for its rows, which is why the same list
        // is checked again, now for type 3 only, with the two group panels swapped.
        s.Popup.OnBtnTabDecomposition();
        Assert.All(s.Popup.m_vCraftItemList, c => Assert.Equal(3, c.a_vData!.a_iType));
        Assert.True(s.Popup.m_vDecompositionGroup!.activeSelf);
        Assert.False(s.Popup.m_vCraftGroup.activeSelf);
    }

    [Theory]
    [InlineData(2, new[] { 1001, 1002 }, new[] { 4001, 4003, 4004 })]
    [InlineData(1, new[] { 1001, 1002, 1003 }, new[] { 4001, 4002, 4003, 4004 })]
    public void Rows_without_IS_GLOBAL_are_hidden_on_the_own_server_and_listed_on_the_service(int connection, int[] material, int[] craft)
    {
        using var s = new SmithyScreen();
        // The context is changed after the popup has already listed its rows, so the list must be
        // reset before the new connection can show in it.
        Game.Core.G_Object.PlayerContext = new SmithyConnection(connection);
        s.Popup.ResetSmithyItemList();
        Assert.Equal(material, s.Popup.m_vCraftItemList.Select(c => c.a_vData!.a_iID));
        s.Popup.OnBtnTabCraft();
        // HighGradeCrafts yields 4110 to 4116, 4120 to 4126 and 4130 to 4136, 21 ids that must
        // come after the hand-written ones. The comparison is of sequences, so the order counts
        // too.
        Assert.Equal(craft.Concat(HighGradeCrafts), s.Popup.m_vCraftItemList.Select(c => c.a_vData!.a_iID));
    }

    // The crafts of weapon, shield and ring grades 24 to 30 follow the hand-written ones on both connections.
    private static readonly int[] HighGradeCrafts = [.. from kind in new[] { 1, 2, 3 } from step in Enumerable.Range(0, 7) select 4100 + kind * 10 + step];

    /// <summary>
    /// The cases fit a price of 5 per craft: 50 held gives 10, 1000 would give 200 and is cut to
    /// 99, and 3 pays for none but is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(50, 10)]
    [InlineData(1000, 99)]
    [InlineData(3, 1)]
    public void Max_takes_what_the_material_allows_between_1_and_99(int held, int max)
    {
        using var s = new SmithyScreen();
        s.Popup.OnBtnTabCurrency();
        s.SetAmount((GT_CurrencyType)36, held);
        s.Select(2002);
        s.Popup.OnBtnCraftMax();
        Assert.Equal(max, s.Popup.m_iCraftCount);
    }

    [Fact]
    public void A_craft_of_5_takes_five_times_each_material_and_the_fee_and_grants_five_times_the_reward()
    {
        using var s = new SmithyScreen();
        s.Popup.OnBtnTabCurrency();
        var cell = s.Select(2001);
        var reward = cell.a_vRewardData!;
        var gained = (GT_CurrencyType)reward.a_iValue;
        s.SetAmount((GT_CurrencyType)78, 520);
        s.SetAmount(GT_CurrencyType.Ruby, 530);
        var before = s.Amount(gained);
        // The count starts at 1, so four presses reach 5.
        for (int i = 0; i < 4; i++) s.Popup.OnBtnCraftRight();
        Assert.Equal(5, s.Popup.m_iCraftCount);
        // Lowered just before the craft, so finding it raised below shows that the craft itself
        // asked for the shop data upload.
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_SHOP_DB = false;
        s.Popup.OnBtnCraft();
        // Five crafts at 100 dust and 100 rubies each take 500 of both: 520 leaves 20 and 530
        // leaves 30.
        Assert.Equal(20, (int)s.Amount((GT_CurrencyType)78));
        Assert.Equal(30, (int)s.Amount(GT_CurrencyType.Ruby));
        Assert.Equal(before + reward.a_iCount * 5, s.Amount(gained));
        Assert.Equal(1, s.Popup.m_iCraftCount);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_SHOP_DB);
    }

    [Fact]
    public void A_craft_short_of_a_material_or_the_fee_takes_nothing()
    {
        using var s = new SmithyScreen();
        s.Popup.OnBtnTabCurrency();
        s.Select(2001);
        // One dust short with plenty of rubies isolates the material check; the second half
        // reverses it with exactly enough dust and one ruby short. The two shortages have
        // different toasts.
        s.SetAmount((GT_CurrencyType)78, 99);
        s.SetAmount(GT_CurrencyType.Ruby, 1000);
        s.Popup.OnBtnCraft();
        Assert.Equal(G_Text.Get("text_key_not_enough_item"), s.F.Battle.Scene.a_strLastToast);
        s.SetAmount((GT_CurrencyType)78, 100);
        s.SetAmount(GT_CurrencyType.Ruby, 99);
        s.Popup.OnBtnCraft();
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), s.F.Battle.Scene.a_strLastToast);
        Assert.Equal((100, 99), ((int)s.Amount((GT_CurrencyType)78), (int)s.Amount(GT_CurrencyType.Ruby)));
        // The cell is looked up afresh, so the check holds whether or not the list was rebuilt
        // meanwhile.
        Assert.True(s.Popup.m_vCraftItemList.Single(c => c.a_vData!.a_iID == 2001).m_vDisable!.activeSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(20, false)]
    public void A_short_material_count_is_in_a_red_that_reads_on_its_deep_plate_as_small_strokes_draw_it(int iHeld, bool bShort)
    {
        using var s = new SmithyScreen();
        var row = s.Popup.m_vSelectedSmithyItem!.a_vData!;
        var material = (GT_CurrencyType)row.a_arrayMatType[0];
        s.SetAmount(material, iHeld);
        // Selected again after the wallet change, so that the requirement cells are drawn from the
        // new amount.
        s.Select(row.a_iID);
        var req = s.Popup.m_vReqGrid!.GetComponentsInChildren<G_UISmithyCraftReqItemCtrl>().First();
        var label = req.m_vCountLabel!;
        string counts = G_Calculator.GetLargeValue(iHeld) + "/" + G_Calculator.GetLargeValue(row.a_arrayMatCount[0]);
        Assert.Equal(counts, UIText.StripSymbols(label.text));
        // The visible text is the same in both cases; the raw label differs from it only when a
        // colour symbol has been added for a shortage.
        Assert.Equal(bShort, label.text != counts);
        if (!bShort) return;

        // Letters of 9 to 11 pixels cover their pixels only in part: at three quarters the red must still read 4.5:1.
        Assert.True(UIText.ParseSymbol(label.text, 0, out _, out var kind, out var red) && kind == UIText.SymbolKind.Color);
        // Both colours are made opaque first, so the blend below depends only on the 0.75
        // coverage: three quarters red and one quarter plate.
        var plate = UIFactory.FaceColour(req.transform.Find("CountBack")!.GetComponent<UISprite>()!) with { a = 1 };
        var strokes = Color.Lerp(plate, red with { a = 1 }, 0.75f);
        double ratio = Engine.Art.Palette.Contrast(strokes, plate);
        Assert.True(ratio >= 4.5, $"#{red.ToHexRgb()} reads {ratio:0.00}:1 on #{plate.ToHexRgb()} where it covers three quarters of a pixel");
    }

    [Fact]
    public void The_buttons_are_wired_by_name()
    {
        using var s = new SmithyScreen();
        var host = s.F.Battle.Host;
        // Clicking by object name goes through the host's input path, so a renamed or unconnected
        // button fails here although direct calls of its handler would still pass.
        host.Click("BtnTabCraft");
        Assert.Equal(3, s.Popup.m_eCurTab);
        host.Click("BtnCraftRight");
        Assert.Equal(2, s.Popup.m_iCraftCount);
        host.Click("BtnCraftMax");
        // The wallet cannot pay for one craft, yet Max stops at 1 and not 0; the refusal comes
        // only when the craft is pressed.
        Assert.Equal(1, s.Popup.m_iCraftCount);
        host.Click("BtnCraft");
        Assert.Equal(G_Text.Get("text_key_not_enough_item"), s.F.Battle.Scene.a_strLastToast);
        host.Click("BtnTabDecomposition");
        Assert.Equal(2, s.Popup.m_eCurTab);
        host.Click("BtnClose");
        Assert.Null(s.Hub.m_vSmithyPopup);
    }

    [Fact]
    public void A_weekly_limit_of_3_with_1_bought_lets_2_be_crafted()
    {
        using var s = new SmithyScreen(true, () =>
        {
            // Limit type 3 is the one labelled weekly. With a count of 3 and one purchase
            // recorded, two are left, which is what the label shows.
            SmithyScreen.ReplaceProduct(3000204, 3, 3);
            G_UserDataMGR.a_instance.a_vUserShopData.UpdatePurchaseBuyInfo(3000204, true, 1);
        });
        s.Popup.OnBtnTabCurrency();
        var cell = s.Select(2001);
        Assert.Equal(G_Text.Get("text_key_weekly_word") + " 2/3", cell.m_vLimitLabel!.text);
        s.SetAmount((GT_CurrencyType)78, 10_000);
        s.SetAmount(GT_CurrencyType.Ruby, 10_000);
        // Four presses would reach 5, but the limit stops the count at 2 although the wallet could
        // pay for 100 crafts.
        for (int i = 0; i < 4; i++) s.Popup.OnBtnCraftRight();
        Assert.Equal(2, s.Popup.m_iCraftCount);
        s.Popup.OnBtnCraftMax();
        Assert.Equal(2, s.Popup.m_iCraftCount);
        s.Popup.OnBtnCraft();
        Assert.Equal(9_800, (int)s.Amount((GT_CurrencyType)78));
        cell = s.Popup.m_vCraftItemList.Single(c => c.a_vData!.a_iID == 2001);
        Assert.Equal(G_Text.Get("text_key_weekly_word") + " 0/3", cell.m_vLimitLabel!.text);
        Assert.True(cell.m_vDisable!.activeSelf);
        s.Popup.OnBtnCraftRight();
        // An exhausted limit brings the count down to 0, unlike a missing material, which leaves
        // it at 1. Crafting at 0 takes nothing, so the dust stays at 9,800.
        Assert.Equal(0, s.Popup.m_iCraftCount);
        s.Popup.OnBtnCraft();
        Assert.Equal(9_800, (int)s.Amount((GT_CurrencyType)78));
    }

    [Fact]
    public void A_limited_craft_of_an_owned_costume_is_refused_and_its_cell_overlaid()
    {
        using var s = new SmithyScreen(true, () =>
        {
            var reward = new G_RewardDataClass();
            reward.Load(JsonNode.Parse("""{"ID": 9999990100, "REWARD_ID": 99999901, "RATIO_GROUP": 0, "RATIO": 0, "TYPE": 2, "VALUE": 700001, "COUNT": "1"}""")!);
            SmithyScreen.ReplaceProduct(3000204, 1, 5, 99999901);
            // The costume record must be in place before the popup opens, since the cell's overlay
            // is checked before anything else is changed.
            G_UserDataMGR.a_instance.a_vUserCharEquipData.m_dicCostumeInfo[1] = new G_SimpleEquipmentCostumeData(1, 1, 0, 1);
        });
        s.Popup.OnBtnTabCurrency();
        var cell = s.Select(2001);
        Assert.True(cell.m_vDisable!.activeSelf);
        // With ten crafts' worth of both currencies and five purchases allowed, neither the price
        // nor the limit can account for the refusal, only the owned costume.
        s.SetAmount((GT_CurrencyType)78, 1000);
        s.SetAmount(GT_CurrencyType.Ruby, 1000);
        s.Popup.OnBtnCraft();
        Assert.Equal(G_Text.Get("text_key_already_have_costume"), s.F.Battle.Scene.a_strLastToast);
        Assert.Equal((1000, 1000), ((int)s.Amount((GT_CurrencyType)78), (int)s.Amount(GT_CurrencyType.Ruby)));
    }
}
