/*
 * Covers the relic popup as a whole: the order of the grid, selection, merge all, summoning, and
 * what a cell displays. RelicScreen opens the popup with the seeded relics, and the tests compare
 * its cells with the relic records and the wallet. Relic ids carry the grade in the tens digit and
 * the group in the last one, which the lookups by id / 10 depend on. Summon tests first bring the
 * rubies to an exact amount by adding the difference to the current balance.
 */
namespace Game.Tests.UI.Relic;

public sealed class RelicPopupTests
{
    /// <summary>
    /// Builds the id from its digits: grade 3, group 1 gives 57031.
    /// </summary>
    private static int Id(int iGrade, int iGroup) => 57000 + iGrade * 10 + iGroup;

    [Fact]
    public void Four_groups_of_five_grades_make_five_lines_of_four_with_the_top_grade_first()
    {
        using var s = new RelicScreen();
        var cells = s.Popup.GridCells().Select(c => (c.a_vRelicData!.a_iGrade, c.a_vRelicData.a_iGroup)).ToArray();
        var expected = Enumerable.Range(0, 5).SelectMany(line => Enumerable.Range(1, 4).Select(g => (5 - line, g))).ToArray();
        Assert.Equal(expected, cells);
        Assert.Equal(4, s.Popup.m_vInvenGrid!.maxPerLine);
        Assert.All(s.Popup.GridCells(), c => Assert.True(c.m_vNotGained!.activeSelf));
    }

    [Fact]
    public void A_grade_missing_one_group_moves_the_cells_after_it_up_one_place()
    {
        // Takes group 2 out of grade 3, so 57032 gets no cell and no gap is left in its place.
        using var s = new RelicScreen(bOwnDesignData: true,
            vChangeDesign: () => ((Dictionary<int, G_CharacterRelicData>)G_CharacterRelicData.GetRelicGradeData(3)!).Remove(2));
        var ids = s.Popup.GridCells().Select(c => c.a_vRelicData!.a_iID).ToList();
        Assert.Equal(19, ids.Count);
        int at = ids.IndexOf(Id(3, 1));
        Assert.Equal(8, at);
        Assert.Equal(Id(3, 3), ids[at + 1]);
        // Grades 5 and 4 fill places 0 to 7 and the three cells left in grade 3 fill 8 to 10, so
        // grade 2 begins at 11 instead of 12.
        Assert.Equal(Id(2, 1), ids[11]);
    }

    [Fact]
    public void Tapping_an_equipped_slot_selects_its_cell_and_a_second_tap_there_clears_it_and_hides_the_page()
    {
        using var s = new RelicScreen(r => r.UpdateRelicInfo(57051, 1, 1));
        var host = s.F.Battle.Host;
        var slot = s.Popup.m_vEquippedSlots[0]!;
        // Nothing is equipped by the test: owning a single relic is enough to fill the first slot,
        // and the second stays hidden.
        Assert.True(slot.gameObject.activeSelf);
        Assert.False(s.Popup.m_vEquippedSlots[1]!.gameObject.activeSelf);
        host.Click(RelicScreen.In(slot, "BtnSelectItem"));
        Assert.Equal(57051, s.Popup.m_vInvenSelectItem!.a_vRelicData!.a_iID);
        Assert.True(s.Popup.m_vPageInfo!.gameObject.activeSelf);
        Assert.True(s.Popup.m_vSelectInfoBody!.activeSelf);
        // This tap lands on the grid cell, not on the slot, yet clears the selection, because the
        // slot had selected that same relic.
        host.Click(RelicScreen.In(s.Cell(57051), "BtnSelectItem"));
        Assert.Null(s.Popup.m_vInvenSelectItem);
        Assert.False(s.Popup.m_vPageInfo.gameObject.activeSelf);
        Assert.True(s.Popup.m_vNotSelectLabel!.activeSelf);
    }

    [Fact]
    public void Merge_all_merges_a_relic_at_its_maximum_as_often_as_its_spares_allow_and_keeps_one()
    {
        // Grade F merges cost 5 copies: 11 copies give two merges and keep the one in use.
        using var s = new RelicScreen(r => r.UpdateRelicInfo(57011, 11, 100));
        RelicScreen.Backend.FLAG_UPDATE_USER_RELIC_DB = false;
        s.Popup.ProcessCombineAll();
        Assert.Equal(1, s.Relics.GetRelicInfo(57011)!.m_iCount);
        // Adds up counts rather than records, since both merges may give the same relic.
        int gained = s.Relics.a_dicRelicInfo.Values.Where(r => r.m_iID / 10 == 5702).Sum(r => r.m_iCount);
        Assert.Equal(2, gained);
        Assert.True(RelicScreen.Backend.FLAG_UPDATE_USER_RELIC_DB);
        // Each grade 2 cell must agree with the records, whichever relics the merges happened to
        // give.
        Assert.All(s.Popup.GridCells().Where(c => c.a_vRelicData!.a_iGrade == 2),
            c => Assert.Equal(s.Relics.GetRelicInfo(c.a_vRelicData!.a_iID) is null, c.m_vNotGained!.activeSelf));

        // Only the kept copy is left, so a second run has nothing to merge and says so.
        s.Popup.ProcessCombineAll();
        Assert.Equal(G_Text.Get("text_key_relic_merge_all_fail"), s.LastToast);
    }

    [Fact]
    public void While_the_summon_result_shows_close_does_nothing()
    {
        using var s = new RelicScreen();
        var wallet = s.F.Users.a_vUserCurrencyData;
        wallet.UpdateCurrency(GT_CurrencyType.Ruby, 150 - wallet.GetCurrencyAmount(GT_CurrencyType.Ruby), null, false);
        s.F.Battle.Host.Click("BtnSummon1");
        // One summon costs 100 rubies and grants 10 relic copies, as the next check counts.
        Assert.Equal(50, (int)wallet.GetCurrencyAmount(GT_CurrencyType.Ruby));
        Assert.Equal(10, s.Relics.a_dicRelicInfo.Values.Sum(r => r.m_iCount));
        var level = s.F.Users.a_vUserShopData.GetSummonInfo(GT_SummonTabType.Relic);
        // The summon adds 10 experience, but a level gained on the way may change that figure, so
        // a higher level is accepted too.
        Assert.True(level.m_iExp == 10 || level.m_iLevel > 1);
        var summon = s.Popup.m_vSummonRewardPopup!;
        Assert.True(summon.gameObject.activeSelf);
        // The lit cells are counted against distinct relics, not copies, as duplicates share a
        // cell.
        Assert.Equal(s.Relics.a_dicRelicInfo.Count, s.Popup.GridCells().Count(c => !c.m_vNotGained!.activeSelf));

        s.Popup.OnBtnClose();
        Assert.True(s.Hub.a_vRelicPopup!.gameObject.activeSelf);
        // A press during the reveal skips it; once it is finished the next press closes.
        summon.OnBtnClose();
        Assert.True(s.F.Battle.RunUntil(summon.IsFinish, 10));
        summon.OnBtnClose();
        Assert.False(summon.gameObject.activeSelf);
        s.Popup.OnBtnClose();
        Assert.False(s.Popup.gameObject.activeSelf);
    }

    [Fact]
    public void Summon_presses_less_than_half_a_second_apart_pay_for_one_summon()
    {
        using var s = new RelicScreen();
        // Stops the clock from moving by itself, so the presses are spaced only by the Advance
        // calls.
        s.F.Battle.Host.AdvanceWallClock = false;
        var wallet = s.F.Users.a_vUserCurrencyData;
        wallet.UpdateCurrency(GT_CurrencyType.Ruby, 1000 - wallet.GetCurrencyAmount(GT_CurrencyType.Ruby), null, false);
        s.Popup.OnBtnSummon1();
        s.F.Battle.Host.Clock.Advance(TimeSpan.FromSeconds(0.4));
        // Comes 0.4 seconds after the first press and is refused although it is the other summon
        // button, so both share one wait.
        s.Popup.OnBtnSummon2();
        Assert.Equal(900, (int)wallet.GetCurrencyAmount(GT_CurrencyType.Ruby));
        s.F.Battle.Host.Clock.Advance(TimeSpan.FromSeconds(0.1));
        // Exactly 0.5 seconds after the first press, which is enough. It also shows that the
        // refused press did not start the wait anew.
        s.Popup.OnBtnSummon1();
        Assert.Equal(800, (int)wallet.GetCurrencyAmount(GT_CurrencyType.Ruby));
    }

    [Fact]
    public void A_summon_without_the_rubies_takes_nothing_and_opens_nothing()
    {
        using var s = new RelicScreen();
        var wallet = s.F.Users.a_vUserCurrencyData;
        // One ruby short of the price of the smaller summon.
        wallet.UpdateCurrency(GT_CurrencyType.Ruby, 99 - wallet.GetCurrencyAmount(GT_CurrencyType.Ruby), null, false);
        s.Popup.OnBtnSummon1();
        Assert.Equal(99, (int)wallet.GetCurrencyAmount(GT_CurrencyType.Ruby));
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), s.LastToast);
        // The summon popup may never have been created or may be destroyed already; both count as
        // not shown, and only a live one is asked whether it is active.
        Assert.False(s.Popup.m_vSummonRewardPopup is { IsDestroyed: false } shown && shown.gameObject.activeSelf);
        Assert.Empty(s.Relics.a_dicRelicInfo);
    }

    [Theory]
    [InlineData(1, false, "")]
    [InlineData(4, true, "x 3")]
    public void A_cell_shows_the_spare_copies_only(int count, bool shown, string text)
    {
        using var s = new RelicScreen(r => r.UpdateRelicInfo(57011, count, 2));
        var cell = s.Cell(57011);
        Assert.Equal(shown, cell.m_vCountLabel!.gameObject.activeSelf);
        if (shown) Assert.Equal(text, cell.m_vCountLabel.text);
        Assert.False(cell.m_vNotGained!.activeSelf);
        Assert.Equal(StringFormatterText("text_key_level_format", 2), cell.m_vLevelLabel!.text);
    }

    private static string StringFormatterText(string key, object value) => Game.Core.StringFormatter.Format(G_Text.Get(key), value);

    [Fact]
    public void Grade_U_draws_in_its_colour_lightened_to_read_with_the_fifth_frame()
    {
        using var s = new RelicScreen();
        var cell = s.Cell(57051);
        Assert.Equal("badge_pattern_05", cell.m_vGradeSprite!.spriteName);
        Assert.Equal("FF00DB", G_UIRelicItemCell.GetGradeColor(5));
        // The grade's pink, lightened toward white until it reads on the cell's dark panel.
        var name = cell.m_vNameLabel!.color;
        Assert.True(Engine.Art.Palette.Contrast(name, Engine.Art.Palette.PanelTop) >= 4.5, name.ToHexRgb());
        // Mixing FF00DB with white leaves the full red as it is and lifts green above 0 while blue
        // stays ahead of it, so these two checks confirm that the hue is kept.
        Assert.Equal(1f, name.r);
        Assert.True(name.b > name.g && name.g > 0, name.ToHexRgb());
        Assert.Equal(name, cell.m_vGradeLabel!.color);
        Assert.Equal("U", cell.m_vGradeLabel!.text);
        Assert.Equal("badge_pattern_01", G_UIRelicItemCell.GetRelicGradeSprite(1));
        // Grade 6 lies past the last grade and falls back to white.
        Assert.Equal("FFFFFF", G_UIRelicItemCell.GetGradeColor(6));
        // The name checks above compare only strings; this one makes sure that the atlas really
        // holds the fifth frame.
        Assert.True(Engine.UI.UIAtlas.Default.HasSprite("badge_pattern_05"));
    }
}
