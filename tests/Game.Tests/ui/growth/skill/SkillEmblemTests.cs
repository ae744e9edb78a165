/*
 * Drives the emblem tab of the skill screen through its buttons and checks the level-up rules of
 * the eight sub emblems (ids 1 to 8) and the main emblem (id 9). Open builds a screen with chosen
 * levels and clicks the tab; a test then sets stones and growth bonus, levels up, and reads back
 * labels, toast, currency and stored levels. The main emblem gets its turn once the sub emblems
 * are all a level ahead of it, and most expectations follow from that cycle. Whoever calls Open
 * must dispose of the screen it returns.
 */
namespace Game.Tests.UI.Growth.Skill;

public sealed class SkillEmblemTests
{
    // The emblem tab opened through its real button, its quest gate behind the player.
    private static (SkillScreen S, G_UISkillEmblemPageCtrl Page) Open(Action<G_UserCharSkillData>? vLevels = null)
    {
        // Quests and levels go in through the constructor, so they are in place before the tab
        // button is clicked below.
        var s = new SkillScreen(u =>
        {
            CostumeScreen.ClearQuestsUpTo(u, G_UISkillCardPopup.m_iEmblemQuestID);
            vLevels?.Invoke(u.a_vUserCharSkillData);
        });
        s.F.Battle.Host.Click("BtnTabEmblemInfo");
        return (s, s.Popup.m_vEmblemInfo!);
    }

    /// <summary>
    /// The page's item array is zero-based, so id 9 written here is read back as
    /// m_arrayEmblemItems[8]. Equal levels leave sub emblem 1 next; sub emblems one level ahead
    /// leave the main emblem next.
    /// </summary>
    private static void SetAll(G_UserCharSkillData skill, int iSubLevel, int iMainLevel)
    {
        for (int id = 1; id <= 8; id++) skill.UpdateEmblemLevel(id, iSubLevel);
        skill.UpdateEmblemLevel(9, iMainLevel);
    }

    // A growth bonus from one owned card: 5 per skill level of a mid-grade card above 3, plus 50; 40 and 1000 for the top grade.
    private static void GiveGrowthBonus(SkillScreen s, GT_SkillGrade eGrade, int iLevelsAboveThree)
    {
        // Takes the first table row of the grade, so two calls with the same grade pick the same
        // card, and the later level replaces the earlier one instead of adding to it. First throws
        // if no row has the grade.
        int id = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.SkillCard)!.GetTable().Values
            .OfType<G_SkillCardDataClass>().First(r => r.a_eGrade == eGrade).a_iID;
        var card = s.Own(id);
        // With the card's other two skill levels at 1, the three levels total 3 +
        // iLevelsAboveThree.
        card.m_arraySkillLevels[0] = 1 + iLevelsAboveThree;
    }

    private static void LevelUp(SkillScreen s, G_UISkillEmblemPageCtrl page) => s.F.Battle.Host.Click(page.m_vLevelUpBtnObj!);

    [Fact]
    public void A_new_player_sees_the_first_sub_emblem_selected_an_empty_gauge_and_500_fire_stones()
    {
        var (s, page) = Open();
        // A deconstructed tuple cannot be declared with using, so the screen is bound again here
        // to be disposed of when the test ends.
        using var _ = s;
        Assert.True(page.gameObject.activeInHierarchy);
        Assert.Equal(1, page.GetSelectedEmblemID());
        Assert.True(page.m_arrayEmblemItems[0]!.IsSelected());
        Assert.All(page.m_arrayEmblemItems.Skip(1), c => Assert.False(c!.IsSelected()));
        Assert.Equal(0f, page.m_vGage!.fillAmount);
        Assert.True(page.m_vLevelUpBtnObj!.activeSelf);
        Assert.False(page.m_vEngraveBtnObj!.activeSelf);
        Assert.Equal("x500", page.m_vLevelUpCostCtrl!.m_vAmountLabel!.text);
        Assert.Equal(GT_CurrencyType.FireStone, page.m_vLevelUpCostCtrl.a_eType);
        Assert.Equal("Lv.0", page.m_arrayEmblemItems[8]!.m_vLevelLabel!.text);
        Assert.Equal(G_Text.Get("text_key_power"), page.m_arrayMainEmblemStatItems[0]!.m_vTitleLabel!.text);
        Assert.Equal("0.000%", page.m_arraySubEmblemStatItems[0]!.m_vValueLabel!.text);

        // A bonus of 95 is short of the first level; nothing is taken.
        s.SetAmount(GT_CurrencyType.FireStone, 500);
        GiveGrowthBonus(s, GT_SkillGrade.Mid, 9);
        LevelUp(s, page);
        Assert.Equal(G_Text.Get("text_key_not_enough_skill_growth_bonus"), s.Toast);
        Assert.Equal(0, s.Bar.GetEmblemLevel(1));
        Assert.Equal(new BigInteger(500), s.Amount(GT_CurrencyType.FireStone));

        // 5 * 10 + 50 = 100, exactly the bonus that level 1 asks for.
        GiveGrowthBonus(s, GT_SkillGrade.Mid, 10);
        // Cleared first, so that the check below proves this level-up set it.
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_SKILL_DB = false;
        LevelUp(s, page);
        Assert.Equal(1, s.Bar.GetEmblemLevel(1));
        Assert.Equal(BigInteger.Zero, s.Amount(GT_CurrencyType.FireStone));
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_SKILL_DB);
        Assert.True(page.m_arrayEmblemItems[0]!.IsActive());
        // The selection moves to the next sub emblem, which is paid in another stone, and the
        // gauge shows one of eight raised: 1 / 8 = 0.125, which a float holds exactly.
        Assert.Equal(2, page.GetSelectedEmblemID());
        Assert.Equal(0.125f, page.m_vGage.fillAmount);
        Assert.Equal("x500", page.m_vLevelUpCostCtrl.m_vAmountLabel.text);
        Assert.Equal(GT_CurrencyType.WaterStone, page.m_vLevelUpCostCtrl.a_eType);
    }

    /// <summary>
    /// Sub emblems at 1 and the main at 0 fill the gauge, select id 9 and swap the level-up button
    /// for the engrave button. Raising the main emblem to 1 makes the levels equal, so the cycle
    /// starts again at id 1 with an empty gauge.
    /// </summary>
    [Fact]
    public void With_every_sub_emblem_ahead_the_composition_group_shows_and_level_up_raises_the_main_emblem()
    {
        var (s, page) = Open(skill => SetAll(skill, 1, 0));
        using var _ = s;
        Assert.False(page.IsMainEmblemLevelUp());
        Assert.Equal(9, page.GetSelectedEmblemID());
        Assert.Equal(1f, page.m_vGage!.fillAmount);
        Assert.True(page.m_vEngraveBtnObj!.activeSelf);
        Assert.False(page.m_vLevelUpBtnObj!.activeSelf);
        Assert.True(page.m_arrayEmblemItems[8]!.m_vSelectedEffect!.activeSelf);

        // Enough chaos stones: the composition is not needed.
        s.SetAmount(GT_CurrencyType.ChaosStone, 1);
        s.F.Battle.Host.Click(page.m_vEngraveBtnObj);
        Assert.Equal(G_Text.Get("text_key_enough_main_emblem_cost"), s.Toast);

        GiveGrowthBonus(s, GT_SkillGrade.Mid, 10);
        // Called directly because the level-up button was inactive when the tab opened in this
        // state.
        page.OnBtnLevelUp();
        Assert.Equal(1, s.Bar.GetEmblemLevel(9));
        Assert.Equal(BigInteger.Zero, s.Amount(GT_CurrencyType.ChaosStone));
        Assert.Equal(1, page.GetSelectedEmblemID());
        Assert.Equal(0f, page.m_vGage.fillAmount);
        Assert.False(page.m_arrayEmblemItems[8]!.m_vSelectedEffect!.activeSelf);
        Assert.Equal(StringFormatterCheck("text_key_main_emblem_title", 1), page.m_vMainTitleLabel!.text);
    }

    [Fact]
    public void The_composition_button_refuses_while_a_sub_emblem_waits()
    {
        // Level 3 throughout means the sub emblems are not ahead of the main one, so the next step
        // belongs to a sub emblem and the composition is refused with a toast.
        var (s, page) = Open(skill => SetAll(skill, 3, 3));
        using var _ = s;
        page.OnBtnShowCompositePopup();
        Assert.Equal(G_Text.Get("text_key_not_enough_sub_emblem_level"), s.Toast);
    }

    /// <summary>
    /// Going from 1999 to 2000 needs a bonus of 2000 * 100 = 200000. The top grade gives 40 * 4974
    /// + 1000 = 199960, just short, and 40 * 4975 + 1000 = 200000, just enough. From 2000 upwards
    /// the level-up passes without any bonus given.
    /// </summary>
    [Theory]
    [InlineData(1999, 4974, false)]
    [InlineData(1999, 4975, true)]
    [InlineData(2000, 0, true)]
    public void Levels_up_to_2000_need_a_hundredth_of_the_growth_bonus(int iLevel, int iLevelsAboveThree, bool bRaised)
    {
        var (s, page) = Open(skill => SetAll(skill, iLevel, iLevel));
        using var _ = s;
        if (iLevelsAboveThree > 0) GiveGrowthBonus(s, GT_SkillGrade.VeryHigh, iLevelsAboveThree);
        // Ample stones, so that a refusal can come from the bonus alone.
        s.SetAmount(GT_CurrencyType.FireStone, 10000);
        LevelUp(s, page);
        Assert.Equal(bRaised ? iLevel + 1 : iLevel, s.Bar.GetEmblemLevel(1));
        if (!bRaised) Assert.Equal(G_Text.Get("text_key_not_enough_skill_growth_bonus"), s.Toast);
    }

    [Fact]
    public void A_sub_emblem_at_5000_shows_max_and_refuses_the_level_up()
    {
        var (s, page) = Open(skill => SetAll(skill, 5000, 5000));
        using var _ = s;
        // Sub and main levels are equal, so id 1 is selected as usual even though it cannot rise.
        Assert.Equal(1, page.GetSelectedEmblemID());
        Assert.Equal(G_UICurrencyCtrl.FormatAmount(GT_CurrencyFormatType.Max, BigInteger.Zero), page.m_vLevelUpCostCtrl!.m_vAmountLabel!.text);
        LevelUp(s, page);
        Assert.Equal(G_Text.Get("text_key_max_level_reached"), s.Toast);
        Assert.Equal(5000, s.Bar.GetEmblemLevel(1));
    }

    [Theory]
    [InlineData(GT_EmblemStatType.FireFriendly, 2)]
    [InlineData(GT_EmblemStatType.FireResistance, 2)]
    [InlineData(GT_EmblemStatType.WaterFriendly, 1)]
    [InlineData(GT_EmblemStatType.VoidResistance, 1)]
    public void At_main_level_5_fire_has_counted_two_levels_and_the_others_one(GT_EmblemStatType eType, int n)
    {
        var (s, page) = Open(skill => SetAll(skill, 5, 5));
        using var _ = s;
        // The value grows with the square of the levels counted: 2 gives 4 / 50000 = 0.00008,
        // shown as 0.008%, and 1 gives 0.00002, shown as 0.002%. Six decimals are enough to tell
        // the two apart.
        float expected = n * n / 50000f;
        Assert.Equal(expected, G_SkillEmblemData.GetAddtiveValue(5, eType), 6);
        // The stat types used here count from 1 and the lines from 0.
        var line = page.m_arraySubEmblemStatItems[(int)eType - 1]!;
        Assert.EndsWith(Game.Core.StringFormatter.Format("[00FF00]+{0:N3}[-]%", expected * 100f), line.m_vValueLabel!.text);
    }

    /// <summary>
    /// Builds the expected title from the text table, so the check does not depend on the wording.
    /// </summary>
    private static string StringFormatterCheck(string strKey, int iLevel) => Game.Core.StringFormatter.Format(G_Text.Get(strKey), iLevel);
}
