/*
 * Covers the passive-skill tab: the price of a level, the list of lines, and levelling by tap and
 * by hold. Open builds a SkillScreen, moves the player to the last quest and clicks the tab, and
 * the tests then press the real level-up button of a line. A successful press takes stones, raises
 * the level, updates the hero's stat and saves. The tests therefore compare the line, the user
 * data in memory and the rows loaded back from the save. Whoever calls Open must dispose the
 * screen it returns.
 */
namespace Game.Tests.UI.Growth.Skill;

public sealed class SkillPassiveTests
{
    // The passive tab opened through its real button, every quest gate behind the player.
    private static (SkillScreen S, G_UISkillPassivePageCtrl Page) Open()
    {
        var s = new SkillScreen();
        var data = G_GlobalDataMGR.a_instance;
        G_MissionData? last = null;
        // IDs without a row return null and fail the pattern, so gaps in the range are skipped.
        // The quest with the highest a_iOrder wins, which need not be the one with the highest ID.
        for (int id = 1; id < 5000; id++)
            if (data.GetData<G_MissionData>(GT_DataTable.Mission, id) is { a_eCategory: GT_MissionCategory.Quest } row && (last is null || row.a_iOrder > last.a_iOrder))
                last = row;
        // Has to be set before the click, because a closed quest gate would keep the tab from
        // opening.
        s.Users.a_vUserMissionData.m_vCurrentQuestData = last;
        s.F.Battle.Host.Click("BtnTabPassiveInfo");
        return (s, s.Popup.m_vPassiveInfo!);
    }

    /// <summary>
    /// The list is in type order and the types start at 1, so type 1 sits at index 0.
    /// </summary>
    private static G_UISkillPassiveItemCtrl Item(G_UISkillPassivePageCtrl page, GT_SkillPassiveType eType) => page.a_vItemList[(int)eType - 1];

    private static GameObject Button(G_UISkillPassiveItemCtrl item) => item.transform.Find("BtnLevelUp")!.gameObject;

    /// <summary>
    /// iLevel is the level already reached, and the cost is that of the next one: Gold at level 0
    /// costs 10, at level 1 it costs 52. The paired rows pin places where the price moves, such as
    /// Power from 10 at level 99 to 11 at level 100. Type None costs 0.
    /// </summary>
    [Theory]
    [InlineData(GT_SkillPassiveType.Gold, 0, 10)]
    [InlineData(GT_SkillPassiveType.Gold, 1, 52)]
    [InlineData(GT_SkillPassiveType.Exp, 1000, 45790)]
    [InlineData(GT_SkillPassiveType.DefensePenetration, 1, 67)]
    [InlineData(GT_SkillPassiveType.NormalAttack, 100, 115)]
    [InlineData(GT_SkillPassiveType.Defense, 2000, 5001)]
    [InlineData(GT_SkillPassiveType.Defense, 2001, 5046)]
    [InlineData(GT_SkillPassiveType.Power, 99, 10)]
    [InlineData(GT_SkillPassiveType.Power, 100, 11)]
    [InlineData(GT_SkillPassiveType.HpRegen, 100, 11)]
    [InlineData(GT_SkillPassiveType.None, 50, 0)]
    public void The_price_of_the_next_level_follows_the_type_and_level(GT_SkillPassiveType eType, int iLevel, long iCost) =>
        Assert.Equal(new BigInteger(iCost), G_UISkillPassiveItemCtrl.GetCost(eType, iLevel));

    [Fact]
    public void The_tab_lists_the_eight_passives_in_type_order_with_level_value_and_price()
    {
        var (s, page) = Open();
        using var _ = s;
        Assert.True(page.gameObject.activeInHierarchy);
        Assert.Equal(8, page.a_vItemList.Count);
        for (int i = 0; i < 8; i++) Assert.Equal((GT_SkillPassiveType)(i + 1), page.a_vItemList[i].m_eType);
        var gold = Item(page, GT_SkillPassiveType.Gold);
        Assert.Equal("Lv. 0", gold.m_vLevelLabel!.text);
        Assert.Equal("+ 0.00%", gold.m_vStatValueLabel!.text);
        Assert.Equal("x10", gold.m_vCostCtrl!.m_vAmountLabel!.text);
        Assert.Equal(G_Text.Get("text_key_passive_skill_name_gold"), gold.m_vNameLabel!.text);
        // A key without a text comes back as the key itself, so the comparison above would pass
        // even with the text missing. This one proves that a text exists.
        Assert.NotEqual("text_key_passive_skill_name_gold", gold.m_vNameLabel.text);
        Assert.Equal("psiv_gold", gold.m_vSkillSprite!.spriteName);

        // A level changed elsewhere shows at the next opening of the tab, on the same lines.
        s.Users.a_vUserSkillPassiveData.GetSimplePassiveData(GT_SkillPassiveType.Defense).m_iLevel = 2001;
        // The level was written behind the page's back, so the tab is left and opened again to
        // refresh it. A count that is still 8 shows that reopening reuses the lines instead of
        // adding more.
        s.F.Battle.Host.Click("BtnTabSkillInfo");
        s.F.Battle.Host.Click("BtnTabPassiveInfo");
        Assert.Equal(8, page.a_vItemList.Count);
        var defense = Item(page, GT_SkillPassiveType.Defense);
        Assert.Equal("Lv. 2001", defense.m_vLevelLabel!.text);
        // Each Defense level adds 2%, so 2001 levels give 4,002.00%.
        Assert.Equal("+ 4,002.00%", defense.m_vStatValueLabel!.text);
        Assert.Equal(G_UICurrencyCtrl.FormatAmount(GT_CurrencyFormatType.Cross, 5046), defense.m_vCostCtrl!.m_vAmountLabel!.text);
    }

    [Fact]
    public void A_tap_pays_the_stone_raises_the_level_and_the_stat_and_saves_both_rows()
    {
        var (s, page) = Open();
        using var _ = s;
        var gold = Item(page, GT_SkillPassiveType.Gold);
        // Enough for two levels with nothing over: 62 - 10 leaves 52, the second level costs 52,
        // and the third tap finds 0.
        s.SetAmount(GT_CurrencyType.PsivSkillStone_1, 62);
        var backend = G_BackendMGR.a_instance;
        // Both flags are cleared after the setup, so finding them raised later can only be due to
        // the tap.
        backend.FLAG_UPDATE_SKILL_PASSIVE_DB = false;
        backend.FLAG_UPDATE_USER_CURRENCY_DB = false;

        s.F.Battle.Host.Click(Button(gold));
        Assert.Equal(1, gold.a_vData!.m_iLevel);
        Assert.Equal(52, (int)s.Amount(GT_CurrencyType.PsivSkillStone_1));
        Assert.Equal("x52", gold.m_vCostCtrl!.m_vAmountLabel!.text);
        Assert.Equal("+ 5.00%", gold.m_vStatValueLabel!.text);
        Assert.Equal(1, gold.a_iLevelUpEffectCount);
        Assert.True(backend.FLAG_UPDATE_SKILL_PASSIVE_DB);
        Assert.True(backend.FLAG_UPDATE_USER_CURRENCY_DB);
        // Loaded from the save rather than read from memory, so a level that was raised but not
        // written would fail here.
        Assert.Equal(1, s.Users.LoadUserSkillPassiveData().GetSimplePassiveData(GT_SkillPassiveType.Gold).m_iLevel);
        Assert.Equal(52, (int)s.Users.LoadUserCurrencyData().GetCurrencyAmount(GT_CurrencyType.PsivSkillStone_1));
        // One Gold level is worth 5%. The stat is a float, so it is compared to four decimals.
        Assert.Equal(0.05f, s.F.Hero.m_vStatus!.m_vSkillPassive.m_fGainGold, 4);

        s.F.Battle.Host.Click(Button(gold));
        Assert.Equal(2, gold.a_vData.m_iLevel);
        Assert.Equal(0, (int)s.Amount(GT_CurrencyType.PsivSkillStone_1));

        // Short of the price: refused, nothing taken.
        s.F.Battle.Host.Click(Button(gold));
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), s.Toast);
        Assert.Equal(2, gold.a_vData.m_iLevel);
        Assert.Equal(2, gold.a_iLevelUpEffectCount);
    }

    /// <summary>
    /// The level is put at the cap directly and the stones are plentiful. The toast tells the cap
    /// refusal apart from the one for too few stones.
    /// </summary>
    [Fact]
    public void A_passive_at_its_cap_refuses_with_the_max_level_toast_and_keeps_the_stones()
    {
        var (s, page) = Open();
        using var _ = s;
        var attack = Item(page, GT_SkillPassiveType.NormalAttack);
        attack.a_vData!.m_iLevel = 40000;
        s.SetAmount(GT_CurrencyType.PsivSkillStone_4, 1_000_000);
        s.F.Battle.Host.Click(Button(attack));
        Assert.Equal(G_Text.Get("text_key_max_level_reached"), s.Toast);
        Assert.Equal(40000, attack.a_vData.m_iLevel);
        Assert.Equal(1_000_000, (int)s.Amount(GT_CurrencyType.PsivSkillStone_4));
    }

    [Fact]
    public void A_hold_levels_every_step_after_the_delay_saving_at_every_step_and_once_more_at_the_release()
    {
        var (s, page) = Open();
        using var _ = s;
        var power = Item(page, GT_SkillPassiveType.Power);
        s.SetAmount(GT_CurrencyType.PsivSkillStone_5, 1_000_000);
        // The counter runs on from earlier saves, so only the difference is compared: one save for
        // each level and one for the release.
        int saves = page.a_iSaveCount;
        s.F.Battle.Host.Hold(Button(power), 1.5f);
        int levels = power.a_vData!.m_iLevel;
        // The number of steps in 1.5 s depends on how the host advances time, so only a range is
        // fixed. The later checks use the number measured here.
        Assert.InRange(levels, 20, 80);
        Assert.Equal(levels + 1, page.a_iSaveCount - saves);
        int paid = 0;
        // Prices are summed from level 0 up to levels - 1, because GetCost takes the level before
        // the rise.
        for (int l = 0; l < levels; l++) paid += (int)G_UISkillPassiveItemCtrl.GetCost(GT_SkillPassiveType.Power, l);
        Assert.Equal(1_000_000 - paid, (int)s.Amount(GT_CurrencyType.PsivSkillStone_5));
        Assert.Equal(levels, s.Users.LoadUserSkillPassiveData().GetSimplePassiveData(GT_SkillPassiveType.Power).m_iLevel);
        Assert.Equal(1_000_000 - paid, (int)s.Users.LoadUserCurrencyData().GetCurrencyAmount(GT_CurrencyType.PsivSkillStone_5));
    }
}
