/*
 * Checks the equipment popup from the outside: tab choice and quest locks, aura reset and sale,
 * batch synthesis, growth unlocks, aura presets, count refreshes and sprite keys. Apart from the
 * first test, which drives the stage fixture itself, a test opens an EquipmentScreen on a tab
 * number, seeds pieces and currency, then calls a handler or clicks by name. Results are read from
 * the user data, the last toast and the cells. Reset and sale ask first, so nothing is spent until
 * OpenBox()!.OnBtnConfirm() runs. Pieces written straight to Equip bypass the popup, so a rebuild
 * or refresh has to follow before the cells are read.
 */
namespace Game.Tests.UI.Equipment;

public sealed class EquipmentPopupTests
{
    [Fact]
    public void The_equip_button_opens_the_weapon_tab_listing_every_weapon_by_grade()
    {
        using var f = new Game.Tests.battle.NormalStageFixture();
        f.Battle.Host.Click("BtnEquipment");
        var popup = f.Battle.Scene.m_vNormalModeUI!.a_vEquipmentPopup!;
        Assert.Equal(GT_EquipmentType.Weapon, popup.a_eTab);
        var grades = popup.m_vItemList.Select(c => c.a_iGrade).ToArray();
        // A new player's weapon growth level is 1: the grades above 24 wait for level 70.
        Assert.Equal(Enumerable.Range(1, 24), grades);
        Assert.True(f.Battle.Scene.m_vNormalModeUI.a_bEquipmentPopupOpen);

        f.Battle.Host.Click("BtnTabAura");
        Assert.Equal(GT_EquipmentType.Aura, popup.a_eTab);
        Assert.All(popup.m_vItemList, c => Assert.Equal(GT_EquipmentType.Aura, c.m_eType));
        f.Battle.Host.Click("BtnClose");
        Assert.False(f.Battle.Scene.m_vNormalModeUI.a_bEquipmentPopupOpen);
    }

    /// <summary>
    /// The screen is opened without PassEveryQuest, so the quest conditions of tabs 7 and 9 are
    /// unmet. The tab number given to the hub is not the toggle index: 7 belongs to toggle 4 and 9
    /// to toggle 5.
    /// </summary>
    [Theory]
    [InlineData(7, 4)]
    [InlineData(9, 5)]
    public void A_quest_locked_tab_shows_the_quest_toast_opens_no_tab_and_marks_its_toggle(int tab, int toggle)
    {
        using var s = new EquipmentScreen(tab);
        Assert.Equal(GT_EquipmentType.None, s.Popup.a_eTab);
        Assert.Empty(s.Popup.m_vItemList);
        Assert.NotEqual("", s.LastToast);
        Assert.True(s.Popup.m_arrayToggles[toggle]!.m_vLockObj!.activeSelf);
    }

    /// <summary>
    /// The auras are held in two copies, yet the refund counts levels once per aura and not per
    /// copy: level 7 gives 9 stones, and levels 5 and 6 give 12 together.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7 }, 9)]
    [InlineData(new[] { 5, 6 }, 12)]
    public void Resetting_the_auras_takes_2000_ruby_and_refunds_what_their_levels_cost_once(int[] levels, int refund)
    {
        using var s = new EquipmentScreen(4);
        for (int i = 0; i < levels.Length; i++) s.Equip.UpdateEquipInfo(GT_EquipmentType.Aura, 61 + i, 2, levels[i], 0, 0);
        // Growth level 3 with 4 experience differs from the reset state of level 1 with 0, so the
        // last assertion can tell that the growth was reset too.
        s.Equip.UpdateEquipLevelInfo(GT_EquipmentType.Aura, 3, 4, false);
        s.Rebuild();
        s.SetAmount(GT_CurrencyType.Ruby, 2500);
        s.SetAmount(GT_CurrencyType.AuraStone, 0);
        s.Popup.OnBtnResetAll();
        s.OpenBox()!.OnBtnConfirm();
        // 2500 held less the price of 2000 leaves 500.
        Assert.Equal(500, (int)s.Amount(GT_CurrencyType.Ruby));
        Assert.Equal(refund, (int)s.Amount(GT_CurrencyType.AuraStone));
        Assert.All(s.Equip.m_dicEquipmentList[GT_EquipmentType.Aura].Values, a => Assert.Equal((0, 2), (a.m_iLevel, a.m_iCount)));
        var growth = s.Equip.m_dicEquipmentGrowthLevel[GT_EquipmentType.Aura];
        Assert.Equal((1, 0), (growth.m_iLevel, growth.m_iExp));
    }

    /// <summary>
    /// The level check comes before the message box: enough ruby is held for the price, yet no box
    /// opens.
    /// </summary>
    [Fact]
    public void Resetting_auras_that_stand_at_level_0_says_so_and_takes_no_ruby()
    {
        using var s = new EquipmentScreen(4);
        s.Own(GT_EquipmentType.Aura, 61, 1, 0);
        s.SetAmount(GT_CurrencyType.Ruby, 2500);
        s.Popup.OnBtnResetAll();
        Assert.Equal(G_Text.Get("text_key_already_reset_aura"), s.LastToast);
        Assert.Null(s.OpenBox());
        Assert.Equal(2500, (int)s.Amount(GT_CurrencyType.Ruby));
    }

    /// <summary>
    /// 1999 is one below the price. The box still opens, so the refusal comes on confirm, and it
    /// must leave both the level and the ruby as they were.
    /// </summary>
    [Fact]
    public void A_reset_without_the_ruby_is_refused_and_changes_nothing()
    {
        using var s = new EquipmentScreen(4);
        s.Own(GT_EquipmentType.Aura, 61, 1, 7);
        s.SetAmount(GT_CurrencyType.Ruby, 1999);
        s.Popup.OnBtnResetAll();
        s.OpenBox()!.OnBtnConfirm();
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), s.LastToast);
        Assert.Equal(7, s.Equip.GetEquipData(GT_EquipmentType.Aura, 61)!.m_iLevel);
        Assert.Equal(1999, (int)s.Amount(GT_CurrencyType.Ruby));
    }

    /// <summary>
    /// A sale keeps one copy of each aura. With 1, 4 and 3 copies held the spares are 0 + 3 + 2 =
    /// 5, which is the number of stones paid.
    /// </summary>
    [Fact]
    public void Selling_every_spare_aura_pays_a_stone_each_and_single_copies_ask_nothing()
    {
        using var s = new EquipmentScreen(4);
        s.Own(GT_EquipmentType.Aura, 61, 1, 0);
        s.F.Battle.Host.Click("BtnSellAllAura");
        Assert.Null(s.OpenBox());

        // This write leaves the cells as they are; the Own call below rebuilds the tab with both
        // auras.
        s.Equip.UpdateEquipInfo(GT_EquipmentType.Aura, 62, 4, 2, 0, 0);
        s.Own(GT_EquipmentType.Aura, 63, 3, 0);
        s.SetAmount(GT_CurrencyType.AuraStone, 0);
        s.Popup.OnBtnSellAllAura();
        s.OpenBox()!.OnBtnConfirm();
        Assert.Equal(5, (int)s.Amount(GT_CurrencyType.AuraStone));
        Assert.All(s.Equip.m_dicEquipmentList[GT_EquipmentType.Aura].Values, a => Assert.Equal(1, a.m_iCount));
    }

    /// <summary>
    /// Five spare copies make one piece of the next ID and one copy stays behind: 31 copies of
    /// weapon 8 give 30 / 5 = 6 of weapon 9 and leave 1.
    /// </summary>
    [Fact]
    public void Batch_synthesis_with_the_option_keeps_over_growth_copies_and_a_new_piece_waits_for_the_next_pass()
    {
        using var s = new EquipmentScreen();
        s.Users.a_vUserLocalData.m_bBatchSynthesisOverOption = false;
        s.Own(GT_EquipmentType.Weapon, 8, 31, 0);
        s.F.Battle.Host.Click("BtnAutoSynthesis");
        Assert.Equal(G_Text.Get("text_key_batch_synthesis_complete"), s.LastToast);
        Assert.Equal(1, s.Equip.GetEquipData(GT_EquipmentType.Weapon, 8)!.m_iCount);
        Assert.Equal(6, s.Equip.GetEquipData(GT_EquipmentType.Weapon, 9)!.m_iCount);
        // Six copies of weapon 9 include five spares, enough for a weapon 10, but pieces made
        // during a pass are not combined again in that pass.
        Assert.Null(s.Equip.GetEquipData(GT_EquipmentType.Weapon, 10));

        s.Popup.OnBtnChageSynthesisOption();
        Assert.True(s.Users.a_vUserLocalData.m_bBatchSynthesisOverOption);
        // With the option on, 23 copies give up just one batch of five: 18 stay and weapon 10 gets
        // 1. With the option off, the 22 spares would have made four.
        s.Equip.UpdateEquipInfo(GT_EquipmentType.Weapon, 9, 23, 0, 0, 0);
        s.Popup.OnBtnAutoSynthesis();
        Assert.Equal(18, s.Equip.GetEquipData(GT_EquipmentType.Weapon, 9)!.m_iCount);
        Assert.Equal(1, s.Equip.GetEquipData(GT_EquipmentType.Weapon, 10)!.m_iCount);
    }

    [Fact]
    public void Batch_synthesis_with_nothing_to_combine_says_so_and_still_saves_the_row()
    {
        using var s = new EquipmentScreen();
        // The flag and the stored row are cleared first, so finding both afterwards shows that the
        // failed batch itself wrote them.
        EquipmentScreen.ClearFlags();
        Runtime.Current.Prefs.DeleteKey(G_Constant.m_strSAVE_KEY_UserCharEquipData);
        s.Popup.OnBtnAutoSynthesis();
        Assert.Equal(G_Text.Get("text_key_batch_synthesis_fail"), s.LastToast);
        Assert.True(EquipmentScreen.Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB);
        Assert.NotEqual("", s.StoredEquipRow);
    }

    /// <summary>
    /// The unlock has two stages: UpdateSideInfo sets m_bNewEquipOpen and raises the notice, but
    /// the list stays at 24 grades until the notice's close callback brings it to 30.
    /// </summary>
    [Fact]
    public void Reaching_growth_level_70_stores_the_new_grades_and_tells_once()
    {
        using var s = new EquipmentScreen();
        s.Equip.UpdateEquipLevelInfo(GT_EquipmentType.Weapon, 70, 0, false);
        s.Popup.UpdateSideInfo();
        Assert.True(s.Equip.m_dicEquipmentGrowthLevel[GT_EquipmentType.Weapon].m_bNewEquipOpen);
        var notice = s.Popup.m_vContentsOpenPopup!;
        Assert.NotNull(notice);
        Assert.Equal(Enumerable.Range(1, 24), s.ListedGrades);
        notice.GetComponent<G_UIContentsOpenPopup>()!.m_vOnClose!.Invoke();
        Assert.Null(s.Popup.m_vContentsOpenPopup);
        Assert.Equal(Enumerable.Range(1, 30), s.ListedGrades);
        // With the flag already set, a second UpdateSideInfo must neither raise the notice nor
        // build the list again.
        int builds = s.Popup.a_iListBuildCount;
        s.Popup.UpdateSideInfo();
        Assert.Null(s.Popup.m_vContentsOpenPopup);
        Assert.Equal(builds, s.Popup.a_iListBuildCount);
    }

    /// <summary>
    /// Level 69 is the last one below the unlock. Weapon 116 has grade 26, so owning it adds just
    /// that grade after 1 to 24, while 25 and 27 to 30 stay hidden. The quests are passed so that
    /// the necklace tab can open, and that tab lists its 30 grades without such a limit.
    /// </summary>
    [Fact]
    public void Below_growth_level_70_grades_above_24_show_only_when_owned_and_every_necklace_shows()
    {
        using var s = new EquipmentScreen(vPrepare: EquipmentScreen.PassEveryQuest);
        s.Equip.UpdateEquipLevelInfo(GT_EquipmentType.Weapon, 69, 0, false);
        s.Own(GT_EquipmentType.Weapon, 116, 1, 0);
        Assert.Equal([.. Enumerable.Range(1, 24), 26], s.ListedGrades);
        Assert.Null(s.Popup.m_vContentsOpenPopup);
        Assert.False(s.Equip.m_dicEquipmentGrowthLevel[GT_EquipmentType.Weapon].m_bNewEquipOpen);

        s.F.Battle.Host.Click("BtnTabNeckless");
        Assert.Equal(GT_EquipmentType.Neckless, s.Popup.a_eTab);
        Assert.Equal(Enumerable.Range(1, 30), s.ListedGrades);
    }

    /// <summary>
    /// The handler takes the page from the name of the button object. "x" is no number and "12" is
    /// a number without a page; both must leave the page and the worn aura alone.
    /// </summary>
    [Theory]
    [InlineData("x")]
    [InlineData("12")]
    public void A_preset_button_naming_no_page_changes_nothing(string name)
    {
        using var s = new EquipmentScreen(4);
        var c = s.Users.a_vUserCharData;
        int page = c.m_iAuraSelectedPresetPage, aura = c.m_iEquippedAuraID;
        s.Popup.OnBtnChangePreset(new GameObject(name));
        Assert.Equal((page, aura), (c.m_iAuraSelectedPresetPage, c.m_iEquippedAuraID));
    }

    [Fact]
    public void A_preset_button_wears_its_pages_aura_and_flags_the_character_row()
    {
        using var s = new EquipmentScreen(4);
        var c = s.Users.a_vUserCharData;
        // The preset array has to exist before its slot 2 can be written.
        c.CheckAndCreateFirstPreset();
        c.m_arrayAuraPreset[2] = 63;
        EquipmentScreen.ClearFlags();
        // The button's name serves as the array index, so "2" puts on the aura kept in slot 2,
        // which is 63.
        s.F.Battle.Host.Click("2");
        Assert.Equal((2, 63), (c.m_iAuraSelectedPresetPage, c.m_iEquippedAuraID));
        Assert.True(EquipmentScreen.Backend.FLAG_UPDATE_USER_CHAR_DB);
    }

    /// <summary>
    /// The drop is written to the user data without a rebuild, so the hub's count refresh has to
    /// bring the cell up to date. The label counts spares: 4 copies show as x3.
    /// </summary>
    [Fact]
    public void A_field_drop_refreshes_the_spare_counts_of_the_open_list()
    {
        using var s = new EquipmentScreen();
        s.Equip.UpdateEquipInfo(GT_EquipmentType.Weapon, 3, 4, 0, 0, 0);
        s.Hub.UpdateEquipmentPopupItemListCount();
        Assert.Equal("x3", s.Cell(3).m_vCountLabel!.text);
        Assert.False(s.Cell(3).m_vNotHaveCover!.activeSelf);
    }

    [Fact]
    public void The_side_progress_counts_to_9_on_the_aura_tab_and_to_50_elsewhere()
    {
        using var s = new EquipmentScreen();
        Assert.Equal("0/50", s.Popup.m_vProgressLabel!.text);
        s.F.Battle.Host.Click("BtnTabAura");
        Assert.Equal("0/9", s.Popup.m_vProgressLabel.text);
    }

    [Fact]
    public void Every_equipment_and_equipment_costume_row_and_item_names_a_picture_the_atlas_paints()
    {
        using var s = new EquipmentScreen();
        var data = G_GlobalDataMGR.a_instance;
        // Keys come from three tables; an item row is taken only when its type is Equipment or
        // EquipmentCostume. The Id plays no part in the lookup and is carried along to tell which
        // row failed.
        var keys = data.GetTableData(GT_DataTable.CharacterEquipment)!.GetTable().Values.OfType<G_CharacterEquipmentData>().Select(r => (Id: r.a_iID, Key: r.a_strSpriteKey))
            .Concat(data.GetTableData(GT_DataTable.CharacterEquipmentCostume)!.GetTable().Values.OfType<G_CharacterEquipmentCostumeData>().Select(r => (Id: r.a_iID, Key: r.a_strSpriteKey)))
            .Concat(data.GetTableData(GT_DataTable.Item)!.GetTable().Values.OfType<G_ItemDataClass>()
                .Where(i => (GT_ItemType)i.a_iType is GT_ItemType.Equipment or GT_ItemType.EquipmentCostume).Select(i => (Id: i.a_iID, Key: i.a_strIconKey)));
        Assert.DoesNotContain(keys, k => !Engine.UI.UIAtlas.Default.HasSprite(k.Key));
    }
}
