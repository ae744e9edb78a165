/*
 * Numbers the stats an ability option can roll, from None at 0, the default of an unset value, up
 * to Count, which must stay one above the last stat.
 */
namespace Game.Data;

/// <summary>Stats of the rollable ability options.</summary>
public enum GT_AbilityStatType
{
    None = 0,
    Power = 1,
    MaxHp = 2,
    FireSkillPower = 3,
    WaterSkillPower = 4,
    NatureSkillPower = 5,
    FireResistance = 6,
    WaterResistance = 7,
    NatureResistance = 8,
    GainExp = 9,
    GainGold = 10,
    GainItemRate = 11,
    DefensePenetration = 12,
    Defense = 13,
    HpRegen = 14,
    NormalAttackPower = 15,
    BossAttackPower = 16,
    SkillPower = 17,
    MaxHpAndRegen = 18,
    Count = 19,
}
