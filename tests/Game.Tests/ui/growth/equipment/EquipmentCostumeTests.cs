/*
 * Exercises the costume tab of the equipment popup: levelling with spares or stones, selling,
 * trading pieces, drawing, and switching between the four costume kinds. Tests open the screen
 * through Open, set records through OwnCostume and find cells through Cell. The page lists only
 * the kind on show, so a test must switch to a costume's kind before asking for its cell. Trades
 * and draws finish some frames after the press, so those tests run the battle on before reading
 * results.
 */
namespace Game.Tests.UI.Equipment;

public sealed class EquipmentCostumeTests
{
    /// <summary>
    /// Passes every quest before the caller's preparation, so the popup opens on its costume tab,
    /// number 9, with that preparation applied last.
    /// </summary>
    private static EquipmentScreen Open(Action<G_UserDataMGR>? vPrepare = null) => new(9, users =>
    {
        EquipmentScreen.PassEveryQuest(users);
        vPrepare?.Invoke(users);
    });

    private static G_UIEquipmentCostumePageCtrl Page(EquipmentScreen s) => s.Popup.m_vCostumePageCtrl!;

    /// <summary>
    /// Searches the kind on show only; an id of another kind makes Single throw.
    /// </summary>
    private static G_UIEquipmentCostumeCellCtrl Cell(EquipmentScreen s, int iID) => Page(s).m_vCostumeList.Single(c => c.a_vData!.a_iID == iID);

    private static void OwnCostume(EquipmentScreen s, int iID, int iLevel, int iCount)
    {
        s.Equip.UpdateCostumeInfo(iID, 1, iLevel, iCount);
        // The record is written straight into user data, so the listed cells are refreshed by hand
        // to show it.
        foreach (var cell in Page(s).m_vCostumeList) cell.UpdateDetailInfo();
    }

    [Fact]
    public void The_costume_tab_opens_on_weapon_costumes_with_trade_all_off_and_a_trade_of_10000()
    {
        using var s = Open();
        var page = Page(s);
        Assert.Equal(GT_EquipmentType.EquipmentCostume, s.Popup.a_eTab);
        Assert.True(page.gameObject.activeInHierarchy);
        Assert.Equal(GT_EquipmentCostumeTabType.Weapon, page.m_eCurTabType);
        Assert.All(page.m_vCostumeList, c => Assert.Equal(GT_EquipmentCostumeTabType.Weapon, c.a_vData!.a_eType));
        Assert.False(page.m_bTradeAllState);
        Assert.True(page.m_vTradeAllDisableObj!.activeSelf);
        Assert.Equal(10000, page.a_iTradeCostShown);
        Assert.False(s.Popup.m_vSideInfo!.activeSelf);
    }

    /// <summary>
    /// Five copies are four spares, and the label reads spares held against spares to be used. The
    /// first button only switches the cell to levelling all at once, which turns 4 / 1 into 4 / 4.
    /// The second spends them: level 3 becomes 7 and one copy stays.
    /// </summary>
    [Fact]
    public void A_kind_1_costume_levels_one_step_for_a_spare_or_all_at_once()
    {
        using var s = Open();
        OwnCostume(s, 1, 3, 5);
        var cell = Cell(s, 1);
        Assert.Equal("4 / 1", cell.m_vCostLabel!.text);
        s.F.Battle.Host.Click(cell.transform.Find("BtnLevelUpAllState")!.gameObject);
        Assert.Equal("4 / 4", cell.m_vCostLabel.text);
        EquipmentScreen.ClearFlags();
        s.F.Battle.Host.Click(cell.transform.Find("BtnLevelUpAll")!.gameObject);
        var own = s.Equip.GetCostumeData(1)!;
        Assert.Equal((7, 1), (own.m_iLevel, own.m_iCount));
        Assert.True(EquipmentScreen.Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB);
    }

    [Fact]
    public void A_single_copy_cannot_level_and_takes_nothing()
    {
        using var s = Open();
        OwnCostume(s, 1, 3, 1);
        var cell = Cell(s, 1);
        cell.OnBtnLevelUpAllState();
        // Even with all at once switched on, the price does not fall below one spare, so the label
        // shows 0 / 1 and the press is refused.
        Assert.Equal("0 / 1", cell.m_vCostLabel!.text);
        cell.OnBtnLevelUpAll();
        Assert.Equal(G_Text.Get("text_key_not_enough_costume"), s.LastToast);
        Assert.Equal(3, s.Equip.GetCostumeData(1)!.m_iLevel);
    }

    [Fact]
    public void A_held_level_up_stops_by_itself_at_the_maximum_level()
    {
        using var s = Open();
        int max = Cell(s, 1).a_vData!.a_iMaxLevel;
        // Three levels are missing and nine spares are held, so the maximum ends the hold, not a
        // lack of copies.
        OwnCostume(s, 1, max - 3, 10);
        var hold = Cell(s, 1).m_vHoldBtn!;
        hold.OnBtnPress();
        // The button is never released by the test, so m_bPress can only turn false because the
        // hold ended itself.
        Assert.True(s.F.Battle.RunUntil(() => !hold.m_bPress, 5));
        var own = s.Equip.GetCostumeData(1)!;
        // Three of the ten copies paid for the three levels.
        Assert.Equal((max, 7), (own.m_iLevel, own.m_iCount));
    }

    [Fact]
    public void A_maxed_weapon_costume_sells_its_spares_for_50_each_and_keeps_one()
    {
        using var s = Open();
        int max = Cell(s, 1).a_vData!.a_iMaxLevel;
        OwnCostume(s, 1, max, 3);
        s.SetAmount(GT_CurrencyType.EquipmentCostumeReward, 0);
        var cell = Cell(s, 1);
        Assert.True(cell.m_vSellBtn!.activeSelf);
        cell.OnBtnSell();
        s.OpenBox()!.OnBtnConfirm();
        s.F.Battle.Host.Step();
        // Three copies less the one kept give two sales at 50 each.
        Assert.Equal(100, (int)s.Amount(GT_CurrencyType.EquipmentCostumeReward));
        Assert.Equal(1, s.Equip.GetCostumeData(1)!.m_iCount);
        // The sell button stays visible at the maximum level even with nothing left to sell.
        // Pressing it then opens no box.
        Assert.True(cell.m_vSellBtn.activeSelf);
        cell.OnBtnSell();
        Assert.Null(s.OpenBox());
    }

    // Costume 1 steps 1 % a level (two decimals); the special weapon costume 9 steps 0.5 % without jumps (three).
    [Theory]
    [InlineData(1, 7, true, "+7.00%")]
    [InlineData(1, 0, false, "+0%")]
    [InlineData(9, 7, true, "+3.500%")]
    public void The_holding_bonus_shows_as_many_decimals_as_its_step_needs(int id, int level, bool owned, string shown)
    {
        // Seven levels at 1 % give 7.00 %, and seven at 0.5 % give 3.500 %, where a third decimal
        // is kept. A costume not owned gives a bare +0%.
        using var s = Open();
        var row = G_GlobalDataMGR.a_instance.GetData<G_CharacterEquipmentCostumeData>(GT_DataTable.CharacterEquipmentCostume, id)!;
        // The figure for costume 9 holds only while its step is 0.005 and it has no jumping level,
        // so the table row is checked first.
        if (id == 9) Assert.Equal((0.005f, 0), (row.a_fIncrStat, row.a_iJumpingLevel));
        // Only the ending is compared, so the wording in front of the number is left unchecked.
        Assert.EndsWith(shown, G_UIEquipmentCostumeCellCtrl.HoldingsText(row, level, owned));
    }

    [Fact]
    public void A_special_weapon_costume_levels_with_a_stone_and_level_up_all_takes_only_what_the_maximum_leaves()
    {
        using var s = Open();
        var page = Page(s);
        // Costume 9 is of the special weapon kind, so its cell can be found only after this tab is
        // on show.
        s.F.Battle.Host.Click(page.transform.Find("BtnTabS_Weapon")!.gameObject);
        Assert.All(page.m_vCostumeList, c => Assert.Equal(GT_EquipmentCostumeTabType.S_Weapon, c.a_vData!.a_eType));
        int max = Cell(s, 9).a_vData!.a_iMaxLevel;
        Assert.Equal(10, max);
        s.SetAmount(GT_CurrencyType.EquipmentCostumeStone, 50);
        OwnCostume(s, 9, max - 1, 1);
        var cell = Cell(s, 9);
        Assert.Equal("50 / 1", cell.m_vCostLabel!.text);
        cell.OnBtnLevelUpAllState();
        // Fifty stones could pay for many levels, but only one remains up to level 10, so the
        // all-at-once price stays at 1.
        Assert.Equal("50 / 1", cell.m_vCostLabel.text);
        EquipmentScreen.ClearFlags();
        s.F.Battle.Host.Click(cell.transform.Find("BtnLevelUpAll")!.gameObject);
        var own = s.Equip.GetCostumeData(9)!;
        // The copy count stays at 1 because this kind is paid for with stones, not with spare
        // copies.
        Assert.Equal((max, 1), (own.m_iLevel, own.m_iCount));
        Assert.Equal(49, (int)s.Amount(GT_CurrencyType.EquipmentCostumeStone));
        Assert.True(EquipmentScreen.Backend.FLAG_UPDATE_USER_CURRENCY_DB);
    }

    [Fact]
    public void The_kind_on_show_pressed_again_changes_nothing()
    {
        using var s = Open();
        var page = Page(s);
        // A copy of the list is taken because comparing the list with itself would pass even if
        // the page refilled it in place.
        var before = page.m_vCostumeList.ToArray();
        page.OnBtnTabWeapon();
        Assert.Equal(before, page.m_vCostumeList);
        // Switching to another kind afterwards shows that the tab buttons do work and that only
        // the repeated press is ignored.
        page.OnBtnTabShield();
        Assert.All(page.m_vCostumeList, c => Assert.Equal(GT_EquipmentCostumeTabType.Shield, c.a_vData!.a_eType));
    }

    [Fact]
    public void A_worn_costume_is_selected_and_flags_the_character_row()
    {
        // The worn shield costume is written before the screen is built, so the page finds it
        // already in the user data.
        using var s = Open(users =>
        {
            users.a_vUserCharEquipData.UpdateCostumeInfo(6, 1, 1, 1);
            users.a_vUserCharData.m_iEquippedShieldSkinID = 6;
        });
        // The flags are cleared just before the tab switch, so the character flag seen below was
        // raised by showing the shield kind.
        EquipmentScreen.ClearFlags();
        Page(s).OnBtnTabShield();
        Assert.Same(Cell(s, 6), Page(s).m_vSelectCostume);
        Assert.True(Cell(s, 6).m_vEquippedObj!.activeSelf);
        Assert.True(EquipmentScreen.Backend.FLAG_UPDATE_USER_CHAR_DB);
    }

    /// <summary>
    /// Trade all rounds down to whole ten thousands: 25000 held trades 20000, leaves 5000 and gives
    /// two copies. With 9999 the shown price stays at one trade, 10000, and the press is refused.
    /// </summary>
    [Theory]
    [InlineData(25000, 20000, 5000, 2)]
    [InlineData(9999, 10000, 9999, 0)]
    public void Trade_all_trades_every_whole_ten_thousand_pieces_and_too_few_are_refused(int held, int shown, int left, int copies)
    {
        using var s = Open();
        var page = Page(s);
        // Counts copies over all costumes, because the reward is random and may fall on any of
        // them.
        int Copies() => s.Equip.m_dicCostumeInfo.Values.Sum(c => c.m_iCount);
        int before = Copies();
        s.SetAmount(GT_CurrencyType.EquipmentCostumePiece, held);
        s.F.Battle.Host.Click(page.transform.Find("BtnTradeAllState")!.gameObject);
        Assert.Equal(shown, page.a_iTradeCostShown);
        page.OnBtnTradeCostume();
        // The result is ignored on purpose of the refused case, where the amount never changes and
        // the wait simply runs out. The extra run after it gives the copies time to arrive, or a
        // wrong late charge time to show.
        s.F.Battle.RunUntil(() => s.Amount(GT_CurrencyType.EquipmentCostumePiece) != held, 0.5);
        s.F.Battle.Run(0.2);
        Assert.Equal(left, (int)s.Amount(GT_CurrencyType.EquipmentCostumePiece));
        if (left == held) Assert.Equal(G_Text.Get("text_key_not_enough_currency"), s.LastToast);
        // Each traded ten thousand rolls reward 9002 once: one costume copy.
        Assert.Equal(before + copies, Copies());
    }

    [Fact]
    public void Two_draw_presses_a_third_of_a_second_apart_start_one_draw_and_a_draw_keeps_the_selection()
    {
        using var s = Open();
        var page = Page(s);
        OwnCostume(s, 2, 1, 1);
        Cell(s, 2).OnBtnSelect();
        // At 500 a draw, 1000 pays for two, so the second press is not stopped by lack of
        // currency.
        s.SetAmount(GT_CurrencyType.EquipmentCostumeReward, 1000);
        page.OnBtnSummonSpecialSingle();
        // Eighteen frames at 60 a second are about 0.3 seconds.
        s.F.Battle.Host.RunFrames(18);
        page.OnBtnSummonSpecialSingle();
        Assert.Equal(1, page.a_iDrawCount);
        // Waits for both the end of the network wait and the payment of exactly one draw before
        // looking at the cells.
        Assert.True(s.F.Battle.RunUntil(() => !s.F.Battle.Scene.CheckNetworkWait() && s.Amount(GT_CurrencyType.EquipmentCostumeReward) == 500, 2));
        Assert.Same(Cell(s, 2), page.m_vSelectCostume);
        // After the draw each label must match its record, with a missing record read as level 0.
        // The first three characters of the label are a prefix and are cut before parsing.
        foreach (var cell in page.m_vCostumeList)
            Assert.Equal(s.Equip.GetCostumeData(cell.a_vData!.a_iID)?.m_iLevel ?? 0, int.Parse(cell.m_vLevelLabel!.text[3..], System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Kinds 2 to 4 open their own tab, while 0 and the out-of-range 5 fall back to weapon
    /// costumes.
    /// </summary>
    [Theory]
    [InlineData(0, GT_EquipmentCostumeTabType.Weapon)]
    [InlineData(2, GT_EquipmentCostumeTabType.Shield)]
    [InlineData(3, GT_EquipmentCostumeTabType.S_Weapon)]
    [InlineData(4, GT_EquipmentCostumeTabType.S_Shield)]
    [InlineData(5, GT_EquipmentCostumeTabType.Weapon)]
    public void The_opener_shows_the_costume_kind_it_names(int kind, GT_EquipmentCostumeTabType shown)
    {
        // The screen starts on tab 0, so the opener has to change both the tab and the costume
        // kind.
        using var s = new EquipmentScreen(0, EquipmentScreen.PassEveryQuest);
        Assert.True(G_HubScreenOpener.Open(s.Hub, "Equipment", 9, kind));
        Assert.Equal(shown, Page(s).m_eCurTabType);
        Assert.All(Page(s).m_vCostumeList, c => Assert.Equal(shown, c.a_vData!.a_eType));
        Assert.NotEmpty(Page(s).m_vCostumeList);
    }

    [Theory]
    [InlineData(9001)]
    [InlineData(9002)]
    public void The_draw_and_the_trade_can_give_every_equipment_costume_of_all_four_kinds(int rewardId)
    {
        using var s = Open();
        var data = G_GlobalDataMGR.a_instance;
        // An item that is not an equipment costume maps to id 0, and duplicates are kept. Either
        // would break the comparison with the table's ids, so the reward must list each costume
        // exactly once with a ratio above zero.
        var drawn = (G_RewardDataClass.GetAllRewardList(rewardId) ?? []).Where(r => r.a_iType == G_RewardDataClass.m_iTypeItem && r.a_iRatio > 0)
            .Select(r => G_ItemDataClass.GetItem(r.a_iValue)?.GetDataClass<G_CharacterEquipmentCostumeData>()?.a_iID ?? 0).Order();
        var costumes = data.GetTableData(GT_DataTable.CharacterEquipmentCostume)!.GetTable().Values.OfType<G_CharacterEquipmentCostumeData>().ToList();
        Assert.Equal(costumes.Select(c => c.a_iID).Order(), drawn);
        Assert.Equal([GT_EquipmentCostumeTabType.Weapon, GT_EquipmentCostumeTabType.Shield, GT_EquipmentCostumeTabType.S_Weapon, GT_EquipmentCostumeTabType.S_Shield],
            costumes.Select(c => c.a_eType).Distinct().Order());
    }
}
