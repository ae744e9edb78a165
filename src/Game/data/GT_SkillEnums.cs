/*
 * Numbers what describes a skill card: its grade and type, the stats of its hidden skill,
 * world-tree slots and engraving, and the buffs and debuffs skills apply. Each stat list counts on
 * its own, so DefensePenetration is 4 for the world tree and 12 for an engrave option.
 */
namespace Game.Data;

/// <summary>
/// Grades rise with their numbers, so they can be compared directly; None (0) sorts below Low.
/// </summary>
public enum GT_SkillGrade
{
    None = 0,
    Low = 1,
    Mid = 2,
    High = 3,
    VeryHigh = 4,
    Count = 5,
}

/// <summary>
/// Unlike the other enums here it has no None: an unset type reads as Range, so zero can't be used
/// to detect a missing type.
/// </summary>
public enum GT_SkillType
{
    Range = 0,
    Shoot = 1,
    Summon = 2,
    Buff = 3,
    Transform = 4,
    Count = 5,
}

/// <summary>Stats of the hidden skill of a card.</summary>
public enum GT_SkillHiddenStatType
{
    None = 0,
    OverAttackSpeedPower = 1,
    OverMoveSpeedPower = 2,
    CooltimeReduce = 3,
    DefenseAndPenetration = 4,
    FireFriendly = 5,
    WaterFriendly = 6,
    NatureFriendly = 7,
    VoidFriendly = 8,
    FireResistance = 9,
    WaterResistance = 10,
    NatureResistance = 11,
    VoidResistance = 12,
    Count = 13,
}

/// <summary>Stats of the world-tree slots of a card.</summary>
public enum GT_SkillWorldTreeStatType
{
    None = 0,
    UnifyElementPower = 1,
    Defense = 2,
    MaxHpAndRegen = 3,
    DefensePenetration = 4,
    FireSkillPower = 5,
    WaterSkillPower = 6,
    NatureSkillPower = 7,
    VoidSkillPower = 8,
    Count = 9,
}

/// <summary>Stats an engrave option can give.</summary>
public enum GT_SkillEngraveStatType
{
    None = 0,
    Power = 1,
    CritPower = 2,
    SuperCritPower = 3,
    UltraCirtPower = 4,
    MaxHp = 5,
    /// <summary>
    /// Void has no skill power here. Adding the element number to 5 works for Fire to Nature (6 to
    /// 8), but Void would give 9, which is FireResistance.
    /// </summary>
    FireSkillPower = 6,
    WaterSkillPower = 7,
    NatureSkillPower = 8,
    FireResistance = 9,
    WaterResistance = 10,
    NatureResistance = 11,
    DefensePenetration = 12,
    Defense = 13,
    HpRegen = 14,
    MaxHpAndRegen = 15,
    Count = 16,
}

/// <summary>
/// The "All" entries sit just before their four elements: friendly is 10 plus the GT_Element number
/// and resistance 15 plus it, so Water gives 12 and 17, and element None gives the "All" entry.
/// </summary>
public enum GT_SkillBuffType
{
    None = 0,
    IncreasePower = 1,
    IncreaseCirtPower = 2,
    IncreaseDefensePenetration = 3,
    IncreaseAttackSpeed = 4,
    IncreaseDefense = 5,
    IncreaseMoveSpeed = 6,
    IncreaseHpRegen = 7,
    ForceHeal = 8,
    ForceAgro = 9,
    IncreaseAllFriendly = 10,
    IncreaseFireFriendly = 11,
    IncreaseWaterFriendly = 12,
    IncreaseNatureFriendly = 13,
    IncreaseVoidFriendly = 14,
    IncreaseAllResistance = 15,
    IncreaseFireResistance = 16,
    IncreaseWaterResistance = 17,
    IncreaseNatureResistance = 18,
    IncreaseVoidResistance = 19,
    Count = 20,
}

/// <summary>
/// Resistance has a single entry, not one per element as in GT_SkillBuffType.
/// </summary>
public enum GT_SkillDebuffType
{
    None = 0,
    DecreasePower = 1,
    DecreaseMoveSpeed = 2,
    DecreaseAttackSpeed = 3,
    DecreaseDefense = 4,
    DecreaseElementResistance = 5,
    Frozen = 6,
    Count = 7,
}
