/*
 * Checks the promotion tab of the wing screen: four stat rows levelled with feathers, stars for
 * capped rows, and a grade that rises once all four are capped. Tests write the grade and row
 * levels into the equipment data, open the tab, then press rows or the promotion button and read
 * labels, toasts and data. For grades 1 to 200 a row's cap is the grade times 100, so a promotion
 * keeps the levels and raises the cap.
 */
namespace Game.Tests.UI.Wing;

public sealed class WingPromotionTests
{
    private static G_UIWingPromotionCtrl Open(WingScreen s)
    {
        var popup = s.Open(2);
        return popup.m_vPromotionCtrl!;
    }

    /// <summary>
    /// The casts of 1 to 4 cover the four rows, which share one level until a test changes one of
    /// them.
    /// </summary>
    private static void SetLevels(WingScreen s, int iLevel)
    {
        for (int t = 1; t <= 4; t++) s.Equip.UpdatePromotionSubStatLevel((GT_WingPromotionStatType)t, iLevel);
    }

    /// <summary>
    /// A star counts as lit by its sprite name, so unlit stars in the array add nothing.
    /// </summary>
    private static int Stars(G_UIWingPromotionCtrl p) => p.m_arrayPromotionStar.Count(x => x!.spriteName == G_UIWingPromotionCtrl.m_strStar);

    [Fact]
    public void A_new_player_sees_F_minus_minus_four_empty_rows_and_a_first_level_for_one_feather()
    {
        using var s = new WingScreen();
        s.Equip.m_ePromotionGrade = GT_PromotionGrade.F1;
        SetLevels(s, 0);
        var panel = Open(s);
        Assert.Contains("F--", panel.m_vRankLabel!.text);
        Assert.All(panel.m_arraySubStatItems, r => Assert.Equal("Lv (0/100)", r!.m_vLevelLabel!.text));
        Assert.Equal(0, Stars(panel));
        s.SetAmount(GT_CurrencyType.FloatingFeather, 1);
        s.Host.Click(s.Named(panel.m_arraySubStatItems[0]!.gameObject, "BtnLevelUp"));
        Assert.Equal(1, s.Equip.GetPromotionSubStatLevel(GT_WingPromotionStatType.Power));
        Assert.Equal(0, (int)s.Amount(GT_CurrencyType.FloatingFeather));
    }

    [Fact]
    public void The_fourth_capped_row_fills_the_fourth_star_and_promotion_opens_the_next_hundred()
    {
        using var s = new WingScreen();
        s.Equip.m_ePromotionGrade = GT_PromotionGrade.F1;
        SetLevels(s, 100);
        // Defense is row 3, the last one: at 99 it leaves 3 stars lit and blocks the promotion.
        s.Equip.UpdatePromotionSubStatLevel(GT_WingPromotionStatType.Defense, 99);
        var panel = Open(s);
        Assert.Equal(3, Stars(panel));
        s.Host.Click(s.Named(panel.gameObject, "BtnPromotion"));
        Assert.Equal(GT_PromotionGrade.F1, s.Equip.m_ePromotionGrade);
        Assert.Equal(G_Text.Get("text_key_need_all_upgrade"), s.LastToast);
        s.SetAmount(GT_CurrencyType.FloatingFeather, 1000);
        panel.m_arraySubStatItems[3]!.OnLevelUp(false);
        Assert.Equal(4, Stars(panel));
        // The level-up just made may have raised the flag too, so it is cleared to tie the later
        // check to the promotion.
        WingScreen.ClearFlags();
        s.Host.Click(s.Named(panel.gameObject, "BtnPromotion"));
        Assert.Equal(GT_PromotionGrade.F2, s.Equip.m_ePromotionGrade);
        Assert.Contains("F-", panel.m_vRankLabel!.text);
        // F-- also contains F-, so the Contains check alone would pass on the old grade.
        Assert.DoesNotContain("F--", panel.m_vRankLabel.text);
        Assert.Equal(0, Stars(panel));
        Assert.All(panel.m_arraySubStatItems, r => Assert.Equal("Lv (100/200)", r!.m_vLevelLabel!.text));
        Assert.True(WingScreen.Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB);
    }

    /// <summary>
    /// The wallet is checked before the top grade: 12000 feathers are one short of the next price
    /// and bring the currency toast, 12001 cover it and reveal that no grade is left.
    /// </summary>
    [Theory]
    [InlineData(12001, "text_key_already_max_grade")]
    [InlineData(12000, "text_key_not_enough_currency")]
    public void At_grade_200_a_capped_row_answers_by_the_wallet(int feathers, string toast)
    {
        using var s = new WingScreen();
        s.Equip.m_ePromotionGrade = (GT_PromotionGrade)200;
        SetLevels(s, 20000);
        var panel = Open(s);
        s.SetAmount(GT_CurrencyType.FloatingFeather, feathers);
        panel.m_arraySubStatItems[1]!.OnLevelUp(false);
        Assert.Equal(G_Text.Get(toast), s.LastToast);
        Assert.Equal(20000, s.Equip.GetPromotionSubStatLevel(GT_WingPromotionStatType.HpAndRegen));
        Assert.Equal("Lv.20000", panel.m_arraySubStatItems[1]!.m_vLevelLabel!.text);
        Assert.Equal(G_Text.Get("text_key_already_max_grade"), panel.m_vPromotionBtnLabel!.text);
        panel.OnBtnPromotion();
        Assert.Equal(200, (int)s.Equip.m_ePromotionGrade);
    }

    [Fact]
    public void A_held_row_stops_at_the_cap()
    {
        using var s = new WingScreen();
        s.Equip.m_ePromotionGrade = GT_PromotionGrade.F1;
        SetLevels(s, 98);
        var panel = Open(s);
        s.SetAmount(GT_CurrencyType.FloatingFeather, 1000);
        var row = panel.m_arraySubStatItems[0]!;
        // 98 rises to 99 and then 100; the three further calls are refused.
        for (int i = 0; i < 5; i++) row.OnLevelUp(true);
        Assert.Equal(100, s.Equip.GetPromotionSubStatLevel(GT_WingPromotionStatType.Power));
        Assert.StartsWith(StringFormatter.Format(G_Text.Get("text_key_need_promotion_rank"), "F-")[..4], s.LastToast);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(250)]
    public void A_stored_grade_outside_1_to_200_grows_no_further(int grade)
    {
        using var s = new WingScreen();
        // An enum cast accepts any integer, so such a stored grade can reach the screen. The full
        // wallet rules out a refusal for lack of feathers, and the unchanged amount shows that
        // nothing is charged.
        s.Equip.m_ePromotionGrade = (GT_PromotionGrade)grade;
        SetLevels(s, 10);
        var panel = Open(s);
        s.SetAmount(GT_CurrencyType.FloatingFeather, 1_000_000);
        panel.m_arraySubStatItems[0]!.OnLevelUp(false);
        panel.OnBtnPromotion();
        Assert.Equal(10, s.Equip.GetPromotionSubStatLevel(GT_WingPromotionStatType.Power));
        Assert.Equal(grade, (int)s.Equip.m_ePromotionGrade);
        Assert.Equal(1_000_000, (int)s.Amount(GT_CurrencyType.FloatingFeather));
    }
}
