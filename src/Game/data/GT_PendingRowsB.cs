// Temporary: the design-data enums the equipment row needs, until the table branches land. Delete on merge.
namespace Game.Data;

public enum GT_EquipmentType
{
    None = 0, Weapon = 1, Shield = 2, Ring = 3, Aura = 4, Costume = 5, Pet = 6, Neckless = 7, Jinny = 8, EquipmentCostume = 9, Wing = 10, Count = 11,
}

public enum GT_BasicGrade
{
    Normal = 0, Rare = 1, Unique = 2, Legend = 3, Ancient = 4, Mystic = 5, Undead = 6, Count = 7,
}

