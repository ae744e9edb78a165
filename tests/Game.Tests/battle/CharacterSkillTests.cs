/*
 * Covers what the hero's skills, buffs, equipment auras and transformation do to the hero and to
 * monsters. Most tests take a quiet field from SkillKit, add rows to the design data and call the
 * hero's entry points directly, so each effect has one known cause. Level rows are made from a
 * JSON fragment naming only the columns that matter to the test. Timed effects are checked shortly
 * before and after their end by running the battle for set spans.
 */
using static Game.Tests.battle.SkillKit;

namespace Game.Tests.battle;

public sealed class CharacterSkillTests
{
    /// <summary>
    /// Keeps spawned monsters 30 units from the hero. NotifySkillHit gets its targets as a list, so
    /// the distance does not stop the tested hits.
    /// </summary>
    private static readonly Vector3 Far = new(0, 0, 30);

    [Fact]
    public void HitCountThreeShowsThreeNumbersAndDeliversTheirSumOnce()
    {
        using var f = QuietField();
        var m = Spawn(f, 9, f.Hero.transform.position + Far);
        var level = Level(111001, 0, ", \"HIT_COUNT\": 3, \"MAX_TARGET_COUNT\": 5");
        f.Hero.NotifySkillHit(Holder(Skill(111001), level), new List<G_UnitBase> { m });
        Assert.Equal(3, f.Hero.m_vDamage.Count);
        Assert.Equal(3, f.Hero.m_vDamageTypeList.Count);
        // The single rolls are not predicted; their sum must equal the HP lost, which would fail
        // if the damage were delivered once per number.
        var sum = f.Hero.m_vDamage.Aggregate(BigInteger.Zero, (a, b) => a + b);
        Assert.True(sum > 0);
        Assert.Equal(Huge - sum, m.m_iHP);
    }

    [Fact]
    public void AMonsterDeadBeforeTheDetectionGetsNoRollsButStillTheDebuff()
    {
        using var f = QuietField();
        var m = Spawn(f, 9, f.Hero.transform.position + Far);
        // Only the flag is cleared and HP stays at Huge, so any damage still dealt would show.
        m.m_bAlive = false;
        var level = Level(111001, 0, ", \"HIT_COUNT\": 3, \"DEBUFF_ID\": 101");
        f.Hero.NotifySkillHit(Holder(Skill(111001), level), new List<G_UnitBase> { m });
        Assert.Empty(f.Hero.m_vDamage);
        Assert.Equal(Huge, m.m_iHP);
        // The debuff comes from DEBUFF_ID 101 in the level row and does not depend on a damage
        // roll.
        Assert.Contains(m.m_vSkillDebuffList, e => e.m_iType == (int)GT_SkillDebuffType.DecreaseDefense);
    }

    [Fact]
    public void MaxTargetCountTwoHandlesTheFirstTwoListedDeadOrAlive()
    {
        using var f = QuietField();
        var dead = Spawn(f, 9, f.Hero.transform.position + Far);
        dead.m_bAlive = false;
        var second = Spawn(f, 9, f.Hero.transform.position + Far + new Vector3(1, 0, 0));
        var third = Spawn(f, 9, f.Hero.transform.position + Far + new Vector3(2, 0, 0));
        var level = Level(111001, 0, ", \"HIT_COUNT\": 1, \"MAX_TARGET_COUNT\": 2, \"DEBUFF_ID\": 101");
        // The dead monster uses up one of the two places. The second takes damage, and the third
        // is left alone although a living target was skipped for damage.
        f.Hero.NotifySkillHit(Holder(Skill(111001), level), new List<G_UnitBase> { dead, second, third });
        Assert.NotEmpty(dead.m_vSkillDebuffList);
        Assert.True(second.m_iHP < Huge);
        Assert.Equal(Huge, third.m_iHP);
        Assert.Empty(third.m_vSkillDebuffList);
    }

    [Fact]
    public void ALevelRowWithoutHitsMakesNoRolls()
    {
        using var f = QuietField();
        var m = Spawn(f, 9, f.Hero.transform.position + Far);
        // A hit count of -1 must act like none at all, and not as an endless or failing loop.
        f.Hero.NotifySkillHit(Holder(Skill(111001), Level(111001, 0, ", \"HIT_COUNT\": -1")), new List<G_UnitBase> { m });
        Assert.Empty(f.Hero.m_vDamage);
        Assert.Equal(Huge, m.m_iHP);
        // Nothing is asserted here: the call passes if a missing target list throws nothing.
        f.Hero.NotifySkillHit(Holder(Skill(111001), Level(111001, 0, ", \"HIT_COUNT\": 1")), null);
    }

    [Fact]
    public void AShootSkillWithoutALivingTargetDoesNothingARangeSkillRunsWithoutOne()
    {
        using var f = QuietField();
        var skills = f.Battle.Field.a_vSkillList;
        int before = skills.Count;
        // The hero has no target, so the shoot skill must not enter the field's skill list. The
        // range skill enters it without one, and a missing level row stops even that skill.
        f.Hero.UseSkill(Skill(111002), G_SkillLevelDataClass.GetSkillLevelData(111002), Card(110001));
        Assert.Equal(before, skills.Count);
        f.Hero.UseSkill(Skill(111001), G_SkillLevelDataClass.GetSkillLevelData(111001), Card(110001));
        Assert.Equal(before + 1, skills.Count);
        f.Hero.UseSkill(Skill(111001), null, Card(110001));
        Assert.Equal(before + 1, skills.Count);
    }

    [Fact]
    public void ABuffAfterOneRanOutStartsWithItsOwnValueAndTimeAndRunsOutAgain()
    {
        using var f = QuietField(bHeroAI: true);
        var ui = f.Battle.Scene.m_vAccountSystemUI!;
        var buff = G_SkillBuffDataClass.GetSkillBuffData(111003)!;
        f.Hero.NotifyBuffActive(buff, 1);
        var first = Assert.Single(f.Hero.m_vSkillBuffList);
        f.Battle.Run(buff.a_fTime + 0.1);
        Assert.Empty(f.Hero.m_vSkillBuffList);
        Assert.Empty(ui.a_vShownBuffs);

        // Level 10 follows level 1, so a value left over from the first run would differ from the
        // expected one.
        f.Hero.NotifyBuffActive(buff, 10);
        var again = Assert.Single(f.Hero.m_vSkillBuffList);
        // The run-out entry serves again, with nothing left of its first run.
        Assert.Same(first, again);
        Assert.Equal((int)buff.a_eType, again.m_iType);
        Assert.Equal(buff.a_fTime, again.m_fTime, 3);
        Assert.Equal(G_SkillBuffDataClass.GetBuffValue(10, 111003), again.m_fValue, 5);
        Assert.Same(again, Assert.Single(ui.a_vShownBuffs));
        // The buff must survive until 0.2 s before its end and be gone 0.1 s after it. A timer
        // left from the first run would miss this window.
        f.Battle.Run(buff.a_fTime - 0.2);
        Assert.Single(f.Hero.m_vSkillBuffList);
        f.Battle.Run(0.3);
        Assert.Empty(f.Hero.m_vSkillBuffList);
        Assert.Empty(ui.a_vShownBuffs);
    }

    [Fact]
    public void ABuffOfTheSameTypeRefreshesValueAndTimeAndNeverAdds()
    {
        using var f = QuietField(bHeroAI: true);
        var buff = G_SkillBuffDataClass.GetSkillBuffData(111003)!;
        f.Hero.NotifyBuffActive(buff, 1);
        // Two seconds are used up first, so the full time found afterwards can only come from the
        // refresh.
        f.Battle.Run(2);
        f.Hero.NotifyBuffActive(buff, 10);
        var entry = Assert.Single(f.Hero.m_vSkillBuffList);
        Assert.Equal(buff.a_fTime, entry.m_fTime, 3);
        Assert.Equal(G_SkillBuffDataClass.GetBuffValue(10, 111003), entry.m_fValue, 5);
        Assert.Single(f.Battle.Scene.m_vAccountSystemUI!.a_vShownBuffs);
        f.Battle.Run(buff.a_fTime + 0.1);
        Assert.Empty(f.Hero.m_vSkillBuffList);
        Assert.Empty(f.Battle.Scene.m_vAccountSystemUI!.a_vShownBuffs);
    }

    [Fact]
    public void ForceAgroThreeSetsTheAggroFlagsSevenTimesHalfASecondApart()
    {
        using var f = QuietField();
        // At level 1 the value is 3, which here is the length in seconds of the repeated aggro.
        // TIME is 0, so no entry is expected in the buff list.
        var row = Row<G_SkillBuffDataClass>("""{"ID": 990001, "SKILL_ID": 990001, "TYPE": 9, "TIME": 0, "INIT_VALUE": 3, "INC_VALUE": 0}""");
        var m = Spawn(f, 9, f.Hero.transform.position + Far);
        f.Hero.NotifyBuffActive(row, 1);
        Assert.Equal(1, f.Hero.a_iAgroPassCount);
        Assert.True(m.a_bAgro);
        // Passes fall at 0, 0.5, 1 and so on; by 2.9 s the one at 2.5 s was the sixth, and the
        // seventh and last comes at 3 s.
        f.Battle.Run(2.9);
        Assert.Equal(6, f.Hero.a_iAgroPassCount);
        // Spawned between the sixth and seventh pass, this monster shows that each pass looks at
        // the field anew.
        var late = Spawn(f, 9, f.Hero.transform.position + Far);
        f.Battle.Run(0.4);
        Assert.Equal(7, f.Hero.a_iAgroPassCount);
        Assert.True(late.a_bAgro);
        f.Battle.Run(2);
        Assert.Equal(7, f.Hero.a_iAgroPassCount);
        Assert.Empty(f.Hero.m_vSkillBuffList);
    }

    /// <summary>
    /// Puts an aura on the hero whose single effect has the given condition, type and time. The
    /// equipment row points to the effect through group 990, and the user data needs both the
    /// equipped ID and an owned entry. The rate is set to 2 because the tests count on the first
    /// matching check activating the effect.
    /// </summary>
    private static void EquipAura(NormalStageFixture f, int iCondition, int iEffectType, float fTime)
    {
        Insert<G_CharacterEquipmentData>(GT_DataTable.CharacterEquipment,
            """{"ID": 990, "TYPE": 4, "GRADE": 99, "ATTACHMENT_NAME": "aura_1", "EQUIP_EFFECT_ID": 990}""");
        Row<G_CharacterEquipEffectData>("{\"ID\": 99001, \"GROUP_ID\": 990, \"LEVEL\": 1, \"ACTIVE_CONDITION\": " + iCondition +
                                        ", \"ACTIVE_RATIO\": 0, \"EFFECT_TYPE\": " + iEffectType + ", \"ACTIVE_VALUE\": 0.3, \"TIME\": " +
                                        fTime.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}");
        var users = G_UserDataMGR.a_instance;
        users.a_vUserCharData.m_iEquippedAuraID = 990;
        var equip = users.a_vUserCharEquipData;
        // A user who owns no aura yet has no list for that slot, so one is created.
        if (!equip.m_dicEquipmentList.TryGetValue(GT_EquipmentType.Aura, out var auras)) equip.m_dicEquipmentList[GT_EquipmentType.Aura] = auras = new();
        auras[990] = new G_SimpleEquipData(GT_EquipmentType.Aura, 990, 1, 1);
        f.Hero.m_vStatus!.m_fAuraRate = 2f;
    }

    [Fact]
    public void EnemyDefenseDownOnDamagedDebuffsTheMonsterThatHit()
    {
        using var f = QuietField();
        EquipAura(f, (int)GT_EquipEffectActiveCondition.Damaged, (int)GT_EquipEffectType.EnemyDefenseDown, 4);
        var m = Spawn(f, 9, f.Hero.transform.position + Far);
        // The second argument is the monster that dealt the hit, and it alone receives the defense
        // loss of 0.3.
        f.Hero.CheckEquipEffectActive(GT_EquipEffectActiveCondition.Damaged, m);
        Assert.Equal(0.3f, m.m_fAuraDebuffDefense, 4);
        Assert.True(f.Hero.m_vAuraActiveVFX!.gameObject.activeSelf);
        // This condition does not match the equipped effect, so the call with no unit must pass
        // without an exception.
        f.Hero.CheckEquipEffectActive(GT_EquipEffectActiveCondition.NormalAttack, null);
    }

    [Fact]
    public void EnemyDefenseDownOnASkillUseOnlyShowsTheAuraAndActivatesTheEffect()
    {
        using var f = QuietField();
        EquipAura(f, (int)GT_EquipEffectActiveCondition.UseFireSkill, (int)GT_EquipEffectType.EnemyDefenseDown, 4);
        var m = Spawn(f, 9, f.Hero.transform.position + Far);
        // A skill use names no monster, so the aura lights up but nobody is debuffed and no end
        // timer is started.
        f.Hero.CheckEquipEffectActive(GT_EquipEffectActiveCondition.UseFireSkill, null);
        Assert.True(f.Hero.m_vAuraActiveVFX!.gameObject.activeSelf);
        Assert.Equal(0f, m.m_fAuraDebuffDefense);
        Assert.Null(f.Hero.m_enumeratorEquipEffectTimer);
    }

    [Fact]
    public void OneEquipmentEffectTimerPerCharacterANewActivationCancelsTheLastEnd()
    {
        using var f = QuietField();
        EquipAura(f, (int)GT_EquipEffectActiveCondition.Damaged, (int)GT_EquipEffectType.DefenseUp, 1);
        var effect = f.Hero.m_vStatus!.m_vEquipEffect;
        f.Hero.CheckEquipEffectActive(GT_EquipEffectActiveCondition.Damaged, null);
        Assert.True(effect.m_fDefense > 0);
        // The effect lasts 1 s and is activated at 0 and 0.6 s. At 1.2 s it must still hold, since
        // the end due at 1 s was cancelled; at 1.7 s the second one, due at 1.6 s, has passed.
        f.Battle.Run(0.6);
        f.Hero.CheckEquipEffectActive(GT_EquipEffectActiveCondition.Damaged, null);
        f.Battle.Run(0.6);
        Assert.True(effect.m_fDefense > 0);
        Assert.True(f.Hero.m_vAuraActiveVFX!.gameObject.activeSelf);
        f.Battle.Run(0.5);
        Assert.Equal(0f, effect.m_fDefense);
        Assert.False(f.Hero.m_vAuraActiveVFX!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(11, false)]
    [InlineData(12, false)]
    public void InTheHardSettingsAFireSkillShowsResistedNumbersOnlyOnWater(int iMonsterID, bool bResisted)
    {
        using var f = QuietField();
        f.Battle.Field.a_bVeryHard = true;
        var m = Spawn(f, iMonsterID, f.Hero.transform.position + Far);
        var numbers = f.Battle.Scene.m_vDamageLabelList;
        numbers.Clear();
        f.Hero.NotifySkillHit(Holder(Skill(111001), Level(111001, 0, ", \"HIT_COUNT\": 1")), new List<G_UnitBase> { m });
        // Numbers are filtered by their distance to the monster, so labels shown elsewhere on the
        // field cannot affect the result.
        var shown = numbers.Where(n => Vector3.Distance(n.a_vAnchor, m.transform.position) < 3).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, n => Assert.Equal(bResisted, n.a_bResistance));
        f.Battle.Field.a_bVeryHard = false;
        f.Hero.NotifySkillHit(Holder(Skill(111001), Level(111001, 0, ", \"HIT_COUNT\": 1")), new List<G_UnitBase> { m });
    }

    [Theory]
    [InlineData(GT_Element.Fire, GT_Element.Water, true)]
    [InlineData(GT_Element.Nature, GT_Element.Fire, true)]
    [InlineData(GT_Element.Water, GT_Element.Nature, true)]
    [InlineData(GT_Element.Water, GT_Element.Fire, false)]
    [InlineData(GT_Element.Void, GT_Element.Void, false)]
    public void ResistingPairs(GT_Element eSkill, GT_Element eDefender, bool bResisted) =>
        Assert.Equal(bResisted, G_CharacterUnit.IsResisted(eSkill, eDefender));

    [Fact]
    public void TransformSetsAttackSpeedSevenAndRangesFourAfterCritThreeAfterAtk()
    {
        using var f = QuietField(bHeroAI: true);
        var level = Level(141003, 4, ", \"LIFE_TIME\": 0.6");
        var skill = Start(f, Skill(141003), Shape(14), level);
        Assert.True(f.Hero.a_bSkillTransformState);
        Assert.Equal(7f, f.Hero.m_fAttackSpeed);
        var seen = new HashSet<(string, float)>();
        // Each attack picks one of two animations, and 40 tries give both a chance to appear. The
        // set holds animation and range as pairs, so one wrong pairing would add a third element.
        // No frame is stepped here, so the life time of 0.6 s is not used up.
        for (int i = 0; i < 40; i++)
        {
            // Idle must come in between, because setting the state a unit is already in does not
            // start a new attack.
            f.Hero.SetState(G_UnitBase.GT_STATE.IDLE);
            f.Hero.SetState(G_UnitBase.GT_STATE.ATTACK);
            seen.Add((f.Hero.m_vSpine!.AnimationState!.GetCurrent(0)!.Animation.Name, f.Hero.m_fAttackRange));
        }
        Assert.Equal(new HashSet<(string, float)> { ("crit", 4f), ("atk", 3f) }, seen);
        f.Hero.SetState(G_UnitBase.GT_STATE.IDLE);
        f.Battle.Run(0.7);
        Assert.False(f.Hero.a_bSkillTransformState);
        Assert.NotEqual(7f, f.Hero.m_fAttackSpeed);
        // The end of the transformation does not take the skill off the field; it stays listed
        // until the skills are cleared.
        Assert.Contains(skill, f.Battle.Field.a_vSkillList);
        f.Battle.Field.ClearAllSkills();
        Assert.DoesNotContain(skill, f.Battle.Field.a_vSkillList);
    }

    [Fact]
    public void ABossFightStartEndsTheTransformationAndTheBuffs()
    {
        using var f = new NormalStageFixture(bOwnDesignData: true);
        // With a life time of 100 s and only 0.1 s run, the transformation cannot have ended by
        // itself.
        Start(f, Skill(141003), Shape(14), Level(141003, 4, ", \"LIFE_TIME\": 100"));
        f.Hero.NotifyBuffActive(G_SkillBuffDataClass.GetSkillBuffData(111003), 1);
        Assert.True(f.Hero.a_bSkillTransformState);
        f.Normal.StartCoroutine(f.Normal.StartBossFight());
        f.Battle.Run(0.1);
        Assert.False(f.Hero.a_bSkillTransformState);
        Assert.Empty(f.Hero.m_vSkillBuffList);
        Assert.Empty(f.Battle.Field.a_vSkillList);
    }

    [Fact]
    public void TheCardCutInShowsTheCardPictureAndPlaysItsState()
    {
        using var f = QuietField();
        f.Hero.StartSkillCardFX(110001);
        Assert.NotNull(f.Hero.m_vCardUse3DFXSprtie!.texture);
        Assert.Equal(G_CharacterUnit.m_strCardCutInState, f.Hero.m_vCardUse3DFXAnimator!.GetCurrentAnimatorStateInfo(0).Name);
        // The picture is still up after 0.3 s and must have hidden itself by 1.3 s.
        f.Battle.Run(0.3);
        Assert.True(f.Hero.m_vCardUse3DFXSprtie.gameObject.activeSelf);
        f.Battle.Run(1);
        Assert.False(f.Hero.m_vCardUse3DFXSprtie.gameObject.activeSelf);
        // Card ID 1 is only tried for not throwing; nothing is checked afterwards.
        f.Hero.StartSkillCardFX(1);
    }
}
