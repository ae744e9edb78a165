/*
 * Checks the hidden skill area of a top-grade card: its chance, the gauge of failures, the cost
 * and the maximum level, and whether its labels stay readable. Open writes the card record,
 * selects the card and clicks the hidden tab; tests then fix the random draw and click level up.
 * Ten failures make the next try certain, and that try empties the gauge. The last test goes
 * through the legend cards of the table in several states and gathers layout faults.
 */
namespace Game.Tests.UI.Growth.Skill;

public sealed class SkillHiddenTests
{
    private const int Top = 240004;

    private static (SkillScreen, G_UISkillHiddenCtrl, G_SimpleSkillCardData) Open(int iHiddenLevel = 1, int iFails = 0, int[]? arrayLevels = null)
    {
        var s = new SkillScreen();
        var card = s.Own(Top, 1);
        // The default levels total 100, which is enough for the hidden area to open.
        card.m_arraySkillLevels = arrayLevels ?? [40, 30, 30];
        card.m_iHiddenSkillLevel = iHiddenLevel;
        card.m_iFailCount = iFails;
        // The record is complete before the card is selected and the tab clicked, so the panel
        // shows these values straight away.
        s.Select(Top);
        s.F.Battle.Host.Click("BtnHiddenSkillTab");
        return (s, s.Page.a_vHiddenPanel!, card);
    }

    /// <summary>
    /// Uses the same text entry as the label, so expected chances do not depend on its wording.
    /// </summary>
    private static string Ratio(object value) => StringFormatter.Format(G_Text.Get("text_key_ratio"), value);

    [Fact]
    public void The_tenth_failure_makes_the_next_try_certain_and_it_empties_the_gauge()
    {
        var (s, panel, card) = Open(iHiddenLevel: 5, iFails: 9);
        using var _s = s;
        Assert.True(panel.gameObject.activeInHierarchy);
        Assert.Equal("9 / 10", panel.m_vFailGaugeLabel!.text);
        Assert.Equal(Ratio(80), panel.m_vRatioLabel!.text);
        s.SetAmount(GT_CurrencyType.SpiritEnergy, 10);
        // r = 1: above the chance of level 5, a failure unless the try is certain.
        s.Page.m_vRandomIndex = n => n - 1;
        s.F.Battle.Host.Click("BtnHiddenLevelUp");
        // The draw is the highest index possible, so at 80% the try fails: the level stays at 5
        // and the gauge goes from 9 to 10.
        Assert.Equal(5, card.m_iHiddenSkillLevel);
        Assert.Equal(10, card.m_iFailCount);
        Assert.Equal(Ratio(100), panel.m_vRatioLabel.text);
        Assert.True(panel.m_vFailObj!.activeSelf);
        // The same draw wins this time, which shows that the full gauge decides and not the roll.
        s.F.Battle.Host.Click("BtnHiddenLevelUp");
        Assert.Equal(6, card.m_iHiddenSkillLevel);
        Assert.Equal(0, card.m_iFailCount);
        Assert.Equal("0 / 10", panel.m_vFailGaugeLabel.text);
    }

    // The chance falls by 5 a level and starts again every 20 levels; it reads in whole percent, without the noise
    // its float arithmetic leaves (55.00002, 29.999924).
    [Theory]
    [InlineData(10, 55)]
    [InlineData(15, 30)]
    [InlineData(17, 20)]
    [InlineData(20, 20)]
    [InlineData(21, 100)]
    [InlineData(30, 55)]
    public void The_chance_reads_in_whole_percent(int iLevel, int iChance)
    {
        // Within a run of 20 the chance is 100 - 5 * ((level - 1) % 20), but not below 20. Level
        // 10 gives 100 - 45 = 55 and level 17 gives 20; level 20 would come to 5 and still reads
        // 20; level 21 starts again at 100.
        var (s, panel, _) = Open(iHiddenLevel: iLevel);
        using var _s = s;
        Assert.Equal(Ratio(iChance), panel.m_vRatioLabel!.text);
    }

    [Fact]
    public void A_success_below_ten_failures_keeps_the_gauge_and_level_41_costs_2()
    {
        var (s, panel, card) = Open(iHiddenLevel: 41, iFails: 4);
        using var _s = s;
        Assert.Equal(2, panel.a_iReqCost);
        s.SetAmount(GT_CurrencyType.SpiritEnergy, 10);
        s.Page.m_vRandomIndex = _ => 0;
        s.F.Battle.Host.Click("BtnHiddenLevelUp");
        Assert.Equal(42, card.m_iHiddenSkillLevel);
        // The gauge was not full, so this win leaves the four failures standing.
        Assert.Equal(4, card.m_iFailCount);
        // One try at level 41 costs 2, so 10 becomes 8.
        Assert.Equal(8, (int)s.Amount(GT_CurrencyType.SpiritEnergy));
        Assert.True(panel.m_vSuccessObj!.activeSelf);
    }

    [Fact]
    public void A_maxed_hidden_skill_shows_max_and_a_try_costs_nothing()
    {
        var (s, panel, card) = Open();
        using var _s = s;
        // The maximum is read from the level table, so the test follows the data if the limit
        // changes.
        int max = G_SkillLevelDataClass.GetSkillLevelData(241004)!.a_iMaxLevel;
        card.m_iHiddenSkillLevel = max;
        // The level was written after the panel had been filled, so it needs a refresh to show the
        // maximum.
        s.Page.UpdateSkillHiddenInfo();
        Assert.Equal("MAX", panel.m_vFailGaugeLabel!.text);
        Assert.Equal("MAX", panel.m_vCostCtrl!.m_vAmountLabel!.text);
        // Plenty of currency, so that the refusal comes from the maximum level and not from the
        // price.
        s.SetAmount(GT_CurrencyType.SpiritEnergy, 1000);
        s.F.Battle.Host.Click("BtnHiddenLevelUp");
        Assert.Equal(G_Text.Get("text_key_no_skill_tograde"), s.Toast);
        Assert.Equal(1000, (int)s.Amount(GT_CurrencyType.SpiritEnergy));
        Assert.Equal(max, card.m_iHiddenSkillLevel);
    }

    // Every legend card's hidden skill in the states its area shows: a first try, the gauge part full (its count on
    // the fill and on the track), certain after ten failures with the failure shown, the skill at its maximum with the
    // longest stat values, and a card not held. The screen is surveyed as the hub's screens are, in the smallest window
    // too, where 15-unit text is drawn 18 units high.
    [Theory]
    [MemberData(nameof(Game.Tests.UI.Hud.ReadableScreensTests.Windows), MemberType = typeof(Game.Tests.UI.Hud.ReadableScreensTests))]
    public void The_area_holds_every_legend_card_in_every_state_readable(float fDisplayScale, SystemLanguage eLanguage)
    {
        using var f = Game.Tests.UI.Hud.ReadableScreensTests.Surveyed(fDisplayScale, eLanguage);
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        // The gates are passed just for the opening call and switched back at once, so the rest of
        // the test runs with them in force.
        hub.a_bPassLauncherGates = true;
        hub.OnBtnShowSkillCardPopup(null);
        hub.a_bPassLauncherGates = false;
        var page = hub.m_vSkillCardPopup!.m_vSkillInfo!;
        var cards = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.SkillCard)!.GetTable().Values.OfType<G_SkillCardDataClass>()
            .Where(r => r.a_eGrade == GT_SkillGrade.VeryHigh).ToList();
        Assert.NotEmpty(cards);
        // The three skill levels add up to exactly m_iHiddenSkillReqLevel, the lowest total meant
        // to open the area.
        foreach (var row in cards)
            f.Users.a_vUserSkillInvenData.m_dicCardData[row.a_iID] = new G_SimpleSkillCardData(row.a_iID, 1, 0, 0, null, 0, null,
                [G_UISkillInfoPageCtrl.m_iHiddenSkillReqLevel - 2, 1, 1]);
        // The records were written straight into the inventory, so the page must reload them
        // before cards are clicked.
        page.UpdateSkillInvenInfo();
        var faults = new List<string>();
        foreach (var row in cards)
        {
            var card = f.Users.a_vUserSkillInvenData.m_dicCardData[row.a_iID];
            int max = G_SkillLevelDataClass.GetSkillLevelData(row.a_iHiddenSkillID)!.a_iMaxLevel;
            // Single throws if a card has no cell or more than one, so a missing cell ends the
            // test here.
            f.Battle.Host.Click(page.m_vInvenCardList.Single(c => c.a_vData!.a_iID == row.a_iID).transform.Find("BtnSelect")!.gameObject);
            f.Battle.Host.Click("BtnHiddenSkillTab");
            var panel = page.a_vHiddenPanel!;
            Assert.True(panel.gameObject.activeInHierarchy, row.a_iID + ": the hidden area did not open");
            // The states differ in count, level, failures and the result to play, where null plays
            // none. A card not held keeps its record with a count of 0.
            foreach (var (name, count, level, fails, result) in new (string, int, int, int, bool?)[]
                     {
                         ("first try", 1, 1, 0, null), ("half the gauge", 1, max / 2, 5, true), ("certain", 1, max - 1, 10, false),
                         ("at its maximum", 1, max, 0, null), ("not held", 0, max, 0, null),
                     })
            {
                (card.m_iCount, card.m_iHiddenSkillLevel, card.m_iFailCount) = (count, level, fails);
                page.UpdateSkillHiddenInfo();
                // Hides both result objects so that the effect of the previous state does not show
                // up in this survey.
                panel.m_vSuccessObj!.SetActive(false);
                panel.m_vFailObj!.SetActive(false);
                if (result is { } success) panel.PlayLevelUpVFX(success);
                // Half a second passes so that the started effect is on screen when the labels are
                // measured.
                f.Battle.Run(0.5);
                var screen = Game.Tests.UI.Hud.LabelSurvey.TopScreen(hub.m_vSkillCardPopup.transform);
                Game.Tests.UI.Hud.LabelSurvey.Survey(row.a_iID + " " + name, Game.Tests.UI.Hud.LabelSurvey.ShownUnder(screen, fDisplayScale), fDisplayScale,
                    faults, screen);
            }
        }
        // Faults are gathered over the cards and states and reported together, so one run lists
        // them all.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
