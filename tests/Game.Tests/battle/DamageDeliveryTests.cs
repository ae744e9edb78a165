/*
 * Checks how damage, debuffs and looks reach units once a skill, an attack or a hit has been
 * decided. Each test builds a quiet field, sets the hero, monster or boss to a known state, then
 * calls the entry point directly: ProcessAttack, NotifySkillHit, NotifyDebuffActive, UpdateShape
 * or Hit. Expected numbers are worked out again through the game's own formulas, so a scripted
 * random source is installed wherever exact equality is asserted. The guild mate test also changes
 * the mode on the shared game manager and has to put it back.
 */
using Game.Tests.Stats;
using static Game.Tests.battle.SkillKit;

namespace Game.Tests.battle;

public sealed class DamageDeliveryTests
{
    /// <summary>
    /// Writes the mode straight to the shared game manager without starting it, so no field change
    /// runs. A caller has to set NormalStage and 0 again afterwards, because hits are routed by
    /// these two values.
    /// </summary>
    private static void SetMode(GT_GameMode eMode, int iSubType)
    {
        G_GameMGR.a_instance.m_eGameMode = eMode;
        G_GameMGR.a_instance.m_iSubType = iSubType;
    }

    [Fact]
    public void ATransformedNormalHitAddsTheFireHitFirstAndScalesTheNormalHitByTheTrueSpeed()
    {
        using var f = QuietField();
        var hero = f.Hero;
        var status = hero.m_vStatus!;
        // With scripted randomness the damage call repeated further down gives the same number as
        // the one inside ProcessAttack, which makes exact equality possible.
        status.m_vRandom = new ScriptedStatRandom();
        status.m_fAttackSpeed = 1.5f;
        // The 30 passed here is the level under which the expected fire damage is looked up below;
        // both have to change together.
        f.Users.a_vUserSkillInvenData.UpdateCardInfo(G_Constant.m_iVeryHighFireSkillCardID, 1, 0, 0, [], 1, 1, 1, 30, 0, 0, 0, 0, 0, 0, 0);
        var m = Spawn(f, 9, hero.transform.position);
        hero.UpdateAttackSpeed();
        hero.ProcessAttack();
        var plain = Assert.Single(hero.m_vDamage);
        Assert.Equal(Huge - plain, m.m_iHP);

        hero.ProcessSkillTransform(true, 100);
        Assert.Equal(7f, hero.m_fAttackSpeed);
        var before = m.m_iHP;
        hero.ProcessAttack();
        // Two entries rather than three: the entry of the earlier plain attack is no longer in the
        // list. Index 0 is the fire hit and index 1 the normal hit.
        Assert.Equal(2, hero.m_vDamage.Count);
        var row = m.m_vMonsterData!;
        var fire = status.GetFinalSkillDamage(out _, GT_Element.Fire, row.a_ElementalType,
            G_SkillLevelDataClass.GetSkillDamage(G_Constant.m_iVeryHighFireHiddenSkillID, 30), m.m_fDefense,
            m.m_fResistance - m.m_fDebuffElementResistance);
        Assert.True(fire > 0);
        Assert.Equal(fire, hero.m_vDamage[0]);
        // The normal hit shrinks by the old speed over the transformed speed, 1.5 / 7, so a plain
        // hit of 700 would become about 150.
        Assert.Equal(G_CharacterStatus.GetRatio(plain, 1.5 / 7), hero.m_vDamage[1]);
        Assert.Equal(before - fire - hero.m_vDamage[1], m.m_iHP);
        Assert.Contains("hit_fx_fire_high", G_SoundManager.a_instance.a_vPlayed);
    }

    /// <summary>
    /// The rows give base points of 1 for Low, 5 for Mid, 10 for High, 20 for VeryHigh and 0 for
    /// None. A skill of the boss's element multiplies them by 11, so Mid gives 5 * 11 = 55 and
    /// VeryHigh 20 * 11 = 220, while High with another element stays at 10.
    /// </summary>
    [Theory]
    [InlineData(GT_SkillGrade.Low, GT_Element.Fire, GT_Element.Fire, 11)]
    [InlineData(GT_SkillGrade.Low, GT_Element.Water, GT_Element.Fire, 1)]
    [InlineData(GT_SkillGrade.Mid, GT_Element.Nature, GT_Element.Nature, 55)]
    [InlineData(GT_SkillGrade.High, GT_Element.Void, GT_Element.Fire, 10)]
    [InlineData(GT_SkillGrade.VeryHigh, GT_Element.Water, GT_Element.Water, 220)]
    [InlineData(GT_SkillGrade.None, GT_Element.Fire, GT_Element.Fire, 0)]
    public void ASkillHitOnTheWorldBossBreaksByTheCardGradeElevenTimesOnItsElement(GT_SkillGrade eGrade, GT_Element eSkill, GT_Element eBoss, int iPoints) =>
        Assert.Equal(iPoints, G_CharacterUnit.GetBreakPoints(eSkill, eBoss, eGrade));

    [Fact]
    public void AVeryHighCardOfTheBossesElementAdds220BreakPointsUnlessTheBossIsDownOrCasting()
    {
        using var f = QuietField();
        ModeFixture.Start(f, GT_GameMode.BossRaid, (int)GT_WorldBossType.WorldBoss, 0);
        ModeFixture.Harden(f);
        var boss = f.Battle.Field.a_vFieldWorldBossCtrl!;
        var unit = boss.m_vWorldBossUnit!;
        var card = Card(G_Constant.m_iVeryHighFireSkillCardID);
        Assert.Equal(GT_SkillGrade.VeryHigh, card.a_eGrade);
        var skill = Skill(card.a_arraySkillIDs[0]);
        // Giving the boss the skill's own element selects the elevenfold case, 20 * 11 = 220,
        // whatever element the card row holds.
        boss.m_eElement = skill.a_eElement;
        var level = Level(skill.a_iID, 0, ", \"HIT_COUNT\": 1");
        var holder = Holder(skill, level, null, card);
        f.Hero.m_vStatus!.m_vRandom = new ScriptedStatRandom();

        // The gauge and the damage total are read first, since the asserts compare growth and not
        // absolute values.
        int gauge = boss.m_iWorldBossBreak;
        var start = boss.m_iTotalDamage;
        f.Hero.NotifySkillHit(holder, new List<G_UnitBase> { unit });
        Assert.Equal(gauge + 220, boss.m_iWorldBossBreak);
        var upright = boss.m_iTotalDamage - start;
        Assert.True(upright > 0);

        // While the boss casts, the same hit leaves the gauge at its earlier value. The flag is
        // cleared again so that the next step tests the down state alone.
        boss.m_bUseSkill = true;
        f.Hero.NotifySkillHit(holder, new List<G_UnitBase> { unit });
        Assert.Equal(gauge + 220, boss.m_iWorldBossBreak);
        boss.m_bUseSkill = false;

        // A boss that is down gains no break points but takes ten times the upright damage. The
        // exact factor holds because the scripted random source gives both hits the same base.
        boss.m_bDown = true;
        var beforeDown = boss.m_iTotalDamage;
        f.Hero.NotifySkillHit(holder, new List<G_UnitBase> { unit });
        Assert.Equal(gauge + 220, boss.m_iWorldBossBreak);
        Assert.Equal(upright * 10, boss.m_iTotalDamage - beforeDown);
    }

    [Fact]
    public void AGuildMatesSkillHitIsTenTimesItsHalfBattlePowerScaledByTheSkillWithinATenth()
    {
        using var f = QuietField();
        var mate = f.Hero;
        var card = Card(110001);
        var skill = Skill(card.a_arraySkillIDs[0]);
        // The 5 stored for the card is the skill level used in the expected value below.
        f.Users.a_vUserSkillInvenData.UpdateCardInfo(card.a_iID, 1, 0, 0, [], 5, 1, 1, 0, 0, 0, 0, 0, 0, 0, 0);
        var m = Spawn(f, 9, mate.transform.position);
        var holder = Holder(skill, Level(skill.a_iID, 0, ", \"HIT_COUNT\": 1"), null, card);
        try
        {
            // The text "3000" becomes the mate's battle power; half of it, 1500, is the base of
            // the expected damage.
            mate.InitGuildMember(false, "mate", 0, [], [], "3000");
            // Set after the spawn and just before the hit, so that the hit is counted in the
            // dimension controller's guild total.
            SetMode(GT_GameMode.DemensionDungeon, 0);
            var dimension = f.Battle.Field.a_vFieldDemensionCtrl!;
            var before = dimension.m_iTotalGuildDamage;
            mate.NotifySkillHit(holder, new List<G_UnitBase> { m });
            var x = G_CharacterStatus.GetRatio(1500, G_SkillLevelDataClass.GetSkillDamage(skill.a_iID, 5)) * 10;
            // Without this check an expected value of zero would make the range below 0 to 0, and
            // a hit that did nothing would pass.
            Assert.True(x > 0);
            // The hit may vary by a tenth either way: an expected 1000 accepts 900 to 1100.
            Assert.InRange(dimension.m_iTotalGuildDamage - before, x - x / 10, x + x / 10);
        }
        finally
        {
            SetMode(GT_GameMode.NormalStage, 0);
        }
    }

    [Fact]
    public void ADebuffOnAMonsterPlaysItsEffectAndItsEndStopsIt()
    {
        using var f = QuietField();
        var m = Spawn(f, 9, f.Hero.transform.position + new System.Numerics.Vector3(0, 0, 20));
        var fx = m.m_vDebuffFXCtrl!;
        // The row is built in place with a TIME of 0.5, so the debuff runs out well within the
        // three seconds allowed below.
        var frozen = Row<G_SkillDebuffDataClass>("{\"ID\": 9901, \"TYPE\": " + (int)GT_SkillDebuffType.Frozen + ", \"VALUE\": 0.5, \"TIME\": 0.5}");
        m.NotifyDebuffActive(frozen);
        Assert.True(fx.m_vFrozenVFX!.m_vParticle!.isPlaying);
        // Shows that the debuff type picks its own effect and does not start its neighbours.
        Assert.False(fx.m_vPowerVFX!.m_vParticle!.isPlaying);
        Assert.True(f.Battle.RunUntil(() => m.m_vSkillDebuffList.Count == 0, 3));
        Assert.False(fx.m_vFrozenVFX.m_vParticle.isPlaying);
    }

    [Fact]
    public void TheHeroShowsTheLookOfItsEquippedAuraOnly()
    {
        using var f = QuietField();
        var hero = f.Hero;
        var auras = hero.m_vAuraFXCtrl!;
        // Assert.All passes on an empty list, so the list has to be proven filled first.
        Assert.NotEmpty(auras.m_arrayAuraFXList);
        f.Users.a_vUserCharData.m_iEquippedAuraID = 63;
        hero.UpdateShape(false, GT_EquipmentCostumeTabType.None, 0);
        f.Battle.Host.Step();
        // Comparing both sides for equality covers two cases at once: aura 63 has to play, and an
        // aura with another ID has to be still.
        Assert.All(auras.m_arrayAuraFXList, a => Assert.Equal(a.m_iID == 63, a.m_vPlayParticle!.m_vParticle!.isPlaying));
    }

    [Fact]
    public void AHitShakesAMonsterAndTheKillingHitFadesItOnceAndAReusedMonsterIsWholeAgain()
    {
        using var f = QuietField();
        var m = Spawn(f, 9, f.Hero.transform.position + new System.Numerics.Vector3(0, 0, 20));
        var tweens = m.m_vHitTween!.m_arrayTweens;
        // Single also demands exactly one tween in each group; a second hit or death tween on the
        // prefab would fail here.
        var shake = tweens.Single(t => t.tweenGroup == G_UnitTweenPlayer.m_iHitGroup);
        var fade = (Engine.UI.TweenAlpha)tweens.Single(t => t.tweenGroup == G_UnitTweenPlayer.m_iDeathGroup);
        Assert.False(shake.enabled);
        m.Hit(1, true, true, 0);
        Assert.True(shake.enabled);
        Assert.False(fade.enabled);
        // Damage equal to the remaining HP is enough to kill; nothing has to be left over.
        m.Hit(m.m_iHP, true, true, 0);
        Assert.True(m.m_bDieTween);
        Assert.True(fade.enabled);
        Assert.True(f.Battle.RunUntil(() => fade.value <= 0.01f, 2));
        var again = Spawn(f, 9, f.Hero.transform.position + new System.Numerics.Vector3(0, 0, 20));
        // The spawn may hand out a different object, so the restored alpha is checked only when
        // the faded monster itself came back. The cleared death flag has to hold in either case.
        if (ReferenceEquals(again, m)) Assert.Equal(1f, fade.value);
        Assert.False(again.m_bDieTween);
    }
}
