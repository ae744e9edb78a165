/*
 * Runs the dimension dungeon mode and checks what its HUD shows for scores, time, energy, skills
 * and results. Start enters the mode and waits until the field has loaded and the HUD has a target
 * reward; only then are the HUD's methods called directly. Sounds are judged by counting entries
 * in the sound manager's log before and after a call. Battery save and speed mode both suppress
 * the animated effects while the texts keep updating, so those tests check both sides.
 */
namespace Game.Tests.UI.Hud;

/// <summary>The dimension HUD: the reward ladder, the support banner, the notices, the name tags and speed mode.</summary>
public sealed class DemensionHudTests
{
    private static G_UIFieldDemensionModeCtrl Hud(NormalStageFixture f) => f.Battle.Scene.m_vDemensionModeUI!;

    /// <summary>
    /// The guild module and the speed option are put in place before the mode starts, because the
    /// mode picks them up while it is starting.
    /// </summary>
    private static G_UIFieldDemensionModeCtrl Start(NormalStageFixture f, bool bSpeedMode = false)
    {
        G_GuildManager.a_instance = new Game.Tests.Social.Guild.FakeGuildModule();
        f.Users.a_vUserLocalData.m_bDemensionDungeonSpeedModState = bSpeedMode;
        ModeFixture.Start(f, GT_GameMode.DemensionDungeon, 0, 0);
        // Loading spreads over several frames. Without the wait for the target reward, a test
        // could read the ladder before it is built.
        Assert.True(f.Battle.RunUntil(() => f.Battle.Field.a_vFieldDemensionCtrl!.m_bLoadComplete && Hud(f).m_vTargetReward is not null, 5));
        return Hud(f);
    }

    /// <summary>
    /// The log keeps growing during a run, so callers compare two counts instead of expecting a
    /// fixed one.
    /// </summary>
    private static int Played(string strSound) => G_SoundManager.a_instance.a_vPlayed.Count(s => s == strSound);

    [Fact]
    public void The_dimension_ladder_sets_its_grid_to_the_y_of_tier_id_minus_1_times_50_when_a_higher_tier_is_reached_and_plays_dragonnest_score_up()
    {
        using var f = new NormalStageFixture();
        var hud = Start(f);
        var tiers = G_GuildDungeonRankRewardData.RankList;
        Assert.True(tiers.Count >= 4, "the ladder needs four tiers for this test");
        Assert.Equal(tiers.Count, hud.m_vScoreItemList.Count);
        // Before any score arrives, the first tier is already the target.
        Assert.Same(hud.m_vScoreItemList[0], hud.m_vTargetReward);
        Assert.True(hud.m_vScoreItemList[0].a_bTarget);
        float init = hud.m_fInitGridPos;
        Assert.Equal(init, hud.m_vRewardUIGrid!.transform.localPosition.Y);

        // The order goes up, skips a tier and then comes down, so the ladder must also follow a
        // falling score and play its sound for that change.
        foreach (int tier in new[] { 2, 4, 3 })
        {
            // Tier IDs start at 1 and list positions at 0. The next assertion makes sure the table
            // really is in ID order.
            var row = tiers[tier - 1];
            Assert.Equal(tier, row.a_iID);
            int sounds = Played("dragonnest_score_up");
            // The two scores add up to the tier's threshold.
            hud.UpdateScoreInfo(row.a_iScore / 3, row.a_iScore - row.a_iScore / 3);
            // The scores were split in thirds with the remainder in the second part, so a
            // threshold of 100 would arrive as 33 and 67 and still be met exactly. Tier 4 moves
            // the grid by 3 * 50 = 150 from its starting place.
            Assert.Equal(init + (tier - 1) * 50f, hud.m_vRewardUIGrid.transform.localPosition.Y);
            Assert.Same(hud.m_vScoreItemList[tier - 1], hud.m_vTargetReward);
            // The previous tier has to lose its mark when the new one gains it.
            Assert.Single(hud.m_vScoreItemList, c => c.a_bTarget);
            Assert.Equal(sounds + 1, Played("dragonnest_score_up"));
            Assert.True(hud.m_vRankUpdateVFX!.isPlaying);

            // The same tier again changes nothing and plays nothing.
            hud.UpdateScoreInfo(row.a_iScore, 0);
            Assert.Equal(sounds + 1, Played("dragonnest_score_up"));
        }
    }

    [Fact]
    public void A_score_below_the_first_tier_keeps_the_first_tier_and_battery_save_skips_only_the_effects()
    {
        using var f = new NormalStageFixture();
        var hud = Start(f);
        int sounds = Played("dragonnest_score_up");
        // A total of 0 reaches no tier, and since the target does not change, neither sound nor
        // effect may start.
        hud.UpdateScoreInfo(0, 0);
        Assert.Same(hud.m_vScoreItemList[0], hud.m_vTargetReward);
        Assert.Equal(sounds, Played("dragonnest_score_up"));
        Assert.False(hud.m_vRankUpdateVFX!.isPlaying);

        var battery = new GameObject("BatterySave");
        f.Battle.Scene.m_vBatterySaveModeSystem = battery;
        var row = G_GuildDungeonRankRewardData.RankList[1];
        // The second score only adds 7 to the threshold of tier 2, so tier 2 stays the target
        // while the guild label gets a number of its own.
        hud.UpdateScoreInfo(row.a_iScore, 7);
        Assert.Same(hud.m_vScoreItemList[1], hud.m_vTargetReward);
        Assert.False(hud.m_vRankUpdateVFX.isPlaying);
        // The tier sound is not one of the effects that battery save suppresses.
        Assert.Equal(sounds + 1, Played("dragonnest_score_up"));
        Assert.Equal("Guild score 7", hud.m_vGuildScoreLabel!.text);

        // Card and skill may both be null: the nickname is still written, and only the banner
        // animation stays off.
        hud.PlaySkillVFX("Mate", 0, null, null);
        Assert.False(hud.m_vSkillAnimator!.GetCurrentAnimatorStateInfo().IsName(G_UIFieldDemensionModeCtrl.m_strSupportState));
        Assert.Equal("Mate supports!", hud.m_vSkillNicknameLabel!.text);
        hud.PlayMonsterVFX();
        Assert.False(hud.m_vMonsterSkillVFX!.isPlaying);
        Engine.EngineObject.Destroy(battery);
    }

    [Fact]
    public void Other_players_nicknames_reach_the_stun_notice_and_the_support_banner_with_their_markup_escaped()
    {
        using var f = new NormalStageFixture();
        var hud = Start(f);
        // Square brackets are markup to the label, so an unescaped nickname could recolour the
        // rest of the notice. The second name has none and must come through unchanged.
        hud.PlayStunListVFX(new List<string> { "[FF0000]Red", "Ann" });
        var lines = hud.m_vStunNoticeLabel!.text.Split('\n');
        Assert.Equal(2, lines.Length);
        Assert.Equal(UIText.EscapeSymbols("[FF0000]Red") + " is stunned by the boss!", lines[0]);
        Assert.Equal("Ann is stunned by the boss!", lines[1]);
        // Stripping the markup gives the name back as typed, so escaping hides nothing from the
        // reader.
        Assert.Equal("[FF0000]Red is stunned by the boss!", UIText.StripSymbols(lines[0]));

        var data = G_GlobalDataMGR.a_instance;
        Assert.True(data.GetTable<G_GlobalDataTable>(GT_DataTable.SkillCard, out var cards));
        // Takes a High card because its colour is known to be FFD700, and one with a non-zero
        // skill ID so that the skill row can be looked up.
        var card = cards!.Values.OfType<G_SkillCardDataClass>().First(c => c.a_eGrade == GT_SkillGrade.High && c.a_arraySkillIDs.Any(i => i != 0));
        var skill = data.GetData<G_SkillDataClass>(GT_DataTable.Skill, card.a_arraySkillIDs.First(i => i != 0))!;
        hud.PlaySkillVFX("[b]Bold", 0, card, skill);
        Assert.Equal(UIText.EscapeSymbols("[b]Bold") + " supports!", hud.m_vSkillNicknameLabel!.text);
        // The HUD's own colour tags must stay active here; only the player's name is escaped.
        Assert.Equal($"[FFD700]{G_Text.Get(card.a_strNameKey!)}[-] {G_Text.Get(skill.a_strNameKey!)}", hud.m_vSkillNameLabel!.text);
        Assert.Equal("skill_c_" + card.a_iID, hud.m_vSkillCardSprite!.spriteName);
        Assert.True(hud.m_vSkillAnimator!.GetCurrentAnimatorStateInfo().IsName(G_UIFieldDemensionModeCtrl.m_strSupportState));
    }

    /// <summary>
    /// A grade without a colour gives an empty string rather than null.
    /// </summary>
    [Theory]
    [InlineData(GT_SkillGrade.Low, "CD853F")]
    [InlineData(GT_SkillGrade.Mid, "00BFFF")]
    [InlineData(GT_SkillGrade.High, "FFD700")]
    [InlineData(GT_SkillGrade.VeryHigh, "FF00DB")]
    [InlineData(GT_SkillGrade.None, "")]
    public void Support_skills_are_written_in_the_colour_of_their_card_grade(GT_SkillGrade eGrade, string strColor) =>
        Assert.Equal(strColor, G_UIFieldDemensionModeCtrl.GetSupportGradeColor(eGrade));

    [Fact]
    public void Speed_mode_turns_auto_skill_on_shows_the_cover_and_puts_support_skills_on_the_notice_line()
    {
        using var f = new NormalStageFixture();
        var bar = f.Battle.Scene.a_vSkillSystemUI!;
        // Switched off first, so that finding it on afterwards proves that entering the mode did
        // it.
        bar.m_bAutoSkill = false;
        var hud = Start(f, true);
        Assert.True(bar.m_bAutoSkill);
        Assert.True(hud.m_vSpeedModeObj!.activeSelf);
        hud.PlaySkillVFX("Mate", 0, null, null);
        // Only the start of the line is compared, since no card or skill was given to fill in what
        // follows the colon.
        Assert.StartsWith("Mate supports! : ", hud.m_vStunNoticeLabel!.text, StringComparison.Ordinal);
        Assert.False(hud.m_vSkillAnimator!.GetCurrentAnimatorStateInfo().IsName(G_UIFieldDemensionModeCtrl.m_strSupportState));
        hud.PlayMonsterVFX();
        Assert.False(hud.m_vMonsterSkillVFX!.isPlaying);

        // Leaving hides the cover again and sets the time scale back.
        G_GameMGR.a_instance.BackToNormalStage();
        // The mode value alone is not enough; the normal stage must also be ready before the cover
        // and the time scale are checked.
        Assert.True(f.Battle.RunUntil(() => G_GameMGR.a_instance.m_eGameMode == GT_GameMode.NormalStage && f.Normal.a_bStageReady, 10));
        Assert.False(hud.m_vSpeedModeObj.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        // Puts the player's local option back so that speed mode does not stay on.
        f.Users.a_vUserLocalData.m_bDemensionDungeonSpeedModState = false;
    }

    [Fact]
    public void The_gauges_and_texts_show_time_energy_and_scores()
    {
        using var f = new NormalStageFixture();
        var hud = Start(f);
        // The label drops the fraction, so 17.9 reads 17, while the bar keeps it and shows 17.9 /
        // 30, about 0.597.
        hud.UpdateRemainTime(17.9f);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, G_Text.Get("text_key_remain_time_format"), 17), hud.m_vTimeLabel!.text);
        Assert.Equal(17.9f / 30f, hud.m_vTimeProgress!.value, 3);
        // The percentage is cut and not rounded: 0.376 gives 37%, not 38%. The bar keeps the exact
        // value.
        hud.UpdateEnergyInfo(0.376f, 3);
        Assert.Equal(("Lv.3", "37%"), (hud.m_vEnergyLevelLabel!.text, hud.m_vEnergyLabel!.text));
        Assert.Equal(0.376f, hud.m_vEnergyProgress!.value, 3);
        hud.UpdateScoreInfo(BigInteger.Parse("1500000"), 0);
        Assert.Equal("My score " + Game.Core.G_Calculator.GetLargeValue(1_500_000), hud.m_vMyScoreLabel!.text);

        Assert.False(hud.m_vEnergyDescObj!.activeSelf);
        f.Battle.Host.Click("BtnInfo");
        Assert.True(hud.m_bInfoState && hud.m_vEnergyDescObj.activeSelf);
        f.Battle.Host.Click("BtnInfo");
        // The negated "or" requires both the flag and the panel to be off after the second click.
        Assert.False(hud.m_bInfoState || hud.m_vEnergyDescObj.activeSelf);
    }

    [Fact]
    public void A_name_tag_follows_its_unit_110_above_it_and_the_next_mode_switch_removes_it()
    {
        using var f = new NormalStageFixture();
        var hud = Start(f);
        hud.CreateNicknameInfo("Mate", f.Hero.gameObject);
        var tag = Assert.Single(hud.m_vMemNicknameList);
        Assert.Equal("Mate", tag.m_vNicknameLabel!.text);
        // The tag takes its place as frames run, so its position is only meaningful after a short
        // run.
        f.Battle.Run(0.1);
        var v = f.Battle.Scene.m_vMainCamera!.GetProjector().WorldToViewport(f.Hero.transform.position);
        // Viewport values run from 0 to 1, while the tag is placed from the screen's centre. A
        // height of 0.5 becomes 0 and 0.75 becomes a quarter of the virtual height, with the 110
        // added on top.
        Assert.Equal((v.Y - 0.5f) * UIRoot.VirtualHeight + 110f, tag.transform.localPosition.Y, 1);
        Assert.Equal((v.X - 0.5f) * UIRoot.VirtualWidth, tag.transform.localPosition.X, 1);

        G_GameMGR.a_instance.BackToNormalStage();
        f.Battle.Run(0.1);
        Assert.Empty(hud.m_vMemNicknameList);
        // Emptying the list is not enough; the tag object itself must be gone as well.
        Assert.True(tag.IsDestroyed);
    }

    [Fact]
    public void The_result_opens_with_the_run_score_and_its_home_action_goes_back_with_the_time_scale_at_1()
    {
        using var f = new NormalStageFixture();
        var hud = Start(f);
        int before = Played("stage_success");
        var d = f.Battle.Field.a_vFieldDemensionCtrl!;
        // A coroutine runs up to its first pause as soon as it is started, so the result panel and
        // the sound can be checked without stepping a frame.
        d.StartCoroutine(d.ProcessDemensionResult(true));
        Assert.True(hud.m_vResultCtrl!.gameObject.activeSelf);
        Assert.Equal(before + 1, Played("stage_success"));
        // Set away from 1 on purpose, so that the later check proves a reset and not an unchanged
        // value.
        Time.timeScale = 3f;
        f.Battle.Host.Click("BtnHome");
        Assert.True(f.Battle.RunUntil(() => G_GameMGR.a_instance.m_eGameMode == GT_GameMode.NormalStage && f.Normal.a_bStageReady, 10));
        Assert.Equal(1f, Time.timeScale);
        // Going home must also clear the guild members of the finished run.
        Assert.Empty(d.m_vGuildMemberList);
    }
}
