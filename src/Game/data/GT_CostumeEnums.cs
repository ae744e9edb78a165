/*
 * Numbers the grades and stats of costumes and equipment costumes: what owning one gives, what its
 * potential rolls and what an enchant adds. Each stat list has its own numbering, so GainGold is 8
 * as a costume holding, 19 as a potential and 31 as an equipment costume holding. A stored number
 * therefore has to be read with the enum it was written for.
 */
namespace Game.Data;

/// <summary>Stat a costume gives while it is owned.</summary>
public enum GT_CostumeHoldingsStatType
{
    None = 0,
    Power = 1,
    CritPower = 2,
    CritRate = 3,
    GuardRate = 4,
    AttackSpeed = 5,
    MoveSpeed = 6,
    MaxHP = 7,
    GainGold = 8,
    GainItem = 9,
    DefensePenetration = 10,
    Defense = 11,
    HpRegen = 12,
    BossAttackPower = 13,
    SkillPower = 14,
    GainExp = 15,
    VeteranGuardDefense = 16,
    SuperCritPower = 17,
    /// <summary>
    /// Resistances are scattered in this list and Fire has none, so they can't be reached by adding
    /// an element number to a base.
    /// </summary>
    WaterResistance = 18,
    NatureResistance = 19,
    GainWog = 20,
    VoidResistance = 21,
    NormalAttackPower = 22,
    CooltimeReduce = 23,
    Count = 24,
}

/// <summary>Stat of a costume's rolled potential.</summary>
public enum GT_CostumePotentialStatType
{
    None = 0,
    Power = 1,
    CritPower = 2,
    SkillPower = 3,
    FireSkillPower = 4,
    WaterSkillPower = 5,
    NatureSkillPower = 6,
    FireResistance = 7,
    WaterResistance = 8,
    NatureResistance = 9,
    DefensePenetration = 10,
    HpRegen = 11,
    MaxHP = 12,
    Defense = 13,
    SoulCritRate = 14,
    SoulGuardRate = 15,
    GuardDefense = 16,
    VeteranGuardDefense = 17,
    BossAttackPower = 18,
    GainGold = 19,
    /// <summary>
    /// The friendly stats don't follow GT_Element order: Water is 20, Nature 21, Fire 23 and Void
    /// 24, with GainWog between them. Map each element by name.
    /// </summary>
    WaterFriendly = 20,
    NatureFriendly = 21,
    GainWog = 22,
    FireFriendly = 23,
    VoidFriendly = 24,
    SoulCritPower = 25,
    SuperCritPower = 26,
    AllFriendly = 27,
    AllResistance = 28,
    AscendGuardRate = 29,
    AscendCritRate = 30,
    AscendCritPower = 31,
    Count = 32,
}

/// <summary>Which piece an equipment costume reskins; also the tab of its screen.</summary>
public enum GT_EquipmentCostumeTabType
{
    None = 0,
    Weapon = 1,
    Shield = 2,
    S_Weapon = 3,
    S_Shield = 4,
    Count = 5,
}

/// <summary>The seven-step grade of equipment costumes and other grown items.</summary>
public enum GT_BasicGrade
{
    /// <summary>
    /// There is no None here, so an unset grade reads as Normal, and Count equals the number of
    /// real grades, 7.
    /// </summary>
    Normal = 0,
    Rare = 1,
    Unique = 2,
    Legend = 3,
    Ancient = 4,
    Mystic = 5,
    Undead = 6,
    Count = 7,
}

/// <summary>Stat an equipment costume gives while it is owned.</summary>
public enum GT_EquipmentCostumeHoldingStat
{
    None = 0,
    Power = 1,
    CritPower = 2,
    SuperCritPower = 3,
    UltraCritPower = 4,
    SoulCritPower = 5,
    AscendCritPower = 6,
    SkillPower = 7,
    NormalAttackPower = 8,
    BossAttackPower = 9,
    DefensePenetration = 10,
    AttackSpeed = 11,
    MaxHpAndRegen = 12,
    Defense = 13,
    VeteranGuardDefense = 14,
    PerfectGuardDefense = 15,
    SoulGuardDefense = 16,
    AscendGuardDefense = 17,
    /// <summary>
    /// From here to 25 both groups keep GT_Element order: Nature, element 3, is 17 + 3 = 20 for
    /// friendly and 21 + 3 = 24 for resistance.
    /// </summary>
    FireFriendly = 18,
    WaterFriendly = 19,
    NatureFriendly = 20,
    VoidFriendly = 21,
    FireResistance = 22,
    WaterResistance = 23,
    NatureResistance = 24,
    VoidResistance = 25,
    MoveSpeed = 26,
    SoulCritRate = 27,
    SoulGuardRate = 28,
    AscendCritRate = 29,
    AscendGuardRate = 30,
    GainGold = 31,
    GainWog = 32,
    GainExp = 33,
    Count = 34,
}

/// <summary>
/// Numbers rise from E to L, so comparing grades must use the number, not the letter: A (5) is
/// below S (6).
/// </summary>
public enum GT_CostumeEnchantGrade
{
    None = 0,
    E = 1,
    D = 2,
    C = 3,
    B = 4,
    A = 5,
    S = 6,
    L = 7,
    Count = 8,
}

/// <summary>
/// MaxHpAndRegen (17) is a stat of its own beside MaxHp (8) and HpRegen (9), so code that totals hp
/// or regen has to consider it as well.
/// </summary>
public enum GT_CostumeEnchantType
{
    None = 0,
    Power = 1,
    CritPower = 2,
    SuperCritPower = 3,
    UltraCritPower = 4,
    NormalAttackPower = 5,
    BossAttackPower = 6,
    SkillPower = 7,
    MaxHp = 8,
    HpRegen = 9,
    FireSkillPower = 10,
    WaterSkillPower = 11,
    NatureSkillPower = 12,
    DefensePenetration = 13,
    Defense = 14,
    AttackSpeed = 15,
    MoveSpeed = 16,
    MaxHpAndRegen = 17,
    Count = 18,
}
