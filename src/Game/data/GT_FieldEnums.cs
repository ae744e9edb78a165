/*
 * Numbers the battle kinds of stage contents and the drop kinds of field rewards. GT_StageType
 * starts with a real kind, so an unset value reads as Normal, while an unset reward reads as None.
 */
namespace Game.Data;

/// <summary>Kinds of battle a stage-content row stands for.</summary>
public enum GT_StageType
{
    Normal = 0,
    Dungeon = 1,
    Challenge = 2,
    Arena = 3,
    DemensionDungeon = 4,
    TowerOfTest = 5,
    WorldBoss = 6,
    Count = 7,
}

/// <summary>Kinds of drop of a field-reward row.</summary>
public enum GT_FieldRewardType
{
    None = 0,
    Exp = 1,
    Gold = 2,
    WOG = 3,
    OverStone = 4,
    Equipment = 5,
    Aura = 6,
    Crystal = 7,
    SlimePiece = 8,
    SkillEngraveTicket = 9,
    GoldDungeonKey = 10,
    /// <summary>
    /// The five stones are consecutive, so stone n is 10 + n; inserting a member among them would
    /// break that.
    /// </summary>
    PsivSkillStone_1 = 11,
    PsivSkillStone_2 = 12,
    PsivSkillStone_3 = 13,
    PsivSkillStone_4 = 14,
    PsivSkillStone_5 = 15,
    CraftMat = 16,
    EquipDust = 17,
    SkillDust = 18,
    MinoReward1 = 19,
    MinoReward2 = 20,
    MinoReward3 = 21,
    MinoReward4 = 22,
    DemonWorldStone = 23,
    WorldBossTicket = 24,
    Relic = 25,
    AwakeningStone = 26,
    Count = 27,
}
