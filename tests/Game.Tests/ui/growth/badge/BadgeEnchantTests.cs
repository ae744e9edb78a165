/*
 * Drives the enchant sub-tab of the badge popup and checks the reroll price, which slots change,
 * how locks are stored and when the save flags rise. Each test puts a badge into a BadgeScreen
 * with Enchanted and then calls Open, which selects it and switches to the enchant tab, so the
 * panel works on that badge. The backend flags sit on a shared instance; tests that expect a flag
 * to be raised call ClearFlags after the setup, so that only the reroll can have raised it.
 */
namespace Game.Tests.UI.Badge;

public sealed class BadgeEnchantTests
{
    /// <summary>
    /// Two enchant IDs that behave differently on a reroll: an unlocked S opens a confirmation box
    /// first, an unlocked E is rerolled straight away.
    /// </summary>
    private const int E = 55011, S = 55016;

    private static G_UIBadgeEnchantCtrl Open(BadgeScreen s, int iPK)
    {
        s.Select(iPK);
        s.Popup.OnBtnSubTabEnchant();
        return s.Popup.m_vEnchantCtrl!;
    }

    /// <summary>
    /// The enchants fill the slots from index 0 and must be set before Open, because the panel
    /// takes its price from the locks it finds.
    /// </summary>
    private static G_SimpleBadgeInfo Enchanted(BadgeScreen s, int iPK, int slots, params (int Id, int Lock)[] enchants)
    {
        var badge = s.Add(iPK, 3, iSlots: slots);
        for (int i = 0; i < enchants.Length; i++) badge.SetEnchantInfo(i, enchants[i].Id, enchants[i].Lock);
        return badge;
    }

    [Fact]
    public void A_tap_takes_the_price_rerolls_the_unlocked_slots_keeps_the_locked_one_and_flags_both_rows()
    {
        using var s = new BadgeScreen();
        Enchanted(s, 1, 3, (E, 1), (E, 0), (E, 0));
        var panel = Open(s, 1);
        // Three slots with one lock cost 200 x (1 + 1) = 400, which leaves 600 of the 1000 below.
        Assert.Equal(400, panel.m_iCost);
        s.SetAmount(GT_CurrencyType.SlimePiece, 1000);
        BadgeScreen.ClearFlags();
        // A fixed answer makes the draw repeatable, so the NotEqual checks don't depend on chance
        // avoiding E.
        panel.m_vRandomIndex = total => total - 1;
        panel.OnReroll(false);
        // A hold raises its flags at release, so the tap is finished the same way before the flags
        // are read.
        panel.OnRelease();
        var badge = s.Equip.GetBadge(GT_BadgeType.Adventurer, 1)!;
        Assert.Equal(600, (int)s.Amount(GT_CurrencyType.SlimePiece));
        Assert.Equal((E, 1), (badge.m_arrayEnchantID[0], badge.m_arrayEnchantLockState[0]));
        Assert.All(new[] { 1, 2 }, i => Assert.Equal(0, badge.m_arrayEnchantLockState[i]));
        Assert.All(new[] { 1, 2 }, i => Assert.NotEqual(E, badge.m_arrayEnchantID[i]));
        Assert.True(BadgeScreen.Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB);
        Assert.True(BadgeScreen.Backend.FLAG_UPDATE_USER_CURRENCY_DB);
    }

    [Fact]
    public void Five_slots_with_four_locks_cost_1000_and_reroll_one_slot()
    {
        using var s = new BadgeScreen();
        Enchanted(s, 1, 5, (E, 1), (E, 1), (E, 1), (E, 1), (E, 0));
        var panel = Open(s, 1);
        // The price is 200 x (4 + 1) = 1000, exactly the balance set next, so this also shows that
        // a balance equal to the price is enough.
        Assert.Equal(1000, panel.m_iCost);
        s.SetAmount(GT_CurrencyType.SlimePiece, 1000);
        panel.m_vRandomIndex = total => total - 1;
        panel.OnReroll(false);
        var badge = s.Equip.GetBadge(GT_BadgeType.Adventurer, 1)!;
        Assert.Equal(new[] { E, E, E, E }, badge.m_arrayEnchantID[..4]);
        Assert.NotEqual(E, badge.m_arrayEnchantID[4]);
        Assert.Equal(0, (int)s.Amount(GT_CurrencyType.SlimePiece));
    }

    [Fact]
    public void With_every_slot_locked_the_price_is_0_and_a_reroll_only_tells_so()
    {
        using var s = new BadgeScreen();
        Enchanted(s, 1, 3, (E, 1), (E, 1), (E, 1));
        var panel = Open(s, 1);
        Assert.Equal(0, panel.m_iCost);
        // The balance is above the price of 0, so the refusal can only come from the locks.
        s.SetAmount(GT_CurrencyType.SlimePiece, 500);
        panel.OnReroll(false);
        Assert.Equal(G_Text.Get("text_key_not_support_all_lock"), s.LastToast);
        Assert.Equal(500, (int)s.Amount(GT_CurrencyType.SlimePiece));
    }

    [Fact]
    public void A_slot_lock_is_stored_at_once()
    {
        using var s = new BadgeScreen();
        Enchanted(s, 1, 2, (E, 0), (E, 0));
        var panel = Open(s, 1);
        panel.m_arrayEnchantStatus[1]!.OnBtnLockOn();
        // Reads the equipment back through the load call instead of s.Equip, so a lock changed
        // only in memory would fail here.
        Assert.Equal(1, s.Users.LoadUserCharEquipData().GetBadge(GT_BadgeType.Adventurer, 1)!.m_arrayEnchantLockState[1]);
        // The price follows the new lock at once: 200 x (1 + 1) = 400.
        Assert.Equal(400, panel.m_iCost);
    }

    [Fact]
    public void An_unlocked_S_option_asks_first_and_cancelling_takes_nothing()
    {
        using var s = new BadgeScreen();
        Enchanted(s, 1, 2, (S, 0), (E, 0));
        var panel = Open(s, 1);
        s.SetAmount(GT_CurrencyType.SlimePiece, 1000);
        panel.OnReroll(false);
        var box = s.OpenBox()!;
        box.OnBtnIgnore();
        // The box opens before payment; had the price been taken first, 800 would be left.
        Assert.Equal(1000, (int)s.Amount(GT_CurrencyType.SlimePiece));
        Assert.Equal(S, s.Equip.GetBadge(GT_BadgeType.Adventurer, 1)!.m_arrayEnchantID[0]);
    }

    [Fact]
    public void A_confirmed_warning_after_a_hold_rerolls_as_a_tap_and_flags_both_rows()
    {
        using var s = new BadgeScreen();
        Enchanted(s, 1, 2, (S, 0), (E, 0));
        var panel = Open(s, 1);
        s.SetAmount(GT_CurrencyType.SlimePiece, 1000);
        BadgeScreen.ClearFlags();
        // The hold is broken off by the box and OnRelease is not called afterwards, so the confirm
        // path has to raise both flags by itself.
        panel.OnReroll(true);
        s.OpenBox()!.OnBtnConfirm();
        Assert.Equal(800, (int)s.Amount(GT_CurrencyType.SlimePiece));
        Assert.True(BadgeScreen.Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB);
        Assert.True(BadgeScreen.Backend.FLAG_UPDATE_USER_CURRENCY_DB);
    }

    [Fact]
    public void A_hold_saves_locally_at_its_first_step_flags_at_release_and_the_general_save_waits_a_minute()
    {
        using var s = new BadgeScreen();
        Enchanted(s, 1, 2, (E, 0), (E, 0));
        var panel = Open(s, 1);
        // With a constant draw no S option can turn up by chance and interrupt the hold with its
        // warning.
        panel.m_vRandomIndex = _ => 0;
        s.SetAmount(GT_CurrencyType.SlimePiece, 1_000_000);
        BadgeScreen.ClearFlags();
        var hold = panel.m_vEnchantChangeBtn!;
        hold.OnBtnPress();
        // 180 frames of 1/60 second make a hold of 3 seconds.
        s.Host.RunFrames(180, 1.0 / 60.0);
        // Without locks a step costs 200, so a balance under 998,000 proves more than ten rerolls,
        // while the next line still finds a single batched save.
        Assert.True(s.Amount(GT_CurrencyType.SlimePiece) < 1_000_000 - 200 * 10);
        Assert.Equal(1, panel.a_iBatchedSaveCount);
        Assert.False(BadgeScreen.Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB);
        hold.OnBtnRelease();
        Assert.True(BadgeScreen.Backend.FLAG_UPDATE_USER_CURRENCY_DB);
        Assert.True(BadgeScreen.Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB);
        Assert.True(BadgeScreen.Backend.a_bSaveFlag);

        BadgeScreen.ClearFlags();
        // Only 30 seconds pass after the general save above, so this release must leave
        // a_bSaveFlag down.
        s.Host.Clock.Advance(TimeSpan.FromSeconds(30));
        panel.OnReroll(false);
        panel.OnRelease();
        Assert.False(BadgeScreen.Backend.a_bSaveFlag);

        // Moving the selection to badge 2 and back ends the wait: the next release raises the
        // general save flag although the clock is not advanced again.
        s.Add(2, 0);
        s.Select(2);
        s.Select(1);
        panel.OnReroll(false);
        panel.OnRelease();
        Assert.True(BadgeScreen.Backend.a_bSaveFlag);
    }
}
