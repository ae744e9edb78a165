namespace Game.Data;

/// <summary>Normal pets sit in slots 1 to 6, boss pets in 7 to 10.</summary>
public enum GT_PetType
{
    All = 0,
    Normal = 1,
    Boss = 2,
    Count = 3,
}
