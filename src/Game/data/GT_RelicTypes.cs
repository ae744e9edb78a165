namespace Game.Data;

/// <summary>Relic grade; also the ID of the grade's rule row.</summary>
public enum GT_RelicGrade
{
    None = 0,
    F = 1,
    A = 2,
    S = 3,
    L = 4,
    U = 5,
    Count = 6,
}

/// <summary>The stats a relic gives while equipped or owned.</summary>
public enum GT_RelicStatType
{
    None = 0,
    Power = 1,
    CritPower = 2,
    SkillPower = 3,
    Hp = 4,
    HpRegen = 5,
    Defense = 6,
    NormalAttackPower = 7,
    AllElementResistance = 8,
    AllElementFriendly = 9,
}
