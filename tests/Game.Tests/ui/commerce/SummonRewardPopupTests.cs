/*
 * Follows the summon result popup from the draw through the reveal to the re-summon and close
 * buttons. The tests with a popup get it through Opener.Summon, which calls SummonItems with a
 * kept reference, so a second summon works on the same popup. Where the exact results matter,
 * ResetPopup is then called with chosen items in place of the drawn ones. Reveals and the lock
 * that follows them are moved on by running host frames, so the order of presses and frames is
 * part of each case.
 */
using static Game.Tests.UI.Commerce.ShopScope;

namespace Game.Tests.UI.Commerce;

public sealed class SummonRewardPopupTests
{
    private const int WeaponA = 300001;
    private const int WeaponB = 300002;
    private const int RelicItem = 1000001;
    private const int LowCard = 100001;
    private const int MidCard = 100002;
    private const int HighCard = 100003;
    private const int EquipmentMission = 1;
    private const int TotalMission = 2;

    private static string Summon(int id, GT_SummonTabType tab, int level, int exp, int reward) =>
        $$"""{"ID":{{id}},"TAB_TYPE":{{(int)tab}},"LEVEL":{{level}},"EXP":{{exp}},"LV_UP_REWARD_ID":0,"LV_UP_REWARD_VALUE":0,"REWARD_ID":{{reward}}}""";

    /// <summary>
    /// The three cards differ in grade, and the items 100001 to 100003 lead to cards 1 to 3.
    /// Choosing an item therefore chooses the grade a result cell shows.
    /// </summary>
    private static string Card(int id, GT_SkillGrade grade) => $$"""{"ID":{{id}},"ELEMENT":0,"GRADE":{{(int)grade}},"NAME_KEY":"c{{id}}"}""";

    /// <summary>Weapon summons at level 1 (100 draws to level 2) and 2, each level drawing its own weapon; relics draw one item.</summary>
    private static ShopScope Scope() => new(
        summons: Rows(Summon(1, GT_SummonTabType.EquipmentWeapon, 1, 100, 81), Summon(2, GT_SummonTabType.EquipmentWeapon, 2, 1000, 82),
            Summon(3, GT_SummonTabType.Relic, 1, 100000, 83), Summon(4, GT_SummonTabType.SkillCard, 1, 100000, 84)),
        rewards: Rows(RewardJson(810, 81, 2, WeaponA, "1", group: 1, ratio: 1), RewardJson(820, 82, 2, WeaponB, "1", group: 1, ratio: 1),
            RewardJson(830, 83, 2, RelicItem, "1", group: 1, ratio: 1), RewardJson(840, 84, 2, LowCard, "1", group: 1, ratio: 1)),
        items: Rows(ItemJson(WeaponA, GT_ItemType.Equipment, 1), ItemJson(WeaponB, GT_ItemType.Equipment, 2), ItemJson(RelicItem, GT_ItemType.Relic, 1),
            ItemJson(LowCard, GT_ItemType.Card, 1), ItemJson(MidCard, GT_ItemType.Card, 2), ItemJson(HighCard, GT_ItemType.Card, 3)),
        cards: Rows(Card(1, GT_SkillGrade.Low), Card(2, GT_SkillGrade.Mid), Card(3, GT_SkillGrade.High)),
        missions: Rows(Game.Tests.Data.ShopMissionScope.MissionJson(EquipmentMission, GT_MissionCategory.Condition, GT_MissionType.SummonEquipment, 100000),
            Game.Tests.Data.ShopMissionScope.MissionJson(TotalMission, GT_MissionCategory.Condition, GT_MissionType.TotalSummon, 100000)));

    /// <summary>
    /// Plays the screen that owns the popup. It must be an object with a field because SummonItems
    /// takes the popup by reference and fills it, and because the close callback has to reach the
    /// popup later, when the field is set.
    /// </summary>
    private sealed class Opener
    {
        public G_UISummonRewardPopup? Popup;
        public int Closes;

        public G_UISummonRewardPopup? Summon(ShopScope s, GT_SummonTabType tab, int cost, int count, bool free = false) =>
            G_UISummonRewardPopup.SummonItems(ref Popup, s.Scene.m_vNormalModeUI!.gameObject, tab, cost, count, free, () =>
            {
                // Counting the calls lets a test tell a close that went through the opener from a
                // popup that merely hid itself.
                Closes++;
                Popup!.gameObject.SetActive(false);
            });
    }

    /// <summary>
    /// Each id becomes a separate result of count 1, so the number of ids is the number of results
    /// handed to the popup.
    /// </summary>
    private static List<G_SimpleRewardInfo> Items(params int[] ids) => ids.Select(id => new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeItem, id, 1)).ToList();

    /// <summary>
    /// Reads only the pool's active cells, so cells put aside from an earlier result are not
    /// counted.
    /// </summary>
    private static IReadOnlyList<G_UISummonRewardItemCtrl> Cells(G_UISummonRewardPopup popup) => popup.m_vItemPool!.GetActiveItemList();

    [Fact]
    public void Results_of_grades_0_4_and_2_reveal_at_0_then_0_03_then_1_23_seconds()
    {
        using var s = Scope();
        var opener = new Opener();
        // This draw only serves to get a popup, and it costs 0 so that the empty wallet does not
        // matter. The reset on the next line replaces its result.
        var popup = opener.Summon(s, GT_SummonTabType.SkillCard, 0, 1)!;
        popup.ResetPopup(GT_SummonTabType.SkillCard, false, Items(LowCard, HighCard, MidCard), null);
        var cells = Cells(popup);
        Assert.Equal([0, 4, 2], cells.Select(c => c.a_iResultGrade));
        Assert.Equal([false, true, true], cells.Select(c => c.a_bRevealing));

        // In frames of 10 ms: at 20 ms, 40 ms, 1.21 s and 1.25 s.
        s.Host.RunFrames(2, 0.01);
        Assert.True(cells[1].a_bRevealing);
        // The second cell is due at 30 ms, and the checks at 20 ms and 40 ms stand on either side
        // of it.
        s.Host.RunFrames(2, 0.01);
        Assert.Equal([false, false, true], cells.Select(c => c.a_bRevealing));
        // With the four frames before, this makes 121 frames or 1.21 s, just short of 1.23 s; four
        // more reach 1.25 s. The wait behind the grade 4 result is 1.2 s, against 0.03 s behind
        // the grade 0 one.
        s.Host.RunFrames(117, 0.01);
        Assert.True(cells[2].a_bRevealing);
        // The show counts as finished only when its last cell is open, not when most of them are.
        Assert.False(popup.a_bFinish);
        s.Host.RunFrames(4, 0.01);
        Assert.False(cells[2].a_bRevealing);
        Assert.Equal(G_UISummonRewardItemCtrl.m_strStateShow, cells[2].a_strState);
        Assert.True(popup.a_bFinish);
    }

    [Theory]
    [InlineData(40, 40)]
    [InlineData(41, 1)]
    public void Up_to_40_draws_give_a_cell_per_draw_and_more_give_merged_cells(int draws, int cells)
    {
        using var s = Scope();
        s.SetAmount(GT_CurrencyType.Ruby, 100);
        var popup = new Opener().Summon(s, GT_SummonTabType.EquipmentWeapon, 100, draws)!;
        // Level 1 draws a single weapon and lasts for 100 draws, so 41 draws are all the same item
        // and merge into one cell.
        Assert.Equal(cells, Cells(popup).Count);
        // Sums the counts and not the entries, so merging may shorten the list but may not lose a
        // draw.
        Assert.Equal(draws, (int)popup.a_vRewardList.Sum(r => (long)r.m_iCount));
        // The cost covers the whole summon: 100 rubies are taken once, whether 40 or 41 are drawn.
        Assert.Equal(0, (int)s.Amount(GT_CurrencyType.Ruby));
    }

    /// <summary>
    /// The two rows stand on either side of the switch: 12 is the last count with large cells and
    /// 13 the first with small ones.
    /// </summary>
    [Theory]
    [InlineData(12, 210, 270, 6, 1f)]
    [InlineData(13, 110, 160, 9, 0.65f)]
    public void Skill_cards_use_the_large_layout_below_13_results_and_the_small_one_from_13(int results, int width, int height, int perLine, float scale)
    {
        using var s = Scope();
        var popup = new Opener().Summon(s, GT_SummonTabType.SkillCard, 0, 1)!;
        popup.ResetPopup(GT_SummonTabType.SkillCard, false, Items(Enumerable.Repeat(LowCard, results).ToArray()), null);
        var grid = popup.m_vRewardGrid!;
        Assert.Equal((width, height), ((int)grid.cellWidth, (int)grid.cellHeight));
        // The kind's cells per line are the most a line takes; fewer when that shows the cells larger in the popup.
        Assert.InRange(grid.maxPerLine, 1, perLine);
        Assert.Equal(scale, Cells(popup)[0].m_vCardVFX!.transform.localScale.X, 3);
    }

    // The result cells fill the popup's body: ten equipment results are drawn at their full 150 px (not at half
    // size in one line of nine), and whatever the count the lines stay inside the body.
    [Theory]
    [InlineData(GT_SummonTabType.EquipmentWeapon, 10, 1f)]
    [InlineData(GT_SummonTabType.EquipmentWeapon, 1, 1f)]
    [InlineData(GT_SummonTabType.EquipmentWeapon, 33, 0.5f)]
    [InlineData(GT_SummonTabType.SkillCard, 12, 0.75f)]
    public void The_result_cells_are_sized_to_the_popup(GT_SummonTabType eTab, int iResults, float fAtLeast)
    {
        using var s = Scope();
        var popup = new Opener().Summon(s, eTab, 0, 1)!;
        int reward = eTab == GT_SummonTabType.SkillCard ? LowCard : WeaponB;
        popup.ResetPopup(eTab, false, Items(Enumerable.Repeat(reward, iResults).ToArray()), null);
        var grid = popup.m_vRewardGrid!;
        // The scale sits on the grid as a whole, so a cell's drawn size is its width or height
        // times this value.
        float scale = grid.transform.localScale.X;
        Assert.True(scale >= fAtLeast - 1e-3f, "cells drawn at " + scale);
        // Rounds up, so a line that is only partly filled counts in full: 33 results at 9 per line
        // give (33 + 8) / 9 = 4 lines.
        int lines = (iResults + grid.maxPerLine - 1) / grid.maxPerLine;
        // Uses the fullest line, which holds fewer cells than the maximum when there are fewer
        // results. Half a pixel is allowed for rounding.
        Assert.True(Math.Min(iResults, grid.maxPerLine) * grid.cellWidth * scale <= popup.m_vRewardArea.X + 0.5f);
        // The height is checked only while the cells are drawn larger than half size, whereas the
        // width above is checked at any scale.
        if (scale > 0.5f) Assert.True(lines * grid.cellHeight * scale <= popup.m_vRewardArea.Y + 0.5f);
    }

    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    public void A_draw_of_1000_raises_the_save_flag(int draws, bool flag)
    {
        using var s = Scope();
        // The backend manager is shared, so the flag is cleared first. The value read afterwards
        // is then the work of this draw.
        G_BackendMGR.a_instance.a_bSaveFlag = false;
        // Relics need 100000 draws for a level here, so no level-up happens in either row and only
        // the number of draws differs.
        new Opener().Summon(s, GT_SummonTabType.Relic, 0, draws);
        Assert.Equal(flag, G_BackendMGR.a_instance.a_bSaveFlag);
    }

    [Fact]
    public void A_relic_draw_counts_the_total_summon_only_and_a_weapon_draw_both()
    {
        using var s = Scope();
        var opener = new Opener();
        opener.Summon(s, GT_SummonTabType.Relic, 0, 10);
        Assert.Equal((0, 10), (s.MissionValue(EquipmentMission), s.MissionValue(TotalMission)));
        // Ends the first show and lets 0.6 s pass before the same popup takes the next draw.
        opener.Popup!.OnFinish();
        s.Host.RunFrames(60, 0.01);
        opener.Summon(s, GT_SummonTabType.EquipmentWeapon, 0, 5);
        // Ten relics and five weapons make 15 in total, while only the five weapons count as
        // equipment.
        Assert.Equal((5, 15), (s.MissionValue(EquipmentMission), s.MissionValue(TotalMission)));
    }

    [Fact]
    public void A_free_draw_shows_no_re_summon_buttons_and_the_next_paid_draw_shows_them()
    {
        using var s = Scope();
        var opener = new Opener();
        var popup = opener.Summon(s, GT_SummonTabType.EquipmentWeapon, 0, 1, free: true)!;
        Assert.All(popup.m_arrCostButtons, b => Assert.False(b!.gameObject.activeSelf));
        // Drawn through the same opener, so the popup variable still names the popup on screen.
        // The buttons hidden by the free draw must come back on it.
        opener.Summon(s, GT_SummonTabType.EquipmentWeapon, 0, 1);
        Assert.All(popup.m_arrCostButtons, b => Assert.True(b!.gameObject.activeSelf));
        // The label of the first button follows the tab's own table, which begins with 10 draws
        // for weapons.
        Assert.Equal(G_Text.Get("text_key_summon_count").Replace("{0}", "10"), popup.m_arrCostButtons[0]!.m_vButtonText!.text);
    }

    [Fact]
    public void A_re_summon_while_revealing_only_skips_and_after_the_lock_draws_again()
    {
        using var s = Scope();
        s.SetAmount(GT_CurrencyType.Ruby, 1000);
        var opener = new Opener();
        var popup = opener.Summon(s, GT_SummonTabType.SkillCard, 0, 1)!;
        // Three high cards make a reveal that is still going on after 0.2 s. The weapon tab is
        // given so that the first button stands for 10 draws at 100 rubies.
        popup.ResetPopup(GT_SummonTabType.EquipmentWeapon, false, Items(HighCard, HighCard, HighCard), null);
        s.Host.RunFrames(20, 0.01);
        Assert.False(popup.a_bFinish);

        // The first press during a reveal opens the remaining cells and must not take any rubies.
        popup.m_arrCostButtons[0]!.OnClick();
        Assert.True(popup.a_bFinish);
        Assert.All(Cells(popup), c => Assert.Equal(G_UISummonRewardItemCtrl.m_strStateShow, c.a_strState));
        Assert.Equal(1000, (int)s.Amount(GT_CurrencyType.Ruby));

        // Everything is revealed now, but the lock still holds. a_bFinish only says that the cells
        // are open, while IsFinish also waits for the lock, and a press in between must do
        // nothing.
        popup.m_arrCostButtons[0]!.OnClick();
        Assert.Equal(1000, (int)s.Amount(GT_CurrencyType.Ruby));
        s.Host.RunUntil(popup.IsFinish, 120);
        popup.m_arrCostButtons[0]!.OnClick();
        // Only this third press pays, 1000 - 100, and its ten draws replace the three cards.
        Assert.Equal(900, (int)s.Amount(GT_CurrencyType.Ruby));
        Assert.Equal(10, Cells(popup).Count);
    }

    [Fact]
    public void A_re_summon_the_player_cannot_pay_closes_through_the_openers_close_and_toasts()
    {
        using var s = Scope();
        s.SetAmount(GT_CurrencyType.Ruby, 50);
        var opener = new Opener();
        // The opening draw costs 0, so the 50 rubies are still there when the button asks for 100.
        var popup = opener.Summon(s, GT_SummonTabType.EquipmentWeapon, 0, 1)!;
        popup.OnFinish();
        Assert.True(s.Host.RunUntil(popup.IsFinish, 120));
        popup.m_arrCostButtons[0]!.OnClick();
        // The popup leaves the closing to its opener, which is also what hides it here. A popup
        // that closed itself would leave the count at 0.
        Assert.Equal(1, opener.Closes);
        Assert.False(popup.gameObject.activeSelf);
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), s.LastToast);
        Assert.Equal(50, (int)s.Amount(GT_CurrencyType.Ruby));
    }

    [Fact]
    public void A_tab_without_a_summon_row_for_its_level_is_refused_before_the_payment()
    {
        using var s = Scope();
        s.SetAmount(GT_CurrencyType.Ruby, 500);
        // Scope has no pet row at all. The 500 rubies would cover the price of 300, so an
        // unchanged wallet shows that the missing row stopped the draw and not a lack of money.
        new Opener().Summon(s, GT_SummonTabType.Pet, 300, 10);
        Assert.Equal(500, (int)s.Amount(GT_CurrencyType.Ruby));
        Assert.Equal(0, s.MissionValue(TotalMission));
    }

    /// <summary>
    /// Each entry is count:cost in button order. Apart from relics, the larger packs give eleven
    /// draws for the price of ten: 33 weapons cost 300, the price of 30 single ones, and 11 pets
    /// cost 300, the price of 10. A tab that is no summon has no buttons.
    /// </summary>
    [Theory]
    [InlineData(GT_SummonTabType.EquipmentWeapon, "10:100 33:300 330:3000 3300:30000 9900:90000")]
    [InlineData(GT_SummonTabType.EquipmentShield, "10:100 33:300 330:3000 3300:30000 9900:90000")]
    [InlineData(GT_SummonTabType.EquipmentRing, "10:100 33:300 330:3000 3300:30000 9900:90000")]
    [InlineData(GT_SummonTabType.Pet, "1:30 11:300 110:3000 1100:30000 3300:90000")]
    [InlineData(GT_SummonTabType.Neckless, "10:400 33:1200 330:12000 3300:120000 9900:360000")]
    [InlineData(GT_SummonTabType.Relic, "10:100 30:300 300:3000 3000:30000 30000:300000")]
    [InlineData(GT_SummonTabType.SkillCard, "10:500 33:1500 330:15000 3300:150000 9900:450000")]
    [InlineData(GT_SummonTabType.Jinny, "10:500 33:1500 330:15000 3300:150000 9900:450000")]
    [InlineData(GT_SummonTabType.Wing_Ruby, "10:500 33:1500 330:15000 3300:150000 9900:450000")]
    [InlineData(GT_SummonTabType.Wing_Static, "10:500 33:1500 330:15000 3300:150000 9900:450000")]
    [InlineData(GT_SummonTabType.None, "")]
    public void The_re_summon_buttons_of_each_tab(GT_SummonTabType tab, string table) =>
        Assert.Equal(table, string.Join(" ", G_UISummonRewardPopup.GetSummonButtons(tab).Select(b => $"{b.Count}:{b.Cost}")));

    [Fact]
    public void Draws_past_a_level_up_are_drawn_at_the_next_levels_reward()
    {
        using var s = Scope();
        var popup = new Opener().Summon(s, GT_SummonTabType.EquipmentWeapon, 0, 150)!;
        var record = s.Player.a_vUserShopData.GetSummonInfo(GT_SummonTabType.EquipmentWeapon);
        // 100 of the 150 draws fill level 1, and the other 50 remain as experience on level 2.
        Assert.Equal((2, 50), (record.m_iLevel, record.m_iExp));
        // The split follows the same border: 100 draws use the reward of level 1 and 50 that of
        // level 2. Taking one reward for the whole summon would give 150 of a single weapon.
        Assert.Equal([(WeaponA, 100), (WeaponB, 50)], popup.a_vRewardList.Select(r => (r.m_iValue, (int)r.m_iCount)));
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_SHOP_DB);
    }

    [Fact]
    public void The_close_button_skips_a_show_first_and_closes_it_after_the_lock()
    {
        using var s = Scope();
        var opener = new Opener();
        var popup = opener.Summon(s, GT_SummonTabType.SkillCard, 0, 1)!;
        popup.ResetPopup(GT_SummonTabType.SkillCard, false, new List<G_SimpleRewardInfo>(), null);
        s.Host.RunFrames(20, 0.01);
        // Even with no results to open, the first press only ends the show and leaves the popup on
        // screen.
        popup.OnBtnClose();
        Assert.True(popup.a_bFinish);
        Assert.True(popup.gameObject.activeSelf);
        Assert.True(s.Host.RunUntil(popup.IsFinish, 120));
        // Set by hand so that the next press can be counted. This callback does not hide the
        // popup, so the count is the only sign of the close.
        popup.m_vOnClose = () => opener.Closes++;
        popup.OnBtnClose();
        Assert.Equal(1, opener.Closes);
    }
}
