/*
 * Looks at what the popup shows and selects, apart from the growth steps themselves. Owned jinnies
 * are set up in the fixture's callback before the popup opens, since opening fills the list, picks
 * the selection and draws the tab. The cells come from a pool of fixed size that lasts across
 * closing and reopening. Running counters on the popup tell whether a press really redrew a tab or
 * opened the enchant popup, which the visible state alone would not show.
 */
namespace Game.Tests.UI.Jinny;

/// <summary>The screen shell: list, selection, tabs, total level and the enchant door.</summary>
public sealed class JinnyPopupTests
{
    private static string F(string strKey, params object[] args) => string.Format(CultureInfo.InvariantCulture, G_Text.Get(strKey), args);

    [Fact]
    public void Without_jinnies_every_one_is_listed_as_not_gained_and_nothing_is_selected()
    {
        using var s = new JinnyScreen();
        // The expected number of cells comes from the design table, so new jinny rows do not break
        // the test as long as the pool is large enough for them.
        int rows = G_GlobalDataMGR.a_instance.GetTable<G_GlobalDataTable>(GT_DataTable.CharacterJinny, out var table) ? table!.Count : 0;
        Assert.Equal(rows, s.Popup.m_vItemList.Count);
        Assert.All(s.Popup.m_vItemList, c =>
        {
            Assert.Equal(("Lv.0", "+0", "0 / 0"), (c.m_vLevelLabel!.text, c.m_vOverLevelLabel!.text, c.m_vCountLabel!.text));
            Assert.True(c.m_vNotGainedObj!.activeSelf);
        });
        Assert.True(s.Popup.m_vEmptyNotice!.activeSelf);
        Assert.Null(s.Popup.m_vCurJinnyCellItemCtrl);
        // Cells in the list have left the queue, so list and queue together make up the pool size.
        Assert.Equal(G_UIJinnyPopup.m_iPoolSize - rows, s.Popup.m_vItemPoolQueue.Count);
    }

    [Fact]
    public void A_second_opening_reuses_the_cells_and_makes_none()
    {
        using var s = new JinnyScreen(c => JinnyScreen.Own(c, JinnyScreen.m_iGrade1, 5));
        // Copied into an array, because the popup's list is read again after reopening and
        // comparing it with itself would prove nothing.
        var cells = s.Popup.m_vItemList.ToArray();
        int pooled = s.Popup.m_vItemPoolQueue.Count;
        s.Popup.OnBtnClose();
        s.Hub.OnBtnShowJinnyPopup(null);
        Assert.Equal(cells, s.Popup.m_vItemList);
        Assert.Equal(pooled, s.Popup.m_vItemPoolQueue.Count);
        Assert.Same(s.Cell(JinnyScreen.m_iGrade1), s.Popup.m_vCurJinnyCellItemCtrl);
        Assert.True(s.Popup.gameObject.activeSelf);
    }

    /// <summary>
    /// The grade 1 jinny is added first and would be the natural choice for a plain first-owned
    /// rule. The equipped one has to win over it.
    /// </summary>
    [Fact]
    public void Opening_selects_the_equipped_jinny_even_after_an_earlier_owned_one()
    {
        using var s = new JinnyScreen(c =>
        {
            JinnyScreen.Own(c, JinnyScreen.m_iGrade1, 5);
            JinnyScreen.Own(c, JinnyScreen.m_iGrade4, 7);
            // The slots are sized before the equip, which needs an empty one to write to.
            c.ResizeEquipJinnyArray(3);
            c.EquipJinny(JinnyScreen.m_iGrade4);
        });
        Assert.Same(s.Cell(JinnyScreen.m_iGrade4), s.Popup.m_vCurJinnyCellItemCtrl);
        Assert.False(s.Popup.m_vEmptyNotice!.activeSelf);
        Assert.True(s.Cell(JinnyScreen.m_iGrade4).m_vEquippedMark!.activeSelf);
        Assert.Equal("Lv.7", s.Popup.m_vLevelLabel!.text);
    }

    /// <summary>
    /// The shown count leaves out the one copy that is kept: 4 copies read as 3, and 9 as 8.
    /// Over-level 13 has no next requirement, so its bar is full whatever the count is.
    /// </summary>
    [Fact]
    public void The_copy_count_shows_the_next_requirement_or_max_with_a_full_bar()
    {
        using var s = new JinnyScreen(c =>
        {
            JinnyScreen.Own(c, JinnyScreen.m_iGrade1, 600, 12, 4);
            JinnyScreen.Own(c, JinnyScreen.m_iGrade2, 650, 13, 9);
        });
        var row = G_SimpleJinnyData.GetJinnyData(JinnyScreen.m_iGrade1)!;
        // Over-level 12 / 2 gives the six increases on top of the base cost.
        int need = row.a_iCostInitValue + 6 * row.a_iCostIncreaseValue;
        var twelve = s.Cell(JinnyScreen.m_iGrade1);
        Assert.Equal("3 / " + need, twelve.m_vCountLabel!.text);
        Assert.Equal(3f / need, twelve.m_vCountProgress!.value, 5);
        var top = s.Cell(JinnyScreen.m_iGrade2);
        Assert.Equal("8 / [FF0000]MAX[-]", top.m_vCountLabel!.text);
        Assert.Equal(1f, top.m_vCountProgress!.value);
    }

    [Fact]
    public void An_unowned_tap_changes_nothing_and_an_owned_tap_selects_and_resets_the_synthesis_count()
    {
        using var s = new JinnyScreen(c =>
        {
            JinnyScreen.Own(c, JinnyScreen.m_iGrade1, 5);
            JinnyScreen.Own(c, JinnyScreen.m_iGrade6, 3);
        });
        var first = s.Popup.m_vCurJinnyCellItemCtrl;
        // A value other than 1, so that a reset can be told from a count that was left alone.
        s.Popup.m_iSynthesisCount = 4;
        s.Cell(JinnyScreen.m_iGrade2).OnBtnSelected();
        Assert.Same(first, s.Popup.m_vCurJinnyCellItemCtrl);
        Assert.Equal(4, s.Popup.m_iSynthesisCount);
        s.Cell(JinnyScreen.m_iGrade6).OnBtnSelected();
        Assert.Same(s.Cell(JinnyScreen.m_iGrade6), s.Popup.m_vCurJinnyCellItemCtrl);
        Assert.Equal(1, s.Popup.m_iSynthesisCount);
    }

    [Fact]
    public void The_shown_tab_pressed_again_neither_redraws_nor_stores_and_a_switch_stores_and_flags()
    {
        using var s = new JinnyScreen(c => JinnyScreen.Own(c, JinnyScreen.m_iGrade1, 5));
        // Opening has already drawn the level-up tab, so the count is compared with this start
        // value and not with zero.
        int redraws = s.Popup.a_iTabRedrawCount;
        s.Popup.OnBtnTabLevelUp();
        Assert.Equal((redraws, 0, false), (s.Popup.a_iTabRedrawCount, s.CharStores, JinnyScreen.CharFlag));
        s.Popup.OnBtnTabOverLevelUp();
        Assert.Equal((redraws + 1, 1, true), (s.Popup.a_iTabRedrawCount, s.CharStores, JinnyScreen.CharFlag));
        Assert.True(s.Popup.m_arrayTabPanels[(int)GT_JinnyTabType.OverGrowth]!.activeSelf);
        Assert.False(s.Popup.m_arrayTabPanels[(int)GT_JinnyTabType.LevelUp]!.activeSelf);
    }

    /// <summary>
    /// The second press while the popup is open must not make another; the counter is a running
    /// total and so reads 2 after the reopening. The popup gets the character's own record and not
    /// a copy, so changes made there reach the row.
    /// </summary>
    [Fact]
    public void The_enchant_popup_opens_once_for_an_owned_selection_and_its_close_lets_it_open_again()
    {
        using var s = new JinnyScreen(c => JinnyScreen.Own(c, JinnyScreen.m_iGrade1, 5));
        s.Popup.OnBtnJinnyEnchant();
        s.Popup.OnBtnJinnyEnchant();
        Assert.Equal(1, s.Popup.a_iEnchantPopupCount);
        var enchant = s.Popup.m_vEnchantPopup!;
        Assert.Same(s.Record(JinnyScreen.m_iGrade1), enchant.m_vUserData);
        enchant.OnBtnClose();
        // The step lets the close finish before the reference is checked.
        s.Host.Step();
        Assert.Null(s.Popup.m_vEnchantPopup);
        s.Popup.OnBtnJinnyEnchant();
        Assert.Equal(2, s.Popup.a_iEnchantPopupCount);
    }

    [Fact]
    public void Without_an_owned_jinny_the_enchant_button_opens_nothing()
    {
        using var s = new JinnyScreen();
        s.Popup.OnBtnJinnyEnchant();
        Assert.Equal(0, s.Popup.a_iEnchantPopupCount);
    }

    /// <summary>
    /// The number of open lines follows the grade: 3, 4 and 5 for grades 2, 4 and 6. The labels are
    /// checked on all lines, so closed lines and lines without an enchant must read a dash as well.
    /// </summary>
    [Theory]
    [InlineData(JinnyScreen.m_iGrade2, 3)]
    [InlineData(JinnyScreen.m_iGrade4, 4)]
    [InlineData(JinnyScreen.m_iGrade6, 5)]
    public void A_grade_shows_its_open_enchant_lines_and_an_id_without_a_row_reads_a_dash(int iID, int iLines)
    {
        using var s = new JinnyScreen(c =>
        {
            JinnyScreen.Own(c, iID, 10);
            // The record exists only once the jinny is owned, so the id can be set only after that
            // call.
            c.m_dicJinnyInfo![iID].m_iEnchantID1 = 987654;
        });
        Assert.Equal(iLines, s.Popup.m_arrayEnchantLines.Count(l => l!.activeSelf));
        Assert.All(s.Popup.m_arrayEnchantLabels, l => Assert.Equal("-", l!.text));
    }

    [Fact]
    public void A_line_with_an_enchant_row_shows_grade_stat_and_percent()
    {
        // Filled inside the callback, because the enchant table can be read only when the game
        // runs, and kept outside it for the checks below.
        G_CharacterJinnyEnchantData? option = null;
        using var s = new JinnyScreen(c =>
        {
            option = G_GlobalDataMGR.a_instance.GetTable<G_GlobalDataTable>(GT_DataTable.CharacterJinnyEnchant, out var rows)
                ? rows!.Values.OfType<G_CharacterJinnyEnchantData>().First() : null;
            JinnyScreen.Own(c, JinnyScreen.m_iGrade1, 10);
            // The second enchant id belongs to the label at index 1.
            c.m_dicJinnyInfo![JinnyScreen.m_iGrade1].m_iEnchantID2 = option!.a_iID;
        });
        string text = s.Popup.m_arrayEnchantLabels[1]!.text;
        Assert.StartsWith("[" + s.Popup.GetJinnyEnchantGradeColor(option!.a_eGrade) + "]" + option.a_eGrade + " ", text);
        // The stored value is a fraction: 0.05 becomes 5.0001 and is shown as +5%. The small
        // addition has to match the one in the expected text's rounding to a whole number.
        Assert.EndsWith("+" + (option.a_fValue * 100f + 0.0001f).ToString("n0", CultureInfo.InvariantCulture) + "%", text);
    }

    /// <summary>
    /// Levels 60 and 40 sum to 100; over-levels do not count. The expected 5 and 1 percent come to
    /// 0.05 and 0.01 for each level of the total.
    /// </summary>
    [Fact]
    public void The_total_level_box_shows_the_sum_and_its_bonuses_per_level()
    {
        using var s = new JinnyScreen(c =>
        {
            JinnyScreen.Own(c, JinnyScreen.m_iGrade1, 60, 1);
            JinnyScreen.Own(c, JinnyScreen.m_iGrade2, 40);
        });
        Assert.Equal(100, s.Popup.m_iTotalLevel);
        Assert.Equal(F("text_key_jinny_total_level", 100), s.Popup.m_vTotalLevelLabel!.text);
        Assert.Equal(F("text_key_jinny_total_status", G_Text.Get("text_key_defense_penetration"), 5f), s.Popup.m_vTotalStatusLabel1!.text);
        Assert.Equal(F("text_key_jinny_total_status", G_Text.Get("text_key_gain_wog"), 1f), s.Popup.m_vTotalStatusLabel2!.text);
    }
}
