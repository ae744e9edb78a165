namespace Game.Data;

/// <summary>The kinds of grantable items; an item's VALUE is a row ID in the table of its kind, where it has one.</summary>
public enum GT_ItemType
{
    None = 0,
    Card = 1,
    Rune = 2,
    Equipment = 3,
    Pet = 4,
    Costume = 5,
    Jinny = 6,
    EquipmentCostume = 7,
    Wing = 8,
    Badge = 9,
    Relic = 10,
    Count = 11,
}
