/*
 * Checks the wing tab: growth prices and limits, level-ups, over-growth, refining, selling spares,
 * wearing and the tab buttons. The first two tests call G_WingGrowthPath for its rules; the others
 * build a WingScreen, open the popup and work on its cells and buttons. The best stage given to
 * WingScreen decides which growth limit applies, so it matters to the result. Tests that depend on
 * chance replace the cell's m_vRoll with a fixed value before the press.
 */
namespace Game.Tests.UI.Wing;

public sealed class WingTests
{
    private static G_CharacterWingData Row(int iID) => G_GlobalDataMGR.a_instance.GetData<G_CharacterWingData>(GT_DataTable.CharacterWing, iID)!;

    [Fact]
    public void The_growth_path_prices_follow_the_level_grade_and_refining()
    {
        using var s = new WingScreen();
        Assert.Equal(3, G_WingGrowthPath.LevelUpCopies(Row(49001), 25));
        Assert.Equal(80, G_WingGrowthPath.ChancePercent(G_WingGrowthPath.LevelUpChance(100)));
        Assert.Equal(5, G_WingGrowthPath.ChancePercent(G_WingGrowthPath.LevelUpChance(475)));
        Assert.Equal(5, G_WingGrowthPath.ChancePercent(G_WingGrowthPath.LevelUpChance(499)));
        Assert.Equal(3, G_WingGrowthPath.OverGrowthCost(Row(49005), 500));
        Assert.Equal(3, G_WingGrowthPath.RefiningCost(0, 15));
        // Level 550 ends growth for grade 11, while grade 12 goes on to refining; a level above
        // 550 counts as ended even at grade 15.
        Assert.Equal(G_WingGrowthPath.Stage.Max, G_WingGrowthPath.GetStage(550, 11, 0));
        Assert.Equal(G_WingGrowthPath.Stage.Refining, G_WingGrowthPath.GetStage(550, 12, 99));
        Assert.Equal(G_WingGrowthPath.Stage.Max, G_WingGrowthPath.GetStage(551, 15, 0));
    }

    /// <summary>
    /// The first pair sits on the boundary: 140050 is still under the first limit and 140051 is
    /// past it.
    /// </summary>
    [Theory]
    [InlineData(140050, GT_WingLimit.LevelLimit1)]
    [InlineData(140051, GT_WingLimit.LevelLimit2)]
    [InlineData(160051, GT_WingLimit.OverGrowthLimit)]
    [InlineData(175051, GT_WingLimit.RefiningLimit)]
    public void The_best_stage_sets_the_limit(int stage, GT_WingLimit limit) => Assert.Equal(limit, G_WingGrowthPath.GetLimit(stage));

    [Fact]
    public void Level_249_steps_under_the_first_limit_and_250_shows_the_lock()
    {
        using var s = new WingScreen(140050);
        s.Add(49001, 200, 249);
        var popup = s.Open();
        var cell = popup.GetItemCell(49001)!;
        // A roll of 0 makes the level-up succeed, so the outcome does not depend on chance.
        cell.m_vRoll = () => 0f;
        // Read before the press, because the price belongs to level 249 and the level is about to
        // change.
        int copies = G_WingGrowthPath.LevelUpCopies(cell.m_vData!, 249);
        cell.OnLevelUpInvoke(false);
        Assert.Equal(250, s.Wing(49001).m_iLevel);
        Assert.Equal(200 - copies, s.Wing(49001).m_iCount);
        // At 250 the limit refuses the press before any copy is spent.
        cell.OnLevelUpInvoke(false);
        Assert.Equal(250, s.Wing(49001).m_iLevel);
        Assert.Equal(200 - copies, s.Wing(49001).m_iCount);
        Assert.Contains("50", s.LastToast);
    }

    [Fact]
    public void A_failed_level_up_spends_its_copies_and_keeps_the_level()
    {
        using var s = new WingScreen();
        s.Add(49001, 5, 25);
        var popup = s.Open();
        var cell = popup.GetItemCell(49001)!;
        // A roll of 1 fails. Level 25 costs 3 copies, so 5 become 2 and the level stays; the next
        // press finds 2, too few for another 3, and is refused without a charge.
        cell.m_vRoll = () => 1f;
        WingScreen.ClearFlags();
        s.Host.Click(s.Named(cell.gameObject, "BtnLevelUp"));
        Assert.Equal((2, 25), (s.Wing(49001).m_iCount, s.Wing(49001).m_iLevel));
        Assert.True(WingScreen.Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB);
        cell.OnLevelUpInvoke(false);
        Assert.Equal(G_Text.Get("text_key_not_enough_item"), s.LastToast);
        Assert.Equal(2, s.Wing(49001).m_iCount);
    }

    [Fact]
    public void The_over_growth_warning_at_500_confirms_its_step_as_a_tap()
    {
        using var s = new WingScreen(160051);
        s.Add(49005, 1, 500);
        s.SetAmount(GT_CurrencyType.OverGrowthStone, 10);
        var cell = s.Open().GetItemCell(49005)!;
        // Passing true stands for a held press. At 500 it opens the warning box instead of
        // levelling.
        cell.OnLevelUpInvoke(true);
        Assert.Equal(500, s.Wing(49005).m_iLevel);
        // Cleared after the box has opened, so both flags come from the confirmed step, which
        // costs 3 of the 10 stones.
        WingScreen.ClearFlags();
        s.OpenBox()!.OnBtnConfirm();
        Assert.Equal(501, s.Wing(49005).m_iLevel);
        Assert.Equal(7, (int)s.Amount(GT_CurrencyType.OverGrowthStone));
        Assert.True(WingScreen.Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB);
        Assert.True(WingScreen.Backend.FLAG_UPDATE_USER_CURRENCY_DB);
    }

    [Fact]
    public void Sell_all_ignores_wings_below_500_and_keeps_the_refining_pity()
    {
        using var s = new WingScreen();
        s.Add(49001, 5, 499);
        s.Add(49002, 4, 550, 0, 3);
        var popup = s.Open();
        var before = s.Amount(GT_CurrencyType.Ruby);
        // One copy stays with the owner: 4 - 1 = 3 from 49002, and none of the 5 copies at level
        // 499.
        Assert.Equal(3, G_UIWingPopup.SpareCopiesForSale(s.Equip));
        s.Host.Click(s.Named(popup.gameObject, "BtnSellAll"));
        s.OpenBox()!.OnBtnConfirm();
        // 3 spares at 45 rubies, added to the amount the fixture started with.
        Assert.Equal(before + 135, s.Amount(GT_CurrencyType.Ruby));
        Assert.Equal((1, 550, 3), (s.Wing(49002).m_iCount, s.Wing(49002).m_iLevel, s.Wing(49002).m_iSmeltFailCount));
        Assert.Equal(5, s.Wing(49001).m_iCount);
        s.Equip.UpdateEquipInfo(GT_EquipmentType.Wing, 49002, 1, 550, 0, 3);
        popup.OnBtnSellAll();
        Assert.Equal(G_Text.Get("text_key_not_enough_sell_wing"), s.LastToast);
    }

    [Theory]
    [InlineData(550, true)]
    [InlineData(549, false)]
    public void A_single_wing_offers_its_spares_only_at_its_growth_end(int level, bool offered)
    {
        using var s = new WingScreen(160051);
        s.Add(49003, 3, level);
        var cell = s.Open().GetItemCell(49003)!;
        // At 550 this wing has no growth left, so the sell button takes the place of the level-up
        // button; at 549 it is the reverse.
        Assert.Equal(offered, cell.m_vSellBtnObj!.activeSelf);
        Assert.Equal(!offered, cell.m_vLevelUpBtnObj!.activeSelf);
    }

    [Fact]
    public void Wearing_a_wing_keeps_a_chosen_look_and_the_costume_tab_only_toasts()
    {
        using var s = new WingScreen();
        s.Add(49001, 1);
        var popup = s.Open();
        // 49002 is not owned; its look can still be chosen, and wearing 49001 must not replace it.
        s.Host.Click(s.Named(popup.GetItemCell(49002)!.gameObject, "BtnSkinEquip"));
        WingScreen.ClearFlags();
        s.Host.Click(s.Named(popup.GetItemCell(49001)!.gameObject, "BtnEquip"));
        Assert.Equal((49001, 49002), (s.Users.a_vUserCharData.m_iEquippedWingID, s.Users.a_vUserCharData.m_iEquippedWingSkinID));
        Assert.True(WingScreen.Backend.FLAG_UPDATE_USER_CHAR_DB);
        s.Host.Click(s.Named(popup.gameObject, "BtnTabCostume"));
        Assert.Equal(G_Text.Get("text_key_coming_soon_info"), s.LastToast);
        Assert.Equal(GT_WingTabType.Wing, popup.a_eTab);
        bool shown = s.Users.a_vUserLocalData.m_bWingSkinActivationState;
        s.Host.Click(s.Named(popup.gameObject, "BtnWingSkinActivation"));
        Assert.Equal(!shown, s.Users.a_vUserLocalData.m_bWingSkinActivationState);
    }

    [Fact]
    public void A_wing_record_without_its_row_is_left_out_and_a_corrupt_level_grows_no_further()
    {
        using var s = new WingScreen(175051);
        s.Add(1, 5, 10);
        s.Add(49001, 9, 600);
        var popup = s.Open();
        Assert.Null(popup.GetItemCell(1));
        // 9 - 1 = 8 from 49001 alone; the record with ID 1 adds nothing.
        Assert.Equal(8, G_UIWingPopup.SpareCopiesForSale(s.Equip));
        // 600 is above the last level, so the press must leave copies and level untouched.
        popup.GetItemCell(49001)!.OnLevelUpInvoke(false);
        Assert.Equal((9, 600), (s.Wing(49001).m_iCount, s.Wing(49001).m_iLevel));
    }

    /// <summary>
    /// Refining opens after stage 175050: one stage later the 3 glintium are spent for one refining
    /// step, while at 175050 the button bears the same label but nothing is taken.
    /// </summary>
    [Theory]
    [InlineData(175051, 1, 0)]
    [InlineData(175050, 0, 3)]
    public void A_grade_15_wing_refines_for_3_glintium_from_the_refining_stage(int stage, int refined, int left)
    {
        using var s = new WingScreen(stage);
        s.Add(49015, 1, 550);
        s.SetAmount(GT_CurrencyType.Glintium, 3);
        var cell = s.Open().GetItemCell(49015)!;
        Assert.Equal(G_Text.Get("text_key_refining"), cell.m_vLevelUpBtnLabel!.text);
        cell.m_vRoll = () => 0f;
        cell.OnLevelUpInvoke(false);
        Assert.Equal(refined, s.Wing(49015).m_iSmelt);
        Assert.Equal(left, (int)s.Amount(GT_CurrencyType.Glintium));
    }

    [Fact]
    public void The_menus_wings_button_opens_the_wing_tab_and_the_promotion_tab_swaps_the_panels()
    {
        using var s = new WingScreen(117051);
        s.Host.Click("BtnMenuOpen");
        s.Host.Click("BtnEquipmentContents");
        s.Host.Click("BtnWing");
        var popup = s.Hub.m_vWingPopup!;
        Assert.Equal(GT_WingTabType.Wing, popup.a_eTab);
        Assert.True(popup.m_vSideInfo!.activeSelf);
        // Ten wings plus the five of WingRulesCount make 15 rows.
        Assert.Equal(10 + WingRulesCount, popup.m_vRowList.Count);
        s.Host.Click(s.Named(popup.gameObject, "BtnTabPromotion"));
        Assert.Equal(GT_WingTabType.Promotion, popup.a_eTab);
        Assert.True(popup.m_vPromotionCtrl!.gameObject.activeSelf);
        Assert.False(popup.m_vSideInfo.activeSelf);
        popup.OnBtnClose();
        Assert.False(popup.gameObject.activeSelf);
    }

    // Grades 11 to 15 come from the design rules after the hand-written ten.
    private const int WingRulesCount = 5;
}
