namespace Game.Data;

/// <summary>Difficulty of the normal stages: the sub type of a normal stage's contents row.</summary>
public enum GT_StageDifficulty
{
    None = 0,
    Normal = 1,
    Hard = 2,
    VeryHard = 3,
    Nightmare = 4,
    DemonWorld = 5,
    Count = 6,
}
