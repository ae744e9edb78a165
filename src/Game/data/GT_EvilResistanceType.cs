namespace Game.Data;

/// <summary>The three evil-resistance lines the player levels; their level sum is the hero's evil resistance.</summary>
public enum GT_EvilResistanceType
{
    None = 0,
    MinoPatience = 1,
    MinoPower = 2,
    PurificationEvilEnergy = 3,
    Count = 4,
}
