/*
 * Checks the message box in its plain, cost and count-selector forms. The CreateMessageBox
 * overload chooses the form: title and text alone, a currency with a price, or a currency with a
 * price and a purchase limit. Tests press buttons either by calling the box's handlers directly or
 * by clicking through the host, then read the callbacks' counters, the labels and whether the box
 * is destroyed. The scope also supplies the clock behind the press debounce and the device
 * language that selects the template.
 */
namespace Game.Tests.UI;

public sealed class MessageBoxTests
{
    /// <summary>
    /// Text key whose message takes a ticket total. At a count of 5 it reads 15 tickets, so one
    /// purchase stands for three.
    /// </summary>
    private const string TicketKey = "text_key_charge_gold_dungeon_ticket_multiply";

    [Fact]
    public void Two_confirm_presses_within_the_debounce_run_the_confirm_once()
    {
        using var s = new UIFrameworkScope();
        int confirmed = 0;
        var box = s.Scene.CreateMessageBox(false, "Title", "Text", () => confirmed++, null)!;

        box.OnBtnConfirm();
        // Moves the scope's clock by 0.1 seconds without running a frame, so the second press
        // comes inside the debounce while the box can still be called.
        s.Clock.Advance(TimeSpan.FromSeconds(0.1));
        box.OnBtnConfirm();
        box.OnBtnIgnore();
        Assert.Equal(1, confirmed);

        // Destruction is checked after a frame, since a destroyed object goes at the end of the
        // frame and not during the press.
        s.Host.Step();
        Assert.True(box.IsDestroyed);
    }

    [Fact]
    public void A_tap_on_the_confirm_button_runs_it_and_closes_the_box()
    {
        using var s = new UIFrameworkScope();
        int confirmed = 0;
        s.Scene.CreateMessageBox(false, "Title", "Text", () => confirmed++, null);
        s.Host.Step();

        s.Host.Click("BtnConfirm");

        Assert.Equal(1, confirmed);
        Assert.Null(GameObject.Find("ui_popup_wide_message_box"));
    }

    [Fact]
    public void Back_on_a_one_button_box_runs_the_ignore_action_not_the_confirm()
    {
        using var s = new UIFrameworkScope();
        int confirmed = 0, ignored = 0;
        // Both actions get their own counter, so the test can tell which one the back key ran; the
        // first argument, true, asks for the one-button form.
        var box = s.Scene.CreateMessageBox(true, "Title", "Text", () => confirmed++, () => ignored++)!;
        s.Host.Step();

        s.Back();

        Assert.Equal((0, 1), (confirmed, ignored));
        Assert.True(box.IsDestroyed);
    }

    [Fact]
    public void Count_selector_stays_between_one_and_its_limit_and_max_prices_the_limit()
    {
        using var s = new UIFrameworkScope();
        var box = s.Scene.CreateMessageBox(false, "Tickets", TicketKey, GT_CurrencyType.Ruby, 300, 5, null, null)!;
        s.Host.Step();

        // From a count of 1, five presses would reach 6, so 5 proves the upper bound. The six
        // minus presses that follow would lead from 5 to -1 and must stop at 1.
        for (int i = 0; i < 5; i++) s.Host.Click("BtnPlusCount");
        Assert.Equal(5, box.a_iCurrencyCount);
        for (int i = 0; i < 6; i++) s.Host.Click("BtnMinusCount");
        Assert.Equal(1, box.a_iCurrencyCount);

        s.Host.Click("BtnMaxCount");
        Assert.Equal(5, box.a_iCurrencyCount);
        // 300 per purchase times the count of 5 gives 1500, which the amount label shortens to
        // 1.50 thousands, written x1.50A.
        Assert.Equal(new BigInteger(1500), box.a_iCurrencyCost);
        Assert.Equal("Buy 15 Gold Dungeon tickets?", box.m_vOptionDescLabel!.text);
        Assert.Equal("5", box.m_vCurrencyCountLabel!.text);
        Assert.Equal("x1.50A", box.m_vCurrencyCtrl!.m_vAmountLabel!.text);
        Assert.Equal("ruby", box.m_vCurrencyCtrl.m_vIconSprite!.spriteName);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_count_selector_without_purchases_left_holds_count_and_cost_at_zero(int iLimit)
    {
        // With a limit of 0 or -2 the usual minimum of one gives way to zero; a negative limit
        // must not turn into a negative count or cost.
        using var s = new UIFrameworkScope();
        var box = s.Scene.CreateMessageBox(false, "Tickets", TicketKey, GT_CurrencyType.Ruby, 300, iLimit, null, null)!;
        // Read before any button is pressed, so the zero must already be set at creation. The
        // presses below then show that none of the three handlers moves it.
        Assert.Equal((0, BigInteger.Zero), (box.a_iCurrencyCount, box.a_iCurrencyCost));

        box.OnBtnPlusCount();
        box.OnBtnMaxCount();
        box.OnBtnMinusCount();
        Assert.Equal((0, BigInteger.Zero), (box.a_iCurrencyCount, box.a_iCurrencyCost));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "ui_popup_wide_message_box")]
    [InlineData(SystemLanguage.Japanese, "ui_popup_wide_message_box")]
    [InlineData(SystemLanguage.Korean, "ui_popup_message_box")]
    public void The_device_language_picks_the_box_template_and_the_count_selector_always_the_normal_one(SystemLanguage language, string template)
    {
        using var s = new UIFrameworkScope(language);
        Assert.Equal(template, s.Scene.CreateMessageBox(false, "T", "D", null, null)!.gameObject.Name);
        Assert.Equal(template, s.Scene.CreateMessageBox(false, "T", "D", GT_CurrencyType.Gold, 10, null, null)!.gameObject.Name);
        // The same call shape in all three languages must give the normal template, even where the
        // plain and cost boxes use the wide one.
        Assert.Equal("ui_popup_message_box", s.Scene.CreateMessageBox(false, "T", TicketKey, GT_CurrencyType.Ruby, 10, 3, null, null)!.gameObject.Name);
    }

    [Fact]
    public void The_plain_box_shows_its_kind_and_texts_and_hides_the_cost_line()
    {
        using var s = new UIFrameworkScope();
        // The one-button form shows the single group, hides the choice group and writes its text
        // to a_vDescLabel.
        var single = s.Scene.CreateMessageBox(true, "Title", "Line", null, null)!;
        Assert.True(single.m_vSingleGroup!.activeSelf);
        Assert.False(single.m_vChoiceGroup!.activeSelf);
        Assert.False(single.m_vCurrencyCtrl!.gameObject.activeSelf);
        Assert.Equal(("Title", "Line"), (single.m_vTitleLabel!.text, single.a_vDescLabel!.text));

        // With a price the text moves to m_vOptionDescLabel and the plain description label is
        // hidden, so the sentence is not shown twice.
        var cost = s.Scene.CreateMessageBox(false, "Title", "Pay?", GT_CurrencyType.Gold, 1234567, null, null)!;
        Assert.True(cost.m_vChoiceGroup!.activeSelf);
        Assert.False(cost.a_vDescLabel!.gameObject.activeSelf);
        Assert.Equal("Pay?", cost.m_vOptionDescLabel!.text);
        Assert.True(cost.m_vCurrencyCtrl!.gameObject.activeSelf);
        Assert.Equal("gold", cost.m_vCurrencyCtrl.m_vIconSprite!.spriteName);
    }
}
