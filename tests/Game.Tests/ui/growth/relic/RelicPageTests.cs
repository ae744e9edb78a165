/*
 * Exercises the upgrade and merge pages of the relic popup and the upgrade-all result popup. Each
 * test seeds owned relics through the RelicScreen callback as id, copy count and level, and tests
 * that upgrade fix the outcome with Rolls beforehand. A page test selects a relic before it shows
 * page 2 (upgrade) or page 3 (merge), since the page works on the selection. One copy is always
 * kept back, so costs are paid from the count less one. Saving is judged by the save count, the
 * dirty flag and the stored relic row.
 */
namespace Game.Tests.UI.Relic;

public sealed class RelicPageTests
{
    [Theory]
    [InlineData(1, 50, 50, 1)]
    [InlineData(98, 10, 100, 8)]
    public void Holding_upgrade_repeats_each_physics_step_after_the_delay_stops_by_itself_and_saves_once(int level, int count, int endLevel, int endCount)
    {
        using var s = new RelicScreen(r => r.UpdateRelicInfo(57011, count, level));
        RelicScreen.Rolls(true);
        s.Select(57011);
        s.ShowPage(2);
        var page = s.Popup.m_vPageUpgrade!;
        Assert.True(page.gameObject.activeSelf);
        RelicScreen.Backend.FLAG_UPDATE_USER_RELIC_DB = false;
        // Snapshot of the saved row, taken before the hold, so that a difference afterwards proves
        // the result was written.
        string stored = s.StoredRelicRow;
        var hold = page.m_vUpgradeButton!;
        hold.OnBtnPress();
        // No release is sent, so m_bPress can only fall because the hold ends itself; the 5
        // seconds are just a limit.
        s.F.Battle.RunUntil(() => !hold.m_bPress, 5);
        var record = s.Relics.GetRelicInfo(57011)!;
        Assert.Equal((endLevel, endCount), (record.m_iLevel, record.m_iCount));
        Assert.False(hold.m_bPress);
        Assert.Equal(1, page.a_iSaveCount);
        Assert.True(RelicScreen.Backend.FLAG_UPDATE_USER_RELIC_DB);
        Assert.NotEqual(stored, s.StoredRelicRow);
        // The cell counts spare copies only: 0 in the first case hides the label, 7 in the second
        // shows it.
        Assert.Equal(endCount - 1 > 0, s.Cell(57011).m_vCountLabel!.gameObject.activeSelf);
    }

    [Fact]
    public void A_hold_shorter_than_the_delay_makes_no_repeat()
    {
        using var s = new RelicScreen(r => r.UpdateRelicInfo(57011, 50, 1));
        RelicScreen.Rolls(true);
        s.Select(57011);
        s.ShowPage(2);
        var hold = s.Popup.m_vPageUpgrade!.m_vUpgradeButton!;
        hold.OnBtnPress();
        // 20 steps of 0.02 make 0.4 seconds, still within the delay. The level is read before the
        // release, so the press alone must not upgrade either.
        for (int i = 0; i < 20; i++) s.F.Battle.Host.Step(0.02);
        Assert.Equal(1, s.Relics.GetRelicInfo(57011)!.m_iLevel);
        hold.OnBtnRelease();
    }

    [Fact]
    public void The_grade_F_row_at_level_10_shows_its_chance_cost_and_notice()
    {
        using var s = new RelicScreen(r => r.UpdateRelicInfo(57011, 4, 10));
        s.Select(57011);
        s.ShowPage(2);
        var page = s.Popup.m_vPageUpgrade!;
        Assert.Equal("91.00%", page.m_vSuccessRateLabel!.text);
        // Spare copies against the cost of one upgrade: four owned less the one kept, over 1.
        Assert.Equal("3 / 1", page.m_vCostLabel!.text);
        Assert.True(page.m_vUpgradeInfo!.activeSelf);
        Assert.False(page.m_vMaxLevelLabel!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_upgrade_plays_the_effect_of_its_result_and_stops_the_other(bool succeed)
    {
        using var s = new RelicScreen(r => r.UpdateRelicInfo(57011, 4, 5));
        RelicScreen.Rolls(succeed);
        s.Select(57011);
        s.ShowPage(2);
        var page = s.Popup.m_vPageUpgrade!;
        // True means that the attempt was made, not that it succeeded, so it is expected for both
        // rolls. A relic that is not owned gives false.
        Assert.True(page.ProcessUpgrade());
        Assert.Equal(succeed, page.m_vSuccessVFX!.m_vParticle!.isPlaying);
        Assert.Equal(!succeed, page.m_vFailVFX!.m_vParticle!.isPlaying);
    }

    [Fact]
    public void Upgrading_a_relic_not_owned_asks_to_obtain_it()
    {
        using var s = new RelicScreen();
        s.Select(57011);
        s.ShowPage(2);
        Assert.False(s.Popup.m_vPageUpgrade!.ProcessUpgrade());
        Assert.Equal(G_Text.Get("text_key_require_relic_gain"), s.LastToast);
    }

    [Fact]
    public void A_failed_upgrade_spends_the_copies_and_its_upgrade_all_line_shows_the_same_level_and_nothing_gained()
    {
        using var s = new RelicScreen(r => r.UpdateRelicInfo(57011, 3, 5));
        RelicScreen.Rolls(false);
        string stored = s.StoredRelicRow;
        s.Popup.OnShowRelicUpgradeResultPopup();
        var result = s.Popup.GetComponentInChildren<G_UIRelicUpgradeResultPopup>()!;
        Assert.True(s.F.Battle.RunUntil(() => !result.m_bUpgradeProcessing, 5));
        var record = s.Relics.GetRelicInfo(57011)!;
        // Two spare copies paid for two failed tries, so the level stays at 5 and one copy
        // remains.
        Assert.Equal((5, 1), (record.m_iLevel, record.m_iCount));
        var line = Assert.Single(result.a_vLines);
        Assert.Equal(Game.Core.StringFormatter.Format(G_Text.Get("text_key_level_format"), 5), line.m_vLevelLabel!.text);
        // The two numbers are the copies spent, 2, and the levels gained, 0.
        Assert.Equal(Game.Core.StringFormatter.Format(G_Text.Get("text_key_relic_upgradeall_format"), 2, 0), line.m_vUpgradeLabel!.text);
        Assert.Equal(1, result.a_iSaveCount);
        Assert.NotEqual(stored, s.StoredRelicRow);
        result.OnBtnClose();
        s.F.Battle.Host.Step();
        Assert.True(result.IsDestroyed);
    }

    [Fact]
    public void Upgrade_all_reveals_a_line_per_upgraded_relic_and_cannot_close_while_running()
    {
        using var s = new RelicScreen(r =>
        {
            r.UpdateRelicInfo(57011, 20, 1);
            r.UpdateRelicInfo(57012, 5, 1);
            // Has no spare copy, so it gets no upgrade and no line; that is why two lines are
            // expected for three relics.
            r.UpdateRelicInfo(57013, 1, 1);
        });
        RelicScreen.Rolls(true);
        s.Popup.OnShowRelicUpgradeResultPopup();
        var result = s.Popup.GetComponentInChildren<G_UIRelicUpgradeResultPopup>()!;
        // Pressed while the upgrades still run, so the popup must ignore it.
        result.OnBtnClose();
        Assert.False(result.IsDestroyed);
        Assert.True(s.F.Battle.RunUntil(() => !result.m_bUpgradeProcessing, 5));
        Assert.Equal(2, result.a_vLines.Count);
        // 19 spare copies give 19 levels, from 1 to 20. By the same sum 57012 ends at 5.
        Assert.Equal((20, 1), (s.Relics.GetRelicInfo(57011)!.m_iLevel, s.Relics.GetRelicInfo(57011)!.m_iCount));
        Assert.Equal(1, result.a_iSaveCount);
        Assert.Equal(5, s.Relics.GetRelicInfo(57012)!.m_iLevel);
    }

    [Fact]
    public void Upgrade_all_with_nothing_payable_toasts_and_closes_unsaved()
    {
        // Grade U upgrades cost 5 copies; 3 copies pay none.
        using var s = new RelicScreen(r => r.UpdateRelicInfo(57051, 3, 1));
        string stored = s.StoredRelicRow;
        RelicScreen.Backend.FLAG_UPDATE_USER_RELIC_DB = false;
        s.Popup.OnShowRelicUpgradeResultPopup();
        var result = s.Popup.GetComponentInChildren<G_UIRelicUpgradeResultPopup>()!;
        // The two spare copies are enough to open the popup but not to pay for an upgrade, so it
        // closes by itself. With no spare copy at all, as in the next test, it is never created.
        Assert.True(s.F.Battle.RunUntil(() => result.IsDestroyed, 5));
        Assert.Equal(G_Text.Get("text_key_not_enough_count"), s.LastToast);
        Assert.Equal(0, result.a_iSaveCount);
        Assert.Equal(stored, s.StoredRelicRow);
        Assert.False(RelicScreen.Backend.FLAG_UPDATE_USER_RELIC_DB);
    }

    [Fact]
    public void Upgrade_all_without_any_spare_copy_opens_nothing()
    {
        using var s = new RelicScreen(r => r.UpdateRelicInfo(57011, 1, 1));
        s.Popup.OnShowRelicUpgradeResultPopup();
        Assert.Equal(G_Text.Get("text_key_not_enough_count"), s.LastToast);
        Assert.Null(s.Popup.GetComponentInChildren<G_UIRelicUpgradeResultPopup>());
    }

    [Fact]
    public void Below_the_maximum_the_merge_page_shows_its_picker_and_merging_is_refused_by_level()
    {
        using var s = new RelicScreen(r => r.UpdateRelicInfo(57011, 12, 40));
        s.Select(57011);
        s.ShowPage(3);
        var page = s.Popup.m_vPageCombine!;
        Assert.True(page.m_vCombineCount!.gameObject.activeInHierarchy);
        // A grade F merge takes 5 copies: 12 less the kept one is 11, which pays for two merges.
        Assert.Equal((1, 2), (page.m_vCombineCount.m_iMin, page.m_vCombineCount.m_iMax));
        // No merge rolls: the page tells the chance a merge has.
        Assert.Equal(Game.Core.StringFormatter.Format(G_Text.Get("text_key_success_ratio"), 100), page.m_vSuccessRate!.text);
        page.OnBtnCombine();
        Assert.Equal(G_Text.Get("text_key_merge_not_enough_level"), s.LastToast);
        // The refusal comes before any payment, so all 12 copies are still there.
        Assert.Equal(12, s.Relics.GetRelicInfo(57011)!.m_iCount);
    }

    [Fact]
    public void A_merge_on_the_page_spends_the_picked_copies_and_redraws_every_cell()
    {
        using var s = new RelicScreen(r => r.UpdateRelicInfo(57011, 12, 100));
        s.Select(57011);
        s.ShowPage(3);
        var page = s.Popup.m_vPageCombine!;
        page.m_vCombineCount!.OnBtnMax();
        // The label shows copies to be spent, not merges: two merges of 5.
        Assert.Equal("x 10", page.m_vTargetItem!.m_vCountLabel!.text);
        page.OnBtnCombine();
        Assert.Equal(2, s.Relics.GetRelicInfo(57011)!.m_iCount);
        // Dividing by 10 drops the group digit, so 5702 matches each grade 2 relic whichever group
        // the merge gave.
        var gained = s.Relics.a_dicRelicInfo.Keys.Where(id => id / 10 == 5702).ToList();
        Assert.NotEmpty(gained);
        Assert.All(gained, id => Assert.False(s.Cell(id).m_vNotGained!.activeSelf));
        // Two copies are left, of which one is spare.
        Assert.Equal("x 1", s.Cell(57011).m_vCountLabel!.text);
    }

    [Fact]
    public void The_buttons_are_wired_by_name()
    {
        using var s = new RelicScreen(r => r.UpdateRelicInfo(57011, 1, 1));
        var host = s.F.Battle.Host;
        host.Click("BtnCombineAll");
        Assert.NotNull(s.OpenBox());
        // The box is dismissed and a frame stepped, so that the next OpenBox finds the box of the
        // upgrade button and not this one.
        s.OpenBox()!.OnBtnIgnore();
        host.Step();
        host.Click("BtnUpgradeAll");
        Assert.NotNull(s.OpenBox());
        s.OpenBox()!.OnBtnConfirm();
        Assert.Equal(G_Text.Get("text_key_not_enough_count"), s.LastToast);
        host.Step();
        s.Select(57011);
        host.Click(RelicScreen.In(s.Popup, "BtnTabCombine"));
        Assert.Same(s.Popup.m_vPageCombine, s.Popup.m_vSelectPage);
        host.Click(RelicScreen.In(s.Popup, "BtnCombine"));
        // The relic has neither the level nor the copies for a merge; the level is what gets
        // reported.
        Assert.Equal(G_Text.Get("text_key_merge_not_enough_level"), s.LastToast);
    }
}
