namespace Game.Data;

/// <summary>Kinds of equipment; also the stat-source keys of the equipped pieces.</summary>
public enum GT_EquipmentType
{
    None = 0,
    Weapon = 1,
    Shield = 2,
    Ring = 3,
    Aura = 4,
    Costume = 5,
    Pet = 6,
    Neckless = 7,
    Jinny = 8,
    EquipmentCostume = 9,
    Wing = 10,
    Count = 11,
}

/// <summary>What triggers an equipment effect in battle.</summary>
public enum GT_EquipEffectActiveCondition
{
    None = 0,
    NormalAttack = 1,
    Damaged = 2,
    UseFireSkill = 3,
    UseWaterSkill = 4,
    UseNatureSkill = 5,
    UseVoidSkill = 6,
    Count = 7,
}

/// <summary>What an equipment effect does.</summary>
public enum GT_EquipEffectType
{
    None = 0,
    FireSkillPowerUp = 1,
    WaterSkillPowerUp = 2,
    NatureSkillPowerUp = 3,
    VoidSkillPowerUp = 4,
    DefenseUp = 5,
    ForceHpRegen = 6,
    DefensePenetrationUp = 7,
    EnemyAttackSpeedDown = 8,
    EnemyDefenseDown = 9,
    Count = 10,
}
