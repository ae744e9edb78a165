namespace Game.Data;

/// <summary>The stats of wing promotion: sub-stats use 1 to 4, main stats 1 to 6.</summary>
public enum GT_WingPromotionStatType
{
    None = 0,
    Power = 1,
    HpAndRegen = 2,
    DefensePenetration = 3,
    Defense = 4,
    AllFriendly = 5,
    AllResistance = 6,
    Count = 7,
}
