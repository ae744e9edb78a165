/*
 * Checks badge synthesis, in which four badges of one grade pay for one draw from the rewards. A
 * test adds badges to a fresh BadgeScreen, opens the popup through Open, moves materials from the
 * inventory list to the target list by cell or by auto select, and then synthesizes. The roll is a
 * delegate on the popup, so a test fixes the outcome and compares it with the drawn reward ids,
 * the remaining inventory and the save flags.
 */
namespace Game.Tests.UI.Badge;

public sealed class BadgeSynthesisTests
{
    /// <summary>
    /// The roll can be replaced only once the popup exists, so that comes after the click. The
    /// default of 0 makes a draw on the lower tabs succeed.
    /// </summary>
    private static G_UIBadgeSynthesisPopup Open(BadgeScreen s, int r = 0)
    {
        s.Popup.OnUpdateBadgeList(false);
        s.Host.Click(s.Named(s.Popup.gameObject, "BtnSynthesis"));
        var popup = s.Popup.m_vSynthesisPopup!;
        popup.m_vRandomIndex = _ => r;
        return popup;
    }

    /// <summary>
    /// Sorted, because the badges come out of a dictionary and the tests compare the whole
    /// sequence.
    /// </summary>
    private static int[] Grades(BadgeScreen s, GT_BadgeType t = GT_BadgeType.Adventurer) =>
        s.Equip.m_dicBadgeInfo[t].Values.Select(b => b.m_iGrade).Order().ToArray();

    [Fact]
    public void Seven_materials_make_one_badge_of_the_first_four_chosen()
    {
        using var s = new BadgeScreen();
        for (int pk = 1; pk <= 7; pk++) s.Add(pk, 0);
        var popup = Open(s);
        // Seven materials pay for 7 / 4 = 1 draw, hence the x1 label. The order of choosing
        // matters: 7, 5, 3 and 1 go in first and are spent, while 2, 4 and 6 return to the
        // inventory list.
        foreach (int pk in new[] { 7, 5, 3, 1, 2, 4, 6 }) popup.AddTargetList(s.ListCell(popup, pk));
        Assert.Equal("x1", popup.m_vTargetCountLabel!.text);
        s.Host.Click(s.Named(popup.gameObject, "BtnSynthesis"));
        s.OpenBox()!.OnBtnConfirm();
        Assert.Equal(new[] { 2, 4, 6 }, s.Equip.GetBadgeGradeInventory(GT_BadgeType.Adventurer, 0, false).Select(b => b.m_iPK).Order());
        Assert.Equal(new[] { 2, 4, 6 }, popup.m_vInvenBadgeList.Select(b => b.m_iPK).Order());
        Assert.Empty(popup.m_vTargetBadgeList);
        // Three unspent materials of grade 0, plus the grade 1 badge won with roll 0.
        Assert.Equal(new[] { 0, 0, 0, 1 }, Grades(s));
        Assert.True(BadgeScreen.Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB);
        Assert.True(s.Users.a_vUserLocalData.m_bBadgeFlag);
    }

    [Fact]
    public void Eight_legend_materials_on_the_ancient_tab_give_one_entry_of_two_without_a_roll()
    {
        using var s = new BadgeScreen();
        for (int pk = 1; pk <= 8; pk++) s.Add(pk, 3);
        var popup = Open(s);
        popup.m_vRandomIndex = _ => throw new InvalidOperationException("the upper tabs do not roll");
        s.Host.Click(s.Named(popup.gameObject, "BtnTabAncient"));
        popup.OnBtnAutoSelect();
        popup.Synthesize();
        // Eight materials give two draws of the same reward. The reward list merges them into one
        // entry with count 2, while two separate badges of grade 4 are stored.
        Assert.Equal(new[] { 1000249, 1000249 }, popup.m_vLastDraws);
        var entry = Assert.Single(popup.a_vLastRewards!);
        Assert.Equal(2, (int)entry.m_iCount);
        Assert.Equal(new[] { 4, 4 }, Grades(s));
    }

    [Fact]
    public void Locked_and_preset_badges_are_never_candidates_levelled_ones_are_and_auto_select_takes_them()
    {
        using var s = new BadgeScreen();
        s.Add(1, 1).m_iLockState = 1;
        s.Add(2, 1).m_arrayEquipPresetState[4] = 1;
        s.Add(3, 1, iLevel: 7, iOver: 1, iSlots: 3);
        s.Add(4, 1);
        // The unique tab takes grade 1, so this badge is left out for its grade and not for its
        // state.
        s.Add(5, 0);
        var popup = Open(s);
        s.Host.Click(s.Named(popup.gameObject, "BtnTabUnique"));
        Assert.Equal(new[] { 3, 4 }, popup.m_vInvenBadgeList.Select(b => b.m_iPK).Order());
        s.Host.Click(s.Named(popup.gameObject, "BtnAutoSelect"));
        Assert.Equal(new[] { 3, 4 }, popup.m_vTargetBadgeList.Select(b => b.m_iPK).Order());
        Assert.Empty(popup.m_vInvenBadgeList);
    }

    [Fact]
    public void The_same_tab_again_keeps_the_materials_another_tab_drops_them()
    {
        using var s = new BadgeScreen();
        for (int pk = 1; pk <= 3; pk++) s.Add(pk, 0);
        var popup = Open(s);
        popup.OnBtnAutoSelect();
        // The popup opens on the rare tab, so this click picks the tab already shown and leaves
        // the targets alone.
        s.Host.Click(s.Named(popup.gameObject, "BtnTabRare"));
        Assert.Equal(3, popup.m_vTargetBadgeList.Count);
        s.Host.Click(s.Named(popup.gameObject, "BtnTabLegend"));
        Assert.Empty(popup.m_vTargetBadgeList);
        s.Host.Click(s.Named(popup.gameObject, "BtnTabRare"));
        Assert.Equal(3, popup.m_vInvenBadgeList.Count);
        popup.OnBtnAutoSelect();
        popup.ReturnInvenList(s.ListCell(popup, 2));
        Assert.Equal(2, Assert.Single(popup.m_vInvenBadgeList).m_iPK);
        // Returning one of three targets leaves 2 of the 4 needed, and a short count is shown in
        // red.
        Assert.Equal("[FF0000]2/4[-]", popup.m_vMaterialCountLabel!.text);
    }

    /// <summary>
    /// The limit is 60 + 10 * tab and still succeeds itself: on tab 1 a roll of 70 wins and 71
    /// fails. A failure on tab 2 yields 1000245, the same reward as a success on tab 1.
    /// </summary>
    [Theory]
    [InlineData(GT_BadgeType.Adventurer, 1, 70, 1000245)]
    [InlineData(GT_BadgeType.Adventurer, 1, 71, 1000246)]
    [InlineData(GT_BadgeType.Adventurer, 2, 80, 1000247)]
    [InlineData(GT_BadgeType.Adventurer, 2, 81, 1000245)]
    [InlineData(GT_BadgeType.Adventurer, 3, 90, 1000248)]
    [InlineData(GT_BadgeType.Adventurer, 3, 91, 1000247)]
    [InlineData(GT_BadgeType.Honor, 1, 70, 1000252)]
    [InlineData(GT_BadgeType.Honor, 1, 99, 1000253)]
    public void The_lower_tabs_succeed_up_to_their_threshold(GT_BadgeType type, int tab, int r, int reward)
    {
        using var s = new BadgeScreen();
        for (int pk = 1; pk <= 4; pk++) s.Add(pk, tab - 1, eType: type);
        if (type == GT_BadgeType.Honor) s.Popup.OnBtnTabBadgeSpecial();
        var popup = Open(s, r);
        string[] tabs = { "BtnTabRare", "BtnTabUnique", "BtnTabLegend" };
        s.Host.Click(s.Named(popup.gameObject, tabs[tab - 1]));
        Assert.Contains((60 + 10 * tab).ToString(System.Globalization.CultureInfo.InvariantCulture), popup.m_vTargetRatioLabel!.text);
        popup.OnBtnAutoSelect();
        popup.Synthesize();
        Assert.Equal(new[] { reward }, popup.m_vLastDraws);
        // Success gives the tab's grade, failure a badge of the material grade.
        int grade = r <= 60 + 10 * tab ? tab : tab - 1;
        Assert.Equal(new[] { grade }, Grades(s, type));
    }

    [Fact]
    public void Fewer_than_four_materials_are_refused_with_the_toast()
    {
        using var s = new BadgeScreen();
        for (int pk = 1; pk <= 3; pk++) s.Add(pk, 0);
        var popup = Open(s);
        popup.OnBtnAutoSelect();
        // Drops flags raised during set-up, so the last assertion speaks only for the refused
        // synthesis.
        BadgeScreen.ClearFlags();
        popup.Synthesize();
        Assert.Equal(StringFormatter.Format(G_Text.Get("text_key_not_enough_target_badge_for_synthesis"), 4), s.LastToast);
        Assert.Equal(3, s.Equip.GetInventoryItemCount(GT_BadgeType.Adventurer));
        Assert.False(BadgeScreen.Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB);
    }

    [Fact]
    public void A_result_without_reward_rows_removes_nothing()
    {
        using var s = new BadgeScreen(bOwnDesignData: true);
        G_RewardDataClass.GetGroupedRewardList(1000246)!.Clear();
        for (int pk = 1; pk <= 8; pk++) s.Add(pk, 0);
        var popup = Open(s);
        // The first draw succeeds, the second fails into the reward that has no rows.
        int draw = 0;
        popup.m_vRandomIndex = _ => draw++ == 0 ? 0 : 99;
        popup.OnBtnAutoSelect();
        popup.Synthesize();
        // All eight stay, even the four whose draw had a valid reward, so rewards have to be
        // resolved for the whole batch before a material is removed.
        Assert.Equal(8, s.Equip.GetInventoryItemCount(GT_BadgeType.Adventurer));
        Assert.Equal(G_Text.Get("text_key_not_ready"), s.LastToast);
    }
}
