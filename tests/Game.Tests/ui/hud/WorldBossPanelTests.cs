/*
 * Starts a boss raid and calls the HUD's panels directly with HP, times and scores, then reads the
 * labels, bars, stored settings and wallet. Start has to come first: it fills the wallet, enters
 * the mode and marks the fight as ended. The WorldBoss type uses the raid group and NormalBoss the
 * suppression group. Each group shows its outcome through a result control, which pays the reward
 * when it opens and calls the home callback when its countdown ends or OK is pressed.
 */
namespace Game.Tests.UI.Hud;

/// <summary>The raid and suppression panels and the world-boss result in both layouts.</summary>
public sealed class WorldBossPanelTests
{
    private static G_UIFieldWorldBossModeCtrl Start(NormalStageFixture f, GT_WorldBossType eType, int iLevel)
    {
        // The wallet is filled before the mode starts, so the tickets and tokens are already there
        // for anything that reads them on entry.
        ModeFixture.SetCurrency(f, GT_CurrencyType.WorldBossTicket, 2);
        ModeFixture.SetCurrency(f, GT_CurrencyType.ExchangeToken, 100000);
        ModeFixture.Start(f, GT_GameMode.BossRaid, (int)eType, iLevel);
        // The fight has ended, as the result routine would have it, so only the test's result shows.
        f.Battle.Field.a_vFieldWorldBossCtrl!.m_bStageEnd = true;
        return f.Battle.Scene.m_vWorldBossModeUI!;
    }

    [Theory]
    // Raid HP 2 of 3 gives the bar 0.6666; a starting HP of 0 shows an empty bar.
    [InlineData(2, 3, 0.6666f)]
    [InlineData(1, 3, 0.3333f)]
    [InlineData(3, 3, 1f)]
    [InlineData(0, 0, 0f)]
    [InlineData(5, 0, 0f)]
    public void The_raid_HP_bar_is_whole_ten_thousandths_of_the_starting_HP(int iHP, int iInitHP, float fFill)
    {
        // 2 / 3 of ten thousand is 6666.67 and is cut to 6666. Comparing five places tells 0.6666
        // from a plain 0.66667. A starting HP of 0 gives 0 even with 5 HP left, so there is no
        // division by zero.
        Assert.Equal(fFill, G_UIWorldBossRaidCtrl.GetHpFill(iHP, iInitHP), 5);
        using var f = new NormalStageFixture();
        var raid = Start(f, GT_WorldBossType.WorldBoss, 0).m_vWorldBossGroup;
        raid.UpdateBossHP(iHP, iInitHP, 3);
        Assert.Equal(fFill, raid.m_vHPProgress!.value, 4);
        Assert.Equal("Lv.3", raid.m_vWorldBossStageLevelLabel!.text);
    }

    [Fact]
    public void Huge_bars_and_the_timer_texts_read_the_same_on_every_path()
    {
        // 10 to the power 40 is beyond both long and float, so the ratio has to be worked out in
        // BigInteger before it becomes a float. The long case below is in turn too large for int.
        var big = BigInteger.Pow(10, 40);
        Assert.Equal(0.6666f, G_UIWorldBossRaidCtrl.GetHpFill(big * 2, big * 3), 5);
        Assert.Equal(0.6666f, G_UIWorldBossRaidCtrl.GetHpFill(2_000_000_000_000L, 3_000_000_000_000L), 5);
        using var f = new NormalStageFixture();
        var raid = Start(f, GT_WorldBossType.WorldBoss, 0).m_vWorldBossGroup;
        raid.UpdateRemainCastingTime(5.84f, 10f);
        Assert.Equal("5.8s", raid.m_vRemainCastingTimeLabel!.text);
        raid.UpdateRemainDownTime(0f, 5f);
        Assert.Equal("0.0s", raid.m_vRemainDownTimeLabel!.text);
        raid.UpdateRemainTime(99.7f);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, G_Text.Get("text_key_remain_time_format"), 99), raid.m_vRemainTimeLabel!.text);
        // The time falls to 98 and rises to 99 again, so the label must follow a change in either
        // direction. Fractions are cut: 99.7 and 99.1 both read 99.
        raid.UpdateRemainTime(98.2f);
        raid.UpdateRemainTime(99.1f);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, G_Text.Get("text_key_remain_time_format"), 99), raid.m_vRemainTimeLabel.text);
    }

    /// <summary>
    /// Whole minutes come first and the rest is cut to whole seconds: 125.2 is 2 minutes and 5.2 s,
    /// and 75.9 is 1 minute and 15.9 s, shown as 1:15.
    /// </summary>
    [Theory]
    // A suppression time of 125.2 s shows "2:5" (no leading zeros).
    [InlineData(125.2f, "2:5")]
    [InlineData(75.9f, "1:15")]
    [InlineData(5f, "0:5")]
    [InlineData(0f, "0:0")]
    public void The_suppression_time_shows_minutes_and_seconds_without_leading_zeros(float fSeconds, string strText)
    {
        Assert.Equal(strText, G_UIWorldBossSuppressionCtrl.GetTimeText(fSeconds));
    }

    [Fact]
    public void Both_panels_start_at_x1_with_a_matching_toggle_whatever_was_stored()
    {
        using var f = new NormalStageFixture();
        // A stored 1 stands for x3, as the click below writes it, so the panel has to ignore the
        // stored value to start at x1.
        Prefs.SetInt(G_UIWorldBossRaidCtrl.m_strSpeedKey, 1);
        Prefs.SetInt(G_UIWorldBossSuppressionCtrl.m_strSpeedKey, 1);
        var hud = Start(f, GT_WorldBossType.WorldBoss, 0);
        var raid = hud.m_vWorldBossGroup;
        Assert.True(raid.gameObject.activeSelf);
        Assert.False(hud.m_vNormalBossGroup.gameObject.activeSelf);
        // Label, flag and time scale are compared together because they must change as one; a
        // panel reading x1 while the game runs at x3 would fail here.
        Assert.Equal(("x1", false, 1f), (raid.m_vSpeedUpLabel!.text, raid.m_bSpeedUpState, Time.timeScale));
        f.Battle.Host.Click("BtnSpeed");
        Assert.Equal(("x3", true, 3f, 1), (raid.m_vSpeedUpLabel.text, raid.m_bSpeedUpState, Time.timeScale, Prefs.GetInt(G_UIWorldBossRaidCtrl.m_strSpeedKey)));
        raid.OnBtnSpeed();
        Assert.Equal(("x1", 1f, 0), (raid.m_vSpeedUpLabel.text, Time.timeScale, Prefs.GetInt(G_UIWorldBossRaidCtrl.m_strSpeedKey)));
    }

    [Fact]
    public void The_element_sets_its_fill_colour_and_hits_restart_only_finished_flashes()
    {
        using var f = new NormalStageFixture();
        var raid = Start(f, GT_WorldBossType.WorldBoss, 0).m_vWorldBossGroup;
        raid.UpdateElement(GT_Element.Water);
        Assert.Equal(new Color(0f, 0.7647059f, 1f, 1f), raid.m_vElementCooltime!.color);
        // None has no colour of its own and leaves the previous element's colour in place.
        raid.UpdateElement(GT_Element.None);
        Assert.Equal(new Color(0f, 0.7647059f, 1f, 1f), raid.m_vElementCooltime.color);
        Assert.NotEmpty(raid.m_arrayHitTween);
        raid.SetHitEffect();
        Assert.All(raid.m_arrayHitTween, t => Assert.True(t.enabled));
        // The factor is read right after the first hit and again two frames later. A second hit
        // that restarted the running flash would drop it below the later reading.
        float factor = raid.m_arrayHitTween[0].tweenFactor;
        f.Battle.Host.RunFrames(2);
        float later = raid.m_arrayHitTween[0].tweenFactor;
        // A flash still running is left to run on.
        raid.SetHitEffect();
        Assert.True(raid.m_arrayHitTween[0].tweenFactor >= later && later > factor);
        raid.OnPlayBreakVFX();
        Assert.True(raid.m_vBreakVFX!.gameObject.activeSelf);
        f.Battle.Run(1.3);
        Assert.False(raid.m_vBreakVFX.gameObject.activeSelf);
    }

    /// <summary>
    /// The total is 350 in each row. A best of 350 is only equalled and gives no mark, while 349 is
    /// beaten by one point.
    /// </summary>
    [Theory]
    // previous weekly best vs. score + break score -> new record mark
    [InlineData(0, 300, 50, true)]
    [InlineData(350, 300, 50, false)]
    [InlineData(349, 300, 50, true)]
    public void The_raid_result_scores_the_total_on_the_ladder_and_marks_only_a_beaten_best(int iBest, int iScore, int iBreak, bool bRecord)
    {
        using var f = new NormalStageFixture();
        f.Users.a_vUserRankingData.m_vWolrdBossWeeklyRanking.m_iScore = iBest;
        var hud = Start(f, GT_WorldBossType.WorldBoss, 0);
        var raid = hud.m_vWorldBossGroup;
        var result = raid.m_vResultCtrl!;
        var wallet = f.Users.a_vUserCurrencyData;
        // The rank row is chosen by score plus break score, 350 here, and not by the score alone.
        var row = G_WorldBossRankRewardData.GetRankData(iScore + iBreak)!;
        // Read before the result opens, because opening it pays the row's first reward at once.
        var before = wallet.GetCurrencyAmount(row.a_eCurrencyType1);
        int homes = 0, retries = 0;
        raid.OnShowWorldBossRaidResult(iScore, iBreak, () => retries++, () => homes++);
        Assert.True(result.gameObject.activeSelf);
        Assert.True(result.m_vDragonNestResultGroup!.activeSelf);
        Assert.False(result.m_vGoldDungeonResultGroup!.activeSelf);
        Assert.True(result.m_vRetryBtn!.activeSelf);
        Assert.Equal(bRecord, result.m_vNewRecordObj!.activeSelf);
        Assert.Equal((iScore.ToString(), iBreak.ToString()), (result.m_vScoreLabel!.text, result.m_vBreakScoreLabel!.text));
        Assert.Equal((iScore + iBreak).ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + " (" + row.a_strRank + ")", result.m_vTotalScoreLabel!.text);
        Assert.Equal(before + row.a_iCount1, wallet.GetCurrencyAmount(row.a_eCurrencyType1));
        f.Battle.Host.Click("BtnRetry");
        Assert.Equal(1, retries);
        // Retry stops the countdown, so the panel cannot go home by itself while the retry is
        // under way.
        Assert.False(result.m_bUpdate);
        result.OnBtnOk();
        Assert.Equal(1, homes);
    }

    [Fact]
    public void The_raid_result_goes_home_after_three_seconds_even_after_a_new_record()
    {
        using var f = new NormalStageFixture();
        var raid = Start(f, GT_WorldBossType.WorldBoss, 0).m_vWorldBossGroup;
        int homes = 0;
        raid.OnShowWorldBossRaidResult(900, 100, () => { }, () => homes++);
        Assert.True(raid.m_vResultCtrl!.m_vNewRecordObj!.activeSelf);
        // The countdown is bracketed: no call after 2.9 s, one after 3.1 s. Another 3.1 s must not
        // add a second call, so the countdown has to stop once it has fired.
        f.Battle.Run(2.9);
        Assert.Equal(0, homes);
        f.Battle.Run(0.2);
        Assert.Equal(1, homes);
        f.Battle.Run(3.1);
        Assert.Equal(1, homes);
    }

    [Fact]
    public void Two_suppression_results_reuse_their_cells_and_a_failure_grants_nothing()
    {
        using var f = new NormalStageFixture();
        var hud = Start(f, GT_WorldBossType.NormalBoss, 2);
        var boss = hud.m_vNormalBossGroup;
        var result = boss.m_vResultCtrl!;
        var row = f.Battle.Field.a_vFieldWorldBossCtrl!.a_vCurrentWorldBossData!;
        int rewardID = row.a_iClearReward;
        int homes = 0;

        boss.OnShowWorldBossSuppressionResult(rewardID, true, null, () => homes++);
        Assert.True(result.m_vGoldDungeonResultGroup!.activeSelf);
        Assert.False(result.m_vRetryBtn!.activeSelf);
        Assert.True(result.m_vSuppressionSuccessGroup!.activeSelf);
        int shown = result.m_vRewardItemList.Count;
        Assert.True(shown > 0);
        // Counts the cells ever created, not those shown. The same reward shown again needs the
        // same number of cells, so the count must stand still.
        int made = result.a_iCreatedCellCount;
        // The win is recorded under the level of the current row, where state 1 marks it as
        // cleared.
        Assert.Equal(1, f.Users.a_vUserGameStatusData.GetworldBossSuppressionState(row.a_iLevel));

        boss.OnShowWorldBossSuppressionResult(rewardID, true, null, () => homes++);
        Assert.Equal(made, result.a_iCreatedCellCount);

        var wallet = f.Users.a_vUserCurrencyData;
        // Read after the two wins, so that only the failed result can change the amount compared
        // below.
        var tokens = wallet.GetCurrencyAmount(GT_CurrencyType.ExchangeToken);
        boss.OnShowWorldBossSuppressionResult(rewardID, false, null, () => homes++);
        Assert.True(result.m_vSuppressionFailGroup!.activeSelf);
        Assert.Empty(result.m_vRewardItemList);
        Assert.Equal(tokens, wallet.GetCurrencyAmount(GT_CurrencyType.ExchangeToken));
        f.Battle.Run(3.1);
        // Three results were shown, each with a home callback, but only one call may come: showing
        // a new result replaces the countdown before it.
        Assert.Equal(1, homes);
    }

    [Fact]
    public void The_suppression_panel_shows_time_HP_and_the_element()
    {
        using var f = new NormalStageFixture();
        var boss = Start(f, GT_WorldBossType.NormalBoss, 1).m_vNormalBossGroup;
        boss.UpdateRemainTime(15f);
        // 15 s fills half the bar, so a full bar stands for 30 s.
        Assert.Equal(("0:15", 0.5f), (boss.m_vRemainTimeLabel!.text, boss.m_vRemainTimeProgress!.value));
        // The flag chooses the text: true gives a percentage, 40 of 100 as 40%, and false gives
        // the plain values, as in 7 / 20.
        boss.UpdateBossHp(40, true, 100);
        Assert.Equal(("40%", 0.4f), (boss.m_vBossHpLabel!.text, boss.m_vBossHpProgress!.value));
        boss.UpdateBossHp(7, false, 20);
        Assert.Equal("7 / 20", boss.m_vBossHpLabel.text);
        boss.SetBossElemental(GT_Element.Nature);
        // Exactly one element object is lit, and Nature is the one at index 3.
        Assert.Equal(new[] { false, false, false, true, false }, boss.m_arrayElementalObjs.Select(o => o!.activeSelf).ToArray());
    }
}
