/*
 * Pins down rules of single units: equipment display, the hero's targeting, regeneration and
 * attack effects, and the monsters' resistance, patrol and debuffs. Each test builds its own
 * stage, sets the unit's fields directly to reach the wanted state and runs the battle for a
 * measured time, often checking just before and just after a rule should act. Where other monsters
 * would disturb the scene, the spawn timer is first set far back.
 */
namespace Game.Tests.battle;

public sealed class UnitRulesTests
{
    /// <summary>
    /// Far more HP than a test's fighting takes away, for monsters that must stay alive.
    /// </summary>
    private static readonly BigInteger Huge = int.MaxValue;

    /// <summary>
    /// Goes through the stage's own SpawnMonster with a row from the monster table, so the unit
    /// gets its values as in play. Settings that act at spawn must be made before this call.
    /// </summary>
    private static G_MonsterUnit Spawn(NormalStageFixture f, int monsterId, Vector3 pos)
    {
        var row = G_GlobalDataMGR.a_instance.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, monsterId)!;
        var go = f.Normal.SpawnMonster(row, pos, null, 0)!;
        return go.GetComponent<G_MonsterUnit>()!;
    }

    [Fact]
    public void AnEquipmentCostumePreviewWearsTheChosenWeaponAndShowsTheEquippedAura()
    {
        using var f = new NormalStageFixture();
        var go = new GameObject("CharView");
        var view = go.AddComponent<G_UICharViewCtrl>();
        var preview = new GameObject("Preview").AddComponent<G_CharacterUnit>();
        view.m_vCharPreview = preview;
        // The aura control is built by hand and must be attached before the view is reset, because
        // the equipped aura id is passed on to it.
        preview.m_vAuraFXCtrl = new GameObject("Aura").AddComponent<G_AuraFXCtrl>();
        f.Users.a_vUserCharData.m_iEquippedAuraID = 3;

        view.ResetEquipCostumeView(f.Users.a_vUserCharData, GT_EquipmentCostumeTabType.Weapon, 5, false, false);
        f.Battle.Host.Step();

        Assert.Equal("icon_weapon_5", preview.a_strWeaponAttachment);
        Assert.Equal(3, preview.m_vAuraFXCtrl.a_iEquipmentID);
        // The attachment name need not repeat the id: shield 22 shows shield_2.
        preview.UpdateShape(false, GT_EquipmentCostumeTabType.S_Shield, 22);
        Assert.Equal("shield_2", preview.a_strShieldAttachment);
    }

    [Fact]
    public void TheHeroRetargetsEveryFifthOfASecondButNeverDuringAnAttack()
    {
        using var f = new NormalStageFixture();
        f.Battle.Field.a_vFieldNormalCtrl!.m_fSpawnTimer = -1000;
        var far = Spawn(f, 1, new Vector3(0, 0, 3));
        far.m_iHP = far.m_iInitHp = Huge;
        // Longer than one retarget interval of 0.2 s, so the only monster has been picked.
        f.Battle.Run(0.3);
        Assert.Same(far, f.Hero.m_vTarget);
        Assert.True(f.Battle.RunUntil(() => f.Hero.a_eState == G_UnitBase.GT_STATE.ATTACK, 10));
        // Much closer than the first monster, so the next retarget must choose it; a target that
        // stays the same shows that no retarget took place.
        var near = Spawn(f, 1, f.Hero.transform.position + new Vector3(0.1f, 0, 0));
        near.m_iHP = near.m_iInitHp = Huge;
        // Within the attack the target stays; the first 0.2 s of non-attack time after it retargets.
        f.Battle.Host.Step(0.02);
        Assert.Same(far, f.Hero.m_vTarget);
        Assert.True(f.Battle.RunUntil(() => f.Hero.m_vTarget == near, 3));
    }

    [Fact]
    public void RegenerationComesEveryThreeSecondsAndNeverPassesTheMaximum()
    {
        using var f = new NormalStageFixture();
        f.Battle.Field.a_vFieldNormalCtrl!.m_fSpawnTimer = -1000;
        var hero = f.Hero;
        hero.m_vStatus!.m_iHpRegen = 10;
        // Starting the timer at zero puts the first regeneration 3 s from here.
        hero.m_fHpRegenTimer = 0;
        hero.m_iHP = hero.m_iInitHp - 25;
        // The three runs stop at 2.9 s, 3.1 s and 9.2 s. No tick has come at the first, one at the
        // second (25 missing becomes 15), and two more by the third. The last tick finds 5 missing
        // and may add only those, not 10.
        f.Battle.Run(2.9);
        Assert.Equal(hero.m_iInitHp - 25, hero.m_iHP);
        f.Battle.Run(0.2);
        Assert.Equal(hero.m_iInitHp - 15, hero.m_iHP);
        f.Battle.Run(6.1);
        Assert.Equal(hero.m_iInitHp, hero.m_iHP);
        Assert.Equal(hero.m_iInitHp, f.Battle.Scene.m_vAccountSystemUI!.a_iHp);
    }

    [Fact]
    public void AnAnimatedWeaponOfFourFramesShowsOneTwoThreeZero()
    {
        using var f = new NormalStageFixture();
        var row = new G_CharacterEquipmentData();
        row.Load(JsonNode.Parse("""{"ID": 9, "ATTACHMENT_NAME": "sword", "IS_ANI": 1, "ANI_FRAME": 4}"""));
        var shown = new List<string>();
        int frame = 0;
        for (int i = 0; i < 5; i++)
        {
            // The caller advances the counter before each call. Frames are numbered from 0, so a
            // counter of 4 wraps to sword_0 and the fifth call shows sword_1 again.
            frame++;
            shown.Add(f.Hero.GetImageName(row, ref frame));
        }
        Assert.Equal(new[] { "sword_1", "sword_2", "sword_3", "sword_0", "sword_1" }, shown);
    }

    [Fact]
    public void WithFiveAttackEffectsTheSixthAttackInARowShowsTheFirst()
    {
        using var f = new NormalStageFixture();
        f.Battle.Field.a_vFieldNormalCtrl!.m_fSpawnTimer = -1000;
        var target = Spawn(f, 1, f.Hero.transform.position + new Vector3(0.3f, 0, 0));
        target.m_iHP = target.m_iInitHp = Huge;
        // Zero power keeps the target's own attacks from hurting the hero during the long run.
        target.m_iPower = target.m_iPrevPower = 0;
        var seen = new List<int>();
        // Each attack shows the next effect; five effects cycle, so the sixth is the first again.
        f.Battle.RunUntil(() =>
        {
            // A negative index means that no effect has been shown yet. The same index stays
            // readable over many frames, so only a change is recorded and one attack counts once.
            int index = f.Hero.a_iLastAttackFXIndex;
            if (index >= 0 && (seen.Count == 0 || seen[^1] != index)) seen.Add(index);
            return seen.Count >= 6;
        }, 30);
        // The result of RunUntil is not checked: if 30 s were too short, the list would have fewer
        // than six entries and fail here.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 0 }, seen.Take(6));
    }

    [Fact]
    public void InTheArenaTheHeroMovesAtSpeedTwo()
    {
        using var f = new NormalStageFixture();
        // The mode must be set before the unit is reset and initialised, since the speed is taken
        // from it there.
        G_GameMGR.a_instance.m_eGameMode = GT_GameMode.Arena;
        f.Hero.ResetUnit();
        f.Hero.Init(GT_TeamType.Alliance, null);
        Assert.Equal(2f, f.Hero.m_fMoveSpeed);
    }

    /// <summary>
    /// Stage 1000200 is still within the first two hundred and adds nothing; 1000201 adds a flat
    /// 0.5 to the resistance in the monster's row.
    /// </summary>
    [Theory]
    [InlineData(1000200, 0f)]
    [InlineData(1000201, 0.5f)]
    public void TheDemonWorldStepStartsAfterTwoHundredLevels(int lastStage, float extraResistance)
    {
        using var f = new NormalStageFixture();
        // The flag and the last stage have to be in place before the spawn, when the resistance is
        // worked out.
        f.Battle.Field.m_bDemonWorld = true;
        f.Users.a_vUserLocalData.m_iLastStageContentsID = lastStage;
        var monster = Spawn(f, 1, new Vector3(0, 0, 3));
        Assert.Equal(monster.a_vMonsterData!.a_fResistance + extraResistance, monster.m_fResistance, 4);
        f.Battle.Field.m_bDemonWorld = false;
    }

    [Fact]
    public void APassiveMonsterPatrolsTheDiagonalAndTurnsAggressiveForGoodInsideSevenAndAHalf()
    {
        using var f = new NormalStageFixture();
        f.Battle.Field.a_vFieldNormalCtrl!.m_fSpawnTimer = -1000;
        var hero = f.Hero;
        // The hero stands still, so only the monster's own rules move it.
        hero.a_bAIUpdate = false;
        hero.transform.position = new Vector3(0, 0, -12);
        // 7.6 lies just outside the 7.5 range, so the monster starts out passive.
        var origin = hero.transform.position + new Vector3(0, 0, 7.6f);
        var monster = Spawn(f, 1, origin);
        Assert.False(monster.a_vMonsterData!.a_bAggressive);
        Assert.False(monster.m_bAgro);
        // A zero destination means none has been chosen. The first one appears between 0.44 s and
        // 0.54 s.
        f.Battle.Run(0.44);
        Assert.Equal(Vector3.Zero, monster.m_vAgroTargetPos);
        f.Battle.Run(0.1);
        var dest = monster.m_vAgroTargetPos;
        Assert.NotEqual(Vector3.Zero, dest);
        // Equal offsets on X and Z put the destination on the diagonal, at most 3 units away along
        // each axis.
        Assert.Equal(dest.X - origin.X, dest.Z - origin.Z, 3);
        Assert.InRange(dest.X - origin.X, -3f, 3f);
        // Bring it just inside the range: it turns aggressive at the next check and stays so.
        monster.transform.position = hero.transform.position + new Vector3(0, 0, 7.49f);
        // With its destination set to its own position, the monster does not walk out of range
        // before the next check.
        monster.m_vAgroTargetPos = monster.transform.position;
        f.Battle.Run(0.22);
        Assert.True(monster.m_bAgro);
        // Far outside the range again, which must not make it passive.
        monster.transform.position = hero.transform.position + new Vector3(0, 0, 20f);
        f.Battle.Run(0.5);
        Assert.True(monster.m_bAgro);
    }

    /// <summary>
    /// Builds a debuff row from JSON text. In this raw string the double braces insert values and
    /// the single ones belong to the JSON.
    /// </summary>
    private static G_SkillDebuffDataClass Debuff(GT_SkillDebuffType type, float value, float time)
    {
        var row = new G_SkillDebuffDataClass();
        row.Load(JsonNode.Parse($$"""{"ID": 1, "TYPE": {{(int)type}}, "TIME": {{time}}, "VALUE": {{value}}}"""));
        return row;
    }

    [Fact]
    public void TwoMoveSpeedDebuffsKeepOneEntryAndSpeedsNeverGoBelowTheirFloors()
    {
        using var f = new NormalStageFixture();
        var monster = Spawn(f, 1, new Vector3(0, 0, 3));
        monster.NotifyDebuffActive(Debuff(GT_SkillDebuffType.DecreaseMoveSpeed, 0.3f, 5));
        monster.NotifyDebuffActive(Debuff(GT_SkillDebuffType.DecreaseMoveSpeed, 0.5f, 8));
        var entry = Assert.Single(monster.m_vSkillDebuffList);
        // The later debuff of the same type overwrites value and time in the existing entry; the
        // values are not added up to 0.8. Here the later one is also the stronger and longer.
        Assert.Equal((0.5f, 8f), (entry.m_fValue, entry.m_fTime));
        // Both values overshoot on purpose. Movement may stop completely at 0, but attack speed
        // keeps a floor of 0.01.
        monster.NotifyDebuffActive(Debuff(GT_SkillDebuffType.Frozen, 100f, 5));
        monster.NotifyDebuffActive(Debuff(GT_SkillDebuffType.DecreaseAttackSpeed, 50f, 5));
        Assert.Equal(0f, monster.m_fMoveSpeed);
        Assert.Equal(0.01f, monster.m_fAttackSpeed);
    }

    [Fact]
    public void ADebuffAfterOneRanOutTakesItsOwnTypeValueAndTimeAndEndsAsItsOwn()
    {
        using var f = new NormalStageFixture();
        var monster = Spawn(f, 1, new Vector3(0, 0, 3));
        // It must live through the run: a dead monster's timers stop.
        monster.m_iHP = monster.m_iInitHp = Huge;
        // The values before any debuff, from which the expected results are worked out.
        float pd = monster.m_fPrevDefense, pm = monster.m_fPrevMoveSpeed;
        // Lasts 0.1 s, so the 0.2 s run below outlives it and frees its entry.
        monster.NotifyDebuffActive(Debuff(GT_SkillDebuffType.DecreaseDefense, 0.5f, 0.1f));
        var first = Assert.Single(monster.m_vSkillDebuffList);
        f.Battle.Run(0.2);
        Assert.Empty(monster.m_vSkillDebuffList);

        monster.NotifyDebuffActive(Debuff(GT_SkillDebuffType.DecreaseMoveSpeed, 0.25f, 0.5f));
        var again = Assert.Single(monster.m_vSkillDebuffList);
        // The run-out entry serves the new debuff with nothing of the old one left.
        Assert.Same(first, again);
        Assert.Equal(((int)GT_SkillDebuffType.DecreaseMoveSpeed, 0.25f, 0.5f), (again.m_iType, again.m_fValue, again.m_fTime));
        // Defence is back at its starting value, while only a quarter of the move speed is gone.
        // An entry that kept its old type would lower defence instead.
        Assert.Equal(pd, monster.m_fDefense, 5);
        Assert.Equal(pm - 0.25f * pm, monster.m_fMoveSpeed, 5);
        Assert.True(f.Battle.RunUntil(() => monster.m_vSkillDebuffList.Count == 0, 2));
        // The expiry must restore move speed, the second debuff's own stat.
        Assert.Equal(pm, monster.m_fMoveSpeed, 5);
    }

    [Fact]
    public void TheDefenceDebuffsExpiryTakesTheAuraAmountOffAsAnAmount()
    {
        using var f = new NormalStageFixture();
        var monster = Spawn(f, 1, new Vector3(0, 0, 3));
        float pd = monster.m_fPrevDefense;
        // The aura lasts 100 s and so outlives the debuff, whose end must leave the aura's share
        // in place.
        monster.NotifyMonsterAuraDebuff(GT_EquipEffectType.EnemyDefenseDown, 0.01f, 100);
        monster.NotifyDebuffActive(Debuff(GT_SkillDebuffType.DecreaseDefense, 0.5f, 0.1f));
        // The debuff takes a share of the base and the aura a fixed amount. A base of 1 would give
        // 1 - 0.5 - 0.01 = 0.49, not the 0.495 of two multiplied shares, and 0.99 after the debuff
        // has ended.
        Assert.Equal(pd - 0.5f * pd - 0.01f, monster.m_fDefense, 5);
        f.Battle.Run(0.2);
        Assert.Empty(monster.m_vSkillDebuffList);
        Assert.Equal(pd - 0.01f, monster.m_fDefense, 5);
    }
}
