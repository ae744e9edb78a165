namespace Game.Data;

/// <summary>The stat a jinny gives while equipped and while owned.</summary>
public enum GT_JinnyStatType
{
    None = 0,
    DefensePenetration = 1,
    GainGold = 2,
    GainWog = 3,
    SkillPower = 4,
    MaxHPAndRegen = 5,
    Count = 6,
}

/// <summary>A jinny's second, special stat.</summary>
public enum GT_JinnySpecialStatType
{
    None = 0,
    SoulCritRate = 1,
    SoulGuardRate = 2,
    AuraRate = 3,
    SoulCritPower = 4,
    SoulGuardDefense = 5,
    Count = 6,
}

/// <summary>Grade of a jinny enchant option.</summary>
public enum GT_JinnyEnchantGrade
{
    None = 0,
    E = 1,
    D = 2,
    C = 3,
    B = 4,
    A = 5,
    S = 6,
    Count = 7,
}

/// <summary>The stat of a jinny enchant option.</summary>
public enum GT_JinnyEnchantStatType
{
    None = 0,
    SuperCritPower = 1,
    UltraCritPower = 2,
    SoulCritPower = 3,
    NormalAttackPower = 4,
    DefensePenetration = 5,
    VeteranGuardDefense = 6,
    PerfectGuardDefense = 7,
    SoulGuardDefense = 8,
    MaxHpAndRegen = 9,
    FireResistance = 10,
    WaterResistance = 11,
    NatureResistance = 12,
    SkillPower = 13,
    GainGold = 14,
    GainExp = 15,
    Count = 16,
}
