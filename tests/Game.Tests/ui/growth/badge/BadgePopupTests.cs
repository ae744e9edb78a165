/*
 * Covers the badge popup around its sub-panels: tabs, list and capacity label, details,
 * over-growth, the protection lock and the preset pages. Some tests press buttons by object name
 * through the host, which also covers their wiring, and others call the handler directly to reach
 * refusals or odd input. Results are read from the equipment in memory, and from a fresh load
 * where a change must be stored at once.
 */
namespace Game.Tests.UI.Badge;

public sealed class BadgePopupTests
{
    [Fact]
    public void The_menu_opens_the_normal_tab_and_the_tab_buttons_switch_groups()
    {
        using var s = new BadgeScreen();
        // BadgeScreen has already opened the popup, so it is closed and given a step to go away
        // before the menu path opens it again.
        s.Hub.m_vBadgePopup!.OnBtnClose();
        s.Host.Step();
        s.Host.Click("BtnMenuOpen");
        s.Host.Click("BtnEquipmentContents");
        s.Host.Click("BtnBadge");
        // Fetched only after the clicks, since the hub may hold a new popup by then.
        var popup = s.Popup;
        Assert.Equal(GT_BadgeTabType.Normal, popup.a_eTabType);
        Assert.Equal(GT_BadgeSubTabType.Info, popup.a_eSubTabType);
        s.Host.Click("BtnTabBadgeSpecial");
        Assert.Equal(GT_BadgeType.Honor, popup.a_eBadgeType);
        s.Host.Click("BtnSubTabEnchant");
        Assert.Equal(GT_BadgeSubTabType.Enchant, popup.a_eSubTabType);
        s.Host.Click("BtnSubTabHidden");
        Assert.Equal(GT_BadgeSubTabType.Hidden, popup.a_eSubTabType);
        s.Host.Click("BtnTabBadgeSummon");
        Assert.Equal(GT_BadgeTabType.Summon, popup.a_eTabType);
        Assert.True(popup.m_vSummonGroup!.activeSelf);
        Assert.False(popup.m_vBadgeGroup!.activeSelf);
    }

    [Fact]
    public void The_capacity_label_counts_badges_the_lock_filter_hides()
    {
        using var s = new BadgeScreen();
        s.Add(1, 0).m_iLockState = 1;
        s.Add(2, 0);
        s.Add(3, 1);
        s.Popup.m_vSortOption.bShowOnlyLocked = true;
        s.Popup.OnUpdateBadgeList(true);
        Assert.Single(s.Popup.m_vBadgeList);
        // The label counts the inventory, not the filtered list: one badge is listed, three are
        // owned.
        Assert.Equal("3 / 1000", s.Popup.m_vCapacityLabel!.text);
    }

    [Fact]
    public void The_grid_draws_its_cells_with_the_badges_of_the_list()
    {
        using var s = new BadgeScreen();
        // i % 7 spreads the badges over the grades 0 to 6, so the list order differs from the
        // order of adding.
        for (int i = 1; i <= 12; i++) s.Add(i, i % 7, iLevel: i);
        s.Popup.OnUpdateBadgeList(true);
        s.Host.Step();
        // Only cells under a row_ parent belong to the grid; this leaves out other badge cells of
        // the popup and cells without a badge.
        var cells = s.Popup.GetComponentsInChildren<G_UIBadgeItemCellCtrl>().Where(c => c.a_vInfo is not null && c.transform.parent?.gameObject.Name.StartsWith("row_") == true).ToList();
        Assert.True(cells.Count >= 10);
        // The highest row and then the smallest X give the top left cell, which must show the
        // first badge of the list.
        Assert.Equal(s.Popup.m_vBadgeList[0].m_iPK, cells.OrderByDescending(c => c.transform.parent!.localPosition.Y).ThenBy(c => c.transform.localPosition.X).First().a_vInfo!.m_iPK);
    }

    /// <summary>
    /// At over level 0 the band ends at level 5, so level 4 still offers the upgrade and level 5
    /// the over-growth. At over level 5 the over-growth button stays, but its cost reads as the
    /// maximum text.
    /// </summary>
    [Theory]
    [InlineData(4, 0, true, false)]
    [InlineData(5, 0, false, true)]
    [InlineData(30, 5, false, true)]
    public void The_details_show_upgrade_until_the_level_band_ends_then_over_growth(int level, int over, bool upgrade, bool overGrowth)
    {
        using var s = new BadgeScreen();
        s.Add(1, 0, level, over);
        s.Select(1);
        var info = s.Popup.m_vInfoCtrl!;
        Assert.Equal(upgrade, info.m_vBtnUpgrade!.activeSelf);
        Assert.Equal(overGrowth, info.m_vBtnOverGrowth!.activeSelf);
        Assert.Equal(2, info.a_iStatLineCount);
        Assert.False(info.m_arrayStatName[2]!.gameObject.activeSelf);
        if (over == 5) Assert.Equal(G_UICurrencyCtrl.FormatAmount(GT_CurrencyFormatType.Max, 0), info.m_vOverGrowthCost!.m_vAmountLabel!.text);
    }

    [Fact]
    public void Over_growth_from_4_to_5_takes_the_stones_and_flags_and_at_5_only_the_toast_shows()
    {
        using var s = new BadgeScreen();
        // Level 25 is the end of the band at over level 4, so only the stones could stand in the
        // way.
        var badge = s.Add(1, 0, 25, 4);
        s.Select(1);
        var cost = badge.GetOverGrowthCost();
        // The three extra stones prove that exactly the cost is taken.
        s.SetAmount(GT_CurrencyType.OverGrowthStone, cost + 3);
        BadgeScreen.ClearFlags();
        // ClearFlags resets backend flags only, so this user flag is lowered by hand.
        s.Users.a_vUserLocalData.m_bBadgeFlag = false;
        s.Host.Click("BtnOverGrowth");
        Assert.Equal(5, s.Equip.GetBadge(GT_BadgeType.Adventurer, 1)!.m_iOverLevel);
        Assert.Equal(3, (int)s.Amount(GT_CurrencyType.OverGrowthStone));
        Assert.True(BadgeScreen.Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB);
        Assert.True(s.Users.a_vUserLocalData.m_bBadgeFlag);

        s.Popup.OnBtnOverGrowth();
        Assert.Equal(G_Text.Get("text_key_max_level_reached"), s.LastToast);
        Assert.Equal(3, (int)s.Amount(GT_CurrencyType.OverGrowthStone));
    }

    /// <summary>
    /// Each row fails one condition: the first has plenty of stones but a level below its band's
    /// end, the second is at the end of its band but has 3 of the 4 stones it needs.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 10000)]
    [InlineData(5, 0, 3)]
    public void An_over_growth_refused_for_its_band_or_its_stones_takes_nothing(int level, int over, int stones)
    {
        using var s = new BadgeScreen();
        s.Add(1, 0, level, over);
        s.Select(1);
        s.SetAmount(GT_CurrencyType.OverGrowthStone, stones);
        s.Popup.OnBtnOverGrowth();
        Assert.Equal(over, s.Equip.GetBadge(GT_BadgeType.Adventurer, 1)!.m_iOverLevel);
        Assert.Equal(stones, (int)s.Amount(GT_CurrencyType.OverGrowthStone));
    }

    [Fact]
    public void Two_lock_taps_unlock_and_a_lock_is_stored_at_once()
    {
        using var s = new BadgeScreen();
        s.Add(7, 2);
        s.Select(7);
        s.Host.Click("BtnProtect");
        // The loaded copy, not the one in memory, shows that the lock was stored without waiting
        // for a later save.
        Assert.Equal(1, s.Users.LoadUserCharEquipData().GetBadge(GT_BadgeType.Adventurer, 7)!.m_iLockState);
        s.Popup.OnBtnProtect();
        Assert.Equal(0, s.Equip.GetBadge(GT_BadgeType.Adventurer, 7)!.m_iLockState);
        Assert.Equal(0, s.Users.LoadUserCharEquipData().GetBadge(GT_BadgeType.Adventurer, 7)!.m_iLockState);
    }

    [Fact]
    public void A_preset_change_copies_the_pages_five_keys_zeros_included()
    {
        using var s = new BadgeScreen();
        s.Equip.m_dicBadgePreset[GT_BadgeType.Adventurer][3] = new[] { 4, 0, 9, 0, 2 };
        // Filled with ones so that a copy which skipped the zeros of page 3 would leave a 1
        // behind.
        s.Equip.m_dicEquippedBadge[GT_BadgeType.Adventurer] = new[] { 1, 1, 1, 1, 1 };
        BadgeScreen.ClearFlags();
        s.Popup.OnBtnChangePreset(s.Popup.m_arrayPresetBtns[3]!);
        Assert.Equal(new[] { 4, 0, 9, 0, 2 }, s.Equip.m_dicEquippedBadge[GT_BadgeType.Adventurer]);
        Assert.Equal(3, s.Equip.GetSelectedPresetPage(GT_BadgeType.Adventurer));
        Assert.True(BadgeScreen.Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB);
    }

    /// <summary>
    /// The page is read from the button's name; too high, negative and non-numeric names must all
    /// leave page and slots alone.
    /// </summary>
    [Theory]
    [InlineData("8")]
    [InlineData("-1")]
    [InlineData("x")]
    public void A_preset_button_named_outside_the_pages_changes_nothing(string name)
    {
        using var s = new BadgeScreen();
        var before = s.Equip.m_dicEquippedBadge[GT_BadgeType.Adventurer].ToArray();
        s.Popup.OnBtnChangePreset(new GameObject(name));
        Assert.Equal(before, s.Equip.m_dicEquippedBadge[GT_BadgeType.Adventurer]);
        Assert.Equal(0, s.Equip.GetSelectedPresetPage(GT_BadgeType.Adventurer));
    }
}
