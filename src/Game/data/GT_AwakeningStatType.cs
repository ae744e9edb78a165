namespace Game.Data;

/// <summary>The stats an awakening level can give.</summary>
public enum GT_AwakeningStatType
{
    None = 0,
    Power = 1,
    CritPower = 2,
    SuperCritPower = 3,
    UltraCritPower = 4,
    HpAndRegen = 5,
    NormalAttacKPower = 6,
    SkillPower = 7,
    DefensePenetration = 8,
    Defense = 9,
    Count = 10,
}
