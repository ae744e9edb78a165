/*
 * Exercises a skill object from its start to its end: when its range detector hits, which units it
 * finds, where a shot opens its detector, how hit effects are recycled and when the skill ends.
 * Each test opens its own quiet field through the SkillKit helpers, places monsters around the
 * hero, then starts a skill or calls one part directly, and advances the battle clock in small
 * steps. Range templates registered under test ids let a test choose the detector size and delays.
 * Effect lists and range pools are read from the shared game manager instance, not from the skill.
 */
using static Game.Tests.battle.SkillKit;

namespace Game.Tests.battle;

public sealed class SkillObjectTests
{
    /// <summary>
    /// The range id is only a name here. It must match a template registered under the range path,
    /// as RegisterRange does, before a skill using this shape opens its detector.
    /// </summary>
    private static G_SkillShapeDataCalss ShapeWith(string strRange, string strHit = "fx_fire_hit") =>
        Row<G_SkillShapeDataCalss>("{\"ID\": 990, \"IS_WORLD\": 1, \"USE_FX_ID\": \"none\", \"HIT_FX_ID\": \"" + strHit +
                                   "\", \"SHOOT_FX_ID\": \"fx_fire_bolt\", \"SUMMON_FX_ID\": \"void_spirit_summon\", \"RANGE_DETECTOR_ID\": \"" + strRange + "\"}");

    /// <summary>
    /// Each delay is one detection step, counted from the step before it and not from the start:
    /// 0.3 and 0.5 give hits at 0.3 s and 0.8 s.
    /// </summary>
    private static void RegisterRange(string strID, Vector3 vSize, params float[] delays) =>
        Resources.RegisterTemplate(G_SkillBase.m_strRangePath + strID, () => G_SkillTemplates.BuildRange(strID, vSize, delays));

    [Fact]
    public void DelaysHitAtTheirSumsAndTheDetectorEndsTwoSecondsAfterTheLastStep()
    {
        using var f = QuietField();
        RegisterRange("test_steps", new Vector3(4, 3, 4), 0.3f, 0.5f);
        var m = Spawn(f, 9, f.Hero.transform.position + new Vector3(1, 0, 0));
        double start = Time.timeAsDouble;
        // With a hit count of 1, each detector step lowers the monster's HP once, so the HP drops
        // counted below equal the steps.
        var skill = Start(f, Skill(111001), ShapeWith("test_steps"), Level(111001, 0, ", \"HIT_COUNT\": 1"));
        var hits = new List<double>();
        var hp = m.m_iHP;
        double? ended = null;
        // 200 frames of 0.02 s allow 4 s, well past the expected 2.8 s, so a skill that never ends
        // fails the null check instead of looping forever.
        for (int i = 0; i < 200 && ended is null; i++)
        {
            f.Battle.Host.Step(0.02);
            // A hit is noticed as a change of HP since the previous frame and stamped with the
            // time after the step. It can therefore read up to a frame late, hence the 0.03
            // tolerance.
            if (m.m_iHP != hp) { hits.Add(Time.timeAsDouble - start); hp = m.m_iHP; }
            if (skill.a_bEnded) ended = Time.timeAsDouble - start;
        }
        Assert.Equal(2, hits.Count);
        Assert.Equal(0.3, hits[0], 0.03);
        Assert.Equal(0.8, hits[1], 0.03);
        Assert.NotNull(ended);
        // 0.3 + 0.5 for the steps, plus 2 s before the detector ends.
        Assert.Equal(2.8, ended!.Value, 0.03);
        Assert.DoesNotContain(skill, f.Battle.Field.a_vSkillList);
    }

    [Fact]
    public void TheSenderAndTheWrongTeamAreNeverFoundAndSingleTargetSkillsFindOne()
    {
        using var f = QuietField();
        RegisterRange("test_box", new Vector3(6, 3, 6), 0f);
        var pos = f.Hero.transform.position;
        var a = Spawn(f, 9, pos + new Vector3(0.5f, 0, 0));
        var b = Spawn(f, 9, pos + new Vector3(-0.5f, 0, 0));
        // The ally stands as close as the two enemies, so only its team can keep it out of the
        // result.
        var ally = Spawn(f, 9, pos + new Vector3(0, 0, 0.5f));
        ally.m_eTeamType = GT_TeamType.Alliance;
        // The detector is created by hand, without a running skill, so ResetRange has to supply
        // the sender and the skill before units are asked for.
        var go = Engine.EngineObject.Instantiate(Resources.Load<GameObject>(G_SkillBase.m_strRangePath + "test_box")!);
        go.transform.position = pos;
        var detector = go.GetComponent<G_RangeDetector>()!;
        var many = Holder(Skill(111001), Level(111001, 0));
        detector.ResetRange(f.Hero, many, null);
        var found = detector.GetDetectedUnits(0);
        // Compared as sets because the order of the found units does not matter. The hero stands
        // at the centre of the range and must still be missing.
        Assert.Equal(new G_UnitBase[] { a, b }.ToHashSet(), found.ToHashSet());
        // Both enemies are still in range, so a single result comes from the skill's single-target
        // flag.
        var single = Holder(Skill(111002), Level(111002, 1));
        Assert.True(single.a_vSkillData!.a_bIsSIngle);
        detector.ResetRange(f.Hero, single, null);
        Assert.Single(detector.GetDetectedUnits(0));
        // Only step 0 was registered; a step index past the end yields an empty result.
        Assert.Empty(detector.GetDetectedUnits(5));
    }

    [Fact]
    public void AShootWhoseTargetDiesInFlightDetectsWhereItIs()
    {
        using var f = QuietField();
        var m = Spawn(f, 9, f.Hero.transform.position + new Vector3(6, 0, 0));
        f.Hero.m_vTarget = m;
        // At speed 4 the shot has gone about 2 of the 6 units after 0.5 s. Some 4 units then
        // remain, so the distance check of more than 3 shows that the detector opened in flight
        // and not at the target.
        var skill = Start(f, Skill(111002), Shape(11), Level(111002, 1, ", \"SPEED\": 4, \"HIT_COUNT\": 1"));
        f.Battle.Run(0.5);
        Assert.False(skill.m_bDetectorInvoke);
        m.m_bAlive = false;
        f.Battle.Host.Step(0.02);
        Assert.True(skill.m_bDetectorInvoke);
        var at = skill.m_vRangeDetectorObj!.transform.position;
        Assert.Equal(skill.transform.position, at);
        Assert.True(Vector3.Distance(at, m.transform.position) > 3);
    }

    [Fact]
    public void TheTwelfthSimultaneousHitEffectOfOneIdTakesTheOldestAndKeepsItShown()
    {
        using var f = QuietField();
        var m = Spawn(f, 9, f.Hero.transform.position + new Vector3(0, 0, 20));
        var skill = Holder(Skill(111001), Level(111001, 0), ShapeWith("range_circle", "fx_water_hit"));
        var made = new List<GameObject>();
        var active = G_GameMGR.a_instance.m_vSkillHitFXList;
        // No time passes between these calls, so all eleven effects are in use together and none
        // can be reused yet.
        for (int i = 0; i < 11; i++)
        {
            skill.CreateHitFX(m);
            made.Add(active["fx_water_hit"][^1]);
        }
        Assert.Equal(11, made.Distinct().Count());
        // This gap separates the return time of the first use from that of the take-over, which
        // the later checks rely on.
        f.Battle.Run(0.1);
        skill.CreateHitFX(m);
        var twelfth = active["fx_water_hit"][^1];
        // The taken-over effect also moves to the end of the list, so the count stays at eleven.
        Assert.Same(made[0], twelfth);
        Assert.Equal(11, active["fx_water_hit"].Count);
        // The first use's return is due now; the taken-over effect stays shown until its own.
        f.Battle.Run(1.95);
        // By now 2.05 s have passed since the first eleven but only 1.95 s since the take-over, so
        // the second effect is hidden and the reused one is not.
        Assert.True(twelfth.activeSelf);
        Assert.False(made[1].activeSelf);
        f.Battle.Run(0.2);
        Assert.False(twelfth.activeSelf);
    }

    [Fact]
    public void TwoSkillsOfOneRangeTemplateAtOnceEachGetTheirOwnDetectorAndEnd()
    {
        using var f = QuietField();
        RegisterRange("test_shared", new Vector3(4, 3, 4), 0.2f);
        var m = Spawn(f, 9, f.Hero.transform.position + new Vector3(1, 0, 0));
        var level = Level(111001, 0, ", \"HIT_COUNT\": 1");
        var first = Start(f, Skill(111001), ShapeWith("test_shared"), level);
        // The second skill starts while the first still waits for its 0.2 s step, so both need a
        // detector at the same time.
        f.Battle.Run(0.1);
        var second = Start(f, Skill(111001), ShapeWith("test_shared"), level);
        Assert.NotSame(first.m_vRangeDetectorObj, second.m_vRangeDetectorObj);
        var hp = m.m_iHP;
        f.Battle.Run(0.3);
        Assert.True(m.m_iHP < hp);
        // The clock now stands at 2.5 s. The skills were due to end at about 2.2 s and 2.3 s, each
        // 2 s after its own step.
        f.Battle.Run(2.1);
        Assert.True(first.a_bEnded);
        Assert.True(second.a_bEnded);
        // Both detectors came back to the pool under their template id.
        Assert.Equal(2, G_GameMGR.a_instance.m_vSkillRangePool["test_shared"].Count);
        G_SkillBase.ClearSkillFXPool();
        Assert.Empty(G_GameMGR.a_instance.m_vSkillRangePool);
        Assert.Empty(G_GameMGR.a_instance.m_vSkillUseFXPool);
    }

    [Fact]
    public void ABuffSkillEndsAfterThreeAndAHalfSeconds()
    {
        using var f = QuietField();
        var skill = Start(f, Skill(111003), Shape(13), G_SkillLevelDataClass.GetSkillLevelData(111003)!);
        // Checks at 3.4 s and 3.6 s bracket the expected end at 3.5 s.
        f.Battle.Run(3.4);
        Assert.False(skill.a_bEnded);
        f.Battle.Run(0.2);
        Assert.True(skill.a_bEnded);
    }
}
