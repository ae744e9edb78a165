/*
 * Exercises the challenge HUD: the content panel of each challenge kind, the result panel they
 * hand over to, and the rewards granted on the way. Tests that need a running challenge set the
 * tickets first and then start the mode through ModeFixture; others call a panel's result method
 * directly in the normal stage. The result panel counts down three seconds and then starts the
 * challenge again, waits, or leaves through OK, depending on kind, automatic flag, tickets and
 * server time. The homes counters record how often the way home was taken, which is how a double
 * trigger would show.
 */
namespace Game.Tests.UI.Hud;

/// <summary>The challenge content panels and the challenge result panel, driven as the challenge controller drives them.</summary>
public sealed class ChallengePanelTests
{
    private static G_UIFieldChallengeModeCtrl Hud(NormalStageFixture f) => f.Battle.Scene.m_vChallengeModeUI!;

    [Fact]
    public void Dragon_nest_score_5500_grants_its_ladder_reward_and_200_psionic_stones_and_gold_wave_12_grants_24()
    {
        using var f = new NormalStageFixture();
        var wallet = f.Users.a_vUserCurrencyData;
        var tier = G_DragonNestRankRewardData.GetRankData(5500)!;
        // Guards the sums below: if the ladder paid in the same stones, both grants would land on
        // one balance and neither check would hold.
        Assert.NotEqual(GT_CurrencyType.PsivSkillStone_2, tier.a_eCurrencyType);
        var reward = wallet.GetCurrencyAmount(tier.a_eCurrencyType);
        var stones2 = wallet.GetCurrencyAmount(GT_CurrencyType.PsivSkillStone_2);
        // 5500 holds five whole thousands, worth 40 stones each, hence the 200 expected below on
        // top of the ladder reward.
        Hud(f).a_vDragonNestGroup!.OnShowDragonNestResult(123456, 5500, null, null);
        Assert.Equal(reward + tier.a_iCount, wallet.GetCurrencyAmount(tier.a_eCurrencyType));
        Assert.Equal(stones2 + 200, wallet.GetCurrencyAmount(GT_CurrencyType.PsivSkillStone_2));
        var result = Hud(f).a_vDragonNestGroup!.m_vResultCtrl!;
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "{0:N0} ({1})", 5500, tier.a_strRank), result.m_vScoreLabel!.text);
        Assert.Contains("stage_success", G_SoundManager.a_instance.a_vPlayed);

        var stones1 = wallet.GetCurrencyAmount(GT_CurrencyType.PsivSkillStone_1);
        Hud(f).a_vGoldDungeonGroup!.OnShowGoldDungeonResult(12, 1200, 5000, null, null);
        Assert.Equal(stones1 + 24, wallet.GetCurrencyAmount(GT_CurrencyType.PsivSkillStone_1));
        // The result panel was taken from the dragon nest group yet shows the gold dungeon's
        // stones, so the groups share one panel and each result must overwrite what the last one
        // left.
        Assert.Equal("x24", result.m_vCurrencyPsivStoneCtrl2!.m_vAmountLabel!.text);
    }

    /// <summary>
    /// The rows sit on both sides of a step: 2999 has two whole thousands (80), 3000 has three
    /// (120), and 999 has none.
    /// </summary>
    [Theory]
    [InlineData(2999, 80)]
    [InlineData(3000, 120)]
    [InlineData(999, 0)]
    public void Dragon_nest_psionic_stones_are_40_per_whole_thousand(int iScore, int iStones) =>
        Assert.Equal(iStones, (int)G_UIChallengeDragonNestCtrl.GetPsivStones(iScore));

    /// <summary>
    /// The IDs differ in length, so they must be compared as whole numbers: the first three digits
    /// of 1000200 are 100, which would place it below 101001 although it earns the most here.
    /// </summary>
    [Theory]
    [InlineData(102010, 60)]
    [InlineData(1000200, 5100)]
    [InlineData(101001, 1)]
    [InlineData(160050, 3000)]
    [InlineData(180100, 5000)]
    public void Floating_island_additive_count_follows_the_stage_bands(int iStageID, int iCount) =>
        Assert.Equal(iCount, G_UIChallengeFloatingIslandCtrl.GetAdditiveCount(iStageID));

    /// <summary>
    /// Rank 10000 is the last with a buff and 10001 hides the label, marked by a null colour. Rank
    /// 0 is still shown, in white and with 0 per cent.
    /// </summary>
    [Theory]
    [InlineData(3, 0.2f, "F1C716", 20)]
    [InlineData(1, 0.15f, "D82C20", 15)]
    [InlineData(10000, 0.03f, "D8D7BF", 3)]
    [InlineData(0, 0f, "FFFFFF", 0)]
    [InlineData(10001, 0f, null, 0)]
    public void Rank_buff_label_is_coloured_by_rank_and_reads_whole_per_cent(int iRank, float fValue, string? strColor, int iPercent)
    {
        using var f = new NormalStageFixture();
        var gold = Hud(f).a_vGoldDungeonGroup!;
        gold.UpdateRankBuff(iRank, fValue);
        var label = gold.m_vRankBuffInfoLabel!;
        if (strColor is null)
        {
            Assert.False(label.gameObject.activeSelf);
            return;
        }
        Assert.True(label.gameObject.activeSelf);
        string text = string.Format(CultureInfo.InvariantCulture, G_Text.Get("text_key_gold_dungeon_ranking_buff_active"), iPercent);
        Assert.Equal("[" + strColor + "]" + text + "[-]", label.text);
    }

    [Fact]
    public void Dragon_nest_with_automatic_start_and_a_ticket_starts_again_after_3_s_and_OK_switches_every_flag_off()
    {
        using var f = new NormalStageFixture();
        var local = f.Users.a_vUserLocalData;
        local.m_bAutoDragonnestStartState = true;
        // The other three flags are switched on only so that OK can later be seen clearing all
        // four.
        local.m_bAutoMazeStartState = local.m_bAutoSpiritMazeStartState = local.m_bAutoFloatingIslandStartState = true;
        // The tickets have to be in the wallet before the start, with enough left for the
        // automatic second run.
        ModeFixture.SetCurrency(f, GT_CurrencyType.DragonNestTicket, 3);
        ModeFixture.Start(f, GT_GameMode.Challenge, (int)GT_ChallengeType.DragonNest, 0);
        var nest = Hud(f).a_vDragonNestGroup!;
        var result = nest.m_vResultCtrl!;
        int homes = 0;
        nest.OnShowDragonNestResult(1000, 4000, null, () => homes++);
        Assert.True(result.m_bUpdate);
        Assert.Equal("... 3s", result.m_vAutoReturnLabel!.text);
        var challenge = f.Battle.Field.a_vFieldChallengeCtrl!;
        f.Battle.Run(2.9);
        Assert.True(result.gameObject.activeSelf);
        // 0.1 s is left and reads 0, so the label shows whole seconds cut off; the panel is still
        // up at that point.
        Assert.Equal("... 0s", result.m_vAutoReturnLabel.text);
        f.Battle.Run(0.2);
        // A new run was started: the mode switch hid the panel and the flag stayed on.
        Assert.False(result.m_bUpdate);
        Assert.False(result.gameObject.activeSelf);
        Assert.False(challenge.a_bStageEnd);
        Assert.True(local.m_bAutoDragonnestStartState);
        // The restart does not pass through the home callback.
        Assert.Equal(0, homes);

        // The new run's result: OK switches all four flags off (saved) and goes home.
        Assert.True(f.Battle.RunUntil(() => challenge.a_vCurrentStageData is not null && Hud(f).gameObject.activeSelf, 3));
        nest.OnShowDragonNestResult(1000, 4000, null, () => homes++);
        f.Battle.Host.Click("BtnOk");
        Assert.Equal(1, homes);
        Assert.False(local.m_bAutoDragonnestStartState || local.m_bAutoMazeStartState || local.m_bAutoSpiritMazeStartState || local.m_bAutoFloatingIslandStartState);
        Assert.False(result.m_bUpdate);
        // Longer than a whole countdown, so one that survived OK would raise the counter a second
        // time.
        f.Battle.Run(3.5);
        Assert.Equal(1, homes);
    }

    [Fact]
    public void Inside_the_ranking_update_window_the_dragon_nest_asks_again_every_3_s_until_it_closes()
    {
        using var f = new NormalStageFixture();
        f.Users.a_vUserLocalData.m_bAutoDragonnestStartState = true;
        ModeFixture.SetCurrency(f, GT_CurrencyType.DragonNestTicket, 2);
        ModeFixture.Start(f, GT_GameMode.Challenge, (int)GT_ChallengeType.DragonNest, 0);
        var backend = Game.Net.Service.G_BackendMGR.a_instance;
        // Sunday 00:05 on the game's server clock: the own server's ranking tables are being updated.
        backend.m_vServerTime = new DateTime(2026, 1, 4, 0, 5, 0);
        var result = Hud(f).a_vDragonNestGroup!.m_vResultCtrl!;
        int homes = 0;
        result.ResetCtrl(GT_ChallengeType.DragonNest, false, () => homes++, null);
        f.Battle.Run(3.1);
        // The update window concerns the own server's ranking tables, so the test means something
        // only on that connection.
        Assert.True(Game.Core.G_Object.IsGlobalConnection());
        // The three seconds ran out inside the window: the panel stays and counts again instead of
        // starting or going home.
        Assert.True(result.m_bUpdate);
        Assert.True(result.gameObject.activeSelf);
        f.Battle.Run(3.0);
        Assert.True(result.m_bUpdate);
        // Moves the server clock out of the window; the next time the countdown ends, the run
        // starts and the panel closes.
        backend.m_vServerTime = new DateTime(2026, 1, 4, 0, 30, 0);
        f.Battle.Run(3.0);
        Assert.False(result.m_bUpdate);
        Assert.False(result.gameObject.activeSelf);
        Assert.Equal(0, homes);
    }

    /// <summary>
    /// The flag parameter sets only the two maze flags. The floating island therefore leaves
    /// despite its five tickets, and the gold dungeon leaves although both the parameter and the
    /// tickets are there.
    /// </summary>
    [Theory]
    // kind, automatic flag on, tickets -> a new run started, homes taken
    [InlineData(GT_ChallengeType.AncientDungeon, true, 1, true, 0)]
    [InlineData(GT_ChallengeType.AncientDungeon, true, 0, false, 1)]
    [InlineData(GT_ChallengeType.FloatingIsland, false, 5, false, 1)]
    [InlineData(GT_ChallengeType.GoldDungeon, true, 5, false, 1)]
    public void The_countdown_starts_the_challenge_again_or_leaves_through_OK(GT_ChallengeType eType, bool bAuto, int iTickets, bool bStarted, int iHomes)
    {
        using var f = new NormalStageFixture();
        var local = f.Users.a_vUserLocalData;
        local.m_bAutoMazeStartState = local.m_bAutoSpiritMazeStartState = bAuto;
        ModeFixture.SetCurrency(f, G_UIChallengeResultCtrl.GetTicket(eType), iTickets);
        ModeFixture.Start(f, GT_GameMode.Challenge, (int)eType, 0);
        var result = Hud(f).a_vAncientDungeonGroup!.m_vResultCtrl!;
        int homes = 0;
        result.ResetCtrl(eType, false, () => homes++, null);
        var entries = f.Battle.Scene.a_vAlwaysUpdateList.Count;
        // Opening the panel twice must leave one entry in the update list; a second would advance
        // the countdown twice per frame.
        result.ResetCtrl(eType, false, () => homes++, null);
        Assert.Equal(entries, f.Battle.Scene.a_vAlwaysUpdateList.Count);
        f.Battle.Run(3.1);
        Assert.Equal(iHomes, homes);
        Assert.False(result.m_bUpdate);
        // The home callback here only counts and hides nothing, so a hidden panel means that a new
        // run has started.
        Assert.Equal(bStarted, !result.gameObject.activeSelf);
        // Running out of tickets ends in OK, which also switches the automatic start off.
        if (iHomes == 1 && bAuto && iTickets == 0) Assert.False(local.m_bAutoMazeStartState);
        f.Battle.Run(3.5);
        Assert.Equal(iHomes, homes);
    }

    [Fact]
    public void A_result_panel_whose_mode_was_left_does_nothing_and_the_bounty_waits_for_OK()
    {
        using var f = new NormalStageFixture();
        var result = Hud(f).a_vBountyHuntGroup!.m_vResultCtrl!;
        int homes = 0;
        // Opened in the normal stage: its mode is not running, so the countdown never acts.
        result.ResetCtrl(GT_ChallengeType.DragonNest, false, () => homes++, null);
        // One second more than the countdown, so it has run out and was ignored; the panel
        // nevertheless stays in its updating state.
        f.Battle.Run(4);
        Assert.Equal(0, homes);
        Assert.True(result.m_bUpdate);

        var bounty = G_GlobalDataMGR.a_instance.GetData<G_FieldBountyHuntDataClass>(GT_DataTable.FieldBountyHunt, 1)!;
        // Reported as failed: the fail title shows, the reward reads x0, and neither a countdown
        // nor a retry is offered.
        Hud(f).a_vBountyHuntGroup!.OnShowBountyDungeonResult(false, bounty, () => homes++);
        Assert.False(result.m_vAutoReturnLabel!.gameObject.activeSelf);
        Assert.False(result.m_vRetryBtn!.activeSelf);
        Assert.True(result.m_vBountyFailTitleLabel!.gameObject.activeSelf);
        Assert.Equal("x0", result.m_vBountyRewardCtrl!.m_vAmountLabel!.text);
        result.OnBtnOk();
        Assert.Equal(1, homes);
    }

    [Fact]
    public void The_ladder_marks_the_reached_tier_moves_its_grid_and_plays_the_score_sound()
    {
        using var f = new NormalStageFixture();
        ModeFixture.SetCurrency(f, GT_CurrencyType.DragonNestTicket, 1);
        ModeFixture.Start(f, GT_GameMode.Challenge, (int)GT_ChallengeType.DragonNest, 0);
        f.Battle.Run(0.1);
        var nest = Hud(f).a_vDragonNestGroup!;
        Assert.True(nest.gameObject.activeInHierarchy);
        Assert.False(Hud(f).a_vGoldDungeonGroup!.gameObject.activeSelf);
        Assert.Equal(G_DragonNestRankRewardData.RankList.Count, nest.m_vScoreItemList.Count);
        // Before any score is made, the first item of the ladder is the target.
        Assert.Same(nest.m_vScoreItemList[0], nest.m_vTargetReward);
        float y0 = nest.m_fInitGridPos;
        var tier = G_DragonNestRankRewardData.RankList[2];
        // Counted instead of searched for, because the same sound may have been played before.
        int played = G_SoundManager.a_instance.a_vPlayed.Count(s => s == "dragonnest_score_up");
        nest.UpdateTotalDamage(1000, tier.a_iScore);
        Assert.Same(nest.m_vScoreItemList[2], nest.m_vTargetReward);
        Assert.True(nest.m_vScoreItemList[2].a_bTarget);
        Assert.False(nest.m_vScoreItemList[0].a_bTarget);
        // The grid moves 50 units for each tier passed, so the third tier (index 2) lies 100 above
        // the start.
        Assert.Equal(y0 + 2 * 50, nest.m_vRewardUIGrid!.transform.localPosition.Y, 3);
        Assert.Equal(played + 1, G_SoundManager.a_instance.a_vPlayed.Count(s => s == "dragonnest_score_up"));
        // The same tier again: no new mark, no sound.
        nest.UpdateTotalDamage(2000, tier.a_iScore);
        Assert.Equal(played + 1, G_SoundManager.a_instance.a_vPlayed.Count(s => s == "dragonnest_score_up"));
        // No best score yet: the score is gold and becomes the best.
        Assert.StartsWith("[FFB112]", nest.m_vTotalScoreLabel!.text);
    }

    // White letters across the time bar's light band do not read: each ladder panel shows its time left clear of
    // the bar, in the panel.
    [Fact]
    public void The_ladder_panels_show_the_time_left_clear_of_the_time_bar()
    {
        using var f = new NormalStageFixture();
        var panels = new (string Name, Engine.UI.UILabel? Label, G_UIProgressBar? Bar)[]
        {
            ("dragon nest", Hud(f).a_vDragonNestGroup!.m_vRemainTimeLabel, Hud(f).a_vDragonNestGroup!.m_vRemainTimeProgress),
            ("spirit maze", Hud(f).a_vSpiritMazeGroup!.m_vRemainTimeLabel, Hud(f).a_vSpiritMazeGroup!.m_vRemainTimeProgress),
            ("floating island", Hud(f).a_vFloatingIslandGroup!.m_vRemainTimeLabel, Hud(f).a_vFloatingIslandGroup!.m_vRemainTimeProgress),
        };
        foreach (var (name, label, bar) in panels)
        {
            // The same sample text goes into each label, so the three panels are measured alike.
            label!.text = "Time left 13s";
            var text = Box(label.worldCorners);
            var track = Box(bar!.GetComponent<Engine.UI.UIWidget>()!.worldCorners);
            // The background is looked up by name beside the label, so both need to keep the same
            // parent.
            var back = Box(label.transform.parent!.Find("PanelBack")!.GetComponent<Engine.UI.UIWidget>()!.worldCorners);
            // X and Z are the left and right edges, Y and W the bottom and top. Two boxes are
            // apart as soon as one of the four separations holds, and touching edges count as
            // apart.
            bool apart = text.W <= track.Y || track.W <= text.Y || text.Z <= track.X || track.Z <= text.X;
            Assert.True(apart, name + ": the time left lies across the time bar");
            Assert.True(text.X >= back.X && text.Z <= back.Z && text.Y >= back.Y && text.W <= back.W, name + ": the time left is outside its panel");
        }
    }

    /// <summary>
    /// Packs the smallest and largest corner into one vector (left, bottom, right, top). Taking
    /// minimum and maximum makes the order of the corners irrelevant.
    /// </summary>
    private static Vector4 Box(Vector3[] c) =>
        new(c.Min(p => p.X), c.Min(p => p.Y), c.Max(p => p.X), c.Max(p => p.Y));

    [Fact]
    public void An_unknown_kind_shows_nothing_new_and_a_panel_without_its_result_panel_grants_nothing()
    {
        using var f = new NormalStageFixture();
        var hud = Hud(f);
        // A known kind comes first, so the unknown 42 after it can be seen to leave the open panel
        // alone.
        hud.InitCtrl(GT_ChallengeType.GoldDungeon);
        hud.InitCtrl((GT_ChallengeType)42);
        Assert.True(hud.a_vGoldDungeonGroup!.gameObject.activeSelf);
        Assert.False(hud.a_vDragonNestGroup!.gameObject.activeSelf);

        // Added to a bare object, the panel has no result panel assigned; it must stop before the
        // wallet and the sound are touched, or a reward would be paid that nobody sees.
        var orphan = new GameObject("Orphan").AddComponent<G_UIChallengeAncientDungeonCtrl>();
        var wallet = f.Users.a_vUserCurrencyData;
        var tier = G_AncientDungeonRankRewardData.GetRankData(5000)!;
        var before = wallet.GetCurrencyAmount(tier.a_eCurrencyType);
        int sounds = G_SoundManager.a_instance.a_vPlayed.Count;
        orphan.OnShowAncientDungeonResult(1, 5000, null, null);
        Assert.Equal(before, wallet.GetCurrencyAmount(tier.a_eCurrencyType));
        Assert.Equal(sounds, G_SoundManager.a_instance.a_vPlayed.Count);
    }

    [Fact]
    public void The_speed_button_flips_and_stores_and_an_unwritten_key_starts_at_x1()
    {
        using var f = new NormalStageFixture();
        // A value stored by an earlier run would decide the starting speed, so the key goes before
        // the challenge starts.
        Prefs.DeleteKey("GoldDungeonSpeedUp");
        ModeFixture.SetCurrency(f, GT_CurrencyType.GoldDungeonTicket, 1);
        ModeFixture.Start(f, GT_GameMode.Challenge, (int)GT_ChallengeType.GoldDungeon, 0);
        var gold = Hud(f).a_vGoldDungeonGroup!;
        Assert.Equal("x1", gold.m_vSpeedUpLabel!.text);
        f.Battle.Host.Click("BtnSpeed");
        // Label, time scale and stored value must change together. The default of -1 tells a
        // missing key apart from a stored 0.
        Assert.Equal(("x3", 3f, 1), (gold.m_vSpeedUpLabel.text, Time.timeScale, Prefs.GetInt("GoldDungeonSpeedUp", -1)));
        f.Battle.Host.Click("BtnSpeed");
        Assert.Equal(("x1", 1f, 0), (gold.m_vSpeedUpLabel.text, Time.timeScale, Prefs.GetInt("GoldDungeonSpeedUp", -1)));
    }
}
