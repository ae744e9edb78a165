/*
 * Checks single attempts by calling the popup's handler, and taps and holds by pressing the button
 * in the running scene. An attempt passes the maximum, the over-growth gate and the price before
 * the roll decides, and the tests fix that roll so the result is certain. Level, tickets, labels
 * and stats are then read back. What a press stores is told from the fixture's counters and flags,
 * which are cleared once the screen is open.
 */
namespace Game.Tests.UI.Jinny;

/// <summary>The level-up tab: gate, price, roll, the maximum, and what a tap and a hold store.</summary>
public sealed class JinnyLevelUpTests
{
    private const int m_iID = JinnyScreen.m_iGrade6;
    private const int m_iGrade = 6;

    /// <summary>
    /// Builds the expected label from the same text key; the argument is an object because the
    /// label takes a number or the word MAX.
    /// </summary>
    private static string Ratio(object value) => string.Format(CultureInfo.InvariantCulture, G_Text.Get("text_key_success_ratio"), value);

    [Fact]
    public void Level_50_before_any_over_growth_is_refused_and_sends_the_player_to_over_growth()
    {
        using var s = new JinnyScreen(c => JinnyScreen.Own(c, m_iID, 50));
        var before = s.Tickets;
        // A roll of 0 would succeed, so the unchanged level can only come from the gate.
        JinnyScreen.Roll(0f);
        s.Popup.OnLevelUp(false);
        Assert.Equal(G_Text.Get("text_key_need_to_over_growth"), s.LastToast);
        Assert.Equal((50, before), (s.Record(m_iID).m_iLevel, s.Tickets));
        Assert.Equal((int)GT_JinnyTabType.OverGrowth, s.Popup.m_eCurTabType);
        Assert.False(s.Popup.m_vLevelUpBtn!.m_bPress);
    }

    [Fact]
    public void Level_50_at_over_level_1_goes_on_at_95_percent()
    {
        using var s = new JinnyScreen(c => JinnyScreen.Own(c, m_iID, 50, 1));
        Assert.Equal(Ratio(95), s.Popup.m_vSuccessRatioLabel!.text);
        var before = s.Tickets;
        // Level 50 lies in the second band, at 95 percent. A roll equal to the chance still counts
        // as a success, and this value pins that edge.
        JinnyScreen.Roll(0.95f);
        s.Popup.OnLevelUp(false);
        Assert.Equal(51, s.Record(m_iID).m_iLevel);
        Assert.Equal(before - G_JinnyLevelRules.GetLevelUpPrice(50, m_iGrade), s.Tickets);
    }

    [Fact]
    public void Level_699_costs_its_price_at_35_percent_and_a_success_reaches_the_maximum_where_nothing_more_happens()
    {
        using var s = new JinnyScreen(c => JinnyScreen.Own(c, m_iID, 699, 13));
        // 699 × 6 + 6 × 300 = 5994, written out here so that the label and the charge are checked
        // against the formula and not against the price function.
        int price = 699 * m_iGrade + 6 * G_JinnyLevelRules.GetGradeFactor(m_iGrade);
        Assert.Equal("x" + price.ToString("n0", CultureInfo.InvariantCulture), s.Popup.m_vLevelUpPriceLabel!.text);
        Assert.Equal(Ratio(35), s.Popup.m_vSuccessRatioLabel!.text);
        var before = s.Tickets;
        JinnyScreen.Roll(0.35f);
        s.Popup.OnLevelUp(false);
        Assert.Equal(700, s.Record(m_iID).m_iLevel);
        Assert.Equal(before - price, s.Tickets);
        Assert.Equal("[FF0000]MAX[-]", s.Popup.m_vLevelUpPriceLabel.text);
        Assert.Equal(Ratio("MAX"), s.Popup.m_vSuccessRatioLabel.text);
        Assert.Contains("MAX%", s.Popup.m_vEquipEffectLabel!.text);
        // The roll is still fixed at a value that succeeded before, so unchanged level and tickets
        // show that the maximum stops the attempt before it is paid for.
        s.Popup.OnLevelUp(false);
        Assert.Equal((700, before - price), (s.Record(m_iID).m_iLevel, s.Tickets));
    }

    /// <summary>
    /// The maximum is met by any level from 700 up, not by 700 alone. The stored 900 is left as it
    /// is and not pulled down.
    /// </summary>
    [Fact]
    public void A_stored_level_above_699_shows_the_maximum_and_attempts_do_nothing()
    {
        using var s = new JinnyScreen(c => JinnyScreen.Own(c, m_iID, 900, 13));
        var before = s.Tickets;
        Assert.Equal("[FF0000]MAX[-]", s.Popup.m_vLevelUpPriceLabel!.text);
        s.Popup.OnLevelUp(false);
        Assert.Equal((900, before), (s.Record(m_iID).m_iLevel, s.Tickets));
    }

    [Fact]
    public void A_failed_roll_spends_the_price_and_leaves_level_total_and_stats()
    {
        using var s = new JinnyScreen(c => JinnyScreen.Own(c, m_iID, 120, 2));
        var status = s.F.Hero.a_vStatus!.m_vJinnyStatus;
        // The number is copied out before the attempt, because the status object itself is read
        // again afterwards.
        float penetration = status.m_fJinnyTotalLevelDefensePeneteration;
        var before = s.Tickets;
        // Level 120 succeeds at up to 0.90, so 0.91 fails by a hair. The price is still taken: 120
        // × 6 + 1 × 300 = 1020.
        JinnyScreen.Roll(0.91f);
        s.Popup.OnLevelUp(false);
        Assert.Equal(120, s.Record(m_iID).m_iLevel);
        Assert.Equal(120, s.Popup.m_iTotalLevel);
        Assert.Equal(penetration, status.m_fJinnyTotalLevelDefensePeneteration);
        Assert.Equal(before - G_JinnyLevelRules.GetLevelUpPrice(120, m_iGrade), s.Tickets);
        Assert.True(s.Popup.m_vFailObj!.activeSelf);
        Assert.False(s.Popup.m_vSuccessObj!.activeSelf);
    }

    [Fact]
    public void A_success_raises_level_total_and_the_stat_source()
    {
        using var s = new JinnyScreen(c => JinnyScreen.Own(c, m_iID, 120, 2));
        var status = s.F.Hero.a_vStatus!.m_vJinnyStatus;
        float penetration = status.m_fJinnyTotalLevelDefensePeneteration;
        // Exactly the chance at level 120, so this is the highest roll that still succeeds. The
        // total equals the level because no other jinny is owned.
        JinnyScreen.Roll(0.9f);
        s.Popup.OnLevelUp(false);
        Assert.Equal(121, s.Record(m_iID).m_iLevel);
        Assert.Equal(121, s.Popup.m_iTotalLevel);
        Assert.True(status.m_fJinnyTotalLevelDefensePeneteration > penetration);
        Assert.True(s.Popup.m_vSuccessObj!.activeSelf);
        Assert.Equal("Lv.121", s.Cell(m_iID).m_vLevelLabel!.text);
    }

    [Fact]
    public void Too_little_currency_toasts_spends_nothing_and_a_hold_keeps_trying()
    {
        // Ten tickets against a price of 1020, so no attempt in the hold can be paid.
        using var s = new JinnyScreen(c => JinnyScreen.Own(c, m_iID, 120, 2), 10);
        var button = UIDriver.Find("BtnLevelUp");
        s.Host.Press(button);
        // The condition is never true, so the field runs for the full time with the button held.
        // The button must still be pressed afterwards, unlike at the over-growth gate, which lets
        // it go.
        s.F.Battle.RunUntil(() => false, 1.5f);
        Assert.True(s.Popup.m_vLevelUpBtn!.m_bPress);
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), s.LastToast);
        Assert.Equal((120, 10), (s.Record(m_iID).m_iLevel, (int)s.Tickets));
        // A try refused for lack of tickets is not counted as an attempt.
        Assert.Equal(0, s.Popup.a_iAttemptCount);
        s.Host.Release();
    }

    [Fact]
    public void A_tap_stores_and_flags_both_rows_at_once()
    {
        using var s = new JinnyScreen(c => JinnyScreen.Own(c, m_iID, 10));
        JinnyScreen.Roll(0f);
        s.Host.Click("BtnLevelUp");
        Assert.Equal(11, s.Record(m_iID).m_iLevel);
        Assert.True(JinnyScreen.CharFlag);
        Assert.True(JinnyScreen.WalletFlag);
        Assert.True(s.CharStores >= 1);
        Assert.True(s.WalletStores >= 1);
    }

    /// <summary>
    /// While the button is down, level and tickets change only in memory, with no store and no
    /// flag. The release then writes each row exactly once, however many attempts the hold made.
    /// </summary>
    [Fact]
    public void A_hold_levels_in_memory_one_attempt_per_step_and_its_release_stores_each_row_once()
    {
        using var s = new JinnyScreen(c => JinnyScreen.Own(c, m_iID, 1));
        JinnyScreen.Roll(0f);
        s.Host.Press(UIDriver.Find("BtnLevelUp"));
        Assert.True(s.F.Battle.RunUntil(() => s.Record(m_iID).m_iLevel >= 20, 5));
        Assert.Equal((0, 0, false, false), (s.CharStores, s.WalletStores, JinnyScreen.CharFlag, JinnyScreen.WalletFlag));
        s.Host.Release();
        Assert.Equal((1, 1, true, true), (s.CharStores, s.WalletStores, JinnyScreen.CharFlag, JinnyScreen.WalletFlag));
        int level = s.Record(m_iID).m_iLevel;
        // Starting from level 1 with each roll a success, the levels gained equal the attempts
        // made; a step that raised the level twice would break this.
        Assert.Equal(level - 1, s.Popup.a_iAttemptCount);
    }

    [Fact]
    public void A_hold_stops_at_the_over_growth_gate()
    {
        // Ten successes lead from 40 to 50, where over-level 0 holds the jinny back. The wait
        // below ends when the popup itself lets the button go, while the host's press is still
        // down.
        using var s = new JinnyScreen(c => JinnyScreen.Own(c, m_iID, 40));
        JinnyScreen.Roll(0f);
        s.Host.Press(UIDriver.Find("BtnLevelUp"));
        Assert.True(s.F.Battle.RunUntil(() => !s.Popup.m_vLevelUpBtn!.m_bPress, 5));
        Assert.Equal(50, s.Record(m_iID).m_iLevel);
        Assert.Equal(G_Text.Get("text_key_need_to_over_growth"), s.LastToast);
        // The gate's release stored the rows of the hold.
        Assert.True(JinnyScreen.CharFlag);
        s.Host.Release();
    }
}
