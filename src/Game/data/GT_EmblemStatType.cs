namespace Game.Data;

/// <summary>
/// The stats of the skill emblems. Types 1 to 4 are the element "friendly" stats and 5 to 8 the
/// resistances of the same four elements, in the same element order.
/// </summary>
public enum GT_EmblemStatType
{
    None = 0,
    FireFriendly = 1,
    WaterFriendly = 2,
    NatureFriendly = 3,
    VoidFriendly = 4,
    FireResistance = 5,
    WaterResistance = 6,
    NatureResistance = 7,
    VoidResistance = 8,
    Power = 9,
    MaxHpAndRegen = 10,
    DefensePenetration = 11,
    Defense = 12,
    Count = 13,
}
