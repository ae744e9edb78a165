namespace Game.Tests.UI.Growth.Skill;

public sealed class SkillHiddenTests
{
    private const int Top = 240004;

    private static (SkillScreen, G_UISkillHiddenCtrl, G_SimpleSkillCardData) Open(int iHiddenLevel = 1, int iFails = 0, int[]? arrayLevels = null)
    {
        var s = new SkillScreen();
        var card = s.Own(Top, 1);
        card.m_arraySkillLevels = arrayLevels ?? [40, 30, 30];
        card.m_iHiddenSkillLevel = iHiddenLevel;
        card.m_iFailCount = iFails;
        s.Select(Top);
        s.F.Battle.Host.Click("BtnHiddenSkillTab");
        return (s, s.Page.a_vHiddenPanel!, card);
    }

    private static string Ratio(object value) => StringFormatter.Format(G_Text.Get("text_key_ratio"), value);

    [Fact]
    public void The_tenth_failure_makes_the_next_try_certain_and_it_empties_the_gauge()
    {
        var (s, panel, card) = Open(iHiddenLevel: 5, iFails: 9);
        using var _s = s;
        Assert.True(panel.gameObject.activeInHierarchy);
        Assert.Equal("9 / 10", panel.m_vFailGaugeLabel!.text);
        Assert.Equal(Ratio(G_SkillCardDataClass.GetSuccessRate(5) * 100f), panel.m_vRatioLabel!.text);
        s.SetAmount(GT_CurrencyType.SpiritEnergy, 10);
        // r = 1: above the chance of level 5, a failure unless the try is certain.
        s.Page.m_vRandomIndex = n => n - 1;
        s.F.Battle.Host.Click("BtnHiddenLevelUp");
        Assert.Equal(5, card.m_iHiddenSkillLevel);
        Assert.Equal(10, card.m_iFailCount);
        Assert.Equal(Ratio(100), panel.m_vRatioLabel.text);
        Assert.True(panel.m_vFailObj!.activeSelf);
        s.F.Battle.Host.Click("BtnHiddenLevelUp");
        Assert.Equal(6, card.m_iHiddenSkillLevel);
        Assert.Equal(0, card.m_iFailCount);
        Assert.Equal("0 / 10", panel.m_vFailGaugeLabel.text);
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
        Assert.Equal(4, card.m_iFailCount);
        Assert.Equal(8, (int)s.Amount(GT_CurrencyType.SpiritEnergy));
        Assert.True(panel.m_vSuccessObj!.activeSelf);
    }

    [Fact]
    public void A_maxed_hidden_skill_shows_max_and_a_try_costs_nothing()
    {
        var (s, panel, card) = Open();
        using var _s = s;
        int max = G_SkillLevelDataClass.GetSkillLevelData(241004)!.a_iMaxLevel;
        card.m_iHiddenSkillLevel = max;
        s.Page.UpdateSkillHiddenInfo();
        Assert.Equal("MAX", panel.m_vFailGaugeLabel!.text);
        Assert.Equal("MAX", panel.m_vCostCtrl!.m_vAmountLabel!.text);
        s.SetAmount(GT_CurrencyType.SpiritEnergy, 1000);
        s.F.Battle.Host.Click("BtnHiddenLevelUp");
        Assert.Equal(G_Text.Get("text_key_no_skill_tograde"), s.Toast);
        Assert.Equal(1000, (int)s.Amount(GT_CurrencyType.SpiritEnergy));
        Assert.Equal(max, card.m_iHiddenSkillLevel);
    }
}
