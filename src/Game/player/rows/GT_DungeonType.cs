namespace Game.Player;

/// <summary>The six resource dungeons, whose best levels the game-status row keeps.</summary>
public enum GT_DungeonType
{
    None = 0,
    Mine = 1,
    Temple = 2,
    Slime = 3,
    Mino = 4,
    Mimic = 5,
    Soul = 6,
    Count = 7,
}
