/*
 * Checks the automatic engraving of skill cards: the price of a pass, the limits of the target,
 * and what starts, stops or refuses a run. Each screen test goes through Open, which returns the
 * screen, the popup and the card being engraved. The tests then set the tickets, replace the
 * random draw where the outcome matters, and press the engrave button. A run spans several frames,
 * so they step the host until the popup's engraving flag falls before reading results.
 */
namespace Game.Tests.UI.Growth.Skill;

public sealed class SkillAutoEngraveTests
{
    private const int Low = 210001, High = 230001;

    /// <summary>
    /// The order matters: the quests are cleared while the screen is built, and the card has its
    /// engrave option before it is selected and the popup opened. The caller must dispose the
    /// returned screen.
    /// </summary>
    private static (SkillScreen, G_UISkillCardAutoEngravePopup, G_SimpleSkillCardData) Open(int iCardID, int iEngraveID)
    {
        var s = new SkillScreen(u => CostumeScreen.ClearQuestsUpTo(u, G_UISkillInfoPageCtrl.m_iEngraveMission));
        var card = s.Own(iCardID);
        card.m_iEngraveID = iEngraveID;
        s.Select(iCardID);
        s.F.Battle.Host.Click("BtnTargetSetting");
        return (s, s.Page.a_vEngravePanel!.m_vAutoEngravePopup!, card);
    }

    /// <summary>
    /// Beyond the fixed 100, the ten stones together add 110, 310, 510 and 0 tickets for the four
    /// grades.
    /// </summary>
    [Theory]
    [InlineData(GT_SkillGrade.Low, 210)]
    [InlineData(GT_SkillGrade.Mid, 410)]
    [InlineData(GT_SkillGrade.High, 610)]
    [InlineData(GT_SkillGrade.VeryHigh, 100)]
    public void A_pass_costs_100_plus_all_ten_stones(GT_SkillGrade eGrade, int iCost) =>
        Assert.Equal(iCost, G_UISkillCardAutoEngravePopup.PassCost(eGrade));

    [Fact]
    public void The_target_runs_from_1_to_23_plus_with_its_colour()
    {
        var (s, popup, _) = Open(Low, 101);
        using var _s = s;
        popup.OnBtnMinus();
        Assert.Equal(1, popup.m_iTargetCount);
        // Thirty presses are more than the 22 steps from 1 to 23, so the surplus ones show that
        // the target stops there.
        for (int i = 0; i < 30; i++) s.F.Battle.Host.Click("BtnPlus");
        Assert.Equal(23, popup.m_iTargetCount);
        Assert.Equal("23+", popup.m_vTargetCountLabel!.text);
        Assert.EndsWith(" ~ ", popup.m_vTargetValueLabel!.text);
        Assert.Equal(popup.BBCodeToColor("FF3700"), popup.m_vTargetCountLabel.color);
        Assert.Equal("31FF00", G_UISkillCardAutoEngravePopup.TargetColor(7));
        Assert.Equal("FEFE00", G_UISkillCardAutoEngravePopup.TargetColor(8));
    }

    [Fact]
    public void A_high_card_with_1000_tickets_runs_one_pass_and_stops_for_lack_of_tickets()
    {
        var (s, popup, card) = Open(High, 301);
        using var _s = s;
        s.SetAmount(GT_CurrencyType.SkillEngraveTicket, 1000);
        // 22 steps take the target from 1 to 23. The pass yields only 3 + 3 = 6, so reaching the
        // target cannot be what ends the run.
        for (int i = 0; i < 22; i++) popup.OnBtnPlus();
        // The highest draw each time: six failures, then the chance passes 99 every other stone (sum 6).
        popup.m_vRandomIndex = n => n - 1;
        s.F.Battle.Host.Click("BtnEngrave");
        Assert.True(popup.m_bIsEngrave);
        popup.OnBtnClose();
        Assert.Equal(G_Text.Get("text_key_engrave_still_working"), s.Toast);
        Assert.True(s.F.Battle.Host.RunUntil(() => !popup.m_bIsEngrave, 600));
        Assert.Equal(1, popup.a_iPassCount);
        // The pass costs 610, and the 390 left cannot pay for a second one.
        Assert.Equal(390, (int)s.Amount(GT_CurrencyType.SkillEngraveTicket));
        Assert.Equal(10, card.m_iEngraveLevel);
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0, 3, 0, 3, 0 }, card.m_arrayEngraveResult);
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), s.Toast);
    }

    [Fact]
    public void A_reached_target_asks_first_and_a_pass_reaching_it_stops()
    {
        var (s, popup, card) = Open(Low, 101);
        using var _s = s;
        // The card already holds a result of 3, which meets the target, so the first press only
        // opens the question box.
        card.m_iEngraveLevel = 1;
        card.m_arrayEngraveResult[0] = 3;
        popup.UpdateInfo();
        s.SetAmount(GT_CurrencyType.SkillEngraveTicket, 10000);
        s.F.Battle.Host.Click("BtnEngrave");
        Assert.False(popup.m_bIsEngrave);
        // Set before the confirmation, because confirming starts the pass that uses these draws.
        popup.m_vRandomIndex = _ => 0;
        s.OpenBox()!.OnBtnConfirm();
        Assert.True(s.F.Battle.Host.RunUntil(() => !popup.m_bIsEngrave, 600));
        Assert.Equal(1, popup.a_iPassCount);
        Assert.Equal(G_Text.Get("text_key_reached_target_value"), s.Toast);
        Assert.Equal(10000 - 210, (int)s.Amount(GT_CurrencyType.SkillEngraveTicket));
        // The count ends at 10 and not 13: the earlier result of 3 is replaced by the new pass.
        Assert.Equal(10, popup.m_iCurrentCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(987654)]
    public void A_card_without_an_engrave_option_starts_no_pass(int iEngraveID)
    {
        // The popup over a card whose option is gone (or never was): whatever the route, a pass has nothing to raise.
        var (s, popup, other) = Open(Low, 101);
        using var _s = s;
        // The option is taken away only now, since the popup was opened over a card with a valid
        // one.
        other.m_iEngraveID = iEngraveID;
        s.SetAmount(GT_CurrencyType.SkillEngraveTicket, 10000);
        int missions = s.MissionProgress(GT_MissionType.SkillCardEngrave);
        popup.UpdateInfo();
        s.F.Battle.Host.Click("BtnEngrave");
        // Gives a wrongly started pass time to show itself; checking straight after the click
        // could miss it.
        s.F.Battle.Host.RunFrames(30);
        Assert.False(popup.m_bIsEngrave);
        Assert.Equal(0, popup.a_iPassCount);
        Assert.Equal(0, other.m_iEngraveLevel);
        Assert.Equal(10000, (int)s.Amount(GT_CurrencyType.SkillEngraveTicket));
        Assert.Equal(missions, s.MissionProgress(GT_MissionType.SkillCardEngrave));
    }
}
