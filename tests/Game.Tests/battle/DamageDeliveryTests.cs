using System.Numerics;
using Game.App;
using Game.Battle;
using Game.Data;
using Game.Stats;
using Game.Tests.Stats;
using static Game.Tests.battle.SkillKit;

namespace Game.Tests.battle;

public sealed class DamageDeliveryTests
{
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
        status.m_vRandom = new ScriptedStatRandom();
        status.m_fAttackSpeed = 1.5f;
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
        Assert.Equal(2, hero.m_vDamage.Count);
        var row = m.m_vMonsterData!;
        var fire = status.GetFinalSkillDamage(out _, GT_Element.Fire, row.a_ElementalType,
            G_SkillLevelDataClass.GetSkillDamage(G_Constant.m_iVeryHighFireHiddenSkillID, 30), m.m_fDefense,
            m.m_fResistance - m.m_fDebuffElementResistance);
        Assert.True(fire > 0);
        Assert.Equal(fire, hero.m_vDamage[0]);
        Assert.Equal(G_CharacterStatus.GetRatio(plain, 1.5 / 7), hero.m_vDamage[1]);
        Assert.Equal(before - fire - hero.m_vDamage[1], m.m_iHP);
        Assert.Contains("hit_fx_fire_high", G_SoundManager.a_instance.a_vPlayed);
    }
}
