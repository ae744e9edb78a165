/*
 * Checks that a finished skill object is switched off and kept, and that the field's CreateSkill
 * hands it out again for the next cast without traces of the first. Each test casts a skill, runs
 * the battle until it ends, casts the same skill again and requires the same instance, then
 * follows the second cast to its own end.
 */
using static Game.Tests.battle.SkillKit;

namespace Game.Tests.battle;

public sealed class SkillPoolTests
{
    [Fact]
    public void AnEndedSkillObjectServesTheNextCastAsAFreshOneWithTheSameShootEffect()
    {
        using var f = QuietField();
        var m = Spawn(f, 9, f.Hero.transform.position + new Vector3(2, 0, 0));
        // The target has to survive the first cast, because the second one must hit it too.
        m.m_iHP = m.m_iInitHp = Huge;
        f.Hero.m_vTarget = m;
        var level = Level(111002, 1, ", \"SPEED\": 4, \"HIT_COUNT\": 1");
        var field = f.Battle.Field;
        var first = field.CreateSkill(f.Hero, Skill(111002), level, null)!;
        var bolt = first.m_vShootParticle!.gameObject;
        Assert.True(f.Battle.RunUntil(() => first.a_bEnded, 5));
        Assert.False(first.IsDestroyed);
        Assert.False(first.gameObject.activeSelf);
        Assert.False(bolt.activeSelf);

        var hp = m.m_iHP;
        var second = field.CreateSkill(f.Hero, Skill(111002), level, null)!;
        Assert.Same(first, second);
        // A leftover ended flag would make the later RunUntil return at once, before the second
        // cast had hit anything.
        Assert.False(second.a_bEnded);
        Assert.False(second.m_bDetectorInvoke);
        Assert.Null(second.m_vRangeDetectorObj);
        Assert.True(second.gameObject.activeInHierarchy);
        Assert.Equal(f.Hero.transform.position, second.transform.position);
        Assert.Same(bolt, second.m_vShootParticle!.gameObject);
        // The reused bolt must hang under the skill again, so that it travels with it.
        Assert.Same(second.transform, bolt.transform.parent);
        Assert.Contains(second, field.a_vSkillList);
        Assert.True(f.Battle.RunUntil(() => second.a_bEnded, 5));
        Assert.True(m.m_iHP < hp);
        Assert.DoesNotContain(second, field.a_vSkillList);
    }

    [Fact]
    public void ABuffSkillOnAReusedObjectStillEndsAfterThreeAndAHalfSeconds()
    {
        using var f = QuietField();
        var field = f.Battle.Field;
        var level = G_SkillLevelDataClass.GetSkillLevelData(111003)!;
        var first = field.CreateSkill(f.Hero, Skill(111003), level, null)!;
        Assert.True(f.Battle.RunUntil(() => first.a_bEnded, 4));
        var second = field.CreateSkill(f.Hero, Skill(111003), level, null)!;
        Assert.Same(first, second);
        // The time counts from the second cast. Time carried over from the first would end this
        // one early.
        f.Battle.Run(3.4);
        Assert.False(second.a_bEnded);
        f.Battle.Run(0.2);
        Assert.True(second.a_bEnded);
    }
}
