/*
 * Checks the popup that dismantles badges for WorldBossSoul: which badges it lists, how they are
 * chosen and what they pay. Tests add badges through BadgeScreen, open the popup with Open, choose
 * cells by hand or with select-all, and then dismantle. Choices are held as badge keys, so a badge
 * can change or vanish between choosing and dismantling, and one test covers that gap.
 */
namespace Game.Tests.UI.Badge;

public sealed class BadgeDismantleTests
{
    /// <summary>
    /// Call it after adding the badges: the list is refreshed first so that the badge popup knows
    /// them, and the frame stepped after the click comes before the dismantle popup is read.
    /// </summary>
    private static G_UIBadgeDismantlePopup Open(BadgeScreen s)
    {
        s.Popup.OnUpdateBadgeList(false);
        s.Host.Click(s.Named(s.Popup.gameObject, "BtnDismantle"));
        s.Host.Step();
        return s.Popup.m_vDismantlePopup!;
    }

    /// <summary>
    /// Each badge left out breaks one condition: 2 is locked, 3 is equipped in a preset and 4 is of
    /// grade 5. Badge 5 shows that a raised level does not keep a badge off the list.
    /// </summary>
    [Fact]
    public void Only_free_undead_badges_are_listed()
    {
        using var s = new BadgeScreen();
        s.Add(1, 6);
        s.Add(2, 6).m_iLockState = 1;
        s.Add(3, 6).m_arrayEquipPresetState[1] = 1;
        s.Add(4, 5);
        s.Add(5, 6, iLevel: 3);
        var popup = Open(s);
        Assert.Equal(new[] { 1, 5 }, popup.m_vInvenBadgeList.Select(b => b.m_iPK).Order());
    }

    /// <summary>
    /// Badges 1 and 2 pass both filters; 3 has three slots against a limit of 2, and 4 is upgraded.
    /// Badge 5 fails both but was picked by hand and confirmed earlier, so select-all must add to
    /// the choice and not replace it.
    /// </summary>
    [Fact]
    public void Select_all_with_the_filter_and_limit_2_keeps_the_hand_picked_badges_and_never_asks()
    {
        using var s = new BadgeScreen();
        s.Add(1, 6, iSlots: 1);
        s.Add(2, 6, iSlots: 2);
        s.Add(3, 6, iSlots: 3);
        s.Add(4, 6, iLevel: 2, iSlots: 1);
        s.Add(5, 6, iLevel: 4, iSlots: 5);
        var popup = Open(s);
        popup.OnUpdateSelectBadge(s.ListCell(popup, 5));
        s.OpenBox()!.OnBtnConfirm();
        s.Host.Step();
        s.Host.Click(s.Named(popup.gameObject, "BtnFilterExcludeUpgraded"));
        popup.m_vFilterSlotCount!.SelectDropdownItem(2);
        Assert.Equal(StringFormatter.Format(G_Text.Get("text_key_limit_count_format"), 2), popup.m_vFilterSlotCountLabel!.text);
        s.Host.Click(s.Named(popup.gameObject, "BtnSelectAll"));
        Assert.Null(s.OpenBox());
        Assert.Equal(new[] { 1, 2, 5 }, popup.m_vSelectedBadgePK.Order());
        Assert.True(s.ListCell(popup, 1).a_bCheck);
        Assert.False(s.ListCell(popup, 3).a_bCheck);
    }

    /// <summary>
    /// The range grows by 5 to 30 per badge, so three show 3 * 5 = 15 to 3 * 30 = 90. The payment
    /// is random within it, so the balance is compared with the amount the popup reports having
    /// paid.
    /// </summary>
    [Fact]
    public void Three_chosen_badges_show_15_to_90_and_pay_within_it()
    {
        using var s = new BadgeScreen();
        for (int pk = 1; pk <= 4; pk++) s.Add(pk, 6);
        var popup = Open(s);
        for (int pk = 1; pk <= 3; pk++) popup.OnUpdateSelectBadge(s.ListCell(popup, pk));
        Assert.Equal("x3", popup.m_vSelectCountLabel!.text);
        Assert.Equal("x15~90", popup.m_vDismantleRewardLabel!.text);
        var before = s.Amount(GT_CurrencyType.WorldBossSoul);
        BadgeScreen.ClearFlags();
        s.Host.Click(s.Named(popup.gameObject, "BtnDismantle"));
        s.OpenBox()!.OnBtnConfirm();
        Assert.InRange(popup.a_iLastPayment, 15, 90);
        Assert.Equal(before + popup.a_iLastPayment, s.Amount(GT_CurrencyType.WorldBossSoul));
        // Badge 4 was not chosen and must be the one left.
        Assert.Equal(4, Assert.Single(s.Equip.m_dicBadgeInfo[GT_BadgeType.Adventurer].Values).m_iPK);
        Assert.True(BadgeScreen.Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB);
        Assert.True(BadgeScreen.Backend.FLAG_UPDATE_USER_CURRENCY_DB);
        Assert.True(s.Users.a_vUserLocalData.m_bBadgeFlag);
        Assert.Empty(popup.m_vSelectedBadgePK);
        Assert.Equal("x0~0", popup.m_vDismantleRewardLabel.text);
    }

    [Fact]
    public void A_chosen_badge_gone_meanwhile_is_skipped_and_not_paid()
    {
        using var s = new BadgeScreen();
        s.Add(1, 6);
        s.Add(2, 6);
        var popup = Open(s);
        popup.OnBtnSelectAll();
        // Both badges are already chosen when one is removed and the other locked, so the
        // dismantle has to look each key up again. Calling it directly skips the button and its
        // question; nothing may be paid and the locked badge must survive.
        s.Equip.RemoveBadge(GT_BadgeType.Adventurer, 1);
        s.Equip.GetBadge(GT_BadgeType.Adventurer, 2)!.m_iLockState = 1;
        var before = s.Amount(GT_CurrencyType.WorldBossSoul);
        popup.Dismantle();
        Assert.Equal(before, s.Amount(GT_CurrencyType.WorldBossSoul));
        Assert.NotNull(s.Equip.GetBadge(GT_BadgeType.Adventurer, 2));
    }

    /// <summary>
    /// With nothing chosen the request ends at the toast, before any question is asked. Closing
    /// must also clear the parent's reference to the popup.
    /// </summary>
    [Fact]
    public void An_empty_selection_only_toasts()
    {
        using var s = new BadgeScreen();
        s.Add(1, 6);
        var popup = Open(s);
        popup.OnBtnDismantle();
        Assert.Equal(G_Text.Get("text_key_select_decomposition_target"), s.LastToast);
        Assert.Null(s.OpenBox());
        popup.OnBtnClose();
        Assert.Null(s.Popup.m_vDismantlePopup);
    }
}
