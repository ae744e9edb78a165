/*
 * Checks what one skill card cell draws from a card row, an owned record and the user's tickets.
 * NewCell builds the cell from its template, Row fetches the design row and Owned stores a record
 * in the user's inventory. ResetCtrl then binds row and record to the cell. Later changes to the
 * records are made in place, and the cell shows them after UpdateAffectedInfo. A fixture has to
 * exist before these helpers are used, as the cell also reads user data.
 */
namespace Game.Tests.UI.Growth.Skill;

public sealed class SkillCardCellTests
{
    /// <summary>
    /// The templates are registered first so that the load by path has something to find.
    /// </summary>
    private static G_UISkillCardInvenInfoCtrl NewCell()
    {
        G_SkillCardTemplates.EnsureRegistered();
        var go = EngineObject.Instantiate(Resources.Load<GameObject>(G_UISkillCardInvenInfoCtrl.m_strTemplatePath)!);
        return go.GetComponent<G_UISkillCardInvenInfoCtrl>()!;
    }

    private static G_SkillCardDataClass Row(int iID) => G_GlobalDataMGR.a_instance.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, iID)!;

    /// <summary>
    /// Stores and returns the same object, replacing an earlier record of that ID, so a test can
    /// change the card after binding it. Only the first skill level varies; the other two are 1.
    /// </summary>
    private static G_SimpleSkillCardData Owned(NormalStageFixture f, int iID, int iCount, int iLevel1 = 1)
    {
        var card = new G_SimpleSkillCardData(iID, iCount, 0, 0, null, 0, null, [iLevel1, 1, 1]);
        f.Users.a_vUserSkillInvenData.m_dicCardData[iID] = card;
        return card;
    }

    [Theory]
    [InlineData(1, false, "")]
    [InlineData(3, true, "x 2")]
    public void The_count_label_shows_the_spare_copies(int iCount, bool bShown, string strText)
    {
        using var f = new NormalStageFixture();
        // Plenty of tickets, so the number of copies alone decides whether the notice shows.
        f.Users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.SkillEngraveTicket, 5000, null, false);
        var cell = NewCell();
        cell.ResetCtrl(Row(110001), Owned(f, 110001, iCount), null, false);
        Assert.Equal(bShown, cell.m_vCountLabel!.gameObject.activeSelf);
        if (bShown) Assert.Equal(strText, cell.m_vCountLabel.text);
        // One copy has nothing to spend on a level-up.
        Assert.Equal(iCount > 1, cell.m_vNoticeObj!.activeSelf);
        Assert.Equal(Color.white, cell.m_vCardSprite!.color);
        Assert.Equal("skill_i_110001", cell.m_vCardSprite.spriteName);
        Assert.True(cell.m_arrayGradeFrames[0]!.gameObject.activeSelf);
        Assert.False(cell.m_arrayGradeFrames[1]!.gameObject.activeSelf);
        // The icons are indexed from 0 and the elements count from 1, hence the subtraction.
        Assert.True(cell.m_arrayElementIcons[(int)Row(110001).a_eElement - 1]!.activeSelf);
    }

    [Fact]
    public void An_unowned_card_is_grey_on_the_page_and_in_full_colour_display_only()
    {
        using var f = new NormalStageFixture();
        var cell = NewCell();
        // A placeholder record in a normal cell gives grey; below, no record at all in a
        // display-only cell gives full colour.
        cell.ResetCtrl(Row(140004), G_UISkillInfoPageCtrl.Placeholder(140004), null, false);
        Assert.Equal(G_UISkillCardInvenInfoCtrl.GreyColor, cell.m_vCardSprite!.color);
        Assert.Equal(G_UISkillCardInvenInfoCtrl.GreyColor, cell.m_arrayGradeFrames[3]!.color);
        cell.ResetCtrl(Row(140004), null, null, true);
        Assert.Equal(Color.white, cell.m_vCardSprite.color);
        cell.UpdateText("Lv. 7");
        Assert.Equal("Lv. 7", cell.m_vCountLabel!.text);
    }

    [Fact]
    public void A_grade_1_card_with_one_skill_shows_the_notice_only_below_that_skills_maximum()
    {
        // The test adds a row to the card table, so it takes a fixture with its own design data.
        using var f = new NormalStageFixture(bOwnDesignData: true);
        var row = new G_SkillCardDataClass();
        row.Load(JsonNode.Parse("""{"ID": 990001, "ELEMENT": 1, "GRADE": 1, "NAME_KEY": "text_key_skill_name_110001", "SKILL_ID_1": 111001, "SKILL_ID_2": 0, "SKILL_ID_3": 0}""")!);
        G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.SkillCard)!.GetTable()[990001] = row;
        f.Users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.SkillEngraveTicket, 250, null, false);
        int max = G_SkillLevelDataClass.GetSkillLevelData(111001)!.a_iMaxLevel;
        var cell = NewCell();
        // Two copies leave one spare, and one level below the maximum there is still something to
        // raise.
        var card = Owned(f, 990001, 2, max - 1);
        cell.ResetCtrl(row, card, null, false);
        Assert.True(cell.m_vNoticeObj!.activeSelf);
        card.m_arraySkillLevels[0] = max;
        cell.UpdateAffectedInfo();
        Assert.False(cell.m_vNoticeObj.activeSelf);

        // 249 tickets are not enough for one grade-1 level-up.
        card.m_arraySkillLevels[0] = 1;
        // The amount is a change and not a new total: 250 - 1 = 249.
        f.Users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.SkillEngraveTicket, -1, null, false);
        cell.UpdateAffectedInfo();
        Assert.False(cell.m_vNoticeObj.activeSelf);
    }

    [Fact]
    public void Material_mode_offers_at_most_the_spare_copies()
    {
        using var f = new NormalStageFixture();
        var cell = NewCell();
        cell.ResetCtrl(Row(120001), Owned(f, 120001, 4), null, false);
        // Of 4 copies one must remain, so the 10 asked for are cut to 3.
        cell.ResetSynthesis(true, 10);
        Assert.Equal(3, cell.a_iSynthesisCount);
        Assert.Equal("x 3", cell.m_vCountLabel!.text);
        Assert.False(cell.m_vRemoveObj!.activeSelf);
        cell.ResetSynthesis(false, 2);
        Assert.True(cell.m_vRemoveObj.activeSelf);
        // This call redraws only the label, again capped at 3; the cell's own count stays at the 2
        // set just before.
        cell.UpdateSynthesisCount(9);
        Assert.Equal("x 3", cell.m_vCountLabel.text);
        Assert.Equal(2, cell.a_iSynthesisCount);
    }

    [Fact]
    public void An_equipped_card_shows_its_mark_except_in_a_display_cell()
    {
        using var f = new NormalStageFixture();
        // The mark follows the equip slots of the skill record: it shows while a slot holds this
        // card's ID, and goes once the slot is 0 and the cell is refreshed.
        f.Users.a_vUserCharSkillData.m_arrayEquipCard[1] = 120001;
        var cell = NewCell();
        cell.ResetCtrl(Row(120001), Owned(f, 120001, 1), null, false);
        Assert.True(cell.m_vEquippedObj!.activeSelf);
        f.Users.a_vUserCharSkillData.m_arrayEquipCard[1] = 0;
        cell.UpdateAffectedInfo();
        Assert.False(cell.m_vEquippedObj.activeSelf);
    }
}
