namespace Game.Stats;

/// <summary>A training-room stat: the equipment it trains and the stat it raises.</summary>
public enum GT_TrainingStatType
{
    None = 0,
    Weapon_NormalAttackPower = 1,
    Weapon_DefensePenetration = 2,
    Shield_MaxHpAndRegen = 3,
    Shield_Defense = 4,
    Ring_MaxHpAndRegen = 5,
    Ring_AttackSpeed = 6,
    Neckless_Power = 7,
    Neckless_MaxHPAndRegen = 8,
    Aura_SkillPower = 9,
    Aura_MoveSpeed = 10,
    Count = 11,
}
