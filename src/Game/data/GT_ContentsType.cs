namespace Game.Data;

/// <summary>The content a rank-reward row belongs to; None stands for the arena where a caller passes no content.</summary>
public enum GT_ContentsType
{
    None = 0,
    Arena = 1,
    DragonNest = 2,
    DemensionDungeon = 3,
    WorldBoss = 4,
}
