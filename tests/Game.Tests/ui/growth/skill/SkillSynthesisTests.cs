/*
 * Covers turning spare skill cards into new ones. A test gives itself cards, opens the synthesis
 * popup, moves spare copies from the inventory list to the target list, presses the button and
 * confirms the message box, which is what starts the rolls. One copy of a card always stays
 * behind, so the spare number is the count less one. The roll is replaced by a fixed number where
 * the outcome matters, but the card handed out is not fixed, so counts are checked as ranges.
 */
namespace Game.Tests.UI.Growth.Skill;

public sealed class SkillSynthesisTests
{
    /// <summary>
    /// In these IDs the second digit follows the grade (1 low, 2 middle, 3 high), and the first
    /// tells the elements apart.
    /// </summary>
    private const int Low1 = 110001, Low2 = 210001, Mid1 = 120001, Mid2 = 220001, FireHigh = 130001, WaterHigh = 230001;

    private static G_UISkillCardSynthesisPopup Open(SkillScreen s)
    {
        s.F.Battle.Host.Click("BtnTabSynthesis");
        return s.Page.m_vSynthesisPopup!;
    }

    private static G_UISkillCardInvenInfoCtrl Inven(G_UISkillCardSynthesisPopup p, int iCardID) =>
        p.m_vInvenCardList.Single(c => c.a_vData!.a_iID == iCardID);

    /// <summary>
    /// Throws for a card without a record, so use it only after Own.
    /// </summary>
    private static int Count(SkillScreen s, int iCardID) => s.Users.a_vUserSkillInvenData.m_dicCardData[iCardID].m_iCount;

    /// <summary>
    /// Raises only the first skill, one level at a time, until the table calls it maxed. The card
    /// must already be owned. One maxed skill is enough to open the high tab.
    /// </summary>
    private static void MaxFirstSkill(SkillScreen s, int iCardID)
    {
        var card = s.Users.a_vUserSkillInvenData.m_dicCardData[iCardID];
        var row = card.GetSkillData()!;
        while (!G_SkillLevelDataClass.IsMaxLevel(row.a_arraySkillIDs[0], card.m_arraySkillLevels[0])) card.m_arraySkillLevels[0]++;
    }

    [Fact]
    public void Synthesis_pressed_twice_opens_one_popup_on_the_middle_tab_and_its_close_destroys_it()
    {
        using var s = new SkillScreen();
        var popup = Open(s);
        // Calls the handler directly for the second press and must find the first popup still in
        // place, not a second one on top.
        s.Page.OnBtnTabSynthesis();
        Assert.Same(popup, s.Page.m_vSynthesisPopup);
        Assert.Equal(2, popup.m_eCurGrade);
        // Index 2 is the high tab, locked because no high card has a maxed skill.
        Assert.True(popup.m_arrayGradeToggles[2]!.m_vLockObj!.activeSelf);
        foreach (var name in new[] { "BtnTabLow", "BtnTabMid", "BtnTabHigh", "BtnAutoSelect", "BtnSynthesis" }) Assert.NotNull(UIDriver.Find(name));
        s.F.Battle.Host.Click(popup.transform.Find("BtnClose")!.gameObject);
        Assert.True(popup.IsDestroyed);
        Assert.Null(s.Page.m_vSynthesisPopup);
    }

    [Fact]
    public void A_single_copy_has_no_spare_and_cannot_move()
    {
        using var s = new SkillScreen();
        s.Own(Mid1, 1);
        var popup = Open(s);
        var cell = Inven(popup, Mid1);
        Assert.Equal(0, cell.a_iSynthesisCount);
        s.F.Battle.Host.Click(cell.transform.Find("BtnSelect")!.gameObject);
        Assert.Equal(G_Text.Get("text_key_not_enough_synthesis_count"), s.Toast);
        Assert.Empty(popup.m_vTargetCardList);
    }

    /// <summary>
    /// Four and five copies leave 3 + 4 = 7 spares. Five make one roll, so two are left over. The
    /// success limit is 70 and excludes it: 69 succeeds, 70 fails.
    /// </summary>
    [Theory]
    [InlineData(69, true)]
    [InlineData(70, false)]
    public void Seven_low_copies_make_one_roll_spend_five_and_succeed_below_70(int iRoll, bool bSuccess)
    {
        using var s = new SkillScreen();
        s.Own(Low1, 4);
        s.Own(Low2, 5);
        var popup = Open(s);
        popup.OnBtnTabLow();
        // Low2 first, then Low1: the first moved is spent first, each up to what it holds.
        for (int i = 0; i < 4; i++) popup.AddTargetList(Inven(popup, Low2), false);
        // False moves one copy per call and true moves all that are left, so this single call adds
        // the three spares of Low1.
        popup.AddTargetList(Inven(popup, Low1), true);
        Assert.Equal("x1", popup.m_vResultCountLabel!.text);
        Assert.Equal("[00FF00]7/5[-]", popup.m_vTargetCountLabel!.text);
        popup.m_vRandomIndex = _ => iRoll;
        var before = s.Users.a_vUserSkillInvenData.m_dicCardData.Values.Sum(c => c.m_iCount);
        popup.OnBtnSynthesis();
        s.OpenBox()!.OnBtnConfirm();
        Assert.Equal(bSuccess ? 1 : 0, popup.a_iLastSuccessCount);
        // The four of Low2 go first, then one of Low1; the roll's one card may be either of them.
        Assert.InRange(Count(s, Low2), 1, 2);
        Assert.InRange(Count(s, Low1), 3, 4);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_SKILL_INVEN_DB);
        // A failed roll also hands out one card, so both cases lose five copies and gain one.
        Assert.Equal(before - 5 + 1, s.Users.a_vUserSkillInvenData.m_dicCardData.Values.Sum(c => c.m_iCount));
        Assert.Empty(popup.m_vTargetCardList);
    }

    [Fact]
    public void The_middle_grade_succeeds_only_below_30_and_too_few_materials_take_nothing()
    {
        using var s = new SkillScreen();
        s.Own(Mid2, 5);
        var popup = Open(s);
        popup.OnBtnAutoSelect();
        // Five copies leave four spares, one short of a roll, so the count is shown in red.
        Assert.Equal("[FF0000]4/5[-]", popup.m_vTargetCountLabel!.text);
        popup.OnBtnSynthesis();
        s.OpenBox()!.OnBtnConfirm();
        Assert.Equal(StringFormatter.Format(G_Text.Get("text_key_not_enough_target_skill_card_for_synthesis"), 5), s.Toast);
        Assert.Equal(5, Count(s, Mid2));
        // Six copies give the five spares of one roll. Own replaces the record, so the automatic
        // selection has to run again to pick them up.
        s.Own(Mid2, 6);
        popup.OnBtnAutoSelect();
        Assert.All(popup.m_vInvenCardList, c => Assert.Equal(0, c.a_iSynthesisCount));
        popup.m_vRandomIndex = _ => 30;
        popup.OnBtnSynthesis();
        s.OpenBox()!.OnBtnConfirm();
        Assert.Equal(0, popup.a_iLastSuccessCount);
        // A roll of 30 is not below 30 and fails. Six copies less five leave 1, or 2 if the card
        // handed out is Mid2 again.
        Assert.InRange(Count(s, Mid2), 1, 2);
    }

    /// <summary>
    /// A high roll takes three copies instead of five, so four owned copies, three of them spare,
    /// are just enough for one.
    /// </summary>
    [Fact]
    public void The_high_tab_needs_a_maxed_skill_and_an_element_change_drops_the_materials()
    {
        using var s = new SkillScreen();
        s.Own(FireHigh, 4);
        s.Own(WaterHigh, 4);
        var popup = Open(s);
        popup.OnBtnTabHigh();
        Assert.Equal(G_Text.Get("text_key_not_enough_high_skill_level_max"), s.Toast);
        Assert.Equal(2, popup.m_eCurGrade);

        // The water card opens the high tab although the tab starts on fire, so the gate does not
        // look at the chosen element.
        MaxFirstSkill(s, WaterHigh);
        popup.OnBtnTabHigh();
        Assert.Equal(3, popup.m_eCurGrade);
        Assert.Equal(GT_Element.Fire, popup.m_eCurElement);
        Assert.True(popup.m_vElementTabGroup!.activeSelf);
        popup.AddTargetList(Inven(popup, FireHigh), true);
        Assert.Equal("x1", popup.m_vResultCountLabel!.text);
        popup.OnBtnTabWater();
        Assert.Empty(popup.m_vTargetCardList);
        // Changing the element empties the target list, and the water card offers its full 4 - 1 =
        // 3 spares.
        Assert.Equal(3, Inven(popup, WaterHigh).a_iSynthesisCount);
        popup.OnBtnAutoSelect();
        popup.OnBtnSynthesis();
        s.OpenBox()!.OnBtnConfirm();
        // Three copies of the water card are spent; the fire card is untouched (its reward row is the water one).
        Assert.InRange(Count(s, WaterHigh), 1, 2);
        Assert.InRange(Count(s, FireHigh), 4, 5);
    }

    [Fact]
    public void A_material_tapped_gives_one_copy_back_and_leaves_at_zero()
    {
        using var s = new SkillScreen();
        s.Own(Mid1, 3);
        var popup = Open(s);
        var inven = Inven(popup, Mid1);
        popup.AddTargetList(inven, false);
        popup.AddTargetList(inven, false);
        // Two copies of one card share a single target cell with a count of 2. Single would throw
        // if each copy had its own.
        var target = popup.m_vTargetCardList.Single();
        Assert.Equal(2, target.a_iSynthesisCount);
        Assert.Equal(0, inven.a_iSynthesisCount);
        // Tapping the target cell moves one copy back: the target goes 2, 1, gone, while the
        // inventory goes 0, 1, 2.
        target.OnBtnSelect();
        Assert.Equal(1, inven.a_iSynthesisCount);
        target.OnBtnSelect();
        Assert.Empty(popup.m_vTargetCardList);
        Assert.True(popup.m_vTargetEmptyObj!.activeSelf);
        Assert.Equal(2, inven.a_iSynthesisCount);
    }
}
