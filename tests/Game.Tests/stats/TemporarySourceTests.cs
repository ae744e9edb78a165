/*
 * Checks how three short-lived stat sources change when they are switched, replaced or cleared.
 * Their shared rule is that a new value overwrites the old one and does not add to it, so a
 * repeated activation cannot stack. Each test drives a bare source object and reads its public
 * fields, with no host or design data.
 */
namespace Game.Tests.Stats;

public sealed class TemporarySourceTests
{
    [Theory]
    [InlineData(GT_AdBuffType.Speed, 2f, 0f, 0f)]
    [InlineData(GT_AdBuffType.Power, 0f, 5f, 0f)]
    [InlineData(GT_AdBuffType.Drop, 0f, 0f, 5f)]
    [InlineData(GT_AdBuffType.Count, 0f, 0f, 0f)]
    public void An_ad_buff_switched_on_twice_holds_its_fixed_value_and_off_clears_it(GT_AdBuffType eType, float fSpeed, float fPower, float fGold)
    {
        var source = new G_Advertisement();
        source.ChangeAdvertiseStatus(eType, true);
        // The second switch-on is the point of the test: Speed must still read 2 and not 4.
        source.ChangeAdvertiseStatus(eType, true);
        Assert.Equal((fSpeed, fPower, fGold), (source.m_fMoveSpeed, source.m_fPower, source.m_fGainGold));
        source.ChangeAdvertiseStatus(eType, false);
        Assert.Equal((0f, 0f, 0f), (source.m_fMoveSpeed, source.m_fPower, source.m_fGainGold));
    }

    [Fact]
    public void A_buff_or_debuff_value_replaces_the_previous_one()
    {
        var buff = new G_SkillBuff();
        buff.UpdateBuffStatus(GT_SkillBuffType.IncreasePower, 0.3f);
        buff.UpdateBuffStatus(GT_SkillBuffType.IncreasePower, 0.5f);
        buff.UpdateBuffStatus(GT_SkillBuffType.IncreaseAllResistance, 0.2f);
        // ForceHeal must leave both buffs set above alone, which the next two assertions check.
        buff.UpdateBuffStatus(GT_SkillBuffType.ForceHeal, 9f);
        Assert.Equal(0.5f, buff.m_fPower);
        Assert.Equal(0.2f, buff.m_fAllResistance);
        // A value of 0 is also a replacement, so it ends the 0.5 buff without a call to Clear.
        buff.UpdateBuffStatus(GT_SkillBuffType.IncreasePower, 0f);
        Assert.Equal(0f, buff.m_fPower);
        buff.Clear();
        Assert.Equal(0f, buff.m_fAllResistance);

        var debuff = new G_SkillDebuff();
        debuff.UpdateDubuffStatus(GT_SkillDebuffType.Frozen, 1f);
        debuff.UpdateDubuffStatus(GT_SkillDebuffType.Frozen, 0.4f);
        // Count names no debuff, so its 3 must reach neither field checked below.
        debuff.UpdateDubuffStatus(GT_SkillDebuffType.Count, 3f);
        Assert.Equal(0.4f, debuff.m_fFrozen);
        Assert.Equal(0f, debuff.m_fPower);
    }

    [Fact]
    public void Activating_an_equipment_effect_removes_the_previous_effect_and_any_enemy_aura()
    {
        var effect = new G_EquipEffect();
        effect.ActiveEquipEffect(GT_EquipEffectType.FireSkillPowerUp, 0.5f);
        // The two aura fields are written directly, so the next activation has to clear values
        // that no activation had set.
        effect.m_fDefenseDown = 0.2f;
        effect.m_fAttackSpeedDown = 0.1f;
        effect.ActiveEquipEffect(GT_EquipEffectType.DefenseUp, 0.3f);
        Assert.Equal(0.3f, effect.m_fDefense);
        Assert.Equal(0f, effect.m_fFireSkillPower);
        Assert.Equal(0f, effect.m_fDefenseDown);
        Assert.Equal(0f, effect.m_fAttackSpeedDown);
        // Even an effect that is not read back here must first remove the 0.3 defense.
        effect.ActiveEquipEffect(GT_EquipEffectType.ForceHpRegen, 100f);
        Assert.Equal(0f, effect.m_fDefense);
    }
}
