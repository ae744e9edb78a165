namespace Game.Data;

/// <summary>Kinds of the challenge mode: the sub type of a challenge contents row.</summary>
public enum GT_ChallengeType
{
    None = 0,
    DragonNest = 1,
    GoldDungeon = 2,
    BountyHunt = 3,
    AncientDungeon = 4,
    SpiritMaze = 5,
    FloatingIsland = 6,
    Count = 7,
}
