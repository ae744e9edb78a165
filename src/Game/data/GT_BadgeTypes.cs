/*
 * Gives badges separate number lists for family, tag, base stat, hidden option and enchant option.
 * The lists don't share numbers: FireSkillPower is 14 as a hidden stat but 2 as an enchant, so a
 * number means nothing without its enum, and a cast between two of them changes the stat.
 */
namespace Game.Data;

/// <summary>Badge family.</summary>
public enum GT_BadgeType
{
    None = 0,
    Adventurer = 1,
    Honor = 2,
    Guild = 3,
    Count = 4,
}

/// <summary>Badge tag.</summary>
public enum GT_BadgeTagType
{
    None = 0,
    Monster = 1,
    Animal = 2,
    Spirit = 3,
    Count = 4,
}

/// <summary>The base stats a badge can carry.</summary>
public enum GT_BadgeStatusType
{
    None = 0,
    Power = 1,
    HpAndRegen = 2,
    DefensePenetration = 3,
    Defense = 4,
    Count = 5,
}

/// <summary>The stats of badge hidden options.</summary>
public enum GT_BadgeHiddenStatusType
{
    None = 0,
    Power = 1,
    CritPower = 2,
    SuperCritPower = 3,
    UltraCritPower = 4,
    SoulCritPower = 5,
    AscendCritPower = 6,
    SkillPower = 7,
    BossAttackPower = 8,
    DefensePenetration = 9,
    Defense = 10,
    GainExp = 11,
    GainGold = 12,
    GainWog = 13,
    FireSkillPower = 14,
    WaterSkillPower = 15,
    NatureSkillPower = 16,
    VoidSkillPower = 17,
    /// <summary>
    /// Friendly (18 to 21) and resistance (22 to 25) run in GT_Element order, so Water, element 2,
    /// is 17 + 2 = 19 here and 21 + 2 = 23 below.
    /// </summary>
    FireFriendly = 18,
    WaterFriendly = 19,
    NatureFriendly = 20,
    VoidFriendly = 21,
    FireResitance = 22,
    WaterResistance = 23,
    NatureResistance = 24,
    VoidResistance = 25,
    Count = 26,
}

/// <summary>The stats of badge enchant options.</summary>
public enum GT_BadgeEnchantType
{
    None = 0,
    Power = 1,
    FireSkillPower = 2,
    WaterSkillPower = 3,
    NatureSkillPower = 4,
    VoidSkillPower = 5,
    GainGold = 6,
    GainExp = 7,
    DefensePenetration = 8,
    Defense = 9,
    FireResistance = 10,
    WaterResistance = 11,
    NatureResistance = 12,
    VoidResistance = 13,
    SkillPower = 14,
    HpAndRegen = 15,
    Count = 16,
}
