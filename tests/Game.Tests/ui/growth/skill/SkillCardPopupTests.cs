/*
 * Drives the skill card popup and its skill information page through the hub: tabs and their
 * locks, sorting, selection, the hidden-skill area, synthesis and the growth bonus. Tests put
 * owned cards straight into the user's inventory with Own, usually before Open, so that the
 * opening draws them. A card added while the page is open appears only after something rebuilds
 * the grid. The popup and its cells outlive a close, so several tests check which state is kept
 * between openings and which is reset.
 */
using static Game.UI.G_UISkillCardPopup;
using static Game.UI.G_UISkillInfoPageCtrl;

namespace Game.Tests.UI.Growth.Skill;

public sealed class SkillCardPopupTests
{
    private static G_UIFieldNormalModeCtrl Hub(NormalStageFixture f) => f.Battle.Scene.m_vNormalModeUI!;

    /// <summary>
    /// Passes the hub's gates for this one call only. A second call returns the same popup object,
    /// opened again.
    /// </summary>
    private static G_UISkillCardPopup Open(NormalStageFixture f)
    {
        var hub = Hub(f);
        hub.a_bPassLauncherGates = true;
        hub.OnBtnShowSkillCardPopup(null);
        hub.a_bPassLauncherGates = false;
        return hub.m_vSkillCardPopup!;
    }

    private static G_UISkillInfoPageCtrl Page(G_UISkillCardPopup popup) => popup.m_vSkillInfo!;

    /// <summary>
    /// Takes either exactly three skill levels or none: any other number of them is replaced by 1,
    /// 1, 1. It writes the record only and does not redraw an open page.
    /// </summary>
    private static void Own(NormalStageFixture f, int iCardID, int iCount, params int[] arrayLevels)
    {
        var levels = arrayLevels.Length == 3 ? arrayLevels : [1, 1, 1];
        f.Users.a_vUserSkillInvenData.m_dicCardData[iCardID] = new G_SimpleSkillCardData(iCardID, iCount, 0, 0, null, 0, null, levels);
    }

    /// <summary>
    /// Looks the cell up by the card it shows now. Cells are reused for other cards after a sort or
    /// rebuild, so a cell kept from before may show something else.
    /// </summary>
    private static G_UISkillCardInvenInfoCtrl CellOf(G_UISkillInfoPageCtrl page, int iCardID) =>
        page.m_vInvenCardList.Single(c => c.a_vData!.a_iID == iCardID);

    private static int Grade(G_UISkillCardInvenInfoCtrl cell) => (int)cell.a_vData!.a_eGrade;

    [Fact]
    public void The_menus_skill_button_opens_skill_information_and_every_opening_returns_to_it()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f);
        Assert.Equal(GT_SkillTab.SkillInfo, popup.m_eCurTab);
        Assert.True(Page(popup).gameObject.activeSelf);
        Assert.False(f.Hero.a_bCameraState);
        Assert.Equal(GT_UIContents.Skill, f.Battle.Scene.a_eCurrencyContents);
        foreach (var name in new[] { "BtnTabSkillInfo", "BtnTabPassiveInfo", "BtnTabCollect", "BtnTabEmblemInfo", "BtnClose",
            "BtnSort", "BtnEquipEffectTab", "BtnHoldingSkillTab", "BtnHiddenSkillTab", "BtnGrowthPoint", "BtnGrowthPointInfo", "BtnTabSynthesis", "BtnSelect" })
            Assert.NotNull(UIDriver.Find(name));

        // The close runs the hub's: back to the field, the new-card notice redrawn from the row.
        f.Users.a_vUserLocalData.m_bNewSkillCardNotice = true;
        f.Battle.Host.Click("BtnClose");
        Assert.False(popup.gameObject.activeSelf);
        Assert.True(f.Hero.a_bCameraState);
        Assert.Empty(Hub(f).a_vPopupList);
        Assert.True(Hub(f).m_vSkillCardNotice!.activeSelf);

        // Leaves another tab on the closed popup, so that only the reopening can bring back skill
        // information.
        popup.m_eCurTab = GT_SkillTab.Emblem;
        Assert.Same(popup, Open(f));
        Assert.Equal(GT_SkillTab.SkillInfo, popup.m_eCurTab);
        // The flag was raised above while the popup was open; opening it again clears it.
        Assert.False(f.Users.a_vUserLocalData.m_bNewSkillCardNotice);
    }

    [Theory]
    [InlineData("BtnTabPassiveInfo", GT_SkillTab.Passive)]
    [InlineData("BtnTabEmblemInfo", GT_SkillTab.Emblem)]
    public void A_tab_behind_an_uncleared_quest_is_locked_and_its_press_names_the_quest(string strButton, GT_SkillTab eTab)
    {
        using var f = new NormalStageFixture();
        var popup = Open(f);
        // The passive and emblem tabs are locked on a fresh stage and the collection is not: that
        // one answers with a toast of its own.
        Assert.True(popup.m_arrayToggles[(int)eTab]!.m_vLockObj!.activeSelf);
        Assert.False(popup.m_arrayToggles[(int)GT_SkillTab.Collect]!.m_vLockObj!.activeSelf);
        f.Battle.Host.Click(strButton);
        Assert.Equal(GT_SkillTab.SkillInfo, popup.m_eCurTab);
        Assert.True(Page(popup).gameObject.activeSelf);
        Assert.Contains(G_Text.Get("text_key_quest"), f.Battle.Scene.a_strLastToast);
    }

    [Fact]
    public void The_collection_only_says_it_is_coming_and_the_shown_tab_pressed_again_keeps_its_page()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f);
        var page = Page(popup);
        // A cell other than the first, which is selected by default, so a page reset by the second
        // press would be noticed.
        var other = page.m_vInvenCardList[5];
        other.OnBtnSelect();
        f.Battle.Host.Click("BtnTabCollect");
        Assert.Equal(G_Text.Get("text_key_coming_soon_info"), f.Battle.Scene.a_strLastToast);
        Assert.Equal(GT_SkillTab.SkillInfo, popup.m_eCurTab);
        f.Battle.Host.Click("BtnTabSkillInfo");
        Assert.Same(other, page.m_vSelectedCard);
    }

    [Fact]
    public void A_new_player_sees_every_card_grey_with_the_highest_grade_one_selected()
    {
        using var f = new NormalStageFixture();
        var page = Page(Open(f));
        int rows = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.SkillCard)!.GetTable().Count;
        // The literal 17 also stands in the count labels here and in other tests, so a card added
        // to the table means changing them all.
        Assert.Equal(17, rows);
        Assert.Equal("(0/17)", page.m_vOwnedCountLabel!.text);
        Assert.Equal(rows, page.m_vInvenCardList.Count);
        Assert.All(page.m_vInvenCardList, c => Assert.Equal(G_UISkillCardInvenInfoCtrl.GreyColor, c.m_vCardSprite!.color));
        // The default order puts the highest grade first, and the first cell is the one selected.
        Assert.Same(page.m_vInvenCardList[0], page.m_vSelectedCard);
        Assert.Equal(4, Grade(page.m_vInvenCardList[0]));
        Assert.Equal("skill_b_" + page.a_vSelectedData!.a_iID, page.m_vCardSprite!.spriteName);
        Assert.Equal("frame_4", page.m_vGradeFrameSprite!.spriteName);
        Assert.Equal(G_Text.Get("text_key_fairy_very_high"), page.m_vGradeLabel!.text);
    }

    [Fact]
    public void Grade_down_lists_owned_grade_1_cards_first_and_unowned_cards_after_all_owned()
    {
        using var f = new NormalStageFixture();
        Own(f, 140004, 1);
        Own(f, 210001, 2);
        Own(f, 120001, 1);
        var page = Page(Open(f));
        Assert.Equal("(3/17)", page.m_vOwnedCountLabel!.text);
        // The default order runs from the highest grade down, so the sort below has to reverse
        // these three.
        Assert.Equal(new[] { 140004, 120001, 210001 }, page.m_vInvenCardList.Take(3).Select(c => c.a_vData!.a_iID));

        f.Battle.Host.Click("BtnSort");
        Assert.True(page.m_vSortMenu!.activeSelf);
        // The menu entry's object name selects the mode; "1" stands for GradeDown, which lists the
        // lowest grade first.
        f.Battle.Host.Click(page.m_vSortMenu.transform.Find("1")!.gameObject);
        Assert.False(page.m_vSortMenu.activeSelf);
        Assert.Equal(GT_InvenSortMode.GradeDown, page.m_eInvenSortMode);
        Assert.Equal(new[] { 210001, 120001, 140004 }, page.m_vInvenCardList.Take(3).Select(c => c.a_vData!.a_iID));
        var unowned = page.m_vInvenCardList.Skip(3).Select(Grade).ToList();
        // Equal to its own sorted copy means the grades never fall along the unowned part. Owned
        // and unowned cards are thus sorted separately, and the grade starts again from 1 at the
        // fourth cell.
        Assert.Equal(unowned.Order().ToList(), unowned);
        Assert.Equal(1, Grade(page.m_vInvenCardList[3]));
    }

    [Fact]
    public void A_sort_change_keeps_the_same_card_selected_and_shown_and_reuses_every_cell()
    {
        using var f = new NormalStageFixture();
        Own(f, 130001, 1);
        var page = Page(Open(f));
        // Taken after the first build; the count must stay the same through the sort and the
        // reopening.
        int created = page.a_iCreatedCellCount;
        CellOf(page, 330001).OnBtnSelect();
        // A bare object named "1" is enough, because the handler reads only the name of the object
        // it is given.
        page.OnBtnSortMode(new GameObject("1"));
        Assert.Equal(330001, page.a_vSelectedData!.a_iID);
        // Compares with the cell that shows the card after the sort, since the selection follows
        // the card and not the position.
        Assert.Same(CellOf(page, 330001), page.m_vSelectedCard);
        Assert.Equal("skill_b_330001", page.m_vCardSprite!.spriteName);
        Assert.Equal(created, page.a_iCreatedCellCount);

        // The close and a new opening build from the same cells.
        page.m_eInvenSortMode = GT_InvenSortMode.GradeDown;
        Hub(f).m_vSkillCardPopup!.OnBtnClose();
        Open(f);
        Assert.Equal(created, page.a_iCreatedCellCount);
        Assert.Equal(GT_InvenSortMode.GradeUp, page.m_eInvenSortMode);
    }

    [Fact]
    public void The_hidden_sub_tab_needs_a_grade_4_card_with_100_skill_levels()
    {
        using var f = new NormalStageFixture();
        Own(f, 130001, 1);
        // 40 + 30 + 29 = 99 skill levels, one short of the 100 required.
        Own(f, 140004, 1, 40, 30, 29);
        var page = Page(Open(f));
        CellOf(page, 130001).OnBtnSelect();
        Assert.False(page.m_arrayToggles[(int)GT_SKillInfoTab.HiddenSkill]!.gameObject.activeSelf);
        // The toggle is hidden for this card, so the handler is called directly; it must still
        // refuse to change the tab.
        page.OnBtnHiddenSkillTab();
        Assert.Equal(GT_SKillInfoTab.EquipEffect, page.m_eCurTab);
        Assert.True(page.m_vEngraveCtrl!.activeSelf);

        CellOf(page, 140004).OnBtnSelect();
        // The same sub-tab shows a different area by card: the engrave area for the grade-3 card,
        // the world tree for the grade-4 one.
        Assert.True(page.m_vWorldTreeCtrl!.activeSelf);
        Assert.True(page.m_arrayToggles[(int)GT_SKillInfoTab.HiddenSkill]!.m_vLockObj!.activeSelf);
        f.Battle.Host.Click("BtnHiddenSkillTab");
        Assert.Equal(GT_SKillInfoTab.EquipEffect, page.m_eCurTab);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, G_Text.Get("text_key_not_enough_skill_level"), 100), f.Battle.Scene.a_strLastToast);

        // 40 + 30 + 30 = 100 meets the requirement. The array is changed behind the page's back,
        // so the lock is updated by hand.
        f.Users.a_vUserSkillInvenData.m_dicCardData[140004].m_arraySkillLevels[2] = 30;
        page.UpdateHiddenTabState();
        Assert.False(page.m_arrayToggles[(int)GT_SKillInfoTab.HiddenSkill]!.m_vLockObj!.activeSelf);
        f.Battle.Host.Click("BtnHiddenSkillTab");
        Assert.Equal(GT_SKillInfoTab.HiddenSkill, page.m_eCurTab);
        Assert.True(page.m_vHiddenCtrl!.activeSelf);
        Assert.False(page.m_vWorldTreeCtrl.activeSelf);

        // A grade-3 card cannot show the hidden area: the page moves to the holding skills.
        CellOf(page, 130001).OnBtnSelect();
        Assert.Equal(GT_SKillInfoTab.HoldingSkill, page.m_eCurTab);
        Assert.True(page.m_vUpgradeCtrl!.activeSelf);
    }

    [Fact]
    public void Synthesis_pressed_twice_opens_one_popup_and_its_close_rebuilds_the_grid()
    {
        using var f = new NormalStageFixture();
        var page = Page(Open(f));
        var selected = page.a_vSelectedData;
        f.Battle.Host.Click("BtnTabSynthesis");
        var synthesis = page.m_vSynthesisPopup;
        Assert.NotNull(synthesis);
        // The handler is called directly for the second press and must keep the popup that is
        // already open.
        page.OnBtnTabSynthesis();
        Assert.Same(synthesis, page.m_vSynthesisPopup);
        // Added while synthesis is open, so the count can reach 1 only if closing it rebuilds the
        // grid.
        Own(f, 110001, 3);
        synthesis!.OnBtnClose();
        Assert.Null(page.m_vSynthesisPopup);
        // The page lets go of the popup at once, but its destruction shows only after the next
        // step of the host.
        f.Battle.Host.Step();
        Assert.True(synthesis.IsDestroyed);
        Assert.Equal("(1/17)", page.m_vOwnedCountLabel!.text);
        Assert.Same(selected, page.a_vSelectedData);
    }

    [Fact]
    public void The_growth_bonus_labels_show_the_bonus_and_five_times_it_as_skill_power()
    {
        using var f = new NormalStageFixture();
        Own(f, 140004, 1, 50, 50, 50);
        var page = Page(Open(f));
        int bonus = f.Users.a_vUserSkillInvenData.GetGrowthBonus();
        // With a bonus of 0 the labels would say nothing about the factor of five.
        Assert.True(bonus > 0);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, G_Text.Get("text_key_skillcard_growth_bonus"), bonus), page.m_vGrowthLabel1!.text);
        // A bonus of 100, for example, has to read "+500%" here.
        Assert.EndsWith("+" + (bonus * 5).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%", page.m_vSkillPowerLabel!.text);
        f.Battle.Host.Click("BtnGrowthPoint");
        Assert.True(page.m_vGrowthPointBox!.activeSelf);
        f.Battle.Host.Click("BtnGrowthPoint");
        Assert.False(page.m_vGrowthPointBox.activeSelf);
    }
}
