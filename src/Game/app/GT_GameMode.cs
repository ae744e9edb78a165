/*
 * Numbers the battle modes; Count also marks that no mode is set.
 */
namespace Game.App;

/// <summary>The running game mode.</summary>
public enum GT_GameMode
{
    NormalStage = 0,
    Dungeon = 1,
    Challenge = 2,
    Arena = 3,
    DemensionDungeon = 4,
    Tower = 5,
    BossRaid = 6,
    Count = 7,
}
