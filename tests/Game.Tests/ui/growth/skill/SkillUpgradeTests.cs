/*
 * Covers raising the skills of an owned card with tickets and spare copies. Open clears the quests
 * that guard level-ups, and Show selects a card and switches to the holding-skill tab, which must
 * happen in that order for the panel to show that card. Each level-up spends one copy and a
 * grade-dependent number of tickets on one randomly chosen skill below its maximum.
 */
namespace Game.Tests.UI.Growth.Skill;

public sealed class SkillUpgradeTests
{
    private const int Mid = 220001, High = 230001;

    /// <summary>
    /// The quests are cleared while the user data is being prepared, before the popup opens.
    /// </summary>
    private static SkillScreen Open() =>
        new(u => CostumeScreen.ClearQuestsUpTo(u, G_UISkillInfoPageCtrl.m_iLevelUpMission));

    private static G_UISkillUpgradeCtrl Show(SkillScreen s, int iCardID)
    {
        s.Select(iCardID);
        s.F.Battle.Host.Click("BtnHoldingSkillTab");
        return s.Page.a_vUpgradePanel!;
    }

    private static int Max(int iSkillID) => G_SkillLevelDataClass.GetSkillLevelData(iSkillID)!.a_iMaxLevel;

    /// <summary>
    /// 5000 tickets would pay for five level-ups at 1000 each, so only the missing spare copy can
    /// be the reason for the refusal.
    /// </summary>
    [Fact]
    public void A_card_without_a_spare_copy_cannot_level_up_even_with_the_tickets()
    {
        using var s = Open();
        s.Own(High, 1);
        s.SetAmount(GT_CurrencyType.SkillEngraveTicket, 5000);
        var panel = Show(s, High);
        Assert.Equal(1000, panel.a_iReqCost);
        s.F.Battle.Host.Click("BtnLevelUp");
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), s.Toast);
        Assert.Equal(5000, (int)s.Amount(GT_CurrencyType.SkillEngraveTicket));
    }

    [Fact]
    public void Only_a_skill_below_its_maximum_rises_and_the_lines_and_detail_panel_follow()
    {
        using var s = Open();
        var card = s.Own(Mid, 3);
        var ids = card.GetSkillData()!.a_arraySkillIDs;
        // Only the middle skill can still rise, so the choice has a single valid result.
        card.m_arraySkillLevels = [Max(ids[0]), 5, Max(ids[2])];
        s.SetAmount(GT_CurrencyType.SkillEngraveTicket, 1000);
        var panel = Show(s, Mid);
        Assert.True(panel.m_vUnlockObj!.activeSelf);
        Assert.Equal("x1", panel.m_vReqCountLabel!.text);
        var detail = panel.m_arraySkillInfos[0]!.m_vToolTipPopup!;
        Assert.Equal(ids[0], detail.m_vSkillData!.a_iID);
        // Always picks the last candidate. If maxed skills were still among the candidates, this
        // would land on the third skill instead of the second.
        s.Page.m_vRandomIndex = n => n - 1;
        s.F.Battle.Host.Click("BtnLevelUp");
        Assert.Equal(6, card.m_arraySkillLevels[1]);
        Assert.Equal(2, card.m_iCount);
        Assert.Equal(500, (int)s.Amount(GT_CurrencyType.SkillEngraveTicket));
        Assert.Equal("Lv. 6", panel.m_arraySkillInfos[1]!.m_vLevelLabel!.text);
        Assert.Equal(1, panel.m_arraySkillInfos[1]!.a_iLevelUpEffectCount);

        // With all three skills maxed nothing is left to raise, and the 500 tickets that would pay
        // for another level must remain.
        card.m_arraySkillLevels[1] = Max(ids[1]);
        s.F.Battle.Host.Click("BtnLevelUp");
        Assert.Equal(G_Text.Get("text_key_no_skill_tograde"), s.Toast);
        Assert.Equal(500, (int)s.Amount(GT_CurrencyType.SkillEngraveTicket));
    }

    [Fact]
    public void A_hold_levels_up_every_step_after_the_start_and_its_release_saves_once()
    {
        using var s = Open();
        var card = s.Own(Mid, 400);
        s.SetAmount(GT_CurrencyType.SkillEngraveTicket, 1_000_000);
        Show(s, Mid);
        var button = UIDriver.Find("BtnLevelUp");
        s.F.Battle.Host.Hold(button, 1.5f);
        // The three skills start at level 1, so the sum less 3 is the number of level-ups made.
        int levels = card.m_arraySkillLevels.Sum() - 3;
        Assert.InRange(levels, 20, 60);
        Assert.Equal(400 - levels, card.m_iCount);
        // Every level costs 500 tickets and one copy: 40 levels would take 20,000 tickets. The
        // stocks are far larger than the upper bound needs, so the hold cannot end for lack of
        // them.
        Assert.Equal(1_000_000 - 500 * levels, (long)s.Amount(GT_CurrencyType.SkillEngraveTicket));
        Assert.Equal(0, s.Page.m_iLevelUpCount);
    }

    [Fact]
    public void A_card_not_owned_shows_the_lock_instead_of_the_button()
    {
        using var s = Open();
        var panel = Show(s, Mid);
        Assert.True(panel.m_vLockObj!.activeSelf);
        Assert.False(panel.m_vUnlockObj!.activeSelf);
    }
}
