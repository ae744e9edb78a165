/*
 * Tests the units that accompany the hero: summons called by a skill, pets and jinnies. Summon
 * tests build their own skill, shape and level rows, start the skill through SkillKit and watch
 * its unit list, which stays null until the summons appear after one second. From then on they
 * follow the fade, the targeting and the way the skill ends. Pets and jinnies already exist on the
 * field, so those tests call ResetUnit and then Init with another ID.
 */
using static Game.Tests.battle.SkillKit;

namespace Game.Tests.battle;

public sealed class CompanionUnitTests
{
    /// <summary>
    /// The row points to shape 990, so a SummonShape row has to accompany it when the skill is
    /// started.
    /// </summary>
    private static G_SkillDataClass SummonSkill() =>
        Row<G_SkillDataClass>("""{"ID": 990002, "ELEMENT": 4, "TYPE": 2, "IS_SINGLE": 0, "SHAPE_ID": 990}""");

    private static G_SkillShapeDataCalss SummonShape(string strFx = "void_spirit_summon") =>
        Row<G_SkillShapeDataCalss>("{\"ID\": 990, \"IS_WORLD\": 1, \"USE_FX_ID\": \"fx_void_range_use\", \"HIT_FX_ID\": \"fx_void_hit\", \"SUMMON_FX_ID\": \"" + strFx + "\", \"RANGE_DETECTOR_ID\": \"range_summon\"}");

    /// <summary>
    /// Sets the columns that steer a summon. In these tests type 2 yields a figure and type 1 an
    /// effect, AI type 1 follows the master's target, and end type 1 ends the summon after its
    /// attack instead of after its life time.
    /// </summary>
    private static G_SkillLevelDataClass SummonLevel(int iType, int iAI, int iDestroy, float fLife, int iCount = 1) =>
        Level(990002, 2, ", \"HIT_COUNT\": 1, \"SUMMON_COUNT\": " + iCount + ", \"SUMMON_TYPE\": " + iType + ", \"SUMMON_AI_TYPE\": " + iAI +
                         ", \"SUMMON_DES_TYPE\": " + iDestroy + ", \"UNIT_STATUS_ID\": 1, \"LIFE_TIME\": " + fLife.ToString(System.Globalization.CultureInfo.InvariantCulture));

    [Fact]
    public void SummonsAppearOneSecondAfterTheCast()
    {
        using var f = QuietField();
        var skill = Start(f, SummonSkill(), SummonShape(), SummonLevel(2, 2, 2, 10, 2));
        // 0.96 s is just short of the delay and 1.02 s just past it. Before that the list is null,
        // not empty.
        f.Battle.Run(0.96);
        Assert.Null(skill.m_vSummonUnits);
        f.Battle.Run(0.06);
        Assert.Equal(2, skill.m_vSummonUnits!.Count);
        Assert.Equal(2, f.Battle.Field.a_vSummonUnitList.Count);
        Assert.All(skill.m_vSummonUnits, s => Assert.Equal(GT_UnitType.Summons, s.a_eUnitType));
    }

    [Fact]
    public void ASummonFadesInAtItsStartAndOutAtItsEnd()
    {
        using var f = QuietField();
        var skill = Start(f, SummonSkill(), SummonShape("fire_spirit_summon"), SummonLevel(2, 2, 2, 1.5f));
        Assert.True(f.Battle.RunUntil(() => skill.m_vSummonUnits is { Count: 1 }, 2));
        var summon = skill.m_vSummonUnits![0];
        var renderer = summon.m_vMeshRenderer!;
        f.Battle.Host.Step(0.1);
        // After a 0.1 s step the alpha must lie strictly between its limits, which rules out a
        // sudden appearance.
        Assert.InRange(renderer.material.color.a, 0.01f, 0.99f);
        Assert.True(f.Battle.RunUntil(() => renderer.material.color.a >= 1f, 1));
        Assert.True(f.Battle.RunUntil(() => summon.m_bHideStart, 3));
        f.Battle.Host.Step(0.1);
        Assert.InRange(renderer.material.color.a, 0.01f, 0.99f);
    }

    [Fact]
    public void AnAttackEndSummonEndsTwoSecondsAfterTheLastStepOfItsFirstDetection()
    {
        using var f = QuietField();
        var m = Spawn(f, 9, f.Hero.transform.position + new Vector3(0.5f, 0, 0));
        // The life is 30 s while the loop covers at most 1000 steps of 0.02 s, or 20 s, so an end
        // seen here can only come from the attack.
        var skill = Start(f, SummonSkill(), SummonShape(), SummonLevel(2, 2, 1, 30));
        double? hit = null, end = null;
        var hp = m.m_iHP;
        for (int i = 0; i < 1000 && end is null; i++)
        {
            f.Battle.Host.Step(0.02);
            // The first drop in HP marks the hit. Both moments are known only to the nearest step,
            // which the tolerance of 0.05 s allows for.
            if (hit is null && m.m_iHP != hp) hit = Time.timeAsDouble;
            if (skill.a_bEnded) end = Time.timeAsDouble;
        }
        Assert.NotNull(hit);
        Assert.NotNull(end);
        Assert.Equal(2.0, end!.Value - hit!.Value, 0.05);
        Assert.Empty(f.Battle.Field.a_vSummonUnitList);
    }

    [Fact]
    public void ASummonWithALifeOfAtMostThreeTenthsFadesInItsFirstStep()
    {
        using var f = QuietField();
        // A life of 0.25 s is below the 0.3 s limit, so fading out has to begin in the very first
        // step.
        var skill = Start(f, SummonSkill(), SummonShape(), SummonLevel(2, 0, 2, 0.25f));
        Assert.True(f.Battle.RunUntil(() => skill.m_vSummonUnits is not null, 2));
        f.Battle.Host.Step(0.02);
        var summon = skill.m_vSummonUnits!.Count > 0 ? skill.m_vSummonUnits[0] : null;
        Assert.NotNull(summon);
        Assert.True(summon!.m_bHideStart);
        Assert.True(f.Battle.RunUntil(() => skill.a_bEnded, 1));
    }

    [Fact]
    public void TargetEnemyOfMasterStandsIdleWhileTheMasterHasNoTarget()
    {
        using var f = QuietField();
        // The monster stands only 3 units away, yet the summon must not choose it by itself; it
        // takes over the target once the hero has one.
        var m = Spawn(f, 9, f.Hero.transform.position + new Vector3(3, 0, 0));
        var skill = Start(f, SummonSkill(), SummonShape(), SummonLevel(2, 1, 2, 30));
        Assert.True(f.Battle.RunUntil(() => skill.m_vSummonUnits is { Count: 1 }, 2));
        var summon = skill.m_vSummonUnits![0];
        f.Battle.Run(1);
        Assert.Null(summon.m_vTarget);
        Assert.Equal(G_UnitBase.GT_STATE.IDLE, summon.a_eState);
        f.Hero.m_vTarget = m;
        f.Battle.Run(0.1);
        Assert.Same(m, summon.m_vTarget);
    }

    [Fact]
    public void ASummonSkillWhoseSummonsYieldNoUnitEndsAtOnce()
    {
        using var f = QuietField();
        // An unknown effect name yields no unit, and neither does the unknown summon type 7 below.
        // Both skills must end right after the one-second delay rather than wait out their life of
        // 10 s.
        var skill = Start(f, SummonSkill(), SummonShape("no_such_summon"), SummonLevel(1, 2, 2, 10));
        f.Battle.Run(1.05);
        Assert.True(skill.a_bEnded);
        var other = Start(f, SummonSkill(), SummonShape(), SummonLevel(7, 2, 2, 10));
        f.Battle.Run(1.05);
        Assert.True(other.a_bEnded);
    }

    [Fact]
    public void AnEffectSummonIsMadeFromItsTemplateAndDestroyedAtItsEnd()
    {
        using var f = QuietField();
        var skill = Start(f, SummonSkill(), SummonShape("fx_fire_summon"), SummonLevel(1, 0, 2, 0.5f));
        Assert.True(f.Battle.RunUntil(() => skill.m_vSummonUnits is { Count: 1 }, 2));
        var summon = skill.m_vSummonUnits![0];
        Assert.Equal(G_SummonUnit.GT_SummonType.Skill, summon.a_eSummonType);
        Assert.True(f.Battle.RunUntil(() => skill.a_bEnded, 1));
        // One more step lets the destruction take effect before it is checked.
        f.Battle.Host.Step(0.02);
        Assert.True(summon.IsDestroyed);
    }

    [Theory]
    [InlineData(GT_GameMode.Arena)]
    [InlineData(GT_GameMode.DemensionDungeon)]
    public void NoPetOrJinnyInTheArenaAndTheDimensionDungeon(GT_GameMode eMode)
    {
        using var f = QuietField();
        var app = G_GameMGR.a_instance;
        var saved = app.m_eGameMode;
        // Init has to see the new mode, so it is set first. The mode belongs to a shared singleton
        // and is put back before the checks, so a failed assertion cannot leave it changed.
        app.m_eGameMode = eMode;
        var pet = f.Battle.Field.a_vPetUnit!;
        pet.ResetUnit();
        pet.Init(1);
        var jinny = f.Battle.Field.a_vJinnyUnitList[0];
        jinny.ResetUnit();
        jinny.Init(43001);
        app.m_eGameMode = saved;
        Assert.False(pet.a_bEnable);
        Assert.False(pet.m_vUnitAnchor!.activeSelf);
        Assert.False(jinny.a_bEnable);
        Assert.False(jinny.m_vUnitAnchor!.activeSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(99999, false)]
    [InlineData(43001, true)]
    public void AJinnySlotShowsAJinnyOnlyForAnIdWithARow(int iJinnyID, bool bShown)
    {
        using var f = QuietField();
        var jinny = f.Battle.Field.a_vJinnyUnitList[1];
        jinny.ResetUnit();
        jinny.Init(iJinnyID);
        Assert.Equal(bShown, jinny.a_bEnable);
        Assert.Equal(bShown, jinny.m_vUnitAnchor!.activeSelf);
        var before = jinny.transform.position;
        f.Battle.Run(1.5);
        // Only a shown jinny moves within 1.5 s. Slot ID 0 and an ID without a row must leave the
        // unit where it was.
        Assert.Equal(bShown, jinny.transform.position != before);
    }

    [Fact]
    public void ABossTypePetLoadsFromTheMonsterFolderAndFollowsTheHero()
    {
        using var f = QuietField();
        var pet = f.Battle.Field.a_vPetUnit!;
        pet.ResetUnit();
        // ID 7 makes a boss pet with its skeleton from the monster folder, while ID 1 below makes
        // a plain pet from the pet folder. Assert.Same works because loading the same path again
        // returns the same asset object.
        pet.Init(7);
        Assert.Equal(GT_UnitType.BossPet, pet.a_eUnitType);
        f.Battle.Run(0.1);
        Assert.Same(G_Object.LoadSkeletonResource(FigureLibrary.MonsterPath("pet_skin_7")), pet.m_vSpine!.skeletonDataAsset);
        pet.ResetUnit();
        pet.Init(1);
        f.Battle.Run(0.1);
        Assert.Equal(GT_UnitType.Pet, pet.a_eUnitType);
        Assert.Same(G_Object.LoadSkeletonResource(FigureLibrary.PetPath("pet_skin_1")), pet.m_vSpine!.skeletonDataAsset);
        f.Battle.Run(3);
        var anchor = pet.m_vAnchor!.transform.position;
        // Distance is measured on the ground plane from X and Z, so a difference in height between
        // pet and anchor does not count.
        Assert.True(Vector2.Distance(new Vector2(anchor.X, anchor.Z), new Vector2(pet.transform.position.X, pet.transform.position.Z)) < 3.5f);
    }
}
