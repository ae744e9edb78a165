namespace Game.Net.Service;

/// <summary>The game's rankings; 7 and 8 are not used.</summary>
public enum GT_RankingType
{
    None = 0,
    DragonNestWeekly = 1,
    DragonNestAllTime = 2,
    ArenaWeekly = 3,
    ArenaAllTime = 4,
    StageAllTime = 5,
    LevelAllTime = 6,
    GoldDungeonWeekly = 9,
    GoldDungeonAllTime = 10,
    WorldBossWeekly = 11,
    Count = 12,
}
