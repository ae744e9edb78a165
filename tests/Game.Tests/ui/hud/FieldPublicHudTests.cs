/*
 * Tests the public layer of the field UI: the feed of reward notices, the stage banner, the
 * level-up and hard-open effects and the ranking button. ShowDropInfo puts a reward in a queue
 * that the running field empties into the feed, while ShowDropInfoItem shows a notice at once. A
 * notice takes its object from a shared pool, waits, fades and goes back, and AssertPoolSound
 * checks that pool and screen never hold the same object. RunQuiet advances time with the queue
 * kept empty, so that the notices on screen are those the test itself showed.
 */
namespace Game.Tests.UI.Hud;

public sealed class FieldPublicHudTests
{
    private static G_UIFieldPublicCtrl Public(NormalStageFixture f) => f.Battle.Scene.m_vFieldPublicUI!;

    private static G_SimpleRewardInfo Gold(int iCount) => new() { m_iType = G_SimpleRewardInfo.m_iTypeCurrency, m_iValue = (int)GT_CurrencyType.Gold, m_iCount = iCount };

    private static Queue<GameObject> Pool() => G_GameMGR.a_instance.a_vObjectPools[GT_PoolType.UIDropInfo];

    // No object is both on screen and waiting in the pool, and the pool never holds one twice.
    private static void AssertPoolSound(G_UIFieldPublicCtrl pub)
    {
        // A copy for comparing; Pool returns the live queue, which must not be consumed by a
        // check.
        var pool = Pool().ToList();
        Assert.Equal(pool.Count, pool.Distinct().Count());
        // An object in both places would be handed out again while it is still being shown.
        Assert.Empty(pool.Intersect(pub.m_vDropInfoList));
        Assert.All(pub.m_vDropInfoList, go => Assert.True(go.activeSelf));
    }

    // Runs the field while the stage's own kill drops are kept out of the feed.
    private static void RunQuiet(NormalStageFixture f, G_UIFieldPublicCtrl pub, double fSeconds)
    {
        // Time is cut into steps of 0.02 s and rounded to whole steps, halves to the even number:
        // 0.25 s is 12.5 steps and runs as 12, that is 0.24 s.
        for (int i = 0; i < (int)Math.Round(fSeconds / 0.02); i++)
        {
            // Cleared before every step, so a reward queued by a kill during one step is gone
            // before the next. Notices already on screen are not touched.
            pub.m_vDropInfoQueue.Clear();
            f.Battle.Host.Step(0.02);
        }
    }

    [Fact]
    public void Eight_rewards_of_one_kill_appear_at_least_a_tenth_of_a_second_apart_and_never_more_than_five_on_screen()
    {
        using var f = new NormalStageFixture();
        var pub = Public(f);
        var monster = f.SpawnTestMonster();
        f.Battle.Run(0.5);
        // Empties the feed after the half second of play, so the eight rewards start from a clean
        // state.
        pub.ResetCtrl();
        // The amounts 100 to 107 mark the rewards, so the order in which they appear can be read
        // back from the notices.
        for (int i = 0; i < 8; i++) pub.ShowDropInfo(Gold(100 + i), i, monster);
        Assert.Equal(8, monster.a_iGoldDropCount);
        var shownAt = new List<double>();
        int most = 0;
        G_UIFieldDropInfoCtrl? newest = null;
        // The 150 frames are 3 s of game time, a limit that ends the loop if some notices never
        // come.
        for (int frame = 0; frame < 150 && shownAt.Count < 8; frame++)
        {
            f.Battle.Host.Step(0.02);
            var top = pub.m_vDropInfoList.Count > 0 ? pub.m_vDropInfoList[^1].GetComponent<G_UIFieldDropInfoCtrl>() : null;
            // The object alone does not identify a notice, because the pool reuses it; a different
            // reward on the same object is a new notice too.
            if (top is not null && (!ReferenceEquals(top, newest) || top.a_vReward != newest?.a_vReward))
            {
                newest = top;
                shownAt.Add(f.Battle.a_fGameTime);
                // shownAt already holds this notice, hence the minus one: the first must show 100,
                // the second 101, in the order queued.
                Assert.Equal(100 + shownAt.Count - 1, (int)top.a_vReward!.m_iCount);
            }
            most = Math.Max(most, pub.m_vDropInfoList.Count);
            // Counted over the scene and not from the list, so an active notice that the list has
            // lost is found as well.
            int active = Engine.EngineObject.FindObjectsOfType<G_UIFieldDropInfoCtrl>().Count;
            Assert.InRange(active, 0, 5);
            AssertPoolSound(pub);
        }
        Assert.Equal(8, shownAt.Count);
        // The small tolerance is for rounding in the summed game time; the gap itself may not be
        // shorter than a tenth of a second.
        for (int i = 1; i < shownAt.Count; i++) Assert.True(shownAt[i] - shownAt[i - 1] >= 0.1 - 1e-6, $"notice {i} came {shownAt[i] - shownAt[i - 1]:F3} s after the one before");
        // Exactly 5: the limit must be reached, or the check that it is never passed would say
        // little.
        Assert.Equal(5, most);
        f.Battle.Run(2);
        Assert.Empty(pub.m_vDropInfoList);
        Assert.Equal(5, Pool().Count);
        AssertPoolSound(pub);
    }

    [Fact]
    public void A_notice_pushed_out_by_a_sixth_keeps_no_pending_fade_and_returns_to_the_pool_once()
    {
        using var f = new NormalStageFixture();
        var pub = Public(f);
        pub.ResetCtrl();
        // Shown directly, without the queue and its spacing, so five are on screen at the same
        // moment.
        for (int i = 0; i < 5; i++) pub.ShowDropInfoItem(Gold(i));
        var first = pub.m_vDropInfoList[0];
        RunQuiet(f, pub, 0.2);
        // The sixth pushes the first out; the pool hands the same object back for it.
        pub.ShowDropInfoItem(Gold(5));
        Assert.Equal(5, pub.m_vDropInfoList.Count);
        // The reused object may stand in the list just once, as the newest entry, and not in its
        // old place among the first four.
        Assert.DoesNotContain(first, pub.m_vDropInfoList.Take(4));
        var sixth = pub.m_vDropInfoList[^1].GetComponent<G_UIFieldDropInfoCtrl>()!;
        Assert.Same(first, sixth.gameObject);
        // 0.25 s later the first showing's wait (0.35 s) is long over; the reused notice must not be fading yet.
        RunQuiet(f, pub, 0.25);
        Assert.False(sixth.m_vTweenAlpha!.enabled);
        Assert.Equal(1f, sixth.m_vTweenAlpha.value, 3);
        AssertPoolSound(pub);
        RunQuiet(f, pub, 2);
        Assert.Empty(pub.m_vDropInfoList);
        Assert.Equal(5, Pool().Count);
        AssertPoolSound(pub);
    }

    [Fact]
    public void A_notice_shown_again_after_its_fade_holds_again_before_fading()
    {
        using var f = new NormalStageFixture();
        var pub = Public(f);
        pub.ResetCtrl();
        pub.ShowDropInfoItem(Gold(1));
        var notice = pub.m_vDropInfoList[0].GetComponent<G_UIFieldDropInfoCtrl>()!;
        RunQuiet(f, pub, 2);
        Assert.Empty(pub.m_vDropInfoList);
        // Several rounds show that the wait is armed anew at each showing, not just the first time
        // after a fade.
        for (int round = 0; round < 3; round++)
        {
            // The pool hands its notices out in turn: show until this one comes back.
            for (int i = 0; i < 5 && !pub.m_vDropInfoList.Contains(notice.gameObject); i++) pub.ShowDropInfoItem(Gold(2 + round));
            Assert.Contains(notice.gameObject, pub.m_vDropInfoList);
            RunQuiet(f, pub, 0.2);
            // At 0.2 s the wait of 0.35 s is still running: the fade is pending and its tween has
            // not begun.
            Assert.True(notice.a_bFadePending);
            Assert.False(notice.m_vTweenAlpha!.enabled);
            RunQuiet(f, pub, 2);
            Assert.False(notice.a_bFadePending);
            Assert.Empty(pub.m_vDropInfoList);
            AssertPoolSound(pub);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(999)]
    [InlineData(1000)]
    [InlineData(123456)]
    public void A_notice_counts_its_reward_as_the_short_number_text(int iCount)
    {
        using var f = new NormalStageFixture();
        var pub = Public(f);
        pub.ResetCtrl();
        // The expected text comes from the same number formatter, so the test covers the prefix
        // and the use of that formatter, not the short forms themselves.
        string expected = "x " + Game.Core.G_Calculator.GetLargeValue(iCount);
        // Twice: a count shown before keeps its text.
        for (int i = 0; i < 2; i++)
        {
            pub.ShowDropInfoItem(Gold(iCount));
            var cell = pub.m_vDropInfoList[^1].GetComponent<G_UIFieldDropInfoCtrl>()!.m_vItemCtrl!;
            Assert.Equal(expected, cell.m_vCountLabel!.text);
        }
    }

    [Fact]
    public void Notices_stack_sixty_five_apart_and_start_again_at_the_bottom_once_the_feed_is_empty()
    {
        using var f = new NormalStageFixture();
        var pub = Public(f);
        pub.ResetCtrl();
        for (int i = 0; i < 5; i++) pub.ShowDropInfoItem(Gold(i));
        var heights = pub.m_vDropInfoList.Select(go => go.GetComponent<G_UIFieldDropInfoCtrl>()!.m_vTweenPosition!.to.Y).ToArray();
        // Heights repeat after four places, so the fifth notice targets the bottom again: 0, 65,
        // 130, 195, 0.
        Assert.Equal(new[] { 0f, 65f, 130f, 195f, 0f }, heights);
        RunQuiet(f, pub, 2);
        Assert.Empty(pub.m_vDropInfoList);
        // Without this return to zero the next notice would, by the same pattern, be the sixth in
        // line and start at 65 instead of at the bottom.
        Assert.Equal(0, pub.m_iDropInfoCounter);
        pub.ShowDropInfoItem(Gold(9));
        Assert.Equal(0f, pub.m_vDropInfoList[0].transform.localPosition.Y);
    }

    [Fact]
    public void A_mode_switch_while_notices_fade_returns_them_all_and_drops_the_queue()
    {
        using var f = new NormalStageFixture();
        var pub = Public(f);
        var monster = f.SpawnTestMonster();
        pub.ResetCtrl();
        for (int i = 0; i < 3; i++) pub.ShowDropInfoItem(Gold(i));
        // Four more wait in the queue behind the three on screen, so the switch meets both kinds
        // at once.
        for (int i = 0; i < 4; i++) pub.ShowDropInfo(Gold(i), i, monster);
        f.Battle.Run(0.2);
        Assert.NotEmpty(pub.m_vDropInfoList);
        // Resetting the scene controller stands for the mode switch; the checks follow without a
        // step in between, so the cleanup must be done inside this call.
        G_GameMGR.a_instance.m_vGameSceneCtrl!.ResetCtrl();
        Assert.Empty(pub.m_vDropInfoList);
        Assert.Empty(pub.m_vDropInfoQueue);
        Assert.Equal(0, pub.m_iDropInfoCounter);
        Assert.Equal(5, Pool().Count);
        // The cleared notices come back for the next mode; their old waits never start a fade on them.
        for (int i = 0; i < 3; i++) pub.ShowDropInfoItem(Gold(i));
        // Together with the 0.2 s before the switch the old waits of 0.35 s are over, while those
        // of the new showings are not. A tween enabled now could only come from an old wait.
        RunQuiet(f, pub, 0.25);
        Assert.All(pub.m_vDropInfoList, go => Assert.False(go.GetComponent<G_UIFieldDropInfoCtrl>()!.m_vTweenAlpha!.enabled));
        RunQuiet(f, pub, 1.5);
        Assert.Equal(5, Pool().Count);
        AssertPoolSound(pub);
    }

    [Fact]
    public void A_covered_field_queues_no_reward_and_drops_those_coming_due()
    {
        using var f = new NormalStageFixture();
        var pub = Public(f);
        var monster = f.SpawnTestMonster();
        pub.ResetCtrl();
        pub.ShowDropInfo(Gold(1), 0, monster);
        var anchor = f.Hero.a_vMainCameraAnchor!;
        // An inactive camera anchor is how the field counts as covered here.
        anchor.SetActive(false);
        pub.ShowDropInfo(Gold(2), 1, monster);
        Assert.Single(pub.m_vDropInfoQueue);
        // The refused reward does not raise the monster's drop count either; the 1 is from the
        // reward queued before.
        Assert.Equal(1, monster.a_iGoldDropCount);
        // The waiting reward falls due in this time and must be thrown away, not kept for when the
        // field is visible again.
        f.Battle.Run(0.3);
        Assert.Empty(pub.m_vDropInfoQueue);
        Assert.Empty(pub.m_vDropInfoList);
        anchor.SetActive(true);
    }

    [Fact]
    public void The_stage_banner_plays_its_animation_and_the_start_sound()
    {
        using var f = new NormalStageFixture();
        var pub = Public(f);
        var sound = G_SoundManager.a_instance;
        // The fixture's own stage start may already have played this sound, so the test compares
        // with the count before.
        int before = sound.a_vPlayed.Count(s => s == "field_start");
        pub.OnShowStageBegin("Stage 7");
        Assert.Equal("Stage 7", pub.m_vStageBeginLabel!.text);
        Assert.Equal("StageBegin", pub.m_vStageBeginAnimator!.GetCurrentAnimatorStateInfo().Name);
        Assert.Equal(before + 1, sound.a_vPlayed.Count(s => s == "field_start"));
        f.Battle.Run(0.5);
        // Full alpha at 0.5 s and none at 3 s in total: the banner holds first and has faded out
        // by then.
        Assert.Equal(1f, pub.m_vStageBeginAnimator.GetComponent<Engine.UI.UIWidget>()!.alpha, 2);
        f.Battle.Run(2.5);
        Assert.Equal(0f, pub.m_vStageBeginAnimator.GetComponent<Engine.UI.UIWidget>()!.alpha, 2);
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(11, false)]
    [InlineData(30, true)]
    public void A_level_up_bursts_and_reports_only_every_tenth_level(int iLevel, bool bReported)
    {
        using var f = new NormalStageFixture();
        var pub = Public(f);
        // The event log is static, so entries from earlier tests would otherwise be counted here.
        G_PlatformEventLog.ClearForTests();
        f.Users.a_vUserAccountData.m_iAccountLevel = iLevel;
        pub.OnPlayLevelUpVFX();
        string level = iLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var sent = G_PlatformEventLog.a_vSent;
        // Level 10 must send exactly one analytics event, named Level10; levels 9 and 11 send
        // none.
        Assert.Equal(bReported ? new[] { "Level" + level } : Array.Empty<string>(),
            sent.Where(e => e.Service == G_AnalyticsSdk.m_strService).Select(e => e.Name));
        Assert.Equal(bReported ? 1 : 0, sent.Count(e => e.Service == G_AttributionSdk.m_strService && e.Name == "af_level_achieved"));
        // Sound, particles and tweens are checked in all rows, since the tenth-level rule concerns
        // the reports and not the effects.
        Assert.Contains("account_level_up", G_SoundManager.a_instance.a_vPlayed);
        Assert.True(pub.m_vLevelUpVFX!.m_vParticle!.isPlaying);
        Assert.All(pub.m_vLevelUpTween!, t => Assert.True(t.enabled));
    }

    [Theory]
    [InlineData(0.5f, SystemLanguage.Korean)]
    [InlineData(0.75f, SystemLanguage.English)]
    public void The_level_up_line_of_a_boss_clear_plays_clear_of_every_text_of_the_STAGE_CLEAR_panel(float fDisplayScale, SystemLanguage eLanguage)
    {
        using var f = new NormalStageFixture(eLanguage: eLanguage, fDisplayScale: fDisplayScale);
        ((Engine.Rendering.NullRenderer)f.Battle.Host.Runtime.Renderer).DrawsPixels = true;
        var pub = Public(f);
        var hud = f.Battle.Scene.m_vNormalModeUI!;
        // The large gold amount gives the panel a text containing 11, which the loop uses to
        // recognise that the rewards are really there.
        var rewards = new List<G_SimpleRewardInfo> { Gold(115200), Gold(1) };
        foreach (var type in new[] { GT_CurrencyType.Exp, GT_CurrencyType.Ruby, GT_CurrencyType.OverGrowthStone })
            rewards.Add(new() { m_iType = G_SimpleRewardInfo.m_iTypeCurrency, m_iValue = (int)type, m_iCount = 3000 });
        hud.ShowResultInfo(true, GT_ResultInfoType.StageClear, null, rewards);
        pub.OnPlayLevelUpVFX();
        f.Battle.Run(0.05);

        var line = pub.m_vLevelUpTween![0].GetComponentInChildren<UILabel>()!;
        var result = hud.m_vResultInfoCtrl!;
        // Sixteen samples 0.1 s apart follow both animations from 0.05 s to 1.55 s, because a
        // meeting could happen in passing and not only at rest.
        for (int step = 0; step < 16; step++)
        {
            var texts = result.GetComponentsInChildren<UILabel>().Where(l => l.isVisible && l.text.Length > 0).ToList();
            // Without visible reward text the comparison below could pass with nothing to compare.
            Assert.Contains(texts, l => l.text.Contains("11", StringComparison.Ordinal));
            // The box is that of the printed text and not of the whole widget, so empty margins
            // may overlap.
            var ink = WidgetBoxes.WorldBox(line, line.printedRegion);
            foreach (var text in texts)
                Assert.False(WidgetBoxes.Meet(ink, WidgetBoxes.WorldBox(text, text.printedRegion)), $"at {step * 0.1:0.0} s the level-up line meets '{text.text}' of the panel");
            f.Battle.Run(0.1);
        }
    }

    [Fact]
    public void Opening_hard_shows_its_banner_after_two_seconds_and_then_announces_the_jinny()
    {
        using var f = new NormalStageFixture();
        var pub = Public(f);
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        pub.OnPlayHardOpenVFX();
        // The checks at 1.9 s and 2.1 s enclose the two seconds; the popup must still be missing
        // at the second one and is there at 3.6 s.
        f.Battle.Run(1.9);
        Assert.False(pub.m_vHardOpenVFX!.activeSelf);
        f.Battle.Run(0.2);
        Assert.True(pub.m_vHardOpenVFX.activeSelf);
        Assert.Null(hub.a_vContentsOpenPopup);
        f.Battle.Run(1.5);
        var popup = hub.a_vContentsOpenPopup!;
        // Stage 120050 opens the jinnies; difficulty 2 is no notice; the stage pass of a hard best stage does not fit.
        Assert.Equal(16, popup.a_iShownGroup);
        Assert.Equal(GT_UIType.Jinny, G_UIContentsOpenPopup.FindEntry(0, 120050, 0)!.Value.Move);
        f.Battle.Run(3);
        Assert.False(pub.m_vHardOpenVFX.activeSelf);
    }

    [Fact]
    public void The_ranking_button_opens_one_ranking_screen_whose_close_restores_the_field()
    {
        using var f = new NormalStageFixture();
        var pub = Public(f);
        f.Battle.Host.Click(MinutePerAndQuestBoxTests.Under(pub.gameObject, "BtnRanking"));
        var first = pub.m_vRankingPopup!;
        Assert.NotNull(first);
        // A second press while the screen is open must keep the first popup and not stack another
        // on it.
        pub.OnBtnRanking();
        Assert.Same(first, pub.m_vRankingPopup);
        Assert.Single(Engine.EngineObject.FindObjectsOfType<Game.Social.G_UIRankingPopup>());
        // The camera state is turned off by hand, so the active anchor checked at the end has to
        // be the work of the close button.
        f.Hero.UpdateCameraState(false);
        f.Battle.Host.Click(MinutePerAndQuestBoxTests.Under(first.gameObject, "BtnClose"));
        // One step lets the destruction take effect before the reference and IsDestroyed are read.
        f.Battle.Host.Step();
        Assert.Null(pub.m_vRankingPopup);
        Assert.True(first.IsDestroyed);
        Assert.True(f.Hero.a_vMainCameraAnchor!.activeInHierarchy);
        Assert.Equal(GT_UIContents.Default, f.Battle.Scene.a_eCurrencyContents);
    }
}
