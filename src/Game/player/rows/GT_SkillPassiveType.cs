namespace Game.Player;

/// <summary>The eight passive skills of the passive-skill row.</summary>
public enum GT_SkillPassiveType
{
    None = 0,
    Gold = 1,
    Exp = 2,
    DefensePenetration = 3,
    NormalAttack = 4,
    Power = 5,
    MaxHp = 6,
    HpRegen = 7,
    Defense = 8,
    Count = 9,
}
