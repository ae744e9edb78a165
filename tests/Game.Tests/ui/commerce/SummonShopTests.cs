/*
 * Works the summon shop the way a player does: choosing tabs, paying for draws, watching adverts,
 * making the static wing summon and opening the two info popups. Open reaches the shop through the
 * main screen's button and waits until its pool is ready. A draw does not finish within the press,
 * so the tests call WaitForResult afterwards and then compare rubies, experience and missions.
 * Where nothing may happen, they run 90 frames instead, to give an unwanted draw time to show up.
 */
using static Game.Tests.UI.Commerce.ShopScope;

namespace Game.Tests.UI.Commerce;

public sealed class SummonShopTests
{
    private const int GoldDraw = 70;
    private const int AdMission = 1;

    private static string Summon(int id, GT_SummonTabType tab, int level, int exp, int reward = GoldDraw, int lvUpReward = 0, int lvUpValue = 0) =>
        $$"""{"ID":{{id}},"TAB_TYPE":{{(int)tab}},"LEVEL":{{level}},"EXP":{{exp}},"LV_UP_REWARD_ID":{{lvUpReward}},"LV_UP_REWARD_VALUE":{{lvUpValue}},"REWARD_ID":{{reward}}}""";

    /// <summary>Every tab 1 to 9 at one level, drawing gold; the quests opening pets (188) and skills (42) when asked.</summary>
    private static ShopScope Scope(bool bQuestLocks = false, bool bStagesOpen = true)
    {
        // Each level asks for 100000 experience, far more than any draw here gives, so no test
        // levels up by accident.
        var summons = Enumerable.Range(1, 9).Select(t => Summon(t * 10 + 1, (GT_SummonTabType)t, 1, 100000)).ToArray();
        var missions = new List<string> { ShopProductCellTests.ShopMissionJson(AdMission, GT_MissionType.ShowAdvertisement) };
        if (bQuestLocks)
            foreach (int quest in new[] { 2, 42, 188 })
                missions.Add(Game.Tests.Data.ShopMissionScope.MissionJson(quest, GT_MissionCategory.Quest, GT_MissionType.KillMonster, 10, order: quest));
        var s = new ShopScope(summons: Rows(summons), rewards: Rows(RewardJson(700, GoldDraw, 1, 1, "1", group: 1, ratio: 1)),
            missions: Rows(missions.ToArray()));
        // Puts the player far enough for the tabs that open by stage. Without it the wing tab
        // stays locked, which the test of locked tabs relies on.
        if (bStagesOpen) s.Player.a_vUserGameStatusData.m_iStageContentsID = 200000;
        return s;
    }

    private static G_UISummonShopPopup Open(ShopScope s, GT_SummonTabType tab = GT_SummonTabType.EquipmentWeapon)
    {
        var hub = s.Scene.m_vNormalModeUI!;
        hub.OnBtnShowSummonPopup(tab);
        var shop = hub.a_vSummonShopPopup;
        Assert.NotNull(shop);
        // The shop fills its pool over later frames, and pressing a button before that would test
        // a half-built popup. Asserting the wait makes a shop that never gets ready fail here and
        // not in some later check.
        Assert.True(s.Host.RunUntil(() => shop!.m_bPoolInitComplete, 60));
        return shop!;
    }

    /// <summary>
    /// One draw adds one experience, so on a tab that started at 0 this is the number of items
    /// drawn.
    /// </summary>
    private static int Exp(ShopScope s, GT_SummonTabType tab) => s.Player.a_vUserShopData.GetSummonInfo(tab).m_iExp;

    /// <summary>
    /// Both conditions are needed: the start must be over and the result popup must be visible. A
    /// popup left open from an earlier draw meets the second one by itself, so hide it before
    /// waiting for another result.
    /// </summary>
    private static void WaitForResult(ShopScope s, G_UISummonShopPopup shop) =>
        Assert.True(s.Host.RunUntil(() => !shop.a_bSummonStarting && shop.m_vSummonRewardPopup is { } p && p.gameObject.activeSelf, 300));

    [Theory]
    [InlineData(GT_SummonTabType.Pet, true, true)]
    [InlineData(GT_SummonTabType.SkillCard, true, true)]
    [InlineData(GT_SummonTabType.Wing_Ruby, false, false)]
    public void A_locked_tab_at_opening_leaves_no_tab_selected(GT_SummonTabType tab, bool bQuestLocks, bool bStagesOpen)
    {
        using var s = Scope(bQuestLocks, bStagesOpen);
        var shop = Open(s, tab);
        // Count lies behind the last tab and stands for no selection.
        Assert.Equal(GT_SummonTabType.Count, shop.m_eCurTab);
        Assert.Equal("", shop.m_vTitleLabel!.text);
        // More than enough for a draw, so unchanged rubies show that the missing tab stops the
        // buttons, not the price.
        s.SetAmount(GT_CurrencyType.Ruby, 5000);
        shop.OnBtnSummonCost1();
        shop.OnBtnSummonAD();
        s.Host.RunFrames(90);
        Assert.Equal(5000, (int)s.Amount(GT_CurrencyType.Ruby));
        Assert.Null(shop.m_vSummonRewardPopup);
    }

    [Fact]
    public void The_wing_tab_shows_the_static_summon_and_never_the_advert()
    {
        using var s = Scope();
        var shop = Open(s, GT_SummonTabType.Wing_Ruby);
        Assert.Equal(GT_SummonTabType.Wing_Ruby, shop.m_eCurTab);
        Assert.False(shop.m_vAdBtnObj!.activeSelf);
        Assert.True(shop.m_vBuySpecialBtnObj!.activeSelf);
        Assert.False(shop.m_bCoolTime);
        // The static summon stays locked until the wing summon reaches level ten, and this player
        // is below that.
        Assert.True(shop.m_vWingStaticSummonLock!.activeSelf);
    }

    /// <summary>
    /// Buttons 1 and 2 are the paid ones, and 3 is the advert, which costs nothing and has its own
    /// count for each tab.
    /// </summary>
    [Theory]
    [InlineData(GT_SummonTabType.EquipmentWeapon, 1, 10, 100)]
    [InlineData(GT_SummonTabType.EquipmentShield, 2, 33, 300)]
    [InlineData(GT_SummonTabType.Pet, 1, 1, 30)]
    [InlineData(GT_SummonTabType.Pet, 2, 11, 300)]
    [InlineData(GT_SummonTabType.SkillCard, 1, 10, 500)]
    [InlineData(GT_SummonTabType.Neckless, 1, 10, 400)]
    [InlineData(GT_SummonTabType.Neckless, 2, 33, 1200)]
    [InlineData(GT_SummonTabType.Jinny, 2, 33, 1500)]
    [InlineData(GT_SummonTabType.Wing_Ruby, 1, 10, 500)]
    [InlineData(GT_SummonTabType.EquipmentRing, 3, 10, 0)]
    [InlineData(GT_SummonTabType.Pet, 3, 3, 0)]
    [InlineData(GT_SummonTabType.SkillCard, 3, 2, 0)]
    [InlineData(GT_SummonTabType.Jinny, 3, 10, 0)]
    public void The_summon_buttons_draw_their_counts_for_their_costs(GT_SummonTabType tab, int button, int count, int cost)
    {
        using var s = Scope();
        s.SetAmount(GT_CurrencyType.Ruby, 5000);
        var shop = Open(s);
        // The toggles start at index 0 and the tabs at 1, hence the minus one. The shop opens on
        // the weapon tab, so the click also proves that the buttons follow a change of tab.
        shop.m_arrayToggles[(int)tab - 1]!.GetComponent<Engine.UI.UIButton>()!.onClick[0].Execute();
        Assert.Equal(tab, shop.m_eCurTab);
        // Clicks the button by its object name, so the link between button and handler is tested
        // along with the draw.
        s.Host.Click(button switch { 1 => "BtnSummonCost1", 2 => "BtnSummonCost2", _ => "BtnSummonAD" });
        WaitForResult(s, shop);
        Assert.Equal(count, Exp(s, tab));
        Assert.Equal(5000 - cost, (int)s.Amount(GT_CurrencyType.Ruby));
    }

    [Fact]
    public void The_advert_summon_on_the_pet_tab_draws_three_free_and_the_next_waits_7200_seconds()
    {
        using var s = Scope();
        var shop = Open(s, GT_SummonTabType.Pet);
        // Taken before the press, because the waiting time is counted in server time from about
        // this moment.
        var start = ShopScope.Backend.a_vServerTime;
        shop.OnBtnSummonAD();
        WaitForResult(s, shop);
        Assert.Equal(3, Exp(s, GT_SummonTabType.Pet));
        Assert.Equal(1, s.MissionValue(AdMission));
        var free = G_UISummonShopPopup.GetSummonAdTime(GT_SummonTabType.Pet);
        // Up to ten seconds are allowed on top of the 7200 for the time that passes between
        // reading the start and the advert's reward.
        Assert.InRange((free - start).TotalSeconds, 7200, 7210);
        Assert.True(shop.m_bCoolTime);
        Assert.True(shop.m_vAdBtnLabel!.gameObject.activeSelf);
        Assert.False(shop.m_vAdShowObj!.activeSelf);
        // Two hours are left at most, so the text reads 02:00:00 or a moment later 01:59 and some
        // seconds.
        Assert.Matches("^0[12]:[0-5][0-9]:[0-5][0-9]$", shop.m_vAdBtnLabel.text);

        // Hidden by hand because the later WaitForResult would otherwise be satisfied by this old
        // popup.
        shop.m_vSummonRewardPopup!.gameObject.SetActive(false);
        shop.OnBtnSummonAD();
        s.Host.RunFrames(90);
        Assert.Equal(3, Exp(s, GT_SummonTabType.Pet));

        // One second more than the upper bound checked above, so the wait is over wherever in that
        // range the stored time lies.
        s.Clock.Advance(TimeSpan.FromSeconds(7211));
        shop.OnBtnSummonAD();
        WaitForResult(s, shop);
        // Three from the first advert and three from this one; the press during the wait added
        // none.
        Assert.Equal(6, Exp(s, GT_SummonTabType.Pet));
    }

    /// <summary>
    /// 7205 seconds are 2 x 3600 + 5. Each part keeps two digits, also at zero.
    /// </summary>
    [Theory]
    [InlineData(7205, "02:00:05")]
    [InlineData(59, "00:00:59")]
    [InlineData(0, "00:00:00")]
    public void The_advert_countdown_reads_hours_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, G_UISummonShopPopup.FormatRemainTime(seconds));

    /// <summary>
    /// All three outcomes leave the tab free to try again at once, but a failed advert still counts
    /// one view for the mission, while a cancelled or unfilled one counts none.
    /// </summary>
    [Theory]
    [InlineData(G_PluginMGR.AdState.Canceled, "text_key_show_ad_canceled", 0)]
    [InlineData(G_PluginMGR.AdState.NoFill, "text_key_not_load_to_show_ad", 0)]
    [InlineData(G_PluginMGR.AdState.Failed, "text_key_show_ad_error_case", 1)]
    public void An_advert_that_does_not_succeed_stores_no_time_and_summons_nothing(G_PluginMGR.AdState outcome, string text, int views)
    {
        using var s = Scope();
        var shop = Open(s);
        var before = G_UISummonShopPopup.GetSummonAdTime(GT_SummonTabType.EquipmentWeapon);
        // The outcome has to be set before the button is clicked, since the click asks for the
        // advert.
        G_PluginMGR.a_instance.ScriptAdvertisement(outcome);
        s.Host.Click("BtnSummonAD");
        s.Host.RunFrames(90);
        Assert.Contains(G_Text.Get(text), s.OpenBoxTexts());
        Assert.Equal(before, G_UISummonShopPopup.GetSummonAdTime(GT_SummonTabType.EquipmentWeapon));
        Assert.Equal(0, Exp(s, GT_SummonTabType.EquipmentWeapon));
        Assert.Equal(views, s.MissionValue(AdMission));
        Assert.False(shop.m_bCoolTime);
    }

    [Fact]
    public void The_advert_button_is_locked_while_its_advert_is_out()
    {
        using var s = Scope();
        var shop = Open(s);
        // Holding the result keeps the advert open across both presses. Without it the first could
        // be finished before the second one comes.
        G_PluginMGR.a_instance.ScriptAdvertisement(G_PluginMGR.AdState.Success, bHold: true);
        shop.OnBtnSummonAD();
        Assert.True(shop.a_bAdvertisementOut);
        shop.OnBtnSummonAD();
        G_PluginMGR.a_instance.ReleaseAdvertisement();
        WaitForResult(s, shop);
        // Ten and not twenty: the second press started neither another advert nor another draw.
        Assert.Equal(10, Exp(s, GT_SummonTabType.EquipmentWeapon));
        Assert.False(shop.a_bAdvertisementOut);
    }

    [Fact]
    public void The_static_summon_needs_wing_level_ten_and_shows_its_own_level_until_the_result_closes()
    {
        using var s = Scope();
        s.SetAmount(GT_CurrencyType.Ruby, 1000);
        var shop = Open(s, GT_SummonTabType.Wing_Ruby);
        shop.OnBtnSummonSpecial();
        Assert.Equal(Game.Core.StringFormatter.Format(G_Text.Get("text_key_wing_summon_lock_desc"), 10), s.LastToast);
        s.Host.RunFrames(90);
        Assert.Null(shop.m_vSummonRewardPopup);

        // Sets the level directly, since reaching it by drawing would take far too long. The
        // requirement is on the wing tab's level, not on the static summon's own.
        s.Player.a_vUserShopData.GetSummonInfo(GT_SummonTabType.Wing_Ruby).m_iLevel = 10;
        shop.OnBtnSummonSpecial();
        WaitForResult(s, shop);
        Assert.Equal(GT_SummonTabType.Wing_Static, shop.a_eShownLevelTab);
        Assert.Equal(500, (int)s.Amount(GT_CurrencyType.Ruby));
        // The draws are booked on the static summon's own record, although the wing tab stays the
        // selected one.
        Assert.Equal(10, Exp(s, GT_SummonTabType.Wing_Static));
        var result = shop.m_vSummonRewardPopup!;
        // Closing works only after the reveal and its lock; an earlier press would merely skip the
        // show and leave the static level on display.
        Assert.True(s.Host.RunUntil(result.IsFinish, 600));
        result.OnBtnClose();
        Assert.Equal(GT_SummonTabType.Wing_Ruby, shop.a_eShownLevelTab);
        Assert.False(result.gameObject.activeSelf);
    }

    [Fact]
    public void The_odds_and_level_reward_buttons_open_their_popups_and_their_closes_remove_them()
    {
        using var s = Scope();
        var shop = Open(s);
        s.Host.Click("BtnSummonInfo");
        var odds = shop.m_vPercentInfoPopup!;
        Assert.Equal(GT_SummonTabType.EquipmentWeapon, odds.m_eType);
        s.Host.Click("BtnRight");
        // There is only one level in this table, so the right arrow must stay on it.
        Assert.Equal(1, odds.m_iLevel);
        odds.OnBtnClose();
        // The popup is removed in a later step and not inside the close call, so one step has to
        // run before the check.
        s.Host.Step();
        Assert.True(odds.IsDestroyed);

        s.Player.a_vUserShopData.GetSummonInfo(GT_SummonTabType.EquipmentWeapon).m_iExp = 100000;
        s.Host.Click("BtnLevelReward");
        var rewards = shop.m_vRewardInfoPopup!;
        Assert.Single(rewards.m_vItemList);
        s.Host.Click("BtnReceive");
        // 100000 experience is exactly one row, so a single press uses all of it up.
        Assert.Equal(0, Exp(s, GT_SummonTabType.EquipmentWeapon));
        rewards.OnBtnClose();
        s.Host.Step();
        Assert.True(rewards.IsDestroyed);
        // The shop's own label must follow what was taken in the popup. The level stays 1 because
        // it is the top level, where experience is spent without moving up.
        Assert.Equal("Lv. 1 (0/100000)", shop.m_vLevelLabel!.text);
    }
}
