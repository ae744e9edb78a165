/*
 * Tests the two ways to gain badges in the popup, summoning for currency and synthesizing spare
 * badges. A summon test opens the summon tab, sets the currency and taps; the outcome may come
 * some frames later, so the host runs until the expected count or toast appears. The synthesis
 * tests look at which keys are gone and at m_vLastSynthesisDraws, which holds the reward table of
 * each draw.
 */
namespace Game.Tests.UI.Badge;

public sealed class BadgeSummonTests
{
    private static int Count(BadgeScreen s, GT_BadgeType t = GT_BadgeType.Adventurer) => s.Equip.GetInventoryItemCount(t);

    /// <summary>
    /// The limit is 1000 badges: 900 + 100 just fits, 901 + 100 is one too many.
    /// </summary>
    [Theory]
    [InlineData(901, false)]
    [InlineData(900, true)]
    public void A_100_draw_summon_fits_only_when_the_inventory_has_room(int owned, bool accepted)
    {
        using var s = new BadgeScreen();
        for (int i = 1; i <= owned; i++) s.Add(i, 0);
        s.Popup.OnBtnTabBadgeSummon();
        s.SetAmount(GT_CurrencyType.WorldBossReward1, 10_000);
        s.Popup.OnBtnSummonMulti3();
        if (accepted) Assert.True(s.Host.RunUntil(() => Count(s) == 1000, 60));
        else
        {
            Assert.True(s.Host.RunUntil(() => s.LastToast == G_Text.Get("text_key_not_enough_inventory"), 60));
            // The room is checked before payment, so a refused summon leaves the currency
            // untouched.
            Assert.Equal(10_000, (int)s.Amount(GT_CurrencyType.WorldBossReward1));
            Assert.Equal(owned, Count(s));
        }
    }

    [Fact]
    public void Summon_taps_less_than_half_a_second_apart_start_one_summon()
    {
        using var s = new BadgeScreen();
        // Stops the clock from running by itself, so the gaps between the taps are exact.
        s.Host.AdvanceWallClock = false;
        s.Popup.OnBtnTabBadgeSummon();
        s.Popup.OnBtnSummonSingle();
        s.Host.Clock.Advance(TimeSpan.FromSeconds(0.4));
        s.Popup.OnBtnSummonSingle();
        Assert.Equal(1, s.Popup.a_iSummonCount);
        // 0.4 + 0.1 puts this tap half a second after the first one, which is enough. The ignored
        // tap in between must not restart the wait.
        s.Host.Clock.Advance(TimeSpan.FromSeconds(0.1));
        s.Popup.OnBtnSummonSingle();
        Assert.Equal(2, s.Popup.a_iSummonCount);
    }

    [Theory]
    [InlineData(140050, 1000237)]
    [InlineData(140051, 1000239)]
    public void The_summon_draws_the_reward_of_the_best_stage_and_counts_the_mission(int stage, int reward)
    {
        using var s = new BadgeScreen(stage);
        s.Popup.OnBtnTabBadgeSummon();
        s.SetAmount(GT_CurrencyType.WorldBossReward1, 1000);
        s.Host.Click("BtnSummonMulti");
        Assert.True(s.Host.RunUntil(() => Count(s) == 10, 60));
        Assert.Equal(reward, s.Popup.a_iLastSummonRewardID);
        // Ten draws at 100 each use up the whole 1000.
        Assert.Equal(0, (int)s.Amount(GT_CurrencyType.WorldBossReward1));
        Assert.True(s.Users.a_vUserLocalData.m_bBadgeFlag);
    }

    [Fact]
    public void A_summon_whose_reward_has_no_rows_is_refused_and_takes_nothing()
    {
        // The next line empties a reward group in place, so the test asks for its own design data;
        // in shared data the group would stay empty for other tests.
        using var s = new BadgeScreen(140051, bOwnDesignData: true);
        // 1000239 is the table that the normal tab draws from at stage 140051.
        G_RewardDataClass.GetGroupedRewardList(1000239)!.Clear();
        s.Popup.OnBtnTabBadgeSummon();
        s.SetAmount(GT_CurrencyType.WorldBossReward1, 1000);
        s.Popup.OnBtnSummonMulti();
        Assert.True(s.Host.RunUntil(() => s.LastToast == G_Text.Get("text_key_not_ready"), 60));
        Assert.Equal(1000, (int)s.Amount(GT_CurrencyType.WorldBossReward1));
        Assert.Equal(0, Count(s));
    }

    [Theory]
    [InlineData(GT_BadgeSummonTabType.Normal, 140050, GT_BadgeType.Adventurer)]
    [InlineData(GT_BadgeSummonTabType.Special, 180101, GT_BadgeType.Honor)]
    public void A_summon_gives_badges_of_its_tabs_type(GT_BadgeSummonTabType tab, int stage, GT_BadgeType type)
    {
        using var s = new BadgeScreen(stage);
        s.Popup.OnBtnTabBadgeSummon();
        if (tab == GT_BadgeSummonTabType.Special) s.Popup.OnBtnSummonTabSpecial();
        // The tabs may charge different currencies, so the one to fill is taken from the rule.
        s.SetAmount(G_BadgeRules.SummonCurrency(tab), 1000);
        s.Popup.OnBtnSummonMulti();
        Assert.True(s.Host.RunUntil(() => Count(s, type) == 10, 60));
    }

    [Fact]
    public void Synthesis_all_to_rare_with_11_spare_normals_spends_the_8_lowest_keys_in_2_draws()
    {
        using var s = new BadgeScreen();
        for (int i = 1; i <= 11; i++) s.Add(i, 0);
        // Four badges make one draw: 11 allow 2 draws, which use keys 1 to 8 and leave 9 to 11.
        s.Popup.RunSynthesisAll(out var all);
        Assert.NotNull(all);
        Assert.Equal(2, s.Popup.m_vLastSynthesisDraws.Count);
        Assert.All(Enumerable.Range(1, 8), pk => Assert.Null(s.Equip.GetBadge(GT_BadgeType.Adventurer, pk)));
        Assert.All(Enumerable.Range(9, 3), pk => Assert.NotNull(s.Equip.GetBadge(GT_BadgeType.Adventurer, pk)));
    }

    [Fact]
    public void Synthesis_all_to_unique_spends_the_rare_results_of_the_same_run()
    {
        using var s = new BadgeScreen();
        for (int i = 1; i <= 16; i++) s.Add(i, 0);
        // Sets the target grade, so it has to come before the run.
        s.Popup.OnBtnSynthesisUnique();
        s.Popup.RunSynthesisAll(out _);
        var draws = s.Popup.m_vLastSynthesisDraws;
        // 16 normal badges give exactly 4 draws from the normal tables; any later draw must come
        // from the tables for rare material, 1000247 or 1000245.
        Assert.All(draws.Take(4), id => Assert.Contains(id, new[] { 1000245, 1000246 }));
        Assert.All(draws.Skip(4), id => Assert.Contains(id, new[] { 1000247, 1000245 }));
        // Any four rares made by the normal step were spent in the rare step.
        Assert.True(s.Equip.GetBadgeGradeInventory(GT_BadgeType.Adventurer, 1, true).Count < 4 || draws.Count > 4);
    }

    [Fact]
    public void Locked_and_preset_badges_are_never_materials()
    {
        using var s = new BadgeScreen();
        // With the locked and the preset badge there would be five, enough for a draw; without
        // them only three are left, one short.
        for (int i = 1; i <= 3; i++) s.Add(i, 0);
        s.Add(4, 0).m_iLockState = 1;
        // Page 6 is not the selected page, so a mark on a page out of use protects the badge as
        // well.
        s.Add(5, 0).m_arrayEquipPresetState[6] = 1;
        s.Popup.OnBtnSynthesisAll();
        s.OpenBox()!.OnBtnConfirm();
        Assert.True(s.Host.RunUntil(() => s.LastToast == G_Text.Get("text_key_no_material_synthesis_badge"), 30));
        Assert.Equal(5, Count(s));
    }
}
