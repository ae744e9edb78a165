/*
 * Drives the skill bar through casts, card switches, auto mode and a boss start, and compares it
 * with the hero's cool-down list. Bar and hero share the entries of m_vSkillUseList: a cast puts
 * an entry there, the hero's steps lower it, and a slot draws its counter from the entry it holds.
 * A redraw or card switch also locks the card buttons for one second of game time, so many tests
 * run the field for 1.1 or 1.5 seconds before they press anything.
 */
namespace Game.Tests.UI.Hud;

/// <summary>The skill bar on the showcase player (three cards equipped), on a quiet field unless a test spawns a target.</summary>
public sealed class SkillBarTests
{
    private const double Frame = 0.02;

    /// <summary>
    /// Builds a field where nothing happens by itself. The showcase profile goes in first, then the
    /// auto setting, and vAlso last, so a test's own cards replace those of the profile.
    /// </summary>
    private static NormalStageFixture Field(bool bAuto = false, Action<G_UserDataMGR>? vAlso = null)
    {
        var f = new NormalStageFixture(7, users =>
        {
            G_SkillShowcaseProfile.Apply(users);
            users.a_vUserLocalData.m_bSkillAutoState = bAuto;
            vAlso?.Invoke(users);
        });
        // A timer this far below zero keeps new monsters from spawning within the length of a
        // test.
        f.Normal.m_fSpawnTimer = -100000;
        // The loop walks over a copy, so the enemy list may change while its monsters are switched
        // off. The target is cleared too, or the hero could go on aiming at one of them.
        foreach (var unit in f.Battle.Field.a_vEnemyList.ToArray())
            if (unit is G_MonsterUnit m) { m.m_bAlive = false; m.gameObject.SetActive(false); }
        f.Battle.Field.a_vEnemyList.Clear();
        f.Hero.m_vTarget = null;
        return f;
    }

    private static G_UISkillSystemCtrl Bar(NormalStageFixture f) => f.Battle.Scene.a_vSkillSystemUI!;

    /// <summary>
    /// Puts one monster a little over half a unit from the hero. It does not make it the target;
    /// the tests that need one assign it to m_vTarget themselves.
    /// </summary>
    private static G_MonsterUnit Target(NormalStageFixture f) =>
        SkillKit.Spawn(f, 9, f.Hero.transform.position + new System.Numerics.Vector3(0.5f, 0, 0.3f));

    /// <summary>
    /// Positive times give the whole part plus one: 2.5 gives 3, and exactly 1.0 gives 2, where
    /// rounding up would give 1. Zero and below give an empty text.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "3")]
    [InlineData(1.0f, "2")]
    [InlineData(0.99f, "1")]
    [InlineData(0.01f, "1")]
    [InlineData(0f, "")]
    [InlineData(-0.3f, "")]
    [InlineData(1500.2f, "1501")]
    public void The_counter_shows_the_whole_seconds_left_plus_one(float fLeft, string strText) =>
        Assert.Equal(strText, G_UISkillSlotBtnCtrl.GetCoolTimeText(fLeft));

    [Fact]
    public void A_cooling_slot_shows_its_counter_and_radial_fill_from_the_heros_entry()
    {
        using var f = Field();
        var bar = Bar(f);
        var slot = bar.m_arraySkillSlots[0]!;
        Assert.True(slot.gameObject.activeSelf);
        // The skills begin with a one-second cool-down, which has to pass before a press can cast.
        f.Battle.Run(1.1);
        Assert.True(bar.NotifySkillSlotBtnSelect(slot));
        // The entry is read after the press because the cast may hand the slot a different one.
        var entry = slot.a_vSkillUserCtrl!;
        Assert.Contains(entry, f.Hero.m_vSkillUseList);
        // A cooling skill refuses a second cast and changes nothing.
        int entries = f.Hero.m_vSkillUseList.Count;
        Assert.False(bar.NotifySkillSlotBtnSelect(slot));
        Assert.Equal(entries, f.Hero.m_vSkillUseList.Count);

        // One frame of 0.02 takes this to 2.50, so the counter reads 3 whether the slot draws
        // before or after the hero's step.
        entry.m_fCoolTime = 2.52f;
        f.Battle.Host.Step(Frame);
        Assert.Equal("3", slot.m_vCoolTimeLabel!.text);
        // The slot may draw before or after the hero's step of this frame lowers the entry.
        Assert.InRange(slot.m_vCoolTimeSprite!.fillAmount, entry.m_fCoolTime / slot.m_fCoomTime - 1e-4, 2.52f / slot.m_fCoomTime + 1e-4);
        // Two frames are enough to use this up. The entry then leaves the hero's list and the
        // counter goes blank.
        entry.m_fCoolTime = 0.03f;
        f.Battle.Run(0.1);
        Assert.Equal("", slot.m_vCoolTimeLabel.text);
        Assert.DoesNotContain(entry, f.Hero.m_vSkillUseList);
    }

    [Fact]
    public void A_run_out_cool_down_serves_a_later_cast_only_once_no_slot_shows_it_and_starts_clean()
    {
        using var f = Field();
        var bar = Bar(f);
        var (first, second) = (bar.m_arraySkillSlots[0]!, bar.m_arraySkillSlots[1]!);
        // This is the entry from the start-up cool-down. It has left the hero's list after 1.1
        // seconds, but the first slot still holds it.
        var shown = first.a_vSkillUserCtrl!;
        f.Battle.Run(1.1);
        Assert.DoesNotContain(shown, f.Hero.m_vSkillUseList);
        // The first slot still shows the run-out one-second entry: the cast gets another.
        Assert.True(bar.NotifySkillSlotBtnSelect(first));
        var cast = first.a_vSkillUserCtrl!;
        Assert.NotSame(shown, cast);
        cast.m_fCoolTime = 0.03f;
        f.Battle.Run(0.1);
        Assert.DoesNotContain(cast, f.Hero.m_vSkillUseList);
        // Id and time are copied as values, so that a later change to the same object would be
        // noticed.
        var (castID, castLeft) = (cast.m_iID, cast.m_fCoolTime);

        Assert.True(bar.NotifySkillSlotBtnSelect(second));
        var reused = second.a_vSkillUserCtrl!;
        // The run-out cast is still shown by the first slot and stays as it ran out; the entry nobody shows serves.
        Assert.Same(shown, reused);
        // If the second cast had taken this entry, the first slot would suddenly count down a
        // skill it does not hold.
        Assert.Equal((castID, castLeft), (cast.m_iID, cast.m_fCoolTime));
        Assert.Same(cast, first.a_vSkillUserCtrl);
        Assert.Equal(second.a_vSkillData!.a_iID, reused.m_iID);
        // A reused entry must take the full time of its new skill, the level's cool-down times the
        // hero's factor, or times 1 without a status.
        Assert.Equal(second.a_vSkillLevelData!.a_fCoolTime * (f.Hero.m_vStatus?.m_fCooltimeReduce ?? 1f), reused.m_fCoolTime, 4);
        // The entry returns to the list once; twice would let it be lowered twice per step.
        Assert.Single(f.Hero.m_vSkillUseList, e => e == reused);
        Assert.False(bar.NotifySkillSlotBtnSelect(second));
        // Only the second slot may react to this change, which shows that the two no longer share
        // an entry.
        reused.m_fCoolTime = 2.52f;
        f.Battle.Host.Step(Frame);
        Assert.Equal("3", second.m_vCoolTimeLabel!.text);
        Assert.Equal("", first.m_vCoolTimeLabel!.text);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void After_a_card_switch_the_card_buttons_stay_locked_one_second_of_game_time(float fScale)
    {
        using var f = Field();
        var bar = Bar(f);
        // Waits out the lock from the first draw, so that the lock measured below comes from the
        // switch.
        f.Battle.Run(1.5);
        int next = bar.m_arraySkillCardBtn[0].a_vCardData!.a_iID;
        Time.timeScale = fScale;
        double start = Time.timeAsDouble;
        bar.NotifySkillCardBtnSelect(next);
        Assert.Equal(next, f.Users.a_vUserCharSkillData.m_iSelectCardID);
        Assert.All(bar.m_arraySkillCardBtn, b => Assert.True(b.a_bCoolTime));
        // Every skill of the new card starts with a one-second cool-down; the next auto attempt waits from now.
        foreach (int skill in G_GlobalDataMGR.a_instance.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, next)!.a_arraySkillIDs.Where(id => id != 0))
            Assert.Contains(f.Hero.m_vSkillUseList, e => e.m_iID == skill && e.m_fCoolTime <= 1f);
        // Without this reset, time gathered before the switch could trigger an auto cast at once.
        Assert.Equal(0f, bar.a_fAutoTimer);

        double unlockedAt = -1;
        // The limit of 200 frames is four seconds at normal speed. If the lock never opens,
        // unlockedAt stays at -1 and the range check fails.
        for (int i = 0; i < 200 && unlockedAt < 0; i++)
        {
            f.Battle.Host.Step(Frame);
            if (!bar.m_arraySkillCardBtn[0].a_bCoolTime) unlockedAt = Time.timeAsDouble - start;
        }
        Time.timeScale = 1f;
        // The unlock can only be noticed on a frame, so the allowed delay grows with the scale: at
        // 3 a frame is 0.06 of game time and the upper limit about 1.12.
        double frameGameTime = Frame * fScale;
        Assert.InRange(unlockedAt, 1.0 - 1e-3, 1.0 + 2 * frameGameTime + 1e-3);
        Assert.Equal(0f, bar.m_arraySkillCardBtn[0].m_vCoolTimeSprite!.fillAmount);
    }

    [Fact]
    public void At_time_scale_zero_the_lock_waits_a_frame_per_step_and_holds()
    {
        using var f = Field();
        var bar = Bar(f);
        Time.timeScale = 0f;
        // The redraw starts the button lock while game time stands still.
        bar.UpdateUserSkills();
        int frame = Time.frameCount;
        // Thirty steps must give thirty frames: the waiting lock neither ends nor holds up the
        // frame loop.
        f.Battle.Host.RunFrames(30, Frame);
        Assert.Equal(frame + 30, Time.frameCount);
        Assert.All(bar.m_arraySkillCardBtn, b => Assert.True(b.a_bCoolTime));
        Time.timeScale = 1f;
        f.Battle.Run(1.1);
        Assert.All(bar.m_arraySkillCardBtn, b => Assert.False(b.a_bCoolTime));
    }

    [Fact]
    public void A_locked_card_button_ignores_a_press_and_an_unlocked_one_selects_its_card()
    {
        using var f = Field();
        var bar = Bar(f);
        var button = bar.m_arraySkillCardBtn[0];
        int card = button.a_vCardData!.a_iID;
        int selected = f.Users.a_vUserCharSkillData.m_iSelectCardID;
        // The redraw locks the buttons again, so the first press must change nothing and the same
        // press after 1.1 seconds must work.
        bar.UpdateUserSkills();
        button.OnBtnSelect();
        Assert.Equal(selected, f.Users.a_vUserCharSkillData.m_iSelectCardID);
        f.Battle.Run(1.1);
        button.OnBtnSelect();
        Assert.Equal(card, f.Users.a_vUserCharSkillData.m_iSelectCardID);
    }

    [Fact]
    public void A_redraw_with_more_cards_than_buttons_skips_the_extra_cards()
    {
        using var f = Field();
        var bar = Bar(f);
        // Selected card 0 while all three positions hold cards (the hero's reset picks the first card, so set it now).
        f.Users.a_vUserCharSkillData.m_iSelectCardID = 0;
        // The count runs on over the bar's life, so only its increase is compared. With no card
        // selected, three equipped cards meet two buttons and one is left over.
        int skipped = bar.a_iSkippedCardCount;
        bar.UpdateUserSkills();
        Assert.Equal(skipped + 1, bar.a_iSkippedCardCount);
        var equipped = G_SkillShowcaseProfile.m_arrayCards;
        // The buttons take the cards in equipped order, so it is the last one that is dropped.
        Assert.Equal(equipped.Take(bar.m_arraySkillCardBtn.Length), bar.m_arraySkillCardBtn.Select(b => b.a_vCardData!.a_iID));
        Assert.False(bar.m_vMainCardInfo!.activeSelf);
        Assert.All(bar.m_arraySkillSlots, s => Assert.False(s!.gameObject.activeSelf));
    }

    [Fact]
    public void A_new_players_skill_bar_shows_empty_frames_and_no_sign_pictures()
    {
        using var f = new NormalStageFixture();
        var bar = Bar(f);
        Assert.False(bar.m_vMainCardSprite!.gameObject.activeInHierarchy);
        Assert.All(bar.m_arraySkillCardBtn, c => Assert.False(c.m_vCardSprite!.gameObject.activeInHierarchy));
        // An empty place has to hide its picture; showing the "none" sprite instead would fail
        // here.
        Assert.DoesNotContain(bar.GetComponentsInChildren<Engine.UI.UISprite>(), s => s.spriteName == "none");
    }

    [Fact]
    public void Card_ids_without_rows_fall_back_to_none_and_show_no_slots()
    {
        // The three places hold an id without a row, a real card and an empty place.
        using var f = Field(vAlso: users => users.a_vUserCharSkillData.m_arrayEquipCard = new[] { 987654, 110001, 0 });
        var bar = Bar(f);
        f.Users.a_vUserCharSkillData.m_iSelectCardID = 987654;
        bar.UpdateUserSkills();
        // An empty place shows only its frame.
        Assert.False(bar.m_vMainCardSprite!.gameObject.activeSelf);
        Assert.False(bar.m_vMainCardInfo!.activeSelf);
        Assert.All(bar.m_arraySkillSlots, s => Assert.False(s!.gameObject.activeSelf));
        // The selected id belongs to the main place, so the buttons get what remains: 110001
        // first, then the empty one.
        Assert.Equal(110001, bar.m_arraySkillCardBtn[0].a_vCardData!.a_iID);
        Assert.Null(bar.m_arraySkillCardBtn[1].a_vCardData);
        Assert.False(bar.m_arraySkillCardBtn[1].m_vCardSprite!.gameObject.activeSelf);
        Assert.True(bar.m_arraySkillCardBtn[0].m_vCardSprite!.gameObject.activeSelf);

        // An unknown card on a button is never switched to, and pressing it does nothing.
        bar.m_arraySkillCardBtn[1].ResetCtrl(bar.NotifySkillCardBtnSelect, 987655);
        // Lets the lock run out, so the press is refused because of the unknown card and not
        // because of the lock.
        f.Battle.Run(1.1);
        bar.m_arraySkillCardBtn[1].OnBtnSelect();
        Assert.Equal(987654, f.Users.a_vUserCharSkillData.m_iSelectCardID);
    }

    [Fact]
    public void Pressing_auto_on_casts_the_first_free_skill_a_fifth_of_a_second_later_and_keeps_the_setting()
    {
        using var f = Field();
        var bar = Bar(f);
        var target = Target(f);
        f.Hero.m_vTarget = target;
        f.Battle.Run(1.5);
        Assert.True(f.Hero.a_bAutoSkillUsable);
        // A target and free skills alone cause no cast while auto is off.
        Assert.Equal(0, bar.a_iUseCount);
        f.Battle.Host.Click(UIDriver.Find("BtnAutoSkill"));
        Assert.True(bar.m_bAutoSkill);
        Assert.True(f.Users.a_vUserLocalData.m_bSkillAutoState);
        Assert.True(bar.a_bAutoFXPlaying);
        double pressed = Time.timeAsDouble;
        double castAt = -1;
        // Steps frame by frame to time the first cast, for at most two seconds. It should come at
        // 0.2, with three frames of slack up to 0.26.
        for (int i = 0; i < 100 && castAt < 0; i++)
        {
            f.Battle.Host.Step(Frame);
            if (bar.a_iUseCount > 0) castAt = Time.timeAsDouble - pressed;
        }
        Assert.InRange(castAt, 0.2 - 1e-3, 0.2 + 3 * Frame);

        // Off: the accumulator stops and no further cast comes.
        f.Battle.Host.Click(UIDriver.Find("BtnAutoSkill"));
        Assert.False(f.Users.a_vUserLocalData.m_bSkillAutoState);
        // Five seconds would hold many attempts at a fifth of a second each, so an unchanged count
        // means auto really stopped.
        int uses = bar.a_iUseCount;
        f.Battle.Run(5);
        Assert.Equal(uses, bar.a_iUseCount);
        Assert.Equal(0f, bar.a_fAutoTimer);
        Assert.False(bar.a_bAutoFXPlaying);
    }

    [Fact]
    public void A_cast_plays_the_cut_in_and_uses_the_skill_a_second_later_unless_a_boss_is_being_set_up()
    {
        using var f = Field();
        var bar = Bar(f);
        f.Hero.m_vTarget = Target(f);
        f.Battle.Run(1.1);
        var skills = f.Battle.Field.a_vSkillList;
        int before = skills.Count;
        // A range skill is picked because its use can be seen as a new object in the field's skill
        // list.
        var slot = bar.m_arraySkillSlots.First(s => s!.a_vSkillData is { a_eType: GT_SkillType.Range })!;
        // A touch on the slot casts it.
        f.Battle.Host.Click(slot.transform.Find("BtnSelect")!.gameObject);
        Assert.Equal(1, bar.a_iUseCount);
        // The cool-down starts with the press, a second before the skill itself is used.
        Assert.Contains(f.Hero.m_vSkillUseList, e => e.m_iID == slot.a_vSkillData!.a_iID && e.m_fCoolTime > 1f);
        // At 0.85 seconds nothing has been used yet; at 1.05 the skill is in the list.
        f.Battle.Run(0.85);
        Assert.Equal(before, skills.Count);
        f.Battle.Run(0.2);
        Assert.True(skills.Count > before);

        // During a boss set-up the use is skipped, its cool-down runs on.
        f.Battle.Run(10);
        var other = bar.m_arraySkillSlots.First(s => s!.a_vSkillData is { a_eType: GT_SkillType.Range })!;
        // Emptying the list frees every skill, so this press is sure to be accepted.
        f.Hero.m_vSkillUseList.Clear();
        int count = skills.Count;
        Assert.True(bar.NotifySkillSlotBtnSelect(other));
        // The flag goes up after the press and is held past the one-second mark, so it is the
        // delayed use that meets it.
        f.Normal.m_bSummonBossInit = true;
        f.Battle.Run(1.2);
        f.Normal.m_bSummonBossInit = false;
        Assert.Equal(count, skills.Count);
        Assert.Contains(f.Hero.m_vSkillUseList, e => e.m_iID == other.a_vSkillData!.a_iID);
    }

    [Fact]
    public void With_every_skill_cooling_the_auto_step_does_nothing_until_one_of_another_card_is_free()
    {
        using var f = Field(bAuto: true);
        var bar = Bar(f);
        f.Hero.m_vTarget = Target(f);
        f.Battle.Run(1.5);
        var hero = f.Hero;
        var data = G_GlobalDataMGR.a_instance;
        // The entries are replaced by long ones for every skill of every equipped card, which
        // leaves the auto step nothing to choose. Ids of 0 are empty places and are left out.
        hero.m_vSkillUseList.Clear();
        foreach (int card in G_SkillShowcaseProfile.m_arrayCards)
            foreach (int skill in data.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, card)!.a_arraySkillIDs.Where(id => id != 0))
                hero.m_vSkillUseList.Add(new G_SkillUseCtrl(skill, 1000f));
        bar.UpdateUserSkills();
        int selected = f.Users.a_vUserCharSkillData.m_iSelectCardID;
        int uses = bar.a_iUseCount;
        // Three seconds cover the button lock and many auto attempts; neither the card nor the use
        // count may move.
        f.Battle.Run(3);
        Assert.Equal(selected, f.Users.a_vUserCharSkillData.m_iSelectCardID);
        Assert.Equal(uses, bar.a_iUseCount);

        int free = bar.m_arraySkillCardBtn[1].a_vCardData!.a_iID;
        int freeSkill = data.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, free)!.a_arraySkillIDs.First(id => id != 0);
        // A skill without an entry counts as free. The one freed here belongs to another card, so
        // the auto step has to switch cards to reach it.
        hero.m_vSkillUseList.RemoveAll(e => e.m_iID == freeSkill);
        f.Battle.Run(1.3);
        Assert.Equal(free, f.Users.a_vUserCharSkillData.m_iSelectCardID);
    }

    [Fact]
    public void Hidden_skills_ignore_the_cool_time_factor_after_a_preset_change()
    {
        using var f = Field(vAlso: users => users.a_vUserCharSkillData.m_arrayEquipCard = new[] { 140004, 110001, 410001 });
        var bar = Bar(f);
        f.Hero.m_vStatus!.m_fCooltimeReduce = 0.5f;
        f.Hero.m_vSkillUseList.Clear();
        bar.ActiveAllCoolTime();
        var card = G_GlobalDataMGR.a_instance.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, 140004)!;
        int skill = card.a_arraySkillIDs.First(id => id != 0);
        // With the factor 0.5 a normal skill of 20 seconds would start at 10, while a hidden one
        // of 20 would start at the full 20. The hidden half is checked only if the card has such a
        // skill with level data.
        Assert.Equal(G_SkillLevelDataClass.GetSkillLevelData(skill)!.a_fCoolTime * 0.5f, f.Hero.m_vSkillUseList.Single(e => e.m_iID == skill).m_fCoolTime, 4);
        if (card.a_iHiddenSkillID != 0 && G_SkillLevelDataClass.GetSkillLevelData(card.a_iHiddenSkillID) is { } hidden)
            Assert.Equal(hidden.a_fCoolTime, f.Hero.m_vSkillUseList.Single(e => e.m_iID == card.a_iHiddenSkillID).m_fCoolTime, 4);
        // A second call sets the same entries again instead of adding.
        int count = f.Hero.m_vSkillUseList.Count;
        // Adding instead of setting would leave two entries for one skill, and Single above would
        // no longer hold.
        bar.ActiveAllCoolTime();
        Assert.Equal(count, f.Hero.m_vSkillUseList.Count);
    }

    [Fact]
    public void A_boss_fight_start_empties_the_cool_downs_selects_the_first_card_and_redraws()
    {
        using var f = Field();
        var bar = Bar(f);
        f.Battle.Run(1.5);
        int second = bar.m_arraySkillCardBtn[0].a_vCardData!.a_iID;
        // Moves away from the first card, so that its return can be seen.
        bar.NotifySkillCardBtnSelect(second);
        // A marker that belongs to no slot; it can only vanish if the whole list is emptied.
        f.Hero.m_vSkillUseList.Add(new G_SkillUseCtrl(999, 50f));
        // No frame is stepped before the checks, so the reset has to happen in the part of the
        // routine that runs at once when it is started.
        Engine.Routine? fight = Game.App.G_GameMGR.a_instance.StartCoroutine(f.Normal.StartBossFight());
        Assert.NotNull(fight);
        int first = G_SkillShowcaseProfile.m_arrayCards[0];
        Assert.Equal(first, f.Users.a_vUserCharSkillData.m_iSelectCardID);
        Assert.DoesNotContain(f.Hero.m_vSkillUseList, e => e.m_iID == 999);
        Assert.Equal(G_GlobalDataMGR.a_instance.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, first)!.a_arraySkillIDs.First(id => id != 0),
            bar.m_arraySkillSlots[0]!.a_vSkillData!.a_iID);
        // The first card now fills the main place, so no button may offer it as well.
        Assert.DoesNotContain(bar.m_arraySkillCardBtn, b => b.a_vCardData?.a_iID == first);
    }

    [Fact]
    public void A_legend_card_at_total_level_100_shows_its_hidden_slot_whose_cast_ignores_the_cool_time_factor()
    {
        using var f = Field(vAlso: users =>
        {
            // The card's levels are stored before the first draw, and the equipped cards are set
            // after the profile, so the bar starts with the hidden slot open.
            users.a_vUserSkillInvenData.UpdateCardInfo(140004, 1, 0, 0, Array.Empty<int>(), 40, 40, 40, 0, 0, 0, 0, 0, 0, 0, 0);
            users.a_vUserCharSkillData.m_arrayEquipCard = new[] { 140004, 110001, 410001 };
        });
        var bar = Bar(f);
        f.Hero.m_vTarget = Target(f);
        f.Battle.Run(1.5);
        var hidden = bar.m_vHiddenSkillSlot!;
        Assert.True(hidden.gameObject.activeSelf);
        Assert.Equal(G_Constant.m_iVeryHighFireHiddenSkillID, hidden.a_vSkillData!.a_iID);
        // Set after start-up, so the casts below are the ones that show the difference: the hidden
        // skill keeps its full time and the normal one takes half.
        f.Hero.m_vStatus!.m_fCooltimeReduce = 0.5f;
        Assert.True(bar.NotifySkillSlotBtnSelect(hidden));
        var level = G_SkillLevelDataClass.GetSkillLevelData(G_Constant.m_iVeryHighFireHiddenSkillID)!;
        Assert.Equal(level.a_fCoolTime, hidden.a_vSkillUserCtrl!.m_fCoolTime, 4);
        // Its cast effect shows for a second of game time.
        Assert.True(bar.m_vHiddenSkillVFXObj!.activeSelf);
        Assert.True(bar.m_vHiddenSkillUIObjs![0]!.activeSelf);
        f.Battle.Run(1.1);
        Assert.False(bar.m_vHiddenSkillVFXObj.activeSelf);
        Assert.False(bar.m_vHiddenSkillUIObjs[0]!.activeSelf);
        // A normal skill of the same card follows the factor.
        var slot = bar.m_arraySkillSlots[0]!;
        // Removes any cool-down left on this skill, or the press would be refused.
        f.Hero.m_vSkillUseList.RemoveAll(e => e.m_iID == slot.a_vSkillData!.a_iID);
        Assert.True(bar.NotifySkillSlotBtnSelect(slot));
        Assert.Equal(slot.a_vSkillLevelData!.a_fCoolTime * 0.5f, slot.a_vSkillUserCtrl!.m_fCoolTime, 4);
    }

    // A new player's bar has no card: each empty place must read as an empty frame (a faint fill with a light
    // edge), never as a dark box that looks like a picture failed to load.
    [Fact]
    public void A_bar_without_cards_shows_its_empty_places_as_pale_frames()
    {
        using var f = new NormalStageFixture();
        var bar = Bar(f);
        f.Battle.Run(0.5);
        // The "or" joins only the names, so the active check applies to all three of them.
        var backs = bar.GetComponentsInChildren<Engine.UI.UISprite>()
            .Where(s => s.gameObject.Name is "MainCardBack" or "CardBack" or "SlotBack" && s.gameObject.activeInHierarchy).ToList();
        // The loop below would pass on an empty list, so at least one empty place must be found.
        Assert.NotEmpty(backs);
        foreach (var back in backs)
        {
            Assert.True(back.color.a <= 0.35f, back.gameObject.Name + " is an opaque box");
            // The edge is a sibling named after its back, for example "CardBackEdge" beside
            // "CardBack". If it is missing the result is null and the next check fails with the
            // name.
            var edge = back.transform.parent!.Find(back.gameObject.Name + "Edge")?.GetComponent<Engine.UI.UISprite>();
            Assert.True(edge is { spriteName: "outline" } && edge.color.r > 0.8f, back.gameObject.Name + " has no light edge");
        }
    }
}
