namespace Game.Player;

/// <summary>The five trial towers, whose reached levels the game-status row keeps.</summary>
public enum GT_TowerOfTestType
{
    Tower1 = 0,
    Tower2 = 1,
    Tower3 = 2,
    Tower4 = 3,
    Tower5 = 4,
    Count = 5,
}
