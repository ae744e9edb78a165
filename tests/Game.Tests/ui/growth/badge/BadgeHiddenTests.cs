/*
 * Tests the reroll of a badge's hidden options, which runs in two steps: a paid reroll leaves its
 * result pending in the user's badge custom data, then ConfirmSelectPrev keeps the old options or
 * ConfirmSelectAfter takes the new ones. Rolled makes a badge with first options and Open shows
 * the popup for it through the hub. Locks and reroll counts are read from the same custom data, so
 * they outlive a popup. While a result is pending, NeedToSelectStatus is true and the popup can't
 * be closed.
 */
namespace Game.Tests.UI.Badge;

public sealed class BadgeHiddenTests
{
    /// <summary>
    /// The popup is searched for anew after the hub call, so a test that opens a second one gets
    /// that one and not a destroyed predecessor.
    /// </summary>
    private static G_UIBadgeHiddenSettingPopup Open(BadgeScreen s, G_SimpleBadgeInfo badge)
    {
        s.Hub.OnShowBadgeHiddenSettingPopup(badge, null);
        return s.HiddenPopup()!;
    }

    /// <summary>
    /// The grade sets how many options InitializeGetFirst can fill: the tests count on two at grade
    /// 1 and three at grade 3.
    /// </summary>
    private static G_SimpleBadgeInfo Rolled(BadgeScreen s, int pk, int grade)
    {
        var badge = s.Add(pk, grade);
        badge.InitializeGetFirst();
        return badge;
    }

    [Fact]
    public void Two_option_slots_with_one_lock_cost_100_and_two_locks_show_150_but_are_refused()
    {
        using var s = new BadgeScreen();
        var popup = Open(s, Rolled(s, 1, 1));
        s.SetAmount(GT_CurrencyType.WorldBossSoul, 1000);
        popup.OnBtnChangeLockState(popup.m_arrLockPrev[0]!);
        Assert.Equal(100, popup.CalcHiddenSettingCost());
        popup.OnBtnChangeLockState(popup.m_arrLockPrev[1]!);
        // The price looks only at the number of locks, 50 x (2 + 1) = 150, though this badge has
        // just two options and both are locked. The refusal comes from ConfirmReroll, which must
        // stop before it pays or leaves a result.
        Assert.Equal(150, popup.CalcHiddenSettingCost());
        popup.ConfirmReroll();
        Assert.Equal(G_Text.Get("text_key_not_support_all_lock"), s.LastToast);
        Assert.Equal(1000, (int)s.Amount(GT_CurrencyType.WorldBossSoul));
        Assert.False(G_UIBadgeHiddenSettingPopup.NeedToSelectStatus);
    }

    [Fact]
    public void Three_locks_of_three_show_0_and_are_refused()
    {
        using var s = new BadgeScreen();
        var popup = Open(s, Rolled(s, 1, 3));
        for (int i = 0; i < 3; i++) popup.OnBtnChangeLockState(popup.m_arrLockPrev[i]!);
        // Three locks are priced 0 rather than 200, so the refusal must not depend on the balance.
        Assert.Equal(0, popup.CalcHiddenSettingCost());
        popup.ConfirmReroll();
        Assert.Equal(G_Text.Get("text_key_not_support_all_lock"), s.LastToast);
    }

    [Fact]
    public void The_tenth_reroll_is_accepted_the_eleventh_is_sold_out_and_another_badge_keeps_ten()
    {
        using var s = new BadgeScreen();
        var badge = Rolled(s, 1, 3);
        var other = Rolled(s, 2, 3);
        var popup = Open(s, badge);
        s.SetAmount(GT_CurrencyType.WorldBossSoul, 10_000);
        // Each round has to settle its result before the next reroll; ten rounds without locks
        // cost 10 x 50 = 500.
        for (int i = 0; i < 10; i++)
        {
            popup.ConfirmReroll();
            Assert.True(G_UIBadgeHiddenSettingPopup.NeedToSelectStatus);
            popup.ConfirmSelectPrev();
        }
        Assert.Equal(10_000 - 500, (int)s.Amount(GT_CurrencyType.WorldBossSoul));
        // 9,500 is still there, so this refusal is about the count and not the money.
        popup.ConfirmReroll();
        Assert.Equal(G_Text.Get("text_key_hidden_stat_reset_soldout"), s.LastToast);
        Assert.Equal(10_000 - 500, (int)s.Amount(GT_CurrencyType.WorldBossSoul));
        // The count is kept per badge: ten rerolls on badge 1 leave badge 2 with its full ten.
        Assert.Equal(10, s.Custom.GetBadgeHiddenRerollLeftCount(other));
    }

    [Fact]
    public void A_pending_result_blocks_closing_and_comes_back_with_the_badge_popup_after_a_restart()
    {
        using var s = new BadgeScreen();
        var badge = Rolled(s, 4, 3);
        var popup = Open(s, badge);
        s.SetAmount(GT_CurrencyType.WorldBossSoul, 100);
        BadgeScreen.ClearFlags();
        // The button asks through a message box first, while the other tests call ConfirmReroll
        // and skip the question.
        popup.OnBtnChangeHiddenStatus();
        s.OpenBox()!.OnBtnConfirm();
        Assert.Equal(50, (int)s.Amount(GT_CurrencyType.WorldBossSoul));
        Assert.True(BadgeScreen.Backend.FLAG_UPDATE_USER_BADGE_CUSTOM_DB);
        Assert.True(BadgeScreen.Backend.a_bSaveFlag);
        // Tries the close button and the back key, with a step after each so that a destruction
        // put off to the frame would show in IsDestroyed.
        popup.OnBtnClose();
        s.Host.Step();
        G_UIBase.ProcessBackKey();
        s.Host.Step();
        Assert.False(popup.IsDestroyed);

        // What a restart reads back: the pending badge and result are in the stored row.
        var stored = s.Users.LoadUserBadgeCustomData();
        Assert.Equal((1, 4), (stored.m_iBadgeHiddenSettingLastType, stored.m_iBadgeHiddenSettingLastPK));
        // Destroys the object directly because the normal close is blocked; closing and reopening
        // the badge popup then plays the part of a restart.
        EngineObject.Destroy(popup.gameObject);
        s.Host.Step();
        s.Popup.OnBtnClose();
        s.Host.Step();
        s.Hub.OnBtnShowBadgePopup(null);
        // Nobody asked for the hidden popup here: opening the badge popup has to bring it back
        // from the pending key 4, in select mode and with its box.
        var again = s.HiddenPopup()!;
        Assert.Equal(4, again.a_vBadgeInfo!.m_iPK);
        Assert.True(again.m_vSelectMode!.activeSelf);
        Assert.NotNull(s.OpenBox());
    }

    [Fact]
    public void Keeping_leaves_the_badge_and_taking_changes_it_with_the_stats_only_when_equipped()
    {
        using var s = new BadgeScreen();
        var badge = Rolled(s, 1, 3);
        // Copied, so that a change made inside the badge's own array can't alter the expected
        // values.
        var before = badge.m_arrayHiddenID.ToArray();
        var popup = Open(s, badge);
        s.SetAmount(GT_CurrencyType.WorldBossSoul, 1000);
        popup.OnBtnChangeLockState(popup.m_arrLockPrev[0]!);
        popup.ConfirmReroll();
        // A locked slot carries its old option over into the pending result.
        Assert.Equal(before[0], s.Custom.m_arrBadgeHiddenSettingID[0]);
        popup.ConfirmSelectPrev();
        Assert.Equal(before, s.Equip.GetBadge(GT_BadgeType.Adventurer, 1)!.m_arrayHiddenID);
        // Keeping the old options still uses up the reroll: 10 - 1 = 9.
        Assert.Equal(9, s.Custom.GetBadgeHiddenRerollLeftCount(badge));

        popup.ConfirmReroll();
        var pending = s.Custom.m_arrBadgeHiddenSettingID.ToArray();
        BadgeScreen.ClearFlags();
        popup.ConfirmSelectAfter();
        Assert.Equal(pending, s.Equip.GetBadge(GT_BadgeType.Adventurer, 1)!.m_arrayHiddenID);
        // Slot 0 was not locked again, so this shows that the lock outlasts the first choice.
        Assert.Equal(before[0], pending[0]);
        Assert.False(G_UIBadgeHiddenSettingPopup.NeedToSelectStatus);
        Assert.True(BadgeScreen.Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB);
    }

    [Fact]
    public void A_slot_whose_group_is_0_stays_empty_and_opening_with_nothing_pending_clears_the_locks()
    {
        using var s = new BadgeScreen();
        var badge = Rolled(s, 1, 1);
        var popup = Open(s, badge);
        s.SetAmount(GT_CurrencyType.WorldBossSoul, 1000);
        popup.ConfirmReroll();
        // A badge of grade 1 has no third option, so index 2 must stay 0 instead of receiving a
        // drawn ID.
        Assert.Equal(0, s.Custom.m_arrBadgeHiddenSettingID[2]);
        popup.ConfirmSelectPrev();
        popup.OnBtnChangeLockState(popup.m_arrLockPrev[1]!);
        popup.OnBtnClose();
        s.Host.Step();
        Assert.True(popup.IsDestroyed);
        // The lock set on badge 1 lives on in the custom data after the close; it is the opening
        // for badge 2 that clears it.
        Open(s, Rolled(s, 2, 1));
        Assert.Equal(0, s.Custom.GetBadgeHiddenStatusLockCount());
    }

    [Fact]
    public void A_pending_result_whose_badge_is_gone_is_dropped_at_the_next_opening()
    {
        using var s = new BadgeScreen();
        var gone = Rolled(s, 9, 3);
        // Makes a pending result without popup or payment, then removes badge 9 so that the stored
        // key points to nothing.
        s.Custom.UpdateBadgeHiddenStatusSetting(gone);
        s.Equip.RemoveBadge(GT_BadgeType.Adventurer, 9);
        var popup = Open(s, Rolled(s, 2, 3));
        Assert.False(G_UIBadgeHiddenSettingPopup.NeedToSelectStatus);
        Assert.Equal(2, popup.a_vBadgeInfo!.m_iPK);
        Assert.True(popup.m_vRerollMode!.activeSelf);
    }

    /// <summary>
    /// Over level 3 is the border for option 2: at 2 its lock mark shows, at 3 it is gone.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    public void The_hidden_tab_shows_option_2_inactive_below_over_growth_3(int over, int lockShown)
    {
        using var s = new BadgeScreen();
        var badge = Rolled(s, 1, 3);
        badge.m_iOverLevel = over;
        s.Select(1);
        s.Popup.OnBtnSubTabHidden();
        var line = s.Popup.m_vHiddenCtrl!.m_arrayHiddenInfo[1]!;
        Assert.Equal(lockShown == 1, line.m_vLockOn!.activeSelf);
        Assert.False(line.m_vCover!.activeSelf);
    }
}
